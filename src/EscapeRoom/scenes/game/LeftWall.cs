using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using LeftArt = EscapeRoom.Scenes.Art.LeftWallArt;

namespace EscapeRoom.Scenes;

// The left wall: the desk (DESK, SUKETI, KUREYON, KUREYONOPEN), the framed picture with lock 2
// (EPASS) and the safe behind it with lock 3 (EPASSOPEN, BOOKPASS, BOOKPASSUP, BOOKPASSOPEN), and the
// torch wall with lock 4 (TAIMATUPASS, TAIMATUPASSOPEN).
public sealed partial class GameSceneBuilder
{
    /// <summary>Lock 3's answer as entries of its dial list: the sketch draws these shapes.</summary>
    internal static readonly int[] SketchEntries = [3, 1, 2];

    /// <summary>Lock 6's answer as entries of its two dial lists: the relief behind the torches shows these.</summary>
    internal static readonly int[] ReliefEntries = [0, 5];

    partial void AddLeftWall()
    {
        AddWallLeft();
        AddDesk();
        AddPictureLockHousing();
        AddSafe();
        AddTorchWall();
    }

    private void AddWallLeft()
    {
        var cell = Cell("WALL_LEFT");
        // The lock panels are filled in after the walls, so the plate's picture is looked up when drawn.
        cell.SetPicture(LeftArt.WallLeft(() => Locks.Button3_Sp[0], PictureButtonsY, TorchX));
        Spot(cell, LeftArt.PictureOnWallSpot(PictureButtonsY), RoomTarget, nameof(MoveManager.AEpass));
        Spot(cell, LeftArt.TorchWallOnWall, RoomTarget, nameof(MoveManager.ATaimatupass));
        Spot(cell, LeftArt.DeskOnWall, RoomTarget, nameof(MoveManager.ADesk));

        var gap1 = LeftArt.TileIn(LeftArt.GapOnWall(1));
        Items.Panel1Hiki_Go = Element(cell, nameof(Items.Panel1Hiki_Go), gap1.X, gap1.Y, gap1.W, gap1.H, ItemArt.Lying(4, gap1.W, gap1.H));
        var gap2 = LeftArt.TileIn(LeftArt.GapOnWall(2));
        Items.Panel2Hiki_Go = Element(cell, nameof(Items.Panel2Hiki_Go), gap2.X, gap2.Y, gap2.W, gap2.H, ItemArt.Lying(6, gap2.W, gap2.H));
        var painting = LeftArt.PaintingOnWall;
        Items.Panel3Hiki_Go = Element(cell, nameof(Items.Panel3Hiki_Go), painting.X, painting.Y, painting.W, painting.H,
            LeftArt.PaintingComplete(nameof(Items.Panel3Hiki_Go), painting.W, painting.H, 0.38f, PictureButtons));
    }

    private void AddDesk()
    {
        var desk = Cell("DESK");
        desk.SetPicture(LeftArt.DeskCloseUp());
        Spot(desk, LeftArt.Sketchbook, RoomTarget, nameof(MoveManager.ASuketi));
        Spot(desk, LeftArt.CrayonBox, RoomTarget, nameof(MoveManager.AKureyon));

        Cell("SUKETI").SetPicture(LeftArt.Suketi(
            i => (BookSymbols[i].Shape, LockArt.Colours[BookSymbols[i].Colour].Color), SketchEntries));

        var box = Cell("KUREYON");
        box.SetPicture(LeftArt.Kureyon());
        Spot(box, LeftArt.BoxClosed, RoomTarget, nameof(MoveManager.AKureyonopen));

        var open = Cell("KUREYONOPEN");
        open.SetPicture(LeftArt.KureyonOpen());
        // The chained key stays in the lid: the casket is brought to it.
        Spot(open, LeftArt.ChainedKeyTouch, ItemTarget, nameof(ItemManager.AHako_ari));
        var tile = LeftArt.SunTile;
        Items.Item4_Ari = Fixture(open, nameof(Items.Item4_Ari), tile.X, tile.Y, tile.W, tile.H, ItemArt.Lying(4, tile.W, tile.H),
            ItemTarget, nameof(ItemManager.Push_Item4Get));
    }

    private void AddPictureLockHousing()
    {
        var cell = Cell("EPASS");
        cell.SetPicture(LeftArt.EPass());
        // One control over both gaps: whichever tile is selected goes into its own gap.
        Spot(cell, LeftArt.Gaps, ItemTarget, nameof(ItemManager.AHandle_ari));

        var gap1 = LeftArt.TileIn(LeftArt.Gap(1));
        Items.Panel1_Go = Element(cell, nameof(Items.Panel1_Go), gap1.X, gap1.Y, gap1.W, gap1.H, ItemArt.Lying(4, gap1.W, gap1.H));
        var gap2 = LeftArt.TileIn(LeftArt.Gap(2));
        Items.Panel2_Go = Element(cell, nameof(Items.Panel2_Go), gap2.X, gap2.Y, gap2.W, gap2.H, ItemArt.Lying(6, gap2.W, gap2.H));
        var painting = LeftArt.Painting;
        Items.Panel3_Go = Element(cell, nameof(Items.Panel3_Go), painting.X, painting.Y, painting.W, painting.H,
            LeftArt.PaintingComplete(nameof(Items.Panel3_Go), painting.W, painting.H, 1, PictureButtons));
    }

    private void AddSafe()
    {
        var behind = Cell("EPASSOPEN");
        behind.SetPicture(LeftArt.EPassOpen(() => Locks.Button3_Sp[0], PictureButtonsY));
        Spot(behind, LeftArt.SafeInWall, RoomTarget, nameof(MoveManager.ABookpass));

        var face = Cell("BOOKPASS");
        face.SetPicture(LeftArt.BookPass());
        Spot(face, LeftArt.SafePlaque, RoomTarget, nameof(MoveManager.ABookpassup));

        Cell("BOOKPASSUP").SetPicture(LeftArt.BookPassUp());

        var open = Cell("BOOKPASSOPEN");
        open.SetPicture(LeftArt.BookPassOpen());
        var casket = LeftArt.Casket;
        Items.Item11_Ari = Fixture(open, nameof(Items.Item11_Ari), casket.X, casket.Y, casket.W, casket.H, ItemArt.Lying(11, casket.W, casket.H),
            ItemTarget, nameof(ItemManager.Push_Item11Get));
    }

    private void AddTorchWall()
    {
        Cell("TAIMATUPASS").SetPicture(LeftArt.TaimatuPass(TorchX));
        // The relief shows the tower door's answer in the dials' own pictures, looked up when drawn.
        Cell("TAIMATUPASSOPEN").SetPicture(LeftArt.TaimatuPassOpen(TorchX, () => Locks.Iroiro1_1_Sp[ReliefEntries[0]], () => Locks.Iroiro1_2_Sp[ReliefEntries[1]]));
    }
}
