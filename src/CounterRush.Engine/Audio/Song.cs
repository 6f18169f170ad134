namespace CounterRush.Engine.Audio;

/// <summary>
/// A looping piece for the sequencer: tempo in beats per minute, bar length and count (the loop is
/// exactly <see cref="Bars"/> bars long), the tracks, and one shared echo timed in beats.
/// </summary>
public sealed record Song(string Name, float Tempo, int BeatsPerBar, int Bars, IReadOnlyList<MusicTrack> Tracks)
{
    /// <summary>Echo delay in beats (0 = no echo).</summary>
    public float EchoBeats { get; init; } = 0.75f;

    /// <summary>How much of each echo feeds the next, 0..0.9.</summary>
    public float EchoFeedback { get; init; } = 0.35f;

    public float SecondsPerBeat => 60f / Tempo;

    public int Beats => Bars * BeatsPerBar;

    public float LoopSeconds => Beats * SecondsPerBeat;
}
