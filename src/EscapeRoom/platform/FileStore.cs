using System.Globalization;

namespace EscapeRoom.Platform;

/// <summary>
/// The desktop's preference store: values live in memory and reach save.json at the end of a frame
/// that changed one, by an atomic replace. A damaged file is moved aside and never overwritten; a
/// failed write keeps the values in memory and is retried with a growing pause; a second copy of
/// the game on the same folder is refused.
/// </summary>
public sealed class FileStore : IPreferenceStore, IDisposable
{
    public const string FileName = "save.json";
    public const string TempName = FileName + ".tmp";
    public const string DamagedPrefix = FileName + ".damaged-";

    /// <summary>Exit code of the game when its save folder is held by another copy.</summary>
    public const int InUseExitCode = 3;

    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(30);

    private readonly Dictionary<string, int> values;
    private readonly SaveFiles files;
    private readonly TimeProvider clock;
    private readonly TextWriter log;
    private readonly List<string> pendingNotices = [];
    private Dictionary<string, int> persisted;
    private FileStream? lockFile;
    private string? lockToken;
    private INotices? notices;
    private bool dirty;
    private bool eraseDue;
    private string? damagedInPlace;
    private bool failing;
    private long retryAt;
    private TimeSpan retryDelay = FirstRetry;
    private bool disposed;

    private FileStore(string directory, SaveFiles files, TimeProvider clock, TextWriter log)
    {
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        this.files = files;
        this.clock = clock;
        this.log = log;
        values = new Dictionary<string, int>(StringComparer.Ordinal);
        persisted = new Dictionary<string, int>(StringComparer.Ordinal);
    }

    public string Directory { get; }
    public string FilePath { get; }

    /// <summary>Writes of the file that completed.</summary>
    public int PersistCount { get; private set; }

    /// <summary>Writes of the file that were attempted and failed.</summary>
    public int FailedPersistCount { get; private set; }

    /// <summary>Values in memory that have not reached the file yet.</summary>
    public bool IsDirty => dirty;

    /// <summary>What the file holds, as far as this store wrote or read it.</summary>
    public IReadOnlyDictionary<string, int> Persisted => persisted;

    /// <summary>Why the game starts without its saved progress (a damaged file), in the player's words, or null.</summary>
    public string? StartupMessage { get; private set; }

    /// <summary>Opens the store of the folder, creating the folder when missing.</summary>
    /// <exception cref="SaveDirectoryInUseException">another running copy of the game holds the folder.</exception>
    public static FileStore Open(string directory) => Open(directory, new SaveFiles(), TimeProvider.System, StandardStreams.Error);

    /// <summary>The store of the given save folder (--save-dir), else of the per-user data folder.</summary>
    public static FileStore OpenForGame(string? saveDir) => Open(saveDir ?? SaveDirectory.Default());

    /// <summary>
    /// Opens the game's store, runs the body with it and closes it; the log goes into the store's folder
    /// from now on. A folder held by another copy is a message on standard error and exit code 3; no
    /// folder to use at all is a message and exit code 2.
    /// </summary>
    public static int RunWithGameStore(string? saveDir, Func<FileStore, int> body)
    {
        FileStore store;
        try
        {
            store = OpenForGame(saveDir);
        }
        catch (SaveDirectoryInUseException e)
        {
            StandardStreams.Error.WriteLine(e.Message);
            return InUseExitCode;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException or PathTooLongException)
        {
            // No home folder, or a folder name the system refuses: the player has to name another one.
            StandardStreams.Error.WriteLine($"The save folder cannot be used: {e.Message}");
            return 2;
        }
        GameLog.Current?.Attach(store.Directory);
        using (store)
        {
            return body(store);
        }
    }

    internal static FileStore Open(string directory, SaveFiles files, TimeProvider clock, TextWriter log)
    {
        var store = new FileStore(Path.GetFullPath(directory), files, clock, log);
        store.Load();
        return store;
    }

    /// <summary>Where the store's messages for the player go from now on; messages from before are shown at once.</summary>
    public void AttachNotices(INotices target)
    {
        notices = target;
        foreach (var m in pendingNotices)
        {
            target.Show(m);
        }
        pendingNotices.Clear();
    }

    public int ReadInt(string key, int fallback) => values.TryGetValue(key, out var v) ? v : fallback;

    public void WriteInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        values[key] = value;
        dirty = true;
    }

    /// <summary>
    /// Empties the store. The empty file is written with the frame, whatever the pause after a failed
    /// write, so that a new game never finds the old one; the erase and the new game's first key
    /// cost one write.
    /// </summary>
    public void EraseAll()
    {
        values.Clear();
        dirty = true;
        eraseDue = true;
    }

    public void EndFrame()
    {
        if (!dirty || (failing && !eraseDue && clock.GetTimestamp() < retryAt))
        {
            return;
        }
        eraseDue = false;
        Persist();
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(values);

    /// <summary>A last attempt to save what is still unsaved, then the folder is free for another copy.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        if (dirty)
        {
            Persist();
        }
        lockFile?.Dispose();
        lockFile = null;
    }

    private void Load()
    {
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
        }
        catch (Exception e) when (IsFileError(e))
        {
            log.WriteLine($"The save folder {Directory} cannot be created: {e.Message}");
        }
        TakeLock();
        if (lockFile is not null)
        {
            RemoveStaleTemps();
        }

        switch (SaveDirectory.ReadSave(FilePath, SaveFormat.MaxBytes, out var bytes, out var problem))
        {
            case SaveDirectory.SaveKind.Missing:
                return;
            case SaveDirectory.SaveKind.File when problem.Length == 0:
                break;
            default:
                Damaged(problem);
                return;
        }

        Dictionary<string, int>? loaded;
        try
        {
            loaded = SaveFormat.Parse(bytes, out problem);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the reader trips over, the file is not a save we can use.
            loaded = null;
            problem = $"it cannot be read: {e.Message}";
        }
        if (loaded is not null && !SaveFormat.FitsWhenWritten(loaded))
        {
            loaded = null;
            problem = "written back it would be larger than the game reads";
        }
        if (loaded is null)
        {
            Damaged(problem);
            return;
        }
        foreach (var (k, v) in loaded)
        {
            values[k] = v;
        }
        persisted = loaded;
    }

    private void TakeLock()
    {
        switch (SaveDirectory.TryLock(Directory, out lockFile, out lockToken, out var problem))
        {
            case SaveDirectory.LockResult.InUse:
                throw new SaveDirectoryInUseException(Directory);
            case SaveDirectory.LockResult.Unavailable:
                log.WriteLine($"The save folder {Directory} cannot be locked ({problem}); saving will be tried later.");
                break;
        }
    }

    private void RemoveStaleTemps()
    {
        try
        {
            foreach (var temp in System.IO.Directory.EnumerateFiles(Directory, TempName + "*"))
            {
                File.Delete(temp);
            }
        }
        catch (Exception e) when (IsFileError(e))
        {
            log.WriteLine($"A left-over temporary save file in {Directory} cannot be removed: {e.Message}");
        }
    }

    /// <summary>The file is not a save we can read: keep it for the player, start from the beginning.</summary>
    private void Damaged(string problem)
    {
        damagedInPlace = FilePath;
        var aside = MoveDamagedAside();
        log.WriteLine(aside is not null
            ? $"The saved game {FilePath} could not be read ({problem}); it was kept as {aside}."
            : $"The saved game {FilePath} could not be read ({problem}); it cannot be moved aside and is left as it is.");
        StartupMessage = aside is not null
            ? "Your saved game could not be read, so the game starts from the beginning. The old file is kept beside the new save."
            : "Your saved game could not be read, so the game starts from the beginning. It is left as it is, and progress cannot be saved until it is moved out of the way.";
        Notify(StartupMessage);
    }

    /// <summary>Renames the damaged file to a name of its own; null when that failed and it still blocks saving.</summary>
    private string? MoveDamagedAside()
    {
        if (damagedInPlace is null)
        {
            return null;
        }
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            for (int n = 0; ; n++)
            {
                var aside = Path.Combine(Directory, DamagedPrefix + stamp + (n == 0 ? "" : $"-{n}"));
                if (Path.Exists(aside))
                {
                    continue;
                }
                if (System.IO.Directory.Exists(damagedInPlace) && !File.GetAttributes(damagedInPlace).HasFlag(FileAttributes.ReparsePoint))
                {
                    System.IO.Directory.Move(damagedInPlace, aside);
                }
                else
                {
                    File.Move(damagedInPlace, aside, overwrite: false);
                }
                damagedInPlace = null;
                return aside;
            }
        }
        catch (Exception e) when (IsFileError(e))
        {
            log.WriteLine($"The damaged save {FilePath} cannot be moved aside: {e.Message}");
            return null;
        }
    }

    private void Persist()
    {
        var temp = Path.Combine(Directory, TempName);
        try
        {
            if (!EnsureLocked())
            {
                Failed("the save folder cannot be locked against a second copy of the game");
                return;
            }
            if (damagedInPlace is not null && MoveDamagedAside() is null)
            {
                Failed("the damaged save file cannot be moved out of the way");
                return;
            }
            var bytes = SaveFormat.Serialize(values);
            if (bytes.Length > SaveFormat.MaxBytes)
            {
                Failed($"the save would be {bytes.Length} bytes, more than the game reads back");
                return;
            }
            using (var s = files.CreateTemp(temp))
            {
                s.Write(bytes);
                files.FlushToDisk(s);
            }
            files.Replace(temp, FilePath);
            files.SyncDirectory(Directory);
        }
        catch (SaveDirectoryInUseException)
        {
            Failed("another copy of the game holds the save folder");
            return;
        }
        catch (Exception e) when (IsFileError(e))
        {
            TryDelete(temp);
            Failed(e.Message);
            return;
        }

        persisted = new Dictionary<string, int>(values, StringComparer.Ordinal);
        dirty = false;
        PersistCount++;
        if (failing)
        {
            log.WriteLine($"Progress is being saved to {FilePath} again.");
            Show("Progress is being saved again.");
        }
        failing = false;
        retryDelay = FirstRetry;
    }

    private void Failed(string reason)
    {
        FailedPersistCount++;
        retryAt = clock.GetTimestamp() + (long)(retryDelay.TotalSeconds * clock.TimestampFrequency);
        retryDelay = retryDelay * 2 < LongestRetry ? retryDelay * 2 : LongestRetry;
        if (failing)
        {
            return;
        }
        failing = true;
        log.WriteLine($"Progress cannot be saved to {Directory} ({reason}); retrying.");
        Show("Progress cannot be saved right now. The game goes on and keeps trying to save.");
    }

    /// <summary>
    /// Makes sure this copy holds the folder's lock before it writes: a folder removed while the game
    /// runs is made again and its lock taken again, and a folder another copy took meanwhile is refused.
    /// False when no lock can be had.
    /// </summary>
    private bool EnsureLocked()
    {
        if (lockFile is not null && !SaveDirectory.StillHeld(Directory, lockToken))
        {
            log.WriteLine($"The lock file of the save folder {Directory} is gone (was the folder removed?); taking it again.");
            lockFile.Dispose();
            lockFile = null;
            lockToken = null;
        }
        if (lockFile is null)
        {
            System.IO.Directory.CreateDirectory(Directory);
            TakeLock();
        }
        return lockFile is not null;
    }

    /// <summary>A message for the player, also written to the log.</summary>
    private void Notify(string message)
    {
        log.WriteLine(message);
        Show(message);
    }

    private void Show(string message)
    {
        if (notices is not null)
        {
            notices.Show(message);
        }
        else
        {
            pendingNotices.Add(message);
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            log.WriteLine($"The temporary save file {path} cannot be removed: {e.Message}");
        }
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
