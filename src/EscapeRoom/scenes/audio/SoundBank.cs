using EscapeRoom.Platform;

namespace EscapeRoom.Scenes.Audio;

/// <summary>
/// Every sound of the game, made by code. A clip is created once per name and shared by every
/// controller that plays it, so that the desktop synthesizes it once.
/// </summary>
public static partial class SoundBank
{
    private static readonly Dictionary<string, SoundClip> Clips = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, MusicTrack> Tracks = new(StringComparer.Ordinal);

    /// <summary>The clip of the given name; an unknown name is an error of the scene data.</summary>
    public static SoundClip Clip(string name)
    {
        lock (Clips)
        {
            if (!Clips.TryGetValue(name, out var clip))
            {
                var recipe = Recipe(name) ?? throw new InvalidOperationException($"no sound recipe named '{name}'");
                clip = new SoundClip(name, recipe);
                Clips[name] = clip;
            }
            return clip;
        }
    }

    public static MusicTrack Music(string name)
    {
        lock (Tracks)
        {
            if (!Tracks.TryGetValue(name, out var track))
            {
                var recipe = TrackRecipe(name) ?? throw new InvalidOperationException($"no music named '{name}'");
                track = new MusicTrack(name, recipe);
                Tracks[name] = track;
            }
            return track;
        }
    }

    /// <summary>Every clip name the scenes use.</summary>
    public static readonly string[] ClipNames =
    [
        "unlock", "open", "get", "push1", "push2", "lastunlock", "tetugousi_Oto", "clearsong", "book_Oto", "Gi_Oto",
        "Kusa_Oto", "Kaidan_Oto", "fire_Oto", "ItemGet", "water_Oto", "tuti_Oto", "Kami_Oto", "Tetu_Oto", "Ana_Oto",
        "GAME", "song1", "nudge", "tap",
    ];

    public static readonly string[] MusicNames = ["BGM", "BGM2"];
}
