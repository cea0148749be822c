using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using EscapeRoom.Platform;
using EscapeRoom.Scenes.Audio;
using SDL;
using static SDL.SDL3;

namespace EscapeRoom.Desktop;

/// <summary>
/// Plays the game's synthesized sounds through SDL audio streams on the default playback device.
/// The tunes are rendered once, on the thread pool, as soon as the device opens, and clips when a
/// scene that uses them loads; a
/// few voice streams play clips over each other, and each tune loops in a stream of its own that
/// SDL's audio thread feeds, so music plays on while the window sleeps. Without an audio device
/// every call does nothing.
/// </summary>
internal sealed unsafe class AudioOutput : IAudioOutput, IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>Clips that can sound at once; a clip played again quickly does not cut itself off.</summary>
    private const int Voices = 8;

    private readonly Dictionary<SoundClip, Task<short[]>> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MusicTrack, Track> tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<nint> voices = [];
    private (SceneObject Object, Track Track)[] musicObjects = [];
    private SDL_AudioDeviceID device;
    private int nextVoice;
    private static readonly SemaphoreSlim OneTune = new(1);
    private static long pcmBytes;
    private static int renderings;

    /// <summary>Bytes of rendered samples held for clips and tunes (all sessions of the process).</summary>
    public static long PcmBytes => Interlocked.Read(ref pcmBytes);

    public bool Ready { get; private set; }

    /// <summary>
    /// Where no device opens, play to SDL's silent driver instead of not at all: a measurement on a
    /// machine without sound still renders and plays every clip as a player's game does.
    /// </summary>
    public static bool SilentDeviceWhenNone { get; set; }

    /// <summary>The audio driver in use, or null without one.</summary>
    public string? Driver { get; private set; }

    /// <summary>The gain of the tunes, 0 to 1, from the player's settings (volume and mute).</summary>
    public float MusicGain { get; private set; } = 1f;

    /// <summary>The gain of the sound effects, 0 to 1.</summary>
    public float EffectsGain { get; private set; } = 1f;

    /// <summary>Applies the volumes of the settings to every stream, and to tunes that start later.</summary>
    public void SetGains(float music, float effects)
    {
        MusicGain = Math.Clamp(music, 0f, 1f);
        EffectsGain = Math.Clamp(effects, 0f, 1f);
        foreach (var v in voices)
        {
            SDL_SetAudioStreamGain((SDL_AudioStream*)v, EffectsGain);
        }
        foreach (var t in tracks.Values)
        {
            t.SetGain(MusicGain);
        }
    }

    private static SDL_AudioSpec Spec => new() { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 1, freq = SampleRate };

    /// <summary>Opens the default device; without one the game plays on silently, saying so in one line.</summary>
    public void Open()
    {
        // Sound drivers without a device print pages of their own: the player gets our one line.
        string? problem = Native.Quietly(() =>
        {
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            {
                return Native.Error("no audio driver");
            }
            var s = Spec;
            device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &s);
            return device == 0 ? Native.Error("no playback device") : null;
        });
        if (problem is not null && SilentDeviceWhenNone)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
            problem = Native.Quietly(() =>
            {
                var s = Spec;
                return !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) || (device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &s)) == 0
                    ? Native.Error("no silent audio driver")
                    : null;
            });
        }
        if (problem is not null)
        {
            Console.Error.WriteLine($"no sound: {FirstLine(problem)}; the game plays on silently");
            return;
        }
        var spec = Spec;
        for (int i = 0; i < Voices; i++)
        {
            var stream = SDL_CreateAudioStream(&spec, &spec);
            if (stream is not null && SDL_BindAudioStream(device, stream))
            {
                SDL_SetAudioStreamGain(stream, EffectsGain);
                voices.Add((nint)stream);
            }
        }
        Driver = SDL_GetCurrentAudioDriver();
        Ready = true;
        // The tunes take a second and tens of MB while they render: better spent while the title
        // shows than beside the room's pictures when the game begins.
        foreach (var name in SoundBank.MusicNames)
        {
            TrackOf(SoundBank.Music(name));
        }
    }

    /// <summary>Starts rendering every clip and tune the scene refers to that is not rendered yet.</summary>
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
            found.Add((o, TrackOf(music)));
        }
        musicObjects = [.. found];
    }

    public void PlayOnce(string source, SoundClip clip)
    {
        if (!Ready || voices.Count == 0)
        {
            return;
        }
        var pcm = Samples(clip, StartRendering(clip));
        if (pcm.Length == 0)
        {
            return;
        }
        // A free voice if there is one, else the one that started longest ago.
        var stream = (SDL_AudioStream*)voices[nextVoice];
        foreach (var v in voices)
        {
            if (SDL_GetAudioStreamQueued((SDL_AudioStream*)v) == 0)
            {
                stream = (SDL_AudioStream*)v;
                break;
            }
        }
        nextVoice = (nextVoice + 1) % voices.Count;
        SDL_ClearAudioStream(stream);
        fixed (short* p = pcm)
        {
            SDL_PutAudioStreamData(stream, (nint)p, pcm.Length * 2);
        }
    }

    /// <summary>Once a frame: starts and stops music with its objects.</summary>
    public void Update()
    {
        if (!Ready)
        {
            return;
        }
        foreach (var t in tracks.Values)
        {
            t.ShownNow = false;
        }
        foreach (var (o, t) in musicObjects)
        {
            if (o.IsShown)
            {
                t.ShownNow = true;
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
        Ready = false;
        // Closing the device stops its thread before the streams and the tunes they read go.
        SDL_CloseAudioDevice(device);
        foreach (var v in voices)
        {
            SDL_DestroyAudioStream((SDL_AudioStream*)v);
        }
        voices.Clear();
        foreach (var t in tracks.Values)
        {
            t.Dispose();
        }
        tracks.Clear();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>
    /// Renders on the thread pool and keeps 16-bit samples. A tune's float buffers are tens of MB,
    /// so tunes are rendered one at a time; once nothing is rendering any more, the managed heap
    /// is collected and given back to the system after each tune and once nothing is rendering
    /// any more, since the synthesis leaves it far larger than the game needs.
    /// </summary>
    private static Task<short[]> Rendering(Func<float[]> render, bool one)
    {
        Interlocked.Increment(ref renderings);
        return Task.Run(() =>
        {
            if (one)
            {
                OneTune.Wait();
            }
            try
            {
                var pcm = Pcm.From(render());
                Interlocked.Add(ref pcmBytes, pcm.Length * 2L);
                return pcm;
            }
            finally
            {
                bool last = Interlocked.Decrement(ref renderings) == 0;
                if (one || last)
                {
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                }
                if (one)
                {
                    OneTune.Release();
                }
            }
        });
    }

    private static string FirstLine(string s)
    {
        int n = s.IndexOfAny(['\r', '\n']);
        return n < 0 ? s : s[..n];
    }

    private Track TrackOf(MusicTrack music)
    {
        if (!tracks.TryGetValue(music, out var t))
        {
            t = new Track(music, device);
            t.SetGain(MusicGain);
            tracks.Add(music, t);
        }
        return t;
    }

    private Task<short[]> StartRendering(SoundClip clip)
    {
        if (!clips.TryGetValue(clip, out var task))
        {
            task = Rendering(() => clip.Render(SampleRate), one: false);
            clips.Add(clip, task);
        }
        return task;
    }

    /// <summary>The rendered samples; a recipe that failed gives silence rather than an exception in the frame loop.</summary>
    private static short[] Samples(SoundClip clip, Task<short[]> task)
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

    /// <summary>A looping tune in its own stream; SDL's audio thread asks for more as it plays.</summary>
    private sealed class Track : IDisposable
    {
        private readonly MusicTrack track;
        private readonly Task<short[]> pcm;
        private readonly SDL_AudioStream* stream;
        private GCHandle self;
        private volatile bool wanted;
        private bool reported;
        private int position;

        public Track(MusicTrack track, SDL_AudioDeviceID device)
        {
            this.track = track;
            pcm = Rendering(() => track.Render(SampleRate), one: true);
            var spec = Spec;
            stream = SDL_CreateAudioStream(&spec, &spec);
            if (stream is null)
            {
                return;
            }
            self = GCHandle.Alloc(this);
            SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle.ToIntPtr(self));
            SDL_BindAudioStream(device, stream);
        }

        public void SetGain(float gain)
        {
            if (stream is not null)
            {
                SDL_SetAudioStreamGain(stream, gain);
            }
        }

        public bool ShownNow { get; set; }

        public void Follow()
        {
            if (ShownNow == wanted)
            {
                return;
            }
            if (ShownNow && pcm.IsFaulted && !reported)
            {
                reported = true;
                Console.Error.WriteLine($"the music '{track.Name}' could not be made: {pcm.Exception?.InnerException?.Message}");
            }
            if (!ShownNow && stream is not null)
            {
                SDL_ClearAudioStream(stream);
            }
            // A tune shown again starts from its beginning.
            Interlocked.Exchange(ref position, 0);
            wanted = ShownNow;
        }

        public void Dispose()
        {
            if (stream is not null)
            {
                SDL_DestroyAudioStream(stream);
            }
            if (self.IsAllocated)
            {
                self.Free();
            }
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        private static void Feed(nint userdata, SDL_AudioStream* stream, int additional, int total)
        {
            if (GCHandle.FromIntPtr(userdata).Target is not Track t || !t.wanted || !t.pcm.IsCompletedSuccessfully)
            {
                return;
            }
            var samples = t.pcm.Result;
            if (samples.Length == 0)
            {
                return;
            }
            int wantedSamples = (additional + 1) / 2;
            fixed (short* p = samples)
            {
                while (wantedSamples > 0)
                {
                    int pos = t.position % samples.Length;
                    int n = Math.Min(wantedSamples, samples.Length - pos);
                    SDL_PutAudioStreamData(stream, (nint)(p + pos), n * 2);
                    t.position = (pos + n) % samples.Length;
                    wantedSamples -= n;
                }
            }
        }
    }
}

/// <summary>Float samples to 16-bit PCM, clamped, with anything not finite silent.</summary>
internal static class Pcm
{
    public static short[] From(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            pcm[i] = float.IsFinite(s) ? (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue) : (short)0;
        }
        return pcm;
    }
}
