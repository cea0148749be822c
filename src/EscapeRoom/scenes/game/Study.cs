using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes;

/// <summary>
/// Placement by picture rectangles: the study's art gives every fixture's rectangle in the cell
/// picture's own units (top left origin, y down); these put the object at the same spot in the cell.
/// </summary>
public sealed partial class GameSceneBuilder
{
    private static float CellX(SKRect r) => r.MidX - CellWidth / 2;

    private static float CellY(SKRect r) => CellHeight / 2 - r.MidY;

    /// <summary>A fixture at picture rectangle <paramref name="r"/> of the cell.</summary>
    public SceneObject StudyFixture(SceneObject cell, string name, SKRect r, Picture? picture, string target, params string[] operations) =>
        Fixture(cell, name, CellX(r), CellY(r), r.Width, r.Height, picture, target, operations);

    /// <summary>A fixture whose one touch calls operations of several controllers, in order.</summary>
    public SceneObject StudyFixture(SceneObject cell, string name, SKRect r, Picture? picture, params Binding[] bindings)
    {
        var o = cell.Add(new SceneObject(name, r.Width, r.Height), CellX(r), CellY(r));
        if (picture is not null)
        {
            o.AddImage(picture);
        }
        o.AddButton(new Button(bindings));
        return o;
    }

    /// <summary>A picture element at picture rectangle <paramref name="r"/> of the cell.</summary>
    public SceneObject StudyElement(SceneObject cell, string name, SKRect r, Picture? picture) =>
        Element(cell, name, CellX(r), CellY(r), r.Width, r.Height, picture);

    /// <summary>An invisible control over rectangle <paramref name="r"/> of the cell's own picture.</summary>
    public SceneObject StudyHotspot(SceneObject cell, SKRect r, string target, params string[] operations) =>
        Hotspot(cell, CellX(r), CellY(r), r.Width, r.Height, target, operations);

    /// <summary>
    /// A control as a child of an object placed at <paramref name="parentRect"/>, so that it shows
    /// and hides with it; <paramref name="r"/> is in the same cell picture units.
    /// </summary>
    public SceneObject StudyChildControl(SceneObject parent, SKRect parentRect, string name, SKRect r, string target, params string[] operations)
    {
        var o = parent.Add(new SceneObject(name, r.Width, r.Height), r.MidX - parentRect.MidX, parentRect.MidY - r.MidY);
        o.AddButton(new Button(target, operations));
        return o;
    }
}
