/*
 * Draws the bottom shelf's close-up views: the wine rack, each bottle, the shut cabinet, its tag,
 * and the cabinet standing open. Full cell pictures show the resting state, while flame, seal,
 * ribbon, tag and melted wax are separate pieces, each made for its own rectangle. Cells and
 * pieces take their positions from the same rectangles and knob constants, so a piece lines up
 * with the cell beneath it. Static fields initialise in textual order, so a rectangle must stay
 * above any picture field that passes it along. Within a picture, later calls paint over earlier
 * ones.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>The bottom shelf: the wine rack with its three bottles and the candle, and the sealed cabinet.</summary>
public static partial class RightWallArt
{
    // ================= WINE =================

    /// <summary>The rack in its close-up, the same shape as on the shelf.</summary>
    public static readonly SKRect RackClose = new(44, 146, 560, 482);
    /// <summary>
    /// Starts 12 to the right of the rack and shares its bottom edge, 482, so the candle stands on
    /// the same board as the rack.
    /// </summary>
    public static readonly SKRect RackCandle = new(572, 380, 660, 482);

    /// <summary>The part of the rack close-up that bottle <paramref name="i"/> (0 to 2) fills.</summary>
    public static SKRect RackBottle(int i)
    {
        // The rack is 516 wide, so a slot is 172, and trimming 6 from both sides leaves a gap of
        // 12 between neighbours: bottle 0 spans 50 to 210, bottle 1 222 to 382, bottle 2 394 to
        // 554. The index is not checked, so other values give a rectangle outside the rack.
        float slot = RackClose.Width / 3;
        return new SKRect(RackClose.Left + slot * i + 6, RackClose.Top, RackClose.Left + slot * (i + 1) - 6, RackClose.Bottom);
    }

    /// <summary>Where the candle's flame burns over its wick, once the fire is lit.</summary>
    public static SKRect RackFlame
    {
        // The wick top is found by going up from the candle's foot in fractions of its width: 482
        // - 14.08 - 79.2 - 9.5 gives about 379.2. The rectangle has to hold the halo as well as
        // the flame. RackFlamePic asks for a flame about 51 high, whose glow has a radius of about
        // 81.7, hence the 84 on either side of the middle.
        get
        {
            float w = RackCandle.Width;
            float wickTop = RackCandle.Bottom - w * 0.16f - w * 0.9f - w * 0.36f * 0.3f;
            return new SKRect(RackCandle.MidX - 84, wickTop - 140, MathF.Min(W, RackCandle.MidX + 84), wickTop + 90);
        }
    }

    /// <summary>
    /// The candle is drawn cold here because RackFlamePic supplies the flame as a piece of its own.
    /// Lighting it in this picture would leave a flame showing before the fire is lit.
    /// </summary>
    public static readonly Picture Wine = StudyArt.CellPic("WINE", c =>
    {
        ShelfBack(c);
        // The middle shelf board overhead and the bottom board the rack stands on.
        StudyArt.Board(c, new SKRect(-10, -10, W + 10, 34), Style.WoodLight, 0);
        ShelfBoard(c, RackClose.Bottom);
        WineRackFront(c, RackClose, RackClose.Width / 210f);
        CandleStick(c, RackCandle.MidX, RackCandle.Bottom, RackCandle.Width, lit: false);
        StudyArt.Vignette(c, 90);
    });

    /// <summary>The candle's flame, lit by the fire.</summary>
    public static readonly Picture RackFlamePic = StudyArt.Piece("FireHiki_Go", RackFlame, c =>
    {
        // Repeats the wick formula of RackFlame, so a change to one must be made in both or the
        // flame leaves its rectangle. The foot is set 0.1 of the width (8.8) below the wick top,
        // which lets the flame wrap the wick instead of balancing on its tip.
        float w = RackCandle.Width;
        float wickTop = RackCandle.Bottom - w * 0.16f - w * 0.9f - w * 0.36f * 0.3f;
        StudyArt.Flame(c, RackCandle.MidX, wickTop + w * 0.1f, w * 0.58f);
    });

    // ================= AWINE1 .. AWINE3 =================

    /// <summary>Bottle <paramref name="i"/> up close: its label with the place in the rack and the vintage digit.</summary>
    public static Picture BottleCloseUp(int i) => StudyArt.CellPic("AWINE" + (i + 1), c =>
    {
        // The index runs from 0 to 2 while the picture names run from 1 to 3, so bottle 0 becomes
        // AWINE1. The same index picks the glass colour, the numeral and the digit, which keeps
        // the three in step.
        ShelfBack(c);
        ShelfBoard(c, 590);
        float cx = W / 2;
        // The bottle's own label is switched off because a larger one is painted over the glass
        // below.
        Bottle(c, cx, 600, 330, 760, BottleGlass[i], label: false);
        // The label, large enough to read.
        var label = new SKRect(cx - 150, 170, cx + 150, 420);
        Style.Shadow(c, label, 8, 4, 50);
        using (var p = Style.Fill(Style.RightWall.PaleAmber))
        {
            c.DrawRoundRect(label, 14, 14, p);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRoundRect(label, 14, 14, e);
        }
        var wine = Style.RightWall.Wine;
        // SKRect is a struct, so this is a copy: shrinking it by 12 for the red frame leaves label
        // unchanged for the text and vine positions that follow.
        var inner = label;
        inner.Inflate(-12, -12);
        using (var l = Style.Line(Style.RightWall.LabelRed, 3))
        {
            c.DrawRoundRect(inner, 8, 8, l);
        }
        Style.Text(c, "CHÂTEAU ALEMBIC", cx, label.Top + 38, 22, wine, bold: true);
        Style.Text(c, "No. " + Roman[i], cx, label.Top + 74, 30, Style.InkSoft, bold: true);
        // The digit is read from BottleDigits, not written into the picture, so a changed value
        // there shows on the label without touching this code.
        Style.Text(c, BottleDigits[i].ToString(System.Globalization.CultureInfo.InvariantCulture), cx, label.Top + 152, 110, wine, bold: true);
        using var vine = Style.Line(Style.LeafDark, 3);
        c.DrawLine(label.Left + 60, label.Bottom - 30, label.Right - 60, label.Bottom - 30, vine);
        using var grape = Style.Fill(Style.Study.Purple);
        foreach (float x in new[] { label.Left + 60, label.Right - 60 })
        {
            c.DrawCircle(x, label.Bottom - 30, 8, grape);
        }
        StudyArt.Vignette(c, 80);
    });

    // ================= WINEPASS: the sealed cabinet =================

    public static readonly SKRect Seal = new(306, 468, 394, 552);
    /// <summary>
    /// Encloses Seal and Ribbon completely, because the melted picture has to hide both. It ends at
    /// 484, short of the tag at 492, so the tag is left uncovered, and it starts at 456, just under
    /// the brass field that ends at 450.
    /// </summary>
    public static readonly SKRect SealMelted = new(216, 456, 484, 582);
    /// <summary>
    /// The nail in CabinetDoors and the string in PaperTag both start from this rectangle's middle
    /// and top, so moving it moves nail and tag together.
    /// </summary>
    public static readonly SKRect Tag = new(492, 470, 592, 590);

    /// <summary>
    /// The knobs lie evenly around x = 350, which is also the seam between the doors and the middle
    /// of Seal, and KnobY equals Seal.MidY. The ribbon therefore runs level through the centre of
    /// the wax. Change one of these and the others must follow.
    /// </summary>
    private const float KnobY = 510, KnobL = 250, KnobR = 450;

    /// <summary>The cabinet's two doors seen close, with a plain field for the dials.</summary>
    public static void CabinetDoors(SKCanvas c)
    {
        // Used for the resting view and again, clipped, as the patch under the melted seal. It
        // draws no seal, ribbon, tag or dials, since whatever is painted here would also reappear
        // in that patch.
        ShelfBack(c);
        var cab = new SKRect(14, 8, 686, 600);
        StudyArt.Board(c, cab, Style.WoodDark, 14, shadow: true, vertical: true);
        var face = new SKRect(54, 40, 646, 600);
        using (var seam = Style.Line(Style.Ink, 4))
        {
            c.DrawRoundRect(face, 6, 6, seam);
            c.DrawLine(face.MidX, face.Top, face.MidX, face.Bottom, seam);
        }
        // The brass field the three dials sit on.
        var field = new SKRect(90, 150, 610, 450);
        Style.Block(c, field, Style.Brass, 12);
        var inset = field;
        inset.Inflate(-14, -14);
        using (var l = Style.Line(Style.Darken(Style.Brass, 0.35f), 3))
        {
            c.DrawRoundRect(inset, 8, 8, l);
        }
        // Hinges on the outer edges.
        foreach (float y in new[] { 90f, 540f })
        {
            // Each hinge straddles an outer edge of the door face: 36 to 66 across the edge at 54,
            // and 634 to 664 across the one at 646.
            Style.Block(c, new SKRect(36, y, 66, y + 40), Style.Iron, 4, shadow: false);
            Style.Block(c, new SKRect(634, y, 664, y + 40), Style.Iron, 4, shadow: false);
        }
        Style.Ball(c, KnobL, KnobY, 16, 16, Style.Brass);
        Style.Ball(c, KnobR, KnobY, 16, 16, Style.Brass);
        // The nail the paper tag hangs from.
        Style.Ball(c, Tag.MidX, Tag.Top + 4, 6, 6, Style.Iron, shadow: false);
    }

    /// <summary>The red ribbon tied from knob to knob and sealed with wax over the seam.</summary>
    public static void SealRibbon(SKCanvas c)
    {
        // The ribbon goes first so that the wax covers its middle, as a seal pressed over it
        // would.
        using (var ribbon = Style.Line(Style.RightWall.Ribbon, 10))
        {
            c.DrawLine(KnobL, KnobY, KnobR, KnobY, ribbon);
        }
        WaxSeal(c, Seal.MidX, Seal.MidY, 38);
    }

    /// <summary>A round red wax seal stamped with the alchemist's eye.</summary>
    public static void WaxSeal(SKCanvas c, float cx, float cy, float r)
    {
        var red = Style.RightWall.CabinetFrontRed;
        using (var blob = Draw.Path(b =>
        {
            // Walks 16 steps around the circle, with even points at the full radius and odd ones
            // at 0.9 of it, which gives a lumpy rim. For r = 38 the points alternate between 38
            // and 34.2. Step 16 lands on the start again, and 16 being even it has the same
            // radius, so the outline closes without a jump.
            for (int i = 0; i <= 16; i++)
            {
                float a = i * MathF.Tau / 16;
                float rr = r * (i % 2 == 0 ? 1f : 0.9f);
                float x = cx + MathF.Cos(a) * rr, y = cy + MathF.Sin(a) * rr;
                if (i == 0)
                {
                    b.MoveTo(x, y);
                }
                else
                {
                    b.LineTo(x, y);
                }
            }
            b.Close();
        }))
        {
            using var sh = Style.Fill(Style.RightWall.DeepRed.WithAlpha(80));
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            // Only the shadow may be shifted, so the translation is undone before the wax itself
            // is filled and outlined.
            c.Save();
            c.Translate(4, 5);
            c.DrawPath(blob, sh);
            c.Restore();
            using var p = Style.Fill(red);
            c.DrawPath(blob, p);
            using var e = Style.Line(Style.Ink);
            c.DrawPath(blob, e);
        }
        Style.Ball(c, cx, cy, r * 0.66f, r * 0.66f, Style.Lighten(red, 0.08f), shadow: false);
        // The stroke scales with the seal but never drops below 1.5, so the eye stays visible on a
        // small one: r = 38 gives 2.66, while anything under about 21 takes the minimum.
        using var stamp = Style.Line(Style.Darken(red, 0.4f), MathF.Max(1.5f, r * 0.07f));
        c.DrawOval(new SKRect(cx - r * 0.38f, cy - r * 0.22f, cx + r * 0.38f, cy + r * 0.22f), stamp);
        c.DrawCircle(cx, cy, r * 0.09f, stamp);
    }

    /// <summary>A brown paper tag on a string.</summary>
    public static void PaperTag(SKCanvas c, SKRect r, float k, string? text)
    {
        // Drawn before the card and before the tilt. The string ends at 0.3 of the height and the
        // card starts at 0.28, so the card hides the loose end.
        using (var str = Style.Line(Style.RightWall.Str, MathF.Max(2.5f, 3 * k)))
        {
            c.DrawLine(r.MidX, r.Top + 4 * k, r.MidX - 6 * k, r.Top + r.Height * 0.3f, str);
        }
        var card = new SKRect(r.Left + r.Width * 0.12f, r.Top + r.Height * 0.28f, r.Right - r.Width * 0.12f, r.Bottom - 4 * k);
        c.Save();
        // Tilts the card about the middle of its top edge, so it swings from where the string
        // meets it. Everything up to the final Restore, writing included, is drawn in this tilted
        // frame.
        c.RotateDegrees(-6, card.MidX, card.Top);
        using var tag = Draw.Path(b =>
        {
            b.MoveTo(card.Left + card.Width * 0.3f, card.Top);
            b.LineTo(card.Right - card.Width * 0.3f, card.Top);
            b.LineTo(card.Right, card.Top + card.Height * 0.18f);
            b.LineTo(card.Right, card.Bottom);
            b.LineTo(card.Left, card.Bottom);
            b.LineTo(card.Left, card.Top + card.Height * 0.18f);
            b.Close();
        });
        using (var sh = Style.Fill(Style.RightWall.DeepRed.WithAlpha(70)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3 * k);
            c.Save();
            c.Translate(4 * k, 4 * k);
            c.DrawPath(tag, sh);
            c.Restore();
        }
        using (var p = Style.Fill(Style.RightWall.PaperTagLightAmber))
        {
            c.DrawPath(tag, p);
        }
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, 2.5f * k)))
        {
            c.DrawPath(tag, e);
            c.DrawCircle(card.MidX, card.Top + card.Height * 0.12f, card.Width * 0.06f, e);
        }
        // Null means the tag is too small to read and gets two scribbled lines. Any other value,
        // even an empty text, also brings the seal and flame sketch.
        if (text is not null)
        {
            Style.Text(c, text, card.MidX, card.Top + card.Height * 0.42f, card.Width * 0.2f, Style.Ink, bold: true);
            // A flame held under a seal, drawn in ink.
            float fx = card.MidX, fy = card.Top + card.Height * 0.8f;
            // The sketch fits in the lower part of the card. At the size used by Winepassup the
            // card is about 274 by 382, which puts the seal's lower edge near 479 and the flame's
            // tip near 500, so the two do not touch.
            WaxSeal(c, fx, fy - card.Height * 0.12f, card.Width * 0.09f);
            StudyArt.Flame(c, fx, fy + card.Height * 0.1f, card.Width * 0.14f);
        }
        else
        {
            using var scrawl = Style.Line(Style.Ink, MathF.Max(1.5f, 2 * k));
            c.DrawLine(card.Left + card.Width * 0.2f, card.MidY, card.Right - card.Width * 0.2f, card.MidY, scrawl);
            c.DrawLine(card.Left + card.Width * 0.25f, card.MidY + card.Height * 0.16f, card.Right - card.Width * 0.3f, card.MidY + card.Height * 0.16f, scrawl);
        }
        c.Restore();
    }

    /// <summary>
    /// Only the bare doors: SealPic, RibbonPic and TagPic are separate pictures, so each can be
    /// shown or left out on its own.
    /// </summary>
    public static readonly Picture Winepass = StudyArt.CellPic("WINEPASS", c =>
    {
        CabinetDoors(c);
        StudyArt.Vignette(c, 70);
    });

    /// <summary>
    /// The wax reaches 548 and its shadow is shifted 5 further down and blurred, past Seal.Bottom
    /// at 552, so the piece is given a grown rectangle to keep the shadow from being cut.
    /// </summary>
    public static readonly Picture SealPic = StudyArt.Piece("WaxSeal", Grow(Seal, 0, 0, 6, 6), c => WaxSeal(c, Seal.MidX, Seal.MidY, 38));

    /// <summary>
    /// Just large enough for the two knobs of radius 16, which RibbonPic redraws at the ribbon's
    /// ends.
    /// </summary>
    public static readonly SKRect Ribbon = new(KnobL - 20, KnobY - 16, KnobR + 20, KnobY + 18);

    public static readonly Picture RibbonPic = StudyArt.Piece("SealRibbon", Ribbon, c =>
    {
        using var ribbon = Style.Line(Style.RightWall.Ribbon, 10);
        c.DrawLine(KnobL, KnobY, KnobR, KnobY, ribbon);
        // The knobs are painted again over the ribbon, so its ends appear tied behind them. They
        // take no shadow, as CabinetDoors has already drawn one.
        Style.Ball(c, KnobL, KnobY, 16, 16, Style.Brass, shadow: false);
        Style.Ball(c, KnobR, KnobY, 16, 16, Style.Brass, shadow: false);
    });

    public static readonly Picture TagPic = StudyArt.Piece("SealTag", Tag, c => PaperTag(c, Tag, 1, null));

    /// <summary>The seal melted away: wax run down the seam, the ribbon fallen loose from the knobs.</summary>
    public static readonly Picture SealMeltedPic = StudyArt.Piece("Fire_Go", SealMelted, c =>
    {
        // Cover the intact seal and ribbon with the doors as they are underneath.
        c.Save();
        // The clip keeps the redrawn doors inside the patch. The vignette strength must equal the
        // 70 used in Winepass, otherwise the patch would show as a lighter or darker rectangle.
        c.ClipRect(SealMelted);
        CabinetDoors(c);
        StudyArt.Vignette(c, 70);
        c.Restore();
        var red = Style.RightWall.CabinetFrontRed;
        using (var loose = Style.Line(Style.RightWall.Ribbon, 10))
        {
            // Both halves hang from the knob centres and end at slightly different heights, 574
            // and 568, so they look dropped rather than placed. The knobs are drawn afterwards to
            // cover the upper ends.
            using var left = Draw.Path(b =>
            {
                b.MoveTo(KnobL, KnobY);
                b.CubicTo(KnobL + 6, KnobY + 30, KnobL + 20, KnobY + 50, KnobL + 28, SealMelted.Bottom - 8);
            });
            using var right = Draw.Path(b =>
            {
                b.MoveTo(KnobR, KnobY);
                b.CubicTo(KnobR - 6, KnobY + 30, KnobR - 16, KnobY + 46, KnobR - 22, SealMelted.Bottom - 14);
            });
            c.DrawPath(left, loose);
            c.DrawPath(right, loose);
        }
        Style.Ball(c, KnobL, KnobY, 16, 16, Style.Brass, shadow: false);
        Style.Ball(c, KnobR, KnobY, 16, 16, Style.Brass, shadow: false);
        using (var drip = Draw.Path(b =>
        {
            // The outline makes two runs of different length on either side of the seam at 350,
            // with the notch between them rising to 508.
            b.MoveTo(326, 486);
            b.CubicTo(334, 470, 366, 470, 374, 486);
            b.LineTo(368, 530);
            b.CubicTo(366, 548, 356, 548, 356, 532);
            b.LineTo(352, 508);
            b.LineTo(346, 560);
            b.CubicTo(344, 572, 334, 572, 334, 558);
            b.Close();
        }))
        {
            using var p = Style.Fill(red);
            c.DrawPath(drip, p);
            using var e = Style.Line(Style.Ink);
            c.DrawPath(drip, e);
        }
        using var shine = Style.Fill(SKColors.White.WithAlpha(90));
        c.DrawOval(new SKRect(334, 478, 352, 488), shine);
        using var smoke = Style.Line(Style.RightWall.Smoke.WithAlpha(140), 4);
        using var curl = Draw.Path(b =>
        {
            b.MoveTo(350, 470);
            b.CubicTo(336, 456, 364, 446, 350, 432);
        });
        c.DrawPath(curl, smoke);
    });

    // ================= WINEPASSUP: the tag =================

    public static readonly Picture Winepassup = StudyArt.CellPic("WINEPASSUP", c =>
    {
        using (var p = Style.Fill(Style.WoodDark))
        {
            c.DrawRect(0, 0, W, H, p);
        }
        StudyArt.Board(c, new SKRect(-20, -20, W + 20, H + 20), Style.WoodDark, 0, vertical: true);
        // The nail spans 32 to 60 in height and the string begins at 40 + 4 * 3.4 = 53.6, so the
        // string starts behind the nail's lower edge and not in the air.
        Style.Ball(c, W / 2, 46, 14, 14, Style.Iron);
        PaperTag(c, new SKRect(170, 40, 530, 590), 3.4f, "melt me");
        StudyArt.Vignette(c, 90);
    });

    // ================= WINEPASSOPEN: the cabinet open =================

    public static readonly SKRect Emerald2 = new(290, 300, 410, 410);

    public static readonly Picture Winepassopen = StudyArt.CellPic("WINEPASSOPEN", c =>
    {
        ShelfBack(c);
        var inside = new SKRect(90, 30, 610, 600);
        using (var p = Style.Fill(Style.RightWall.DeepBrown))
        {
            c.DrawRect(inside, p);
        }
        // A green glow marks the gem's place, but the gem itself is not drawn in this picture.
        // Emerald2 ends at 410, exactly the top of the shelf painted next.
        StudyArt.Glow(c, W / 2, 360, 240, Style.Lighten(Style.Study.Emerald, 0.3f), 60);
        // A shelf inside with two bottles lying on it and the gem between them.
        StudyArt.Board(c, new SKRect(inside.Left, 410, inside.Right, 432), Style.Wood, 3);
        Bottle(c, 170, 408, 70, 200, BottleGlass[0]);
        Bottle(c, 530, 408, 70, 200, BottleGlass[2]);
        StudyArt.Board(c, new SKRect(inside.Left, 130, inside.Right, 150), Style.Wood, 3);
        using (var cobweb = Style.Line(Style.RightWall.Cobweb.WithAlpha(120), 1.5f))
        {
            // Five threads fan out from the corner under the upper shelf: the first runs flat to
            // (540, 150), the last down to (556, 222).
            for (int i = 0; i < 5; i++)
            {
                c.DrawLine(inside.Right, 150, inside.Right - 70 + i * 4, 150 + i * 18, cobweb);
            }
        }
        // Both doors swung wide open towards us.
        foreach (bool left in new[] { true, false })
        {
            using var door = Draw.Path(b =>
            {
                // The free edge reaches from -10 to H + 10 while the hinge side runs from 20 to H.
                // The taller outer edge makes the door seem to come forward.
                float hinge = left ? inside.Left : inside.Right, edge = left ? 6 : W - 6;
                b.MoveTo(hinge, 20);
                b.LineTo(edge, -10);
                b.LineTo(edge, H + 10);
                b.LineTo(hinge, H);
                b.Close();
            });
            using var p = Style.Shaded(Style.WoodDark, new SKRect(0, 0, W, H), 0.15f);
            c.DrawPath(door, p);
            using var e = Style.Line(Style.Ink);
            c.DrawPath(door, e);
            // The door's inner face: a framed panel and its hinges on the cabinet side.
            float hx = left ? inside.Left : inside.Right, ox = left ? 6 : W - 6, m = left ? 1 : -1;
            // The sign m mirrors the panel: it is 1 on the left and -1 on the right, so the 14
            // units of margin are taken inwards from both the hinge and the free edge on either
            // door.
            using var panel = Draw.Path(b =>
            {
                b.MoveTo(hx - m * 14, 60);
                b.LineTo(ox + m * 14, 40);
                b.LineTo(ox + m * 14, H - 40);
                b.LineTo(hx - m * 14, H - 40);
                b.Close();
            });
            using var l = Style.Line(Style.Darken(Style.WoodDark, 0.35f), 3);
            c.DrawPath(panel, l);
            Style.Block(c, new SKRect(hx - 10, 90, hx + 10, 130), Style.Iron, 3, shadow: false);
            Style.Block(c, new SKRect(hx - 10, 500, hx + 10, 540), Style.Iron, 3, shadow: false);
        }
        StudyArt.Vignette(c, 80);
    });
}
