using EscapeRoom.Platform;

namespace EscapeRoom.Scenes;

/// <summary>The two scenes of the game, by name.</summary>
public static class SceneNames
{
    public const string TitleScene = "TitleScene";
    public const string GameScene = "GameScene";

    public static void AddTo(Game game)
    {
        game.AddScene(TitleScene, TitleSceneBuilder.Build);
        game.AddScene(GameScene, GameSceneBuilder.Build);
    }
}
