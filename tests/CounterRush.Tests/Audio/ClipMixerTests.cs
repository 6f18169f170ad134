/*
 * Checks ClipMixer on short arrays worked out by hand: mixing voices, refusing mismatched rates,
 * finishing a clip and echoing it.
 */
using CounterRush.Engine.Audio;

namespace CounterRush.Tests.Audio;

public sealed class ClipMixerTests
{
    /// <summary>
    /// At 1000 samples a second one sample lasts a millisecond, so offsets in seconds become whole
    /// indexes.
    /// </summary>
    private static AudioClip Clip(params float[] samples) => new("test", 1000, samples);

    [Fact]
    public void Mix_places_each_voice_at_its_offset_and_gain()
    {
        // The second voice starts at sample 3 (0.003 s), halved to 0.5 and 1; neither voice
        // reaches index 2, which must stay zero.
        var mix = ClipMixer.Mix("mix", new MixVoice(Clip(1f, 1f)), new MixVoice(Clip(1f, 2f), 0.003f, 0.5f));
        Assert.Equal([1f, 1f, 0f, 0.5f, 1f], mix.samples);
        Assert.Equal("mix", mix.name);
    }

    [Fact]
    public void Mix_refuses_voices_of_different_sample_rates()
    {
        var other = new AudioClip("other", 2000, [1f]);
        Assert.Throws<ArgumentException>(() => ClipMixer.Mix("mix", new MixVoice(Clip(1f)), new MixVoice(other)));
    }

    [Fact]
    public void Finish_removes_dc_fades_both_ends_to_zero_and_peaks_at_the_level_asked()
    {
        var samples = new float[4000];
        // A cycle is 20 samples, so 4000 hold 200 whole cycles and the mean is the 0.3 offset that
        // Finish has to remove.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 0.3f + 0.2f * SynthMath.SinTurns(i / 20.0);
        var done = ClipMixer.Finish(new AudioClip("raw", 8000, samples), "done", -6f);
        Assert.Equal("done", done.name);
        Assert.Equal(0f, done.samples[0]);
        Assert.Equal(0f, done.samples[^1]);
        Assert.Equal(SynthMath.DbToGain(-6f), ClipMixer.Peak(done), 1e-5f);
        Assert.InRange(done.samples.Average(), -0.01f, 0.01f);
        Assert.Equal(0.3f + 0.2f * SynthMath.SinTurns(0.05), samples[1]); // the input is left alone
    }

    [Fact]
    public void Echo_adds_quieter_repeats_at_the_delay()
    {
        var click = Clip(0f, 1f, 0f);
        var echoed = ClipMixer.Echo(click, 0.01f, 0.5f, 2);
        // Two repeats, 10 samples apart, stretch 3 samples to 23; the click at index 1 should
        // recur near 11 and 21, one in each range searched below.
        Assert.Equal(23, echoed.samples.Length);
        Assert.Equal(1f, echoed.samples[1]);
        float first = echoed.samples.Skip(10).Take(10).Max(MathF.Abs);
        Assert.InRange(first, 0.05f, 0.5f);
        Assert.True(echoed.samples.Skip(20).Max(MathF.Abs) < first);
    }
}
