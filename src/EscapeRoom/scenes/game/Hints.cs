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
    public const float SideButtonX = -204;
    public const float SideButtonSize = 40;
    public const float HintLampY = -248;
    public const float JournalButtonY = -354;

    private HintManager hints = null!;

    partial void AddHelp()
    {
        AddHints();
        AddJournal();
        (hints.Journal, journal.Hints) = (journal, hints);
    }

    private void AddHints()
    {
        hints = new HintManager { Room = Room, Items = Items };
        Root.Add(new SceneObject("HintManager")).AddComponent(hints);
        hints.SetSteps(HintSteps());

        Fixture(Root, "HintLamp", SideButtonX, HintLampY, SideButtonSize, SideButtonSize, HintArt.Lamp, "HintManager", nameof(HintManager.Push_Hint));

        var card = Element(Root, "HintCard", 0, ViewCenterY, HintArt.CardWidth, HintArt.CardHeight, HintArt.Card);
        // The open card swallows touches on the room beneath it.
        card.AddButton(new Button());
        hints.Card = card;
        hints.OpenAt = new Vec2(0, ViewCenterY);
        hints.ParkedAt = new Vec2(-1000, ViewCenterY);
        card.PlaceAt(hints.ParkedAt);

        var steps = hints.Steps;
        hints.LinePictures = new Picture?[steps.Count * HintManager.Levels];
        for (int s = 0; s < steps.Count; s++)
        {
            for (int l = 1; l <= HintManager.Levels; l++)
            {
                hints.LinePictures[s * HintManager.Levels + l - 1] = HintArt.Line($"Hint_{s + 1}_{l}", l, steps[s].Text(l));
            }
        }
        hints.NothingLeft = HintArt.Line("Hint_None", 1, "Nothing is left to hint: the way out is open.");
        var lines = new SceneObject[HintManager.Levels];
        for (int l = 1; l <= lines.Length; l++)
        {
            lines[l - 1] = Element(card, $"HintLine{l}", 0, HintArt.LineY(l), HintArt.LineWidth, HintArt.LineHeight, hints.LinePictures[l - 1]);
            lines[l - 1].SetShown(false);
        }
        hints.Lines = lines;
        for (int l = 1; l <= lines.Length; l++)
        {
            int level = l;
            Scene.Media.ShowsOn(lines[l - 1], hints.LinePictures.Where((_, k) => k % HintManager.Levels == level - 1));
        }
        Scene.Media.ShowsOn(lines[0], [hints.NothingLeft]);
        hints.More = Fixture(card, "HintMore", -90, HintArt.ButtonY, 150, 40, HintArt.Button("HintMore", "More", 150, 40), "HintManager", nameof(HintManager.Push_Hint_More));
        Fixture(card, "HintClose", 90, HintArt.ButtonY, 150, 40, HintArt.Button("HintClose", "Close", 150, 40), "HintManager", nameof(HintManager.Push_Hint_End));
    }

    private Func<bool> Has(int item)
    {
        var field = typeof(Inventory.ItemManager).GetField($"haveItem{item}")
            ?? throw new InvalidOperationException($"the inventory has no item {item}");
        return () => (int)field.GetValue(Items)! == 1;
    }

    private static HintStep Step(string name, string? place, string[] needs, Func<bool> done, string nudge, string where, string answer) =>
        new(name, place, needs, done, nudge, where, answer);

    /// <summary>The level's steps, in the level design's order; each needs only earlier ones.</summary>
    private List<HintStep> HintSteps()
    {
        var r = Room;
        var i = Items;
        HintStep Take(int item, string place, string[] needs, string nudge, string where, string answer) =>
            Step($"take item {item}", place, needs, Has(item), nudge, where, answer);

        return
        [
            Take(5, "HANASTANDUP1", [],
                "The flower stand by the bookshelf holds more than plants.",
                "Right wall: look closely at the stand's upper tier of pots.",
                "In the upper tier of the flower stand, take the pick head lying among the pots."),
            Take(3, "HANASTANDUP2", [],
                "Something warm glows low on the flower stand.",
                "Right wall: look closely at the stand's lower tier.",
                "In the lower tier of the flower stand, take the red fire orb from the pot."),
            Step("lock 1", "HANAPASS", [], () => r.t1open == 1,
                "The flower box on the bookshelf wants six flowers in a row.",
                "Its plate says: as the flowers stand in the vase. Look closely at the flowers on the front wall's table.",
                "Set the six dials to rose, tulip, tulip, daisy, daisy, daisy."),
            Take(1, "HANAPASSOPEN", ["lock 1"],
                "The flower box you opened holds a gem.",
                "Bookshelf: the open flower box.",
                "Take the green emerald from the open flower box."),
            Step("emerald 1", "MAGIABOOK", ["take item 1"], () => i.panel2_1_In == 1,
                "The purple book on the shelf has two empty eyes.",
                "Bookshelf: the magic book Ars Magna, with its two gem sockets.",
                "Select the emerald and touch the magic book's sockets."),
            Take(6, "ORBAKA", ["take item 3"],
                "Something lies behind the iron bars on the back wall.",
                "The red socket beside the barred niche on the back wall wants fire.",
                "Select the fire orb and touch the red socket: the bars rise. Take the moon tile."),
            Take(4, "KUREYONOPEN", [],
                "The desk on the left wall keeps a box of crayons.",
                "Desk: open the crayon box.",
                "Open the crayon box on the desk and take the sun tile inside."),
            Step("tile 1", "EPASS", ["take item 4"], () => i.panel1_In == 1,
                "The framed picture on the left wall has two gaps.",
                "Left wall: the framed picture above the coloured buttons.",
                "Select the sun tile and touch the gaps in the framed picture."),
            Step("tile 2", "EPASS", ["take item 6"], () => i.panel2_In == 1,
                "The framed picture still misses a tile.",
                "Left wall: the framed picture above the coloured buttons.",
                "Select the moon tile and touch the gap in the framed picture."),
            Step("lock 2", "EPASS", ["tile 1", "tile 2"], () => r.t2open == 1,
                "The completed picture shows an order of colours.",
                "Left wall: the four coloured buttons under the framed picture; the completed picture shows their order.",
                "Press red, blue, green, yellow, red, blue."),
            Step("lock 3", "BOOKPASS", ["lock 2"], () => r.t3open == 1,
                "A safe was hidden behind the framed picture.",
                "Its plate says: draw what the sketch shows. The sketchbook lies on the desk.",
                "Turn the safe's three dials to star, triangle, square."),
            Take(11, "BOOKPASSOPEN", ["lock 3", "take item 5"],
                "The little casket in the safe is stuck to its shelf.",
                "Open safe: something flat and strong could lift the casket.",
                "Select the pick head, then touch the casket in the safe to pry it loose."),
            Step("casket", "KUREYONOPEN", ["take item 11"], () => i.kami2_In == 1,
                "The casket is locked. A key with a chain lies somewhere in the study.",
                "Desk: the key is chained inside the crayon box's lid.",
                "Select the casket and touch the chained key; then touch the casket in the Look view until you hold the tinder paper."),
            Step("wax seal", "WINEPASS", ["casket", "take item 3"], () => i.fire_In == 1,
                "The wine cabinet is sealed with wax. Its tag says: melt me.",
                "Bookshelf: the wine cabinet's wax seal. The storybook says the casket's paper makes good tinder.",
                "With the tinder paper taken, select the fire orb and touch the wax seal."),
            Step("lock 5", "WINEPASS", ["wax seal"], () => r.t5open == 1,
                "The cabinet's dials want three digits.",
                "Bookshelf: the three wine bottles in the rack each wear a label with a digit.",
                "Set the dials to 8, 2, 6."),
            Take(2, "WINEPASSOPEN", ["lock 5"],
                "The open wine cabinet holds the second gem.",
                "Bookshelf: the open wine cabinet.",
                "Take the green emerald from the wine cabinet."),
            Step("emerald 2", "MAGIABOOK", ["take item 2", "emerald 1"], () => i.panel2_2_In == 1,
                "The magic book still has an empty eye.",
                "Bookshelf: the magic book Ars Magna.",
                "Select the second emerald and touch the magic book's socket; then read the book."),
            Step("lock 4", "TAIMATUPASS", ["emerald 2", "take item 3"], () => r.t4open == 1,
                "The four torches on the left wall want fire, in the right order.",
                "The open magic book on the bookshelf shows the four flames.",
                "Select the fire orb and light torches 1, 4, 2, 3 in that order (the round button starts again)."),
            Step("lock 6", "TOUORIUP", ["lock 4"], () => r.t6open == 1,
                "The lantern by the tower door is lit: a lock shows under it.",
                "Front wall: the tower door's lock. The wall behind the torches now shows the answer.",
                "Set the tower door's dials to the circle and the orange disc with six dots."),
            Step("ivy", "MADONAKASITA", ["lock 6", "take item 3"], () => r.madosita_In == 1,
                "Dry ivy grows under the window bay at the top of the tower.",
                "Tower, upper floor: the ivy below the window bay.",
                "Select the fire orb and touch the ivy to burn it."),
            Take(16, "MADONAKASITA", ["ivy"],
                "Something lies in the ash where the ivy burned.",
                "Tower, upper floor: the burned patch under the window bay.",
                "Take the small key from the ash."),
            Step("key box", "KAGIHAKO", ["take item 16"], () => i.key_In == 1,
                "A small box with a keyhole waits on the upper floor.",
                "Tower, upper floor: the recess with the star holds the key box.",
                "Select the small key and touch the key box."),
            Take(14, "KAGIHAKOOPEN", ["key box"],
                "The open key box holds a handle.",
                "Tower, upper floor: the open key box.",
                "Take the pick handle from the key box."),
            Step("pickaxe", null, ["take item 14", "take item 5"], () => i.Turuhasi_In == 1,
                "A head and a handle make a tool.",
                "On the item bar: look at the pick head or the handle.",
                "Select the pick head, touch Look, select the pick handle and touch the picture: the pickaxe."),
            Step("dig", "HIBI", ["pickaxe"], () => i.ana_In == 1,
                "A crack runs through the wall of the lower hall.",
                "Tower, lower hall: the cracked wall.",
                "Select the pickaxe and touch the crack to dig through."),
            Take(9, "HIBI", ["dig"],
                "The rubble of the dug hole hides a ball.",
                "Tower, lower hall: the dug hole.",
                "Take the stone ball from the rubble."),
            Take(7, "ORBAOUP", ["lock 6"],
                "A blue niche in the lower hall holds something.",
                "Tower, lower hall: the blue niche by the crack.",
                "Take the water flask from the blue niche."),
            Step("ball 1", "HEKOMI", ["take item 9"], () => i.tama_In == 1,
                "The horse figure in the recess waits for a ball: when a ball runs, the horse wakes.",
                "Tower, lower hall: the recess with the horse.",
                "Select the stone ball and touch the horse machine in the recess."),
            Step("lock 7", "SAKUPASS", ["take item 7"], () => r.t7open == 1,
                "The fence lock in the recess wants six numbers. Its plate: count the posts in the storybook.",
                "Bookshelf: the picture book's fence page shows six fences. Hold the flask to work the lock.",
                "Set the fence dials to 2, 1, 2, 3, 1, 3."),
            Take(12, "SAKUPASSOPEN", ["lock 7"],
                "The fence lock opened onto a paper.",
                "Tower, lower hall: behind the fence lock.",
                "Take the folded letter."),
            Step("letter", null, ["take item 12"], () => i.kami_In == 1,
                "The letter is folded.",
                "On the item bar: look at the letter.",
                "Select the letter, touch Look, then touch the letter to unfold and read it."),
            Step("lock 8", "ISIPASS", ["ball 1", "letter"], () => r.t8open == 1,
                "The stone lock with two buttons woke with the horse.",
                "On the item bar: the unfolded letter shows the order of the two stone buttons.",
                "Press the stone buttons 2, 1, 2, 1, 1."),
            Take(8, "ISIPASSOPEN", ["lock 8"],
                "The stone lock opened onto a ball.",
                "Tower, lower hall: the open stone lock.",
                "Take the brass ball."),
            Step("ball 2", "YOKONAGA", ["take item 8"], () => i.tama2_In == 1,
                "The long cabinet has a cap with a hollow for a ball.",
                "Tower, lower hall: the long cabinet's cap.",
                "Select the brass ball and touch the cap of the long cabinet."),
            Step("water the vase", "HANA", ["take item 7"], () => r.mizu_In == 1,
                "The vase in the study says: water me.",
                "Front wall: the flower table's vase.",
                "Select the flask and touch the vase's mouth: new flowers bloom and show an order."),
            Step("lock 9", "CAPPASS", ["ball 2", "water the vase"], () => r.t9open == 1,
                "The five lamps in the long cabinet want water, in the right order.",
                "The watered vase on the study's flower table shows the order of its blue flowers.",
                "Select the flask and fill lamps 4, 1, 3, 5, 2 (the round button starts again)."),
            Take(10, "CAPPASSOPEN", ["lock 9"],
                "The lamp cabinet opened onto a tool.",
                "Tower, lower hall: the open lamp cabinet.",
                "Take the trowel."),
            Step("lock 11", "DENKIPASS", ["letter"], () => r.t11open == 1,
                "The switch box on the two-tier shelf wants four switches pressed. Its plate: the lamp in the recess knows.",
                "Tower, lower hall: touch the lamp in the recess and watch which lamps flash.",
                "Press the switches 1, 4, 3, 2, 1, 4."),
            Take(19, "DENKIPASSOPEN", ["lock 11"],
                "The switch box opened onto a blade.",
                "Tower, lower hall: the open switch box.",
                "Take the knife."),
            Take(21, "DENKIPASSOPEN", ["lock 11"],
                "The switch box also holds a glowing seed.",
                "Tower, lower hall: the open switch box.",
                "Take the glowing seed."),
            Step("plant 1", "PLANT", ["take item 10"], () => i.plant1_In == 1,
                "The pot on the two-tier shelf has hard soil.",
                "Tower, lower hall: the flowerpot on the two-tier shelf.",
                "Select the trowel and touch the pot's soil."),
            Take(20, "PLANT", ["plant 1"],
                "Loosened soil showed a paper.",
                "Tower, lower hall: the flowerpot.",
                "Take the gardener's note from the pot."),
            Step("plant 2", "PLANT", ["plant 1", "take item 21"], () => i.plant2_In == 1,
                "The loosened soil wants something to grow.",
                "Tower, lower hall: the flowerpot.",
                "Select the glowing seed and touch the soil."),
            Step("plant 3", "PLANT", ["plant 2"], () => i.plant3_In == 1,
                "The seed lies bare on the soil.",
                "Tower, lower hall: the flowerpot.",
                "With nothing selected, touch the soil to cover the seed."),
            Step("plant 4", "PLANT", ["plant 3", "take item 7"], () => i.plant4_In == 1,
                "The covered seed is thirsty.",
                "Tower, lower hall: the flowerpot.",
                "Select the flask and touch the soil."),
            Step("lock 10", "PLANTPASS", ["plant 4", "take item 20"], () => r.t10open == 1,
                "The grown plant shows a lock of four leaf buttons. Its plate: the gardener wrote it down.",
                "On the item bar: look at the gardener's note.",
                "Press the leaf buttons 4, 1, 4, 3, 2, 2."),
            Take(24, "PLANTPASSOPEN", ["lock 10", "take item 19"],
                "A ladder lies tied up in the plant's lock.",
                "Tower, lower hall: the open leaf lock. Its ropes want a blade.",
                "Select the knife and touch the ladder to cut it loose."),
            Step("ladder", "HASIGO", ["take item 24"], () => i.hasigo_In == 1,
                "The loft above the study's back wall is out of reach.",
                "Back wall: the spot under the loft.",
                "Select the ladder and touch the spot under the loft."),
            Take(18, "UE2", ["ladder"],
                "The chest in the loft holds a ball.",
                "Back wall: climb to the loft and open its chest.",
                "Take the glass ball from the loft's chest."),
            Step("ball 3", "TOU1", ["take item 18"], () => i.tama3_In == 1,
                "The ball machine in the lower hall has one cup left.",
                "Tower, lower hall: the ball machine on the east side.",
                "Select the glass ball and touch the ball machine's last cup."),
            Step("hollow", "ORBAOKUBOMI", ["ball 3", "take item 3"], () => r.orbaokubomi_In == 1,
                "The ball machine slid a panel aside: a hollow with a cover.",
                "Tower, lower hall: the hollow behind the slid-aside panel.",
                "Select the fire orb and touch the hollow's cover to burn it."),
            Take(17, "ORBAOKUBOMI", ["hollow"],
                "The burned cover showed a blue orb.",
                "Tower, lower hall: the hollow.",
                "Take the blue orb."),
            Step("blue socket", "ORBAOKUBOMI", ["take item 17"], () => i.Orbao_In == 1,
                "The hollow has a blue socket.",
                "Tower, lower hall: the hollow's socket.",
                "Select the blue orb and touch the socket: the grating rises."),
            Take(15, "TOU2", ["blue socket"],
                "The raised grating showed an orb of earth.",
                "Tower, lower hall: behind the raised grating.",
                "Take the earth orb."),
            Step("lock 13", "SEKIBANUP", ["take item 15", "take item 17", "take item 3"], () => r.t13open == 1,
                "The stone tablet upstairs has six holes for orbs.",
                "Tower, upper floor: the star emblem in the recess shows which hole takes which orb.",
                "Set the fire orb in hole 1, the earth orb in hole 4 and the blue orb in hole 5, then touch the tablet's lever."),
            Step("grow the tree", "TOUUE1", ["take item 15"], () => r.tree_In == 1,
                "The plate by the empty yellow niche: the earth orb grows what is planted.",
                "Tower, upper floor: the tree pot.",
                "Select the earth orb and touch the tree pot: the tree grows and bears fruit."),
            Step("lock 12", "TREEPASS", ["lock 13", "grow the tree"], () => r.t12open == 1,
                "The uncovered tree lock has an apple and a pear button. Its plate: as the tree bears.",
                "Tower, upper floor: the grown tree's fruit, read in order.",
                "Press apple, pear, apple, apple, pear, apple."),
            Take(23, "TREEPASSOPEN", ["lock 12"],
                "The tree lock opened onto a key.",
                "Tower, upper floor: the open tree lock.",
                "Take the door key."),
            Step("the last door", "WALL_FRONT", ["take item 23"], () => r.door == 1,
                "The panelled door of the study has a keyhole.",
                "Front wall: the exit door.",
                "Select the door key and touch the exit door."),
            Step("the ending", "WALL_FRONT", ["the last door"], () => r.Clear_fadeout.ShownSelf,
                "The door is unlocked.",
                "Front wall: the exit door.",
                "Touch the exit door again to push it open."),
        ];
    }
}
