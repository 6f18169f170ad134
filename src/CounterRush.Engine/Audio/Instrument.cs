namespace CounterRush.Engine.Audio;

/// <summary>The sequencer's instruments, each a small synthesized voice (see <see cref="InstrumentVoice"/>).</summary>
public enum Instrument
{
    /// <summary>Soft square lead: narrow-ish pulse, low-passed, with a late gentle vibrato.</summary>
    SoftLead,
    /// <summary>Plucked bass: saw through a closing low-pass, quick decay.</summary>
    PluckBass,
    /// <summary>Triangle pad: slow swell and release, for held chords.</summary>
    Pad,
    /// <summary>Triangle arpeggio: short, round plucks.</summary>
    Arp,
    /// <summary>FM bell: glassy, long ringing; sweet for high melodies.</summary>
    Bell,
    /// <summary>Plucked string (a plucked delay line): guitar or banjo-like twang.</summary>
    Pluck,
    /// <summary>Drawbar organ: a few sine harmonics with a slow wobble.</summary>
    Organ,
    /// <summary>Closed hi-hat: a tick of high noise.</summary>
    HiHat,
    /// <summary>Shaker: a soft swish of band-passed noise.</summary>
    Shaker,
    /// <summary>Kick drum: falling sine sweep with a click.</summary>
    Kick,
    /// <summary>Snare: noise burst over a short tone.</summary>
    Snare,
}
