/*
 * Decides what touching a fixture does by looking it up in static tables keyed by method name.
 * Each public operation passes its own name to one of six runners: CloseUp, Refused, Choose, Own,
 * Fade or Burn. The runner fetches the row and tests its delegates against this manager's flags
 * and Items. It then sets wallNo and calls Display, starts a fade, or marks a flag. The rows
 * belong to no instance, which is why their delegates take the manager as a parameter. An
 * operation must have its row in the table its runner reads, since a missing key throws.
 */
using EscapeRoom.Platform;

namespace EscapeRoom.Room;

/// <summary>The room's fixtures: touching one enters its close-up, or uses the selected item on it.</summary>
public sealed partial class MoveManager
{
    /// <summary>Plain close-ups: operation to the view it enters.</summary>
    private static readonly Dictionary<string, string> CloseUps = new(StringComparer.Ordinal)
    {
        [nameof(AHanapassup)] = "HANAPASSUP",
        [nameof(AHondana)] = "HONDANA",
        [nameof(ASuketi)] = "SUKETI",
        [nameof(AKureyon)] = "KUREYON",
        [nameof(AKureyonopen)] = "KUREYONOPEN",
        [nameof(ABookpassup)] = "BOOKPASSUP",
        [nameof(AHanastand)] = "HANASTAND",
        [nameof(AWinepassup)] = "WINEPASSUP",
        [nameof(AWine1)] = "AWINE1",
        [nameof(AWine2)] = "AWINE2",
        [nameof(AWine3)] = "AWINE3",
        [nameof(ATouori)] = "TOUORI",
        [nameof(ATou1)] = "TOU1",
        [nameof(ATou2)] = "TOU2",
        [nameof(AAOrbaoup)] = "ORBAOUP",
        [nameof(AASakupassup)] = "SAKUPASSUP",
        [nameof(AAHikaru)] = "HIKARU",
        [nameof(AAIsipassup)] = "ISIPASSUP",
        [nameof(AAPlant)] = "PLANT",
        [nameof(AAPlantpassup)] = "PLANTPASSUP",
        [nameof(AALight)] = "LIGHT",
        [nameof(AADenkipassup)] = "DENKIPASSUP",
        [nameof(AAOrbaokubomi)] = "ORBAOKUBOMI",
        [nameof(AAAHekomi2)] = "HEKOMI2",
        [nameof(AAAHsoi)] = "HOSI",
        [nameof(AAATreepassup)] = "TREEPASSUP",
        [nameof(AAAMado1)] = "MADO1",
        [nameof(AAAMado1up)] = "MADO1UP",
        [nameof(AAAMado2)] = "MADO2",
        [nameof(AAAMado2up)] = "MADO2UP",
        [nameof(AAAHibihiki)] = "HIBIHIKI",
        [nameof(AAAHibi)] = "HIBI",
        [nameof(AAAMizuori)] = "MIZUORI",
        [nameof(AAAHasigo)] = "HASIGO",
        [nameof(AAAUe)] = "UE",
        [nameof(AAAUe2)] = "UE2",
        [nameof(AAATou1)] = "TOU1",
        [nameof(AAAWall_back)] = "WALL_BACK",
        [nameof(AAAMadonaka)] = "MADONAKA",
        [nameof(AAAMadonakasita)] = "MADONAKASITA",
        [nameof(AAAOrbki)] = "ORBKI",
    };

    /// <summary>Close-ups that stay shut while their blocking flag is set.</summary>
    private static readonly Dictionary<string, Refusal> Refusals = new(StringComparer.Ordinal)
    {
        [nameof(AHana1)] = new(m => m.t6open, "HANA1"),
        [nameof(AHana2)] = new(m => m.t6open, "HANA2"),
        [nameof(ADesk)] = new(m => m.t6open, "DESK"),
        [nameof(AOrbaka)] = new(m => m.t6open, "ORBAKA"),
        [nameof(AHanastandup1)] = new(m => m.t6open, "HANASTANDUP1"),
        [nameof(AHanastandup2)] = new(m => m.t6open, "HANASTANDUP2"),
        [nameof(AWine)] = new(m => m.t6open, "WINE"),
        [nameof(AHana)] = new(m => m.orbaokubomi_In, "HANA"),
        [nameof(ABook)] = new(m => m.orbaokubomi_In, "BOOK"),
        [nameof(AAOrbao)] = new(m => m.orbaokubomi_In, "ORBAO"),
        [nameof(AAHekomi)] = new(m => m.orbaokubomi_In, "HEKOMI"),
        [nameof(AANidan)] = new(m => m.orbaokubomi_In, "NIDAN"),
        [nameof(AAYokonaga)] = new(m => m.orbaokubomi_In, "YOKONAGA"),
    };

    /// <summary>Locks and boxes: the opened close-up once the choosing flag is 1, the closed one otherwise.</summary>
    private static readonly Dictionary<string, Choice> Choices = new(StringComparer.Ordinal)
    {
        [nameof(AHanapass)] = new(m => m.t6open, m => m.t1open, "HANAPASSOPEN", "HANAPASS"),
        [nameof(AEpass)] = new(m => m.t6open, m => m.t2open, "EPASSOPEN", "EPASS"),
        [nameof(ABookpass)] = new(m => m.t6open, m => m.t3open, "BOOKPASSOPEN", "BOOKPASS"),
        [nameof(ATaimatupass)] = new(m => m.t6open, m => m.t4open, "TAIMATUPASSOPEN", "TAIMATUPASS"),
        [nameof(AWinepass)] = new(m => m.t6open, m => m.t5open, "WINEPASSOPEN", "WINEPASS"),
        [nameof(ATouoriup)] = new(m => m.orbaokubomi_In, m => m.t6open, "TOUORIUPOPEN", "TOUORIUP"),
        [nameof(AASakupass)] = new(null, m => m.t7open, "SAKUPASSOPEN", "SAKUPASS"),
        [nameof(AAIsipass)] = new(null, m => m.t8open, "ISIPASSOPEN", "ISIPASS"),
        [nameof(AACappass)] = new(null, m => m.t9open, "CAPPASSOPEN", "CAPPASS"),
        [nameof(AAPlantpass)] = new(null, m => m.t10open, "PLANTPASSOPEN", "PLANTPASS"),
        [nameof(AADenkipass)] = new(null, m => m.t11open, "DENKIPASSOPEN", "DENKIPASS"),
        [nameof(AAATreepass)] = new(null, m => m.t12open, "TREEPASSOPEN", "TREEPASS"),
        [nameof(AAASekiban)] = new(null, m => m.t13open, "SEKIBAN", "SEKIBANUP"),
        [nameof(AAAKagihako)] = new(null, m => m.Items.key_In, "KAGIHAKOOPEN", "KAGIHAKO"),
    };

    /// <summary>Close-ups with a condition of their own or a page sound.</summary>
    private static readonly Dictionary<string, OwnCloseUp> OwnCloseUps = new(StringComparer.Ordinal)
    {
        [nameof(AAAMagiabook)] = new("MAGIABOOK2", When: m => m.Items.panel2_1_In == 1 && m.Items.panel2_2_In == 1, Otherwise: "MAGIABOOK"),
        [nameof(AAAMagiabookopen)] = new("MAGIABOOKOPEN", Sound: m => m.book_Oto),
        [nameof(AAABookopen1)] = new("BOOKOPEN1", When: m => m.Items.kami_In == 1, Sound: m => m.book_Oto),
        [nameof(AAABookopen2)] = new("BOOKOPEN2", Sound: m => m.book_Oto),
        [nameof(AAAHibikuguru)] = new("TOU1", When: m => m.Items.ana_In == 1),
    };

    /// <summary>Stairs, ropes and the two growing things: each starts a fade, whose middle decides what changes.</summary>
    private static readonly Dictionary<string, FadeStart> FadeStarts = new(StringComparer.Ordinal)
    {
        [nameof(AAATou2)] = new(m => m.Items.Orbao_In == 1, m => m.AAAFADE_0(), m => m.Kaidan_Oto),
        [nameof(AAATouue2)] = new(null, m => m.AAAFADE_0(), m => m.Kaidan_Oto),
        [nameof(AAAHimonobori)] = new(null, m => m.AAAFADE_0(), m => m.Kaidan_Oto),
        [nameof(AAAHimoori)] = new(null, m => m.AAAFADE_0(), m => m.Kaidan_Oto),
        [nameof(AAAMizu)] = new(m => m.Items.item_Flame_Set == 7, m => m.AAAFADE2_0(), null),
        [nameof(AAATree)] = new(m => m.Items.item_Flame_Set == 5 && m.Items.haveItem15 == 1, m => m.AAAFADE2_0(), null),
    };

    /// <summary>Fixtures burnt clear with the item of slot 3; the item stays selected and held.</summary>
    private static readonly Dictionary<string, Burning> Burnings = new(StringComparer.Ordinal)
    {
        [nameof(AAORBAOKESI)] = new(m => m.Items.item_Flame_Set == 3, m => m.orbaokubomi_In = 1),
        [nameof(AAAMadosita)] = new(m => m.Items.item_Flame_Set == 3 && m.madosita_In == 0, m => m.madosita_In = 1),
    };

    /// <summary>
    /// Block reads a flag at the moment of the touch: 0 lets the player in, any other value
    /// refuses. With t6open at 0, AHana1 leads to HANA1; with t6open at 1 the current view stays.
    /// </summary>
    private readonly record struct Refusal(Func<MoveManager, int> Block, string View);

    /// <summary>
    /// A null Block means the fixture is never shut. Choose is compared with exactly 1, so any
    /// other value gives Closed. The two view names are stored in full because they follow no
    /// single pattern: AAASekiban goes to SEKIBAN when t13open is 1 and to SEKIBANUP otherwise.
    /// </summary>
    private readonly record struct Choice(Func<MoveManager, int>? Block, Func<MoveManager, int> Choose, string Opened, string Closed);

    /// <summary>
    /// A null When always opens View, and a null Otherwise leaves the view as it was when the
    /// condition fails. For AAAMagiabook, panel2_1_In at 1 and panel2_2_In at 0 gives MAGIABOOK,
    /// while both at 1 gives MAGIABOOK2. Sound is a delegate because the clip belongs to the
    /// manager instance, which a static row cannot reach.
    /// </summary>
    private readonly record struct OwnCloseUp(
        string View,
        Func<MoveManager, bool>? When = null,
        string? Otherwise = null,
        Func<MoveManager, SoundClip?>? Sound = null);

    /// <summary>
    /// Fade picks which of the two fades starts, AAAFADE_0 or AAAFADE2_0. A null When starts it on
    /// every touch, and a null Sound makes it silent, as for AAAMizu and AAATree.
    /// </summary>
    private readonly record struct FadeStart(Func<MoveManager, bool>? When, Action<MoveManager> Fade, Func<MoveManager, SoundClip?>? Sound);

    /// <summary>
    /// When must hold before Mark runs. Mark sets the flag that records the burning, and other rows
    /// may read that flag as their Block.
    /// </summary>
    private readonly record struct Burning(Func<MoveManager, bool> When, Action<MoveManager> Mark);

    /// <summary>The operations of the tables above, for checks that every one is bound and does what its row says.</summary>
    internal static IEnumerable<string> FixtureOperations =>
        CloseUps.Keys.Concat(Refusals.Keys).Concat(Choices.Keys).Concat(OwnCloseUps.Keys).Concat(FadeStarts.Keys).Concat(Burnings.Keys);

    /// <summary>
    /// Unconditional close-ups. nameof ties each method to its key at compile time, but not to the
    /// right table: moving a row to another table means changing the runner called here too, or the
    /// lookup throws KeyNotFoundException. Two operations may share a view, as ATou1 and AAATou1
    /// both enter TOU1.
    /// </summary>
    public void AHanapassup() => CloseUp(nameof(AHanapassup));
    public void AHondana() => CloseUp(nameof(AHondana));
    public void ASuketi() => CloseUp(nameof(ASuketi));
    public void AKureyon() => CloseUp(nameof(AKureyon));
    public void AKureyonopen() => CloseUp(nameof(AKureyonopen));
    public void ABookpassup() => CloseUp(nameof(ABookpassup));
    public void AHanastand() => CloseUp(nameof(AHanastand));
    public void AWinepassup() => CloseUp(nameof(AWinepassup));
    public void AWine1() => CloseUp(nameof(AWine1));
    public void AWine2() => CloseUp(nameof(AWine2));
    public void AWine3() => CloseUp(nameof(AWine3));
    public void ATouori() => CloseUp(nameof(ATouori));
    public void ATou1() => CloseUp(nameof(ATou1));
    public void ATou2() => CloseUp(nameof(ATou2));
    public void AAOrbaoup() => CloseUp(nameof(AAOrbaoup));
    public void AASakupassup() => CloseUp(nameof(AASakupassup));
    public void AAHikaru() => CloseUp(nameof(AAHikaru));
    public void AAIsipassup() => CloseUp(nameof(AAIsipassup));
    public void AAPlant() => CloseUp(nameof(AAPlant));
    public void AAPlantpassup() => CloseUp(nameof(AAPlantpassup));
    public void AALight() => CloseUp(nameof(AALight));
    public void AADenkipassup() => CloseUp(nameof(AADenkipassup));
    public void AAOrbaokubomi() => CloseUp(nameof(AAOrbaokubomi));
    public void AAAHekomi2() => CloseUp(nameof(AAAHekomi2));
    public void AAAHsoi() => CloseUp(nameof(AAAHsoi));
    public void AAATreepassup() => CloseUp(nameof(AAATreepassup));
    public void AAAMado1() => CloseUp(nameof(AAAMado1));
    public void AAAMado1up() => CloseUp(nameof(AAAMado1up));
    public void AAAMado2() => CloseUp(nameof(AAAMado2));
    public void AAAMado2up() => CloseUp(nameof(AAAMado2up));
    public void AAAHibihiki() => CloseUp(nameof(AAAHibihiki));
    public void AAAHibi() => CloseUp(nameof(AAAHibi));
    public void AAAMizuori() => CloseUp(nameof(AAAMizuori));
    public void AAAHasigo() => CloseUp(nameof(AAAHasigo));
    public void AAAUe() => CloseUp(nameof(AAAUe));
    public void AAAUe2() => CloseUp(nameof(AAAUe2));
    public void AAATou1() => CloseUp(nameof(AAATou1));
    public void AAAWall_back() => CloseUp(nameof(AAAWall_back));
    public void AAAMadonaka() => CloseUp(nameof(AAAMadonaka));
    public void AAAMadonakasita() => CloseUp(nameof(AAAMadonakasita));
    public void AAAOrbki() => CloseUp(nameof(AAAOrbki));

    /// <summary>
    /// The first seven are shut by t6open, the last six, from AHana on, by orbaokubomi_In.
    /// AAORBAOKESI sets the latter, so burning there closes these six.
    /// </summary>
    public void AHana1() => Refused(nameof(AHana1));
    public void AHana2() => Refused(nameof(AHana2));
    public void ADesk() => Refused(nameof(ADesk));
    public void AOrbaka() => Refused(nameof(AOrbaka));
    public void AHanastandup1() => Refused(nameof(AHanastandup1));
    public void AHanastandup2() => Refused(nameof(AHanastandup2));
    public void AWine() => Refused(nameof(AWine));
    public void AHana() => Refused(nameof(AHana));
    public void ABook() => Refused(nameof(ABook));
    public void AAOrbao() => Refused(nameof(AAOrbao));
    public void AAHekomi() => Refused(nameof(AAHekomi));
    public void AANidan() => Refused(nameof(AANidan));
    public void AAYokonaga() => Refused(nameof(AAYokonaga));

    /// <summary>
    /// The first five are shut once t6open is set. ATouoriup uses that same flag the other way, to
    /// choose its opened view, and is shut by orbaokubomi_In instead. The remaining eight have no
    /// Block, and AAAKagihako takes its choosing flag from Items rather than from this class.
    /// </summary>
    public void AHanapass() => Choose(nameof(AHanapass));
    public void AEpass() => Choose(nameof(AEpass));
    public void ABookpass() => Choose(nameof(ABookpass));
    public void ATaimatupass() => Choose(nameof(ATaimatupass));
    public void AWinepass() => Choose(nameof(AWinepass));
    public void ATouoriup() => Choose(nameof(ATouoriup));
    public void AASakupass() => Choose(nameof(AASakupass));
    public void AAIsipass() => Choose(nameof(AAIsipass));
    public void AACappass() => Choose(nameof(AACappass));
    public void AAPlantpass() => Choose(nameof(AAPlantpass));
    public void AADenkipass() => Choose(nameof(AADenkipass));
    public void AAATreepass() => Choose(nameof(AAATreepass));
    public void AAASekiban() => Choose(nameof(AAASekiban));
    public void AAAKagihako() => Choose(nameof(AAAKagihako));

    /// <summary>
    /// AAABookopen1 needs kami_In and AAAHibikuguru needs ana_In at 1; without it the view stays
    /// and no sound plays. AAAMagiabook is the one row with a second view to fall back on.
    /// </summary>
    public void AAAMagiabook() => Own(nameof(AAAMagiabook));
    public void AAAMagiabookopen() => Own(nameof(AAAMagiabookopen));
    public void AAABookopen1() => Own(nameof(AAABookopen1));
    public void AAABookopen2() => Own(nameof(AAABookopen2));
    public void AAAHibikuguru() => Own(nameof(AAAHibikuguru));

    /// <summary>
    /// AAATou2 needs Orbao_In at 1, AAAMizu needs slot 7 selected, and AAATree needs slot 5
    /// selected with haveItem15 at 1. The other three start on every touch.
    /// </summary>
    public void AAATou2() => Fade(nameof(AAATou2));
    public void AAATouue2() => Fade(nameof(AAATouue2));
    public void AAAHimonobori() => Fade(nameof(AAAHimonobori));
    public void AAAHimoori() => Fade(nameof(AAAHimoori));
    public void AAAMizu() => Fade(nameof(AAAMizu));
    public void AAATree() => Fade(nameof(AAATree));

    /// <summary>
    /// Both need slot 3 selected. AAAMadosita also requires madosita_In to be 0, so a second touch
    /// does nothing, while AAORBAOKESI sets its flag to 1 again and replays the sound.
    /// </summary>
    public void AAORBAOKESI() => Burn(nameof(AAORBAOKESI));
    public void AAAMadosita() => Burn(nameof(AAAMadosita));

    /// <summary>
    /// Enters the view of the row without any test.
    /// </summary>
    private void CloseUp(string operation)
    {
        // The indexer throws on an unknown operation, so a missing row shows at the first touch
        // instead of passing silently.
        wallNo = CloseUps[operation];
        Display();
    }

    /// <summary>While blocked the view stays, but it is still redrawn.</summary>
    private void Refused(string operation)
    {
        var row = Refusals[operation];
        if (row.Block(this) == 0)
        {
            wallNo = row.View;
        }
        // Stands outside the test so that a refused touch redraws too, with wallNo unchanged.
        Display();
    }

    /// <summary>While blocked nothing happens at all, not even a redraw.</summary>
    private void Choose(string operation)
    {
        var row = Choices[operation];
        // The null test comes first because rows without a Block would otherwise fail on the call.
        if (row.Block is not null && row.Block(this) != 0)
        {
            return;
        }
        // The flag is read on each touch, so a lock opened since the last visit shows its opened
        // view without any change to the table.
        wallNo = row.Choose(this) == 1 ? row.Opened : row.Closed;
        Display();
    }

    /// <summary>
    /// Ends in one of three ways: the row's view with its sound if it has one, the Otherwise view
    /// in silence, or the unchanged view. Each of them is redrawn.
    /// </summary>
    private void Own(string operation)
    {
        var row = OwnCloseUps[operation];
        if (row.When is null || row.When(this))
        {
            wallNo = row.View;
            if (row.Sound is not null)
            {
                // Played only on the way into View, so a failed condition makes no page sound.
                Play(row.Sound(this));
            }
        }
        else if (row.Otherwise is not null)
        {
            wallNo = row.Otherwise;
        }
        Display();
    }

    /// <summary>
    /// Leaves wallNo alone and does not call Display, since the view is not changed here but in the
    /// course of the fade that the row starts.
    /// </summary>
    private void Fade(string operation)
    {
        var row = FadeStarts[operation];
        if (row.When is not null && !row.When(this))
        {
            // An unmet condition ends the touch before both the fade and the sound.
            return;
        }
        row.Fade(this);
        if (row.Sound is not null)
        {
            Play(row.Sound(this));
        }
    }

    /// <summary>
    /// Sets the row's flag and plays the fire sound, or does nothing when the condition fails. It
    /// neither changes wallNo nor calls Display, and it leaves the selection in Items as it was.
    /// </summary>
    private void Burn(string operation)
    {
        var row = Burnings[operation];
        if (row.When(this))
        {
            row.Mark(this);
            Play(fire_Oto);
        }
    }
}
