using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>Pictures that let a far view show what its close-up holds or how it stands now.</summary>
public static class FairArt
{
    /// <summary>Where the fire orb's top shows above the soil of the grey pot on a flower stand drawn in <paramref name="stand"/>.</summary>
    public static SKRect OrbInPotArea(SKRect stand)
    {
        var (cx, rim, r) = OrbInPot(stand);
        return new SKRect(cx - r * 2, rim - r * 2.2f, cx + r * 2, rim + r * 0.6f);
    }

    private static (float Cx, float Rim, float R) OrbInPot(SKRect stand)
    {
        float k = stand.Width / RightWallArt.CloseStand.Width;
        var low = RightWallArt.LowerTier(stand);
        float baseY = low.Bottom - 16 * k;
        float pw = low.Width * 0.36f, ph = low.Height * 0.46f;
        float rx = low.Left + low.Width * 0.73f;
        return (rx + pw * 0.08f, baseY - ph + pw * 0.05f, pw * 0.13f);
    }

    /// <summary>The fire orb half sunk in the grey pot's soil, glowing, as the stand's overview shows it until it is taken.</summary>
    public static Picture OrbInPotPic(string name, SKRect stand) => StudyArt.Piece(name, OrbInPotArea(stand), c =>
    {
        var (cx, rim, r) = OrbInPot(stand);
        c.Save();
        c.ClipRect(new SKRect(cx - r * 3, rim - r * 3, cx + r * 3, rim));
        Style.Orb(c, cx, rim - r * 0.15f, r, Style.Red);
        c.Restore();
        using var flame = Style.Fill(Style.Glow.WithAlpha(220));
        using var path = Draw.Path(p =>
        {
            p.MoveTo(cx, rim - r * 0.95f);
            p.QuadTo(cx + r * 0.4f, rim - r * 0.45f, cx, rim - r * 0.15f);
            p.QuadTo(cx - r * 0.4f, rim - r * 0.45f, cx, rim - r * 0.95f);
            p.Close();
        });
        c.DrawPath(path, flame);
    });

    /// <summary>The whole bookshelf as the right wall shows it, with the flower box and the cabinet as they stand.</summary>
    public static Picture WallShelf(string name, bool boxOpen, bool cabinetOpen) =>
        StudyArt.Piece(name, RightWallArt.WallShelfPiece, c => RightWallArt.Bookshelf(c, RightWallArt.WallShelf, boxOpen, cabinetOpen));
}
