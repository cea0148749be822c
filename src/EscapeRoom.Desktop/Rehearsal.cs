using EscapeRoom.Platform;
using EscapeRoom.Scenes;

namespace EscapeRoom.Desktop;

/// <summary>
/// Loads the scene that comes next ahead of time, on a thread of its own, in a game of its own
/// over a copy of the store, and throws it away. The real switch then finds the scene's code
/// compiled and its art's shared data made, and the window knows which pictures the scene shows
/// in its first frame. Those are rasterized while the current scene waits out its own delay; a
/// build of a scene makes the same pictures in the same places, so at the switch their textures
/// pass to the real scene's pictures. The rehearsal never touches the real game, its store or
/// its services.
/// </summary>
internal sealed class Rehearsal
{
    private readonly Action? finished;
    private Task<Rehearsed?>? running;
    private Dictionary<string, int>? rehearsedStore;

    /// <param name="finished">Told from the rehearsal's thread when a plan is ready (to wake a sleeping loop).</param>
    public Rehearsal(Action? finished = null) => this.finished = finished;

    /// <summary>Rehearsals started so far.</summary>
    public int Started { get; private set; }

    /// <summary>
    /// Starts a rehearsal of the scene over this store, unless one over the same keys and values
    /// has run or is running already. Returns whether it started one.
    /// </summary>
    public bool Begin(string sceneName, IReadOnlyDictionary<string, int> store)
    {
        if (rehearsedStore is not null && SameKeys(rehearsedStore, store))
        {
            return false;
        }
        var copy = new Dictionary<string, int>(store, StringComparer.Ordinal);
        rehearsedStore = copy;
        Started++;
        var previous = running;
        running = Task.Factory.StartNew(() =>
        {
            // One at a time: a newer store waits for the older rehearsal rather than race it.
            previous?.Wait();
            var plan = Run(sceneName, copy);
            finished?.Invoke();
            return plan;
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return true;
    }

    /// <summary>The plan of the latest rehearsal once it has finished (once), else null.</summary>
    public Rehearsed? TakePlan()
    {
        if (running is not { IsCompleted: true } done)
        {
            return null;
        }
        running = null;
        return done.Result;
    }

    /// <summary>
    /// A new scene came: forgets what was rehearsed, and the plan of a rehearsal still running (it
    /// was for the scene that came); the next call of <see cref="Begin"/> runs again.
    /// </summary>
    public void Reset()
    {
        rehearsedStore = null;
        running = null;
    }

    /// <summary>Waits for a running rehearsal (a test, or leaving the window).</summary>
    public void Wait(TimeSpan timeout) => running?.Wait(timeout);

    private static Rehearsed? Run(string sceneName, Dictionary<string, int> store)
    {
        try
        {
            var game = new Game(new Services
            {
                Store = new MemoryStore(store),
                Audio = new RecordingAudio(),
                Links = new RecordingLinks(),
                Ads = new RecordingAds(),
                Notices = new RecordingNotices(),
            });
            SceneNames.AddTo(game);
            game.Start(sceneName);
            var pictures = new Dictionary<PictureKey, Picture>();
            foreach (var (key, pic) in Renderer.UseKeys(game.Scene))
            {
                pictures[key] = pic;
            }
            return new Rehearsed(sceneName, Renderer.Plan(game.Scene), pictures);
        }
        catch (Exception e)
        {
            // Only a head start is lost: the real switch loads the scene and tells of its faults.
            System.Diagnostics.Debug.WriteLine($"rehearsing {sceneName} failed: {e.Message}");
            return null;
        }
    }

    private static bool SameKeys(Dictionary<string, int> a, IReadOnlyDictionary<string, int> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }
        foreach (var (k, v) in b)
        {
            if (!a.TryGetValue(k, out var mine) || mine != v)
            {
                return false;
            }
        }
        return true;
    }
}
