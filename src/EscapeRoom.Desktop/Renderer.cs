using System.Diagnostics;
using EscapeRoom.Platform;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace EscapeRoom.Desktop;

/// <summary>Something the host draws over the scene: adverts, notices.</summary>
internal interface IOverlay
{
    void Draw(Renderer renderer);
}

/// <summary>One shown picture of a frame, in canvas units: where it goes, what clips it, its tint.</summary>
internal readonly record struct DrawItem(Picture Picture, Box Dest, Box Clip, Rgba Color)
{
    public bool Same(in DrawItem o) =>
        ReferenceEquals(Picture, o.Picture) && Dest == o.Dest && Clip == o.Clip
        && Color.R == o.Color.R && Color.G == o.Color.G && Color.B == o.Color.B && Color.A == o.Color.A;
}

/// <summary>One picture a scene asks to be rasterized: its bake factor and how soon (lower first).</summary>
internal readonly record struct BakeRequest(Picture Picture, float Factor, double Priority);

/// <summary>What a scene asks of the texture cache: every picture it can show, and its requests best first.</summary>
internal sealed record BakePlan(HashSet<Picture> Pictures, List<BakeRequest> Requests);

/// <summary>One place a scene shows a picture, as it is named in every build of the scene.</summary>
internal readonly record struct PictureKey(string Object, string Picture, float Width, float Height, int Nth);

/// <summary>A scene loaded ahead of time: its bake plan and its pictures by place.</summary>
internal sealed record Rehearsed(string Scene, BakePlan Plan, Dictionary<PictureKey, Picture> Pictures);

/// <summary>One textured quad as drawn, in window pixels, for the draw benchmark.</summary>
internal readonly unsafe record struct Quad(nint Texture, SDL_FRect Dest, SDL_Rect Clip, bool Clipped, float R, float G, float B, float A);

/// <summary>
/// Draws the scene tree straight to the window through SDL's renderer: the canvas is a viewport
/// letterboxed into the window, each shown picture element one textured quad in tree order,
/// clipped by its clipping ancestors. Textures are premultiplied, so a tint or fade multiplies
/// the colour by its alpha as well. A frame is drawn only when what it shows differs from the
/// last one drawn (or when the host asks).
/// </summary>
internal sealed unsafe class Renderer : IDisposable
{
    /// <summary>How long the window's scale has to stay put before pictures are rasterized for it.</summary>
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(0.25);
    private static readonly Box CanvasBox = new(0, 0, Canvas.Width, Canvas.Height);

    private readonly SDL_Window* window;
    private readonly SDL_Renderer* renderer;
    private readonly TextureCache cache;
    private List<DrawItem> items = [];
    private List<DrawItem> drawn = [];
    private Letterbox layout;
    private (int RenderWidth, int RenderHeight, int WindowWidth, int WindowHeight) measured;
    private float rasterScale;
    private float seenScale;
    private long seenChangedAt;
    private bool rescalePending;
    private float kx, ky;
    /// <summary>Requests made ahead for what is not the scene's own: after all of the scene's.</summary>
    private const double AheadPriority = 50000;

    private Scene? baked;
    private Rehearsed? next;
    private readonly List<Picture> arrivedHost = [];
    private HashSet<Picture> scenePictures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Picture> extraPictures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Picture> nextPictures = new(ReferenceEqualityComparer.Instance);
    private bool lastIncomplete;
    private bool forced = true;

    public Renderer(SDL_Window* window, SDL_Renderer* renderer, TextureCache cache)
    {
        this.window = window;
        this.renderer = renderer;
        this.cache = cache;
        layout = MeasureWindow();
        rasterScale = seenScale = layout.Scale;
        seenChangedAt = Stopwatch.GetTimestamp();
    }

    public Letterbox Layout => layout;

    /// <summary>SDL's renderer of the window (the draw benchmark draws through it too).</summary>
    public SDL_Renderer* Handle => renderer;

    /// <summary>Pixels per canvas unit that pictures are rasterized for.</summary>
    public float RasterScale => rasterScale;

    /// <summary>Visible picture elements of the last frame that had no texture of their size yet.</summary>
    public int Missing { get; private set; }

    /// <summary>Visible picture elements of the last frame that had no texture at all (they would have been blank).</summary>
    public int Blank { get; private set; }

    /// <summary>When the last frame was presented (a Stopwatch timestamp).</summary>
    public long LastPresented { get; private set; }

    /// <summary>Frames drawn and presented so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>When set, every quad drawn is added here (the draw benchmark replays them).</summary>
    public List<Quad>? Recording { get; set; }

    /// <summary>When the last scene arrived to be baked (a Stopwatch timestamp).</summary>
    public long BakeStarted { get; private set; }

    public int BakedPictures { get; private set; }

    /// <summary>Pictures of the scene asked for ahead of being shown, at the last bake.</summary>
    public int Prefetched { get; private set; }

    /// <summary>Whether a frame is owed: the window changed, or a texture the last frame lacked has arrived, or a rescale waits.</summary>
    public bool WantsFrame => forced || rescalePending || (lastIncomplete && cache.Outstanding > 0);

    /// <summary>The next frame is drawn whatever it shows (the window was exposed, resized, or moved to another screen).</summary>
    public void Invalidate() => forced = true;

    /// <summary>
    /// Draws a frame if what it shows changed since the last one drawn (or <paramref name="always"/>),
    /// waiting up to <paramref name="waitForVisible"/> for pictures that would otherwise be blank.
    /// Returns whether it drew.
    /// </summary>
    public bool Render(Scene scene, IReadOnlyList<IOverlay> overlays, TimeSpan waitForVisible, bool always = false, string? shotPath = null)
    {
        // A new scene's first frame comes first; the rest of its pictures are asked for after it.
        bool arrived = baked != scene;
        FollowWindow(scene);
        cache.BeginFrame();
        bool uploaded = cache.Upload(TimeSpan.FromMilliseconds(6)) > 0 | cache.TakeUploaded();
        Compose(scene, overlays);
        bool changed = always || forced || arrived || (lastIncomplete && uploaded) || !SameAsDrawn();
        if (!changed)
        {
            return false;
        }
        if (waitForVisible > TimeSpan.Zero)
        {
            long start = Stopwatch.GetTimestamp();
            while (CountMissing(blankOnly: shotPath is null) > 0 && Stopwatch.GetElapsedTime(start) < waitForVisible)
            {
                cache.WaitForFinished(TimeSpan.FromMilliseconds(5));
                cache.Upload(TimeSpan.MaxValue);
            }
        }
        Draw();
        if (shotPath is not null)
        {
            SaveShot(shotPath);
        }
        SDL_RenderPresent(renderer);
        LastPresented = Stopwatch.GetTimestamp();
        FramesDrawn++;
        forced = false;
        lastIncomplete = Missing > 0;
        (drawn, items) = (items, drawn);
        if (arrived)
        {
            BakeArrived(scene);
        }
        return true;
    }

    /// <summary>Draws until every visible picture is there at its own size, then writes the frame to a PNG.</summary>
    public bool RenderShot(Scene scene, IReadOnlyList<IOverlay> overlays, string path, TimeSpan timeout)
    {
        bool complete = Render(scene, overlays, timeout, always: true, shotPath: path);
        return complete && Missing == 0;
    }

    /// <summary>Draws frames, waiting for the rasterizers, until every visible picture has its own texture.</summary>
    public bool RenderComplete(Scene scene, IReadOnlyList<IOverlay> overlays, TimeSpan timeout)
    {
        long start = Stopwatch.GetTimestamp();
        Render(scene, overlays, timeout, always: true);
        while (Missing > 0)
        {
            if (Stopwatch.GetElapsedTime(start) > timeout)
            {
                return false;
            }
            cache.WaitForFinished(TimeSpan.FromMilliseconds(50));
            cache.Upload(TimeSpan.MaxValue);
            Render(scene, overlays, TimeSpan.Zero, always: true);
        }
        return true;
    }

    /// <summary>Adds a picture over the scene (for overlays), in canvas units.</summary>
    public void DrawPicture(Picture picture, Box box, float alpha = 1f)
    {
        Add(picture, box, CanvasBox, new Rgba(1, 1, 1, alpha));
    }

    /// <summary>
    /// Adds a shown picture with its tint as it will be drawn: channels clamped (an alpha that keeps
    /// growing past 1 is the same frame), and a fade step as its base picture at the step's alpha.
    /// </summary>
    private void Add(Picture pic, Box box, Box clip, Rgba color)
    {
        float a = color.DrawAlpha;
        if (pic.Base is { } full)
        {
            a *= pic.BaseAlpha;
            pic = full;
        }
        if (a > 0)
        {
            items.Add(new DrawItem(pic, box, clip, new Rgba(Math.Clamp(color.R, 0, 1), Math.Clamp(color.G, 0, 1), Math.Clamp(color.B, 0, 1), a)));
        }
    }

    /// <summary>
    /// Asks for the scene's pictures, as its list of pictures gives them, at their shown size, best
    /// first: what is on screen, then by distance from the view (the next wall, the close-ups one
    /// touch away), hidden elements after shown ones, and pictures an object shows only later
    /// after the one it shows now. Only as many as fit in most of the texture budget are asked for
    /// ahead; the rest are rasterized when they are first shown.
    /// </summary>
    public void Bake(Scene scene)
    {
        baked = scene;
        var plan = Plan(scene);
        scenePictures = plan.Pictures;
        KeepOnly();
        // Ahead of time, fill most of the budget, never all of it: what is shown next needs room.
        long room = cache.Budget * 3 / 4, planned = 0;
        var asked = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var (pic, factor, priority) in plan.Requests)
        {
            long bytes = BytesAt(pic, rasterScale * factor);
            if (priority > 0 && planned + bytes > room)
            {
                continue;
            }
            planned += bytes;
            cache.Request(pic, rasterScale * factor, priority);
            asked.Add(pic);
        }
        BakedPictures = plan.Pictures.Count;
        Prefetched = asked.Count;
    }

    /// <summary>
    /// A new scene has loaded: the textures made ahead from a rehearsal of it pass to the real
    /// scene's pictures that match them (the same object showing a picture of the same name and
    /// size, drawn by the same code), and the host's pictures for it are noted. The scene is
    /// baked once its first frame is drawn; until then the last scene's textures stay.
    /// </summary>
    public void SceneArrived(Scene scene, IEnumerable<Picture> hostPictures)
    {
        BakeStarted = Stopwatch.GetTimestamp();
        Adopted = 0;
        if (next is not null && next.Scene == scene.Name)
        {
            var early = new Dictionary<PictureKey, Picture>();
            var places = new HashSet<(string, string)>();
            foreach (var (key, pic) in next.Pictures)
            {
                if (nextPictures.Contains(pic))
                {
                    early[key] = pic;
                    places.Add((key.Object, key.Picture));
                }
            }
            foreach (var (key, real) in UseKeys(scene, places))
            {
                if (early.TryGetValue(key, out var made) && cache.Adopt(made, real))
                {
                    Adopted++;
                }
            }
        }
        next = null;
        nextPictures.Clear();
        extraPictures.Clear();
        arrivedHost.Clear();
        foreach (var pic in hostPictures)
        {
            var p = pic.Base ?? pic;
            if (extraPictures.Add(p))
            {
                arrivedHost.Add(p);
            }
        }
    }

    private void BakeArrived(Scene scene)
    {
        Bake(scene);
        foreach (var p in arrivedHost)
        {
            cache.Request(p, rasterScale, AheadPriority);
        }
        arrivedHost.Clear();
    }

    /// <summary>Textures of the last new scene that were made ahead, from its rehearsal.</summary>
    public int Adopted { get; private set; }

    /// <summary>
    /// Asks, behind everything the scene itself wants, for pictures the host may draw over the
    /// scene at their own size (an advert that is about to open); they stay until the next scene.
    /// </summary>
    public void Prefetch(IEnumerable<Picture> pictures)
    {
        bool added = false;
        foreach (var pic in pictures)
        {
            var p = pic.Base ?? pic;
            if (extraPictures.Add(p))
            {
                cache.Request(p, rasterScale, AheadPriority);
                added = true;
            }
        }
        if (added)
        {
            KeepOnly();
        }
    }

    /// <summary>
    /// Asks, behind everything the current scene wants, for the pictures the next scene shows on
    /// screen in its first frame (a plan made ahead from a rehearsal of its loading), within a
    /// quarter of the budget. They are the same picture objects the real scene will show, so
    /// their textures are ready when it comes. A newer plan replaces an older one.
    /// </summary>
    public int PrefetchNext(Rehearsed rehearsed)
    {
        // What an earlier rehearsal of the same scene made ahead passes to this one's pictures.
        var adopted = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        if (next is not null && next.Scene == rehearsed.Scene)
        {
            foreach (var (key, pic) in rehearsed.Pictures)
            {
                if (next.Pictures.TryGetValue(key, out var early) && nextPictures.Contains(early) && cache.Adopt(early, pic))
                {
                    adopted.Add(pic);
                }
            }
        }
        next = rehearsed;
        nextPictures.Clear();
        nextPictures.UnionWith(adopted);
        long room = cache.Budget / 4, planned = 0;
        foreach (var (pic, factor, priority) in rehearsed.Plan.Requests)
        {
            // Only what the first frame shows; the next scene's own bake asks for the rest.
            if (priority > 0)
            {
                break;
            }
            long bytes = BytesAt(pic, rasterScale * factor);
            if (planned + bytes > room)
            {
                continue;
            }
            planned += bytes;
            nextPictures.Add(pic);
            cache.Request(pic, rasterScale * factor, AheadPriority);
        }
        KeepOnly();
        return nextPictures.Count;
    }

    /// <summary>
    /// Every picture the scene can show, and its requests best first, each with its bake factor
    /// (pixels per picture unit for one pixel per canvas unit). Reads only the scene: a scene
    /// that no game runs may be planned on any thread.
    /// </summary>
    public static BakePlan Plan(Scene scene)
    {
        var priorities = new Dictionary<SceneObject, double>(ReferenceEqualityComparer.Instance);
        var root = scene.Root;
        Collect(root, root.Position.X, root.Position.Y, 1f, CanvasBox, true, priorities);

        var requests = new List<BakeRequest>();
        var set = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var use in scene.Media.Pictures)
        {
            // A fade's steps are one texture, drawn at their alphas.
            var pic = use.Picture.Base ?? use.Picture;
            double priority = priorities.TryGetValue(use.Object, out var p) ? p : 20000;
            if (!ReferenceEquals(use.Object.GetPicture(), use.Picture))
            {
                priority += 100;
            }
            float factor = use.Width > 0 && use.Height > 0 ? MathF.Max(use.Width / pic.Width, use.Height / pic.Height) : 1f;
            set.Add(pic);
            requests.Add(new BakeRequest(pic, factor, priority));
        }
        requests.Sort(static (a, b) => a.Priority.CompareTo(b.Priority));
        return new BakePlan(set, requests);
    }

    /// <summary>
    /// Each place the scene shows a picture, by the object's name, the picture's name and size and
    /// how many such places came before it in the scene's list: the same in every build of a scene.
    /// </summary>
    public static IEnumerable<(PictureKey Key, Picture Picture)> UseKeys(Scene scene, HashSet<(string Object, string Picture)>? only = null)
    {
        var seen = new Dictionary<PictureKey, int>();
        foreach (var use in scene.Media.Pictures)
        {
            var pic = use.Picture.Base ?? use.Picture;
            if (only is not null && !only.Contains((use.Object.Name, pic.Name)))
            {
                continue;
            }
            var key = new PictureKey(use.Object.Name, pic.Name, pic.Width, pic.Height, 0);
            int n = seen.GetValueOrDefault(key);
            seen[key] = n + 1;
            yield return (key with { Nth = n }, pic);
        }
    }

    private static long BytesAt(Picture pic, float scale) =>
        (long)MathF.Ceiling(pic.Width * scale) * (long)MathF.Ceiling(pic.Height * scale) * 4;

    /// <summary>Tells the cache what to keep: the scene's pictures, the host's pictures asked for ahead, the next scene's first frame.</summary>
    private void KeepOnly()
    {
        var keep = new HashSet<Picture>(scenePictures, ReferenceEqualityComparer.Instance);
        keep.UnionWith(extraPictures);
        keep.UnionWith(nextPictures);
        foreach (var it in drawn)
        {
            keep.Add(it.Picture);
        }
        cache.Retain(keep);
    }

    public void Dispose()
    {
    }

    private void Compose(Scene scene, IReadOnlyList<IOverlay> overlays)
    {
        items.Clear();
        var root = scene.Root;
        ComposeNode(root, root.Position.X, root.Position.Y, 1f, CanvasBox);
        for (int i = 0; i < overlays.Count; i++)
        {
            overlays[i].Draw(this);
        }
    }

    private void ComposeNode(SceneObject o, float cx, float cy, float s, Box clip)
    {
        if (!o.ShownSelf)
        {
            return;
        }
        float w = o.Width * s, h = o.Height * s;
        var box = new Box(cx, cy, w, h);
        // Nothing is drawn where it is fully transparent or entirely clipped away.
        if (o.Image is { Picture: { } pic } img && w > 0 && h > 0 && img.Color.DrawAlpha > 0 && Overlaps(box, clip))
        {
            Add(pic, box, clip, img.Color);
        }
        var kids = o.Children;
        if (kids.Count == 0)
        {
            return;
        }
        float cs = s * o.ChildScale;
        var childClip = clip;
        if (o.Clips)
        {
            childClip = clip.Intersect(box);
            if (childClip.Width <= 0 || childClip.Height <= 0)
            {
                return;
            }
        }
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            ComposeNode(k, cx + k.Position.X * cs, cy + k.Position.Y * cs, cs, childClip);
        }
    }

    private bool SameAsDrawn()
    {
        if (items.Count != drawn.Count)
        {
            return false;
        }
        for (int i = 0; i < items.Count; i++)
        {
            if (!items[i].Same(drawn[i]))
            {
                return false;
            }
        }
        return true;
    }

    private int CountMissing(bool blankOnly)
    {
        int n = 0;
        foreach (var it in items)
        {
            var found = cache.Lookup(it.Picture, Wanted(it), out _);
            if (found == TextureLookup.Missing || (!blankOnly && found == TextureLookup.Stretched))
            {
                n++;
            }
        }
        return n;
    }

    private float Wanted(in DrawItem it) => rasterScale * MathF.Max(it.Dest.Width / it.Picture.Width, it.Dest.Height / it.Picture.Height);

    private void Draw()
    {
        Missing = 0;
        Blank = 0;
        cache.LastDrawnFrame = cache.Frame;
        kx = layout.CanvasPixelWidth / Canvas.Width;
        ky = layout.CanvasPixelHeight / Canvas.Height;
        SDL_SetRenderViewport(renderer, null);
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        var viewport = Native.Rect(layout.OffsetX, layout.OffsetY, layout.CanvasPixelWidth, layout.CanvasPixelHeight);
        SDL_SetRenderViewport(renderer, &viewport);
        var currentClip = CanvasBox;
        var clipRect = Native.Rect(0, 0, layout.CanvasPixelWidth, layout.CanvasPixelHeight);
        SDL_SetRenderClipRect(renderer, null);
        foreach (var it in items)
        {
            if (it.Clip != currentClip)
            {
                currentClip = it.Clip;
                clipRect = PixelRect(currentClip);
                if (currentClip == CanvasBox)
                {
                    SDL_SetRenderClipRect(renderer, null);
                }
                else
                {
                    var r = clipRect;
                    SDL_SetRenderClipRect(renderer, &r);
                }
            }
            DrawImage(it, clipRect, currentClip != CanvasBox);
        }
        SDL_SetRenderClipRect(renderer, null);
    }

    private void DrawImage(in DrawItem it, SDL_Rect clip, bool clipped)
    {
        var color = it.Color;
        float a = color.DrawAlpha;
        var found = cache.Lookup(it.Picture, Wanted(it), out var tex);
        if (found is TextureLookup.Missing or TextureLookup.Stretched)
        {
            Missing++;
        }
        if (found == TextureLookup.Missing)
        {
            Blank++;
        }
        if (found is TextureLookup.Missing or TextureLookup.Broken)
        {
            return;
        }
        var d = it.Dest;
        float x = (d.Left + Canvas.Width / 2) * kx;
        float y = (Canvas.Height / 2 - d.Top) * ky;
        float dw = d.Width * kx, dh = d.Height * ky;
        float tw, th;
        SDL_GetTextureSize(tex, &tw, &th);
        // A texture made for this size goes on whole pixels, texel for pixel, so it stays crisp.
        if (found == TextureLookup.Exact && MathF.Abs(dw - tw) <= 1.01f && MathF.Abs(dh - th) <= 1.01f)
        {
            x = MathF.Round(x);
            y = MathF.Round(y);
            dw = tw;
            dh = th;
        }
        float r = Math.Clamp(color.R, 0, 1) * a, g = Math.Clamp(color.G, 0, 1) * a, b = Math.Clamp(color.B, 0, 1) * a;
        SDL_SetTextureColorModFloat(tex, r, g, b);
        SDL_SetTextureAlphaModFloat(tex, a);
        var dest = new SDL_FRect { x = x, y = y, w = dw, h = dh };
        SDL_RenderTexture(renderer, tex, null, &dest);
        Recording?.Add(new Quad((nint)tex, dest, clip, clipped, r, g, b, a));
    }

    private SDL_Rect PixelRect(Box c)
    {
        int x0 = (int)MathF.Round((c.Left + Canvas.Width / 2) * kx);
        int x1 = (int)MathF.Round((c.Right + Canvas.Width / 2) * kx);
        int y0 = (int)MathF.Round((Canvas.Height / 2 - c.Top) * ky);
        int y1 = (int)MathF.Round((Canvas.Height / 2 - c.Bottom) * ky);
        return Native.Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Reads the canvas of the frame just drawn (before it is presented) and writes it to a PNG.</summary>
    private void SaveShot(string path)
    {
        var surface = SDL_RenderReadPixels(renderer, null);
        if (surface is null)
        {
            throw new IOException($"the frame could not be read back: {Native.Error()}");
        }
        var rgba = SDL_ConvertSurface(surface, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        SDL_DestroySurface(surface);
        if (rgba is null)
        {
            throw new IOException($"the frame could not be converted: {Native.Error()}");
        }
        try
        {
            int w = rgba->w, h = rgba->h;
            using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque));
            var dst = new Span<byte>((void*)bmp.GetPixels(), bmp.ByteCount);
            for (int row = 0; row < h; row++)
            {
                new ReadOnlySpan<byte>((byte*)rgba->pixels + (long)row * rgba->pitch, w * 4).CopyTo(dst.Slice(row * bmp.RowBytes, w * 4));
            }
            for (int i = 3; i < dst.Length; i += 4)
            {
                dst[i] = 255;
            }
            SoftwareRenderer.SavePng(bmp, path);
        }
        finally
        {
            SDL_DestroySurface(rgba);
        }
    }

    private static void Collect(SceneObject o, float cx, float cy, float s, Box clip, bool shown, Dictionary<SceneObject, double> priorities)
    {
        shown &= o.ShownSelf;
        float w = o.Width * s, h = o.Height * s;
        var box = new Box(cx, cy, w, h);
        if (o.Image is not null)
        {
            bool onScreen = shown && Overlaps(box, clip);
            priorities[o] = onScreen ? 0 : 1 + Distance(box, clip) + (shown ? 0 : 3000);
        }
        float cs = s * o.ChildScale;
        var childClip = o.Clips ? clip.Intersect(box) : clip;
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            Collect(k, cx + k.Position.X * cs, cy + k.Position.Y * cs, cs, childClip, shown, priorities);
        }
    }

    private static bool Overlaps(Box a, Box b) =>
        a.Right > b.Left && a.Left < b.Right && a.Top > b.Bottom && a.Bottom < b.Top;

    private static double Distance(Box a, Box b)
    {
        double dx = a.CenterX - b.CenterX, dy = a.CenterY - b.CenterY;
        return Math.Sqrt(dx * dx + dy * dy);
    }

    private Letterbox MeasureWindow()
    {
        int rw, rh, ww, wh;
        SDL_GetCurrentRenderOutputSize(renderer, &rw, &rh);
        SDL_GetWindowSize(window, &ww, &wh);
        measured = (rw, rh, ww, wh);
        return new Letterbox(rw, rh, ww, wh);
    }

    /// <summary>Whether the window's pixel or unit size differs from the last measured (a frame asks this without allocating).</summary>
    private bool WindowSizeChanged()
    {
        int rw, rh, ww, wh;
        SDL_GetCurrentRenderOutputSize(renderer, &rw, &rh);
        SDL_GetWindowSize(window, &ww, &wh);
        return (rw, rh, ww, wh) != measured;
    }

    /// <summary>Follows window size changes; once the scale has settled, pictures are rasterized again for it.</summary>
    private void FollowWindow(Scene scene)
    {
        // A minimized window has no size worth rasterizing for.
        if ((SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
        {
            return;
        }
        var now = WindowSizeChanged() ? MeasureWindow() : layout;
        if (now.RenderWidth != layout.RenderWidth || now.RenderHeight != layout.RenderHeight
            || now.PointerScaleX != layout.PointerScaleX || now.PointerScaleY != layout.PointerScaleY)
        {
            layout = now;
            forced = true;
        }
        if (layout.Scale != seenScale)
        {
            seenScale = layout.Scale;
            seenChangedAt = Stopwatch.GetTimestamp();
        }
        rescalePending = MathF.Abs(MathF.Log(layout.Scale / rasterScale)) > 0.02f;
        if (rescalePending && Stopwatch.GetElapsedTime(seenChangedAt) > SettleTime)
        {
            rasterScale = layout.Scale;
            rescalePending = false;
            Bake(scene);
            forced = true;
        }
    }
}
