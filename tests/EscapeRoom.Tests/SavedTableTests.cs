/*
 * Tests SavedTable, which ties each preference key to one int field of a controller and drives
 * restore, save and reset from that list. The first tests use the small Flags class and a
 * Recording store that notes each write in order before passing it on. The last test walks the
 * tables of MoveManager and ItemManager on a TestGame.
 */
using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.State;

namespace EscapeRoom.Tests;

/// <summary>The one table per saving controller that restore, reset and save all walk.</summary>
public class SavedTableTests
{
    private sealed class Flags
    {
        public int Door;
        public int Lamp;
    }

    private static readonly SavedTable<Flags> Table = new(
    [
        new("KEY_DOOR", nameof(Flags.Door), static f => ref f.Door),
        new("KEY_LAMP", nameof(Flags.Lamp), static f => ref f.Lamp),
    ]);

    [Fact]
    public void A_key_added_as_one_line_is_restored_reset_and_saved_in_table_order()
    {
        var store = new MemoryStore(new Dictionary<string, int> { ["KEY_DOOR"] = 1, ["KEY_LAMP"] = 2 });
        // Lamp starts at 1 so that Restore has to change it: the stored 2 must come back as 0,
        // while the 1 stored for KEY_DOOR is taken as it is.
        var flags = new Flags { Lamp = 1 };
        Table.Restore(flags, store);
        Assert.Equal((1, 0), (flags.Door, flags.Lamp));

        flags.Lamp = 1;
        var saved = new List<string>();
        Table.Save(flags, new Recording(store, saved));
        Assert.Equal(["KEY_DOOR=1", "KEY_LAMP=1"], saved);

        Table.Reset(flags);
        Assert.Equal((0, 0), (flags.Door, flags.Lamp));
    }

    private sealed class Recording(MemoryStore inner, List<string> writes) : IPreferenceStore
    {
        public int ReadInt(string key, int fallback) => inner.ReadInt(key, fallback);

        public void WriteInt(string key, int value)
        {
            writes.Add($"{key}={value}");
            inner.WriteInt(key, value);
        }

        public void EraseAll() => inner.EraseAll();

        public void EndFrame() => inner.EndFrame();

        public IReadOnlyDictionary<string, int> Snapshot() => inner.Snapshot();
    }

    [Fact]
    public void A_table_naming_a_key_twice_does_not_build()
    {
        var e = Assert.Throws<ArgumentException>(() => new SavedTable<Flags>(
            [new("KEY_DOOR", nameof(Flags.Door), static f => ref f.Door), new("KEY_DOOR", nameof(Flags.Lamp), static f => ref f.Lamp)]));
        Assert.Contains("'KEY_DOOR'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_entry_of_the_room_and_inventory_tables_names_the_field_it_holds()
    {
        var g = new TestGame();
        foreach (var k in MoveManager.Saved.Keys)
        {
            // Writing through the ref and reading by field name shows that both mean the same
            // field. A lambda copied from another row would leave the named field without the 7.
            // The return to 0 keeps one entry's 7 from satisfying a later one.
            k.Ref(g.Room) = 7;
            Assert.Equal(7, ControllerFields.Get<int>(g.Room, k.Field));
            k.Ref(g.Room) = 0;
        }
        foreach (var k in ItemManager.Saved.Keys)
        {
            k.Ref(g.Items) = 7;
            Assert.Equal(7, ControllerFields.Get<int>(g.Items, k.Field));
            k.Ref(g.Items) = 0;
        }
        // Distinct drops repeats, so a key occurring twice among the entries taken lowers the
        // count on the right.
        Assert.Equal(SavedKeys.Room.Length + SavedKeys.Inventory.Length, SavedKeys.All.Take(101).Distinct().Count());
    }
}
