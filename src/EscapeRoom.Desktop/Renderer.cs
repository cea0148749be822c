using System.Diagnostics;
using System.Numerics;
using EscapeRoom.Platform;
using Raylib_cs;
using SkiaSharp;
using Color = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace EscapeRoom.Desktop;

/// <summary>Something the host draws over the scene: adverts, notices.</summary>
internal interface IOverlay
{
    void Draw(Renderer renderer);
}

/// <summary>One textured quad as drawn, for the draw benchmark.</summary>
internal readonly record struct Quad(Texture2D Texture, Rectangle Source, Rectangle Dest, Color Tint);

/// <summary>
/// Draws the scene tree into a render texture of the canvas at the window's pixel size, one
/// textured quad per shown picture element in tree order, then letterboxes it into the window.
/// Textures are premultiplied, so they blend with the premultiplied mode and fade by a grey tint.
/// </summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>How long the window's scale has to stay put before pictures are rasterized for it.</summary>
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(0.25);

    private readonly TextureCache cache;
    private RenderTexture2D target;
    private bool hasTarget;
    private Letterbox layout;
    private float rasterScale;
    private float seenScale;
    private long seenChangedAt;
    private float kx, ky;
    private int screenWidth, screenHeight;
    private Scene? baked;
    private readonly List<(Picture Picture, float Factor, double Priority)> requests = [];

    public Renderer(TextureCache cache)
    {
        this.cache = cache;
        screenWidth = Raylib.GetScreenWidth();
        screenHeight = Raylib.GetScreenHeight();
        layout = new Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), screenWidth, screenHeight);
        rasterScale = seenScale = layout.Scale;
        seenChangedAt = Stopwatch.GetTimestamp();
        EnsureTarget();
    }

    public Letterbox Layout => layout;

    /// <summary>Pixels per canvas unit that pictures are rasterized for.</summary>
    public float RasterScale => rasterScale;

    /// <summary>Visible picture elements of the last frame that had no texture of their size yet.</summary>
    public int Missing { get; private set; }

    /// <summary>When set, every quad drawn is added here (the draw benchmark replays them).</summary>
    public List<Quad>? Recording { get; set; }

    /// <summary>When the last bake started (a Stopwatch timestamp).</summary>
    public long BakeStarted { get; private set; }

    public int BakedPictures { get; private set; }

    /// <summary>Draws a frame: the scene, then the overlays, then the letterboxed blit to the window.</summary>
    public void Render(Scene scene, IReadOnlyList<IOverlay> overlays, bool uploadEverything = false)
    {
        FollowWindow(scene);
        cache.BeginFrame();
        cache.Upload(uploadEverything ? TimeSpan.MaxValue : TimeSpan.FromMilliseconds(6));

        Missing = 0;
        kx = target.Texture.Width / Canvas.Width;
        ky = target.Texture.Height / Canvas.Height;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var root = scene.Root;
        var canvas = new Box(0, 0, Canvas.Width, Canvas.Height);
        DrawNode(root, root.Position.X, root.Position.Y, 1f, canvas, clipped: false);
        for (int i = 0; i < overlays.Count; i++)
        {
            overlays[i].Draw(this);
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        UseFramebufferPixels();
        var tex = target.Texture;
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height),
            new Rectangle(layout.OffsetX, layout.OffsetY, tex.Width, tex.Height), Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Draws frames, waiting for the rasterizers, until every visible picture has its own texture.</summary>
    public bool RenderComplete(Scene scene, IReadOnlyList<IOverlay> overlays, TimeSpan timeout)
    {
        long start = Stopwatch.GetTimestamp();
        Render(scene, overlays, uploadEverything: true);
        while (Missing > 0)
        {
            if (Stopwatch.GetElapsedTime(start) > timeout)
            {
                return false;
            }
            cache.WaitForFinished(TimeSpan.FromMilliseconds(50));
            Render(scene, overlays, uploadEverything: true);
        }
        return true;
    }

    /// <summary>Draws a picture over the scene (for overlays), in canvas units.</summary>
    public void DrawPicture(Picture picture, Box box, float alpha = 1f) =>
        DrawImage(picture, box.CenterX, box.CenterY, box.Width, box.Height, new Rgba(1, 1, 1, alpha));

    /// <summary>Writes the last frame, as the canvas's render texture holds it, to a PNG.</summary>
    public unsafe void SaveShot(string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }
            using var bmp = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
            var src = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var dst = new Span<byte>((void*)bmp.GetPixels(), bmp.ByteCount);
            src.CopyTo(dst);
            for (int i = 3; i < dst.Length; i += 4)
            {
                dst[i] = 255;
            }
            SoftwareRenderer.SavePng(bmp, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Asks for every picture the scene lists, at the size it is shown at: what is on screen first,
    /// then by distance from the view, hidden elements after shown ones, and pictures an object
    /// does not show yet just after the one it shows.
    /// </summary>
    public void Bake(Scene scene)
    {
        baked = scene;
        BakeStarted = Stopwatch.GetTimestamp();
        var priorities = new Dictionary<SceneObject, double>(ReferenceEqualityComparer.Instance);
        var root = scene.Root;
        Collect(root, root.Position.X, root.Position.Y, 1f, new Box(0, 0, Canvas.Width, Canvas.Height), true, priorities);

        var set = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        foreach (var use in scene.Media.Pictures)
        {
            var pic = use.Picture;
            double priority = priorities.TryGetValue(use.Object, out var p) ? p : 20000;
            if (!ReferenceEquals(use.Object.GetPicture(), pic))
            {
                priority += 100;
            }
            float factor = use.Width > 0 && use.Height > 0 ? MathF.Max(use.Width / pic.Width, use.Height / pic.Height) : 1f;
            set.Add(pic);
            requests.Add((pic, factor, priority));
        }
        cache.Retain(set);
        foreach (var (pic, factor, priority) in requests)
        {
            cache.Request(pic, rasterScale * factor, priority);
        }
        requests.Clear();
        BakedPictures = set.Count;
    }

    public void Dispose()
    {
        if (hasTarget)
        {
            Raylib.UnloadRenderTexture(target);
            hasTarget = false;
        }
    }

    /// <summary>Where each object stands for baking: 0 on screen, else its distance from the view, hidden ones further back.</summary>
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

    private void DrawNode(SceneObject o, float cx, float cy, float s, Box clip, bool clipped)
    {
        if (!o.ShownSelf)
        {
            return;
        }
        float w = o.Width * s, h = o.Height * s;
        if (o.Image is { Picture: { } pic } img && w > 0 && h > 0 && img.Color.DrawAlpha > 0
            && Overlaps(new Box(cx, cy, w, h), clip))
        {
            DrawImage(pic, cx, cy, w, h, img.Color);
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
            childClip = clip.Intersect(new Box(cx, cy, w, h));
            if (childClip.Width <= 0 || childClip.Height <= 0)
            {
                return;
            }
            Scissor(childClip);
        }
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            DrawNode(k, cx + k.Position.X * cs, cy + k.Position.Y * cs, cs, childClip, clipped || o.Clips);
        }
        if (o.Clips)
        {
            if (clipped)
            {
                Scissor(clip);
            }
            else
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableScissorTest();
            }
        }
    }

    private void DrawImage(Picture pic, float cx, float cy, float w, float h, Rgba color)
    {
        float a = color.DrawAlpha;
        if (a <= 0)
        {
            return;
        }
        float wanted = rasterScale * MathF.Max(w / pic.Width, h / pic.Height);
        var found = cache.Lookup(pic, wanted, out var tex);
        if (found is TextureLookup.Missing or TextureLookup.Stretched)
        {
            Missing++;
        }
        if (found is TextureLookup.Missing or TextureLookup.Broken)
        {
            return;
        }
        float x = (cx - w / 2 + Canvas.Width / 2) * kx;
        float y = (Canvas.Height / 2 - (cy + h / 2)) * ky;
        float dw = w * kx, dh = h * ky;
        // A texture made for this size goes on whole pixels, texel for pixel, so it stays crisp.
        if (found == TextureLookup.Exact && MathF.Abs(dw - tex.Width) <= 1.01f && MathF.Abs(dh - tex.Height) <= 1.01f)
        {
            x = MathF.Round(x);
            y = MathF.Round(y);
            dw = tex.Width;
            dh = tex.Height;
        }
        var tint = new Color(Channel(color.R * a), Channel(color.G * a), Channel(color.B * a), Channel(a));
        var source = new Rectangle(0, 0, tex.Width, tex.Height);
        var dest = new Rectangle(x, y, dw, dh);
        Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0, tint);
        Recording?.Add(new Quad(tex, source, dest, tint));
    }

    private static byte Channel(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    private void Scissor(Box c)
    {
        int x0 = (int)MathF.Round((c.Left + Canvas.Width / 2) * kx);
        int x1 = (int)MathF.Round((c.Right + Canvas.Width / 2) * kx);
        int y0 = (int)MathF.Round((Canvas.Height / 2 - c.Top) * ky);
        int y1 = (int)MathF.Round((Canvas.Height / 2 - c.Bottom) * ky);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // GL counts scissor rows from the bottom of the framebuffer.
        Rlgl.Scissor(x0, target.Texture.Height - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static bool Overlaps(Box a, Box b) =>
        a.Right > b.Left && a.Left < b.Right && a.Top > b.Bottom && a.Bottom < b.Top;

    private static double Distance(Box a, Box b)
    {
        double dx = a.CenterX - b.CenterX, dy = a.CenterY - b.CenterY;
        return Math.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Follows window size changes; once the scale has settled, pictures are rasterized again for it.</summary>
    private void FollowWindow(Scene scene)
    {
        if (baked != scene)
        {
            Bake(scene);
        }
        // A minimized window has no size worth rasterizing for.
        if (Raylib.IsWindowMinimized())
        {
            return;
        }
        int rw = Raylib.GetRenderWidth(), rh = Raylib.GetRenderHeight(), sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        if (rw != layout.RenderWidth || rh != layout.RenderHeight || sw != screenWidth || sh != screenHeight)
        {
            layout = new Letterbox(rw, rh, sw, sh);
            (screenWidth, screenHeight) = (sw, sh);
            EnsureTarget();
        }
        if (layout.Scale != seenScale)
        {
            seenScale = layout.Scale;
            seenChangedAt = Stopwatch.GetTimestamp();
        }
        else if (MathF.Abs(MathF.Log(layout.Scale / rasterScale)) > 0.02f && Stopwatch.GetElapsedTime(seenChangedAt) > SettleTime)
        {
            rasterScale = layout.Scale;
            Bake(scene);
        }
    }

    private void EnsureTarget()
    {
        if (hasTarget && target.Texture.Width == layout.CanvasPixelWidth && target.Texture.Height == layout.CanvasPixelHeight)
        {
            return;
        }
        if (hasTarget)
        {
            Raylib.UnloadRenderTexture(target);
        }
        target = Raylib.LoadRenderTexture(layout.CanvasPixelWidth, layout.CanvasPixelHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        hasTarget = true;
    }

    /// <summary>Draws the blit in framebuffer pixels whatever scaling Raylib applies for HiDPI.</summary>
    private void UseFramebufferPixels()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, layout.RenderWidth, layout.RenderHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, layout.RenderWidth, layout.RenderHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
