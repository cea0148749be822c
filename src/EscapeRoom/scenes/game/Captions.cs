using EscapeRoom.Inventory;
using EscapeRoom.Locks;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;

namespace EscapeRoom.Scenes;

/// <summary>What a caption's condition may look at: the three controllers.</summary>
public sealed record CaptionState(MoveManager Room, ItemManager Items, ButtonPassManager Locks)
{
    /// <summary>The selected slot, 0 for none.</summary>
    public int Slot => Items.item_Flame_Set;
}

/// <summary>One line of the caption table: shown for a quiet touch while its condition holds.</summary>
public sealed record CaptionLine(string Condition, Func<CaptionState, bool> When, string Text);

/// <summary>
/// The game's answers to a touch that changed nothing: for each operation, its lines in order;
/// the first whose condition holds is shown. Conditions are named as the level design names them.
/// </summary>
public static class Captions
{
    public const string WrongItem = "That does not fit here.";
    public const string Fallback = "Nothing happens.";

    private static CaptionLine Line(string condition, Func<CaptionState, bool> when, string text) => new(condition, when, text);

    private static CaptionLine Always(string text) => new("always", _ => true, text);

    private const string DoneHere = "Nothing more to find there.";
    private const string LockDone = "That lock has given all it had.";

    private static CaptionLine Wrong() => Line("another item selected", s => s.Slot != 0, WrongItem);

    /// <summary>Whether the item close-up shows picture n of its list.</summary>
    private static bool Shows(CaptionState s, int n) => s.Items.about_Item[n] is { } p && ReferenceEquals(s.Items.About_Item.GetPicture(), p);

    private static CaptionLine Empty(string text) => Line("nothing selected", s => s.Slot == 0, text);

    private static CaptionLine Gate(Func<CaptionState, int> block) => Line("shut by a later door", s => block(s) != 0, DoneHere);

    /// <summary>The flask held over the vase's body or its flowers: the water goes in at the top.</summary>
    private static CaptionLine PourAtTheMouth() =>
        Line("flask selected, vase dry", s => s.Slot == 7 && s.Items.haveItem7 == 1 && s.Room.mizu_In == 0, "The water would go in at the vase's open mouth, at the top.");

    private static CaptionLine[] SlotLines(int k) =>
    [
        Line("slot empty", s => s.Items.item_Flame_Set != k, "Nothing in this slot yet."),
        Line("already selected", _ => true, "Already in hand. Touch something with it, or Look at it."),
    ];

    /// <summary>The table, by operation.</summary>
    public static readonly IReadOnlyDictionary<string, CaptionLine[]> ByOperation = Described(new Dictionary<string, CaptionLine[]>(StringComparer.Ordinal)
    {
        // The bar.
        [nameof(ItemManager.PushItem1sentaku)] = SlotLines(1),
        [nameof(ItemManager.PushItem2sentaku)] = SlotLines(2),
        [nameof(ItemManager.PushItem3sentaku)] = SlotLines(3),
        [nameof(ItemManager.PushItem4sentaku)] = SlotLines(4),
        [nameof(ItemManager.PushItem5sentaku)] = SlotLines(5),
        [nameof(ItemManager.PushItem6sentaku)] = SlotLines(6),
        [nameof(ItemManager.PushItem7sentaku)] = SlotLines(7),
        [nameof(ItemManager.PushItem8sentaku)] = SlotLines(8),
        [nameof(ItemManager.PushItem9sentaku)] = SlotLines(9),
        [nameof(ItemManager.PushItem10sentaku)] = SlotLines(10),
        [nameof(ItemManager.Push_About_Item_Change)] =
        [
            Line("pick head shown, handle held, pick head selected", s => Shows(s, 5) && s.Items.haveItem14 == 1 && s.Slot == 5,
                "To join two things, select the other one in the bar, then touch this one."),
            Line("pick head shown, no handle", s => Shows(s, 5), "A heavy pick head with an empty socket for a handle."),
            Line("handle turned, pick head not selected", s => Shows(s, 39),
                "It fits a pick head. Select the pick head in the bar, then touch this."),
            Line("casket emptied", s => Shows(s, 34), "Its paper is out: good tinder. Keep the casket in the bar: the paper catches when a fire is put to the wax."),
            Line("nothing to work on the item shown", _ => true, "Nothing more to do with it just now."),
        ],

        // Study, front wall.
        [nameof(MoveManager.AApushButton_Door)] =
        [
            Line("door key held, not selected", s => s.Items.haveItem23 == 1, "Locked tight. Select the door key first."),
            Always("Locked tight. A heavy lock wants its own key."),
        ],
        [nameof(MoveManager.AHana)] = [Gate(s => s.Room.orbaokubomi_In)],
        [nameof(MoveManager.AHana1)] = [PourAtTheMouth(), Gate(s => s.Room.t6open)],
        [nameof(MoveManager.AHana2)] = [PourAtTheMouth(), Gate(s => s.Room.t6open)],
        [nameof(MoveManager.AAAMizu)] = [Empty("The vase stands dry."), Wrong()],
        [nameof(MoveManager.ATouoriup)] = [Always("The stair down is shut off now; the hole dug in the back wall still joins the tower.")],

        // Study, right wall.
        [nameof(MoveManager.AHanapass)] = [Always(LockDone)],
        [nameof(MoveManager.AWinepass)] = [Always(LockDone)],
        [nameof(MoveManager.ABook)] = [Gate(s => s.Room.orbaokubomi_In)],
        [nameof(MoveManager.AWine)] = [Gate(s => s.Room.t6open)],
        [nameof(MoveManager.AHanastandup1)] = [Gate(s => s.Room.t6open)],
        [nameof(MoveManager.AHanastandup2)] = [Gate(s => s.Room.t6open)],
        [nameof(MoveManager.AAABookopen1)] =
        [
            Line("letter held, not read", s => s.Items.haveItem12 == 1, "Its clasp holds fast. The alchemist's letter tells how it opens."),
            Always("The clasp will not give. Somewhere, someone wrote down how it opens."),
        ],
        [nameof(ItemManager.AFire_ari)] =
        [
            Line("fire orb selected, no tinder", s => s.Slot == 3 && s.Items.kami2_In == 0, "The orb glows, but its heat alone will not melt the wax. Something that burns would help."),
            Empty("A hard wax seal holds the cabinet shut. Fire would melt it."),
            Wrong(),
        ],
        [nameof(ItemManager.Push_Item11Get)] = [Always("It is stuck to the shelf; something could lift it.")],

        // Study, back wall.
        // The niche on the wall (the room's operation) and its socket in the close-up (the inventory's) share a name.
        [nameof(ItemManager.AOrbaka)] =
        [
            Line("shut by a later door", s => s.Room.wallNo == "WALL_BACK" && s.Room.t6open != 0, DoneHere),
            Empty("An empty round socket behind the bars."),
            Wrong(),
        ],
        [nameof(ItemManager.AHasigo_ari)] = [Empty("The loft is out of reach. A ladder would do it."), Wrong()],

        // Study, left wall.
        [nameof(MoveManager.ADesk)] = [Gate(s => s.Room.t6open)],
        [nameof(MoveManager.AEpass)] = [Always(LockDone)],
        [nameof(MoveManager.ABookpass)] = [Always(LockDone)],
        [nameof(MoveManager.ATaimatupass)] = [Always(LockDone)],
        [nameof(ItemManager.AHako_ari)] =
        [
            Line("casket opened", s => s.Items.hako1_In == 1, "The chained key has done its work."),
            Empty("A little key, chained to the box. Bring it something small that is locked."),
            Wrong(),
        ],
        [nameof(ItemManager.AHandle_ari)] =
        [
            Line("sun gap filled", s => s.Items.panel1_In == 1 && s.Items.panel2_In == 0 && s.Slot == 0, "One gap is left in the picture: the moon's."),
            Line("moon gap filled", s => s.Items.panel1_In == 0 && s.Items.panel2_In == 1 && s.Slot == 0, "One gap is left in the picture: the sun's."),
            Empty("Two square gaps in the picture, for a sun and a moon."),
            Wrong(),
        ],
        [nameof(ItemManager.AEmeraru_ari)] =
        [
            Line("one socket filled", s => s.Slot == 0 && s.Items.panel2_1_In + s.Items.panel2_2_In == 1, "One gem socket on the cover is still empty."),
            Empty("Two empty gem sockets on the cover, each cut for a green gem."),
            Wrong(),
        ],
        [nameof(ButtonPassManager.APush_Tentou1_1)] = Torches(),
        [nameof(ButtonPassManager.APush_Tentou1_2)] = Torches(),
        [nameof(ButtonPassManager.APush_Tentou1_3)] = Torches(),
        [nameof(ButtonPassManager.APush_Tentou1_4)] = Torches(),
        [nameof(ButtonPassManager.ATentou_miss)] = [Always("Every torch is out already.")],

        // Tower, lower hall.
        [nameof(MoveManager.AAHekomi)] = [Gate(s => s.Room.orbaokubomi_In)],
        [nameof(MoveManager.AANidan)] = [Gate(s => s.Room.orbaokubomi_In)],
        [nameof(MoveManager.AAYokonaga)] = [Gate(s => s.Room.orbaokubomi_In)],
        [nameof(MoveManager.AAOrbao)] = [Gate(s => s.Room.orbaokubomi_In)],
        [nameof(MoveManager.AAORBAOKESI)] = [Empty("A dry wooden cover blocks the hollow. It would burn."), Wrong()],
        [nameof(ItemManager.ATama_ari)] =
        [
            Line("ball placed", s => s.Items.tama_In == 1, "The ball sits in the horse's tray."),
            Empty("The horse's tray is empty; a ball would fit it."),
            Wrong(),
        ],
        [nameof(ItemManager.ACap_ari)] =
        [
            Line("ball set", s => s.Items.tama2_In == 1, "The ball rests in the cap."),
            Empty("A round cap with a hollow the size of a ball."),
            Wrong(),
        ],
        [nameof(ItemManager.ATama3_ari)] =
        [
            Line("ball set", s => s.Items.tama3_In == 1, "The last cup is full."),
            Empty("The machine's last cup is empty; a small glass ball would roll here."),
            Wrong(),
        ],
        [nameof(ButtonPassManager.APush_Tentou2_1)] = Lamps(),
        [nameof(ButtonPassManager.APush_Tentou2_2)] = Lamps(),
        [nameof(ButtonPassManager.APush_Tentou2_3)] = Lamps(),
        [nameof(ButtonPassManager.APush_Tentou2_4)] = Lamps(),
        [nameof(ButtonPassManager.APush_Tentou2_5)] = Lamps(),
        [nameof(ButtonPassManager.ATentou2_miss)] = [Always("Every lamp is empty already.")],
        [nameof(ItemManager.APlant_ari)] =
        [
            Line("grown", s => s.Items.plant4_In == 1, "The plant has grown as tall as it will."),
            Line("soil packed", s => s.Items.plant1_In == 0 && s.Slot == 0, "The soil is packed hard. Something could loosen it."),
            Line("soil loose", s => s.Items.plant1_In == 1 && s.Items.plant2_In == 0 && s.Slot == 0, "The soil is loose and ready for a seed."),
            Line("seed covered", s => s.Items.plant3_In == 1 && s.Slot == 0, "The seed lies covered. It wants water."),
            Wrong(),
        ],
        [nameof(ItemManager.Push_Item24Get)] = [Always("It is tied fast. Something sharp could cut it loose.")],
        [nameof(ItemManager.Push_Item22Get)] = [Always("It is tied fast. Something sharp could cut it loose.")],
        [nameof(ItemManager.Push_Item16Get)] = [Always("Something glints under the dry ivy, out of reach.")],

        // The hole and the crack.
        [nameof(ItemManager.AAna_ari)] =
        [
            Line("pick head alone", s => s.Slot == 5 && s.Items.Turuhasi_In == 0, "The pick head alone is too small to swing. It needs a handle."),
            Empty("A deep crack. Something sharp and heavy could break through."),
            Wrong(),
        ],

        // Tower, upper floor.
        [nameof(MoveManager.AAATree)] =
        [
            Line("grown", s => s.Room.tree_In == 1, "The tree stands grown."),
            Empty("Bare earth in a great pot. The plate by the yellow niche tells what wakes it."),
            Wrong(),
        ],
        [nameof(MoveManager.AAAMadosita)] = [Empty("Dry ivy, brittle as paper. A flame would clear it."), Wrong()],
        [nameof(ItemManager.AKey_ari)] = [Empty("Locked tight. It has a small keyhole."), Wrong()],
        [nameof(ItemManager.AMadoka)] =
        [
            Line("rope tied", s => s.Items.himo_In == 1, "The rope is tied fast to the hook."),
            Line("hook fixed", s => s.Items.kanagu_In == 1 && s.Slot == 0, "The hook holds. Now something to tie to it."),
            Empty("A bare window frame. Something could be fixed here to hang on."),
            Wrong(),
        ],
        [nameof(ItemManager.Orbset1)] = OrbHole(),
        [nameof(ItemManager.Orbset2)] = OrbHole(),
        [nameof(ItemManager.Orbset3)] = OrbHole(),
        [nameof(ItemManager.Orbset4)] = OrbHole(),
        [nameof(ItemManager.Orbset5)] = OrbHole(),
        [nameof(ItemManager.Orbset6)] = OrbHole(),
        [nameof(MoveManager.AButton_Pass_Open13)] =
        [
            Line("tablet open", s => s.Room.t13open == 1, "The tablet has already given way."),
            Always("The tablet does not stir. The orbs are not where they belong yet."),
        ],
        [nameof(ItemManager.Orb_Miss)] = [Always("The tablet's holes are all empty.")],
        [nameof(ItemManager.AOrbao)] = [Empty("An empty socket, cold and blue-rimmed."), Wrong()],
    });

    /// <summary>
    /// A wrong item on a fixture also says what the fixture is. The bar has no empty hand to go back
    /// to, so once anything is selected the player would never again read what the fixture wants.
    /// </summary>
    private static Dictionary<string, CaptionLine[]> Described(Dictionary<string, CaptionLine[]> table)
    {
        foreach (var lines in table.Values)
        {
            if (Array.Find(lines, l => l.Condition == "nothing selected") is not { } empty)
            {
                continue;
            }
            for (int i = 0; i < lines.Length; i++)
            {
                if (lines[i].Text == WrongItem)
                {
                    lines[i] = lines[i] with { Text = $"Not with that. {empty.Text}" };
                }
            }
        }
        return table;
    }

    private static CaptionLine[] Torches() =>
    [
        Line("torches lit", s => s.Room.t4open == 1, "The torches burn steadily."),
        Line("gems missing", s => s.Slot == 3 && (s.Items.panel2_1_In == 0 || s.Items.panel2_2_In == 0),
            "The torch will not take the flame. The magic book's gem sockets are still empty."),
        Line("no flame selected", s => s.Slot == 0, "A cold torch. It needs a flame held to it."),
        Wrong(),
    ];

    private static CaptionLine[] Lamps() =>
    [
        Line("lamps done", s => s.Room.t9open == 1, "The lamps are full."),
        Line("no water selected", s => s.Slot == 0, "An empty glass lamp. It is filled with water, not oil."),
        Wrong(),
    ];

    private static CaptionLine[] OrbHole() =>
    [
        Empty("A round hole in the tablet, the size of an orb."),
        Always("Only an orb fits the tablet."),
    ];

    /// <summary>Said once, the first time the item close-up opens.</summary>
    public const string LookGuide = "Touch the item to work it. To join two things, select the other in the bar, then touch this one.";

    /// <summary>Said once, the first time a used-up tick shows in the bar.</summary>
    public const string TickGuide = "A tick marks an item you have used. It stays in the bar, and some serve again.";

    /// <summary>Said whenever Look is touched with nothing selected in the bar.</summary>
    public const string EmptyLookGuide = "Select an item in the bar first, then Look.";

    /// <summary>Lines the scene says on its own, not in answer to a touch; other parts of the scene may add theirs.</summary>
    public static readonly List<string> Guides = [LookGuide, TickGuide, EmptyLookGuide];

    /// <summary>
    /// Lines said after a touch that did something, when what it did is easy to miss: the touched
    /// operation, the condition that holds after the touch, and the line.
    /// </summary>
    public static readonly IReadOnlyList<(string[] Operations, string Condition, Func<CaptionState, bool> When, string Text)> AfterTouch =
    [
        ([nameof(ItemManager.AFire_ari)], "the seal melted", s => s.Items.fire_In == 1,
            "The wax runs off. The wheels turn freely now: set them to the code again."),
        ([nameof(ItemManager.AHako_ari)], "the casket unlocked", s => s.Items.hako1_In == 1 && s.Items.hako2_In == 0,
            "The chained key turns: the casket is unlocked. Touch it to open it."),
        ([nameof(ButtonPassManager.APush_Tika1_1), nameof(ButtonPassManager.APush_Tika1_2)], "the horse asleep", s => s.Items.tama_In == 0,
            "The button sinks, but the stone lock sleeps. Something must wake the horse first."),
        (TikaButtons(2, 4), "the plant not grown", s => s.Items.plant4_In == 0 && s.Room.t10open == 0,
            "The button gives, but the leaf panel is asleep. Something green must grow first."),
        (TikaButtons(3, 4), "the letter held unread", s => s.Items.kami_In == 0 && s.Items.haveItem12 == 1 && s.Room.t11open == 0,
            "The switch clicks, but the box stays dead. The folded letter is still unread."),
        (TikaButtons(3, 4), "no letter read", s => s.Items.kami_In == 0 && s.Room.t11open == 0,
            "The switch clicks, but the box stays dead. Something written must be read first."),
        ([.. Enumerable.Range(1, 6).Select(k => $"APush_Change4_{k}")], "the flask not found", s => s.Items.haveItem7 == 0 && s.Room.t7open == 0,
            "The dial turns, but the fence will not answer yet. Something else in this hall must be found first."),
        ([nameof(MoveManager.AApushButton_Door)], "the door unlocked", s => s.Room.door == 1 && !s.Room.Clear_fadeout.ShownSelf,
            "The key turns with a heavy clunk. Now push the door."),
        ([nameof(ItemManager.AOrbao)], "the blue orb set", s => s.Items.Orbao_In == 1,
            "The orb settles. Far off in the hall, iron grinds on stone: something has lifted."),
        ([nameof(MoveManager.AALight_0)], "the lamp flashing", _ => true,
            "The lamp flashes its numbers one after another, six in all. Watch to the end."),
    ];

    private static string[] TikaButtons(int panel, int count) => [.. Enumerable.Range(1, count).Select(k => $"APush_Tika{panel}_{k}")];

    /// <summary>The line to say after a touch on the control that did something, if any.</summary>
    public static string? After(Button control, CaptionState s)
    {
        foreach (var (operations, _, when, text) in AfterTouch)
        {
            if (control.Bindings.Any(b => operations.Contains(b.Operation)) && when(s))
            {
                return text;
            }
        }
        return null;
    }

    /// <summary>What scenery that looks like the way on says when touched: the object that answers, and its line.</summary>
    public static readonly IReadOnlyList<(string Name, string Text)> Remarks =
    [
        ("KindlingBasket", "A basket of dry kindling. The torches want a truer flame."),
        ("KindlingBasketLit", "A basket of dry kindling. The torches burn without it."),
        ("CrackedPlaster", "The plaster is cracked right through. It sounds hollow behind."),
        ("TowerDoorShut", "The tower door will not give. Its iron ring turns, and nothing else moves."),
        ("TowerLanternCold", "A cold lantern, out of reach. Perhaps it wakes when a fire burns in the room."),
        ("TowerLanternLit", "The lantern burns now, and its light shows a small lock box by the door."),
        ("RugFront", Rug),
        ("SlitWindow", "A narrow window of coloured glass, too high and too narrow to reach."),
        ("RugRight", Rug),
        ("StudyWindow", "Night outside, and the window is fixed shut."),
        ("RugBack", Rug),
        ("StarChart", "A chart of the night sky, the old constellations inked in. Handsome, but it hides nothing."),
        ("PaintedTulip", "A drooping tulip painted inside the dry bowl. Only a picture."),
        ("ShelfCandle", Candle),
        ("WineCandle", Candle),
        ("SafePapers", "Old papers, brown with age: columns of faded sums, nothing of use."),
        ("LoftRopeCoil", "An old coil of rope, rotten through. It would not hold anyone."),
        ("LoftChestEmpty", "Only straw is left in the chest."),
        ("TreePlate", "A stone plate carved with a tree, sealed fast. It looks as if it could slide aside."),
    ];

    private const string Rug = "A worn red rug. Nothing under it but floorboards.";
    private const string Candle = "A short candle in a brass dish, nothing more.";

    /// <summary>Every text the table can show, the two general ones, the guides and the remarks included.</summary>
    public static IEnumerable<string> Texts =>
        ByOperation.Values.SelectMany(l => l).Select(l => l.Text).Append(WrongItem).Append(Fallback).Concat(Guides)
            .Concat(Remarks.Select(r => r.Text)).Concat(AfterTouch.Select(a => a.Text)).Distinct(StringComparer.Ordinal);

    /// <summary>The caption for a quiet touch on the control, and the condition that chose it.</summary>
    public static (string Condition, string Text) For(Button control, CaptionState s)
    {
        foreach (var b in control.Bindings)
        {
            if (ByOperation.TryGetValue(b.Operation, out var lines))
            {
                foreach (var line in lines)
                {
                    if (line.When(s))
                    {
                        return (line.Condition, line.Text);
                    }
                }
            }
        }
        if (s.Slot != 0 && control.Bindings.Any(b => b.Target is "MoveManager" or "ItemManager" && !b.Operation.StartsWith("PushItem", StringComparison.Ordinal)))
        {
            return ("wrong item", WrongItem);
        }
        return ("none", Fallback);
    }
}

public sealed partial class GameSceneBuilder
{
    /// <summary>The caption line over the top of the room view, above everything, and the scene's answer to quiet touches.</summary>
    private void AddCaptions()
    {
        var holder = Root.Add(new SceneObject("Caption"), 0, ViewCenterY + 150);
        var line = holder.Add(new SceneObject("CaptionLine", CaptionArt.Width, CaptionArt.Height));
        line.AddImage(null);
        line.SetShown(false);
        var box = holder.AddComponent(new CaptionBox(line, CaptionArt.Line, Sound("nudge")));
        Scene.Media.ShowsOn(line, Captions.Texts.Select(box.PictureOf).ToList());
        var state = new CaptionState(Room, Items, Locks);
        // A touch that did something takes down the answer to an earlier one, so that "Locked tight."
        // never hangs over the close-up the next touch opened; a guide shown since stays to be read.
        int answered = 0;
        Scene.OnQuietTouch = control =>
        {
            box.Show(Captions.For(control, state).Text);
            answered = box.ShownCount;
        };
        var music = Scene.Require("BgmSwitch");
        Picture[] tracks = [EndingArt.MusicSwitch(1), EndingArt.MusicSwitch(2), EndingArt.MusicSilent];
        music.SetPicture(tracks[0]);
        Scene.Media.ShowsOn(music, tracks);
        var guide = holder.AddComponent(new BarGuide(Room, Items, box, music, tracks));
        Scene.OnActiveTouch = control =>
        {
            if (box.ShownCount == answered)
            {
                box.Hide();
            }
            // Look with nothing selected opens an empty close-up: say what Look wants.
            if (state.Slot == 0 && control.Bindings.Any(b => b.Operation == nameof(ItemManager.Push_About_Item)))
            {
                guide.LookedAtNothing();
            }
            else if (Captions.After(control, state) is { } line)
            {
                box.Show(line, withSound: false);
            }
        };

        // a touch that reaches no control shows where it landed and taps, so no click goes unanswered
        var ripples = Root.Add(new SceneObject("TouchRipple"));
        var ring = ripples.Add(new SceneObject("TouchRippleRing", CaptionArt.RippleSize, CaptionArt.RippleSize));
        ring.AddImage(CaptionArt.Ripple);
        var ripple = ripples.AddComponent(new TouchRipple(ring, Sound("tap")));
        Scene.OnMissedTouch = ripple.Show;
    }
}

/// <summary>
/// Teaches the bar as the player meets it: the item close-up and the used-up tick are explained
/// the first time each shows, and the music switch shows which tune plays, or that none is heard:
/// <paramref name="tracks"/> holds the first tune's picture, the second's and the silent one.
/// </summary>
public sealed class BarGuide(MoveManager room, ItemManager items, CaptionBox caption, SceneObject music, Picture[] tracks) : Component
{
    private bool lookTold;
    private bool tickTold;
    private bool emptyLook;

    /// <summary>Look was touched with nothing selected: the close-up that opens holds no item to work.</summary>
    public void LookedAtNothing()
    {
        emptyLook = true;
        caption.Show(Captions.EmptyLookGuide, withSound: false);
    }

    public override void Update()
    {
        bool open = items.Item_Panel.Position.X == 0;
        if (!open)
        {
            emptyLook = false;
        }
        else if (!lookTold && !emptyLook)
        {
            lookTold = true;
            caption.Show(Captions.LookGuide, withSound: false);
        }
        if (!tickTold && AnyTick())
        {
            tickTold = true;
            caption.Show(Captions.TickGuide, withSound: false);
        }
        music.SetPicture(tracks[Silent() ? 2 : room.BGM_In == 0 ? 0 : 1]);
    }

    /// <summary>No tune is heard: the music is muted or turned down to nothing in the settings.</summary>
    private bool Silent() => Game.Services.Settings.MusicGain() <= 0;

    private bool AnyTick()
    {
        foreach (var mark in items.Item_Kesi)
        {
            if (mark is not null && mark.IsShown)
            {
                return true;
            }
        }
        return false;
    }
}

/// <summary>Scenery that looks like the way on: a touch on it says what it is, with the soft knock.</summary>
public sealed class Remark(string line) : Component
{
    private CaptionBox? caption;

    public void Say() => (caption ??= FindSceneObject("Caption")?.Get<CaptionBox>())?.Show(line);
}
