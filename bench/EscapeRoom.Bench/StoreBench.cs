using BenchmarkDotNet.Attributes;
using EscapeRoom.App;
using EscapeRoom.Platform;
using EscapeRoom.State;

namespace EscapeRoom.Bench;

/// <summary>What saving costs: one atomic persist of the full 102-key file.</summary>
[MemoryDiagnoser]
public class StoreBench
{
    private string dir = null!;
    private FileStore store = null!;
    private int flip;

    [GlobalSetup]
    public void Setup()
    {
        dir = Path.Combine(Path.GetTempPath(), "escaperoom-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        store = FileStore.Open(dir);
        foreach (var key in SavedKeys.All)
        {
            store.WriteInt(key, 1);
        }
        store.EndFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>One changed value, then the end-of-frame persist: temp file, flush, rename, directory sync.</summary>
    [Benchmark(Description = "persist 102 keys (atomic)")]
    public void Persist()
    {
        flip ^= 1;
        store.WriteInt("KEY_T1OPEN", flip);
        store.EndFrame();
    }

    /// <summary>The room's 30 writes of an unchanged frame and the end-of-frame check.</summary>
    [Benchmark(Description = "idle frame: 30 unchanged writes")]
    public void IdleFrame()
    {
        foreach (var (key, _) in SavedKeys.Room)
        {
            store.WriteInt(key, 1);
        }
        store.EndFrame();
    }
}

/// <summary>Disk writes per frame of the real game scene on the file store, printed as plain figures.</summary>
public static class DiskWriteFigures
{
    public static void Print()
    {
        var dir = Path.Combine(Path.GetTempPath(), "escaperoom-figures-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        try
        {
            using var store = FileStore.Open(dir);
            var host = new HeadlessHost(store, EscapeRoom.Scenes.SceneNames.GameScene);
            host.Frames(5);
            int before = store.PersistCount;
            host.Frames(1000);
            Console.WriteLine($"disk writes in 1000 idle frames: {store.PersistCount - before}");
            var items = host.Get<EscapeRoom.Inventory.ItemManager>("ItemManager");
            before = store.PersistCount;
            items.Push_Item5Get();
            host.Frame();
            Console.WriteLine($"disk writes in a frame with a pickup (71 inventory keys saved): {store.PersistCount - before}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}

/// <summary>
/// `--save-frames`: the cost of a frame that saves (serialize and atomic write on the real disk)
/// against a steady frame, as percentiles over many frames of the real game scene.
/// </summary>
public static class SaveFrameFigures
{
    public static void Print()
    {
        var dir = Path.Combine(Path.GetTempPath(), "escaperoom-saveframes-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        try
        {
            using var store = FileStore.Open(dir);
            var host = new HeadlessHost(store, EscapeRoom.Scenes.SceneNames.GameScene);
            host.Frames(5);
            const int n = 2000;
            var steady = new double[n];
            var saving = new double[n];
            for (int i = 0; i < n; i++)
            {
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                host.Frame();
                steady[i] = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                // A changed saved value: this frame serializes the store and replaces the file.
                store.WriteInt("KEY_BENCH", i + 1);
                t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                host.Frame();
                saving[i] = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            Array.Sort(steady);
            Array.Sort(saving);
            Console.WriteLine(FormattableString.Invariant(
                $"saving frame (real file store, {n} frames): p50 {saving[n / 2]:F3} ms, p99 {saving[n * 99 / 100]:F3} ms, max {saving[^1]:F3} ms"));
            Console.WriteLine(FormattableString.Invariant(
                $"steady frame (same run): p50 {steady[n / 2]:F4} ms, p99 {steady[n * 99 / 100]:F4} ms"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
