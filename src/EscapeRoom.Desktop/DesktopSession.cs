using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using Raylib_cs;

namespace EscapeRoom.Desktop;

/// <summary>The window with the game in it: renderer, textures, audio, input, adverts and notices around one <see cref="Platform.Game"/>.</summary>
internal sealed class DesktopSession : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float MaxFrameTime = 0.1f;

    private readonly IOverlay[] overlays;
    private bool disposed;

    /// <param name="interactive">A player at the window: frames follow the display. Otherwise (scripts, benchmarks) they run as fast as they can.</param>
    public DesktopSession(IPreferenceStore store, string firstScene, bool interactive)
    {
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (interactive)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Escape Room");
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened (is there a display and OpenGL 3.3?)");
        }
        try
        {
            // Escape is the back key here, not a way out of the program.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(DefaultWidth / 4, DefaultHeight / 4);
            if (interactive)
            {
                Raylib.SetTargetFPS(Math.Max(60, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
            }
            Textures = new TextureCache();
            Renderer = new Renderer(Textures);
            Audio = new AudioOutput();
            Audio.Open();
            Ads = new InHouseAds();
            Notices = new Notices();
            overlays = [Ads, Notices];
            // The settings live beside the save; a run without a save folder keeps them in memory.
            ISettings settings = store is FileStore files ? FileSettings.Open(files.Directory) : new MemorySettings();
            Game = new Game(new Services { Store = store, Audio = Audio, Links = new LinkOpener(), Ads = Ads, Notices = Notices, Settings = settings });
            // A damaged save or settings file found at start, or a save that keeps failing, is told on screen.
            (store as FileStore)?.AttachNotices(Notices);
            settings.AttachNotices(Notices);
            Input = new Input(Game, Ads);
            SceneNames.AddTo(Game);
            Game.TouchOverlay = Ads.TakeTouch;
            Game.KeyOverlay = Ads.TakeKey;
            Game.SceneLoaded += OnSceneLoaded;
            Game.Start(firstScene);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Game Game { get; } = null!;
    public Renderer Renderer { get; } = null!;
    public TextureCache Textures { get; } = null!;
    public AudioOutput Audio { get; } = null!;
    public InHouseAds Ads { get; } = null!;
    public Notices Notices { get; } = null!;
    public Input Input { get; } = null!;

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>One frame of play at the window: input, the game's frame of real time, sound, drawing.</summary>
    public void PlayFrame(float? fixedStep)
    {
        Input.Poll(Renderer.Layout);
        Step(fixedStep ?? MathF.Min(Raylib.GetFrameTime(), MaxFrameTime));
    }

    /// <summary>Runs one game frame of the given length and draws it.</summary>
    public void Step(float dt)
    {
        Game.Frame(dt);
        Audio.Update();
        Notices.Advance(dt);
        Renderer.Render(Game.Scene, overlays);
    }

    /// <summary>Draws the current state again without letting game time pass.</summary>
    public void Redraw()
    {
        Audio.Update();
        Renderer.Render(Game.Scene, overlays);
    }

    /// <summary>Draws until every visible picture is there at its size, then writes the frame to a PNG.</summary>
    public void Shot(string path)
    {
        if (!Renderer.RenderComplete(Game.Scene, overlays, TimeSpan.FromSeconds(30)))
        {
            Console.Error.WriteLine($"shot {path}: some pictures were still being drawn after 30 s");
        }
        Renderer.SaveShot(path);
    }

    /// <summary>Waits until every picture asked for so far is a texture.</summary>
    public void WaitForAllTextures()
    {
        while (Textures.Outstanding > 0)
        {
            Textures.WaitForFinished(TimeSpan.FromMilliseconds(50));
            Textures.Upload(TimeSpan.MaxValue);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Audio?.Dispose();
        Renderer?.Dispose();
        Textures?.Dispose();
        Raylib.CloseWindow();
    }

    private void OnSceneLoaded(Scene scene)
    {
        Renderer.Bake(scene);
        Audio.Prepare(scene);
    }
}
