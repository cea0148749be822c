using EscapeRoom.Platform;

namespace EscapeRoom.Scenes;

/// <summary>Builds the title scene.</summary>
public sealed partial class TitleSceneBuilder
{
    public Scene Scene { get; } = new(SceneNames.TitleScene);

    public static Scene Build() => new TitleSceneBuilder().Make();

    partial void AddTitle();

    private Scene Make()
    {
        AddTitle();
        if (Scene.Find("TitleManager") is null)
        {
            Scene.Root.Add(new SceneObject("TitleManager"));
        }
        return Scene;
    }
}
