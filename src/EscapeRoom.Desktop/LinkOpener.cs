using System.ComponentModel;
using System.Diagnostics;
using EscapeRoom.Platform;

namespace EscapeRoom.Desktop;

/// <summary>
/// Opens an https address in the user's browser with the system's opener. The address goes to
/// the opener as one argument, never through a shell, so nothing in it can be taken as a command.
/// </summary>
internal sealed class LinkOpener(string? command = null) : ILinkOpener
{
    public string Command { get; } = command ?? DefaultCommand;

    public static string DefaultCommand =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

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
        try
        {
            var p = Process.Start(start);
            if (p is null)
            {
                return false;
            }
            p.StandardInput.Close();
            p.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not null)
                {
                    Console.Error.WriteLine(e.Data);
                }
            };
            p.BeginOutputReadLine();
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            Console.Error.WriteLine($"cannot start '{Command}' to open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
