/*
 * Fills the study's right wall and the close-ups under it with pictures, pieces and touch
 * controls. AddRightWall dresses the wall itself and then calls one helper for each group of
 * views; a helper looks its cells up by name, gives each a picture and places things at rectangles
 * taken from the wall's art. Controls name a controller and an operation as strings, so the change
 * from one view to the next is made by MoveManager and not here. Objects the controllers have to
 * reach are handed over through fields of Items and Room.
 */
using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using SkiaSharp;
using Right = EscapeRoom.Scenes.Art.RightWallArt;

namespace EscapeRoom.Scenes;

/// <summary>The study's right wall and its close-ups: the bookshelf and the flower stand.</summary>
public sealed partial class GameSceneBuilder
{
    partial void AddRightWall()
    {
        var wall = Cell("WALL_RIGHT");
        wall.SetPicture(Right.Wall);
        // The piece's rectangle and its picture come as a pair from the art: the rectangle sets
        // both the place of the picture and the reach of the touch, so one cannot be changed
        // alone.
        StudyFixture(wall, "Bookshelf", Right.WallShelfPiece, Right.WallShelfPic, "MoveManager", nameof(MoveManager.AHondana));
        StudyFixture(wall, "FlowerStand", Right.WallStandPiece, Right.WallStandPic, "MoveManager", nameof(MoveManager.AHanastand));

        // Each helper fills cells of its own and reads nothing another helper has set, so these
        // calls do not depend on their order.
        AddShelfView();
        AddFlowerLockViews();
        AddBookViews();
        AddWineViews();
        AddMagicBookViews();
        AddFlowerStandViews();
    }

    private void AddShelfView()
    {
        var shelf = Cell("HONDANA");
        shelf.SetPicture(Right.Hondana);
        // The art's rectangle functions take the shelf's layout, and the same shelf is also laid
        // out smaller or larger as WallShelf for the wall view. The layout passed here has to be
        // the one the HONDANA picture is drawn with, or the hotspots slip off what they cover.
        var s = Right.CloseShelf;
        StudyHotspot(shelf, Right.FlowerBox(s), "MoveManager", nameof(MoveManager.AHanapass));
        StudyHotspot(shelf, Right.Books(s), "MoveManager", nameof(MoveManager.ABook));
        StudyHotspot(shelf, Right.WineRack(s), "MoveManager", nameof(MoveManager.AWine));
        StudyHotspot(shelf, Right.Cabinet(s), "MoveManager", nameof(MoveManager.AWinepass));
        StudyHotspot(shelf, Right.MagicBook(s), "MoveManager", nameof(MoveManager.AAAMagiabook));
        // The index picks the socket and the gem's picture together, 0 for the first and 1 for the
        // second. These are elements without a button, and ItemManager reaches them through the
        // fields.
        Items.Panel2_1Hiki_Go = StudyElement(shelf, "Panel2_1Hiki_Go", Right.SocketOnShelf(s, 0), Right.ShelfGem("Panel2_1Hiki_Go", 0));
        Items.Panel2_2Hiki_Go = StudyElement(shelf, "Panel2_2Hiki_Go", Right.SocketOnShelf(s, 1), Right.ShelfGem("Panel2_2Hiki_Go", 1));
    }

    private void AddFlowerLockViews()
    {
        var box = Cell("HANAPASS");
        box.SetPicture(Right.Hanapass);
        StudyFixture(box, "FlowerPlate", Right.FlowerPlate, Right.FlowerPlatePic, "MoveManager", nameof(MoveManager.AHanapassup));
        Cell("HANAPASSUP").SetPicture(Right.Hanapassup);
        var open = Cell("HANAPASSOPEN");
        open.SetPicture(Right.Hanapassopen);
        // The item's number recurs in the field, the object's name, the art and the pick-up
        // operation; all four must agree, or touching one item would act on another.
        Items.Item1_Ari = StudyFixture(open, "Item1_Ari", Right.Emerald1, ItemArt.Lying(1, Right.Emerald1.Width, Right.Emerald1.Height), "ItemManager", nameof(ItemManager.Push_Item1Get));
    }

    private void AddBookViews()
    {
        var books = Cell("BOOK");
        books.SetPicture(Right.Book);
        // Grow passes one enlarged rectangle for picture and touch alike. A book 100 by 200
        // becomes 112 by 208, and since placement goes by the centre, that centre moves 6 right
        // and 4 down while the top left corner stays put.
        StudyFixture(books, "StoryBook", Grow(Right.BookStory), Right.BookStoryPic, "MoveManager", nameof(MoveManager.AAABookopen1));
        StudyFixture(books, "PictureBook", Grow(Right.BookPicture), Right.BookPicturePic, "MoveManager", nameof(MoveManager.AAABookopen2));
        Cell("BOOKOPEN1").SetPicture(Right.Bookopen1);

        var pages = Cell("BOOKOPEN2");
        pages.SetPicture(Right.Bookopen2);
        // Replaces every slot of the room controller's page array, so the array's length decides
        // how many pages are asked of the art. It must run before the spread is made, which takes
        // page 0 as its first picture; an empty array would throw there.
        for (int k = 0; k < Room.Book1_Sp.Length; k++)
        {
            Room.Book1_Sp[k] = Right.PictureBookPage(k);
        }
        Room.Book1_Go = StudyElement(pages, "Book1_Go", Right.PictureSpread, Room.Book1_Sp[0]);
        StudyHotspot(pages, Right.PageNext, "MoveManager", nameof(MoveManager.AAPush_Book1_1));
        StudyHotspot(pages, Right.PagePrev, "MoveManager", nameof(MoveManager.AAPush_Book1_2));
    }

    /// <summary>A book's piece reaches a little right and down for its shadow; its control covers the same.</summary>
    private static SKRect Grow(SKRect r) => new(r.Left, r.Top, r.Right + 12, r.Bottom + 8);

    private void AddWineViews()
    {
        var rack = Cell("WINE");
        rack.SetPicture(Right.Wine);
        // The order matters: entry i belongs to the bottle that RackBottle(i) outlines.
        string[] bottles = [nameof(MoveManager.AWine1), nameof(MoveManager.AWine2), nameof(MoveManager.AWine3)];
        for (int i = 0; i < 3; i++)
        {
            StudyHotspot(rack, Right.RackBottle(i), "MoveManager", bottles[i]);
        }
        Items.FireHiki_Go = StudyElement(rack, "FireHiki_Go", Right.RackFlame, Right.RackFlamePic);
        for (int i = 0; i < 3; i++)
        {
            // Cell names count from 1 while the art counts from 0, so i = 0 fills AWINE1 and i = 2
            // fills AWINE3.
            Cell("AWINE" + (i + 1)).SetPicture(Right.BottleCloseUp(i));
        }

        var cabinet = Cell("WINEPASS");
        cabinet.SetPicture(Right.Winepass);
        StudyElement(cabinet, "SealRibbon", Right.Ribbon, Right.RibbonPic);
        // Picture and touch share the seal's rectangle stretched by 6 units to the right and down,
        // so a seal 60 by 60 gets 66 by 66. The touch goes to ItemManager, unlike the tag's, which
        // asks MoveManager for another view.
        StudyFixture(cabinet, "WaxSeal", new SKRect(Right.Seal.Left, Right.Seal.Top, Right.Seal.Right + 6, Right.Seal.Bottom + 6), Right.SealPic, "ItemManager", nameof(ItemManager.AFire_ari));
        // Added after the whole seal, so that it is drawn over it where the two overlap.
        Items.Fire_Go = StudyElement(cabinet, "Fire_Go", Right.SealMelted, Right.SealMeltedPic);
        StudyFixture(cabinet, "SealTag", Right.Tag, Right.TagPic, "MoveManager", nameof(MoveManager.AWinepassup));
        Cell("WINEPASSUP").SetPicture(Right.Winepassup);

        var open = Cell("WINEPASSOPEN");
        open.SetPicture(Right.Winepassopen);
        Items.Item2_Ari = StudyFixture(open, "Item2_Ari", Right.Emerald2, ItemArt.Lying(2, Right.Emerald2.Width, Right.Emerald2.Height), "ItemManager", nameof(ItemManager.Push_Item2Get));
    }

    private void AddMagicBookViews()
    {
        var book = Cell("MAGIABOOK");
        book.SetPicture(Right.Magiabook);
        // Setting a gem looks again at once, so the second gem opens straight onto the glowing book.
        StudyFixture(book, "GemSockets", Right.MagicSocketArea, null,
            new Binding("ItemManager", nameof(ItemManager.AEmeraru_ari)), new Binding("MoveManager", nameof(MoveManager.AAAMagiabook)));
        // The sockets' control above has no picture, so the gems are all that is drawn over the
        // book here.
        Items.Panel2_1_Go = StudyElement(book, "Panel2_1_Go", Right.MagicGem(0), Right.MagicGemPic("Panel2_1_Go", 0));
        Items.Panel2_2_Go = StudyElement(book, "Panel2_2_Go", Right.MagicGem(1), Right.MagicGemPic("Panel2_2_Go", 1));

        // The glowing book is a cell of its own, so its hotspot for opening the book cannot be
        // touched from the first view.
        var glowing = Cell("MAGIABOOK2");
        glowing.SetPicture(Right.Magiabook2);
        StudyHotspot(glowing, Right.MagicClose, "MoveManager", nameof(MoveManager.AAAMagiabookopen));
        Cell("MAGIABOOKOPEN").SetPicture(Right.Magiabookopen);
    }

    private void AddFlowerStandViews()
    {
        var stand = Cell("HANASTAND");
        stand.SetPicture(Right.Hanastand);
        StudyHotspot(stand, Right.UpperTier(Right.CloseStand), "MoveManager", nameof(MoveManager.AHanastandup1));
        StudyHotspot(stand, Right.LowerTier(Right.CloseStand), "MoveManager", nameof(MoveManager.AHanastandup2));

        var upper = Cell("HANASTANDUP1");
        upper.SetPicture(Right.Hanastandup1);
        Items.Item5_Ari = StudyFixture(upper, "Item5_Ari", Right.PickHead, ItemArt.Lying(5, Right.PickHead.Width, Right.PickHead.Height), "ItemManager", nameof(ItemManager.Push_Item5Get));

        var lower = Cell("HANASTANDUP2");
        lower.SetPicture(Right.Hanastandup2);
        var orb = Right.FireOrb;
        Items.Item3_Ari = StudyFixture(lower, "Item3_Ari", orb, ItemArt.Lying(3, orb.Width, orb.Height), "ItemManager", nameof(ItemManager.Push_Item3Get));
    }
}
