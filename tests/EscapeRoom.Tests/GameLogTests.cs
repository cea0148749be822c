/*
 * Checks what GameLog writes to the console and to its file, and that a hook failing in every
 * frame gives the player a single notice. The test framework builds a new GameLogTests for each
 * test, so folder, clock and console start fresh. The clock is not moved, which is why all
 * expected stamps read 12:00:00.000.
 */
using EscapeRoom.Platform;

namespace EscapeRoom.Tests;

public sealed class GameLogTests : IDisposable
{
    private readonly SaveFolder folder = new();
    private readonly ManualClock clock = new();
    private readonly StringWriter console = new();

    public void Dispose() => folder.Dispose();

    private string LogPath => Path.Combine(folder.Path, GameLog.FileName);
    private string OldPath => Path.Combine(folder.Path, GameLog.OldFileName);

    [Fact]
    public void The_log_holds_what_standard_error_holds_including_the_lines_from_before_the_folder_was_known()
    {
        // The block closes the log before the file is read back below.
        using (var log = new GameLog(console, clock))
        {
            log.WriteLine("The saved game could not be read (it is empty).");
            log.Attach(folder.Path);
            // Write leaves the line open and WriteLine ends it, so the two calls must come out as
            // one line with one stamp.
            log.Write("script line 3 ('frames x'): ");
            log.WriteLine("'x' is not a whole number");
        }

        Assert.Equal("The saved game could not be read (it is empty).\nscript line 3 ('frames x'): 'x' is not a whole number\n",
            console.ToString().ReplaceLineEndings("\n"));
        var lines = File.ReadAllLines(LogPath);
        // One heading line, the line written before Attach, and the joined line. The console text
        // above has neither heading nor stamps.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("12:00:00.000 --- Escape Room ", lines[0]);
        Assert.Equal("12:00:00.000 The saved game could not be read (it is empty).", lines[1]);
        Assert.Equal("12:00:00.000 script line 3 ('frames x'): 'x' is not a whole number", lines[2]);
    }

    [Fact]
    public void A_full_log_becomes_the_old_one_and_no_more_than_two_stay()
    {
        const int cap = 4096;
        for (int run = 0; run < 3; run++)
        {
            using var log = new GameLog(console, clock, cap);
            log.Attach(folder.Path);
            // A line has at least 13 characters before the 40 x's and a line end, so 100 lines
            // come to 5,400 bytes or more. Each run therefore passes the cap of 4,096 and forces a
            // changeover.
            for (int i = 0; i < 100; i++)
            {
                log.WriteLine($"run {run} line {i} " + new string('x', 40));
            }
        }

        Assert.InRange(new FileInfo(LogPath).Length, 1, cap);
        Assert.InRange(new FileInfo(OldPath).Length, 1, cap);
        // The exact listing shows that older logs are dropped, not kept under further names.
        Assert.Equal([GameLog.FileName, GameLog.OldFileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        Assert.EndsWith("run 2 line 99 " + new string('x', 40), File.ReadAllLines(LogPath)[^1]);
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_given_up_with_one_line_and_standard_error_goes_on()
    {
        Directory.CreateDirectory(LogPath); // A folder where the file should be.
        using var log = new GameLog(console, clock);
        log.Attach(folder.Path);
        log.WriteLine("still shown");

        var shown = console.ToString();
        Assert.Contains("cannot be written", shown);
        Assert.Contains("still shown", shown);
    }
}

public sealed class FailureReportTests
{
    private sealed class FailsEveryFrame : Component
    {
        public override void Update() => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_hook_that_fails_every_frame_is_told_to_the_player_once_without_its_name()
    {
        var notices = new RecordingNotices();
        var game = new Game(new Services
        {
            Store = new MemoryStore(),
            Audio = new RecordingAudio(),
            Links = new RecordingLinks(),
            Ads = new RecordingAds(),
            Notices = notices,
        });
        game.AddScene("Broken", () =>
        {
            var scene = new Scene("Broken");
            scene.Root.Add(new SceneObject("Clockwork")).AddComponent(new FailsEveryFrame());
            return scene;
        });
        game.Start("Broken");

        // 120 frames at a sixtieth make two seconds of failures. The exact comparison below
        // demands one message, and one without the object's name, Clockwork.
        for (int i = 0; i < 120; i++)
        {
            game.Frame(1f / 60);
        }

        Assert.Equal([Game.FailureNotice], notices.Messages);
    }
}
