using EscapeRoom.Scenes.Art;
using Right = EscapeRoom.Scenes.Art.RightWallArt;

namespace EscapeRoom.Scenes;

/// <summary>The study's right wall and its close-ups: the bookshelf and the flower stand.</summary>
public sealed partial class GameSceneBuilder
{
    partial void AddRightWall()
    {
        var wall = Cell("WALL_RIGHT");
        wall.SetPicture(Right.Wall);
        StudyFixture(wall, "Bookshelf", Right.WallShelfPiece, Right.WallShelfPic, "MoveManager", "AHondana");
        StudyFixture(wall, "FlowerStand", Right.WallStandPiece, Right.WallStandPic, "MoveManager", "AHanastand");

        AddShelfView();
        AddFlowerLockViews();
    }

    private void AddShelfView()
    {
        var shelf = Cell("HONDANA");
        shelf.SetPicture(Right.Hondana);
        var s = Right.CloseShelf;
        StudyHotspot(shelf, Right.FlowerBox(s), "MoveManager", "AHanapass");
        StudyHotspot(shelf, Right.Books(s), "MoveManager", "ABook");
        StudyHotspot(shelf, Right.WineRack(s), "MoveManager", "AWine");
        StudyHotspot(shelf, Right.Cabinet(s), "MoveManager", "AWinepass");
        StudyHotspot(shelf, Right.MagicBook(s), "MoveManager", "AAAMagiabook");
        Items.Panel2_1Hiki_Go = StudyElement(shelf, "Panel2_1Hiki_Go", Right.SocketOnShelf(s, 0), Right.ShelfGem("Panel2_1Hiki_Go", 0));
        Items.Panel2_2Hiki_Go = StudyElement(shelf, "Panel2_2Hiki_Go", Right.SocketOnShelf(s, 1), Right.ShelfGem("Panel2_2Hiki_Go", 1));
    }

    private void AddFlowerLockViews()
    {
        var box = Cell("HANAPASS");
        box.SetPicture(Right.Hanapass);
        StudyFixture(box, "FlowerPlate", Right.FlowerPlate, Right.FlowerPlatePic, "MoveManager", "AHanapassup");
        Cell("HANAPASSUP").SetPicture(Right.Hanapassup);
        var open = Cell("HANAPASSOPEN");
        open.SetPicture(Right.Hanapassopen);
        Items.Item1_Ari = StudyFixture(open, "Item1_Ari", Right.Emerald1, ItemArt.Lying(1, Right.Emerald1.Width, Right.Emerald1.Height), "ItemManager", "Push_Item1Get");
    }
}
