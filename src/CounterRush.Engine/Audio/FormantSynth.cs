using System.Runtime.CompilerServices;

namespace CounterRush.Engine.Audio;

/// <summary>
/// Renders <see cref="FormantParams"/>: a band-limited saw (a rough stand-in for the vocal folds)
/// through three resonant band-passes at the vowel's formants. Good for short "hm?", "yay" and
/// "hmph" noises of cartoon characters.
/// </summary>
public static class FormantSynth
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Synthesize(FormantParams p, int seed, int sampleRate = CueSynth.DefaultSampleRate, string name = "voice")
    {
        ArgumentNullException.ThrowIfNull(p);
        var rng = new SynthRandom(seed);
        float rate = sampleRate;
        int total = Math.Max(1, (int)MathF.Round(p.Duration * rate));
        var output = new float[total];

        var f1 = new StateVariableFilter(sampleRate, p.VowelStart.F1);
        var f2 = new StateVariableFilter(sampleRate, p.VowelStart.F2);
        var f3 = new StateVariableFilter(sampleRate, p.VowelStart.F3);
        var mouth = new StateVariableFilter(sampleRate, 5000f);
        var tilt = new StateVariableFilter(sampleRate, 1200f); // vocal folds give a soft, falling spectrum
        double phase = 0;
        float cycleScale = 1f;

        for (int i = 0; i < total; i++)
        {
            float t = i / rate;
            float x = i / (float)total;
            if ((i & 15) == 0)
            {
                var vowel = p.VowelStart.Toward(p.VowelEnd, Smooth(x));
                f1.SetCutoffQ(vowel.F1, 6f);
                f2.SetCutoffQ(vowel.F2, 9f);
                f3.SetCutoffQ(vowel.F3, 11f);
                // A closed mouth lets only the low hum through; opening it brings the vowel out.
                float open = p.MouthStart + (p.MouthEnd - p.MouthStart) * Smooth(x);
                mouth.SetCutoff(350f + 5000f * open * open);
            }

            float pitch = Contour(x, p.PitchStart, p.PitchPeak, p.PitchEnd, p.PeakAt);
            if (p.VibratoDepth > 0)
                pitch *= (float)SynthMath.Exp2(p.VibratoDepth / 12.0 * SynthMath.Oscillator(p.VibratoRate * (double)t));
            double dt = Math.Min(pitch * cycleScale / rate, 0.5);
            phase += dt;
            if (phase >= 1)
            {
                phase -= Math.Floor(phase);
                if (p.Jitter > 0)
                    cycleScale = 1f + p.Jitter * rng.NextSigned();
            }
            float saw = 2f * (float)phase - 1f - SynthMath.PolyBlep((float)phase, (float)dt);
            float source = tilt.Low(saw) * 2.2f + p.Breath * rng.NextSigned() * 0.6f;

            float voiced = f1.Band(source) + 0.55f * f2.Band(source) + 0.3f * f3.Band(source);
            voiced = mouth.Low(voiced);

            output[i] = voiced * Envelope(t, p.Duration, p.Attack, p.Release) * p.Volume;
        }
        return new AudioClip(name, sampleRate, output);
    }

    private static float Smooth(float x) => x * x * (3f - 2f * x);

    /// <summary>Pitch along two smooth segments, start to peak and peak to end.</summary>
    private static float Contour(float x, float start, float peak, float end, float peakAt)
    {
        peakAt = Math.Clamp(peakAt, 0.01f, 0.99f);
        if (x < peakAt)
            return start + (peak - start) * Smooth(x / peakAt);
        return peak + (end - peak) * Smooth((x - peakAt) / (1f - peakAt));
    }

    private static float Envelope(float t, float duration, float attack, float release)
    {
        float level = 1f;
        if (attack > 0 && t < attack)
            level = t / attack;
        float left = duration - t;
        if (release > 0 && left < release)
            level *= Math.Max(0f, left / release);
        return level;
    }
}
