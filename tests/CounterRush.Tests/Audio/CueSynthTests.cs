/*
 * Renders cues with CueSynth and checks the samples for length, repeatability, use of the seed,
 * the pitch floor and filtering. Busy builds one crowded parameter set that both the per-wave test
 * and the fingerprint render, so a change to it reaches both. The other tests set only a few
 * parameters, which ties a failure to one feature. Loudness and brightness are read through
 * AudioMeasure.
 */
using CounterRush.Engine.Audio;
using static CounterRush.Tests.Audio.AudioMeasure;

namespace CounterRush.Tests.Audio;

public sealed class CueSynthTests
{
    public static TheoryData<Waveform> Waves => new(Enum.GetValues<Waveform>());

    /// <summary>
    /// Attack, Sustain and Decay add up to 0.31 s, a length the per-wave test repeats as a literal,
    /// so change them together.
    /// </summary>
    private static CueParams Busy(Waveform wave) => new()
    {
        Wave = wave,
        Frequency = 600f,
        Slide = 1.5f,
        DeltaSlide = -2f,
        VibratoDepth = 0.5f,
        VibratoRate = 6f,
        Jitter = 0.1f,
        Attack = 0.01f,
        Sustain = 0.1f,
        Punch = 0.4f,
        Decay = 0.2f,
        Duty = 0.3f,
        DutySweep = 0.5f,
        ArpeggioSemitones = 5f,
        ArpeggioTime = 0.05f,
        LowPass = 3000f,
        LowPassResonance = 0.5f,
        LowPassSweep = -1f,
        HighPass = 200f,
        TremoloDepth = 0.3f,
        TremoloRate = 9f,
        RepeatTime = 0.12f,
        CrackleRate = 40f,
    };

    [Theory]
    [MemberData(nameof(Waves))]
    public void Every_wave_renders_the_envelope_length_the_same_way_for_a_seed_and_stays_finite(Waveform wave)
    {
        var a = CueSynth.Synthesize(Busy(wave), 7);
        var b = CueSynth.Synthesize(Busy(wave), 7);
        Assert.Equal(a.samples, b.samples);
        // 0.31 s at 44100 Hz is 13671 samples; the 0.12 s RepeatTime must not lengthen the clip.
        Assert.Equal((int)MathF.Round(0.31f * 44100), a.samples.Length);
        Assert.DoesNotContain(a.samples, s => !float.IsFinite(s));
        // A silent render would pass the checks above, so some level is required too.
        Assert.True(Rms(a.samples) > 0.01);
        Assert.Equal(0f, a.samples[0]); // the attack starts from silence
    }

    [Fact]
    public void The_seed_only_changes_what_is_random()
    {
        var noise = new CueParams { Wave = Waveform.Noise, Frequency = 3000f };
        Assert.NotEqual(CueSynth.Synthesize(noise, 1).samples, CueSynth.Synthesize(noise, 2).samples);
        // This cue asks for neither noise nor jitter, so two seeds must give equal samples.
        var tone = new CueParams { Wave = Waveform.Square, Frequency = 500f };
        Assert.Equal(CueSynth.Synthesize(tone, 1).samples, CueSynth.Synthesize(tone, 2).samples);
    }

    [Fact]
    public void Renders_the_same_samples_on_every_machine()
    {
        // A fingerprint of a render that exercises the oscillators, glides, filters and noise. If this
        // changes without a deliberate change to the generator, the synthesis has started to depend
        // on the platform.
        uint hash = 2166136261u;
        // One hash runs through the waves in turn, so adding a Waveform value changes the
        // fingerprint too.
        foreach (var wave in Enum.GetValues<Waveform>())
        {
            // Hashing the exact bits, in order, makes even a last-bit rounding difference show;
            // the uint product wraps on overflow.
            foreach (float s in CueSynth.Synthesize(Busy(wave), 3).samples)
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(s)) * 16777619u;
        }
        Assert.Equal(ExpectedFingerprint, hash);
    }

    private const uint ExpectedFingerprint = 1332860179u;

    [Fact]
    public void A_pitch_falling_below_its_floor_ends_the_voice_with_a_fade()
    {
        // Sustain alone lasts 1 s, so a clip of about 0.25 s must have been ended by the pitch
        // floor, not the envelope.
        var p = new CueParams { Wave = Waveform.Saw, Frequency = 800f, Slide = -8f, MinFrequency = 200f, Sustain = 1f, Decay = 0f };
        var clip = CueSynth.Synthesize(p, 1);
        // 800 Hz to 200 Hz is two octaves: a quarter of a second at eight octaves a second.
        Assert.InRange(clip.length, 0.24f, 0.26f);
        Assert.True(MathF.Abs(clip.samples[^1]) < 0.01f);
    }

    [Fact]
    public void A_low_pass_darkens_and_a_high_pass_thins_the_same_noise()
    {
        var noise = new CueParams { Wave = Waveform.Noise, Frequency = 3000f, Sustain = 0.3f };
        // The three renders share seed 1, which leaves the filter setting as their only
        // difference.
        double open = ZeroCrossingsPerSecond(CueSynth.Synthesize(noise, 1));
        double dark = ZeroCrossingsPerSecond(CueSynth.Synthesize(noise with { LowPass = 500f }, 1));
        double thin = ZeroCrossingsPerSecond(CueSynth.Synthesize(noise with { HighPass = 6000f }, 1));
        Assert.True(dark < open / 3, $"low-passed {dark:0}/s against {open:0}/s");
        Assert.True(thin > open * 1.2, $"high-passed {thin:0}/s against {open:0}/s");
    }
}
