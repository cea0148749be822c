using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The look of the alchemist's study, shared by its four walls and their close-ups: the wall
/// with its wallpaper, wainscot and floorboards, the crown moulding, the rug, windows, sconces
/// and candles, frames, books and brass plates. A wall picture is 700 x 600 with the floor line
/// at <see cref="FloorY"/>; close-ups zoom into the same wallpaper and wood.
/// </summary>
public static class StudyArt
{
    public const float CellW = 700;
    public const float CellH = 600;
    public const float FloorY = 468;
    public const float WainscotH = 70;

    public static readonly SKColor Velvet = new(0x7a, 0x1f, 0x2e);
    public static readonly SKColor CurtainRed = new(0x8e, 0x2b, 0x2b);
    public static readonly SKColor Wax = new(0xf3, 0xe6, 0xc4);
    public static readonly SKColor Dusk = new(0x6d, 0x5c, 0x8e);
    public static readonly SKColor Emerald = new(0x2f, 0xa8, 0x6a);
    public static readonly SKColor Purple = new(0x5b, 0x3a, 0x78);
    public static readonly SKColor Gilt = new(0xc9, 0x9a, 0x3a);

    /// <summary>Book colours, chosen by a book's seed so that each shelf stays the same everywhere it is drawn.</summary>
    public static readonly SKColor[] BookColors =
    [
        new(0x8e, 0x2f, 0x2f), new(0x2f, 0x55, 0x7e), new(0x3e, 0x6b, 0x3a), new(0x7a, 0x5a, 0x2a),
        new(0x5b, 0x3a, 0x78), new(0xa8, 0x6a, 0x2e), new(0x4a, 0x3a, 0x32), new(0x2e, 0x6b, 0x6b),
    ];

    /// <summary>A picture that shows the part <paramref name="r"/> of a drawing made in cell units.</summary>
    public static Picture Piece(string name, SKRect r, Action<SKCanvas> drawInCell) =>
        new(name, r.Width, r.Height, c =>
        {
            c.ClipRect(new SKRect(0, 0, r.Width, r.Height));
            c.Translate(-r.Left, -r.Top);
            drawInCell(c);
        });

    /// <summary>A whole cell-sized picture.</summary>
    public static Picture CellPic(string name, Action<SKCanvas> draw) => new(name, CellW, CellH, c =>
    {
        c.ClipRect(new SKRect(0, 0, CellW, CellH));
        draw(c);
    });

    // ---- the room ----

    /// <summary>A wall of the study: wallpaper, wainscot, floorboards and the crown moulding under the ceiling.</summary>
    public static void Wall(SKCanvas c)
    {
        Style.Interior(c, CellW, CellH, Style.Wallpaper, FloorY / CellH);
        CrownMoulding(c, CellW, 26);
    }

    public static void CrownMoulding(SKCanvas c, float w, float h)
    {
        using (var ceil = Style.Fill(Style.Darken(Style.Wallpaper, 0.45f)))
        {
            c.DrawRect(0, 0, w, h * 0.35f, ceil);
        }
        var band = new SKRect(-4, h * 0.35f, w + 4, h);
        using (var p = Style.Shaded(Style.WoodDark, band, 0.2f))
        {
            c.DrawRect(band, p);
        }
        using var l = Style.Line(Style.Darken(Style.WoodDark, 0.35f), 2);
        c.DrawLine(0, h, w, h, l);
        c.DrawLine(0, h * 0.62f, w, h * 0.62f, l);
        using var soft = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 45));
        soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawRect(0, h, w, 8, soft);
    }

    /// <summary>A soft contact shadow on the floor under a piece of furniture.</summary>
    public static void FloorShadow(SKCanvas c, float left, float right, float y, float depth = 14)
    {
        using var p = Style.Fill(new SKColor(0x20, 0x10, 0x08, 90));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        c.DrawOval(new SKRect(left, y - depth * 0.4f, right + 10, y + depth), p);
    }

    /// <summary>A wall shadow to the lower right of something hung or standing against the wall.</summary>
    public static void WallShadow(SKCanvas c, SKRect r, float offset = 8, byte alpha = 60)
    {
        using var p = Style.Fill(new SKColor(0x20, 0x12, 0x0a, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
        var s = r;
        s.Offset(offset, offset);
        c.DrawRect(s, p);
    }

    /// <summary>An oval rug with a border, lying on the floor.</summary>
    public static void Rug(SKCanvas c, SKRect r)
    {
        using (var sh = Style.Fill(new SKColor(0x20, 0x10, 0x08, 60)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            var s = r;
            s.Offset(4, 5);
            c.DrawOval(s, sh);
        }
        using (var p = Style.Shaded(Style.Darken(CurtainRed, 0.1f), r, 0.12f))
        {
            c.DrawOval(r, p);
        }
        var inner = r;
        inner.Inflate(-r.Width * 0.07f, -r.Height * 0.16f);
        using (var p = Style.Fill(new SKColor(0xb0, 0x7a, 0x3e)))
        {
            c.DrawOval(inner, p);
        }
        var heart = inner;
        heart.Inflate(-inner.Width * 0.05f, -inner.Height * 0.12f);
        using (var p = Style.Fill(Style.Darken(CurtainRed, 0.05f)))
        {
            c.DrawOval(heart, p);
        }
        using (var dots = Style.Fill(new SKColor(0xe3, 0xb8, 0x6a)))
        {
            for (int i = 0; i < 14; i++)
            {
                float a = i * MathF.Tau / 14;
                float x = r.MidX + MathF.Cos(a) * heart.Width * 0.36f, y = r.MidY + MathF.Sin(a) * heart.Height * 0.32f;
                c.DrawCircle(x, y, r.Height * 0.03f, dots);
            }
        }
        using var edge = Style.Line(Style.Ink, 2.5f);
        c.DrawOval(r, edge);
    }

    /// <summary>A wallpaper surface seen up close: the wall's colour and diamonds, zoomed.</summary>
    public static void Wallpaper(SKCanvas c, SKRect r, float zoom)
    {
        var wall = Style.Wallpaper;
        using (var p = Style.Fill(wall))
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left + r.Width * 0.4f, r.Bottom),
                [Style.Lighten(wall, 0.14f), Style.Darken(wall, 0.06f)], SKShaderTileMode.Clamp);
            c.DrawRect(r, p);
        }
        float step = 48 * zoom, d = 5 * zoom;
        using var dot = Style.Fill(Style.Darken(wall, 0.07f));
        c.Save();
        c.ClipRect(r);
        int row = 0;
        for (float y = r.Top + step / 2; y < r.Bottom + step; y += step, row++)
        {
            for (float x = r.Left + (row % 2) * step / 2 + step / 4; x < r.Right + step; x += step)
            {
                using var path = Draw.Path(b =>
                {
                    b.MoveTo(x, y - d);
                    b.LineTo(x + d * 0.8f, y);
                    b.LineTo(x, y + d);
                    b.LineTo(x - d * 0.8f, y);
                    b.Close();
                });
                c.DrawPath(path, dot);
            }
        }
        c.Restore();
    }

    /// <summary>The wainscot's wood seen up close, from <paramref name="top"/> down across <paramref name="r"/>.</summary>
    public static void Wainscot(SKCanvas c, SKRect r, float zoom)
    {
        using (var p = Style.Shaded(Style.WoodDark, r, 0.12f))
        {
            c.DrawRect(r, p);
        }
        using var l = Style.Line(Style.Darken(Style.WoodDark, 0.3f), 2 * MathF.Min(zoom, 2));
        c.DrawLine(r.Left, r.Top, r.Right, r.Top, l);
        float pw = 70 * zoom, gap = 20 * zoom;
        for (float x = r.Left + gap; x < r.Right; x += pw + gap)
        {
            c.DrawRoundRect(new SKRect(x, r.Top + 12 * zoom, x + pw, r.Top + 58 * zoom), 4 * zoom, 4 * zoom, l);
        }
    }

    /// <summary>A close-up backdrop: zoomed wallpaper with a soft spotlight and darker corners.</summary>
    public static void WallCloseUp(SKCanvas c, float zoom = 2f, float? wainscotTop = null)
    {
        var all = new SKRect(0, 0, CellW, CellH);
        Wallpaper(c, all, zoom);
        if (wainscotTop is { } t)
        {
            Wainscot(c, new SKRect(0, t, CellW, CellH), zoom);
        }
        Vignette(c, 110);
    }

    /// <summary>Darker corners, so that the middle of a view stands out.</summary>
    public static void Vignette(SKCanvas c, byte alpha = 90, float w = CellW, float h = CellH)
    {
        using var vig = new SKPaint { IsAntialias = true };
        vig.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.45f, h * 0.42f), MathF.Max(w, h) * 0.72f,
            [SKColors.Transparent, new SKColor(0x20, 0x10, 0x08, alpha)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, vig);
    }

    /// <summary>Wood grain: a board with faint lengthwise streaks.</summary>
    public static void Board(SKCanvas c, SKRect r, SKColor color, float corner = 4, bool shadow = false, bool vertical = false)
    {
        Style.Block(c, r, color, corner, shadow);
        using var grain = Style.Line(Style.Darken(color, 0.14f), 1.5f);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(r, corner), SKClipOperation.Intersect, true);
        var rnd = new Noise((int)(r.Left * 7 + r.Top * 13));
        if (vertical)
        {
            for (float x = r.Left + 9; x < r.Right - 4; x += 11 + rnd.Next(10))
            {
                float wob = rnd.Next(-3, 4);
                c.DrawLine(x, r.Top + 4, x + wob, r.Bottom - 4, grain);
            }
        }
        else
        {
            for (float y = r.Top + 8; y < r.Bottom - 4; y += 9 + rnd.Next(9))
            {
                float wob = rnd.Next(-3, 4);
                c.DrawLine(r.Left + 6, y, r.Right - 6, y + wob, grain);
            }
        }
        c.Restore();
        using var edge = Style.Line(Style.Ink);
        c.DrawRoundRect(r, corner, corner, edge);
    }

    // ---- windows ----

    /// <summary>A mullioned window onto the dusk, with a sill and two curtains.</summary>
    public static void Window(SKCanvas c, SKRect r, bool curtains = true)
    {
        var frame = r;
        frame.Inflate(10, 10);
        WallShadow(c, frame);
        Style.Block(c, frame, Style.WoodLight, 4, shadow: false);
        using (var sky = Style.Fill(Dusk))
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom),
                [new SKColor(0x3b, 0x3f, 0x72), Dusk, new SKColor(0xe8, 0x9a, 0x6a)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(r, sky);
        }
        // Distant hills and a first star.
        using (var hill = Style.Fill(new SKColor(0x3d, 0x3a, 0x5a)))
        {
            using var path = Draw.Path(b =>
            {
                b.MoveTo(r.Left, r.Bottom - r.Height * 0.18f);
                b.CubicTo(r.Left + r.Width * 0.3f, r.Bottom - r.Height * 0.32f, r.Left + r.Width * 0.55f, r.Bottom - r.Height * 0.12f, r.Right, r.Bottom - r.Height * 0.26f);
                b.LineTo(r.Right, r.Bottom);
                b.LineTo(r.Left, r.Bottom);
                b.Close();
            });
            c.DrawPath(path, hill);
        }
        using (var star = Style.Fill(new SKColor(0xff, 0xf4, 0xd0, 220)))
        {
            c.DrawCircle(r.Left + r.Width * 0.72f, r.Top + r.Height * 0.2f, 2.5f, star);
            c.DrawCircle(r.Left + r.Width * 0.25f, r.Top + r.Height * 0.32f, 1.8f, star);
        }
        using (var glass = Style.Fill(SKColors.White.WithAlpha(38)))
        {
            using var glare = Draw.Path(b =>
            {
                b.MoveTo(r.Left + r.Width * 0.1f, r.Bottom);
                b.LineTo(r.Left + r.Width * 0.45f, r.Top);
                b.LineTo(r.Left + r.Width * 0.6f, r.Top);
                b.LineTo(r.Left + r.Width * 0.25f, r.Bottom);
                b.Close();
            });
            c.DrawPath(glare, glass);
        }
        using (var bar = Style.Fill(Style.WoodLight))
        {
            float t = MathF.Max(4, r.Width * 0.035f);
            c.DrawRect(r.MidX - t / 2, r.Top, t, r.Height, bar);
            c.DrawRect(r.Left, r.Top + r.Height * 0.5f - t / 2, r.Width, t, bar);
        }
        using (var edge = Style.Line(Style.Ink))
        {
            c.DrawRect(r, edge);
        }
        var sill = new SKRect(frame.Left - 10, frame.Bottom - 4, frame.Right + 10, frame.Bottom + 10);
        Style.Block(c, sill, Style.Wood, 3);
        if (curtains)
        {
            Curtain(c, new SKRect(frame.Left - 26, frame.Top - 14, frame.Left + r.Width * 0.18f, frame.Bottom + 26), true);
            Curtain(c, new SKRect(frame.Right - r.Width * 0.18f, frame.Top - 14, frame.Right + 26, frame.Bottom + 26), false);
            var rod = new SKRect(frame.Left - 36, frame.Top - 22, frame.Right + 36, frame.Top - 14);
            Style.Block(c, rod, Style.Brass, 4);
        }
    }

    private static void Curtain(SKCanvas c, SKRect r, bool left)
    {
        using var path = Draw.Path(b =>
        {
            if (left)
            {
                b.MoveTo(r.Left, r.Top);
                b.LineTo(r.Right, r.Top);
                b.CubicTo(r.Right - r.Width * 0.1f, r.Top + r.Height * 0.4f, r.Left + r.Width * 0.5f, r.Top + r.Height * 0.6f, r.Left + r.Width * 0.55f, r.Bottom);
                b.LineTo(r.Left, r.Bottom);
            }
            else
            {
                b.MoveTo(r.Right, r.Top);
                b.LineTo(r.Left, r.Top);
                b.CubicTo(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.4f, r.Right - r.Width * 0.5f, r.Top + r.Height * 0.6f, r.Right - r.Width * 0.55f, r.Bottom);
                b.LineTo(r.Right, r.Bottom);
            }
            b.Close();
        });
        using var shadow = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 60));
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.Save();
        c.Translate(5, 5);
        c.DrawPath(path, shadow);
        c.Restore();
        using var fill = Style.Shaded(CurtainRed, r, 0.2f);
        c.DrawPath(path, fill);
        using var fold = Style.Line(Style.Darken(CurtainRed, 0.3f), 2);
        for (int i = 1; i < 3; i++)
        {
            float x = left ? r.Left + r.Width * i * 0.2f : r.Right - r.Width * i * 0.2f;
            c.DrawLine(x, r.Top + 6, x + (left ? 4 : -4), r.Bottom - 6, fold);
        }
        using var edge = Style.Line(Style.Ink);
        c.DrawPath(path, edge);
    }

    /// <summary>
    /// A high slit window in a stone surround: through it the tower's window bay, dim and bare.
    /// <paramref name="opening"/> is the glassless opening itself.
    /// </summary>
    public static void SlitWindow(SKCanvas c, SKRect opening)
    {
        var surround = opening;
        surround.Inflate(14, 12);
        float arch = opening.Width / 2;
        using var outer = ArchPath(surround, arch + 14);
        using (var sh = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 60)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.Save();
            c.Translate(6, 6);
            c.DrawPath(outer, sh);
            c.Restore();
        }
        using (var stone = Style.Shaded(Style.Stone, surround, 0.2f))
        {
            c.DrawPath(outer, stone);
        }
        using (var joint = Style.Line(Style.StoneDark, 2))
        {
            for (float y = surround.Top + arch + 30; y < surround.Bottom - 8; y += 34)
            {
                c.DrawLine(surround.Left, y, opening.Left, y, joint);
                c.DrawLine(opening.Right, y + 17, surround.Right, y + 17, joint);
            }
        }
        using (var edge = Style.Line(Style.Ink))
        {
            c.DrawPath(outer, edge);
        }
        using var hole = ArchPath(opening, arch);
        using (var bay = Style.Fill(Style.StoneDark))
        {
            bay.Shader = SKShader.CreateLinearGradient(new SKPoint(0, opening.Top), new SKPoint(0, opening.Bottom),
                [new SKColor(0x8d, 0x93, 0xa6), new SKColor(0x4d, 0x4a, 0x52)], SKShaderTileMode.Clamp);
            c.DrawPath(hole, bay);
        }
        // The far side of the bay: a sliver of stone wall and a sill.
        c.Save();
        c.ClipPath(hole, SKClipOperation.Intersect, true);
        using (var far = Style.Line(new SKColor(0x3f, 0x3d, 0x46), 1.5f))
        {
            for (float y = opening.Top + arch + 18; y < opening.Bottom; y += 24)
            {
                c.DrawLine(opening.Left, y, opening.Right, y, far);
            }
        }
        using (var sill = Style.Fill(new SKColor(0x5e, 0x5a, 0x60)))
        {
            c.DrawRect(opening.Left, opening.Bottom - 16, opening.Width, 16, sill);
        }
        c.Restore();
        using var rim = Style.Line(Style.Ink);
        c.DrawPath(hole, rim);
    }

    /// <summary>A rectangle with a round arch on top.</summary>
    public static SKPath ArchPath(SKRect r, float arch) => Draw.Path(b =>
    {
        b.MoveTo(r.Left, r.Bottom);
        b.LineTo(r.Left, r.Top + arch);
        b.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + arch * 2), 180, 180, false);
        b.LineTo(r.Right, r.Bottom);
        b.Close();
    });

    // ---- light ----

    /// <summary>A warm halo of light.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha = 110)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [color.WithAlpha(alpha), color.WithAlpha((byte)(alpha / 3)), color.WithAlpha(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, p);
    }

    /// <summary>A candle flame whose foot stands on (cx, baseY).</summary>
    public static void Flame(SKCanvas c, float cx, float baseY, float h)
    {
        Glow(c, cx, baseY - h * 0.45f, h * 1.6f, Style.Glow, 120);
        float w = h * 0.42f;
        using var outer = Draw.Path(b =>
        {
            b.MoveTo(cx, baseY - h);
            b.CubicTo(cx + w * 0.2f, baseY - h * 0.6f, cx + w * 0.75f, baseY - h * 0.35f, cx + w * 0.5f, baseY - h * 0.12f);
            b.CubicTo(cx + w * 0.35f, baseY + h * 0.02f, cx - w * 0.35f, baseY + h * 0.02f, cx - w * 0.5f, baseY - h * 0.12f);
            b.CubicTo(cx - w * 0.75f, baseY - h * 0.35f, cx - w * 0.2f, baseY - h * 0.6f, cx, baseY - h);
            b.Close();
        });
        using var fill = Style.Fill(new SKColor(0xf6, 0x9a, 0x2e));
        c.DrawPath(outer, fill);
        using var core = Style.Fill(new SKColor(0xff, 0xe9, 0x8a));
        c.DrawOval(new SKRect(cx - w * 0.22f, baseY - h * 0.55f, cx + w * 0.22f, baseY - h * 0.04f), core);
        using var edge = Style.Line(new SKColor(0xb4, 0x4a, 0x16), MathF.Max(1, h * 0.05f));
        c.DrawPath(outer, edge);
    }

    /// <summary>A wax candle standing on (cx, baseY).</summary>
    public static void Candle(SKCanvas c, float cx, float baseY, float w, float h, bool lit)
    {
        var body = new SKRect(cx - w / 2, baseY - h, cx + w / 2, baseY);
        using (var p = Style.Shaded(Wax, body, 0.15f))
        {
            c.DrawRoundRect(body, w * 0.15f, w * 0.15f, p);
        }
        using (var drip = Style.Fill(Style.Darken(Wax, 0.06f)))
        {
            c.DrawOval(new SKRect(body.Left + w * 0.05f, body.Top - w * 0.06f, body.Right - w * 0.1f, body.Top + w * 0.25f), drip);
            c.DrawRoundRect(new SKRect(body.Right - w * 0.32f, body.Top, body.Right - w * 0.12f, body.Top + h * 0.3f), w * 0.1f, w * 0.1f, drip);
        }
        using (var edge = Style.Line(Style.Ink, MathF.Max(1.5f, w * 0.08f)))
        {
            c.DrawRoundRect(body, w * 0.15f, w * 0.15f, edge);
        }
        using (var wick = Style.Line(Style.Ink, MathF.Max(1.2f, w * 0.07f)))
        {
            c.DrawLine(cx, body.Top, cx, body.Top - w * 0.3f, wick);
        }
        if (lit)
        {
            Flame(c, cx, body.Top - w * 0.15f, w * 1.6f);
        }
    }

    /// <summary>A brass wall sconce holding one candle; (cx, cy) is the middle of the wall plate.</summary>
    public static void Sconce(SKCanvas c, float cx, float cy, float s, bool lit)
    {
        if (lit)
        {
            Glow(c, cx, cy - s * 0.9f, s * 2.6f, Style.Glow, 80);
        }
        var plate = new SKRect(cx - s * 0.16f, cy - s * 0.4f, cx + s * 0.16f, cy + s * 0.4f);
        Style.Block(c, plate, Style.Brass, s * 0.12f);
        using (var arm = Style.Line(Style.BrassDark, s * 0.09f))
        {
            using var path = Draw.Path(b =>
            {
                b.MoveTo(cx, cy + s * 0.15f);
                b.CubicTo(cx + s * 0.1f, cy + s * 0.45f, cx + s * 0.45f, cy + s * 0.35f, cx + s * 0.38f, cy + s * 0.05f);
            });
            c.DrawPath(path, arm);
        }
        var cup = new SKRect(cx + s * 0.18f, cy - s * 0.02f, cx + s * 0.58f, cy + s * 0.1f);
        Style.Block(c, cup, Style.Brass, s * 0.05f, shadow: false);
        Candle(c, cx + s * 0.38f, cup.Top + 1, s * 0.18f, s * 0.5f, lit);
    }

    /// <summary>
    /// A wall torch: an iron bracket holding a wooden shaft with a pitch-wrapped head, lit or cold.
    /// (cx, cy) is the middle of the shaft; s its length.
    /// </summary>
    public static void Torch(SKCanvas c, float cx, float cy, float s, bool lit)
    {
        if (lit)
        {
            Glow(c, cx, cy - s * 0.55f, s * 0.9f, new SKColor(0xff, 0xb0, 0x50), 130);
        }
        var shaft = new SKRect(cx - s * 0.06f, cy - s * 0.3f, cx + s * 0.06f, cy + s * 0.45f);
        Style.Block(c, shaft, Style.WoodDark, s * 0.04f);
        var head = new SKRect(cx - s * 0.11f, cy - s * 0.46f, cx + s * 0.11f, cy - s * 0.26f);
        Style.Block(c, head, new SKColor(0x4a, 0x36, 0x2a), s * 0.05f, shadow: false);
        using (var wrap = Style.Line(new SKColor(0x2c, 0x20, 0x1a), MathF.Max(1.5f, s * 0.02f)))
        {
            for (int i = 1; i < 4; i++)
            {
                float y = head.Top + head.Height * i / 4;
                c.DrawLine(head.Left + 2, y + 2, head.Right - 2, y - 2, wrap);
            }
        }
        var ring = new SKRect(cx - s * 0.13f, cy + s * 0.05f, cx + s * 0.13f, cy + s * 0.13f);
        Style.Block(c, ring, Style.Iron, s * 0.03f, shadow: false);
        using (var bracket = Style.Line(Style.Iron, s * 0.05f))
        {
            c.DrawLine(cx, cy + s * 0.09f, cx, cy + s * 0.3f, bracket);
        }
        var plate = new SKRect(cx - s * 0.1f, cy + s * 0.28f, cx + s * 0.1f, cy + s * 0.38f);
        Style.Block(c, plate, Style.Iron, s * 0.03f, shadow: false);
        if (lit)
        {
            Flame(c, cx, head.Top + s * 0.04f, s * 0.42f);
        }
    }

    /// <summary>An iron lantern hanging from its top ring at (cx, topY); s is its height.</summary>
    public static void Lantern(SKCanvas c, float cx, float topY, float s, bool lit)
    {
        float w = s * 0.55f;
        var glass = new SKRect(cx - w / 2, topY + s * 0.3f, cx + w / 2, topY + s * 0.85f);
        if (lit)
        {
            Glow(c, cx, glass.MidY, s * 1.5f, Style.Glow, 150);
        }
        using (var ring = Style.Line(Style.Iron, s * 0.04f))
        {
            c.DrawCircle(cx, topY + s * 0.06f, s * 0.06f, ring);
        }
        using (var roof = Draw.Path(b =>
        {
            b.MoveTo(cx, topY + s * 0.12f);
            b.LineTo(glass.Right + s * 0.06f, glass.Top);
            b.LineTo(glass.Left - s * 0.06f, glass.Top);
            b.Close();
        }))
        {
            using var p = Style.Fill(Style.Iron);
            c.DrawPath(roof, p);
            using var e = Style.Line(Style.Ink);
            c.DrawPath(roof, e);
        }
        using (var pane = Style.Fill(lit ? new SKColor(0xff, 0xe0, 0x8a) : new SKColor(0x3a, 0x3c, 0x48)))
        {
            c.DrawRect(glass, pane);
        }
        if (lit)
        {
            Candle(c, cx, glass.Bottom - 2, w * 0.3f, s * 0.2f, true);
        }
        else
        {
            Candle(c, cx, glass.Bottom - 2, w * 0.3f, s * 0.2f, false);
            using var dim = Style.Fill(new SKColor(0x10, 0x10, 0x18, 120));
            c.DrawRect(glass, dim);
        }
        using (var bars = Style.Line(Style.Iron, MathF.Max(2, s * 0.035f)))
        {
            c.DrawRect(glass, bars);
            c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, bars);
        }
        var foot = new SKRect(glass.Left - s * 0.05f, glass.Bottom, glass.Right + s * 0.05f, glass.Bottom + s * 0.09f);
        Style.Block(c, foot, Style.Iron, s * 0.02f, shadow: false);
    }

    // ---- things on walls and shelves ----

    /// <summary>A gilt frame around <paramref name="inner"/>; the picture inside is drawn by <paramref name="content"/>.</summary>
    public static void PictureFrame(SKCanvas c, SKRect inner, float border, Action<SKCanvas, SKRect> content)
    {
        var outer = inner;
        outer.Inflate(border, border);
        WallShadow(c, outer);
        Style.Block(c, outer, Gilt, 3, shadow: false);
        var bevel = inner;
        bevel.Inflate(border * 0.4f, border * 0.4f);
        using (var l = Style.Line(Style.Darken(Gilt, 0.3f), 2))
        {
            c.DrawRect(bevel, l);
        }
        c.Save();
        c.ClipRect(inner);
        content(c, inner);
        c.Restore();
        using var e = Style.Line(Style.Ink);
        c.DrawRect(inner, e);
    }

    /// <summary>A row of upright books filling <paramref name="space"/> from its bottom, widths and colours fixed by the seed.</summary>
    public static void Books(SKCanvas c, SKRect space, int seed, float scale = 1)
    {
        var rnd = new Noise(seed);
        float x = space.Left;
        while (true)
        {
            float w = (14 + rnd.Next(12)) * scale;
            if (x + w > space.Right)
            {
                break;
            }
            float h = space.Height * (0.72f + (float)rnd.NextDouble() * 0.28f);
            var color = BookColors[rnd.Next(BookColors.Length)];
            bool lean = rnd.Next(7) == 0 && x + w * 1.6f < space.Right;
            if (lean)
            {
                c.Save();
                c.RotateDegrees(12, x + w, space.Bottom);
            }
            BookSpine(c, new SKRect(x, space.Bottom - h, x + w, space.Bottom), color, scale);
            if (lean)
            {
                c.Restore();
                x += w * 0.5f;
            }
            x += w + 1 * scale;
        }
    }

    /// <summary>One book standing, seen by its spine: two gilt bands.</summary>
    public static void BookSpine(SKCanvas c, SKRect r, SKColor color, float scale = 1)
    {
        using (var p = Style.Shaded(color, r, 0.18f))
        {
            c.DrawRoundRect(r, 2 * scale, 2 * scale, p);
        }
        using (var band = Style.Line(Gilt, MathF.Max(1.2f, 1.6f * scale)))
        {
            c.DrawLine(r.Left + 2 * scale, r.Top + r.Height * 0.14f, r.Right - 2 * scale, r.Top + r.Height * 0.14f, band);
            c.DrawLine(r.Left + 2 * scale, r.Bottom - r.Height * 0.14f, r.Right - 2 * scale, r.Bottom - r.Height * 0.14f, band);
        }
        using var e = Style.Line(Style.Ink, MathF.Max(1.5f, 2 * scale));
        c.DrawRoundRect(r, 2 * scale, 2 * scale, e);
    }

    /// <summary>A brass plate with screw heads; engraving goes on top.</summary>
    public static void BrassPlate(SKCanvas c, SKRect r)
    {
        Style.Block(c, r, Style.Brass, MathF.Min(r.Height * 0.18f, 12));
        using var shine = Style.Fill(SKColors.White.WithAlpha(50));
        c.DrawRect(new SKRect(r.Left + 8, r.Top + 5, r.Right - 8, r.Top + 5 + MathF.Min(r.Height * 0.12f, 14)), shine);
        float sr = MathF.Min(r.Height * 0.07f, 6);
        foreach (var (x, y) in new[] { (r.Left + sr * 2.2f, r.Top + sr * 2.2f), (r.Right - sr * 2.2f, r.Top + sr * 2.2f), (r.Left + sr * 2.2f, r.Bottom - sr * 2.2f), (r.Right - sr * 2.2f, r.Bottom - sr * 2.2f) })
        {
            Style.Ball(c, x, y, sr, sr, Style.BrassDark, shadow: false);
        }
    }

    /// <summary>Text cut into metal or wood: a dark stroke with a light lower lip.</summary>
    public static void Engraved(SKCanvas c, string text, float x, float y, float size, SKColor surface, bool bold = true)
    {
        Style.Text(c, text, x + 1, y + 1.5f, size, Style.Lighten(surface, 0.45f), bold);
        Style.Text(c, text, x, y, size, Style.Darken(surface, 0.6f), bold);
    }

    /// <summary>A sheet of old paper.</summary>
    public static void Parchment(SKCanvas c, SKRect r, bool shadow = true)
    {
        if (shadow)
        {
            Style.Shadow(c, r, 8, 6, 60);
        }
        using var p = Style.Fill(Style.Paper);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX - r.Width * 0.1f, r.MidY - r.Height * 0.1f), MathF.Max(r.Width, r.Height) * 0.75f,
            [Style.Paper, new SKColor(0xe6, 0xd3, 0xa8)], SKShaderTileMode.Clamp);
        c.DrawRect(r, p);
        using var e = Style.Line(Style.InkSoft, 2);
        c.DrawRect(r, e);
    }

    /// <summary>A cut emerald, set or loose, centred on (cx, cy).</summary>
    public static void Gem(SKCanvas c, float cx, float cy, float r)
    {
        Glow(c, cx, cy, r * 2.2f, Style.Lighten(Emerald, 0.3f), 90);
        using var body = Draw.Path(b =>
        {
            for (int i = 0; i < 8; i++)
            {
                float a = MathF.PI / 8 + i * MathF.Tau / 8;
                float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
                if (i == 0)
                {
                    b.MoveTo(x, y);
                }
                else
                {
                    b.LineTo(x, y);
                }
            }
            b.Close();
        });
        using (var p = Style.Fill(Emerald))
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.4f,
                [Style.Lighten(Emerald, 0.5f), Emerald, Style.Darken(Emerald, 0.35f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, p);
        }
        var table = new SKRect(cx - r * 0.45f, cy - r * 0.45f, cx + r * 0.45f, cy + r * 0.45f);
        using (var facet = Style.Line(Style.Darken(Emerald, 0.3f), MathF.Max(1, r * 0.06f)))
        {
            c.DrawRect(table, facet);
            c.DrawLine(table.Left, table.Top, cx - r * 0.92f, cy - r * 0.38f, facet);
            c.DrawLine(table.Right, table.Top, cx + r * 0.92f, cy - r * 0.38f, facet);
            c.DrawLine(table.Left, table.Bottom, cx - r * 0.92f, cy + r * 0.38f, facet);
            c.DrawLine(table.Right, table.Bottom, cx + r * 0.92f, cy + r * 0.38f, facet);
        }
        using (var shine = Style.Fill(SKColors.White.WithAlpha(190)))
        {
            c.DrawOval(new SKRect(cx - r * 0.4f, cy - r * 0.4f, cx - r * 0.05f, cy - r * 0.2f), shine);
        }
        using var e = Style.Line(Style.Ink, MathF.Max(1.5f, r * 0.09f));
        c.DrawPath(body, e);
    }

    /// <summary>An empty, gold-rimmed gem socket.</summary>
    public static void Socket(SKCanvas c, float cx, float cy, float r)
    {
        Style.Ball(c, cx, cy, r * 1.3f, r * 1.3f, Gilt, shadow: false);
        using var hole = Style.Fill(new SKColor(0x1e, 0x14, 0x22));
        hole.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + r * 0.25f, cy + r * 0.25f), r,
            [new SKColor(0x3a, 0x2a, 0x40), new SKColor(0x12, 0x0a, 0x14)], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, hole);
        using var e = Style.Line(Style.Ink, MathF.Max(1.5f, r * 0.08f));
        c.DrawCircle(cx, cy, r, e);
    }

    /// <summary>A keyhole plate.</summary>
    public static void Keyhole(SKCanvas c, float cx, float cy, float s)
    {
        var plate = new SKRect(cx - s * 0.3f, cy - s * 0.5f, cx + s * 0.3f, cy + s * 0.5f);
        Style.Block(c, plate, Style.Brass, s * 0.25f, shadow: false);
        using var hole = Style.Fill(new SKColor(0x1a, 0x12, 0x0e));
        c.DrawCircle(cx, cy - s * 0.12f, s * 0.11f, hole);
        using var slot = Draw.Path(b =>
        {
            b.MoveTo(cx - s * 0.06f, cy - s * 0.08f);
            b.LineTo(cx + s * 0.06f, cy - s * 0.08f);
            b.LineTo(cx + s * 0.09f, cy + s * 0.26f);
            b.LineTo(cx - s * 0.09f, cy + s * 0.26f);
            b.Close();
        });
        c.DrawPath(slot, hole);
    }

    /// <summary>A terracotta flowerpot standing on (cx, baseY), w wide at the rim and h tall.</summary>
    public static void Pot(SKCanvas c, float cx, float baseY, float w, float h, SKColor? color = null)
    {
        var clay = color ?? new SKColor(0xc0, 0x65, 0x3c);
        var box = new SKRect(cx - w / 2, baseY - h, cx + w / 2, baseY);
        using var body = Draw.Path(b =>
        {
            b.MoveTo(cx - w * 0.44f, baseY - h * 0.8f);
            b.LineTo(cx + w * 0.44f, baseY - h * 0.8f);
            b.LineTo(cx + w * 0.33f, baseY);
            b.LineTo(cx - w * 0.33f, baseY);
            b.Close();
        });
        using (var sh = Style.Fill(new SKColor(0x20, 0x10, 0x08, 70)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawOval(new SKRect(cx - w * 0.38f, baseY - h * 0.06f, cx + w * 0.48f, baseY + h * 0.1f), sh);
        }
        using (var p = Style.Shaded(clay, box, 0.2f))
        {
            c.DrawPath(body, p);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(body, e);
        }
        var rim = new SKRect(cx - w / 2, baseY - h, cx + w / 2, baseY - h * 0.78f);
        Style.Block(c, rim, Style.Lighten(clay, 0.08f), h * 0.05f, shadow: false);
    }

    /// <summary>Soil and a leafy plant in a pot whose rim spans [left, right] at rimY.</summary>
    public static void Leaves(SKCanvas c, float cx, float rimY, float w, float h, int seed, SKColor? bloom = null)
    {
        var rnd = new Noise(seed);
        int n = 7;
        for (int i = 0; i < n; i++)
        {
            float a = -MathF.PI / 2 + (i - (n - 1) / 2f) * 0.34f + (float)(rnd.NextDouble() - 0.5) * 0.15f;
            float len = h * (0.6f + (float)rnd.NextDouble() * 0.4f);
            float tx = cx + MathF.Cos(a) * len * (w / h) * 0.7f, ty = rimY + MathF.Sin(a) * len;
            float bx = cx + (i - n / 2f) * w * 0.03f;
            using var leaf = Draw.Path(b =>
            {
                b.MoveTo(bx, rimY);
                b.CubicTo(bx - w * 0.1f, (rimY + ty) / 2, tx - w * 0.08f, ty + h * 0.1f, tx, ty);
                b.CubicTo(tx + w * 0.08f, ty + h * 0.12f, bx + w * 0.1f, (rimY + ty) / 2, bx, rimY);
                b.Close();
            });
            using var p = Style.Fill(i % 2 == 0 ? Style.Leaf : Style.Lighten(Style.Leaf, 0.1f));
            c.DrawPath(leaf, p);
            using var e = Style.Line(Style.LeafDark, 2);
            c.DrawPath(leaf, e);
            if (bloom is { } col && i % 3 == 1)
            {
                Style.Ball(c, tx, ty, w * 0.06f, w * 0.06f, col, shadow: false);
            }
        }
    }
}
