namespace CounterRush.Engine.Audio;

/// <summary>
/// A short cartoon vocal sound: a buzzing source with a pitch contour, shaped by a vowel that glides
/// from <see cref="VowelStart"/> to <see cref="VowelEnd"/>, and a mouth that can open from a hum.
/// </summary>
public sealed record FormantParams
{
    public float Duration { get; init; } = 0.4f;
    public float Attack { get; init; } = 0.03f;
    public float Release { get; init; } = 0.08f;

    /// <summary>Pitch in hertz at the start, at the turning point, and at the end.</summary>
    public float PitchStart { get; init; } = 120f;
    public float PitchPeak { get; init; } = 140f;
    public float PitchEnd { get; init; } = 110f;

    /// <summary>Where the turning point of the pitch sits, 0..1 of the duration.</summary>
    public float PeakAt { get; init; } = 0.5f;

    public Vowel VowelStart { get; init; } = Vowel.A;
    public Vowel VowelEnd { get; init; } = Vowel.A;

    /// <summary>How far the mouth is open at the start and at the end, 0 (humming) .. 1 (wide open).</summary>
    public float MouthStart { get; init; } = 1f;
    public float MouthEnd { get; init; } = 1f;

    /// <summary>Breathy noise mixed into the source, 0..1.</summary>
    public float Breath { get; init; } = 0.1f;

    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; } = 6f;

    /// <summary>Random change of each cycle's length; a little sounds alive, a lot sounds growly.</summary>
    public float Jitter { get; init; } = 0.02f;

    public float Volume { get; init; } = 0.6f;
}
