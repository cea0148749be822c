using EscapeRoom.Platform;
using SkiaSharp;
using Shape = EscapeRoom.Scenes.Art.LockArt.Shape;

namespace EscapeRoom.Scenes.Art;

// The desk's close-ups: the drawer box, its crayons and key, and the sketch.
public static partial class LeftWallArt
{
    // ---- the desk close-ups ----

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
        using (var wallShade = Style.Fill(Style.ShadowBrown.WithAlpha(60)))
        {
            wallShade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawRect(new SKRect(0, top.Top, StudyArt.CellW, top.Top + 14), wallShade);
        }
        // At the back: books against the wall, the inkwell and a candle.
        var books = new SKRect(24, 96, 150, 214);
        float x = books.Left;
        var rnd = new Noise(5);
        SKColor[] bookColors = [Style.LeftWall.Red, Style.LeftWall.DarkBlue, Style.LeftWall.DarkGreen, Style.LeftWall.DarkBrown, Style.LeftWall.DarkIndigo];
        for (int i = 0; i < 5; i++)
        {
            float w = 20 + rnd.Next(8), h = 90 + rnd.Next(26);
            var spine = new SKRect(x, books.Bottom - h, x + w, books.Bottom);
            Style.Block(c, spine, bookColors[i], 3, shadow: i == 0);
            using var band = Style.Line(Style.LeftWall.Gilt, 2);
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
            Style.Block(c, r, Style.LeftWall.SketchCover, 2, shadow: false);
            using var pages = Style.Line(Style.Paper, 2);
            c.DrawLine(r.Left + 3, r.MidY, r.Right - 3, r.MidY, pages);
            return;
        }
        Style.Shadow(c, r, 10, 8, 70);
        var pagesRect = new SKRect(r.Left + 6, r.Top + 10, r.Right + 4, r.Bottom + 6);
        Style.Block(c, pagesRect, Style.Paper, 4, shadow: false);
        StudyArt.Board(c, r, Style.LeftWall.SketchCover, 6);
        using (var label = Style.Fill(Style.Paper))
        {
            var l = new SKRect(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.38f, r.Right - r.Width * 0.2f, r.Top + r.Height * 0.66f);
            c.DrawRoundRect(l, 6, 6, label);
            using var e = Style.Line(Style.Ink, 2);
            c.DrawRoundRect(l, 6, 6, e);
            Style.Text(c, "SKETCHES", l.MidX, l.MidY, l.Height * 0.42f, Style.InkSoft, bold: true);
        }
        using var ring = Style.Line(Style.LeftWall.Ring, MathF.Max(2, 4 * s));
        for (float x = r.Left + 18 * s; x < r.Right - 10 * s; x += 22 * s)
        {
            c.DrawOval(new SKRect(x - 5 * s, r.Top - 9 * s, x + 5 * s, r.Top + 9 * s), ring);
        }
    }

    /// <summary>The crayon box, closed: a red tin with a yellow band and a row of painted crayons on the lid.</summary>
    private static void CrayonBoxClosed(SKCanvas c, SKRect r, float s)
    {
        Style.Shadow(c, r, 10, 8, 80);
        Style.Block(c, r, Style.LeftWall.BoxRed, 10 * s, shadow: false);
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
        SKColor[] colours = [Style.Red, Style.Blue, Style.Green, Style.Yellow, Style.LeftWall.Indigo, Style.LeftWall.Orange];
        float cw = band.Width / (colours.Length + 1);
        for (int i = 0; i < colours.Length; i++)
        {
            float cx = band.Left + cw * (i + 1);
            Crayon(c, cx, band.MidY, band.Height * 0.8f, cw * 0.5f, colours[i], vertical: true, s);
        }
        // The lid's lip and a brass catch.
        using (var lip = Style.Line(Style.Darken(Style.LeftWall.BoxRed, 0.35f), StudyLook.Weight(s)))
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
        CrayonBoxOpen(c);
        StudyArt.Vignette(c, 100);
    });

    /// <summary>The crayon box opened, as its close-up shows it (in that close-up's units): the lid laid back with the chained key, the tray of crayons.</summary>
    private static void CrayonBoxOpen(SKCanvas c)
    {
        var box = OpenTray.Pic;
        // The lid stands open behind the box: its red inside, a little key chained to a rivet.
        var lid = OpenLid.Pic;
        Style.Block(c, lid, Style.Darken(Style.LeftWall.BoxRed, 0.1f), 18, shadow: true);
        var lining = lid;
        lining.Inflate(-16, -16);
        using (var inside = Style.Fill(Style.Darken(Style.LeftWall.BoxRed, 0.35f)))
        {
            c.DrawRoundRect(lining, 10, 10, inside);
        }
        DrawChainedKey(c, ChainedKey.Pic);
        // The tray with its crayons.
        Style.Block(c, box, Style.LeftWall.BoxRed, 18, shadow: true);
        var tray = new SKRect(box.Left + 20, box.Top + 20, box.Right - 20, box.Bottom - 24);
        using (var dark = Style.Fill(Style.LeftWall.Dark))
        {
            c.DrawRoundRect(tray, 8, 8, dark);
        }
        SKColor[] colours = [Style.Red, Style.LeftWall.Orange, Style.Yellow, Style.Green, Style.Blue, Style.LeftWall.Indigo, Style.LeftWall.Brown, Style.Ink];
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
        using var e = Style.Line(Style.Ink);
        c.DrawRoundRect(tray, 8, 8, e);
    }

    /// <summary>Where the opened crayon box lies in the desk's close-up: over the closed box, its lid laid back towards the wall.</summary>
    public static SKRect DeskCrayonsOpenArea
    {
        get
        {
            var closed = CrayonBox.Pic;
            return new SKRect(closed.Left - 8, LidTopOnDesk - 8, closed.Right + 8, closed.Bottom + 12);
        }
    }

    // Just below the inkwell at the back of the desk.
    private const float LidTopOnDesk = 238;

    /// <summary>The crayon box left open on the desk, as the desk's close-up shows it once the box has given up its tile.</summary>
    public static Picture DeskCrayonsOpen() => StudyArt.Piece("DeskCrayonsOpened", DeskCrayonsOpenArea, c =>
    {
        // The close-up's open box drawn small in the closed box's place, the lid laid back (so
        // foreshortened) short of the inkwell.
        var whole = SKRect.Union(OpenLid.Pic, OpenTray.Pic);
        var closed = CrayonBox.Pic;
        float sx = (closed.Width + 4) / whole.Width, sy = (closed.Bottom + 3 - LidTopOnDesk) / whole.Height;
        c.Save();
        c.Translate(closed.MidX - whole.MidX * sx, closed.Bottom + 3 - whole.Bottom * sy);
        c.Scale(sx, sy);
        CrayonBoxOpen(c);
        c.Restore();
    });

    /// <summary>A tiny brass key on a short chain, riveted inside the lid: it cannot be taken, only used.</summary>
    private static void DrawChainedKey(SKCanvas c, SKRect r)
    {
        SKPoint P(float fx, float fy) => new(r.Left + r.Width * fx, r.Top + r.Height * fy);
        var rivet = P(0.1f, 0.22f);
        var bow = P(0.5f, 0.42f);
        float u = r.Width / 190;
        using (var chain = Style.Line(Style.LeftWall.Chain, 3.5f * u))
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
                [Style.Paper, Style.LeftWall.PaleAmber], SKShaderTileMode.Clamp);
            c.DrawRect(page, paper);
        }
        using (var e = Style.Line(Style.InkSoft, 2))
        {
            c.DrawRect(page, e);
        }
        using (var ring = Style.Line(Style.LeftWall.Ring, 6))
        {
            for (float x = page.Left + 30; x < page.Right - 20; x += 40)
            {
                c.DrawOval(new SKRect(x - 8, page.Top - 16, x + 8, page.Top + 16), ring);
            }
        }
        // A child's sketch of a little safe door with its three windows, and the three shapes drawn into them.
        var door = new SKRect(page.Left + 40, page.Top + 110, page.Right - 40, page.Top + 380);
        using (var pencil = Style.Line(Style.LeftWall.Pencil.WithAlpha(200), 3))
        {
            c.DrawRoundRect(door, 14, 14, pencil);
            c.DrawCircle(door.MidX, door.Bottom - 30, 14, pencil);
        }
        for (int i = 0; i < answer.Length; i++)
        {
            float cx = door.Left + door.Width * (i + 0.5f) / answer.Length, cy = door.MidY - 20;
            using (var pencil = Style.Line(Style.LeftWall.Pencil.WithAlpha(200), 3))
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
}
