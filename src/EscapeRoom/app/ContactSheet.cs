using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using SkiaSharp;

namespace EscapeRoom.App;

/// <summary>
/// Every view cell of the room panel in one labelled PNG, laid out as the panel is (column, row),
/// so that a look at one picture shows what each view draws. Drawn without a window.
/// </summary>
public static class ContactSheet
{
    public const float DefaultTileScale = 0.4f;
    private const float LabelHeight = 24;
    private const float Gap = 8;

    /// <summary>The grid of the scene's view cells at the given pixels per cell unit.</summary>
    public static SKBitmap Render(Scene scene, float tileScale = DefaultTileScale)
    {
        var cells = scene.Media.Cells;
        if (cells.Count == 0)
        {
            throw new InvalidOperationException($"scene '{scene.Name}' has no view cells to lay out");
        }
        int columns = cells.Max(c => c.Column) + 1;
        int rows = cells.Max(c => c.Row) + 1;
        float tileW = GameSceneBuilder.CellWidth * tileScale, tileH = GameSceneBuilder.CellHeight * tileScale;
        int width = (int)MathF.Ceiling(Gap + columns * (tileW + Gap));
        int height = (int)MathF.Ceiling(Gap + rows * (tileH + LabelHeight + Gap));

        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(0x1e, 0x19, 0x17));
        using var font = new SKFont(Fonts.Bold, 15) { Edging = SKFontEdging.Antialias };
        using var ink = new SKPaint { Color = new SKColor(0xf6, 0xec, 0xd9), IsAntialias = true };
        using var black = new SKPaint { Color = SKColors.Black };

        foreach (var (view, column, row, cell) in cells)
        {
            float x = Gap + column * (tileW + Gap);
            float y = Gap + row * (tileH + LabelHeight + Gap);
            var tile = new SKRect(x, y, x + tileW, y + tileH);
            canvas.DrawRect(tile, black);
            DrawCell(canvas, cell, tile);
            canvas.DrawText($"{view}  ({column},{row})", x + 2, y + tileH + LabelHeight - 7, SKTextAlign.Left, font, ink);
        }
        canvas.Flush();
        return bmp;
    }

    /// <summary>Renders the sheet of a fresh game scene (one frame in, so that start hooks have placed everything).</summary>
    public static void Write(string path, IPreferenceStore? store = null, float tileScale = DefaultTileScale)
    {
        var host = new HeadlessHost(store ?? new MemoryStore(), SceneNames.GameScene, strict: false);
        host.Frame(0);
        using var bmp = Render(host.Scene, tileScale);
        SoftwareRenderer.SavePng(bmp, path);
    }

    private static void DrawCell(SKCanvas canvas, SceneObject cell, SKRect tile)
    {
        var box = cell.WorldBox();
        if (box.Width <= 0 || box.Height <= 0)
        {
            return;
        }
        var topLeft = Canvas.ToTopLeft(new Vec2(box.Left, box.Top));
        canvas.Save();
        canvas.ClipRect(tile);
        canvas.Translate(tile.Left, tile.Top);
        canvas.Scale(tile.Width / box.Width, tile.Height / box.Height);
        canvas.Translate(-topLeft.X, -topLeft.Y);
        SoftwareRenderer.DrawSubtree(canvas, cell);
        canvas.Restore();
    }
}
