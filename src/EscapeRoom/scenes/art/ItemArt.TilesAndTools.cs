/*
 * Paints picture tiles and tools as layered shapes around the canvas origin, back to front. Tile
 * draws the slab and lends its clipped inner field to a motif callback of the kind SunMotif and
 * MoonMotif provide, then lays rim and gloss over the result. PickHead and HandleShaft are drawn
 * in their own axes, so Pickaxe can join them by moving the canvas between the two calls, while
 * Handle only turns the shaft. Rope strokes its rings and tail with Bar and lays Twist over the
 * same path. The parameter o is the outline width, corrected where the canvas is scaled.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The items' painted tiles and tools.
public static partial class ItemArt
{
    // ---- the painted tiles ----

    private static void Tile(SKCanvas c, float o, SKColor field, Action<SKCanvas, float> motif)
    {
        var face = new SKRect(-33, -33, 29, 29);
        var side = face;
        // SKRect is a value, so only the copy moves. Face and side together span x -33 to 33,
        // which keeps the tile centred although the face's own middle is at (-2, -2).
        side.Offset(4, 5);
        SolidRect(c, side, 5, Style.Items.Clay, o);
        SolidRect(c, face, 5, Style.Items.Glaze, o, 0.12f);
        var inner = SKRect.Inflate(face, -6, -6);
        using (var f = Style.Fill(field))
        {
            f.Shader = SKShader.CreateLinearGradient(new SKPoint(inner.Left, inner.Top), new SKPoint(inner.Right, inner.Bottom),
                [Style.Lighten(field, 0.25f), Style.Darken(field, 0.1f)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(inner, 3, 3, f);
        }
        c.Save();
        c.ClipRoundRect(new SKRoundRect(inner, 3, 3), SKClipOperation.Intersect, true);
        // The motif paints in the tile's own units, inside x and y from -27 to 23. It has to match
        // its Save calls with Restore, or the Restore below would undo the wrong one and leave the
        // clip on.
        motif(c, o);
        c.Restore();
        using (var rim = Fine(Style.Darken(Style.Items.Glaze, 0.45f), o))
        {
            c.DrawRoundRect(inner, 3, 3, rim);
        }
        // The glaze catches the light across the top left corner.
        using var gloss = Style.Fill(SKColors.White.WithAlpha(70));
        using var band = Draw.Path(p =>
        {
            p.MoveTo(face.Left + 2, face.Top + 22);
            p.LineTo(face.Left + 22, face.Top + 2);
            p.LineTo(face.Left + 34, face.Top + 2);
            p.LineTo(face.Left + 2, face.Top + 34);
            p.Close();
        });
        c.DrawPath(band, gloss);
    }

    private static void SunMotif(SKCanvas c, float o)
    {
        const float Cx = -2, Cy = -4;
        using var hill = Draw.Path(p =>
        {
            p.MoveTo(-30, 24);
            p.QuadTo(-12, 8, 4, 16);
            p.QuadTo(16, 10, 30, 18);
            p.LineTo(30, 30);
            p.LineTo(-30, 30);
            p.Close();
        });
        using (var g = Style.Fill(Style.Leaf))
        {
            c.DrawPath(hill, g);
        }
        using var rays = Draw.Path(p =>
        {
            for (int i = 0; i < 12; i++)
            {
                // Each ray is a triangle: tip at angle a, base corners 0.16 radians to either
                // side. For i = 0 the tip is (18, -4) and the base lies near x 9.85, outside the
                // disc's edge at 9, so a thin gap stays.
                float a = i * MathF.PI / 6, b = a + 0.16f, d = a - 0.16f;
                p.MoveTo(Cx + 12 * MathF.Cos(d), Cy + 12 * MathF.Sin(d));
                p.LineTo(Cx + 20 * MathF.Cos(a), Cy + 20 * MathF.Sin(a));
                p.LineTo(Cx + 12 * MathF.Cos(b), Cy + 12 * MathF.Sin(b));
                p.Close();
            }
        });
        using (var r = Style.Fill(Style.Items.Orange))
        {
            c.DrawPath(rays, r);
        }
        using (var disc = Style.Fill(Style.Yellow))
        {
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(Cx - 3, Cy - 3), 13, [Style.Items.SunMotifLightAmber, Style.Yellow], SKShaderTileMode.Clamp);
            c.DrawCircle(Cx, Cy, 11, disc);
        }
        using var edge = Fine(Style.Items.Brown, o * 1.3f);
        c.DrawCircle(Cx, Cy, 11, edge);
    }

    private static void MoonMotif(SKCanvas c, float o)
    {
        using var outer = Draw.Path(p => p.AddCircle(-4, -2, 15, SKPathDirection.Clockwise));
        using var bite = Draw.Path(p => p.AddCircle(4, -7, 12.5f, SKPathDirection.Clockwise));
        // The second circle cuts through the upper right of the first, which leaves a crescent
        // about 12 thick at the lower left. If Op fails, the full disc is drawn.
        using var moon = outer.Op(bite, SKPathOp.Difference) ?? outer;
        using (var f = Style.Fill(Style.Items.MoonMotifLightAmber))
        {
            c.DrawPath(moon, f);
        }
        using (var edge = Fine(Style.Items.MoonMotifBrown, o * 1.3f))
        {
            c.DrawPath(moon, edge);
        }
        Sparkle(c, 14, -16, 5, Style.Items.MoonMotifPaleAmber);
        Sparkle(c, 18, 8, 3.5f, Style.Items.MoonMotifPaleAmber);
        Sparkle(c, -18, 18, 3, Style.Items.MoonMotifPaleAmber);
    }

    // ---- tools ----

    /// <summary>The iron pick head, arched, with the eye for a handle in the middle (eye centre at the origin's top).</summary>
    internal static void PickHead(SKCanvas c, float o, bool socketFilled)
    {
        using var head = Draw.Path(p =>
        {
            p.MoveTo(-47, 14);
            p.CubicTo(-32, -5, -15, -11, 0, -11);
            p.CubicTo(15, -11, 33, -6, 45, 3);
            p.LineTo(48, 15);
            p.CubicTo(33, 8, 15, 5, 0, 5);
            p.CubicTo(-15, 5, -32, 9, -47, 14);
            p.Close();
        });
        Solid(c, head, Style.Items.IronLight, o, 0.3f);
        using (var hi = Fine(Style.Lighten(Style.Items.IronLight, 0.5f), o * 1.2f))
        {
            using var ridge = Draw.Path(p =>
            {
                p.MoveTo(-38, 5);
                p.CubicTo(-26, -4, -14, -7, -8, -7);
                p.MoveTo(8, -7);
                p.CubicTo(18, -7, 30, -3, 40, 3);
            });
            c.DrawPath(ridge, hi);
        }
        var collar = new SKRect(-10, -17, 10, 10);
        SolidRect(c, collar, 3, Style.Items.IronLight, o, 0.3f);
        using (var band = Fine(Style.Darken(Style.Items.IronLight, 0.4f), o))
        {
            c.DrawLine(-10, -11, 10, -11, band);
            c.DrawLine(-10, 5, 10, 5, band);
        }
        var socket = new SKRect(-7, -20.5f, 7, -14.5f);
        // A filled socket takes the colour of the shaft, so the handle seems to come through the
        // eye; otherwise the dark hollow shows.
        using (var hole = Style.Fill(socketFilled ? Style.WoodLight : Style.Items.Hollow))
        {
            c.DrawOval(socket, hole);
        }
        using var rim = Edge(o * 0.8f);
        c.DrawOval(socket, rim);
    }

    /// <summary>The wooden handle along the x axis, grip on the left, the notched end on the right (x up to 50).</summary>
    private static void HandleShaft(SKCanvas c, float o)
    {
        using var shaft = Draw.Path(p =>
        {
            p.MoveTo(-46, -7.5f);
            p.LineTo(36, -5.5f);
            p.LineTo(37, -4.5f);
            p.LineTo(50, -4.5f);
            p.LineTo(50, 4.5f);
            p.LineTo(37, 4.5f);
            p.LineTo(36, 5.5f);
            p.LineTo(-46, 7.5f);
            p.QuadTo(-52, 7.5f, -52, 0);
            p.QuadTo(-52, -7.5f, -46, -7.5f);
            p.Close();
        });
        Solid(c, shaft, Style.WoodLight, o, 0.25f);
        using (var grain = Fine(Style.Darken(Style.WoodLight, 0.3f), o))
        {
            c.DrawLine(-30, -2.5f, 20, -2f, grain);
            c.DrawLine(-10, 2.5f, 32, 2.2f, grain);
        }
        // The notch in the end that takes the head's eye.
        using (var notch = Style.Fill(Style.WoodDark))
        {
            c.DrawRect(new SKRect(41, -1.2f, 50, 1.2f), notch);
        }
        var grip = new SKRect(-44, -8.5f, -24, 8.5f);
        SolidRect(c, grip, 2, Style.Items.HandleShaftDarkBrown, o, 0.2f);
        using var wrap = Fine(Style.Items.Wrap, o);
        // Gives x -41, -37, -33 and -29. Each turn leans 3 to the right, so the last ends at -26,
        // still inside the grip that ends at -24.
        for (float x = -41; x < -25; x += 4)
        {
            c.DrawLine(x, 8.5f, x + 3, -8.5f, wrap);
        }
    }

    private static void Handle(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(-42);
        HandleShaft(c, o);
        c.Restore();
    }

    /// <summary>Pick head and handle put together.</summary>
    internal static void Pickaxe(SKCanvas c, float o)
    {
        const float Size = 0.82f;
        c.Save();
        c.Translate(-4, 6);
        c.Scale(Size);
        c.RotateDegrees(-55);
        float k = o / Size;
        HandleShaft(c, k);
        // These three moves send a point (x, y) of the head to (40 - y, x) on the shaft's axes.
        // The collar, y -17 to 10, then covers the shaft from 30 to 57 and hides its notched end
        // at 50, so the head must be painted after the shaft.
        c.Translate(44, 0);
        c.RotateDegrees(90);
        c.Translate(0, 4);
        PickHead(c, k, socketFilled: true);
        c.Restore();
    }

    private static void Trowel(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(-32);
        c.Translate(-2, 0);
        using var blade = Draw.Path(p =>
        {
            p.MoveTo(-50, 0);
            p.CubicTo(-38, -9, -16, -18, 0, -16);
            p.QuadTo(5, -8, 5, 0);
            p.QuadTo(5, 8, 0, 16);
            p.CubicTo(-16, 18, -38, 9, -50, 0);
            p.Close();
        });
        Solid(c, blade, Style.Items.Steel, o, 0.3f);
        using (var ridge = Fine(Style.Darken(Style.Items.Steel, 0.35f), o * 1.2f))
        {
            c.DrawLine(-44, 0, 2, 0, ridge);
        }
        using (var hi = Fine(SKColors.White.WithAlpha(200), o * 1.2f))
        {
            using var lit = Draw.Path(p =>
            {
                p.MoveTo(-40, -5);
                p.CubicTo(-30, -10, -16, -14, -4, -13);
            });
            c.DrawPath(lit, hi);
        }
        using (var neck = Draw.Path(p =>
        {
            // The neck starts inside the blade at x 3 and bends up to y -4, the middle of the
            // handle and the brass ring, which are painted later and cover its end at 18.
            p.MoveTo(3, 0);
            p.QuadTo(10, 0, 14, -4);
            p.LineTo(18, -4);
        }))
        {
            Bar(c, neck, 4, Style.Iron, o);
        }
        SolidRect(c, new SKRect(18, -10.5f, 50, 2.5f), 6, Style.Wood, o, 0.25f);
        SolidRect(c, new SKRect(17, -10, 23, 2), 1.5f, Style.Brass, o, 0.2f);
        c.Restore();
    }

    private static void Knife(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(-38);
        using var blade = Draw.Path(p =>
        {
            p.MoveTo(-52, -3);
            p.QuadTo(-45, -8, -36, -8);
            p.LineTo(8, -8);
            p.LineTo(8, 7);
            p.LineTo(-20, 7);
            p.QuadTo(-42, 6, -52, -3);
            p.Close();
        });
        Solid(c, blade, Style.Items.Steel, o, 0.3f);
        using (var bevel = Fine(SKColors.White.WithAlpha(210), o * 1.3f))
        {
            using var edgeLine = Draw.Path(p =>
            {
                p.MoveTo(-46, -1);
                p.QuadTo(-38, 3, -20, 3.5f);
                p.LineTo(6, 3.5f);
            });
            c.DrawPath(edgeLine, bevel);
        }
        SolidRect(c, new SKRect(8, -10, 14, 9), 2, Style.Brass, o, 0.2f);
        SolidRect(c, new SKRect(14, -7.5f, 50, 6.5f), 5, Style.WoodDark, o, 0.25f);
        using var rivet = Style.Fill(Style.Lighten(Style.Brass, 0.2f));
        c.DrawCircle(24, -0.5f, 2.2f, rivet);
        c.DrawCircle(40, -0.5f, 2.2f, rivet);
        c.Restore();
    }

    private static void Ladder(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(40);
        // Five rungs, at -36, -18, 0, 18 and 36. They run to x 16 on either side while the rails
        // begin at 13, so the rails painted next cover the rungs' ends.
        for (float y = -36; y <= 36; y += 18)
        {
            SolidRect(c, new SKRect(-16, y - 3, 16, y + 3), 2, Style.WoodLight, o, 0.2f);
        }
        SolidRect(c, new SKRect(-21, -48, -13, 48), 3, Style.Wood, o, 0.25f);
        SolidRect(c, new SKRect(13, -48, 21, 48), 3, Style.Wood, o, 0.25f);
        using var peg = Style.Fill(Style.WoodDark);
        // Uses the same steps as the rungs, so that a peg sits at each rung end; change both loops
        // together.
        for (float y = -36; y <= 36; y += 18)
        {
            c.DrawCircle(-17, y, 1.6f, peg);
            c.DrawCircle(17, y, 1.6f, peg);
        }
        c.Restore();
    }

    private static void Rope(SKCanvas c, float o)
    {
        const float Cy = -2, Width = 9;
        // Rings from the outside in, so that each inner ring lies over the one around it.
        float[] radii = [37, 29.5f, 22, 14.5f];
        using (var hole = Style.Fill(Style.Items.Hollow.WithAlpha(200)))
        {
            // Its half width of 10 is the inner edge of the smallest ring: radius 14.5 less half
            // the rope's width of 9.
            c.DrawOval(new SKRect(-10, Cy - 6, 10, Cy + 6), hole);
        }
        // Neighbouring radii differ by 7.5, less than the rope's width of 9, so the coils overlap
        // by 1.5 at the sides and no background shows between them.
        foreach (var rx in radii)
        {
            var oval = new SKRect(-rx, Cy - rx * 0.68f, rx, Cy + rx * 0.68f);
            using var ring = Draw.Path(p => p.AddOval(oval, SKPathDirection.Clockwise));
            Bar(c, ring, Width, Style.Items.RopeTan, o);
            Twist(c, ring, Width, o);
        }
        using var tail = Draw.Path(p =>
        {
            p.MoveTo(30, Cy + 18);
            p.CubicTo(38, Cy + 24, 38, Cy + 32, 43, Cy + 36);
        });
        // The tail starts on the outer ring and is painted over it. The butt cap ends it right at
        // (43, 34), where the two fray lines begin.
        Bar(c, tail, Width, Style.Items.RopeTan, o, SKStrokeCap.Butt);
        Twist(c, tail, Width, o);
        using var fray = Style.Line(Style.Darken(Style.Items.RopeTan, 0.2f), o * 0.6f);
        c.DrawLine(43, Cy + 36, 45, Cy + 41, fray);
        c.DrawLine(43, Cy + 36, 47, Cy + 37, fray);
    }

    /// <summary>The slanting strands of a laid rope, stamped along its path.</summary>
    private static void Twist(SKCanvas c, SKPath path, float width, float o)
    {
        // Keeps the strands 0.6 inside the rope's edges, 3.9 from the middle for a width of 9, so
        // the outline stays free. Needs the same width as the Bar call before it.
        float h = width / 2 - 0.6f;
        using var stamp = Draw.Path(p =>
        {
            p.MoveTo(-2.2f, h);
            p.LineTo(0, h);
            p.LineTo(2.8f, -h);
            p.LineTo(0.6f, -h);
            p.Close();
        });
        using var strand = Style.Fill(Style.Darken(Style.Items.RopeTan, 0.28f));
        // Sets a stamp every 4.5 along the path and turns it with the path's direction, so the
        // fill paint fills the stamps, not the inside of the ring.
        strand.PathEffect = SKPathEffect.Create1DPath(stamp, 4.5f, 0, SKPath1DPathEffectStyle.Rotate);
        c.DrawPath(path, strand);
        using var lit = Style.Line(Style.Lighten(Style.Items.RopeTan, 0.35f).WithAlpha(150), o * 0.5f);
        // 2 on and 2.5 off add up to the stamp spacing of 4.5, which keeps the light dashes in
        // step with the strands.
        lit.PathEffect = SKPathEffect.CreateDash([2f, 2.5f], 0);
        c.DrawPath(path, lit);
    }

    private static void Hook(SKCanvas c, float o)
    {
        c.Save();
        c.Translate(12, 3);
        using var hook = Draw.Path(p =>
        {
            p.MoveTo(0, -27);
            p.LineTo(0, 12);
            p.CubicTo(0, 34, -28, 34, -28, 12);
            p.LineTo(-28, 5);
        });
        // A butt cap leaves the bar's end flat at y 5, ready for the point, whose base at y 6
        // overlaps it by 1.
        Bar(c, hook, 8, Style.Items.IronLight, o, SKStrokeCap.Butt);
        // The point carries the bar's rim on up to its tip.
        using (var rim = Draw.Path(p => p.AddPoly([P(-32 - o, 5.5f), P(-28, -7 - o), P(-24 + o, 5.5f)], true)))
        {
            // For o = 2 the ink triangle spans x -34 to -22 and peaks at y -9, around an iron
            // point that spans -32 to -24 and peaks at -6. The iron reaches down to 6, past the
            // ink's 5.5, so no dark line stays across the join.
            using var ink = Style.Fill(Style.Ink);
            c.DrawPath(rim, ink);
        }
        using (var point = Draw.Path(p => p.AddPoly([P(-32, 6), P(-28, -6), P(-24, 6)], true)))
        {
            using var iron = Style.Shaded(Style.Items.IronLight, point.Bounds);
            c.DrawPath(point, iron);
        }
        using (var hi = Style.Line(Style.Lighten(Style.Items.IronLight, 0.5f), o * 0.7f))
        {
            using var lit = Draw.Path(p =>
            {
                p.MoveTo(-2, -22);
                p.LineTo(-2, 12);
                p.CubicTo(-2, 28, -23, 30, -26, 14);
            });
            c.DrawPath(lit, hi);
        }
        using var eye = Draw.Path(p => p.AddCircle(0, -35, 8.5f, SKPathDirection.Clockwise));
        Bar(c, eye, 5.5f, Style.Items.IronLight, o);
        using var collar = Draw.Path(p => p.AddRoundRect(new SKRect(-6, -28, 6, -22), 2, 2, SKPathDirection.Clockwise));
        Solid(c, collar, Style.Items.IronLight, o * 0.9f, 0.25f);
        c.Restore();
    }
}
