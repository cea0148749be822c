/*
 * Plays the tower's upper floor through TestGame and reads back the view, fields, items and
 * pictures that result. A test builds its own TestGame, so no state passes between tests. The
 * usual path is to set fields with InventoryState, enter a view with GoTo and run a frame, because
 * controls and pictures follow the fields when a frame runs. TouchIn then finds a control by view
 * and operation through ControlIn and touches its middle, while Host.Tap goes by the operation's
 * name alone. The last tests inspect the layout instead: controls inside their views, items in
 * their planned views and pictures inside their rectangles.
 */
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using SkiaSharp;
using static EscapeRoom.Tests.SceneQueries;

namespace EscapeRoom.Tests;

public class TowerUpperContentTests
{
    /// <summary>The views of the tower's upper floor.</summary>
    private static readonly string[] Views =
    [
        "TOUUE1", "TOUUE2", "HEKOMI2", "HOSI", "KAGIHAKO", "KAGIHAKOOPEN", "ORBKI", "TREEPASS", "TREEPASSUP", "TREEPASSOPEN",
        "SEKIBAN", "SEKIBANUP", "MADO1", "MADO1UP", "MADO2", "MADO2UP", "MADONAKA", "MADONAKASITA",
    ];

    // Columns: view the walk starts in | operation of the touched control | fields set first | view entered
    private const string WayCases = """
        TOUUE1 | PushButtonBack | | TOUUE2
        TOUUE2 | PushButtonBack | | TOUUE1
        TOUUE1 | AAAHekomi2 | | HEKOMI2
        TOUUE1 | AAAOrbki | | ORBKI
        HEKOMI2 | AAAHsoi | | HOSI
        HEKOMI2 | AAAKagihako | | KAGIHAKO
        HEKOMI2 | AAAKagihako | key_In | KAGIHAKOOPEN
        TOUUE2 | AAATreepass | t13open | TREEPASS
        TOUUE2 | AAATreepass | t13open t12open | TREEPASSOPEN
        TREEPASS | AAATreepassup | | TREEPASSUP
        TOUUE2 | AAASekiban | | SEKIBANUP
        TOUUE2 | AAASekiban | t13open | SEKIBAN
        TOUUE2 | AAAMado1 | | MADO1
        MADO1 | AAAMado1up | | MADO1UP
        TOUUE2 | AAAMado2 | | MADO2
        MADO2 | AAAMado2up | | MADO2UP
        TOUUE2 | AAAMadonaka | | MADONAKA
        MADONAKA | AAAMadonakasita | | MADONAKASITA
        """;

    /// <summary>
    /// Turns the table into theory rows, so a new way needs just one more line of four columns
    /// there.
    /// </summary>
    public static TheoryData<string, string, string, string> Ways()
    {
        var data = new TheoryData<string, string, string, string>();
        // Trimming the lines takes off the table's indentation, and also the carriage return when
        // the source is saved with Windows line ends.
        foreach (var line in WayCases.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Empty columns must be kept here: "TOUUE1 | PushButtonBack | | TOUUE2" gives four
            // parts with "" as the third. Dropping empties would leave three parts, and c[3] would
            // be out of range.
            var c = line.Split('|', StringSplitOptions.TrimEntries);
            data.Add(c[0], c[1], c[2], c[3]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_view_is_entered_by_touching_its_fixture(string from, string operation, string fields, string view)
    {
        var g = new TestGame();
        // The fields come before the touch because they decide where it leads: AAAKagihako enters
        // KAGIHAKO without key_In and KAGIHAKOOPEN with it.
        InventoryState.Set(g, fields);
        g.GoTo(from);
        g.Host.Frame();
        TouchIn(g, from, operation);
        Assert.Equal(view, g.Room.wallNo);
        // The view's name and the panel's place are separate state, so both are checked. A right
        // wallNo with a panel left at the old place would show the wrong picture.
        Assert.True(MoveManager.TryGetPanelPosition(view, out var p));
        Assert.Equal(new Vec2(p.X, p.Y), g.PanelPosition);
    }

    // Columns: view | operation of the touched control | fields set first | view after the fade
    [Theory]
    [InlineData("TOUUE1", "AAATouue2", "", "TOU2")]
    [InlineData("MADO1", "AAAHimoori", "kanagu_In himo_In", "TOUORI")]
    public void The_stairs_and_the_rope_fade_to_where_they_lead(string from, string operation, string fields, string view)
    {
        var g = new TestGame();
        InventoryState.Set(g, fields);
        g.GoTo(from);
        g.Host.Frame();
        TouchIn(g, from, operation);
        // TouchIn runs a single frame, which is too early to read the view behind a fade, so a
        // second of game time passes first.
        g.Host.Wait(1);
        Assert.Equal(view, g.Room.wallNo);
        Assert.Contains("Kaidan_Oto", g.Sounds);
    }

    // Columns: view | operation of a control that shows only once the fields are set | fields
    [Theory]
    [InlineData("TOUUE2", "AAATreepass", "t13open")]
    [InlineData("MADO1", "AAAHimoori", "kanagu_In himo_In")]
    public void Late_controls_appear_with_their_object(string view, string operation, string fields)
    {
        var g = new TestGame();
        g.GoTo(view);
        g.Host.Frame();
        // The control must be absent first, or the later check would also pass for a control that
        // ignores the fields. The fields then change while the player stands in the view, without
        // entering it again.
        Assert.Null(ControlIn(g, view, operation));
        InventoryState.Set(g, fields);
        g.Host.Frame();
        Assert.NotNull(ControlIn(g, view, operation));
    }

    [Fact]
    public void The_earth_orb_grows_the_tree_out_of_the_pot()
    {
        var g = new TestGame();
        InventoryState.Set(g, "5 15");
        g.GoTo("TOUUE1");
        g.Host.Frame();
        Assert.False(g.Room.Tree_Go.IsShown);
        // Holding the orb is not enough; the touch on the pot uses the selected slot. The 15 in
        // the setup is reached through slot 5.
        InventoryState.Select(g, 5);
        TouchIn(g, "TOUUE1", "AAATree");
        g.Host.Wait(1);
        Assert.Equal(1, g.Room.tree_In);
        Assert.True(g.Room.Tree_Go.IsShown);
        // IsShown says nothing about where the tree is, so its cell is checked as well.
        Assert.Equal("Cell_TOUUE1", CellOf(g.Room.Tree_Go)?.Name);
        // The tree stands in the pot: its foot lies on the pot's control.
        var tree = g.Room.Tree_Go.WorldBox();
        var pot = ControlIn(g, "TOUUE1", "AAATree")!.Owner.WorldBox();
        // World y grows upward, so Bottom is the low end of the range and Top the high end.
        Assert.InRange(tree.Bottom, pot.Bottom, pot.Top);
        Assert.InRange(tree.CenterX, pot.Left, pot.Right);
    }

    [Fact]
    public void The_tree_bears_the_order_that_opens_the_tree_lock()
    {
        // The row is held against a literal before it serves as the code below, so a reordered row
        // fails here with both orders in the message.
        Assert.Equal([true, false, true, true, false, true], TowerUpperArt.FruitRow);
        var g = new TestGame();
        InventoryState.Set(g, "t13open");
        g.GoTo("TREEPASS");
        g.Host.Frame();
        foreach (bool apple in TowerUpperArt.FruitRow)
        {
            // An apple is entered with Button1_1 and a gap with ButtonPass1_2, so the six taps run
            // 1_1, 1_2, 1_1, 1_1, 1_2, 1_1.
            g.Host.Tap(apple ? "Button1_1" : "ButtonPass1_2");
            // The wait also follows the sixth tap, so the lock has 0.3 seconds to open before
            // t12open and the view are read.
            g.Host.Wait(0.3);
        }
        Assert.Equal(1, g.Room.t12open);
        Assert.Equal("TREEPASSOPEN", g.Room.wallNo);
        g.Host.Tap("Push_Item23Get");
        Assert.Equal(1, g.Items.haveItem23);
    }

    [Fact]
    public void The_tablet_holes_are_numbered_clockwise_from_the_top_like_the_star_points()
    {
        var g = new TestGame();
        g.GoTo("SEKIBANUP");
        g.Host.Frame();
        // The control in the middle of the ring serves as the origin from which the holes'
        // directions are measured.
        var centre = ControlIn(g, "SEKIBANUP", "AButton_Pass_Open13")!.Owner.WorldBox();
        // The position in this array fixes the hole's number: index 0 is hole 1. Reordering it
        // would compare holes with the wrong star points.
        SceneObject[] holes = [g.Items.Orb1_Go, g.Items.Orb2_Go, g.Items.Orb3_Go, g.Items.Orb4_Go, g.Items.Orb5_Go, g.Items.Orb6_Go];
        for (int n = 1; n <= 6; n++)
        {
            var hole = holes[n - 1].WorldBox();
            // The star's point n, read in the pictures' y-down space.
            float dx = hole.CenterX - centre.CenterX, dy = centre.CenterY - hole.CenterY, d = MathF.Sqrt(dx * dx + dy * dy);
            // Dividing by d leaves the direction alone, so the ring's size is not tested. A hole
            // straight above the centre has dx = 0 and dy = -d, which gives cosine 0 and sine -1.
            // The tolerance of 0.01 on both parts allows less than one degree.
            Assert.Equal(MathF.Cos(TowerUpperArt.PointAngle(n)), dx / d, 0.01f);
            Assert.Equal(MathF.Sin(TowerUpperArt.PointAngle(n)), dy / d, 0.01f);
            // Ties the picture to the touch: the control reached at the middle of hole n must be
            // the one that fills hole n, or the player would fill another hole than the one
            // touched.
            Assert.Equal($"Orbset{n}", g.Host.Game.HitTest(new Vec2(hole.CenterX, hole.CenterY))!.Bindings[0].Operation);
        }
    }

    [Fact]
    public void Fire_earth_and_water_in_holes_one_four_and_five_open_the_tablet_and_uncover_the_tree_lock()
    {
        var g = new TestGame();
        InventoryState.Set(g, "3 7 15");
        g.GoTo("SEKIBANUP");
        g.Host.Frame();
        // The pairs are inventory slot and hole. The 15 in the setup is chosen through slot 5, so
        // slots 3, 5 and 7 go into holes 1, 4 and 5.
        foreach (var (slot, hole) in new[] { (3, 1), (5, 4), (7, 5) })
        {
            InventoryState.Select(g, slot);
            g.Host.Tap($"Orbset{hole}");
        }
        g.Host.Frame();
        // The picture's index follows the orb and not the hole: slot 3 gives 1, slot 7 gives 2 and
        // slot 5 gives 3. Index 0 is the empty hole, as the lever's test shows.
        Assert.Same(g.Items.Orb1_Sp[1], g.Items.Orb1_Go.GetPicture());
        Assert.Same(g.Items.Orb4_Sp[3], g.Items.Orb4_Go.GetPicture());
        Assert.Same(g.Items.Orb5_Sp[2], g.Items.Orb5_Go.GetPicture());
        g.Host.Tap("AButton_Pass_Open13");
        g.Host.Wait(0.3);
        Assert.Equal(1, g.Room.t13open);
        Assert.Equal("SEKIBAN", g.Room.wallNo);

        // Here t13open was earned by play and not set by the test, so this shows that the solved
        // tablet itself brings out the way to the tree lock.
        g.GoTo("TOUUE2");
        g.Host.Frame();
        Assert.True(g.Room.T13open_go.IsShown);
        Assert.NotNull(ControlIn(g, "TOUUE2", "AAATreepass"));
    }

    [Fact]
    public void The_lever_empties_every_hole()
    {
        var g = new TestGame();
        // The name=value form fills holes 2 and 6 directly, while hole 1 is filled below by touch.
        // The lever has to clear both kinds.
        InventoryState.Set(g, "3 Orb2_In=2 Orb6_In=3");
        g.GoTo("SEKIBANUP");
        InventoryState.Select(g, 3);
        g.Host.Tap("Orbset1");
        Assert.Equal(1, g.Items.Orb1_In);
        g.Host.Tap("Orb_Miss");
        g.Host.Frame();
        Assert.Equal([0, 0, 0, 0, 0, 0], new[] { g.Items.Orb1_In, g.Items.Orb2_In, g.Items.Orb3_In, g.Items.Orb4_In, g.Items.Orb5_In, g.Items.Orb6_In });
        // Hole 6 started at 3, so index 0 here proves that the picture went back along with the
        // field.
        Assert.Same(g.Items.Orb6_Sp[0], g.Items.Orb6_Go.GetPicture());
    }

    [Fact]
    public void The_small_key_opens_the_box_on_the_same_touch()
    {
        var g = new TestGame();
        InventoryState.Set(g, "16");
        g.GoTo("KAGIHAKO");
        g.Host.Frame();
        // The key is held but not selected, so this touch must change neither the field nor the
        // view.
        TouchIn(g, "KAGIHAKO", "AKey_ari");
        Assert.Equal(0, g.Items.key_In);
        Assert.Equal("KAGIHAKO", g.Room.wallNo);

        InventoryState.Select(g, 6);
        // The 16 in the setup is chosen through slot 6. One touch has to both set key_In and enter
        // the open box, with no second touch in between.
        TouchIn(g, "KAGIHAKO", "AKey_ari");
        Assert.Equal(1, g.Items.key_In);
        Assert.Equal("KAGIHAKOOPEN", g.Room.wallNo);
        g.Host.Frame();
        TouchIn(g, "KAGIHAKOOPEN", "Push_Item14Get");
        Assert.Equal(1, g.Items.haveItem14);
    }

    [Fact]
    public void The_ivy_hides_the_key_until_the_fire_burns_it()
    {
        var g = new TestGame();
        InventoryState.Set(g, "3");
        g.GoTo("MADONAKASITA");
        g.Host.Frame();
        // The key's box is taken while the ivy still covers it, and its middle is the one point
        // used for all the touches below, so what changes is what lies on top there.
        var key = g.Items.Item16_Ari.WorldBox();
        var onKey = new Vec2(key.CenterX, key.CenterY);
        Assert.Equal("AAAMadosita", g.Host.Game.HitTest(onKey)!.Bindings[0].Operation);

        // The ivy's picture is solid over the whole key.
        var ivy = g.Room.PMadosita_Go.WorldBox();
        using (var bmp = g.Room.PMadosita_Go.GetPicture()!.Rasterize(0.5f))
        {
            // Pixels of the bitmap per world unit, taken from the real sizes so that the
            // half-scale drawing maps onto the ivy's box.
            float sx = bmp.Width / ivy.Width, sy = bmp.Height / ivy.Height;
            for (float x = key.Left; x <= key.Right; x += 2)
            {
                for (float y = key.Bottom; y <= key.Top; y += 2)
                {
                    // Bitmap rows run downward while world y runs upward, so the row is measured
                    // from the ivy's top: y = ivy.Top falls in row 0. Alpha must be exactly 255,
                    // so even a slightly transparent leaf over the key fails.
                    Assert.Equal(255, bmp.GetPixel((int)((x - ivy.Left) * sx), (int)((ivy.Top - y) * sy)).Alpha);
                }
            }
        }

        // With no slot selected the touch must neither burn the ivy nor reach through it to the
        // key.
        g.Host.Game.Touch(onKey);
        g.Host.Frame();
        Assert.Equal(0, g.Room.madosita_In);
        Assert.Equal(0, g.Items.haveItem16);

        InventoryState.Select(g, 3);
        g.Host.Game.Touch(onKey);
        g.Host.Frame();
        Assert.Equal(1, g.Room.madosita_In);
        Assert.Contains("fire_Oto", g.Sounds);
        g.Host.Frame();
        // The same point now belongs to the key, so the burnt ivy no longer takes touches.
        Assert.Equal("Push_Item16Get", g.Host.Game.HitTest(onKey)!.Bindings[0].Operation);
        g.Host.Game.Touch(onKey);
        g.Host.Frame();
        Assert.Equal(1, g.Items.haveItem16);
    }

    [Fact]
    public void The_hook_and_the_rope_fixed_at_the_rope_window_show_in_every_view_of_it()
    {
        var g = new TestGame();
        InventoryState.Set(g, "26 22");
        g.GoTo("MADO1");
        g.Host.Frame();
        // Both objects go through the same control, AMadoka, and the selected slot tells them
        // apart: first 26 through slot 6, then 22 through slot 2.
        InventoryState.Select(g, 6);
        TouchIn(g, "MADO1", "AMadoka");
        InventoryState.Select(g, 2);
        TouchIn(g, "MADO1", "AMadoka");
        g.Host.Frame();
        Assert.Equal(1, g.Items.kanagu_In);
        Assert.Equal(1, g.Items.himo_In);
        // The player stays in MADO1 throughout, so the objects in MADO1UP and TOUUE2 must be shown
        // because of the fields and not because their view was entered.
        foreach (var (obj, view) in new[]
        {
            (g.Items.Kanagu1_Go, "MADO1"), (g.Items.Himo1_Go, "MADO1"), (g.Items.Kanagu2_Go, "MADO1UP"), (g.Items.Himo2_Go, "MADO1UP"),
            (g.Items.Himo5_Go, "MADO1UP"), (g.Items.Kanagu3_Go, "TOUUE2"), (g.Items.Himo3_Go, "TOUUE2"),
        })
        {
            Assert.True(obj.IsShown, obj.Name);
            Assert.Equal("Cell_" + view, CellOf(obj)?.Name);
        }
    }

    [Fact]
    public void The_knife_cuts_the_rope_from_the_bars_and_leaves_the_lashing()
    {
        var g = new TestGame();
        InventoryState.Set(g, "19");
        g.GoTo("MADO2");
        g.Host.Frame();
        Assert.False(g.Items.Item22_Ari2.IsShown);
        // Without the knife selected the touch reaches the rope but must not take it.
        TouchIn(g, "MADO2", "Push_Item22Get");
        Assert.Equal(0, g.Items.haveItem22);

        // The 19 in the setup is chosen through slot 9.
        InventoryState.Select(g, 9);
        TouchIn(g, "MADO2", "Push_Item22Get");
        g.Host.Frame();
        Assert.Equal(1, g.Items.haveItem22);
        // Cutting swaps objects: Item22_Ari goes, and Item22_Ari2 and Item22_Ari3 stay behind as
        // what is left in the two views of this window.
        Assert.False(g.Items.Item22_Ari.IsShown);
        Assert.True(g.Items.Item22_Ari2.IsShown);
        Assert.True(g.Items.Item22_Ari3.IsShown);
        Assert.Equal("Cell_MADO2UP", CellOf(g.Items.Item22_Ari3)?.Name);
    }

    [Fact]
    public void Every_control_of_the_upper_floor_lies_inside_its_view()
    {
        var g = new TestGame();
        // These fields bring out the late controls, such as AAATreepass in TOUUE2 and AAAHimoori
        // in MADO1, so that they are among the shown controls when the views are checked.
        InventoryState.Set(g, "t13open kanagu_In himo_In");
        g.Host.Frame();
        foreach (var view in Views)
        {
            AssertControlsInside(g.Host.Obj("Cell_" + view), view);
        }
        // The ivy is an overlay; in its view its control lies over the view.
        g.GoTo("MADONAKASITA");
        g.Host.Frame();
        AssertOverViewport(g, "AAAMadosita");
    }

    [Fact]
    public void Items_lie_in_the_views_the_level_design_names()
    {
        var g = new TestGame();
        var rows = LevelDesignItems().Where(r => Views.Contains(r.View)).ToList();
        // The exact list guards the loop below, which would pass without checking anything if the
        // filter found no rows.
        Assert.Equal(new[] { 14, 16, 22, 23, 26 }, rows.Select(r => r.Item).Order().ToArray());
        foreach (var (item, view) in rows)
        {
            Assert.Equal("Cell_" + view, CellOf(g.Host.Obj($"Item{item}_Ari"))?.Name);
        }
        // The loop looks up names of the form Item22_Ari, so the second object of item 22 needs
        // its own check.
        Assert.Equal("Cell_MADO2", CellOf(g.Items.Item22_Ari2)?.Name);
    }

    /// <summary>Guards the fault where the window bay's stone arch painted over the foot of the tree lock's view above it.</summary>
    [Fact]
    public void Pictures_of_the_upper_floor_paint_nothing_outside_their_rectangle()
    {
        var g = new TestGame();
        // Walking the cells finds just the picture an object has now. The orb lists add the
        // pictures for the other states of the holes, and the ivy is added by hand because it is
        // an overlay outside the cells. OfType drops objects without a picture.
        var pictures = Views.SelectMany(v => g.Host.Obj("Cell_" + v).Walk())
            .Select(o => o.GetPicture()).OfType<Picture>()
            .Concat(new[] { g.Items.Orb1_Sp, g.Items.Orb2_Sp, g.Items.Orb3_Sp, g.Items.Orb4_Sp, g.Items.Orb5_Sp, g.Items.Orb6_Sp }.SelectMany(l => l).OfType<Picture>())
            .Append(g.Room.PMadosita_Go.GetPicture()!)
            // The lock's plate and the items are drawn by their own parts of the scene.
            .Where(p => !p.Name.StartsWith("Button1", StringComparison.Ordinal) && !p.Name.EndsWith("_Lying", StringComparison.Ordinal))
            .Distinct();
        foreach (var p in pictures)
        {
            AssertPaintsInside(p);
        }
    }

    // ---- helpers ----

    /// <summary>The shown control in the view's cell (or on an overlay placed over it) that calls the operation.</summary>
    private static Button? ControlIn(TestGame g, string view, string operation)
    {
        // One operation can occur in several views, as PushButtonBack does in TOUUE1 and TOUUE2,
        // so the cell's box picks out the right control.
        var cell = g.Host.Obj("Cell_" + view).WorldBox();
        foreach (var b in g.Host.Game.ShownControls())
        {
            // The middle of the visible box decides, edges included, so a control that sticks out
            // of the cell still counts while its middle is inside.
            var box = b.VisibleBox();
            bool inView = box.CenterX >= cell.Left && box.CenterX <= cell.Right && box.CenterY >= cell.Bottom && box.CenterY <= cell.Top;
            if (inView && b.Bindings.Any(x => x.Operation == operation))
            {
                return b;
            }
        }
        // Null is a normal answer here: the tests of late controls rely on it, while TouchIn turns
        // it into an exception.
        return null;
    }

    /// <summary>A touch on the middle of the view's own control for the operation; the touch must reach that control.</summary>
    private static void TouchIn(TestGame g, string view, string operation)
    {
        var b = ControlIn(g, view, operation) ?? throw new InvalidOperationException($"no shown control in {view} calls '{operation}'");
        var box = b.VisibleBox();
        var at = new Vec2(box.CenterX, box.CenterY);
        // Without this check, a control covering the middle would take the touch and the test
        // would go on with the wrong effect.
        Assert.Same(b, g.Host.Game.HitTest(at));
        g.Host.Game.Touch(at);
        // One frame lets the effects of the touch show. Fades and growth take longer, and their
        // tests wait on their own.
        g.Host.Frame();
    }


}
