/*
 * Runs the toggle panels, where the order of touches can count as well as the final row. A
 * button's method passes a zero-based index to its panel's Change method, which returns early if
 * the room or items don't allow it, then flips the state and picture, looks for a matching step
 * and plays a sound. Progress is kept in buttonNo, one register shared by all the panels here, so
 * a step reached on one panel overwrites another's count. The miss methods clear a panel, and the
 * Ari methods only show elements.
 */
using EscapeRoom.Platform;

namespace EscapeRoom.Locks;

// Lamps and flip cards: each touch switches one element, then the whole row is compared with the panel's steps.
public sealed partial class ButtonPassManager
{
    /// <summary>A step of a toggle panel: the row it needs, the register it needs first (any when null) and the register after.</summary>
    private sealed record ToggleStep(int[] Row, int? Before, int After);

    /// <summary>
    /// Lamps go on in the order 1, 4, 2, 3. A null Before lets row 1000 restart the count at 1 from
    /// any register, while the later rows count only when reached in turn.
    /// </summary>
    private static readonly ToggleStep[] Tentou1Steps =
    [
        new([1, 0, 0, 0], null, 1),
        new([1, 0, 0, 1], 1, 2),
        new([1, 1, 0, 1], 2, 3),
        new([1, 1, 1, 1], 3, 4),
    ];

    /// <summary>
    /// Lamps go on in the order 4, 1, 3, 5, 2, and the register ends at 5.
    /// </summary>
    private static readonly ToggleStep[] Tentou2Steps =
    [
        new([0, 0, 0, 1, 0], null, 1),
        new([1, 0, 0, 1, 0], 1, 2),
        new([1, 0, 1, 1, 0], 2, 3),
        new([1, 0, 1, 1, 1], 3, 4),
        new([1, 1, 1, 1, 1], 4, 5),
    ];

    /// <summary>
    /// With a single step and no register needed, the order of touches is free: lamp 1 off and
    /// lamps 2 to 6 on sets the register to 1.
    /// </summary>
    private static readonly ToggleStep[] Tentou3Steps = [new([0, 1, 1, 1, 1, 1], null, 1)];

    private static readonly ToggleStep[] Tentou4Steps = [new([0, 1, 1, 1, 1, 1], null, 1)];

    // The flip cards open from the middle outwards: card 3, then 4, 2 and 5. Step 1 (all cards back)
    // comes first, so the count starts by turning any card and turning it back. Any other flip
    // drops the register to 0.
    private static readonly ToggleStep[] OmoteuraSteps =
    [
        new([0, 0, 0, 0, 0, 0], null, 1),
        new([0, 0, 1, 0, 0, 0], 1, 2),
        new([0, 0, 1, 1, 0, 0], 2, 3),
        new([0, 1, 1, 1, 0, 0], 3, 4),
        new([0, 1, 1, 1, 1, 0], 4, 5),
    ];

    public void APush_Tentou1_1() => Tentou1_Change(0);

    public void APush_Tentou1_2() => Tentou1_Change(1);

    public void APush_Tentou1_3() => Tentou1_Change(2);

    public void APush_Tentou1_4() => Tentou1_Change(3);

    public void APush_Tentou2_1() => Tentou2_Change(0);

    public void APush_Tentou2_2() => Tentou2_Change(1);

    public void APush_Tentou2_3() => Tentou2_Change(2);

    public void APush_Tentou2_4() => Tentou2_Change(3);

    public void APush_Tentou2_5() => Tentou2_Change(4);

    public void Push_Tentou3_1() => Tentou3_Change(0);

    public void Push_Tentou3_2() => Tentou3_Change(1);

    public void Push_Tentou3_3() => Tentou3_Change(2);

    public void Push_Tentou3_4() => Tentou3_Change(3);

    public void Push_Tentou3_5() => Tentou3_Change(4);

    public void Push_Tentou3_6() => Tentou3_Change(5);

    public void Push_Tentou4_1() => Tentou4_Change(0);

    public void Push_Tentou4_2() => Tentou4_Change(1);

    public void Push_Tentou4_3() => Tentou4_Change(2);

    public void Push_Tentou4_4() => Tentou4_Change(3);

    public void Push_Tentou4_5() => Tentou4_Change(4);

    public void Push_Tentou4_6() => Tentou4_Change(5);

    public void Push_Omoteura_1() => Omoteura_Change(0);

    public void Push_Omoteura_2() => Omoteura_Change(1);

    public void Push_Omoteura_3() => Omoteura_Change(2);

    public void Push_Omoteura_4() => Omoteura_Change(3);

    public void Push_Omoteura_5() => Omoteura_Change(4);

    public void Push_Omoteura_6() => Omoteura_Change(5);

    public void Tentou1_Change(int tentou1No)
    {
        // A refused touch changes nothing and makes no sound. Once t4open is no longer 0, the
        // lamps can't be switched from here.
        if (Room.t4open != 0 || Items.item_Flame_Set != 3 || Items.panel2_1_In != 1 || Items.panel2_2_In != 1)
        {
            return;
        }
        Switch(Tentou1_Go, Tentou1_In, tentou1No);
        // Must follow Switch, so that the row includes this touch. The result is ignored, so a
        // wrong lamp keeps the register: at 1001 with 2, lamp 3 on and off again leaves 2, and
        // lamp 2 then gives 1101 and 3.
        ApplyStep(Tentou1Steps, Tentou1_In);
        Play(fire_oto);
    }

    public void Tentou2_Change(int tentou2No)
    {
        if (Room.t9open != 0 || Items.item_Flame_Set != 7)
        {
            return;
        }
        Switch(Tentou2_Go, Tentou2_In, tentou2No);
        ApplyStep(Tentou2Steps, Tentou2_In);
        Play(water_oto);
    }

    public void Tentou3_Change(int tentou3No)
    {
        if (Room.t1open != 0)
        {
            return;
        }
        Switch(Tentou3_Go, Tentou3_In, tentou3No);
        ApplyStep(Tentou3Steps, Tentou3_In);
        Play(push2);
    }

    public void Tentou4_Change(int tentou4No)
    {
        if (Room.t1open != 0)
        {
            return;
        }
        Switch(Tentou4_Go, Tentou4_In, tentou4No);
        ApplyStep(Tentou4Steps, Tentou4_In);
        Play(push2);
    }

    public void Omoteura_Change(int OmoteuraNo)
    {
        if (Room.t1open != 0)
        {
            return;
        }
        Switch(Omoteura_Go, Omoteura_In, OmoteuraNo);
        // Here a failed match does count. Card 1 turned gives 0, turned back gives 1, then cards
        // 3, 4, 2 and 5 give 2, 3, 4 and 5.
        if (!ApplyStep(OmoteuraSteps, Omoteura_In))
        {
            buttonNo = 0;
        }
        Play(push2);
    }

    public void ATentou_miss() => TurnOff(Tentou1_Go, Tentou1_In, 4);

    public void ATentou2_miss() => TurnOff(Tentou2_Go, Tentou2_In, 5);

    /// <summary>
    /// Changes what is shown but not Tentou1_In or buttonNo, so the pictures may be on while the
    /// states are 0.
    /// </summary>
    public void ATentou_Ari()
    {
        if (Room.t4open == 1 && Room.t6open == 0)
        {
            SetShown(Tentou1_Go, 4, true);
        }
    }

    public void ATentou2_Ari()
    {
        // Tentou1's flag, not Tentou2's own: the water lamps show once the torches are solved.
        if (Room.t4open == 1)
        {
            SetShown(Tentou2_Go, 5, true);
        }
    }

    /// <summary>
    /// Leaves buttonNo as it was, unlike TurnOff. With 3 left over, turning card 3 matches no step
    /// and drops it to 0; with 1 left over, it goes on to 2.
    /// </summary>
    public void Omoteura_Miss()
    {
        for (int i = 0; i < 6; i++)
        {
            At(Omoteura_Go, i)?.SetShown(false);
            if (i < Omoteura_In.Length)
            {
                Omoteura_In[i] = 0;
            }
        }
    }

    private static void Switch(SceneObject?[] elements, int[] states, int n)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends
        // of the range.
        if ((uint)n >= (uint)states.Length)
        {
            return;
        }
        bool on = states[n] == 0;
        At(elements, n)?.SetShown(on);
        // The state flips even when the element is null, so the puzzle doesn't depend on the
        // picture being there.
        states[n] = on ? 1 : 0;
    }

    /// <summary>Takes the first step whose row and register hold; false when none does.</summary>
    private bool ApplyStep(ToggleStep[] steps, int[] states)
    {
        // Rows within a table all differ, so at most one step can match and the table's order
        // doesn't affect the result.
        foreach (var s in steps)
        {
            if ((s.Before is null || s.Before == buttonNo) && RowIs(states, s.Row))
            {
                buttonNo = s.After;
                return true;
            }
        }
        return false;
    }

    private static bool RowIs(int[] states, int[] row)
    {
        // A short state array counts as no match instead of throwing; states beyond the row's
        // length are not compared.
        if (states.Length < row.Length)
        {
            return false;
        }
        for (int i = 0; i < row.Length; i++)
        {
            if (states[i] != row[i])
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Clears states up to the shorter of count and the array, and zeroes the register, so only a
    /// step with a null Before can match next.
    /// </summary>
    private void TurnOff(SceneObject?[] elements, int[] states, int count)
    {
        for (int i = 0; i < count && i < states.Length; i++)
        {
            states[i] = 0;
        }
        buttonNo = 0;
        SetShown(elements, count, false);
    }
}
