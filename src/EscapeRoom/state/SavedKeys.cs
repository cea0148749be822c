using EscapeRoom.Inventory;
using EscapeRoom.Room;

namespace EscapeRoom.State;

/// <summary>
/// The keys of the preference store, with the controller field each one holds, in the order
/// the owners read and write them. Every value the game writes is 0 or 1. The room's and the
/// inventory's keys are read from those controllers' own tables.
/// </summary>
public static class SavedKeys
{
    /// <summary>Room controller keys, written every frame in this order (the room's own table, <see cref="MoveManager.Saved"/>).</summary>
    public static readonly (string Key, string Field)[] Room = [.. MoveManager.Saved.Keys.Select(k => (k.Key, k.Field))];

    /// <summary>Inventory keys, written by Save in this order (the inventory's own table, <see cref="ItemManager.Saved"/>).</summary>
    public static readonly (string Key, string Field)[] Inventory = [.. ItemManager.Saved.Keys.Select(k => (k.Key, k.Field))];

    public const string Date2 = "KEY_DATE2";

    /// <summary>The journal's keys, one per clue: 1 once the player has seen it.</summary>
    public static readonly string[] Journal = BuildJournal();

    /// <summary>The journal key of a clue.</summary>
    public static string JournalKey(string clue) => "KEY_NOTE_" + clue;

    /// <summary>All keys of the game: the 102 of the rules, then the journal's.</summary>
    public static IEnumerable<string> All => Room.Select(r => r.Key).Concat(Inventory.Select(i => i.Key)).Append(Date2).Concat(Journal);

    /// <summary>The restore rule: only a stored 1 sets a flag; anything else, or no value, leaves 0.</summary>
    public static int Restore(int stored) => stored == 1 ? 1 : 0;

    private static string[] BuildJournal()
    {
        string[] clues =
        [
            "HANA1", "HANA2", "HANAPASSUP", "SUKETI", "EPASS", "BOOKPASSUP", "BOOKOPEN1", "MAGIABOOKOPEN",
            "AWINE1", "AWINE2", "AWINE3", "WINEPASSUP", "TAIMATUPASSOPEN",
            "BOOK1_1", "BOOK1_2", "BOOK1_3", "BOOK1_4", "BOOK1_5", "BOOK1_6", "BOOK1_7", "BOOK1_8", "BOOK1_9", "BOOK1_10",
            "SAKUPASSUP", "ISIPASSUP", "LETTER", "DENKIPASSUP", "LIGHT", "HANA_WATERED", "PLANTPASSUP", "NOTE",
            "ORBKI", "HOSI", "TREEPASSUP", "TREE",
        ];
        return [.. clues.Select(JournalKey)];
    }
}
