/*
 * Checks the pictures that show a changed fixture, such as an opened door or a lit candle, in the
 * views listed in one table. Both theories run over that table: one flips a row's flag through
 * SetFlag, runs a frame and compares renders taken before and after, the other checks where the
 * picture lies and that it has no button. A separate test saves a game with several flags set and
 * starts a second one from the stored progress. Flag changes are read only after a Host.Frame
 * call, so a frame must follow each change.
 */
using EscapeRoom.Platform;
using EscapeRoom.Scenes;

namespace EscapeRoom.Tests;

/// <summary>
/// Fixtures the player changed look changed in every view that shows them, not only in their close-up:
/// each state picture follows its flag, lies over the old state in its own view and takes no touch.
/// </summary>
public sealed class StateViewTests
{
    /// <summary>
    /// A flag name here is a key for SetFlag, not always a field: "safe open" and "casket taken"
    /// stand for several fields at once. Several rows may share a flag when the same change shows
    /// in more than one view. A row with a new flag needs a case in SetFlag.
    /// </summary>
    public static TheoryData<string, string, string, bool> States => new()
    {
        // view, state object, flag, shown while the flag is 0
        { "WALL_LEFT", "TorchWallLit", "t4open", false },
        { "HONDANA", "ShelfCandleFlame", "fire_In", false },
        { "WALL_RIGHT", "WallCandleFlame", "fire_In", false },
        { "HEKOMI2", "KeyBoxOpened", "key_In", false },
        { "TOUUE1", "KeyBoxOpenedFar", "key_In", false },
        { "MADONAKA", "BayIvy", "madosita_In", true },
        { "TOUUE2", "BayIvyFar", "madosita_In", true },
        { "HONDANA", "FlowerBoxOpened", "t1open", false },
        { "HONDANA", "CabinetOpened", "t5open", false },
        { "TOUORI", "TowerDoorOpenedNiche", "t6open", false },
        { "WALL_FRONT", "TowerDoorOpened", "t6open", false },
        { "WALL_FRONT", "WallBloom", "mizu_In", false },
        { "HEKOMI", "HekomiGateOpened", "t7open", false },
        { "HEKOMI", "HekomiSlabOpened", "t8open", false },
        { "YOKONAGA", "YokonagaLampsFilled", "t9open", false },
        { "KUREYON", "KureyonOpened", "haveItem4", false },
        { "DESK", "DeskCrayonsOpened", "haveItem4", false },
        { "WALL_LEFT", "WallCrayonsOpened", "haveItem4", false },
        { "WALL_LEFT", "PaintingOpenedFar", "t2open", false },
        { "TOU1", "Tou1GateOpened", "t7open", false },
        { "TOU1", "Tou1SlabOpened", "t8open", false },
        { "WALL_RIGHT", "WallShelfGem1", "panel2_1_In", false },
        { "WALL_RIGHT", "WallShelfGem2", "panel2_2_In", false },
        { "EPASSOPEN", "SafeOpened", "safe open", false },
        { "WALL_LEFT", "SafeOpenedFar", "safe open", false },
        { "EPASSOPEN", "SafeEmptied", "casket taken", false },
        { "WALL_LEFT", "SafeEmptiedFar", "casket taken", false },
    };

    /// <summary>
    /// Writes the fields directly, without playing the steps that lead there, on whichever manager
    /// holds them. No frame runs in between, so flags set together take effect together, and
    /// passing 0 undoes the same set of fields.
    /// </summary>
    private static void SetFlag(TestGame g, string flag, int value)
    {
        switch (flag)
        {
            case "t4open": g.Room.t4open = value; break;
            case "madosita_In": g.Room.madosita_In = value; break;
            case "t1open": g.Room.t1open = value; break;
            case "t5open": g.Room.t5open = value; break;
            case "t6open": g.Room.t6open = value; break;
            case "mizu_In": g.Room.mizu_In = value; break;
            case "t7open": g.Room.t7open = value; break;
            case "t8open": g.Room.t8open = value; break;
            case "t9open":
                // The lamp lock is reached only behind the flap that the brass ball opens.
                g.Items.tama2_In = value;
                g.Room.t9open = value;
                break;
            case "fire_In": g.Items.fire_In = value; break;
            case "key_In": g.Items.key_In = value; break;
            case "haveItem4": g.Items.haveItem4 = value; break;
            case "t2open": g.Room.t2open = value; break;
            case "panel2_1_In": g.Items.panel2_1_In = value; break;
            case "panel2_2_In": g.Items.panel2_2_In = value; break;
            // The safe counts as open with both t2open and t3open set; "casket taken" adds
            // haveItem11 on top of these.
            case "safe open":
                g.Room.t2open = value;
                g.Room.t3open = value;
                break;
            case "casket taken":
                g.Room.t2open = value;
                g.Room.t3open = value;
                g.Items.haveItem11 = value;
                break;
            // A misspelt flag in the table fails its row instead of leaving the game unchanged.
            default: throw new ArgumentException(flag);
        }
    }

    [Theory]
    [MemberData(nameof(States))]
    public void State_picture_follows_its_flag_in_its_own_view(string view, string name, string flag, bool shownAtFirst)
    {
        // Each row gets a new game, so flags set for one row cannot reach another.
        var g = new TestGame();
        g.GoTo(view);
        g.Host.Frame();
        var state = g.Host.Obj(name);
        Assert.Equal(shownAtFirst, state.IsShown);
        // Rendered at scale 2, the factor ChangedPixels uses to turn canvas units into pixels; the
        // two must change together.
        using var before = SoftwareRenderer.Render(g.Host.Scene, 2);

        SetFlag(g, flag, 1);
        g.Host.Frame();
        Assert.Equal(!shownAtFirst, state.IsShown);
        using var after = SoftwareRenderer.Render(g.Host.Scene, 2);

        // The images are written before the pixel check, so a failing row leaves both to look at.
        // They are named after the object, so two rows for one object would share files.
        var dir = Path.Combine(AppContext.BaseDirectory, "state-views");
        SoftwareRenderer.SavePng(before, Path.Combine(dir, $"{name}-before.png"));
        SoftwareRenderer.SavePng(after, Path.Combine(dir, $"{name}-after.png"));
        // IsShown alone would also hold for a picture that is covered or fully transparent; a
        // changed pixel inside its box proves that it can be seen.
        Assert.True(ChangedPixels(before, after, state.WorldBox()) > 0, $"{name} changes nothing on screen");

        // A reset of the flag puts the old state back.
        SetFlag(g, flag, 0);
        g.Host.Frame();
        Assert.Equal(shownAtFirst, state.IsShown);
    }

    [Theory]
    [MemberData(nameof(States))]
    public void State_picture_lies_in_its_view_and_takes_no_touch(string view, string name, string flag, bool shownAtFirst)
    {
        // Both theories share the table, so this one has to accept all four columns; the discard
        // marks these two as deliberately unused.
        _ = (flag, shownAtFirst);
        var g = new TestGame();
        var state = g.Host.Obj(name);
        Assert.Equal(view, SceneQueries.ViewOf(state));
        // The box may touch the edges of its cell but not cross them, as a part outside would lie
        // beyond the view it belongs to.
        var cell = SceneQueries.CellOf(state)!.WorldBox();
        var box = state.WorldBox();
        Assert.True(box.Left >= cell.Left && box.Right <= cell.Right && box.Bottom >= cell.Bottom && box.Top <= cell.Top, $"{name} reaches out of its cell");
        // Covers the objects that Walk yields, not just the picture's root, since a button on a
        // child could take the touch as well.
        Assert.All(state.Walk(), o => Assert.Null(o.Button));
    }

    [Fact]
    public void State_pictures_follow_flags_restored_from_the_save()
    {
        // Sets flags on both managers but calls Save on Items alone; the checks below expect the
        // flags of both to come back.
        var g = new TestGame();
        g.Room.t4open = 1;
        g.Room.madosita_In = 1;
        g.Items.fire_In = 1;
        g.Items.key_In = 1;
        g.Room.t6open = 1;
        g.Room.t7open = 1;
        g.Items.Save();
        g.Host.Frame();

        // The second game gets nothing but the persisted values, so what it shows must come from
        // loading them.
        var again = new TestGame(g.Store.Persisted);
        // These objects belong to different views and this test goes to none of them, so it reads
        // ShownSelf instead of the IsShown used after GoTo.
        Assert.True(again.Host.Obj("TorchWallLit").ShownSelf);
        Assert.True(again.Host.Obj("ShelfCandleFlame").ShownSelf);
        Assert.True(again.Host.Obj("KeyBoxOpened").ShownSelf);
        // The two False checks differ: the ivy is hidden because its flag is set, the cabinet
        // because t5open was left at 0.
        Assert.False(again.Host.Obj("BayIvy").ShownSelf);
        Assert.True(again.Host.Obj("TowerDoorOpened").ShownSelf);
        Assert.True(again.Host.Obj("HekomiGateOpened").ShownSelf);
        Assert.False(again.Host.Obj("CabinetOpened").ShownSelf);
    }

    /// <summary>Pixels that differ between the two renders inside an object's box (canvas units, rendered at 2x).</summary>
    private static int ChangedPixels(SkiaSharp.SKBitmap a, SkiaSharp.SKBitmap b, Box box)
    {
        // World boxes have y growing upwards while bitmap rows count down, so the box's top left
        // corner is converted first. A corner at y 100 with a height of 50 then covers rows 200 to
        // 299.
        var tl = Canvas.ToTopLeft(new Vec2(box.Left, box.Top));
        int changed = 0;
        for (int y = (int)(tl.Y * 2); y < (int)((tl.Y + box.Height) * 2); y++)
        {
            for (int x = (int)(tl.X * 2); x < (int)((tl.X + box.Width) * 2); x++)
            {
                // Parts of the box outside the bitmap are skipped. Only the size of a is tested,
                // so both renders must have the same size.
                if (x >= 0 && y >= 0 && x < a.Width && y < a.Height && a.GetPixel(x, y) != b.GetPixel(x, y))
                {
                    changed++;
                }
            }
        }
        return changed;
    }
}
