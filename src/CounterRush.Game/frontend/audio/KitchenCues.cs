using CounterRush.Engine.Audio;
using static CounterRush.Game.Frontend.Audio.CueKit;

namespace CounterRush.Game.Frontend.Audio;

/// <summary>Recipes for the kitchen: stations at work, food being moved about, and the bin.</summary>
internal static class KitchenCues
{
    /// <summary>Deep fat frying: a bright steady hiss, dense crackle and a low oily bubbling.</summary>
    public static AudioClip Frying(CueKit k, int variant)
    {
        var voices = new List<MixVoice> { At(k.Sizzle(2f, 90f, 1.1f, 0.4f), 0f) };
        voices.AddRange(k.Bubbles(40, 1.7f, 180f, 420f, 0.02f, 0.04f, 0.08f, 0.05f));
        return k.Mix(voices);
    }

    /// <summary>A grill: darker sizzle with fat spitting in bigger, sparser pops.</summary>
    public static AudioClip Grilling(CueKit k, int variant) => k.Mix(
        At(k.Sizzle(1.9f, 45f, 0.8f, 0.4f), 0f),
        At(k.Noise(300f, 1200f, 0.2f, 1.3f, 0.4f, 0.05f), 0f));

    /// <summary>A pot on the boil: plenty of low bubbles over a soft rolling rumble.</summary>
    public static AudioClip Boiling(CueKit k, int variant)
    {
        var voices = new List<MixVoice> { At(k.Noise(150f, 700f, 0.2f, 1.2f, 0.4f, 0.08f), 0f) };
        voices.AddRange(k.Bubbles(70, 1.6f, 160f, 520f, 0.025f, 0.06f, 0.22f, 0.02f));
        return k.Mix(voices);
    }

    /// <summary>A drink machine pouring: a splashy stream over quick, bright gurgles.</summary>
    public static AudioClip Pouring(CueKit k, int variant)
    {
        var stream = k.Tone(new CueParams
        {
            Wave = Waveform.Noise,
            Frequency = 3000f,
            HighPass = 500f,
            LowPass = 2500f,
            LowPassResonance = 0.3f,
            Attack = 0.08f,
            Sustain = 1.05f,
            Decay = 0.3f,
            TremoloDepth = 0.35f,
            TremoloRate = 7f,
            Volume = 0.12f,
        });
        var voices = new List<MixVoice> { At(stream, 0f) };
        voices.AddRange(k.Bubbles(55, 1.25f, 500f, 1300f, 0.015f, 0.035f, 0.2f, 0.03f));
        return k.Mix(voices);
    }

    /// <summary>Sauce or pulp squeezed out: slow, thick, low gurgles.</summary>
    public static AudioClip SaucePouring(CueKit k, int variant)
    {
        var squish = k.Tone(new CueParams
        {
            Wave = Waveform.Noise,
            Frequency = 900f,
            LowPass = 800f,
            LowPassResonance = 0.5f,
            Attack = 0.1f,
            Sustain = 0.7f,
            Decay = 0.3f,
            TremoloDepth = 0.6f,
            TremoloRate = 4.5f,
            Volume = 0.25f,
        });
        var voices = new List<MixVoice> { At(squish, 0f) };
        voices.AddRange(k.Bubbles(22, 1.0f, 170f, 420f, 0.05f, 0.09f, 0.3f, 0.04f));
        return k.Mix(voices);
    }

    /// <summary>A steamer: a hiss of steam that swells, puffs twice and dies away.</summary>
    public static AudioClip Steamer(CueKit k, int variant)
    {
        var hiss = k.Tone(new CueParams
        {
            Wave = Waveform.Noise,
            Frequency = 3000f,
            HighPass = 2800f,
            LowPass = 9000f,
            LowPassSweep = -0.4f,
            Attack = 0.15f,
            Sustain = 0.7f,
            Decay = 0.6f,
            TremoloDepth = 0.35f,
            TremoloRate = 2.2f,
            Volume = 0.4f,
        });
        return k.Mix(At(hiss, 0f), At(k.Noise(1500f, 5000f, 0.02f, 0.05f, 0.25f, 0.15f), 0.05f));
    }

    /// <summary>An egg: a crisp crack of shell, the splat into the pan, then its sizzle.</summary>
    public static AudioClip EggCrackAndFry(CueKit k, int variant)
    {
        var voices = new List<MixVoice>
        {
            At(k.Click(2600f, 0.008f, 0.6f), 0f),
            At(k.Click(3400f, 0.006f, 0.45f), 0.018f),
            At(k.Click(2100f, 0.01f, 0.4f), 0.035f),
            At(k.Thud(320f, 0.05f, 0.25f), 0f),
            At(k.Noise(200f, 1500f, 0.005f, 0.03f, 0.08f, 0.35f), 0.12f),
            At(k.Sizzle(1.3f, 80f, 1f, 0.38f), 0.15f),
        };
        return k.Mix(voices);
    }

    /// <summary>The toaster popping: a clunk of the lever, then the ringing twang of its spring.</summary>
    public static AudioClip ToasterComplete(CueKit k, int variant)
    {
        var twang = k.Tone(new CueParams
        {
            Wave = Waveform.Sine,
            Frequency = 1400f,
            Slide = 0.6f,
            VibratoDepth = 1.2f,
            VibratoRate = 28f,
            Attack = 0.002f,
            Sustain = 0.02f,
            Decay = 0.55f,
            DecayCurve = 3f,
            Volume = 0.3f,
        });
        var voices = new List<MixVoice>
        {
            At(k.Thud(160f, 0.08f, 0.4f), 0f),
            At(k.Strike(900f, 0.08f, [1f, 2.7f, 5.1f], [1f, 0.5f, 0.3f], 0.15f), 0f),
            At(twang, 0.03f),
            At(k.Bell(2800f, 0.5f, 0.16f), 0.03f),
        };
        return k.Mix(voices);
    }

    /// <summary>An item done cooking: a bright kitchen-timer ding over a last puff of sizzle.</summary>
    public static AudioClip ItemCook(CueKit k, int variant) => k.Mix(
        At(k.Bell(Note("e6"), 0.7f, 0.3f), 0f),
        At(k.Bell(Note("b6"), 0.5f, 0.12f), 0.005f),
        At(k.Sizzle(0.5f, 60f, 1f, 0.1f), 0f));

    /// <summary>A drink or a machine finished: a quick two-tone "ding-ding".</summary>
    public static AudioClip FryingComplete(CueKit k, int variant) => k.Mix(
        At(k.Bell(Note("g6"), 0.35f, 0.28f), 0f),
        At(k.Bell(Note("c7"), 0.55f, 0.28f), 0.12f));

    /// <summary>The oven starting: the igniter clicks, the gas catches with a soft whump, the fan hums.</summary>
    public static AudioClip Oven(CueKit k, int variant)
    {
        var whump = k.Tone(new CueParams
        {
            Wave = Waveform.Noise,
            Frequency = 1500f,
            LowPass = 350f,
            LowPassSweep = 1.2f,
            Attack = 0.06f,
            Sustain = 0.05f,
            Decay = 0.45f,
            Volume = 0.6f,
        });
        var hum = k.Tone(new CueParams
        {
            Wave = Waveform.Saw,
            Frequency = 100f,
            LowPass = 400f,
            Attack = 0.25f,
            Sustain = 0.6f,
            Decay = 0.5f,
            TremoloDepth = 0.15f,
            TremoloRate = 11f,
            Volume = 0.12f,
        });
        var voices = new List<MixVoice>
        {
            At(k.Click(3500f, 0.01f, 0.35f), 0f),
            At(k.Click(3300f, 0.01f, 0.35f), 0.12f),
            At(whump, 0.16f),
            At(hum, 0.25f),
            At(k.Noise(800f, 3000f, 0.3f, 0.5f, 0.45f, 0.04f), 0.3f),
        };
        return k.Mix(voices);
    }

    /// <summary>A stiff hinge: irregular slip-and-stick pulses through a wooden resonance (a creak).</summary>
    private static AudioClip Creak(CueKit k, float duration, float fromHz, float slide, float volume) => k.Tone(new CueParams
    {
        Wave = Waveform.Square,
        Duty = 0.06f,
        Frequency = fromHz,
        Slide = slide,
        Jitter = 0.9f,
        Attack = 0.03f,
        Sustain = duration * 0.6f,
        Decay = duration * 0.4f,
        LowPass = 1400f,
        LowPassResonance = 0.75f,
        HighPass = 500f,
        TremoloDepth = 0.4f,
        TremoloRate = 9f,
        Volume = volume,
    });

    /// <summary>A metal door landing on its frame: a thud with a short ring of sheet metal.</summary>
    private static AudioClip Clunk(CueKit k, float volume) => k.Mix(
        At(k.Thud(95f, 0.16f, volume), 0f),
        At(k.Strike(420f, 0.18f, [1f, 1.83f, 2.71f, 4.3f], [1f, 0.6f, 0.4f, 0.2f], volume * 0.35f), 0f),
        At(k.Click(1800f, 0.015f, volume * 0.5f), 0f));

    public static AudioClip OvenDoorOpen(CueKit k, int variant) => k.Mix(
        At(k.Click(2000f, 0.012f, 0.3f), 0f),
        At(Creak(k, 0.45f, 32f, 1.6f, 0.5f), 0.03f),
        At(k.Thud(130f, 0.08f, 0.2f), 0.48f));

    public static AudioClip OvenDoorClose(CueKit k, int variant) => k.Mix(
        At(Creak(k, 0.2f, 60f, -1f, 0.4f), 0f),
        At(Clunk(k, 0.55f), 0.2f));

    /// <summary>The juicer's motor spinning up with fruit being torn into.</summary>
    public static AudioClip JuiceMaking(CueKit k, int variant)
    {
        var motor = k.Tone(new CueParams
        {
            Wave = Waveform.Saw,
            Frequency = 90f,
            Slide = 0.6f,
            DeltaSlide = -0.5f,
            Jitter = 0.04f,
            Attack = 0.2f,
            Sustain = 0.9f,
            Decay = 0.4f,
            LowPass = 1100f,
            LowPassResonance = 0.3f,
            TremoloDepth = 0.25f,
            TremoloRate = 13f,
            Volume = 0.3f,
        });
        var pulp = k.Noise(600f, 3000f, 0.25f, 0.8f, 0.45f, 0.12f, crackles: 30f);
        return k.Mix(At(motor, 0f), At(pulp, 0.1f));
    }

    /// <summary>A shake in the making: ice rattling in a cup, shaken six times.</summary>
    public static AudioClip ShakeMaking(CueKit k, int variant)
    {
        var voices = new List<MixVoice>();
        for (int i = 0; i < 6; i++)
        {
            float at = i * 0.19f;
            voices.Add(At(k.Noise(1800f, 7000f, 0.05f, 0.02f, 0.09f, 0.3f), at));
            for (int c = 0; c < 3; c++)
                voices.Add(At(k.Clink(1800f * k.Vary(0.25f), 0.05f, 0.12f), at + k.Rng.Range(0.02f, 0.12f)));
        }
        return k.Mix(voices);
    }

    /// <summary>Tossing a salad: leafy swishes around the bowl with a wooden knock or two.</summary>
    public static AudioClip MixSalad(CueKit k, int variant)
    {
        var voices = new List<MixVoice>();
        for (int i = 0; i < 4; i++)
        {
            float at = i * 0.26f;
            voices.Add(At(k.Noise(1500f, 5500f, 0.08f, 0.03f, 0.12f, 0.3f, crackles: 120f), at));
            voices.Add(At(k.Thud(240f * k.Vary(0.05f), 0.05f, 0.12f), at + 0.1f));
        }
        return k.Mix(voices);
    }

    /// <summary>Ice scraped for a drink: a grinding, crunchy rasp.</summary>
    public static AudioClip IceScratching(CueKit k, int variant)
    {
        var rasp = k.Tone(new CueParams
        {
            Wave = Waveform.Noise,
            Frequency = 3000f,
            HighPass = 2500f,
            LowPass = 7000f,
            LowPassResonance = 0.3f,
            Attack = 0.05f,
            Sustain = 0.5f,
            Decay = 0.25f,
            TremoloDepth = 0.8f,
            TremoloRate = 23f,
            CrackleRate = 70f,
            CrackleLevel = 3f,
            Volume = 0.4f,
        });
        return rasp;
    }

    /// <summary>A press or dispenser: a mechanical clunk, then the hiss of the released air.</summary>
    public static AudioClip MachinePress(CueKit k, int variant) => k.Mix(
        At(k.Click(1500f, 0.02f, 0.3f), 0f),
        At(Clunk(k, 0.5f), 0.05f),
        At(k.Noise(2500f, 8000f, 0.01f, 0.1f, 0.4f, 0.22f), 0.12f));

    /// <summary>Burnt: a sagging electric buzz and a puff of smoke-crackle.</summary>
    public static AudioClip ItemBurnt(CueKit k, int variant)
    {
        var buzz = k.Tone(new CueParams
        {
            Wave = Waveform.Saw,
            Frequency = 260f,
            Slide = -1.8f,
            Attack = 0.01f,
            Sustain = 0.25f,
            Decay = 0.35f,
            LowPass = 1600f,
            TremoloDepth = 0.5f,
            TremoloRate = 18f,
            Volume = 0.35f,
        });
        return k.Mix(At(buzz, 0f), At(k.Sizzle(0.7f, 70f, 0.9f, 0.25f), 0.03f));
    }

    /// <summary>Dropping something in the bin: a hollow thump and a rattle of the lid.</summary>
    public static AudioClip Trash(CueKit k, int variant)
    {
        var voices = new List<MixVoice>
        {
            At(k.Thud(120f * (1f + 0.08f * variant), 0.18f, 0.6f), 0f),
            At(k.Noise(200f, 1800f, 0.003f, 0.02f, 0.12f, 0.3f), 0f),
        };
        int rattles = 3 + variant;
        float at = 0.05f;
        for (int i = 0; i < rattles; i++)
        {
            voices.Add(At(k.Strike(650f * k.Vary(0.2f), 0.07f, [1f, 1.71f, 2.63f], [1f, 0.6f, 0.4f], 0.18f * (1f - 0.15f * i)), at));
            at += k.Rng.Range(0.04f, 0.08f);
        }
        return k.Mix(voices);
    }

    /// <summary>Putting something down on the counter: a soft, short thunk.</summary>
    public static AudioClip ItemPlaced(CueKit k, int variant)
    {
        float[] pitch = [1f, 1.15f, 0.88f];
        return k.Mix(
            At(k.Thud(200f * pitch[variant % 3], 0.09f, 0.5f), 0f),
            At(k.Click(1400f * pitch[variant % 3], 0.012f, 0.15f), 0f));
    }

    /// <summary>A cake or pie set down: a soft, heavy plop.</summary>
    public static AudioClip CakeOrPiePlace(CueKit k, int variant) => k.Mix(
        At(k.Thud(150f, 0.16f, 0.55f), 0f),
        At(k.Noise(150f, 900f, 0.004f, 0.02f, 0.1f, 0.25f), 0f));

    /// <summary>A plate put on the counter: a ceramic clink over a light thud.</summary>
    public static AudioClip PlacePlate(CueKit k, int variant) => k.Mix(
        At(k.Strike(2300f, 0.14f, [1f, 1.58f, 2.41f, 3.2f], [1f, 0.7f, 0.5f, 0.3f], 0.25f), 0f),
        At(k.Thud(220f, 0.07f, 0.3f), 0f));

    /// <summary>Something tossed to a customer: a quick whoosh that rises as it flies.</summary>
    public static AudioClip ItemThrow(CueKit k, int variant) => k.Whoosh(0.3f, 700f, 3500f, 0.5f);

    /// <summary>An order leaving the counter: a longer whoosh that falls away.</summary>
    public static AudioClip OrderGoing(CueKit k, int variant) => k.Whoosh(0.45f, 3000f, 600f, 0.5f);

    /// <summary>An item landing in the order slot: a little upward pop and a soft thunk.</summary>
    public static AudioClip ItemReceive(CueKit k, int variant)
    {
        var pop = k.Tone(new CueParams
        {
            Wave = Waveform.Triangle,
            Frequency = 420f,
            Slide = 7f,
            Attack = 0.002f,
            Sustain = 0.02f,
            Decay = 0.08f,
            DecayCurve = 2f,
            Volume = 0.35f,
        });
        return k.Mix(At(pop, 0f), At(k.Thud(180f, 0.07f, 0.3f), 0.02f));
    }
}
