using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using Right = EscapeRoom.Scenes.Art.RightWallArt;

namespace EscapeRoom.Scenes;

public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// Far views that show what the player needs to know from afar: the fire orb in the flower
    /// stand's grey pot until it is taken, the flower box and cabinet on the right wall open once
    /// they are, the picture on the left wall swung aside once lock 2 is open, and the crayon box
    /// left open, wherever it is seen, once its tile is taken.
    /// </summary>
    private void AddFairViews()
    {
        static bool OrbInPot(MoveManager _, ItemManager i) => i.haveItem3 == 0;
        static bool BoxOnly(MoveManager m, ItemManager _) => m.t1open == 1 && m.t5open == 0;
        static bool CabinetOnly(MoveManager m, ItemManager _) => m.t1open == 0 && m.t5open == 1;
        static bool Both(MoveManager m, ItemManager _) => m.t1open == 1 && m.t5open == 1;

        var stand = Cell("HANASTAND");
        var wallStand = Scene.Require("FlowerStand");
        // The shelf's own overlays go under it, so that the candle's flame, drawn after the shelf, stays on top.
        var shelf = Scene.Require("Bookshelf");
        var views = new List<(SceneObject, Func<MoveManager, ItemManager, bool>)>
        {
            (StudyElement(stand, "OrbInPot", FairArt.OrbInPotArea(Right.CloseStand), FairArt.OrbInPotPic("OrbInPot", Right.CloseStand)), OrbInPot),
            (PieceOver(wallStand, Right.WallStandPiece, "OrbInPotFar", FairArt.OrbInPotArea(Right.WallStand), FairArt.OrbInPotPic("OrbInPotFar", Right.WallStand)), OrbInPot),
            (PieceOver(shelf, Right.WallShelfPiece, "WallShelfBoxOpen", Right.WallShelfPiece, FairArt.WallShelf("WallShelfBoxOpen", true, false)), BoxOnly),
            (PieceOver(shelf, Right.WallShelfPiece, "WallShelfCabinetOpen", Right.WallShelfPiece, FairArt.WallShelf("WallShelfCabinetOpen", false, true)), CabinetOnly),
            (PieceOver(shelf, Right.WallShelfPiece, "WallShelfBothOpen", Right.WallShelfPiece, FairArt.WallShelf("WallShelfBothOpen", true, true)), Both),
        };
        // The magic book on the shelf shows the gems that went in, from across the room too.
        static bool Gem1Set(MoveManager _, ItemManager i) => i.panel2_1_In == 1;
        static bool Gem2Set(MoveManager _, ItemManager i) => i.panel2_2_In == 1;
        views.Add((PieceOver(shelf, Right.WallShelfPiece, "WallShelfGem1", Right.SocketOnShelf(Right.WallShelf, 0), Right.ShelfGem("WallShelfGem1", 0, Right.WallShelf)), Gem1Set));
        views.Add((PieceOver(shelf, Right.WallShelfPiece, "WallShelfGem2", Right.SocketOnShelf(Right.WallShelf, 1), Right.ShelfGem("WallShelfGem2", 1, Right.WallShelf)), Gem2Set));
        // The recess seen across the tower's east half shows its gate and slab opened, as the recess itself does.
        static bool GateOpen(MoveManager m, ItemManager _) => m.t7open == 1;
        static bool SlabOpen(MoveManager m, ItemManager _) => m.t8open == 1;
        views.Add((TowerPiece(Cell("TOU1"), "Tou1GateOpened", TowerLowerArt.Tou1GateArea, TowerLowerArt.Tou1RecessOpened("Tou1GateOpened", TowerLowerArt.Tou1GateArea, gateOpen: true, slabOpen: false)), GateOpen));
        views.Add((TowerPiece(Cell("TOU1"), "Tou1SlabOpened", TowerLowerArt.Tou1SlabArea, TowerLowerArt.Tou1RecessOpened("Tou1SlabOpened", TowerLowerArt.Tou1SlabArea, gateOpen: false, slabOpen: true)), SlabOpen));
        static bool PictureSwung(MoveManager m, ItemManager _) => m.t2open == 1;
        static bool CrayonsOpened(MoveManager _, ItemManager i) => i.haveItem4 == 1;
        views.Add((StudyElement(Cell("WALL_LEFT"), "PaintingOpenedFar", LeftWallArt.PaintingOpenOnWallArea,
            LeftWallArt.PaintingOpenOnWall(() => Locks.Button3_Sp[0], PictureButtonsY)), PictureSwung));
        // Behind the picture, the safe stands open once lock 3 is, with the casket in it until it is taken: close by and on the wall.
        static bool SafeFull(MoveManager m, ItemManager i) => m.t2open == 1 && m.t3open == 1 && i.haveItem11 == 0;
        static bool SafeEmptied(MoveManager m, ItemManager i) => m.t2open == 1 && m.t3open == 1 && i.haveItem11 == 1;
        foreach (var (name, casket, when) in new[] { ("SafeOpened", true, (Func<MoveManager, ItemManager, bool>)SafeFull), ("SafeEmptied", false, SafeEmptied) })
        {
            views.Add((StudyElement(Cell("EPASSOPEN"), name, LeftWallArt.SafeOpenArea, LeftWallArt.SafeOpen(name, casket)), when));
            views.Add((StudyElement(Cell("WALL_LEFT"), name + "Far", LeftWallArt.SafeOpenOnWallArea, LeftWallArt.SafeOpenOnWall(name + "Far", casket)), when));
        }
        // Once the sun tile has been taken out of it, the crayon box stays open, as the player left it, in its close-up, on the desk and on the wall.
        var whole = new SkiaSharp.SKRect(0, 0, StudyArt.CellW, StudyArt.CellH);
        var crayonsOpen = LeftWallArt.KureyonOpen();
        views.Add((StudyElement(Cell("KUREYON"), "KureyonOpened", whole, StudyArt.Piece("KureyonOpened", whole, c => crayonsOpen.Draw(c))), CrayonsOpened));
        views.Add((StudyElement(Cell("DESK"), "DeskCrayonsOpened", LeftWallArt.DeskCrayonsOpenArea, LeftWallArt.DeskCrayonsOpen()), CrayonsOpened));
        views.Add((StudyElement(Cell("WALL_LEFT"), "WallCrayonsOpened", LeftWallArt.WallCrayonsOpenArea, LeftWallArt.WallCrayonsOpen()), CrayonsOpened));
        // Scenery that looks like the way on answers a touch; the cracked plaster gives way to the dug hole's own control.
        static bool Undug(MoveManager _, ItemManager i) => i.ana_In == 0;
        static bool TorchesCold(MoveManager m, ItemManager _) => m.t4open == 0;
        static bool TorchesLit(MoveManager m, ItemManager _) => m.t4open == 1;
        views.Add((RemarkAt(Cell("WALL_LEFT"), "KindlingBasket", 95, -57, 84, 66), TorchesCold));
        views.Add((RemarkAt(Cell("WALL_LEFT"), "KindlingBasketLit", 95, -57, 84, 66), TorchesLit));
        // The remark takes in all that is drawn of the crack: its branches above the patch and its foot at the floor.
        var crack = BackWallArt.Crack;
        views.Add((RemarkAt(Cell("WALL_BACK"), "CrackedPlaster", crack.X, crack.Y + 8, crack.W, crack.H + 32), Undug));
        AddRemarks(views);
        Root.Add(new SceneObject("FairViews")).AddComponent(new StateViews(Room, Items, views));
    }

    /// <summary>A touch area over scenery of the cell's picture that answers with its remark from the caption table.</summary>
    private static SceneObject RemarkAt(SceneObject cell, string name, float x, float y, float w, float h)
    {
        var o = cell.Add(new SceneObject(name, w, h), x, y);
        o.AddComponent(new Remark(Captions.Remarks.Single(r => r.Name == name).Text));
        o.AddButton(new Button(name, nameof(Remark.Say)));
        return o;
    }

    /// <summary>A picture over part <paramref name="r"/> of a fixture's piece drawn in <paramref name="piece"/> (both in cell units), as the fixture's child.</summary>
    private static SceneObject PieceOver(SceneObject fixture, SkiaSharp.SKRect piece, string name, SkiaSharp.SKRect r, Picture picture)
    {
        var o = fixture.Add(new SceneObject(name, r.Width, r.Height), r.MidX - piece.MidX, piece.MidY - r.MidY);
        o.AddImage(picture);
        return o;
    }
}
