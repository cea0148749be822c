using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>The shared colours and the few pictures of the frame around the room.</summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0x3a, 0x2c, 0x24);
    public static readonly SKColor Paper = new(0xf6, 0xec, 0xd9);
    public static readonly SKColor Wood = new(0xa8, 0x6f, 0x43);
    public static readonly SKColor WoodDark = new(0x6e, 0x45, 0x2a);
    public static readonly SKColor Wall = new(0xe9, 0xd8, 0xbc);
    public static readonly SKColor Stone = new(0x9c, 0x96, 0x8c);
    public static readonly SKColor Frame = new(0x2b, 0x24, 0x22);

    public static readonly Picture Backdrop = new("Backdrop", Canvas.Width, Canvas.Height, c =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Both end points have x = 0, so the colour changes only from top to bottom.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Canvas.Height),
            [new SKColor(0x3b, 0x30, 0x2c), new SKColor(0x22, 0x1c, 0x1a)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Canvas.Width, Canvas.Height, paint);
    });

    public static Picture PlaceholderCell(string view)
    {
        // The prefix match is ordinal and case-sensitive: "WALL_A" gets the tint equal to Wall,
        // "wall_A" the pale blue-grey.
        var tint = view.StartsWith("WALL_", StringComparison.Ordinal) ? new SKColor(0xe9, 0xd8, 0xbc) : new SKColor(0xd8, 0xe0, 0xe6);
        return Draw.Placeholder("Cell_" + view, 700, 600, tint, view);
    }

    /// <summary>
    /// The sign of direction mirrors the triangle about x = 40: 1 puts the tip at x = 54, -1 at x =
    /// 26, and 0 would flatten it to a line.
    /// </summary>
    public static Picture ArrowButton(string name, int direction) => new(name, 80, 64, c =>
    {
        using var bg = Draw.Fill(new SKColor(0xf6, 0xec, 0xd9, 230));
        c.DrawRoundRect(new SKRect(4, 4, 76, 60), 14, 14, bg);
        float cx = 40, cy = 32;
        using var path = Draw.Path(p =>
        {
            p.MoveTo(cx - 12 * direction, cy - 16);
            p.LineTo(cx + 14 * direction, cy);
            p.LineTo(cx - 12 * direction, cy + 16);
            p.Close();
        });
        using var ink = Draw.Fill(Ink);
        c.DrawPath(path, ink);
    });

    public static readonly Picture BackButton = new("ButtonBack", 120, 64, c =>
    {
        using var bg = Draw.Fill(new SKColor(0xf6, 0xec, 0xd9, 230));
        c.DrawRoundRect(new SKRect(4, 4, 116, 60), 14, 14, bg);
        using var ink = Draw.Stroke(Ink, 6);
        // Left open, because it is stroked as a chevron; closing it would add a vertical bar at x
        // = 36.
        using var path = Draw.Path(p =>
        {
            p.MoveTo(36, 22);
            p.LineTo(22, 34);
            p.LineTo(36, 46);
        });
        c.DrawPath(path, ink);
        Draw.Text(c, "Back", 70, 34, 22, Ink, bold: true);
    });
}
