using System.Globalization;
using static EscapeRoom.Scenes.Audio.Synth;

namespace EscapeRoom.Scenes.Audio;

/// <summary>The two background tunes, written as note sequences and rendered as one seamless loop each.</summary>
public static partial class SoundBank
{
    private static Func<int, float[]>? TrackRecipe(string name) => name switch
    {
        "BGM" => Mystery,
        "BGM2" => Warm,
        _ => null,
    };

    // ---- BGM: A minor, a music box over soft pads ----

    private static readonly Dictionary<string, (int Bass, int[] Pad)> MinorChords = new(StringComparer.Ordinal)
    {
        ["Am9"] = (45, [57, 60, 64, 71]),
        ["Am"] = (45, [57, 60, 64]),
        ["F"] = (41, [53, 57, 60, 64]),
        ["C"] = (48, [55, 60, 64]),
        ["G"] = (43, [55, 59, 62]),
        ["Dm"] = (50, [53, 57, 62]),
        ["E"] = (40, [56, 59, 64]),
        ["Esus"] = (40, [57, 59, 64]),
        ["Em"] = (40, [55, 59, 64]),
    };

    private const string MysteryChords =
        "Am9 | F |" +
        " Am | F | C | G | Am | F | Dm | E |" +
        " F | G | Em | Am | Dm | G | C | Esus:2 E:2 |" +
        " Am | F | C | G | Am | F | Dm:2 E:2 | Am |" +
        " F | E |";

    private const string MysteryTheme =
        "E5:2 B5:2 | A5:2 G5:1 E5:1 |" +
        " E5:1 A5:1 C6:1.5 B5:.5 | A5:1 F5:1 C5:2 | G5:1 E5:.5 G5:.5 C6:2 | B5:1 D6:1 B5:.5 A5:.5 G5:1 |" +
        " A5:1 C6:1 E6:1.5 D6:.5 | C6:1 A5:1 F5:2 | D5:1 F5:1 A5:1 G5:.5 F5:.5 | E5:1 G#5:1 B5:2 |" +
        " C6:1.5 A5:.5 F5:1 A5:1 | B5:1.5 G5:.5 D5:2 | E5:1 G5:1 B5:1 E6:1 | C6:3 r:1 |" +
        " D6:1.5 C6:.5 A5:1 F5:1 | G5:1.5 A5:.5 B5:1 D6:1 | E6:1 D6:.5 C6:.5 G5:2 | B5:1 A5:1 G#5:1 E5:1 |" +
        " E5:.5 A5:.5 B5:.5 C6:.5 E6:1.5 D6:.5 | C6:1 A5:.5 G5:.5 F5:1 C5:1 | G5:.5 E5:.5 G5:.5 C6:.5 E6:2 | D6:1 B5:.5 G5:.5 A5:.5 B5:.5 G5:1 |" +
        " A5:.5 B5:.5 C6:1 E6:1 D6:.5 C6:.5 | A5:1.5 C6:.5 F5:2 | D5:.5 F5:.5 A5:1 G#5:.5 B5:.5 E6:1 | A5:4 |" +
        " A5:.5 F5:.5 C5:.5 A4:.5 F5:2 | G#5:.5 E5:.5 B4:.5 G#4:.5 B4:2 |";

    private static float[] Mystery(int rate)
    {
        var song = new Song(rate, bpm: 76, beatsPerBar: 4, bars: 28);
        var chords = Score.Chords(MysteryChords, MinorChords, 4);
        var theme = Score.Notes(MysteryTheme, 4);
        song.Pads(chords, 0.05f, cutoff: 950, lfoCycles: 3);
        song.Bass(chords, 0.13f);
        song.MusicBox(theme, 0.2f);
        // the middle and the return get a slow broken chord beneath the tune
        song.Arpeggio(chords.Where(c => c.Beat >= 40 && c.Beat < 104), [0, 1, 2, 1], 1f, 0.07f);
        // and the return is doubled an octave down, softly
        song.MusicBox(theme.Where(n => n.Beat >= 72 && n.Beat < 104).Select(n => n with { Pitches = [.. n.Pitches.Select(p => p - 12)] }), 0.07f);
        return song.Finish(0.45f, 0.8f, 0.6f);
    }

    // ---- BGM2: F major in three, warm keys and a flute ----

    private static readonly Dictionary<string, (int Bass, int[] Pad)> MajorChords = new(StringComparer.Ordinal)
    {
        ["F"] = (41, [53, 57, 60]),
        ["Am"] = (45, [52, 57, 60]),
        ["Bb"] = (46, [53, 58, 62]),
        ["Gm"] = (43, [55, 58, 62]),
        ["C"] = (48, [52, 55, 60]),
        ["C7"] = (48, [52, 55, 58]),
        ["Dm"] = (50, [53, 57, 62]),
    };

    private const string WarmChords =
        " F | Am | Bb | F | Gm | C | F | C |" +
        " Dm | Bb | F | C | Dm | Bb | Gm | C7 |" +
        " F | Am | Bb | F | Gm | C7 | F | F |" +
        " Bb | C | Am | Dm | Gm | C | F | C7 |";

    private const string WarmTheme =
        " C5:1 F5:1 A5:1 | C6:2 A5:1 | D6:1.5 C6:.5 Bb5:1 | A5:3 | Bb5:1 A5:1 G5:1 | E5:1.5 F5:.5 G5:1 | A5:2 F5:1 | G5:3 |" +
        " F5:1 A5:1 D6:1 | D6:1.5 C6:.5 Bb5:1 | A5:1.5 G5:.5 F5:1 | E5:1 G5:1 C6:1 | D6:2 A5:1 | Bb5:2 F5:1 | G5:1 Bb5:1 D6:1 | C6:1.5 Bb5:.5 G5:1 |" +
        " C5:.5 F5:.5 A5:1 C6:1 | E6:1.5 C6:.5 A5:1 | D6:1 Bb5:1 D6:1 | C6:2 A5:1 | Bb5:1 D6:1 G5:1 | E5:1 G5:1 Bb5:1 | A5:1.5 G5:.5 F5:1 | F5:3 |" +
        " r:3 | r:3 | r:3 | r:3 | r:3 | r:3 | r:3 | r:3 |";

    // in the last section the flute rests and the keys sing
    private const string WarmBridge =
        " D5:3 | E5:3 | C5:1.5 E5:1.5 | F5:2 A5:1 | Bb5:2 A5:1 | G5:3 | A5:1 G5:1 F5:1 | E5:2 G5:1 |";

    private static float[] Warm(int rate)
    {
        var song = new Song(rate, bpm: 66, beatsPerBar: 3, bars: 32);
        var chords = Score.Chords(WarmChords, MajorChords, 3);
        song.Pads(chords, 0.035f, cutoff: 700, lfoCycles: 2);
        song.Bass(chords, 0.15f);
        // the keys: bass note on one, the chord on two and three
        song.Keys(chords.SelectMany(c => new[] { new Note(c.Beat + 1, 1, c.Pad), new Note(c.Beat + 2, 1, c.Pad) }), 0.06f);
        song.Flute(Score.Notes(WarmTheme, 3), 0.16f);
        song.Keys(Score.Notes(WarmBridge, 3, startBeat: 72).Select(n => n with { Pitches = [.. n.Pitches.Select(p => p + 12)] }), 0.16f);
        return song.Finish(0.35f, 0.75f, 0.55f);
    }
}

internal readonly record struct Note(float Beat, float Beats, int[] Pitches);

internal readonly record struct Chord(float Beat, float Beats, int Bass, int[] Pad);

/// <summary>
/// A tiny notation for the tunes: "A4:1 C5.E5:.5 r:2 |", pitch (or pitches joined by '.') and
/// length in beats; '|' checks that each bar adds up.
/// </summary>
internal static class Score
{
    public static List<Note> Notes(string text, int beatsPerBar, float startBeat = 0)
    {
        var notes = new List<Note>();
        Walk(text, beatsPerBar, startBeat, null, (beat, beats, name) =>
        {
            if (name != "r")
            {
                notes.Add(new Note(beat, beats, [.. name.Split('.').Select(Pitch)]));
            }
        });
        return notes;
    }

    public static List<Chord> Chords(string text, IReadOnlyDictionary<string, (int Bass, int[] Pad)> table, int beatsPerBar)
    {
        var chords = new List<Chord>();
        Walk(text, beatsPerBar, 0, beatsPerBar, (beat, beats, name) =>
        {
            var (bass, pad) = table.TryGetValue(name, out var c) ? c : throw new FormatException($"unknown chord '{name}'");
            chords.Add(new Chord(beat, beats, bass, pad));
        });
        return chords;
    }

    /// <summary>Reads the tokens; with a fixed length, a token without one lasts that long, else as long as the last.</summary>
    private static void Walk(string text, int beatsPerBar, float startBeat, float? fixedLength, Action<float, float, string> emit)
    {
        float beat = startBeat, barStart = startBeat, length = fixedLength ?? 1;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                if (MathF.Abs(beat - barStart - beatsPerBar) > 1e-3f)
                {
                    throw new FormatException($"a bar ending at beat {beat} holds {beat - barStart} beats");
                }
                barStart = beat;
                continue;
            }
            int colon = token.IndexOf(':', StringComparison.Ordinal);
            var name = colon < 0 ? token : token[..colon];
            if (fixedLength is { } l)
            {
                length = l;
            }
            if (colon >= 0)
            {
                length = float.Parse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
            }
            emit(beat, length, name);
            beat += length;
        }
    }

    /// <summary>"C4" is MIDI 60; '#' raises and 'b' lowers a semitone.</summary>
    public static int Pitch(string name)
    {
        int semitone = name[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"bad pitch '{name}'"),
        };
        int at = 1;
        if (name[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (name[at] == 'b')
        {
            semitone--;
            at++;
        }
        return 12 * (int.Parse(name[at..], CultureInfo.InvariantCulture) + 1) + semitone;
    }
}

/// <summary>
/// One loop of a tune being rendered. Notes that ring past the end of the loop go on into a
/// short tail, which is folded back onto the loop's start, and the reverb is run in with the
/// loop's own ending, so the seam does not show. The loop's buffer is the tune that comes out:
/// a tune is tens of MB, so nothing is copied.
/// </summary>
internal sealed class Song
{
    private const float TailSeconds = 6;

    private readonly int rate;
    private readonly float secondsPerBeat;
    private readonly float[] mix;
    private readonly float[] tail;
    private readonly int loopSamples;
    private bool mixed;

    public Song(int rate, float bpm, int beatsPerBar, int bars)
    {
        this.rate = rate;
        secondsPerBeat = 60f / bpm;
        BeatsPerBar = beatsPerBar;
        loopSamples = Samples(bars * beatsPerBar);
        mix = new float[loopSamples];
        tail = new float[(int)(TailSeconds * rate)];
    }

    public int BeatsPerBar { get; }

    private int Sample(float beat) => (int)MathF.Round(beat * secondsPerBeat * rate);

    private int Samples(float beats) => (int)(beats * secondsPerBeat * rate);

    /// <summary>Downbeats a little louder than the rest, as a player would.</summary>
    private float Accent(float beat) => beat % BeatsPerBar < 0.01f ? 1f : beat % 1 < 0.01f ? 0.88f : 0.78f;

    /// <summary>A comb of tuned steel: a bright ping over a clear fundamental.</summary>
    public void MusicBox(IEnumerable<Note> notes, float amp)
    {
        mixed = true;
        foreach (var n in notes)
        {
            int s0 = Sample(n.Beat);
            float a = amp * Accent(n.Beat);
            foreach (int p in n.Pitches)
            {
                float f = Midi(p), tau = Math.Clamp(1.1f * MathF.Sqrt(523f / f), 0.4f, 1.5f);
                Ring(mix, s0, rate, f, a, tau, 0.002f, overflow: tail);
                Ring(mix, s0, rate, f * 2f, a * 0.2f, tau * 0.3f, 0.002f, overflow: tail);
                Ring(mix, s0, rate, f * 4.95f, a * 0.07f, 0.04f, 0.001f, overflow: tail);
            }
        }
    }

    /// <summary>A warm electric piano: softer attack, fewer high partials, held for the note's length.</summary>
    public void Keys(IEnumerable<Note> notes, float amp)
    {
        mixed = true;
        foreach (var n in notes)
        {
            int s0 = Sample(n.Beat), gate = Samples(n.Beats);
            float a = amp * Accent(n.Beat);
            foreach (int p in n.Pitches)
            {
                float f = Midi(p);
                Ring(mix, s0, rate, f, a, 1.6f, 0.006f, gate, 0.35f, overflow: tail);
                Ring(mix, s0, rate, f * 2f, a * 0.3f, 0.5f, 0.006f, gate, 0.3f, overflow: tail);
                Ring(mix, s0, rate, f * 3f, a * 0.08f, 0.25f, 0.004f, gate, 0.2f, overflow: tail);
                Ring(mix, s0, rate, f * 7f, a * 0.04f, 0.03f, 0.002f, gate, 0.05f, overflow: tail);
            }
        }
    }

    /// <summary>Broken chords from the pads' voicings, an octave up, one pattern step per stepBeats.</summary>
    public void Arpeggio(IEnumerable<Chord> chords, int[] pattern, float stepBeats, float amp)
    {
        var notes = new List<Note>();
        foreach (var c in chords)
        {
            for (int i = 0; i * stepBeats < c.Beats - 1e-3f; i++)
            {
                notes.Add(new Note(c.Beat + i * stepBeats, stepBeats, [c.Pad[pattern[i % pattern.Length] % c.Pad.Length] + 12]));
            }
        }
        MusicBox(notes, amp);
    }

    /// <summary>A soft round bass on each chord's root, held for the chord.</summary>
    public void Bass(IEnumerable<Chord> chords, float amp)
    {
        mixed = true;
        foreach (var c in chords)
        {
            int s0 = Sample(c.Beat), gate = Samples(c.Beats);
            float f = Midi(c.Bass);
            Ring(mix, s0, rate, f, amp, 2.5f, 0.02f, gate, 0.3f, overflow: tail);
            Ring(mix, s0, rate, f * 2, amp * 0.35f, 0.6f, 0.02f, gate, 0.3f, overflow: tail);
        }
    }

    /// <summary>
    /// Slow-rising chords of detuned saws through a low-pass whose opening breathes a whole number
    /// of times per loop, so the loop's ends meet.
    /// </summary>
    public void Pads(IReadOnlyList<Chord> chords, float amp, float cutoff, int lfoCycles)
    {
        // The first voice in the mix is the pads' own bus, filtered where it lies: a second
        // buffer the length of the tune is only needed once other voices are in.
        bool inPlace = !mixed;
        var (bus, busTail) = inPlace ? (mix, tail) : (new float[mix.Length], new float[tail.Length]);
        mixed = true;
        int length = mix.Length + tail.Length;
        int end = loopSamples;
        foreach (var c in chords)
        {
            int s0 = Sample(c.Beat), gate = Samples(c.Beats);
            int attack = (int)(0.7f * rate), release = (int)(1.4f * rate);
            int n = Math.Min(length - s0, gate + release);
            foreach (int p in c.Pad)
            {
                // plain saws: the notes are low and the filter below takes off what little folds back
                float dt = Midi(p) / rate, d1 = dt * 0.9971f, d2 = dt * 1.0029f, d3 = dt * 0.5f;
                float p1 = 0.13f * p % 1, p2 = 0.71f * p % 1, p3 = 0.37f * p % 1;
                for (int k = 0; k < n; k++)
                {
                    float g = k < attack ? (float)k / attack : 1f;
                    if (k > gate)
                    {
                        float r = 1f - (float)(k - gate) / release;
                        g *= r * r;
                    }
                    p1 += d1;
                    p2 += d2;
                    p3 += d3;
                    if (p1 >= 1)
                    {
                        p1 -= 1;
                    }
                    if (p2 >= 1)
                    {
                        p2 -= 1;
                    }
                    if (p3 >= 1)
                    {
                        p3 -= 1;
                    }
                    float tri = p3 < 0.5f ? 4 * p3 - 1 : 3 - 4 * p3;
                    At(bus, busTail, s0 + k) += amp * g * (2 * (p1 + p2) - 2 + 0.8f * tri);
                }
            }
        }
        var lp1 = new Biquad(BiquadKind.LowPass, cutoff, 0.6f, rate);
        var lp2 = new OnePole(cutoff * 1.5f, rate);
        for (int k = 0; k < length; k++)
        {
            if ((k & 63) == 0)
            {
                float lfo = MathF.Sin(Tau * lfoCycles * (k % end) / end);
                lp1.Set(BiquadKind.LowPass, cutoff * (1 + 0.35f * lfo), 0.6f, rate);
            }
            float filtered = lp2.Low(lp1.Process(At(bus, busTail, k)));
            ref float m = ref At(mix, tail, k);
            m = inPlace ? 0f + filtered : m + filtered;
        }
    }

    /// <summary>A breathy sine flute with a slowly growing vibrato, each note sliding into the next.</summary>
    public void Flute(IEnumerable<Note> notes, float amp)
    {
        mixed = true;
        var rnd = new Noise(77);
        var breath = new Biquad(BiquadKind.BandPass, 1600, 1.2f, rate);
        foreach (var n in notes)
        {
            int s0 = Sample(n.Beat), gate = Samples(n.Beats);
            int attack = (int)(0.07f * rate), release = (int)(0.18f * rate);
            int len = Math.Min(mix.Length + tail.Length - s0, gate + release);
            float a = amp * Accent(n.Beat), f = Midi(n.Pitches[0]), phase = 0;
            for (int k = 0; k < len; k++)
            {
                float t = (float)k / rate;
                float g = k < attack ? (float)k / attack : 1f;
                if (k > gate)
                {
                    g *= 1f - (float)(k - gate) / release;
                }
                float vib = 0.005f * Smoothstep((t - 0.3f) / 0.5f) * FastSine(5.2f * t);
                phase += f * (1 + vib) / rate;
                if (phase > 64)
                {
                    phase -= 64;
                }
                float tone = FastSine(phase) + 0.22f * FastSine(2 * phase) + 0.06f * FastSine(3 * phase);
                At(mix, tail, s0 + k) += a * g * (tone + 0.08f * breath.Process(rnd.White()) * (0.6f + 0.4f * g));
            }
        }
    }

    /// <summary>Folds the tail onto the start, adds the room and scales the loop's peak, in the loop's own buffer.</summary>
    public float[] Finish(float reverbWet, float roomSize, float peak)
    {
        int loop = loopSamples;
        for (int k = 0; k < Math.Min(tail.Length, loop); k++)
        {
            mix[k] += tail[k];
        }
        var reverb = new Reverb(rate, roomSize, 0.45f);
        for (int k = Math.Max(0, loop - (int)(TailSeconds * rate)); k < loop; k++)
        {
            reverb.Process(mix[k]);
        }
        for (int k = 0; k < loop; k++)
        {
            float dry = mix[k];
            mix[k] = dry + reverbWet * reverb.Process(dry);
        }
        Normalize(mix, peak);
        return mix;
    }

    /// <summary>Sample i of a loop and the tail that follows it.</summary>
    private static ref float At(float[] loop, float[] tail, int i) => ref i < loop.Length ? ref loop[i] : ref tail[i - loop.Length];
}
