using EscapeRoom.Locks;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes.Art;
using EscapeRoom.Scenes.Audio;
using SkiaSharp;
using Shape = EscapeRoom.Scenes.Art.LockArt.Shape;

namespace EscapeRoom.Scenes;

// The lock panels. Each panel's controls sit in the close-up of its lock; a control calls the lock
// operation and then the opening of its fixture on the same touch, so the touch that completes the
// code also opens the lock. Panels that serve no fixture are parked out of the room.
public sealed partial class GameSceneBuilder
{
    private const string LockTarget = "ButtonPassManager";
    private const string RoomTarget = "MoveManager";

    // The entry each dial shows when the scene starts; none starts on its answer.
    internal static readonly int[] Change1Start = [2, 0, 2, 1, 0, 1];
    internal static readonly int[] Change2Start = [0, 0, 0];
    internal static readonly int[] Change3Start = [0, 0, 0];
    internal static readonly int[] Change4Start = [0, 0, 0, 0, 0, 0];
    internal static readonly int[] Iroiro1Start = [4, 0];

    /// <summary>The shape dials of lock 3 by entry; the sketch on the desk draws entries 3, 1 and 2 from this table.</summary>
    internal static readonly (Shape Shape, int Colour)[] BookSymbols =
        [(Shape.Circle, 0), (Shape.Triangle, 1), (Shape.Square, 2), (Shape.Star, 4), (Shape.Heart, 7), (Shape.Diamond, 5)];

    /// <summary>The buttons of lock 2, red, blue, green, yellow; the framed picture's gems take their colours and marks.</summary>
    internal static readonly (SKColor Cap, Shape Mark)[] PictureButtons =
        [(LockArt.Colours[0].Color, Shape.Circle), (LockArt.Colours[2].Color, Shape.Triangle),
         (LockArt.Colours[1].Color, Shape.Square), (LockArt.Colours[3].Color, Shape.Diamond)];

    /// <summary>Lock 2's button plate sits under the framed picture.</summary>
    internal const float PictureButtonsY = -190;

    /// <summary>The torches of lock 4 stand in two pairs, either side of the sliding stone panel.</summary>
    internal static readonly float[] TorchX = [-265, -145, 145, 265];

    private static readonly SKColor Stone = new(0xa8, 0xa2, 0x98);
    private static readonly SKColor Moss = new(0x7c, 0x9a, 0x5a);

    partial void AddLocks()
    {
        FillLockPictures();
        AddFlowerLock();
        AddBookLock();
        AddWineLock();
        AddFenceLock();
        AddStairLock();
        AddTorchLock();
        AddCapLock();
        AddStoneLock();
        AddPlantLock();
        AddSwitchLock();
        AddPictureLock();
        AddTreeLock();
        ParkUnusedPanels();
        AddLockSounds();
    }

    private void FillLockPictures()
    {
        var l = Locks;
        for (int i = 0; i < l.Change1_Sp.Length && i < LockArt.Flowers.Length; i++)
        {
            l.Change1_Sp[i] ??= LockArt.Flower($"Change1_Sp_{i}_{LockArt.Flowers[i].Kind}", 100, i);
        }
        for (int i = 0; i < l.Change2_Sp.Length && i < BookSymbols.Length; i++)
        {
            var (shape, colour) = BookSymbols[i];
            l.Change2_Sp[i] ??= LockArt.Symbol($"Change2_Sp_{i}_{shape}", 120, shape, LockArt.Colours[colour].Color);
        }
        for (int i = 0; i < l.Change3_Sp.Length && i < 10; i++)
        {
            l.Change3_Sp[i] ??= LockArt.Digit($"Change3_Sp_{i}", 110, 160, i);
        }
        // The fence gate's dials count knots on a post, 0 to 3 (the two entries past the cycle repeat them).
        for (int i = 0; i < l.Change4_Sp.Length; i++)
        {
            l.Change4_Sp[i] ??= LockArt.Post($"Change4_Sp_{i}_knots{i % 4}", 100, i % 4);
        }
        var shapes = Enum.GetValues<Shape>();
        for (int i = 0; i < l.Iroiro1_1_Sp.Length && i < shapes.Length; i++)
        {
            l.Iroiro1_1_Sp[i] ??= LockArt.Symbol($"Iroiro1_1_Sp_{i}_{shapes[i]}", 150, shapes[i], Style.Ink);
        }
        for (int i = 0; i < l.Iroiro1_2_Sp.Length && i < LockArt.Colours.Length; i++)
        {
            l.Iroiro1_2_Sp[i] ??= LockArt.Colour($"Iroiro1_2_Sp_{i}_{LockArt.Colours[i].Name}", 150, i);
        }

        for (int i = 0; i <= PictureButtons.Length && i < l.Button3_Sp.Length; i++)
        {
            l.Button3_Sp[i] ??= LockArt.ButtonPlate($"Button3_Sp_{i}", 560, 200, 130, PictureButtons, i, gilded: true);
        }
        // Button 1 is the apple, button 2 the pear, as the tree bears them.
        (SKColor, Shape)[] treeButtons = [(LockArt.Colours[0].Color, Shape.Circle), (LockArt.Colours[1].Color, Shape.Drop)];
        for (int i = 0; i <= treeButtons.Length && i < l.Button1_Sp.Length; i++)
        {
            l.Button1_Sp[i] ??= LockArt.ButtonPlate($"Button1_Sp_{i}", 440, 200, 200, treeButtons, i, gilded: false);
        }

        // The panels that are not in the room still turn through their lists by the rules, but
        // nothing draws them: their entries are blank pictures that only mark the state.
        Picture?[][] unbuilt = [l.Change5_Sp, l.Iroiro1_3_Sp, l.Iroiro1_4_Sp, l.Iroiro2_1_Sp, l.Iroiro2_2_Sp, l.Iroiro2_3_Sp, l.Iroiro2_4_Sp,
            l.Iroiro3_1_Sp, l.Iroiro3_2_Sp, l.Iroiro3_3_Sp, l.Iroiro3_4_Sp];
        string[] stems = [nameof(l.Change5_Sp), nameof(l.Iroiro1_3_Sp), nameof(l.Iroiro1_4_Sp), nameof(l.Iroiro2_1_Sp), nameof(l.Iroiro2_2_Sp),
            nameof(l.Iroiro2_3_Sp), nameof(l.Iroiro2_4_Sp), nameof(l.Iroiro3_1_Sp), nameof(l.Iroiro3_2_Sp), nameof(l.Iroiro3_3_Sp), nameof(l.Iroiro3_4_Sp)];
        for (int k = 0; k < unbuilt.Length; k++)
        {
            StateMarks(unbuilt[k], stems[k], unbuilt[k].Length);
        }
        StateMarks(l.Button2_Sp, nameof(l.Button2_Sp), 3);
    }

    // Lock 1: six flower dials.
    private void AddFlowerLock()
    {
        var cell = Cell("HANAPASS");
        Element(cell, "HANAPASS_Plate", 0, -20, 680, 180, LockArt.Plate("HANAPASS_Plate", 680, 180));
        DialRow(cell, Locks.Change1_Go, Locks.Change1_Sp, Change1Start, "Change1", "APush_Change1_", nameof(MoveManager.AButton_Pass_Open1), 100, 110, -20);
    }

    // Lock 3: three symbol dials on the book box.
    private void AddBookLock()
    {
        var cell = Cell("BOOKPASS");
        Element(cell, "BOOKPASS_Plate", 0, -20, 460, 200, LockArt.Plate("BOOKPASS_Plate", 460, 200));
        DialRow(cell, Locks.Change2_Go, Locks.Change2_Sp, Change2Start, "Change2", "APush_Change2_", nameof(MoveManager.AButton_Pass_Open3), 120, 140, -20);
    }

    // Lock 5: three number wheels on the wine cabinet.
    private void AddWineLock()
    {
        var cell = Cell("WINEPASS");
        Element(cell, "WINEPASS_Plate", 0, -20, 440, 230, LockArt.Plate("WINEPASS_Plate", 440, 230));
        DialRow(cell, Locks.Change3_Go, Locks.Change3_Sp, Change3Start, "Change3", "APush_Change3_", nameof(MoveManager.AButton_Pass_Open5), 110, 130, -20, 160);
    }

    // Lock 7: six colour dials on the fence gate.
    private void AddFenceLock()
    {
        var cell = Cell("SAKUPASS");
        Element(cell, "SAKUPASS_Plate", 0, -20, 680, 180, LockArt.Plate("SAKUPASS_Plate", 680, 180));
        DialRow(cell, Locks.Change4_Go, Locks.Change4_Sp, Change4Start, "Change4", "APush_Change4_", nameof(MoveManager.AButton_Pass_Open7), 100, 110, -20);
    }

    // Lock 6: a shape dial and a colour dial, each with its own list.
    private void AddStairLock()
    {
        var l = Locks;
        var cell = Cell("TOUORIUP");
        Element(cell, "TOUORIUP_Plate", 0, -20, 440, 230, LockArt.Plate("TOUORIUP_Plate", 440, 230));
        Picture?[][] lists = [l.Iroiro1_1_Sp, l.Iroiro1_2_Sp];
        for (int d = 0; d < 2; d++)
        {
            l.Iroiro1_Go[d] ??= LockControl(cell, $"Iroiro1_Go_{d + 1}", -100 + 200 * d, -20, 150, 150, lists[d][Iroiro1Start[d]],
                $"APush_Iroiro1_{d + 1}", nameof(MoveManager.AButton_Pass_Open6));
        }
    }

    // Lock 4: four torches lit with the fire in slot 3.
    private void AddTorchLock()
    {
        var l = Locks;
        var cell = Cell("TAIMATUPASS");
        for (int i = 0; i < 4; i++)
        {
            float x = TorchX[i];
            if (l.Tentou1_Go[i] is not null)
            {
                continue;
            }
            LockControl(cell, $"Tentou1_Torch_{i + 1}", x, -20, 110, 220, LockArt.Torch($"Tentou1_Torch_{i + 1}", 110, 220),
                $"APush_Tentou1_{i + 1}", nameof(MoveManager.AButton_Pass_Open4));
            var flame = Element(cell, $"Tentou1_Go_{i + 1}", x, 85, 90, 120, LockArt.Flame($"Tentou1_Go_{i + 1}", 90, 120));
            flame.SetShown(false);
            l.Tentou1_Go[i] = flame;
        }
        Fixture(cell, "Tentou1_Reset", 0, -225, 180, 64, LockArt.ResetPlaque("Tentou1_Reset", 180, 64), LockTarget, nameof(ButtonPassManager.ATentou_miss));
    }

    // Lock 9: five water lamps filled with the water in slot 7.
    private void AddCapLock()
    {
        var l = Locks;
        var cell = Cell("CAPPASS");
        for (int i = 0; i < 5; i++)
        {
            float x = -240 + 120 * i;
            if (l.Tentou2_Go[i] is not null)
            {
                continue;
            }
            LockControl(cell, $"Tentou2_Lamp_{i + 1}", x, 30, 100, 160, LockArt.WaterLamp($"Tentou2_Lamp_{i + 1}", 100, 160),
                $"APush_Tentou2_{i + 1}", nameof(MoveManager.AButton_Pass_Open9));
            var water = Element(cell, $"Tentou2_Go_{i + 1}", x, 23, 58, 86, LockArt.Water($"Tentou2_Go_{i + 1}", 58, 86));
            water.SetShown(false);
            l.Tentou2_Go[i] = water;
        }
        Fixture(cell, "Tentou2_Reset", 0, -200, 180, 64, LockArt.ResetPlaque("Tentou2_Reset", 180, 64), LockTarget, nameof(ButtonPassManager.ATentou2_miss));
    }

    // Lock 8: two carved stones, a sun and a moon.
    private void AddStoneLock() =>
        FlashRow(Cell("ISIPASS"), Locks.Tika1_Go, "Tika1", "APush_Tika1_", nameof(MoveManager.AButton_Pass_Open8), 150, 220,
            [(Stone, Shape.Circle, new SKColor(0xf0, 0xc0, 0x3c)), (Stone, Shape.Crescent, new SKColor(0x2c, 0x3e, 0x6e))],
            new SKColor(0xff, 0xd8, 0x60));

    // Lock 10: four mossy buttons by the plant.
    private void AddPlantLock() =>
        FlashRow(Cell("PLANTPASS"), Locks.Tika2_Go, "Tika2", "APush_Tika2_", nameof(MoveManager.AButton_Pass_Open10), 110, 130,
            [(Moss, Shape.Leaf, Style.Paper), (Moss, Shape.Drop, Style.Paper), (Moss, Shape.Circle, Style.Paper), (Moss, Shape.Star, Style.Paper)],
            new SKColor(0xc8, 0xff, 0xa0));

    // Lock 11: four coloured switches in the switch box.
    private void AddSwitchLock() =>
        FlashRow(Cell("DENKIPASS"), Locks.Tika3_Go, "Tika3", "APush_Tika3_", nameof(MoveManager.AButton_Pass_Open11), 110, 130,
            [(LockArt.Colours[0].Color, Shape.Circle, Style.Paper), (LockArt.Colours[3].Color, Shape.Triangle, Style.Paper),
             (LockArt.Colours[1].Color, Shape.Square, Style.Paper), (LockArt.Colours[2].Color, Shape.Diamond, Style.Paper)],
            new SKColor(0xff, 0xfa, 0xc8));

    // Lock 2: the framed picture with four buttons (Button3).
    private void AddPictureLock()
    {
        var l = Locks;
        var cell = Cell("EPASS");
        l.Button3_Go ??= Element(cell, "Button3_Go", 0, PictureButtonsY, 560, 200, l.Button3_Sp[0]);
        for (int k = 1; k <= 4; k++)
        {
            LockControl(cell, $"Button3_Key_{k}", (k - 2.5f) * 130, PictureButtonsY, 110, 110, null, $"ButtonPass3_{k}", nameof(MoveManager.AButton_Pass_Open2));
        }
    }

    // Lock 12: the tree plate with two buttons (Button1).
    private void AddTreeLock()
    {
        var l = Locks;
        var cell = Cell("TREEPASS");
        l.Button1_Go ??= Element(cell, "Button1_Go", 0, -40, 440, 200, l.Button1_Sp[0]);
        LockControl(cell, "Button1_Key_1", -100, -40, 120, 120, null, nameof(ButtonPassManager.Button1_1), nameof(MoveManager.AButton_Pass_Open12));
        LockControl(cell, "Button1_Key_2", 100, -40, 120, 120, null, nameof(ButtonPassManager.ButtonPass1_2), nameof(MoveManager.AButton_Pass_Open12));
    }

    /// <summary>Panels without a fixture, and element entries no control reaches: blank and out of the room (see the table of objects not shown).</summary>
    private void ParkUnusedPanels()
    {
        var l = Locks;
        l.Ok_Go ??= Absent(nameof(l.Ok_Go));
        if (l.Button2_Go is null)
        {
            l.Button2_Go = Absent(nameof(l.Button2_Go));
            l.Button2_Go.SetPicture(l.Button2_Sp[0]);
        }
        (SceneObject?[] Elements, string Stem)[] families =
        [
            (l.Change2_Go, nameof(l.Change2_Go)), (l.Change3_Go, nameof(l.Change3_Go)), (l.Change5_Go, nameof(l.Change5_Go)),
            (l.Iroiro1_Go, nameof(l.Iroiro1_Go)), (l.Iroiro2_Go, nameof(l.Iroiro2_Go)), (l.Iroiro3_Go, nameof(l.Iroiro3_Go)),
            (l.Tentou1_Go, nameof(l.Tentou1_Go)), (l.Tentou2_Go, nameof(l.Tentou2_Go)), (l.Tentou3_Go, nameof(l.Tentou3_Go)),
            (l.Tentou4_Go, nameof(l.Tentou4_Go)), (l.Omoteura_Go, nameof(l.Omoteura_Go)),
            (l.Tika1_Go, nameof(l.Tika1_Go)), (l.Tika2_Go, nameof(l.Tika2_Go)), (l.Tika3_Go, nameof(l.Tika3_Go)), (l.Tika4_Go, nameof(l.Tika4_Go)),
        ];
        foreach (var (elements, stem) in families)
        {
            for (int i = 0; i < elements.Length; i++)
            {
                elements[i] ??= Absent($"{stem}_{i + 1}");
            }
        }
        // The dials of the unbuilt panels start on their first entry, as the rules set them.
        Picture?[][] own2 = [l.Iroiro2_1_Sp, l.Iroiro2_2_Sp, l.Iroiro2_3_Sp, l.Iroiro2_4_Sp];
        Picture?[][] own3 = [l.Iroiro3_1_Sp, l.Iroiro3_2_Sp, l.Iroiro3_3_Sp, l.Iroiro3_4_Sp];
        for (int d = 0; d < 4; d++)
        {
            StartOn(l.Change5_Go[d], l.Change5_Sp);
            StartOn(l.Iroiro2_Go[d], own2[d]);
            StartOn(l.Iroiro3_Go[d], own3[d]);
        }
        StartOn(l.Iroiro1_Go[2], l.Iroiro1_3_Sp);
        StartOn(l.Iroiro1_Go[3], l.Iroiro1_4_Sp);
    }

    private void AddLockSounds()
    {
        var l = Locks;
        l.push1 ??= Sound("push1");
        l.push2 ??= Sound("push2");
        l.unlock ??= Sound("unlock");
        l.open ??= Sound("open");
        l.get ??= Sound("get");
        l.fire_oto ??= Sound("fire_Oto");
        l.water_oto ??= Sound("water_Oto");
    }

    // ---- helpers ----

    /// <summary>Fills a list with blank pictures that mark a dial's state, named after their entries.</summary>
    private void StateMarks(Picture?[] list, string stem, int count)
    {
        for (int i = 0; i < count && i < list.Length; i++)
        {
            list[i] ??= Draw.Clear($"{stem}_{i}", 100, 100);
        }
        Scene.Media.StateOnly(list);
    }

    /// <summary>An unbuilt panel's blank dial starts on entry 0 of its list (an element an area built keeps its own).</summary>
    private void StartOn(SceneObject? dial, Picture?[] list)
    {
        if (dial is not null && Scene.Media.NotShown.ContainsKey(dial) && dial.GetPicture() is null)
        {
            dial.SetPicture(list[0]);
        }
    }

    /// <summary>A control of a lock panel: the lock operation, then the opening of its fixture.</summary>
    private static SceneObject LockControl(SceneObject cell, string name, float x, float y, float w, float h, Picture? picture, string lockOperation, string opening)
    {
        var o = cell.Add(new SceneObject(name, w, h), x, y);
        if (picture is not null)
        {
            o.AddImage(picture);
        }
        o.AddButton(new Button(new Binding(LockTarget, lockOperation), new Binding(RoomTarget, opening)));
        return o;
    }

    private static void DialRow(SceneObject cell, SceneObject?[] dials, Picture?[] list, int[] start, string stem, string operationStem, string opening,
        float w, float spacing, float y, float h = 0)
    {
        h = h > 0 ? h : w;
        for (int d = 0; d < start.Length; d++)
        {
            float x = (d - (start.Length - 1) / 2f) * spacing;
            dials[d] ??= LockControl(cell, $"{stem}_Go_{d + 1}", x, y, w, h, list[start[d]], $"{operationStem}{d + 1}", opening);
        }
    }

    /// <summary>A row of flash buttons, each with its marker over it, hidden until pressed.</summary>
    private void FlashRow(SceneObject cell, SceneObject?[] markers, string stem, string operationStem, string opening, float size, float spacing,
        (SKColor Cap, Shape Mark, SKColor MarkColor)[] buttons, SKColor glow)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            if (markers[i] is not null)
            {
                continue;
            }
            float x = (i - (buttons.Length - 1) / 2f) * spacing;
            var (cap, mark, markColor) = buttons[i];
            LockControl(cell, $"{stem}_Button_{i + 1}", x, 0, size, size, LockArt.PushButton($"{stem}_Button_{i + 1}", size, cap, mark, markColor),
                $"{operationStem}{i + 1}", opening);
            var marker = Element(cell, $"{stem}_Go_{i + 1}", x, 0, size + 40, size + 40, LockArt.Glow($"{stem}_Go_{i + 1}", size + 40, glow));
            marker.SetShown(false);
            markers[i] = marker;
        }
    }
}
