/*
 * Draws stone, ivy, rope and iron straight onto a Skia canvas, taking nearly all sizes from the
 * rectangle or scale passed in, with minimum stroke widths so that lines stay visible when a
 * fixture is drawn small. WindowBay paints a bay from back to front; BayIvyArea and BayIvy work
 * out the same sill line from BaySill, so that the separate ivy picture lands on the gap WindowBay
 * painted. IvyTangle scatters its stems and leaves through Inside, using one seeded Noise. Coils
 * and lashings build paths and hand them to RopeAlong, which gives them their rope look. No state
 * is kept between calls, so whatever is drawn later lies on top.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The window bay with its ivy, and the rope, hooks and lashing the rules tie and cut.
public static partial class TowerUpperArt
{
    /// <summary>A deep window bay: splayed stone sides, a slit glowing with the study's light, a deep sill and the gap beneath it.</summary>
    private static void WindowBay(SKCanvas c, SKRect bay, float band)
    {
        float l = bay.Left, t = bay.Top, r = bay.Right, b = bay.Bottom, sillAt = BaySill;
        Surround(c, l, t, r, b, band);
        float w = r - l, h = b - t;
        using var opening = Arch(l, t, r, b);
        c.Save();
        // The clip lets the walls, sill and gap be plain straight-edged shapes: the arch trims
        // their corners, and nothing spills onto the surround already drawn.
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        // This fill is the backdrop, and it stays visible above the slit, between the sloping top
        // edges of the two side walls.
        using (var vault = Style.Fill(Style.Darken(Style.Stone, 0.45f)))
        {
            c.DrawRect(l, t, w, h, vault);
        }
        // These six values fix the perspective: the slit is the far end and front is the near edge
        // of the sill. For a bay 200 wide and 500 high at the origin, the slit runs from x 84 to
        // 116 and y 110 to 210, and the sill's front edge lies at y 310.
        float sx0 = l + w * 0.42f, sx1 = r - w * 0.42f, st = t + h * 0.22f, sb = t + h * (sillAt - 0.2f), front = t + h * sillAt;
        using (var left = Poly(new(l, t), new(sx0, st), new(sx0, sb), new(l, front)))
        {
            FillPath(c, left, Style.Darken(Style.Stone, 0.12f), 0.2f);
        }
        // The right wall mirrors the left but is darkened more, 0.38 against 0.12, so the light
        // seems to fall from one side.
        using (var right = Poly(new(r, t), new(sx1, st), new(sx1, sb), new(r, front)))
        {
            FillPath(c, right, Style.Darken(Style.Stone, 0.38f), 0.1f);
        }
        using (var joint = Style.Line(Style.Darken(Style.Stone, 0.5f), MathF.Max(1.2f, w * 0.004f)))
        {
            // Each joint links the same fraction of the near and far edges, so the courses
            // converge towards the slit. In a bay 500 high the first left joint goes from y 62 at
            // the front to y 130 at the slit. Fractions 0 and 1 are left out because they are the
            // wall's own top and bottom edges.
            for (int i = 1; i < 5; i++)
            {
                float f = i / 5f;
                c.DrawLine(l, t + (front - t) * f, sx0, st + (sb - st) * f, joint);
                c.DrawLine(r, t + (front - t) * f, sx1, st + (sb - st) * f, joint);
            }
        }
        // The slit looks into the warm study.
        Glow(c, (sx0 + sx1) / 2, (st + sb) / 2, w * 0.35f, Style.TowerUpper.Warm, 110);
        using (var slit = Arch(sx0, st, sx1, sb))
        {
            using var light = new SKPaint { IsAntialias = true };
            light.Shader = SKShader.CreateLinearGradient(new SKPoint(0, st), new SKPoint(0, sb), [Style.Glow, Style.TowerUpper.Warm], SKShaderTileMode.Clamp);
            c.DrawPath(slit, light);
            using var e = Edge(MathF.Max(1.5f, w * 0.006f));
            c.DrawPath(slit, e);
        }
        // The sill's top shares its back corners with the slit's foot and its front corners with
        // the side walls, so all three must keep using sb and front or cracks open between them.
        using (var sill = Poly(new(l, front), new(sx0, sb), new(sx1, sb), new(r, front)))
        {
            FillEdged(c, sill, Style.StoneLight, 0.2f, MathF.Max(1.5f, w * 0.006f));
        }
        float face = h * 0.06f;
        var faceRect = new SKRect(l, front, r, front + face);
        using (var f = Style.Shaded(Style.Darken(Style.StoneLight, 0.1f), faceRect, 0.15f))
        {
            c.DrawRect(faceRect, f);
        }
        // The gap takes what is left below the sill's face: with a height of 500, from y 340 down
        // to 500. This is the strip the ivy picture covers.
        using (var gap = new SKPaint { IsAntialias = true })
        {
            gap.Shader = SKShader.CreateLinearGradient(new SKPoint(0, front + face), new SKPoint(0, b), [Style.TowerUpper.Black, Style.TowerUpper.Hollow], SKShaderTileMode.Clamp);
            c.DrawRect(l, front + face, w, b - front - face, gap);
        }
        using (var e = Edge(MathF.Max(1.5f, w * 0.006f)))
        {
            c.DrawLine(l, front + face, r, front + face, e);
        }
        c.Restore();
        // The outline is stroked after the clip is lifted, since the clip would cut away the outer
        // half of the line.
        using var edge = Edge();
        c.DrawPath(opening, edge);
    }

    // How far down the bay its sill's front edge lies.
    private const float BaySill = 0.62f;

    /// <summary>The part of a window bay drawn in <paramref name="bay"/> that its dry ivy covers: the gap under the sill.</summary>
    public static SKRect BayIvyArea(SKRect bay)
    {
        // The face height of 0.06 repeats the figure in WindowBay, so the two must change
        // together, as must the same sums in BayIvy. For a bay 500 high with its top at 0, the
        // sill's face ends at y 340 and the area starts at y 324, letting leaves climb a little
        // over the face.
        float h = bay.Height, front = bay.Top + h * BaySill, face = h * 0.06f, gh = bay.Bottom - front - face;
        // A little beyond the sides and foot, for the bay's outline drawn again over the leaves.
        return new SKRect(bay.Left - 3, front + face - gh * 0.1f, bay.Right + 3, bay.Bottom + 3);
    }

    /// <summary>The dry ivy in the gap under a window bay's sill, until it is burned away.</summary>
    public static Picture BayIvy(string name, SKRect bay) => StudyArt.Piece(name, BayIvyArea(bay), c =>
    {
        float w = bay.Width, h = bay.Height, front = bay.Top + h * BaySill, face = h * 0.06f, gh = bay.Bottom - front - face;
        c.Save();
        // The tangle reaches below the bay's foot so that the leaves do not thin out there; this
        // clip cuts off the excess.
        c.ClipRect(bay);
        IvyTangle(c, new SKRect(bay.Left + w * 0.08f, front + face - gh * 0.1f, bay.Right - w * 0.08f, bay.Bottom + gh * 0.2f), 11, 10, false, MathF.Max(6, w * 0.035f));
        c.Restore();
        using var opening = Arch(bay.Left, bay.Top, bay.Right, bay.Bottom);
        using var edge = Edge();
        c.DrawPath(opening, edge);
    });

    /// <summary>Dry ivy: brittle stems and curled brown leaves; dense, it hides whatever lies beneath.</summary>
    private static void IvyTangle(SKCanvas c, SKRect area, int seed, int stems, bool dense, float leafSize)
    {
        // Every random value comes from this one sequence, so adding, removing or reordering a
        // draw changes all the stems and leaves after it. The dense branch takes 20 draws first,
        // so the same seed gives a different tangle with and without it.
        var n = new Noise(seed);
        float cx = area.MidX, cy = area.MidY, rx = area.Width / 2, ry = area.Height / 2;
        if (dense)
        {
            var pts = new SKPoint[20];
            for (int i = 0; i < pts.Length; i++)
            {
                // The points go round at even 18 degree steps, at 82 to 100 percent of the radius,
                // which gives a lumpy outline that stays inside the area.
                float a = i * MathF.Tau / pts.Length, k = n.Range(0.82f, 1f);
                pts[i] = new SKPoint(cx + rx * k * MathF.Cos(a), cy + ry * k * MathF.Sin(a));
            }
            using var blob = Draw.Path(p =>
            {
                // Starting midway between the last and first points lets each point act as a
                // control point, with the curve passing through the midpoints. Neighbouring curves
                // share a tangent there, so the outline has no corners, and the last curve ends
                // exactly where the first began.
                var m0 = Mid(pts[^1], pts[0]);
                p.MoveTo(m0);
                for (int i = 0; i < pts.Length; i++)
                {
                    p.QuadTo(pts[i], Mid(pts[i], pts[(i + 1) % pts.Length]));
                }
                p.Close();
            });
            using (var sh = Style.Fill(Style.TowerUpper.IvyTangleBlack.WithAlpha(110)))
            {
                sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
                c.Save();
                c.Translate(8, 10);
                c.DrawPath(blob, sh);
                c.Restore();
            }
            using var mass = Style.Fill(Style.TowerUpper.Mass);
            c.DrawPath(blob, mass);
        }
        using (var stem = Style.Line(Style.TowerUpper.IvyDark, MathF.Max(2, leafSize * 0.18f)))
        {
            for (int i = 0; i < stems; i++)
            {
                var a = Inside(n, cx, cy, rx, ry);
                var b = Inside(n, cx, cy, rx, ry);
                using var path = Draw.Path(p =>
                {
                    p.MoveTo(a);
                    // The control points may fall anywhere in the rectangle, corners included,
                    // while both ends lie in the ellipse, so stems bend freely but start and
                    // finish within the mass.
                    p.CubicTo(n.Range(area.Left, area.Right), n.Range(area.Top, area.Bottom), n.Range(area.Left, area.Right), n.Range(area.Top, area.Bottom), b.X, b.Y);
                });
                c.DrawPath(path, stem);
            }
        }
        // The leaf count follows the stem count: the 10 stems of the bay's ivy carry 40 leaves,
        // and a dense tangle would carry 90.
        int leaves = dense ? stems * 9 : stems * 4;
        for (int i = 0; i < leaves; i++)
        {
            var at = Inside(n, cx, cy, rx * 0.95f, ry * 0.95f);
            float s = leafSize * n.Range(0.7f, 1.25f);
            var col = Style.Darken(Style.TowerUpper.Ivy, n.Range(0, 0.35f));
            c.Save();
            // Moving and turning the canvas lets every leaf use one outline centred on the origin;
            // the restore at the end of the pass keeps these moves from adding up.
            c.Translate(at.X, at.Y);
            c.RotateDegrees(n.Range(0, 360));
            using var leaf = Poly(new(0, -s), new(s * 0.45f, -s * 0.3f), new(s * 0.9f, -s * 0.1f), new(s * 0.45f, s * 0.3f),
                new(s * 0.3f, s * 0.6f), new(0, s * 0.35f), new(-s * 0.3f, s * 0.6f), new(-s * 0.45f, s * 0.3f), new(-s * 0.9f, -s * 0.1f), new(-s * 0.45f, -s * 0.3f));
            using var f = Style.Fill(col);
            c.DrawPath(leaf, f);
            using var e = Style.Line(Style.Darken(Style.TowerUpper.IvyDark, 0.3f), MathF.Max(1, s * 0.09f));
            c.DrawPath(leaf, e);
            c.DrawLine(0, s * 0.35f, 0, -s * 0.6f, e);
            c.Restore();
        }
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    /// <summary>
    /// Picks a point in an ellipse, spread evenly over its area. Without the square root the points
    /// would crowd the centre: a draw of 0.25 gives half the radius, and the inner half-radius
    /// ellipse holds just a quarter of the area.
    /// </summary>
    private static SKPoint Inside(Noise n, float cx, float cy, float rx, float ry)
    {
        float a = n.Range(0, MathF.Tau), d = MathF.Sqrt(n.Float());
        return new SKPoint(cx + rx * d * MathF.Cos(a), cy + ry * d * MathF.Sin(a));
    }

    /// <summary>A length of twisted rope along the given points.</summary>
    private static void RopeAlong(SKCanvas c, SKPath path, float width)
    {
        // The ink stroke is 3 units wider than the body laid over it, leaving a rim of 1.5 on
        // either side. The path is only read here and stays the caller's to dispose of.
        using var outer = Style.Line(Style.Ink, width + 3);
        c.DrawPath(path, outer);
        using var body = Style.Line(Style.TowerUpper.Rope, width);
        c.DrawPath(path, body);
        using var twist = Style.Line(Style.TowerUpper.RopeDark, MathF.Max(1, width * 0.3f));
        // Butt ends keep each dash at its stated length; round or square ends would eat into the
        // gaps. At width 10 the dashes are 3.5 long with gaps of 5.5.
        twist.StrokeCap = SKStrokeCap.Butt;
        twist.PathEffect = SKPathEffect.CreateDash([width * 0.35f, width * 0.55f], 0);
        c.DrawPath(path, twist);
    }

    /// <summary>A coil of rope lying flat: a few loops on top of each other.</summary>
    private static void RopeCoil(SKCanvas c, float cx, float cy, float rx, float ry, float width)
    {
        for (int i = 0; i < 3; i++)
        {
            // Each loop is 3 units narrower per side and 4 higher than the one before, and covers
            // it. These steps do not scale, so rx must be well above 6 for the third loop to keep
            // its shape.
            using var loop = Draw.Path(p => p.AddOval(new SKRect(cx - rx + i * 3, cy - ry - i * 4, cx + rx - i * 3, cy + ry - i * 4), SKPathDirection.Clockwise));
            RopeAlong(c, loop, width);
        }
    }

    /// <summary>The iron hook fixed to a sill: a plate with two bolts and a thick curled hook.</summary>
    private static void FixedHook(SKCanvas c, float cx, float cy, float s)
    {
        var plate = new SKRect(cx - s * 0.45f, cy - s * 0.08f, cx + s * 0.45f, cy + s * 0.14f);
        Style.Block(c, plate, Style.Iron, s * 0.04f);
        using (var bolt = Style.Fill(Style.Lighten(Style.Iron, 0.3f)))
        {
            c.DrawCircle(plate.Left + s * 0.12f, plate.MidY, s * 0.05f, bolt);
            c.DrawCircle(plate.Right - s * 0.12f, plate.MidY, s * 0.05f, bolt);
        }
        // The shank rises from the middle of the plate, bends over to the right at 0.72 of s and
        // ends lower down, leaving the mouth of the hook open. The same path serves for outline,
        // iron and highlight.
        using var hook = Draw.Path(p =>
        {
            p.MoveTo(cx, cy);
            p.LineTo(cx, cy - s * 0.4f);
            p.QuadTo(cx, cy - s * 0.72f, cx + s * 0.24f, cy - s * 0.72f);
            p.QuadTo(cx + s * 0.44f, cy - s * 0.72f, cx + s * 0.42f, cy - s * 0.46f);
        });
        using var e = Style.Line(Style.Ink, s * 0.13f + 3);
        c.DrawPath(hook, e);
        using var iron = Style.Line(Style.Iron, s * 0.13f);
        c.DrawPath(hook, iron);
        using var hi = Style.Line(Style.Lighten(Style.Iron, 0.4f), MathF.Max(1, s * 0.03f));
        c.Save();
        // A slight shift up and left puts the thin highlight off the centre of the iron, which
        // makes the bar look round.
        c.Translate(-s * 0.03f, -s * 0.02f);
        c.DrawPath(hook, hi);
        c.Restore();
    }

    /// <summary>A cord wrapped round a bar, its two ends either running off to a load or cut and frayed.</summary>
    private static void Lashing(SKCanvas c, float x, float y, float bar, float width, SKPoint? to)
    {
        for (int i = 0; i < 3; i++)
        {
            // The three turns sit 1.1 rope widths apart, centred on y, so their bodies stay just
            // clear of each other while the ink rims touch.
            float yy = y + (i - 1) * width * 1.1f;
            using var wrap = Draw.Path(p =>
            {
                p.MoveTo(x - bar * 0.9f, yy + width * 0.4f);
                p.QuadTo(x, yy - width * 0.5f, x + bar * 0.9f, yy + width * 0.4f);
            });
            RopeAlong(c, wrap, width);
        }
        // A given point, even one at the origin, draws a single cord sagging from below the turns
        // to the load; only null gives the cut ends.
        if (to is { } end)
        {
            using var run = Draw.Path(p =>
            {
                p.MoveTo(x, y + width);
                p.QuadTo((x + end.X) / 2, y + width * 3, end.X, end.Y);
            });
            RopeAlong(c, run, width);
        }
        else
        {
            foreach (float side in new[] { -1f, 1f })
            {
                using var stub = Draw.Path(p =>
                {
                    p.MoveTo(x + side * bar * 0.5f, y + width);
                    p.QuadTo(x + side * bar * 1.2f, y + width * 2.5f, x + side * bar * 0.9f, y + width * 4.2f);
                });
                RopeAlong(c, stub, width);
                using var fray = Style.Line(Style.TowerUpper.Rope, MathF.Max(1, width * 0.2f));
                // This must match the end of the stub's curve, or the three frayed strands come
                // loose from the rope.
                float fx = x + side * bar * 0.9f, fy = y + width * 4.2f;
                for (int k = -1; k <= 1; k++)
                {
                    c.DrawLine(fx, fy, fx + k * width * 0.5f, fy + width * 0.9f, fray);
                }
            }
        }
    }

    /// <summary>An empty stone cup that once held an orb.</summary>
    private static void OrbCup(SKCanvas c, float cx, float cy, float w)
    {
        var bowl = new SKRect(cx - w / 2, cy - w * 0.18f, cx + w / 2, cy + w * 0.32f);
        using var body = Draw.Path(p =>
        {
            p.MoveTo(bowl.Left, cy);
            // The curve reaches only halfway to its control point, so the bowl is about 0.325 of w
            // deep, close to the 0.35 allowed for its shadow.
            p.QuadTo(cx, cy + w * 0.65f, bowl.Right, cy);
            p.Close();
        });
        Style.Shadow(c, new SKRect(bowl.Left, cy, bowl.Right, cy + w * 0.35f), w * 0.2f, w * 0.04f, 60);
        FillEdged(c, body, Style.StoneLight, 0.25f, MathF.Max(1.5f, w * 0.025f));
        // The lip is centred on the body's flat top edge and drawn after it, hiding that straight
        // line and turning it into a dark, open mouth.
        var lip = new SKRect(bowl.Left, cy - w * 0.1f, bowl.Right, cy + w * 0.1f);
        using (var f = Style.Fill(Style.Darken(Style.Stone, 0.35f)))
        {
            c.DrawOval(lip, f);
        }
        using var e = Edge(MathF.Max(1.5f, w * 0.025f));
        c.DrawOval(lip, e);
    }
}
