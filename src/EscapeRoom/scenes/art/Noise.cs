namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The one source of scatter for all art (grain, dust, leaves, stars, book widths): a seeded
/// subtractive generator (Knuth's, with a lag of 55) written out here, so that a seed draws the same
/// picture on every machine and every runtime for good. The same seed always gives the same
/// sequence; never seed it from the clock.
/// </summary>
public sealed class Noise
{
    private const int Modulus = int.MaxValue;
    private const int MagicSeed = 161803398;

    private readonly int[] table = new int[56];
    private int next;
    private int nextLagged = 21;

    public Noise(int seed)
    {
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = MagicSeed - subtraction;
        table[55] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < 55; i++)
        {
            ii += 21;
            if (ii >= 55)
            {
                ii -= 55;
            }
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += Modulus;
            }
            mj = table[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55)
                {
                    n -= 55;
                }
                table[i] -= table[1 + n];
                if (table[i] < 0)
                {
                    table[i] += Modulus;
                }
            }
        }
    }

    /// <summary>A whole number from min up to, not including, max.</summary>
    public int Next(int min, int max) => (int)(NextDouble() * ((long)max - min)) + min;

    /// <summary>A whole number from 0 up to, not including, max.</summary>
    public int Next(int max) => (int)(NextDouble() * max);

    /// <summary>A number from 0 up to, not including, 1.</summary>
    public double NextDouble() => Sample() * (1.0 / Modulus);

    /// <summary>A number from 0 up to, not including, 1.</summary>
    public float Float() => (float)NextDouble();

    /// <summary>A number between a and b.</summary>
    public float Range(float a, float b) => a + (b - a) * (float)NextDouble();

    private int Sample()
    {
        if (++next >= 56)
        {
            next = 1;
        }
        if (++nextLagged >= 56)
        {
            nextLagged = 1;
        }
        int value = table[next] - table[nextLagged];
        if (value == Modulus)
        {
            value--;
        }
        if (value < 0)
        {
            value += Modulus;
        }
        table[next] = value;
        return value;
    }
}
