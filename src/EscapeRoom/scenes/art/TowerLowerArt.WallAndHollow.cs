using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The cracked wall with its niche and hole, and the hollow behind it.
public static partial class TowerLowerArt
{
    // ---- the cracked wall, the niche and the hole ----

    public static class Hibihiki
    {
        public static SKRect Crack(SKRect area) => Frac(area, 0f, 0.4f, 0.75f, 1f);
        public static SKRect Niche(SKRect area) => Frac(area, 0.3f, 0f, 1f, 0.36f);
        public static SKRect HoleIn(SKRect area) => Frac(area, 0.02f, 0.5f, 0.72f, 0.96f);
    }

    /// <summary>The cracked patch of wall with the blue niche above it.</summary>
    public static void CrackedArea(SKCanvas c, SKRect area)
    {
        Crack(c, Hibihiki.Crack(area));
        BlueNiche(c, Hibihiki.Niche(area));
    }

    /// <summary>A branching crack in the masonry, with loosened stones around it.</summary>
    public static void Crack(SKCanvas c, SKRect r)
    {
        float s = r.Width / 300f;
        // Damp, crumbling mortar around the crack.
        using (var loose = new SKPaint { IsAntialias = true })
        {
            loose.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), MathF.Max(r.Width, r.Height) * 0.5f,
                [Style.Darken(Style.Stone, 0.3f).WithAlpha(110), Style.Darken(Style.Stone, 0.3f).WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawRect(r, loose);
        }
        SKPoint P(float x, float y) => new(r.Left + r.Width * x, r.Top + r.Height * y);
        SKPoint[][] lines =
        [
            [P(0.5f, 0.02f), P(0.44f, 0.18f), P(0.56f, 0.32f), P(0.46f, 0.5f), P(0.58f, 0.66f), P(0.5f, 0.84f), P(0.56f, 0.98f)],
            [P(0.46f, 0.5f), P(0.3f, 0.56f), P(0.22f, 0.7f), P(0.08f, 0.74f)],
            [P(0.56f, 0.32f), P(0.72f, 0.36f), P(0.8f, 0.26f), P(0.94f, 0.3f)],
            [P(0.58f, 0.66f), P(0.76f, 0.74f), P(0.84f, 0.9f)],
            [P(0.44f, 0.18f), P(0.3f, 0.12f), P(0.2f, 0.2f)],
        ];
        using var lightEdge = Style.Line(Style.StoneLight, MathF.Max(3, 7 * s));
        using var dark = Style.Line(Style.TowerLower.Dark, MathF.Max(2.5f, 4.5f * s));
        for (int k = 0; k < lines.Length; k++)
        {
            using var path = Draw.Path(b =>
            {
                b.MoveTo(lines[k][0]);
                for (int i = 1; i < lines[k].Length; i++)
                {
                    b.LineTo(lines[k][i]);
                }
            });
            c.Save();
            c.Translate(1.5f * s + 0.5f, 1.5f * s + 0.5f);
            c.DrawPath(path, lightEdge);
            c.Restore();
            dark.StrokeWidth = MathF.Max(k == 0 ? 3f : 2f, (k == 0 ? 5f : 3f) * s);
            c.DrawPath(path, dark);
        }
    }

    /// <summary>A niche lined with blue glazed tiles, with a little shelf inside.</summary>
    public static void BlueNiche(SKCanvas c, SKRect r)
    {
        float thick = r.Width * 0.13f;
        var inner = NicheInner(r);
        var outer = new SKRect(r.Left, r.Top, r.Right, r.Bottom);
        using var outerPath = ArchPath(outer);
        Style.Shadow(c, outer, 10, 5, 60);
        using (var f = Style.Shaded(Style.TowerLower.Glaze, outer, 0.2f))
        {
            c.DrawPath(outerPath, f);
        }
        // Tiles: a grid of glazed squares, each with a highlight.
        c.Save();
        c.ClipPath(outerPath, SKClipOperation.Intersect, true);
        float t = MathF.Max(6, thick * 0.55f);
        using (var joint = Style.Line(Style.Darken(Style.TowerLower.Glaze, 0.35f), MathF.Max(1, t * 0.08f)))
        using (var hi = Style.Fill(Style.TowerLower.GlazeLight.WithAlpha(150)))
        {
            for (float y = outer.Top; y < outer.Bottom; y += t)
            {
                for (float x = outer.Left; x < outer.Right; x += t)
                {
                    c.DrawRect(new SKRect(x, y, x + t, y + t), joint);
                    c.DrawRect(new SKRect(x + t * 0.15f, y + t * 0.15f, x + t * 0.4f, y + t * 0.3f), hi);
                }
            }
        }
        c.Restore();
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(outerPath, e);
        }
        NicheInside(c, inner);
    }

    public static SKRect NicheInner(SKRect r)
    {
        float thick = r.Width * 0.13f;
        return new SKRect(r.Left + thick, r.Top + thick, r.Right - thick, r.Bottom - thick * 0.5f);
    }

    public static SKRect NicheShelf(SKRect inner) => Frac(inner, -0.04f, 0.78f, 1.04f, 0.86f);

    public static SKRect NicheFlask(SKRect inner) => Frac(inner, 0.36f, 0.55f, 0.64f, 0.8f);

    /// <summary>The plastered inside of the niche and its little shelf.</summary>
    public static void NicheInside(SKCanvas c, SKRect inner)
    {
        using var path = ArchPath(inner);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                [Style.Darken(Style.Plaster, 0.45f), Style.Darken(Style.Plaster, 0.15f)], SKShaderTileMode.Clamp);
            c.DrawPath(path, p);
        }
        using (var e = Style.Line(Style.Ink, 2.5f))
        {
            c.DrawPath(path, e);
        }
        Style.Block(c, NicheShelf(inner), Style.TowerLower.GlazeLight, 3, shadow: false);
    }

    /// <summary>A ragged hole through the wall into the study: its wallpaper and daylight, rubble on the sill.</summary>
    public static void Hole(SKCanvas c, SKRect r)
    {
        // A ragged outline: points round an ellipse, each pushed in or out a little.
        var rnd = new Noise(23);
        const int n = 22;
        var rim = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.PI * 2 / n;
            float jitter = 0.84f + 0.16f * (float)rnd.NextDouble();
            rim[i] = new SKPoint(r.MidX + MathF.Cos(a) * r.Width / 2 * jitter, r.MidY + MathF.Sin(a) * r.Height / 2 * jitter);
        }
        using var hole = Draw.Path(b => b.AddPoly(rim, true));
        // The far side of the wall: smaller, a little lower, where the study shows through.
        var far = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            far[i] = new SKPoint(r.MidX + (rim[i].X - r.MidX) * 0.72f + r.Width * 0.03f, r.MidY + (rim[i].Y - r.MidY) * 0.72f + r.Height * 0.04f);
        }
        using var through = Draw.Path(b => b.AddPoly(far, true));
        using (var chips = Style.Fill(Style.StoneLight))
        {
            c.Save();
            c.Translate(-3, -3);
            c.DrawPath(hole, chips);
            c.Restore();
        }
        using (var depth = Style.Fill(Style.Darken(Style.Stone, 0.5f)))
        {
            c.DrawPath(hole, depth);
        }
        c.Save();
        c.ClipPath(through, SKClipOperation.Intersect, true);
        // The study beyond, in its own wallpaper and daylight.
        var room = Frac(r, -0.1f, -0.25f, 1.1f, 1.05f);
        c.Translate(room.Left, room.Top);
        Style.Interior(c, room.Width, room.Height, Style.Wallpaper, 0.72f);
        c.Translate(-room.Left, -room.Top);
        LightPool(c, r.MidX, r.MidY - r.Height * 0.1f, r.Width * 0.45f, SKColors.White, 120);
        c.Restore();
        using (var inner = Style.Line(Style.Darken(Style.Stone, 0.7f), MathF.Max(2, r.Width * 0.012f)))
        {
            c.DrawPath(through, inner);
        }
        using (var edge = Style.Line(Style.Ink, MathF.Max(2.5f, r.Width * 0.014f)))
        {
            c.DrawPath(hole, edge);
        }
        // Rubble spilled on the sill.
        for (int i = 0; i < 11; i++)
        {
            float x = r.Left + r.Width * (0.14f + 0.72f * (float)rnd.NextDouble());
            float y = r.Top + r.Height * (0.86f + 0.1f * (float)rnd.NextDouble());
            float s = r.Width * (0.025f + 0.035f * (float)rnd.NextDouble());
            Style.Ball(c, x, y, s * 1.3f, s, i % 2 == 0 ? Style.Stone : Style.StoneLight, shadow: false);
        }
    }

    // ---- the hollow ----

    public static SKRect HollowSocket => new(190, 250, 370, 420);
    public static SKRect HollowOrbSet => Centered(280, 306, 124, 124);
    public static SKRect HollowOrbLying => Centered(516, 470, 116, 116);

    /// <summary>The hollow behind the machine: a rough cave in the masonry with an empty socket on a stone pedestal.</summary>
    public static void Hollow(SKCanvas c)
    {
        CloseWall(c, 2.2f);
        using (var dim = Style.Fill(Style.StoneShade.WithAlpha(110)))
        {
            c.DrawRect(0, 0, W, H, dim);
        }
        using var cave = Draw.Path(b =>
        {
            b.MoveTo(60, 570);
            b.CubicTo(30, 420, 40, 200, 120, 110);
            b.CubicTo(220, 30, 480, 30, 580, 100);
            b.CubicTo(670, 200, 680, 420, 640, 570);
            b.Close();
        });
        c.Save();
        c.ClipPath(cave, SKClipOperation.Intersect, true);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(330, 300), 360,
                [Style.TowerLower.Blue, Style.TowerLower.HollowDarkBlue, Style.TowerLower.Dark], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, H, p);
        }
        // Lumps of rough rock, lit faintly from the opening.
        var rnd = new Noise(3);
        for (int i = 0; i < 22; i++)
        {
            float x = 70 + (float)rnd.NextDouble() * 560, y = 70 + (float)rnd.NextDouble() * 380;
            float rx = 30 + (float)rnd.NextDouble() * 40, ry = 18 + (float)rnd.NextDouble() * 22;
            using var lump = Style.Fill(i % 2 == 0 ? Style.TowerLower.Lump.WithAlpha(150) : Style.TowerLower.DarkCoolGrey.WithAlpha(150));
            c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), lump);
        }
        using (var floor = Style.Fill(Style.TowerLower.Floor))
        {
            c.DrawOval(new SKRect(70, 440, 630, 640), floor);
        }
        c.Restore();
        using (var e = Style.Line(Style.Ink, 4))
        {
            c.DrawPath(cave, e);
        }
        // The pedestal and the socket ring, glazed blue like the niche in the hall.
        var s = HollowSocket;
        var pedestal = new SKRect(s.Left + 20, s.MidY + 20, s.Right - 20, 530);
        Style.Block(c, pedestal, Style.Stone, 8);
        Style.Block(c, new SKRect(s.Left, s.MidY, s.Right, s.MidY + 34), Style.StoneLight, 8, shadow: false);
        var ring = Centered(s.MidX, s.MidY + 2, 120, 40);
        using (var rp = Style.Fill(Style.TowerLower.Glaze))
        {
            c.DrawOval(ring, rp);
        }
        using (var hollow = Style.Fill(Style.TowerLower.Dark))
        {
            c.DrawOval(Inset(ring, 14), hollow);
        }
        using (var re = Style.Line(Style.Ink, 3))
        {
            c.DrawOval(ring, re);
        }
        using var mark = Style.Line(Style.TowerLower.GlazeLight, 3);
        c.DrawArc(Inset(ring, 4), 200, 100, false, mark);
    }

    /// <summary>The blue orb resting in the socket.</summary>
    public static void OrbInSocket(SKCanvas c, SKRect r)
    {
        Style.Orb(c, r.MidX, r.MidY, r.Width * 0.36f, Style.Blue);
    }

    /// <summary>The cover of the hollow: old cloth hung over it, overgrown with a web of dry roots.</summary>
    public static void HollowCover(SKCanvas c)
    {
        using var cloth = Draw.Path(b =>
        {
            b.MoveTo(40, 60);
            b.CubicTo(200, 30, 480, 40, 660, 70);
            b.LineTo(650, 420);
            b.LineTo(620, 560);
            b.LineTo(560, 520);
            b.LineTo(520, 585);
            b.LineTo(450, 530);
            b.LineTo(380, 590);
            b.LineTo(300, 540);
            b.LineTo(230, 585);
            b.LineTo(160, 530);
            b.LineTo(90, 575);
            b.LineTo(50, 430);
            b.Close();
        });
        Style.Shadow(c, new SKRect(40, 50, 660, 580), 20, 8, 90);
        using (var f = Style.Shaded(Style.TowerLower.Cloth, new SKRect(40, 40, 660, 590), 0.2f))
        {
            c.DrawPath(cloth, f);
        }
        using (var fold = Style.Line(Style.Darken(Style.TowerLower.Cloth, 0.25f), 3))
        {
            foreach (float x in new[] { 150f, 270f, 400f, 520f })
            {
                using var fp = Draw.Path(b =>
                {
                    b.MoveTo(x, 80);
                    b.CubicTo(x - 20, 250, x + 30, 380, x - 10, 530);
                });
                c.DrawPath(fp, fold);
            }
        }
        // Old stains and a few patches where the cloth has worn thin.
        c.Save();
        c.ClipPath(cloth, SKClipOperation.Intersect, true);
        var stains = new Noise(9);
        for (int i = 0; i < 7; i++)
        {
            float x = 90 + (float)stains.NextDouble() * 520, y = 100 + (float)stains.NextDouble() * 380, r = 30 + (float)stains.NextDouble() * 40;
            LightPool(c, x, y, r, Style.Darken(Style.TowerLower.Cloth, 0.45f), 90);
        }
        c.Restore();
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(cloth, e);
        }
        // Dry roots hang over it from above, thick where they come out of the masonry, splitting as they go down.
        var rnd = new Noise(5);
        for (int i = 0; i < 11; i++)
        {
            float x0 = 50 + i * 60 + (float)rnd.NextDouble() * 30;
            var a = new SKPoint(x0, 30);
            var d = new SKPoint(x0 + ((float)rnd.NextDouble() - 0.5f) * 260, 440 + (float)rnd.NextDouble() * 140);
            var b = new SKPoint(x0 + ((float)rnd.NextDouble() - 0.5f) * 200, 180);
            var cc = new SKPoint(d.X + ((float)rnd.NextDouble() - 0.5f) * 200, 320);
            TaperedRoot(c, a, b, cc, d, 14 + (float)rnd.NextDouble() * 6);
            // A branch from partway down.
            var from = Bezier(a, b, cc, d, 0.35f + 0.2f * (float)rnd.NextDouble());
            var to = new SKPoint(from.X + ((float)rnd.NextDouble() - 0.5f) * 240, from.Y + 120 + (float)rnd.NextDouble() * 80);
            TaperedRoot(c, from, new SKPoint(from.X, from.Y + 50), new SKPoint(to.X, to.Y - 60), to, 7);
        }
    }

    private static SKPoint Bezier(SKPoint a, SKPoint b, SKPoint c, SKPoint d, float t)
    {
        float u = 1 - t;
        return new SKPoint(u * u * u * a.X + 3 * u * u * t * b.X + 3 * u * t * t * c.X + t * t * t * d.X,
            u * u * u * a.Y + 3 * u * u * t * b.Y + 3 * u * t * t * c.Y + t * t * t * d.Y);
    }

    /// <summary>A root along a curve, tapering from its base to a hair-thin tip, with a dark edge and a lit ridge.</summary>
    private static void TaperedRoot(SKCanvas c, SKPoint a, SKPoint b, SKPoint cc, SKPoint d, float width)
    {
        const int n = 18;
        var points = new SKPoint[n + 1];
        for (int k = 0; k <= n; k++)
        {
            points[k] = Bezier(a, b, cc, d, k / (float)n);
        }
        // Edge, body and ridge each in one pass, so that the segments join without seams.
        (SKColor Color, float Extra, float Scale, float Shift)[] passes =
            [(Style.Darken(Style.TowerLower.Root, 0.45f), 3, 1, 0), (Style.TowerLower.Root, 0, 1, 0), (Style.Lighten(Style.TowerLower.Root, 0.35f), 0, 0.25f, -0.2f)];
        foreach (var (color, extra, scale, shift) in passes)
        {
            using var pen = Style.Line(color, 1);
            for (int k = 1; k <= n; k++)
            {
                float w = width * (1 - 0.85f * k / n);
                pen.StrokeWidth = MathF.Max(1, w * scale + extra);
                c.DrawLine(points[k - 1].X + w * shift, points[k - 1].Y, points[k].X + w * shift, points[k].Y, pen);
            }
        }
    }
}
