namespace EscapeRoom.Platform;

/// <summary>A sound made by code: a name and a recipe that renders mono samples in -1..1.</summary>
public sealed class SoundClip
{
    public string Name { get; }
    public Func<int, float[]> Render { get; }

    public SoundClip(string name, Func<int, float[]> render)
    {
        Name = name;
        Render = render;
    }

    public override string ToString() => Name;
}

/// <summary>A looping tune; Render gives one full loop of mono samples.</summary>
public sealed class MusicTrack
{
    public string Name { get; }
    public Func<int, float[]> Render { get; }

    public MusicTrack(string name, Func<int, float[]> render)
    {
        Name = name;
        Render = render;
    }

    public override string ToString() => Name;
}

/// <summary>A controller's own audio source: plays clips once through the platform's audio output.</summary>
public sealed class AudioSource
{
    private readonly SceneObject owner;

    internal AudioSource(SceneObject owner) => this.owner = owner;

    public void PlayOnce(SoundClip? clip)
    {
        if (clip is null)
        {
            return;
        }
        if (owner.Scene?.Game is { } game)
        {
            game.SoundsPlayed++;
            game.Services.Audio.PlayOnce(owner.Name, clip);
        }
    }
}
