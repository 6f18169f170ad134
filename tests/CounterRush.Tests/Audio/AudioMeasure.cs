using CounterRush.Engine.Audio;

namespace CounterRush.Tests.Audio;

/// <summary>Measurements the sound tests listen with: level, DC, brightness, noisiness and pitch.</summary>
internal static class AudioMeasure
{
    public static float Peak(float[] x) => x.Length == 0 ? 0f : x.Max(MathF.Abs);

    public static double Rms(float[] x) => Math.Sqrt(x.Sum(s => (double)s * s) / Math.Max(1, x.Length));

    public static double Mean(float[] x) => x.Sum(s => (double)s) / Math.Max(1, x.Length);

    /// <summary>Sign changes per second: high for hiss, low for thuds and clicks with body.</summary>
    public static double ZeroCrossingsPerSecond(AudioClip clip)
    {
        var x = clip.samples;
        int crossings = 0;
        for (int i = 1; i < x.Length; i++)
        {
            if ((x[i] >= 0) != (x[i - 1] >= 0))
                crossings++;
        }
        return crossings / (double)clip.length;
    }

    /// <summary>Share of the clip's energy above <paramref name="hz"/> (a fourth-order high-pass).</summary>
    public static double EnergyShareAbove(AudioClip clip, float hz)
    {
        var first = new StateVariableFilter(clip.sampleRate, hz);
        var second = new StateVariableFilter(clip.sampleRate, hz);
        double high = 0, all = 0;
        foreach (float s in clip.samples)
        {
            float h = second.High(first.High(s));
            high += h * h;
            all += s * s;
        }
        return all > 0 ? high / all : 0;
    }

    /// <summary>
    /// The fundamental of the loudest tenth of a second of a voiced clip, between 70 and 600 Hz, by
    /// the YIN method (the shortest lag at which the waveform nearly repeats itself), after a low-pass
    /// that keeps the lowest harmonics and drops the upper formants.
    /// </summary>
    public static double Fundamental(AudioClip clip)
    {
        var first = new StateVariableFilter(clip.sampleRate, 700f);
        var second = new StateVariableFilter(clip.sampleRate, 700f);
        var x = clip.samples.Select(s => second.Low(first.Low(s))).ToArray();
        int minLag = clip.sampleRate / 600, maxLag = clip.sampleRate / 70;
        int window = Math.Min(x.Length - maxLag - 1, clip.sampleRate / 10);
        int start = 0;
        double loudest = -1;
        for (int at = 0; at + window + maxLag < x.Length; at += window / 8)
        {
            double energy = 0;
            for (int i = at; i < at + window; i++)
                energy += x[i] * x[i];
            if (energy > loudest)
            {
                loudest = energy;
                start = at;
            }
        }
        // Difference of the window against itself shifted by each lag, normalised by its running mean.
        var normalised = new double[maxLag + 1];
        double running = 0;
        normalised[0] = 1;
        for (int lag = 1; lag <= maxLag; lag++)
        {
            double d = 0;
            for (int i = start; i < start + window; i++)
            {
                double diff = x[i] - x[i + lag];
                d += diff * diff;
            }
            running += d;
            normalised[lag] = running > 0 ? d * lag / running : 1;
        }
        int bestLag = minLag;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            if (normalised[lag] < normalised[bestLag])
                bestLag = lag;
            if (normalised[lag] < 0.15)
            {
                while (lag + 1 <= maxLag && normalised[lag + 1] < normalised[lag])
                    lag++;
                bestLag = lag;
                break;
            }
        }
        return clip.sampleRate / (double)bestLag;
    }
}
