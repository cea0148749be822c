using System.Collections.Concurrent;
using System.Diagnostics;
using EscapeRoom.Platform;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace EscapeRoom.Desktop;

/// <summary>What the cache holds for a picture at a wanted size.</summary>
internal enum TextureLookup
{
    /// <summary>A texture rasterized for this size.</summary>
    Exact,

    /// <summary>A texture of another size, to be stretched until the right one is ready.</summary>
    Stretched,

    /// <summary>Nothing yet; a rasterization has been asked for.</summary>
    Missing,

    /// <summary>The picture's drawing routine failed; there is nothing to draw.</summary>
    Broken,
}

/// <summary>
/// Textures of pictures at the sizes they are shown in. SkiaSharp rasterizes on worker threads in
/// order of priority (what is on screen first, then the nearest views); the main thread uploads
/// the finished bitmaps, since the renderer belongs to the thread of the window. Resident
/// textures stay within a budget of bytes: the least recently drawn go first and are rasterized
/// again when they are wanted.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    public const double Urgent = -1;

    /// <summary>Sizes closer than this (as a ratio) count as the same size.</summary>
    private const float ScaleTolerance = 0.02f;
    private const int MaxTextureSide = 8192;

    private const int Queued = 0;
    private const int Working = 1;
    private const int Finished = 2;
    private const int Ready = 3;
    private const int Failed = 4;

    private readonly Dictionary<Picture, List<Entry>> byPicture = new(ReferenceEqualityComparer.Instance);
    private readonly object gate = new();
    private readonly PriorityQueue<Entry, (double Priority, long Seq)> queue = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly SemaphoreSlim finishedSignal = new(0);
    private readonly ConcurrentQueue<Entry> finished = new();
    private readonly Thread[] workers;
    private readonly List<Entry> evicted = [];
    private readonly List<Picture> emptied = [];
    private readonly List<Entry> resident = [];
    private readonly SDL_Renderer* renderer;
    private readonly object flightGate = new();
    private long inFlight;
    private bool freedSinceTrim;
    private HashSet<Picture> retained = new(ReferenceEqualityComparer.Instance);
    private volatile bool stopping;
    private long seq;
    private long frame;

    public TextureCache(SDL_Renderer* renderer, long budget, int workerCount = 0)
    {
        this.renderer = renderer;
        Budget = budget;
        if (workerCount <= 0)
        {
            workerCount = Math.Max(1, Environment.ProcessorCount - 1);
        }
        workers = new Thread[workerCount];
        for (int i = 0; i < workers.Length; i++)
        {
            // Below the window's thread, so that rasterizing in the background never costs a frame.
            workers[i] = new Thread(Work) { IsBackground = true, Name = $"rasterizer {i + 1}", Priority = ThreadPriority.BelowNormal };
            workers[i].Start();
        }
    }

    public int WorkerCount => workers.Length;

    /// <summary>
    /// Bytes of bitmaps being rasterized or waiting for upload at most, a sixth of the budget:
    /// many workers on big pictures would otherwise hold a screenful each beside the textures
    /// themselves. One bitmap larger than this still goes, alone.
    /// </summary>
    public long FlightBudget => Math.Max(Budget / 6, 4L << 20);

    /// <summary>Bytes of bitmaps being rasterized or waiting for upload now.</summary>
    public long BytesInFlight => Interlocked.Read(ref inFlight);

    /// <summary>Entries asked for and not yet uploaded (or failed).</summary>
    public int Outstanding { get; private set; }

    public int TextureCount { get; private set; }

    public long TextureBytes { get; private set; }

    public long Frame => frame;

    /// <summary>Bytes of textures the cache keeps at most (beyond what one frame draws).</summary>
    public long Budget { get; set; }

    /// <summary>The cache frame of the last frame drawn to the window: its textures are on screen and stay.</summary>
    public long LastDrawnFrame { get; set; }

    /// <summary>The most texture bytes resident at once so far.</summary>
    public long PeakBytes { get; private set; }

    /// <summary>Textures uploaded so far (a picture evicted and wanted again counts again).</summary>
    public int Made { get; private set; }

    /// <summary>Textures dropped to keep within the budget so far.</summary>
    public int Evictions { get; private set; }

    /// <summary>Whether a texture was uploaded since the last call (a frame waiting on it can be drawn).</summary>
    public bool TakeUploaded()
    {
        bool u = uploadedSince;
        uploadedSince = false;
        return u;
    }

    private bool uploadedSince;

    /// <summary>Starts a frame; now and then drops textures that nothing shows any more.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % 60 == 0)
        {
            Evict();
            if (freedSinceTrim)
            {
                freedSinceTrim = false;
                // Drawing leaves Skia's paths, paints and shaders to the finalizer: small to the
                // managed heap, which therefore seldom collects them, but megabytes of native
                // memory per view. A young collection once a second while pictures are drawn
                // hands them to the finalizer...
                GC.Collect(1, GCCollectionMode.Forced, blocking: true);
                // ...and the bitmaps and textures freed since are big blocks the C heap would keep.
                Native.TrimNativeHeap();
            }
        }
    }

    /// <summary>Asks for the picture at the given pixels per picture unit; an existing entry of that size keeps the better priority.</summary>
    public void Request(Picture picture, float scale, double priority)
    {
        scale = Clamp(picture, scale);
        if (!byPicture.TryGetValue(picture, out var list))
        {
            list = [];
            byPicture.Add(picture, list);
        }
        foreach (var e in list)
        {
            if (Near(e.Scale, scale))
            {
                if (Volatile.Read(ref e.State) == Queued && priority < e.Priority)
                {
                    Enqueue(e, priority);
                }
                return;
            }
        }
        var entry = new Entry(picture, scale) { Created = frame, LastUsed = frame };
        list.Add(entry);
        Outstanding++;
        Enqueue(entry, priority);
    }

    /// <summary>The best texture of the picture for the wanted scale; asks, urgently, for the right size when it is not there.</summary>
    public TextureLookup Lookup(Picture picture, float scale, out SDL_Texture* texture)
    {
        scale = Clamp(picture, scale);
        texture = null;
        Entry? best = null, near = null;
        float bestDistance = float.MaxValue;
        if (byPicture.TryGetValue(picture, out var list))
        {
            foreach (var e in list)
            {
                if (near is null && Near(e.Scale, scale))
                {
                    near = e;
                }
                if (e.State == Ready)
                {
                    float d = MathF.Abs(MathF.Log(e.Scale / scale));
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = e;
                    }
                }
            }
        }
        if (near is null)
        {
            Request(picture, scale, Urgent);
        }
        else
        {
            near.LastUsed = frame;
            switch (Volatile.Read(ref near.State))
            {
                case Ready:
                    texture = near.Texture;
                    return TextureLookup.Exact;
                case Failed:
                    return TextureLookup.Broken;
                case Queued when near.Priority > Urgent:
                    Enqueue(near, Urgent);
                    break;
            }
        }
        if (best is null)
        {
            return TextureLookup.Missing;
        }
        best.LastUsed = frame;
        texture = best.Texture;
        return TextureLookup.Stretched;
    }

    /// <summary>Uploads finished bitmaps until the time budget is spent; returns how many.</summary>
    public int Upload(TimeSpan budget)
    {
        long start = Stopwatch.GetTimestamp();
        int n = 0;
        while (finished.TryDequeue(out var e))
        {
            var bmp = e.Bitmap;
            e.Bitmap = null;
            freedSinceTrim = true;
            if (e.Dropped)
            {
                bmp?.Dispose();
                Land(e);
                continue;
            }
            Outstanding--;
            if (bmp is null)
            {
                Land(e);
                e.State = Failed;
                continue;
            }
            (e.Width, e.Height) = (bmp.Width, bmp.Height);
            e.Texture = UploadBitmap(bmp);
            bmp.Dispose();
            Land(e);
            if (e.Texture is null)
            {
                Console.Error.WriteLine($"the picture '{e.Picture.Name}' could not become a texture: {Native.Error()}");
                e.State = Failed;
                continue;
            }
            e.Bytes = (long)e.Width * e.Height * 4;
            e.State = Ready;
            resident.Add(e);
            TextureCount++;
            Made++;
            TextureBytes += e.Bytes;
            PeakBytes = Math.Max(PeakBytes, TextureBytes);
            uploadedSince = true;
            n++;
            TrimToBudget();
            if (Stopwatch.GetElapsedTime(start) > budget)
            {
                break;
            }
        }
        return n;
    }

    /// <summary>
    /// Hands the textures of a picture, made or being made, to another picture drawn by the same
    /// code at the same size (the same place in a later build of a scene). False when the first
    /// has none or the second has its own already.
    /// </summary>
    public bool Adopt(Picture from, Picture to)
    {
        if (ReferenceEquals(from, to) || byPicture.ContainsKey(to) || !byPicture.Remove(from, out var list))
        {
            return false;
        }
        foreach (var e in list)
        {
            e.Picture = to;
        }
        byPicture.Add(to, list);
        return true;
    }

    /// <summary>Blocks until a worker finishes a bitmap or the timeout passes.</summary>
    public bool WaitForFinished(TimeSpan timeout) => finishedSignal.Wait(timeout);

    /// <summary>
    /// A new scene: keeps the entries of its pictures and of anything drawn in the last frames (the
    /// host's own overlays), drops the rest and forgets queued work for dropped pictures.
    /// </summary>
    public void Retain(HashSet<Picture> pictures)
    {
        retained = pictures;
        foreach (var (pic, list) in byPicture)
        {
            if (pictures.Contains(pic))
            {
                continue;
            }
            foreach (var e in list)
            {
                if (e.LastUsed < frame - 1)
                {
                    evicted.Add(e);
                }
            }
        }
        DropEvicted();
        lock (gate)
        {
            var items = queue.UnorderedItems.ToList();
            queue.Clear();
            foreach (var (e, p) in items)
            {
                if (!e.Dropped)
                {
                    queue.Enqueue(e, p);
                }
            }
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Release(workers.Length);
        lock (flightGate)
        {
            Monitor.PulseAll(flightGate);
        }
        foreach (var t in workers)
        {
            t.Join();
        }
        while (finished.TryDequeue(out var e))
        {
            e.Bitmap?.Dispose();
            e.Bitmap = null;
        }
        foreach (var list in byPicture.Values)
        {
            foreach (var e in list)
            {
                if (e.State == Ready)
                {
                    SDL_DestroyTexture(e.Texture);
                }
            }
        }
        byPicture.Clear();
        resident.Clear();
        wake.Dispose();
        finishedSignal.Dispose();
    }

    private void Evict()
    {
        foreach (var (pic, list) in byPicture)
        {
            bool keep = retained.Contains(pic);
            foreach (var e in list)
            {
                if (e.State != Ready)
                {
                    continue;
                }
                bool superseded = false;
                foreach (var o in list)
                {
                    if (o != e && o.State == Ready && o.Created > e.Created)
                    {
                        superseded = true;
                        break;
                    }
                }
                if ((superseded && e.LastUsed < frame - 120) || (!keep && e.LastUsed < frame - 600))
                {
                    evicted.Add(e);
                }
            }
        }
        DropEvicted();
    }

    private void DropEvicted()
    {
        foreach (var e in evicted)
        {
            var list = byPicture[e.Picture];
            list.Remove(e);
            if (list.Count == 0)
            {
                emptied.Add(e.Picture);
            }
            if (e.State == Ready)
            {
                SDL_DestroyTexture(e.Texture);
                resident.Remove(e);
                TextureCount--;
                TextureBytes -= e.Bytes;
            }
            else if (e.State != Failed)
            {
                Outstanding--;
            }
            e.Dropped = true;
        }
        foreach (var p in emptied)
        {
            byPicture.Remove(p);
        }
        evicted.Clear();
        emptied.Clear();
    }

    private void Enqueue(Entry e, double priority)
    {
        lock (gate)
        {
            e.Priority = priority;
            queue.Enqueue(e, (priority, seq++));
        }
        wake.Release();
    }

    private void Work()
    {
        while (true)
        {
            wake.Wait();
            if (stopping)
            {
                return;
            }
            Entry? e;
            lock (gate)
            {
                if (!queue.TryDequeue(out e, out _))
                {
                    continue;
                }
            }
            if (e.Dropped || Interlocked.CompareExchange(ref e.State, Working, Queued) != Queued)
            {
                continue;
            }
            TakeOff(e);
            if (stopping)
            {
                return;
            }
            SKBitmap? bmp = null;
            try
            {
                bmp = e.Picture.Rasterize(e.Scale);
            }
            catch (Exception ex)
            {
                Console.Error.WriteLine($"the picture '{e.Picture.Name}' could not be drawn: {ex.Message}");
            }
            e.Bitmap = bmp;
            Volatile.Write(ref e.State, Finished);
            finished.Enqueue(e);
            finishedSignal.Release();
        }
    }

    /// <summary>Waits until the entry's bitmap fits in the bytes allowed in flight, then counts it.</summary>
    private void TakeOff(Entry e)
    {
        long bytes = (long)Math.Max(1, (int)MathF.Ceiling(e.Picture.Width * e.Scale)) * Math.Max(1, (int)MathF.Ceiling(e.Picture.Height * e.Scale)) * 4;
        lock (flightGate)
        {
            while (inFlight > 0 && inFlight + bytes > FlightBudget && !stopping)
            {
                Monitor.Wait(flightGate, 100);
            }
            e.FlightBytes = bytes;
            inFlight += bytes;
        }
    }

    /// <summary>The entry's bitmap is gone (uploaded, dropped or never made): its bytes are free for the next.</summary>
    private void Land(Entry e)
    {
        lock (flightGate)
        {
            inFlight -= e.FlightBytes;
            e.FlightBytes = 0;
            Monitor.PulseAll(flightGate);
        }
    }

    private SDL_Texture* UploadBitmap(SKBitmap bmp)
    {
        // Skia's RGBA bytes are SDL's ABGR8888 on a little-endian machine.
        var tex = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, bmp.Width, bmp.Height);
        if (tex is null)
        {
            return null;
        }
        SDL_UpdateTexture(tex, null, bmp.GetPixels(), bmp.RowBytes);
        SDL_SetTextureBlendMode(tex, (SDL_BlendMode)SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_SetTextureScaleMode(tex, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        return tex;
    }

    /// <summary>
    /// Drops the least recently drawn textures until the resident bytes are within the budget;
    /// anything drawn in this frame or the last stays, so a frame never loses a picture it shows.
    /// </summary>
    private void TrimToBudget()
    {
        if (TextureBytes <= Budget)
        {
            return;
        }
        resident.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        long bytes = TextureBytes;
        foreach (var e in resident)
        {
            if (bytes <= Budget || e.LastUsed >= Math.Min(frame - 1, LastDrawnFrame))
            {
                break;
            }
            evicted.Add(e);
            bytes -= e.Bytes;
        }
        Evictions += evicted.Count;
        DropEvicted();
    }

    private static bool Near(float a, float b) => MathF.Abs(MathF.Log(a / b)) < ScaleTolerance;

    private static float Clamp(Picture p, float scale)
    {
        if (!(scale > 0.001f))
        {
            scale = 0.001f;
        }
        float max = MaxTextureSide / MathF.Max(p.Width, p.Height);
        return MathF.Min(scale, max);
    }

    private sealed class Entry(Picture picture, float scale)
    {
        // Handed on to a like picture by Adopt; a worker reads it once, and either draws the same.
        public Picture Picture = picture;
        public readonly float Scale = scale;
        public int State = Queued;
        public double Priority = double.MaxValue;
        public SKBitmap? Bitmap;
        public SDL_Texture* Texture;
        public int Width;
        public int Height;
        public long Bytes;
        public long FlightBytes;
        public long Created;
        public long LastUsed;
        public volatile bool Dropped;
    }
}
