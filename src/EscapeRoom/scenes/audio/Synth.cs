namespace EscapeRoom.Scenes.Audio;

/// <summary>
/// The small pieces every sound is built from: waveforms, seeded noise, envelopes, filters and
/// a room reverb. Everything is deterministic, so a sound renders to the same samples every time.
/// </summary>
internal static class Synth
{
    public const float Tau = 2 * MathF.PI;

    public static float[] Buffer(int rate, float seconds) => new float[Math.Max(1, (int)MathF.Ceiling(rate * seconds))];

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    // ---- waveforms of a phase counted in cycles ----

    public static float Sine(float phase) => MathF.Sin(Tau * phase);

    public static float Triangle(float phase)
    {
        float p = phase - MathF.Floor(phase);
        return 1f - 4f * MathF.Abs(p - 0.5f);
    }

    /// <summary>A saw with its jump smoothed over one sample (dt = cycles per sample), so high notes do not alias harshly.</summary>
    public static float Saw(float phase, float dt)
    {
        float p = phase - MathF.Floor(phase);
        return 2f * p - 1f - Blep(p, dt);
    }

    public static float Square(float phase, float dt, float duty = 0.5f)
    {
        float p = phase - MathF.Floor(phase);
        float q = p + 1f - duty;
        q -= MathF.Floor(q);
        return (p < duty ? 1f : -1f) + Blep(p, dt) - Blep(q, dt);
    }

    private static float Blep(float p, float dt)
    {
        if (p < dt)
        {
            float t = p / dt;
            return t + t - t * t - 1f;
        }
        if (p > 1f - dt)
        {
            float t = (p - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    // ---- envelopes, t in seconds from the start of the event ----

    /// <summary>A quick linear rise, then an exponential fall with time constant tau.</summary>
    public static float Perc(float t, float attack, float tau)
    {
        if (t < 0)
        {
            return 0;
        }
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>Attack, decay to the sustain level, held until gate, then released.</summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float gate, float release)
    {
        if (t < 0)
        {
            return 0;
        }
        float level = t < attack ? t / attack : sustain + (1 - sustain) * MathF.Exp(-(t - attack) / MathF.Max(decay, 1e-4f));
        if (t <= gate)
        {
            return level;
        }
        float atGate = gate < attack ? gate / attack : sustain + (1 - sustain) * MathF.Exp(-(gate - attack) / MathF.Max(decay, 1e-4f));
        float r = 1 - (t - gate) / release;
        return r <= 0 ? 0 : atGate * r * r;
    }

    /// <summary>A smooth bump: 0 outside [start, end], 1 in the middle, raised-cosine edges.</summary>
    public static float Window(float t, float start, float end)
    {
        if (t <= start || t >= end)
        {
            return 0;
        }
        float x = (t - start) / (end - start);
        return 0.5f - 0.5f * MathF.Cos(Tau * x);
    }

    public static float Smoothstep(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3 - 2 * x);
    }

    // ---- building a clip ----

    /// <summary>Adds a decaying sine (one mode of a struck body) at the given start time.</summary>
    public static void Mode(float[] buf, int rate, float start, float freq, float amp, float tau, float attack = 0.0005f, float glide = 0)
    {
        if (glide == 0)
        {
            Ring(buf, (int)(start * rate), rate, freq, amp, tau, attack);
            return;
        }
        int s0 = (int)(start * rate);
        int n = Math.Min(buf.Length - s0, (int)(tau * 7 * rate) + (int)(attack * rate));
        float phase = 0;
        for (int k = 0; k < n; k++)
        {
            float t = (float)k / rate;
            float f = freq * (1 + glide * MathF.Exp(-t / 0.03f));
            phase += f / rate;
            buf[s0 + k] += amp * Perc(t, attack, tau) * Sine(phase);
        }
    }

    /// <summary>
    /// A decaying sine by a rotating phasor (no trigonometry per sample), for the many notes of the
    /// tunes: a linear attack, then after gate samples a linear release. What rings past the end of
    /// buf goes on into overflow, when there is one.
    /// </summary>
    public static void Ring(float[] buf, int s0, int rate, float freq, float amp, float tau, float attack, int gate = int.MaxValue, float release = 0.15f, float[]? overflow = null)
    {
        if (freq >= rate * 0.45f || s0 < 0)
        {
            return;
        }
        int rel = Math.Max(1, (int)(release * rate));
        long end = Math.Min((long)(tau * 7 * rate), gate == int.MaxValue ? long.MaxValue : (long)gate + rel);
        int n = (int)Math.Min((long)buf.Length + (overflow?.Length ?? 0) - s0, end);
        float w = Tau * freq / rate, r = MathF.Exp(-1f / (tau * rate));
        float c = MathF.Cos(w) * r, s = MathF.Sin(w) * r;
        float x = amp, y = 0;
        int a = Math.Max(1, (int)(attack * rate));
        int k = 0;
        // The note's samples in buf from s0, then (k going on) in overflow from its start.
        for (int part = 0; part < 2; part++)
        {
            var target = part == 0 ? buf : overflow;
            if (target is null)
            {
                break;
            }
            int at = part == 0 ? s0 : s0 - buf.Length;
            int stop = Math.Min(n, target.Length - at);
            for (; k < stop; k++)
            {
                float g = k < a ? (float)k / a : 1f;
                if (k > gate)
                {
                    g *= 1f - (float)(k - gate) / rel;
                }
                target[at + k] += g * y;
                float nx = x * c - y * s;
                y = x * s + y * c;
                x = nx;
            }
        }
    }

    private static readonly float[] SineTable = Enumerable.Range(0, 4098).Select(i => MathF.Sin(Tau * i / 4096)).ToArray();

    /// <summary>Sine by table lookup, for voices whose pitch moves (vibrato).</summary>
    public static float FastSine(float phase)
    {
        float p = (phase - MathF.Floor(phase)) * 4096f;
        int i = (int)p;
        float f = p - i;
        return SineTable[i] + f * (SineTable[i + 1] - SineTable[i]);
    }

    /// <summary>A bell-like note: a few partials, the higher ones dying first.</summary>
    public static void Bell(float[] buf, int rate, float start, float freq, float amp, float tau)
    {
        Mode(buf, rate, start, freq, amp, tau, 0.002f);
        Mode(buf, rate, start, freq * 2f, amp * 0.35f, tau * 0.45f, 0.001f);
        Mode(buf, rate, start, freq * 3.01f, amp * 0.12f, tau * 0.25f, 0.001f);
        Mode(buf, rate, start, freq * 5.4f, amp * 0.06f, tau * 0.08f, 0.0005f);
    }

    /// <summary>Scales the peak to the given level and fades both edges so nothing clicks.</summary>
    public static float[] Finish(float[] buf, int rate, float peak, float fadeIn = 0.001f, float fadeOut = 0.02f)
    {
        RemoveDc(buf, rate);
        Fade(buf, rate, fadeIn, fadeOut);
        Normalize(buf, peak);
        return buf;
    }

    public static void Normalize(float[] buf, float peak)
    {
        float max = 0;
        foreach (var x in buf)
        {
            max = MathF.Max(max, MathF.Abs(x));
        }
        if (max <= 0)
        {
            return;
        }
        float g = peak / max;
        for (int k = 0; k < buf.Length; k++)
        {
            buf[k] *= g;
        }
    }

    public static void Fade(float[] buf, int rate, float inSeconds, float outSeconds)
    {
        int fi = Math.Min(buf.Length, Math.Max(1, (int)(inSeconds * rate)));
        int fo = Math.Min(buf.Length, Math.Max(1, (int)(outSeconds * rate)));
        for (int k = 0; k < fi; k++)
        {
            buf[k] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * k / fi);
        }
        for (int k = 0; k < fo; k++)
        {
            buf[buf.Length - 1 - k] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * k / fo);
        }
    }

    /// <summary>A gentle high-pass at 20 Hz: noise thuds otherwise leave an offset the speaker cannot play.</summary>
    public static void RemoveDc(float[] buf, int rate)
    {
        float a = MathF.Exp(-Tau * 20f / rate), prevX = 0, prevY = 0;
        for (int k = 0; k < buf.Length; k++)
        {
            float y = buf[k] - prevX + a * prevY;
            prevX = buf[k];
            prevY = y;
            buf[k] = y;
        }
    }

    /// <summary>Feedback echo: each repeat quieter and duller than the last.</summary>
    public static void Echo(float[] buf, int rate, float delay, float feedback, float mix, float damp = 3000)
    {
        int d = Math.Max(1, (int)(delay * rate));
        var line = new float[d];
        var lp = new OnePole(damp, rate);
        int at = 0;
        for (int k = 0; k < buf.Length; k++)
        {
            float echoed = line[at];
            line[at] = buf[k] + lp.Low(echoed) * feedback;
            buf[k] += mix * echoed;
            at = at + 1 == d ? 0 : at + 1;
        }
    }

    /// <summary>Adds a room's reverb to a clip in place.</summary>
    public static void AddReverb(float[] buf, int rate, float wet, float size = 0.7f, float damp = 0.4f)
    {
        var r = new Reverb(rate, size, damp);
        for (int k = 0; k < buf.Length; k++)
        {
            buf[k] += wet * r.Process(buf[k]);
        }
    }
}

/// <summary>Seeded xorshift noise; each recipe owns one so clips never depend on each other.</summary>
internal struct Noise
{
    private uint state;

    public Noise(uint seed)
    {
        state = seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0)
        {
            state = 1;
        }
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>White noise in [-1, 1).</summary>
    public float White() => Next() * 2f - 1f;

    public float Range(float lo, float hi) => lo + (hi - lo) * Next();
}

/// <summary>Pink noise (-3 dB per octave) from white noise, after Paul Kellet's economy filter.</summary>
internal struct Pink
{
    private float b0, b1, b2;

    public float Next(float white)
    {
        b0 = 0.99765f * b0 + white * 0.0990460f;
        b1 = 0.96300f * b1 + white * 0.2965164f;
        b2 = 0.57000f * b2 + white * 1.0526913f;
        return (b0 + b1 + b2 + white * 0.1848f) * 0.25f;
    }
}

/// <summary>Brown noise (-6 dB per octave): a leaky running sum of white noise.</summary>
internal struct Brown
{
    private float y;

    public float Next(float white)
    {
        y = 0.996f * y + 0.06f * white;
        return y;
    }
}

/// <summary>One-pole low-pass: the gentle filter for smoothing and dulling.</summary>
internal struct OnePole
{
    private float a, y;

    public OnePole(float cutoff, int rate)
    {
        a = 0;
        y = 0;
        SetCutoff(cutoff, rate);
    }

    public void SetCutoff(float cutoff, int rate) => a = 1f - MathF.Exp(-Synth.Tau * MathF.Min(cutoff, rate * 0.45f) / rate);

    public float Low(float x) => y += a * (x - y);
}

internal enum BiquadKind
{
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>A two-pole filter (the usual cookbook low, high and band pass), retunable per sample for sweeps.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2, x1, x2, y1, y2;

    public Biquad(BiquadKind kind, float freq, float q, int rate)
    {
        b0 = b1 = b2 = a1 = a2 = x1 = x2 = y1 = y2 = 0;
        Set(kind, freq, q, rate);
    }

    public void Set(BiquadKind kind, float freq, float q, int rate)
    {
        float w = Synth.Tau * Math.Clamp(freq, 10f, rate * 0.45f) / rate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2 * q);
        float a0 = 1 + alpha;
        switch (kind)
        {
            case BiquadKind.LowPass:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = b0;
                break;
            case BiquadKind.HighPass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = b0;
                break;
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}

/// <summary>
/// A small Schroeder-Moorer room: four damped combs in parallel, two all-passes in series.
/// Process returns only the reverberated part.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPassLengths = [556, 441];

    private readonly float[][] combs;
    private readonly int[] combAt;
    private readonly float[] combLow;
    private readonly float[][] allPasses;
    private readonly int[] allPassAt;
    private readonly float feedback, damp;

    public Reverb(int rate, float size, float damp)
    {
        float scale = rate / 44100f;
        combs = CombLengths.Select(l => new float[Math.Max(1, (int)(l * scale))]).ToArray();
        combAt = new int[combs.Length];
        combLow = new float[combs.Length];
        allPasses = AllPassLengths.Select(l => new float[Math.Max(1, (int)(l * scale))]).ToArray();
        allPassAt = new int[allPasses.Length];
        feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        this.damp = Math.Clamp(damp, 0f, 0.95f);
    }

    public float Process(float x)
    {
        float input = x * 0.12f, sum = 0;
        for (int c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            int at = combAt[c];
            float y = line[at];
            combLow[c] = y * (1 - damp) + combLow[c] * damp;
            line[at] = input + combLow[c] * feedback;
            combAt[c] = at + 1 == line.Length ? 0 : at + 1;
            sum += y;
        }
        for (int a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            int at = allPassAt[a];
            float held = line[at];
            float y = held - 0.5f * sum;
            line[at] = sum + 0.5f * y;
            allPassAt[a] = at + 1 == line.Length ? 0 : at + 1;
            sum = y;
        }
        return sum;
    }
}
