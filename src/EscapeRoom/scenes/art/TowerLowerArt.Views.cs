/*
 * Paints the lower hall's rooms and close-ups as full-view backgrounds, plus the smaller pictures
 * that lie over them when something opens, appears or changes. Background methods go through View,
 * while most overlays go through Piece with a name, a rectangle and a callback that draws in the
 * view's own coordinates. Because an overlay and its background use the same layout rectangles,
 * and often the same drawing routine, the overlay lines up with what it covers. The nested classes
 * hold those rectangles, many derived from one outer rectangle, so moving that one moves its parts
 * too. Within a callback, later calls paint over earlier ones.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The views of the lower hall, composed from the fixture routines, and the pieces that lie over
// them (the states the rules show and hide). Each view's layout sits beside its picture.
public static partial class TowerLowerArt
{
    /// <summary>Masonry seen up close: the hall's stones, larger.</summary>
    public static void CloseWall(SKCanvas c, float zoom, bool floor = false)
    {
        // The wall is laid out over the view's size divided by the zoom, then scaled back up, so
        // it still fills the view. At zoom 2 it is drawn over half the width and height with
        // stones twice as large. Save and Restore keep the scale from reaching whatever the caller
        // draws next.
        c.Save();
        c.Scale(zoom);
        Style.StoneInterior(c, W / zoom, H / zoom, floor ? 0.8f : 1f);
        c.Restore();
    }

    // ---- TOU2: the west half ----

    public static Picture Tou2Background() => View("TOU2", c =>
    {
        Hall(c);
        // The sconces take their x from the shelf and the arch, so they stay centred above them if
        // either is moved.
        Sconce(c, Tou2.Shelf.MidX, 175, 0.8f);
        Sconce(c, Tou2.EastArch.MidX, 105, 0.8f);
        StairsUpLeft(c, Tou2.Stairs);
        // Daylight from the tower door falls down the stairs, so they read as the way up and out.
        using (var light = new SKPaint { IsAntialias = true })
        {
            var r = Tou2.Stairs;
            // A tall oval of light from the doorway at the top, gone by the stairs' right edge and their foot.
            var top = new SKPoint(r.Left + 36, r.Top + 40);
            // The gradient is a circle whose radius is the distance to the right edge, stretched
            // vertically by down / across about its own centre. With across 100 and down 250, y is
            // scaled by 2.5, so the light reaches zero alpha 100 to the right and 250 below. The
            // centre must also be the pivot of the scale, or the oval would drift off the doorway.
            float across = r.Right - top.X, down = r.Bottom - top.Y;
            light.Shader = SKShader.CreateRadialGradient(top, across,
                [Style.TowerLower.LampLight.WithAlpha(190), Style.TowerLower.LampLight.WithAlpha(90), Style.TowerLower.LampLight.WithAlpha(0)], [0, 0.55f, 1],
                SKShaderTileMode.Clamp, SKMatrix.CreateScale(1, down / across, top.X, top.Y));
            c.DrawRect(r, light);
        }
        TwoTierShelf(c, Tou2.Shelf);
        ArchStones(c, Tou2.Grating, 16, Style.StoneLight);
        // The passage goes in before the bars, which have to stand in front of it.
        Passage(c, Tou2.Grating, Style.TowerLower.FarLight);
        Grating(c, Tou2.Grating);
        CrackedArea(c, Tou2.CrackArea);
        ArchStones(c, Tou2.EastArch, 14, Style.StoneLight);
        Glimpse(c, Tou2.EastArch);
    });

    /// <summary>The raised grating: the bars drawn up into the arch, the passage open behind.</summary>
    public static Picture Tou2GratingRaised() => Piece("Tetugousi2_Go", Tou2.Grating, c =>
    {
        // The background already shows the lowered bars, so the passage is painted again to hide
        // them before the raised ones are drawn. Without it both sets would be seen.
        Passage(c, Tou2.Grating, Style.TowerLower.FarLight);
        Grating(c, Tou2.Grating, raised: 0.78f);
    });

    public static Picture Tou2Hole() => Piece("AnaHiki3_Go", Tou2.Hole, c => Hole(c, Tou2.Hole));

    /// <summary>Through an archway: the other half of the hall, lit.</summary>
    public static void Glimpse(SKCanvas c, SKRect r)
    {
        // The path serves twice, as the clip for the scene inside the arch and as its outline, so
        // it has to live until the end of the method.
        using var path = ArchPath(r);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var p = Style.Shaded(Style.Lighten(Style.Stone, 0.1f), r, 0.2f))
        {
            c.DrawRect(r, p);
        }
        using (var l = Style.Line(Style.Darken(Style.Stone, 0.2f), 2))
        {
            // Stone courses run every 30 units and stop above the 60-unit floor strip. In an arch
            // 200 high they fall at 30, 60, 90 and 120 below the top; an arch of 90 or less gets
            // none.
            for (float y = r.Top + 30; y < r.Bottom - 60; y += 30)
            {
                c.DrawLine(r.Left, y, r.Right, y, l);
            }
        }
        using (var floor = Style.Fill(Style.Darken(Style.Stone, 0.3f)))
        {
            c.DrawRect(new SKRect(r.Left, r.Bottom - 60, r.Right, r.Bottom), floor);
        }
        LightPool(c, r.MidX, r.MidY, r.Width * 0.8f, Style.TowerLower.LampLight, 90);
        // The clip is lifted before the outline is drawn. Under the clip, the half of the stroke
        // that lies outside the arch would be cut away.
        c.Restore();
        using var e = Style.Line(Style.Ink);
        c.DrawPath(path, e);
    }

    // ---- TOU1: the east half ----

    public static Picture Tou1Background() => View("TOU1", c =>
    {
        Hall(c);
        Sconce(c, 286, 205, 0.8f);
        Sconce(c, 515, 205, 0.8f);
        ArchStones(c, Tou1.WestArch, 14, Style.StoneLight);
        Glimpse(c, Tou1.WestArch);
        SpiralStairs(c, Tou1.Stairs);
        Recess(c, Tou1.Recess);
        LongCabinet(c, Tou1.Cabinet);
        BallMachineDraw(c, Tou1.Machine);
    });

    /// <summary>Around the recess's gate in the east half, short of the horse machine beside it.</summary>
    public static SKRect Tou1GateArea
    {
        get
        {
            // The gate is found through the recess's inner rectangle, the same chain the slab area
            // uses, so both follow Tou1.Recess. The margin is 6 on three sides, but the right edge
            // stops 1 short of the horse machine, so this overlay does not paint over it.
            var inner = RecessInner(Tou1.Recess);
            var gate = RecessParts.Gate(inner);
            return new SKRect(gate.Left - 6, gate.Top - 6, RecessParts.Horse(inner).Left - 1, gate.Bottom + 6);
        }
    }

    /// <summary>Around the recess's slab in the east half and where it slides to.</summary>
    public static SKRect Tou1SlabArea
    {
        get
        {
            var inner = RecessInner(Tou1.Recess);
            var slab = RecessParts.Slab(inner);
            // The right edge is the recess's inner edge and not the slab's, because the opened
            // slab travels right and the picture must have room for it.
            return new SKRect(slab.Left - 6, slab.Top - 6, inner.Right, slab.Bottom + 6);
        }
    }

    /// <summary>A piece of the east half's recess redrawn with the gate or the slab open, over the shut one.</summary>
    public static Picture Tou1RecessOpened(string name, SKRect area, bool gateOpen, bool slabOpen) =>
        Piece(name, area, c => Recess(c, Tou1.Recess, gateOpen, slabOpen));

    public static Picture Tou1GlassBall() => Piece("Tama3_Go", Tou1.Ball3, c => DrawItemIn(c, 18, Tou1.Ball3));

    /// <summary>
    /// The machine's panel with 2 spare on the left, top and bottom, and 16% of its width on the
    /// right. A panel 100 wide gives a rectangle 118 wide.
    /// </summary>
    public static SKRect Tou1OpenedRect => Inflate(BallMachine.Panel(Tou1.Machine), 2, 2, BallMachine.Panel(Tou1.Machine).Width * 0.16f, 2);

    public static Picture Tou1Opened() => Piece("Tama3Hiki_Go", Tou1OpenedRect, c => MachineOpened(c, Tou1.Machine));

    public static Picture Tou1StoneBall() => Piece("TamaHiki2_Go", Tou1.Ball1, c => DrawItemIn(c, 9, Tou1.Ball1));

    // ---- HEKOMI: the recess ----

    public static class Hekomi
    {
        /// <summary>
        /// The close-up's one fixed rectangle. The gate, lamp, slab and machine are worked out from
        /// it by RecessParts, and the ball and horse from the machine by HorseMachine.
        /// </summary>
        public static readonly SKRect Inner = new(40, 34, 660, 590);
        public static SKRect Gate => RecessParts.Gate(Inner);
        public static SKRect Lamp => RecessParts.Lamp(Inner);
        public static SKRect Slab => RecessParts.Slab(Inner);
        public static SKRect Machine => RecessParts.Horse(Inner);
        public static SKRect Ball => HorseMachine.Ball(Machine);
        public static SKRect Horse => HorseMachine.Horse(Machine);
        /// <summary>
        /// One rectangle around both, so a single overlay can show the ball and the horse together.
        /// </summary>
        public static SKRect BallAndHorse => SKRect.Union(Ball, Horse);

        /// <summary>Around the gate and its shadow, short of the machine beside it.</summary>
        public static SKRect GateArea => new(Gate.Left - 12, Gate.Top - 12, Machine.Left - 2, Gate.Bottom + 12);

        /// <summary>Around the slab, its shadow and where it slides to.</summary>
        public static SKRect SlabArea => new(Slab.Left - 12, Slab.Top - 12, Inner.Right, Slab.Bottom + 12);
    }

    public static Picture HekomiBackground() => View("HEKOMI", c => HekomiDraw(c, gateOpen: false, slabOpen: false));

    /// <summary>A piece of the recess redrawn with the gate or the slab open, lying exactly over the closed one.</summary>
    public static Picture HekomiOpened(string name, SKRect area, bool gateOpen, bool slabOpen) =>
        Piece(name, area, c => HekomiDraw(c, gateOpen, slabOpen));

    /// <summary>
    /// Paints the whole recess in either state of gate and slab. The background calls it with both
    /// shut and HekomiOpened calls it for just one area, so the surroundings match at the overlay's
    /// edges. An overlay therefore also carries the state of the other part: one that reaches both
    /// gate and slab must be given the right value for each.
    /// </summary>
    private static void HekomiDraw(SKCanvas c, bool gateOpen, bool slabOpen)
    {
        CloseWall(c, 1.8f);
        ArchStones(c, Hekomi.Inner, 34, Style.StoneLight, 0.3f);
        RecessBack(c, Hekomi.Inner);
        if (gateOpen)
        {
            FenceGateOpen(c, Hekomi.Gate, withBoard: true);
        }
        else
        {
            FenceGate(c, Hekomi.Gate, withBoard: true);
        }
        if (slabOpen)
        {
            StoneSlabSlid(c, Hekomi.Slab, Hekomi.Inner);
        }
        else
        {
            StoneSlab(c, Hekomi.Slab, small: true);
        }
        Lantern(c, Hekomi.Lamp, 0);
        // The machine is drawn here without the ball run or the horse woken, which have overlays
        // of their own. That is why GateArea ends 2 short of the machine: a wider piece could
        // paint this plain machine over them.
        HorseMachineDraw(c, Hekomi.Machine);
    }

    /// <summary>The small slab slid aside to the right, into the recess's side, baring the cavity behind it as the slab's close-up shows it.</summary>
    private static void StoneSlabSlid(SKCanvas c, SKRect slab, SKRect inner)
    {
        // The cavity's edges are fractions of the slab. On a slab 100 wide it spans 12.5 to 65.6,
        // while the moved slab starts at 70, so the opening is left uncovered.
        var cavity = Frac(slab, 0.125f, 0.155f, 0.656f, 0.845f);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cavity.MidX, cavity.MidY), cavity.Width * 0.7f,
                [Style.Darken(Style.Stone, 0.55f), Style.TowerLower.Dark], SKShaderTileMode.Clamp);
            c.DrawRoundRect(cavity, 4, 4, p);
        }
        using (var e = Style.Line(Style.Ink, 2))
        {
            c.DrawRoundRect(cavity, 4, 4, e);
        }
        // k carries sizes from the slab's close-up to this smaller slab. The ball's offset from
        // the close-up slab's top left corner is multiplied by k and added to this slab's corner;
        // at half the width, 70 by 20 becomes 35 by 10. The width ratio is used for both axes, so
        // the two slabs need about the same proportions for the ball to sit at the right height.
        float k = slab.Width / Isipass.Slab.Width;
        Style.Ball(c, slab.Left + (Isipass.Ball.MidX - Isipass.Slab.Left) * k, slab.Top + (Isipass.Ball.Bottom - 4 - Isipass.Slab.Top) * k,
            70 * k, 20 * k, Style.StoneDark, shadow: false);
        using var recess = ArchPath(inner, 0.3f);
        c.Save();
        // The clip is set before the canvas is moved, so it stays on the recess while the slab
        // shifts by 70% of its width. In the other order the clip would travel with the slab, and
        // the slab would show across the recess's side.
        c.ClipPath(recess, SKClipOperation.Intersect, true);
        c.Translate(slab.Width * 0.7f, 0);
        StoneSlab(c, slab, small: true);
        c.Restore();
    }

    /// <summary>The stone ball in the machine's cup, and the horse it woke standing on the stable.</summary>
    public static Picture HekomiBallRun() => Piece("Tama_Go", Hekomi.BallAndHorse, c =>
    {
        DrawItemIn(c, 9, Hekomi.Ball);
        HorseFigure(c, Hekomi.Horse);
    });

    public static Picture HekomiHorse() => Piece("Uma_Go", Hekomi.Horse, c => HorseFigure(c, Hekomi.Horse));

    // ---- LIGHT: the lantern ----

    public static readonly SKRect LightLamp = new(200, 96, 500, 536);

    /// <summary>
    /// No lantern is drawn here, just the wall and bracket. One of the LanternPicture states has to
    /// lie at LightLamp for the lantern to be seen.
    /// </summary>
    public static Picture LightBackground() => View("LIGHT", c =>
    {
        CloseWall(c, 2.2f);
        using (var shade = Style.Fill(Style.StoneShade.WithAlpha(60)))
        {
            c.DrawRect(0, 0, W, H, shade);
        }
        // The iron bracket the lantern hangs from.
        Style.Block(c, new SKRect(300, 20, 400, 50), Style.Iron, 6);
        using var arm = Style.Line(Style.Iron, 10);
        // The arm hangs at x 350, the middle of LightLamp, and runs 10 past its top so that no gap
        // shows between arm and lantern.
        c.DrawLine(350, 50, 350, LightLamp.Top + 10, arm);
        using var curl = Style.Line(Style.Iron, 6);
        // The arc begins at the oval's leftmost point, (350, 70), which lies on the arm, then goes
        // clockwise over the top and 20 degrees past the right side.
        c.DrawArc(new SKRect(350, 40, 430, 100), 180, 200, false, curl);
    });

    /// <summary>The six lantern pictures of the light sequence (see <see cref="LanternNumerals"/>).</summary>
    public static Picture LanternPicture(int state) =>
        Style.Pic($"Light_Sp_{state}", LightLamp.Width, LightLamp.Height, (c, w, h) => Lantern(c, new SKRect(0, 0, w, h), state));

    // ---- NIDAN: the two-tier shelf ----

    public static class Nidan
    {
        /// <summary>
        /// The parts below are worked out from this rectangle by ShelfParts, so the plant overlay
        /// follows the shelf drawn in the background.
        /// </summary>
        public static readonly SKRect Shelf = new(60, 30, 640, 590);
        public static SKRect Crystals => ShelfParts.Crystals(Shelf);
        public static SKRect SwitchBox => ShelfParts.SwitchBox(Shelf);
        public static SKRect Pot => ShelfParts.Pot(Shelf);
        public static SKRect Plant => ShelfParts.Plant(Shelf);
    }

    public static Picture NidanBackground() => View("NIDAN", c =>
    {
        CloseWall(c, 1.8f, floor: true);
        TwoTierShelf(c, Nidan.Shelf);
    });

    public static Picture NidanPlant() => Piece("Plant4Hiki_Go", Nidan.Plant, c => GrownPlant(c, Nidan.Plant));

    // ---- HIKARU: the glow and what it shows ----

    public static readonly SKRect HikaruTablet = new(60, 36, 640, 300);

    public static Picture Hikaru() => View("HIKARU", c =>
    {
        // Wall and dimming come first, so the glow, the tablet and the crystals drawn after them
        // are not darkened.
        CloseWall(c, 2.2f);
        using (var dim = Style.Fill(Style.StoneShade.WithAlpha(90)))
        {
            c.DrawRect(0, 0, W, H, dim);
        }
        Style.Block(c, new SKRect(0, 560, 700, 600), Style.WoodLight, 4);
        var t = HikaruTablet;
        // The glow is painted before the tablet, whose plaster at alpha 235 lets a little of it
        // through.
        LightPool(c, 350, 420, 420, Style.TowerLower.Crystal, 150);
        using (var p = Style.Fill(Style.Plaster.WithAlpha(235)))
        {
            c.DrawRoundRect(t, 10, 10, p);
        }
        using (var e = Style.Line(Style.InkSoft, 3))
        {
            c.DrawRoundRect(t, 10, 10, e);
        }
        string[] numbers = ["1", "2", "3", "4"];
        for (int i = 0; i < 4; i++)
        {
            // The tablet is split into four equal columns and cx is the middle of each. At 580
            // wide the columns are 145 apart, with centres at 132.5, 277.5, 422.5 and 567.5.
            float cx = t.Left + t.Width * (0.125f + 0.25f * i);
            Style.Text(c, numbers[i], cx, t.Top + 38, 34, Style.Ink, bold: true);
            var icon = Centered(cx, t.Top + 160, 110, 110);
            PlantStepIcon(c, icon, i);
            if (i < 3)
            {
                // Icons reach 55 either side of their centre and the arrow keeps 62 away from
                // both, leaving 7 clear at each end. The first runs from 194.5 to 215.5. The last
                // column has no next step, so it gets no arrow.
                Arrow(c, cx + 62, t.Top + 160, cx + t.Width * 0.25f - 62, t.Top + 160);
            }
        }
        Crystals(c, new SKRect(190, 300, 510, 570), bright: true);
    });

    /// <summary>
    /// The head's strokes go back to the left of the end point, so it suits an arrow that runs left
    /// to right and is level.
    /// </summary>
    private static void Arrow(SKCanvas c, float x0, float y, float x1, float y1)
    {
        using var p = Style.Line(Style.InkSoft, 4);
        c.DrawLine(x0, y, x1, y1, p);
        c.DrawLine(x1, y1, x1 - 10, y1 - 8, p);
        c.DrawLine(x1, y1, x1 - 10, y1 + 8, p);
    }

    /// <summary>One step of raising the plant, drawn as a little painted sign: dig, sow, cover, water.</summary>
    public static void PlantStepIcon(SKCanvas c, SKRect r, int step)
    {
        // The soil takes the lower part of the sign, from 62% to 96% of its height. The tools and
        // arrows above it use fixed offsets instead of fractions, fitted to the 110-unit box
        // Hikaru passes; a much smaller box would let them stick out.
        var soil = new SKRect(r.Left + r.Width * 0.05f, r.Top + r.Height * 0.62f, r.Right - r.Width * 0.05f, r.Bottom - r.Height * 0.04f);
        switch (step)
        {
            case 0:
                LooseSoil(c, soil);
                // A trowel biting into the soil.
                using (var blade = Draw.Path(b =>
                {
                    // The tip lies 8 below the soil's top edge, and the blade is drawn after the
                    // soil so that it stays visible.
                    b.MoveTo(r.MidX - 6, soil.Top + 8);
                    b.LineTo(r.MidX + 22, soil.Top - 30);
                    b.LineTo(r.MidX + 34, soil.Top - 18);
                    b.Close();
                }))
                {
                    using var bf = Style.Fill(Style.TowerLower.LightCoolGrey);
                    c.DrawPath(blade, bf);
                    using var be = Style.Line(Style.Ink, 2.5f);
                    c.DrawPath(blade, be);
                }
                using (var handle = Style.Line(Style.Wood, 9))
                {
                    // The handle starts between the blade's two upper corners and is drawn last,
                    // so it covers the join.
                    c.DrawLine(r.MidX + 30, soil.Top - 26, r.MidX + 48, soil.Top - 48, handle);
                }
                break;
            case 1:
                LooseSoil(c, soil);
                Seed(c, Centered(r.MidX, soil.MidY - 10, 80, 70));
                // These strokes form an arrow pointing down at the seed, its tip 18 above the
                // soil.
                using (var hand = Style.Line(Style.InkSoft, 3))
                {
                    c.DrawLine(r.MidX, r.Top + 10, r.MidX, soil.Top - 18, hand);
                    c.DrawLine(r.MidX, soil.Top - 18, r.MidX - 8, soil.Top - 28, hand);
                    c.DrawLine(r.MidX, soil.Top - 18, r.MidX + 8, soil.Top - 28, hand);
                }
                break;
            case 2:
                CoveredSoil(c, soil);
                using (var down = Style.Line(Style.InkSoft, 3))
                {
                    foreach (float dx in new[] { -24f, 24f })
                    {
                        c.DrawLine(r.MidX + dx, r.Top + 14, r.MidX + dx, soil.Top - 10, down);
                        c.DrawLine(r.MidX + dx, soil.Top - 10, r.MidX + dx - 7, soil.Top - 20, down);
                        c.DrawLine(r.MidX + dx, soil.Top - 10, r.MidX + dx + 7, soil.Top - 20, down);
                    }
                }
                break;
            // Watering is the default case, so any step other than 0, 1 or 2 draws it as well.
            default:
                CoveredSoil(c, soil);
                using (var drop = Draw.Path(b =>
                {
                    float x = r.MidX, y = r.Top + 12;
                    b.MoveTo(x, y);
                    // Two mirrored curves make the drop, pointed at the top and about 33 wide. It
                    // ends 66 below the sign's top; in a 110-unit sign the soil begins at 68.2, so
                    // the drop stops just above it.
                    b.CubicTo(x + 22, y + 30, x + 22, y + 52, x, y + 54);
                    b.CubicTo(x - 22, y + 52, x - 22, y + 30, x, y);
                    b.Close();
                }))
                {
                    using var df = Style.Fill(Style.Blue);
                    c.DrawPath(drop, df);
                    using var de = Style.Line(Style.Ink, 2.5f);
                    c.DrawPath(drop, de);
                }
                break;
        }
    }

    // ---- PLANT: the pot ----

    public static class Plant
    {
        public static readonly SKRect Pot = new(190, 300, 510, 582);
        /// <summary>
        /// The soil comes from the pot, and Touch, Note and Seed from the soil, so moving Pot
        /// carries them along. Grown is fixed on its own and overlaps the pot's top by 30; it must
        /// be moved by hand.
        /// </summary>
        public static SKRect Soil => SoilRect(Pot);
        public static SKRect Touch => Inflate(Soil, 26, 40, 26, 26);
        public static SKRect Note => Centered(Soil.MidX + 74, Soil.MidY - 8, 112, 112);
        /// <summary>
        /// Covers the note from 6 below its middle to 14 above its foot, and stays 8 in from each
        /// side. For the 112-unit note that is a strip 96 by 36.
        /// </summary>
        public static SKRect NoteCover => new(Note.Left + 8, Note.MidY + 6, Note.Right - 8, Note.Bottom - 14);
        public static SKRect Seed => Centered(Soil.MidX - 40, Soil.MidY, 130, 90);
        public static readonly SKRect Grown = new(140, 16, 560, 330);
    }

    public static Picture PlantBackground() => View("PLANT", c =>
    {
        CloseWall(c, 2.2f);
        Style.Block(c, new SKRect(-10, 560, 710, 610), Style.WoodLight, 6);
        Pot(c, Plant.Pot);
    });

    public static Picture PlantLoosened() => Piece("Plant1_Go", Plant.Soil, c => LooseSoil(c, Plant.Soil));

    /// <summary>Crumbs of soil over the lower half of the note, so that it lies half buried.</summary>
    public static Picture PlantNoteSoil() => Piece("Item20_Soil", Plant.NoteCover, c =>
    {
        var r = Plant.NoteCover;
        // The seed is fixed, and each crumb takes its numbers in the order x, y, size. An extra
        // draw in the loop, or a changed order, would rearrange the crumbs.
        var rnd = new Noise(17);
        using var crumb = Style.Fill(Style.TowerLower.SoilLoose);
        using var light = Style.Fill(Style.Lighten(Style.TowerLower.Soil, 0.15f));
        for (int i = 0; i < 26; i++)
        {
            // Centres keep out of the top 30% of the strip, so the soil's upper edge looks loose.
            // On the 36-high strip they start 10.8 down.
            float x = r.Left + (float)rnd.NextDouble() * r.Width, y = r.Top + r.Height * (0.3f + 0.7f * (float)rnd.NextDouble());
            float s = 4 + (float)rnd.NextDouble() * 6;
            // Every third crumb is the lighter colour, 9 of the 26, and the ovals are 1.3 times as
            // wide as they are high.
            c.DrawOval(new SKRect(x - s * 1.3f, y - s, x + s * 1.3f, y + s), i % 3 == 0 ? light : crumb);
        }
    });

    public static Picture PlantSown() => Piece("Plant2_Go", Plant.Seed, c => Seed(c, Plant.Seed));

    public static Picture PlantCovered() => Piece("Plant3_Go", Plant.Soil, c => CoveredSoil(c, Plant.Soil));

    public static Picture PlantGrown() => Piece("Plant4_Go", Plant.Grown, c => GrownPlant(c, Plant.Grown));

    // ---- YOKONAGA: the long cabinet ----

    public static class Yokonaga
    {
        public static readonly SKRect Cabinet = new(20, 112, 680, 592);
        public static SKRect Cap => CabinetParts.Cap(Cabinet);
        public static SKRect Ball => CabinetParts.CapBall(Cabinet);
        public static SKRect Flap => CabinetParts.Flap(Cabinet);
        /// <summary>
        /// Leaves 60 below the flap for the leaf that hangs there. FlapOpened draws it down to 52,
        /// so 8 remain for its shadow.
        /// </summary>
        public static SKRect FlapOpen => Inflate(Flap, 4, 4, 4, 60);
        public static SKRect PlantLock => CabinetParts.PlantLock(Cabinet);
    }

    public static Picture YokonagaBackground() => View("YOKONAGA", c =>
    {
        CloseWall(c, 1.8f, floor: true);
        LongCabinet(c, Yokonaga.Cabinet);
    });

    public static Picture YokonagaBall() => Piece("Tama2_Go", Yokonaga.Ball, c => DrawItemIn(c, 8, Yokonaga.Ball));

    /// <summary>The flap fallen open: five little lamps in the compartment behind it.</summary>
    public static Picture YokonagaFlapOpen() => Piece("Tama2Hiki_Go", Yokonaga.FlapOpen, c => FlapOpened(c, lampsFilled: false));

    /// <summary>The lamps behind the open flap filled and lit once the lamp lock is solved, over the empty ones.</summary>
    public static Picture YokonagaLampsFilled() => Piece("YokonagaLampsFilled", Yokonaga.Flap, c => FlapOpened(c, lampsFilled: true));

    /// <summary>
    /// Serves both flap overlays, which differ in area as well as in lamps. The open picture uses
    /// FlapOpen and so includes the hanging leaf; the filled one uses Flap alone and relies on the
    /// open picture beneath it for the rest.
    /// </summary>
    private static void FlapOpened(SKCanvas c, bool lampsFilled)
    {
        var flap = Yokonaga.Flap;
        // The compartment is painted again before the lamps. Their glass is translucent, so
        // without this the empty lamps underneath would show through the filled ones.
        using (var p = Style.Shaded(Style.Darken(Style.WoodDark, 0.35f), flap, 0.1f))
        {
            c.DrawRect(flap, p);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRect(flap, e);
        }
        for (int i = 0; i < 5; i++)
        {
            // Lamp centres fall at 14, 32, 50, 68 and 86% of the width. Each lamp is 13% wide,
            // which leaves gaps of 5%.
            float x = flap.Left + flap.Width * (0.14f + 0.18f * i);
            SmallWaterLamp(c, Centered(x, flap.MidY - flap.Height * 0.05f, flap.Width * 0.13f, flap.Height * 0.42f), lampsFilled);
        }
        // The flap itself hangs down below the opening.
        var leaf = new SKRect(flap.Left - 2, flap.Bottom - 4, flap.Right + 2, flap.Bottom + 52);
        // The leaf starts 4 above the opening's lower edge, so the two overlap and no wall shows
        // between them.
        Style.Block(c, leaf, Style.Lighten(Style.Wood, 0.06f), 6, shadow: true);
        using var ring = Style.Line(Style.Brass, 4);
        c.DrawCircle(leaf.MidX, leaf.Bottom - 16, 9, ring);
    }

    /// <summary>A small glass lamp on a brass foot, empty or lit by the water in it.</summary>
    public static void SmallWaterLamp(SKCanvas c, SKRect r, bool filled)
    {
        // The glass takes 22 to 84% of the height. The brass top and foot, drawn last, cover its
        // upper rim and meet its base.
        var glass = Frac(r, 0.1f, 0.22f, 0.9f, 0.84f);
        if (filled)
        {
            // The glow goes down before the glass, so it spreads from behind the lamp.
            LightPool(c, glass.MidX, glass.MidY, r.Width * 0.9f, Style.TowerLower.GlazeLight, 150);
        }
        using (var g = Style.Fill(filled ? Style.TowerLower.LightBlue.WithAlpha(230) : Style.TowerLower.PaleCyan.WithAlpha(150)))
        {
            c.DrawRoundRect(glass, r.Width * 0.12f, r.Width * 0.12f, g);
        }
        if (filled)
        {
            using var water = Style.Fill(Style.TowerLower.Water);
            // Water fills the lower 60% of the glass. In a lamp 100 high the glass runs from 22 to
            // 84 and the water starts at 46.8.
            c.DrawRoundRect(Frac(glass, 0, 0.4f, 1, 1), r.Width * 0.12f, r.Width * 0.12f, water);
        }
        // The outline is 4% of the lamp's width but at least 1.5, a floor that applies below a
        // width of 37.5 and keeps small lamps legible.
        using (var e = Style.Line(Style.TowerLower.Cyan, MathF.Max(1.5f, r.Width * 0.04f)))
        {
            c.DrawRoundRect(glass, r.Width * 0.12f, r.Width * 0.12f, e);
        }
        using var brass = Style.Shaded(Style.Brass, r, 0.2f);
        c.DrawOval(Frac(r, 0.08f, 0.06f, 0.92f, 0.26f), brass);
        c.DrawRoundRect(Frac(r, 0.06f, 0.84f, 0.94f, 0.96f), 3, 3, brass);
    }

    // ---- HIBIHIKI and HIBI: the cracked wall ----

    public static class HibihikiView
    {
        /// <summary>
        /// Hole lies inside Crack, so the overlay lands on the cracked patch. If one is moved, the
        /// other has to follow.
        /// </summary>
        public static readonly SKRect Crack = new(100, 250, 420, 585);
        public static readonly SKRect Niche = new(450, 40, 630, 330);
        public static readonly SKRect Hole = new(110, 300, 410, 572);
    }

    public static Picture HibihikiBackground() => View("HIBIHIKI", c =>
    {
        CloseWall(c, 1.8f);
        Sconce(c, 300, 110, 1.1f);
        Crack(c, HibihikiView.Crack);
        BlueNiche(c, HibihikiView.Niche);
    });

    public static Picture HibihikiHole() => Piece("AnaHiki2_Go", HibihikiView.Hole, c => Hole(c, HibihikiView.Hole));

    public static class Hibi
    {
        public static readonly SKRect Crack = new(140, 50, 560, 570);
        public static readonly SKRect Hole = new(120, 70, 580, 560);
        /// <summary>
        /// Works out at about 194 to 506 across and 129 to 462 down. Ball spans 410 to 530 and 440
        /// to 560, so the two overlap in a corner; if both are tested for touches, the order
        /// decides which one answers there.
        /// </summary>
        public static SKRect Crawl => Frac(Hole, 0.16f, 0.12f, 0.84f, 0.8f);
        // Large enough to tell the ball from the rubble it lies in.
        public static SKRect Ball => Centered(470, 500, 120, 120);
    }

    public static Picture HibiBackground() => View("HIBI", c =>
    {
        CloseWall(c, 3f);
        Crack(c, Hibi.Crack);
    });

    public static Picture HibiHole() => Piece("Ana_Go", Hibi.Hole, c => Hole(c, Hibi.Hole));

    // ---- ORBAO and ORBAOUP: the blue niche ----

    public static class Orbao
    {
        public static readonly SKRect Niche = new(200, 46, 500, 572);
        public static SKRect Inner => NicheInner(Niche);
        public static SKRect Flask => NicheFlask(Inner);
        /// <summary>
        /// Set apart from the Niche chain, for the ORBAOUP view. Its foot is at 463, just above the
        /// shelf that OrbaoUp draws from 466, so the two must be moved together.
        /// </summary>
        public static readonly SKRect FlaskUp = Centered(350, 318, 180, 290);
    }

    public static Picture OrbaoBackground() => View("ORBAO", c =>
    {
        CloseWall(c, 2.2f);
        BlueNiche(c, Orbao.Niche);
    });

    public static Picture OrbaoUp() => View("ORBAOUP", c =>
    {
        // Inside the niche: its plaster, the glazed jambs at the edges, the shelf.
        var inner = new SKRect(90, -40, 610, 650);
        using (var tiles = Style.Shaded(Style.TowerLower.Glaze, new SKRect(0, 0, W, H), 0.2f))
        {
            c.DrawRect(0, 0, W, H, tiles);
        }
        using (var joint = Style.Line(Style.Darken(Style.TowerLower.Glaze, 0.35f), 2))
        using (var hi = Style.Fill(Style.TowerLower.GlazeLight.WithAlpha(150)))
        {
            // Tiles are laid in steps of 45 from the top left corner, and those in the last row
            // and column may run past the view's edge.
            for (float y = 0; y < H; y += 45)
            {
                for (float x = 0; x < W; x += 45)
                {
                    c.DrawRect(new SKRect(x, y, x + 45, y + 45), joint);
                    c.DrawRect(new SKRect(x + 7, y + 7, x + 18, y + 14), hi);
                }
            }
        }
        // Drawn over the tiles, so they remain visible at the sides, left of x 90 and right of
        // 610. The rectangle begins above the view, which keeps the niche's top out of the
        // picture.
        NicheInside(c, inner);
        Style.Block(c, new SKRect(60, 466, 640, 500), Style.TowerLower.GlazeLight, 6, shadow: true);
    });

    // ---- ORBAOKUBOMI: the hollow ----

    public static Picture HollowBackground() => View("ORBAOKUBOMI", Hollow);

    public static Picture HollowOrb() => Piece("Orbao_Go", HollowOrbSet, c =>
    {
        // The glow is painted first so the orb stands in front of it, and the orb is inset by 10
        // to leave a rim of light around it.
        LightPool(c, HollowOrbSet.MidX, HollowOrbSet.MidY, HollowOrbSet.Width * 0.5f, Style.Blue, 120);
        DrawItemIn(c, 17, Inset(HollowOrbSet, 10));
    });

    /// <summary>
    /// Made with View, not Piece, so the cover is painted in a picture of the whole view;
    /// HollowCoverArea gives a smaller rectangle within it.
    /// </summary>
    public static Picture HollowCoverPicture() => View("POrbAo_Go", HollowCover);

    public static SKRect HollowCoverArea => new(40, 40, 660, 590);

    // ---- helpers ----

    public static SKRect Inflate(SKRect r, float l, float t, float rr, float b) => new(r.Left - l, r.Top - t, r.Right + rr, r.Bottom + b);
}
