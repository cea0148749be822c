using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The tower's upper floor: two stone halves with tall windows onto the night, and every close-up
/// of their fixtures. Pieces that appear in more than one view (the star, the tablet, the key box,
/// the windows) are drawn by one routine at any size, so that a close-up shows what the room showed.
/// </summary>
public static class TowerUpperArt
{
    public const float W = 700;
    public const float H = 600;

    private static readonly SKColor SkyTop = new(0x12, 0x16, 0x2e);
    private static readonly SKColor SkyLow = new(0x3a, 0x45, 0x6e);
    private static readonly SKColor Hollow = new(0x2c, 0x25, 0x22);
    private static readonly SKColor Ochre = new(0xc9, 0x9a, 0x2e);
    private static readonly SKColor Earth = new(0x5c, 0x3d, 0x27);
    private static readonly SKColor Terracotta = new(0xb8, 0x64, 0x3e);
    private static readonly SKColor Ivy = new(0xa8, 0x86, 0x52);
    private static readonly SKColor IvyDark = new(0x6a, 0x4e, 0x2e);
    private static readonly SKColor Rope = new(0xcc, 0xa8, 0x6c);
    private static readonly SKColor RopeDark = new(0x8e, 0x6a, 0x3a);
    private static readonly SKColor PearGreen = new(0x9c, 0xc2, 0x44);
    private static readonly SKColor Velvet = new(0x7a, 0x24, 0x2c);
    private static readonly SKColor Warm = new(0xff, 0xc8, 0x70);

    /// <summary>The three orbs: fire, water and earth, by the value an orb hole holds (1 to 3).</summary>
    public static readonly SKColor[] OrbColours = [Style.Red, Style.Blue, Style.Yellow];

    /// <summary>Angle of star point or tablet hole n (1 to 6): clockwise from the top, y down.</summary>
    public static float PointAngle(int n) => (-90 + 60 * (n - 1)) * MathF.PI / 180;

    // The lit points of the star, which are the holes the tablet wants filled: fire 1, earth 4, water 5.
    private static readonly int[] StarOrb = [1, 0, 0, 3, 2, 0];

    private static Picture Cell(string name, Action<SKCanvas> draw) => Pic(name, W, H, (c, _, _) => draw(c));

    /// <summary>A picture kept inside its own box, so that nothing spills into the neighbouring cells of the panel.</summary>
    private static Picture Pic(string name, float w, float h, Action<SKCanvas, float, float> draw) => Style.Pic(name, w, h, (c, pw, ph) =>
    {
        c.Save();
        c.ClipRect(new SKRect(0, 0, pw, ph));
        draw(c, pw, ph);
        c.Restore();
    });

    private static SKPaint Edge(float width = Style.Outline) => Style.Line(Style.Ink, width);

    // ---- shapes ----

    private static SKPath Arch(float l, float t, float r, float b) => Draw.Path(p =>
    {
        float rad = (r - l) / 2;
        p.MoveTo(l, b);
        p.LineTo(l, t + rad);
        p.ArcTo(new SKRect(l, t, r, t + 2 * rad), 180, 180, false);
        p.LineTo(r, b);
        p.Close();
    });

    private static SKPath Poly(params SKPoint[] points) => Draw.Path(p => p.AddPoly(points, true));

    private static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha = 120)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [color.WithAlpha(alpha), color.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, p);
    }

    private static void FillPath(SKCanvas c, SKPath path, SKColor color, float shade = 0.15f)
    {
        using var p = Style.Shaded(color, path.Bounds, shade);
        c.DrawPath(path, p);
    }

    private static void FillEdged(SKCanvas c, SKPath path, SKColor color, float shade = 0.15f, float edge = Style.Outline)
    {
        FillPath(c, path, color, shade);
        using var e = Edge(edge);
        c.DrawPath(path, e);
    }

    /// <summary>The night through a window: deep blue, stars, and the moon where asked.</summary>
    private static void NightSky(SKCanvas c, SKPath opening, int seed, float moonX = float.NaN, float moonY = 0, float moonR = 0)
    {
        var b = opening.Bounds;
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [SkyTop, SkyLow], SKShaderTileMode.Clamp);
            c.DrawRect(b, sky);
        }
        var n = new Noise(seed);
        using var star = Style.Fill(new SKColor(0xff, 0xf2, 0xcc, 230));
        int count = (int)(b.Width * b.Height / 700) + 3;
        for (int i = 0; i < count; i++)
        {
            c.DrawCircle(n.Range(b.Left, b.Right), n.Range(b.Top, b.Bottom - b.Height * 0.15f), n.Range(0.7f, 1.9f), star);
        }
        if (!float.IsNaN(moonX))
        {
            Glow(c, moonX, moonY, moonR * 3, Style.Glow, 90);
            using var moon = Style.Fill(new SKColor(0xfb, 0xf0, 0xc8));
            c.DrawCircle(moonX, moonY, moonR, moon);
            using var bite = Style.Fill(SkyTop.WithAlpha(235));
            c.DrawCircle(moonX + moonR * 0.45f, moonY - moonR * 0.2f, moonR * 0.85f, bite);
        }
        // Distant hills along the bottom of the opening.
        using var hill = Style.Fill(new SKColor(0x1c, 0x22, 0x36));
        using var hills = Draw.Path(p =>
        {
            p.MoveTo(b.Left, b.Bottom);
            p.LineTo(b.Left, b.Bottom - b.Height * 0.08f);
            p.QuadTo(b.Left + b.Width * 0.3f, b.Bottom - b.Height * 0.16f, b.Left + b.Width * 0.55f, b.Bottom - b.Height * 0.07f);
            p.QuadTo(b.Left + b.Width * 0.8f, b.Bottom - b.Height * 0.13f, b.Right, b.Bottom - b.Height * 0.06f);
            p.LineTo(b.Right, b.Bottom);
            p.Close();
        });
        c.DrawPath(hills, hill);
        c.Restore();
    }

    /// <summary>A dressed stone surround around an arched opening, with its joints.</summary>
    private static void Surround(SKCanvas c, float l, float t, float r, float b, float band)
    {
        using var outer = Arch(l - band, t - band, r + band, b);
        Style.Shadow(c, outer.Bounds, 14, 5, 50);
        FillPath(c, outer, Style.StoneLight, 0.12f);
        using var joint = Style.Line(Style.Darken(Style.StoneLight, 0.28f), 2);
        float cx = (l + r) / 2, rad = (r - l) / 2, cy = t + rad;
        for (int i = 0; i <= 6; i++)
        {
            float a = MathF.PI + i * MathF.PI / 6;
            c.DrawLine(cx + rad * MathF.Cos(a), cy + rad * MathF.Sin(a), cx + (rad + band) * MathF.Cos(a), cy + (rad + band) * MathF.Sin(a), joint);
        }
        for (float y = cy + band * 1.6f; y < b - 4; y += band * 1.8f)
        {
            c.DrawLine(l - band, y, l, y, joint);
            c.DrawLine(r, y, r + band, y, joint);
        }
        using var e = Edge();
        c.DrawPath(outer, e);
    }

    /// <summary>A stone sill across the foot of an opening.</summary>
    private static void Sill(SKCanvas c, float l, float r, float top, float depth)
    {
        var rect = new SKRect(l, top, r, top + depth);
        Style.Block(c, rect, Style.StoneLight, 4);
    }

    private static void Stones(SKCanvas c, SKRect r, SKColor stone, float course = 44, float span = 90)
    {
        using var p = Style.Shaded(stone, r, 0.12f);
        c.DrawRect(r, p);
        using var l = Style.Line(Style.Darken(stone, 0.3f), 2);
        int row = 0;
        for (float y = r.Top; y < r.Bottom; y += course, row++)
        {
            c.DrawLine(r.Left, y, r.Right, y, l);
            for (float x = r.Left + (row % 2) * span / 2; x < r.Right; x += span)
            {
                c.DrawLine(x, y, x, MathF.Min(y + course, r.Bottom), l);
            }
        }
    }

    private static void WarmLight(SKCanvas c, float x, float y, float r)
    {
        using var p = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.SoftLight };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [Warm.WithAlpha(150), Warm.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, p);
    }

    // ---- the pieces of the upper floor, each drawn at any size ----

    /// <summary>The star emblem: a stone medallion, a brass six-pointed star, numbered points and three glowing gems.</summary>
    private static void StarEmblem(SKCanvas c, float cx, float cy, float R, bool numbers)
    {
        Style.Shadow(c, new SKRect(cx - R, cy - R, cx + R, cy + R), R, R * 0.05f, 60);
        Style.Ball(c, cx, cy, R, R, Style.StoneLight, shadow: false);
        using (var ring = Style.Line(Style.Darken(Style.StoneLight, 0.3f), MathF.Max(1.5f, R * 0.02f)))
        {
            c.DrawCircle(cx, cy, R * 0.93f, ring);
        }
        using var star = Draw.Path(p =>
        {
            for (int i = 0; i < 12; i++)
            {
                float a = PointAngle(1) + i * MathF.PI / 6;
                float rr = i % 2 == 0 ? R * 0.72f : R * 0.38f;
                var pt = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
                if (i == 0)
                {
                    p.MoveTo(pt);
                }
                else
                {
                    p.LineTo(pt);
                }
            }
            p.Close();
        });
        FillEdged(c, star, Style.Brass, 0.2f, MathF.Max(1.5f, R * 0.015f));
        for (int n = 1; n <= 6; n++)
        {
            float a = PointAngle(n), gx = cx + R * 0.56f * MathF.Cos(a), gy = cy + R * 0.56f * MathF.Sin(a);
            int v = StarOrb[n - 1];
            if (v > 0)
            {
                var col = OrbColours[v - 1];
                Glow(c, gx, gy, R * 0.26f, col, 200);
                Style.Orb(c, gx, gy, R * 0.085f, col);
            }
            else
            {
                using var socket = Style.Fill(Hollow);
                c.DrawCircle(gx, gy, R * 0.075f, socket);
                using var e = Style.Line(Style.BrassDark, MathF.Max(1.2f, R * 0.012f));
                c.DrawCircle(gx, gy, R * 0.075f, e);
            }
            if (numbers)
            {
                Numeral(c, n, cx + R * 0.86f * MathF.Cos(a), cy + R * 0.86f * MathF.Sin(a), R * 0.075f);
            }
        }
    }

    /// <summary>A carved number on a round stone boss, as on the star's rim and the tablet's ring.</summary>
    private static void Numeral(SKCanvas c, int n, float x, float y, float r)
    {
        using var boss = Style.Fill(Style.Darken(Style.StoneLight, 0.12f));
        c.DrawCircle(x, y, r, boss);
        using var e = Style.Line(Style.Darken(Style.Stone, 0.4f), MathF.Max(1, r * 0.08f));
        c.DrawCircle(x, y, r, e);
        Style.Text(c, n.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, r * 1.45f, Style.Ink, bold: true);
    }

    /// <summary>The stone tablet's face: a disc, six numbered sockets in a ring, and the centre stone with a star.</summary>
    private static void TabletFace(SKCanvas c, float cx, float cy, float R, bool numbers, bool holes)
    {
        Style.Shadow(c, new SKRect(cx - R, cy - R, cx + R, cy + R), R, R * 0.05f, 70);
        Style.Ball(c, cx, cy, R, R, Style.Stone, shadow: false);
        using (var ring = Style.Line(Style.Darken(Style.Stone, 0.3f), MathF.Max(1.5f, R * 0.018f)))
        {
            c.DrawCircle(cx, cy, R * 0.93f, ring);
            c.DrawCircle(cx, cy, R * 0.3f, ring);
        }
        for (int n = 1; n <= 6; n++)
        {
            float a = PointAngle(n), hx = cx + R * 0.58f * MathF.Cos(a), hy = cy + R * 0.58f * MathF.Sin(a);
            using var socket = Style.Fill(Style.Darken(Style.Stone, 0.12f));
            c.DrawCircle(hx, hy, R * 0.2f, socket);
            using var e = Style.Line(Style.Darken(Style.Stone, 0.4f), MathF.Max(1.2f, R * 0.012f));
            c.DrawCircle(hx, hy, R * 0.2f, e);
            if (holes)
            {
                using var hole = Style.Fill(Hollow);
                c.DrawCircle(hx, hy, R * 0.13f, hole);
            }
            if (numbers)
            {
                Numeral(c, n, cx + R * 0.86f * MathF.Cos(a), cy + R * 0.86f * MathF.Sin(a), R * 0.075f);
            }
        }
        CentreStone(c, cx, cy, R * 0.2f);
    }

    private static void CentreStone(SKCanvas c, float cx, float cy, float r)
    {
        Style.Ball(c, cx, cy, r, r, Style.StoneLight, shadow: false);
        using var mark = Draw.Path(p =>
        {
            for (int i = 0; i < 12; i++)
            {
                float a = PointAngle(1) + i * MathF.PI / 6, rr = i % 2 == 0 ? r * 0.6f : r * 0.32f;
                if (i == 0)
                {
                    p.MoveTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
                }
                else
                {
                    p.LineTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
                }
            }
            p.Close();
        });
        using var cut = Style.Line(Style.Darken(Style.Stone, 0.45f), MathF.Max(1.2f, r * 0.05f));
        c.DrawPath(mark, cut);
    }

    /// <summary>The small key box: dark wood, iron straps and a brass lock plate; open, its lid stands up behind.</summary>
    private static void KeyBox(SKCanvas c, SKRect r, bool open, bool shadow = true)
    {
        float w = r.Width, h = r.Height, depth = h * 0.22f, inset = w * 0.06f, lw = MathF.Max(1.5f, w * 0.0075f);
        var front = new SKRect(r.Left, r.Top + depth, r.Right, r.Bottom);
        if (shadow)
        {
            Style.Shadow(c, front, 8, w * 0.02f, 70);
        }
        if (open)
        {
            // The lid stands open behind the box, its inside towards us.
            using var lid = Poly(new(r.Left + inset, r.Top), new(r.Right - inset, r.Top), new(r.Right - inset * 0.4f, r.Top - h * 0.62f),
                new(r.Left + inset * 0.4f, r.Top - h * 0.62f));
            FillEdged(c, lid, Style.WoodLight, 0.15f, lw);
            using var lining = Poly(new(r.Left + inset * 1.6f, r.Top - h * 0.04f), new(r.Right - inset * 1.6f, r.Top - h * 0.04f),
                new(r.Right - inset * 1.2f, r.Top - h * 0.56f), new(r.Left + inset * 1.2f, r.Top - h * 0.56f));
            FillEdged(c, lining, Velvet, 0.2f, lw * 0.7f);
        }
        using (var top = Poly(new(r.Left, r.Top + depth), new(r.Right, r.Top + depth), new(r.Right - inset, r.Top), new(r.Left + inset, r.Top)))
        {
            FillEdged(c, top, open ? Style.WoodDark : Style.Wood, 0.1f, lw);
            if (open)
            {
                using var inside = Poly(new(r.Left + inset * 0.8f, r.Top + depth * 0.85f), new(r.Right - inset * 0.8f, r.Top + depth * 0.85f),
                    new(r.Right - inset * 1.4f, r.Top + depth * 0.2f), new(r.Left + inset * 1.4f, r.Top + depth * 0.2f));
                FillPath(c, inside, Style.Darken(Velvet, 0.25f), 0.1f);
            }
        }
        using (var body = Style.Shaded(Style.Wood, front, 0.18f))
        {
            c.DrawRect(front, body);
        }
        using (var grain = Style.Line(Style.Darken(Style.Wood, 0.2f), lw * 0.6f))
        {
            for (int i = 1; i < 4; i++)
            {
                float y = front.Top + front.Height * i / 4;
                c.DrawLine(front.Left + w * 0.05f, y, front.Right - w * 0.05f, y, grain);
            }
        }
        // Iron straps round the box.
        using (var strap = Style.Fill(Style.Iron))
        {
            foreach (float fx in new[] { 0.14f, 0.86f })
            {
                float x = r.Left + w * fx;
                c.DrawRect(x - w * 0.03f, front.Top, w * 0.06f, front.Height, strap);
                if (!open)
                {
                    using var band = Poly(new(x - w * 0.03f, front.Top), new(x + w * 0.03f, front.Top),
                        new(x + w * 0.03f + (r.MidX - x) * 0.12f, r.Top), new(x - w * 0.03f + (r.MidX - x) * 0.12f, r.Top));
                    c.DrawPath(band, strap);
                }
            }
        }
        using (var e = Edge(lw))
        {
            c.DrawRect(front, e);
        }
        var (kx, ky) = KeyholeOf(r);
        var plate = new SKRect(kx - w * 0.09f, ky - h * 0.13f, kx + w * 0.09f, ky + h * 0.15f);
        using (var brass = Style.Shaded(Style.Brass, plate, 0.25f))
        {
            c.DrawRoundRect(plate, w * 0.02f, w * 0.02f, brass);
        }
        using (var e = Edge(lw))
        {
            c.DrawRoundRect(plate, w * 0.02f, w * 0.02f, e);
        }
        using var hole = Style.Fill(new SKColor(0x1a, 0x12, 0x0e));
        c.DrawCircle(kx, ky - h * 0.025f, w * 0.025f, hole);
        using var slot = Poly(new(kx - w * 0.012f, ky - h * 0.02f), new(kx + w * 0.012f, ky - h * 0.02f), new(kx + w * 0.025f, ky + h * 0.08f), new(kx - w * 0.025f, ky + h * 0.08f));
        c.DrawPath(slot, hole);
    }

    /// <summary>The rectangle an open key box drawn in <paramref name="box"/> fills, its lid standing up behind it.</summary>
    public static SKRect KeyBoxOpenArea(SKRect box) => new(box.Left - 2, box.Top - box.Height * 0.62f - 3, box.Right + 2, box.Bottom + 2);

    /// <summary>The key box seen open where a view shows it shut in <paramref name="box"/>; drawn over the shut one, which casts the shadow.</summary>
    public static Picture KeyBoxOpened(string name, SKRect box) => StudyArt.Piece(name, KeyBoxOpenArea(box), c => KeyBox(c, box, open: true, shadow: false));

    /// <summary>Centre of the key box's keyhole plate, for a box drawn in the given rectangle.</summary>
    public static (float X, float Y) KeyholeOf(SKRect r) => (r.MidX, r.Top + r.Height * 0.22f + r.Height * 0.78f * 0.34f);

    /// <summary>An open casement: the two leaded leaves swung into the room, the night beyond.</summary>
    private static void OpenCasement(SKCanvas c, float l, float t, float r, float b, float band, int seed)
    {
        Surround(c, l, t, r, b, band);
        using var opening = Arch(l, t, r, b);
        NightSky(c, opening, seed);
        float w = r - l, lw = w * 0.26f, rad = w / 2;
        Leaf(c, [new(l, t + rad * 0.8f), new(l - lw, t + rad * 0.8f - lw * 0.3f), new(l - lw, b - 2 + lw * 0.3f), new(l, b - 2)], w);
        Leaf(c, [new(r, t + rad * 0.8f), new(r + lw, t + rad * 0.8f - lw * 0.3f), new(r + lw, b - 2 + lw * 0.3f), new(r, b - 2)], w);
    }

    private static void Leaf(SKCanvas c, SKPoint[] q, float w)
    {
        float lw = MathF.Max(1.5f, w * 0.012f);
        using var frame = Poly(q);
        FillEdged(c, frame, Style.WoodDark, 0.15f, lw);
        var inner = new SKPoint[4];
        var mid = new SKPoint((q[0].X + q[1].X + q[2].X + q[3].X) / 4, (q[0].Y + q[1].Y + q[2].Y + q[3].Y) / 4);
        for (int i = 0; i < 4; i++)
        {
            inner[i] = new SKPoint(q[i].X + (mid.X - q[i].X) * 0.22f, q[i].Y + (mid.Y - q[i].Y) * 0.08f);
        }
        using var glass = Poly(inner);
        using (var g = Style.Fill(new SKColor(0x5a, 0x6c, 0x8c, 230)))
        {
            c.DrawPath(glass, g);
        }
        // Diamond leading.
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        var bb = glass.Bounds;
        using (var lead = Style.Line(new SKColor(0x2a, 0x2a, 0x30, 200), MathF.Max(1, w * 0.006f)))
        {
            float step = MathF.Max(8, w * 0.07f);
            for (float d = -bb.Height; d < bb.Width + bb.Height; d += step)
            {
                c.DrawLine(bb.Left + d, bb.Top, bb.Left + d - bb.Height, bb.Bottom, lead);
                c.DrawLine(bb.Left + d - bb.Height, bb.Top, bb.Left + d, bb.Bottom, lead);
            }
        }
        using (var shine = Style.Fill(SKColors.White.WithAlpha(40)))
        {
            c.DrawRect(bb.Left, bb.Top, bb.Width * 0.4f, bb.Height, shine);
        }
        c.Restore();
        using var e = Edge(lw);
        c.DrawPath(glass, e);
    }

    /// <summary>A window closed by iron bars, riveted where they cross.</summary>
    private static void BarredWindow(SKCanvas c, float l, float t, float r, float b, float band, int seed)
    {
        Surround(c, l, t, r, b, band);
        using var opening = Arch(l, t, r, b);
        NightSky(c, opening, seed);
        float w = r - l, bw = MathF.Max(3, w * 0.04f);
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        using var iron = Style.Fill(Style.Iron);
        using var hi = Style.Line(Style.Lighten(Style.Iron, 0.35f), MathF.Max(1, bw * 0.25f));
        for (int i = 1; i <= 4; i++)
        {
            float x = l + w * i / 5;
            c.DrawRect(x - bw / 2, t, bw, b - t, iron);
            c.DrawLine(x - bw * 0.2f, t, x - bw * 0.2f, b, hi);
        }
        foreach (float fy in new[] { 0.42f, 0.78f })
        {
            float y = t + (b - t) * fy;
            c.DrawRect(l, y - bw / 2, w, bw, iron);
            using var rivet = Style.Fill(Style.Lighten(Style.Iron, 0.2f));
            for (int i = 1; i <= 4; i++)
            {
                c.DrawCircle(l + w * i / 5, y, bw * 0.75f, rivet);
            }
        }
        c.Restore();
        using var e = Edge(MathF.Max(1.5f, w * 0.01f));
        c.DrawPath(opening, e);
    }

    /// <summary>A tall leaded window with a mullion, shut, the moon beyond it.</summary>
    private static void TallWindow(SKCanvas c, float l, float t, float r, float b, float band, int seed)
    {
        Surround(c, l, t, r, b, band);
        using var opening = Arch(l, t, r, b);
        float w = r - l;
        NightSky(c, opening, seed, l + w * 0.68f, t + w * 0.55f, w * 0.14f);
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        using (var lead = Style.Line(new SKColor(0x20, 0x22, 0x2c, 170), 1.5f))
        {
            for (float y = t; y < b; y += 26)
            {
                c.DrawLine(l, y, r, y, lead);
            }
        }
        using (var mullion = Style.Fill(Style.StoneLight))
        {
            c.DrawRect(l + w / 2 - 5, t, 10, b - t, mullion);
        }
        using (var me = Style.Line(Style.Darken(Style.StoneLight, 0.35f), 2))
        {
            c.DrawLine(l + w / 2 + 5, t, l + w / 2 + 5, b, me);
        }
        c.Restore();
        using var e = Edge();
        c.DrawPath(opening, e);
    }

    /// <summary>An arched doorway into the other half of the floor, lit warmly beyond.</summary>
    private static void Doorway(SKCanvas c, float l, float t, float r, float b, bool lightOnLeft)
    {
        Surround(c, l, t, r, b, 16);
        using var opening = Arch(l, t, r, b);
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        Stones(c, new SKRect(l, t, r, b), Style.Darken(Style.Stone, 0.35f), 30, 60);
        using (var floor = Style.Fill(Style.Darken(Style.Stone, 0.5f)))
        {
            c.DrawRect(l, b - (b - t) * 0.22f, r - l, (b - t) * 0.22f, floor);
        }
        Glow(c, lightOnLeft ? l + (r - l) * 0.3f : l + (r - l) * 0.7f, t + (b - t) * 0.45f, (r - l) * 0.9f, Warm, 90);
        using (var dusk = new SKPaint { IsAntialias = true })
        {
            dusk.Shader = SKShader.CreateLinearGradient(new SKPoint(lightOnLeft ? r : l, 0), new SKPoint(lightOnLeft ? l : r, 0),
                [new SKColor(0x10, 0x0c, 0x10, 150), new SKColor(0x10, 0x0c, 0x10, 20)], SKShaderTileMode.Clamp);
            c.DrawRect(l, t, r - l, b - t, dusk);
        }
        c.Restore();
        using var e = Edge();
        c.DrawPath(opening, e);
    }

    /// <summary>A wall recess: an arched hollow in the stone with its own inner shadow.</summary>
    private static void RecessHollow(SKCanvas c, float l, float t, float r, float b, float band, SKColor? rim = null)
    {
        if (rim is { } tile)
        {
            using var outer = Arch(l - band, t - band, r + band, b);
            Style.Shadow(c, outer.Bounds, 12, 4, 50);
            FillEdged(c, outer, tile, 0.2f);
            using var joint = Style.Line(Style.Darken(tile, 0.35f), MathF.Max(1.2f, band * 0.12f));
            float cx = (l + r) / 2, rad = (r - l) / 2, cy = t + rad;
            for (int i = 0; i <= 8; i++)
            {
                float a = MathF.PI + i * MathF.PI / 8;
                c.DrawLine(cx + rad * MathF.Cos(a), cy + rad * MathF.Sin(a), cx + (rad + band) * MathF.Cos(a), cy + (rad + band) * MathF.Sin(a), joint);
            }
            for (float y = cy + band; y < b; y += band * 1.2f)
            {
                c.DrawLine(l - band, y, l, y, joint);
                c.DrawLine(r, y, r + band, y, joint);
            }
        }
        else
        {
            Surround(c, l, t, r, b, band);
        }
        using var opening = Arch(l, t, r, b);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(l, t), new SKPoint(r, b),
                [Style.Darken(Style.Stone, 0.5f), Style.Darken(Style.Stone, 0.25f)], SKShaderTileMode.Clamp);
            c.DrawPath(opening, p);
        }
        // Shadow of the arch's lip along the top and the left.
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        using (var lip = Style.Fill(new SKColor(0x14, 0x0e, 0x0c, 80)))
        {
            lip.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, (r - l) * 0.04f);
            using var sh = Arch(l - (r - l) * 0.1f, t - (r - l) * 0.12f, r - (r - l) * 0.06f, b);
            c.DrawPath(sh, lip);
        }
        using (var floor = Style.Fill(Style.Darken(Style.Stone, 0.15f)))
        {
            c.DrawRect(l, b - (b - t) * 0.12f, r - l, (b - t) * 0.12f, floor);
        }
        c.Restore();
        using var e = Edge(MathF.Max(1.5f, (r - l) * 0.008f));
        c.DrawPath(opening, e);
    }

    /// <summary>The big pot of earth the tree grows from.</summary>
    private static void TreePot(SKCanvas c, float cx, float top, float w, float h)
    {
        float rimH = w * 0.2f;
        using (var shadow = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 70)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawOval(new SKRect(cx - w * 0.48f, top + h - 14, cx + w * 0.62f, top + h + 16), shadow);
        }
        using var body = Draw.Path(p =>
        {
            p.MoveTo(cx - w * 0.46f, top + rimH * 0.5f);
            p.CubicTo(cx - w * 0.5f, top + h * 0.55f, cx - w * 0.38f, top + h * 0.85f, cx - w * 0.32f, top + h);
            p.LineTo(cx + w * 0.32f, top + h);
            p.CubicTo(cx + w * 0.38f, top + h * 0.85f, cx + w * 0.5f, top + h * 0.55f, cx + w * 0.46f, top + rimH * 0.5f);
            p.Close();
        });
        FillEdged(c, body, Terracotta, 0.22f);
        using (var band = Style.Line(Style.Darken(Terracotta, 0.25f), 3))
        {
            c.DrawLine(cx - w * 0.44f, top + h * 0.42f, cx + w * 0.44f, top + h * 0.42f, band);
        }
        var rim = new SKRect(cx - w * 0.5f, top, cx + w * 0.5f, top + rimH);
        using (var p = Style.Shaded(Style.Lighten(Terracotta, 0.1f), rim, 0.2f))
        {
            c.DrawOval(rim, p);
        }
        using (var e = Edge())
        {
            c.DrawOval(rim, e);
        }
        var soil = new SKRect(cx - w * 0.42f, top + rimH * 0.18f, cx + w * 0.42f, top + rimH * 0.84f);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - w * 0.1f, soil.MidY - 3), w * 0.45f,
                [Style.Lighten(Earth, 0.15f), Style.Darken(Earth, 0.3f)], SKShaderTileMode.Clamp);
            c.DrawOval(soil, p);
        }
        using var crumb = Style.Fill(Style.Darken(Earth, 0.35f));
        var n = new Noise(7);
        for (int i = 0; i < 14; i++)
        {
            float a = n.Range(0, MathF.Tau), d = n.Range(0, 0.8f);
            c.DrawCircle(cx + MathF.Cos(a) * d * soil.Width / 2, soil.MidY + MathF.Sin(a) * d * soil.Height / 2, n.Range(1.5f, 3.5f), crumb);
        }
    }

    private static void Apple(SKCanvas c, float cx, float cy, float r)
    {
        using var body = Draw.Path(p =>
        {
            p.MoveTo(cx, cy - r * 0.7f);
            p.CubicTo(cx + r * 0.5f, cy - r * 1.08f, cx + r * 1.12f, cy - r * 0.78f, cx + r * 1.02f, cy);
            p.CubicTo(cx + r * 0.95f, cy + r * 0.78f, cx + r * 0.45f, cy + r * 1.02f, cx, cy + r * 0.86f);
            p.CubicTo(cx - r * 0.45f, cy + r * 1.02f, cx - r * 0.95f, cy + r * 0.78f, cx - r * 1.02f, cy);
            p.CubicTo(cx - r * 1.12f, cy - r * 0.78f, cx - r * 0.5f, cy - r * 1.08f, cx, cy - r * 0.7f);
            p.Close();
        });
        Fruit(c, body, cx, cy, r, Style.Red);
        Stalk(c, cx, cy - r * 0.7f, r);
    }

    private static void Pear(SKCanvas c, float cx, float cy, float r)
    {
        using var body = Draw.Path(p =>
        {
            p.MoveTo(cx, cy - r * 1.15f);
            p.CubicTo(cx + r * 0.42f, cy - r * 1.15f, cx + r * 0.42f, cy - r * 0.45f, cx + r * 0.72f, cy + r * 0.05f);
            p.CubicTo(cx + r * 1.12f, cy + r * 0.62f, cx + r * 0.82f, cy + r * 1.12f, cx, cy + r * 1.12f);
            p.CubicTo(cx - r * 0.82f, cy + r * 1.12f, cx - r * 1.12f, cy + r * 0.62f, cx - r * 0.72f, cy + r * 0.05f);
            p.CubicTo(cx - r * 0.42f, cy - r * 0.45f, cx - r * 0.42f, cy - r * 1.15f, cx, cy - r * 1.15f);
            p.Close();
        });
        Fruit(c, body, cx, cy + r * 0.3f, r, PearGreen);
        Stalk(c, cx, cy - r * 1.15f, r);
    }

    private static void Fruit(SKCanvas c, SKPath body, float cx, float cy, float r, SKColor color)
    {
        using (var sh = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 60)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.15f);
            c.Save();
            c.Translate(r * 0.12f, r * 0.15f);
            c.DrawPath(body, sh);
            c.Restore();
        }
        using (var fill = Style.Fill(color))
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.35f), r * 1.5f,
                [Style.Lighten(color, 0.4f), color, Style.Darken(color, 0.3f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, fill);
        }
        using (var e = Edge(MathF.Max(1.5f, r * 0.08f)))
        {
            c.DrawPath(body, e);
        }
        using var shine = Style.Fill(SKColors.White.WithAlpha(150));
        c.DrawOval(new SKRect(cx - r * 0.62f, cy - r * 0.5f, cx - r * 0.3f, cy - r * 0.1f), shine);
    }

    private static void Stalk(SKCanvas c, float x, float y, float r)
    {
        using var stalk = Style.Line(Style.WoodDark, MathF.Max(1.5f, r * 0.12f));
        c.DrawLine(x, y, x + r * 0.1f, y - r * 0.45f, stalk);
        using var leaf = Draw.Path(p =>
        {
            p.MoveTo(x + r * 0.08f, y - r * 0.3f);
            p.QuadTo(x + r * 0.45f, y - r * 0.75f, x + r * 0.8f, y - r * 0.45f);
            p.QuadTo(x + r * 0.4f, y - r * 0.1f, x + r * 0.08f, y - r * 0.3f);
            p.Close();
        });
        FillEdged(c, leaf, Style.Leaf, 0.1f, MathF.Max(1, r * 0.06f));
    }

    /// <summary>One fruit of the tree's clue row: true for an apple, false for a pear.</summary>
    private static void ClueFruit(SKCanvas c, bool apple, float cx, float cy, float r)
    {
        if (apple)
        {
            Apple(c, cx, cy, r);
        }
        else
        {
            Pear(c, cx, cy, r);
        }
    }

    /// <summary>The order the tree bears its fruit in, left to right: apple, pear, apple, apple, pear, apple.</summary>
    public static readonly bool[] FruitRow = [true, false, true, true, false, true];

    /// <summary>The spiral stairs going down through a round opening in the floor, with an iron rail.</summary>
    private static void StairWell(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY;
        var rim = SKRect.Inflate(r, 10, 6);
        using (var p = Style.Shaded(Style.StoneLight, rim, 0.2f))
        {
            c.DrawOval(rim, p);
        }
        using (var e = Edge())
        {
            c.DrawOval(rim, e);
        }
        using var hole = new SKPaint { IsAntialias = true };
        hole.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + r.Width * 0.1f, cy + r.Height * 0.1f), r.Width * 0.5f,
            [new SKColor(0x08, 0x06, 0x08), Hollow], SKShaderTileMode.Clamp);
        c.DrawOval(r, hole);
        c.Save();
        using (var clip = Draw.Path(p => p.AddOval(r, SKPathDirection.Clockwise)))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // The far wall of the shaft, then the steps winding down round the newel, the deepest drawn first.
        float nx = cx, ny = cy - r.Height * 0.02f, rx = r.Width * 0.5f, ry = r.Height * 0.5f, rise = r.Height * 0.13f;
        using (var wall = Style.Fill(Style.Darken(Style.Stone, 0.55f)))
        {
            c.DrawOval(new SKRect(r.Left, r.Top, r.Right, r.Bottom + r.Height), wall);
        }
        using (var newel = Style.Fill(Style.Darken(Style.Stone, 0.35f)))
        {
            c.DrawRect(nx - rx * 0.09f, ny, rx * 0.18f, r.Height, newel);
        }
        const int Steps = 6;
        for (int i = Steps - 1; i >= 0; i--)
        {
            float a0 = (185 + i * 30) * MathF.PI / 180, a1 = a0 + 30 * MathF.PI / 180, drop = i * rise;
            SKPoint Outer(float a) => new(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a) + drop);
            SKPoint Inner(float a) => new(nx + rx * 0.1f * MathF.Cos(a), ny + ry * 0.1f * MathF.Sin(a) + drop);
            var col = Style.Darken(Style.StoneLight, i * 0.11f);
            using var riser = Poly(Inner(a0), Outer(a0), new(Outer(a0).X, Outer(a0).Y + rise), new(Inner(a0).X, Inner(a0).Y + rise));
            using (var f = Style.Fill(Style.Darken(col, 0.45f)))
            {
                c.DrawPath(riser, f);
            }
            using var tread = Poly(Inner(a0), Outer(a0), Outer(a0 + (a1 - a0) / 3), Outer(a0 + (a1 - a0) * 2 / 3), Outer(a1), Inner(a1));
            using (var f = Style.Fill(col))
            {
                c.DrawPath(tread, f);
            }
            using var e = Style.Line(Style.Darken(col, 0.55f), 2);
            c.DrawPath(tread, e);
        }
        using (var cap = Style.Fill(Style.StoneLight))
        {
            c.DrawOval(new SKRect(nx - rx * 0.1f, ny - ry * 0.1f, nx + rx * 0.1f, ny + ry * 0.1f), cap);
        }
        using (var depth = new SKPaint { IsAntialias = true })
        {
            depth.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                [new SKColor(0x08, 0x06, 0x08, 0), new SKColor(0x08, 0x06, 0x08, 150)], SKShaderTileMode.Clamp);
            c.DrawOval(r, depth);
        }
        c.Restore();
        // The rail round the far side of the opening.
        using var rail = Style.Line(Style.Iron, 5);
        using var post = Style.Line(Style.Iron, 4);
        var railPts = new List<SKPoint>();
        for (int i = 0; i <= 8; i++)
        {
            float a = (190 + i * 20) * MathF.PI / 180;
            float x = cx + rim.Width * 0.5f * MathF.Cos(a), y = cy + rim.Height * 0.5f * MathF.Sin(a);
            c.DrawLine(x, y, x, y - 56, post);
            railPts.Add(new SKPoint(x, y - 56));
        }
        using var top = Draw.Path(p => p.AddPoly(railPts.ToArray(), false));
        c.DrawPath(top, rail);
        using var shine = Style.Line(Style.Lighten(Style.Iron, 0.4f), 1.5f);
        c.Save();
        c.Translate(0, -2);
        c.DrawPath(top, shine);
        c.Restore();
    }

    /// <summary>A carved tree in relief, cut into stone or wood: trunk, roots and a round crown.</summary>
    private static void CarvedTree(SKCanvas c, float cx, float baseY, float s, SKColor surface)
    {
        using var cut = Style.Line(Style.Darken(surface, 0.45f), MathF.Max(1.5f, s * 0.025f));
        using var light = Style.Line(Style.Lighten(surface, 0.3f), MathF.Max(1, s * 0.015f));
        using var trunk = Draw.Path(p =>
        {
            p.MoveTo(cx - s * 0.1f, baseY);
            p.QuadTo(cx - s * 0.05f, baseY - s * 0.3f, cx - s * 0.06f, baseY - s * 0.5f);
            p.MoveTo(cx + s * 0.1f, baseY);
            p.QuadTo(cx + s * 0.05f, baseY - s * 0.3f, cx + s * 0.06f, baseY - s * 0.5f);
            p.MoveTo(cx - s * 0.1f, baseY);
            p.QuadTo(cx - s * 0.2f, baseY + s * 0.04f, cx - s * 0.3f, baseY + s * 0.02f);
            p.MoveTo(cx + s * 0.1f, baseY);
            p.QuadTo(cx + s * 0.2f, baseY + s * 0.04f, cx + s * 0.3f, baseY + s * 0.02f);
        });
        c.DrawPath(trunk, cut);
        using var crown = Draw.Path(p =>
        {
            float cy = baseY - s * 0.72f;
            p.AddCircle(cx, cy, s * 0.3f, SKPathDirection.Clockwise);
            p.AddCircle(cx - s * 0.24f, cy + s * 0.08f, s * 0.2f, SKPathDirection.Clockwise);
            p.AddCircle(cx + s * 0.24f, cy + s * 0.08f, s * 0.2f, SKPathDirection.Clockwise);
        });
        c.Save();
        c.Translate(-s * 0.01f, -s * 0.01f);
        c.DrawPath(crown, light);
        c.Restore();
        c.DrawPath(crown, cut);
    }

    /// <summary>The carved stone plate that hides the tree lock, hinged on its left.</summary>
    private static void CoverPlate(SKCanvas c, SKRect r)
    {
        using var slab = Arch(r.Left, r.Top, r.Right, r.Bottom);
        Style.Shadow(c, r, 16, 6, 70);
        FillEdged(c, slab, Style.StoneLight, 0.18f);
        using var inner = Arch(r.Left + r.Width * 0.08f, r.Top + r.Width * 0.08f, r.Right - r.Width * 0.08f, r.Bottom - r.Width * 0.08f);
        using var bevel = Style.Line(Style.Darken(Style.StoneLight, 0.3f), 2);
        c.DrawPath(inner, bevel);
        CarvedTree(c, r.MidX, r.Bottom - r.Height * 0.16f, r.Height * 0.62f, Style.StoneLight);
        using var pin = Style.Fill(Style.Iron);
        foreach (float fy in new[] { 0.42f, 0.82f })
        {
            c.DrawRoundRect(new SKRect(r.Left - 6, r.Top + r.Height * fy - 9, r.Left + 10, r.Top + r.Height * fy + 9), 3, 3, pin);
        }
    }

    /// <summary>The tree lock itself, as its close-up shows it: a carved wooden arch, the brass plaque, and the green plate with its red and green buttons.</summary>
    private static void TreeLockPanel(SKCanvas c, SKRect r)
    {
        using var panel = Arch(r.Left, r.Top, r.Right, r.Bottom);
        FillEdged(c, panel, Style.WoodDark, 0.15f);
        float w = r.Width;
        var plaque = new SKRect(r.MidX - w * 0.22f, r.Top + w * 0.12f, r.MidX + w * 0.22f, r.Top + w * 0.26f);
        using (var brass = Style.Shaded(Style.Brass, plaque, 0.25f))
        {
            c.DrawRoundRect(plaque, 3, 3, brass);
        }
        Apple(c, r.MidX - w * 0.2f, plaque.Bottom + w * 0.12f, w * 0.06f);
        Pear(c, r.MidX + w * 0.2f, plaque.Bottom + w * 0.12f, w * 0.055f);
        var plate = new SKRect(r.Left + w * 0.12f, r.Top + r.Height * 0.52f, r.Right - w * 0.12f, r.Top + r.Height * 0.8f);
        using (var green = Style.Shaded(new SKColor(0x5e, 0x7a, 0x44), plate, 0.2f))
        {
            c.DrawRoundRect(plate, 5, 5, green);
        }
        using (var e = Edge(2))
        {
            c.DrawRoundRect(plate, 5, 5, e);
        }
        Style.Ball(c, plate.MidX - plate.Width * 0.24f, plate.MidY, plate.Height * 0.3f, plate.Height * 0.3f, new SKColor(0xd8, 0x34, 0x3c), shadow: false);
        Style.Ball(c, plate.MidX + plate.Width * 0.24f, plate.MidY, plate.Height * 0.3f, plate.Height * 0.3f, new SKColor(0x3c, 0xa0, 0x4e), shadow: false);
        using var trunk = Style.Line(Style.Darken(Style.WoodDark, 0.45f), 3);
        c.DrawLine(r.MidX - 6, plate.Bottom, r.MidX - 10, r.Bottom - 4, trunk);
        c.DrawLine(r.MidX + 6, plate.Bottom, r.MidX + 10, r.Bottom - 4, trunk);
    }

    /// <summary>A deep window bay: splayed stone sides, a slit glowing with the study's light, a deep sill and the gap beneath it.</summary>
    private static void WindowBay(SKCanvas c, SKRect bay, float band)
    {
        float l = bay.Left, t = bay.Top, r = bay.Right, b = bay.Bottom, sillAt = BaySill;
        Surround(c, l, t, r, b, band);
        float w = r - l, h = b - t;
        using var opening = Arch(l, t, r, b);
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        using (var vault = Style.Fill(Style.Darken(Style.Stone, 0.45f)))
        {
            c.DrawRect(l, t, w, h, vault);
        }
        float sx0 = l + w * 0.42f, sx1 = r - w * 0.42f, st = t + h * 0.22f, sb = t + h * (sillAt - 0.2f), front = t + h * sillAt;
        using (var left = Poly(new(l, t), new(sx0, st), new(sx0, sb), new(l, front)))
        {
            FillPath(c, left, Style.Darken(Style.Stone, 0.12f), 0.2f);
        }
        using (var right = Poly(new(r, t), new(sx1, st), new(sx1, sb), new(r, front)))
        {
            FillPath(c, right, Style.Darken(Style.Stone, 0.38f), 0.1f);
        }
        using (var joint = Style.Line(Style.Darken(Style.Stone, 0.5f), MathF.Max(1.2f, w * 0.004f)))
        {
            for (int i = 1; i < 5; i++)
            {
                float f = i / 5f;
                c.DrawLine(l, t + (front - t) * f, sx0, st + (sb - st) * f, joint);
                c.DrawLine(r, t + (front - t) * f, sx1, st + (sb - st) * f, joint);
            }
        }
        // The slit looks into the warm study.
        Glow(c, (sx0 + sx1) / 2, (st + sb) / 2, w * 0.35f, Warm, 110);
        using (var slit = Arch(sx0, st, sx1, sb))
        {
            using var light = new SKPaint { IsAntialias = true };
            light.Shader = SKShader.CreateLinearGradient(new SKPoint(0, st), new SKPoint(0, sb), [Style.Glow, Warm], SKShaderTileMode.Clamp);
            c.DrawPath(slit, light);
            using var e = Edge(MathF.Max(1.5f, w * 0.006f));
            c.DrawPath(slit, e);
        }
        using (var sill = Poly(new(l, front), new(sx0, sb), new(sx1, sb), new(r, front)))
        {
            FillEdged(c, sill, Style.StoneLight, 0.2f, MathF.Max(1.5f, w * 0.006f));
        }
        float face = h * 0.06f;
        var faceRect = new SKRect(l, front, r, front + face);
        using (var f = Style.Shaded(Style.Darken(Style.StoneLight, 0.1f), faceRect, 0.15f))
        {
            c.DrawRect(faceRect, f);
        }
        using (var gap = new SKPaint { IsAntialias = true })
        {
            gap.Shader = SKShader.CreateLinearGradient(new SKPoint(0, front + face), new SKPoint(0, b), [new SKColor(0x0c, 0x08, 0x08), Hollow], SKShaderTileMode.Clamp);
            c.DrawRect(l, front + face, w, b - front - face, gap);
        }
        using (var e = Edge(MathF.Max(1.5f, w * 0.006f)))
        {
            c.DrawLine(l, front + face, r, front + face, e);
        }
        c.Restore();
        using var edge = Edge();
        c.DrawPath(opening, edge);
    }

    // How far down the bay its sill's front edge lies.
    private const float BaySill = 0.62f;

    /// <summary>The part of a window bay drawn in <paramref name="bay"/> that its dry ivy covers: the gap under the sill.</summary>
    public static SKRect BayIvyArea(SKRect bay)
    {
        float h = bay.Height, front = bay.Top + h * BaySill, face = h * 0.06f, gh = bay.Bottom - front - face;
        // A little beyond the sides and foot, for the bay's outline drawn again over the leaves.
        return new SKRect(bay.Left - 3, front + face - gh * 0.1f, bay.Right + 3, bay.Bottom + 3);
    }

    /// <summary>The dry ivy in the gap under a window bay's sill, until it is burned away.</summary>
    public static Picture BayIvy(string name, SKRect bay) => StudyArt.Piece(name, BayIvyArea(bay), c =>
    {
        float w = bay.Width, h = bay.Height, front = bay.Top + h * BaySill, face = h * 0.06f, gh = bay.Bottom - front - face;
        c.Save();
        c.ClipRect(bay);
        IvyTangle(c, new SKRect(bay.Left + w * 0.08f, front + face - gh * 0.1f, bay.Right - w * 0.08f, bay.Bottom + gh * 0.2f), 11, 10, false, MathF.Max(6, w * 0.035f));
        c.Restore();
        using var opening = Arch(bay.Left, bay.Top, bay.Right, bay.Bottom);
        using var edge = Edge();
        c.DrawPath(opening, edge);
    });

    /// <summary>Dry ivy: brittle stems and curled brown leaves; dense, it hides whatever lies beneath.</summary>
    private static void IvyTangle(SKCanvas c, SKRect area, int seed, int stems, bool dense, float leafSize)
    {
        var n = new Noise(seed);
        float cx = area.MidX, cy = area.MidY, rx = area.Width / 2, ry = area.Height / 2;
        if (dense)
        {
            var pts = new SKPoint[20];
            for (int i = 0; i < pts.Length; i++)
            {
                float a = i * MathF.Tau / pts.Length, k = n.Range(0.82f, 1f);
                pts[i] = new SKPoint(cx + rx * k * MathF.Cos(a), cy + ry * k * MathF.Sin(a));
            }
            using var blob = Draw.Path(p =>
            {
                var m0 = Mid(pts[^1], pts[0]);
                p.MoveTo(m0);
                for (int i = 0; i < pts.Length; i++)
                {
                    p.QuadTo(pts[i], Mid(pts[i], pts[(i + 1) % pts.Length]));
                }
                p.Close();
            });
            using (var sh = Style.Fill(new SKColor(0x10, 0x08, 0x04, 110)))
            {
                sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
                c.Save();
                c.Translate(8, 10);
                c.DrawPath(blob, sh);
                c.Restore();
            }
            using var mass = Style.Fill(new SKColor(0x4a, 0x35, 0x1e));
            c.DrawPath(blob, mass);
        }
        using (var stem = Style.Line(IvyDark, MathF.Max(2, leafSize * 0.18f)))
        {
            for (int i = 0; i < stems; i++)
            {
                var a = Inside(n, cx, cy, rx, ry);
                var b = Inside(n, cx, cy, rx, ry);
                using var path = Draw.Path(p =>
                {
                    p.MoveTo(a);
                    p.CubicTo(n.Range(area.Left, area.Right), n.Range(area.Top, area.Bottom), n.Range(area.Left, area.Right), n.Range(area.Top, area.Bottom), b.X, b.Y);
                });
                c.DrawPath(path, stem);
            }
        }
        int leaves = dense ? stems * 9 : stems * 4;
        for (int i = 0; i < leaves; i++)
        {
            var at = Inside(n, cx, cy, rx * 0.95f, ry * 0.95f);
            float s = leafSize * n.Range(0.7f, 1.25f);
            var col = Style.Darken(Ivy, n.Range(0, 0.35f));
            c.Save();
            c.Translate(at.X, at.Y);
            c.RotateDegrees(n.Range(0, 360));
            using var leaf = Poly(new(0, -s), new(s * 0.45f, -s * 0.3f), new(s * 0.9f, -s * 0.1f), new(s * 0.45f, s * 0.3f),
                new(s * 0.3f, s * 0.6f), new(0, s * 0.35f), new(-s * 0.3f, s * 0.6f), new(-s * 0.45f, s * 0.3f), new(-s * 0.9f, -s * 0.1f), new(-s * 0.45f, -s * 0.3f));
            using var f = Style.Fill(col);
            c.DrawPath(leaf, f);
            using var e = Style.Line(Style.Darken(IvyDark, 0.3f), MathF.Max(1, s * 0.09f));
            c.DrawPath(leaf, e);
            c.DrawLine(0, s * 0.35f, 0, -s * 0.6f, e);
            c.Restore();
        }
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    private static SKPoint Inside(Noise n, float cx, float cy, float rx, float ry)
    {
        float a = n.Range(0, MathF.Tau), d = MathF.Sqrt(n.Float());
        return new SKPoint(cx + rx * d * MathF.Cos(a), cy + ry * d * MathF.Sin(a));
    }

    /// <summary>A length of twisted rope along the given points.</summary>
    private static void RopeAlong(SKCanvas c, SKPath path, float width)
    {
        using var outer = Style.Line(Style.Ink, width + 3);
        c.DrawPath(path, outer);
        using var body = Style.Line(Rope, width);
        c.DrawPath(path, body);
        using var twist = Style.Line(RopeDark, MathF.Max(1, width * 0.3f));
        twist.StrokeCap = SKStrokeCap.Butt;
        twist.PathEffect = SKPathEffect.CreateDash([width * 0.35f, width * 0.55f], 0);
        c.DrawPath(path, twist);
    }

    /// <summary>A coil of rope lying flat: a few loops on top of each other.</summary>
    private static void RopeCoil(SKCanvas c, float cx, float cy, float rx, float ry, float width)
    {
        for (int i = 0; i < 3; i++)
        {
            using var loop = Draw.Path(p => p.AddOval(new SKRect(cx - rx + i * 3, cy - ry - i * 4, cx + rx - i * 3, cy + ry - i * 4), SKPathDirection.Clockwise));
            RopeAlong(c, loop, width);
        }
    }

    /// <summary>The iron hook fixed to a sill: a plate with two bolts and a thick curled hook.</summary>
    private static void FixedHook(SKCanvas c, float cx, float cy, float s)
    {
        var plate = new SKRect(cx - s * 0.45f, cy - s * 0.08f, cx + s * 0.45f, cy + s * 0.14f);
        Style.Block(c, plate, Style.Iron, s * 0.04f);
        using (var bolt = Style.Fill(Style.Lighten(Style.Iron, 0.3f)))
        {
            c.DrawCircle(plate.Left + s * 0.12f, plate.MidY, s * 0.05f, bolt);
            c.DrawCircle(plate.Right - s * 0.12f, plate.MidY, s * 0.05f, bolt);
        }
        using var hook = Draw.Path(p =>
        {
            p.MoveTo(cx, cy);
            p.LineTo(cx, cy - s * 0.4f);
            p.QuadTo(cx, cy - s * 0.72f, cx + s * 0.24f, cy - s * 0.72f);
            p.QuadTo(cx + s * 0.44f, cy - s * 0.72f, cx + s * 0.42f, cy - s * 0.46f);
        });
        using var e = Style.Line(Style.Ink, s * 0.13f + 3);
        c.DrawPath(hook, e);
        using var iron = Style.Line(Style.Iron, s * 0.13f);
        c.DrawPath(hook, iron);
        using var hi = Style.Line(Style.Lighten(Style.Iron, 0.4f), MathF.Max(1, s * 0.03f));
        c.Save();
        c.Translate(-s * 0.03f, -s * 0.02f);
        c.DrawPath(hook, hi);
        c.Restore();
    }

    /// <summary>A cord wrapped round a bar, its two ends either running off to a load or cut and frayed.</summary>
    private static void Lashing(SKCanvas c, float x, float y, float bar, float width, SKPoint? to)
    {
        for (int i = 0; i < 3; i++)
        {
            float yy = y + (i - 1) * width * 1.1f;
            using var wrap = Draw.Path(p =>
            {
                p.MoveTo(x - bar * 0.9f, yy + width * 0.4f);
                p.QuadTo(x, yy - width * 0.5f, x + bar * 0.9f, yy + width * 0.4f);
            });
            RopeAlong(c, wrap, width);
        }
        if (to is { } end)
        {
            using var run = Draw.Path(p =>
            {
                p.MoveTo(x, y + width);
                p.QuadTo((x + end.X) / 2, y + width * 3, end.X, end.Y);
            });
            RopeAlong(c, run, width);
        }
        else
        {
            foreach (float side in new[] { -1f, 1f })
            {
                using var stub = Draw.Path(p =>
                {
                    p.MoveTo(x + side * bar * 0.5f, y + width);
                    p.QuadTo(x + side * bar * 1.2f, y + width * 2.5f, x + side * bar * 0.9f, y + width * 4.2f);
                });
                RopeAlong(c, stub, width);
                using var fray = Style.Line(Rope, MathF.Max(1, width * 0.2f));
                float fx = x + side * bar * 0.9f, fy = y + width * 4.2f;
                for (int k = -1; k <= 1; k++)
                {
                    c.DrawLine(fx, fy, fx + k * width * 0.5f, fy + width * 0.9f, fray);
                }
            }
        }
    }

    /// <summary>An empty stone cup that once held an orb.</summary>
    private static void OrbCup(SKCanvas c, float cx, float cy, float w)
    {
        var bowl = new SKRect(cx - w / 2, cy - w * 0.18f, cx + w / 2, cy + w * 0.32f);
        using var body = Draw.Path(p =>
        {
            p.MoveTo(bowl.Left, cy);
            p.QuadTo(cx, cy + w * 0.65f, bowl.Right, cy);
            p.Close();
        });
        Style.Shadow(c, new SKRect(bowl.Left, cy, bowl.Right, cy + w * 0.35f), w * 0.2f, w * 0.04f, 60);
        FillEdged(c, body, Style.StoneLight, 0.25f, MathF.Max(1.5f, w * 0.025f));
        var lip = new SKRect(bowl.Left, cy - w * 0.1f, bowl.Right, cy + w * 0.1f);
        using (var f = Style.Fill(Style.Darken(Style.Stone, 0.35f)))
        {
            c.DrawOval(lip, f);
        }
        using var e = Edge(MathF.Max(1.5f, w * 0.025f));
        c.DrawOval(lip, e);
    }

    // ---- where things are: picture coordinates shared by the pictures and the controls over them ----

    public static readonly SKRect U1Doorway = new(20, 150, 120, 468);
    public static readonly SKRect U1Pot = new(145, 382, 335, 500);
    public static readonly SKRect U1Tree = new(80, 64, 400, 404);
    public static readonly SKRect U1Recess = new(400, 212, 500, 380);
    public static readonly SKRect U1Niche = new(420, 92, 480, 160);
    public static readonly SKRect U1Window = new(580, 40, 660, 330);
    public static readonly SKRect U1Stairs = new(478, 494, 678, 584);

    public static readonly SKRect U2RopeWindow = new(50, 60, 140, 320);
    public static readonly SKRect U2BarredWindow = new(190, 90, 270, 300);
    public static readonly SKRect U2Plate = new(305, 70, 435, 250);
    public static readonly SKRect U2Opened = new(278, 62, 442, 258);
    public static readonly SKPoint U2TabletCentre = new(370, 366);
    public const float U2TabletRadius = 56;
    public static readonly SKRect U2Tablet = new(310, 306, 430, 505);
    public static readonly SKRect U2Bay = new(490, 150, 575, 430);
    public static readonly SKRect U2Doorway = new(605, 150, 690, 468);

    public static readonly SKRect RecessStar = new(245, 105, 455, 315);
    public static readonly SKRect RecessBox = new(262, 410, 438, 520);
    public static readonly SKRect BoxClosed = new(150, 170, 550, 470);
    public static readonly SKRect BoxOpen = new(150, 250, 550, 490);
    public static readonly SKRect TreePlaque = new(240, 50, 460, 128);
    public static readonly SKPoint TabletCentre = new(350, 290);
    public const float TabletRadius = 262;
    public static readonly SKRect TabletLever = new(612, 420, 688, 590);
    public static readonly SKRect Mado1Opening = new(190, 40, 510, 420);
    public static readonly SKRect Mado1Sill = new(120, 420, 580, 525);
    public static readonly SKRect Mado2Opening = new(160, 30, 540, 430);
    public static readonly SKRect Mado2Sill = new(140, 430, 560, 525);
    public static readonly SKRect BayGap = new(120, 394, 580, 570);
    public static readonly SKRect MadonakaBay = new(110, 20, 590, 570);

    /// <summary>The small key box on the floor of the recess, seen from across the east half.</summary>
    public static SKRect U1KeyBox => new(U1Recess.MidX - 22, U1Recess.Bottom - 44, U1Recess.MidX + 22, U1Recess.Bottom - 14);

    /// <summary>Centre of tablet hole n in SEKIBANUP, picture coordinates.</summary>
    public static SKPoint TabletHole(int n) =>
        new(TabletCentre.X + TabletRadius * 0.58f * MathF.Cos(PointAngle(n)), TabletCentre.Y + TabletRadius * 0.58f * MathF.Sin(PointAngle(n)));

    public const float TabletHoleSize = 92;

    // ---- the two halves of the upper floor ----

    /// <summary>TOUUE1, the east half: the doorway west, the pot, the recess, the yellow niche, the tall window and the stairs down.</summary>
    public static Picture Touue1() => Cell("Cell_TOUUE1", c =>
    {
        Style.StoneInterior(c, W, H, 0.78f);
        WarmLight(c, 540, 170, 420);
        Doorway(c, U1Doorway.Left, U1Doorway.Top, U1Doorway.Right, U1Doorway.Bottom, lightOnLeft: true);
        TallWindow(c, U1Window.Left, U1Window.Top, U1Window.Right, U1Window.Bottom, 14, 3);
        Sill(c, U1Window.Left - 24, U1Window.Right + 24, U1Window.Bottom, 16);
        // The tower is lit by the same iron sconces as the hall below.
        TowerLowerArt.Sconce(c, 540, 190, 0.9f);
        RecessHollow(c, U1Niche.Left, U1Niche.Top, U1Niche.Right, U1Niche.Bottom, 9, Ochre);
        OrbCup(c, U1Niche.MidX, U1Niche.Bottom - 12, 34);
        RecessHollow(c, U1Recess.Left, U1Recess.Top, U1Recess.Right, U1Recess.Bottom, 12);
        StarEmblem(c, U1Recess.MidX, U1Recess.Top + 56, 26, numbers: false);
        KeyBox(c, U1KeyBox, open: false);
        TreePot(c, U1Pot.MidX, U1Pot.Top, U1Pot.Width, U1Pot.Height);
        StairWell(c, U1Stairs);
    });

    /// <summary>TOUUE2, the west half: the rope window, the barred window, the covered tree lock, the tablet, the window bay and the doorway east.</summary>
    public static Picture Touue2() => Cell("Cell_TOUUE2", c =>
    {
        Style.StoneInterior(c, W, H, 0.78f);
        WarmLight(c, 456, 150, 400);
        var rw = U2RopeWindow;
        OpenCasement(c, rw.Left, rw.Top, rw.Right, rw.Bottom, 12, 5);
        Sill(c, rw.Left - 30, rw.Right + 30, rw.Bottom, 14);
        var bw = U2BarredWindow;
        BarredWindow(c, bw.Left, bw.Top, bw.Right, bw.Bottom, 12, 9);
        Sill(c, bw.Left - 18, bw.Right + 18, bw.Bottom, 14);
        CoverPlate(c, U2Plate);
        TowerLowerArt.Sconce(c, 458, 140, 0.75f);
        var bay = U2Bay;
        WindowBay(c, bay, 12);
        Doorway(c, U2Doorway.Left, U2Doorway.Top, U2Doorway.Right, U2Doorway.Bottom, lightOnLeft: false);
        TabletStand(c, U2TabletCentre.X, U2TabletCentre.Y, U2TabletRadius);
    });

    private static void TabletStand(SKCanvas c, float cx, float cy, float R)
    {
        var pillar = new SKRect(cx - R * 0.45f, cy + R * 0.6f, cx + R * 0.45f, cy + R * 2.25f);
        Style.Block(c, pillar, Style.Stone, 4);
        var foot = new SKRect(cx - R * 0.75f, cy + R * 2.1f, cx + R * 0.75f, cy + R * 2.45f);
        Style.Block(c, foot, Style.StoneLight, 4);
        TabletFace(c, cx, cy, R, numbers: false, holes: true);
    }

    /// <summary>T13open_go: the carved plate swung aside on its hinges, the tree lock behind it.</summary>
    public static Picture PlateOpened() => Pic("T13open_go", U2Opened.Width, U2Opened.Height, (c, _, _) =>
    {
        c.Translate(-U2Opened.Left, -U2Opened.Top);
        var p = U2Plate;
        RecessHollow(c, p.Left + 6, p.Top + 6, p.Right - 6, p.Bottom, 6);
        TreeLockPanel(c, new SKRect(p.Left + 18, p.Top + 20, p.Right - 18, p.Bottom - 6));
        // The plate, edge on, standing open against the wall on its hinges.
        using var edge = Poly(new(p.Left - 26, p.Top - 6), new(p.Left - 4, p.Top + 14), new(p.Left - 4, p.Bottom), new(p.Left - 26, p.Bottom + 6));
        FillEdged(c, edge, Style.StoneLight, 0.2f);
        using var carve = Style.Line(Style.Darken(Style.StoneLight, 0.35f), 2);
        c.DrawLine(p.Left - 15, p.Top + 40, p.Left - 15, p.Bottom - 20, carve);
    });

    /// <summary>The tablet from across the room once it has opened: lit from within, the three orbs in their holes.</summary>
    public static Picture TabletLit() => Pic("TabletLit", 140, 140, (c, w, h) =>
    {
        float cx = w / 2, cy = h / 2, R = U2TabletRadius;
        Glow(c, cx, cy, w / 2, Style.Glow, 160);
        TabletFace(c, cx, cy, R, numbers: false, holes: true);
        Rays(c, cx, cy, R, R * 0.2f);
        for (int n = 1; n <= 6; n++)
        {
            int v = StarOrb[n - 1];
            if (v > 0)
            {
                float a = PointAngle(n);
                Style.Orb(c, cx + R * 0.58f * MathF.Cos(a), cy + R * 0.58f * MathF.Sin(a), R * 0.13f, OrbColours[v - 1]);
            }
        }
    });

    /// <summary>Golden light breaking out between the tablet's six segments.</summary>
    private static void Rays(SKCanvas c, float cx, float cy, float R, float inner)
    {
        using var ray = Style.Line(Style.Glow, MathF.Max(2, R * 0.04f));
        using var halo = Style.Line(Warm.WithAlpha(150), MathF.Max(4, R * 0.1f));
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(2, R * 0.04f));
        for (int k = 0; k < 6; k++)
        {
            float a = PointAngle(1) + MathF.PI / 6 + k * MathF.PI / 3;
            float x0 = cx + inner * MathF.Cos(a), y0 = cy + inner * MathF.Sin(a), x1 = cx + R * MathF.Cos(a), y1 = cy + R * MathF.Sin(a);
            c.DrawLine(x0, y0, x1, y1, halo);
            c.DrawLine(x0, y0, x1, y1, ray);
        }
        Glow(c, cx, cy, inner * 1.6f, Style.Glow, 230);
    }

    /// <summary>Tree_Go: the tree grown from the pot, bearing its row of six fruits under the crown.</summary>
    public static Picture Tree() => Pic("Tree_Go", U1Tree.Width, U1Tree.Height, (c, w, h) =>
    {
        float cx = w / 2;
        using var trunk = Draw.Path(p =>
        {
            p.MoveTo(cx - 26, h - 4);
            p.QuadTo(cx - 12, h - 60, cx - 14, h - 150);
            p.QuadTo(cx - 16, h - 200, cx - 40, h - 235);
            p.LineTo(cx - 20, h - 245);
            p.QuadTo(cx, h - 215, cx + 8, h - 240);
            p.LineTo(cx + 26, h - 232);
            p.QuadTo(cx + 14, h - 190, cx + 14, h - 150);
            p.QuadTo(cx + 12, h - 60, cx + 28, h - 4);
            p.Close();
        });
        FillEdged(c, trunk, Style.Wood, 0.25f);
        using (var bark = Style.Line(Style.WoodDark, 2))
        {
            c.DrawLine(cx - 4, h - 20, cx - 2, h - 120, bark);
            c.DrawLine(cx + 6, h - 50, cx + 5, h - 140, bark);
        }
        // The fruit branch, level under the crown.
        using var branch = Draw.Path(p =>
        {
            p.MoveTo(14, 216);
            p.QuadTo(cx, 196, w - 14, 214);
        });
        using (var e = Style.Line(Style.Ink, 15))
        {
            c.DrawPath(branch, e);
        }
        using (var wood = Style.Line(Style.Wood, 10))
        {
            c.DrawPath(branch, wood);
        }
        (float X, float Y, float R)[] clumps =
            [(62, 150, 52), (118, 96, 62), (202, 96, 62), (258, 150, 52), (160, 58, 52), (100, 176, 40), (222, 176, 40), (160, 140, 60)];
        using (var edge = Style.Line(Style.Ink, 7))
        {
            foreach (var (x, y, r) in clumps)
            {
                c.DrawCircle(x, y, r, edge);
            }
        }
        foreach (var (x, y, r) in clumps)
        {
            using var leaf = Style.Fill(Style.Leaf);
            leaf.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.4f, y - r * 0.45f), r * 1.5f,
                [Style.Lighten(Style.Leaf, 0.3f), Style.Leaf, Style.LeafDark], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r, leaf);
        }
        using (var vein = Style.Line(Style.LeafDark, 2))
        {
            var n = new Noise(21);
            for (int i = 0; i < 26; i++)
            {
                float x = n.Range(30, w - 30), y = n.Range(30, 175);
                c.DrawLine(x, y, x + 7, y - 5, vein);
            }
        }
        using (var sparkle = Style.Fill(Style.Glow))
        {
            var n = new Noise(5);
            for (int i = 0; i < 9; i++)
            {
                float x = n.Range(24, w - 24), y = n.Range(20, 190), s = n.Range(2, 4);
                c.DrawCircle(x, y, s, sparkle);
            }
        }
        for (int i = 0; i < FruitRow.Length; i++)
        {
            float x = 40 + i * 48, top = 205 + 0.0006f * (x - cx) * (x - cx);
            using var stalk = Style.Line(Style.WoodDark, 3);
            c.DrawLine(x, top, x, 236, stalk);
            ClueFruit(c, FruitRow[i], x, FruitRow[i] ? 256 : 258, FruitRow[i] ? 20 : 18);
        }
    });

    // ---- close-ups ----

    private static void StoneWall(SKCanvas c, float tint = 0)
    {
        Stones(c, new SKRect(0, 0, W, H), Style.Darken(Style.Stone, tint));
        using var vig = new SKPaint { IsAntialias = true };
        vig.Shader = SKShader.CreateRadialGradient(new SKPoint(W * 0.42f, H * 0.38f), W * 0.75f,
            [SKColors.Transparent, new SKColor(0x10, 0x0c, 0x14, 130)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, vig);
    }

    /// <summary>HEKOMI2: the recess, the star emblem on its back wall and the key box on its floor.</summary>
    public static Picture Hekomi2() => Cell("Cell_HEKOMI2", c =>
    {
        StoneWall(c);
        WarmLight(c, 120, 60, 500);
        RecessHollow(c, 120, 40, 580, 560, 36);
        StarEmblem(c, RecessStar.MidX, RecessStar.MidY, RecessStar.Width / 2, numbers: true);
        KeyBox(c, RecessBox, open: false);
    });

    /// <summary>HOSI: the star emblem close, its numbered points, three of them glowing.</summary>
    public static Picture Hosi() => Cell("Cell_HOSI", c =>
    {
        StoneWall(c, 0.3f);
        StarEmblem(c, 350, 300, 272, numbers: true);
    });

    private static void BoxNook(SKCanvas c)
    {
        Stones(c, new SKRect(0, 0, W, 380), Style.Darken(Style.Stone, 0.3f), 50, 110);
        var floor = new SKRect(0, 380, W, H);
        using (var p = Style.Shaded(Style.Darken(Style.Stone, 0.12f), floor, 0.1f))
        {
            c.DrawRect(floor, p);
        }
        using (var e = Style.Line(Style.Darken(Style.Stone, 0.45f), 2))
        {
            c.DrawLine(0, 380, W, 380, e);
        }
        WarmLight(c, 80, 40, 600);
    }

    /// <summary>KAGIHAKO: the key box, shut, its keyhole plate in front.</summary>
    public static Picture Kagihako() => Cell("Cell_KAGIHAKO", c =>
    {
        BoxNook(c);
        KeyBox(c, BoxClosed, open: false);
    });

    /// <summary>KAGIHAKOOPEN: the key box with its lid up and the velvet inside.</summary>
    public static Picture KagihakoOpen() => Cell("Cell_KAGIHAKOOPEN", c =>
    {
        BoxNook(c);
        KeyBox(c, BoxOpen, open: true);
    });

    /// <summary>ORBKI: the empty niche of the yellow orb and the line carved beneath it.</summary>
    public static Picture Orbki() => Cell("Cell_ORBKI", c =>
    {
        StoneWall(c, 0.1f);
        WarmLight(c, 100, 50, 520);
        RecessHollow(c, 230, 50, 470, 380, 28, Ochre);
        // A sprouting seed carved in the back of the niche.
        using (var cut = Style.Line(Style.Darken(Style.Stone, 0.55f), 3))
        {
            c.DrawCircle(350, 200, 46, cut);
            c.DrawLine(350, 300, 350, 250, cut);
            using var sprout = Draw.Path(p =>
            {
                p.MoveTo(350, 262);
                p.QuadTo(318, 252, 312, 228);
                p.QuadTo(340, 230, 350, 262);
                p.MoveTo(350, 270);
                p.QuadTo(384, 262, 392, 236);
                p.QuadTo(360, 238, 350, 270);
            });
            c.DrawPath(sprout, cut);
        }
        OrbCup(c, 350, 352, 120);
        var plaque = new SKRect(90, 425, 610, 585);
        Style.Block(c, plaque, Style.StoneLight, 10);
        Style.Text(c, "The earth orb grows", 350, 475, 40, Style.Ink, bold: true);
        Style.Text(c, "what is planted", 350, 533, 40, Style.Ink, bold: true);
    });

    private static void TreePanel(SKCanvas c, bool plaqueText)
    {
        StoneWall(c, 0.2f);
        using var panel = Arch(70, 20, 630, 598);
        Style.Shadow(c, panel.Bounds, 20, 8, 80);
        FillEdged(c, panel, Style.WoodDark, 0.12f);
        using (var border = Arch(92, 42, 608, 598))
        {
            using var l = Style.Line(Style.Darken(Style.WoodDark, 0.35f), 3);
            c.DrawPath(border, l);
        }
        // The carved crown round the plaque, the trunk and roots beneath the lock.
        using var cut = Style.Line(Style.Darken(Style.WoodDark, 0.45f), 5);
        using var light = Style.Line(Style.Lighten(Style.WoodDark, 0.25f), 2);
        foreach (var (x, y, r) in new (float, float, float)[] { (350, 120, 120), (210, 170, 80), (490, 170, 80), (150, 120, 50), (550, 120, 50) })
        {
            c.DrawCircle(x - 1.5f, y - 1.5f, r, light);
            c.DrawCircle(x, y, r, cut);
        }
        using var trunk = Draw.Path(p =>
        {
            p.MoveTo(320, 450);
            p.QuadTo(326, 520, 300, 585);
            p.MoveTo(380, 450);
            p.QuadTo(374, 520, 400, 585);
            p.MoveTo(300, 585);
            p.QuadTo(250, 575, 200, 590);
            p.MoveTo(400, 585);
            p.QuadTo(450, 575, 500, 590);
        });
        c.DrawPath(trunk, cut);
        var plaque = TreePlaque;
        using (var brass = Style.Shaded(Style.Brass, plaque, 0.25f))
        {
            c.DrawRoundRect(plaque, 8, 8, brass);
        }
        using (var e = Edge())
        {
            c.DrawRoundRect(plaque, 8, 8, e);
        }
        if (plaqueText)
        {
            // Too small to read from here: the closer look shows it.
            using var scratch = Style.Line(Style.BrassDark, 3);
            for (int i = 0; i < 3; i++)
            {
                float y = plaque.Top + 22 + i * 17;
                c.DrawLine(plaque.Left + 26, y, plaque.Right - 26 - (i == 2 ? 60 : 0), y, scratch);
            }
        }
        // Over each button, what it stands for: an apple on the first, a pear on the second.
        Apple(c, 250, 192, 24);
        Pear(c, 450, 194, 22);
        // The plain face the lock's plate sits on.
        var face = new SKRect(120, 232, 580, 448);
        using (var f = Style.Shaded(Style.Darken(Style.WoodDark, 0.15f), face, 0.08f))
        {
            c.DrawRoundRect(face, 14, 14, f);
        }
        using (var e = Style.Line(Style.Darken(Style.WoodDark, 0.45f), 3))
        {
            c.DrawRoundRect(face, 14, 14, e);
        }
    }

    /// <summary>TREEPASS: the tree lock's carved panel around the space its button plate fills.</summary>
    public static Picture TreePass() => Cell("Cell_TREEPASS", c => TreePanel(c, plaqueText: true));

    /// <summary>TREEPASSUP: the brass plaque above the tree lock, close.</summary>
    public static Picture TreePassUp() => Cell("Cell_TREEPASSUP", c =>
    {
        using (var wood = Style.Shaded(Style.WoodDark, new SKRect(0, 0, W, H), 0.12f))
        {
            c.DrawRect(0, 0, W, H, wood);
        }
        using (var cut = Style.Line(Style.Darken(Style.WoodDark, 0.45f), 5))
        {
            c.DrawCircle(350, 300, 330, cut);
            c.DrawCircle(120, 140, 110, cut);
            c.DrawCircle(580, 140, 110, cut);
        }
        var plaque = new SKRect(70, 180, 630, 420);
        Style.Shadow(c, plaque, 16, 8, 90);
        using (var brass = Style.Shaded(Style.Brass, plaque, 0.25f))
        {
            c.DrawRoundRect(plaque, 18, 18, brass);
        }
        using (var e = Edge())
        {
            c.DrawRoundRect(plaque, 18, 18, e);
        }
        using (var inner = Style.Line(Style.BrassDark, 3))
        {
            c.DrawRoundRect(SKRect.Inflate(plaque, -14, -14), 10, 10, inner);
        }
        Style.Text(c, "As the tree bears", 350, 300, 60, Style.Darken(Style.BrassDark, 0.6f), bold: true);
        using var screw = Style.Fill(Style.BrassDark);
        foreach (var (x, y) in new (float, float)[] { (96, 206), (604, 206), (96, 394), (604, 394) })
        {
            c.DrawCircle(x, y, 7, screw);
        }
    });

    /// <summary>TREEPASSOPEN: the lock's plate swung open on its hinges, a velvet hollow behind.</summary>
    public static Picture TreePassOpen() => Cell("Cell_TREEPASSOPEN", c =>
    {
        TreePanel(c, plaqueText: true);
        var hollow = new SKRect(130, 242, 570, 438);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(hollow.MidX, hollow.MidY), hollow.Width * 0.6f,
                [Style.Lighten(Velvet, 0.1f), Style.Darken(Velvet, 0.55f)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(hollow, 10, 10, p);
        }
        using (var e = Edge())
        {
            c.DrawRoundRect(hollow, 10, 10, e);
        }
        Glow(c, hollow.MidX, hollow.MidY, 200, Style.Glow, 90);
        // The door of the plate, standing open to the left.
        using var door = Poly(new(130, 242), new(84, 214), new(84, 468), new(130, 438));
        FillEdged(c, door, new SKColor(0x5e, 0x7a, 0x44), 0.2f);
        using var hinge = Style.Fill(Style.Iron);
        c.DrawRect(124, 270, 12, 22, hinge);
        c.DrawRect(124, 390, 12, 22, hinge);
    });

    /// <summary>SEKIBANUP: the tablet shut, its six numbered holes round the centre stone, and the release lever.</summary>
    public static Picture SekibanUp() => Cell("Cell_SEKIBANUP", c =>
    {
        StoneWall(c, 0.35f);
        TabletFace(c, TabletCentre.X, TabletCentre.Y, TabletRadius, numbers: true, holes: false);
        Lever(c, TabletLever);
    });

    private static void Lever(SKCanvas c, SKRect r)
    {
        var plate = new SKRect(r.Left + 6, r.Bottom - 70, r.Right - 6, r.Bottom - 6);
        Style.Block(c, plate, Style.Iron, 8);
        using var arm = Style.Line(Style.Ink, 15);
        using var iron = Style.Line(Style.Lighten(Style.Iron, 0.15f), 10);
        float bx = r.MidX, by = plate.MidY, tx = r.MidX - 10, ty = r.Top + 26;
        c.DrawLine(bx, by, tx, ty, arm);
        c.DrawLine(bx, by, tx, ty, iron);
        Style.Ball(c, tx, ty, 20, 20, Style.Red);
        // Six dots round an empty ring: the lever clears the holes.
        using var dot = Style.Fill(Style.Lighten(Style.Iron, 0.45f));
        for (int n = 1; n <= 6; n++)
        {
            c.DrawCircle(bx + 20 * MathF.Cos(PointAngle(n)), by + 20 * MathF.Sin(PointAngle(n)), 4, dot);
        }
    }

    /// <summary>SEKIBAN: the tablet opened, split into its six glowing segments, fire, earth and water alight.</summary>
    public static Picture Sekiban() => Cell("Cell_SEKIBAN", c =>
    {
        StoneWall(c, 0.35f);
        float cx = 350, cy = 262, R = 228;
        Glow(c, cx, cy, R * 1.35f, Style.Glow, 140);
        for (int n = 1; n <= 6; n++)
        {
            float a = PointAngle(n), dx = 12 * MathF.Cos(a), dy = 12 * MathF.Sin(a);
            float a0 = (-120 + 60 * (n - 1)) + 2, sweep = 56;
            using var seg = Draw.Path(p =>
            {
                p.ArcTo(new SKRect(cx + dx - R, cy + dy - R, cx + dx + R, cy + dy + R), a0, sweep, true);
                p.ArcTo(new SKRect(cx + dx - R * 0.26f, cy + dy - R * 0.26f, cx + dx + R * 0.26f, cy + dy + R * 0.26f), a0 + sweep, -sweep, false);
                p.Close();
            });
            FillEdged(c, seg, Style.Stone, 0.18f);
            float hx = cx + dx + R * 0.58f * MathF.Cos(a), hy = cy + dy + R * 0.58f * MathF.Sin(a);
            using var hole = Style.Fill(Hollow);
            c.DrawCircle(hx, hy, R * 0.14f, hole);
            int v = StarOrb[n - 1];
            if (v > 0)
            {
                Glow(c, hx, hy, R * 0.32f, OrbColours[v - 1], 200);
                Style.Orb(c, hx, hy, R * 0.12f, OrbColours[v - 1]);
            }
            Numeral(c, n, cx + dx * 1.4f + R * 0.86f * MathF.Cos(a), cy + dy * 1.4f + R * 0.86f * MathF.Sin(a), R * 0.075f);
        }
        Glow(c, cx, cy, R * 0.3f, Style.Glow, 255);
        Rays(c, cx, cy, R * 1.1f, R * 0.3f);
        var plaque = new SKRect(160, 522, 540, 588);
        Style.Block(c, plaque, Style.StoneLight, 10);
        Style.Text(c, "The tree lock is free", 350, 555, 34, Style.Ink, bold: true);
    });

    /// <summary>A deep sill seen from inside: its top running out to the window, its front face towards us.</summary>
    private static void DeepSill(SKCanvas c, SKRect r, float inset, float face)
    {
        using var top = Poly(new(r.Left + inset, r.Top), new(r.Right - inset, r.Top), new(r.Right, r.Bottom - face), new(r.Left, r.Bottom - face));
        Style.Shadow(c, r, 10, 6, 60);
        FillEdged(c, top, Style.StoneLight, 0.16f);
        var front = new SKRect(r.Left, r.Bottom - face, r.Right, r.Bottom);
        using (var f = Style.Shaded(Style.Darken(Style.StoneLight, 0.12f), front, 0.1f))
        {
            c.DrawRect(front, f);
        }
        using var e = Edge();
        c.DrawRect(front, e);
    }

    /// <summary>MADO1: the rope window, its casement open onto the night, a deep sill in front.</summary>
    public static Picture Mado1() => Cell("Cell_MADO1", c =>
    {
        StoneWall(c);
        WarmLight(c, 60, 80, 500);
        var o = Mado1Opening;
        OpenCasement(c, o.Left, o.Top, o.Right, o.Bottom, 34, 5);
        DeepSill(c, Mado1Sill, 40, 24);
    });

    /// <summary>MADO1UP: leaning out of the rope window: the tower wall dropping away to the lantern-lit court far below.</summary>
    public static Picture Mado1Up() => Cell("Cell_MADO1UP", c =>
    {
        // Far below, the flagstones of the court, small with the height.
        var ground = new SKRect(0, 0, W, 480);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(350, 230), 420, [new SKColor(0x5a, 0x5e, 0x70), new SKColor(0x26, 0x28, 0x38)], SKShaderTileMode.Clamp);
            c.DrawRect(ground, p);
        }
        using (var joint = Style.Line(new SKColor(0x30, 0x32, 0x42), 1.5f))
        {
            int row = 0;
            for (float y = 4; y < 480; y += 16, row++)
            {
                c.DrawLine(0, y, W, y, joint);
                for (float x = (row % 2) * 13; x < W; x += 26)
                {
                    c.DrawLine(x, y, x, y + 16, joint);
                }
            }
        }
        // The lantern by the tower door throws its warm pool on the court.
        Glow(c, 300, 214, 150, Warm, 190);
        // The shadow the tower casts in the moonlight.
        using (var shadow = Style.Fill(new SKColor(0x10, 0x10, 0x1c, 110)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            using var path = Poly(new(420, 232), new(600, 150), new(700, 160), new(700, 330), new(560, 480));
            c.DrawPath(path, shadow);
        }
        // The study's roof at the tower's foot, far below, and dark bushes about the court.
        using (var roof = Poly(new(40, 250), new(250, 236), new(250, 120), new(40, 140)))
        {
            FillEdged(c, roof, new SKColor(0x7a, 0x46, 0x38), 0.25f, 2);
            using var tiles = Style.Line(new SKColor(0x52, 0x2e, 0x26), 1.5f);
            for (int i = 1; i < 9; i++)
            {
                float f = i / 9f;
                c.DrawLine(40 + 210 * f, 140 - 20 * f, 40 + 210 * f, 250 - 14 * f, tiles);
            }
            using var ridge = Style.Line(new SKColor(0x4a, 0x2a, 0x22), 4);
            c.DrawLine(40, 195, 250, 178, ridge);
        }
        using (var bush = Style.Fill(new SKColor(0x22, 0x34, 0x2a)))
        {
            foreach (var (x, y, r) in new (float, float, float)[] { (60, 60, 22), (520, 60, 24), (610, 110, 30), (470, 200, 14), (640, 230, 18) })
            {
                c.DrawCircle(x, y, r, bush);
                using var hi = Style.Fill(new SKColor(0x34, 0x4c, 0x3a));
                c.DrawCircle(x - r * 0.3f, y - r * 0.3f, r * 0.5f, hi);
            }
        }
        // The tower's round wall dropping from the sill to the court: its courses bow and crowd with the distance.
        using var face = Draw.Path(p =>
        {
            p.MoveTo(110, 480);
            p.QuadTo(350, 440, 590, 480);
            p.LineTo(440, 232);
            p.QuadTo(350, 222, 260, 232);
            p.Close();
        });
        FillEdged(c, face, new SKColor(0x8c, 0x84, 0x78), 0.3f);
        c.Save();
        c.ClipPath(face, SKClipOperation.Intersect, true);
        using (var course = Style.Line(new SKColor(0x5c, 0x55, 0x4e), 2))
        {
            for (int i = 1; i < 16; i++)
            {
                float f = 1 - MathF.Pow(0.84f, i), y = 480 - 248 * f, half = 240 - 150 * f;
                using var arc = Draw.Path(p =>
                {
                    p.MoveTo(350 - half, y);
                    p.QuadTo(350, y - 40 * (1 - f) - 10 * f, 350 + half, y);
                });
                c.DrawPath(arc, course);
            }
            for (int k = -4; k <= 4; k++)
            {
                c.DrawLine(350 + k * 60, 480, 350 + k * 22, 232, course);
            }
        }
        // An arrow slit half way down, and ivy clinging to the stone.
        using (var slit = Style.Fill(new SKColor(0x14, 0x10, 0x14)))
        {
            c.DrawRoundRect(new SKRect(398, 352, 414, 372), 4, 4, slit);
        }
        using (var ivy = Style.Fill(new SKColor(0x3a, 0x52, 0x34)))
        {
            var n = new Noise(41);
            for (int i = 0; i < 40; i++)
            {
                float f = n.Range(0.1f, 0.8f), side = n.Float() < 0.5f ? -1 : 1;
                float half = 240 - 150 * f, x = 350 + side * n.Range(half * 0.55f, half * 0.95f), y = 480 - 248 * f + n.Range(-8, 8);
                c.DrawCircle(x, y, n.Range(3, 8) * (1.2f - f), ivy);
            }
        }
        using (var depth = new SKPaint { IsAntialias = true })
        {
            depth.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 480), new SKPoint(0, 232),
                [SKColors.Transparent, new SKColor(0x14, 0x14, 0x24, 170)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 222, W, 258, depth);
        }
        c.Restore();
        // A gull wheeling between the window and the court.
        using (var gull = Style.Line(new SKColor(0xe8, 0xe8, 0xf0), 3))
        {
            using var wings = Draw.Path(p =>
            {
                p.MoveTo(560, 300);
                p.QuadTo(575, 288, 588, 302);
                p.QuadTo(601, 288, 616, 300);
            });
            c.DrawPath(wings, gull);
        }
        // The tower door at the foot of the wall, its lantern lit.
        using (var door = Arch(282, 206, 318, 236))
        {
            FillEdged(c, door, Style.WoodDark, 0.1f, 2);
        }
        using (var post = Style.Line(Style.Iron, 3))
        {
            c.DrawLine(332, 232, 332, 214, post);
        }
        Glow(c, 332, 212, 16, Style.Glow, 255);
        using (var lamp = Style.Fill(Style.Glow))
        {
            c.DrawCircle(332, 212, 5, lamp);
        }
        DeepSill(c, new SKRect(0, 470, W, H), 0, 40);
    });

    /// <summary>MADO2: the barred window, its sill below.</summary>
    public static Picture Mado2() => Cell("Cell_MADO2", c =>
    {
        StoneWall(c);
        WarmLight(c, 60, 80, 500);
        var o = Mado2Opening;
        BarredWindow(c, o.Left, o.Top, o.Right, o.Bottom, 32, 9);
        DeepSill(c, Mado2Sill, 24, 24);
    });

    /// <summary>The bars of the barred window as they stand in MADO2, picture x of each.</summary>
    public static float Mado2Bar(int i) => Mado2Opening.Left + Mado2Opening.Width * i / 5;

    /// <summary>MADO2UP: the barred window's sill close, the feet of the bars set in lead.</summary>
    public static Picture Mado2Up() => Cell("Cell_MADO2UP", c =>
    {
        using var sky = Draw.Path(p => p.AddRect(new SKRect(0, 0, W, 260), SKPathDirection.Clockwise));
        NightSky(c, sky, 9);
        using (var iron = Style.Fill(Style.Iron))
        {
            foreach (float x in MadoUpBars)
            {
                c.DrawRect(x - 14, 0, 28, 262, iron);
                using var hi = Style.Line(Style.Lighten(Style.Iron, 0.35f), 4);
                c.DrawLine(x - 6, 0, x - 6, 262, hi);
                using var e = Edge();
                c.DrawRect(x - 14, 0, 28, 262, e);
            }
        }
        DeepSill(c, new SKRect(0, 250, W, H), 0, 70);
        using var lead = Style.Fill(new SKColor(0x6a, 0x6c, 0x74));
        foreach (float x in MadoUpBars)
        {
            c.DrawOval(new SKRect(x - 30, 244, x + 30, 272), lead);
            using var e = Edge(2);
            c.DrawOval(new SKRect(x - 30, 244, x + 30, 272), e);
        }
    });

    private static readonly float[] MadoUpBars = [60, 250, 450, 640];

    /// <summary>MADONAKA: the deep window bay, the slit looking into the study; the dry ivy under the sill is an object of its own.</summary>
    public static Picture Madonaka() => Cell("Cell_MADONAKA", c =>
    {
        StoneWall(c);
        WindowBay(c, MadonakaBay, 40);
    });

    /// <summary>MADONAKASITA: the dark space under the sill; what the ivy hid lies on its floor, among old ash.</summary>
    public static Picture MadonakaSita() => Cell("Cell_MADONAKASITA", c =>
    {
        Stones(c, new SKRect(0, 0, W, 300), Style.Darken(Style.Stone, 0.45f), 40, 80);
        var floor = new SKRect(0, 300, W, H);
        using (var p = Style.Shaded(Style.Darken(Style.Stone, 0.28f), floor, 0.1f))
        {
            c.DrawRect(floor, p);
        }
        using (var joint = Style.Line(Style.Darken(Style.Stone, 0.55f), 2))
        {
            c.DrawLine(0, 300, W, 300, joint);
            for (float x = -60; x < W + 120; x += 120)
            {
                c.DrawLine(x + 60, 300, x - 40, H, joint);
            }
            c.DrawLine(0, 430, W, 430, joint);
        }
        // The underside of the sill overhead.
        var slab = new SKRect(0, 0, W, 70);
        using (var p = Style.Shaded(Style.Darken(Style.StoneLight, 0.4f), slab, 0.1f))
        {
            c.DrawRect(slab, p);
        }
        using (var e = Edge())
        {
            c.DrawLine(0, 70, W, 70, e);
        }
        // Ash and charred twigs: the ivy that burned here.
        using (var ash = Style.Fill(new SKColor(0x3a, 0x36, 0x34, 140)))
        {
            ash.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            c.DrawOval(new SKRect(170, 330, 540, 500), ash);
        }
        using (var twig = Style.Line(new SKColor(0x22, 0x1a, 0x16), 4))
        {
            var n = new Noise(31);
            for (int i = 0; i < 12; i++)
            {
                float x = n.Range(190, 510), y = n.Range(350, 480);
                c.DrawLine(x, y, x + n.Range(-30, 30), y + n.Range(-12, 12), twig);
            }
        }
        using var dark = new SKPaint { IsAntialias = true };
        dark.Shader = SKShader.CreateRadialGradient(new SKPoint(W * 0.45f, H * 0.6f), W * 0.7f,
            [SKColors.Transparent, new SKColor(0x08, 0x06, 0x08, 170)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, dark);
    });

    /// <summary>PMadosita_Go: the dry ivy under the sill, covering the floor where the key lies; clear everywhere else.</summary>
    public static Picture IvyOverlay() => Cell("PMadosita_Go", c =>
    {
        IvyTangle(c, IvyArea, 17, 22, true, 26);
        IvyTangle(c, SKRect.Inflate(IvyArea, -60, -50), 23, 10, false, 24);
    });

    public static readonly SKRect IvyArea = new(130, 190, 570, 580);

    // ---- the objects the rules show and hide ----

    /// <summary>The iron hook fixed on a sill (Kanagu1_Go to Kanagu3_Go).</summary>
    public static Picture Hook(string name, float w, float h) => Pic(name, w, h, (c, pw, ph) =>
        FixedHook(c, pw / 2, ph * 0.72f, MathF.Min(pw, ph * 1.25f) * 0.75f));

    /// <summary>Himo1_Go: the rope knotted to the hook, a coil beside it, running over the sill and out.</summary>
    public static Picture RopeTied(string name, float w, float h) => Pic(name, w, h, (c, pw, ph) =>
    {
        float k = pw / 220, hx = pw * 0.27f, hy = ph * 0.48f;
        RopeCoil(c, pw * 0.72f, ph * 0.64f, 46 * k, 18 * k, 10 * k);
        using var tail = Draw.Path(p =>
        {
            p.MoveTo(pw * 0.55f, ph * 0.62f);
            p.QuadTo(pw * 0.4f, ph * 0.6f, hx + 8 * k, hy);
        });
        RopeAlong(c, tail, 11 * k);
        // Over the outer edge of the sill and down outside, out of sight.
        using var run = Draw.Path(p =>
        {
            p.MoveTo(hx, hy);
            p.QuadTo(hx - 10 * k, ph * 0.36f, hx - 14 * k, ph * 0.28f);
        });
        RopeAlong(c, run, 13 * k);
        using var knot = Draw.Path(p => p.AddOval(new SKRect(hx - 14 * k, hy - 11 * k, hx + 16 * k, hy + 11 * k), SKPathDirection.Clockwise));
        RopeAlong(c, knot, 10 * k);
    });

    /// <summary>Himo3_Go: the rope at the rope window, seen from across the room: knotted to the hook, a coil beside it.</summary>
    public static Picture RopeFar(string name, float w, float h) => Pic(name, w, h, (c, pw, ph) =>
    {
        RopeCoil(c, pw * 0.68f, ph * 0.68f, pw * 0.26f, ph * 0.18f, 3);
        using var knot = Draw.Path(p => p.AddOval(new SKRect(pw * 0.18f, ph * 0.35f, pw * 0.46f, ph * 0.75f), SKPathDirection.Clockwise));
        RopeAlong(c, knot, 3);
    });

    /// <summary>Himo2_Go: the knot round the hook seen close, running off over the edge of the sill.</summary>
    public static Picture RopeKnotClose(string name, float w, float h) => Pic(name, w, h, (c, pw, ph) =>
    {
        float k = pw / 140;
        using var run = Draw.Path(p =>
        {
            p.MoveTo(pw * 0.5f, ph * 0.62f);
            p.QuadTo(pw * 0.52f, ph * 0.3f, pw * 0.5f, 0);
        });
        RopeAlong(c, run, 14 * k);
        for (int i = 0; i < 2; i++)
        {
            using var loop = Draw.Path(p => p.AddOval(new SKRect(pw * 0.3f + i * 6 * k, ph * 0.48f - i * 8 * k, pw * 0.74f + i * 6 * k, ph * 0.74f - i * 8 * k), SKPathDirection.Clockwise));
            RopeAlong(c, loop, 11 * k);
        }
    });

    /// <summary>Himo5_Go: the rope hanging down the tower wall, thinning with the distance.</summary>
    public static Picture RopeDown(string name, float w, float h) => Pic(name, w, h, (c, pw, ph) =>
    {
        for (int i = 0; i < 12; i++)
        {
            float y0 = ph - ph * i / 12, y1 = ph - ph * (i + 1) / 12;
            float width = 12 - i * 0.85f;
            using var seg = Draw.Path(p =>
            {
                p.MoveTo(pw / 2 + MathF.Sin(i * 0.9f) * 2, y0);
                p.LineTo(pw / 2 + MathF.Sin((i + 1) * 0.9f) * 2, y1);
            });
            RopeAlong(c, seg, width);
        }
    });

    /// <summary>The cords that lash the coil of rope to two bars of the barred window (a child of Item22_Ari).</summary>
    public static Picture LashingTied(float w, float h, float barA, float barB) => Pic("Item22_Lashing", w, h, (c, pw, ph) =>
    {
        Lashing(c, barA, ph * 0.28f, 8, 6, new SKPoint(pw * 0.42f, ph * 0.5f));
        Lashing(c, barB, ph * 0.28f, 8, 6, new SKPoint(pw * 0.58f, ph * 0.5f));
    });

    /// <summary>Item22_Ari2 and Item22_Ari3: the cut lashing left on the two bars once the rope is taken.</summary>
    public static Picture LashingCut(string name, float w, float h, float barA, float barB, float y, float bar, float width) =>
        Pic(name, w, h, (c, _, _) =>
        {
            Lashing(c, barA, y, bar, width, null);
            Lashing(c, barB, y, bar, width, null);
        });

    /// <summary>Picture v of a tablet hole: 0 empty, 1 the fire orb, 2 the water orb, 3 the earth orb.</summary>
    public static Picture OrbHole(int hole, int v) => Pic($"Orb{hole}_Sp_{v}", TabletHoleSize, TabletHoleSize, (c, w, _) =>
    {
        float cx = w / 2, r = w / 2;
        using (var lip = Style.Fill(Style.Darken(Style.Stone, 0.25f)))
        {
            c.DrawCircle(cx, cx, r * 0.92f, lip);
        }
        using (var hollow = new SKPaint { IsAntialias = true })
        {
            hollow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + r * 0.1f, cx + r * 0.15f), r * 0.8f,
                [new SKColor(0x0e, 0x0a, 0x0a), Hollow], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cx, r * 0.74f, hollow);
        }
        using (var e = Edge())
        {
            c.DrawCircle(cx, cx, r * 0.74f, e);
        }
        if (v is >= 1 and <= 3)
        {
            Style.Orb(c, cx, cx, r * 0.62f, OrbColours[v - 1]);
        }
    });
}
