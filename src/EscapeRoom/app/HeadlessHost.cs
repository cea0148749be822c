using EscapeRoom.Platform;
using EscapeRoom.Scenes;

namespace EscapeRoom.App;

/// <summary>
/// Runs the real scenes without a window: frames of a given length, touches by canvas
/// position or by the operation a shown control calls, recorded sound, links and adverts.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    public Game Game { get; }
    public IPreferenceStore Store { get; }
    public RecordingAudio Audio { get; } = new();
    public RecordingLinks Links { get; } = new();
    public RecordingAds Ads { get; } = new();
    public RecordingNotices Notices { get; } = new();
    public ISettings Settings { get; }

    public HeadlessHost(IPreferenceStore? store = null, string firstScene = SceneNames.GameScene, bool strict = true,
        Action<Game>? addScenes = null, ISettings? settings = null)
    {
        Store = store ?? new MemoryStore();
        Settings = settings ?? new MemorySettings();
        Game = new Game(new Services { Store = Store, Audio = Audio, Links = Links, Ads = Ads, Notices = Notices, Settings = Settings })
        {
            Strict = strict,
        };
        (addScenes ?? SceneNames.AddTo)(Game);
        Game.Start(firstScene);
    }

    public Scene Scene => Game.Scene;

    /// <summary>The component of the given type on the named object.</summary>
    public T Get<T>(string objectName) where T : Component =>
        Scene.Require(objectName).Get<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}");

    public SceneObject Obj(string name) => Scene.Require(name);

    public void Frame(float dt = DefaultStep) => Game.Frame(dt);

    public void Frames(int n, float dt = DefaultStep)
    {
        for (int i = 0; i < n; i++)
        {
            Game.Frame(dt);
        }
    }

    /// <summary>Lets at least the given game time pass, frame by frame.</summary>
    public void Wait(double seconds, float dt = DefaultStep)
    {
        double end = Scene.Time + seconds - 1e-9;
        var scene = Scene;
        while (scene == Scene && Scene.Time < end)
        {
            Game.Frame(dt);
        }
    }

    /// <summary>A touch at a canvas position (top-left origin, y down), delivered in a frame of the given length.</summary>
    public void Click(float x, float y, float dt = 0f)
    {
        Game.Touch(Canvas.FromTopLeft(x, y));
        Game.Frame(dt);
    }

    /// <summary>A touch at the centre of the topmost shown control that calls the operation.</summary>
    public void Tap(string operation, float dt = 0f)
    {
        var b = Game.FindShownControl(operation)
            ?? throw new InvalidOperationException($"no shown control calls '{operation}' in scene '{Scene.Name}'");
        var box = b.VisibleBox();
        Game.Touch(new Vec2(box.CenterX, box.CenterY));
        Game.Frame(dt);
    }

    public bool CanTap(string operation) => Game.FindShownControl(operation) is not null;

    public void Key(string name, float dt = 0f)
    {
        Game.Key(name);
        Game.Frame(dt);
    }

    public void KeyUp(string name, float dt = 0f)
    {
        Game.KeyUp(name);
        Game.Frame(dt);
    }
}
