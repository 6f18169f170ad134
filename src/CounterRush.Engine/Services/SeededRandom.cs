namespace CounterRush.Engine.Services;

/// <summary>
/// A small permuted congruential generator (PCG-XSH-RR, 64-bit state). Same seed, same numbers,
/// on every machine: the bot, the tests and a replayed bug report all depend on that.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;
    private ulong _state;

    public SeededRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        _state = 0;
        Next();
        _state += (ulong)(uint)seed * 0x9E3779B97F4A7C15UL;
        Next();
    }

    public uint Next()
    {
        var old = _state;
        _state = old * Multiplier + Increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << ((-rot) & 31));
    }

    public float value => (Next() >> 8) * (1f / 16777216f);

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (ulong)((long)maxExclusive - minInclusive);
        // Lemire's multiply-shift keeps the draw unbiased enough for any span a game uses.
        return (int)(minInclusive + (long)((Next() * span) >> 32));
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        var unit = Next() * (1.0 / uint.MaxValue);
        return (float)(minInclusive + (maxInclusive - minInclusive) * unit);
    }
}
