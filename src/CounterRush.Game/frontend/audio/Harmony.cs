using CounterRush.Engine.Audio;

namespace CounterRush.Game.Frontend.Audio;

/// <summary>
/// Builds the accompaniment of a song from one chord symbol per bar (<c>C</c>, <c>Am</c>, <c>F#m</c>,
/// <c>G7</c>, <c>Bb</c>, <c>Cmaj7</c>): held pads, bass lines and arpeggios, all voiced close together
/// so chords change smoothly.
/// </summary>
internal static class Harmony
{
    /// <summary>Pitch classes (0 = C) of a chord symbol, root first.</summary>
    public static int[] PitchClasses(string symbol)
    {
        int rootLength = symbol.Length > 1 && symbol[1] is '#' or 'b' ? 2 : 1;
        // Borrow the note-name reader with a dummy octave; only the pitch class matters here.
        int root = NoteScript.ParsePitch(symbol[..rootLength] + "0") % 12;
        string quality = symbol[rootLength..];
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            _ => throw new FormatException($"Unknown chord '{symbol}'."),
        };
        return intervals.Select(i => (root + i) % 12).ToArray();
    }

    /// <summary>The chord's tones placed inside the octave starting at <paramref name="low"/>, lowest first.</summary>
    public static int[] Voicing(string symbol, int low) =>
        PitchClasses(symbol).Select(pc => low + ((pc - low) % 12 + 12) % 12).OrderBy(p => p).ToArray();

    /// <summary>Each bar's chord held for the whole bar.</summary>
    public static List<Note> Pads(IReadOnlyList<string> bars, int beatsPerBar, int low, float velocity = 1f)
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < bars.Count; bar++)
        {
            foreach (int pitch in Voicing(bars[bar], low))
                notes.Add(new Note(pitch, bar * beatsPerBar, beatsPerBar, velocity));
        }
        return notes;
    }

    /// <summary>
    /// A bass line: <paramref name="pattern"/> is one bar of <c>degree:beats</c> tokens, repeated on
    /// every chord. Degrees count up the major scale from the chord's root (1 root, 3 the chord's own
    /// third, 5 fifth, 6 sixth, b7 flat seventh, 8 octave); <c>r</c> rests.
    /// </summary>
    public static List<Note> Bass(IReadOnlyList<string> bars, int beatsPerBar, string pattern, int octaveRoot, float velocity = 1f)
    {
        var steps = ParseSteps(pattern);
        var notes = new List<Note>();
        for (int bar = 0; bar < bars.Count; bar++)
        {
            var chord = PitchClasses(bars[bar]);
            int root = octaveRoot + ((chord[0] - octaveRoot) % 12 + 12) % 12;
            int third = (chord[1] - chord[0] + 12) % 12;
            float at = bar * beatsPerBar;
            foreach (var (degree, beats, accent) in steps)
            {
                int? interval = degree switch
                {
                    "1" => 0,
                    "2" => 2,
                    "3" => third,
                    "4" => 5,
                    "5" => 7,
                    "6" => 9,
                    "b7" => 10,
                    "8" => 12,
                    "r" => null,
                    _ => throw new FormatException($"Unknown bass degree '{degree}'."),
                };
                if (interval is int semitones)
                    notes.Add(new Note(root + semitones, at, beats * 0.9f, velocity * accent));
                at += beats;
            }
        }
        return notes;
    }

    /// <summary>
    /// An arpeggio: <paramref name="pattern"/> is one bar of <c>index:beats</c> tokens into the chord's
    /// voicing above <paramref name="low"/> (0 lowest tone; indices past the top climb an octave).
    /// </summary>
    public static List<Note> Arpeggio(IReadOnlyList<string> bars, int beatsPerBar, string pattern, int low, float velocity = 1f)
    {
        var steps = ParseSteps(pattern);
        var notes = new List<Note>();
        for (int bar = 0; bar < bars.Count; bar++)
        {
            var voicing = Voicing(bars[bar], low);
            float at = bar * beatsPerBar;
            foreach (var (index, beats, accent) in steps)
            {
                if (index != "r")
                {
                    int i = int.Parse(index, System.Globalization.CultureInfo.InvariantCulture);
                    int pitch = voicing[i % voicing.Length] + 12 * (i / voicing.Length);
                    notes.Add(new Note(pitch, at, beats, velocity * accent));
                }
                at += beats;
            }
        }
        return notes;
    }

    /// <summary>Short chord hits at the given beats of every bar (a piano or guitar "chick").</summary>
    public static List<Note> Stabs(IReadOnlyList<string> bars, int beatsPerBar, float[] beats, float length, int low, float velocity = 1f)
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < bars.Count; bar++)
        {
            foreach (float beat in beats)
            {
                foreach (int pitch in Voicing(bars[bar], low))
                    notes.Add(new Note(pitch, bar * beatsPerBar + beat, length, velocity));
            }
        }
        return notes;
    }

    /// <summary>Delays every note on an off-beat eighth by <paramref name="amount"/> beats: a shuffle feel.</summary>
    public static List<Note> Swing(IEnumerable<Note> notes, float amount) =>
        notes.Select(n =>
        {
            float fraction = n.Start - MathF.Floor(n.Start);
            return MathF.Abs(fraction - 0.5f) < 0.01f ? n with { Start = n.Start + amount, Length = n.Length - amount } : n;
        }).ToList();

    /// <summary>Splits a chord line like <c>"C Am F G"</c> into bars.</summary>
    public static string[] Bars(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static List<(string Value, float Beats, float Accent)> ParseSteps(string pattern)
    {
        var steps = new List<(string, float, float)>();
        foreach (string token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string body = token;
            float accent = 1f;
            int bang = body.IndexOf('!');
            if (bang >= 0)
            {
                accent = float.Parse(body[(bang + 1)..], System.Globalization.CultureInfo.InvariantCulture);
                body = body[..bang];
            }
            var parts = body.Split(':');
            float beats = parts.Length > 1 ? float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 1f;
            steps.Add((parts[0], beats, accent));
        }
        return steps;
    }
}
