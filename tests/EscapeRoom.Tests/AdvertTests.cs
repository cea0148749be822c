/*
 * Checks the banner, the interstitial, the review prompt and touch-through controls by playing the
 * scenes on a headless host. Each test builds its own TestGame or TestTitle and acts through taps,
 * keys or direct calls on a component. The outcome is mostly read from Host.Ads.Calls, a log with
 * one line of text per advert call, in order. Delayed steps are reached by running frames or
 * waiting on the host.
 */
using EscapeRoom.App;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;
using EscapeRoom.Title;

namespace EscapeRoom.Tests;

public class AdvertTests
{
    /// <summary>
    /// Must equal the logged line word for word, so a changed size or position of the banner fails
    /// the tests too.
    /// </summary>
    private static readonly string BannerCreated = $"CreateBanner {BuildSettings.AndroidBanner} SmartBanner Top";
    private static readonly string InterstitialCreated = $"CreateInterstitial {BuildSettings.AndroidInterstitial}";

    /// <summary>
    /// Looks the banner up by object name at the moment of the call, which lets a test compare the
    /// instances found before and after a scene switch.
    /// </summary>
    private static AdMobBanner Banner(HeadlessHost h) => h.Get<AdMobBanner>("AdMobBanner");

    [Fact]
    public void Game_scene_requests_the_banner_at_load_with_the_empty_test_device()
    {
        var g = new TestGame();
        // Comparing the whole log also proves that loading the scene does not show the banner yet.
        Assert.Equal([BannerCreated, "Load Banner [\"\"]"], g.Host.Ads.Calls);
        var banner = Banner(g.Host);
        Assert.Equal([""], banner.request!.TestDevices);
        Assert.Same(g.Host.Obj("MoveManager"), banner.conect);
        Assert.True(banner.gameObject.KeepAlive);
    }

    [Fact]
    public void The_first_turn_between_the_walls_shows_the_banner_and_still_turns()
    {
        var g = new TestGame();
        g.Host.Tap("PushButtonRight");
        Assert.Equal("WALL_RIGHT", g.Room.wallNo);
        // The last entry of the log is the effect of the tap just made.
        Assert.Equal("Show Banner", g.Host.Ads.Calls[^1]);
        g.Host.Key("Left");
        Assert.Equal("WALL_FRONT", g.Room.wallNo);
        // The key turn shows the banner a second time, so showing is tied to every turn tested
        // here and not only to the first.
        Assert.Equal(2, g.Host.Ads.Calls.Count(c => c == "Show Banner"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Banner_is_destroyed_only_once_the_door_is_unlocked(int door, bool destroyed)
    {
        var g = new TestGame();
        g.Room.door = door;
        // Called directly, so only the component's own door check decides. With door 0 its pattern
        // does not match and nothing is logged.
        Banner(g.Host).PushdestroyButton();
        Assert.Equal(destroyed, g.Host.Ads.Calls.Contains("Destroy Banner"));
    }

    [Fact]
    public void Banner_survives_game_title_game_and_is_requested_once()
    {
        // The stored 1 makes the title accept PushLoadGame later; without it that tap would return
        // at once.
        var g = new TestGame(new Dictionary<string, int> { ["KEY_DATE2"] = 1 });
        var banner = Banner(g.Host);
        var firstRoom = g.Host.Obj("MoveManager");

        g.Host.Game.SwitchScene(SceneNames.TitleScene);
        g.Host.Frame();
        g.Host.Frame();
        Assert.Equal(SceneNames.TitleScene, g.Host.Scene.Name);
        Assert.Same(banner, Banner(g.Host));
        // The title has no MoveManager to find. The call below shows that a null conect is
        // tolerated and destroys nothing.
        Assert.Null(banner.conect);
        banner.PushdestroyButton();

        g.Host.Tap("PushLoadGame");
        // A continued game switches scenes 5 s after the tap, so 5.1 s is just past it.
        g.Host.Wait(5.1);
        g.Host.Frame();
        Assert.Equal(SceneNames.GameScene, g.Host.Scene.Name);
        Assert.Same(banner, Banner(g.Host));
        // The new game scene must not bring a second banner beside the surviving one.
        Assert.Single(g.Host.Scene.Components.OfType<AdMobBanner>());
        // The banner is the old one but the room is new, so conect has to be looked up again.
        Assert.NotSame(firstRoom, banner.conect);
        Assert.Same(g.Host.Obj("MoveManager"), banner.conect);
        // Exactly one creation in the log of all three scenes.
        Assert.Single(g.Host.Ads.Calls, BannerCreated);
        Assert.DoesNotContain("Destroy Banner", g.Host.Ads.Calls);
    }

    [Fact]
    public void Every_visit_of_the_title_creates_and_loads_a_new_interstitial()
    {
        var t = new TestTitle();
        Assert.Equal([InterstitialCreated, "Load Interstitial [\"\"]"], t.Host.Ads.Calls);
        var first = t.Host.Get<AdMobinterstitial>("AdMobinterstitial");
        Assert.Same(t.Host.Obj("TitleManager"), first.conect);
        Assert.False(first.is_close_interstitial);

        t.Host.Tap("PushNewGame");
        // Lets the new game's 5 s delay run out, so the title is really left before it is visited
        // again.
        t.Host.Wait(5.1);
        t.Host.Game.SwitchScene(SceneNames.TitleScene);
        t.Host.Frames(2);
        Assert.NotSame(first, t.Host.Get<AdMobinterstitial>("AdMobinterstitial"));
        Assert.Equal(2, t.Host.Ads.Calls.Count(c => c == InterstitialCreated));
        // The close flag belongs to the component. A new visit starts with a new component and a
        // false flag, so its request skips Destroy.
        Assert.DoesNotContain("Destroy Interstitial", t.Host.Ads.Calls);
    }

    [Fact]
    public void A_recorded_close_makes_the_next_request_destroy_the_old_interstitial()
    {
        var t = new TestTitle();
        var ad = t.Host.Get<AdMobinterstitial>("AdMobinterstitial");
        // Showing alone must not count as closing.
        ad.INTER();
        Assert.False(ad.is_close_interstitial);

        // The game does not subscribe to the closed notification, so the test calls the handler
        // itself.
        ad.HandleAdClosed(ad, EventArgs.Empty);
        Assert.True(ad.is_close_interstitial);
        // Drops the calls made at load, so that the list below holds only those of the second
        // request.
        t.Host.Ads.Calls.Clear();
        ad.RequestInterstitial();
        Assert.Equal(["Destroy Interstitial", InterstitialCreated, "Load Interstitial [\"\"]"], t.Host.Ads.Calls);
        Assert.False(ad.is_close_interstitial);
    }

    /// <summary>
    /// The taps are operation names separated by spaces. Over a saved game PushNewGame only opens
    /// the confirmation, and without one PushLoadGame does nothing, so neither may lead to an
    /// advert.
    /// </summary>
    [Theory]
    [InlineData(false, "PushNewGame", true)]
    [InlineData(true, "PushLoadGame", true)]
    [InlineData(true, "PushNewGame NewGameCheck_Yes", true)]
    [InlineData(true, "PushNewGame", false)]
    [InlineData(true, "PushNewGame NewGameCheck_No", false)]
    [InlineData(false, "PushLoadGame", false)]
    public void Interstitial_shows_4_5_s_after_a_start_without_waiting_for_its_load(bool saved, string taps, bool shows)
    {
        var t = new TestTitle(saved ? TestTitle.SavedGame() : null);
        // The loading picture goes at 5 s and the fade-in wall 2.5 s later, so at 8 s both are out
        // of the way.
        t.WaitUntil(8);
        foreach (var op in taps.Split(' '))
        {
            t.Host.Tap(op);
        }
        // Taken after the last tap, which is the one that starts the game in the rows that show an
        // advert.
        double pressed = t.Host.Scene.Time;
        var title = t.Host.Scene;
        double? shownAt = null;
        // A started game leaves the title after 5 s and ends the loop; otherwise it runs the full
        // 6 s, long enough to rule out a late advert.
        while (t.Host.Scene == title && title.Time < pressed + 6)
        {
            t.Host.Frame();
            if (shownAt is null && t.Host.Ads.Calls.Contains("Show Interstitial"))
            {
                shownAt = title.Time;
                Assert.Equal(SceneNames.TitleScene, t.Host.Scene.Name);
            }
        }
        // The recording service never reports a finished load: the advert is shown all the same.
        Assert.Equal(shows, shownAt is not null);
        if (shownAt is { } at)
        {
            // A step runs on a frame, so it may come up to one frame late: pressed at 8.0, the
            // advert is due from 12.5 to 12.5 plus one step. The tiny extra absorbs rounding.
            Assert.InRange(at - pressed, 4.5, 4.5 + HeadlessHost.DefaultStep + 1e-6);
            Assert.Single(t.Host.Ads.Calls, "Show Interstitial");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Review_prompt_is_scheduled_only_after_the_door_and_does_nothing_visible(int door)
    {
        var g = new TestGame();
        g.Room.door = door;
        var review = g.Host.Get<ReviewManager>("ReviewManager");
        Assert.Same(g.Host.Obj("MoveManager"), review.conect);
        int calls = g.Host.Ads.Calls.Count;

        review.PushButtonReview_0();
        var pending = g.Host.Scene.PendingSteps.Where(s => s.Name == "PushButtonReview_1").ToList();
        // The door value doubles as the expected count: 0 schedules no step, 1 schedules one.
        Assert.Equal(door, pending.Count);
        if (door == 1)
        {
            Assert.Equal(g.Host.Scene.Time + 10, pending[0].Due, 1e-6);
        }

        // Runs past the 10 s delay, so the step has fired before the checks that nothing changed.
        g.Host.Wait(10.1);
        Assert.Empty(g.Host.Scene.PendingSteps);
        Assert.Equal(SceneNames.GameScene, g.Host.Scene.Name);
        Assert.Equal("WALL_FRONT", g.Room.wallNo);
        Assert.Equal(calls, g.Host.Ads.Calls.Count);
        Assert.Empty(g.Sounds);
        Assert.Empty(g.Host.Links.Opened);
    }

    [Fact]
    public void A_touch_on_an_ignore_touch_control_reaches_the_control_beneath()
    {
        var g = new TestGame();
        var right = g.Host.Obj("ButtonRight").WorldBox();
        // The cover is centred on the right-hand button and added last.
        var cover = g.Host.Scene.Root.Add(new SceneObject("Cover", 200, 200), right.CenterX, right.CenterY);
        // Bound to another operation than the button beneath, so the turn to WALL_RIGHT can only
        // come from that button.
        var ignore = cover.AddButton(new IgnoreTouch(new Binding("MoveManager", "PushButtonBack")));
        g.Host.Scene.Validate();

        var centre = new Vec2(right.CenterX, right.CenterY);
        Assert.False(ignore.HitTest(centre));
        Assert.Same(g.Host.Obj("ButtonRight").Button, g.Host.Game.HitTest(centre));
        // Hit tests use the scene's coordinates but Click wants them from the top left, so the
        // point is converted.
        var tl = Canvas.ToTopLeft(centre);
        g.Host.Click(tl.X, tl.Y);
        Assert.Equal("WALL_RIGHT", g.Room.wallNo);
    }

    [Fact]
    public void Advert_operations_ride_along_after_the_controls_own_operations()
    {
        var g = new TestGame();
        var buttons = g.Host.Scene.Buttons.ToList();
        foreach (var (operation, also) in GameSceneBuilder.AdvertRides)
        {
            // An operation that no button carries is passed over without failing.
            foreach (var b in buttons.Where(b => b.Bindings.Any(x => x.Operation == operation)))
            {
                int own = b.Bindings.ToList().FindIndex(x => x.Operation == operation);
                // IndexOf gives -1 when the advert call is missing, and own is at least 0, so the
                // one comparison catches both a missing call and a wrong order.
                int ride = b.Bindings.ToList().IndexOf(also);
                Assert.True(ride > own, $"{b.Owner.Name} calls {operation} but not {also} after it");
            }
        }
        Assert.NotNull(g.Host.Game.FindShownControl("PushStartButton"));
    }
}
