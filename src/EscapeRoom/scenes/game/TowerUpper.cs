/*
 * Builds the upper floor of the tower: for each view it fetches the cell by name, sets its picture
 * and lays touch areas, elements and items over it. AddTowerUpper runs one method per area.
 * Rectangles are given in picture coordinates, and UpperAt turns them into offsets from the cell's
 * centre before they reach Hotspot, Element or Fixture. A touch area holds only the names of a
 * target and an operation. Objects whose references are kept go into fields of Room and Items,
 * which are assigned here.
 */
using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using SkiaSharp;
using UpperArt = EscapeRoom.Scenes.Art.TowerUpperArt;

namespace EscapeRoom.Scenes;

// The tower's upper floor: the east half (TOUUE1) with the tree pot, the recess and the stairs down,
// the west half (TOUUE2) with the windows, the covered tree lock and the tablet, and their close-ups.
// Positions come from the pictures' own layout, so a control always lies over what it stands for.
public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// This is the body of a partial method: without it, C# drops the call and the floor is missing
    /// with no compile error.
    /// </summary>
    partial void AddTowerUpper()
    {
        // No area method reads a field that another one sets, so each can be changed without
        // regard to the rest.
        UpperEastHalf();
        UpperWestHalf();
        UpperRecess();
        UpperTreeLock();
        UpperTablet();
        UpperRopeWindow();
        UpperBarredWindow();
        UpperWindowBay();
    }

    /// <summary>Cell-local centre of a rectangle given in picture coordinates (top left origin, y down).</summary>
    private static (float X, float Y) UpperAt(SKRect r) => (r.MidX - CellWidth / 2, CellHeight / 2 - r.MidY);

    /// <summary>
    /// The operation name is a plain string here. Callers pass it through nameof, so a renamed
    /// method fails to compile, but the target name "MoveManager" has no such check.
    /// </summary>
    private SceneObject UpperSpot(SceneObject cell, SKRect r, string target, string operation)
    {
        // A rectangle centred on the picture gives (0, 0); one whose centre lies 50 higher in the
        // picture gives y = +50, because y is flipped.
        var (x, y) = UpperAt(r);
        return Hotspot(cell, x, y, r.Width, r.Height, target, operation);
    }

    /// <summary>
    /// The position is right only for a parent centred like the cell. For a child of an off-centre
    /// parent, subtract the parent's own offset, as UpperWestHalf does.
    /// </summary>
    private SceneObject UpperElement(SceneObject parent, string name, SKRect r, Picture picture)
    {
        var (x, y) = UpperAt(r);
        return Element(parent, name, x, y, r.Width, r.Height, picture);
    }

    /// <summary>
    /// The item number chooses both the lying picture and the operation: item 14 is bound to
    /// Push_Item14Get. That name is built at run time, so the compiler does not catch a renamed
    /// operation.
    /// </summary>
    private SceneObject UpperItem(SceneObject cell, string name, SKRect r, int item)
    {
        var (x, y) = UpperAt(r);
        return Fixture(cell, name, x, y, r.Width, r.Height, ItemArt.Lying(item, r.Width, r.Height), ItemTarget, $"Push_Item{item}Get");
    }

    private void UpperEastHalf()
    {
        var cell = Cell("TOUUE1");
        cell.SetPicture(UpperArt.Touue1());
        // The doorway leads to the west half, as the back button does.
        UpperSpot(cell, SKRect.Inflate(UpperArt.U1Doorway, 12, 6), "MoveManager", nameof(MoveManager.PushButtonBack));
        UpperSpot(cell, UpperArt.U1Pot, "MoveManager", nameof(MoveManager.AAATree));
        // The tree gets no touch area of its own here; the pot's area above carries AAATree.
        Room.Tree_Go = UpperElement(cell, "Tree_Go", UpperArt.U1Tree, UpperArt.Tree());
        // Inflate returns a grown copy and leaves the art's rectangle alone. The amounts count per
        // side, so this area is 24 wider and 16 taller than the recess.
        UpperSpot(cell, SKRect.Inflate(UpperArt.U1Recess, 12, 8), "MoveManager", nameof(MoveManager.AAAHekomi2));
        UpperSpot(cell, SKRect.Inflate(UpperArt.U1Niche, 10, 8), "MoveManager", nameof(MoveManager.AAAOrbki));
        var stairs = UpperArt.U1Stairs;
        // Picture y runs down, so Top - 62 extends the area upwards, well above the steps
        // themselves.
        UpperSpot(cell, new SKRect(stairs.Left - 10, stairs.Top - 62, stairs.Right + 10, stairs.Bottom + 8), "MoveManager", nameof(MoveManager.AAATouue2));
    }

    private void UpperWestHalf()
    {
        var cell = Cell("TOUUE2");
        cell.SetPicture(UpperArt.Touue2());
        var rope = UpperArt.U2RopeWindow;
        UpperSpot(cell, new SKRect(rope.Left - 24, rope.Top - 12, rope.Right + 24, rope.Bottom + 14), "MoveManager", nameof(MoveManager.AAAMado1));
        // The hook and rope at the rope window, small from across the room.
        Items.Kanagu3_Go = UpperElement(cell, "Kanagu3_Go", new SKRect(rope.MidX - 14, rope.Bottom - 22, rope.MidX + 14, rope.Bottom + 2), UpperArt.Hook("Kanagu3_Go", 28, 24));
        // From 10 left to 34 right of the window's middle is 44 wide, and the height is 24. The
        // same two numbers go to RopeFar, so change them together.
        Items.Himo3_Go = UpperElement(cell, "Himo3_Go", new SKRect(rope.MidX - 10, rope.Bottom - 22, rope.MidX + 34, rope.Bottom + 2), UpperArt.RopeFar("Himo3_Go", 44, 24));
        var bars = UpperArt.U2BarredWindow;
        UpperSpot(cell, new SKRect(bars.Left - 18, bars.Top - 12, bars.Right + 18, bars.Bottom + 14), "MoveManager", nameof(MoveManager.AAAMado2));
        UpperSpot(cell, UpperArt.U2Tablet, "MoveManager", nameof(MoveManager.AAASekiban));
        UpperSpot(cell, SKRect.Inflate(UpperArt.U2Bay, 12, 8), "MoveManager", nameof(MoveManager.AAAMadonaka));
        // The right side is the picture's edge, not the doorway's, so the strip beyond the doorway
        // also leads back.
        UpperSpot(cell, new SKRect(UpperArt.U2Doorway.Left - 16, UpperArt.U2Doorway.Top - 16, CellWidth, UpperArt.U2Doorway.Bottom), "MoveManager", nameof(MoveManager.PushButtonBack));

        // Once lock 13 is open the plate stands aside: the tree lock behind it can be touched, and the tablet glows.
        var opened = UpperElement(cell, "T13open_go", UpperArt.U2Opened, UpperArt.PlateOpened());
        Room.T13open_go = opened;
        // Children are placed from their parent's centre, so the plate's and tablet's cell
        // positions have the parent's subtracted. With the parent at (100, 50) and the plate at
        // (130, 20), the child goes to (30, -30).
        var (ox, oy) = UpperAt(UpperArt.U2Opened);
        var (px, py) = UpperAt(UpperArt.U2Plate);
        Hotspot(opened, px - ox, py - oy, UpperArt.U2Plate.Width, UpperArt.U2Plate.Height, "MoveManager", nameof(MoveManager.AAATreepass));
        // A square of 140 around the tablet's centre.
        var tablet = new SKRect(UpperArt.U2TabletCentre.X - 70, UpperArt.U2TabletCentre.Y - 70, UpperArt.U2TabletCentre.X + 70, UpperArt.U2TabletCentre.Y + 70);
        var (tx, ty) = UpperAt(tablet);
        Element(opened, "T13open_TabletLit", tx - ox, ty - oy, tablet.Width, tablet.Height, UpperArt.TabletLit());
    }

    private void UpperRecess()
    {
        var recess = Cell("HEKOMI2");
        recess.SetPicture(UpperArt.Hekomi2());
        UpperSpot(recess, UpperArt.RecessStar, "MoveManager", nameof(MoveManager.AAAHsoi));
        UpperSpot(recess, SKRect.Inflate(UpperArt.RecessBox, 10, 10), "MoveManager", nameof(MoveManager.AAAKagihako));

        // These two views only show a picture; no control is added to them here.
        Cell("HOSI").SetPicture(UpperArt.Hosi());
        Cell("ORBKI").SetPicture(UpperArt.Orbki());

        // The small key turns in the keyhole and the box opens at once, on the same touch.
        var box = Cell("KAGIHAKO");
        box.SetPicture(UpperArt.Kagihako());
        var (kx, ky) = UpperArt.KeyholeOf(UpperArt.BoxClosed);
        // The same conversion as UpperAt, written out because the keyhole is a point and not a
        // rectangle.
        var keyhole = box.Add(new SceneObject("Kagihako_Keyhole", 110, 130), kx - CellWidth / 2, CellHeight / 2 - ky);
        // UpperSpot takes a single operation and this touch needs two, so the button is built by
        // hand, with AKey_ari listed ahead of AAAKagihako.
        keyhole.AddButton(new Button(new Binding(ItemTarget, nameof(ItemManager.AKey_ari)), new Binding("MoveManager", nameof(MoveManager.AAAKagihako))));

        var open = Cell("KAGIHAKOOPEN");
        open.SetPicture(UpperArt.KagihakoOpen());
        var inside = UpperArt.BoxOpen;
        // The item is inset by 40 at both sides and starts 20 above the box's top edge, which
        // makes it 90 tall.
        Items.Item14_Ari = UpperItem(open, "Item14_Ari", new SKRect(inside.Left + 40, inside.Top - 20, inside.Right - 40, inside.Top + 70), 14);
    }

    private void UpperTreeLock()
    {
        var lockView = Cell("TREEPASS");
        lockView.SetPicture(UpperArt.TreePass());
        UpperSpot(lockView, SKRect.Inflate(UpperArt.TreePlaque, 12, 10), "MoveManager", nameof(MoveManager.AAATreepassup));

        Cell("TREEPASSUP").SetPicture(UpperArt.TreePassUp());

        var open = Cell("TREEPASSOPEN");
        open.SetPicture(UpperArt.TreePassOpen());
        Items.Item23_Ari = UpperItem(open, "Item23_Ari", new SKRect(190, 265, 510, 415), 23);
    }

    /// <summary>
    /// The orb pictures must be filled in before the holes are built, since each hole starts with
    /// the first picture of its list.
    /// </summary>
    private void UpperTablet()
    {
        var i = Items;
        // This outer array refers to the inventory's own arrays, so writing through it fills
        // Orb1_Sp to Orb6_Sp themselves. Each must already have room for four pictures.
        Picture?[][] lists = [i.Orb1_Sp, i.Orb2_Sp, i.Orb3_Sp, i.Orb4_Sp, i.Orb5_Sp, i.Orb6_Sp];
        for (int n = 1; n <= lists.Length; n++)
        {
            for (int v = 0; v < 4; v++)
            {
                lists[n - 1][v] = UpperArt.OrbHole(n, v);
            }
        }

        var shut = Cell("SEKIBANUP");
        shut.SetPicture(UpperArt.SekibanUp());
        var holes = new SceneObject[6];
        for (int n = 1; n <= 6; n++)
        {
            // Holes are numbered from 1 and arrays from 0: hole 3 becomes Orb3_Go, calls Orbset3,
            // starts with lists[2][0] and is kept in holes[2].
            var at = UpperArt.TabletHole(n);
            float s = UpperArt.TabletHoleSize;
            var (x, y) = UpperAt(new SKRect(at.X - s / 2, at.Y - s / 2, at.X + s / 2, at.Y + s / 2));
            holes[n - 1] = Fixture(shut, $"Orb{n}_Go", x, y, s, s, lists[n - 1][0], ItemTarget, $"Orbset{n}");
        }
        (i.Orb1_Go, i.Orb2_Go, i.Orb3_Go, i.Orb4_Go, i.Orb5_Go, i.Orb6_Go) = (holes[0], holes[1], holes[2], holes[3], holes[4], holes[5]);
        var centre = UpperArt.TabletCentre;
        // The side of the square touch area is 0.4 of the radius: a radius of 100 gives 40,
        // reaching 20 each way from the centre.
        float stone = UpperArt.TabletRadius * 0.4f;
        UpperSpot(shut, new SKRect(centre.X - stone / 2, centre.Y - stone / 2, centre.X + stone / 2, centre.Y + stone / 2), "MoveManager", nameof(MoveManager.AButton_Pass_Open13));
        UpperSpot(shut, UpperArt.TabletLever, ItemTarget, nameof(ItemManager.Orb_Miss));

        Cell("SEKIBAN").SetPicture(UpperArt.Sekiban());
    }

    /// <summary>
    /// Hook and rope are separate objects in each view, with separate fields: Kanagu1_Go and
    /// Himo1_Go here, others in the close-up and across the room. A change of state has to reach
    /// each of them.
    /// </summary>
    private void UpperRopeWindow()
    {
        var window = Cell("MADO1");
        window.SetPicture(UpperArt.Mado1());
        var o = UpperArt.Mado1Opening;
        UpperSpot(window, new SKRect(o.Left + 10, o.Top + 10, o.Right - 10, o.Bottom - 12), "MoveManager", nameof(MoveManager.AAAMado1up));
        UpperSpot(window, UpperArt.Mado1Sill, ItemTarget, nameof(ItemManager.AMadoka));
        Items.Kanagu1_Go = UpperElement(window, "Kanagu1_Go", new SKRect(300, 412, 400, 492), UpperArt.Hook("Kanagu1_Go", 100, 80));
        var rope = new SKRect(291, 392, 511, 492);
        Items.Himo1_Go = UpperElement(window, "Himo1_Go", rope, UpperArt.RopeTied("Himo1_Go", rope.Width, rope.Height));
        // The area is a child of the rope, so (0, 0) is the rope's own centre and the area covers
        // it exactly.
        Hotspot(Items.Himo1_Go, 0, 0, rope.Width, rope.Height, "MoveManager", nameof(MoveManager.AAAHimoori));

        var look = Cell("MADO1UP");
        look.SetPicture(UpperArt.Mado1Up());
        // The last two arguments repeat the rectangle's width and height (120 by 96), as in the
        // two lines below; keep them in step.
        Items.Kanagu2_Go = UpperElement(look, "Kanagu2_Go", new SKRect(290, 470, 410, 566), UpperArt.Hook("Kanagu2_Go", 120, 96));
        Items.Himo5_Go = UpperElement(look, "Himo5_Go", new SKRect(326, 226, 366, 478), UpperArt.RopeDown("Himo5_Go", 40, 252));
        Items.Himo2_Go = UpperElement(look, "Himo2_Go", new SKRect(277, 436, 417, 566), UpperArt.RopeKnotClose("Himo2_Go", 140, 130));
    }

    private void UpperBarredWindow()
    {
        var window = Cell("MADO2");
        window.SetPicture(UpperArt.Mado2());
        var coil = new SKRect(270, 150, 430, 310);
        // Bar positions are wanted from the left edge of the lashing's picture: a bar at x = 320
        // lies 50 into a coil that starts at 270.
        float barA = UpperArt.Mado2Bar(2) - coil.Left, barB = UpperArt.Mado2Bar(3) - coil.Left;
        Items.Item22_Ari = UpperItem(window, "Item22_Ari", coil, 22);
        // The tied lashing is a child of the item, centred on it, so it belongs to the item and
        // not to the window.
        Element(Items.Item22_Ari, "Item22_Lashing", 0, 0, coil.Width, coil.Height, UpperArt.LashingTied(coil.Width, coil.Height, barA, barB));
        // The cut lashing uses the same rectangle and bar positions as the tied one, so the two
        // line up on the bars.
        Items.Item22_Ari2 = UpperElement(window, "Item22_Ari2", coil, UpperArt.LashingCut("Item22_Ari2", coil.Width, coil.Height, barA, barB, coil.Height * 0.28f, 8, 6));
        UpperSpot(window, UpperArt.Mado2Sill, "MoveManager", nameof(MoveManager.AAAMado2up));

        var sill = Cell("MADO2UP");
        sill.SetPicture(UpperArt.Mado2Up());
        Items.Item26_Ari = UpperItem(sill, "Item26_Ari", new SKRect(230, 300, 470, 450), 26);
        var cut = new SKRect(170, 40, 530, 230);
        // 250 and 450 in the picture become 80 and 280 within this 360 wide rectangle.
        Items.Item22_Ari3 = UpperElement(sill, "Item22_Ari3", cut, UpperArt.LashingCut("Item22_Ari3", cut.Width, cut.Height, 250 - cut.Left, 450 - cut.Left, 40, 16, 12));
    }

    private void UpperWindowBay()
    {
        var bay = Cell("MADONAKA");
        bay.SetPicture(UpperArt.Madonaka());
        UpperSpot(bay, UpperArt.BayGap, "MoveManager", nameof(MoveManager.AAAMadonakasita));

        // The key lies under the ivy; the ivy's own control takes every touch until it is burned away.
        var under = Cell("MADONAKASITA");
        under.SetPicture(UpperArt.MadonakaSita());
        // Grey iron on grey ash: drawn large enough to be seen as a key at a glance.
        Items.Item16_Ari = UpperItem(under, "Item16_Ari", new SKRect(255, 335, 445, 465), 16);
        // Overlay takes no cell, yet the touch area below is placed with UpperAt, which relies on
        // the overlay being centred as a cell is.
        var ivy = Overlay("PMadosita_Go", UpperArt.IvyOverlay());
        Room.PMadosita_Go = ivy;
        // Negative amounts shrink the rectangle by 10 at each side and 15 at top and bottom. The
        // size below must lose twice that, 20 and 30, to match.
        var (x, y) = UpperAt(SKRect.Inflate(UpperArt.IvyArea, -10, -15));
        Hotspot(ivy, x, y, UpperArt.IvyArea.Width - 20, UpperArt.IvyArea.Height - 30, "MoveManager", nameof(MoveManager.AAAMadosita));
    }
}
