/*
 * Builds each loop as data and renders no audio. Every method turns a chord string into a bar list
 * with Harmony.Bars, parses a tune, then derives bass, chord and drum tracks from that same list,
 * so all parts share one length. SoundBank walks All(), renders each Song and looks the results up
 * by Name, so the names must match its keys. Each progression ends on the chord a fifth above its
 * first (C to G, F to C7), which makes the jump back to the start sound like a resolution.
 */
using CounterRush.Engine.Audio;
using static CounterRush.Engine.Audio.NoteScript;

namespace CounterRush.Game.Frontend.Audio;

/// <summary>
/// The game's six music loops, written out as chord charts and tunes. Each loops seamlessly
/// (the sequencer folds the ringing end onto the start) and lasts between 20 and 30 seconds.
/// </summary>
internal static class MusicScores
{
    /// <summary>
    /// Beats per bar. The bass and arpeggio patterns below add up to 4 beats, and a 16-character
    /// drum string fills one bar at a quarter beat per character, so changing this means rewriting
    /// them all.
    /// </summary>
    private const int Bar = 4;

    /// <summary>Every loop: the menu, the level map, then one per restaurant number 0..3.</summary>
    public static Song[] All() => [MainMenu(), LevelSelection(), DessertCafe(), FriedChicken(), BurgerDiner(), Breakfast()];

    /// <summary>The main menu: a bright, bouncy pop tune in C that says "come in and cook".</summary>
    public static Song MainMenu()
    {
        // One chord per bar: 12 bars of 4 beats are 48 beats, or 24 seconds at 120 beats per
        // minute. Adding a chord lengthens every derived track but not the tune, which needs its
        // own extra bar.
        var bars = Harmony.Bars("C Am F G  C Am F G  F G Am G");
        // A length after the colon holds until the next one given, and r is a rest. The first bar
        // reads 0.5 four times, then 1 twice, which makes 4 beats. The bar lines must stay in step
        // with the chords above.
        var melody = Parse("""
            g5:0.5 e5 c5 e5 g5:1 c6     | a5:0.5 g5 e5 c5 e5:2       | f5:0.5 a5 c6 a5 g5 f5 e5 f5 | g5:1.5 d5:0.5 b4:1 r
            g5:0.5 e5 c5 e5 g5:1 c6     | d6:0.5 c6 a5 e5 a5:2       | a5:0.5 c6 a5 f5 g5 a5 g5 f5 | d5:1 g5 b5 d6
            c6:1.5 a5:0.5 f5:1 a5       | b5:1.5 g5:0.5 d5:1 g5      | c6:1 b5:0.5 a5 e5:1 c6      | b5:1 a5:0.5 g5 d5:1 r
            """);
        // The bell doubles the tune an octave up only from beat 16 up to 32, which is bars 5 to 8.
        // Kick and snare patterns are 32 steps, two bars long, so they repeat bars.Length / 2
        // times at 8 beats: 6 x 8 = 48. An odd bar count would round down and leave the last bar
        // without them.
        return new Song("mainMenuMusic", 120f, Bar, bars.Length,
        [
            new MusicTrack(Instrument.SoftLead, melody, 0.55f, 0.35f),
            new MusicTrack(Instrument.Bell, melody.Where(n => n.Start >= 16 && n.Start < 32).Select(n => n.Transposed(12)).ToList(), 0.22f, 0.4f),
            new MusicTrack(Instrument.PluckBass, Harmony.Bass(bars, Bar, "1:0.75 1:0.25 5:1 8:0.5 5:0.5 1:1", 36), 0.65f),
            new MusicTrack(Instrument.Arp, Harmony.Arpeggio(bars, Bar, "0:0.5 1:0.5 2:0.5 1:0.5 3:0.5 2:0.5 1:0.5 2:0.5", 60, 0.8f), 0.4f, 0.3f),
            new MusicTrack(Instrument.Kick, Repeat(Steps("X.......x.......X.......x......."), bars.Length / 2, 8), 0.6f),
            new MusicTrack(Instrument.Snare, Repeat(Steps("....x.......x.......x.......x..o"), bars.Length / 2, 8), 0.35f),
            new MusicTrack(Instrument.HiHat, Repeat(Steps("x.o.x.o.x.o.x.o."), bars.Length, Bar), 0.35f),
        ]);
    }

    /// <summary>The level map: an easy-going stroll in F, guitar and glockenspiel over a warm pad.</summary>
    public static Song LevelSelection()
    {
        var bars = Harmony.Bars("F Dm Bb C  F Dm Gm C  Bb C Dm C7");
        // The last bar (g, bb, c, e) spells out the C7 chord, leading back to the F that opens the
        // loop.
        var melody = Parse("""
            c6:1.5 a5:0.5 f5:1 a5  | d6:1.5 c6:0.5 a5:2  | bb5:1 d6 f6 d6  | e6:1.5 d6:0.5 c6:2
            c6:1.5 a5:0.5 f5:1 c6  | f6:1.5 e6:0.5 d6:2  | d6:1 bb5 g5 bb5 | c6:1 e5 g5:2
            f5:1 bb5 d6 f6         | e6:1.5 g6:0.5 e6:1 c6 | d6:1 a5 f5 a5  | g5:1 bb5 c6 e6
            """);
        // The bass pattern holds the root for 2 beats and the fifth for 1.5, then picks up the
        // root again for the last half beat.
        return new Song("levelSelectionMusic", 110f, Bar, bars.Length,
        [
            new MusicTrack(Instrument.Bell, melody, 0.5f, 0.45f),
            new MusicTrack(Instrument.Pluck, Harmony.Arpeggio(bars, Bar, "0:0.5 2:0.5 1:0.5 3:0.5 2:0.5 4:0.5 3:0.5 2:0.5", 53, 0.8f), 0.6f, 0.25f),
            new MusicTrack(Instrument.Pad, Harmony.Pads(bars, Bar, 57, 0.7f), 0.35f),
            new MusicTrack(Instrument.PluckBass, Harmony.Bass(bars, Bar, "1:2 5:1.5 1:0.5", 36), 0.7f),
            new MusicTrack(Instrument.Shaker, Repeat(Steps("o.x.o.x.o.x.o.x."), bars.Length, Bar), 0.4f),
            new MusicTrack(Instrument.Kick, Repeat(Steps("x.......o......."), bars.Length, Bar), 0.45f),
        ]) { EchoBeats = 0.75f, EchoFeedback = 0.3f };
    }

    /// <summary>The dessert café: light and sweet, music-box bells over triangle arpeggios in G.</summary>
    public static Song DessertCafe()
    {
        var bars = Harmony.Bars("G Em C D  G Em Am D  C D Em D7");
        // The closing bar uses just the four notes of D7, pulling back to the opening G.
        var melody = Parse("""
            d6:1 b5:0.5 g5 b5:1 d6     | e6:1.5 d6:0.5 b5:2    | c6:0.5 e6 g6:1 e6 c6  | d6:1 f#6 a5:2
            g6:1 f#6:0.5 e6 d6:1 b5    | e6:0.5 d6 b5 g5 b5:2  | c6:1 a5:0.5 c6 e6:1 d6 | d6:1.5 c6:0.5 a5:1 f#5
            e6:1 g6 e6 c6              | f#6:1 a6 f#6 d6       | g6:1.5 f#6:0.5 e6:1 b5 | a5:1 c6 f#6 d6
            """);
        // The kick lands on beats 1 and 3 and the shaker halfway between beats; the snare plays
        // once a bar, on beat 4.
        return new Song("gamePlayMusic0", 104f, Bar, bars.Length,
        [
            new MusicTrack(Instrument.Bell, melody, 0.55f, 0.45f),
            new MusicTrack(Instrument.Arp, Harmony.Arpeggio(bars, Bar, "0:0.5 1:0.5 2:0.5 3:0.5 2:0.5 1:0.5 2:0.5 1:0.5", 62, 0.7f), 0.4f, 0.35f),
            new MusicTrack(Instrument.Pad, Harmony.Pads(bars, Bar, 55, 0.6f), 0.3f),
            new MusicTrack(Instrument.PluckBass, Harmony.Bass(bars, Bar, "1:1 r:0.5 5:0.5 8:1 5:1", 36, 0.8f), 0.6f),
            new MusicTrack(Instrument.Shaker, Repeat(Steps("..x...x...x...x."), bars.Length, Bar), 0.35f),
            new MusicTrack(Instrument.Kick, Repeat(Steps("x.......x......."), bars.Length, Bar), 0.4f),
            new MusicTrack(Instrument.Snare, Repeat(Steps("............o..."), bars.Length, Bar), 0.3f),
        ]) { EchoBeats = 0.5f, EchoFeedback = 0.35f };
    }

    /// <summary>The fried chicken shack: upbeat country in D, a banjo roll, boom-chick bass and a fiddle-ish lead.</summary>
    public static Song FriedChicken()
    {
        var bars = Harmony.Bars("D D G G  D D A A  D D G G  D A D A");
        // Accidentals are written on each note. The plain c6 in bar 12 is C natural over the G
        // chord, while the other bars use c#6.
        var melody = Parse("""
            f#5:0.5 a5 d6:1 a5:0.5 f#5 a5:1       | b5:0.5 a5 f#5 e5 d5:2         | g5:0.5 b5 d6:1 b5:0.5 g5 b5:1   | d6:0.5 c#6 b5 a5 g5:2
            f#5:0.5 a5 d6:1 e6:0.5 d6 a5:1        | b5:0.5 a5 f#5:1 a5 d6         | e6:1 c#6:0.5 a5 e5:1 a5         | c#6:0.5 b5 a5 g5 e5:2
            a5:0.5 a5 d6:1 f#6 d6                 | e6:0.5 d6 b5 a5 f#5:2         | g5:0.5 a5 b5:1 d6 b5            | c6:0.5 b5 a5 g5 b5:2
            a5:1 f#5:0.5 a5 d6:1 a5               | c#6:1 e6 a5 c#6               | d6:1.5 a5:0.5 f#5:1 d5          | e5:0.5 f#5 g5 a5 b5 c#6 e6:1
            """);
        // Bass notes fall on beats 1 and 3 with rests between, and the stabs at offsets 1 and 3,
        // counted from zero, fill beats 2 and 4. Moving either breaks the alternation.
        return new Song("gamePlayMusic1", 132f, Bar, bars.Length,
        [
            new MusicTrack(Instrument.SoftLead, melody, 0.45f, 0.25f),
            new MusicTrack(Instrument.Pluck, Harmony.Arpeggio(bars, Bar, "2:0.5 1:0.5 3:0.5 0:0.5 2:0.5 1:0.5 3:0.5 0:0.5", 62, 0.7f), 0.6f),
            new MusicTrack(Instrument.PluckBass, Harmony.Bass(bars, Bar, "1:1 r:1 5:1 r:1", 38), 0.85f),
            new MusicTrack(Instrument.Pluck, Harmony.Stabs(bars, Bar, [1f, 3f], 0.3f, 55, 0.6f), 0.45f),
            new MusicTrack(Instrument.Kick, Repeat(Steps("X.......X......."), bars.Length, Bar), 0.55f),
            new MusicTrack(Instrument.Snare, Repeat(Steps("....x.......x..o"), bars.Length, Bar), 0.3f),
            new MusicTrack(Instrument.HiHat, Repeat(Steps("x.o.x.o.x.o.x.o."), bars.Length, Bar), 0.3f),
        ]) { EchoBeats = 0.5f, EchoFeedback = 0.25f };
    }

    /// <summary>The burger and hot dog diner: a bouncy shuffle blues in C with walking bass and organ.</summary>
    public static Song BurgerDiner()
    {
        // A twelve-bar blues; the final G7 is the turnaround into the repeat.
        var bars = Harmony.Bars("C7 C7 C7 C7  F7 F7 C7 C7  G7 F7 C7 G7");
        // The eb5 to e5 steps slide from the minor to the major third of C.
        var melody = Parse("""
            g5:0.5 a5 c6 a5 g5:1 r       | eb5:0.5 e5 g5:1 e5:0.5 c5 r:1   | g5:0.5 a5 c6 d6 eb6 e6 c6:1 | bb5:1 a5:0.5 g5 e5:1 r
            a5:0.5 c6 eb6:1 c6:0.5 a5 f5:1 | ab5:0.5 a5 c6:1 a5 r           | g5:0.5 a5 c6 a5 g5 e5 c5:1  | eb5:0.5 e5 g5 a5 bb5:1 r
            b5:1 d6:0.5 b5 g5:1 f5       | a5:1 c6:0.5 a5 f5:1 eb5         | e5:0.5 g5 c6 e6 d6 c6 a5:1  | g5:0.5 f5 d5 b4 g4:1 r
            """);
        // Shared so that lead and organ swing by the same amount.
        const float shuffle = 0.16f;
        // The hi-hat gets half the swing, 0.08, while bass, kick and snare stay straight. The
        // organ stabs are swung after being placed on the half beats 1.5 and 3.5.
        return new Song("gamePlayMusic2", 126f, Bar, bars.Length,
        [
            new MusicTrack(Instrument.SoftLead, Harmony.Swing(melody, shuffle), 0.45f, 0.3f),
            new MusicTrack(Instrument.PluckBass, Harmony.Bass(bars, Bar, "1:1 3:1 5:1 6:1", 36), 0.7f),
            new MusicTrack(Instrument.Organ, Harmony.Swing(Harmony.Stabs(bars, Bar, [1.5f, 3.5f], 0.35f, 58, 0.8f), shuffle), 0.5f),
            new MusicTrack(Instrument.Kick, Repeat(Steps("X.......X.....x."), bars.Length, Bar), 0.55f),
            new MusicTrack(Instrument.Snare, Repeat(Steps("....X.......X..."), bars.Length, Bar), 0.4f),
            new MusicTrack(Instrument.HiHat, Harmony.Swing(Repeat(Steps("x.o.x.o.x.o.x.o."), bars.Length, Bar), shuffle * 0.5f), 0.3f),
        ]) { EchoBeats = 0.75f, EchoFeedback = 0.2f };
    }

    /// <summary>Breakfast: a calm, sunny morning in D, fingerpicked guitar and soft bells.</summary>
    public static Song Breakfast()
    {
        // Eight bars are enough at this slow tempo: 32 beats at 84 per minute last about 22.9
        // seconds, whereas twelve bars would take over 34.
        var bars = Harmony.Bars("D Bm G A  D F#m G A");
        var melody = Parse("""
            f#5:1.5 e5:0.5 d5:1 a5  | b5:2 a5:1 f#5  | g5:1.5 a5:0.5 b5:1 d6 | c#6:2 a5:2
            d6:1.5 c#6:0.5 a5:1 f#5 | a5:1 c#6 f#5:2 | g5:1 b5 d6 b5         | a5:1.5 g5:0.5 e5:1 c#5
            """);
        // The name also feeds the render seed in SoundBank, so renaming a song changes its seed as
        // well as its key.
        return new Song("gamePlayMusic3", 84f, Bar, bars.Length,
        [
            new MusicTrack(Instrument.Bell, melody, 0.45f, 0.45f),
            new MusicTrack(Instrument.Pluck, Harmony.Arpeggio(bars, Bar, "0:0.5 2:0.5 1:0.5 3:0.5 2:0.5 1:0.5 3:0.5 2:0.5", 50, 0.75f), 0.55f, 0.3f),
            new MusicTrack(Instrument.Pad, Harmony.Pads(bars, Bar, 57, 0.6f), 0.35f),
            new MusicTrack(Instrument.PluckBass, Harmony.Bass(bars, Bar, "1:2 5:2", 38, 0.8f), 0.55f),
            new MusicTrack(Instrument.Shaker, Repeat(Steps("o.x.o.x.o.x.o.x."), bars.Length, Bar), 0.3f),
        ]) { EchoBeats = 0.75f, EchoFeedback = 0.35f };
    }
}
