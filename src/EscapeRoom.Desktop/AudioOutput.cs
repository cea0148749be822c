using System.Buffers.Binary;
using EscapeRoom.Platform;
using Raylib_cs;

namespace EscapeRoom.Desktop;

/// <summary>
/// Plays the game's synthesized sounds through Raylib. Clips and tunes are rendered once, on the
/// thread pool, when a scene that uses them loads; music plays looped while its object is shown.
/// Without an audio device every call does nothing.
/// </summary>
internal sealed class AudioOutput : IAudioOutput, IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>Copies of each clip, so that a clip played again quickly does not cut itself off.</summary>
    private const int Voices = 3;

    private readonly Dictionary<SoundClip, Task<float[]>> rendering = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SoundClip, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MusicTrack, Track> tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<SoundClip> doneRendering = [];
    private (SceneObject Object, Track Track)[] musicObjects = [];

    public bool Ready { get; private set; }

    /// <summary>Opens the default device; without one the game plays on silently.</summary>
    public void Open()
    {
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready)
        {
            Console.Error.WriteLine("no audio device could be opened; the game plays without sound");
        }
    }

    /// <summary>Starts rendering every clip the scene lists that is not rendered yet, and finds the objects that play its tunes.</summary>
    public void Prepare(Scene scene)
    {
        if (!Ready)
        {
            return;
        }
        foreach (var clip in scene.Media.Clips)
        {
            StartRendering(clip);
        }
        var found = new List<(SceneObject, Track)>();
        foreach (var (o, music) in scene.Media.Music)
        {
            if (!tracks.TryGetValue(music, out var t))
            {
                t = new Track(music);
                tracks.Add(music, t);
            }
            found.Add((o, t));
        }
        musicObjects = [.. found];
    }

    public void PlayOnce(string source, SoundClip clip)
    {
        if (!Ready)
        {
            return;
        }
        if (!voices.TryGetValue(clip, out var voice))
        {
            StartRendering(clip);
            voice = Load(clip, Samples(clip, rendering[clip]));
        }
        voice.Play();
    }

    /// <summary>Once a frame: loads finished clips, starts and stops music with its objects, feeds the music streams.</summary>
    public void Update()
    {
        if (!Ready)
        {
            return;
        }
        foreach (var (clip, task) in rendering)
        {
            if (task.IsCompleted)
            {
                doneRendering.Add(clip);
            }
        }
        foreach (var clip in doneRendering)
        {
            Load(clip, Samples(clip, rendering[clip]));
        }
        doneRendering.Clear();

        foreach (var t in tracks.Values)
        {
            t.Wanted = false;
        }
        foreach (var (o, t) in musicObjects)
        {
            if (o.IsShown)
            {
                t.Wanted = true;
            }
        }
        foreach (var t in tracks.Values)
        {
            t.Follow();
        }
    }

    public void Dispose()
    {
        if (!Ready)
        {
            return;
        }
        foreach (var t in tracks.Values)
        {
            t.Unload();
        }
        foreach (var v in voices.Values)
        {
            v.Unload();
        }
        tracks.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
        Ready = false;
    }

    private void StartRendering(SoundClip clip)
    {
        if (!voices.ContainsKey(clip) && !rendering.ContainsKey(clip))
        {
            rendering.Add(clip, Task.Run(() => clip.Render(SampleRate)));
        }
    }

    /// <summary>The rendered samples; a recipe that failed gives silence rather than an exception in the frame loop.</summary>
    private static float[] Samples(SoundClip clip, Task<float[]> task)
    {
        try
        {
            return task.GetAwaiter().GetResult() ?? [];
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"the sound '{clip.Name}' could not be made: {e.Message}");
            return [];
        }
    }

    private Voice Load(SoundClip clip, float[] samples)
    {
        rendering.Remove(clip);
        if (voices.TryGetValue(clip, out var existing))
        {
            return existing;
        }
        var voice = new Voice(clip.Name, samples);
        voices.Add(clip, voice);
        return voice;
    }

    /// <summary>A clip loaded as a sound with a few aliases that share its samples.</summary>
    private sealed class Voice
    {
        private readonly Sound[] sounds;
        private int next;

        public unsafe Voice(string name, float[] samples)
        {
            var pcm = Wav.ToPcm16(samples);
            if (pcm.Length == 0)
            {
                sounds = [];
                return;
            }
            Sound main;
            fixed (short* p = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SampleRate, SampleSize = 16, Channels = 1, Data = p };
                main = Raylib.LoadSoundFromWave(wave);
            }
            if (!Raylib.IsSoundValid(main))
            {
                Console.Error.WriteLine($"the sound '{name}' could not be loaded");
                sounds = [];
                return;
            }
            sounds = new Sound[Voices];
            sounds[0] = main;
            for (int i = 1; i < Voices; i++)
            {
                sounds[i] = Raylib.LoadSoundAlias(main);
            }
        }

        public void Play()
        {
            if (sounds.Length == 0)
            {
                return;
            }
            foreach (var s in sounds)
            {
                if (!Raylib.IsSoundPlaying(s))
                {
                    Raylib.PlaySound(s);
                    return;
                }
            }
            Raylib.PlaySound(sounds[next]);
            next = (next + 1) % sounds.Length;
        }

        public void Unload()
        {
            for (int i = sounds.Length - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(sounds[i]);
            }
            if (sounds.Length > 0)
            {
                Raylib.UnloadSound(sounds[0]);
            }
        }
    }

    /// <summary>A looping tune: one loop rendered to WAV bytes, streamed by Raylib from memory.</summary>
    private sealed class Track(MusicTrack track)
    {
        private readonly Task<byte[]> wav = Task.Run(() => Wav.Encode(track.Render(SampleRate), SampleRate));

        // Raylib reads the stream from this buffer for as long as the music lives: it stays pinned and referenced.
        private byte[]? bytes;
        private Music music;
        private bool loaded;
        private bool failed;
        private bool playing;

        public bool Wanted { get; set; }

        public void Follow()
        {
            if (Wanted && !playing && EnsureLoaded())
            {
                Raylib.PlayMusicStream(music);
                playing = true;
            }
            else if (!Wanted && playing)
            {
                Raylib.StopMusicStream(music);
                playing = false;
            }
            if (playing)
            {
                Raylib.UpdateMusicStream(music);
            }
        }

        public void Unload()
        {
            if (loaded)
            {
                Raylib.StopMusicStream(music);
                Raylib.UnloadMusicStream(music);
                loaded = false;
                bytes = null;
            }
        }

        private bool EnsureLoaded()
        {
            if (loaded || failed)
            {
                return loaded;
            }
            if (!wav.IsCompleted)
            {
                return false;
            }
            if (!wav.IsCompletedSuccessfully)
            {
                failed = true;
                Console.Error.WriteLine($"the music '{track.Name}' could not be made: {wav.Exception?.InnerException?.Message}");
                return false;
            }
            bytes = wav.Result;
            music = Raylib.LoadMusicStreamFromMemory(".wav", bytes);
            loaded = Raylib.IsMusicValid(music);
            if (!loaded)
            {
                failed = true;
                bytes = null;
                Console.Error.WriteLine($"the music '{track.Name}' could not be loaded");
                return false;
            }
            music.Looping = true;
            return true;
        }
    }
}

/// <summary>Mono float samples to 16-bit PCM and to WAV files in memory.</summary>
internal static class Wav
{
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            pcm[i] = float.IsFinite(s) ? (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue) : (short)0;
        }
        return pcm;
    }

    /// <summary>A 16-bit mono WAV file in a pinned array (Raylib keeps reading streamed music from it).</summary>
    public static byte[] Encode(float[] samples, int sampleRate)
    {
        var pcm = ToPcm16(samples);
        int dataBytes = pcm.Length * 2;
        var b = GC.AllocateArray<byte>(44 + dataBytes, pinned: true);
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], pcm[i]);
        }
        return b;
    }
}
