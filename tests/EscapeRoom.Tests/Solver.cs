using EscapeRoom.App;
using EscapeRoom.Inventory;
using EscapeRoom.Locks;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;

namespace EscapeRoom.Tests;

/// <summary>
/// Plays the game scene from any saved progress by touches on shown controls: it finds its way
/// between views through the navigation controls it can see, and does the level's steps in their
/// order, skipping those already done.
/// </summary>
public sealed class Solver
{
    private readonly Dictionary<string, List<(string To, Button Control)>> graph = [];

    public HeadlessHost Host { get; }
    public MemoryStore Store { get; }
    public int Touches { get; private set; }

    public Solver(IReadOnlyDictionary<string, int> progress)
    {
        Store = new MemoryStore(progress);
        Host = new HeadlessHost(Store, SceneNames.GameScene);
        Host.Frame();
    }

    public MoveManager Room => Host.Get<MoveManager>("MoveManager");
    public ItemManager Items => Host.Get<ItemManager>("ItemManager");
    public ButtonPassManager Locks => Host.Get<ButtonPassManager>("ButtonPassManager");

    /// <summary>Operations that only walk: they change the view and nothing saved.</summary>
    private static bool IsWalk(Button b) =>
        b.Bindings.Any(x => x.Target == "MoveManager")
        && b.Bindings.All(x => x.Target is "AdMobBanner" or "ReviewManager"
            || x.Target == "MoveManager" && !NotWalks.Contains(x.Operation) && !x.Operation.StartsWith("AButton_Pass_Open", StringComparison.Ordinal));

    private static readonly HashSet<string> NotWalks =
    [
        "AAAMizu", "AAATree", "AAORBAOKESI", "AAAMadosita", "AALight_0", "AButton_Move", "AAPush_Book1_1",
        "AAPush_Book1_2", "AApushButton_Door", "AAPush_Review", "AAPush_Another", "AABgmOnOff", "All",
        "AAAFADE_0", "AAAFADE2_0", "AAAMagiabookopen", "AAABookopen1", "AAABookopen2",
    ];

    /// <summary>Maps which view each shown walking control leads to, in the present state.</summary>
    public void Survey()
    {
        graph.Clear();
        var start = Room.wallNo;
        var queue = new Queue<string>([start]);
        var seen = new HashSet<string> { start };
        while (queue.Count > 0)
        {
            var v = queue.Dequeue();
            var edges = new List<(string, Button)>();
            graph[v] = edges;
            Teleport(v);
            foreach (var b in Host.Game.ShownControls().Where(IsWalk).ToList())
            {
                Teleport(v);
                if (!Press(b))
                {
                    continue;
                }
                Settle();
                var to = Room.wallNo;
                if (to != v)
                {
                    edges.Add((to, b));
                    if (seen.Add(to))
                    {
                        queue.Enqueue(to);
                    }
                }
            }
        }
        Teleport(start);
    }

    public bool CanReach(string view) => graph.ContainsKey(view);

    /// <summary>Walks to the view by touches; false when no way is known.</summary>
    public bool GoTo(string view)
    {
        if (Room.wallNo == view)
        {
            return true;
        }
        var prev = new Dictionary<string, (string From, Button Via)>();
        var queue = new Queue<string>([Room.wallNo]);
        var seen = new HashSet<string> { Room.wallNo };
        while (queue.Count > 0 && !prev.ContainsKey(view))
        {
            var v = queue.Dequeue();
            foreach (var (to, b) in graph.GetValueOrDefault(v) ?? [])
            {
                if (seen.Add(to))
                {
                    prev[to] = (v, b);
                    queue.Enqueue(to);
                }
            }
        }
        if (!prev.ContainsKey(view))
        {
            return false;
        }
        var path = new List<Button>();
        for (var v = view; prev.TryGetValue(v, out var step); v = step.From)
        {
            path.Add(step.Via);
        }
        path.Reverse();
        foreach (var b in path)
        {
            if (!Press(b))
            {
                return false;
            }
            Settle();
        }
        return Room.wallNo == view;
    }

    /// <summary>Touches the control where it is not covered by another; false when it cannot be touched.</summary>
    public bool Press(Button b)
    {
        if (!Host.Game.ShownControls().Contains(b))
        {
            return false;
        }
        var box = b.VisibleBox();
        for (int i = 0; i < 9; i++)
        {
            var p = new Vec2(box.CenterX + box.Width * 0.3f * ((i % 3) - 1), box.CenterY + box.Height * 0.3f * ((i / 3) - 1));
            if (Host.Game.HitTest(p) == b)
            {
                Host.Game.Touch(p);
                Host.Frame();
                Touches++;
                return true;
            }
        }
        return false;
    }

    public bool Tap(string operation)
    {
        var b = Host.Game.FindShownControl(operation);
        return b is not null && Press(b);
    }

    public bool Select(int slot) => slot == 0 || Tap($"PushItem{slot}sentaku") && Items.item_Flame_Set == slot;

    /// <summary>Lets sequences (fades, flashes, openings) finish.</summary>
    public void Settle()
    {
        for (int i = 0; i < 120 && (Room.NoBack_In == 1 || Host.Scene.PendingStepCount > 0); i++)
        {
            Host.Frame(1 / 30f);
        }
        Host.Frame();
    }

    private void Teleport(string view)
    {
        Room.wallNo = view;
        Room.Display();
        Host.Frame();
    }

    /// <summary>Goes to a view, selects a slot and touches the control of an operation.</summary>
    public bool Do(string view, int slot, string operation)
    {
        if (!GoTo(view) || !Select(slot) || !Tap(operation))
        {
            return false;
        }
        Settle();
        return true;
    }

    /// <summary>Enters a lock view with a clean register (back clears it) and presses a sequence.</summary>
    public bool Enter(string view)
    {
        if (!GoTo(view))
        {
            return false;
        }
        Tap("PushButtonBack");
        Settle();
        return GoTo(view);
    }

    public bool PressAll(params string[] operations)
    {
        foreach (var op in operations)
        {
            if (!Tap(op))
            {
                return false;
            }
            Settle();
        }
        return true;
    }

    public bool Turn(string operation, SceneObject? dial, Picture? answer)
    {
        for (int i = 0; i < 12 && dial?.GetPicture() != answer; i++)
        {
            if (!Tap(operation))
            {
                return false;
            }
        }
        return dial?.GetPicture() == answer;
    }
}
