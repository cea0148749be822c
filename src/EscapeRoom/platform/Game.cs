namespace EscapeRoom.Platform;

/// <summary>
/// Runs scenes frame by frame on one thread:
/// touches, due steps, start hooks, per-frame hooks, store persist, then the host draws.
/// </summary>
public sealed class Game
{
    /// <summary>Keys and the operation whose shown control they press.</summary>
    public static readonly IReadOnlyDictionary<string, string> KeyOperations = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["Left"] = "PushButtonLeft",
        ["Right"] = "PushButtonRight",
        ["Backspace"] = "PushButtonBack",
        ["Escape"] = "PushButtonBack",
        // The name the first scripts used for Backspace.
        ["Back"] = "PushButtonBack",
        ["1"] = "PushItem1sentaku",
        ["2"] = "PushItem2sentaku",
        ["3"] = "PushItem3sentaku",
        ["4"] = "PushItem4sentaku",
        ["5"] = "PushItem5sentaku",
        ["6"] = "PushItem6sentaku",
        ["7"] = "PushItem7sentaku",
        ["8"] = "PushItem8sentaku",
        ["9"] = "PushItem9sentaku",
        ["0"] = "PushItem10sentaku",
    };

    /// <summary>
    /// Keys that only scene content answers (an <see cref="IKeyHandler"/>), beyond those of <see cref="KeyOperations"/>.
    /// Escape is answered by the pause menu of the game scene; where nothing takes it, it is back.
    /// </summary>
    public static readonly IReadOnlyList<string> HandledKeys = ["Space", "Tab", "Shift+Tab", "Enter"];

    /// <summary>Every key name the game takes, as the desktop and scripts give them (case does not matter).</summary>
    public static IEnumerable<string> KeyNames => KeyOperations.Keys.Concat(HandledKeys);

    private readonly Dictionary<string, Func<Scene>> factories = new(StringComparer.Ordinal);
    private readonly Queue<Input> inputs = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private string? pendingSwitch;

    public Services Services { get; }
    public Scene Scene { get; private set; } = null!;

    /// <summary>Duration of the last frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>How many clips have been played; a touch that played one did something.</summary>
    public long SoundsPlayed { get; internal set; }

    /// <summary>A scene switch asked for in this frame, not yet made.</summary>
    public bool SwitchPending => pendingSwitch is not null;

    /// <summary>Rethrow failures of operations (tests) instead of reporting them and playing on.</summary>
    public bool Strict { get; set; }

    /// <summary>Raised after a new scene has been loaded (the desktop bakes its pictures then).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// A layer of the host over the scene (an interstitial advert) that sees each touch first and
    /// answers true when it took it; such a touch never reaches the scene's controls.
    /// </summary>
    public Func<Vec2, bool>? TouchOverlay { get; set; }

    /// <summary>The same layer for keys: it sees each key press first and answers true when it took it.</summary>
    public Func<string, bool>? KeyOverlay { get; set; }

    public Game(Services services) => Services = services;

    public void AddScene(string name, Func<Scene> factory) => factories[name] = factory;

    public IEnumerable<string> SceneNames => factories.Keys;

    /// <summary>Loads the first scene.</summary>
    public void Start(string sceneName) => Load(sceneName);

    /// <summary>Asks for a scene switch; it happens at the end of the current frame.</summary>
    public void SwitchScene(string name)
    {
        if (!factories.ContainsKey(name))
        {
            throw new InvalidOperationException($"no scene named '{name}'; known scenes: {string.Join(", ", factories.Keys)}");
        }
        pendingSwitch = name;
    }

    /// <summary>What the player reads when a page did not open, with its address to open by hand (the reason goes to standard error).</summary>
    public static string LinkFailedNotice(string url) => $"The page could not be opened: no web browser answered. Its address is {url}";

    /// <summary>Opens only absolute https addresses; any failure becomes a notice, never a crash.</summary>
    public void OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            StandardStreams.Error.WriteLine($"not opening '{url}': only https addresses are opened");
            Services.Notices.Show("That link was not opened: only secure (https) pages are opened.");
            return;
        }
        bool ok;
        try
        {
            ok = Services.Links.Open(uri.AbsoluteUri);
        }
        catch (Exception e)
        {
            ok = false;
            StandardStreams.Error.WriteLine($"opening {uri.AbsoluteUri} failed: {e.Message}");
        }
        if (!ok)
        {
            StandardStreams.Error.WriteLine($"could not open {uri.AbsoluteUri}");
            Services.Notices.Show(LinkFailedNotice(uri.AbsoluteUri));
        }
    }

    /// <summary>Queues a touch at a canvas point (centre origin, y up), delivered at the next frame.</summary>
    public void Touch(Vec2 point) => inputs.Enqueue(new Input(point, null, false));

    /// <summary>
    /// Queues a key press, delivered at the next frame in order with the touches: first to the key
    /// overlay, then to the scene's key handlers, else a touch on the shown control of the key's
    /// operation. False for a name that is no key of the game.
    /// </summary>
    public bool Key(string name)
    {
        if (!IsKeyName(name))
        {
            return false;
        }
        inputs.Enqueue(new Input(default, name, false));
        return true;
    }

    /// <summary>Queues the release of a held key (Space holds the reveal of the touchable controls).</summary>
    public bool KeyUp(string name)
    {
        if (!IsKeyName(name))
        {
            return false;
        }
        inputs.Enqueue(new Input(default, name, true));
        return true;
    }

    public static bool IsKeyName(string name) =>
        KeyOperations.ContainsKey(name) || HandledKeys.Contains(name, StringComparer.OrdinalIgnoreCase);

    private void DeliverKey(string name, bool up)
    {
        name = KeyNames.First(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));
        if (!up && KeyOverlay is { } overlay && overlay(name))
        {
            return;
        }
        var comps = Scene.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is IKeyHandler h && comps[i].Started && comps[i].gameObject.IsShown)
            {
                bool taken = false;
                Guard(comps[i].gameObject.Name, () => taken = up ? h.KeyUp(name) : h.KeyDown(name));
                if (taken)
                {
                    return;
                }
            }
        }
        if (!up && KeyOperations.TryGetValue(name, out var op) && FindShownControl(op) is { } button && !Press(button))
        {
            // Its button lies under something (the item close-up over Back): the key is a finger on
            // the button's centre and meets what a click there meets, so key and click never differ.
            var box = button.VisibleBox();
            if (box.Width > 0 && box.Height > 0)
            {
                DeliverTouch(new Vec2(box.CenterX, box.CenterY));
            }
        }
    }

    /// <summary>
    /// Touches a control where a touch reaches it, as a player's finger would; nothing when every
    /// point of it lies under something else.
    /// </summary>
    public bool Press(Button button)
    {
        if (TouchPoint(button) is not { } p)
        {
            return false;
        }
        DeliverTouch(p);
        return true;
    }

    /// <summary>A point where a touch reaches the control (its centre when free), or null when it is covered everywhere.</summary>
    public Vec2? TouchPoint(Button button)
    {
        var box = button.VisibleBox();
        if (box.Width <= 0 || box.Height <= 0)
        {
            return null;
        }
        for (int i = 0; i < TouchProbes.Length; i++)
        {
            var (fx, fy) = TouchProbes[i];
            var p = new Vec2(box.CenterX + fx * box.Width, box.CenterY + fy * box.Height);
            if (Math.Abs(p.X) < Canvas.Width / 2 && Math.Abs(p.Y) < Canvas.Height / 2 && HitTest(p) == button)
            {
                return p;
            }
        }
        return null;
    }

    // The centre first, then points towards the corners and the edges.
    private static readonly (float X, float Y)[] TouchProbes =
    [
        (0, 0), (-0.3f, 0.3f), (0.3f, 0.3f), (-0.3f, -0.3f), (0.3f, -0.3f), (0, 0.4f), (0, -0.4f), (-0.4f, 0), (0.4f, 0),
    ];

    /// <summary>
    /// The shown controls a touch can reach now, in reading order (rows from the top, each row
    /// from the left): the list the hotspot reveal rings and Tab walks.
    /// </summary>
    public List<Button> TouchableControls()
    {
        var free = ShownControls().Where(b => TouchPoint(b) is not null).ToList();
        free.Sort((a, b) => b.VisibleBox().Top.CompareTo(a.VisibleBox().Top));
        var ordered = new List<Button>(free.Count);
        while (free.Count > 0)
        {
            var first = free[0].VisibleBox();
            var row = free.Where(b => b.VisibleBox().CenterY <= first.Top && b.VisibleBox().CenterY >= first.Bottom).ToList();
            if (!row.Contains(free[0]))
            {
                row.Add(free[0]);
            }
            free.RemoveAll(row.Contains);
            ordered.AddRange(row.OrderBy(b => b.VisibleBox().CenterX));
        }
        return ordered;
    }

    private readonly record struct Input(Vec2 Point, string? Key, bool Up);

    public void Frame(float dt)
    {
        DeltaTime = dt;
        FrameCount++;
        var scene = Scene;
        scene.Time += dt;

        // A touch in a scene's first frame must not reach a controller before its start hook.
        RunStartHooks(scene);

        while (inputs.Count > 0)
        {
            var input = inputs.Dequeue();
            if (input.Key is { } key)
            {
                DeliverKey(key, input.Up);
            }
            else
            {
                DeliverTouch(input.Point);
            }
        }

        scene.RunDueSteps();

        RunStartHooks(scene);
        RunUpdates(scene);

        Services.Store.EndFrame();
        Services.Settings.Save();

        if (pendingSwitch is not null)
        {
            var name = pendingSwitch;
            pendingSwitch = null;
            Load(name);
        }
    }

    private void DeliverTouch(Vec2 p)
    {
        if (TouchOverlay is { } overlay && overlay(p))
        {
            return;
        }
        var hit = HitTest(p);
        if (hit is null)
        {
            if (Scene.OnMissedTouch is { } missed)
            {
                Guard(Scene.Name, () => missed(p));
            }
            return;
        }
        if (!hit.IsBlocker)
        {
            Deliver(Scene, hit);
            if (inputs.Count > 0)
            {
                // The next input of this frame meets the scene as this touch left it: a blocker the
                // touch raised (a sequence's no-back overlay) is shown by the per-frame hooks, so
                // they run once more, without time passing, before it.
                float dt = DeltaTime;
                DeltaTime = 0;
                RunStartHooks(Scene);
                RunUpdates(Scene);
                DeltaTime = dt;
            }
        }
    }

    /// <summary>Presses the control; when the scene wants to hear of touches that changed nothing, it is told of them.</summary>
    private void Deliver(Scene scene, Button hit)
    {
        if (scene.OnQuietTouch is not { } quiet)
        {
            Guard(hit.Owner.Name, hit.Press);
            return;
        }
        var before = StateFingerprint.Of(this);
        Guard(hit.Owner.Name, hit.Press);
        if (StateFingerprint.Of(this) == before)
        {
            Guard(hit.Owner.Name, () => quiet(hit));
        }
        else if (scene.OnActiveTouch is { } active)
        {
            Guard(hit.Owner.Name, () => active(hit));
        }
    }

    /// <summary>
    /// A new scene's start hooks and first per-frame pass, before any frame can draw it: until
    /// then its objects stand as built (every state picture shown), not as the save says.
    /// </summary>
    private void FirstPass(Scene scene)
    {
        DeltaTime = 0;
        RunStartHooks(scene);
        RunUpdates(scene);
    }

    private void RunUpdates(Scene scene)
    {
        var comps = scene.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Started && c.gameObject.IsShown)
            {
                GuardUpdate(c);
            }
        }
    }

    private void RunStartHooks(Scene scene)
    {
        var comps = scene.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Started && c.gameObject.IsShown)
            {
                c.Started = true;
                Guard(c.gameObject.Name, c.StartHook);
            }
        }
    }

    /// <summary>The topmost shown control under the point; touch-through controls are skipped.</summary>
    public Button? HitTest(Vec2 p) => HitTest(Scene.Root, p);

    private static Button? HitTest(SceneObject o, Vec2 p)
    {
        if (!o.ShownSelf)
        {
            return null;
        }
        var kids = o.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(kids[i], p);
            if (hit is not null)
            {
                return hit;
            }
        }
        if (o.Button is { } b && b.HitTest(p))
        {
            return b;
        }
        return null;
    }

    /// <summary>The topmost shown control that calls the operation, or null.</summary>
    public Button? FindShownControl(string operation)
    {
        Button? found = null;
        foreach (var b in ShownControls())
        {
            foreach (var bind in b.Bindings)
            {
                if (bind.Operation == operation)
                {
                    found = b;
                    break;
                }
            }
            if (found is not null)
            {
                break;
            }
        }
        return found;
    }

    /// <summary>Shown controls that react to touches, topmost first, with some visible area.</summary>
    public IEnumerable<Button> ShownControls()
    {
        var list = new List<Button>();
        Collect(Scene.Root, list);
        list.Reverse();
        return list.Where(b => !b.IsBlocker && b.HitTestable() && b.VisibleBox() is { Width: > 0, Height: > 0 } box
                              && box.Right > -Canvas.Width / 2 && box.Left < Canvas.Width / 2
                              && box.Top > -Canvas.Height / 2 && box.Bottom < Canvas.Height / 2);

        static void Collect(SceneObject o, List<Button> into)
        {
            if (!o.ShownSelf)
            {
                return;
            }
            if (o.Button is not null)
            {
                into.Add(o.Button);
            }
            foreach (var c in o.Children)
            {
                Collect(c, into);
            }
        }
    }

    /// <summary>Runs a per-frame hook like <see cref="Guard"/>, without making a delegate every frame.</summary>
    private void GuardUpdate(Component c)
    {
        if (Strict)
        {
            c.Update();
            return;
        }
        try
        {
            c.Update();
        }
        catch (Exception e)
        {
            Report(c.gameObject.Name, e);
        }
    }

    /// <summary>What the player reads when a controller failed and the game played on.</summary>
    public const string FailureNotice = "Something went wrong, but the game goes on. The details are in the log.";

    /// <summary>
    /// A failure on standard error (and so in the log) the first time it happens, and the notice the
    /// first time its place fails: a per-frame hook that keeps failing must not flood either.
    /// </summary>
    private void Report(string where, Exception e)
    {
        if (!reported.Add($"{where}|{e.GetType().FullName}|{e.Message}"))
        {
            return;
        }
        StandardStreams.Error.WriteLine($"error in '{where}': {e}");
        if (reported.Add(where))
        {
            Services.Notices.Show(FailureNotice);
        }
    }

    internal void Guard(string where, Action action)
    {
        if (Strict)
        {
            action();
            return;
        }
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(where, e);
        }
    }

    private void Load(string name)
    {
        if (!factories.TryGetValue(name, out var factory))
        {
            throw new InvalidOperationException($"no scene named '{name}'; known scenes: {string.Join(", ", factories.Keys)}");
        }
        var old = Scene;
        var kept = new List<SceneObject>();
        if (old is not null)
        {
            old.DropSteps();
            foreach (var o in old.Root.Children.ToList())
            {
                if (o.KeepAlive)
                {
                    kept.Add(o);
                }
            }
            foreach (var o in kept)
            {
                o.Detach();
                old.Forget(o);
            }
            old.Game = null;
        }

        var scene = factory();
        // An object kept alive from an earlier scene replaces the new scene's object of the same name.
        foreach (var k in kept)
        {
            var twin = scene.Root.Children.FirstOrDefault(c => c.Name == k.Name);
            if (twin is not null)
            {
                twin.Detach();
                scene.Forget(twin);
            }
            scene.Root.Add(k);
            foreach (var c in k.Components)
            {
                c.Started = false;
            }
        }
        scene.Validate();
        scene.Game = this;
        Scene = scene;
        foreach (var c in scene.Components.ToList())
        {
            if (!c.Awoken)
            {
                c.Awoken = true;
                Guard(c.gameObject.Name, c.Awake);
            }
        }
        FirstPass(scene);
        SceneLoaded?.Invoke(scene);
    }
}
