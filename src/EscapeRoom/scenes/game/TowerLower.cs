/*
 * Builds the views of the tower's lower hall: the two halves, TOU2 and TOU1, and the close-ups
 * reached from them. AddTowerLower runs one method per view or lock, and each gives its cells a
 * background and lays touch areas, pieces and items over it through the helpers at the end. Those
 * helpers turn the art's rectangles, measured from the top left with y down, into positions
 * measured from a centre with y up. Pieces that change during play are stored in fields of Items
 * and Room for the controllers. A way or item that opens only with such a piece is made its child,
 * so it appears and vanishes with it.
 */
using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using SkiaSharp;
using T = EscapeRoom.Scenes.Art.TowerLowerArt;

namespace EscapeRoom.Scenes;

// The tower's lower hall: its two halves and every close-up under them. Rectangles come from the
// art's layout (view picture units), so each control lies exactly over what the picture shows.
public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// No method called here touches another's cells or reads what another has stored, so a view
    /// can be changed or moved in this list by itself.
    /// </summary>
    partial void AddTowerLower()
    {
        AddTou2();
        AddTou1();
        AddHekomi();
        AddFenceLockViews();
        AddStoneLockViews();
        AddLight();
        AddNidan();
        AddPlant();
        AddSwitchLockViews();
        AddYokonaga();
        AddCapLockViews();
        AddPlantLockViews();
        AddCrackViews();
        AddBlueNiche();
        AddHollow();
    }

    private void AddTou2()
    {
        var cell = Cell("TOU2");
        cell.SetPicture(T.Tou2Background());
        TowerTouch(cell, "TOU2_Stairs", T.Tou2.Stairs, "MoveManager", nameof(MoveManager.ATouori));
        TowerTouch(cell, "TOU2_Shelf", T.Tou2.Shelf, "MoveManager", nameof(MoveManager.AANidan));
        TowerTouch(cell, "TOU2_CrackArea", T.Tou2.CrackArea, "MoveManager", nameof(MoveManager.AAAHibihiki));
        TowerTouch(cell, "TOU2_EastArch", T.Tou2.EastArch, "MoveManager", nameof(MoveManager.ATou1));
        // The same hole is drawn in three views: here, as AnaHiki2_Go in HIBIHIKI and as Ana_Go in
        // HIBI. Each is a separate object with a field of its own, so all three have to be shown
        // for the views to agree.
        Items.AnaHiki3_Go = TowerPiece(cell, "AnaHiki3_Go", T.Tou2.Hole, T.Tou2Hole());

        // The grating rises with the blue orb in its socket; behind it lie the earth orb and the way back to the study.
        var raised = TowerPiece(cell, "Tetugousi2_Go", T.Tou2.Grating, T.Tou2GratingRaised());
        Items.Tetugousi2_Go = raised;
        // The second argument must be the rectangle the parent was placed at, because the child's
        // offset is measured from its centre. With no picture this is a bare touch area, out of
        // reach while the grating piece is hidden.
        TowerChild(raised, T.Tou2.Grating, "TOU2_Passage", T.Tou2.Passage, null, "MoveManager", nameof(MoveManager.AAATou2));
        Items.Item15_Ari = TowerChild(raised, T.Tou2.Grating, "Item15_Ari", T.Tou2.Orb, ItemArt.Lying(15, T.Tou2.Orb.Width, T.Tou2.Orb.Height),
            "ItemManager", nameof(ItemManager.Push_Item15Get));
    }

    private void AddTou1()
    {
        var cell = Cell("TOU1");
        cell.SetPicture(T.Tou1Background());
        TowerTouch(cell, "TOU1_WestArch", T.Tou1.WestArch, "MoveManager", nameof(MoveManager.ATou2));
        TowerTouch(cell, "TOU1_Recess", T.Tou1.Recess, "MoveManager", nameof(MoveManager.AAHekomi));
        TowerTouch(cell, "TOU1_Cabinet", T.Tou1.Cabinet, "MoveManager", nameof(MoveManager.AAYokonaga));
        TowerTouch(cell, "TOU1_Stairs", T.Tou1.Stairs, "MoveManager", nameof(MoveManager.AAATouue2));
        // The touch area is an enlarged copy of the cup's rectangle, so the cup can be touched a
        // little beyond its outline; the picture is not affected.
        TowerTouch(cell, "TOU1_Cup", T.Inflate(T.Tou1.Cup, 10, 16, 10, 6), "ItemManager", nameof(ItemManager.ATama3_ari));
        Items.Tama3_Go = TowerPiece(cell, "Tama3_Go", T.Tou1.Ball3, T.Tou1GlassBall());
        Items.TamaHiki2_Go = TowerPiece(cell, "TamaHiki2_Go", T.Tou1.Ball1, T.Tou1StoneBall());

        // With the glass ball in the cup the machine slides its panel aside: the way into the hollow.
        var opened = TowerPiece(cell, "Tama3Hiki_Go", T.Tou1OpenedRect, T.Tou1Opened());
        Items.Tama3Hiki_Go = opened;
        // Hanging the way into the hollow on the opened panel spares a test of state: as long as
        // Tama3Hiki_Go is hidden, there is nothing here to touch.
        TowerChild(opened, T.Tou1OpenedRect, "TOU1_Hollow", T.Tou1.Opening, null, "MoveManager", nameof(MoveManager.AAOrbaokubomi));
    }

    /// <summary>
    /// The opened gate and the opened slab are not placed here. AddStateViews adds those two
    /// pictures to this same cell and shows them while t7open and t8open are 1.
    /// </summary>
    private void AddHekomi()
    {
        var cell = Cell("HEKOMI");
        cell.SetPicture(T.HekomiBackground());
        TowerTouch(cell, "HEKOMI_Gate", T.Hekomi.Gate, "MoveManager", nameof(MoveManager.AASakupass));
        TowerTouch(cell, "HEKOMI_Slab", T.Hekomi.Slab, "MoveManager", nameof(MoveManager.AAIsipass));
        TowerTouch(cell, "HEKOMI_Lamp", T.Hekomi.Lamp, "MoveManager", nameof(MoveManager.AALight));
        TowerTouch(cell, "HEKOMI_Machine", T.Hekomi.Machine, "ItemManager", nameof(ItemManager.ATama_ari));
        // This piece's rectangle spans ball and horse together. The horse alone is added after it
        // and so is drawn over it where they overlap.
        Items.Tama_Go = TowerPiece(cell, "Tama_Go", T.Hekomi.BallAndHorse, T.HekomiBallRun());
        Items.Uma_Go = TowerPiece(cell, "Uma_Go", T.Hekomi.Horse, T.HekomiHorse());
    }

    /// <summary>
    /// The pattern of the hall's locks: a closed view whose plaque leads on, an UP view that gets
    /// only its picture here, and an OPEN view holding what was locked in. Opening is left to the
    /// controllers; this method merely prepares all three views.
    /// </summary>
    private void AddFenceLockViews()
    {
        var cell = Cell("SAKUPASS");
        cell.SetPicture(T.SakupassBackground());
        TowerTouch(cell, "SAKUPASS_Plaque", T.Sakupass.Plaque, "MoveManager", nameof(MoveManager.AASakupassup));
        Cell("SAKUPASSUP").SetPicture(T.SakupassUp());
        var open = Cell("SAKUPASSOPEN");
        open.SetPicture(T.SakupassOpen());
        Items.Item12_Ari = TowerItem(open, 12, T.Sakupass.Letter);
    }

    private void AddStoneLockViews()
    {
        var cell = Cell("ISIPASS");
        cell.SetPicture(T.IsipassBackground());
        TowerTouch(cell, "ISIPASS_Carving", T.Isipass.Carving, "MoveManager", nameof(MoveManager.AAIsipassup));
        // Lies over the slab as a second picture of it, with no button of its own; the carving's
        // touch area is a separate object.
        Items.TamaHiki_Go = TowerPiece(cell, "TamaHiki_Go", T.Isipass.Slab, T.IsipassAwake());
        Cell("ISIPASSUP").SetPicture(T.IsipassUp());
        var open = Cell("ISIPASSOPEN");
        open.SetPicture(T.IsipassOpen());
        Items.Item8_Ari = TowerItem(open, 8, T.Isipass.Ball);
    }

    private void AddLight()
    {
        var cell = Cell("LIGHT");
        cell.SetPicture(T.LightBackground());
        var sequence = Room.Light_Sp;
        for (int i = 0; i < sequence.Length; i++)
        {
            // Fills empty slots only, so a picture already in the array is kept. This differs from
            // the picture book's pages, which are overwritten.
            sequence[i] ??= T.LanternPicture(i);
        }
        var (x, y) = CellPoint(T.LightLamp);
        // Reads slot 0 after the loop has made sure it is filled; an array of length zero would
        // throw here. The lamp is picture and button in one, and the room controller keeps hold of
        // it through Light_Go.
        Room.Light_Go = Fixture(cell, "Light_Go", x, y, T.LightLamp.Width, T.LightLamp.Height, sequence[0], "MoveManager", nameof(MoveManager.AALight_0));
    }

    private void AddNidan()
    {
        var cell = Cell("NIDAN");
        cell.SetPicture(T.NidanBackground());
        TowerTouch(cell, "NIDAN_Crystals", T.Nidan.Crystals, "MoveManager", nameof(MoveManager.AAHikaru));
        TowerTouch(cell, "NIDAN_SwitchBox", T.Nidan.SwitchBox, "MoveManager", nameof(MoveManager.AADenkipass));
        // The union is the smallest rectangle holding both, so the touch reaches over the plant as
        // well as the pot, whether or not the plant is shown. A pot at (40, 60, 80, 100) and a
        // plant at (30, 10, 90, 60) give (30, 10, 90, 100).
        TowerTouch(cell, "NIDAN_Pot", SKRect.Union(T.Nidan.Pot, T.Nidan.Plant), "MoveManager", nameof(MoveManager.AAPlant));
        Items.Plant4Hiki_Go = TowerPiece(cell, "Plant4Hiki_Go", T.Nidan.Plant, T.NidanPlant());
        Cell("HIKARU").SetPicture(T.Hikaru());
    }

    private void AddPlant()
    {
        var cell = Cell("PLANT");
        cell.SetPicture(T.PlantBackground());
        // One touch area serves all the steps of planting: it always calls the same operation, and
        // which step follows is for ItemManager to decide.
        TowerTouch(cell, "PLANT_Soil", T.Plant.Touch, "ItemManager", nameof(ItemManager.APlant_ari));

        // Drawn in the order of the steps, each over the one before.
        var loosened = TowerPiece(cell, "Plant1_Go", T.Plant.Soil, T.PlantLoosened());
        Items.Plant1_Go = loosened;
        // The note hangs on the loosened soil, and the soil over the note hangs on the note.
        // Hiding the note thus takes its covering along, and hiding the loosened soil takes both.
        var note = TowerChild(loosened, T.Plant.Soil, "Item20_Ari", T.Plant.Note, ItemArt.Lying(20, T.Plant.Note.Width, T.Plant.Note.Height),
            "ItemManager", nameof(ItemManager.Push_Item20Get));
        Items.Item20_Ari = note;
        TowerChild(note, T.Plant.Note, "Item20_Soil", T.Plant.NoteCover, T.PlantNoteSoil());
        // From here on the pieces are children of the cell and not of the loosened soil, so each
        // can be shown without it. Plant3_Go uses the same rectangle as Plant1_Go and, being added
        // later, covers it.
        Items.Plant2_Go = TowerPiece(cell, "Plant2_Go", T.Plant.Seed, T.PlantSown());
        Items.Plant3_Go = TowerPiece(cell, "Plant3_Go", T.Plant.Soil, T.PlantCovered());
        Items.Plant4_Go = TowerPiece(cell, "Plant4_Go", T.Plant.Grown, T.PlantGrown());
    }

    private void AddSwitchLockViews()
    {
        var cell = Cell("DENKIPASS");
        cell.SetPicture(T.DenkipassBackground());
        TowerTouch(cell, "DENKIPASS_Label", T.Denkipass.Label, "MoveManager", nameof(MoveManager.AADenkipassup));
        Cell("DENKIPASSUP").SetPicture(T.DenkipassUp());
        var open = Cell("DENKIPASSOPEN");
        open.SetPicture(T.DenkipassOpen());
        // Two separate items lie in this box, each with its own object and field, so taking one
        // leaves the other.
        Items.Item19_Ari = TowerItem(open, 19, T.Denkipass.Knife);
        Items.Item21_Ari = TowerItem(open, 21, T.Denkipass.Seed);
    }

    private void AddYokonaga()
    {
        var cell = Cell("YOKONAGA");
        cell.SetPicture(T.YokonagaBackground());
        TowerTouch(cell, "YOKONAGA_Cap", T.Inflate(T.Yokonaga.Cap, 8, 30, 8, 4), "ItemManager", nameof(ItemManager.ACap_ari));
        TowerTouch(cell, "YOKONAGA_PlantLock", T.Yokonaga.PlantLock, "MoveManager", nameof(MoveManager.AAPlantpass));
        Items.Tama2_Go = TowerPiece(cell, "Tama2_Go", T.Yokonaga.Ball, T.YokonagaBall());

        // The brass ball in the cap lets the flap fall open on the lamp lock.
        var flap = TowerPiece(cell, "Tama2Hiki_Go", T.Yokonaga.FlapOpen, T.YokonagaFlapOpen());
        Items.Tama2Hiki_Go = flap;
        // The flap's picture fills FlapOpen, but the touch covers only Flap, the opening behind
        // it. The filled lamps that AddStateViews adds to this view use that same Flap rectangle.
        TowerChild(flap, T.Yokonaga.FlapOpen, "YOKONAGA_LampLock", T.Yokonaga.Flap, null, "MoveManager", nameof(MoveManager.AACappass));
    }

    /// <summary>
    /// This lock has no UP view, and its closed view gets nothing but a background here.
    /// </summary>
    private void AddCapLockViews()
    {
        Cell("CAPPASS").SetPicture(T.CappassBackground());
        var open = Cell("CAPPASSOPEN");
        open.SetPicture(T.CappassOpen());
        Items.Item10_Ari = TowerItem(open, 10, T.Cappass.Trowel);
    }

    private void AddPlantLockViews()
    {
        var cell = Cell("PLANTPASS");
        cell.SetPicture(T.PlantpassBackground());
        TowerTouch(cell, "PLANTPASS_Label", T.Plantpass.Label, "MoveManager", nameof(MoveManager.AAPlantpassup));
        Cell("PLANTPASSUP").SetPicture(T.PlantpassUp());

        // The ladder is part of the opened view; once it is taken, its object covers it with the empty hooks.
        var open = Cell("PLANTPASSOPEN");
        open.SetPicture(T.PlantpassOpen());
        // The ladder is already in the background, so its touch area has no picture, and
        // TowerItem, which would draw the item again, is not used.
        TowerTouch(open, "Item24_Pickup", T.Plantpass.Ladder, "ItemManager", nameof(ItemManager.Push_Item24Get));
        // Works the other way round from the objects TowerItem makes: those show the item lying
        // there, while this one shows that it is gone. It must therefore be hidden at first and
        // shown on pick-up.
        Items.Item24_Ari = TowerPiece(open, "Item24_Ari", T.Plantpass.Taken, T.PlantpassTaken());
    }

    private void AddCrackViews()
    {
        var area = Cell("HIBIHIKI");
        area.SetPicture(T.HibihikiBackground());
        TowerTouch(area, "HIBIHIKI_Crack", T.HibihikiView.Crack, "MoveManager", nameof(MoveManager.AAAHibi));
        TowerTouch(area, "HIBIHIKI_Niche", T.HibihikiView.Niche, "MoveManager", nameof(MoveManager.AAOrbao));
        Items.AnaHiki2_Go = TowerPiece(area, "AnaHiki2_Go", T.HibihikiView.Hole, T.HibihikiHole());

        var crack = Cell("HIBI");
        crack.SetPicture(T.HibiBackground());
        TowerTouch(crack, "HIBI_Crack", T.Hibi.Crack, "ItemManager", nameof(ItemManager.AAna_ari));
        var hole = TowerPiece(crack, "Ana_Go", T.Hibi.Hole, T.HibiHole());
        Items.Ana_Go = hole;
        // The crawl way and the ball are both children of the hole, so neither can be touched
        // before the hole is shown. The ball is added second and lies over the crawl way.
        TowerChild(hole, T.Hibi.Hole, "HIBI_CrawlOut", T.Hibi.Crawl, null, "MoveManager", nameof(MoveManager.AAATouue2));
        Items.Item9_Ari = TowerChild(hole, T.Hibi.Hole, "Item9_Ari", T.Hibi.Ball, ItemArt.Lying(9, T.Hibi.Ball.Width, T.Hibi.Ball.Height),
            "ItemManager", nameof(ItemManager.Push_Item9Get));
    }

    private void AddBlueNiche()
    {
        var niche = Cell("ORBAO");
        niche.SetPicture(T.OrbaoBackground());
        TowerTouch(niche, "ORBAO_Niche", T.Orbao.Inner, "MoveManager", nameof(MoveManager.AAOrbaoup));
        // A picture of the flask without a button, for the view from further off. The flask is
        // picked up only in ORBAOUP, through Item7_Ari, so both objects have to go once it is
        // taken.
        Items.Item7_Ari2 = TowerPiece(niche, "Item7_Ari2", T.Orbao.Flask, ItemArt.Lying(7, T.Orbao.Flask.Width, T.Orbao.Flask.Height));
        var up = Cell("ORBAOUP");
        up.SetPicture(T.OrbaoUp());
        Items.Item7_Ari = TowerItem(up, 7, T.Orbao.FlaskUp);
    }

    private void AddHollow()
    {
        var cell = Cell("ORBAOKUBOMI");
        cell.SetPicture(T.HollowBackground());
        TowerTouch(cell, "ORBAOKUBOMI_Socket", T.HollowSocket, "ItemManager", nameof(ItemManager.AOrbao));
        // The orb has two objects in this view: one lying loose, which can be picked up, and
        // Orbao_Go below for the orb set in place, which is only a picture.
        Items.Item17_Ari = TowerItem(cell, 17, T.HollowOrbLying);
        Items.Orbao_Go = TowerPiece(cell, "Orbao_Go", T.HollowOrbSet, T.HollowOrb());

        // The cover is an overlay the room controller parks away once the fire has burned it.
        var cover = Overlay("POrbAo_Go", T.HollowCoverPicture());
        Room.POrbAo_Go = cover;
        var (x, y) = CellPoint(T.HollowCoverArea);
        // The burn area is a child of the cover, so it goes wherever the cover is moved and stops
        // blocking the hollow's own controls. Its position is worked out as for a cell, which
        // holds as long as the overlay's centre matches the cell's.
        cover.Add(new SceneObject("POrbAo_Burn", T.HollowCoverArea.Width, T.HollowCoverArea.Height), x, y)
            .AddButton(new Button("MoveManager", nameof(MoveManager.AAORBAOKESI)));
    }

    // ---- helpers ----

    /// <summary>Cell-local centre of a rectangle in the view picture's units.</summary>
    private static (float X, float Y) CellPoint(SKRect r) => (r.MidX - CellWidth / 2, CellHeight / 2 - r.MidY);

    /// <summary>A touch area over something the view's picture shows.</summary>
    private SceneObject TowerTouch(SceneObject cell, string name, SKRect r, string target, string operation)
    {
        // A rectangle 100 by 40 in the top left corner has its middle at (50, 20), so it lands at
        // x = 50 - CellWidth / 2 and y = CellHeight / 2 - 20, left of the centre and above it.
        var (x, y) = CellPoint(r);
        return Fixture(cell, name, x, y, r.Width, r.Height, null, target, operation);
    }

    /// <summary>
    /// A picture without a button. The object is returned so that the caller can store it for a
    /// controller or hang children on it.
    /// </summary>
    private SceneObject TowerPiece(SceneObject cell, string name, SKRect r, Picture picture)
    {
        var (x, y) = CellPoint(r);
        return Element(cell, name, x, y, r.Width, r.Height, picture);
    }

    /// <summary>An item lying in a view, picked up by touching it.</summary>
    private SceneObject TowerItem(SceneObject cell, int item, SKRect r)
    {
        var (x, y) = CellPoint(r);
        // Name and operation are put together from the number: 12 gives Item12_Ari and
        // Push_Item12Get. The compiler does not check such a string as it does a nameof, so a
        // renamed pick-up method has to keep this form.
        return Fixture(cell, $"Item{item}_Ari", x, y, r.Width, r.Height, ItemArt.Lying(item, r.Width, r.Height), "ItemManager", $"Push_Item{item}Get");
    }

    /// <summary>A child of an object placed at <paramref name="parentRect"/>: shown and hidden with it.</summary>
    private static SceneObject TowerChild(SceneObject parent, SKRect parentRect, string name, SKRect r, Picture? picture,
        string? target = null, string? operation = null)
    {
        // Both rectangles are in the view picture's units, and only the distance between their
        // centres counts. A parent centred at (100, 200) and a child at (110, 170) give the offset
        // (10, 30): 10 to the right and 30 up.
        var o = parent.Add(new SceneObject(name, r.Width, r.Height), r.MidX - parentRect.MidX, parentRect.MidY - r.MidY);
        if (picture is not null)
        {
            o.AddImage(picture);
        }
        // A button needs both names; with either one missing the child is only a picture, as the
        // soil over the note is.
        if (target is not null && operation is not null)
        {
            o.AddButton(new Button(target, operation));
        }
        return o;
    }
}
