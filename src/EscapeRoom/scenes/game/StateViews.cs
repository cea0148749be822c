/*
 * Shows or hides pictures according to flags held by the room and item controllers. AddStateViews
 * creates the pictures, pairs each with a condition and hands the list to a StateViews component
 * on an object of its own under the root. The component then tests every condition at start and on
 * each update, and sets its target shown or hidden by the answer. Nothing has to announce a change
 * of flag: the next update picks it up.
 */
using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using SkiaSharp;
using Front = EscapeRoom.Scenes.Art.FrontWallArt;
using LeftArt = EscapeRoom.Scenes.Art.LeftWallArt;
using Right = EscapeRoom.Scenes.Art.RightWallArt;
using Tower = EscapeRoom.Scenes.Art.TowerLowerArt;
using UpperArt = EscapeRoom.Scenes.Art.TowerUpperArt;

namespace EscapeRoom.Scenes;

/// <summary>
/// Keeps pictures of fixtures the player has changed in step with the rules' flags, in the views
/// where no object of the controllers follows that flag: each target is shown exactly while its
/// condition holds. It sits on an object that is always shown, so that it runs whatever view is up.
/// </summary>
public sealed class StateViews(MoveManager room, ItemManager items, IReadOnlyList<(SceneObject Target, Func<MoveManager, ItemManager, bool> Holds)> views) : Component
{
    /// <summary>
    /// In this initialiser the name views means the constructor's parameter, while in the methods
    /// below it means this field. The spread copies the pairs into a new array, so later changes to
    /// the caller's list have no effect here.
    /// </summary>
    private readonly (SceneObject Target, Func<MoveManager, ItemManager, bool> Holds)[] views = [.. views];

    public IReadOnlyList<(SceneObject Target, Func<MoveManager, ItemManager, bool> Holds)> Views => views;

    /// <summary>
    /// Applied at start too, so that the targets take their state without waiting for an update.
    /// </summary>
    public override void Start() => Apply();

    public override void Update() => Apply();

    /// <summary>
    /// Writes the state both ways, true and false, on every pass. Code that shows or hides one of
    /// these targets directly is therefore overruled at the next update; change the flag instead.
    /// If a target were listed twice, the later entry would win.
    /// </summary>
    private void Apply()
    {
        foreach (var (target, holds) in views)
        {
            target.SetShown(holds(room, items));
        }
    }
}

public sealed partial class GameSceneBuilder
{
    /// <summary>The pictures of changed fixtures, with the component that shows each while its flag says so.</summary>
    private void AddStateViews()
    {
        // The conditions are static and read only their arguments, so they see the flags as they
        // are at the time of the call. A flag counts as set only at exactly 1.
        static bool TorchesLit(MoveManager m, ItemManager _) => m.t4open == 1;
        static bool CandleLit(MoveManager _, ItemManager i) => i.fire_In == 1;
        static bool BoxOpen(MoveManager _, ItemManager i) => i.key_In == 1;
        // The one condition here that holds at 0: the ivy is shown from the outset and goes when
        // the flag changes.
        static bool IvyStands(MoveManager m, ItemManager _) => m.madosita_In == 0;
        static bool FlowerBoxOpen(MoveManager m, ItemManager _) => m.t1open == 1;
        static bool CabinetOpen(MoveManager m, ItemManager _) => m.t5open == 1;
        static bool TowerDoorOpen(MoveManager m, ItemManager _) => m.t6open == 1;
        static bool VaseWatered(MoveManager m, ItemManager _) => m.mizu_In == 1;
        static bool GateOpen(MoveManager m, ItemManager _) => m.t7open == 1;
        static bool SlabOpen(MoveManager m, ItemManager _) => m.t8open == 1;
        // The lamps stand behind the flap, which the brass ball in the cap opens.
        static bool LampsFilled(MoveManager m, ItemManager i) => m.t9open == 1 && i.tama2_In == 1;

        // This area already comes as a centre and a size in the cell's units, so it goes straight
        // to Element without the conversion from picture rectangles.
        var torches = LeftArt.TorchWallLitOnWall;
        // The two relief pictures are passed as functions, so the arrays are read when the art
        // calls them and not while this list is being built.
        var lit = Element(Cell("WALL_LEFT"), "TorchWallLit", torches.X, torches.Y, torches.W, torches.H,
            LeftArt.TorchWallLitWall(TorchX, () => Locks.Iroiro1_1_Sp[ReliefEntries[0]], () => Locks.Iroiro1_2_Sp[ReliefEntries[1]]));

        // The entries are evaluated from top to bottom and most of them create their object on the
        // spot, so within one view this order is also the drawing order. The niche's open door is
        // only read here, from a field, and has to exist before this method runs.
        var views = new List<(SceneObject, Func<MoveManager, ItemManager, bool>)>
        {
            (lit, TorchesLit),
            // Under the candle's flame, whose halo reaches over the cabinet's edge.
            (StateElement("HONDANA", "FlowerBoxOpened", Right.FlowerBoxArea(Right.CloseShelf), Right.ShelfOpened("FlowerBoxOpened", Right.FlowerBoxArea(Right.CloseShelf), boxOpen: true, cabinetOpen: false)), FlowerBoxOpen),
            (StateElement("HONDANA", "CabinetOpened", Right.CabinetArea(Right.CloseShelf), Right.ShelfOpened("CabinetOpened", Right.CabinetArea(Right.CloseShelf), boxOpen: false, cabinetOpen: true)), CabinetOpen),
            (StateElement("HONDANA", "ShelfCandleFlame", Right.CandleFlame(Right.CloseShelf), Right.CandleFlamePic("ShelfCandleFlame", Right.CloseShelf)), CandleLit),
            (StateElement("WALL_RIGHT", "WallCandleFlame", Right.CandleFlame(Right.WallShelf), Right.CandleFlamePic("WallCandleFlame", Right.WallShelf)), CandleLit),
            (StateElement("HEKOMI2", "KeyBoxOpened", UpperArt.KeyBoxOpenArea(UpperArt.RecessBox), UpperArt.KeyBoxOpened("KeyBoxOpened", UpperArt.RecessBox)), BoxOpen),
            (StateElement("TOUUE1", "KeyBoxOpenedFar", UpperArt.KeyBoxOpenArea(UpperArt.U1KeyBox), UpperArt.KeyBoxOpened("KeyBoxOpenedFar", UpperArt.U1KeyBox)), BoxOpen),
            (StateElement("MADONAKA", "BayIvy", UpperArt.BayIvyArea(UpperArt.MadonakaBay), UpperArt.BayIvy("BayIvy", UpperArt.MadonakaBay)), IvyStands),
            (towerDoorOpenedNiche, TowerDoorOpen),
            (StateElement("WALL_FRONT", "TowerDoorOpened", Front.TowerDoorOpenWallArea, Front.TowerDoorOpenWall), TowerDoorOpen),
            (StateElement("WALL_FRONT", "WallBloom", Front.WallBloom, Front.WallBloomPic), VaseWatered),
            (TowerElement("HEKOMI", "HekomiGateOpened", Tower.Hekomi.GateArea, Tower.HekomiOpened("HekomiGateOpened", Tower.Hekomi.GateArea, gateOpen: true, slabOpen: false)), GateOpen),
            (TowerElement("HEKOMI", "HekomiSlabOpened", Tower.Hekomi.SlabArea, Tower.HekomiOpened("HekomiSlabOpened", Tower.Hekomi.SlabArea, gateOpen: false, slabOpen: true)), SlabOpen),
            (TowerElement("YOKONAGA", "YokonagaLampsFilled", Tower.Yokonaga.Flap, Tower.YokonagaLampsFilled()), LampsFilled),
            (StateElement("TOUUE2", "BayIvyFar", UpperArt.BayIvyArea(UpperArt.U2Bay), UpperArt.BayIvy("BayIvyFar", UpperArt.U2Bay)), IvyStands),
        };
        // The list must be complete by now, because the component copies it when constructed.
        Root.Add(new SceneObject("StateViews")).AddComponent(new StateViews(Room, Items, views));
    }

    /// <summary>
    /// Leaves the new object's visibility alone; it is the pairing with a condition in the list
    /// that governs it. An element made here but not listed would not follow any flag.
    /// </summary>
    private SceneObject StateElement(string view, string name, SKRect r, Picture picture) => StudyElement(Cell(view), name, r, picture);

    /// <summary>
    /// The tower's counterpart, which goes through TowerPiece; both routes turn a rectangle into a
    /// cell position by the same arithmetic.
    /// </summary>
    private SceneObject TowerElement(string view, string name, SKRect r, Picture picture) => TowerPiece(Cell(view), name, r, picture);
}
