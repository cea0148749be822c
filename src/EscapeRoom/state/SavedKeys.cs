namespace EscapeRoom.State;

/// <summary>
/// The keys of the preference store, with the controller field each one holds, in the order
/// the owners read and write them. Every value the game writes is 0 or 1.
/// </summary>
public static class SavedKeys
{
    /// <summary>Room controller keys, written every frame in this order.</summary>
    public static readonly (string Key, string Field)[] Room = BuildRoom();

    /// <summary>Inventory keys, written by Save in this order.</summary>
    public static readonly (string Key, string Field)[] Inventory = BuildInventory();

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

    private static (string, string)[] BuildRoom()
    {
        var list = new List<(string, string)>();
        for (int i = 1; i <= 25; i++)
        {
            list.Add(($"KEY_T{i}OPEN", $"t{i}open"));
        }
        list.Add(("KEY_KAKURE", "kakure_In"));
        list.Add(("KEY_ORBAOKUBOMI", "orbaokubomi_In"));
        list.Add(("KEY_TREE", "tree_In"));
        list.Add(("KEY_MIZU", "mizu_In"));
        list.Add(("KEY_MADOSITA", "madosita_In"));
        return [.. list];
    }

    private static (string, string)[] BuildInventory()
    {
        var list = new List<(string, string)>();
        for (int i = 1; i <= 30; i++)
        {
            list.Add(($"KEY_HAVEITEM{i}", $"haveItem{i}"));
        }
        (string, string)[] flags =
        [
            ("KEY_TANAOPEN", "tanaopen_In"), ("KEY_TANAOPEN2", "tanaopen2_In"), ("KEY_KEY", "key_In"),
            ("KEY_KEY2", "key2_In"), ("KEY_FIRE", "fire_In"), ("KEY_FIRE2", "fire2_In"), ("KEY_WATER", "water_In"),
            ("KEY_WATER2", "water2_In"), ("KEY_YOGORE", "yogore_In"), ("KEY_TOTTE", "totte_In"),
            ("KEY_TOTTE2", "totte2_In"), ("KEY_CANDLE", "candle_In"), ("KEY_TAMA", "tama_In"),
            ("KEY_TAMA2", "tama2_In"), ("KEY_TAMA3", "tama3_In"), ("KEY_PANEL1", "panel1_In"),
            ("KEY_PANEL2", "panel2_In"), ("KEY_PANEL3", "panel3_In"), ("KEY_PANEL2_1", "panel2_1_In"),
            ("KEY_PANEL2_2", "panel2_2_In"), ("KEY_PANEL2_3", "panel2_3_In"), ("KEY_RAKUGAKI", "rakugaki_In"),
            ("KEY_NEZI", "nezi_In"), ("KEY_NEZI2", "nezi2_In"), ("KEY_WINE", "wine_In"), ("KEY_PENTI", "penti_In"),
            ("KEY_KAMI", "kami_In"), ("KEY_KAMI2", "kami2_In"), ("KEY_HAKO1", "hako1_In"), ("KEY_HAKO2", "hako2_In"),
            ("KEY_PLANT1", "plant1_In"), ("KEY_PLANT2", "plant2_In"), ("KEY_PLANT3", "plant3_In"),
            ("KEY_PLANT4", "plant4_In"), ("KEY_TURUHASI", "Turuhasi_In"), ("KEY_ANA", "ana_In"),
            ("KEY_HASIGO", "hasigo_In"), ("KEY_ORBAKA", "Orbaka_In"), ("KEY_ORBAO", "Orbao_In"),
            ("KEY_KANAGU", "kanagu_In"), ("KEY_HIMO", "himo_In"),
        ];
        list.AddRange(flags);
        return [.. list];
    }
}
