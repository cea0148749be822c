using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The three flowers of the study's vase. The flower lock's dials show the same heads, so the
/// arrangement on the table reads straight onto the dials: entry 0 rose, 1 tulip, 2 daisy.
/// Each head is drawn centred on (cx, cy) inside a size x size box.
/// </summary>
public static class Flowers
{
    /// <summary>Draws flower <paramref name="kind"/>: 0 rose, 1 tulip, 2 daisy.</summary>
    public static void DrawFlower(SKCanvas c, int kind, float cx, float cy, float size)
    {
        switch (kind)
        {
            case 0:
                DrawRose(c, cx, cy, size);
                break;
            case 1:
                DrawTulip(c, cx, cy, size);
                break;
            default:
                DrawDaisy(c, cx, cy, size);
                break;
        }
    }

    /// <summary>A red rose seen from above: five round outer petals around a tight spiral.</summary>
    public static void DrawRose(SKCanvas c, float cx, float cy, float size)
    {
        float r = size * 0.5f;
        using var edge = Style.Line(Style.Ink, Math.Max(1.5f, size * 0.03f));
        using var outer = Style.Fill(Style.Darken(Style.Flower.RoseRed, 0.12f));
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            float px = cx + MathF.Cos(a) * r * 0.46f, py = cy + MathF.Sin(a) * r * 0.46f;
            c.DrawCircle(px, py, r * 0.5f, outer);
            c.DrawCircle(px, py, r * 0.5f, edge);
        }
        Style.Ball(c, cx, cy, r * 0.62f, r * 0.62f, Style.Flower.RoseRed, shadow: false);
        using var swirl = Style.Line(Style.Darken(Style.Flower.RoseRed, 0.45f), Math.Max(1.5f, size * 0.035f));
        using var path = Draw.Path(b =>
        {
            // An inward spiral for the folded heart of the rose.
            int steps = 40;
            for (int i = 0; i <= steps; i++)
            {
                float t = i / (float)steps;
                float a = t * MathF.Tau * 2.2f;
                float rr = r * 0.5f * (1 - t * 0.9f);
                float x = cx + MathF.Cos(a) * rr, y = cy + MathF.Sin(a) * rr * 0.92f;
                if (i == 0)
                {
                    b.MoveTo(x, y);
                }
                else
                {
                    b.LineTo(x, y);
                }
            }
        });
        c.DrawPath(path, swirl);
    }

    /// <summary>A pink tulip seen from the side: a cup of three pointed petals.</summary>
    public static void DrawTulip(SKCanvas c, float cx, float cy, float size)
    {
        float w = size * 0.66f, h = size * 0.8f;
        float left = cx - w / 2, right = cx + w / 2, top = cy - h / 2, bottom = cy + h / 2;
        using var edge = Style.Line(Style.Ink, Math.Max(1.5f, size * 0.03f));
        var box = new SKRect(left, top, right, bottom);
        using var back = Style.Fill(Style.Darken(Style.Flower.TulipPink, 0.22f));
        using var middle = Draw.Path(b =>
        {
            b.MoveTo(cx - w * 0.28f, bottom - h * 0.3f);
            b.LineTo(cx, top);
            b.LineTo(cx + w * 0.28f, bottom - h * 0.3f);
            b.Close();
        });
        c.DrawPath(middle, back);
        c.DrawPath(middle, edge);
        using var cup = Draw.Path(b =>
        {
            b.MoveTo(left, top + h * 0.12f);
            b.LineTo(cx - w * 0.18f, top + h * 0.38f);
            b.LineTo(cx, top + h * 0.1f);
            b.LineTo(cx + w * 0.18f, top + h * 0.38f);
            b.LineTo(right, top + h * 0.12f);
            b.CubicTo(right + w * 0.04f, top + h * 0.6f, right - w * 0.1f, bottom, cx, bottom);
            b.CubicTo(left + w * 0.1f, bottom, left - w * 0.04f, top + h * 0.6f, left, top + h * 0.12f);
            b.Close();
        });
        using var fill = Style.Shaded(Style.Flower.TulipPink, box, 0.2f);
        c.DrawPath(cup, fill);
        c.DrawPath(cup, edge);
        using var crease = Style.Line(Style.Darken(Style.Flower.TulipPink, 0.3f), Math.Max(1.2f, size * 0.025f));
        c.DrawLine(cx, top + h * 0.32f, cx, bottom - h * 0.12f, crease);
        using var shine = Style.Fill(SKColors.White.WithAlpha(110));
        c.DrawOval(new SKRect(left + w * 0.14f, top + h * 0.3f, left + w * 0.3f, top + h * 0.62f), shine);
    }

    /// <summary>A white daisy: a ring of narrow petals around a golden heart.</summary>
    public static void DrawDaisy(SKCanvas c, float cx, float cy, float size)
    {
        float r = size * 0.5f;
        using var petal = Style.Fill(Style.Flower.DaisyWhite);
        using var edge = Style.Line(Style.Ink, Math.Max(1.2f, size * 0.025f));
        const int count = 12;
        for (int i = 0; i < count; i++)
        {
            c.Save();
            c.Translate(cx, cy);
            c.RotateDegrees(i * 360f / count);
            var rect = new SKRect(-r * 0.15f, -r * 0.98f, r * 0.15f, -r * 0.2f);
            c.DrawOval(rect, petal);
            c.DrawOval(rect, edge);
            c.Restore();
        }
        Style.Ball(c, cx, cy, r * 0.3f, r * 0.3f, Style.Flower.DaisyHeart, shadow: false);
    }

    /// <summary>A green stem with one leaf, from (x0, y0) up to the head at (x1, y1).</summary>
    public static void DrawStem(SKCanvas c, float x0, float y0, float x1, float y1, float width, bool leafLeft)
    {
        using var stem = Style.Line(Style.LeafDark, width);
        float mx = (x0 + x1) / 2, my = (y0 + y1) / 2;
        using var path = Draw.Path(b =>
        {
            b.MoveTo(x0, y0);
            b.CubicTo(x0, my, x1, my, x1, y1);
        });
        c.DrawPath(path, stem);
        float s = leafLeft ? -1 : 1;
        float lx = mx + (x0 - x1) * 0.1f, ly = my + (y0 - y1) * 0.1f;
        using var leaf = Draw.Path(b =>
        {
            b.MoveTo(lx, ly);
            b.CubicTo(lx + s * width * 4, ly - width * 5, lx + s * width * 9, ly - width * 3, lx + s * width * 10, ly - width * 6);
            b.CubicTo(lx + s * width * 7, ly + width * 1, lx + s * width * 3, ly + width * 1.5f, lx, ly);
            b.Close();
        });
        using var fill = Style.Fill(Style.Leaf);
        c.DrawPath(leaf, fill);
        using var edge = Style.Line(Style.Ink, Math.Max(1.2f, width * 0.45f));
        c.DrawPath(leaf, edge);
    }
}
