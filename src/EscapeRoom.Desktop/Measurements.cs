using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using Raylib_cs;

namespace EscapeRoom.Desktop;

/// <summary>`--bake-time` and `--draw-bench`: how long the game scene's pictures take to become textures, and what drawing costs.</summary>
internal static class Measurements
{
    private static readonly TimeSpan BenchTime = TimeSpan.FromSeconds(3);

    public static int BakeTime(IPreferenceStore store)
    {
        using var s = new DesktopSession(store, SceneNames.GameScene, interactive: false);
        long start = s.Renderer.BakeStarted;
        s.Game.Frame(0);
        s.Redraw();
        s.Renderer.RenderComplete(s.Game.Scene, [], TimeSpan.FromMinutes(2));
        var firstView = Stopwatch.GetElapsedTime(start);
        s.WaitForAllTextures();
        var all = Stopwatch.GetElapsedTime(start);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bake: {s.Renderer.BakedPictures} pictures of {SceneNames.GameScene} -> {s.Textures.TextureCount} textures, " +
            $"{s.Textures.TextureBytes / 1048576.0:F1} MB, in {all.TotalMilliseconds:F0} ms on {s.Textures.WorkerCount} threads " +
            $"(canvas at {s.Renderer.RasterScale:F2} px per unit; the first view was complete after {firstView.TotalMilliseconds:F0} ms)"));
        return 0;
    }

    public static int DrawBench(IPreferenceStore store)
    {
        using var s = new DesktopSession(store, SceneNames.GameScene, interactive: false);
        s.Step(0);
        s.WaitForAllTextures();
        s.Renderer.RenderComplete(s.Game.Scene, [], TimeSpan.FromMinutes(2));

        var quads = new List<Quad>();
        s.Renderer.Recording = quads;
        s.Redraw();
        s.Renderer.Recording = null;

        var (sceneFps, sceneMs) = Measure(() => s.Step(1f / 60f));
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            s.Step(1f / 60f);
        }
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
        var (bareFps, bareMs) = Measure(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var q in quads)
            {
                Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, Vector2.Zero, 0, q.Tint);
            }
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
        });
        double pixels = quads.Sum(q => (double)q.Dest.Width * q.Dest.Height);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"draw-bench: {quads.Count} textured quads a frame ({pixels / 1e6:F2} Mpx), window {s.Renderer.Layout.RenderWidth}x{s.Renderer.Layout.RenderHeight}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  game scene (game frame + scene drawing + blit): {sceneFps:F0} fps, {sceneMs:F3} ms a frame, {allocated:F0} bytes allocated a frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  bare raylib loop (same quads, straight to the window): {bareFps:F0} fps, {bareMs:F3} ms a frame"));
        return 0;
    }

    private static (double Fps, double MsPerFrame) Measure(Action frame)
    {
        for (int i = 0; i < 30; i++)
        {
            frame();
        }
        long start = Stopwatch.GetTimestamp();
        int frames = 0;
        while (Stopwatch.GetElapsedTime(start) < BenchTime)
        {
            frame();
            frames++;
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return (frames / seconds, seconds * 1000 / frames);
    }
}
