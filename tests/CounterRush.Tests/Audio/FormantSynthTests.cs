/*
 * Checks that FormantSynth sounds at the pitch asked for, as measured by AudioMeasure.Fundamental,
 * and that the seed decides its random part.
 */
using CounterRush.Engine.Audio;
using static CounterRush.Tests.Audio.AudioMeasure;

namespace CounterRush.Tests.Audio;

public sealed class FormantSynthTests
{
    /// <summary>
    /// Equal start, peak and end pitches, without breath or jitter, leave one steady fundamental to
    /// measure.
    /// </summary>
    private static FormantParams Steady(float pitch, Vowel vowel) => new()
    {
        Duration = 0.4f,
        PitchStart = pitch,
        PitchPeak = pitch,
        PitchEnd = pitch,
        VowelStart = vowel,
        VowelEnd = vowel,
        Breath = 0f,
        Jitter = 0f,
    };

    /// <summary>
    /// Pitches here must stay within the 70 to 600 Hz that Fundamental searches.
    /// </summary>
    public static TheoryData<float, string> Voices => new()
    {
        { 110f, "U" },
        { 130f, "M" },
        { 220f, "U" },
        { 260f, "O" },
    };

    [Theory]
    [MemberData(nameof(Voices))]
    public void A_voice_sounds_at_the_pitch_it_is_given(float pitch, string vowel)
    {
        // Any letter but U and O selects Vowel.M, so a row for another vowel needs its own arm.
        var shape = vowel switch { "U" => Vowel.U, "O" => Vowel.O, _ => Vowel.M };
        var clip = FormantSynth.Synthesize(Steady(pitch, shape), 1);
        Assert.Equal(pitch, Fundamental(clip), pitch * 0.05);
    }

    [Fact]
    public void A_seed_replays_the_same_voice_and_ends_in_silence()
    {
        // Breath and Jitter, zero in Steady, are raised here to give seeds 4 and 5 something to
        // vary.
        var p = Steady(150f, Vowel.A) with { Breath = 0.3f, Jitter = 0.1f, PitchEnd = 200f, VowelEnd = Vowel.I };
        var a = FormantSynth.Synthesize(p, 4);
        Assert.Equal(a.samples, FormantSynth.Synthesize(p, 4).samples);
        Assert.NotEqual(a.samples, FormantSynth.Synthesize(p, 5).samples);
        Assert.Equal(0f, a.samples[0]);
        Assert.True(MathF.Abs(a.samples[^1]) < 0.01f);
        Assert.True(Rms(a.samples) > 0.02);
    }
}
