/*
 * Paints two keys, a flask, a lantern and a casket as layered vector shapes placed around the
 * canvas origin. Paint order is depth order: later shapes cover the seams and ends of earlier
 * ones, so steps can't be swapped freely. The parameter o is the outline width in the current
 * canvas units, and a drawing that scales the canvas must correct it. Union melts a key's parts
 * into one contour before its hole is cut, while Casket builds its states with the help of Strap,
 * LockPlate and Corner. Moves and clips of the canvas are undone by Restore, and nothing is kept
 * between calls.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The items' keys, vessels and containers.
public static partial class ItemArt
{
    // ---- keys ----

    private static void SmallKey(SKCanvas c, float o)
    {
        // The key is built along the x axis; y runs downwards, so the negative angle lifts its
        // toothed right end.
        c.Save();
        c.RotateDegrees(-35);
        var iron = Style.Items.Iron;
        using var key = Draw.Path(p =>
        {
            p.AddCircle(-28, 0, 13, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(-17, -3.5f, 38, 3.5f), 1.5f, 1.5f, SKPathDirection.Clockwise);
            // The teeth start at y 2, inside the shaft that reaches down to 3.5, so no slit stays
            // between them after Union. The points run clockwise like the other parts, since
            // opposite directions can cancel out where shapes overlap.
            p.AddPoly([P(24, 2), P(38, 2), P(38, 16), P(34, 16), P(34, 11), P(30, 11), P(30, 16), P(24, 16)], true);
        });
        using var hole = Draw.Path(p => p.AddCircle(-30, -1, 5.5f, SKPathDirection.Clockwise));
        using var merged = Union(key);
        // The hole is cut out, not painted, so the background shows through. Op gives null when it
        // fails, and the key is then drawn without a hole.
        using var shape = merged.Op(hole, SKPathOp.Difference) ?? merged;
        Solid(c, shape, iron, o, 0.3f);
        using var hi = Fine(Style.Lighten(iron, 0.5f), o);
        c.DrawLine(-12, -1.5f, 32, -1.5f, hi);
        c.Restore();
    }

    private static void DoorKey(SKCanvas c, float o)
    {
        const float Size = 0.86f;
        c.Save();
        c.Translate(-2, 3);
        c.Scale(Size);
        c.RotateDegrees(-33);
        // Scale shrinks strokes too, so o is enlarged first: 2 becomes about 2.33 and comes out as
        // 2 again.
        o /= Size;
        using var key = Draw.Path(p =>
        {
            // A four-lobed bow.
            p.AddCircle(-34, -9, 9.5f, SKPathDirection.Clockwise);
            p.AddCircle(-34, 9, 9.5f, SKPathDirection.Clockwise);
            p.AddCircle(-43, 0, 9.5f, SKPathDirection.Clockwise);
            p.AddCircle(-25, 0, 9.5f, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(-20, -5, 50, 5), 2, 2, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(-18, -7.5f, -13, 7.5f), 2, 2, SKPathDirection.Clockwise);
            p.AddPoly([P(30, 3), P(50, 3), P(50, 25), P(45, 25), P(45, 18), P(40, 18), P(40, 25), P(35, 25), P(35, 14), P(30, 14)], true);
        });
        using var hole = Draw.Path(p => p.AddCircle(-34, 0, 6.5f, SKPathDirection.Clockwise));
        using var merged = Union(key);
        using var shape = merged.Op(hole, SKPathOp.Difference) ?? merged;
        Solid(c, shape, Style.Items.Gold, o, 0.3f);
        using (var hi = Fine(Style.Items.DoorKeyPaleAmber, o * 1.2f))
        {
            c.DrawLine(-10, -2.5f, 46, -2.5f, hi);
            c.DrawArc(new SKRect(-45, -11, -23, 11), 200, 60, false, hi);
        }
        using var dots = Style.Fill(Style.BrassDark);
        c.DrawCircle(-34, -13, 1.8f, dots);
        c.DrawCircle(-34, 13, 1.8f, dots);
        c.DrawCircle(-47, 0, 1.8f, dots);
        c.Restore();
        Sparkle(c, -28, -20, 6, SKColors.White);
    }

    /// <summary>The outline of overlapping parts as one shape.</summary>
    private static SKPath Union(SKPath parts)
    {
        // Joining with an empty path keeps the area but resolves the overlaps, so the inner
        // outlines vanish and only the outer contour is left to stroke. If Op fails, the argument
        // itself comes back, so the result may be the same object as parts.
        using var empty = new SKPath();
        return parts.Op(empty, SKPathOp.Union) ?? parts;
    }

    // ---- vessels and containers ----

    private static void Flask(SKCanvas c, float o)
    {
        const float Cy = 14, R = 27;
        using var body = Draw.Path(p => p.AddCircle(0, Cy, R, SKPathDirection.Clockwise));
        // The neck ends at y -7, 6 below the body's top at -13. The circle is about 17 wide to
        // either side there, so the neck's corners at 8 lie inside it and the union has no gap.
        using var neck = Draw.Path(p => p.AddRect(new SKRect(-8, -30, 8, Cy - R + 6), SKPathDirection.Clockwise));
        using var glass = body.Op(neck, SKPathOp.Union) ?? body;
        using (var g = Style.Fill(Style.Items.PaleBlue.WithAlpha(150)))
        {
            c.DrawPath(glass, g);
        }
        c.Save();
        // The water is a block with square lower corners; this clip gives it the round of the
        // glass. It lasts until Restore, so it trims the foam as well.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var water = Style.Fill(Style.Blue))
        {
            water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, Cy + R),
                [Style.Items.Blue, Style.Items.FlaskBlue], SKShaderTileMode.Clamp);
            using var surface = Draw.Path(p =>
            {
                p.MoveTo(-R, 6);
                p.QuadTo(-14, 2, 0, 6);
                p.QuadTo(14, 10, R, 5);
                p.LineTo(R, Cy + R);
                p.LineTo(-R, Cy + R);
                p.Close();
            });
            c.DrawPath(surface, water);
        }
        using (var foam = Style.Line(Style.Items.Foam, o * 0.7f))
        {
            // Repeats the top curve of the water, so change both together or the foam leaves the
            // surface.
            using var line = Draw.Path(p =>
            {
                p.MoveTo(-R, 6);
                p.QuadTo(-14, 2, 0, 6);
                p.QuadTo(14, 10, R, 5);
            });
            c.DrawPath(line, foam);
        }
        c.Restore();
        using (var hi = Style.Line(SKColors.White.WithAlpha(220), o * 1.1f))
        {
            c.DrawArc(new SKRect(-R + 5, Cy - R + 5, R - 5, Cy + R - 5), 195, 55, false, hi);
            c.DrawLine(-4, -26, -4, -16, hi);
        }
        using (var edge = Edge(o))
        {
            c.DrawPath(glass, edge);
        }
        SolidRect(c, new SKRect(-10.5f, -33, 10.5f, -28), 2, Style.Items.PaleBlue, o, 0.15f);
        using var cork = Draw.Path(p =>
        {
            p.MoveTo(-7, -32);
            p.LineTo(-8.5f, -45);
            p.QuadTo(0, -47, 8.5f, -45);
            p.LineTo(7, -32);
            p.Close();
        });
        Solid(c, cork, Style.WoodLight, o, 0.25f);
        using var pores = Style.Fill(Style.Darken(Style.WoodLight, 0.3f));
        c.DrawCircle(-3, -40, 1, pores);
        c.DrawCircle(3, -37, 1, pores);
    }

    private static void Lantern(SKCanvas c, float o)
    {
        using (var ring = Draw.Path(p => p.AddCircle(0, -41, 7, SKPathDirection.Clockwise)))
        {
            // The ring's centre line reaches down to y -34 and the cap's top up to -35, so the cap
            // drawn later hides the ring's foot.
            Bar(c, ring, 3, Style.Brass, o);
        }
        var glass = new SKRect(-15, -26, 15, 25);
        using (var pane = Style.Fill(Style.Items.Pane.WithAlpha(200)))
        {
            // The paint's alpha of 200 multiplies the shader's 220, which leaves about 173, so the
            // background stays visible through the pane.
            pane.Shader = SKShader.CreateLinearGradient(new SKPoint(glass.Left, glass.Top), new SKPoint(glass.Right, glass.Bottom),
                [Style.Items.LanternPaleAmber.WithAlpha(220), Style.Items.LanternLightAmber.WithAlpha(220)], SKShaderTileMode.Clamp);
            c.DrawRect(glass, pane);
        }
        // The candle inside.
        SolidRect(c, new SKRect(-5, 2, 5, 25), 1.5f, Style.Paper, o * 0.8f, 0.15f);
        using (var wick = Style.Line(Style.Ink, o * 0.7f))
        {
            c.DrawLine(0, 2, 0, -3, wick);
        }
        using (var hi = Style.Line(SKColors.White.WithAlpha(200), o))
        {
            c.DrawLine(-10, -22, -10, -4, hi);
        }
        using (var edge = Edge(o))
        {
            c.DrawRect(glass, edge);
        }
        SolidRect(c, new SKRect(-18, -26, -12, 27), 2, Style.Brass, o, 0.2f);
        SolidRect(c, new SKRect(12, -26, 18, 27), 2, Style.Brass, o, 0.2f);
        using var cap = Draw.Path(p =>
        {
            p.MoveTo(-19, -24);
            p.LineTo(-12, -33);
            p.QuadTo(0, -37, 12, -33);
            p.LineTo(19, -24);
            p.Close();
        });
        Solid(c, cap, Style.Brass, o, 0.25f);
        SolidRect(c, new SKRect(-21, 24, 21, 33), 3, Style.Brass, o, 0.25f);
        using var vent = Style.Fill(Style.BrassDark);
        c.DrawCircle(-5, -29, 1.4f, vent);
        c.DrawCircle(0, -30, 1.4f, vent);
        c.DrawCircle(5, -29, 1.4f, vent);
    }

    /// <summary>The little casket, seen from the front and a little above.</summary>
    internal static void Casket(SKCanvas c, float o, CasketState state)
    {
        // Of the other states only Ajar is treated apart below, so any further value is drawn
        // shut.
        bool open = state is CasketState.OpenEmpty or CasketState.OpenWithPaper;
        if (open)
        {
            // The lid thrown back, its lined inside towards us.
            using var lid = Draw.Path(p =>
            {
                p.MoveTo(-31, -8);
                p.LineTo(-36, -34);
                p.CubicTo(-30, -44, 30, -44, 36, -34);
                p.LineTo(31, -8);
                p.Close();
            });
            Solid(c, lid, Style.WoodDark, o, 0.2f);
            using var lining = Draw.Path(p =>
            {
                p.MoveTo(-26, -10);
                p.LineTo(-30, -32);
                p.CubicTo(-24, -39, 24, -39, 30, -32);
                p.LineTo(26, -10);
                p.Close();
            });
            using var lf = Style.Fill(Style.Darken(Style.Items.Velvet, 0.15f));
            c.DrawPath(lining, lf);
            using var opening = Draw.Path(p =>
            {
                // Seen from above, the opening widens towards the viewer: its back edge at y -8
                // meets the lid's foot, its front edge at 4 the top of the open body.
                p.AddPoly([P(-31, -8), P(31, -8), P(36, 4), P(-36, 4)], true);
            });
            using (var inside = Style.Fill(Style.Items.Velvet))
            {
                inside.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -8), new SKPoint(0, 4),
                    [Style.Darken(Style.Items.Velvet, 0.45f), Style.Items.Velvet], SKShaderTileMode.Clamp);
                c.DrawPath(opening, inside);
            }
            using (var edge = Edge(o))
            {
                c.DrawPath(opening, edge);
            }
            if (state == CasketState.OpenWithPaper)
            {
                using var paper = Draw.Path(p => p.AddPoly([P(-14, -5), P(12, -6), P(16, 1), P(-17, 2)], true));
                Solid(c, paper, Style.Paper, o * 0.8f, 0.12f);
                using var crease = Fine(Style.PlasterShade, o);
                c.DrawLine(-1, -5.5f, -0.5f, 1.5f, crease);
            }
        }
        var body = new SKRect(-36, open ? 4 : -2, 36, 30);
        SolidRect(c, body, 3, Style.Wood, o, 0.22f);
        using (var grain = Fine(Style.Darken(Style.Wood, 0.25f), o))
        {
            c.DrawLine(-30, body.Top + 10, -8, body.Top + 10, grain);
            c.DrawLine(8, body.Bottom - 8, 30, body.Bottom - 8, grain);
        }
        if (!open)
        {
            float lift = state == CasketState.Ajar ? 6 : 0;
            if (lift > 0)
            {
                // With a lift of 6 the dark strip rises to y -7 on the left and -10 on the right,
                // higher than the slit; the lid painted over it hides the surplus.
                using var gap = Draw.Path(p => p.AddPoly([P(-36, -2), P(36, -2), P(36, -2 - lift - 2), P(-36, -2 - lift + 1)], true));
                using var dark = Style.Fill(Style.Items.Hollow);
                c.DrawPath(gap, dark);
            }
            c.Save();
            if (lift > 0)
            {
                // The later call acts first: the lid rises by 6, then turns about (36, -2). The
                // turn lowers the far end again, so the lower left corner ends near y -3 and the
                // lower right near -7.
                c.RotateDegrees(-3, 36, -2);
                c.Translate(0, -lift);
            }
            using var lid = Draw.Path(p =>
            {
                p.MoveTo(-38, -1);
                p.LineTo(-38, -13);
                p.CubicTo(-36, -29, 36, -29, 38, -13);
                p.LineTo(38, -1);
                p.Close();
            });
            Solid(c, lid, Style.WoodLight, o, 0.22f);
            Strap(c, -24, -24, -1, o);
            Strap(c, 24, -24, -1, o);
            // The hasp, hanging down over the lock plate while shut, swung up when unlocked.
            var hasp = lift > 0 ? new SKRect(-4, -4, 4, 5) : new SKRect(-4, -8, 4, 6);
            c.Restore();
            Strap(c, -24, body.Top, body.Bottom, o);
            Strap(c, 24, body.Top, body.Bottom, o);
            LockPlate(c, o, lift > 0 ? 4 : 10);
            // The hasp moves with the lid but is painted after the body's fittings, so the same
            // lift and turn are set again. Keep both places alike or the hasp parts from the lid.
            if (lift > 0)
            {
                c.Save();
                c.RotateDegrees(-3, 36, -2);
                c.Translate(0, -lift);
            }
            SolidRect(c, hasp, 2, Style.Brass, o * 0.8f, 0.2f);
            if (lift > 0)
            {
                c.Restore();
            }
        }
        else
        {
            Strap(c, -24, body.Top, body.Bottom, o);
            Strap(c, 24, body.Top, body.Bottom, o);
            LockPlate(c, o, body.Top + 4);
        }
        Corner(c, body.Left, body.Bottom, o);
        Corner(c, body.Right, body.Bottom, o);
    }

    private static void Strap(SKCanvas c, float x, float top, float bottom, float o) =>
        SolidRect(c, new SKRect(x - 3, top, x + 3, bottom), 1, Style.Brass, o * 0.7f, 0.2f);

    private static void Corner(SKCanvas c, float x, float y, float o)
    {
        // Points the triangle inwards: from x -36 it reaches to -26, from 36 to 26. This relies on
        // a casket centred on x 0.
        float dx = x < 0 ? 1 : -1;
        using var cap = Draw.Path(p => p.AddPoly([P(x, y), P(x + 10 * dx, y), P(x, y - 10)], true));
        Solid(c, cap, Style.Brass, o * 0.7f, 0.2f);
    }

    private static void LockPlate(SKCanvas c, float o, float top)
    {
        // The keyhole is measured from top. Its round part reaches to top + 8.4 and the slot
        // starts at top + 7, so they merge.
        var plate = new SKRect(-8, top, 8, top + 16);
        SolidRect(c, plate, 3, Style.Brass, o * 0.8f, 0.25f);
        using var hole = Style.Fill(Style.Items.Hollow);
        c.DrawCircle(0, top + 6, 2.4f, hole);
        using var slot = Draw.Path(p => p.AddPoly([P(-1.5f, top + 7), P(1.5f, top + 7), P(2.5f, top + 12), P(-2.5f, top + 12)], true));
        c.DrawPath(slot, hole);
    }
}
