/*
 * Paints the props that several views share straight onto the caller's canvas, in the caller's
 * coordinates, with sizes mostly worked out as fractions of a given radius, width or rectangle.
 * Layers go from back to front, so the order of the draw calls decides what covers what. The star
 * and the tablet place their parts by PointAngle and share Numeral, while the windows, doorway and
 * recess fill an Arch, clip to it for inner detail, then outline it. The canvas state belongs to
 * the caller, so clips and shifts sit between Save and Restore.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// The pieces of the upper floor that stand in more than one view: the star, the tablet, the key box, the windows, the recess, the tree and its fruit.
public static partial class TowerUpperArt
{
    // ---- the pieces of the upper floor, each drawn at any size ----

    /// <summary>The star emblem: a stone medallion, a brass six-pointed star, numbered points and three glowing gems.</summary>
    private static void StarEmblem(SKCanvas c, float cx, float cy, float R, bool numbers)
    {
        // The shadow is laid first and by hand, which is why the ball that forms the disc is told
        // not to cast one of its own.
        Style.Shadow(c, new SKRect(cx - R, cy - R, cx + R, cy + R), R, R * 0.05f, 60);
        Style.Ball(c, cx, cy, R, R, Style.StoneLight, shadow: false);
        using (var ring = Style.Line(Style.Darken(Style.StoneLight, 0.3f), MathF.Max(1.5f, R * 0.02f)))
        {
            c.DrawCircle(cx, cy, R * 0.93f, ring);
        }
        using var star = Draw.Path(p =>
        {
            // Twelve corners, 30 degrees apart, alternate between tip and notch. With R = 100,
            // corner 0 lies 72 from the centre along the direction of point 1, corner 1 lies 38
            // out and 30 degrees further on, and corner 2 is a tip again. An odd number of corners
            // would put two tips side by side where the outline closes.
            for (int i = 0; i < 12; i++)
            {
                float a = PointAngle(1) + i * MathF.PI / 6;
                float rr = i % 2 == 0 ? R * 0.72f : R * 0.38f;
                var pt = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
                // The first corner has to open the contour, because a line added to an empty Skia
                // path would start from 0,0 and drag a spike in from the canvas corner.
                if (i == 0)
                {
                    p.MoveTo(pt);
                }
                else
                {
                    p.LineTo(pt);
                }
            }
            p.Close();
        });
        FillEdged(c, star, Style.Brass, 0.2f, MathF.Max(1.5f, R * 0.015f));
        for (int n = 1; n <= 6; n++)
        {
            // Gems sit at 0.56 R, inside the star's tips at 0.72 R, so they rest on the brass
            // arms.
            float a = PointAngle(n), gx = cx + R * 0.56f * MathF.Cos(a), gy = cy + R * 0.56f * MathF.Sin(a);
            int v = StarOrb[n - 1];
            // StarOrb is indexed from 0 while points count from 1. Zero means an empty socket, and
            // a positive value v picks OrbColours[v - 1], so a new orb value needs a colour entry
            // as well.
            if (v > 0)
            {
                var col = OrbColours[v - 1];
                Glow(c, gx, gy, R * 0.26f, col, 200);
                Style.Orb(c, gx, gy, R * 0.085f, col);
                // The orb value is turned into the number OrbSigil expects: 1 gives 3, 2 gives 17,
                // and anything higher gives 15. A further orb would therefore share the third
                // one's sigil until it has its own arm here.
                ItemArt.OrbSigil(c, v switch { 1 => 3, 2 => 17, _ => 15 }, gx, gy, R * 0.085f);
            }
            else
            {
                using var socket = Style.Fill(Style.TowerUpper.Hollow);
                c.DrawCircle(gx, gy, R * 0.075f, socket);
                using var e = Style.Line(Style.BrassDark, MathF.Max(1.2f, R * 0.012f));
                c.DrawCircle(gx, gy, R * 0.075f, e);
            }
            if (numbers)
            {
                // The boss reaches from 0.785 R to 0.935 R, which keeps it clear of the star's
                // tips at 0.72 R and lays it over the ring at 0.93 R. At R = 272 it is centred
                // about 234 from the middle with a radius of about 20.
                Numeral(c, n, cx + R * 0.86f * MathF.Cos(a), cy + R * 0.86f * MathF.Sin(a), R * 0.075f);
            }
        }
    }

    /// <summary>A carved number on a round stone boss, as on the star's rim and the tablet's ring.</summary>
    private static void Numeral(SKCanvas c, int n, float x, float y, float r)
    {
        using var boss = Style.Fill(Style.Darken(Style.StoneLight, 0.12f));
        c.DrawCircle(x, y, r, boss);
        using var e = Style.Line(Style.Darken(Style.Stone, 0.4f), MathF.Max(1, r * 0.08f));
        c.DrawCircle(x, y, r, e);
        // The text height of 1.45 r stays under the boss's diameter of 2 r, and the invariant
        // culture keeps the digits independent of the player's settings.
        Style.Text(c, n.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, r * 1.45f, Style.Ink, bold: true);
    }

    /// <summary>The stone tablet's face: a disc, six numbered sockets in a ring, and the centre stone with a star.</summary>
    private static void TabletFace(SKCanvas c, float cx, float cy, float R, bool numbers, bool holes)
    {
        Style.Shadow(c, new SKRect(cx - R, cy - R, cx + R, cy + R), R, R * 0.05f, 70);
        Style.Ball(c, cx, cy, R, R, Style.Stone, shadow: false);
        using (var ring = Style.Line(Style.Darken(Style.Stone, 0.3f), MathF.Max(1.5f, R * 0.018f)))
        {
            c.DrawCircle(cx, cy, R * 0.93f, ring);
            // The inner ring at 0.3 R frames the centre stone, which is drawn last with a radius
            // of 0.2 R.
            c.DrawCircle(cx, cy, R * 0.3f, ring);
        }
        for (int n = 1; n <= 6; n++)
        {
            // Sockets centred at 0.58 R with a radius of 0.2 R span 0.38 R to 0.78 R. That just
            // fits between the inner ring and the number bosses, which begin at 0.785 R, so
            // enlarging either makes them overlap.
            float a = PointAngle(n), hx = cx + R * 0.58f * MathF.Cos(a), hy = cy + R * 0.58f * MathF.Sin(a);
            using var socket = Style.Fill(Style.Darken(Style.Stone, 0.12f));
            c.DrawCircle(hx, hy, R * 0.2f, socket);
            using var e = Style.Line(Style.Darken(Style.Stone, 0.4f), MathF.Max(1.2f, R * 0.012f));
            c.DrawCircle(hx, hy, R * 0.2f, e);
            if (holes)
            {
                // The dark hole is smaller than its socket, 0.13 R against 0.2 R, so a stone lip
                // stays visible round it. Without the flag the socket reads as a shallow, plain
                // dish.
                using var hole = Style.Fill(Style.TowerUpper.Hollow);
                c.DrawCircle(hx, hy, R * 0.13f, hole);
            }
            if (numbers)
            {
                Numeral(c, n, cx + R * 0.86f * MathF.Cos(a), cy + R * 0.86f * MathF.Sin(a), R * 0.075f);
            }
        }
        CentreStone(c, cx, cy, R * 0.2f);
    }

    /// <summary>
    /// Uses the same twelve-corner walk as the star emblem, but only strokes the outline, so the
    /// star looks cut into the stone and not laid on it. The radius is that of the stone itself,
    /// and the tips stop at 0.6 of it.
    /// </summary>
    private static void CentreStone(SKCanvas c, float cx, float cy, float r)
    {
        Style.Ball(c, cx, cy, r, r, Style.StoneLight, shadow: false);
        using var mark = Draw.Path(p =>
        {
            for (int i = 0; i < 12; i++)
            {
                float a = PointAngle(1) + i * MathF.PI / 6, rr = i % 2 == 0 ? r * 0.6f : r * 0.32f;
                if (i == 0)
                {
                    p.MoveTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
                }
                else
                {
                    p.LineTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
                }
            }
            p.Close();
        });
        using var cut = Style.Line(Style.Darken(Style.Stone, 0.45f), MathF.Max(1.2f, r * 0.05f));
        c.DrawPath(mark, cut);
    }

    /// <summary>The small key box: dark wood, iron straps and a brass lock plate; open, its lid stands up behind.</summary>
    private static void KeyBox(SKCanvas c, SKRect r, bool open, bool shadow = true)
    {
        // The rectangle covers the shut box: the upper 22 percent is the top face seen at a slant,
        // the rest is the front. A box 200 wide and 100 high gets a top face 22 deep, a front 78
        // high, a back edge drawn in by 12 at both ends and outlines 1.5 wide.
        float w = r.Width, h = r.Height, depth = h * 0.22f, inset = w * 0.06f, lw = MathF.Max(1.5f, w * 0.0075f);
        var front = new SKRect(r.Left, r.Top + depth, r.Right, r.Bottom);
        if (shadow)
        {
            Style.Shadow(c, front, 8, w * 0.02f, 70);
        }
        if (open)
        {
            // The lid stands open behind the box, its inside towards us.
            using var lid = Poly(new(r.Left + inset, r.Top), new(r.Right - inset, r.Top), new(r.Right - inset * 0.4f, r.Top - h * 0.62f),
                new(r.Left + inset * 0.4f, r.Top - h * 0.62f));
            // The lid rises 0.62 h above the rectangle, so an open box paints outside r.
            // KeyBoxOpenArea repeats that fraction plus a small margin for the outline, and the
            // two must change together or the area no longer covers the lid. The lid widens
            // upwards, since its free edge is nearer the viewer than the hinge.
            FillEdged(c, lid, Style.WoodLight, 0.15f, lw);
            using var lining = Poly(new(r.Left + inset * 1.6f, r.Top - h * 0.04f), new(r.Right - inset * 1.6f, r.Top - h * 0.04f),
                new(r.Right - inset * 1.2f, r.Top - h * 0.56f), new(r.Left + inset * 1.2f, r.Top - h * 0.56f));
            FillEdged(c, lining, Style.TowerUpper.Velvet, 0.2f, lw * 0.7f);
        }
        using (var top = Poly(new(r.Left, r.Top + depth), new(r.Right, r.Top + depth), new(r.Right - inset, r.Top), new(r.Left + inset, r.Top)))
        {
            // The top face comes after the lid and hides its lower edge. When open, the same shape
            // serves as the box's rim, in darker wood with the velvet interior set inside it.
            FillEdged(c, top, open ? Style.WoodDark : Style.Wood, 0.1f, lw);
            if (open)
            {
                using var inside = Poly(new(r.Left + inset * 0.8f, r.Top + depth * 0.85f), new(r.Right - inset * 0.8f, r.Top + depth * 0.85f),
                    new(r.Right - inset * 1.4f, r.Top + depth * 0.2f), new(r.Left + inset * 1.4f, r.Top + depth * 0.2f));
                FillPath(c, inside, Style.Darken(Style.TowerUpper.Velvet, 0.25f), 0.1f);
            }
        }
        using (var body = Style.Shaded(Style.Wood, front, 0.18f))
        {
            c.DrawRect(front, body);
        }
        using (var grain = Style.Line(Style.Darken(Style.Wood, 0.2f), lw * 0.6f))
        {
            for (int i = 1; i < 4; i++)
            {
                // Three grain lines split the front into quarters: a front 78 high has them 19.5,
                // 39 and 58.5 down.
                float y = front.Top + front.Height * i / 4;
                c.DrawLine(front.Left + w * 0.05f, y, front.Right - w * 0.05f, y, grain);
            }
        }
        // Iron straps round the box.
        using (var strap = Style.Fill(Style.Iron))
        {
            foreach (float fx in new[] { 0.14f, 0.86f })
            {
                float x = r.Left + w * fx;
                c.DrawRect(x - w * 0.03f, front.Top, w * 0.06f, front.Height, strap);
                if (!open)
                {
                    // On a shut box the strap runs on over the top face, leaning towards the
                    // middle by 0.12 of its distance from it. That is the slant of the box's own
                    // edges, whose inset of 0.06 w is 0.12 of half the width. At w = 200 the left
                    // strap, centred at 28, shifts by 8.64 to the right at the back.
                    using var band = Poly(new(x - w * 0.03f, front.Top), new(x + w * 0.03f, front.Top),
                        new(x + w * 0.03f + (r.MidX - x) * 0.12f, r.Top), new(x - w * 0.03f + (r.MidX - x) * 0.12f, r.Top));
                    c.DrawPath(band, strap);
                }
            }
        }
        using (var e = Edge(lw))
        {
            c.DrawRect(front, e);
        }
        // The keyhole comes from KeyholeOf so that other code can find the same spot. That method
        // repeats the 0.22 split between top and front used above, so altering the depth here
        // alone would leave the plate off its place. For a box 100 high the centre is 22 + 78 *
        // 0.34, about 48.5 below the top.
        var (kx, ky) = KeyholeOf(r);
        var plate = new SKRect(kx - w * 0.09f, ky - h * 0.13f, kx + w * 0.09f, ky + h * 0.15f);
        using (var brass = Style.Shaded(Style.Brass, plate, 0.25f))
        {
            c.DrawRoundRect(plate, w * 0.02f, w * 0.02f, brass);
        }
        using (var e = Edge(lw))
        {
            c.DrawRoundRect(plate, w * 0.02f, w * 0.02f, e);
        }
        using var hole = Style.Fill(Style.TowerUpper.Hole);
        // The round hole and the slot below it overlap, from 0.02 h above the centre down, so they
        // merge into one keyhole shape.
        c.DrawCircle(kx, ky - h * 0.025f, w * 0.025f, hole);
        using var slot = Poly(new(kx - w * 0.012f, ky - h * 0.02f), new(kx + w * 0.012f, ky - h * 0.02f), new(kx + w * 0.025f, ky + h * 0.08f), new(kx - w * 0.025f, ky + h * 0.08f));
        c.DrawPath(slot, hole);
    }

    /// <summary>The rectangle an open key box drawn in <paramref name="box"/> fills, its lid standing up behind it.</summary>
    public static SKRect KeyBoxOpenArea(SKRect box) => new(box.Left - 2, box.Top - box.Height * 0.62f - 3, box.Right + 2, box.Bottom + 2);

    /// <summary>The key box seen open where a view shows it shut in <paramref name="box"/>; drawn over the shut one, which casts the shadow.</summary>
    public static Picture KeyBoxOpened(string name, SKRect box) => StudyArt.Piece(name, KeyBoxOpenArea(box), c => KeyBox(c, box, open: true, shadow: false));

    /// <summary>Centre of the key box's keyhole plate, for a box drawn in the given rectangle.</summary>
    public static (float X, float Y) KeyholeOf(SKRect r) => (r.MidX, r.Top + r.Height * 0.22f + r.Height * 0.78f * 0.34f);

    /// <summary>An open casement: the two leaded leaves swung into the room, the night beyond.</summary>
    private static void OpenCasement(SKCanvas c, float l, float t, float r, float b, float band, int seed)
    {
        // The surround and the sky go first, because the leaves swing outwards over the stone on
        // both sides and must cover it.
        Surround(c, l, t, r, b, band);
        using var opening = Arch(l, t, r, b);
        NightSky(c, opening, seed);
        float w = r - l, lw = w * 0.26f, rad = w / 2;
        // Corners run hinge top, free top, free bottom, hinge bottom. The free edge is taller at
        // both ends by 0.3 of the leaf's width, which makes it look nearer. An opening 100 wide
        // gives leaves 26 wide whose free edge stands out 7.8 above and below the hinge side.
        Leaf(c, [new(l, t + rad * 0.8f), new(l - lw, t + rad * 0.8f - lw * 0.3f), new(l - lw, b - 2 + lw * 0.3f), new(l, b - 2)], w);
        Leaf(c, [new(r, t + rad * 0.8f), new(r + lw, t + rad * 0.8f - lw * 0.3f), new(r + lw, b - 2 + lw * 0.3f), new(r, b - 2)], w);
    }

    /// <summary>
    /// Expects exactly four corners in order round the outline. The last argument is the width of
    /// the whole window, not of the leaf, and sets the line widths and the spacing of the leading.
    /// </summary>
    private static void Leaf(SKCanvas c, SKPoint[] q, float w)
    {
        float lw = MathF.Max(1.5f, w * 0.012f);
        using var frame = Poly(q);
        FillEdged(c, frame, Style.WoodDark, 0.15f, lw);
        var inner = new SKPoint[4];
        var mid = new SKPoint((q[0].X + q[1].X + q[2].X + q[3].X) / 4, (q[0].Y + q[1].Y + q[2].Y + q[3].Y) / 4);
        for (int i = 0; i < 4; i++)
        {
            // The glass corners move towards the average of the four corners, by 22 percent across
            // but only 8 percent down. The leaf is narrow and tall, so equal shares would give a
            // thin frame at the sides and a heavy one at top and bottom. A leaf 26 wide gets side
            // bars of 2.86.
            inner[i] = new SKPoint(q[i].X + (mid.X - q[i].X) * 0.22f, q[i].Y + (mid.Y - q[i].Y) * 0.08f);
        }
        using var glass = Poly(inner);
        using (var g = Style.Fill(Style.TowerUpper.Blue.WithAlpha(230)))
        {
            c.DrawPath(glass, g);
        }
        // Diamond leading.
        c.Save();
        // The leading and the shine overrun the slanted glass, so both are clipped to it. The
        // outline waits until after Restore, or the outer half of its stroke would be cut away.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        var bb = glass.Bounds;
        using (var lead = Style.Line(Style.TowerUpper.Lead.WithAlpha(200), MathF.Max(1, w * 0.006f)))
        {
            // The lower limit of 8 keeps the diamonds open on small windows and keeps the step
            // above zero, without which the loop would not advance. A window 200 wide uses a step
            // of 14.
            float step = MathF.Max(8, w * 0.07f);
            // Each pass draws two mirrored lines that shift sideways by the glass's full height,
            // so they lie at 45 degrees. The run has to go on to width plus height, since a line
            // starting beyond the right edge still crosses the lower right of the glass.
            for (float d = -bb.Height; d < bb.Width + bb.Height; d += step)
            {
                c.DrawLine(bb.Left + d, bb.Top, bb.Left + d - bb.Height, bb.Bottom, lead);
                c.DrawLine(bb.Left + d - bb.Height, bb.Top, bb.Left + d, bb.Bottom, lead);
            }
        }
        using (var shine = Style.Fill(SKColors.White.WithAlpha(40)))
        {
            c.DrawRect(bb.Left, bb.Top, bb.Width * 0.4f, bb.Height, shine);
        }
        c.Restore();
        using var e = Edge(lw);
        c.DrawPath(glass, e);
    }

    /// <summary>A window closed by iron bars, riveted where they cross.</summary>
    private static void BarredWindow(SKCanvas c, float l, float t, float r, float b, float band, int seed)
    {
        Surround(c, l, t, r, b, band);
        using var opening = Arch(l, t, r, b);
        NightSky(c, opening, seed);
        float w = r - l, bw = MathF.Max(3, w * 0.04f);
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        using var iron = Style.Fill(Style.Iron);
        using var hi = Style.Line(Style.Lighten(Style.Iron, 0.35f), MathF.Max(1, bw * 0.25f));
        for (int i = 1; i <= 4; i++)
        {
            // Four bars at fifths of the width leave five equal gaps: in a window 100 wide they
            // stand at 20, 40, 60 and 80. The rivets further down repeat this formula, and must
            // follow it to stay on the crossings.
            float x = l + w * i / 5;
            c.DrawRect(x - bw / 2, t, bw, b - t, iron);
            c.DrawLine(x - bw * 0.2f, t, x - bw * 0.2f, b, hi);
        }
        foreach (float fy in new[] { 0.42f, 0.78f })
        {
            float y = t + (b - t) * fy;
            c.DrawRect(l, y - bw / 2, w, bw, iron);
            using var rivet = Style.Fill(Style.Lighten(Style.Iron, 0.2f));
            for (int i = 1; i <= 4; i++)
            {
                // The rivet's radius is 0.75 of the bar's width, so it is half as wide again as
                // the bar and shows on both sides of the crossing.
                c.DrawCircle(l + w * i / 5, y, bw * 0.75f, rivet);
            }
        }
        c.Restore();
        using var e = Edge(MathF.Max(1.5f, w * 0.01f));
        c.DrawPath(opening, e);
    }

    /// <summary>A tall leaded window with a mullion, shut, the moon beyond it.</summary>
    private static void TallWindow(SKCanvas c, float l, float t, float r, float b, float band, int seed)
    {
        Surround(c, l, t, r, b, band);
        using var opening = Arch(l, t, r, b);
        float w = r - l;
        // The moon's place is measured in window widths, also downwards, so a taller window keeps
        // it equally far below the top of the arch.
        NightSky(c, opening, seed, l + w * 0.68f, t + w * 0.55f, w * 0.14f);
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        using (var lead = Style.Line(Style.TowerUpper.Lead2.WithAlpha(170), 1.5f))
        {
            // The spacing of 26 and the mullion's width of 10 are fixed and do not scale with the
            // window. The lines run right across, and the mullion drawn afterwards covers their
            // middle.
            for (float y = t; y < b; y += 26)
            {
                c.DrawLine(l, y, r, y, lead);
            }
        }
        using (var mullion = Style.Fill(Style.StoneLight))
        {
            c.DrawRect(l + w / 2 - 5, t, 10, b - t, mullion);
        }
        using (var me = Style.Line(Style.Darken(Style.StoneLight, 0.35f), 2))
        {
            c.DrawLine(l + w / 2 + 5, t, l + w / 2 + 5, b, me);
        }
        c.Restore();
        using var e = Edge();
        c.DrawPath(opening, e);
    }

    /// <summary>An arched doorway into the other half of the floor, lit warmly beyond.</summary>
    private static void Doorway(SKCanvas c, float l, float t, float r, float b, bool lightOnLeft)
    {
        Surround(c, l, t, r, b, 16);
        using var opening = Arch(l, t, r, b);
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        // Walls, floor, glow and dusk are plain rectangles or discs that ignore the arch, so all
        // of them depend on the clip set just before.
        Stones(c, new SKRect(l, t, r, b), Style.Darken(Style.Stone, 0.35f), 30, 60);
        using (var floor = Style.Fill(Style.Darken(Style.Stone, 0.5f)))
        {
            c.DrawRect(l, b - (b - t) * 0.22f, r - l, (b - t) * 0.22f, floor);
        }
        Glow(c, lightOnLeft ? l + (r - l) * 0.3f : l + (r - l) * 0.7f, t + (b - t) * 0.45f, (r - l) * 0.9f, Style.TowerUpper.Warm, 90);
        using (var dusk = new SKPaint { IsAntialias = true })
        {
            // The dusk starts at the side away from the light and thins towards it. With
            // lightOnLeft, l = 100 and r = 200, the glow is centred at 130 while the darkness goes
            // from alpha 150 at x = 200 to 20 at x = 100. It comes after the glow, and so dims its
            // far side.
            dusk.Shader = SKShader.CreateLinearGradient(new SKPoint(lightOnLeft ? r : l, 0), new SKPoint(lightOnLeft ? l : r, 0),
                [Style.TowerUpper.DoorwayBlack.WithAlpha(150), Style.TowerUpper.DoorwayBlack.WithAlpha(20)], SKShaderTileMode.Clamp);
            c.DrawRect(l, t, r - l, b - t, dusk);
        }
        c.Restore();
        using var e = Edge();
        c.DrawPath(opening, e);
    }

    /// <summary>A wall recess: an arched hollow in the stone with its own inner shadow.</summary>
    private static void RecessHollow(SKCanvas c, float l, float t, float r, float b, float band, SKColor? rim = null)
    {
        // A rim colour swaps the plain stone surround for a band of tiles; without one, Surround
        // draws the frame.
        if (rim is { } tile)
        {
            using var outer = Arch(l - band, t - band, r + band, b);
            Style.Shadow(c, outer.Bounds, 12, 4, 50);
            FillEdged(c, outer, tile, 0.2f);
            using var joint = Style.Line(Style.Darken(tile, 0.35f), MathF.Max(1.2f, band * 0.12f));
            float cx = (l + r) / 2, rad = (r - l) / 2, cy = t + rad;
            // Nine joints fan over the arch from its left foot, across the top, to its right foot,
            // 22.5 degrees apart. They take the arch as a half circle whose centre lies half the
            // width below the top: for l = 230, r = 470 and t = 50 that is 350, 170 with a radius
            // of 120.
            for (int i = 0; i <= 8; i++)
            {
                float a = MathF.PI + i * MathF.PI / 8;
                c.DrawLine(cx + rad * MathF.Cos(a), cy + rad * MathF.Sin(a), cx + (rad + band) * MathF.Cos(a), cy + (rad + band) * MathF.Sin(a), joint);
            }
            // Joints on the straight sides start one band below the arch's foot. The band must be
            // positive here, because it is also the step of the loop. With a band of 28, a foot at
            // 170 and a bottom at 380, they fall at 198, 231.6 and so on to 366, six on either
            // side.
            for (float y = cy + band; y < b; y += band * 1.2f)
            {
                c.DrawLine(l - band, y, l, y, joint);
                c.DrawLine(r, y, r + band, y, joint);
            }
        }
        else
        {
            Surround(c, l, t, r, b, band);
        }
        using var opening = Arch(l, t, r, b);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(l, t), new SKPoint(r, b),
                [Style.Darken(Style.Stone, 0.5f), Style.Darken(Style.Stone, 0.25f)], SKShaderTileMode.Clamp);
            c.DrawPath(opening, p);
        }
        // Shadow of the arch's lip along the top and the left.
        c.Save();
        // The blurred shadow spreads past its shape and the floor is a plain rectangle, so both
        // need the clip to stay inside the arch.
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        using (var lip = Style.Fill(Style.TowerUpper.Lip.WithAlpha(80)))
        {
            lip.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, (r - l) * 0.04f);
            // The shadow is a filled arch pushed up and to the left, ending 6 percent of the width
            // short of the right side. It dims most of the hollow and leaves a lighter strip on
            // the right, as if light came from the upper left. The floor follows it and is not
            // dimmed.
            using var sh = Arch(l - (r - l) * 0.1f, t - (r - l) * 0.12f, r - (r - l) * 0.06f, b);
            c.DrawPath(sh, lip);
        }
        using (var floor = Style.Fill(Style.Darken(Style.Stone, 0.15f)))
        {
            c.DrawRect(l, b - (b - t) * 0.12f, r - l, (b - t) * 0.12f, floor);
        }
        c.Restore();
        using var e = Edge(MathF.Max(1.5f, (r - l) * 0.008f));
        c.DrawPath(opening, e);
    }

    /// <summary>The big pot of earth the tree grows from.</summary>
    private static void TreePot(SKCanvas c, float cx, float top, float w, float h)
    {
        float rimH = w * 0.2f;
        using (var shadow = Style.Fill(Style.ShadowBrown.WithAlpha(70)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawOval(new SKRect(cx - w * 0.48f, top + h - 14, cx + w * 0.62f, top + h + 16), shadow);
        }
        using var body = Draw.Path(p =>
        {
            // The body starts halfway down the rim's oval, so its flat top edge is hidden once the
            // rim is painted over it.
            p.MoveTo(cx - w * 0.46f, top + rimH * 0.5f);
            p.CubicTo(cx - w * 0.5f, top + h * 0.55f, cx - w * 0.38f, top + h * 0.85f, cx - w * 0.32f, top + h);
            p.LineTo(cx + w * 0.32f, top + h);
            p.CubicTo(cx + w * 0.38f, top + h * 0.85f, cx + w * 0.5f, top + h * 0.55f, cx + w * 0.46f, top + rimH * 0.5f);
            p.Close();
        });
        FillEdged(c, body, Style.TowerUpper.Terracotta, 0.22f);
        using (var band = Style.Line(Style.Darken(Style.TowerUpper.Terracotta, 0.25f), 3))
        {
            c.DrawLine(cx - w * 0.44f, top + h * 0.42f, cx + w * 0.44f, top + h * 0.42f, band);
        }
        var rim = new SKRect(cx - w * 0.5f, top, cx + w * 0.5f, top + rimH);
        using (var p = Style.Shaded(Style.Lighten(Style.TowerUpper.Terracotta, 0.1f), rim, 0.2f))
        {
            c.DrawOval(rim, p);
        }
        using (var e = Edge())
        {
            c.DrawOval(rim, e);
        }
        // The soil's oval is set inside the rim's, leaving a ring of clay all round. It starts
        // 0.18 of the rim's height down and stops at 0.84, so the front lip looks slightly thicker
        // than the far one.
        var soil = new SKRect(cx - w * 0.42f, top + rimH * 0.18f, cx + w * 0.42f, top + rimH * 0.84f);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - w * 0.1f, soil.MidY - 3), w * 0.45f,
                [Style.Lighten(Style.TowerUpper.Earth, 0.15f), Style.Darken(Style.TowerUpper.Earth, 0.3f)], SKShaderTileMode.Clamp);
            c.DrawOval(soil, p);
        }
        using var crumb = Style.Fill(Style.Darken(Style.TowerUpper.Earth, 0.35f));
        var n = new Noise(7);
        for (int i = 0; i < 14; i++)
        {
            // A crumb is placed by angle and distance, with the distance scaled to the soil's half
            // width and half height, so its centre follows the flattened oval. For a pot 100 wide
            // the soil's half width is 42 and the centres stay within 33.6 of the middle. The
            // draws from the noise run in a set order, so adding or swapping one moves the crumbs
            // that follow.
            float a = n.Range(0, MathF.Tau), d = n.Range(0, 0.8f);
            c.DrawCircle(cx + MathF.Cos(a) * d * soil.Width / 2, soil.MidY + MathF.Sin(a) * d * soil.Height / 2, n.Range(1.5f, 3.5f), crumb);
        }
    }

    /// <summary>
    /// The outline begins in the dip at the top, 0.7 r above the centre. Control points higher than
    /// the dip on both sides raise the shoulders, and the same trick dents the base at 0.86 r. The
    /// stalk is rooted in the upper dip.
    /// </summary>
    private static void Apple(SKCanvas c, float cx, float cy, float r)
    {
        using var body = Draw.Path(p =>
        {
            p.MoveTo(cx, cy - r * 0.7f);
            p.CubicTo(cx + r * 0.5f, cy - r * 1.08f, cx + r * 1.12f, cy - r * 0.78f, cx + r * 1.02f, cy);
            p.CubicTo(cx + r * 0.95f, cy + r * 0.78f, cx + r * 0.45f, cy + r * 1.02f, cx, cy + r * 0.86f);
            p.CubicTo(cx - r * 0.45f, cy + r * 1.02f, cx - r * 0.95f, cy + r * 0.78f, cx - r * 1.02f, cy);
            p.CubicTo(cx - r * 1.12f, cy - r * 0.78f, cx - r * 0.5f, cy - r * 1.08f, cx, cy - r * 0.7f);
            p.Close();
        });
        Fruit(c, body, cx, cy, r, Style.Red);
        Stalk(c, cx, cy - r * 0.7f, r);
    }

    /// <summary>
    /// A pear is taller than an apple of the same r, reaching from 1.15 r above the centre to 1.12
    /// r below it. With r = 22 and a centre at y = 194 it runs from about 168.7 to 218.6, so
    /// callers pass a slightly smaller r to match an apple.
    /// </summary>
    private static void Pear(SKCanvas c, float cx, float cy, float r)
    {
        using var body = Draw.Path(p =>
        {
            p.MoveTo(cx, cy - r * 1.15f);
            p.CubicTo(cx + r * 0.42f, cy - r * 1.15f, cx + r * 0.42f, cy - r * 0.45f, cx + r * 0.72f, cy + r * 0.05f);
            p.CubicTo(cx + r * 1.12f, cy + r * 0.62f, cx + r * 0.82f, cy + r * 1.12f, cx, cy + r * 1.12f);
            p.CubicTo(cx - r * 0.82f, cy + r * 1.12f, cx - r * 1.12f, cy + r * 0.62f, cx - r * 0.72f, cy + r * 0.05f);
            p.CubicTo(cx - r * 0.42f, cy - r * 0.45f, cx - r * 0.42f, cy - r * 1.15f, cx, cy - r * 1.15f);
            p.Close();
        });
        // The shading is centred 0.3 r lower than the outline's origin, which puts the highlight
        // on the belly and not on the neck.
        Fruit(c, body, cx, cy + r * 0.3f, r, Style.TowerUpper.PearGreen);
        Stalk(c, cx, cy - r * 1.15f, r);
    }

    /// <summary>
    /// Shades an outline already in canvas coordinates; the centre and r only place the light and
    /// size the details, and do not move the shape. The caller keeps ownership of the path.
    /// </summary>
    private static void Fruit(SKCanvas c, SKPath body, float cx, float cy, float r, SKColor color)
    {
        using (var sh = Style.Fill(Style.ShadowBrown.WithAlpha(60)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.15f);
            c.Save();
            // The shadow is the same path shifted down and right, so the shift must be undone
            // before the body is filled over it, or the two would coincide.
            c.Translate(r * 0.12f, r * 0.15f);
            c.DrawPath(body, sh);
            c.Restore();
        }
        using (var fill = Style.Fill(color))
        {
            // The shader takes the place of the paint's plain colour. Its centre lies up and to
            // the left, in line with the shine, and the fruit's true colour is reached 45 percent
            // of the way out.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.35f), r * 1.5f,
                [Style.Lighten(color, 0.4f), color, Style.Darken(color, 0.3f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(body, fill);
        }
        using (var e = Edge(MathF.Max(1.5f, r * 0.08f)))
        {
            c.DrawPath(body, e);
        }
        using var shine = Style.Fill(SKColors.White.WithAlpha(150));
        c.DrawOval(new SKRect(cx - r * 0.62f, cy - r * 0.5f, cx - r * 0.3f, cy - r * 0.1f), shine);
    }

    /// <summary>
    /// The point given is the foot of the stalk, on the fruit's top edge. The stalk leans right by
    /// 0.1 r as it rises 0.45 r, and the leaf springs from about two thirds of the way up.
    /// </summary>
    private static void Stalk(SKCanvas c, float x, float y, float r)
    {
        using var stalk = Style.Line(Style.WoodDark, MathF.Max(1.5f, r * 0.12f));
        c.DrawLine(x, y, x + r * 0.1f, y - r * 0.45f, stalk);
        using var leaf = Draw.Path(p =>
        {
            p.MoveTo(x + r * 0.08f, y - r * 0.3f);
            p.QuadTo(x + r * 0.45f, y - r * 0.75f, x + r * 0.8f, y - r * 0.45f);
            p.QuadTo(x + r * 0.4f, y - r * 0.1f, x + r * 0.08f, y - r * 0.3f);
            p.Close();
        });
        FillEdged(c, leaf, Style.Leaf, 0.1f, MathF.Max(1, r * 0.06f));
    }

    /// <summary>One fruit of the tree's clue row: true for an apple, false for a pear.</summary>
    private static void ClueFruit(SKCanvas c, bool apple, float cx, float cy, float r)
    {
        // The flag has the same meaning as the entries of FruitRow, where true stands for an
        // apple.
        if (apple)
        {
            Apple(c, cx, cy, r);
        }
        else
        {
            Pear(c, cx, cy, r);
        }
    }

    /// <summary>The order the tree bears its fruit in, left to right: apple, pear, apple, apple, pear, apple.</summary>
    public static readonly bool[] FruitRow = [true, false, true, true, false, true];

    /// <summary>The spiral stairs going down through a round opening in the floor, with an iron rail.</summary>
    private static void StairWell(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY;
        var rim = SKRect.Inflate(r, 10, 6);
        using (var p = Style.Shaded(Style.StoneLight, rim, 0.2f))
        {
            c.DrawOval(rim, p);
        }
        using (var e = Edge())
        {
            c.DrawOval(rim, e);
        }
        using var hole = new SKPaint { IsAntialias = true };
        hole.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + r.Width * 0.1f, cy + r.Height * 0.1f), r.Width * 0.5f,
            [Style.TowerUpper.StairWellBlack, Style.TowerUpper.Hollow], SKShaderTileMode.Clamp);
        c.DrawOval(r, hole);
        c.Save();
        using (var clip = Draw.Path(p => p.AddOval(r, SKPathDirection.Clockwise)))
        {
            // The steps, the newel and the wall reach far below the opening, and this clip turns
            // them into something seen through a hole.
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // The far wall of the shaft, then the steps winding down round the newel, the deepest drawn first.
        float nx = cx, ny = cy - r.Height * 0.02f, rx = r.Width * 0.5f, ry = r.Height * 0.5f, rise = r.Height * 0.13f;
        using (var wall = Style.Fill(Style.Darken(Style.Stone, 0.55f)))
        {
            // This oval shares the opening's top but is twice as tall, so it is narrower than the
            // opening over the upper two thirds. Halfway down it has about 0.87 of the opening's
            // half width, and the dark hole is left showing at both sides.
            c.DrawOval(new SKRect(r.Left, r.Top, r.Right, r.Bottom + r.Height), wall);
        }
        using (var newel = Style.Fill(Style.Darken(Style.Stone, 0.35f)))
        {
            c.DrawRect(nx - rx * 0.09f, ny, rx * 0.18f, r.Height, newel);
        }
        const int Steps = 6;
        // Step 0 is the highest and lies at the left; the others go round the far side to the
        // right, 30 degrees and one rise lower at a time. In an opening 100 high a rise is 13, so
        // the deepest step lies 65 down. Counting backwards lets a higher step cover the ones
        // beneath it.
        for (int i = Steps - 1; i >= 0; i--)
        {
            float a0 = (185 + i * 30) * MathF.PI / 180, a1 = a0 + 30 * MathF.PI / 180, drop = i * rise;
            // Both helpers read drop from the current pass, so they give points at this step's own
            // depth. Outer follows the edge of the opening and Inner a small oval round the newel.
            SKPoint Outer(float a) => new(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a) + drop);
            SKPoint Inner(float a) => new(nx + rx * 0.1f * MathF.Cos(a), ny + ry * 0.1f * MathF.Sin(a) + drop);
            var col = Style.Darken(Style.StoneLight, i * 0.11f);
            using var riser = Poly(Inner(a0), Outer(a0), new(Outer(a0).X, Outer(a0).Y + rise), new(Inner(a0).X, Inner(a0).Y + rise));
            using (var f = Style.Fill(Style.Darken(col, 0.45f)))
            {
                c.DrawPath(riser, f);
            }
            // The curved outer edge is made of three straight pieces, 10 degrees each. The short
            // inner edge needs just one.
            using var tread = Poly(Inner(a0), Outer(a0), Outer(a0 + (a1 - a0) / 3), Outer(a0 + (a1 - a0) * 2 / 3), Outer(a1), Inner(a1));
            using (var f = Style.Fill(col))
            {
                c.DrawPath(tread, f);
            }
            using var e = Style.Line(Style.Darken(col, 0.55f), 2);
            c.DrawPath(tread, e);
        }
        using (var cap = Style.Fill(Style.StoneLight))
        {
            c.DrawOval(new SKRect(nx - rx * 0.1f, ny - ry * 0.1f, nx + rx * 0.1f, ny + ry * 0.1f), cap);
        }
        using (var depth = new SKPaint { IsAntialias = true })
        {
            // The shade deepens from left to right because the stairs descend that way, and it
            // adds to the darkening already given to the lower steps.
            depth.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                [Style.TowerUpper.StairWellBlack.WithAlpha(0), Style.TowerUpper.StairWellBlack.WithAlpha(150)], SKShaderTileMode.Clamp);
            c.DrawOval(r, depth);
        }
        // The clip ends here, since the rail rises above the opening and would be cut off by it.
        c.Restore();
        // The rail round the far side of the opening.
        using var rail = Style.Line(Style.Iron, 5);
        using var post = Style.Line(Style.Iron, 4);
        var railPts = new List<SKPoint>();
        for (int i = 0; i <= 8; i++)
        {
            // With y growing downwards, the angles from 190 to 350 degrees pass over the far edge,
            // so nine posts stand behind the opening and the near side stays free. They stand on
            // the wider rim and are 56 tall at any size of opening.
            float a = (190 + i * 20) * MathF.PI / 180;
            float x = cx + rim.Width * 0.5f * MathF.Cos(a), y = cy + rim.Height * 0.5f * MathF.Sin(a);
            c.DrawLine(x, y, x, y - 56, post);
            railPts.Add(new SKPoint(x, y - 56));
        }
        // The points are joined without closing, or a bar would run straight across from the last
        // post to the first.
        using var top = Draw.Path(p => p.AddPoly(railPts.ToArray(), false));
        c.DrawPath(top, rail);
        using var shine = Style.Line(Style.Lighten(Style.Iron, 0.4f), 1.5f);
        c.Save();
        c.Translate(0, -2);
        c.DrawPath(top, shine);
        c.Restore();
    }

    /// <summary>A carved tree in relief, cut into stone or wood: trunk, roots and a round crown.</summary>
    private static void CarvedTree(SKCanvas c, float cx, float baseY, float s, SKColor surface)
    {
        // The tree scales with s, from its foot at baseY to a top about 1.02 s above. The line
        // widths have lower limits so the carving still shows on a small plate.
        using var cut = Style.Line(Style.Darken(surface, 0.45f), MathF.Max(1.5f, s * 0.025f));
        using var light = Style.Line(Style.Lighten(surface, 0.3f), MathF.Max(1, s * 0.015f));
        using var trunk = Draw.Path(p =>
        {
            p.MoveTo(cx - s * 0.1f, baseY);
            p.QuadTo(cx - s * 0.05f, baseY - s * 0.3f, cx - s * 0.06f, baseY - s * 0.5f);
            p.MoveTo(cx + s * 0.1f, baseY);
            p.QuadTo(cx + s * 0.05f, baseY - s * 0.3f, cx + s * 0.06f, baseY - s * 0.5f);
            p.MoveTo(cx - s * 0.1f, baseY);
            p.QuadTo(cx - s * 0.2f, baseY + s * 0.04f, cx - s * 0.3f, baseY + s * 0.02f);
            p.MoveTo(cx + s * 0.1f, baseY);
            p.QuadTo(cx + s * 0.2f, baseY + s * 0.04f, cx + s * 0.3f, baseY + s * 0.02f);
        });
        c.DrawPath(trunk, cut);
        using var crown = Draw.Path(p =>
        {
            // The middle circle reaches down to 0.42 s above the foot while the trunk goes up to
            // 0.5 s, so the trunk's ends run into the crown and no gap is left.
            float cy = baseY - s * 0.72f;
            p.AddCircle(cx, cy, s * 0.3f, SKPathDirection.Clockwise);
            p.AddCircle(cx - s * 0.24f, cy + s * 0.08f, s * 0.2f, SKPathDirection.Clockwise);
            p.AddCircle(cx + s * 0.24f, cy + s * 0.08f, s * 0.2f, SKPathDirection.Clockwise);
        });
        c.Save();
        // A pale copy of the crown, moved up and left by a hundredth of s, goes under the dark
        // cut. The sliver that shows beside it gives the groove its lit edge.
        c.Translate(-s * 0.01f, -s * 0.01f);
        c.DrawPath(crown, light);
        c.Restore();
        c.DrawPath(crown, cut);
    }

    /// <summary>The carved stone plate that hides the tree lock, hinged on its left.</summary>
    private static void CoverPlate(SKCanvas c, SKRect r)
    {
        using var slab = Arch(r.Left, r.Top, r.Right, r.Bottom);
        Style.Shadow(c, r, 16, 6, 70);
        FillEdged(c, slab, Style.StoneLight, 0.18f);
        // All four margins use the width, which keeps the bevel equally far from the slab's edge
        // on a tall plate.
        using var inner = Arch(r.Left + r.Width * 0.08f, r.Top + r.Width * 0.08f, r.Right - r.Width * 0.08f, r.Bottom - r.Width * 0.08f);
        using var bevel = Style.Line(Style.Darken(Style.StoneLight, 0.3f), 2);
        c.DrawPath(inner, bevel);
        // The foot is 0.16 of the height above the bottom and the tree about 0.63 of it tall,
        // which leaves roughly a fifth of the plate free above the crown.
        CarvedTree(c, r.MidX, r.Bottom - r.Height * 0.16f, r.Height * 0.62f, Style.StoneLight);
        using var pin = Style.Fill(Style.Iron);
        foreach (float fy in new[] { 0.42f, 0.82f })
        {
            // The pins begin 6 outside the slab's left edge, so they look fixed to the wall beside
            // it. Their size is fixed and does not follow the plate's.
            c.DrawRoundRect(new SKRect(r.Left - 6, r.Top + r.Height * fy - 9, r.Left + 10, r.Top + r.Height * fy + 9), 3, 3, pin);
        }
    }

    /// <summary>The tree lock itself, as its close-up shows it: a carved wooden arch, the brass plaque, and the green plate with its red and green buttons.</summary>
    private static void TreeLockPanel(SKCanvas c, SKRect r)
    {
        using var panel = Arch(r.Left, r.Top, r.Right, r.Bottom);
        FillEdged(c, panel, Style.WoodDark, 0.15f);
        float w = r.Width;
        // The plaque and the fruit are placed by the width, but the button plate below by the
        // height. The pear ends about 0.44 w from the top and the plate starts at 0.52 of the
        // height, so a rectangle lower than about 0.85 of its width would make them collide.
        var plaque = new SKRect(r.MidX - w * 0.22f, r.Top + w * 0.12f, r.MidX + w * 0.22f, r.Top + w * 0.26f);
        using (var brass = Style.Shaded(Style.Brass, plaque, 0.25f))
        {
            c.DrawRoundRect(plaque, 3, 3, brass);
        }
        Apple(c, r.MidX - w * 0.2f, plaque.Bottom + w * 0.12f, w * 0.06f);
        Pear(c, r.MidX + w * 0.2f, plaque.Bottom + w * 0.12f, w * 0.055f);
        var plate = new SKRect(r.Left + w * 0.12f, r.Top + r.Height * 0.52f, r.Right - w * 0.12f, r.Top + r.Height * 0.8f);
        using (var green = Style.Shaded(Style.TowerUpper.Green, plate, 0.2f))
        {
            c.DrawRoundRect(plate, 5, 5, green);
        }
        using (var e = Edge(2))
        {
            c.DrawRoundRect(plate, 5, 5, e);
        }
        // The buttons stand 0.24 of the plate's width either side of the middle, about 0.18 w,
        // which puts them almost under the fruit at 0.2 w: red beneath the apple, green beneath
        // the pear. Moving one pair means moving the other.
        Style.Ball(c, plate.MidX - plate.Width * 0.24f, plate.MidY, plate.Height * 0.3f, plate.Height * 0.3f, Style.TowerUpper.Red, shadow: false);
        Style.Ball(c, plate.MidX + plate.Width * 0.24f, plate.MidY, plate.Height * 0.3f, plate.Height * 0.3f, Style.TowerUpper.TreeLockPanelGreen, shadow: false);
        using var trunk = Style.Line(Style.Darken(Style.WoodDark, 0.45f), 3);
        c.DrawLine(r.MidX - 6, plate.Bottom, r.MidX - 10, r.Bottom - 4, trunk);
        c.DrawLine(r.MidX + 6, plate.Bottom, r.MidX + 10, r.Bottom - 4, trunk);
    }
}
