/*
 * Runs the inventory in a headless game and checks the item bar, saving and restoring, pickups,
 * and the display pass that turns integer fields into pictures, marks and visible objects. A
 * typical test builds a TestGame, writes fields by name with Set, runs a frame so that the pass
 * carries them into the scene, and then looks at the scene or the store. Without that frame the
 * scene still shows the earlier fields. Sounds are cleared just before the action, so that startup
 * sounds do not count. Pictures are compared by identity.
 */
using EscapeRoom.App;
using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.State;
using static EscapeRoom.Tests.InventoryState;

namespace EscapeRoom.Tests;

/// <summary>
/// Slot k holds items k, k+10 and k+20, so slot 1 serves items 1, 11 and 21. In a slot's picture
/// list index 0 is the empty slot and 1 to 3 are its three items; slots 1 and 5 also use index 4
/// for a changed form of an item.
/// </summary>
public class InventoryTests
{
    // ---- the bar and its selection ----

    [Fact]
    public void A_new_game_shows_empty_slots_with_nothing_selected_and_the_frame_parked()
    {
        // No frame is run here, so building the game must already leave the bar in its starting
        // state.
        var g = new TestGame();
        for (int k = 1; k <= 10; k++)
        {
            // The slot's own list is the reference: an icon wired to another slot's empty picture
            // would fail, because the comparison is by identity.
            Assert.Same(SlotList(g, k)[0], Icon(g, k).GetPicture());
            Assert.False(Kesi(g, k).ShownSelf);
        }
        Assert.Equal(0, g.Items.item_Flame_Set);
        // This is the parking place for no selection. Its x of 300 lies beyond the slot columns,
        // which run from -143 to 143.
        Assert.Equal(new Vec2(300, -252), g.Items.Item_Flame.Position);
    }

    /// <summary>
    /// The bar is two rows of five: slots 1 to 5 at y -264 and 6 to 10 at y -339, with the same
    /// five x values in both. Slot 7 is therefore the second column of the lower row, (-72, -339).
    /// </summary>
    [Theory]
    [InlineData(1, -143, -264)]
    [InlineData(2, -72, -264)]
    [InlineData(3, 0, -264)]
    [InlineData(4, 72, -264)]
    [InlineData(5, 143, -264)]
    [InlineData(6, -143, -339)]
    [InlineData(7, -72, -339)]
    [InlineData(8, 0, -339)]
    [InlineData(9, 72, -339)]
    [InlineData(10, 143, -339)]
    public void Touching_a_filled_slot_selects_it_and_moves_the_frame_over_it(int slot, float x, float y)
    {
        var g = new TestGame();
        // Adding 10 gives the slot's second item, so slot 3 gets item 13. Holding that alone is
        // enough to fill the slot, without item 3.
        Set(g, $"{slot + 10}");
        g.Host.Frame();
        g.Host.Tap($"PushItem{slot}sentaku");
        Assert.Equal(slot, g.Items.item_Flame_Set);
        Assert.Equal(new Vec2(x, y), g.Items.Item_Flame.Position);
        // The frame lies over the slot the player touched.
        Assert.Equal(g.Host.Obj($"Item{slot}_Slot").WorldBox().CenterX, g.Items.Item_Flame.WorldBox().CenterX);
    }

    [Fact]
    public void Touching_an_empty_slot_keeps_the_selection_and_the_frame()
    {
        var g = new TestGame();
        Set(g, "3");
        g.Host.Frame();
        // Slot 3 is selected first so that a kept selection can be told from one that was reset to
        // 0 or moved to 4.
        g.Host.Key("3");
        g.Host.Tap("PushItem4sentaku");
        Assert.Equal(3, g.Items.item_Flame_Set);
        Assert.Equal(new Vec2(0, -264), g.Items.Item_Flame.Position);
    }

    [Fact]
    public void Touching_the_selected_slot_again_keeps_it_selected()
    {
        var g = new TestGame();
        Set(g, "7");
        g.Host.Frame();
        g.Host.Key("7");
        // The second press would give 0 if selecting worked as a toggle.
        g.Host.Key("7");
        Assert.Equal(7, g.Items.item_Flame_Set);
    }

    [Fact]
    public void A_used_up_slot_keeps_its_picture_under_the_mark_and_still_selects()
    {
        var g = new TestGame();
        // The first token holds item 1 and the second sets the flag that uses it up, so slot 1 is
        // filled and marked at once.
        Set(g, "1 panel2_1_In");
        g.Host.Frame();
        Assert.True(Kesi(g, 1).IsShown);
        // Index 1 is still item 1's picture: being used up shows the mark but does not change the
        // icon.
        Assert.Same(SlotList(g, 1)[1], Icon(g, 1).GetPicture());
        g.Host.Key("1");
        Assert.Equal(1, g.Items.item_Flame_Set);
    }

    /// <summary>
    /// The highest held item decides, and a flag matters only while its own item is the current
    /// one. With item 11, hako2_In turns picture 2 into 4; adding item 21 gives 3, and with item 1
    /// alone the flag is ignored. Slot 5 works alike: Turuhasi_In gives 4 until item 15 takes over
    /// with 2.
    /// </summary>
    [Theory]
    [InlineData(1, "1", 1)]
    [InlineData(1, "1 11", 2)]
    [InlineData(1, "1 11 hako2_In", 4)]
    [InlineData(1, "1 11 21 hako2_In", 3)]
    [InlineData(1, "1 hako2_In", 1)]
    [InlineData(5, "5", 1)]
    [InlineData(5, "5 Turuhasi_In", 4)]
    [InlineData(5, "5 15 Turuhasi_In", 2)]
    [InlineData(2, "12", 2)]
    [InlineData(4, "4 Turuhasi_In", 1)]
    [InlineData(10, "30", 3)]
    [InlineData(6, "16 26 key_In", 3)]
    [InlineData(8, "", 0)]
    public void A_slot_shows_its_highest_item_picked_up(int slot, string state, int picture)
    {
        var g = new TestGame();
        Set(g, state);
        g.Host.Frame();
        Assert.Same(SlotList(g, slot)[picture], Icon(g, slot).GetPicture());
    }

    [Fact]
    public void The_frame_stays_where_it_is_for_a_selection_outside_the_bar()
    {
        var g = new TestGame();
        Set(g, "2");
        g.Host.Frame();
        g.Host.Key("2");
        // Written straight to the field, because no touch can select a slot past 10. The pass has
        // no place for 11 and must leave the frame where slot 2 put it.
        g.Items.item_Flame_Set = 11;
        g.Host.Frame();
        Assert.Equal(new Vec2(-72, -264), g.Items.Item_Flame.Position);
    }

    // ---- saving and restoring ----

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    [InlineData(null, 0)]
    public void Inventory_fields_restore_only_a_stored_one_and_the_next_save_writes_them_back(int? stored, int expected)
    {
        // Restoring accepts exactly 1. The rows with 2 and -1 show that other stored numbers
        // become 0 instead of being carried into the fields.
        var g = new TestGame(TestGame.StoreWith(SavedKeys.Inventory, stored));
        // Guards the loops below: if keys dropped out of the table, they would silently check
        // less.
        Assert.Equal(71, SavedKeys.Inventory.Length);
        foreach (var (_, field) in SavedKeys.Inventory)
        {
            Assert.Equal(expected, Get(g.Items, field));
        }
        g.Items.Save();
        g.Host.Frame();
        foreach (var (key, _) in SavedKeys.Inventory)
        {
            // The store now holds the cleaned value, so a stored 2 has become 0 for good after one
            // save.
            Assert.Equal(expected, g.Store.Persisted[key]);
        }
    }

    [Fact]
    public void Selection_and_orb_holes_start_empty_whatever_the_store_holds()
    {
        // KEY_ORBAKA is a valid 1 and proves that the store was read at all; only then do the
        // zeros below say something about the other fields.
        var g = new TestGame(new Dictionary<string, int> { ["KEY_ORBAKA"] = 1, ["KEY_HAVEITEM3"] = 2 });
        Assert.Equal(1, g.Items.Orbaka_In);
        Assert.Equal(0, g.Items.haveItem3);
        Assert.Equal(0, g.Items.item_Flame_Set);
        Assert.Equal(0, g.Items.Orb1_In);
    }

    [Fact]
    public void Save_writes_the_71_keys_in_table_order_with_the_fields_values()
    {
        // The host is built directly, not through TestGame, so that the logging store can be
        // passed in and see the write calls.
        var store = new WriteLog();
        var host = new HeadlessHost(store);
        host.Frame();
        var items = host.Get<ItemManager>("ItemManager");
        // Two fields get a 1 so that the written values form a pattern, and a key paired with the
        // wrong one of them shows up.
        items.himo_In = 1;
        items.haveItem7 = 1;
        // Drops what loading and the first frame may have written, leaving the writes of this one
        // Save.
        store.Writes.Clear();
        items.Save();
        Assert.Equal(SavedKeys.Inventory.Select(k => k.Key), store.Writes.Select(w => w.Key));
        // Expects 1 at the places of himo_In and haveItem7 and 0 elsewhere. Comparing whole
        // sequences also catches missing, repeated or reordered writes.
        Assert.Equal(SavedKeys.Inventory.Select(k => k.Field is "himo_In" or "haveItem7" ? 1 : 0), store.Writes.Select(w => w.Value));
    }

    [Fact]
    public void Reset_clears_and_saves_the_saved_fields_but_leaves_orb_holes_and_selection()
    {
        // Starting with 1 under all keys makes the clearing visible for every saved field.
        var all = SavedKeys.Inventory.ToDictionary(k => k.Key, _ => 1);
        var g = new TestGame(all);
        g.Items.Orb2_In = 3;
        Select(g, 4);
        g.Items.All();
        foreach (var (key, field) in SavedKeys.Inventory)
        {
            Assert.Equal(0, Get(g.Items, field));
            // The fallback of -5 differs from 0, so a key that was erased instead of written as 0
            // would fail here.
            Assert.Equal(0, g.Store.ReadInt(key, -5));
        }
        Assert.Equal(3, g.Items.Orb2_In);
        Assert.Equal(4, g.Items.item_Flame_Set);
    }

    // ---- pickups ----

    public static TheoryData<int> PlainItems => new(Enumerable.Range(1, 30).Except([11, 16, 22, 24]));

    /// <summary>
    /// Items 11, 16, 22 and 24 are left out because they have conditions of their own, tested
    /// below; the other 26 can be taken at any time.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlainItems))]
    public void Picking_up_an_item_holds_it_plays_once_and_saves(int item)
    {
        var g = new TestGame();
        // Slot 3 is an arbitrary selection that the pickup must leave alone, as checked below.
        Select(g, 3);
        g.Host.Audio.Played.Clear();
        Pickup(g, item);
        Assert.Equal(1, Get(g.Items, $"haveItem{item}"));
        Assert.Equal(["ItemGet"], g.Sounds);
        Assert.Equal(3, g.Items.item_Flame_Set);
        AssertSavedAndRestored(g, $"haveItem{item}");

        // The item is already held now, so a second pickup must do nothing audible.
        g.Host.Audio.Played.Clear();
        Pickup(g, item);
        Assert.Empty(g.Sounds);
    }

    /// <summary>
    /// Item 11 depends on slot 5 being selected, whatever is held. Item 16 depends on madosita_In
    /// and not on the selection. Items 22 and 24 need both item 19 and slot 9: holding item 9 with
    /// slot 9 selected is refused, and so is item 19 with another slot.
    /// </summary>
    [Theory]
    [InlineData(11, "", 5, true)]
    [InlineData(11, "5 15 25", 5, true)]
    [InlineData(11, "", 4, false)]
    [InlineData(11, "", 0, false)]
    [InlineData(16, "madosita_In", 0, true)]
    [InlineData(16, "", 6, false)]
    [InlineData(22, "19", 9, true)]
    [InlineData(22, "9", 9, false)]
    [InlineData(22, "19", 8, false)]
    [InlineData(24, "19", 9, true)]
    [InlineData(24, "9", 9, false)]
    [InlineData(24, "19", 0, false)]
    public void Four_items_can_only_be_taken_under_their_condition(int item, string state, int slot, bool taken)
    {
        var g = new TestGame();
        Set(g, state);
        Select(g, slot);
        g.Host.Audio.Played.Clear();
        Pickup(g, item);
        Assert.Equal(taken ? 1 : 0, Get(g.Items, $"haveItem{item}"));
        Assert.Equal(taken ? ["ItemGet"] : [], g.Sounds);
        // Unlike using an item on a fixture, taking one leaves the selection in place.
        Assert.Equal(slot, g.Items.item_Flame_Set);
        if (taken)
        {
            AssertSavedAndRestored(g, $"haveItem{item}");
        }
    }

    /// <summary>
    /// Builds the method name from the number, so 7 calls Push_Item7Get. The methods must stay
    /// public and without parameters; after a rename the lookup gives null and the call throws.
    /// </summary>
    private static void Pickup(TestGame g, int item) =>
        typeof(ItemManager).GetMethod($"Push_Item{item}Get")!.Invoke(g.Items, null);

    // ---- the per-frame pass ----

    [Theory]
    [InlineData(1, "", false)]
    [InlineData(1, "panel2_1_In", true)]
    [InlineData(1, "1 panel2_1_In", true)]
    [InlineData(1, "11 panel2_1_In", false)]
    [InlineData(1, "11 fire_In", true)]
    [InlineData(1, "11 21 fire_In", false)]
    [InlineData(1, "21 plant2_In", true)]
    [InlineData(2, "panel2_2_In", true)]
    [InlineData(2, "12 panel2_2_In", false)]
    [InlineData(2, "12 t11open", true)]
    [InlineData(2, "12 22 t11open", false)]
    [InlineData(2, "22 himo_In", true)]
    [InlineData(3, "Orb4_In=1", true)]
    [InlineData(3, "13 Orb6_In=1", true)]
    [InlineData(3, "Orb4_In=2", false)]
    [InlineData(3, "Orbaka_In", true)]
    [InlineData(3, "t13open", true)]
    [InlineData(3, "23 t13open", false)]
    [InlineData(3, "23 door", true)]
    [InlineData(4, "panel1_In", true)]
    [InlineData(4, "14 panel1_In", false)]
    [InlineData(4, "14 Turuhasi_In", true)]
    [InlineData(4, "14 24 Turuhasi_In", false)]
    [InlineData(4, "24 hasigo_In", true)]
    [InlineData(5, "ana_In", true)]
    [InlineData(5, "15 ana_In", false)]
    [InlineData(5, "15 Orb2_In=3", true)]
    [InlineData(5, "15 t13open", true)]
    [InlineData(5, "15 25 t13open", false)]
    [InlineData(5, "Turuhasi_In", false)]
    [InlineData(6, "panel2_In", true)]
    [InlineData(6, "16 key_In", true)]
    [InlineData(6, "16 26 key_In", false)]
    [InlineData(6, "26 kanagu_In", true)]
    [InlineData(7, "Orb5_In=2", true)]
    [InlineData(7, "Orbao_In", true)]
    [InlineData(7, "t13open", true)]
    [InlineData(7, "17 t13open", false)]
    [InlineData(8, "tama2_In", true)]
    [InlineData(8, "18 tama2_In", false)]
    [InlineData(8, "18 tama3_In", true)]
    [InlineData(8, "18 28 tama3_In", false)]
    [InlineData(9, "tama_In", true)]
    [InlineData(9, "19 22 24", true)]
    [InlineData(9, "19 22", false)]
    [InlineData(9, "19 22 24 29", false)]
    [InlineData(10, "plant1_In", true)]
    [InlineData(10, "20 plant1_In", false)]
    public void The_used_up_mark_of_a_slot_follows_its_current_item(int slot, string state, bool shown)
    {
        // A mark belongs to the slot's highest held item. In slot 1 panel2_1_In uses up item 1,
        // fire_In item 11 and plant2_In item 21, so "11 panel2_1_In" shows no mark. The lowest
        // item's flag marks the slot even when nothing is held.
        var g = new TestGame();
        Set(g, state);
        g.Host.Frame();
        // Slots 3, 5 and 7 are also marked while their orb lies in a hole: value 1 stands for slot
        // 3, 2 for slot 7 and 3 for item 15. Item 19 counts as used up once items 22 and 24 are
        // both held.
        Assert.Equal(shown, Kesi(g, slot).ShownSelf);
    }

    [Fact]
    public void Picking_up_the_next_item_of_a_used_up_slot_hides_its_mark()
    {
        var g = new TestGame();
        Set(g, "1 panel2_1_In");
        g.Host.Frame();
        Assert.True(Kesi(g, 1).ShownSelf);
        // Item 11 can be taken only with slot 5 selected; without this the pickup would be refused
        // and the mark would stay.
        Select(g, 5);
        g.Items.Push_Item11Get();
        g.Host.Frame();
        Assert.False(Kesi(g, 1).ShownSelf);
        Assert.Same(SlotList(g, 1)[2], Icon(g, 1).GetPicture());
    }

    [Fact]
    public void An_orb_in_a_hole_marks_slot_3_until_it_is_taken_out()
    {
        var g = new TestGame();
        Select(g, 3);
        g.Items.Orbset2();
        g.Host.Frame();
        Assert.True(Kesi(g, 3).ShownSelf);
        // The hole is full, so this call empties it, although the first call already cleared the
        // selection. With no orb 1 in a hole the mark goes.
        g.Items.Orbset2();
        g.Host.Frame();
        Assert.False(Kesi(g, 3).ShownSelf);
    }

    [Theory]
    [MemberData(nameof(AllItems))]
    public void An_item_lies_in_its_view_until_it_is_held(int item)
    {
        var g = new TestGame();
        var objects = ItemObjects(g, item);
        // Item 24's object, and the second and third objects of item 22, show once the item is held.
        bool WhileHeld(string name) => name is "Item24_Ari" or "Item22_Ari2" or "Item22_Ari3";
        // Checked before anything is held: ordinary objects lie in their views and the three
        // exceptions are hidden. Holding the item must flip both groups.
        Assert.All(objects, o => Assert.Equal(!WhileHeld(o.Name), o.ShownSelf));
        Set(g, $"{item}");
        g.Host.Frame();
        Assert.All(objects, o => Assert.Equal(WhileHeld(o.Name), o.ShownSelf));
    }

    /// <summary>
    /// The four conditional items can be included, because Set writes haveItem directly and does
    /// not go through the pickup.
    /// </summary>
    public static TheoryData<int> AllItems => new(Enumerable.Range(1, 30));

    /// <summary>
    /// Finds the objects by field name. The "_Ari" in the prefix keeps item 1 from also matching
    /// the objects of items 10 to 19.
    /// </summary>
    private static List<SceneObject> ItemObjects(TestGame g, int item) =>
        ControllerFields.All<SceneObject>(g.Items)
            .Where(f => f.Name.StartsWith($"Item{item}_Ari", StringComparison.Ordinal))
            .Select(f => f.Value)
            .ToList();

    /// <summary>The room objects the pass decides: every "_Go" object except the figure and the orb holes.</summary>
    private static Dictionary<string, SceneObject> RoomObjects(TestGame g) =>
        ControllerFields.All<SceneObject>(g.Items)
            .Where(f => f.Name.EndsWith("_Go", StringComparison.Ordinal)
                && f.Name != "Uma_Go" && !(f.Name.StartsWith("Orb", StringComparison.Ordinal) && char.IsDigit(f.Name[3])))
            .ToDictionary(f => f.Name, f => f.Value);

    /// <summary>
    /// A row names the complete set of visible objects. Panel3_Go follows from panel1_In and
    /// panel2_In together, while panel3_In shows nothing. The flags in the last row have no object
    /// in this set.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("rakugaki_In", "Rakugaki_Go")]
    [InlineData("totte_In", "Totte_Go TotteHiki_Go")]
    [InlineData("totte2_In", "Totte2_Go Totte2Hiki_Go")]
    [InlineData("wine_In", "Wine_Go WineHiki_Go")]
    [InlineData("penti_In", "Penti_Go PentiHiki_Go")]
    [InlineData("fire_In", "Fire_Go FireHiki_Go")]
    [InlineData("fire2_In", "Fire2_Go Fire2Hiki_Go")]
    [InlineData("yogore_In", "Yogore_Go YogoreHiki_Go")]
    [InlineData("tama_In", "Tama_Go TamaHiki_Go TamaHiki2_Go")]
    [InlineData("tama2_In", "Tama2_Go Tama2Hiki_Go")]
    [InlineData("tama3_In", "Tama3_Go Tama3Hiki_Go")]
    [InlineData("panel1_In", "Panel1_Go Panel1Hiki_Go")]
    [InlineData("panel2_In", "Panel2_Go Panel2Hiki_Go")]
    [InlineData("panel1_In panel2_In", "Panel1_Go Panel1Hiki_Go Panel2_Go Panel2Hiki_Go Panel3_Go Panel3Hiki_Go")]
    [InlineData("panel3_In", "")]
    [InlineData("panel2_1_In", "Panel2_1_Go Panel2_1Hiki_Go")]
    [InlineData("panel2_2_In", "Panel2_2_Go Panel2_2Hiki_Go")]
    [InlineData("panel2_3_In", "Panel2_3_Go Panel2_3Hiki_Go")]
    [InlineData("nezi_In", "Nezi_Go NeziHiki_Go")]
    [InlineData("nezi2_In", "Nezi2_Go Nezi2Hiki_Go")]
    [InlineData("plant1_In", "Plant1_Go")]
    [InlineData("plant2_In", "Plant2_Go")]
    [InlineData("plant3_In", "Plant3_Go")]
    [InlineData("plant4_In", "Plant4_Go Plant4Hiki_Go")]
    [InlineData("ana_In", "Ana_Go AnaHiki_Go AnaHiki2_Go AnaHiki3_Go AnaHiki4_Go")]
    [InlineData("hasigo_In", "Hasigo_Go HasigoHiki_Go HasigoHiki2_Go")]
    [InlineData("Orbaka_In", "Orbaka_Go Tetugousi_Go TetugousiHiki_Go TetugousiHiki2_Go")]
    [InlineData("Orbao_In", "Orbao_Go Tetugousi2_Go")]
    [InlineData("kanagu_In", "Kanagu1_Go Kanagu2_Go Kanagu3_Go")]
    [InlineData("himo_In", "Himo1_Go Himo2_Go Himo3_Go Himo4_Go Himo5_Go")]
    [InlineData("key_In hako1_In kami_In water_In candle_In", "")]
    public void Room_objects_show_exactly_while_their_flags_are_set(string flags, string shown)
    {
        var g = new TestGame();
        Set(g, flags);
        g.Host.Frame();
        // Both sides are sorted, since the order in which fields are found does not matter. An
        // object shown beyond the expected ones fails as well as a missing one.
        var expected = shown.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal);
        var actual = RoomObjects(g).Where(kv => kv.Value.ShownSelf).Select(kv => kv.Key).Order(StringComparer.Ordinal);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void The_pass_shows_each_hole_in_the_picture_of_its_content_and_ignores_values_beyond_three()
    {
        var g = new TestGame();
        g.Items.Orb2_In = 3;
        g.Items.Orb6_In = 2;
        g.Host.Frame();
        Assert.Same(g.Items.Orb2_Sp[3], g.Items.Orb2_Go.GetPicture());
        Assert.Same(g.Items.Orb6_Sp[2], g.Items.Orb6_Go.GetPicture());
        Assert.Same(g.Items.Orb1_Sp[0], g.Items.Orb1_Go.GetPicture());
        // The pictures run from 0 to 3. A value of 7 must neither index past the list nor blank
        // the hole, so picture 3 stays.
        g.Items.Orb2_In = 7;
        g.Host.Frame();
        Assert.Same(g.Items.Orb2_Sp[3], g.Items.Orb2_Go.GetPicture());
    }

    [Fact]
    public void The_display_pass_allocates_nothing()
    {
        var g = new TestGame();
        // Exercise every branch: held items, used-up marks, shown room objects, filled holes.
        Set(g, "1 11 5 14 19 22 24 fire_In Turuhasi_In hako2_In panel1_In panel2_In Orbaka_In t13open Orb3_In=2");
        // These frames and the single Update below are a warm-up, so that one-time setup is not
        // counted.
        g.Host.Frames(10);
        var items = g.Items;
        items.Update();
        // The counter covers the current thread, so the passes are called directly on it, and
        // other threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            items.Update();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_scene_without_the_inventorys_objects_fails_when_it_loads()
    {
        const string name = "Bare";
        var e = Assert.Throws<InvalidOperationException>(() => new HeadlessHost(new MemoryStore(), name, addScenes: game =>
            game.AddScene(name, () =>
            {
                var scene = new Scene(name);
                // A bare ItemManager with none of its scene objects around it, so loading has to
                // notice what is missing.
                scene.Root.Add(new SceneObject("ItemManager")).AddComponent(new ItemManager());
                return scene;
            })));
        // The message must name the missing parts, list entries by their index. Entry 0 of the
        // close-up list must not be reported, while entry 1 must.
        Assert.Contains("Kanagu1_Go", e.Message, StringComparison.Ordinal);
        Assert.Contains("about_Item[1]", e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("about_Item[0]", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_picture_of_the_bar_the_close_up_and_the_holes_draws()
    {
        var g = new TestGame();
        var m = g.Items;
        var lists = new[] { m.item1, m.item2, m.item3, m.item4, m.item5, m.item6, m.item7, m.item8, m.item9, m.item10,
            m.Orb1_Sp, m.Orb2_Sp, m.Orb3_Sp, m.Orb4_Sp, m.Orb5_Sp, m.Orb6_Sp, m.about_Item };
        // Gathers the pictures into one list. CloseUpIndex returns the first match, so if entries
        // 35 and 36 shared a picture, both would read as 35.
        var pictures = lists.SelectMany(l => l)
            .Concat(m.Item_Kesi.Select(k => k!.GetPicture()))
            .Concat([m.Item_Flame.GetPicture(), m.Item_Panel.GetPicture(), m.About_Item_Modori.GetPicture(), g.Host.Obj("About_Item_Look").GetPicture()])
            .ToList();
        Assert.All(pictures, p => Assert.NotNull(p));
        // Pictures are told apart by identity, so no two entries may share one.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        foreach (var p in pictures)
        {
            // Rasterizing makes the picture really draw, which a null check would not; half scale
            // is enough for that. The bitmap is disposed on each turn.
            using var bmp = p!.Rasterize(0.5f);
            Assert.True(bmp.Width > 0);
        }
    }

    /// <summary>A memory store that also logs every write in order.</summary>
    private sealed class WriteLog : IPreferenceStore
    {
        /// <summary>
        /// Does the real storing, so the game under test reads back what it wrote.
        /// </summary>
        private readonly MemoryStore inner = new();

        /// <summary>
        /// A list and not a dictionary, so that order and repeated writes of one key stay visible.
        /// </summary>
        public List<(string Key, int Value)> Writes { get; } = [];

        public int ReadInt(string key, int fallback) => inner.ReadInt(key, fallback);

        public void WriteInt(string key, int value)
        {
            Writes.Add((key, value));
            inner.WriteInt(key, value);
        }

        public void EraseAll() => inner.EraseAll();

        public void EndFrame() => inner.EndFrame();

        public IReadOnlyDictionary<string, int> Snapshot() => inner.Snapshot();
    }
}
