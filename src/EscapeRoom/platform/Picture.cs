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

    /// <summary>
    /// Set when this picture is <see cref="Base"/> drawn at <see cref="BaseAlpha"/> (a step of a
    /// fade): a host may draw the base's texture with that alpha instead of keeping one of its own.
    /// </summary>
    public Picture? Base { get; private init; }

    public float BaseAlpha { get; private init; } = 1;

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

    /// <summary>The base picture at an alpha from 0 to 1, as one step of a fade.</summary>
    public static Picture Faded(string name, Picture basePicture, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        var root = basePicture.Base ?? basePicture;
        float a = alpha * basePicture.BaseAlpha;
        return new Picture(name, basePicture.Width, basePicture.Height, c =>
        {
            if (a <= 0)
            {
                return;
            }
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * a)) };
            c.SaveLayer(layer);
            root.Draw(c);
            c.Restore();
        })
        { Base = root, BaseAlpha = a };
    }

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
