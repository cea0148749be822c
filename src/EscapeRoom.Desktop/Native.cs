using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace EscapeRoom.Desktop;

/// <summary>Small helpers around SDL and the C library.</summary>
internal static partial class Native
{
    /// <summary>SDL's last error, or a fallback when it has none to say.</summary>
    public static string Error(string fallback = "unknown error")
    {
        var e = SDL_GetError();
        return string.IsNullOrWhiteSpace(e) ? fallback : e;
    }

    /// <summary>
    /// Runs the action with the process's standard error pointed at /dev/null: sound drivers print
    /// pages of their own when there is no device, and the player should see one line of ours.
    /// </summary>
    public static T Quietly<T>(Func<T> action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return action();
        }
        Console.Error.Flush();
        int saved = -1, devnull = -1;
        try
        {
            saved = dup(2);
            devnull = open("/dev/null", 1);
            if (saved >= 0 && devnull >= 0)
            {
                dup2(devnull, 2);
            }
            return action();
        }
        finally
        {
            if (saved >= 0)
            {
                dup2(saved, 2);
                close(saved);
            }
            if (devnull >= 0)
            {
                close(devnull);
            }
        }
    }

    /// <summary>Whether standard error is a terminal (a player who started the game from a shell sees what it prints).</summary>
    public static bool StandardErrorIsTerminal()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return !Console.IsErrorRedirected;
        }
        return isatty(2) == 1;
    }

    /// <summary>A rectangle of SDL from whole pixels.</summary>
    public static SDL_Rect Rect(int x, int y, int w, int h) => new() { x = x, y = y, w = w, h = h };

    /// <summary>
    /// Keeps the C heap from growing into many arenas and from keeping freed picture buffers: the
    /// rasterizer threads allocate and free bitmaps of a few MB each, which glibc would otherwise
    /// hold on to (about 70 MB over a full game here).
    /// </summary>
    public static void TuneNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            const int ArenaMax = -8, MmapThreshold = -3;
            mallopt(ArenaMax, 2);
            mallopt(MmapThreshold, 256 * 1024);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its own allocator decides.
        }
    }

    /// <summary>Hands the C heap's free pages back to the system (glibc; elsewhere nothing).</summary>
    public static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc")]
    private static partial int close(int fd);

    [LibraryImport("libc")]
    private static partial int isatty(int fd);
}
