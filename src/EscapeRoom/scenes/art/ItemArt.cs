using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The items, each drawn by one routine at every size it appears: lying in a view, as a slot
/// icon in the bar, and large in the item close-up.
/// </summary>
/// <remarks>
/// Every item is drawn in a square of <see cref="Unit"/> units around its centre (y down, light
/// from the top left) and scaled to the box it is shown in; the outline keeps the house width
/// in the picture's own units at any size.
/// </remarks>
public static partial class ItemArt
{
    private const float Unit = 100;

    private static readonly SKColor ShadowTint = new(0x20, 0x12, 0x0a, 85);
    private static readonly SKColor Emerald = new(0x2f, 0xa0, 0x5a);
    private static readonly SKColor EmeraldDeep = new(0x1f, 0x8a, 0x62);
    private static readonly SKColor IronLight = new(0x74, 0x74, 0x7c);
    private static readonly SKColor Steel = new(0xbc, 0xc2, 0xc8);
    private static readonly SKColor Gold = new(0xe6, 0xb8, 0x3c);
    private static readonly SKColor Clay = new(0xb8, 0x6a, 0x48);
    private static readonly SKColor Glaze = new(0xf3, 0xea, 0xd6);
    private static readonly SKColor Sky = new(0x86, 0xbc, 0xe4);
    private static readonly SKColor Kraft = new(0xd9, 0xbf, 0x8a);
    private static readonly SKColor RopeTan = new(0xcf, 0xa8, 0x68);
    private static readonly SKColor Wax = new(0xb8, 0x2e, 0x2a);
    private static readonly SKColor Velvet = new(0x8a, 0x2c, 0x34);
    private static readonly SKColor Hollow = new(0x24, 0x18, 0x12);

    /// <summary>Draws item n (1 to 30) centred in a w x h box whose top left is the canvas origin.</summary>
    public static void DrawItem(SKCanvas c, int item, float w, float h) => DrawItemAt(c, item, w / 2, h / 2, MathF.Min(w, h));

    /// <summary>Draws item n centred on (cx, cy) in a square of the given size.</summary>
    internal static void DrawItemAt(SKCanvas c, int item, float cx, float cy, float size) =>
        Fit(c, cx, cy, size, o => Body(c, item, o), () => Halo(c, item));

    /// <summary>The item as it lies in a view, at the given size in cell units.</summary>
    public static Picture Lying(int item, float w, float h) =>
        Style.Pic($"Item{item}_Lying", w, h, (c, pw, ph) => DrawItem(c, item, pw, ph));

    /// <summary>The item on a bar slot (64 x 64).</summary>
    public static Picture Icon(int item) =>
        Style.Pic($"Item{item}_Icon", 64, 64, (c, w, h) => DrawItem(c, item, w, h));

    /// <summary>The states of the little casket that only the item close-up and the bar show.</summary>
    internal enum CasketState
    {
        Closed,
        Ajar,
        OpenWithPaper,
        OpenEmpty,
    }

    /// <summary>
    /// Runs an item routine in item units, centred on (cx, cy) in a square of the given size, with
    /// the house drop shadow under everything but the glow. The routine gets one outline width.
    /// </summary>
    internal static void Fit(SKCanvas c, float cx, float cy, float size, Action<float> body, Action? glow = null)
    {
        float s = size / Unit;
        if (s <= 0)
        {
            return;
        }
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        glow?.Invoke();
        using (var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(2.6f, 3.6f, 1.4f, 1.4f, ShadowTint) })
        {
            c.SaveLayer(shadow);
            body(Style.Outline / s);
            c.Restore();
        }
        c.Restore();
    }

    private static void Body(SKCanvas c, int item, float o)
    {
        switch (item)
        {
            case 1: StepCutEmerald(c, o); break;
            case 2: PearEmerald(c, o); break;
            case 3: OrbBody(c, o, Style.Red, Flame); break;
            case 4: Tile(c, o, Sky, SunMotif); break;
            case 5: PickHead(c, o, socketFilled: false); break;
            case 6: Tile(c, o, Style.Night, MoonMotif); break;
            case 7: Flask(c, o); break;
            case 8: BrassBall(c, o); break;
            case 9: StoneBall(c, o); break;
            case 10: Trowel(c, o); break;
            case 11: Casket(c, o, CasketState.Closed); break;
            case 12: Letter(c, o); break;
            case 13: Lantern(c, o); break;
            case 14: Handle(c, o); break;
            case 15: OrbBody(c, o, Style.Yellow, Mountains); break;
            case 16: SmallKey(c, o); break;
            case 17: OrbBody(c, o, Style.Blue, Waves); break;
            case 18: GlassBall(c, o); break;
            case 19: Knife(c, o); break;
            case 20: Note(c, o); break;
            case 21: Seed(c, o); break;
            case 22: Rope(c, o); break;
            case 23: DoorKey(c, o); break;
            case 24: Ladder(c, o); break;
            case 26: Hook(c, o); break;
            default: Unknown(c, o); break;
        }
    }

    /// <summary>The soft light around the glowing items, drawn beneath their shadow.</summary>
    private static void Halo(SKCanvas c, int item)
    {
        switch (item)
        {
            case 3: Glow(c, 0, 2, 46, new SKColor(0xff, 0x70, 0x38)); break;
            case 15: Glow(c, 0, 2, 42, new SKColor(0xf4, 0xd0, 0x50)); break;
            case 17: Glow(c, 0, 2, 46, new SKColor(0x60, 0xb0, 0xff)); break;
            case 21: Glow(c, 0, 0, 40, new SKColor(0xe8, 0xf0, 0x70)); break;
        }
    }

    private static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [color.WithAlpha(150), color.WithAlpha(70), color.WithAlpha(0)], [0.45f, 0.7f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, p);
    }

    // ---- shared pieces ----

    private static SKPaint Edge(float o) => Style.Line(Style.Ink, o);

    private static SKPaint Fine(SKColor color, float o) => Style.Line(color, o * 0.5f);

    /// <summary>A path filled with the house shading and outlined.</summary>
    private static void Solid(SKCanvas c, SKPath path, SKColor color, float o, float amount = 0.22f)
    {
        using var fill = Style.Shaded(color, path.Bounds, amount);
        c.DrawPath(path, fill);
        using var edge = Edge(o);
        c.DrawPath(path, edge);
    }

    private static void SolidRect(SKCanvas c, SKRect r, float corner, SKColor color, float o, float amount = 0.22f)
    {
        using var path = Draw.Path(p => p.AddRoundRect(r, corner, corner, SKPathDirection.Clockwise));
        Solid(c, path, color, o, amount);
    }

    /// <summary>The round body of a ball or orb: light spot at the top left, outline after whatever is drawn inside.</summary>
    private static void SphereFill(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var fill = Style.Fill(color);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.4f,
            [Style.Lighten(color, 0.5f), color, Style.Darken(color, 0.35f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, fill);
    }

    private static void Shine(SKCanvas c, float cx, float cy, float r, byte alpha = 190)
    {
        using var shine = Style.Fill(SKColors.White.WithAlpha(alpha));
        c.Save();
        c.RotateDegrees(-30, cx - r * 0.4f, cy - r * 0.45f);
        c.DrawOval(new SKRect(cx - r * 0.62f, cy - r * 0.6f, cx - r * 0.18f, cy - r * 0.32f), shine);
        c.Restore();
    }

    /// <summary>A four-pointed glint.</summary>
    private static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var path = Draw.Path(p =>
        {
            p.MoveTo(x, y - r);
            p.QuadTo(x, y, x + r, y);
            p.QuadTo(x, y, x, y + r);
            p.QuadTo(x, y, x - r, y);
            p.QuadTo(x, y, x, y - r);
            p.Close();
        });
        using var fill = Style.Fill(color);
        c.DrawPath(path, fill);
    }

    /// <summary>A stroke drawn as a solid bar: an outline-wide dark rim around a coloured core.</summary>
    private static void Bar(SKCanvas c, SKPath path, float width, SKColor color, float o, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var rim = Style.Line(Style.Ink, width + 2 * o);
        rim.StrokeCap = cap;
        c.DrawPath(path, rim);
        using var core = Style.Line(color, width);
        core.StrokeCap = cap;
        c.DrawPath(path, core);
    }

    private static SKPoint P(float x, float y) => new(x, y);

    // ---- the gems ----

    private static void StepCutEmerald(SKCanvas c, float o)
    {
        SKPoint[] outer = [P(-24, -25), P(24, -25), P(35, -14), P(35, 14), P(24, 25), P(-24, 25), P(-35, 14), P(-35, -14)];
        SKPoint[] inner = [P(-13, -11), P(13, -11), P(18, -6), P(18, 6), P(13, 11), P(-13, 11), P(-18, 6), P(-18, -6)];
        Gem(c, outer, inner, Emerald, o, steps: true);
    }

    private static void PearEmerald(SKCanvas c, float o)
    {
        var centre = P(0, 8);
        var outer = new SKPoint[9];
        outer[0] = P(0, -42);
        for (int i = 0; i < 8; i++)
        {
            float a = (-50 + 40 * i) * MathF.PI / 180;
            outer[i + 1] = P(27 * MathF.Cos(a), 10 + 27 * MathF.Sin(a));
        }
        var inner = outer.Select(p => P(centre.X + (p.X - centre.X) * 0.48f, centre.Y + (p.Y - centre.Y) * 0.48f)).ToArray();
        Gem(c, outer, inner, EmeraldDeep, o, steps: false);
    }

    /// <summary>A cut stone: facets between the girdle and the table, each lit by where it faces.</summary>
    private static void Gem(SKCanvas c, SKPoint[] outer, SKPoint[] inner, SKColor color, float o, bool steps)
    {
        int n = outer.Length;
        var centre = P(inner.Average(p => p.X), inner.Average(p => p.Y));
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            using var facet = Draw.Path(p =>
            {
                p.MoveTo(outer[i]);
                p.LineTo(outer[j]);
                p.LineTo(inner[j]);
                p.LineTo(inner[i]);
                p.Close();
            });
            float mx = (outer[i].X + outer[j].X) / 2 - centre.X, my = (outer[i].Y + outer[j].Y) / 2 - centre.Y;
            float lit = -(mx + my) / (MathF.Sqrt(mx * mx + my * my) * 1.414f);
            var shade = lit > 0 ? Style.Lighten(color, 0.45f * lit) : Style.Darken(color, -0.4f * lit);
            using var f = Style.Fill(shade);
            c.DrawPath(facet, f);
        }
        using var table = Draw.Path(p => p.AddPoly(inner, true));
        using (var t = Style.Fill(color))
        {
            var b = table.Bounds;
            t.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                [Style.Lighten(color, 0.4f), Style.Lighten(color, 0.05f)], SKShaderTileMode.Clamp);
            c.DrawPath(table, t);
        }
        using var lines = Fine(Style.Darken(color, 0.45f), o);
        c.DrawPath(table, lines);
        for (int i = 0; i < n; i++)
        {
            c.DrawLine(outer[i], inner[i], lines);
        }
        if (steps)
        {
            var mid = outer.Zip(inner, (a, b) => P((a.X + b.X) / 2, (a.Y + b.Y) / 2)).ToArray();
            using var ring = Draw.Path(p => p.AddPoly(mid, true));
            c.DrawPath(ring, lines);
        }
        using var girdle = Draw.Path(p => p.AddPoly(outer, true));
        using var edge = Edge(o);
        c.DrawPath(girdle, edge);
        Sparkle(c, inner[0].X + 3, inner[0].Y + 3, 7, SKColors.White.WithAlpha(230));
        Sparkle(c, outer[n / 2].X - 5, outer[n / 2].Y - 5, 3.5f, SKColors.White.WithAlpha(160));
    }

    // ---- the orbs and balls ----

    private static void OrbBody(SKCanvas c, float o, SKColor color, Action<SKCanvas> sigil)
    {
        const float R = 31, Cy = 2;
        SphereFill(c, 0, Cy, R, color);
        using (var core = new SKPaint { IsAntialias = true })
        {
            core.Shader = SKShader.CreateRadialGradient(new SKPoint(0, Cy + 4), R * 0.7f,
                [Style.Lighten(color, 0.7f).WithAlpha(200), Style.Lighten(color, 0.4f).WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawCircle(0, Cy, R, core);
        }
        c.Save();
        using (var clip = Draw.Path(p => p.AddCircle(0, Cy, R, SKPathDirection.Clockwise)))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        sigil(c);
        c.Restore();
        Shine(c, 0, Cy, R);
        using var edge = Edge(o);
        c.DrawCircle(0, Cy, R, edge);
    }

    private static void Flame(SKCanvas c)
    {
        using var outer = Draw.Path(p =>
        {
            p.MoveTo(0, -18);
            p.CubicTo(6, -8, 15, -2, 13, 10);
            p.CubicTo(11, 20, -11, 20, -13, 10);
            p.CubicTo(-14, 2, -8, -4, -4, -10);
            p.CubicTo(-3, -4, 0, -2, 0, -18);
            p.Close();
        });
        using var f = Style.Fill(new SKColor(0xff, 0xc2, 0x4a, 170));
        c.DrawPath(outer, f);
        using var inner = Draw.Path(p =>
        {
            p.MoveTo(1, -2);
            p.CubicTo(5, 3, 8, 8, 6, 13);
            p.CubicTo(4, 18, -6, 18, -6, 12);
            p.CubicTo(-6, 7, -1, 5, 1, -2);
            p.Close();
        });
        using var fi = Style.Fill(new SKColor(0xff, 0xf0, 0xb0, 200));
        c.DrawPath(inner, fi);
    }

    private static void Mountains(SKCanvas c)
    {
        using var far = Draw.Path(p =>
        {
            p.MoveTo(-34, 20);
            p.LineTo(-14, -6);
            p.LineTo(-4, 6);
            p.LineTo(8, -12);
            p.LineTo(34, 20);
            p.Close();
        });
        using var f = Style.Fill(new SKColor(0x8a, 0x62, 0x1c, 120));
        c.DrawPath(far, f);
        using var snow = Draw.Path(p =>
        {
            p.MoveTo(8, -12);
            p.LineTo(14, -4);
            p.LineTo(8, -6);
            p.LineTo(3, -4);
            p.Close();
        });
        using var s = Style.Fill(SKColors.White.WithAlpha(150));
        c.DrawPath(snow, s);
        using var ground = Style.Fill(new SKColor(0x6a, 0x8a, 0x2a, 120));
        c.DrawRect(new SKRect(-34, 18, 34, 40), ground);
    }

    private static void Waves(SKCanvas c)
    {
        using var drop = Draw.Path(p =>
        {
            p.MoveTo(0, -20);
            p.CubicTo(4, -12, 11, -5, 11, 2);
            p.CubicTo(11, 9, 5, 13, 0, 13);
            p.CubicTo(-5, 13, -11, 9, -11, 2);
            p.CubicTo(-11, -5, -4, -12, 0, -20);
            p.Close();
        });
        using var f = Style.Fill(new SKColor(0xd8, 0xf0, 0xff, 150));
        c.DrawPath(drop, f);
        using var wave = Style.Line(new SKColor(0xd8, 0xf0, 0xff, 150), 3);
        for (int k = 0; k < 2; k++)
        {
            float y = 20 + k * 7;
            using var w = Draw.Path(p =>
            {
                p.MoveTo(-26, y);
                p.QuadTo(-19, y - 5, -13, y);
                p.QuadTo(-6, y + 5, 0, y);
                p.QuadTo(6, y - 5, 13, y);
                p.QuadTo(19, y + 5, 26, y);
            });
            c.DrawPath(w, wave);
        }
    }

    private static void BrassBall(SKCanvas c, float o)
    {
        const float R = 28, Cy = 2;
        SphereFill(c, 0, Cy, R, Style.Brass);
        using var band = Fine(Style.BrassDark, o * 1.4f);
        c.DrawArc(new SKRect(-R, Cy - 8, R, Cy + 8), 0, 180, false, band);
        c.DrawArc(new SKRect(-R, Cy - 2, R, Cy + 14), 0, 180, false, band);
        Shine(c, 0, Cy, R, 210);
        Sparkle(c, -13, Cy - 15, 6, SKColors.White);
        using var edge = Edge(o);
        c.DrawCircle(0, Cy, R, edge);
    }

    private static void StoneBall(SKCanvas c, float o)
    {
        const float R = 28, Cy = 2;
        SphereFill(c, 0, Cy, R, Style.Stone);
        (float X, float Y, float R, bool Dark)[] flecks =
        [
            (-12, -6, 2.4f, true), (8, -14, 1.8f, true), (14, 6, 2.6f, true), (-4, 14, 2f, true), (-18, 8, 1.6f, false),
            (4, 2, 1.5f, false), (18, -6, 1.4f, false), (-6, -16, 1.3f, false), (10, 18, 1.5f, true),
        ];
        foreach (var (x, y, r, dark) in flecks)
        {
            using var dot = Style.Fill(dark ? Style.StoneDark.WithAlpha(200) : Style.StoneLight.WithAlpha(220));
            c.DrawCircle(x, y + Cy, r, dot);
        }
        using var crack = Fine(Style.StoneDark, o * 1.2f);
        using var line = Draw.Path(p =>
        {
            p.MoveTo(22, -14);
            p.LineTo(14, -8);
            p.LineTo(16, -2);
            p.LineTo(8, 4);
        });
        c.DrawPath(line, crack);
        Shine(c, 0, Cy, R, 110);
        using var edge = Edge(o);
        c.DrawCircle(0, Cy, R, edge);
    }

    private static void GlassBall(SKCanvas c, float o)
    {
        const float R = 28, Cy = 2;
        using (var glass = new SKPaint { IsAntialias = true })
        {
            glass.Shader = SKShader.CreateRadialGradient(new SKPoint(-6, Cy - 6), R * 1.2f,
                [new SKColor(0xf4, 0xfc, 0xff, 120), new SKColor(0xb6, 0xdc, 0xe8, 150), new SKColor(0x6e, 0xa4, 0xb8, 220)],
                [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(0, Cy, R, glass);
        }
        // Light gathered on the far side, as a clear ball focuses it.
        using (var focus = Style.Fill(new SKColor(0xff, 0xff, 0xf0, 170)))
        {
            using var crescent = Draw.Path(p =>
            {
                p.AddArc(new SKRect(-R + 5, Cy - R + 5, R - 5, Cy + R - 5), 20, 110);
                p.ArcTo(new SKRect(-R + 10, Cy - R + 2, R - 8, Cy + R - 10), 120, -90, false);
                p.Close();
            });
            c.DrawPath(crescent, focus);
        }
        Shine(c, 0, Cy, R, 230);
        Sparkle(c, -12, Cy - 16, 6, SKColors.White);
        using var rim = Fine(SKColors.White.WithAlpha(150), o * 1.2f);
        c.DrawArc(new SKRect(-R + 3, Cy - R + 3, R - 3, Cy + R - 3), 190, 70, false, rim);
        using var edge = Edge(o);
        c.DrawCircle(0, Cy, R, edge);
    }

    // ---- the painted tiles ----

    private static void Tile(SKCanvas c, float o, SKColor field, Action<SKCanvas, float> motif)
    {
        var face = new SKRect(-33, -33, 29, 29);
        var side = face;
        side.Offset(4, 5);
        SolidRect(c, side, 5, Clay, o);
        SolidRect(c, face, 5, Glaze, o, 0.12f);
        var inner = SKRect.Inflate(face, -6, -6);
        using (var f = Style.Fill(field))
        {
            f.Shader = SKShader.CreateLinearGradient(new SKPoint(inner.Left, inner.Top), new SKPoint(inner.Right, inner.Bottom),
                [Style.Lighten(field, 0.25f), Style.Darken(field, 0.1f)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(inner, 3, 3, f);
        }
        c.Save();
        c.ClipRoundRect(new SKRoundRect(inner, 3, 3), SKClipOperation.Intersect, true);
        motif(c, o);
        c.Restore();
        using (var rim = Fine(Style.Darken(Glaze, 0.45f), o))
        {
            c.DrawRoundRect(inner, 3, 3, rim);
        }
        // The glaze catches the light across the top left corner.
        using var gloss = Style.Fill(SKColors.White.WithAlpha(70));
        using var band = Draw.Path(p =>
        {
            p.MoveTo(face.Left + 2, face.Top + 22);
            p.LineTo(face.Left + 22, face.Top + 2);
            p.LineTo(face.Left + 34, face.Top + 2);
            p.LineTo(face.Left + 2, face.Top + 34);
            p.Close();
        });
        c.DrawPath(band, gloss);
    }

    private static void SunMotif(SKCanvas c, float o)
    {
        const float Cx = -2, Cy = -4;
        using var hill = Draw.Path(p =>
        {
            p.MoveTo(-30, 24);
            p.QuadTo(-12, 8, 4, 16);
            p.QuadTo(16, 10, 30, 18);
            p.LineTo(30, 30);
            p.LineTo(-30, 30);
            p.Close();
        });
        using (var g = Style.Fill(Style.Leaf))
        {
            c.DrawPath(hill, g);
        }
        using var rays = Draw.Path(p =>
        {
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6, b = a + 0.16f, d = a - 0.16f;
                p.MoveTo(Cx + 12 * MathF.Cos(d), Cy + 12 * MathF.Sin(d));
                p.LineTo(Cx + 20 * MathF.Cos(a), Cy + 20 * MathF.Sin(a));
                p.LineTo(Cx + 12 * MathF.Cos(b), Cy + 12 * MathF.Sin(b));
                p.Close();
            }
        });
        using (var r = Style.Fill(new SKColor(0xf2, 0x9a, 0x2c)))
        {
            c.DrawPath(rays, r);
        }
        using (var disc = Style.Fill(Style.Yellow))
        {
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(Cx - 3, Cy - 3), 13, [new SKColor(0xff, 0xf0, 0x9a), Style.Yellow], SKShaderTileMode.Clamp);
            c.DrawCircle(Cx, Cy, 11, disc);
        }
        using var edge = Fine(new SKColor(0xb0, 0x64, 0x1c), o * 1.3f);
        c.DrawCircle(Cx, Cy, 11, edge);
    }

    private static void MoonMotif(SKCanvas c, float o)
    {
        using var outer = Draw.Path(p => p.AddCircle(-4, -2, 15, SKPathDirection.Clockwise));
        using var bite = Draw.Path(p => p.AddCircle(4, -7, 12.5f, SKPathDirection.Clockwise));
        using var moon = outer.Op(bite, SKPathOp.Difference) ?? outer;
        using (var f = Style.Fill(new SKColor(0xfb, 0xea, 0xa4)))
        {
            c.DrawPath(moon, f);
        }
        using (var edge = Fine(new SKColor(0xb8, 0x94, 0x3c), o * 1.3f))
        {
            c.DrawPath(moon, edge);
        }
        Sparkle(c, 14, -16, 5, new SKColor(0xff, 0xf4, 0xc8));
        Sparkle(c, 18, 8, 3.5f, new SKColor(0xff, 0xf4, 0xc8));
        Sparkle(c, -18, 18, 3, new SKColor(0xff, 0xf4, 0xc8));
    }

    // ---- tools ----

    /// <summary>The iron pick head, arched, with the eye for a handle in the middle (eye centre at the origin's top).</summary>
    internal static void PickHead(SKCanvas c, float o, bool socketFilled)
    {
        using var head = Draw.Path(p =>
        {
            p.MoveTo(-47, 14);
            p.CubicTo(-32, -5, -15, -11, 0, -11);
            p.CubicTo(15, -11, 33, -6, 45, 3);
            p.LineTo(48, 15);
            p.CubicTo(33, 8, 15, 5, 0, 5);
            p.CubicTo(-15, 5, -32, 9, -47, 14);
            p.Close();
        });
        Solid(c, head, IronLight, o, 0.3f);
        using (var hi = Fine(Style.Lighten(IronLight, 0.5f), o * 1.2f))
        {
            using var ridge = Draw.Path(p =>
            {
                p.MoveTo(-38, 5);
                p.CubicTo(-26, -4, -14, -7, -8, -7);
                p.MoveTo(8, -7);
                p.CubicTo(18, -7, 30, -3, 40, 3);
            });
            c.DrawPath(ridge, hi);
        }
        var collar = new SKRect(-10, -17, 10, 10);
        SolidRect(c, collar, 3, IronLight, o, 0.3f);
        using (var band = Fine(Style.Darken(IronLight, 0.4f), o))
        {
            c.DrawLine(-10, -11, 10, -11, band);
            c.DrawLine(-10, 5, 10, 5, band);
        }
        var socket = new SKRect(-7, -20.5f, 7, -14.5f);
        using (var hole = Style.Fill(socketFilled ? Style.WoodLight : Hollow))
        {
            c.DrawOval(socket, hole);
        }
        using var rim = Edge(o * 0.8f);
        c.DrawOval(socket, rim);
    }

    /// <summary>The wooden handle along the x axis, grip on the left, the notched end on the right (x up to 50).</summary>
    private static void HandleShaft(SKCanvas c, float o)
    {
        using var shaft = Draw.Path(p =>
        {
            p.MoveTo(-46, -7.5f);
            p.LineTo(36, -5.5f);
            p.LineTo(37, -4.5f);
            p.LineTo(50, -4.5f);
            p.LineTo(50, 4.5f);
            p.LineTo(37, 4.5f);
            p.LineTo(36, 5.5f);
            p.LineTo(-46, 7.5f);
            p.QuadTo(-52, 7.5f, -52, 0);
            p.QuadTo(-52, -7.5f, -46, -7.5f);
            p.Close();
        });
        Solid(c, shaft, Style.WoodLight, o, 0.25f);
        using (var grain = Fine(Style.Darken(Style.WoodLight, 0.3f), o))
        {
            c.DrawLine(-30, -2.5f, 20, -2f, grain);
            c.DrawLine(-10, 2.5f, 32, 2.2f, grain);
        }
        // The notch in the end that takes the head's eye.
        using (var notch = Style.Fill(Style.WoodDark))
        {
            c.DrawRect(new SKRect(41, -1.2f, 50, 1.2f), notch);
        }
        var grip = new SKRect(-44, -8.5f, -24, 8.5f);
        SolidRect(c, grip, 2, new SKColor(0x6a, 0x3c, 0x28), o, 0.2f);
        using var wrap = Fine(new SKColor(0x3c, 0x22, 0x16), o);
        for (float x = -41; x < -25; x += 4)
        {
            c.DrawLine(x, 8.5f, x + 3, -8.5f, wrap);
        }
    }

    private static void Handle(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(-42);
        HandleShaft(c, o);
        c.Restore();
    }

    /// <summary>Pick head and handle put together.</summary>
    internal static void Pickaxe(SKCanvas c, float o)
    {
        const float Size = 0.82f;
        c.Save();
        c.Translate(-4, 6);
        c.Scale(Size);
        c.RotateDegrees(-55);
        float k = o / Size;
        HandleShaft(c, k);
        c.Translate(44, 0);
        c.RotateDegrees(90);
        c.Translate(0, 4);
        PickHead(c, k, socketFilled: true);
        c.Restore();
    }

    private static void Trowel(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(-32);
        c.Translate(-2, 0);
        using var blade = Draw.Path(p =>
        {
            p.MoveTo(-50, 0);
            p.CubicTo(-38, -9, -16, -18, 0, -16);
            p.QuadTo(5, -8, 5, 0);
            p.QuadTo(5, 8, 0, 16);
            p.CubicTo(-16, 18, -38, 9, -50, 0);
            p.Close();
        });
        Solid(c, blade, Steel, o, 0.3f);
        using (var ridge = Fine(Style.Darken(Steel, 0.35f), o * 1.2f))
        {
            c.DrawLine(-44, 0, 2, 0, ridge);
        }
        using (var hi = Fine(SKColors.White.WithAlpha(200), o * 1.2f))
        {
            using var lit = Draw.Path(p =>
            {
                p.MoveTo(-40, -5);
                p.CubicTo(-30, -10, -16, -14, -4, -13);
            });
            c.DrawPath(lit, hi);
        }
        using (var neck = Draw.Path(p =>
        {
            p.MoveTo(3, 0);
            p.QuadTo(10, 0, 14, -4);
            p.LineTo(18, -4);
        }))
        {
            Bar(c, neck, 4, Style.Iron, o);
        }
        SolidRect(c, new SKRect(18, -10.5f, 50, 2.5f), 6, Style.Wood, o, 0.25f);
        SolidRect(c, new SKRect(17, -10, 23, 2), 1.5f, Style.Brass, o, 0.2f);
        c.Restore();
    }

    private static void Knife(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(-38);
        using var blade = Draw.Path(p =>
        {
            p.MoveTo(-52, -3);
            p.QuadTo(-45, -8, -36, -8);
            p.LineTo(8, -8);
            p.LineTo(8, 7);
            p.LineTo(-20, 7);
            p.QuadTo(-42, 6, -52, -3);
            p.Close();
        });
        Solid(c, blade, Steel, o, 0.3f);
        using (var bevel = Fine(SKColors.White.WithAlpha(210), o * 1.3f))
        {
            using var edgeLine = Draw.Path(p =>
            {
                p.MoveTo(-46, -1);
                p.QuadTo(-38, 3, -20, 3.5f);
                p.LineTo(6, 3.5f);
            });
            c.DrawPath(edgeLine, bevel);
        }
        SolidRect(c, new SKRect(8, -10, 14, 9), 2, Style.Brass, o, 0.2f);
        SolidRect(c, new SKRect(14, -7.5f, 50, 6.5f), 5, Style.WoodDark, o, 0.25f);
        using var rivet = Style.Fill(Style.Lighten(Style.Brass, 0.2f));
        c.DrawCircle(24, -0.5f, 2.2f, rivet);
        c.DrawCircle(40, -0.5f, 2.2f, rivet);
        c.Restore();
    }

    private static void Ladder(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(40);
        for (float y = -36; y <= 36; y += 18)
        {
            SolidRect(c, new SKRect(-16, y - 3, 16, y + 3), 2, Style.WoodLight, o, 0.2f);
        }
        SolidRect(c, new SKRect(-21, -48, -13, 48), 3, Style.Wood, o, 0.25f);
        SolidRect(c, new SKRect(13, -48, 21, 48), 3, Style.Wood, o, 0.25f);
        using var peg = Style.Fill(Style.WoodDark);
        for (float y = -36; y <= 36; y += 18)
        {
            c.DrawCircle(-17, y, 1.6f, peg);
            c.DrawCircle(17, y, 1.6f, peg);
        }
        c.Restore();
    }

    private static void Rope(SKCanvas c, float o)
    {
        const float Cy = -2, Width = 9;
        // Rings from the outside in, so that each inner ring lies over the one around it.
        float[] radii = [37, 29.5f, 22, 14.5f];
        using (var hole = Style.Fill(Hollow.WithAlpha(200)))
        {
            c.DrawOval(new SKRect(-10, Cy - 6, 10, Cy + 6), hole);
        }
        foreach (var rx in radii)
        {
            var oval = new SKRect(-rx, Cy - rx * 0.68f, rx, Cy + rx * 0.68f);
            using var ring = Draw.Path(p => p.AddOval(oval, SKPathDirection.Clockwise));
            Bar(c, ring, Width, RopeTan, o);
            Twist(c, ring, Width, o);
        }
        using var tail = Draw.Path(p =>
        {
            p.MoveTo(30, Cy + 18);
            p.CubicTo(38, Cy + 24, 38, Cy + 32, 43, Cy + 36);
        });
        Bar(c, tail, Width, RopeTan, o, SKStrokeCap.Butt);
        Twist(c, tail, Width, o);
        using var fray = Style.Line(Style.Darken(RopeTan, 0.2f), o * 0.6f);
        c.DrawLine(43, Cy + 36, 45, Cy + 41, fray);
        c.DrawLine(43, Cy + 36, 47, Cy + 37, fray);
    }

    /// <summary>The slanting strands of a laid rope, stamped along its path.</summary>
    private static void Twist(SKCanvas c, SKPath path, float width, float o)
    {
        float h = width / 2 - 0.6f;
        using var stamp = Draw.Path(p =>
        {
            p.MoveTo(-2.2f, h);
            p.LineTo(0, h);
            p.LineTo(2.8f, -h);
            p.LineTo(0.6f, -h);
            p.Close();
        });
        using var strand = Style.Fill(Style.Darken(RopeTan, 0.28f));
        strand.PathEffect = SKPathEffect.Create1DPath(stamp, 4.5f, 0, SKPath1DPathEffectStyle.Rotate);
        c.DrawPath(path, strand);
        using var lit = Style.Line(Style.Lighten(RopeTan, 0.35f).WithAlpha(150), o * 0.5f);
        lit.PathEffect = SKPathEffect.CreateDash([2f, 2.5f], 0);
        c.DrawPath(path, lit);
    }

    private static void Hook(SKCanvas c, float o)
    {
        c.Save();
        c.Translate(12, 3);
        using var hook = Draw.Path(p =>
        {
            p.MoveTo(0, -27);
            p.LineTo(0, 12);
            p.CubicTo(0, 34, -28, 34, -28, 12);
            p.LineTo(-28, 5);
        });
        Bar(c, hook, 8, IronLight, o, SKStrokeCap.Butt);
        // The point carries the bar's rim on up to its tip.
        using (var rim = Draw.Path(p => p.AddPoly([P(-32 - o, 5.5f), P(-28, -7 - o), P(-24 + o, 5.5f)], true)))
        {
            using var ink = Style.Fill(Style.Ink);
            c.DrawPath(rim, ink);
        }
        using (var point = Draw.Path(p => p.AddPoly([P(-32, 6), P(-28, -6), P(-24, 6)], true)))
        {
            using var iron = Style.Shaded(IronLight, point.Bounds);
            c.DrawPath(point, iron);
        }
        using (var hi = Style.Line(Style.Lighten(IronLight, 0.5f), o * 0.7f))
        {
            using var lit = Draw.Path(p =>
            {
                p.MoveTo(-2, -22);
                p.LineTo(-2, 12);
                p.CubicTo(-2, 28, -23, 30, -26, 14);
            });
            c.DrawPath(lit, hi);
        }
        using var eye = Draw.Path(p => p.AddCircle(0, -35, 8.5f, SKPathDirection.Clockwise));
        Bar(c, eye, 5.5f, IronLight, o);
        using var collar = Draw.Path(p => p.AddRoundRect(new SKRect(-6, -28, 6, -22), 2, 2, SKPathDirection.Clockwise));
        Solid(c, collar, IronLight, o * 0.9f, 0.25f);
        c.Restore();
    }

    // ---- keys ----

    private static void SmallKey(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(-35);
        var iron = new SKColor(0x6e, 0x6e, 0x78);
        using var key = Draw.Path(p =>
        {
            p.AddCircle(-28, 0, 13, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(-17, -3.5f, 38, 3.5f), 1.5f, 1.5f, SKPathDirection.Clockwise);
            p.AddPoly([P(24, 2), P(38, 2), P(38, 16), P(34, 16), P(34, 11), P(30, 11), P(30, 16), P(24, 16)], true);
        });
        using var hole = Draw.Path(p => p.AddCircle(-30, -1, 5.5f, SKPathDirection.Clockwise));
        using var merged = Union(key);
        using var shape = merged.Op(hole, SKPathOp.Difference) ?? merged;
        Solid(c, shape, iron, o, 0.3f);
        using var hi = Fine(Style.Lighten(iron, 0.5f), o);
        c.DrawLine(-12, -1.5f, 32, -1.5f, hi);
        c.Restore();
    }

    private static void DoorKey(SKCanvas c, float o)
    {
        const float Size = 0.86f;
        c.Save();
        c.Translate(-2, 3);
        c.Scale(Size);
        c.RotateDegrees(-33);
        o /= Size;
        using var key = Draw.Path(p =>
        {
            // A four-lobed bow.
            p.AddCircle(-34, -9, 9.5f, SKPathDirection.Clockwise);
            p.AddCircle(-34, 9, 9.5f, SKPathDirection.Clockwise);
            p.AddCircle(-43, 0, 9.5f, SKPathDirection.Clockwise);
            p.AddCircle(-25, 0, 9.5f, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(-20, -5, 50, 5), 2, 2, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(-18, -7.5f, -13, 7.5f), 2, 2, SKPathDirection.Clockwise);
            p.AddPoly([P(30, 3), P(50, 3), P(50, 25), P(45, 25), P(45, 18), P(40, 18), P(40, 25), P(35, 25), P(35, 14), P(30, 14)], true);
        });
        using var hole = Draw.Path(p => p.AddCircle(-34, 0, 6.5f, SKPathDirection.Clockwise));
        using var merged = Union(key);
        using var shape = merged.Op(hole, SKPathOp.Difference) ?? merged;
        Solid(c, shape, Gold, o, 0.3f);
        using (var hi = Fine(new SKColor(0xff, 0xf2, 0xb8), o * 1.2f))
        {
            c.DrawLine(-10, -2.5f, 46, -2.5f, hi);
            c.DrawArc(new SKRect(-45, -11, -23, 11), 200, 60, false, hi);
        }
        using var dots = Style.Fill(Style.BrassDark);
        c.DrawCircle(-34, -13, 1.8f, dots);
        c.DrawCircle(-34, 13, 1.8f, dots);
        c.DrawCircle(-47, 0, 1.8f, dots);
        c.Restore();
        Sparkle(c, -28, -20, 6, SKColors.White);
    }

    /// <summary>The outline of overlapping parts as one shape.</summary>
    private static SKPath Union(SKPath parts)
    {
        using var empty = new SKPath();
        return parts.Op(empty, SKPathOp.Union) ?? parts;
    }

    // ---- vessels and containers ----

    private static void Flask(SKCanvas c, float o)
    {
        const float Cy = 14, R = 27;
        using var body = Draw.Path(p => p.AddCircle(0, Cy, R, SKPathDirection.Clockwise));
        using var neck = Draw.Path(p => p.AddRect(new SKRect(-8, -30, 8, Cy - R + 6), SKPathDirection.Clockwise));
        using var glass = body.Op(neck, SKPathOp.Union) ?? body;
        using (var g = Style.Fill(new SKColor(0xb8, 0xd8, 0xf0, 150)))
        {
            c.DrawPath(glass, g);
        }
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var water = Style.Fill(Style.Blue))
        {
            water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, Cy + R),
                [new SKColor(0x5a, 0x9c, 0xdc), new SKColor(0x2a, 0x5c, 0xa8)], SKShaderTileMode.Clamp);
            using var surface = Draw.Path(p =>
            {
                p.MoveTo(-R, 6);
                p.QuadTo(-14, 2, 0, 6);
                p.QuadTo(14, 10, R, 5);
                p.LineTo(R, Cy + R);
                p.LineTo(-R, Cy + R);
                p.Close();
            });
            c.DrawPath(surface, water);
        }
        using (var foam = Style.Line(new SKColor(0xd8, 0xee, 0xff), o * 0.7f))
        {
            using var line = Draw.Path(p =>
            {
                p.MoveTo(-R, 6);
                p.QuadTo(-14, 2, 0, 6);
                p.QuadTo(14, 10, R, 5);
            });
            c.DrawPath(line, foam);
        }
        c.Restore();
        using (var hi = Style.Line(SKColors.White.WithAlpha(220), o * 1.1f))
        {
            c.DrawArc(new SKRect(-R + 5, Cy - R + 5, R - 5, Cy + R - 5), 195, 55, false, hi);
            c.DrawLine(-4, -26, -4, -16, hi);
        }
        using (var edge = Edge(o))
        {
            c.DrawPath(glass, edge);
        }
        SolidRect(c, new SKRect(-10.5f, -33, 10.5f, -28), 2, new SKColor(0xb8, 0xd8, 0xf0), o, 0.15f);
        using var cork = Draw.Path(p =>
        {
            p.MoveTo(-7, -32);
            p.LineTo(-8.5f, -45);
            p.QuadTo(0, -47, 8.5f, -45);
            p.LineTo(7, -32);
            p.Close();
        });
        Solid(c, cork, Style.WoodLight, o, 0.25f);
        using var pores = Style.Fill(Style.Darken(Style.WoodLight, 0.3f));
        c.DrawCircle(-3, -40, 1, pores);
        c.DrawCircle(3, -37, 1, pores);
    }

    private static void Lantern(SKCanvas c, float o)
    {
        using (var ring = Draw.Path(p => p.AddCircle(0, -41, 7, SKPathDirection.Clockwise)))
        {
            Bar(c, ring, 3, Style.Brass, o);
        }
        var glass = new SKRect(-15, -26, 15, 25);
        using (var pane = Style.Fill(new SKColor(0xfb, 0xef, 0xc8, 200)))
        {
            pane.Shader = SKShader.CreateLinearGradient(new SKPoint(glass.Left, glass.Top), new SKPoint(glass.Right, glass.Bottom),
                [new SKColor(0xff, 0xf8, 0xe0, 220), new SKColor(0xe8, 0xd0, 0x98, 220)], SKShaderTileMode.Clamp);
            c.DrawRect(glass, pane);
        }
        // The candle inside.
        SolidRect(c, new SKRect(-5, 2, 5, 25), 1.5f, Style.Paper, o * 0.8f, 0.15f);
        using (var wick = Style.Line(Style.Ink, o * 0.7f))
        {
            c.DrawLine(0, 2, 0, -3, wick);
        }
        using (var hi = Style.Line(SKColors.White.WithAlpha(200), o))
        {
            c.DrawLine(-10, -22, -10, -4, hi);
        }
        using (var edge = Edge(o))
        {
            c.DrawRect(glass, edge);
        }
        SolidRect(c, new SKRect(-18, -26, -12, 27), 2, Style.Brass, o, 0.2f);
        SolidRect(c, new SKRect(12, -26, 18, 27), 2, Style.Brass, o, 0.2f);
        using var cap = Draw.Path(p =>
        {
            p.MoveTo(-19, -24);
            p.LineTo(-12, -33);
            p.QuadTo(0, -37, 12, -33);
            p.LineTo(19, -24);
            p.Close();
        });
        Solid(c, cap, Style.Brass, o, 0.25f);
        SolidRect(c, new SKRect(-21, 24, 21, 33), 3, Style.Brass, o, 0.25f);
        using var vent = Style.Fill(Style.BrassDark);
        c.DrawCircle(-5, -29, 1.4f, vent);
        c.DrawCircle(0, -30, 1.4f, vent);
        c.DrawCircle(5, -29, 1.4f, vent);
    }

    /// <summary>The little casket, seen from the front and a little above.</summary>
    internal static void Casket(SKCanvas c, float o, CasketState state)
    {
        bool open = state is CasketState.OpenEmpty or CasketState.OpenWithPaper;
        if (open)
        {
            // The lid thrown back, its lined inside towards us.
            using var lid = Draw.Path(p =>
            {
                p.MoveTo(-31, -8);
                p.LineTo(-36, -34);
                p.CubicTo(-30, -44, 30, -44, 36, -34);
                p.LineTo(31, -8);
                p.Close();
            });
            Solid(c, lid, Style.WoodDark, o, 0.2f);
            using var lining = Draw.Path(p =>
            {
                p.MoveTo(-26, -10);
                p.LineTo(-30, -32);
                p.CubicTo(-24, -39, 24, -39, 30, -32);
                p.LineTo(26, -10);
                p.Close();
            });
            using var lf = Style.Fill(Style.Darken(Velvet, 0.15f));
            c.DrawPath(lining, lf);
            using var opening = Draw.Path(p =>
            {
                p.AddPoly([P(-31, -8), P(31, -8), P(36, 4), P(-36, 4)], true);
            });
            using (var inside = Style.Fill(Velvet))
            {
                inside.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -8), new SKPoint(0, 4),
                    [Style.Darken(Velvet, 0.45f), Velvet], SKShaderTileMode.Clamp);
                c.DrawPath(opening, inside);
            }
            using (var edge = Edge(o))
            {
                c.DrawPath(opening, edge);
            }
            if (state == CasketState.OpenWithPaper)
            {
                using var paper = Draw.Path(p => p.AddPoly([P(-14, -5), P(12, -6), P(16, 1), P(-17, 2)], true));
                Solid(c, paper, Style.Paper, o * 0.8f, 0.12f);
                using var crease = Fine(Style.PlasterShade, o);
                c.DrawLine(-1, -5.5f, -0.5f, 1.5f, crease);
            }
        }
        var body = new SKRect(-36, open ? 4 : -2, 36, 30);
        SolidRect(c, body, 3, Style.Wood, o, 0.22f);
        using (var grain = Fine(Style.Darken(Style.Wood, 0.25f), o))
        {
            c.DrawLine(-30, body.Top + 10, -8, body.Top + 10, grain);
            c.DrawLine(8, body.Bottom - 8, 30, body.Bottom - 8, grain);
        }
        if (!open)
        {
            float lift = state == CasketState.Ajar ? 6 : 0;
            if (lift > 0)
            {
                using var gap = Draw.Path(p => p.AddPoly([P(-36, -2), P(36, -2), P(36, -2 - lift - 2), P(-36, -2 - lift + 1)], true));
                using var dark = Style.Fill(Hollow);
                c.DrawPath(gap, dark);
            }
            c.Save();
            if (lift > 0)
            {
                c.RotateDegrees(-3, 36, -2);
                c.Translate(0, -lift);
            }
            using var lid = Draw.Path(p =>
            {
                p.MoveTo(-38, -1);
                p.LineTo(-38, -13);
                p.CubicTo(-36, -29, 36, -29, 38, -13);
                p.LineTo(38, -1);
                p.Close();
            });
            Solid(c, lid, Style.WoodLight, o, 0.22f);
            Strap(c, -24, -24, -1, o);
            Strap(c, 24, -24, -1, o);
            // The hasp, hanging down over the lock plate while shut, swung up when unlocked.
            var hasp = lift > 0 ? new SKRect(-4, -4, 4, 5) : new SKRect(-4, -8, 4, 6);
            c.Restore();
            Strap(c, -24, body.Top, body.Bottom, o);
            Strap(c, 24, body.Top, body.Bottom, o);
            LockPlate(c, o, lift > 0 ? 4 : 10);
            if (lift > 0)
            {
                c.Save();
                c.RotateDegrees(-3, 36, -2);
                c.Translate(0, -lift);
            }
            SolidRect(c, hasp, 2, Style.Brass, o * 0.8f, 0.2f);
            if (lift > 0)
            {
                c.Restore();
            }
        }
        else
        {
            Strap(c, -24, body.Top, body.Bottom, o);
            Strap(c, 24, body.Top, body.Bottom, o);
            LockPlate(c, o, body.Top + 4);
        }
        Corner(c, body.Left, body.Bottom, o);
        Corner(c, body.Right, body.Bottom, o);
    }

    private static void Strap(SKCanvas c, float x, float top, float bottom, float o) =>
        SolidRect(c, new SKRect(x - 3, top, x + 3, bottom), 1, Style.Brass, o * 0.7f, 0.2f);

    private static void Corner(SKCanvas c, float x, float y, float o)
    {
        float dx = x < 0 ? 1 : -1;
        using var cap = Draw.Path(p => p.AddPoly([P(x, y), P(x + 10 * dx, y), P(x, y - 10)], true));
        Solid(c, cap, Style.Brass, o * 0.7f, 0.2f);
    }

    private static void LockPlate(SKCanvas c, float o, float top)
    {
        var plate = new SKRect(-8, top, 8, top + 16);
        SolidRect(c, plate, 3, Style.Brass, o * 0.8f, 0.25f);
        using var hole = Style.Fill(Hollow);
        c.DrawCircle(0, top + 6, 2.4f, hole);
        using var slot = Draw.Path(p => p.AddPoly([P(-1.5f, top + 7), P(1.5f, top + 7), P(2.5f, top + 12), P(-2.5f, top + 12)], true));
        c.DrawPath(slot, hole);
    }

    // ---- papers ----

    private static void Letter(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(-7);
        var sheet = new SKRect(-38, -25, 38, 25);
        SolidRect(c, sheet, 2, Style.Paper, o, 0.1f);
        // The folded-down flap shows as a shaded V.
        using (var flap = Draw.Path(p => p.AddPoly([P(-38, -25), P(38, -25), P(0, 6)], true)))
        {
            using var f = Style.Fill(Style.Darken(Style.Paper, 0.06f));
            c.DrawPath(flap, f);
            using var line = Fine(Style.PlasterShade, o * 1.4f);
            c.DrawPath(flap, line);
        }
        using (var fold = Fine(Style.PlasterShade, o * 1.2f))
        {
            c.DrawLine(-38, 25, -8, 0, fold);
            c.DrawLine(38, 25, 8, 0, fold);
        }
        using (var edge = Edge(o))
        {
            c.DrawRect(sheet, edge);
        }
        WaxSeal(c, 0, 4, 9, o);
        c.Restore();
    }

    private static void WaxSeal(SKCanvas c, float x, float y, float r, float o)
    {
        using var blob = Draw.Path(p =>
        {
            for (int i = 0; i < 10; i++)
            {
                float a = i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.86f;
                var pt = P(x + rr * MathF.Cos(a), y + rr * MathF.Sin(a));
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
        using var smooth = Style.Fill(Wax);
        smooth.PathEffect = SKPathEffect.CreateCorner(r * 0.3f);
        smooth.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f,
            [Style.Lighten(Wax, 0.3f), Style.Darken(Wax, 0.25f)], SKShaderTileMode.Clamp);
        c.DrawPath(blob, smooth);
        using var edge = Edge(o * 0.8f);
        edge.PathEffect = SKPathEffect.CreateCorner(r * 0.3f);
        c.DrawPath(blob, edge);
        using var mark = Style.Line(Style.Darken(Wax, 0.45f), o * 0.7f);
        c.DrawCircle(x, y, r * 0.5f, mark);
        c.DrawLine(x - r * 0.25f, y, x + r * 0.25f, y, mark);
    }

    private static void Note(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(8);
        var left = new SKRect(-30, -26, 0, 26);
        var right = new SKRect(0, -26, 30, 26);
        SolidRect(c, right, 1.5f, Style.Darken(Kraft, 0.1f), o, 0.08f);
        SolidRect(c, left, 1.5f, Kraft, o, 0.08f);
        // A sprig drawn on the front.
        using var leaf = Draw.Path(p =>
        {
            p.MoveTo(-22, 14);
            p.QuadTo(-24, -6, -8, -16);
            p.QuadTo(-6, 4, -22, 14);
            p.Close();
        });
        using (var lf = Style.Fill(Style.Leaf))
        {
            c.DrawPath(leaf, lf);
        }
        using (var vein = Fine(Style.LeafDark, o * 1.2f))
        {
            c.DrawPath(leaf, vein);
            c.DrawLine(-20, 12, -10, -12, vein);
        }
        using (var ink = Fine(Style.InkSoft, o))
        {
            c.DrawLine(6, -12, 24, -12, ink);
            c.DrawLine(6, -4, 22, -4, ink);
            c.DrawLine(6, 4, 24, 4, ink);
            c.DrawLine(6, 12, 18, 12, ink);
        }
        c.Restore();
        using var twine = Style.Line(new SKColor(0x9a, 0x70, 0x3a), o * 0.9f);
        c.DrawLine(-36, 4, 36, 14, twine);
        using var bow = Draw.Path(p =>
        {
            p.MoveTo(0, 9);
            p.CubicTo(-10, 0, -12, 16, 0, 9);
            p.CubicTo(10, 2, 12, 18, 0, 9);
        });
        c.DrawPath(bow, twine);
    }

    private static void Seed(SKCanvas c, float o)
    {
        c.Save();
        c.RotateDegrees(22);
        using var seed = Draw.Path(p =>
        {
            p.MoveTo(0, -24);
            p.CubicTo(17, -18, 18, 14, 0, 24);
            p.CubicTo(-18, 14, -17, -18, 0, -24);
            p.Close();
        });
        using (var f = Style.Fill(new SKColor(0xc8, 0xc0, 0x48)))
        {
            f.Shader = SKShader.CreateRadialGradient(new SKPoint(-3, -4), 26,
                [new SKColor(0xff, 0xfa, 0xc0), new SKColor(0xd8, 0xcc, 0x50), new SKColor(0x8a, 0x92, 0x2c)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(seed, f);
        }
        using (var seam = Fine(new SKColor(0x7a, 0x80, 0x24), o * 1.2f))
        {
            using var line = Draw.Path(p =>
            {
                p.MoveTo(0, -22);
                p.CubicTo(6, -8, 6, 8, 0, 22);
            });
            c.DrawPath(line, seam);
        }
        using (var edge = Edge(o))
        {
            c.DrawPath(seed, edge);
        }
        using var sprout = Draw.Path(p =>
        {
            p.MoveTo(0, -24);
            p.QuadTo(2, -34, 10, -36);
            p.QuadTo(8, -28, 0, -24);
            p.Close();
        });
        Solid(c, sprout, Style.Leaf, o * 0.8f, 0.2f);
        c.Restore();
        var spark = new SKColor(0xff, 0xfc, 0xd8);
        Sparkle(c, -24, -18, 5, spark);
        Sparkle(c, 24, 10, 4, spark);
        Sparkle(c, -18, 24, 3, spark);
        Sparkle(c, -5, -8, 4, SKColors.White);
    }

    private static void Unknown(SKCanvas c, float o)
    {
        SphereFill(c, 0, 0, 28, Style.StoneDark);
        using (var edge = Edge(o))
        {
            c.DrawCircle(0, 0, 28, edge);
        }
        Style.Text(c, "?", 0, 1, 36, Style.Paper, bold: true);
    }
}
