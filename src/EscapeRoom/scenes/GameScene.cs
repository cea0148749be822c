using EscapeRoom.Inventory;
using EscapeRoom.Locks;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using EscapeRoom.Scenes.Audio;
using SkiaSharp;

namespace EscapeRoom.Scenes;

/// <summary>
/// Builds the game scene: the room viewport with its panel of 91 view cells, the navigation
/// strip, the item bar, the overlays, and the controllers with the objects they drive.
/// Each area of the room adds its own cells' fixtures in its own file.
/// </summary>
public sealed partial class GameSceneBuilder
{
    public const float CellWidth = 700;
    public const float CellHeight = 600;
    public const float ViewScale = 0.6f;
    public const float ViewCenterY = 145;

    public Scene Scene { get; } = new(SceneNames.GameScene);
    public SceneObject Root => Scene.Root;
    public MoveManager Room { get; } = new();
    public ItemManager Items { get; } = new();
    public ButtonPassManager Locks { get; } = new();

    /// <summary>The clipping window onto the room panel.</summary>
    public SceneObject Viewport { get; private set; } = null!;

    /// <summary>The room panel <c>move</c>.</summary>
    public SceneObject Panel { get; private set; } = null!;

    /// <summary>Holder whose local (0, 312) lies over the viewport, for the per-frame overlays.</summary>
    public SceneObject OverlayAnchor { get; private set; } = null!;

    /// <summary>The hidden holder of the objects this game deliberately does not show.</summary>
    public SceneObject Unplaced { get; private set; } = null!;

    private readonly Dictionary<string, SceneObject> cells = new(StringComparer.Ordinal);
    private int autoName;

    public static Scene Build() => new GameSceneBuilder().Make();

    /// <summary>The cell of a view; fixtures and items of the view are its children, in cell units (700 x 600, y up).</summary>
    public SceneObject Cell(string view) =>
        cells.TryGetValue(view, out var c) ? c : throw new InvalidOperationException($"the room panel has no view '{view}'");

    public IReadOnlyDictionary<string, SceneObject> Cells => cells;

    private Scene Make()
    {
        var background = Root.Add(new SceneObject("Background", Canvas.Width, Canvas.Height));
        background.AddImage(FrameArt.Backdrop);

        Root.Add(new SceneObject("SikakeManager"));
        Root.Add(new SceneObject("MoveManager")).AddComponent(Room);
        Root.Add(new SceneObject("ItemManager")).AddComponent(Items);
        Root.Add(new SceneObject("ButtonPassManager")).AddComponent(Locks);

        Viewport = Root.Add(new SceneObject("RoomView", 420, 360) { Clips = true, ChildScale = ViewScale }, 0, ViewCenterY);
        Panel = Viewport.Add(new SceneObject("move"));
        Room.move = Panel;
        foreach (var (view, (col, row)) in MoveManager.Cells)
        {
            var cell = Panel.Add(new SceneObject("Cell_" + view, CellWidth, CellHeight), CellWidth * col, -MoveManager.RowY[row]);
            // The area of the view gives the cell its picture; a cell left without one fails the load.
            cell.AddImage(null);
            cells[view] = cell;
            Scene.Media.AddCell(view, col, row, cell);
        }
        OverlayAnchor = Viewport.Add(new SceneObject("RoomOverlays"), 0, -312);
        Unplaced = Root.Add(new SceneObject("Unplaced"), 5000, 5000);
        Unplaced.SetShown(false);

        AddRoomContent();
        AddStateViews();
        AddFairViews();
        AddNavigation();
        AddRoomObjects();
        AddInventory();
        AddLocks();
        // Over the room view and the item's Look view, under the ending's screens.
        AddHelp();
        AddMenuButtons();
        AddEnding();
        AddAdverts();
        AddSounds();
        AddBlocker();
        AddCaptions();
        AddMenu();
        ListControllerPictures();
        return Scene;
    }

    // Areas of the room: each fills its cells' pictures, fixtures and item objects.
    partial void AddFrontWall();
    partial void AddRightWall();
    partial void AddBackWall();
    partial void AddLeftWall();
    partial void AddTowerLower();
    partial void AddTowerUpper();

    // Controllers' own objects, filled in after the areas so that anything an area placed stays put.
    partial void AddInventory();
    partial void AddLocks();
    partial void AddEnding();
    partial void AddAdverts();
    partial void AddSounds();
    partial void AddHelp();

    private void AddRoomContent()
    {
        AddFrontWall();
        AddRightWall();
        AddBackWall();
        AddLeftWall();
        AddTowerLower();
        AddTowerUpper();
    }

    private void AddNavigation()
    {
        var strip = Root.Add(new SceneObject("LeftRightBack", 1450, 80), 0, -170);
        Room.LeftRightBack = strip;
        Fixture(strip, "ButtonLeft", -180, 0, 80, 64, FrameArt.ArrowButton("ButtonLeft", -1), "MoveManager", nameof(MoveManager.PushButtonLeft));
        Fixture(strip, "ButtonRight", 180, 0, 80, 64, FrameArt.ArrowButton("ButtonRight", 1), "MoveManager", nameof(MoveManager.PushButtonRight));
        Fixture(strip, "ButtonBack", 500, 0, 120, 64, FrameArt.BackButton, "MoveManager", nameof(MoveManager.PushButtonBack));
    }

    /// <summary>The room controller's overlays, sequences, music and sounds that no area has set.</summary>
    private void AddRoomObjects()
    {
        var r = Room;
        r.POrbAo_Go ??= Overlay("POrbAo_Go");
        r.PMadosita_Go ??= Overlay("PMadosita_Go");
        r.PMadosita2_Go ??= Overlay("PMadosita2_Go");

        // The fade overlays cover the whole view; picture 0 is clear.
        FillFrom(r.Fade_Sp, SequenceArt.Fade());
        FillFrom(r.Fade2_Sp, SequenceArt.Fade2());
        r.Fade_Go ??= Element(Viewport, "Fade_Go", 0, 0, CellWidth, CellHeight, First(r.Fade_Sp, nameof(r.Fade_Sp), 14));
        r.Fade2_Go ??= Element(Viewport, "Fade2_Go", 0, 0, CellWidth, CellHeight, First(r.Fade2_Sp, nameof(r.Fade2_Sp), 14));
        First(r.Light_Sp, nameof(r.Light_Sp), 6);
        First(r.DoorMove_Sp, nameof(r.DoorMove_Sp), 6);
        First(r.Book1_Sp, nameof(r.Book1_Sp), 10);
        r.Light_Go ??= Absent(nameof(r.Light_Go));
        r.DoorMove_Go ??= Absent(nameof(r.DoorMove_Go));
        r.Book1_Go ??= Absent(nameof(r.Book1_Go));

        r.Tree_Go ??= Absent(nameof(r.Tree_Go));
        r.Mizu_Go ??= Absent(nameof(r.Mizu_Go));
        r.T13open_go ??= Absent(nameof(r.T13open_go));
        r.T4open_go ??= Absent(nameof(r.T4open_go));

        r.BGM ??= Root.Add(new SceneObject("BGM") { Music = SoundBank.Music("BGM") });
        r.BGM2 ??= Root.Add(new SceneObject("BGM2") { Music = SoundBank.Music("BGM2") });
        r.BGM2.SetShown(false);

        r.unlock = Sound("unlock");
        r.open = Sound("open");
        r.get = Sound("get");
        r.push1 = Sound("push1");
        r.push2 = Sound("push2");
        r.lastunlock = Sound("lastunlock");
        r.tetugousi_Oto = Sound("tetugousi_Oto");
        r.clearsong = Sound("clearsong");
        r.book_Oto = Sound("book_Oto");
        r.Gi_Oto = Sound("Gi_Oto");
        r.Kusa_Oto = Sound("Kusa_Oto");
        r.Kaidan_Oto = Sound("Kaidan_Oto");
        r.fire_Oto = Sound("fire_Oto");
    }

    /// <summary>While a sequence plays, this swallows every touch.</summary>
    private void AddBlocker()
    {
        var block = Root.Add(new SceneObject("No_Back", Canvas.Width, Canvas.Height));
        block.AddButton(new Button());
        block.SetShown(false);
        Blank(block);
        Room.No_Back = block;
    }

    /// <summary>The pictures the controllers put on their objects, each list with the object that shows it.</summary>
    private void ListControllerPictures()
    {
        var m = Scene.Media;
        var r = Room;
        Shows(r.Fade_Go, r.Fade_Sp);
        Shows(r.Fade2_Go, r.Fade2_Sp);
        Shows(r.Light_Go, r.Light_Sp);
        Shows(r.DoorMove_Go, r.DoorMove_Sp);
        Shows(r.Book1_Go, r.Book1_Sp);

        var i = Items;
        (SceneObject? Icon, Picture?[] List)[] slots =
        [
            (i.Item1_Icon, i.item1), (i.Item2_Icon, i.item2), (i.Item3_Icon, i.item3), (i.Item4_Icon, i.item4), (i.Item5_Icon, i.item5),
            (i.Item6_Icon, i.item6), (i.Item7_Icon, i.item7), (i.Item8_Icon, i.item8), (i.Item9_Icon, i.item9), (i.Item10_Icon, i.item10),
            (i.Orb1_Go, i.Orb1_Sp), (i.Orb2_Go, i.Orb2_Sp), (i.Orb3_Go, i.Orb3_Sp), (i.Orb4_Go, i.Orb4_Sp), (i.Orb5_Go, i.Orb5_Sp), (i.Orb6_Go, i.Orb6_Sp),
            (i.About_Item, i.about_Item),
        ];
        foreach (var (icon, list) in slots)
        {
            Shows(icon, list);
        }

        var l = Locks;
        ShowsOnEach(l.Change1_Go, l.Change1_Sp);
        ShowsOnEach(l.Change2_Go, l.Change2_Sp);
        ShowsOnEach(l.Change3_Go, l.Change3_Sp);
        ShowsOnEach(l.Change4_Go, l.Change4_Sp);
        ShowsOnEach(l.Change5_Go, l.Change5_Sp);
        Picture?[][] own = [l.Iroiro1_1_Sp, l.Iroiro1_2_Sp, l.Iroiro1_3_Sp, l.Iroiro1_4_Sp];
        Picture?[][] own2 = [l.Iroiro2_1_Sp, l.Iroiro2_2_Sp, l.Iroiro2_3_Sp, l.Iroiro2_4_Sp];
        Picture?[][] own3 = [l.Iroiro3_1_Sp, l.Iroiro3_2_Sp, l.Iroiro3_3_Sp, l.Iroiro3_4_Sp];
        for (int d = 0; d < 4; d++)
        {
            Shows(l.Iroiro1_Go[d], own[d]);
            Shows(l.Iroiro2_Go[d], own2[d]);
            Shows(l.Iroiro3_Go[d], own3[d]);
        }
        Shows(l.Button1_Go, l.Button1_Sp);
        Shows(l.Button2_Go, l.Button2_Sp);
        Shows(l.Button3_Go, l.Button3_Sp);

        void ShowsOnEach(SceneObject?[] dials, Picture?[] list)
        {
            foreach (var d in dials)
            {
                Shows(d, list);
            }
        }

        // The objects this game does not show take no pictures.
        void Shows(SceneObject? o, Picture?[] list)
        {
            if (o is not null && !m.NotShown.ContainsKey(o))
            {
                m.ShowsOn(o, list);
            }
        }
    }

    /// <summary>A clip from the sound bank, listed with the scene.</summary>
    private SoundClip Sound(string name) => Scene.Media.Clip(SoundBank.Clip(name));

    // ---- helpers for the area files ----

    /// <summary>A fixture: its picture and its touch control over the same rectangle.</summary>
    public SceneObject Fixture(SceneObject parent, string name, float x, float y, float w, float h, Picture? picture, string target, params string[] operations)
    {
        var o = parent.Add(new SceneObject(name, w, h), x, y);
        if (picture is not null)
        {
            o.AddImage(picture);
        }
        o.AddButton(new Button(target, operations));
        return o;
    }

    /// <summary>An invisible touch area (over something the cell's picture already shows).</summary>
    public SceneObject Hotspot(SceneObject parent, float x, float y, float w, float h, string target, params string[] operations) =>
        Fixture(parent, $"{parent.Name}/{string.Join("+", operations)}#{autoName++}", x, y, w, h, null, target, operations);

    /// <summary>A picture element without a control.</summary>
    public SceneObject Element(SceneObject parent, string name, float x, float y, float w, float h, Picture? picture)
    {
        var o = parent.Add(new SceneObject(name, w, h), x, y);
        o.AddImage(picture);
        return o;
    }

    /// <summary>An overlay of the view, placed every frame by the room controller.</summary>
    public SceneObject Overlay(string name, Picture? picture = null) =>
        Element(OverlayAnchor, name, 2000, 312, CellWidth, CellHeight, picture ?? Draw.Clear(name, CellWidth, CellHeight));

    private static void FillFrom(Picture?[] list, Picture[] pictures)
    {
        for (int i = 0; i < list.Length && i < pictures.Length; i++)
        {
            list[i] ??= pictures[i];
        }
    }

    /// <summary>Entry 0 of a picture sequence whose first entries the areas must all have drawn.</summary>
    private static Picture First(Picture?[] list, string field, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (i >= list.Length || list[i] is null)
            {
                throw new InvalidOperationException($"the room draws no picture for {field}[{i}]; the sequence needs {count}");
            }
        }
        return list[0]!;
    }
}
