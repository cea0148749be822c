/*
 * Paints the ladder close-up, the loft seen from the ladder's top, the chest opened, and the
 * ladder as pictures of its own. Each scene goes from back to front, so the order of the draw
 * calls is the layering: later boards hide the raw ends of earlier ones. Hasigo leaves the ladder
 * out and uses the Ladder spot only to place the hooks and floor marks; LadderStanding and
 * LadderTopPic draw it separately, in proportion to the size they are given. Ue and Ue2 share
 * DrawChest, once closed at the Chest spot and once open in a larger fixed rectangle. Heights
 * count downward from the picture's top.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The ladder standing, the loft seen from its top with the cobwebs, and the chest up there, shut and opened.
public static partial class BackWallArt
{
    // ---- HASIGO ----

    private const float HasigoBeamTop = 96;
    /// <summary>
    /// The shade, posts, hooks and plates are measured from this edge, so they follow when it
    /// moves. The Ladder spot has its own numbers and does not.
    /// </summary>
    private const float HasigoBeamBottom = 156;
    /// <summary>
    /// The wainscot ends here, the posts run 8 past it, and the worn marks lie 30 to 46 below it,
    /// at 554 to 570.
    /// </summary>
    private const float HasigoFloor = 524;

    public static Picture Hasigo() => StudyArt.CellPic("HASIGO", c =>
    {
        StudyArt.Wallpaper(c, new SKRect(0, 0, StudyArt.CellW, StudyArt.CellH), 2f);
        StudyArt.Wainscot(c, new SKRect(0, HasigoFloor - 140, StudyArt.CellW, HasigoFloor), 2f);
        StudyLook.Floor(c, HasigoFloor, 2f);
        // The loft above: balusters and the big front beam.
        using (var dim = Style.Fill(Style.BackWall.Dim.WithAlpha(160)))
        {
            // Half-transparent, so the wallpaper still shows through as the loft's depth; it has
            // to come after the wallpaper and before the balusters.
            c.DrawRect(0, 0, StudyArt.CellW, HasigoBeamTop, dim);
        }
        for (float x = 30; x < StudyArt.CellW; x += 62)
        {
            // Starting at -10 keeps the upper end out of the picture, and the beam painted later
            // covers the foot.
            Style.Block(c, new SKRect(x - 11, -10, x + 11, HasigoBeamTop), Style.WoodDark, 5, shadow: false);
        }
        using (var under = Style.Fill(Style.ShadowBrown.WithAlpha(90)))
        {
            // The shader replaces the paint's colour but not its alpha: Skia multiplies the two,
            // so the shade starts near 110 × 90 / 255 ≈ 39 under the beam and fades to nothing 220
            // lower.
            under.Shader = SKShader.CreateLinearGradient(new SKPoint(0, HasigoBeamBottom), new SKPoint(0, HasigoBeamBottom + 220),
                [Style.ShadowBrown.WithAlpha(110), Style.ShadowBrown.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(0, HasigoBeamBottom, StudyArt.CellW, HasigoBeamBottom + 220), under);
        }
        // Drawn after the balusters and the shade so that it covers where they meet; the 6 extra
        // at either side pushes its end outlines out of view.
        StudyArt.Board(c, new SKRect(-6, HasigoBeamTop, StudyArt.CellW + 6, HasigoBeamBottom), Style.WoodDark, 4, shadow: true);
        // The posts at either side.
        foreach (float x in new[] { 40f, StudyArt.CellW - 40 })
        {
            StudyArt.Board(c, new SKRect(x - 24, HasigoBeamBottom, x + 24, HasigoFloor + 8), Style.WoodDark, 4, shadow: false, vertical: true);
        }
        StudyArt.FloorShadow(c, 10, 70, HasigoFloor + 8, 14);
        StudyArt.FloorShadow(c, StudyArt.CellW - 70, StudyArt.CellW - 10, HasigoFloor + 8, 14);
        // Two iron hooks on the beam: the ladder hangs on them.
        float lx = Ladder.PicCenter.X, half = Ladder.W * 0.36f;
        using (var hook = Style.Line(Style.Iron, 7))
        {
            // The hooks stand 176 × 0.36 = 63.36 from the ladder's centre. LadderStanding at that
            // width has its rails 44 to 66.88 from the centre, so the hooks meet them; a change to
            // either share has to be matched in the other.
            foreach (float x in new[] { lx - half, lx + half })
            {
                using var h = Draw.Path(b =>
                {
                    b.MoveTo(x, HasigoBeamBottom - 12);
                    b.LineTo(x, HasigoBeamBottom + 18);
                    b.QuadTo(x + 12, HasigoBeamBottom + 30, x + 16, HasigoBeamBottom + 14);
                });
                c.DrawPath(h, hook);
            }
        }
        using (var plate = Style.Fill(Style.Iron))
        {
            foreach (float x in new[] { lx - half, lx + half })
            {
                // Painted over the hooks, so each plate hides the top of its hook, which begins 12
                // above the beam's lower edge.
                c.DrawRoundRect(new SKRect(x - 10, HasigoBeamBottom - 24, x + 10, HasigoBeamBottom - 4), 3, 3, plate);
            }
        }
        // Worn marks on the boards where its feet stood.
        using var worn = Style.Fill(Style.Lighten(Style.Floor, 0.14f).WithAlpha(160));
        c.DrawOval(new SKRect(lx - half - 26, HasigoFloor + 30, lx - half + 26, HasigoFloor + 46), worn);
        c.DrawOval(new SKRect(lx + half - 26, HasigoFloor + 30, lx + half + 26, HasigoFloor + 46), worn);
        StudyArt.Vignette(c, 100);
    });

    /// <summary>A wooden ladder, its top hooked over and its feet on the floor; <paramref name="s"/> scales rungs and lines.</summary>
    public static Picture LadderStanding(string name, float w, float h, float s) => Style.Pic(name, w, h, (c, pw, ph) =>
    {
        // The share of the width gives 22.88 for a ladder 176 wide; the floor of 7 takes over
        // below about 54, where the rails would become too thin to read.
        float rail = MathF.Max(7, pw * 0.13f);
        float lw = StudyLook.Weight(s);
        var left = new SKRect(pw * 0.12f, ph * 0.02f, pw * 0.12f + rail, ph * 0.97f);
        var right = new SKRect(pw * 0.88f - rail, ph * 0.02f, pw * 0.88f, ph * 0.97f);
        StudyArt.FloorShadow(c, left.Left - 4, right.Right - 6, ph * 0.97f, 10 * s + 4);
        // The step depends on s, which must be above zero or the loop never ends. At height 476
        // and scale 1 the rungs start at 47.6 and come every 64 up to the limit of 447.44, which
        // makes seven.
        for (float y = ph * 0.1f; y < ph * 0.94f; y += 64 * s)
        {
            // Reaches 2 into both rails; they are painted afterwards and hide the ends, so no gap
            // shows at the joint.
            var rung = new SKRect(left.Right - 2, y, right.Left + 2, y + MathF.Max(5, 14 * s));
            Style.Block(c, rung, Style.WoodLight, 3 * s, shadow: false);
        }
        foreach (var r in new[] { left, right })
        {
            using (var sh = Style.Fill(Style.ShadowBrown.WithAlpha(60)))
            {
                // The added 1 keeps the shadow's edge soft even when the scale is very small.
                sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * s + 1);
                c.DrawRect(new SKRect(r.Left + 6 * s, r.Top + 8 * s, r.Right + 6 * s, r.Bottom), sh);
            }
            using (var wood = Style.Shaded(Style.Wood, r, 0.2f))
            {
                c.DrawRoundRect(r, 3 * s, 3 * s, wood);
            }
            using var e = Style.Line(Style.Ink, lw);
            c.DrawRoundRect(r, 3 * s, 3 * s, e);
        }
        // Rope lashings where the rungs meet the rails near the top.
        using var rope = Style.Line(Style.BackWall.Rope, MathF.Max(2, 4 * s));
        foreach (var r in new[] { left, right })
        {
            // Starts just under the top of the first rung, which is also at a tenth of the height,
            // and at scale 1 drops 8 across the rail.
            c.DrawLine(r.Left, ph * 0.1f + 2, r.Right, ph * 0.1f + 10 * s, rope);
        }
    });

    // ---- UE ----

    private const float LoftBack = 250;

    /// <summary>
    /// LoftBack, at 250, is the line where roof and floor meet, and both are built from it. The
    /// chest takes its place from the Chest spot, while the crate, rope and rafters use fixed
    /// numbers.
    /// </summary>
    public static Picture Ue() => StudyArt.CellPic("UE", c =>
    {
        // Roof planks sloping down to the back, lit faintly from the left.
        using (var roof = Style.Fill(Style.BackWall.Roof))
        {
            // The gradient ends halfway across at the back line, and Clamp holds the darker brown
            // over the rest, so the right side stays dark.
            roof.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(StudyArt.CellW * 0.5f, LoftBack),
                [Style.BackWall.Brown, Style.BackWall.DarkBrown], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, StudyArt.CellW, LoftBack, roof);
        }
        using (var plank = Style.Line(Style.BackWall.Plank, 2))
        {
            for (float y = 30; y < LoftBack; y += 34)
            {
                c.DrawLine(0, y, StudyArt.CellW, y - 6, plank);
            }
        }
        // Rafters.
        foreach (float x in new[] { 70f, 350, 630 })
        {
            // Runs 6 past the back line; the floor is painted later and cuts it off cleanly there.
            var rafter = new SKRect(x - 22, -10, x + 22, LoftBack + 6);
            StudyArt.Board(c, rafter, Style.WoodDark, 4, shadow: true, vertical: true);
        }
        StudyArt.Board(c, new SKRect(-6, 30, StudyArt.CellW + 6, 70), Style.WoodDark, 4, shadow: true);
        // Both webs hang where the crossbeam's lower edge, at 70, meets the inner side of an outer
        // rafter: 70 + 22 = 92 and 630 - 22 = 608. Move a rafter or the beam and these points must
        // move too.
        Cobweb(c, new SKPoint(92, 70), 60);
        Cobweb(c, new SKPoint(608, 70), 48, mirror: true);
        // The floorboards, running away from the ladder.
        using (var floor = Style.Fill(Style.Floor))
        {
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, LoftBack), new SKPoint(0, StudyArt.CellH),
                [Style.Darken(Style.Floor, 0.35f), Style.Floor], SKShaderTileMode.Clamp);
            c.DrawRect(0, LoftBack, StudyArt.CellW, StudyArt.CellH - LoftBack, floor);
        }
        using (var seam = Style.Line(Style.FloorDark, 2))
        {
            for (int i = -6; i <= 6; i++)
            {
                // Thirteen seams, 34 apart at the back and 110 apart at the front; the widening
                // gives the floor its perspective.
                c.DrawLine(350 + i * 34, LoftBack, 350 + i * 110, StudyArt.CellH, seam);
            }
        }
        using (var backLine = Style.Line(Style.Ink, 2.5f))
        {
            c.DrawLine(0, LoftBack, StudyArt.CellW, LoftBack, backLine);
        }
        // Style.BackWall.Dust lying on everything, scuffed only where somebody last knelt by the chest.
        using (var dust = Style.Fill(Style.BackWall.Dust.WithAlpha(34)))
        {
            dust.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            // Noise is given a constant, so nothing here varies the dust from one painting to the
            // next.
            var rnd = new Noise(7);
            for (int i = 0; i < 30; i++)
            {
                // Heights start 10 below the back line, which keeps the dust on the floor. The
                // crate, coil and chest are painted afterwards and cover what falls behind them.
                float x = rnd.Next(0, 700), y = rnd.Next((int)LoftBack + 10, 560);
                c.DrawOval(new SKRect(x, y, x + 40 + rnd.Next(50), y + 4 + rnd.Next(4)), dust);
            }
        }
        // An old crate and a coil of rope at the back.
        var crate = new SKRect(440, 190, 560, LoftBack + 22);
        // Its foot is 22 in front of the back line, at 272, so it stands on the boards and not on
        // the wall's edge.
        StudyArt.Board(c, crate, Style.Darken(Style.Wood, 0.2f), 4, shadow: true);
        using (var slat = Style.Line(Style.Darken(Style.Wood, 0.45f), 2))
        {
            c.DrawLine(crate.Left + 6, crate.Top + 6, crate.Right - 6, crate.Bottom - 6, slat);
        }
        using (var coil = Style.Line(Style.BackWall.Coil, 6))
        {
            // The LoftRopeCoil rectangle is set by hand around these two ovals, their 6-wide line
            // included: 194 to 296 across and 228 to 276 down. Moving the coil means changing it
            // as well.
            c.DrawOval(new SKRect(200, LoftBack - 6, 290, LoftBack + 22), coil);
            c.DrawOval(new SKRect(210, LoftBack - 14, 280, LoftBack + 12), coil);
        }
        DrawChest(c, Chest.Pic, open: false);
        // The loft's front edge, right under the ladder's top.
        var edge = new SKRect(-6, StudyArt.CellH - 40, StudyArt.CellW + 6, StudyArt.CellH + 6);
        // Painted after the chest and floor, so it covers whatever reaches into the lowest 40 of
        // the picture.
        StudyArt.Board(c, edge, Style.WoodDark, 3, shadow: false);
        StudyArt.Vignette(c, 130);
    });

    private static void Cobweb(SKCanvas c, SKPoint corner, float size, bool mirror = false)
    {
        using var web = Style.Line(Style.BackWall.Web.WithAlpha(120), 1.3f);
        float d = mirror ? -1 : 1;
        for (int i = 0; i <= 4; i++)
        {
            // Five spokes 22.5 degrees apart make a quarter fan, from level to straight down since
            // y grows downward. For a right-hand corner d is -1, which turns only the sideways
            // part round.
            float a = i * MathF.PI / 8;
            c.DrawLine(corner.X, corner.Y, corner.X + d * MathF.Cos(a) * size, corner.Y + MathF.Sin(a) * size, web);
        }
        // Rings lie at 0.3, 0.6 and 0.9 of the size, for 60 at 18, 36 and 54, so the spokes stick
        // out past the last one. The size must be above zero, or r would never grow and the loop
        // would not end.
        for (float r = size * 0.3f; r <= size; r += size * 0.3f)
        {
            using var arc = Draw.Path(b =>
            {
                for (int i = 0; i <= 4; i++)
                {
                    float a = i * MathF.PI / 8;
                    var p = new SKPoint(corner.X + d * MathF.Cos(a) * r, corner.Y + MathF.Sin(a) * r);
                    if (i == 0)
                    {
                        b.MoveTo(p);
                    }
                    else
                    {
                        b.LineTo(p);
                    }
                }
            });
            c.DrawPath(arc, web);
        }
    }

    /// <summary>A wooden chest with iron bands and a brass hasp pegged shut; open, the lid stands up behind it and the inside shows straw.</summary>
    private static void DrawChest(SKCanvas c, SKRect body, bool open)
    {
        var wood = Style.BackWall.Wood;
        // The unit for the ironwork and hasp, so they grow with the chest: 15 for the closed one,
        // 250 wide, and 31.2 for the open one, 520 wide.
        float band = body.Width * 0.06f;
        if (open)
        {
            // The raised lid is painted before the body and reaches 6 below its top, so the body
            // hides the lower edge and the two look joined. For a body from 300 to 560 the lid
            // rises to 300 - 234 = 66.
            var lid = new SKRect(body.Left + body.Width * 0.02f, body.Top - body.Height * 0.9f, body.Right - body.Width * 0.02f, body.Top + 6);
            StudyArt.Board(c, lid, Style.Darken(wood, 0.15f), 8, shadow: true, vertical: true);
            using var inside = Style.Fill(Style.Darken(wood, 0.5f));
            var lining = lid;
            // Negative amounts shrink the rectangle. SKRect is a value type, so lining is a copy
            // and lid keeps its size for the bands below.
            lining.Inflate(-band, -band * 0.8f);
            c.DrawRoundRect(lining, 4, 4, inside);
            using var bandLine = Style.Line(Style.Iron, band * 0.6f);
            c.DrawLine(lid.Left + band * 1.6f, lid.Top + 4, lid.Left + band * 1.6f, lid.Bottom - 4, bandLine);
            c.DrawLine(lid.Right - band * 1.6f, lid.Top + 4, lid.Right - band * 1.6f, lid.Bottom - 4, bandLine);
        }
        StudyArt.Board(c, body, wood, 6, shadow: true);
        if (open)
        {
            // The open top: the dark inside with straw.
            var mouth = new SKRect(body.Left + band * 0.8f, body.Top + band * 0.5f, body.Right - band * 0.8f, body.Top + body.Height * 0.42f);
            using (var dark = Style.Fill(Style.BackWall.Dark))
            {
                c.DrawRoundRect(mouth, 4, 4, dark);
            }
            using var straw = Style.Line(Style.BackWall.Straw, 3);
            var rnd = new Noise(11);
            for (int i = 0; i < 60; i++)
            {
                // Straws start between 40 and 95 percent of the way down the mouth, leaving its
                // upper part dark. The angle stays within half a turn, where the sine is not
                // negative, so a straw lies level or points up, by 8 at most.
                float x = mouth.Left + (float)rnd.NextDouble() * mouth.Width, y = mouth.Top + mouth.Height * (0.4f + (float)rnd.NextDouble() * 0.55f);
                float a = (float)(rnd.NextDouble() * Math.PI);
                c.DrawLine(x, y, x + MathF.Cos(a) * 22, y - MathF.Sin(a) * 8, straw);
            }
            using var e = Style.Line(Style.Ink, 2.5f);
            c.DrawRoundRect(mouth, 4, 4, e);
        }
        else
        {
            // The closed lid overhangs the body: 4 at either side and 12 percent of the height
            // above it. At a height of 180 that is 21.6 above the Chest spot, and the lid comes
            // down 54 over the front.
            var lid = new SKRect(body.Left - 4, body.Top - body.Height * 0.12f, body.Right + 4, body.Top + body.Height * 0.3f);
            StudyArt.Board(c, lid, Style.Darken(wood, 0.08f), 10, shadow: false);
        }
        foreach (float x in new[] { body.Left + band * 1.6f, body.Right - band * 1.6f })
        {
            // Painted after the lid or the mouth. On the closed chest the bands start higher by
            // the same 12 percent, so they run over the lid; on the open one they stop at the rim.
            var b = new SKRect(x - band / 2, body.Top - (open ? 0 : body.Height * 0.12f), x + band / 2, body.Bottom);
            Style.Block(c, b, Style.Iron, 2, shadow: false);
        }
        // The hasp bridges an edge in both states: closed, from 0.16 to 0.44 across the lid's
        // lower edge at 0.3; open, from 0.38 to 0.62 across the mouth's at 0.42. Those shares have
        // to change together.
        var hasp = new SKRect(body.MidX - band * 0.9f, body.Top + body.Height * (open ? 0.38f : 0.16f), body.MidX + band * 0.9f, body.Top + body.Height * (open ? 0.62f : 0.44f));
        Style.Block(c, hasp, Style.Brass, 4, shadow: false);
        // No keyhole: the hasp drops over an iron staple and a wooden peg holds it, so no key is wanted.
        var staple = new SKRect(hasp.MidX - band * 0.32f, hasp.MidY - band * 0.3f, hasp.MidX + band * 0.32f, hasp.MidY + band * 0.3f);
        using (var iron = Style.Line(Style.Iron, MathF.Max(2, band * 0.14f)))
        {
            c.DrawRoundRect(staple, band * 0.12f, band * 0.12f, iron);
        }
        // Measured from the hasp's middle, like the staple, so both follow it. It is painted after
        // the staple to pass in front, and at 1.5 bands wide it stays within the hasp's 1.8.
        var peg = new SKRect(hasp.MidX - band * 0.75f, hasp.MidY - band * 0.09f, hasp.MidX + band * 0.75f, hasp.MidY + band * 0.09f);
        Style.Block(c, peg, Style.WoodDark, band * 0.08f, shadow: false);
    }

    /// <summary>The ladder's top rails sticking up over the loft's edge.</summary>
    public static Picture LadderTopPic(string name, float w, float h) => Style.Pic(name, w, h, (c, pw, ph) =>
    {
        float rail = pw * 0.12f;
        foreach (float x in new[] { pw * 0.1f, pw * 0.9f - rail })
        {
            // Runs 8 below the picture, so no lower end shows and the rail seems to go on down
            // past the loft's edge.
            var r = new SKRect(x, ph * 0.05f, x + rail, ph + 8);
            StudyArt.Board(c, r, Style.Wood, 6, shadow: true, vertical: true);
        }
        // Here the rung comes after the rails, so its ends lie on top of them. Its thickness is a
        // fixed 18 and does not follow the picture's height.
        var rung = new SKRect(pw * 0.1f + rail - 2, ph * 0.6f, pw * 0.9f - rail + 2, ph * 0.6f + 18);
        Style.Block(c, rung, Style.WoodLight, 4, shadow: false);
        using var rope = Style.Line(Style.BackWall.Rope, 5);
        c.DrawLine(pw * 0.1f, ph * 0.3f, pw * 0.1f + rail, ph * 0.36f, rope);
        c.DrawLine(pw * 0.9f - rail, ph * 0.3f, pw * 0.9f, ph * 0.36f, rope);
    });

    // ---- UE2 ----

    public static Picture Ue2() => StudyArt.CellPic("UE2", c =>
    {
        using (var back = Style.Fill(Style.BackWall.DarkBrown))
        {
            c.DrawRect(0, 0, StudyArt.CellW, StudyArt.CellH, back);
        }
        using (var plank = Style.Line(Style.BackWall.Plank2, 2.5f))
        {
            // The wall ends at 330, which the floor and seams below repeat as a plain number; all
            // of them have to change together.
            for (float y = 20; y < 330; y += 46)
            {
                c.DrawLine(0, y, StudyArt.CellW, y - 8, plank);
            }
        }
        using (var floor = Style.Fill(Style.Floor))
        {
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 330), new SKPoint(0, StudyArt.CellH),
                [Style.Darken(Style.Floor, 0.3f), Style.Floor], SKShaderTileMode.Clamp);
            c.DrawRect(0, 330, StudyArt.CellW, StudyArt.CellH - 330, floor);
        }
        using (var seam = Style.Line(Style.FloorDark, 2))
        {
            for (int i = -6; i <= 6; i++)
            {
                // Wider apart than in Ue, 60 at the back and 130 at the front, which brings the
                // floor nearer to the eye.
                c.DrawLine(350 + i * 60, 330, 350 + i * 130, StudyArt.CellH, seam);
            }
        }
        // The body starts 30 above the floor line, so it stands against the wall. LoftChestOpen
        // repeats its sides and bottom and begins at 70, close to the lid's top at 66, so it has
        // to be kept in step with this rectangle.
        DrawChest(c, new SKRect(90, 300, 610, 560), open: true);
        StudyArt.Vignette(c, 130);
    });
}
