/*
 * Drives the panels of the lock controller in a game built anew for each test, then checks the
 * code register buttonNo, the elements' pictures and shown flags, and the recorded sounds. A
 * panel's name is the key to its data: the helpers join it to _Sp for picture lists, _Go for scene
 * elements and _In for lamp or card states, and build its operation names from it. Tests usually
 * force a start state directly into those fields and then press operations through Press. Flashes
 * run on the host's clock, so tests with repeated button presses must call Host.Wait before the
 * next press counts.
 */
using System.Reflection;
using System.Text;
using EscapeRoom.Locks;
using EscapeRoom.Platform;
using EscapeRoom.Room;

namespace EscapeRoom.Tests;

/// <summary>The lock panels' rules, driven through the lock controller of the real game scene.</summary>
public class LockTests
{
    // ---- picture dials ----

    [Theory]
    [InlineData("Change1", "APush_Change1_", 3, "0,1,1,2,2,2")]
    [InlineData("Change2", "APush_Change2_", 5, "3,1,2")]
    [InlineData("Change3", "APush_Change3_", 10, "8,2,6")]
    [InlineData("Change4", "APush_Change4_", 4, "2,1,2,3,1,3")]
    [InlineData("Change5", "Push_Change5_", 6, "5,5,5,5")]
    public void Shared_list_dials_wrap_after_their_cycle(string panel, string operation, int cycle, string answer)
    {
        // Turns each dial through one whole cycle from entry 0 and notes the list position after
        // each press. The method knows the panel only by its name, so one body serves five panels
        // whose cycles run from 3 to 10.
        var g = new TestGame();
        var list = Field<Picture?[]>(g.Locks, panel + "_Sp");
        var dials = Field<SceneObject?[]>(g.Locks, panel + "_Go");
        // The answer serves only as a dial count here: "3,1,2" means three dials, whose operations
        // end in 1, 2 and 3 while the array index starts at 0.
        for (int d = 0; d < Ints(answer).Length; d++)
        {
            dials[d]!.SetPicture(list[0]);
            var seen = new List<int>();
            for (int i = 0; i < cycle; i++)
            {
                Press(g, operation + (d + 1));
                seen.Add(Position(dials[d]!, list));
            }
            // Starting from entry 0, a cycle of 3 must be seen as 1, 2, 0: the last press wraps
            // instead of going on to entry 3.
            Assert.Equal([.. Enumerable.Range(1, cycle - 1), 0], seen);
        }
        Assert.All(g.Sounds, s => Assert.Equal("push2", s));
        // One sound per press: Change1 has 6 dials and a cycle of 3, so 18 sounds.
        Assert.Equal(cycle * Ints(answer).Length, g.Sounds.Count);
    }

    /// <summary>
    /// Checks both sides of the rule: the code stays 0 while one dial is wrong, and becomes 1 on
    /// the very press that sets the last wrong dial right.
    /// </summary>
    [Theory]
    [InlineData("Change1", "APush_Change1_", 3, "0,1,1,2,2,2")]
    [InlineData("Change2", "APush_Change2_", 5, "3,1,2")]
    [InlineData("Change3", "APush_Change3_", 10, "8,2,6")]
    [InlineData("Change4", "APush_Change4_", 4, "2,1,2,3,1,3")]
    [InlineData("Change5", "Push_Change5_", 6, "5,5,5,5")]
    public void Shared_list_dial_lock_gives_code_1_only_when_every_dial_shows_its_answer(string panel, string operation, int cycle, string answer)
    {
        var g = new TestGame();
        var list = Field<Picture?[]>(g.Locks, panel + "_Sp");
        var dials = Field<SceneObject?[]>(g.Locks, panel + "_Go");
        var a = Ints(answer);
        for (int d = 0; d < a.Length; d++)
        {
            dials[d]!.SetPicture(list[a[d]]);
        }
        // The first dial starts one entry past its answer, so cycle - 1 presses bring it round.
        // For Change2 the answer is 3 and the cycle 5: it starts on 4 and goes through 0, 1 and 2
        // to 3.
        dials[0]!.SetPicture(list[(a[0] + 1) % cycle]);

        // A full turn of the last dial passes its answer while the first dial is wrong.
        for (int i = 0; i < cycle; i++)
        {
            Press(g, operation + a.Length);
            Assert.Equal(0, g.Locks.buttonNo);
        }
        // The register is read before each press, so the code may appear only after the last one;
        // an early solve on any other entry would fail here.
        for (int i = 0; i < cycle - 1; i++)
        {
            Assert.Equal(0, g.Locks.buttonNo);
            Press(g, operation + 1);
        }
        Assert.Equal(1, g.Locks.buttonNo);

        // Turning away from the answer keeps the code.
        Press(g, operation + 1);
        Assert.Equal(1, g.Locks.buttonNo);
    }

    /// <summary>
    /// These panels give each dial a picture list of its own, named with a number from 1, so
    /// lists[0] holds the field ending in _1_Sp. A position must be looked up in the list of the
    /// same dial.
    /// </summary>
    [Theory]
    [InlineData("Iroiro1", "APush_Iroiro1_", 8, "0,5", "push1")]
    [InlineData("Iroiro2", "Push_Iroiro2_", 6, "3,5,5,5", "push2")]
    [InlineData("Iroiro3", "Push_Iroiro3_", 6, "3,5,5,5", "push2")]
    public void Per_dial_list_dials_wrap_and_test_their_answer(string panel, string operation, int cycle, string answer, string sound)
    {
        var g = new TestGame();
        var a = Ints(answer);
        var dials = Field<SceneObject?[]>(g.Locks, panel + "_Go");
        var lists = Enumerable.Range(1, a.Length).Select(d => Field<Picture?[]>(g.Locks, $"{panel}_{d}_Sp")).ToArray();
        for (int d = 0; d < a.Length; d++)
        {
            // With all dials one past their answers, a full turn of one dial passes its own answer
            // while the others stay wrong, so the register must remain 0 throughout the loop
            // below.
            dials[d]!.SetPicture(lists[d][(a[d] + 1) % cycle]);
        }
        for (int d = 0; d < a.Length; d++)
        {
            var seen = new List<int>();
            for (int i = 0; i < cycle; i++)
            {
                Press(g, operation + (d + 1));
                seen.Add(Position(dials[d]!, lists[d]));
            }
            int start = (a[d] + 1) % cycle;
            // Worked for the second dial of Iroiro1: answer 5 and cycle 8 give a start of 6, and
            // the presses show 7, 0, 1, 2, 3, 4, 5, 6. The dial ends where it began, which keeps
            // it wrong for the next dial's turn.
            Assert.Equal(Enumerable.Range(1, cycle).Select(i => (start + i) % cycle), seen);
            Assert.Equal(0, g.Locks.buttonNo);
        }
        Assert.All(g.Sounds, s => Assert.Equal(sound, s));

        // Every dial one short of its answer; the last turn solves it.
        for (int d = 0; d < a.Length; d++)
        {
            dials[d]!.SetPicture(lists[d][a[d]]);
        }
        // Only the last dial is moved back; the others already show their answers. Adding cycle -
        // 1 before the remainder steps back without going below zero: answer 5 with cycle 8 gives
        // 12 % 8 = 4, and the press brings it to 5.
        dials[a.Length - 1]!.SetPicture(lists[a.Length - 1][(a[^1] + cycle - 1) % cycle]);
        Press(g, operation + a.Length);
        Assert.Equal(1, g.Locks.buttonNo);
    }

    /// <summary>
    /// The answer of this lock is 0 and 5. The first dial needs no touch when it stands on entry 0,
    /// so moving the second from 4 to 5 is enough for code 1.
    /// </summary>
    [Fact]
    public void Stair_lock_with_its_first_dial_on_entry_0_is_solved_by_the_second_dial_alone()
    {
        var g = new TestGame();
        var l = g.Locks;
        l.Iroiro1_Go[0]!.SetPicture(l.Iroiro1_1_Sp[0]);
        l.Iroiro1_Go[1]!.SetPicture(l.Iroiro1_2_Sp[4]);
        l.APush_Iroiro1_2();
        Assert.Equal(1, l.buttonNo);
    }

    /// <summary>
    /// The picture list can be longer than the cycle. Entry 5 lies outside a cycle of 5, 4 or 3, so
    /// the dial finds no next entry, yet the press is still heard.
    /// </summary>
    [Theory]
    [InlineData("Change2", "APush_Change2_1", 5)]
    [InlineData("Change4", "APush_Change4_1", 4)]
    [InlineData("Change1", "APush_Change1_1", 5)]
    public void A_dial_past_its_cycle_stays_but_the_touch_still_sounds(string panel, string operation, int entry)
    {
        var g = new TestGame();
        var list = Field<Picture?[]>(g.Locks, panel + "_Sp");
        var dial = Field<SceneObject?[]>(g.Locks, panel + "_Go")[0]!;
        dial.SetPicture(list[entry]);
        Press(g, operation);
        Assert.Same(list[entry], dial.GetPicture());
        Assert.Equal(["push2"], g.Sounds);
    }

    /// <summary>
    /// The picture is made here and stands in no list, so the turn has no position to move on from
    /// and must leave it in place.
    /// </summary>
    [Fact]
    public void A_dial_showing_a_picture_from_no_list_stays()
    {
        var g = new TestGame();
        var stranger = new Picture("stranger", 10, 10, _ => { });
        g.Locks.Change3_Go[1]!.SetPicture(stranger);
        g.Locks.APush_Change3_2();
        Assert.Same(stranger, g.Locks.Change3_Go[1]!.GetPicture());
    }

    /// <summary>
    /// The three dials are set to their answer directly, which does not touch the register. Code 1
    /// can therefore come only from the test that Change2_Change runs after its turn, even though
    /// index 3 turns nothing.
    /// </summary>
    [Fact]
    public void The_answer_is_tested_even_when_the_turn_changed_nothing()
    {
        var g = new TestGame();
        var l = g.Locks;
        int[] answer = [3, 1, 2];
        for (int d = 0; d < 3; d++)
        {
            l.Change2_Go[d]!.SetPicture(l.Change2_Sp[answer[d]]);
        }
        // The fourth element has no control and shows no list picture: the worker turns nothing.
        l.Change2_Change(3);
        Assert.Equal(1, l.buttonNo);
    }

    /// <summary>
    /// Entries 1 and 6 hold the same picture, so the picture alone cannot tell which place is
    /// meant. The first match counts: the dial goes to entry 2, where a match on the last place
    /// would lead to 7.
    /// </summary>
    [Fact]
    public void A_picture_that_stands_twice_in_a_list_moves_on_from_its_first_place()
    {
        var g = new TestGame();
        var l = g.Locks;
        l.Change3_Sp[6] = l.Change3_Sp[1];
        l.Change3_Go[0]!.SetPicture(l.Change3_Sp[1]);
        l.APush_Change3_1();
        Assert.Same(l.Change3_Sp[2], l.Change3_Go[0]!.GetPicture());
    }

    // ---- lamps and flip cards ----

    [Theory]
    [InlineData("Tentou1", "1,4,2,3", "1,2,3,4")]
    [InlineData("Tentou1", "1,2,4,3", "1,1,1,1")]
    [InlineData("Tentou1", "1,4,2,2,4", "1,2,3,3,1")]
    [InlineData("Tentou1", "4,1,4,4,2,3", "0,0,1,2,3,4")]
    [InlineData("Tentou2", "4,1,3,5,2", "1,2,3,4,5")]
    [InlineData("Tentou2", "1,4,3,5,2", "0,0,0,0,0")]
    [InlineData("Tentou2", "4,3,3,1,3,5,2", "1,1,1,2,3,4,5")]
    [InlineData("Tentou3", "2,3,4,5,6,1", "0,0,0,0,1,1")]
    [InlineData("Tentou4", "2,3,4,5,6,6", "0,0,0,0,1,1")]
    [InlineData("Omoteura", "3,3", "0,1")]
    [InlineData("Omoteura", "3,3,3,4,2,5", "0,1,2,3,4,5")]
    [InlineData("Omoteura", "3,3,4", "0,1,0")]
    [InlineData("Omoteura", "3,3,3,4,4", "0,1,2,3,0")]
    [InlineData("Omoteura", "3,3,3,4,2,5,6", "0,1,2,3,4,5,0")]
    public void Toggle_panels_follow_their_step_tables(string panel, string switches, string registers)
    {
        // Each row pairs the touches with the register expected after each of them. In "1,4,2,2,4"
        // with "1,2,3,3,1" the second touch of lamp 2 leaves the register on 3, and the second
        // touch of lamp 4 takes it back to 1.
        var g = new TestGame();
        // The item lamps refuse a touch without their item: Tentou2 needs slot 7, and Tentou1
        // needs slot 3 with both emerald fields at 1.
        int slot = panel == "Tentou2" ? 7 : 3;
        g.Items.item_Flame_Set = slot;
        g.Items.panel2_1_In = 1;
        g.Items.panel2_2_In = 1;
        var states = Field<int[]>(g.Locks, panel + "_In");
        var objects = Field<SceneObject?[]>(g.Locks, panel + "_Go");
        var expected = Ints(registers);
        var presses = Ints(switches);
        for (int i = 0; i < presses.Length; i++)
        {
            Press(g, ToggleOperation(panel, presses[i]));
            Assert.Equal(expected[i], g.Locks.buttonNo);
            for (int k = 0; k < states.Length; k++)
            {
                // A state of 1 and a shown element must go together after each touch, for the
                // touched lamp or card and for the rest of the panel.
                Assert.Equal(states[k] == 1, objects[k]!.ShownSelf);
            }
        }
        string sound = panel switch { "Tentou1" => "fire_Oto", "Tentou2" => "water_Oto", _ => "push2" };
        Assert.Equal(Enumerable.Repeat(sound, presses.Length), g.Sounds);
        // The item must still be selected afterwards: switching lamps does not use it up.
        Assert.Equal(slot, g.Items.item_Flame_Set);
    }

    /// <summary>
    /// The rows vary one condition at a time. Tentou1 needs slot 3, both emerald fields and t4open
    /// clear; Tentou2 needs slot 7 and t9open clear, and ignores the emeralds. The other panel's
    /// flag has no effect on either.
    /// </summary>
    [Theory]
    [InlineData("Tentou1", 3, 1, 1, "", true)]
    [InlineData("Tentou1", 2, 1, 1, "", false)]
    [InlineData("Tentou1", 7, 1, 1, "", false)]
    [InlineData("Tentou1", 3, 0, 1, "", false)]
    [InlineData("Tentou1", 3, 1, 0, "", false)]
    [InlineData("Tentou1", 3, 1, 1, "t4open", false)]
    [InlineData("Tentou1", 3, 1, 1, "t9open", true)]
    [InlineData("Tentou2", 7, 0, 0, "", true)]
    [InlineData("Tentou2", 3, 1, 1, "", false)]
    [InlineData("Tentou2", 0, 1, 1, "", false)]
    [InlineData("Tentou2", 7, 1, 1, "t9open", false)]
    [InlineData("Tentou2", 7, 1, 1, "t4open", true)]
    public void Item_lamps_switch_only_with_their_item_selected(string panel, int slot, int emerald1, int emerald2, string flag, bool accepted)
    {
        var g = new TestGame();
        g.Items.item_Flame_Set = slot;
        g.Items.panel2_1_In = emerald1;
        g.Items.panel2_2_In = emerald2;
        if (flag != "")
        {
            SetFlag(g, flag, 1);
        }
        // The register is preset to 6, a value that lamp 2 leaves alone in both panels, so the
        // final check shows that neither an accepted nor a refused touch disturbs it here.
        g.Locks.buttonNo = 6;
        Press(g, ToggleOperation(panel, 2));
        var states = Field<int[]>(g.Locks, panel + "_In");
        Assert.Equal(accepted ? 1 : 0, states[1]);
        Assert.Equal(accepted, Field<SceneObject?[]>(g.Locks, panel + "_Go")[1]!.ShownSelf);
        Assert.Equal(accepted ? 1 : 0, g.Sounds.Count);
        Assert.Equal(6, g.Locks.buttonNo);
    }

    /// <summary>
    /// Lights each lamp once, then resets the panel. Unlike the flip cards' reset, this one also
    /// sets the register to 0.
    /// </summary>
    [Theory]
    [InlineData("Tentou1", "ATentou_miss", 3, 4)]
    [InlineData("Tentou2", "ATentou2_miss", 7, 5)]
    public void Lamp_reset_puts_every_lamp_out_and_clears_the_register(string panel, string reset, int slot, int lamps)
    {
        var g = new TestGame();
        g.Items.item_Flame_Set = slot;
        g.Items.panel2_1_In = 1;
        g.Items.panel2_2_In = 1;
        for (int k = 1; k <= lamps; k++)
        {
            Press(g, ToggleOperation(panel, k));
        }
        // The flag is set only after the lamps are lit, because an open lock refuses touches. The
        // reset must still work with the lock open.
        SetFlag(g, panel == "Tentou1" ? "t4open" : "t9open", 1);
        g.Locks.buttonNo = 3;
        // Forgets the sounds made while lighting the lamps, so that the last check speaks only of
        // the reset.
        g.Host.Audio.Played.Clear();

        Press(g, reset);

        Assert.Equal(0, g.Locks.buttonNo);
        Assert.All(Field<int[]>(g.Locks, panel + "_In"), s => Assert.Equal(0, s));
        Assert.All(Field<SceneObject?[]>(g.Locks, panel + "_Go").Take(lamps), o => Assert.False(o!.ShownSelf));
        Assert.Empty(g.Sounds);
    }

    /// <summary>
    /// The order 1, 4, 2, 3 gives code 4 only from a clean start. The reset has to clear both the
    /// lamp states and the register, or what the first attempt left behind would carry over into
    /// the second.
    /// </summary>
    [Fact]
    public void Lamps_lit_in_a_wrong_order_start_over_after_the_reset()
    {
        var g = new TestGame();
        g.Items.item_Flame_Set = 3;
        g.Items.panel2_1_In = 1;
        g.Items.panel2_2_In = 1;
        foreach (var k in new[] { 1, 2, 3, 4 })
        {
            Press(g, ToggleOperation("Tentou1", k));
        }
        Assert.NotEqual(4, g.Locks.buttonNo);
        g.Locks.ATentou_miss();
        foreach (var k in new[] { 1, 4, 2, 3 })
        {
            Press(g, ToggleOperation("Tentou1", k));
        }
        Assert.Equal(4, g.Locks.buttonNo);
    }

    /// <summary>
    /// The lamps are shown only with t4open at 1 and t6open at 0. The reveal touches just the
    /// elements: the states stay 0, so a shown lamp does not imply a state of 1 here.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void Torch_lamps_show_lit_once_their_lock_is_open_and_the_stairs_are_not(int t4open, int t6open, bool shown)
    {
        var g = new TestGame();
        g.Room.t4open = t4open;
        g.Room.t6open = t6open;
        g.Locks.ATentou_Ari();
        Assert.All(g.Locks.Tentou1_Go.Take(4), o => Assert.Equal(shown, o!.ShownSelf));
        Assert.All(g.Locks.Tentou1_In, s => Assert.Equal(0, s));
        Assert.Empty(g.Sounds);
    }

    /// <summary>
    /// Only t4open decides here. Unlike the torch lamps, these stay shown when a later flag,
    /// t9open, is set as well.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, false)]
    public void Water_lamps_show_once_the_torch_lock_is_open(int t4open, int t9open, bool shown)
    {
        var g = new TestGame();
        g.Room.t4open = t4open;
        g.Room.t9open = t9open;
        g.Locks.ATentou2_Ari();
        Assert.All(g.Locks.Tentou2_Go.Take(5), o => Assert.Equal(shown, o!.ShownSelf));
        Assert.All(g.Locks.Tentou2_In, s => Assert.Equal(0, s));
    }

    /// <summary>
    /// The reveal leaves the state at 0 although the lamp is visible. A touch goes by the state, so
    /// it turns 0 into 1 and the lamp stays shown rather than going out.
    /// </summary>
    [Fact]
    public void A_water_lamp_shown_by_its_reveal_is_still_off_and_the_next_touch_turns_it_on()
    {
        var g = new TestGame();
        g.Room.t4open = 1;
        g.Items.item_Flame_Set = 7;
        g.Locks.ATentou2_Ari();
        g.Locks.APush_Tentou2_3();
        Assert.True(g.Locks.Tentou2_Go[2]!.ShownSelf);
        Assert.Equal(1, g.Locks.Tentou2_In[2]);
    }

    /// <summary>
    /// The register is set to 4 by hand after the two touches, so the value that must survive the
    /// reset is known. The lamp resets clear it; this one must not.
    /// </summary>
    [Fact]
    public void Flip_reset_turns_every_card_back_and_keeps_the_register()
    {
        var g = new TestGame();
        var l = g.Locks;
        l.Push_Omoteura_1();
        l.Push_Omoteura_4();
        l.buttonNo = 4;
        g.Host.Audio.Played.Clear();
        l.Omoteura_Miss();
        Assert.All(l.Omoteura_In, s => Assert.Equal(0, s));
        Assert.All(l.Omoteura_Go, o => Assert.False(o!.ShownSelf));
        Assert.Equal(4, l.buttonNo);
        Assert.Empty(g.Sounds);
    }

    // ---- push-button orders ----

    [Theory]
    [InlineData("Tika1", 1, "0,2,0,4,5,0,0")]
    [InlineData("Tika1", 2, "1,1,3,1,1,1,1")]
    [InlineData("Tika2", 1, "0,2,0,0,0,0,0")]
    [InlineData("Tika2", 2, "0,0,0,0,5,6,0")]
    [InlineData("Tika2", 3, "0,0,0,4,0,0,0")]
    [InlineData("Tika2", 4, "1,1,3,1,1,1,1")]
    [InlineData("Tika3", 1, "1,1,1,1,5,1,1")]
    [InlineData("Tika3", 2, "0,0,0,4,0,0,0")]
    [InlineData("Tika3", 3, "0,0,3,0,0,0,0")]
    [InlineData("Tika3", 4, "0,2,0,0,0,6,0")]
    [InlineData("Tika4", 1, "0,0,0,0,0,0,0")]
    [InlineData("Tika4", 2, "0,0,0,0,0,0,0")]
    [InlineData("Tika4", 3, "0,0,0,0,0,0,0")]
    [InlineData("Tika4", 4, "0,0,0,0,0,0,0")]
    [InlineData("Tika4", 5, "0,0,0,0,0,0,0")]
    [InlineData("Tika4", 6, "0,0,0,0,0,0,0")]
    [InlineData("Button1", 1, "1,1,3,4,1,6,1")]
    [InlineData("Button1", 2, "0,2,0,0,5,0,0")]
    [InlineData("Button2", 1, "1,1,1,4,1,6,1")]
    [InlineData("Button2", 2, "0,2,3,0,5,0,0")]
    [InlineData("Button3", 1, "1,0,0,0,5,0,0")]
    [InlineData("Button3", 2, "0,2,0,0,0,6,0")]
    [InlineData("Button3", 3, "0,0,3,0,5,0,0")]
    [InlineData("Button3", 4, "0,0,0,4,5,0,0")]
    public void Each_button_moves_the_register_from_every_value(string panel, int button, string afterEachValue)
    {
        // The text gives the register after a press for each value before it, 0 to 6. For button 1
        // of Tika1, "0,2,0,4,5,0,0" means that 1 goes to 2, 3 to 4 and 4 to 5, while other values
        // fall to 0. A row such as "1,1,3,1,1,1,1" belongs to the button that begins the order, so
        // a wrong press of it already counts as step 1.
        var g = new TestGame();
        var after = Ints(afterEachValue);
        for (int before = 0; before <= 6; before++)
        {
            g.Locks.buttonNo = before;
            Press(g, SequenceOperation(panel, button));
            Assert.Equal(after[before], g.Locks.buttonNo);
            // Lets the flash end. The Button panels drop a press made during it, which would leave
            // the next value unchanged.
            g.Host.Wait(0.25);
        }
    }

    /// <summary>
    /// Plays whole orders from a register of 0. The three Button3 rows differ only in the fifth
    /// press: from 4, buttons 1, 3 and 4 lead to 5. The last Button1 row shows recovery: 2 gives 0,
    /// repeated 1s hold at 1, then the order runs on to 6. Tika4 never leaves 0.
    /// </summary>
    [Theory]
    [InlineData("Tika1", "2,1,2,1,1", "1,2,3,4,5")]
    [InlineData("Tika2", "4,1,4,3,2,2", "1,2,3,4,5,6")]
    [InlineData("Tika3", "1,4,3,2,1,4", "1,2,3,4,5,6")]
    [InlineData("Tika4", "1,2,3,4,5,6", "0,0,0,0,0,0")]
    [InlineData("Button1", "1,2,1,1,2,1", "1,2,3,4,5,6")]
    [InlineData("Button2", "1,2,2,1,2,1", "1,2,3,4,5,6")]
    [InlineData("Button3", "1,2,3,4,1,2", "1,2,3,4,5,6")]
    [InlineData("Button3", "1,2,3,4,3,2", "1,2,3,4,5,6")]
    [InlineData("Button3", "1,2,3,4,4,2", "1,2,3,4,5,6")]
    [InlineData("Button1", "2,1,1,1,2,1,1,2,1", "0,1,1,1,2,3,4,5,6")]
    public void Button_orders_count_up_with_a_flash_and_a_sound_per_press(string panel, string buttons, string registers)
    {
        var g = new TestGame();
        var presses = Ints(buttons);
        var expected = Ints(registers);
        // The panels flash in two ways. Tika panels show one marker per button, indexed from 0;
        // Button panels swap the picture of a single element, where entry 0 is the resting picture
        // and entry n belongs to button n.
        bool tika = panel.StartsWith("Tika", StringComparison.Ordinal);
        for (int i = 0; i < presses.Length; i++)
        {
            Press(g, SequenceOperation(panel, presses[i]));
            Assert.Equal(expected[i], g.Locks.buttonNo);
            if (tika)
            {
                var markers = Field<SceneObject?[]>(g.Locks, panel + "_Go");
                Assert.True(markers[presses[i] - 1]!.ShownSelf);
            }
            else
            {
                var pictures = Field<Picture?[]>(g.Locks, panel + "_Sp");
                Assert.Same(pictures[presses[i]], Field<SceneObject>(g.Locks, panel + "_Go").GetPicture());
            }
            g.Host.Wait(0.25);
        }
        string sound = panel is "Tika1" or "Tika3" or "Tika4" ? "push2" : "push1";
        Assert.Equal(Enumerable.Repeat(sound, presses.Length), g.Sounds);
    }

    /// <summary>
    /// Tika2 accepts presses during a flash, and each one schedules its own restore. The restore
    /// hides the whole set of markers, not just the one that its press showed.
    /// </summary>
    [Fact]
    public void Two_presses_within_the_flash_show_two_markers_and_the_first_restore_hides_both()
    {
        var g = new TestGame();
        var l = g.Locks;
        l.APush_Tika2_1();
        g.Host.Wait(0.1);
        l.APush_Tika2_3();
        Assert.True(l.Tika2_Go[0]!.ShownSelf);
        Assert.True(l.Tika2_Go[2]!.ShownSelf);
        Assert.Equal(2, g.Host.Scene.PendingSteps.Count(s => s.Name == "TIKA2_MODORU"));

        // At 0.22 in total, the restore of the first press has run. The second press came at 0.1,
        // so its marker goes dark early while its own restore is still waiting; that one runs by
        // 0.32 and finds nothing left to hide.
        g.Host.Wait(0.12);
        Assert.All(l.Tika2_Go.Take(4), o => Assert.False(o!.ShownSelf));
        Assert.Equal(1, g.Host.Scene.PendingSteps.Count(s => s.Name == "TIKA2_MODORU"));

        g.Host.Wait(0.1);
        Assert.DoesNotContain(g.Host.Scene.PendingSteps, s => s.Name == "TIKA2_MODORU");
        Assert.All(l.Tika2_Go.Take(4), o => Assert.False(o!.ShownSelf));
    }

    /// <summary>
    /// Here the flash works as a lock: a press during it changes neither register, picture nor
    /// sound count. It is dropped, not queued, so the player has to press again.
    /// </summary>
    [Theory]
    [InlineData("Button1")]
    [InlineData("Button2")]
    [InlineData("Button3")]
    public void A_press_during_a_button_flash_is_dropped_and_the_first_after_the_restore_counts(string panel)
    {
        var g = new TestGame();
        var pictures = Field<Picture?[]>(g.Locks, panel + "_Sp");
        var element = Field<SceneObject>(g.Locks, panel + "_Go");
        Press(g, SequenceOperation(panel, 1));
        Assert.Equal(1, g.Locks.buttonNo);

        // At 0.18 the flash is still on; the further 0.05 brings the total to 0.23, when the
        // resting picture must be back.
        g.Host.Wait(0.18);
        Press(g, SequenceOperation(panel, 2));
        Assert.Equal(1, g.Locks.buttonNo);
        Assert.Same(pictures[1], element.GetPicture());
        Assert.Single(g.Sounds);

        g.Host.Wait(0.05);
        Assert.Same(pictures[0], element.GetPicture());
        Press(g, SequenceOperation(panel, 2));
        Assert.Equal(2, g.Locks.buttonNo);
        Assert.Same(pictures[2], element.GetPicture());
        Assert.Equal(2, g.Sounds.Count);
    }

    /// <summary>
    /// An open flag stops the marker, the sound and the scheduled restore, but not the register.
    /// Tika1 still goes from 2 to 3 on button 2, so the register cannot be taken as proof that a
    /// press was seen or heard. This differs from the dial and lamp panels, which ignore the press
    /// entirely.
    /// </summary>
    [Theory]
    [InlineData("Tika1", "t8open", 2, 2, 3)]
    [InlineData("Tika2", "t10open", 3, 3, 4)]
    [InlineData("Tika3", "t11open", 4, 5, 6)]
    [InlineData("Tika4", "t1open", 1, 4, 0)]
    public void An_open_flash_panel_stays_dark_and_silent_but_still_moves_the_register(string panel, string flag, int button, int before, int after)
    {
        var g = new TestGame();
        SetFlag(g, flag, 1);
        g.Locks.buttonNo = before;
        Press(g, SequenceOperation(panel, button));
        Assert.Equal(after, g.Locks.buttonNo);
        Assert.All(Field<SceneObject?[]>(g.Locks, panel + "_Go"), o => Assert.False(o!.ShownSelf));
        Assert.Empty(g.Sounds);
        Assert.DoesNotContain(g.Host.Scene.PendingSteps, s => s.Name.StartsWith("TIKA", StringComparison.Ordinal));
    }

    /// <summary>
    /// With flags t1open to t13open set, the Button3 order must still count up to 6: these panels
    /// have no open state that would stop them.
    /// </summary>
    [Fact]
    public void Button_panels_never_go_inert()
    {
        var g = new TestGame();
        for (int i = 1; i <= 13; i++)
        {
            SetFlag(g, $"t{i}open", 1);
        }
        foreach (var b in new[] { 1, 2, 3, 4, 1, 2 })
        {
            Press(g, SequenceOperation("Button3", b));
            g.Host.Wait(0.25);
        }
        Assert.Equal(6, g.Locks.buttonNo);
    }

    // ---- what every panel shares ----

    [Fact]
    public void The_register_is_shared_between_panels_until_back_clears_it()
    {
        // Panels share one register, so a code left by one lock is a step in another's order. The
        // dials at 3, 1 and 1 become 3, 1, 2 on the press and give code 1.
        var g = new TestGame();
        var l = g.Locks;
        int[] answer = [3, 1, 2];
        for (int d = 0; d < 3; d++)
        {
            l.Change2_Go[d]!.SetPicture(l.Change2_Sp[answer[d]]);
        }
        l.Change2_Go[2]!.SetPicture(l.Change2_Sp[1]);
        l.APush_Change2_3();
        Assert.Equal(1, l.buttonNo);

        // Code 1 from the book lock is step 1 of the plant buttons.
        l.APush_Tika2_1();
        Assert.Equal(2, l.buttonNo);
        l.APush_Tika2_4();
        Assert.Equal(3, l.buttonNo);

        // Without this clearing, the press of button 3 that follows would move the register from 3
        // to 4. From 0 it stays at 0, which proves that the old step is gone.
        g.Room.PushButtonBack();
        Assert.Equal(0, l.buttonNo);
        l.APush_Tika2_3();
        Assert.Equal(0, l.buttonNo);
    }

    [Theory]
    [InlineData("APush_Change1_1", "t1open")]
    [InlineData("APush_Change2_2", "t3open")]
    [InlineData("APush_Change3_3", "t5open")]
    [InlineData("APush_Change4_6", "t7open")]
    [InlineData("Push_Change5_1", "t1open")]
    [InlineData("APush_Iroiro1_2", "t6open")]
    [InlineData("Push_Iroiro2_1", "t1open")]
    [InlineData("Push_Iroiro3_4", "t1open")]
    [InlineData("APush_Tentou1_1", "t4open")]
    [InlineData("APush_Tentou2_4", "t9open")]
    [InlineData("Push_Tentou3_1", "t1open")]
    [InlineData("Push_Tentou4_2", "t1open")]
    [InlineData("Push_Omoteura_3", "t1open")]
    public void An_open_lock_leaves_its_dial_or_lamp_panel_unchanged_and_silent(string operation, string flag)
    {
        // The item and emerald fields are set so that only the open flag can refuse the lamps. The
        // register holds 3 rather than 0, so a press that cleared it would show up in the
        // snapshot.
        var g = new TestGame();
        g.Items.item_Flame_Set = operation.Contains("Tentou2", StringComparison.Ordinal) ? 7 : 3;
        g.Items.panel2_1_In = 1;
        g.Items.panel2_2_In = 1;
        SetFlag(g, flag, 1);
        g.Locks.buttonNo = 3;
        var before = Snapshot(g.Locks);
        Press(g, operation);
        Assert.Equal(before, Snapshot(g.Locks));
        Assert.Empty(g.Sounds);
    }

    [Fact]
    public void Ok_button_gives_code_1_on_flower_entries_3_2_5_7_whatever_the_flags()
    {
        var g = new TestGame();
        var l = g.Locks;
        // The check reads entry 7, so the list needs at least eight pictures. It is replaced
        // before the dials are set, because a dial matches only a picture from the list in use.
        l.Change1_Sp = [.. Enumerable.Range(0, 8).Select(i => new Picture($"flower{i}", 10, 10, _ => { }))];
        int[] okEntries = [3, 2, 5, 7];
        for (int d = 0; d < 4; d++)
        {
            l.Change1_Go[d]!.SetPicture(l.Change1_Sp[okEntries[d]]);
        }
        // The flag that silences the flower dials does not stop the OK button: it still gives the
        // code, sounds and flashes.
        g.Room.t1open = 1;
        l.AAPush_OK();
        Assert.Equal(1, l.buttonNo);
        Assert.True(l.Ok_Go.ShownSelf);
        Assert.Equal(["push1"], g.Sounds);
        g.Host.Wait(0.25);
        Assert.False(l.Ok_Go.ShownSelf);
    }

    /// <summary>
    /// Entry 0 is no dial's answer here, so exactly one dial is wrong in each row. The register is
    /// preset to 4 to show that a failed check leaves it alone instead of clearing it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Ok_button_with_one_dial_wrong_keeps_the_register_but_still_flashes(int wrongDial)
    {
        var g = new TestGame();
        var l = g.Locks;
        l.Change1_Sp = [.. Enumerable.Range(0, 8).Select(i => new Picture($"flower{i}", 10, 10, _ => { }))];
        int[] okEntries = [3, 2, 5, 7];
        for (int d = 0; d < 4; d++)
        {
            l.Change1_Go[d]!.SetPicture(l.Change1_Sp[d == wrongDial ? 0 : okEntries[d]]);
        }
        l.buttonNo = 4;
        l.AAPush_OK();
        Assert.Equal(4, l.buttonNo);
        Assert.True(l.Ok_Go.ShownSelf);
        Assert.Equal(["push1"], g.Sounds);
    }

    /// <summary>
    /// The OK button is not locked during its flash. The first restore hides the element even
    /// though the second press was only about 0.12 ago, and the second restore still runs later.
    /// </summary>
    [Fact]
    public void Two_ok_presses_within_the_flash_schedule_two_restores()
    {
        var g = new TestGame();
        var l = g.Locks;
        l.AAPush_OK();
        g.Host.Wait(0.1);
        l.AAPush_OK();
        Assert.Equal(2, g.Host.Scene.PendingSteps.Count(s => s.Name == "CHANGE1_MODORU"));
        g.Host.Wait(0.12);
        Assert.False(l.Ok_Go.ShownSelf);
        Assert.Equal(1, g.Host.Scene.PendingSteps.Count(s => s.Name == "CHANGE1_MODORU"));
        g.Host.Wait(0.1);
        Assert.DoesNotContain(g.Host.Scene.PendingSteps, s => s.Name == "CHANGE1_MODORU");
    }

    /// <summary>
    /// The first three dials are right, so the check gets as far as the fourth, whose entry 7 does
    /// not exist in this shorter list. That must count as wrong rather than raise an index error.
    /// </summary>
    [Fact]
    public void Ok_button_with_the_six_flower_list_of_the_room_never_passes_and_never_throws()
    {
        var g = new TestGame();
        var l = g.Locks;
        Assert.True(l.Change1_Sp.Length < 8);
        l.Change1_Go[0]!.SetPicture(l.Change1_Sp[3]);
        l.Change1_Go[1]!.SetPicture(l.Change1_Sp[2]);
        l.Change1_Go[2]!.SetPicture(l.Change1_Sp[5]);
        l.AAPush_OK();
        Assert.Equal(0, l.buttonNo);
    }

    // ---- a player's touches ----

    [Fact]
    public void Lock_1_is_solved_by_turning_the_six_flower_dials()
    {
        // Goes through taps on the real scene instead of Press, so the controls must be on the
        // wall shown; hence the move to HANAPASS first.
        var g = new TestGame();
        g.GoTo("HANAPASS");
        var l = g.Locks;
        int[] answer = [0, 1, 1, 2, 2, 2];
        for (int d = 0; d < 6; d++)
        {
            var dial = l.Change1_Go[d]!;
            // No dial may start on its answer. Otherwise it would need no tap, and the lock might
            // not be solved by the last dial as the checks after the loop expect.
            Assert.NotEqual(answer[d], Position(dial, l.Change1_Sp));
            for (int turns = 0; Position(dial, l.Change1_Sp) != answer[d]; turns++)
            {
                // A cycle of 3 reaches any entry in at most two turns. The bound makes a stuck
                // dial fail with its number instead of looping for ever.
                Assert.True(turns < 3, $"dial {d + 1} never reached its answer");
                Assert.Equal(0, l.buttonNo);
                g.Host.Tap($"APush_Change1_{d + 1}");
            }
        }
        // The opening runs on the same touch as the last dial: it takes the code and opens the box.
        Assert.Equal(0, l.buttonNo);
        Assert.Equal(1, g.Room.t1open);
        Assert.Equal("HANAPASSOPEN", g.Room.wallNo);
        // Distinct keeps the order of first appearance, so push2 came before unlock; the next
        // check adds that no dial sound followed the opening.
        Assert.Equal(["push2", "unlock"], g.Sounds.Distinct());
        Assert.Equal("unlock", g.Sounds[^1]);
        g.Host.Wait(0.2);
        Assert.Equal(new Vec2(-4200, 0), g.PanelPosition);
    }

    // ---- helpers ----

    private static void Press(TestGame g, string operation)
    {
        // Only public operations are accepted, and the name is given as the message, so a misspelt
        // or renamed operation shows up in the failure.
        Assert.True(g.Locks.TryGetOperation(operation, publicOnly: true, out var action), operation);
        action();
    }

    private static string ToggleOperation(string panel, int k) => panel switch
    {
        "Tentou1" or "Tentou2" => $"APush_{panel}_{k}",
        _ => $"Push_{panel}_{k}",
    };

    /// <summary>
    /// The names follow no single pattern, so they are mapped by hand. For Button1, 1 gives
    /// Button1_1 and any other number gives ButtonPass1_2.
    /// </summary>
    private static string SequenceOperation(string panel, int k) => panel switch
    {
        "Tika4" => $"Push_Tika4_{k}",
        "Button1" => k == 1 ? "Button1_1" : "ButtonPass1_2",
        "Button2" => $"AButtonPass2_{k}",
        "Button3" => $"ButtonPass3_{k}",
        _ => $"APush_{panel}_{k}",
    };

    /// <summary>
    /// Expects at least one number: "0,5" gives 0 and 5, while an empty text makes int.Parse throw.
    /// </summary>
    private static int[] Ints(string csv) => [.. csv.Split(',').Select(int.Parse)];

    /// <summary>
    /// Fields are found by name at run time, so renaming one in the controller breaks these tests
    /// without a compile error.
    /// </summary>
    private static T Field<T>(object o, string name) =>
        ControllerFields.Get<T>(o, name);

    private static void SetFlag(TestGame g, string flag, int value) => ControllerFields.Set(g.Room, flag, value);

    /// <summary>
    /// Gives -1 when the dial's picture is not in the list, and the first place when it stands
    /// there twice.
    /// </summary>
    private static int Position(SceneObject dial, Picture?[] list) => Array.IndexOf(list, dial.GetPicture());

    /// <summary>Everything a panel can change: the register, the state arrays, and each element's picture and shown flag.</summary>
    private static string Snapshot(ButtonPassManager l)
    {
        var sb = new StringBuilder();
        foreach (var (name, v) in ControllerFields.Values(l))
        {
            sb.Append(name).Append('=');
            // A null value or a type without a case adds only its name, so a change there goes
            // unseen unless it becomes one of the types below. Pictures are compared by name, not
            // by identity.
            switch (v)
            {
                case int i:
                    sb.Append(i);
                    break;
                case int[] a:
                    sb.AppendJoin(',', a);
                    break;
                case SceneObject o:
                    sb.Append(o.ShownSelf).Append(':').Append(o.GetPicture()?.Name);
                    break;
                case SceneObject?[] arr:
                    sb.AppendJoin(',', arr.Select(o => $"{o?.ShownSelf}:{o?.GetPicture()?.Name}"));
                    break;
            }
            sb.Append(';');
        }
        return sb.ToString();
    }
}
