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

    public static readonly SKColor Terracotta = new(0xc0, 0x6a, 0x42);
    public static readonly SKColor Soil = new(0x5e, 0x40, 0x2c);
    public static readonly SKColor SoilLoose = new(0x48, 0x30, 0x20);
    public static readonly SKColor Crystal = new(0x84, 0xdc, 0xcc);
    public static readonly SKColor Glaze = new(0x4a, 0x86, 0xc4);
    public static readonly SKColor GlazeLight = new(0x9c, 0xc4, 0xe8);
    public static readonly SKColor Dark = new(0x1e, 0x18, 0x1c);
    public static readonly SKColor Root = new(0x7a, 0x5a, 0x3a);
    public static readonly SKColor Cloth = new(0xb4, 0xa6, 0x8a);
    public static readonly SKColor Moss = new(0x7c, 0x9a, 0x5a);
    public static readonly SKColor LampLight = new(0xff, 0xd8, 0x80);

    // The switch box's buttons, in the colours of its lock panel.
    private static readonly SKColor[] SwitchColours =
        [new(0xd8, 0x34, 0x3c), new(0xf2, 0xc6, 0x2c), new(0x3c, 0xa0, 0x4e), new(0x33, 0x66, 0xcc)];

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
        LightPool(c, cx, cy, 90 * s, LampLight, 120);
        using var iron = Style.Line(Style.Iron, 5 * s);
        c.DrawLine(cx, cy + 26 * s, cx, cy + 40 * s, iron);
        Style.Block(c, new SKRect(cx - 14 * s, cy + 36 * s, cx + 14 * s, cy + 46 * s), Style.Iron, 3 * s, shadow: false);
        var glass = new SKRect(cx - 11 * s, cy - 16 * s, cx + 11 * s, cy + 20 * s);
        using (var g = Style.Fill(LampLight))
        {
            g.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 20 * s, [SKColors.White, LampLight, Style.Brass], [0, 0.5f, 1], SKShaderTileMode.Clamp);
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
            [farLight, Style.Darken(farLight, 0.55f), Dark], [0, 0.35f, 1], SKShaderTileMode.Clamp);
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

    // ---- the stairs ----

    /// <summary>A stone stair rising to the left along the wall, up to the open tower door.</summary>
    public static void StairsUpLeft(SKCanvas c, SKRect r)
    {
        const int steps = 9;
        float rise = (r.Height - 110) / steps;
        float run = (r.Width - 40) / steps;
        var door = new SKRect(r.Left + 8, r.Top, r.Left + 78, r.Top + 110);
        // The doorway at the top: the study's warm light.
        using (var doorPath = ArchPath(door))
        {
            using var warm = new SKPaint { IsAntialias = true };
            warm.Shader = SKShader.CreateLinearGradient(new SKPoint(door.Left, door.Top), new SKPoint(door.Right, door.Bottom),
                [Style.Lighten(Style.Glow, 0.3f), Style.Wallpaper], SKShaderTileMode.Clamp);
            c.DrawPath(doorPath, warm);
            using var edge = Style.Line(Style.Ink);
            c.DrawPath(doorPath, edge);
        }
        // The opened door leaf, swung against the wall.
        var leaf = new SKRect(door.Right + 2, door.Top + 14, door.Right + 26, door.Bottom);
        Style.Block(c, leaf, Style.WoodDark, 4);
        LightPool(c, door.MidX, door.Bottom, 80, Style.Glow, 90);
        for (int i = steps - 1; i >= 0; i--)
        {
            float top = r.Bottom - (i + 1) * rise;
            float right = r.Right - i * run;
            var tread = new SKRect(r.Left, top, right, top + 12);
            var riser = new SKRect(r.Left, top + 10, right, r.Bottom);
            using (var rp = Style.Shaded(Style.StoneDark, riser, 0.1f))
            {
                c.DrawRect(riser, rp);
            }
            using (var tp = Style.Fill(Style.StoneLight))
            {
                c.DrawRect(tread, tp);
            }
            using var l = Style.Line(Style.Ink, 2);
            c.DrawLine(r.Left, top, right, top, l);
            c.DrawLine(right, top, right, top + rise, l);
            c.DrawLine(r.Left, top + 12, right, top + 12, l);
        }
        using var rail = Style.Line(Style.Iron, 5);
        c.DrawLine(r.Right - 8, r.Bottom - 80, door.Right + 18, door.Bottom - 30, rail);
        for (int i = 0; i < steps; i += 2)
        {
            float x = r.Right - 8 - (r.Right - 26 - door.Right) * i / steps;
            float y = r.Bottom - 80 - (r.Bottom - 50 - door.Bottom) * i / steps;
            c.DrawLine(x, y, x, y + 44, rail);
        }
    }

    /// <summary>A spiral stair winding up through the ceiling around a stone newel.</summary>
    public static void SpiralStairs(SKCanvas c, SKRect r)
    {
        using var opening = ArchPath(r, 0.2f);
        ArchStones(c, r, 14, Style.StoneLight, 0.2f);
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        // The round stair well: curved walls, darker towards the top where the stair leaves us.
        using (var well = new SKPaint { IsAntialias = true })
        {
            well.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                [Style.Darken(Style.Stone, 0.55f), Style.Darken(Style.Stone, 0.2f), Style.Darken(Style.Stone, 0.6f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(r, well);
        }
        using (var top = new SKPaint { IsAntialias = true })
        {
            top.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Top + r.Height * 0.4f), [Dark, Dark.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawRect(r, top);
        }
        float cx = r.MidX, outer = r.Width / 2 - 4, inner = 12, tilt = 0.4f;
        const int steps = 13;
        float rise = (r.Height - 20) / steps;
        const float wedge = MathF.PI / 5;
        SKPoint P(float rho, float a, float y) => new(cx + rho * MathF.Sin(a), y + tilt * rho * MathF.Cos(a));

        void Step(int i)
        {
            float a0 = -MathF.PI / 2 + i * wedge, a1 = a0 + wedge;
            float y = r.Bottom - (i + 1) * rise;
            bool near = MathF.Cos(a0 + wedge / 2) > 0;
            var col = near ? Style.StoneLight : Style.Darken(Style.Stone, 0.25f);
            using var tread = Draw.Path(b =>
            {
                b.MoveTo(P(inner, a0, y));
                b.LineTo(P(outer, a0, y));
                b.LineTo(P(outer, a1, y));
                b.LineTo(P(inner, a1, y));
                b.Close();
            });
            using var riser = Draw.Path(b =>
            {
                b.MoveTo(P(outer, a0, y));
                b.LineTo(P(outer, a1, y));
                b.LineTo(P(outer, a1, y + rise));
                b.LineTo(P(outer, a0, y + rise));
                b.Close();
            });
            // The step's front face, where it rises from the step below.
            using var front = Draw.Path(b =>
            {
                b.MoveTo(P(inner, a0, y));
                b.LineTo(P(outer, a0, y));
                b.LineTo(P(outer, a0, y + rise));
                b.LineTo(P(inner, a0, y + rise));
                b.Close();
            });
            using var rf = Style.Fill(Style.Darken(col, 0.3f));
            using var ff = Style.Fill(Style.Darken(col, 0.15f));
            c.DrawPath(front, ff);
            c.DrawPath(riser, rf);
            using var tf = Style.Fill(col);
            c.DrawPath(tread, tf);
            using var e = Style.Line(Style.Ink, 2);
            c.DrawPath(front, e);
            c.DrawPath(tread, e);
            c.DrawPath(riser, e);
        }

        for (int i = steps - 1; i >= 0; i--)
        {
            if (MathF.Cos(-MathF.PI / 2 + (i + 0.5f) * wedge) <= 0)
            {
                Step(i);
            }
        }
        Style.Block(c, new SKRect(cx - inner, r.Top, cx + inner, r.Bottom), Style.Stone, 6, shadow: false);
        for (int i = steps - 1; i >= 0; i--)
        {
            if (MathF.Cos(-MathF.PI / 2 + (i + 0.5f) * wedge) > 0)
            {
                Step(i);
            }
        }
        c.Restore();
        using var edge = Style.Line(Style.Ink);
        c.DrawPath(opening, edge);
    }

    // ---- the two-tier shelf ----

    public static class ShelfParts
    {
        public static SKRect Crystals(SKRect r) => Frac(r, 0.08f, 0.08f, 0.46f, 0.45f);
        public static SKRect SwitchBox(SKRect r) => Frac(r, 0.55f, 0.13f, 0.92f, 0.45f);
        public static SKRect Pot(SKRect r) => Frac(r, 0.36f, 0.62f, 0.64f, 0.87f);
        public static SKRect Plant(SKRect r) => Frac(r, 0.26f, 0.47f, 0.74f, 0.68f);
        public static float UpperBoard(SKRect r) => r.Top + r.Height * 0.45f;
        public static float LowerBoard(SKRect r) => r.Top + r.Height * 0.87f;
    }

    public static void TwoTierShelf(SKCanvas c, SKRect r)
    {
        float post = r.Width * 0.05f, board = MathF.Max(6, r.Height * 0.035f);
        Style.Shadow(c, r, 12, 8, 70);
        // The back of the shelf, in shadow.
        using (var back = Style.Fill(Style.Darken(Style.WoodDark, 0.3f)))
        {
            c.DrawRect(new SKRect(r.Left + post, r.Top + board, r.Right - post, ShelfParts.LowerBoard(r)), back);
        }
        Style.Block(c, new SKRect(r.Left, r.Top, r.Left + post, r.Bottom), Style.Wood, 3, shadow: false);
        Style.Block(c, new SKRect(r.Right - post, r.Top, r.Right, r.Bottom), Style.Wood, 3, shadow: false);
        Style.Block(c, new SKRect(r.Left - 4, r.Top, r.Right + 4, r.Top + board), Style.WoodLight, 3, shadow: false);
        Style.Block(c, new SKRect(r.Left, ShelfParts.UpperBoard(r), r.Right, ShelfParts.UpperBoard(r) + board), Style.WoodLight, 3, shadow: false);
        Style.Block(c, new SKRect(r.Left, ShelfParts.LowerBoard(r), r.Right, ShelfParts.LowerBoard(r) + board), Style.WoodLight, 3, shadow: false);
        Crystals(c, ShelfParts.Crystals(r));
        SwitchBox(c, ShelfParts.SwitchBox(r));
        Pot(c, ShelfParts.Pot(r));
    }

    /// <summary>A cluster of glowing crystals on a rock.</summary>
    public static void Crystals(SKCanvas c, SKRect r, bool bright = false)
    {
        LightPool(c, r.MidX, r.MidY, r.Width * (bright ? 1.1f : 0.8f), Crystal, (byte)(bright ? 170 : 120));
        var rock = new SKRect(r.Left + r.Width * 0.1f, r.Bottom - r.Height * 0.22f, r.Right - r.Width * 0.1f, r.Bottom);
        Style.Ball(c, rock.MidX, rock.MidY, rock.Width / 2, rock.Height / 2, Style.StoneDark);
        (float X, float Len, float Tilt, float Wid)[] spikes =
            [(0.30f, 0.55f, -0.45f, 0.14f), (0.72f, 0.6f, 0.4f, 0.14f), (0.42f, 0.95f, -0.12f, 0.18f), (0.6f, 0.8f, 0.18f, 0.16f), (0.5f, 0.45f, 0.02f, 0.12f)];
        foreach (var (fx, len, tilt, wid) in spikes)
        {
            float bx = r.Left + r.Width * fx, by = rock.Top + rock.Height * 0.35f;
            float l = r.Height * 0.78f * len, hw = r.Width * wid / 2;
            float tx = bx + MathF.Sin(tilt) * l, ty = by - MathF.Cos(tilt) * l;
            float nx = MathF.Cos(tilt) * hw, ny = MathF.Sin(tilt) * hw;
            using var body = Draw.Path(b =>
            {
                b.MoveTo(bx - nx, by - ny);
                b.LineTo(bx - nx + (tx - bx) * 0.82f, by - ny + (ty - by) * 0.82f);
                b.LineTo(tx, ty);
                b.LineTo(bx + nx + (tx - bx) * 0.82f, by + ny + (ty - by) * 0.82f);
                b.LineTo(bx + nx, by + ny);
                b.Close();
            });
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(bx - nx, by), new SKPoint(bx + nx, by),
                [Style.Lighten(Crystal, 0.6f), Crystal, Style.Darken(Crystal, 0.25f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, fill);
            using var facet = Style.Line(Style.Lighten(Crystal, 0.75f), 1.5f);
            c.DrawLine(bx, by, bx + (tx - bx) * 0.82f, by + (ty - by) * 0.82f, facet);
            using var edge = Style.Line(Style.Darken(Crystal, 0.55f), 2.5f);
            c.DrawPath(body, edge);
        }
    }

    /// <summary>A riveted iron switch box with four coloured buttons and its cable running up.</summary>
    public static void SwitchBox(SKCanvas c, SKRect r, bool buttons = true)
    {
        using (var cable = Style.Line(Style.Darken(Style.Iron, 0.2f), MathF.Max(3, r.Width * 0.05f)))
        {
            c.DrawLine(r.Right - r.Width * 0.2f, r.Top, r.Right - r.Width * 0.2f, r.Top - r.Height * 0.5f, cable);
        }
        var box = new SKRect(r.Left, r.Top + r.Height * 0.08f, r.Right, r.Bottom);
        Style.Block(c, box, new SKColor(0x6a, 0x78, 0x70), MathF.Max(4, r.Width * 0.04f));
        var face = Inset(box, r.Width * 0.08f);
        using (var inner = Style.Line(Style.Darken(new SKColor(0x6a, 0x78, 0x70), 0.35f), 2))
        {
            c.DrawRoundRect(face, 4, 4, inner);
        }
        using (var rivet = Style.Fill(Style.Lighten(Style.Iron, 0.5f)))
        {
            float rr = MathF.Max(1.5f, r.Width * 0.018f);
            c.DrawCircle(box.Left + r.Width * 0.04f, box.Top + r.Width * 0.04f, rr, rivet);
            c.DrawCircle(box.Right - r.Width * 0.04f, box.Top + r.Width * 0.04f, rr, rivet);
            c.DrawCircle(box.Left + r.Width * 0.04f, box.Bottom - r.Width * 0.04f, rr, rivet);
            c.DrawCircle(box.Right - r.Width * 0.04f, box.Bottom - r.Width * 0.04f, rr, rivet);
        }
        // A lightning mark over the buttons.
        float bx = face.MidX, by = face.Top + face.Height * 0.22f, s = face.Height * 0.16f;
        using (var bolt = Draw.Path(b =>
        {
            b.MoveTo(bx + s * 0.2f, by - s);
            b.LineTo(bx - s * 0.5f, by + s * 0.15f);
            b.LineTo(bx, by + s * 0.15f);
            b.LineTo(bx - s * 0.2f, by + s);
            b.LineTo(bx + s * 0.5f, by - s * 0.15f);
            b.LineTo(bx, by - s * 0.15f);
            b.Close();
        }))
        {
            using var bf = Style.Fill(Style.Yellow);
            c.DrawPath(bolt, bf);
            using var be = Style.Line(Style.Ink, 1.5f);
            c.DrawPath(bolt, be);
        }
        if (buttons)
        {
            float y = face.Top + face.Height * 0.66f, br = face.Width * 0.09f;
            for (int i = 0; i < 4; i++)
            {
                float x = face.Left + face.Width * (0.16f + 0.227f * i);
                Style.Ball(c, x, y, br, br, SwitchColours[i], shadow: false);
            }
        }
    }

    // ---- the pot and the plant ----

    public static SKRect SoilRect(SKRect pot) => new(pot.Left + pot.Width * 0.1f, pot.Top + pot.Height * 0.02f, pot.Right - pot.Width * 0.1f, pot.Top + pot.Height * 0.2f);

    public static void Pot(SKCanvas c, SKRect r)
    {
        var rim = new SKRect(r.Left, r.Top + r.Height * 0.04f, r.Right, r.Top + r.Height * 0.22f);
        using var body = Draw.Path(b =>
        {
            b.MoveTo(r.Left + r.Width * 0.06f, rim.Bottom - 2);
            b.LineTo(r.Right - r.Width * 0.06f, rim.Bottom - 2);
            b.LineTo(r.Right - r.Width * 0.2f, r.Bottom);
            b.LineTo(r.Left + r.Width * 0.2f, r.Bottom);
            b.Close();
        });
        Style.Shadow(c, new SKRect(r.Left + r.Width * 0.15f, rim.Bottom, r.Right - r.Width * 0.15f, r.Bottom), 10, 6, 70);
        using (var fill = Style.Shaded(Terracotta, r, 0.2f))
        {
            c.DrawPath(body, fill);
        }
        using (var edge = Style.Line(Style.Ink))
        {
            c.DrawPath(body, edge);
        }
        Style.Block(c, rim, Style.Lighten(Terracotta, 0.1f), MathF.Max(3, r.Height * 0.05f), shadow: false);
        var soil = SoilRect(r);
        using var sp = Style.Fill(Soil);
        c.DrawOval(Inset(soil, 2), sp);
        using var se = Style.Line(Style.Darken(Soil, 0.4f), 2);
        c.DrawOval(Inset(soil, 2), se);
    }

    /// <summary>The soil turned over with the trowel: dark crumbs over the surface.</summary>
    public static void LooseSoil(SKCanvas c, SKRect soil)
    {
        using var dark = Style.Fill(SoilLoose);
        c.DrawOval(Inset(soil, 4), dark);
        var rnd = new Noise(7);
        using var crumb = Style.Fill(Style.Lighten(Soil, 0.15f));
        using var crumbDark = Style.Fill(Style.Darken(SoilLoose, 0.3f));
        for (int i = 0; i < 40; i++)
        {
            float a = (float)(rnd.NextDouble() * Math.PI * 2), d = (float)Math.Sqrt(rnd.NextDouble()) * 0.85f;
            float x = soil.MidX + MathF.Cos(a) * soil.Width / 2 * d, y = soil.MidY + MathF.Sin(a) * soil.Height / 2 * d;
            float s = soil.Height * (0.06f + (float)rnd.NextDouble() * 0.08f);
            c.DrawOval(new SKRect(x - s * 1.3f, y - s, x + s * 1.3f, y + s), i % 3 == 0 ? crumbDark : crumb);
        }
    }

    /// <summary>The soil pressed back over the seed: a smooth mound.</summary>
    public static void CoveredSoil(SKCanvas c, SKRect soil)
    {
        using var fill = Style.Fill(Soil);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(soil.MidX - soil.Width * 0.1f, soil.MidY - soil.Height * 0.2f), soil.Width * 0.5f,
            [Style.Lighten(Soil, 0.2f), Soil, Style.Darken(Soil, 0.2f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        c.DrawOval(Inset(soil, 3), fill);
        using var mound = Style.Fill(Style.Lighten(Soil, 0.12f));
        c.DrawOval(new SKRect(soil.MidX - soil.Width * 0.16f, soil.MidY - soil.Height * 0.42f, soil.MidX + soil.Width * 0.16f, soil.MidY + soil.Height * 0.18f), mound);
        using var edge = Style.Line(Style.Darken(Soil, 0.4f), 2);
        c.DrawOval(Inset(soil, 3), edge);
    }

    /// <summary>The glowing seed lying in a little pit.</summary>
    public static void Seed(SKCanvas c, SKRect r)
    {
        // The glow fades out inside the rectangle, so a piece cut to it shows no edge.
        LightPool(c, r.MidX, r.MidY, MathF.Min(r.Width, r.Height) * 0.5f, Style.Glow, 190);
        var seed = Frac(r, 0.28f, 0.3f, 0.72f, 0.7f);
        using var pit = Style.Fill(Style.Darken(SoilLoose, 0.4f));
        c.DrawOval(new SKRect(seed.Left, seed.MidY, seed.Right, seed.Bottom), pit);
        Style.Ball(c, seed.MidX, seed.MidY + seed.Height * 0.1f, seed.Width * 0.22f, seed.Height * 0.3f, new SKColor(0xf0, 0xd8, 0x6a), shadow: false);
    }

    /// <summary>A young plant: a stem with pairs of broad leaves and a bud.</summary>
    public static void GrownPlant(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, bottom = r.Bottom, top = r.Top + r.Height * 0.08f;
        using (var stem = Style.Line(Style.LeafDark, MathF.Max(3, r.Width * 0.03f)))
        {
            using var sp = Draw.Path(b =>
            {
                b.MoveTo(cx, bottom);
                b.CubicTo(cx - r.Width * 0.06f, bottom - r.Height * 0.35f, cx + r.Width * 0.06f, top + r.Height * 0.3f, cx, top);
            });
            c.DrawPath(sp, stem);
        }
        (float T, float Side, float Size)[] leaves = [(0.82f, -1, 1f), (0.78f, 1, 0.95f), (0.55f, -1, 0.85f), (0.5f, 1, 0.8f), (0.28f, -1, 0.6f), (0.25f, 1, 0.55f)];
        foreach (var (t, side, size) in leaves)
        {
            float y = top + (bottom - top) * t;
            float len = r.Width * 0.42f * size, wid = r.Height * 0.14f * size;
            Leaf(c, cx, y, cx + side * len, y - wid * 1.2f, wid);
        }
        Style.Ball(c, cx, top, r.Width * 0.05f, r.Width * 0.06f, new SKColor(0xf2, 0x9a, 0xb4), shadow: false);
    }

    public static void Leaf(SKCanvas c, float x0, float y0, float x1, float y1, float width)
    {
        float mx = (x0 + x1) / 2, my = (y0 + y1) / 2;
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len * width, ny = dx / len * width;
        using var leaf = Draw.Path(b =>
        {
            b.MoveTo(x0, y0);
            b.QuadTo(mx + nx, my + ny, x1, y1);
            b.QuadTo(mx - nx, my - ny, x0, y0);
            b.Close();
        });
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(mx + nx, my + ny), new SKPoint(mx - nx, my - ny),
            [Style.Lighten(Style.Leaf, 0.25f), Style.LeafDark], SKShaderTileMode.Clamp);
        c.DrawPath(leaf, fill);
        using var vein = Style.Line(Style.Lighten(Style.Leaf, 0.45f), 1.5f);
        c.DrawLine(x0, y0, x0 + dx * 0.85f, y0 + dy * 0.85f, vein);
        using var edge = Style.Line(Style.Darken(Style.LeafDark, 0.3f), 2);
        c.DrawPath(leaf, edge);
    }

    // ---- the ball machine ----

    public static class BallMachine
    {
        public static SKRect Cup(SKRect r) => Frac(r, 0.2f, 0.0f, 0.8f, 0.17f);
        public static SKRect Ball(SKRect r) => Frac(r, 0.36f, 0.0f, 0.64f, 0.09f);
        public static SKRect Base(SKRect r) => Frac(r, 0.0f, 0.62f, 1f, 1f);
        public static SKRect Panel(SKRect r) => Frac(r, 0.1f, 0.68f, 0.9f, 0.95f);
        public static SKRect Opening(SKRect r) => Frac(r, 0.14f, 0.71f, 0.72f, 0.93f);
    }

    /// <summary>A brass contraption: a funnel cup on a column, a spiral track winding down to a cabinet base.</summary>
    public static void BallMachineDraw(SKCanvas c, SKRect r)
    {
        var cup = BallMachine.Cup(r);
        var bas = BallMachine.Base(r);
        var column = new SKRect(r.MidX - r.Width * 0.07f, cup.Bottom - 4, r.MidX + r.Width * 0.07f, bas.Top + 4);
        Style.Block(c, column, Style.BrassDark, 4);
        // The spiral track around the column.
        using (var track = Style.Line(Style.Brass, MathF.Max(3, r.Width * 0.05f)))
        {
            using var tp = Draw.Path(b =>
            {
                float top = cup.Bottom + 10, bottom = bas.Top - 6, left = r.Left + r.Width * 0.12f, right = r.Right - r.Width * 0.12f;
                int turns = 3;
                float step = (bottom - top) / (turns * 2);
                b.MoveTo(r.MidX, top);
                for (int i = 0; i < turns * 2; i++)
                {
                    float x = i % 2 == 0 ? right : left;
                    b.QuadTo(x, top + step * (i + 0.5f), r.MidX, top + step * (i + 1));
                }
            });
            using var shadowPen = Style.Line(Style.Darken(Style.BrassDark, 0.4f), MathF.Max(5, r.Width * 0.07f));
            c.DrawPath(tp, shadowPen);
            c.DrawPath(tp, track);
        }
        // The funnel cup.
        using (var funnel = Draw.Path(b =>
        {
            b.MoveTo(cup.Left, cup.Top + cup.Height * 0.3f);
            b.LineTo(cup.Right, cup.Top + cup.Height * 0.3f);
            b.LineTo(cup.MidX + cup.Width * 0.12f, cup.Bottom);
            b.LineTo(cup.MidX - cup.Width * 0.12f, cup.Bottom);
            b.Close();
        }))
        {
            using var f = Style.Shaded(Style.Brass, cup, 0.25f);
            c.DrawPath(funnel, f);
            using var e = Style.Line(Style.Ink);
            c.DrawPath(funnel, e);
        }
        var mouth = new SKRect(cup.Left, cup.Top + cup.Height * 0.15f, cup.Right, cup.Top + cup.Height * 0.45f);
        using (var m = Style.Fill(Style.Darken(Style.BrassDark, 0.45f)))
        {
            c.DrawOval(mouth, m);
        }
        using (var me = Style.Line(Style.Ink, 2.5f))
        {
            c.DrawOval(mouth, me);
        }
        // The base cabinet with its sliding side panel.
        Style.Block(c, bas, Style.WoodDark, 6);
        using (var trim = Style.Line(Style.Brass, 3))
        {
            c.DrawLine(bas.Left + 4, bas.Top + 6, bas.Right - 4, bas.Top + 6, trim);
        }
        var panel = BallMachine.Panel(r);
        Style.Block(c, panel, Style.Wood, 4, shadow: false);
        using var groove = Style.Line(Style.Darken(Style.Wood, 0.35f), 2);
        c.DrawLine(panel.Left + 6, panel.MidY, panel.Right - 6, panel.MidY, groove);
        Style.Ball(c, panel.Right - panel.Width * 0.14f, panel.MidY, panel.Width * 0.05f, panel.Width * 0.05f, Style.Brass, shadow: false);
    }

    /// <summary>The base's side panel slid aside, showing a dark opening into the wall.</summary>
    public static void MachineOpened(SKCanvas c, SKRect machine)
    {
        var panel = BallMachine.Panel(machine);
        var opening = BallMachine.Opening(machine);
        using (var frame = Style.Fill(Style.Darken(Style.WoodDark, 0.2f)))
        {
            c.DrawRect(panel, frame);
        }
        using (var dark = new SKPaint { IsAntialias = true })
        {
            dark.Shader = SKShader.CreateRadialGradient(new SKPoint(opening.MidX, opening.MidY), opening.Width * 0.7f,
                [new SKColor(0x2c, 0x3a, 0x5a), Dark], SKShaderTileMode.Clamp);
            c.DrawRoundRect(opening, 4, 4, dark);
        }
        using (var edge = Style.Line(Style.Ink))
        {
            c.DrawRoundRect(opening, 4, 4, edge);
        }
        var slid = new SKRect(opening.Right + 2, panel.Top, panel.Right + panel.Width * 0.14f, panel.Bottom);
        Style.Block(c, slid, Style.Wood, 4, shadow: true);
        Style.Ball(c, slid.MidX, slid.MidY, slid.Width * 0.12f, slid.Width * 0.12f, Style.Brass, shadow: false);
    }

    // ---- the long cabinet ----

    public static class CabinetParts
    {
        public static SKRect Body(SKRect r) => Frac(r, 0f, 0.22f, 1f, 0.93f);
        public static SKRect Cap(SKRect r) => Frac(r, 0.16f, 0.0f, 0.36f, 0.24f);
        public static SKRect CapBall(SKRect r) => Frac(r, 0.22f, -0.06f, 0.30f, 0.05f);
        public static SKRect Flap(SKRect r) => Frac(r, 0.05f, 0.3f, 0.5f, 0.86f);
        public static SKRect PlantLock(SKRect r) => Frac(r, 0.55f, 0.3f, 0.95f, 0.86f);
    }

    /// <summary>A long low cabinet: a brass cap on its top, a flap on the left front and the leaf lock on the right.</summary>
    public static void LongCabinet(SKCanvas c, SKRect r)
    {
        var body = CabinetParts.Body(r);
        foreach (float f in new[] { 0.04f, 0.92f })
        {
            Style.Block(c, new SKRect(r.Left + r.Width * f, body.Bottom - 6, r.Left + r.Width * (f + 0.04f), r.Bottom), Style.WoodDark, 3);
        }
        Style.Block(c, body, Style.Wood, 8);
        Style.Block(c, new SKRect(body.Left - 6, body.Top - 8, body.Right + 6, body.Top + 8), Style.WoodLight, 5, shadow: false);
        Cap(c, CabinetParts.Cap(r));
        var flap = CabinetParts.Flap(r);
        Style.Block(c, flap, Style.Lighten(Style.Wood, 0.06f), 6, shadow: false);
        using (var inner = Style.Line(Style.Darken(Style.Wood, 0.3f), 2))
        {
            c.DrawRoundRect(Inset(flap, flap.Width * 0.07f), 4, 4, inner);
        }
        // A brass ring: the flap's catch, tied to the cap above.
        float ringR = MathF.Max(4, flap.Width * 0.06f);
        using (var ring = Style.Line(Style.Brass, MathF.Max(2.5f, ringR * 0.4f)))
        {
            c.DrawCircle(flap.MidX, flap.Top + flap.Height * 0.2f, ringR, ring);
        }
        PlantLockPanel(c, CabinetParts.PlantLock(r), small: true);
    }

    /// <summary>A brass cap like an upturned bell, with a round mouth a ball fits.</summary>
    public static void Cap(SKCanvas c, SKRect r)
    {
        using var dome = Draw.Path(b =>
        {
            b.MoveTo(r.Left, r.Bottom);
            b.CubicTo(r.Left + r.Width * 0.05f, r.Top + r.Height * 0.4f, r.Left + r.Width * 0.25f, r.Top + r.Height * 0.15f, r.MidX - r.Width * 0.2f, r.Top + r.Height * 0.12f);
            b.LineTo(r.MidX + r.Width * 0.2f, r.Top + r.Height * 0.12f);
            b.CubicTo(r.Right - r.Width * 0.25f, r.Top + r.Height * 0.15f, r.Right - r.Width * 0.05f, r.Top + r.Height * 0.4f, r.Right, r.Bottom);
            b.Close();
        });
        using (var foot = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 70)))
        {
            foot.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawOval(new SKRect(r.Left, r.Bottom - r.Height * 0.12f, r.Right + r.Width * 0.08f, r.Bottom + r.Height * 0.1f), foot);
        }
        using (var f = Style.Fill(Style.Brass))
        {
            f.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                [Style.Lighten(Style.Brass, 0.35f), Style.Brass, Style.BrassDark], [0, 0.4f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(dome, f);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(dome, e);
        }
        var mouth = new SKRect(r.MidX - r.Width * 0.22f, r.Top, r.MidX + r.Width * 0.22f, r.Top + r.Height * 0.24f);
        using var m = Style.Fill(Style.Darken(Style.BrassDark, 0.5f));
        c.DrawOval(mouth, m);
        using var me = Style.Line(Style.Ink, 2.5f);
        c.DrawOval(mouth, me);
        using var band = Style.Line(Style.BrassDark, MathF.Max(2, r.Height * 0.05f));
        c.DrawLine(r.Left + r.Width * 0.08f, r.Bottom - r.Height * 0.22f, r.Right - r.Width * 0.08f, r.Bottom - r.Height * 0.22f, band);
    }

    /// <summary>A carved wooden panel with a vine border; the small version shows its four leaf buttons.</summary>
    public static void PlantLockPanel(SKCanvas c, SKRect r, bool small)
    {
        Style.Block(c, r, Style.Lighten(Style.Wood, 0.04f), small ? 6 : 16, shadow: !small);
        float m = r.Width * (small ? 0.08f : 0.05f);
        var inner = Inset(r, m);
        using (var groove = Style.Line(Style.Darken(Style.Wood, 0.3f), small ? 2 : 3))
        {
            c.DrawRoundRect(inner, 6, 6, groove);
        }
        // Vines winding round the border.
        using var vine = Style.Line(Style.LeafDark, small ? 2 : 4);
        using var vp = Draw.Path(b =>
        {
            b.MoveTo(inner.Left, inner.Bottom);
            int n = 6;
            for (int i = 0; i < n; i++)
            {
                float x0 = inner.Left + inner.Width * i / n, x1 = inner.Left + inner.Width * (i + 1) / n;
                b.QuadTo((x0 + x1) / 2, inner.Bottom - m * (i % 2 == 0 ? 0.8f : -0.4f), x1, inner.Bottom);
            }
        });
        c.DrawPath(vp, vine);
        using var vp2 = Draw.Path(b =>
        {
            b.MoveTo(inner.Left, inner.Top);
            int n = 6;
            for (int i = 0; i < n; i++)
            {
                float x0 = inner.Left + inner.Width * i / n, x1 = inner.Left + inner.Width * (i + 1) / n;
                b.QuadTo((x0 + x1) / 2, inner.Top + m * (i % 2 == 0 ? 0.8f : -0.4f), x1, inner.Top);
            }
        });
        c.DrawPath(vp2, vine);
        float leaf = small ? inner.Width * 0.06f : inner.Width * 0.025f;
        for (int i = 0; i < 6; i++)
        {
            float x = inner.Left + inner.Width * (i + 0.5f) / 6;
            Leaf(c, x, inner.Bottom, x + leaf * 1.6f, inner.Bottom - leaf * 1.6f, leaf * 0.6f);
            Leaf(c, x, inner.Top, x - leaf * 1.6f, inner.Top + leaf * 1.6f, leaf * 0.6f);
        }
        if (small)
        {
            float br = inner.Width * 0.09f;
            for (int i = 0; i < 4; i++)
            {
                float x = inner.Left + inner.Width * (0.14f + 0.24f * i);
                Style.Ball(c, x, inner.MidY, br, br, Moss, shadow: false);
                Leaf(c, x - br * 0.5f, inner.MidY + br * 0.4f, x + br * 0.5f, inner.MidY - br * 0.4f, br * 0.3f);
            }
        }
    }

    // ---- the recess ----

    public static SKRect RecessInner(SKRect r) => Inset(r, r.Width * 0.08f);

    public static class RecessParts
    {
        public static SKRect Gate(SKRect inner) => Frac(inner, 0.03f, 0.24f, 0.36f, 0.8f);
        public static SKRect Lamp(SKRect inner) => Frac(inner, 0.68f, 0.09f, 0.88f, 0.34f);
        public static SKRect Slab(SKRect inner) => Frac(inner, 0.62f, 0.4f, 0.95f, 0.66f);
        public static SKRect Horse(SKRect inner) => Frac(inner, 0.38f, 0.73f, 0.66f, 0.97f);
    }

    /// <summary>A deep arched recess in the hall wall, with what stands in it, small.</summary>
    public static void Recess(SKCanvas c, SKRect r)
    {
        var inner = RecessInner(r);
        ArchStones(c, inner, r.Width * 0.08f, Style.StoneLight, 0.3f);
        RecessBack(c, inner);
        var gate = RecessParts.Gate(inner);
        FenceGate(c, gate, withBoard: true);
        StoneSlab(c, RecessParts.Slab(inner), small: true);
        Lantern(c, RecessParts.Lamp(inner), 0);
        HorseMachineDraw(c, RecessParts.Horse(inner));
    }

    /// <summary>The back of the recess: darker, smaller stones.</summary>
    public static void RecessBack(SKCanvas c, SKRect inner)
    {
        using var path = ArchPath(inner, 0.3f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        var back = Style.Darken(Style.Stone, 0.2f);
        using (var p = Style.Shaded(back, inner, 0.12f))
        {
            c.DrawRect(inner, p);
        }
        float course = MathF.Max(10, inner.Height / 13);
        using (var l = Style.Line(Style.Darken(back, 0.3f), MathF.Max(1, course / 18)))
        {
            int row = 0;
            for (float y = inner.Top; y < inner.Bottom; y += course, row++)
            {
                c.DrawLine(inner.Left, y, inner.Right, y, l);
                for (float x = inner.Left + (row % 2) * course; x < inner.Right; x += course * 2)
                {
                    c.DrawLine(x, y, x, y + course, l);
                }
            }
        }
        // Shadow inside the top of the vault and a lit floor ledge.
        using (var vault = new SKPaint { IsAntialias = true })
        {
            vault.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Top + inner.Height * 0.35f),
                [new SKColor(0x10, 0x0c, 0x10, 140), SKColors.Transparent], SKShaderTileMode.Clamp);
            c.DrawRect(inner, vault);
        }
        var ledge = new SKRect(inner.Left, inner.Bottom - inner.Height * 0.06f, inner.Right, inner.Bottom);
        using (var lp = Style.Fill(Style.StoneLight))
        {
            c.DrawRect(ledge, lp);
        }
        c.Restore();
        using var edge = Style.Line(Style.Ink);
        c.DrawPath(path, edge);
    }

    // ---- the fence gate ----

    /// <summary>An iron fence gate: six posts with spear tips, rails, a hinge, and (small) its wooden dial board.</summary>
    public static void FenceGate(SKCanvas c, SKRect r, bool withBoard, bool plaque = false)
    {
        float s = r.Width / 660f;
        float postW = MathF.Max(3, 22 * s);
        float top = r.Top + r.Height * 0.1f, bottom = r.Bottom - r.Height * 0.03f;
        Style.Shadow(c, new SKRect(r.Left, top, r.Right, bottom), 8, 6 * s + 2, 60);
        foreach (float f in new[] { 0.14f, 0.9f })
        {
            float y = r.Top + r.Height * f;
            Style.Block(c, new SKRect(r.Left, y - 10 * s - 1.5f, r.Right, y + 10 * s + 1.5f), Style.Iron, 4 * s + 1, shadow: false);
        }
        for (int i = 0; i < 6; i++)
        {
            float x = r.Left + (i + 0.5f) * r.Width / 6;
            Style.Block(c, new SKRect(x - postW / 2, top, x + postW / 2, bottom), Style.Lighten(Style.Iron, 0.08f), 4 * s + 1, shadow: false);
            using var tip = Draw.Path(b =>
            {
                b.MoveTo(x - postW * 0.9f, top + 4 * s);
                b.LineTo(x, r.Top);
                b.LineTo(x + postW * 0.9f, top + 4 * s);
                b.Close();
            });
            using var tf = Style.Fill(Style.Iron);
            c.DrawPath(tip, tf);
            using var te = Style.Line(Style.Ink, MathF.Max(1.5f, 3 * s));
            c.DrawPath(tip, te);
        }
        // The hinge straps on the left.
        foreach (float f in new[] { 0.14f, 0.9f })
        {
            float y = r.Top + r.Height * f;
            Style.Ball(c, r.Left + 4 * s + 2, y, 14 * s + 2, 22 * s + 3, Style.Darken(Style.Iron, 0.2f), shadow: false);
        }
        if (withBoard)
        {
            var board = Frac(r, 0f, 0.37f, 1f, 0.67f);
            Style.Block(c, board, Style.Wood, 16 * s + 2, shadow: true);
            for (int i = 0; i < 6; i++)
            {
                float x = r.Left + (i + 0.5f) * r.Width / 6;
                var dial = new SKRect(x - 50 * s, board.MidY - 50 * s, x + 50 * s, board.MidY + 50 * s);
                using var face = Style.Fill(Style.Paper);
                c.DrawRoundRect(dial, 8 * s, 8 * s, face);
                using var de = Style.Line(Style.Ink, MathF.Max(1, 3 * s));
                c.DrawRoundRect(dial, 8 * s, 8 * s, de);
            }
        }
        if (plaque)
        {
            Plaque(c, FencePlaque(r));
        }
    }

    public static SKRect FencePlaque(SKRect gate) => Centered(gate.MidX, gate.Top + gate.Height * 0.8f, gate.Width * 0.34f, gate.Height * 0.13f);

    /// <summary>A small brass plaque with engraved lines.</summary>
    public static void Plaque(SKCanvas c, SKRect r)
    {
        Style.Block(c, r, Style.Brass, MathF.Max(4, r.Height * 0.18f));
        using var line = Style.Line(Style.BrassDark, MathF.Max(1.5f, r.Height * 0.07f));
        for (int i = 0; i < 2; i++)
        {
            float y = r.Top + r.Height * (0.38f + 0.26f * i);
            c.DrawLine(r.Left + r.Width * 0.15f, y, r.Right - r.Width * (0.15f + 0.15f * i), y, line);
        }
        using var screw = Style.Fill(Style.BrassDark);
        float sr = MathF.Max(1.5f, r.Height * 0.07f);
        c.DrawCircle(r.Left + r.Width * 0.06f, r.MidY, sr, screw);
        c.DrawCircle(r.Right - r.Width * 0.06f, r.MidY, sr, screw);
    }

    // ---- the stone slab ----

    public static class SlabParts
    {
        public static SKRect Groove(SKRect r) => Frac(r, 0.16f, 0.06f, 0.84f, 0.17f);
        public static SKRect GrooveBall(SKRect r) => Frac(r, 0.74f, 0.055f, 0.82f, 0.175f);
        public static SKRect Carving(SKRect r) => Frac(r, 0.33f, 0.76f, 0.67f, 0.95f);
    }

    /// <summary>A grey stone slab with a carved border, a ball groove along its top and a horse carved at its foot.</summary>
    public static void StoneSlab(SKCanvas c, SKRect r, bool small)
    {
        var slab = new SKColor(0xa8, 0xa2, 0x98);
        Style.Block(c, r, slab, small ? 6 : 18);
        var inner = Inset(r, r.Width * 0.04f);
        using (var border = Style.Line(Style.Darken(slab, 0.3f), small ? 1.5f : 4))
        {
            c.DrawRoundRect(inner, 8, 8, border);
        }
        var groove = SlabParts.Groove(r);
        using (var g = Style.Fill(Style.Darken(slab, 0.35f)))
        {
            c.DrawRoundRect(groove, groove.Height / 2, groove.Height / 2, g);
        }
        using (var ge = Style.Line(Style.Darken(slab, 0.5f), small ? 1.5f : 3))
        {
            c.DrawRoundRect(groove, groove.Height / 2, groove.Height / 2, ge);
        }
        HorseRelief(c, SlabParts.Carving(r), slab, awake: false);
        if (small)
        {
            float br = r.Width * 0.13f;
            Style.Ball(c, r.Left + r.Width * 0.34f, r.MidY, br, br, slab, shadow: false);
            Style.Ball(c, r.Left + r.Width * 0.66f, r.MidY, br, br, slab, shadow: false);
            using var sun = Style.Fill(new SKColor(0xf0, 0xc0, 0x3c));
            c.DrawCircle(r.Left + r.Width * 0.34f, r.MidY, br * 0.4f, sun);
            using var moon = Style.Fill(new SKColor(0xe8, 0xe4, 0xd0));
            c.DrawCircle(r.Left + r.Width * 0.66f, r.MidY, br * 0.4f, moon);
        }
    }

    /// <summary>A horse carved in low relief, galloping along a groove; awake, its eye glows.</summary>
    public static void HorseRelief(SKCanvas c, SKRect r, SKColor stone, bool awake)
    {
        using var body = HorseSilhouette(r);
        using (var shadow = Style.Fill(Style.Darken(stone, 0.4f)))
        {
            c.Save();
            c.Translate(r.Width * 0.015f + 1, r.Height * 0.02f + 1);
            c.DrawPath(body, shadow);
            c.Restore();
        }
        using (var fill = Style.Fill(Style.Lighten(stone, 0.18f)))
        {
            c.DrawPath(body, fill);
        }
        using (var edge = Style.Line(Style.Darken(stone, 0.45f), MathF.Max(1.5f, r.Width * 0.012f)))
        {
            c.DrawPath(body, edge);
        }
        var (ex, ey) = (HorseEye(r).X, HorseEye(r).Y);
        float er = MathF.Max(1.5f, r.Width * 0.02f);
        if (awake)
        {
            LightPool(c, ex, ey, er * 6, Style.Glow, 220);
        }
        using var eye = Style.Fill(awake ? Style.Glow : Style.Darken(stone, 0.5f));
        c.DrawCircle(ex, ey, er, eye);
    }

    public static SKPoint HorseEye(SKRect r) => new(r.Left + r.Width * 0.84f, r.Top + r.Height * 0.22f);

    /// <summary>A galloping horse in profile, facing right, fitted to the rectangle.</summary>
    public static SKPath HorseSilhouette(SKRect r)
    {
        SKPoint P(float x, float y) => new(r.Left + r.Width * x, r.Top + r.Height * y);
        return Draw.Path(b =>
        {
            b.MoveTo(P(0.2f, 0.36f));
            b.CubicTo(P(0.12f, 0.36f), P(0.04f, 0.48f), P(0.02f, 0.62f));
            b.LineTo(P(0.07f, 0.63f));
            b.CubicTo(P(0.1f, 0.52f), P(0.14f, 0.46f), P(0.19f, 0.45f));
            b.CubicTo(P(0.2f, 0.52f), P(0.24f, 0.58f), P(0.27f, 0.6f));
            b.LineTo(P(0.18f, 0.76f));
            b.LineTo(P(0.1f, 0.84f));
            b.LineTo(P(0.14f, 0.9f));
            b.LineTo(P(0.24f, 0.8f));
            b.LineTo(P(0.36f, 0.63f));
            b.CubicTo(P(0.46f, 0.66f), P(0.58f, 0.65f), P(0.66f, 0.6f));
            b.LineTo(P(0.8f, 0.7f));
            b.LineTo(P(0.93f, 0.72f));
            b.LineTo(P(0.93f, 0.65f));
            b.LineTo(P(0.82f, 0.62f));
            b.LineTo(P(0.74f, 0.5f));
            b.CubicTo(P(0.76f, 0.44f), P(0.77f, 0.4f), P(0.79f, 0.36f));
            b.LineTo(P(0.9f, 0.4f));
            b.CubicTo(P(0.96f, 0.41f), P(0.99f, 0.35f), P(0.96f, 0.3f));
            b.LineTo(P(0.84f, 0.14f));
            b.LineTo(P(0.8f, 0.02f));
            b.LineTo(P(0.76f, 0.1f));
            b.CubicTo(P(0.68f, 0.14f), P(0.64f, 0.24f), P(0.6f, 0.32f));
            b.CubicTo(P(0.48f, 0.36f), P(0.32f, 0.32f), P(0.2f, 0.36f));
            b.Close();
        });
    }

    // ---- the horse machine ----

    public static class HorseMachine
    {
        public static SKRect Ball(SKRect r) => Frac(r, 0.08f, 0.2f, 0.26f, 0.5f);
        public static SKRect Horse(SKRect r) => Frac(r, 0.68f, -0.42f, 1.0f, 0.4f);
        public static SKRect Stable(SKRect r) => Frac(r, 0.66f, 0.1f, 1.0f, 0.55f);
    }

    /// <summary>A wooden toy: a cup for a ball, a track down to a little stable whose roof hatch the horse comes up through.</summary>
    public static void HorseMachineDraw(SKCanvas c, SKRect r)
    {
        var bas = Frac(r, 0f, 0.5f, 1f, 1f);
        Style.Block(c, bas, Style.Wood, MathF.Max(3, r.Height * 0.06f));
        using (var trim = Style.Line(Style.Brass, MathF.Max(1.5f, r.Height * 0.03f)))
        {
            c.DrawLine(bas.Left + 4, bas.Top + bas.Height * 0.3f, bas.Right - 4, bas.Top + bas.Height * 0.3f, trim);
        }
        // The cup and the track sloping to the stable.
        var cup = Frac(r, 0.04f, 0.32f, 0.3f, 0.55f);
        Style.Block(c, cup, Style.BrassDark, MathF.Max(2, r.Height * 0.05f), shadow: false);
        using (var hole = Style.Fill(Style.Darken(Style.BrassDark, 0.5f)))
        {
            c.DrawOval(Frac(r, 0.07f, 0.3f, 0.27f, 0.4f), hole);
        }
        using (var track = Style.Line(Style.Darken(Style.Wood, 0.4f), MathF.Max(2, r.Height * 0.05f)))
        {
            c.DrawLine(r.Left + r.Width * 0.3f, r.Top + r.Height * 0.44f, r.Left + r.Width * 0.68f, r.Top + r.Height * 0.52f, track);
        }
        var stable = HorseMachine.Stable(r);
        Style.Block(c, stable, Style.Red, MathF.Max(2, r.Height * 0.04f), shadow: false);
        using (var roof = Draw.Path(b =>
        {
            b.MoveTo(stable.Left - stable.Width * 0.08f, stable.Top + 2);
            b.LineTo(stable.MidX, stable.Top - stable.Height * 0.35f);
            b.LineTo(stable.Right + stable.Width * 0.08f, stable.Top + 2);
            b.Close();
        }))
        {
            using var rf = Style.Fill(Style.WoodDark);
            c.DrawPath(roof, rf);
            using var re = Style.Line(Style.Ink, MathF.Max(1.5f, r.Height * 0.025f));
            c.DrawPath(roof, re);
        }
        var door = Frac(stable, 0.3f, 0.35f, 0.7f, 1f);
        using var df = Style.Fill(Style.Darken(Style.Red, 0.45f));
        c.DrawRect(door, df);
    }

    /// <summary>The little horse figure risen out of the stable roof.</summary>
    public static void HorseFigure(SKCanvas c, SKRect r)
    {
        // Head and neck, like a chess knight, in painted wood.
        SKPoint P(float x, float y) => new(r.Left + r.Width * x, r.Top + r.Height * y);
        using var head = Draw.Path(b =>
        {
            b.MoveTo(P(0.2f, 1f));
            b.LineTo(P(0.22f, 0.55f));
            b.CubicTo(P(0.18f, 0.3f), P(0.3f, 0.12f), P(0.45f, 0.08f));
            b.LineTo(P(0.5f, 0f));
            b.LineTo(P(0.58f, 0.1f));
            b.CubicTo(P(0.75f, 0.16f), P(0.92f, 0.32f), P(0.96f, 0.44f));
            b.LineTo(P(0.9f, 0.52f));
            b.LineTo(P(0.62f, 0.44f));
            b.CubicTo(P(0.66f, 0.6f), P(0.8f, 0.78f), P(0.82f, 1f));
            b.Close();
        });
        Style.Shadow(c, Frac(r, 0.2f, 0.1f, 0.9f, 1f), 6, 3, 60);
        using (var f = Style.Shaded(new SKColor(0xe8, 0xd8, 0xb8), r, 0.2f))
        {
            c.DrawPath(head, f);
        }
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, r.Width * 0.04f)))
        {
            c.DrawPath(head, e);
        }
        using var mane = Style.Line(Style.WoodDark, MathF.Max(2, r.Width * 0.08f));
        using var mp = Draw.Path(b =>
        {
            b.MoveTo(P(0.46f, 0.14f));
            b.CubicTo(P(0.3f, 0.3f), P(0.26f, 0.6f), P(0.26f, 0.95f));
        });
        c.DrawPath(mp, mane);
        using var eye = Style.Fill(Style.Ink);
        c.DrawCircle(P(0.62f, 0.26f).X, P(0.62f, 0.26f).Y, MathF.Max(1.2f, r.Width * 0.04f), eye);
    }

    // ---- the lantern of the recess ----

    /// <summary>Lantern states: 0 dark, 5 glowing, 1 to 4 glowing with a numeral on the glass.</summary>
    public static readonly int[] LanternNumerals = [0, 1, 4, 3, 2, 0];

    /// <summary>A hanging lantern: ring, cap, three glass panes, base. State 0 is unlit.</summary>
    public static void Lantern(SKCanvas c, SKRect r, int state)
    {
        bool lit = state != 0;
        var glass = Frac(r, 0.12f, 0.24f, 0.88f, 0.8f);
        if (lit)
        {
            LightPool(c, glass.MidX, glass.MidY, r.Width * 0.5f, LampLight, 150);
        }
        using (var ring = Style.Line(Style.Iron, MathF.Max(2, r.Width * 0.03f)))
        {
            c.DrawCircle(r.MidX, r.Top + r.Height * 0.05f, r.Width * 0.07f, ring);
        }
        using (var cap = Draw.Path(b =>
        {
            b.MoveTo(r.MidX - r.Width * 0.12f, r.Top + r.Height * 0.1f);
            b.LineTo(r.MidX + r.Width * 0.12f, r.Top + r.Height * 0.1f);
            b.LineTo(r.Right, glass.Top);
            b.LineTo(r.Left, glass.Top);
            b.Close();
        }))
        {
            using var cf = Style.Shaded(Style.Iron, r, 0.25f);
            c.DrawPath(cap, cf);
            using var ce = Style.Line(Style.Ink);
            c.DrawPath(cap, ce);
        }
        using (var g = new SKPaint { IsAntialias = true })
        {
            g.Shader = lit
                ? SKShader.CreateRadialGradient(new SKPoint(glass.MidX, glass.MidY), glass.Height * 0.7f,
                    [SKColors.White, LampLight, Style.Darken(LampLight, 0.2f)], [0, 0.45f, 1], SKShaderTileMode.Clamp)
                : SKShader.CreateLinearGradient(new SKPoint(glass.Left, glass.Top), new SKPoint(glass.Right, glass.Bottom),
                    [new SKColor(0x6a, 0x70, 0x80), new SKColor(0x34, 0x38, 0x48)], SKShaderTileMode.Clamp);
            c.DrawRect(glass, g);
        }
        if (!lit)
        {
            // An unlit wick inside.
            using var wick = Style.Fill(new SKColor(0xe0, 0xd4, 0xb0));
            c.DrawRect(Frac(glass, 0.44f, 0.55f, 0.56f, 1f), wick);
        }
        int numeral = LanternNumerals[Math.Clamp(state, 0, LanternNumerals.Length - 1)];
        if (numeral > 0)
        {
            var pane = Frac(glass, 0.2f, 0f, 0.8f, 1f);
            Style.Text(c, numeral.ToString(System.Globalization.CultureInfo.InvariantCulture), pane.MidX, pane.MidY + pane.Height * 0.02f,
                pane.Height * 0.72f, new SKColor(0x5a, 0x2a, 0x10), bold: true);
        }
        // The frame bars between the panes.
        using (var bar = Style.Line(Style.Iron, MathF.Max(2, r.Width * 0.035f)))
        {
            c.DrawRect(glass, bar);
            c.DrawLine(glass.Left + glass.Width * 0.2f, glass.Top, glass.Left + glass.Width * 0.2f, glass.Bottom, bar);
            c.DrawLine(glass.Left + glass.Width * 0.8f, glass.Top, glass.Left + glass.Width * 0.8f, glass.Bottom, bar);
        }
        if (lit)
        {
            using var shine = Style.Line(SKColors.White.WithAlpha(150), MathF.Max(1.5f, r.Width * 0.02f));
            c.DrawLine(glass.Left + glass.Width * 0.1f, glass.Top + 6, glass.Left + glass.Width * 0.1f, glass.Bottom - 6, shine);
        }
        var bas = Frac(r, 0.04f, 0.8f, 0.96f, 0.9f);
        Style.Block(c, bas, Style.Iron, MathF.Max(2, r.Height * 0.02f), shadow: false);
        using var finial = Draw.Path(b =>
        {
            b.MoveTo(r.MidX - r.Width * 0.14f, bas.Bottom);
            b.LineTo(r.MidX + r.Width * 0.14f, bas.Bottom);
            b.LineTo(r.MidX, r.Bottom);
            b.Close();
        });
        using var ff = Style.Fill(Style.Iron);
        c.DrawPath(finial, ff);
    }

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
        using var dark = Style.Line(Dark, MathF.Max(2.5f, 4.5f * s));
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
        using (var f = Style.Shaded(Glaze, outer, 0.2f))
        {
            c.DrawPath(outerPath, f);
        }
        // Tiles: a grid of glazed squares, each with a highlight.
        c.Save();
        c.ClipPath(outerPath, SKClipOperation.Intersect, true);
        float t = MathF.Max(6, thick * 0.55f);
        using (var joint = Style.Line(Style.Darken(Glaze, 0.35f), MathF.Max(1, t * 0.08f)))
        using (var hi = Style.Fill(GlazeLight.WithAlpha(150)))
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
        Style.Block(c, NicheShelf(inner), GlazeLight, 3, shadow: false);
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
        using (var dim = Style.Fill(new SKColor(0x10, 0x0c, 0x14, 110)))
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
                [new SKColor(0x4a, 0x50, 0x6a), new SKColor(0x2a, 0x2a, 0x38), Dark], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, H, p);
        }
        // Lumps of rough rock, lit faintly from the opening.
        var rnd = new Noise(3);
        for (int i = 0; i < 22; i++)
        {
            float x = 70 + (float)rnd.NextDouble() * 560, y = 70 + (float)rnd.NextDouble() * 380;
            float rx = 30 + (float)rnd.NextDouble() * 40, ry = 18 + (float)rnd.NextDouble() * 22;
            using var lump = Style.Fill(i % 2 == 0 ? new SKColor(0x44, 0x46, 0x5a, 150) : new SKColor(0x22, 0x22, 0x2e, 150));
            c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), lump);
        }
        using (var floor = Style.Fill(new SKColor(0x3a, 0x3a, 0x46)))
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
        using (var rp = Style.Fill(Glaze))
        {
            c.DrawOval(ring, rp);
        }
        using (var hollow = Style.Fill(Dark))
        {
            c.DrawOval(Inset(ring, 14), hollow);
        }
        using (var re = Style.Line(Style.Ink, 3))
        {
            c.DrawOval(ring, re);
        }
        using var mark = Style.Line(GlazeLight, 3);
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
        using (var f = Style.Shaded(Cloth, new SKRect(40, 40, 660, 590), 0.2f))
        {
            c.DrawPath(cloth, f);
        }
        using (var fold = Style.Line(Style.Darken(Cloth, 0.25f), 3))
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
            LightPool(c, x, y, r, Style.Darken(Cloth, 0.45f), 90);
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
            [(Style.Darken(Root, 0.45f), 3, 1, 0), (Root, 0, 1, 0), (Style.Lighten(Root, 0.35f), 0, 0.25f, -0.2f)];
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
