/*
 * Checks the text notation that NoteScript reads, for melodies and drum grids, against notes
 * worked out by hand.
 */
using CounterRush.Engine.Audio;

namespace CounterRush.Tests.Audio;

public sealed class NoteScriptTests
{
    /// <summary>
    /// Pitch is 12 * (octave + 1) plus the semitone, so f#3 is 48 + 6 = 54; in bb3 the second b is
    /// a flat, 59 - 1 = 58.
    /// </summary>
    [Theory]
    [InlineData("c4", 60)]
    [InlineData("a4", 69)]
    [InlineData("C5", 72)]
    [InlineData("f#3", 54)]
    [InlineData("bb3", 58)]
    [InlineData("b3", 59)]
    [InlineData("eb5", 75)]
    [InlineData("c0", 12)]
    public void Reads_note_names(string name, int pitch) => Assert.Equal(pitch, NoteScript.ParsePitch(name));

    [Theory]
    [InlineData("h4")]
    [InlineData("c")]
    [InlineData("c#")]
    [InlineData("c4:0")]
    [InlineData("c4:x")]
    public void Refuses_what_is_not_a_note(string text) => Assert.Throws<FormatException>(() => NoteScript.Parse(text));

    [Fact]
    public void Reads_lengths_rests_chords_velocities_and_bar_lines()
    {
        // From 2, d4 inherits length 0.5, the bar line takes no time and the rest moves the chord
        // from 3 to 4. a4 inherits the length 1/3 but not the velocity 0.5.
        var notes = NoteScript.Parse("c4:0.5 d4 | r:1 e4+g4:1/3!0.5 a4", 2f);
        Assert.Equal(
        [
            new Note(60, 2f, 0.5f),
            new Note(62, 2.5f, 0.5f),
            new Note(64, 4f, 1f / 3, 0.5f),
            new Note(67, 4f, 1f / 3, 0.5f),
            new Note(69, 4f + 1f / 3, 1f / 3),
        ], notes);
    }

    [Fact]
    public void Reads_drum_grids_and_repeats_them()
    {
        // Each step lasts 0.25 and the bar line is not one, so o lands at 0.75. The seven steps
        // fill only 1.75; the repeat starts at 2 because that period is passed in.
        var hits = NoteScript.Repeat(NoteScript.Steps("X.x|o..."), 2, 2f);
        Assert.Equal([0f, 0.5f, 0.75f, 2f, 2.5f, 2.75f], hits.Select(n => n.Start));
        Assert.Equal([1f, 0.75f, 0.4f, 1f, 0.75f, 0.4f], hits.Select(n => n.Velocity));
        Assert.Throws<FormatException>(() => NoteScript.Steps("x?x"));
    }
}
