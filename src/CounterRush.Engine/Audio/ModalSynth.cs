using System.Runtime.CompilerServices;

namespace CounterRush.Engine.Audio;

/// <summary>
/// Struck objects by their modes: a coin, bell, plate or pan rings as a handful of sine partials at
/// fixed ratios of its base pitch, the higher ones dying sooner. Rendering them in one loop is far
/// cheaper than one generator voice per partial, and cues strike things constantly.
/// </summary>
public static class ModalSynth
{
    /// <summary>
    /// Renders a strike lasting <paramref name="ring"/> seconds. Partial n sits at
    /// <paramref name="frequency"/> times <c>ratios[n]</c> with level <c>gains[n]</c> and rings
    /// <c>ring / (1 + 0.6 n)</c> seconds; partials at or above 0.45 of the sample rate are left out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Strike(float frequency, float ring, ReadOnlySpan<float> ratios, ReadOnlySpan<float> gains, float volume, int sampleRate = CueSynth.DefaultSampleRate, string name = "strike")
    {
        if (ratios.Length != gains.Length)
            throw new ArgumentException("Every partial needs a gain.", nameof(gains));
        int total = Math.Max(1, (int)MathF.Round(ring * sampleRate));
        var output = new float[total];
        int attackN = Math.Max(1, (int)(0.0008f * sampleRate)); // a hard strike, but not a step
        for (int n = 0; n < ratios.Length; n++)
        {
            double f = frequency * ratios[n];
            if (f >= sampleRate * 0.45)
                continue;
            int length = Math.Min(total, Math.Max(attackN + 1, (int)(total / (1f + 0.6f * n))));
            double step = f / sampleRate;
            double phase = 0;
            float level = volume * gains[n];
            float inverse = 1f / length;
            for (int i = 0; i < length; i++)
            {
                phase += step;
                // (1 - x)^4: drops fast and lingers, like a real strike, and ends at exactly 0.
                float left = 1f - i * inverse;
                left *= left;
                float env = left * left;
                if (i < attackN)
                    env *= i / (float)attackN;
                output[i] += SynthMath.Oscillator(phase) * env * level;
            }
        }
        return new AudioClip(name, sampleRate, output);
    }
}
