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
    /// The holder writes a token of its own into the file, so that it can tell later whether the file at
    /// the lock's path is still the one it holds (see <see cref="StillHeld"/>).
    /// </summary>
    internal static LockResult TryLock(string directory, out FileStream? handle, out string? token, out string problem)
    {
        var path = Path.Combine(directory, LockName);
        handle = null;
        token = null;
        problem = "";
        try
        {
            handle = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            token = $"{Environment.ProcessId} {Guid.NewGuid():N}";
            try
            {
                handle.SetLength(0);
                handle.Write(System.Text.Encoding.ASCII.GetBytes(token));
                handle.Flush();
            }
            catch (IOException)
            {
                // A full disk: the lock holds all the same, only the later check is weaker.
                token = null;
            }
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

    /// <summary>
    /// Whether the lock file at the folder's path is still the one this copy holds. A folder removed
    /// while the game runs takes the lock file with it: the open handle then locks a file nobody can
    /// find, and a folder made again (by hand, or by another copy) would let a second copy in.
    /// </summary>
    internal static bool StillHeld(string directory, string? token)
    {
        var path = Path.Combine(directory, LockName);
        if (!File.Exists(path))
        {
            return false;
        }
        if (token is null || OperatingSystem.IsWindows())
        {
            // Windows keeps a folder with an open file in it from being removed.
            return true;
        }
        // Read past the lock: .NET would ask for a shared flock, which our own exclusive one refuses.
        var read = Native.ReadSmallFile(path, 64);
        return read is null || System.Text.Encoding.ASCII.GetString(read) == token;
    }

    /// <summary>What a save file is before it is read.</summary>
    internal enum SaveKind { Missing, File, Folder, Other }

    /// <summary>
    /// Reads a save file, opening nothing but a regular file and never waiting on one: a FIFO, a
    /// device or a folder in the save's place is reported, not read.
    /// </summary>
    internal static SaveKind ReadSave(string path, int maxBytes, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = "";
        if (System.IO.Directory.Exists(path) && !File.GetAttributes(path).HasFlag(FileAttributes.ReparsePoint))
        {
            problem = "it is a folder, not a file";
            return SaveKind.Folder;
        }
        FileStream f;
        try
        {
            f = OpenForReading(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return SaveKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"it cannot be read: {e.Message}";
            return SaveKind.Other;
        }
        using (f)
        {
            try
            {
                if (!f.CanSeek)
                {
                    problem = "it is not a regular file (a pipe or a socket)";
                    return SaveKind.Other;
                }
                if (f.Length > maxBytes)
                {
                    problem = $"it is {f.Length} bytes long, far more than a save";
                    return SaveKind.File;
                }
                bytes = new byte[f.Length];
                f.ReadExactly(bytes);
                return SaveKind.File;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                problem = $"it cannot be read: {e.Message}";
                bytes = [];
                return SaveKind.Other;
            }
        }
    }

    private static FileStream OpenForReading(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                return Native.OpenWithoutWaiting(path);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // No C library to call: the ordinary open below, which a FIFO would block.
            }
        }
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    private static class Native
    {
        private static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;

        /// <summary>Opens for reading without blocking: a FIFO with no writer opens at once instead of hanging the game.</summary>
        public static FileStream OpenWithoutWaiting(string path)
        {
            int fd = open(path, NonBlocking);
            if (fd < 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                string message = $"{Marshal.GetPInvokeErrorMessage(errno)} : '{path}'";
                throw errno switch
                {
                    2 => new FileNotFoundException(message, path),
                    20 => new DirectoryNotFoundException(message),
                    13 or 1 => new UnauthorizedAccessException(message),
                    _ => new IOException(message, errno),
                };
            }
            var handle = new Microsoft.Win32.SafeHandles.SafeFileHandle(fd, ownsHandle: true);
            try
            {
                return new FileStream(handle, FileAccess.Read, 1);
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }

        /// <summary>The first bytes of a file, read without any lock; null when it cannot be read.</summary>
        public static byte[]? ReadSmallFile(string path, int max)
        {
            try
            {
                int fd = open(path, NonBlocking);
                if (fd < 0)
                {
                    return null;
                }
                var buffer = new byte[max];
                nint n = read(fd, buffer, max);
                _ = close(fd);
                return n < 0 ? null : buffer[..(int)n];
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        private static extern nint read(int fd, byte[] buffer, nint count);

        [DllImport("libc")]
        private static extern int close(int fd);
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
