/*
 * Runs the title scene on a headless host and checks what its buttons do to the store, the sounds,
 * the pending steps and the scene on display. TestTitle wraps one host; tests trigger an operation
 * by name with Tap or send a real touch with ClickOn, then move time on by frames or waits.
 * FadeTests drives the ramps of the two walls with large fixed steps. OpenLinkTests gives a Game
 * recording services to see which links get through, and ContinueLookTests compares the continue
 * button with and without a saved game.
 */
using EscapeRoom.App;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;
using EscapeRoom.Title;

namespace EscapeRoom.Tests;

/// <summary>The real title scene on the headless host, one frame in.</summary>
internal sealed class TestTitle
{
    public HeadlessHost Host { get; }
    public MemoryStore Store { get; }

    /// <summary>
    /// With no stored values the store is empty, which the title treats as a first start: Date2
    /// reads 0.
    /// </summary>
    public TestTitle(IReadOnlyDictionary<string, int>? stored = null)
    {
        Store = stored is null ? new MemoryStore() : new MemoryStore(stored);
        Host = new HeadlessHost(Store, SceneNames.TitleScene);
        // One frame has already run when a test begins. WaitUntil allows for that by subtracting
        // the scene's time, while Host.Wait counts from the moment it is called.
        Host.Frame();
    }

    /// <summary>A game in progress: started before, two locks open, the tree grown.</summary>
    public static Dictionary<string, int> SavedGame() => new()
    {
        ["KEY_DATE2"] = 1,
        ["KEY_T1OPEN"] = 1,
        ["KEY_T6OPEN"] = 1,
        ["KEY_TREE"] = 1,
        ["KEY_HAVEITEM3"] = 1,
    };

    /// <summary>
    /// Looked up on every read, so after a trip through the game it gives the manager of the new
    /// title scene, not the first one.
    /// </summary>
    public TitleManager Title => Host.Get<TitleManager>("TitleManager");
    public List<string> Sounds => Host.Audio.Played.Select(p => p.Clip).ToList();
    public IEnumerable<string> Pending => Host.Scene.PendingSteps.Select(s => s.Name);
    public string SceneName => Host.Scene.Name;
    public bool Shown(string name) => Host.Obj(name).IsShown;

    /// <summary>Runs frames until the scene's clock reads at least the given time.</summary>
    public void WaitUntil(double sceneTime) => Host.Wait(sceneTime - Host.Scene.Time);

    /// <summary>A touch at the centre of a title object, through the real hit test.</summary>
    public void ClickOn(string name)
    {
        // Boxes and hit tests use world coordinates, but Click takes a point measured from the top
        // left, so the centre is converted first.
        var tl = Canvas.ToTopLeft(new Vec2(Host.Obj(name).WorldBox().CenterX, Host.Obj(name).WorldBox().CenterY));
        Host.Click(tl.X, tl.Y);
    }
}

public class TitleTests
{
    [Fact]
    public void New_game_pressed_during_the_loading_picture_asks_above_it_and_the_next_press_answers()
    {
        var t = new TestTitle(TestTitle.SavedGame());
        // One second in, the loading picture is still up; it goes at 5 seconds.
        t.WaitUntil(1);
        Assert.True(t.Shown("Load_Gamen"));
        t.ClickOn("ButtonNewGame");
        Assert.True(t.Shown("NewGameCheck"));
        // The card is drawn after the loading picture, so it is seen, and its buttons take the touches.
        var order = t.Host.Scene.Root.Walk().Select(o => o.Name).ToList();
        Assert.True(order.IndexOf("NewGameCheck") > order.IndexOf("Load_Gamen"));
        var no = t.Host.Obj("ButtonNo").WorldBox();
        Assert.Same(t.Host.Obj("ButtonNo").Button, t.Host.Game.HitTest(new Vec2(no.CenterX, no.CenterY)));
        t.ClickOn("ButtonNo");
        Assert.False(t.Shown("NewGameCheck"));
        Assert.Equal(1, t.Store.Persisted["KEY_T1OPEN"]);
    }

    [Fact]
    public void First_start_on_an_empty_store_starts_a_new_game_without_asking()
    {
        var t = new TestTitle();
        Assert.Equal(0, t.Title.Date2);

        // Continue with nothing saved must do nothing: no sound, no wall, no write, and no
        // GAMESCENE step beside the LoadDelete that was already waiting.
        t.Host.Tap("PushLoadGame");
        Assert.Empty(t.Sounds);
        Assert.Equal(["LoadDelete"], t.Pending);
        Assert.False(t.Shown("Fadewall"));
        Assert.Empty(t.Store.Persisted);

        t.Host.Tap("PushNewGame");
        Assert.False(t.Shown("NewGameCheck"));
        Assert.True(t.Shown("Fadewall"));
        Assert.Equal(["GAME"], t.Sounds);
        Assert.Equal(1, t.Title.Date2);
        // The whole store is compared, so starting a new game may write KEY_DATE2 and nothing else
        // while the title is still up.
        Assert.Equal(new Dictionary<string, int> { ["KEY_DATE2"] = 1 }, t.Store.Persisted);

        // The two waits bracket the 5 second delay: still the title at 4.9, the game at 5.1.
        t.Host.Wait(4.9);
        Assert.Equal(SceneNames.TitleScene, t.SceneName);
        t.Host.Wait(0.2);
        Assert.Equal(SceneNames.GameScene, t.SceneName);
    }

    [Fact]
    public void With_a_saved_game_new_game_asks_and_no_keeps_every_key()
    {
        var saved = TestTitle.SavedGame();
        var t = new TestTitle(saved);
        Assert.Equal(1, t.Title.Date2);

        t.Host.Tap("PushNewGame");
        Assert.True(t.Shown("NewGameCheck"));
        Assert.False(t.Shown("Fadewall"));
        Assert.Equal(["push2"], t.Sounds);

        t.Host.Tap("NewGameCheck_No");
        Assert.False(t.Shown("NewGameCheck"));
        Assert.Equal(["push2", "push2"], t.Sounds);
        // Six seconds outlast the 5 second delay, so a game start queued by mistake would have
        // changed the scene by now.
        t.Host.Wait(6);
        Assert.Equal(SceneNames.TitleScene, t.SceneName);
        Assert.Equal(saved, t.Store.Persisted);
        Assert.Equal(1, t.Title.Date2);
    }

    [Fact]
    public void Confirmed_new_game_erases_the_store_and_enters_the_game_with_every_flag_clear()
    {
        var t = new TestTitle(TestTitle.SavedGame());
        t.Host.Tap("PushNewGame");
        t.Host.Tap("NewGameCheck_Yes");
        // The old keys are gone as soon as Yes is pressed, before the scene changes, and only the
        // mark of a started game is written again.
        Assert.Equal(new Dictionary<string, int> { ["KEY_DATE2"] = 1 }, t.Store.Persisted);
        Assert.False(t.Shown("NewGameCheck"));
        Assert.True(t.Shown("Fadewall"));
        Assert.Equal(["push2", "GAME"], t.Sounds);

        t.Host.Wait(5.1);
        Assert.Equal(SceneNames.GameScene, t.SceneName);
        t.Host.Frame();
        var room = t.Host.Get<MoveManager>("MoveManager");
        Assert.Equal((0, 0, 0), (room.t1open, room.t6open, room.tree_In));
        // The key was missing right after Yes; the game scene has since written its cleared flag
        // back, so it is present with 0.
        Assert.Equal(0, t.Store.Persisted["KEY_T1OPEN"]);
        Assert.Equal(1, t.Store.Persisted["KEY_DATE2"]);
    }

    [Fact]
    public void Continue_enters_the_game_five_seconds_later_without_touching_the_store()
    {
        var saved = TestTitle.SavedGame();
        var t = new TestTitle(saved);
        t.Host.Tap("PushLoadGame");
        double pressed = t.Host.Scene.Time;
        Assert.True(t.Shown("Fadewall"));
        Assert.Equal(["GAME"], t.Sounds);

        // The title scene is kept in a variable because Host.Scene changes at the switch, and its
        // clock is still needed afterwards.
        var titleScene = t.Host.Scene;
        double lastTitleTime = pressed;
        // Each pass notes the time before its frame, so lastTitleTime ends as the clock just
        // before the switching frame. That must be under 5 seconds after the press, and the clock
        // after it at least 5 but no more than one step beyond. The store is compared before every
        // frame.
        while (t.Host.Scene == titleScene)
        {
            Assert.Equal(saved, t.Store.Persisted);
            lastTitleTime = titleScene.Time;
            t.Host.Frame();
        }
        Assert.InRange(titleScene.Time - pressed, 5, 5 + HeadlessHost.DefaultStep + 1e-6);
        Assert.True(lastTitleTime - pressed < 5);

        t.Host.Frame();
        var room = t.Host.Get<MoveManager>("MoveManager");
        // These come from KEY_T1OPEN, KEY_T6OPEN and KEY_TREE of the saved game.
        Assert.Equal((1, 1, 1), (room.t1open, room.t6open, room.tree_In));
    }

    [Theory]
    [InlineData("")]
    [InlineData("PushNewGame")]
    [InlineData("PushNewGame NewGameCheck_No AAPush_Puraibasi Song1")]
    public void Loading_picture_goes_at_5_s_and_fade_in_wall_at_7_5_s_whatever_the_player_does(string taps)
    {
        var t = new TestTitle(TestTitle.SavedGame());
        t.Host.Wait(1);
        // Operations are separated by spaces. The empty row gives no taps and serves as the
        // undisturbed case.
        foreach (var op in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            t.Host.Tap(op);
        }
        // The checks stand 0.05 seconds either side of 5 and 7.5. The second time follows from the
        // first: the fade-in wall appears at 5 and its ramp lasts 2.5.
        t.WaitUntil(4.95);
        Assert.True(t.Shown("Load_Gamen"));
        Assert.False(t.Shown("Fadeinwall"));
        t.WaitUntil(5.05);
        Assert.False(t.Shown("Load_Gamen"));
        Assert.True(t.Shown("Fadeinwall"));
        t.WaitUntil(7.45);
        Assert.True(t.Shown("Fadeinwall"));
        t.WaitUntil(7.55);
        Assert.False(t.Shown("Fadeinwall"));
        Assert.False(t.Shown("Load_Gamen"));
        // None of the rows confirms a new game, so no scene change is queued and the steps of the
        // intro have all run out.
        Assert.Empty(t.Pending);
    }

    [Fact]
    public void A_second_press_while_the_wall_closes_is_swallowed()
    {
        var t = new TestTitle();
        // At 8 seconds the loading picture and the fade-in wall are both gone, so the first click
        // meets the bare button.
        t.WaitUntil(8);
        t.ClickOn("ButtonNewGame");
        Assert.True(t.Shown("Fadewall"));
        t.Host.Wait(1);
        t.ClickOn("ButtonNewGame");
        t.ClickOn("ButtonContinue");
        Assert.Equal(["GAME"], t.Sounds);
        // Asks for exactly one GAMESCENE step: a second press that got through would have queued
        // another or played GAME again.
        Assert.Single(t.Pending, "GAMESCENE");
    }

    [Fact]
    public void Loading_picture_lets_a_touch_through_to_the_new_game_button()
    {
        var t = new TestTitle();
        Assert.True(t.Shown("Load_Gamen"));
        var loading = t.Host.Obj("Load_Gamen").Button!;
        Assert.IsType<IgnoreTouch>(loading);
        var box = t.Host.Obj("Load_Gamen").WorldBox();
        // The centre, two opposite corners and an arbitrary point must all miss, so the picture
        // takes no touch even where it is drawn.
        foreach (var p in new Vec2[] { new(0, 0), new(box.Left, box.Top), new(box.Right, box.Bottom), new(100, -300) })
        {
            Assert.False(loading.HitTest(p));
        }
        Assert.DoesNotContain(loading, t.Host.Game.ShownControls());

        t.ClickOn("ButtonNewGame");
        Assert.True(t.Shown("Fadewall"));
        Assert.Equal(1, t.Title.Date2);
    }

    [Fact]
    public void Privacy_button_opens_the_privacy_link()
    {
        var t = new TestTitle();
        t.Host.Tap("AAPush_Puraibasi");
        Assert.Equal([BuildSettings.PrivacyLink], t.Host.Links.Opened);
        Assert.Empty(t.Host.Notices.Messages);
        // OpenLink refuses anything but an absolute https address, so the configured link must
        // have this form for the button to work.
        Assert.StartsWith("https://", BuildSettings.PrivacyLink, StringComparison.Ordinal);
    }

    [Fact]
    public void The_door_on_the_title_card_plays_the_title_tune()
    {
        var t = new TestTitle();
        t.Host.Tap("Song1");
        Assert.Equal(["song1"], t.Sounds);
        Assert.Equal(SceneNames.TitleScene, t.SceneName);
    }

    [Fact]
    public void Round_trip_from_a_new_game_back_to_the_title_and_continue_restores_the_flags()
    {
        var t = new TestTitle();
        t.Host.Tap("PushNewGame");
        t.Host.Wait(5.1);
        Assert.Equal(SceneNames.GameScene, t.SceneName);
        t.Host.Frame();
        var room = t.Host.Get<MoveManager>("MoveManager");
        room.t1open = 1;
        room.tree_In = 1;
        // The flags were set directly on the manager; this frame is what carries them into the
        // store.
        t.Host.Frame();
        Assert.Equal(1, t.Store.Persisted["KEY_T1OPEN"]);

        // The ending's last screen leaves this way (AAPush_Another).
        t.Host.Game.SwitchScene(SceneNames.TitleScene);
        t.Host.Frame();
        Assert.Equal(SceneNames.TitleScene, t.SceneName);
        // The frame before this one puts the title on display; this one runs in it before Date2
        // and the loading picture are checked.
        t.Host.Frame();
        Assert.Equal(1, t.Title.Date2);
        Assert.True(t.Shown("Load_Gamen"));

        t.Host.Tap("PushLoadGame");
        t.Host.Wait(5.1);
        Assert.Equal(SceneNames.GameScene, t.SceneName);
        t.Host.Frame();
        var again = t.Host.Get<MoveManager>("MoveManager");
        // A different manager proves that the flags below were read from the store and not left
        // over in the old object. The door was not opened, so it stays 0.
        Assert.NotSame(room, again);
        Assert.Equal((1, 1, 0), (again.t1open, again.tree_In, again.door));
    }
}

public class FadeTests
{
    /// <summary>
    /// Each frame adds 0.5 seconds to a 2 second ramp, a step of 0.25. Fade-in gives 1 - 0.5/2 =
    /// 0.75 first and 1 - 3/2 = -0.5 last; fade-out gives 0.25 first and 1.5 last. The stored alpha
    /// is not clamped.
    /// </summary>
    [Theory]
    [InlineData("Fadeinwall", new[] { 0.75f, 0.5f, 0.25f, 0f, -0.25f, -0.5f })]
    [InlineData("Fadewall", new[] { 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f })]
    public void Ramps_step_by_the_frame_time_past_their_end_and_keep_the_colour(string wall, float[] alphas)
    {
        var t = new TestTitle();
        var o = t.Host.Obj(wall);
        SetFadetime(o, 2);
        // The starting alpha of 1 does not matter: Fadewall reads 0.25 after one frame, so the
        // ramp sets alpha from its own time instead of adding to it. Red, green and blue must come
        // through unchanged.
        o.Image!.Color = new Rgba(0.2f, 0.4f, 0.6f, 1);
        // Both walls are still hidden at this point, so their ramps begin at time 0 when shown
        // here.
        o.SetShown(true);
        foreach (var a in alphas)
        {
            t.Host.Frame(0.5f);
            var c = o.Image.Color;
            Assert.Equal(a, c.A, 1e-6f);
            Assert.Equal((0.2f, 0.4f, 0.6f), (c.R, c.G, c.B));
        }
        // Drawn as fully clear (fade-in) or fully covering (fade-out) once past the end.
        Assert.Equal(wall == "Fadeinwall" ? 0 : 1, o.Image.Color.DrawAlpha);
    }

    [Fact]
    public void Hidden_ramp_pauses_and_resumes_where_it_stopped()
    {
        var t = new TestTitle();
        var o = t.Host.Obj("Fadewall");
        var ramp = o.Get<fadeout>()!;
        ramp.fadetime = 2;
        o.SetShown(true);
        t.Host.Frames(2, 0.5f);
        Assert.Equal(0.5f, o.Image!.Color.A, 1e-6f);

        o.SetShown(false);
        // These 1.5 seconds must not count: the ramp's time stays at 1, and the next shown frame
        // gives 1.5/2 = 0.75.
        t.Host.Frames(3, 0.5f);
        Assert.Equal(1f, ramp.time, 1e-6f);
        Assert.Equal(0.5f, o.Image.Color.A, 1e-6f);

        o.SetShown(true);
        t.Host.Frame(0.5f);
        Assert.Equal(0.75f, o.Image.Color.A, 1e-6f);
    }

    [Fact]
    public void Title_walls_carry_the_ramps_the_title_expects()
    {
        var t = new TestTitle();
        Assert.Equal(2.5f, t.Host.Obj("Fadeinwall").Get<fadein>()!.fadetime);
        // The wall must cover the screen fully no later than the scene change, which comes 5
        // seconds after the press.
        Assert.InRange(t.Host.Obj("Fadewall").Get<fadeout>()!.fadetime, 4f, 5f);
    }

    /// <summary>
    /// Sets whichever ramp the object carries, so one call serves both walls; an object with
    /// neither is left as it is.
    /// </summary>
    private static void SetFadetime(SceneObject o, float seconds)
    {
        if (o.Get<fadein>() is { } fin)
        {
            fin.fadetime = seconds;
        }
        if (o.Get<fadeout>() is { } fout)
        {
            fout.fadetime = seconds;
        }
    }
}

public class OpenLinkTests
{
    private sealed class Opener(Func<string, bool> open) : ILinkOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string url)
        {
            // Recorded before the delegate runs, so an address counts as having reached the opener
            // even if opening it returns false or throws.
            Opened.Add(url);
            return open(url);
        }
    }

    /// <summary>
    /// The delegate decides how opening ends: true, false or an exception. The opener and notices
    /// are handed back so that a test can see what the game sent to each.
    /// </summary>
    private static (Game Game, Opener Opener, RecordingNotices Notices) Make(Func<string, bool> open)
    {
        var opener = new Opener(open);
        var notices = new RecordingNotices();
        var game = new Game(new Services
        {
            Store = new MemoryStore(),
            Audio = new RecordingAudio(),
            Links = opener,
            Ads = new RecordingAds(),
            Notices = notices,
        });
        return (game, opener, notices);
    }

    [Theory]
    [InlineData("http://www.example.com/privacy")]
    [InlineData("ftp://www.example.com/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("www.example.com/privacy")]
    [InlineData("/privacy")]
    [InlineData("")]
    public void Anything_but_an_absolute_https_address_is_refused_with_a_notice(string url)
    {
        // This opener would accept any address, so an empty list shows that the refusal came from
        // OpenLink itself.
        var (game, opener, notices) = Make(_ => true);
        game.OpenLink(url);
        Assert.Empty(opener.Opened);
        Assert.Single(notices.Messages);
    }

    [Fact]
    public void An_https_address_reaches_the_opener_and_no_notice_shows()
    {
        var (game, opener, notices) = Make(_ => true);
        game.OpenLink("https://www.example.com/privacy?x=1");
        Assert.Equal(["https://www.example.com/privacy?x=1"], opener.Opened);
        Assert.Empty(notices.Messages);
    }

    [Fact]
    public void An_opener_that_fails_becomes_a_notice()
    {
        var (game, opener, notices) = Make(_ => false);
        game.OpenLink("https://www.example.com/privacy");
        Assert.Single(opener.Opened);
        // Assert.Single returns the one notice, which must contain the address that could not be
        // opened.
        Assert.Contains("https://www.example.com/privacy", Assert.Single(notices.Messages), StringComparison.Ordinal);
    }

    [Fact]
    public void An_opener_that_throws_becomes_a_notice_not_a_crash()
    {
        var (game, _, notices) = Make(_ => throw new InvalidOperationException("no browser"));
        // Even with Strict on, the opener's exception has to be caught inside OpenLink; if it
        // escaped, the next call would fail the test.
        game.Strict = true;
        game.OpenLink("https://www.example.com/privacy");
        Assert.Single(notices.Messages);
    }
}

public class ContinueLookTests
{
    [Fact]
    public void The_continue_button_looks_faded_until_there_is_a_game_to_continue()
    {
        var store = new MemoryStore();
        var host = new HeadlessHost(store, SceneNames.TitleScene);
        host.Frame();
        var button = host.Obj("ButtonContinue").Image!;
        // Only being below 1 is required, so the exact degree of fading can change without
        // breaking this.
        Assert.True(button.Color.A < 1);
        host.Wait(8);
        host.Tap("PushNewGame");
        // The same image object is read again: the title stays up for 5 seconds after the press,
        // and one frame must be enough to restore full alpha.
        host.Frame();
        Assert.Equal(1f, button.Color.A);
        // A later visit of the title with the saved game shows it plainly from the start.
        var again = new HeadlessHost(new MemoryStore(store.Persisted), SceneNames.TitleScene);
        // The second host starts from what the first one persisted, so one frame must show the
        // button plainly without any press.
        again.Frame();
        Assert.Equal(1f, again.Obj("ButtonContinue").Image!.Color.A);
    }
}
