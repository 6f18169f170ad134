using System.Runtime.CompilerServices;

namespace CounterRush.Engine.Audio;

/// <summary>
/// Renders single notes of the sequencer's instruments. Every voice starts from silence and
/// returns to exactly 0 by the end of its tail, so notes can be summed anywhere without clicks.
/// </summary>
public static class InstrumentVoice
{
    /// <summary>The longest a note of this instrument rings on after its length, in seconds.</summary>
    public static float TailSeconds(Instrument instrument) => instrument switch
    {
        Instrument.SoftLead => 0.12f,
        Instrument.PluckBass => 0.08f,
        Instrument.Pad => 0.6f,
        Instrument.Arp => 0.06f,
        Instrument.Bell => 0.7f,
        Instrument.Pluck => 0.35f,
        Instrument.Organ => 0.06f,
        Instrument.HiHat => 0.07f,
        Instrument.Shaker => 0.12f,
        Instrument.Kick => 0.35f,
        Instrument.Snare => 0.25f,
        _ => 0.1f,
    };

    /// <summary>True for the drums, whose sound does not depend on the note's length or pitch.</summary>
    public static bool IsPercussion(Instrument instrument) =>
        instrument is Instrument.HiHat or Instrument.Shaker or Instrument.Kick or Instrument.Snare;

    /// <summary>
    /// Adds one note, held for <paramref name="seconds"/> and scaled by <paramref name="gain"/>, into
    /// <paramref name="buffer"/> from its first sample on; whatever would pass the buffer's end is dropped.
    /// </summary>
    public static void Render(Instrument instrument, int pitch, float seconds, float gain, SynthRandom rng, Span<float> buffer, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(rng);
        float frequency = SynthMath.NoteToHz(pitch);
        float held = IsPercussion(instrument) ? 0f : Math.Max(0.02f, seconds);
        if (instrument == Instrument.Bell)
            held = Math.Min(held, 0.8f); // a struck bell has faded to a whisper by then whatever the note's length
        int count = Math.Min((int)MathF.Round((held + TailSeconds(instrument)) * sampleRate), buffer.Length);
        if (count <= 0)
            return;
        var span = buffer[..count];
        var context = new Voice(frequency, held, gain, rng, sampleRate);
        switch (instrument)
        {
            case Instrument.SoftLead: SoftLead(span, context); break;
            case Instrument.PluckBass: PluckBass(span, context); break;
            case Instrument.Pad: Pad(span, context); break;
            case Instrument.Arp: Arp(span, context); break;
            case Instrument.Bell: Bell(span, context); break;
            case Instrument.Pluck: Pluck(span, context); break;
            case Instrument.Organ: Organ(span, context); break;
            case Instrument.HiHat: HiHat(span, context); break;
            case Instrument.Shaker: Shaker(span, context); break;
            case Instrument.Kick: Kick(span, context); break;
            case Instrument.Snare: Snare(span, context); break;
        }
    }

    private readonly record struct Voice(float Frequency, float Held, float Gain, SynthRandom Rng, int SampleRate);

    /// <summary>
    /// Attack, then an exponential settle from 1 to the sustain level, then after the note's length a
    /// release that bends down to exactly 0. Stepped sample by sample with one multiply, because the
    /// closed form would cost an exponential per sample.
    /// </summary>
    private struct Envelope
    {
        private readonly int attackN, heldN, releaseN;
        private readonly float sustain, settleFactor;
        private float settle, releaseFrom;
        private int i;

        public Envelope(Voice v, float attack, float settleSeconds, float sustainLevel, float release)
        {
            attackN = Math.Max(1, (int)(attack * v.SampleRate));
            heldN = Math.Max(attackN, (int)(v.Held * v.SampleRate));
            releaseN = Math.Max(1, (int)(release * v.SampleRate));
            sustain = sustainLevel;
            settleFactor = (float)SynthMath.Exp(-1.0 / (settleSeconds * v.SampleRate));
            settle = 1f;
            releaseFrom = 1f; // where the attack ends, should the note be let go right there
            i = 0;
        }

        public float Next()
        {
            float level;
            if (i < attackN)
                level = i / (float)attackN;
            else if (i < heldN)
            {
                level = sustain + (1f - sustain) * settle;
                settle *= settleFactor;
                releaseFrom = level;
            }
            else
            {
                float x = (i - heldN) / (float)releaseN;
                float left = x >= 1f ? 0f : 1f - x;
                level = releaseFrom * left * left;
            }
            i++;
            return level;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SoftLead(Span<float> output, Voice v)
    {
        var filter = new StateVariableFilter(v.SampleRate, Math.Min(3200f, v.Frequency * 5f), 0.1f);
        var envelope = new Envelope(v, 0.012f, 0.3f, 0.7f, 0.12f);
        double phase = 0;
        float rate = v.SampleRate;
        double dt = v.Frequency / rate;
        for (int i = 0; i < output.Length; i++)
        {
            float t = i / rate;
            if (t > 0.25f && (i & 15) == 0)
            {
                // Vibrato creeps in on held notes only, like a singer leaning on a long vowel.
                float vibrato = Math.Min((t - 0.25f) * 3f, 1f) * 0.15f * SynthMath.Oscillator(5.5 * t);
                dt = v.Frequency * SynthMath.Exp2(vibrato / 12.0) / rate;
            }
            phase += dt;
            phase -= Math.Floor(phase);
            float p = (float)phase;
            float s = p < 0.35f ? 1f : -1f;
            s += SynthMath.PolyBlep(p, (float)dt);
            float fall = p - 0.35f;
            if (fall < 0)
                fall += 1f;
            s -= SynthMath.PolyBlep(fall, (float)dt);
            output[i] += filter.Low(s) * envelope.Next() * v.Gain * 0.5f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PluckBass(Span<float> output, Voice v)
    {
        var filter = new StateVariableFilter(v.SampleRate, 2000f, 0.35f);
        var envelope = new Envelope(v, 0.004f, 0.22f, 0.45f, 0.08f);
        float sweep = 1f, sweepFade = (float)SynthMath.Exp(-16.0 / (0.07 * v.SampleRate));
        double phase = 0;
        float rate = v.SampleRate;
        float dt = v.Frequency / rate;
        for (int i = 0; i < output.Length; i++)
        {
            if ((i & 15) == 0)
            {
                // The filter closes quickly after the pluck: bright attack, round body.
                filter.SetCutoff(v.Frequency * 1.5f + 1600f * sweep, 0.35f);
                sweep *= sweepFade;
            }
            phase += dt;
            phase -= Math.Floor(phase);
            float s = 2f * (float)phase - 1f - SynthMath.PolyBlep((float)phase, dt);
            output[i] += filter.Low(s) * envelope.Next() * v.Gain * 0.6f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Pad(Span<float> output, Voice v)
    {
        var filter = new StateVariableFilter(v.SampleRate, 1800f);
        var envelope = new Envelope(v, 0.25f, 1f, 1f, 0.6f);
        float rate = v.SampleRate;
        // Two triangles a few cents apart beat slowly against each other: a cheap, warm chorus.
        double dtA = v.Frequency * 1.0035 / rate, dtB = v.Frequency * 0.9965 / rate;
        double a = 0, b = 0.37;
        for (int i = 0; i < output.Length; i++)
        {
            a += dtA;
            a -= Math.Floor(a);
            b += dtB;
            b -= Math.Floor(b);
            float s = 2f * MathF.Abs((float)a - 0.5f) + 2f * MathF.Abs((float)b - 0.5f) - 1f;
            output[i] += filter.Low(s) * envelope.Next() * v.Gain * 0.45f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Arp(Span<float> output, Voice v)
    {
        float rate = v.SampleRate;
        var envelope = new Envelope(v, 0.003f, 0.16f, 0.1f, 0.06f);
        double phase = 0.25; // start at a zero crossing of the triangle
        double dt = v.Frequency / rate;
        for (int i = 0; i < output.Length; i++)
        {
            phase += dt;
            phase -= Math.Floor(phase);
            float s = 4f * MathF.Abs((float)phase - 0.5f) - 1f;
            output[i] += s * envelope.Next() * v.Gain * 0.5f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Bell(Span<float> output, Voice v)
    {
        float rate = v.SampleRate;
        double carrier = 0, modulator = 0;
        double dtC = v.Frequency / rate, dtM = v.Frequency * 3.5 / rate;
        // The modulation index dies fast: a metallic strike that settles into a pure tone.
        float index = 1.6f, indexFade = (float)SynthMath.Exp(-1.0 / (0.12 * rate));
        float amp = 1f, ampFade = (float)SynthMath.Exp(-1.0 / (0.45 * rate));
        int total = output.Length;
        int fadeN = Math.Min(total, (int)(0.05f * rate));
        for (int i = 0; i < total; i++)
        {
            carrier += dtC;
            modulator += dtM;
            float s = SynthMath.Oscillator(carrier + index * SynthMath.Oscillator(modulator) / (2 * Math.PI));
            float attack = Math.Min(1f, i / (0.002f * rate));
            float tailFade = i >= total - fadeN ? (total - i) / (float)fadeN : 1f;
            output[i] += s * amp * attack * tailFade * v.Gain * 0.45f;
            index *= indexFade;
            amp *= ampFade;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Pluck(Span<float> output, Voice v)
    {
        // A plucked delay line: a burst of noise circulates and is smoothed a little every trip,
        // which is how a plucked string loses its brightness.
        float rate = v.SampleRate;
        double delay = rate / v.Frequency - 0.5; // the two-point average adds half a sample
        int length = (int)delay + 2;
        var line = new float[length];
        var shape = new StateVariableFilter(v.SampleRate, Math.Min(6000f, v.Frequency * 8f));
        for (int i = 0; i < length; i++)
            line[i] = shape.Low(v.Rng.NextSigned());
        double frac = delay - Math.Floor(delay);
        int heldN = (int)(v.Held * rate);
        int write = 0;
        float previous = 0;
        float dc = 0;
        int total = output.Length;
        int fadeN = Math.Min(total, (int)(0.03f * rate));
        for (int i = 0; i < total; i++)
        {
            // Read the sample 'delay' behind the write position, between two stored samples.
            int back = (int)delay;
            int r0 = (write - back + length * 2) % length;
            int r1 = (r0 - 1 + length) % length;
            float delayed = (float)(line[r0] * (1 - frac) + line[r1] * frac);
            float loss = i < heldN ? 0.996f : 0.93f; // a released string is damped by the finger
            float next = loss * 0.5f * (delayed + previous);
            previous = delayed;
            line[write] = next;
            write = (write + 1) % length;
            dc += 0.001f * (next - dc);
            float attack = Math.Min(1f, i / (0.002f * rate));
            float tailFade = i >= total - fadeN ? (total - i) / (float)fadeN : 1f;
            output[i] += (next - dc) * attack * tailFade * v.Gain * 0.9f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Organ(Span<float> output, Voice v)
    {
        float rate = v.SampleRate;
        var envelope = new Envelope(v, 0.01f, 1f, 1f, 0.06f);
        // Drawbar levels for harmonics 1 to 6 (the fifth stays in); those near the top of the band are cut.
        Span<float> weights = [1f, 0.55f, 0.3f, 0.2f, 0f, 0.1f];
        for (int h = 0; h < weights.Length; h++)
        {
            if (v.Frequency * (h + 1) >= rate * 0.4f)
                weights[h] = 0f;
        }
        double phase = 0;
        double dt = v.Frequency / rate;
        for (int i = 0; i < output.Length; i++)
        {
            float t = i / rate;
            phase += dt;
            // Harmonic n from the fundamental by the recurrence sin((n+1)x) = 2 cos x sin(nx) - sin((n-1)x).
            float s1 = SynthMath.Oscillator(phase);
            float twoCos = 2f * SynthMath.Oscillator(phase + 0.25);
            float s2 = twoCos * s1;
            float s3 = twoCos * s2 - s1;
            float s4 = twoCos * s3 - s2;
            float s5 = twoCos * s4 - s3;
            float s6 = twoCos * s5 - s4;
            float s = weights[0] * s1 + weights[1] * s2 + weights[2] * s3 + weights[3] * s4 + weights[4] * s5 + weights[5] * s6;
            float wobble = 1f - 0.12f * (0.5f - 0.5f * SynthMath.Oscillator(0.25 + 6.2 * t));
            output[i] += s * wobble * envelope.Next() * v.Gain * 0.28f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HiHat(Span<float> output, Voice v)
    {
        var filter = new StateVariableFilter(v.SampleRate, 7500f, 0.2f);
        float rate = v.SampleRate;
        float amp = 1f, fade = (float)SynthMath.Exp(-1.0 / (0.018 * rate));
        int fadeN = Math.Min(output.Length, (int)(0.01f * rate));
        for (int i = 0; i < output.Length; i++)
        {
            float tailFade = i >= output.Length - fadeN ? (output.Length - i) / (float)fadeN : 1f;
            float attack = Math.Min(1f, i / (0.0008f * rate));
            output[i] += filter.High(v.Rng.NextSigned()) * amp * attack * tailFade * v.Gain * 0.8f;
            amp *= fade;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shaker(Span<float> output, Voice v)
    {
        var filter = new StateVariableFilter(v.SampleRate, 6000f, 0.3f);
        float rate = v.SampleRate;
        for (int i = 0; i < output.Length; i++)
        {
            float t = i / rate;
            // Beads thrown against the shell: a quick swell, then they settle.
            float env = t < 0.02f ? t / 0.02f : MathF.Max(0f, 1f - (t - 0.02f) / 0.1f);
            output[i] += filter.Band(v.Rng.NextSigned()) * env * env * v.Gain * 0.75f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Kick(Span<float> output, Voice v)
    {
        float rate = v.SampleRate;
        double phase = 0;
        float sweep = 1f, sweepFade = (float)SynthMath.Exp(-1.0 / (0.035 * rate));
        float amp = 1f, ampFade = (float)SynthMath.Exp(-1.0 / (0.12 * rate));
        int fadeN = Math.Min(output.Length, (int)(0.05f * rate));
        for (int i = 0; i < output.Length; i++)
        {
            // The pitch falls from about 160 Hz to 48 Hz: the thump of a drum head settling.
            phase += (48f + 112f * sweep) / rate;
            float body = SynthMath.Oscillator(phase);
            float click = i < (int)(0.003f * rate) ? v.Rng.NextSigned() * 0.25f * (1f - i / (0.003f * rate)) : 0f;
            float attack = Math.Min(1f, i / (0.001f * rate));
            float tailFade = i >= output.Length - fadeN ? (output.Length - i) / (float)fadeN : 1f;
            output[i] += (body * amp * attack + click) * tailFade * v.Gain * 0.9f;
            sweep *= sweepFade;
            amp *= ampFade;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Snare(Span<float> output, Voice v)
    {
        var filter = new StateVariableFilter(v.SampleRate, 1800f);
        float rate = v.SampleRate;
        double phase = 0;
        float noiseAmp = 1f, noiseFade = (float)SynthMath.Exp(-1.0 / (0.055 * rate));
        float toneAmp = 1f, toneFade = (float)SynthMath.Exp(-1.0 / (0.03 * rate));
        int fadeN = Math.Min(output.Length, (int)(0.04f * rate));
        for (int i = 0; i < output.Length; i++)
        {
            phase += 190f / rate;
            float tone = SynthMath.Oscillator(phase) * toneAmp * 0.6f;
            float rattle = filter.High(v.Rng.NextSigned()) * noiseAmp * 0.7f;
            float attack = Math.Min(1f, i / (0.001f * rate));
            float tailFade = i >= output.Length - fadeN ? (output.Length - i) / (float)fadeN : 1f;
            output[i] += (tone + rattle) * attack * tailFade * v.Gain * 1.2f;
            noiseAmp *= noiseFade;
            toneAmp *= toneFade;
        }
    }
}
