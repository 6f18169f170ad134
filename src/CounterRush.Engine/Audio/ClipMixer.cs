using System.Runtime.CompilerServices;

namespace CounterRush.Engine.Audio;

/// <summary>
/// Layering and finishing for synthesized clips: mix voices at offsets, remove DC, fade the ends so
/// a cue never starts or stops with a click, add an echo, and normalise to a peak level.
/// Every operation returns a new clip and leaves its input untouched.
/// </summary>
public static class ClipMixer
{
    /// <summary>The loudest a finished cue may peak: -1 dBFS leaves headroom for the 16-bit export.</summary>
    public const float DefaultPeakDb = -1f;

    /// <summary>Sums voices, each at its offset and gain, into one clip as long as the last voice.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Mix(string name, IEnumerable<MixVoice> voices)
    {
        ArgumentNullException.ThrowIfNull(voices);
        var list = voices.ToList();
        if (list.Count == 0)
            throw new ArgumentException("A mix needs at least one voice.", nameof(voices));
        int sampleRate = list[0].Clip.sampleRate;
        int length = 1;
        foreach (var voice in list)
        {
            if (voice.Clip.sampleRate != sampleRate)
                throw new ArgumentException("Every voice of a mix must share one sample rate.", nameof(voices));
            length = Math.Max(length, StartOf(voice, sampleRate) + voice.Clip.samples.Length);
        }

        var output = new float[length];
        foreach (var voice in list)
        {
            int start = StartOf(voice, sampleRate);
            var source = voice.Clip.samples;
            for (int i = 0; i < source.Length; i++)
                output[start + i] += source[i] * voice.Gain;
        }
        return new AudioClip(name, sampleRate, output);
    }

    public static AudioClip Mix(string name, params MixVoice[] voices) => Mix(name, (IEnumerable<MixVoice>)voices);

    /// <summary>Scales the clip so its highest peak sits at <paramref name="peakDb"/> (a silent clip stays silent).</summary>
    public static AudioClip Normalize(AudioClip clip, float peakDb = DefaultPeakDb)
    {
        float peak = Peak(clip);
        if (peak <= 0f)
            return Copy(clip, clip.samples);
        return Gain(clip, SynthMath.DbToGain(peakDb) / peak);
    }

    public static AudioClip Gain(AudioClip clip, float gain)
    {
        var output = new float[clip.samples.Length];
        for (int i = 0; i < output.Length; i++)
            output[i] = clip.samples[i] * gain;
        return Copy(clip, output);
    }

    /// <summary>Smooth (S-curve) fades over the first and last seconds given, down to exactly 0 at both ends.</summary>
    public static AudioClip Fade(AudioClip clip, float fadeIn, float fadeOut)
    {
        var output = (float[])clip.samples.Clone();
        int n = output.Length;
        int inN = Math.Min(n, (int)MathF.Round(fadeIn * clip.sampleRate));
        int outN = Math.Min(n, (int)MathF.Round(fadeOut * clip.sampleRate));
        for (int i = 0; i < inN; i++)
            output[i] *= SCurve(i / (float)inN);
        for (int i = 0; i < outN; i++)
            output[n - 1 - i] *= SCurve(i / (float)outN);
        return Copy(clip, output);
    }

    /// <summary>
    /// Removes any DC offset: a gentle high-pass (about 15 Hz) for drift, then the remaining mean,
    /// tapered so the ends stay at rest.
    /// </summary>
    public static AudioClip RemoveDc(AudioClip clip)
    {
        var x = clip.samples;
        var output = new float[x.Length];
        float r = 1f - 2f * SynthMath.Pi * 15f / clip.sampleRate;
        float previousIn = 0, previousOut = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float y = x[i] - previousIn + r * previousOut;
            previousIn = x[i];
            previousOut = y;
            output[i] = y;
        }
        // Subtract the leftover mean through a window that is 0 at both ends, so no step appears there.
        double sum = 0, weight = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float w = Window(i, output.Length);
            sum += output[i];
            weight += w;
        }
        if (weight > 0)
        {
            float scale = (float)(sum / weight);
            for (int i = 0; i < output.Length; i++)
                output[i] -= scale * Window(i, output.Length);
        }
        return Copy(clip, output);
    }

    /// <summary>
    /// Adds <paramref name="repeats"/> echoes, each <paramref name="delay"/> seconds after the last and
    /// <paramref name="feedback"/> times as loud, each a little duller; the clip grows to hold them.
    /// </summary>
    public static AudioClip Echo(AudioClip clip, float delay, float feedback, int repeats)
    {
        int delayN = Math.Max(1, (int)MathF.Round(delay * clip.sampleRate));
        var voices = new List<MixVoice> { new(clip) };
        var echo = clip;
        float gain = 1f;
        for (int r = 1; r <= repeats; r++)
        {
            echo = LowPassed(echo, 5000f - 800f * r);
            gain *= feedback;
            voices.Add(new MixVoice(echo, delayN * r / (float)clip.sampleRate, gain));
        }
        return Mix(clip.name, voices);
    }

    /// <summary>The clip through a gentle two-pole low-pass.</summary>
    public static AudioClip LowPassed(AudioClip clip, float cutoff)
    {
        var filter = new StateVariableFilter(clip.sampleRate, Math.Max(200f, cutoff));
        var output = new float[clip.samples.Length];
        for (int i = 0; i < output.Length; i++)
            output[i] = filter.Low(clip.samples[i]);
        return Copy(clip, output);
    }

    /// <summary>The clip through a gentle two-pole high-pass.</summary>
    public static AudioClip HighPassed(AudioClip clip, float cutoff)
    {
        var filter = new StateVariableFilter(clip.sampleRate, cutoff);
        var output = new float[clip.samples.Length];
        for (int i = 0; i < output.Length; i++)
            output[i] = filter.High(clip.samples[i]);
        return Copy(clip, output);
    }

    /// <summary>The finishing chain every cue goes through: DC removal, edge fades, peak normalisation.</summary>
    public static AudioClip Finish(AudioClip clip, string name, float peakDb = DefaultPeakDb, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        var done = Normalize(Fade(RemoveDc(clip), fadeIn, fadeOut), peakDb);
        return new AudioClip(name, done.sampleRate, done.samples);
    }

    public static float Peak(AudioClip clip)
    {
        float peak = 0f;
        foreach (float s in clip.samples)
            peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    private static int StartOf(MixVoice voice, int sampleRate)
    {
        if (voice.Offset < 0)
            throw new ArgumentOutOfRangeException(nameof(voice), "A voice cannot start before its mix.");
        return (int)MathF.Round(voice.Offset * sampleRate);
    }

    private static float SCurve(float x) => x * x * (3f - 2f * x);

    // A Hann-like bump, 0 at both ends and 1 in the middle, built from the S-curve.
    private static float Window(int i, int n)
    {
        if (n < 3)
            return 1f;
        float x = i / (float)(n - 1);
        return SCurve(1f - MathF.Abs(2f * x - 1f));
    }

    private static AudioClip Copy(AudioClip clip, float[] samples) => new(clip.name, clip.sampleRate, samples);
}
