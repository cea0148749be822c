using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>Stand-in pictures of the ending screens and the music switch, until the real art is drawn.</summary>
public static class EndingArt
{
    private static readonly SKColor Night = new(0x14, 0x10, 0x0f);
    private static readonly SKColor Gold = new(0xe8, 0xc0, 0x6a);
    private static readonly SKColor GoldDark = new(0x9a, 0x72, 0x2e);

    /// <summary>The dark of the fades: one flat colour over the whole canvas.</summary>
    public static Picture Darkness(string name) => new(name, Canvas.Width, Canvas.Height, c =>
    {
        using var fill = Draw.Fill(Night);
        c.DrawRect(0, 0, Canvas.Width, Canvas.Height, fill);
    });

    public static readonly Picture Title = new("Title_Clear", 400, 220, c =>
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(200, 110), 108,
            [Gold.WithAlpha(70), Gold.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 400, 220, glow);
        Door(c, 200, 62, 0.9f);
        Draw.Text(c, "ROOM ESCAPED", 200, 150, 40, Gold, bold: true);
        using var rule = Draw.Stroke(GoldDark, 3);
        c.DrawLine(70, 182, 330, 182, rule);
    });

    public static readonly Picture Congratulation = new("Congratulation", Canvas.Width, Canvas.Height, c =>
    {
        Backing(c);
        Stars(c);
        Draw.Text(c, "Congratulations!", 225, 330, 42, Gold, bold: true);
        Draw.Text(c, "You found the way out", 225, 395, 24, Palette.Paper);
        Draw.Text(c, "of the locked room.", 225, 430, 24, Palette.Paper);
        Door(c, 225, 560, 1.6f);
    });

    public static readonly Picture LastScreen = new("OPENURL_Gamen", Canvas.Width, Canvas.Height, c =>
    {
        Backing(c);
        Draw.Text(c, "Thank you", 225, 250, 44, Gold, bold: true);
        Draw.Text(c, "for playing!", 225, 305, 44, Gold, bold: true);
        Draw.Text(c, "Did you enjoy the room?", 225, 380, 22, Palette.Paper);
    });

    public static Picture Button(string name, string label, float w, float h) => new(name, w, h, c =>
    {
        var box = new SKRect(4, 4, w - 4, h - 4);
        using var shadow = Draw.Fill(SKColors.Black.WithAlpha(90));
        c.DrawRoundRect(new SKRect(box.Left + 2, box.Top + 4, box.Right + 2, box.Bottom + 4), 16, 16, shadow);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
            [Gold, GoldDark], SKShaderTileMode.Clamp);
        c.DrawRoundRect(box, 16, 16, fill);
        Draw.Text(c, label, w / 2, h / 2, h * 0.36f, Palette.Ink, bold: true);
    });

    /// <summary>The music switch: a pair of quavers on a round button.</summary>
    public static readonly Picture MusicNote = new("BgmSwitch", 40, 40, c =>
    {
        using var bg = Draw.Fill(Palette.Paper.WithAlpha(230));
        c.DrawCircle(20, 20, 18, bg);
        using var edge = Draw.Stroke(Palette.WoodDark, 2);
        c.DrawCircle(20, 20, 18, edge);
        using var ink = Draw.Fill(Palette.Ink);
        c.DrawOval(new SKRect(9, 24, 17, 30), ink);
        c.DrawOval(new SKRect(21, 21, 29, 27), ink);
        using var stem = Draw.Stroke(Palette.Ink, 2.2f);
        c.DrawLine(16, 27, 16, 11, stem);
        c.DrawLine(28, 24, 28, 8, stem);
        using var beam = Draw.Path(p =>
        {
            p.MoveTo(15, 10);
            p.LineTo(29, 7);
            p.LineTo(29, 11);
            p.LineTo(15, 14);
            p.Close();
        });
        c.DrawPath(beam, ink);
    });

    private static void Backing(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Canvas.Height),
            [new SKColor(0x2a, 0x20, 0x1c), Night], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Canvas.Width, Canvas.Height, paint);
    }

    private static void Stars(SKCanvas c)
    {
        (float X, float Y, float R)[] stars = [(70, 150, 6), (380, 120, 8), (310, 210, 4), (120, 240, 4), (60, 470, 5), (395, 500, 6)];
        using var fill = Draw.Fill(Gold.WithAlpha(200));
        foreach (var (x, y, r) in stars)
        {
            using var star = Draw.Path(p =>
            {
                for (int i = 0; i < 8; i++)
                {
                    float a = MathF.PI * i / 4;
                    float d = i % 2 == 0 ? r * 2 : r * 0.6f;
                    float px = x + d * MathF.Sin(a), py = y - d * MathF.Cos(a);
                    if (i == 0)
                    {
                        p.MoveTo(px, py);
                    }
                    else
                    {
                        p.LineTo(px, py);
                    }
                }
                p.Close();
            });
            c.DrawPath(star, fill);
        }
    }

    /// <summary>An open door with light falling out of it, centred on (x, y).</summary>
    private static void Door(SKCanvas c, float x, float y, float s)
    {
        float w = 40 * s, h = 64 * s;
        var frame = new SKRect(x - w / 2, y - h / 2, x + w / 2, y + h / 2);
        using var light = Draw.Fill(new SKColor(0xff, 0xf1, 0xc4));
        c.DrawRect(frame, light);
        using var leaf = Draw.Fill(Palette.Wood);
        using var open = Draw.Path(p =>
        {
            p.MoveTo(frame.Left, frame.Top);
            p.LineTo(frame.Left - w * 0.35f, frame.Top + h * 0.08f);
            p.LineTo(frame.Left - w * 0.35f, frame.Bottom + h * 0.08f);
            p.LineTo(frame.Left, frame.Bottom);
            p.Close();
        });
        c.DrawPath(open, leaf);
        using var edge = Draw.Stroke(Palette.WoodDark, 3 * s);
        c.DrawRect(frame, edge);
    }
}
