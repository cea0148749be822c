using EscapeRoom.Platform;
using SkiaSharp;
using Shape = EscapeRoom.Scenes.Art.LockArt.Shape;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The study's left wall: the writing desk with its sketchbook and crayon box, the framed picture
/// of the sun, the moon and the crown with its four buttons and the safe behind it, and the stone
/// torch wall with its sliding panel; and their close-ups.
/// </summary>
public static partial class LeftWallArt
{
    // ---- the framed picture (EPASS) ----

    /// <summary>The painted canvas inside the frame, in the picture's close-up.</summary>
    public static readonly CellSpot Painting = new(0, 118, 400, 290);

    private const float FrameBorder = 26;

    // The two gaps as fractions of the canvas: centre x, centre y (from the top) and width.
    private static readonly (float X, float Y)[] GapAt = [(0.24f, 0.27f), (0.76f, 0.27f)];
    private const float GapSize = 0.24f;

    /// <summary>Gap 1 (the sun's) or gap 2 (the moon's) in the close-up.</summary>
    public static CellSpot Gap(int n) => GapIn(Painting, n);

    /// <summary>The one touch area over both gaps.</summary>
    public static CellSpot Gaps
    {
        get
        {
            var a = Gap(1).Pic;
            var b = Gap(2).Pic;
            var r = SKRect.Union(a, b);
            r.Inflate(16, 14);
            return CellSpot.FromPic(r);
        }
    }

    // A tile item is drawn with its face over 0.62 of its picture, 0.02 up and left of the middle.
    private const float TileFace = 0.62f;
    private const float TileFaceShift = 0.02f;

    /// <summary>Where a tile's picture goes so that the tile's face fills the gap.</summary>
    public static CellSpot TileIn(CellSpot gap)
    {
        float size = gap.W / TileFace;
        return new(gap.X + size * TileFaceShift, gap.Y - size * TileFaceShift, size, size);
    }

    private static CellSpot GapIn(CellSpot painting, int n)
    {
        var (fx, fy) = GapAt[n - 1];
        var r = painting.Pic;
        float size = painting.W * GapSize;
        return new(r.Left + r.Width * fx - 350, 300 - (r.Top + r.Height * fy), size, size);
    }

    // The framed picture's close-up drawn small on the wall: its painting lands here, at this scale.
    private static readonly SKPoint PictureOnWall = new(-150, 132);
    private const float PictureScale = 0.38f;

    public static CellSpot PictureWall(CellSpot closeUp) =>
        new(PictureOnWall.X + (closeUp.X - Painting.X) * PictureScale, PictureOnWall.Y + (closeUp.Y - Painting.Y) * PictureScale,
            closeUp.W * PictureScale, closeUp.H * PictureScale);

    public static CellSpot PaintingOnWall => PictureWall(Painting);

    public static CellSpot GapOnWall(int n) => GapIn(PaintingOnWall, n);

    /// <summary>Lock 2's button plate, placed by the lock panels, under the painting.</summary>
    public static CellSpot ButtonPlate(float y) => new(0, y, 560, 200);

    /// <summary>The picture with its buttons on the wall: the touch area that enters the close-up.</summary>
    public static CellSpot PictureOnWallSpot(float plateY)
    {
        var frame = PaintingOnWall.Inflate(FrameBorder * PictureScale + 4, FrameBorder * PictureScale + 4).Pic;
        var plate = PictureWall(ButtonPlate(plateY)).Pic;
        return CellSpot.FromPic(SKRect.Union(frame, plate));
    }

    // ---- the desk ----

    public static readonly CellSpot DeskOnWall = new(-150, -110, 280, 136);
    public static readonly CellSpot Sketchbook = new(-135, -45, 290, 200);
    public static readonly CellSpot CrayonBox = new(170, -55, 230, 150);

    /// <summary>The crayon box closed, large.</summary>
    public static readonly CellSpot BoxClosed = new(0, -20, 520, 320);

    // The box open: its tray of crayons with the sun tile on them, and the little key chained inside the lid.
    private static readonly CellSpot OpenTray = new(0, -130, 520, 260);
    private static readonly CellSpot OpenLid = new(0, 125, 520, 270);
    public static readonly CellSpot SunTile = new(-150, -150, 120, 120);
    public static readonly CellSpot ChainedKey = new(110, 140, 190, 140);

    /// <summary>Where a touch reaches the chained key: all of it, the chain and rivet to the tip of its bit, with a margin.</summary>
    public static readonly CellSpot ChainedKeyTouch = new(122, 128, 250, 190);

    // ---- behind the picture: the safe ----

    public static readonly CellSpot SafeInWall = new(30, 105, 300, 270);
    public static readonly CellSpot SafePlaque = new(0, 212, 330, 76);
    public static readonly CellSpot Casket = new(30, -66, 230, 180);

    /// <summary>The old papers on the safe's shelf.</summary>
    public static readonly SKRect SafePapers = new(260, 200, 450, 250);

    // ---- the torch wall ----

    // The torch wall's close-up drawn small on the wall.
    private static readonly SKPoint TorchesOnWall = new(195, 112);
    private const float TorchScale = 0.35f;

    /// <summary>The sliding stone panel between the two pairs of torches.</summary>
    public static readonly CellSpot SlidePanel = new(0, 10, 150, 300);

    /// <summary>In the opened alcove: the carved symbols, one above the other.</summary>
    public static readonly CellSpot ReliefTop = new(0, 72, 108, 108);
    public static readonly CellSpot ReliefBottom = new(0, -52, 108, 108);

    public static CellSpot TorchWall(CellSpot closeUp) =>
        new(TorchesOnWall.X + closeUp.X * TorchScale, TorchesOnWall.Y + closeUp.Y * TorchScale, closeUp.W * TorchScale, closeUp.H * TorchScale);

    /// <summary>The whole stone torch wall on the study's wall.</summary>
    public static CellSpot TorchWallOnWall => TorchWall(new CellSpot(0, 0, 700, 600));

    // The torches as the lock panel draws them: 110 x 220 at y = -20, the flame 90 x 120 at y = 85.
    private static CellSpot TorchAt(float x) => new(x, -20, 110, 220);

    private static CellSpot FlameAt(float x) => new(x, 85, 90, 120);

    // ---- WALL_LEFT ----

    public static Picture WallLeft(Func<Picture?> buttonPlate, float plateY, float[] torchX) => StudyArt.CellPic("WALL_LEFT", c =>
    {
        StudyArt.Wall(c);
        TorchWallFace(c, torchX, TorchScale, TorchWallOnWall.Pic, open: false, lit: false);
        StudyLook.Inset(c, buttonPlate(), PictureWall(ButtonPlate(plateY)).Pic);
        PictureFrame(c, PaintingOnWall.Pic, FrameBorder * PictureScale, PictureScale);
        DrawPainting(c, PaintingOnWall, null, PictureScale);
        StudyArt.Sconce(c, 352, 200, 54, lit: true);
        Desk(c);
        Bench(c, new SKRect(330, 388, 560, 470));
    });

    /// <summary>The writing desk under the picture, with the sketchbook, the crayon box, an inkwell and a candle on it.</summary>
    private static void Desk(SKCanvas c)
    {
        var r = DeskOnWall.Pic;
        float top = r.Top + 26;
        var board = new SKRect(r.Left, top, r.Right, top + 16);
        StudyArt.FloorShadow(c, r.Left + 6, r.Right - 6, StudyArt.FloorY + 2, 12);
        // Legs and the drawer apron.
        foreach (float x in new[] { r.Left + 14, r.Right - 26 })
        {
            StudyArt.Board(c, new SKRect(x, top + 10, x + 12, StudyArt.FloorY + 2), Style.WoodDark, 3, vertical: true);
        }
        var apron = new SKRect(r.Left + 10, board.Bottom - 2, r.Right - 10, board.Bottom + 30);
        StudyArt.Board(c, apron, Style.Wood, 3);
        var drawer = new SKRect(apron.MidX - 46, apron.Top + 6, apron.MidX + 46, apron.Bottom - 6);
        using (var l = Style.Line(Style.Darken(Style.Wood, 0.35f), 2))
        {
            c.DrawRoundRect(drawer, 3, 3, l);
        }
        Style.Ball(c, drawer.MidX, drawer.MidY, 4, 4, Style.Brass, shadow: false);
        StudyArt.Board(c, board, Style.WoodLight, 3, shadow: true);
        // What lies on the desk, drawn as in the desk's close-up but small.
        float s = 0.3f;
        var book = new SKRect(r.Left + 46, top - 8, r.Left + 46 + Sketchbook.W * s, top + 2);
        SketchbookClosed(c, book, s, onEdge: true);
        var box = CrayonBoxOnWall;
        Style.Block(c, box, Style.LeftWall.BoxRed, 2, shadow: false);
        using (var band = Style.Fill(Style.Yellow))
        {
            c.DrawRect(new SKRect(box.Left + 2, box.Top + box.Height * 0.35f, box.Right - 2, box.Top + box.Height * 0.6f), band);
        }
        using (var e = Style.Line(Style.Ink, 2))
        {
            c.DrawRoundRect(box, 2, 2, e);
        }
        Inkwell(c, r.MidX + 4, top + 2, 0.5f);
        Candle(c, r.Left + 24, top + 2, 8, 26);
    }

    /// <summary>The crayon box on the desk as the wall shows it, from the front.</summary>
    private static SKRect CrayonBoxOnWall
    {
        get
        {
            var r = DeskOnWall.Pic;
            float top = r.Top + 26, s = 0.3f;
            return new SKRect(r.Right - 40 - CrayonBox.W * s, top - CrayonBox.H * s * 0.55f, r.Right - 40, top + 2);
        }
    }

    /// <summary>Where the wall shows the crayon box left open: over the closed box, with room for its lid standing up.</summary>
    public static SKRect WallCrayonsOpenArea => new(CrayonBoxOnWall.Left - 4, CrayonBoxOnWall.Top - 22, CrayonBoxOnWall.Right + 4, CrayonBoxOnWall.Bottom + 2);

    /// <summary>The crayon box left open on the desk, as the wall shows it once the box has given up its tile: the lid up, crayon tips over the tray's rim.</summary>
    public static Picture WallCrayonsOpen() => StudyArt.Piece("WallCrayonsOpened", WallCrayonsOpenArea, c =>
    {
        var box = CrayonBoxOnWall;
        var lid = new SKRect(box.Left - 1, box.Top - 18, box.Right + 1, box.Top + 10);
        Style.Block(c, lid, Style.Darken(Style.LeftWall.BoxRed, 0.1f), 2, shadow: false);
        var lining = lid;
        lining.Inflate(-3, -3);
        using (var inside = Style.Fill(Style.Darken(Style.LeftWall.BoxRed, 0.35f)))
        {
            c.DrawRect(lining, inside);
        }
        var tray = new SKRect(box.Left, box.Top + 9, box.Right, box.Bottom);
        SKColor[] colours = [Style.Red, Style.LeftWall.Orange, Style.Yellow, Style.Green, Style.Blue, Style.LeftWall.Brown];
        float cw = tray.Width / (colours.Length + 1);
        for (int i = 0; i < colours.Length; i++)
        {
            float cx = tray.Left + cw * (i + 1);
            using var tip = Style.Line(colours[i], 4);
            c.DrawLine(cx, tray.Top - 6 + (i % 2) * 2, cx, tray.Top + 2, tip);
        }
        Style.Block(c, tray, Style.LeftWall.BoxRed, 2, shadow: false);
        using var e = Style.Line(Style.Ink, 2);
        c.DrawRoundRect(lid, 2, 2, e);
        c.DrawRoundRect(tray, 2, 2, e);
    });

    private static void Bench(SKCanvas c, SKRect r)
    {
        StudyArt.FloorShadow(c, r.Left + 4, r.Right - 4, r.Bottom, 10);
        var seat = new SKRect(r.Left, r.Top, r.Right, r.Top + 16);
        foreach (float x in new[] { r.Left + 16, r.Right - 30 })
        {
            StudyArt.Board(c, new SKRect(x, seat.Bottom - 2, x + 14, r.Bottom), Style.WoodDark, 3, vertical: true);
        }
        StudyArt.Board(c, seat, Style.Wood, 3, shadow: true);
        // A basket of kindling for the torches.
        var basket = new SKRect(r.MidX - 40, r.Top - 40, r.MidX + 40, r.Top);
        using (var stick = Style.Line(Style.WoodDark, 5))
        {
            for (int i = 0; i < 5; i++)
            {
                float x = basket.Left + 12 + i * 14;
                c.DrawLine(x, basket.Top + 10, x + (i - 2) * 4, basket.Top - 22, stick);
            }
        }
        Style.Block(c, basket, Style.LeftWall.Sand, 8, shadow: false);
        using var weave = Style.Line(Style.LeftWall.Weave, 2);
        for (float y = basket.Top + 10; y < basket.Bottom - 4; y += 9)
        {
            c.DrawLine(basket.Left + 4, y, basket.Right - 4, y, weave);
        }
    }

    private static void Inkwell(SKCanvas c, float cx, float baseY, float s)
    {
        var pot = new SKRect(cx - 22 * s, baseY - 28 * s, cx + 22 * s, baseY);
        Style.Block(c, pot, Style.LeftWall.InkwellDarkBlue, 8 * s, shadow: false);
        using var quill = Style.Line(Style.LeftWall.Quill, MathF.Max(2, 5 * s));
        c.DrawLine(cx + 2 * s, baseY - 26 * s, cx + 44 * s, baseY - 100 * s, quill);
        using var vane = Style.Fill(Style.LeftWall.Quill);
        using var vanePath = Draw.Path(b =>
        {
            b.MoveTo(cx + 20 * s, baseY - 60 * s);
            b.QuadTo(cx + 54 * s, baseY - 80 * s, cx + 44 * s, baseY - 100 * s);
            b.QuadTo(cx + 20 * s, baseY - 84 * s, cx + 20 * s, baseY - 60 * s);
            b.Close();
        });
        c.DrawPath(vanePath, vane);
        using var e = Style.Line(Style.Ink, MathF.Max(1.5f, 2.5f * s));
        c.DrawPath(vanePath, e);
    }

    private static void Candle(SKCanvas c, float cx, float baseY, float w, float h)
    {
        var holder = new SKRect(cx - w * 1.3f, baseY - w * 0.5f, cx + w * 1.3f, baseY);
        var body = new SKRect(cx - w / 2, baseY - w * 0.5f - h, cx + w / 2, baseY - w * 0.5f);
        using (var p = Style.Shaded(Style.LeftWall.CandlePaleAmber, body, 0.15f))
        {
            c.DrawRoundRect(body, 2, 2, p);
        }
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, w * 0.2f)))
        {
            c.DrawRoundRect(body, 2, 2, e);
        }
        Style.Block(c, holder, Style.Brass, 3, shadow: false);
        StudyArt.Glow(c, cx, body.Top - h * 0.3f, h * 1.4f, Style.Glow, 120);
        using var flame = Draw.Path(b =>
        {
            float fh = h * 0.55f, fw = w * 0.5f;
            b.MoveTo(cx, body.Top - fh);
            b.QuadTo(cx + fw, body.Top - fh * 0.3f, cx, body.Top - 1);
            b.QuadTo(cx - fw, body.Top - fh * 0.3f, cx, body.Top - fh);
            b.Close();
        });
        using var f = Style.Fill(Style.LeftWall.CandleOrange);
        c.DrawPath(flame, f);
    }
}
