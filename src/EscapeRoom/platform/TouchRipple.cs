namespace EscapeRoom.Platform;

/// <summary>
/// A small ring that blooms and fades where a touch landed on nothing, with a soft tap, so that
/// the player always sees the click arrive even where there is nothing to work. It has no
/// control, so it never takes a touch.
/// </summary>
public sealed class TouchRipple : Component
{
    public const float Seconds = 0.8f;

    /// <summary>The ring's object: placed at the touch, shown while it fades.</summary>
    public SceneObject Ring { get; }
    private readonly SoundClip? sound;
    private readonly float size;
    private float left;

    /// <summary>How many touches on nothing have been answered in this scene.</summary>
    public int Count { get; private set; }

    public TouchRipple(SceneObject ring, SoundClip? sound)
    {
        Ring = ring;
        this.sound = sound;
        size = ring.Width;
    }

    public override void Start() => Apply();

    public override void Update()
    {
        if (left > 0)
        {
            left = MathF.Max(0, left - DeltaTime);
        }
        Apply();
    }

    /// <summary>Blooms at <paramref name="point"/> (canvas coordinates) and taps.</summary>
    public void Show(Vec2 point)
    {
        Count++;
        left = Seconds;
        var parent = Ring.Parent;
        var (origin, scale) = parent is null ? (new Vec2(0, 0), 1f) : parent.WorldTransform();
        Ring.PlaceAt(new Vec2((point.X - origin.X) / scale, (point.Y - origin.Y) / scale));
        Apply();
        gameObject.Audio.PlayOnce(sound);
    }

    private void Apply()
    {
        Ring.SetShown(left > 0);
        float t = 1 - left / Seconds;
        // grows from two thirds to full size while it fades out
        float s = size * (0.66f + 0.34f * t);
        Ring.Width = s;
        Ring.Height = s;
        if (Ring.Image is { } image)
        {
            image.Color.A = MathF.Min(1, left / Seconds * 1.4f);
        }
    }
}
