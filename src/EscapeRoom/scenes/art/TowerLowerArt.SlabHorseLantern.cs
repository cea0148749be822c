/*
 * Scales stone, wood, brass and iron shapes to a rectangle given by the caller, mostly as
 * fractions of its width and height, with pixel minimums that keep thin lines visible at small
 * sizes. The drawing methods paint straight onto the canvas from back to front, so the order of
 * statements is the layering. StoneSlab calls HorseRelief, which takes its outline from
 * HorseSilhouette and its eye position from HorseEye. The two nested classes hold the places of
 * parts as rectangles; neither the slab nor the machine paints its ball, and the risen horse is a
 * separate call too. Nothing is remembered between calls, so a changed look needs a redraw with
 * other arguments.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The stone slab, the horse machine and the lantern of the recess.
public static partial class TowerLowerArt
{
    // ---- the stone slab ----

    public static class SlabParts
    {
        /// <summary>
        /// StoneSlab cuts its groove from this same rectangle, so anything laid over the groove
        /// stays aligned if these fractions change.
        /// </summary>
        public static SKRect Groove(SKRect r) => Frac(r, 0.16f, 0.06f, 0.84f, 0.17f);
        /// <summary>
        /// Reaches 0.005 of the height beyond the groove above and below, and lies near its right
        /// end. It comes out square only when the slab is 1.5 times as wide as high, since 0.08 of
        /// the width must equal 0.12 of the height.
        /// </summary>
        public static SKRect GrooveBall(SKRect r) => Frac(r, 0.74f, 0.055f, 0.82f, 0.175f);
        public static SKRect Carving(SKRect r) => Frac(r, 0.33f, 0.76f, 0.67f, 0.95f);
    }

    /// <summary>A grey stone slab with a carved border, a ball groove along its top and a horse carved at its foot.</summary>
    public static void StoneSlab(SKCanvas c, SKRect r, bool small)
    {
        var slab = Style.TowerLower.Stone;
        Style.Block(c, r, slab, small ? 6 : 18);
        // The margin is taken from the width alone, so a slab 300 wide gets 12 whatever its
        // height.
        var inner = Inset(r, r.Width * 0.04f);
        using (var border = Style.Line(Style.Darken(slab, 0.3f), small ? 1.5f : 4))
        {
            c.DrawRoundRect(inner, 8, 8, border);
        }
        var groove = SlabParts.Groove(r);
        using (var g = Style.Fill(Style.Darken(slab, 0.35f)))
        {
            // A corner radius of half the height turns both ends of the groove into half circles.
            c.DrawRoundRect(groove, groove.Height / 2, groove.Height / 2, g);
        }
        using (var ge = Style.Line(Style.Darken(slab, 0.5f), small ? 1.5f : 3))
        {
            c.DrawRoundRect(groove, groove.Height / 2, groove.Height / 2, ge);
        }
        // The slab carves its horse asleep in either size. A waking horse takes a further
        // HorseRelief call on SlabParts.Carving with awake set.
        HorseRelief(c, SlabParts.Carving(r), slab, awake: false);
        if (small)
        {
            // Only the small version gets the sun and moon discs; the large one leaves its middle
            // bare. On a slab 100 wide the radius is 13, so the discs span 21 to 47 and 53 to 79
            // with a gap of 6, and the coloured spots inside have a radius of 5.2.
            float br = r.Width * 0.13f;
            Style.Ball(c, r.Left + r.Width * 0.34f, r.MidY, br, br, slab, shadow: false);
            Style.Ball(c, r.Left + r.Width * 0.66f, r.MidY, br, br, slab, shadow: false);
            using var sun = Style.Fill(Style.TowerLower.Sun);
            c.DrawCircle(r.Left + r.Width * 0.34f, r.MidY, br * 0.4f, sun);
            using var moon = Style.Fill(Style.TowerLower.Moon);
            c.DrawCircle(r.Left + r.Width * 0.66f, r.MidY, br * 0.4f, moon);
        }
    }

    /// <summary>A horse carved in low relief, galloping along a groove; awake, its eye glows.</summary>
    public static void HorseRelief(SKCanvas c, SKRect r, SKColor stone, bool awake)
    {
        // HorseSilhouette hands over a new path that the caller owns, so it is disposed here after
        // serving for shadow, fill and edge.
        using var body = HorseSilhouette(r);
        using (var shadow = Style.Fill(Style.Darken(stone, 0.4f)))
        {
            // The shift must end with Restore before the fill is drawn. Otherwise the fill would
            // land exactly on the shadow and hide it. The extra 1 keeps the offset visible on a
            // tiny carving.
            c.Save();
            c.Translate(r.Width * 0.015f + 1, r.Height * 0.02f + 1);
            c.DrawPath(body, shadow);
            c.Restore();
        }
        using (var fill = Style.Fill(Style.Lighten(stone, 0.18f)))
        {
            c.DrawPath(body, fill);
        }
        // The line grows with the carving only beyond a width of 125, where 0.012 of the width
        // passes 1.5.
        using (var edge = Style.Line(Style.Darken(stone, 0.45f), MathF.Max(1.5f, r.Width * 0.012f)))
        {
            c.DrawPath(body, edge);
        }
        var (ex, ey) = (HorseEye(r).X, HorseEye(r).Y);
        float er = MathF.Max(1.5f, r.Width * 0.02f);
        if (awake)
        {
            // Painted before the eye, so the dot stays crisp on top of its own glow, which has six
            // times its radius.
            LightPool(c, ex, ey, er * 6, Style.Glow, 220);
        }
        using var eye = Style.Fill(awake ? Style.Glow : Style.Darken(stone, 0.5f));
        c.DrawCircle(ex, ey, er, eye);
    }

    /// <summary>
    /// Uses the same 0 to 1 coordinates as HorseSilhouette and falls between the ear tip at (0.8,
    /// 0.02) and the muzzle near (0.96, 0.3). Move it along with the head if that outline changes.
    /// </summary>
    public static SKPoint HorseEye(SKRect r) => new(r.Left + r.Width * 0.84f, r.Top + r.Height * 0.22f);

    /// <summary>A galloping horse in profile, facing right, fitted to the rectangle.</summary>
    public static SKPath HorseSilhouette(SKRect r)
    {
        // Turns fractions into canvas points: in a 200 by 100 rectangle at the origin, P(0.2,
        // 0.36) is (40, 36). Width and height stretch separately, so the caller's rectangle
        // decides the horse's proportions.
        SKPoint P(float x, float y) => new(r.Left + r.Width * x, r.Top + r.Height * y);
        return Draw.Path(b =>
        {
            // One closed outline, in order: tail, hind leg, belly, foreleg, chest, muzzle, ear,
            // neck and back. Each segment starts where the last one ended, so moving a point bends
            // both neighbours. The final curve returns to this starting point.
            b.MoveTo(P(0.2f, 0.36f));
            b.CubicTo(P(0.12f, 0.36f), P(0.04f, 0.48f), P(0.02f, 0.62f));
            b.LineTo(P(0.07f, 0.63f));
            b.CubicTo(P(0.1f, 0.52f), P(0.14f, 0.46f), P(0.19f, 0.45f));
            b.CubicTo(P(0.2f, 0.52f), P(0.24f, 0.58f), P(0.27f, 0.6f));
            b.LineTo(P(0.18f, 0.76f));
            b.LineTo(P(0.1f, 0.84f));
            b.LineTo(P(0.14f, 0.9f));
            b.LineTo(P(0.24f, 0.8f));
            b.LineTo(P(0.36f, 0.63f));
            b.CubicTo(P(0.46f, 0.66f), P(0.58f, 0.65f), P(0.66f, 0.6f));
            b.LineTo(P(0.8f, 0.7f));
            b.LineTo(P(0.93f, 0.72f));
            b.LineTo(P(0.93f, 0.65f));
            b.LineTo(P(0.82f, 0.62f));
            b.LineTo(P(0.74f, 0.5f));
            b.CubicTo(P(0.76f, 0.44f), P(0.77f, 0.4f), P(0.79f, 0.36f));
            b.LineTo(P(0.9f, 0.4f));
            b.CubicTo(P(0.96f, 0.41f), P(0.99f, 0.35f), P(0.96f, 0.3f));
            b.LineTo(P(0.84f, 0.14f));
            b.LineTo(P(0.8f, 0.02f));
            b.LineTo(P(0.76f, 0.1f));
            b.CubicTo(P(0.68f, 0.14f), P(0.64f, 0.24f), P(0.6f, 0.32f));
            b.CubicTo(P(0.48f, 0.36f), P(0.32f, 0.32f), P(0.2f, 0.36f));
            b.Close();
        });
    }

    // ---- the horse machine ----

    public static class HorseMachine
    {
        public static SKRect Ball(SKRect r) => Frac(r, 0.08f, 0.2f, 0.26f, 0.5f);
        /// <summary>
        /// The negative top puts the risen horse above the machine's own rectangle, by 42 for a
        /// height of 100. An image cropped to that rectangle would cut off its head.
        /// </summary>
        public static SKRect Horse(SKRect r) => Frac(r, 0.68f, -0.42f, 1.0f, 0.4f);
        public static SKRect Stable(SKRect r) => Frac(r, 0.66f, 0.1f, 1.0f, 0.55f);
    }

    /// <summary>A wooden toy: a cup for a ball, a track down to a little stable whose roof hatch the horse comes up through.</summary>
    public static void HorseMachineDraw(SKCanvas c, SKRect r)
    {
        var bas = Frac(r, 0f, 0.5f, 1f, 1f);
        Style.Block(c, bas, Style.Wood, MathF.Max(3, r.Height * 0.06f));
        using (var trim = Style.Line(Style.Brass, MathF.Max(1.5f, r.Height * 0.03f)))
        {
            c.DrawLine(bas.Left + 4, bas.Top + bas.Height * 0.3f, bas.Right - 4, bas.Top + bas.Height * 0.3f, trim);
        }
        // The cup and the track sloping to the stable.
        var cup = Frac(r, 0.04f, 0.32f, 0.3f, 0.55f);
        // The cup reaches 0.05 of the height below the top of the base and is drawn after it, so
        // it looks set into the wood.
        Style.Block(c, cup, Style.BrassDark, MathF.Max(2, r.Height * 0.05f), shadow: false);
        using (var hole = Style.Fill(Style.Darken(Style.BrassDark, 0.5f)))
        {
            c.DrawOval(Frac(r, 0.07f, 0.3f, 0.27f, 0.4f), hole);
        }
        using (var track = Style.Line(Style.Darken(Style.Wood, 0.4f), MathF.Max(2, r.Height * 0.05f)))
        {
            // Starts at the cup's right side and ends 0.02 of the width inside the stable, which
            // is painted next and covers the loose end.
            c.DrawLine(r.Left + r.Width * 0.3f, r.Top + r.Height * 0.44f, r.Left + r.Width * 0.68f, r.Top + r.Height * 0.52f, track);
        }
        var stable = HorseMachine.Stable(r);
        Style.Block(c, stable, Style.Red, MathF.Max(2, r.Height * 0.04f), shadow: false);
        using (var roof = Draw.Path(b =>
        {
            // The eaves overhang by 8% of the stable's width and dip 2 below its top to cover the
            // seam. The ridge passes the rectangle's top: with a height of 100 the stable starts
            // at 10 and is 45 high, so the ridge is at -5.75.
            b.MoveTo(stable.Left - stable.Width * 0.08f, stable.Top + 2);
            b.LineTo(stable.MidX, stable.Top - stable.Height * 0.35f);
            b.LineTo(stable.Right + stable.Width * 0.08f, stable.Top + 2);
            b.Close();
        }))
        {
            using var rf = Style.Fill(Style.WoodDark);
            c.DrawPath(roof, rf);
            using var re = Style.Line(Style.Ink, MathF.Max(1.5f, r.Height * 0.025f));
            c.DrawPath(roof, re);
        }
        // These fractions are of the stable, not of the whole machine, so the door follows if the
        // stable is moved.
        var door = Frac(stable, 0.3f, 0.35f, 0.7f, 1f);
        using var df = Style.Fill(Style.Darken(Style.Red, 0.45f));
        c.DrawRect(door, df);
    }

    /// <summary>The little horse figure risen out of the stable roof.</summary>
    public static void HorseFigure(SKCanvas c, SKRect r)
    {
        // Head and neck, like a chess knight, in painted wood.
        SKPoint P(float x, float y) => new(r.Left + r.Width * x, r.Top + r.Height * y);
        using var head = Draw.Path(b =>
        {
            // Runs from the foot up the back of the neck, over the ear to the muzzle on the right,
            // then down the throat. Close draws the flat foot along the bottom of the rectangle.
            b.MoveTo(P(0.2f, 1f));
            b.LineTo(P(0.22f, 0.55f));
            b.CubicTo(P(0.18f, 0.3f), P(0.3f, 0.12f), P(0.45f, 0.08f));
            b.LineTo(P(0.5f, 0f));
            b.LineTo(P(0.58f, 0.1f));
            b.CubicTo(P(0.75f, 0.16f), P(0.92f, 0.32f), P(0.96f, 0.44f));
            b.LineTo(P(0.9f, 0.52f));
            b.LineTo(P(0.62f, 0.44f));
            b.CubicTo(P(0.66f, 0.6f), P(0.8f, 0.78f), P(0.82f, 1f));
            b.Close();
        });
        Style.Shadow(c, Frac(r, 0.2f, 0.1f, 0.9f, 1f), 6, 3, 60);
        using (var f = Style.Shaded(Style.TowerLower.LightAmber, r, 0.2f))
        {
            c.DrawPath(head, f);
        }
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, r.Width * 0.04f)))
        {
            c.DrawPath(head, e);
        }
        using var mane = Style.Line(Style.WoodDark, MathF.Max(2, r.Width * 0.08f));
        using var mp = Draw.Path(b =>
        {
            // An open stroke just inside the back of the neck; its points follow the head outline
            // by hand and must be moved with it.
            b.MoveTo(P(0.46f, 0.14f));
            b.CubicTo(P(0.3f, 0.3f), P(0.26f, 0.6f), P(0.26f, 0.95f));
        });
        c.DrawPath(mp, mane);
        using var eye = Style.Fill(Style.Ink);
        c.DrawCircle(P(0.62f, 0.26f).X, P(0.62f, 0.26f).Y, MathF.Max(1.2f, r.Width * 0.04f), eye);
    }

    // ---- the lantern of the recess ----

    /// <summary>Lantern states: 0 dark, 5 glowing, 1 to 4 glowing with a numeral on the glass.</summary>
    public static readonly int[] LanternNumerals = [0, 1, 4, 3, 2, 0];

    /// <summary>A hanging lantern: ring, cap, three glass panes, base. State 0 is unlit.</summary>
    public static void Lantern(SKCanvas c, SKRect r, int state)
    {
        // Any state but 0 counts as lit, while the numeral lookup below clamps: state 9 looks like
        // state 5, glowing without a numeral.
        bool lit = state != 0;
        var glass = Frac(r, 0.12f, 0.24f, 0.88f, 0.8f);
        if (lit)
        {
            // Comes first so that iron and glass cover the middle of the glow and only its halo
            // shows around them.
            LightPool(c, glass.MidX, glass.MidY, r.Width * 0.5f, Style.TowerLower.LampLight, 150);
        }
        using (var ring = Style.Line(Style.Iron, MathF.Max(2, r.Width * 0.03f)))
        {
            c.DrawCircle(r.MidX, r.Top + r.Height * 0.05f, r.Width * 0.07f, ring);
        }
        using (var cap = Draw.Path(b =>
        {
            b.MoveTo(r.MidX - r.Width * 0.12f, r.Top + r.Height * 0.1f);
            b.LineTo(r.MidX + r.Width * 0.12f, r.Top + r.Height * 0.1f);
            // The cap widens from 24% of the width to the full width and ends on the glass top, so
            // it follows the glass if that is resized.
            b.LineTo(r.Right, glass.Top);
            b.LineTo(r.Left, glass.Top);
            b.Close();
        }))
        {
            using var cf = Style.Shaded(Style.Iron, r, 0.25f);
            c.DrawPath(cap, cf);
            using var ce = Style.Line(Style.Ink);
            c.DrawPath(cap, ce);
        }
        using (var g = new SKPaint { IsAntialias = true })
        {
            // Lit glass fades outward from a white centre; dark glass runs diagonally between two
            // cold colours. Clamp holds the last colour past the end of the gradient.
            g.Shader = lit
                ? SKShader.CreateRadialGradient(new SKPoint(glass.MidX, glass.MidY), glass.Height * 0.7f,
                    [SKColors.White, Style.TowerLower.LampLight, Style.Darken(Style.TowerLower.LampLight, 0.2f)], [0, 0.45f, 1], SKShaderTileMode.Clamp)
                : SKShader.CreateLinearGradient(new SKPoint(glass.Left, glass.Top), new SKPoint(glass.Right, glass.Bottom),
                    [Style.TowerLower.CoolGrey, Style.TowerLower.LanternDarkBlue], SKShaderTileMode.Clamp);
            c.DrawRect(glass, g);
        }
        if (!lit)
        {
            // An unlit wick inside.
            using var wick = Style.Fill(Style.TowerLower.Wick);
            c.DrawRect(Frac(glass, 0.44f, 0.55f, 0.56f, 1f), wick);
        }
        // The state is an index, not the numeral itself: state 2 shows 4 and state 4 shows 2.
        // States 0 and 5 give 0, which draws no numeral.
        int numeral = LanternNumerals[Math.Clamp(state, 0, LanternNumerals.Length - 1)];
        if (numeral > 0)
        {
            // The limits 0.2 and 0.8 match the two upright bars drawn below, which keeps the
            // numeral within the middle pane.
            var pane = Frac(glass, 0.2f, 0f, 0.8f, 1f);
            Style.Text(c, numeral.ToString(System.Globalization.CultureInfo.InvariantCulture), pane.MidX, pane.MidY + pane.Height * 0.02f,
                pane.Height * 0.72f, Style.TowerLower.DarkBrown, bold: true);
        }
        // The frame bars between the panes.
        using (var bar = Style.Line(Style.Iron, MathF.Max(2, r.Width * 0.035f)))
        {
            // Drawn after glass, wick and numeral so the iron lies in front of them.
            c.DrawRect(glass, bar);
            c.DrawLine(glass.Left + glass.Width * 0.2f, glass.Top, glass.Left + glass.Width * 0.2f, glass.Bottom, bar);
            c.DrawLine(glass.Left + glass.Width * 0.8f, glass.Top, glass.Left + glass.Width * 0.8f, glass.Bottom, bar);
        }
        if (lit)
        {
            using var shine = Style.Line(SKColors.White.WithAlpha(150), MathF.Max(1.5f, r.Width * 0.02f));
            // Sits at 0.1 of the glass width, the middle of the left pane, and stops 6 short of
            // the frame at both ends.
            c.DrawLine(glass.Left + glass.Width * 0.1f, glass.Top + 6, glass.Left + glass.Width * 0.1f, glass.Bottom - 6, shine);
        }
        var bas = Frac(r, 0.04f, 0.8f, 0.96f, 0.9f);
        Style.Block(c, bas, Style.Iron, MathF.Max(2, r.Height * 0.02f), shadow: false);
        using var finial = Draw.Path(b =>
        {
            // Hangs from the underside of the base and fills the last tenth of the height, its
            // point touching the rectangle's bottom.
            b.MoveTo(r.MidX - r.Width * 0.14f, bas.Bottom);
            b.LineTo(r.MidX + r.Width * 0.14f, bas.Bottom);
            b.LineTo(r.MidX, r.Bottom);
            b.Close();
        });
        using var ff = Style.Fill(Style.Iron);
        c.DrawPath(finial, ff);
    }
}
