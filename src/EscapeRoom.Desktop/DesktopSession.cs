using System.Diagnostics;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using SDL;
using static SDL.SDL3;

namespace EscapeRoom.Desktop;

/// <summary>How the window is used: by a player, or by a script or a measurement that runs as fast as it can.</summary>
internal enum SessionKind { Play, Script, Measure }

/// <summary>The window with the game in it: renderer, textures, audio, input, adverts and notices around one <see cref="Platform.Game"/>.</summary>
internal sealed unsafe class DesktopSession : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>The window's application id (X11 class, Wayland app id): the desktop entry escaperoom.desktop matches it.</summary>
    public const string AppId = "escaperoom";

    /// <summary>The longest frame a player's game time takes in one go while frames run back to back.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>How long a frame may wait for the pictures of what it shows before drawing what it has.</summary>
    private static readonly TimeSpan VisibleWait = TimeSpan.FromMilliseconds(250);

    /// <summary>How often a sleeping loop wakes to upload pictures that finished in the background.</summary>
    private const double UploadInterval = 0.016;

    private readonly IOverlay[] overlays;
    private readonly SessionKind kind;
    private readonly ISettings settings;
    private readonly SDL_Window* window;
    private readonly SDL_Renderer* renderer;
    /// <summary>The scene each scene leads on to, loaded ahead of time while the first one shows.</summary>
    private static readonly Dictionary<string, string> NextScenes = new(StringComparer.Ordinal)
    {
        [SceneNames.TitleScene] = SceneNames.GameScene,
    };

    private readonly Rehearsal rehearsal = new(Wake);
    private long lookedAtSteps = -1;
    private int settingsVersion = -1;
    private bool disposed;
    private bool quitAsked;

    public DesktopSession(IPreferenceStore store, string firstScene, SessionKind kind, (int Width, int Height)? size = null)
    {
        this.kind = kind;
        // The settings live beside the save; a run without a save folder keeps them in memory.
        settings = store is FileStore files ? FileSettings.Open(files.Directory) : new MemorySettings();
        SDL_SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
        SDL_SetHint("SDL_APP_ID", AppId);
        Native.TuneNativeHeap();
        // Video drivers that do not apply (Wayland on an X desktop) print their own complaints; ours is the one that counts.
        if (!Native.Quietly(() => (bool)SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS)))
        {
            throw new InvalidOperationException($"the window could not be opened: {Native.Error()} (is there a display? --headless runs without one)");
        }
        try
        {
            var place = kind == SessionKind.Play && size is null
                ? WindowPlacement.Choose(settings, UsableDisplays())
                : CentredOnPrimary(size ?? (DefaultWidth, DefaultHeight));
            var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            window = SDL_CreateWindow("Escape Room", place.Width, place.Height, flags);
            if (window is null)
            {
                throw new InvalidOperationException($"the window could not be opened: {Native.Error()}");
            }
            SDL_SetWindowPosition(window, place.X, place.Y);
            SDL_SetWindowMinimumSize(window, WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            SetIcon();
            renderer = SDL_CreateRenderer(window, (byte*)null);
            if (renderer is null)
            {
                throw new InvalidOperationException($"no renderer for the window: {Native.Error()}");
            }
            // A player's frames follow the display; scripts and measurements run as fast as they can.
            SDL_SetRenderVSync(renderer, kind == SessionKind.Play ? 1 : 0);
            if (kind == SessionKind.Play && settings.Get(SettingKeys.Fullscreen))
            {
                SDL_SetWindowFullscreen(window, true);
            }
            settingsVersion = settings.Version;
            SDL_ShowWindow(window);
            // Placed again once shown: some X servers put a newly mapped window where they like.
            SDL_SetWindowPosition(window, place.X, place.Y);
            SDL_SyncWindow(window);

            Textures = new TextureCache(renderer, budget: 0);
            Renderer = new Renderer(window, renderer, Textures);
            Textures.Budget = BudgetFor(Renderer.Layout);
            Audio = new AudioOutput();
            Audio.Open();
            Audio.SetGains(settings.MusicGain(), settings.EffectsGain());
            Ads = new InHouseAds();
            Notices = new Notices();
            overlays = [Ads, Notices];
            // An opener that fails after it started is told from its own thread: wake the loop to show it.
            Links = new LinkOpener();
            Links.FailureQueued += Wake;
            Game = new Game(new Services { Store = store, Audio = Audio, Links = Links, Ads = Ads, Notices = Notices, Settings = settings });
            // A damaged save or settings file found at start, or a save that keeps failing, is told on screen.
            (store as FileStore)?.AttachNotices(Notices);
            settings.AttachNotices(Notices);
            Input = new Input(Game, Ads);
            Input.FullscreenToggled += () => settings.Set(SettingKeys.Fullscreen, !settings.Get(SettingKeys.Fullscreen));
            SceneNames.AddTo(Game);
            Game.TouchOverlay = Ads.TakeTouch;
            Game.KeyOverlay = Ads.TakeKey;
            Ads.OpenLink = Game.OpenLink;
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
    public LinkOpener Links { get; } = null!;
    public Renderer Renderer { get; } = null!;
    public TextureCache Textures { get; } = null!;
    public AudioOutput Audio { get; } = null!;
    public InHouseAds Ads { get; } = null!;
    public Notices Notices { get; } = null!;
    public Input Input { get; } = null!;

    /// <summary>The player closed the window.</summary>
    public bool CloseRequested => quitAsked;

    /// <summary>Game frames run so far (drawn or not).</summary>
    public long GameFrames { get; private set; }

    /// <summary>The display's usable areas, the primary first.</summary>
    public static List<ScreenRect> UsableDisplays()
    {
        var list = new List<ScreenRect>();
        var primary = SDL_GetPrimaryDisplay();
        int count;
        var ids = SDL_GetDisplays(&count);
        if (primary != 0)
        {
            Add(primary);
        }
        for (int i = 0; ids is not null && i < count; i++)
        {
            if (ids[i] != primary)
            {
                Add(ids[i]);
            }
        }
        if (ids is not null)
        {
            SDL_free(ids);
        }
        return list;

        void Add(SDL_DisplayID id)
        {
            SDL_Rect r;
            if (SDL_GetDisplayUsableBounds(id, &r) && r.w > 0 && r.h > 0)
            {
                list.Add(new ScreenRect(r.x, r.y, r.w, r.h));
            }
        }
    }

    /// <summary>
    /// The player's loop: run a frame when something asks for one (input, a running step or
    /// fade, a texture that arrived, the window), draw it if it changed, and otherwise sleep on
    /// the event queue until the next step is due. Game time follows real time either way.
    /// </summary>
    public void Play(float? fixedStep)
    {
        // A logout or `kill` asks the game to close: it leaves as through the window's close button, settings kept.
        using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, AskToQuit);
        using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, AskToQuit);
        long last = Stopwatch.GetTimestamp();
        bool busy = true;
        while (!quitAsked)
        {
            bool wantFrame = busy;
            SDL_Event e;
            int timeout = busy ? 0 : IdleTimeoutMs();
            bool got = timeout == 0 ? SDL_PollEvent(&e) : SDL_WaitEventTimeout(&e, timeout);
            if (!got && timeout != 0)
            {
                // Woken by the clock: a step or a notice is due.
                wantFrame = true;
            }
            else if (got && timeout != 0 && fixedStep is null)
            {
                // Woken by the player after a sleep: the pause passes first, on its own, so that what
                // a click starts (a caption, a ring, a fade) runs its time from the click and is not
                // spent at once by the pause before it.
                long woke = Stopwatch.GetTimestamp();
                float pause = (float)Stopwatch.GetElapsedTime(last, woke).TotalSeconds;
                Game.Frame(pause);
                Notices.Advance(pause);
                GameFrames++;
                last = woke;
            }
            while (got)
            {
                // A wake from another thread (a link that failed, a rehearsal done) asks for a frame.
                wantFrame |= Handle(e, forGame: true) || e.type == (uint)SDL_EventType.SDL_EVENT_USER;
                got = SDL_PollEvent(&e);
            }
            if (quitAsked)
            {
                break;
            }
            ApplySettings();
            wantFrame |= Links.HasFailures;
            if (!wantFrame && !Renderer.WantsFrame)
            {
                continue;
            }
            long now = Stopwatch.GetTimestamp();
            float elapsed = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            // After a sleep the whole pause counts, so that a step falls due when it should.
            float dt = fixedStep ?? (busy ? MathF.Min(elapsed, MaxFrameTime) : elapsed);
            bool drew = Step(dt);
            Input.UpdateCursor(Renderer.Layout);
            busy = drew || Renderer.WantsFrame || Notices.Fading || StepDueWithin(0.001);
        }
        RememberWindow();
        settings.Save();
    }

    private static void AskToQuit(System.Runtime.InteropServices.PosixSignalContext context)
    {
        context.Cancel = true;
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&e);
    }

    /// <summary>Runs one game frame of the given length and draws it if it changed; true when it drew.</summary>
    public bool Step(float dt)
    {
        Game.Frame(dt);
        GameFrames++;
        LookAhead();
        Audio.Update();
        Links.DeliverFailures(Notices);
        Notices.Advance(dt);
        return Renderer.Render(Game.Scene, overlays, kind == SessionKind.Play ? VisibleWait : TimeSpan.Zero);
    }

    /// <summary>Takes the window's events for a script (real clicks go to the game only when <paramref name="forGame"/>).</summary>
    public bool PumpEvents(bool forGame)
    {
        bool any = false;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            any |= Handle(e, forGame);
        }
        ApplySettings();
        return any;
    }

    /// <summary>Waits on the event queue up to the timeout; returns whether an event for the game came.</summary>
    public bool WaitEvents(int timeoutMs, bool forGame)
    {
        SDL_Event e;
        if (!SDL_WaitEventTimeout(&e, timeoutMs))
        {
            return false;
        }
        bool any = Handle(e, forGame);
        return PumpEvents(forGame) | any;
    }

    /// <summary>Draws the current state again, if it changed, without letting game time pass.</summary>
    public bool Redraw()
    {
        Audio.Update();
        return Renderer.Render(Game.Scene, overlays, TimeSpan.Zero);
    }

    /// <summary>Draws until every visible picture is there at its size, then writes the frame to a PNG.</summary>
    public void Shot(string path)
    {
        if (!Renderer.RenderShot(Game.Scene, overlays, path, TimeSpan.FromSeconds(30)))
        {
            Console.Error.WriteLine($"shot {path}: some pictures were still being drawn after 30 s");
        }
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
        Input?.Dispose();
        Renderer?.Dispose();
        Textures?.Dispose();
        if (renderer is not null)
        {
            SDL_DestroyRenderer(renderer);
        }
        if (window is not null)
        {
            SDL_DestroyWindow(window);
        }
        SDL_Quit();
    }

    /// <summary>
    /// Texture bytes kept at most: eighteen screenfuls at the window's scale, within fixed bounds.
    /// That holds the views around the player and what one touch reaches; a full game made no more
    /// textures again with this than with a third more.
    /// </summary>
    private static long BudgetFor(Letterbox layout)
    {
        long canvasBytes = (long)layout.CanvasPixelWidth * layout.CanvasPixelHeight * 4;
        return Math.Clamp(canvasBytes * 18, 36L << 20, 320L << 20);
    }

    private static ScreenRect CentredOnPrimary((int Width, int Height) size)
    {
        var displays = UsableDisplays();
        var d = displays.Count > 0 ? displays[0] : new ScreenRect(0, 0, size.Width, size.Height);
        return new ScreenRect(d.X + Math.Max(0, (d.Width - size.Width) / 2), d.Y + Math.Max(0, (d.Height - size.Height) / 2), size.Width, size.Height);
    }

    private bool Handle(in SDL_Event e, bool forGame)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                quitAsked = true;
                return false;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
            case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                Renderer?.Invalidate();
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED:
                return false;
            default:
                return forGame && Input is not null && Input.Handle(e, Renderer.Layout);
        }
    }

    /// <summary>Follows the settings: the volumes and mutes, and fullscreen as the pause menu or F11 left it.</summary>
    private void ApplySettings()
    {
        if (settings.Version == settingsVersion)
        {
            return;
        }
        settingsVersion = settings.Version;
        Audio.SetGains(settings.MusicGain(), settings.EffectsGain());
        bool wanted = settings.Get(SettingKeys.Fullscreen);
        bool now = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        if (wanted != now)
        {
            if (wanted)
            {
                RememberWindow();
            }
            SDL_SetWindowFullscreen(window, wanted);
        }
    }

    /// <summary>Keeps the windowed place for the next start (a fullscreen or maximized window keeps the last windowed one).</summary>
    private void RememberWindow()
    {
        if (kind != SessionKind.Play || window is null)
        {
            return;
        }
        var flags = SDL_GetWindowFlags(window);
        if ((flags & (SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_MINIMIZED)) != 0)
        {
            return;
        }
        int x, y, w, h;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowSize(window, &w, &h);
        WindowPlacement.Remember(settings, new ScreenRect(x, y, w, h));
    }

    /// <summary>Wakes the player's loop from another thread (a link that failed, a rehearsal that finished).</summary>
    private static void Wake()
    {
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&e);
    }

    /// <summary>How long the loop may sleep: until the next step or notice change is due, or a good while.</summary>
    private int IdleTimeoutMs()
    {
        double seconds = 10;
        var scene = Game.Scene;
        if (scene.PendingStepCount > 0)
        {
            seconds = Math.Min(seconds, scene.NextStepDue - scene.Time);
        }
        seconds = Math.Min(seconds, Notices.SecondsToNextChange);
        // Pictures being rasterized in the background are uploaded as they come, not at the next touch.
        if (Textures.Outstanding > 0)
        {
            seconds = Math.Min(seconds, UploadInterval);
        }
        return Math.Max(1, (int)Math.Ceiling(seconds * 1000));
    }

    private bool StepDueWithin(double seconds)
    {
        var scene = Game.Scene;
        return scene.PendingStepCount > 0 && scene.NextStepDue - scene.Time <= seconds;
    }

    private void SetIcon()
    {
        try
        {
            using var bmp = WindowPlacement.Icon(64);
            var surface = SDL_CreateSurfaceFrom(bmp.Width, bmp.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bmp.GetPixels(), bmp.RowBytes);
            if (surface is not null)
            {
                SDL_SetWindowIcon(window, surface);
                SDL_DestroySurface(surface);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Console.Error.WriteLine($"the window icon could not be drawn: {e.Message}");
        }
    }

    /// <summary>
    /// While a scene that leads on to another shows, rehearses the next one's loading over the
    /// store as it now is (again whenever a step was scheduled and the store changed since: a new
    /// game empties it), and asks for the pictures of its first frame once the rehearsal is done.
    /// </summary>
    private void LookAhead()
    {
        var scene = Game.Scene;
        if (rehearsal.TakePlan() is { } plan)
        {
            Renderer.PrefetchNext(plan);
        }
        // Most frames schedule nothing: one comparison, no lookup.
        if (scene.StepsScheduled == lookedAtSteps)
        {
            return;
        }
        lookedAtSteps = scene.StepsScheduled;
        if (!NextScenes.TryGetValue(scene.Name, out var next))
        {
            return;
        }
        rehearsal.Begin(next, Game.Services.Store.Snapshot());
        Renderer.Prefetch(Ads.Upcoming);
    }

    private void OnSceneLoaded(Scene scene)
    {
        // The latest rehearsal, if it finished in this frame; one still running is too late to help.
        if (rehearsal.TakePlan() is { } plan)
        {
            Renderer.PrefetchNext(plan);
        }
        rehearsal.Reset();
        lookedAtSteps = -1;
        Renderer.SceneArrived(scene, Ads.Upcoming);
        Audio.Prepare(scene);
    }
}
