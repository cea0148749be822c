/*
 * Builds the pictures for the lock panels. A factory method hands Picture a name, a size and a
 * callback, and the callback paints in layers from back to front, so the order of the drawing
 * calls decides what covers what. The dial faces begin with DialTile, which fills the whole tile,
 * and then add their own content. Marks go through DrawShape, which gets its outline from AddShape
 * or Crescent, and darker or lighter tones come from Shade. There is no changing state: the
 * callbacks read the colour tables here and the palette in Style.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>Pictures of the lock panels: dial faces, torches, water lamps, stone buttons and button plates.</summary>
public static class LockArt
{
    /// <summary>
    /// The marks that DrawShape can paint. Crescent has its own method and the others are cases in
    /// AddShape. That switch has no default, so a new member without a case would give an empty
    /// path and draw nothing, with no error.
    /// </summary>
    public enum Shape
    {
        Circle,
        Triangle,
        Square,
        Diamond,
        Star,
        Heart,
        Crescent,
        Cross,
        Leaf,
        Drop,
    }

    /// <summary>Flowers for the flower lock: petal count, petal colour and heart colour, so no two can be confused.</summary>
    public static readonly (string Kind, int Petals, SKColor Petal, SKColor Heart, float Slim)[] Flowers =
    [
        ("Rose", 5, Style.Locks.Red, Style.Locks.Amber, 1f),
        ("Tulip", 12, Style.Locks.FlowersAmber, Style.Locks.DarkBrown, 0.45f),
        ("Daisy", 4, Style.Locks.Blue, Style.Locks.PaleAmber, 1.25f),
        ("Cosmos", 8, Style.Locks.LightRose, Style.Locks.FlowersAmber2, 0.6f),
        ("Lily", 6, Style.Locks.Orange, Style.Locks.FlowersDarkBrown, 0.7f),
        ("Violet", 3, Style.Locks.Indigo, Style.Locks.LightAmber, 1.4f),
    ];

    /// <summary>Colours that read apart at a glance; the dials that show colours add a count of dots for the colour-blind.</summary>
    public static readonly (string Name, SKColor Color)[] Colours =
    [
        ("Red", Style.Locks.Red),
        ("Green", Style.Locks.Green),
        ("Blue", Style.Locks.ColoursBlue),
        ("Yellow", Style.Locks.ColoursAmber),
        ("Purple", Style.Locks.ColoursIndigo),
        ("Orange", Style.Locks.ColoursOrange),
        ("Teal", Style.Locks.Teal),
        ("Pink", Style.Locks.ColoursLightRose),
    ];

    // ---- dial faces ----

    public static Picture Flower(string name, float size, int kind) => new(name, size, size, c =>
    {
        DialTile(c, size, size);
        // Kinds 0 to 2 return early, so this method reads the Flowers table from kind 3 on. The
        // prefix in Art.Flowers is needed because the bare name Flowers means the table inside
        // this class.
        if (kind < 3)
        {
            // The rose, tulip and daisy the vase shows, drawn by the same routine as its close-up.
            Art.Flowers.DrawFlower(c, kind, size / 2, size / 2, size * 0.8f);
            return;
        }
        // From here kind must be 3, 4 or 5, as a larger index is past the end of the table and
        // throws.
        var (_, petals, petal, heart, slim) = Flowers[kind];
        // The rest is laid out on a grid of 100 units and scaled by s, so with a size of 200 the
        // flower's centre lies at (100, 88).
        float s = size / 100f;
        float cx = 50 * s, cy = 44 * s;
        using var stem = Draw.Stroke(Style.Locks.Stem, 4 * s);
        c.DrawLine(cx, cy, cx, 88 * s, stem);
        using var leaf = Draw.Fill(Style.Locks.Leaf);
        c.Save();
        // The pivot is the left tip of the leaf's oval, halfway down its height, so the leaf stays
        // joined to the stem while the negative angle lifts its far end. Save and Restore keep the
        // turn away from the petals.
        c.RotateDegrees(-35, cx, 76 * s);
        c.DrawOval(new SKRect(cx, 72 * s, cx + 18 * s, 80 * s), leaf);
        c.Restore();

        // More petals make each one narrower, by the square root of the count, and slim adjusts
        // that per flower. At s = 1 the eight petals with slim 0.6 come to 24 * 0.6 * 2.4 / 2.83,
        // about 12.2 wide. The three petals with slim 1.4 would be about 46.6, so the cap of 0.9 *
        // 24 = 21.6 applies and they stay longer than wide.
        float length = 24 * s, width = MathF.Min(length * 0.9f, length * slim * 2.4f / MathF.Sqrt(petals));
        using var petalFill = Draw.Fill(petal);
        using var petalEdge = Draw.Stroke(Shade(petal, 0.7f), 1.2f * s);
        for (int i = 0; i < petals; i++)
        {
            c.Save();
            // Turning the canvas lets the same upright oval serve for every petal. With six petals
            // the turns are 0, 60, 120 and so on up to 300 degrees.
            c.RotateDegrees(360f * i / petals, cx, cy);
            // The oval reaches from 28 units above the centre to 2 below it, so the petals overlap
            // in the middle.
            var r = new SKRect(cx - width / 2, cy - length - 4 * s, cx + width / 2, cy + 2 * s);
            c.DrawOval(r, petalFill);
            c.DrawOval(r, petalEdge);
            c.Restore();
        }
        // Painted after the petals, because the heart hides the place where their inner ends
        // cross.
        using var heartFill = Draw.Fill(heart);
        c.DrawCircle(cx, cy, 8 * s, heartFill);
        using var heartEdge = Draw.Stroke(Shade(heart, 0.7f), 1.2f * s);
        c.DrawCircle(cx, cy, 8 * s, heartEdge);
    });

    /// <summary>A fence post with a number of knots (0 to 3), as the storybook's fence page shows them.</summary>
    public static Picture Post(string name, float size, int knots) => new(name, size, size, c =>
    {
        DialTile(c, size, size);
        // The knot count is passed on as given, with no range check here.
        Art.Fence.DrawPost(c, size / 2, size / 2, size * 0.8f, knots);
    });

    /// <summary>
    /// A dial face with one mark. The radius of 0.3 of the size keeps the mark, including shapes
    /// that reach 1.1 times their radius, inside the tile's rim.
    /// </summary>
    public static Picture Symbol(string name, float size, Shape shape, SKColor color) => new(name, size, size, c =>
    {
        DialTile(c, size, size);
        DrawShape(c, shape, size / 2, size / 2, size * 0.3f, color);
    });

    /// <summary>A colour disc with dots that count its place in the list (1 to 8).</summary>
    public static Picture Colour(string name, float size, int colour) => new(name, size, size, c =>
    {
        DialTile(c, size, size);
        // The index counts from 0 while the dots count from 1, so index 0 shows one dot and index
        // 7 shows eight. An index outside the table throws inside this callback.
        var col = Colours[colour].Color;
        float r = size * 0.3f;
        DrawShape(c, Shape.Circle, size / 2, size / 2, r, col);
        using var dot = Draw.Fill(SKColors.White.WithAlpha(230));
        int n = colour + 1;
        for (int i = 0; i < n; i++)
        {
            // The first dot is at the top and the rest follow clockwise, since y grows downwards.
            // Four dots land at -90, 0, 90 and 180 degrees.
            double a = -Math.PI / 2 + 2 * Math.PI * i / n;
            // A single dot goes in the middle, as a ring of one would look off centre.
            float d = n == 1 ? 0 : r * 0.55f;
            c.DrawCircle(size / 2 + d * (float)Math.Cos(a), size / 2 + d * (float)Math.Sin(a), r * 0.14f, dot);
        }
    });

    /// <summary>
    /// A number wheel of the wine lock, showing its digit; only the next digit peeks up from below,
    /// under a small arrow pointing up, since a touch always rolls the wheel on to it.
    /// </summary>
    public static Picture Digit(string name, float w, float h, int digit) => new(name, w, h, c =>
    {
        DialTile(c, w, h);
        var face = new SKRect(w * 0.16f, h * 0.12f, w * 0.84f, h * 0.88f);
        using var band = new SKPaint { IsAntialias = true };
        // The tint at the top and bottom fades into a flat middle between 30 and 70 percent of the
        // height, which makes the face look like a rounded wheel.
        band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
            [Style.Locks.LightSand, Style.Locks.Face, Style.Locks.Face, Style.Locks.LightSand], [0, 0.3f, 0.7f, 1], SKShaderTileMode.Clamp);
        c.DrawRoundRect(face, 6, 6, band);
        // The remainder makes the wheel wrap, so 9 shows 0 as the next digit. The low alpha keeps
        // it fainter than the current digit.
        Draw.Text(c, ((digit + 1) % 10).ToString(), w / 2, face.Bottom - 4, h * 0.16f, Style.Locks.DarkRed.WithAlpha(90), bold: true);
        Draw.Text(c, digit.ToString(), w / 2, h / 2, h * 0.42f, Style.Locks.DigitDarkRed, bold: true);
        using var arrow = Draw.Path(p =>
        {
            // The tip has the smaller y, so the triangle points up. It sits just inside the top
            // edge of the face, clear of the large digit in the middle.
            float ax = w / 2, ay = face.Top + h * 0.035f, aw = w * 0.11f, ah = h * 0.05f;
            p.MoveTo(ax, ay);
            p.LineTo(ax + aw, ay + ah);
            p.LineTo(ax - aw, ay + ah);
            p.Close();
        });
        using var ink = Draw.Fill(Style.Locks.DarkRed.WithAlpha(120));
        c.DrawPath(arrow, ink);
    });

    /// <summary>The dark wooden plate that a row of dials or buttons sits on.</summary>
    public static Picture Plate(string name, float w, float h) => new(name, w, h, c =>
    {
        // The margin of 6 leaves room for the shadow, which is shifted and blurred, and for the
        // outer half of the edge line.
        var r = new SKRect(6, 6, w - 6, h - 6);
        SoftShadow(c, r, 16);
        using var wood = new SKPaint { IsAntialias = true };
        wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w * 0.3f, h),
            [Style.Wood, Style.WoodDark], SKShaderTileMode.Clamp);
        c.DrawRoundRect(r, 16, 16, wood);
        using var edge = Draw.Stroke(Shade(Style.WoodDark, 0.7f), 3);
        c.DrawRoundRect(r, 16, 16, edge);
        // One screw near each corner, 22 units in from both sides. These distances do not scale,
        // so the plate has to be well over 44 units wide and high to keep the screws apart.
        foreach (var (x, y) in new[] { (22f, 22f), (w - 22, 22f), (22f, h - 22), (w - 22, h - 22) })
        {
            Screw(c, x, y, 6);
        }
    });

    // ---- lamps ----

    /// <summary>An unlit torch in its wall bracket; the flame is a picture of its own, shown over the cup.</summary>
    public static Picture Torch(string name, float w, float h) => new(name, w, h, c =>
    {
        float cx = w / 2;
        using var handle = new SKPaint { IsAntialias = true };
        // Gradient points are canvas coordinates, not relative to the shape, so they have to
        // follow cx for the shading to run across the handle.
        handle.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - 10, 0), new SKPoint(cx + 10, 0),
            [Style.Wood, Style.WoodDark], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(cx - 10, h * 0.38f, cx + 10, h - 8), 8, 8, handle);
        using var iron = Draw.Fill(Style.Locks.Iron);
        c.DrawRoundRect(new SKRect(cx - 30, h * 0.62f, cx + 30, h * 0.62f + 12), 4, 4, iron);
        using var cup = Draw.Path(p =>
        {
            // The cup tapers from 68 units wide at the mouth to 32 at the foot. The widths are
            // fixed while the heights follow h, so w must be at least 68 for the cup to fit.
            p.MoveTo(cx - 34, h * 0.22f);
            p.LineTo(cx + 34, h * 0.22f);
            p.LineTo(cx + 16, h * 0.42f);
            p.LineTo(cx - 16, h * 0.42f);
            p.Close();
        });
        using var cupFill = new SKPaint { IsAntialias = true };
        cupFill.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - 34, 0), new SKPoint(cx + 34, 0),
            [Style.Locks.IronLight, Style.Locks.Iron], SKShaderTileMode.Clamp);
        c.DrawPath(cup, cupFill);
        // The dark oval is laid across the cup's top edge last, so that it reads as the open
        // mouth.
        using var soot = Draw.Fill(Style.Locks.Soot);
        c.DrawOval(new SKRect(cx - 32, h * 0.2f, cx + 32, h * 0.25f), soot);
    });

    /// <summary>
    /// A glow with three flames nested inside it, painted from the largest to the smallest so that
    /// the inner ones stay visible. Their feet lie close together, at 0.92, 0.9 and 0.88 of the
    /// height, while the tips step down from 0.06 to 0.55. The glow's radius is half the width, so
    /// it has faded out at the left and right edges.
    /// </summary>
    public static Picture Flame(string name, float w, float h) => new(name, w, h, c =>
    {
        float cx = w / 2;
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, h * 0.62f), w * 0.5f,
            [Style.Locks.FlameLightAmber.WithAlpha(120), Style.Locks.FlameOrange.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, h * 0.62f, w * 0.5f, glow);
        DrawFlameShape(c, cx, h * 0.06f, h * 0.92f, w * 0.36f, Style.Locks.FlameOrange2);
        DrawFlameShape(c, cx, h * 0.3f, h * 0.9f, w * 0.22f, Style.Locks.FlameAmber);
        DrawFlameShape(c, cx, h * 0.55f, h * 0.88f, w * 0.1f, Style.Locks.FlamePaleAmber);
    });

    /// <summary>An empty glass lamp under a brass cap; the water in it is a picture of its own.</summary>
    public static Picture WaterLamp(string name, float w, float h) => new(name, w, h, c =>
    {
        float cx = w / 2;
        // These fractions fix where the water has to appear. In a lamp of 100 by 200 the glass
        // spans x 20 to 80 and y 50 to 164, so a change here moves the space the separate water
        // picture must match.
        var glass = new SKRect(w * 0.2f, h * 0.25f, w * 0.8f, h * 0.82f);
        using var glassFill = Draw.Fill(Style.Locks.GlassFill.WithAlpha(170));
        c.DrawRoundRect(glass, 10, 10, glassFill);
        using var glassEdge = Draw.Stroke(Style.Locks.GlassEdge, 3);
        c.DrawRoundRect(glass, 10, 10, glassEdge);
        using var shine = Draw.Stroke(SKColors.White.WithAlpha(200), 4);
        c.DrawLine(glass.Left + 9, glass.Top + 12, glass.Left + 9, glass.Bottom - 16, shine);
        using var brass = new SKPaint { IsAntialias = true };
        brass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [Style.Locks.Brass, Style.Locks.BrassDark], SKShaderTileMode.Clamp);
        using var cap = Draw.Path(p =>
        {
            p.MoveTo(w * 0.12f, h * 0.27f);
            // A quadratic curve reaches only halfway to its control point, so the dome's top lies
            // at (0.27 - 0.02) / 2 = 0.125 of the height. The control point above the picture is
            // therefore no problem, and the knob drawn next covers the gap above the dome.
            p.QuadTo(cx, -h * 0.02f, w * 0.88f, h * 0.27f);
            p.Close();
        });
        c.DrawPath(cap, brass);
        c.DrawCircle(cx, h * 0.07f, 7, brass);
        c.DrawRoundRect(new SKRect(w * 0.12f, h * 0.82f, w * 0.88f, h * 0.95f), 6, 6, brass);
    });

    /// <summary>
    /// The water fills its whole picture up to a wavy surface, so the level seen in a lamp depends
    /// on how the picture is placed or sized.
    /// </summary>
    public static Picture Water(string name, float w, float h) => new(name, w, h, c =>
    {
        using var water = new SKPaint { IsAntialias = true };
        water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [Style.Locks.LightBlue.WithAlpha(220), Style.Locks.WaterBlue.WithAlpha(235)], SKShaderTileMode.Clamp);
        using var body = Draw.Path(p =>
        {
            p.MoveTo(0, h * 0.12f);
            // Two curves make one wave around 0.12 of the height, with a crest at 0.06 and a
            // trough at 0.18. Their control points lie on a straight line through the point where
            // they meet, which keeps the join smooth; moving one of them alone would leave a kink.
            p.QuadTo(w * 0.25f, 0, w * 0.5f, h * 0.12f);
            p.QuadTo(w * 0.75f, h * 0.24f, w, h * 0.12f);
            p.LineTo(w, h - 8);
            // The corner itself is the control point, which rounds the lower corners by 8 units.
            p.QuadTo(w, h, w - 8, h);
            p.LineTo(8, h);
            p.QuadTo(0, h, 0, h - 8);
            p.Close();
        });
        c.DrawPath(body, water);
        using var bubble = Draw.Stroke(SKColors.White.WithAlpha(160), 2);
        c.DrawCircle(w * 0.35f, h * 0.55f, 4, bubble);
        c.DrawCircle(w * 0.6f, h * 0.75f, 3, bubble);
    });

    /// <summary>A small plaque with a turn-back arrow: puts a lamp panel out and starts it over.</summary>
    public static Picture ResetPlaque(string name, float w, float h) => new(name, w, h, c =>
    {
        var r = new SKRect(4, 4, w - 4, h - 4);
        SoftShadow(c, r, 12);
        using var bg = Draw.Fill(Style.Paper);
        c.DrawRoundRect(r, 12, 12, bg);
        using var edge = Draw.Stroke(Style.WoodDark, 3);
        c.DrawRoundRect(r, 12, 12, edge);
        // The radius follows the height alone, so a wider plaque keeps the same arrow.
        float cx = w / 2, cy = h / 2, rad = h * 0.26f;
        using var ink = Draw.Stroke(Style.Ink, 5);
        // The arc starts at -60 degrees and sweeps 300 clockwise to 240, which leaves a gap of 60
        // degrees at the top.
        using var arc = Draw.Path(p => p.AddArc(new SKRect(cx - rad, cy - rad, cx + rad, cy + rad), -60, 300));
        c.DrawPath(arc, ink);
        using var head = Draw.Path(p =>
        {
            // The arrow head sits on the start of the arc: -PI / 3 radians is the same -60
            // degrees. If the start angle changes, this has to change with it.
            float hx = cx + rad * MathF.Cos(-MathF.PI / 3), hy = cy + rad * MathF.Sin(-MathF.PI / 3);
            p.MoveTo(hx + 9, hy - 2);
            p.LineTo(hx - 3, hy - 10);
            p.LineTo(hx - 2, hy + 6);
            p.Close();
        });
        using var inkFill = Draw.Fill(Style.Ink);
        c.DrawPath(head, inkFill);
    });

    // ---- push buttons ----

    /// <summary>A round push button with a mark on its cap.</summary>
    public static Picture PushButton(string name, float size, SKColor cap, Shape mark, SKColor markColor) => new(name, size, size, c =>
    {
        // With a size of 100 the rim has a radius of 42, the cap 33.6 and the mark about 15, and 8
        // units are left around the button for its shadow.
        float cx = size / 2, cy = size / 2, r = size * 0.42f;
        // A corner radius of half the side turns the rounded rectangle into a circle, so the
        // square shadow helper fits a round button.
        SoftShadow(c, new SKRect(cx - r, cy - r, cx + r, cy + r), r);
        using var rim = new SKPaint { IsAntialias = true };
        rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size, size), [Shade(cap, 1.15f), Shade(cap, 0.6f)], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, rim);
        using var top = new SKPaint { IsAntialias = true };
        // The light centre is moved up and to the left, in keeping with the rim, which runs from
        // light at the top left to dark at the bottom right.
        top.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.2f, [Shade(cap, 1.2f), cap], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r * 0.8f, top);
        DrawShape(c, mark, cx, cy, r * 0.36f, markColor);
    });

    /// <summary>A halo laid over a button while it flashes.</summary>
    public static Picture Glow(string name, float size, SKColor color) => new(name, size, size, c =>
    {
        // The picture is square, so cx serves for both coordinates.
        float cx = size / 2, r = size / 2;
        using var halo = new SKPaint { IsAntialias = true };
        // The halo is strongest at 72 percent of the radius and clear at the edge, so the middle
        // of the button shows through and no hard border appears.
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cx), r,
            [color.WithAlpha(110), color.WithAlpha(150), color.WithAlpha(0)], [0, 0.72f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cx, r, halo);
        using var ring = Draw.Stroke(color.WithAlpha(230), size * 0.05f);
        c.DrawCircle(cx, cx, r * 0.8f, ring);
    });

    /// <summary>
    /// A plate of push buttons in a row, all up or one pressed in (<paramref name="pressed"/> from 1; 0 for none).
    /// The button centres lie <paramref name="spacing"/> apart around the plate's centre.
    /// </summary>
    public static Picture ButtonPlate(string name, float w, float h, float spacing, (SKColor Cap, Shape Mark)[] buttons, int pressed, bool gilded) =>
        new(name, w, h, c =>
        {
            var r = new SKRect(6, 6, w - 6, h - 6);
            SoftShadow(c, r, 18);
            using var plate = new SKPaint { IsAntialias = true };
            plate.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                gilded ? [Style.Locks.ButtonPlateDarkBrown, Style.Locks.ButtonPlateDarkBrown2] : [Style.Locks.ButtonPlateGreen, Style.Locks.DarkGreen],
                SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 18, 18, plate);
            using var frame = Draw.Stroke(gilded ? Style.Locks.Brass : Style.WoodDark, gilded ? 10 : 6);
            c.DrawRoundRect(r, 18, 18, frame);
            // The tree is painted before the buttons, so that they cover it where they overlap.
            if (!gilded)
            {
                DrawTree(c, w / 2, h * 0.5f, h * 0.32f);
            }
            // The first limit leaves at least a fifth of the spacing free between neighbouring
            // buttons, and the second keeps the row inside the plate's height. With a spacing of
            // 100 and a height of 120 the radius is min(40, 36) = 36.
            float radius = MathF.Min(spacing * 0.4f, h * 0.3f);
            for (int i = 0; i < buttons.Length; i++)
            {
                // Subtracting half of the last index centres the row for odd and even counts.
                // Three buttons 100 apart lie at -100, 0 and 100 from the middle, and four lie at
                // -150, -50, 50 and 150.
                float bx = w / 2 + (i - (buttons.Length - 1) / 2f) * spacing, by = h / 2;
                // The index starts at 0 and pressed at 1, so 0 matches no button. A number above
                // the button count also leaves them all up.
                bool down = i + 1 == pressed;
                var (cap, mark) = buttons[i];
                // The well stays put whether the button is up or down, which makes the movement of
                // the cap visible.
                using var well = Draw.Fill(Style.Locks.Well.WithAlpha(150));
                c.DrawCircle(bx, by + 3, radius + 6, well);
                using var rim = Draw.Fill(down ? Shade(cap, 0.45f) : Shade(cap, 0.65f));
                c.DrawCircle(bx, by + (down ? 3 : 0), radius, rim);
                using var top = new SKPaint { IsAntialias = true };
                // A pressed cap is darker and loses its highlight: Shade with a factor of 1
                // returns the same colour, so both gradient stops match and the cap looks flat.
                var topColor = down ? Shade(cap, 0.75f) : cap;
                top.Shader = SKShader.CreateRadialGradient(new SKPoint(bx - radius * 0.3f, by - radius * 0.35f), radius * 1.3f,
                    [Shade(topColor, down ? 1f : 1.25f), topColor], SKShaderTileMode.Clamp);
                // The cap travels 7 units, from 3 above the centre to 4 below. The mark uses the
                // same offset so that it moves with the cap; keep the two equal.
                c.DrawCircle(bx, by + (down ? 4 : -3), radius * 0.82f, top);
                DrawShape(c, mark, bx, by + (down ? 4 : -3), radius * 0.38f, down ? Shade(Style.Paper, 0.8f) : Style.Paper);
            }
        });

    // ---- shared pieces ----

    private static void DialTile(SKCanvas c, float w, float h)
    {
        // The rim is what shows between the outer inset of 3 and the inner inset of 9, so it is 6
        // units wide at any size. The tile covers nearly the whole picture, so it has to be drawn
        // before the content.
        var outer = new SKRect(3, 3, w - 3, h - 3);
        SoftShadow(c, outer, 12);
        using var rim = new SKPaint { IsAntialias = true };
        rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h), [Style.Locks.Brass, Style.Locks.BrassDark], SKShaderTileMode.Clamp);
        c.DrawRoundRect(outer, 12, 12, rim);
        var inner = new SKRect(9, 9, w - 9, h - 9);
        using var face = Draw.Fill(Style.Locks.Face);
        c.DrawRoundRect(inner, 8, 8, face);
        using var edge = Draw.Stroke(Shade(Style.Locks.BrassDark, 0.8f), 1.5f);
        c.DrawRoundRect(inner, 8, 8, edge);
    }

    private static void SoftShadow(SKCanvas c, SKRect r, float corner)
    {
        using var shadow = Draw.Fill(Style.Locks.ShadowTint);
        // The blur softens the edge and spreads past the rectangle, so callers inset their shapes
        // to leave space for it.
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        // SKRect is a struct, so this is a copy and Offset leaves r as it was. The shift puts the
        // shadow to the lower right.
        var s = r;
        s.Offset(2, 3);
        c.DrawRoundRect(s, corner, corner, shadow);
    }

    private static void Screw(SKCanvas c, float x, float y, float r)
    {
        using var head = Draw.Fill(Style.Locks.Brass);
        c.DrawCircle(x, y, r, head);
        using var slot = Draw.Stroke(Style.Locks.BrassDark, 1.6f);
        // The slot's ends lie about 0.76 of the radius from the centre, so the slanted line stays
        // within the head.
        c.DrawLine(x - r * 0.7f, y + r * 0.3f, x + r * 0.7f, y - r * 0.3f, slot);
    }

    private static void DrawTree(SKCanvas c, float cx, float cy, float size)
    {
        // Both parts are partly transparent, so the plate's colour shows through and the tree
        // stays in the background. The crown reaches below cy, where the trunk starts, so the two
        // join without a gap.
        using var trunk = Draw.Fill(Style.Locks.Trunk.WithAlpha(160));
        c.DrawRect(new SKRect(cx - size * 0.1f, cy, cx + size * 0.1f, cy + size), trunk);
        using var crown = Draw.Fill(Style.Locks.Crown.WithAlpha(140));
        c.DrawCircle(cx, cy - size * 0.2f, size * 0.6f, crown);
    }

    private static void DrawFlameShape(SKCanvas c, float cx, float top, float bottom, float half, SKColor color)
    {
        using var path = Draw.Path(p =>
        {
            // The outline runs from the tip down the right side, around the foot and up the left
            // side, with mirrored control points. The foot's curve gets only halfway to its
            // control point, so the lowest point is 0.2 * half above bottom.
            p.MoveTo(cx, top);
            p.CubicTo(cx + half * 0.4f, top + (bottom - top) * 0.3f, cx + half * 1.3f, top + (bottom - top) * 0.55f, cx + half * 0.9f, bottom - half * 0.6f);
            p.QuadTo(cx, bottom + half * 0.2f, cx - half * 0.9f, bottom - half * 0.6f);
            p.CubicTo(cx - half * 1.3f, top + (bottom - top) * 0.55f, cx - half * 0.4f, top + (bottom - top) * 0.3f, cx, top);
            p.Close();
        });
        using var fill = Draw.Fill(color);
        c.DrawPath(path, fill);
    }

    /// <summary>A filled shape of radius r around (cx, cy), with a darker outline.</summary>
    public static void DrawShape(SKCanvas c, Shape shape, float cx, float cy, float r, SKColor color)
    {
        // A crescent is cut from two finished paths, while the other shapes can be added straight
        // to a builder. Either way this method owns the path and disposes of it.
        using var path = shape == Shape.Crescent ? Crescent(cx, cy, r) : Draw.Path(p => AddShape(p, shape, cx, cy, r));
        using var fill = Draw.Fill(color);
        c.DrawPath(path, fill);
        // The outline is 6 percent of the radius but at least 1.5, a floor that applies up to a
        // radius of 25, so small marks keep a clear edge.
        using var edge = Draw.Stroke(Shade(color, 0.6f), MathF.Max(1.5f, r * 0.06f));
        c.DrawPath(path, edge);
    }

    /// <summary>
    /// Adds the outline of one shape to the builder, sized around r. The factors differ from shape
    /// to shape, so some reach a little past r and others stay inside it.
    /// </summary>
    private static void AddShape(SKPathBuilder p, Shape shape, float cx, float cy, float r)
    {
        switch (shape)
        {
            case Shape.Circle:
                p.AddCircle(cx, cy, r, SKPathDirection.Clockwise);
                break;
            case Shape.Triangle:
                // A triangle's corners reach further up from its centre than its base lies below,
                // so it is moved down a little. It then spans from 0.95 r above cy to 0.7 r below.
                Polygon(p, cx, cy + r * 0.15f, r * 1.1f, 3, -90);
                break;
            case Shape.Square:
                p.AddRect(new SKRect(cx - r * 0.85f, cy - r * 0.85f, cx + r * 0.85f, cy + r * 0.85f), SKPathDirection.Clockwise);
                break;
            case Shape.Diamond:
                // Starting at -90 degrees puts the four corners at the top, right, bottom and
                // left, which makes a diamond and not an upright square.
                Polygon(p, cx, cy, r * 1.1f, 4, -90);
                break;
            case Shape.Star:
                Star(p, cx, cy + r * 0.08f, r * 1.1f, r * 0.45f);
                break;
            case Shape.Heart:
                // The path starts at the bottom tip, rounds the left lobe to the notch at the top,
                // and comes back by the mirrored right lobe.
                p.MoveTo(cx, cy + r);
                p.CubicTo(cx - r * 1.6f, cy - r * 0.1f, cx - r * 0.8f, cy - r * 1.3f, cx, cy - r * 0.45f);
                p.CubicTo(cx + r * 0.8f, cy - r * 1.3f, cx + r * 1.6f, cy - r * 0.1f, cx, cy + r);
                p.Close();
                break;
            case Shape.Cross:
                // Half the thickness of an arm, so the arms are 0.68 r wide. The twelve corners
                // below follow the outline clockwise from the top left and must stay in that
                // order.
                float t = r * 0.34f;
                p.AddPoly([
                    new(cx - t, cy - r), new(cx + t, cy - r), new(cx + t, cy - t), new(cx + r, cy - t), new(cx + r, cy + t),
                    new(cx + t, cy + t), new(cx + t, cy + r), new(cx - t, cy + r), new(cx - t, cy + t), new(cx - r, cy + t),
                    new(cx - r, cy - t), new(cx - t, cy - t),
                ], true);
                break;
            case Shape.Leaf:
                // The leaf has its two points at the lower left and upper right, with one curve
                // bulging to each side.
                p.MoveTo(cx - r * 0.8f, cy + r * 0.8f);
                p.QuadTo(cx - r * 0.9f, cy - r * 0.9f, cx + r * 0.9f, cy - r * 0.9f);
                p.QuadTo(cx + r * 0.8f, cy + r * 0.8f, cx - r * 0.8f, cy + r * 0.8f);
                p.Close();
                break;
            case Shape.Drop:
                p.MoveTo(cx, cy - r * 1.1f);
                p.CubicTo(cx + r * 0.3f, cy - r * 0.5f, cx + r * 0.9f, cy, cx + r * 0.75f, cy + r * 0.45f);
                p.QuadTo(cx, cy + r * 1.3f, cx - r * 0.75f, cy + r * 0.45f);
                p.CubicTo(cx - r * 0.9f, cy, cx - r * 0.3f, cy - r * 0.5f, cx, cy - r * 1.1f);
                p.Close();
                break;
        }
    }

    /// <summary>
    /// Cuts a shifted, smaller circle out of a full one, which leaves the thick part at the lower
    /// left, about 0.72 r across. The caller has to dispose of the path it gets.
    /// </summary>
    private static SKPath Crescent(float cx, float cy, float r)
    {
        using var outer = Draw.Path(p => p.AddCircle(cx, cy, r, SKPathDirection.Clockwise));
        using var bite = Draw.Path(p => p.AddCircle(cx + r * 0.5f, cy - r * 0.2f, r * 0.82f, SKPathDirection.Clockwise));
        // Op returns null when the path operation fails, and a full disc is then drawn in place of
        // the crescent. The result is a new path, so disposing of the two circles does not affect
        // it.
        return outer.Op(bite, SKPathOp.Difference) ?? Draw.Path(p => p.AddCircle(cx, cy, r, SKPathDirection.Clockwise));
    }

    /// <summary>
    /// Corners are spaced evenly on a circle of radius r, clockwise from startDegrees. With n = 3
    /// and a start of -90 they lie at -90, 30 and 150 degrees, so the triangle points up.
    /// </summary>
    private static void Polygon(SKPathBuilder p, float cx, float cy, float r, int n, float startDegrees)
    {
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            float a = (startDegrees + 360f * i / n) * MathF.PI / 180;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        p.AddPoly(pts, true);
    }

    /// <summary>
    /// Ten points 36 degrees apart, with even ones on the outer radius and odd ones on the inner.
    /// The first is an outer point at the top, so the star stands upright.
    /// </summary>
    private static void Star(SKPathBuilder p, float cx, float cy, float outer, float inner)
    {
        var pts = new SKPoint[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (-90 + 36f * i) * MathF.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        p.AddPoly(pts, true);
    }

    /// <summary>
    /// Scales the three colour channels and keeps the alpha; a factor below 1 darkens and one above
    /// 1 lightens. Clamping comes before the cast so that a bright channel stops at 255: 200 * 1.25
    /// gives 250, but 220 * 1.25 = 275 becomes 255. A channel at 0 stays 0, so black cannot be
    /// lightened this way.
    /// </summary>
    private static SKColor Shade(SKColor c, float f) =>
        new((byte)Math.Clamp(c.Red * f, 0, 255), (byte)Math.Clamp(c.Green * f, 0, 255), (byte)Math.Clamp(c.Blue * f, 0, 255), c.Alpha);
}
