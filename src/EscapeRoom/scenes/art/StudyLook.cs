using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// A rectangle of a view cell in the cell's own units (centre origin, y up), so that a fixture's
/// picture and its touch control come from the same numbers.
/// </summary>
public readonly record struct CellSpot(float X, float Y, float W, float H)
{
    /// <summary>The same rectangle in picture units of a cell-sized picture (top-left origin, y down).</summary>
    public SKRect Pic => new(X - W / 2 + 350, 300 - Y - H / 2, X + W / 2 + 350, 300 - Y + H / 2);

    public SKPoint PicCenter => new(X + 350, 300 - Y);

    public CellSpot Inflate(float dx, float dy) => new(X, Y, W + 2 * dx, H + 2 * dy);
}

/// <summary>
/// The study's wall, floor and close-up surfaces as the back and left walls draw them. It follows
/// the shared study look (wallpaper, wainscot, floorboards, crown moulding, zoomed wallpaper).
/// </summary>
internal static class StudyLook
{
    public const float CellW = 700;
    public const float CellH = 600;
    public const float FloorY = 468;

    /// <summary>A cell-sized picture; its drawing is cut to the cell, so that nothing spills into a neighbouring view.</summary>
    public static Picture CellPic(string name, Action<SKCanvas> draw) => new(name, CellW, CellH, c =>
    {
        c.Save();
        c.ClipRect(new SKRect(0, 0, CellW, CellH));
        draw(c);
        c.Restore();
    });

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

    /// <summary>A soft contact shadow on the floor under something standing there.</summary>
    public static void FloorShadow(SKCanvas c, float left, float right, float y, float depth = 14)
    {
        using var p = Style.Fill(new SKColor(0x20, 0x10, 0x08, 90));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        c.DrawOval(new SKRect(left, y - depth * 0.4f, right + 10, y + depth), p);
    }

    /// <summary>A wall shadow to the lower right of something hung on or standing against the wall.</summary>
    public static void WallShadow(SKCanvas c, SKRect r, float offset = 8, byte alpha = 60)
    {
        using var p = Style.Fill(new SKColor(0x20, 0x12, 0x0a, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
        var s = r;
        s.Offset(offset, offset);
        c.DrawRect(s, p);
    }

    /// <summary>The wallpaper seen up close: the wall's colour and diamonds, zoomed.</summary>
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

    /// <summary>The wainscot's wood seen up close, across <paramref name="r"/> from its top down.</summary>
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

    /// <summary>Floorboards seen up close, from <paramref name="top"/> to the bottom of the picture.</summary>
    public static void Floor(SKCanvas c, float top, float zoom)
    {
        var floor = new SKRect(0, top, CellW, CellH);
        using (var p = Style.Fill(Style.Floor))
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, CellH),
                [Style.Darken(Style.Floor, 0.1f), Style.Floor], SKShaderTileMode.Clamp);
            c.DrawRect(floor, p);
        }
        using var l = Style.Line(Style.FloorDark, 2);
        for (float y = top + 22 * zoom; y < CellH; y += 26 * zoom)
        {
            c.DrawLine(0, y, CellW, y, l);
        }
    }

    /// <summary>A close-up backdrop: zoomed wallpaper, optionally the wainscot and floor below, and darker corners.</summary>
    public static void WallCloseUp(SKCanvas c, float zoom = 2f, float? wainscotTop = null, float? floorTop = null)
    {
        Wallpaper(c, new SKRect(0, 0, CellW, CellH), zoom);
        if (wainscotTop is { } t)
        {
            Wainscot(c, new SKRect(0, t, CellW, floorTop ?? CellH), zoom);
        }
        if (floorTop is { } f)
        {
            Floor(c, f, zoom);
        }
    }

    /// <summary>Darker corners, so that the middle of a view stands out.</summary>
    public static void Vignette(SKCanvas c, byte alpha = 90, float w = CellW, float h = CellH)
    {
        using var vig = new SKPaint { IsAntialias = true };
        vig.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.45f, h * 0.42f), MathF.Max(w, h) * 0.72f,
            [SKColors.Transparent, new SKColor(0x20, 0x10, 0x08, alpha)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, vig);
    }

    /// <summary>A board with faint lengthwise grain.</summary>
    public static void Board(SKCanvas c, SKRect r, SKColor color, float corner = 4, bool shadow = false, bool vertical = false, float outline = Style.Outline)
    {
        Style.Block(c, r, color, corner, shadow);
        using var grain = Style.Line(Style.Darken(color, 0.14f), 1.5f);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(r, corner), SKClipOperation.Intersect, true);
        var rnd = new Random((int)(r.Left * 7 + r.Top * 13));
        if (vertical)
        {
            for (float x = r.Left + 9; x < r.Right - 4; x += 11 + rnd.Next(10))
            {
                c.DrawLine(x, r.Top + 4, x + rnd.Next(-3, 4), r.Bottom - 4, grain);
            }
        }
        else
        {
            for (float y = r.Top + 8; y < r.Bottom - 4; y += 9 + rnd.Next(9))
            {
                c.DrawLine(r.Left + 6, y, r.Right - 6, y + rnd.Next(-3, 4), grain);
            }
        }
        c.Restore();
        using var edge = Style.Line(Style.Ink, outline);
        c.DrawRoundRect(r, corner, corner, edge);
    }

    /// <summary>A warm halo of light.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha = 110)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [color.WithAlpha(alpha), color.WithAlpha((byte)(alpha / 3)), color.WithAlpha(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, p);
    }

    /// <summary>Text cut into metal, wood or stone: a dark stroke with a light lower lip.</summary>
    public static void Engraved(SKCanvas c, string text, float x, float y, float size, SKColor surface, bool bold = true)
    {
        Style.Text(c, text, x + 1, y + 1.5f, size, Style.Lighten(surface, 0.45f), bold);
        Style.Text(c, text, x, y, size, Style.Darken(surface, 0.6f), bold);
    }

    /// <summary>Draws another picture into the rectangle <paramref name="r"/> (for pictures owned by another part of the scene).</summary>
    public static void Inset(SKCanvas c, Picture? picture, SKRect r)
    {
        if (picture is null)
        {
            return;
        }
        c.Save();
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / picture.Width, r.Height / picture.Height);
        picture.Draw(c);
        c.Restore();
    }

    /// <summary>A line width for details drawn smaller than their close-up: thinner, but never hairline.</summary>
    public static float Weight(float scale) => Math.Clamp(Style.Outline * scale, 1.5f, Style.Outline);

    /// <summary>A rectangle with a round arch on top.</summary>
    public static SKPath ArchPath(SKRect r, float arch) => Draw.Path(b =>
    {
        b.MoveTo(r.Left, r.Bottom);
        b.LineTo(r.Left, r.Top + arch);
        b.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + arch * 2), 180, 180, false);
        b.LineTo(r.Right, r.Bottom);
        b.Close();
    });
}
