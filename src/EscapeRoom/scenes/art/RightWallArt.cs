using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The study's right wall: the bookshelf (flower lock box, storybooks, wine rack, sealed wine
/// cabinet, magic book) and the flower stand under the window; and all their close-ups.
/// The shelf and the stand are each drawn by one routine at any size, so that the wall and the
/// close-ups show the same things in the same places. Rectangles are in cell picture units.
/// </summary>
public static partial class RightWallArt
{
    /// <summary>The bookshelf on the wall and in its close-up (the same shape, 56 : 59).</summary>
    public static readonly SKRect WallShelf = new(40, 89, 400, 468);
    public static readonly SKRect CloseShelf = new(70, 6, 630, 596);

    /// <summary>The flower stand on the wall and in its close-up (the same shape).</summary>
    public static readonly SKRect WallStand = new(474, 250, 650, 468);
    public static readonly SKRect CloseStand = new(120, 10, 582, 582);

    public static readonly SKRect WallWindow = new(486, 66, 638, 196);
    public static readonly SKRect Rug = new(120, 500, 420, 588);

    /// <summary>The candle beside the bottles, in the shelf's close-up.</summary>
    public static SKRect ShelfCandle => Part(CloseShelf, ShelfCandleAt);

    // Parts of the shelf, as fractions of its rectangle.
    private static readonly SKRect MagicBookAt = new(0.63f, 0.095f, 0.89f, 0.352f);
    private static readonly SKRect FlowerBoxAt = new(0.08f, 0.47f, 0.44f, 0.646f);
    private static readonly SKRect StoryBookAt = new(0.55f, 0.415f, 0.74f, 0.646f);
    private static readonly SKRect PictureBookAt = new(0.755f, 0.5f, 0.915f, 0.646f);
    private static readonly SKRect BooksAt = new(0.55f, 0.415f, 0.915f, 0.646f);
    private static readonly SKRect WineRackAt = new(0.075f, 0.705f, 0.45f, 0.937f);
    private static readonly SKRect ShelfCandleAt = new(0.455f, 0.8f, 0.53f, 0.937f);
    private static readonly SKRect CabinetAt = new(0.545f, 0.695f, 0.93f, 0.937f);
    private static readonly SKRect UpperTierAt = new(0.04f, 0f, 0.96f, 0.44f);
    private static readonly SKRect LowerTierAt = new(0.04f, 0.48f, 0.96f, 0.9f);

    /// <summary>Socket centres on the magic book's cover, as fractions of the book.</summary>
    private static readonly (float U, float V)[] SocketAt = [(0.3f, 0.5f), (0.7f, 0.5f)];

    public static SKRect Part(SKRect whole, SKRect f) =>
        new(whole.Left + whole.Width * f.Left, whole.Top + whole.Height * f.Top, whole.Left + whole.Width * f.Right, whole.Top + whole.Height * f.Bottom);

    public static SKRect MagicBook(SKRect shelf) => Part(shelf, MagicBookAt);
    public static SKRect FlowerBox(SKRect shelf) => Part(shelf, FlowerBoxAt);
    public static SKRect Books(SKRect shelf) => Part(shelf, BooksAt);
    public static SKRect WineRack(SKRect shelf) => Part(shelf, WineRackAt);
    public static SKRect Cabinet(SKRect shelf) => Part(shelf, CabinetAt);
    public static SKRect UpperTier(SKRect stand) => Part(stand, UpperTierAt);
    public static SKRect LowerTier(SKRect stand) => Part(stand, LowerTierAt);

    /// <summary>A gem's small square over socket <paramref name="i"/> of the magic book on the shelf.</summary>
    public static SKRect SocketOnShelf(SKRect shelf, int i)
    {
        var book = MagicBook(shelf);
        float cx = book.Left + book.Width * SocketAt[i].U, cy = book.Top + book.Height * SocketAt[i].V;
        float r = book.Width * 0.1f;
        return new SKRect(cx - r, cy - r, cx + r, cy + r);
    }

    // The three bottles, the same glass in every view.
    public static readonly SKColor[] BottleGlass = [Style.RightWall.DarkGreen, Style.RightWall.DarkRed, Style.RightWall.DarkCyan];

    /// <summary>The vintage on each bottle's label, read in the rack's order.</summary>
    public static readonly int[] BottleDigits = [8, 2, 6];

    public static readonly string[] Roman = ["I", "II", "III", "IV"];

    // ================= the bookshelf =================

    /// <summary>The bookshelf with everything on it, filling <paramref name="r"/>; the flower box and the cabinet closed unless told.</summary>
    public static void Bookshelf(SKCanvas c, SKRect r, bool boxOpen = false, bool cabinetOpen = false)
    {
        float k = r.Width / CloseShelf.Width;
        var wood = Style.Wood;
        Style.Shadow(c, r, 14 * k, 8 * k, 80);
        // Back boards.
        var back = Part(r, new SKRect(0.045f, 0.055f, 0.955f, 0.945f));
        using (var p = Style.Fill(Style.Darken(wood, 0.38f)))
        {
            c.DrawRect(back, p);
        }
        using (var seam = Style.Line(Style.Darken(wood, 0.5f), MathF.Max(1, 2 * k)))
        {
            for (float x = back.Left + back.Width / 6; x < back.Right - 2; x += back.Width / 6)
            {
                c.DrawLine(x, back.Top, x, back.Bottom, seam);
            }
        }
        // Sides, cornice, plinth and the two shelf boards.
        StudyArt.Board(c, Part(r, new SKRect(0, 0.02f, 0.05f, 1)), wood, 3 * k, vertical: true);
        StudyArt.Board(c, Part(r, new SKRect(0.95f, 0.02f, 1, 1)), wood, 3 * k, vertical: true);
        StudyArt.Board(c, Part(r, new SKRect(-0.015f, 0, 1.015f, 0.06f)), Style.WoodLight, 4 * k);
        StudyArt.Board(c, Part(r, new SKRect(0.02f, 0.94f, 0.98f, 1)), Style.WoodDark, 3 * k);
        foreach (float v in new[] { 0.352f, 0.646f })
        {
            var board = Part(r, new SKRect(0.04f, v, 0.96f, v + 0.028f));
            using var under = Style.Fill(Style.RightWall.Under.WithAlpha(90));
            under.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * k);
            c.DrawRect(new SKRect(board.Left, board.Bottom, board.Right, board.Bottom + 10 * k), under);
            StudyArt.Board(c, board, Style.WoodLight, 2 * k);
        }
        // Top compartment: a row of books and the magic book shown face out.
        StudyArt.Books(c, Part(r, new SKRect(0.065f, 0.11f, 0.6f, 0.352f)), 5, k * 1.3f);
        MagicBookCover(c, MagicBook(r), gemsSet: false, glowing: false);
        // Middle: the flower lock box, the storybook and the picture book.
        FlowerBoxFront(c, FlowerBox(r), k, boxOpen);
        StoryBook(c, Part(r, StoryBookAt), k);
        PictureBook(c, Part(r, PictureBookAt), k);
        // Bottom: the wine rack, a candle, the sealed cabinet.
        WineRackFront(c, WineRack(r), k);
        var candle = Part(r, ShelfCandleAt);
        CandleStick(c, candle.MidX, candle.Bottom, candle.Width, lit: false);
        CabinetFront(c, Cabinet(r), k, cabinetOpen);
    }

    /// <summary>Around the flower box on the shelf, room for its raised lid and its shadow.</summary>
    public static SKRect FlowerBoxArea(SKRect shelf) => Part(shelf, new SKRect(0.05f, 0.38f, 0.54f, 0.675f));

    /// <summary>Around the cabinet on the shelf, with its shadow.</summary>
    public static SKRect CabinetArea(SKRect shelf) => Part(shelf, new SKRect(0.535f, 0.675f, 0.95f, 0.944f));

    /// <summary>
    /// A piece of the shelf close-up redrawn with the flower box or the cabinet open, over the closed one:
    /// the same shelf, wallpaper and vignette as the view's background, so that only the opened fixture changes.
    /// </summary>
    public static Picture ShelfOpened(string name, SKRect area, bool boxOpen, bool cabinetOpen) => StudyArt.Piece(name, area, c =>
    {
        StudyArt.Wallpaper(c, new SKRect(0, 0, StudyArt.CellW, StudyArt.CellH), 1.6f);
        Bookshelf(c, CloseShelf, boxOpen, cabinetOpen);
        StudyArt.Vignette(c, 80);
    });

    /// <summary>A short candle in a brass dish, its foot at (cx, baseY), w wide.</summary>
    public static void CandleStick(SKCanvas c, float cx, float baseY, float w, bool lit)
    {
        var dish = new SKRect(cx - w * 0.5f, baseY - w * 0.16f, cx + w * 0.5f, baseY);
        Style.Block(c, dish, Style.Brass, w * 0.08f);
        StudyArt.Candle(c, cx, dish.Top + 1, w * 0.36f, w * 0.9f, lit);
    }

    /// <summary>The shelf candle's flame and its halo, for the lit state drawn over the cold candle.</summary>
    public static SKRect CandleFlame(SKRect shelf)
    {
        var (cx, foot, h) = ShelfCandleWick(shelf);
        float r = h * 1.6f, cy = foot - h * 0.45f;
        return new SKRect(cx - r, cy - r, cx + r, cy + r);
    }

    /// <summary>The shelf candle's flame once the fire has been brought to the shelf, the same flame <see cref="StudyArt.Candle"/> draws.</summary>
    public static Picture CandleFlamePic(string name, SKRect shelf) => StudyArt.Piece(name, CandleFlame(shelf), c =>
    {
        var (cx, foot, h) = ShelfCandleWick(shelf);
        StudyArt.Flame(c, cx, foot, h);
    });

    // Where the flame of a lit candle stands on the shelf's candle, and its height, as CandleStick and Candle place it.
    private static (float X, float Foot, float H) ShelfCandleWick(SKRect shelf)
    {
        var candle = Part(shelf, ShelfCandleAt);
        float w = candle.Width, wax = w * 0.36f;
        float top = candle.Bottom - w * 0.16f + 1 - w * 0.9f;
        return (candle.MidX, top - wax * 0.15f, wax * 1.6f);
    }

    /// <summary>The magic book standing face out: purple leather, gilt corners, two gem sockets.</summary>
    public static void MagicBookCover(SKCanvas c, SKRect r, bool gemsSet, bool glowing)
    {
        float k = r.Width / 146f;
        if (glowing)
        {
            StudyArt.Glow(c, r.MidX, r.MidY, r.Width * 1.1f, Style.RightWall.PaleGreen, 140);
        }
        // The page block shows along the right edge.
        var pages = new SKRect(r.Right - 8 * k, r.Top + 5 * k, r.Right, r.Bottom - 5 * k);
        Style.Block(c, pages, Style.Paper, 2 * k);
        var cover = new SKRect(r.Left, r.Top, r.Right - 5 * k, r.Bottom);
        Style.Block(c, cover, Style.Study.Purple, 6 * k);
        var inner = cover;
        inner.Inflate(-9 * k, -9 * k);
        using (var l = Style.Line(Style.Study.Gilt, MathF.Max(1.5f, 2.5f * k)))
        {
            c.DrawRoundRect(inner, 4 * k, 4 * k, l);
        }
        using (var corner = Style.Fill(Style.Study.Gilt))
        {
            float s = 16 * k;
            foreach (var (x, y, dx, dy) in new[] { (cover.Left, cover.Top, 1f, 1f), (cover.Right, cover.Top, -1f, 1f), (cover.Left, cover.Bottom, 1f, -1f), (cover.Right, cover.Bottom, -1f, -1f) })
            {
                using var tri = Draw.Path(b =>
                {
                    b.MoveTo(x, y);
                    b.LineTo(x + dx * s, y);
                    b.LineTo(x, y + dy * s);
                    b.Close();
                });
                c.DrawPath(tri, corner);
            }
        }
        // A gilt eye between the sockets: the alchemist's sign.
        float ex = cover.MidX, ey = cover.Top + cover.Height * 0.5f;
        using (var eye = Style.Line(Style.Study.Gilt, MathF.Max(1.5f, 2.5f * k)))
        {
            c.DrawOval(new SKRect(ex - 12 * k, ey - 7 * k, ex + 12 * k, ey + 7 * k), eye);
            c.DrawCircle(ex, ey, 3 * k, eye);
            c.DrawLine(ex, cover.Top + cover.Height * 0.3f, ex, ey - 12 * k, eye);
            c.DrawLine(ex, ey + 12 * k, ex, cover.Bottom - 22 * k, eye);
        }
        for (int i = 0; i < SocketAt.Length; i++)
        {
            var (u, v) = SocketAt[i];
            float sx = r.Left + r.Width * u, sy = r.Top + r.Height * v;
            StudyArt.Socket(c, sx, sy, r.Width * 0.075f);
            if (gemsSet)
            {
                // Each socket shows the gem that went in: the step-cut emerald (item 1), then the drop-shaped one (item 2).
                ItemArt.DrawItemAt(c, i + 1, sx, sy, r.Width * 0.24f);
            }
        }
        if (k > 1.5f)
        {
            Style.Text(c, "ARS MAGNA", cover.MidX, cover.Top + cover.Height * 0.19f, 14 * k, Style.Study.Gilt, bold: true);
        }
    }

    /// <summary>A socket centre on a magic book drawn in <paramref name="book"/>.</summary>
    public static SKPoint SocketCentre(SKRect book, int i) => new(book.Left + book.Width * SocketAt[i].U, book.Top + book.Height * SocketAt[i].V);

    /// <summary>The flower lock box seen from the front: six small dial windows in a wooden face.</summary>
    /// <remarks>Opened, its lid stands raised behind it showing the velvet lining, and the dials show the flowers that opened it.</remarks>
    public static void FlowerBoxFront(SKCanvas c, SKRect r, float k, bool open = false)
    {
        var lidWood = Style.RightWall.LidWood;
        if (open)
        {
            var raised = new SKRect(r.Left - 3 * k, r.Top - r.Height * 0.62f, r.Right + 3 * k, r.Top + r.Height * 0.1f);
            StudyArt.Board(c, raised, lidWood, 5 * k, shadow: true);
            var lining = raised;
            lining.Inflate(-r.Width * 0.035f, -r.Height * 0.08f);
            using var velvet = Style.Shaded(Style.Study.Velvet, lining, 0.15f);
            c.DrawRoundRect(lining, 3 * k, 3 * k, velvet);
        }
        StudyArt.Board(c, r, Style.RightWall.Brown, 6 * k, shadow: true);
        if (open)
        {
            // The velvet tray seen over the rim.
            var tray = new SKRect(r.Left + r.Width * 0.04f, r.Top + r.Height * 0.04f, r.Right - r.Width * 0.04f, r.Top + r.Height * 0.2f);
            using var p = Style.Fill(Style.Darken(Style.Study.Velvet, 0.2f));
            c.DrawRoundRect(tray, 2 * k, 2 * k, p);
        }
        else
        {
            var lid = new SKRect(r.Left - 3 * k, r.Top, r.Right + 3 * k, r.Top + r.Height * 0.2f);
            StudyArt.Board(c, lid, lidWood, 5 * k);
        }
        float dw = r.Width * 0.11f, gap = (r.Width - dw * 6) / 7;
        for (int i = 0; i < 6; i++)
        {
            var w = new SKRect(r.Left + gap + i * (dw + gap), r.Top + r.Height * 0.38f, r.Left + gap + i * (dw + gap) + dw, r.Top + r.Height * 0.78f);
            Style.Block(c, w, Style.Paper, 3 * k, shadow: false);
            Flowers.DrawFlower(c, open ? FlowerAnswer[i] : 0, w.MidX, w.MidY, dw * 0.8f);
        }
        // Brass corner guards.
        using var brass = Style.Fill(Style.Brass);
        float s = 10 * k;
        c.DrawRect(new SKRect(r.Left, r.Bottom - s, r.Left + s, r.Bottom), brass);
        c.DrawRect(new SKRect(r.Right - s, r.Bottom - s, r.Right, r.Bottom), brass);
    }

    /// <summary>The storybook standing face out: brown leather with a brass clasp on its edge.</summary>
    public static void StoryBook(SKCanvas c, SKRect r, float k)
    {
        var cover = new SKRect(r.Left, r.Top, r.Right - 4 * k, r.Bottom);
        var pages = new SKRect(r.Right - 8 * k, r.Top + 4 * k, r.Right, r.Bottom - 4 * k);
        Style.Block(c, pages, Style.Paper, 2 * k);
        Style.Block(c, cover, Style.RightWall.Red, 5 * k);
        var panel = cover;
        panel.Inflate(-cover.Width * 0.14f, -cover.Height * 0.12f);
        using (var l = Style.Line(Style.Study.Gilt, MathF.Max(1.2f, 2f * k)))
        {
            c.DrawRoundRect(panel, 3 * k, 3 * k, l);
        }
        // A little tower on the cover, with battlements and a door.
        float tx = panel.MidX, tw = panel.Width * 0.34f;
        var tower = new SKRect(tx - tw / 2, panel.Top + panel.Height * 0.36f, tx + tw / 2, panel.Bottom - panel.Height * 0.1f);
        using (var gilt = Style.Fill(Style.Study.Gilt))
        {
            c.DrawRect(tower, gilt);
            float m = tw / 5;
            for (int i = 0; i < 3; i++)
            {
                c.DrawRect(new SKRect(tower.Left + i * 2 * m, tower.Top - m, tower.Left + i * 2 * m + m, tower.Top), gilt);
            }
        }
        using (var dark = Style.Fill(Style.RightWall.Red))
        {
            float dw = tw * 0.3f;
            using var door = StudyArt.ArchPath(new SKRect(tx - dw / 2, tower.Bottom - tower.Height * 0.3f, tx + dw / 2, tower.Bottom), dw / 2);
            c.DrawPath(door, dark);
            c.DrawRect(new SKRect(tx - dw * 0.25f, tower.Top + tower.Height * 0.2f, tx + dw * 0.25f, tower.Top + tower.Height * 0.38f), dark);
        }
        var clasp = new SKRect(cover.Right - 6 * k, cover.MidY - 9 * k, cover.Right + 6 * k, cover.MidY + 9 * k);
        Style.Block(c, clasp, Style.Brass, 2 * k, shadow: false);
    }

    /// <summary>The alchemist's picture book: thin, green, a painted orb on the cover.</summary>
    public static void PictureBook(SKCanvas c, SKRect r, float k)
    {
        Style.Block(c, r, Style.RightWall.Green, 4 * k);
        var label = r;
        label.Inflate(-r.Width * 0.16f, -r.Height * 0.2f);
        Style.Block(c, label, Style.Paper, 3 * k, shadow: false);
        float rr = MathF.Min(label.Width, label.Height) * 0.19f;
        Style.Ball(c, label.MidX - rr * 1.4f, label.MidY, rr, rr, Style.Red, shadow: false);
        Style.Ball(c, label.MidX, label.MidY, rr, rr, Style.Blue, shadow: false);
        Style.Ball(c, label.MidX + rr * 1.4f, label.MidY, rr, rr, Style.Yellow, shadow: false);
    }

    /// <summary>The little wine rack: a crate with three upright bottles in numbered slots.</summary>
    public static void WineRackFront(SKCanvas c, SKRect r, float k)
    {
        var crate = new SKRect(r.Left, r.Top + r.Height * 0.7f, r.Right, r.Bottom);
        float slot = r.Width / 3;
        for (int i = 0; i < 3; i++)
        {
            float cx = r.Left + slot * (i + 0.5f);
            Bottle(c, cx, r.Bottom - 4 * k, slot * 0.62f, r.Height * 0.98f, BottleGlass[i]);
        }
        StudyArt.Board(c, crate, Style.WoodLight, 4 * k, shadow: false);
        using (var l = Style.Line(Style.Darken(Style.WoodLight, 0.35f), MathF.Max(1.5f, 2 * k)))
        {
            for (int i = 1; i < 3; i++)
            {
                c.DrawLine(r.Left + slot * i, crate.Top, r.Left + slot * i, crate.Bottom, l);
            }
        }
        for (int i = 0; i < 3; i++)
        {
            float cx = r.Left + slot * (i + 0.5f);
            StudyArt.Engraved(c, Roman[i], cx, crate.MidY + crate.Height * 0.12f, MathF.Max(8, crate.Height * 0.42f), Style.WoodLight);
        }
    }

    /// <summary>A wine bottle standing on (cx, baseY), w wide and h tall, with a plain label unless told not to.</summary>
    public static void Bottle(SKCanvas c, float cx, float baseY, float w, float h, SKColor glass, bool label = true)
    {
        float shoulder = baseY - h * 0.62f, neckTop = baseY - h;
        float nw = w * 0.32f;
        using var body = Draw.Path(b =>
        {
            b.MoveTo(cx - w / 2, baseY - w * 0.08f);
            b.LineTo(cx - w / 2, shoulder);
            b.CubicTo(cx - w / 2, shoulder - h * 0.12f, cx - nw / 2, shoulder - h * 0.12f, cx - nw / 2, shoulder - h * 0.2f);
            b.LineTo(cx - nw / 2, neckTop);
            b.LineTo(cx + nw / 2, neckTop);
            b.LineTo(cx + nw / 2, shoulder - h * 0.2f);
            b.CubicTo(cx + nw / 2, shoulder - h * 0.12f, cx + w / 2, shoulder - h * 0.12f, cx + w / 2, shoulder);
            b.LineTo(cx + w / 2, baseY - w * 0.08f);
            b.QuadTo(cx + w / 2, baseY, cx + w * 0.4f, baseY);
            b.LineTo(cx - w * 0.4f, baseY);
            b.QuadTo(cx - w / 2, baseY, cx - w / 2, baseY - w * 0.08f);
            b.Close();
        });
        var box = new SKRect(cx - w / 2, neckTop, cx + w / 2, baseY);
        using (var p = Style.Fill(glass))
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(box.Left, 0), new SKPoint(box.Right, 0),
                [Style.Lighten(glass, 0.25f), glass, Style.Darken(glass, 0.4f)], [0, 0.35f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, p);
        }
        using (var shine = Style.Fill(SKColors.White.WithAlpha(80)))
        {
            c.DrawRoundRect(new SKRect(cx - w * 0.36f, shoulder + h * 0.02f, cx - w * 0.26f, baseY - h * 0.08f), w * 0.05f, w * 0.05f, shine);
        }
        // Foil over the cork.
        var foil = new SKRect(cx - nw / 2 - 1, neckTop, cx + nw / 2 + 1, neckTop + h * 0.14f);
        Style.Block(c, foil, Style.RightWall.BottleRed, MathF.Max(1, w * 0.04f), shadow: false);
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, MathF.Min(3, w * 0.05f))))
        {
            c.DrawPath(body, e);
        }
        if (label)
        {
            Label(c, new SKRect(cx - w * 0.42f, shoulder + h * 0.03f, cx + w * 0.42f, shoulder + h * 0.27f));
        }
    }

    /// <summary>A bottle's label seen from afar: cream paper and a red line where the vintage is.</summary>
    public static void Label(SKCanvas c, SKRect r)
    {
        using (var p = Style.Fill(Style.RightWall.PaleAmber))
        {
            c.DrawRoundRect(r, r.Width * 0.06f, r.Width * 0.06f, p);
        }
        using (var e = Style.Line(Style.Ink, MathF.Max(1, MathF.Min(3, r.Width * 0.03f))))
        {
            c.DrawRoundRect(r, r.Width * 0.06f, r.Width * 0.06f, e);
        }
        using var line = Style.Line(Style.RightWall.LabelRed, MathF.Max(1, r.Height * 0.08f));
        c.DrawLine(r.Left + r.Width * 0.25f, r.MidY, r.Right - r.Width * 0.25f, r.MidY, line);
    }

    /// <summary>The wine cabinet from the front: two doors, a dial plate, and the red seal across the knobs.</summary>
    /// <remarks>Opened, the seal is gone and both doors stand swung out, showing the dark inside with its shelf and two bottles.</remarks>
    public static void CabinetFront(SKCanvas c, SKRect r, float k, bool open = false)
    {
        StudyArt.Board(c, r, Style.WoodDark, 5 * k, shadow: true, vertical: true);
        var face = r;
        face.Inflate(-r.Width * 0.07f, -r.Height * 0.08f);
        if (open)
        {
            CabinetInside(c, face, k);
            return;
        }
        using (var seam = Style.Line(Style.Ink, MathF.Max(1.5f, 2.5f * k)))
        {
            c.DrawRoundRect(face, 3 * k, 3 * k, seam);
            c.DrawLine(face.MidX, face.Top, face.MidX, face.Bottom, seam);
        }
        var plate = new SKRect(face.MidX - face.Width * 0.34f, face.Top + face.Height * 0.12f, face.MidX + face.Width * 0.34f, face.Top + face.Height * 0.46f);
        Style.Block(c, plate, Style.Brass, 3 * k, shadow: false);
        float dw = plate.Width / 4.2f;
        for (int i = 0; i < 3; i++)
        {
            var d = new SKRect(plate.Left + dw * 0.3f + i * dw * 1.3f, plate.Top + plate.Height * 0.18f, plate.Left + dw * 0.3f + i * dw * 1.3f + dw, plate.Bottom - plate.Height * 0.18f);
            using var p = Style.Fill(Style.Paper);
            c.DrawRect(d, p);
        }
        float ky = face.Top + face.Height * 0.72f;
        Style.Ball(c, face.MidX - face.Width * 0.12f, ky, 4 * k, 4 * k, Style.Brass, shadow: false);
        Style.Ball(c, face.MidX + face.Width * 0.12f, ky, 4 * k, 4 * k, Style.Brass, shadow: false);
        using (var ribbon = Style.Line(Style.RightWall.Ribbon, MathF.Max(1.5f, 3 * k)))
        {
            c.DrawLine(face.MidX - face.Width * 0.12f, ky, face.MidX + face.Width * 0.12f, ky, ribbon);
        }
        Style.Ball(c, face.MidX, ky, 7 * k, 7 * k, Style.RightWall.CabinetFrontRed, shadow: false);
    }

    private static void CabinetInside(SKCanvas c, SKRect face, float k)
    {
        using (var p = Style.Fill(Style.RightWall.DeepBrown))
        {
            c.DrawRect(face, p);
        }
        float shelfY = face.Top + face.Height * 0.62f;
        StudyArt.Board(c, new SKRect(face.Left, shelfY, face.Right, shelfY + face.Height * 0.06f), Style.Wood, 2 * k);
        float bw = face.Width * 0.12f, bh = face.Height * 0.5f;
        Bottle(c, face.Left + face.Width * 0.3f, shelfY, bw, bh, BottleGlass[0], label: false);
        Bottle(c, face.Right - face.Width * 0.3f, shelfY, bw, bh, BottleGlass[2], label: false);
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, 2.5f * k)))
        {
            c.DrawRect(face, e);
        }
        // The doors swung towards us, seen nearly edge on: narrow panels at each side, taller at the free edge.
        foreach (bool left in new[] { true, false })
        {
            float hinge = left ? face.Left : face.Right, edge = left ? face.Left + face.Width * 0.16f : face.Right - face.Width * 0.16f;
            float rise = face.Height * 0.05f;
            using var door = Draw.Path(b =>
            {
                b.MoveTo(hinge, face.Top);
                b.LineTo(edge, face.Top - rise);
                b.LineTo(edge, face.Bottom + rise);
                b.LineTo(hinge, face.Bottom);
                b.Close();
            });
            using var p = Style.Shaded(Style.Lighten(Style.WoodDark, 0.08f), face, 0.15f);
            c.DrawPath(door, p);
            using var l = Style.Line(Style.Ink, MathF.Max(1.5f, 2.5f * k));
            c.DrawPath(door, l);
            Style.Ball(c, (hinge + edge) / 2 + (left ? 1 : -1) * face.Width * 0.03f, face.Top + face.Height * 0.72f, 3.5f * k, 3.5f * k, Style.Brass, shadow: false);
        }
    }

    // ================= the flower stand =================

    /// <summary>The flower stand: a two-tier wooden stand with pots on both tiers, filling <paramref name="r"/>.</summary>
    public static void FlowerStand(SKCanvas c, SKRect r)
    {
        float k = r.Width / CloseStand.Width;
        var up = UpperTier(r);
        var low = LowerTier(r);
        float shelfH = 16 * k;
        // Legs.
        foreach (float u in new[] { 0.08f, 0.92f })
        {
            var leg = new SKRect(r.Left + r.Width * u - 9 * k, up.Bottom - shelfH, r.Left + r.Width * u + 9 * k, r.Bottom);
            StudyArt.Board(c, leg, Style.WoodDark, 3 * k, shadow: true, vertical: true);
        }
        // Upper pots sit on the upper board, lower pots on the lower one.
        UpperPots(c, up, k);
        var upperBoard = new SKRect(r.Left, up.Bottom - shelfH, r.Right, up.Bottom);
        StudyArt.Board(c, upperBoard, Style.Wood, 4 * k, shadow: true);
        LowerPots(c, low, k);
        var lowerBoard = new SKRect(r.Left, low.Bottom - shelfH, r.Right, low.Bottom);
        StudyArt.Board(c, lowerBoard, Style.Wood, 4 * k, shadow: true);
    }

    /// <summary>Three small pots of leaves on the upper tier.</summary>
    public static void UpperPots(SKCanvas c, SKRect tier, float k)
    {
        float baseY = tier.Bottom - 16 * k;
        float[] us = [0.18f, 0.5f, 0.82f];
        SKColor?[] blooms = [Style.Yellow, null, Style.RightWall.LightRose];
        for (int i = 0; i < 3; i++)
        {
            float cx = tier.Left + tier.Width * us[i];
            float pw = tier.Width * 0.24f, ph = tier.Height * 0.38f;
            StudyArt.Leaves(c, cx, baseY - ph * 0.9f, pw, tier.Height * 0.55f, 10 + i, blooms[i]);
            StudyArt.Pot(c, cx, baseY, pw, ph);
        }
    }

    /// <summary>Two wide pots on the lower tier: ferns, and a pot of bare soil.</summary>
    public static void LowerPots(SKCanvas c, SKRect tier, float k)
    {
        float baseY = tier.Bottom - 16 * k;
        float pw = tier.Width * 0.36f, ph = tier.Height * 0.46f;
        float lx = tier.Left + tier.Width * 0.27f, rx = tier.Left + tier.Width * 0.73f;
        StudyArt.Leaves(c, lx, baseY - ph * 0.9f, pw, tier.Height * 0.5f, 21);
        StudyArt.Pot(c, lx, baseY, pw, ph, Style.RightWall.LowerPotsBrown);
        StudyArt.Pot(c, rx, baseY, pw, ph, Style.RightWall.Blue);
        Soil(c, rx, baseY - ph, pw);
    }

    /// <summary>Dark soil filling a pot's rim at rimY.</summary>
    public static void Soil(SKCanvas c, float cx, float rimY, float pw)
    {
        var soil = new SKRect(cx - pw * 0.44f, rimY + pw * 0.015f, cx + pw * 0.44f, rimY + pw * 0.1f);
        using var p = Style.Fill(Style.RightWall.DarkBrown);
        c.DrawOval(soil, p);
        using var e = Style.Line(Style.Ink, 2);
        c.DrawOval(soil, e);
    }
}
