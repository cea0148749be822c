using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using EscapeRoom.Platform;

namespace EscapeRoom.Desktop;

/// <summary>
/// Opens an https address in the user's browser with the system's opener. The address goes to
/// the opener as one argument, never through a shell, so nothing in it can be taken as a command.
/// The opener's exit is awaited off the main thread: an opener that starts but fails (no browser,
/// a non-zero exit code) queues a notice, which the host shows on its own thread with
/// <see cref="DeliverFailures"/>. Nothing here knows the window library.
/// </summary>
internal sealed class LinkOpener(string? command = null, TextWriter? log = null) : ILinkOpener
{
    private readonly ConcurrentQueue<string> failures = new();
    private readonly TextWriter log = log ?? Console.Error;

    public string Command { get; } = command ?? DefaultCommand;

    public static string DefaultCommand =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>
    /// Raised on the thread that saw the opener fail, once a notice is queued: the host wakes its
    /// loop (a sleeping window loop would otherwise show it only at the next event).
    /// </summary>
    public event Action? FailureQueued;

    /// <summary>Whether notices are waiting for <see cref="DeliverFailures"/>.</summary>
    public bool HasFailures => !failures.IsEmpty;

    /// <summary>Shows the queued failure notices; call it on the thread that owns the notices.</summary>
    public void DeliverFailures(INotices notices)
    {
        while (failures.TryDequeue(out var message))
        {
            notices.Show(message);
        }
    }

    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }
        var start = new ProcessStartInfo(Command)
        {
            UseShellExecute = false,
            // Our standard input may carry a script and our standard output its dumps: the opener gets neither.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        Process? p;
        try
        {
            p = Process.Start(start);
            if (p is null)
            {
                return false;
            }
            p.StandardInput.Close();
            p.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not null)
                {
                    log.WriteLine(e.Data);
                }
            };
            p.BeginOutputReadLine();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            log.WriteLine($"cannot start '{Command}' to open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
        _ = WatchAsync(p, uri.AbsoluteUri);
        return true;
    }

    /// <summary>Waits for the opener on the thread pool; a failing exit becomes a queued notice.</summary>
    private async Task WatchAsync(Process p, string url)
    {
        using (p)
        {
            int code;
            try
            {
                await p.WaitForExitAsync().ConfigureAwait(false);
                code = p.ExitCode;
            }
            catch (Exception e) when (e is InvalidOperationException or Win32Exception)
            {
                log.WriteLine($"'{Command}' opening {url} could not be watched: {e.Message}");
                return;
            }
            // Windows' explorer answers 1 even when it opened the page.
            if (code == 0 || (OperatingSystem.IsWindows() && Command == "explorer"))
            {
                return;
            }
            log.WriteLine($"'{Command}' could not open {url} (exit code {code})");
            failures.Enqueue(Game.LinkFailedNotice(url));
            FailureQueued?.Invoke();
        }
    }
}
