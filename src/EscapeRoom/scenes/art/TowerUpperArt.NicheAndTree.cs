using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The close-ups of the niche and its star, the key box, the tree lock and the stone tablet with its lever.
public static partial class TowerUpperArt
{
    // ---- close-ups ----

    private static void StoneWall(SKCanvas c, float tint = 0)
    {
        Stones(c, new SKRect(0, 0, W, H), Style.Darken(Style.Stone, tint));
        using var vig = new SKPaint { IsAntialias = true };
        vig.Shader = SKShader.CreateRadialGradient(new SKPoint(W * 0.42f, H * 0.38f), W * 0.75f,
            [SKColors.Transparent, Style.StoneShade.WithAlpha(130)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, vig);
    }

    /// <summary>HEKOMI2: the recess, the star emblem on its back wall and the key box on its floor.</summary>
    public static Picture Hekomi2() => Cell("Cell_HEKOMI2", c =>
    {
        StoneWall(c);
        WarmLight(c, 120, 60, 500);
        RecessHollow(c, 120, 40, 580, 560, 36);
        StarEmblem(c, RecessStar.MidX, RecessStar.MidY, RecessStar.Width / 2, numbers: true);
        KeyBox(c, RecessBox, open: false);
    });

    /// <summary>HOSI: the star emblem close, its numbered points, three of them glowing.</summary>
    public static Picture Hosi() => Cell("Cell_HOSI", c =>
    {
        StoneWall(c, 0.3f);
        StarEmblem(c, 350, 300, 272, numbers: true);
    });

    private static void BoxNook(SKCanvas c)
    {
        Stones(c, new SKRect(0, 0, W, 380), Style.Darken(Style.Stone, 0.3f), 50, 110);
        var floor = new SKRect(0, 380, W, H);
        using (var p = Style.Shaded(Style.Darken(Style.Stone, 0.12f), floor, 0.1f))
        {
            c.DrawRect(floor, p);
        }
        using (var e = Style.Line(Style.Darken(Style.Stone, 0.45f), 2))
        {
            c.DrawLine(0, 380, W, 380, e);
        }
        WarmLight(c, 80, 40, 600);
    }

    /// <summary>KAGIHAKO: the key box, shut, its keyhole plate in front.</summary>
    public static Picture Kagihako() => Cell("Cell_KAGIHAKO", c =>
    {
        BoxNook(c);
        KeyBox(c, BoxClosed, open: false);
    });

    /// <summary>KAGIHAKOOPEN: the key box with its lid up and the velvet inside.</summary>
    public static Picture KagihakoOpen() => Cell("Cell_KAGIHAKOOPEN", c =>
    {
        BoxNook(c);
        KeyBox(c, BoxOpen, open: true);
    });

    /// <summary>ORBKI: the empty niche of the yellow orb and the line carved beneath it.</summary>
    public static Picture Orbki() => Cell("Cell_ORBKI", c =>
    {
        StoneWall(c, 0.1f);
        WarmLight(c, 100, 50, 520);
        RecessHollow(c, 230, 50, 470, 380, 28, Style.TowerUpper.Ochre);
        // A sprouting seed carved in the back of the niche.
        using (var cut = Style.Line(Style.Darken(Style.Stone, 0.55f), 3))
        {
            c.DrawCircle(350, 200, 46, cut);
            c.DrawLine(350, 300, 350, 250, cut);
            using var sprout = Draw.Path(p =>
            {
                p.MoveTo(350, 262);
                p.QuadTo(318, 252, 312, 228);
                p.QuadTo(340, 230, 350, 262);
                p.MoveTo(350, 270);
                p.QuadTo(384, 262, 392, 236);
                p.QuadTo(360, 238, 350, 270);
            });
            c.DrawPath(sprout, cut);
        }
        OrbCup(c, 350, 352, 120);
        var plaque = new SKRect(90, 425, 610, 585);
        Style.Block(c, plaque, Style.StoneLight, 10);
        Style.Text(c, "The earth orb grows", 350, 475, 40, Style.Ink, bold: true);
        Style.Text(c, "what is planted", 350, 533, 40, Style.Ink, bold: true);
    });

    private static void TreePanel(SKCanvas c, bool plaqueText)
    {
        StoneWall(c, 0.2f);
        using var panel = Arch(70, 20, 630, 598);
        Style.Shadow(c, panel.Bounds, 20, 8, 80);
        FillEdged(c, panel, Style.WoodDark, 0.12f);
        using (var border = Arch(92, 42, 608, 598))
        {
            using var l = Style.Line(Style.Darken(Style.WoodDark, 0.35f), 3);
            c.DrawPath(border, l);
        }
        // The carved crown round the plaque, the trunk and roots beneath the lock.
        using var cut = Style.Line(Style.Darken(Style.WoodDark, 0.45f), 5);
        using var light = Style.Line(Style.Lighten(Style.WoodDark, 0.25f), 2);
        foreach (var (x, y, r) in new (float, float, float)[] { (350, 120, 120), (210, 170, 80), (490, 170, 80), (150, 120, 50), (550, 120, 50) })
        {
            c.DrawCircle(x - 1.5f, y - 1.5f, r, light);
            c.DrawCircle(x, y, r, cut);
        }
        using var trunk = Draw.Path(p =>
        {
            p.MoveTo(320, 450);
            p.QuadTo(326, 520, 300, 585);
            p.MoveTo(380, 450);
            p.QuadTo(374, 520, 400, 585);
            p.MoveTo(300, 585);
            p.QuadTo(250, 575, 200, 590);
            p.MoveTo(400, 585);
            p.QuadTo(450, 575, 500, 590);
        });
        c.DrawPath(trunk, cut);
        var plaque = TreePlaque;
        using (var brass = Style.Shaded(Style.Brass, plaque, 0.25f))
        {
            c.DrawRoundRect(plaque, 8, 8, brass);
        }
        using (var e = Edge())
        {
            c.DrawRoundRect(plaque, 8, 8, e);
        }
        if (plaqueText)
        {
            // Too small to read from here: the closer look shows it.
            using var scratch = Style.Line(Style.BrassDark, 3);
            for (int i = 0; i < 3; i++)
            {
                float y = plaque.Top + 22 + i * 17;
                c.DrawLine(plaque.Left + 26, y, plaque.Right - 26 - (i == 2 ? 60 : 0), y, scratch);
            }
        }
        // Over each button, what it stands for: an apple on the first, a pear on the second.
        Apple(c, 250, 192, 24);
        Pear(c, 450, 194, 22);
        // The plain face the lock's plate sits on.
        var face = new SKRect(120, 232, 580, 448);
        using (var f = Style.Shaded(Style.Darken(Style.WoodDark, 0.15f), face, 0.08f))
        {
            c.DrawRoundRect(face, 14, 14, f);
        }
        using (var e = Style.Line(Style.Darken(Style.WoodDark, 0.45f), 3))
        {
            c.DrawRoundRect(face, 14, 14, e);
        }
    }

    /// <summary>TREEPASS: the tree lock's carved panel around the space its button plate fills.</summary>
    public static Picture TreePass() => Cell("Cell_TREEPASS", c => TreePanel(c, plaqueText: true));

    /// <summary>TREEPASSUP: the brass plaque above the tree lock, close.</summary>
    public static Picture TreePassUp() => Cell("Cell_TREEPASSUP", c =>
    {
        using (var wood = Style.Shaded(Style.WoodDark, new SKRect(0, 0, W, H), 0.12f))
        {
            c.DrawRect(0, 0, W, H, wood);
        }
        using (var cut = Style.Line(Style.Darken(Style.WoodDark, 0.45f), 5))
        {
            c.DrawCircle(350, 300, 330, cut);
            c.DrawCircle(120, 140, 110, cut);
            c.DrawCircle(580, 140, 110, cut);
        }
        var plaque = new SKRect(70, 180, 630, 420);
        Style.Shadow(c, plaque, 16, 8, 90);
        using (var brass = Style.Shaded(Style.Brass, plaque, 0.25f))
        {
            c.DrawRoundRect(plaque, 18, 18, brass);
        }
        using (var e = Edge())
        {
            c.DrawRoundRect(plaque, 18, 18, e);
        }
        using (var inner = Style.Line(Style.BrassDark, 3))
        {
            c.DrawRoundRect(SKRect.Inflate(plaque, -14, -14), 10, 10, inner);
        }
        Style.Text(c, "As the tree bears", 350, 300, 60, Style.Darken(Style.BrassDark, 0.6f), bold: true);
        using var screw = Style.Fill(Style.BrassDark);
        foreach (var (x, y) in new (float, float)[] { (96, 206), (604, 206), (96, 394), (604, 394) })
        {
            c.DrawCircle(x, y, 7, screw);
        }
    });

    /// <summary>TREEPASSOPEN: the lock's plate swung open on its hinges, a velvet hollow behind.</summary>
    public static Picture TreePassOpen() => Cell("Cell_TREEPASSOPEN", c =>
    {
        TreePanel(c, plaqueText: true);
        var hollow = new SKRect(130, 242, 570, 438);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(hollow.MidX, hollow.MidY), hollow.Width * 0.6f,
                [Style.Lighten(Style.TowerUpper.Velvet, 0.1f), Style.Darken(Style.TowerUpper.Velvet, 0.55f)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(hollow, 10, 10, p);
        }
        using (var e = Edge())
        {
            c.DrawRoundRect(hollow, 10, 10, e);
        }
        Glow(c, hollow.MidX, hollow.MidY, 200, Style.Glow, 90);
        // The door of the plate, standing open to the left.
        using var door = Poly(new(130, 242), new(84, 214), new(84, 468), new(130, 438));
        FillEdged(c, door, Style.TowerUpper.Green, 0.2f);
        using var hinge = Style.Fill(Style.Iron);
        c.DrawRect(124, 270, 12, 22, hinge);
        c.DrawRect(124, 390, 12, 22, hinge);
    });

    /// <summary>SEKIBANUP: the tablet shut, its six numbered holes round the centre stone, and the release lever.</summary>
    public static Picture SekibanUp() => Cell("Cell_SEKIBANUP", c =>
    {
        StoneWall(c, 0.35f);
        TabletFace(c, TabletCentre.X, TabletCentre.Y, TabletRadius, numbers: true, holes: false);
        Lever(c, TabletLever);
    });

    private static void Lever(SKCanvas c, SKRect r)
    {
        var plate = new SKRect(r.Left + 6, r.Bottom - 70, r.Right - 6, r.Bottom - 6);
        Style.Block(c, plate, Style.Iron, 8);
        using var arm = Style.Line(Style.Ink, 15);
        using var iron = Style.Line(Style.Lighten(Style.Iron, 0.15f), 10);
        float bx = r.MidX, by = plate.MidY, tx = r.MidX - 10, ty = r.Top + 26;
        c.DrawLine(bx, by, tx, ty, arm);
        c.DrawLine(bx, by, tx, ty, iron);
        Style.Ball(c, tx, ty, 20, 20, Style.Red);
        // Six dots round an empty ring: the lever clears the holes.
        using var dot = Style.Fill(Style.Lighten(Style.Iron, 0.45f));
        for (int n = 1; n <= 6; n++)
        {
            c.DrawCircle(bx + 20 * MathF.Cos(PointAngle(n)), by + 20 * MathF.Sin(PointAngle(n)), 4, dot);
        }
    }

    /// <summary>SEKIBAN: the tablet opened, split into its six glowing segments, fire, earth and water alight.</summary>
    public static Picture Sekiban() => Cell("Cell_SEKIBAN", c =>
    {
        StoneWall(c, 0.35f);
        float cx = 350, cy = 262, R = 228;
        Glow(c, cx, cy, R * 1.35f, Style.Glow, 140);
        for (int n = 1; n <= 6; n++)
        {
            float a = PointAngle(n), dx = 12 * MathF.Cos(a), dy = 12 * MathF.Sin(a);
            float a0 = (-120 + 60 * (n - 1)) + 2, sweep = 56;
            using var seg = Draw.Path(p =>
            {
                p.ArcTo(new SKRect(cx + dx - R, cy + dy - R, cx + dx + R, cy + dy + R), a0, sweep, true);
                p.ArcTo(new SKRect(cx + dx - R * 0.26f, cy + dy - R * 0.26f, cx + dx + R * 0.26f, cy + dy + R * 0.26f), a0 + sweep, -sweep, false);
                p.Close();
            });
            FillEdged(c, seg, Style.Stone, 0.18f);
            float hx = cx + dx + R * 0.58f * MathF.Cos(a), hy = cy + dy + R * 0.58f * MathF.Sin(a);
            using var hole = Style.Fill(Style.TowerUpper.Hollow);
            c.DrawCircle(hx, hy, R * 0.14f, hole);
            int v = StarOrb[n - 1];
            if (v > 0)
            {
                Glow(c, hx, hy, R * 0.32f, OrbColours[v - 1], 200);
                Style.Orb(c, hx, hy, R * 0.12f, OrbColours[v - 1]);
            }
            Numeral(c, n, cx + dx * 1.4f + R * 0.86f * MathF.Cos(a), cy + dy * 1.4f + R * 0.86f * MathF.Sin(a), R * 0.075f);
        }
        Glow(c, cx, cy, R * 0.3f, Style.Glow, 255);
        Rays(c, cx, cy, R * 1.1f, R * 0.3f);
        var plaque = new SKRect(160, 522, 540, 588);
        Style.Block(c, plaque, Style.StoneLight, 10);
        Style.Text(c, "The tree lock is free", 350, 555, 34, Style.Ink, bold: true);
    });
}
