using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using SkiaSharp;
using Back = EscapeRoom.Scenes.Art.BackWallArt;
using Front = EscapeRoom.Scenes.Art.FrontWallArt;
using Left = EscapeRoom.Scenes.Art.LeftWallArt;
using Right = EscapeRoom.Scenes.Art.RightWallArt;

namespace EscapeRoom.Scenes;

public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// Scenery a player takes for the way on, or for something to take, says what it is when touched.
    /// Each remark lies clear of every control of its view; those that hold only in one state are
    /// added to <paramref name="views"/> with the state they are shown in.
    /// </summary>
    private void AddRemarks(List<(SceneObject, Func<MoveManager, ItemManager, bool>)> views)
    {
        static bool DoorShut(MoveManager m, ItemManager _) => m.t6open == 0;
        static bool LanternCold(MoveManager m, ItemManager _) => m.t4open == 0;
        static bool LanternLit(MoveManager m, ItemManager _) => m.t4open == 1;
        static bool BallTaken(MoveManager _, ItemManager i) => i.haveItem18 == 1;

        // The tower door's niche: the shut door with its ring, and the lantern beside it.
        var niche = Cell("TOUORI");
        views.Add((RemarkOver(niche, "TowerDoorShut", Front.NicheDoor), DoorShut));
        views.Add((RemarkOver(niche, "TowerLanternCold", Front.NicheLantern), LanternCold));
        views.Add((RemarkOver(niche, "TowerLanternLit", Front.NicheLantern), LanternLit));
        // Once it stands open, the doorway itself is the way in, as the lock box beside it is.
        static bool DoorOpen(MoveManager m, ItemManager _) => m.t6open == 1;
        views.Add((StudyHotspot(niche, Front.NicheDoor, "MoveManager", nameof(MoveManager.ATouoriup)), DoorOpen));

        // The study's walls.
        RemarkOver(Cell("WALL_FRONT"), "RugFront", Front.Rug);
        RemarkOver(Cell("WALL_FRONT"), "SlitWindow", Front.Slit);
        RemarkOver(Cell("WALL_RIGHT"), "RugRight", Right.Rug);
        RemarkOver(Cell("WALL_RIGHT"), "StudyWindow", Right.WallWindow);
        RemarkOver(Cell("WALL_BACK"), "RugBack", Back.Rug);
        RemarkOver(Cell("WALL_BACK"), "StarChart", Back.StarChartFrame);

        // Close-ups: the painted bowl, the candles by the bottles, the safe's old papers, the loft.
        RemarkOver(Cell("MIZUORI"), "PaintedTulip", Front.PaintedTulip);
        RemarkOver(Cell("HONDANA"), "ShelfCandle", Right.ShelfCandle);
        RemarkOver(Cell("WINE"), "WineCandle", Right.RackCandle);
        RemarkOver(Cell("BOOKPASSOPEN"), "SafePapers", Left.SafePapers);
        RemarkOver(Cell("UE"), "LoftRopeCoil", Back.LoftRopeCoil);
        views.Add((RemarkOver(Cell("UE2"), "LoftChestEmpty", Back.LoftChestOpen), BallTaken));

        // Up the tower: the carved plate over the tree lock, until the tablet moves it.
        static bool PlateShut(MoveManager m, ItemManager _) => m.t13open == 0;
        views.Add((RemarkOver(Cell("TOUUE2"), "TreePlate", TowerUpperArt.U2Plate), PlateShut));
    }

    /// <summary>A remark over rectangle <paramref name="r"/> of the cell's picture (top-left origin, picture units).</summary>
    private static SceneObject RemarkOver(SceneObject cell, string name, SKRect r)
    {
        var spot = CellSpot.FromPic(r);
        return RemarkAt(cell, name, spot.X, spot.Y, spot.W, spot.H);
    }
}
