/*
 * Runs the picture-dial locks, whose state is nothing but the pictures the dials show. A touch
 * handler passes its dial to TurnShared, when the panel's dials share one picture list, or to
 * TurnOwn, when each dial has its own. Both stop if the room flag makes the panel inert; otherwise
 * they turn the dial, compare the panel with its answer and play a sound. A full match sets
 * buttonNo to 1, and a mismatch leaves the register as it was.
 */
using EscapeRoom.Platform;
using EscapeRoom.Room;

namespace EscapeRoom.Locks;

// Picture dials: each touch shows the next picture of the dial's cycle, then the panel tests its answer.
public sealed partial class ButtonPassManager
{
    /// <summary>A dial lock: the room flag that makes it inert, its cycle length and the entry each dial must show.</summary>
    private sealed record DialLock(Func<MoveManager, int> Inert, int Cycle, int[] Answer);

    /// <summary>
    /// Each answer entry must be below the cycle length, or turning could not reach it. Here dial 0
    /// must show entry 0, dials 1 and 2 entry 1, and dials 3 to 5 entry 2.
    /// </summary>
    private static readonly DialLock Change1 = new(r => r.t1open, 3, [0, 1, 1, 2, 2, 2]);
    private static readonly DialLock Change2 = new(r => r.t3open, 5, [3, 1, 2]);
    private static readonly DialLock Change3 = new(r => r.t5open, 10, [8, 2, 6]);
    private static readonly DialLock Change4 = new(r => r.t7open, 4, [2, 1, 2, 3, 1, 3]);
    /// <summary>
    /// Entry 5 is the last of the cycle of 6, so a dial that starts at entry 0 needs five touches,
    /// and a sixth takes it back to 0.
    /// </summary>
    private static readonly DialLock Change5 = new(r => r.t1open, 6, [5, 5, 5, 5]);

    // One list per dial; the answer entries are of each dial's own list.
    private static readonly DialLock Iroiro1 = new(r => r.t6open, 8, [0, 5]);
    private static readonly DialLock Iroiro2 = new(r => r.t1open, 6, [3, 5, 5, 5]);
    private static readonly DialLock Iroiro3 = new(r => r.t1open, 6, [3, 5, 5, 5]);

    public void APush_Change1_1() => Change1_Change(0);

    public void APush_Change1_2() => Change1_Change(1);

    public void APush_Change1_3() => Change1_Change(2);

    public void APush_Change1_4() => Change1_Change(3);

    public void APush_Change1_5() => Change1_Change(4);

    public void APush_Change1_6() => Change1_Change(5);

    public void APush_Change2_1() => Change2_Change(0);

    public void APush_Change2_2() => Change2_Change(1);

    public void APush_Change2_3() => Change2_Change(2);

    public void APush_Change3_1() => Change3_Change(0);

    public void APush_Change3_2() => Change3_Change(1);

    public void APush_Change3_3() => Change3_Change(2);

    public void APush_Change4_1() => Change4_Change(0);

    public void APush_Change4_2() => Change4_Change(1);

    public void APush_Change4_3() => Change4_Change(2);

    public void APush_Change4_4() => Change4_Change(3);

    public void APush_Change4_5() => Change4_Change(4);

    public void APush_Change4_6() => Change4_Change(5);

    public void Push_Change5_1() => Change5_Change(0);

    public void Push_Change5_2() => Change5_Change(1);

    public void Push_Change5_3() => Change5_Change(2);

    public void Push_Change5_4() => Change5_Change(3);

    /// <summary>
    /// The dial number counts from 0. One outside the array turns nothing, but the answer is still
    /// tested and the sound still plays.
    /// </summary>
    public void Change1_Change(int chenge1No) => TurnShared(Change1, Change1_Go, Change1_Sp, chenge1No);

    public void Change2_Change(int chenge2No) => TurnShared(Change2, Change2_Go, Change2_Sp, chenge2No);

    public void Change3_Change(int chenge3No) => TurnShared(Change3, Change3_Go, Change3_Sp, chenge3No);

    public void Change4_Change(int chenge4No) => TurnShared(Change4, Change4_Go, Change4_Sp, chenge4No);

    public void Change5_Change(int chenge5No) => TurnShared(Change5, Change5_Go, Change5_Sp, chenge5No);

    public void APush_Iroiro1_1() => TurnOwn(Iroiro1, Iroiro1_Go, 0, Iroiro1_1_Sp, Iroiro1_CHECK, push1);

    public void APush_Iroiro1_2() => TurnOwn(Iroiro1, Iroiro1_Go, 1, Iroiro1_2_Sp, Iroiro1_CHECK, push1);

    public void Push_Iroiro2_1() => TurnOwn(Iroiro2, Iroiro2_Go, 0, Iroiro2_1_Sp, Iroiro2_CHECK, push2);

    public void Push_Iroiro2_2() => TurnOwn(Iroiro2, Iroiro2_Go, 1, Iroiro2_2_Sp, Iroiro2_CHECK, push2);

    public void Push_Iroiro2_3() => TurnOwn(Iroiro2, Iroiro2_Go, 2, Iroiro2_3_Sp, Iroiro2_CHECK, push2);

    public void Push_Iroiro2_4() => TurnOwn(Iroiro2, Iroiro2_Go, 3, Iroiro2_4_Sp, Iroiro2_CHECK, push2);

    public void Push_Iroiro3_1() => TurnOwn(Iroiro3, Iroiro3_Go, 0, Iroiro3_1_Sp, Iroiro3_CHECK, push2);

    public void Push_Iroiro3_2() => TurnOwn(Iroiro3, Iroiro3_Go, 1, Iroiro3_2_Sp, Iroiro3_CHECK, push2);

    public void Push_Iroiro3_3() => TurnOwn(Iroiro3, Iroiro3_Go, 2, Iroiro3_3_Sp, Iroiro3_CHECK, push2);

    public void Push_Iroiro3_4() => TurnOwn(Iroiro3, Iroiro3_Go, 3, Iroiro3_4_Sp, Iroiro3_CHECK, push2);

    /// <summary>
    /// The lists must stand in dial order, because CheckOwn pairs dial d with list d. This check
    /// does not look at the inert flag; TurnOwn does that before calling it.
    /// </summary>
    public void Iroiro1_CHECK() => CheckOwn(Iroiro1, Iroiro1_Go, [Iroiro1_1_Sp, Iroiro1_2_Sp]);

    public void Iroiro2_CHECK() => CheckOwn(Iroiro2, Iroiro2_Go, [Iroiro2_1_Sp, Iroiro2_2_Sp, Iroiro2_3_Sp, Iroiro2_4_Sp]);

    public void Iroiro3_CHECK() => CheckOwn(Iroiro3, Iroiro3_Go, [Iroiro3_1_Sp, Iroiro3_2_Sp, Iroiro3_3_Sp, Iroiro3_4_Sp]);

    /// <summary>
    /// The answer's length decides how many dials are tested, so array entries beyond it have no
    /// say in the result.
    /// </summary>
    private void TurnShared(DialLock lk, SceneObject?[] dials, Picture?[] list, int dial)
    {
        if (lk.Inert(Room) != 0)
        {
            return;
        }
        Turn(At(dials, dial), list, lk.Cycle);
        bool solved = true;
        // The loop ends at the first dial that is wrong. A missing dial or picture counts as
        // wrong, since Shows needs both.
        for (int d = 0; d < lk.Answer.Length && solved; d++)
        {
            solved = Shows(dials, d, list, lk.Answer[d]);
        }
        if (solved)
        {
            buttonNo = 1;
        }
        Play(push2);
    }

    /// <summary>
    /// The check comes in as a delegate because it needs the lists of all the panel's dials, while
    /// this method gets just the touched one's.
    /// </summary>
    private void TurnOwn(DialLock lk, SceneObject?[] dials, int dial, Picture?[] list, Action check, SoundClip? clip)
    {
        if (lk.Inert(Room) != 0)
        {
            return;
        }
        Turn(At(dials, dial), list, lk.Cycle);
        // The check has to follow the turn, as it reads the pictures now on the dials.
        check();
        Play(clip);
    }

    /// <summary>
    /// There must be at least as many lists as answer entries, since lists is indexed without a
    /// bounds check.
    /// </summary>
    private void CheckOwn(DialLock lk, SceneObject?[] dials, Picture?[][] lists)
    {
        for (int d = 0; d < lk.Answer.Length; d++)
        {
            if (!Shows(dials, d, lists[d], lk.Answer[d]))
            {
                return;
            }
        }
        buttonNo = 1;
    }

    /// <summary>
    /// Moves the dial to the entry after the first that is its picture, wrapping at the cycle's end.
    /// A picture outside the cycle stays; a list shorter than the cycle wraps at its own end.
    /// </summary>
    private static void Turn(SceneObject? dial, Picture?[] list, int cycle)
    {
        if (dial is null)
        {
            return;
        }
        var shown = dial.GetPicture();
        // With a cycle of 5 and a list of 6, n is 5 and entry 5 is never shown by turning.
        int n = Math.Min(cycle, list.Length);
        for (int i = 0; i < n; i++)
        {
            // Pictures are matched by reference, so an equal copy does not count. Were one picture
            // at entries 1 and 4, a dial showing it would always go on to entry 2.
            if (list[i] is { } p && ReferenceEquals(p, shown))
            {
                // With n at 3, entry 1 leads to 2, and entry 2 leads to 0 because 3 is not below
                // 3.
                dial.SetPicture(list[i + 1 < n ? i + 1 : 0]);
                return;
            }
        }
    }
}
