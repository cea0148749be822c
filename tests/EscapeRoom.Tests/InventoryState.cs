using System.Globalization;
using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.State;

namespace EscapeRoom.Tests;

/// <summary>Setting and reading the inventory's and the room's fields by name, for table-driven cases.</summary>
internal static class InventoryState
{
    /// <summary>
    /// Applies space-separated tokens: "14" holds item 14, "fire_In" sets a flag to 1, "Orb3_In=2" sets
    /// a value. Names are looked up on the inventory first, then on the room controller.
    /// </summary>
    public static void Set(TestGame g, string tokens)
    {
        foreach (var token in tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split('=');
            var name = parts[0];
            int value = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            if (int.TryParse(name, CultureInfo.InvariantCulture, out int item))
            {
                name = "haveItem" + item;
            }
            ControllerFields.Set(ControllerFields.OwnerOf<int>(name, g.Items, g.Room), name, value);
        }
    }

    public static int Get(ItemManager m, string field) => ControllerFields.Get<int>(m, field);

    public static void Select(TestGame g, int slot) => g.Items.item_Flame_Set = slot;

    public static SceneObject Kesi(TestGame g, int slot) => g.Items.Item_Kesi[slot - 1]!;

    public static SceneObject Icon(TestGame g, int slot) => g.Host.Obj($"Item{slot}_Icon");

    public static Picture?[] SlotList(TestGame g, int slot) =>
        ControllerFields.Get<Picture?[]>(g.Items, $"item{slot}");

    /// <summary>The index in the close-up list of the picture the close-up shows, or -1.</summary>
    public static int CloseUpIndex(TestGame g) => Array.IndexOf(g.Items.about_Item, g.Items.About_Item.GetPicture());

    /// <summary>After a frame every one of the 71 keys is in the store with its field's value, and a fresh game reads them back.</summary>
    public static void AssertSavedAndRestored(TestGame g, string field)
    {
        g.Host.Frame();
        foreach (var (key, f) in SavedKeys.Inventory)
        {
            Assert.True(g.Store.Persisted.TryGetValue(key, out int stored), $"{key} was not written");
            Assert.Equal(Get(g.Items, f), stored);
        }
        var key1 = SavedKeys.Inventory.Single(k => k.Field == field).Key;
        Assert.Equal(1, g.Store.Persisted[key1]);
        var again = new TestGame(g.Store.Persisted);
        foreach (var (_, f) in SavedKeys.Inventory)
        {
            Assert.Equal(Get(g.Items, f), Get(again.Items, f));
        }
    }
}
