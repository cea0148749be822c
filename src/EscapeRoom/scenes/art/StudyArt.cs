/*
 * Paints the surfaces and props of the study straight onto an SKCanvas, in cell units with the
 * origin at the top left and y running down. CellPic and Piece wrap a drawing callback in a
 * Picture and clip it, while the other methods paint at once on the canvas they are given. Wall
 * and WallCloseUp build backdrops from the smaller painters, and props are laid over them by later
 * calls, since whatever is drawn later covers what is there. Shadows mostly fall to the lower
 * right and highlights sit at the upper left, so new props should follow that light. Irregular
 * details take their randomness from a seed, not from stored state.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The look of the alchemist's study, shared by its four walls and their close-ups: the wall
/// with its wallpaper, wainscot and floorboards, the crown moulding, the rug, windows, sconces
/// and candles, frames, books and brass plates. A wall picture is 700 x 600 with the floor line
/// at <see cref="FloorY"/>; close-ups zoom into the same wallpaper and wood.
/// </summary>
public static partial class StudyArt
{
    public const float CellW = 700;
    public const float CellH = 600;
    public const float FloorY = 468;
    public const float WainscotH = 70;

    /// <summary>Book colours, chosen by a book's seed so that each shelf stays the same everywhere it is drawn.</summary>
    public static readonly SKColor[] BookColors =
    [
        Style.Study.Red, Style.Study.BookColorsDarkBlue, Style.Study.DarkGreen, Style.Study.BookColorsDarkBrown,
        Style.Study.Purple, Style.Study.BookColorsBrown, Style.Study.BookColorsDarkBrown2, Style.Study.DarkTeal,
    ];

    /// <summary>A picture that shows the part <paramref name="r"/> of a drawing made in cell units.</summary>
    public static Picture Piece(string name, SKRect r, Action<SKCanvas> drawInCell) =>
        new(name, r.Width, r.Height, c =>
        {
            // The clip is set before the translation, so it is in picture units. With r from (100,
            // 200) to (300, 400) the picture is 200 x 200 and the cell point (100, 200) lands on
            // its (0, 0). After a swap the clip would cut the wrong area.
            c.ClipRect(new SKRect(0, 0, r.Width, r.Height));
            c.Translate(-r.Left, -r.Top);
            drawInCell(c);
        });

    /// <summary>A whole cell-sized picture.</summary>
    public static Picture CellPic(string name, Action<SKCanvas> draw) => new(name, CellW, CellH, c =>
    {
        // Some painters reach past the cell on purpose, such as the crown moulding's band and the
        // last panel of the wainscot, and this clip cuts them off.
        c.ClipRect(new SKRect(0, 0, CellW, CellH));
        draw(c);
    });

    // ---- the room ----

    /// <summary>A wall of the study: wallpaper, wainscot, floorboards and the crown moulding under the ceiling.</summary>
    public static void Wall(SKCanvas c)
    {
        // The floor line is passed as a share of the height: 468 / 600 = 0.78.
        Style.Interior(c, CellW, CellH, Style.Wallpaper, FloorY / CellH);
        CrownMoulding(c, CellW, 26);
    }

    /// <summary>
    /// Stacks its layers downwards by shares of h: a ceiling strip to 0.35, a wooden band to 1, and
    /// grooves at 0.62 and 1. For h = 26 these fall at 9.1, 16.12 and 26, and a blurred shadow 8
    /// high then lies on the wall below.
    /// </summary>
    public static void CrownMoulding(SKCanvas c, float w, float h)
    {
        using (var ceil = Style.Fill(Style.Darken(Style.Wallpaper, 0.45f)))
        {
            c.DrawRect(0, 0, w, h * 0.35f, ceil);
        }
        // The band runs 4 units past both sides, so that its ends lie outside a view of width w.
        var band = new SKRect(-4, h * 0.35f, w + 4, h);
        using (var p = Style.Shaded(Style.WoodDark, band, 0.2f))
        {
            c.DrawRect(band, p);
        }
        using var l = Style.Line(Style.Darken(Style.WoodDark, 0.35f), 2);
        c.DrawLine(0, h, w, h, l);
        c.DrawLine(0, h * 0.62f, w, h * 0.62f, l);
        using var soft = Style.Fill(Style.ShadowBrown.WithAlpha(45));
        soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawRect(0, h, w, 8, soft);
    }

    /// <summary>A soft contact shadow on the floor under a piece of furniture.</summary>
    public static void FloorShadow(SKCanvas c, float left, float right, float y, float depth = 14)
    {
        using var p = Style.Fill(Style.InteriorShade.WithAlpha(90));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        // The oval lies mostly below y and reaches 10 further to the right, in keeping with light
        // from the upper left. A depth of 14 spans y - 5.6 to y + 14.
        c.DrawOval(new SKRect(left, y - depth * 0.4f, right + 10, y + depth), p);
    }

    /// <summary>A wall shadow to the lower right of something hung or standing against the wall.</summary>
    public static void WallShadow(SKCanvas c, SKRect r, float offset = 8, byte alpha = 60)
    {
        using var p = Style.Fill(Style.ShadowBrown.WithAlpha(alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
        // SKRect is a struct, so this is a copy and the offset leaves the caller's rectangle as it
        // was.
        var s = r;
        s.Offset(offset, offset);
        c.DrawRect(s, p);
    }

    /// <summary>An oval rug with a border, lying on the floor.</summary>
    public static void Rug(SKCanvas c, SKRect r)
    {
        using (var sh = Style.Fill(Style.InteriorShade.WithAlpha(60)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            var s = r;
            s.Offset(4, 5);
            c.DrawOval(s, sh);
        }
        using (var p = Style.Shaded(Style.Darken(Style.Study.CurtainRed, 0.1f), r, 0.12f))
        {
            c.DrawOval(r, p);
        }
        var inner = r;
        // A negative Inflate takes the amount off each side, so the width loses 14 % and the
        // height 32 %. A 400 x 100 rug leaves an inner oval of 344 x 68, and the next step shrinks
        // that to about 310 x 52. The stronger cut in height makes the rug look foreshortened.
        inner.Inflate(-r.Width * 0.07f, -r.Height * 0.16f);
        using (var p = Style.Fill(Style.Study.RugBrown))
        {
            c.DrawOval(inner, p);
        }
        var heart = inner;
        heart.Inflate(-inner.Width * 0.05f, -inner.Height * 0.12f);
        using (var p = Style.Fill(Style.Darken(Style.Study.CurtainRed, 0.05f)))
        {
            c.DrawOval(heart, p);
        }
        using (var dots = Style.Fill(Style.Study.Dots))
        {
            for (int i = 0; i < 14; i++)
            {
                // Spaces 14 dots evenly by angle around an ellipse inside the heart. The factors
                // apply to the full width and height, so 0.36 puts a dot 72 % of the way from the
                // centre to the side edge, and 0.32 puts it 64 % of the way to the top or bottom.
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
            // The shader takes the place of the flat fill colour and runs from a lighter top left
            // to a darker bottom.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left + r.Width * 0.4f, r.Bottom),
                [Style.Lighten(wall, 0.14f), Style.Darken(wall, 0.06f)], SKShaderTileMode.Clamp);
            c.DrawRect(r, p);
        }
        // Zoom must be above zero: at zero the step is zero as well and the loops below would not
        // end.
        float step = 48 * zoom, d = 5 * zoom;
        using var dot = Style.Fill(Style.Darken(wall, 0.07f));
        c.Save();
        c.ClipRect(r);
        int row = 0;
        // Both loops run up to one step past the edge so that diamonds cut by the border are still
        // drawn, and the clip trims them. Odd rows shift by half a step. At zoom 2 the step is 96,
        // rows start at 48 below the top, even rows have diamonds at 24, 120 and so on, and odd
        // rows at 72, 168 and so on.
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
        // The line grows with the zoom only up to 2, so zoom 3 still gives a width of 4 and not 6.
        using var l = Style.Line(Style.Darken(Style.WoodDark, 0.3f), 2 * MathF.Min(zoom, 2));
        c.DrawLine(r.Left, r.Top, r.Right, r.Top, l);
        float pw = 70 * zoom, gap = 20 * zoom;
        // Panels repeat every 90 * zoom. Across a 700 wide cell at zoom 2 they start at 40, 220,
        // 400 and 580, and the last one ends at 720. Nothing here clips it, so the caller's clip
        // has to. Zoom must be above zero for the loop to advance.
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
        // The vignette comes last so that it darkens the wallpaper and the wainscot alike. Props
        // drawn after this call are not darkened.
        Vignette(c, 110);
    }

    /// <summary>Darker corners, so that the middle of a view stands out.</summary>
    public static void Vignette(SKCanvas c, byte alpha = 90, float w = CellW, float h = CellH)
    {
        using var vig = new SKPaint { IsAntialias = true };
        // The clear centre sits a little left of and above the middle. For a full cell it is (315,
        // 252) with a radius of 504. The bottom right corner is about 519 away and gets the full
        // alpha through Clamp, while the top left, about 403 away, gets roughly 80 % of it.
        vig.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.45f, h * 0.42f), MathF.Max(w, h) * 0.72f,
            [SKColors.Transparent, Style.InteriorShade.WithAlpha(alpha)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, vig);
    }

    /// <summary>Wood grain: a board with faint lengthwise streaks.</summary>
    public static void Board(SKCanvas c, SKRect r, SKColor color, float corner = 4, bool shadow = false, bool vertical = false)
    {
        Style.Block(c, r, color, corner, shadow);
        using var grain = Style.Line(Style.Darken(color, 0.14f), 1.5f);
        c.Save();
        // The clip follows the rounded corners, because slanted streaks could otherwise stick out
        // of them.
        c.ClipRoundRect(new SKRoundRect(r, corner), SKClipOperation.Intersect, true);
        // The seed comes from the board's position, so a redraw in the same place repeats the same
        // grain, and moving the board can change it. A board at (100, 200) has the seed 3300.
        var rnd = new Noise((int)(r.Left * 7 + r.Top * 13));
        if (vertical)
        {
            for (float x = r.Left + 9; x < r.Right - 4; x += 11 + rnd.Next(10))
            {
                // Each streak draws its slant first and the gap to the next one afterwards. An
                // extra call to rnd in the loop would change the pattern of existing boards.
                float wob = rnd.Next(-3, 4);
                c.DrawLine(x, r.Top + 4, x + wob, r.Bottom - 4, grain);
            }
        }
        else
        {
            // A board 12 units high or less gets no streaks, as the loop starts 8 below the top
            // and stops 4 above the bottom.
            for (float y = r.Top + 8; y < r.Bottom - 4; y += 9 + rnd.Next(9))
            {
                float wob = rnd.Next(-3, 4);
                c.DrawLine(r.Left + 6, y, r.Right - 6, y + wob, grain);
            }
        }
        c.Restore();
        // The outline is drawn after the clip is lifted, since the clip would cut away the outer
        // half of its width.
        using var edge = Style.Line(Style.Ink);
        c.DrawRoundRect(r, corner, corner, edge);
    }

    // ---- things on walls and shelves ----

    /// <summary>A gilt frame around <paramref name="inner"/>; the picture inside is drawn by <paramref name="content"/>.</summary>
    public static void PictureFrame(SKCanvas c, SKRect inner, float border, Action<SKCanvas, SKRect> content)
    {
        var outer = inner;
        outer.Inflate(border, border);
        WallShadow(c, outer);
        Style.Block(c, outer, Style.Study.Gilt, 3, shadow: false);
        var bevel = inner;
        bevel.Inflate(border * 0.4f, border * 0.4f);
        using (var l = Style.Line(Style.Darken(Style.Study.Gilt, 0.3f), 2))
        {
            c.DrawRect(bevel, l);
        }
        // The clip keeps the content off the gilt, and Restore lifts it again for the outline. The
        // canvas is not moved, so the content has to place itself by the rectangle it receives and
        // not from (0, 0).
        c.Save();
        c.ClipRect(inner);
        content(c, inner);
        c.Restore();
        // Drawn after the content so that the line covers the seam between picture and frame.
        using var e = Style.Line(Style.Ink);
        c.DrawRect(inner, e);
    }

    /// <summary>A row of upright books filling <paramref name="space"/> from its bottom, widths and colours fixed by the seed.</summary>
    public static void Books(SKCanvas c, SKRect space, int seed, float scale = 1)
    {
        // Each book takes its width, height, colour and lean from rnd in that order. Adding,
        // dropping or reordering a draw changes the look of existing shelves, even with the same
        // seeds.
        var rnd = new Noise(seed);
        float x = space.Left;
        while (true)
        {
            float w = (14 + rnd.Next(12)) * scale;
            // The row ends at the first book that does not fit, which can leave a gap at the
            // right, and a space too narrow for one book stays empty. Scale must be above zero, or
            // x would not advance and the loop would not end.
            if (x + w > space.Right)
            {
                break;
            }
            float h = space.Height * (0.72f + (float)rnd.NextDouble() * 0.28f);
            var color = BookColors[rnd.Next(BookColors.Length)];
            // The random draw stands to the left of &&, so it is made for each book whether or not
            // there is room to lean. That keeps the later books independent of this check.
            bool lean = rnd.Next(7) == 0 && x + w * 1.6f < space.Right;
            if (lean)
            {
                c.Save();
                // Positive degrees turn clockwise here, so the book tips to the right about its
                // bottom right corner. The top of a book 100 high moves about 21 units. The extra
                // half width added to x below makes room for this, and the next book covers what
                // still overlaps.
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
        // The lower limits keep bands and outline visible on small books. At scale 0.5 the band
        // would be 0.8 wide but is drawn at 1.2, and the outline 1.5 instead of 1.
        using (var band = Style.Line(Style.Study.Gilt, MathF.Max(1.2f, 1.6f * scale)))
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
        // Screw size follows the plate's height up to a radius of 6, and the centres lie 2.2 radii
        // in from the edges. A plate 60 high gets screws of radius 4.2, centred 9.24 from each
        // edge.
        float sr = MathF.Min(r.Height * 0.07f, 6);
        foreach (var (x, y) in new[] { (r.Left + sr * 2.2f, r.Top + sr * 2.2f), (r.Right - sr * 2.2f, r.Top + sr * 2.2f), (r.Left + sr * 2.2f, r.Bottom - sr * 2.2f), (r.Right - sr * 2.2f, r.Bottom - sr * 2.2f) })
        {
            Style.Ball(c, x, y, sr, sr, Style.BrassDark, shadow: false);
        }
    }

    /// <summary>Text cut into metal or wood: a dark stroke with a light lower lip.</summary>
    public static void Engraved(SKCanvas c, string text, float x, float y, float size, SKColor surface, bool bold = true)
    {
        // The light copy goes first, shifted right and down, and the dark copy then covers all but
        // a thin lower right edge. In the other order the letters would look raised. Both tones
        // derive from surface, so pass the colour of the material underneath.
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
        // The gradient starts slightly up and left of the middle and reaches 75 % of the longer
        // side. On a 200 x 100 sheet the radius is 150 and the farthest corner is about 134 away,
        // so it is about 89 % of the way to LightAmber.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX - r.Width * 0.1f, r.MidY - r.Height * 0.1f), MathF.Max(r.Width, r.Height) * 0.75f,
            [Style.Paper, Style.Study.LightAmber], SKShaderTileMode.Clamp);
        c.DrawRect(r, p);
        using var e = Style.Line(Style.InkSoft, 2);
        c.DrawRect(r, e);
    }

    /// <summary>A cut emerald, set or loose, centred on (cx, cy).</summary>
    public static void Gem(SKCanvas c, float cx, float cy, float r)
    {
        // The halo goes down first so that the stone covers its middle.
        Glow(c, cx, cy, r * 2.2f, Style.Lighten(Style.Study.Emerald, 0.3f), 90);
        using var body = Draw.Path(b =>
        {
            for (int i = 0; i < 8; i++)
            {
                // Starting at 22.5 degrees gives the octagon flat sides at the top, bottom, left
                // and right. Its corners lie on the radius r, so a gem fits a Socket drawn with
                // the same r.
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
        using (var p = Style.Fill(Style.Study.Emerald))
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.4f,
                [Style.Lighten(Style.Study.Emerald, 0.5f), Style.Study.Emerald, Style.Darken(Style.Study.Emerald, 0.35f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, p);
        }
        var table = new SKRect(cx - r * 0.45f, cy - r * 0.45f, cx + r * 0.45f, cy + r * 0.45f);
        using (var facet = Style.Line(Style.Darken(Style.Study.Emerald, 0.3f), MathF.Max(1, r * 0.06f)))
        {
            c.DrawRect(table, facet);
            // The facet lines join the table's corners to four corners of the outline: 0.92 and
            // 0.38 are the rounded cosine and sine of 22.5 degrees. If the starting angle above
            // changes, these must change too.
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
        Style.Ball(c, cx, cy, r * 1.3f, r * 1.3f, Style.Study.Gilt, shadow: false);
        using var hole = Style.Fill(Style.Study.Hole);
        // The gradient is centred to the lower right, opposite to the one in Gem, which makes the
        // disc look hollow and not domed. The hole then leaves a gilt rim 0.3 r wide.
        hole.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + r * 0.25f, cy + r * 0.25f), r,
            [Style.Study.DarkViolet, Style.Study.Black], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, hole);
        using var e = Style.Line(Style.Ink, MathF.Max(1.5f, r * 0.08f));
        c.DrawCircle(cx, cy, r, e);
    }

    /// <summary>A keyhole plate.</summary>
    public static void Keyhole(SKCanvas c, float cx, float cy, float s)
    {
        // The size s is the height of the plate, and its width is 0.6 s.
        var plate = new SKRect(cx - s * 0.3f, cy - s * 0.5f, cx + s * 0.3f, cy + s * 0.5f);
        Style.Block(c, plate, Style.Brass, s * 0.25f, shadow: false);
        using var hole = Style.Fill(Style.Study.Hole2);
        c.DrawCircle(cx, cy - s * 0.12f, s * 0.11f, hole);
        using var slot = Draw.Path(b =>
        {
            // The slot starts inside the round hole, which reaches down to 0.01 s above cy, so the
            // two shapes merge without a gap. The slot widens downwards from 0.12 s to 0.18 s.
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
        var clay = color ?? Style.Study.Clay;
        // The box covers the whole pot, rim included, and serves to shade the body, which is
        // shorter.
        var box = new SKRect(cx - w / 2, baseY - h, cx + w / 2, baseY);
        using var body = Draw.Path(b =>
        {
            b.MoveTo(cx - w * 0.44f, baseY - h * 0.8f);
            b.LineTo(cx + w * 0.44f, baseY - h * 0.8f);
            b.LineTo(cx + w * 0.33f, baseY);
            b.LineTo(cx - w * 0.33f, baseY);
            b.Close();
        });
        using (var sh = Style.Fill(Style.InteriorShade.WithAlpha(70)))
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
        // The rim reaches down to 0.78 h above the base while the body starts at 0.8 h. Drawn
        // last, it hides the body's top edge: for h = 100 they overlap by 2 units.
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
            // With y running down, minus a quarter turn points up. The leaves fan out in steps of
            // 0.34 radians, about 19.5 degrees, around the middle leaf, i = 3. The first leans
            // about 58 degrees to the left, before the small random shift.
            float a = -MathF.PI / 2 + (i - (n - 1) / 2f) * 0.34f + (float)(rnd.NextDouble() - 0.5) * 0.15f;
            float len = h * (0.6f + (float)rnd.NextDouble() * 0.4f);
            // Dividing by h cancels the height contained in len, so the sideways reach depends on
            // w and the upward reach on h. A leaf of full length reaches at most 0.7 w sideways. h
            // must not be zero.
            float tx = cx + MathF.Cos(a) * len * (w / h) * 0.7f, ty = rimY + MathF.Sin(a) * len;
            float bx = cx + (i - n / 2f) * w * 0.03f;
            using var leaf = Draw.Path(b =>
            {
                b.MoveTo(bx, rimY);
                // One curve climbs the left side to the tip and the second returns down the right
                // side to the same foot, which closes the leaf in a point at both ends.
                b.CubicTo(bx - w * 0.1f, (rimY + ty) / 2, tx - w * 0.08f, ty + h * 0.1f, tx, ty);
                b.CubicTo(tx + w * 0.08f, ty + h * 0.12f, bx + w * 0.1f, (rimY + ty) / 2, bx, rimY);
                b.Close();
            });
            using var p = Style.Fill(i % 2 == 0 ? Style.Leaf : Style.Lighten(Style.Leaf, 0.1f));
            c.DrawPath(leaf, p);
            using var e = Style.Line(Style.LeafDark, 2);
            c.DrawPath(leaf, e);
            // Without a bloom colour there are no flowers. Otherwise the leaves i = 1 and i = 4
            // carry one at the tip, and leaves drawn later may partly cover it.
            if (bloom is { } col && i % 3 == 1)
            {
                Style.Ball(c, tx, ty, w * 0.06f, w * 0.06f, col, shadow: false);
            }
        }
    }
}
