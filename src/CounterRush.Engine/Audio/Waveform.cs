namespace CounterRush.Engine.Audio;

/// <summary>The oscillator shapes of the cue generator.</summary>
public enum Waveform
{
    Square,
    Saw,
    Sine,
    Triangle,
    /// <summary>Sample-and-hold noise: 32 fresh values per cycle, so the frequency sets its colour.</summary>
    Noise,
}
