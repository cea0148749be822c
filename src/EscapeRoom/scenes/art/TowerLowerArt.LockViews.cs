/*
 * Paints the close-ups of five locks in Skia, on fixed scene coordinates of roughly 700 by 600. A
 * nested class per lock holds the rectangles that its pictures share; a Background method paints
 * the lock shut, an Open method paints what lies behind it, and an Up method, which the lamp
 * compartment lacks, paints an enlarged clue. IsipassAwake and PlantpassTaken are Piece pictures
 * that repaint part of a scene, so they must use the same coordinates as the matching View. Depth
 * comes from paint order alone: what is drawn later covers what was drawn before.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The close-ups of the lower floor's lock panels: the fence gate, the stone slab, the switch box, the lamp compartment and the leaf lock.
public static partial class TowerLowerArt
{
    // ---- SAKUPASS: the fence gate ----

    public static class Sakupass
    {
        /// <summary>
        /// The gate is 660 wide, the width at which FenceGate works out a scale of 1, so the
        /// measurements in that method apply here unscaled. FenceGateOpen also divides by this
        /// rectangle to turn Niche into fractions, so changing it moves the niche in the small open
        /// gate as well.
        /// </summary>
        public static readonly SKRect Gate = new(20, 20, 680, 590);
        /// <summary>
        /// FenceGate paints its plaque through the same FencePlaque call, so this rectangle and the
        /// painted brass stay in step. For Gate the centre is (350, 476).
        /// </summary>
        public static SKRect Plaque => FencePlaque(Gate);
        public static readonly SKRect Niche = new(215, 190, 485, 440);
        public static SKRect Letter => Centered(350, 350, 150, 150);
    }

    public static Picture SakupassBackground() => View("SAKUPASS", c =>
    {
        CloseWall(c, 1.8f);
        RecessBack(c, new SKRect(-20, -20, 720, 620));
        // The board is left out, so the six dial faces of the small gate are not painted here. The
        // bars go on last, and the recess stones show between them.
        FenceGate(c, Sakupass.Gate, withBoard: false, plaque: true);
    });

    public static Picture SakupassUp() => View("SAKUPASSUP", c =>
    {
        RecessBack(c, new SKRect(-20, -20, 720, 620));
        // Two posts and the rail the plaque hangs on, seen close.
        foreach (float x in new[] { 95f, 605f })
        {
            // The posts run from -10 to 610 and the rail from -10 to 710, so their rounded ends
            // fall beyond the view and the bars seem to carry on.
            Style.Block(c, new SKRect(x - 34, -10, x + 34, 610), Style.Lighten(Style.Iron, 0.08f), 8, shadow: true);
        }
        Style.Block(c, new SKRect(-10, 470, 710, 510), Style.Iron, 6, shadow: true);
        var plaque = new SKRect(80, 150, 620, 440);
        Style.Block(c, plaque, Style.Brass, 22);
        using (var inner = Style.Line(Style.BrassDark, 4))
        {
            c.DrawRoundRect(Inset(plaque, 18), 14, 14, inner);
        }
        using (var screw = Style.Fill(Style.BrassDark))
        {
            // Each screw sits 30 units in from its two nearest plaque sides (80 + 30 = 110, 440 -
            // 30 = 410), just inside the border drawn at 18. The positions are literals and do not
            // follow a change to the plaque rectangle.
            foreach (var (x, y) in new[] { (110f, 180f), (590f, 180f), (110f, 410f), (590f, 410f) })
            {
                c.DrawCircle(x, y, 7, screw);
            }
        }
        Style.Text(c, "count the knots", 350, 245, 50, Style.Ink, bold: true);
        Style.Text(c, "in the picture book", 350, 315, 50, Style.Ink, bold: true);
        OpenBook(c, Centered(350, 385, 90, 44));
    });

    public static Picture SakupassOpen() => View("SAKUPASSOPEN", c =>
    {
        CloseWall(c, 1.8f);
        RecessBack(c, new SKRect(-20, -20, 720, 620));
        // The little niche the gate guarded.
        Style.Block(c, Inflate(Sakupass.Niche, 18, 18, 18, 8), Style.StoneLight, 10);
        using (var p = new SKPaint { IsAntialias = true })
        {
            // Both points share x = 0, so the tone changes with height and not from side to side.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Sakupass.Niche.Top), new SKPoint(0, Sakupass.Niche.Bottom),
                [Style.TowerLower.Dark, Style.Darken(Style.Stone, 0.5f)], SKShaderTileMode.Clamp);
            c.DrawRect(Sakupass.Niche, p);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRect(Sakupass.Niche, e);
        }
        // The gate swung back on its hinge, seen edge-on at the left.
        c.Save();
        // Translate then scale maps x to 12 + 0.22x, so the gate's sides at 20 and 680 land at
        // 16.4 and 161.6. That keeps it clear of the niche frame, which starts at 215 - 18 = 197.
        // Restore ends the squeeze.
        c.Translate(12, 0);
        c.Scale(0.22f, 1f);
        FenceGate(c, Sakupass.Gate, withBoard: false);
        c.Restore();
    });

    /// <summary>
    /// The fence gate opened, drawn into the gate's rectangle at any size as its close-up shows it:
    /// the little stone niche it guarded, and the gate swung back on its hinge, edge-on at the left.
    /// </summary>
    public static void FenceGateOpen(SKCanvas c, SKRect gate, bool withBoard)
    {
        // The scale is 1 for a gate as wide as the close-up's 660. Multiplying the frame widths,
        // corner radii and offsets by it keeps the small picture in the close-up's proportions.
        float s = gate.Width / Sakupass.Gate.Width;
        var at = Sakupass.Gate;
        // Niche is re-expressed as fractions of the close-up gate and laid into the given one. The
        // left side, for example, is (215 - 20) / 660, about 0.295 of the width, and the top is
        // (190 - 20) / 570, about 0.298 of the height.
        var niche = Frac(gate, (Sakupass.Niche.Left - at.Left) / at.Width, (Sakupass.Niche.Top - at.Top) / at.Height,
            (Sakupass.Niche.Right - at.Left) / at.Width, (Sakupass.Niche.Bottom - at.Top) / at.Height);
        Style.Block(c, Inflate(niche, 18 * s, 18 * s, 18 * s, 8 * s), Style.StoneLight, 10 * s);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, niche.Top), new SKPoint(0, niche.Bottom),
                [Style.TowerLower.Dark, Style.Darken(Style.Stone, 0.5f)], SKShaderTileMode.Clamp);
            c.DrawRect(niche, p);
        }
        // The outline scales too, but stops at 1.5 so that it stays visible on a small gate.
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, 3 * s)))
        {
            c.DrawRect(niche, e);
        }
        c.Save();
        // The horizontal squeeze also pulls the gate's left side towards the origin, to 0.22 of
        // its x. Adding back 0.78 of it leaves that side at gate.Left - 3.6s. With the close-up
        // gate this gives 20 * 0.78 - 3.6 = 12, the shift used in SakupassOpen.
        c.Translate(gate.Left * 0.78f - 3.6f * s, 0);
        c.Scale(0.22f, 1f);
        FenceGate(c, gate, withBoard);
        c.Restore();
    }

    /// <summary>A small open book engraved in the plaque.</summary>
    public static void OpenBook(SKCanvas c, SKRect r)
    {
        using var pages = Draw.Path(b =>
        {
            // The outline runs clockwise from the top left. The control points lie 15% of the
            // height above the curve ends, along the top and bottom alike, so both pages bulge
            // upward and meet at the middle, where the spine line is added. Nothing is filled, so
            // the brass shows through.
            b.MoveTo(r.Left, r.Top + r.Height * 0.15f);
            b.QuadTo(r.Left + r.Width * 0.25f, r.Top, r.MidX, r.Top + r.Height * 0.15f);
            b.QuadTo(r.Right - r.Width * 0.25f, r.Top, r.Right, r.Top + r.Height * 0.15f);
            b.LineTo(r.Right, r.Bottom);
            b.QuadTo(r.Right - r.Width * 0.25f, r.Bottom - r.Height * 0.15f, r.MidX, r.Bottom);
            b.QuadTo(r.Left + r.Width * 0.25f, r.Bottom - r.Height * 0.15f, r.Left, r.Bottom);
            b.Close();
        });
        using var e = Style.Line(Style.Ink, 3);
        c.DrawPath(pages, e);
        c.DrawLine(r.MidX, r.Top + r.Height * 0.15f, r.MidX, r.Bottom, e);
    }

    // ---- ISIPASS: the stone slab ----

    public static class Isipass
    {
        public static readonly SKRect Slab = new(30, 25, 670, 575);
        public static SKRect Carving => SlabParts.Carving(Slab);
        /// <summary>
        /// The cavity ends at x = 450, while the slid slab in IsipassOpen starts at 480, so the
        /// opening stays fully uncovered. Ball shares the cavity's centre line, x = 280.
        /// </summary>
        public static SKRect Cavity => new(110, 110, 450, 490);
        public static SKRect Ball => Centered(280, 392, 96, 96);
    }

    public static Picture IsipassBackground() => View("ISIPASS", c =>
    {
        CloseWall(c, 2.2f);
        StoneSlab(c, Isipass.Slab, small: false);
    });

    /// <summary>The ball arrived at the end of the slab's groove, and the carved horse's eye lit.</summary>
    public static Picture IsipassAwake() => Piece("TamaHiki_Go", Isipass.Slab, c =>
    {
        var groove = SlabParts.Groove(Isipass.Slab);
        // The glow goes down before the ball, which would otherwise be washed over by it. Groove,
        // ball and eye positions are worked out from Isipass.Slab, the rectangle the shut slab is
        // painted in, so the light lands on the carving already there.
        LightPool(c, groove.MidX, groove.MidY, groove.Width * 0.5f, Style.Glow, 90);
        // A negative inset grows the rectangle, so the ball is drawn 4 units larger on each side
        // than its place in the groove.
        DrawItemIn(c, 9, Inset(SlabParts.GrooveBall(Isipass.Slab), -4));
        var carving = Isipass.Carving;
        var (ex, ey) = (HorseEye(carving).X, HorseEye(carving).Y);
        LightPool(c, ex, ey, 26, Style.Glow, 230);
        using var eye = Style.Fill(Style.Glow);
        c.DrawCircle(ex, ey, 5, eye);
    });

    public static Picture IsipassUp() => View("ISIPASSUP", c =>
    {
        var stone = Style.TowerLower.Stone;
        Style.CloseUp(c, W, H, stone);
        Style.Text(c, "when a ball runs,", 350, 58, 36, Style.Darken(stone, 0.6f), bold: true);
        Style.Text(c, "the horse wakes", 350, 102, 36, Style.Darken(stone, 0.6f), bold: true);
        HorseRelief(c, new SKRect(130, 135, 570, 455), stone, awake: false);
        var groove = new SKRect(90, 475, 610, 525);
        using (var g = Style.Fill(Style.Darken(stone, 0.35f)))
        {
            // The corner radius of 25 is half the groove's height of 50, which makes the ends full
            // half circles.
            c.DrawRoundRect(groove, 25, 25, g);
        }
        using (var ge = Style.Line(Style.Darken(stone, 0.5f), 3))
        {
            c.DrawRoundRect(groove, 25, 25, ge);
        }
        using (var streak = Style.Line(Style.Lighten(stone, 0.3f), 4))
        {
            for (int i = 0; i < 3; i++)
            {
                // The three streaks start further right and get shorter, 120, 110 and 100 units,
                // to suggest speed. The last one ends at x = 480, under the ball, so the ball has
                // to be painted after them.
                c.DrawLine(300 + i * 40, 490 + i * 8, 420 + i * 30, 490 + i * 8, streak);
            }
        }
        Style.Ball(c, 490, 500, 24, 24, Style.Darken(stone, 0.1f), shadow: false);
    });

    public static Picture IsipassOpen() => View("ISIPASSOPEN", c =>
    {
        CloseWall(c, 2.2f);
        var cavity = Isipass.Cavity;
        using (var p = new SKPaint { IsAntialias = true })
        {
            // The gradient reaches full dark at 0.7 * 340 = 238 units from the centre. The corners
            // are about 255 away, so clamping leaves them evenly dark.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cavity.MidX, cavity.MidY), cavity.Width * 0.7f,
                [Style.Darken(Style.Stone, 0.55f), Style.TowerLower.Dark], SKShaderTileMode.Clamp);
            c.DrawRoundRect(cavity, 12, 12, p);
        }
        using (var e = Style.Line(Style.Ink, 4))
        {
            c.DrawRoundRect(cavity, 12, 12, e);
        }
        // A stone cup the ball rests in.
        Style.Ball(c, Isipass.Ball.MidX, Isipass.Ball.Bottom - 4, 70, 20, Style.StoneDark, shadow: false);
        // The slab, slid aside to the right.
        var slab = new SKRect(480, 25, 900, 575);
        // The slab's rectangle runs on to x = 900, past the right side of the view, so it looks
        // pushed partly out of sight and its right border is not seen.
        Style.Block(c, slab, Style.TowerLower.Stone, 18);
        using var border = Style.Line(Style.Darken(Style.TowerLower.Stone, 0.3f), 4);
        c.DrawRoundRect(Inset(slab, 25), 8, 8, border);
    });

    // ---- DENKIPASS: the switch box ----

    public static class Denkipass
    {
        public static readonly SKRect Box = new(34, 28, 666, 578);
        public static readonly SKRect Label = new(225, 440, 475, 522);
        public static readonly SKRect Inside = new(96, 70, 560, 540);
        /// <summary>
        /// Knife spans y 170 to 330 and Seed 375 to 485, so the two do not overlap, and both clear
        /// the switch backs, which end at y 152 in DenkipassOpen.
        /// </summary>
        public static SKRect Knife => Centered(330, 250, 160, 160);
        public static SKRect Seed => Centered(330, 430, 110, 110);
    }

    public static Picture DenkipassBackground() => View("DENKIPASS", c =>
    {
        CloseWall(c, 2.2f);
        var box = Denkipass.Box;
        Style.Block(c, box, Style.TowerLower.BoxMetal, 20);
        var face = Inset(box, 26);
        using (var inner = Style.Line(Style.Darken(Style.TowerLower.BoxMetal, 0.35f), 4))
        {
            c.DrawRoundRect(face, 12, 12, inner);
        }
        // With an inset of 14 and a radius of 6 the rivets reach 20 units in, which keeps them in
        // the rim outside the border line at 26.
        Rivets(c, box, 14, 6);
        using (var cable = Style.Line(Style.Darken(Style.Iron, 0.2f), 22))
        {
            // The cable starts above the view and overlaps the box by 4 units, so no gap shows
            // where it enters.
            c.DrawLine(560, -10, 560, box.Top + 4, cable);
        }
        SwitchBoltMark(c, 350, 118, 44);
        // The band the four switches sit on.
        using (var band = Style.Fill(Style.Darken(Style.TowerLower.BoxMetal, 0.18f)))
        {
            // The band is painted bare: no switches are drawn in this picture.
            c.DrawRoundRect(new SKRect(face.Left + 16, 212, face.Right - 16, 388), 18, 18, band);
        }
        Plaque(c, Denkipass.Label);
    });

    /// <summary>
    /// Puts one outlined rivet in each corner of the given box, with its centre the inset distance
    /// from both sides. DenkipassUp passes the whole view as the box.
    /// </summary>
    private static void Rivets(SKCanvas c, SKRect box, float inset, float radius)
    {
        using var rivet = Style.Fill(Style.Lighten(Style.Iron, 0.5f));
        using var e = Style.Line(Style.Ink, 1.5f);
        foreach (var (x, y) in new[] { (box.Left + inset, box.Top + inset), (box.Right - inset, box.Top + inset), (box.Left + inset, box.Bottom - inset), (box.Right - inset, box.Bottom - inset) })
        {
            c.DrawCircle(x, y, radius, rivet);
            c.DrawCircle(x, y, radius, e);
        }
    }

    /// <summary>
    /// Draws a lightning bolt centred on (bx, by), with s as half its height and also its full
    /// width. The six corners form three opposite pairs, so the shape looks the same after half a
    /// turn. With by = 118 and s = 44 it spans y 74 to 162, above the switch band.
    /// </summary>
    private static void SwitchBoltMark(SKCanvas c, float bx, float by, float s)
    {
        using var bolt = Draw.Path(b =>
        {
            b.MoveTo(bx + s * 0.2f, by - s);
            b.LineTo(bx - s * 0.5f, by + s * 0.15f);
            b.LineTo(bx, by + s * 0.15f);
            b.LineTo(bx - s * 0.2f, by + s);
            b.LineTo(bx + s * 0.5f, by - s * 0.15f);
            b.LineTo(bx, by - s * 0.15f);
            b.Close();
        });
        using var bf = Style.Fill(Style.Yellow);
        c.DrawPath(bolt, bf);
        using var be = Style.Line(Style.Ink, 3);
        c.DrawPath(bolt, be);
    }

    public static Picture DenkipassUp() => View("DENKIPASSUP", c =>
    {
        Style.CloseUp(c, W, H, Style.TowerLower.BoxMetal);
        Rivets(c, new SKRect(0, 0, W, H), 30, 9);
        var plate = new SKRect(60, 140, 640, 460);
        Style.Block(c, plate, Style.Brass, 22);
        using (var inner = Style.Line(Style.BrassDark, 4))
        {
            c.DrawRoundRect(Inset(plate, 18), 14, 14, inner);
        }
        Style.Text(c, "the lamp in the recess", 350, 240, 44, Style.Ink, bold: true);
        Style.Text(c, "knows", 350, 305, 44, Style.Ink, bold: true);
        Lantern(c, Centered(350, 385, 44, 70), 5);
    });

    public static Picture DenkipassOpen() => View("DENKIPASSOPEN", c =>
    {
        CloseWall(c, 2.2f);
        var box = Denkipass.Box;
        Style.Block(c, box, Style.TowerLower.BoxMetal, 20);
        var inside = Denkipass.Inside;
        using (var felt = Style.Shaded(Style.TowerLower.Felt, inside, 0.15f))
        {
            c.DrawRoundRect(inside, 10, 10, felt);
        }
        using (var e = Style.Line(Style.Ink, 3))
        {
            c.DrawRoundRect(inside, 10, 10, e);
        }
        // The backs of the four switches and their wires.
        using (var wire = Style.Line(Style.Darken(Style.Iron, 0.1f), 5))
        {
            for (int i = 0; i < 4; i++)
            {
                // The fractions are 0.2, 0.4, 0.6 and 0.8 of the inside width, which gives x of
                // about 189, 282, 374 and 467. SwitchColours is indexed with the same i, so it
                // needs at least four entries.
                float x = inside.Left + inside.Width * (0.2f + 0.2f * i);
                c.DrawLine(x, inside.Top, x, inside.Top + 60, wire);
                // The block's top is at inside.Top + 58 and the wire ends at + 60, so the block,
                // painted second, hides the wire's end.
                Style.Block(c, Centered(x, inside.Top + 70, 36, 24), SwitchColours[i], 5, shadow: false);
            }
        }
        // The door, swung open to the right.
        var door = new SKRect(574, 20, 690, 586);
        // The door starts at x = 574, to the right of the felt that ends at 560, so it leaves the
        // contents in view. The hinges come afterwards because they bridge the box and the door,
        // from 562 to 580.
        Style.Block(c, door, Style.Darken(Style.TowerLower.BoxMetal, 0.1f), 14);
        using var hinge = Style.Fill(Style.Iron);
        c.DrawRect(new SKRect(562, 80, 580, 130), hinge);
        c.DrawRect(new SKRect(562, 470, 580, 520), hinge);
    });

    // ---- CAPPASS: the lamp compartment ----

    public static class Cappass
    {
        public static readonly SKRect Inside = new(40, 34, 660, 566);
        /// <summary>
        /// The y of the shelf's top side. The lamps in LampCompartment have their feet at 270 + 80
        /// = 350 by literal numbers, so they do not follow a change made here.
        /// </summary>
        public static readonly float Shelf = 352;
        public static readonly SKRect Drawer = new(170, 392, 530, 560);
        /// <summary>
        /// Its centre (350, 476) is the centre of Drawer, written out as numbers, so the two have
        /// to be moved together.
        /// </summary>
        public static SKRect Trowel => Centered(350, 476, 136, 136);
    }

    /// <summary>The compartment behind the flap: back boards, a water pipe with five taps, the shelf the lamps stand on.</summary>
    public static void LampCompartment(SKCanvas c, bool lampsLit)
    {
        CloseWall(c, 2.2f);
        var inside = Cappass.Inside;
        Style.Block(c, Inflate(inside, 30, 30, 30, 30), Style.Wood, 16);
        using (var back = Style.Shaded(Style.Darken(Style.WoodDark, 0.2f), inside, 0.1f))
        {
            c.DrawRect(inside, back);
        }
        using (var joint = Style.Line(Style.Darken(Style.WoodDark, 0.45f), 2))
        {
            // The inside is 620 wide, so steps of 62 give ten boards. The test is strict, so the
            // ninth joint at x = 598 is the last and none falls on the right side.
            for (float x = inside.Left + 62; x < inside.Right; x += 62)
            {
                c.DrawLine(x, inside.Top, x, inside.Bottom, joint);
            }
        }
        // Side walls in shadow, for depth.
        using (var side = Style.Fill(Style.TowerLower.Side.WithAlpha(90)))
        {
            // The wall shapes taper by 30 units at top and bottom, which reads as perspective.
            // Their partly transparent fill lets the board joints show through.
            using var left = Draw.Path(b =>
            {
                b.MoveTo(inside.Left, inside.Top);
                b.LineTo(inside.Left + 30, inside.Top + 30);
                b.LineTo(inside.Left + 30, inside.Bottom - 30);
                b.LineTo(inside.Left, inside.Bottom);
                b.Close();
            });
            c.DrawPath(left, side);
            using var right = Draw.Path(b =>
            {
                b.MoveTo(inside.Right, inside.Top);
                b.LineTo(inside.Right - 30, inside.Top + 30);
                b.LineTo(inside.Right - 30, inside.Bottom - 30);
                b.LineTo(inside.Right, inside.Bottom);
                b.Close();
            });
            c.DrawPath(right, side);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRect(inside, e);
        }
        // The water pipe and its five taps over the lamp places.
        Style.Block(c, new SKRect(70, 92, 630, 116), Style.Brass, 10, shadow: true);
        for (int i = 0; i < 5; i++)
        {
            // Taps stand at x = 110, 230, 350, 470 and 590. Lamps are 100 wide on the same
            // centres, which leaves 20 between neighbours.
            float x = 110 + 120 * i;
            Style.Block(c, new SKRect(x - 7, 112, x + 7, 160), Style.BrassDark, 4, shadow: false);
            Style.Ball(c, x, 112, 11, 11, Style.Brass, shadow: false);
            if (lampsLit)
            {
                SmallWaterLamp(c, Centered(x, 270, 100, 160), filled: true);
            }
        }
        Style.Block(c, new SKRect(inside.Left + 20, Cappass.Shelf, inside.Right - 20, Cappass.Shelf + 16), Style.WoodLight, 4, shadow: true);
    }

    public static Picture CappassBackground() => View("CAPPASS", c => LampCompartment(c, lampsLit: false));

    public static Picture CappassOpen() => View("CAPPASSOPEN", c =>
    {
        LampCompartment(c, lampsLit: true);
        // The drawer under the shelf, pulled out.
        var d = Cappass.Drawer;
        using (var dark = Style.Fill(Style.TowerLower.Dark))
        {
            // This dark gap must be painted before the drawer, which covers its lower part and
            // leaves the 14 units above d.Top visible.
            c.DrawRect(new SKRect(d.Left + 10, d.Top - 14, d.Right - 10, d.Top + 6), dark);
        }
        Style.Block(c, d, Style.Wood, 8);
        using var inner = Style.Fill(Style.Darken(Style.Wood, 0.35f));
        c.DrawRoundRect(Inset(d, 14), 6, 6, inner);
    });

    // ---- PLANTPASS: the leaf lock ----

    public static class Plantpass
    {
        public static readonly SKRect Panel = new(30, 30, 670, 570);
        public static readonly SKRect Label = new(250, 440, 450, 505);
        public static readonly SKRect Inside = new(50, 90, 650, 530);
        public static readonly SKRect Ladder = new(150, 140, 550, 480);
        /// <summary>
        /// Both states of LadderCompartment read these two places, so the straps and the cut ends
        /// hang from the same hooks. They reach 20 units beyond Ladder at top and bottom.
        /// </summary>
        public static readonly SKRect[] Cords = [new(205, 120, 245, 500), new(455, 120, 495, 500)];
        /// <summary>
        /// Must enclose what changes when the ladder goes: it leaves 30 units beside Ladder and 10
        /// above and below Cords.
        /// </summary>
        public static SKRect Taken => new(120, 110, 580, 510);
    }

    public static Picture PlantpassBackground() => View("PLANTPASS", c =>
    {
        CloseWall(c, 2.2f);
        // With small set to false the panel leaves out its four leaf buttons, so this picture
        // shows the carved border and the plaque alone.
        PlantLockPanel(c, Plantpass.Panel, small: false);
        Plaque(c, Plantpass.Label);
    });

    public static Picture PlantpassUp() => View("PLANTPASSUP", c =>
    {
        Style.CloseUp(c, W, H, Style.Wood);
        var plate = new SKRect(60, 140, 640, 460);
        Style.Block(c, plate, Style.Brass, 22);
        using (var inner = Style.Line(Style.BrassDark, 4))
        {
            c.DrawRoundRect(Inset(plate, 18), 14, 14, inner);
        }
        Style.Text(c, "the gardener", 350, 240, 50, Style.Ink, bold: true);
        Style.Text(c, "wrote it down", 350, 310, 50, Style.Ink, bold: true);
        // A quill over a folded note.
        var note = Centered(330, 395, 80, 52);
        using (var paper = Style.Fill(Style.Paper))
        {
            c.DrawRect(note, paper);
        }
        using var ink = Style.Line(Style.Ink, 3);
        c.DrawRect(note, ink);
        c.DrawLine(note.Left + 10, note.MidY, note.Right - 10, note.MidY, ink);
        // One curve runs out to the feather's end and another comes back, enclosing a narrow blade
        // whose point rests at the note's lower right. It is filled after the note is drawn, so it
        // hides the lines beneath it.
        using var quill = Draw.Path(b =>
        {
            b.MoveTo(364, 420);
            b.CubicTo(380, 380, 410, 350, 440, 340);
            b.CubicTo(430, 370, 400, 400, 364, 420);
            b.Close();
        });
        using var qf = Style.Fill(Style.Paper);
        c.DrawPath(quill, qf);
        c.DrawPath(quill, ink);
    });

    /// <summary>The long compartment behind the leaf lock; with the ladder lashed to its hooks, or only the cut cords.</summary>
    public static void LadderCompartment(SKCanvas c, bool ladder)
    {
        var inside = Plantpass.Inside;
        using (var back = Style.Shaded(Style.Darken(Style.WoodDark, 0.25f), inside, 0.1f))
        {
            c.DrawRect(inside, back);
        }
        using (var joint = Style.Line(Style.Darken(Style.WoodDark, 0.5f), 2))
        {
            // Steps of 55 divide the height of 440 into eight boards; the strict test keeps a
            // joint off the bottom side.
            for (float y = inside.Top + 55; y < inside.Bottom; y += 55)
            {
                c.DrawLine(inside.Left, y, inside.Right, y, joint);
            }
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRect(inside, e);
        }
        var rope = Style.TowerLower.Rope;
        foreach (var cord in Plantpass.Cords)
        {
            // The iron hook each cord is tied to.
            using var hook = Style.Line(Style.Iron, 6);
            // Skia measures angles clockwise from the right, so 200 degrees from 0 passes through
            // the bottom and leaves a hook open at the top.
            c.DrawArc(Centered(cord.MidX, cord.Top + 6, 26, 26), 0, 200, false, hook);
        }
        if (ladder)
        {
            // The ladder goes in before the straps so that they cross over it.
            DrawItemIn(c, 24, Plantpass.Ladder);
            foreach (var cord in Plantpass.Cords)
            {
                using var band = Style.Fill(rope);
                using var twist = Style.Line(Style.Darken(rope, 0.35f), 2);
                var strap = new SKRect(cord.Left + 6, cord.Top + 10, cord.Right - 6, cord.Bottom);
                c.DrawRect(strap, band);
                // The twist lines are 9 apart and drop 6 across the strap. With the strap from 130
                // to 500 the last one starts at 494 and ends exactly at its bottom; another cord
                // height could let it run past.
                for (float y = strap.Top + 4; y < strap.Bottom; y += 9)
                {
                    c.DrawLine(strap.Left, y, strap.Right, y + 6, twist);
                }
                c.DrawRect(strap, twist);
                Style.Ball(c, cord.MidX, Plantpass.Ladder.MidY, 14, 10, rope, shadow: false);
            }
        }
        else
        {
            // What the knife left: short frayed ends on the hooks.
            foreach (var cord in Plantpass.Cords)
            {
                using var band = Style.Line(rope, 10);
                c.DrawLine(cord.MidX, cord.Top + 14, cord.MidX - 4, cord.Top + 70, band);
                c.DrawLine(cord.MidX + 4, cord.Top + 14, cord.MidX + 10, cord.Top + 58, band);
                using var fray = Style.Line(Style.Darken(rope, 0.2f), 2);
                // Five threads fan out from the end of the longer piece, their tips 4 units apart,
                // from 8 left to 8 right of it.
                for (int k = -2; k <= 2; k++)
                {
                    c.DrawLine(cord.MidX - 4, cord.Top + 70, cord.MidX - 4 + k * 4, cord.Top + 82, fray);
                }
                Style.Ball(c, cord.MidX, Plantpass.Ladder.MidY + 140, 14, 6, rope, shadow: false);
            }
        }
    }

    public static Picture PlantpassOpen() => View("PLANTPASSOPEN", c =>
    {
        CloseWall(c, 2.2f);
        Style.Block(c, Inflate(Plantpass.Inside, 30, 30, 30, 30), Style.Wood, 16);
        // The wooden frame has to come first, since the compartment is painted over its middle and
        // leaves a 30-unit border.
        LadderCompartment(c, ladder: true);
        // The carved panel, swung down and away at the foot.
        Style.Block(c, new SKRect(40, 540, 660, 600), Style.Lighten(Style.Wood, 0.04f), 8);
    });

    /// <summary>
    /// Repaints the compartment without the ladder, to lie over PlantpassOpen. The ladder is
    /// covered because the back boards are drawn again, and they line up because both pictures
    /// build them from Plantpass.Inside. The clip holds the drawing within that rectangle.
    /// </summary>
    public static Picture PlantpassTaken() => Piece("Item24_Ari", Plantpass.Taken, c =>
    {
        c.Save();
        c.ClipRect(Plantpass.Inside);
        LadderCompartment(c, ladder: false);
        c.Restore();
    });
}
