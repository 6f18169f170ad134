/*
 * Turns a CueParams record into an audio clip in a single pass over the samples. Stage lengths are
 * fixed first; each sample then goes through pitch, oscillator or noise, crackle, low-pass,
 * high-pass and envelope, in that order. Phase, glide, duty and filter state carry over from one
 * sample to the next, so samples must be computed in sequence. All state is local to the call, and
 * a voice that falls below its minimum pitch is cut short and faded.
 */
using System.Runtime.CompilerServices;

namespace CounterRush.Engine.Audio;

/// <summary>
/// The retro cue generator: one oscillator with pitch glide, vibrato and arpeggio, an
/// attack/sustain/punch/decay envelope, resonant low-pass and high-pass filters, tremolo, repeat
/// and crackle. Short game cues are built by layering a few of its voices (see <see cref="ClipMixer"/>).
/// </summary>
public static class CueSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Renders one voice. The same parameters and seed always give the same samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Synthesize(CueParams p, int seed, int sampleRate = DefaultSampleRate, string name = "cue")
    {
        ArgumentNullException.ThrowIfNull(p);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        // All random draws come from this one generator in loop order, so adding, removing or
        // moving a draw changes the samples that follow for an existing seed.
        var rng = new SynthRandom(seed);
        float rate = sampleRate;

        // Stages are rounded to whole samples separately. The default 0.005, 0.05 and 0.15 s at
        // 44100 Hz become 220 + 2205 + 6615 = 9040 samples.
        int attackN = Samples(p.Attack, sampleRate);
        int sustainN = Samples(p.Sustain, sampleRate);
        int decayN = Samples(p.Decay, sampleRate);
        int total = Math.Max(1, attackN + sustainN + decayN);
        var output = new float[total];

        // Noise is sample-and-hold: a fresh random level each 1/32 of a cycle, so pitch sets its colour.
        float noiseLevel = rng.NextSigned();
        int noiseSlot = 0;
        float cycleScale = 1f;

        double phase = 0;
        double octave = 0;
        double slide = p.Slide;
        int repeatN = p.RepeatTime > 0 ? Math.Max(1, Samples(p.RepeatTime, sampleRate)) : 0;
        // -1 marks no arpeggio, because 0 is a valid position: the jump then applies from the
        // first sample.
        int arpN = p.ArpeggioSemitones != 0 ? Samples(p.ArpeggioTime, sampleRate) : -1;
        int sinceRepeat = 0;
        float duty = p.Duty;

        StateVariableFilter? lowPass = p.LowPass > 0 ? new StateVariableFilter(sampleRate, p.LowPass, p.LowPassResonance) : null;
        StateVariableFilter? highPass = p.HighPass > 0 ? new StateVariableFilter(sampleRate, p.HighPass) : null;

        float crackleChance = p.CrackleRate / rate;
        float crackleAmp = 0;
        // A crackle is a burst of noise that dies away within about a millisecond.
        float crackleFade = (float)SynthMath.Exp(-1.0 / (0.0007 * rate));

        float secondsPerSample = 1f / rate;
        double deltaSlidePerSample = p.DeltaSlide / (double)rate;
        bool gliding = p.Slide != 0 || p.DeltaSlide != 0;
        // This pairs with freq below: zero octaves means the unshifted frequency, so a steady
        // pitch never computes an exponential.
        double lastOctaves = 0;
        double freq = p.Frequency;
        int end = total;
        for (int i = 0; i < total; i++)
        {
            float t = i * secondsPerSample;
            // A repeat restarts only the glide and the arpeggio clock. Phase, duty, filters and
            // envelope run on, so the waveform does not jump here.
            if (repeatN > 0 && sinceRepeat >= repeatN)
            {
                sinceRepeat = 0;
                octave = 0;
                slide = p.Slide;
            }

            double pitchOctaves = octave;
            if (arpN >= 0 && sinceRepeat >= arpN)
                pitchOctaves += p.ArpeggioSemitones / 12.0;
            if (p.VibratoDepth != 0)
                pitchOctaves += p.VibratoDepth / 12.0 * SynthMath.Oscillator(p.VibratoRate * (double)t);
            if (pitchOctaves != lastOctaves)
            {
                // Only a gliding or wobbling pitch needs a fresh exponential.
                lastOctaves = pitchOctaves;
                freq = p.Frequency * SynthMath.Exp2(pitchOctaves);
            }
            // The test uses the final pitch, vibrato and arpeggio included. Requiring a slide of
            // zero or less lets a rising glide start below the limit.
            if (p.MinFrequency > 0 && freq < p.MinFrequency && slide <= 0)
            {
                end = i;
                break;
            }

            // The step is in cycles per sample, about 0.01 for 440 Hz at 44100 Hz. The cap of half
            // a cycle is the highest pitch the sample rate can carry.
            double dt = Math.Min(freq * cycleScale / rate, 0.5);
            phase += dt;
            if (phase >= 1)
            {
                // Keeping the fraction preserves the pitch across the wrap. Jitter is drawn once
                // per cycle, so it alters cycle lengths rather than adding hiss.
                phase -= Math.Floor(phase);
                if (p.Jitter > 0)
                    cycleScale = 1f + p.Jitter * 0.5f * rng.NextSigned();
            }

            float v;
            if (p.Wave == Waveform.Noise)
            {
                int slot = (int)(phase * 32);
                if (slot != noiseSlot)
                {
                    noiseSlot = slot;
                    noiseLevel = rng.NextSigned();
                }
                v = noiseLevel;
            }
            else
            {
                v = Oscillate(p.Wave, (float)phase, (float)dt, duty);
            }

            if (crackleChance > 0 && rng.NextFloat() < crackleChance)
                crackleAmp = p.CrackleLevel * rng.Range(0.3f, 1f);
            // Multiplying never brings the level to exactly zero, so this threshold ends the burst
            // and its extra random draws.
            if (crackleAmp > 0.0005f)
            {
                v += crackleAmp * rng.NextSigned();
                crackleAmp *= crackleFade;
            }

            if (lowPass != null)
            {
                // Cutoffs are refreshed every 16th sample to save work, and follow the time since
                // the voice began, so a repeat does not reset them.
                if (p.LowPassSweep != 0 && (i & 15) == 0)
                    lowPass.SetCutoff((float)(p.LowPass * SynthMath.Exp2(p.LowPassSweep * t)), p.LowPassResonance);
                v = lowPass.Low(v);
            }
            if (highPass != null)
            {
                if (p.HighPassSweep != 0 && (i & 15) == 0)
                    highPass.SetCutoff((float)(p.HighPass * SynthMath.Exp2(p.HighPassSweep * t)));
                v = highPass.High(v);
            }

            float env = Envelope(i, attackN, sustainN, decayN, p.Punch, p.DecayCurve);
            // The quarter-cycle offset starts the sine at its crest, so the voice begins at full
            // level and dips to 1 - TremoloDepth.
            if (p.TremoloDepth > 0)
                env *= 1f - p.TremoloDepth * (0.5f - 0.5f * SynthMath.Oscillator(0.25 + p.TremoloRate * (double)t));
            output[i] = v * env * p.Volume;

            if (gliding)
            {
                // Advancing after the output keeps the first sample at the starting pitch. With
                // Slide 3, 600 Hz has risen 0.3 octaves after 0.1 s, to about 739 Hz.
                octave += slide * secondsPerSample;
                slide += deltaSlidePerSample;
            }
            if (p.DutySweep != 0)
                duty = Math.Clamp(duty + p.DutySweep * secondsPerSample, 0.02f, 0.98f);
            sinceRepeat++;
        }

        if (end < total)
        {
            // A glide that ran out of range stops the voice: close it with a short fade, not a cut.
            Array.Resize(ref output, Math.Max(1, end));
            // The fade covers at most 176 samples at 44100 Hz and runs backwards from the end,
            // leaving the last sample at exactly 0.
            int fade = Math.Min(output.Length, Samples(0.004f, sampleRate));
            for (int i = 0; i < fade; i++)
                output[output.Length - 1 - i] *= i / (float)fade;
        }
        return new AudioClip(name, sampleRate, output);
    }

    private static int Samples(float seconds, int sampleRate) => (int)MathF.Round(Math.Max(0f, seconds) * sampleRate);

    /// <summary>
    /// Takes the sample index through attack, sustain and decay, subtracting each finished stage. A
    /// zero-length stage is skipped before its division. With punch 0.5 the sustain starts at 1.5
    /// and falls towards 1.
    /// </summary>
    private static float Envelope(int i, int attackN, int sustainN, int decayN, float punch, float curve)
    {
        if (i < attackN)
            return i / (float)attackN;
        i -= attackN;
        if (i < sustainN)
            return 1f + punch * (1f - i / (float)sustainN);
        i -= sustainN;
        // Reached only when all three stages are empty, which makes the one-sample minimum silent.
        if (decayN == 0)
            return 0f;
        float left = 1f - i / (float)decayN;
        if (curve == 1f)
            return left;
        if (curve == MathF.Floor(curve) && curve <= 8f)
        {
            // Whole powers by multiplying: the common curves, and far cheaper than Pow.
            float result = left;
            for (int n = 1; n < (int)curve; n++)
                result *= left;
            return result;
        }
        return (float)SynthMath.Pow(left, curve);
    }

    private static float Oscillate(Waveform wave, float phase, float dt, float duty)
    {
        switch (wave)
        {
            case Waveform.Square:
            {
                // Band-limited edges (polyBLEP) keep high notes from aliasing into a whistle.
                float v = phase < duty ? 1f : -1f;
                v += SynthMath.PolyBlep(phase, dt);
                // Distance past the falling edge, wrapped into one cycle: phase 0.1 with duty 0.25
                // gives 0.85.
                float fall = phase - duty;
                if (fall < 0)
                    fall += 1f;
                v -= SynthMath.PolyBlep(fall, dt);
                return v;
            }
            case Waveform.Saw:
                return 2f * phase - 1f - SynthMath.PolyBlep(phase, dt);
            case Waveform.Sine:
                return SynthMath.Oscillator(phase);
            default:
                // Triangle, also used for any wave not handled above: 1 at phase 0, -1 at 0.5. It
                // has no jumps, so it needs no edge correction.
                return 4f * MathF.Abs(phase - 0.5f) - 1f;
        }
    }
}
