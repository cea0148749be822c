using EscapeRoom.Platform;
using EscapeRoom.Room;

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
                    var target = g.Host.Scene.Find(b.Target);
                    Assert.True(target is not null && target.Components.Any(c => c.OperationNames(publicOnly: true).Contains(b.Operation)),
                        $"{view}: control '{o.Name}' calls '{b}', which does not exist");
                }
            }
        }
    }

    [Fact]
    public void Every_view_is_drawn_and_no_stand_in_picture_is_left_on_screen()
    {
        var g = new TestGame();
        foreach (var view in MoveManager.Cells.Keys)
        {
            var cell = g.Host.Obj("Cell_" + view);
            Assert.NotNull(cell.GetPicture());
            foreach (var o in cell.Walk().Where(o => o.Image?.Picture is not null))
            {
                Assert.False(o.Image!.Picture!.Name.StartsWith(EscapeRoom.Scenes.Art.Draw.StandInPrefix, StringComparison.Ordinal),
                    $"{view}: '{o.Name}' still shows the stand-in '{o.Image.Picture.Name}'");
            }
        }
        foreach (var scene in new[] { g.Host.Scene, EscapeRoom.Scenes.TitleSceneBuilder.Build() })
        {
            var stack = new Stack<SceneObject>([scene.Root]);
            while (stack.Count > 0)
            {
                var o = stack.Pop();
                if (o.Name == "Unplaced")
                {
                    continue;
                }
                Assert.False(o.Image?.Picture?.Name.StartsWith(EscapeRoom.Scenes.Art.Draw.StandInPrefix, StringComparison.Ordinal) == true,
                    $"{scene.Name}: '{o.Name}' shows the stand-in '{o.Image?.Picture?.Name}'");
                foreach (var c in o.Children)
                {
                    stack.Push(c);
                }
            }
        }
        // Whatever no area placed waits, hidden, outside every view.
        var unplaced = g.Host.Obj("Unplaced");
        Assert.False(unplaced.ShownSelf);
        Assert.All(unplaced.Walk().Skip(1), o => Assert.Null(o.Button));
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
                Assert.True(turns < 3, $"dial {d + 1} never shows its answer");
                g.Host.Tap($"APush_Change1_{d + 1}");
            }
        }
        // The last dial's touch opened the box: the view is already the opened one, the panel follows 0.18 s later.
        Assert.Equal("HANAPASSOPEN", g.Room.wallNo);
        Assert.Equal(1, g.Room.t1open);
        Assert.Equal(0, g.Locks.buttonNo);
        Assert.Equal("unlock", g.Sounds[^1]);
        Assert.Equal(new Vec2(-2800, 0), g.PanelPosition);
        g.Host.Wait(0.2);
        Assert.Equal(new Vec2(-4200, 0), g.PanelPosition);
        Assert.Equal(1, g.Store.Persisted["KEY_T1OPEN"]);
        // The dials are inert now, and the box opens straight away.
        var shown = g.Locks.Change1_Go[0]!.GetPicture();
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
