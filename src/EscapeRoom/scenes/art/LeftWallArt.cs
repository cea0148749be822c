using EscapeRoom.Platform;
using SkiaSharp;
using Shape = EscapeRoom.Scenes.Art.LockArt.Shape;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The study's left wall: the writing desk with its sketchbook and crayon box, the framed picture
/// of the sun, the moon and the crown with its four buttons and the safe behind it, and the stone
/// torch wall with its sliding panel; and their close-ups.
/// </summary>
public static class LeftWallArt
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

    // ---- behind the picture: the safe ----

    public static readonly CellSpot SafeInWall = new(30, 105, 300, 270);
    public static readonly CellSpot SafePlaque = new(0, 212, 330, 76);
    public static readonly CellSpot Casket = new(30, -66, 230, 180);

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

    private static readonly SKColor Canvas = new(0x2c, 0x3a, 0x5a);
    private static readonly SKColor Gilt = new(0xc9, 0x9a, 0x3a);
    private static readonly SKColor TorchStone = new(0xa8, 0x9c, 0x8c);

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
        var box = new SKRect(r.Right - 40 - CrayonBox.W * s, top - CrayonBox.H * s * 0.55f, r.Right - 40, top + 2);
        Style.Block(c, box, BoxRed, 2, shadow: false);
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
        Style.Block(c, basket, new SKColor(0xb8, 0x8a, 0x4a), 8, shadow: false);
        using var weave = Style.Line(new SKColor(0x8a, 0x60, 0x2e), 2);
        for (float y = basket.Top + 10; y < basket.Bottom - 4; y += 9)
        {
            c.DrawLine(basket.Left + 4, y, basket.Right - 4, y, weave);
        }
    }

    private static void Inkwell(SKCanvas c, float cx, float baseY, float s)
    {
        var pot = new SKRect(cx - 22 * s, baseY - 28 * s, cx + 22 * s, baseY);
        Style.Block(c, pot, new SKColor(0x2a, 0x30, 0x48), 8 * s, shadow: false);
        using var quill = Style.Line(new SKColor(0xf0, 0xe8, 0xd8), MathF.Max(2, 5 * s));
        c.DrawLine(cx + 2 * s, baseY - 26 * s, cx + 44 * s, baseY - 100 * s, quill);
        using var vane = Style.Fill(new SKColor(0xf0, 0xe8, 0xd8));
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
        using (var p = Style.Shaded(new SKColor(0xf3, 0xe6, 0xc4), body, 0.15f))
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
        using var f = Style.Fill(new SKColor(0xf6, 0x9a, 0x2e));
        c.DrawPath(flame, f);
    }

    // ---- the picture frame and the painting ----

    /// <summary>The gilt frame around the canvas, with its soft shadow on the wall.</summary>
    private static void PictureFrame(SKCanvas c, SKRect inner, float border, float s)
    {
        var outer = inner;
        outer.Inflate(border, border);
        StudyArt.WallShadow(c, outer, 12 * s + 3);
        using (var gilt = Style.Fill(Gilt))
        {
            gilt.Shader = SKShader.CreateLinearGradient(new SKPoint(outer.Left, outer.Top), new SKPoint(outer.Right, outer.Bottom),
                [Style.Lighten(Gilt, 0.35f), Gilt, Style.Darken(Gilt, 0.3f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(outer, gilt);
        }
        float lw = StudyLook.Weight(s);
        var bevel = inner;
        bevel.Inflate(border * 0.45f, border * 0.45f);
        using (var l = Style.Line(Style.Darken(Gilt, 0.35f), lw * 0.7f))
        {
            c.DrawRect(bevel, l);
            c.DrawLine(outer.Left, outer.Top, inner.Left, inner.Top, l);
            c.DrawLine(outer.Right, outer.Top, inner.Right, inner.Top, l);
            c.DrawLine(outer.Left, outer.Bottom, inner.Left, inner.Bottom, l);
            c.DrawLine(outer.Right, outer.Bottom, inner.Right, inner.Bottom, l);
        }
        // Rosettes at the corners.
        foreach (var (x, y) in new[] { (outer.Left, outer.Top), (outer.Right, outer.Top), (outer.Left, outer.Bottom), (outer.Right, outer.Bottom) })
        {
            float d = border * 0.5f;
            Style.Ball(c, x + (x < inner.Left ? d : -d), y + (y < inner.Top ? d : -d), border * 0.28f, border * 0.28f, Style.Brass, shadow: false);
        }
        using var edge = Style.Line(Style.Ink, lw);
        c.DrawRect(outer, edge);
        c.DrawRect(inner, edge);
    }

    /// <summary>
    /// The painting: day and night over dark hills, a golden crown in front. While a tile is missing
    /// its gap shows the bare backing board and the crown's six settings stand empty; once both are
    /// in, sun and moon shine in their places and the settings hold the six gems of the code.
    /// </summary>
    private static void DrawPainting(SKCanvas c, CellSpot painting, (SKColor Cap, Shape Mark)[]? gems, float s)
    {
        var r = painting.Pic;
        bool complete = gems is not null;
        c.Save();
        c.ClipRect(r);
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                [new SKColor(0x8c, 0xc0, 0xe0), new SKColor(0x9a, 0xb0, 0xc8), new SKColor(0x3a, 0x3c, 0x70), new SKColor(0x1e, 0x22, 0x48)],
                [0, 0.4f, 0.6f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(r, sky);
        }
        using (var dusk = new SKPaint { IsAntialias = true })
        {
            dusk.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top + r.Height * 0.3f), new SKPoint(0, r.Top + r.Height * 0.62f),
                [SKColors.Transparent, new SKColor(0xf0, 0xb0, 0x6a, 150)], SKShaderTileMode.Clamp);
            c.DrawRect(r, dusk);
        }
        using (var star = Style.Fill(new SKColor(0xfa, 0xf0, 0xc8)))
        {
            (float, float, float)[] stars = [(0.58f, 0.12f, 1.4f), (0.66f, 0.42f, 1f), (0.9f, 0.1f, 1.2f), (0.94f, 0.44f, 1f), (0.62f, 0.3f, 0.8f)];
            foreach (var (fx, fy, size) in stars)
            {
                c.DrawCircle(r.Left + r.Width * fx, r.Top + r.Height * fy, size * 3.2f * s + 0.8f, star);
            }
        }
        using (var hills = Style.Fill(new SKColor(0x3a, 0x4e, 0x3a)))
        {
            using var path = Draw.Path(b =>
            {
                b.MoveTo(r.Left, r.Top + r.Height * 0.62f);
                b.CubicTo(r.Left + r.Width * 0.25f, r.Top + r.Height * 0.5f, r.Left + r.Width * 0.45f, r.Top + r.Height * 0.66f, r.Left + r.Width * 0.62f, r.Top + r.Height * 0.56f);
                b.CubicTo(r.Left + r.Width * 0.8f, r.Top + r.Height * 0.48f, r.Left + r.Width * 0.9f, r.Top + r.Height * 0.58f, r.Right, r.Top + r.Height * 0.54f);
                b.LineTo(r.Right, r.Bottom);
                b.LineTo(r.Left, r.Bottom);
                b.Close();
            });
            hills.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                [new SKColor(0x5a, 0x7a, 0x48), new SKColor(0x24, 0x30, 0x34)], SKShaderTileMode.Clamp);
            c.DrawPath(path, hills);
        }
        Crown(c, r, gems, s);
        for (int n = 1; n <= 2; n++)
        {
            var spot = GapIn(painting, n);
            var gap = spot.Pic;
            if (complete)
            {
                StudyArt.Glow(c, gap.MidX, gap.MidY, gap.Width * 1.1f, n == 1 ? Style.Glow : new SKColor(0xd0, 0xe0, 0xff), 150);
                var tile = TileIn(spot).Pic;
                c.Save();
                c.Translate(tile.Left, tile.Top);
                ItemArt.DrawItem(c, n == 1 ? 4 : 6, tile.Width, tile.Height);
                c.Restore();
            }
            else
            {
                EmptyGap(c, gap, s);
            }
        }
        c.Restore();
    }

    /// <summary>A square hole cut in the canvas: the backing board shows, with a thin gilt rim.</summary>
    private static void EmptyGap(SKCanvas c, SKRect gap, float s)
    {
        StudyArt.Board(c, gap, new SKColor(0x6a, 0x4a, 0x30), 2);
        using var inner = Style.Fill(new SKColor(0x10, 0x08, 0x04, 90));
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5 * s + 1);
        c.DrawRect(new SKRect(gap.Left, gap.Top, gap.Right, gap.Top + gap.Height * 0.2f), inner);
        using var rim = Style.Line(Gilt, MathF.Max(1.5f, 4 * s));
        c.DrawRect(gap, rim);
    }

    private static float GemX(SKRect r, int i) => r.Left + r.Width * (0.5f + (i - 2.5f) * 0.12f);

    private static float GemY(SKRect r) => r.Top + r.Height * 0.84f;

    /// <summary>The crown of the painting; its band holds six settings, filled in the code's colours once the picture is whole.</summary>
    private static void Crown(SKCanvas c, SKRect r, (SKColor Cap, Shape Mark)[]? gems, float s)
    {
        float lw = StudyLook.Weight(s);
        float left = r.Left + r.Width * 0.14f, right = r.Right - r.Width * 0.14f;
        float bandTop = r.Top + r.Height * 0.76f, bandBottom = r.Top + r.Height * 0.93f;
        using var crown = Draw.Path(b =>
        {
            b.MoveTo(left, bandBottom);
            b.LineTo(left - r.Width * 0.02f, r.Top + r.Height * 0.6f);
            int points = 5;
            for (int i = 0; i < points; i++)
            {
                float x0 = left + (right - left) * i / points, x1 = left + (right - left) * (i + 0.5f) / points, x2 = left + (right - left) * (i + 1) / points;
                b.LineTo(x0, bandTop);
                b.LineTo(x1, r.Top + r.Height * (i % 2 == 0 ? 0.62f : 0.66f));
                b.LineTo(x2, bandTop);
            }
            b.LineTo(right + r.Width * 0.02f, r.Top + r.Height * 0.6f);
            b.LineTo(right, bandBottom);
            b.Close();
        });
        using (var gold = Style.Fill(Style.Brass))
        {
            gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top + r.Height * 0.6f), new SKPoint(0, bandBottom),
                [Style.Lighten(Style.Brass, 0.35f), Style.Brass, Style.BrassDark], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(crown, gold);
        }
        using (var e = Style.Line(Style.Ink, lw))
        {
            c.DrawPath(crown, e);
            c.DrawLine(left, bandTop, right, bandTop, e);
        }
        for (int i = 0; i < 5; i++)
        {
            float x = left + (right - left) * (i + 0.5f) / 5;
            Style.Ball(c, x, r.Top + r.Height * (i % 2 == 0 ? 0.62f : 0.66f), r.Width * 0.014f, r.Width * 0.014f, Style.Lighten(Style.Brass, 0.3f), shadow: false);
        }
        float gr = r.Width * 0.04f;
        for (int i = 0; i < 6; i++)
        {
            float x = GemX(r, i), y = GemY(r);
            using (var setting = Style.Fill(new SKColor(0x3a, 0x26, 0x12)))
            {
                c.DrawCircle(x, y, gr * 1.15f, setting);
            }
            using (var rim = Style.Line(Style.BrassDark, MathF.Max(1.2f, 3 * s)))
            {
                c.DrawCircle(x, y, gr * 1.15f, rim);
            }
            if (gems is not null)
            {
                Gem(c, x, y, gr, GemCode[i], gems);
            }
        }
    }

    /// <summary>The code of lock 2 as button numbers: the gems of the completed picture, left to right.</summary>
    public static readonly int[] GemCode = [1, 2, 3, 4, 1, 2];

    /// <summary>A gem takes the colour and mark of its button of lock 2 (button n is entry n - 1 of the looks).</summary>
    private static void Gem(SKCanvas c, float x, float y, float r, int button, (SKColor Cap, Shape Mark)[] looks)
    {
        if (button < 1 || button > looks.Length)
        {
            return;
        }
        var (color, mark) = looks[button - 1];
        StudyArt.Glow(c, x, y, r * 2.4f, Style.Lighten(color, 0.4f), 170);
        LockArt.DrawShape(c, mark, x, y, r * 1.05f, color);
        using var shine = Style.Fill(SKColors.White.WithAlpha(200));
        c.DrawOval(new SKRect(x - r * 0.45f, y - r * 0.5f, x - r * 0.05f, y - r * 0.25f), shine);
    }

    // ---- EPASS ----

    public static Picture EPass() => StudyArt.CellPic("EPASS", c =>
    {
        StudyArt.WallCloseUp(c, 2.6f);
        PictureFrame(c, Painting.Pic, FrameBorder, 1);
        DrawPainting(c, Painting, null, 1);
    });

    /// <summary>The whole painting once both tiles are in (over the canvas); <paramref name="s"/> is its scale against the close-up.</summary>
    public static Picture PaintingComplete(string name, float w, float h, float s, (SKColor Cap, Shape Mark)[] buttons) =>
        Style.Pic(name, w, h, (c, pw, ph) =>
        {
            // Drawn as if the canvas filled this picture.
            var spot = new CellSpot(pw / 2 - 350, 300 - ph / 2, pw, ph);
            DrawPainting(c, spot, buttons, s);
        });

    // ---- EPASSOPEN ----

    public static Picture EPassOpen(Func<Picture?> buttonPlate, float plateY) => StudyArt.CellPic("EPASSOPEN", c =>
    {
        StudyArt.WallCloseUp(c, 2.6f);
        StudyLook.Inset(c, buttonPlate(), ButtonPlate(plateY).Pic);
        // The square recess the picture hid, with the safe set into it.
        var outer = Painting.Inflate(FrameBorder, FrameBorder).Pic;
        using (var ghost = Style.Fill(Style.Lighten(Style.Wallpaper, 0.1f)))
        {
            c.DrawRect(outer, ghost);
        }
        var recess = SafeInWall.Inflate(18, 18).Pic;
        using (var dark = Style.Fill(new SKColor(0x3a, 0x2c, 0x24)))
        {
            c.DrawRect(recess, dark);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRect(recess, e);
        }
        SafeDoor(c, SafeInWall.Pic, 0.52f, plaqueText: false);
        // The picture swung aside on its hinges: its back, seen at a slant.
        var hingeX = outer.Left;
        using var back = Draw.Path(b =>
        {
            b.MoveTo(hingeX, outer.Top);
            b.LineTo(hingeX - 120, outer.Top + 40);
            b.LineTo(hingeX - 120, outer.Bottom - 40);
            b.LineTo(hingeX, outer.Bottom);
            b.Close();
        });
        using (var sh = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 70)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.Save();
            c.Translate(10, 12);
            c.DrawPath(back, sh);
            c.Restore();
        }
        using (var wood = Style.Fill(new SKColor(0x9a, 0x72, 0x48)))
        {
            c.DrawPath(back, wood);
        }
        using (var gilt = Style.Fill(Gilt))
        {
            using var edge = Draw.Path(b =>
            {
                b.MoveTo(hingeX, outer.Top);
                b.LineTo(hingeX + 14, outer.Top + 4);
                b.LineTo(hingeX + 14, outer.Bottom - 4);
                b.LineTo(hingeX, outer.Bottom);
                b.Close();
            });
            c.DrawPath(edge, gilt);
            using var e = Style.Line(Style.Ink);
            c.DrawPath(edge, e);
        }
        using (var brace = Style.Line(new SKColor(0x6a, 0x4a, 0x2c), 5))
        {
            c.DrawLine(hingeX - 10, outer.Top + 30, hingeX - 110, outer.Bottom - 50, brace);
            c.DrawLine(hingeX - 60, outer.Top + 24, hingeX - 60, outer.Bottom - 24, brace);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(back, e);
        }
        foreach (float y in new[] { outer.Top + 40, outer.Bottom - 40 })
        {
            Style.Block(c, new SKRect(hingeX - 6, y - 14, hingeX + 6, y + 14), Style.Brass, 3, shadow: false);
        }
    });

    // ---- the safe ----

    private static readonly SKColor SafeIron = new(0x5a, 0x5c, 0x62);

    /// <summary>An iron safe door with rivets, hinges, a brass plaque and a book worked into the handle's boss.</summary>
    private static void SafeDoor(SKCanvas c, SKRect r, float s, bool plaqueText)
    {
        float lw = StudyLook.Weight(s);
        using (var sh = Style.Fill(new SKColor(0x10, 0x0c, 0x0a, 90)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10 * s + 2);
            var d = r;
            d.Offset(10 * s, 12 * s);
            c.DrawRoundRect(d, 14 * s, 14 * s, sh);
        }
        using (var iron = Style.Fill(SafeIron))
        {
            iron.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left + r.Width * 0.4f, r.Bottom),
                [Style.Lighten(SafeIron, 0.22f), Style.Darken(SafeIron, 0.18f)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 14 * s, 14 * s, iron);
        }
        var inner = r;
        inner.Inflate(-28 * s, -28 * s);
        using (var l = Style.Line(Style.Darken(SafeIron, 0.35f), lw))
        {
            c.DrawRoundRect(inner, 8 * s, 8 * s, l);
        }
        using (var hi = Style.Line(Style.Lighten(SafeIron, 0.35f), lw * 0.7f))
        {
            c.DrawLine(inner.Left + 6, inner.Bottom + 2, inner.Right, inner.Bottom + 2, hi);
        }
        using (var rivet = Style.Fill(Style.Lighten(SafeIron, 0.3f)))
        {
            for (float x = r.Left + 14 * s; x <= r.Right - 12 * s; x += (r.Width - 28 * s) / 10)
            {
                c.DrawCircle(x, r.Top + 14 * s, 4.5f * s + 1, rivet);
                c.DrawCircle(x, r.Bottom - 14 * s, 4.5f * s + 1, rivet);
            }
            for (float y = r.Top + 14 * s; y <= r.Bottom - 12 * s; y += (r.Height - 28 * s) / 8)
            {
                c.DrawCircle(r.Left + 14 * s, y, 4.5f * s + 1, rivet);
                c.DrawCircle(r.Right - 14 * s, y, 4.5f * s + 1, rivet);
            }
        }
        // Hinges on the left.
        foreach (float y in new[] { r.Top + r.Height * 0.18f, r.Bottom - r.Height * 0.18f })
        {
            Style.Block(c, new SKRect(r.Left - 12 * s, y - 30 * s, r.Left + 16 * s, y + 30 * s), Style.Iron, 5 * s, shadow: false);
        }
        using (var edge = Style.Line(Style.Ink, lw))
        {
            c.DrawRoundRect(r, 14 * s, 14 * s, edge);
        }
        // The brass plaque above the middle, and the dials' place below it.
        var plaque = new SKRect(r.MidX - SafePlaque.W / 2 * s, r.MidY - (SafePlaque.Y + 20) * s - SafePlaque.H / 2 * s,
            r.MidX + SafePlaque.W / 2 * s, r.MidY - (SafePlaque.Y + 20) * s + SafePlaque.H / 2 * s);
        if (s < 1)
        {
            PlaqueFace(c, plaque, s, plaqueText);
            // Seen from afar, the three dials are three brass rounds on a dark plate.
            var plate = new SKRect(r.MidX - 230 * s, r.MidY - 100 * s, r.MidX + 230 * s, r.MidY + 100 * s);
            Style.Block(c, plate, Style.WoodDark, 10 * s, shadow: false);
            for (int i = -1; i <= 1; i++)
            {
                var dial = new SKRect(r.MidX + i * 140 * s - 58 * s, r.MidY - 58 * s, r.MidX + i * 140 * s + 58 * s, r.MidY + 58 * s);
                Style.Block(c, dial, Style.Brass, 10 * s, shadow: false);
                using var face = Style.Fill(new SKColor(0xfb, 0xf4, 0xe4));
                var f = dial;
                f.Inflate(-8 * s, -8 * s);
                c.DrawRoundRect(f, 6 * s, 6 * s, face);
            }
        }
        BookBoss(c, r.MidX, r.Bottom - r.Height * 0.13f, MathF.Min(r.Width, r.Height) * 0.09f, s);
    }

    /// <summary>The round boss under the dials with an open book worked into it: the safe's mark.</summary>
    private static void BookBoss(SKCanvas c, float cx, float cy, float rad, float s)
    {
        Style.Ball(c, cx, cy, rad, rad, Style.Brass, shadow: false);
        float w = rad * 0.7f, h = rad * 0.5f;
        using var pages = Draw.Path(b =>
        {
            b.MoveTo(cx, cy - h * 0.7f);
            b.QuadTo(cx - w * 0.5f, cy - h, cx - w, cy - h * 0.7f);
            b.LineTo(cx - w, cy + h * 0.7f);
            b.QuadTo(cx - w * 0.5f, cy + h * 0.4f, cx, cy + h * 0.7f);
            b.QuadTo(cx + w * 0.5f, cy + h * 0.4f, cx + w, cy + h * 0.7f);
            b.LineTo(cx + w, cy - h * 0.7f);
            b.QuadTo(cx + w * 0.5f, cy - h, cx, cy - h * 0.7f);
            b.Close();
        });
        using (var p = Style.Fill(Style.Paper))
        {
            c.DrawPath(pages, p);
        }
        using var e = Style.Line(Style.BrassDark, StudyLook.Weight(s) * 0.8f);
        c.DrawPath(pages, e);
        c.DrawLine(cx, cy - h * 0.7f, cx, cy + h * 0.7f, e);
    }

    private static void PlaqueFace(SKCanvas c, SKRect r, float s, bool text)
    {
        Style.Block(c, r, Style.Brass, MathF.Min(r.Height * 0.2f, 12), shadow: false);
        using (var shine = Style.Fill(SKColors.White.WithAlpha(50)))
        {
            var band = new SKRect(r.Left + 8 * s, r.Top + 5 * s, r.Right - 8 * s, r.Top + MathF.Min(r.Height * 0.3f, 22 * s));
            c.DrawRoundRect(band, 4 * s, 4 * s, shine);
        }
        float sr = MathF.Max(1.5f, 5 * s);
        float sy = text ? r.Top + sr * 2.6f : r.MidY;
        foreach (var (x, y) in new[] { (r.Left + sr * 2.4f, sy), (r.Right - sr * 2.4f, sy) })
        {
            Style.Ball(c, x, y, sr, sr, Style.BrassDark, shadow: false);
        }
        if (text)
        {
            float size = MathF.Min(r.Height * 0.22f, r.Width * 0.085f);
            StudyArt.Engraved(c, "DRAW WHAT THE", r.MidX, r.Top + r.Height * 0.36f, size, Style.Brass);
            StudyArt.Engraved(c, "SKETCH SHOWS", r.MidX, r.Top + r.Height * 0.66f, size, Style.Brass);
        }
        else
        {
            // Too small to read from here: two lines of engraving.
            using var line = Style.Line(Style.BrassDark, MathF.Max(1.5f, 4 * s));
            c.DrawLine(r.Left + r.Width * 0.16f, r.Top + r.Height * 0.38f, r.Right - r.Width * 0.16f, r.Top + r.Height * 0.38f, line);
            c.DrawLine(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.64f, r.Right - r.Width * 0.2f, r.Top + r.Height * 0.64f, line);
        }
    }

    // ---- BOOKPASS ----

    public static Picture BookPass() => StudyArt.CellPic("BOOKPASS", c =>
    {
        using (var dark = Style.Fill(new SKColor(0x3a, 0x2c, 0x24)))
        {
            c.DrawRect(0, 0, StudyArt.CellW, StudyArt.CellH, dark);
        }
        var door = new SKRect(14, 12, StudyArt.CellW - 14, StudyArt.CellH - 12);
        SafeDoor(c, door, 1, plaqueText: false);
        PlaqueFace(c, SafePlaque.Pic, 1, text: false);
        StudyArt.Vignette(c, 90);
    });

    // ---- BOOKPASSUP ----

    public static Picture BookPassUp() => StudyArt.CellPic("BOOKPASSUP", c =>
    {
        using (var iron = Style.Fill(SafeIron))
        {
            iron.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(300, 600),
                [Style.Lighten(SafeIron, 0.22f), Style.Darken(SafeIron, 0.18f)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, StudyArt.CellW, StudyArt.CellH, iron);
        }
        using (var rivet = Style.Fill(Style.Lighten(SafeIron, 0.3f)))
        {
            for (float x = 40; x < StudyArt.CellW; x += 78)
            {
                c.DrawCircle(x, 40, 10, rivet);
            }
        }
        // The dials' rims peeping in below.
        for (int i = -1; i <= 1; i++)
        {
            var dial = new SKRect(350 + i * 300 - 120, 520, 350 + i * 300 + 120, 760);
            Style.Block(c, dial, Style.Brass, 22, shadow: true);
        }
        var plaque = new SKRect(50, 130, StudyArt.CellW - 50, 450);
        Style.Shadow(c, plaque, 20, 10, 90);
        PlaqueFace(c, plaque, 2.2f, text: true);
        StudyArt.Vignette(c, 110);
    });

    // ---- BOOKPASSOPEN ----

    public static Picture BookPassOpen() => StudyArt.CellPic("BOOKPASSOPEN", c =>
    {
        using (var dark = Style.Fill(new SKColor(0x3a, 0x2c, 0x24)))
        {
            c.DrawRect(0, 0, StudyArt.CellW, StudyArt.CellH, dark);
        }
        // The inside of the safe: an iron box, a shelf, and two brackets the casket is jammed between.
        var box = new SKRect(150, 40, 660, 560);
        using (var inside = Style.Fill(new SKColor(0x2a, 0x2a, 0x30)))
        {
            inside.Shader = SKShader.CreateRadialGradient(new SKPoint(box.MidX, box.MidY + 60), box.Width * 0.7f,
                [new SKColor(0x4a, 0x4a, 0x52), new SKColor(0x1c, 0x1c, 0x22)], SKShaderTileMode.Clamp);
            c.DrawRect(box, inside);
        }
        using (var seam = Style.Line(new SKColor(0x14, 0x14, 0x18), 3))
        {
            c.DrawLine(box.Left, box.Top, box.Left + 60, box.Top + 60, seam);
            c.DrawLine(box.Right, box.Top, box.Right - 60, box.Top + 60, seam);
            c.DrawLine(box.Left, box.Bottom, box.Left + 60, box.Bottom - 60, seam);
            c.DrawLine(box.Right, box.Bottom, box.Right - 60, box.Bottom - 60, seam);
            c.DrawRect(new SKRect(box.Left + 60, box.Top + 60, box.Right - 60, box.Bottom - 60), seam);
        }
        var shelf = new SKRect(box.Left + 20, 250, box.Right - 20, 270);
        Style.Block(c, shelf, Style.Iron, 3, shadow: true);
        // Old papers on the shelf, nothing of use.
        var papers = new SKRect(box.Left + 110, 200, box.Left + 300, 250);
        Style.Block(c, papers, Style.Paper, 3, shadow: false);
        using (var ink = Style.Line(Style.InkSoft, 2))
        {
            for (float y = papers.Top + 12; y < papers.Bottom - 6; y += 10)
            {
                c.DrawLine(papers.Left + 14, y, papers.Right - 30, y, ink);
            }
        }
        // The casket lies here, wedged between two iron brackets that need prying apart.
        var casket = Casket.Pic;
        // The casket's picture draws it over the middle 0.6 of its width: the brackets press on its sides.
        foreach (float x in new[] { casket.MidX - casket.Width * 0.3f - 16, casket.MidX + casket.Width * 0.3f - 2 })
        {
            var bracket = new SKRect(x, casket.MidY - casket.Height * 0.36f, x + 18, casket.MidY + casket.Height * 0.3f);
            Style.Block(c, bracket, Style.Lighten(Style.Iron, 0.1f), 3, shadow: true);
            using var bolt = Style.Fill(Style.Lighten(Style.Iron, 0.45f));
            c.DrawCircle(bracket.MidX, bracket.Top + 10, 4, bolt);
            c.DrawCircle(bracket.MidX, bracket.Bottom - 10, 4, bolt);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRect(box, e);
        }
        // The door stands open to the left, seen edge on.
        using var door = Draw.Path(b =>
        {
            b.MoveTo(box.Left, box.Top - 20);
            b.LineTo(box.Left - 110, box.Top + 30);
            b.LineTo(box.Left - 110, box.Bottom - 30);
            b.LineTo(box.Left, box.Bottom + 20);
            b.Close();
        });
        using (var iron = Style.Fill(SafeIron))
        {
            iron.Shader = SKShader.CreateLinearGradient(new SKPoint(box.Left - 110, 0), new SKPoint(box.Left, 0),
                [Style.Darken(SafeIron, 0.2f), Style.Lighten(SafeIron, 0.15f)], SKShaderTileMode.Clamp);
            c.DrawPath(door, iron);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(door, e);
        }
        using (var bolts = Style.Fill(Style.Lighten(SafeIron, 0.35f)))
        {
            for (float y = box.Top + 60; y < box.Bottom - 40; y += 70)
            {
                c.DrawRoundRect(new SKRect(box.Left - 8, y, box.Left + 10, y + 14), 4, 4, bolts);
            }
        }
        StudyArt.Vignette(c, 110);
    });

    // ---- the desk close-ups ----

    private static readonly SKColor BoxRed = new(0xb8, 0x3a, 0x2e);
    private static readonly SKColor SketchCover = new(0x3e, 0x5a, 0x7a);

    public static Picture DeskCloseUp() => StudyArt.CellPic("DESK", c =>
    {
        StudyArt.Wallpaper(c, new SKRect(0, 0, StudyArt.CellW, StudyArt.CellH), 2.4f);
        // The desk top, seen from the chair: its back edge against the wall, its front edge near.
        var top = new SKRect(-10, 210, StudyArt.CellW + 10, StudyArt.CellH + 10);
        using (var wood = Style.Fill(Style.WoodLight))
        {
            wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top.Top), new SKPoint(0, top.Bottom),
                [Style.Darken(Style.WoodLight, 0.15f), Style.WoodLight], SKShaderTileMode.Clamp);
            c.DrawRect(top, wood);
        }
        using (var grain = Style.Line(Style.Darken(Style.WoodLight, 0.14f), 2))
        {
            for (float y = top.Top + 26; y < StudyArt.CellH; y += 30 + (y % 7))
            {
                c.DrawLine(0, y, StudyArt.CellW, y + 4, grain);
            }
        }
        using (var edge = Style.Line(Style.Ink))
        {
            c.DrawLine(0, top.Top, StudyArt.CellW, top.Top, edge);
        }
        using (var wallShade = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 60)))
        {
            wallShade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawRect(new SKRect(0, top.Top, StudyArt.CellW, top.Top + 14), wallShade);
        }
        // At the back: books against the wall, the inkwell and a candle.
        var books = new SKRect(24, 96, 150, 214);
        float x = books.Left;
        var rnd = new Noise(5);
        SKColor[] bookColors = [new(0x8e, 0x2f, 0x2f), new(0x2f, 0x55, 0x7e), new(0x3e, 0x6b, 0x3a), new(0x7a, 0x5a, 0x2a), new(0x5b, 0x3a, 0x78)];
        for (int i = 0; i < 5; i++)
        {
            float w = 20 + rnd.Next(8), h = 90 + rnd.Next(26);
            var spine = new SKRect(x, books.Bottom - h, x + w, books.Bottom);
            Style.Block(c, spine, bookColors[i], 3, shadow: i == 0);
            using var band = Style.Line(Gilt, 2);
            c.DrawLine(spine.Left + 3, spine.Top + 14, spine.Right - 3, spine.Top + 14, band);
            c.DrawLine(spine.Left + 3, spine.Bottom - 14, spine.Right - 3, spine.Bottom - 14, band);
            x += w + 2;
        }
        Inkwell(c, 420, 236, 1.4f);
        Candle(c, 590, 240, 26, 90);
        SketchbookClosed(c, Sketchbook.Pic, 1, onEdge: false);
        CrayonBoxClosed(c, CrayonBox.Pic, 1);
        StudyArt.Vignette(c, 90);
    });

    /// <summary>The sketchbook lying on the desk: a blue cover with a spiral along its top and a doodle of a star peeking out.</summary>
    private static void SketchbookClosed(SKCanvas c, SKRect r, float s, bool onEdge)
    {
        if (onEdge)
        {
            // From the front of the desk it is a thin slab.
            Style.Block(c, r, SketchCover, 2, shadow: false);
            using var pages = Style.Line(Style.Paper, 2);
            c.DrawLine(r.Left + 3, r.MidY, r.Right - 3, r.MidY, pages);
            return;
        }
        Style.Shadow(c, r, 10, 8, 70);
        var pagesRect = new SKRect(r.Left + 6, r.Top + 10, r.Right + 4, r.Bottom + 6);
        Style.Block(c, pagesRect, Style.Paper, 4, shadow: false);
        StudyArt.Board(c, r, SketchCover, 6);
        using (var label = Style.Fill(Style.Paper))
        {
            var l = new SKRect(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.38f, r.Right - r.Width * 0.2f, r.Top + r.Height * 0.66f);
            c.DrawRoundRect(l, 6, 6, label);
            using var e = Style.Line(Style.Ink, 2);
            c.DrawRoundRect(l, 6, 6, e);
            Style.Text(c, "SKETCHES", l.MidX, l.MidY, l.Height * 0.42f, Style.InkSoft, bold: true);
        }
        using var ring = Style.Line(new SKColor(0xb8, 0xb8, 0xc0), MathF.Max(2, 4 * s));
        for (float x = r.Left + 18 * s; x < r.Right - 10 * s; x += 22 * s)
        {
            c.DrawOval(new SKRect(x - 5 * s, r.Top - 9 * s, x + 5 * s, r.Top + 9 * s), ring);
        }
    }

    /// <summary>The crayon box, closed: a red tin with a yellow band and a row of painted crayons on the lid.</summary>
    private static void CrayonBoxClosed(SKCanvas c, SKRect r, float s)
    {
        Style.Shadow(c, r, 10, 8, 80);
        Style.Block(c, r, BoxRed, 10 * s, shadow: false);
        var band = new SKRect(r.Left + 6 * s, r.Top + r.Height * 0.32f, r.Right - 6 * s, r.Top + r.Height * 0.68f);
        using (var y = Style.Fill(Style.Yellow))
        {
            c.DrawRect(band, y);
        }
        using (var e = Style.Line(Style.Ink, StudyLook.Weight(s)))
        {
            c.DrawLine(band.Left, band.Top, band.Right, band.Top, e);
            c.DrawLine(band.Left, band.Bottom, band.Right, band.Bottom, e);
        }
        SKColor[] colours = [Style.Red, Style.Blue, Style.Green, Style.Yellow, new(0x86, 0x4a, 0xb4), new(0xee, 0x84, 0x24)];
        float cw = band.Width / (colours.Length + 1);
        for (int i = 0; i < colours.Length; i++)
        {
            float cx = band.Left + cw * (i + 1);
            Crayon(c, cx, band.MidY, band.Height * 0.8f, cw * 0.5f, colours[i], vertical: true, s);
        }
        // The lid's lip and a brass catch.
        using (var lip = Style.Line(Style.Darken(BoxRed, 0.35f), StudyLook.Weight(s)))
        {
            c.DrawLine(r.Left + 4, r.Top + r.Height * 0.14f, r.Right - 4, r.Top + r.Height * 0.14f, lip);
        }
        var catchRect = new SKRect(r.MidX - 14 * s, r.Bottom - 16 * s, r.MidX + 14 * s, r.Bottom + 4 * s);
        Style.Block(c, catchRect, Style.Brass, 4 * s, shadow: false);
    }

    /// <summary>One crayon: a paper-wrapped stick with a cone tip.</summary>
    private static void Crayon(SKCanvas c, float cx, float cy, float len, float w, SKColor colour, bool vertical, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        if (!vertical)
        {
            c.RotateDegrees(-90);
        }
        var body = new SKRect(-w / 2, -len / 2 + w * 0.9f, w / 2, len / 2);
        using (var p = Style.Shaded(colour, body, 0.2f))
        {
            c.DrawRect(body, p);
        }
        using var tip = Draw.Path(b =>
        {
            b.MoveTo(-w / 2, body.Top);
            b.LineTo(0, -len / 2);
            b.LineTo(w / 2, body.Top);
            b.Close();
        });
        using (var p = Style.Fill(colour))
        {
            c.DrawPath(tip, p);
        }
        using (var wrap = Style.Fill(Style.Lighten(colour, 0.55f)))
        {
            c.DrawRect(new SKRect(-w / 2, body.Top + len * 0.25f, w / 2, body.Bottom - len * 0.12f), wrap);
        }
        using var e = Style.Line(Style.Ink, MathF.Max(1.2f, 2 * s));
        c.DrawRect(body, e);
        c.DrawPath(tip, e);
        c.Restore();
    }

    public static Picture Kureyon() => StudyArt.CellPic("KUREYON", c =>
    {
        DeskSurface(c);
        CrayonBoxClosed(c, BoxClosed.Pic, 2.2f);
        StudyArt.Vignette(c, 100);
    });

    private static void DeskSurface(SKCanvas c)
    {
        using var wood = Style.Fill(Style.WoodLight);
        wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, StudyArt.CellH),
            [Style.Darken(Style.WoodLight, 0.2f), Style.WoodLight], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, StudyArt.CellW, StudyArt.CellH, wood);
        using var grain = Style.Line(Style.Darken(Style.WoodLight, 0.14f), 2.5f);
        for (float y = 30; y < StudyArt.CellH; y += 44 + (y % 9))
        {
            c.DrawLine(0, y, StudyArt.CellW, y + 6, grain);
        }
    }

    public static Picture KureyonOpen() => StudyArt.CellPic("KUREYONOPEN", c =>
    {
        DeskSurface(c);
        var box = OpenTray.Pic;
        // The lid stands open behind the box: its red inside, a little key chained to a rivet.
        var lid = OpenLid.Pic;
        Style.Block(c, lid, Style.Darken(BoxRed, 0.1f), 18, shadow: true);
        var lining = lid;
        lining.Inflate(-16, -16);
        using (var inside = Style.Fill(Style.Darken(BoxRed, 0.35f)))
        {
            c.DrawRoundRect(lining, 10, 10, inside);
        }
        DrawChainedKey(c, ChainedKey.Pic);
        // The tray with its crayons.
        Style.Block(c, box, BoxRed, 18, shadow: true);
        var tray = new SKRect(box.Left + 20, box.Top + 20, box.Right - 20, box.Bottom - 24);
        using (var dark = Style.Fill(new SKColor(0x5a, 0x1a, 0x14)))
        {
            c.DrawRoundRect(tray, 8, 8, dark);
        }
        SKColor[] colours = [Style.Red, new(0xee, 0x84, 0x24), Style.Yellow, Style.Green, Style.Blue, new(0x86, 0x4a, 0xb4), new(0x8a, 0x55, 0x32), Style.Ink];
        float cw = tray.Width / colours.Length;
        for (int i = 0; i < colours.Length; i++)
        {
            float cx = tray.Left + cw * (i + 0.5f);
            // One crayon is missing from its row: somebody used it for the sketch.
            if (i == 5)
            {
                continue;
            }
            Crayon(c, cx, tray.MidY + (i % 2) * 8, tray.Height * 0.86f, cw * 0.62f, colours[i], vertical: true, 2);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRoundRect(tray, 8, 8, e);
        }
        StudyArt.Vignette(c, 100);
    });

    /// <summary>A tiny brass key on a short chain, riveted inside the lid: it cannot be taken, only used.</summary>
    private static void DrawChainedKey(SKCanvas c, SKRect r)
    {
        SKPoint P(float fx, float fy) => new(r.Left + r.Width * fx, r.Top + r.Height * fy);
        var rivet = P(0.1f, 0.22f);
        var bow = P(0.5f, 0.42f);
        float u = r.Width / 190;
        using (var chain = Style.Line(new SKColor(0xc8, 0xc8, 0xd0), 3.5f * u))
        {
            for (int i = 0; i < 6; i++)
            {
                float t = (i + 0.5f) / 6;
                float x = rivet.X + (bow.X - rivet.X) * t, y = rivet.Y + (bow.Y - rivet.Y) * t + MathF.Sin(t * MathF.PI) * 14 * u;
                c.DrawOval(new SKRect(x - 9 * u, y - 5 * u, x + 9 * u, y + 5 * u), chain);
            }
        }
        Style.Ball(c, rivet.X, rivet.Y, 10 * u, 10 * u, Style.Brass, shadow: true);
        // The key: a ring bow, a shank and a toothed bit, hanging down to the right.
        float br = 20 * u;
        var tip = P(0.88f, 0.86f);
        float dx = tip.X - bow.X, dy = tip.Y - bow.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        float ux = dx / len, uy = dy / len;
        using (var shank = Style.Line(Style.Ink, 12 * u))
        {
            c.DrawLine(bow.X + ux * br, bow.Y + uy * br, tip.X, tip.Y, shank);
        }
        using (var shank = Style.Line(Style.Brass, 7 * u))
        {
            c.DrawLine(bow.X + ux * br, bow.Y + uy * br, tip.X, tip.Y, shank);
        }
        using var teeth = Draw.Path(b =>
        {
            float nx = -uy, ny = ux;
            var a = new SKPoint(tip.X - ux * 30 * u, tip.Y - uy * 30 * u);
            b.MoveTo(a);
            b.LineTo(a.X + nx * 18 * u, a.Y + ny * 18 * u);
            b.LineTo(a.X + nx * 18 * u + ux * 10 * u, a.Y + ny * 18 * u + uy * 10 * u);
            b.LineTo(a.X + nx * 10 * u + ux * 14 * u, a.Y + ny * 10 * u + uy * 14 * u);
            b.LineTo(a.X + nx * 18 * u + ux * 20 * u, a.Y + ny * 18 * u + uy * 20 * u);
            b.LineTo(tip.X + nx * 18 * u, tip.Y + ny * 18 * u);
            b.LineTo(tip.X, tip.Y);
            b.Close();
        });
        using (var fill = Style.Fill(Style.Brass))
        {
            c.DrawPath(teeth, fill);
        }
        using (var e = Style.Line(Style.Ink, 2.5f * u))
        {
            c.DrawPath(teeth, e);
        }
        using (var ring = Style.Line(Style.Ink, 13 * u))
        {
            c.DrawCircle(bow, br, ring);
        }
        using (var ring = Style.Line(Style.Brass, 8 * u))
        {
            c.DrawCircle(bow, br, ring);
        }
        using var shine = Style.Line(Style.Lighten(Style.Brass, 0.5f), 2.5f * u);
        c.DrawArc(new SKRect(bow.X - br, bow.Y - br, bow.X + br, bow.Y + br), 200, 60, false, shine);
    }

    // ---- SUKETI ----

    /// <summary>The sketch: three shapes in crayon, in the order the safe's dials want them (entries of the dial list).</summary>
    public static Picture Suketi(Func<int, (Shape Shape, SKColor Colour)> dialEntry, int[] answer) => StudyArt.CellPic("SUKETI", c =>
    {
        DeskSurface(c);
        var page = new SKRect(40, 40, StudyArt.CellW - 40, StudyArt.CellH - 30);
        Style.Shadow(c, page, 10, 10, 80);
        using (var paper = Style.Fill(Style.Paper))
        {
            paper.Shader = SKShader.CreateRadialGradient(new SKPoint(page.MidX - 60, page.MidY - 60), page.Width * 0.7f,
                [Style.Paper, new SKColor(0xe8, 0xdc, 0xc0)], SKShaderTileMode.Clamp);
            c.DrawRect(page, paper);
        }
        using (var e = Style.Line(Style.InkSoft, 2))
        {
            c.DrawRect(page, e);
        }
        using (var ring = Style.Line(new SKColor(0xb8, 0xb8, 0xc0), 6))
        {
            for (float x = page.Left + 30; x < page.Right - 20; x += 40)
            {
                c.DrawOval(new SKRect(x - 8, page.Top - 16, x + 8, page.Top + 16), ring);
            }
        }
        // A child's sketch of a little safe door with its three windows, and the three shapes drawn into them.
        var door = new SKRect(page.Left + 40, page.Top + 110, page.Right - 40, page.Top + 380);
        using (var pencil = Style.Line(new SKColor(0x5a, 0x5a, 0x60, 200), 3))
        {
            c.DrawRoundRect(door, 14, 14, pencil);
            c.DrawCircle(door.MidX, door.Bottom - 30, 14, pencil);
        }
        for (int i = 0; i < answer.Length; i++)
        {
            float cx = door.Left + door.Width * (i + 0.5f) / answer.Length, cy = door.MidY - 20;
            using (var pencil = Style.Line(new SKColor(0x5a, 0x5a, 0x60, 200), 3))
            {
                c.DrawRoundRect(new SKRect(cx - 78, cy - 78, cx + 78, cy + 78), 12, 12, pencil);
            }
            var (shape, colour) = dialEntry(answer[i]);
            CrayonShape(c, shape, cx, cy, 52, colour);
        }
        // Scribbled crayon strokes at the corner, for life.
        using var scribble = Style.Line(Style.Lighten(Style.Green, 0.1f).WithAlpha(200), 5);
        using var grass = Draw.Path(b =>
        {
            b.MoveTo(page.Left + 30, page.Bottom - 40);
            for (int i = 0; i < 8; i++)
            {
                b.LineTo(page.Left + 40 + i * 14, page.Bottom - (i % 2 == 0 ? 70 : 36));
            }
        });
        c.DrawPath(grass, scribble);
    });

    /// <summary>A shape coloured in with crayon: the dial's shape and colour, gone over twice as a child would.</summary>
    private static void CrayonShape(SKCanvas c, Shape shape, float cx, float cy, float r, SKColor colour)
    {
        LockArt.DrawShape(c, shape, cx + 4, cy + 3, r * 1.04f, colour.WithAlpha(90));
        LockArt.DrawShape(c, shape, cx, cy, r, colour.WithAlpha(225));
    }

    // ---- TAIMATUPASS ----

    public static Picture TaimatuPass(float[] torchX) => StudyArt.CellPic("TAIMATUPASS", c =>
        TorchWallFace(c, torchX, 1, new SKRect(0, 0, StudyArt.CellW, StudyArt.CellH), open: false, lit: false, torches: false));

    /// <summary>
    /// The opened torch wall: the torches burn, and the stone panel between the pairs has slid up into the
    /// wall, baring an alcove with two carved symbols: the symbols of the tower door's dials.
    /// </summary>
    public static Picture TaimatuPassOpen(float[] torchX, Func<Picture?> top, Func<Picture?> bottom) => StudyArt.CellPic("TAIMATUPASSOPEN", c =>
    {
        TorchWallFace(c, torchX, 1, new SKRect(0, 0, StudyArt.CellW, StudyArt.CellH), open: true, lit: true);
        foreach (var (spot, pic) in new[] { (ReliefTop, top()), (ReliefBottom, bottom()) })
        {
            var r = spot.Pic;
            var bed = r;
            bed.Inflate(8, 8);
            using (var sh = Style.Fill(new SKColor(0x10, 0x0a, 0x08, 120)))
            {
                sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
                c.DrawRoundRect(bed, 12, 12, sh);
            }
            StudyLook.Inset(c, pic, r);
        }
    });

    /// <summary>The alcove the sliding panel bares once it has slid up into the wall, in face units.</summary>
    private static void Alcove(SKCanvas c, float lw)
    {
        var panel = SlidePanel.Pic;
        using (var dark = Style.Fill(new SKColor(0x2a, 0x20, 0x1c)))
        {
            dark.Shader = SKShader.CreateLinearGradient(new SKPoint(0, panel.Top), new SKPoint(0, panel.Bottom),
                [new SKColor(0x1a, 0x14, 0x12), new SKColor(0x4a, 0x3c, 0x34)], SKShaderTileMode.Clamp);
            c.DrawRect(panel, dark);
        }
        var relief = panel;
        relief.Inflate(-12, -12);
        using (var slab = Style.Shaded(Style.StoneLight, relief, 0.12f))
        {
            c.DrawRoundRect(relief, 10, 10, slab);
        }
        using (var e = Style.Line(Style.Ink, lw))
        {
            c.DrawRoundRect(relief, 10, 10, e);
            c.DrawRect(panel, e);
        }
        // The panel's foot still shows at the top of its groove.
        var foot = new SKRect(panel.Left, panel.Top - 4, panel.Right, panel.Top + 12);
        Style.Block(c, foot, TorchStone, 2, shadow: true);
    }

    /// <summary>Where the wall's small torch wall changes once lock 4 is open: the face and the torches' glow around it.</summary>
    public static CellSpot TorchWallLitOnWall => TorchWallOnWall.Inflate(14, 10);

    /// <summary>
    /// The torch wall on the study's wall once lock 4 is open, drawn over the cold one: the alcove with
    /// its relief bared, and the four torches burning, their light falling on the stone and the wallpaper.
    /// </summary>
    public static Picture TorchWallLitWall(float[] torchX, Func<Picture?> top, Func<Picture?> bottom)
    {
        var spot = TorchWallLitOnWall.Pic;
        var area = TorchWallOnWall.Pic;
        return StudyArt.Piece("TorchWallLit", spot, c =>
        {
            c.Translate(area.Left, area.Top);
            c.Scale(area.Width / StudyArt.CellW, area.Height / StudyArt.CellH);
            Alcove(c, StudyLook.Weight(TorchScale) / TorchScale);
            foreach (var (relief, pic) in new[] { (ReliefTop, top()), (ReliefBottom, bottom()) })
            {
                StudyLook.Inset(c, pic, relief.Pic);
            }
            foreach (float tx in torchX)
            {
                var flame = FlameAt(tx).Pic;
                StudyArt.Glow(c, flame.MidX, flame.MidY, 130, Style.Glow, 120);
            }
            foreach (float tx in torchX)
            {
                StudyLook.Inset(c, FlamePicture, FlameAt(tx).Pic);
            }
        });
    }

    private static readonly Picture TorchPicture = LockArt.Torch("TorchWall_Torch", 110, 220);
    private static readonly Picture FlamePicture = LockArt.Flame("TorchWall_Flame", 90, 120);

    /// <summary>
    /// The stone facing with its torch brackets and the carved sliding panel, drawn into <paramref name="area"/>
    /// (the close-up's whole cell, or its small copy on the wall). The close-up leaves the torches to the lock panel.
    /// </summary>
    private static void TorchWallFace(SKCanvas c, float[] torchX, float s, SKRect area, bool open, bool lit, bool torches = true)
    {
        c.Save();
        c.Translate(area.Left, area.Top);
        c.Scale(area.Width / StudyArt.CellW, area.Height / StudyArt.CellH);
        float lw = StudyLook.Weight(s) / s;
        var face = new SKRect(0, 0, StudyArt.CellW, StudyArt.CellH);
        if (s < 1)
        {
            using var sh = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 80));
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16);
            c.DrawRect(new SKRect(18, 18, StudyArt.CellW + 18, StudyArt.CellH + 6), sh);
        }
        using (var stone = Style.Fill(TorchStone))
        {
            stone.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(StudyArt.CellW * 0.4f, StudyArt.CellH),
                [Style.Lighten(TorchStone, 0.14f), Style.Darken(TorchStone, 0.14f)], SKShaderTileMode.Clamp);
            c.DrawRect(face, stone);
        }
        using (var joint = Style.Line(Style.Darken(TorchStone, 0.3f), lw * 0.8f))
        {
            int row = 0;
            for (float y = 0; y < StudyArt.CellH; y += 60, row++)
            {
                c.DrawLine(0, y, StudyArt.CellW, y, joint);
                for (float x = (row % 2) * 60 + 30; x < StudyArt.CellW; x += 120)
                {
                    c.DrawLine(x, y, x, y + 60, joint);
                }
            }
        }
        // A carved lintel along the top with a row of dentils.
        var lintel = new SKRect(0, 0, StudyArt.CellW, 56);
        using (var p = Style.Shaded(Style.Lighten(TorchStone, 0.1f), lintel, 0.12f))
        {
            c.DrawRect(lintel, p);
        }
        using (var carve = Style.Line(Style.Darken(TorchStone, 0.4f), lw))
        {
            c.DrawLine(0, lintel.Bottom, StudyArt.CellW, lintel.Bottom, carve);
            for (float x = 20; x < StudyArt.CellW; x += 50)
            {
                c.DrawRect(new SKRect(x, 16, x + 26, 42), carve);
            }
        }
        // Soot above each torch, and its iron back plate.
        foreach (float tx in torchX)
        {
            float x = tx + 350;
            using (var soot = new SKPaint { IsAntialias = true })
            {
                soot.Shader = SKShader.CreateRadialGradient(new SKPoint(x, 190), 90,
                    [new SKColor(0x20, 0x18, 0x14, 120), new SKColor(0x20, 0x18, 0x14, 0)], SKShaderTileMode.Clamp);
                c.DrawOval(new SKRect(x - 70, 70, x + 70, 280), soot);
            }
            var plate = new SKRect(x - 30, 330, x + 30, 430);
            Style.Block(c, plate, Style.Iron, 8, shadow: true);
            using var bolt = Style.Fill(Style.Lighten(Style.Iron, 0.4f));
            c.DrawCircle(plate.MidX, plate.Top + 12, 5, bolt);
            c.DrawCircle(plate.MidX, plate.Bottom - 12, 5, bolt);
        }
        // The sliding panel, or the alcove it bared.
        var panel = SlidePanel.Pic;
        if (open)
        {
            Alcove(c, lw);
        }
        else
        {
            using (var sh = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 70)))
            {
                sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
                c.DrawRect(new SKRect(panel.Left + 6, panel.Top + 6, panel.Right + 6, panel.Bottom + 6), sh);
            }
            using (var p = Style.Shaded(Style.Lighten(TorchStone, 0.16f), panel, 0.14f))
            {
                c.DrawRect(panel, p);
            }
            var inner = panel;
            inner.Inflate(-16, -16);
            using var carve = Style.Line(Style.Darken(TorchStone, 0.4f), lw);
            c.DrawRect(inner, carve);
            // A carved flame with two tongues: the panel answers to fire.
            using var flame = Draw.Path(b =>
            {
                float fx = inner.MidX, fy = inner.Top + 110;
                b.MoveTo(fx - 6, fy - 78);
                b.CubicTo(fx + 30, fy - 46, fx + 44, fy - 14, fx + 32, fy + 12);
                b.QuadTo(fx, fy + 40, fx - 32, fy + 12);
                b.CubicTo(fx - 42, fy - 10, fx - 30, fy - 30, fx - 18, fy - 40);
                b.CubicTo(fx - 18, fy - 24, fx - 12, fy - 16, fx - 4, fy - 14);
                b.CubicTo(fx - 4, fy - 40, fx - 14, fy - 56, fx - 6, fy - 78);
                b.Close();
            });
            c.DrawPath(flame, carve);
            using var core = Draw.Path(b =>
            {
                float fx = inner.MidX, fy = inner.Top + 110;
                b.MoveTo(fx + 4, fy - 24);
                b.QuadTo(fx + 20, fy, fx + 10, fy + 16);
                b.QuadTo(fx - 4, fy + 22, fx - 12, fy + 10);
                b.QuadTo(fx - 6, fy - 6, fx + 4, fy - 24);
                b.Close();
            });
            c.DrawPath(core, carve);
            using var e = Style.Line(Style.Ink, lw);
            c.DrawRect(panel, e);
        }
        if (torches)
        {
            foreach (float tx in torchX)
            {
                StudyLook.Inset(c, TorchPicture, TorchAt(tx).Pic);
                if (lit)
                {
                    StudyLook.Inset(c, FlamePicture, FlameAt(tx).Pic);
                }
            }
        }
        if (s < 1)
        {
            using var e = Style.Line(Style.Ink, lw);
            c.DrawRect(face, e);
        }
        c.Restore();
    }
}
