/*
 * Compares the tables of the level design document with the buttons of a freshly built scene.
 * Table cuts the rows out of the markdown, ItemRows and LockRows turn them into theory cases, and
 * the theories look for buttons bound to the matching operation and ask SceneQueries.ViewOf where
 * they are. The remaining tests check the clue column and the opposite direction, that items
 * missing from the document cannot be picked up in a view.
 */
using EscapeRoom.Platform;
using EscapeRoom.Room;

namespace EscapeRoom.Tests;

/// <summary>The level design document and the scene data tell the same story.</summary>
public class LevelDesignDocTests
{
    private static readonly string Doc = File.ReadAllText(SceneQueries.LevelDesignPath());

    /// <summary>The rows of the markdown table that follows the heading.</summary>
    private static List<string[]> Table(string heading)
    {
        var lines = Doc.Split('\n');
        // The whole trimmed line must equal the heading, so a renamed heading fails with the
        // message below rather than giving an empty table.
        int at = Array.FindIndex(lines, l => l.Trim() == heading);
        Assert.True(at >= 0, $"the document has no heading '{heading}'");
        var rows = new List<string[]>();
        // The table is the first unbroken run of lines starting with a pipe, and Skip(2) drops its
        // header and separator rows. A blank line inside the table ends it.
        foreach (var line in lines.Skip(at + 1).SkipWhile(l => !l.StartsWith('|')).TakeWhile(l => l.StartsWith('|')).Skip(2))
        {
            // Stripping the outer pipes first makes cell 0 the first real column: "| 4 | a | DESK
            // |" becomes "4", "a", "DESK".
            rows.Add([.. line.Trim().Trim('|').Split('|').Select(c => c.Trim())]);
        }
        return rows;
    }

    public static TheoryData<int, string> ItemRows()
    {
        var data = new TheoryData<int, string>();
        foreach (var row in Table("## Items"))
        {
            // Items carry their view in the third column, locks in the second, so moving a column
            // in the document means changing the index here.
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
        // One pickup in the named view is enough, as an item may have further buttons elsewhere;
        // the lock test below requires all openers to be in the view.
        Assert.Contains(pickups, b => SceneQueries.ViewOf(b.Owner) == view);
    }

    [Theory]
    [MemberData(nameof(LockRows))]
    public void Each_lock_opens_from_the_view_the_document_names(int lockNo, string view)
    {
        var g = new TestGame();
        var openers = g.Host.Scene.Buttons.Where(b => b.Bindings.Any(x => x.Operation == $"AButton_Pass_Open{lockNo}")).ToList();
        // Assert.All passes on an empty list, so this check is what catches a lock without any
        // opener.
        Assert.NotEmpty(openers);
        Assert.All(openers, b => Assert.Equal(view, SceneQueries.ViewOf(b.Owner)));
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
            // Buttons for which ViewOf gives null lie in no view and are allowed for unlisted
            // items.
            var inViews = g.Host.Scene.Buttons.Where(b => b.Bindings.Any(x => x.Operation == $"Push_Item{item}Get") && SceneQueries.ViewOf(b.Owner) is not null);
            Assert.Empty(inViews);
        }
    }

}
