using System.Diagnostics;
using System.Globalization;

namespace EscapeRoom.WindowTests;

/// <summary>The window under real input from the X server: the clicks a touchpad tap sends, keys held down, a second copy.</summary>
public sealed class RealInputTests
{
    private const float PixelsPerUnit = 540 / 450f;

    [SkippableFact]
    public void Zero_delay_clicks_each_turn_the_wall_and_none_is_lost()
    {
        LiveDesktop.Require();
        using var game = new LiveDesktop("--scene", "GameScene", "--window-size", "540x960");
        var walls = WallsTurningRight(game);
        var (x, y) = game.ControlCentre("PushButtonRight", PixelsPerUnit);
        LiveDesktop.Xdotool("mousemove", "--window", game.Window, N(x), N(y));

        // Each a press and its release at once, as a touchpad tap sends them; then a burst of six more.
        for (int i = 0; i < 7; i++)
        {
            LiveDesktop.Xdotool("click", "1");
        }
        LiveDesktop.Xdotool("click", "--repeat", "6", "--delay", "0", "1");

        Assert.Equal(walls[13 % 4], Wall(game.Settle()));
        Assert.Equal(0, game.Finish());
    }

    [SkippableFact]
    public void Clicks_in_one_burst_land_each_at_its_own_position_in_order()
    {
        LiveDesktop.Require();
        using var game = new LiveDesktop("--scene", "GameScene", "--window-size", "540x960");
        var walls = WallsTurningRight(game);
        var (rx, ry) = game.ControlCentre("PushButtonRight", PixelsPerUnit);
        var (lx, ly) = game.ControlCentre("PushButtonLeft", PixelsPerUnit);

        // Three rights and a left with no pause: taken at one position they would be four of a kind.
        LiveDesktop.Xdotool("mousemove", "--window", game.Window, N(rx), N(ry), "click", "1", "click", "1", "click", "1",
            "mousemove", "--window", game.Window, N(lx), N(ly), "click", "1");
        Assert.Equal(walls[2], Wall(game.Settle()));
        Assert.Equal(0, game.Finish());
    }

    [SkippableFact]
    public void A_key_held_down_turns_the_wall_once()
    {
        LiveDesktop.Require();
        using var game = new LiveDesktop("--scene", "GameScene", "--window-size", "540x960");
        var walls = WallsTurningRight(game);
        LiveDesktop.Xdotool("windowfocus", "--sync", game.Window);

        LiveDesktop.Xdotool("keydown", "Right");
        Thread.Sleep(1200);
        LiveDesktop.Xdotool("keyup", "Right");

        Assert.Equal(walls[1], Wall(game.Settle()));
    }

    [SkippableFact]
    public async Task A_second_copy_started_without_a_terminal_says_why_in_a_window_before_it_exits_3()
    {
        LiveDesktop.Require();
        using var first = new LiveDesktop("--window-size", "540x960");
        var before = Windows();
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(DesktopProcess.Dll);
        start.ArgumentList.Add("--save-dir");
        start.ArgumentList.Add(first.SaveDir);
        using var second = Process.Start(start)!;
        using var cleanup = new KillOnDispose(second);
        var stderr = second.StandardError.ReadToEndAsync();

        string box = "";
        var sw = Stopwatch.StartNew();
        while (box.Length == 0 && sw.Elapsed < TimeSpan.FromSeconds(30) && !second.HasExited)
        {
            box = Windows().Except(before).FirstOrDefault() ?? "";
            Thread.Sleep(200);
        }
        Assert.False(second.HasExited, $"the second copy ended without showing why; stderr: {(second.HasExited ? await stderr : "")}");
        Assert.NotEqual("", box);
        // Photographed, to look at the message as a player meets it, then closed with its OK button.
        Thread.Sleep(500);
        DesktopProcess.Photograph(Path.Combine(Path.GetTempPath(), "escaperoom-second-copy.png"));
        LiveDesktop.Xdotool("windowfocus", box);
        LiveDesktop.Xdotool("key", "Return");

        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)), "the second copy did not end when its message was closed");
        Assert.Equal(3, second.ExitCode);
        Assert.False(string.IsNullOrWhiteSpace(await stderr), "the reason should be on standard error too");
    }

    /// <summary>Every window on the screen (the message box has no class or pid of its own to search for).</summary>
    private static string[] Windows() =>
        LiveDesktop.Xdotool("search", "--class", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Wall(System.Text.Json.Nodes.JsonNode dump) => (string)dump["controllers"]!["MoveManager"]!["wallNo"]!;

    /// <summary>The four walls in the order the right button shows them, from the one shown now (the script's own taps, which leave it where it was).</summary>
    private static string[] WallsTurningRight(LiveDesktop game)
    {
        var walls = new List<string> { Wall(game.Dump()) };
        for (int i = 0; i < 4; i++)
        {
            game.Send("tap PushButtonRight");
            walls.Add(Wall(game.Dump()));
        }
        Assert.Equal(walls[0], walls[4]);
        return [.. walls.Take(4)];
    }

    private sealed class KillOnDispose(Process p) : IDisposable
    {
        public void Dispose()
        {
            if (!p.HasExited)
            {
                p.Kill(entireProcessTree: true);
            }
        }
    }
}
