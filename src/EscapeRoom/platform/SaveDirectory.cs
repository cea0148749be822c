using System.Runtime.InteropServices;

namespace EscapeRoom.Platform;

/// <summary>Where the saved game lives, and the lock that keeps a second copy of the game out of it.</summary>
public static class SaveDirectory
{
    public const string GameFolder = "EscapeRoom";
    public const string LockName = "EscapeRoom.lock";

    /// <summary>The per-user data folder of the game; throws when the user has no home folder.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
            return string.IsNullOrEmpty(appData) ? throw NoHome() : Path.Combine(appData, GameFolder);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return string.IsNullOrEmpty(home) ? throw NoHome() : Path.Combine(home, "Library", "Application Support", GameFolder);
        }
        return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>Linux and the other Unixes: $XDG_DATA_HOME when it is an absolute path, else ~/.local/share.</summary>
    internal static string ForXdg(string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, GameFolder);
        }
        return string.IsNullOrEmpty(home) ? throw NoHome() : Path.Combine(home, ".local", "share", GameFolder);
    }

    private static InvalidOperationException NoHome() =>
        new("there is no home folder to keep the saved game in; start the game with --save-dir DIR");

    internal enum LockResult { Held, InUse, Unavailable }

    /// <summary>
    /// Takes the folder's lock file, kept open for as long as the store lives. FileShare.None is an
    /// flock on Unix, which the kernel drops when the process dies, so a crash leaves no stale lock.
    /// A folder that cannot hold a lock file (read-only) is opened without one: nothing can be saved there anyway.
    /// </summary>
    internal static LockResult TryLock(string directory, out FileStream? handle, out string problem)
    {
        var path = Path.Combine(directory, LockName);
        handle = null;
        problem = "";
        try
        {
            handle = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return LockResult.Held;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (!File.Exists(path))
        {
            return LockResult.Unavailable;
        }
        // The lock file exists but could not be opened for writing: held by another copy, or a read-only folder.
        try
        {
            handle = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return LockResult.Held;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return LockResult.Unavailable;
        }
        catch (IOException e)
        {
            problem = e.Message;
            return LockResult.InUse;
        }
    }
}

/// <summary>A second copy of the game asked for a save folder that a running copy holds.</summary>
public sealed class SaveDirectoryInUseException(string directory)
    : Exception($"Another copy of the game is already running with the save folder {directory}. " +
        "Close it first, or start this copy with --save-dir pointing to another folder.")
{
    public string Directory { get; } = directory;
}

/// <summary>The file operations of a save; tests replace them to fail like a full or read-only disk.</summary>
internal class SaveFiles
{
    private static bool directorySyncWorks = !OperatingSystem.IsWindows();

    public virtual Stream CreateTemp(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None);

    /// <summary>Flushes the written bytes through to the disk, not just to the operating system.</summary>
    public virtual void FlushToDisk(Stream stream)
    {
        if (stream is FileStream f)
        {
            f.Flush(flushToDisk: true);
        }
        else
        {
            stream.Flush();
        }
    }

    /// <summary>Renames over the old file; atomic because both live in the same folder.</summary>
    public virtual void Replace(string temp, string path) => File.Move(temp, path, overwrite: true);

    /// <summary>Makes the rename itself durable (Unix); skipped where the system offers no way.</summary>
    public virtual void SyncDirectory(string directory)
    {
        if (!directorySyncWorks)
        {
            return;
        }
        try
        {
            int fd = Native.open(directory, 0);
            if (fd >= 0)
            {
                _ = Native.fsync(fd);
                _ = Native.close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            directorySyncWorks = false;
        }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc")]
        public static extern int close(int fd);
    }
}
