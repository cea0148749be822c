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
        if (WithoutLayers)
        {
            body(Style.Outline / s);
            c.Restore();
            return;
        }
        using (var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(2.6f, 3.6f, 1.4f, 1.4f, Style.Items.ShadowTint) })
        {
            c.SaveLayer(shadow);
            body(Style.Outline / s);
            c.Restore();
        }
        c.Restore();
    }

    /// <summary>
    /// Set while drawing onto a canvas without layers (the SVG canvas drops what is drawn into one):
    /// the item is then drawn without its drop shadow.
    /// </summary>
    [ThreadStatic]
    internal static bool WithoutLayers;

    private static void Body(SKCanvas c, int item, float o)
    {
        switch (item)
        {
            case 1: StepCutEmerald(c, o); break;
            case 2: PearEmerald(c, o); break;
            case 3: OrbBody(c, o, Style.Red, Flame); break;
            case 4: Tile(c, o, Style.Items.Sky, SunMotif); break;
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
            case 3: Glow(c, 0, 2, 46, Style.Items.HaloOrange); break;
            case 15: Glow(c, 0, 2, 42, Style.Items.HaloLightAmber); break;
            case 17: Glow(c, 0, 2, 46, Style.Items.LightBlue); break;
            case 21: Glow(c, 0, 0, 40, Style.Items.LightYellow); break;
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
}
