using System.Diagnostics;

namespace EscapeRoom.WindowTests;

/// <summary>Runs the desktop game as its own process, the way a player or a driving program does.</summary>
internal static class DesktopProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "EscapeRoom.Desktop.dll");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Photographs the whole screen (ImageMagick's import), when it is there, for a person to look at.</summary>
    public static void Photograph(string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("import", ["-window", "root", path]) { UseShellExecute = false });
            p?.WaitForExit(TimeSpan.FromSeconds(20));
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No ImageMagick: nothing to look at, the test still asserts.
        }
    }

    /// <summary>
    /// A window test needs a screen: without one it is reported as skipped, with the reason. On a CI machine
    /// (CI set) a missing screen fails instead, so that a run without a virtual screen never looks green.
    /// </summary>
    public static void RequireDisplay()
    {
        if (HasDisplay)
        {
            return;
        }
        const string reason = "no display (DISPLAY is not set); ./test.sh starts a virtual screen with xvfb-run";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            Assert.Fail(reason + ". CI is set, so the window tests must run, not skip.");
        }
        Skip.If(true, reason);
    }

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static Result Run(IEnumerable<string> args, string? stdin = null, bool withoutDisplay = false, string? workingDirectory = null, int minutes = 2)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (workingDirectory is not null)
        {
            start.WorkingDirectory = workingDirectory;
        }
        start.ArgumentList.Add(Dll);
        var list = args.ToList();
        foreach (var a in list)
        {
            start.ArgumentList.Add(a);
        }
        // Never the player's own save folder, and never one shared with another test.
        if (!list.Contains("--save-dir") && !list.Contains("--headless"))
        {
            start.ArgumentList.Add("--save-dir");
            start.ArgumentList.Add(Directory.CreateTempSubdirectory("escaperoom-window-save-").FullName);
        }
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var p = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        try
        {
            if (stdin is not null)
            {
                p.StandardInput.Write(stdin);
            }
            p.StandardInput.Close();
        }
        catch (IOException)
        {
            // The game ended before it read everything (a failing line ends the run).
        }
        if (!p.WaitForExit(TimeSpan.FromMinutes(minutes)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop game did not end within {minutes} minutes; stderr so far: {stderr}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
