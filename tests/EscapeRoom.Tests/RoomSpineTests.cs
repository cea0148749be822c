/*
 * Checks the room's basic state: which flags are restored and saved, where the panel stands for
 * each view, how the arrow and back buttons move between views, and what each frame shows or
 * hides. Tests start from a `TestGame` over an optional dictionary of stored values, whose first
 * frame has already run, then move by `GoTo`, direct calls or simulated touches. Views form a tree
 * under four walls, written out in `BackMapText`, apart from two pairs in the tower that lead back
 * to each other. A last class checks that an idle frame allocates no memory.
 */
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.State;

namespace EscapeRoom.Tests;

public class RoomSpineTests
{
    /// <summary>
    /// The same stored value is given to the room keys together, then checked both in the field and
    /// in the store. Only 1 counts as set; 0, 2, -1 and null all restore as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    [InlineData(null, 0)]
    public void Room_flags_restore_only_a_stored_one(int? stored, int expected)
    {
        var g = new TestGame(TestGame.StoreWith(SavedKeys.Room, stored));
        foreach (var k in MoveManager.Saved.Keys)
        {
            Assert.Equal(expected, k.Ref(g.Room));
            // The first frame writes every room key back, so a 2 or -1 becomes 0.
            Assert.Equal(expected, g.Store.Persisted[k.Key]);
        }
    }

    [Fact]
    public void First_frame_writes_all_thirty_room_keys_and_starts_on_the_front_wall()
    {
        // Two of the thirty keys are stored beforehand, so the other 28 must be created by the
        // first frame, which the constructor has already run. The stored 2 shows that the
        // write-back also replaces values.
        var g = new TestGame(new Dictionary<string, int> { ["KEY_T3OPEN"] = 1, ["KEY_T5OPEN"] = 2 });
        Assert.Equal(30, SavedKeys.Room.Length);
        Assert.All(SavedKeys.Room, k => Assert.True(g.Store.Persisted.ContainsKey(k.Key), k.Key));
        Assert.Equal(1, g.Room.t3open);
        Assert.Equal(0, g.Store.Persisted["KEY_T5OPEN"]);
        Assert.Equal("WALL_FRONT", g.Room.wallNo);
        Assert.Equal(new Vec2(0, 0), g.PanelPosition);
    }

    /// <summary>
    /// Cells lie 700 apart across, so HANA is column 1 and EPASSOPEN, at -9100, column 13. Rows
    /// start at 0, 716, 1316, 1916 and 2516: the first step down is 716, the others 600. The panel
    /// moves against the cell's direction, left for columns and up for rows.
    /// </summary>
    [Theory]
    [InlineData("WALL_FRONT", 0, 0)]
    [InlineData("HANA", -700, 0)]
    [InlineData("EPASSOPEN", -9100, 0)]
    [InlineData("WALL_RIGHT", 0, 716)]
    [InlineData("TOUORIUPOPEN", -14000, 716)]
    [InlineData("WALL_BACK", 0, 1316)]
    [InlineData("PLANTPASSOPEN", -14000, 1316)]
    [InlineData("WALL_LEFT", 0, 1916)]
    [InlineData("MADO2UP", -14000, 1916)]
    [InlineData("HIBIHIKI", -700, 2516)]
    [InlineData("ORBKI", -9800, 2516)]
    public void Display_places_the_panel_at_the_view_cell(string view, float x, float y)
    {
        var g = new TestGame();
        g.GoTo(view);
        Assert.Equal(new Vec2(x, y), g.PanelPosition);
    }

    [Fact]
    public void Every_one_of_the_91_views_brings_its_own_cell_into_the_viewport()
    {
        var g = new TestGame();
        Assert.Equal(91, MoveManager.Cells.Count);
        // Read once before the loop, because the window stays put while the panel slides behind
        // it.
        var viewport = g.Host.Obj("RoomView").WorldBox();
        foreach (var view in MoveManager.Cells.Keys)
        {
            g.GoTo(view);
            var cell = g.Host.Obj("Cell_" + view).WorldBox();
            // Compares where the cell really lands, not the table's numbers, so a cell built in
            // the wrong place or size fails even when the panel position is as listed. The
            // tolerance absorbs float rounding.
            Assert.True(Math.Abs(cell.CenterX - viewport.CenterX) < 0.01 && Math.Abs(cell.CenterY - viewport.CenterY) < 0.01, view);
            Assert.Equal(viewport.Width, cell.Width, 0.01);
            Assert.Equal(viewport.Height, cell.Height, 0.01);
        }
    }

    /// <summary>
    /// View names are matched with their case, so "wall_front" is unknown too. The test goes to
    /// HANA first, because from the front wall a wrong reset to (0, 0) would go unnoticed.
    /// </summary>
    [Theory]
    [InlineData("NOWHERE")]
    [InlineData("wall_front")]
    [InlineData("")]
    public void An_unknown_view_leaves_the_panel_where_it_is(string view)
    {
        var g = new TestGame();
        g.GoTo("HANA");
        g.GoTo(view);
        Assert.Equal(new Vec2(-700, 0), g.PanelPosition);
    }

    [Theory]
    [InlineData("WALL_FRONT", "WALL_RIGHT", "WALL_LEFT")]
    [InlineData("WALL_RIGHT", "WALL_BACK", "WALL_FRONT")]
    [InlineData("WALL_BACK", "WALL_LEFT", "WALL_RIGHT")]
    [InlineData("WALL_LEFT", "WALL_FRONT", "WALL_BACK")]
    public void Left_and_right_turn_round_the_four_walls(string from, string right, string left)
    {
        var g = new TestGame();
        g.GoTo(from);
        g.Room.PushButtonRight();
        Assert.Equal(right, g.Room.wallNo);
        g.Room.PushButtonLeft();
        // Two steps left: the first undoes the step right, the second reaches the left neighbour.
        // From WALL_FRONT the path is WALL_RIGHT, WALL_FRONT, WALL_LEFT.
        g.Room.PushButtonLeft();
        Assert.Equal(left, g.Room.wallNo);
        g.Room.PushButtonRight();
        // Back at the start after one step right, four more must make a full circle.
        for (int i = 0; i < 4; i++)
        {
            g.Room.PushButtonRight();
        }
        Assert.Equal(from, g.Room.wallNo);
    }

    [Fact]
    public void Left_and_right_on_a_close_up_keep_the_view()
    {
        var g = new TestGame();
        // HONDANA is a close-up, not a wall, so neither arrow has a neighbour for it, and the
        // panel stays at column 7 (7 × 700 = 4900).
        g.GoTo("HONDANA");
        g.Room.PushButtonRight();
        g.Room.PushButtonLeft();
        Assert.Equal("HONDANA", g.Room.wallNo);
        Assert.Equal(new Vec2(-4900, 0), g.PanelPosition);
    }

    // The back map as the game's rules give it.
    private const string BackMapText = """
        WALL_FRONT: HANA TOUORI
        WALL_RIGHT: HONDANA HANASTAND
        WALL_BACK: ORBAKA HASIGO UE UE2
        WALL_LEFT: DESK EPASS EPASSOPEN TAIMATUPASS TAIMATUPASSOPEN
        HANA: HANA1 HANA2 MIZUORI
        HONDANA: HANAPASS HANAPASSOPEN BOOK WINE WINEPASS WINEPASSOPEN MAGIABOOKOPEN MAGIABOOK MAGIABOOK2
        HANAPASS: HANAPASSUP
        DESK: SUKETI KUREYON KUREYONOPEN
        EPASSOPEN: BOOKPASS BOOKPASSOPEN
        BOOKPASS: BOOKPASSUP
        WINEPASS: WINEPASSUP
        HANASTAND: HANASTANDUP1 HANASTANDUP2
        WINE: AWINE1 AWINE2 AWINE3
        TOUORI: TOUORIUP TOUORIUPOPEN
        TOU2: TOU1 NIDAN HIBIHIKI
        TOU1: TOU2 HEKOMI YOKONAGA ORBAOKUBOMI
        ORBAO: ORBAOUP
        HEKOMI: SAKUPASS SAKUPASSOPEN ISIPASS ISIPASSOPEN LIGHT
        SAKUPASS: SAKUPASSUP
        NIDAN: HIKARU PLANT DENKIPASS DENKIPASSOPEN
        ISIPASS: ISIPASSUP
        YOKONAGA: CAPPASS CAPPASSOPEN PLANTPASS PLANTPASSOPEN
        PLANTPASS: PLANTPASSUP
        DENKIPASS: DENKIPASSUP
        TOUUE2: TOUUE1 TREEPASS TREEPASSOPEN SEKIBAN SEKIBANUP MADO1 MADO2 MADONAKA
        TOUUE1: TOUUE2 HEKOMI2 ORBKI
        HEKOMI2: HOSI KAGIHAKO KAGIHAKOOPEN
        TREEPASS: TREEPASSUP
        MADO1: MADO1UP
        MADO2: MADO2UP
        HIBIHIKI: HIBI ORBAO
        BOOK: BOOKOPEN1 BOOKOPEN2
        MADONAKA: MADONAKASITA
        """;

    /// <summary>
    /// Turns each line of the map, a parent and then its children, into one case per child. The
    /// pair is stored child first, the order the test method takes: "WINE: AWINE1 AWINE2 AWINE3"
    /// gives three cases ending in WINE.
    /// </summary>
    public static TheoryData<string, string> BackCases()
    {
        var data = new TheoryData<string, string>();
        foreach (var line in BackMapText.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var (parent, kids) = (line[..line.IndexOf(':')], line[(line.IndexOf(':') + 1)..]);
            foreach (var k in kids.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                data.Add(k, parent);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BackCases))]
    public void Back_leads_each_close_up_to_its_parent(string view, string parent)
    {
        var g = new TestGame();
        g.GoTo(view);
        g.Room.PushButtonBack();
        Assert.Equal(parent, g.Room.wallNo);
        // The expected place comes from the game's own table, so this checks that back redraws the
        // panel. The table's numbers are pinned by the display tests.
        MoveManager.TryGetPanelPosition(parent, out var p);
        Assert.Equal(new Vec2(p.X, p.Y), g.PanelPosition);
    }

    [Fact]
    public void Every_close_up_has_exactly_one_parent()
    {
        // 87 close-ups and 4 walls make the 91 views. Comparing sorted lists catches a missing
        // child, an unknown name and a child listed under two parents, since a duplicate would
        // shift the rest.
        Assert.Equal(87, BackCases().Count);
        var closeUps = MoveManager.Cells.Keys.Where(v => !MoveManager.IsWall(v)).OrderBy(v => v);
        Assert.Equal(closeUps, BackCases().Select(r => (string)r[0]).OrderBy(v => v));
    }

    [Fact]
    public void Back_walks_up_to_the_wall_and_stays_there()
    {
        var g = new TestGame();
        g.GoTo("HANAPASSUP");
        // WALL_RIGHT appears twice on purpose: the fourth press happens on a wall, which has no
        // parent.
        string[] expected = ["HANAPASS", "HONDANA", "WALL_RIGHT", "WALL_RIGHT"];
        foreach (var e in expected)
        {
            g.Room.PushButtonBack();
            Assert.Equal(e, g.Room.wallNo);
        }
    }

    /// <summary>
    /// In these pairs each view is the other's parent, so back alone does not lead out to a wall.
    /// The way out is the first fade, which takes TOU2 to WALL_BACK.
    /// </summary>
    [Theory]
    [InlineData("TOU1", "TOU2")]
    [InlineData("TOUUE1", "TOUUE2")]
    public void Back_alternates_inside_the_tower(string a, string b)
    {
        var g = new TestGame();
        g.GoTo(a);
        g.Room.PushButtonBack();
        Assert.Equal(b, g.Room.wallNo);
        g.Room.PushButtonBack();
        Assert.Equal(a, g.Room.wallNo);
    }

    [Fact]
    public void Back_on_a_wall_keeps_the_view_but_clears_the_lock_code()
    {
        var g = new TestGame();
        g.Locks.buttonNo = 4;
        g.Host.Tap("PushButtonRight");
        // Set again after the move, so the zero checked below can come from `PushButtonBack` and
        // not from the step right.
        g.Locks.buttonNo = 4;
        g.Room.PushButtonBack();
        Assert.Equal("WALL_RIGHT", g.Room.wallNo);
        Assert.Equal(0, g.Locks.buttonNo);
    }

    [Fact]
    public void Per_frame_overlays_follow_the_view_and_their_flags()
    {
        var g = new TestGame();
        var r = g.Room;
        (string View, Vec2 OrbAo, Vec2 Madosita, Vec2 Madosita2)[] cases =
        [
            ("WALL_FRONT", new(2000, 312), new(2000, 312), new(0, 312)),
            ("WALL_RIGHT", new(2000, 312), new(2000, 312), new(2000, 312)),
            ("ORBAOKUBOMI", new(0, 312), new(2000, 312), new(2000, 312)),
            ("MADONAKASITA", new(2000, 312), new(0, 312), new(2000, 312)),
        ];
        // An overlay is shown at x = 0 and parked at x = 2000, out of view. With the flags at 0,
        // each of the three belongs to one view, and WALL_RIGHT has none. The places are set per
        // frame, hence the `Frame` after each `GoTo`.
        foreach (var c in cases)
        {
            g.GoTo(c.View);
            g.Host.Frame();
            Assert.Equal(c.OrbAo, r.POrbAo_Go.Position);
            Assert.Equal(c.Madosita, r.PMadosita_Go.Position);
            Assert.Equal(c.Madosita2, r.PMadosita2_Go.Position);
            // The arrow group sits at 0 on a wall and at -500 on a close-up.
            Assert.Equal(new Vec2(MoveManager.IsWall(c.View) ? 0 : -500, -170), r.LeftRightBack.Position);
        }
        // Once both flags are set, the overlays stay parked even in the views that showed them
        // before.
        r.orbaokubomi_In = 1;
        r.madosita_In = 1;
        foreach (var c in cases)
        {
            g.GoTo(c.View);
            g.Host.Frame();
            Assert.Equal(new Vec2(2000, 312), r.POrbAo_Go.Position);
            Assert.Equal(new Vec2(2000, 312), r.PMadosita_Go.Position);
            Assert.Equal(new Vec2(2000, 312), r.PMadosita2_Go.Position);
        }
    }

    [Fact]
    public void Per_frame_shows_music_blocker_and_state_objects_by_their_flags()
    {
        var g = new TestGame();
        var r = g.Room;
        Assert.True(r.BGM.ShownSelf);
        Assert.False(r.BGM2.ShownSelf);
        Assert.False(r.No_Back.ShownSelf);
        // Any value but 0 selects the second tune, so 5 serves as well as 1. `mizu_In` and the
        // flag behind `T13open_go` are left at 0 to show that each object follows its own flag.
        r.BGM_In = 5;
        r.NoBack_In = 1;
        r.tree_In = 1;
        r.t4open = 1;
        g.Host.Frame();
        Assert.False(r.BGM.ShownSelf);
        Assert.True(r.BGM2.ShownSelf);
        Assert.True(r.No_Back.ShownSelf);
        Assert.True(r.Tree_Go.ShownSelf);
        Assert.False(r.Mizu_Go.ShownSelf);
        Assert.False(r.T13open_go.ShownSelf);
        Assert.True(r.T4open_go.ShownSelf);
    }

    [Fact]
    public void All_clears_the_saved_room_flags_from_the_next_frame_on()
    {
        var stored = SavedKeys.Room.ToDictionary(k => k.Key, _ => 1);
        var g = new TestGame(stored);
        g.Room.BGM_In = 1;
        g.Room.door = 1;
        // `All` clears the fields at once, but the store changes when the next frame writes them
        // back. `door` and `BGM_In` are not among the saved room keys and keep their values.
        g.Room.All();
        Assert.Equal(1, g.Room.door);
        Assert.Equal(1, g.Room.BGM_In);
        g.Host.Frame();
        Assert.All(SavedKeys.Room, k => Assert.Equal(0, g.Store.Persisted[k.Key]));
        // Loads a copy of the store, so the second game starts from what the first one saved
        // without sharing its dictionary.
        var again = new TestGame(new Dictionary<string, int>(g.Store.Persisted));
        Assert.Equal(0, again.Room.t1open);
    }

    [Fact]
    public void The_arrow_buttons_walk_the_room_by_touch()
    {
        var g = new TestGame();
        g.Host.Tap("PushButtonRight");
        g.Host.Tap("PushButtonRight");
        Assert.Equal("WALL_BACK", g.Room.wallNo);
        // On a wall the back button can't be reached by touch, although calling `PushButtonBack`
        // directly still works there.
        Assert.False(g.Host.CanTap("PushButtonBack"));
        g.Host.Key("Left");
        Assert.Equal("WALL_RIGHT", g.Room.wallNo);
    }
}

public class SteadyFrameTests
{
    /// <summary>
    /// Guards against garbage collection pauses during play: anything allocated per frame, such as
    /// a closure, a boxed value or a built string, makes this fail.
    /// </summary>
    [Fact]
    public void A_steady_frame_of_the_game_scene_allocates_nothing()
    {
        var g = new TestGame();
        // The first frames may allocate for one-time work such as filling caches, so they run
        // before the count starts.
        g.Host.Frames(30);
        // Counts this thread alone, so tests running in parallel don't disturb the result. Over
        // 200 frames even an allocation made now and then would show, and the difference must be
        // exactly 0.
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Host.Frames(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
