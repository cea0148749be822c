/*
 * Plays the game with seeded random keys, touches and frame lengths, and checks its state as it
 * goes. Each seed is played twice: once from an empty store, then with another seed from what the
 * first run saved. Play drives the host and calls CheckRanges after each frame spent in the game
 * scene, and at the end it examines the values and keys that were persisted.
 */
using EscapeRoom.App;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using EscapeRoom.State;

namespace EscapeRoom.Tests;

/// <summary>A player who clicks anywhere at any moment must never break the game or its save.</summary>
public class RandomPlayerTests
{
    private static readonly string[] Keys = [.. Game.KeyOperations.Keys];

    /// <summary>
    /// The seed fixes the sequence of random choices, so a failing row can be played again.
    /// </summary>
    public static TheoryData<int, string> Seeds() => new()
    {
        { 1, SceneNames.TitleScene },
        { 2, SceneNames.GameScene },
        { 3, SceneNames.GameScene },
        { 4, SceneNames.TitleScene },
        { 5, SceneNames.GameScene },
        { 6, SceneNames.GameScene },
        { 7, SceneNames.TitleScene },
        { 8, SceneNames.GameScene },
    };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Thousands_of_random_touches_keep_every_value_in_range(int seed, string firstScene)
    {
        var store = new MemoryStore();
        Play(seed, firstScene, store, touches: 3000);
        // Play on from what the first run saved, as a player continuing a game would.
        Play(seed + 1000, SceneNames.GameScene, new MemoryStore(store.Persisted), touches: 1500);
    }

    private static void Play(int seed, string firstScene, MemoryStore store, int touches)
    {
        var rng = new Random(seed);
        var host = new HeadlessHost(store, firstScene, strict: true);
        try
        {
            for (int i = 0; i < touches; i++)
            {
                // One turn in eight is a key. Of the other seven, a third aim at a shown control,
                // and the rest, or a turn with no control shown, touch anywhere on the canvas,
                // whose origin is at its centre.
                if (rng.Next(8) == 0)
                {
                    host.Game.Key(Keys[rng.Next(Keys.Length)]);
                }
                else if (rng.Next(3) == 0 && host.Game.ShownControls().ToList() is { Count: > 0 } shown)
                {
                    // Aim at a real control a third of the time, so the game actually progresses.
                    var b = shown[rng.Next(shown.Count)].VisibleBox();
                    host.Game.Touch(new Vec2(b.CenterX, b.CenterY));
                }
                else
                {
                    host.Game.Touch(new Vec2((float)(rng.NextDouble() * Canvas.Width - Canvas.Width / 2),
                        (float)(rng.NextDouble() * Canvas.Height - Canvas.Height / 2)));
                }
                // The product of two random numbers favours short frames but still allows some of
                // nearly half a second: 0.5 and 0.5 give 0.125 s.
                host.Frame((float)(rng.NextDouble() * rng.NextDouble() * 0.5));
                if (host.Scene.Name == SceneNames.GameScene)
                {
                    CheckRanges(host);
                }
            }
            host.Frame();
        }
        catch (Exception e)
        {
            // Failed assertions inside the loop pass through here too, so their message gains the
            // seed and scene needed to repeat the run.
            throw new InvalidOperationException($"random player with seed {seed} from {firstScene} failed: {e.Message}", e);
        }
        foreach (var (key, value) in store.Persisted)
        {
            Assert.True(value is 0 or 1, $"seed {seed}: {key} = {value}");
        }
        // A restart reads back exactly what the game last wrote.
        var reread = new MemoryStore(store.Persisted);
        Assert.Equal(store.Persisted.OrderBy(k => k.Key), reread.Snapshot().OrderBy(k => k.Key));
        Assert.All(store.Persisted.Keys, k => Assert.Contains(k, SavedKeys.All));
    }

    /// <summary>
    /// Both ends of each range are allowed. These are values in memory, which may exceed the 0 or 1
    /// permitted in the save.
    /// </summary>
    private static void CheckRanges(HeadlessHost host)
    {
        var items = host.Get<EscapeRoom.Inventory.ItemManager>("ItemManager");
        var locks = host.Get<EscapeRoom.Locks.ButtonPassManager>("ButtonPassManager");
        Assert.InRange(items.item_Flame_Set, 0, 10);
        Assert.InRange(locks.buttonNo, 0, 6);
        int[] holes = [items.Orb1_In, items.Orb2_In, items.Orb3_In, items.Orb4_In, items.Orb5_In, items.Orb6_In];
        Assert.All(holes, h => Assert.InRange(h, 0, 3));
    }
}
