using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The tower's upper floor: two stone halves with tall windows onto the night, and every close-up
/// of their fixtures. Pieces that appear in more than one view (the star, the tablet, the key box,
/// the windows) are drawn by one routine at any size, so that a close-up shows what the room showed.
/// </summary>
public static partial class TowerUpperArt
{
    public const float W = 700;
    public const float H = 600;

    /// <summary>The three orbs: fire, water and earth, by the value an orb hole holds (1 to 3).</summary>
    public static readonly SKColor[] OrbColours = [Style.Red, Style.Blue, Style.Yellow];

    /// <summary>Angle of star point or tablet hole n (1 to 6): clockwise from the top, y down.</summary>
    public static float PointAngle(int n) => (-90 + 60 * (n - 1)) * MathF.PI / 180;

    // The lit points of the star, which are the holes the tablet wants filled: fire 1, earth 4, water 5.
    private static readonly int[] StarOrb = [1, 0, 0, 3, 2, 0];

    private static Picture Cell(string name, Action<SKCanvas> draw) => Pic(name, W, H, (c, _, _) => draw(c));

    /// <summary>A picture kept inside its own box, so that nothing spills into the neighbouring cells of the panel.</summary>
    private static Picture Pic(string name, float w, float h, Action<SKCanvas, float, float> draw) => Style.Pic(name, w, h, (c, pw, ph) =>
    {
        c.Save();
        c.ClipRect(new SKRect(0, 0, pw, ph));
        draw(c, pw, ph);
        c.Restore();
    });

    private static SKPaint Edge(float width = Style.Outline) => Style.Line(Style.Ink, width);

    // ---- shapes ----

    private static SKPath Arch(float l, float t, float r, float b) => Draw.Path(p =>
    {
        float rad = (r - l) / 2;
        p.MoveTo(l, b);
        p.LineTo(l, t + rad);
        p.ArcTo(new SKRect(l, t, r, t + 2 * rad), 180, 180, false);
        p.LineTo(r, b);
        p.Close();
    });

    private static SKPath Poly(params SKPoint[] points) => Draw.Path(p => p.AddPoly(points, true));

    private static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha = 120)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [color.WithAlpha(alpha), color.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, p);
    }

    private static void FillPath(SKCanvas c, SKPath path, SKColor color, float shade = 0.15f)
    {
        using var p = Style.Shaded(color, path.Bounds, shade);
        c.DrawPath(path, p);
    }

    private static void FillEdged(SKCanvas c, SKPath path, SKColor color, float shade = 0.15f, float edge = Style.Outline)
    {
        FillPath(c, path, color, shade);
        using var e = Edge(edge);
        c.DrawPath(path, e);
    }

    /// <summary>The night through a window: deep blue, stars, and the moon where asked.</summary>
    private static void NightSky(SKCanvas c, SKPath opening, int seed, float moonX = float.NaN, float moonY = 0, float moonR = 0)
    {
        var b = opening.Bounds;
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [Style.TowerUpper.SkyTop, Style.TowerUpper.SkyLow], SKShaderTileMode.Clamp);
            c.DrawRect(b, sky);
        }
        var n = new Noise(seed);
        using var star = Style.Fill(Style.TowerUpper.Star.WithAlpha(230));
        int count = (int)(b.Width * b.Height / 700) + 3;
        for (int i = 0; i < count; i++)
        {
            c.DrawCircle(n.Range(b.Left, b.Right), n.Range(b.Top, b.Bottom - b.Height * 0.15f), n.Range(0.7f, 1.9f), star);
        }
        if (!float.IsNaN(moonX))
        {
            Glow(c, moonX, moonY, moonR * 3, Style.Glow, 90);
            using var moon = Style.Fill(Style.TowerUpper.Moon);
            c.DrawCircle(moonX, moonY, moonR, moon);
            using var bite = Style.Fill(Style.TowerUpper.SkyTop.WithAlpha(235));
            c.DrawCircle(moonX + moonR * 0.45f, moonY - moonR * 0.2f, moonR * 0.85f, bite);
        }
        // Distant hills along the bottom of the opening.
        using var hill = Style.Fill(Style.TowerUpper.Hill);
        using var hills = Draw.Path(p =>
        {
            p.MoveTo(b.Left, b.Bottom);
            p.LineTo(b.Left, b.Bottom - b.Height * 0.08f);
            p.QuadTo(b.Left + b.Width * 0.3f, b.Bottom - b.Height * 0.16f, b.Left + b.Width * 0.55f, b.Bottom - b.Height * 0.07f);
            p.QuadTo(b.Left + b.Width * 0.8f, b.Bottom - b.Height * 0.13f, b.Right, b.Bottom - b.Height * 0.06f);
            p.LineTo(b.Right, b.Bottom);
            p.Close();
        });
        c.DrawPath(hills, hill);
        c.Restore();
    }

    /// <summary>A dressed stone surround around an arched opening, with its joints.</summary>
    private static void Surround(SKCanvas c, float l, float t, float r, float b, float band)
    {
        using var outer = Arch(l - band, t - band, r + band, b);
        Style.Shadow(c, outer.Bounds, 14, 5, 50);
        FillPath(c, outer, Style.StoneLight, 0.12f);
        using var joint = Style.Line(Style.Darken(Style.StoneLight, 0.28f), 2);
        float cx = (l + r) / 2, rad = (r - l) / 2, cy = t + rad;
        for (int i = 0; i <= 6; i++)
        {
            float a = MathF.PI + i * MathF.PI / 6;
            c.DrawLine(cx + rad * MathF.Cos(a), cy + rad * MathF.Sin(a), cx + (rad + band) * MathF.Cos(a), cy + (rad + band) * MathF.Sin(a), joint);
        }
        for (float y = cy + band * 1.6f; y < b - 4; y += band * 1.8f)
        {
            c.DrawLine(l - band, y, l, y, joint);
            c.DrawLine(r, y, r + band, y, joint);
        }
        using var e = Edge();
        c.DrawPath(outer, e);
    }

    /// <summary>A stone sill across the foot of an opening.</summary>
    private static void Sill(SKCanvas c, float l, float r, float top, float depth)
    {
        var rect = new SKRect(l, top, r, top + depth);
        Style.Block(c, rect, Style.StoneLight, 4);
    }

    private static void Stones(SKCanvas c, SKRect r, SKColor stone, float course = 44, float span = 90)
    {
        using var p = Style.Shaded(stone, r, 0.12f);
        c.DrawRect(r, p);
        using var l = Style.Line(Style.Darken(stone, 0.3f), 2);
        int row = 0;
        for (float y = r.Top; y < r.Bottom; y += course, row++)
        {
            c.DrawLine(r.Left, y, r.Right, y, l);
            for (float x = r.Left + (row % 2) * span / 2; x < r.Right; x += span)
            {
                c.DrawLine(x, y, x, MathF.Min(y + course, r.Bottom), l);
            }
        }
    }

    private static void WarmLight(SKCanvas c, float x, float y, float r)
    {
        using var p = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.SoftLight };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [Style.TowerUpper.Warm.WithAlpha(150), Style.TowerUpper.Warm.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, p);
    }

    // ---- where things are: picture coordinates shared by the pictures and the controls over them ----

    public static readonly SKRect U1Doorway = new(20, 150, 120, 468);
    public static readonly SKRect U1Pot = new(145, 382, 335, 500);
    public static readonly SKRect U1Tree = new(80, 64, 400, 404);
    public static readonly SKRect U1Recess = new(400, 212, 500, 380);
    public static readonly SKRect U1Niche = new(420, 92, 480, 160);
    public static readonly SKRect U1Window = new(580, 40, 660, 330);
    public static readonly SKRect U1Stairs = new(478, 494, 678, 584);

    public static readonly SKRect U2RopeWindow = new(50, 60, 140, 320);
    public static readonly SKRect U2BarredWindow = new(190, 90, 270, 300);
    public static readonly SKRect U2Plate = new(305, 70, 435, 250);
    public static readonly SKRect U2Opened = new(278, 62, 442, 258);
    public static readonly SKPoint U2TabletCentre = new(370, 366);
    public const float U2TabletRadius = 56;
    public static readonly SKRect U2Tablet = new(310, 306, 430, 505);
    public static readonly SKRect U2Bay = new(490, 150, 575, 430);
    public static readonly SKRect U2Doorway = new(605, 150, 690, 468);

    public static readonly SKRect RecessStar = new(245, 105, 455, 315);
    public static readonly SKRect RecessBox = new(262, 410, 438, 520);
    public static readonly SKRect BoxClosed = new(150, 170, 550, 470);
    public static readonly SKRect BoxOpen = new(150, 250, 550, 490);
    public static readonly SKRect TreePlaque = new(240, 50, 460, 128);
    public static readonly SKPoint TabletCentre = new(350, 290);
    public const float TabletRadius = 262;
    public static readonly SKRect TabletLever = new(612, 420, 688, 590);
    public static readonly SKRect Mado1Opening = new(190, 40, 510, 420);
    public static readonly SKRect Mado1Sill = new(120, 420, 580, 525);
    public static readonly SKRect Mado2Opening = new(160, 30, 540, 430);
    public static readonly SKRect Mado2Sill = new(140, 430, 560, 525);
    public static readonly SKRect BayGap = new(120, 394, 580, 570);
    public static readonly SKRect MadonakaBay = new(110, 20, 590, 570);

    /// <summary>The small key box on the floor of the recess, seen from across the east half.</summary>
    public static SKRect U1KeyBox => new(U1Recess.MidX - 22, U1Recess.Bottom - 44, U1Recess.MidX + 22, U1Recess.Bottom - 14);

    /// <summary>Centre of tablet hole n in SEKIBANUP, picture coordinates.</summary>
    public static SKPoint TabletHole(int n) =>
        new(TabletCentre.X + TabletRadius * 0.58f * MathF.Cos(PointAngle(n)), TabletCentre.Y + TabletRadius * 0.58f * MathF.Sin(PointAngle(n)));

    public const float TabletHoleSize = 92;

    // ---- the two halves of the upper floor ----

    /// <summary>TOUUE1, the east half: the doorway west, the pot, the recess, the yellow niche, the tall window and the stairs down.</summary>
    public static Picture Touue1() => Cell("Cell_TOUUE1", c =>
    {
        Style.StoneInterior(c, W, H, 0.78f);
        WarmLight(c, 540, 170, 420);
        Doorway(c, U1Doorway.Left, U1Doorway.Top, U1Doorway.Right, U1Doorway.Bottom, lightOnLeft: true);
        TallWindow(c, U1Window.Left, U1Window.Top, U1Window.Right, U1Window.Bottom, 14, 3);
        Sill(c, U1Window.Left - 24, U1Window.Right + 24, U1Window.Bottom, 16);
        // The tower is lit by the same iron sconces as the hall below.
        TowerLowerArt.Sconce(c, 540, 190, 0.9f);
        RecessHollow(c, U1Niche.Left, U1Niche.Top, U1Niche.Right, U1Niche.Bottom, 9, Style.TowerUpper.Ochre);
        OrbCup(c, U1Niche.MidX, U1Niche.Bottom - 12, 34);
        RecessHollow(c, U1Recess.Left, U1Recess.Top, U1Recess.Right, U1Recess.Bottom, 12);
        StarEmblem(c, U1Recess.MidX, U1Recess.Top + 56, 26, numbers: false);
        KeyBox(c, U1KeyBox, open: false);
        TreePot(c, U1Pot.MidX, U1Pot.Top, U1Pot.Width, U1Pot.Height);
        StairWell(c, U1Stairs);
    });

    /// <summary>TOUUE2, the west half: the rope window, the barred window, the covered tree lock, the tablet, the window bay and the doorway east.</summary>
    public static Picture Touue2() => Cell("Cell_TOUUE2", c =>
    {
        Style.StoneInterior(c, W, H, 0.78f);
        WarmLight(c, 456, 150, 400);
        var rw = U2RopeWindow;
        OpenCasement(c, rw.Left, rw.Top, rw.Right, rw.Bottom, 12, 5);
        Sill(c, rw.Left - 30, rw.Right + 30, rw.Bottom, 14);
        var bw = U2BarredWindow;
        BarredWindow(c, bw.Left, bw.Top, bw.Right, bw.Bottom, 12, 9);
        Sill(c, bw.Left - 18, bw.Right + 18, bw.Bottom, 14);
        CoverPlate(c, U2Plate);
        TowerLowerArt.Sconce(c, 458, 140, 0.75f);
        var bay = U2Bay;
        WindowBay(c, bay, 12);
        Doorway(c, U2Doorway.Left, U2Doorway.Top, U2Doorway.Right, U2Doorway.Bottom, lightOnLeft: false);
        TabletStand(c, U2TabletCentre.X, U2TabletCentre.Y, U2TabletRadius);
    });

    private static void TabletStand(SKCanvas c, float cx, float cy, float R)
    {
        var pillar = new SKRect(cx - R * 0.45f, cy + R * 0.6f, cx + R * 0.45f, cy + R * 2.25f);
        Style.Block(c, pillar, Style.Stone, 4);
        var foot = new SKRect(cx - R * 0.75f, cy + R * 2.1f, cx + R * 0.75f, cy + R * 2.45f);
        Style.Block(c, foot, Style.StoneLight, 4);
        TabletFace(c, cx, cy, R, numbers: false, holes: true);
    }

    /// <summary>T13open_go: the carved plate swung aside on its hinges, the tree lock behind it.</summary>
    public static Picture PlateOpened() => Pic("T13open_go", U2Opened.Width, U2Opened.Height, (c, _, _) =>
    {
        c.Translate(-U2Opened.Left, -U2Opened.Top);
        var p = U2Plate;
        RecessHollow(c, p.Left + 6, p.Top + 6, p.Right - 6, p.Bottom, 6);
        TreeLockPanel(c, new SKRect(p.Left + 18, p.Top + 20, p.Right - 18, p.Bottom - 6));
        // The plate, edge on, standing open against the wall on its hinges.
        using var edge = Poly(new(p.Left - 26, p.Top - 6), new(p.Left - 4, p.Top + 14), new(p.Left - 4, p.Bottom), new(p.Left - 26, p.Bottom + 6));
        FillEdged(c, edge, Style.StoneLight, 0.2f);
        using var carve = Style.Line(Style.Darken(Style.StoneLight, 0.35f), 2);
        c.DrawLine(p.Left - 15, p.Top + 40, p.Left - 15, p.Bottom - 20, carve);
    });

    /// <summary>The tablet from across the room once it has opened: lit from within, the three orbs in their holes.</summary>
    public static Picture TabletLit() => Pic("TabletLit", 140, 140, (c, w, h) =>
    {
        float cx = w / 2, cy = h / 2, R = U2TabletRadius;
        Glow(c, cx, cy, w / 2, Style.Glow, 160);
        TabletFace(c, cx, cy, R, numbers: false, holes: true);
        Rays(c, cx, cy, R, R * 0.2f);
        for (int n = 1; n <= 6; n++)
        {
            int v = StarOrb[n - 1];
            if (v > 0)
            {
                float a = PointAngle(n);
                Style.Orb(c, cx + R * 0.58f * MathF.Cos(a), cy + R * 0.58f * MathF.Sin(a), R * 0.13f, OrbColours[v - 1]);
            }
        }
    });

    /// <summary>Golden light breaking out between the tablet's six segments.</summary>
    private static void Rays(SKCanvas c, float cx, float cy, float R, float inner)
    {
        using var ray = Style.Line(Style.Glow, MathF.Max(2, R * 0.04f));
        using var halo = Style.Line(Style.TowerUpper.Warm.WithAlpha(150), MathF.Max(4, R * 0.1f));
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(2, R * 0.04f));
        for (int k = 0; k < 6; k++)
        {
            float a = PointAngle(1) + MathF.PI / 6 + k * MathF.PI / 3;
            float x0 = cx + inner * MathF.Cos(a), y0 = cy + inner * MathF.Sin(a), x1 = cx + R * MathF.Cos(a), y1 = cy + R * MathF.Sin(a);
            c.DrawLine(x0, y0, x1, y1, halo);
            c.DrawLine(x0, y0, x1, y1, ray);
        }
        Glow(c, cx, cy, inner * 1.6f, Style.Glow, 230);
    }

    /// <summary>Tree_Go: the tree grown from the pot, bearing its row of six fruits under the crown.</summary>
    public static Picture Tree() => Pic("Tree_Go", U1Tree.Width, U1Tree.Height, (c, w, h) =>
    {
        float cx = w / 2;
        using var trunk = Draw.Path(p =>
        {
            p.MoveTo(cx - 26, h - 4);
            p.QuadTo(cx - 12, h - 60, cx - 14, h - 150);
            p.QuadTo(cx - 16, h - 200, cx - 40, h - 235);
            p.LineTo(cx - 20, h - 245);
            p.QuadTo(cx, h - 215, cx + 8, h - 240);
            p.LineTo(cx + 26, h - 232);
            p.QuadTo(cx + 14, h - 190, cx + 14, h - 150);
            p.QuadTo(cx + 12, h - 60, cx + 28, h - 4);
            p.Close();
        });
        FillEdged(c, trunk, Style.Wood, 0.25f);
        using (var bark = Style.Line(Style.WoodDark, 2))
        {
            c.DrawLine(cx - 4, h - 20, cx - 2, h - 120, bark);
            c.DrawLine(cx + 6, h - 50, cx + 5, h - 140, bark);
        }
        // The fruit branch, level under the crown.
        using var branch = Draw.Path(p =>
        {
            p.MoveTo(14, 216);
            p.QuadTo(cx, 196, w - 14, 214);
        });
        using (var e = Style.Line(Style.Ink, 15))
        {
            c.DrawPath(branch, e);
        }
        using (var wood = Style.Line(Style.Wood, 10))
        {
            c.DrawPath(branch, wood);
        }
        (float X, float Y, float R)[] clumps =
            [(62, 150, 52), (118, 96, 62), (202, 96, 62), (258, 150, 52), (160, 58, 52), (100, 176, 40), (222, 176, 40), (160, 140, 60)];
        using (var edge = Style.Line(Style.Ink, 7))
        {
            foreach (var (x, y, r) in clumps)
            {
                c.DrawCircle(x, y, r, edge);
            }
        }
        foreach (var (x, y, r) in clumps)
        {
            using var leaf = Style.Fill(Style.Leaf);
            leaf.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.4f, y - r * 0.45f), r * 1.5f,
                [Style.Lighten(Style.Leaf, 0.3f), Style.Leaf, Style.LeafDark], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r, leaf);
        }
        using (var vein = Style.Line(Style.LeafDark, 2))
        {
            var n = new Noise(21);
            for (int i = 0; i < 26; i++)
            {
                float x = n.Range(30, w - 30), y = n.Range(30, 175);
                c.DrawLine(x, y, x + 7, y - 5, vein);
            }
        }
        using (var sparkle = Style.Fill(Style.Glow))
        {
            var n = new Noise(5);
            for (int i = 0; i < 9; i++)
            {
                float x = n.Range(24, w - 24), y = n.Range(20, 190), s = n.Range(2, 4);
                c.DrawCircle(x, y, s, sparkle);
            }
        }
        for (int i = 0; i < FruitRow.Length; i++)
        {
            float x = 40 + i * 48, top = 205 + 0.0006f * (x - cx) * (x - cx);
            using var stalk = Style.Line(Style.WoodDark, 3);
            c.DrawLine(x, top, x, 236, stalk);
            ClueFruit(c, FruitRow[i], x, FruitRow[i] ? 256 : 258, FruitRow[i] ? 20 : 18);
        }
    });

    // ---- the objects the rules show and hide ----

    /// <summary>The iron hook fixed on a sill (Kanagu1_Go to Kanagu3_Go).</summary>
    public static Picture Hook(string name, float w, float h) => Pic(name, w, h, (c, pw, ph) =>
        FixedHook(c, pw / 2, ph * 0.72f, MathF.Min(pw, ph * 1.25f) * 0.75f));

    /// <summary>Himo1_Go: the rope knotted to the hook, a coil beside it, running over the sill and out.</summary>
    public static Picture RopeTied(string name, float w, float h) => Pic(name, w, h, (c, pw, ph) =>
    {
        float k = pw / 220, hx = pw * 0.27f, hy = ph * 0.48f;
        RopeCoil(c, pw * 0.72f, ph * 0.64f, 46 * k, 18 * k, 10 * k);
        using var tail = Draw.Path(p =>
        {
            p.MoveTo(pw * 0.55f, ph * 0.62f);
            p.QuadTo(pw * 0.4f, ph * 0.6f, hx + 8 * k, hy);
        });
        RopeAlong(c, tail, 11 * k);
        // Over the outer edge of the sill and down outside, out of sight.
        using var run = Draw.Path(p =>
        {
            p.MoveTo(hx, hy);
            p.QuadTo(hx - 10 * k, ph * 0.36f, hx - 14 * k, ph * 0.28f);
        });
        RopeAlong(c, run, 13 * k);
        using var knot = Draw.Path(p => p.AddOval(new SKRect(hx - 14 * k, hy - 11 * k, hx + 16 * k, hy + 11 * k), SKPathDirection.Clockwise));
        RopeAlong(c, knot, 10 * k);
    });

    /// <summary>Himo3_Go: the rope at the rope window, seen from across the room: knotted to the hook, a coil beside it.</summary>
    public static Picture RopeFar(string name, float w, float h) => Pic(name, w, h, (c, pw, ph) =>
    {
        RopeCoil(c, pw * 0.68f, ph * 0.68f, pw * 0.26f, ph * 0.18f, 3);
        using var knot = Draw.Path(p => p.AddOval(new SKRect(pw * 0.18f, ph * 0.35f, pw * 0.46f, ph * 0.75f), SKPathDirection.Clockwise));
        RopeAlong(c, knot, 3);
    });

    /// <summary>Himo2_Go: the knot round the hook seen close, running off over the edge of the sill.</summary>
    public static Picture RopeKnotClose(string name, float w, float h) => Pic(name, w, h, (c, pw, ph) =>
    {
        float k = pw / 140;
        using var run = Draw.Path(p =>
        {
            p.MoveTo(pw * 0.5f, ph * 0.62f);
            p.QuadTo(pw * 0.52f, ph * 0.3f, pw * 0.5f, 0);
        });
        RopeAlong(c, run, 14 * k);
        for (int i = 0; i < 2; i++)
        {
            using var loop = Draw.Path(p => p.AddOval(new SKRect(pw * 0.3f + i * 6 * k, ph * 0.48f - i * 8 * k, pw * 0.74f + i * 6 * k, ph * 0.74f - i * 8 * k), SKPathDirection.Clockwise));
            RopeAlong(c, loop, 11 * k);
        }
    });

    /// <summary>Himo5_Go: the rope hanging down the tower wall, thinning with the distance.</summary>
    public static Picture RopeDown(string name, float w, float h) => Pic(name, w, h, (c, pw, ph) =>
    {
        for (int i = 0; i < 12; i++)
        {
            float y0 = ph - ph * i / 12, y1 = ph - ph * (i + 1) / 12;
            float width = 12 - i * 0.85f;
            using var seg = Draw.Path(p =>
            {
                p.MoveTo(pw / 2 + MathF.Sin(i * 0.9f) * 2, y0);
                p.LineTo(pw / 2 + MathF.Sin((i + 1) * 0.9f) * 2, y1);
            });
            RopeAlong(c, seg, width);
        }
    });

    /// <summary>The cords that lash the coil of rope to two bars of the barred window (a child of Item22_Ari).</summary>
    public static Picture LashingTied(float w, float h, float barA, float barB) => Pic("Item22_Lashing", w, h, (c, pw, ph) =>
    {
        Lashing(c, barA, ph * 0.28f, 8, 6, new SKPoint(pw * 0.42f, ph * 0.5f));
        Lashing(c, barB, ph * 0.28f, 8, 6, new SKPoint(pw * 0.58f, ph * 0.5f));
    });

    /// <summary>Item22_Ari2 and Item22_Ari3: the cut lashing left on the two bars once the rope is taken.</summary>
    public static Picture LashingCut(string name, float w, float h, float barA, float barB, float y, float bar, float width) =>
        Pic(name, w, h, (c, _, _) =>
        {
            Lashing(c, barA, y, bar, width, null);
            Lashing(c, barB, y, bar, width, null);
        });

    /// <summary>Picture v of a tablet hole: 0 empty, 1 the fire orb, 2 the water orb, 3 the earth orb.</summary>
    public static Picture OrbHole(int hole, int v) => Pic($"Orb{hole}_Sp_{v}", TabletHoleSize, TabletHoleSize, (c, w, _) =>
    {
        float cx = w / 2, r = w / 2;
        using (var lip = Style.Fill(Style.Darken(Style.Stone, 0.25f)))
        {
            c.DrawCircle(cx, cx, r * 0.92f, lip);
        }
        using (var hollow = new SKPaint { IsAntialias = true })
        {
            hollow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + r * 0.1f, cx + r * 0.15f), r * 0.8f,
                [Style.TowerUpper.OrbHoleBlack, Style.TowerUpper.Hollow], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cx, r * 0.74f, hollow);
        }
        using (var e = Edge())
        {
            c.DrawCircle(cx, cx, r * 0.74f, e);
        }
        if (v is >= 1 and <= 3)
        {
            Style.Orb(c, cx, cx, r * 0.62f, OrbColours[v - 1]);
            ItemArt.OrbSigil(c, v switch { 1 => 3, 2 => 17, _ => 15 }, cx, cx, r * 0.62f);
        }
    });
}
