using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>The right wall's views: the wall itself, the shelf close-up and the flower lock box.</summary>
public static partial class RightWallArt
{
    private const float W = StudyArt.CellW, H = StudyArt.CellH;

    // ================= WALL_RIGHT =================

    public static readonly SKRect WallShelfPiece = Grow(WallShelf, 4, 4, 16, 12);
    public static readonly SKRect WallStandPiece = Grow(WallStand, 4, 4, 14, 10);

    private static SKRect Grow(SKRect r, float l, float t, float rr, float b) => new(r.Left - l, r.Top - t, r.Right + rr, r.Bottom + b);

    public static readonly Picture Wall = StudyArt.CellPic("WALL_RIGHT", c =>
    {
        StudyArt.Wall(c);
        StudyArt.Window(c, WallWindow);
        StudyArt.Sconce(c, 436, 206, 56, lit: true);
        StudyArt.FloorShadow(c, WallShelf.Left + 6, WallShelf.Right, StudyArt.FloorY + 2, 12);
        StudyArt.FloorShadow(c, WallStand.Left + 6, WallStand.Right - 6, StudyArt.FloorY + 2, 10);
        StudyArt.Rug(c, Rug);
    });

    public static readonly Picture WallShelfPic = StudyArt.Piece("Bookshelf", WallShelfPiece, c => Bookshelf(c, WallShelf));

    public static readonly Picture WallStandPic = StudyArt.Piece("FlowerStand", WallStandPiece, c => FlowerStand(c, WallStand));

    // ================= HONDANA =================

    public static readonly Picture Hondana = StudyArt.CellPic("HONDANA", c =>
    {
        StudyArt.Wallpaper(c, new SKRect(0, 0, W, H), 1.6f);
        Bookshelf(c, CloseShelf);
        StudyArt.Vignette(c, 80);
    });

    /// <summary>An emerald set in one socket of the magic book, seen on the shelf.</summary>
    public static Picture ShelfGem(string name, int socket) => ShelfGem(name, socket, CloseShelf);

    /// <summary>An emerald set in one socket of the magic book, on the shelf drawn at <paramref name="shelf"/>.</summary>
    public static Picture ShelfGem(string name, int socket, SKRect shelf)
    {
        var r = SocketOnShelf(shelf, socket);
        return StudyArt.Piece(name, r, c => ItemArt.DrawItemAt(c, socket + 1, r.MidX, r.MidY, r.Width * 1.15f));
    }

    // ================= HANAPASS: the flower lock box =================

    public static readonly SKRect FlowerPlate = new(220, 36, 480, 116);

    /// <summary>The shelf's back boards seen close behind a fixture.</summary>
    public static void ShelfBack(SKCanvas c)
    {
        using (var p = Style.Fill(Style.Darken(Style.Wood, 0.38f)))
        {
            c.DrawRect(0, 0, W, H, p);
        }
        using (var seam = Style.Line(Style.Darken(Style.Wood, 0.5f), 3))
        {
            for (float x = 60; x < W; x += 170)
            {
                c.DrawLine(x, 0, x, H, seam);
            }
        }
    }

    /// <summary>The front of the flower lock box, large: lid rail with the brass plate, a plain field for the dials.</summary>
    public static void FlowerBoxFace(SKCanvas c)
    {
        ShelfBack(c);
        var box = new SKRect(24, 14, 676, 600);
        var boxWood = Style.RightWall.Brown;
        StudyArt.Board(c, box, boxWood, 12, shadow: true);
        var lid = new SKRect(14, 14, 686, 132);
        StudyArt.Board(c, lid, Style.RightWall.LidWood, 10, shadow: true);
        // The recessed field the six dials sit in.
        var field = new SKRect(86, 148, 614, 452);
        using (var p = Style.Shaded(Style.Darken(boxWood, 0.28f), field, 0.1f))
        {
            c.DrawRoundRect(field, 10, 10, p);
        }
        using (var inset = Style.Line(Style.Darken(boxWood, 0.5f), 4))
        {
            c.DrawRoundRect(field, 10, 10, inset);
        }
        using (var lip = Style.Line(Style.Lighten(boxWood, 0.3f), 2))
        {
            c.DrawLine(field.Left + 10, field.Bottom + 3, field.Right - 10, field.Bottom + 3, lip);
        }
        // Carved vine along the bottom rail.
        using (var vine = Style.Line(Style.Darken(boxWood, 0.4f), 4))
        {
            using var path = Draw.Path(b =>
            {
                b.MoveTo(70, 520);
                for (int i = 0; i < 7; i++)
                {
                    float x = 70 + i * 80;
                    b.CubicTo(x + 20, 490, x + 60, 490, x + 80, 520);
                }
            });
            c.DrawPath(path, vine);
        }
        using (var rosette = Style.Line(Style.Darken(boxWood, 0.4f), 4))
        {
            // Plain carved rosettes: nothing here to be read as a flower of the lock.
            foreach (float x in new[] { 110f, 270f, 430f, 590f })
            {
                c.DrawCircle(x, 552, 16, rosette);
                c.DrawCircle(x, 552, 5, rosette);
            }
        }
        using var brass = Style.Fill(Style.Brass);
        foreach (var (x, y) in new[] { (24f, 560f), (636f, 560f) })
        {
            c.DrawRect(new SKRect(x, y, x + 40, y + 40), brass);
        }
        StudyArt.Vignette(c, 70);
    }

    public static readonly Picture Hanapass = StudyArt.CellPic("HANAPASS", FlowerBoxFace);

    /// <summary>The lid's brass plate, its engraving too small to read from here.</summary>
    public static readonly Picture FlowerPlatePic = StudyArt.Piece("FlowerPlate", FlowerPlate, c =>
    {
        StudyArt.BrassPlate(c, FlowerPlate);
        using var scratch = Style.Line(Style.Darken(Style.Brass, 0.45f), 3);
        for (int i = 0; i < 2; i++)
        {
            float y = FlowerPlate.Top + 30 + i * 22;
            c.DrawLine(FlowerPlate.Left + 40, y, FlowerPlate.Right - 40, y, scratch);
        }
    });

    // ================= HANAPASSUP: the plate up close =================

    public static readonly Picture Hanapassup = StudyArt.CellPic("HANAPASSUP", c =>
    {
        using (var p = Style.Fill(Style.RightWall.LidWood))
        {
            c.DrawRect(0, 0, W, H, p);
        }
        StudyArt.Board(c, new SKRect(-20, 0, W + 20, H), Style.RightWall.LidWood, 0);
        var plate = new SKRect(40, 110, 660, 490);
        StudyArt.BrassPlate(c, plate);
        var surface = Style.Brass;
        using (var border = Style.Line(Style.Darken(surface, 0.45f), 3))
        {
            var b = plate;
            b.Inflate(-34, -34);
            c.DrawRoundRect(b, 10, 10, border);
        }
        StudyArt.Engraved(c, "Set the dials", W / 2, 196, 46, surface);
        StudyArt.Engraved(c, "as the flowers stand", W / 2, 250, 46, surface);
        StudyArt.Engraved(c, "in the vase", W / 2, 304, 46, surface);
        // The three flowers engraved in a row, as outlines in the brass.
        c.Save();
        using (var paint = new SKPaint())
        {
            paint.ColorFilter = SKColorFilter.CreateBlendMode(Style.Darken(surface, 0.35f), SKBlendMode.SrcIn);
            c.SaveLayer(paint);
            Flowers.DrawRose(c, 240, 392, 64);
            Flowers.DrawTulip(c, 350, 392, 64);
            Flowers.DrawDaisy(c, 460, 392, 64);
            c.Restore();
        }
        c.Restore();
        StudyArt.Vignette(c, 80);
    });

    // ================= HANAPASSOPEN: the box open =================

    public static readonly SKRect Emerald1 = new(286, 262, 414, 382);

    /// <summary>The answer the flower dials show once the box is open: one rose, two tulips, three daisies.</summary>
    public static readonly int[] FlowerAnswer = [0, 1, 1, 2, 2, 2];

    public static readonly Picture Hanapassopen = StudyArt.CellPic("HANAPASSOPEN", c =>
    {
        ShelfBack(c);
        var boxWood = Style.RightWall.Brown;
        // The lid, raised, its velvet lining facing us.
        var lid = new SKRect(50, 14, 650, 196);
        StudyArt.Board(c, lid, Style.RightWall.LidWood, 10, shadow: true);
        var lining = lid;
        lining.Inflate(-22, -18);
        Quilt(c, lining);
        // The open box: rim, velvet tray and a round hollow for the gem.
        var rim = new SKRect(24, 196, 676, 430);
        StudyArt.Board(c, rim, boxWood, 10, shadow: true);
        var tray = new SKRect(56, 214, 644, 416);
        using (var p = Style.Shaded(Style.Study.Velvet, tray, 0.18f))
        {
            c.DrawRoundRect(tray, 8, 8, p);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRoundRect(tray, 8, 8, e);
        }
        using (var hollow = Style.Fill(Style.Darken(Style.Study.Velvet, 0.4f)))
        {
            c.DrawOval(new SKRect(282, 286, 418, 374), hollow);
        }
        // The front with its six dials, left on the flowers that opened it.
        var front = new SKRect(24, 420, 676, 600);
        StudyArt.Board(c, front, boxWood, 10, shadow: false);
        float dw = 84, gap = (front.Width - dw * 6) / 7;
        for (int i = 0; i < 6; i++)
        {
            var d = new SKRect(front.Left + gap + i * (dw + gap), 450, front.Left + gap + i * (dw + gap) + dw, 560);
            Style.Block(c, d, Style.Paper, 8, shadow: false);
            Flowers.DrawFlower(c, FlowerAnswer[i], d.MidX, d.MidY, 70);
        }
        StudyArt.Vignette(c, 70);
    });

    /// <summary>Buttoned velvet.</summary>
    public static void Quilt(SKCanvas c, SKRect r)
    {
        using (var p = Style.Shaded(Style.Study.Velvet, r, 0.15f))
        {
            c.DrawRoundRect(r, 6, 6, p);
        }
        c.Save();
        c.ClipRect(r);
        using (var l = Style.Line(Style.Darken(Style.Study.Velvet, 0.3f), 2))
        {
            for (float x = r.Left + 40; x < r.Right; x += 60)
            {
                for (float y = r.Top + 30; y < r.Bottom; y += 50)
                {
                    c.DrawLine(x - 30, y - 25, x + 30, y + 25, l);
                    c.DrawLine(x + 30, y - 25, x - 30, y + 25, l);
                }
            }
        }
        using (var button = Style.Fill(Style.Study.Gilt))
        {
            for (float x = r.Left + 40; x < r.Right; x += 60)
            {
                for (float y = r.Top + 30; y < r.Bottom; y += 50)
                {
                    c.DrawCircle(x, y, 3, button);
                }
            }
        }
        c.Restore();
        using var e = Style.Line(Style.Ink);
        c.DrawRoundRect(r, 6, 6, e);
    }

    // ================= HANASTAND: the flower stand =================

    public static readonly Picture Hanastand = StudyArt.CellPic("HANASTAND", c =>
    {
        StudyArt.Wallpaper(c, new SKRect(0, 0, W, H), 1.8f);
        StudyArt.Wainscot(c, new SKRect(0, 420, W, 560), 1.8f);
        using (var floor = Style.Fill(Style.Floor))
        {
            c.DrawRect(new SKRect(0, 560, W, H), floor);
        }
        StudyArt.FloorShadow(c, CloseStand.Left + 20, CloseStand.Right - 10, CloseStand.Bottom, 18);
        FlowerStand(c, CloseStand);
        StudyArt.Vignette(c, 90);
    });

    /// <summary>One tier of the stand seen close: the tier fills the view the way it fills its part of the stand.</summary>
    private static readonly SKRect TierClose = new(-20, 81, 720, 519);

    private static void TierBackdrop(SKCanvas c, bool wainscot)
    {
        StudyArt.Wallpaper(c, new SKRect(0, 0, W, H), 3.2f);
        if (wainscot)
        {
            // The lower tier stands in front of the wainscot, as in the stand's view.
            StudyArt.Wainscot(c, new SKRect(0, 326, W, H), 3.1f);
        }
        var board = new SKRect(-20, TierClose.Bottom - 28, W + 20, TierClose.Bottom);
        StudyArt.Board(c, board, Style.Wood, 4, shadow: true);
        using var below = Style.Fill(Style.Darken(Style.Wallpaper, 0.25f));
        c.DrawRect(new SKRect(0, TierClose.Bottom, W, H), below);
        StudyArt.Board(c, new SKRect(-10, TierClose.Bottom, 40, H + 10), Style.WoodDark, 3, vertical: true);
        StudyArt.Board(c, new SKRect(W - 40, TierClose.Bottom, W + 10, H + 10), Style.WoodDark, 3, vertical: true);
    }

    public static readonly Picture Hanastandup1 = StudyArt.CellPic("HANASTANDUP1", c =>
    {
        TierBackdrop(c, wainscot: false);
        UpperPots(c, TierClose, TierClose.Width / UpperTier(CloseStand).Width);
        StudyArt.Vignette(c, 80);
    });

    public static readonly Picture Hanastandup2 = StudyArt.CellPic("HANASTANDUP2", c =>
    {
        TierBackdrop(c, wainscot: true);
        LowerPots(c, TierClose, TierClose.Width / LowerTier(CloseStand).Width);
        StudyArt.Vignette(c, 80);
    });

    /// <summary>Where the pick head lies among the upper pots.</summary>
    public static readonly SKRect PickHead = new(196, 396, 336, 486);

    /// <summary>Where the fire orb sits in the soil of the grey pot.</summary>
    public static SKRect FireOrb
    {
        get
        {
            float rx = TierClose.Left + TierClose.Width * 0.73f;
            float k = TierClose.Width / LowerTier(CloseStand).Width;
            float rim = TierClose.Bottom - 16 * k - TierClose.Height * 0.46f;
            return new SKRect(rx - 62, rim - 96, rx + 62, rim + 20);
        }
    }
}
