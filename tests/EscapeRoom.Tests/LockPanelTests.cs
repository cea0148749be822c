/*
 * Checks the lock panels of a newly built scene, mostly without playing: where the controls lie,
 * which operations they are bound to, what the dials, lamps and plates show at the start, and
 * whether the pictures can be drawn. Panels are reached directly with GoTo, and the fields of the
 * lock controller are read by name, so renaming a field or an operation breaks the strings here.
 * The dial answers repeat those used in LevelSteps for the locks that have a step there, and the
 * two have to change together.
 */
using EscapeRoom.Platform;

namespace EscapeRoom.Tests;

/// <summary>The lock panels as the scene lays them out: where their controls are, what they call, what they show.</summary>
public class LockPanelTests
{
    [Theory]
    [InlineData("HANAPASS", "APush_Change1_1,APush_Change1_2,APush_Change1_3,APush_Change1_4,APush_Change1_5,APush_Change1_6", "AButton_Pass_Open1")]
    [InlineData("EPASS", "ButtonPass3_1,ButtonPass3_2,ButtonPass3_3,ButtonPass3_4", "AButton_Pass_Open2")]
    [InlineData("BOOKPASS", "APush_Change2_1,APush_Change2_2,APush_Change2_3", "AButton_Pass_Open3")]
    [InlineData("TAIMATUPASS", "APush_Tentou1_1,APush_Tentou1_2,APush_Tentou1_3,APush_Tentou1_4", "AButton_Pass_Open4")]
    [InlineData("WINEPASS", "APush_Change3_1,APush_Change3_2,APush_Change3_3", "AButton_Pass_Open5")]
    [InlineData("TOUORIUP", "APush_Iroiro1_1,APush_Iroiro1_2", "AButton_Pass_Open6")]
    [InlineData("SAKUPASS", "APush_Change4_1,APush_Change4_2,APush_Change4_3,APush_Change4_4,APush_Change4_5,APush_Change4_6", "AButton_Pass_Open7")]
    [InlineData("ISIPASS", "APush_Tika1_1,APush_Tika1_2", "AButton_Pass_Open8")]
    [InlineData("CAPPASS", "APush_Tentou2_1,APush_Tentou2_2,APush_Tentou2_3,APush_Tentou2_4,APush_Tentou2_5", "AButton_Pass_Open9")]
    [InlineData("PLANTPASS", "APush_Tika2_1,APush_Tika2_2,APush_Tika2_3,APush_Tika2_4", "AButton_Pass_Open10")]
    [InlineData("DENKIPASS", "APush_Tika3_1,APush_Tika3_2,APush_Tika3_3,APush_Tika3_4", "AButton_Pass_Open11")]
    [InlineData("TREEPASS", "Button1_1,ButtonPass1_2", "AButton_Pass_Open12")]
    public void Each_panel_control_lies_in_its_close_up_and_calls_the_lock_then_the_opening(string view, string operations, string opening)
    {
        var g = new TestGame();
        g.GoTo(view);
        var cell = g.Host.Obj("Cell_" + view).WorldBox();
        var seen = new List<Box>();
        foreach (var op in operations.Split(','))
        {
            var control = g.Host.Game.FindShownControl(op);
            Assert.NotNull(control);
            // The order of the bindings is part of the check: the press has to reach
            // ButtonPassManager before MoveManager tries the opening, or the opening would be
            // judged without the latest press.
            Assert.Equal([new Binding("ButtonPassManager", op), new Binding("MoveManager", opening)], control.Bindings);
            var box = control.Owner.WorldBox();
            Assert.True(box.Left >= cell.Left && box.Right <= cell.Right && box.Bottom >= cell.Bottom && box.Top <= cell.Top, $"{op} leaves {view}");
            var visible = control.VisibleBox();
            // Equal areas, within 0.5, mean that no part of the control is cut off from view.
            Assert.Equal(box.Width * box.Height, visible.Width * visible.Height, 0.5);
            // Neighbours may touch: an overlap counts only when it is more than 0.01 both wide and
            // high, so a shared edge with zero width passes. Comparing with the boxes seen so far
            // covers each pair once.
            Assert.DoesNotContain(seen, b => b.Intersect(box) is { Width: > 0.01f, Height: > 0.01f });
            seen.Add(box);

            // Each control is the topmost one at its own centre, so a touch there reaches it.
            Assert.Same(control, g.Host.Game.HitTest(new Vec2(box.CenterX, box.CenterY)));
        }
    }

    [Theory]
    [InlineData("TAIMATUPASS", "ATentou_miss")]
    [InlineData("CAPPASS", "ATentou2_miss")]
    public void The_lamp_panels_have_a_reset_control(string view, string reset)
    {
        var g = new TestGame();
        g.GoTo(view);
        var control = g.Host.Game.FindShownControl(reset);
        Assert.NotNull(control);
        // The reset has a single binding, so unlike the lamps it does not try to open the lock.
        Assert.Equal([new Binding("ButtonPassManager", reset)], control.Bindings);
    }

    [Fact]
    public void Panels_that_serve_no_fixture_have_no_control_in_the_scene()
    {
        var g = new TestGame();
        string[] stems = ["AAPush_OK", "Push_Change5_", "Push_Iroiro2_", "Push_Iroiro3_", "Push_Tentou3_", "Push_Tentou4_", "Push_Omoteura_",
            "Omoteura_Miss", "Push_Tika4_", "AButtonPass2_"];
        // Takes the buttons of the whole scene, not only the shown ones, so a hidden button with
        // such an operation fails too.
        var bound = g.Host.Scene.Buttons.SelectMany(b => b.Bindings).Select(b => b.Operation).ToList();
        foreach (var stem in stems)
        {
            Assert.DoesNotContain(bound, op => op.StartsWith(stem, StringComparison.Ordinal));
        }
        var unplaced = g.Host.Obj("Unplaced");
        var l = g.Locks;
        // These panels still exist as objects, because the controller's fields refer to them, but
        // each must sit directly under Unplaced. A null entry in one of the arrays also fails the
        // test.
        SceneObject?[] parked = [l.Ok_Go, l.Button2_Go, .. l.Change5_Go, .. l.Iroiro2_Go, .. l.Iroiro3_Go, .. l.Tentou3_Go, .. l.Tentou4_Go, .. l.Omoteura_Go, .. l.Tika4_Go];
        Assert.All(parked, o => Assert.Same(unplaced, o!.Parent));
    }

    [Theory]
    [InlineData("Change1_Go", "Change1_Sp", 3, "0,1,1,2,2,2")]
    [InlineData("Change2_Go", "Change2_Sp", 5, "3,1,2")]
    [InlineData("Change3_Go", "Change3_Sp", 10, "8,2,6")]
    [InlineData("Change4_Go", "Change4_Sp", 4, "2,1,2,3,1,3")]
    [InlineData("Change5_Go", "Change5_Sp", 6, "5,5,5,5")]
    [InlineData("Iroiro1_Go", "Iroiro1_1_Sp,Iroiro1_2_Sp", 8, "0,5")]
    [InlineData("Iroiro2_Go", "Iroiro2_1_Sp,Iroiro2_2_Sp,Iroiro2_3_Sp,Iroiro2_4_Sp", 6, "3,5,5,5")]
    [InlineData("Iroiro3_Go", "Iroiro3_1_Sp,Iroiro3_2_Sp,Iroiro3_3_Sp,Iroiro3_4_Sp", 6, "3,5,5,5")]
    public void Every_dial_starts_inside_its_cycle_of_distinct_pictures_and_off_its_answer(string elements, string lists, int cycle, string answer)
    {
        var g = new TestGame();
        var dials = Field<SceneObject?[]>(g.Locks, elements);
        var names = lists.Split(',');
        var a = answer.Split(',').Select(int.Parse).ToArray();
        for (int d = 0; d < a.Length; d++)
        {
            // Dials either share one list or have one each. With the single name Change1_Sp, dial
            // 4 gets index Math.Min(4, 0) = 0; with the two Iroiro1 lists, dial 1 gets index 1.
            var list = Field<Picture?[]>(g.Locks, names[Math.Min(d, names.Length - 1)]);
            var cycleOf = list.Take(cycle).ToList();
            // Take gives fewer entries when the list is too short, and this count exposes that.
            Assert.Equal(cycle, cycleOf.Count);
            Assert.All(cycleOf, p => Assert.NotNull(p));
            Assert.Equal(cycle, cycleOf.Select(p => p!.Name).Distinct().Count());
            int start = cycleOf.IndexOf(dials[d]!.GetPicture());
            // IndexOf gives -1 for a starting picture outside the cycle, from which tapping might
            // never reach the answer.
            Assert.InRange(start, 0, cycle - 1);
            // Each dial on its own must start off its answer, so none is solved beforehand. For
            // Change2 the first dial may not start at 3, nor the second at 1, nor the third at 2.
            Assert.NotEqual(a[d], start);
        }
    }

    [Fact]
    public void Lamps_cards_and_markers_start_hidden_and_button_plates_idle()
    {
        var g = new TestGame();
        var l = g.Locks;
        SceneObject?[] hidden = [.. l.Tentou1_Go, .. l.Tentou2_Go, .. l.Tika1_Go, .. l.Tika2_Go, .. l.Tika3_Go, .. l.Tika4_Go, .. l.Omoteura_Go, l.Ok_Go];
        Assert.All(hidden, o => Assert.False(o!.ShownSelf));
        // Entry 0 of each list is the idle plate. The counts below reach 3, 3 and 5 only if those
        // leading entries are all present and all different.
        Assert.Same(l.Button1_Sp[0], l.Button1_Go.GetPicture());
        Assert.Same(l.Button2_Sp[0], l.Button2_Go.GetPicture());
        Assert.Same(l.Button3_Sp[0], l.Button3_Go.GetPicture());
        Assert.Equal(3, l.Button1_Sp.Take(3).Where(p => p is not null).Distinct().Count());
        Assert.Equal(3, l.Button2_Sp.Take(3).Where(p => p is not null).Distinct().Count());
        Assert.Equal(5, l.Button3_Sp.Take(5).Where(p => p is not null).Distinct().Count());
    }

    [Fact]
    public void The_panel_sounds_are_set()
    {
        var l = new TestGame().Locks;
        // The null-conditional access turns a missing sound into a null name, which fails the
        // comparison instead of throwing.
        Assert.Equal(["push1", "push2", "fire_Oto", "water_Oto"], new[] { l.push1, l.push2, l.fire_oto, l.water_oto }.Select(c => c?.Name));
    }

    [Fact]
    public void Every_lock_picture_draws()
    {
        var g = new TestGame();
        var l = g.Locks;
        // Collects pictures from the controller's fields by type: lists of pictures as they are,
        // scene objects through the picture they show now, and nothing from other fields. OfType
        // then drops the nulls.
        var pictures = ControllerFields.Values(l)
            .SelectMany(f => f.Value switch
            {
                Picture?[] list => list,
                SceneObject?[] objs => objs.Select(o => o?.GetPicture()),
                SceneObject o => [o.GetPicture()],
                _ => [],
            })
            .OfType<Picture>()
            .Distinct()
            .ToList();
        // Adds the pictures of the direct children of these cells, which need not be held in any
        // controller field.
        foreach (var cell in new[] { "HANAPASS", "TAIMATUPASS", "CAPPASS", "ISIPASS", "PLANTPASS", "DENKIPASS" })
        {
            pictures.AddRange(g.Host.Obj("Cell_" + cell).Children.Select(c => c.GetPicture()).OfType<Picture>());
        }
        foreach (var p in pictures.Distinct())
        {
            // A quarter of the size keeps drawing cheap; the check is only that a bitmap with some
            // area comes out.
            using var bmp = p.Rasterize(0.25f);
            Assert.True(bmp.Width > 0 && bmp.Height > 0, p.Name);
        }

        // The flower dials must read apart: the three flowers of the cycle differ in their pixels.
        var flowers = l.Change1_Sp.Take(3).Select(p => p!.Rasterize(0.5f)).ToList();
        var bytes = flowers.Select(b => b.Bytes).ToList();
        // All three pairs are compared, because the first differing from the second and the second
        // from the third would still allow the first and third to be alike.
        Assert.False(bytes[0].SequenceEqual(bytes[1]) || bytes[1].SequenceEqual(bytes[2]) || bytes[0].SequenceEqual(bytes[2]));
        flowers.ForEach(b => b.Dispose());
    }

    private static T Field<T>(object o, string name) =>
        ControllerFields.Get<T>(o, name);
}
