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

    private static Picture[] Steps(string stem, SKColor color, bool glow)
    {
        var list = new Picture[14];
        for (int i = 0; i < list.Length; i++)
        {
            float t = i / 13f;
            list[i] = Style.Pic($"{stem}_{i}", 700, 600, (c, w, h) =>
            {
                if (t <= 0)
                {
                    return;
                }
                using var p = new SKPaint { IsAntialias = true };
                if (glow)
                {
                    // Brightest in the middle, so the change at the midpoint happens inside the light.
                    p.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), MathF.Max(w, h) * (0.3f + 0.6f * t),
                        [color.WithAlpha((byte)(255 * t)), color.WithAlpha((byte)(200 * t * t))], SKShaderTileMode.Clamp);
                }
                else
                {
                    p.Color = color.WithAlpha((byte)(255 * t));
                }
                c.DrawRect(0, 0, w, h, p);
                if (glow && t > 0.2f)
                {
                    using var spark = Style.Fill(SKColors.White.WithAlpha((byte)(220 * t)));
                    var rng = new Noise(7);
                    for (int k = 0; k < 40; k++)
                    {
                        float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h, r = 2 + (float)rng.NextDouble() * 5 * t;
                        c.DrawCircle(x, y, r, spark);
                    }
                }
            });
        }
        return list;
    }
}
