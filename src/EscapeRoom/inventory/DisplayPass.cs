/*
 * Draws the inventory and the room's changing objects from the item states and flags. Awake first
 * checks that the scene has set what is needed, then gathers the scene's fields into rows that
 * pair objects with the item or condition that governs them. Update walks those rows on each
 * frame, so code that changes a flag need not touch any object itself. The slot rows also serve
 * SelectSlot, which compares an icon's picture with its list. Update needs Start to have run as
 * well, since some used-up rules read the room controller through Room.
 */
using System.Reflection;
using EscapeRoom.Platform;

namespace EscapeRoom.Inventory;

public sealed partial class ItemManager
{
    /// <summary>
    /// When the used-up mark of slot 1 to 10 is shown. Each case pairs the slot's current
    /// item with the flag that using it sets.
    /// </summary>
    private static readonly Func<ItemManager, bool>[] UsedUp =
    [
        static m => (m.haveItem11 == 0 && m.panel2_1_In == 1)
            || (m.haveItem11 == 1 && m.haveItem21 == 0 && m.fire_In == 1)
            || (m.haveItem21 == 1 && m.plant2_In == 1),
        static m => (m.haveItem12 == 0 && m.panel2_2_In == 1)
            || (m.haveItem12 == 1 && m.haveItem22 == 0 && m.Room.t11open == 1)
            || (m.haveItem22 == 1 && m.himo_In == 1),
        static m => (m.haveItem23 == 0 && (m.OrbHoleHolds(1) || m.Orbaka_In == 1 || m.Room.t13open == 1))
            || (m.haveItem23 == 1 && m.Room.door == 1),
        static m => (m.haveItem14 == 0 && m.panel1_In == 1)
            || (m.haveItem14 == 1 && m.haveItem24 == 0 && m.Turuhasi_In == 1)
            || (m.haveItem24 == 1 && m.hasigo_In == 1),
        static m => (m.haveItem15 == 0 && m.ana_In == 1)
            || (m.haveItem15 == 1 && m.haveItem25 == 0 && (m.OrbHoleHolds(3) || m.Room.t13open == 1)),
        static m => (m.haveItem16 == 0 && m.panel2_In == 1)
            || (m.haveItem16 == 1 && m.haveItem26 == 0 && m.key_In == 1)
            || (m.haveItem26 == 1 && m.kanagu_In == 1),
        static m => m.haveItem17 == 0 && (m.OrbHoleHolds(2) || m.Orbao_In == 1 || m.Room.t13open == 1),
        static m => (m.haveItem18 == 0 && m.tama2_In == 1)
            || (m.haveItem18 == 1 && m.haveItem28 == 0 && m.tama3_In == 1),
        static m => (m.haveItem19 == 0 && m.tama_In == 1)
            || (m.haveItem19 == 1 && m.haveItem29 == 0 && m.haveItem22 == 1 && m.haveItem24 == 1),
        static m => m.haveItem20 == 0 && m.plant1_In == 1,
    ];

    // The per-slot and per-hole objects and the item and room object rows, gathered once from the scene's fields.
    private (SceneObject Icon, Picture?[] Pictures)[] slots = [];
    /// <summary>
    /// Hole n is at entry n - 1, and its picture list is indexed by the value the hole holds, 0 to
    /// 3.
    /// </summary>
    private (SceneObject Hole, Picture?[] Pictures)[] orbHoles = [];
    /// <summary>
    /// WhileHeld is the held state in which the object shows: false for a thing lying in the room,
    /// true for one that appears after the pickup.
    /// </summary>
    private (SceneObject Obj, int Item, bool WhileHeld)[] itemObjects = [];
    /// <summary>
    /// When is asked again on each frame, and its answer applies to all objects of the row.
    /// </summary>
    private (Func<ItemManager, bool> When, SceneObject[] Objects)[] roomObjects = [];

    /// <summary>
    /// The rows copy the references the fields hold at this moment, so a scene object or picture
    /// list assigned to a field later would not be drawn.
    /// </summary>
    public override void Awake()
    {
        // Runs first so that an incomplete scene fails with a list of names, not later in Update
        // with a bare null error.
        RequireSceneData();
        // The order carries meaning: row k - 1 must be slot k, whose items are k, k + 10 and k +
        // 20.
        slots =
        [
            (Item1_Icon, item1), (Item2_Icon, item2), (Item3_Icon, item3), (Item4_Icon, item4), (Item5_Icon, item5),
            (Item6_Icon, item6), (Item7_Icon, item7), (Item8_Icon, item8), (Item9_Icon, item9), (Item10_Icon, item10),
        ];
        orbHoles = [(Orb1_Go, Orb1_Sp), (Orb2_Go, Orb2_Sp), (Orb3_Go, Orb3_Sp), (Orb4_Go, Orb4_Sp), (Orb5_Go, Orb5_Sp), (Orb6_Go, Orb6_Sp)];

        // Item objects: an item lies in its view until it is picked up; 22's second and third objects and
        // 24's object show only once it is held.
        itemObjects =
        [
            (Item1_Ari, 1, false), (Item2_Ari, 2, false), (Item2_AriHiki, 2, false), (Item3_Ari, 3, false),
            (Item4_Ari, 4, false), (Item5_Ari, 5, false), (Item6_Ari, 6, false), (Item7_Ari, 7, false),
            (Item7_Ari2, 7, false), (Item8_Ari, 8, false), (Item9_Ari, 9, false), (Item10_Ari, 10, false),
            (Item11_Ari, 11, false), (Item11_Ari2, 11, false), (Item12_Ari, 12, false), (Item13_Ari, 13, false),
            (Item14_Ari, 14, false), (Item15_Ari, 15, false), (Item16_Ari, 16, false), (Item17_Ari, 17, false),
            (Item18_Ari, 18, false), (Item19_Ari, 19, false), (Item20_Ari, 20, false), (Item21_Ari, 21, false),
            (Item22_Ari, 22, false), (Item22_Ari2, 22, true), (Item22_Ari3, 22, true), (Item23_Ari, 23, false),
            (Item24_Ari, 24, true), (Item25_Ari, 25, false), (Item26_Ari, 26, false), (Item27_Ari, 27, false),
            (Item28_Ari, 28, false), (Item29_Ari, 29, false), (Item30_Ari, 30, false),
        ];

        // Room objects: fixtures that change with the flags; a row's objects are shown and hidden together.
        roomObjects =
        [
            (static m => m.rakugaki_In == 1, [Rakugaki_Go]),
            (static m => m.totte_In == 1, [Totte_Go, TotteHiki_Go]),
            (static m => m.totte2_In == 1, [Totte2_Go, Totte2Hiki_Go]),
            (static m => m.wine_In == 1, [Wine_Go, WineHiki_Go]),
            (static m => m.penti_In == 1, [Penti_Go, PentiHiki_Go]),
            (static m => m.fire_In == 1, [Fire_Go, FireHiki_Go]),
            (static m => m.fire2_In == 1, [Fire2_Go, Fire2Hiki_Go]),
            (static m => m.yogore_In == 1, [Yogore_Go, YogoreHiki_Go]),
            (static m => m.tama_In == 1, [Tama_Go, TamaHiki_Go, TamaHiki2_Go]),
            (static m => m.tama2_In == 1, [Tama2_Go, Tama2Hiki_Go]),
            (static m => m.tama3_In == 1, [Tama3_Go, Tama3Hiki_Go]),
            (static m => m.panel1_In == 1, [Panel1_Go, Panel1Hiki_Go]),
            (static m => m.panel2_In == 1, [Panel2_Go, Panel2Hiki_Go]),
            (static m => m.panel1_In == 1 && m.panel2_In == 1, [Panel3_Go, Panel3Hiki_Go]),
            (static m => m.panel2_1_In == 1, [Panel2_1_Go, Panel2_1Hiki_Go]),
            (static m => m.panel2_2_In == 1, [Panel2_2_Go, Panel2_2Hiki_Go]),
            (static m => m.panel2_3_In == 1, [Panel2_3_Go, Panel2_3Hiki_Go]),
            (static m => m.nezi_In == 1, [Nezi_Go, NeziHiki_Go]),
            (static m => m.nezi2_In == 1, [Nezi2_Go, Nezi2Hiki_Go]),
            (static m => m.plant1_In == 1, [Plant1_Go]),
            (static m => m.plant2_In == 1, [Plant2_Go]),
            (static m => m.plant3_In == 1, [Plant3_Go]),
            (static m => m.plant4_In == 1, [Plant4_Go, Plant4Hiki_Go]),
            (static m => m.ana_In == 1, [Ana_Go, AnaHiki_Go, AnaHiki2_Go, AnaHiki3_Go, AnaHiki4_Go]),
            (static m => m.hasigo_In == 1, [Hasigo_Go, HasigoHiki_Go, HasigoHiki2_Go]),
            (static m => m.Orbaka_In == 1, [Orbaka_Go, Tetugousi_Go, TetugousiHiki_Go, TetugousiHiki2_Go]),
            (static m => m.Orbao_In == 1, [Orbao_Go, Tetugousi2_Go]),
            (static m => m.kanagu_In == 1, [Kanagu1_Go, Kanagu2_Go, Kanagu3_Go]),
            (static m => m.himo_In == 1, [Himo1_Go, Himo2_Go, Himo3_Go, Himo4_Go, Himo5_Go]),
        ];
    }

    /// <summary>
    /// Re-derives everything the inventory shows from its fields alone, every frame, without
    /// remembering the last frame.
    /// </summary>
    public override void Update()
    {
        Flame_Display();

        // Here k counts from 0, so rule 0 and Item_Kesi[0] belong to slot 1, and Item_Kesi needs
        // an entry for each rule.
        for (int k = 0; k < UsedUp.Length; k++)
        {
            // The mark follows the slot's current item. In slot 6, with item 16 held and 26 not,
            // it shows once key_In is 1; picking up item 26 hides it again until kanagu_In is 1.
            Item_Kesi[k]!.SetShown(UsedUp[k](this));
        }

        for (int k = 1; k <= slots.Length; k++)
        {
            var (icon, pictures) = slots[k - 1];
            // SlotPicture can give 4 for slots 1 and 5, so their lists need five pictures; the
            // other slots go up to 3 and need four.
            icon.SetPicture(pictures[SlotPicture(k)]);
        }

        foreach (var (obj, item, whileHeld) in itemObjects)
        {
            // With item 22 not held, Item22_Ari shows and its two companions are hidden; once it
            // is held, all three swap. Item 24 has just a row for the held state, so nothing shows
            // before.
            obj.SetShown(Held(item) == whileHeld);
        }

        foreach (var (when, objects) in roomObjects)
        {
            bool shown = when(this);
            foreach (var o in objects)
            {
                // Each row sets its objects both ways, so an object placed in two rows would
                // follow the later row alone.
                o.SetShown(shown);
            }
        }

        // Holes are numbered from 1 for OrbHole, hence the n - 1 when reading the row.
        for (int n = 1; n <= orbHoles.Length; n++)
        {
            int v = OrbHole(n);
            // A value outside the four pictures leaves the hole's present picture in place instead
            // of breaking the index.
            if (v is >= 0 and <= 3)
            {
                var (hole, pictures) = orbHoles[n - 1];
                hole.SetPicture(pictures[v]);
            }
        }
    }

    /// <summary>Which picture of its list slot k shows: its highest item picked up, or 0 when empty.</summary>
    private int SlotPicture(int k)
    {
        // The newest group is tested first because earlier items of the slot can still be held:
        // with items 4 and 14 held and 24 not, slot 4 gives 2. Testing from the bottom would stop
        // at item 4.
        if (Held(k + 20))
        {
            return 3;
        }
        if (Held(k + 10))
        {
            // Slot 1 changes its picture for item 11 once hako2_In is set in the close-up; item
            // 21, tested above, hides that difference.
            return k == 1 && hako2_In == 1 ? 4 : 2;
        }
        if (Held(k))
        {
            // After Combine, item 5 stands for the pickaxe and gets its own picture, until item 15
            // or 25 takes over the slot.
            return k == 5 && Turuhasi_In == 1 ? 4 : 1;
        }
        // This is the picture SelectSlot takes as the sign of an empty slot.
        return 0;
    }

    /// <summary>
    /// Asks whether any of the six holes holds v. The used-up rules ask for 1 in slot 3, 2 in slot
    /// 7 and 3 in slot 5, so which hole it is makes no difference to the mark.
    /// </summary>
    private bool OrbHoleHolds(int v)
    {
        for (int n = 1; n <= 6; n++)
        {
            if (OrbHole(n) == v)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Every object, list entry and clip the operations use must be set by the scene.</summary>
    private void RequireSceneData()
    {
        // Gaps are collected and reported together, so one run names them all.
        var missing = new List<string>();
        // Reflection covers the public instance fields, so a new public field of a reference type
        // becomes required without a change here, while private fields and properties are not
        // looked at.
        foreach (var f in typeof(ItemManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = f.GetValue(this);
            switch (value)
            {
                // Numbers come back boxed and are not null, so an int flag is never reported. A
                // null in one of the four exempt fields matches no case and is passed over, as
                // Start sets them.
                case null when f.Name is not (nameof(conect) or nameof(conect2) or nameof(conect3) or nameof(audioSource)):
                    missing.Add(f.Name);
                    break;
                // Lists are checked entry by entry; a list that is too short is not noticed, since
                // just the entries present are visited.
                case SceneObject?[] objects:
                    AddMissing(f.Name, objects, missing, []);
                    break;
                case Picture?[] pictures:
                    // The item close-up never shows entries 0 and 31 to 33.
                    AddMissing(f.Name, pictures, missing, f.Name == nameof(about_Item) ? [0, 31, 32, 33] : []);
                    break;
            }
        }
        // These are the objects whose picture this class reads or replaces, so being set is not
        // enough: each must also carry an image.
        SceneObject?[] imaged = [Item1_Icon, Item2_Icon, Item3_Icon, Item4_Icon, Item5_Icon, Item6_Icon, Item7_Icon,
            Item8_Icon, Item9_Icon, Item10_Icon, About_Item, Orb1_Go, Orb2_Go, Orb3_Go, Orb4_Go, Orb5_Go, Orb6_Go];
        foreach (var obj in imaged)
        {
            // A null object is skipped here because its Image could not be read.
            if (obj is not null && obj.Image is null)
            {
                missing.Add($"an image on '{obj.Name}'");
            }
        }
        if (missing.Count > 0)
        {
            throw new InvalidOperationException("ItemManager: the scene does not set " + string.Join(", ", missing));
        }

        // Adds names such as about_Item[34] for null entries, while indexes listed in optional,
        // such as 31 for that list, may stay null.
        static void AddMissing<T>(string field, T?[] list, List<string> into, int[] optional) where T : class
        {
            for (int i = 0; i < list.Length; i++)
            {
                if (list[i] is null && Array.IndexOf(optional, i) < 0)
                {
                    into.Add($"{field}[{i}]");
                }
            }
        }
    }
}
