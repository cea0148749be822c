/*
 * Draws the ball machine, the long cabinet, the recess and the fence gate into whatever rectangle
 * the caller gives, so one routine can serve several sizes. The nested Parts and BallMachine
 * helpers turn that rectangle into those of its parts by fractions, and the opened variants use
 * the same helpers to land on the same spots. Recess composes a whole niche by placing the gate,
 * slab, lantern and horse machine inside RecessInner. Later strokes cover earlier ones, and many
 * line widths have a lower limit so that small drawings stay readable.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The ball machine, the long cabinet, the recess and the fence gate.
public static partial class TowerLowerArt
{
    // ---- the ball machine ----

    public static class BallMachine
    {
        /// <summary>
        /// The fractions are left, top, right and bottom of the machine's rectangle. For one of 200
        /// by 300 at the origin the cup is 40, 0, 160, 51.
        /// </summary>
        public static SKRect Cup(SKRect r) => Frac(r, 0.2f, 0.0f, 0.8f, 0.17f);
        public static SKRect Ball(SKRect r) => Frac(r, 0.36f, 0.0f, 0.64f, 0.09f);
        public static SKRect Base(SKRect r) => Frac(r, 0.0f, 0.62f, 1f, 1f);
        public static SKRect Panel(SKRect r) => Frac(r, 0.1f, 0.68f, 0.9f, 0.95f);
        /// <summary>
        /// Stays inside Panel and stops at 0.72, well short of the panel's 0.9, which leaves room
        /// for the slid panel in MachineOpened.
        /// </summary>
        public static SKRect Opening(SKRect r) => Frac(r, 0.14f, 0.71f, 0.72f, 0.93f);
    }

    /// <summary>A brass contraption: a funnel cup on a column, a spiral track winding down to a cabinet base.</summary>
    public static void BallMachineDraw(SKCanvas c, SKRect r)
    {
        var cup = BallMachine.Cup(r);
        var bas = BallMachine.Base(r);
        // The column reaches 4 units into both the cup and the base. They are painted later and
        // hide its ends.
        var column = new SKRect(r.MidX - r.Width * 0.07f, cup.Bottom - 4, r.MidX + r.Width * 0.07f, bas.Top + 4);
        Style.Block(c, column, Style.BrassDark, 4);
        // The spiral track around the column.
        using (var track = Style.Line(Style.Brass, MathF.Max(3, r.Width * 0.05f)))
        {
            using var tp = Draw.Path(b =>
            {
                // The offsets of 10 and 6 do not scale: the track's height is 0.45 of the
                // machine's height minus 16, so it needs a machine taller than about 36 to run
                // downward.
                float top = cup.Bottom + 10, bottom = bas.Top - 6, left = r.Left + r.Width * 0.12f, right = r.Right - r.Width * 0.12f;
                int turns = 3;
                float step = (bottom - top) / (turns * 2);
                b.MoveTo(r.MidX, top);
                for (int i = 0; i < turns * 2; i++)
                {
                    // Each of the six half turns starts and ends on the centre line, with its
                    // control point at alternate sides. A quadratic curve goes halfway to its
                    // control point, so the track swings 0.19 of the width to either side, not the
                    // full 0.38.
                    float x = i % 2 == 0 ? right : left;
                    b.QuadTo(x, top + step * (i + 0.5f), r.MidX, top + step * (i + 1));
                }
            });
            // The same path is stroked first with a wider dark pen, so a dark rim shows on both
            // sides of the brass.
            using var shadowPen = Style.Line(Style.Darken(Style.BrassDark, 0.4f), MathF.Max(5, r.Width * 0.07f));
            c.DrawPath(tp, shadowPen);
            c.DrawPath(tp, track);
        }
        // The funnel cup.
        using (var funnel = Draw.Path(b =>
        {
            b.MoveTo(cup.Left, cup.Top + cup.Height * 0.3f);
            b.LineTo(cup.Right, cup.Top + cup.Height * 0.3f);
            // The spout is 0.12 of the cup's width to each side, about 0.072 of the machine's,
            // just enough to cover the column's 0.07.
            b.LineTo(cup.MidX + cup.Width * 0.12f, cup.Bottom);
            b.LineTo(cup.MidX - cup.Width * 0.12f, cup.Bottom);
            b.Close();
        }))
        {
            using var f = Style.Shaded(Style.Brass, cup, 0.25f);
            c.DrawPath(funnel, f);
            using var e = Style.Line(Style.Ink);
            c.DrawPath(funnel, e);
        }
        // The oval is centred on the funnel's straight top edge, at 0.3 of the cup's height, and
        // so turns that edge into a round mouth.
        var mouth = new SKRect(cup.Left, cup.Top + cup.Height * 0.15f, cup.Right, cup.Top + cup.Height * 0.45f);
        using (var m = Style.Fill(Style.Darken(Style.BrassDark, 0.45f)))
        {
            c.DrawOval(mouth, m);
        }
        using (var me = Style.Line(Style.Ink, 2.5f))
        {
            c.DrawOval(mouth, me);
        }
        // The base cabinet with its sliding side panel.
        Style.Block(c, bas, Style.WoodDark, 6);
        using (var trim = Style.Line(Style.Brass, 3))
        {
            c.DrawLine(bas.Left + 4, bas.Top + 6, bas.Right - 4, bas.Top + 6, trim);
        }
        var panel = BallMachine.Panel(r);
        Style.Block(c, panel, Style.Wood, 4, shadow: false);
        using var groove = Style.Line(Style.Darken(Style.Wood, 0.35f), 2);
        c.DrawLine(panel.Left + 6, panel.MidY, panel.Right - 6, panel.MidY, groove);
        Style.Ball(c, panel.Right - panel.Width * 0.14f, panel.MidY, panel.Width * 0.05f, panel.Width * 0.05f, Style.Brass, shadow: false);
    }

    /// <summary>The base's side panel slid aside, showing a dark opening into the wall.</summary>
    public static void MachineOpened(SKCanvas c, SKRect machine)
    {
        // Meant to go over a machine already drawn by BallMachineDraw with the same rectangle: the
        // dark frame fills the whole panel and so covers the shut one with its groove and knob.
        var panel = BallMachine.Panel(machine);
        var opening = BallMachine.Opening(machine);
        using (var frame = Style.Fill(Style.Darken(Style.WoodDark, 0.2f)))
        {
            c.DrawRect(panel, frame);
        }
        using (var dark = new SKPaint { IsAntialias = true })
        {
            dark.Shader = SKShader.CreateRadialGradient(new SKPoint(opening.MidX, opening.MidY), opening.Width * 0.7f,
                [Style.TowerLower.DarkBlue, Style.TowerLower.Dark], SKShaderTileMode.Clamp);
            c.DrawRoundRect(opening, 4, 4, dark);
        }
        using (var edge = Style.Line(Style.Ink))
        {
            c.DrawRoundRect(opening, 4, 4, edge);
        }
        // The panel now reaches past the machine's right side, to about 1.012 of its width. For a
        // width of 200 it spans 146 to 202.4, so the area being painted needs that little extra
        // room.
        var slid = new SKRect(opening.Right + 2, panel.Top, panel.Right + panel.Width * 0.14f, panel.Bottom);
        Style.Block(c, slid, Style.Wood, 4, shadow: true);
        Style.Ball(c, slid.MidX, slid.MidY, slid.Width * 0.12f, slid.Width * 0.12f, Style.Brass, shadow: false);
    }

    // ---- the long cabinet ----

    public static class CabinetParts
    {
        public static SKRect Body(SKRect r) => Frac(r, 0f, 0.22f, 1f, 0.93f);
        public static SKRect Cap(SKRect r) => Frac(r, 0.16f, 0.0f, 0.36f, 0.24f);
        /// <summary>
        /// The negative top puts part of the ball above the cabinet's rectangle, so drawing it
        /// needs space over r.
        /// </summary>
        public static SKRect CapBall(SKRect r) => Frac(r, 0.22f, -0.06f, 0.30f, 0.05f);
        public static SKRect Flap(SKRect r) => Frac(r, 0.05f, 0.3f, 0.5f, 0.86f);
        public static SKRect PlantLock(SKRect r) => Frac(r, 0.55f, 0.3f, 0.95f, 0.86f);
    }

    /// <summary>A long low cabinet: a brass cap on its top, a flap on the left front and the leaf lock on the right.</summary>
    public static void LongCabinet(SKCanvas c, SKRect r)
    {
        var body = CabinetParts.Body(r);
        foreach (float f in new[] { 0.04f, 0.92f })
        {
            // The legs cover 0.04 to 0.08 and 0.92 to 0.96 of the width, which is symmetrical.
            // They start 6 units above the body's bottom and are painted first, so the body hides
            // their tops.
            Style.Block(c, new SKRect(r.Left + r.Width * f, body.Bottom - 6, r.Left + r.Width * (f + 0.04f), r.Bottom), Style.WoodDark, 3);
        }
        Style.Block(c, body, Style.Wood, 8);
        Style.Block(c, new SKRect(body.Left - 6, body.Top - 8, body.Right + 6, body.Top + 8), Style.WoodLight, 5, shadow: false);
        // The cap reaches down to 0.24 of the height while the body starts at 0.22, so it has to
        // follow the body and the top board to stand in front of them.
        Cap(c, CabinetParts.Cap(r));
        var flap = CabinetParts.Flap(r);
        Style.Block(c, flap, Style.Lighten(Style.Wood, 0.06f), 6, shadow: false);
        using (var inner = Style.Line(Style.Darken(Style.Wood, 0.3f), 2))
        {
            c.DrawRoundRect(Inset(flap, flap.Width * 0.07f), 4, 4, inner);
        }
        // A brass ring: the flap's catch, tied to the cap above.
        float ringR = MathF.Max(4, flap.Width * 0.06f);
        using (var ring = Style.Line(Style.Brass, MathF.Max(2.5f, ringR * 0.4f)))
        {
            c.DrawCircle(flap.MidX, flap.Top + flap.Height * 0.2f, ringR, ring);
        }
        PlantLockPanel(c, CabinetParts.PlantLock(r), small: true);
    }

    /// <summary>A brass cap like an upturned bell, with a round mouth a ball fits.</summary>
    public static void Cap(SKCanvas c, SKRect r)
    {
        using var dome = Draw.Path(b =>
        {
            b.MoveTo(r.Left, r.Bottom);
            // The second curve mirrors the first, so the dome is symmetrical, with a flat top at
            // 0.12 of the height that the mouth will cover.
            b.CubicTo(r.Left + r.Width * 0.05f, r.Top + r.Height * 0.4f, r.Left + r.Width * 0.25f, r.Top + r.Height * 0.15f, r.MidX - r.Width * 0.2f, r.Top + r.Height * 0.12f);
            b.LineTo(r.MidX + r.Width * 0.2f, r.Top + r.Height * 0.12f);
            b.CubicTo(r.Right - r.Width * 0.25f, r.Top + r.Height * 0.15f, r.Right - r.Width * 0.05f, r.Top + r.Height * 0.4f, r.Right, r.Bottom);
            b.Close();
        });
        using (var foot = Style.Fill(Style.ShadowBrown.WithAlpha(70)))
        {
            foot.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            // The blurred shadow is painted before the dome and stretches 0.08 of the width
            // further to the right, away from the side the gradient makes bright.
            c.DrawOval(new SKRect(r.Left, r.Bottom - r.Height * 0.12f, r.Right + r.Width * 0.08f, r.Bottom + r.Height * 0.1f), foot);
        }
        using (var f = Style.Fill(Style.Brass))
        {
            // The shader takes the place of the plain brass fill. Both points have y = 0, so the
            // tone runs from left to right, with pure brass at 0.4 of the width.
            f.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                [Style.Lighten(Style.Brass, 0.35f), Style.Brass, Style.BrassDark], [0, 0.4f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(dome, f);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(dome, e);
        }
        var mouth = new SKRect(r.MidX - r.Width * 0.22f, r.Top, r.MidX + r.Width * 0.22f, r.Top + r.Height * 0.24f);
        using var m = Style.Fill(Style.Darken(Style.BrassDark, 0.5f));
        c.DrawOval(mouth, m);
        using var me = Style.Line(Style.Ink, 2.5f);
        c.DrawOval(mouth, me);
        using var band = Style.Line(Style.BrassDark, MathF.Max(2, r.Height * 0.05f));
        c.DrawLine(r.Left + r.Width * 0.08f, r.Bottom - r.Height * 0.22f, r.Right - r.Width * 0.08f, r.Bottom - r.Height * 0.22f, band);
    }

    /// <summary>A carved wooden panel with a vine border; the small version shows its four leaf buttons.</summary>
    public static void PlantLockPanel(SKCanvas c, SKRect r, bool small)
    {
        Style.Block(c, r, Style.Lighten(Style.Wood, 0.04f), small ? 6 : 16, shadow: !small);
        // This margin also sets how far the vines swing, so a wider border gets deeper waves.
        float m = r.Width * (small ? 0.08f : 0.05f);
        var inner = Inset(r, m);
        using (var groove = Style.Line(Style.Darken(Style.Wood, 0.3f), small ? 2 : 3))
        {
            c.DrawRoundRect(inner, 6, 6, groove);
        }
        // Vines winding round the border.
        using var vine = Style.Line(Style.LeafDark, small ? 2 : 4);
        using var vp = Draw.Path(b =>
        {
            b.MoveTo(inner.Left, inner.Bottom);
            int n = 6;
            for (int i = 0; i < n; i++)
            {
                float x0 = inner.Left + inner.Width * i / n, x1 = inner.Left + inner.Width * (i + 1) / n;
                // The control points alternate between 0.8 of the margin inward and 0.4 outward,
                // and the curve goes half as far. On the close-up panel, 640 wide with a margin of
                // 32, the vine swings 12.8 in and 6.4 out, so it stays on the border. The top vine
                // has the signs reversed to mirror this.
                b.QuadTo((x0 + x1) / 2, inner.Bottom - m * (i % 2 == 0 ? 0.8f : -0.4f), x1, inner.Bottom);
            }
        });
        c.DrawPath(vp, vine);
        using var vp2 = Draw.Path(b =>
        {
            b.MoveTo(inner.Left, inner.Top);
            int n = 6;
            for (int i = 0; i < n; i++)
            {
                float x0 = inner.Left + inner.Width * i / n, x1 = inner.Left + inner.Width * (i + 1) / n;
                b.QuadTo((x0 + x1) / 2, inner.Top + m * (i % 2 == 0 ? 0.8f : -0.4f), x1, inner.Top);
            }
        });
        c.DrawPath(vp2, vine);
        float leaf = small ? inner.Width * 0.06f : inner.Width * 0.025f;
        for (int i = 0; i < 6; i++)
        {
            float x = inner.Left + inner.Width * (i + 0.5f) / 6;
            // A pair of leaves grows at the middle of each vine wave, the bottom one leaning up
            // and right, the top one down and left, so both point into the panel.
            Leaf(c, x, inner.Bottom, x + leaf * 1.6f, inner.Bottom - leaf * 1.6f, leaf * 0.6f);
            Leaf(c, x, inner.Top, x - leaf * 1.6f, inner.Top + leaf * 1.6f, leaf * 0.6f);
        }
        if (small)
        {
            float br = inner.Width * 0.09f;
            for (int i = 0; i < 4; i++)
            {
                // The centres are at 0.14, 0.38, 0.62 and 0.86 of the inner width, evenly spaced
                // and symmetrical.
                float x = inner.Left + inner.Width * (0.14f + 0.24f * i);
                Style.Ball(c, x, inner.MidY, br, br, Style.TowerLower.Moss, shadow: false);
                Leaf(c, x - br * 0.5f, inner.MidY + br * 0.4f, x + br * 0.5f, inner.MidY - br * 0.4f, br * 0.3f);
            }
        }
    }

    // ---- the recess ----

    public static SKRect RecessInner(SKRect r) => Inset(r, r.Width * 0.08f);

    public static class RecessParts
    {
        /// <summary>
        /// These fractions apply to the rectangle from RecessInner, not to the whole recess;
        /// passing the outer one would shift and enlarge the parts.
        /// </summary>
        public static SKRect Gate(SKRect inner) => Frac(inner, 0.03f, 0.24f, 0.36f, 0.8f);
        public static SKRect Lamp(SKRect inner) => Frac(inner, 0.68f, 0.09f, 0.88f, 0.34f);
        public static SKRect Slab(SKRect inner) => Frac(inner, 0.62f, 0.4f, 0.95f, 0.66f);
        public static SKRect Horse(SKRect inner) => Frac(inner, 0.38f, 0.73f, 0.66f, 0.97f);
    }

    /// <summary>A deep arched recess in the hall wall, with what stands in it, small.</summary>
    public static void Recess(SKCanvas c, SKRect r) => Recess(c, r, gateOpen: false, slabOpen: false);

    /// <summary>The recess with its fence gate and stone slab shut or opened.</summary>
    public static void Recess(SKCanvas c, SKRect r, bool gateOpen, bool slabOpen)
    {
        var inner = RecessInner(r);
        // The 0.3 is the same arch value RecessBack gives to ArchPath, so the stones and the back
        // follow one curve.
        ArchStones(c, inner, r.Width * 0.08f, Style.StoneLight, 0.3f);
        RecessBack(c, inner);
        var gate = RecessParts.Gate(inner);
        if (gateOpen)
        {
            // The gate keeps its dial board when open, unlike the close-up in SakupassOpen. Both
            // branches use the same rectangle.
            FenceGateOpen(c, gate, withBoard: true);
        }
        else
        {
            FenceGate(c, gate, withBoard: true);
        }
        if (slabOpen)
        {
            StoneSlabSlid(c, RecessParts.Slab(inner), inner);
        }
        else
        {
            StoneSlab(c, RecessParts.Slab(inner), small: true);
        }
        Lantern(c, RecessParts.Lamp(inner), 0);
        HorseMachineDraw(c, RecessParts.Horse(inner));
    }

    /// <summary>The back of the recess: darker, smaller stones.</summary>
    public static void RecessBack(SKCanvas c, SKRect inner)
    {
        using var path = ArchPath(inner, 0.3f);
        c.Save();
        // The clip holds the rows of stones, the shading and the ledge within the arch, as they
        // are painted as plain rectangles and straight lines.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        var back = Style.Darken(Style.Stone, 0.2f);
        using (var p = Style.Shaded(back, inner, 0.12f))
        {
            c.DrawRect(inner, p);
        }
        // The height is split into 13 rows, but no row is lower than 10 units, so a small recess
        // gets fewer rows. The limit also keeps the step above zero, without which the loops below
        // could not end.
        float course = MathF.Max(10, inner.Height / 13);
        using (var l = Style.Line(Style.Darken(back, 0.3f), MathF.Max(1, course / 18)))
        {
            int row = 0;
            for (float y = inner.Top; y < inner.Bottom; y += course, row++)
            {
                c.DrawLine(inner.Left, y, inner.Right, y, l);
                // Odd rows start one row height further in. Stones are two row heights long, so
                // their upright joints fall midway between those of the neighbouring rows.
                for (float x = inner.Left + (row % 2) * course; x < inner.Right; x += course * 2)
                {
                    c.DrawLine(x, y, x, y + course, l);
                }
            }
        }
        // Shadow inside the top of the vault and a lit floor ledge.
        using (var vault = new SKPaint { IsAntialias = true })
        {
            vault.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Top + inner.Height * 0.35f),
                [Style.TowerLower.Black.WithAlpha(140), SKColors.Transparent], SKShaderTileMode.Clamp);
            c.DrawRect(inner, vault);
        }
        var ledge = new SKRect(inner.Left, inner.Bottom - inner.Height * 0.06f, inner.Right, inner.Bottom);
        using (var lp = Style.Fill(Style.StoneLight))
        {
            c.DrawRect(ledge, lp);
        }
        // The clip is lifted before the outline is stroked; otherwise the outer half of the line
        // would be cut away.
        c.Restore();
        using var edge = Style.Line(Style.Ink);
        c.DrawPath(path, edge);
    }

    // ---- the fence gate ----

    /// <summary>An iron fence gate: six posts with spear tips, rails, a hinge, and (small) its wooden dial board.</summary>
    public static void FenceGate(SKCanvas c, SKRect r, bool withBoard, bool plaque = false)
    {
        // The measurements below are written for a gate 660 wide, as in the close-up, and scaled
        // from there. A gate 132 wide gives s = 0.2 and posts 4.4 wide; below 90 the posts stay at
        // 3.
        float s = r.Width / 660f;
        float postW = MathF.Max(3, 22 * s);
        // The posts start a tenth of the height down, which leaves room for the spear tips to
        // reach r.Top.
        float top = r.Top + r.Height * 0.1f, bottom = r.Bottom - r.Height * 0.03f;
        Style.Shadow(c, new SKRect(r.Left, top, r.Right, bottom), 8, 6 * s + 2, 60);
        foreach (float f in new[] { 0.14f, 0.9f })
        {
            float y = r.Top + r.Height * f;
            // The added 1.5 on each side does not scale, so a rail is at least 3 units thick
            // however small the gate is.
            Style.Block(c, new SKRect(r.Left, y - 10 * s - 1.5f, r.Right, y + 10 * s + 1.5f), Style.Iron, 4 * s + 1, shadow: false);
        }
        for (int i = 0; i < 6; i++)
        {
            // The width is cut into six equal bays with a post in the middle of each. The close-up
            // gate has them at x = 75, 185 and so on to 625.
            float x = r.Left + (i + 0.5f) * r.Width / 6;
            Style.Block(c, new SKRect(x - postW / 2, top, x + postW / 2, bottom), Style.Lighten(Style.Iron, 0.08f), 4 * s + 1, shadow: false);
            using var tip = Draw.Path(b =>
            {
                // The tip's foot is wider than the post, 0.9 of the post width to each side, and
                // starts a little below the post's top, so it covers that end.
                b.MoveTo(x - postW * 0.9f, top + 4 * s);
                b.LineTo(x, r.Top);
                b.LineTo(x + postW * 0.9f, top + 4 * s);
                b.Close();
            });
            using var tf = Style.Fill(Style.Iron);
            c.DrawPath(tip, tf);
            using var te = Style.Line(Style.Ink, MathF.Max(1.5f, 3 * s));
            c.DrawPath(tip, te);
        }
        // The hinge straps on the left.
        foreach (float f in new[] { 0.14f, 0.9f })
        {
            float y = r.Top + r.Height * f;
            Style.Ball(c, r.Left + 4 * s + 2, y, 14 * s + 2, 22 * s + 3, Style.Darken(Style.Iron, 0.2f), shadow: false);
        }
        if (withBoard)
        {
            var board = Frac(r, 0f, 0.37f, 1f, 0.67f);
            Style.Block(c, board, Style.Wood, 16 * s + 2, shadow: true);
            for (int i = 0; i < 6; i++)
            {
                float x = r.Left + (i + 0.5f) * r.Width / 6;
                // The dials share the posts' centres. They are 100 units square at scale 1 and 110
                // apart, which leaves 10 between them. The faces are left blank here.
                var dial = new SKRect(x - 50 * s, board.MidY - 50 * s, x + 50 * s, board.MidY + 50 * s);
                using var face = Style.Fill(Style.Paper);
                c.DrawRoundRect(dial, 8 * s, 8 * s, face);
                using var de = Style.Line(Style.Ink, MathF.Max(1, 3 * s));
                c.DrawRoundRect(dial, 8 * s, 8 * s, de);
            }
        }
        if (plaque)
        {
            Plaque(c, FencePlaque(r));
        }
    }

    /// <summary>
    /// The plaque covers about 0.735 to 0.865 of the gate's height, below the dial board that ends
    /// at 0.67 and above the lower rail at 0.9.
    /// </summary>
    public static SKRect FencePlaque(SKRect gate) => Centered(gate.MidX, gate.Top + gate.Height * 0.8f, gate.Width * 0.34f, gate.Height * 0.13f);

    /// <summary>A small brass plaque with engraved lines.</summary>
    public static void Plaque(SKCanvas c, SKRect r)
    {
        Style.Block(c, r, Style.Brass, MathF.Max(4, r.Height * 0.18f));
        using var line = Style.Line(Style.BrassDark, MathF.Max(1.5f, r.Height * 0.07f));
        for (int i = 0; i < 2; i++)
        {
            float y = r.Top + r.Height * (0.38f + 0.26f * i);
            // The second line stops at 0.7 of the width instead of 0.85, like the short last line
            // of a text. Both start at 0.15, clear of the screw at 0.06.
            c.DrawLine(r.Left + r.Width * 0.15f, y, r.Right - r.Width * (0.15f + 0.15f * i), y, line);
        }
        using var screw = Style.Fill(Style.BrassDark);
        float sr = MathF.Max(1.5f, r.Height * 0.07f);
        c.DrawCircle(r.Left + r.Width * 0.06f, r.MidY, sr, screw);
        c.DrawCircle(r.Right - r.Width * 0.06f, r.MidY, sr, screw);
    }
}
