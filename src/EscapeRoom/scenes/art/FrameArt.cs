/*
 * Builds the pictures that frame a view: a canvas-sized gradient and the navigation buttons.
 * Backdrop and BackButton are static and built once, while ArrowButton returns a new picture on
 * each call. Their callbacks draw in the picture's own coordinates, starting at (0, 0).
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>The few pictures of the frame around the room: the backdrop, the arrows, back, and a view's stand-in.</summary>
public static class FrameArt
{
    public static readonly Picture Backdrop = new("Backdrop", Canvas.Width, Canvas.Height, c =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Canvas.Height),
            [Style.Hud.DarkBrown, Style.Hud.DeepGrey], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Canvas.Width, Canvas.Height, paint);
    });

    public static Picture ArrowButton(string name, int direction) => new(name, 80, 64, c =>
    {
        using var bg = Draw.Fill(Style.Paper.WithAlpha(230));
        // The plate stays 4 units inside the 80 x 64 picture on every side, which leaves its
        // centre at (40, 32).
        c.DrawRoundRect(new SKRect(4, 4, 76, 60), 14, 14, bg);
        float cx = 40, cy = 32;
        using var path = Draw.Path(p =>
        {
            // The sign of direction mirrors the triangle about cx: 1 puts the tip at x 54 and the
            // base at 28, -1 puts them at 26 and 52. Zero would flatten it to a line.
            p.MoveTo(cx - 12 * direction, cy - 16);
            p.LineTo(cx + 14 * direction, cy);
            p.LineTo(cx - 12 * direction, cy + 16);
            p.Close();
        });
        using var ink = Draw.Fill(Style.Ink);
        c.DrawPath(path, ink);
    });

    public static readonly Picture BackButton = new("ButtonBack", 120, 64, c =>
    {
        using var bg = Draw.Fill(Style.Paper.WithAlpha(230));
        c.DrawRoundRect(new SKRect(4, 4, 116, 60), 14, 14, bg);
        using var ink = Draw.Stroke(Style.Ink, 6);
        using var path = Draw.Path(p =>
        {
            p.MoveTo(36, 22);
            p.LineTo(22, 34);
            p.LineTo(36, 46);
        });
        c.DrawPath(path, ink);
        Draw.Text(c, "Back", 70, 34, 22, Style.Ink, bold: true);
    });
}
