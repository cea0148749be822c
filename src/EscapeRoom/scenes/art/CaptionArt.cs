/*
 * Builds two small pictures, a caption band sized to its wrapped text and a touch ring, each as a
 * draw callback handed to a Picture. Both stack translucent shapes from back to front, so the
 * order of the draw calls matters.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>The caption line: light text on a dark, soft-edged band, one or two lines.</summary>
public static class CaptionArt
{
    public const float Width = 416;
    public const float Height = 86;
    private const float TextSize = 19;

    public static Picture Line(string text) => new($"caption:{text}", Width, Height, c =>
    {
        using var font = new SKFont(Fonts.Regular, TextSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var lines = Draw.Wrap(text, font, Width - 36);
        // One line gets a fixed 38; more get 23.75 each plus 14, so two make 61.5. Three would
        // make 85.25, which the cap cuts to 82 to stay inside the 86-high picture.
        float bandH = lines.Count == 1 ? 38 : MathF.Min(Height - 4, lines.Count * TextSize * 1.25f + 14);
        var band = new SKRect(4, (Height - bandH) / 2, Width - 4, (Height + bandH) / 2);
        using (var shade = Style.Fill(Style.Captions.Shade.WithAlpha(70)))
        {
            var s = band;
            s.Offset(0, 2.5f);
            c.DrawRoundRect(s, 14, 14, shade);
        }
        using (var fill = Style.Fill(Style.Captions.DeepBrown.WithAlpha(228)))
        {
            c.DrawRoundRect(band, 14, 14, fill);
        }
        using (var edge = Style.Line(Style.BrassDark.WithAlpha(200), 1.6f))
        {
            c.DrawRoundRect(band, 14, 14, edge);
        }
        float step = TextSize * 1.25f;
        // Centres the block of lines on the picture's middle: one line falls at 43, two at 31.125
        // and 54.875.
        float y0 = Height / 2 - step * (lines.Count - 1) / 2;
        for (int i = 0; i < lines.Count; i++)
        {
            Style.Text(c, lines[i], Width / 2, y0 + i * step, TextSize, Style.Paper);
        }
    });

    public const float RippleSize = 46;

    /// <summary>The ring that blooms where a touch landed on nothing: light with a dark edge, to show on any wall.</summary>
    public static Picture Ripple { get; } = new("touch-ripple", RippleSize, RippleSize, c =>
    {
        float r = RippleSize / 2 - 4;
        using (var dark = Style.Line(Style.Captions.DeepBrown.WithAlpha(170), 5.5f))
        {
            c.DrawCircle(RippleSize / 2, RippleSize / 2, r, dark);
        }
        // Drawn over the wider dark ring on the same radius, leaving 1.45 of dark on either side.
        using var light = Style.Line(Style.Paper.WithAlpha(235), 2.6f);
        c.DrawCircle(RippleSize / 2, RippleSize / 2, r, light);
    });
}
