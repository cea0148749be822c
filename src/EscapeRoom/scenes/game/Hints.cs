/*
 * Builds the hint lamp and the hint card, and feeds a HintManager the table of steps its hints
 * come from. AddHelp runs AddHints, then AddJournal, and finally gives the manager and the journal
 * a reference to each other. AddHints hands over the steps before drawing any text, because the
 * text pictures are filed by a step's index in hints.Steps. After that, touches reach the manager
 * by object name and method name. The steps' conditions read the live room and inventory on each
 * call, so this builder keeps no record of progress.
 */
using EscapeRoom.Help;
using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;

namespace EscapeRoom.Scenes;

/// <summary>
/// The hint lamp beside the item bar and its card, and the level's steps as the hints know
/// them: each with its place, its needs, how the state tells it is done, and its three texts
/// (the level design lists the same table).
/// </summary>
public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// Mirrors the music switch, which AddEnding places at x = 204. Positions are centres, so a 40
    /// wide button here spans x from -224 to -184.
    /// </summary>
    public const float SideButtonX = -204;
    /// <summary>
    /// Serves as both width and height. AddEnding writes the music switch's 40 by 40 as plain
    /// numbers, so a change here does not resize that switch.
    /// </summary>
    public const float SideButtonSize = 40;
    /// <summary>
    /// Scene y grows upward. The lamp's centre is 53 above the music switch's row at -301, and
    /// JournalButtonY is 53 below that row, so the two places lie evenly around it.
    /// </summary>
    public const float HintLampY = -248;
    /// <summary>
    /// A button of SideButtonSize centred here spans y from -374 to -334. The lamp's lower edge is
    /// at -268, which leaves 66 units free between the two.
    /// </summary>
    public const float JournalButtonY = -354;

    /// <summary>
    /// Null until AddHints creates the manager; the null-forgiving initialiser only quiets the
    /// compiler, so nothing may use this field before AddHelp has reached that call.
    /// </summary>
    private HintManager hints = null!;

    partial void AddHelp()
    {
        AddHints();
        // Has to run before the cross-assignment below, which copies the present values of both
        // fields. If either object were replaced afterwards, the other would go on pointing at the
        // old one.
        AddJournal();
        (hints.Journal, journal.Hints) = (journal, hints);
    }

    /// <summary>
    /// The order inside is fixed by the data: steps first, then one picture per step and level,
    /// then the card's lines, which start out with some of those pictures and are registered for
    /// the rest.
    /// </summary>
    private void AddHints()
    {
        hints = new HintManager { Room = Room, Items = Items };
        // The object's name is the address the lamp and the card's buttons use. Renaming it means
        // changing the "HintManager" string in each Fixture call below, and the compiler does not
        // check those strings, while nameof does guard the method names.
        Root.Add(new SceneObject("HintManager")).AddComponent(hints);
        // Building the table also checks its item numbers: Has looks up each inventory field at
        // once, so a wrong number stops scene building here instead of failing when a hint is
        // asked for.
        hints.SetSteps(HintSteps());

        Fixture(Root, "HintLamp", SideButtonX, HintLampY, SideButtonSize, SideButtonSize, HintArt.Lamp, "HintManager", nameof(HintManager.Push_Hint));

        // Created at the open position and moved aside further down. The lines and the two buttons
        // are added as its children with positions relative to the card, so moving the card
        // carries them along.
        var card = Element(Root, "HintCard", 0, ViewCenterY, HintArt.CardWidth, HintArt.CardHeight, HintArt.Card);
        // The open card swallows touches on the room beneath it.
        card.AddButton(new Button());
        hints.Card = card;
        // The open and parked places share the same y and differ by 1000 in x, so going from one
        // to the other is a purely sideways move.
        hints.OpenAt = new Vec2(0, ViewCenterY);
        hints.ParkedAt = new Vec2(-1000, ViewCenterY);
        // Without this the card would start in its open place, covering the room and swallowing
        // touches before the player has asked for a hint.
        card.PlaceAt(hints.ParkedAt);

        // Read back from the manager, not from the HintSteps result, so that the picture indices
        // below agree with the manager's own list. This needs SetSteps to have run.
        var steps = hints.Steps;
        // A flat table with one row per step and one column per level: the picture of zero-based
        // step s and one-based level l is at s * Levels + l - 1. Code reading the array must use
        // the same formula. The elements are declared nullable, but the two loops below fill every
        // slot.
        hints.LinePictures = new Picture?[steps.Count * HintManager.Levels];
        for (int s = 0; s < steps.Count; s++)
        {
            for (int l = 1; l <= HintManager.Levels; l++)
            {
                // With three levels, the third step, "lock 1", has s = 2; its second text goes to
                // index 2 * 3 + 2 - 1 = 7 under the name Hint_3_2. Names count steps from 1 and
                // the array counts from 0. Inserting a step shifts the number and index of all
                // steps after it.
                hints.LinePictures[s * HintManager.Levels + l - 1] = HintArt.Line($"Hint_{s + 1}_{l}", l, steps[s].Text(l));
            }
        }
        // Belongs to no step, so it is kept outside LinePictures and does not disturb the index
        // formula. It is drawn as a level 1 line, which matches the top line it is registered for
        // below.
        hints.NothingLeft = HintArt.Line("Hint_None", 1, "Nothing is left to hint: the way out is open.");
        // One line object per level, reused for all steps: only the picture on it changes, so the
        // number of objects on the card does not grow with the table.
        var lines = new SceneObject[HintManager.Levels];
        for (int l = 1; l <= lines.Length; l++)
        {
            lines[l - 1] = Element(card, $"HintLine{l}", 0, HintArt.LineY(l), HintArt.LineWidth, HintArt.LineHeight, hints.LinePictures[l - 1]);
            // The starting picture is only a placeholder for the element, so the line stays
            // hidden; otherwise the card could show the first step's texts, answer included,
            // whatever the player has done.
            lines[l - 1].SetShown(false);
        }
        // Indexed by level - 1, unlike the object names, which count from HintLine1.
        hints.Lines = lines;
        for (int l = 1; l <= lines.Length; l++)
        {
            // A for loop has a single variable shared by all its turns, and Where runs its filter
            // only when the result is enumerated. The copy pins the level, so a later enumeration
            // still picks this line's pictures and not those for the loop's final value.
            int level = l;
            Scene.Media.ShowsOn(lines[l - 1], hints.LinePictures.Where((_, k) => k % HintManager.Levels == level - 1));
        }
        // Registered separately because the filter above looks only through LinePictures, which
        // does not contain this picture.
        Scene.Media.ShowsOn(lines[0], [hints.NothingLeft]);
        // Kept in the manager, unlike the close button, which needs no reference here. At 150
        // wide, the two buttons span x from -165 to -15 and from 15 to 165 on the card, leaving a
        // gap of 30 in the middle.
        hints.More = Fixture(card, "HintMore", -90, HintArt.ButtonY, 150, 40, HintArt.Button("HintMore", "More", 150, 40), "HintManager", nameof(HintManager.Push_Hint_More));
        Fixture(card, "HintClose", 90, HintArt.ButtonY, 150, 40, HintArt.Button("HintClose", "Close", 150, 40), "HintManager", nameof(HintManager.Push_Hint_End));
    }

    /// <summary>
    /// Builds the done condition of a "take item" step from the item's number, so that Has(16)
    /// tests haveItem16. The field is looked up once, while its value is read on every call, which
    /// lets the condition follow the inventory during play.
    /// </summary>
    private Func<bool> Has(int item)
    {
        // GetField without flags finds public fields only. A missing or non-public field gives
        // null, and the throw turns that into an error naming the item number while the scene is
        // being built.
        var field = typeof(Inventory.ItemManager).GetField($"haveItem{item}")
            ?? throw new InvalidOperationException($"the inventory has no item {item}");
        // The value comes back boxed and is unboxed as int, so the field must be exactly an int;
        // another numeric type would throw when the condition is called. Only the value 1 counts
        // as taken.
        return () => (int)field.GetValue(Items)! == 1;
    }

    /// <summary>
    /// Fixes the argument order for the whole table: the three texts run from a vague nudge through
    /// the place to the full answer. All three are strings, so swapped texts would compile and give
    /// the answer away too early.
    /// </summary>
    private static HintStep Step(string name, string? place, string[] needs, Func<bool> done, string nudge, string where, string answer) =>
        new(name, place, needs, done, nudge, where, answer);

    /// <summary>The level's steps, in the level design's order; each needs only earlier ones.</summary>
    private List<HintStep> HintSteps()
    {
        // The conditions capture this object and read its fields when called, not now. The last
        // step depends on that: it asks Clear_fadeout, which AddEnding creates, so AddEnding must
        // have run before that condition is evaluated, though not before this table is built.
        var r = Room;
        // Flags for used items are split between the two objects. Most are read from the
        // inventory, but the ivy, the watered vase, the hollow, the grown tree and the last door
        // are read from the room, so check the owner before copying a condition.
        var i = Items;
        // Derives both the name and the condition from the number: Take(3, ...) is named "take
        // item 3" and is done when haveItem3 is 1. Other steps must spell that name exactly in
        // their needs; since needs are plain strings, a misspelling compiles.
        HintStep Take(int item, string place, string[] needs, string nudge, string where, string answer) =>
            Step($"take item {item}", place, needs, Has(item), nudge, where, answer);

        // Needs may repeat what another need already implies: "wax seal" lists "take item 3",
        // though "casket" leads back to it through item 11, lock 3, lock 2, tile 2 and item 6. An
        // empty list means the step needs no earlier one. The place is null where the work is done
        // in the item bar, as for "pickaxe" and "letter". Answers spell out solutions, so a
        // changed puzzle needs its text changed too: on lock 10 leaf, drop, circle, star are 1 to
        // 4, which turns star, leaf, star, circle, drop, drop into 4, 1, 4, 3, 2, 2.
        return
        [
            Take(5, "HANASTANDUP1", [],
                "The little flower stand beside the bookshelf holds more than plants.",
                "Bookshelf wall: touch the flower stand, then its upper shelf of three pots.",
                "On the stand's upper shelf, touch the iron pick head lying between the pots to take it."),
            Take(3, "HANASTANDUP2", [],
                "A red glow shows in the grey pot on the flower stand's lower shelf.",
                "Bookshelf wall: touch the flower stand, then its lower shelf.",
                "On the stand's lower shelf, touch the red orb in the grey pot to take it: the fire orb."),
            Step("lock 1", "HANAPASS", [], () => r.t1open == 1,
                "The wooden box with six flower dials on the bookshelf wants six flowers in a row.",
                "Its brass plate says: as the flowers stand in the vase. The vase is on the table between the two doors.",
                "Touch the flower box's dials until they show, left to right: rose, tulip, tulip, daisy, daisy, daisy."),
            Take(1, "HANAPASSOPEN", ["lock 1"],
                "The flower box you opened holds a gem.",
                "Bookshelf: the open flower box.",
                "Touch the green emerald in the open flower box to take it."),
            Step("emerald 1", "MAGIABOOK", ["take item 1"], () => i.panel2_1_In == 1,
                "The purple book on the bookshelf, Ars Magna, has two empty gem sockets on its cover.",
                "Bookshelf: touch the purple book on the top shelf.",
                "Touch the emerald in the item bar to select it, then touch the sockets on Ars Magna's cover."),
            Take(6, "ORBAKA", ["take item 3"],
                "The small barred niche on the wall with the loft has a red socket beside it.",
                "Wall with the loft: touch the barred niche. The red socket beside the bars wants fire.",
                "In the niche's close-up, select the fire orb in the item bar and touch the red socket: the bars rise. Take the moon tile."),
            Take(4, "KUREYONOPEN", [],
                "The desk keeps a box of crayons.",
                "Desk wall: touch the desk, then the red crayon box.",
                "Touch the crayon box's brass clasp to open it, then touch the sun tile lying among the crayons."),
            Step("tile 1", "EPASS", ["take item 4"], () => i.panel1_In == 1,
                "The framed picture above the desk has two empty squares.",
                "Desk wall: touch the framed picture with the four coloured buttons under it.",
                "Select the sun tile in the item bar, then touch an empty square at the top of the framed picture."),
            Step("tile 2", "EPASS", ["take item 6"], () => i.panel2_In == 1,
                "The framed picture still misses a tile.",
                "Desk wall: touch the framed picture with the four coloured buttons under it.",
                "Select the moon tile in the item bar, then touch the empty square in the framed picture."),
            Step("lock 2", "EPASS", ["tile 1", "tile 2"], () => r.t2open == 1,
                "The finished picture shows a crown set with coloured gems.",
                "Desk wall, the framed picture: read the crown's gems from left to right. The four buttons under it take that order.",
                "Press the buttons in the crown's order: red, blue, green, yellow, red, blue."),
            Step("lock 3", "BOOKPASS", ["lock 2"], () => r.t3open == 1,
                "A safe was hidden behind the framed picture.",
                "Its plate says: draw what the sketch shows. The sketchbook lies on the desk.",
                "Touch the safe's three dials until they show star, triangle, square, as the sketchbook does."),
            Take(11, "BOOKPASSOPEN", ["lock 3", "take item 5"],
                "The little casket in the open safe is stuck fast to its shelf.",
                "Open safe: something flat and strong could pry the casket loose.",
                "Touch the pick head in the item bar (top row, right end) so a gold frame marks it, then touch the casket in the safe."),
            Step("casket", "KUREYONOPEN", ["take item 11"], () => i.kami2_In == 1,
                "The casket is locked. A key on a chain lies somewhere in the study.",
                "Desk: the key is chained inside the crayon box's lid.",
                "Select the casket in the item bar and touch the chained key. In the close-up that opens, touch the casket twice to take out its paper."),
            Step("wax seal", "WINEPASS", ["casket", "take item 3"], () => i.fire_In == 1,
                "The wine cabinet on the bookshelf is sealed with wax. Its tag says: melt me.",
                "Bookshelf, bottom right: the wax seal. Fire alone will not melt it; the paper in the casket is good tinder.",
                "Once the casket's paper is out (Look at the casket, touch it until the paper shows), select the fire orb and touch the wax seal."),
            Step("lock 5", "WINEPASS", ["wax seal"], () => r.t5open == 1,
                "The wine cabinet's dials want three digits.",
                "Bookshelf: the wine rack's bottles are Nos. I, II and III. Look closely at each bottle's label.",
                "Set the cabinet's dials to 8, 2, 6: the digits of bottles I, II and III."),
            Take(2, "WINEPASSOPEN", ["lock 5"],
                "The open wine cabinet holds the second gem.",
                "Bookshelf: the open wine cabinet.",
                "Touch the green emerald in the open wine cabinet to take it."),
            Step("emerald 2", "MAGIABOOK", ["take item 2", "emerald 1"], () => i.panel2_2_In == 1,
                "Ars Magna still has an empty gem socket.",
                "Bookshelf: the purple book Ars Magna on the top shelf.",
                "Select the second emerald, touch the empty socket on Ars Magna's cover, then touch the glowing book to open it."),
            Step("lock 4", "TAIMATUPASS", ["emerald 2", "take item 3"], () => r.t4open == 1,
                "The four torches on the desk wall want fire, in the right order.",
                "Bookshelf: open Ars Magna. Its page of the four flames gives the order.",
                "Select the fire orb in the item bar, then touch the torches from the left: 1st, 4th, 2nd, 3rd. The arrow button starts over."),
            Step("lock 6", "TOUORIUP", ["lock 4"], () => r.t6open == 1,
                "The torches lit the lantern by the tower door, and a lock has appeared under it.",
                "Touch the arched tower door. The panel between the torches has opened: it shows the two pictures to set.",
                "Set the tower door's two dials to the black circle and the orange disc with six dots."),
            Step("ivy", "MADONAKASITA", ["lock 6", "take item 3"], () => r.madosita_In == 1,
                "Dry ivy chokes the window bay at the top of the tower.",
                "Tower: down the stairs, through the arch on the right, up the spiral stairs. The ivy lies under the lit window bay.",
                "Touch the window bay, then the ivy below it; select the fire orb in the item bar and touch the ivy to burn it."),
            Take(16, "MADONAKASITA", ["ivy"],
                "Something lies in the ash where the ivy burned.",
                "Tower, upper floor: under the window bay.",
                "Touch the small key lying in the ash to take it."),
            Step("key box", "KAGIHAKO", ["take item 16"], () => i.key_In == 1,
                "A small chest with a keyhole waits on the upper floor.",
                "Upper floor, through the doorway on the right: the arched recess with the star holds the chest.",
                "Touch the recess, then the chest; select the small key in the item bar and touch the chest."),
            Take(14, "KAGIHAKOOPEN", ["key box"],
                "The open chest holds a wooden handle.",
                "Upper floor: the open chest in the recess with the star.",
                "Touch the pick handle in the open chest to take it."),
            Step("pickaxe", null, ["take item 14", "take item 5"], () => i.Turuhasi_In == 1,
                "A pick head and a handle make a tool.",
                "In the item bar: look closely at the pick head with the Look button.",
                "Select the pick head and touch Look; then select the pick handle in the bar and touch the pick head in the close-up."),
            Step("dig", "HIBI", ["pickaxe"], () => i.ana_In == 1,
                "A crack runs through the wall of the lower hall.",
                "Lower hall, where the stairs from the study come down: the cracked wall under the blue niche.",
                "Touch the cracked wall, then the crack; select the pickaxe in the item bar and touch the crack to break through."),
            Take(9, "HIBI", ["dig"],
                "The rubble of the dug hole hides a ball.",
                "Lower hall: the hole in the cracked wall.",
                "Touch the round stone ball in the rubble to take it."),
            Take(7, "ORBAOUP", ["lock 6"],
                "A blue-tiled niche in the lower hall holds something.",
                "Lower hall, where the stairs from the study come down: the cracked wall, with the blue niche above the crack.",
                "Touch the cracked wall, then the blue niche; look closer into it and touch the water flask to take it."),
            Step("ball 1", "HEKOMI", ["take item 9"], () => i.tama_In == 1,
                "The little red stable at the foot of the recess waits for a ball: when a ball runs, the horse wakes.",
                "Lower hall, through the arch on the right: the recess with the fence. At its foot: a wooden stand with a brass cup and a red stable.",
                "Touch the recess; select the stone ball in the item bar and touch the brass cup on the stand at the foot of the recess."),
            Step("lock 7", "SAKUPASS", ["take item 7"], () => r.t7open == 1,
                "The fence lock in the recess wants six numbers.",
                "Its plate says to count the knots in the picture book: the Picture Book on the bookshelf has a fence page.",
                "With the water flask in the bar (the lock works only then), set the fence dials to 2, 1, 2, 3, 1, 3: the knots of each post."),
            Take(12, "SAKUPASSOPEN", ["lock 7"],
                "The fence lock opened onto a paper.",
                "Lower hall, the recess: behind the opened fence.",
                "Touch the folded letter behind the fence to take it."),
            Step("letter", null, ["take item 12"], () => i.kami_In == 1,
                "The letter is folded.",
                "In the item bar: look closely at the letter with the Look button.",
                "Select the letter in the item bar, touch Look, then touch the letter to unfold and read it."),
            Step("lock 8", "ISIPASS", ["ball 1", "letter"], () => r.t8open == 1,
                "The stone lock with a sun and a moon button woke with the horse.",
                "The unfolded letter gives the order, sun 1 and moon 2: Look at it in the item bar.",
                "In the recess, touch the stone lock and press moon, sun, moon, sun, sun."),
            Take(8, "ISIPASSOPEN", ["lock 8"],
                "The stone lock opened onto a ball.",
                "Lower hall, the recess: the open stone lock.",
                "Touch the brass ball in the open stone lock to take it."),
            Step("ball 2", "YOKONAGA", ["take item 8"], () => i.tama2_In == 1,
                "The long cabinet in the lower hall has a brass cap with a hollow for a ball.",
                "Lower hall, through the arch on the right: the long cabinet, with the bell-shaped cap on top.",
                "Touch the long cabinet; select the brass ball in the item bar and touch the brass cap on top."),
            Step("water the vase", "HANA", ["take item 7"], () => r.mizu_In == 1,
                "The vase in the study says: water me.",
                "Back in the study (the lower hall's stairs, top left, lead up): the blue vase on the table between the two doors.",
                "Touch the flower table; select the water flask in the item bar and touch the open mouth of the vase."),
            Step("lock 9", "CAPPASS", ["ball 2", "water the vase"], () => r.t9open == 1,
                "The five lamps behind the long cabinet's door want water, in the right order.",
                "The watered vase in the study: its blue flowers are numbered, left to right.",
                "Select the water flask in the item bar, then touch the lamps from the left: 4th, 1st, 3rd, 5th, 2nd. The arrow button starts over."),
            Take(10, "CAPPASSOPEN", ["lock 9"],
                "The lamp cabinet opened onto a tool.",
                "Lower hall: the long cabinet's open lamp door.",
                "Touch the trowel in the drawer under the filled lamps to take it."),
            Step("lock 11", "DENKIPASS", ["letter"], () => r.t11open == 1,
                "The switch box on the lower hall's shelf has four coloured buttons. Its plate: the lamp in the recess knows.",
                "Lower hall, the recess: touch the hanging lantern and watch it show six numbers, one after another.",
                "On the switch box, press the buttons counting from the left: 1st, 4th, 3rd, 2nd, 1st, 4th (red, blue, green, yellow, red, blue)."),
            Take(19, "DENKIPASSOPEN", ["lock 11"],
                "The switch box opened onto a blade.",
                "Lower hall, the shelf: the open switch box.",
                "Touch the knife in the open switch box to take it."),
            Take(21, "DENKIPASSOPEN", ["lock 11"],
                "The switch box also holds a glowing seed.",
                "Lower hall, the shelf: the open switch box.",
                "Touch the glowing seed in the open switch box to take it."),
            Step("plant 1", "PLANT", ["take item 10"], () => i.plant1_In == 1,
                "The flowerpot on the lower hall's shelf has hard, packed soil.",
                "Lower hall, where the stairs from the study come down: the shelf. The pot stands on its lower board.",
                "Touch the shelf, then the pot; select the trowel in the item bar and touch the soil."),
            Take(20, "PLANT", ["plant 1"],
                "The loosened soil showed a paper.",
                "Lower hall, the shelf: the flowerpot.",
                "Touch the little paper sticking out of the soil to take it: the gardener's note."),
            Step("plant 2", "PLANT", ["plant 1", "take item 21"], () => i.plant2_In == 1,
                "The loosened soil is ready for something to grow.",
                "Lower hall, the shelf: the flowerpot.",
                "Select the glowing seed in the item bar and touch the soil."),
            Step("plant 3", "PLANT", ["plant 2"], () => i.plant3_In == 1,
                "The seed lies bare on the soil.",
                "Lower hall, the shelf: the flowerpot.",
                "Touch the soil once more to cover the seed."),
            Step("plant 4", "PLANT", ["plant 3", "take item 7"], () => i.plant4_In == 1,
                "The covered seed is thirsty.",
                "Lower hall, the shelf: the flowerpot.",
                "Select the water flask in the item bar and touch the soil."),
            Step("lock 10", "PLANTPASS", ["plant 4", "take item 20"], () => r.t10open == 1,
                "The long cabinet's leaf panel woke when the plant grew. Its plate: the gardener wrote it down.",
                "In the item bar: Look at the gardener's note. Its leaf, drop, circle and star are buttons 1 to 4.",
                "On the long cabinet's leaf panel, press star, leaf, star, circle, drop, drop (4, 1, 4, 3, 2, 2)."),
            Take(24, "PLANTPASSOPEN", ["lock 10", "take item 19"],
                "A ladder lies tied up behind the leaf panel.",
                "Lower hall: the long cabinet's open leaf door. Its ropes want a blade.",
                "Select the knife in the item bar and touch the ladder to cut it loose."),
            Step("ladder", "HASIGO", ["take item 24"], () => i.hasigo_In == 1,
                "The loft in the study is out of reach.",
                "Back in the study (the lower hall's stairs, top left, lead up), the wall with the loft: the two hooks under its beam.",
                "Touch the place under the loft; select the ladder in the item bar and touch the wall between the two posts."),
            Take(18, "UE2", ["ladder"],
                "The chest in the loft holds a ball.",
                "Study, the wall with the loft: climb the ladder and look into the chest.",
                "Touch the ladder to climb, touch the chest, then touch the glass ball in it to take it."),
            Step("ball 3", "TOU1", ["take item 18"], () => i.tama3_In == 1,
                "The golden spiral machine in the lower hall has an empty cup on top.",
                "Lower hall, through the arch on the right: the golden spiral on the small cabinet.",
                "Select the glass ball in the item bar and touch the cup at the top of the golden spiral."),
            Step("hollow", "ORBAOKUBOMI", ["ball 3", "take item 3"], () => r.orbaokubomi_In == 1,
                "The spiral machine slid its cabinet door aside: behind it, a hollow with a dry cover.",
                "Lower hall, through the arch on the right: the open cabinet under the golden spiral.",
                "Touch the opening; select the fire orb in the item bar and touch the cover to burn it away."),
            Take(17, "ORBAOKUBOMI", ["hollow"],
                "The burned cover showed a blue orb.",
                "Lower hall: the hollow under the golden spiral.",
                "Touch the blue orb on the hollow's floor to take it."),
            Step("blue socket", "ORBAOKUBOMI", ["take item 17"], () => i.Orbao_In == 1,
                "The hollow has a stone post with a blue socket.",
                "Lower hall: the hollow under the golden spiral.",
                "Select the blue orb in the item bar and touch the socket on the post: the grating rises."),
            Take(15, "TOU2", ["blue socket"],
                "The raised grating showed an orb of earth.",
                "Lower hall, where the stairs from the study come down: behind the iron grating.",
                "Touch the yellow earth orb behind the raised grating to take it."),
            Step("lock 13", "SEKIBANUP", ["take item 15", "take item 17", "take item 3"], () => r.t13open == 1,
                "The round stone tablet upstairs has six holes for orbs.",
                "Upper floor, through the doorway on the right: the star in the recess shows which hole takes which orb.",
                "Touch the tablet; select each orb and touch its hole: fire (red) 1, earth (yellow) 4, the blue orb 5. Then touch the star in the middle."),
            Step("grow the tree", "TOUUE1", ["take item 15"], () => r.tree_In == 1,
                "The plate by the empty yellow niche upstairs: the earth orb grows what is planted.",
                "Upper floor, through the doorway on the right: the big clay pot of bare earth.",
                "Select the earth orb in the item bar and touch the pot: the tree grows and bears fruit."),
            Step("lock 12", "TREEPASS", ["lock 13", "grow the tree"], () => r.t12open == 1,
                "The tablet uncovered the tree lock beside the windows: an apple and a pear button. Its plate: as the tree bears.",
                "Upper floor: the grown tree's fruit, read from left to right.",
                "On the tree lock, press apple, pear, apple, apple, pear, apple."),
            Take(23, "TREEPASSOPEN", ["lock 12"],
                "The tree lock opened onto a key.",
                "Upper floor: the open tree lock.",
                "Touch the door key in the open tree lock to take it."),
            Step("the last door", "WALL_FRONT", ["take item 23"], () => r.door == 1,
                "The panelled door of the study has a keyhole.",
                "Study, the wall with the two doors: the panelled door on the right.",
                "Select the door key in the item bar and touch the panelled door."),
            Step("the ending", "WALL_FRONT", ["the last door"], () => r.Clear_fadeout.ShownSelf,
                "The door is unlocked.",
                "Study: the panelled door.",
                "Touch the panelled door once more to push it open."),
        ];
    }
}
