using CounterRush.Engine.Audio;
using static CounterRush.Game.Frontend.Audio.CueKit;

namespace CounterRush.Game.Frontend.Audio;

/// <summary>Recipes for coins, sparkles, jingles and the other cues that tell the player "well done" (or not).</summary>
internal static class RewardCues
{
    /// <summary>A pile of coins landing: three or four staggered clinks, each a little different.</summary>
    public static AudioClip CoinsAdd(CueKit k, int variant)
    {
        // Each variant has its own handful; the clinks rise a touch so the sound feels like gain.
        float[] bases = [2600f, 2900f, 2450f];
        int hits = 3 + variant % 2;
        var voices = new List<MixVoice>();
        float at = 0f;
        for (int i = 0; i < hits; i++)
        {
            float f = bases[variant % 3] * (1f + 0.07f * i) * k.Vary(0.04f);
            voices.Add(At(k.Clink(f, 0.16f + 0.08f * i, 0.3f), at));
            at += k.Rng.Range(0.045f, 0.075f);
        }
        voices.Add(At(k.Bell(5274f * (1f + 0.06f * variant), 0.25f, 0.08f), at));
        return k.Mix(voices);
    }

    /// <summary>Coins going out: clinks that fall in pitch and thin out, over a soft slide.</summary>
    public static AudioClip CoinsSubtract(CueKit k, int variant)
    {
        float[] bases = [3300f, 3000f, 3600f];
        var voices = new List<MixVoice>();
        float at = 0f;
        for (int i = 0; i < 3; i++)
        {
            float f = bases[variant % 3] * (1f - 0.11f * i) * k.Vary(0.03f);
            voices.Add(At(k.Clink(f, 0.14f, 0.3f * (1f - 0.15f * i)), at));
            at += k.Rng.Range(0.06f, 0.09f);
        }
        voices.Add(At(k.Noise(2500f, 8000f, 0.05f, 0.05f, 0.15f, 0.05f), 0f));
        return k.Mix(voices);
    }

    /// <summary>One coin counted on the tally: a single short clink (played in quick succession).</summary>
    public static AudioClip CoinsCount(CueKit k, int variant) => k.Clink(3400f, 0.08f, 0.3f);

    /// <summary>Coins flying to the purse: a run of rising clinks over a light whoosh.</summary>
    public static AudioClip CoinsThrough(CueKit k, int variant)
    {
        var voices = new List<MixVoice> { At(k.Whoosh(0.45f, 1500f, 6000f, 0.12f), 0f) };
        for (int i = 0; i < 5; i++)
            voices.Add(At(k.Clink(2400f * (float)SynthMath.Exp2(i * 0.12) * k.Vary(0.02f), 0.12f, 0.25f), 0.05f + i * 0.07f));
        return k.Mix(voices);
    }

    /// <summary>
    /// Tiny glassy pings at random high notes of a pentatonic scale, drifting upward: sparkles.
    /// </summary>
    public static List<MixVoice> SparkleVoices(CueKit k, int count, float start, float span, float volume)
    {
        string[] scale = ["c7", "d7", "e7", "g7", "a7", "c8"];
        var voices = new List<MixVoice>();
        for (int i = 0; i < count; i++)
        {
            // Pick from the lower notes first and the higher ones later, so the sparkle climbs.
            int top = Math.Min(scale.Length, 2 + i * scale.Length / count);
            int lowest = Math.Max(0, top - 3);
            float f = Note(scale[lowest + k.Rng.Next(top - lowest)]);
            var ping = k.Tone(new CueParams
            {
                Wave = Waveform.Sine,
                Frequency = f,
                Attack = 0.002f,
                Sustain = 0f,
                Decay = k.Rng.Range(0.08f, 0.16f),
                DecayCurve = 3f,
                Volume = volume * k.Rng.Range(0.6f, 1f),
            });
            voices.Add(At(ping, start + span * i / count + k.Rng.Range(0f, 0.03f)));
        }
        return voices;
    }

    public static AudioClip Sparkles(CueKit k, int variant)
    {
        var voices = SparkleVoices(k, 10 + variant * 2, 0f, 0.45f, 0.2f);
        voices.Add(At(k.Noise(6000f, 14000f, 0.1f, 0.1f, 0.3f, 0.03f), 0f));
        return ClipMixer.Echo(k.Mix(voices), 0.09f, 0.35f, 3);
    }

    /// <summary>
    /// The win jingle: a bright rising arpeggio on a soft square lead doubled by bells, landing on
    /// a held major chord that rings out.
    /// </summary>
    public static AudioClip LevelComplete(CueKit k, int variant)
    {
        string[][] runs =
        [
            ["c5", "e5", "g5", "c6"],
            ["g4", "c5", "e5", "g5", "c6"],
            ["f5", "a5", "c6", "f6"],
        ];
        string[][] chords =
        [
            ["c6", "e6", "g6"],
            ["c6", "e6", "g6", "c7"],
            ["f6", "a6", "c7"],
        ];
        var run = runs[variant % 3];
        var voices = new List<MixVoice>();
        float step = 0.44f / run.Length; // every run takes the same time to reach the chord
        for (int i = 0; i < run.Length; i++)
        {
            voices.Add(At(Lead(k, Note(run[i]), 0.09f, 0.12f, 0.22f), i * step));
            voices.Add(At(k.Bell(Note(run[i]) * 2f, 0.3f, 0.1f), i * step));
        }
        float land = run.Length * step + 0.04f;
        foreach (string name in chords[variant % 3])
        {
            voices.Add(At(Lead(k, Note(name), 0.4f, 0.4f, 0.12f, vibrato: 0.12f), land));
            voices.Add(At(k.Bell(Note(name), 0.8f, 0.1f), land));
        }
        voices.AddRange(SparkleVoices(k, 6, land + 0.05f, 0.4f, 0.06f));
        return ClipMixer.Echo(k.Mix(voices), 0.1f, 0.25f, 2);
    }

    /// <summary>
    /// The lose jingle: four notes sliding down by semitones on a muted, wah-filtered horn, the last
    /// one long and wobbling.
    /// </summary>
    public static AudioClip LevelFail(CueKit k, int variant)
    {
        string[][] runs =
        [
            ["g4", "f#4", "f4", "e4"],
            ["c5", "b4", "bb4", "a4"],
            ["e4", "d#4", "d4", "c#4"],
        ];
        var run = runs[variant % 3];
        var voices = new List<MixVoice>();
        float step = 0.24f;
        for (int i = 0; i < run.Length; i++)
        {
            bool last = i == run.Length - 1;
            voices.Add(At(Horn(k, Note(run[i]), last ? 0.45f : 0.15f, last), i * step));
        }
        return k.Mix(voices);
    }

    /// <summary>A power-up switching on: three quick climbing sweeps, then a shimmering top note.</summary>
    public static AudioClip PowerUpActive(CueKit k, int variant)
    {
        var voices = new List<MixVoice>();
        string[] starts = ["c5", "e5", "g5"];
        for (int i = 0; i < starts.Length; i++)
        {
            var sweep = k.Tone(new CueParams
            {
                Wave = Waveform.Square,
                Duty = 0.25f,
                Frequency = Note(starts[i]),
                Slide = 6f,
                Attack = 0.003f,
                Sustain = 0.06f,
                Decay = 0.06f,
                LowPass = 4500f,
                Volume = 0.22f,
            });
            voices.Add(At(sweep, i * 0.1f));
        }
        var top = k.Tone(new CueParams
        {
            Wave = Waveform.Square,
            Duty = 0.25f,
            Frequency = Note("c6"),
            VibratoDepth = 0.3f,
            VibratoRate = 12f,
            TremoloDepth = 0.4f,
            TremoloRate = 16f,
            Attack = 0.005f,
            Sustain = 0.15f,
            Decay = 0.25f,
            LowPass = 4000f,
            Volume = 0.2f,
        });
        voices.Add(At(top, 0.3f));
        voices.Add(At(k.Bell(Note("c7"), 0.5f, 0.12f), 0.3f));
        voices.AddRange(SparkleVoices(k, 5, 0.32f, 0.3f, 0.06f));
        return k.Mix(voices);
    }

    /// <summary>A combo starting: a fast climbing triplet arpeggio with a bright, excited tremolo on top.</summary>
    public static AudioClip ComboActive(CueKit k, int variant)
    {
        string[] notes = ["c6", "e6", "g6", "c7", "e7"];
        var voices = new List<MixVoice>();
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            voices.Add(At(k.Tone(new CueParams
            {
                Wave = Waveform.Square,
                Duty = 0.125f,
                Frequency = Note(notes[i]),
                Attack = 0.002f,
                Sustain = last ? 0.12f : 0.03f,
                Decay = last ? 0.25f : 0.05f,
                TremoloDepth = last ? 0.5f : 0f,
                TremoloRate = 20f,
                LowPass = 6000f,
                Volume = 0.18f,
            }), i * 0.06f));
        }
        voices.AddRange(SparkleVoices(k, 5, 0.25f, 0.25f, 0.07f));
        return k.Mix(voices);
    }

    /// <summary>Something new unlocked: a key turning in a lock, then a rising bell arpeggio.</summary>
    public static AudioClip ItemUnlock(CueKit k, int variant)
    {
        string[][] keys =
        [
            ["c6", "e6", "g6", "c7"],
            ["d6", "f#6", "a6", "d7"],
            ["bb5", "d6", "f6", "bb6"],
        ];
        var voices = new List<MixVoice>
        {
            At(k.Click(2400f, 0.015f, 0.35f), 0f),
            At(k.Strike(1700f, 0.06f, [1f, 2.4f], [1f, 0.4f], 0.2f), 0f),
            At(k.Click(3200f, 0.02f, 0.45f), 0.07f),
            At(k.Strike(2300f, 0.08f, [1f, 2.7f], [1f, 0.4f], 0.22f), 0.07f),
        };
        var key = keys[variant % 3].Select(Note).ToArray();
        voices.AddRange(k.Arpeggio(key, 0.07f, 0.55f, 0.22f, 0.16f));
        voices.AddRange(SparkleVoices(k, 6, 0.35f, 0.35f, 0.07f));
        return ClipMixer.Echo(k.Mix(voices), 0.11f, 0.25f, 2);
    }

    /// <summary>A station or item upgraded: a quick sparkling run up two octaves.</summary>
    public static AudioClip UpgradeItem(CueKit k, int variant)
    {
        string[] notes = ["c5", "e5", "g5", "c6", "e6", "g6", "c7"];
        var voices = new List<MixVoice>();
        for (int i = 0; i < notes.Length; i++)
        {
            voices.Add(At(Lead(k, Note(notes[i]), 0.05f, 0.1f, 0.14f), i * 0.05f));
            voices.Add(At(k.Bell(Note(notes[i]) * 2f, 0.3f, 0.06f), i * 0.05f));
        }
        voices.AddRange(SparkleVoices(k, 8, 0.3f, 0.4f, 0.07f));
        return ClipMixer.Echo(k.Mix(voices), 0.1f, 0.3f, 2);
    }

    /// <summary>An order handed over: a cheerful two-note "ta-da" on bells and lead.</summary>
    public static AudioClip OrderServe(CueKit k, int variant)
    {
        var voices = new List<MixVoice>
        {
            At(Lead(k, Note("g5"), 0.06f, 0.08f, 0.2f), 0f),
            At(k.Bell(Note("g6"), 0.25f, 0.12f), 0f),
            At(Lead(k, Note("c6"), 0.12f, 0.25f, 0.2f), 0.1f),
            At(k.Bell(Note("c7"), 0.4f, 0.12f), 0.1f),
            At(k.Bell(Note("e7"), 0.35f, 0.06f), 0.1f),
        };
        return k.Mix(voices);
    }

    /// <summary>A soft square lead note: a hollow, slightly filtered tone like a toy keyboard.</summary>
    internal static AudioClip Lead(CueKit k, float frequency, float sustain, float decay, float volume, float vibrato = 0f) => k.Tone(new CueParams
    {
        Wave = Waveform.Square,
        Duty = 0.3f,
        Frequency = frequency,
        Attack = 0.006f,
        Sustain = sustain,
        Punch = 0.3f,
        Decay = decay,
        DecayCurve = 1.5f,
        LowPass = Math.Min(5000f, frequency * 4f),
        VibratoDepth = vibrato,
        VibratoRate = 6f,
        Volume = volume,
    });

    /// <summary>A muted horn: a saw through a resonant low-pass that opens ("wah") then closes.</summary>
    private static AudioClip Horn(CueKit k, float frequency, float sustain, bool wobble) => k.Tone(new CueParams
    {
        Wave = Waveform.Saw,
        Frequency = frequency,
        Slide = wobble ? -0.25f : -0.1f,
        Attack = 0.03f,
        Sustain = sustain,
        Decay = wobble ? 0.25f : 0.06f,
        LowPass = 500f,
        LowPassResonance = 0.6f,
        LowPassSweep = wobble ? -0.4f : 2.5f,
        VibratoDepth = wobble ? 0.5f : 0f,
        VibratoRate = 5f,
        TremoloDepth = wobble ? 0.3f : 0f,
        TremoloRate = 5f,
        Volume = 0.45f,
    });
}
