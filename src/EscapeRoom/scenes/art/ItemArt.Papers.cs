/*
 * Paints a letter, a folded note, a seed and a question-mark ball as layered shapes around the
 * canvas origin. A sheet or body is filled first, then come the details and the outlines they
 * would otherwise run over. Letter calls WaxSeal while its own tilt is still set, so the seal
 * tilts with the sheet. Note and Seed restore the canvas before their last parts, which are
 * therefore placed in untilted units. The parameter o is the outline width, and no state stays
 * behind between calls.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The items' papers: the letter with its seal, the note, the seed and the unknown item.
public static partial class ItemArt
{
    // ---- papers ----

    private static void Letter(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(-7);
        var sheet = new SKRect(-38, -25, 38, 25);
        SolidRect(c, sheet, 2, Style.Paper, o, 0.1f);
        // The folded-down flap shows as a shaded V.
        using (var flap = Draw.Path(p => p.AddPoly([P(-38, -25), P(38, -25), P(0, 6)], true)))
        {
            using var f = Style.Fill(Style.Darken(Style.Paper, 0.06f));
            c.DrawPath(flap, f);
            using var line = Fine(Style.PlasterShade, o * 1.4f);
            c.DrawPath(flap, line);
        }
        using (var fold = Fine(Style.PlasterShade, o * 1.2f))
        {
            // The fold lines are painted over the flap, so they must stop at its slanted edge,
            // which passes x -8 and 8 at about y -0.5.
            c.DrawLine(-38, 25, -8, 0, fold);
            c.DrawLine(38, 25, 8, 0, fold);
        }
        // The flap's fill and line lie over the sheet's border along the top, so the border is
        // stroked after them.
        using (var edge = Edge(o))
        {
            c.DrawRect(sheet, edge);
        }
        // The seal's radius of 9 around y 4 covers the flap's tip at y 6.
        WaxSeal(c, 0, 4, 9, o);
        c.Restore();
    }

    private static void WaxSeal(SKCanvas c, float x, float y, float r, float o)
    {
        using var blob = Draw.Path(p =>
        {
            for (int i = 0; i < 10; i++)
            {
                // Ten corners, 36 degrees apart, alternate between the full and a slightly smaller
                // radius; for r = 9 that is 9 and 7.74, which gives the wax an uneven rim.
                float a = i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.86f;
                var pt = P(x + rr * MathF.Cos(a), y + rr * MathF.Sin(a));
                if (i == 0)
                {
                    p.MoveTo(pt);
                }
                else
                {
                    p.LineTo(pt);
                }
            }
            p.Close();
        });
        using var smooth = Style.Fill(Style.Items.Wax);
        smooth.PathEffect = SKPathEffect.CreateCorner(r * 0.3f);
        smooth.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f,
            [Style.Lighten(Style.Items.Wax, 0.3f), Style.Darken(Style.Items.Wax, 0.25f)], SKShaderTileMode.Clamp);
        c.DrawPath(blob, smooth);
        using var edge = Edge(o * 0.8f);
        // The outline needs the same corner rounding as the fill, otherwise its sharp corners
        // would stick out beyond the wax.
        edge.PathEffect = SKPathEffect.CreateCorner(r * 0.3f);
        c.DrawPath(blob, edge);
        using var mark = Style.Line(Style.Darken(Style.Items.Wax, 0.45f), o * 0.7f);
        c.DrawCircle(x, y, r * 0.5f, mark);
        c.DrawLine(x - r * 0.25f, y, x + r * 0.25f, y, mark);
    }

    private static void Note(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(8);
        var left = new SKRect(-30, -26, 0, 26);
        var right = new SKRect(0, -26, 30, 26);
        SolidRect(c, right, 1.5f, Style.Darken(Style.Items.Kraft, 0.1f), o, 0.08f);
        SolidRect(c, left, 1.5f, Style.Items.Kraft, o, 0.08f);
        // A sprig drawn on the front.
        using var leaf = Draw.Path(p =>
        {
            p.MoveTo(-22, 14);
            p.QuadTo(-24, -6, -8, -16);
            p.QuadTo(-6, 4, -22, 14);
            p.Close();
        });
        using (var lf = Style.Fill(Style.Leaf))
        {
            c.DrawPath(leaf, lf);
        }
        using (var vein = Fine(Style.LeafDark, o * 1.2f))
        {
            c.DrawPath(leaf, vein);
            c.DrawLine(-20, 12, -10, -12, vein);
        }
        using (var ink = Fine(Style.InkSoft, o))
        {
            c.DrawLine(6, -12, 24, -12, ink);
            c.DrawLine(6, -4, 22, -4, ink);
            c.DrawLine(6, 4, 24, 4, ink);
            c.DrawLine(6, 12, 18, 12, ink);
        }
        c.Restore();
        using var twine = Style.Line(Style.Items.Twine, o * 0.9f);
        // The tilt is already undone, so the slope is in the numbers: 10 down over 72 across is
        // about 8 degrees, the same as the sheet's. The line passes (0, 9), where the bow's loops
        // start and end.
        c.DrawLine(-36, 4, 36, 14, twine);
        using var bow = Draw.Path(p =>
        {
            p.MoveTo(0, 9);
            p.CubicTo(-10, 0, -12, 16, 0, 9);
            p.CubicTo(10, 2, 12, 18, 0, 9);
        });
        c.DrawPath(bow, twine);
    }

    private static void Seed(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(22);
        using var seed = Draw.Path(p =>
        {
            p.MoveTo(0, -24);
            p.CubicTo(17, -18, 18, 14, 0, 24);
            p.CubicTo(-18, 14, -17, -18, 0, -24);
            p.Close();
        });
        using (var f = Style.Fill(Style.Items.Yellow))
        {
            f.Shader = SKShader.CreateRadialGradient(new SKPoint(-3, -4), 26,
                [Style.Items.PaleYellow, Style.Items.SeedYellow, Style.Items.SeedYellow2], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(seed, f);
        }
        using (var seam = Fine(Style.Items.Seam, o * 1.2f))
        {
            using var line = Draw.Path(p =>
            {
                p.MoveTo(0, -22);
                p.CubicTo(6, -8, 6, 8, 0, 22);
            });
            c.DrawPath(line, seam);
        }
        using (var edge = Edge(o))
        {
            c.DrawPath(seed, edge);
        }
        using var sprout = Draw.Path(p =>
        {
            p.MoveTo(0, -24);
            p.QuadTo(2, -34, 10, -36);
            p.QuadTo(8, -28, 0, -24);
            p.Close();
        });
        // The sprout starts at the seed's upper tip, (0, -24), so moving one means moving the
        // other. It comes after the seed's outline and covers it there.
        Solid(c, sprout, Style.Leaf, o * 0.8f, 0.2f);
        c.Restore();
        var spark = Style.Items.Spark;
        Sparkle(c, -24, -18, 5, spark);
        Sparkle(c, 24, 10, 4, spark);
        Sparkle(c, -18, 24, 3, spark);
        Sparkle(c, -5, -8, 4, SKColors.White);
    }

    private static void Unknown(SKCanvas c, float o)
    {
        // Ball and outline share the centre and the radius of 28 and must change together.
        SphereFill(c, 0, 0, 28, Style.StoneDark);
        using (var edge = Edge(o))
        {
            c.DrawCircle(0, 0, 28, edge);
        }
        Style.Text(c, "?", 0, 1, 36, Style.Paper, bold: true);
    }
}
