/*
 * Checks the room's timed sequences: the two fades, the light, the opening door, the book pages,
 * the ending behind the last door and the music switch. A test builds a `TestGame`, sets the view,
 * items or flags on `MoveManager` directly, starts a sequence and moves simulated time on through
 * `Host.Frame` or `Host.Wait`. `Record` turns a picture sequence into a list of changes with their
 * times, which the fade, light and door tests compare with fixed orders and delays. Timing checks
 * allow a step to come up to one frame late, so the frame length is part of their upper bounds.
 */
using EscapeRoom.App;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;
using EscapeRoom.State;

namespace EscapeRoom.Tests;

public class RoomSequenceTests
{
    /// <summary>
    /// One observed picture change. `Picture` is the index in the element's list, or -1 when the
    /// picture shown is not in it; the other values are the room's state in that same frame, so a
    /// test can tell which picture a move or flag change came with.
    /// </summary>
    private readonly record struct Sample(double Time, int Picture, string View, int NoBack, int Tree, int Mizu);

    /// <summary>Runs short frames until no step is pending, sampling the element after each; consecutive equal pictures are one change.</summary>
    private static List<Sample> Record(TestGame g, Func<(SceneObject Element, Picture?[] List)> what, float dt = 0.005f)
    {
        var r = g.Room;
        var samples = new List<Sample>();
        void Take()
        {
            // Asked for afresh on each sample, so the element and list are read from the room as
            // they are at that moment.
            var (element, list) = what();
            var s = new Sample(g.Host.Scene.Time, Array.IndexOf(list, element.GetPicture()), r.wallNo, r.NoBack_In, r.tree_In, r.mizu_In);
            // Repeats collapse into the first frame that showed the picture, so `Time` is when it
            // appeared. A sequence that set the same picture twice in a row would lose one entry
            // here.
            if (samples.Count == 0 || samples[^1].Picture != s.Picture)
            {
                samples.Add(s);
            }
        }
        // Sampled before any frame runs, so the first entry holds what the sequence's opening call
        // did at once.
        Take();
        // The cap stops a sequence that keeps scheduling steps from hanging the run. At the
        // default 0.005 s it allows 50 s of game time; the check after the loop then fails if
        // steps remain.
        for (int i = 0; i < 10_000 && g.Host.Scene.PendingStepCount > 0; i++)
        {
            g.Host.Frame(dt);
            Take();
        }
        Assert.Equal(0, g.Host.Scene.PendingStepCount);
        return samples;
    }

    /// <summary>
    /// Up from 0 to 13 and back, with 13 shown once: 14 + 13 = 27 pictures and 26 delays between
    /// them. Index 13 is the darkest, so a fade list needs at least 14 entries.
    /// </summary>
    private static readonly int[] FadePictures = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fade_shows_its_27_pictures_in_order_and_blocks_back_exactly_while_it_runs(bool second)
    {
        var g = new TestGame();
        var r = g.Room;
        g.GoTo(second ? "TOUUE1" : "TOUORI");
        double start = g.Host.Scene.Time;
        if (second)
        {
            r.AAAFADE2_0();
        }
        else
        {
            r.AAAFADE_0();
        }
        var samples = Record(g, () => second ? (r.Fade2_Go, r.Fade2_Sp) : (r.Fade_Go, r.Fade_Sp));

        Assert.Equal(FadePictures, samples.Select(s => s.Picture));
        // `NoBack_In` must still be 1 with the 26th picture and already 0 in the frame that shows
        // the 27th, so back is released together with the last picture and not a step later.
        Assert.All(samples.SkipLast(1), s => Assert.Equal(1, s.NoBack));
        Assert.Equal(0, samples[^1].NoBack);
        Assert.Equal(0, r.NoBack_In);
        // 26 delays of 0.02 s; each step runs in the first frame after its delay.
        Assert.InRange(samples[^1].Time - start, 0.52 - 1e-6, 0.52 + 26 * 0.005 + 1e-6);
        // The move (or the tree) comes with the darkest picture, not before.
        string before = second ? "TOUUE1" : "TOUORI";
        // Samples 0 to 12 are the darkening pictures and sample 13 is the darkest. With
        // `AAAFADE_0` the view changes there and the tree stays 0; with `AAAFADE2_0` the view
        // stays and the tree becomes 1.
        Assert.All(samples.Take(13), s => Assert.Equal((before, 0), (s.View, s.Tree)));
        Assert.All(samples.Skip(13), s => Assert.Equal(("TOUUE1", second ? 1 : 0), (s.View, s.Tree)));
    }

    /// <summary>
    /// Each row gives the view when the fade starts and the view it must end on. Moves can chain
    /// over several fades: TOUORI to TOUUE1, then TOU2, then WALL_BACK. TOUUE2 and HANA have no
    /// move and stay as they are.
    /// </summary>
    [Theory]
    [InlineData("TOUORI", "TOUUE1")]
    [InlineData("TOU2", "WALL_BACK")]
    [InlineData("HIBI", "WALL_BACK")]
    [InlineData("TOU1", "TOUUE2")]
    [InlineData("TOUUE1", "TOU2")]
    [InlineData("MADO1", "TOUORI")]
    [InlineData("TOUUE2", "TOUUE2")]
    [InlineData("HANA", "HANA")]
    public void The_fade_moves_by_the_view_at_its_middle(string from, string to)
    {
        var g = new TestGame();
        g.GoTo(from);
        g.Room.AAAFADE_0();
        // One second covers the fade's 0.52 s of delays with room for late frames.
        g.Host.Wait(1);
        Assert.Equal(to, g.Room.wallNo);
        Assert.Equal(Kit.PanelOf(to), g.PanelPosition);
        Assert.Same(g.Room.Fade_Sp[0], g.Room.Fade_Go.GetPicture());
        Assert.Equal(0, g.Room.NoBack_In);
    }

    [Fact]
    public void The_fade_redraws_even_a_view_it_keeps()
    {
        var g = new TestGame();
        // Written straight to the field, so the panel still stands at the front wall's place. It
        // can reach the cell of TOUUE2 only if the fade places the panel even when the view does
        // not change.
        g.Room.wallNo = "TOUUE2";
        g.Room.AAAFADE_0();
        g.Host.Wait(1);
        Assert.Equal(Kit.PanelOf("TOUUE2"), g.PanelPosition);
    }

    /// <summary>
    /// The view picks the flag: TOUUE1 switches `tree_In`, HANA switches `mizu_In`, and the other
    /// flag is left alone. Just 0 and 1 swap; a tree of 2 stays 2 and a water value of 5 stays 5.
    /// </summary>
    [Theory]
    [InlineData("TOUUE1", 0, 0, 1, 0)]
    [InlineData("TOUUE1", 1, 1, 0, 1)]
    [InlineData("TOUUE1", 2, 0, 2, 0)]
    [InlineData("HANA", 0, 0, 0, 1)]
    [InlineData("HANA", 1, 1, 1, 0)]
    [InlineData("HANA", 0, 5, 0, 5)]
    public void The_second_fade_toggles_the_tree_or_the_water_by_the_view(string view, int tree, int mizu, int treeAfter, int mizuAfter)
    {
        var g = new TestGame();
        g.GoTo(view);
        g.Room.tree_In = tree;
        g.Room.mizu_In = mizu;
        g.Room.AAAFADE2_0();
        g.Host.Wait(1);
        Assert.Equal(view, g.Room.wallNo);
        Assert.Equal(treeAfter, g.Room.tree_In);
        Assert.Equal(mizuAfter, g.Room.mizu_In);
    }

    [Fact]
    public void Growing_the_tree_twice_turns_it_on_and_off_again()
    {
        // Follows the flag to its two effects, the tree object and the stored key. Both are
        // brought up to date while the frames of `Wait` run, so they are read after the wait.
        var g = new TestGame();
        g.GoTo("TOUUE1");
        g.Room.AAAFADE2_0();
        g.Host.Wait(1);
        Assert.Equal(1, g.Room.tree_In);
        Assert.True(g.Room.Tree_Go.ShownSelf);
        Assert.Equal(1, g.Store.Persisted["KEY_TREE"]);
        g.Room.AAAFADE2_0();
        g.Host.Wait(1);
        Assert.Equal(0, g.Room.tree_In);
        Assert.False(g.Room.Tree_Go.ShownSelf);
        Assert.Equal(0, g.Store.Persisted["KEY_TREE"]);
    }

    [Theory]
    [InlineData("WALL_FRONT")]
    [InlineData("TOUUE2")]
    [InlineData("MIZUORI")]
    public void The_second_fade_elsewhere_changes_only_pictures(string view)
    {
        // Seeds the saved keys with 0 and 1 in turn, so a flag wrongly set and a flag wrongly
        // cleared would both show up in the comparison.
        var g = new TestGame(SavedKeys.Room.Select((k, i) => (k.Key, i % 2)).ToDictionary(p => p.Key, p => p.Item2));
        g.GoTo(view);
        // `ToList` takes the values now. Left lazy, the query would be read after the fade and
        // compare the new state with itself.
        var flags = SavedKeys.Room.Select(k => Kit.Get(g, k.Field)).ToList();
        g.Room.AAAFADE2_0();
        g.Host.Wait(1);
        Assert.Equal(view, g.Room.wallNo);
        Assert.Equal(Kit.PanelOf(view), g.PanelPosition);
        Assert.Equal(flags, SavedKeys.Room.Select(k => Kit.Get(g, k.Field)));
        Assert.Same(g.Room.Fade2_Sp[0], g.Room.Fade2_Go.GetPicture());
    }

    [Fact]
    public void The_light_runs_its_nine_pictures_at_their_own_pace_and_ends_dark()
    {
        var g = new TestGame();
        var r = g.Room;
        const float dt = 0.01f;
        r.AALight_0();
        Assert.Equal(1, r.NoBack_In);
        var samples = Record(g, () => (r.Light_Go, r.Light_Sp), dt);

        // Picture 5 is set by the call itself, then eight timed steps follow. Pictures 0, 1 and 2
        // come up more than once, so the order can't be told from the index alone.
        Assert.Equal([5, 0, 1, 2, 3, 4, 1, 2, 0], samples.Select(s => s.Picture));
        double[] delays = [0.2, 0.5, 0.8, 0.8, 0.8, 0.8, 0.8, 0.8];
        for (int i = 0; i < delays.Length; i++)
        {
            // Measured from the previous change, so the lateness of earlier steps does not add up:
            // each gap may exceed its delay by one frame at most.
            Assert.InRange(samples[i + 1].Time - samples[i].Time, delays[i] - 1e-6, delays[i] + dt + 1e-6);
        }
        Assert.All(samples.SkipLast(1), s => Assert.Equal(1, s.NoBack));
        Assert.Equal(0, r.NoBack_In);
        Assert.Same(r.Light_Sp[0], r.Light_Go.GetPicture());
    }

    [Fact]
    public void The_door_swings_open_over_five_pictures_and_stays_open()
    {
        var g = new TestGame();
        var r = g.Room;
        const float dt = 0.01f;
        // Sets the view without drawing it. The panel therefore stays at (0, 0) right after the
        // button and must have moved to WALL_LEFT by the end, which shows that the sequence itself
        // redraws the view.
        r.wallNo = "WALL_LEFT";
        double start = g.Host.Scene.Time;
        r.AButton_Move();
        Assert.Equal(["open"], g.Sounds);
        Assert.Equal(new Vec2(0, 0), g.PanelPosition);
        var samples = Record(g, () => (r.DoorMove_Go, r.DoorMove_Sp), dt);

        Assert.Equal([0, 1, 2, 3, 4, 5], samples.Select(s => s.Picture));
        // The first picture change waits 0.18 s and the four after it 0.2 s each, about 0.98 s in
        // all.
        Assert.InRange(samples[1].Time - start, 0.18 - 1e-6, 0.18 + dt + 1e-6);
        for (int i = 2; i < samples.Count; i++)
        {
            Assert.InRange(samples[i].Time - samples[i - 1].Time, 0.2 - 1e-6, 0.2 + dt + 1e-6);
        }
        Assert.Equal(["open", "Gi_Oto"], g.Sounds);
        Assert.Equal(Kit.PanelOf("WALL_LEFT"), g.PanelPosition);
        Assert.Same(r.DoorMove_Sp[5], r.DoorMove_Go.GetPicture());
        Assert.Equal(0, r.NoBack_In);
    }

    /// <summary>
    /// Forward wraps from 9 to 0. From page 0 both directions lead to page 1. A `shown` of -1
    /// stands for a picture outside the list: it stays in place, yet the page sound still plays.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 0)]
    [InlineData(5, true, 6)]
    [InlineData(5, false, 4)]
    [InlineData(8, true, 9)]
    [InlineData(9, true, 0)]
    [InlineData(9, false, 8)]
    [InlineData(-1, true, -1)]
    [InlineData(-1, false, -1)]
    public void Book_pages_turn_one_at_a_time(int shown, bool forward, int expected)
    {
        var g = new TestGame();
        var r = g.Room;
        var stranger = new Picture("NotAPage", 10, 10, _ => { });
        r.Book1_Go.SetPicture(shown < 0 ? stranger : r.Book1_Sp[shown]);
        if (forward)
        {
            r.AAPush_Book1_1();
        }
        else
        {
            r.AAPush_Book1_2();
        }
        Assert.Same(expected < 0 ? stranger : r.Book1_Sp[expected], r.Book1_Go.GetPicture());
        Assert.Equal(["book_Oto"], g.Sounds);
    }

    [Fact]
    public void A_page_listed_twice_counts_as_its_first_place()
    {
        var g = new TestGame();
        var r = g.Room;
        // Pages 2 and 7 now share one picture. The current page is found by searching the list for
        // the picture shown, so the first match, 2, wins and the next page is 3, not 8.
        r.Book1_Sp[7] = r.Book1_Sp[2];
        r.Book1_Go.SetPicture(r.Book1_Sp[2]);
        r.AAPush_Book1_1();
        Assert.Same(r.Book1_Sp[3], r.Book1_Go.GetPicture());
    }

    [Fact]
    public void A_scene_with_a_short_fade_list_fails_when_it_loads()
    {
        var e = Assert.Throws<InvalidOperationException>(() => new HeadlessHost(addScenes: game =>
            game.AddScene(SceneNames.GameScene, () =>
            {
                var scene = GameSceneBuilder.Build();
                var room = scene.Require("MoveManager").Get<MoveManager>()!;
                // With 13 entries the last index is 12, one short of the darkest picture. The
                // exception must come out of the host's constructor and name the element, before
                // any fade is started.
                room.Fade_Sp = new Picture?[13];
                return scene;
            })));
        Assert.Contains("Fade_Go", e.Message, StringComparison.Ordinal);
    }

    // ---- the last door and the ending ----

    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 4, false)]
    [InlineData(1, 13, false)]
    [InlineData(0, 3, false)]
    [InlineData(2, 3, false)]
    public void The_first_touch_of_the_door_unlocks_it_with_item_23_in_slot_3(int have23, int slot, bool unlocks)
    {
        var g = new TestGame();
        g.Items.haveItem23 = have23;
        g.Items.item_Flame_Set = slot;
        g.Room.AApushButton_Door();
        Assert.Equal(unlocks ? 1 : 0, g.Room.door);
        Assert.Equal(unlocks ? ["lastunlock"] : [], g.Sounds);
        Assert.False(g.Room.Clear_fadeout.ShownSelf);
        Assert.Equal(0, g.Host.Scene.PendingStepCount);
        Assert.Equal(slot, g.Items.item_Flame_Set);
        Assert.Equal(have23, g.Items.haveItem23);
    }

    [Fact]
    public void The_second_touch_plays_the_ending_in_four_stages()
    {
        var g = new TestGame();
        var r = g.Room;
        g.Items.haveItem23 = 1;
        g.Items.item_Flame_Set = 3;
        r.AApushButton_Door();
        // With the slot cleared, the second touch can rely on `door` alone, so the ending does not
        // need the item to be selected any more.
        g.Items.item_Flame_Set = 0;
        Assert.All(EndingScreens(r), o => Assert.False(o.ShownSelf));
        // The canvas reaches half its width to each side of 0, so a centre a full width away lies
        // well past the edge.
        Assert.True(Math.Abs(r.Title_Clear.WorldBox().CenterX) >= Canvas.Width, "the title waits out of view");

        double start = g.Host.Scene.Time;
        r.AApushButton_Door();
        Assert.Equal(["lastunlock"], g.Sounds);
        Assert.True(r.Clear_fadeout.ShownSelf);

        const float dt = 0.05f;
        var firstSeen = new double?[4];
        while (g.Host.Scene.Time - start < 14)
        {
            g.Host.Frame(dt);
            // Stages in the expected order. The title is moved rather than shown, so its stage is
            // recognised by position; the other three are recognised by visibility.
            bool[] stages = [r.Title_Clear.Position == new Vec2(500, 0), r.Clear_fadein.ShownSelf, r.Congratulation.ShownSelf, r.OPENURL_Gamen.ShownSelf];
            for (int i = 0; i < 4; i++)
            {
                if (stages[i])
                {
                    // Keeps the first time a stage was seen. Later frames find it still true and
                    // must not overwrite it.
                    firstSeen[i] ??= g.Host.Scene.Time - start;
                }
            }
        }
        // The title and `Clear_fadein` come together at 4.5 s, then `Congratulation` and
        // `OPENURL_Gamen` follow at intervals of 4 s. The 14 s loop leaves time for the last one.
        double[] expected = [4.5, 4.5, 8.5, 12.5];
        for (int i = 0; i < 4; i++)
        {
            Assert.NotNull(firstSeen[i]);
            Assert.InRange(firstSeen[i]!.Value, expected[i] - 1e-6, expected[i] + dt + 1e-6);
        }
        // The title lands in the middle of the screen, and the last screen opens nothing by itself.
        var centre = r.Title_Clear.WorldBox();
        Assert.Equal(0, centre.CenterX, 0.01);
        Assert.Equal(0, centre.CenterY, 0.01);
        Assert.Empty(g.Host.Links.Opened);
        Assert.All(EndingScreens(r), o => Assert.True(o.IsShown));
    }

    [Fact]
    public void Touching_the_door_again_replays_the_stages_and_nothing_hides_them()
    {
        var g = new TestGame();
        var r = g.Room;
        r.door = 1;
        r.AApushButton_Door();
        g.Host.Wait(2);
        r.AApushButton_Door();
        // A new touch does not cancel the run already under way; each adds its own pending step.
        // The second run, started at 2 s, ends at 14.5 s, within the 15 s reached by the next
        // wait.
        Assert.Equal(2, g.Host.Scene.PendingSteps.Count(s => s.Name == "CLEAR_Display"));
        g.Host.Wait(13);
        Assert.All(EndingScreens(r), o => Assert.True(o.ShownSelf));
        r.AApushButton_Door();
        g.Host.Wait(13);
        Assert.All(EndingScreens(r), o => Assert.True(o.ShownSelf));
        Assert.Equal(new Vec2(500, 0), r.Title_Clear.Position);
        Assert.Equal(0, g.Host.Scene.PendingStepCount);
        Assert.Empty(g.Sounds);
    }

    [Fact]
    public void The_ending_swallows_touches_on_the_room_beneath_it()
    {
        var g = new TestGame();
        g.Room.door = 1;
        g.Room.AApushButton_Door();
        g.Host.Frame();
        var b = g.Host.Obj("ButtonRight").WorldBox();
        // `WorldBox` is measured from the canvas centre, while `Click` takes a point measured from
        // the top left, so the arrow's centre is converted first. Uncovered, this click would turn
        // the view to WALL_RIGHT.
        var arrow = Canvas.ToTopLeft(new Vec2(b.CenterX, b.CenterY));
        g.Host.Click(arrow.X, arrow.Y);
        Assert.Equal("WALL_FRONT", g.Room.wallNo);
        Assert.False(g.Host.CanTap("AAPush_Review"));
    }

    [Fact]
    public void The_last_screen_offers_the_store_page()
    {
        var g = ThroughTheEnding();
        g.Host.Tap("AAPush_Review");
        // The host keeps opened links in a list, so the test can take the address apart. `Single`
        // also fails if one tap opens two links.
        var link = Assert.Single(g.Host.Links.Opened);
        var uri = new Uri(link);
        Assert.Equal("https", uri.Scheme);
        Assert.Equal("/store/apps/details", uri.AbsolutePath);
        var id = uri.Query.TrimStart('?').Split('&').Select(p => p.Split('=')).Single(p => p[0] == "id");
        Assert.False(string.IsNullOrWhiteSpace(id[1]));
        Assert.Equal(BuildSettings.StoreLink, link);
        Assert.Equal(SceneNames.GameScene, g.Host.Scene.Name);
    }

    [Fact]
    public void Back_to_the_title_switches_scenes_at_the_end_of_the_frame()
    {
        var g = ThroughTheEnding();
        // Called directly, the button just requests the change, and the old scene stays current
        // until the next frame ends. `Tap` below needs no extra frame: the title scene is already
        // there when it returns.
        g.Room.AAPush_Another();
        Assert.Equal(SceneNames.GameScene, g.Host.Scene.Name);
        g.Host.Frame();
        Assert.Equal(SceneNames.TitleScene, g.Host.Scene.Name);

        var again = ThroughTheEnding();
        again.Host.Tap("AAPush_Another");
        Assert.Equal(SceneNames.TitleScene, again.Host.Scene.Name);
    }

    [Fact]
    public void The_music_switch_in_the_hud_swaps_the_tunes()
    {
        var g = new TestGame();
        var r = g.Room;
        var box = g.Host.Obj("BgmSwitch").WorldBox();
        Assert.True(box.Left >= -Canvas.Width / 2 && box.Right <= Canvas.Width / 2, "the switch lies on the canvas");
        // World y grows upwards, so a top edge smaller than the view's bottom edge means the
        // switch lies below it.
        Assert.True(box.Top < g.Host.Obj("RoomView").WorldBox().Bottom, "the switch lies below the room view");

        g.Host.Tap("AABgmOnOff");
        Assert.Equal(1, r.BGM_In);
        Assert.False(r.BGM.ShownSelf);
        Assert.True(r.BGM2.ShownSelf);
        g.Host.Tap("AABgmOnOff");
        Assert.Equal(0, r.BGM_In);
        Assert.True(r.BGM.ShownSelf);
        Assert.False(r.BGM2.ShownSelf);
    }

    /// <summary>
    /// Zero becomes 1 and any other value becomes 0, so a stray 7 or -1 returns to the first tune
    /// with one press.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void The_music_switch_turns_any_other_value_to_zero(int before, int after)
    {
        var g = new TestGame();
        g.Room.BGM_In = before;
        g.Room.AABgmOnOff();
        Assert.Equal(after, g.Room.BGM_In);
    }

    /// <summary>
    /// Starts with the door already unlocked, so one touch begins the ending. 12.6 s is just past
    /// the last stage at 12.5 s, and the assert stops a test here if that timing changes.
    /// </summary>
    private static TestGame ThroughTheEnding()
    {
        var g = new TestGame();
        g.Room.door = 1;
        g.Room.AApushButton_Door();
        g.Host.Wait(12.6);
        Assert.True(g.Room.OPENURL_Gamen.ShownSelf);
        return g;
    }

    /// <summary>
    /// The four screens that the ending makes visible. `Title_Clear` is left out because it is
    /// brought in by moving it.
    /// </summary>
    private static SceneObject[] EndingScreens(MoveManager r) => [r.Clear_fadeout, r.Clear_fadein, r.Congratulation, r.OPENURL_Gamen];
}
