using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;
using EscapeRoom.Scenes.Audio;

namespace EscapeRoom.Scenes;

/// <summary>
/// The inventory's own objects: the item bar with its selection frame, the item close-up and
/// its look button, the orb holes, and blank objects for the room and item objects this game
/// deliberately does not show.
/// </summary>
public sealed partial class GameSceneBuilder
{
    private const string ItemTarget = "ItemManager";

    /// <summary>Columns and rows of the item bar; slot k sits in row (k - 1) / 5, column (k - 1) % 5.</summary>
    private static readonly float[] SlotX = [-143, -72, 0, 72, 143];
    private static readonly float[] SlotY = [-264, -339];

    partial void AddInventory()
    {
        AddItemObjects();
        AddOrbHoles();
        AddItemBar();
        AddItemSounds();
        // Last of the inventory, so that the open close-up lies over the room view and the bar.
        AddItemCloseUp();
    }

    /// <summary>Room and item objects that no area draws: only those this game deliberately does not show.</summary>
    private void AddItemObjects()
    {
        var i = Items;
        i.Kanagu1_Go ??= Absent(nameof(i.Kanagu1_Go));
        i.Kanagu2_Go ??= Absent(nameof(i.Kanagu2_Go));
        i.Kanagu3_Go ??= Absent(nameof(i.Kanagu3_Go));
        i.Himo1_Go ??= Absent(nameof(i.Himo1_Go));
        i.Himo2_Go ??= Absent(nameof(i.Himo2_Go));
        i.Himo3_Go ??= Absent(nameof(i.Himo3_Go));
        i.Himo4_Go ??= Absent(nameof(i.Himo4_Go));
        i.Himo5_Go ??= Absent(nameof(i.Himo5_Go));
        i.Orbaka_Go ??= Absent(nameof(i.Orbaka_Go));
        i.Orbao_Go ??= Absent(nameof(i.Orbao_Go));
        i.Tetugousi_Go ??= Absent(nameof(i.Tetugousi_Go));
        i.TetugousiHiki_Go ??= Absent(nameof(i.TetugousiHiki_Go));
        i.TetugousiHiki2_Go ??= Absent(nameof(i.TetugousiHiki2_Go));
        i.Tetugousi2_Go ??= Absent(nameof(i.Tetugousi2_Go));
        i.Hasigo_Go ??= Absent(nameof(i.Hasigo_Go));
        i.HasigoHiki_Go ??= Absent(nameof(i.HasigoHiki_Go));
        i.HasigoHiki2_Go ??= Absent(nameof(i.HasigoHiki2_Go));
        i.Ana_Go ??= Absent(nameof(i.Ana_Go));
        i.AnaHiki_Go ??= Absent(nameof(i.AnaHiki_Go));
        i.AnaHiki2_Go ??= Absent(nameof(i.AnaHiki2_Go));
        i.AnaHiki3_Go ??= Absent(nameof(i.AnaHiki3_Go));
        i.AnaHiki4_Go ??= Absent(nameof(i.AnaHiki4_Go));
        i.Nezi_Go ??= Absent(nameof(i.Nezi_Go));
        i.NeziHiki_Go ??= Absent(nameof(i.NeziHiki_Go));
        i.Nezi2_Go ??= Absent(nameof(i.Nezi2_Go));
        i.Nezi2Hiki_Go ??= Absent(nameof(i.Nezi2Hiki_Go));
        i.Rakugaki_Go ??= Absent(nameof(i.Rakugaki_Go));
        i.Totte_Go ??= Absent(nameof(i.Totte_Go));
        i.TotteHiki_Go ??= Absent(nameof(i.TotteHiki_Go));
        i.Totte2_Go ??= Absent(nameof(i.Totte2_Go));
        i.Totte2Hiki_Go ??= Absent(nameof(i.Totte2Hiki_Go));
        i.Wine_Go ??= Absent(nameof(i.Wine_Go));
        i.WineHiki_Go ??= Absent(nameof(i.WineHiki_Go));
        i.Penti_Go ??= Absent(nameof(i.Penti_Go));
        i.PentiHiki_Go ??= Absent(nameof(i.PentiHiki_Go));
        i.Fire_Go ??= Absent(nameof(i.Fire_Go));
        i.FireHiki_Go ??= Absent(nameof(i.FireHiki_Go));
        i.Fire2_Go ??= Absent(nameof(i.Fire2_Go));
        i.Fire2Hiki_Go ??= Absent(nameof(i.Fire2Hiki_Go));
        i.Yogore_Go ??= Absent(nameof(i.Yogore_Go));
        i.YogoreHiki_Go ??= Absent(nameof(i.YogoreHiki_Go));
        i.Tama_Go ??= Absent(nameof(i.Tama_Go));
        i.TamaHiki_Go ??= Absent(nameof(i.TamaHiki_Go));
        i.TamaHiki2_Go ??= Absent(nameof(i.TamaHiki2_Go));
        i.Uma_Go ??= Absent(nameof(i.Uma_Go));
        i.Tama2_Go ??= Absent(nameof(i.Tama2_Go));
        i.Tama2Hiki_Go ??= Absent(nameof(i.Tama2Hiki_Go));
        i.Tama3_Go ??= Absent(nameof(i.Tama3_Go));
        i.Tama3Hiki_Go ??= Absent(nameof(i.Tama3Hiki_Go));
        i.Panel1_Go ??= Absent(nameof(i.Panel1_Go));
        i.Panel1Hiki_Go ??= Absent(nameof(i.Panel1Hiki_Go));
        i.Panel2_Go ??= Absent(nameof(i.Panel2_Go));
        i.Panel2Hiki_Go ??= Absent(nameof(i.Panel2Hiki_Go));
        i.Panel3_Go ??= Absent(nameof(i.Panel3_Go));
        i.Panel3Hiki_Go ??= Absent(nameof(i.Panel3Hiki_Go));
        i.Panel2_1_Go ??= Absent(nameof(i.Panel2_1_Go));
        i.Panel2_1Hiki_Go ??= Absent(nameof(i.Panel2_1Hiki_Go));
        i.Panel2_2_Go ??= Absent(nameof(i.Panel2_2_Go));
        i.Panel2_2Hiki_Go ??= Absent(nameof(i.Panel2_2Hiki_Go));
        i.Panel2_3_Go ??= Absent(nameof(i.Panel2_3_Go));
        i.Panel2_3Hiki_Go ??= Absent(nameof(i.Panel2_3Hiki_Go));
        i.Plant1_Go ??= Absent(nameof(i.Plant1_Go));
        i.Plant2_Go ??= Absent(nameof(i.Plant2_Go));
        i.Plant3_Go ??= Absent(nameof(i.Plant3_Go));
        i.Plant4_Go ??= Absent(nameof(i.Plant4_Go));
        i.Plant4Hiki_Go ??= Absent(nameof(i.Plant4Hiki_Go));

        i.Item1_Ari ??= Absent(nameof(i.Item1_Ari));
        i.Item2_Ari ??= Absent(nameof(i.Item2_Ari));
        i.Item2_AriHiki ??= Absent(nameof(i.Item2_AriHiki));
        i.Item3_Ari ??= Absent(nameof(i.Item3_Ari));
        i.Item4_Ari ??= Absent(nameof(i.Item4_Ari));
        i.Item5_Ari ??= Absent(nameof(i.Item5_Ari));
        i.Item6_Ari ??= Absent(nameof(i.Item6_Ari));
        i.Item7_Ari ??= Absent(nameof(i.Item7_Ari));
        i.Item7_Ari2 ??= Absent(nameof(i.Item7_Ari2));
        i.Item8_Ari ??= Absent(nameof(i.Item8_Ari));
        i.Item9_Ari ??= Absent(nameof(i.Item9_Ari));
        i.Item10_Ari ??= Absent(nameof(i.Item10_Ari));
        i.Item11_Ari ??= Absent(nameof(i.Item11_Ari));
        i.Item11_Ari2 ??= Absent(nameof(i.Item11_Ari2));
        i.Item12_Ari ??= Absent(nameof(i.Item12_Ari));
        i.Item13_Ari ??= Absent(nameof(i.Item13_Ari));
        i.Item14_Ari ??= Absent(nameof(i.Item14_Ari));
        i.Item15_Ari ??= Absent(nameof(i.Item15_Ari));
        i.Item16_Ari ??= Absent(nameof(i.Item16_Ari));
        i.Item17_Ari ??= Absent(nameof(i.Item17_Ari));
        i.Item18_Ari ??= Absent(nameof(i.Item18_Ari));
        i.Item19_Ari ??= Absent(nameof(i.Item19_Ari));
        i.Item20_Ari ??= Absent(nameof(i.Item20_Ari));
        i.Item21_Ari ??= Absent(nameof(i.Item21_Ari));
        i.Item22_Ari ??= Absent(nameof(i.Item22_Ari));
        i.Item22_Ari2 ??= Absent(nameof(i.Item22_Ari2));
        i.Item22_Ari3 ??= Absent(nameof(i.Item22_Ari3));
        i.Item23_Ari ??= Absent(nameof(i.Item23_Ari));
        i.Item24_Ari ??= Absent(nameof(i.Item24_Ari));
        i.Item25_Ari ??= Absent(nameof(i.Item25_Ari));
        i.Item26_Ari ??= Absent(nameof(i.Item26_Ari));
        i.Item27_Ari ??= Absent(nameof(i.Item27_Ari));
        i.Item28_Ari ??= Absent(nameof(i.Item28_Ari));
        i.Item29_Ari ??= Absent(nameof(i.Item29_Ari));
        i.Item30_Ari ??= Absent(nameof(i.Item30_Ari));

        // Only the ball placement shows the figure, and nothing hides it again.
        i.Uma_Go.SetShown(false);
    }

    private void AddOrbHoles()
    {
        var i = Items;
        var lists = new[] { i.Orb1_Sp, i.Orb2_Sp, i.Orb3_Sp, i.Orb4_Sp, i.Orb5_Sp, i.Orb6_Sp };
        for (int n = 1; n <= lists.Length; n++)
        {
            for (int v = 0; v < 4; v++)
            {
                lists[n - 1][v] ??= InventoryArt.OrbHole($"Orb{n}_{v}", v);
            }
        }
        i.Orb1_Go ??= Absent(nameof(i.Orb1_Go));
        i.Orb2_Go ??= Absent(nameof(i.Orb2_Go));
        i.Orb3_Go ??= Absent(nameof(i.Orb3_Go));
        i.Orb4_Go ??= Absent(nameof(i.Orb4_Go));
        i.Orb5_Go ??= Absent(nameof(i.Orb5_Go));
        i.Orb6_Go ??= Absent(nameof(i.Orb6_Go));
    }

    private void AddItemBar()
    {
        var i = Items;
        Picture?[][] lists = [i.item1, i.item2, i.item3, i.item4, i.item5, i.item6, i.item7, i.item8, i.item9, i.item10];
        Element(Root, "ItemBar", 0, (SlotY[0] + SlotY[1]) / 2, InventoryArt.BarWidth, InventoryArt.BarHeight, InventoryArt.Bar(InventoryArt.BarWidth, InventoryArt.BarHeight));
        var icons = new SceneObject[10];
        for (int k = 1; k <= 10; k++)
        {
            FillSlotPictures(k, lists[k - 1]);
            var slot = Root.Add(new SceneObject($"Item{k}_Slot", InventoryArt.SlotSize, InventoryArt.SlotSize), SlotX[(k - 1) % 5], SlotY[(k - 1) / 5]);
            slot.AddButton(new Button(ItemTarget, $"PushItem{k}sentaku"));
            icons[k - 1] = Element(slot, $"Item{k}_Icon", 0, 0, InventoryArt.IconSize, InventoryArt.IconSize, lists[k - 1][0]);
            // The mark has no control of its own, so a touch on it still selects the slot.
            var mark = Element(slot, $"Item_Kesi{k}", 0, 0, InventoryArt.IconSize, InventoryArt.IconSize, InventoryArt.UsedUp($"Item_Kesi{k}"));
            mark.SetShown(false);
            i.Item_Kesi[k - 1] = mark;
        }
        (i.Item1_Icon, i.Item2_Icon, i.Item3_Icon, i.Item4_Icon, i.Item5_Icon) = (icons[0], icons[1], icons[2], icons[3], icons[4]);
        (i.Item6_Icon, i.Item7_Icon, i.Item8_Icon, i.Item9_Icon, i.Item10_Icon) = (icons[5], icons[6], icons[7], icons[8], icons[9]);
        i.Item_Flame = Element(Root, "Item_Flame", 300, -252, 78, 78, InventoryArt.SelectionFrame);
    }

    /// <summary>Slot k's pictures: empty, items k, k + 10, k + 20, and the changed item (slots 1 and 5 only).</summary>
    private static void FillSlotPictures(int k, Picture?[] list)
    {
        for (int e = 0; e < list.Length; e++)
        {
            list[e] ??= ItemCloseUpArt.SlotPicture(k, e);
        }
    }

    /// <summary>
    /// Open at (0, 40), the panel's card reaches past the navigation buttons on every side (they end
    /// at -202 and 220 to either side) and stays clear of the bar (its slots start at -229).
    /// </summary>
    private const float PanelWidth = 460, PanelHeight = 508;

    private void AddItemCloseUp()
    {
        var i = Items;
        FillCloseUpPictures(i.about_Item);
        Fixture(Root, "About_Item_Look", 0, -100, 130, 40, InventoryArt.LookButton("About_Item_Look", 130, 40), ItemTarget, nameof(ItemManager.Push_About_Item));

        // The open panel swallows touches on the room beneath it; the bar below it stays free. It
        // reaches down over the whole of the navigation buttons: while the player looks at an item no
        // part of the arrows (nor their keys, which press the middle) turns the room behind it.
        var panel = Element(Root, "Item_Panel", -500, 0, PanelWidth, PanelHeight, InventoryArt.Panel(PanelWidth, PanelHeight));
        panel.AddButton(new Button());
        i.Item_Panel = panel;
        i.About_Item = Fixture(panel, "About_Item", 0, 20, InventoryArt.CloseUpSize, InventoryArt.CloseUpSize, i.about_Item[0], ItemTarget, nameof(ItemManager.Push_About_Item_Change));
        i.About_Item_Modori = Fixture(panel, "About_Item_Modori", 0, -197, 150, 44, InventoryArt.CloseButton("About_Item_Modori", 150, 44), ItemTarget, nameof(ItemManager.Push_About_Item_End));
        // The return control's touch reaches down over the whole of the Back button hidden beneath
        // it, so that every part of that button, and the Back key, close the close-up alike.
        Hotspot(i.About_Item_Modori, 0, -13, 130, 72, ItemTarget, nameof(ItemManager.Push_About_Item_End));
        i.About_Item_Modori.SetShown(false);
    }

    /// <summary>The close-up's pictures by index: the items as found, then the changed states of items 11, 12, 5 and 14.</summary>
    private static void FillCloseUpPictures(Picture?[] list)
    {
        for (int n = 0; n < list.Length; n++)
        {
            list[n] ??= ItemCloseUpArt.CloseUp(n);
        }
    }

    private void AddItemSounds()
    {
        var i = Items;
        i.ItemGet ??= Sound(nameof(i.ItemGet));
        i.unlock ??= Sound(nameof(i.unlock));
        i.push1 ??= Sound(nameof(i.push1));
        i.fire_Oto ??= Sound(nameof(i.fire_Oto));
        i.water_Oto ??= Sound(nameof(i.water_Oto));
        i.tuti_Oto ??= Sound(nameof(i.tuti_Oto));
        i.Kami_Oto ??= Sound(nameof(i.Kami_Oto));
        i.Kusa_Oto ??= Sound(nameof(i.Kusa_Oto));
        i.Tetu_Oto ??= Sound(nameof(i.Tetu_Oto));
        i.Ana_Oto ??= Sound(nameof(i.Ana_Oto));
    }
}
