/*
 * Tests the game's clips and tunes by measuring their rendered samples. A shared fixture renders
 * the sound bank once and the tests look its arrays up by name, so a test must not write to them.
 * Some tests check peak, length, edges and loop seam on the raw samples. Others turn sounds into
 * fingerprints with Features and compare them with Distance, while Flatness tells tonal sounds
 * from noisy ones. The rest cover repeatable rendering, lookup by name, and the export to files
 * with its command-line option.
 */
using EscapeRoom.App;
using EscapeRoom.Platform;
using EscapeRoom.Scenes.Audio;

namespace EscapeRoom.Tests;

/// <summary>Every clip and tune rendered once at the desktop's rate, shared by the sound tests.</summary>
public sealed class RenderedSounds
{
    public const int Rate = SoundExport.Rate;

    public Dictionary<string, float[]> Clips { get; }
    public Dictionary<string, float[]> Music { get; }

    public RenderedSounds()
    {
        // ToList runs the lazy Select at once, so the tunes are already rendering on pool threads
        // while the clips render. Without it, each tune would start only when ToDictionary reached
        // it, and they would run one after another.
        var music = SoundBank.MusicNames.Select(n => (n, Task.Run(() => SoundBank.Music(n).Render(Rate)))).ToList();
        var clips = SoundBank.ClipNames.AsParallel().Select(n => (n, SoundBank.Clip(n).Render(Rate))).ToList();
        Clips = clips.ToDictionary(p => p.n, p => p.Item2);
        // Result blocks until the tune is done; a render that failed throws here, and the tests
        // that need the fixture fail with it.
        Music = music.ToDictionary(p => p.n, p => p.Item2.Result);
    }
}

public sealed class SoundTests(RenderedSounds sounds) : IClassFixture<RenderedSounds>
{
    private const int Rate = RenderedSounds.Rate;

    /// <summary>
    /// Clips allowed 5 s instead of 4 in the general length check; The_jingles_have_their_lengths
    /// holds the tighter range of each.
    /// </summary>
    private static readonly string[] Jingles = ["clearsong", "GAME", "song1"];

    public static TheoryData<string> ClipNames => [.. SoundBank.ClipNames];

    public static TheoryData<string> MusicNames => [.. SoundBank.MusicNames];

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_a_short_clean_sound(string name)
    {
        var s = sounds.Clips[name];
        float seconds = s.Length / (float)Rate;
        Assert.All(s, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 1));
        float peak = s.Max(MathF.Abs);
        // The lower bound catches a clip that is close to silent, the upper one keeps headroom
        // below full scale, which is 1.
        Assert.InRange(peak, 0.05f, 0.9f);
        Assert.InRange(seconds, 0.05f, Jingles.Contains(name) ? 5f : 4f);
        // no click at either edge: it starts from silence and has died away at the end
        Assert.True(MathF.Abs(s[0]) < 0.01f, $"starts at {s[0]}");
        // Rate / 500 samples are the last 2 ms. The whole stretch is checked because a single last
        // sample could be near zero just by crossing it.
        Assert.True(s[^(Rate / 500)..].Max(MathF.Abs) < 0.01f, "does not end in silence");
    }

    [Theory]
    [InlineData("clearsong", 2.5f, 3.5f)]
    [InlineData("GAME", 1.2f, 2f)]
    [InlineData("song1", 3.5f, 4.6f)]
    public void The_jingles_have_their_lengths(string name, float min, float max) =>
        Assert.InRange(sounds.Clips[name].Length / (float)Rate, min, max);

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_is_a_long_seamless_loop(string name)
    {
        var s = sounds.Music[name];
        Assert.True(s.Length >= 60 * Rate, $"loop of {s.Length / (float)Rate} s");
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(s.Max(MathF.Abs), 0.1f, 0.9f);
        // playing on from the last sample to the first is no bigger a step than the music takes anyway
        float largestStep = 0;
        for (int k = 1; k < s.Length; k++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(s[k] - s[k - 1]));
        }
        // The loop compares neighbours inside the array only, so the wrap from last to first is
        // not part of largestStep. The smaller limit decides: with a largest step of 0.3 the seam
        // may be 0.02, with 0.01 it may be 0.01.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= MathF.Min(0.02f, largestStep), $"seam step {s[0] - s[^1]}");
    }

    [Fact]
    public void The_two_tunes_differ()
    {
        // Thirty seconds in 30 slices compares the tunes second by second. Both cuts have the same
        // length, so the length entry cancels and only the band energies count.
        var a = Features(sounds.Music["BGM"][..(30 * Rate)], 30);
        var b = Features(sounds.Music["BGM2"][..(30 * Rate)], 30);
        Assert.True(Distance(a, b) > 0.05f);
    }

    /// <summary>Each half of a tune is its own music, not the first half played again.</summary>
    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_does_not_repeat_within_the_loop(string name)
    {
        var s = sounds.Music[name];
        int half = s.Length / 2;
        // An odd last sample is dropped by ending the second range at 2 * half, which gives both
        // halves the same length.
        var first = Features(s[..half], 16);
        var second = Features(s[half..(2 * half)], 16);
        Assert.True(Distance(first, second) > 0.02f, $"halves alike: {Distance(first, second)}");
    }

    [Fact]
    public void No_two_clips_sound_alike()
    {
        // Pairs allowed to be similar. Both orders are listed, so a lookup succeeds whichever name
        // sorts first.
        var near = new HashSet<(string, string)> { ("get", "ItemGet"), ("ItemGet", "get"), ("Tetu_Oto", "tetugousi_Oto"), ("tetugousi_Oto", "Tetu_Oto") };
        var features = SoundBank.ClipNames.ToDictionary(n => n, n => Features(sounds.Clips[n], 8));
        var tooClose = new List<string>();
        foreach (var a in SoundBank.ClipNames)
        {
            // The ordinal comparison visits each pair once and never pairs a clip with itself.
            foreach (var b in SoundBank.ClipNames.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                float d = Distance(features[a], features[b]);
                bool isNear = near.Contains((a, b));
                // Ordinary pairs must be 0.12 apart, which is about 7 dB of typical difference per
                // cell; listed pairs need only 0.01 but may not be identical.
                if (d < (isNear ? 0.01f : 0.12f) || (isNear && sounds.Clips[a].AsSpan().SequenceEqual(sounds.Clips[b])))
                {
                    tooClose.Add($"{a}~{b} {d:0.000}");
                }
            }
        }
        Assert.Empty(tooClose);
    }

    [Theory]
    [InlineData("unlock")]
    [InlineData("ItemGet")]
    [InlineData("get")]
    [InlineData("song1")]
    [InlineData("clearsong")]
    [InlineData("GAME")]
    public void Chimes_and_tunes_are_tonal(string name) => Assert.InRange(Flatness(sounds.Clips[name]), 0, 0.1f);

    /// <summary>
    /// The floor of 0.25 lies well above the tonal ceiling of 0.1, so no clip could pass both
    /// tests.
    /// </summary>
    [Theory]
    [InlineData("book_Oto")]
    [InlineData("Kami_Oto")]
    [InlineData("Kusa_Oto")]
    [InlineData("fire_Oto")]
    [InlineData("tuti_Oto")]
    [InlineData("open")]
    public void Rustles_and_whooshes_are_broadband(string name) => Assert.InRange(Flatness(sounds.Clips[name]), 0.25f, 1);

    [Fact]
    public void Rendering_gives_the_same_samples_every_time()
    {
        var differing = SoundBank.ClipNames.AsParallel()
            .Where(n => !SoundBank.Clip(n).Render(Rate).AsSpan().SequenceEqual(sounds.Clips[n]))
            // the tunes at a low rate, to keep this quick; the code path is the same
            .Concat(SoundBank.MusicNames.AsParallel().Where(n => !SoundBank.Music(n).Render(8000).AsSpan().SequenceEqual(SoundBank.Music(n).Render(8000))))
            .ToList();
        Assert.Empty(differing);
    }

    [Fact]
    public void A_clip_is_made_once_per_name_and_an_unknown_name_fails_at_load()
    {
        // Assert.Same compares references: a second lookup must return the same object. Unknown
        // names must throw from the lookup itself, before Render is called.
        Assert.Same(SoundBank.Clip("push1"), SoundBank.Clip("push1"));
        Assert.Same(SoundBank.Music("BGM"), SoundBank.Music("BGM"));
        Assert.Throws<InvalidOperationException>(() => SoundBank.Clip("push3"));
        Assert.Throws<InvalidOperationException>(() => SoundBank.Music("BGM3"));
    }

    [Fact]
    public void Export_writes_a_wav_and_a_picture_that_hold_the_clip()
    {
        // The random suffix keeps parallel or repeated runs out of each other's folder; the
        // finally block removes it even when an assertion fails.
        var dir = Path.Combine(Path.GetTempPath(), "escaperoom-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            SoundExport.Export(dir, ["push2"], [], TextWriter.Null);
            var wav = File.ReadAllBytes(Path.Combine(dir, "push2.wav"));
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
            // Fixed offsets of a plain 44-byte WAV header: sample rate at 24, bits per sample at
            // 34, data size at 40, samples from 44. An extra chunk before the data would shift
            // them.
            Assert.Equal(Rate, BitConverter.ToInt32(wav, 24));
            Assert.Equal(16, BitConverter.ToInt16(wav, 34));
            var clip = sounds.Clips["push2"];
            Assert.Equal(clip.Length * 2, BitConverter.ToInt32(wav, 40));
            for (int k = 0; k < clip.Length; k += 97)
            {
                // One 16-bit step is 1/32767, about 0.00003, so the tolerance of 0.0001 allows for
                // rounding but not for a wrong sample. Every 97th sample is compared.
                Assert.Equal(clip[k], BitConverter.ToInt16(wav, 44 + 2 * k) / 32767f, 1e-4f);
            }
            using var png = SkiaSharp.SKBitmap.Decode(Path.Combine(dir, "push2.png"));
            Assert.True(png.Width >= 600 && png.Height >= 400);
        }
        finally
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }

    [Fact]
    public void Export_sounds_option_runs_without_a_window()
    {
        var o = Options.Parse(["--export-sounds", "out"]);
        Assert.Equal("out", o.ExportSounds);
        Assert.True(o.Headless);
        Assert.Throws<FormatException>(() => Options.Parse(["--export-sounds"]));
    }

    // ---- coarse listening by numbers ----

    private static readonly float[] BandEdges = [50, 100, 200, 400, 800, 1600, 3200, 6400, 12800, 20000];

    /// <summary>
    /// Band energies over time: the clip cut into equal slices, each slice's power in octave bands
    /// in dB below the loudest cell (down to -60), plus the length on a log scale.
    /// </summary>
    private static float[] Features(float[] s, int slices)
    {
        const int Size = 1024;
        int bands = BandEdges.Length - 1;
        // At least 4 and at most 32 frames per slice: with 8 slices, a clip of 10,000 samples
        // would give 19 frames and is raised to 32.
        int frames = Math.Clamp(s.Length / 512, slices * 4, slices * 32);
        var centres = Enumerable.Range(0, frames).Select(f => (int)((f + 0.5) * s.Length / frames)).ToArray();
        var spectrum = SoundExport.Spectrogram(s, Size, centres);
        var cells = new float[slices * bands];
        for (int f = 0; f < frames; f++)
        {
            // Integer division spreads the frames in order: with 32 frames and 8 slices, frames 0
            // to 3 fall in slice 0 and frame 31 in slice 7.
            int slice = f * slices / frames;
            for (int b = 0; b < bands; b++)
            {
                // Frequency times Size / Rate gives the bin. The upper end is exclusive, so
                // neighbouring bands share no bin, and it stops at half the window size.
                int lo = (int)(BandEdges[b] * Size / Rate), hi = Math.Min(Size / 2, (int)(BandEdges[b + 1] * Size / Rate));
                for (int i = lo; i < hi; i++)
                {
                    cells[slice * bands + b] += spectrum[f][i] * spectrum[f][i];
                }
            }
        }
        // Dividing by the loudest cell makes the result independent of volume. The input must hold
        // some sound, as the maximum is the divisor.
        float max = cells.Max();
        var v = new float[cells.Length + 1];
        for (int i = 0; i < cells.Length; i++)
        {
            // Maps 0 to -60 dB onto 0 to -1: a cell with a tenth of the loudest power is -10 dB,
            // or about -0.17. The 1e-9 floor keeps the logarithm finite for empty cells.
            v[i] = Math.Clamp(10 * MathF.Log10(MathF.Max(cells[i] / max, 1e-9f)), -60, 0) / 60;
        }
        // One second gives 0, two give 0.25 and four give 0.5, so length weighs no more than a
        // single cell.
        v[^1] = MathF.Log2(s.Length / (float)Rate) / 4;
        return v;
    }

    /// <summary>
    /// Root mean square difference per entry; 6 dB in each cell comes to about 0.1. Both arrays
    /// must come from the same slice count, since Zip stops at the shorter one.
    /// </summary>
    private static float Distance(float[] a, float[] b) =>
        MathF.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Sum() / a.Length);

    /// <summary>
    /// Spectral flatness (geometric over arithmetic mean of power) within each octave band, so that
    /// the tilt of pink or brown noise does not count as tone; weighted by the bands' energy over the
    /// loud frames. White noise gives about 0.5, a pure tone nearly 0.
    /// </summary>
    private static float Flatness(float[] s)
    {
        const int Size = 2048;
        // One frame per whole 1024 samples, so neighbouring windows of 2048 overlap by half. A
        // sound shorter than 1024 samples gives no frame, and Max below would throw.
        var centres = Enumerable.Range(0, s.Length / 1024).Select(f => f * 1024 + 512).ToArray();
        var spectrum = SoundExport.Spectrogram(s, Size, centres);
        var energy = spectrum.Select(f => f.Sum(m => m * m)).ToArray();
        // A hundredth of the peak power is 20 dB down; quieter frames, such as a fading tail, are
        // skipped.
        float loud = energy.Max() / 100;
        double sum = 0, weight = 0;
        for (int f = 0; f < spectrum.Length; f++)
        {
            if (energy[f] < loud)
            {
                continue;
            }
            // Starts at 100 Hz, leaving out the narrowest band. The fewer bins a band has, the
            // less its flatness says: a single bin would score 1 whatever it held.
            for (int b = 1; b < BandEdges.Length - 1; b++)
            {
                int lo = (int)(BandEdges[b] * Size / Rate), hi = Math.Min(Size / 2, (int)(BandEdges[b + 1] * Size / Rate));
                var power = spectrum[f][lo..hi].Select(m => (double)m * m + 1e-15).ToArray();
                // Powers 1 and 100 have a geometric mean of 10 and an arithmetic mean of 50.5, a
                // flatness of about 0.2; equal powers give 1. The tiny term added above keeps Log
                // finite for a zero bin.
                double geo = Math.Exp(power.Average(Math.Log)), arith = power.Average();
                sum += geo / arith * power.Sum();
                weight += power.Sum();
            }
        }
        return (float)(sum / weight);
    }
}
