using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using EscapeRoom.App;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace EscapeRoom.Desktop;

/// <summary>
/// Measurements of the window, each against a reference taken in the same run: `--bake-time`,
/// `--draw-bench` (frame cost against a bare SDL loop drawing the same quads), `--idle-bench`
/// (CPU while idle in the room against a bare SDL loop waiting on events), `--memory-bench`
/// (peak resident memory over a replayed script against a bare SDL window) and `--start-bench`
/// (New game to the room drawn with its pictures).
/// </summary>
internal static unsafe partial class Measurements
{
    private static readonly TimeSpan BenchTime = TimeSpan.FromSeconds(3);

    /// <summary>The draw measurement's blocks: each loop runs this many blocks of this many frames, in turn.</summary>
    private const int DrawBlocks = 61;
    private const int DrawBlockFrames = 20;

    public static int Run(string bench, IPreferenceStore store, Options options) => bench switch
    {
        "idle" => Idle(options.WindowSize),
        "memory" => Memory(store, options),
        "start" => Start(options.WindowSize),
        _ => throw new InvalidOperationException($"no measurement named '{bench}'"),
    };

    public static int BakeTime(IPreferenceStore store, (int, int)? size)
    {
        using var s = new DesktopSession(store, SceneNames.GameScene, SessionKind.Measure, size);
        long start = s.Renderer.BakeStarted;
        s.Game.Frame(0);
        s.Renderer.RenderComplete(s.Game.Scene, [], TimeSpan.FromMinutes(2));
        var firstView = Stopwatch.GetElapsedTime(start);
        s.WaitForAllTextures();
        var all = Stopwatch.GetElapsedTime(start);
        Print($"bake: {s.Renderer.BakedPictures} pictures of {SceneNames.GameScene}, {s.Renderer.Prefetched} of them asked for ahead " +
            $"-> {s.Textures.TextureCount} textures, {s.Textures.TextureBytes / 1048576.0:F1} MB (budget {s.Textures.Budget / 1048576.0:F0} MB), " +
            $"in {all.TotalMilliseconds:F0} ms on {s.Textures.WorkerCount} threads " +
            $"(canvas at {s.Renderer.RasterScale:F2} px per unit; the first view was complete after {firstView.TotalMilliseconds:F0} ms)");
        return 0;
    }

    public static int DrawBench(IPreferenceStore store, (int, int)? size)
    {
        using var s = new DesktopSession(store, SceneNames.GameScene, SessionKind.Measure, size);
        s.Step(0);
        s.WaitForAllTextures();
        s.Renderer.RenderComplete(s.Game.Scene, [], TimeSpan.FromMinutes(2));

        var quads = new List<Quad>();
        s.Renderer.Recording = quads;
        s.Renderer.Invalidate();
        s.Redraw();
        s.Renderer.Recording = null;

        // Every frame drawn, as while something moves: the game frame, the compare, the drawing.
        // On a shared machine the two loops run in alternating blocks, so that a burst of load
        // falls on both; each block gives a ratio, and the median ratio is the figure.
        var renderer = s.Renderer.Handle;
        var layout = s.Renderer.Layout;
        Action gameFrame = () =>
        {
            s.Renderer.Invalidate();
            s.Step(1f / 60f);
        };
        Action bareFrame = () => BareFrame(renderer, layout, quads);
        for (int i = 0; i < 60; i++)
        {
            gameFrame();
            bareFrame();
        }
        var gameMs = new double[DrawBlocks];
        var bareMs = new double[DrawBlocks];
        var ratios = new double[DrawBlocks];
        long allocated = 0;
        for (int b = 0; b < DrawBlocks; b++)
        {
            // Which loop goes first alternates too: neither always follows the other.
            if (b % 2 == 0)
            {
                (gameMs[b], long bytes) = Block(gameFrame);
                (bareMs[b], _) = Block(bareFrame);
                allocated += bytes;
            }
            else
            {
                (bareMs[b], _) = Block(bareFrame);
                (gameMs[b], long bytes) = Block(gameFrame);
                allocated += bytes;
            }
            ratios[b] = gameMs[b] / bareMs[b];
        }
        // What the game does on the processor besides the drawing: its frame, and the walk of the
        // scene with the change check (a frame that shows nothing new stops there).
        var frameUs = new double[DrawBlocks];
        var walkUs = new double[DrawBlocks];
        IOverlay[] overlays = [s.Ads, s.Notices];
        for (int b = 0; b < DrawBlocks; b++)
        {
            frameUs[b] = Block(() => s.Game.Frame(1f / 60f)).Ms * 1000;
            walkUs[b] = Block(() => s.Renderer.Render(s.Game.Scene, overlays, TimeSpan.Zero)).Ms * 1000;
        }
        double pixels = quads.Sum(q => (double)q.Dest.w * q.Dest.h);
        Print($"draw-bench: {quads.Count} textured quads a frame ({pixels / 1e6:F2} Mpx), window {layout.RenderWidth}x{layout.RenderHeight}, renderer {SDL_GetRendererName(renderer)}; " +
            $"{DrawBlocks} alternating blocks of {DrawBlockFrames} frames each");
        Print($"  game scene (game frame + compare + drawing): median {Median(gameMs):F3} ms a frame (quartiles {Quantile(gameMs, 0.25):F3}-{Quantile(gameMs, 0.75):F3}), " +
            $"{(double)allocated / (DrawBlocks * DrawBlockFrames):F1} bytes allocated a frame");
        Print($"  bare SDL3 loop (same quads, same clips and tints): median {Median(bareMs):F3} ms a frame (quartiles {Quantile(bareMs, 0.25):F3}-{Quantile(bareMs, 0.75):F3})");
        Print($"  of the game's frame, on the processor: the game frame {Median(frameUs):F1} us, the scene walk and change check {Median(walkUs):F1} us (medians)");
        Print($"  ratio: {Median(ratios):F3}x the bare loop (median of the blocks; quartiles {Quantile(ratios, 0.25):F3}-{Quantile(ratios, 0.75):F3}, " +
            $"range {ratios.Min():F2}-{ratios.Max():F2})");
        return 0;
    }

    /// <summary>Runs a block of frames: milliseconds a frame, and the bytes this thread allocated meanwhile.</summary>
    private static (double Ms, long Bytes) Block(Action frame)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < DrawBlockFrames; i++)
        {
            frame();
        }
        long end = Stopwatch.GetTimestamp();
        return ((end - start) * 1000.0 / Stopwatch.Frequency / DrawBlockFrames, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    private static double Median(double[] values) => Quantile(values, 0.5);

    private static double Quantile(double[] values, double q)
    {
        var sorted = values.Order().ToArray();
        double at = q * (sorted.Length - 1);
        int lo = (int)Math.Floor(at), hi = (int)Math.Ceiling(at);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (at - lo);
    }

    /// <summary>CPU of the window idle in the room, as a player's loop runs it, against a bare SDL loop that only waits on events.</summary>
    private static int Idle((int, int)? size)
    {
        var seconds = TimeSpan.FromSeconds(5);
        double game;
        using (var s = new DesktopSession(new MemoryStore(), SceneNames.GameScene, SessionKind.Play, size ?? (DesktopSession.DefaultWidth, DesktopSession.DefaultHeight)))
        {
            s.Step(0);
            s.WaitForAllTextures();
            s.Renderer.RenderComplete(s.Game.Scene, [], TimeSpan.FromMinutes(2));
            // Let the start's fades end before the clock starts.
            var settle = Stopwatch.StartNew();
            while (settle.Elapsed < TimeSpan.FromSeconds(2))
            {
                s.PumpEvents(forGame: false);
                s.Step(1f / 60f);
            }
            game = CpuShare(seconds, () => QuitAfter(seconds), () => s.Play(null));
            Print($"idle-bench: the room idle for {seconds.TotalSeconds:F0} s, {s.Renderer.FramesDrawn} frames drawn in all, {s.GameFrames} game frames");
        }
        double bare = CpuShare(seconds, () => QuitAfter(seconds), BareWaitingLoop);
        Print($"  game window: {game * 100:F2}% of a core");
        Print($"  bare SDL3 loop waiting on events: {bare * 100:F2}% of a core");
        Print($"  difference: {(game - bare) * 100:F2} points of a core");
        return 0;
    }

    /// <summary>
    /// Replays a script in the window and reports the peak resident memory, with a bare SDL window's
    /// as the floor, and what the process held at the moment of the peak.
    /// </summary>
    private static int Memory(IPreferenceStore store, Options options)
    {
        // The heap is tuned before any window opens, as a player's session does: the bare window's
        // driver threads would otherwise make the C heap's arenas first.
        Native.TuneNativeHeap();
        var size = options.WindowSize ?? (DesktopSession.DefaultWidth, DesktopSession.DefaultHeight);
        var (bare, bareParts) = BareWindowResident(size);
        var script = options.Play ?? throw new InvalidOperationException("--memory-bench needs the script to replay: --play FILE");
        long peakTextures;
        string window, audio, drawing;
        PeakWatch.Reading peak;
        // The clips and tunes are rendered and played as for a player even where the machine has no sound.
        AudioOutput.SilentDeviceWhenNone = true;
        using (var s = new DesktopSession(store, options.FirstScene, SessionKind.Script, options.WindowSize))
        {
            var textures = s.Textures;
            using var watch = new PeakWatch(textures);
            var host = new MeasureHost(s);
            var runner = new ScriptRunner(host, options.FixedStep ?? HeadlessHost.DefaultStep, TextWriter.Null);
            s.Step(0);
            using (var reader = options.Script is null ? ScriptFile.Open(script) : null)
            {
                runner.Run(options.Script ?? reader!);
            }
            peak = watch.Stop();
            peakTextures = s.Textures.PeakBytes;
            window = $"{s.Renderer.Layout.RenderWidth}x{s.Renderer.Layout.RenderHeight}, texture budget {s.Textures.Budget / 1048576.0:F0} MB";
            drawing = $"{s.Renderer.FramesDrawn} frames drawn, {host.WaitingFrames} of them with a picture not yet at its size " +
                $"({host.BlankFrames} with one not there at all); {s.Textures.Made} textures made, {s.Textures.Evictions} evicted";
            audio = s.Audio.Driver is { } d ? $"audio driver {d}" : "no audio";
        }
        long hwm = Status("VmHWM");
        Print($"memory-bench: {Path.GetFileName(script)} replayed in the window ({window}; {audio})");
        Print($"  peak resident memory: {hwm / 1048576.0:F0} MB (textures at most {peakTextures / 1048576.0:F0} MB)");
        Print($"  drawing: {drawing}");
        Print($"  bare SDL3 window with a renderer: {bare / 1048576.0:F0} MB resident");
        Print($"  ratio: {(double)hwm / bare:F2}x the bare window");
        Print($"  at the peak ({peak.Seconds:F1} s in): {peak.Describe()}");
        Print($"  the bare window: {bareParts.Describe()}");
        return 0;
    }

    /// <summary>From the touch on New game to the first frame with every picture of the room at its size.</summary>
    private static int Start((int, int)? size)
    {
        using var s = new DesktopSession(new MemoryStore(), SceneNames.TitleScene, SessionKind.Measure, size);
        s.Step(0);
        var settle = Stopwatch.StartNew();
        while (settle.Elapsed < TimeSpan.FromSeconds(9))
        {
            s.Step(1f / 60f);
        }
        var button = s.Game.FindShownControl("PushNewGame") ?? throw new InvalidOperationException("the title shows no New game button");
        var box = button.VisibleBox();
        long t0 = Stopwatch.GetTimestamp();
        double gameTime0 = s.Game.Scene.Time;
        s.Game.Touch(new Vec2(box.CenterX, box.CenterY));
        long last = t0;
        double delays = 0;
        int frames = 0;
        double switchFrameMs = 0;
        while (true)
        {
            long now = Stopwatch.GetTimestamp();
            // From the raw ticks: a loop this fast would lose game time to a TimeSpan's 100 ns steps.
            float dt = (float)((now - last) / (double)Stopwatch.Frequency);
            last = now;
            var before = s.Game.Scene;
            s.Step(dt);
            frames++;
            if (before.Name == SceneNames.TitleScene)
            {
                delays = s.Game.Scene == before ? before.Time - gameTime0 : delays;
            }
            if (before != s.Game.Scene)
            {
                switchFrameMs = Stopwatch.GetElapsedTime(now, s.Renderer.LastPresented).TotalMilliseconds;
            }
            if (s.Game.Scene.Name == SceneNames.GameScene && s.Renderer.Missing == 0 && s.Renderer.FramesDrawn > 0
                && s.Game.Scene.PendingStepCount == 0)
            {
                break;
            }
            if (Stopwatch.GetElapsedTime(t0) > TimeSpan.FromMinutes(1))
            {
                throw new InvalidOperationException("the room was not drawn within a minute of New game");
            }
        }
        // The room is there once that frame is on the screen; the bake of the rest of its pictures follows it.
        var total = Stopwatch.GetElapsedTime(t0, s.Renderer.LastPresented);
        var rest = s.Game.Scene;
        var pictures = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        CollectShown(rest.Root, pictures);
        var oneThread = Stopwatch.StartNew();
        foreach (var p in pictures)
        {
            using var bmp = p.Rasterize(s.Renderer.RasterScale * 0.6f);
        }
        oneThread.Stop();
        // The least a switch can cost, measured now: loading the room once more (its code warm) and drawing one frame of it.
        var loads = new double[7];
        for (int i = 0; i < loads.Length; i++)
        {
            long l0 = Stopwatch.GetTimestamp();
            var g = new Game(new Services { Store = new MemoryStore(s.Game.Services.Store.Snapshot()), Audio = new RecordingAudio(), Links = new RecordingLinks(), Ads = new RecordingAds(), Notices = new RecordingNotices() });
            SceneNames.AddTo(g);
            g.Start(SceneNames.GameScene);
            loads[i] = Stopwatch.GetElapsedTime(l0).TotalMilliseconds;
        }
        var draws = new double[31];
        for (int i = 0; i < draws.Length; i++)
        {
            long d0 = Stopwatch.GetTimestamp();
            s.Renderer.Invalidate();
            s.Redraw();
            draws[i] = Stopwatch.GetElapsedTime(d0).TotalMilliseconds;
        }
        Print($"start-bench: New game -> the room drawn with all its pictures in {total.TotalMilliseconds:F0} ms ({frames} frames); " +
            $"the title's own delays before the switch {delays * 1000:F0} ms");
        Print($"  added: {total.TotalMilliseconds - delays * 1000:F0} ms; the frame of the switch took {switchFrameMs:F0} ms to its present (build, load, draw); " +
            $"{s.Renderer.Adopted} textures of the room were made ahead while the title showed");
        Print($"  floor in the same run: loading the room again {Median(loads):F1} ms + drawing one frame of it {Median(draws):F1} ms (medians) = {Median(loads) + Median(draws):F1} ms");
        Print($"  reference: rasterizing the {pictures.Count} pictures shown in the room on one thread: {oneThread.Elapsed.TotalMilliseconds:F0} ms");
        return 0;
    }

    private static void CollectShown(SceneObject o, HashSet<Picture> into)
    {
        if (!o.ShownSelf)
        {
            return;
        }
        if (o.Image?.Picture is { } p)
        {
            into.Add(p);
        }
        foreach (var c in o.Children)
        {
            CollectShown(c, into);
        }
    }

    private static void QuitAfter(TimeSpan t)
    {
        new Thread(() =>
        {
            Thread.Sleep(t);
            var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
            SDL_PushEvent(&e);
        })
        { IsBackground = true }.Start();
    }

    private static double CpuShare(TimeSpan length, Action start, Action loop)
    {
        var me = Process.GetCurrentProcess();
        me.Refresh();
        var cpu0 = me.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        start();
        loop();
        me.Refresh();
        return (me.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds;
    }

    private static void BareWaitingLoop()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new InvalidOperationException($"no window for the bare loop: {Native.Error()}");
        }
        var window = SDL_CreateWindow("bare", DesktopSession.DefaultWidth, DesktopSession.DefaultHeight, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        SDL_SetRenderVSync(renderer, 1);
        SDL_RenderClear(renderer);
        SDL_RenderPresent(renderer);
        SDL_Event e;
        bool quit = false;
        while (!quit)
        {
            if (SDL_WaitEventTimeout(&e, 10000) && e.type == (uint)SDL_EventType.SDL_EVENT_QUIT)
            {
                quit = true;
            }
        }
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static (long Resident, PeakWatch.Reading Parts) BareWindowResident((int Width, int Height) size)
    {
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        var window = SDL_CreateWindow("bare", size.Width, size.Height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        for (int i = 0; i < 10; i++)
        {
            SDL_RenderClear(renderer);
            SDL_RenderPresent(renderer);
        }
        long rss = Status("VmRSS");
        var parts = PeakWatch.Read(0, 0, null);
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return (rss, parts);
    }

    /// <summary>A memory figure of this process from /proc (bytes), 0 where there is none.</summary>
    private static long Status(string field)
    {
        if (!File.Exists("/proc/self/status"))
        {
            return 0;
        }
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(field + ":", StringComparison.Ordinal))
            {
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return long.Parse(parts[1], CultureInfo.InvariantCulture) * 1024;
            }
        }
        return 0;
    }

    private static void BareFrame(SDL_Renderer* renderer, Letterbox layout, List<Quad> quads)
    {
        SDL_SetRenderViewport(renderer, null);
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        var viewport = Native.Rect(layout.OffsetX, layout.OffsetY, layout.CanvasPixelWidth, layout.CanvasPixelHeight);
        SDL_SetRenderViewport(renderer, &viewport);
        // The clip rectangle changes where the game's changes: set for a clipped run, none for the whole canvas.
        bool clipped = false;
        SDL_Rect current = default;
        foreach (var q in quads)
        {
            var clip = q.Clip;
            if (q.Clipped != clipped || (q.Clipped && !Same(clip, current)))
            {
                SDL_SetRenderClipRect(renderer, q.Clipped ? &clip : null);
                clipped = q.Clipped;
                current = clip;
            }
            var tex = (SDL_Texture*)q.Texture;
            SDL_SetTextureColorModFloat(tex, q.R, q.G, q.B);
            SDL_SetTextureAlphaModFloat(tex, q.A);
            var d = q.Dest;
            SDL_RenderTexture(renderer, tex, null, &d);
        }
        SDL_RenderPresent(renderer);
    }

    private static bool Same(SDL_Rect a, SDL_Rect b) => a.x == b.x && a.y == b.y && a.w == b.w && a.h == b.h;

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

    private static void Print(FormattableString s) => Console.WriteLine(s.ToString(CultureInfo.InvariantCulture));

    private static void Print(string s) => Console.WriteLine(s);

    private sealed class MeasureHost(DesktopSession session) : IScriptHost
    {
        public Game Game => session.Game;

        /// <summary>Frames drawn in which some picture was not there yet (a player's window waits up to a quarter second for these).</summary>
        public int WaitingFrames { get; private set; }

        /// <summary>Frames drawn in which some picture had no texture at all, not even one of another size.</summary>
        public int BlankFrames { get; private set; }

        public void Frame(float dt)
        {
            session.PumpEvents(forGame: false);
            long drawn = session.Renderer.FramesDrawn;
            session.Step(dt);
            if (session.Renderer.FramesDrawn != drawn)
            {
                WaitingFrames += session.Renderer.Missing > 0 ? 1 : 0;
                BlankFrames += session.Renderer.Blank > 0 ? 1 : 0;
            }
        }

        public void Shot(string path)
        {
        }
    }

    /// <summary>
    /// Samples the resident memory every few milliseconds on a thread of its own and keeps, for the
    /// highest sample, where the bytes were: the managed heap, the C heap (which holds Skia's and
    /// Mesa's buffers), textures, rendered sound and the mapped files (code of the runtime and the
    /// native libraries).
    /// </summary>
    private sealed partial class PeakWatch : IDisposable
    {
        private readonly Thread thread;
        private readonly TextureCache textures;
        private readonly long start = Stopwatch.GetTimestamp();
        private volatile bool stop;
        private Reading best;

        public PeakWatch(TextureCache textures)
        {
            this.textures = textures;
            thread = new Thread(Run) { IsBackground = true, Name = "memory watch" };
            thread.Start();
        }

        public Reading Stop()
        {
            stop = true;
            thread.Join();
            return best;
        }

        public void Dispose()
        {
            if (!stop)
            {
                Stop();
            }
        }

        private void Run()
        {
            long last = 0;
            while (!stop)
            {
                long rss = StatmResident();
                // A fuller reading (smaps, the C heap) only when the peak grew by a megabyte.
                if (rss > last + 1048576)
                {
                    last = rss;
                    best = Read(rss, Stopwatch.GetElapsedTime(start).TotalSeconds, textures);
                }
                Thread.Sleep(5);
            }
        }

        public static Reading Read(long rss, double seconds, TextureCache? textures)
        {
            var rollup = Rollup();
            var info = GC.GetGCMemoryInfo();
            long heapUsed = 0, heapFree = 0;
            if (OperatingSystem.IsLinux())
            {
                try
                {
                    var m = mallinfo2();
                    heapUsed = (long)m.uordblks + (long)m.hblkhd;
                    heapFree = (long)m.fordblks;
                }
                catch (EntryPointNotFoundException)
                {
                }
            }
            return new Reading
            {
                Seconds = seconds,
                Resident = rss > 0 ? rss : rollup.GetValueOrDefault("Rss"),
                Anonymous = rollup.GetValueOrDefault("Anonymous"),
                Files = rollup.GetValueOrDefault("Rss") - rollup.GetValueOrDefault("Anonymous") - rollup.GetValueOrDefault("Shmem"),
                Managed = GC.GetTotalMemory(false),
                ManagedCommitted = info.TotalCommittedBytes,
                CHeapUsed = heapUsed,
                CHeapFree = heapFree,
                Textures = textures?.TextureBytes ?? 0,
                InFlight = textures?.BytesInFlight ?? 0,
                Sound = AudioOutput.PcmBytes,
                SkiaCaches = SKGraphics.GetResourceCacheTotalBytesUsed() + SKGraphics.GetFontCacheUsed(),
            };
        }

        private static long StatmResident()
        {
            try
            {
                var f = File.ReadAllText("/proc/self/statm").Split(' ');
                return long.Parse(f[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize;
            }
            catch (IOException)
            {
                return 0;
            }
        }

        private static Dictionary<string, long> Rollup()
        {
            var d = new Dictionary<string, long>(StringComparer.Ordinal);
            if (!File.Exists("/proc/self/smaps_rollup"))
            {
                return d;
            }
            foreach (var line in File.ReadLines("/proc/self/smaps_rollup"))
            {
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 3 && parts[2] == "kB" && long.TryParse(parts[1], CultureInfo.InvariantCulture, out long kb))
                {
                    d[parts[0].TrimEnd(':')] = kb * 1024;
                }
            }
            return d;
        }

        public readonly struct Reading
        {
            public double Seconds { get; init; }
            public long Resident { get; init; }
            public long Anonymous { get; init; }
            public long Files { get; init; }
            public long Managed { get; init; }
            public long ManagedCommitted { get; init; }
            public long CHeapUsed { get; init; }
            public long CHeapFree { get; init; }
            public long Textures { get; init; }
            public long Sound { get; init; }
            public long SkiaCaches { get; init; }
            public long InFlight { get; init; }

            public string Describe() => string.Create(CultureInfo.InvariantCulture,
                $"{Mb(Resident)} MB resident = {Mb(Anonymous)} anonymous + {Mb(Files)} mapped files; " +
                $"managed heap {Mb(Managed)} MB in use of {Mb(ManagedCommitted)} committed (sound {Mb(Sound)} MB of it); " +
                $"C heap {Mb(CHeapUsed)} MB in use + {Mb(CHeapFree)} free held (textures {Mb(Textures)} MB, bitmaps on their way to textures {Mb(InFlight)} MB, Skia's caches {Mb(SkiaCaches)} MB)");

            private static string Mb(long b) => (b / 1048576.0).ToString("F0", CultureInfo.InvariantCulture);
        }

        [StructLayout(LayoutKind.Sequential)]
        private struct MallInfo2
        {
            public nuint arena;
            public nuint ordblks;
            public nuint smblks;
            public nuint hblks;
            public nuint hblkhd;
            public nuint usmblks;
            public nuint fsmblks;
            public nuint uordblks;
            public nuint fordblks;
            public nuint keepcost;
        }

        [LibraryImport("libc")]
        private static partial MallInfo2 mallinfo2();
    }
}
