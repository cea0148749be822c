/*
 * Synthesises the game's sound effects and short tunes as float samples. Recipe turns a clip name
 * into a generator method; that method takes a sample rate, allocates a buffer, mixes layers into
 * it at times given in seconds and returns it through Finish. The noise and instrument helpers add
 * to what is already in the buffer, so layers may overlap, while LowPass, Echo and AddReverb work
 * on the mix so far and must follow the layers they are meant to colour. Randomness comes from a
 * Noise with a fixed seed, handed on by ref, so an extra or moved draw changes the random layers
 * after it in that clip.
 */
using static EscapeRoom.Scenes.Audio.Synth;

namespace EscapeRoom.Scenes.Audio;

/// <summary>The recipes of the sound clips: each returns mono samples in -1..1 at the given rate.</summary>
public static partial class SoundBank
{
    /// <summary>
    /// Returns the generator itself and not its samples, so nothing is computed until the caller
    /// invokes the result with a rate. The match is exact and case-sensitive, and an unlisted name
    /// gives null, which the caller has to handle.
    /// </summary>
    private static Func<int, float[]>? Recipe(string name) => name switch
    {
        "push1" => Push1,
        "push2" => Push2,
        "unlock" => Unlock,
        "lastunlock" => LastUnlock,
        "open" => Open,
        "Gi_Oto" => Creak,
        "get" => Get,
        "ItemGet" => ItemGet,
        "book_Oto" => PageTurn,
        "Kami_Oto" => Paper,
        "Kaidan_Oto" => Stairs,
        "fire_Oto" => Fire,
        "water_Oto" => Water,
        "tuti_Oto" => Soil,
        "Kusa_Oto" => Grass,
        "Ana_Oto" => Pickaxe,
        "Tetu_Oto" => IronBars,
        "tetugousi_Oto" => IronGate,
        "clearsong" => ClearSong,
        "GAME" => GameStart,
        "song1" => Song1,
        "nudge" => Nudge,
        "tap" => Tap,
        _ => null,
    };

    // ---- clicks and locks ----

    /// <summary>A soft, low wooden knock: the answer to a touch that changed nothing.</summary>
    private static float[] Nudge(int rate)
    {
        var buf = Buffer(rate, 0.22f);
        var rnd = new Noise(7);
        // The same Noise instance is passed by ref so that its draws advance the caller's
        // sequence.
        NoiseHit(buf, rate, 0, ref rnd, 0.25f, 0.001f, 0.006f, BiquadKind.BandPass, 700, 1.2f);
        Mode(buf, rate, 0, 262, 0.55f, 0.05f, 0.002f);
        Mode(buf, rate, 0, 415, 0.25f, 0.03f, 0.002f);
        // A second, lower knock 70 ms after the first (233 Hz against 262), which makes the sound
        // fall instead of ring.
        Mode(buf, rate, 0.07f, 233, 0.3f, 0.05f, 0.002f);
        // Runs after the four layers because it rewrites the whole buffer; a layer added below
        // this line would keep its full brightness.
        LowPass(buf, rate, 2200);
        return Finish(buf, rate, 0.32f, 0.002f, 0.03f);
    }

    /// <summary>A tiny, quiet tap: the answer to a touch that landed on nothing.</summary>
    private static float[] Tap(int rate)
    {
        // At 80 ms the buffer still holds the whole noise burst, which lasts 0.0005 + 7 * 0.004 =
        // 0.0285 s.
        var buf = Buffer(rate, 0.08f);
        var rnd = new Noise(11);
        NoiseHit(buf, rate, 0, ref rnd, 0.2f, 0.0005f, 0.004f, BiquadKind.BandPass, 1400, 1.5f);
        Mode(buf, rate, 0, 520, 0.3f, 0.018f, 0.001f);
        LowPass(buf, rate, 3000);
        return Finish(buf, rate, 0.16f, 0.001f, 0.02f);
    }

    /// <summary>
    /// A press at 0 and a weaker, higher release 58 ms later, both drawing from one generator so
    /// that their noise differs, over a short 210 Hz body.
    /// </summary>
    private static float[] Push1(int rate)
    {
        var buf = Buffer(rate, 0.11f);
        var rnd = new Noise(1);
        Click(buf, rate, 0, ref rnd, 1f, 2800);
        // the button coming back up
        Click(buf, rate, 0.058f, ref rnd, 0.4f, 3300);
        Mode(buf, rate, 0, 210, 0.35f, 0.014f, 0.0005f, 0.6f);
        return Finish(buf, rate, 0.7f, 0.0004f, 0.008f);
    }

    /// <summary>
    /// Joins a high-passed noise tick to two very short partials at ping and 1.68 times ping; a
    /// ping of 2800 gives 2800 and 4704 Hz. The ratio is not a whole number, so the click does not
    /// sound like a note. Every layer scales with amp, which lets a caller soften the click without
    /// changing its colour.
    /// </summary>
    private static void Click(float[] buf, int rate, float start, ref Noise rnd, float amp, float ping)
    {
        NoiseHit(buf, rate, start, ref rnd, amp * 0.8f, 0.0002f, 0.0018f, BiquadKind.HighPass, 2500, 0.7f);
        Mode(buf, rate, start, ping, amp * 0.5f, 0.006f, 0.0003f);
        Mode(buf, rate, start, ping * 1.68f, amp * 0.25f, 0.004f, 0.0003f);
    }

    private static float[] Push2(int rate)
    {
        var buf = Buffer(rate, 0.13f);
        var rnd = new Noise(2);
        // two detents of a turning dial, the second one lighter
        for (int i = 0; i < 2; i++)
        {
            // The first pass gives t = 0 and a = 1, the second t = 0.046 s and a = 0.6. Only level
            // and time change, so both detents keep the same pitch.
            float t = i * 0.046f, a = i == 0 ? 1f : 0.6f;
            NoiseHit(buf, rate, t, ref rnd, a * 0.7f, 0.0008f, 0.004f, BiquadKind.BandPass, 1500, 1.8f);
            Mode(buf, rate, t, 1150, a * 0.4f, 0.011f, 0.0008f);
            Mode(buf, rate, t, 640, a * 0.25f, 0.014f, 0.0008f);
        }
        LowPass(buf, rate, 4500);
        return Finish(buf, rate, 0.5f, 0.0006f, 0.01f);
    }

    /// <summary>
    /// A faint tick, then two bells a fourth apart, MIDI 79 rising to 84. The second starts at 0.14
    /// s, which leaves about a second of the buffer for its decay and the reverb.
    /// </summary>
    private static float[] Unlock(int rate)
    {
        var buf = Buffer(rate, 1.15f);
        Mode(buf, rate, 0, 3100, 0.08f, 0.004f);
        Bell(buf, rate, 0.01f, Midi(79), 0.5f, 0.32f);
        Bell(buf, rate, 0.14f, Midi(84), 0.6f, 0.4f);
        AddReverb(buf, rate, 0.25f, 0.5f);
        return Finish(buf, rate, 0.6f, 0.001f, 0.08f);
    }

    /// <summary>
    /// Two scenes in one buffer: the bolt up to about 0.35 s, then the chord from 0.5 s. The times
    /// are absolute, so lengthening the bolt means moving the bells and pads as well.
    /// </summary>
    private static float[] LastUnlock(int rate)
    {
        var buf = Buffer(rate, 2.9f);
        var rnd = new Noise(4);
        // the heavy bolt: a clunk, the slide and the clack home
        Clunk(buf, rate, 0, ref rnd, 1f, 95);
        Latch(buf, rate, 0, 1.0f);
        // The slide ends at 0.34 s, just after the second clunk at 0.33 s, so no gap opens between
        // them.
        NoiseSwell(buf, rate, 0.16f, 0.34f, ref rnd, 0.18f, BiquadKind.BandPass, 2400, 2.5f);
        Clunk(buf, rate, 0.33f, ref rnd, 0.8f, 130);
        Latch(buf, rate, 0.33f, 0.8f);
        // and the way out: a rising major chord
        int[] arp = [72, 76, 79, 84];
        // Bells enter 75 ms apart, at 0.5, 0.575, 0.65 and 0.725 s, climbing C, E, G, C.
        for (int i = 0; i < arp.Length; i++)
        {
            Bell(buf, rate, 0.5f + i * 0.075f, Midi(arp[i]), 0.35f, 1.1f);
        }
        foreach (int n in (int[])[60, 67, 72, 76])
        {
            // Each pad sounds for 1.3 s plus 0.9 s of release, so it ends at 0.5 + 2.2 = 2.7 s,
            // inside the 2.9 s buffer. A longer chord needs a longer buffer or its release is cut
            // short.
            Pad(buf, rate, 0.5f, 1.3f, Midi(n), 0.09f, 0.12f, 0.9f);
        }
        Bell(buf, rate, 0.9f, Midi(88), 0.18f, 0.5f);
        Bell(buf, rate, 1.0f, Midi(91), 0.15f, 0.5f);
        AddReverb(buf, rate, 0.35f, 0.75f);
        return Finish(buf, rate, 0.8f, 0.001f, 0.15f);
    }

    /// <summary>
    /// Only the tone follows freq (170 for a light knock, 70 for a heavy one); the noise thud stays
    /// low-passed at 500 Hz whatever the pitch.
    /// </summary>
    private static void Clunk(float[] buf, int rate, float start, ref Noise rnd, float amp, float freq)
    {
        Mode(buf, rate, start, freq, amp * 0.8f, 0.06f, 0.001f, 0.6f);
        NoiseHit(buf, rate, start, ref rnd, amp * 0.7f, 0.001f, 0.025f, BiquadKind.LowPass, 500, 0.8f);
    }

    /// <summary>
    /// Three fixed metallic partials, the higher ones weaker and shorter. It takes no Noise, so
    /// adding or removing a latch leaves the clip's random sequence as it was.
    /// </summary>
    private static void Latch(float[] buf, int rate, float start, float amp)
    {
        Mode(buf, rate, start, 1250, amp * 0.22f, 0.05f);
        Mode(buf, rate, start, 2130, amp * 0.16f, 0.04f);
        Mode(buf, rate, start, 3370, amp * 0.1f, 0.03f);
    }

    // ---- doors, wood and paper ----

    private static float[] Open(int rate)
    {
        var buf = Buffer(rate, 1.45f);
        var rnd = new Noise(5);
        Clunk(buf, rate, 0, ref rnd, 0.6f, 170);
        Mode(buf, rate, 0, 900, 0.12f, 0.03f);
        Mode(buf, rate, 0, 1510, 0.08f, 0.025f);
        // the mass swinging through the air, low and slow
        var brown = new Brown();
        var lp = new Biquad(BiquadKind.LowPass, 300, 0.9f, rate);
        // The swing covers 0.06 to 1.15 s, and 1.09 below is that span, which makes x run from 0
        // to 1. The loop is not clamped to the buffer, so the end time must stay under the 1.45 s
        // allocated; change the start, end and span together.
        int s0 = (int)(0.06f * rate), s1 = (int)(1.15f * rate);
        float groan = 0;
        for (int k = s0; k < s1; k++)
        {
            float t = (float)k / rate, x = (t - 0.06f) / 1.09f;
            // The filter is retuned once in 32 samples, which spares a sine and new coefficients
            // on the rest. The cutoff goes from 180 Hz up to 600 Hz at mid-swing and back.
            if ((k & 31) == 0)
            {
                lp.Set(BiquadKind.LowPass, 180 + 420 * MathF.Sin(MathF.PI * x), 0.9f, rate);
            }
            // Phase is summed in cycles, not computed as frequency times time, so the glide from
            // 58 to 68 Hz has no jumps.
            groan += (58 + 10 * x) / rate;
            float env = Window(t, 0.06f, 1.15f);
            buf[k] += env * (1.6f * lp.Process(brown.Next(rnd.White())) + 0.12f * Triangle(groan) * (0.6f + 0.4f * rnd.Next()));
        }
        // coming to rest against its stop
        Clunk(buf, rate, 1.08f, ref rnd, 0.7f, 70);
        AddReverb(buf, rate, 0.25f, 0.6f, 0.6f);
        return Finish(buf, rate, 0.75f, 0.0008f, 0.12f);
    }

    /// <summary>Stick-slip: a jittery pulse train whose rate slides, ringing a wooden body's resonances.</summary>
    private static float[] Creak(int rate)
    {
        var buf = Buffer(rate, 0.95f);
        var rnd = new Noise(6);
        // The four narrow resonances stand for the wooden body. They keep state between samples,
        // so they are created once outside the loop and fed every sample.
        Biquad r1 = new(BiquadKind.BandPass, 520, 16, rate), r2 = new(BiquadKind.BandPass, 1180, 14, rate),
            r3 = new(BiquadKind.BandPass, 1930, 12, rate), r4 = new(BiquadKind.BandPass, 3050, 9, rate);
        var soften = new OnePole(2500, rate);
        var top = new Biquad(BiquadKind.LowPass, 4000, 0.7f, rate);
        float phase = 0;
        for (int k = 0; k < buf.Length; k++)
        {
            float t = (float)k / rate, x = t / 0.9f;
            // The pulse rate peaks near 175 per second at about 0.375 s. The Min holds the sine's
            // argument at pi from 0.75 s on, so the rate rests around 45 with a wobble of 25 and
            // stays positive.
            float pulseRate = 45 + 130 * MathF.Sin(MathF.PI * MathF.Min(x * 1.2f, 1f)) + 25 * MathF.Sin(Tau * 3.1f * t);
            phase += pulseRate * (1 + 0.25f * rnd.White()) / rate;
            float e = 0;
            // A pulse fires when a full cycle has built up. Subtracting 1 instead of resetting to
            // 0 keeps the remainder and so the average rate; one subtraction is enough because a
            // step is far below 1 at audio rates.
            if (phase >= 1)
            {
                phase -= 1;
                e = 0.6f + 0.6f * rnd.Next();
            }
            e = soften.Low(e + 0.02f * rnd.White());
            float env = Window(t, 0, 0.92f) * (0.75f + 0.25f * MathF.Sin(Tau * 2.3f * t));
            // This assigns instead of adding, so any layer mixed in before the loop would be lost.
            buf[k] = env * top.Process(r1.Process(e) + 0.8f * r2.Process(e) + 0.55f * r3.Process(e) + 0.3f * r4.Process(e) + 0.05f * e);
        }
        return Finish(buf, rate, 0.65f, 0.002f, 0.03f);
    }

    private static float[] PageTurn(int rate)
    {
        var buf = Buffer(rate, 0.5f);
        var rnd = new Noise(7);
        var pink = new Pink();
        var bp = new Biquad(BiquadKind.BandPass, 800, 0.9f, rate);
        var flutter = new OnePole(30, rate);
        int n = (int)(0.36f * rate);
        for (int k = 0; k < n; k++)
        {
            float t = (float)k / rate;
            if ((k & 15) == 0)
            {
                // The band rises from 700 Hz at the start to 700 * 5 = 3500 Hz at 0.3 s. The power
                // makes equal steps in pitch, not in hertz.
                bp.Set(BiquadKind.BandPass, 700 * MathF.Pow(5f, Smoothstep(t / 0.3f)), 0.9f, rate);
            }
            float w = rnd.White();
            // White noise slowed by a 30 Hz one-pole, taken as an absolute value, gives an uneven
            // gain that sounds like the sheet flapping.
            float env = MathF.Pow(Window(t, 0, 0.36f), 1.5f) * (0.8f + 2.5f * MathF.Abs(flutter.Low(rnd.White())));
            // The white sample w also drives the pink filter, so both parts come from one draw.
            buf[k] += env * bp.Process(0.6f * w + 2f * pink.Next(w));
        }
        // the page landing
        NoiseHit(buf, rate, 0.33f, ref rnd, 0.35f, 0.002f, 0.018f, BiquadKind.LowPass, 1300, 0.7f);
        Mode(buf, rate, 0.33f, 190, 0.06f, 0.02f);
        return Finish(buf, rate, 0.6f, 0.002f, 0.05f);
    }

    private static float[] Paper(int rate)
    {
        var buf = Buffer(rate, 0.72f);
        var rnd = new Noise(8);
        // Two crumples with a short rest between them. The counts are truncated: 0.28 * 170 gives
        // 47 grains and 0.32 * 140 gives 44. The bed windows in the loop follow the same two spans
        // and should move with them.
        var crackle = Grains(rate, buf.Length, ref rnd, [(0.0f, 0.28f, 170), (0.33f, 0.65f, 140)], 0.0015f);
        Biquad hp = new(BiquadKind.HighPass, 1600, 0.7f, rate), peak = new(BiquadKind.BandPass, 3800, 1.2f, rate);
        for (int k = 0; k < buf.Length; k++)
        {
            float t = (float)k / rate;
            float bed = 0.05f * (Window(t, 0, 0.3f) + Window(t, 0.32f, 0.68f)) * rnd.White();
            float x = hp.Process(crackle[k] + bed);
            // Adding the band around 3800 Hz back on top of the dry signal lifts the crackle
            // without removing the rest.
            buf[k] = x + 1.5f * peak.Process(x);
        }
        return Finish(buf, rate, 0.55f, 0.001f, 0.04f);
    }

    /// <summary>Many tiny blade-on-blade contacts, high and soft, swelling as the grass is pushed aside.</summary>
    private static float[] Grass(int rate)
    {
        var buf = Buffer(rate, 0.85f);
        var rnd = new Noise(9);
        // Unlike the paper's, these spans overlap (0.25 to 0.4 s and 0.48 to 0.62 s) while their
        // density falls from 500 to 320 grains a second, so the rustle thins out without a gap.
        var blades = Grains(rate, buf.Length, ref rnd, [(0.02f, 0.4f, 500), (0.25f, 0.62f, 420), (0.48f, 0.8f, 320)], 0.0025f);
        Biquad hp = new(BiquadKind.HighPass, 2800, 0.7f, rate), lp = new(BiquadKind.LowPass, 9000, 0.7f, rate);
        for (int k = 0; k < buf.Length; k++)
        {
            float t = (float)k / rate;
            float bed = 0.08f * (Window(t, 0, 0.45f) + Window(t, 0.25f, 0.82f)) * rnd.White();
            // High-pass at 2800 Hz and low-pass at 9000 Hz in series leave the band between them.
            // The upper corner presumes a sample rate above 18 kHz.
            buf[k] = lp.Process(hp.Process(blades[k] + bed));
        }
        return Finish(buf, rate, 0.45f, 0.002f, 0.04f);
    }

    // ---- feet, soil, stone and iron ----

    private static float[] Stairs(int rate)
    {
        var buf = Buffer(rate, 1.95f);
        var rnd = new Noise(10);
        // Level and pitch fall with i: on the last tread a = 0.6 and drop = 0.84, so the 105 Hz
        // thump becomes 88.2 Hz.
        for (int i = 0; i < 5; i++)
        {
            // walking down: each tread a little further away and lower
            float t = i * 0.34f + rnd.Range(-0.015f, 0.015f), a = 1f - 0.1f * i, drop = 1f - 0.04f * i;
            Mode(buf, rate, t, 105 * drop, a * 0.8f, 0.05f, 0.002f, 0.5f);
            Mode(buf, rate, t, 310 * drop, a * 0.3f, 0.03f, 0.001f);
            Mode(buf, rate, t, 640 * drop, a * 0.12f, 0.02f, 0.001f);
            NoiseHit(buf, rate, t, ref rnd, a * 0.35f, 0.002f, 0.025f, BiquadKind.LowPass, 900, 0.7f);
            // the toe after the heel
            Mode(buf, rate, t + 0.075f, 150 * drop, a * 0.3f, 0.03f, 0.002f, 0.3f);
            NoiseHit(buf, rate, t + 0.075f, ref rnd, a * 0.15f, 0.002f, 0.02f, BiquadKind.BandPass, 1400, 0.8f);
        }
        // the stairwell throws each step back once
        Echo(buf, rate, 0.095f, 0.25f, 0.3f, 1500);
        // Follows the echo so that the thrown-back steps get the same reverb as the direct ones.
        AddReverb(buf, rate, 0.25f, 0.65f, 0.5f);
        return Finish(buf, rate, 0.75f, 0.001f, 0.1f);
    }

    private static float[] Soil(int rate)
    {
        var buf = Buffer(rate, 1.05f);
        var rnd = new Noise(11);
        for (int i = 0; i < 2; i++)
        {
            // The strokes fall at 0 and 0.5 s, the second slightly weaker. The grit spans below,
            // 0.01 to 0.3 and 0.51 to 0.8 s, repeat that spacing by hand, so a new interval has to
            // be entered there too.
            float t = i * 0.5f, a = i == 0 ? 1f : 0.85f;
            Mode(buf, rate, t, 78, a * 0.6f, 0.05f, 0.002f, 0.5f);
            NoiseHit(buf, rate, t, ref rnd, a * 0.9f, 0.003f, 0.06f, BiquadKind.LowPass, 600, 0.8f);
            NoiseSwell(buf, rate, t + 0.03f, t + 0.38f, ref rnd, a * 0.12f, BiquadKind.BandPass, 1800, 0.8f);
        }
        // the grit: crumbs of earth sliding off the blade
        var grit = Grains(rate, buf.Length, ref rnd, [(0.01f, 0.3f, 120), (0.51f, 0.8f, 100)], 0.002f);
        // The grit is filtered in its own buffer and then added, which keeps this band-pass from
        // stripping the low thuds already mixed.
        var bp = new Biquad(BiquadKind.BandPass, 1900, 0.9f, rate);
        for (int k = 0; k < buf.Length; k++)
        {
            buf[k] += 0.7f * bp.Process(grit[k]);
        }
        return Finish(buf, rate, 0.7f, 0.001f, 0.06f);
    }

    private static float[] Pickaxe(int rate)
    {
        var buf = Buffer(rate, 0.95f);
        var rnd = new Noise(12);
        // steel ringing against rock, with inharmonic partials
        Mode(buf, rate, 0, 1630, 0.18f, 0.12f, 0.0002f);
        // From this partial upward both level and decay time shrink, 0.16 s here down to 0.045 s
        // at 6910 Hz, so the ring darkens as it fades.
        Mode(buf, rate, 0, 2350, 0.5f, 0.16f, 0.0002f);
        Mode(buf, rate, 0, 3720, 0.35f, 0.11f, 0.0002f);
        Mode(buf, rate, 0, 5080, 0.22f, 0.07f, 0.0002f);
        Mode(buf, rate, 0, 6910, 0.14f, 0.045f, 0.0002f);
        Mode(buf, rate, 0, 130, 0.6f, 0.04f, 0.001f, 0.4f);
        NoiseHit(buf, rate, 0, ref rnd, 0.8f, 0.0005f, 0.02f, BiquadKind.BandPass, 900, 0.8f);
        // chips of stone falling
        for (int i = 0; i < 14; i++)
        {
            // The power of 1.5 bunches the chips toward the start: a draw of 0.5 lands at 0.06 +
            // 0.45 * 0.354 = 0.22 s, not at the middle of the range.
            float t = 0.06f + 0.45f * MathF.Pow(rnd.Next(), 1.5f);
            Mode(buf, rate, t, rnd.Range(1500, 4200), rnd.Range(0.02f, 0.07f), 0.006f, 0.0003f);
        }
        AddReverb(buf, rate, 0.2f, 0.55f);
        return Finish(buf, rate, 0.75f, 0.0004f, 0.08f);
    }

    /// <summary>
    /// The drag lasts until 0.26 s and the hit comes at 0.22 s, so the two overlap. The second
    /// clank is a weaker rebound at a slightly higher pitch.
    /// </summary>
    private static float[] IronBars(int rate)
    {
        var buf = Buffer(rate, 1.05f);
        var rnd = new Noise(13);
        Scrape(buf, rate, 0, 0.26f, ref rnd, 3f, 170, 260);
        Clank(buf, rate, 0.22f, ref rnd, 1f, 470);
        Clank(buf, rate, 0.37f, ref rnd, 0.35f, 505);
        AddReverb(buf, rate, 0.2f, 0.6f);
        return Finish(buf, rate, 0.75f, 0.001f, 0.08f);
    }

    /// <summary>
    /// Built like the bars but heavier: a drag nearly three times as long whose pulse rate more
    /// than doubles, then lower clanks, the first again starting 40 ms before the drag ends.
    /// </summary>
    private static float[] IronGate(int rate)
    {
        var buf = Buffer(rate, 1.55f);
        var rnd = new Noise(14);
        Scrape(buf, rate, 0, 0.72f, ref rnd, 3.5f, 120, 290);
        Clank(buf, rate, 0.68f, ref rnd, 1f, 380);
        Clank(buf, rate, 0.82f, ref rnd, 0.3f, 410);
        AddReverb(buf, rate, 0.25f, 0.65f);
        return Finish(buf, rate, 0.75f, 0.001f, 0.1f);
    }

    /// <summary>Metal dragged on metal: a fast stick-slip pulse train ringing narrow, inharmonic resonances.</summary>
    private static void Scrape(float[] buf, int rate, float start, float end, ref Noise rnd, float amp, float rateFrom, float rateTo)
    {
        // The filters are local to the call, so one scrape does not carry ringing over from
        // another.
        Biquad m1 = new(BiquadKind.BandPass, 880, 22, rate), m2 = new(BiquadKind.BandPass, 1437, 22, rate),
            m3 = new(BiquadKind.BandPass, 2210, 18, rate), m4 = new(BiquadKind.BandPass, 3140, 14, rate);
        var hiss = new Biquad(BiquadKind.BandPass, 4000, 0.8f, rate);
        int s0 = (int)(start * rate), s1 = Math.Min(buf.Length, (int)(end * rate));
        float phase = 0;
        for (int k = s0; k < s1; k++)
        {
            float t = (float)k / rate, x = (t - start) / (end - start);
            // The pulse rate slides linearly from rateFrom to rateTo; 170 to 260 gives 215 per
            // second halfway. The random factor moves each step by up to the noise's 30 percent,
            // which roughens the pitch.
            phase += (rateFrom + (rateTo - rateFrom) * x) * (1 + 0.3f * rnd.White()) / rate;
            float e = 0.05f * rnd.White();
            if (phase >= 1)
            {
                phase -= 1;
                e += 0.5f + 0.5f * rnd.Next();
            }
            // A power below 1 fattens the envelope: where the window is 0.5 the gain is 0.62, so
            // the drag holds its level longer between its ends.
            float env = MathF.Pow(Window(t, start, end), 0.7f);
            buf[k] += amp * env * (2f * (m1.Process(e) + m2.Process(e) + 0.8f * m3.Process(e) + 0.6f * m4.Process(e)) + 0.5f * hiss.Process(e));
        }
    }

    /// <summary>A struck iron bar: the free-bar partial ratios, plus the thump of the hit.</summary>
    private static void Clank(float[] buf, int rate, float start, ref Noise rnd, float amp, float freq)
    {
        // The partials follow freq, so 470 gives about 470, 1295, 2540 and 4199 Hz, the upper ones
        // dying sooner. The 110 Hz thump below is fixed and does not move with the bar's pitch.
        Mode(buf, rate, start, freq, amp * 0.45f, 0.3f, 0.0005f);
        Mode(buf, rate, start, freq * 2.756f, amp * 0.35f, 0.2f, 0.0004f);
        Mode(buf, rate, start, freq * 5.404f, amp * 0.22f, 0.12f, 0.0003f);
        Mode(buf, rate, start, freq * 8.933f, amp * 0.12f, 0.06f, 0.0003f);
        Mode(buf, rate, start, 110, amp * 0.4f, 0.035f, 0.001f, 0.4f);
        NoiseHit(buf, rate, start, ref rnd, amp * 0.5f, 0.0005f, 0.01f, BiquadKind.HighPass, 1200, 0.7f);
    }

    // ---- fire and water ----

    private static float[] Fire(int rate)
    {
        var buf = Buffer(rate, 1.7f);
        var rnd = new Noise(15);
        var pink = new Pink();
        var brown = new Brown();
        // the whoosh: a band of noise rushing up as the flame catches, then settling
        var bp = new Biquad(BiquadKind.BandPass, 300, 0.8f, rate);
        var body = new Biquad(BiquadKind.LowPass, 350, 0.7f, rate);
        for (int k = 0; k < buf.Length; k++)
        {
            float t = (float)k / rate;
            if ((k & 15) == 0)
            {
                // The two branches meet at 0.3 s: the rise ends at 300 * 8 = 2400 Hz and the fall
                // begins at 900 + 1500 = 2400 Hz, then sinks toward 900. Change one side and the
                // other must match, or the sweep jumps.
                float centre = t < 0.3f ? 300 * MathF.Pow(8f, Smoothstep(t / 0.3f)) : 900 + 1500 * MathF.Exp(-(t - 0.3f) / 0.2f);
                bp.Set(BiquadKind.BandPass, centre, 0.8f, rate);
            }
            // Also continuous, with both sides at 1 when t is 0.28 s. It settles at 0.3, so the
            // flame keeps some hiss under the low burn.
            float whoosh = t < 0.28f ? Smoothstep(t / 0.28f) : 0.3f + 0.7f * MathF.Exp(-(t - 0.28f) / 0.18f);
            float burn = Smoothstep((t - 0.1f) / 0.3f) * 0.5f;
            // Reaches 0 at 1.65 s, shortly before the 1.7 s buffer ends.
            float fade = 1 - Smoothstep((t - 1.0f) / 0.65f);
            float w = rnd.White();
            // Assigns the sample, so this loop has to come before the crackles and pops, which add
            // to it.
            buf[k] = fade * (whoosh * 2.2f * bp.Process(0.5f * w + pink.Next(w)) + burn * body.Process(brown.Next(w)));
        }
        // crackles of the catching flame, thinning out
        var pops = Grains(rate, buf.Length, ref rnd, [(0.18f, 0.6f, 30), (0.6f, 1.5f, 16)], 0.0012f);
        var hp = new Biquad(BiquadKind.HighPass, 1500, 0.7f, rate);
        for (int k = 0; k < buf.Length; k++)
        {
            buf[k] += 1.6f * hp.Process(pops[k]);
        }
        for (int i = 0; i < 8; i++)
        {
            // Arguments are evaluated left to right, so the time is drawn before the pitch;
            // swapping them would change the clip although the seed stays the same.
            Mode(buf, rate, rnd.Range(0.2f, 1.4f), rnd.Range(1800, 4000), 0.06f, 0.003f, 0.0002f);
        }
        return Finish(buf, rate, 0.7f, 0.003f, 0.06f);
    }

    private static float[] Water(int rate)
    {
        var buf = Buffer(rate, 1.45f);
        var rnd = new Noise(16);
        NoiseHit(buf, rate, 0, ref rnd, 0.5f, 0.005f, 0.12f, BiquadKind.BandPass, 1500, 0.7f);
        NoiseHit(buf, rate, 0, ref rnd, 0.4f, 0.004f, 0.07f, BiquadKind.LowPass, 400, 0.8f);
        NoiseSwell(buf, rate, 0.03f, 1.15f, ref rnd, 0.07f, BiquadKind.BandPass, 950, 1.2f);
        // the bubbles: each rises in pitch as it grows toward the surface
        for (int i = 0; i < 48; i++)
        {
            float t = 0.02f + 1.15f * MathF.Pow(rnd.Next(), 1.3f);
            // The power spreads the pitches evenly by ear: draws of 0, 0.5 and 1 give 350, 700 and
            // 1400 Hz. Later bubbles are quieter, since the last factor falls from about 1.19 at
            // 0.02 s to 0.5 at 1.17 s.
            float f0 = 350 * MathF.Pow(4f, rnd.Next()), tau = rnd.Range(0.012f, 0.035f), amp = rnd.Range(0.1f, 0.32f) * (1.2f - 0.6f * t);
            Bubble(buf, rate, t, f0, amp, tau);
        }
        return Finish(buf, rate, 0.65f, 0.002f, 0.08f);
    }

    private static void Bubble(float[] buf, int rate, float start, float freq, float amp, float tau)
    {
        // Six decay times are rendered, cut at the end of the buffer. If the start lies past the
        // end, n is negative and the loop adds nothing.
        int s0 = (int)(start * rate), n = Math.Min(buf.Length - s0, (int)(tau * 6 * rate));
        float phase = 0;
        for (int k = 0; k < n; k++)
        {
            float t = (float)k / rate;
            // Pitch climbs with age: a 400 Hz bubble is at 580 Hz after 50 ms. Summing the phase
            // keeps the rise smooth.
            phase += freq * (1 + 9f * t) / rate;
            buf[s0 + k] += amp * Perc(t, 0.001f, tau) * Sine(phase);
        }
    }

    // ---- pickups ----

    private static float[] ItemGet(int rate) => Sparkle(rate, [84, 88, 91, 96], 0.06f, 0.95f, 10, 17);

    /// <summary>
    /// The lesser pickup: A, E, A without the third that ItemGet has, fewer glints, and its own
    /// seed so that the glints fall differently.
    /// </summary>
    private static float[] Get(int rate) => Sparkle(rate, [81, 88, 93], 0.07f, 0.65f, 5, 18);

    private static float[] Sparkle(int rate, int[] notes, float step, float seconds, int glints, uint seed)
    {
        var buf = Buffer(rate, seconds);
        var rnd = new Noise(seed);
        for (int i = 0; i < notes.Length; i++)
        {
            // Later notes ring longer, 0.18 s for the first and 0.36 s for the fourth, so the run
            // ends on its top note.
            Bell(buf, rate, 0.005f + i * step, Midi(notes[i]), 0.4f, 0.18f + 0.06f * i);
        }
        // The glints wait until the notes have all been struck: 4 * 0.06 = 0.24 s for ItemGet, 3 *
        // 0.07 = 0.21 s for Get.
        float after = notes.Length * step;
        for (int i = 0; i < glints; i++)
        {
            Mode(buf, rate, after + rnd.Range(0, 0.3f), rnd.Range(3500, 7500), rnd.Range(0.04f, 0.1f), 0.04f, 0.002f);
        }
        NoiseSwell(buf, rate, 0, after + 0.1f, ref rnd, 0.04f, BiquadKind.HighPass, 6000, 0.7f);
        AddReverb(buf, rate, 0.2f, 0.5f);
        return Finish(buf, rate, 0.6f, 0.001f, 0.08f);
    }

    // ---- little tunes ----

    private static float[] ClearSong(int rate)
    {
        var buf = Buffer(rate, 3.1f);
        (float T, int Note, float Len)[] tune =
        [
            (0.00f, 67, 0.14f), (0.15f, 72, 0.14f), (0.30f, 76, 0.14f), (0.45f, 79, 0.3f),
            (0.78f, 76, 0.14f), (0.93f, 79, 0.14f), (1.10f, 84, 1.3f),
        ];
        foreach (var (t, note, len) in tune)
        {
            Lead(buf, rate, t, len, Midi(note), 0.3f);
            // A quiet bell an octave above (12 semitones) gives the lead a bright attack.
            Bell(buf, rate, t, Midi(note + 12), 0.08f, 0.3f);
        }
        (float T, float Len, int[] Notes)[] chords = [(0, 0.45f, [48, 60, 64, 67]), (0.45f, 0.65f, [43, 59, 62, 67]), (1.1f, 1.4f, [48, 60, 64, 67, 72])];
        // The first note of a chord is plucked as the bass and the rest are held as pads, so the
        // array needs at least one note. The chord times 0, 0.45 and 1.1 equal onsets in the tune
        // and must move with them.
        foreach (var (t, len, notes) in chords)
        {
            Pluck(buf, rate, t, Midi(notes[0]), 0.2f, 0.5f);
            foreach (int n in notes.Skip(1))
            {
                Pad(buf, rate, t, len, Midi(n), 0.07f, 0.02f, 0.4f);
            }
        }
        Bell(buf, rate, 1.45f, Midi(91), 0.12f, 0.6f);
        Bell(buf, rate, 1.6f, Midi(96), 0.1f, 0.6f);
        AddReverb(buf, rate, 0.3f, 0.7f);
        return Finish(buf, rate, 0.8f, 0.002f, 0.3f);
    }

    private static float[] GameStart(int rate)
    {
        var buf = Buffer(rate, 1.6f);
        var rnd = new Noise(19);
        for (int i = 0; i < 3; i++)
        {
            // Notes of 85 ms at 110 ms steps, so the three repeats stay separate strikes. The
            // chord at 0.34 s follows almost exactly one more step later.
            Brass(buf, rate, i * 0.11f, 0.085f, Midi(67), 0.5f);
        }
        foreach (int n in (int[])[60, 64, 67, 72])
        {
            // The top note, 72, is louder than the inner ones so that it carries as the melody.
            Brass(buf, rate, 0.34f, 0.75f, Midi(n), n == 72 ? 0.35f : 0.2f);
        }
        // a timpani under the held chord
        Mode(buf, rate, 0.34f, 65, 0.3f, 0.25f, 0.003f, 0.15f);
        NoiseHit(buf, rate, 0.34f, ref rnd, 0.2f, 0.002f, 0.04f, BiquadKind.LowPass, 400, 0.7f);
        AddReverb(buf, rate, 0.25f, 0.6f);
        return Finish(buf, rate, 0.8f, 0.002f, 0.2f);
    }

    private static float[] Song1(int rate)
    {
        // All onsets are multiples of this, so it sets the tempo alone; the buffer length is in
        // seconds and has to be checked when it grows.
        const float beat = 0.32f;
        var buf = Buffer(rate, 4.4f);
        int[] tune = [76, 79, 84, 83, 79, 76, 77, 74, 71];
        // Nine notes fill beats 0 to 8; the closing C comes at beat 9, or 2.88 s.
        for (int i = 0; i < tune.Length; i++)
        {
            Bell(buf, rate, i * beat, Midi(tune[i]), 0.4f, 0.7f);
        }
        Bell(buf, rate, 9 * beat, Midi(72), 0.45f, 1.1f);
        Bell(buf, rate, 9 * beat, Midi(64), 0.2f, 1.1f);
        int[] bass = [60, 55, 55, 48];
        for (int i = 0; i < bass.Length; i++)
        {
            // One bass note per three beats, so the fourth lands on beat 9 together with the
            // closing notes. The fifth above it (7 semitones) follows a beat and a half later, the
            // last at 10.5 * 0.32 = 3.36 s.
            Bell(buf, rate, i * 3 * beat, Midi(bass[i]), 0.25f, 0.9f);
            Bell(buf, rate, (i * 3 + 1.5f) * beat, Midi(bass[i] + 7), 0.1f, 0.5f);
        }
        AddReverb(buf, rate, 0.3f, 0.7f);
        return Finish(buf, rate, 0.7f, 0.002f, 0.35f);
    }

    // ---- instruments for the little tunes ----

    /// <summary>A soft square lead, its top rounded off, with a touch of vibrato on long notes.</summary>
    private static void Lead(float[] buf, int rate, float start, float len, float freq, float amp)
    {
        // The extra 0.12 s is the release passed to Adsr below; the two must agree or the note is
        // cut before it has faded.
        int s0 = (int)(start * rate), n = Math.Min(buf.Length - s0, (int)((len + 0.12f) * rate));
        var lp = new Biquad(BiquadKind.LowPass, 2800, 0.7f, rate);
        float phase = 0;
        for (int k = 0; k < n; k++)
        {
            float t = (float)k / rate;
            // Vibrato begins after 0.25 s and reaches its full 0.4 percent at 0.55 s, so the 0.14
            // s notes of the tune stay practically steady.
            float f = freq * (1 + 0.004f * Smoothstep((t - 0.25f) / 0.3f) * MathF.Sin(Tau * 5.5f * t));
            phase += f / rate;
            float env = Adsr(t, 0.006f, 0.08f, 0.7f, len, 0.12f);
            buf[s0 + k] += amp * env * lp.Process(Square(phase, f / rate, 0.3f));
        }
    }

    /// <summary>A brass-like saw whose brightness opens with the attack.</summary>
    private static void Brass(float[] buf, int rate, float start, float len, float freq, float amp)
    {
        int s0 = (int)(start * rate), n = Math.Min(buf.Length - s0, (int)((len + 0.25f) * rate));
        var lp = new Biquad(BiquadKind.LowPass, 500, 1.2f, rate);
        // The second saw starts 0.37 of a cycle away and runs 0.4 percent sharp, so the two do not
        // line up at the attack and then beat slowly.
        float p1 = 0, p2 = 0.37f;
        for (int k = 0; k < n; k++)
        {
            float t = (float)k / rate;
            if ((k & 7) == 0)
            {
                // The cutoff is a multiple of the note's own frequency, so high and low notes open
                // equally bright.
                lp.Set(BiquadKind.LowPass, freq * (1.5f + 5f * Perc(t, 0.03f, 0.15f)), 1.2f, rate);
            }
            // The note starts 1 percent flat and slides up; after 60 ms about 0.05 percent is
            // left.
            float f = freq * (1 - 0.01f * MathF.Exp(-t / 0.02f));
            p1 += f / rate;
            p2 += f * 1.004f / rate;
            float env = Adsr(t, 0.02f, 0.1f, 0.75f, len, 0.25f);
            buf[s0 + k] += amp * env * lp.Process(0.5f * (Saw(p1, f / rate) + Saw(p2, f / rate)));
        }
    }

    /// <summary>
    /// The octave partial has 0.3 of the level and 0.4 of the decay, so a tau of 0.5 leaves it 0.2
    /// s and the tone soon becomes pure.
    /// </summary>
    private static void Pluck(float[] buf, int rate, float start, float freq, float amp, float tau)
    {
        Mode(buf, rate, start, freq, amp, tau, 0.004f);
        Mode(buf, rate, start, freq * 2, amp * 0.3f, tau * 0.4f, 0.004f);
    }

    /// <summary>A soft chord voice: two detuned triangles with a slow rise.</summary>
    private static void Pad(float[] buf, int rate, float start, float len, float freq, float amp, float attack, float release)
    {
        int s0 = (int)(start * rate), n = Math.Min(buf.Length - s0, (int)((len + release) * rate));
        // Half a cycle apart, the two triangles nearly cancel at first and drift into step through
        // their 0.6 percent detuning, which deepens the slow rise. Their sum is not halved, so the
        // pair can reach twice amp.
        float p1 = 0, p2 = 0.5f;
        for (int k = 0; k < n; k++)
        {
            float t = (float)k / rate;
            p1 += freq * 0.997f / rate;
            p2 += freq * 1.003f / rate;
            buf[s0 + k] += amp * Adsr(t, attack, 0.3f, 0.8f, len, release) * (Triangle(p1) + Triangle(p2));
        }
    }

    // ---- noise pieces ----

    /// <summary>A filtered noise burst: quick rise, exponential fall.</summary>
    private static void NoiseHit(float[] buf, int rate, float start, ref Noise rnd, float amp, float attack, float tau, BiquadKind kind, float freq, float q)
    {
        // Seven decay times after the attack the burst is down to about 0.1 percent, so it can
        // stop there without a click. The number of noise draws follows from this length and so
        // from the rate: the same seed gives different later layers at another rate.
        int s0 = (int)(start * rate), n = Math.Min(buf.Length - s0, (int)((attack + tau * 7) * rate));
        var f = new Biquad(kind, freq, q, rate);
        for (int k = 0; k < n; k++)
        {
            buf[s0 + k] += amp * Perc((float)k / rate, attack, tau) * f.Process(rnd.White());
        }
    }

    /// <summary>Filtered noise that swells in and out between two times.</summary>
    private static void NoiseSwell(float[] buf, int rate, float start, float end, ref Noise rnd, float amp, BiquadKind kind, float freq, float q)
    {
        // Here end is an absolute time, not a length. It is clamped to the buffer, and a span with
        // no samples adds nothing.
        int s0 = (int)(start * rate), s1 = Math.Min(buf.Length, (int)(end * rate));
        var f = new Biquad(kind, freq, q, rate);
        for (int k = s0; k < s1; k++)
        {
            buf[k] += amp * Window((float)k / rate, start, end) * f.Process(rnd.White());
        }
    }

    /// <summary>Sparse tiny noise grains: (from, to, grains per second) spans, each grain decaying with tau.</summary>
    private static float[] Grains(int rate, int length, ref Noise rnd, (float From, float To, float PerSecond)[] spans, float tau)
    {
        // Grains go into a new buffer instead of the mix so that the caller can filter them apart
        // from the other layers.
        var g = new float[length];
        foreach (var (from, to, perSecond) in spans)
        {
            // Truncated, so a span that works out at less than one grain yields none.
            int count = (int)((to - from) * perSecond);
            for (int i = 0; i < count; i++)
            {
                float t = rnd.Range(from, to);
                // The window reaches 20 ms beyond the span on both sides, so grains at its very
                // edges are still heard.
                float amp = rnd.Range(0.2f, 1f) * Window(t, from - 0.02f, to + 0.02f);
                int s0 = (int)(t * rate), n = Math.Min(length - s0, (int)(tau * 6 * rate));
                for (int k = 0; k < n; k++)
                {
                    g[s0 + k] += amp * MathF.Exp(-(float)k / (tau * rate)) * rnd.White();
                }
            }
        }
        return g;
    }

    /// <summary>
    /// Filters in place in a single pass. Everything mixed so far is darkened together and layers
    /// added later are untouched, so callers run it after their layers and before Finish.
    /// </summary>
    private static void LowPass(float[] buf, int rate, float cutoff)
    {
        var f = new Biquad(BiquadKind.LowPass, cutoff, 0.7f, rate);
        for (int k = 0; k < buf.Length; k++)
        {
            buf[k] = f.Process(buf[k]);
        }
    }
}
