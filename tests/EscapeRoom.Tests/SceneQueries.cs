using EscapeRoom.Platform;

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
}
