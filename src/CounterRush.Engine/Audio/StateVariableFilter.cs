namespace CounterRush.Engine.Audio;

/// <summary>
/// A resonant two-pole filter (trapezoidal state-variable form) with low, band and high outputs.
/// It stays stable while its cutoff sweeps every sample, which the cue sweeps and vowel glides need.
/// </summary>
public sealed class StateVariableFilter
{
    private readonly int sampleRate;
    private float a1, a2, a3, k;
    private float ic1, ic2;

    public StateVariableFilter(int sampleRate, float cutoff, float resonance = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.sampleRate = sampleRate;
        SetCutoff(cutoff, resonance);
    }

    /// <summary>
    /// Cutoff in hertz (kept inside 10 Hz .. 0.45 of the sample rate) and resonance 0..1, where 0 is
    /// the flat Butterworth response and 1 rings almost forever.
    /// </summary>
    public void SetCutoff(float cutoff, float resonance = 0f)
    {
        float fc = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        float g = SynthMath.Tan(Math.PI * fc / sampleRate);
        k = 1.41421356f - Math.Clamp(resonance, 0f, 1f) * (1.41421356f - 0.04f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>
    /// Cutoff in hertz and quality factor: bandwidth is about cutoff / q, so a q of 8 at 800 Hz
    /// passes a 100 Hz wide band (the shape of a vowel's formant).
    /// </summary>
    public void SetCutoffQ(float cutoff, float q)
    {
        float fc = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        float g = SynthMath.Tan(Math.PI * fc / sampleRate);
        k = 1f / Math.Clamp(q, 0.3f, 50f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Runs one sample through and returns the low-pass output.</summary>
    public float Low(float x)
    {
        Step(x, out _, out float low);
        return low;
    }

    /// <summary>Runs one sample through and returns the band-pass output (peak gain 1 at the cutoff).</summary>
    public float Band(float x)
    {
        Step(x, out float band, out _);
        return band * k;
    }

    /// <summary>Runs one sample through and returns the high-pass output.</summary>
    public float High(float x)
    {
        Step(x, out float band, out float low);
        return x - k * band - low;
    }

    public void Reset()
    {
        ic1 = 0;
        ic2 = 0;
    }

    private void Step(float x, out float band, out float low)
    {
        float v3 = x - ic2;
        band = a1 * ic1 + a2 * v3;
        low = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * band - ic1;
        ic2 = 2 * low - ic2;
    }
}
