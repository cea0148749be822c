/*
 * Checks the pieces around the game that belong to the desktop program: reading script lines
 * ahead, wrapping notices, placing the window, deciding when a frame is drawn, and rehearsing a
 * room before it opens. Most tests call these pieces directly with stores held in memory. The
 * refused-line test starts the whole game through DesktopProcess, and the frame-drawing test opens
 * a session of its own, so both need a display. The script reader tests depend on CountingReader,
 * which counts the lines pulled from it while the test looks on, with short sleeps to let the
 * reading settle.
 */
using EscapeRoom.App;
using EscapeRoom.Desktop;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;

namespace EscapeRoom.WindowTests;

/// <summary>The desktop's own parts: the script line reader, notices, where the window opens, when it draws.</summary>
public sealed class DesktopPartsTests
{
    [Fact]
    public void Standard_input_is_read_only_a_few_lines_ahead_of_the_runner()
    {
        // 100,000 lines is far more than the reader may hold, so reading without a limit would
        // show up in the count.
        var reader = new CountingReader(100_000);
        using var lines = new ScriptLines(reader);
        Thread.Sleep(300);

        // Nothing has been taken yet, so these lines were read purely ahead. The count rises as
        // ReadLine is entered, so it includes a line that has been fetched but not yet queued.
        Assert.InRange(reader.LinesRead, 1, ScriptLines.Ahead + 2);
        for (int i = 0; i < 40; i++)
        {
            Assert.True(lines.TryTake(out var line, 5000));
            Assert.Equal($"frames {i}", line);
        }
        Thread.Sleep(100);
        // With 40 lines taken, at least one more must have been read, which shows that reading
        // resumes as room is made. The upper bound moves by the same 40.
        Assert.InRange(reader.LinesRead, 41, 40 + ScriptLines.Ahead + 2);
    }

    [Fact]
    public void A_run_ended_while_the_reader_still_has_lines_ends_cleanly()
    {
        var reader = new CountingReader(100_000);
        var lines = new ScriptLines(reader);
        Assert.True(lines.TryTake(out _, 5000));

        lines.Dispose();
        Thread.Sleep(200);

        // Fails only when a line is still handed out and the count has also passed Ahead + 3,
        // which is the one line taken plus the slack of the test above. A leftover buffered line
        // alone is accepted.
        Assert.False(lines.TryTake(out _, 0) && reader.LinesRead > ScriptLines.Ahead + 3);
    }

    [SkippableFact]
    public void A_refused_line_while_more_lines_pour_in_ends_the_window_run_with_1_and_no_crash()
    {
        DesktopProcess.RequireDisplay();
        var script = "frames 2\nno-such-command\n" + string.Concat(Enumerable.Repeat("frames 1\n", 20_000));

        var r = DesktopProcess.Run(["--play", "-", "--scene", "GameScene", "--window-size", "540x960"], stdin: script);

        Assert.Equal(1, r.ExitCode);
        Assert.Contains("line 2", r.Stderr);
        // The .NET runtime writes "Unhandled exception" to stderr when a process crashes, so the
        // exit code is not the only evidence of a clean end.
        Assert.DoesNotContain("Unhandled", r.Stderr);
        Assert.DoesNotContain("ObjectDisposedException", r.Stderr);
    }

    [Theory]
    [InlineData("Progress cannot be saved: the save folder cannot be written. The game goes on; what you do now is kept until you close it.")]
    [InlineData("Your saved game could not be read, so a new game starts. The old file is kept beside the new one in case you want it.")]
    [InlineData("Short.")]
    [InlineData("Averyveryveryveryveryveryveryveryveryveryveryveryveryveryveryveryveryveryveryverylongword at the start")]
    public void A_notice_wraps_onto_lines_that_fit_inside_the_canvas_and_keeps_every_word(string message)
    {
        var lines = Notices.Wrap(message, Notices.Width - 32);

        Assert.InRange(lines.Count, 1, Notices.MaxLines);
        using var font = new SkiaSharp.SKFont(Fonts.Regular, Notices.FontSize);
        Assert.All(lines, l => Assert.True(font.MeasureText(l) <= Notices.Width - 32, $"'{l}' is wider than the notice"));
        // Spaces are removed from both sides because a line break may swallow one. What remains
        // must match character for character, even when a word too long for a line is split.
        Assert.Equal(message.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        Assert.True(Notices.Width <= Canvas.Width);
    }

    [Fact]
    public void A_long_notice_is_drawn_taller_and_stays_on_the_canvas()
    {
        var notices = new Notices();
        notices.Show("Progress cannot be saved: the save folder cannot be written. The game goes on; what you do now is kept until you close it.");
        notices.Show("Short.");

        var heights = notices.Shown.Select(n => n.Height).ToList();
        Assert.True(heights[0] > heights[1], string.Join(", ", heights));
        // Allows 8 units of gap for each notice, so two notices add 16 to their heights, and the
        // stack must still leave half the canvas free.
        Assert.True(heights.Sum() + 8 * heights.Count < Canvas.Height / 2);
    }

    [Theory]
    // usable width, height -> first window width, height
    [InlineData(1280, 1024, 518, 922)]
    [InlineData(1366, 728, 369, 655)]
    [InlineData(1920, 1040, 527, 936)]
    [InlineData(3840, 2120, 1073, 1908)]
    [InlineData(400, 1000, 360, 640)]
    public void The_first_window_is_the_canvas_shape_at_nine_tenths_of_the_usable_height(int uw, int uh, int w, int h)
    {
        // For 1280 x 1024, nine tenths of the height is 921.6, giving 922, and 9/16 of 921.6 is
        // 518.4, giving 518. In the 400 x 1000 row a height of 900 would need a width of 506, so
        // the width limits instead: 360 is nine tenths of 400, and 640 follows from the shape.
        Assert.Equal((w, h), WindowPlacement.FirstSize(uw, uh));
    }

    [Theory]
    // remembered x, y, w, h -> expected x, y, w, h (display 0,0 1280x1000 and a second one at 1280,0 1920x1080)
    [InlineData(100, 50, 400, 700, 100, 50, 400, 700)]
    [InlineData(1500, 100, 600, 1000, 1500, 100, 600, 1000)]
    [InlineData(5000, 100, 600, 1000, 387, 50, 506, 900)]
    [InlineData(100, 50, 400, 5000, 100, 50, 400, 1000)]
    public void A_remembered_place_is_kept_while_it_is_on_a_display_and_replaced_when_it_is_not(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var settings = new MemorySettings();
        WindowPlacement.Remember(settings, new ScreenRect(x, y, w, h));

        var place = WindowPlacement.Choose(settings, [new ScreenRect(0, 0, 1280, 1000), new ScreenRect(1280, 0, 1920, 1080)]);

        // In the third row x = 5000 lies beyond both displays, which end at 3200, so the first
        // display gets a new 506 x 900 window centred at (1280 - 506) / 2 = 387 and (1000 - 900) /
        // 2 = 50. In the fourth row only the height is cut, to the display's 1000.
        Assert.Equal(new ScreenRect(ex, ey, ew, eh), place);
    }

    [Fact]
    public void Without_a_remembered_place_the_window_opens_centred_at_its_first_size()
    {
        var settings = new MemorySettings();
        // A width alone is not a remembered place, so it must be ignored rather than combined with
        // defaults.
        settings.Set(SettingKeys.WindowWidth, 400);

        var place = WindowPlacement.Choose(settings, [new ScreenRect(0, 24, 1366, 744)]);

        // The usable area starts at y = 24. Nine tenths of 744 gives 670, the width is 377, and
        // centring gives y = 24 + (744 - 670) / 2 = 61.
        Assert.Equal(new ScreenRect(494, 61, 377, 670), place);
    }

    [Theory]
    [InlineData(false, true, null, true)]
    [InlineData(true, true, null, false)]
    [InlineData(false, false, null, false)]
    [InlineData(false, true, "script.txt", false)]
    public void A_refused_start_is_shown_in_a_window_only_to_a_player_without_a_terminal(bool terminal, bool display, string? play, bool shown)
    {
        // Only the first row expects a window: no terminal to print to, a display to open on, and
        // no script being played. Each other row changes one of these conditions.
        Assert.Equal(shown, DesktopHost.ShowsRefusalWindow(new Options { Play = play }, terminal, display));
    }

    [SkippableTheory]
    [InlineData(SceneNames.TitleScene)]
    [InlineData(SceneNames.GameScene)]
    public void The_window_draws_a_frame_only_when_what_it_shows_changed(string scene)
    {
        DesktopProcess.RequireDisplay();
        using var s = new DesktopSession(new MemoryStore(), scene, SessionKind.Script, (540, 960));
        s.Step(0);
        s.Renderer.RenderComplete(s.Game.Scene, [], TimeSpan.FromMinutes(1));
        // Past the title's own fades and delays: a fade's alpha that keeps growing past 1 is still the same frame.
        for (int i = 0; i < 60 * 12 && s.Game.Scene.Name == scene; i++)
        {
            // Runs up to twelve seconds of game time, stopping early if the scene changes by
            // itself.
            s.Step(1f / 60);
        }

        // The counter is compared as well as Step's return value, so a frame drawn without being
        // reported would also be caught.
        long drawn = s.Renderer.FramesDrawn;
        for (int i = 0; i < 60; i++)
        {
            Assert.False(s.Step(1f / 60), "an idle frame was drawn");
        }
        Assert.Equal(drawn, s.Renderer.FramesDrawn);

        // Nothing in the scene has changed here, yet the next step must draw, because the window's
        // contents may have been lost.
        s.Renderer.Invalidate();
        Assert.True(s.Step(1f / 60), "an exposed window was not drawn again");
        if (scene == SceneNames.GameScene)
        {
            Assert.True(s.Game.Key("Right"));
            Assert.True(s.Step(1f / 60), "the turn to the next wall was not drawn");
        }
    }

    [Fact]
    public void The_window_icon_is_drawn_from_the_game_s_own_art()
    {
        using var icon = WindowPlacement.Icon(64);

        Assert.Equal((64, 64), (icon.Width, icon.Height));
        var colours = new HashSet<uint>();
        for (int y = 0; y < 64; y += 4)
        {
            for (int x = 0; x < 64; x += 4)
            {
                // Samples every fourth pixel both ways, 256 points in all, and counts distinct
                // colours so that a blank or single-coloured icon fails.
                colours.Add((uint)icon.GetPixel(x, y));
            }
        }
        Assert.True(colours.Count > 10, "the icon is nearly blank");
    }

    [Theory]
    [InlineData("PushNewGame")]
    [InlineData("PushLoadGame")]
    public void A_rehearsal_of_the_room_knows_the_pictures_of_its_first_frame_by_their_places_in_the_real_one(string button)
    {
        var host = new HeadlessHost(new MemoryStore(new Dictionary<string, int> { ["KEY_DATE2"] = 1 }), SceneNames.TitleScene);
        host.Wait(5.5);
        host.Tap(button);
        if (button == "PushNewGame")
        {
            host.Tap("NewGameCheck_Yes");
        }
        var rehearsal = new Rehearsal();
        // The snapshot is taken after the taps but before the real room opens, so the rehearsal
        // starts from the stored values at that moment. A second Begin for the same room must be
        // refused.
        Assert.True(rehearsal.Begin(SceneNames.GameScene, host.Store.Snapshot()));
        Assert.False(rehearsal.Begin(SceneNames.GameScene, host.Store.Snapshot()));
        rehearsal.Wait(TimeSpan.FromMinutes(1));
        var rehearsed = rehearsal.TakePlan();
        host.Wait(5.1);
        Assert.Equal(SceneNames.GameScene, host.Scene.Name);

        Assert.NotNull(rehearsed);
        // Each picture the rehearsal shows first lies at a place of the real room, which shows its twin there first.
        var placeOf = new Dictionary<Picture, PictureKey>(ReferenceEqualityComparer.Instance);
        foreach (var (key, pic) in rehearsed.Pictures)
        {
            // A picture used at several places keeps the first key met, which is enough to find
            // its twin.
            placeOf.TryAdd(pic, key);
        }
        var realAt = Renderer.UseKeys(host.Scene).ToDictionary(u => u.Key, u => u.Picture);
        var realFirst = FirstFrame(Renderer.Plan(host.Scene));
        // Goes from rehearsed picture to its place, then to the real picture there. A place the
        // real room lacks throws and fails the test.
        var early = FirstFrame(rehearsed.Plan).Select(p => realAt[placeOf[p]]).ToHashSet<Picture>(ReferenceEqualityComparer.Instance);
        // Guards against two empty sets, which would pass the comparisons below.
        Assert.True(realFirst.Count > 20, $"the room's first frame shows only {realFirst.Count} pictures");
        // Comparing sorted names gives a readable failure. The check after it compares the objects
        // themselves, since different pictures may share a name.
        Assert.Equal(realFirst.Select(p => p.Name).Order(), early.Select(p => p.Name).Order());
        Assert.All(realFirst, p => Assert.Contains(p, early));
    }

    /// <summary>
    /// Takes the priority 0 requests of a plan and compares pictures by reference, so two that look
    /// equal stay separate.
    /// </summary>
    private static HashSet<Picture> FirstFrame(BakePlan plan) =>
        new(plan.Requests.Where(r => r.Priority == 0).Select(r => r.Picture), ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Serves "frames 0", "frames 1" and so on up to the given count, then null. Calls past the end
    /// still raise LinesRead.
    /// </summary>
    private sealed class CountingReader(int lines) : TextReader
    {
        private int read;

        public int LinesRead => Volatile.Read(ref read);

        public override string? ReadLine()
        {
            // Interlocked and Volatile are needed because the count is read by the test while
            // another thread may be reading lines. The first call increments to 1 and so yields
            // index 0.
            int n = Interlocked.Increment(ref read) - 1;
            return n < lines ? $"frames {n}" : null;
        }
    }
}
