using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The study's back wall: the red-orb niche behind its iron bars, the loft with the ladder spot
/// beneath it, the cracked patch of wall that becomes the hole into the tower, and their close-ups.
/// </summary>
public static partial class BackWallArt
{
    // ---- where things are (cell units, centre origin, y up) ----

    /// <summary>The niche's arched opening in its close-up.</summary>
    public static readonly CellSpot NicheOpening = new(-75, 0, 290, 380);

    /// <summary>The red socket beside the niche, in the close-up.</summary>
    public static readonly CellSpot Socket = new(205, 20, 150, 150);

    /// <summary>The moon tile lying on the niche's floor behind the bars.</summary>
    public static readonly CellSpot MoonTile = new(-75, -138, 100, 100);

    // The niche close-up drawn small on the wall: this point of the close-up lands there, at this scale.
    private static readonly SKPoint NicheCloseUpCentre = new(60, 10);
    private static readonly SKPoint NicheOnWall = new(-210, 60);
    private const float NicheScale = 0.36f;

    public static CellSpot OnWall(CellSpot closeUp) =>
        new(NicheOnWall.X + (closeUp.X - NicheCloseUpCentre.X) * NicheScale, NicheOnWall.Y + (closeUp.Y - NicheCloseUpCentre.Y) * NicheScale,
            closeUp.W * NicheScale, closeUp.H * NicheScale);

    /// <summary>The niche with its socket on the wall: the touch area that enters the close-up.</summary>
    public static CellSpot NicheOnWallSpot
    {
        get
        {
            var o = OnWall(NicheOpening).Inflate(16, 16).Pic;
            var s = OnWall(Socket).Inflate(6, 6).Pic;
            return CellSpot.FromPic(SKRect.Union(o, s));
        }
    }

    /// <summary>Under the loft, between its posts: where the ladder stands once set.</summary>
    public static readonly CellSpot LadderSpotOnWall = new(185, -10, 240, 320);

    /// <summary>The ladder standing under the loft, seen from the study.</summary>
    public static readonly CellSpot LadderOnWall = new(185, -12, 92, 336);

    /// <summary>The cracked patch low on the wall, and the hole it becomes.</summary>
    public static readonly CellSpot Crack = new(-60, -118, 150, 112);

    /// <summary>In the ladder close-up: the spot under the loft's beam, and the ladder hooked on it.</summary>
    public static readonly CellSpot LadderSpot = new(0, -40, 300, 420);
    public static readonly CellSpot Ladder = new(0, -22, 176, 476);

    // The loft from the top of the ladder.
    public static readonly CellSpot Lantern = new(-185, -62, 140, 170);
    public static readonly SKRect Rug = new(240, 492, 560, 584);
    private static readonly SKRect StarChartInner = new(236, 110, 316, 190);

    /// <summary>The framed star chart on the back wall, frame and all.</summary>
    public static readonly SKRect StarChartFrame = new(226, 100, 326, 200);

    /// <summary>The coil of old rope at the back of the loft.</summary>
    public static readonly SKRect LoftRopeCoil = new(194, 228, 296, 276);

    /// <summary>The loft's chest, opened, with its lid up.</summary>
    public static readonly SKRect LoftChestOpen = new(90, 70, 610, 560);
    public static readonly CellSpot Chest = new(145, -35, 250, 180);
    public static readonly CellSpot LadderTop = new(0, -248, 230, 104);

    // The chest opened.
    public static readonly CellSpot GlassBall = new(0, -35, 130, 130);

    private const float WallLoftBeamTop = 148;
    private const float WallLoftBeamBottom = 176;
    private const float WallLoftLeft = 384;

    // ---- WALL_BACK ----

    public static Picture WallBack() => StudyArt.CellPic("WALL_BACK", c =>
    {
        StudyArt.Wall(c);
        StudyArt.Rug(c, Rug);
        Loft(c);
        StarChart(c, StarChartInner);
        StudyArt.Sconce(c, WallLoftLeft + 4, 250, 50, lit: true);
        DrawNiche(c, OnWall(NicheOpening).Pic, barsUp: false, NicheScale);
        DrawSocket(c, OnWall(Socket).PicCenter, Socket.W / 2 * NicheScale, NicheScale);
        CrackedPatch(c, Crack.Pic);
    });

    /// <summary>The gallery under the ceiling: its shadowed space, balusters, front beam and two posts down to the floor.</summary>
    private static void Loft(SKCanvas c)
    {
        float left = WallLoftLeft, right = StudyArt.CellW + 4;
        // The loft's depth: a dim space behind the balusters, with the chest's silhouette.
        var space = new SKRect(left, 26, right, WallLoftBeamTop);
        using (var dim = Style.Fill(Style.BackWall.Dim.WithAlpha(150)))
        {
            c.DrawRect(space, dim);
        }
        var chest = new SKRect(560, 104, 640, WallLoftBeamTop);
        Style.Block(c, chest, Style.Darken(Style.Wood, 0.35f), 4, shadow: false);
        using (var band = Style.Line(Style.Darken(Style.Iron, 0.2f), 3))
        {
            c.DrawLine(chest.Left + 20, chest.Top + 2, chest.Left + 20, chest.Bottom, band);
            c.DrawLine(chest.Right - 20, chest.Top + 2, chest.Right - 20, chest.Bottom, band);
        }
        // Balusters and rail.
        for (float x = left + 22; x < right - 10; x += 30)
        {
            var b = new SKRect(x - 5, 84, x + 5, WallLoftBeamTop);
            Style.Block(c, b, Style.WoodDark, 3, shadow: false);
        }
        StudyArt.Board(c, new SKRect(left - 6, 74, right, 88), Style.Wood, 3);
        // Under the loft the wall lies in its shadow.
        using (var under = Style.Fill(Style.ShadowBrown.WithAlpha(70)))
        {
            under.Shader = SKShader.CreateLinearGradient(new SKPoint(0, WallLoftBeamBottom), new SKPoint(0, WallLoftBeamBottom + 120),
                [Style.ShadowBrown.WithAlpha(90), Style.ShadowBrown.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(left, WallLoftBeamBottom, right, WallLoftBeamBottom + 120), under);
        }
        StudyArt.Board(c, new SKRect(left - 10, WallLoftBeamTop, right, WallLoftBeamBottom), Style.WoodDark, 3, shadow: true);
        // Two posts down to the floor.
        foreach (float x in new[] { left + 4f, right - 18 })
        {
            var post = new SKRect(x - 10, WallLoftBeamBottom, x + 10, StudyArt.FloorY + 4);
            StudyArt.Board(c, post, Style.WoodDark, 3, shadow: false, vertical: true);
        }
        StudyArt.FloorShadow(c, left - 12, left + 18, StudyArt.FloorY + 4, 8);
        StudyArt.FloorShadow(c, right - 34, right - 4, StudyArt.FloorY + 4, 8);
        // Two iron hooks on the beam, where a ladder would hang.
        float lx = LadderOnWall.PicCenter.X;
        using var hook = Style.Line(Style.Iron, 3.5f);
        foreach (float x in new[] { lx - 30, lx + 30 })
        {
            using var h = Draw.Path(b =>
            {
                b.MoveTo(x, WallLoftBeamBottom - 6);
                b.LineTo(x, WallLoftBeamBottom + 8);
                b.QuadTo(x + 6, WallLoftBeamBottom + 14, x + 8, WallLoftBeamBottom + 6);
            });
            c.DrawPath(h, hook);
        }
        // Worn marks on the floor where its feet stood.
        using var worn = Style.Fill(Style.Lighten(Style.Floor, 0.12f).WithAlpha(150));
        c.DrawOval(new SKRect(lx - 48, StudyArt.FloorY + 6, lx - 24, StudyArt.FloorY + 14), worn);
        c.DrawOval(new SKRect(lx + 24, StudyArt.FloorY + 6, lx + 48, StudyArt.FloorY + 14), worn);
    }

    /// <summary>A framed star chart: the alchemist's sky, with the constellations inked on dark blue.</summary>
    private static void StarChart(SKCanvas c, SKRect inner)
    {
        var outer = inner;
        outer.Inflate(8, 8);
        StudyArt.WallShadow(c, outer, 6);
        Style.Block(c, outer, Style.BackWall.Amber, 3, shadow: false);
        using (var sky = Style.Fill(Style.Night))
        {
            c.DrawRect(inner, sky);
        }
        using var star = Style.Fill(Style.BackWall.Star);
        using var line = Style.Line(Style.BackWall.Star.WithAlpha(150), 1.2f);
        SKPoint[] pts = [new(0.2f, 0.3f), new(0.42f, 0.22f), new(0.6f, 0.4f), new(0.78f, 0.3f), new(0.5f, 0.72f), new(0.28f, 0.66f)];
        for (int i = 0; i < pts.Length; i++)
        {
            var p = new SKPoint(inner.Left + pts[i].X * inner.Width, inner.Top + pts[i].Y * inner.Height);
            if (i > 0 && i != 4)
            {
                var q = new SKPoint(inner.Left + pts[i - 1].X * inner.Width, inner.Top + pts[i - 1].Y * inner.Height);
                c.DrawLine(q, p, line);
            }
            c.DrawCircle(p, i % 2 == 0 ? 2.6f : 1.8f, star);
        }
        using var moon = Style.Fill(Style.BackWall.Star);
        c.DrawCircle(inner.Left + inner.Width * 0.8f, inner.Top + inner.Height * 0.74f, 6, moon);
        using var edge = Style.Line(Style.Ink, 2);
        c.DrawRect(inner, edge);
    }

    /// <summary>
    /// A patch low on the wall where the wallpaper has flaked off the plaster and a crack runs up from
    /// the floor through the wainscot, branching as it goes.
    /// </summary>
    private static void CrackedPatch(SKCanvas c, SKRect r)
    {
        // Flaked wallpaper: bare plaster in ragged islands above the wainscot.
        using var bare = Draw.Path(b =>
        {
            b.MoveTo(r.Left + r.Width * 0.18f, r.Top + r.Height * 0.4f);
            b.LineTo(r.Left + r.Width * 0.26f, r.Top + r.Height * 0.14f);
            b.LineTo(r.Left + r.Width * 0.44f, r.Top + r.Height * 0.2f);
            b.LineTo(r.Left + r.Width * 0.58f, r.Top + r.Height * 0.02f);
            b.LineTo(r.Left + r.Width * 0.8f, r.Top + r.Height * 0.16f);
            b.LineTo(r.Left + r.Width * 0.86f, r.Top + r.Height * 0.4f);
            b.Close();
        });
        using (var plaster = Style.Fill(Style.Darken(Style.PlasterShade, 0.04f)))
        {
            c.DrawPath(bare, plaster);
        }
        using (var curl = Style.Line(Style.Lighten(Style.Wallpaper, 0.3f), 2.5f))
        {
            c.DrawPath(bare, curl);
        }
        using (var edge = Style.Line(Style.Darken(Style.Wallpaper, 0.3f), 1.5f))
        {
            c.DrawPath(bare, edge);
        }
        // The split in the wainscot: a dark gap between two boards pushed apart.
        using var split = Draw.Path(b =>
        {
            b.MoveTo(r.Left + r.Width * 0.4f, r.Bottom);
            b.LineTo(r.Left + r.Width * 0.47f, r.Top + r.Height * 0.78f);
            b.LineTo(r.Left + r.Width * 0.42f, r.Top + r.Height * 0.6f);
            b.LineTo(r.Left + r.Width * 0.52f, r.Top + r.Height * 0.42f);
            b.LineTo(r.Left + r.Width * 0.56f, r.Top + r.Height * 0.46f);
            b.LineTo(r.Left + r.Width * 0.5f, r.Top + r.Height * 0.62f);
            b.LineTo(r.Left + r.Width * 0.56f, r.Top + r.Height * 0.8f);
            b.LineTo(r.Left + r.Width * 0.52f, r.Bottom);
            b.Close();
        });
        using (var dark = Style.Fill(Style.BackWall.Dark2))
        {
            c.DrawPath(split, dark);
        }
        using (var edge = Style.Line(Style.Ink, 2))
        {
            c.DrawPath(split, edge);
        }
        // The crack running on up through the plaster, with its branches.
        using var crack = Style.Line(Style.BackWall.Crack, 3);
        using var fine = Style.Line(Style.BackWall.Crack, 1.8f);
        SKPoint P(float fx, float fy) => new(r.Left + r.Width * fx, r.Top + r.Height * fy);
        using (var main = Draw.Path(b =>
        {
            b.MoveTo(P(0.54f, 0.44f));
            b.LineTo(P(0.5f, 0.3f));
            b.LineTo(P(0.58f, 0.18f));
            b.LineTo(P(0.55f, 0.04f));
            b.LineTo(P(0.62f, -0.1f));
        }))
        {
            c.DrawPath(main, crack);
        }
        (SKPoint From, SKPoint Mid, SKPoint To)[] branches =
        [
            (P(0.5f, 0.3f), P(0.36f, 0.26f), P(0.24f, 0.32f)),
            (P(0.58f, 0.18f), P(0.72f, 0.22f), P(0.82f, 0.12f)),
            (P(0.47f, 0.78f), P(0.3f, 0.74f), P(0.14f, 0.84f)),
            (P(0.56f, 0.8f), P(0.74f, 0.7f), P(0.92f, 0.78f)),
            (P(0.55f, 0.04f), P(0.42f, -0.02f), P(0.36f, -0.12f)),
        ];
        foreach (var (from, mid, to) in branches)
        {
            using var p = Draw.Path(b =>
            {
                b.MoveTo(from);
                b.LineTo(mid);
                b.LineTo(to);
            });
            c.DrawPath(p, fine);
        }
        // Crumbs of plaster on the floor below.
        using var chip = Style.Fill(Style.PlasterShade);
        using var chipEdge = Style.Line(Style.Ink, 1.5f);
        foreach (var (x, w) in new[] { (0.3f, 9f), (0.46f, 6f), (0.62f, 8f), (0.7f, 5f) })
        {
            var q = new SKRect(r.Left + r.Width * x, r.Bottom - 2, r.Left + r.Width * x + w, r.Bottom + 4);
            c.DrawOval(q, chip);
            c.DrawOval(q, chipEdge);
        }
    }

    /// <summary>The dug hole through the cracked patch: a rough dark opening with torchlight from the tower beyond.</summary>
    public static Picture Hole(string name, float w, float h) => Style.Pic(name, w, h, (c, pw, ph) =>
    {
        var r = new SKRect(0, 0, pw, ph);
        using var hole = Draw.Path(b =>
        {
            b.MoveTo(pw * 0.1f, ph);
            b.LineTo(pw * 0.04f, ph * 0.55f);
            b.LineTo(pw * 0.18f, ph * 0.3f);
            b.LineTo(pw * 0.32f, ph * 0.1f);
            b.LineTo(pw * 0.55f, ph * 0.16f);
            b.LineTo(pw * 0.72f, ph * 0.04f);
            b.LineTo(pw * 0.88f, ph * 0.28f);
            b.LineTo(pw * 0.97f, ph * 0.6f);
            b.LineTo(pw * 0.9f, ph);
            b.Close();
        });
        // A ragged rim of broken plaster and brick around the opening.
        c.Save();
        c.Translate(pw * 0.5f, ph * 0.55f);
        c.Scale(1.08f, 1.08f);
        c.Translate(-pw * 0.5f, -ph * 0.55f);
        using (var rim = Style.Fill(Style.PlasterShade))
        {
            c.DrawPath(hole, rim);
        }
        c.Restore();
        using (var dark = Style.Fill(Style.BackWall.NicheDark))
        {
            dark.Shader = SKShader.CreateRadialGradient(new SKPoint(pw * 0.55f, ph * 0.7f), pw * 0.6f,
                [Style.BackWall.HoleBrown, Style.BackWall.HoleDarkBrown, Style.BackWall.DeepGrey], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(hole, dark);
        }
        c.Save();
        c.ClipPath(hole, SKClipOperation.Intersect, true);
        using (var joint = Style.Line(Style.BackWall.Joint2, 1.5f))
        {
            for (float y = ph * 0.35f; y < ph; y += ph * 0.18f)
            {
                c.DrawLine(0, y, pw, y, joint);
            }
        }
        c.Restore();
        using (var edge = Style.Line(Style.Ink, 2.5f))
        {
            c.DrawPath(hole, edge);
        }
        // Bricks broken out of the wall's core.
        using var brick = Style.Fill(Style.BackWall.Brick);
        using var brickEdge = Style.Line(Style.Ink, 1.5f);
        foreach (var (x, y, bw) in new[] { (0.06f, 0.46f, 0.12f), (0.8f, 0.36f, 0.13f), (0.25f, 0.16f, 0.12f) })
        {
            var b = new SKRect(pw * x, ph * y, pw * (x + bw), ph * (y + 0.08f));
            c.DrawRect(b, brick);
            c.DrawRect(b, brickEdge);
        }
        // Rubble at its foot.
        using var rubble = Style.Fill(Style.Stone);
        foreach (var (x, s) in new[] { (0.02f, 0.07f), (0.14f, 0.05f), (0.86f, 0.06f), (0.95f, 0.04f) })
        {
            var q = new SKRect(pw * x, ph - pw * s, pw * (x + s), ph);
            c.DrawOval(q, rubble);
            c.DrawOval(q, brickEdge);
        }
        _ = r;
    });
}
