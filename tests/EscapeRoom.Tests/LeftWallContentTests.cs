/*
 * Plays the views reached from WALL_LEFT by simulated touches and checks where the player lands,
 * what can be touched there and which state changes follow. Each test builds its own TestGame, so
 * nothing carries over from one case to the next. The usual path is to write a starting state with
 * Set, run a frame, turn to the wall with ContentChecks.TurnTo, walk a list of taps and then read
 * the Room, Items or Locks fields. State strings are space-separated field names or item numbers,
 * while tap strings are comma-separated operation names.
 */
using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using EscapeRoom.Scenes.Art;
using static EscapeRoom.Tests.InventoryState;

namespace EscapeRoom.Tests;

public class LeftWallContentTests
{
    /// <summary>
    /// The state decides where the same taps lead: AEpass alone ends in EPASS from an empty state,
    /// but in EPASSOPEN once t2open is set. A deeper view needs its whole tap path, so BOOKPASSUP
    /// takes three taps.
    /// </summary>
    [Theory]
    [InlineData("", "ADesk", "DESK")]
    [InlineData("", "ADesk,ASuketi", "SUKETI")]
    [InlineData("", "ADesk,AKureyon", "KUREYON")]
    [InlineData("", "ADesk,AKureyon,AKureyonopen", "KUREYONOPEN")]
    [InlineData("", "AEpass", "EPASS")]
    [InlineData("t2open", "AEpass", "EPASSOPEN")]
    [InlineData("t2open", "AEpass,ABookpass", "BOOKPASS")]
    [InlineData("t2open", "AEpass,ABookpass,ABookpassup", "BOOKPASSUP")]
    [InlineData("t2open t3open", "AEpass,ABookpass", "BOOKPASSOPEN")]
    [InlineData("", "ATaimatupass", "TAIMATUPASS")]
    [InlineData("t4open", "ATaimatupass", "TAIMATUPASSOPEN")]
    public void Every_left_wall_view_is_entered_by_touch_from_its_parent(string state, string taps, string view)
    {
        var g = new TestGame();
        Set(g, state);
        g.Host.Frame();
        ContentChecks.TurnTo(g, "WALL_LEFT");
        ContentChecks.Walk(g, taps);
        Assert.Equal(view, g.Room.wallNo);
    }

    [Theory]
    [InlineData("WALL_LEFT", "")]
    [InlineData("WALL_LEFT", "panel1_In panel2_In")]
    [InlineData("DESK", "")]
    [InlineData("SUKETI", "")]
    [InlineData("KUREYON", "")]
    [InlineData("KUREYONOPEN", "")]
    [InlineData("EPASS", "")]
    [InlineData("EPASS", "panel1_In panel2_In")]
    [InlineData("EPASSOPEN", "t2open")]
    [InlineData("BOOKPASS", "t2open")]
    [InlineData("BOOKPASSUP", "t2open")]
    [InlineData("BOOKPASSOPEN", "t2open t3open")]
    [InlineData("TAIMATUPASS", "")]
    [InlineData("TAIMATUPASSOPEN", "t4open")]
    public void Every_control_of_a_left_wall_view_lies_inside_its_cell_and_can_be_touched(string view, string state)
    {
        var g = new TestGame();
        Set(g, state);
        if (view is "SUKETI" or "BOOKPASSUP" or "TAIMATUPASSOPEN")
        {
            // Views to look at only: nothing to touch but the way back.
            g.GoTo(view);
            g.Host.Frame();
            // The filter by LiesIn leaves out shown controls that belong to other places, such as
            // the back button, so only a control inside the view itself fails the case.
            Assert.DoesNotContain(g.Host.Game.ShownControls(), b => ContentChecks.LiesIn(g, b.Owner, view));
            return;
        }
        ContentChecks.AssertControlsInsideAndTouchable(g, view);
    }

    [Theory]
    [InlineData(4, "KUREYONOPEN")]
    [InlineData(11, "BOOKPASSOPEN")]
    public void Each_item_lies_in_the_view_the_level_design_names(int item, string view)
    {
        var g = new TestGame();
        var o = ControllerFields.Get<SceneObject>(g.Items, $"Item{item}_Ari");
        Assert.True(ContentChecks.LiesIn(g, o, view), $"item {item} is not in {view}");
    }

    [Fact]
    public void Both_tiles_go_into_the_picture_through_its_one_control_and_complete_it()
    {
        var g = new TestGame();
        Set(g, "4 6");
        g.Host.Frame();
        ContentChecks.TurnTo(g, "WALL_LEFT");
        g.Host.Tap("AEpass");
        var gaps = g.Host.Game.FindShownControl("AHandle_ari")!.Owner.WorldBox();
        foreach (var tile in new[] { g.Items.Panel1_Go, g.Items.Panel2_Go })
        {
            // Only the centre of each tile has to fall inside the control's box; a tile may reach
            // past its edge and still pass.
            var b = tile.WorldBox();
            Assert.True(gaps.Contains(new Vec2(b.CenterX, b.CenterY)), $"{tile.Name} lies outside the gaps' control");
        }

        // Item 6 goes in first on purpose: it must fill panel2_In and leave panel1_In at 0, which
        // shows that the one control picks the gap by the selected item and not by the order of
        // taps. Panel3_Go must stay hidden while one gap is open.
        g.Host.Tap("PushItem6sentaku");
        g.Host.Tap("AHandle_ari");
        g.Host.Frame();
        Assert.Equal((0, 1), (g.Items.panel1_In, g.Items.panel2_In));
        Assert.False(g.Items.Panel3_Go.IsShown);

        g.Host.Tap("PushItem4sentaku");
        g.Host.Tap("AHandle_ari");
        g.Host.Frame();
        Assert.True(g.Items.Panel3_Go.IsShown);
        // The completed picture must also show in Panel3Hiki_Go, which is checked after leaving
        // the close-up.
        g.Host.Tap("PushButtonBack");
        Assert.True(g.Items.Panel3Hiki_Go.IsShown);
    }

    [Fact]
    public void Button_colours_follow_the_gem_row_red_blue_green_yellow()
    {
        // The completed picture shows the code as gems in the buttons' colours; the level design reads them red, blue, green, yellow.
        string[] names = [.. GameSceneBuilder.PictureButtons.Select(b => LockArt.Colours.Single(c => c.Color == b.Cap).Name)];
        // Single throws when a cap colour matches no entry of LockArt.Colours or more than one, so
        // an ambiguous colour fails here as well as a wrong order.
        Assert.Equal(["Red", "Blue", "Green", "Yellow"], names);
    }

    [Fact]
    public void The_gem_row_pressed_on_the_buttons_opens_the_safe_behind_the_picture()
    {
        var g = new TestGame();
        ContentChecks.TurnTo(g, "WALL_LEFT");
        g.Host.Tap("AEpass");
        // The values of GemCode serve directly as the suffix of ButtonPass3_, so they are button
        // numbers, not indexes. LevelSteps writes the presses for this lock out by hand, so a
        // changed code has to be changed there too.
        foreach (int button in LeftWallArt.GemCode)
        {
            // A button stays down for a moment and takes no second press meanwhile.
            g.Host.Wait(0.3);
            g.Host.Tap($"ButtonPass3_{button}");
        }
        g.Host.Wait(0.3);
        Assert.Equal(1, g.Room.t2open);
        Assert.Equal("EPASSOPEN", g.Room.wallNo);
    }

    [Fact]
    public void The_shapes_of_the_sketch_turned_up_on_the_dials_open_the_safe()
    {
        var g = new TestGame();
        // Setting t2open by hand skips lock 2, so that AEpass leads on to the book and only lock 3
        // is under test.
        g.Room.t2open = 1;
        ContentChecks.TurnTo(g, "WALL_LEFT");
        ContentChecks.Walk(g, "AEpass,ABookpass");
        var l = g.Locks;
        // SketchEntries holds indexes into BookSymbols, and the same indexes pick the wanted
        // pictures from Change2_Sp below. This line ties them to the shapes, so the two lists must
        // keep the same order.
        Assert.Equal(new[] { "Star", "Triangle", "Square" }, GameSceneBuilder.SketchEntries.Select(e => GameSceneBuilder.BookSymbols[e].Shape.ToString()));
        for (int d = 0; d < 3; d++)
        {
            var wanted = l.Change2_Sp[GameSceneBuilder.SketchEntries[d]];
            // Five taps are one full turn, as the dial cycles through five pictures. The loop
            // stops at the wanted picture by reference, and the Assert.Same after it catches a
            // dial that went round without meeting it.
            for (int n = 0; n < 5 && !ReferenceEquals(l.Change2_Go[d]!.GetPicture(), wanted); n++)
            {
                g.Host.Tap($"APush_Change2_{d + 1}");
            }
            Assert.Same(wanted, l.Change2_Go[d]!.GetPicture());
        }
        g.Host.Wait(0.3);
        Assert.Equal(1, g.Room.t3open);
        Assert.Equal("BOOKPASSOPEN", g.Room.wallNo);
    }

    [Fact]
    public void The_relief_behind_the_torches_shows_the_tower_door_answer()
    {
        var g = new TestGame();
        g.Room.t4open = 1;
        var l = g.Locks;
        // Each of the two dials has its own picture list, so the list is chosen by dial number
        // before the relief entry picks the picture. Dial 0 is turned by APush_Iroiro1_1, since
        // operation names count from 1.
        Picture?[][] lists = [l.Iroiro1_1_Sp, l.Iroiro1_2_Sp];
        g.GoTo("TOUORIUP");
        for (int d = 0; d < 2; d++)
        {
            var wanted = lists[d][GameSceneBuilder.ReliefEntries[d]];
            // Eight taps cover the whole cycle of a relief dial.
            for (int n = 0; n < 8 && !ReferenceEquals(l.Iroiro1_Go[d]!.GetPicture(), wanted); n++)
            {
                g.Host.Tap($"APush_Iroiro1_{d + 1}");
            }
        }
        g.Host.Wait(0.3);
        Assert.Equal(1, g.Room.t6open);
    }

    [Theory]
    [InlineData(4, "", 0, "ADesk,AKureyon,AKureyonopen")]
    [InlineData(11, "t2open t3open 5", 5, "AEpass,ABookpass")]
    public void The_left_wall_items_are_picked_up_by_touch(int item, string state, int slot, string taps)
    {
        var g = new TestGame();
        Set(g, state);
        g.Host.Frame();
        ContentChecks.TurnTo(g, "WALL_LEFT");
        ContentChecks.Walk(g, taps);
        // A slot above 0 means the item needs a tool. For item 11 the first tap must leave
        // haveItem11 at 0; after slot 5 is selected, the same tap must set it to 1. Item 4 has
        // slot 0 and is taken at the first tap.
        if (slot > 0)
        {
            g.Host.Tap($"Push_Item{item}Get");
            Assert.Equal(0, Get(g.Items, $"haveItem{item}"));
            g.Host.Tap($"PushItem{slot}sentaku");
        }
        g.Host.Tap($"Push_Item{item}Get");
        Assert.Equal(1, Get(g.Items, $"haveItem{item}"));
    }

    [Fact]
    public void The_casket_is_opened_on_the_key_chained_in_the_crayon_box()
    {
        var g = new TestGame();
        Set(g, "11");
        g.Host.Frame();
        ContentChecks.TurnTo(g, "WALL_LEFT");
        // The slot number is not the item number: item 11 is held here, yet it is selected through
        // slot 1, as the casket step in LevelSteps does. It must be selected before AHako_ari is
        // tapped.
        ContentChecks.Walk(g, "ADesk,AKureyon,AKureyonopen,PushItem1sentaku,AHako_ari");
        Assert.Equal(1, g.Items.hako1_In);
    }
}
