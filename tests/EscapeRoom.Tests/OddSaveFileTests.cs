using System.Text;
using EscapeRoom.Platform;

namespace EscapeRoom.Tests;

/// <summary>
/// Save files as a player's machine may hold them: odd bytes, odd kinds of file, a folder that goes
/// away under the running game. None of them may hang the game, stop it starting, or lose a write.
/// </summary>
public sealed class OddSaveFileTests : IDisposable
{
    private readonly SaveFolder folder = new();
    private readonly ManualClock clock = new();
    private readonly CountingFiles files = new();
    private readonly StringWriter log = new();

    public void Dispose() => folder.Dispose();

    private string Dir => folder.Path;
    private string SavePath => Path.Combine(Dir, FileStore.FileName);

    private FileStore Open(string? dir = null) => FileStore.Open(dir ?? Dir, files, clock, log);

    /// <summary>Opens the store on another thread, so that a store that blocks fails the test instead of hanging it.</summary>
    private FileStore OpenWithin(TimeSpan limit)
    {
        var opening = Task.Run(() => Open());
        Assert.True(opening.Wait(limit), $"opening the store did not return within {limit.TotalSeconds} s");
        return opening.Result;
    }

    private Dictionary<string, int> OnDisk() =>
        SaveFormat.Parse(File.ReadAllBytes(SavePath), out var problem) ?? throw new InvalidOperationException(problem);

    /// <summary>What sits at save.json before the game starts; null where this system cannot make it.</summary>
    public static readonly Dictionary<string, Func<string, bool>> OddFiles = new()
    {
        ["invalid UTF-8 byte in a key"] = path =>
        {
            File.WriteAllBytes(path, [.. "{\"format\":1,\"values\":{\"KEY_"u8, 0xFF, .. "\":1}}"u8]);
            return true;
        },
        ["lone surrogate escape in a key"] = path =>
        {
            File.WriteAllText(path, """{"format":1,"values":{"KEY_\udc00":1}}""");
            return true;
        },
        ["a FIFO"] = path => !OperatingSystem.IsWindows() && TinyDisk.Run("mkfifo", path),
        ["a folder"] = path =>
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
            return true;
        },
        ["a link to a device"] = path =>
        {
            if (OperatingSystem.IsWindows())
            {
                return false;
            }
            File.CreateSymbolicLink(path, "/dev/zero");
            return true;
        },
        // 6 MB of a letter that the writer escapes to six bytes each: 18 MB written back, over the limit.
        ["a save that grows past the limit when written back"] = path =>
        {
            File.WriteAllText(path, "{\"format\":1,\"values\":{\"" + new string('ю', 3 << 20) + "\":1}}");
            return true;
        },
    };

    public static TheoryData<string> OddFileNames => [.. OddFiles.Keys];

    [Theory]
    [MemberData(nameof(OddFileNames))]
    public void An_odd_save_is_kept_aside_and_the_game_starts_afresh_and_saves(string kind)
    {
        if (!OddFiles[kind](SavePath))
        {
            return; // This system cannot make that kind of file.
        }
        var before = Describe(SavePath);

        using var store = OpenWithin(TimeSpan.FromSeconds(10));
        var notices = new RecordingNotices();
        store.AttachNotices(notices);

        Assert.Empty(store.Snapshot());
        var notice = Assert.Single(notices.Messages);
        Assert.StartsWith("Your saved game could not be read, so the game starts from the beginning.", notice);
        Assert.DoesNotContain(Dir, notice);
        var aside = Assert.Single(Directory.GetFileSystemEntries(Dir, FileStore.DamagedPrefix + "*"));
        Assert.Contains(aside, log.ToString());
        Assert.Equal(before, Describe(aside));

        store.WriteInt("KEY_DATE2", 1);
        store.EndFrame();
        Assert.Equal(new Dictionary<string, int> { ["KEY_DATE2"] = 1 }, OnDisk());
        Assert.Equal(0, store.FailedPersistCount);
    }

    [Theory]
    [InlineData("byte-order mark", "\uFEFF{\"format\":1,\"values\":{\"KEY_T1OPEN\":1}}")]
    [InlineData("byte-order mark and CRLF lines", "\uFEFF{\r\n  \"format\": 1,\r\n  \"values\": { \"KEY_T1OPEN\": 1 }\r\n}\r\n")]
    public void A_valid_save_an_editor_touched_loads(string kind, string text)
    {
        _ = kind;
        File.WriteAllText(SavePath, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        using var store = Open();
        Assert.Null(store.StartupMessage);
        Assert.Equal(1, store.ReadInt("KEY_T1OPEN", 0));
        Assert.Empty(Directory.GetFileSystemEntries(Dir, FileStore.DamagedPrefix + "*"));
    }

    [Fact]
    public void A_save_that_would_outgrow_the_limit_is_not_written_and_the_last_good_file_stays()
    {
        using var store = Open();
        var notices = new RecordingNotices();
        store.AttachNotices(notices);
        store.WriteInt("KEY_T1OPEN", 1);
        store.EndFrame();

        store.WriteInt(new string('ю', 3 << 20), 1);
        store.EndFrame();

        Assert.Equal((1, 1), (store.PersistCount, store.FailedPersistCount));
        Assert.Equal(new Dictionary<string, int> { ["KEY_T1OPEN"] = 1 }, OnDisk());
        Assert.Equal("Progress cannot be saved right now. The game goes on and keeps trying to save.", Assert.Single(notices.Messages));
        Assert.Contains("more than the game reads back", log.ToString());
    }

    public enum FolderFate { Removed, RemovedAndMadeAgain, RemovedAndTakenByAnotherCopy }

    [Theory]
    [InlineData(FolderFate.Removed)]
    [InlineData(FolderFate.RemovedAndMadeAgain)]
    [InlineData(FolderFate.RemovedAndTakenByAnotherCopy)]
    public void A_save_folder_removed_while_playing_is_made_again_and_locked_again_at_the_next_write(FolderFate fate)
    {
        var dir = Path.Combine(Dir, "saves");
        using var store = Open(dir);
        store.WriteInt("A", 1);
        store.EndFrame();

        Directory.Delete(dir, recursive: true);
        FileStore? other = null;
        if (fate != FolderFate.Removed)
        {
            Directory.CreateDirectory(dir);
        }
        if (fate == FolderFate.RemovedAndTakenByAnotherCopy)
        {
            other = Open(dir);
        }

        store.WriteInt("A", 2);
        store.EndFrame();
        var save = Path.Combine(dir, FileStore.FileName);
        if (other is null)
        {
            Assert.Equal((2, 0), (store.PersistCount, store.FailedPersistCount));
            Assert.Equal(2, SaveFormat.Parse(File.ReadAllBytes(save), out _)!["A"]);
            // The folder is this copy's again: a second one is refused.
            Assert.Throws<SaveDirectoryInUseException>(() => Open(dir));
            return;
        }

        // The other copy got in first: this one must not write beside it, and says so.
        Assert.Equal((1, 1), (store.PersistCount, store.FailedPersistCount));
        Assert.False(File.Exists(save));
        Assert.Contains("another copy of the game holds the save folder", log.ToString());
        other.Dispose();
        clock.Advance(TimeSpan.FromSeconds(1));
        store.EndFrame();
        Assert.Equal(2, store.PersistCount);
        Assert.Equal(2, SaveFormat.Parse(File.ReadAllBytes(save), out _)!["A"]);
        Assert.Throws<SaveDirectoryInUseException>(() => Open(dir));
    }

    /// <summary>Enough of an entry to tell that it was kept as it was: its kind and contents.</summary>
    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
        {
            return $"link to {target}";
        }
        if (Directory.Exists(path))
        {
            return "folder: " + string.Join(", ", Directory.GetFiles(path).Select(f => $"{Path.GetFileName(f)}={File.ReadAllText(f)}"));
        }
        if (!OperatingSystem.IsWindows() && File.GetAttributes(path) == FileAttributes.Normal && info.Length == 0 && !IsRegular(path))
        {
            return "special file";
        }
        return "bytes: " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)));
    }

    /// <summary>A FIFO or a device: `test -f` says no.</summary>
    private static bool IsRegular(string path) => TinyDisk.Run("test", "-f", path);
}
