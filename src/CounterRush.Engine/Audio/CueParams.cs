namespace CounterRush.Engine.Audio;

/// <summary>
/// Everything the cue generator needs for one voice, in physical units (hertz, seconds, octaves)
/// so a recipe reads like a description of the sound. Start from the defaults and set what matters:
/// <c>new CueParams { Wave = Waveform.Sine, Frequency = 600, Slide = 3, Decay = 0.08f }</c>.
/// </summary>
public sealed record CueParams
{
    public Waveform Wave { get; init; } = Waveform.Square;

    /// <summary>Starting pitch in hertz. For noise it sets the colour (high = hiss, low = rumble).</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>The voice stops once a falling pitch drops below this (0 = never).</summary>
    public float MinFrequency { get; init; }

    /// <summary>Pitch glide in octaves per second (positive rises).</summary>
    public float Slide { get; init; }

    /// <summary>Change of <see cref="Slide"/> in octaves per second, per second.</summary>
    public float DeltaSlide { get; init; }

    /// <summary>Random change of each cycle's length, 0..1; a little makes creaks and voices rough.</summary>
    public float Jitter { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Vibrato speed in hertz.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Seconds the level rises from 0 to full.</summary>
    public float Attack { get; init; } = 0.005f;

    /// <summary>Seconds the level holds before the decay.</summary>
    public float Sustain { get; init; } = 0.05f;

    /// <summary>Extra level at the start of the sustain, fading through it (0..1).</summary>
    public float Punch { get; init; }

    /// <summary>Seconds the level falls from full to 0.</summary>
    public float Decay { get; init; } = 0.15f;

    /// <summary>Shape of the decay: 1 falls in a straight line, higher values drop fast and linger like a struck object.</summary>
    public float DecayCurve { get; init; } = 1f;

    /// <summary>Square wave duty, 0..1 (0.5 is hollow, small values are thin and nasal).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Change of duty per second.</summary>
    public float DutySweep { get; init; }

    /// <summary>Pitch jump in semitones taken <see cref="ArpeggioTime"/> seconds in (0 = none).</summary>
    public float ArpeggioSemitones { get; init; }

    public float ArpeggioTime { get; init; }

    /// <summary>Low-pass cutoff in hertz (0 = open).</summary>
    public float LowPass { get; init; }

    /// <summary>Low-pass resonance, 0..1.</summary>
    public float LowPassResonance { get; init; }

    /// <summary>Low-pass cutoff glide in octaves per second.</summary>
    public float LowPassSweep { get; init; }

    /// <summary>High-pass cutoff in hertz (0 = open).</summary>
    public float HighPass { get; init; }

    /// <summary>High-pass cutoff glide in octaves per second.</summary>
    public float HighPassSweep { get; init; }

    /// <summary>Depth of the level wobble, 0..1.</summary>
    public float TremoloDepth { get; init; }

    public float TremoloRate { get; init; }

    /// <summary>Every this many seconds the pitch glide and arpeggio start over (0 = never).</summary>
    public float RepeatTime { get; init; }

    /// <summary>Random crackles (tiny pops) per second, added before the filters.</summary>
    public float CrackleRate { get; init; }

    /// <summary>Loudness of the crackles relative to the oscillator.</summary>
    public float CrackleLevel { get; init; } = 1f;

    /// <summary>Output gain.</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>Total length in seconds of the envelope.</summary>
    public float Duration => Attack + Sustain + Decay;
}
