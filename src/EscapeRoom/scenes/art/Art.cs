using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>Drawing helpers shared by every picture of the game, so that all of it keeps one style.</summary>
public static class Draw
{
    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) =>
        new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Breaks the text between words into lines no wider than the width (a word longer than a line keeps a line of its own).</summary>
    public static List<string> Wrap(string text, SKFont font, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.MeasureText(tried) > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = tried;
            }
        }
        if (line.Length > 0)
        {
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Text centred on (x, y) in the game's font.</summary>
    public static void Text(SKCanvas c, string text, float x, float y, float size, SKColor color, bool bold = false)
    {
        using var font = new SKFont(bold ? Fonts.Bold : Fonts.Regular, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var paint = Fill(color);
        font.GetFontMetrics(out var m);
        c.DrawText(text, x, y - (m.Ascent + m.Descent) / 2, SKTextAlign.Center, font, paint);
    }

    /// <summary>A path built in one go (SkiaSharp 4 builds paths with a builder).</summary>
    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var b = new SKPathBuilder();
        build(b);
        return b.Detach();
    }

    /// <summary>A picture that draws nothing (a transparent frame of a sequence).</summary>
    public static Picture Clear(string name, float w, float h) => new(name, w, h, _ => { });
}
