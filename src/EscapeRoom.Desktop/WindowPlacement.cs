using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;
using SkiaSharp;

namespace EscapeRoom.Desktop;

/// <summary>A rectangle of the desktop in window units.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public bool Overlaps(ScreenRect o, int margin) =>
        X + Width - margin > o.X && X + margin < o.X + o.Width && Y + Height - margin > o.Y && Y + margin < o.Y + o.Height;
}

/// <summary>Where the window opens: the place it had last time if that is still on a screen, otherwise a fitting first size.</summary>
public static class WindowPlacement
{
    /// <summary>The share of the usable height a first window takes.</summary>
    public const float FirstShare = 0.9f;

    public const int MinWidth = 135;
    public const int MinHeight = 240;

    /// <summary>The canvas's shape at about 90% of the usable area's height, narrower if the area is narrow.</summary>
    public static (int Width, int Height) FirstSize(int usableWidth, int usableHeight)
    {
        float h = usableHeight * FirstShare;
        float w = h * Canvas.Width / Canvas.Height;
        if (w > usableWidth * FirstShare)
        {
            w = usableWidth * FirstShare;
            h = w * Canvas.Height / Canvas.Width;
        }
        return (Math.Max(MinWidth, (int)MathF.Round(w, MidpointRounding.AwayFromZero)), Math.Max(MinHeight, (int)MathF.Round(h, MidpointRounding.AwayFromZero)));
    }

    /// <summary>
    /// The window's place: the remembered one when it is complete and a good part of its top lies on
    /// one of the displays (a screen unplugged since must not hide the window), else centred on the
    /// primary display at the first size. A remembered size never exceeds the display it opens on.
    /// </summary>
    public static ScreenRect Choose(ISettings settings, IReadOnlyList<ScreenRect> usable)
    {
        var primary = usable.Count > 0 ? usable[0] : new ScreenRect(0, 0, 1280, 720);
        if (settings.Has(SettingKeys.WindowWidth) && settings.Has(SettingKeys.WindowHeight)
            && settings.Has(SettingKeys.WindowX) && settings.Has(SettingKeys.WindowY))
        {
            int w = settings.Get(SettingKeys.WindowWidth), h = settings.Get(SettingKeys.WindowHeight);
            int x = settings.Get(SettingKeys.WindowX), y = settings.Get(SettingKeys.WindowY);
            if (w >= MinWidth && h >= MinHeight)
            {
                var titleBar = new ScreenRect(x, y, w, Math.Min(h, 48));
                foreach (var d in usable)
                {
                    if (titleBar.Overlaps(d, 32))
                    {
                        return new ScreenRect(x, y, Math.Min(w, d.Width), Math.Min(h, d.Height));
                    }
                }
            }
        }
        var (fw, fh) = FirstSize(primary.Width, primary.Height);
        return new ScreenRect(primary.X + (primary.Width - fw) / 2, primary.Y + (primary.Height - fh) / 2, fw, fh);
    }

    /// <summary>Remembers a windowed (not fullscreen, not maximized) place.</summary>
    public static void Remember(ISettings settings, ScreenRect r)
    {
        settings.Set(SettingKeys.WindowX, r.X);
        settings.Set(SettingKeys.WindowY, r.Y);
        settings.Set(SettingKeys.WindowWidth, r.Width);
        settings.Set(SettingKeys.WindowHeight, r.Height);
    }

    /// <summary>The window icon: the door key of the last lock, on a warm tile, drawn by the game's own art.</summary>
    public static Picture IconPicture() => new("WindowIcon", 64, 64, c =>
    {
        using var tile = Draw.Fill(Style.Wood);
        c.DrawRoundRect(new SKRect(2, 2, 62, 62), 14, 14, tile);
        using var face = Draw.Fill(Style.Paper);
        c.DrawRoundRect(new SKRect(6, 6, 58, 58), 11, 11, face);
        ItemArt.DrawItem(c, 23, 64, 64);
    });

    /// <summary>The window icon as a bitmap of size x size pixels.</summary>
    public static SKBitmap Icon(int size) => IconPicture().Rasterize(size / 64f);

    /// <summary>The same icon as an SVG document (the desktop's scalable icon), drawn by the same code.</summary>
    public static string IconSvg(int size)
    {
        using var stream = new SKDynamicMemoryWStream();
        using (var canvas = SKSvgCanvas.Create(SKRect.Create(size, size), stream))
        {
            canvas.Scale(size / 64f);
            ItemArt.WithoutLayers = true;
            try
            {
                IconPicture().Draw(canvas);
            }
            finally
            {
                ItemArt.WithoutLayers = false;
            }
        }
        using var data = stream.DetachAsData();
        return System.Text.Encoding.UTF8.GetString(data.AsSpan());
    }
}
