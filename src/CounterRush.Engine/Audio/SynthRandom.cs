namespace CounterRush.Engine.Audio;

/// <summary>
/// A small seeded generator (xorshift32 behind a seed scrambler) for the synthesizers' noise and
/// humanising. It is our own so a seed gives the same sound on every machine and every runtime.
/// </summary>
public sealed class SynthRandom
{
    private uint state;

    public SynthRandom(int seed)
    {
        // Scramble the seed so neighbouring seeds start far apart; xorshift must never hold 0.
        unchecked
        {
            uint z = (uint)seed * 0x9E3779B9u + 0x7F4A7C15u;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            z ^= z >> 16;
            state = z == 0 ? 0x6D2B79F5u : z;
        }
    }

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in 0 (inclusive) to 1 (exclusive).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in -1 to 1.</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>Uniform in <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>Uniform integer in 0 to <paramref name="count"/> - 1.</summary>
    public int Next(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        return (int)((ulong)NextUInt() * (ulong)count >> 32);
    }

    /// <summary>A seed for a child generator, so sub-voices get their own independent streams.</summary>
    public int NextSeed() => unchecked((int)NextUInt());
}
