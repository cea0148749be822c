/*
 * Checks what the held items do: used on fixtures, looked at and changed in the close-up, and put
 * into orb holes and sockets. Some tests call ItemManager's operations directly after writing the
 * fields; others go through touches, which also covers hit-testing and the overlay. An operation
 * reads the selected slot and the flags, and a successful use on a fixture sets a flag, plays a
 * sound, saves and clears the selection. A test that uses a slot twice must therefore select it
 * again. Scene objects follow the flags at the next frame.
 */
using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using static EscapeRoom.Tests.InventoryState;

namespace EscapeRoom.Tests;

/// <summary>
/// Select writes the field directly and so can choose a slot whose item is not held, which many
/// rows rely on. WithSelected goes through the bar and needs a filled slot.
/// </summary>
public class InventoryUseTests
{
    /// <summary>
    /// Calls by name, so that the operation can be a table column. It finds public methods without
    /// parameters; an exception thrown inside one arrives wrapped by reflection.
    /// </summary>
    private static void Call(TestGame g, string operation) =>
        typeof(ItemManager).GetMethod(operation)!.Invoke(g.Items, null);

    // ---- fixtures ----

    [Theory]
    [InlineData("AAna_ari", 5, "Turuhasi_In", "ana_In", "Ana_Oto")]
    [InlineData("AHasigo_ari", 4, "24", "hasigo_In", "push1")]
    [InlineData("ATama3_ari", 8, "18", "tama3_In", "push1")]
    [InlineData("AKey_ari", 6, "16", "key_In", "push1")]
    [InlineData("AFire_ari", 3, "kami2_In", "fire_In", "fire_Oto")]
    [InlineData("ACap_ari", 8, "8", "tama2_In", "push1")]
    [InlineData("ACap_ari", 8, "8 18", "tama2_In", "push1")]
    [InlineData("AHako_ari", 1, "11", "hako1_In", "unlock")]
    [InlineData("AHandle_ari", 4, "", "panel1_In", "push1")]
    [InlineData("AHandle_ari", 6, "", "panel2_In", "push1")]
    [InlineData("AEmeraru_ari", 1, "", "panel2_1_In", "push1")]
    [InlineData("AEmeraru_ari", 2, "", "panel2_2_In", "push1")]
    [InlineData("AMadoka", 6, "26", "kanagu_In", "push1")]
    [InlineData("AMadoka", 2, "22 kanagu_In", "himo_In", "push1")]
    [InlineData("APlant_ari", 10, "", "plant1_In", "tuti_Oto")]
    public void A_fixture_takes_the_right_item_once_saves_plays_and_clears_the_selection(string operation, int slot, string state, string flag, string sound)
    {
        // An empty state means that the selection alone is enough. AMadoka has two stages: slot 6
        // with item 26 sets kanagu_In, and only then does slot 2 with item 22 set himo_In.
        // AHandle_ari picks its flag by the slot, 4 for panel1_In and 6 for panel2_In.
        var g = new TestGame();
        Set(g, state);
        Select(g, slot);
        // Moves the frame over the selected slot first, so that its return to the parking place
        // can be seen.
        g.Host.Frame();
        g.Host.Audio.Played.Clear();
        Call(g, operation);
        Assert.Equal(1, Get(g.Items, flag));
        Assert.Equal([sound], g.Sounds);
        Assert.Equal(0, g.Items.item_Flame_Set);
        // No frame has run since the call, so the operation itself has to park the frame, not the
        // next pass.
        Assert.Equal(new Vec2(300, -252), g.Items.Item_Flame.Position);
        AssertSavedAndRestored(g, flag);
    }

    [Theory]
    [InlineData("AAna_ari", 5, "")]
    [InlineData("AAna_ari", 4, "Turuhasi_In")]
    [InlineData("AAna_ari", 5, "Turuhasi_In ana_In")]
    [InlineData("AHasigo_ari", 4, "4 14")]
    [InlineData("AHasigo_ari", 5, "24")]
    [InlineData("ATama3_ari", 8, "8")]
    [InlineData("ATama3_ari", 8, "18 tama3_In")]
    [InlineData("AKey_ari", 6, "6")]
    [InlineData("AKey_ari", 7, "16")]
    [InlineData("AFire_ari", 3, "3")]
    [InlineData("AFire_ari", 2, "kami2_In")]
    [InlineData("ACap_ari", 7, "8")]
    [InlineData("ACap_ari", 8, "8 tama2_In")]
    [InlineData("AHako_ari", 1, "1")]
    [InlineData("AHako_ari", 2, "11")]
    [InlineData("AHandle_ari", 4, "panel1_In")]
    [InlineData("AHandle_ari", 6, "panel2_In")]
    [InlineData("AHandle_ari", 5, "")]
    [InlineData("AEmeraru_ari", 1, "panel2_1_In")]
    [InlineData("AEmeraru_ari", 3, "")]
    [InlineData("AMadoka", 2, "22")]
    [InlineData("AMadoka", 6, "6")]
    [InlineData("AMadoka", 6, "26 kanagu_In")]
    [InlineData("AMadoka", 2, "kanagu_In")]
    [InlineData("AMadoka", 2, "22 kanagu_In himo_In")]
    [InlineData("APlant_ari", 1, "")]
    [InlineData("APlant_ari", 7, "plant1_In")]
    [InlineData("APlant_ari", 10, "plant1_In plant2_In plant3_In plant4_In")]
    [InlineData("ATama_ari", 8, "")]
    [InlineData("ATama_ari", 9, "tama_In")]
    public void A_fixture_refuses_without_its_conditions_and_changes_nothing(string operation, int slot, string state)
    {
        // The rows break one condition at a time: AAna_ari fails without Turuhasi_In, with slot 4
        // instead of 5, and when ana_In is already set.
        var g = new TestGame();
        Set(g, state);
        Select(g, slot);
        g.Host.Frame();
        // Takes all saved fields and not just the fixture's own flag, so a side effect on another
        // one is caught too.
        var before = SavedValues(g);
        var storeBefore = g.Store.Snapshot();
        g.Host.Audio.Played.Clear();
        Call(g, operation);
        Assert.Equal(before, SavedValues(g));
        Assert.Equal(storeBefore, g.Store.Snapshot());
        Assert.Empty(g.Sounds);
        // A refusal keeps the selection, so the player can try the item elsewhere.
        Assert.Equal(slot, g.Items.item_Flame_Set);
        // Matters for the ATama_ari rows: a refused ball must not raise the block that a placed
        // one does.
        Assert.Equal(0, g.Room.NoBack_In);
    }

    /// <summary>
    /// The values come in table order, so two lists can be compared place by place.
    /// </summary>
    private static List<int> SavedValues(TestGame g) =>
        State.SavedKeys.Inventory.Select(k => Get(g.Items, k.Field)).ToList();

    [Fact]
    public void The_plant_grows_in_four_steps_in_order()
    {
        var g = new TestGame();
        // Makes one touch and checks its sounds, its flag and the cleared selection. It selects
        // anew on each call, because the step before has reset the slot to 0.
        void Touch(int slot, string[] sounds, string flag)
        {
            Select(g, slot);
            g.Host.Audio.Played.Clear();
            g.Items.APlant_ari();
            Assert.Equal(sounds, g.Sounds);
            Assert.Equal(1, Get(g.Items, flag));
            Assert.Equal(0, g.Items.item_Flame_Set);
        }

        // Step 2 needs step 1 first; touching with slot 1 now does nothing.
        Select(g, 1);
        g.Items.APlant_ari();
        Assert.Equal(0, g.Items.plant2_In);

        // The slots go 10, 1, 0, 7. No item is held in this test, so the selection and the steps
        // already done decide alone.
        Touch(10, ["tuti_Oto"], "plant1_In");
        Touch(1, ["ItemGet"], "plant2_In");
        // The third step needs no item at all.
        Touch(0, ["tuti_Oto"], "plant3_In");
        // One touch advances one step: reaching the third must not run on into the fourth.
        Assert.Equal(0, g.Items.plant4_In);
        Touch(7, ["water_Oto", "Kusa_Oto"], "plant4_In");
        g.Host.Frame();
        // The later stage is added to the earlier one and does not replace it.
        Assert.True(g.Items.Plant4_Go.ShownSelf && g.Items.Plant3_Go.ShownSelf);
        Assert.Equal(1, g.Store.Persisted["KEY_PLANT4"]);
    }

    [Fact]
    public void The_handle_fills_the_first_place_before_the_second()
    {
        var g = new TestGame();
        Select(g, 4);
        g.Items.AHandle_ari();
        // The first use cleared the selection. Choosing slot 4 again shows that the handle of that
        // slot does not move on to the second place; the refusal leaves 4 selected.
        Select(g, 4);
        g.Items.AHandle_ari();
        Assert.Equal(4, g.Items.item_Flame_Set);
        Select(g, 6);
        g.Items.AHandle_ari();
        Assert.Equal((1, 1), (g.Items.panel1_In, g.Items.panel2_In));
        g.Host.Frame();
        // The test sets no flag for this object; the pass shows it because both places are filled.
        Assert.True(g.Items.Panel3_Go.ShownSelf);
    }

    [Fact]
    public void Opening_the_box_opens_the_item_close_up_on_the_opened_box()
    {
        var g = new TestGame();
        Set(g, "11");
        Select(g, 1);
        g.Items.AHako_ari();
        // (0, 40) is the panel's open position; closed, it is parked at (-500, 0).
        Assert.Equal(new Vec2(0, 40), g.Items.Item_Panel.Position);
        Assert.True(g.Items.About_Item_Modori.ShownSelf);
        // 36 is item 11's picture once hako1_In is set. The selection is already 0, so the open
        // close-up does not depend on it.
        Assert.Equal(36, CloseUpIndex(g));
        Assert.Equal(0, g.Items.item_Flame_Set);
    }

    [Fact]
    public void Placing_the_ball_blocks_for_half_a_second_and_saves_when_the_ball_lands()
    {
        var g = new TestGame();
        // Fills slot 1, so that the later touch on it would select it if the overlay let the touch
        // through.
        g.Items.Push_Item1Get();
        g.Host.Frame();
        Select(g, 9);
        g.Host.Audio.Played.Clear();
        g.Items.ATama_ari();
        // The sound, the cleared selection, the block and the figure come at once; tama_In waits
        // for the landing.
        Assert.Equal(["push1"], g.Sounds);
        Assert.Equal(0, g.Items.item_Flame_Set);
        Assert.Equal(1, g.Room.NoBack_In);
        Assert.True(g.Items.Uma_Go.ShownSelf);

        // The overlay follows NoBack_In in a frame, so it is not looked at before one has run.
        g.Host.Frame();
        Assert.True(g.Host.Obj("No_Back").IsShown);
        // The overlay swallows touches: the bar does not react.
        g.Host.Tap("PushItem1sentaku");
        Assert.Equal(0, g.Items.item_Flame_Set);
        // Still short of the half second: the flag must not be set early and the block must hold.
        g.Host.Wait(0.4);
        Assert.Equal(0, g.Items.tama_In);
        Assert.Equal(1, g.Room.NoBack_In);

        // 0.4 and 0.1 seconds complete the half second. The flag is set and the block lifted
        // together.
        g.Host.Wait(0.1);
        Assert.Equal(1, g.Items.tama_In);
        Assert.Equal(0, g.Room.NoBack_In);
        g.Host.Frame();
        Assert.False(g.Host.Obj("No_Back").IsShown);
        Assert.True(g.Items.Tama_Go.ShownSelf && g.Items.TamaHiki2_Go.ShownSelf);
        Assert.True(g.Items.Uma_Go.ShownSelf);
        // The landing saves at once: quitting before the next pickup keeps the ball in place.
        Assert.Equal(1, g.Store.Persisted["KEY_TAMA"]);
    }

    [Fact]
    public void The_figure_is_hidden_until_the_ball_is_placed()
    {
        // A restored flag brings back the ball, which the pass derives from tama_In. The figure is
        // shown by placing the ball, so it stays hidden here.
        var g = new TestGame(new Dictionary<string, int> { ["KEY_TAMA"] = 1 });
        Assert.False(g.Items.Uma_Go.ShownSelf);
        Assert.True(g.Items.Tama_Go.ShownSelf);
    }

    // ---- the item close-up, through touches ----

    /// <summary>Holds the items, lets the bar show them, and touches the slot.</summary>
    private static TestGame WithSelected(string state, int slot)
    {
        var g = new TestGame();
        Set(g, state);
        g.Host.Frame();
        // Slot 0 stands for no selection and has no button to touch.
        if (slot != 0)
        {
            g.Host.Tap($"PushItem{slot}sentaku");
            // Touching an empty slot would leave the selection at 0, so a state that does not fill
            // the slot fails here and not later in the test.
            Assert.Equal(slot, g.Items.item_Flame_Set);
        }
        return g;
    }

    /// <summary>
    /// An unchanged item uses its own number as index. Changed ones use others: 38 for item 5 after
    /// Turuhasi_In, 37 for item 12 after kami_In, and 36, 35, 34 for item 11 as hako1_In, hako2_In
    /// and kami2_In are added. A higher held item comes first, so item 21 hides the state of item
    /// 11.
    /// </summary>
    [Theory]
    [InlineData("3", 3, 3)]
    [InlineData("13", 3, 13)]
    [InlineData("4 14", 4, 14)]
    [InlineData("4 14 24", 4, 24)]
    [InlineData("5", 5, 5)]
    [InlineData("5 Turuhasi_In", 5, 38)]
    [InlineData("5 15 Turuhasi_In", 5, 15)]
    [InlineData("1 11", 1, 11)]
    [InlineData("11 hako1_In", 1, 36)]
    [InlineData("11 hako1_In hako2_In", 1, 35)]
    [InlineData("11 hako1_In hako2_In kami2_In", 1, 34)]
    [InlineData("11 21 hako1_In", 1, 21)]
    [InlineData("12", 2, 12)]
    [InlineData("12 kami_In", 2, 37)]
    [InlineData("2 12 22 kami_In", 2, 22)]
    [InlineData("30", 10, 30)]
    public void Looking_at_the_selected_item_shows_it_in_its_present_state(string state, int slot, int picture)
    {
        var g = WithSelected(state, slot);
        g.Host.Tap("Push_About_Item");
        Assert.Equal(new Vec2(0, 40), g.Items.Item_Panel.Position);
        Assert.True(g.Items.About_Item_Modori.IsShown);
        Assert.Equal(picture, CloseUpIndex(g));
        // Looking does not use the item up; the selection stays for the next action.
        Assert.Equal(slot, g.Items.item_Flame_Set);
    }

    /// <summary>
    /// The last two rows hold item 11 with flags that skip a step: hako2_In without hako1_In, and
    /// kami2_In without hako2_In. No picture belongs to such a mix.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("11 hako2_In", 1)]
    [InlineData("11 hako1_In kami2_In", 1)]
    public void Looking_with_nothing_to_show_keeps_the_previous_picture(string state, int slot)
    {
        // Item 3 is added to the state so that a known picture, 3, is on the close-up before the
        // case itself is tried.
        var g = WithSelected("3 " + state, 3);
        g.Host.Tap("Push_About_Item");
        g.Host.Tap("Push_About_Item_End");
        Assert.Equal(new Vec2(-500, 0), g.Items.Item_Panel.Position);
        Assert.False(g.Items.About_Item_Modori.ShownSelf);
        Assert.Equal(3, CloseUpIndex(g));

        // Written directly, since the rows include slot 0, which cannot be touched.
        g.Items.item_Flame_Set = slot;
        g.Host.Tap("Push_About_Item");
        Assert.Equal(new Vec2(0, 40), g.Items.Item_Panel.Position);
        // The panel opens all the same, with the old picture left in it.
        Assert.Equal(3, CloseUpIndex(g));
    }

    [Fact]
    public void The_open_close_up_lies_over_the_room_view_and_leaves_the_bar_free()
    {
        var g = WithSelected("3 7", 3);
        g.Host.Tap("Push_About_Item");
        var view = g.Host.Obj("RoomView").WorldBox();
        var top = g.Host.Game.HitTest(new Vec2(view.CenterX, view.CenterY));
        Assert.Equal("About_Item", top?.Owner.Name);
        // A point 5 units in from the corner misses the picture but still hits the panel, so the
        // panel covers the room view out to its edges.
        var corner = g.Host.Game.HitTest(new Vec2(view.Left + 5, view.Bottom + 5));
        Assert.Equal("Item_Panel", corner?.Owner.Name);
        g.Host.Tap("PushItem7sentaku");
        Assert.Equal(7, g.Items.item_Flame_Set);
    }

    [Fact]
    public void Items_5_and_14_combine_from_item_5s_side_with_slot_4_selected()
    {
        var g = WithSelected("5 14", 5);
        g.Host.Tap("Push_About_Item");
        Assert.Equal(5, CloseUpIndex(g));
        g.Host.Audio.Played.Clear();
        // The close-up keeps showing item 5 while slot 4 becomes selected. Combining depends on
        // both: the picture shown and the slot chosen.
        g.Host.Tap("PushItem4sentaku");
        g.Host.Tap("Push_About_Item_Change");
        Assert.Equal(["ItemGet"], g.Sounds);
        Assert.Equal(38, CloseUpIndex(g));
        // Unlike using an item on a fixture, combining leaves the selection as it was.
        Assert.Equal(4, g.Items.item_Flame_Set);
        g.Host.Frame();
        Assert.Same(SlotList(g, 5)[4], Icon(g, 5).GetPicture());
        // Slot 4 counts as used up because its current item 14 went into the combination; the
        // result appears in slot 5 as picture 4.
        Assert.True(Kesi(g, 4).ShownSelf);
        AssertSavedAndRestored(g, "Turuhasi_In");
    }

    [Fact]
    public void Items_5_and_14_combine_from_item_14s_side_only_with_slot_5_selected()
    {
        var g = WithSelected("4 5 14", 4);
        g.Host.Tap("Push_About_Item");
        Assert.Equal(14, CloseUpIndex(g));
        g.Host.Audio.Played.Clear();

        // The first touch with another slot turns item 14 over; the second does nothing but say so.
        g.Host.Tap("Push_About_Item_Change");
        // 39 is the other side of item 14.
        Assert.Equal(39, CloseUpIndex(g));
        g.Host.Tap("Push_About_Item_Change");
        Assert.Equal(39, CloseUpIndex(g));
        // One nudge after two touches: turning over made no sound.
        Assert.Equal(["nudge"], g.Sounds);
        Assert.Equal(0, g.Items.Turuhasi_In);

        // Combining also works from the turned side, so picture 39 goes straight to 38.
        g.Host.Tap("PushItem5sentaku");
        g.Host.Tap("Push_About_Item_Change");
        Assert.Equal(38, CloseUpIndex(g));
        Assert.Equal(1, g.Items.Turuhasi_In);
        Assert.Equal(["nudge", "ItemGet"], g.Sounds);
    }

    [Fact]
    public void Combining_again_plays_and_shows_the_pickaxe_but_changes_nothing()
    {
        var g = WithSelected("4 5 14", 4);
        g.Host.Tap("Push_About_Item");
        g.Host.Tap("PushItem5sentaku");
        g.Host.Tap("Push_About_Item_Change");
        // The open panel covers the look button: close, select item 14 and look again.
        g.Host.Tap("Push_About_Item_End");
        g.Host.Tap("PushItem4sentaku");
        g.Host.Tap("Push_About_Item");
        // Looking again shows item 14 unchanged, although it has been used up, so the same
        // combination can be asked for once more.
        Assert.Equal(14, CloseUpIndex(g));
        g.Host.Tap("PushItem5sentaku");
        g.Host.Audio.Played.Clear();
        g.Host.Tap("Push_About_Item_Change");
        Assert.Equal(38, CloseUpIndex(g));
        Assert.Equal(["ItemGet"], g.Sounds);
        // The flag is still 1; the repeat gives the sound and the picture and has no further
        // effect.
        Assert.Equal(1, g.Items.Turuhasi_In);
    }

    [Fact]
    public void The_box_of_item_11_opens_further_in_two_touches()
    {
        var g = WithSelected("11", 1);
        // Opens the close-up at picture 36 and clears the selection, so the touches below work
        // from the picture shown, with no slot selected.
        g.Items.AHako_ari();
        g.Host.Frame();
        g.Host.Audio.Played.Clear();

        g.Host.Tap("Push_About_Item_Change");
        // The first touch goes from 36 to 35 and sets hako2_In, which also changes the bar's icon
        // to picture 4.
        Assert.Equal(35, CloseUpIndex(g));
        Assert.Equal(["ItemGet"], g.Sounds);
        Assert.Equal(1, g.Store.Persisted["KEY_HAKO2"]);
        Assert.Same(SlotList(g, 1)[4], Icon(g, 1).GetPicture());

        g.Host.Tap("Push_About_Item_Change");
        // The second touch goes from 35 to 34 and sets kami2_In, the flag that AFire_ari asks for.
        Assert.Equal(34, CloseUpIndex(g));
        Assert.Equal(["ItemGet", "Kami_Oto"], g.Sounds);
        Assert.Equal(1, g.Store.Persisted["KEY_KAMI2"]);

        g.Host.Tap("Push_About_Item_Change");
        // 34 is the last state: a further touch keeps the picture and just nudges.
        Assert.Equal(34, CloseUpIndex(g));
        Assert.Equal(["ItemGet", "Kami_Oto", "nudge"], g.Sounds);
        AssertSavedAndRestored(g, "kami2_In");
    }

    [Fact]
    public void Touching_item_12_reads_the_paper_once()
    {
        var g = WithSelected("12", 2);
        g.Host.Tap("Push_About_Item");
        g.Host.Audio.Played.Clear();
        g.Host.Tap("Push_About_Item_Change");
        Assert.Equal(37, CloseUpIndex(g));
        Assert.Equal(["Kami_Oto"], g.Sounds);
        Assert.Equal(1, g.Items.kami_In);
        // The paper is already turned to picture 37, so this touch adds a nudge and no second
        // paper sound.
        g.Host.Tap("Push_About_Item_Change");
        Assert.Equal(["Kami_Oto", "nudge"], g.Sounds);
        AssertSavedAndRestored(g, "kami_In");
    }

    [Fact]
    public void The_closed_close_up_cannot_be_touched()
    {
        // The item is held and selected, so the closed panel is what keeps the two close-up
        // buttons out of reach.
        var g = WithSelected("12", 2);
        Assert.False(g.Host.CanTap("Push_About_Item_Change"));
        Assert.False(g.Host.CanTap("Push_About_Item_End"));
        Assert.True(g.Host.CanTap("Push_About_Item"));
    }

    // ---- orb holes and sockets ----

    [Theory]
    [InlineData(3, "", 1, true)]
    [InlineData(7, "", 2, true)]
    [InlineData(5, "15", 3, true)]
    [InlineData(5, "5", 0, false)]
    [InlineData(4, "4", 0, false)]
    [InlineData(0, "", 0, false)]
    public void An_empty_hole_takes_the_selected_orb_and_uses_up_the_selection(int slot, string state, int value, bool sound)
    {
        // The slot decides the value: 3 gives 1, 7 gives 2, and 5 gives 3 provided item 15 is
        // held. Item 5 in the same slot is no orb and gives 0.
        var g = new TestGame();
        Set(g, state);
        Select(g, slot);
        g.Host.Audio.Played.Clear();
        g.Items.Orbset4();
        Assert.Equal(value, g.Items.Orb4_In);
        Assert.Equal(sound ? ["push1"] : [], g.Sounds);
        // Cleared even when nothing fitted, as with slot 4. Fixtures differ here: they leave a
        // refused selection alone.
        Assert.Equal(0, g.Items.item_Flame_Set);
        g.Host.Frame();
        Assert.Same(g.Items.Orb4_Sp[value], g.Items.Orb4_Go.GetPicture());
    }

    [Fact]
    public void A_full_hole_empties_silently_without_taking_the_selected_orb()
    {
        var g = new TestGame();
        Select(g, 3);
        g.Items.Orbset1();
        Select(g, 3);
        g.Items.Orbset2();
        // The orb of slot 3 can lie in two holes at once; placing it does not stop it from being
        // placed again.
        Assert.Equal((1, 1), (g.Items.Orb1_In, g.Items.Orb2_In));
        g.Host.Audio.Played.Clear();
        Select(g, 7);
        g.Items.Orbset1();
        // The hole goes from 1 to 0 and not to 2: a touch on a full hole does not swap orbs, yet
        // it still clears the selection.
        Assert.Equal(0, g.Items.Orb1_In);
        Assert.Equal(0, g.Items.item_Flame_Set);
        Assert.Empty(g.Sounds);
    }

    [Fact]
    public void Orb_holes_are_not_saved_and_Orb_Miss_empties_them_only()
    {
        var g = new TestGame();
        g.Items.Orb1_In = 1;
        g.Items.Orb5_In = 2;
        g.Items.Orbaka_In = 1;
        Select(g, 7);
        g.Items.Orb_Miss();
        Assert.Equal(0, g.Items.Orb1_In + g.Items.Orb5_In);
        // The socket's flag is separate from the numbered holes, so Orb_Miss leaves it set, and
        // the selection too.
        Assert.Equal(1, g.Items.Orbaka_In);
        Assert.Equal(7, g.Items.item_Flame_Set);
        g.Items.Orb3_In = 3;
        g.Items.Save();
        Assert.Equal(0, new TestGame(g.Store.Persisted).Items.Orb3_In);
    }

    [Fact]
    public void The_red_socket_takes_the_orb_of_slot_3_and_gives_it_back()
    {
        var g = new TestGame();
        g.Host.Audio.Played.Clear();
        // An empty socket with nothing selected stays empty and silent.
        g.Items.AOrbaka();
        Assert.Equal(0, g.Items.Orbaka_In);
        Assert.Empty(g.Sounds);

        Select(g, 3);
        g.Items.AOrbaka();
        Assert.Equal(1, g.Items.Orbaka_In);
        Assert.Equal(["push1", "Tetu_Oto"], g.Sounds);
        Assert.Equal(0, g.Items.item_Flame_Set);
        AssertSavedAndRestored(g, "Orbaka_In");

        // Full, it empties even with slot 3 selected, and the selection stays.
        Select(g, 3);
        g.Host.Audio.Played.Clear();
        g.Items.AOrbaka();
        Assert.Equal(0, g.Items.Orbaka_In);
        Assert.Equal(["push1", "Tetu_Oto"], g.Sounds);
        // Putting the orb in clears the selection, but taking it out does not.
        Assert.Equal(3, g.Items.item_Flame_Set);
        g.Host.Frame();
        // Removal is saved as well, as a 0 under the key.
        Assert.Equal(0, g.Store.Persisted["KEY_ORBAKA"]);
    }

    [Fact]
    public void The_blue_socket_takes_the_orb_of_slot_7_only_once_its_hollow_is_cleared()
    {
        var g = new TestGame();
        Select(g, 7);
        g.Host.Audio.Played.Clear();
        // The right slot is selected, but orbaokubomi_In is still 0 in a new game, so the orb is
        // refused.
        g.Items.AOrbao();
        Assert.Equal(0, g.Items.Orbao_In);
        Assert.Empty(g.Sounds);

        // This flag belongs to the room controller and not to the inventory, so the socket depends
        // on state outside ItemManager.
        g.Room.orbaokubomi_In = 1;
        Select(g, 6);
        g.Items.AOrbao();
        Assert.Equal(0, g.Items.Orbao_In);
        // With the hollow cleared but the wrong slot, the refusal keeps slot 6 selected.
        Assert.Equal(6, g.Items.item_Flame_Set);

        Select(g, 7);
        g.Items.AOrbao();
        Assert.Equal(1, g.Items.Orbao_In);
        Assert.Equal(["push1", "Tetu_Oto"], g.Sounds);
        Assert.Equal(0, g.Items.item_Flame_Set);
        AssertSavedAndRestored(g, "Orbao_In");
        g.Host.Frame();
        Assert.True(g.Items.Orbao_Go.ShownSelf && g.Items.Tetugousi2_Go.ShownSelf);
    }

    [Fact]
    public void Taking_the_blue_orb_out_does_not_need_the_hollow()
    {
        // Starts with the orb in place and orbaokubomi_In not set by the test, a state in which
        // putting the orb in would be refused.
        var g = new TestGame(new Dictionary<string, int> { ["KEY_ORBAO"] = 1 });
        // Slot 2 has nothing to do with this orb: removal ignores the selection and leaves it at
        // 2.
        Select(g, 2);
        g.Host.Audio.Played.Clear();
        g.Items.AOrbao();
        Assert.Equal(0, g.Items.Orbao_In);
        Assert.Equal(["push1", "Tetu_Oto"], g.Sounds);
        Assert.Equal(2, g.Items.item_Flame_Set);
        g.Host.Frame();
        Assert.Equal(0, g.Store.Persisted["KEY_ORBAO"]);
    }
}
