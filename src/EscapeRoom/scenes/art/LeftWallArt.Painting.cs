using EscapeRoom.Platform;
using SkiaSharp;
using Shape = EscapeRoom.Scenes.Art.LockArt.Shape;

namespace EscapeRoom.Scenes.Art;

// The framed picture and its painting, and the tile lock behind it with its opened door.
public static partial class LeftWallArt
{
    // ---- the picture frame and the painting ----

    /// <summary>The gilt frame around the canvas, with its soft shadow on the wall.</summary>
    private static void PictureFrame(SKCanvas c, SKRect inner, float border, float s)
    {
        var outer = inner;
        outer.Inflate(border, border);
        StudyArt.WallShadow(c, outer, 12 * s + 3);
        using (var gilt = Style.Fill(Style.LeftWall.Gilt))
        {
            gilt.Shader = SKShader.CreateLinearGradient(new SKPoint(outer.Left, outer.Top), new SKPoint(outer.Right, outer.Bottom),
                [Style.Lighten(Style.LeftWall.Gilt, 0.35f), Style.LeftWall.Gilt, Style.Darken(Style.LeftWall.Gilt, 0.3f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(outer, gilt);
        }
        float lw = StudyLook.Weight(s);
        var bevel = inner;
        bevel.Inflate(border * 0.45f, border * 0.45f);
        using (var l = Style.Line(Style.Darken(Style.LeftWall.Gilt, 0.35f), lw * 0.7f))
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
                [Style.LeftWall.LightCyan, Style.LeftWall.LightBlue, Style.LeftWall.DrawPaintingDarkBlue, Style.LeftWall.DrawPaintingDarkBlue2],
                [0, 0.4f, 0.6f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(r, sky);
        }
        using (var dusk = new SKPaint { IsAntialias = true })
        {
            dusk.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top + r.Height * 0.3f), new SKPoint(0, r.Top + r.Height * 0.62f),
                [SKColors.Transparent, Style.LeftWall.LightOrange.WithAlpha(150)], SKShaderTileMode.Clamp);
            c.DrawRect(r, dusk);
        }
        using (var star = Style.Fill(Style.LeftWall.Star))
        {
            (float, float, float)[] stars = [(0.58f, 0.12f, 1.4f), (0.66f, 0.42f, 1f), (0.9f, 0.1f, 1.2f), (0.94f, 0.44f, 1f), (0.62f, 0.3f, 0.8f)];
            foreach (var (fx, fy, size) in stars)
            {
                c.DrawCircle(r.Left + r.Width * fx, r.Top + r.Height * fy, size * 3.2f * s + 0.8f, star);
            }
        }
        using (var hills = Style.Fill(Style.LeftWall.Hills))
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
                [Style.LeftWall.Green, Style.LeftWall.DarkCyan], SKShaderTileMode.Clamp);
            c.DrawPath(path, hills);
        }
        Crown(c, r, gems, s);
        for (int n = 1; n <= 2; n++)
        {
            var spot = GapIn(painting, n);
            var gap = spot.Pic;
            if (complete)
            {
                StudyArt.Glow(c, gap.MidX, gap.MidY, gap.Width * 1.1f, n == 1 ? Style.Glow : Style.LeftWall.PaleBlue, 150);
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
        StudyArt.Board(c, gap, Style.LeftWall.EmptyGapDarkBrown, 2);
        using var inner = Style.Fill(Style.LeftWall.Black.WithAlpha(90));
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5 * s + 1);
        c.DrawRect(new SKRect(gap.Left, gap.Top, gap.Right, gap.Top + gap.Height * 0.2f), inner);
        using var rim = Style.Line(Style.LeftWall.Gilt, MathF.Max(1.5f, 4 * s));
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
            using (var setting = Style.Fill(Style.LeftWall.Setting))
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

    /// <summary>Where the picture hangs on the left wall, with room for it swung aside on its hinges.</summary>
    public static SKRect PaintingOpenOnWallArea
    {
        get
        {
            var outer = PaintingOnWall.Inflate(FrameBorder * PictureScale + 2, FrameBorder * PictureScale + 2).Pic;
            return new SKRect(outer.Left - 128 * PictureScale, outer.Top - 2, outer.Right, outer.Bottom + 2);
        }
    }

    /// <summary>The picture swung aside and the safe in its recess, as the left wall shows them once lock 2 is open: the close-up drawn small where the picture hangs.</summary>
    public static Picture PaintingOpenOnWall(Func<Picture?> buttonPlate, float plateY)
    {
        var close = EPassOpen(buttonPlate, plateY);
        return StudyArt.Piece("PaintingOpenedFar", PaintingOpenOnWallArea, c =>
        {
            CloseUpOnWall(c);
            close.Draw(c);
        });
    }

    /// <summary>Maps the picture's close-up (EPASS, EPASSOPEN) onto the place where the picture hangs on the left wall.</summary>
    private static void CloseUpOnWall(SKCanvas c)
    {
        c.Translate(StudyArt.CellW / 2 + PictureOnWall.X, StudyArt.CellH / 2 - PictureOnWall.Y);
        c.Scale(PictureScale);
        c.Translate(-(StudyArt.CellW / 2 + Painting.X), -(StudyArt.CellH / 2 - Painting.Y));
    }

    /// <summary>Where the opened safe goes in the close-up behind the picture: its recess, and its door swung out to the left.</summary>
    public static SKRect SafeOpenArea
    {
        get
        {
            var recess = SafeInWall.Inflate(18, 18).Pic;
            return new SKRect(recess.Left - SafeDoorSwing - 6, recess.Top - 12, recess.Right + 2, recess.Bottom + 12);
        }
    }

    // How far the opened safe door stands out to the left of its recess, in the close-up.
    private const float SafeDoorSwing = 56;

    /// <summary>The same place on the left wall.</summary>
    public static SKRect SafeOpenOnWallArea
    {
        get
        {
            var r = SafeOpenArea;
            var m = SKMatrix.CreateTranslation(-(StudyArt.CellW / 2 + Painting.X), -(StudyArt.CellH / 2 - Painting.Y))
                .PostConcat(SKMatrix.CreateScale(PictureScale, PictureScale))
                .PostConcat(SKMatrix.CreateTranslation(StudyArt.CellW / 2 + PictureOnWall.X, StudyArt.CellH / 2 - PictureOnWall.Y));
            var mapped = m.MapRect(r);
            return new SKRect(MathF.Floor(mapped.Left), MathF.Floor(mapped.Top), MathF.Ceiling(mapped.Right), MathF.Ceiling(mapped.Bottom));
        }
    }

    /// <summary>The safe behind the picture standing open, as its own close-up shows it, with the casket in it or gone.</summary>
    public static Picture SafeOpen(string name, bool casket) => StudyArt.Piece(name, SafeOpenArea, c => DrawSafeOpen(c, casket));

    /// <summary>The opened safe as the left wall shows it.</summary>
    public static Picture SafeOpenOnWall(string name, bool casket) => StudyArt.Piece(name, SafeOpenOnWallArea, c =>
    {
        CloseUpOnWall(c);
        DrawSafeOpen(c, casket);
    });

    private static void DrawSafeOpen(SKCanvas c, bool casket)
    {
        var recess = SafeInWall.Inflate(18, 18).Pic;
        using (var dark = Style.Fill(Style.LeftWall.Dark2))
        {
            c.DrawRect(recess, dark);
        }
        // The inside of the safe's own close-up, fitted to the door's place.
        var inside = SafeInWall.Pic;
        c.Save();
        c.ClipRect(inside);
        c.Translate(inside.Left, inside.Top);
        c.Scale(inside.Width / SafeBox.Width, inside.Height / SafeBox.Height);
        c.Translate(-SafeBox.Left, -SafeBox.Top);
        SafeInside.Draw(c);
        if (casket)
        {
            var r = Casket.Pic;
            c.Translate(r.Left, r.Top);
            ItemArt.Lying(11, r.Width, r.Height).Draw(c);
        }
        c.Restore();
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRect(recess, e);
        }
        // The door swung out to the left, seen edge on.
        using var door = Draw.Path(b =>
        {
            b.MoveTo(inside.Left, inside.Top - 8);
            b.LineTo(inside.Left - SafeDoorSwing, inside.Top + 14);
            b.LineTo(inside.Left - SafeDoorSwing, inside.Bottom - 14);
            b.LineTo(inside.Left, inside.Bottom + 8);
            b.Close();
        });
        using (var iron = Style.Fill(Style.LeftWall.SafeIron))
        {
            c.DrawPath(door, iron);
        }
        using var edge = Style.Line(Style.Ink);
        c.DrawPath(door, edge);
    }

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
        using (var dark = Style.Fill(Style.LeftWall.Dark2))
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
        using (var sh = Style.Fill(Style.ShadowBrown.WithAlpha(70)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.Save();
            c.Translate(10, 12);
            c.DrawPath(back, sh);
            c.Restore();
        }
        using (var wood = Style.Fill(Style.LeftWall.Wood))
        {
            c.DrawPath(back, wood);
        }
        using (var gilt = Style.Fill(Style.LeftWall.Gilt))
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
        using (var brace = Style.Line(Style.LeftWall.Brace, 5))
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
}
