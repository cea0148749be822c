/*
 * Checks the room's fixture operations and lock openings, mostly from text tables in which one row
 * is one case. Cases and Kit.Rows turn a table into theory data; a test then builds a fresh game,
 * sets the listed fields by name, calls the operation by name and compares the view, the panel
 * position, the sounds and the flags. RunFixtureCase is the shared path for the close-ups and
 * burnings, while fades and lock openings have their own tests because they also depend on time or
 * on a lock code. One further test holds the tables against the game's own list of fixture
 * operations, so that none goes without a case.
 */
using EscapeRoom.Platform;
using EscapeRoom.Room;

namespace EscapeRoom.Tests;

public class RoomGimmickTests
{
    // Each case starts on WALL_RIGHT with the panel still showing WALL_FRONT, so that a redraw shows.
    // Columns: operation | fields set | view after ("-" keeps WALL_RIGHT) | view the panel shows ("=" the view, "-" not redrawn) | sound
    private const string PlainCases = """
        AHanapassup | | HANAPASSUP | = |
        AHondana | | HONDANA | = |
        ASuketi | | SUKETI | = |
        AKureyon | | KUREYON | = |
        AKureyonopen | | KUREYONOPEN | = |
        ABookpassup | | BOOKPASSUP | = |
        AHanastand | | HANASTAND | = |
        AWinepassup | | WINEPASSUP | = |
        AWine1 | | AWINE1 | = |
        AWine2 | | AWINE2 | = |
        AWine3 | | AWINE3 | = |
        ATouori | | TOUORI | = |
        ATou1 | | TOU1 | = |
        ATou2 | | TOU2 | = |
        AAOrbaoup | | ORBAOUP | = |
        AASakupassup | | SAKUPASSUP | = |
        AAHikaru | | HIKARU | = |
        AAIsipassup | | ISIPASSUP | = |
        AAPlant | | PLANT | = |
        AAPlantpassup | | PLANTPASSUP | = |
        AALight | | LIGHT | = |
        AADenkipassup | | DENKIPASSUP | = |
        AAOrbaokubomi | orbaokubomi_In=1 t6open=1 | ORBAOKUBOMI | = |
        AAAHekomi2 | | HEKOMI2 | = |
        AAAHsoi | | HOSI | = |
        AAATreepassup | | TREEPASSUP | = |
        AAAMado1 | | MADO1 | = |
        AAAMado1up | | MADO1UP | = |
        AAAMado2 | | MADO2 | = |
        AAAMado2up | | MADO2UP | = |
        AAAHibihiki | | HIBIHIKI | = |
        AAAHibi | | HIBI | = |
        AAAMizuori | | MIZUORI | = |
        AAAHasigo | | HASIGO | = |
        AAAUe | | UE | = |
        AAAUe2 | | UE2 | = |
        AAATou1 | | TOU1 | = |
        AAAWall_back | | WALL_BACK | = |
        AAAMadonaka | | MADONAKA | = |
        AAAMadonakasita | | MADONAKASITA | = |
        AAAOrbki | | ORBKI | = |
        """;

    /// <summary>
    /// A refused operation keeps WALL_RIGHT as the view but still moves the panel there from
    /// WALL_FRONT, hence "-" followed by "=". The rows down to AWine are refused by t6open and not
    /// by orbaokubomi_In, as the first ADesk row shows; from AHana on it is the other way round.
    /// Values such as t6open=2 and orbaokubomi_In=3 show that the refusal is not limited to the
    /// value 1.
    /// </summary>
    private const string RefusalCases = """
        AHana1 | | HANA1 | = |
        AHana1 | t6open=1 | - | = |
        AHana1 | t6open=2 | - | = |
        AHana2 | | HANA2 | = |
        AHana2 | t6open=1 | - | = |
        ADesk | orbaokubomi_In=1 | DESK | = |
        ADesk | t6open=1 | - | = |
        AOrbaka | | ORBAKA | = |
        AOrbaka | t6open=1 | - | = |
        AHanastandup1 | | HANASTANDUP1 | = |
        AHanastandup1 | t6open=1 | - | = |
        AHanastandup2 | | HANASTANDUP2 | = |
        AHanastandup2 | t6open=1 | - | = |
        AWine | | WINE | = |
        AWine | t6open=1 | - | = |
        AHana | t6open=1 | HANA | = |
        AHana | orbaokubomi_In=1 | - | = |
        ABook | | BOOK | = |
        ABook | orbaokubomi_In=1 | - | = |
        AAOrbao | | ORBAO | = |
        AAOrbao | orbaokubomi_In=1 | - | = |
        AAHekomi | | HEKOMI | = |
        AAHekomi | orbaokubomi_In=1 | - | = |
        AANidan | | NIDAN | = |
        AANidan | orbaokubomi_In=1 | - | = |
        AAYokonaga | | YOKONAGA | = |
        AAYokonaga | orbaokubomi_In=3 | - | = |
        """;

    /// <summary>
    /// The opened view needs its flag to be exactly 1: t3open=2 still gives BOOKPASS, and key_In=2
    /// still gives KAGIHAKO. The first five locks are blocked by t6open=1 and ATouoriup by
    /// orbaokubomi_In=1, and a blocked one does not even redraw, hence "-" twice. From AASakupass
    /// on neither flag blocks, as its first row shows. For AAASekiban the closed view is SEKIBANUP
    /// and the opened one SEKIBAN.
    /// </summary>
    private const string ChoiceCases = """
        AHanapass | | HANAPASS | = |
        AHanapass | t1open=1 | HANAPASSOPEN | = |
        AHanapass | t1open=1 t6open=1 | - | - |
        AEpass | | EPASS | = |
        AEpass | t2open=1 | EPASSOPEN | = |
        AEpass | t6open=1 | - | - |
        ABookpass | t3open=2 | BOOKPASS | = |
        ABookpass | t3open=1 | BOOKPASSOPEN | = |
        ABookpass | t6open=1 | - | - |
        ATaimatupass | | TAIMATUPASS | = |
        ATaimatupass | t4open=1 | TAIMATUPASSOPEN | = |
        ATaimatupass | t4open=1 t6open=1 | - | - |
        AWinepass | | WINEPASS | = |
        AWinepass | t5open=1 | WINEPASSOPEN | = |
        AWinepass | t6open=1 | - | - |
        ATouoriup | | TOUORIUP | = |
        ATouoriup | t6open=1 | TOUORIUPOPEN | = |
        ATouoriup | t6open=1 orbaokubomi_In=1 | - | - |
        AASakupass | t6open=1 orbaokubomi_In=1 | SAKUPASS | = |
        AASakupass | t7open=1 | SAKUPASSOPEN | = |
        AAIsipass | | ISIPASS | = |
        AAIsipass | t8open=1 | ISIPASSOPEN | = |
        AACappass | | CAPPASS | = |
        AACappass | t9open=1 | CAPPASSOPEN | = |
        AAPlantpass | | PLANTPASS | = |
        AAPlantpass | t10open=1 | PLANTPASSOPEN | = |
        AADenkipass | | DENKIPASS | = |
        AADenkipass | t11open=1 | DENKIPASSOPEN | = |
        AAATreepass | | TREEPASS | = |
        AAATreepass | t12open=1 | TREEPASSOPEN | = |
        AAASekiban | | SEKIBANUP | = |
        AAASekiban | t13open=1 | SEKIBAN | = |
        AAAKagihako | | KAGIHAKO | = |
        AAAKagihako | key_In=1 | KAGIHAKOOPEN | = |
        AAAKagihako | t6open=1 orbaokubomi_In=1 key_In=2 | KAGIHAKO | = |
        """;

    /// <summary>
    /// AAAMagiabook needs both panels before it leads to MAGIABOOK2; either one alone gives the
    /// plain view. AAABookopen1 and AAAHibikuguru, when their condition is missing, keep the view
    /// and redraw without a sound.
    /// </summary>
    private const string OwnCases = """
        AAAMagiabook | | MAGIABOOK | = |
        AAAMagiabook | panel2_1_In=1 | MAGIABOOK | = |
        AAAMagiabook | panel2_2_In=1 | MAGIABOOK | = |
        AAAMagiabook | panel2_1_In=1 panel2_2_In=1 | MAGIABOOK2 | = |
        AAAMagiabookopen | | MAGIABOOKOPEN | = | book_Oto
        AAABookopen1 | | - | = |
        AAABookopen1 | kami_In=1 | BOOKOPEN1 | = | book_Oto
        AAABookopen2 | | BOOKOPEN2 | = | book_Oto
        AAAHibikuguru | | - | = |
        AAAHibikuguru | ana_In=1 | TOU1 | = |
        """;

    // Burning changes no view and redraws nothing; the flag it sets is checked by the fields column.
    private const string BurnCases = """
        AAORBAOKESI | | - | - |
        AAORBAOKESI | item_Flame_Set=3 | - | - | fire_Oto
        AAORBAOKESI | item_Flame_Set=3 orbaokubomi_In=1 | - | - | fire_Oto
        AAORBAOKESI | item_Flame_Set=4 | - | - |
        AAAMadosita | item_Flame_Set=2 | - | - |
        AAAMadosita | item_Flame_Set=3 | - | - | fire_Oto
        AAAMadosita | item_Flame_Set=3 madosita_In=1 | - | - |
        """;

    public static TheoryData<string, string, string, string, string> Plain() => Cases(PlainCases);
    public static TheoryData<string, string, string, string, string> Refusals() => Cases(RefusalCases);
    public static TheoryData<string, string, string, string, string> Choices() => Cases(ChoiceCases);
    public static TheoryData<string, string, string, string, string> Own() => Cases(OwnCases);
    public static TheoryData<string, string, string, string, string> Burns() => Cases(BurnCases);

    [Theory]
    [MemberData(nameof(Plain))]
    public void Plain_close_ups_enter_their_view(string op, string fields, string view, string panel, string sound) =>
        RunFixtureCase(op, fields, view, panel, sound);

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refused_close_ups_keep_the_view_but_redraw(string op, string fields, string view, string panel, string sound) =>
        RunFixtureCase(op, fields, view, panel, sound);

    [Theory]
    [MemberData(nameof(Choices))]
    public void Lock_close_ups_choose_opened_or_closed_and_a_blocked_one_does_nothing(string op, string fields, string view, string panel, string sound) =>
        RunFixtureCase(op, fields, view, panel, sound);

    [Theory]
    [MemberData(nameof(Own))]
    public void Close_ups_with_their_own_conditions(string op, string fields, string view, string panel, string sound) =>
        RunFixtureCase(op, fields, view, panel, sound);

    [Theory]
    [MemberData(nameof(Burns))]
    public void Burning_a_fixture_needs_slot_three(string op, string fields, string view, string panel, string sound)
    {
        // The shared run checks view, panel and sound; what follows adds the flag and the selected
        // slot.
        var g = RunFixtureCase(op, fields, view, panel, sound);
        // The sound column doubles as the sign that something was burnt.
        bool burnt = sound != "";
        var flag = op == "AAORBAOKESI" ? g.Room.orbaokubomi_In : g.Room.madosita_In;
        // The flag must be 1 if this call burnt the fixture or the row had set it beforehand. With
        // item_Flame_Set=3 madosita_In=1 there is no sound, yet the flag is still expected to be
        // 1.
        Assert.Equal(burnt || fields.Contains(op == "AAORBAOKESI" ? "orbaokubomi_In=1" : "madosita_In=1"), flag == 1);
        // Burning does not use up or change the selection: a row with slot 3 must end with slot 3.
        Assert.Equal(Kit.Value(fields, "item_Flame_Set"), g.Items.item_Flame_Set);
    }

    // Operation | fields set | view the fade leads to ("-" keeps the view) | sound; every case starts on `From`.
    [Theory]
    [InlineData("AAATou2", "Orbao_In=1", "TOU2", "WALL_BACK", "Kaidan_Oto")]
    [InlineData("AAATou2", "", "TOU2", "", "")]
    [InlineData("AAATou2", "Orbao_In=2", "TOU2", "", "")]
    [InlineData("AAATouue2", "", "TOU1", "TOUUE2", "Kaidan_Oto")]
    [InlineData("AAAHimonobori", "", "TOUORI", "TOUUE1", "Kaidan_Oto")]
    [InlineData("AAAHimoori", "", "MADO1", "TOUORI", "Kaidan_Oto")]
    [InlineData("AAAHimoori", "", "WALL_LEFT", "WALL_LEFT", "Kaidan_Oto")]
    [InlineData("AAAMizu", "item_Flame_Set=7", "HANA", "HANA", "")]
    [InlineData("AAAMizu", "item_Flame_Set=7 haveItem7=0 haveItem17=0", "HANA", "HANA", "")]
    [InlineData("AAAMizu", "item_Flame_Set=5", "HANA", "", "")]
    [InlineData("AAATree", "item_Flame_Set=5 haveItem15=1", "TOUUE1", "TOUUE1", "")]
    [InlineData("AAATree", "item_Flame_Set=5 haveItem15=2", "TOUUE1", "", "")]
    [InlineData("AAATree", "item_Flame_Set=7 haveItem15=1", "TOUUE1", "", "")]
    public void Fade_starters_start_their_fade_only_when_allowed(string op, string fields, string from, string leadsTo, string sound)
    {
        // A row gives the operation, the fields, the starting view, the view the fade leads to and
        // the sound. An empty target means that no fade may start. The AAAMizu row with
        // haveItem7=0 starts all the same, since the selected slot 7 is enough, while AAATree
        // needs slot 5 together with haveItem15 at exactly 1.
        var g = new TestGame();
        g.GoTo(from);
        Kit.Set(g, fields);
        // Sounds made while reaching the starting view must not count towards the operation.
        g.Host.Audio.Played.Clear();
        Kit.Call(g.Room, op);
        bool started = leadsTo != "";
        Assert.Equal(sound == "" ? [] : [sound], g.Sounds);
        // NoBack_In is 1 from the start of a fade until it ends. Together with the pending step it
        // proves that a fade began even where the view ends as it started, as with HANA to HANA or
        // WALL_LEFT to WALL_LEFT.
        Assert.Equal(started ? 1 : 0, g.Room.NoBack_In);
        Assert.Equal(started, g.Host.Scene.PendingSteps.Any(s => s.Name is "FADE_1" or "FADE2_1"));
        // One second is enough for the fade to finish, so the view and NoBack_In are now final.
        g.Host.Wait(1);
        Assert.Equal(started ? leadsTo : from, g.Room.wallNo);
        Assert.Equal(0, g.Room.NoBack_In);
        // The water and the tree grow only in their own views; the selection stays.
        Assert.Equal(started && op == "AAAMizu" ? 1 : 0, g.Room.mizu_In);
        Assert.Equal(started && op == "AAATree" ? 1 : 0, g.Room.tree_In);
        Assert.Equal(Kit.Value(fields, "item_Flame_Set"), g.Items.item_Flame_Set);
    }

    [Fact]
    public void Every_fixture_operation_is_covered_by_a_case_and_is_a_public_operation()
    {
        // The fade operations are listed by hand because their rows are attributes and not a
        // table. The set drops the repeats, as one operation often has several rows.
        var covered = new[] { PlainCases, RefusalCases, ChoiceCases, OwnCases, BurnCases }
            .SelectMany(t => Cases(t).Select(r => (string)r[0]))
            .Concat(["AAATou2", "AAATouue2", "AAAHimonobori", "AAAHimoori", "AAAMizu", "AAATree"])
            .ToHashSet();
        var operations = MoveManager.FixtureOperations.ToList();
        // The tables hold 41 plain, 13 refusal, 14 choice, 5 own and 2 burning operations, and
        // with the 6 fade starters that makes 81. A new fixture operation needs a case and a
        // higher count here.
        Assert.Equal(81, operations.Count);
        // Both sides are sorted because only membership matters, not order.
        Assert.Equal(operations.Order(), covered.Order());
        var g = new TestGame();
        Assert.All(operations, op => Assert.True(g.Room.TryGetOperation(op, publicOnly: true, out _), op));
    }

    [Fact]
    public void Burning_the_hollow_twice_plays_fire_twice_but_the_window_fixture_only_once()
    {
        // AAORBAOKESI does not look at its own flag and so plays twice, while AAAMadosita stops
        // once madosita_In is 1: two sounds and one sound make the three expected.
        var g = new TestGame();
        g.Items.item_Flame_Set = 3;
        g.Room.AAORBAOKESI();
        g.Room.AAORBAOKESI();
        g.Room.AAAMadosita();
        g.Room.AAAMadosita();
        Assert.Equal(["fire_Oto", "fire_Oto", "fire_Oto"], g.Sounds);
        Assert.Equal(1, g.Room.orbaokubomi_In);
        Assert.Equal(1, g.Room.madosita_In);
        // The saved values are read after a frame, the point by which the flags must have reached
        // the store.
        g.Host.Frame();
        Assert.Equal(1, g.Store.Persisted["KEY_ORBAOKUBOMI"]);
        Assert.Equal(1, g.Store.Persisted["KEY_MADOSITA"]);
    }

    [Fact]
    public void A_running_fade_does_not_stop_the_close_ups()
    {
        // The fade is deliberately left running: NoBack_In is still 1 when the close-up is
        // entered, so it must not act as a lock on these operations.
        var g = new TestGame();
        g.GoTo("WALL_RIGHT");
        g.Room.AAATouue2();
        Assert.Equal(1, g.Room.NoBack_In);
        g.Room.AHondana();
        Assert.Equal("HONDANA", g.Room.wallNo);
    }

    // ---- lock openings ----

    // Operation | conditions that open it, in the order they are tested | flag | opened view
    private const string OpeningTable = """
        AButton_Pass_Open1 | buttonNo=1 t1open=0 | t1open | HANAPASSOPEN
        AButton_Pass_Open2 | buttonNo=6 t2open=0 | t2open | EPASSOPEN
        AButton_Pass_Open3 | buttonNo=1 t3open=0 | t3open | BOOKPASSOPEN
        AButton_Pass_Open4 | buttonNo=4 t4open=0 panel2_1_In=1 panel2_2_In=1 | t4open | TAIMATUPASSOPEN
        AButton_Pass_Open5 | buttonNo=1 t5open=0 fire_In=1 | t5open | WINEPASSOPEN
        AButton_Pass_Open6 | buttonNo=1 t6open=0 | t6open | TOUORIUPOPEN
        AButton_Pass_Open7 | buttonNo=1 t7open=0 haveItem7=1 | t7open | SAKUPASSOPEN
        AButton_Pass_Open8 | buttonNo=5 t8open=0 tama_In=1 | t8open | ISIPASSOPEN
        AButton_Pass_Open9 | buttonNo=5 t9open=0 | t9open | CAPPASSOPEN
        AButton_Pass_Open10 | buttonNo=6 t10open=0 plant4_In=1 | t10open | PLANTPASSOPEN
        AButton_Pass_Open11 | buttonNo=6 t11open=0 kami_In=1 | t11open | DENKIPASSOPEN
        AButton_Pass_Open12 | buttonNo=6 t12open=0 | t12open | TREEPASSOPEN
        AButton_Pass_Open13 | Orb1_In=1 Orb4_In=3 Orb5_In=2 t13open=0 | t13open | SEKIBAN
        """;

    /// <summary>Each opening with all its conditions, then with each condition in turn one below and one above its value.</summary>
    public static TheoryData<string, string, string, string, bool> OpeningCases()
    {
        // For "buttonNo=1 t1open=0" this yields the full row, then buttonNo 0 and 2, then t1open
        // 1: four cases. The value -1 for t1open is dropped, as only values from 0 up are tried.
        var data = new TheoryData<string, string, string, string, bool>();
        foreach (var row in Kit.Rows(OpeningTable))
        {
            var (op, conditions, flag, view) = (row[0], row[1], row[2], row[3]);
            data.Add(op, conditions, flag, view, true);
            var parts = conditions.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < parts.Length; i++)
            {
                var (name, value) = Kit.Split(parts[i]);
                foreach (var wrong in new[] { value - 1, value + 1 }.Where(v => v >= 0))
                {
                    // A fresh copy is taken for each wrong value, so that exactly one condition is
                    // broken at a time.
                    var broken = parts.ToArray();
                    broken[i] = $"{name}={wrong}";
                    data.Add(op, string.Join(' ', broken), flag, view, false);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OpeningCases))]
    public void Openings_open_only_when_every_condition_holds(string op, string fields, string flag, string view, bool opens)
    {
        var g = new TestGame();
        // HONDANA is not the opened view of any row, so staying there can't be mistaken for an
        // opening.
        g.GoTo("HONDANA");
        Kit.Set(g, fields);
        // The code and flag are read after the fields are set. In a broken row such as t1open=1
        // the flag is already up, so a refusal has to be compared with this value and not with 0.
        int code = g.Locks.buttonNo;
        int flagBefore = Kit.Get(g, flag);
        g.Host.Audio.Played.Clear();
        Kit.Call(g.Room, op);
        if (opens)
        {
            Assert.Equal(view, g.Room.wallNo);
            Assert.Equal(1, Kit.Get(g, flag));
            Assert.Equal(0, g.Locks.buttonNo);
            Assert.Equal(["unlock"], g.Sounds);
        }
        else
        {
            // A refused opening must leave no trace: the code entered stays as it was, so the
            // player can still use it.
            Assert.Equal("HONDANA", g.Room.wallNo);
            Assert.Equal(flagBefore, Kit.Get(g, flag));
            Assert.Equal(code, g.Locks.buttonNo);
            Assert.Empty(g.Sounds);
        }
        // The panel follows an opening only after about 0.18 s, so it is compared after a longer
        // wait.
        g.Host.Wait(0.3);
        Assert.Equal(Kit.PanelOf(opens ? view : "HONDANA"), g.PanelPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(-3)]
    public void The_stone_tablet_opens_with_any_code_and_clears_it(int code)
    {
        // The tablet depends on three orbs and not on buttonNo, which is why its row in the table
        // has no code. It still resets the code to 0, even one outside the usual 0 to 6.
        var g = new TestGame();
        Kit.Set(g, "Orb1_In=1 Orb4_In=3 Orb5_In=2");
        g.Locks.buttonNo = code;
        g.Room.AButton_Pass_Open13();
        Assert.Equal(1, g.Room.t13open);
        Assert.Equal("SEKIBAN", g.Room.wallNo);
        Assert.Equal(0, g.Locks.buttonNo);
    }

    [Fact]
    public void Code_one_left_after_lock_one_still_opens_lock_three()
    {
        // Lock one is already open, so its control neither uses up the code nor makes a sound. The
        // remaining 1 is also the code of lock three, which opens with it and only then clears it.
        var g = new TestGame();
        g.Room.t1open = 1;
        g.Locks.buttonNo = 1;
        g.Room.AButton_Pass_Open1();
        Assert.Equal(1, g.Locks.buttonNo);
        Assert.Empty(g.Sounds);
        g.Room.AButton_Pass_Open3();
        Assert.Equal("BOOKPASSOPEN", g.Room.wallNo);
        Assert.Equal(1, g.Room.t3open);
        Assert.Equal(0, g.Locks.buttonNo);
    }

    [Fact]
    public void The_panel_follows_the_opened_view_a_moment_after_the_unlock()
    {
        var g = new TestGame();
        g.GoTo("HANAPASS");
        g.Locks.buttonNo = 1;
        double touched = g.Host.Scene.Time;
        g.Room.AButton_Pass_Open1();
        Assert.Equal("HANAPASSOPEN", g.Room.wallNo);
        var lockPanel = Kit.PanelOf("HANAPASS");
        // Small steps of 0.01 s find the moment the panel leaves the lock. This relies on HANAPASS
        // and HANAPASSOPEN having different panel positions.
        while (g.PanelPosition == lockPanel)
        {
            g.Host.Frame(0.01f);
        }
        double moved = g.Host.Scene.Time - touched;
        // The move can't be seen before the end of the frame it falls in, so the upper bound
        // allows one step of 0.01 s and a little rounding: 0.18 to 0.191 s.
        Assert.InRange(moved, 0.18 - 1e-6, 0.18 + 0.011);
        Assert.Equal(Kit.PanelOf("HANAPASSOPEN"), g.PanelPosition);
        g.Host.Frame();
        Assert.Equal(1, g.Store.Persisted["KEY_T1OPEN"]);
    }

    [Fact]
    public void An_opened_lock_ignores_its_control()
    {
        // The first press opens lock nine with code 5. The second has the right code again, so
        // only the flag t9open can be what stops it.
        var g = new TestGame();
        g.Locks.buttonNo = 5;
        g.Room.AButton_Pass_Open9();
        g.GoTo("YOKONAGA");
        g.Locks.buttonNo = 5;
        g.Host.Audio.Played.Clear();
        g.Room.AButton_Pass_Open9();
        Assert.Equal("YOKONAGA", g.Room.wallNo);
        Assert.Equal(5, g.Locks.buttonNo);
        Assert.Empty(g.Sounds);
    }

    /// <summary>
    /// Reads five columns by position, so a row needs its closing bar even without a sound: the
    /// empty text after the last bar becomes the sound column, and a row lacking it fails on r[4].
    /// </summary>
    private static TheoryData<string, string, string, string, string> Cases(string table)
    {
        var data = new TheoryData<string, string, string, string, string>();
        foreach (var r in Kit.Rows(table))
        {
            data.Add(r[0], r[1], r[2], r[3], r[4]);
        }
        return data;
    }

    private static TestGame RunFixtureCase(string op, string fields, string view, string panel, string sound)
    {
        var g = new TestGame();
        // The view is set directly, which leaves the panel at WALL_FRONT. That mismatch is what
        // lets a redraw be told from no redraw when the view itself stays the same.
        g.Room.wallNo = "WALL_RIGHT";
        Kit.Set(g, fields);
        g.Host.Audio.Played.Clear();
        Kit.Call(g.Room, op);
        string expectedView = view == "-" ? "WALL_RIGHT" : view;
        Assert.Equal(expectedView, g.Room.wallNo);
        // For "AHana1 | t6open=1 | - | =" the expected view is WALL_RIGHT and the panel must have
        // moved there; with "-" in the panel column it must still be at WALL_FRONT. Any other text
        // is taken as the name of a view.
        Assert.Equal(Kit.PanelOf(panel switch { "=" => expectedView, "-" => "WALL_FRONT", _ => panel }), g.PanelPosition);
        Assert.Equal(sound == "" ? [] : [sound], g.Sounds);
        // The game is handed back so that a caller can check more, as the burning test does with
        // its flags.
        return g;
    }
}

/// <summary>Small helpers for the room tests: fields set by name, operations called by name, text tables.</summary>
internal static class Kit
{
    /// <summary>
    /// The lookup accepts public operations alone, and a misspelt name in a table fails with a
    /// message instead of being passed over.
    /// </summary>
    public static void Call(MoveManager room, string operation)
    {
        Assert.True(room.TryGetOperation(operation, publicOnly: true, out var action), $"MoveManager has no public operation '{operation}'");
        action();
    }

    /// <summary>Sets "name=value" pairs on whichever controller declares the field.</summary>
    public static void Set(TestGame g, string fields)
    {
        // Pairs are applied from left to right, so a name given twice keeps its last value, which
        // agrees with Value. An empty list changes nothing.
        foreach (var part in fields.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = Split(part);
            ControllerFields.Set(ControllerFields.OwnerOf<int>(name, g.Room, g.Items, g.Locks), name, value);
        }
    }

    /// <summary>
    /// Searches the room, the items and the locks for the field, just as Set does, so a table can
    /// name a field without saying where it lives.
    /// </summary>
    public static int Get(TestGame g, string name)
    {
        return ControllerFields.Get<int>(ControllerFields.OwnerOf<int>(name, g.Room, g.Items, g.Locks), name);
    }

    /// <summary>The value a "name=value" list gives a field, 0 when it is not listed.</summary>
    public static int Value(string fields, string name) =>
        fields.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Split).Where(p => p.Name == name).Select(p => p.Value).LastOrDefault();

    /// <summary>
    /// Cuts at the first equals sign: "haveItem7=0" gives haveItem7 and 0. A pair without the sign,
    /// or with anything but a whole number after it, throws, so a malformed table can't pass
    /// unnoticed.
    /// </summary>
    public static (string Name, int Value) Split(string pair)
    {
        int eq = pair.IndexOf('=');
        return (pair[..eq], int.Parse(pair[(eq + 1)..], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// An unknown view fails the test with its name, instead of letting a default position take
    /// part in the comparison.
    /// </summary>
    public static Vec2 PanelOf(string view)
    {
        Assert.True(MoveManager.TryGetPanelPosition(view, out var p), view);
        return new Vec2(p.X, p.Y);
    }

    /// <summary>Rows of a table whose columns are separated by '|'.</summary>
    public static IEnumerable<string[]> Rows(string table) =>
        table.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('|').Select(c => c.Trim()).ToArray());
}
