using CounterRush.Engine.Audio;
using static CounterRush.Game.Frontend.Audio.CueKit;

namespace CounterRush.Game.Frontend.Audio;

/// <summary>
/// Recipes for the menu and dialog cues: clicks, pops, the clock and the prize wheel.
/// Each takes the kit (its own seeded stream) and the variant number of a set.
/// </summary>
internal static class InterfaceCues
{
    // Sets vary by pitch so repeated presses do not sound mechanical.
    private static readonly float[] VariantPitch = [1f, 1.122f, 0.891f];

    /// <summary>A soft click: a tiny woody knock with a quiet high tick on top.</summary>
    public static AudioClip Button(CueKit k, int variant)
    {
        float pitch = VariantPitch[variant % 3];
        var knock = k.Tone(new CueParams
        {
            Wave = Waveform.Sine,
            Frequency = 620f * pitch,
            Slide = -4f,
            Attack = 0.0015f,
            Sustain = 0f,
            Decay = 0.055f,
            DecayCurve = 3f,
            Volume = 0.5f,
        });
        var tick = k.Click(2600f * pitch, 0.01f, 0.25f);
        return k.Mix(At(knock, 0f), At(tick, 0f));
    }

    /// <summary>A pop: a round blip that jumps up in pitch, like a bubble bursting open.</summary>
    public static AudioClip PopUp(CueKit k, int variant)
    {
        float pitch = VariantPitch[variant % 3];
        var blip = k.Tone(new CueParams
        {
            Wave = Waveform.Sine,
            Frequency = 380f * pitch,
            Slide = 14f,
            DeltaSlide = -60f,
            Attack = 0.002f,
            Sustain = 0.03f,
            Decay = 0.07f,
            DecayCurve = 2f,
            Volume = 0.5f,
        });
        var edge = k.Tone(new CueParams
        {
            Wave = Waveform.Triangle,
            Frequency = 760f * pitch,
            Slide = 12f,
            Attack = 0.001f,
            Sustain = 0.01f,
            Decay = 0.05f,
            DecayCurve = 2f,
            Volume = 0.18f,
        });
        return k.Mix(At(blip, 0f), At(edge, 0f), At(k.Click(1800f * pitch, 0.006f, 0.12f), 0f));
    }

    /// <summary>The reverse pop: a blip that drops, for things closing or going away.</summary>
    public static AudioClip PopDown(CueKit k, int variant)
    {
        float pitch = VariantPitch[variant % 3];
        var blip = k.Tone(new CueParams
        {
            Wave = Waveform.Sine,
            Frequency = 980f * pitch,
            Slide = -12f,
            DeltaSlide = 50f,
            Attack = 0.002f,
            Sustain = 0.03f,
            Decay = 0.08f,
            DecayCurve = 2f,
            Volume = 0.5f,
        });
        var edge = k.Tone(new CueParams
        {
            Wave = Waveform.Triangle,
            Frequency = 1900f * pitch,
            Slide = -12f,
            Attack = 0.001f,
            Sustain = 0.01f,
            Decay = 0.05f,
            DecayCurve = 2f,
            Volume = 0.12f,
        });
        return k.Mix(At(blip, 0f), At(edge, 0f));
    }

    /// <summary>Tick-tock: two escapement clicks half a second apart, the second lower.</summary>
    public static AudioClip Clock(CueKit k, int variant)
    {
        float pitch = VariantPitch[variant % 3];
        AudioClip Tick(float hz) => k.Mix(
            At(k.Click(hz, 0.012f, 0.45f), 0f),
            At(k.Strike(hz * 0.8f, 0.05f, [1f, 1.9f], [1f, 0.4f], 0.18f), 0f));
        return k.Mix(At(Tick(4200f * pitch), 0f), At(Tick(2700f * pitch), 0.5f));
    }

    /// <summary>A light tap on a food item: a short wooden knock, brighter than a button.</summary>
    public static AudioClip ItemTap(CueKit k, int variant)
    {
        var knock = k.Tone(new CueParams
        {
            Wave = Waveform.Sine,
            Frequency = 900f,
            Slide = -5f,
            Attack = 0.001f,
            Sustain = 0f,
            Decay = 0.055f,
            DecayCurve = 3f,
            Volume = 0.45f,
        });
        var body = k.Tone(new CueParams
        {
            Wave = Waveform.Triangle,
            Frequency = 1750f,
            Attack = 0.001f,
            Sustain = 0f,
            Decay = 0.025f,
            DecayCurve = 3f,
            Volume = 0.15f,
        });
        return k.Mix(At(knock, 0f), At(body, 0f), At(k.Click(3500f, 0.006f, 0.2f), 0f));
    }

    /// <summary>Picking an item up: a quick rising blip with a soft click.</summary>
    public static AudioClip ItemPick(CueKit k, int variant)
    {
        var blip = k.Tone(new CueParams
        {
            Wave = Waveform.Sine,
            Frequency = 700f,
            Slide = 11f,
            Attack = 0.002f,
            Sustain = 0.015f,
            Decay = 0.055f,
            DecayCurve = 2f,
            Volume = 0.45f,
        });
        return k.Mix(At(blip, 0f), At(k.Click(2500f, 0.008f, 0.2f), 0f));
    }

    /// <summary>A level button bubbling into view: a wide upward "bloop" and a small twinkle.</summary>
    public static AudioClip LevelButtonAppear(CueKit k, int variant)
    {
        var bloop = k.Tone(new CueParams
        {
            Wave = Waveform.Sine,
            Frequency = 260f,
            Slide = 9f,
            DeltaSlide = -25f,
            Attack = 0.004f,
            Sustain = 0.05f,
            Decay = 0.1f,
            DecayCurve = 2f,
            VibratoDepth = 0.6f,
            VibratoRate = 18f,
            Volume = 0.45f,
        });
        var twinkle = k.Bell(Note("e7"), 0.25f, 0.12f);
        return k.Mix(At(bloop, 0f), At(twinkle, 0.09f));
    }

    /// <summary>
    /// The prize wheel turning: its pegs flick the pointer, fast at first and slowing to a crawl
    /// (about two seconds).
    /// </summary>
    public static AudioClip Spinning(CueKit k, int variant)
    {
        var voices = new List<MixVoice>();
        float at = 0f;
        float gap = 0.045f;
        while (at < 2.0f)
        {
            float level = 0.8f + 0.2f * k.Rng.NextFloat();
            var flick = k.Mix(
                At(k.Click(3000f * k.Vary(0.05f), 0.01f, 0.4f * level), 0f),
                At(k.Strike(1500f * k.Vary(0.03f), 0.03f, [1f, 2.3f], [1f, 0.5f], 0.15f * level), 0f));
            voices.Add(At(flick, at));
            at += gap;
            gap *= 1.06f; // friction: each peg takes a little longer than the last
        }
        return k.Mix(voices);
    }

    /// <summary>The wheel stopping on a prize: a final clack, then a bright ding with a sparkle.</summary>
    public static AudioClip SpinStopped(CueKit k, int variant)
    {
        var voices = new List<MixVoice>
        {
            At(k.Click(2200f, 0.02f, 0.4f), 0f),
            At(k.Bell(Note("c6"), 0.9f, 0.35f), 0.04f),
            At(k.Bell(Note("g6"), 0.8f, 0.25f), 0.04f),
            At(k.Bell(Note("c7"), 0.6f, 0.15f), 0.16f),
        };
        voices.AddRange(RewardCues.SparkleVoices(k, 6, 0.2f, 0.5f, 0.07f));
        return k.Mix(voices);
    }

    /// <summary>A tap the counter cannot act on: a soft, low double "bonk", stepping down, quieter than any good news.</summary>
    public static AudioClip TapRefused(CueKit k, int variant)
    {
        AudioClip Bonk(float hz) => k.Tone(new CueParams
        {
            Wave = Waveform.Sine,
            Frequency = hz,
            Slide = -1.5f,
            Attack = 0.003f,
            Sustain = 0.02f,
            Decay = 0.07f,
            DecayCurve = 2f,
            Volume = 0.5f,
        });
        return k.Mix(At(Bonk(330f), 0f), At(Bonk(247f), 0.09f));
    }
}
