using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// Pictures of the help beside the item bar: the hint lamp and the journal button (round, like
/// the music switch), the parchment card over the room view, the hint's text rows and the
/// journal's pages.
/// </summary>
public static class HintArt
{
    public const float CardWidth = 420;
    public const float CardHeight = 360;
    public const float LineWidth = 388;
    public const float LineHeight = 76;
    public const float ButtonY = -140;

    private static readonly string[] LevelNames = ["A nudge", "Where to look", "The answer"];

    /// <summary>Centre height of row l (1 to 3) on the card, top down.</summary>
    public static float LineY(int level) => 92 - (level - 1) * (LineHeight + 6);

    /// <summary>A round button face like the music switch, with a glyph drawn in its 40 units.</summary>
    private static Picture Round(string name, Action<SKCanvas> glyph) => new(name, 40, 40, c =>
    {
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(110)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            c.DrawCircle(20.5f, 21.5f, 17.5f, shadow);
        }
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 3), new SKPoint(0, 37), [Style.Paper, Style.Hints.Cream], SKShaderTileMode.Clamp);
            c.DrawCircle(20, 20, 17.5f, face);
        }
        using (var edge = Draw.Stroke(Style.WoodDark, 2))
        {
            c.DrawCircle(20, 20, 17.5f, edge);
        }
        glyph(c);
    });

    /// <summary>The hint lamp: an oil lamp with a small flame.</summary>
    public static readonly Picture Lamp = Round("HintLamp", c =>
    {
        using (var glow = Draw.Fill(Style.Glow.WithAlpha(150)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawCircle(20, 13, 6, glow);
        }
        using (var flame = new SKPaint { IsAntialias = true })
        {
            flame.Shader = SKShader.CreateLinearGradient(new SKPoint(20, 7), new SKPoint(20, 18),
                [Style.Hints.PaleAmber, Style.Hints.Orange], SKShaderTileMode.Clamp);
            using var tongue = Draw.Path(p =>
            {
                p.MoveTo(20, 6.5f);
                p.CubicTo(23.5f, 11, 23.5f, 15.5f, 20, 17.5f);
                p.CubicTo(16.5f, 15.5f, 16.5f, 11, 20, 6.5f);
                p.Close();
            });
            c.DrawPath(tongue, flame);
        }
        using var brass = Style.Shaded(Style.Brass, new SKRect(9, 18, 31, 31), 0.25f);
        using var body = Draw.Path(p =>
        {
            p.MoveTo(10, 22);
            p.CubicTo(10, 30, 30, 30, 30, 22);
            p.Close();
        });
        c.DrawPath(body, brass);
        c.DrawRect(new SKRect(18, 17.5f, 22, 22), brass);
        c.DrawRoundRect(new SKRect(15, 28, 25, 31), 1.5f, 1.5f, brass);
        using var ink = Draw.Stroke(Style.Ink, 1.4f);
        c.DrawPath(body, ink);
        c.DrawRoundRect(new SKRect(15, 28, 25, 31), 1.5f, 1.5f, ink);
        using var handle = Draw.Stroke(Style.Ink, 1.6f);
        c.DrawArc(new SKRect(27, 20, 33, 27), -90, 180, false, handle);
    });

    /// <summary>The journal button: a closed notebook with a ribbon.</summary>
    public static readonly Picture Notebook = Round("JournalButton", c =>
    {
        var cover = new SKRect(12, 9, 29, 31);
        using (var leather = Style.Shaded(Style.Hints.Leather, cover, 0.2f))
        {
            c.DrawRoundRect(cover, 2.5f, 2.5f, leather);
        }
        using (var pages = Draw.Fill(Style.Paper))
        {
            c.DrawRect(new SKRect(28, 10.5f, 30.5f, 29.5f), pages);
        }
        using (var spine = Draw.Fill(Style.Hints.Spine))
        {
            c.DrawRect(new SKRect(12, 9, 15, 31), spine);
        }
        using (var band = Draw.Fill(Style.Brass))
        {
            c.DrawRect(new SKRect(17, 17, 26, 21), band);
        }
        using var ribbon = Draw.Stroke(Style.Red, 1.8f);
        c.DrawLine(23, 31, 23, 34.5f, ribbon);
        using var ink = Draw.Stroke(Style.Ink, 1.4f);
        c.DrawRoundRect(cover, 2.5f, 2.5f, ink);
    });

    /// <summary>The card: parchment in a dark wooden frame, a lamp and "A hint" at its head.</summary>
    public static readonly Picture Card = Parchment("HintCard", CardWidth, CardHeight, (c, w, _) =>
    {
        Draw.Text(c, "A hint", w / 2, 26, 20, Style.Ink, bold: true);
    });

    /// <summary>The journal's page: the same parchment, headed "Journal".</summary>
    public static readonly Picture JournalCard = Parchment("JournalCard", CardWidth, CardHeight, (c, w, _) =>
    {
        using var rule = Draw.Stroke(Style.BrassDark.WithAlpha(160), 1.2f);
        c.DrawLine(40, 44, w - 40, 44, rule);
    });

    private static Picture Parchment(string name, float w, float h, Action<SKCanvas, float, float> head) => new(name, w, h, c =>
    {
        var frame = new SKRect(3, 3, w - 6, h - 8);
        Style.Shadow(c, frame, 18, 5, 90);
        using (var wood = Style.Fill(Style.WoodDark))
        {
            wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w * 0.3f, h),
                [Style.Lighten(Style.WoodDark, 0.12f), Style.Darken(Style.WoodDark, 0.3f)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(frame, 20, 20, wood);
        }
        var sheet = SKRect.Inflate(frame, -9, -9);
        using (var paper = new SKPaint { IsAntialias = true })
        {
            paper.Shader = SKShader.CreateRadialGradient(new SKPoint(sheet.MidX, sheet.MidY * 0.8f), sheet.Width * 0.75f,
                [Style.Paper, Style.Hints.LightAmber], SKShaderTileMode.Clamp);
            c.DrawRoundRect(sheet, 13, 13, paper);
        }
        using (var gilt = Style.Line(Style.Brass.WithAlpha(200), 2))
        {
            c.DrawRoundRect(SKRect.Inflate(sheet, -4, -4), 10, 10, gilt);
        }
        using (var edge = Style.Line(Style.Ink, Style.Outline))
        {
            c.DrawRoundRect(frame, 20, 20, edge);
        }
        head(c, w, h);
    });

    /// <summary>A row of the card: its level's name in small capitals, then the text, wrapped.</summary>
    public static Picture Line(string name, int level, string text) => new(name, LineWidth, LineHeight, c =>
    {
        var r = new SKRect(2, 2, LineWidth - 2, LineHeight - 2);
        using (var tint = Draw.Fill(level == 3 ? Style.Hints.LineLightAmber.WithAlpha(200) : Style.Hints.LinePaleAmber.WithAlpha(200)))
        {
            c.DrawRoundRect(r, 10, 10, tint);
        }
        using (var edge = Draw.Stroke(Style.BrassDark.WithAlpha(150), 1.2f))
        {
            c.DrawRoundRect(r, 10, 10, edge);
        }
        using var label = new SKFont(Fonts.Bold, 11.5f) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var labelInk = Draw.Fill(Style.BrassDark);
        c.DrawText($"{level}  {LevelNames[level - 1].ToUpperInvariant()}", 12, 17, SKTextAlign.Left, label, labelInk);
        Wrapped(c, text, LineTextBox, LineTextSize, Style.Ink);
    });

    /// <summary>A one-line caption, centred, in a picture of its own (the journal's titles).</summary>
    public static Picture Caption(string name, string text, float w, float h) => new(name, w, h, c =>
        Draw.Text(c, text, w / 2, h / 2, h * 0.6f, Style.Ink, bold: true));

    /// <summary>The box of a row's text, under its level's name.</summary>
    public static readonly SKRect LineTextBox = new(12, 23, LineWidth - 12, LineHeight - 4);

    /// <summary>The size of a row's text and its lines.</summary>
    public const float LineTextSize = 15.5f;

    /// <summary>Text wrapped at word breaks into the box, shrunk until it fits.</summary>
    public static void Wrapped(SKCanvas c, string text, SKRect box, float size, SKColor color)
    {
        using var paint = Draw.Fill(color);
        var (s, lines) = Fit(text, box, size);
        using var font = new SKFont(Fonts.Regular, s) { Edging = SKFontEdging.Antialias, Subpixel = true };
        font.GetFontMetrics(out var m);
        float y = box.Top - m.Ascent;
        foreach (var line in lines)
        {
            c.DrawText(line, box.Left, y, SKTextAlign.Left, font, paint);
            y += s * 1.22f;
        }
    }

    /// <summary>The largest size from <paramref name="size"/> down (to 9 at the least) at which the wrapped text fits the box, and its lines.</summary>
    public static (float Size, IReadOnlyList<string> Lines) Fit(string text, SKRect box, float size)
    {
        for (float s = size; ; s -= 0.5f)
        {
            using var font = new SKFont(Fonts.Regular, s) { Edging = SKFontEdging.Antialias, Subpixel = true };
            var lines = Draw.Wrap(text, font, box.Width);
            if (lines.Count * s * 1.22f <= box.Height || s <= 9)
            {
                return (s, lines);
            }
        }
    }

    /// <summary>A button on the card: a parchment pill with its word.</summary>
    public static Picture Button(string name, string label, float w, float h) => new(name, w, h, c =>
    {
        var r = new SKRect(3, 3, w - 4, h - 5);
        float corner = r.Height / 2;
        using (var shade = Draw.Fill(Style.Hints.Shade.WithAlpha(90)))
        {
            var s = r;
            s.Offset(1.5f, 2.5f);
            c.DrawRoundRect(s, corner, corner, shade);
        }
        using (var fill = Style.Shaded(Style.Hints.Cream, r, 0.1f))
        {
            c.DrawRoundRect(r, corner, corner, fill);
        }
        using (var edge = Style.Line(Style.BrassDark, 2))
        {
            c.DrawRoundRect(r, corner, corner, edge);
        }
        Draw.Text(c, label, r.MidX, r.MidY, r.Height * 0.5f, Style.Ink, bold: true);
    });

    /// <summary>An arrow button for turning the journal's pages.</summary>
    public static Picture PageArrow(string name, int direction, float w, float h) => new(name, w, h, c =>
    {
        var r = new SKRect(3, 3, w - 4, h - 5);
        float corner = r.Height / 2;
        using (var fill = Style.Shaded(Style.Hints.Cream, r, 0.1f))
        {
            c.DrawRoundRect(r, corner, corner, fill);
        }
        using (var edge = Style.Line(Style.BrassDark, 2))
        {
            c.DrawRoundRect(r, corner, corner, edge);
        }
        using var ink = Draw.Fill(Style.Ink);
        float cx = r.MidX, cy = r.MidY, d = r.Height * 0.28f;
        using var arrow = Draw.Path(p =>
        {
            p.MoveTo(cx + direction * d, cy);
            p.LineTo(cx - direction * d, cy - d);
            p.LineTo(cx - direction * d, cy + d);
            p.Close();
        });
        c.DrawPath(arrow, ink);
    });

    /// <summary>
    /// A journal page: the clue as the player saw it, composed of pictures of the room (each drawn
    /// in its box, in the page's 700 x 600 units), on a sheet of paper.
    /// </summary>
    public static Picture Page(string name, IReadOnlyList<(Picture Picture, SKRect Box)> parts) => new(name, 700, 600, c =>
    {
        using (var paper = Draw.Fill(Style.Paper))
        {
            c.DrawRect(new SKRect(0, 0, 700, 600), paper);
        }
        foreach (var (picture, box) in parts)
        {
            c.Save();
            c.Translate(box.Left, box.Top);
            c.Scale(box.Width / picture.Width, box.Height / picture.Height);
            c.ClipRect(new SKRect(0, 0, picture.Width, picture.Height));
            picture.Draw(c);
            c.Restore();
        }
        using var edge = Style.Line(Style.BrassDark, 6);
        c.DrawRect(new SKRect(3, 3, 697, 597), edge);
    });

    /// <summary>The lamp's flashes as a row of small lamps, numbered in the order they lit.</summary>
    public static Picture Flashes(string name, Picture background, IReadOnlyList<Picture> flashes) => new(name, 700, 600, c =>
    {
        background.Draw(c);
        using (var veil = Draw.Fill(Style.Paper.WithAlpha(230)))
        {
            c.DrawRoundRect(new SKRect(20, 400, 680, 585), 16, 16, veil);
        }
        float cell = 660f / flashes.Count;
        for (int k = 0; k < flashes.Count; k++)
        {
            var f = flashes[k];
            float h = 130, w = h * f.Width / f.Height;
            float x = 20 + cell * (k + 0.5f);
            c.Save();
            c.Translate(x - w / 2, 410);
            c.Scale(w / f.Width, h / f.Height);
            f.Draw(c);
            c.Restore();
            Draw.Text(c, $"{k + 1}.", x, 562, 22, Style.Ink, bold: true);
        }
    });

    /// <summary>Shown while the journal holds nothing yet.</summary>
    public static readonly Picture EmptyJournal = new("Journal_Empty", 700, 600, c =>
    {
        using (var paper = Draw.Fill(Style.Paper))
        {
            c.DrawRect(new SKRect(0, 0, 700, 600), paper);
        }
        Draw.Text(c, "Nothing noted yet.", 350, 260, 34, Style.InkSoft, bold: true);
        Draw.Text(c, "Every clue you look at is kept here.", 350, 320, 26, Style.InkSoft);
    });
}
