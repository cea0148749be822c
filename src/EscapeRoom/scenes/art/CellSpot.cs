using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// A rectangle of a view cell in the cell's own units (centre origin, y up), so that a fixture's
/// picture and its touch control come from the same numbers.
/// </summary>
public readonly record struct CellSpot(float X, float Y, float W, float H)
{
    /// <summary>The same rectangle in picture units of a cell-sized picture (top-left origin, y down).</summary>
    public SKRect Pic => new(X - W / 2 + StudyArt.CellW / 2, StudyArt.CellH / 2 - Y - H / 2, X + W / 2 + StudyArt.CellW / 2, StudyArt.CellH / 2 - Y + H / 2);

    public SKPoint PicCenter => new(X + StudyArt.CellW / 2, StudyArt.CellH / 2 - Y);

    public CellSpot Inflate(float dx, float dy) => new(X, Y, W + 2 * dx, H + 2 * dy);

    /// <summary>The spot of a picture rectangle of a cell-sized picture.</summary>
    public static CellSpot FromPic(SKRect r) => new(r.MidX - StudyArt.CellW / 2, StudyArt.CellH / 2 - r.MidY, r.Width, r.Height);
}

/// <summary>The few pieces the back and left walls add to the study's look.</summary>
internal static class StudyLook
{
    /// <summary>Floorboards seen up close, from <paramref name="top"/> to the bottom of the cell.</summary>
    public static void Floor(SKCanvas c, float top, float zoom)
    {
        var floor = new SKRect(0, top, StudyArt.CellW, StudyArt.CellH);
        using (var p = Style.Fill(Style.Floor))
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, StudyArt.CellH),
                [Style.Darken(Style.Floor, 0.1f), Style.Floor], SKShaderTileMode.Clamp);
            c.DrawRect(floor, p);
        }
        using var l = Style.Line(Style.FloorDark, 2);
        for (float y = top + 22 * zoom; y < StudyArt.CellH; y += 26 * zoom)
        {
            c.DrawLine(0, y, StudyArt.CellW, y, l);
        }
    }

    /// <summary>Draws another picture into the rectangle <paramref name="r"/> (for pictures owned by another part of the scene).</summary>
    public static void Inset(SKCanvas c, Picture? picture, SKRect r)
    {
        if (picture is null)
        {
            return;
        }
        c.Save();
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / picture.Width, r.Height / picture.Height);
        picture.Draw(c);
        c.Restore();
    }

    /// <summary>A line width for details drawn smaller than in their close-up: thinner, but never hairline.</summary>
    public static float Weight(float scale) => Math.Clamp(Style.Outline * scale, 1.5f, Style.Outline);
}
