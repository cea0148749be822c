/*
 * Plays the back wall through the headless host by touching controls, then checks the view
 * reached, the inventory fields and the objects shown. ContentChecks holds the shared steps:
 * TurnTo reaches a wall, Walk follows a list of touches from there, and the remaining checks look
 * inside the cell object named after a view. Tests that change state directly run a frame before
 * they rely on what is shown.
 */
using EscapeRoom.Platform;
using static EscapeRoom.Tests.InventoryState;

namespace EscapeRoom.Tests;

/// <summary>Walking and checking the views of a wall by touch, as the player does.</summary>
internal static class ContentChecks
{
    /// <summary>From the front wall, turns to the wall by touching the arrows.</summary>
    public static void TurnTo(TestGame g, string wall)
    {
        // The walls in the order the right arrow brings them, so a wall's index is the number of
        // touches from the front: WALL_BACK takes two and WALL_FRONT none. An unknown name gives
        // -1 and fails below.
        string[] ring = ["WALL_FRONT", "WALL_RIGHT", "WALL_BACK", "WALL_LEFT"];
        int steps = Array.IndexOf(ring, wall);
        Assert.True(steps >= 0, wall);
        for (int i = 0; i < steps; i++)
        {
            g.Host.Tap("PushButtonRight");
        }
        Assert.Equal(wall, g.Room.wallNo);
    }

    /// <summary>Touches the controls of the operations in turn; each must be shown in the view reached so far.</summary>
    public static void Walk(TestGame g, string taps)
    {
        // An empty string gives no touches, so the player stays in the view already reached.
        foreach (var op in taps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // Asked anew before each touch, because the touch before it may have changed the view;
            // the order of the list therefore matters.
            Assert.True(g.Host.CanTap(op), $"no control calls {op} in {g.Room.wallNo}");
            g.Host.Tap(op);
        }
    }

    /// <summary>
    /// Every control in the view's cell, shown or not, lies inside the cell; and each one shown in
    /// the view is the topmost control somewhere on it (its middle first), so that a touch reaches it.
    /// </summary>
    public static void AssertControlsInsideAndTouchable(TestGame g, string view)
    {
        var cell = g.Host.Obj("Cell_" + view);
        var box = cell.WorldBox();
        // Walk goes through the whole cell, hidden controls included, so this part needs no change
        // of view.
        foreach (var o in cell.Walk().Where(o => o.Button is not null))
        {
            var b = o.WorldBox();
            // An edge may pass the cell's by up to 0.01, so that float rounding does not fail a
            // control lying exactly on the border.
            Assert.True(b.Left >= box.Left - 0.01 && b.Right <= box.Right + 0.01 && b.Bottom >= box.Bottom - 0.01 && b.Top <= box.Top + 0.01,
                $"{o.Name} leaves {view}");
        }
        // The view must be entered and a frame run first, as ShownControls and HitTest answer for
        // the game's current state.
        g.GoTo(view);
        g.Host.Frame();
        var shown = g.Host.Game.ShownControls().Where(b => LiesIn(g, b.Owner, view)).ToList();
        // Without this, a view that shows no controls would pass the loop below unchecked.
        Assert.NotEmpty(shown);
        foreach (var control in shown)
        {
            var b = control.VisibleBox();
            // After the middle come 25 points in a 5 by 5 grid, at 10, 30, 50, 70 and 90 percent
            // of the visible width and height. One point where the control is topmost is enough,
            // so partial overlap is accepted.
            var points = new List<Vec2> { new(b.CenterX, b.CenterY) };
            for (int i = 0; i < 5; i++)
            {
                for (int j = 0; j < 5; j++)
                {
                    points.Add(new Vec2(b.Left + b.Width * (i + 0.5f) / 5, b.Bottom + b.Height * (j + 0.5f) / 5));
                }
            }
            Assert.True(points.Any(p => ReferenceEquals(control, g.Host.Game.HitTest(p))), $"{control.Owner.Name} is covered in {view}");
        }
    }

    /// <summary>Whether the object sits (at any depth) in the view's cell.</summary>
    public static bool LiesIn(TestGame g, SceneObject o, string view)
    {
        var cell = g.Host.Obj("Cell_" + view);
        // The climb starts at the parent, so the cell does not lie in itself; running past the
        // root without meeting the cell gives false.
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, cell))
            {
                return true;
            }
        }
        return false;
    }
}

public class BackWallContentTests
{
    /// <summary>
    /// Touches are counted from the back wall. The state column sets the ladder or the hole
    /// beforehand, so these rows test only the way in and not the puzzle that opens it.
    /// </summary>
    [Theory]
    [InlineData("", "AOrbaka", "ORBAKA")]
    [InlineData("", "AAAHasigo", "HASIGO")]
    [InlineData("hasigo_In", "AAAHasigo,AAAUe", "UE")]
    [InlineData("hasigo_In", "AAAHasigo,AAAUe,AAAUe2", "UE2")]
    [InlineData("ana_In", "AAAHibikuguru", "TOU1")]
    public void Every_back_wall_view_is_entered_by_touch_from_its_parent(string state, string taps, string view)
    {
        var g = new TestGame();
        Set(g, state);
        g.Host.Frame();
        ContentChecks.TurnTo(g, "WALL_BACK");
        ContentChecks.Walk(g, taps);
        Assert.Equal(view, g.Room.wallNo);
    }

    [Theory]
    [InlineData("WALL_BACK", "")]
    [InlineData("WALL_BACK", "ana_In hasigo_In Orbaka_In")]
    [InlineData("ORBAKA", "")]
    [InlineData("ORBAKA", "Orbaka_In")]
    [InlineData("HASIGO", "")]
    [InlineData("HASIGO", "hasigo_In")]
    [InlineData("UE", "hasigo_In")]
    [InlineData("UE2", "hasigo_In")]
    public void Every_control_of_a_back_wall_view_lies_inside_its_cell_and_can_be_touched(string view, string state)
    {
        var g = new TestGame();
        Set(g, state);
        ContentChecks.AssertControlsInsideAndTouchable(g, view);
    }

    [Theory]
    [InlineData(6, "ORBAKA")]
    [InlineData(13, "UE")]
    [InlineData(18, "UE2")]
    public void Each_item_lies_in_the_view_the_level_design_names(int item, string view)
    {
        var g = new TestGame();
        // The object is fetched by its field name, so renaming an Item{n}_Ari field in the item
        // controller breaks this test at run time, not at build time.
        var o = ControllerFields.Get<SceneObject>(g.Items, $"Item{item}_Ari");
        Assert.True(ContentChecks.LiesIn(g, o, view), $"item {item} is not in {view}");
    }

    [Fact]
    public void The_moon_tile_can_be_taken_only_while_the_fire_orb_holds_the_bars_up()
    {
        var g = new TestGame();
        Set(g, "3");
        g.Host.Frame();
        ContentChecks.TurnTo(g, "WALL_BACK");
        g.Host.Tap("AOrbaka");
        Assert.False(g.Host.CanTap("Push_Item6Get"));

        g.Host.Tap("PushItem3sentaku");
        // AOrbaka acts by context: on the wall it opens the view, here with item 3 selected it
        // sets the orb, and with the orb in place it takes it back. The selection must therefore
        // come before this touch.
        g.Host.Tap("AOrbaka");
        g.Host.Frame();
        Assert.Equal(1, g.Items.Orbaka_In);
        Assert.True(g.Items.Tetugousi_Go.IsShown);
        g.Host.Tap("Push_Item6Get");
        Assert.Equal(1, g.Items.haveItem6);

        // The orb in the socket lies under the socket's control: a touch on it takes it back and the bars drop.
        var orb = g.Items.Orbaka_Go.WorldBox();
        Assert.Equal("AOrbaka", g.Host.Game.HitTest(new Vec2(orb.CenterX, orb.CenterY))!.Bindings.Single().Operation);
        g.Host.Tap("AOrbaka");
        g.Host.Frame();
        Assert.Equal(0, g.Items.Orbaka_In);
        Assert.False(g.Items.Tetugousi_Go.IsShown);
    }

    [Fact]
    public void The_ladder_set_under_the_loft_shows_on_the_wall_and_leads_up()
    {
        var g = new TestGame();
        Set(g, "24");
        g.Host.Frame();
        ContentChecks.TurnTo(g, "WALL_BACK");
        Assert.False(g.Items.HasigoHiki_Go.IsShown);
        g.Host.Tap("AAAHasigo");
        // The way up is not offered until the ladder is in place, even though the player already
        // carries it.
        Assert.False(g.Host.CanTap("AAAUe"));

        g.Host.Tap("PushItem4sentaku");
        g.Host.Tap("AHasigo_ari");
        g.Host.Frame();
        Assert.Equal(1, g.Items.hasigo_In);
        g.Host.Tap("AAAUe");
        Assert.Equal("UE", g.Room.wallNo);
        Assert.True(g.Items.HasigoHiki2_Go.IsShown);
        g.Host.Tap("PushButtonBack");
        Assert.True(g.Items.HasigoHiki_Go.IsShown);
    }

    [Fact]
    public void The_way_through_the_crack_appears_only_once_the_hole_is_dug()
    {
        var g = new TestGame();
        ContentChecks.TurnTo(g, "WALL_BACK");
        Assert.False(g.Host.CanTap("AAAHibikuguru"));
        // Sets the field directly in place of digging; the frame that follows lets the control
        // appear.
        g.Items.ana_In = 1;
        g.Host.Frame();
        Assert.True(g.Host.CanTap("AAAHibikuguru"));
    }

    [Theory]
    [InlineData(13, "hasigo_In", "AAAHasigo,AAAUe")]
    [InlineData(18, "hasigo_In", "AAAHasigo,AAAUe,AAAUe2")]
    public void The_loft_items_are_picked_up_by_touch(int item, string state, string taps)
    {
        var g = new TestGame();
        Set(g, state);
        g.Host.Frame();
        ContentChecks.TurnTo(g, "WALL_BACK");
        ContentChecks.Walk(g, taps);
        // The item number builds both the operation and the field, so 13 touches Push_Item13Get
        // and reads haveItem13.
        g.Host.Tap($"Push_Item{item}Get");
        Assert.Equal(1, Get(g.Items, $"haveItem{item}"));
    }
}
