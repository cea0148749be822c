/*
 * Paints the study's windows and light sources straight onto a canvas, sized from the rectangle or
 * scale the caller passes. Each method layers its shapes from back to front, so the order of calls
 * decides what covers what. The lights build on one another: Flame lays a Glow under itself,
 * Candle can carry a Flame, and Sconce and Lantern hold a Candle, while Torch uses Flame directly.
 * The lit flag adds light without moving the solid parts, so lit and cold versions line up. No
 * state is kept between calls.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The study's windows and curtains, and its lights: glows, flames, candles, sconces, torches and lanterns.
public static partial class StudyArt
{
    // ---- windows ----

    /// <summary>A mullioned window onto the dusk, with a sill and two curtains.</summary>
    public static void Window(SKCanvas c, SKRect r, bool curtains = true)
    {
        // The rectangle passed in is the glass; the rest grows outwards from it. With curtains the
        // rod reaches 46 beyond each side and 32 above, and the cloth hangs 36 below, so the
        // caller must leave that much room. Without them the sill is the widest part, 20 beyond
        // each side.
        var frame = r;
        frame.Inflate(10, 10);
        WallShadow(c, frame);
        Style.Block(c, frame, Style.WoodLight, 4, shadow: false);
        using (var sky = Style.Fill(Style.Study.Dusk))
        {
            // The shader supplies the colours in place of the plain fill. Both points share one x,
            // so the sky changes only from top to bottom, with the dusk tone at 55% of the height.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom),
                [Style.Study.DarkBlue, Style.Study.Dusk, Style.Study.LightOrange], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(r, sky);
        }
        // Distant hills and a first star.
        using (var hill = Style.Fill(Style.Study.Hill))
        {
            // The ridge's end points and control points all lie within the glass, and a Bézier
            // curve stays inside the hull of its points, so the hills need no clip.
            using var path = Draw.Path(b =>
            {
                b.MoveTo(r.Left, r.Bottom - r.Height * 0.18f);
                b.CubicTo(r.Left + r.Width * 0.3f, r.Bottom - r.Height * 0.32f, r.Left + r.Width * 0.55f, r.Bottom - r.Height * 0.12f, r.Right, r.Bottom - r.Height * 0.26f);
                b.LineTo(r.Right, r.Bottom);
                b.LineTo(r.Left, r.Bottom);
                b.Close();
            });
            c.DrawPath(path, hill);
        }
        using (var star = Style.Fill(Style.Study.Star.WithAlpha(220)))
        {
            c.DrawCircle(r.Left + r.Width * 0.72f, r.Top + r.Height * 0.2f, 2.5f, star);
            c.DrawCircle(r.Left + r.Width * 0.25f, r.Top + r.Height * 0.32f, 1.8f, star);
        }
        using (var glass = Style.Fill(SKColors.White.WithAlpha(38)))
        {
            // A slanted band 15% of the width across, leaning right towards the top. It is painted
            // before the bars, so the shine stays on the glass behind them.
            using var glare = Draw.Path(b =>
            {
                b.MoveTo(r.Left + r.Width * 0.1f, r.Bottom);
                b.LineTo(r.Left + r.Width * 0.45f, r.Top);
                b.LineTo(r.Left + r.Width * 0.6f, r.Top);
                b.LineTo(r.Left + r.Width * 0.25f, r.Bottom);
                b.Close();
            });
            c.DrawPath(glare, glass);
        }
        using (var bar = Style.Fill(Style.WoodLight))
        {
            // The bars are 3.5% of the width but at least 4: a pane 200 wide gets 7, and one
            // narrower than about 114 gets the minimum. Half the thickness is taken off to centre
            // them.
            float t = MathF.Max(4, r.Width * 0.035f);
            c.DrawRect(r.MidX - t / 2, r.Top, t, r.Height, bar);
            c.DrawRect(r.Left, r.Top + r.Height * 0.5f - t / 2, r.Width, t, bar);
        }
        using (var edge = Style.Line(Style.Ink))
        {
            c.DrawRect(r, edge);
        }
        var sill = new SKRect(frame.Left - 10, frame.Bottom - 4, frame.Right + 10, frame.Bottom + 10);
        Style.Block(c, sill, Style.Wood, 3);
        if (curtains)
        {
            // Each curtain starts 26 outside the frame and reaches over it by 18% of the glass
            // width. For glass 200 wide that is a cloth of 62, hiding 26 of the pane. The rod
            // comes last and its lower edge meets the curtain tops, covering the seam.
            Curtain(c, new SKRect(frame.Left - 26, frame.Top - 14, frame.Left + r.Width * 0.18f, frame.Bottom + 26), true);
            Curtain(c, new SKRect(frame.Right - r.Width * 0.18f, frame.Top - 14, frame.Right + 26, frame.Bottom + 26), false);
            var rod = new SKRect(frame.Left - 36, frame.Top - 22, frame.Right + 36, frame.Top - 14);
            Style.Block(c, rod, Style.Brass, 4);
        }
    }

    /// <summary>
    /// Draws one curtain with its outer edge straight and its inner edge swept back, so the hem is
    /// 55% of the top width. The flag picks the side the straight edge is on; the two branches are
    /// mirror images, and a change to one needs the same in the other.
    /// </summary>
    private static void Curtain(SKCanvas c, SKRect r, bool left)
    {
        using var path = Draw.Path(b =>
        {
            if (left)
            {
                b.MoveTo(r.Left, r.Top);
                b.LineTo(r.Right, r.Top);
                b.CubicTo(r.Right - r.Width * 0.1f, r.Top + r.Height * 0.4f, r.Left + r.Width * 0.5f, r.Top + r.Height * 0.6f, r.Left + r.Width * 0.55f, r.Bottom);
                b.LineTo(r.Left, r.Bottom);
            }
            else
            {
                b.MoveTo(r.Right, r.Top);
                b.LineTo(r.Left, r.Top);
                b.CubicTo(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.4f, r.Right - r.Width * 0.5f, r.Top + r.Height * 0.6f, r.Right - r.Width * 0.55f, r.Bottom);
                b.LineTo(r.Right, r.Bottom);
            }
            b.Close();
        });
        using var shadow = Style.Fill(Style.ShadowBrown.WithAlpha(60));
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.Save();
        c.Translate(5, 5);
        c.DrawPath(path, shadow);
        c.Restore();
        using var fill = Style.Shaded(Style.Study.CurtainRed, r, 0.2f);
        c.DrawPath(path, fill);
        using var fold = Style.Line(Style.Darken(Style.Study.CurtainRed, 0.3f), 2);
        // Two folds, at 20% and 40% of the width from the outer edge. Both stay short of the 55%
        // hem, so they do not run off the gathered cloth.
        for (int i = 1; i < 3; i++)
        {
            float x = left ? r.Left + r.Width * i * 0.2f : r.Right - r.Width * i * 0.2f;
            c.DrawLine(x, r.Top + 6, x + (left ? 4 : -4), r.Bottom - 6, fold);
        }
        using var edge = Style.Line(Style.Ink);
        c.DrawPath(path, edge);
    }

    /// <summary>
    /// A high slit window in a stone surround: through it the tower's window bay, dim and bare.
    /// <paramref name="opening"/> is the glassless opening itself.
    /// </summary>
    public static void SlitWindow(SKCanvas c, SKRect opening)
    {
        var surround = opening;
        surround.Inflate(14, 12);
        // Half the width makes the top a true semicircle. The surround is 14 wider on both sides,
        // so its arch needs arch + 14 to stay one too: an opening 60 wide has an arch of 30, its
        // surround of 88 one of 44.
        float arch = opening.Width / 2;
        using var outer = ArchPath(surround, arch + 14);
        using (var sh = Style.Fill(Style.ShadowBrown.WithAlpha(60)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.Save();
            c.Translate(6, 6);
            c.DrawPath(outer, sh);
            c.Restore();
        }
        using (var stone = Style.Shaded(Style.Stone, surround, 0.2f))
        {
            c.DrawPath(outer, stone);
        }
        using (var joint = Style.Line(Style.StoneDark, 2))
        {
            // The joints begin 16 below the point where the outer arch meets the straight sides,
            // so they only cross upright stone. Those on the right sit half a step (17) lower,
            // which staggers the blocks.
            for (float y = surround.Top + arch + 30; y < surround.Bottom - 8; y += 34)
            {
                c.DrawLine(surround.Left, y, opening.Left, y, joint);
                c.DrawLine(opening.Right, y + 17, surround.Right, y + 17, joint);
            }
        }
        using (var edge = Style.Line(Style.Ink))
        {
            c.DrawPath(outer, edge);
        }
        using var hole = ArchPath(opening, arch);
        using (var bay = Style.Fill(Style.StoneDark))
        {
            bay.Shader = SKShader.CreateLinearGradient(new SKPoint(0, opening.Top), new SKPoint(0, opening.Bottom),
                [Style.Study.Blue, Style.Study.DarkGrey], SKShaderTileMode.Clamp);
            c.DrawPath(hole, bay);
        }
        // The far side of the bay: a sliver of stone wall and a sill.
        c.Save();
        // Holds the stone lines and the sill to the shape of the opening. It has to be lifted
        // before the rim is drawn, or the outer half of that stroke would be cut away.
        c.ClipPath(hole, SKClipOperation.Intersect, true);
        using (var far = Style.Line(Style.Study.Far, 1.5f))
        {
            for (float y = opening.Top + arch + 18; y < opening.Bottom; y += 24)
            {
                c.DrawLine(opening.Left, y, opening.Right, y, far);
            }
        }
        using (var sill = Style.Fill(Style.Study.Sill))
        {
            c.DrawRect(opening.Left, opening.Bottom - 16, opening.Width, 16, sill);
        }
        c.Restore();
        using var rim = Style.Line(Style.Ink);
        c.DrawPath(hole, rim);
    }

    /// <summary>A rectangle with a round arch on top.</summary>
    public static SKPath ArchPath(SKRect r, float arch) => Draw.Path(b =>
    {
        // Runs up the left side, over the top and down the right. The arc's oval is as wide as the
        // rectangle and twice arch high, so it is round only when arch is half the width and
        // flattened or stretched otherwise. Passing false joins the arc to the line before it. The
        // caller owns the returned path and must dispose of it.
        b.MoveTo(r.Left, r.Bottom);
        b.LineTo(r.Left, r.Top + arch);
        b.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + arch * 2), 180, 180, false);
        b.LineTo(r.Right, r.Bottom);
        b.Close();
    });

    // ---- light ----

    /// <summary>A warm halo of light.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha = 110)
    {
        using var p = new SKPaint { IsAntialias = true };
        // Alpha falls from full to a third at half the radius and to zero at the rim, so the
        // circle shows no edge. The third is a whole-number division: the default 110 gives 36.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [color.WithAlpha(alpha), color.WithAlpha((byte)(alpha / 3)), color.WithAlpha(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, p);
    }

    /// <summary>A candle flame whose foot stands on (cx, baseY).</summary>
    public static void Flame(SKCanvas c, float cx, float baseY, float h)
    {
        // The halo is far larger than the flame. Its centre is 0.45 of the height above the foot
        // and its radius 1.6 heights, so a flame of 50 lights 80 to each side and 57.5 below its
        // foot. A picture holding a flame needs that much space around it.
        Glow(c, cx, baseY - h * 0.45f, h * 1.6f, Style.Glow, 120);
        float w = h * 0.42f;
        using var outer = Draw.Path(b =>
        {
            b.MoveTo(cx, baseY - h);
            b.CubicTo(cx + w * 0.2f, baseY - h * 0.6f, cx + w * 0.75f, baseY - h * 0.35f, cx + w * 0.5f, baseY - h * 0.12f);
            // Rounds off the foot. The control points dip just below baseY, but the curve itself
            // stops 0.015 of the height above it, so the flame does not sink into what it stands
            // on.
            b.CubicTo(cx + w * 0.35f, baseY + h * 0.02f, cx - w * 0.35f, baseY + h * 0.02f, cx - w * 0.5f, baseY - h * 0.12f);
            b.CubicTo(cx - w * 0.75f, baseY - h * 0.35f, cx - w * 0.2f, baseY - h * 0.6f, cx, baseY - h);
            b.Close();
        });
        using var fill = Style.Fill(Style.Study.Orange);
        c.DrawPath(outer, fill);
        using var core = Style.Fill(Style.Study.Core);
        c.DrawOval(new SKRect(cx - w * 0.22f, baseY - h * 0.55f, cx + w * 0.22f, baseY - h * 0.04f), core);
        using var edge = Style.Line(Style.Study.Brown, MathF.Max(1, h * 0.05f));
        c.DrawPath(outer, edge);
    }

    /// <summary>A wax candle standing on (cx, baseY).</summary>
    public static void Candle(SKCanvas c, float cx, float baseY, float w, float h, bool lit)
    {
        var body = new SKRect(cx - w / 2, baseY - h, cx + w / 2, baseY);
        using (var p = Style.Shaded(Style.Study.Wax, body, 0.15f))
        {
            c.DrawRoundRect(body, w * 0.15f, w * 0.15f, p);
        }
        using (var drip = Style.Fill(Style.Darken(Style.Study.Wax, 0.06f)))
        {
            // A cap of softened wax and one run down the right side, ending at 30% of the height.
            // The outline is drawn after them so that the body keeps a crisp edge.
            c.DrawOval(new SKRect(body.Left + w * 0.05f, body.Top - w * 0.06f, body.Right - w * 0.1f, body.Top + w * 0.25f), drip);
            c.DrawRoundRect(new SKRect(body.Right - w * 0.32f, body.Top, body.Right - w * 0.12f, body.Top + h * 0.3f), w * 0.1f, w * 0.1f, drip);
        }
        using (var edge = Style.Line(Style.Ink, MathF.Max(1.5f, w * 0.08f)))
        {
            c.DrawRoundRect(body, w * 0.15f, w * 0.15f, edge);
        }
        using (var wick = Style.Line(Style.Ink, MathF.Max(1.2f, w * 0.07f)))
        {
            c.DrawLine(cx, body.Top, cx, body.Top - w * 0.3f, wick);
        }
        if (lit)
        {
            // The foot sits halfway up the wick, which is 0.3 of the width long. A candle 20 wide
            // and 60 high standing at 100 has its top at 40, the wick tip at 34, the flame's foot
            // at 37 and its tip at 5.
            Flame(c, cx, body.Top - w * 0.15f, w * 1.6f);
        }
    }

    /// <summary>A brass wall sconce holding one candle; (cx, cy) is the middle of the wall plate.</summary>
    public static void Sconce(SKCanvas c, float cx, float cy, float s, bool lit)
    {
        if (lit)
        {
            // This wide, faint halo goes under the brass and spreads over the wall; the flame on
            // the candle adds its own smaller and stronger one later.
            Glow(c, cx, cy - s * 0.9f, s * 2.6f, Style.Glow, 80);
        }
        var plate = new SKRect(cx - s * 0.16f, cy - s * 0.4f, cx + s * 0.16f, cy + s * 0.4f);
        Style.Block(c, plate, Style.Brass, s * 0.12f);
        using (var arm = Style.Line(Style.BrassDark, s * 0.09f))
        {
            using var path = Draw.Path(b =>
            {
                b.MoveTo(cx, cy + s * 0.15f);
                b.CubicTo(cx + s * 0.1f, cy + s * 0.45f, cx + s * 0.45f, cy + s * 0.35f, cx + s * 0.38f, cy + s * 0.05f);
            });
            c.DrawPath(path, arm);
        }
        var cup = new SKRect(cx + s * 0.18f, cy - s * 0.02f, cx + s * 0.58f, cy + s * 0.1f);
        Style.Block(c, cup, Style.Brass, s * 0.05f, shadow: false);
        // The candle stands over the middle of the cup, where the arm also ends, and is sunk by 1
        // so that no gap shows between wax and brass.
        Candle(c, cx + s * 0.38f, cup.Top + 1, s * 0.18f, s * 0.5f, lit);
    }

    /// <summary>
    /// A wall torch: an iron bracket holding a wooden shaft with a pitch-wrapped head, lit or cold.
    /// (cx, cy) is the middle of the shaft; s its length.
    /// </summary>
    public static void Torch(SKCanvas c, float cx, float cy, float s, bool lit)
    {
        if (lit)
        {
            Glow(c, cx, cy - s * 0.55f, s * 0.9f, Style.Study.TorchLightOrange, 130);
        }
        // The shaft covers 0.75 of s, and with the head the torch runs from 0.46 above cy to 0.45
        // below it. The head overlaps the shaft by 0.04 of s, which hides the join. Lit, the
        // flame's tip rises to 0.84 above cy.
        var shaft = new SKRect(cx - s * 0.06f, cy - s * 0.3f, cx + s * 0.06f, cy + s * 0.45f);
        Style.Block(c, shaft, Style.WoodDark, s * 0.04f);
        var head = new SKRect(cx - s * 0.11f, cy - s * 0.46f, cx + s * 0.11f, cy - s * 0.26f);
        Style.Block(c, head, Style.Study.DarkBrown, s * 0.05f, shadow: false);
        using (var wrap = Style.Line(Style.Study.Wrap, MathF.Max(1.5f, s * 0.02f)))
        {
            // Three slanted bands at a quarter, half and three quarters of the head, each rising 4
            // from left to right.
            for (int i = 1; i < 4; i++)
            {
                float y = head.Top + head.Height * i / 4;
                c.DrawLine(head.Left + 2, y + 2, head.Right - 2, y - 2, wrap);
            }
        }
        var ring = new SKRect(cx - s * 0.13f, cy + s * 0.05f, cx + s * 0.13f, cy + s * 0.13f);
        Style.Block(c, ring, Style.Iron, s * 0.03f, shadow: false);
        using (var bracket = Style.Line(Style.Iron, s * 0.05f))
        {
            // The iron strap starts inside the ring, and its lower end is covered by the plate
            // drawn after it, so the three read as one bracket.
            c.DrawLine(cx, cy + s * 0.09f, cx, cy + s * 0.3f, bracket);
        }
        var plate = new SKRect(cx - s * 0.1f, cy + s * 0.28f, cx + s * 0.1f, cy + s * 0.38f);
        Style.Block(c, plate, Style.Iron, s * 0.03f, shadow: false);
        if (lit)
        {
            // The foot is set a little below the top of the head, so the fire seems to come out of
            // the wrapping. It is drawn last to stay in front.
            Flame(c, cx, head.Top + s * 0.04f, s * 0.42f);
        }
    }

    /// <summary>An iron lantern hanging from its top ring at (cx, topY); s is its height.</summary>
    public static void Lantern(SKCanvas c, float cx, float topY, float s, bool lit)
    {
        float w = s * 0.55f;
        // The parts are stacked by fractions of s measured from the top. For s = 100 the ring
        // takes 0 to 12, the roof 12 to 30, the glass 30 to 85 and the foot 85 to 94.
        var glass = new SKRect(cx - w / 2, topY + s * 0.3f, cx + w / 2, topY + s * 0.85f);
        if (lit)
        {
            Glow(c, cx, glass.MidY, s * 1.5f, Style.Glow, 150);
        }
        using (var ring = Style.Line(Style.Iron, s * 0.04f))
        {
            c.DrawCircle(cx, topY + s * 0.06f, s * 0.06f, ring);
        }
        using (var roof = Draw.Path(b =>
        {
            b.MoveTo(cx, topY + s * 0.12f);
            b.LineTo(glass.Right + s * 0.06f, glass.Top);
            b.LineTo(glass.Left - s * 0.06f, glass.Top);
            b.Close();
        }))
        {
            using var p = Style.Fill(Style.Iron);
            c.DrawPath(roof, p);
            using var e = Style.Line(Style.Ink);
            c.DrawPath(roof, e);
        }
        using (var pane = Style.Fill(lit ? Style.Study.Pane : Style.Study.DarkCoolGrey))
        {
            c.DrawRect(glass, pane);
        }
        if (lit)
        {
            // The candle is small enough for its flame to stay behind the glass: for s = 100 it
            // stands at 83, its wax ends at 63 and the flame's tip is near 34, under the roof line
            // at 30.
            Candle(c, cx, glass.Bottom - 2, w * 0.3f, s * 0.2f, true);
        }
        else
        {
            Candle(c, cx, glass.Bottom - 2, w * 0.3f, s * 0.2f, false);
            // A cold lantern gets a dark film over both pane and candle. The bars follow
            // afterwards, so the iron keeps the same tone lit or unlit.
            using var dim = Style.Fill(Style.Study.Dim.WithAlpha(120));
            c.DrawRect(glass, dim);
        }
        using (var bars = Style.Line(Style.Iron, MathF.Max(2, s * 0.035f)))
        {
            c.DrawRect(glass, bars);
            c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, bars);
        }
        var foot = new SKRect(glass.Left - s * 0.05f, glass.Bottom, glass.Right + s * 0.05f, glass.Bottom + s * 0.09f);
        Style.Block(c, foot, Style.Iron, s * 0.02f, shadow: false);
    }
}
