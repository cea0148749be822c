using EscapeRoom.Platform;

namespace EscapeRoom.Tests;

/// <summary>
/// Touches that met the scene in a state it was about to leave, and progress the rules left unsaved:
/// the item close-up over the navigation buttons, the ball in the horse machine, and a blocker shown
/// by a touch that a second touch of the same frame went through.
/// </summary>
public sealed class TouchAndSaveFaultTests
{
    /// <summary>Points over a control: near each edge and in the middle, as a player might press it.</summary>
    private static IEnumerable<(string Where, Vec2 Point)> PointsOn(Box b)
    {
        yield return ("upper edge", new Vec2(b.CenterX, b.Top - 2));
        yield return ("middle", new Vec2(b.CenterX, b.CenterY));
        yield return ("lower edge", new Vec2(b.CenterX, b.Bottom + 2));
        yield return ("left edge", new Vec2(b.Left + 2, b.CenterY));
        yield return ("right edge", new Vec2(b.Right - 2, b.CenterY));
    }

    private static TestGame WithCloseUpOpen(string view)
    {
        var g = new TestGame();
        InventoryState.Set(g, "3");
        g.GoTo(view);
        g.Host.Frame();
        g.Host.Tap("PushItem3sentaku");
        g.Host.Tap("Push_About_Item");
        Assert.Equal(new Vec2(0, 40), g.Items.Item_Panel.Position);
        return g;
    }

    /// <summary>
    /// While the item close-up is open it covers the navigation buttons, and each of them behaves
    /// the same over all of it: the arrows do nothing (the room never turns behind the close-up), and
    /// Back's place closes the close-up, as its return control beside it does. A key whose button is
    /// covered touches the button's centre, so Left and Right do nothing and Backspace closes the
    /// close-up as a click there does; Escape closes what lies on top, the close-up.
    /// </summary>
    [Theory]
    [InlineData("WALL_FRONT", "ButtonLeft", false, "Left", false)]
    [InlineData("WALL_FRONT", "ButtonRight", false, "Right", false)]
    [InlineData("HANA", "ButtonBack", true, "Backspace", true)]
    [InlineData("HANA", "ButtonBack", true, "Escape", true)]
    public void While_the_item_close_up_is_open_each_navigation_button_acts_alike_over_all_of_it_and_so_does_its_key(
        string view, string button, bool touchCloses, string key, bool keyCloses)
    {
        var g = WithCloseUpOpen(view);
        var box = g.Host.Obj(button).WorldBox();
        foreach (var (where, p) in PointsOn(box).Append(("key", new Vec2(0, 0))))
        {
            bool closes = where == "key" ? keyCloses : touchCloses;
            if (where == "key")
            {
                g.Host.Key(key);
            }
            else
            {
                g.Host.Game.Touch(p);
            }
            g.Host.Frame();
            Assert.True(view == g.Room.wallNo, $"the {where} of {button} moved the room to {g.Room.wallNo}");
            bool open = g.Items.Item_Panel.Position == new Vec2(0, 40);
            Assert.True(open != closes, $"the {where} of {button} {(open ? "left the close-up open" : "closed the close-up")}");
            g.Items.Push_About_Item();
        }

        // Closed, the same points are the button's own again, each of them.
        g.Host.Tap("Push_About_Item_End");
        foreach (var (where, p) in PointsOn(box))
        {
            g.GoTo(view);
            g.Host.Frame();
            g.Host.Game.Touch(p);
            g.Host.Frame();
            Assert.True(view != g.Room.wallNo, $"with the close-up closed, a touch on the {where} of {button} did nothing");
        }
    }

    [Fact]
    public void The_ball_placed_in_the_horse_machine_is_saved_when_it_lands_and_survives_a_quit()
    {
        var g = new TestGame();
        g.Items.Push_Item1Get();
        g.Host.Frame();
        InventoryState.Select(g, 9);
        g.Items.ATama_ari();
        g.Host.Wait(0.6);

        Assert.Equal(1, g.Items.tama_In);
        Assert.Equal(1, g.Store.Persisted["KEY_TAMA"]);
        // Quitting now and starting again finds the ball in place.
        var again = new TestGame(g.Store.Persisted);
        Assert.Equal(1, again.Items.tama_In);
    }

    [Fact]
    public void A_second_touch_on_a_fade_starter_in_the_same_frame_meets_the_blocker_the_first_one_showed()
    {
        var g = new TestGame();
        g.GoTo("TOUUE1");
        g.Host.Frame();
        var starter = g.Host.Game.FindShownControl("AAATouue2")!.VisibleBox();

        // A click and a key (or two clicks) that arrive together.
        g.Host.Game.Touch(new Vec2(starter.CenterX, starter.CenterY));
        g.Host.Game.Touch(new Vec2(starter.CenterX, starter.CenterY));
        g.Host.Frame();
        g.Host.Wait(1.5);

        Assert.Equal("TOU2", g.Room.wallNo);
        Assert.Equal(0, g.Room.NoBack_In);
    }

    [Fact]
    public void A_touch_in_the_same_frame_as_placing_the_ball_meets_the_blocker()
    {
        var g = new TestGame();
        InventoryState.Set(g, "3");
        g.GoTo("HEKOMI");
        g.Host.Frame();
        InventoryState.Select(g, 9);
        var machine = g.Host.Game.FindShownControl("ATama_ari")!.VisibleBox();
        var slot = g.Host.Game.FindShownControl("PushItem3sentaku")!.VisibleBox();

        g.Host.Game.Touch(new Vec2(machine.CenterX, machine.CenterY));
        g.Host.Game.Touch(new Vec2(slot.CenterX, slot.CenterY));
        g.Host.Frame();

        Assert.Equal(1, g.Room.NoBack_In);
        Assert.Equal(0, g.Items.item_Flame_Set);
    }

    [Fact]
    public void A_second_touch_on_the_last_door_in_the_same_frame_starts_the_ending_once()
    {
        var g = new TestGame();
        g.Room.door = 1;
        g.GoTo("WALL_FRONT");
        g.Host.Frame();
        var door = g.Host.Game.FindShownControl("AApushButton_Door")!.VisibleBox();

        g.Host.Game.Touch(new Vec2(door.CenterX, door.CenterY));
        g.Host.Game.Touch(new Vec2(door.CenterX, door.CenterY));
        g.Host.Frame();

        Assert.Equal(1, g.Host.Scene.PendingSteps.Count(s => s.Name == "CLEAR_Display"));
    }
}
