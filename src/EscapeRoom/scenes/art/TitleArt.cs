/*
 * Holds the title scene's pictures as static Picture fields, each pairing a name and size with a
 * routine that paints onto the canvas it is handed. Full-canvas pictures share the W and H
 * constants, while buttons and the confirmation card draw in their own smaller units from their
 * own top left corner. Pill and Solid build pictures that differ only in label, size or colour.
 * Card is the layered one: it paints the wall itself, then hands over to DrawFloor, DrawDoor and
 * DrawTitle, and since later strokes cover earlier ones, that order matters.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>The title scene's pictures: a warm title card with the locked door, its buttons, the confirmation and the walls.</summary>
public static class TitleArt
{
    private const float W = Canvas.Width;
    private const float H = Canvas.Height;

    public static readonly Picture Card = new("TitleCard", W, H, c =>
    {
        using (var wall = new SKPaint { IsAntialias = true })
        {
            wall.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H),
                [Style.Title.DarkBrown, Style.Title.CardDarkBrown, Style.Title.DeepBrown],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, H, wall);
        }
        using (var plank = Draw.Stroke(SKColors.Black.WithAlpha(28), 2))
        {
            // The planks stop at 545, a little below the floor's top edge at 530, so no gap can
            // show at the join; DrawFloor later paints over the extra 15 units.
            for (float x = 30; x < W; x += 56)
            {
                c.DrawLine(x, 0, x, 545, plank);
            }
        }
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // The rim colour is the same amber at alpha 0, and Clamp carries it outwards, so
            // filling the whole canvas changes nothing more than 250 units from the centre.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2, 400), 250,
                [Style.Title.Amber.WithAlpha(120), Style.Title.Amber.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, H, glow);
        }
        DrawFloor(c);
        // The 530 passed as the door's foot has to match the floor line that DrawFloor has fixed
        // in its own coordinates.
        DrawDoor(c, W / 2, 530);
        DrawTitle(c);
    });

    public static readonly Picture NewGame = Pill("ButtonNewGame", "New game", 260, 64);
    public static readonly Picture Continue = Pill("ButtonContinue", "Continue", 260, 64);

    public static readonly Picture Privacy = new("ButtonPrivacy", 200, 36, c =>
    {
        // The underline below has fixed ends, 46 and 154, centred on the same x = 100 as the text.
        // It does not measure the label, so a longer or shorter wording needs new ends.
        Draw.Text(c, "Privacy policy", 100, 17, 16, Style.Paper.WithAlpha(220));
        using var line = Draw.Stroke(Style.Paper.WithAlpha(150), 1.2f);
        c.DrawLine(46, 29, 154, 29, line);
    });

    public static readonly Picture Scrim = new("ConfirmScrim", W, H, c =>
    {
        using var shade = Draw.Fill(SKColors.Black.WithAlpha(160));
        c.DrawRect(0, 0, W, H, shade);
    });

    public static readonly Picture ConfirmCard = new("ConfirmCard", 360, 250, c =>
    {
        // The 8 unit margin leaves room inside the 360 by 250 picture for the outline and the
        // shadow, whose shape reaches down to 247 before blurring.
        var r = new SKRect(8, 8, 352, 242);
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(110)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawRoundRect(new SKRect(r.Left + 2, r.Top + 5, r.Right + 2, r.Bottom + 5), 18, 18, shadow);
        }
        using (var paper = Draw.Fill(Style.Paper))
        {
            c.DrawRoundRect(r, 18, 18, paper);
        }
        using (var edge = Draw.Stroke(Style.WoodDark, 3))
        {
            c.DrawRoundRect(r, 18, 18, edge);
        }
        Draw.Text(c, "Start a new game?", 180, 56, 26, Style.Ink, bold: true);
        Draw.Text(c, "Your saved progress", 180, 100, 18, Style.Ink.WithAlpha(210));
        Draw.Text(c, "will be erased.", 180, 126, 18, Style.Ink.WithAlpha(210));
    });

    public static readonly Picture Yes = Pill("ButtonYes", "Yes", 130, 56, Style.Title.Ember, Style.Paper);
    public static readonly Picture No = Pill("ButtonNo", "No", 130, 56);

    public static readonly Picture Loading = new("Loading", W, H, c =>
    {
        using (var bg = new SKPaint { IsAntialias = true })
        {
            // Beyond 420 units from the centre the colour is plain Night, the same one FadeInWall
            // is filled with.
            bg.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2, 380), 420,
                [Style.Title.LoadingDarkBrown, Style.Title.Night], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, H, bg);
        }
        DrawKey(c, W / 2, 360, 1.6f, Style.Title.Amber);
        Draw.Text(c, "Loading…", W / 2, 450, 22, Style.Paper.WithAlpha(220));
    });

    /// <summary>The wall that lifts after the loading picture, in the loading picture's own dark so the change is not seen.</summary>
    public static readonly Picture FadeInWall = Solid("FadeInWall", Style.Title.Night);

    /// <summary>The wall that closes over the title while the game scene is on its way.</summary>
    public static readonly Picture FadeOutWall = Solid("FadeOutWall", Style.Title.Black);

    private static Picture Solid(string name, SKColor color) => new(name, W, H, c =>
    {
        using var fill = Draw.Fill(color);
        c.DrawRect(0, 0, W, H, fill);
    });

    /// <summary>
    /// Draws a button with fully rounded ends. Without a face it runs from paper to cream; with
    /// one, from that colour down to 80% of it. The ink falls back on its own, so a dark face needs
    /// a light ink passed along, as Yes does.
    /// </summary>
    private static Picture Pill(string name, string label, float w, float h, SKColor? face = null, SKColor? ink = null) => new(name, w, h, c =>
    {
        // The bottom margin is 2 units larger than the top one to make room for the shadow. For h
        // = 64 the body runs from 4 to 58, giving a radius of 27 and a label centred at 31 rather
        // than 32.
        var r = new SKRect(4, 4, w - 4, h - 6);
        float radius = r.Height / 2;
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(90)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.DrawRoundRect(new SKRect(r.Left + 1, r.Top + 3, r.Right + 1, r.Bottom + 3), radius, radius, shadow);
        }
        var top = face ?? Style.Paper;
        var bottom = face is { } f ? Shade(f, 0.8f) : Style.Title.Cream;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, radius, radius, fill);
        }
        using (var edge = Draw.Stroke(Style.WoodDark, 2.5f))
        {
            c.DrawRoundRect(r, radius, radius, edge);
        }
        Draw.Text(c, label, w / 2, r.MidY, h * 0.4f, ink ?? Style.Ink, bold: true);
    });

    /// <summary>
    /// Scales the colour channels and keeps alpha; 200 at k = 0.8 becomes 160. Keep k between 0 and
    /// 1, because the byte cast does not clamp.
    /// </summary>
    private static SKColor Shade(SKColor c, float k) => new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);

    private static void DrawFloor(SKCanvas c)
    {
        using (var floor = new SKPaint { IsAntialias = true })
        {
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 530), new SKPoint(0, H),
                [Style.WoodDark, Style.Title.DrawFloorDeepBrown], SKShaderTileMode.Clamp);
            c.DrawRect(0, 530, W, H - 530, floor);
        }
        using var seam = Draw.Stroke(SKColors.Black.WithAlpha(50), 2);
        // The seams fan out towards the viewer: for i = 4 the line starts 160 right of centre at
        // the floor line and ends 560 right of it at the bottom, while i = 0 stays vertical.
        for (int i = -4; i <= 4; i++)
        {
            c.DrawLine(W / 2 + i * 40, 530, W / 2 + i * 140, H, seam);
        }
        // The light from under the door spills across the floor.
        using var spill = new SKPaint { IsAntialias = true };
        spill.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2, 532), 150, [Style.Title.Amber.WithAlpha(150), Style.Title.Amber.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.Save();
        // The oval starts at 500, so the clip cuts off its top 30 units and keeps the light off
        // the wall.
        c.ClipRect(new SKRect(0, 530, W, H));
        c.DrawOval(new SKRect(W / 2 - 170, 500, W / 2 + 170, 600), spill);
        c.Restore();
    }

    private static void DrawDoor(SKCanvas c, float cx, float floorY)
    {
        const float doorW = 170, doorTop = 250;
        float l = cx - doorW / 2, r = cx + doorW / 2, archR = doorW / 2;
        // Both arches spring from the same height: 234 + 101 for the casing and 250 + 85 for the
        // door are both 335. The frame therefore shows as an even 16 unit band around the curve.
        using var casing = ArchedPath(l - 16, r + 16, doorTop - 16, floorY, archR + 16);
        using (var shadow = Draw.Fill(SKColors.Black.WithAlpha(100)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.Save();
            c.Translate(4, 6);
            c.DrawPath(casing, shadow);
            c.Restore();
        }
        using (var frame = Draw.Fill(Style.WoodDark))
        {
            c.DrawPath(casing, frame);
        }
        using var door = ArchedPath(l, r, doorTop, floorY - 4, archR);
        using (var wood = new SKPaint { IsAntialias = true })
        {
            wood.Shader = SKShader.CreateLinearGradient(new SKPoint(l, doorTop), new SKPoint(r, floorY),
                [Style.Title.Orange, Style.Wood, Style.Title.Brown], SKShaderTileMode.Clamp);
            c.DrawPath(door, wood);
        }
        using (var boards = Draw.Stroke(Style.Title.Boards.WithAlpha(140), 2))
        {
            c.Save();
            // The board lines start at the top of the door's bounding box, so without this clip
            // the outer ones would stick out above the arch.
            c.ClipPath(door, antialias: true);
            // Steps of 42.5 give three inner lines. The r - 1 limit keeps rounding from adding a
            // fourth on the door's right edge.
            for (float x = l + doorW / 4; x < r - 1; x += doorW / 4)
            {
                c.DrawLine(x, doorTop, x, floorY, boards);
            }
            c.Restore();
        }
        using (var bands = Draw.Fill(Style.Title.Bands))
        {
            c.DrawRoundRect(new SKRect(l + 6, 350, r - 6, 362), 3, 3, bands);
            c.DrawRoundRect(new SKRect(l + 6, 470, r - 6, 482), 3, 3, bands);
        }
        using (var rivet = Draw.Fill(Style.Title.Amber.WithAlpha(200)))
        {
            // These heights are the middles of the two bands above, so move them together. Rivets
            // fall at 18, 51, 84, 117 and 150 from the left edge, five to a band.
            foreach (var y in new[] { 356f, 476f })
            {
                for (float x = l + 18; x < r - 10; x += 33)
                {
                    c.DrawCircle(x, y, 2.6f, rivet);
                }
            }
        }
        // The lock plate with a glowing keyhole.
        float kx = r - 34, ky = 418;
        using (var plate = Draw.Fill(Style.Title.Plate))
        {
            c.DrawRoundRect(new SKRect(kx - 13, ky - 24, kx + 13, ky + 24), 6, 6, plate);
        }
        using (var hole = Draw.Fill(Style.Title.Hole))
        {
            // The Solid blur style keeps the shape itself fully filled and adds blur only outside
            // it, which makes the keyhole glow instead of going soft.
            hole.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 3);
            c.DrawCircle(kx, ky - 5, 4.5f, hole);
            using var slot = Draw.Path(p =>
            {
                // The slot begins above the circle's lowest point, ky - 0.5, so the two shapes
                // overlap and read as one keyhole.
                p.MoveTo(kx - 3, ky - 3);
                p.LineTo(kx + 3, ky - 3);
                p.LineTo(kx + 5, ky + 12);
                p.LineTo(kx - 5, ky + 12);
                p.Close();
            });
            c.DrawPath(slot, hole);
        }
        using (var gap = Draw.Fill(Style.Title.Gap))
        {
            gap.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 4);
            // The strip spans floorY - 5 to floorY - 2, across the door's lower edge at floorY -
            // 4, and is drawn last so that its glow lies over the wood.
            c.DrawRect(l + 4, floorY - 5, doorW - 8, 3, gap);
        }
    }

    /// <summary>
    /// Radius must be half of r - l for a true semicircle, since the arc is fitted to a box as wide
    /// as the path and twice the radius high.
    /// </summary>
    private static SKPath ArchedPath(float l, float r, float top, float bottom, float radius) => Draw.Path(p =>
    {
        p.MoveTo(l, bottom);
        p.LineTo(l, top + radius);
        // Starts at 180 degrees, the box's left end where the previous line stopped, and sweeps
        // clockwise over the top to the right side.
        p.ArcTo(new SKRect(l, top, r, top + 2 * radius), 180, 180, false);
        p.LineTo(r, bottom);
        p.Close();
    });

    private static void DrawTitle(SKCanvas c)
    {
        using (var shadowLayer = new SKPaint())
        {
            shadowLayer.ImageFilter = SKImageFilter.CreateDropShadow(0, 4, 4, 4, SKColors.Black.WithAlpha(150));
            // Both words are drawn into one layer, and the drop shadow is applied to the combined
            // result when Restore puts it back on the canvas.
            c.SaveLayer(shadowLayer);
            Draw.Text(c, "ESCAPE", W / 2, 100, 68, Style.Paper, bold: true);
            Draw.Text(c, "ROOM", W / 2, 168, 68, Style.Title.Amber, bold: true);
            c.Restore();
        }
        using (var rule = Draw.Stroke(Style.Title.Amber.WithAlpha(170), 2))
        {
            // The two rules mirror each other about x = 225 and leave a gap of 90 for the key. The
            // key is placed at W / 2, so a different canvas width would pull them apart.
            c.DrawLine(70, 214, 180, 214, rule);
            c.DrawLine(270, 214, 380, 214, rule);
        }
        DrawKey(c, W / 2, 214, 0.7f, Style.Title.Amber);
    }

    /// <summary>An old key lying on its side, bow to the left.</summary>
    private static void DrawKey(SKCanvas c, float cx, float cy, float scale, SKColor color)
    {
        c.Save();
        c.Translate(cx, cy);
        // Scaling affects the stroke too: the 7 unit line comes out 11.2 wide at 1.6 and 4.9 at
        // 0.7, so the key keeps its proportions.
        c.Scale(scale);
        using var metal = Draw.Stroke(color, 7);
        c.DrawCircle(-30, 0, 15, metal);
        // The shaft starts at -15, exactly on the bow's rim (-30 + 15), which leaves the ring
        // open.
        c.DrawLine(-15, 0, 42, 0, metal);
        c.DrawLine(30, 0, 30, 12, metal);
        c.DrawLine(41, 0, 41, 15, metal);
        c.Restore();
    }
}
