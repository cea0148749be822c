using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The study's front wall: the tower door in its stone arch, the flower table under the high
/// slit window, the exit door; and their close-ups (the vase, the tower door's niche, its lock
/// box and the opened door). Rectangles are in cell picture units (700 x 600, top left origin).
/// </summary>
public static partial class FrontWallArt
{
    // WALL_FRONT
    public static readonly SKRect TowerDoor = new(30, 126, 236, 478);
    private static readonly SKRect WallTowerArch = new(42, 138, 218, StudyArt.FloorY);
    public static readonly SKRect FlowerTable = new(258, 232, 442, 476);
    public static readonly SKRect ExitDoor = new(472, 124, 658, 474);
    public static readonly SKRect Slit = new(327, 46, 373, 200);
    public static readonly SKRect Rug = new(196, 488, 504, 586);

    // HANA
    public static readonly SKRect HanaFlowers = new(108, 100, 492, 262);
    public static readonly SKRect HanaMouth = new(232, 262, 368, 306);
    public static readonly SKRect HanaVase = new(196, 306, 404, 516);
    public static readonly SKRect HanaBasin = new(478, 410, 676, 514);
    public static readonly SKRect HanaBloom = new(20, 6, 580, 300);

    /// <summary>The HANA close-up's vase: its foot and the height of its lip.</summary>
    private const float HanaCx = 300, HanaBase = 500, HanaMouthY = HanaBase - 215;

    // TOUORI
    public static readonly SKRect NicheLight = new(0, 0, 700, 600);
    public static readonly SKRect NicheLockBox = new(508, 292, 648, 416);
    private static readonly SKRect NicheTowerArch = new(130, 40, 430, 558);
    public static readonly SKRect NicheRope = new(44, 0, 100, 520);

    /// <summary>The lantern on its bracket beside the tower door, in the niche.</summary>
    public static readonly SKRect NicheLantern = new(495, 55, 620, 235);

    /// <summary>The tower door itself, in its arch in the niche.</summary>
    public static SKRect NicheDoor => TowerDoorRect(NicheTowerArch, 40);

    /// <summary>The bowl's painted inside, in its close-up.</summary>
    public static readonly SKRect PaintedTulip = new(90, 150, 610, 520);

    // TOUORIUPOPEN
    public static readonly SKRect Doorway = new(170, 92, 530, 560);
    public static readonly SKRect DoorHandle = new(440, 300, 510, 390);
    public static readonly SKRect Stairs = new(200, 220, 500, 560);

    // ================= WALL_FRONT =================

    public static readonly Picture Wall = StudyArt.CellPic("WALL_FRONT", c =>
    {
        StudyArt.Wall(c);
        StudyArt.Rug(c, Rug);
        StudyArt.SlitWindow(c, Slit);
        StudyArt.Sconce(c, 246, 196, 56, lit: true);
        c.Save();
        c.Scale(-1, 1, 454, 0);
        StudyArt.Sconce(c, 454, 196, 56, lit: true);
        c.Restore();
        StudyArt.FloorShadow(c, TowerDoor.Left + 10, TowerDoor.Right - 6, FloorY + 2, 10);
        StudyArt.FloorShadow(c, ExitDoor.Left + 14, ExitDoor.Right - 10, FloorY + 2, 10);
        StudyArt.FloorShadow(c, 292, 412, FloorY + 4, 14);
        // Daylight under the exit door: the way out.
        using var light = Style.Fill(Style.FrontWall.Light.WithAlpha(150));
        light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawRect(new SKRect(500, FloorY - 1, 632, FloorY + 6), light);
    });

    private const float FloorY = StudyArt.FloorY;

    public static readonly Picture TowerDoorPic = StudyArt.Piece("TowerDoor", TowerDoor, c =>
        TowerArch(c, WallTowerArch, 24));

    public static readonly Picture FlowerTablePic = StudyArt.Piece("FlowerTable", FlowerTable, c =>
    {
        // A round pedestal table.
        float cx = 350;
        var top = new SKRect(270, 370, 430, 392);
        var column = new SKRect(cx - 9, 388, cx + 9, FloorY - 12);
        Style.Block(c, column, Style.WoodDark, 4);
        using (var feet = Draw.Path(b =>
        {
            b.MoveTo(cx - 46, FloorY);
            b.CubicTo(cx - 30, FloorY - 8, cx - 14, FloorY - 16, cx - 10, FloorY - 30);
            b.LineTo(cx + 10, FloorY - 30);
            b.CubicTo(cx + 14, FloorY - 16, cx + 30, FloorY - 8, cx + 46, FloorY);
            b.Close();
        }))
        {
            using var p = Style.Fill(Style.WoodDark);
            c.DrawPath(feet, p);
            using var e = Style.Line(Style.Ink);
            c.DrawPath(feet, e);
        }
        var apron = new SKRect(top.Left + 6, top.MidY, top.Right - 6, top.Bottom + 8);
        Style.Block(c, apron, Style.Wood, 6, shadow: false);
        using (var p = Style.Shaded(Style.WoodLight, top, 0.15f))
        {
            c.DrawOval(top, p);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawOval(top, e);
        }
        Arrangement(c, cx, WallMouthY, WallVaseK);
        Vase(c, cx, 381, WallVaseK);
        Basin(c, 410, 381, 0.3f);
    });

    // The vase on the wall's table: where its flowers stand, and its size against the HANA close-up.
    private const float WallMouthY = 300, WallVaseK = 0.32f;

    /// <summary>The watered vase's blue blossoms as seen on the wall, over the flower table.</summary>
    public static readonly SKRect WallBloom = BlossomsArea(350, WallMouthY, WallVaseK);

    /// <summary>The blue blossoms on the wall, as <see cref="HanaBloomPic"/> shows them up close; their numbers too small to read from here.</summary>
    public static readonly Picture WallBloomPic = StudyArt.Piece("WallBloom", WallBloom, c => Blossoms(c, 350, WallMouthY, WallVaseK, numbers: false));

    public static readonly Picture ExitDoorPic = StudyArt.Piece("ExitDoor", ExitDoor, c =>
    {
        var frame = new SKRect(480, 136, 650, FloorY);
        Style.Block(c, frame, Style.WoodLight, 3);
        var door = new SKRect(494, 150, 636, FloorY);
        StudyArt.Board(c, door, Style.Wood, 2, vertical: true);
        foreach (var panel in new[]
        {
            new SKRect(508, 166, 560, 290), new SKRect(570, 166, 622, 290),
            new SKRect(508, 314, 560, 450), new SKRect(570, 314, 622, 450),
        })
        {
            Style.Block(c, panel, Style.Darken(Style.Wood, 0.08f), 4, shadow: false);
            var inner = panel;
            inner.Inflate(-6, -6);
            using var l = Style.Line(Style.Darken(Style.Wood, 0.28f), 2);
            c.DrawRoundRect(inner, 3, 3, l);
        }
        Style.Ball(c, 512, 308, 9, 9, Style.Brass);
        StudyArt.Keyhole(c, 512, 334, 24);
        // Two heavy hinges on the far side.
        Style.Block(c, new SKRect(628, 180, 644, 200), Style.Iron, 2, shadow: false);
        Style.Block(c, new SKRect(628, 410, 644, 430), Style.Iron, 2, shadow: false);
    });

    /// <summary>Dry ivy tangled in the tower's window bay behind the slit window, until it is burned.</summary>
    public static readonly Picture SlitIvy = StudyArt.CellPic("PMadosita2_Go", c =>
    {
        using var hole = StudyArt.ArchPath(Slit, Slit.Width / 2);
        c.Save();
        c.ClipPath(hole, SKClipOperation.Intersect, true);
        DryIvy(c, Slit, 11);
        c.Restore();
    });

    /// <summary>Brown, dry ivy: tangled stems with curled dead leaves filling <paramref name="r"/>.</summary>
    public static void DryIvy(SKCanvas c, SKRect r, int seed)
    {
        var rnd = new Noise(seed);
        using var stem = Style.Line(Style.FrontWall.Stem, MathF.Max(2, r.Width * 0.05f));
        for (int i = 0; i < 9; i++)
        {
            float x0 = r.Left + (float)rnd.NextDouble() * r.Width, y0 = r.Bottom;
            float x1 = r.Left + (float)rnd.NextDouble() * r.Width, y1 = r.Top + (float)rnd.NextDouble() * r.Height * 0.5f;
            using var path = Draw.Path(b =>
            {
                b.MoveTo(x0, y0);
                b.CubicTo(r.Left - r.Width * 0.2f + (float)rnd.NextDouble() * r.Width * 1.4f, r.MidY, r.Left + (float)rnd.NextDouble() * r.Width, r.Top + r.Height * 0.3f, x1, y1);
            });
            c.DrawPath(path, stem);
        }
        var leafColors = new[] { Style.FrontWall.Leaf1, Style.FrontWall.Leaf2, Style.FrontWall.Leaf3 };
        float s = MathF.Max(8, r.Width * 0.2f);
        for (int i = 0; i < 26; i++)
        {
            float x = r.Left + (float)rnd.NextDouble() * r.Width, y = r.Top + r.Height * 0.12f + (float)rnd.NextDouble() * r.Height * 0.88f;
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(rnd.Next(360));
            using var leaf = Draw.Path(b =>
            {
                b.MoveTo(0, -s * 0.5f);
                b.LineTo(s * 0.22f, -s * 0.2f);
                b.LineTo(s * 0.45f, -s * 0.1f);
                b.LineTo(s * 0.25f, s * 0.1f);
                b.LineTo(s * 0.2f, s * 0.4f);
                b.LineTo(0, s * 0.25f);
                b.LineTo(-s * 0.2f, s * 0.4f);
                b.LineTo(-s * 0.25f, s * 0.1f);
                b.LineTo(-s * 0.45f, -s * 0.1f);
                b.LineTo(-s * 0.22f, -s * 0.2f);
                b.Close();
            });
            using var p = Style.Fill(leafColors[rnd.Next(leafColors.Length)]);
            c.DrawPath(leaf, p);
            using var e = Style.Line(Style.FrontWall.DarkBrown, MathF.Max(1, s * 0.07f));
            c.DrawPath(leaf, e);
            c.Restore();
        }
    }

    /// <summary>The opened tower door seen on the front wall, over the closed one.</summary>
    public static readonly Picture TowerDoorOpenWall = TowerDoorOpen("TowerDoorOpened", TowerDoorRect(WallTowerArch, 24), 0);

    /// <summary>The opened tower door in its dark niche, over the closed one: dimmed as the niche is.</summary>
    public static readonly Picture TowerDoorOpenNiche = TowerDoorOpen("TowerDoorOpenedNiche", TowerDoorRect(NicheTowerArch, 40), 120);

    public static readonly SKRect TowerDoorOpenWallArea = TowerDoorOpenArea(TowerDoorRect(WallTowerArch, 24));
    public static readonly SKRect TowerDoorOpenNicheArea = TowerDoorOpenArea(TowerDoorRect(NicheTowerArch, 40));
    /// <summary>Where each of the six flowers stands, left to right: kind, head x and y offsets from the vase mouth.</summary>
    private static readonly (int Kind, float Dx, float Dy)[] Bouquet =
    [
        (0, -150, -118), (1, -92, -140), (1, -36, -120), (2, 22, -142), (2, 80, -118), (2, 138, -140),
    ];

    /// <summary>The arrangement standing in the vase whose mouth is at (cx, mouthY): one rose, two tulips, three daisies.</summary>
    public static void Arrangement(SKCanvas c, float cx, float mouthY, float k)
    {
        for (int i = 0; i < Bouquet.Length; i++)
        {
            var (_, dx, dy) = Bouquet[i];
            Flowers.DrawStem(c, cx + dx * 0.12f, mouthY, cx + dx * k, mouthY + dy * k, MathF.Max(2, 5 * k), i % 2 == 0);
        }
        for (int i = 0; i < Bouquet.Length; i++)
        {
            var (kind, dx, dy) = Bouquet[i];
            Flowers.DrawFlower(c, kind, cx + dx * k, mouthY + dy * k, 64 * k);
        }
    }

    /// <summary>The watered vase's five new blossoms with the numbers they hold: 4 1 3 5 2.</summary>
    public static readonly int[] BloomNumbers = [4, 1, 3, 5, 2];
    // ================= HANA =================

    /// <summary>The table top seen close, with the wall behind.</summary>
    public static void TableCloseUp(SKCanvas c, float topY)
    {
        StudyArt.Wallpaper(c, new SKRect(0, 0, StudyArt.CellW, StudyArt.CellH), 2.4f);
        var top = new SKRect(-300, topY, StudyArt.CellW + 300, topY + 700);
        using (var p = Style.Fill(Style.WoodLight))
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, topY), new SKPoint(0, StudyArt.CellH),
                [Style.Lighten(Style.WoodLight, 0.12f), Style.Darken(Style.WoodLight, 0.08f)], SKShaderTileMode.Clamp);
            c.DrawOval(top, p);
        }
        using (var grain = Style.Line(Style.Darken(Style.WoodLight, 0.12f), 2))
        {
            for (int i = 1; i < 6; i++)
            {
                var ring = top;
                ring.Inflate(-i * 90, -i * 40);
                ring.Offset(0, i * 22);
                c.DrawOval(ring, grain);
            }
        }
        using var e = Style.Line(Style.Ink);
        c.DrawOval(top, e);
    }

    public static readonly Picture Hana = StudyArt.CellPic("HANA", c =>
    {
        TableCloseUp(c, 420);
        StudyArt.Vignette(c, 100);
    });

    public static readonly Picture HanaFlowersPic = StudyArt.Piece("HanaFlowers", HanaFlowers, c =>
        Arrangement(c, HanaCx, HanaMouthY, 1f));

    public static readonly Picture HanaMouthPic = StudyArt.Piece("HanaMouth", HanaMouth, c =>
    {
        // The neck under the lip; the stems go into the dark opening.
        using var neck = Style.Fill(Style.FrontWall.VaseBlue);
        neck.Shader = SKShader.CreateLinearGradient(new SKPoint(250, 0), new SKPoint(350, 0),
            [Style.Lighten(Style.FrontWall.VaseBlue, 0.3f), Style.Darken(Style.FrontWall.VaseBlue, 0.2f)], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(HanaCx - 40, HanaMouthY, HanaCx + 40, HanaMouth.Bottom), neck);
        using var e = Style.Line(Style.Ink);
        c.DrawLine(HanaCx - 40, HanaMouthY, HanaCx - 40, HanaMouth.Bottom, e);
        c.DrawLine(HanaCx + 40, HanaMouthY, HanaCx + 40, HanaMouth.Bottom, e);
        VaseMouth(c, HanaCx, HanaMouthY, 1f);
        using var stems = Style.Line(Style.LeafDark, 5);
        for (int i = 0; i < Bouquet.Length; i++)
        {
            c.DrawLine(HanaCx + Bouquet[i].Dx * 0.12f, HanaMouthY, HanaCx + Bouquet[i].Dx * 0.16f, HanaMouth.Top, stems);
        }
    });

    public static readonly Picture HanaVasePic = StudyArt.Piece("HanaVase", HanaVase, c =>
    {
        // The body below the neck; the lip and neck are the mouth piece above.
        c.Save();
        c.ClipRect(new SKRect(0, HanaVase.Top, StudyArt.CellW, StudyArt.CellH));
        Vase(c, HanaCx, HanaBase, 1f);
        c.Restore();
    });

    public static readonly Picture HanaBasinPic = StudyArt.Piece("HanaBasin", HanaBasin, c => Basin(c, 577, HanaBase, 1f));

    public static readonly Picture HanaBloomPic = StudyArt.Piece("Mizu_Go", HanaBloom, c => Blossoms(c, HanaCx, HanaMouthY, 1f, numbers: true));

    // ================= TOUORI: the tower door's niche =================

    /// <summary>The dark stone niche of the tower door, with the arch left of centre.</summary>
    public static void Niche(SKCanvas c)
    {
        Style.StoneInterior(c, StudyArt.CellW, StudyArt.CellH, 0.93f, Style.FrontWall.WarmGrey);
        // Study wallpaper at the edges, where the niche opens into the room.
        StudyArt.Wallpaper(c, new SKRect(0, 0, 22, StudyArt.CellH), 2.4f);
        StudyArt.Wallpaper(c, new SKRect(StudyArt.CellW - 22, 0, StudyArt.CellW, StudyArt.CellH), 2.4f);
        using (var edge = Style.Line(Style.Ink))
        {
            c.DrawLine(22, 0, 22, StudyArt.CellH, edge);
            c.DrawLine(StudyArt.CellW - 22, 0, StudyArt.CellW - 22, StudyArt.CellH, edge);
        }
        TowerArch(c, NicheTowerArch, 40);
        // The lantern's iron bracket; the lantern hangs from it.
        using (var bracket = Style.Line(Style.Iron, 7))
        {
            c.DrawLine(600, 70, 600, 104, bracket);
            c.DrawLine(600, 84, 560, 84, bracket);
            c.DrawLine(560, 84, 560, 96, bracket);
        }
        Style.Block(c, new SKRect(590, 60, 612, 110), Style.Iron, 3, shadow: false);
        StudyArt.Lantern(c, 560, 96, 130, lit: false);
        using var dark = Style.Fill(Style.FrontWall.TowerDoorOpenBlack.WithAlpha(120));
        c.DrawRect(0, 0, StudyArt.CellW, StudyArt.CellH, dark);
    }

    public static readonly Picture Touori = StudyArt.CellPic("TOUORI", Niche);

    /// <summary>The lit lantern and, in its light, the dial-lock box beside the door.</summary>
    public static readonly Picture LanternLit = StudyArt.Piece("T4open_go", NicheLight, c =>
    {
        // Lift the darkness around the lantern.
        using (var warm = new SKPaint { IsAntialias = true })
        {
            warm.Shader = SKShader.CreateRadialGradient(new SKPoint(560, 230), 330,
                [Style.FrontWall.LanternLitLightAmber.WithAlpha(120), Style.FrontWall.StairsDownLightAmber.WithAlpha(40), Style.FrontWall.StairsDownLightAmber.WithAlpha(0)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(NicheLight, warm);
        }
        StudyArt.Lantern(c, 560, 96, 130, lit: true);
        LockBox(c, NicheLockBox);
    });

    /// <summary>The small iron-bound box of the tower door's dial lock, as seen beside the door.</summary>
    public static void LockBox(SKCanvas c, SKRect r)
    {
        Style.Block(c, r, Style.Iron, 8);
        var face = r;
        face.Inflate(-10, -10);
        Style.Block(c, face, Style.Brass, 5, shadow: false);
        float dw = face.Width * 0.3f;
        foreach (float x in new[] { face.MidX - dw * 0.6f, face.MidX + dw * 0.6f })
        {
            var dial = new SKRect(x - dw / 2, face.MidY - dw * 0.6f, x + dw / 2, face.MidY + dw * 0.6f);
            Style.Block(c, dial, Style.Paper, 4, shadow: false);
            Style.Ball(c, dial.MidX, dial.MidY, dw * 0.22f, dw * 0.22f, Style.Yellow, shadow: false);
        }
        using var rivet = Style.Fill(Style.Lighten(Style.Iron, 0.35f));
        foreach (var (x, y) in new[] { (r.Left + 5, r.Top + 5), (r.Right - 5, r.Top + 5), (r.Left + 5, r.Bottom - 5), (r.Right - 5, r.Bottom - 5) })
        {
            c.DrawCircle(x, y, 3, rivet);
        }
    }

    /// <summary>The rope end hanging down through the niche's ceiling, once tied above.</summary>
    public static readonly Picture Rope = StudyArt.Piece("Himo4_Go", NicheRope, c =>
    {
        float x = 72;
        // The hole in the niche's ceiling that the rope comes down through, seen only with the rope in it.
        using (var hole = Style.Fill(Style.FrontWall.Hole))
        {
            c.DrawRoundRect(new SKRect(46, -6, 98, 12), 5, 5, hole);
        }
        using var shadow = Style.Line(Style.FrontWall.Shadow.WithAlpha(70), 16);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawLine(x + 8, 0, x + 10, 470, shadow);
        RopeLine(c, x, 0, x + 4, 470, 14);
        // The knot and the frayed end.
        Style.Ball(c, x + 4, 474, 14, 11, Style.FrontWall.Amber, shadow: false);
        using var fray = Style.Line(Style.FrontWall.Fray, 3);
        for (int i = -2; i <= 2; i++)
        {
            c.DrawLine(x + 4 + i * 3, 484, x + 4 + i * 6, 512, fray);
        }
    });

    /// <summary>A twisted rope from (x0, y0) to (x1, y1).</summary>
    public static void RopeLine(SKCanvas c, float x0, float y0, float x1, float y1, float w)
    {
        var hemp = Style.FrontWall.Amber;
        using (var edge = Style.Line(Style.Ink, w + 4))
        {
            c.DrawLine(x0, y0, x1, y1, edge);
        }
        using (var body = Style.Line(hemp, w))
        {
            c.DrawLine(x0, y0, x1, y1, body);
        }
        using var twist = Style.Line(Style.Darken(hemp, 0.3f), MathF.Max(1.5f, w * 0.18f));
        float len = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        for (float t = 0; t < len; t += w * 0.9f)
        {
            float f = t / len;
            float x = x0 + (x1 - x0) * f, y = y0 + (y1 - y0) * f;
            c.DrawLine(x - w * 0.42f, y, x + w * 0.42f, y + w * 0.55f, twist);
        }
    }
}
