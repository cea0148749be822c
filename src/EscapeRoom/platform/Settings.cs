using System.Globalization;
using System.Text.Json;

namespace EscapeRoom.Platform;

/// <summary>A named setting with its default; the keys themselves live in <see cref="SettingKeys"/>.</summary>
public abstract class Setting(string name)
{
    public string Name { get; } = name;

    /// <summary>The default as stored (a switch is 0 or 1).</summary>
    internal abstract int DefaultRaw { get; }

    /// <summary>A stored value brought into the setting's range.</summary>
    internal abstract int Fit(int raw);

    /// <summary>Reads the value of a file entry, or null when it is not a value of this setting.</summary>
    internal abstract int? Read(JsonElement e);

    internal abstract void Write(Utf8JsonWriter w, int raw);

    public override string ToString() => Name;
}

/// <summary>A whole number kept between <see cref="Min"/> and <see cref="Max"/>.</summary>
public sealed class IntSetting(string name, int defaultValue, int min, int max) : Setting(name)
{
    public int Default { get; } = defaultValue;
    public int Min { get; } = min;
    public int Max { get; } = max;

    internal override int DefaultRaw => Default;

    internal override int Fit(int raw) => Math.Clamp(raw, Min, Max);

    internal override int? Read(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var n) && n >= Min && n <= Max ? n : null;

    internal override void Write(Utf8JsonWriter w, int raw) => w.WriteNumber(Name, raw);
}

/// <summary>An on/off setting, written as true or false.</summary>
public sealed class BoolSetting(string name, bool defaultValue) : Setting(name)
{
    public bool Default { get; } = defaultValue;

    internal override int DefaultRaw => Default ? 1 : 0;

    internal override int Fit(int raw) => raw != 0 ? 1 : 0;

    internal override int? Read(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.True => 1,
        JsonValueKind.False => 0,
        _ => null,
    };

    internal override void Write(Utf8JsonWriter w, int raw) => w.WriteBoolean(Name, raw != 0);
}

/// <summary>Every setting of the game, with its default. Volumes are percent.</summary>
public static class SettingKeys
{
    public static readonly IntSetting MusicVolume = new("musicVolume", 80, 0, 100);
    public static readonly IntSetting EffectsVolume = new("effectsVolume", 100, 0, 100);
    public static readonly BoolSetting MusicMuted = new("musicMuted", false);
    public static readonly BoolSetting EffectsMuted = new("effectsMuted", false);
    public static readonly BoolSetting Fullscreen = new("fullscreen", false);

    /// <summary>The window's last size and place in desktop pixels; until the desktop stores one, <see cref="ISettings.Has"/> is false and it picks its own.</summary>
    public static readonly IntSetting WindowWidth = new("windowWidth", 0, 0, 32768);
    public static readonly IntSetting WindowHeight = new("windowHeight", 0, 0, 32768);
    public static readonly IntSetting WindowX = new("windowX", 0, -65536, 65536);
    public static readonly IntSetting WindowY = new("windowY", 0, -65536, 65536);

    public static IReadOnlyList<Setting> All { get; } =
        [MusicVolume, EffectsVolume, MusicMuted, EffectsMuted, Fullscreen, WindowWidth, WindowHeight, WindowX, WindowY];

    public static Setting? Find(string name) => All.FirstOrDefault(s => s.Name == name);
}

/// <summary>
/// The player's settings, kept apart from the saved game: a new game never resets them, and a
/// damaged settings file never costs a save.
/// </summary>
public interface ISettings
{
    int Get(IntSetting key);
    bool Get(BoolSetting key);

    /// <summary>Sets in memory (a number outside the setting's range is brought into it); <see cref="Save"/> writes it.</summary>
    void Set(IntSetting key, int value);
    void Set(BoolSetting key, bool value);

    /// <summary>Whether the value was read from the file or set since, rather than the default.</summary>
    bool Has(Setting key);

    /// <summary>Grows with every change, so the desktop can apply the settings only when they moved.</summary>
    int Version { get; }

    /// <summary>Writes the settings when something changed since the last write; the game calls it at the end of every frame.</summary>
    void Save();

    /// <summary>Why the settings start from their defaults (a damaged file), or null.</summary>
    string? StartupMessage { get; }

    /// <summary>Where messages for the player go from now on; those from before are shown at once.</summary>
    void AttachNotices(INotices target);
}

/// <summary>What the audio output plays at, from the settings.</summary>
public static class AudioLevels
{
    /// <summary>Music gain between 0 (muted or volume 0) and 1.</summary>
    public static float MusicGain(this ISettings s) =>
        s.Get(SettingKeys.MusicMuted) ? 0f : s.Get(SettingKeys.MusicVolume) / 100f;

    /// <summary>Sound effect gain between 0 (muted or volume 0) and 1.</summary>
    public static float EffectsGain(this ISettings s) =>
        s.Get(SettingKeys.EffectsMuted) ? 0f : s.Get(SettingKeys.EffectsVolume) / 100f;
}

/// <summary>The values and their bookkeeping, shared by the file and the in-memory settings.</summary>
public abstract class SettingsBase : ISettings
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly List<string> pendingNotices = [];
    private INotices? notices;

    protected bool Dirty { get; set; }

    public int Version { get; private set; }

    public string? StartupMessage { get; protected set; }

    /// <summary>The values set or read, by name.</summary>
    public IReadOnlyDictionary<string, int> Values => values;

    public int Get(IntSetting key) => values.TryGetValue(key.Name, out var v) ? v : key.Default;

    public bool Get(BoolSetting key) => values.TryGetValue(key.Name, out var v) ? v != 0 : key.Default;

    public void Set(IntSetting key, int value) => SetRaw(key, key.Fit(value));

    public void Set(BoolSetting key, bool value) => SetRaw(key, value ? 1 : 0);

    public bool Has(Setting key) => values.ContainsKey(key.Name);

    public abstract void Save();

    public void AttachNotices(INotices target)
    {
        notices = target;
        foreach (var m in pendingNotices)
        {
            target.Show(m);
        }
        pendingNotices.Clear();
    }

    private void SetRaw(Setting key, int raw)
    {
        if (values.TryGetValue(key.Name, out var old) && old == raw)
        {
            return;
        }
        values[key.Name] = raw;
        Dirty = true;
        Version++;
    }

    /// <summary>Takes values read back from a file, as if they had always been there.</summary>
    protected void Load(IReadOnlyDictionary<string, int> read)
    {
        foreach (var (k, v) in read)
        {
            values[k] = v;
        }
    }

    protected virtual void Notify(string message)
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
}

/// <summary>Settings that live only in memory (tests, the headless host); counts what a file would have been written.</summary>
public sealed class MemorySettings : SettingsBase
{
    public MemorySettings()
    {
    }

    public MemorySettings(IReadOnlyDictionary<string, int> initial) => Load(initial);

    public int SaveCount { get; private set; }

    public override void Save()
    {
        if (!Dirty)
        {
            return;
        }
        Dirty = false;
        SaveCount++;
    }
}

/// <summary>
/// settings.json beside the saved game, replaced atomically (temp file, flush, rename). A file that
/// cannot be read is moved aside and the defaults are used, with a notice; a bad single value
/// falls back to its default with a notice; a failed write keeps the values in memory and is
/// tried again after a pause.
/// </summary>
public sealed class FileSettings : SettingsBase
{
    public const string FileName = "settings.json";
    public const string TempName = FileName + ".tmp";
    public const string DamagedPrefix = FileName + ".damaged-";
    public const int FormatVersion = 1;
    private const int MaxBytes = 1 << 20;

    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(5);
    private static readonly JsonDocumentOptions Strict = new()
    {
        AllowDuplicateProperties = false,
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    private readonly SaveFiles files;
    private readonly TimeProvider clock;
    private readonly TextWriter log;
    private bool failing;
    private long retryAt;
    private bool damagedInPlace;

    private FileSettings(string directory, SaveFiles files, TimeProvider clock, TextWriter log)
    {
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        this.files = files;
        this.clock = clock;
        this.log = log;
    }

    public string Directory { get; }
    public string FilePath { get; }

    /// <summary>Writes of the file that completed.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Reads the settings of the folder (the save folder); a missing file is the defaults.</summary>
    public static FileSettings Open(string directory) => Open(directory, new SaveFiles(), TimeProvider.System, StandardStreams.Error);

    internal static FileSettings Open(string directory, SaveFiles files, TimeProvider clock, TextWriter log)
    {
        var s = new FileSettings(Path.GetFullPath(directory), files, clock, log);
        s.ReadFile();
        return s;
    }

    public override void Save()
    {
        if (!Dirty || (failing && clock.GetTimestamp() < retryAt))
        {
            return;
        }
        var temp = Path.Combine(Directory, TempName);
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            if (damagedInPlace && MoveAside() is null)
            {
                throw new IOException("the damaged settings file cannot be moved out of the way");
            }
            var bytes = Serialize(Values);
            using (var s = files.CreateTemp(temp))
            {
                s.Write(bytes);
                files.FlushToDisk(s);
            }
            files.Replace(temp, FilePath);
            files.SyncDirectory(Directory);
        }
        catch (Exception e) when (IsFileError(e))
        {
            TryDelete(temp);
            retryAt = clock.GetTimestamp() + (long)(RetryPause.TotalSeconds * clock.TimestampFrequency);
            if (!failing)
            {
                failing = true;
                Notify($"The settings cannot be saved to {FilePath} ({e.Message}). They stay as set until the game closes, and saving is tried again.");
            }
            return;
        }
        Dirty = false;
        SaveCount++;
        if (failing)
        {
            log.WriteLine($"The settings are being saved to {FilePath} again.");
        }
        failing = false;
    }

    /// <summary>The file's bytes for these values: {"format":1,"settings":{...}} in key order.</summary>
    internal static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteStartObject("settings");
            foreach (var key in SettingKeys.All)
            {
                if (values.TryGetValue(key.Name, out var raw))
                {
                    key.Write(w, raw);
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>The settings of a file, or null with a reason; single bad values are left out and named in <paramref name="badValues"/>.</summary>
    internal static Dictionary<string, int>? Parse(byte[] bytes, out string problem, List<string> badValues)
    {
        problem = "";
        if (bytes.Length == 0)
        {
            problem = "the file is empty";
            return null;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes, Strict);
        }
        catch (JsonException e)
        {
            problem = $"it is not valid JSON: {e.Message}";
            return null;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return null;
            }
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out var version) || version != FormatVersion)
            {
                problem = $"it is not in settings format {FormatVersion}";
                return null;
            }
            if (!root.TryGetProperty("settings", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                problem = "it holds no settings object";
                return null;
            }
            var read = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in entries.EnumerateObject())
            {
                var key = SettingKeys.Find(p.Name);
                if (key is null)
                {
                    // A setting of another version of the game: not ours to judge.
                    continue;
                }
                if (key.Read(p.Value) is { } raw)
                {
                    read[key.Name] = raw;
                }
                else
                {
                    badValues.Add($"{key.Name} = {Clip(p.Value.GetRawText())}");
                }
            }
            return read;
        }
    }

    private void ReadFile()
    {
        byte[] bytes;
        try
        {
            using var f = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (f.Length > MaxBytes)
            {
                Damaged($"it is {f.Length} bytes long, far more than settings");
                return;
            }
            bytes = new byte[f.Length];
            f.ReadExactly(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (IsFileError(e))
        {
            Damaged($"it cannot be read: {e.Message}");
            return;
        }
        var bad = new List<string>();
        var read = Parse(bytes, out var problem, bad);
        if (read is null)
        {
            Damaged(problem);
            return;
        }
        Load(read);
        if (bad.Count > 0)
        {
            StartupMessage = $"Some settings in {FilePath} were not understood ({string.Join(", ", bad)}); they are back at their defaults.";
            Notify(StartupMessage);
        }
    }

    /// <summary>The file is not settings we can read: keep it for the player, play with the defaults.</summary>
    private void Damaged(string problem)
    {
        damagedInPlace = true;
        var aside = MoveAside();
        StartupMessage = aside is not null
            ? $"The settings could not be read ({problem}). The file was kept as {aside}, and the default settings are used."
            : $"The settings could not be read ({problem}); the default settings are used, and the file is left as it is.";
        Notify(StartupMessage);
    }

    /// <summary>Renames the damaged file to a name of its own; null when that failed and it is still in the way.</summary>
    private string? MoveAside()
    {
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            for (int n = 0; ; n++)
            {
                var candidate = Path.Combine(Directory, DamagedPrefix + stamp + (n == 0 ? "" : $"-{n}"));
                if (!File.Exists(candidate))
                {
                    File.Move(FilePath, candidate, overwrite: false);
                    damagedInPlace = false;
                    return candidate;
                }
            }
        }
        catch (Exception e) when (IsFileError(e))
        {
            log.WriteLine($"The damaged settings file {FilePath} cannot be moved aside: {e.Message}");
            return null;
        }
    }

    protected override void Notify(string message)
    {
        log.WriteLine(message);
        base.Notify(message);
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            log.WriteLine($"The temporary settings file {path} cannot be removed: {e.Message}");
        }
    }

    private static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "...";

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
