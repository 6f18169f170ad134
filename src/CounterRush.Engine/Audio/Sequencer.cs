using System.Runtime.CompilerServices;

namespace CounterRush.Engine.Audio;

/// <summary>
/// Renders a <see cref="Song"/> into a clip that loops without a seam. Notes that ring past the end
/// of the loop are folded back onto its start, and the echo, DC filter and limiter all run on the
/// loop as a circle, so the last sample flows into the first exactly as any two neighbours do.
/// </summary>
public static class Sequencer
{
    /// <summary>Where the limiter starts to bend, and the ceiling it never reaches (-1 dBFS).</summary>
    private const float LimiterKnee = 0.55f;
    private static readonly float LimiterCeiling = SynthMath.DbToGain(-1f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Render(Song song, int seed, int sampleRate = CueSynth.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(song);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (song.Tempo <= 0 || song.BeatsPerBar <= 0 || song.Bars <= 0)
            throw new ArgumentException("A song needs a positive tempo, bar length and bar count.", nameof(song));

        float secondsPerBeat = song.SecondsPerBeat;
        int loopN = (int)MathF.Round(song.LoopSeconds * sampleRate);
        float longestTail = song.Tracks.Count == 0 ? 0f : song.Tracks.Max(t => InstrumentVoice.TailSeconds(t.Instrument));
        float longestNote = song.Tracks.SelectMany(t => t.Notes).Select(n => n.Length * secondsPerBeat).DefaultIfEmpty(0f).Max();
        // At least one extra bar, more if some note would ring on longer than that.
        int spillN = (int)MathF.Ceiling(Math.Max(song.BeatsPerBar * secondsPerBeat, longestNote + longestTail + 0.05f) * sampleRate);

        var dry = new float[loopN + spillN];
        var send = new float[loopN + spillN];
        var scratch = new float[sampleRate];
        var rng = new SynthRandom(seed);
        foreach (var part in song.Tracks)
        {
            float tail = InstrumentVoice.TailSeconds(part.Instrument);
            foreach (var note in part.Notes)
            {
                if (note.Start < 0 || note.Start >= song.Beats)
                    throw new ArgumentException($"A note of {song.Name} starts at beat {note.Start}, outside its {song.Beats}-beat loop.", nameof(song));
                int start = (int)MathF.Round(note.Start * secondsPerBeat * sampleRate);
                // Render the note alone, then place it in the dry mix and the echo send at once.
                int length = Math.Min((int)MathF.Ceiling((note.Length * secondsPerBeat + tail) * sampleRate) + 1, dry.Length - start);
                if (scratch.Length < length)
                    scratch = new float[length];
                Array.Clear(scratch, 0, length);
                InstrumentVoice.Render(part.Instrument, note.Pitch, note.Length * secondsPerBeat, note.Velocity, rng, scratch.AsSpan(0, length), sampleRate);
                float echo = part.Gain * part.EchoSend;
                for (int i = 0; i < length; i++)
                {
                    dry[start + i] += scratch[i] * part.Gain;
                    send[start + i] += scratch[i] * echo;
                }
            }
        }

        var loop = Fold(dry, loopN);
        if (song.EchoBeats > 0 && song.Tracks.Any(t => t.EchoSend > 0))
        {
            var wet = CircularEcho(Fold(send, loopN), (int)MathF.Round(song.EchoBeats * secondsPerBeat * sampleRate), Math.Clamp(song.EchoFeedback, 0f, 0.9f), sampleRate);
            for (int i = 0; i < loopN; i++)
                loop[i] += wet[i];
        }
        CircularDcBlock(loop, sampleRate);
        Limit(loop);
        return new AudioClip(song.Name, sampleRate, loop);
    }

    /// <summary>Adds everything past the loop's end back onto its start (wrapping as often as needed).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Fold(float[] source, int loopN)
    {
        var loop = new float[loopN];
        for (int offset = 0; offset < source.Length; offset += loopN)
        {
            int count = Math.Min(loopN, source.Length - offset);
            for (int i = 0; i < count; i++)
                loop[i] += source[offset + i];
        }
        return loop;
    }

    /// <summary>
    /// A feedback echo run twice around the loop: the first lap fills the delay line with what the end
    /// of the loop leaves ringing, the second lap is the one kept.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] CircularEcho(float[] input, int delayN, float feedback, int sampleRate)
    {
        int n = input.Length;
        var wet = new float[n];
        if (delayN <= 0 || delayN >= n)
            return wet;
        var line = new float[delayN];
        // Each repeat passes a one-pole low-pass (about 3.5 kHz), so echoes grow duller like a room's.
        float damp = 1f - (float)SynthMath.Exp(-2.0 * Math.PI * 3500.0 / sampleRate);
        float state = 0f;
        int position = 0;
        for (int lap = 0; lap < 2; lap++)
        {
            for (int i = 0; i < n; i++)
            {
                state += damp * (line[position] - state);
                line[position] = input[i] + feedback * state;
                if (++position == delayN)
                    position = 0;
                wet[i] = state;
            }
        }
        return wet;
    }

    /// <summary>A gentle high-pass (about 15 Hz) against DC, run twice around so it has settled at the seam.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CircularDcBlock(float[] loop, int sampleRate)
    {
        float r = 1f - 2f * SynthMath.Pi * 15f / sampleRate;
        float previousIn = loop[^1], previousOut = 0;
        var output = new float[loop.Length];
        for (int lap = 0; lap < 2; lap++)
        {
            for (int i = 0; i < loop.Length; i++)
            {
                float y = loop[i] - previousIn + r * previousOut;
                previousIn = loop[i];
                previousOut = y;
                output[i] = y;
            }
        }
        Array.Copy(output, loop, loop.Length);
    }

    /// <summary>Brings the loudest peak up to just above the knee's range, then bends the peaks under -1 dBFS.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Limit(float[] loop)
    {
        float peak = 0f;
        foreach (float s in loop)
            peak = Math.Max(peak, MathF.Abs(s));
        if (peak <= 0f)
            return;
        float gain = 1.1f / peak;
        for (int i = 0; i < loop.Length; i++)
            loop[i] = SynthMath.SoftClip(loop[i] * gain, LimiterKnee, LimiterCeiling);
    }
}
