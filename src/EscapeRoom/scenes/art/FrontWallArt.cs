using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The study's front wall: the tower door in its stone arch, the flower table under the high
/// slit window, the exit door; and their close-ups (the vase, the tower door's niche, its lock
/// box and the opened door). Rectangles are in cell picture units (700 x 600, top left origin).
/// </summary>
public static class FrontWallArt
{
    // WALL_FRONT
    public static readonly SKRect TowerDoor = new(30, 126, 236, 478);
    private static readonly SKRect WallTowerArch = new(42, 138, 218, StudyArt.FloorY);
    public static readonly SKRect FlowerTable = new(258, 232, 442, 476);
    public static readonly SKRect ExitDoor = new(472, 124, 658, 474);
    public static readonly SKRect Slit = new(327, 46, 373, 200);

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

    // TOUORIUPOPEN
    public static readonly SKRect Doorway = new(170, 92, 530, 560);
    public static readonly SKRect DoorHandle = new(440, 300, 510, 390);
    public static readonly SKRect Stairs = new(200, 220, 500, 560);

    /// <summary>Colours of the vase, the same in every view that shows it.</summary>
    public static readonly SKColor VaseBlue = new(0x3f, 0x6f, 0xa8);
    public static readonly SKColor VaseCream = new(0xf1, 0xe6, 0xcc);
    public static readonly SKColor BloomBlue = new(0x6f, 0xa8, 0xe6);

    // ================= WALL_FRONT =================

    public static readonly Picture Wall = StudyArt.CellPic("WALL_FRONT", c =>
    {
        StudyArt.Wall(c);
        StudyArt.Rug(c, new SKRect(196, 488, 504, 586));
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
        using var light = Style.Fill(new SKColor(0xff, 0xf0, 0xb8, 150));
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
        using var stem = Style.Line(new SKColor(0x5a, 0x42, 0x2a), MathF.Max(2, r.Width * 0.05f));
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
        var leafColors = new[] { new SKColor(0x9a, 0x70, 0x38), new SKColor(0xb8, 0x8a, 0x44), new SKColor(0x7a, 0x58, 0x30) };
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
            using var e = Style.Line(new SKColor(0x4a, 0x34, 0x20), MathF.Max(1, s * 0.07f));
            c.DrawPath(leaf, e);
            c.Restore();
        }
    }

    // ================= the tower door =================

    /// <summary>
    /// The tower door: heavy planks with iron straps in a stone arch. <paramref name="surround"/> is the
    /// stone surround's rectangle; the door sits inside it, <paramref name="stone"/> in from its sides and top.
    /// </summary>
    public static void TowerArch(SKCanvas c, SKRect surround, float stone, bool open = false)
    {
        float w = surround.Width;
        using var outer = StudyArt.ArchPath(surround, w / 2);
        using (var sh = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 70)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.Save();
            c.Translate(6, 4);
            c.DrawPath(outer, sh);
            c.Restore();
        }
        using (var p = Style.Shaded(Style.Stone, surround, 0.2f))
        {
            c.DrawPath(outer, p);
        }
        var door = TowerDoorRect(surround, stone);
        // Voussoirs around the arch and blocks down the jambs.
        using (var joint = Style.Line(Style.StoneDark, MathF.Max(2, stone * 0.08f)))
        {
            float cx = surround.MidX, cy = surround.Top + w / 2;
            for (int i = 0; i <= 8; i++)
            {
                float a = MathF.PI + i * MathF.PI / 8;
                c.DrawLine(cx + MathF.Cos(a) * (w / 2 - stone), cy + MathF.Sin(a) * (w / 2 - stone), cx + MathF.Cos(a) * w / 2, cy + MathF.Sin(a) * w / 2, joint);
            }
            for (float y = cy + stone * 1.5f; y < surround.Bottom - 4; y += stone * 1.6f)
            {
                c.DrawLine(surround.Left, y, door.Left, y, joint);
                if (y + stone * 0.8f < surround.Bottom - 4)
                {
                    c.DrawLine(door.Right, y + stone * 0.8f, surround.Right, y + stone * 0.8f, joint);
                }
            }
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(outer, e);
        }
        TowerDoorway(c, door, open);
    }

    /// <summary>The arched opening inside a tower arch's stone surround.</summary>
    public static SKRect TowerDoorRect(SKRect surround, float stone)
    {
        var door = surround;
        door.Inflate(-stone, 0);
        door.Top += stone;
        return door;
    }

    /// <summary>
    /// What fills the tower arch's opening and its outline: the closed leaf, or once open the stairs
    /// going down with the leaf swung back against the left jamb, as the opened door stays in its close-up.
    /// </summary>
    public static void TowerDoorway(SKCanvas c, SKRect door, bool open)
    {
        using var inner = StudyArt.ArchPath(door, door.Width / 2);
        c.Save();
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        if (open)
        {
            StairsDown(c, door);
            SwungLeaf(c, door, OpenDoorAngle);
        }
        else
        {
            DoorLeaf(c, door, 0.12f);
        }
        c.Restore();
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(inner, e);
        }
    }

    /// <summary>The opened tower door seen on the front wall, over the closed one.</summary>
    public static readonly Picture TowerDoorOpenWall = TowerDoorOpen("TowerDoorOpened", TowerDoorRect(WallTowerArch, 24), 0);

    /// <summary>The opened tower door in its dark niche, over the closed one: dimmed as the niche is.</summary>
    public static readonly Picture TowerDoorOpenNiche = TowerDoorOpen("TowerDoorOpenedNiche", TowerDoorRect(NicheTowerArch, 40), 120);

    public static readonly SKRect TowerDoorOpenWallArea = TowerDoorOpenArea(TowerDoorRect(WallTowerArch, 24));
    public static readonly SKRect TowerDoorOpenNicheArea = TowerDoorOpenArea(TowerDoorRect(NicheTowerArch, 40));

    /// <summary>Where an opened tower door's picture goes: its opening with the outline.</summary>
    public static SKRect TowerDoorOpenArea(SKRect door) => new(door.Left - 2, door.Top - 2, door.Right + 2, door.Bottom + 2);

    private static Picture TowerDoorOpen(string name, SKRect door, byte dark) => StudyArt.Piece(name, TowerDoorOpenArea(door), c =>
    {
        // A layer of its own, so that the niche's dimming darkens only the opening.
        c.SaveLayer();
        TowerDoorway(c, door, open: true);
        if (dark > 0)
        {
            using var p = Style.Fill(new SKColor(0x08, 0x06, 0x10, dark));
            p.BlendMode = SKBlendMode.SrcATop;
            c.DrawRect(TowerDoorOpenArea(door), p);
        }
        c.Restore();
    });

    private const float OpenDoorAngle = 82;

    /// <summary>The tower door's leaf swung <paramref name="degrees"/> into <paramref name="r"/>, hinged on the left (clipped by the caller).</summary>
    private static void SwungLeaf(SKCanvas c, SKRect r, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        var local = new SKRect(0, 0, r.Width, r.Height);
        c.Save();
        c.Translate(r.Left, r.Top);
        // The far edge of the swinging leaf recedes: a projective squeeze towards the hinge on the left.
        float p = MathF.Sin(a) * 0.35f / r.Width;
        var m = new SKMatrix(MathF.Cos(a), 0, 0, p * r.Height / 2, 1, 0, p, 0, 1);
        c.Concat(in m);
        DoorLeaf(c, local, 0.05f + 0.45f * MathF.Sin(a));
        using (var e = Style.Line(Style.Ink, 4 * r.Width / Doorway.Width))
        {
            c.DrawRect(local, e);
        }
        c.Restore();
    }

    /// <summary>The tower door's leaf filling <paramref name="door"/> (clipped by the caller): planks, straps, studs and ring.</summary>
    public static void DoorLeaf(SKCanvas c, SKRect door, float dim)
    {
        var wood = Style.Darken(new SKColor(0x7a, 0x4e, 0x30), dim);
        using (var p = Style.Shaded(wood, door, 0.15f))
        {
            c.DrawRect(door, p);
        }
        float plank = door.Width / 5;
        using (var l = Style.Line(Style.Darken(wood, 0.35f), MathF.Max(2, plank * 0.06f)))
        {
            for (int i = 1; i < 5; i++)
            {
                c.DrawLine(door.Left + plank * i, door.Top, door.Left + plank * i, door.Bottom, l);
            }
        }
        float strap = MathF.Max(6, door.Height * 0.035f);
        foreach (float t in new[] { 0.32f, 0.78f })
        {
            float y = door.Top + door.Height * t;
            var band = new SKRect(door.Left, y - strap / 2, door.Right, y + strap / 2);
            Style.Block(c, band, Style.Iron, 2, shadow: false);
            using var stud = Style.Fill(Style.Lighten(Style.Iron, 0.35f));
            for (float x = door.Left + plank / 2; x < door.Right; x += plank)
            {
                c.DrawCircle(x, y, strap * 0.22f, stud);
            }
        }
        float rr = MathF.Max(8, door.Width * 0.08f);
        float rx = door.Right - plank * 0.9f, ry = door.Top + door.Height * 0.55f;
        Style.Ball(c, rx, ry - rr * 0.6f, rr * 0.35f, rr * 0.35f, Style.Iron, shadow: false);
        using var ring = Style.Line(Style.Iron, MathF.Max(3, rr * 0.28f));
        c.DrawCircle(rx, ry + rr * 0.2f, rr * 0.8f, ring);
        using var ringEdge = Style.Line(Style.Ink, 1.5f);
        c.DrawCircle(rx, ry + rr * 0.2f, rr * 0.8f + rr * 0.14f, ringEdge);
    }

    // ================= the vase =================

    /// <summary>
    /// The vase, its foot at (cx, baseY), drawn at <paramref name="k"/> times the close-up's size
    /// (k = 1: the vase of the HANA close-up, 210 wide and 240 tall with its neck).
    /// </summary>
    public static void Vase(SKCanvas c, float cx, float baseY, float k)
    {
        float bw = 200 * k, bh = 215 * k;
        float top = baseY - bh;
        var box = new SKRect(cx - bw / 2, top, cx + bw / 2, baseY);
        using var body = Draw.Path(b =>
        {
            b.MoveTo(cx - 40 * k, top);
            b.CubicTo(cx - 44 * k, top + 40 * k, cx - bw / 2 - 10 * k, top + 70 * k, cx - bw / 2, top + 130 * k);
            b.CubicTo(cx - bw / 2 + 6 * k, baseY - 30 * k, cx - 50 * k, baseY, cx - 40 * k, baseY);
            b.LineTo(cx + 40 * k, baseY);
            b.CubicTo(cx + 50 * k, baseY, cx + bw / 2 - 6 * k, baseY - 30 * k, cx + bw / 2, top + 130 * k);
            b.CubicTo(cx + bw / 2 + 10 * k, top + 70 * k, cx + 44 * k, top + 40 * k, cx + 40 * k, top);
            b.Close();
        });
        using (var sh = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 70)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(1, 8 * k));
            c.DrawOval(new SKRect(cx - bw * 0.4f, baseY - 8 * k, cx + bw * 0.55f, baseY + 10 * k), sh);
        }
        using (var p = Style.Fill(VaseBlue))
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - bw * 0.2f, top + bh * 0.45f), bw * 0.8f,
                [Style.Lighten(VaseBlue, 0.35f), VaseBlue, Style.Darken(VaseBlue, 0.3f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, p);
        }
        // A cream band with blue dots around the belly.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var band = Style.Fill(VaseCream))
        {
            c.DrawRect(new SKRect(box.Left, top + 110 * k, box.Right, top + 150 * k), band);
        }
        using (var dot = Style.Fill(VaseBlue))
        {
            for (float x = box.Left + 12 * k; x < box.Right; x += 26 * k)
            {
                c.DrawCircle(x, top + 130 * k, 6 * k, dot);
            }
        }
        c.Restore();
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, 3 * k)))
        {
            c.DrawPath(body, e);
        }
        VaseMouth(c, cx, top, k);
    }

    /// <summary>The vase's round lip, centred on (cx, y).</summary>
    public static void VaseMouth(SKCanvas c, float cx, float y, float k)
    {
        var lip = new SKRect(cx - 52 * k, y - 12 * k, cx + 52 * k, y + 12 * k);
        using (var p = Style.Shaded(Style.Lighten(VaseBlue, 0.15f), lip, 0.2f))
        {
            c.DrawOval(lip, p);
        }
        var opening = lip;
        opening.Inflate(-12 * k, -5 * k);
        using (var p = Style.Fill(new SKColor(0x1c, 0x24, 0x30)))
        {
            c.DrawOval(opening, p);
        }
        using var e = Style.Line(Style.Ink, MathF.Max(1.5f, 3 * k));
        c.DrawOval(lip, e);
    }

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

    /// <summary>Around the blossoms of <see cref="Blossoms"/> with their glow.</summary>
    public static SKRect BlossomsArea(float cx, float mouthY, float k) =>
        new(cx - 282 * k, mouthY - 290 * k, cx + 282 * k, mouthY + 2);

    /// <summary>The five blue blossoms that open once the vase is watered, each holding a number.</summary>
    public static void Blossoms(SKCanvas c, float cx, float mouthY, float k, bool numbers)
    {
        for (int i = 0; i < 5; i++)
        {
            float hx = cx + (-220 + i * 110) * k, hy = mouthY - 228 * k;
            using var stem = Style.Line(Style.Leaf, MathF.Max(2, 4 * k));
            using var path = Draw.Path(b =>
            {
                b.MoveTo(cx + (i - 2) * 6 * k, mouthY);
                b.CubicTo(cx + (i - 2) * 30 * k, mouthY - 80 * k, hx, hy + 80 * k, hx, hy);
            });
            c.DrawPath(path, stem);
        }
        for (int i = 0; i < 5; i++)
        {
            float hx = cx + (-220 + i * 110) * k, hy = mouthY - 228 * k;
            Blossom(c, hx, hy, 84 * k, numbers ? BloomNumbers[i] : 0);
        }
    }

    /// <summary>One blue five-petal blossom with a pale heart that holds a number (0: none).</summary>
    public static void Blossom(SKCanvas c, float cx, float cy, float size, int number)
    {
        float r = size / 2;
        StudyArt.Glow(c, cx, cy, r * 1.4f, new SKColor(0xcf, 0xe6, 0xff), 90);
        using var edge = Style.Line(Style.Ink, MathF.Max(1.5f, size * 0.035f));
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            float px = cx + MathF.Cos(a) * r * 0.55f, py = cy + MathF.Sin(a) * r * 0.55f;
            Style.Ball(c, px, py, r * 0.45f, r * 0.45f, BloomBlue, shadow: false);
        }
        var heart = new SKRect(cx - r * 0.5f, cy - r * 0.5f, cx + r * 0.5f, cy + r * 0.5f);
        using (var p = Style.Fill(new SKColor(0xfd, 0xf6, 0xd8)))
        {
            c.DrawOval(heart, p);
        }
        c.DrawOval(heart, edge);
        if (number > 0)
        {
            Style.Text(c, number.ToString(System.Globalization.CultureInfo.InvariantCulture), cx, cy + r * 0.02f, r * 0.82f, new SKColor(0x1d, 0x3a, 0x6b), bold: true);
        }
    }

    /// <summary>The little water basin beside the vase, its foot at (cx, baseY), k times the HANA size (190 wide).</summary>
    public static void Basin(SKCanvas c, float cx, float baseY, float k)
    {
        float w = 180 * k, h = 78 * k;
        var rim = new SKRect(cx - w / 2, baseY - h, cx + w / 2, baseY - h + 30 * k);
        using var bowl = Draw.Path(b =>
        {
            b.MoveTo(rim.Left, rim.MidY);
            b.CubicTo(rim.Left + 8 * k, baseY - 10 * k, cx - 40 * k, baseY, cx, baseY);
            b.CubicTo(cx + 40 * k, baseY, rim.Right - 8 * k, baseY - 10 * k, rim.Right, rim.MidY);
            b.Close();
        });
        using (var sh = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 70)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(1, 6 * k));
            c.DrawOval(new SKRect(cx - w * 0.35f, baseY - 6 * k, cx + w * 0.48f, baseY + 8 * k), sh);
        }
        using (var p = Style.Shaded(VaseCream, new SKRect(rim.Left, rim.Top, rim.Right, baseY), 0.2f))
        {
            c.DrawPath(bowl, p);
        }
        using (var band = Style.Line(VaseBlue, MathF.Max(1.5f, 6 * k)))
        {
            c.Save();
            c.ClipPath(bowl, SKClipOperation.Intersect, true);
            c.DrawLine(rim.Left, rim.MidY + 22 * k, rim.Right, rim.MidY + 22 * k, band);
            c.Restore();
        }
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, 3 * k)))
        {
            c.DrawPath(bowl, e);
        }
        using (var p = Style.Fill(Style.Lighten(VaseCream, 0.2f)))
        {
            c.DrawOval(rim, p);
        }
        var inside = rim;
        inside.Inflate(-10 * k, -5 * k);
        using (var p = Style.Fill(new SKColor(0xd8, 0xc8, 0xa6)))
        {
            c.DrawOval(inside, p);
        }
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, 3 * k)))
        {
            c.DrawOval(rim, e);
        }
    }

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
        using var neck = Style.Fill(VaseBlue);
        neck.Shader = SKShader.CreateLinearGradient(new SKPoint(250, 0), new SKPoint(350, 0),
            [Style.Lighten(VaseBlue, 0.3f), Style.Darken(VaseBlue, 0.2f)], SKShaderTileMode.Clamp);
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

    // ================= HANA1: the arrangement up close =================

    public static readonly Picture Hana1 = StudyArt.CellPic("HANA1", c =>
    {
        StudyArt.WallCloseUp(c, 3f);
        float mouthY = 560, cx = 350;
        var kinds = new[] { 0, 1, 1, 2, 2, 2 };
        for (int i = 0; i < 6; i++)
        {
            float hx = 70 + i * 112, hy = 250 + (i % 2 == 0 ? 0 : -36);
            Flowers.DrawStem(c, cx + (i - 2.5f) * 14, mouthY, hx, hy, 9, i % 2 == 0);
        }
        for (int i = 0; i < 6; i++)
        {
            float hx = 70 + i * 112, hy = 250 + (i % 2 == 0 ? 0 : -36);
            Flowers.DrawFlower(c, kinds[i], hx, hy, 104);
        }
        // The vase's lip at the bottom edge.
        VaseMouth(c, cx, mouthY + 16, 2.2f);
    });

    // ================= HANA2: the vase from the other side =================

    public static readonly Picture Hana2 = StudyArt.CellPic("HANA2", c =>
    {
        TableCloseUp(c, 470);
        // Stems seen from behind, the flowers' backs beyond the lip.
        for (int i = 0; i < 6; i++)
        {
            Flowers.DrawStem(c, 350 + (i - 2.5f) * 12, 120, 350 + (i - 2.5f) * 52, -20, 7, i % 2 == 1);
        }
        float cx = 350, baseY = 560, k = 2.1f;
        float bw = 200 * k;
        using var body = Draw.Path(b =>
        {
            b.MoveTo(cx - 40 * k, 110);
            b.CubicTo(cx - 44 * k, 190, cx - bw / 2 - 10 * k, 240, cx - bw / 2, 340);
            b.CubicTo(cx - bw / 2 + 6 * k, baseY - 40, cx - 50 * k, baseY, cx - 40 * k, baseY);
            b.LineTo(cx + 40 * k, baseY);
            b.CubicTo(cx + 50 * k, baseY, cx + bw / 2 - 6 * k, baseY - 40, cx + bw / 2, 340);
            b.CubicTo(cx + bw / 2 + 10 * k, 240, cx + 44 * k, 190, cx + 40 * k, 110);
            b.Close();
        });
        using (var p = Style.Fill(VaseBlue))
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 90, 300), 320,
                [Style.Lighten(VaseBlue, 0.35f), VaseBlue, Style.Darken(VaseBlue, 0.3f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, p);
        }
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // The painted back: a cream cartouche with a watering can pouring on a flower.
        var cart = new SKRect(cx - 150, 250, cx + 150, 470);
        using (var p = Style.Fill(VaseCream))
        {
            c.DrawRoundRect(cart, 60, 60, p);
        }
        using (var l = Style.Line(Style.Darken(VaseBlue, 0.1f), 4))
        {
            c.DrawRoundRect(cart, 60, 60, l);
        }
        WateringCan(c, cx - 60, 320, 1f);
        using (var drop = Style.Fill(VaseBlue))
        {
            foreach (var (x, y) in new[] { (cx + 10f, 338f), (cx + 26f, 358f), (cx + 8f, 372f) })
            {
                c.DrawOval(new SKRect(x - 5, y - 8, x + 5, y + 6), drop);
            }
        }
        Flowers.DrawStem(c, cx + 60, 400, cx + 60, 350, 5, false);
        Flowers.DrawTulip(c, cx + 60, 344, 44);
        Style.Text(c, "water me", cx, 432, 40, Style.Darken(VaseBlue, 0.25f), bold: true);
        c.Restore();
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(body, e);
        }
        VaseMouth(c, cx, 110, k);
        StudyArt.Vignette(c, 90);
    });

    /// <summary>A small blue watering can painted as a motif, spout to the right.</summary>
    public static void WateringCan(SKCanvas c, float cx, float cy, float k)
    {
        var can = new SKRect(cx - 40 * k, cy - 30 * k, cx + 30 * k, cy + 30 * k);
        using var blue = Style.Fill(VaseBlue);
        c.DrawRoundRect(can, 10 * k, 10 * k, blue);
        using var spout = Style.Line(VaseBlue, 8 * k);
        c.DrawLine(cx + 25 * k, cy + 10 * k, cx + 62 * k, cy - 18 * k, spout);
        using var handle = Style.Line(VaseBlue, 6 * k);
        c.DrawArc(new SKRect(cx - 62 * k, cy - 26 * k, cx - 20 * k, cy + 16 * k), 90, 180, false, handle);
    }

    // ================= MIZUORI: the basin =================

    public static readonly Picture Mizuori = StudyArt.CellPic("MIZUORI", c =>
    {
        TableCloseUp(c, 330);
        float cx = 350, baseY = 560, k = 3.2f;
        float w = 180 * k;
        var rim = new SKRect(cx - w / 2, 150, cx + w / 2, 340);
        using var bowl = Draw.Path(b =>
        {
            b.MoveTo(rim.Left, rim.MidY);
            b.CubicTo(rim.Left + 20, baseY - 30, cx - 130, baseY, cx, baseY);
            b.CubicTo(cx + 130, baseY, rim.Right - 20, baseY - 30, rim.Right, rim.MidY);
            b.Close();
        });
        using (var p = Style.Shaded(VaseCream, new SKRect(rim.Left, rim.Top, rim.Right, baseY), 0.2f))
        {
            c.DrawPath(bowl, p);
        }
        c.Save();
        c.ClipPath(bowl, SKClipOperation.Intersect, true);
        using (var band = Style.Line(VaseBlue, 16))
        {
            c.DrawLine(rim.Left, rim.MidY + 80, rim.Right, rim.MidY + 80, band);
        }
        using (var dot = Style.Fill(VaseBlue))
        {
            for (float x = rim.Left + 30; x < rim.Right; x += 60)
            {
                c.DrawOval(new SKRect(x - 8, rim.MidY + 118, x + 8, rim.MidY + 140), dot);
            }
        }
        c.Restore();
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(bowl, e);
        }
        using (var p = Style.Fill(Style.Lighten(VaseCream, 0.2f)))
        {
            c.DrawOval(rim, p);
        }
        var inside = rim;
        inside.Inflate(-26, -14);
        using (var p = Style.Fill(new SKColor(0xd8, 0xc8, 0xa6)))
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(inside.MidX, inside.MidY + 10), inside.Width * 0.5f,
                [new SKColor(0xcc, 0xba, 0x94), new SKColor(0xe6, 0xd8, 0xb8)], SKShaderTileMode.Clamp);
            c.DrawOval(inside, p);
        }
        // Painted in the dry bowl: a drooping tulip and the drops it waits for.
        using (var stem = Style.Line(Style.LeafDark, 6))
        {
            using var path = Draw.Path(b =>
            {
                b.MoveTo(cx + 10, inside.Bottom - 22);
                b.CubicTo(cx + 20, inside.MidY - 30, cx - 20, inside.Top + 26, cx - 58, inside.MidY - 6);
            });
            c.DrawPath(path, stem);
        }
        c.Save();
        c.RotateDegrees(-140, cx - 62, inside.MidY);
        Flowers.DrawTulip(c, cx - 62, inside.MidY, 56);
        c.Restore();
        using (var drop = Style.Fill(VaseBlue))
        {
            foreach (var (dx, dy, ds) in new[] { (-120f, -40f, 1f), (-100f, 0f, 0.8f), (-140f, 8f, 0.7f) })
            {
                float x = cx + dx, y = inside.MidY + dy;
                using var d = Draw.Path(b =>
                {
                    b.MoveTo(x, y - 20 * ds);
                    b.CubicTo(x + 12 * ds, y, x + 12 * ds, y + 14 * ds, x, y + 14 * ds);
                    b.CubicTo(x - 12 * ds, y + 14 * ds, x - 12 * ds, y, x, y - 20 * ds);
                    b.Close();
                });
                c.DrawPath(d, drop);
            }
        }
        using (var crack = Style.Line(new SKColor(0xa8, 0x94, 0x70), 2))
        {
            c.DrawLine(cx + 90, inside.MidY - 20, cx + 130, inside.MidY + 10, crack);
            c.DrawLine(cx + 130, inside.MidY + 10, cx + 120, inside.MidY + 36, crack);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawOval(rim, e);
        }
        StudyArt.Vignette(c, 90);
    });

    // ================= TOUORI: the tower door's niche =================

    /// <summary>The dark stone niche of the tower door, with the arch left of centre.</summary>
    public static void Niche(SKCanvas c)
    {
        Style.StoneInterior(c, StudyArt.CellW, StudyArt.CellH, 0.93f, new SKColor(0x7a, 0x74, 0x6c));
        // Study wallpaper at the edges, where the niche opens into the room.
        StudyArt.Wallpaper(c, new SKRect(0, 0, 22, StudyArt.CellH), 2.4f);
        StudyArt.Wallpaper(c, new SKRect(StudyArt.CellW - 22, 0, StudyArt.CellW, StudyArt.CellH), 2.4f);
        using (var edge = Style.Line(Style.Ink))
        {
            c.DrawLine(22, 0, 22, StudyArt.CellH, edge);
            c.DrawLine(StudyArt.CellW - 22, 0, StudyArt.CellW - 22, StudyArt.CellH, edge);
        }
        // The hole in the niche's ceiling that the rope hangs through.
        using (var hole = Style.Fill(new SKColor(0x14, 0x12, 0x16)))
        {
            c.DrawRect(new SKRect(36, 0, 108, 14), hole);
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
        using var dark = Style.Fill(new SKColor(0x08, 0x06, 0x10, 120));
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
                [new SKColor(0xff, 0xd8, 0x90, 120), new SKColor(0xff, 0xc8, 0x70, 40), new SKColor(0xff, 0xc8, 0x70, 0)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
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
        using var shadow = Style.Line(new SKColor(0x10, 0x08, 0x04, 70), 16);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawLine(x + 8, 0, x + 10, 470, shadow);
        RopeLine(c, x, 0, x + 4, 470, 14);
        // The knot and the frayed end.
        Style.Ball(c, x + 4, 474, 14, 11, new SKColor(0xc8, 0xa0, 0x62), shadow: false);
        using var fray = Style.Line(new SKColor(0x9a, 0x78, 0x48), 3);
        for (int i = -2; i <= 2; i++)
        {
            c.DrawLine(x + 4 + i * 3, 484, x + 4 + i * 6, 512, fray);
        }
    });

    /// <summary>A twisted rope from (x0, y0) to (x1, y1).</summary>
    public static void RopeLine(SKCanvas c, float x0, float y0, float x1, float y1, float w)
    {
        var hemp = new SKColor(0xc8, 0xa0, 0x62);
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

    // ================= TOUORIUP: the lock box up close =================

    public static readonly Picture Touoriup = StudyArt.CellPic("TOUORIUP", c =>
    {
        Style.StoneInterior(c, StudyArt.CellW, StudyArt.CellH, 1.1f, new SKColor(0x7a, 0x74, 0x6c));
        StudyArt.Glow(c, 560, -40, 420, Style.Glow, 110);
        var box = new SKRect(40, 40, 660, 560);
        Style.Block(c, box, Style.Iron, 22);
        var face = new SKRect(70, 70, 630, 530);
        Style.Block(c, face, Style.Brass, 14, shadow: false);
        // A plain recessed field for the two dials.
        var field = new SKRect(90, 150, 610, 450);
        using (var p = Style.Shaded(Style.BrassDark, field, 0.12f))
        {
            c.DrawRoundRect(field, 10, 10, p);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRoundRect(field, 10, 10, e);
        }
        using (var l = Style.Line(Style.Darken(Style.Brass, 0.3f), 3))
        {
            c.DrawLine(110, 110, 590, 110, l);
            c.DrawLine(110, 490, 590, 490, l);
        }
        using var rivet = Style.Fill(Style.Lighten(Style.Iron, 0.35f));
        for (float x = 60; x <= 640; x += 58)
        {
            c.DrawCircle(x, 55, 5, rivet);
            c.DrawCircle(x, 545, 5, rivet);
        }
        StudyArt.Vignette(c, 80);
    });

    // ================= TOUORIUPOPEN: the opened door =================

    /// <summary>The stone arch around an open doorway with the dark stairway going down.</summary>
    public static void OpenArch(SKCanvas c, SKRect surround, float stone)
    {
        float w = surround.Width;
        using var outer = StudyArt.ArchPath(surround, w / 2);
        using (var p = Style.Shaded(Style.Stone, surround, 0.2f))
        {
            c.DrawPath(outer, p);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(outer, e);
        }
        var door = surround;
        door.Inflate(-stone, 0);
        door.Top += stone;
        using var inner = StudyArt.ArchPath(door, door.Width / 2);
        c.Save();
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        StairsDown(c, door);
        c.Restore();
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(inner, e);
        }
    }

    /// <summary>
    /// Steps going down and away into the dark, filling <paramref name="r"/>: only the treads catch
    /// the lantern light, the stairwell's ceiling slopes down with them, and the far steps vanish.
    /// </summary>
    public static void StairsDown(SKCanvas c, SKRect r)
    {
        using (var p = Style.Fill(new SKColor(0x12, 0x10, 0x14)))
        {
            c.DrawRect(r, p);
        }
        float vx = r.MidX + r.Width * 0.05f, vy = r.Top + r.Height * 0.5f;
        // Side walls converging on the far dark.
        using (var wall = Style.Fill(new SKColor(0x3a, 0x36, 0x38)))
        {
            using var left = Draw.Path(b =>
            {
                b.MoveTo(r.Left, r.Top);
                b.LineTo(vx - 20, vy - 30);
                b.LineTo(vx - 20, vy + 10);
                b.LineTo(r.Left, r.Bottom);
                b.Close();
            });
            c.DrawPath(left, wall);
        }
        using (var wall = Style.Fill(new SKColor(0x2c, 0x29, 0x2c)))
        {
            using var right = Draw.Path(b =>
            {
                b.MoveTo(r.Right, r.Top);
                b.LineTo(vx + 20, vy - 30);
                b.LineTo(vx + 20, vy + 10);
                b.LineTo(r.Right, r.Bottom);
                b.Close();
            });
            c.DrawPath(right, wall);
        }
        using (var joint = Style.Line(new SKColor(0x1c, 0x1a, 0x1c), 2))
        {
            // Block courses on the walls follow the stair down.
            for (int i = 1; i < 6; i++)
            {
                float t = i / 6f;
                c.DrawLine(r.Left, r.Top + r.Height * t * 0.9f, vx - 20, vy - 30 + 40 * t, joint);
                c.DrawLine(r.Right, r.Top + r.Height * t * 0.9f, vx + 20, vy - 30 + 40 * t, joint);
            }
        }
        // Treads: the nearest at the threshold, each further one smaller, higher in the picture and darker.
        for (int n = 7; n >= 0; n--)
        {
            float f0 = 1f / (1 + n * 0.55f), f1 = 1f / (1 + (n + 0.6f) * 0.55f);
            float y0 = vy + (r.Bottom - vy) * f0, y1 = vy + (r.Bottom - vy) * f1;
            float hw0 = r.Width * 0.5f * f0, hw1 = r.Width * 0.5f * f1;
            byte lit = (byte)(40 + 120 * f0 * f0);
            using var tread = Draw.Path(b =>
            {
                b.MoveTo(vx - hw0, y0);
                b.LineTo(vx + hw0, y0);
                b.LineTo(vx + hw1, y1);
                b.LineTo(vx - hw1, y1);
                b.Close();
            });
            using var p = Style.Fill(new SKColor(lit, (byte)(lit * 0.92f), (byte)(lit * 0.82f)));
            c.DrawPath(tread, p);
            using var nose = Style.Line(new SKColor(0x0a, 0x08, 0x0a), 2);
            c.DrawLine(vx - hw0, y0, vx + hw0, y0, nose);
        }
        StudyArt.Glow(c, r.MidX, r.Bottom, r.Width * 0.6f, new SKColor(0xff, 0xc8, 0x70), 60);
        using var fade = new SKPaint { IsAntialias = true };
        fade.Shader = SKShader.CreateRadialGradient(new SKPoint(vx, vy), r.Width * 0.28f,
            [new SKColor(0x08, 0x06, 0x08, 255), new SKColor(0x08, 0x06, 0x08, 0)], SKShaderTileMode.Clamp);
        c.DrawRect(r, fade);
    }

    public static readonly Picture Touoriupopen = StudyArt.CellPic("TOUORIUPOPEN", c =>
    {
        Style.StoneInterior(c, StudyArt.CellW, StudyArt.CellH, 0.93f, new SKColor(0x7a, 0x74, 0x6c));
        var surround = new SKRect(130, 52, 570, 560);
        OpenArch(c, surround, Doorway.Left - surround.Left);
        StudyArt.Glow(c, 640, 160, 240, Style.Glow, 90);
        StudyArt.Lantern(c, 640, 110, 110, lit: true);
        StudyArt.Vignette(c, 90);
    });

    /// <summary>
    /// Frame k of the door swinging open into the stairway: 0 closed, 5 nearly edge-on against the
    /// left jamb. Each frame fills the doorway and is clear where the stairs show.
    /// </summary>
    public static Picture DoorFrame(int k)
    {
        float[] angles = [0, 20, 38, 55, 70, OpenDoorAngle];
        var r = Doorway;
        return new Picture($"DoorMove_{k}", r.Width, r.Height, c =>
        {
            var local = new SKRect(0, 0, r.Width, r.Height);
            using var arch = StudyArt.ArchPath(local, r.Width / 2);
            c.Save();
            c.ClipPath(arch, SKClipOperation.Intersect, true);
            SwungLeaf(c, local, angles[k]);
            c.Restore();
            if (k == 0)
            {
                using var e = Style.Line(Style.Ink, 4);
                c.DrawPath(arch, e);
            }
        });
    }
}
