using EscapeRoom.Platform;
using EscapeRoom.Room;

namespace EscapeRoom.Tests;

/// <summary>The level design document and the scene data tell the same story.</summary>
public class LevelDesignDocTests
{
    private static readonly string Doc = File.ReadAllText(FindDoc());

    private static string FindDoc()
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

    /// <summary>The rows of the markdown table that follows the heading.</summary>
    private static List<string[]> Table(string heading)
    {
        var lines = Doc.Split('\n');
        int at = Array.FindIndex(lines, l => l.Trim() == heading);
        Assert.True(at >= 0, $"the document has no heading '{heading}'");
        var rows = new List<string[]>();
        foreach (var line in lines.Skip(at + 1).SkipWhile(l => !l.StartsWith('|')).TakeWhile(l => l.StartsWith('|')).Skip(2))
        {
            rows.Add([.. line.Trim().Trim('|').Split('|').Select(c => c.Trim())]);
        }
        return rows;
    }

    public static TheoryData<int, string> ItemRows()
    {
        var data = new TheoryData<int, string>();
        foreach (var row in Table("## Items"))
        {
            data.Add(int.Parse(row[0], System.Globalization.CultureInfo.InvariantCulture), row[2]);
        }
        return data;
    }

    public static TheoryData<int, string> LockRows()
    {
        var data = new TheoryData<int, string>();
        foreach (var row in Table("## Locks"))
        {
            data.Add(int.Parse(row[0], System.Globalization.CultureInfo.InvariantCulture), row[1]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ItemRows))]
    public void Each_item_is_taken_in_the_view_the_document_names(int item, string view)
    {
        var g = new TestGame();
        var pickups = g.Host.Scene.Buttons.Where(b => b.Bindings.Any(x => x.Operation == $"Push_Item{item}Get")).ToList();
        Assert.NotEmpty(pickups);
        Assert.Contains(pickups, b => CellOf(b.Owner) == view);
    }

    [Theory]
    [MemberData(nameof(LockRows))]
    public void Each_lock_opens_from_the_view_the_document_names(int lockNo, string view)
    {
        var g = new TestGame();
        var openers = g.Host.Scene.Buttons.Where(b => b.Bindings.Any(x => x.Operation == $"AButton_Pass_Open{lockNo}")).ToList();
        Assert.NotEmpty(openers);
        Assert.All(openers, b => Assert.Equal(view, CellOf(b.Owner)));
    }

    [Fact]
    public void Every_clue_the_document_names_is_a_view_or_an_item_close_up()
    {
        foreach (var row in Table("## Locks"))
        {
            var clue = row[4];
            Assert.True(MoveManager.Cells.ContainsKey(clue) || clue.StartsWith("item ", StringComparison.Ordinal), $"lock {row[0]}: clue in '{clue}'");
        }
    }

    [Fact]
    public void Items_not_in_the_document_have_no_pickup_in_any_view()
    {
        var listed = ItemRows().Select(r => (int)r[0]).ToHashSet();
        var g = new TestGame();
        for (int item = 1; item <= 30; item++)
        {
            if (listed.Contains(item))
            {
                continue;
            }
            var inViews = g.Host.Scene.Buttons.Where(b => b.Bindings.Any(x => x.Operation == $"Push_Item{item}Get") && CellOf(b.Owner) is not null);
            Assert.Empty(inViews);
        }
    }

    private static string? CellOf(SceneObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            if (x.Name.StartsWith("Cell_", StringComparison.Ordinal) && x.Parent?.Name == "move")
            {
                return x.Name["Cell_".Length..];
            }
        }
        return null;
    }
}
