using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The tower's lower hall: rough stone lit by wall lamps. Every fixture is drawn by one routine
/// into a rectangle, so the hall views show the same shelf, cabinet, machine and recess small that
/// their close-ups show large. Rectangles are in a view picture's own units (700 x 600, y down).
/// </summary>
public static partial class TowerLowerArt
{
    public const float W = 700;
    public const float H = 600;

    // The switch box's buttons, in the colours of its lock panel.
    private static readonly SKColor[] SwitchColours =
        [Style.TowerLower.Red, Style.TowerLower.Amber, Style.TowerLower.Green, Style.TowerLower.SwitchColoursBlue];

    // ---- pictures ----

    /// <summary>A whole view picture. Cut to its own rectangle: the room panel lays the views edge to edge.</summary>
    public static Picture View(string name, Action<SKCanvas> draw) => new(name, W, H, c =>
    {
        c.Save();
        c.ClipRect(new SKRect(0, 0, W, H));
        draw(c);
        c.Restore();
    });

    /// <summary>A piece of a view, drawn in the view's own units and cut to the rectangle, so it lies exactly over the view.</summary>
    public static Picture Piece(string name, SKRect r, Action<SKCanvas> draw) => new(name, r.Width, r.Height, c =>
    {
        c.Save();
        c.ClipRect(new SKRect(0, 0, r.Width, r.Height));
        c.Translate(-r.Left, -r.Top);
        draw(c);
        c.Restore();
    });

    // ---- layout of the hall views (shared by the pictures and the controls over them) ----

    public static class Tou2
    {
        public static readonly SKRect Stairs = new(0, 80, 140, 585);
        public static readonly SKRect Shelf = new(152, 250, 292, 525);
        public static readonly SKRect Grating = new(314, 200, 440, 482);
        public static readonly SKRect CrackArea = new(456, 118, 562, 470);
        public static readonly SKRect EastArch = new(580, 170, 690, 482);

        public static SKRect Passage => Grating;
        public static SKRect Orb => Centered(Grating.MidX, Grating.Bottom - 38, 70, 70);
        public static SKRect Hole => Hibihiki.HoleIn(CrackArea);
    }

    public static class Tou1
    {
        public static readonly SKRect WestArch = new(10, 170, 118, 482);
        public static readonly SKRect Machine = new(126, 188, 246, 528);
        public static readonly SKRect Cabinet = new(262, 372, 540, 528);
        public static readonly SKRect Recess = new(325, 92, 475, 338);
        public static readonly SKRect Stairs = new(556, 40, 696, 575);

        public static SKRect Cup => BallMachine.Cup(Machine);
        public static SKRect Ball3 => BallMachine.Ball(Machine);
        public static SKRect Panel => BallMachine.Panel(Machine);
        public static SKRect Opening => BallMachine.Opening(Machine);
        public static SKRect Ball1 => HorseMachine.Ball(RecessParts.Horse(RecessInner(Recess)));
    }

    // ---- the stone hall ----

    public static void Hall(SKCanvas c) => Style.StoneInterior(c, W, H, 0.8f);

    /// <summary>A pool of lamp light on the wall.</summary>
    public static void LightPool(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha = 110)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [color.WithAlpha(alpha), color.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, p);
    }

    /// <summary>A wall sconce: an iron bracket holding a small lit lantern.</summary>
    public static void Sconce(SKCanvas c, float cx, float cy, float s)
    {
        LightPool(c, cx, cy, 90 * s, Style.TowerLower.LampLight, 120);
        using var iron = Style.Line(Style.Iron, 5 * s);
        c.DrawLine(cx, cy + 26 * s, cx, cy + 40 * s, iron);
        Style.Block(c, new SKRect(cx - 14 * s, cy + 36 * s, cx + 14 * s, cy + 46 * s), Style.Iron, 3 * s, shadow: false);
        var glass = new SKRect(cx - 11 * s, cy - 16 * s, cx + 11 * s, cy + 20 * s);
        using (var g = Style.Fill(Style.TowerLower.LampLight))
        {
            g.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 20 * s, [SKColors.White, Style.TowerLower.LampLight, Style.Brass], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawRoundRect(glass, 4 * s, 4 * s, g);
        }
        using var edge = Style.Line(Style.Iron, 3);
        c.DrawRoundRect(glass, 4 * s, 4 * s, edge);
        c.DrawLine(cx, glass.Top, cx, glass.Bottom, edge);
        using var cap = Draw.Path(b =>
        {
            b.MoveTo(cx - 15 * s, cy - 15 * s);
            b.LineTo(cx, cy - 30 * s);
            b.LineTo(cx + 15 * s, cy - 15 * s);
            b.Close();
        });
        using var capFill = Style.Fill(Style.Iron);
        c.DrawPath(cap, capFill);
    }

    /// <summary>An arch over a rectangle: straight sides and an elliptic top at most half the width high.</summary>
    public static SKPath ArchPath(SKRect r, float topFraction = 0.5f)
    {
        float ry = MathF.Min(r.Width / 2, r.Height * topFraction);
        return Draw.Path(b =>
        {
            b.MoveTo(r.Left, r.Bottom);
            b.LineTo(r.Left, r.Top + ry);
            b.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + 2 * ry), 180, 180, false);
            b.LineTo(r.Right, r.Bottom);
            b.Close();
        });
    }

    /// <summary>A ring of cut stones around an arched opening.</summary>
    public static void ArchStones(SKCanvas c, SKRect opening, float thick, SKColor stone, float topFraction = 0.5f)
    {
        var outer = new SKRect(opening.Left - thick, opening.Top - thick, opening.Right + thick, opening.Bottom);
        float ry = MathF.Min(opening.Width / 2, opening.Height * topFraction);
        using var outerPath = ArchPath(outer, (ry + thick) / outer.Height);
        Style.Shadow(c, outer, 12, 5, 60);
        using (var fill = Style.Shaded(stone, outer, 0.15f))
        {
            c.DrawPath(outerPath, fill);
        }
        using var joint = Style.Line(Style.Darken(stone, 0.35f), 2);
        float cx = opening.MidX, cy = opening.Top + ry;
        float rx = opening.Width / 2;
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI + i * MathF.PI / 8;
            float ix = cx + rx * MathF.Cos(a), iy = cy + ry * MathF.Sin(a);
            float ox = cx + (rx + thick) * MathF.Cos(a), oy = cy + (ry + thick) * MathF.Sin(a);
            c.DrawLine(ix, iy, ox, oy, joint);
        }
        for (float y = cy + 40; y < opening.Bottom - 10; y += 44)
        {
            c.DrawLine(opening.Left - thick, y, opening.Left, y, joint);
            c.DrawLine(opening.Right, y + 22, opening.Right + thick, y + 22, joint);
        }
        using var edge = Style.Line(Style.Ink);
        c.DrawPath(outerPath, edge);
    }

    /// <summary>A dark opening with a little warm light at its far end.</summary>
    public static void Passage(SKCanvas c, SKRect r, SKColor farLight, float topFraction = 0.5f)
    {
        using var path = ArchPath(r, topFraction);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY + r.Height * 0.1f), r.Height * 0.6f,
            [farLight, Style.Darken(farLight, 0.55f), Style.TowerLower.Dark], [0, 0.35f, 1], SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
        // The floor of the passage runs away from us.
        using var floor = Style.Fill(Style.Darken(Style.Stone, 0.55f).WithAlpha(200));
        using var fp = Draw.Path(b =>
        {
            b.MoveTo(r.Left, r.Bottom);
            b.LineTo(r.MidX - r.Width * 0.15f, r.Bottom - r.Height * 0.22f);
            b.LineTo(r.MidX + r.Width * 0.15f, r.Bottom - r.Height * 0.22f);
            b.LineTo(r.Right, r.Bottom);
            b.Close();
        });
        c.DrawPath(fp, floor);
        using var edge = Style.Line(Style.Ink);
        c.DrawPath(path, edge);
    }

    /// <summary>An iron grating of vertical bars and two cross bars, inside an arched opening.</summary>
    public static void Grating(SKCanvas c, SKRect r, float raised = 0, float topFraction = 0.5f)
    {
        using var clip = ArchPath(r, topFraction);
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        float shift = raised * r.Height;
        var bars = new SKRect(r.Left, r.Top - shift, r.Right, r.Bottom - shift);
        int n = 6;
        for (int i = 0; i < n; i++)
        {
            float x = bars.Left + (i + 0.5f) * bars.Width / n;
            var bar = new SKRect(x - 5, bars.Top, x + 5, bars.Bottom - 4);
            Style.Block(c, bar, Style.Iron, 3, shadow: false);
            using var tip = Draw.Path(b =>
            {
                b.MoveTo(x - 8, bars.Bottom - 6);
                b.LineTo(x, bars.Bottom + 8);
                b.LineTo(x + 8, bars.Bottom - 6);
                b.Close();
            });
            using var tipFill = Style.Fill(Style.Iron);
            c.DrawPath(tip, tipFill);
        }
        foreach (float f in new[] { 0.35f, 0.72f })
        {
            float y = bars.Top + bars.Height * f;
            Style.Block(c, new SKRect(bars.Left, y - 6, bars.Right, y + 6), Style.Lighten(Style.Iron, 0.1f), 3, shadow: false);
            using var rivet = Style.Fill(Style.Lighten(Style.Iron, 0.4f));
            for (int i = 0; i < n; i++)
            {
                c.DrawCircle(bars.Left + (i + 0.5f) * bars.Width / n, y, 3, rivet);
            }
        }
        c.Restore();
    }

    // ---- small helpers ----

    /// <summary>An item drawn as part of a view picture (where the view shows it without its own object).</summary>
    public static void DrawItemIn(SKCanvas c, int item, SKRect r)
    {
        c.Save();
        c.Translate(r.Left, r.Top);
        ItemArt.DrawItem(c, item, r.Width, r.Height);
        c.Restore();
    }

    public static SKRect Frac(SKRect r, float l, float t, float rr, float b) =>
        new(r.Left + r.Width * l, r.Top + r.Height * t, r.Left + r.Width * rr, r.Top + r.Height * b);

    public static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);

    public static SKRect Centered(float cx, float cy, float w, float h) => new(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
}
