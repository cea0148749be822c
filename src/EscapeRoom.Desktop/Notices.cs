using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;
using SkiaSharp;
using ArtDraw = EscapeRoom.Scenes.Art.Draw;

namespace EscapeRoom.Desktop;

/// <summary>
/// Short messages for the player (a damaged save, a link that would not open), at the bottom of
/// the canvas for a few seconds. A long message wraps onto as many lines as it needs, inside the
/// canvas, at a size that stays readable.
/// </summary>
internal sealed class Notices : INotices, IOverlay
{
    public const float Duration = 6f;
    public const float Width = 430;
    public const float FontSize = 15;
    public const int MaxLines = 6;
    private const float FadeTime = 0.4f;
    private const int MaxShown = 3;
    private const float Padding = 12;
    private const float LineHeight = FontSize * 1.3f;
    private const float TextWidth = Width - 2 * Padding - 8;

    private readonly List<Notice> shown = [];

    /// <summary>The messages on screen now, oldest first.</summary>
    public IEnumerable<string> Current => shown.Select(n => n.Message);

    /// <summary>The notices on screen now with their drawn heights, oldest first.</summary>
    public IEnumerable<(string Message, float Height)> Shown => shown.Select(n => (n.Message, n.Height));

    /// <summary>Whether a notice is fading out now (frames are owed until it has gone).</summary>
    public bool Fading => shown.Exists(n => n.Age >= Duration - FadeTime);

    /// <summary>Seconds until the next notice starts to fade.</summary>
    public double SecondsToNextChange
    {
        get
        {
            double s = double.MaxValue;
            foreach (var n in shown)
            {
                s = Math.Min(s, Duration - FadeTime - n.Age);
            }
            return Math.Max(0, s);
        }
    }

    public void Show(string message)
    {
        Console.Error.WriteLine($"notice: {message}");
        var lines = Wrap(message, TextWidth);
        shown.Add(new Notice(message, MakePicture(lines), Height(lines.Count)));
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
        float bottom = -Canvas.Height / 2 + 14;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var n = shown[i];
            float alpha = MathF.Min(1, (Duration - n.Age) / FadeTime);
            r.DrawPicture(n.Picture, new Box(0, bottom + n.Height / 2, Width, n.Height), alpha);
            bottom += n.Height + 8;
        }
    }

    /// <summary>The message in lines that fit the width at the notice's font size; a word too long for a line is cut where it must be.</summary>
    public static List<string> Wrap(string message, float width)
    {
        using var font = new SKFont(Fonts.Regular, FontSize);
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (font.MeasureText(candidate) <= width)
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0)
            {
                lines.Add(line);
            }
            line = word;
            while (font.MeasureText(line) > width && line.Length > 1)
            {
                int fit = line.Length - 1;
                while (fit > 1 && font.MeasureText(line[..fit]) > width)
                {
                    fit--;
                }
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        if (line.Length > 0)
        {
            lines.Add(line);
        }
        if (lines.Count > MaxLines)
        {
            lines = lines.Take(MaxLines).ToList();
            lines[^1] = lines[^1].TrimEnd('.', ' ') + "…";
        }
        return lines;
    }

    private static float Height(int lines) => 2 * Padding + Math.Max(1, lines) * LineHeight;

    private static Picture MakePicture(List<string> lines)
    {
        float h = Height(lines.Count);
        return new("Notice", Width, h, c =>
        {
            using var bg = ArtDraw.Fill(new SKColor(0x1c, 0x16, 0x14, 235));
            c.DrawRoundRect(new SKRect(1, 1, Width - 1, h - 1), 12, 12, bg);
            using var edge = ArtDraw.Stroke(Style.Wood, 2);
            c.DrawRoundRect(new SKRect(1, 1, Width - 1, h - 1), 12, 12, edge);
            for (int i = 0; i < lines.Count; i++)
            {
                ArtDraw.Text(c, lines[i], Width / 2, Padding + LineHeight * (i + 0.5f), FontSize, Style.Paper);
            }
        });
    }

    private sealed class Notice(string message, Picture picture, float height)
    {
        public string Message { get; } = message;
        public Picture Picture { get; } = picture;
        public float Height { get; } = height;
        public float Age { get; set; }
    }
}
