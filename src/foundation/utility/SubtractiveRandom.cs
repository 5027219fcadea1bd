namespace Zel;

/// <summary>
/// Knuth's subtractive generator (seed constant 161803398, 56 slots, partner index 21). One seed
/// gives the same values on every device, which is what turns a scanned code into the same item
/// everywhere; every step is therefore fixed to 32-bit wrap-around integer arithmetic.
/// </summary>
public sealed class SubtractiveRandom
{
    private const int Modulus = int.MaxValue;
    private const int SeedConstant = 161803398;

    // The nearest double to 1/2147483647. Stored results depend on multiplying by it: a division
    // by the modulus differs from it in the last bit for some draws.
    private const double SampleScale = 1.0 / int.MaxValue;

    private readonly int[] _seedArray = new int[56];
    private int _inext;
    private int _inextp;

    public SubtractiveRandom(int seed)
    {
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int a = SeedConstant - subtraction;
        _seedArray[55] = a;
        int b = 1;
        for (int i = 1; i < 55; i++)
        {
            int j = 21 * i % 55;
            _seedArray[j] = b;
            b = unchecked(a - b);
            if (b < 0)
            {
                b = unchecked(b + Modulus);
            }

            a = _seedArray[j];
        }

        for (int round = 0; round < 4; round++)
        {
            for (int i = 1; i < 56; i++)
            {
                int value = unchecked(_seedArray[i] - _seedArray[1 + ((i + 30) % 55)]);
                if (value < 0)
                {
                    value = unchecked(value + Modulus);
                }

                _seedArray[i] = value;
            }
        }

        _inext = 0;
        _inextp = 21;
    }

    /// <summary>
    /// A value from <paramref name="minValue"/> up to but not including <paramref name="maxValue"/>,
    /// or <paramref name="minValue"/> when the two are equal. Every call advances the generator,
    /// whatever the range.
    /// </summary>
    public int NextInRange(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        long range = (long)maxValue - minValue;
        if (range <= int.MaxValue)
        {
            return minValue + (int)(ToSample(NextRaw()) * range);
        }

        return unchecked((int)((long)(SampleForLargeRange() * range) + minValue));
    }

    internal static double ToSample(int raw) => raw * SampleScale;

    /// <summary>The next raw value, from 0 to 2147483646.</summary>
    internal int NextRaw()
    {
        int inext = _inext + 1;
        if (inext >= 56)
        {
            inext = 1;
        }

        int inextp = _inextp + 1;
        if (inextp >= 56)
        {
            inextp = 1;
        }

        int raw = unchecked(_seedArray[inext] - _seedArray[inextp]);
        if (raw == Modulus)
        {
            raw--;
        }

        if (raw < 0)
        {
            raw = unchecked(raw + Modulus);
        }

        _seedArray[inext] = raw;
        _inext = inext;
        _inextp = inextp;
        return raw;
    }

    private double SampleForLargeRange()
    {
        int u = NextRaw();
        if (NextRaw() % 2 == 0)
        {
            u = -u;
        }

        return (u + 2147483646.0) / 4294967293.0;
    }
}
