using EscapeRoom.App;
using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;

namespace EscapeRoom.Tests;

/// <summary>After Continue the room looks exactly as it was left, from the first frame the new scene can be drawn in.</summary>
public class ContinueFrameTests
{
    private static readonly string[] Walls = ["WALL_FRONT", "WALL_RIGHT", "WALL_BACK", "WALL_LEFT"];

    // Not kept by a save: the selection (none after a restart), a caption still fading and the ring of a touch on nothing.
    private static readonly HashSet<string> Unsaved = ["Item_Flame", "CaptionLine", "TouchRippleRing"];

    /// <summary>What a frame draws: each shown picture element with its place, size and alpha, in drawing order.</summary>
    internal static List<string> DrawList(Scene scene)
    {
        var list = new List<string>();
        var dials = LockPanelObjects(scene);
        Walk(scene.Root, null);
        return list;

        void Walk(SceneObject o, Box? clip)
        {
            if (!o.ShownSelf || Unsaved.Contains(o.Name) || dials.Contains(o))
            {
                return;
            }
            var box = o.WorldBox();
            if (o.Image is { Picture: { } p } image && image.Color.DrawAlpha > 0)
            {
                var seen = clip is { } c ? box.Intersect(c) : box;
                if (seen.Width > 0.01f && seen.Height > 0.01f && seen.Right > -Canvas.Width / 2 && seen.Left < Canvas.Width / 2
                    && seen.Top > -Canvas.Height / 2 && seen.Bottom < Canvas.Height / 2)
                {
                    list.Add(FormattableString.Invariant($"{p.Name} {box.CenterX:0.#},{box.CenterY:0.#} {box.Width:0.#}x{box.Height:0.#} a{image.Color.DrawAlpha:0.##}"));
                }
            }
            var inner = o.Clips ? (clip is { } cc ? box.Intersect(cc) : box) : clip;
            foreach (var child in o.Children)
            {
                Walk(child, inner);
            }
        }
    }

    /// <summary>The lock panels' dials, lamps and buttons: the rules save only whether a lock is open, not how its dials stand.</summary>
    private static HashSet<SceneObject> LockPanelObjects(Scene scene)
    {
        var locks = scene.Require("ButtonPassManager").Get<EscapeRoom.Locks.ButtonPassManager>()!;
        var set = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var (_, value) in ControllerFields.Values(locks))
        {
            switch (value)
            {
                case SceneObject o:
                    set.Add(o);
                    break;
                case SceneObject?[] list:
                    set.UnionWith(list.OfType<SceneObject>());
                    break;
            }
        }
        return set;
    }

    /// <summary>The pictures of the view, as a player standing there sees them.</summary>
    private static List<string> Look(HeadlessHost host, string view)
    {
        var room = host.Get<MoveManager>("MoveManager");
        room.wallNo = view;
        room.Display();
        host.Frame(0);
        return DrawList(host.Scene);
    }

    /// <summary>Restarts on the save, presses Continue on the title and returns the host and the first frame of the game scene.</summary>
    private static (HeadlessHost Host, List<string> First) Continue(IReadOnlyDictionary<string, int> save)
    {
        var host = new HeadlessHost(new MemoryStore(save), SceneNames.TitleScene);
        host.Wait(5.2, 0.1f);
        host.Tap("PushLoadGame");
        for (int i = 0; i < 2000 && host.Scene.Name != SceneNames.GameScene; i++)
        {
            host.Frame(1 / 30f);
        }
        Assert.Equal(SceneNames.GameScene, host.Scene.Name);
        return (host, DrawList(host.Scene));
    }

    [Fact]
    public void Continue_shows_what_was_left_from_its_first_frame_at_every_stage_of_the_full_game()
    {
        var host = new HeadlessHost(new MemoryStore(), SceneNames.TitleScene);
        var runner = new ScriptRunner(new Headless(host), HeadlessHost.DefaultStep, TextWriter.Null);
        var lines = File.ReadAllLines(FullGameTests.ScriptPath());
        int checkedStates = 0;
        for (int n = 0; n < lines.Length; n++)
        {
            runner.RunLine(n + 1, lines[n]);
            if (n % 24 != 23 || host.Scene.Name != SceneNames.GameScene || host.Scene.PendingStepCount > 0
                || host.Get<MoveManager>("MoveManager").NoBack_In != 0 || host.Get<ItemManager>("ItemManager").Item_Panel.Position.X == 0)
            {
                continue;
            }
            if (SaveBehind(host))
            {
                continue;
            }
            var room = host.Get<MoveManager>("MoveManager");
            var view = room.wallNo;
            var left = Walls.Append(view).ToDictionary(v => v, v => Look(host, v));
            Look(host, view);

            var (after, first) = Continue(((MemoryStore)host.Store).Persisted);
            Assert.True(left["WALL_FRONT"].SequenceEqual(first), $"line {n + 1}: the first frame after Continue differs from the front wall as left:\n"
                + string.Join("\n", first.Except(left["WALL_FRONT"]).Select(x => "+ " + x).Concat(left["WALL_FRONT"].Except(first).Select(x => "- " + x))));
            foreach (var (v, pictures) in left)
            {
                var now = Look(after, v);
                Assert.True(pictures.SequenceEqual(now), $"line {n + 1}: {v} after Continue differs from {v} as left:\n"
                    + string.Join("\n", now.Except(pictures).Select(x => "+ " + x).Concat(pictures.Except(now).Select(x => "- " + x))));
            }
            checkedStates++;
        }
        Assert.True(checkedStates >= 8, $"only {checkedStates} states were compared");
    }

    /// <summary>
    /// Whether an inventory field holds more than the save does: the first ball's placement is
    /// saved only with the next save, as the rules have it, so a restart just then finds it unplaced.
    /// </summary>
    private static bool SaveBehind(HeadlessHost host)
    {
        var items = host.Get<ItemManager>("ItemManager");
        var saved = ((MemoryStore)host.Store).Persisted;
        return ItemManager.Saved.Keys.Any(k => k.Ref(items) != saved.GetValueOrDefault(k.Key));
    }

    private sealed class Headless(HeadlessHost host) : IScriptHost
    {
        public Game Game => host.Game;
        public void Frame(float dt) => host.Frame(dt);
        public void Shot(string path)
        {
        }
    }
}
