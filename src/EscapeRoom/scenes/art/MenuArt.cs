/*
 * Draws the pause menu and its controls, the round buttons beside the bar, and the ring edges for
 * the reveal and the keyboard focus. Pictures that do not vary are static fields, built once when
 * the class is initialised; those that depend on a text or a setting come from factory methods.
 * The small square keys share Key and the round buttons share RoundButton, which paint the base
 * and then call back for the glyph. Page and PageTextHeight both run through Layout, so the
 * measured height and the drawn text follow the same line breaks.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>The pause menu, its pages, the bar-side gear and reveal buttons, and the rings of the reveal and the keyboard focus.</summary>
public static class MenuArt
{
    /// <summary>
    /// The card loses 18 units on each side to its margin and wooden frame, which leaves 364 by 524
    /// of paper. A page of 360 by 400 fits inside that, so check both pairs when changing one.
    /// </summary>
    public const float CardWidth = 400;
    public const float CardHeight = 560;
    public const float PageWidth = 360;
    public const float PageHeight = 400;

    // ---- bar-side buttons ----

    public static readonly Picture Gear = RoundButton("ButtonMenu", (c, ink) =>
    {
        // Eight teeth, 45 degrees apart, are the same upright bar turned around the button's
        // centre. The bar reaches down to y = 13 and the disc's top is at 10.5, so they overlap
        // and leave no gap.
        for (int i = 0; i < 8; i++)
        {
            c.Save();
            c.RotateDegrees(i * 45, 20, 20);
            c.DrawRoundRect(new SKRect(17, 6.5f, 23, 13), 1.5f, 1.5f, ink);
            c.Restore();
        }
        c.DrawCircle(20, 20, 9.5f, ink);
        // The hole is painted in the paper colour over the disc, not cut out, so it has to come
        // after it.
        using var hole = Draw.Fill(Style.Paper);
        c.DrawCircle(20, 20, 4, hole);
    });

    /// <summary>An eye: shows where the touchable things are.</summary>
    public static readonly Picture Reveal = RoundButton("ButtonReveal", (c, ink) =>
    {
        using var lid = Draw.Stroke(Style.Ink, 2.4f);
        // The lids' control points are at y 8 and 32, but the curves reach only halfway there, to
        // 14 and 26. That leaves room for the iris, which spans 15 to 25.
        using var eye = Draw.Path(p =>
        {
            p.MoveTo(8, 20);
            p.QuadTo(20, 8, 32, 20);
            p.QuadTo(20, 32, 8, 20);
            p.Close();
        });
        c.DrawPath(eye, lid);
        c.DrawCircle(20, 20, 5, ink);
        using var glint = Draw.Fill(Style.Paper);
        c.DrawCircle(21.8f, 18.2f, 1.6f, glint);
    });

    /// <summary>
    /// Paints shadow, face and edge on a fixed 40 by 40 grid centred on (20, 20), then lets glyph
    /// draw on top. The ink paint belongs to this method and is disposed of when the callback ends,
    /// so a glyph may use it but must not keep it.
    /// </summary>
    private static Picture RoundButton(string name, Action<SKCanvas, SKPaint> glyph) => new(name, 40, 40, c =>
    {
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(110)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            c.DrawCircle(20.5f, 21.5f, 17.5f, shadow);
        }
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 3), new SKPoint(0, 37), [Style.Paper, Style.Menu.Cream], SKShaderTileMode.Clamp);
            c.DrawCircle(20, 20, 17.5f, face);
        }
        using (var edge = Draw.Stroke(Style.WoodDark, 2))
        {
            c.DrawCircle(20, 20, 17.5f, edge);
        }
        using var ink = Draw.Fill(Style.Ink);
        glyph(c, ink);
    });

    // ---- rings: edges stretched along their length, so their thickness stays put ----
    // Both rings are edged in dark ink on either side, so that they stand out on pale wallpaper and
    // dark stone alike, and are thick enough to see at a phone-sized window.

    public const float RevealThickness = 9;
    /// <summary>
    /// Equals the sum of the FocusBands widths, 1.6 + 2 + 3.8 + 2 + 1.6 = 11, just as
    /// RevealThickness matches its bands, 1.6 + 5.8 + 1.6 = 9. Edge adds the widths up for itself,
    /// so a change to the bands has to be repeated in these constants.
    /// </summary>
    public const float FocusThickness = 11;

    /// <summary>
    /// Static fields are initialised in the order they are written, so both band lists must stay
    /// above the edge pictures that use them. Each list reads the same in both directions, so an
    /// edge looks alike whichever side faces outwards.
    /// </summary>
    private static readonly (SKColor, float)[] RevealBands = [(Style.Ink, 1.6f), (Style.Menu.Gold, 5.8f), (Style.Ink, 1.6f)];
    private static readonly (SKColor, float)[] FocusBands = [(Style.Ink, 1.6f), (SKColors.White, 2), (Style.Menu.FocusBlue, 3.8f), (SKColors.White, 2), (Style.Ink, 1.6f)];

    public static readonly Picture RevealEdgeH = Edge("RevealEdgeH", horizontal: true, RevealBands);
    public static readonly Picture RevealEdgeV = Edge("RevealEdgeV", horizontal: false, RevealBands);
    public static readonly Picture FocusEdgeH = Edge("FocusEdgeH", horizontal: true, FocusBands);
    public static readonly Picture FocusEdgeV = Edge("FocusEdgeV", horizontal: false, FocusBands);

    /// <summary>
    /// One flat, translucent colour, so the small square can be stretched without any visible
    /// change.
    /// </summary>
    public static readonly Picture RevealFill = new("RevealFill", 16, 16, c =>
    {
        using var fill = Draw.Fill(Style.Menu.Gold.WithAlpha(60));
        c.DrawRect(0, 0, 16, 16, fill);
    });

    /// <summary>One edge of a ring: bands of colour across its thickness (outside first), each as thick as given.</summary>
    private static Picture Edge(string name, bool horizontal, (SKColor Colour, float Width)[] bands)
    {
        float thick = bands.Sum(b => b.Width);
        // The 64 is a nominal length. The bands do not vary along it, so stretching in that
        // direction leaves the look unchanged.
        float w = horizontal ? 64 : thick, h = horizontal ? thick : 64;
        return new Picture(name, w, h, c =>
        {
            // The distance covered so far across the thickness, from the top of a horizontal edge
            // or the left of a vertical one.
            float a = 0;
            foreach (var (colour, width) in bands)
            {
                using var p = Draw.Fill(colour);
                c.DrawRect(horizontal ? new SKRect(0, a, w, a + width) : new SKRect(a, 0, a + width, h), p);
                a += width;
            }
        });
    }

    // ---- the menu ----

    public static readonly Picture Backdrop = new("MenuBackdrop", Canvas.Width, Canvas.Height, c =>
    {
        // An alpha of 190 out of 255 covers about three quarters, so what lies behind stays
        // faintly visible.
        using var shade = Draw.Fill(Style.Menu.Shade.WithAlpha(190));
        c.DrawRect(0, 0, Canvas.Width, Canvas.Height, shade);
    });

    public static readonly Picture Card = new("MenuCard", CardWidth, CardHeight, c =>
    {
        // The inset of 6 leaves space for the shadow, which is moved by 2 and 4 units and blurred.
        var r = new SKRect(6, 6, CardWidth - 6, CardHeight - 6);
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(120)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawRoundRect(new SKRect(r.Left + 2, r.Top + 4, r.Right + 2, r.Bottom + 4), 22, 22, shadow);
        }
        using (var wood = new SKPaint { IsAntialias = true })
        {
            wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                [Style.Menu.Sand, Style.WoodDark], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 22, 22, wood);
        }
        // The paper starts 12 units inside the wood, and that strip is the visible frame.
        var inner = new SKRect(r.Left + 12, r.Top + 12, r.Right - 12, r.Bottom - 12);
        using (var paper = new SKPaint { IsAntialias = true })
        {
            paper.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                [Style.Paper, Style.Menu.Cream], SKShaderTileMode.Clamp);
            c.DrawRoundRect(inner, 14, 14, paper);
        }
        using var edge = Draw.Stroke(Style.WoodDark, 2);
        c.DrawRoundRect(inner, 14, 14, edge);
    });

    /// <summary>
    /// The text is centred in a fixed 300 by 44 picture and is neither wrapped nor shrunk here, so
    /// it has to be short enough to fit at size 30.
    /// </summary>
    public static Picture Heading(string name, string text) => new(name, 300, 44, c =>
        Draw.Text(c, text, 150, 22, 30, Style.Ink, bold: true));

    /// <summary>A row's name, left aligned.</summary>
    public static Picture Label(string name, string text) => new(name, 110, 44, c =>
    {
        using var font = new SKFont(Fonts.Bold, 19) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var ink = Draw.Fill(Style.Ink);
        font.GetFontMetrics(out var m);
        // DrawText takes a baseline, so the middle of the letters has to be worked out. Ascent is
        // negative and Descent positive: with -18 and 5 the baseline is 22 + 6.5 = 28.5, which
        // centres the text on y = 22.
        c.DrawText(text, 4, 22 - (m.Ascent + m.Descent) / 2, SKTextAlign.Left, font, ink);
    });

    /// <summary>A wide button with its label; the glyph on its left tells it apart without reading.</summary>
    public static Picture Pill(string name, string text, float w = 280, float h = 52) => new(name, w, h, c =>
    {
        // The corner radius h / 2 - 3 used below is half the height of this rectangle, which makes
        // the ends full half circles. At the default height of 52 the rectangle is 46 high and the
        // radius 23.
        var r = new SKRect(3, 3, w - 3, h - 3);
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(70)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            c.DrawRoundRect(new SKRect(r.Left + 1, r.Top + 2, r.Right + 1, r.Bottom + 2), h / 2 - 3, h / 2 - 3, shadow);
        }
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                [Style.Menu.PaleAmber, Style.Menu.Cream], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, h / 2 - 3, h / 2 - 3, face);
        }
        using (var edge = Draw.Stroke(Style.WoodDark, 2.2f))
        {
            c.DrawRoundRect(r, h / 2 - 3, h / 2 - 3, edge);
        }
        Draw.Text(c, text, w / 2, h / 2, h * 0.4f, Style.Ink, bold: true);
    });

    /// <summary>A small square key: a minus, a plus or a speaker.</summary>
    public static Picture Key(string name, Action<SKCanvas> glyph) => new(name, 44, 44, c =>
    {
        var r = new SKRect(3, 3, 41, 41);
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                [Style.Menu.PaleAmber, Style.Menu.Cream], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 10, 10, face);
        }
        using (var edge = Draw.Stroke(Style.WoodDark, 2.2f))
        {
            c.DrawRoundRect(r, 10, 10, edge);
        }
        // The glyph comes last, on top of the face, and draws in the key's own 44 by 44 units with
        // the centre at (22, 22).
        glyph(c);
    });

    public static Picture Minus(string name) => Key(name, c =>
    {
        using var ink = Draw.Stroke(Style.Ink, 4);
        c.DrawLine(13, 22, 31, 22, ink);
    });

    /// <summary>
    /// The horizontal bar is the same as in Minus, so the two keys match when shown as a pair.
    /// </summary>
    public static Picture Plus(string name) => Key(name, c =>
    {
        using var ink = Draw.Stroke(Style.Ink, 4);
        c.DrawLine(13, 22, 31, 22, ink);
        c.DrawLine(22, 13, 22, 31, ink);
    });

    /// <summary>A speaker with sound waves, or crossed out when muted.</summary>
    public static Picture Speaker(string name, bool muted) => Key(name, c =>
    {
        using var ink = Draw.Fill(muted ? Style.Menu.Red : Style.Ink);
        using var body = Draw.Path(p =>
        {
            p.MoveTo(10, 18);
            p.LineTo(16, 18);
            p.LineTo(23, 11);
            p.LineTo(23, 33);
            p.LineTo(16, 26);
            p.LineTo(10, 26);
            p.Close();
        });
        c.DrawPath(body, ink);
        // Taking the colour from ink makes the waves or the cross match the speaker body,
        // including the red of the muted state.
        using var line = Draw.Stroke(ink.Color, 2.6f);
        if (muted)
        {
            // The cross stands to the right of the body, which ends at x = 23, in the place the
            // waves would take.
            c.DrawLine(27, 17, 35, 27, line);
            c.DrawLine(35, 17, 27, 27, line);
        }
        else
        {
            line.Style = SKPaintStyle.Stroke;
            // Both arcs run from -50 to 50 degrees, so they open evenly around the direction the
            // speaker faces.
            c.DrawArc(new SKRect(19, 15, 31, 29), -50, 100, false, line);
            c.DrawArc(new SKRect(18, 10, 36, 34), -50, 100, false, line);
        }
    });

    /// <summary>A volume as ten segments and a percentage; muted, the segments are hollow and the figure says so.</summary>
    public static Picture Volume(string name, int percent, bool muted) => new(name, 110, 44, c =>
    {
        // Whole division rounds down, so 75 lights seven segments and 9 lights none, while the
        // figure still shows the exact percentage. A value above 100 lights all ten.
        int lit = percent / 10;
        // Muting changes the fill of the lit segments from green to sand but not their number, so
        // the stored level can still be read.
        using var on = Draw.Fill(muted ? Style.Menu.LightSand : Style.Menu.Green);
        using var off = Draw.Stroke(Style.WoodDark.WithAlpha(140), 1.2f);
        for (int i = 0; i < 10; i++)
        {
            // The segments share a foot at y = 40 and grow by 1.6 each, from 16 high to 30.4. The
            // last one ends at x = 105.1, inside the width of 110.
            float x = 4 + i * 10.4f, top = 24 - i * 1.6f;
            var seg = new SKRect(x, top, x + 7.5f, 40);
            if (i < lit)
            {
                c.DrawRoundRect(seg, 1.5f, 1.5f, on);
            }
            else
            {
                c.DrawRoundRect(seg, 1.5f, 1.5f, off);
            }
        }
        Draw.Text(c, muted ? "Muted" : $"{percent}%", 55, 9, 13, Style.Ink, bold: true);
    });

    /// <summary>
    /// The state shows in three ways: the track's colour, the side the knob is on, and the word. It
    /// can therefore be read without telling the colours apart.
    /// </summary>
    public static Picture Switch(string name, bool on) => new(name, 120, 44, c =>
    {
        var r = new SKRect(3, 5, 117, 39);
        using (var track = Draw.Fill(on ? Style.Menu.Green : Style.Menu.SwitchLightSand))
        {
            c.DrawRoundRect(r, 17, 17, track);
        }
        using (var edge = Draw.Stroke(Style.WoodDark, 2))
        {
            c.DrawRoundRect(r, 17, 17, edge);
        }
        using var knob = Draw.Fill(Style.Paper);
        c.DrawCircle(on ? 100 : 20, 22, 13, knob);
        using var knobEdge = Draw.Stroke(Style.WoodDark, 1.5f);
        c.DrawCircle(on ? 100 : 20, 22, 13, knobEdge);
        // The word is moved away from the knob, to 48 when the knob is on the right and to 72 when
        // it is on the left.
        Draw.Text(c, on ? "On" : "Off", on ? 48 : 72, 22, 17, on ? Style.Paper : Style.Ink, bold: true);
    });

    /// <summary>A page of text: lines starting with "# " are headings; long lines wrap.</summary>
    public static Picture Page(string name, string[] lines) => new(name, PageWidth, PageHeight, c =>
    {
        using var ink = Draw.Fill(Style.Ink);
        // The left margin of 6 goes with the wrap width of PageWidth - 12 in Layout, which leaves
        // the same margin on the right. Text that runs past PageHeight is not stopped here;
        // PageTextHeight gives the figure to check.
        Layout(lines, (text, font, y) => c.DrawText(text, 6, y, SKTextAlign.Left, font, ink));
    });

    /// <summary>How far down the page the text reaches (its last baseline and descent).</summary>
    public static float PageTextHeight(string[] lines) => Layout(lines, (_, _, _) => { });

    /// <summary>
    /// Walks through the lines, passes each wrapped piece to draw with its font and baseline, and
    /// returns how far down the text reaches. The fonts are disposed of on return, so draw must use
    /// them at once. Measuring passes a callback that does nothing.
    /// </summary>
    private static float Layout(string[] lines, Action<string, SKFont, float> draw)
    {
        using var regular = new SKFont(Fonts.Regular, 13.5f) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var bold = new SKFont(Fonts.Bold, 17) { Edging = SKFontEdging.Antialias, Subpixel = true };
        // The baseline of the first line, which leaves room above it for the letters.
        float y = 18;
        foreach (var raw in lines)
        {
            bool heading = raw.StartsWith("# ", StringComparison.Ordinal);
            var font = heading ? bold : regular;
            var text = heading ? raw[2..] : raw;
            // A heading gets 8 extra units above it, except at the very top of the page, where y
            // is still 18.
            if (heading && y > 18)
            {
                y += 8;
            }
            // Wrap gives back one empty piece for an empty string, so a blank entry in lines moves
            // the text down by one row and can separate paragraphs.
            foreach (var line in Wrap(text, font, PageWidth - 12))
            {
                draw(line, font, y);
                // Row height follows the font: 17.55 units for body text and 22.1 for a heading.
                y += font.Size * 1.3f;
            }
        }
        // Takes back the step added after the last row and adds 0.3 of the font size for the
        // descent. It uses the regular font, so it fits a page that ends in body text. One body
        // line gives 18 + 17.55 - 17.55 + 4.05 = 22.05.
        return y - regular.Size * 1.3f + regular.Size * 0.3f;
    }

    /// <summary>
    /// Fills lines greedily, adding words until the next one would make the line too wide. It is a
    /// lazy iterator that measures as it is read, so the font must stay alive until the loop over
    /// it ends.
    /// </summary>
    private static IEnumerable<string> Wrap(string text, SKFont font, float width)
    {
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var next = line.Length == 0 ? word : line + " " + word;
            // The length check lets the first word through unmeasured. A word wider than the page
            // therefore gets a line of its own and sticks out, and no empty line is put before it.
            if (line.Length > 0 && font.MeasureText(next) > width)
            {
                yield return line;
                line = word;
            }
            else
            {
                line = next;
            }
        }
        // The last line is still pending when the words run out, so it has to be returned here.
        yield return line;
    }
}
