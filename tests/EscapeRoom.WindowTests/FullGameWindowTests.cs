/*
 * Plays the recorded script in a separate game process and judges the outcome from the files it
 * leaves: screenshots and a JSON dump of the final state. One test runs the whole script, while
 * the other cuts it short around the first lock and compares two pictures. Both find the script by
 * climbing from the test binaries, and run with the temporary folder as working directory, so the
 * relative names in the script's shot lines land there.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace EscapeRoom.WindowTests;

/// <summary>The whole game, played in the real window by the recorded run, with a screenshot at every lock.</summary>
public sealed class FullGameWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own folder, deleted by Dispose
    /// afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-fullgame-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static string Script()
    {
        // Stops at the nearest ancestor folder that holds the script, so the depth of the build
        // output does not matter.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var path = Path.Combine(d.FullName, "tests", "scripts", "full-game.txt");
            if (File.Exists(path))
            {
                return path;
            }
        }
        throw new FileNotFoundException("tests/scripts/full-game.txt was not found");
    }

    [SkippableFact]
    public void The_recorded_run_finishes_the_game_in_the_window_with_a_shot_at_every_lock()
    {
        DesktopProcess.RequireDisplay();
        var script = Path.Combine(dir, "run.txt");
        // The added last line writes the state at the end of the run, which the closing assertions
        // read.
        File.WriteAllLines(script, File.ReadAllLines(Script()).Append($"dump {Path.Combine(dir, "end.json")}"));

        var r = DesktopProcess.Run(["--play", script, "--fixed-step", "0.02", "--save-dir", Path.Combine(dir, "save")],
            workingDirectory: dir, minutes: 6);

        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}; stderr:\n{r.Stderr}");
        // Each of the 13 locks must leave two pictures, one of the lock and one of its clue.
        for (int n = 1; n <= 13; n++)
        {
            Assert.True(File.Exists(Path.Combine(dir, $"lock{n}.png")), $"no screenshot of lock {n}");
            Assert.True(File.Exists(Path.Combine(dir, $"clue-lock{n}.png")), $"no screenshot of lock {n}'s clue");
        }
        var end = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "end.json")))!;
        Assert.Equal(1, (int?)end["controllers"]!["MoveManager"]!["t13open"]);
        Assert.Equal(1, (int?)end["store"]!["KEY_HAVEITEM23"]);
    }

    [SkippableFact]
    public void Solving_lock_1_by_clicks_changes_the_lock_on_screen()
    {
        DesktopProcess.RequireDisplay();
        // The run up to lock 1's screenshot, taking a shot of the closed lock first.
        var lines = File.ReadAllLines(Script()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToList();
        int entered = lines.IndexOf("tap AHanapass");
        int solved = lines.IndexOf("shot lock1.png");
        // IndexOf gives -1 for a line that is gone, so this stops with a clear message before the
        // slicing below goes wrong.
        Assert.True(entered > 0 && solved > entered, "the recorded run no longer enters and solves lock 1");
        var script = lines.Take(entered + 1).Append("shot before.png").Concat(lines.Skip(entered + 1).Take(solved - entered - 1))
            .Append("wait 0.5").Append("shot after.png");
        File.WriteAllLines(Path.Combine(dir, "lock1.txt"), script);

        var r = DesktopProcess.Run(["--play", "lock1.txt", "--fixed-step", "0.02", "--save-dir", Path.Combine(dir, "save")],
            workingDirectory: dir, minutes: 3);

        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}; stderr:\n{r.Stderr}");
        using var before = SKBitmap.Decode(Path.Combine(dir, "before.png"));
        using var after = SKBitmap.Decode(Path.Combine(dir, "after.png"));
        // The lock sits in the room viewport: 420 x 360 canvas units centred 145 above the middle.
        Assert.True(Differing(before, after, 15, 75, 435, 435) > 0.05, "the viewport looks the same before and after lock 1");
    }

    /// <summary>
    /// Returns the share of sampled pixels that differ, from 0 to 1. The corners are canvas units
    /// from the top left, scaled by the width of the first picture: at 540 pixels k is 1.2, so 15
    /// becomes 18. Both pictures must have the same size, because the same coordinates are read
    /// from each.
    /// </summary>
    private static double Differing(SKBitmap a, SKBitmap b, float left, float top, float right, float bottom)
    {
        float k = a.Width / 450f;
        int differing = 0, all = 0;
        for (int y = (int)(top * k); y < (int)(bottom * k); y += 2)
        {
            for (int x = (int)(left * k); x < (int)(right * k); x += 2)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                all++;
                // Adds up the three channel differences and ignores totals up to 40, so slight
                // shading changes do not count.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 40)
                {
                    differing++;
                }
            }
        }
        return (double)differing / all;
    }
}
