/*
 * Plays the game from the title to the ending by touches and checks that the recorded touches
 * still equal a script kept in the repository. Player wraps a headless host and its store, and
 * writes a script line before it carries out each action. PlayThrough takes one Player through
 * five phases; a phase starts on the view where the one before it stopped and uses items gathered
 * earlier, so their order is fixed. The first test compares the recorded lines with the committed
 * ones, and the second feeds the committed ones to the script runner. The hint tests find the same
 * script through ScriptPath.
 */
using EscapeRoom.App;
using EscapeRoom.Inventory;
using EscapeRoom.Locks;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;

namespace EscapeRoom.Tests;

/// <summary>
/// Plays the whole game from an empty store by touches on shown controls only, as a player
/// would, and writes down every touch as a script that the window test replays.
/// </summary>
public sealed class Player
{
    /// <summary>
    /// Lines in the order the actions were made, in four forms: "tap OPERATION", "wait SECONDS",
    /// "click X Y" and "shot NAME.png". The comparison with the committed script is line by line,
    /// so a changed format counts as a changed run.
    /// </summary>
    private readonly List<string> script = [];

    /// <summary>
    /// Calls made on the host directly, such as Host.Frame(), leave no line in the script, so a
    /// replay goes on without them.
    /// </summary>
    public HeadlessHost Host { get; }
    public MemoryStore Store { get; } = new();

    /// <summary>
    /// Property initialisers run before the constructor body, so Store exists by the time it is
    /// handed to the host.
    /// </summary>
    public Player() => Host = new HeadlessHost(Store, SceneNames.TitleScene);

    public IReadOnlyList<string> Script => script;
    /// <summary>
    /// These three ask the host again at each read instead of keeping a reference. The ending needs
    /// this: it leaves for the title and loads the game again, then reads p.Room and p.Items anew.
    /// </summary>
    public MoveManager Room => Host.Get<MoveManager>("MoveManager");
    public ItemManager Items => Host.Get<ItemManager>("ItemManager");
    public ButtonPassManager Locks => Host.Get<ButtonPassManager>("ButtonPassManager");

    public void Tap(string operation)
    {
        // The check comes before the line is recorded, so the script holds no touch on a control
        // that was not shown. A wrong route therefore stops here, with the operation and the view
        // in the message.
        if (!Host.CanTap(operation))
        {
            throw new InvalidOperationException($"no shown control calls '{operation}' on view '{ViewName}'");
        }
        script.Add($"tap {operation}");
        Host.Tap(operation, HeadlessHost.DefaultStep);
    }

    public void Wait(double seconds)
    {
        // Invariant formatting keeps the decimal point on every machine. With a comma culture the
        // line would read "wait 0,25" and no longer match the committed "wait 0.25".
        script.Add(FormattableString.Invariant($"wait {seconds}"));
        Host.Wait(seconds);
    }

    public void Shot(string name) => script.Add($"shot {name}.png");

    /// <summary>A touch at a canvas point (top-left origin), recorded like any other.</summary>
    public void Click(float x, float y)
    {
        script.Add(FormattableString.Invariant($"click {x} {y}"));
        Host.Click(x, y, HeadlessHost.DefaultStep);
    }

    /// <summary>In the window an interstitial advert may be open after the title; its close button sits at the top right.</summary>
    public void CloseAdvert() => Click(416, 34);

    /// <summary>
    /// The MoveManager is asked for its view in the game scene alone; elsewhere, as on the title,
    /// the scene's name stands in for the view.
    /// </summary>
    public string ViewName => Host.Scene.Name == SceneNames.GameScene ? Room.wallNo : Host.Scene.Name;

    public void Go(params string[] operations)
    {
        foreach (var op in operations)
        {
            Tap(op);
        }
    }

    public void Back(int times = 1)
    {
        // Steps back are separate touches, so Back(2) leaves two tap lines in the script.
        for (int i = 0; i < times; i++)
        {
            Tap("PushButtonBack");
        }
    }

    /// <summary>
    /// The number is that of a slot in the item bar, not of the item taken. This play uses slots 1
    /// to 10, while the take operations run up to Push_Item24Get, and a slot can serve different
    /// items over the game.
    /// </summary>
    public void Select(int slot) => Tap($"PushItem{slot}sentaku");

    /// <summary>Turns a dial until it shows the answer picture.</summary>
    public void TurnTo(string operation, Func<SceneObject?> dial, Func<Picture?> answer)
    {
        // Both functions are called again in each round, so the picture after the latest touch is
        // what gets compared. A dial that already shows its answer gets no touch, and a dial that
        // never shows it is left after 12.
        for (int i = 0; i < 12 && dial()?.GetPicture() != answer(); i++)
        {
            Tap(operation);
        }
        // The loop ends on a match or on its limit; this check tells the two apart.
        Assert.Same(answer(), dial()?.GetPicture());
    }

    /// <summary>Presses buttons of a panel that flashes, leaving each flash time to end.</summary>
    public void Press(params string[] operations)
    {
        // The wait is recorded too, so the replay leaves the same quarter second after each
        // button. The last button gets one as well, which is why callers check the opened view
        // without a wait of their own.
        foreach (var op in operations)
        {
            Tap(op);
            Wait(0.25);
        }
    }
}

public class FullGameTests
{
    [Fact]
    public void The_whole_game_can_be_finished_by_touches_alone()
    {
        var p = new Player();
        // The fresh recording goes beside the test binaries, not over the committed copy, so
        // accepting a changed run takes a deliberate copy by hand.
        var recorded = Path.Combine(AppContext.BaseDirectory, "full-game.txt");
        try
        {
            PlayThrough(p);
        }
        finally
        {
            // Written in the finally block, so a play that breaks off still leaves its touches up
            // to the failing one for inspection.
            File.WriteAllLines(recorded, p.Script);
        }
        // The window test replays the committed copy of this run; it must stay the same run.
        Assert.True(p.Script.SequenceEqual(CommittedScript()),
            $"tests/scripts/full-game.txt is out of date: copy {recorded} over it");
    }

    [Fact]
    public void The_recorded_run_plays_through_the_script_runner_too()
    {
        // A new store, so nothing saved by the other test's run can help this one along.
        var host = new HeadlessHost(new MemoryStore(), SceneNames.TitleScene);
        var shots = new List<string>();
        var runner = new ScriptRunner(new ShotRecorder(host, shots), HeadlessHost.DefaultStep, TextWriter.Null);
        runner.Run(new StringReader(string.Join('\n', CommittedScript())));
        Assert.Equal(SceneNames.GameScene, host.Scene.Name);
        // The script ends by loading the saved game from the title, so this value has gone through
        // the store and back.
        Assert.Equal(1, host.Get<MoveManager>("MoveManager").t13open);
        Assert.Contains("lock1.png", shots);
        Assert.Contains("lock13.png", shots);
    }

    internal static string ScriptPath()
    {
        // The binaries lie some folders below the repository root, so the search climbs from the
        // test's folder until the script is found. Parent is null at the root of the drive, which
        // ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "scripts", "full-game.txt");
            if (File.Exists(path))
            {
                return path;
            }
        }
        throw new FileNotFoundException("tests/scripts/full-game.txt was not found above the test's folder");
    }

    /// <summary>
    /// Blank lines and lines starting with '#' are dropped, so the committed file may carry notes
    /// without differing from the recorded run.
    /// </summary>
    private static IEnumerable<string> CommittedScript() =>
        File.ReadAllLines(ScriptPath()).Where(l => l.Length > 0 && !l.StartsWith('#'));

    /// <summary>Runs frames headless and only notes the shots a window would take.</summary>
    private sealed class ShotRecorder(HeadlessHost host, List<string> shots) : IScriptHost
    {
        public Game Game => host.Game;
        public void Frame(float dt) => host.Frame(dt);
        public void Shot(string path) => shots.Add(path);
    }

    internal static void PlayThrough(Player p)
    {
        // Tap throws for a control that is not shown, so the title gets 8 seconds before its
        // button is touched. The 5.5 seconds after it let the game scene come up, which the next
        // check confirms.
        p.Wait(8);
        p.Tap("PushNewGame");
        p.Wait(5.5);
        Assert.Equal(SceneNames.GameScene, p.Host.Scene.Name);
        p.CloseAdvert();

        StudyPhase(p);
        TowerOpens(p);
        LowerHall(p);
        Orbs(p);
        Ending(p);
    }

    /// <summary>
    /// Opens locks 1, 2, 3, 5, 4 and 6 in that order and ends on view TOU2. Lock 5 goes before lock
    /// 4 because Push_Item2Get, behind lock 5, comes before the book page with lock 4's clue; lock
    /// 6's clue is in turn photographed in the view that lock 4 opens.
    /// </summary>
    private static void StudyPhase(Player p)
    {
        var room = p.Room;
        var locks = p.Locks;
        var items = p.Items;

        p.Go("PushButtonRight", "AHanastand", "AHanastandup1", "Push_Item5Get");
        p.Back();
        p.Go("AHanastandup2", "Push_Item3Get");
        p.Back(2);
        p.Go("PushButtonLeft", "AHana", "AHana1");
        p.Shot("clue-lock1");
        p.Back(2);

        // Lock 1: rose, tulip, tulip, daisy, daisy, daisy.
        p.Go("PushButtonRight", "AHondana", "AHanapass");
        // Indexes into Change1_Sp, one for each dial from left to right in the code: 0 is the
        // rose, 1 the tulip and 2 the daisy.
        int[] answer1 = [0, 1, 1, 2, 2, 2];
        for (int k = 0; k < 6; k++)
        {
            // The lambdas get their own copy, as they would otherwise share the loop's single
            // variable. Arrays count from 0 and operations from 1: d = 0 taps APush_Change1_1 and
            // reads Change1_Go[0].
            int d = k;
            p.TurnTo($"APush_Change1_{d + 1}", () => locks.Change1_Go[d], () => locks.Change1_Sp[answer1[d]]);
        }
        p.Shot("lock1");
        // The view's name changes with the opening touch, but the panel follows 0.18 seconds
        // later. The wait covers that gap before the item in the opened box is touched.
        p.Wait(0.25);
        Assert.Equal(1, room.t1open);
        Assert.Equal("HANAPASSOPEN", room.wallNo);
        p.Tap("Push_Item1Get");
        p.Back();
        // The storybook's fence page: lock 7's clue.
        p.Go("ABook", "AAABookopen2");
        for (int i = 0; i < 6; i++)
        {
            p.Tap("AAPush_Book1_1");
        }
        p.Shot("clue-lock7");
        p.Back(2);
        p.Go("AAAMagiabook");
        p.Select(1);
        p.Tap("AEmeraru_ari");
        Assert.Equal(1, items.panel2_1_In);
        p.Back(2);

        // The fire orb in the red socket lifts the bars.
        p.Go("PushButtonRight", "AOrbaka");
        p.Select(3);
        p.Tap("AOrbaka");
        // One more frame runs between filling the socket and Tap's check that the item is shown.
        p.Host.Frame();
        p.Tap("Push_Item6Get");
        p.Back();

        p.Go("PushButtonRight", "ADesk", "AKureyon", "AKureyonopen", "Push_Item4Get");
        p.Back();
        p.Go("ASuketi");
        p.Shot("clue-lock3");
        p.Back(2);

        // Lock 2: the two tiles complete the picture; red, blue, green, yellow, red, blue.
        p.Go("AEpass");
        // Both tiles go in through the same operation; the selected slot decides which one the
        // touch places. They must both be in before the picture can be photographed as the clue.
        p.Select(4);
        p.Tap("AHandle_ari");
        p.Select(6);
        p.Tap("AHandle_ari");
        p.Host.Frame();
        p.Shot("clue-lock2");
        // The operation's last digit gives the colour: 1 red, 2 blue, 3 green, 4 yellow. So 1, 2,
        // 3, 4, 1, 2 is the order named above.
        p.Press("ButtonPass3_1", "ButtonPass3_2", "ButtonPass3_3", "ButtonPass3_4", "ButtonPass3_1", "ButtonPass3_2");
        p.Shot("lock2");
        Assert.Equal(1, room.t2open);
        Assert.Equal("EPASSOPEN", room.wallNo);

        // Lock 3: star, triangle, square.
        p.Go("ABookpass");
        // Indexes into Change2_Sp: 3 is the star, 1 the triangle and 2 the square.
        int[] answer3 = [3, 1, 2];
        for (int k = 0; k < 3; k++)
        {
            int d = k;
            p.TurnTo($"APush_Change2_{d + 1}", () => locks.Change2_Go[d], () => locks.Change2_Sp[answer3[d]]);
        }
        p.Shot("lock3");
        p.Wait(0.25);
        Assert.Equal("BOOKPASSOPEN", room.wallNo);
        p.Select(5);
        p.Tap("Push_Item11Get");
        p.Back(2);

        // The casket opens on the crayon box's chained key; inside, the tinder paper.
        p.Go("ADesk", "AKureyon", "AKureyonopen");
        p.Select(1);
        p.Tap("AHako_ari");
        p.Tap("Push_About_Item_Change");
        p.Tap("Push_About_Item_Change");
        Assert.Equal(1, items.kami2_In);
        p.Tap("Push_About_Item_End");
        p.Back(2);

        // Lock 5: melt the wax seal, then 8 2 6 from the bottles.
        p.Go("PushButtonLeft", "PushButtonLeft", "AHondana", "AWine", "AWine1");
        p.Shot("clue-lock5");
        p.Back();
        p.Back();
        p.Go("AWinepass");
        p.Select(3);
        p.Tap("AFire_ari");
        Assert.Equal(1, items.fire_In);
        // Here the digit and the index are the same number, so 8 turns the first dial to
        // Change3_Sp[8]. The dial may need more touches than on the picture locks, still within
        // TurnTo's limit of 12.
        int[] answer5 = [8, 2, 6];
        for (int k = 0; k < 3; k++)
        {
            int d = k;
            p.TurnTo($"APush_Change3_{d + 1}", () => locks.Change3_Go[d], () => locks.Change3_Sp[answer5[d]]);
        }
        p.Shot("lock5");
        p.Wait(0.25);
        Assert.Equal("WINEPASSOPEN", room.wallNo);
        p.Tap("Push_Item2Get");
        p.Back();
        p.Go("AAAMagiabook");
        p.Select(2);
        p.Tap("AEmeraru_ari");
        p.Back();
        p.Go("AAAMagiabook", "AAAMagiabookopen");
        p.Shot("clue-lock4");
        p.Back(2);

        // Lock 4: torches 1, 4, 2, 3 with the fire orb.
        p.Go("PushButtonRight", "PushButtonRight", "ATaimatupass");
        p.Select(3);
        // The orb in slot 3 is selected once and serves all four torches. The order of the touches
        // is the answer itself.
        p.Go("APush_Tentou1_1", "APush_Tentou1_4", "APush_Tentou1_2", "APush_Tentou1_3");
        p.Shot("lock4");
        p.Wait(0.25);
        Assert.Equal("TAIMATUPASSOPEN", room.wallNo);
        p.Shot("clue-lock6");
        p.Back();

        // Lock 6: the tower door.
        p.Go("PushButtonRight", "ATouori", "ATouoriup");
        // The two dials have separate picture tables, so they are turned one by one instead of in
        // a loop over one table.
        p.TurnTo("APush_Iroiro1_1", () => locks.Iroiro1_Go[0], () => locks.Iroiro1_1_Sp[0]);
        p.TurnTo("APush_Iroiro1_2", () => locks.Iroiro1_Go[1], () => locks.Iroiro1_2_Sp[5]);
        p.Shot("lock6");
        p.Wait(0.25);
        Assert.Equal("TOUORIUPOPEN", room.wallNo);
        p.Tap("AButton_Move");
        // Passages between the floors get 1.2 seconds before the next control is touched or the
        // view is checked.
        p.Wait(1.2);
        p.Tap("ATou2");
        Assert.Equal("TOU2", room.wallNo);
    }

    /// <summary>
    /// Starts and ends on TOU2. On the way it photographs the clues for locks 13 and 9, joins the
    /// pickaxe and fetches what the lower hall needs, but opens no numbered lock.
    /// </summary>
    private static void TowerOpens(Player p)
    {
        var room = p.Room;
        p.Back();
        p.Tap("AAATouue2");
        p.Wait(1.2);
        Assert.Equal("TOUUE2", room.wallNo);
        p.Go("AAAMadonaka", "AAAMadonakasita");
        p.Select(3);
        p.Tap("AAAMadosita");
        p.Host.Frame();
        p.Tap("Push_Item16Get");
        p.Back(3);
        Assert.Equal("TOUUE1", room.wallNo);
        p.Go("AAAHekomi2", "AAAHsoi");
        p.Shot("clue-lock13");
        p.Back();
        p.Go("AAAKagihako");
        p.Select(6);
        p.Tap("AKey_ari");
        p.Back();
        p.Go("AAAKagihako", "Push_Item14Get");
        p.Back(2);

        // The pickaxe: the handle seen in the close-up, put to the head.
        p.Select(4);
        p.Tap("Push_About_Item");
        // Slot 5 is selected while the close-up of slot 4 is still open, so the next touch can
        // join the two. Turuhasi_In becoming 1 shows that it did.
        p.Select(5);
        p.Tap("Push_About_Item_Change");
        Assert.Equal(1, p.Items.Turuhasi_In);
        p.Tap("Push_About_Item_End");

        p.Tap("AAATouue2");
        p.Wait(1.2);
        Assert.Equal("TOU2", room.wallNo);
        p.Go("AAAHibihiki", "AAAHibi");
        p.Select(5);
        p.Tap("AAna_ari");
        p.Host.Frame();
        p.Tap("Push_Item9Get");
        p.Back();
        p.Go("AAOrbao", "AAOrbaoup", "Push_Item7Get");
        p.Back(3);
        Assert.Equal("TOU2", room.wallNo);

        // Up to the study with the water: the watered vase shows lock 9's order. Then back down.
        p.Tap("ATouori");
        p.Back();
        p.Go("AHana");
        p.Select(7);
        p.Tap("AAAMizu");
        p.Wait(1.2);
        Assert.Equal(1, room.mizu_In);
        p.Shot("clue-lock9");
        p.Back();
        // Lock 6 is open by now, so ATouoriup leads on to ATou2 without the dials being turned
        // again.
        p.Go("ATouori", "ATouoriup", "ATou2");
        Assert.Equal("TOU2", room.wallNo);
    }

    /// <summary>
    /// Starts on TOU2, opens locks 7, 8, 9, 11 and 10 in that order, and ends on TOU1 after the
    /// trip to the loft. Lock 11 goes before lock 10 because the plant, whose treatment follows
    /// lock 11, comes before the photograph of lock 10's clue.
    /// </summary>
    private static void LowerHall(Player p)
    {
        var room = p.Room;
        var locks = p.Locks;
        p.Back();
        p.Go("AAHekomi");
        p.Select(9);
        p.Tap("ATama_ari");
        p.Wait(0.6);
        Assert.Equal(1, p.Items.tama_In);

        p.Go("AASakupass");
        int[] answer7 = [2, 1, 2, 3, 1, 3];
        for (int k = 0; k < 6; k++)
        {
            int d = k;
            p.TurnTo($"APush_Change4_{d + 1}", () => locks.Change4_Go[d], () => locks.Change4_Sp[answer7[d]]);
        }
        p.Shot("lock7");
        p.Wait(0.25);
        Assert.Equal("SAKUPASSOPEN", room.wallNo);
        p.Tap("Push_Item12Get");
        p.Back();
        // Lock 8's clue is read in the close-up of slot 2, not on a wall, and is photographed once
        // kami_In is 1.
        p.Select(2);
        p.Tap("Push_About_Item");
        p.Tap("Push_About_Item_Change");
        Assert.Equal(1, p.Items.kami_In);
        p.Shot("clue-lock8");
        p.Tap("Push_About_Item_End");

        p.Go("AAIsipass");
        p.Press("APush_Tika1_2", "APush_Tika1_1", "APush_Tika1_2", "APush_Tika1_1", "APush_Tika1_1");
        p.Shot("lock8");
        Assert.Equal("ISIPASSOPEN", room.wallNo);
        p.Tap("Push_Item8Get");
        p.Back();
        p.Go("AALight", "AALight_0");
        p.Wait(1);
        p.Shot("clue-lock11");
        p.Wait(5);
        p.Back(2);

        p.Go("AAYokonaga");
        p.Select(8);
        p.Tap("ACap_ari");
        p.Host.Frame();
        p.Go("AACappass");
        // Slot 7 stays selected through all five touches; their order, 4, 1, 3, 5, 2, is the
        // answer that the watered vase shows.
        p.Select(7);
        p.Go("APush_Tentou2_4", "APush_Tentou2_1", "APush_Tentou2_3", "APush_Tentou2_5", "APush_Tentou2_2");
        p.Shot("lock9");
        p.Wait(0.25);
        Assert.Equal("CAPPASSOPEN", room.wallNo);
        p.Tap("Push_Item10Get");
        p.Back(2);

        p.Back();
        p.Go("AANidan", "AADenkipass");
        p.Press("APush_Tika3_1", "APush_Tika3_4", "APush_Tika3_3", "APush_Tika3_2", "APush_Tika3_1", "APush_Tika3_4");
        p.Shot("lock11");
        Assert.Equal("DENKIPASSOPEN", room.wallNo);
        p.Go("Push_Item19Get", "Push_Item21Get");
        p.Back();
        p.Go("AAPlant");
        p.Select(10);
        p.Tap("APlant_ari");
        p.Host.Frame();
        p.Tap("Push_Item20Get");
        p.Select(10);
        p.Tap("Push_About_Item");
        p.Shot("clue-lock10");
        p.Tap("Push_About_Item_End");
        p.Select(1);
        // A second touch with the same slot still selected. The plant gets four touches in all,
        // with slots 10, 1, 1 and 7, before plant4_In is 1.
        p.Tap("APlant_ari");
        p.Tap("APlant_ari");
        p.Select(7);
        p.Tap("APlant_ari");
        Assert.Equal(1, p.Items.plant4_In);
        p.Back(3);

        p.Go("AAYokonaga", "AAPlantpass");
        p.Press("APush_Tika2_4", "APush_Tika2_1", "APush_Tika2_4", "APush_Tika2_3", "APush_Tika2_2", "APush_Tika2_2");
        p.Shot("lock10");
        Assert.Equal("PLANTPASSOPEN", room.wallNo);
        p.Select(9);
        p.Tap("Push_Item24Get");
        p.Back(2);

        // Out through the hole, up the ladder to the loft, back in.
        p.Back();
        p.Go("AAAHibihiki", "AAAHibi", "AAATouue2");
        p.Wait(1.2);
        Assert.Equal("WALL_BACK", room.wallNo);
        p.Go("AAAHasigo");
        p.Select(4);
        p.Tap("AHasigo_ari");
        p.Host.Frame();
        p.Go("AAAUe", "Push_Item13Get", "AAAUe2", "Push_Item18Get");
        p.Back();
        p.Host.Frame();
        Assert.Equal("WALL_BACK", room.wallNo);
        p.Tap("AAAHibikuguru");
        Assert.Equal("TOU1", room.wallNo);
        p.Select(8);
        p.Tap("ATama3_ari");
        p.Host.Frame();
    }

    /// <summary>
    /// Starts on TOU1, opens lock 13 and then lock 12, and ends on TOUUE1. The tree is treated
    /// first because lock 12's clue is photographed once tree_In is 1.
    /// </summary>
    private static void Orbs(Player p)
    {
        var room = p.Room;
        p.Go("AAOrbaokubomi");
        p.Select(3);
        p.Tap("AAORBAOKESI");
        p.Host.Frame();
        Assert.Equal(1, room.orbaokubomi_In);
        p.Tap("Push_Item17Get");
        p.Select(7);
        p.Tap("AOrbao");
        p.Host.Frame();
        p.Back(2);
        p.Tap("Push_Item15Get");

        p.Back();
        p.Tap("AAATouue2");
        p.Wait(1.2);
        p.Back();
        Assert.Equal("TOUUE1", room.wallNo);
        p.Select(5);
        p.Tap("AAATree");
        p.Wait(1.2);
        Assert.Equal(1, room.tree_In);
        p.Shot("clue-lock12");
        p.Back();

        p.Go("AAASekiban");
        // Three slots go to three sockets: 3 to Orbset1, 5 to Orbset4 and 7 to Orbset5. The button
        // that tries the lock is touched after all of them are placed.
        p.Select(3);
        p.Tap("Orbset1");
        p.Select(5);
        p.Tap("Orbset4");
        p.Select(7);
        p.Tap("Orbset5");
        p.Tap("AButton_Pass_Open13");
        p.Shot("lock13");
        p.Wait(0.25);
        // Unlike the locks before it, lock 13 has no opened view to move to, so the name stays
        // SEKIBAN. That it opened is checked after the reload, through t13open.
        Assert.Equal("SEKIBAN", room.wallNo);
        p.Back();
        p.Host.Frame();
        p.Go("AAATreepass");
        p.Press("Button1_1", "ButtonPass1_2", "Button1_1", "Button1_1", "ButtonPass1_2", "Button1_1");
        p.Shot("lock12");
        Assert.Equal("TREEPASSOPEN", room.wallNo);
        p.Tap("Push_Item23Get");
        p.Back(2);
    }

    /// <summary>
    /// Starts on TOUUE1. The door takes two touches of the same control: the first unlocks it with
    /// the selected slot, the second begins the ending. Afterwards the game is loaded from the
    /// title to show that the progress was saved.
    /// </summary>
    private static void Ending(Player p)
    {
        var room = p.Room;
        Assert.Equal("TOUUE1", room.wallNo);
        p.Tap("AAATouue2");
        p.Wait(1.2);
        p.Go("ATouori");
        p.Back();
        Assert.Equal("WALL_FRONT", room.wallNo);
        p.Select(3);
        p.Tap("AApushButton_Door");
        Assert.Equal(1, room.door);
        // Unlocking the door takes the banner down: the ending plays without it.
        Assert.Contains("Destroy Banner", p.Host.Ads.Calls);
        p.Tap("AApushButton_Door");
        p.Wait(14);
        p.Shot("ending");
        p.Tap("AAPush_Another");
        Assert.Equal(SceneNames.TitleScene, p.Host.Scene.Name);
        p.Wait(8);
        p.Tap("PushLoadGame");
        p.Wait(5.5);
        p.CloseAdvert();
        Assert.Equal(SceneNames.GameScene, p.Host.Scene.Name);
        // Reads p.Room, not the local variable, which still refers to the manager of the scene
        // played before the title.
        Assert.Equal(1, p.Room.t13open);
        Assert.Equal(1, p.Items.haveItem23);
    }
}
