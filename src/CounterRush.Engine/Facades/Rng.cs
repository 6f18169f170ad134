namespace CounterRush.Engine;

/// <summary>The running host's seeded random numbers.</summary>
public static class Rng
{
    private static Services.IRandomSource source => GameHost.RequireCurrent().services.random;

    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    public static int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    public static float Range(float minInclusive, float maxInclusive) => source.Range(minInclusive, maxInclusive);
    public static float value => source.value;
}
