using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace EscapeRoom.WindowTests;

/// <summary>Real mouse and keys sent to the game's window with xdotool, and the game's dumps read back.</summary>
internal static class RealInput
{
    /// <summary>Lets the game (driven through `--play -`) run a few frames, then reads its dump from <paramref name="path"/>.</summary>
    public static JsonNode Dump(Process game, string path)
    {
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

    /// <summary>A real key on the focused window (xdotool key names: Tab, shift+Tab, Return, Escape, space).</summary>
    public static void Key(string window, string key, string how = "key")
    {
        Xdotool(how, "--window", window, key);
        Thread.Sleep(150);
    }

    /// <summary>A real click at a canvas point (centre origin, y up), through the window's letterbox.</summary>
    public static void Click(string window, float x, float y)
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

    public static string Xdotool(params string[] args)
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

    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));
}
