using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The pictures of the item close-up (by the index of the close-up's list) and of the bar's slots
/// (by slot and entry). Items are drawn by <see cref="ItemArt"/>; here are the states that only
/// these two show: the casket opened step by step, the letter and the gardener's note unfolded
/// with their clues, the pickaxe, and the handle seen from its end.
/// </summary>
public static class ItemCloseUpArt
{
    public const float Size = 400;
    public const float SlotSize = 64;

    /// <summary>Which way each button of the plant lock is marked, left to right.</summary>
    private static readonly LockArt.Shape[] LeafMarks = [LockArt.Shape.Leaf, LockArt.Shape.Drop, LockArt.Shape.Circle, LockArt.Shape.Star];

    /// <summary>The stone lock's order (left stone 1, right stone 2), as the letter gives it.</summary>
    private static readonly int[] StoneOrder = [2, 1, 2, 1, 1];

    /// <summary>The plant lock's order (buttons 1 to 4 from the left), as the gardener's note gives it.</summary>
    private static readonly int[] LeafOrder = [4, 1, 4, 3, 2, 2];

    /// <summary>
    /// Close-up picture by index: 1 to 30 the items (20 the gardener's note opened), 34 the casket
    /// emptied with its paper beside it, 35 the casket open with the paper inside, 36 the casket
    /// unlocked, 37 the letter read, 38 the pickaxe, 39 the handle from its end. The indexes never
    /// shown (0, 31 to 33) get the bare card.
    /// </summary>
    public static Picture CloseUp(int index) => new($"about_Item_{index}", Size, Size, c =>
    {
        Card(c);
        switch (index)
        {
            case >= 1 and <= 30 and not 20:
                ItemArt.DrawItemAt(c, index, Size / 2, Size / 2, Size * 0.78f);
                break;
            case 20:
                GardenersNote(c);
                break;
            case 34:
                ItemArt.Fit(c, 118, 222, 220, o => ItemArt.Casket(c, o, ItemArt.CasketState.OpenEmpty));
                TinderPaper(c, 292, 200);
                break;
            case 35:
                ItemArt.Fit(c, Size / 2, Size / 2, 330, o => ItemArt.Casket(c, o, ItemArt.CasketState.OpenWithPaper));
                break;
            case 36:
                ItemArt.Fit(c, Size / 2, Size / 2 + 6, 330, o => ItemArt.Casket(c, o, ItemArt.CasketState.Ajar));
                break;
            case 37:
                LetterRead(c);
                break;
            case 38:
                ItemArt.Fit(c, Size / 2, Size / 2, 360, o => ItemArt.Pickaxe(c, o));
                break;
            case 39:
                HandleEnd(c);
                break;
        }
    });

    /// <summary>
    /// Slot picture: entry 0 the empty slot, 1 to 3 the slot's items k, k + 10, k + 20, and entry 4
    /// the changed item of slots 1 (the emptied casket) and 5 (the pickaxe); the other slots never
    /// show entry 4 and get their first item again.
    /// </summary>
    public static Picture SlotPicture(int slot, int entry) => new($"item{slot}_{entry}", SlotSize, SlotSize, c =>
    {
        SlotTile(c);
        const float Box = 54, Mid = SlotSize / 2;
        switch (entry)
        {
            case >= 1 and <= 3:
                ItemArt.DrawItemAt(c, slot + 10 * (entry - 1), Mid, Mid, Box);
                break;
            case 4 when slot == 1:
                ItemArt.Fit(c, Mid, Mid, Box + 6, o => ItemArt.Casket(c, o, ItemArt.CasketState.OpenEmpty));
                break;
            case 4 when slot == 5:
                ItemArt.Fit(c, Mid, Mid, Box + 8, o => ItemArt.Pickaxe(c, o));
                break;
            case 4:
                ItemArt.DrawItemAt(c, slot, Mid, Mid, Box);
                break;
        }
    });

    /// <summary>The recessed tile of a slot: a pale lining sunk into the tray, its top left edge in shadow.</summary>
    internal static void SlotTile(SKCanvas c)
    {
        var tile = new SKRect(2, 2, SlotSize - 2, SlotSize - 2);
        var rr = new SKRoundRect(tile, 9, 9);
        using (var lining = Style.Fill(Style.Plaster))
        {
            lining.Shader = SKShader.CreateLinearGradient(new SKPoint(tile.Left, tile.Top), new SKPoint(tile.Right, tile.Bottom),
                [Style.PlasterShade, Style.Plaster], SKShaderTileMode.Clamp);
            c.DrawRoundRect(rr, lining);
        }
        c.Save();
        c.ClipRoundRect(rr, SKClipOperation.Intersect, true);
        using (var inner = Style.Line(Style.ItemCloseUps.DarkBrown.WithAlpha(130), 7))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            var shifted = tile;
            shifted.Offset(-2.5f, -3);
            c.DrawRoundRect(shifted, 9, 9, inner);
        }
        c.Restore();
        using var rim = Style.Line(Style.WoodDark, 1.5f);
        c.DrawRoundRect(rr, rim);
    }

    // ---- the card behind every close-up ----

    private static void Card(SKCanvas c)
    {
        var card = new SKRoundRect(new SKRect(0, 0, Size, Size), 22, 22);
        c.Save();
        c.ClipRoundRect(card, SKClipOperation.Intersect, true);
        Style.CloseUp(c, Size, Size, Style.ItemCloseUps.Surface);
        c.Restore();
    }

    private static SKPaint Ink(float width) => Style.Line(Style.ItemCloseUps.Pencil, width);

    // ---- papers with clues ----

    /// <summary>An unfolded sheet with its fold creases, slightly turned.</summary>
    private static void Sheet(SKCanvas c, SKRect r, SKColor color, int folds, bool vertical)
    {
        Style.Shadow(c, r, 8, 6, 60);
        using (var fill = Style.Shaded(color, r, 0.06f))
        {
            c.DrawRect(r, fill);
        }
        // Panels of the folds alternate a touch lighter and darker.
        for (int i = 0; i < folds + 1; i++)
        {
            if (i % 2 == 1)
            {
                using var shade = Style.Fill(Style.ItemCloseUps.Shade.WithAlpha(14));
                c.DrawRect(vertical
                    ? new SKRect(r.Left + r.Width * i / (folds + 1), r.Top, r.Left + r.Width * (i + 1) / (folds + 1), r.Bottom)
                    : new SKRect(r.Left, r.Top + r.Height * i / (folds + 1), r.Right, r.Top + r.Height * (i + 1) / (folds + 1)), shade);
            }
        }
        using (var crease = Style.Line(Style.Darken(color, 0.16f), 1.5f))
        {
            for (int i = 1; i <= folds; i++)
            {
                if (vertical)
                {
                    float x = r.Left + r.Width * i / (folds + 1);
                    c.DrawLine(x, r.Top + 2, x, r.Bottom - 2, crease);
                }
                else
                {
                    float y = r.Top + r.Height * i / (folds + 1);
                    c.DrawLine(r.Left + 2, y, r.Right - 2, y, crease);
                }
            }
        }
        using var edge = Style.Line(Style.Ink, Style.Outline);
        c.DrawRect(r, edge);
    }

    /// <summary>A few wavy lines of handwriting that is not meant to be read.</summary>
    private static void Scribble(SKCanvas c, float x, float y, float width, int lines, float gap)
    {
        using var pen = Style.Line(Style.ItemCloseUps.Pencil.WithAlpha(150), 2);
        for (int l = 0; l < lines; l++)
        {
            float w = l == lines - 1 ? width * 0.6f : width;
            float ly = y + l * gap;
            using var path = Draw.Path(p =>
            {
                p.MoveTo(x, ly);
                for (float t = 6; t <= w; t += 6)
                {
                    p.QuadTo(x + t - 3, ly + ((int)(t / 6) % 2 == 0 ? -3 : 3), x + t, ly);
                }
            });
            c.DrawPath(path, pen);
        }
    }

    /// <summary>Picture 37: the letter opened. It shows the stone lock: the sun stone is 1, the moon stone 2, pressed 2 1 2 1 1.</summary>
    private static void LetterRead(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-2, 200, 200);
        var sheet = new SKRect(30, 28, 370, 372);
        Sheet(c, sheet, Style.Paper, 2, vertical: false);
        // Reading this is what opens the Tales of the Tower on the shelf; the letter says so.
        Style.Text(c, "Now that you have read me,", 200, 62, 21, Style.ItemCloseUps.Pencil, bold: true);
        Style.Text(c, "my Tales of the Tower will open.", 200, 88, 21, Style.ItemCloseUps.Pencil, bold: true);
        // The key to the pictures: one slab, each stone with its number.
        Slab(c, 130, 146, 1.5f, 0);
        Style.Text(c, "1", 130 - 22.5f, 194, 24, Style.ItemCloseUps.Pencil, bold: true);
        Style.Text(c, "2", 130 + 22.5f, 194, 24, Style.ItemCloseUps.Pencil, bold: true);
        Scribble(c, 210, 134, 120, 3, 18);
        using (var rule = Style.Line(Style.Darken(Style.Paper, 0.2f), 1.5f))
        {
            c.DrawLine(50, 222, 350, 222, rule);
        }
        for (int i = 0; i < StoneOrder.Length; i++)
        {
            float x = 72 + i * 64;
            Slab(c, x, 270, 0.9f, StoneOrder[i]);
            Style.Text(c, StoneOrder[i].ToString(System.Globalization.CultureInfo.InvariantCulture), x, 324, 30, Style.Ink, bold: true);
        }
        c.Restore();
    }

    /// <summary>The stone lock's slab in miniature: sun stone on the left, moon stone on the right, one of them lit.</summary>
    private static void Slab(SKCanvas c, float cx, float cy, float scale, int pressed)
    {
        float w = 64 * scale, h = 36 * scale, r = 12 * scale;
        var slab = new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
        using (var fill = Style.Shaded(Style.StoneDark, slab, 0.15f))
        {
            c.DrawRoundRect(slab, 6 * scale, 6 * scale, fill);
        }
        using (var edge = Style.Line(Style.Ink, 2))
        {
            c.DrawRoundRect(slab, 6 * scale, 6 * scale, edge);
        }
        for (int b = 1; b <= 2; b++)
        {
            float bx = cx + (b == 1 ? -1 : 1) * 15 * scale;
            bool down = b == pressed;
            if (down)
            {
                using var glow = new SKPaint { IsAntialias = true };
                glow.Shader = SKShader.CreateRadialGradient(new SKPoint(bx, cy), r * 1.5f,
                    [Style.ItemCloseUps.Lit, Style.ItemCloseUps.Lit.WithAlpha(220), Style.ItemCloseUps.Lit.WithAlpha(0)], [0, 0.65f, 1], SKShaderTileMode.Clamp);
                c.DrawCircle(bx, cy, r * 1.5f, glow);
            }
            using (var stone = Style.Fill(down ? Style.ItemCloseUps.Stone : Style.Darken(Style.ItemCloseUps.SlabStone, 0.12f)))
            {
                c.DrawCircle(bx, cy, r, stone);
            }
            using (var rim = Style.Line(down ? Style.ItemCloseUps.Rim : Style.Ink, down ? 2.5f : 1.5f))
            {
                c.DrawCircle(bx, cy, r, rim);
            }
            LockArt.DrawShape(c, b == 1 ? LockArt.Shape.Circle : LockArt.Shape.Crescent, bx, cy, r * 0.45f, b == 1 ? Style.ItemCloseUps.Sun : Style.ItemCloseUps.MoonInk);
        }
    }

    /// <summary>Picture 20: the gardener's note opened. The four buttons by the plant, numbered, and the order 4 1 4 3 2 2.</summary>
    private static void GardenersNote(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(2, 200, 200);
        var sheet = new SKRect(34, 34, 366, 366);
        Sheet(c, sheet, Style.ItemCloseUps.Kraft, 1, vertical: true);
        // A sprig in the corner, as the gardener signs.
        using (var leaf = Draw.Path(p =>
        {
            p.MoveTo(306, 96);
            p.QuadTo(302, 62, 336, 50);
            p.QuadTo(340, 84, 306, 96);
            p.Close();
        }))
        {
            using var lf = Style.Fill(Style.Leaf);
            c.DrawPath(leaf, lf);
            using var vein = Style.Line(Style.LeafDark, 2);
            c.DrawPath(leaf, vein);
            c.DrawLine(308, 94, 332, 54, vein);
        }
        Scribble(c, 62, 70, 210, 1, 0);
        for (int b = 0; b < 4; b++)
        {
            float x = 95 + b * 70;
            LeafButton(c, x, 130, 24, LeafMarks[b], lit: false);
            Style.Text(c, (b + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), x, 174, 22, Style.ItemCloseUps.Pencil, bold: true);
        }
        using (var rule = Style.Line(Style.Darken(Style.ItemCloseUps.Kraft, 0.2f), 1.5f))
        {
            c.DrawLine(56, 200, 344, 200, rule);
        }
        for (int i = 0; i < LeafOrder.Length; i++)
        {
            float x = 78 + i * 49;
            LeafButton(c, x, 246, 17, LeafMarks[LeafOrder[i] - 1], lit: true);
            Style.Text(c, LeafOrder[i].ToString(System.Globalization.CultureInfo.InvariantCulture), x, 292, 26, Style.Ink, bold: true);
        }
        c.Restore();
    }

    private static void LeafButton(SKCanvas c, float x, float y, float r, LockArt.Shape mark, bool lit)
    {
        if (lit)
        {
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 1.7f,
                [Style.ItemCloseUps.LightGreen.WithAlpha(200), Style.ItemCloseUps.LightGreen.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r * 1.7f, glow);
        }
        using (var cap = Style.Fill(Style.ItemCloseUps.Moss))
        {
            cap.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.35f), r * 1.3f,
                [Style.Lighten(Style.ItemCloseUps.Moss, 0.3f), Style.Darken(Style.ItemCloseUps.Moss, 0.15f)], SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r, cap);
        }
        using (var rim = Style.Line(Style.Ink, 2))
        {
            c.DrawCircle(x, y, r, rim);
        }
        LockArt.DrawShape(c, mark, x, y, r * 0.45f, Style.Paper);
    }

    /// <summary>The casket's paper unfolded: it says what it is for.</summary>
    private static void TinderPaper(SKCanvas c, float cx, float cy)
    {
        c.Save();
        c.RotateDegrees(6, cx, cy);
        var sheet = new SKRect(cx - 76, cy - 92, cx + 76, cy + 92);
        Sheet(c, sheet, Style.Paper, 1, vertical: false);
        // A little flame, to go with the words.
        using var flame = Draw.Path(p =>
        {
            float fx = cx, fy = cy - 38;
            p.MoveTo(fx, fy - 24);
            p.CubicTo(fx + 8, fy - 10, fx + 18, fy - 2, fx + 15, fy + 10);
            p.CubicTo(fx + 12, fy + 22, fx - 12, fy + 22, fx - 15, fy + 10);
            p.CubicTo(fx - 17, fy, fx - 8, fy - 6, fx - 4, fy - 14);
            p.CubicTo(fx - 2, fy - 6, fx, fy - 8, fx, fy - 24);
            p.Close();
        });
        using (var f = Style.Fill(Style.ItemCloseUps.Orange))
        {
            c.DrawPath(flame, f);
        }
        using (var pen = Ink(2))
        {
            c.DrawPath(flame, pen);
        }
        Style.Text(c, "good", cx, cy + 18, 30, Style.ItemCloseUps.Pencil, bold: true);
        Style.Text(c, "tinder", cx, cy + 52, 30, Style.ItemCloseUps.Pencil, bold: true);
        c.Restore();
    }

    /// <summary>Picture 39: the handle turned to look at its end; the notch there takes the pick head's eye.</summary>
    private static void HandleEnd(SKCanvas c)
    {
        const float Cx = 200, Cy = 178, R = 118;
        var disc = new SKRect(Cx - R, Cy - R, Cx + R, Cy + R);
        Style.Shadow(c, disc, R, 8, 70);
        using (var wood = Style.Fill(Style.WoodLight))
        {
            wood.Shader = SKShader.CreateRadialGradient(new SKPoint(Cx - 30, Cy - 34), R * 1.3f,
                [Style.Lighten(Style.WoodLight, 0.3f), Style.WoodLight, Style.Darken(Style.WoodLight, 0.2f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(Cx, Cy, R, wood);
        }
        using (var rings = Style.Line(Style.Darken(Style.WoodLight, 0.22f), 2))
        {
            for (float r = 16; r < R - 6; r += 17)
            {
                c.DrawOval(new SKRect(Cx + 6 - r, Cy + 4 - r * 0.96f, Cx + 6 + r, Cy + 4 + r * 0.96f), rings);
            }
        }
        // The notch: a slot across the end, as wide as the head's eye.
        var slot = new SKRect(Cx - 78, Cy - 16, Cx + 78, Cy + 16);
        using (var cut = Style.Fill(Style.WoodDark))
        {
            cut.Shader = SKShader.CreateLinearGradient(new SKPoint(0, slot.Top), new SKPoint(0, slot.Bottom),
                [Style.ItemCloseUps.HandleEndDarkBrown, Style.WoodDark], SKShaderTileMode.Clamp);
            c.DrawRoundRect(slot, 4, 4, cut);
        }
        using (var edge = Style.Line(Style.Ink, Style.Outline))
        {
            c.DrawRoundRect(slot, 4, 4, edge);
            c.DrawCircle(Cx, Cy, R, edge);
        }
        // The head's eye drawn faintly over it, to show what fits.
        using (var ghost = Style.Line(Style.Iron.WithAlpha(150), 3))
        {
            ghost.PathEffect = SKPathEffect.CreateDash([10, 7], 0);
            c.DrawRoundRect(SKRect.Inflate(slot, 6, 6), 6, 6, ghost);
        }
        var label = new SKRect(86, 318, 314, 370);
        Style.Block(c, label, Style.Paper, 10);
        Style.Text(c, "fits a pick head", 200, 344, 26, Style.ItemCloseUps.Pencil, bold: true);
    }
}
