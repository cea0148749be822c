using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Tests;

/// <summary>Questions the content tests ask of the scene and of the level design document.</summary>
public static class SceneQueries
{
    /// <summary>The view cell an object lies in, or null when it is not in the room panel.</summary>
    public static SceneObject? CellOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p.Name.StartsWith("Cell_", StringComparison.Ordinal) && p.Parent?.Name == "move")
            {
                return p;
            }
        }
        return null;
    }

    /// <summary>The view an object lies in, or null.</summary>
    public static string? ViewOf(SceneObject o) => CellOf(o)?.Name["Cell_".Length..];

    public static string LevelDesignPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "docs", "level-design.md");
            if (File.Exists(path))
            {
                return path;
            }
        }
        throw new FileNotFoundException("docs/level-design.md was not found above the test's folder");
    }

    /// <summary>Rows of the level design's tables whose first column is a number, with their fourth column (for the item table: the view the item lies in).</summary>
    public static IEnumerable<(int Item, string View)> LevelDesignItems()
    {
        foreach (var line in File.ReadLines(LevelDesignPath()))
        {
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length > 4 && int.TryParse(cells[1], out int item))
            {
                yield return (item, cells[3]);
            }
        }
    }

    /// <summary>Every control under the cell lies inside the cell's rectangle.</summary>
    public static void AssertControlsInside(SceneObject cell, string view)
    {
        var box = cell.WorldBox();
        foreach (var o in cell.Walk().Where(o => o.Button is not null))
        {
            var b = o.WorldBox();
            Assert.True(b.Left >= box.Left - 0.01f && b.Right <= box.Right + 0.01f && b.Bottom >= box.Bottom - 0.01f && b.Top <= box.Top + 0.01f,
                $"{view}: control '{o.Name}' reaches outside its view");
        }
    }

    /// <summary>The shown control that calls the operation lies over the room's viewport (for the overlays' controls).</summary>
    public static void AssertOverViewport(TestGame g, string operation)
    {
        var viewport = g.Host.Obj("RoomView").WorldBox();
        var b = g.Host.Game.FindShownControl(operation)!.Owner.WorldBox();
        Assert.True(b.Left >= viewport.Left && b.Right <= viewport.Right && b.Bottom >= viewport.Bottom && b.Top <= viewport.Top,
            $"the control of {operation} does not lie over the room's view");
    }

    /// <summary>The picture leaves everything outside its own rectangle untouched (drawn on a canvas three times its size).</summary>
    public static void AssertPaintsInside(Picture p)
    {
        const float scale = 0.25f;
        int w = (int)MathF.Ceiling(p.Width * scale * 3), h = (int)MathF.Ceiling(p.Height * scale * 3);
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            c.Scale(scale);
            c.Translate(p.Width, p.Height);
            p.Draw(c);
        }
        int x0 = (int)(p.Width * scale) - 1, y0 = (int)(p.Height * scale) - 1, x1 = x0 + (int)(p.Width * scale) + 3, y1 = y0 + (int)(p.Height * scale) + 3;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (x < x0 || x > x1 || y < y0 || y > y1)
                {
                    Assert.True(bmp.GetPixel(x, y).Alpha == 0, $"{p.Name} paints at ({x}, {y}), outside its rectangle");
                }
            }
        }
    }
}
