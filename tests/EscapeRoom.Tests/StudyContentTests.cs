/*
 * Checks the study's views against the built scene: rows of theory data pair a view with the
 * operation of one of its controls, and AssertTouchable goes to that view, runs a frame and
 * hit-tests the control's middle. Two hand-kept lists, Ways and OurViews, are held together by a
 * test, so a view added to OurViews also needs a row in Ways unless its name starts with WALL_.
 * The other tests measure boxes, parent cells, pictures and bindings directly. Tests that need a
 * game build their own TestGame, so flags set in one do not reach another.
 */
using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using EscapeRoom.Scenes.Art;

namespace EscapeRoom.Tests;

/// <summary>The study's front and right walls: every close-up can be reached, controls and objects sit where the level design puts them.</summary>
public class StudyContentTests
{
    /// <summary>Each close-up of the two walls, the view it is entered from, and the operation of the control that enters it.</summary>
    public static readonly TheoryData<string, string, string> Ways = new()
    {
        { "WALL_FRONT", "AHana", "HANA" },
        { "WALL_FRONT", "ATouori", "TOUORI" },
        { "HANA", "AHana1", "HANA1" },
        { "HANA", "AHana2", "HANA2" },
        { "HANA", "AAAMizuori", "MIZUORI" },
        { "TOUORI", "ATouoriup", "TOUORIUP" },
        { "TOUORIUPOPEN", "ATou2", "TOU2" },
        { "WALL_RIGHT", "AHondana", "HONDANA" },
        { "WALL_RIGHT", "AHanastand", "HANASTAND" },
        { "HONDANA", "AHanapass", "HANAPASS" },
        { "HONDANA", "ABook", "BOOK" },
        { "HONDANA", "AWine", "WINE" },
        { "HONDANA", "AWinepass", "WINEPASS" },
        { "HONDANA", "AAAMagiabook", "MAGIABOOK" },
        { "HANAPASS", "AHanapassup", "HANAPASSUP" },
        { "BOOK", "AAABookopen1", "BOOKOPEN1" },
        { "BOOK", "AAABookopen2", "BOOKOPEN2" },
        { "WINE", "AWine1", "AWINE1" },
        { "WINE", "AWine2", "AWINE2" },
        { "WINE", "AWine3", "AWINE3" },
        { "WINEPASS", "AWinepassup", "WINEPASSUP" },
        { "MAGIABOOK2", "AAAMagiabookopen", "MAGIABOOKOPEN" },
        { "HANASTAND", "AHanastandup1", "HANASTANDUP1" },
        { "HANASTAND", "AHanastandup2", "HANASTANDUP2" },
        // Opened fixtures are entered by the same control once their lock is open.
        { "HONDANA", "AHanapass", "HANAPASSOPEN" },
        { "HONDANA", "AWinepass", "WINEPASSOPEN" },
        { "HONDANA", "AAAMagiabook", "MAGIABOOK2" },
        { "TOUORI", "ATouoriup", "TOUORIUPOPEN" },
    };

    /// <summary>Flags that must hold before a view shows the control that leaves it.</summary>
    private static void Prepare(TestGame g, string view)
    {
        // Only TOUORI gets flags here. In the other views the control must already show in a
        // freshly started game.
        if (view == "TOUORI")
        {
            // The lantern shows the dial box, and the rope hangs down once it is tied above.
            g.Room.t4open = 1;
            g.Items.himo_In = 1;
        }
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_close_up_has_a_touchable_control_in_its_parent_view(string parent, string operation, string view)
    {
        var g = new TestGame();
        AssertTouchable(g, parent, operation);
        // The control is hit-tested but not tapped; the view it leads to is only looked up among
        // the cells MoveManager knows.
        Assert.Contains(view, EscapeRoom.Room.MoveManager.Cells.Keys);
    }

    [Fact]
    public void Every_close_up_of_the_two_walls_has_a_way_in()
    {
        // The check runs one way: TOU2 is entered by a row of Ways but is not in OurViews, and
        // that passes. A view in OurViews without a row fails.
        var entered = ((IEnumerable<object[]>)Ways).Select(row => (string)row[2]).ToHashSet();
        // WALL_FRONT and WALL_RIGHT are left out because Ways lists them only as parents, not as
        // views to be entered.
        foreach (var view in ((IEnumerable<object[]>)OurViews).Select(row => (string)row[0]).Where(v => !v.StartsWith("WALL_", StringComparison.Ordinal)))
        {
            Assert.Contains(view, entered);
        }
    }

    [Theory]
    [InlineData("HANA", "AAAMizu")]
    [InlineData("TOUORI", "AAAHimonobori")]
    [InlineData("TOUORIUPOPEN", "AButton_Move")]
    [InlineData("WALL_FRONT", "AApushButton_Door")]
    [InlineData("WINEPASS", "AFire_ari")]
    [InlineData("MAGIABOOK", "AEmeraru_ari")]
    [InlineData("BOOKOPEN2", "AAPush_Book1_1")]
    [InlineData("BOOKOPEN2", "AAPush_Book1_2")]
    [InlineData("HANAPASSOPEN", "Push_Item1Get")]
    [InlineData("WINEPASSOPEN", "Push_Item2Get")]
    [InlineData("HANASTANDUP2", "Push_Item3Get")]
    [InlineData("HANASTANDUP1", "Push_Item5Get")]
    public void Fixture_controls_are_touchable_in_their_view(string view, string operation) => AssertTouchable(new TestGame(), view, operation);

    /// <summary>
    /// The order matters: flags first, then the view, then one frame, so that the control is looked
    /// up in the state all three leave behind.
    /// </summary>
    private static void AssertTouchable(TestGame g, string view, string operation)
    {
        Prepare(g, view);
        g.GoTo(view);
        g.Host.Frame();
        var control = g.Host.Game.FindShownControl(operation);
        Assert.NotNull(control);
        var box = control.VisibleBox();
        // Nothing else lies on top of the control's middle, so a touch there reaches it.
        Assert.Same(control, g.Host.Game.HitTest(new Vec2(box.CenterX, box.CenterY)));
    }

    /// <summary>
    /// Each name must match a scene object once "Cell_" is put before it, as HANA does with
    /// Cell_HANA.
    /// </summary>
    public static readonly TheoryData<string> OurViews = new()
    {
        "WALL_FRONT", "HANA", "HANA1", "HANA2", "MIZUORI", "TOUORI", "TOUORIUP", "TOUORIUPOPEN",
        "WALL_RIGHT", "HONDANA", "HANAPASS", "HANAPASSUP", "HANAPASSOPEN", "BOOK", "BOOKOPEN1", "BOOKOPEN2",
        "WINE", "AWINE1", "AWINE2", "AWINE3", "WINEPASS", "WINEPASSUP", "WINEPASSOPEN",
        "MAGIABOOK", "MAGIABOOK2", "MAGIABOOKOPEN", "HANASTAND", "HANASTANDUP1", "HANASTANDUP2",
    };

    [Theory]
    [MemberData(nameof(OurViews))]
    public void Every_control_of_the_view_lies_inside_its_cell(string view)
    {
        var g = new TestGame();
        var cell = g.Host.Obj("Cell_" + view);
        var cellBox = cell.WorldBox();
        // Only objects with a Button are measured, so a plain picture may overhang the cell
        // without failing here.
        foreach (var o in cell.Walk().Where(o => o.Button is not null))
        {
            Assert.True(Within(o.WorldBox(), cellBox), $"{o.Name} in {view} reaches outside its cell");
        }
        // Fails only if the cell's picture carries the cell's own name, such as Cell_HANA. A cell
        // without a picture gives null, which differs and passes.
        Assert.NotEqual("Cell_" + view, cell.GetPicture()?.Name);
    }

    [Theory]
    [InlineData("Item1_Ari", "HANAPASSOPEN")]
    [InlineData("Item2_Ari", "WINEPASSOPEN")]
    [InlineData("Item3_Ari", "HANASTANDUP2")]
    [InlineData("Item5_Ari", "HANASTANDUP1")]
    [InlineData("Fire_Go", "WINEPASS")]
    [InlineData("FireHiki_Go", "WINE")]
    [InlineData("Panel2_1_Go", "MAGIABOOK")]
    [InlineData("Panel2_2_Go", "MAGIABOOK")]
    [InlineData("Book1_Go", "BOOKOPEN2")]
    [InlineData("Mizu_Go", "HANA")]
    [InlineData("T4open_go", "TOUORI")]
    [InlineData("Himo4_Go", "TOUORI")]
    [InlineData("DoorMove_Go", "TOUORIUPOPEN")]
    [InlineData("Panel2_1Hiki_Go", "HONDANA")]
    [InlineData("Panel2_2Hiki_Go", "HONDANA")]
    public void Objects_lie_in_the_view_the_level_design_names(string name, string view)
    {
        var g = new TestGame();
        var o = g.Host.Obj(name);
        var cell = o.Parent;
        // Climbs from the parent to the nearest ancestor named as a cell. If there is none, the
        // loop ends on null and the comparison below fails with the expected name instead of
        // throwing.
        while (cell is not null && !cell.Name.StartsWith("Cell_", StringComparison.Ordinal))
        {
            cell = cell.Parent;
        }
        Assert.Equal("Cell_" + view, cell?.Name);
    }

    [Fact]
    public void The_tower_lock_box_can_be_touched_only_once_the_lantern_is_lit()
    {
        var g = new TestGame();
        g.GoTo("TOUORI");
        g.Host.Frame();
        Assert.False(g.Host.CanTap("ATouoriup"));
        // Only this flag and one frame separate the two checks. There is no second GoTo, so the
        // control must follow t4open while its view is already on display.
        g.Room.t4open = 1;
        g.Host.Frame();
        Assert.True(g.Host.CanTap("ATouoriup"));
    }

    [Fact]
    public void The_ivy_overlay_paints_only_inside_the_slit_window()
    {
        // Rasterized at 1 so that pixel positions can be compared with the slit's own coordinates
        // directly.
        using var bmp = FrontWallArt.SlitIvy.Rasterize(1);
        var slit = FrontWallArt.Slit;
        int inside = 0;
        // Steps of 2 both ways sample one pixel in four, so the 200 hits asked for below stand for
        // roughly 800 painted pixels.
        for (int y = 0; y < bmp.Height; y += 2)
        {
            for (int x = 0; x < bmp.Width; x += 2)
            {
                byte a = bmp.GetPixel(x, y).Alpha;
                bool inSlit = slit.Contains(x, y);
                if (!inSlit)
                {
                    // Alpha must be exactly 0 outside, so even a faint soft edge beyond the slit
                    // fails.
                    Assert.True(a == 0, $"ivy outside the window at ({x}, {y})");
                }
                else if (a > 0)
                {
                    inside++;
                }
            }
        }
        // Without this count a fully transparent picture would pass, since it paints nothing
        // outside either.
        Assert.True(inside > 200, "the slit window shows hardly any ivy");
    }

    [Fact]
    public void The_door_animation_fills_its_six_pictures_and_starts_closed()
    {
        var g = new TestGame();
        // The null check catches an empty slot, and the distinct count catches one picture
        // standing in two slots where another should be.
        Assert.All(g.Room.DoorMove_Sp, p => Assert.NotNull(p));
        Assert.Equal(6, g.Room.DoorMove_Sp.Distinct().Count());
        // Index 0 is the closed door, so the object must start on that very picture.
        Assert.Same(g.Room.DoorMove_Sp[0], g.Room.DoorMove_Go.GetPicture());
        // The handle control lies on the closed door.
        var handle = g.Host.Scene.Buttons.Single(b => b.Bindings.Any(x => x.Operation == "AButton_Move"));
        var door = g.Room.DoorMove_Go.WorldBox();
        var h = handle.Owner.WorldBox();
        Assert.True(Within(h, door));
    }

    [Theory]
    [InlineData("AAPush_Book1_1")]
    [InlineData("AAPush_Book1_2")]
    public void The_page_corners_lie_on_the_picture_book_and_its_ten_pages_are_drawn(string operation)
    {
        var g = new TestGame();
        Assert.All(g.Room.Book1_Sp, p => Assert.NotNull(p));
        Assert.Equal(10, g.Room.Book1_Sp.Distinct().Count());
        Assert.Same(g.Room.Book1_Sp[0], g.Room.Book1_Go.GetPicture());
        // The corners are looked up as shown controls, so the room has to be on BOOKOPEN2 with a
        // frame run before the search.
        g.GoTo("BOOKOPEN2");
        g.Host.Frame();
        var corner = g.Host.Game.FindShownControl(operation)!.Owner.WorldBox();
        var pages = g.Room.Book1_Go.WorldBox();
        Assert.True(Within(corner, pages));
    }

    [Fact]
    public void Setting_a_gem_looks_at_the_book_again_so_both_gems_open_onto_the_glowing_book()
    {
        var g = new TestGame();
        // Positions are pinned, not just presence: the gem's operation comes first and the look at
        // the book second. That second operation is the one Ways lists for both MAGIABOOK and
        // MAGIABOOK2.
        var sockets = g.Host.Obj("GemSockets").Button!.Bindings;
        Assert.Equal(new Binding("ItemManager", "AEmeraru_ari"), sockets[0]);
        Assert.Equal(new Binding("MoveManager", "AAAMagiabook"), sockets[1]);
    }

    [Fact]
    public void The_seal_takes_the_fire_and_its_melted_picture_covers_it()
    {
        var g = new TestGame();
        g.GoTo("WINEPASS");
        g.Host.Frame();
        var seal = g.Host.Game.FindShownControl("AFire_ari")!.Owner.WorldBox();
        var melted = g.Items.Fire_Go.WorldBox();
        // The melted picture is the outer box here: if the seal reached past it, part of the seal
        // would stay uncovered.
        Assert.True(Within(seal, melted));
        // The tag for the closer look stays reachable beside it.
        Assert.True(g.Host.CanTap("AWinepassup"));
    }

    /// <summary>
    /// The y axis points up, so Top is the larger value. Edges may overshoot by 0.01 to absorb
    /// float rounding: with an outer Right of 100, an inner Right of 100.005 passes and 100.02
    /// fails.
    /// </summary>
    private static bool Within(Box inner, Box outer) =>
        inner.Left >= outer.Left - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Bottom >= outer.Bottom - 0.01f && inner.Top <= outer.Top + 0.01f;
}
