/*
 * Checks the game scene as a whole, without playing it through. Two tests walk the table of view
 * cells and compare controls, pictures and blank objects with what the scene declares. The third
 * opens lock 1 step by step and follows the view name, the panel position, the sound and the saved
 * value. Every test builds its own TestGame, so none depends on another's progress.
 */
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;

namespace EscapeRoom.Tests;

/// <summary>The game scene as a whole: every view, every control, the lock of the opening story.</summary>
public class GameSceneTests
{
    [Fact]
    public void Every_control_of_every_view_lies_inside_its_cell_and_calls_an_operation_that_exists()
    {
        var g = new TestGame();
        foreach (var (view, _) in MoveManager.Cells)
        {
            var cell = g.Host.Obj("Cell_" + view);
            SceneQueries.AssertControlsInside(cell, view);
            foreach (var o in cell.Walk().Where(o => o.Button is not null))
            {
                foreach (var b in o.Button!.Bindings)
                {
                    // A binding names its target object and operation as text, so a misspelt name
                    // would otherwise show up only when touched. Any component on the target may
                    // supply the operation, but it has to be public.
                    var target = g.Host.Scene.Find(b.Target);
                    Assert.True(target is not null && target.Components.Any(c => c.OperationNames(publicOnly: true).Contains(b.Operation)),
                        $"{view}: control '{o.Name}' calls '{b}', which does not exist");
                }
            }
        }
    }

    [Fact]
    public void Every_view_is_drawn_and_only_the_objects_of_the_table_are_blank()
    {
        var g = new TestGame();
        foreach (var view in MoveManager.Cells.Keys)
        {
            Assert.NotNull(g.Host.Obj("Cell_" + view).GetPicture());
        }
        // What the game does not show waits, blank and hidden, outside every view: exactly the table.
        var unplaced = g.Host.Obj("Unplaced");
        Assert.False(unplaced.ShownSelf);
        // Walk yields the object itself first; Skip(1) leaves the objects under it.
        Assert.All(unplaced.Walk().Skip(1), o => Assert.Null(o.Button));
        var blank = g.Host.Scene.Media.NotShown;
        Assert.Equal(GameSceneBuilder.NotShownObjects.Keys.Order(StringComparer.Ordinal), blank.Keys.Select(o => o.Name).Order(StringComparer.Ordinal));
        // No_Back is the one blank object that lives outside Unplaced. The others must match in
        // order too, not just as a set.
        Assert.Equal(unplaced.Walk().Skip(1), blank.Keys.Where(o => o.Name != "No_Back"));
        Assert.All(blank, b => Assert.Equal(GameSceneBuilder.NotShownObjects[b.Key.Name], b.Value));
        Assert.DoesNotContain(g.Host.Scene.Media.Pictures, u => blank.ContainsKey(u.Object));
    }

    [Fact]
    public void Solving_lock_1_plays_as_the_opening_story_tells_it()
    {
        var g = new TestGame();
        g.Host.Tap("PushButtonRight");
        g.Host.Tap("AHondana");
        Assert.Equal(new Vec2(-4900, 0), g.PanelPosition);
        g.Host.Tap("AHanapass");
        Assert.Equal("HANAPASS", g.Room.wallNo);
        int[] answer = [0, 1, 1, 2, 2, 2];
        for (int d = 0; d < 6; d++)
        {
            for (int turns = 0; g.Locks.Change1_Go[d]!.GetPicture() != g.Locks.Change1_Sp[answer[d]]; turns++)
            {
                // The limit sits inside the loop, so a dial gets at most three touches and a
                // failure names the dial.
                Assert.True(turns < 3, $"dial {d + 1} never shows its answer");
                g.Host.Tap($"APush_Change1_{d + 1}");
            }
        }
        // The last dial's touch opened the box: the view is already the opened one, the panel follows 0.18 s later.
        Assert.Equal("HANAPASSOPEN", g.Room.wallNo);
        Assert.Equal(1, g.Room.t1open);
        Assert.Equal(0, g.Locks.buttonNo);
        Assert.Equal("unlock", g.Sounds[^1]);
        // The panel still stands at the closed box right after the touch; 0.2 seconds later it has
        // moved, as the delay is 0.18.
        Assert.Equal(new Vec2(-2800, 0), g.PanelPosition);
        g.Host.Wait(0.2);
        Assert.Equal(new Vec2(-4200, 0), g.PanelPosition);
        Assert.Equal(1, g.Store.Persisted["KEY_T1OPEN"]);
        // The dials are inert now, and the box opens straight away.
        var shown = g.Locks.Change1_Go[0]!.GetPicture();
        // Called on the manager itself, not through a tap, so it is the operation that has to
        // ignore the call once the lock is open.
        g.Locks.APush_Change1_1();
        Assert.Same(shown, g.Locks.Change1_Go[0]!.GetPicture());
        g.Host.Tap("PushButtonBack");
        Assert.Equal("HONDANA", g.Room.wallNo);
        g.Host.Tap("AHanapass");
        Assert.Equal("HANAPASSOPEN", g.Room.wallNo);
        g.Host.Tap("PushButtonBack");
        g.Host.Tap("PushButtonBack");
        Assert.Equal("WALL_RIGHT", g.Room.wallNo);
    }
}
