/*
 * Paints the full-canvas pictures of the game's ending, the pill buttons of its last screen and
 * the round music switch, all as draw callbacks given to Picture objects. Darkness lays down its
 * own gradient and the other screens start with Wall; floor, door, card, text and ornaments are
 * then stacked on top, so later calls cover earlier ones. One set of constants places the doorway
 * for both Darkness and Title. The helpers draw straight onto the canvas they are given and pair
 * each Save or SaveLayer with a Restore, so a caller's transform and clip survive the call.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The ending's screens and the music switch, in the title's look: warm wood, amber light, cream
/// pills and Inter text. The dark of the fades and the title share one door, so that the sliver of
/// light in the dark opens into the doorway of the title as the dark lifts.
/// </summary>
public static class EndingArt
{
    private const float W = Canvas.Width;
    private const float H = Canvas.Height;

    // The door of the study, the same on the dark and on the title.
    private const float DoorCx = W / 2;
    /// <summary>
    /// Moving the door takes more than these constants: the horizon, the birds, the leaf's straps,
    /// the dropped key and the centres of the wall light and the dark's gradient use fixed heights
    /// of their own.
    /// </summary>
    private const float DoorW = 170;
    private const float DoorTop = 258;
    private const float FloorY = 560;
    private const float DoorLeft = DoorCx - DoorW / 2;
    private const float DoorRight = DoorCx + DoorW / 2;
    /// <summary>
    /// Half the door's width, so the top is a true half circle: it springs from the jambs at
    /// DoorTop + ArchR = 343 and leaves 217 of straight jamb down to FloorY.
    /// </summary>
    private const float ArchR = DoorW / 2;

    /// <summary>The dark that closes over the room: opaque, with the first sliver of light at the door's edge.</summary>
    public static Picture Darkness(string name) => new(name, W, H, c =>
    {
        using (var dark = new SKPaint { IsAntialias = true })
        {
            dark.Shader = SKShader.CreateRadialGradient(new SKPoint(DoorCx, 430), 520,
                [Style.Ending.DeepBrown, Style.Ending.Dusk, Style.Ending.Black], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, H, dark);
        }
        // The latch side of the arch, where the door first parts from its frame.
        float x = DoorRight - 7;
        // Height of the arch's curve at x, by Pythagoras from the arc's centre at y 343. With x 78
        // right of the centre, the rise is sqrt(85² - 78²), about 33.8, so the sliver begins near
        // y 309 and not at the crown.
        float top = DoorTop + ArchR - MathF.Sqrt(ArchR * ArchR - (x - DoorCx) * (x - DoorCx));
        using (var halo = Draw.Fill(Style.Ending.Amber.WithAlpha(60)))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 22);
            c.DrawRoundRect(new SKRect(x - 26, top - 10, x + 26, FloorY + 10), 20, 20, halo);
        }
        using (var spill = new SKPaint { IsAntialias = true })
        {
            // The light on the floor fades to nothing at H - 60, the same height where the wedge
            // below ends, so its far edge doesn't show. Change the two together.
            spill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, FloorY), new SKPoint(0, H - 60),
                [Style.Ending.Amber.WithAlpha(120), Style.Ending.Amber.WithAlpha(0)], SKShaderTileMode.Clamp);
            spill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            using var wedge = Draw.Path(p =>
            {
                // Five wide at the sill and 48 wide at its far end, with both sides leaning right,
                // away from the door's middle.
                p.MoveTo(x - 2, FloorY);
                p.LineTo(x + 3, FloorY);
                p.LineTo(x + 70, H - 60);
                p.LineTo(x + 22, H - 60);
                p.Close();
            });
            c.DrawPath(wedge, spill);
        }
        using (var sliver = Draw.Fill(Style.Ending.Morning))
        {
            // The Solid blur keeps the shape itself at full strength and adds a soft rim outside
            // it; a Normal blur would wash out a gap only 2 to 4 units wide.
            sliver.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 3);
            using var gap = Draw.Path(p =>
            {
                p.MoveTo(x - 1, top + 4);
                p.LineTo(x + 1.2f, top + 2);
                p.LineTo(x + 2.4f, FloorY);
                p.LineTo(x - 1.6f, FloorY);
                p.Close();
            });
            c.DrawPath(gap, sliver);
        }
    });

    /// <summary>The ending title: the study's door stands open on a cool morning, the key lies in the light.</summary>
    public static readonly Picture Title = new("Title_Clear", W, H, c =>
    {
        // The plank seams stop at the floor line, since DrawFloor lays its own boards below it.
        // The floor must come before the door, whose light and leaf fall across it.
        Wall(c, glow: 150, planksTo: FloorY);
        DrawFloor(c);
        OpenDoor(c);
        using (var shadowLayer = new SKPaint())
        {
            // The shadow belongs to the layer, not to the letters: both lines are drawn into the
            // layer, and Restore puts it on the canvas with one shadow beneath the whole. Anything
            // drawn before that Restore gets the shadow too.
            shadowLayer.ImageFilter = SKImageFilter.CreateDropShadow(0, 4, 4, 4, SKColors.Black.WithAlpha(150));
            c.SaveLayer(shadowLayer);
            Draw.Text(c, "You", W / 2, 92, 64, Style.Paper, bold: true);
            Draw.Text(c, "escaped!", W / 2, 160, 68, Style.Ending.Amber, bold: true);
            c.Restore();
        }
        KeyRule(c, 212, 1f);
        Draw.Text(c, "The way out is open.", W / 2, 720, 22, Style.Paper.WithAlpha(225));
    });

    /// <summary>The congratulation: the three orbs glow over a paper card that tells how it ended.</summary>
    public static readonly Picture Congratulation = new("Congratulation", W, H, c =>
    {
        Wall(c, glow: 80);
        Tablet(c, 172);
        using (var shadowLayer = new SKPaint())
        {
            shadowLayer.ImageFilter = SKImageFilter.CreateDropShadow(0, 3, 3, 3, SKColors.Black.WithAlpha(150));
            c.SaveLayer(shadowLayer);
            Draw.Text(c, "Congratulations!", W / 2, 290, 40, Style.Ending.Amber, bold: true);
            c.Restore();
        }
        // The card has a fixed height and does not grow with its text, so longer wording has to be
        // checked against the bottom edge at 606.
        var card = new SKRect(36, 336, W - 36, 606);
        Card(c, card);
        // Each Paragraph returns where a following line would be centred, and the next call adds
        // its own gap. If this one took two lines of 21, it would start at 380, return about
        // 439.6, and the next would start at about 455.6.
        float y = Paragraph(c, "The alchemist's door swings open onto a cool morning.", card.MidX, card.Top + 44, card.Width - 44, 21, Style.Ink, false);
        y = Paragraph(c, "High in the tower behind you, fire, water and earth still glow in the stone tablet.", card.MidX, y + 16, card.Width - 44, 21, Style.Ink, false);
        Paragraph(c, "You solved every lock.", card.MidX, y + 18, card.Width - 44, 23, Style.WoodDark, true);
        KeyRule(c, 676, 0.9f);
    });

    /// <summary>The last screen, a quiet end card; its two buttons lie over the empty band in the middle.</summary>
    public static readonly Picture LastScreen = new("OPENURL_Gamen", W, H, c =>
    {
        Wall(c, glow: 50);
        using (var shadowLayer = new SKPaint())
        {
            shadowLayer.ImageFilter = SKImageFilter.CreateDropShadow(0, 4, 4, 4, SKColors.Black.WithAlpha(150));
            c.SaveLayer(shadowLayer);
            Draw.Text(c, "Thank you", W / 2, 170, 56, Style.Paper, bold: true);
            Draw.Text(c, "for playing", W / 2, 232, 56, Style.Ending.Amber, bold: true);
            c.Restore();
        }
        KeyRule(c, 286, 0.8f);
        Draw.Text(c, "We hope you enjoyed", W / 2, 340, 20, Style.Paper.WithAlpha(220));
        Draw.Text(c, "the alchemist's study.", W / 2, 368, 20, Style.Paper.WithAlpha(220));
        // The orbs sit 44 apart with radius 11, in the same red, blue, yellow order as on the
        // tablet. Their tops at 679 and the text line centred at 368 bound the band left for the
        // buttons.
        float orbY = 690;
        Style.Orb(c, W / 2 - 44, orbY, 11, Style.Red);
        Style.Orb(c, W / 2, orbY, 11, Style.Blue);
        Style.Orb(c, W / 2 + 44, orbY, 11, Style.Yellow);
    });

    /// <summary>A pill button of the last screen; the first one asked for is the amber one.</summary>
    public static Picture Button(string name, string label, float w, float h, bool primary = false) => new(name, w, h, c =>
    {
        // The inset leaves room for the outline and, with two more units at the bottom, for the
        // shadow. A height of 60 gives a body from 4 to 54, a corner radius of 25 that rounds the
        // ends fully, and a label centred at 29.
        var r = new SKRect(4, 4, w - 4, h - 6);
        float radius = r.Height / 2;
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(110)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.DrawRoundRect(new SKRect(r.Left + 1, r.Top + 3, r.Right + 1, r.Bottom + 3), radius, radius, shadow);
        }
        // Only the flag picks the amber face, whatever order the buttons are made in; without it
        // the button is cream.
        SKColor top = primary ? Style.Ending.LightAmber : Style.Paper;
        SKColor bottom = primary ? Style.Ending.Orange : Style.Ending.Cream;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, radius, radius, fill);
        }
        using (var edge = Draw.Stroke(Style.WoodDark, 2.5f))
        {
            c.DrawRoundRect(r, radius, radius, edge);
        }
        Draw.Text(c, label, w / 2, r.MidY, h * 0.38f, Style.Ink, bold: true);
    });

    /// <summary>The music switch: a cream button with a pair of beamed quavers.</summary>
    public static readonly Picture MusicNote = new("BgmSwitch", 40, 40, c => Note(c, 0));

    /// <summary>The music switch showing which of the two tunes plays: the note with the tune's number on a small tab.</summary>
    public static Picture MusicSwitch(int tune) => new($"BgmSwitch_{tune}", 40, 40, c => Note(c, tune));

    /// <summary>The music switch while no music is heard: the note faded and struck through, with no number.</summary>
    public static readonly Picture MusicSilent = new("BgmSwitch_off", 40, 40, c =>
    {
        Note(c, 0);
        // Radius 16.5 is where the rim's stroke begins (17.5 less half its width of 2), so the
        // veil fades the face and the note but leaves the rim at full strength.
        using (var veil = Draw.Fill(Style.Paper.WithAlpha(140)))
        {
            c.DrawCircle(20, 20, 16.5f, veil);
        }
        // The stroke: dark under red, so that it shows on the cream face and on the dark bar beside it.
        using (var under = Draw.Stroke(Style.Ink, 6.5f))
        {
            under.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(9, 31, 31, 9, under);
        }
        using var strike = Draw.Stroke(Style.Red, 3.6f);
        strike.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(9, 31, 31, 9, strike);
    });

    /// <summary>
    /// Draws the button that the three music pictures share, in a 40 by 40 space. A tune of zero or
    /// less leaves out the number tab, which is how the plain and the silent switch call it.
    /// </summary>
    private static void Note(SKCanvas c, int tune)
    {
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(110)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            c.DrawCircle(20.5f, 21.5f, 17.5f, shadow);
        }
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 3), new SKPoint(0, 37), [Style.Paper, Style.Ending.Cream], SKShaderTileMode.Clamp);
            c.DrawCircle(20, 20, 17.5f, face);
        }
        using (var edge = Draw.Stroke(Style.WoodDark, 2))
        {
            c.DrawCircle(20, 20, 17.5f, edge);
        }
        using var ink = Draw.Fill(Style.Ink);
        // Note heads tilted like written ones, stems on their right, one thick beam.
        foreach (var (hx, hy) in new[] { (13.2f, 27.2f), (25.2f, 24.6f) })
        {
            // The tilt turns about the head's own centre, and Restore undoes it before the next
            // head, so the turns don't add up and the stems stay upright.
            c.Save();
            c.RotateDegrees(-22, hx, hy);
            c.DrawOval(new SKRect(hx - 4.6f, hy - 3.3f, hx + 4.6f, hy + 3.3f), ink);
            c.Restore();
        }
        using (var stem = Draw.Stroke(Style.Ink, 2.2f))
        {
            stem.StrokeCap = SKStrokeCap.Butt;
            // The second stem is the first moved by 12 across and 2.6 up, the same step as between
            // the two heads. A change to one pair needs the same change to the other.
            c.DrawLine(17.2f, 26, 17.2f, 11.5f, stem);
            c.DrawLine(29.2f, 23.4f, 29.2f, 8.9f, stem);
        }
        using var beam = Draw.Path(p =>
        {
            // The beam's ends match the outer edges of the stems: 17.2 - 1.1 = 16.1 and 29.2 + 1.1
            // = 30.3. It slopes up with the heads and covers the flat stem tops, which end inside
            // it.
            p.MoveTo(16.1f, 10.6f);
            p.LineTo(30.3f, 7.6f);
            p.LineTo(30.3f, 12.2f);
            p.LineTo(16.1f, 15.2f);
            p.Close();
        });
        c.DrawPath(beam, ink);
        if (tune > 0)
        {
            // The tune's number on a brass tab at the lower right.
            using (var tab = Draw.Fill(Style.Brass))
            {
                c.DrawCircle(31, 31, 8.5f, tab);
            }
            using (var rim = Draw.Stroke(Style.WoodDark, 1.4f))
            {
                c.DrawCircle(31, 31, 8.5f, rim);
            }
            Draw.Text(c, tune.ToString(System.Globalization.CultureInfo.InvariantCulture), 31, 31.5f, 12, Style.Ink, bold: true);
        }
    }

    /// <summary>The warm plank wall of the title with its lamp glow, over the whole picture.</summary>
    private static void Wall(SKCanvas c, byte glow, float planksTo = H)
    {
        // Three layers cover the picture: the opaque wood, the faint plank seams, then the lamp
        // glow, which goes last so that it also lights the seams. The glow argument is the alpha
        // at the middle of the light.
        using (var wall = new SKPaint { IsAntialias = true })
        {
            wall.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H),
                [Style.Ending.DarkBrown, Style.Ending.WallDarkBrown, Style.Ending.WallDeepBrown],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, H, wall);
        }
        using (var plank = Draw.Stroke(SKColors.Black.WithAlpha(28), 2))
        {
            for (float x = 30; x < W; x += 56)
            {
                c.DrawLine(x, 0, x, planksTo, plank);
            }
        }
        using var light = new SKPaint { IsAntialias = true };
        // The glow reaches zero alpha 270 from its centre and Clamp keeps it there, so filling the
        // whole picture adds no visible edge.
        light.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2, 410), 270,
            [Style.Ending.Amber.WithAlpha(glow), Style.Ending.Amber.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, light);
    }

    /// <summary>
    /// Covers the wall from FloorY down with an opaque gradient, so it has to run after Wall and
    /// before anything that stands on the floor.
    /// </summary>
    private static void DrawFloor(SKCanvas c)
    {
        using (var floor = new SKPaint { IsAntialias = true })
        {
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, FloorY), new SKPoint(0, H),
                [Style.WoodDark, Style.Ending.DrawFloorDeepBrown], SKShaderTileMode.Clamp);
            c.DrawRect(0, FloorY, W, H - FloorY, floor);
        }
        using var seam = Draw.Stroke(SKColors.Black.WithAlpha(50), 2);
        // Nine seams stand 40 apart at the wall and 140 apart at the picture's bottom, which gives
        // the perspective. For i = 2 the seam runs from 80 to 280 right of the middle, and for i =
        // 0 it is upright.
        for (int i = -4; i <= 4; i++)
        {
            c.DrawLine(W / 2 + i * 40, FloorY, W / 2 + i * 140, H, seam);
        }
    }

    /// <summary>The open door: morning beyond the arch, the leaf swung into the room, the light laid across the floor.</summary>
    private static void OpenDoor(SKCanvas c)
    {
        // Growing sides, top and radius all by 16 keeps both arcs on one centre, so the frame is
        // equally wide all round. The casing is filled whole, and the view painted over its middle
        // leaves only the border visible.
        using var casing = Arch(DoorLeft - 16, DoorRight + 16, DoorTop - 16, FloorY, ArchR + 16);
        using var opening = Arch(DoorLeft, DoorRight, DoorTop, FloorY, ArchR);

        using (var halo = Draw.Fill(Style.Ending.Morning.WithAlpha(90)))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 26);
            c.DrawPath(casing, halo);
        }
        using (var frame = Draw.Fill(Style.WoodDark))
        {
            c.DrawPath(casing, frame);
        }

        // The clip keeps the landscape inside the arch, as its sky and sun know nothing of the
        // curve. It is lifted again before the beam, which lies wholly below the opening and would
        // otherwise vanish.
        c.Save();
        c.ClipPath(opening, antialias: true);
        Outside(c);
        c.Restore();

        // Light through the doorway, widening as it comes towards the viewer.
        using (var beam = new SKPaint { IsAntialias = true })
        {
            beam.Shader = SKShader.CreateLinearGradient(new SKPoint(0, FloorY), new SKPoint(0, H),
                [Style.Ending.Morning.WithAlpha(170), Style.Ending.Amber.WithAlpha(70), Style.Ending.Amber.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            beam.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            using var fan = Draw.Path(p =>
            {
                // The beam starts 166 wide, just inside the jambs, and ends 280 wide. Nearly all
                // the spread goes to the right, away from the side where the leaf stands.
                p.MoveTo(DoorLeft + 2, FloorY);
                p.LineTo(DoorRight - 2, FloorY);
                p.LineTo(DoorRight + 120, H);
                p.LineTo(DoorLeft + 10, H);
                p.Close();
            });
            c.DrawPath(fan, beam);
        }
        // Painted after the beam so that the leaf stays in front of the light, and before the
        // sill, which covers the joint where door, floor and beam meet.
        Leaf(c);
        // The threshold catches the light.
        using (var sill = Draw.Fill(Style.Ending.Sill))
        {
            c.DrawRoundRect(new SKRect(DoorLeft - 18, FloorY - 3, DoorRight + 18, FloorY + 6), 3, 3, sill);
        }
        // The key, dropped in the light once it had done its work.
        DrawKey(c, DoorCx + 40, 640, 0.95f, Style.Brass, -14);
    }

    /// <summary>A cool morning beyond the door: pale sky, a low sun, hills and a path away from the tower.</summary>
    private static void Outside(SKCanvas c)
    {
        // Everything in the view hangs from this height, while its lower shapes all run down to
        // FloorY. It has to stay between DoorTop and FloorY, or the sky or the land would turn
        // inside out.
        const float horizon = 470;
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, DoorTop), new SKPoint(0, horizon),
                [Style.Ending.Sky, Style.Ending.PaleGrey, Style.Ending.Morning], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(DoorLeft, DoorTop, DoorW, horizon - DoorTop, sky);
        }
        using (var sun = Draw.Fill(Style.Ending.Sun))
        {
            sun.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 10);
            // The sun reaches down to horizon - 2, and the hills painted next hide its lowest
            // part, so it seems to rise behind them.
            c.DrawCircle(DoorCx + 28, horizon - 22, 20, sun);
        }
        using (var far = Draw.Fill(Style.Ending.Far))
        {
            using var hills = Draw.Path(p =>
            {
                // The hills are filled right down to the floor although only their crest shows;
                // the meadow covers the rest, and its curved top can change without opening a gap.
                p.MoveTo(DoorLeft, horizon - 18);
                p.QuadTo(DoorLeft + 50, horizon - 44, DoorCx - 4, horizon - 12);
                p.QuadTo(DoorCx + 50, horizon + 4, DoorRight, horizon - 26);
                p.LineTo(DoorRight, FloorY);
                p.LineTo(DoorLeft, FloorY);
                p.Close();
            });
            c.DrawPath(hills, far);
        }
        using (var near = new SKPaint { IsAntialias = true })
        {
            near.Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, FloorY),
                [Style.Ending.Green, Style.Ending.OutsideGreen], SKShaderTileMode.Clamp);
            using var meadow = Draw.Path(p =>
            {
                p.MoveTo(DoorLeft, horizon + 6);
                p.QuadTo(DoorCx, horizon - 10, DoorRight, horizon + 10);
                p.LineTo(DoorRight, FloorY);
                p.LineTo(DoorLeft, FloorY);
                p.Close();
            });
            c.DrawPath(meadow, near);
        }
        using (var path = Draw.Fill(Style.Ending.Path))
        {
            using var way = Draw.Path(p =>
            {
                // The path widens from 6 at the horizon to 76 at the doorway, which makes it seem
                // to run into the distance.
                p.MoveTo(DoorCx + 6, horizon + 2);
                p.QuadTo(DoorCx + 22, horizon + 40, DoorCx - 18, FloorY);
                p.LineTo(DoorCx + 58, FloorY);
                p.QuadTo(DoorCx + 34, horizon + 40, DoorCx + 12, horizon + 2);
                p.Close();
            });
            c.DrawPath(way, path);
        }
        using (var birds = Draw.Stroke(Style.Ending.Birds.WithAlpha(200), 1.6f))
        {
            foreach (var (bx, by, s) in new[] { (DoorCx - 40, 330f, 1f), (DoorCx - 22, 318f, 0.75f), (DoorCx + 48, 352f, 0.6f) })
            {
                // Two shallow curves meet at (bx, by) as a pair of wings, 14 * s across: 14, 10.5
                // and 8.4. The stroke's width is not scaled with them.
                using var bird = Draw.Path(p =>
                {
                    p.MoveTo(bx - 7 * s, by);
                    p.QuadTo(bx - 3 * s, by - 5 * s, bx, by);
                    p.QuadTo(bx + 3 * s, by - 5 * s, bx + 7 * s, by);
                });
                c.DrawPath(bird, birds);
            }
        }
    }

    /// <summary>The door's leaf, hinged on the left jamb and swung in towards the viewer; its inner face is in shade.</summary>
    private static void Leaf(SKCanvas c)
    {
        // The free edge lies 74 left of the hinge and is taller, 337 to 590 against 343 to 558, so
        // it looks nearer to the viewer. Its foot comes down past FloorY onto the boards of the
        // room.
        const float hinge = DoorLeft, free = DoorLeft - 74;
        const float hingeTop = DoorTop + ArchR, freeTop = DoorTop + ArchR - 6;
        const float hingeFoot = FloorY - 2, freeFoot = FloorY + 30;
        using var leaf = Draw.Path(p =>
        {
            p.MoveTo(hinge, hingeFoot);
            p.LineTo(hinge, hingeTop);
            p.CubicTo(hinge - 4, DoorTop - 20, free + 6, DoorTop - 26, free, freeTop);
            p.LineTo(free, freeFoot);
            p.Close();
        });
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(110)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.Save();
            // Shifts only the shadow, away from the doorway and down. The same path is then drawn
            // again in place as the wood, so the shift must be undone first.
            c.Translate(-10, 8);
            c.DrawPath(leaf, shadow);
            c.Restore();
        }
        using (var wood = new SKPaint { IsAntialias = true })
        {
            wood.Shader = SKShader.CreateLinearGradient(new SKPoint(hinge, 0), new SKPoint(free, 0),
                [Style.Ending.Brown, Style.Ending.LeafDarkBrown], SKShaderTileMode.Clamp);
            c.DrawPath(leaf, wood);
        }
        // Inside this clip the boards and straps may be drawn past the leaf's outline. The board
        // lines start at DoorTop - 40, above the highest point of the curved top, and are cut to
        // its shape.
        c.Save();
        c.ClipPath(leaf, antialias: true);
        using (var boards = Draw.Stroke(Style.Ending.Boards.WithAlpha(150), 2))
        {
            for (int i = 1; i < 4; i++)
            {
                // Share of the way from hinge to free edge, used for both the position and the
                // slope of the foot. At t = 0.5 the line stands 37 left of the hinge and ends at
                // 574, halfway between 558 and 590.
                float t = i / 4f;
                float x = hinge + (free - hinge) * t;
                c.DrawLine(x, DoorTop - 40, x, hingeFoot + (freeFoot - hingeFoot) * t, boards);
            }
        }
        using (var band = Draw.Fill(Style.Ending.Band))
        {
            // Each pair is a strap's height at the hinge and at the free edge. The straps lie 122
            // apart at the hinge and 138 at the free edge, and thicken from 12 to 14, in keeping
            // with the leaf's perspective.
            foreach (var (hy, fy) in new[] { (358f, 352f), (480f, 490f) })
            {
                using var strap = Draw.Path(p =>
                {
                    p.MoveTo(hinge, hy - 6);
                    p.LineTo(free, fy - 7);
                    p.LineTo(free, fy + 7);
                    p.LineTo(hinge, hy + 6);
                    p.Close();
                });
                c.DrawPath(strap, band);
            }
        }
        c.Restore();
        // The outline comes after Restore, because the clip would cut away the outer half of its
        // stroke.
        using var edge = Draw.Stroke(Style.Ending.LeafDeepBrown, 2);
        c.DrawPath(leaf, edge);
    }

    /// <summary>The stone tablet of the tower with its three orbs set and glowing.</summary>
    private static void Tablet(SKCanvas c, float cy)
    {
        var slab = new SKRect(W / 2 - 130, cy - 52, W / 2 + 130, cy + 52);
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(110)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.DrawRoundRect(new SKRect(slab.Left + 3, slab.Top + 6, slab.Right + 3, slab.Bottom + 6), 18, 18, shadow);
        }
        using (var stone = Style.Shaded(Style.Stone, slab, 0.16f))
        {
            c.DrawRoundRect(slab, 18, 18, stone);
        }
        using (var edge = Draw.Stroke(Style.StoneDark, 3))
        {
            c.DrawRoundRect(slab, 18, 18, edge);
        }
        (float Dx, SKColor Color)[] orbs = [(-78, Style.Red), (0, Style.Blue), (78, Style.Yellow)];
        // All sockets are drawn before any glow. In a single loop the next dark socket, whose edge
        // is only 48 from the orb before it, would cover the glow spilling over from that orb.
        foreach (var (dx, color) in orbs)
        {
            using var socket = Draw.Fill(Style.StoneDark);
            c.DrawCircle(W / 2 + dx, cy, 30, socket);
        }
        foreach (var (dx, color) in orbs)
        {
            using var glow = Draw.Fill(Style.Lighten(color, 0.3f).WithAlpha(150));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
            // Screen blending can only lighten, so the glow brightens stone and socket without
            // dulling them. The orb follows at normal blending and stays crisp over its own glow.
            glow.BlendMode = SKBlendMode.Screen;
            c.DrawCircle(W / 2 + dx, cy, 36, glow);
            Style.Orb(c, W / 2 + dx, cy, 24, color);
        }
    }

    /// <summary>
    /// Shadow, paper and outline share one corner radius; the shadow is merely shifted by 2 and 5,
    /// so it shows along the right and bottom edges.
    /// </summary>
    private static void Card(SKCanvas c, SKRect r)
    {
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(110)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawRoundRect(new SKRect(r.Left + 2, r.Top + 5, r.Right + 2, r.Bottom + 5), 18, 18, shadow);
        }
        using (var paper = Draw.Fill(Style.Paper))
        {
            c.DrawRoundRect(r, 18, 18, paper);
        }
        using var edge = Draw.Stroke(Style.WoodDark, 3);
        c.DrawRoundRect(r, 18, 18, edge);
    }

    /// <summary>Centred text wrapped at word breaks to the width; returns the line centre after the last line.</summary>
    private static float Paragraph(SKCanvas c, string text, float cx, float y, float width, float size, SKColor color, bool bold)
    {
        // Used only for measuring. It has the same weight and size that are passed to Draw.Text,
        // so the breaks are worked out for the text as requested there.
        using var font = new SKFont(bold ? Fonts.Bold : Fonts.Regular, size);
        float lead = size * 1.42f;
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var next = line.Length == 0 ? word : line + " " + word;
            // Breaks before the word that would pass the width. The check for an empty line keeps
            // a first word from causing a break, so a word wider than the width stands alone on
            // its line, unsplit and overhanging.
            if (line.Length > 0 && font.MeasureText(next) > width)
            {
                Draw.Text(c, line, cx, y, size, color, bold);
                y += lead;
                line = word;
            }
            else
            {
                line = next;
            }
        }
        // The loop draws a line only when a further word pushes it out, so the last one is still
        // waiting here. Empty text also arrives here and still takes up one line's height.
        Draw.Text(c, line, cx, y, size, color, bold);
        return y + lead;
    }

    /// <summary>The title's rule with a golden key in its middle.</summary>
    private static void KeyRule(SKCanvas c, float y, float scale)
    {
        using (var rule = Draw.Stroke(Style.Ending.Amber.WithAlpha(170), 2))
        {
            // The gap for the key shrinks with the scale, but the outer ends stay 70 from the
            // sides. At scale 1 the gap is 50 each way, and the key, drawn at 0.75, reaches about
            // 36 to the left.
            c.DrawLine(70, y, W / 2 - 50 * scale, y, rule);
            c.DrawLine(W / 2 + 50 * scale, y, W - 70, y, rule);
        }
        DrawKey(c, W / 2, y, 0.75f * scale, Style.Ending.Amber, 0);
    }

    /// <summary>An old key on its side, bow to the left, with a small glint.</summary>
    private static void DrawKey(SKCanvas c, float cx, float cy, float scale, SKColor color, float degrees)
    {
        c.Save();
        // Move, turn, then scale: the shapes below use the key's own coordinates, and it turns
        // about (cx, cy) instead of the canvas corner. Stroke widths and blur-free details shrink
        // with it; a 7 wide stroke at 0.75 comes out as 5.25.
        c.Translate(cx, cy);
        c.RotateDegrees(degrees);
        c.Scale(scale);
        using (var glow = Draw.Stroke(color.WithAlpha(90), 13))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawCircle(-30, 0, 15, glow);
            c.DrawLine(-15, 0, 42, 0, glow);
        }
        using (var metal = Draw.Stroke(color, 7))
        {
            // The bow is a ring of radius 15 around -30, so its right side meets the shaft's start
            // at -15. The two teeth hang from near the shaft's other end.
            c.DrawCircle(-30, 0, 15, metal);
            c.DrawLine(-15, 0, 42, 0, metal);
            c.DrawLine(30, 0, 30, 12, metal);
            c.DrawLine(41, 0, 41, 15, metal);
        }
        using (var shine = Draw.Stroke(SKColors.White.WithAlpha(150), 2))
        {
            // Angles run clockwise from the right, so 200 to 270 degrees is the bow's upper left.
            // The arc shares the ring's centre, and its radius of 12 places it along the metal's
            // inner edge.
            c.DrawArc(new SKRect(-42, -12, -18, 12), 200, 70, false, shine);
        }
        c.Restore();
    }

    /// <summary>
    /// Outlines a doorway with straight jambs and a rounded top. The radius must be half of r - l
    /// for a true half circle, as in both calls: 85 for 170 and 101 for 202. The caller owns the
    /// returned path and disposes it.
    /// </summary>
    private static SKPath Arch(float l, float r, float top, float bottom, float radius) => Draw.Path(p =>
    {
        p.MoveTo(l, bottom);
        p.LineTo(l, top + radius);
        // Sweeps from the left side over the crown to the right. With the last argument false the
        // arc continues the jamb's line instead of starting a new contour, so Close yields one
        // solid shape for filling and clipping.
        p.ArcTo(new SKRect(l, top, r, top + 2 * radius), 180, 180, false);
        p.LineTo(r, bottom);
        p.Close();
    });
}
