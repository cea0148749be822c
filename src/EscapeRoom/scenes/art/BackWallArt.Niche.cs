/*
 * Paints the arched niche, its iron bars and the red socket beside it, at whatever scale the
 * caller asks for. DrawNiche lays down the stone surround, then calls DrawNicheInside and
 * DrawBars, and ends with the outline and sill; that order is the layering. The same helpers serve
 * the close-up at scale 1 and the small niche in WallBack, so a change shows in both. The scale s
 * affects only line weights, offsets and spacings: the caller must pass a rectangle or radius
 * already at that scale. BarsRaised reuses the two inner steps for a picture covering the opening
 * alone.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The niche with its bars and socket, and its close-up.
public static partial class BackWallArt
{
    // ---- the niche, its bars and its socket ----

    /// <summary>The arched niche in its stone surround; its iron bars down, or drawn up into the wall.</summary>
    private static void DrawNiche(SKCanvas c, SKRect opening, bool barsUp, float s)
    {
        var surround = opening;
        // The surround is a copy, so the opening keeps its size. At scale 1 an opening of 290 by
        // 380 gets stone of 370 by 460, the extra 8 going to the bottom.
        surround.Inflate(40 * s, 36 * s);
        surround.Bottom += 8 * s;
        float lw = StudyLook.Weight(s);
        using (var outer = StudyArt.ArchPath(surround, surround.Width / 2))
        {
            using (var sh = Style.Fill(Style.ShadowBrown.WithAlpha(70)))
            {
                sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12 * s + 2);
                c.Save();
                // Save and Restore confine the shift to the shadow; without them everything after
                // it would be moved too.
                c.Translate(14 * s, 14 * s);
                c.DrawPath(outer, sh);
                c.Restore();
            }
            using (var stone = Style.Shaded(Style.StoneLight, surround, 0.16f))
            {
                c.DrawPath(outer, stone);
            }
            // Voussoirs round the arch and blocks down the jambs.
            c.Save();
            // The joints are drawn too long on purpose, out to 0.6 of the width where the arch
            // ends at 0.5, and this clip trims them to the stone.
            c.ClipPath(outer, SKClipOperation.Intersect, true);
            using (var joint = Style.Line(Style.StoneDark, lw * 0.7f))
            {
                // The centre of the round top lies half the width below the surround's highest
                // point.
                float acx = surround.MidX, acy = surround.Top + surround.Width / 2;
                for (int i = 1; i < 8; i++)
                {
                    // With y pointing down, angles between pi and two pi lie above the centre.
                    // Seven joints, 22.5 degrees apart, divide the arch into eight stones.
                    float a = MathF.PI + i * MathF.PI / 8;
                    c.DrawLine(acx + MathF.Cos(a) * opening.Width * 0.5f, acy + MathF.Sin(a) * opening.Width * 0.5f,
                        acx + MathF.Cos(a) * surround.Width * 0.6f, acy + MathF.Sin(a) * surround.Width * 0.6f, joint);
                }
                // The right side's joints sit 35 lower than the left's, half a course, so the
                // jambs don't mirror each other. The step hangs on s, which must be above zero for
                // the loop to end.
                for (float y = acy + 60 * s; y < opening.Bottom - 30 * s; y += 70 * s)
                {
                    c.DrawLine(surround.Left, y, opening.Left, y, joint);
                    c.DrawLine(opening.Right, y + 35 * s, surround.Right, y + 35 * s, joint);
                }
            }
            // The clip has to go before the outline is drawn, or the outer half of that line would
            // be cut away.
            c.Restore();
            using var edge = Style.Line(Style.Ink, lw);
            c.DrawPath(outer, edge);
        }
        // The stone was filled as a whole arch, not a ring, so this is what makes the opening; the
        // bars can only follow it.
        DrawNicheInside(c, opening, s);
        DrawBars(c, opening, barsUp, s);
        using (var edge = Style.Line(Style.Ink, lw))
        {
            using var hole = StudyArt.ArchPath(opening, opening.Width / 2);
            c.DrawPath(hole, edge);
        }
        // A sill stone under the opening.
        var sill = new SKRect(opening.Left - 18 * s, opening.Bottom - 4 * s, opening.Right + 18 * s, opening.Bottom + 20 * s);
        // Comes last to hide the foot of the opening and of the bars, which the outline alone
        // would leave bare.
        Style.Block(c, sill, Style.Stone, 4 * s, shadow: false);
    }

    /// <summary>The niche's dark stone inside: back wall, floor ledge and a faint red glow from the socket's side.</summary>
    private static void DrawNicheInside(SKCanvas c, SKRect opening, float s)
    {
        using var hole = StudyArt.ArchPath(opening, opening.Width / 2);
        using (var p = Style.Fill(Style.BackWall.NicheDark))
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(opening.Left, opening.Top), new SKPoint(opening.Right, opening.Bottom),
                [Style.BackWall.DrawNicheInsideDarkBrown, Style.BackWall.DeepWarmGrey], SKShaderTileMode.Clamp);
            c.DrawPath(hole, p);
        }
        c.Save();
        c.ClipPath(hole, SKClipOperation.Intersect, true);
        using (var joint = Style.Line(Style.BackWall.Joint, StudyLook.Weight(s) * 0.6f))
        {
            int row = 0;
            // Courses start at 0.45 of the width, 130.5 down for a width of 290, a little above
            // where the round top ends at 145. Odd rows shift by 40, half of the 80 between
            // upright joints, to give a brick bond.
            for (float y = opening.Top + opening.Width * 0.45f; y < opening.Bottom; y += 46 * s, row++)
            {
                c.DrawLine(opening.Left, y, opening.Right, y, joint);
                for (float x = opening.Left + (row % 2) * 40 * s + 20 * s; x < opening.Right; x += 80 * s)
                {
                    c.DrawLine(x, y, x, y + 46 * s, joint);
                }
            }
        }
        // The lowest 17 percent, 64.6 of a height of 380. It is painted over the joints, which ran
        // right down to the bottom.
        var ledge = new SKRect(opening.Left, opening.Bottom - opening.Height * 0.17f, opening.Right, opening.Bottom);
        using (var floor = Style.Shaded(Style.BackWall.Floor, ledge, 0.15f))
        {
            c.DrawRect(ledge, floor);
        }
        using (var lip = Style.Line(Style.Ink, StudyLook.Weight(s) * 0.8f))
        {
            c.DrawLine(opening.Left, ledge.Top, opening.Right, ledge.Top, lip);
        }
        // Centred on the right edge, the side the socket is on, and still inside the clip, so the
        // light falls only within the niche.
        StudyArt.Glow(c, opening.Right, opening.MidY, opening.Width * 0.6f, Style.Red, 50);
        c.Restore();
    }

    /// <summary>The iron bars: down to the ledge, or drawn up so that only their spiked feet hang below the lintel.</summary>
    private static void DrawBars(SKCanvas c, SKRect opening, bool up, float s)
    {
        float lw = StudyLook.Weight(s);
        // For an opening 380 high, raised bars end 76 below the top, and lowered ones stop 4 above
        // the bottom at scale 1.
        float bottom = up ? opening.Top + opening.Height * 0.2f : opening.Bottom - 4 * s;
        float top = opening.Top - 6 * s;
        using var hole = StudyArt.ArchPath(opening, opening.Width / 2);
        c.Save();
        c.ClipPath(hole, SKClipOperation.Intersect, true);
        int n = 5;
        float bw = MathF.Max(4, 14 * s);
        for (int i = 0; i < n; i++)
        {
            // Five bars divide the width into six equal gaps: for 290 they stand at about 48, 97,
            // 145, 193 and 242.
            float x = opening.Left + opening.Width * (i + 1) / (n + 1);
            // The bar starts above the opening and stops one bar width short of bottom, where the
            // spike takes over. The tip goes 0.6 of a width past bottom, so with the bars down the
            // clip cuts off its very end.
            var bar = new SKRect(x - bw / 2, top, x + bw / 2, bottom - bw);
            using (var iron = Style.Fill(Style.Iron))
            {
                iron.Shader = SKShader.CreateLinearGradient(new SKPoint(bar.Left, 0), new SKPoint(bar.Right, 0),
                    [Style.Lighten(Style.Iron, 0.35f), Style.Iron, Style.Darken(Style.Iron, 0.3f)], [0, 0.4f, 1], SKShaderTileMode.Clamp);
                c.DrawRect(bar, iron);
            }
            using var spike = Draw.Path(b =>
            {
                b.MoveTo(x - bw * 0.8f, bottom - bw);
                b.LineTo(x + bw * 0.8f, bottom - bw);
                b.LineTo(x, bottom + bw * 0.6f);
                b.Close();
            });
            using (var iron = Style.Fill(Style.Darken(Style.Iron, 0.1f)))
            {
                c.DrawPath(spike, iron);
            }
            using var edge = Style.Line(Style.Ink, lw * 0.8f);
            c.DrawRect(bar, edge);
            c.DrawPath(spike, edge);
        }
        // Cross bands riveted to the bars.
        float[] bands = up ? [bottom - bw * 2.2f] : [opening.Top + opening.Height * 0.42f, opening.Top + opening.Height * 0.72f];
        // Lowered bars get two bands, raised ones a single band just above the spikes, as the rest
        // is out of sight. A band spans the full width and is trimmed to the arch by the clip.
        foreach (float y in bands)
        {
            var band = new SKRect(opening.Left, y - bw * 0.5f, opening.Right, y + bw * 0.5f);
            Style.Block(c, band, Style.Iron, 2, shadow: false);
            using var rivet = Style.Fill(Style.Lighten(Style.Iron, 0.4f));
            for (int i = 0; i < n; i++)
            {
                // The same formula as the bars' centres, so a rivet sits on each bar; the two must
                // stay alike.
                c.DrawCircle(opening.Left + opening.Width * (i + 1) / (n + 1), y, bw * 0.22f, rivet);
            }
        }
        c.Restore();
    }

    /// <summary>The red socket: a round stone boss with a red enamel ring and a dark cup, a little flame carved above it.</summary>
    private static void DrawSocket(SKCanvas c, SKPoint centre, float r, float s)
    {
        // Here s sets only line weights and the shadow, while the shape comes from r. WallBack
        // therefore scales both: 75 × 0.36 = 27 with s at 0.36.
        float lw = StudyLook.Weight(s);
        float cx = centre.X, cy = centre.Y;
        using (var sh = Style.Fill(Style.ShadowBrown.WithAlpha(70)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8 * s + 2);
            c.DrawCircle(cx + 8 * s, cy + 8 * s, r, sh);
        }
        using (var stone = Style.Fill(Style.StoneLight))
        {
            // The bright centre is moved up and to the left, matching the shadow that falls down
            // and to the right.
            stone.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.4f,
                [Style.Lighten(Style.StoneLight, 0.2f), Style.StoneLight, Style.Stone], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, stone);
        }
        using (var edge = Style.Line(Style.Ink, lw))
        {
            c.DrawCircle(cx, cy, r, edge);
        }
        using (var ring = Style.Line(Style.BackWall.Enamel, r * 0.16f))
        {
            c.DrawCircle(cx, cy, r * 0.7f, ring);
        }
        using (var cup = Style.Fill(Style.BackWall.NicheDark))
        {
            cup.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + r * 0.1f, cy + r * 0.15f), r * 0.6f,
                [Style.BackWall.DarkRed, Style.BackWall.Black], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r * 0.52f, cup);
        }
        using (var edge = Style.Line(Style.Ink, lw * 0.8f))
        {
            c.DrawCircle(cx, cy, r * 0.52f, edge);
            c.DrawCircle(cx, cy, r * 0.8f, edge);
        }
        // The carved flame says which orb belongs here.
        float fy = cy - r * 1.08f, fh = r * 0.5f;
        // The base sits just above the boss and the tip reaches 1.58 of r, or 118.5 above the
        // centre when r is 75. The Socket spot covers the boss alone, so the flame stands outside
        // it.
        using var flame = Draw.Path(b =>
        {
            b.MoveTo(cx, fy - fh);
            b.CubicTo(cx + fh * 0.2f, fy - fh * 0.55f, cx + fh * 0.45f, fy - fh * 0.35f, cx + fh * 0.3f, fy - fh * 0.05f);
            b.QuadTo(cx, fy + fh * 0.12f, cx - fh * 0.3f, fy - fh * 0.05f);
            b.CubicTo(cx - fh * 0.45f, fy - fh * 0.35f, cx - fh * 0.2f, fy - fh * 0.55f, cx, fy - fh);
            b.Close();
        });
        using (var red = Style.Fill(Style.BackWall.Enamel))
        {
            c.DrawPath(flame, red);
        }
        using var fe = Style.Line(Style.Ink, lw * 0.7f);
        c.DrawPath(flame, fe);
    }

    // ---- ORBAKA ----

    public static Picture Orbaka() => StudyArt.CellPic("ORBAKA", c =>
    {
        // Opening and socket come from the same spots that WallBack shrinks through OnWall, so
        // moving a spot moves the art in both views.
        StudyArt.WallCloseUp(c, 2f, wainscotTop: 540);
        DrawNiche(c, NicheOpening.Pic, barsUp: false, 1);
        DrawSocket(c, Socket.PicCenter, Socket.W / 2, 1);
    });

    /// <summary>
    /// The niche's opening with its bars drawn up: laid over the lowered bars of the view's picture,
    /// so it repaints the inside of the niche as well. <paramref name="s"/> is its scale against the close-up.
    /// </summary>
    public static Picture BarsRaised(string name, float w, float h, float s) => Style.Pic(name, w, h, (c, pw, ph) =>
    {
        // The opening fills the picture with no surround, so s has to match the size: at 0.36 the
        // opening is 104.4 by 136.8.
        var opening = new SKRect(0, 0, pw, ph);
        DrawNicheInside(c, opening, s);
        DrawBars(c, opening, up: true, s);
        using var hole = StudyArt.ArchPath(opening, opening.Width / 2);
        using var edge = Style.Line(Style.Ink, StudyLook.Weight(s));
        // The repainted inside covers the inner half of the outline beneath, so the line is drawn
        // again here, after the bars.
        c.DrawPath(hole, edge);
    });
}
