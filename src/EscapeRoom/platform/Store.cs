namespace EscapeRoom.Platform;

/// <summary>The preference store: string keys to 32-bit integers that survive a restart.</summary>
public interface IPreferenceStore
{
    int ReadInt(string key, int fallback);

    /// <summary>Writes to memory; the store persists on its own at the end of the frame.</summary>
    void WriteInt(string key, int value);

    /// <summary>Removes every key; the store persists the erase at the end of the frame.</summary>
    void EraseAll();

    /// <summary>Called at the end of every frame: persists when something changed.</summary>
    void EndFrame();

    /// <summary>The values now held, for dumps and tests.</summary>
    IReadOnlyDictionary<string, int> Snapshot();
}

/// <summary>An in-memory store for tests and the headless host. Counts its persists like a file store would.</summary>
public sealed class MemoryStore : IPreferenceStore
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> persisted = new(StringComparer.Ordinal);
    private bool dirty;

    public MemoryStore()
    {
    }

    public MemoryStore(IReadOnlyDictionary<string, int> initial)
    {
        foreach (var (k, v) in initial)
        {
            values[k] = v;
            persisted[k] = v;
        }
    }

    /// <summary>How many times the store would have written its file.</summary>
    public int PersistCount { get; private set; }

    /// <summary>What a restart would read back.</summary>
    public IReadOnlyDictionary<string, int> Persisted => persisted;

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

    public void EraseAll()
    {
        values.Clear();
        dirty = true;
    }

    public void EndFrame()
    {
        if (!dirty)
        {
            return;
        }
        persisted.Clear();
        foreach (var (k, v) in values)
        {
            persisted[k] = v;
        }
        dirty = false;
        PersistCount++;
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(values);
}
