namespace CounterRush.Engine.Services;

/// <summary>Uniform random numbers. Seeded, so a run can be replayed.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);
    /// <summary>A float in [0, 1).</summary>
    float value { get; }
}
