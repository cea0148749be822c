using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The close-ups of the windows, the bay and the ivy.
public static partial class TowerUpperArt
{
    /// <summary>A deep sill seen from inside: its top running out to the window, its front face towards us.</summary>
    private static void DeepSill(SKCanvas c, SKRect r, float inset, float face)
    {
        using var top = Poly(new(r.Left + inset, r.Top), new(r.Right - inset, r.Top), new(r.Right, r.Bottom - face), new(r.Left, r.Bottom - face));
        Style.Shadow(c, r, 10, 6, 60);
        FillEdged(c, top, Style.StoneLight, 0.16f);
        var front = new SKRect(r.Left, r.Bottom - face, r.Right, r.Bottom);
        using (var f = Style.Shaded(Style.Darken(Style.StoneLight, 0.12f), front, 0.1f))
        {
            c.DrawRect(front, f);
        }
        using var e = Edge();
        c.DrawRect(front, e);
    }

    /// <summary>MADO1: the rope window, its casement open onto the night, a deep sill in front.</summary>
    public static Picture Mado1() => Cell("Cell_MADO1", c =>
    {
        StoneWall(c);
        WarmLight(c, 60, 80, 500);
        var o = Mado1Opening;
        OpenCasement(c, o.Left, o.Top, o.Right, o.Bottom, 34, 5);
        DeepSill(c, Mado1Sill, 40, 24);
    });

    /// <summary>MADO1UP: leaning out of the rope window: the tower wall dropping away to the lantern-lit court far below.</summary>
    public static Picture Mado1Up() => Cell("Cell_MADO1UP", c =>
    {
        // Far below, the flagstones of the court, small with the height.
        var ground = new SKRect(0, 0, W, 480);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(350, 230), 420, [Style.TowerUpper.CoolGrey, Style.TowerUpper.DarkBlue], SKShaderTileMode.Clamp);
            c.DrawRect(ground, p);
        }
        using (var joint = Style.Line(Style.TowerUpper.Joint, 1.5f))
        {
            int row = 0;
            for (float y = 4; y < 480; y += 16, row++)
            {
                c.DrawLine(0, y, W, y, joint);
                for (float x = (row % 2) * 13; x < W; x += 26)
                {
                    c.DrawLine(x, y, x, y + 16, joint);
                }
            }
        }
        // The lantern by the tower door throws its warm pool on the court.
        Glow(c, 300, 214, 150, Style.TowerUpper.Warm, 190);
        // The shadow the tower casts in the moonlight.
        using (var shadow = Style.Fill(Style.TowerUpper.Shadow2.WithAlpha(110)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            using var path = Poly(new(420, 232), new(600, 150), new(700, 160), new(700, 330), new(560, 480));
            c.DrawPath(path, shadow);
        }
        // The study's roof at the tower's foot, far below, and dark bushes about the court.
        using (var roof = Poly(new(40, 250), new(250, 236), new(250, 120), new(40, 140)))
        {
            FillEdged(c, roof, Style.TowerUpper.DarkBrown, 0.25f, 2);
            using var tiles = Style.Line(Style.TowerUpper.Tiles, 1.5f);
            for (int i = 1; i < 9; i++)
            {
                float f = i / 9f;
                c.DrawLine(40 + 210 * f, 140 - 20 * f, 40 + 210 * f, 250 - 14 * f, tiles);
            }
            using var ridge = Style.Line(Style.TowerUpper.Ridge, 4);
            c.DrawLine(40, 195, 250, 178, ridge);
        }
        using (var bush = Style.Fill(Style.TowerUpper.Bush))
        {
            foreach (var (x, y, r) in new (float, float, float)[] { (60, 60, 22), (520, 60, 24), (610, 110, 30), (470, 200, 14), (640, 230, 18) })
            {
                c.DrawCircle(x, y, r, bush);
                using var hi = Style.Fill(Style.TowerUpper.DarkGreen);
                c.DrawCircle(x - r * 0.3f, y - r * 0.3f, r * 0.5f, hi);
            }
        }
        // The tower's round wall dropping from the sill to the court: its courses bow and crowd with the distance.
        using var face = Draw.Path(p =>
        {
            p.MoveTo(110, 480);
            p.QuadTo(350, 440, 590, 480);
            p.LineTo(440, 232);
            p.QuadTo(350, 222, 260, 232);
            p.Close();
        });
        FillEdged(c, face, Style.TowerUpper.WarmGrey, 0.3f);
        c.Save();
        c.ClipPath(face, SKClipOperation.Intersect, true);
        using (var course = Style.Line(Style.TowerUpper.Course, 2))
        {
            for (int i = 1; i < 16; i++)
            {
                float f = 1 - MathF.Pow(0.84f, i), y = 480 - 248 * f, half = 240 - 150 * f;
                using var arc = Draw.Path(p =>
                {
                    p.MoveTo(350 - half, y);
                    p.QuadTo(350, y - 40 * (1 - f) - 10 * f, 350 + half, y);
                });
                c.DrawPath(arc, course);
            }
            for (int k = -4; k <= 4; k++)
            {
                c.DrawLine(350 + k * 60, 480, 350 + k * 22, 232, course);
            }
        }
        // An arrow slit half way down, and ivy clinging to the stone.
        using (var slit = Style.Fill(Style.TowerUpper.Slit))
        {
            c.DrawRoundRect(new SKRect(398, 352, 414, 372), 4, 4, slit);
        }
        using (var ivy = Style.Fill(Style.TowerUpper.Ivy2))
        {
            var n = new Noise(41);
            for (int i = 0; i < 40; i++)
            {
                float f = n.Range(0.1f, 0.8f), side = n.Float() < 0.5f ? -1 : 1;
                float half = 240 - 150 * f, x = 350 + side * n.Range(half * 0.55f, half * 0.95f), y = 480 - 248 * f + n.Range(-8, 8);
                c.DrawCircle(x, y, n.Range(3, 8) * (1.2f - f), ivy);
            }
        }
        using (var depth = new SKPaint { IsAntialias = true })
        {
            depth.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 480), new SKPoint(0, 232),
                [SKColors.Transparent, Style.TowerUpper.DeepBlue.WithAlpha(170)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 222, W, 258, depth);
        }
        c.Restore();
        // A gull wheeling between the window and the court.
        using (var gull = Style.Line(Style.TowerUpper.Gull, 3))
        {
            using var wings = Draw.Path(p =>
            {
                p.MoveTo(560, 300);
                p.QuadTo(575, 288, 588, 302);
                p.QuadTo(601, 288, 616, 300);
            });
            c.DrawPath(wings, gull);
        }
        // The tower door at the foot of the wall, its lantern lit.
        using (var door = Arch(282, 206, 318, 236))
        {
            FillEdged(c, door, Style.WoodDark, 0.1f, 2);
        }
        using (var post = Style.Line(Style.Iron, 3))
        {
            c.DrawLine(332, 232, 332, 214, post);
        }
        Glow(c, 332, 212, 16, Style.Glow, 255);
        using (var lamp = Style.Fill(Style.Glow))
        {
            c.DrawCircle(332, 212, 5, lamp);
        }
        DeepSill(c, new SKRect(0, 470, W, H), 0, 40);
    });

    /// <summary>MADO2: the barred window, its sill below.</summary>
    public static Picture Mado2() => Cell("Cell_MADO2", c =>
    {
        StoneWall(c);
        WarmLight(c, 60, 80, 500);
        var o = Mado2Opening;
        BarredWindow(c, o.Left, o.Top, o.Right, o.Bottom, 32, 9);
        DeepSill(c, Mado2Sill, 24, 24);
    });

    /// <summary>The bars of the barred window as they stand in MADO2, picture x of each.</summary>
    public static float Mado2Bar(int i) => Mado2Opening.Left + Mado2Opening.Width * i / 5;

    /// <summary>MADO2UP: the barred window's sill close, the feet of the bars set in lead.</summary>
    public static Picture Mado2Up() => Cell("Cell_MADO2UP", c =>
    {
        using var sky = Draw.Path(p => p.AddRect(new SKRect(0, 0, W, 260), SKPathDirection.Clockwise));
        NightSky(c, sky, 9);
        using (var iron = Style.Fill(Style.Iron))
        {
            foreach (float x in MadoUpBars)
            {
                c.DrawRect(x - 14, 0, 28, 262, iron);
                using var hi = Style.Line(Style.Lighten(Style.Iron, 0.35f), 4);
                c.DrawLine(x - 6, 0, x - 6, 262, hi);
                using var e = Edge();
                c.DrawRect(x - 14, 0, 28, 262, e);
            }
        }
        DeepSill(c, new SKRect(0, 250, W, H), 0, 70);
        using var lead = Style.Fill(Style.TowerUpper.Lead3);
        foreach (float x in MadoUpBars)
        {
            c.DrawOval(new SKRect(x - 30, 244, x + 30, 272), lead);
            using var e = Edge(2);
            c.DrawOval(new SKRect(x - 30, 244, x + 30, 272), e);
        }
    });

    private static readonly float[] MadoUpBars = [60, 250, 450, 640];

    /// <summary>MADONAKA: the deep window bay, the slit looking into the study; the dry ivy under the sill is an object of its own.</summary>
    public static Picture Madonaka() => Cell("Cell_MADONAKA", c =>
    {
        StoneWall(c);
        WindowBay(c, MadonakaBay, 40);
    });

    /// <summary>MADONAKASITA: the dark space under the sill; what the ivy hid lies on its floor, among old ash.</summary>
    public static Picture MadonakaSita() => Cell("Cell_MADONAKASITA", c =>
    {
        Stones(c, new SKRect(0, 0, W, 300), Style.Darken(Style.Stone, 0.45f), 40, 80);
        var floor = new SKRect(0, 300, W, H);
        using (var p = Style.Shaded(Style.Darken(Style.Stone, 0.28f), floor, 0.1f))
        {
            c.DrawRect(floor, p);
        }
        using (var joint = Style.Line(Style.Darken(Style.Stone, 0.55f), 2))
        {
            c.DrawLine(0, 300, W, 300, joint);
            for (float x = -60; x < W + 120; x += 120)
            {
                c.DrawLine(x + 60, 300, x - 40, H, joint);
            }
            c.DrawLine(0, 430, W, 430, joint);
        }
        // The underside of the sill overhead.
        var slab = new SKRect(0, 0, W, 70);
        using (var p = Style.Shaded(Style.Darken(Style.StoneLight, 0.4f), slab, 0.1f))
        {
            c.DrawRect(slab, p);
        }
        using (var e = Edge())
        {
            c.DrawLine(0, 70, W, 70, e);
        }
        // Ash and charred twigs: the ivy that burned here.
        using (var ash = Style.Fill(Style.TowerUpper.Ash.WithAlpha(140)))
        {
            ash.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            c.DrawOval(new SKRect(170, 330, 540, 500), ash);
        }
        using (var twig = Style.Line(Style.TowerUpper.Twig, 4))
        {
            var n = new Noise(31);
            for (int i = 0; i < 12; i++)
            {
                float x = n.Range(190, 510), y = n.Range(350, 480);
                c.DrawLine(x, y, x + n.Range(-30, 30), y + n.Range(-12, 12), twig);
            }
        }
        using var dark = new SKPaint { IsAntialias = true };
        dark.Shader = SKShader.CreateRadialGradient(new SKPoint(W * 0.45f, H * 0.6f), W * 0.7f,
            [SKColors.Transparent, Style.TowerUpper.StairWellBlack.WithAlpha(170)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, dark);
    });

    /// <summary>PMadosita_Go: the dry ivy under the sill, covering the floor where the key lies; clear everywhere else.</summary>
    public static Picture IvyOverlay() => Cell("PMadosita_Go", c =>
    {
        IvyTangle(c, IvyArea, 17, 22, true, 26);
        IvyTangle(c, SKRect.Inflate(IvyArea, -60, -50), 23, 10, false, 24);
    });

    public static readonly SKRect IvyArea = new(130, 190, 570, 580);
}
