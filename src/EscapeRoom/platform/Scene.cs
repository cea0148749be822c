namespace EscapeRoom.Platform;

/// <summary>Thrown when scene data refers to something that does not exist. Lists every problem found.</summary>
public sealed class SceneLoadException(string scene, IReadOnlyList<string> problems)
    : Exception($"scene '{scene}' cannot load:\n  " + string.Join("\n  ", problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}

/// <summary>A tree of named objects with its components and its pending timed steps.</summary>
public sealed class Scene
{
    private readonly Dictionary<string, SceneObject> byName = new(StringComparer.Ordinal);
    private readonly List<Component> components = [];
    private readonly List<PendingStep> steps = [];
    private readonly List<PendingStep> due = [];
    private long stepSeq;

    public string Name { get; }
    public SceneObject Root { get; }
    public Game? Game { get; internal set; }

    /// <summary>Game time of this scene in seconds, advanced at the start of each frame.</summary>
    public double Time { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Told of every touch on a control that changed nothing (see <see cref="StateFingerprint"/>).</summary>
    public Action<Button>? OnQuietTouch { get; set; }

    /// <summary>Told of every touch on a control that did change something (only while <see cref="OnQuietTouch"/> is set).</summary>
    public Action<Button>? OnActiveTouch { get; set; }

    /// <summary>Told of every touch that reached no control at all (a blocker counts as a control).</summary>
    public Action<Vec2>? OnMissedTouch { get; set; }

    /// <summary>Every picture, clip and tune the scene can show or play.</summary>
    public SceneMedia Media { get; }

    public int PendingStepCount => steps.Count;

    /// <summary>How many steps have ever been scheduled in this scene.</summary>
    public long StepsScheduled => stepSeq;

    public IEnumerable<(string Name, double Due)> PendingSteps => steps.Select(s => (s.Name, s.Due));

    /// <summary>The scene time at which the earliest pending step falls due; infinity when none waits. Allocates nothing.</summary>
    public double NextStepDue
    {
        get
        {
            double due = double.PositiveInfinity;
            foreach (var s in steps)
            {
                due = Math.Min(due, s.Due);
            }
            return due;
        }
    }

    public Scene(string name)
    {
        Name = name;
        Root = new SceneObject("Canvas", Canvas.Width, Canvas.Height);
        Media = new SceneMedia(this);
        Adopt(Root);
    }

    /// <summary>The first object registered under the name, or null.</summary>
    public SceneObject? Find(string name) => byName.GetValueOrDefault(name);

    public SceneObject Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"scene '{Name}' has no object '{name}'");

    internal void Adopt(SceneObject obj)
    {
        foreach (var o in obj.Walk())
        {
            if (o.Scene == this)
            {
                continue;
            }
            o.Scene = this;
            byName.TryAdd(o.Name, o);
            foreach (var c in o.Components)
            {
                Register(c);
            }
        }
    }

    internal void Register(Component c)
    {
        if (!components.Contains(c))
        {
            components.Add(c);
        }
    }

    internal void Forget(SceneObject obj)
    {
        foreach (var o in obj.Walk())
        {
            if (byName.TryGetValue(o.Name, out var found) && found == o)
            {
                byName.Remove(o.Name);
            }
            foreach (var c in o.Components)
            {
                components.Remove(c);
            }
            o.Scene = null;
        }
        steps.RemoveAll(s => s.Owner is not null && s.Owner.gameObject.Scene is null);
    }

    /// <summary>Checks every binding and that every picture and clip of a component is listed; throws with the full list of problems.</summary>
    public void Validate()
    {
        var problems = new List<string>();
        foreach (var o in Root.Walk())
        {
            o.Button?.Resolve(this, problems);
        }
        Media.Check(problems);
        if (problems.Count > 0)
        {
            throw new SceneLoadException(Name, problems);
        }
    }

    /// <summary>Every control in the scene, in drawing order.</summary>
    public IEnumerable<Button> Buttons => Root.Walk().Where(o => o.Button is not null).Select(o => o.Button!);

    internal void Schedule(string name, float seconds, Action action, Component? owner = null)
    {
        steps.Add(new PendingStep(name, Time + Math.Max(0, seconds), stepSeq++, action, owner));
    }

    /// <summary>Runs every step whose delay has passed, earliest first. Steps added meanwhile wait for a later frame.</summary>
    internal void RunDueSteps()
    {
        if (steps.Count == 0)
        {
            return;
        }
        due.Clear();
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            if (steps[i].Due <= Time + 1e-9)
            {
                due.Add(steps[i]);
                steps.RemoveAt(i);
            }
        }
        if (due.Count == 0)
        {
            return;
        }
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
        foreach (var s in due)
        {
            Game?.Guard(s.Name, s.Action);
        }
        due.Clear();
    }

    internal void DropSteps() => steps.Clear();

    private readonly record struct PendingStep(string Name, double Due, long Seq, Action Action, Component? Owner);
}
