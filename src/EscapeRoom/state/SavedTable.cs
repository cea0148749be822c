using EscapeRoom.Platform;

namespace EscapeRoom.State;

/// <summary>The field of a controller that a saved key holds, by reference.</summary>
public delegate ref int SavedField<in T>(T owner);

/// <summary>One saved key: its name in the store, the field's name (for messages and tests) and the field.</summary>
public sealed record SavedKey<T>(string Key, string Field, SavedField<T> Ref);

/// <summary>
/// The keys one controller saves, in store order. Restoring, a new game's reset and saving all walk
/// this one table, so that a new saved field is one line in it.
/// </summary>
public sealed class SavedTable<T>
{
    private readonly SavedKey<T>[] keys;

    public SavedTable(SavedKey<T>[] keys)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var k in keys)
        {
            if (!names.Add(k.Key))
            {
                throw new ArgumentException($"the saved key '{k.Key}' is in the table of {typeof(T).Name} twice");
            }
        }
        this.keys = keys;
    }

    public IReadOnlyList<SavedKey<T>> Keys => keys;

    public int Count => keys.Length;

    /// <summary>The field of entry i of the table.</summary>
    public ref int this[T owner, int i] => ref keys[i].Ref(owner);

    /// <summary>Sets every field from the store by the restore rule: a stored 1 is 1, anything else or nothing is 0.</summary>
    public void Restore(T owner, IPreferenceStore store)
    {
        foreach (var k in keys)
        {
            k.Ref(owner) = SavedKeys.Restore(store.ReadInt(k.Key, 0));
        }
    }

    /// <summary>Clears every field (a new game).</summary>
    public void Reset(T owner)
    {
        foreach (var k in keys)
        {
            k.Ref(owner) = 0;
        }
    }

    /// <summary>Writes every field to the store, in table order.</summary>
    public void Save(T owner, IPreferenceStore store)
    {
        foreach (var k in keys)
        {
            store.WriteInt(k.Key, k.Ref(owner));
        }
    }
}
