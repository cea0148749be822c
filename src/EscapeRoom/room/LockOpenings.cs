/*
 * Turns a press on an opening control into an opened lock. Each public method passes its own name
 * to Open, which looks up the row of that name and runs the row's conditions against this
 * controller. Only when all of them hold does it change the view, set the lock's flag and clear
 * the code register. The table is static, so its delegates receive the MoveManager as an argument
 * instead of capturing one. Conditions reach the other controllers through Locks and Items, so
 * conect2 and conect3 must be set before a press.
 */
namespace EscapeRoom.Room;

/// <summary>Solved locks: the lock panel leaves its code in the register, and its opening control opens the fixture.</summary>
public sealed partial class MoveManager
{
    /// <summary>Each opening: the flag it sets, the view it opens, and its conditions, tested in this order.</summary>
    private static readonly Dictionary<string, Opening> Openings = new(StringComparer.Ordinal)
    {
        [nameof(AButton_Pass_Open1)] = new(m => ref m.t1open, "HANAPASSOPEN",
            [m => m.Locks.buttonNo == 1, m => m.t1open == 0]),
        [nameof(AButton_Pass_Open2)] = new(m => ref m.t2open, "EPASSOPEN",
            [m => m.Locks.buttonNo == 6, m => m.t2open == 0]),
        [nameof(AButton_Pass_Open3)] = new(m => ref m.t3open, "BOOKPASSOPEN",
            [m => m.Locks.buttonNo == 1, m => m.t3open == 0]),
        [nameof(AButton_Pass_Open4)] = new(m => ref m.t4open, "TAIMATUPASSOPEN",
            [m => m.Locks.buttonNo == 4, m => m.t4open == 0, m => m.Items.panel2_1_In == 1, m => m.Items.panel2_2_In == 1]),
        [nameof(AButton_Pass_Open5)] = new(m => ref m.t5open, "WINEPASSOPEN",
            [m => m.Locks.buttonNo == 1, m => m.t5open == 0, m => m.Items.fire_In == 1]),
        [nameof(AButton_Pass_Open6)] = new(m => ref m.t6open, "TOUORIUPOPEN",
            [m => m.Locks.buttonNo == 1, m => m.t6open == 0]),
        [nameof(AButton_Pass_Open7)] = new(m => ref m.t7open, "SAKUPASSOPEN",
            [m => m.Locks.buttonNo == 1, m => m.t7open == 0, m => m.Items.haveItem7 == 1]),
        [nameof(AButton_Pass_Open8)] = new(m => ref m.t8open, "ISIPASSOPEN",
            [m => m.Locks.buttonNo == 5, m => m.t8open == 0, m => m.Items.tama_In == 1]),
        [nameof(AButton_Pass_Open9)] = new(m => ref m.t9open, "CAPPASSOPEN",
            [m => m.Locks.buttonNo == 5, m => m.t9open == 0]),
        [nameof(AButton_Pass_Open10)] = new(m => ref m.t10open, "PLANTPASSOPEN",
            [m => m.Locks.buttonNo == 6, m => m.t10open == 0, m => m.Items.plant4_In == 1]),
        [nameof(AButton_Pass_Open11)] = new(m => ref m.t11open, "DENKIPASSOPEN",
            [m => m.Locks.buttonNo == 6, m => m.t11open == 0, m => m.Items.kami_In == 1]),
        [nameof(AButton_Pass_Open12)] = new(m => ref m.t12open, "TREEPASSOPEN",
            [m => m.Locks.buttonNo == 6, m => m.t12open == 0]),
        // The stone tablet takes no code: the orbs in its holes are the answer.
        [nameof(AButton_Pass_Open13)] = new(m => ref m.t13open, "SEKIBAN",
            [m => m.Items.Orb1_In == 1, m => m.Items.Orb4_In == 3, m => m.Items.Orb5_In == 2, m => m.t13open == 0]),
    };

    /// <summary>The panel follows the view a moment after the unlock sound.</summary>
    private const float OpeningRedrawDelay = 0.18f;

    /// <summary>
    /// Returns the field itself by reference, which a Func cannot do, so the static table can name
    /// a flag that Open then assigns to.
    /// </summary>
    private delegate ref int FlagField(MoveManager m);

    /// <summary>
    /// The row's own "flag is still 0" test is an ordinary entry in Conditions; a row without it
    /// would open again on a later press.
    /// </summary>
    private sealed record Opening(FlagField Flag, string View, Func<MoveManager, bool>[] Conditions);

    /// <summary>
    /// With buttonNo 1 and t1open 0, the view becomes HANAPASSOPEN, t1open becomes 1 and buttonNo
    /// 0. A second press then stops at the first condition.
    /// </summary>
    public void AButton_Pass_Open1() => Open(nameof(AButton_Pass_Open1));

    public void AButton_Pass_Open2() => Open(nameof(AButton_Pass_Open2));

    public void AButton_Pass_Open3() => Open(nameof(AButton_Pass_Open3));

    /// <summary>
    /// Besides code 4 this needs both panel flags at 1. Once t4open is 1, Update shows T4open_go.
    /// </summary>
    public void AButton_Pass_Open4() => Open(nameof(AButton_Pass_Open4));

    public void AButton_Pass_Open5() => Open(nameof(AButton_Pass_Open5));

    public void AButton_Pass_Open6() => Open(nameof(AButton_Pass_Open6));

    public void AButton_Pass_Open7() => Open(nameof(AButton_Pass_Open7));

    public void AButton_Pass_Open8() => Open(nameof(AButton_Pass_Open8));

    public void AButton_Pass_Open9() => Open(nameof(AButton_Pass_Open9));

    public void AButton_Pass_Open10() => Open(nameof(AButton_Pass_Open10));

    public void AButton_Pass_Open11() => Open(nameof(AButton_Pass_Open11));

    public void AButton_Pass_Open12() => Open(nameof(AButton_Pass_Open12));

    /// <summary>
    /// No condition here reads buttonNo, yet a successful opening still clears it, because Open
    /// does so for each row.
    /// </summary>
    public void AButton_Pass_Open13() => Open(nameof(AButton_Pass_Open13));

    /// <summary>
    /// The name must be a key of Openings; the dictionary lookup throws KeyNotFoundException for
    /// any other.
    /// </summary>
    private void Open(string operation)
    {
        var row = Openings[operation];
        foreach (var condition in row.Conditions)
        {
            if (!condition(this))
            {
                // A failed condition leaves the view, flag and register as they were and plays
                // nothing.
                return;
            }
        }
        // Update reads wallNo each frame, so the objects it places can follow the new view before
        // the delayed Display runs.
        wallNo = row.View;
        ScheduleStep(nameof(Display), OpeningRedrawDelay);
        Play(unlock);
        // The flag is listed in Saved, so the next Update writes it to the store.
        row.Flag(this) = 1;
        // Rows share codes: 1 opens five of them, for example, so a code left here could also
        // satisfy another lock.
        Locks.buttonNo = 0;
    }
}
