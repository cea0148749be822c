/*
 * Draws two emeralds, the orbs and three plain balls straight onto a canvas, in units around the
 * origin with y growing downwards. The two emerald methods only build outlines and hand them to
 * Gem, which does the shading and line work. OrbBody paints a ball and takes its sign as a
 * delegate, while OrbSigil puts the same signs on a ball of another size and place; Flame,
 * Mountains and Waves therefore share one coordinate frame, a ball of radius 31 centred at (0, 2).
 * Painting runs from back to front, so the order of the calls decides what stays visible.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The items' gems, orbs and balls.
public static partial class ItemArt
{
    // ---- the gems ----

    private static void StepCutEmerald(SKCanvas c, float o)
    {
        // Both rings start at the upper left corner and run clockwise on screen. Corner i of one
        // belongs to corner i of the other, since Gem joins them by index and places its sparkles
        // by index too.
        SKPoint[] outer = [P(-24, -25), P(24, -25), P(35, -14), P(35, 14), P(24, 25), P(-24, 25), P(-35, 14), P(-35, -14)];
        SKPoint[] inner = [P(-13, -11), P(13, -11), P(18, -6), P(18, 6), P(13, 11), P(-13, 11), P(-18, 6), P(-18, -6)];
        Gem(c, outer, inner, Style.Items.Emerald, o, steps: true);
    }

    /// <summary>
    /// The tip is point 0 and the other eight lie on a circle of radius 27 around (0, 10). The
    /// table is the same outline shrunk to 0.48 about (0, 8), so the tip at y -42 becomes y -16.
    /// </summary>
    private static void PearEmerald(SKCanvas c, float o)
    {
        var centre = P(0, 8);
        var outer = new SKPoint[9];
        outer[0] = P(0, -42);
        for (int i = 0; i < 8; i++)
        {
            // The angles run from -50 to 230 degrees in steps of 40, which is clockwise on screen.
            // The 80 degrees left open at the top are where the tip closes the outline.
            float a = (-50 + 40 * i) * MathF.PI / 180;
            outer[i + 1] = P(27 * MathF.Cos(a), 10 + 27 * MathF.Sin(a));
        }
        var inner = outer.Select(p => P(centre.X + (p.X - centre.X) * 0.48f, centre.Y + (p.Y - centre.Y) * 0.48f)).ToArray();
        Gem(c, outer, inner, Style.Items.EmeraldDeep, o, steps: false);
    }

    /// <summary>A cut stone: facets between the girdle and the table, each lit by where it faces.</summary>
    private static void Gem(SKCanvas c, SKPoint[] outer, SKPoint[] inner, SKColor color, float o, bool steps)
    {
        // The count comes from the outer ring, so inner needs at least as many points, in the same
        // order.
        int n = outer.Length;
        var centre = P(inner.Average(p => p.X), inner.Average(p => p.Y));
        for (int i = 0; i < n; i++)
        {
            // The modulo joins the last corner back to the first, which closes the ring of facets.
            int j = (i + 1) % n;
            using var facet = Draw.Path(p =>
            {
                p.MoveTo(outer[i]);
                p.LineTo(outer[j]);
                p.LineTo(inner[j]);
                p.LineTo(inner[i]);
                p.Close();
            });
            // The vector from the stone's centre to the middle of the girdle edge stands for the
            // way the facet faces.
            float mx = (outer[i].X + outer[j].X) / 2 - centre.X, my = (outer[i].Y + outer[j].Y) / 2 - centre.Y;
            // This is the cosine between that direction and the upper left, about -1 to 1. The
            // step cut's top facet has (0, -25), giving 0.71 and a lightening of 0.32; its right
            // facet has (35, 0), giving -0.71 and a darkening of 0.28. An edge whose middle fell
            // on the centre would divide zero by zero.
            float lit = -(mx + my) / (MathF.Sqrt(mx * mx + my * my) * 1.414f);
            var shade = lit > 0 ? Style.Lighten(color, 0.45f * lit) : Style.Darken(color, -0.4f * lit);
            using var f = Style.Fill(shade);
            c.DrawPath(facet, f);
        }
        using var table = Draw.Path(p => p.AddPoly(inner, true));
        using (var t = Style.Fill(color))
        {
            var b = table.Bounds;
            t.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                [Style.Lighten(color, 0.4f), Style.Lighten(color, 0.05f)], SKShaderTileMode.Clamp);
            c.DrawPath(table, t);
        }
        using var lines = Fine(Style.Darken(color, 0.45f), o);
        c.DrawPath(table, lines);
        for (int i = 0; i < n; i++)
        {
            c.DrawLine(outer[i], inner[i], lines);
        }
        if (steps)
        {
            // Halfway between girdle and table, (-24, -25) and (-13, -11) give (-18.5, -18), which
            // adds the extra contour of a step cut.
            var mid = outer.Zip(inner, (a, b) => P((a.X + b.X) / 2, (a.Y + b.Y) / 2)).ToArray();
            using var ring = Draw.Path(p => p.AddPoly(mid, true));
            c.DrawPath(ring, lines);
        }
        using var girdle = Draw.Path(p => p.AddPoly(outer, true));
        using var edge = Edge(o);
        c.DrawPath(girdle, edge);
        // The sparkles rely on the point order: index 0 is at the top, and index n / 2 lies on the
        // lower right, (24, 25) for the step cut and the point at 70 degrees for the pear.
        Sparkle(c, inner[0].X + 3, inner[0].Y + 3, 7, SKColors.White.WithAlpha(230));
        Sparkle(c, outer[n / 2].X - 5, outer[n / 2].Y - 5, 3.5f, SKColors.White.WithAlpha(160));
    }

    // ---- the orbs and balls ----

    /// <summary>
    /// The sign of an orb (a flame on the fire orb 3, waves on the water orb 17, hills on the earth
    /// orb 15) over a ball of radius <paramref name="r"/> at (cx, cy), so that the orbs differ in more than colour.
    /// </summary>
    public static void OrbSigil(SKCanvas c, int item, float cx, float cy, float r)
    {
        // Any item other than 3 and 17 gets the hills, not just 15.
        Action<SKCanvas> sigil = item switch
        {
            3 => Flame,
            17 => Waves,
            _ => Mountains,
        };
        c.Save();
        // The clip is set before the translate and scale, so it uses the caller's centre and
        // radius.
        using (var clip = Draw.Path(p => p.AddCircle(cx, cy, r, SKPathDirection.Clockwise)))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // The signs are drawn for a ball centred at y 2, so the origin moves up by 2 scaled units
        // to bring that centre onto cy. With r 15.5 the scale is 0.5 and the shift is 1.
        c.Translate(cx, cy - 2 * r / 31);
        c.Scale(r / 31);
        sigil(c);
        c.Restore();
    }

    private static void OrbBody(SKCanvas c, float o, SKColor color, Action<SKCanvas> sigil)
    {
        // OrbSigil's 31 and 2 repeat these values; changing them in one place alone would shift or
        // resize the signs there.
        const float R = 31, Cy = 2;
        SphereFill(c, 0, Cy, R, color);
        using (var core = new SKPaint { IsAntialias = true })
        {
            // The glow fades to transparent at 0.7 of the radius, so the clamped rest of the
            // circle leaves the ball's colour as it was.
            core.Shader = SKShader.CreateRadialGradient(new SKPoint(0, Cy + 4), R * 0.7f,
                [Style.Lighten(color, 0.7f).WithAlpha(200), Style.Lighten(color, 0.4f).WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawCircle(0, Cy, R, core);
        }
        c.Save();
        // The signs overrun the ball, as the hills reach x 34 and y 40, so they are cut to its
        // circle. The restore lifts the clip before the shine and the edge are drawn.
        using (var clip = Draw.Path(p => p.AddCircle(0, Cy, R, SKPathDirection.Clockwise)))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        sigil(c);
        c.Restore();
        Shine(c, 0, Cy, R);
        using var edge = Edge(o);
        c.DrawCircle(0, Cy, R, edge);
    }

    private static void Flame(SKCanvas c)
    {
        using var outer = Draw.Path(p =>
        {
            p.MoveTo(0, -18);
            p.CubicTo(6, -8, 15, -2, 13, 10);
            p.CubicTo(11, 20, -11, 20, -13, 10);
            p.CubicTo(-14, 2, -8, -4, -4, -10);
            p.CubicTo(-3, -4, 0, -2, 0, -18);
            p.Close();
        });
        using var f = Style.Fill(Style.Items.LightAmber.WithAlpha(170));
        c.DrawPath(outer, f);
        using var inner = Draw.Path(p =>
        {
            p.MoveTo(1, -2);
            p.CubicTo(5, 3, 8, 8, 6, 13);
            p.CubicTo(4, 18, -6, 18, -6, 12);
            p.CubicTo(-6, 7, -1, 5, 1, -2);
            p.Close();
        });
        using var fi = Style.Fill(Style.Items.PaleAmber.WithAlpha(200));
        c.DrawPath(inner, fi);
    }

    private static void Mountains(SKCanvas c)
    {
        using var far = Draw.Path(p =>
        {
            p.MoveTo(-34, 20);
            p.LineTo(-14, -6);
            p.LineTo(-4, 6);
            p.LineTo(8, -12);
            p.LineTo(34, 20);
            p.Close();
        });
        using var f = Style.Fill(Style.Items.DarkBrown.WithAlpha(120));
        c.DrawPath(far, f);
        using var snow = Draw.Path(p =>
        {
            // The cap's lower corners lie just inside the two slopes of the higher peak, so the
            // snow does not stick out past the hill.
            p.MoveTo(8, -12);
            p.LineTo(14, -4);
            p.LineTo(8, -6);
            p.LineTo(3, -4);
            p.Close();
        });
        using var s = Style.Fill(SKColors.White.WithAlpha(150));
        c.DrawPath(snow, s);
        using var ground = Style.Fill(Style.Items.Ground.WithAlpha(120));
        c.DrawRect(new SKRect(-34, 18, 34, 40), ground);
    }

    private static void Waves(SKCanvas c)
    {
        using var drop = Draw.Path(p =>
        {
            p.MoveTo(0, -20);
            p.CubicTo(4, -12, 11, -5, 11, 2);
            p.CubicTo(11, 9, 5, 13, 0, 13);
            p.CubicTo(-5, 13, -11, 9, -11, 2);
            p.CubicTo(-11, -5, -4, -12, 0, -20);
            p.Close();
        });
        using var f = Style.Fill(Style.Items.PaleCyan.WithAlpha(150));
        c.DrawPath(drop, f);
        using var wave = Style.Line(Style.Items.PaleCyan.WithAlpha(150), 3);
        for (int k = 0; k < 2; k++)
        {
            // The waves sit at y 20 and 27, below the drop, which ends at y 13. At y 27 the ball
            // is only about 18 units wide to each side, so the caller's clip trims the ends at 26.
            float y = 20 + k * 7;
            using var w = Draw.Path(p =>
            {
                p.MoveTo(-26, y);
                p.QuadTo(-19, y - 5, -13, y);
                p.QuadTo(-6, y + 5, 0, y);
                p.QuadTo(6, y - 5, 13, y);
                p.QuadTo(19, y + 5, 26, y);
            });
            c.DrawPath(w, wave);
        }
    }

    private static void BrassBall(SKCanvas c, float o)
    {
        const float R = 28, Cy = 2;
        SphereFill(c, 0, Cy, R, Style.Brass);
        using var band = Fine(Style.BrassDark, o * 1.4f);
        // Sweeping from 0 to 180 degrees draws the lower half of a flat ellipse, which reads as a
        // band curving round the front of the ball.
        c.DrawArc(new SKRect(-R, Cy - 8, R, Cy + 8), 0, 180, false, band);
        c.DrawArc(new SKRect(-R, Cy - 2, R, Cy + 14), 0, 180, false, band);
        Shine(c, 0, Cy, R, 210);
        Sparkle(c, -13, Cy - 15, 6, SKColors.White);
        using var edge = Edge(o);
        c.DrawCircle(0, Cy, R, edge);
    }

    private static void StoneBall(SKCanvas c, float o)
    {
        const float R = 28, Cy = 2;
        SphereFill(c, 0, Cy, R, Style.Stone);
        (float X, float Y, float R, bool Dark)[] flecks =
        [
            (-12, -6, 2.4f, true), (8, -14, 1.8f, true), (14, 6, 2.6f, true), (-4, 14, 2f, true), (-18, 8, 1.6f, false),
            (4, 2, 1.5f, false), (18, -6, 1.4f, false), (-6, -16, 1.3f, false), (10, 18, 1.5f, true),
        ];
        // Fleck positions are relative to the ball's centre, hence the added Cy. All of them lie
        // well within radius 28, so no clip is needed.
        foreach (var (x, y, r, dark) in flecks)
        {
            using var dot = Style.Fill(dark ? Style.StoneDark.WithAlpha(200) : Style.StoneLight.WithAlpha(220));
            c.DrawCircle(x, y + Cy, r, dot);
        }
        using var crack = Fine(Style.StoneDark, o * 1.2f);
        using var line = Draw.Path(p =>
        {
            // The crack is in canvas units, without Cy; its first point is about 27.2 from the
            // centre, just inside the rim.
            p.MoveTo(22, -14);
            p.LineTo(14, -8);
            p.LineTo(16, -2);
            p.LineTo(8, 4);
        });
        c.DrawPath(line, crack);
        Shine(c, 0, Cy, R, 110);
        using var edge = Edge(o);
        c.DrawCircle(0, Cy, R, edge);
    }

    private static void GlassBall(SKCanvas c, float o)
    {
        const float R = 28, Cy = 2;
        using (var glass = new SKPaint { IsAntialias = true })
        {
            // Every stop is translucent, so what lies behind shows through, most of all near the
            // upper left centre where alpha is 120.
            glass.Shader = SKShader.CreateRadialGradient(new SKPoint(-6, Cy - 6), R * 1.2f,
                [Style.Items.White.WithAlpha(120), Style.Items.LightCyan.WithAlpha(150), Style.Items.Cyan.WithAlpha(220)],
                [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(0, Cy, R, glass);
        }
        // Light gathered on the far side, as a clear ball focuses it.
        using (var focus = Style.Fill(Style.Items.Focus.WithAlpha(170)))
        {
            using var crescent = Draw.Path(p =>
            {
                // The outer arc runs from 20 to 130 degrees and the inner one back from 120 to 30,
                // so together they enclose a crescent at the lower right. It is 5 units thick at
                // the bottom, between y 20 and 25.
                p.AddArc(new SKRect(-R + 5, Cy - R + 5, R - 5, Cy + R - 5), 20, 110);
                p.ArcTo(new SKRect(-R + 10, Cy - R + 2, R - 8, Cy + R - 10), 120, -90, false);
                p.Close();
            });
            c.DrawPath(crescent, focus);
        }
        Shine(c, 0, Cy, R, 230);
        Sparkle(c, -12, Cy - 16, 6, SKColors.White);
        using var rim = Fine(SKColors.White.WithAlpha(150), o * 1.2f);
        c.DrawArc(new SKRect(-R + 3, Cy - R + 3, R - 3, Cy + R - 3), 190, 70, false, rim);
        using var edge = Edge(o);
        c.DrawCircle(0, Cy, R, edge);
    }
}
