/*
 * Runs the game as a separate process through DesktopProcess and judges it from outside, by exit
 * code, output streams and the files it writes. Tests that open a window call RequireDisplay
 * first, while those run with withoutDisplay need no desktop. Scripts reach the game from a file
 * or, with "-", from standard input. Screenshots, dumps and sheets go to a temporary directory
 * that Dispose deletes.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace EscapeRoom.WindowTests;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-window-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [SkippableFact]
    public void A_script_in_the_window_turns_to_the_back_wall_and_its_shot_shows_another_view()
    {
        DesktopProcess.RequireDisplay();
        string front = Path.Combine(dir, "front.png"), back = Path.Combine(dir, "back.png"), dump = Path.Combine(dir, "dump.json");
        string script = Path.Combine(dir, "turn.txt");
        // The raw string loses the indentation of its closing quotes, so script lines start at
        // column one. The front shot must come before the taps, as it is the picture the back wall
        // is compared with.
        File.WriteAllText(script, $"""
            # two turns to the right lead from the front wall to the back wall
            frames 2
            shot {front}
            tap PushButtonRight
            tap PushButtonRight
            shot {back}
            dump {dump}
            """);

        var r = DesktopProcess.Run(["--play", script, "--fixed-step", "0.02", "--scene", "GameScene"]);

        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}; stderr:\n{r.Stderr}");
        Assert.True(File.Exists(back), "the shot was not written");
        var json = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal("WALL_BACK", (string?)json["controllers"]!["MoveManager"]!["wallNo"]);

        using var a = SKBitmap.Decode(front);
        using var b = SKBitmap.Decode(back);
        // DifferingShare reads both pictures at the same coordinates, so their sizes must match
        // first.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        // The room viewport: 420 x 360 canvas units centred 145 above the canvas's middle.
        Assert.True(DifferingShare(a, b, 15, 75, 435, 435) > 0.02, "the viewport looks the same on both walls");
    }

    [SkippableFact]
    public void A_failing_script_line_ends_the_window_run_with_exit_code_1_naming_the_line()
    {
        DesktopProcess.RequireDisplay();
        var r = DesktopProcess.Run(["--play", "-", "--scene", "GameScene"], stdin: "frames 1\nexpect MoveManager.wallNo WALL_LEFT\nframes 1\n");

        Assert.Equal(1, r.ExitCode);
        Assert.Contains("script line 2", r.Stderr);
        Assert.Contains("WALL_FRONT", r.Stderr);
    }

    [SkippableFact]
    public void The_window_log_stays_off_standard_output_so_a_driving_program_reads_only_dumps()
    {
        DesktopProcess.RequireDisplay();
        var r = DesktopProcess.Run(["--play", "-", "--scene", "GameScene"], stdin: "key Left\ndump -\n");

        Assert.True(r.ExitCode == 0, r.Stderr);
        // Parse accepts a single JSON document, so a log line mixed into standard output would
        // make it throw.
        var json = JsonNode.Parse(r.Stdout)!;
        Assert.Equal("WALL_LEFT", (string?)json["controllers"]!["MoveManager"]!["wallNo"]);
    }

    [SkippableFact]
    public void Bake_time_turns_the_pictures_asked_for_ahead_into_textures_within_the_budget()
    {
        DesktopProcess.RequireDisplay();
        var r = DesktopProcess.Run(["--bake-time"]);

        Assert.True(r.ExitCode == 0, r.Stderr);
        var m = System.Text.RegularExpressions.Regex.Match(r.Stdout,
            @"bake: (\d+) pictures of GameScene, (\d+) of them asked for ahead -> (\d+) textures, ([\d.]+) MB \(budget (\d+) MB\)");
        Assert.True(m.Success, r.Stdout);
        int pictures = int.Parse(m.Groups[1].Value), ahead = int.Parse(m.Groups[2].Value), textures = int.Parse(m.Groups[3].Value);
        Assert.True(pictures > 500 && ahead > 0 && ahead <= pictures, r.Stdout);
        // Pictures asked for ahead may not share a texture here: 40 of them need at least 40
        // textures.
        Assert.True(textures >= ahead, r.Stdout);
        // The size is printed with a decimal point; under a German culture "12.5" would be read as
        // 125.
        Assert.True(double.Parse(m.Groups[4].Value, System.Globalization.CultureInfo.InvariantCulture) <= int.Parse(m.Groups[5].Value), r.Stdout);
    }

    [Fact]
    public void Without_a_display_the_window_refuses_with_a_message_instead_of_crashing()
    {
        var r = DesktopProcess.Run(["--scene", "GameScene"], withoutDisplay: true);

        // Code 2 sets a missing display apart from the 1 of a failed script.
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("DISPLAY", r.Stderr);
    }

    [Fact]
    public void The_contact_sheet_is_drawn_without_a_window()
    {
        string sheet = Path.Combine(dir, "sheet.png");

        var r = DesktopProcess.Run(["--contact-sheet", sheet], withoutDisplay: true);

        Assert.True(r.ExitCode == 0, r.Stderr);
        using var bmp = SKBitmap.Decode(sheet);
        Assert.True(bmp.Width > bmp.Height, $"{bmp.Width} x {bmp.Height}");
    }

    /// <summary>
    /// Gives the share of pixels, 0 to 1, that differ inside a rectangle given in units of a canvas
    /// 450 wide. A picture 900 wide has k = 2, so 15..435 across becomes pixels 30..870; the same
    /// factor serves both axes. Right and bottom edges are excluded.
    /// </summary>
    private static double DifferingShare(SKBitmap a, SKBitmap b, float left, float top, float right, float bottom)
    {
        float k = a.Width / 450f;
        int x0 = (int)(left * k), x1 = (int)(right * k), y0 = (int)(top * k), y1 = (int)(bottom * k);
        int differing = 0, all = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                all++;
                // Small colour shifts do not count: 16 in each channel sums to 48 and is ignored,
                // 17 in each gives 51 and counts.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 48)
                {
                    differing++;
                }
            }
        }
        // The cast comes before the division, which would otherwise be whole-number and give 0 for
        // any share below 1.
        return (double)differing / all;
    }
}
