/*
 * Draws the vase, its blossoms and the water basin straight onto the caller's canvas, for both the
 * wall view and the HANA close-up. Each shape hangs from an anchor point and multiplies its
 * close-up measures by a scale k, while stroke widths and shadow blurs have a lower limit so that
 * they survive at small scales. Vase ends by calling VaseMouth, which close-up pieces can also
 * draw alone; Blossoms lays its stems and then calls Blossom for each head. Later shapes cover the
 * edges of earlier ones, so the drawing order matters.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// How the vase, its flowers and the blossoms are drawn.
public static partial class FrontWallArt
{
    // ================= the vase =================

    /// <summary>
    /// The vase, its foot at (cx, baseY), drawn at <paramref name="k"/> times the close-up's size
    /// (k = 1: the vase of the HANA close-up, 210 wide and 240 tall with its neck).
    /// </summary>
    public static void Vase(SKCanvas c, float cx, float baseY, float k)
    {
        // The 215 is repeated in HanaMouthY (HanaBase - 215 = 285), where the close-up's lip,
        // flowers and blossoms are placed; change both together.
        float bw = 200 * k, bh = 215 * k;
        float top = baseY - bh;
        var box = new SKRect(cx - bw / 2, top, cx + bw / 2, baseY);
        using var body = Draw.Path(b =>
        {
            // Runs down the left side, along the foot and up the right side as a mirror image, so
            // a changed control point needs its twin changed too. The neck's half width of 40 is
            // used again by HanaMouthPic, which draws the neck on its own.
            b.MoveTo(cx - 40 * k, top);
            b.CubicTo(cx - 44 * k, top + 40 * k, cx - bw / 2 - 10 * k, top + 70 * k, cx - bw / 2, top + 130 * k);
            b.CubicTo(cx - bw / 2 + 6 * k, baseY - 30 * k, cx - 50 * k, baseY, cx - 40 * k, baseY);
            b.LineTo(cx + 40 * k, baseY);
            b.CubicTo(cx + 50 * k, baseY, cx + bw / 2 - 6 * k, baseY - 30 * k, cx + bw / 2, top + 130 * k);
            b.CubicTo(cx + bw / 2 + 10 * k, top + 70 * k, cx + 44 * k, top + 40 * k, cx + 40 * k, top);
            b.Close();
        });
        using (var sh = Style.Fill(Style.ShadowBrown.WithAlpha(70)))
        {
            // The lower limit keeps the blur radius above zero at tiny scales; it only takes
            // effect when k is below 0.125.
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(1, 8 * k));
            c.DrawOval(new SKRect(cx - bw * 0.4f, baseY - 8 * k, cx + bw * 0.55f, baseY + 10 * k), sh);
        }
        using (var p = Style.Fill(Style.FrontWall.VaseBlue))
        {
            // The highlight sits left of centre, matching the shadow, which reaches further to the
            // right. The shader replaces the paint's plain blue.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - bw * 0.2f, top + bh * 0.45f), bw * 0.8f,
                [Style.Lighten(Style.FrontWall.VaseBlue, 0.35f), Style.FrontWall.VaseBlue, Style.Darken(Style.FrontWall.VaseBlue, 0.3f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, p);
        }
        // A cream band with blue dots around the belly.
        c.Save();
        // The band and dots are plain shapes as wide as the box, so the clip gives them the vase's
        // curved sides. It must be restored before the outline, or the outer half of that stroke
        // would be cut off.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var band = Style.Fill(Style.FrontWall.VaseCream))
        {
            c.DrawRect(new SKRect(box.Left, top + 110 * k, box.Right, top + 150 * k), band);
        }
        using (var dot = Style.Fill(Style.FrontWall.VaseBlue))
        {
            // At k = 1 the dots fall at 12, 38, and so on up to 194 from the left edge, eight in
            // all, centred in the band's height.
            for (float x = box.Left + 12 * k; x < box.Right; x += 26 * k)
            {
                c.DrawCircle(x, top + 130 * k, 6 * k, dot);
            }
        }
        c.Restore();
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, 3 * k)))
        {
            c.DrawPath(body, e);
        }
        // Comes last so that the lip, 52 to each side, hides the body's flat top edge, 40 to each
        // side.
        VaseMouth(c, cx, top, k);
    }

    /// <summary>The vase's round lip, centred on (cx, y).</summary>
    public static void VaseMouth(SKCanvas c, float cx, float y, float k)
    {
        var lip = new SKRect(cx - 52 * k, y - 12 * k, cx + 52 * k, y + 12 * k);
        using (var p = Style.Shaded(Style.Lighten(Style.FrontWall.VaseBlue, 0.15f), lip, 0.2f))
        {
            c.DrawOval(lip, p);
        }
        var opening = lip;
        // Leaves an opening 40k to each side, the same as the neck, and 7k up and down.
        opening.Inflate(-12 * k, -5 * k);
        using (var p = Style.Fill(Style.FrontWall.DeepBlue))
        {
            c.DrawOval(opening, p);
        }
        using var e = Style.Line(Style.Ink, MathF.Max(1.5f, 3 * k));
        c.DrawOval(lip, e);
    }

    /// <summary>Around the blossoms of <see cref="Blossoms"/> with their glow.</summary>
    public static SKRect BlossomsArea(float cx, float mouthY, float k) =>
        new(cx - 282 * k, mouthY - 290 * k, cx + 282 * k, mouthY + 2);

    /// <summary>The five blue blossoms that open once the vase is watered, each holding a number.</summary>
    public static void Blossoms(SKCanvas c, float cx, float mouthY, float k, bool numbers)
    {
        // All stems go down before any head, so that no stem crosses a blossom. The head position
        // is worked out again in the second loop and must stay the same in both.
        for (int i = 0; i < 5; i++)
        {
            float hx = cx + (-220 + i * 110) * k, hy = mouthY - 228 * k;
            using var stem = Style.Line(Style.Leaf, MathF.Max(2, 4 * k));
            using var path = Draw.Path(b =>
            {
                // Stems start only 6k apart, from -12k to 12k, to fit the mouth, and fan out to
                // heads 110k apart. The second control point lies straight below the head, so each
                // stem arrives upright.
                b.MoveTo(cx + (i - 2) * 6 * k, mouthY);
                b.CubicTo(cx + (i - 2) * 30 * k, mouthY - 80 * k, hx, hy + 80 * k, hx, hy);
            });
            c.DrawPath(path, stem);
        }
        for (int i = 0; i < 5; i++)
        {
            float hx = cx + (-220 + i * 110) * k, hy = mouthY - 228 * k;
            // BloomNumbers needs an entry for each of the five heads; the leftmost shows 4.
            Blossom(c, hx, hy, 84 * k, numbers ? BloomNumbers[i] : 0);
        }
    }

    /// <summary>One blue five-petal blossom with a pale heart that holds a number (0: none).</summary>
    public static void Blossom(SKCanvas c, float cx, float cy, float size, int number)
    {
        float r = size / 2;
        // For a head of 84k the glow reaches 58.8k, so the outer ones end 278.8k from the centre,
        // just inside the 282k of BlossomsArea. Enlarge that area along with the size, spacing or
        // glow.
        StudyArt.Glow(c, cx, cy, r * 1.4f, Style.FrontWall.PaleBlue, 90);
        using var edge = Style.Line(Style.Ink, MathF.Max(1.5f, size * 0.035f));
        for (int i = 0; i < 5; i++)
        {
            // Starts at the top, since y grows downwards, and steps 72 degrees per petal.
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            float px = cx + MathF.Cos(a) * r * 0.55f, py = cy + MathF.Sin(a) * r * 0.55f;
            Style.Ball(c, px, py, r * 0.45f, r * 0.45f, Style.FrontWall.BloomBlue, shadow: false);
        }
        var heart = new SKRect(cx - r * 0.5f, cy - r * 0.5f, cx + r * 0.5f, cy + r * 0.5f);
        using (var p = Style.Fill(Style.FrontWall.PaleAmber))
        {
            c.DrawOval(heart, p);
        }
        c.DrawOval(heart, edge);
        if (number > 0)
        {
            Style.Text(c, number.ToString(System.Globalization.CultureInfo.InvariantCulture), cx, cy + r * 0.02f, r * 0.82f, Style.FrontWall.DarkBlue, bold: true);
        }
    }

    /// <summary>The little water basin beside the vase, its foot at (cx, baseY), k times the HANA size (190 wide).</summary>
    public static void Basin(SKCanvas c, float cx, float baseY, float k)
    {
        float w = 180 * k, h = 78 * k;
        // The rim is an oval 30k high seen at a slant; the bowl hangs from its middle line, 63k
        // above the foot.
        var rim = new SKRect(cx - w / 2, baseY - h, cx + w / 2, baseY - h + 30 * k);
        using var bowl = Draw.Path(b =>
        {
            b.MoveTo(rim.Left, rim.MidY);
            b.CubicTo(rim.Left + 8 * k, baseY - 10 * k, cx - 40 * k, baseY, cx, baseY);
            b.CubicTo(cx + 40 * k, baseY, rim.Right - 8 * k, baseY - 10 * k, rim.Right, rim.MidY);
            b.Close();
        });
        using (var sh = Style.Fill(Style.ShadowBrown.WithAlpha(70)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(1, 6 * k));
            c.DrawOval(new SKRect(cx - w * 0.35f, baseY - 6 * k, cx + w * 0.48f, baseY + 8 * k), sh);
        }
        using (var p = Style.Shaded(Style.FrontWall.VaseCream, new SKRect(rim.Left, rim.Top, rim.Right, baseY), 0.2f))
        {
            c.DrawPath(bowl, p);
        }
        using (var band = Style.Line(Style.FrontWall.VaseBlue, MathF.Max(1.5f, 6 * k)))
        {
            c.Save();
            c.ClipPath(bowl, SKClipOperation.Intersect, true);
            // Lies 22k below the rim's middle, clear of the rim's lower edge at 15k, and is
            // clipped to follow the bowl's sides.
            c.DrawLine(rim.Left, rim.MidY + 22 * k, rim.Right, rim.MidY + 22 * k, band);
            c.Restore();
        }
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, 3 * k)))
        {
            c.DrawPath(bowl, e);
        }
        using (var p = Style.Fill(Style.Lighten(Style.FrontWall.VaseCream, 0.2f)))
        {
            // Painted after the bowl's outline to hide the straight line that closes the bowl
            // across the top.
            c.DrawOval(rim, p);
        }
        var inside = rim;
        inside.Inflate(-10 * k, -5 * k);
        using (var p = Style.Fill(Style.FrontWall.LightSand))
        {
            c.DrawOval(inside, p);
        }
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, 3 * k)))
        {
            c.DrawOval(rim, e);
        }
    }
}
