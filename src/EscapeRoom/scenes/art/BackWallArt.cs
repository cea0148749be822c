using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The study's back wall: the red-orb niche behind its iron bars, the loft with the ladder spot
/// beneath it, the cracked patch of wall that becomes the hole into the tower, and their close-ups.
/// </summary>
public static class BackWallArt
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
    public static readonly CellSpot Chest = new(145, -35, 250, 180);
    public static readonly CellSpot LadderTop = new(0, -248, 230, 104);

    // The chest opened.
    public static readonly CellSpot GlassBall = new(0, -35, 130, 130);

    private const float WallLoftBeamTop = 148;
    private const float WallLoftBeamBottom = 176;
    private const float WallLoftLeft = 384;

    private static readonly SKColor NicheDark = new(0x2a, 0x22, 0x20);
    private static readonly SKColor Enamel = new(0xb8, 0x2a, 0x24);
    private static readonly SKColor Dust = new(0xd8, 0xcc, 0xb4);

    // ---- WALL_BACK ----

    public static Picture WallBack() => StudyArt.CellPic("WALL_BACK", c =>
    {
        StudyArt.Wall(c);
        StudyArt.Rug(c, new SKRect(240, 492, 560, 584));
        Loft(c);
        StarChart(c, new SKRect(236, 110, 316, 190));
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
        using (var dim = Style.Fill(new SKColor(0x3a, 0x2a, 0x20, 150)))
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
        using (var under = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 70)))
        {
            under.Shader = SKShader.CreateLinearGradient(new SKPoint(0, WallLoftBeamBottom), new SKPoint(0, WallLoftBeamBottom + 120),
                [new SKColor(0x20, 0x12, 0x0a, 90), new SKColor(0x20, 0x12, 0x0a, 0)], SKShaderTileMode.Clamp);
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
        Style.Block(c, outer, new SKColor(0xc9, 0x9a, 0x3a), 3, shadow: false);
        using (var sky = Style.Fill(Style.Night))
        {
            c.DrawRect(inner, sky);
        }
        using var star = Style.Fill(new SKColor(0xf6, 0xe6, 0xa8));
        using var line = Style.Line(new SKColor(0xf6, 0xe6, 0xa8, 150), 1.2f);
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
        using var moon = Style.Fill(new SKColor(0xf6, 0xe6, 0xa8));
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
        using (var dark = Style.Fill(new SKColor(0x1e, 0x14, 0x10)))
        {
            c.DrawPath(split, dark);
        }
        using (var edge = Style.Line(Style.Ink, 2))
        {
            c.DrawPath(split, edge);
        }
        // The crack running on up through the plaster, with its branches.
        using var crack = Style.Line(new SKColor(0x3a, 0x2a, 0x22), 3);
        using var fine = Style.Line(new SKColor(0x3a, 0x2a, 0x22), 1.8f);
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
        using (var dark = Style.Fill(NicheDark))
        {
            dark.Shader = SKShader.CreateRadialGradient(new SKPoint(pw * 0.55f, ph * 0.7f), pw * 0.6f,
                [new SKColor(0x8a, 0x5a, 0x30), new SKColor(0x3a, 0x28, 0x1e), new SKColor(0x16, 0x10, 0x0e)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(hole, dark);
        }
        c.Save();
        c.ClipPath(hole, SKClipOperation.Intersect, true);
        using (var joint = Style.Line(new SKColor(0x5a, 0x44, 0x34), 1.5f))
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
        using var brick = Style.Fill(new SKColor(0xa8, 0x5a, 0x3c));
        using var brickEdge = Style.Line(Style.Ink, 1.5f);
        foreach (var (x, y, bw) in new[] { (0.06f, 0.46f, 0.12f), (0.8f, 0.36f, 0.13f), (0.25f, 0.16f, 0.12f) })
        {
            var b = new SKRect(pw * x, ph * y, pw * (x + bw), ph * (y + 0.08f));
            c.DrawRect(b, brick);
            c.DrawRect(b, brickEdge);
        }
        // Rubble at its foot.
        using var rubble = Style.Fill(new SKColor(0x9d, 0x95, 0x8a));
        foreach (var (x, s) in new[] { (0.02f, 0.07f), (0.14f, 0.05f), (0.86f, 0.06f), (0.95f, 0.04f) })
        {
            var q = new SKRect(pw * x, ph - pw * s, pw * (x + s), ph);
            c.DrawOval(q, rubble);
            c.DrawOval(q, brickEdge);
        }
        _ = r;
    });

    // ---- the niche, its bars and its socket ----

    /// <summary>The arched niche in its stone surround; its iron bars down, or drawn up into the wall.</summary>
    private static void DrawNiche(SKCanvas c, SKRect opening, bool barsUp, float s)
    {
        var surround = opening;
        surround.Inflate(40 * s, 36 * s);
        surround.Bottom += 8 * s;
        float lw = StudyLook.Weight(s);
        using (var outer = StudyArt.ArchPath(surround, surround.Width / 2))
        {
            using (var sh = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 70)))
            {
                sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12 * s + 2);
                c.Save();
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
            c.ClipPath(outer, SKClipOperation.Intersect, true);
            using (var joint = Style.Line(Style.StoneDark, lw * 0.7f))
            {
                float acx = surround.MidX, acy = surround.Top + surround.Width / 2;
                for (int i = 1; i < 8; i++)
                {
                    float a = MathF.PI + i * MathF.PI / 8;
                    c.DrawLine(acx + MathF.Cos(a) * opening.Width * 0.5f, acy + MathF.Sin(a) * opening.Width * 0.5f,
                        acx + MathF.Cos(a) * surround.Width * 0.6f, acy + MathF.Sin(a) * surround.Width * 0.6f, joint);
                }
                for (float y = acy + 60 * s; y < opening.Bottom - 30 * s; y += 70 * s)
                {
                    c.DrawLine(surround.Left, y, opening.Left, y, joint);
                    c.DrawLine(opening.Right, y + 35 * s, surround.Right, y + 35 * s, joint);
                }
            }
            c.Restore();
            using var edge = Style.Line(Style.Ink, lw);
            c.DrawPath(outer, edge);
        }
        DrawNicheInside(c, opening, s);
        DrawBars(c, opening, barsUp, s);
        using (var edge = Style.Line(Style.Ink, lw))
        {
            using var hole = StudyArt.ArchPath(opening, opening.Width / 2);
            c.DrawPath(hole, edge);
        }
        // A sill stone under the opening.
        var sill = new SKRect(opening.Left - 18 * s, opening.Bottom - 4 * s, opening.Right + 18 * s, opening.Bottom + 20 * s);
        Style.Block(c, sill, Style.Stone, 4 * s, shadow: false);
    }

    /// <summary>The niche's dark stone inside: back wall, floor ledge and a faint red glow from the socket's side.</summary>
    private static void DrawNicheInside(SKCanvas c, SKRect opening, float s)
    {
        using var hole = StudyArt.ArchPath(opening, opening.Width / 2);
        using (var p = Style.Fill(NicheDark))
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(opening.Left, opening.Top), new SKPoint(opening.Right, opening.Bottom),
                [new SKColor(0x4a, 0x3e, 0x3a), new SKColor(0x22, 0x1a, 0x18)], SKShaderTileMode.Clamp);
            c.DrawPath(hole, p);
        }
        c.Save();
        c.ClipPath(hole, SKClipOperation.Intersect, true);
        using (var joint = Style.Line(new SKColor(0x5e, 0x52, 0x4c), StudyLook.Weight(s) * 0.6f))
        {
            int row = 0;
            for (float y = opening.Top + opening.Width * 0.45f; y < opening.Bottom; y += 46 * s, row++)
            {
                c.DrawLine(opening.Left, y, opening.Right, y, joint);
                for (float x = opening.Left + (row % 2) * 40 * s + 20 * s; x < opening.Right; x += 80 * s)
                {
                    c.DrawLine(x, y, x, y + 46 * s, joint);
                }
            }
        }
        var ledge = new SKRect(opening.Left, opening.Bottom - opening.Height * 0.17f, opening.Right, opening.Bottom);
        using (var floor = Style.Shaded(new SKColor(0x6a, 0x60, 0x5a), ledge, 0.15f))
        {
            c.DrawRect(ledge, floor);
        }
        using (var lip = Style.Line(Style.Ink, StudyLook.Weight(s) * 0.8f))
        {
            c.DrawLine(opening.Left, ledge.Top, opening.Right, ledge.Top, lip);
        }
        StudyArt.Glow(c, opening.Right, opening.MidY, opening.Width * 0.6f, Style.Red, 50);
        c.Restore();
    }

    /// <summary>The iron bars: down to the ledge, or drawn up so that only their spiked feet hang below the lintel.</summary>
    private static void DrawBars(SKCanvas c, SKRect opening, bool up, float s)
    {
        float lw = StudyLook.Weight(s);
        float bottom = up ? opening.Top + opening.Height * 0.2f : opening.Bottom - 4 * s;
        float top = opening.Top - 6 * s;
        using var hole = StudyArt.ArchPath(opening, opening.Width / 2);
        c.Save();
        c.ClipPath(hole, SKClipOperation.Intersect, true);
        int n = 5;
        float bw = MathF.Max(4, 14 * s);
        for (int i = 0; i < n; i++)
        {
            float x = opening.Left + opening.Width * (i + 1) / (n + 1);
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
        foreach (float y in bands)
        {
            var band = new SKRect(opening.Left, y - bw * 0.5f, opening.Right, y + bw * 0.5f);
            Style.Block(c, band, Style.Iron, 2, shadow: false);
            using var rivet = Style.Fill(Style.Lighten(Style.Iron, 0.4f));
            for (int i = 0; i < n; i++)
            {
                c.DrawCircle(opening.Left + opening.Width * (i + 1) / (n + 1), y, bw * 0.22f, rivet);
            }
        }
        c.Restore();
    }

    /// <summary>The red socket: a round stone boss with a red enamel ring and a dark cup, a little flame carved above it.</summary>
    private static void DrawSocket(SKCanvas c, SKPoint centre, float r, float s)
    {
        float lw = StudyLook.Weight(s);
        float cx = centre.X, cy = centre.Y;
        using (var sh = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 70)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8 * s + 2);
            c.DrawCircle(cx + 8 * s, cy + 8 * s, r, sh);
        }
        using (var stone = Style.Fill(Style.StoneLight))
        {
            stone.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.4f,
                [Style.Lighten(Style.StoneLight, 0.2f), Style.StoneLight, Style.Stone], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, stone);
        }
        using (var edge = Style.Line(Style.Ink, lw))
        {
            c.DrawCircle(cx, cy, r, edge);
        }
        using (var ring = Style.Line(Enamel, r * 0.16f))
        {
            c.DrawCircle(cx, cy, r * 0.7f, ring);
        }
        using (var cup = Style.Fill(NicheDark))
        {
            cup.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + r * 0.1f, cy + r * 0.15f), r * 0.6f,
                [new SKColor(0x4a, 0x1c, 0x18), new SKColor(0x14, 0x0c, 0x0a)], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r * 0.52f, cup);
        }
        using (var edge = Style.Line(Style.Ink, lw * 0.8f))
        {
            c.DrawCircle(cx, cy, r * 0.52f, edge);
            c.DrawCircle(cx, cy, r * 0.8f, edge);
        }
        // The carved flame says which orb belongs here.
        float fy = cy - r * 1.08f, fh = r * 0.5f;
        using var flame = Draw.Path(b =>
        {
            b.MoveTo(cx, fy - fh);
            b.CubicTo(cx + fh * 0.2f, fy - fh * 0.55f, cx + fh * 0.45f, fy - fh * 0.35f, cx + fh * 0.3f, fy - fh * 0.05f);
            b.QuadTo(cx, fy + fh * 0.12f, cx - fh * 0.3f, fy - fh * 0.05f);
            b.CubicTo(cx - fh * 0.45f, fy - fh * 0.35f, cx - fh * 0.2f, fy - fh * 0.55f, cx, fy - fh);
            b.Close();
        });
        using (var red = Style.Fill(Enamel))
        {
            c.DrawPath(flame, red);
        }
        using var fe = Style.Line(Style.Ink, lw * 0.7f);
        c.DrawPath(flame, fe);
    }

    // ---- ORBAKA ----

    public static Picture Orbaka() => StudyArt.CellPic("ORBAKA", c =>
    {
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
        var opening = new SKRect(0, 0, pw, ph);
        DrawNicheInside(c, opening, s);
        DrawBars(c, opening, up: true, s);
        using var hole = StudyArt.ArchPath(opening, opening.Width / 2);
        using var edge = Style.Line(Style.Ink, StudyLook.Weight(s));
        c.DrawPath(hole, edge);
    });

    // ---- HASIGO ----

    private const float HasigoBeamTop = 96;
    private const float HasigoBeamBottom = 156;
    private const float HasigoFloor = 524;

    public static Picture Hasigo() => StudyArt.CellPic("HASIGO", c =>
    {
        StudyArt.Wallpaper(c, new SKRect(0, 0, StudyArt.CellW, StudyArt.CellH), 2f);
        StudyArt.Wainscot(c, new SKRect(0, HasigoFloor - 140, StudyArt.CellW, HasigoFloor), 2f);
        StudyLook.Floor(c, HasigoFloor, 2f);
        // The loft above: balusters and the big front beam.
        using (var dim = Style.Fill(new SKColor(0x3a, 0x2a, 0x20, 160)))
        {
            c.DrawRect(0, 0, StudyArt.CellW, HasigoBeamTop, dim);
        }
        for (float x = 30; x < StudyArt.CellW; x += 62)
        {
            Style.Block(c, new SKRect(x - 11, -10, x + 11, HasigoBeamTop), Style.WoodDark, 5, shadow: false);
        }
        using (var under = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 90)))
        {
            under.Shader = SKShader.CreateLinearGradient(new SKPoint(0, HasigoBeamBottom), new SKPoint(0, HasigoBeamBottom + 220),
                [new SKColor(0x20, 0x12, 0x0a, 110), new SKColor(0x20, 0x12, 0x0a, 0)], SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(0, HasigoBeamBottom, StudyArt.CellW, HasigoBeamBottom + 220), under);
        }
        StudyArt.Board(c, new SKRect(-6, HasigoBeamTop, StudyArt.CellW + 6, HasigoBeamBottom), Style.WoodDark, 4, shadow: true);
        // The posts at either side.
        foreach (float x in new[] { 40f, StudyArt.CellW - 40 })
        {
            StudyArt.Board(c, new SKRect(x - 24, HasigoBeamBottom, x + 24, HasigoFloor + 8), Style.WoodDark, 4, shadow: false, vertical: true);
        }
        StudyArt.FloorShadow(c, 10, 70, HasigoFloor + 8, 14);
        StudyArt.FloorShadow(c, StudyArt.CellW - 70, StudyArt.CellW - 10, HasigoFloor + 8, 14);
        // Two iron hooks on the beam: the ladder hangs on them.
        float lx = Ladder.PicCenter.X, half = Ladder.W * 0.36f;
        using (var hook = Style.Line(Style.Iron, 7))
        {
            foreach (float x in new[] { lx - half, lx + half })
            {
                using var h = Draw.Path(b =>
                {
                    b.MoveTo(x, HasigoBeamBottom - 12);
                    b.LineTo(x, HasigoBeamBottom + 18);
                    b.QuadTo(x + 12, HasigoBeamBottom + 30, x + 16, HasigoBeamBottom + 14);
                });
                c.DrawPath(h, hook);
            }
        }
        using (var plate = Style.Fill(Style.Iron))
        {
            foreach (float x in new[] { lx - half, lx + half })
            {
                c.DrawRoundRect(new SKRect(x - 10, HasigoBeamBottom - 24, x + 10, HasigoBeamBottom - 4), 3, 3, plate);
            }
        }
        // Worn marks on the boards where its feet stood.
        using var worn = Style.Fill(Style.Lighten(Style.Floor, 0.14f).WithAlpha(160));
        c.DrawOval(new SKRect(lx - half - 26, HasigoFloor + 30, lx - half + 26, HasigoFloor + 46), worn);
        c.DrawOval(new SKRect(lx + half - 26, HasigoFloor + 30, lx + half + 26, HasigoFloor + 46), worn);
        StudyArt.Vignette(c, 100);
    });

    /// <summary>A wooden ladder, its top hooked over and its feet on the floor; <paramref name="s"/> scales rungs and lines.</summary>
    public static Picture LadderStanding(string name, float w, float h, float s) => Style.Pic(name, w, h, (c, pw, ph) =>
    {
        float rail = MathF.Max(7, pw * 0.13f);
        float lw = StudyLook.Weight(s);
        var left = new SKRect(pw * 0.12f, ph * 0.02f, pw * 0.12f + rail, ph * 0.97f);
        var right = new SKRect(pw * 0.88f - rail, ph * 0.02f, pw * 0.88f, ph * 0.97f);
        StudyArt.FloorShadow(c, left.Left - 4, right.Right - 6, ph * 0.97f, 10 * s + 4);
        for (float y = ph * 0.1f; y < ph * 0.94f; y += 64 * s)
        {
            var rung = new SKRect(left.Right - 2, y, right.Left + 2, y + MathF.Max(5, 14 * s));
            Style.Block(c, rung, Style.WoodLight, 3 * s, shadow: false);
        }
        foreach (var r in new[] { left, right })
        {
            using (var sh = Style.Fill(new SKColor(0x20, 0x12, 0x0a, 60)))
            {
                sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * s + 1);
                c.DrawRect(new SKRect(r.Left + 6 * s, r.Top + 8 * s, r.Right + 6 * s, r.Bottom), sh);
            }
            using (var wood = Style.Shaded(Style.Wood, r, 0.2f))
            {
                c.DrawRoundRect(r, 3 * s, 3 * s, wood);
            }
            using var e = Style.Line(Style.Ink, lw);
            c.DrawRoundRect(r, 3 * s, 3 * s, e);
        }
        // Rope lashings where the rungs meet the rails near the top.
        using var rope = Style.Line(new SKColor(0xc8, 0xa8, 0x6a), MathF.Max(2, 4 * s));
        foreach (var r in new[] { left, right })
        {
            c.DrawLine(r.Left, ph * 0.1f + 2, r.Right, ph * 0.1f + 10 * s, rope);
        }
    });

    // ---- UE ----

    private const float LoftBack = 250;

    public static Picture Ue() => StudyArt.CellPic("UE", c =>
    {
        // Roof planks sloping down to the back, lit faintly from the left.
        using (var roof = Style.Fill(new SKColor(0x5a, 0x3e, 0x2a)))
        {
            roof.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(StudyArt.CellW * 0.5f, LoftBack),
                [new SKColor(0x7a, 0x56, 0x3a), new SKColor(0x4a, 0x32, 0x22)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, StudyArt.CellW, LoftBack, roof);
        }
        using (var plank = Style.Line(new SKColor(0x3a, 0x26, 0x18), 2))
        {
            for (float y = 30; y < LoftBack; y += 34)
            {
                c.DrawLine(0, y, StudyArt.CellW, y - 6, plank);
            }
        }
        // Rafters.
        foreach (float x in new[] { 70f, 350, 630 })
        {
            var rafter = new SKRect(x - 22, -10, x + 22, LoftBack + 6);
            StudyArt.Board(c, rafter, Style.WoodDark, 4, shadow: true, vertical: true);
        }
        StudyArt.Board(c, new SKRect(-6, 30, StudyArt.CellW + 6, 70), Style.WoodDark, 4, shadow: true);
        Cobweb(c, new SKPoint(92, 70), 60);
        Cobweb(c, new SKPoint(608, 70), 48, mirror: true);
        // The floorboards, running away from the ladder.
        using (var floor = Style.Fill(Style.Floor))
        {
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, LoftBack), new SKPoint(0, StudyArt.CellH),
                [Style.Darken(Style.Floor, 0.35f), Style.Floor], SKShaderTileMode.Clamp);
            c.DrawRect(0, LoftBack, StudyArt.CellW, StudyArt.CellH - LoftBack, floor);
        }
        using (var seam = Style.Line(Style.FloorDark, 2))
        {
            for (int i = -6; i <= 6; i++)
            {
                c.DrawLine(350 + i * 34, LoftBack, 350 + i * 110, StudyArt.CellH, seam);
            }
        }
        using (var backLine = Style.Line(Style.Ink, 2.5f))
        {
            c.DrawLine(0, LoftBack, StudyArt.CellW, LoftBack, backLine);
        }
        // Dust lying on everything, scuffed only where somebody last knelt by the chest.
        using (var dust = Style.Fill(Dust.WithAlpha(34)))
        {
            dust.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            var rnd = new Noise(7);
            for (int i = 0; i < 30; i++)
            {
                float x = rnd.Next(0, 700), y = rnd.Next((int)LoftBack + 10, 560);
                c.DrawOval(new SKRect(x, y, x + 40 + rnd.Next(50), y + 4 + rnd.Next(4)), dust);
            }
        }
        // An old crate and a coil of rope at the back.
        var crate = new SKRect(440, 190, 560, LoftBack + 22);
        StudyArt.Board(c, crate, Style.Darken(Style.Wood, 0.2f), 4, shadow: true);
        using (var slat = Style.Line(Style.Darken(Style.Wood, 0.45f), 2))
        {
            c.DrawLine(crate.Left + 6, crate.Top + 6, crate.Right - 6, crate.Bottom - 6, slat);
        }
        using (var coil = Style.Line(new SKColor(0xb0, 0x90, 0x5a), 6))
        {
            c.DrawOval(new SKRect(200, LoftBack - 6, 290, LoftBack + 22), coil);
            c.DrawOval(new SKRect(210, LoftBack - 14, 280, LoftBack + 12), coil);
        }
        DrawChest(c, Chest.Pic, open: false);
        // The loft's front edge, right under the ladder's top.
        var edge = new SKRect(-6, StudyArt.CellH - 40, StudyArt.CellW + 6, StudyArt.CellH + 6);
        StudyArt.Board(c, edge, Style.WoodDark, 3, shadow: false);
        StudyArt.Vignette(c, 130);
    });

    private static void Cobweb(SKCanvas c, SKPoint corner, float size, bool mirror = false)
    {
        using var web = Style.Line(new SKColor(0xf0, 0xe8, 0xdc, 120), 1.3f);
        float d = mirror ? -1 : 1;
        for (int i = 0; i <= 4; i++)
        {
            float a = i * MathF.PI / 8;
            c.DrawLine(corner.X, corner.Y, corner.X + d * MathF.Cos(a) * size, corner.Y + MathF.Sin(a) * size, web);
        }
        for (float r = size * 0.3f; r <= size; r += size * 0.3f)
        {
            using var arc = Draw.Path(b =>
            {
                for (int i = 0; i <= 4; i++)
                {
                    float a = i * MathF.PI / 8;
                    var p = new SKPoint(corner.X + d * MathF.Cos(a) * r, corner.Y + MathF.Sin(a) * r);
                    if (i == 0)
                    {
                        b.MoveTo(p);
                    }
                    else
                    {
                        b.LineTo(p);
                    }
                }
            });
            c.DrawPath(arc, web);
        }
    }

    /// <summary>A wooden chest with iron bands and a brass hasp; open, the lid stands up behind it and the inside shows straw.</summary>
    private static void DrawChest(SKCanvas c, SKRect body, bool open)
    {
        var wood = new SKColor(0x8a, 0x55, 0x32);
        float band = body.Width * 0.06f;
        if (open)
        {
            var lid = new SKRect(body.Left + body.Width * 0.02f, body.Top - body.Height * 0.9f, body.Right - body.Width * 0.02f, body.Top + 6);
            StudyArt.Board(c, lid, Style.Darken(wood, 0.15f), 8, shadow: true, vertical: true);
            using var inside = Style.Fill(Style.Darken(wood, 0.5f));
            var lining = lid;
            lining.Inflate(-band, -band * 0.8f);
            c.DrawRoundRect(lining, 4, 4, inside);
            using var bandLine = Style.Line(Style.Iron, band * 0.6f);
            c.DrawLine(lid.Left + band * 1.6f, lid.Top + 4, lid.Left + band * 1.6f, lid.Bottom - 4, bandLine);
            c.DrawLine(lid.Right - band * 1.6f, lid.Top + 4, lid.Right - band * 1.6f, lid.Bottom - 4, bandLine);
        }
        StudyArt.Board(c, body, wood, 6, shadow: true);
        if (open)
        {
            // The open top: the dark inside with straw.
            var mouth = new SKRect(body.Left + band * 0.8f, body.Top + band * 0.5f, body.Right - band * 0.8f, body.Top + body.Height * 0.42f);
            using (var dark = Style.Fill(new SKColor(0x2e, 0x1e, 0x14)))
            {
                c.DrawRoundRect(mouth, 4, 4, dark);
            }
            using var straw = Style.Line(new SKColor(0xe0, 0xc0, 0x6a), 3);
            var rnd = new Noise(11);
            for (int i = 0; i < 60; i++)
            {
                float x = mouth.Left + (float)rnd.NextDouble() * mouth.Width, y = mouth.Top + mouth.Height * (0.4f + (float)rnd.NextDouble() * 0.55f);
                float a = (float)(rnd.NextDouble() * Math.PI);
                c.DrawLine(x, y, x + MathF.Cos(a) * 22, y - MathF.Sin(a) * 8, straw);
            }
            using var e = Style.Line(Style.Ink, 2.5f);
            c.DrawRoundRect(mouth, 4, 4, e);
        }
        else
        {
            var lid = new SKRect(body.Left - 4, body.Top - body.Height * 0.12f, body.Right + 4, body.Top + body.Height * 0.3f);
            StudyArt.Board(c, lid, Style.Darken(wood, 0.08f), 10, shadow: false);
        }
        foreach (float x in new[] { body.Left + band * 1.6f, body.Right - band * 1.6f })
        {
            var b = new SKRect(x - band / 2, body.Top - (open ? 0 : body.Height * 0.12f), x + band / 2, body.Bottom);
            Style.Block(c, b, Style.Iron, 2, shadow: false);
        }
        var hasp = new SKRect(body.MidX - band * 0.9f, body.Top + body.Height * (open ? 0.38f : 0.16f), body.MidX + band * 0.9f, body.Top + body.Height * (open ? 0.62f : 0.44f));
        Style.Block(c, hasp, Style.Brass, 4, shadow: false);
        using var slot = Style.Fill(new SKColor(0x1a, 0x12, 0x0e));
        c.DrawCircle(hasp.MidX, hasp.MidY, band * 0.22f, slot);
    }

    /// <summary>The ladder's top rails sticking up over the loft's edge.</summary>
    public static Picture LadderTopPic(string name, float w, float h) => Style.Pic(name, w, h, (c, pw, ph) =>
    {
        float rail = pw * 0.12f;
        foreach (float x in new[] { pw * 0.1f, pw * 0.9f - rail })
        {
            var r = new SKRect(x, ph * 0.05f, x + rail, ph + 8);
            StudyArt.Board(c, r, Style.Wood, 6, shadow: true, vertical: true);
        }
        var rung = new SKRect(pw * 0.1f + rail - 2, ph * 0.6f, pw * 0.9f - rail + 2, ph * 0.6f + 18);
        Style.Block(c, rung, Style.WoodLight, 4, shadow: false);
        using var rope = Style.Line(new SKColor(0xc8, 0xa8, 0x6a), 5);
        c.DrawLine(pw * 0.1f, ph * 0.3f, pw * 0.1f + rail, ph * 0.36f, rope);
        c.DrawLine(pw * 0.9f - rail, ph * 0.3f, pw * 0.9f, ph * 0.36f, rope);
    });

    // ---- UE2 ----

    public static Picture Ue2() => StudyArt.CellPic("UE2", c =>
    {
        using (var back = Style.Fill(new SKColor(0x4a, 0x32, 0x22)))
        {
            c.DrawRect(0, 0, StudyArt.CellW, StudyArt.CellH, back);
        }
        using (var plank = Style.Line(new SKColor(0x36, 0x24, 0x18), 2.5f))
        {
            for (float y = 20; y < 330; y += 46)
            {
                c.DrawLine(0, y, StudyArt.CellW, y - 8, plank);
            }
        }
        using (var floor = Style.Fill(Style.Floor))
        {
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 330), new SKPoint(0, StudyArt.CellH),
                [Style.Darken(Style.Floor, 0.3f), Style.Floor], SKShaderTileMode.Clamp);
            c.DrawRect(0, 330, StudyArt.CellW, StudyArt.CellH - 330, floor);
        }
        using (var seam = Style.Line(Style.FloorDark, 2))
        {
            for (int i = -6; i <= 6; i++)
            {
                c.DrawLine(350 + i * 60, 330, 350 + i * 130, StudyArt.CellH, seam);
            }
        }
        DrawChest(c, new SKRect(90, 300, 610, 560), open: true);
        StudyArt.Vignette(c, 130);
    });
}
