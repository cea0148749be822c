namespace EscapeRoom.Platform;

/// <summary>
/// A short line of text over the room view that fades on its own. It has no control, so it
/// never takes a touch. Each text gets its picture once (from the scene's picture maker) and
/// keeps it, so that the desktop bakes it once.
/// </summary>
public sealed class CaptionBox : Component
{
    public const float HoldSeconds = 2.4f;
    public const float FadeSeconds = 0.7f;

    /// <summary>A caption comes up over this long, so that the same line said again is seen to be said again.</summary>
    public const float RiseSeconds = 0.15f;

    private readonly Dictionary<string, Picture> pictures = new(StringComparer.Ordinal);
    private readonly Func<string, Picture> draw;
    /// <summary>The object that shows the caption's picture; dumps show that picture's name ("caption:" and the text).</summary>
    public readonly SceneObject Line;
    private readonly SoundClip? sound;
    private float left;
    private float age;

    /// <summary>The text shown last ("" before the first).</summary>
    public string Text { get; private set; } = "";

    /// <summary>How many captions have been shown in this scene.</summary>
    public int ShownCount { get; private set; }

    /// <param name="line">The object that shows the text picture; the caption hides it while nothing is to be read.</param>
    /// <param name="draw">Draws the picture of one text.</param>
    /// <param name="sound">Played with every caption that answers a touch.</param>
    public CaptionBox(SceneObject line, Func<string, Picture> draw, SoundClip? sound)
    {
        Line = line;
        this.draw = draw;
        this.sound = sound;
    }

    /// <summary>Every text's picture made so far.</summary>
    public IEnumerable<Picture> Pictures => pictures.Values;

    /// <summary>Whether a caption is on screen now.</summary>
    public bool Showing => left > 0;

    public override void Start() => Apply();

    public override void Update()
    {
        if (left > 0)
        {
            left = MathF.Max(0, left - DeltaTime);
            age += DeltaTime;
        }
        Apply();
    }

    /// <summary>Shows the text at once, over any caption still fading; with <paramref name="withSound"/> the soft sound plays too.</summary>
    public void Show(string caption, bool withSound = true)
    {
        if (string.IsNullOrWhiteSpace(caption))
        {
            return;
        }
        Text = caption;
        ShownCount++;
        left = HoldSeconds + FadeSeconds;
        age = 0;
        Line.SetPicture(PictureOf(caption));
        Apply();
        if (withSound)
        {
            gameObject.Audio.PlayOnce(sound);
        }
    }

    /// <summary>Takes the caption down at once.</summary>
    public void Hide()
    {
        left = 0;
        Apply();
    }

    /// <summary>The picture of a text, made on first use.</summary>
    public Picture PictureOf(string caption)
    {
        if (!pictures.TryGetValue(caption, out var p))
        {
            p = draw(caption);
            pictures[caption] = p;
        }
        return p;
    }

    private void Apply()
    {
        Line.SetShown(left > 0);
        if (Line.Image is { } image)
        {
            float rise = age < RiseSeconds ? 0.35f + 0.65f * age / RiseSeconds : 1;
            image.Color.A = MathF.Min(1, left / FadeSeconds) * rise;
        }
    }
}
