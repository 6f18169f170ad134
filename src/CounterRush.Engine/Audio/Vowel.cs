namespace CounterRush.Engine.Audio;

/// <summary>
/// The first three formants (resonances of the mouth) of a vowel in hertz, for an adult male voice.
/// Higher voices scale them up with <see cref="Scaled"/>.
/// </summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    /// <summary>"ah" as in father.</summary>
    public static readonly Vowel A = new(730f, 1090f, 2440f);
    /// <summary>"eh" as in bed.</summary>
    public static readonly Vowel E = new(530f, 1840f, 2480f);
    /// <summary>"ee" as in see.</summary>
    public static readonly Vowel I = new(270f, 2290f, 3010f);
    /// <summary>"oh".</summary>
    public static readonly Vowel O = new(570f, 840f, 2410f);
    /// <summary>"oo" as in food.</summary>
    public static readonly Vowel U = new(300f, 870f, 2240f);
    /// <summary>A hum through the nose, mouth closed ("mm").</summary>
    public static readonly Vowel M = new(250f, 1100f, 2300f);

    public Vowel Scaled(float factor) => new(F1 * factor, F2 * factor, F3 * factor);

    /// <summary>The vowel part-way (0..1) from this one to <paramref name="other"/>.</summary>
    public Vowel Toward(Vowel other, float amount) => new(
        F1 + (other.F1 - F1) * amount,
        F2 + (other.F2 - F2) * amount,
        F3 + (other.F3 - F3) * amount);
}
