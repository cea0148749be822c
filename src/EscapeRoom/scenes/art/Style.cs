using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The house style: warm, flat shapes with soft shading, light from the top left, a soft drop
/// shadow under everything that stands out, and one outline width. Every picture of the game is
/// drawn with these helpers so that the whole room looks like one place.
/// </summary>
public static partial class Style
{
    public const float Outline = 3f;

    public static SKPaint Fill(SKColor c) => Draw.Fill(c);

    /// <summary>A line in the house outline width unless told otherwise.</summary>
    public static SKPaint Line(SKColor c, float width = Outline) => Draw.Stroke(c, width);

    /// <summary>A vertical gradient: lighter at the top (the light comes from above left).</summary>
    public static SKPaint Shaded(SKColor c, SKRect r, float amount = 0.18f)
    {
        var p = Fill(c);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left + r.Width * 0.35f, r.Bottom),
            [Lighten(c, amount), Darken(c, amount)], SKShaderTileMode.Clamp);
        return p;
    }

    public static SKColor Lighten(SKColor c, float t) =>
        new((byte)(c.Red + (255 - c.Red) * t), (byte)(c.Green + (255 - c.Green) * t), (byte)(c.Blue + (255 - c.Blue) * t), c.Alpha);

    public static SKColor Darken(SKColor c, float t) =>
        new((byte)(c.Red * (1 - t)), (byte)(c.Green * (1 - t)), (byte)(c.Blue * (1 - t)), c.Alpha);

    /// <summary>A soft shadow falling down and to the right of a shape.</summary>
    public static void Shadow(SKCanvas c, SKRect r, float radius = 10, float offset = 6, byte alpha = 70)
    {
        using var p = Fill(ShadowBrown.WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.5f);
        var s = r;
        s.Offset(offset, offset);
        c.DrawRoundRect(s, radius, radius, p);
    }

    /// <summary>A shaded, outlined block: the basic shape of furniture and fixtures.</summary>
    public static void Block(SKCanvas c, SKRect r, SKColor color, float corner = 8, bool shadow = true)
    {
        if (shadow)
        {
            Shadow(c, r, corner + 6);
        }
        using var fill = Shaded(color, r);
        c.DrawRoundRect(r, corner, corner, fill);
        using var hi = Line(Lighten(color, 0.35f), 2);
        c.DrawLine(r.Left + corner, r.Top + 2.5f, r.Right - corner, r.Top + 2.5f, hi);
        using var edge = Line(Ink);
        c.DrawRoundRect(r, corner, corner, edge);
    }

    /// <summary>A shaded, outlined ellipse (balls, orbs, pots).</summary>
    public static void Ball(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color, bool shadow = true)
    {
        var r = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        if (shadow)
        {
            using var sp = Fill(ShadowBrown.WithAlpha(60));
            sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawOval(new SKRect(cx - rx * 0.9f, cy + ry * 0.7f, cx + rx * 1.0f, cy + ry * 1.15f), sp);
        }
        using var fill = Fill(color);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - rx * 0.35f, cy - ry * 0.4f), MathF.Max(rx, ry) * 1.3f,
            [Lighten(color, 0.45f), color, Darken(color, 0.3f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawOval(r, fill);
        using var edge = Line(Ink);
        c.DrawOval(r, edge);
    }

    /// <summary>A glowing orb with a halo.</summary>
    public static void Orb(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var halo = Fill(color.WithAlpha(90));
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.5f);
        c.DrawCircle(cx, cy, r * 1.35f, halo);
        Ball(c, cx, cy, r, r, color, shadow: false);
        using var shine = Fill(SKColors.White.WithAlpha(170));
        c.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 0.6f, cx - r * 0.1f, cy - r * 0.3f), shine);
    }

    /// <summary>A room interior: wall with a wainscot and a wooden floor, over the whole picture.</summary>
    public static void Interior(SKCanvas c, float w, float h, SKColor wall, float floorTop = 0.78f)
    {
        float fy = h * floorTop;
        var wallRect = new SKRect(0, 0, w, fy);
        using (var p = Fill(wall))
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w * 0.4f, fy),
                [Lighten(wall, 0.12f), Darken(wall, 0.08f)], SKShaderTileMode.Clamp);
            c.DrawRect(wallRect, p);
        }
        // A quiet wallpaper pattern of small diamonds.
        using (var dot = Fill(Darken(wall, 0.07f)))
        {
            for (float y = 24; y < fy - 70; y += 48)
            {
                for (float x = ((int)(y / 48) % 2) * 24 + 12; x < w; x += 48)
                {
                    using var d = Draw.Path(b =>
                    {
                        b.MoveTo(x, y - 5);
                        b.LineTo(x + 4, y);
                        b.LineTo(x, y + 5);
                        b.LineTo(x - 4, y);
                        b.Close();
                    });
                    c.DrawPath(d, dot);
                }
            }
        }
        // Wainscot.
        var wain = new SKRect(0, fy - 70, w, fy);
        using (var p = Shaded(WoodDark, wain, 0.12f))
        {
            c.DrawRect(wain, p);
        }
        using (var l = Line(Darken(WoodDark, 0.3f), 2))
        {
            c.DrawLine(0, fy - 70, w, fy - 70, l);
            for (float x = 40; x < w; x += 90)
            {
                c.DrawRoundRect(new SKRect(x, fy - 58, x + 70, fy - 12), 4, 4, l);
            }
        }
        // Floor boards.
        var floor = new SKRect(0, fy, w, h);
        using (var p = Fill(Floor))
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, fy), new SKPoint(0, h), [Darken(Floor, 0.1f), Floor], SKShaderTileMode.Clamp);
            c.DrawRect(floor, p);
        }
        using (var l = Line(FloorDark, 2))
        {
            for (float y = fy + 22; y < h; y += 26)
            {
                c.DrawLine(0, y, w, y, l);
            }
        }
        // Soft vignette towards the corners.
        using var vig = new SKPaint { IsAntialias = true };
        vig.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.45f, h * 0.4f), MathF.Max(w, h) * 0.75f,
            [SKColors.Transparent, InteriorShade.WithAlpha(90)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, vig);
    }

    /// <summary>A stone interior for the tower: rough block masonry and a flagstone floor.</summary>
    public static void StoneInterior(SKCanvas c, float w, float h, float floorTop = 0.8f, SKColor? tint = null)
    {
        var stone = tint ?? Stone;
        float fy = h * floorTop;
        using (var p = Fill(stone))
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w * 0.3f, fy),
                [Lighten(stone, 0.1f), Darken(stone, 0.15f)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, fy, p);
        }
        using (var l = Line(Darken(stone, 0.3f), 2))
        {
            int row = 0;
            for (float y = 0; y < fy; y += 44, row++)
            {
                c.DrawLine(0, y, w, y, l);
                for (float x = (row % 2) * 45; x < w; x += 90)
                {
                    c.DrawLine(x, y, x, MathF.Min(y + 44, fy), l);
                }
            }
        }
        using (var p = Fill(Darken(stone, 0.25f)))
        {
            c.DrawRect(0, fy, w, h - fy, p);
        }
        using (var l = Line(Darken(stone, 0.45f), 2))
        {
            for (float x = -40; x < w + 80; x += 110)
            {
                c.DrawLine(x, fy, x - 60, h, l);
            }
            c.DrawLine(0, fy + (h - fy) * 0.5f, w, fy + (h - fy) * 0.5f, l);
        }
        using var vig = new SKPaint { IsAntialias = true };
        vig.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.45f, h * 0.4f), MathF.Max(w, h) * 0.7f,
            [SKColors.Transparent, StoneShade.WithAlpha(120)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, vig);
    }

    /// <summary>A close-up backdrop: a plain surface with a soft spotlight, so the object in front stands out.</summary>
    public static void CloseUp(SKCanvas c, float w, float h, SKColor surface)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.42f, h * 0.38f), MathF.Max(w, h) * 0.8f,
            [Lighten(surface, 0.18f), surface, Darken(surface, 0.35f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, p);
    }

    /// <summary>Text in the game's font, centred on (x, y).</summary>
    public static void Text(SKCanvas c, string text, float x, float y, float size, SKColor color, bool bold = false) =>
        Draw.Text(c, text, x, y, size, color, bold);

    /// <summary>A picture drawn by a routine; the routine draws in the picture's own units (top left origin).</summary>
    public static Picture Pic(string name, float w, float h, Action<SKCanvas, float, float> draw) =>
        new(name, w, h, c => draw(c, w, h));
}
