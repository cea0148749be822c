namespace EscapeRoom.Platform;

public static class SceneObjectExtras
{
    /// <summary>Moves an object under another parent at a new local position.</summary>
    public static SceneObject MoveTo(this SceneObject obj, SceneObject parent, float x, float y)
    {
        var scene = obj.Scene;
        obj.Detach();
        parent.Add(obj, x, y);
        _ = scene;
        return obj;
    }
}
