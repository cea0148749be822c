using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>The pictures of the two fade sequences: 14 steps from clear (0) to full cover (13).</summary>
public static class SequenceArt
{
    /// <summary>The walking fade: the view darkens to a warm black, as when passing a dark stair.</summary>
    public static Picture[] Fade() => Steps("Fade", Style.Sequences.Black, glow: false);

    /// <summary>The magic fade: a golden shimmer that swells and fades, as water or the tree comes alive.</summary>
    public static Picture[] Fade2() => Steps("Fade2", Style.Sequences.LightAmber, glow: true);

    /// <summary>
    /// The full-strength picture, and the steps before it as that picture at rising alpha: a fade
    /// is one picture shown ever more strongly, so the window keeps one texture for all its steps.
    /// </summary>
    private static Picture[] Steps(string stem, SKColor color, bool glow)
    {
        var full = Style.Pic($"{stem}_13", 700, 600, (c, w, h) =>
        {
            using var p = new SKPaint { IsAntialias = true };
            if (glow)
            {
                // Brightest in the middle, so the change at the midpoint happens inside the light.
                p.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), MathF.Max(w, h) * 0.9f,
                    [color, color.WithAlpha(200)], SKShaderTileMode.Clamp);
            }
            else
            {
                p.Color = color;
            }
            c.DrawRect(0, 0, w, h, p);
            if (glow)
            {
                using var spark = Style.Fill(SKColors.White.WithAlpha(220));
                var rng = new Noise(7);
                for (int k = 0; k < 40; k++)
                {
                    float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h, r = 2 + (float)rng.NextDouble() * 5;
                    c.DrawCircle(x, y, r, spark);
                }
            }
        });
        var list = new Picture[14];
        for (int i = 0; i < 13; i++)
        {
            list[i] = Picture.Faded($"{stem}_{i}", full, i / 13f);
        }
        list[13] = full;
        return list;
    }
}
