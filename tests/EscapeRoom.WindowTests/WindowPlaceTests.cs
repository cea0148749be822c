/*
 * Starts the game as a real process on a live desktop, resizes and moves its window with xdotool,
 * and ends it with SIGTERM. Both starts get the same save directory, so the settings.json left by
 * the first run is what the second one opens with.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace EscapeRoom.WindowTests;

/// <summary>The player's window keeps its place and size from one start to the next; a logout closes it as the close button does.</summary>
public sealed class WindowPlaceTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-place-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [SkippableFact]
    public void The_window_opens_where_and_as_large_as_it_was_left()
    {
        LiveDesktop.Require();
        using (var game = StartPlayer())
        {
            var w = Window(game);
            LiveDesktop.Xdotool("windowsize", "--sync", w, "400", "700");
            LiveDesktop.Xdotool("windowmove", "--sync", w, "120", "40");
            // The --sync calls wait for the X window to change; the pause gives the game time to
            // notice before it is told to quit.
            Thread.Sleep(500);
            Terminate(game);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not close when asked to");
            Assert.Equal(0, game.ExitCode);
        }
        // Parsing and writing again drops whitespace, so the searches below match however the file
        // was indented.
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")))!.ToJsonString();
        Assert.Contains("\"windowWidth\":400", settings);
        Assert.Contains("\"windowHeight\":700", settings);
        Assert.Contains("\"windowX\":120", settings);

        using var again = StartPlayer();
        // Geometry can only be read while the window exists; the asserts wait until the game has
        // been told to quit, so a mismatch does not leave it running.
        var geometry = LiveDesktop.Xdotool("getwindowgeometry", Window(again));
        Terminate(again);
        again.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.Contains("Geometry: 400x700", geometry);
        Assert.Contains("Position: 120,40", geometry);
    }

    private Process StartPlayer()
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(DesktopProcess.Dll);
        start.ArgumentList.Add("--save-dir");
        start.ArgumentList.Add(dir);
        var p = Process.Start(start)!;
        // Both pipes must be drained, or a full one would block the game.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>
    /// Waits for a visible window of this process; xdotool prints one id per line and the first is
    /// taken.
    /// </summary>
    private static string Window(Process p) =>
        LiveDesktop.Xdotool("search", "--sync", "--onlyvisible", "--pid", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0].Trim();

    /// <summary>
    /// SIGTERM can be handled by the game, whereas Process.Kill sends SIGKILL, which leaves no
    /// chance to save. The wait here is for the kill command; callers wait for the game itself.
    /// </summary>
    private static void Terminate(Process p)
    {
        using var kill = Process.Start("kill", ["-TERM", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
