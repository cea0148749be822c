using BenchmarkDotNet.Attributes;
using EscapeRoom.App;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;

namespace EscapeRoom.Bench;

/// <summary>What one frame of game logic costs on the real game scene, headless.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private HeadlessHost host = null!;
    private EscapeRoom.Inventory.ItemManager items = null!;
    private int pickup;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new MemoryStore(), SceneNames.GameScene, strict: true);
        host.Frames(10);
        items = host.Get<EscapeRoom.Inventory.ItemManager>("ItemManager");
    }

    /// <summary>Every per-frame hook of the game scene and the store's end-of-frame check, nothing touched.</summary>
    [Benchmark(Description = "steady frame")]
    public void SteadyFrame() => host.Frame();

    /// <summary>A frame in which a saved flag changes: the inventory writes its keys and the store persists once.</summary>
    [Benchmark(Description = "busy frame (pickup + save)")]
    public void BusyFrame()
    {
        // Alternate an item between held and not held so that every frame really changes the store.
        pickup ^= 1;
        items.haveItem30 = pickup;
        items.Save();
        host.Frame();
    }
}

/// <summary>Building the game scene from its scene data.</summary>
[MemoryDiagnoser]
public class LoadBench
{
    [Benchmark(Description = "build game scene")]
    public Scene BuildGameScene() => GameSceneBuilder.Build();

    [Benchmark(Description = "build title scene")]
    public Scene BuildTitleScene() => TitleSceneBuilder.Build();
}
