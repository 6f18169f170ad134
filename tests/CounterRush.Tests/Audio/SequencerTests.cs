/*
 * Renders small hand-built songs through Sequencer.Render and checks the raw samples: loop length,
 * the seam where the loop repeats, repeatability for a seed, and refusal of notes outside the
 * loop. The one-instrument cases build their song with OneTrack, and Rms and Peak from
 * AudioMeasure do the measuring.
 */
using CounterRush.Engine.Audio;
using static CounterRush.Tests.Audio.AudioMeasure;

namespace CounterRush.Tests.Audio;

public sealed class SequencerTests
{
    private const int Rate = 22050;

    /// <summary>
    /// Eight beats at 120 bpm, half a second each, so the loop lasts 4 s, or 88,200 samples at
    /// Rate. Note starts count in beats from 0.
    /// </summary>
    private static Song OneTrack(Instrument instrument, params Note[] notes) =>
        new("test", 120f, 4, 2, [new MusicTrack(instrument, notes)]);

    [Fact]
    public void The_loop_is_exactly_its_bars_long()
    {
        var clip = Sequencer.Render(OneTrack(Instrument.Arp, new Note(60, 0, 1)), 1, Rate);
        Assert.Equal(4 * Rate, clip.samples.Length); // two bars of four beats at 120 bpm
        Assert.Equal("test", clip.name);
    }

    [Theory]
    [InlineData(Instrument.Pad)]
    [InlineData(Instrument.Bell)]
    [InlineData(Instrument.Pluck)]
    public void A_note_ringing_past_the_end_carries_on_at_the_start(Instrument instrument)
    {
        // Held through the last beat: without folding its tail back, the loop would cut it dead.
        var clip = Sequencer.Render(OneTrack(instrument, new Note(57, 7, 1)), 1, Rate);
        var x = clip.samples;
        // On repeat the last sample is followed by the first, so this difference is the step heard
        // at the seam. It may be no larger than the largest step inside the clip.
        float seam = MathF.Abs(x[0] - x[^1]);
        float largestStep = 0;
        for (int i = 1; i < x.Length; i++)
            largestStep = Math.Max(largestStep, MathF.Abs(x[i] - x[i - 1]));
        Assert.True(Rms(x[..(Rate / 4)]) > 0.01, "the tail should sound at the start of the loop");
        Assert.True(seam <= largestStep, $"seam {seam:0.0000}, largest step {largestStep:0.0000}");
    }

    [Fact]
    public void The_same_seed_renders_the_same_loop_and_another_seed_other_drums()
    {
        var song = new Song("drums", 120f, 4, 1,
        [
            new MusicTrack(Instrument.HiHat, NoteScript.Steps("x.x.x.x.x.x.x.x.")),
            new MusicTrack(Instrument.Kick, NoteScript.Steps("x...x...x...x...")),
            new MusicTrack(Instrument.SoftLead, NoteScript.Parse("c5 e5 g5 c6"), 0.5f, 0.5f),
        ]);
        var a = Sequencer.Render(song, 5, Rate);
        Assert.Equal(a.samples, Sequencer.Render(song, 5, Rate).samples);
        Assert.NotEqual(a.samples, Sequencer.Render(song, 6, Rate).samples);
        Assert.InRange(Peak(a.samples), 0.5f, SynthMath.DbToGain(-1f));
    }

    /// <summary>
    /// The loop covers beats 0 up to 8, so a start of 8 is already past the end, and -0.5 lies
    /// before the beginning.
    /// </summary>
    [Theory]
    [InlineData(-0.5f)]
    [InlineData(8f)]
    public void A_note_outside_the_loop_is_refused(float start) =>
        Assert.Throws<ArgumentException>(() => Sequencer.Render(OneTrack(Instrument.Arp, new Note(60, start, 1)), 1, Rate));

    [Fact]
    public void An_empty_song_is_silence()
    {
        var clip = Sequencer.Render(new Song("quiet", 100f, 4, 1, []), 1, Rate);
        Assert.All(clip.samples, s => Assert.Equal(0f, s));
    }
}
