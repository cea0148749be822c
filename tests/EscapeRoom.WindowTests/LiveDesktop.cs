using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace EscapeRoom.WindowTests;

/// <summary>
/// The desktop game running in its window and driven line by line through `--play -`, with real
/// input sent to its window by xdotool, as a player's mouse and keyboard would.
/// </summary>
internal sealed class LiveDesktop : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder stderr = new();
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-live-").FullName;
    private int dumps;

    public LiveDesktop(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(DesktopProcess.Dll);
        foreach (var a in new[] { "--play", "-", "--save-dir", Path.Combine(dir, "save") }.Concat(args))
        {
            start.ArgumentList.Add(a);
        }
        process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        process.ErrorDataReceived += (_, e) =>
        {
            lock (stderr)
            {
                stderr.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        Dump();
        Window = Xdotool("search", "--sync", "--onlyvisible", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
    }

    /// <summary>Skips without a screen or without xdotool (on CI either fails: .ci/run installs both).</summary>
    public static void Require()
    {
        DesktopProcess.RequireDisplay();
        RequireTool("xdotool", "xdotool is not installed (apt-get install xdotool); it sends the real clicks and keys");
    }

    /// <summary>Skips when the tool is not on the PATH; on CI it fails instead, since .ci/run installs it.</summary>
    public static void RequireTool(string tool, string reason)
    {
        if (RealInput.OnPath(tool))
        {
            return;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            Assert.Fail(reason);
        }
        Skip.If(true, reason);
    }

    /// <summary>The save folder the game holds.</summary>
    public string SaveDir => Path.Combine(dir, "save");

    /// <summary>The X window id of the game's window.</summary>
    public string Window { get; }

    public string Stderr
    {
        get
        {
            lock (stderr)
            {
                return stderr.ToString();
            }
        }
    }

    public void Send(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    /// <summary>The game's state once every line sent so far has run.</summary>
    public JsonNode Dump()
    {
        string path = Path.Combine(dir, $"dump{++dumps}.json");
        Send($"dump {path}");
        var sw = Stopwatch.StartNew();
        while (!File.Exists(path))
        {
            if (process.HasExited || sw.Elapsed > TimeSpan.FromMinutes(1))
            {
                throw new InvalidOperationException($"no dump from the game (exited: {process.HasExited}); stderr:\n{Stderr}");
            }
            Thread.Sleep(20);
        }
        Thread.Sleep(50);
        return JsonNode.Parse(File.ReadAllText(path))!;
    }

    /// <summary>The centre, in window pixels, of the shown control that calls the operation (the window is 1.2 pixels a unit at 540 x 960).</summary>
    public (int X, int Y) ControlCentre(string operation, float pixelsPerUnit)
    {
        foreach (var c in Dump()["controls"]!.AsArray())
        {
            if (c!["operations"]!.AsArray().Any(o => (string?)o == operation))
            {
                var r = c["rect"]!.AsArray().Select(v => (float)v!).ToArray();
                return ((int)((r[0] + r[2] / 2) * pixelsPerUnit), (int)((r[1] + r[3] / 2) * pixelsPerUnit));
            }
        }
        throw new InvalidOperationException($"no shown control calls {operation}");
    }

    /// <summary>Lets the window take what the X server has for it, then returns the state.</summary>
    public JsonNode Settle()
    {
        Thread.Sleep(300);
        return Dump();
    }

    public static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not end");
        }
        return output;
    }

    /// <summary>Ends the script (standard input closes) and returns the exit code.</summary>
    public int Finish()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end after its script");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }
        process.Dispose();
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
