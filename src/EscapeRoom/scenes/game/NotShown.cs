using EscapeRoom.Platform;

namespace EscapeRoom.Scenes;

// The objects the controllers hold that this game deliberately shows nothing on. Each is made
// blank, hidden and out of the room; any other object that no area draws fails the load.
public sealed partial class GameSceneBuilder
{
    /// <summary>Every object this game deliberately does not show, with the reason.</summary>
    public static readonly IReadOnlyDictionary<string, string> NotShownObjects = NotShownTable();

    private static Dictionary<string, string> NotShownTable()
    {
        var t = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["No_Back"] = "the blocker that swallows touches while a sequence plays; it is meant to be invisible",
            ["AnaHiki4_Go"] = "the dug hole shows in the back wall and the crack views only; there is no fourth view of it",
            ["Nezi_Go"] = "no fixture of this room uses a screw: nothing sets nezi_In",
            ["NeziHiki_Go"] = "shown with Nezi_Go, which this room never shows",
            ["Nezi2_Go"] = "no fixture of this room uses a second screw: nothing sets nezi2_In",
            ["Nezi2Hiki_Go"] = "shown with Nezi2_Go, which this room never shows",
            ["Rakugaki_Go"] = "no fixture of this room has a scribble: nothing sets rakugaki_In",
            ["Totte_Go"] = "no fixture of this room takes a handle: nothing sets totte_In",
            ["TotteHiki_Go"] = "shown with Totte_Go, which this room never shows",
            ["Totte2_Go"] = "no fixture of this room takes a second handle: nothing sets totte2_In",
            ["Totte2Hiki_Go"] = "shown with Totte2_Go, which this room never shows",
            ["Wine_Go"] = "the wine rack's bottles are drawn by its own views: nothing sets wine_In",
            ["WineHiki_Go"] = "shown with Wine_Go, which this room never shows",
            ["Penti_Go"] = "no fixture of this room uses pliers: nothing sets penti_In",
            ["PentiHiki_Go"] = "shown with Penti_Go, which this room never shows",
            ["Fire2_Go"] = "the fire orb lights its carriers through fire_In only: nothing sets fire2_In",
            ["Fire2Hiki_Go"] = "shown with Fire2_Go, which this room never shows",
            ["Yogore_Go"] = "no fixture of this room has a stain to clean: nothing sets yogore_In",
            ["YogoreHiki_Go"] = "shown with Yogore_Go, which this room never shows",
            ["Panel2_3_Go"] = "the framed picture has two tile gaps: nothing sets panel2_3_In",
            ["Panel2_3Hiki_Go"] = "shown with Panel2_3_Go, which this room never shows",
            ["Item2_AriHiki"] = "the second emerald lies in the wine cabinet only; it has no second place",
            ["Item11_Ari2"] = "the casket lies in the book safe only; it has no second place",
            ["Ok_Go"] = "the OK button's panel has no fixture in this room",
            ["Button2_Go"] = "lock panel Button2 has no fixture in this room",
        };
        foreach (int item in (int[])[25, 27, 28, 29, 30])
        {
            t[$"Item{item}_Ari"] = $"item {item} is not in this game";
        }
        Family(t, "Change2_Go_", 4, 4, "lock 3 has three shape dials");
        Family(t, "Change3_Go_", 4, 4, "lock 5 has three digit wheels");
        Family(t, "Change5_Go_", 1, 4, "lock panel Change5 has no fixture in this room");
        Family(t, "Iroiro1_Go_", 3, 4, "lock 6 has a shape dial and a colour dial only");
        Family(t, "Iroiro2_Go_", 1, 4, "lock panel Iroiro2 has no fixture in this room");
        Family(t, "Iroiro3_Go_", 1, 4, "lock panel Iroiro3 has no fixture in this room");
        Family(t, "Tentou1_Go_", 5, 6, "lock 4 has four torches");
        Family(t, "Tentou2_Go_", 6, 6, "lock 9 has five water lamps");
        Family(t, "Tentou3_Go_", 1, 6, "lamp panel Tentou3 has no fixture in this room");
        Family(t, "Tentou4_Go_", 1, 6, "lamp panel Tentou4 has no fixture in this room");
        Family(t, "Omoteura_Go_", 1, 6, "the flip cards have no fixture in this room");
        Family(t, "Tika1_Go_", 3, 6, "lock 8 has two stone buttons");
        Family(t, "Tika2_Go_", 5, 6, "lock 10 has four leaf buttons");
        Family(t, "Tika3_Go_", 5, 6, "lock 11 has four switches");
        Family(t, "Tika4_Go_", 1, 6, "flash panel Tika4 has no fixture in this room");
        return t;
    }

    /// <summary>Entries first to last of a numbered family of elements, with one reason.</summary>
    private static void Family(Dictionary<string, string> table, string stem, int first, int last, string reason)
    {
        for (int i = first; i <= last; i++)
        {
            table[$"{stem}{i}"] = reason;
        }
    }

    /// <summary>
    /// A blank object for a field no area fills: only for the objects of the table; any other
    /// object without a picture is an error of the scene data, named here.
    /// </summary>
    public SceneObject Absent(string name)
    {
        if (!NotShownObjects.TryGetValue(name, out var reason))
        {
            throw new InvalidOperationException(
                $"no area of the room draws '{name}': give it a picture, or list it in {nameof(NotShownObjects)} with the reason it is not shown");
        }
        var o = Unplaced.Add(new SceneObject(name, 100, 100));
        o.AddImage(null);
        o.SetShown(false);
        Scene.Media.DoesNotShow(o, reason);
        return o;
    }

    /// <summary>Marks an object of the table that the scene builds for another purpose (the touch blocker).</summary>
    private void Blank(SceneObject o) => Scene.Media.DoesNotShow(o, NotShownObjects[o.Name]);
}
