/*
 * Paints two staircases, a shelf with its contents, and the stages of a potted plant, back to
 * front, so later statements cover earlier ones. TwoTierShelf builds its frame and then calls
 * Crystals, SwitchBox and Pot with rectangles from ShelfParts. Pot draws bare soil in the area
 * given by SoilRect; LooseSoil, CoveredSoil, Seed and GrownPlant are separate layers that a caller
 * adds after it. GrownPlant builds its foliage from Leaf. No progress is stored here: the caller
 * chooses which layers to paint.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The stairs, the two-tier shelf, and the pot with its plant.
public static partial class TowerLowerArt
{
    // ---- the stairs ----

    /// <summary>A stone stair rising to the left along the wall, up to the open tower door.</summary>
    public static void StairsUpLeft(SKCanvas c, SKRect r)
    {
        const int steps = 9;
        // The door takes the top 110 and the steps share the rest, so the rectangle must be higher
        // than 110 and wider than 40. At 400 by 470 both rise and run are 40, and the top tread
        // lies at r.Top + 110, exactly on the door's sill.
        float rise = (r.Height - 110) / steps;
        float run = (r.Width - 40) / steps;
        var door = new SKRect(r.Left + 8, r.Top, r.Left + 78, r.Top + 110);
        // The doorway at the top: the study's warm light.
        using (var doorPath = ArchPath(door))
        {
            using var warm = new SKPaint { IsAntialias = true };
            warm.Shader = SKShader.CreateLinearGradient(new SKPoint(door.Left, door.Top), new SKPoint(door.Right, door.Bottom),
                [Style.Lighten(Style.Glow, 0.3f), Style.Wallpaper], SKShaderTileMode.Clamp);
            c.DrawPath(doorPath, warm);
            using var edge = Style.Line(Style.Ink);
            c.DrawPath(doorPath, edge);
        }
        // The opened door leaf, swung against the wall.
        var leaf = new SKRect(door.Right + 2, door.Top + 14, door.Right + 26, door.Bottom);
        Style.Block(c, leaf, Style.WoodDark, 4);
        // Painted before the steps, which then cover the part of the glow that falls behind them.
        LightPool(c, door.MidX, door.Bottom, 80, Style.Glow, 90);
        // Goes from the top step down. Each step is a slab reaching back to the left edge and down
        // to the floor, and lower ones are wider, so each covers the body of the one above and
        // leaves only its top and front edge in view. The reverse order would bury the lower
        // treads.
        for (int i = steps - 1; i >= 0; i--)
        {
            float top = r.Bottom - (i + 1) * rise;
            float right = r.Right - i * run;
            var tread = new SKRect(r.Left, top, right, top + 12);
            // Starts 2 above the underside of the tread, so no gap can show between the two.
            var riser = new SKRect(r.Left, top + 10, right, r.Bottom);
            using (var rp = Style.Shaded(Style.StoneDark, riser, 0.1f))
            {
                c.DrawRect(riser, rp);
            }
            using (var tp = Style.Fill(Style.StoneLight))
            {
                c.DrawRect(tread, tp);
            }
            using var l = Style.Line(Style.Ink, 2);
            c.DrawLine(r.Left, top, right, top, l);
            // The upright edge is one rise long and so ends at the level of the next tread down.
            c.DrawLine(right, top, right, top + rise, l);
            c.DrawLine(r.Left, top + 12, right, top + 12, l);
        }
        using var rail = Style.Line(Style.Iron, 5);
        // Its two end points are repeated in the post formulas below, so a change here must be
        // made there too.
        c.DrawLine(r.Right - 8, r.Bottom - 80, door.Right + 18, door.Bottom - 30, rail);
        for (int i = 0; i < steps; i += 2)
        {
            // Walks from the rail's lower end towards its upper end: r.Right - 26 - door.Right is
            // the rail's full horizontal span, and the next line does the same for the height.
            // Posts stand at 0, 2, 4, 6 and 8 ninths of the way, each starting on the rail and
            // hanging down 44.
            float x = r.Right - 8 - (r.Right - 26 - door.Right) * i / steps;
            float y = r.Bottom - 80 - (r.Bottom - 50 - door.Bottom) * i / steps;
            c.DrawLine(x, y, x, y + 44, rail);
        }
    }

    /// <summary>A spiral stair winding up through the ceiling around a stone newel.</summary>
    public static void SpiralStairs(SKCanvas c, SKRect r)
    {
        using var opening = ArchPath(r, 0.2f);
        // The surround is laid before the clip is set, and shares the 0.2 argument with the
        // opening so that both follow the same arch.
        ArchStones(c, r, 14, Style.StoneLight, 0.2f);
        c.Save();
        // Keeps the well, steps and newel inside the arch until Restore.
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        // The round stair well: curved walls, darker towards the top where the stair leaves us.
        using (var well = new SKPaint { IsAntialias = true })
        {
            // Both points share the same y, so the shade changes only from left to right, with the
            // brightest part at 45% of the width.
            well.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                [Style.Darken(Style.Stone, 0.55f), Style.Darken(Style.Stone, 0.2f), Style.Darken(Style.Stone, 0.6f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(r, well);
        }
        using (var top = new SKPaint { IsAntialias = true })
        {
            // Fades from dark to transparent over the top 40%. It darkens only the wall, as the
            // steps are painted later.
            top.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Top + r.Height * 0.4f), [Style.TowerLower.Dark, Style.TowerLower.Dark.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawRect(r, top);
        }
        // The outer radius leaves 4 free on each side, and the inner one is also half the newel's
        // width, so treads meet its sides. Tilt squashes the circle into an ellipse: an outer
        // radius of 100 reaches only 40 up or down.
        float cx = r.MidX, outer = r.Width / 2 - 4, inner = 12, tilt = 0.4f;
        const int steps = 13;
        // Keeps 20 free above, which puts the centre of the highest tread at r.Top + 20.
        float rise = (r.Height - 20) / steps;
        // A wedge is 36 degrees, so ten steps make a full turn and thirteen overlap the first
        // three from above.
        const float wedge = MathF.PI / 5;
        // Angle 0 points at the viewer, since a positive cosine moves the point down the canvas;
        // -90 degrees is left and 90 is right.
        SKPoint P(float rho, float a, float y) => new(cx + rho * MathF.Sin(a), y + tilt * rho * MathF.Cos(a));

        void Step(int i)
        {
            // Step 0 spans -90 to -54 degrees, starting at the left and turning towards the
            // viewer; each further step adds 36 degrees and one rise.
            float a0 = -MathF.PI / 2 + i * wedge, a1 = a0 + wedge;
            float y = r.Bottom - (i + 1) * rise;
            // Judged by the middle of the wedge, as in the two loops below, so the light colour
            // goes to the same steps that are drawn in front of the newel. Keep the three tests
            // alike.
            bool near = MathF.Cos(a0 + wedge / 2) > 0;
            var col = near ? Style.StoneLight : Style.Darken(Style.Stone, 0.25f);
            using var tread = Draw.Path(b =>
            {
                b.MoveTo(P(inner, a0, y));
                b.LineTo(P(outer, a0, y));
                b.LineTo(P(outer, a1, y));
                b.LineTo(P(inner, a1, y));
                b.Close();
            });
            using var riser = Draw.Path(b =>
            {
                // The outer side drops one rise, down to the tread level of the step below. Its
                // edge is a straight chord, not an arc.
                b.MoveTo(P(outer, a0, y));
                b.LineTo(P(outer, a1, y));
                b.LineTo(P(outer, a1, y + rise));
                b.LineTo(P(outer, a0, y + rise));
                b.Close();
            });
            // The step's front face, where it rises from the step below.
            using var front = Draw.Path(b =>
            {
                b.MoveTo(P(inner, a0, y));
                b.LineTo(P(outer, a0, y));
                b.LineTo(P(outer, a0, y + rise));
                b.LineTo(P(inner, a0, y + rise));
                b.Close();
            });
            using var rf = Style.Fill(Style.Darken(col, 0.3f));
            using var ff = Style.Fill(Style.Darken(col, 0.15f));
            // The tread goes over both upright faces, and the outlines wait until all three fills
            // are down so that none is half covered.
            c.DrawPath(front, ff);
            c.DrawPath(riser, rf);
            using var tf = Style.Fill(col);
            c.DrawPath(tread, tf);
            using var e = Style.Line(Style.Ink, 2);
            c.DrawPath(front, e);
            c.DrawPath(tread, e);
            c.DrawPath(riser, e);
        }

        // First pass: the far half, steps 5 to 9, from the highest down. The newel then covers
        // their inner ends, and the second pass puts steps 0 to 4 and 10 to 12 in front of it. The
        // tests <= 0 and > 0 exclude each other, so each step is painted exactly once.
        for (int i = steps - 1; i >= 0; i--)
        {
            if (MathF.Cos(-MathF.PI / 2 + (i + 0.5f) * wedge) <= 0)
            {
                Step(i);
            }
        }
        Style.Block(c, new SKRect(cx - inner, r.Top, cx + inner, r.Bottom), Style.Stone, 6, shadow: false);
        for (int i = steps - 1; i >= 0; i--)
        {
            if (MathF.Cos(-MathF.PI / 2 + (i + 0.5f) * wedge) > 0)
            {
                Step(i);
            }
        }
        // The clip has to go before the outline is stroked, or the outer half of the line would be
        // cut away.
        c.Restore();
        using var edge = Style.Line(Style.Ink);
        c.DrawPath(opening, edge);
    }

    // ---- the two-tier shelf ----

    public static class ShelfParts
    {
        /// <summary>
        /// The bottom at 0.45 equals UpperBoard, so the crystals stand on the board; SwitchBox does
        /// the same, and Pot ends at 0.87 to stand on LowerBoard. Change a board and its items
        /// together.
        /// </summary>
        public static SKRect Crystals(SKRect r) => Frac(r, 0.08f, 0.08f, 0.46f, 0.45f);
        public static SKRect SwitchBox(SKRect r) => Frac(r, 0.55f, 0.13f, 0.92f, 0.45f);
        public static SKRect Pot(SKRect r) => Frac(r, 0.36f, 0.62f, 0.64f, 0.87f);
        /// <summary>
        /// Overlaps the pot's rectangle by 0.06 of the shelf height so a plant appears to grow out
        /// of it. TwoTierShelf does not paint the plant.
        /// </summary>
        public static SKRect Plant(SKRect r) => Frac(r, 0.26f, 0.47f, 0.74f, 0.68f);
        /// <summary>
        /// Gives the y of the board's upper surface; the board's thickness extends below it.
        /// </summary>
        public static float UpperBoard(SKRect r) => r.Top + r.Height * 0.45f;
        public static float LowerBoard(SKRect r) => r.Top + r.Height * 0.87f;
    }

    /// <summary>
    /// Paints the frame and the standing contents only. Worked soil, seed and plant have to be
    /// painted after this call, or the pot and the back panel would cover them.
    /// </summary>
    public static void TwoTierShelf(SKCanvas c, SKRect r)
    {
        float post = r.Width * 0.05f, board = MathF.Max(6, r.Height * 0.035f);
        Style.Shadow(c, r, 12, 8, 70);
        // The back of the shelf, in shadow.
        using (var back = Style.Fill(Style.Darken(Style.WoodDark, 0.3f)))
        {
            // Stops at the lower board, so the space between the legs stays open to whatever is
            // behind.
            c.DrawRect(new SKRect(r.Left + post, r.Top + board, r.Right - post, ShelfParts.LowerBoard(r)), back);
        }
        Style.Block(c, new SKRect(r.Left, r.Top, r.Left + post, r.Bottom), Style.Wood, 3, shadow: false);
        Style.Block(c, new SKRect(r.Right - post, r.Top, r.Right, r.Bottom), Style.Wood, 3, shadow: false);
        // Boards follow the posts so that they cross in front of them; the top one sticks out 4 on
        // each side.
        Style.Block(c, new SKRect(r.Left - 4, r.Top, r.Right + 4, r.Top + board), Style.WoodLight, 3, shadow: false);
        Style.Block(c, new SKRect(r.Left, ShelfParts.UpperBoard(r), r.Right, ShelfParts.UpperBoard(r) + board), Style.WoodLight, 3, shadow: false);
        Style.Block(c, new SKRect(r.Left, ShelfParts.LowerBoard(r), r.Right, ShelfParts.LowerBoard(r) + board), Style.WoodLight, 3, shadow: false);
        // The contents come last, so the crystals' glow also falls on the finished boards and
        // posts.
        Crystals(c, ShelfParts.Crystals(r));
        SwitchBox(c, ShelfParts.SwitchBox(r));
        Pot(c, ShelfParts.Pot(r));
    }

    /// <summary>A cluster of glowing crystals on a rock.</summary>
    public static void Crystals(SKCanvas c, SKRect r, bool bright = false)
    {
        LightPool(c, r.MidX, r.MidY, r.Width * (bright ? 1.1f : 0.8f), Style.TowerLower.Crystal, (byte)(bright ? 170 : 120));
        var rock = new SKRect(r.Left + r.Width * 0.1f, r.Bottom - r.Height * 0.22f, r.Right - r.Width * 0.1f, r.Bottom);
        Style.Ball(c, rock.MidX, rock.MidY, rock.Width / 2, rock.Height / 2, Style.StoneDark);
        (float X, float Len, float Tilt, float Wid)[] spikes =
            [(0.30f, 0.55f, -0.45f, 0.14f), (0.72f, 0.6f, 0.4f, 0.14f), (0.42f, 0.95f, -0.12f, 0.18f), (0.6f, 0.8f, 0.18f, 0.16f), (0.5f, 0.45f, 0.02f, 0.12f)];
        // Array order is depth order: the two leaning outer spikes come first and the short middle
        // one last, in front.
        foreach (var (fx, len, tilt, wid) in spikes)
        {
            // The foot lies 35% down into the rock, painted over it, so the spike seems to grow
            // from the stone.
            float bx = r.Left + r.Width * fx, by = rock.Top + rock.Height * 0.35f;
            float l = r.Height * 0.78f * len, hw = r.Width * wid / 2;
            // Tilt is in radians from upright, positive to the right. In a rectangle 100 high, the
            // spike with Len 0.95 is 74.1 long, and its tilt of -0.12 moves the tip about 8.9 to
            // the left.
            float tx = bx + MathF.Sin(tilt) * l, ty = by - MathF.Cos(tilt) * l;
            // This offset is at right angles to the spike's axis and half its width long, so a
            // leaning spike keeps its thickness.
            float nx = MathF.Cos(tilt) * hw, ny = MathF.Sin(tilt) * hw;
            using var body = Draw.Path(b =>
            {
                b.MoveTo(bx - nx, by - ny);
                // The sides run parallel for 82% of the length and then close to a point. The
                // facet line below stops at the same 82%, so change both together.
                b.LineTo(bx - nx + (tx - bx) * 0.82f, by - ny + (ty - by) * 0.82f);
                b.LineTo(tx, ty);
                b.LineTo(bx + nx + (tx - bx) * 0.82f, by + ny + (ty - by) * 0.82f);
                b.LineTo(bx + nx, by + ny);
                b.Close();
            });
            using var fill = new SKPaint { IsAntialias = true };
            // Runs level across the foot only. Where a leaning spike passes beyond that span,
            // Clamp continues the end colour.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(bx - nx, by), new SKPoint(bx + nx, by),
                [Style.Lighten(Style.TowerLower.Crystal, 0.6f), Style.TowerLower.Crystal, Style.Darken(Style.TowerLower.Crystal, 0.25f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, fill);
            using var facet = Style.Line(Style.Lighten(Style.TowerLower.Crystal, 0.75f), 1.5f);
            c.DrawLine(bx, by, bx + (tx - bx) * 0.82f, by + (ty - by) * 0.82f, facet);
            using var edge = Style.Line(Style.Darken(Style.TowerLower.Crystal, 0.55f), 2.5f);
            c.DrawPath(body, edge);
        }
    }

    /// <summary>A riveted iron switch box with four coloured buttons and its cable running up.</summary>
    public static void SwitchBox(SKCanvas c, SKRect r, bool buttons = true)
    {
        using (var cable = Style.Line(Style.Darken(Style.Iron, 0.2f), MathF.Max(3, r.Width * 0.05f)))
        {
            // Leaves the rectangle by half its height. On the shelf the box starts at 0.13 and is
            // 0.32 high, so the cable ends at -0.03, just above the shelf, and passes in front of
            // the top board.
            c.DrawLine(r.Right - r.Width * 0.2f, r.Top, r.Right - r.Width * 0.2f, r.Top - r.Height * 0.5f, cable);
        }
        var box = new SKRect(r.Left, r.Top + r.Height * 0.08f, r.Right, r.Bottom);
        Style.Block(c, box, Style.TowerLower.BoxMetal, MathF.Max(4, r.Width * 0.04f));
        var face = Inset(box, r.Width * 0.08f);
        using (var inner = Style.Line(Style.Darken(Style.TowerLower.BoxMetal, 0.35f), 2))
        {
            c.DrawRoundRect(face, 4, 4, inner);
        }
        using (var rivet = Style.Fill(Style.Lighten(Style.Iron, 0.5f)))
        {
            float rr = MathF.Max(1.5f, r.Width * 0.018f);
            // The rivets sit 4% of the width in from each side, midway in the 8% margin between
            // box edge and inner face. The width is used vertically as well, to keep the corners
            // even.
            c.DrawCircle(box.Left + r.Width * 0.04f, box.Top + r.Width * 0.04f, rr, rivet);
            c.DrawCircle(box.Right - r.Width * 0.04f, box.Top + r.Width * 0.04f, rr, rivet);
            c.DrawCircle(box.Left + r.Width * 0.04f, box.Bottom - r.Width * 0.04f, rr, rivet);
            c.DrawCircle(box.Right - r.Width * 0.04f, box.Bottom - r.Width * 0.04f, rr, rivet);
        }
        // A lightning mark over the buttons.
        float bx = face.MidX, by = face.Top + face.Height * 0.22f, s = face.Height * 0.16f;
        using (var bolt = Draw.Path(b =>
        {
            // The bolt is the same when turned half round (bx, by): each corner has a partner with
            // both offsets negated, so edit them in pairs.
            b.MoveTo(bx + s * 0.2f, by - s);
            b.LineTo(bx - s * 0.5f, by + s * 0.15f);
            b.LineTo(bx, by + s * 0.15f);
            b.LineTo(bx - s * 0.2f, by + s);
            b.LineTo(bx + s * 0.5f, by - s * 0.15f);
            b.LineTo(bx, by - s * 0.15f);
            b.Close();
        }))
        {
            using var bf = Style.Fill(Style.Yellow);
            c.DrawPath(bolt, bf);
            using var be = Style.Line(Style.Ink, 1.5f);
            c.DrawPath(bolt, be);
        }
        // With buttons off the face stays blank below the lightning mark, leaving a caller free to
        // paint its own there.
        if (buttons)
        {
            float y = face.Top + face.Height * 0.66f, br = face.Width * 0.09f;
            for (int i = 0; i < 4; i++)
            {
                // Centres fall at 0.16, 0.387, 0.614 and 0.841 of the face, practically symmetric.
                // The buttons are 0.18 wide, which leaves gaps of 0.047. SwitchColours must hold
                // at least four entries, in left to right order.
                float x = face.Left + face.Width * (0.16f + 0.227f * i);
                Style.Ball(c, x, y, br, br, SwitchColours[i], shadow: false);
            }
        }
    }

    // ---- the pot and the plant ----

    public static SKRect SoilRect(SKRect pot) => new(pot.Left + pot.Width * 0.1f, pot.Top + pot.Height * 0.02f, pot.Right - pot.Width * 0.1f, pot.Top + pot.Height * 0.2f);

    /// <summary>
    /// Stacks shadow, tapering body, rim and soil. The soil comes last because its oval lies within
    /// the height of the rim and would vanish under it.
    /// </summary>
    public static void Pot(SKCanvas c, SKRect r)
    {
        var rim = new SKRect(r.Left, r.Top + r.Height * 0.04f, r.Right, r.Top + r.Height * 0.22f);
        using var body = Draw.Path(b =>
        {
            // The body begins 2 above the rim's lower edge, and the rim painted later hides the
            // joint. The width narrows from 88% at the top to 60% at the foot.
            b.MoveTo(r.Left + r.Width * 0.06f, rim.Bottom - 2);
            b.LineTo(r.Right - r.Width * 0.06f, rim.Bottom - 2);
            b.LineTo(r.Right - r.Width * 0.2f, r.Bottom);
            b.LineTo(r.Left + r.Width * 0.2f, r.Bottom);
            b.Close();
        });
        Style.Shadow(c, new SKRect(r.Left + r.Width * 0.15f, rim.Bottom, r.Right - r.Width * 0.15f, r.Bottom), 10, 6, 70);
        using (var fill = Style.Shaded(Style.TowerLower.Terracotta, r, 0.2f))
        {
            c.DrawPath(body, fill);
        }
        using (var edge = Style.Line(Style.Ink))
        {
            c.DrawPath(body, edge);
        }
        Style.Block(c, rim, Style.Lighten(Style.TowerLower.Terracotta, 0.1f), MathF.Max(3, r.Height * 0.05f), shadow: false);
        // Pass this same SoilRect to LooseSoil or CoveredSoil, so that their ovals share the
        // centre of the one drawn here.
        var soil = SoilRect(r);
        using var sp = Style.Fill(Style.TowerLower.Soil);
        c.DrawOval(Inset(soil, 2), sp);
        using var se = Style.Line(Style.Darken(Style.TowerLower.Soil, 0.4f), 2);
        c.DrawOval(Inset(soil, 2), se);
    }

    /// <summary>The soil turned over with the trowel: dark crumbs over the surface.</summary>
    public static void LooseSoil(SKCanvas c, SKRect soil)
    {
        using var dark = Style.Fill(Style.TowerLower.SoilLoose);
        // The inset of 4 against the pot's 2 leaves a thin ring of the original soil and its
        // outline visible.
        c.DrawOval(Inset(soil, 4), dark);
        // Created afresh with the same argument, so no random state carries over between calls.
        // The draws are taken as angle, distance, size; adding one would shift the crumbs that
        // follow.
        var rnd = new Noise(7);
        using var crumb = Style.Fill(Style.Lighten(Style.TowerLower.Soil, 0.15f));
        using var crumbDark = Style.Fill(Style.Darken(Style.TowerLower.SoilLoose, 0.3f));
        for (int i = 0; i < 40; i++)
        {
            // The square root spreads crumbs evenly over the area instead of crowding the centre:
            // a draw of 0.25 gives 0.5, then 0.425 after the factor 0.85, which keeps crumb
            // centres off the rim.
            float a = (float)(rnd.NextDouble() * Math.PI * 2), d = (float)Math.Sqrt(rnd.NextDouble()) * 0.85f;
            float x = soil.MidX + MathF.Cos(a) * soil.Width / 2 * d, y = soil.MidY + MathF.Sin(a) * soil.Height / 2 * d;
            float s = soil.Height * (0.06f + (float)rnd.NextDouble() * 0.08f);
            // Every third crumb is dark, 14 of the 40, and each is 1.3 times as wide as high to
            // suit the flattened view.
            c.DrawOval(new SKRect(x - s * 1.3f, y - s, x + s * 1.3f, y + s), i % 3 == 0 ? crumbDark : crumb);
        }
    }

    /// <summary>The soil pressed back over the seed: a smooth mound.</summary>
    public static void CoveredSoil(SKCanvas c, SKRect soil)
    {
        using var fill = Style.Fill(Style.TowerLower.Soil);
        // The shader takes over from the plain fill colour. Its centre is up and to the left of
        // the middle, so the soil looks rounded and lit from there.
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(soil.MidX - soil.Width * 0.1f, soil.MidY - soil.Height * 0.2f), soil.Width * 0.5f,
            [Style.Lighten(Style.TowerLower.Soil, 0.2f), Style.TowerLower.Soil, Style.Darken(Style.TowerLower.Soil, 0.2f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        c.DrawOval(Inset(soil, 3), fill);
        using var mound = Style.Fill(Style.Lighten(Style.TowerLower.Soil, 0.12f));
        // Placed mostly above the middle, from 42% of the height over it to 18% under it, so the
        // bump seems to rise from the surface.
        c.DrawOval(new SKRect(soil.MidX - soil.Width * 0.16f, soil.MidY - soil.Height * 0.42f, soil.MidX + soil.Width * 0.16f, soil.MidY + soil.Height * 0.18f), mound);
        using var edge = Style.Line(Style.Darken(Style.TowerLower.Soil, 0.4f), 2);
        c.DrawOval(Inset(soil, 3), edge);
    }

    /// <summary>The glowing seed lying in a little pit.</summary>
    public static void Seed(SKCanvas c, SKRect r)
    {
        // The glow fades out inside the rectangle, so a piece cut to it shows no edge.
        LightPool(c, r.MidX, r.MidY, MathF.Min(r.Width, r.Height) * 0.5f, Style.Glow, 190);
        var seed = Frac(r, 0.28f, 0.3f, 0.72f, 0.7f);
        using var pit = Style.Fill(Style.Darken(Style.TowerLower.SoilLoose, 0.4f));
        // The pit fills only the lower half of the seed's rectangle, so the seed looks sunk into
        // it.
        c.DrawOval(new SKRect(seed.Left, seed.MidY, seed.Right, seed.Bottom), pit);
        // With a rectangle height of 100 the seed runs from 30 to 90 and the pit from 50 to 100: a
        // third of the seed stands above the pit.
        Style.Ball(c, seed.MidX, seed.MidY + seed.Height * 0.1f, seed.Width * 0.22f, seed.Height * 0.3f, Style.TowerLower.SeedLightAmber, shadow: false);
    }

    /// <summary>A young plant: a stem with pairs of broad leaves and a bud.</summary>
    public static void GrownPlant(SKCanvas c, SKRect r)
    {
        // Starting 8% below the top leaves room for the bud, which is centred on the stem's tip.
        float cx = r.MidX, bottom = r.Bottom, top = r.Top + r.Height * 0.08f;
        using (var stem = Style.Line(Style.LeafDark, MathF.Max(3, r.Width * 0.03f)))
        {
            using var sp = Draw.Path(b =>
            {
                // The control points pull left below and right above, giving a gentle S that
                // strays less than 2% of the width from the centre line. Leaves can therefore
                // start at cx and still meet the stem.
                b.MoveTo(cx, bottom);
                b.CubicTo(cx - r.Width * 0.06f, bottom - r.Height * 0.35f, cx + r.Width * 0.06f, top + r.Height * 0.3f, cx, top);
            });
            c.DrawPath(sp, stem);
        }
        (float T, float Side, float Size)[] leaves = [(0.82f, -1, 1f), (0.78f, 1, 0.95f), (0.55f, -1, 0.85f), (0.5f, 1, 0.8f), (0.28f, -1, 0.6f), (0.25f, 1, 0.55f)];
        // T counts down from the tip, so the list runs from the large leaves near the foot to the
        // small ones above, and upper leaves overlap lower ones.
        foreach (var (t, side, size) in leaves)
        {
            float y = top + (bottom - top) * t;
            float len = r.Width * 0.42f * size, wid = r.Height * 0.14f * size;
            // The tip is raised by 1.2 times the leaf width. In a 100 by 100 rectangle the largest
            // leaf is 42 long sideways, 14 wide, and rises 16.8.
            Leaf(c, cx, y, cx + side * len, y - wid * 1.2f, wid);
        }
        Style.Ball(c, cx, top, r.Width * 0.05f, r.Width * 0.06f, Style.TowerLower.LightRed, shadow: false);
    }

    /// <summary>
    /// Draws one blade from its joint (x0, y0) to its tip (x1, y1). The two points must differ,
    /// because the length is used as a divisor.
    /// </summary>
    public static void Leaf(SKCanvas c, float x0, float y0, float x1, float y1, float width)
    {
        float mx = (x0 + x1) / 2, my = (y0 + y1) / 2;
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        // A normal to the leaf's axis, scaled to the width. A quadratic curve reaches only half
        // way to its control point, so from (0, 0) to (40, 0) with width 10 the controls are at y
        // = 10 and -10, the edges at 5 and -5, and the blade is 10 across.
        float nx = -dy / len * width, ny = dx / len * width;
        using var leaf = Draw.Path(b =>
        {
            b.MoveTo(x0, y0);
            b.QuadTo(mx + nx, my + ny, x1, y1);
            b.QuadTo(mx - nx, my - ny, x0, y0);
            b.Close();
        });
        using var fill = new SKPaint { IsAntialias = true };
        // Shades across the blade from one control point to the other. The light side turns with
        // the direction: below for a leaf drawn to the right, above for one drawn to the left.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(mx + nx, my + ny), new SKPoint(mx - nx, my - ny),
            [Style.Lighten(Style.Leaf, 0.25f), Style.LeafDark], SKShaderTileMode.Clamp);
        c.DrawPath(leaf, fill);
        using var vein = Style.Line(Style.Lighten(Style.Leaf, 0.45f), 1.5f);
        // The vein stops at 85% of the length, short of the pointed tip where the edges meet.
        c.DrawLine(x0, y0, x0 + dx * 0.85f, y0 + dy * 0.85f, vein);
        using var edge = Style.Line(Style.Darken(Style.LeafDark, 0.3f), 2);
        c.DrawPath(leaf, edge);
    }
}
