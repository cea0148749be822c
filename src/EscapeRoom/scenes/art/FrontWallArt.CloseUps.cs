/*
 * Paints the front wall's near views as still pictures, and the frames of the door swinging open.
 * Each callback paints from back to front, so the order of statements decides what hides what.
 * Where a shape is used as a clip, its outline is drawn after the Restore, so the clip cannot cut
 * away half the stroke. The open door view runs through OpenArch, which clips to the doorway
 * before calling StairsDown. That view and DoorFrame both take their geometry from Doorway, so a
 * change there affects both.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The front wall's close-ups that need no layout of the wall: the arrangement, the vase's back, the basin, the lock box and the opened door.
public static partial class FrontWallArt
{
    // ================= HANA1: the arrangement up close =================

    public static readonly Picture Hana1 = StudyArt.CellPic("HANA1", c =>
    {
        StudyArt.WallCloseUp(c, 3f);
        float mouthY = 560, cx = 350;
        // Flower kinds from left to right, in the numbering of Flowers.DrawFlower: one rose, two
        // tulips, three daisies. The flower lock's dials use the same numbering, so a change here
        // changes what the player reads off the vase.
        var kinds = new[] { 0, 1, 1, 2, 2, 2 };
        for (int i = 0; i < 6; i++)
        {
            // The heads stand 112 apart, from x 70 to 630, at heights alternating between 250 and
            // 214. The stem feet are only 14 apart, from x 315 to 385, so the bunch fans out of a
            // narrow mouth.
            float hx = 70 + i * 112, hy = 250 + (i % 2 == 0 ? 0 : -36);
            Flowers.DrawStem(c, cx + (i - 2.5f) * 14, mouthY, hx, hy, 9, i % 2 == 0);
        }
        // A second pass, so that no stem crosses a head drawn earlier. Its hx and hy must stay
        // equal to those of the stem loop, or the heads come off their stems.
        for (int i = 0; i < 6; i++)
        {
            float hx = 70 + i * 112, hy = 250 + (i % 2 == 0 ? 0 : -36);
            Flowers.DrawFlower(c, kinds[i], hx, hy, 104);
        }
        // The vase's lip at the bottom edge.
        VaseMouth(c, cx, mouthY + 16, 2.2f);
    });

    // ================= HANA2: the vase from the other side =================

    public static readonly Picture Hana2 = StudyArt.CellPic("HANA2", c =>
    {
        TableCloseUp(c, 470);
        // Stems seen from behind, the flowers' backs beyond the lip.
        for (int i = 0; i < 6; i++)
        {
            // The stems end at y -20, above the picture's top edge, so no flower head is needed
            // here. Their feet at y 120 lie just below the top of the body, which starts at 110
            // and is painted over them.
            Flowers.DrawStem(c, 350 + (i - 2.5f) * 12, 120, 350 + (i - 2.5f) * 52, -20, 7, i % 2 == 1);
        }
        float cx = 350, baseY = 560, k = 2.1f;
        // With k at 2.1 the body is 420 wide, from x 140 to 560 at its widest point at y 340, and
        // the neck is 168 wide. The path runs down the left side, along the foot and back up the
        // right with mirrored control points, so a change to one side needs its twin on the other.
        float bw = 200 * k;
        using var body = Draw.Path(b =>
        {
            b.MoveTo(cx - 40 * k, 110);
            b.CubicTo(cx - 44 * k, 190, cx - bw / 2 - 10 * k, 240, cx - bw / 2, 340);
            b.CubicTo(cx - bw / 2 + 6 * k, baseY - 40, cx - 50 * k, baseY, cx - 40 * k, baseY);
            b.LineTo(cx + 40 * k, baseY);
            b.CubicTo(cx + 50 * k, baseY, cx + bw / 2 - 6 * k, baseY - 40, cx + bw / 2, 340);
            b.CubicTo(cx + bw / 2 + 10 * k, 240, cx + 44 * k, 190, cx + 40 * k, 110);
            b.Close();
        });
        using (var p = Style.Fill(Style.FrontWall.VaseBlue))
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 90, 300), 320,
                [Style.Lighten(Style.FrontWall.VaseBlue, 0.35f), Style.FrontWall.VaseBlue, Style.Darken(Style.FrontWall.VaseBlue, 0.3f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, p);
        }
        c.Save();
        // The clip keeps the painted motif on the vase. It has to be lifted before the outline and
        // the mouth are drawn, since both reach past the body's edge.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // The painted back: a cream cartouche with a watering can pouring on a flower.
        var cart = new SKRect(cx - 150, 250, cx + 150, 470);
        using (var p = Style.Fill(Style.FrontWall.VaseCream))
        {
            c.DrawRoundRect(cart, 60, 60, p);
        }
        using (var l = Style.Line(Style.Darken(Style.FrontWall.VaseBlue, 0.1f), 4))
        {
            c.DrawRoundRect(cart, 60, 60, l);
        }
        WateringCan(c, cx - 60, 320, 1f);
        using (var drop = Style.Fill(Style.FrontWall.VaseBlue))
        {
            // The drops sit just off the spout's tip. With the can centred on cx - 60 at scale 1,
            // the spout ends at (cx + 2, 302), and the drops fall from there towards the tulip at
            // cx + 60. Moving the can means moving these too.
            foreach (var (x, y) in new[] { (cx + 10f, 338f), (cx + 26f, 358f), (cx + 8f, 372f) })
            {
                c.DrawOval(new SKRect(x - 5, y - 8, x + 5, y + 6), drop);
            }
        }
        Flowers.DrawStem(c, cx + 60, 400, cx + 60, 350, 5, false);
        Flowers.DrawTulip(c, cx + 60, 344, 44);
        Style.Text(c, "water me", cx, 432, 40, Style.Darken(Style.FrontWall.VaseBlue, 0.25f), bold: true);
        c.Restore();
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(body, e);
        }
        VaseMouth(c, cx, 110, k);
        StudyArt.Vignette(c, 90);
    });

    /// <summary>A small blue watering can painted as a motif, spout to the right.</summary>
    public static void WateringCan(SKCanvas c, float cx, float cy, float k)
    {
        // The body reaches 40 k to the left of cx but only 30 k to the right, so cx is not its
        // middle. The spout starts inside the body, which hides the joint.
        var can = new SKRect(cx - 40 * k, cy - 30 * k, cx + 30 * k, cy + 30 * k);
        using var blue = Style.Fill(Style.FrontWall.VaseBlue);
        c.DrawRoundRect(can, 10 * k, 10 * k, blue);
        using var spout = Style.Line(Style.FrontWall.VaseBlue, 8 * k);
        c.DrawLine(cx + 25 * k, cy + 10 * k, cx + 62 * k, cy - 18 * k, spout);
        using var handle = Style.Line(Style.FrontWall.VaseBlue, 6 * k);
        // Skia measures angles clockwise from three o'clock, so starting at 90 and sweeping 180
        // draws the left half of the oval, from bottom to top. Both ends land at cx - 41 k, right
        // at the can's left edge.
        c.DrawArc(new SKRect(cx - 62 * k, cy - 26 * k, cx - 20 * k, cy + 16 * k), 90, 180, false, handle);
    }

    // ================= MIZUORI: the basin =================

    public static readonly Picture Mizuori = StudyArt.CellPic("MIZUORI", c =>
    {
        TableCloseUp(c, 330);
        float cx = 350, baseY = 560, k = 3.2f;
        float w = 180 * k;
        // With w at 576 the rim spans x 62 to 638, with its middle at y 245. The bowl's path
        // starts and ends at that middle height, and the rim oval painted later covers its
        // straight top edge.
        var rim = new SKRect(cx - w / 2, 150, cx + w / 2, 340);
        using var bowl = Draw.Path(b =>
        {
            b.MoveTo(rim.Left, rim.MidY);
            b.CubicTo(rim.Left + 20, baseY - 30, cx - 130, baseY, cx, baseY);
            b.CubicTo(cx + 130, baseY, rim.Right - 20, baseY - 30, rim.Right, rim.MidY);
            b.Close();
        });
        using (var p = Style.Shaded(Style.FrontWall.VaseCream, new SKRect(rim.Left, rim.Top, rim.Right, baseY), 0.2f))
        {
            c.DrawPath(bowl, p);
        }
        c.Save();
        c.ClipPath(bowl, SKClipOperation.Intersect, true);
        using (var band = Style.Line(Style.FrontWall.VaseBlue, 16))
        {
            // The band lies at y 325 while the rim oval reaches down to 340 at the centre, so the
            // rim hides the band's middle and only its two outer stretches remain visible.
            c.DrawLine(rim.Left, rim.MidY + 80, rim.Right, rim.MidY + 80, band);
        }
        using (var dot = Style.Fill(Style.FrontWall.VaseBlue))
        {
            // The dots are spaced across the whole rim width without regard to the bowl's curve.
            // The clip trims those that fall outside it.
            for (float x = rim.Left + 30; x < rim.Right; x += 60)
            {
                c.DrawOval(new SKRect(x - 8, rim.MidY + 118, x + 8, rim.MidY + 140), dot);
            }
        }
        c.Restore();
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(bowl, e);
        }
        using (var p = Style.Fill(Style.Lighten(Style.FrontWall.VaseCream, 0.2f)))
        {
            c.DrawOval(rim, p);
        }
        // SKRect is a struct, so this is a copy. Inflating it by negative amounts shrinks the
        // inner oval by 26 at each side and 14 at top and bottom, and leaves rim intact for the
        // outline below.
        var inside = rim;
        inside.Inflate(-26, -14);
        using (var p = Style.Fill(Style.FrontWall.LightSand))
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(inside.MidX, inside.MidY + 10), inside.Width * 0.5f,
                [Style.FrontWall.MizuoriLightSand, Style.FrontWall.LightAmber], SKShaderTileMode.Clamp);
            c.DrawOval(inside, p);
        }
        // Painted in the dry bowl: a drooping tulip, and no water drops, so nobody takes the bowl for the thing to water.
        using (var stem = Style.Line(Style.LeafDark, 6))
        {
            using var path = Draw.Path(b =>
            {
                b.MoveTo(cx + 10, inside.Bottom - 22);
                b.CubicTo(cx + 20, inside.MidY - 30, cx - 20, inside.Top + 26, cx - 58, inside.MidY - 6);
            });
            c.DrawPath(path, stem);
        }
        c.Save();
        // A negative angle turns counter-clockwise, so the upright tulip ends up with its petals
        // pointing down and to the left. The pivot is the flower's own centre, so it turns in
        // place and still covers the end of the stem.
        c.RotateDegrees(-140, cx - 62, inside.MidY);
        Flowers.DrawTulip(c, cx - 62, inside.MidY, 56);
        c.Restore();
        using (var crack = Style.Line(Style.FrontWall.Crack, 2))
        {
            c.DrawLine(cx + 90, inside.MidY - 20, cx + 130, inside.MidY + 10, crack);
            c.DrawLine(cx + 130, inside.MidY + 10, cx + 120, inside.MidY + 36, crack);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawOval(rim, e);
        }
        StudyArt.Vignette(c, 90);
    });

    // ================= TOUORIUP: the lock box up close =================

    public static readonly Picture Touoriup = StudyArt.CellPic("TOUORIUP", c =>
    {
        Style.StoneInterior(c, StudyArt.CellW, StudyArt.CellH, 1.1f, Style.FrontWall.WarmGrey);
        StudyArt.Glow(c, 560, -40, 420, Style.Glow, 110);
        var box = new SKRect(40, 40, 660, 560);
        Style.Block(c, box, Style.Iron, 22);
        var face = new SKRect(70, 70, 630, 530);
        Style.Block(c, face, Style.Brass, 14, shadow: false);
        // A plain recessed field for the two dials.
        var field = new SKRect(90, 150, 610, 450);
        using (var p = Style.Shaded(Style.BrassDark, field, 0.12f))
        {
            c.DrawRoundRect(field, 10, 10, p);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRoundRect(field, 10, 10, e);
        }
        using (var l = Style.Line(Style.Darken(Style.Brass, 0.3f), 3))
        {
            c.DrawLine(110, 110, 590, 110, l);
            c.DrawLine(110, 490, 590, 490, l);
        }
        using var rivet = Style.Fill(Style.Lighten(Style.Iron, 0.35f));
        // Eleven rivets per row, 58 apart, with the last exactly at 640. The rows at y 55 and 545
        // run midway along the iron strips left between the box and the brass face, so resizing
        // either rectangle means moving them.
        for (float x = 60; x <= 640; x += 58)
        {
            c.DrawCircle(x, 55, 5, rivet);
            c.DrawCircle(x, 545, 5, rivet);
        }
        StudyArt.Vignette(c, 80);
    });

    // ================= TOUORIUPOPEN: the opened door =================

    /// <summary>The stone arch around an open doorway with the dark stairway going down.</summary>
    public static void OpenArch(SKCanvas c, SKRect surround, float stone)
    {
        float w = surround.Width;
        using var outer = StudyArt.ArchPath(surround, w / 2);
        using (var p = Style.Shaded(Style.Stone, surround, 0.2f))
        {
            c.DrawPath(outer, p);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(outer, e);
        }
        var door = surround;
        // Insets both sides by the stone's thickness and then lowers only the top, so the opening
        // still reaches the bottom of the surround. The thickness must stay below half the
        // surround's width, or no opening is left.
        door.Inflate(-stone, 0);
        door.Top += stone;
        using var inner = StudyArt.ArchPath(door, door.Width / 2);
        c.Save();
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        StairsDown(c, door);
        c.Restore();
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(inner, e);
        }
    }

    /// <summary>
    /// Steps going down and away into the dark, filling <paramref name="r"/>: only the treads catch
    /// the lantern light, the stairwell's ceiling slopes down with them, and the far steps vanish.
    /// </summary>
    public static void StairsDown(SKCanvas c, SKRect r)
    {
        using (var p = Style.Fill(Style.FrontWall.DeepGrey))
        {
            c.DrawRect(r, p);
        }
        // The vanishing point, slightly right of the middle and halfway down. Because of that
        // shift the nearest tread runs past the right edge of r by a twentieth of its width, so
        // the caller has to clip, as OpenArch does.
        float vx = r.MidX + r.Width * 0.05f, vy = r.Top + r.Height * 0.5f;
        // Side walls converging on the far dark.
        using (var wall = Style.Fill(Style.FrontWall.Wall))
        {
            using var left = Draw.Path(b =>
            {
                b.MoveTo(r.Left, r.Top);
                b.LineTo(vx - 20, vy - 30);
                b.LineTo(vx - 20, vy + 10);
                b.LineTo(r.Left, r.Bottom);
                b.Close();
            });
            c.DrawPath(left, wall);
        }
        using (var wall = Style.Fill(Style.FrontWall.Wall2))
        {
            using var right = Draw.Path(b =>
            {
                b.MoveTo(r.Right, r.Top);
                b.LineTo(vx + 20, vy - 30);
                b.LineTo(vx + 20, vy + 10);
                b.LineTo(r.Right, r.Bottom);
                b.Close();
            });
            c.DrawPath(right, wall);
        }
        using (var joint = Style.Line(Style.FrontWall.Joint, 2))
        {
            // Block courses on the walls follow the stair down.
            for (int i = 1; i < 6; i++)
            {
                float t = i / 6f;
                // Each joint divides the near edge and the short far edge, 40 high, by the same
                // fraction t, so the lines converge like the wall itself. At t 0.5 a line runs
                // from 45% of the height to vy - 10.
                c.DrawLine(r.Left, r.Top + r.Height * t * 0.9f, vx - 20, vy - 30 + 40 * t, joint);
                c.DrawLine(r.Right, r.Top + r.Height * t * 0.9f, vx + 20, vy - 30 + 40 * t, joint);
            }
        }
        // Treads: the nearest at the threshold, each further one smaller, higher in the picture and darker.
        for (int n = 7; n >= 0; n--)
        {
            // Perspective scale at the front and back edge of a tread: 1 at the threshold,
            // shrinking with distance. A tread is only 0.6 of a step deep, so a dark strip is left
            // as the riser: tread 0 ends at scale 0.75 and tread 1 begins at 0.65.
            float f0 = 1f / (1 + n * 0.55f), f1 = 1f / (1 + (n + 0.6f) * 0.55f);
            float y0 = vy + (r.Bottom - vy) * f0, y1 = vy + (r.Bottom - vy) * f1;
            float hw0 = r.Width * 0.5f * f0, hw1 = r.Width * 0.5f * f1;
            // Brightness falls with the square of the scale, from 160 on the nearest tread to 45
            // on the farthest, so it always fits a byte. The smaller green and blue factors below
            // give the light a warm tint.
            byte lit = (byte)(40 + 120 * f0 * f0);
            using var tread = Draw.Path(b =>
            {
                b.MoveTo(vx - hw0, y0);
                b.LineTo(vx + hw0, y0);
                b.LineTo(vx + hw1, y1);
                b.LineTo(vx - hw1, y1);
                b.Close();
            });
            using var p = Style.Fill(new SKColor(lit, (byte)(lit * 0.92f), (byte)(lit * 0.82f)));
            c.DrawPath(tread, p);
            using var nose = Style.Line(Style.FrontWall.Nose, 2);
            c.DrawLine(vx - hw0, y0, vx + hw0, y0, nose);
        }
        StudyArt.Glow(c, r.MidX, r.Bottom, r.Width * 0.6f, Style.FrontWall.StairsDownLightAmber, 60);
        using var fade = new SKPaint { IsAntialias = true };
        // Painted last so that it swallows the far treads and the ends of the walls. Beyond its
        // radius the clamped gradient stays fully transparent, so filling all of r leaves the near
        // steps as they are.
        fade.Shader = SKShader.CreateRadialGradient(new SKPoint(vx, vy), r.Width * 0.28f,
            [Style.FrontWall.Black, Style.FrontWall.Black.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(r, fade);
    }

    public static readonly Picture Touoriupopen = StudyArt.CellPic("TOUORIUPOPEN", c =>
    {
        Style.StoneInterior(c, StudyArt.CellW, StudyArt.CellH, 0.93f, Style.FrontWall.WarmGrey);
        var surround = new SKRect(130, 52, 570, 560);
        // Deriving the stone's thickness from Doorway puts the opening's left edge exactly on
        // Doorway.Left. The right edge mirrors it about x 350, the middle of the surround, so it
        // matches only a Doorway centred there.
        OpenArch(c, surround, Doorway.Left - surround.Left);
        StudyArt.Glow(c, 640, 160, 240, Style.Glow, 90);
        StudyArt.Lantern(c, 640, 110, 110, lit: true);
        StudyArt.Vignette(c, 90);
    });

    /// <summary>
    /// Frame k of the door swinging open into the stairway: 0 closed, 5 nearly edge-on against the
    /// left jamb. Each frame fills the doorway and is clear where the stairs show.
    /// </summary>
    public static Picture DoorFrame(int k)
    {
        // One angle per frame, so k must be 0 to 5. The array is indexed inside the callback, so a
        // bad k fails when the picture is painted, not when DoorFrame is called. The last angle
        // comes from OpenDoorAngle, so the final frame follows that value.
        float[] angles = [0, 20, 38, 55, 70, OpenDoorAngle];
        var r = Doorway;
        return new Picture($"DoorMove_{k}", r.Width, r.Height, c =>
        {
            // The picture is only as large as the doorway, so the leaf is drawn in coordinates
            // starting at (0, 0) and whoever shows the frame has to place it at Doorway.
            var local = new SKRect(0, 0, r.Width, r.Height);
            using var arch = StudyArt.ArchPath(local, r.Width / 2);
            c.Save();
            c.ClipPath(arch, SKClipOperation.Intersect, true);
            SwungLeaf(c, local, angles[k]);
            c.Restore();
            // Only the closed door fills the whole arch. On the other frames this outline would
            // run across the part left clear for the stairs.
            if (k == 0)
            {
                using var e = Style.Line(Style.Ink, 4);
                c.DrawPath(arch, e);
            }
        });
    }
}
