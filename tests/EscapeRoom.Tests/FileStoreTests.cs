/*
 * Exercises the save store against real files: when a frame writes, how a damaged file is set
 * aside, how failed writes are retried and how a folder is locked. Tests change values with
 * WriteInt or EraseAll, then call EndFrame, which brings the change to disk, and judge the result
 * by the store's counters and by parsing the file itself. xUnit makes a new instance for each
 * test, so folder, clock, file counter and log are not shared between tests. The helper classes
 * supply a hand-moved clock, files that fail on demand, a tiny tmpfs and a folder that can turn
 * read-only.
 */
using System.Diagnostics;
using System.Text;
using EscapeRoom.App;
using EscapeRoom.Platform;
using EscapeRoom.Room;

namespace EscapeRoom.Tests;

public sealed class FileStoreTests : IDisposable
{
    private readonly SaveFolder folder = new();
    private readonly ManualClock clock = new();
    private readonly CountingFiles files = new();
    private readonly StringWriter log = new();

    public void Dispose() => folder.Dispose();

    private string Dir => folder.Path;
    private string SavePath => Path.Combine(Dir, FileStore.FileName);

    /// <summary>
    /// Gives the store this test's files, clock and log. Dispose one store before opening the same
    /// folder again, or the second open throws SaveDirectoryInUseException.
    /// </summary>
    private FileStore Open(string? dir = null) => FileStore.Open(dir ?? Dir, files, clock, log);

    /// <summary>
    /// Reads past the store to what was really written. An unreadable file throws with the parser's
    /// reason instead of passing for an empty save.
    /// </summary>
    private Dictionary<string, int> OnDisk() =>
        SaveFormat.Parse(File.ReadAllBytes(SavePath), out var problem) ?? throw new InvalidOperationException(problem);

    [Fact]
    public void Values_survive_a_new_store_and_EraseAll_removes_every_key()
    {
        // Edge cases of the format: a stored zero must stay distinct from a missing key, both int
        // limits must fit, and the last key needs JSON escaping for its quotes and newline.
        var written = new Dictionary<string, int>
        {
            ["KEY_T1OPEN"] = 1,
            ["KEY_HAVEITEM30"] = 0,
            ["min"] = int.MinValue,
            ["max"] = int.MaxValue,
            ["ключ \"quoted\"\n"] = -7,
        };
        using (var store = Open())
        {
            foreach (var (k, v) in written)
            {
                store.WriteInt(k, v);
            }
            store.EndFrame();
        }
        using (var store = Open())
        {
            Assert.Equal(written, store.Snapshot());
            Assert.Null(store.StartupMessage);
            store.EraseAll();
            store.EndFrame();
            // The counter belongs to this store, so the write of the previous one is not in it.
            Assert.Equal(1, store.PersistCount);
        }
        using (var store = Open())
        {
            Assert.Empty(store.Snapshot());
            // Getting the caller's default of 5 back shows that the key is gone, not merely set to
            // zero.
            Assert.Equal(5, store.ReadInt("KEY_T1OPEN", 5));
        }
        // Pins the exact layout of an empty save; only the line endings may differ by platform.
        Assert.Equal("{\n  \"format\": 1,\n  \"values\": {}\n}\n", File.ReadAllText(SavePath).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void An_idle_frame_touches_no_disk_and_a_changed_frame_writes_once()
    {
        using var store = Open();
        store.EndFrame();
        Assert.Equal(0, files.TempFiles);
        Assert.False(File.Exists(SavePath));

        store.WriteInt("A", 1);
        store.WriteInt("B", 1);
        store.EndFrame();
        Assert.Equal((1, 1), (store.PersistCount, files.TempFiles));

        // Writing the value already held does not make the store dirty, so neither of the next two
        // frames writes.
        store.WriteInt("A", 1);
        store.EndFrame();
        store.EndFrame();
        Assert.Equal((1, 1), (store.PersistCount, files.TempFiles));

        store.WriteInt("B", 2);
        store.EndFrame();
        Assert.Equal((2, 2), (store.PersistCount, files.TempFiles));
        Assert.Equal(new Dictionary<string, int> { ["A"] = 1, ["B"] = 2 }, OnDisk());
    }

    [Fact]
    public void The_room_writing_its_thirty_keys_every_frame_costs_one_write_only()
    {
        using var store = Open();
        var host = new HeadlessHost(store);
        host.Frames(10);
        // The room writes its keys in all ten frames, but repeated values change nothing, so one
        // write is left.
        Assert.Equal(1, store.PersistCount);
        Assert.Equal(30, OnDisk().Count);

        host.Get<MoveManager>("MoveManager").t4open = 1;
        host.Frames(10);
        Assert.Equal(2, store.PersistCount);
        Assert.Equal(1, OnDisk()["KEY_T4OPEN"]);
    }

    [Fact]
    public void A_new_game_erase_and_its_key_cost_one_write()
    {
        using var store = Open();
        store.WriteInt("KEY_T1OPEN", 1);
        store.WriteInt("KEY_DATE2", 1);
        store.EndFrame();

        store.EraseAll();
        store.WriteInt("KEY_DATE2", 1);
        store.EndFrame();
        // The first save is one write; the erase and the key after it share a frame and make the
        // second. The file therefore goes from the old game to the new without an empty save
        // between them.
        Assert.Equal(2, store.PersistCount);
        Assert.Equal(new Dictionary<string, int> { ["KEY_DATE2"] = 1 }, OnDisk());
    }

    [Fact]
    public void An_erase_alone_reaches_the_disk_with_the_frame()
    {
        using var store = Open();
        store.WriteInt("KEY_T1OPEN", 1);
        store.EndFrame();
        store.EraseAll();
        store.EndFrame();
        Assert.Empty(OnDisk());
    }

    [Fact]
    public void A_valid_file_keeps_keys_that_are_not_the_games()
    {
        // The empty string is a valid key too and must survive along with the foreign one.
        File.WriteAllText(SavePath, """{"format":1,"values":{"OTHER_GAME_LEVEL":42,"KEY_T1OPEN":1,"":-3}}""");
        using (var store = Open())
        {
            store.WriteInt("KEY_T2OPEN", 1);
            store.EndFrame();
        }
        Assert.Equal(new Dictionary<string, int> { ["OTHER_GAME_LEVEL"] = 42, ["KEY_T1OPEN"] = 1, [""] = -3, ["KEY_T2OPEN"] = 1 },
            OnDisk());
    }

    [Fact]
    public void Stored_two_and_minus_one_restore_as_zero_and_are_saved_back_as_zero()
    {
        File.WriteAllText(SavePath, """{"format":1,"values":{"KEY_T1OPEN":2,"KEY_T2OPEN":-1,"KEY_T3OPEN":1}}""");
        using var store = Open();
        var host = new HeadlessHost(store);
        // One frame covers both directions: the room loads the stored flags, taking anything but 1
        // here as 0, and writes them back cleaned.
        host.Frame();
        var room = host.Get<MoveManager>("MoveManager");
        Assert.Equal((0, 0, 1), (room.t1open, room.t2open, room.t3open));
        var disk = OnDisk();
        Assert.Equal((0, 0, 1), (disk["KEY_T1OPEN"], disk["KEY_T2OPEN"], disk["KEY_T3OPEN"]));
    }

    /// <summary>
    /// Contents the store must refuse, by case name. They are factories, so the large arrays exist
    /// only while their case runs. The range cases lie one past the int limits. Ten megabytes of
    /// whitespace is below the 16 MB mark and must be refused for its content, whereas the last
    /// case is a single byte above that mark.
    /// </summary>
    public static readonly Dictionary<string, Func<byte[]>> DamagedFiles = new()
    {
        ["empty"] = () => [],
        ["garbage"] = () => Encoding.UTF8.GetBytes("this is not a save\n"),
        ["NUL bytes"] = () => new byte[4096],
        ["truncated JSON"] = () => Encoding.UTF8.GetBytes("""{"format":1,"values":{"KEY_T1OPEN":1,"KEY_T"""),
        ["JSON array"] = () => Encoding.UTF8.GetBytes("""[{"format":1,"values":{}}]"""),
        ["string value"] = () => Encoding.UTF8.GetBytes("""{"format":1,"values":{"KEY_T1OPEN":"1"}}"""),
        ["boolean value"] = () => Encoding.UTF8.GetBytes("""{"format":1,"values":{"KEY_T1OPEN":true}}"""),
        ["null value"] = () => Encoding.UTF8.GetBytes("""{"format":1,"values":{"KEY_T1OPEN":null}}"""),
        ["fractional value"] = () => Encoding.UTF8.GetBytes("""{"format":1,"values":{"KEY_T1OPEN":1.5}}"""),
        ["object value"] = () => Encoding.UTF8.GetBytes("""{"format":1,"values":{"KEY_T1OPEN":{"v":1}}}"""),
        ["above int range"] = () => Encoding.UTF8.GetBytes("""{"format":1,"values":{"KEY_T1OPEN":2147483648}}"""),
        ["below int range"] = () => Encoding.UTF8.GetBytes("""{"format":1,"values":{"KEY_T1OPEN":-2147483649}}"""),
        ["duplicate key"] = () => Encoding.UTF8.GetBytes("""{"format":1,"values":{"KEY_T1OPEN":1,"KEY_T1OPEN":0}}"""),
        ["values not an object"] = () => Encoding.UTF8.GetBytes("""{"format":1,"values":[1,2]}"""),
        ["no values"] = () => Encoding.UTF8.GetBytes("""{"format":1}"""),
        ["no format"] = () => Encoding.UTF8.GetBytes("""{"values":{"KEY_T1OPEN":1}}"""),
        ["unknown format version"] = () => Encoding.UTF8.GetBytes("""{"format":2,"values":{"KEY_T1OPEN":1}}"""),
        ["unknown entry"] = () => Encoding.UTF8.GetBytes("""{"format":1,"values":{},"slots":[]}"""),
        ["10 MB of whitespace"] = () => Encoding.ASCII.GetBytes(new string(' ', 10 << 20)),
        ["over 16 MB"] = () => new byte[(16 << 20) + 1],
    };

    /// <summary>
    /// Only the names go to the theory; the test looks the bytes up itself, which keeps binary data
    /// out of the test names.
    /// </summary>
    public static TheoryData<string> DamagedFileNames => [.. DamagedFiles.Keys];

    [Theory]
    [MemberData(nameof(DamagedFileNames))]
    public void A_damaged_file_is_kept_aside_byte_for_byte_and_the_game_starts_empty_saying_so(string kind)
    {
        var bytes = DamagedFiles[kind]();
        File.WriteAllBytes(SavePath, bytes);

        using var store = Open();
        Assert.Empty(store.Snapshot());
        Assert.NotNull(store.StartupMessage);
        Assert.Contains(store.StartupMessage, log.ToString());
        var notices = new RecordingNotices();
        // Notices can be attached only once the store is open, so the message from the start is
        // held and delivered here.
        store.AttachNotices(notices);
        Assert.Equal([store.StartupMessage], notices.Messages);

        var aside = Assert.Single(Directory.GetFiles(Dir, FileStore.DamagedPrefix + "*"));
        // Where it was kept is for the log; the player reads what it means for the game.
        Assert.Contains(aside, log.ToString());
        Assert.DoesNotContain(Dir, store.StartupMessage);
        // The damaged file was moved, not copied, which leaves its old name free for the next
        // save.
        Assert.False(File.Exists(SavePath));

        // The next save is a new file and leaves the kept one alone.
        store.WriteInt("KEY_DATE2", 1);
        store.EndFrame();
        Assert.Equal(new Dictionary<string, int> { ["KEY_DATE2"] = 1 }, OnDisk());
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_a_name_of_its_own()
    {
        // The manual clock stands still between the two opens, so a name made from the time alone
        // would be the same twice and could cost the first file.
        File.WriteAllText(SavePath, "first");
        Open().Dispose();
        File.WriteAllText(SavePath, "second");
        Open().Dispose();
        var kept = Directory.GetFiles(Dir, FileStore.DamagedPrefix + "*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_left_over_temporary_file_is_removed_at_start()
    {
        using (var store = Open())
        {
            store.WriteInt("A", 1);
            store.EndFrame();
        }
        // Imitates a write cut off halfway. The good save beside it must still load, and the
        // remnant must go.
        File.WriteAllText(Path.Combine(Dir, FileStore.TempName), "{\"format\":1,\"val");
        using (var store = Open())
        {
            Assert.Equal(1, store.ReadInt("A", 0));
        }
        Assert.False(File.Exists(Path.Combine(Dir, FileStore.TempName)));
    }

    [Fact]
    public void The_folder_is_created_when_missing()
    {
        var dir = Path.Combine(Dir, "a", "b");
        using var store = Open(dir);
        store.WriteInt("A", 1);
        store.EndFrame();
        Assert.True(File.Exists(Path.Combine(dir, FileStore.FileName)));
    }

    [Fact]
    public void A_full_disk_keeps_the_game_in_memory_says_so_once_and_retries_with_growing_pauses()
    {
        using var store = Open();
        store.WriteInt("A", 1);
        store.EndFrame();
        var notices = new RecordingNotices();
        store.AttachNotices(notices);

        // From here on, writes fail. Memory goes on with 2 while Persisted and the file keep 1,
        // and the failed attempt must not leave its temporary file behind.
        files.Fault = () => new IOException("No space left on device", 28);
        store.WriteInt("A", 2);
        store.EndFrame();
        Assert.Equal((1, 1), (store.PersistCount, store.FailedPersistCount));
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.ReadInt("A", 0));
        Assert.Equal(1, store.Persisted["A"]);
        Assert.Equal(1, OnDisk()["A"]);
        Assert.False(File.Exists(Path.Combine(Dir, FileStore.TempName)));
        Assert.Contains("cannot be saved", Assert.Single(notices.Messages));

        // Retries after 1, 2, 4 s of game clock; frames in between touch no disk.
        int attempts = files.TempFiles;
        // With the first failure at 0 s, attempts fall at 1, 3 and 7 s. Half a second before each
        // of them a frame must not try. Together with the first, that makes the four failures
        // counted below, and still a single notice.
        foreach (var pause in new[] { 1, 2, 4 })
        {
            store.EndFrame();
            clock.Advance(TimeSpan.FromSeconds(pause - 0.5));
            store.EndFrame();
            Assert.Equal(attempts, files.TempFiles);
            clock.Advance(TimeSpan.FromSeconds(0.5));
            store.EndFrame();
            Assert.Equal(++attempts, files.TempFiles);
        }
        Assert.Equal(4, store.FailedPersistCount);
        Assert.Single(notices.Messages);

        files.Fault = null;
        // The pause has doubled again, so the next attempt is due after 8 s. It succeeds and
        // brings the pending value to disk.
        clock.Advance(TimeSpan.FromSeconds(8));
        store.EndFrame();
        Assert.Equal(2, store.PersistCount);
        Assert.False(store.IsDirty);
        Assert.Equal(2, OnDisk()["A"]);
    }

    [Fact]
    public void A_new_games_erase_is_written_at_once_even_while_a_failed_write_waits_for_its_retry()
    {
        using (var store = Open())
        {
            store.WriteInt("A", 1);
            store.EndFrame();
            files.Fault = () => new IOException("No space left on device");
            store.WriteInt("A", 2);
            store.EndFrame();
            // The disk works again, but the clock has not moved, so an ordinary change would still
            // be waiting for the retry.
            files.Fault = null;
            // The retry is still seconds away, but the erase does not wait for it.
            store.EraseAll();
            store.WriteInt("KEY_DATE2", 1);
            store.EndFrame();
            Assert.Equal(2, store.PersistCount);
        }
        Assert.Equal(new Dictionary<string, int> { ["KEY_DATE2"] = 1 }, OnDisk());
    }

    [Fact]
    public void EraseAll_on_a_failing_disk_is_not_lost_but_saved_when_the_disk_recovers()
    {
        using (var store = Open())
        {
            store.WriteInt("A", 1);
            store.EndFrame();
            files.Fault = () => new UnauthorizedAccessException("Access to the path is denied.");
            store.EraseAll();
            store.EndFrame();
            // The one success is the save of A; the erase counts as a failure. In memory it holds
            // at once, while the disk gets it at the retry one second later.
            Assert.Equal((1, 1), (store.PersistCount, store.FailedPersistCount));
            Assert.Empty(store.Snapshot());
            files.Fault = null;
            clock.Advance(TimeSpan.FromSeconds(1));
            store.EndFrame();
        }
        Assert.Empty(OnDisk());
    }

    [Fact]
    public void A_real_full_disk_fails_the_write_and_keeps_the_last_good_file()
    {
        using var disk = TinyDisk.TryMount(Path.Combine(Dir, "disk"), "size=64k");
        if (disk is null)
        {
            return; // Mounting needs privileges; the simulated full disk above covers the store's side.
        }
        using var store = Open(disk.Path);
        store.WriteInt("A", 1);
        store.EndFrame();
        // Filled only after the first save, so a good file exists that the failing write could
        // harm.
        disk.Fill();

        // These 200 keys and A make the 201 entries expected once space is back.
        for (int i = 0; i < 200; i++)
        {
            store.WriteInt($"KEY_{i}", i);
        }
        store.EndFrame();
        Assert.Equal((1, 1), (store.PersistCount, store.FailedPersistCount));
        Assert.True(store.IsDirty);
        Assert.Equal(new Dictionary<string, int> { ["A"] = 1 },
            SaveFormat.Parse(File.ReadAllBytes(Path.Combine(disk.Path, FileStore.FileName)), out _));

        disk.Unfill();
        // The first retry is due one second after the failure.
        clock.Advance(TimeSpan.FromSeconds(1));
        store.EndFrame();
        Assert.Equal(2, store.PersistCount);
        Assert.Equal(201, SaveFormat.Parse(File.ReadAllBytes(Path.Combine(disk.Path, FileStore.FileName)), out _)!.Count);
    }

    [Fact]
    public void A_read_only_folder_loads_plays_from_memory_and_saves_once_writable_again()
    {
        using var readOnly = ReadOnlyFolder.TryCreate(Path.Combine(Dir, "ro"));
        if (readOnly is null)
        {
            return; // Neither chmod nor a read-only mount blocks writes here.
        }
        // This store runs while the folder is writable, to leave a value that the read-only
        // session can load.
        using (var store = Open(readOnly.Path))
        {
            store.WriteInt("A", 1);
            store.EndFrame();
        }
        readOnly.Protect();

        using (var store = Open(readOnly.Path))
        {
            var notices = new RecordingNotices();
            store.AttachNotices(notices);
            Assert.Null(store.StartupMessage);
            Assert.Equal(1, store.ReadInt("A", 0));
            // The lock has to work without write access too, so a second store is refused even
            // here.
            Assert.Throws<SaveDirectoryInUseException>(() => Open(readOnly.Path));
            store.WriteInt("A", 2);
            store.EndFrame();
            // A new store starts counting at zero, so only the failed attempt shows.
            Assert.Equal((0, 1), (store.PersistCount, store.FailedPersistCount));
            Assert.Single(notices.Messages);
            Assert.Equal(2, store.ReadInt("A", 0));

            readOnly.Release();
            clock.Advance(TimeSpan.FromSeconds(1));
            store.EndFrame();
            Assert.Equal(1, store.PersistCount);
        }
        using (var store = Open(readOnly.Path))
        {
            Assert.Equal(2, store.ReadInt("A", 0));
        }
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_overwritten()
    {
        using var readOnly = ReadOnlyFolder.TryCreate(Path.Combine(Dir, "ro"));
        if (readOnly is null)
        {
            return;
        }
        var save = Path.Combine(readOnly.Path, FileStore.FileName);
        // The garbage has to be in place before the folder is protected, since nothing can be
        // created there afterwards.
        File.WriteAllText(save, "garbage");
        readOnly.Protect();

        using var store = Open(readOnly.Path);
        Assert.Contains("left as it is", store.StartupMessage);
        store.WriteInt("KEY_DATE2", 1);
        store.EndFrame();
        // The store cannot clear the name by moving the old file, so it counts the save as failed
        // rather than write over it.
        Assert.Equal((0, 1), (store.PersistCount, store.FailedPersistCount));
        Assert.Equal("garbage", File.ReadAllText(save));

        readOnly.Release();
        clock.Advance(TimeSpan.FromSeconds(1));
        store.EndFrame();
        // Now that the folder is writable, the retry both sets the garbage aside and writes the
        // new save.
        Assert.Equal(1, store.PersistCount);
        var aside = Assert.Single(Directory.GetFiles(readOnly.Path, FileStore.DamagedPrefix + "*"));
        Assert.Equal("garbage", File.ReadAllText(aside));
    }

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_until_the_first_closes()
    {
        // Has no using, because it must be closed halfway through for the last open to succeed.
        var first = Open();
        var e = Assert.Throws<SaveDirectoryInUseException>(() => Open());
        Assert.Contains("Another copy of the game is already running", e.Message);
        Assert.Contains(Path.GetFullPath(Dir), e.Message);
        first.Dispose();
        Open().Dispose();
    }

    [Fact]
    public void The_headless_runner_saves_into_the_save_dir()
    {
        var script = Path.Combine(Dir, "run.txt");
        File.WriteAllText(script, "frames 2\n");
        var saves = Path.Combine(Dir, "saves");
        var o = Options.Parse(["--headless", "--save-dir", saves, "--scene", "GameScene", "--play", script]);
        // No store is passed, so the runner has to open the one in the save folder itself. Opening
        // that folder below also shows that the runner let go of its lock.
        Assert.Equal(0, HeadlessRunner.Run(o));
        using var store = Open(saves);
        Assert.Equal(30, store.Snapshot().Count);
    }

    [Theory]
    [InlineData("/data/xdg", "/home/u", "/data/xdg/EscapeRoom")]
    [InlineData(null, "/home/u", "/home/u/.local/share/EscapeRoom")]
    [InlineData("", "/home/u", "/home/u/.local/share/EscapeRoom")]
    [InlineData("relative/xdg", "/home/u", "/home/u/.local/share/EscapeRoom")]
    public void The_default_folder_follows_xdg_data_home(string? xdg, string home, string expected)
    {
        // An empty or relative XDG value counts as unset and falls back to the home folder.
        // Backslashes are replaced so that the expected paths hold on Windows too.
        Assert.Equal(expected, SaveDirectory.ForXdg(xdg, home).Replace('\\', '/'));
    }
}

/// <summary>A fresh folder under the temporary directory, removed afterwards.</summary>
internal sealed class SaveFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("escaperoom-save-").FullName;

    public void Dispose()
    {
        // A folder that cannot be removed because of an I/O error must not fail a test that has
        // otherwise passed.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A clock that moves only when told to.</summary>
internal sealed class ManualClock : TimeProvider
{
    /// <summary>
    /// An arbitrary fixed start, which keeps results independent of the day and the machine's
    /// clock.
    /// </summary>
    private static readonly DateTimeOffset Epoch = new(2025, 1, 1, 12, 0, 0, TimeSpan.Zero);
    private long ticks;

    /// <summary>
    /// Moves wall time and timestamp together, as both are computed from the same tick count.
    /// </summary>
    public void Advance(TimeSpan by) => ticks += by.Ticks;

    public override DateTimeOffset GetUtcNow() => Epoch.AddTicks(ticks);

    public override long GetTimestamp() => ticks;

    /// <summary>
    /// Timestamps are in ticks, so the frequency must match: one second advances GetTimestamp by
    /// 10,000,000, and elapsed times come out exact.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
}

/// <summary>Real files that count the temporary files written and can be told to fail their writes.</summary>
internal sealed class CountingFiles : SaveFiles
{
    /// <summary>
    /// Counts attempts, not successes: it goes up before the file is created, so a write that later
    /// fails is included.
    /// </summary>
    public int TempFiles { get; private set; }
    /// <summary>
    /// A factory, so that a new exception is made for each failure. Null lets writes through. It is
    /// read when a temporary file is created, and a stream already open keeps the behaviour it
    /// started with.
    /// </summary>
    public Func<Exception>? Fault { get; set; }

    public override Stream CreateTemp(string path)
    {
        TempFiles++;
        // The real file is created even when a fault is set, so the store has a remnant to clean
        // up, as on a full disk.
        var s = base.CreateTemp(path);
        return Fault is null ? s : new FailingStream(s, Fault);
    }

    /// <summary>
    /// Fails on the first write or flush. The other write overloads of Stream end up in the array
    /// version, so they fail too.
    /// </summary>
    private sealed class FailingStream(Stream inner, Func<Exception> fault) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Write(byte[] buffer, int offset, int count) => throw fault();
        public override void Flush() => throw fault();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// Closes the real file underneath; otherwise its handle would stay open and could block
        /// the deletion of the temporary file.
        /// </summary>
        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }
            base.Dispose(disposing);
        }
    }
}

/// <summary>A small tmpfs, where the machine lets us mount one.</summary>
internal sealed class TinyDisk : IDisposable
{
    private TinyDisk(string path) => Path = path;

    public string Path { get; }

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>
    /// Gives null when the system is not Linux or mount fails, which usually means missing
    /// privileges; callers then skip their test. The directory is made first because mount needs an
    /// existing one.
    /// </summary>
    public static TinyDisk? TryMount(string path, string options)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        Directory.CreateDirectory(path);
        return Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", path) ? new TinyDisk(path) : null;
    }

    /// <summary>
    /// True only for exit code 0. A command that cannot be started raises Win32Exception and counts
    /// as a failure, so callers need no handling of their own. Arguments go in as a list and need
    /// no shell quoting.
    /// </summary>
    public static bool Run(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        try
        {
            using var p = Process.Start(info)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Writes 4096 byte blocks until the disk refuses one; that IOException is the normal way out
    /// of the loop. Flushing after each block makes the refusal appear here and not later from a
    /// buffer.
    /// </summary>
    public void Fill()
    {
        using var f = new FileStream(Filler, FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                f.Write(block);
                f.Flush();
            }
        }
        catch (IOException)
        {
        }
    }

    public void Unfill() => File.Delete(Filler);

    /// <summary>
    /// The lazy unmount detaches the disk even while files on it are open. It runs at the end of
    /// the test method, before the enclosing save folder is deleted.
    /// </summary>
    public void Dispose() => Run("umount", "-l", Path);
}

/// <summary>
/// A folder that can be made read-only and writable again: by chmod where that binds us, else (as root)
/// by a tmpfs remounted read-only. Null when neither works here.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    /// <summary>
    /// Null means that permission bits do the work; otherwise the folder is the mount point of this
    /// disk, which is remounted instead.
    /// </summary>
    private readonly TinyDisk? disk;

    private ReadOnlyFolder(string path, TinyDisk? disk)
    {
        Path = path;
        this.disk = disk;
    }

    public string Path { get; }

    public static ReadOnlyFolder? TryCreate(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }
        Directory.CreateDirectory(path);
        // Root may write whatever the permission bits say, so a real write is tried instead of
        // asking who the user is.
        SetWritable(path, false);
        bool chmodBinds;
        try
        {
            File.WriteAllText(System.IO.Path.Combine(path, "probe"), "");
            File.Delete(System.IO.Path.Combine(path, "probe"));
            chmodBinds = false;
        }
        catch (UnauthorizedAccessException)
        {
            chmodBinds = true;
        }
        // Restored whatever the probe showed, because callers expect a writable folder until they
        // call Protect.
        SetWritable(path, true);
        if (chmodBinds)
        {
            return new ReadOnlyFolder(path, null);
        }
        // Mounted over the same path, so callers use one Path in both modes.
        var disk = TinyDisk.TryMount(path, "size=1m");
        return disk is null ? null : new ReadOnlyFolder(path, disk);
    }

    public void Protect()
    {
        if (disk is null)
        {
            SetWritable(Path, false);
        }
        else
        {
            // A remount that fails must stop the test, since the folder would stay writable and
            // the checks after it would mean nothing.
            Assert.True(TinyDisk.Run("mount", "-o", "remount,ro", Path));
        }
    }

    public void Release()
    {
        if (disk is null)
        {
            SetWritable(Path, true);
        }
        else
        {
            Assert.True(TinyDisk.Run("mount", "-o", "remount,rw", Path));
        }
    }

    /// <summary>
    /// With permission bits, the folder must be writable again or its contents could not be
    /// deleted. A tmpfs can simply be unmounted, read-only or not.
    /// </summary>
    public void Dispose()
    {
        if (disk is null)
        {
            Release();
        }
        disk?.Dispose();
    }

    private static void SetWritable(string path, bool writable)
    {
        if (!OperatingSystem.IsWindows())
        {
            // Replaces the whole mode: owner read and execute, plus write on request, and nothing
            // for group or others. Execute stays on because without it the files inside could not
            // be reached.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | (writable ? UnixFileMode.UserWrite : 0));
        }
    }
}
