using EscapeRoom.Platform;

namespace EscapeRoom.Desktop;

/// <summary>
/// Where the 450 x 800 canvas sits in the window: the largest whole-pixel rectangle of the canvas's
/// shape, centred, in framebuffer pixels. The mouse comes in window units, which differ from
/// framebuffer pixels on HiDPI screens, so the pointer is scaled by their ratio.
/// </summary>
public sealed class Letterbox
{
    public int RenderWidth { get; }
    public int RenderHeight { get; }

    /// <summary>Framebuffer pixels per window unit (2 on a typical HiDPI screen).</summary>
    public float PointerScaleX { get; }
    public float PointerScaleY { get; }

    /// <summary>Framebuffer pixels per canvas unit.</summary>
    public float Scale { get; }

    public int CanvasPixelWidth { get; }
    public int CanvasPixelHeight { get; }
    public int OffsetX { get; }
    public int OffsetY { get; }

    public Letterbox(int renderWidth, int renderHeight, float screenWidth, float screenHeight)
    {
        RenderWidth = Math.Max(1, renderWidth);
        RenderHeight = Math.Max(1, renderHeight);
        PointerScaleX = screenWidth > 0 ? RenderWidth / screenWidth : 1;
        PointerScaleY = screenHeight > 0 ? RenderHeight / screenHeight : 1;
        Scale = MathF.Min(RenderWidth / Canvas.Width, RenderHeight / Canvas.Height);
        CanvasPixelWidth = Math.Clamp((int)MathF.Round(Canvas.Width * Scale), 1, RenderWidth);
        CanvasPixelHeight = Math.Clamp((int)MathF.Round(Canvas.Height * Scale), 1, RenderHeight);
        OffsetX = (RenderWidth - CanvasPixelWidth) / 2;
        OffsetY = (RenderHeight - CanvasPixelHeight) / 2;
    }

    /// <summary>Maps a mouse position (window units) to canvas units with the top-left origin; false outside the canvas.</summary>
    public bool TryMapPointer(float mouseX, float mouseY, out float canvasX, out float canvasY)
    {
        float px = mouseX * PointerScaleX - OffsetX;
        float py = mouseY * PointerScaleY - OffsetY;
        canvasX = px / CanvasPixelWidth * Canvas.Width;
        canvasY = py / CanvasPixelHeight * Canvas.Height;
        return px >= 0 && py >= 0 && px < CanvasPixelWidth && py < CanvasPixelHeight;
    }
}
