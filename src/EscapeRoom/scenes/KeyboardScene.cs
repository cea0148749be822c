using EscapeRoom.Menu;
using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;

namespace EscapeRoom.Scenes;

/// <summary>The keyboard play and hotspot reveal of a scene: its controller and the rings it places, on top of everything.</summary>
public static class KeyboardScene
{
    /// <summary>Rings of the reveal: more than any view shows controls at once.</summary>
    public const int RevealRings = 64;

    public static KeyboardPlay AddTo(SceneObject root)
    {
        var play = new KeyboardPlay();
        root.Add(new SceneObject("KeyboardPlay")).AddComponent(play);
        var rings = root.Add(new SceneObject("HotspotRings"));
        play.Rings_Go = rings;
        play.Reveal_Go = new SceneObject[RevealRings];
        for (int i = 0; i < RevealRings; i++)
        {
            play.Reveal_Go[i] = Ring(rings, $"Reveal{i}", MenuArt.RevealEdgeH, MenuArt.RevealEdgeV, MenuArt.RevealThickness, fill: true);
        }
        play.Focus_Go = Ring(rings, "Focus", MenuArt.FocusEdgeH, MenuArt.FocusEdgeV, MenuArt.FocusThickness, fill: false);
        return play;
    }

    private static SceneObject Ring(SceneObject parent, string name, Picture h, Picture v, float thickness, bool fill)
    {
        var ring = parent.Add(new SceneObject(name, 10, 10));
        if (fill)
        {
            ring.Add(new SceneObject(name + "Fill", 10, 10)).AddImage(MenuArt.RevealFill);
        }
        ring.Add(new SceneObject(name + "T", 10, thickness)).AddImage(h);
        ring.Add(new SceneObject(name + "B", 10, thickness)).AddImage(h);
        ring.Add(new SceneObject(name + "L", thickness, 10)).AddImage(v);
        ring.Add(new SceneObject(name + "R", thickness, 10)).AddImage(v);
        ring.SetShown(false);
        return ring;
    }
}
