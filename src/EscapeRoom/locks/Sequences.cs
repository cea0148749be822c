/*
 * Runs the button panels whose answer is an order of presses, with buttonNo holding how far the
 * order has come. Each button has a Press rule that maps the current register value to the next
 * one. Tika presses flash a marker and then apply the rule; Button presses apply it only if the
 * panel is idle. Each flash schedules a restore method that puts the panel back after
 * FlashSeconds.
 */
using EscapeRoom.Platform;

namespace EscapeRoom.Locks;

// Push-button orders: the register counts the steps; each button moves it on from the values it
// knows and drops it to its fall-back value from any other.
public sealed partial class ButtonPassManager
{
    /// <summary>One button's rule over the register: the listed steps, and the value from every other one.</summary>
    private sealed record Press((int From, int To)[] Steps, int Else)
    {
        /// <summary>
        /// The first step whose From equals the register wins. Values without a step, including a
        /// finished count, give Else, so one more press after the end loses the code.
        /// </summary>
        public int Next(int register)
        {
            foreach (var (from, to) in Steps)
            {
                if (from == register)
                {
                    return to;
                }
            }
            return Else;
        }
    }

    /// <summary>
    /// From 0 the order 2, 1, 2, 1, 1 gives 1, 2, 3, 4, 5. Button 2 begins the order, so its
    /// fall-back is 1: a misplaced press of it already counts as a new first step.
    /// </summary>
    private static readonly Press[] Tika1Rules =
    [
        new([(1, 2), (3, 4), (4, 5)], 0),
        new([(2, 3)], 1),
    ];

    /// <summary>
    /// From 0 the order 4, 1, 4, 3, 2, 2 counts up to 6; button 4 makes the first step through its
    /// fall-back of 1.
    /// </summary>
    private static readonly Press[] Tika2Rules =
    [
        new([(1, 2)], 0),
        new([(4, 5), (5, 6)], 0),
        new([(3, 4)], 0),
        new([(2, 3)], 1),
    ];

    /// <summary>
    /// From 0 the order 1, 4, 3, 2, 1, 4 counts up to 6, and button 1 begins it through its
    /// fall-back.
    /// </summary>
    private static readonly Press[] Tika3Rules =
    [
        new([(4, 5)], 1),
        new([(3, 4)], 0),
        new([(2, 3)], 0),
        new([(1, 2), (5, 6)], 0),
    ];

    // Tika4 leads nowhere: every button clears the register.
    private static readonly Press Tika4Rule = new([], 0);

    /// <summary>
    /// From 0 the order 1, 2, 1, 1, 2, 1 counts up to 6. A wrong press of button 1 gives 1, one of
    /// button 2 gives 0.
    /// </summary>
    private static readonly Press[] Button1Rules =
    [
        new([(0, 1), (2, 3), (3, 4), (5, 6)], 1),
        new([(1, 2), (4, 5)], 0),
    ];

    /// <summary>
    /// From 0 the order 1, 2, 2, 1, 2, 1 counts up to 6.
    /// </summary>
    private static readonly Press[] Button2Rules =
    [
        new([(0, 1), (3, 4), (5, 6)], 1),
        new([(1, 2), (2, 3), (4, 5)], 0),
    ];

    /// <summary>
    /// Buttons 1, 2, 3, 4 lead from 0 to 4; then 1, 3 or 4 gives 5 and button 2 gives 6. Button 1
    /// falls back to 0 here, so pressing it twice from the start goes 0, 1, 0.
    /// </summary>
    private static readonly Press[] Button3Rules =
    [
        new([(0, 1), (4, 5)], 0),
        new([(1, 2), (5, 6)], 0),
        new([(2, 3), (4, 5)], 0),
        new([(3, 4), (4, 5)], 0),
    ];

    public void APush_Tika1_1() => TikaPress(Tika1_Change, Tika1Rules, 0);

    public void APush_Tika1_2() => TikaPress(Tika1_Change, Tika1Rules, 1);

    public void APush_Tika2_1() => TikaPress(Tika2_Change, Tika2Rules, 0);

    public void APush_Tika2_2() => TikaPress(Tika2_Change, Tika2Rules, 1);

    public void APush_Tika2_3() => TikaPress(Tika2_Change, Tika2Rules, 2);

    public void APush_Tika2_4() => TikaPress(Tika2_Change, Tika2Rules, 3);

    public void APush_Tika3_1() => TikaPress(Tika3_Change, Tika3Rules, 0);

    public void APush_Tika3_2() => TikaPress(Tika3_Change, Tika3Rules, 1);

    public void APush_Tika3_3() => TikaPress(Tika3_Change, Tika3Rules, 2);

    public void APush_Tika3_4() => TikaPress(Tika3_Change, Tika3Rules, 3);

    public void Push_Tika4_1() => Tika4Press(0);

    public void Push_Tika4_2() => Tika4Press(1);

    public void Push_Tika4_3() => Tika4Press(2);

    public void Push_Tika4_4() => Tika4Press(3);

    public void Push_Tika4_5() => Tika4Press(4);

    public void Push_Tika4_6() => Tika4Press(5);

    /// <summary>
    /// The inert flag stops just the flash and sound. The register is moved by TikaPress, so a
    /// direct call here leaves it alone.
    /// </summary>
    public void Tika1_Change(int tika1No)
    {
        if (Room.t8open != 0)
        {
            return;
        }
        Flash(Tika1_Go, tika1No, nameof(TIKA1_MODORU), push2);
    }

    public void Tika2_Change(int tika2No)
    {
        if (Room.t10open != 0)
        {
            return;
        }
        Flash(Tika2_Go, tika2No, nameof(TIKA2_MODORU), push1);
    }

    public void Tika3_Change(int tika3No)
    {
        if (Room.t11open != 0)
        {
            return;
        }
        Flash(Tika3_Go, tika3No, nameof(TIKA3_MODORU), push2);
    }

    public void Tika4_Change(int tika4No)
    {
        if (Room.t1open != 0)
        {
            return;
        }
        Flash(Tika4_Go, tika4No, nameof(TIKA4_MODORU), push2);
    }

    /// <summary>
    /// Hides both markers, whichever was pressed, because the scheduled step is given no button
    /// number.
    /// </summary>
    public void TIKA1_MODORU() => SetShown(Tika1_Go, 2, false);

    public void TIKA2_MODORU() => SetShown(Tika2_Go, 4, false);

    public void TIKA3_MODORU() => SetShown(Tika3_Go, 4, false);

    public void TIKA4_MODORU() => SetShown(Tika4_Go, 6, false);

    public void Button1_1() => ButtonPress(Button1_Go, Button1_Sp, 1, nameof(Button1_MODORU), Button1Rules);

    public void ButtonPass1_2() => ButtonPress(Button1_Go, Button1_Sp, 2, nameof(Button1_MODORU), Button1Rules);

    public void AButtonPass2_1() => ButtonPress(Button2_Go, Button2_Sp, 1, nameof(Button2_MODORU), Button2Rules);

    public void AButtonPass2_2() => ButtonPress(Button2_Go, Button2_Sp, 2, nameof(Button2_MODORU), Button2Rules);

    public void ButtonPass3_1() => ButtonPress(Button3_Go, Button3_Sp, 1, nameof(ButtonPass3_MODORU), Button3Rules);

    public void ButtonPass3_2() => ButtonPress(Button3_Go, Button3_Sp, 2, nameof(ButtonPass3_MODORU), Button3Rules);

    public void ButtonPass3_3() => ButtonPress(Button3_Go, Button3_Sp, 3, nameof(ButtonPass3_MODORU), Button3Rules);

    public void ButtonPass3_4() => ButtonPress(Button3_Go, Button3_Sp, 4, nameof(ButtonPass3_MODORU), Button3Rules);

    /// <summary>
    /// Showing entry 0 again is also what lets ButtonPress accept the next press.
    /// </summary>
    public void Button1_MODORU() => Button1_Go.SetPicture(At(Button1_Sp, 0));

    public void Button2_MODORU() => Button2_Go.SetPicture(At(Button2_Sp, 0));

    public void ButtonPass3_MODORU() => Button3_Go.SetPicture(At(Button3_Sp, 0));

    // The register moves whether or not the worker flashed: an inert Tika panel still counts.
    private void TikaPress(Action<int> worker, Press[] rules, int button)
    {
        worker(button);
        buttonNo = rules[button].Next(buttonNo);
    }

    /// <summary>
    /// The button number only picks the marker to flash, as one rule serves all six buttons.
    /// </summary>
    private void Tika4Press(int button)
    {
        Tika4_Change(button);
        buttonNo = Tika4Rule.Next(buttonNo);
    }

    /// <summary>
    /// The restore step is passed by name, so callers use nameof to keep the string in line with
    /// the method. A marker that is absent is skipped, but the sound and the restore still happen.
    /// </summary>
    private void Flash(SceneObject?[] markers, int n, string restore, SoundClip? clip)
    {
        At(markers, n)?.SetShown(true);
        ScheduleStep(restore, FlashSeconds);
        Play(clip);
    }

    /// <summary>A press is taken only while the panel shows its idle picture, so a flash swallows further presses.</summary>
    private void ButtonPress(SceneObject panel, Picture?[] pictures, int button, string restore, Press[] rules)
    {
        if (!ReferenceEquals(panel.GetPicture(), At(pictures, 0)))
        {
            return;
        }
        // From here until the restore step the panel is not idle, and presses are ignored without
        // a sound or a change to the register.
        panel.SetPicture(At(pictures, button));
        Play(push1);
        ScheduleStep(restore, FlashSeconds);
        // Buttons count from 1 because picture entry 0 is the idle one, while the rules count from
        // 0; button 2 therefore uses rules[1].
        buttonNo = rules[button - 1].Next(buttonNo);
    }
}
