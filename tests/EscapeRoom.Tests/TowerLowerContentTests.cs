/*
 * Walks through the lower hall of the tower as a player would, tapping controls by their operation
 * names, and checks where each tap leads and what it reveals. The tests build a new TestGame each,
 * so they share nothing but the constant tables of views and ways. Most set fields through
 * InventoryState, go to a view, tap, run a frame or wait, and then read the room and item
 * controllers. Others compare the scene with the level design, or check that controls and pictures
 * keep within their view. Object states are brought up to date by a frame, so the order of
 * setting, stepping and tapping matters.
 */
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;
using EscapeRoom.Scenes.Art;
using SkiaSharp;
using static EscapeRoom.Tests.SceneQueries;

namespace EscapeRoom.Tests;

public class TowerLowerContentTests
{
    /// <summary>The views of the lower hall.</summary>
    private static readonly string[] Views =
    [
        "TOU1", "TOU2", "HEKOMI", "SAKUPASS", "SAKUPASSUP", "SAKUPASSOPEN", "ISIPASS", "ISIPASSUP", "ISIPASSOPEN", "LIGHT",
        "NIDAN", "HIKARU", "PLANT", "DENKIPASS", "DENKIPASSUP", "DENKIPASSOPEN", "YOKONAGA", "CAPPASS", "CAPPASSOPEN",
        "PLANTPASS", "PLANTPASSUP", "PLANTPASSOPEN", "HIBIHIKI", "HIBI", "ORBAO", "ORBAOUP", "ORBAOKUBOMI",
    ];

    // Columns: view the walk starts in | operation of the touched control | fields set first | view entered
    private const string WayCases = """
        TOU1 | ATou2 | | TOU2
        TOU2 | ATou1 | | TOU1
        TOU2 | ATouori | | TOUORI
        TOU2 | AANidan | | NIDAN
        TOU2 | AAAHibihiki | | HIBIHIKI
        TOU1 | AAHekomi | | HEKOMI
        TOU1 | AAYokonaga | | YOKONAGA
        TOU1 | AAOrbaokubomi | tama3_In | ORBAOKUBOMI
        HEKOMI | AASakupass | | SAKUPASS
        HEKOMI | AASakupass | t7open | SAKUPASSOPEN
        SAKUPASS | AASakupassup | | SAKUPASSUP
        HEKOMI | AAIsipass | | ISIPASS
        HEKOMI | AAIsipass | t8open | ISIPASSOPEN
        ISIPASS | AAIsipassup | | ISIPASSUP
        HEKOMI | AALight | | LIGHT
        NIDAN | AAHikaru | | HIKARU
        NIDAN | AAPlant | | PLANT
        NIDAN | AADenkipass | | DENKIPASS
        NIDAN | AADenkipass | t11open | DENKIPASSOPEN
        DENKIPASS | AADenkipassup | | DENKIPASSUP
        YOKONAGA | AACappass | tama2_In | CAPPASS
        YOKONAGA | AACappass | tama2_In t9open | CAPPASSOPEN
        YOKONAGA | AAPlantpass | | PLANTPASS
        YOKONAGA | AAPlantpass | t10open | PLANTPASSOPEN
        PLANTPASS | AAPlantpassup | | PLANTPASSUP
        HIBIHIKI | AAAHibi | | HIBI
        HIBIHIKI | AAOrbao | | ORBAO
        ORBAO | AAOrbaoup | | ORBAOUP
        """;

    /// <summary>
    /// Turns the table into theory rows, so each way in is reported as a test case of its own.
    /// </summary>
    public static TheoryData<string, string, string, string> Ways() => Rows(WayCases);

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_view_is_entered_by_touching_its_fixture(string from, string operation, string fields, string view)
    {
        var g = new TestGame();
        // The fields come first and a frame follows, because some fixtures, such as AAOrbaokubomi
        // with tama3_In, can be tapped only after a frame has seen their field.
        InventoryState.Set(g, fields);
        g.Host.Frame();
        g.GoTo(from);
        g.Host.Tap(operation);
        Assert.Equal(view, g.Room.wallNo);
        // Checks the view's name and the panel's real place separately: wallNo could be right
        // while the panel had been moved elsewhere.
        Assert.True(MoveManager.TryGetPanelPosition(view, out var p));
        Assert.Equal(new Vec2(p.X, p.Y), g.PanelPosition);
    }

    // Columns: view | operation of the touched control | fields set first | view after the fade
    [Theory]
    [InlineData("TOU1", "AAATouue2", "", "TOUUE2")]
    [InlineData("TOU2", "AAATou2", "Orbao_In", "WALL_BACK")]
    [InlineData("HIBI", "AAATouue2", "ana_In", "WALL_BACK")]
    public void The_stairs_and_passages_fade_to_where_they_lead(string from, string operation, string fields, string view)
    {
        var g = new TestGame();
        InventoryState.Set(g, fields);
        g.Host.Frame();
        g.GoTo(from);
        g.Host.Tap(operation);
        // The view changes only as part of the fade, so the test waits a second before reading
        // wallNo.
        g.Host.Wait(1);
        Assert.Equal(view, g.Room.wallNo);
        Assert.Contains("Kaidan_Oto", g.Sounds);
    }

    // Columns: view | operation of a control that shows only once the fields are set | fields
    [Theory]
    [InlineData("TOU1", "AAOrbaokubomi", "tama3_In")]
    [InlineData("TOU2", "AAATou2", "Orbao_In")]
    [InlineData("TOU2", "Push_Item15Get", "Orbao_In")]
    [InlineData("YOKONAGA", "AACappass", "tama2_In")]
    [InlineData("HIBI", "AAATouue2", "ana_In")]
    [InlineData("HIBI", "Push_Item9Get", "ana_In")]
    [InlineData("PLANT", "Push_Item20Get", "plant1_In")]
    public void Late_controls_appear_with_their_object(string view, string operation, string fields)
    {
        var g = new TestGame();
        // Here the view is opened before the fields are set, so the control has to appear in a
        // view that is already open, after a single frame and without a touch.
        g.GoTo(view);
        g.Host.Frame();
        Assert.False(g.Host.CanTap(operation));
        InventoryState.Set(g, fields);
        g.Host.Frame();
        Assert.True(g.Host.CanTap(operation));
    }

    [Fact]
    public void Every_control_of_the_lower_hall_lies_inside_its_view()
    {
        var g = new TestGame();
        foreach (var view in Views)
        {
            // Works on each view's cell in the scene tree, so no view has to be opened for it.
            AssertControlsInside(g.Host.Obj("Cell_" + view), view);
        }
        // The cover of the hollow is an overlay; in its view its control lies over the view.
        g.GoTo("ORBAOKUBOMI");
        g.Host.Frame();
        AssertOverViewport(g, "AAORBAOKESI");
    }

    [Fact]
    public void Items_lie_in_the_views_the_level_design_names()
    {
        var g = new TestGame();
        var rows = LevelDesignItems().Where(r => Views.Contains(r.View)).ToList();
        // Without this, a document whose item rows could not be read would leave the loop with
        // nothing to check, and the test would pass.
        Assert.NotEmpty(rows);
        foreach (var (item, view) in rows)
        {
            // The ladder is part of its view's picture; its pickup control lies over it.
            var obj = item == 24
                ? g.Host.Scene.Root.Walk().Single(o => o.Button?.Bindings.Any(b => b.Operation == "Push_Item24Get") == true)
                : g.Host.Obj($"Item{item}_Ari");
            // An object outside all cells makes CellOf give null, which fails this comparison with
            // a readable message instead of throwing.
            Assert.Equal("Cell_" + view, CellOf(obj)?.Name);
        }
    }

    [Fact]
    public void The_lamp_flashes_the_order_that_opens_the_switch_box()
    {
        var g = new TestGame();
        g.GoTo("LIGHT");
        g.Host.Tap("AALight_0");
        var shown = new List<int>();
        // Taken after the tap, so the picture already showing is not counted; only later changes
        // are.
        var last = g.Room.Light_Go.GetPicture();
        for (int frame = 0; frame < 60 * 7; frame++)
        {
            g.Host.Frame();
            var now = g.Room.Light_Go.GetPicture();
            // Compares by reference to catch the moment the picture changes, so a numeral held for
            // many frames is noted once. The last picture is updated for blanks too, which lets
            // the same numeral count again after a blank.
            if (!ReferenceEquals(now, last))
            {
                // LanternNumerals runs in step with Light_Sp, so a picture's index gives its
                // numeral, and pictures with no numeral are not noted. A picture from outside
                // Light_Sp would give index -1 and throw.
                int numeral = TowerLowerArt.LanternNumerals[Array.IndexOf(g.Room.Light_Sp, now)];
                if (numeral > 0)
                {
                    shown.Add(numeral);
                }
                last = now;
            }
        }
        Assert.Equal([1, 4, 3, 2, 1, 4], shown);

        // Pressing the switches in that order, left to right numbered 1 to 4, opens the box.
        InventoryState.Set(g, "kami_In");
        g.GoTo("DENKIPASS");
        // The presses are taken from what the lamp showed and not from a written-out code, so lamp
        // and lock are proved to agree. kami_In is set beforehand; in AfterTouchLines the same
        // switches without it leave the box dead.
        foreach (int n in shown)
        {
            g.Host.Tap($"APush_Tika3_{n}");
            g.Host.Wait(0.25);
        }
        Assert.Equal(1, g.Room.t11open);
    }

    [Fact]
    public void The_cover_burns_away_and_the_blue_orb_in_its_socket_opens_the_passage()
    {
        var g = new TestGame();
        InventoryState.Set(g, "3 7");
        g.GoTo("ORBAOKUBOMI");
        g.Host.Frame();
        var socket = g.Host.Obj("ORBAOKUBOMI_Socket").WorldBox();
        var atSocket = new Vec2(socket.CenterX, socket.CenterY);
        // The same point is tested before and after burning: first the cover must catch the touch,
        // later the socket beneath it must.
        Assert.Equal("AAORBAOKESI", g.Host.Game.HitTest(atSocket)!.Bindings[0].Operation);

        InventoryState.Select(g, 3);
        g.Host.Tap("AAORBAOKESI");
        g.Host.Frame();
        Assert.Equal(1, g.Room.orbaokubomi_In);
        Assert.Equal("AOrbao", g.Host.Game.HitTest(atSocket)!.Bindings[0].Operation);

        g.Host.Tap("Push_Item17Get");
        Assert.Equal(1, g.Items.haveItem17);
        // Slot 7 now stands for item 17, which was picked up just above; a slot's number matches
        // the last digit of the item here.
        InventoryState.Select(g, 7);
        g.Host.Tap("AOrbao");
        g.Host.Frame();
        Assert.True(g.Items.Orbao_Go.IsShown);

        // The effect shows in another view, so the test goes there and needs a frame before the
        // newly opened pickup and passage can be used.
        g.GoTo("TOU2");
        g.Host.Frame();
        Assert.True(g.Items.Tetugousi2_Go.IsShown);
        g.Host.Tap("Push_Item15Get");
        Assert.Equal(1, g.Items.haveItem15);
        g.Host.Tap("AAATou2");
        g.Host.Wait(1);
        Assert.Equal("WALL_BACK", g.Room.wallNo);
    }

    [Fact]
    public void The_plant_grows_step_by_step_under_one_touch_on_its_soil()
    {
        var g = new TestGame();
        InventoryState.Set(g, "10 21 7");
        g.GoTo("PLANT");
        // Four taps on the one control take the plant from Plant1_Go to Plant4_Go: one with slot
        // 10, two with slot 1 and one with slot 7. The selection alone decides what a tap does, so
        // the order must be kept.
        InventoryState.Select(g, 10);
        g.Host.Tap("APlant_ari");
        g.Host.Frame();
        Assert.True(g.Items.Plant1_Go.IsShown);
        Assert.True(g.Items.Item20_Ari.IsShown);
        g.Host.Tap("Push_Item20Get");
        Assert.Equal(1, g.Items.haveItem20);

        InventoryState.Select(g, 1);
        g.Host.Tap("APlant_ari");
        g.Host.Tap("APlant_ari");
        InventoryState.Select(g, 7);
        g.Host.Tap("APlant_ari");
        g.Host.Frame();
        Assert.Equal(1, g.Items.plant4_In);
        Assert.True(g.Items.Plant4_Go.IsShown);
        // The plant is also seen from the view before it, through a separate object that must
        // follow the last stage.
        g.GoTo("NIDAN");
        g.Host.Frame();
        Assert.True(g.Items.Plant4Hiki_Go.IsShown);
    }

    [Fact]
    public void The_ladder_cut_loose_leaves_only_the_cords()
    {
        var g = new TestGame();
        InventoryState.Set(g, "t10open 19");
        g.GoTo("PLANTPASSOPEN");
        g.Host.Frame();
        // Item24_Ari works the other way round from the other items: it is a cover, hidden while
        // the ladder is there and shown once it has been taken.
        Assert.False(g.Items.Item24_Ari.IsShown);
        InventoryState.Select(g, 9);
        g.Host.Tap("Push_Item24Get");
        g.Host.Frame();
        Assert.Equal(1, g.Items.haveItem24);
        // The cover lies over the whole ladder and its cords.
        Assert.True(g.Items.Item24_Ari.IsShown);
        var ladder = g.Host.Obj("Item24_Pickup").WorldBox();
        var cover = g.Items.Item24_Ari.WorldBox();
        // The cover's box must contain the ladder's on all four sides, with y growing upwards, or
        // a strip of the painted ladder would remain in sight.
        Assert.True(cover.Left <= ladder.Left && cover.Right >= ladder.Right && cover.Bottom <= ladder.Bottom && cover.Top >= ladder.Top);
    }

    [Fact]
    public void The_ball_in_the_horse_machine_wakes_the_horse_and_shows_in_the_hall()
    {
        var g = new TestGame();
        InventoryState.Set(g, "9");
        g.GoTo("HEKOMI");
        g.Host.Frame();
        Assert.False(g.Items.Uma_Go.IsShown);
        InventoryState.Select(g, 9);
        g.Host.Tap("ATama_ari");
        Assert.True(g.Items.Uma_Go.IsShown);
        // The horse is up at once, but the ball is shown only later in the sequence, so it is
        // checked after 0.6 seconds.
        g.Host.Wait(0.6);
        Assert.True(g.Items.Tama_Go.IsShown);
        Assert.Equal("Cell_ISIPASS", CellOf(g.Items.TamaHiki_Go)?.Name);
        Assert.Equal("Cell_TOU1", CellOf(g.Items.TamaHiki2_Go)?.Name);
    }

    /// <summary>Guards the fault where a view's stone wall drew its floor lines into the neighbouring view of the panel.</summary>
    [Fact]
    public void Pictures_of_the_lower_hall_paint_nothing_outside_their_rectangle()
    {
        // Collects the pictures now in the cells and adds those a walk would miss: the lamp's
        // changing pictures and that of POrbAo_Go. Objects without a picture drop out, and a
        // shared picture is checked once.
        var g = new TestGame();
        var pictures = Views.SelectMany(v => g.Host.Obj("Cell_" + v).Walk())
            .Select(o => o.GetPicture()).OfType<Picture>()
            .Concat(g.Room.Light_Sp.OfType<Picture>())
            .Append(g.Room.POrbAo_Go.GetPicture()!)
            .Distinct();
        foreach (var p in pictures)
        {
            AssertPaintsInside(p);
        }
    }

    // ---- helpers ----



    private static TheoryData<string, string, string, string> Rows(string table)
    {
        var data = new TheoryData<string, string, string, string>();
        foreach (var line in table.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Empty cells are kept so the columns do not shift: "TOU1 | ATou2 | | TOU2" gives an
            // empty third value, meaning no fields to set. A row with fewer than four cells
            // throws.
            var c = line.Split('|', StringSplitOptions.TrimEntries);
            data.Add(c[0], c[1], c[2], c[3]);
        }
        return data;
    }
}
