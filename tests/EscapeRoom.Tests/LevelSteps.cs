/*
 * Holds a complete playthrough as ordered data. Each LevelStep pairs a predicate on the game's
 * state with an action that tries to bring it about, and the small factory methods build the
 * common kinds: taking an item, using one, turning dials, pressing buttons. Finish goes through
 * All in order, skips what is already done, performs the rest by way of the Solver and stops at
 * the first step that fails. Progress lives in the Room, Items and Locks state behind the Solver,
 * so the order of All matters: later steps use items and views that earlier ones provide. Extras
 * is a separate list that Finish does not run.
 */
namespace EscapeRoom.Tests;

/// <summary>One step of the level: done when its predicate holds; its action tries it by touches.</summary>
public sealed record LevelStep(string Name, Func<Solver, bool> Done, Func<Solver, bool> Act)
{
    /// <summary>
    /// Replaces the text a record generates, which would also print the two delegates, so a failing
    /// step is reported by its name alone.
    /// </summary>
    public override string ToString() => Name;
}

/// <summary>The level's steps in an order that finishes the game (the level design's phases).</summary>
public static class LevelSteps
{
    /// <summary>
    /// The slot is the inventory place selected for the pickup and stays 0 where no tool is needed;
    /// item 11, for example, is taken with slot 5.
    /// </summary>
    private static LevelStep Pick(int item, string view, int slot = 0) =>
        new($"take item {item}", s => Have(s, item), s => s.Do(view, slot, $"Push_Item{item}Get"));

    /// <summary>
    /// The field is looked up by a name built from the number, such as haveItem5, and any value
    /// other than 1 counts as not held.
    /// </summary>
    private static bool Have(Solver s, int item) =>
        ControllerFields.Get<int>(s.Items, $"haveItem{item}") == 1;

    /// <summary>
    /// The predicate reads the effect on the state, not the touch, so a tap that lands without
    /// result does not count as done.
    /// </summary>
    private static LevelStep Use(string name, Func<Solver, bool> done, string view, int slot, string op) =>
        new(name, done, s => s.Do(view, slot, op));

    /// <summary>
    /// The callback turns a dial index counted from 0 into the operation to tap, the object that
    /// shows the dial's picture and the picture to stop at. A view that cannot be entered or a dial
    /// that cannot be turned ends the step with false.
    /// </summary>
    private static LevelStep Dials(int lockNo, string view, Func<Solver, bool> done, Func<Solver, int, (string Op, EscapeRoom.Platform.SceneObject? Dial, EscapeRoom.Platform.Picture? Answer)> dial, int count) =>
        new($"lock {lockNo}", done, s =>
        {
            if (!s.Enter(view))
            {
                return false;
            }
            for (int d = 0; d < count; d++)
            {
                var (op, el, ans) = dial(s, d);
                if (!s.Turn(op, el, ans))
                {
                    return false;
                }
            }
            // The lock may open a moment after the last turn, so the game has to settle before the
            // predicate is read.
            s.Settle();
            return done(s);
        });

    /// <summary>
    /// The chain stops at its first failure: no button is pressed unless the view was entered and
    /// the slot selected. The order of ops is the code itself.
    /// </summary>
    private static LevelStep Buttons(int lockNo, string view, Func<Solver, bool> done, int slot, params string[] ops) =>
        new($"lock {lockNo}", done, s => s.Enter(view) && s.Select(slot) && s.PressAll(ops) && done(s));

    /// <summary>
    /// Entries depend on those above them: item 1 lies in HANAPASSOPEN, so lock 1 comes first, and
    /// slot 1 is then used for the first emerald. In the dial steps the inner array gives the
    /// answer for each dial. For lock 1 the third dial has d = 2, is tapped with APush_Change1_3
    /// and stops at Change1_Sp[1].
    /// </summary>
    public static readonly LevelStep[] All =
    [
        Pick(5, "HANASTANDUP1"),
        Pick(3, "HANASTANDUP2"),
        Dials(1, "HANAPASS", s => s.Room.t1open == 1, (s, d) => ($"APush_Change1_{d + 1}", s.Locks.Change1_Go[d], s.Locks.Change1_Sp[new[] { 0, 1, 1, 2, 2, 2 }[d]]), 6),
        Pick(1, "HANAPASSOPEN"),
        Use("emerald 1", s => s.Items.panel2_1_In == 1, "MAGIABOOK", 1, "AEmeraru_ari"),
        // The tiles only complete the picture that shows lock 2's order: once lock 2 is open they are not needed.
        new("take item 6", s => Have(s, 6) || s.Room.t2open == 1, s =>
            (s.Items.Orbaka_In == 1 || s.Do("ORBAKA", 3, "AOrbaka")) && s.Do("ORBAKA", 0, "Push_Item6Get")),
        new("take item 4", s => Have(s, 4) || s.Room.t2open == 1, s => s.Do("KUREYONOPEN", 0, "Push_Item4Get")),
        Use("tile 1", s => s.Items.panel1_In == 1 || s.Room.t2open == 1, "EPASS", 4, "AHandle_ari"),
        Use("tile 2", s => s.Items.panel2_In == 1 || s.Room.t2open == 1, "EPASS", 6, "AHandle_ari"),
        Buttons(2, "EPASS", s => s.Room.t2open == 1, 0, "ButtonPass3_1", "ButtonPass3_2", "ButtonPass3_3", "ButtonPass3_4", "ButtonPass3_1", "ButtonPass3_2"),
        Dials(3, "BOOKPASS", s => s.Room.t3open == 1, (s, d) => ($"APush_Change2_{d + 1}", s.Locks.Change2_Go[d], s.Locks.Change2_Sp[new[] { 3, 1, 2 }[d]]), 3),
        Pick(11, "BOOKPASSOPEN", 5),
        new("casket", s => s.Items.kami2_In == 1, s =>
        {
            // The casket may already be open from an earlier visit, for instance after the extra
            // step that leaves it half done. With hako1_In at 0 it is opened on the chained key;
            // otherwise slot 1 is selected and its close-up opened to carry on from there.
            if (s.Items.hako1_In == 0 ? !s.Do("KUREYONOPEN", 1, "AHako_ari") : !(s.Select(1) && s.Tap("Push_About_Item")))
            {
                return false;
            }
            // The results of these taps are not checked, since kami2_In alone decides whether the
            // casket gave up its content.
            s.Tap("Push_About_Item_Change");
            s.Tap("Push_About_Item_Change");
            s.Tap("Push_About_Item_End");
            return s.Items.kami2_In == 1;
        }),
        Use("wax seal", s => s.Items.fire_In == 1, "WINEPASS", 3, "AFire_ari"),
        Dials(5, "WINEPASS", s => s.Room.t5open == 1, (s, d) => ($"APush_Change3_{d + 1}", s.Locks.Change3_Go[d], s.Locks.Change3_Sp[new[] { 8, 2, 6 }[d]]), 3),
        Pick(2, "WINEPASSOPEN"),
        Use("emerald 2", s => s.Items.panel2_2_In == 1, "MAGIABOOK", 2, "AEmeraru_ari"),
        new("lock 4", s => s.Room.t4open == 1, s => s.Enter("TAIMATUPASS") && s.Tap("ATentou_miss") && s.Select(3)
            && s.PressAll("APush_Tentou1_1", "APush_Tentou1_4", "APush_Tentou1_2", "APush_Tentou1_3") && s.Room.t4open == 1),
        Dials(6, "TOUORIUP", s => s.Room.t6open == 1, (s, d) => d == 0
            ? ("APush_Iroiro1_1", s.Locks.Iroiro1_Go[0], s.Locks.Iroiro1_1_Sp[0])
            : ("APush_Iroiro1_2", s.Locks.Iroiro1_Go[1], s.Locks.Iroiro1_2_Sp[5]), 2),
        Use("ivy", s => s.Room.madosita_In == 1, "MADONAKASITA", 3, "AAAMadosita"),
        Pick(16, "MADONAKASITA"),
        Use("key box", s => s.Items.key_In == 1, "KAGIHAKO", 6, "AKey_ari"),
        Pick(14, "KAGIHAKOOPEN"),
        new("pickaxe", s => s.Items.Turuhasi_In == 1, s =>
        {
            // Two items are joined by opening the close-up of one and applying the other. While
            // haveItem24 is 0, slot 4 is opened and slot 5 applied; otherwise the roles are
            // swapped.
            bool ok = s.Items.haveItem24 == 0
                ? s.Select(4) && s.Tap("Push_About_Item") && s.Select(5) && s.Tap("Push_About_Item_Change")
                : s.Select(5) && s.Tap("Push_About_Item") && s.Select(4) && s.Tap("Push_About_Item_Change");
            // Tapped even when the joining failed, so that the close-up is not left open for
            // whatever comes next; the outcome is kept in ok until then.
            s.Tap("Push_About_Item_End");
            return ok && s.Items.Turuhasi_In == 1;
        }),
        Use("dig", s => s.Items.ana_In == 1, "HIBI", 5, "AAna_ari"),
        Pick(9, "HIBI"),
        Pick(7, "ORBAOUP"),
        Use("ball 1", s => s.Items.tama_In == 1, "HEKOMI", 9, "ATama_ari"),
        Dials(7, "SAKUPASS", s => s.Room.t7open == 1, (s, d) => ($"APush_Change4_{d + 1}", s.Locks.Change4_Go[d], s.Locks.Change4_Sp[new[] { 2, 1, 2, 3, 1, 3 }[d]]), 6),
        Pick(12, "SAKUPASSOPEN"),
        new("letter", s => s.Items.kami_In == 1, s =>
        {
            // One change tap is enough for the letter, where the casket takes two.
            bool ok = s.Select(2) && s.Tap("Push_About_Item") && s.Tap("Push_About_Item_Change");
            s.Tap("Push_About_Item_End");
            return ok && s.Items.kami_In == 1;
        }),
        Buttons(8, "ISIPASS", s => s.Room.t8open == 1, 0, "APush_Tika1_2", "APush_Tika1_1", "APush_Tika1_2", "APush_Tika1_1", "APush_Tika1_1"),
        Pick(8, "ISIPASSOPEN"),
        Use("ball 2", s => s.Items.tama2_In == 1, "YOKONAGA", 8, "ACap_ari"),
        new("lock 9", s => s.Room.t9open == 1, s => s.Enter("CAPPASS") && s.Tap("ATentou2_miss") && s.Select(7)
            && s.PressAll("APush_Tentou2_4", "APush_Tentou2_1", "APush_Tentou2_3", "APush_Tentou2_5", "APush_Tentou2_2") && s.Room.t9open == 1),
        Pick(10, "CAPPASSOPEN"),
        Buttons(11, "DENKIPASS", s => s.Room.t11open == 1, 0, "APush_Tika3_1", "APush_Tika3_4", "APush_Tika3_3", "APush_Tika3_2", "APush_Tika3_1", "APush_Tika3_4"),
        Pick(19, "DENKIPASSOPEN"),
        Pick(21, "DENKIPASSOPEN"),
        Use("plant 1", s => s.Items.plant1_In == 1, "PLANT", 10, "APlant_ari"),
        Pick(20, "PLANT"),
        Use("plant 2", s => s.Items.plant2_In == 1, "PLANT", 1, "APlant_ari"),
        Use("plant 3", s => s.Items.plant3_In == 1, "PLANT", 0, "APlant_ari"),
        Use("plant 4", s => s.Items.plant4_In == 1, "PLANT", 7, "APlant_ari"),
        Buttons(10, "PLANTPASS", s => s.Room.t10open == 1, 0, "APush_Tika2_4", "APush_Tika2_1", "APush_Tika2_4", "APush_Tika2_3", "APush_Tika2_2", "APush_Tika2_2"),
        Pick(24, "PLANTPASSOPEN", 9),
        Use("ladder", s => s.Items.hasigo_In == 1, "HASIGO", 4, "AHasigo_ari"),
        Pick(13, "UE"),
        Pick(18, "UE2"),
        Use("ball 3", s => s.Items.tama3_In == 1, "TOU1", 8, "ATama3_ari"),
        Use("hollow", s => s.Room.orbaokubomi_In == 1, "ORBAOKUBOMI", 3, "AAORBAOKESI"),
        Pick(17, "ORBAOKUBOMI"),
        Use("blue socket", s => s.Items.Orbao_In == 1, "ORBAOKUBOMI", 7, "AOrbao"),
        Pick(15, "TOU2"),
        new("lock 13", s => s.Room.t13open == 1, s => s.GoTo("SEKIBANUP") && s.Tap("Orb_Miss")
            && s.Select(3) && s.Tap("Orbset1") && s.Select(5) && s.Tap("Orbset4") && s.Select(7) && s.Tap("Orbset5")
            && s.Tap("AButton_Pass_Open13") && Settled(s) && s.Room.t13open == 1),
        Buttons(12, "TREEPASS", s => s.Room.t12open == 1, 0, "Button1_1", "ButtonPass1_2", "Button1_1", "Button1_1", "ButtonPass1_2", "Button1_1"),
        Pick(23, "TREEPASSOPEN"),
    ];

    /// <summary>Optional or side steps a player may take at any time.</summary>
    public static readonly LevelStep[] Extras =
    [
        Pick(26, "MADO2UP"),
        Pick(22, "MADO2", 9),
        Use("hook", s => s.Items.kanagu_In == 1, "MADO1", 6, "AMadoka"),
        Use("rope", s => s.Items.himo_In == 1, "MADO1", 2, "AMadoka"),
        new("red orb out", s => s.Items.Orbaka_In == 0, s => s.Do("ORBAKA", 0, "AOrbaka")),
        new("blue orb out", s => s.Items.Orbao_In == 0, s => s.Do("ORBAOKUBOMI", 0, "AOrbao")),
        new("water the vase", s => false, s => s.Do("HANA", 7, "AAAMizu")),
        new("grow the tree", s => false, s => s.Do("TOUUE1", 5, "AAATree")),
        new("hollow early", s => s.Room.orbaokubomi_In == 1, s => s.Do("ORBAOKUBOMI", 3, "AAORBAOKESI")),
        new("casket left half open", s => s.Items.hako1_In == 1, s =>
        {
            // Makes one change tap where the full casket step makes two, then leaves the close-up.
            // The casket step of All then finds hako1_In at 1 and takes its second branch.
            bool ok = s.Do("KUREYONOPEN", 1, "AHako_ari") && s.Tap("Push_About_Item_Change");
            s.Tap("Push_About_Item_End");
            return ok;
        }),
        new("lock 2 without the tiles", s => s.Room.t2open == 1, s => s.Enter("EPASS")
            && s.PressAll("ButtonPass3_1", "ButtonPass3_2", "ButtonPass3_3", "ButtonPass3_4", "ButtonPass3_1", "ButtonPass3_2")),
    ];

    /// <summary>
    /// Returns true so that settling can stand inside a chain of conditions, as in lock 13, where
    /// it comes between the opening tap and the reading of t13open.
    /// </summary>
    private static bool Settled(Solver s)
    {
        s.Settle();
        return true;
    }

    /// <summary>Does every step not yet done, in order; returns the first step that could not be done, or null.</summary>
    public static LevelStep? Finish(Solver s)
    {
        // The survey is repeated after each step performed, because the step has changed the
        // state; a skipped step changes nothing and needs none.
        s.Survey();
        foreach (var step in All)
        {
            // Steps can be fulfilled in advance: with t2open already 1, both tile steps are passed
            // over.
            if (step.Done(s))
            {
                continue;
            }
            // An action that reports success is still checked against the predicate, so a step
            // counts only when the state shows it.
            if (!step.Act(s) || !step.Done(s))
            {
                return step;
            }
            s.Survey();
        }
        // The last door: unlock it with the key, then push it open.
        s.Survey();
        // The order of the conditions matters: slot 3 is used on the door, door must then read 1,
        // and only after that does the second tap push it open.
        if (!s.Do("WALL_FRONT", 3, "AApushButton_Door") || s.Room.door != 1 || !s.Tap("AApushButton_Door"))
        {
            // The step returned here only carries a name for the failure message; its delegates
            // are never meant to succeed.
            return new LevelStep("the last door", _ => false, _ => false);
        }
        // The ending takes time to play, so OPENURL_Gamen is looked at only after this wait.
        s.Host.Wait(13);
        return s.Room.OPENURL_Gamen.ShownSelf ? null : new LevelStep("the ending", _ => false, _ => false);
    }
}
