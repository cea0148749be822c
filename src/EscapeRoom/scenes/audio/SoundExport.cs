/*
 * Renders sounds at 44.1 kHz and leaves a WAV, a PNG and a log line for each. Run wraps the export
 * in exit codes. The two public Export overloads gather name and render pairs, one from the built
 * scenes and one from names looked up in SoundBank, and the private overload takes each pair
 * through Wav and Picture. Picture draws the waveform, then colours the spectrogram from
 * Spectrogram, which windows the samples and calls Fft for each column. Nothing is shared between
 * sounds except constant tables.
 */
using System.Diagnostics;
using System.Globalization;
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Audio;

/// <summary>
/// Writes every sound of the game to a folder, as a 16-bit WAV to listen to and a picture of its
/// waveform and spectrogram to look at: the way to check a recipe without a sound device.
/// </summary>
public static class SoundExport
{
    public const int Rate = 44100;

    /// <summary>The command-line entry; returns the process exit code.</summary>
    public static int Run(string dir, TextWriter? log = null)
    {
        log ??= StandardStreams.Out;
        try
        {
            Export(dir, log);
            return 0;
        }
        catch (IOException e)
        {
            // Only I/O and access errors become exit code 1; anything else, such as a failing
            // recipe, propagates to the caller.
            StandardStreams.Error.WriteLine($"cannot write the sounds: {e.Message}");
            return 1;
        }
        catch (UnauthorizedAccessException e)
        {
            StandardStreams.Error.WriteLine($"cannot write the sounds: {e.Message}");
            return 1;
        }
    }

    /// <summary>Every clip and tune that the game's two scenes list.</summary>
    public static void Export(string dir, TextWriter? log = null)
    {
        var clips = new List<SoundClip>();
        var music = new List<MusicTrack>();
        foreach (var scene in new[] { TitleSceneBuilder.Build(), GameSceneBuilder.Build() })
        {
            // Both scenes may list the same sound, so a name already collected is skipped and the
            // first entry wins.
            clips.AddRange(scene.Media.Clips.Where(c => !clips.Exists(k => k.Name == c.Name)));
            music.AddRange(scene.Media.Music.Select(m => m.Track).Where(t => !music.Exists(k => k.Name == t.Name)));
        }
        Export(dir, clips.Select(c => (c.Name, c.Render)).Concat(music.Select(t => (t.Name, t.Render))), log);
    }

    /// <summary>
    /// The lookups are lazy: an unknown name throws from SoundBank only when the loop reaches it,
    /// after the files of earlier names are written.
    /// </summary>
    public static void Export(string dir, IEnumerable<string> clips, IEnumerable<string> music, TextWriter? log = null) =>
        Export(dir, clips.Select(n => (n, SoundBank.Clip(n).Render)).Concat(music.Select(n => (n, SoundBank.Music(n).Render))), log);

    private static void Export(string dir, IEnumerable<(string Name, Func<int, float[]> Render)> all, TextWriter? log)
    {
        Directory.CreateDirectory(dir);
        foreach (var (name, render) in all)
        {
            // Times the synthesis alone, without the encoding, drawing and disk writes below.
            var watch = Stopwatch.StartNew();
            var samples = render(Rate);
            watch.Stop();
            File.WriteAllBytes(Path.Combine(dir, name + ".wav"), Wav(samples, Rate));
            using (var bmp = Picture(name, samples, Rate))
            {
                SoftwareRenderer.SavePng(bmp, Path.Combine(dir, name + ".png"));
            }
            // Taken before Wav clamps, so a logged peak above 1.00 means the WAV has flattened
            // samples.
            float peak = samples.Max(MathF.Abs);
            log?.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-14} {samples.Length / (float)Rate,6:0.00} s  peak {peak:0.00}  rendered in {watch.Elapsed.TotalMilliseconds:0} ms"));
        }
    }

    /// <summary>A mono 16-bit PCM WAV file.</summary>
    public static byte[] Wav(float[] samples, int rate)
    {
        // 44 header bytes plus two per sample: one second at 44100 Hz takes 88244 bytes.
        using var ms = new MemoryStream(44 + samples.Length * 2);
        using (var w = new BinaryWriter(ms, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            // The RIFF size leaves out its own first 8 bytes, hence 36 and not 44. BinaryWriter is
            // little-endian, as the format requires.
            w.Write(36 + samples.Length * 2);
            w.Write("WAVEfmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(rate);
            // Bytes per second: one channel of two bytes, so 88200 at 44100 Hz.
            w.Write(rate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(samples.Length * 2);
            foreach (var s in samples)
            {
                // Without the clamp, a sample beyond full scale would not fit a short. Scaling by
                // 32767 maps -1 and 1 to -32767 and 32767.
                w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f));
            }
        }
        return ms.ToArray();
    }

    /// <summary>
    /// Magnitudes of a Hann-windowed FFT of the given size centred on each of the given sample
    /// positions: [frame][bin], bins 0 to size/2.
    /// </summary>
    internal static float[][] Spectrogram(float[] samples, int size, IReadOnlyList<int> centres)
    {
        var window = new float[size];
        for (int i = 0; i < size; i++)
        {
            window[i] = 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * i / size);
        }
        var re = new float[size];
        var im = new float[size];
        var frames = new float[centres.Count][];
        for (int f = 0; f < centres.Count; f++)
        {
            int start = centres[f] - size / 2;
            for (int i = 0; i < size; i++)
            {
                int at = start + i;
                // A frame near either end reaches outside the clip; those positions count as
                // silence.
                re[i] = at >= 0 && at < samples.Length ? samples[at] * window[i] : 0;
                // Fft leaves its output in im, so it must be cleared for each frame.
                im[i] = 0;
            }
            Fft(re, im);
            // For real input the upper half of the spectrum mirrors the lower, so size/2 + 1 bins
            // hold it all.
            var mags = new float[size / 2 + 1];
            for (int b = 0; b < mags.Length; b++)
            {
                mags[b] = MathF.Sqrt(re[b] * re[b] + im[b] * im[b]);
            }
            frames[f] = mags;
        }
        return frames;
    }

    /// <summary>In-place radix-2 FFT; the length must be a power of two.</summary>
    internal static void Fft(float[] re, float[] im)
    {
        int n = re.Length;
        // Reorders the input by bit-reversed index. j counts upwards with the carry running from
        // the top bit down: for n = 8 it goes 4, 2, 6, 1, 5, 3, 7. Swapping only when i < j keeps
        // a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        // Each pass joins pairs of half-length transforms into transforms of length len, until one
        // spans the array.
        for (int len = 2; len <= n; len <<= 1)
        {
            double ang = -2 * Math.PI / len;
            float wr = (float)Math.Cos(ang), wi = (float)Math.Sin(ang);
            for (int i = 0; i < n; i += len)
            {
                float cr = 1, ci = 0;
                for (int k = 0; k < len / 2; k++)
                {
                    int a = i + k, b = i + k + len / 2;
                    float tr = re[b] * cr - im[b] * ci, ti = re[b] * ci + im[b] * cr;
                    // b is written first because it needs the old value of a.
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                    // Turns the twiddle factor one step; ncr waits because ci still needs the old
                    // cr.
                    float ncr = cr * wr - ci * wi;
                    ci = cr * wi + ci * wr;
                    cr = ncr;
                }
            }
        }
    }

    private const float LowHz = 40, HighHz = 20000;

    /// <summary>Waveform above, spectrogram below (log frequency, 40 Hz to 20 kHz, 80 dB range).</summary>
    private static SKBitmap Picture(string name, float[] samples, int rate)
    {
        float seconds = samples.Length / (float)rate;
        // 500 pixels per second within limits: 1 s gets 600 columns, 3 s gets 1500, and 4 s or
        // more gets 2000.
        int w = (int)Math.Clamp(seconds * 500, 600, 2000);
        const int Left = 48, Title = 28, WaveH = 120, SpecH = 300, Bottom = 24;
        // The pixel loop below writes four bytes in R, G, B, A order, so it depends on this colour
        // type. The caller disposes the bitmap.
        var bmp = new SKBitmap(Left + w + 8, Title + WaveH + SpecH + Bottom + 8, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var c = new SKCanvas(bmp);
        c.Clear(new SKColor(18, 18, 24));
        Art.Draw.Text(c, string.Create(CultureInfo.InvariantCulture, $"{name}   {seconds:0.00} s"), bmp.Width / 2f, Title / 2f, 16, SKColors.White);

        // waveform: the extent of the samples under each column
        using (var wave = Art.Draw.Stroke(new SKColor(120, 200, 255), 1))
        {
            wave.StrokeCap = SKStrokeCap.Butt;
            float mid = Title + WaveH / 2f;
            using var axis = Art.Draw.Stroke(new SKColor(70, 70, 90), 1);
            c.DrawLine(Left, mid, Left + w, mid, axis);
            for (int x = 0; x < w; x++)
            {
                // The long product avoids int overflow, which 2000 columns would reach after about
                // 24 s at 44100 Hz. b is at least a + 1, so a very short clip still fills every
                // column.
                int a = (int)((long)x * samples.Length / w), b = Math.Max(a + 1, (int)((long)(x + 1) * samples.Length / w));
                float lo = 0, hi = 0;
                for (int k = a; k < b && k < samples.Length; k++)
                {
                    lo = MathF.Min(lo, samples[k]);
                    hi = MathF.Max(hi, samples[k]);
                }
                c.DrawLine(Left + x + 0.5f, mid - hi * WaveH / 2, Left + x + 0.5f, mid - lo * WaveH / 2 + 0.5f, wave);
            }
        }

        // A longer window separates frequencies better but blurs time: at 44100 Hz, 4096 samples
        // span 93 ms with bins 11 Hz apart, 512 span 12 ms with bins 86 Hz apart.
        int size = seconds > 10 ? 4096 : seconds > 0.6f ? 1024 : 512;
        var centres = Enumerable.Range(0, w).Select(x => (int)((x + 0.5) * samples.Length / w)).ToArray();
        var frames = Spectrogram(samples, size, centres);
        // The clip's own loudest bin is 0 dB, so colours do not compare loudness between pictures.
        float max = frames.Max(f => f.Max());
        int top = Title + WaveH + 4;
        c.Flush();
        var pixels = bmp.GetPixelSpan();
        for (int y = 0; y < SpecH; y++)
        {
            // Equal steps down the picture are equal frequency ratios; halfway down is about 894
            // Hz.
            float hz = LowHz * MathF.Pow(HighHz / LowHz, 1 - (y + 0.5f) / SpecH);
            float bin = hz * size / rate;
            // Capped so that bin i + 1, read for the interpolation, exists.
            int i = Math.Min((int)bin, size / 2 - 1);
            float frac = bin - i;
            int row = (top + y) * bmp.RowBytes + Left * 4;
            for (int x = 0; x < w; x++)
            {
                float m = frames[x][i] + frac * (frames[x][i + 1] - frames[x][i]);
                // The floor of 1e-6, or -120 dB, keeps a zero magnitude out of the logarithm.
                float db = 20 * MathF.Log10(MathF.Max(m / max, 1e-6f));
                // -80 dB and below map to 0, -40 dB to 0.5, and the peak to 1.
                var col = Heat(Math.Clamp(1 + db / 80, 0, 1));
                int at = row + x * 4;
                pixels[at] = col.Red;
                pixels[at + 1] = col.Green;
                pixels[at + 2] = col.Blue;
                pixels[at + 3] = 255;
            }
        }
        // The loop wrote to memory behind Skia's back, so it must be told before more is drawn.
        bmp.NotifyPixelsChanged();
        using var label = Art.Draw.Stroke(new SKColor(255, 255, 255, 90), 1);
        foreach (float hz in (float[])[100, 1000, 10000])
        {
            // Inverse of the row formula above, and must change with it: 1000 Hz lies about 145
            // pixels below top.
            float y = top + SpecH * (1 - MathF.Log(hz / LowHz) / MathF.Log(HighHz / LowHz));
            c.DrawLine(Left - 4, y, Left + w, y, label);
            Art.Draw.Text(c, hz >= 1000 ? $"{hz / 1000}k" : $"{hz}", Left / 2f - 2, y, 12, SKColors.White);
        }
        for (int s = 0; s <= (int)seconds; s++)
        {
            float x = Left + s * w / seconds;
            c.DrawLine(x, top + SpecH, x, top + SpecH + 5, label);
            // Past ten seconds only every tenth second gets text, though each keeps its tick.
            if (seconds <= 10 || s % 10 == 0)
            {
                Art.Draw.Text(c, $"{s}s", x, top + SpecH + 14, 11, SKColors.White);
            }
        }
        c.Flush();
        return bmp;
    }

    /// <summary>Black through purple, red and orange to pale yellow.</summary>
    private static readonly (float At, float R, float G, float B)[] HeatStops =
        [(0, 0, 0, 4), (0.35f, 80, 18, 120), (0.6f, 200, 50, 70), (0.8f, 250, 140, 20), (1, 252, 250, 180)];

    private static SKColor Heat(float v)
    {
        var stops = HeatStops;
        for (int i = 1; i < stops.Length; i++)
        {
            // The first stop at or above v ends the segment to blend: 0.5 lies 0.6 of the way from
            // 0.35 to 0.6, giving (152, 37, 90).
            if (v <= stops[i].At)
            {
                var (a, b) = (stops[i - 1], stops[i]);
                float t = (v - a.At) / (b.At - a.At);
                return new SKColor((byte)(a.R + t * (b.R - a.R)), (byte)(a.G + t * (b.G - a.G)), (byte)(a.B + t * (b.B - a.B)));
            }
        }
        return new SKColor(252, 250, 180);
    }
}
