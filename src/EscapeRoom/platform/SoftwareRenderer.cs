using SkiaSharp;

namespace EscapeRoom.Platform;

/// <summary>
/// Draws a scene into a bitmap with SkiaSharp, without a window: headless screenshots, the
/// contact sheet and picture tests. The desktop draws the same tree with textures.
/// </summary>
public static class SoftwareRenderer
{
    /// <summary>Renders the canvas at the given pixels per unit.</summary>
    public static SKBitmap Render(Scene scene, float scale = 1f)
    {
        int w = (int)(Canvas.Width * scale), h = (int)(Canvas.Height * scale);
        var bmp = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Black);
        canvas.Scale(scale);
        DrawTree(canvas, scene.Root);
        canvas.Flush();
        return bmp;
    }

    public static void SavePng(SKBitmap bmp, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        using var image = SKImage.FromBitmap(bmp);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(path);
        data.SaveTo(f);
    }

    /// <summary>Draws one object and its children in canvas units (top-left origin) under the canvas's transform.</summary>
    public static void DrawSubtree(SKCanvas canvas, SceneObject o) => DrawTree(canvas, o);

    private static void DrawTree(SKCanvas canvas, SceneObject o)
    {
        if (!o.ShownSelf)
        {
            return;
        }
        if (o.Image is { Picture: { } pic } img && img.Color.DrawAlpha > 0)
        {
            var box = o.WorldBox();
            var tl = Canvas.ToTopLeft(new Vec2(box.Left, box.Top));
            if (box.Width > 0 && box.Height > 0 && Visible(canvas, tl, box))
            {
                canvas.Save();
                canvas.Translate(tl.X, tl.Y);
                canvas.Scale(box.Width / pic.Width, box.Height / pic.Height);
                // A picture never paints outside its own frame, as its texture in the window cannot.
                canvas.ClipRect(new SKRect(0, 0, pic.Width, pic.Height));
                var c = img.Color;
                if (c.DrawAlpha < 1 || c.R < 1 || c.G < 1 || c.B < 1)
                {
                    using var paint = new SKPaint
                    {
                        ColorFilter = SKColorFilter.CreateBlendMode(new SKColor((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255), SKBlendMode.Modulate),
                    };
                    paint.Color = SKColors.White.WithAlpha((byte)(c.DrawAlpha * 255));
                    canvas.SaveLayer(paint);
                    pic.Draw(canvas);
                    canvas.Restore();
                }
                else
                {
                    pic.Draw(canvas);
                }
                canvas.Restore();
            }
        }
        if (o.Clips)
        {
            var box = o.WorldBox();
            var tl = Canvas.ToTopLeft(new Vec2(box.Left, box.Top));
            canvas.Save();
            canvas.ClipRect(new SKRect(tl.X, tl.Y, tl.X + box.Width, tl.Y + box.Height));
        }
        foreach (var child in o.Children)
        {
            DrawTree(canvas, child);
        }
        if (o.Clips)
        {
            canvas.Restore();
        }
    }

    private static bool Visible(SKCanvas canvas, Vec2 tl, Box box) =>
        !canvas.QuickReject(new SKRect(tl.X, tl.Y, tl.X + box.Width, tl.Y + box.Height));
}
