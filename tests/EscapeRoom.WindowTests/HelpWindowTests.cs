using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace EscapeRoom.WindowTests;

/// <summary>The hint lamp and the journal, worked with real mouse clicks (xdotool) on the game's window.</summary>
public sealed class HelpWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-help-").FullName;
    private int dumps;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public async Task The_hint_lamp_and_the_journal_open_under_real_clicks()
    {
        if (!DesktopProcess.HasDisplay || !OnPath("xdotool"))
        {
            output.WriteLine("skipped: needs DISPLAY and xdotool");
            return;
        }
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardError = true };
        foreach (var a in new[] { DesktopProcess.Dll, "--play", "-", "--scene", "GameScene", "--fixed-step", "0.02", "--save-dir", Path.Combine(dir, "save") })
        {
            start.ArgumentList.Add(a);
        }
        using var game = Process.Start(start)!;
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            Dump(game);
            var window = Xdotool("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];

            Click(window, -204, -248);
            var hint = Dump(game)["controllers"]!["HintManager"]!;
            Assert.Equal((1, 1), ((int)hint["HintOpen"]!, (int)hint["HintLevel"]!));

            Click(window, -90, 5);
            Dump(game);
            Click(window, -90, 5);
            hint = Dump(game)["controllers"]!["HintManager"]!;
            Assert.Equal(3, (int)hint["HintLevel"]!);

            Click(window, 90, 5);
            Assert.Equal(0, (int)Dump(game)["controllers"]!["HintManager"]!["HintOpen"]!);

            Click(window, -204, -354);
            Assert.Equal(1, (int)Dump(game)["controllers"]!["JournalManager"]!["JournalOpen"]!);
        }
        finally
        {
            game.StandardInput.Close();
            if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                game.Kill(entireProcessTree: true);
            }
            output.WriteLine(await stderr);
        }
    }

    /// <summary>Lets the game run a few frames, then reads its dump.</summary>
    private JsonNode Dump(Process game)
    {
        var path = Path.Combine(dir, $"dump{dumps++}.json");
        game.StandardInput.WriteLine("frames 5");
        game.StandardInput.WriteLine($"dump {path}");
        game.StandardInput.Flush();
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(path))
            {
                try
                {
                    return JsonNode.Parse(File.ReadAllText(path))!;
                }
                catch (System.Text.Json.JsonException)
                {
                    // Still being written.
                }
                catch (IOException)
                {
                }
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException($"no dump at {path}");
    }

    /// <summary>A real click at a canvas point (centre origin, y up), through the window's letterbox.</summary>
    private static void Click(string window, float x, float y)
    {
        var geometry = Xdotool("getwindowgeometry", window);
        var size = geometry.Split('\n').Select(l => l.Trim()).First(l => l.StartsWith("Geometry:", StringComparison.Ordinal))["Geometry:".Length..].Trim().Split('x');
        float w = float.Parse(size[0], CultureInfo.InvariantCulture), h = float.Parse(size[1], CultureInfo.InvariantCulture);
        float scale = MathF.Min(w / 450, h / 800);
        int px = (int)MathF.Round((w - 450 * scale) / 2 + (x + 225) * scale);
        int py = (int)MathF.Round((h - 800 * scale) / 2 + (400 - y) * scale);
        Xdotool("mousemove", "--window", window, px.ToString(CultureInfo.InvariantCulture), py.ToString(CultureInfo.InvariantCulture), "click", "1");
        Thread.Sleep(150);
    }

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var p = Process.Start(start)!;
        var text = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromSeconds(20)) || p.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed");
        }
        return text;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));
}
