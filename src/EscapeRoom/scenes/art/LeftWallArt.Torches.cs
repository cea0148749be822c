using EscapeRoom.Platform;
using SkiaSharp;
using Shape = EscapeRoom.Scenes.Art.LockArt.Shape;

namespace EscapeRoom.Scenes.Art;

// The torch wall's lock panel.
public static partial class LeftWallArt
{
    // ---- TAIMATUPASS ----

    public static Picture TaimatuPass(float[] torchX) => StudyArt.CellPic("TAIMATUPASS", c =>
        TorchWallFace(c, torchX, 1, new SKRect(0, 0, StudyArt.CellW, StudyArt.CellH), open: false, lit: false, torches: false));

    /// <summary>
    /// The opened torch wall: the torches burn, and the stone panel between the pairs has slid up into the
    /// wall, baring an alcove with two carved symbols: the symbols of the tower door's dials.
    /// </summary>
    public static Picture TaimatuPassOpen(float[] torchX, Func<Picture?> top, Func<Picture?> bottom) => StudyArt.CellPic("TAIMATUPASSOPEN", c =>
    {
        TorchWallFace(c, torchX, 1, new SKRect(0, 0, StudyArt.CellW, StudyArt.CellH), open: true, lit: true);
        foreach (var (spot, pic) in new[] { (ReliefTop, top()), (ReliefBottom, bottom()) })
        {
            var r = spot.Pic;
            var bed = r;
            bed.Inflate(8, 8);
            using (var sh = Style.Fill(Style.LeftWall.TaimatuPassOpenBlack.WithAlpha(120)))
            {
                sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
                c.DrawRoundRect(bed, 12, 12, sh);
            }
            StudyLook.Inset(c, pic, r);
        }
    });

    /// <summary>The alcove the sliding panel bares once it has slid up into the wall, in face units.</summary>
    private static void Alcove(SKCanvas c, float lw)
    {
        var panel = SlidePanel.Pic;
        using (var dark = Style.Fill(Style.LeftWall.Dark3))
        {
            dark.Shader = SKShader.CreateLinearGradient(new SKPoint(0, panel.Top), new SKPoint(0, panel.Bottom),
                [Style.LeftWall.AlcoveDeepGrey, Style.LeftWall.AlcoveDarkBrown], SKShaderTileMode.Clamp);
            c.DrawRect(panel, dark);
        }
        var relief = panel;
        relief.Inflate(-12, -12);
        using (var slab = Style.Shaded(Style.StoneLight, relief, 0.12f))
        {
            c.DrawRoundRect(relief, 10, 10, slab);
        }
        using (var e = Style.Line(Style.Ink, lw))
        {
            c.DrawRoundRect(relief, 10, 10, e);
            c.DrawRect(panel, e);
        }
        // The panel's foot still shows at the top of its groove.
        var foot = new SKRect(panel.Left, panel.Top - 4, panel.Right, panel.Top + 12);
        Style.Block(c, foot, Style.LeftWall.TorchStone, 2, shadow: true);
    }

    /// <summary>Where the wall's small torch wall changes once lock 4 is open: the face and the torches' glow around it.</summary>
    public static CellSpot TorchWallLitOnWall => TorchWallOnWall.Inflate(14, 10);

    /// <summary>
    /// The torch wall on the study's wall once lock 4 is open, drawn over the cold one: the alcove with
    /// its relief bared, and the four torches burning, their light falling on the stone and the wallpaper.
    /// </summary>
    public static Picture TorchWallLitWall(float[] torchX, Func<Picture?> top, Func<Picture?> bottom)
    {
        var spot = TorchWallLitOnWall.Pic;
        var area = TorchWallOnWall.Pic;
        return StudyArt.Piece("TorchWallLit", spot, c =>
        {
            c.Translate(area.Left, area.Top);
            c.Scale(area.Width / StudyArt.CellW, area.Height / StudyArt.CellH);
            Alcove(c, StudyLook.Weight(TorchScale) / TorchScale);
            foreach (var (relief, pic) in new[] { (ReliefTop, top()), (ReliefBottom, bottom()) })
            {
                StudyLook.Inset(c, pic, relief.Pic);
            }
            foreach (float tx in torchX)
            {
                var flame = FlameAt(tx).Pic;
                StudyArt.Glow(c, flame.MidX, flame.MidY, 130, Style.Glow, 120);
            }
            foreach (float tx in torchX)
            {
                StudyLook.Inset(c, FlamePicture, FlameAt(tx).Pic);
            }
        });
    }

    private static readonly Picture TorchPicture = LockArt.Torch("TorchWall_Torch", 110, 220);
    private static readonly Picture FlamePicture = LockArt.Flame("TorchWall_Flame", 90, 120);

    /// <summary>
    /// The stone facing with its torch brackets and the carved sliding panel, drawn into <paramref name="area"/>
    /// (the close-up's whole cell, or its small copy on the wall). The close-up leaves the torches to the lock panel.
    /// </summary>
    private static void TorchWallFace(SKCanvas c, float[] torchX, float s, SKRect area, bool open, bool lit, bool torches = true)
    {
        c.Save();
        c.Translate(area.Left, area.Top);
        c.Scale(area.Width / StudyArt.CellW, area.Height / StudyArt.CellH);
        float lw = StudyLook.Weight(s) / s;
        var face = new SKRect(0, 0, StudyArt.CellW, StudyArt.CellH);
        if (s < 1)
        {
            using var sh = Style.Fill(Style.ShadowBrown.WithAlpha(80));
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16);
            c.DrawRect(new SKRect(18, 18, StudyArt.CellW + 18, StudyArt.CellH + 6), sh);
        }
        using (var stone = Style.Fill(Style.LeftWall.TorchStone))
        {
            stone.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(StudyArt.CellW * 0.4f, StudyArt.CellH),
                [Style.Lighten(Style.LeftWall.TorchStone, 0.14f), Style.Darken(Style.LeftWall.TorchStone, 0.14f)], SKShaderTileMode.Clamp);
            c.DrawRect(face, stone);
        }
        using (var joint = Style.Line(Style.Darken(Style.LeftWall.TorchStone, 0.3f), lw * 0.8f))
        {
            int row = 0;
            for (float y = 0; y < StudyArt.CellH; y += 60, row++)
            {
                c.DrawLine(0, y, StudyArt.CellW, y, joint);
                for (float x = (row % 2) * 60 + 30; x < StudyArt.CellW; x += 120)
                {
                    c.DrawLine(x, y, x, y + 60, joint);
                }
            }
        }
        // A carved lintel along the top with a row of dentils.
        var lintel = new SKRect(0, 0, StudyArt.CellW, 56);
        using (var p = Style.Shaded(Style.Lighten(Style.LeftWall.TorchStone, 0.1f), lintel, 0.12f))
        {
            c.DrawRect(lintel, p);
        }
        using (var carve = Style.Line(Style.Darken(Style.LeftWall.TorchStone, 0.4f), lw))
        {
            c.DrawLine(0, lintel.Bottom, StudyArt.CellW, lintel.Bottom, carve);
            for (float x = 20; x < StudyArt.CellW; x += 50)
            {
                c.DrawRect(new SKRect(x, 16, x + 26, 42), carve);
            }
        }
        // Soot above each torch, and its iron back plate.
        foreach (float tx in torchX)
        {
            float x = tx + 350;
            using (var soot = new SKPaint { IsAntialias = true })
            {
                soot.Shader = SKShader.CreateRadialGradient(new SKPoint(x, 190), 90,
                    [Style.LeftWall.DeepWarmGrey.WithAlpha(120), Style.LeftWall.DeepWarmGrey.WithAlpha(0)], SKShaderTileMode.Clamp);
                c.DrawOval(new SKRect(x - 70, 70, x + 70, 280), soot);
            }
            var plate = new SKRect(x - 30, 330, x + 30, 430);
            Style.Block(c, plate, Style.Iron, 8, shadow: true);
            using var bolt = Style.Fill(Style.Lighten(Style.Iron, 0.4f));
            c.DrawCircle(plate.MidX, plate.Top + 12, 5, bolt);
            c.DrawCircle(plate.MidX, plate.Bottom - 12, 5, bolt);
        }
        // The sliding panel, or the alcove it bared.
        var panel = SlidePanel.Pic;
        if (open)
        {
            Alcove(c, lw);
        }
        else
        {
            using (var sh = Style.Fill(Style.ShadowBrown.WithAlpha(70)))
            {
                sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
                c.DrawRect(new SKRect(panel.Left + 6, panel.Top + 6, panel.Right + 6, panel.Bottom + 6), sh);
            }
            using (var p = Style.Shaded(Style.Lighten(Style.LeftWall.TorchStone, 0.16f), panel, 0.14f))
            {
                c.DrawRect(panel, p);
            }
            var inner = panel;
            inner.Inflate(-16, -16);
            using var carve = Style.Line(Style.Darken(Style.LeftWall.TorchStone, 0.4f), lw);
            c.DrawRect(inner, carve);
            // A carved flame with two tongues: the panel answers to fire.
            using var flame = Draw.Path(b =>
            {
                float fx = inner.MidX, fy = inner.Top + 110;
                b.MoveTo(fx - 6, fy - 78);
                b.CubicTo(fx + 30, fy - 46, fx + 44, fy - 14, fx + 32, fy + 12);
                b.QuadTo(fx, fy + 40, fx - 32, fy + 12);
                b.CubicTo(fx - 42, fy - 10, fx - 30, fy - 30, fx - 18, fy - 40);
                b.CubicTo(fx - 18, fy - 24, fx - 12, fy - 16, fx - 4, fy - 14);
                b.CubicTo(fx - 4, fy - 40, fx - 14, fy - 56, fx - 6, fy - 78);
                b.Close();
            });
            c.DrawPath(flame, carve);
            using var core = Draw.Path(b =>
            {
                float fx = inner.MidX, fy = inner.Top + 110;
                b.MoveTo(fx + 4, fy - 24);
                b.QuadTo(fx + 20, fy, fx + 10, fy + 16);
                b.QuadTo(fx - 4, fy + 22, fx - 12, fy + 10);
                b.QuadTo(fx - 6, fy - 6, fx + 4, fy - 24);
                b.Close();
            });
            c.DrawPath(core, carve);
            using var e = Style.Line(Style.Ink, lw);
            c.DrawRect(panel, e);
        }
        if (torches)
        {
            foreach (float tx in torchX)
            {
                StudyLook.Inset(c, TorchPicture, TorchAt(tx).Pic);
                if (lit)
                {
                    StudyLook.Inset(c, FlamePicture, FlameAt(tx).Pic);
                }
            }
        }
        if (s < 1)
        {
            using var e = Style.Line(Style.Ink, lw);
            c.DrawRect(face, e);
        }
        c.Restore();
    }
}
