using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// How the tower door is drawn, shut and opened, on the wall and in its niche.
public static partial class FrontWallArt
{
    // ================= the tower door =================

    /// <summary>
    /// The tower door: heavy planks with iron straps in a stone arch. <paramref name="surround"/> is the
    /// stone surround's rectangle; the door sits inside it, <paramref name="stone"/> in from its sides and top.
    /// </summary>
    public static void TowerArch(SKCanvas c, SKRect surround, float stone, bool open = false)
    {
        float w = surround.Width;
        using var outer = StudyArt.ArchPath(surround, w / 2);
        using (var sh = Style.Fill(Style.ShadowBrown.WithAlpha(70)))
        {
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.Save();
            c.Translate(6, 4);
            c.DrawPath(outer, sh);
            c.Restore();
        }
        using (var p = Style.Shaded(Style.Stone, surround, 0.2f))
        {
            c.DrawPath(outer, p);
        }
        var door = TowerDoorRect(surround, stone);
        // Voussoirs around the arch and blocks down the jambs.
        using (var joint = Style.Line(Style.StoneDark, MathF.Max(2, stone * 0.08f)))
        {
            float cx = surround.MidX, cy = surround.Top + w / 2;
            for (int i = 0; i <= 8; i++)
            {
                float a = MathF.PI + i * MathF.PI / 8;
                c.DrawLine(cx + MathF.Cos(a) * (w / 2 - stone), cy + MathF.Sin(a) * (w / 2 - stone), cx + MathF.Cos(a) * w / 2, cy + MathF.Sin(a) * w / 2, joint);
            }
            for (float y = cy + stone * 1.5f; y < surround.Bottom - 4; y += stone * 1.6f)
            {
                c.DrawLine(surround.Left, y, door.Left, y, joint);
                if (y + stone * 0.8f < surround.Bottom - 4)
                {
                    c.DrawLine(door.Right, y + stone * 0.8f, surround.Right, y + stone * 0.8f, joint);
                }
            }
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(outer, e);
        }
        TowerDoorway(c, door, open);
    }

    /// <summary>The arched opening inside a tower arch's stone surround.</summary>
    public static SKRect TowerDoorRect(SKRect surround, float stone)
    {
        var door = surround;
        door.Inflate(-stone, 0);
        door.Top += stone;
        return door;
    }

    /// <summary>
    /// What fills the tower arch's opening and its outline: the closed leaf, or once open the stairs
    /// going down with the leaf swung back against the left jamb, as the opened door stays in its close-up.
    /// </summary>
    public static void TowerDoorway(SKCanvas c, SKRect door, bool open)
    {
        using var inner = StudyArt.ArchPath(door, door.Width / 2);
        c.Save();
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        if (open)
        {
            StairsDown(c, door);
            SwungLeaf(c, door, OpenDoorAngle);
        }
        else
        {
            DoorLeaf(c, door, 0.12f);
        }
        c.Restore();
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(inner, e);
        }
    }

    /// <summary>Where an opened tower door's picture goes: its opening with the outline.</summary>
    public static SKRect TowerDoorOpenArea(SKRect door) => new(door.Left - 2, door.Top - 2, door.Right + 2, door.Bottom + 2);

    private static Picture TowerDoorOpen(string name, SKRect door, byte dark) => StudyArt.Piece(name, TowerDoorOpenArea(door), c =>
    {
        // A layer of its own, so that the niche's dimming darkens only the opening.
        c.SaveLayer();
        TowerDoorway(c, door, open: true);
        if (dark > 0)
        {
            using var p = Style.Fill(Style.FrontWall.TowerDoorOpenBlack.WithAlpha(dark));
            p.BlendMode = SKBlendMode.SrcATop;
            c.DrawRect(TowerDoorOpenArea(door), p);
        }
        c.Restore();
    });

    private const float OpenDoorAngle = 82;

    /// <summary>The tower door's leaf swung <paramref name="degrees"/> into <paramref name="r"/>, hinged on the left (clipped by the caller).</summary>
    private static void SwungLeaf(SKCanvas c, SKRect r, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        var local = new SKRect(0, 0, r.Width, r.Height);
        c.Save();
        c.Translate(r.Left, r.Top);
        // The far edge of the swinging leaf recedes: a projective squeeze towards the hinge on the left.
        float p = MathF.Sin(a) * 0.35f / r.Width;
        var m = new SKMatrix(MathF.Cos(a), 0, 0, p * r.Height / 2, 1, 0, p, 0, 1);
        c.Concat(in m);
        DoorLeaf(c, local, 0.05f + 0.45f * MathF.Sin(a));
        using (var e = Style.Line(Style.Ink, 4 * r.Width / Doorway.Width))
        {
            c.DrawRect(local, e);
        }
        c.Restore();
    }

    /// <summary>The tower door's leaf filling <paramref name="door"/> (clipped by the caller): planks, straps, studs and ring.</summary>
    public static void DoorLeaf(SKCanvas c, SKRect door, float dim)
    {
        var wood = Style.Darken(Style.FrontWall.Wood, dim);
        using (var p = Style.Shaded(wood, door, 0.15f))
        {
            c.DrawRect(door, p);
        }
        float plank = door.Width / 5;
        using (var l = Style.Line(Style.Darken(wood, 0.35f), MathF.Max(2, plank * 0.06f)))
        {
            for (int i = 1; i < 5; i++)
            {
                c.DrawLine(door.Left + plank * i, door.Top, door.Left + plank * i, door.Bottom, l);
            }
        }
        float strap = MathF.Max(6, door.Height * 0.035f);
        foreach (float t in new[] { 0.32f, 0.78f })
        {
            float y = door.Top + door.Height * t;
            var band = new SKRect(door.Left, y - strap / 2, door.Right, y + strap / 2);
            Style.Block(c, band, Style.Iron, 2, shadow: false);
            using var stud = Style.Fill(Style.Lighten(Style.Iron, 0.35f));
            for (float x = door.Left + plank / 2; x < door.Right; x += plank)
            {
                c.DrawCircle(x, y, strap * 0.22f, stud);
            }
        }
        float rr = MathF.Max(8, door.Width * 0.08f);
        float rx = door.Right - plank * 0.9f, ry = door.Top + door.Height * 0.55f;
        Style.Ball(c, rx, ry - rr * 0.6f, rr * 0.35f, rr * 0.35f, Style.Iron, shadow: false);
        using var ring = Style.Line(Style.Iron, MathF.Max(3, rr * 0.28f));
        c.DrawCircle(rx, ry + rr * 0.2f, rr * 0.8f, ring);
        using var ringEdge = Style.Line(Style.Ink, 1.5f);
        c.DrawCircle(rx, ry + rr * 0.2f, rr * 0.8f + rr * 0.14f, ringEdge);
    }
}
