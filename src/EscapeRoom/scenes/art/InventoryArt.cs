using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// Pictures of the item bar and the item close-up's frame: the wooden tray, the selection frame,
/// the used-up mark, the panel and its buttons, and the orb holes. The items themselves and the
/// slot pictures are <see cref="ItemArt"/> and <see cref="ItemCloseUpArt"/>.
/// </summary>
public static class InventoryArt
{
    public const float SlotSize = 70;
    public const float IconSize = 64;
    public const float CloseUpSize = 320;

    /// <summary>The tray's size: just round the slots, so that the music switch fits beside it.</summary>
    public const float BarWidth = 362;
    public const float BarHeight = 160;

    /// <summary>Slot centres in the tray's picture (columns and rows of the bar, measured from the tray's centre).</summary>
    private static readonly float[] WellX = [-143, -72, 0, 72, 143];
    private static readonly float[] WellY = [-37.5f, 37.5f];

    public static Picture Bar(float w, float h) => new("ItemBar", w, h, c =>
    {
        var board = new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f);
        using (var wood = Style.Fill(Style.Wood))
        {
            wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w * 0.3f, h),
                [Style.WoodLight, Style.Wood, Style.WoodDark], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawRoundRect(board, 16, 16, wood);
        }
        // Quiet grain running along the board.
        using (var grain = Style.Line(Style.Darken(Style.Wood, 0.18f).WithAlpha(120), 1.2f))
        {
            for (float y = 12; y < h - 8; y += 11)
            {
                using var line = Draw.Path(p =>
                {
                    p.MoveTo(14, y);
                    p.CubicTo(w * 0.3f, y + 3, w * 0.6f, y - 3, w - 14, y + 1);
                });
                c.DrawPath(line, grain);
            }
        }
        using (var bevel = Style.Line(Style.Lighten(Style.WoodLight, 0.3f), 2))
        {
            c.DrawLine(18, 5, w - 18, 5, bevel);
        }
        foreach (var wy in WellY)
        {
            foreach (var wx in WellX)
            {
                float cx = w / 2 + wx, cy = h / 2 + wy;
                var well = new SKRect(cx - 34, cy - 34, cx + 34, cy + 34);
                using var hole = Style.Fill(Style.Darken(Style.WoodDark, 0.35f));
                c.DrawRoundRect(well, 11, 11, hole);
                using var lip = Style.Line(Style.Darken(Style.WoodDark, 0.5f), 1.5f);
                c.DrawRoundRect(well, 11, 11, lip);
            }
        }
        using var edge = Style.Line(Style.Ink, Style.Outline);
        c.DrawRoundRect(board, 16, 16, edge);
        using var stud = Style.Fill(Style.Brass);
        using var studEdge = Style.Line(Style.BrassDark, 1.2f);
        foreach (var (sx, sy) in new[] { (9f, 9f), (w - 9, 9f), (9f, h - 9), (w - 9, h - 9) })
        {
            c.DrawCircle(sx, sy, 3, stud);
            c.DrawCircle(sx, sy, 3, studEdge);
        }
    });

    /// <summary>
    /// The used-up mark: a light veil and a ribbon with a tick across the tile's lower right
    /// corner, so that the item stays plain to see and touch.
    /// </summary>
    public static Picture UsedUp(string name) => new(name, IconSize, IconSize, c =>
    {
        var tile = new SKRoundRect(new SKRect(2, 2, IconSize - 2, IconSize - 2), 9, 9);
        c.Save();
        c.ClipRoundRect(tile, SKClipOperation.Intersect, true);
        using (var veil = Style.Fill(Style.Inventory.Veil.WithAlpha(80)))
        {
            c.DrawRoundRect(tile, veil);
        }
        using var ribbon = Draw.Path(p =>
        {
            p.MoveTo(IconSize - 30, IconSize + 2);
            p.LineTo(IconSize + 2, IconSize - 30);
            p.LineTo(IconSize + 2, IconSize - 14);
            p.LineTo(IconSize - 14, IconSize + 2);
            p.Close();
        });
        using (var band = Style.Fill(Style.Inventory.Band.WithAlpha(225)))
        {
            c.DrawPath(ribbon, band);
        }
        using (var seam = Style.Line(SKColors.White.WithAlpha(120), 1))
        {
            c.DrawPath(ribbon, seam);
        }
        c.Restore();
        using var tick = Style.Line(Style.Paper, 2.6f);
        using var mark = Draw.Path(p =>
        {
            p.MoveTo(IconSize - 18, IconSize - 11);
            p.LineTo(IconSize - 14, IconSize - 7.5f);
            p.LineTo(IconSize - 7.5f, IconSize - 16);
        });
        c.DrawPath(mark, tick);
    });

    /// <summary>The selection frame: a gilt frame with a soft glow, drawn within its 78 units.</summary>
    public static readonly Picture SelectionFrame = new("Item_Flame", 78, 78, c =>
    {
        var r = new SKRect(6, 6, 72, 72);
        using (var glow = Style.Line(Style.Inventory.Gold.WithAlpha(170), 7))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.DrawRoundRect(r, 12, 12, glow);
        }
        using (var frame = Style.Line(Style.Inventory.Gold, 4.5f))
        {
            frame.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
                [Style.Inventory.GoldLight, Style.Inventory.Gold, Style.Inventory.GoldDeep], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 12, 12, frame);
        }
        using (var inner = Style.Line(Style.Inventory.GoldDeep, 1.2f))
        {
            c.DrawRoundRect(SKRect.Inflate(r, -2.8f, -2.8f), 9.5f, 9.5f, inner);
        }
        using var shine = Style.Fill(SKColors.White.WithAlpha(230));
        c.DrawCircle(r.Left + 4, r.Top + 4, 2.2f, shine);
    });

    /// <summary>The item close-up's panel: a dark wooden frame with a gilt line round the picture's place.</summary>
    public static Picture Panel(float w, float h) => new("Item_Panel", w, h, c =>
    {
        var card = new SKRect(2, 2, w - 8, h - 10);
        Style.Shadow(c, card, 24, 6, 90);
        using (var wood = Style.Fill(Style.WoodDark))
        {
            wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w * 0.3f, h),
                [Style.Lighten(Style.WoodDark, 0.12f), Style.Darken(Style.WoodDark, 0.3f)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(card, 24, 24, wood);
        }
        // Where the close-up picture sits (320 units, 20 above the panel's centre).
        float cx = (w - 6) / 2, cy = h / 2 - 20;
        var seat = new SKRect(cx - 166, cy - 166, cx + 166, cy + 166);
        using (var recess = Style.Fill(Style.Inventory.Recess))
        {
            c.DrawRoundRect(seat, 22, 22, recess);
        }
        using (var gilt = Style.Line(Style.Inventory.Gold.WithAlpha(220), 2.5f))
        {
            c.DrawRoundRect(SKRect.Inflate(seat, 4, 4), 25, 25, gilt);
        }
        using (var bevel = Style.Line(Style.Lighten(Style.WoodDark, 0.3f), 2))
        {
            c.DrawLine(card.Left + 24, card.Top + 4, card.Right - 24, card.Top + 4, bevel);
        }
        using (var edge = Style.Line(Style.Ink, Style.Outline))
        {
            c.DrawRoundRect(card, 24, 24, edge);
        }
        using var stud = Style.Fill(Style.Brass);
        foreach (var (sx, sy) in new[] { (card.Left + 14, card.Top + 14), (card.Right - 14, card.Top + 14), (card.Left + 14, card.Bottom - 14), (card.Right - 14, card.Bottom - 14) })
        {
            c.DrawCircle(sx, sy, 4, stud);
        }
    });

    /// <summary>The look button under the room view: a lens and the word.</summary>
    public static Picture LookButton(string name, float w, float h) => Pill(name, w, h, "Look", (c, x, y, s) =>
    {
        using var lens = Style.Line(Style.Ink, 2.4f);
        c.DrawCircle(x - s * 0.12f, y - s * 0.12f, s * 0.3f, lens);
        lens.StrokeWidth = 3.4f;
        c.DrawLine(x + s * 0.12f, y + s * 0.12f, x + s * 0.4f, y + s * 0.4f, lens);
    });

    /// <summary>The close button of the item close-up: a cross and the word.</summary>
    public static Picture CloseButton(string name, float w, float h) => Pill(name, w, h, "Close", (c, x, y, s) =>
    {
        using var cross = Style.Line(Style.Ink, 3);
        float d = s * 0.28f;
        c.DrawLine(x - d, y - d, x + d, y + d, cross);
        c.DrawLine(x + d, y - d, x - d, y + d, cross);
    });

    /// <summary>A rounded parchment button with a small glyph on the left of its label.</summary>
    private static Picture Pill(string name, float w, float h, string label, Action<SKCanvas, float, float, float> glyph) => new(name, w, h, c =>
    {
        var r = new SKRect(3, 3, w - 4, h - 5);
        float corner = r.Height / 2;
        using (var shade = Style.Fill(Style.Inventory.Shade.WithAlpha(90)))
        {
            var s = r;
            s.Offset(1.5f, 2.5f);
            c.DrawRoundRect(s, corner, corner, shade);
        }
        using (var fill = Style.Shaded(Style.Paper, r, 0.1f))
        {
            c.DrawRoundRect(r, corner, corner, fill);
        }
        using (var edge = Style.Line(Style.BrassDark, 2))
        {
            c.DrawRoundRect(r, corner, corner, edge);
        }
        float gx = r.Left + r.Height * 0.7f, cy = r.MidY;
        glyph(c, gx, cy, r.Height * 0.62f);
        Style.Text(c, label, (gx + r.Height * 0.4f + r.Right - r.Height * 0.3f) / 2, cy, r.Height * 0.5f, Style.Ink, bold: true);
    });

    /// <summary>Picture v of an orb hole: 0 empty, 1 the red orb, 2 the blue orb, 3 item 15.</summary>
    public static Picture OrbHole(string name, int v) => new(name, 100, 100, c =>
    {
        using var rim = Draw.Fill(Style.Stone);
        c.DrawCircle(50, 50, 44, rim);
        using var hollow = Draw.Fill(Style.Inventory.Hollow);
        c.DrawCircle(50, 52, 34, hollow);
        if (v == 0)
        {
            return;
        }
        var color = v switch
        {
            1 => Style.Inventory.Red,
            2 => Style.Inventory.Blue,
            _ => Style.Inventory.Amber,
        };
        using var orb = new SKPaint { IsAntialias = true };
        orb.Shader = SKShader.CreateRadialGradient(new SKPoint(42, 40), 34, [SKColors.White, color, color], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(50, 50, 30, orb);
    });
}
