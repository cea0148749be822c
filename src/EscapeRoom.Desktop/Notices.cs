using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;
using SkiaSharp;
using ArtDraw = EscapeRoom.Scenes.Art.Draw;

namespace EscapeRoom.Desktop;

/// <summary>Short messages for the player (a damaged save, a link that would not open), at the bottom of the canvas for a few seconds.</summary>
internal sealed class Notices : INotices, IOverlay
{
    public const float Duration = 4f;
    private const float FadeTime = 0.4f;
    private const int MaxShown = 3;
    private const float Width = 430, Height = 44;

    private readonly List<Notice> shown = [];

    /// <summary>The messages on screen now, oldest first.</summary>
    public IEnumerable<string> Current => shown.Select(n => n.Message);

    public void Show(string message)
    {
        Console.Error.WriteLine($"notice: {message}");
        shown.Add(new Notice(message, MakePicture(message)));
        if (shown.Count > MaxShown)
        {
            shown.RemoveAt(0);
        }
    }

    /// <summary>Lets the notices age by a frame's time.</summary>
    public void Advance(float dt)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            shown[i].Age += dt;
            if (shown[i].Age >= Duration)
            {
                shown.RemoveAt(i);
            }
        }
    }

    public void Draw(Renderer r)
    {
        // The newest sits at the bottom, older ones stack above it.
        for (int i = 0; i < shown.Count; i++)
        {
            var n = shown[shown.Count - 1 - i];
            float alpha = MathF.Min(1, (Duration - n.Age) / FadeTime);
            float y = -Canvas.Height / 2 + 14 + Height / 2 + i * (Height + 8);
            r.DrawPicture(n.Picture, new Box(0, y, Width, Height), alpha);
        }
    }

    private static Picture MakePicture(string message) => new("Notice", Width, Height, c =>
    {
        using var bg = ArtDraw.Fill(new SKColor(0x1c, 0x16, 0x14, 235));
        c.DrawRoundRect(new SKRect(1, 1, Width - 1, Height - 1), 12, 12, bg);
        using var edge = ArtDraw.Stroke(Style.Wood, 2);
        c.DrawRoundRect(new SKRect(1, 1, Width - 1, Height - 1), 12, 12, edge);
        float size = 15;
        using (var font = new SKFont(Fonts.Regular, size))
        {
            float w = font.MeasureText(message);
            if (w > Width - 40)
            {
                size = MathF.Max(9, size * (Width - 40) / w);
            }
        }
        ArtDraw.Text(c, message, Width / 2, Height / 2, size, Style.Paper);
    });

    private sealed class Notice(string message, Picture picture)
    {
        public string Message { get; } = message;
        public Picture Picture { get; } = picture;
        public float Age { get; set; }
    }
}
