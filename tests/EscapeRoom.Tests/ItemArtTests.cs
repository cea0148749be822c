/*
 * Renders the item pictures to bitmaps and judges them by pixels, then checks in a running
 * TestGame that the scene uses those pictures and that the music switch leaves the item bar free.
 * Two helpers carry the pixel tests: Coverage measures how much of a picture is opaque, and Pixels
 * reduces a picture to a hash so that equal looks become equal strings. The scene tests set the
 * inventory state first and run one frame before they read icons or click.
 */
using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;

namespace EscapeRoom.Tests;

public sealed class ItemArtTests
{
    /// <summary>Items that are in the game; the others share one question-mark token.</summary>
    private static readonly int[] DrawnItems = [.. Enumerable.Range(1, 24), 26];

    /// <summary>
    /// Includes the numbers missing from DrawnItems, such as 25, because the shared token must also
    /// fill its box properly.
    /// </summary>
    public static TheoryData<int> AllItems => [.. Enumerable.Range(1, 30)];

    /// <summary>
    /// Runs over 1 to 30 and 34 to 39. Index 0 is left out because it is the bare card the others
    /// are compared with.
    /// </summary>
    public static TheoryData<int> ShownCloseUps => [.. Enumerable.Range(1, 30), .. Enumerable.Range(34, 6)];

    [Theory]
    [MemberData(nameof(AllItems))]
    public void Every_item_draws_in_the_bar_and_lying_in_a_view(int item)
    {
        // An item covers a fair part of its box, however the box is shaped.
        Assert.InRange(Coverage(ItemArt.Icon(item)), 0.15, 0.95);
        // The floor drops from 0.15 to 0.05 here, so a picture may leave more of a long or tall
        // box empty. The wide and the tall box together exercise both proportions.
        Assert.InRange(Coverage(ItemArt.Lying(item, 150, 90)), 0.05, 0.95);
        Assert.InRange(Coverage(ItemArt.Lying(item, 60, 140)), 0.05, 0.95);
    }

    [Fact]
    public void Every_drawn_item_looks_different_from_every_other()
    {
        var seen = new Dictionary<string, int>();
        foreach (int item in DrawnItems)
        {
            // The hash is the dictionary key, so one pass compares each item with all earlier
            // ones, and a clash can name the earlier item.
            var key = Pixels(ItemArt.Icon(item));
            Assert.False(seen.TryGetValue(key, out int twin), $"item {item} is drawn exactly like item {twin}");
            seen[key] = item;
        }
    }

    [Theory]
    [MemberData(nameof(ShownCloseUps))]
    public void Every_shown_close_up_has_something_on_its_card(int index)
    {
        // Both bitmaps use the same scale so that pixels at the same x and y can be compared
        // directly.
        using var card = ItemCloseUpArt.CloseUp(0).Rasterize(0.25f);
        using var bmp = ItemCloseUpArt.CloseUp(index).Rasterize(0.25f);
        Assert.Equal(100, bmp.Width);
        int changed = 0;
        for (int y = 0; y < bmp.Height; y++)
        {
            for (int x = 0; x < bmp.Width; x++)
            {
                if (bmp.GetPixel(x, y) != card.GetPixel(x, y))
                {
                    changed++;
                }
            }
        }
        // More than a twentieth of the pixels must differ, so a few stray marks do not count as a
        // picture. On a 100 by 100 bitmap, 500 changed pixels would fail and 501 would pass.
        Assert.True(changed > bmp.Width * bmp.Height / 20, $"close-up {index} differs from the bare card in only {changed} pixels");
    }

    [Fact]
    public void Text_on_the_pictures_is_set_in_Inter()
    {
        // The handle's end carries a label, the letter and the note carry numerals.
        foreach (int index in new[] { 39, 37, 20 })
        {
            // The bitmap itself is not examined. The pictures are drawn so that their text has
            // been set before Fonts.Source is read below.
            using var _ = ItemCloseUpArt.CloseUp(index).Rasterize(0.5f);
        }
        Assert.Equal("Inter", Fonts.Source);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(10)]
    public void A_slot_shows_each_of_its_states_differently(int slot)
    {
        var looks = Enumerable.Range(0, 5).Select(e => Pixels(ItemCloseUpArt.SlotPicture(slot, e))).ToList();
        bool changes = slot is 1 or 5;
        // Slots 1 and 5 have five different looks. For the others, four distinct looks together
        // with look 4 equalling look 1 means that looks 0 to 3 all differ from one another.
        int distinct = changes ? 5 : 4;
        Assert.Equal(distinct, looks.Distinct().Count());
        if (!changes)
        {
            // Never shown, so it simply repeats the first item.
            Assert.Equal(looks[1], looks[4]);
        }
    }

    [Fact]
    public void The_game_scene_shows_the_drawn_slot_and_close_up_pictures()
    {
        var g = new TestGame();
        var m = g.Items;
        // Position k - 1 holds the pictures of slot k, so the order of this list must follow the
        // slot numbers for the name check to hold.
        Picture?[][] lists = [m.item1, m.item2, m.item3, m.item4, m.item5, m.item6, m.item7, m.item8, m.item9, m.item10];
        for (int k = 1; k <= 10; k++)
        {
            for (int e = 0; e < 5; e++)
            {
                Assert.Equal($"item{k}_{e}", lists[k - 1][e]!.Name);
                Assert.Equal(InventoryArt.IconSize, lists[k - 1][e]!.Width);
            }
        }
        for (int n = 0; n < m.about_Item.Length; n++)
        {
            Assert.Equal($"about_Item_{n}", m.about_Item[n]!.Name);
        }

        // This state must make slot 5 show its picture 4. The frame comes before the check so that
        // the scene has run once with the new state.
        InventoryState.Set(g, "5 14 Turuhasi_In");
        g.Host.Frame();
        Assert.Same(m.item5[4], InventoryState.Icon(g, 5).GetPicture());
    }

    /// <summary>
    /// Passes only if the switch overlaps none of the listed boxes, and then confirms by clicking
    /// that the switch and slot 5 each answer separately.
    /// </summary>
    [Fact]
    public void Music_switch_overlapping_the_item_bar()
    {
        var g = new TestGame();
        var music = g.Host.Obj("BgmSwitch").WorldBox();
        var frame = g.Items.Item_Flame;
        var others = new List<(string Name, Box Box)>
        {
            ("ItemBar", g.Host.Obj("ItemBar").WorldBox()),
            ("About_Item_Look", g.Host.Obj("About_Item_Look").WorldBox()),
        };
        for (int k = 1; k <= 10; k++)
        {
            var slot = g.Host.Obj($"Item{k}_Slot").WorldBox();
            others.Add(($"Item{k}_Slot", slot));
            // The selection frame has its own size, so it is tested centred on each slot in turn,
            // as well as the slot's own box.
            others.Add(($"Item_Flame over slot {k}", new Box(slot.CenterX, slot.CenterY, frame.Width, frame.Height)));
        }
        foreach (var (name, box) in others)
        {
            // Boxes that merely touch give an overlap of zero width or height, which is allowed.
            // Only an overlap with both sides positive fails.
            var overlap = music.Intersect(box);
            Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"the music switch overlaps {name}");
        }
        Assert.InRange(music.Right, 0, Canvas.Width / 2);

        // The switch still answers its own touch, and the slot beside it still answers its own.
        InventoryState.Set(g, "5");
        g.Host.Frame();
        var at = Canvas.ToTopLeft(new Vec2(music.CenterX, music.CenterY));
        g.Host.Click(at.X, at.Y);
        Assert.Equal(1, g.Room.BGM_In);
        var slot5 = g.Host.Obj("Item5_Slot").WorldBox();
        // Clicks one unit inside the slot's right edge instead of its centre, to probe the border
        // of its touch area. BGM_In must still be 1 afterwards, so this click did not reach the
        // switch as well.
        at = Canvas.ToTopLeft(new Vec2(slot5.Right - 1, slot5.CenterY));
        g.Host.Click(at.X, at.Y);
        Assert.Equal(5, g.Items.item_Flame_Set);
        Assert.Equal(1, g.Room.BGM_In);
    }

    /// <summary>The share of the picture's pixels that are not transparent.</summary>
    private static double Coverage(Picture p)
    {
        using var bmp = p.Rasterize(1);
        int solid = 0;
        for (int y = 0; y < bmp.Height; y++)
        {
            for (int x = 0; x < bmp.Width; x++)
            {
                // Faint pixels are left out: an alpha of 40 does not count as solid, while 41
                // does.
                if (bmp.GetPixel(x, y).Alpha > 40)
                {
                    solid++;
                }
            }
        }
        return (double)solid / (bmp.Width * bmp.Height);
    }

    /// <summary>
    /// Hashes the raw bitmap bytes at scale 1, so a difference in a single pixel gives another
    /// string.
    /// </summary>
    private static string Pixels(Picture p)
    {
        using var bmp = p.Rasterize(1);
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bmp.Bytes));
    }
}
