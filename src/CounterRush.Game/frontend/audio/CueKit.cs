using CounterRush.Engine.Audio;

namespace CounterRush.Game.Frontend.Audio;

/// <summary>
/// The workbench the cue recipes share: one seeded random stream per clip, and the few sound
/// shapes most cues are made of (metal and glass strikes, thuds, clicks, noise, bubbles, whooshes).
/// Times are in seconds, pitches in hertz.
/// </summary>
internal sealed class CueKit
{
    public CueKit(int seed, int sampleRate)
    {
        Rng = new SynthRandom(seed);
        SampleRate = sampleRate;
    }

    public SynthRandom Rng { get; }

    public int SampleRate { get; }

    public AudioClip Tone(CueParams p) => CueSynth.Synthesize(p, Rng.NextSeed(), SampleRate);

    public AudioClip Voice(FormantParams p) => FormantSynth.Synthesize(p, Rng.NextSeed(), SampleRate);

    public AudioClip Mix(params MixVoice[] voices) => ClipMixer.Mix("mix", voices);

    public AudioClip Mix(IEnumerable<MixVoice> voices) => ClipMixer.Mix("mix", voices);

    public static MixVoice At(AudioClip clip, float offset, float gain = 1f) => new(clip, offset, gain);

    public static float Note(string name) => SynthMath.NoteToHz(NoteScript.ParsePitch(name));

    /// <summary>A random factor around 1 (say 0.97..1.03 for a spread of 0.03), for natural variety.</summary>
    public float Vary(float spread) => 1f + Rng.Range(-spread, spread);

    /// <summary>
    /// A struck resonant object: sine partials at <paramref name="ratios"/> of the base pitch, each
    /// dying away faster the higher it sits. Metal rings long, glass and ceramic short.
    /// </summary>
    public AudioClip Strike(float frequency, float ring, float[] ratios, float[] gains, float volume = 0.3f)
    {
        var modes = ModalSynth.Strike(frequency, ring, ratios, gains, volume, SampleRate);
        // The contact itself: a hair of bright noise.
        var contact = Tone(new CueParams
        {
            Wave = Waveform.Noise,
            Frequency = 3000f,
            HighPass = Math.Min(frequency, 6000f),
            LowPass = 12000f,
            Attack = 0.0003f,
            Sustain = 0f,
            Decay = 0.006f,
            Volume = volume * 0.3f,
        });
        return Mix(At(modes, 0f), At(contact, 0f));
    }

    /// <summary>A small coin hitting others: bright, inharmonic, high, and quick to fade.</summary>
    public AudioClip Clink(float frequency, float ring = 0.14f, float volume = 0.3f) =>
        Strike(frequency, ring, [1f, 1.47f, 2.09f, 2.56f, 3.36f], [1f, 0.7f, 0.55f, 0.35f, 0.25f], volume);

    /// <summary>A little bell: a strong pitched partial with a few inharmonic ones above.</summary>
    public AudioClip Bell(float frequency, float ring = 0.6f, float volume = 0.3f) =>
        Strike(frequency, ring, [1f, 2f, 2.76f, 4.07f, 5.4f], [1f, 0.35f, 0.3f, 0.12f, 0.08f], volume);

    /// <summary>A dull impact: a falling low sine for the body and muffled noise for the contact.</summary>
    public AudioClip Thud(float frequency = 110f, float decay = 0.14f, float volume = 0.5f)
    {
        var body = Tone(new CueParams
        {
            Wave = Waveform.Sine,
            Frequency = frequency,
            Slide = -3f,
            Attack = 0.001f,
            Sustain = 0f,
            Decay = decay,
            DecayCurve = 2f,
            Volume = volume,
        });
        var contact = Tone(new CueParams
        {
            Wave = Waveform.Noise,
            Frequency = 1200f,
            LowPass = 900f,
            Attack = 0.001f,
            Sustain = 0f,
            Decay = decay * 0.5f,
            DecayCurve = 3f,
            Volume = volume * 0.8f,
        });
        return Mix(At(body, 0f), At(contact, 0f));
    }

    /// <summary>A short click: a band of noise around <paramref name="frequency"/>, a few milliseconds long.</summary>
    public AudioClip Click(float frequency = 3000f, float decay = 0.012f, float volume = 0.4f) => Tone(new CueParams
    {
        Wave = Waveform.Noise,
        Frequency = 4000f,
        HighPass = frequency * 0.6f,
        LowPass = frequency * 1.6f,
        LowPassResonance = 0.4f,
        Attack = 0.0005f,
        Sustain = 0f,
        Decay = decay,
        DecayCurve = 3f,
        Volume = volume,
    });

    /// <summary>Filtered noise with a soft swell and fade, from hiss (high band) to rumble (low band).</summary>
    public AudioClip Noise(float low, float high, float attack, float sustain, float decay, float volume = 0.4f, float crackles = 0f) => Tone(new CueParams
    {
        Wave = Waveform.Noise,
        Frequency = 3000f,
        HighPass = low,
        LowPass = high,
        Attack = attack,
        Sustain = sustain,
        Decay = decay,
        DecayCurve = 1.5f,
        CrackleRate = crackles,
        CrackleLevel = 2.5f,
        Volume = volume,
    });

    /// <summary>
    /// One bubble in a liquid: a sine whose pitch rises as it closes, dying in a few hundredths of
    /// a second. Many of them scattered in time make boiling, pouring and gurgling.
    /// </summary>
    public AudioClip Bubble(float frequency, float decay = 0.03f, float volume = 0.25f) => Tone(new CueParams
    {
        Wave = Waveform.Sine,
        Frequency = frequency,
        Slide = 18f,
        Attack = 0.002f,
        Sustain = 0f,
        Decay = decay,
        DecayCurve = 2f,
        Volume = volume,
    });

    /// <summary>Bubbles scattered over <paramref name="span"/> seconds, rising and falling in density with a swell.</summary>
    public List<MixVoice> Bubbles(int count, float span, float minHz, float maxHz, float minDecay, float maxDecay, float volume, float start = 0f)
    {
        var voices = new List<MixVoice>(count);
        for (int i = 0; i < count; i++)
        {
            float at = start + Rng.NextFloat() * span;
            float f = minHz * (float)SynthMath.Exp2(Rng.NextFloat() * SynthMath.Log2(maxHz / minHz));
            voices.Add(At(Bubble(f, Rng.Range(minDecay, maxDecay), volume * Rng.Range(0.4f, 1f)), at));
        }
        return voices;
    }

    /// <summary>Air moving past: band-passed noise whose band sweeps, louder in the middle.</summary>
    public AudioClip Whoosh(float duration, float fromHz, float toHz, float volume = 0.4f) => Tone(new CueParams
    {
        Wave = Waveform.Noise,
        Frequency = 3000f,
        LowPass = fromHz,
        LowPassResonance = 0.55f,
        LowPassSweep = (float)SynthMath.Log2(toHz / fromHz) / duration,
        HighPass = Math.Min(fromHz, toHz) * 0.4f,
        Attack = duration * 0.45f,
        Sustain = 0f,
        Decay = duration * 0.55f,
        Volume = volume,
    });

    /// <summary>
    /// Sizzle: broadband hiss with fat crackles, the sound of water hitting hot fat.
    /// <paramref name="crackles"/> per second, <paramref name="brightness"/> sets where the hiss sits.
    /// </summary>
    public AudioClip Sizzle(float duration, float crackles, float brightness = 1f, float volume = 0.35f)
    {
        var hiss = Noise(2200f * brightness, 9000f * brightness, 0.04f, duration - 0.3f, 0.26f, volume * 0.55f);
        var pops = Tone(new CueParams
        {
            Wave = Waveform.Noise,
            Frequency = 3000f,
            HighPass = 1500f * brightness,
            LowPass = 10000f * brightness,
            Attack = 0.03f,
            Sustain = duration - 0.3f,
            Decay = 0.27f,
            Volume = volume * 0.12f,
            CrackleRate = crackles,
            CrackleLevel = 9f,
        });
        return Mix(At(hiss, 0f), At(pops, 0f));
    }

    /// <summary>A rising major arpeggio of bells: the reward sound shared by unlocks, upgrades and wins.</summary>
    public List<MixVoice> Arpeggio(IReadOnlyList<float> frequencies, float step, float ring, float volume, float start = 0f)
    {
        var voices = new List<MixVoice>();
        for (int i = 0; i < frequencies.Count; i++)
            voices.Add(At(Bell(frequencies[i], ring, volume), start + i * step));
        return voices;
    }

    /// <summary>The standard finish of every cue: DC removed, ends faded to rest, peak at <paramref name="peakDb"/>.</summary>
    public static AudioClip Finish(AudioClip clip, string name, float peakDb = ClipMixer.DefaultPeakDb) =>
        ClipMixer.Finish(clip, name, peakDb, 0.002f, 0.015f);
}
