using System.Globalization;

namespace CounterRush.Engine.Audio;

/// <summary>
/// A compact way to write tunes in code. <see cref="Parse"/> reads space-separated tokens:
/// a note name with octave (<c>c5</c>, <c>f#4</c>, <c>bb3</c>), a chord joined by plus signs
/// (<c>c4+e4+g4</c>) or a rest (<c>r</c>), each optionally followed by <c>:beats</c> (<c>:0.5</c>,
/// <c>:1/3</c>; a token without one keeps the previous length) and <c>!velocity</c> (<c>!0.6</c>).
/// Bar lines <c>|</c> are only for the reader. <see cref="Steps"/> reads drum grids like
/// <c>"x...x...X..x.o.."</c>.
/// </summary>
public static class NoteScript
{
    public static List<Note> Parse(string text, float startBeat = 0f, float velocity = 1f)
    {
        ArgumentNullException.ThrowIfNull(text);
        var notes = new List<Note>();
        float at = startBeat;
        float length = 1f;
        foreach (string token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            string body = token;
            float noteVelocity = velocity;
            int bang = body.IndexOf('!');
            if (bang >= 0)
            {
                noteVelocity = ParseNumber(body[(bang + 1)..], token);
                body = body[..bang];
            }
            int colon = body.IndexOf(':');
            if (colon >= 0)
            {
                length = ParseNumber(body[(colon + 1)..], token);
                body = body[..colon];
            }
            if (length <= 0)
                throw new FormatException($"Note token '{token}' has no length.");
            if (!body.Equals("r", StringComparison.OrdinalIgnoreCase))
            {
                foreach (string name in body.Split('+'))
                    notes.Add(new Note(ParsePitch(name, token), at, length, noteVelocity));
            }
            at += length;
        }
        return notes;
    }

    /// <summary>
    /// A drum grid, one character per step of <paramref name="stepBeats"/>: <c>X</c> accent, <c>x</c>
    /// normal, <c>o</c> ghost (soft), <c>.</c> rest; spaces and <c>|</c> are ignored.
    /// </summary>
    public static List<Note> Steps(string pattern, float stepBeats = 0.25f, int pitch = 60, float startBeat = 0f)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var notes = new List<Note>();
        int step = 0;
        foreach (char c in pattern)
        {
            float velocity;
            switch (c)
            {
                case ' ' or '|': continue;
                case 'X': velocity = 1f; break;
                case 'x': velocity = 0.75f; break;
                case 'o': velocity = 0.4f; break;
                case '.': velocity = 0f; break;
                default: throw new FormatException($"Unknown drum step '{c}' in \"{pattern}\".");
            }
            if (velocity > 0)
                notes.Add(new Note(pitch, startBeat + step * stepBeats, stepBeats, velocity));
            step++;
        }
        return notes;
    }

    /// <summary>The notes played <paramref name="times"/> times, each copy <paramref name="everyBeats"/> after the last.</summary>
    public static List<Note> Repeat(IEnumerable<Note> notes, int times, float everyBeats)
    {
        var source = notes.ToList();
        var result = new List<Note>(source.Count * times);
        for (int i = 0; i < times; i++)
            result.AddRange(source.Select(n => n.Shifted(i * everyBeats)));
        return result;
    }

    /// <summary>Note number of a name like <c>c4</c> (60), <c>a4</c> (69), <c>f#3</c> or <c>eb5</c>.</summary>
    public static int ParsePitch(string name, string? context = null)
    {
        if (name.Length < 2)
            throw new FormatException($"'{context ?? name}' is not a note.");
        int semitone = char.ToLowerInvariant(name[0]) switch
        {
            'c' => 0,
            'd' => 2,
            'e' => 4,
            'f' => 5,
            'g' => 7,
            'a' => 9,
            'b' => 11,
            _ => throw new FormatException($"'{context ?? name}' is not a note."),
        };
        int i = 1;
        if (name[i] == '#')
        {
            semitone++;
            i++;
        }
        else if (name[i] == 'b' && i + 1 < name.Length)
        {
            semitone--;
            i++;
        }
        if (!int.TryParse(name.AsSpan(i), NumberStyles.None, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"'{context ?? name}' has no octave.");
        return (octave + 1) * 12 + semitone;
    }

    private static float ParseNumber(string text, string token)
    {
        int slash = text.IndexOf('/');
        if (slash >= 0)
            return ParseNumber(text[..slash], token) / ParseNumber(text[(slash + 1)..], token);
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            throw new FormatException($"Bad number in note token '{token}'.");
        return value;
    }
}
