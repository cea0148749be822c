using SkiaSharp;

namespace EscapeRoom.Platform;

/// <summary>
/// A picture drawn by code. Pictures are compared by identity: two pictures with the same
/// name and routine are still different pictures. The routine draws into a canvas whose
/// units are the picture's own (0,0 top left, Width x Height).
/// </summary>
public sealed class Picture
{
    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    public Action<SKCanvas> Draw { get; }

    public Picture(string name, float width, float height, Action<SKCanvas> draw)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"picture '{name}' needs a positive size, got {width} x {height}");
        }
        Name = name;
        Width = width;
        Height = height;
        Draw = draw;
    }

    public override string ToString() => Name;

    /// <summary>Rasterizes at the given pixels-per-unit into premultiplied RGBA.</summary>
    public SKBitmap Rasterize(float scale)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(Width * scale));
        int h = Math.Max(1, (int)MathF.Ceiling(Height * scale));
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / Width, h / Height);
        Draw(canvas);
        canvas.Flush();
        return bmp;
    }
}
