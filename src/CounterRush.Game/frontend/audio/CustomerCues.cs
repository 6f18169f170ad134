/*
 * Builds the customer sound clips in code, from synthesised voices, bells, noise and tones. Each
 * public method has the CueKit-and-variant shape that CueRecipe.Build expects, and asks the kit
 * for its parts and mixes them at start offsets in seconds. The male and female voice methods
 * share three private recipes, one per mood, and differ in the two multipliers they pass. The
 * class holds no mutable state; the kit is passed in, and its random stream moves on as a clip is
 * built, so the order of draws matters.
 */
using CounterRush.Engine.Audio;
using static CounterRush.Game.Frontend.Audio.CueKit;

namespace CounterRush.Game.Frontend.Audio;

/// <summary>
/// Recipes for the customers: their cartoon voices ("hm?", "yay!", "hmph"), the shop bell as they
/// come and go, and the buzz of a wrong pick. Women's voices sit about an octave higher than men's,
/// with a smaller mouth (higher formants).
/// </summary>
internal static class CustomerCues
{
    /// <summary>
    /// Multiplies each pitch in a voice recipe, so a written 125 Hz becomes about 231 Hz. It sits a
    /// little under a full octave, which would be 2.
    /// </summary>
    private const float FemalePitch = 1.85f;
    /// <summary>
    /// Scales vowel formants and breath-noise frequencies, apart from pitch: raising pitch alone
    /// would leave the same sized mouth singing higher.
    /// </summary>
    private const float FemaleFormants = 1.17f;

    /// <summary>
    /// Factors of 1 leave the recipe's figures as written, so the numbers in the shared recipes are
    /// the male voice and a change there moves both voices.
    /// </summary>
    public static AudioClip MaleWaiting(CueKit k, int variant) => Waiting(k, variant, 1f, 1f);
    public static AudioClip FemaleWaiting(CueKit k, int variant) => Waiting(k, variant, FemalePitch, FemaleFormants);
    public static AudioClip MaleHappy(CueKit k, int variant) => Happy(k, variant, 1f, 1f);
    public static AudioClip FemaleHappy(CueKit k, int variant) => Happy(k, variant, FemalePitch, FemaleFormants);
    public static AudioClip MaleAngry(CueKit k, int variant) => Angry(k, variant, 1f, 1f);
    public static AudioClip FemaleAngry(CueKit k, int variant) => Angry(k, variant, FemalePitch, FemaleFormants);

    /// <summary>A questioning "hm?", "huh?" or "mm-hm?": pitch dips, then rises at the end.</summary>
    private static AudioClip Waiting(CueKit k, int variant, float pitch, float mouth)
    {
        // The remainder gives three different sounds for variants 0, 1 and 2; variant 3 returns to
        // the first recipe. Happy and Angry choose in the same way.
        switch (variant % 3)
        {
            // PitchPeak is the low point here, not a high one: 125 Hz dips to 112, then climbs to
            // 175, and that final rise makes the hum a question.
            case 0:
                return k.Voice(new FormantParams
                {
                    Duration = 0.42f,
                    PitchStart = 125f * pitch,
                    PitchPeak = 112f * pitch,
                    PitchEnd = 175f * pitch,
                    PeakAt = 0.45f,
                    VowelStart = Vowel.M.Scaled(mouth),
                    VowelEnd = Vowel.U.Scaled(mouth),
                    MouthStart = 0.1f,
                    MouthEnd = 0.35f,
                    Breath = 0.05f,
                });
            case 1:
                // The breath noise starts first and the voice enters 0.03 s later, so the "h" runs
                // into the vowel. The noise frequencies follow the mouth factor and not the pitch
                // factor, since breath has no pitch of its own.
                return k.Mix(
                    At(k.Noise(800f * mouth, 3000f * mouth, 0.01f, 0.02f, 0.05f, 0.08f), 0f),
                    At(k.Voice(new FormantParams
                    {
                        Duration = 0.34f,
                        Attack = 0.02f,
                        PitchStart = 130f * pitch,
                        PitchPeak = 125f * pitch,
                        PitchEnd = 190f * pitch,
                        PeakAt = 0.35f,
                        VowelStart = Vowel.A.Toward(Vowel.E, 0.3f).Scaled(mouth),
                        VowelEnd = Vowel.A.Scaled(mouth),
                        MouthStart = 0.6f,
                        MouthEnd = 0.8f,
                        Breath = 0.25f,
                    }), 0.03f));
            default:
                var first = k.Voice(new FormantParams
                {
                    Duration = 0.16f,
                    PitchStart = 130f * pitch,
                    PitchPeak = 135f * pitch,
                    PitchEnd = 120f * pitch,
                    VowelStart = Vowel.M.Scaled(mouth),
                    VowelEnd = Vowel.M.Scaled(mouth),
                    MouthStart = 0.1f,
                    MouthEnd = 0.15f,
                    Release = 0.05f,
                });
                // Starts at 118 Hz, close to the 120 Hz where the first hum ends, so the two
                // syllables form one line before the rise to 170.
                var second = k.Voice(new FormantParams
                {
                    Duration = 0.28f,
                    PitchStart = 118f * pitch,
                    PitchPeak = 120f * pitch,
                    PitchEnd = 170f * pitch,
                    PeakAt = 0.3f,
                    VowelStart = Vowel.M.Scaled(mouth),
                    VowelEnd = Vowel.U.Scaled(mouth),
                    MouthStart = 0.1f,
                    MouthEnd = 0.3f,
                });
                // The first hum lasts 0.16 s, so starting the second at 0.2 leaves a gap of about
                // 0.04 s that keeps the syllables apart.
                return k.Mix(At(first, 0f), At(second, 0.2f));
        }
    }

    /// <summary>A delighted "yay!", "woo-hoo!" or "aha!": bright vowels and a leap up in pitch.</summary>
    private static AudioClip Happy(CueKit k, int variant, float pitch, float mouth)
    {
        switch (variant % 3)
        {
            case 0:
                return k.Voice(new FormantParams
                {
                    Duration = 0.45f,
                    Attack = 0.02f,
                    PitchStart = 150f * pitch,
                    PitchPeak = 235f * pitch,
                    PitchEnd = 190f * pitch,
                    PeakAt = 0.35f,
                    VowelStart = Vowel.I.Scaled(mouth),
                    VowelEnd = Vowel.E.Toward(Vowel.A, 0.4f).Scaled(mouth),
                    VibratoDepth = 0.3f,
                    VibratoRate = 7f,
                });
            case 1:
                var woo = k.Voice(new FormantParams
                {
                    Duration = 0.2f,
                    PitchStart = 160f * pitch,
                    PitchPeak = 200f * pitch,
                    PitchEnd = 190f * pitch,
                    PeakAt = 0.6f,
                    VowelStart = Vowel.U.Scaled(mouth),
                    VowelEnd = Vowel.U.Scaled(mouth),
                    Release = 0.04f,
                });
                // Enters at 220 Hz against the 190 Hz where "woo" ends; this jump is the leap
                // between syllables. The added breath stands in for the "h".
                var hoo = k.Voice(new FormantParams
                {
                    Duration = 0.32f,
                    PitchStart = 220f * pitch,
                    PitchPeak = 265f * pitch,
                    PitchEnd = 215f * pitch,
                    PeakAt = 0.3f,
                    VowelStart = Vowel.U.Scaled(mouth),
                    VowelEnd = Vowel.O.Scaled(mouth),
                    Breath = 0.2f,
                    VibratoDepth = 0.4f,
                });
                // The offset equals the 0.2 s duration of "woo", so "hoo" follows with no planned
                // pause. Change both together.
                return k.Mix(At(woo, 0f), At(hoo, 0.2f));
            default:
                var a = k.Voice(new FormantParams
                {
                    Duration = 0.14f,
                    PitchStart = 150f * pitch,
                    PitchPeak = 160f * pitch,
                    PitchEnd = 155f * pitch,
                    VowelStart = Vowel.A.Scaled(mouth),
                    VowelEnd = Vowel.A.Scaled(mouth),
                    Release = 0.03f,
                });
                var ha = k.Voice(new FormantParams
                {
                    Duration = 0.3f,
                    Attack = 0.015f,
                    PitchStart = 225f * pitch,
                    PitchPeak = 240f * pitch,
                    PitchEnd = 180f * pitch,
                    PeakAt = 0.25f,
                    VowelStart = Vowel.A.Scaled(mouth),
                    VowelEnd = Vowel.A.Toward(Vowel.O, 0.3f).Scaled(mouth),
                    Breath = 0.3f,
                });
                // The noise at 0.15 is the "h", placed just after the 0.14 s "a" and 0.02 s ahead
                // of the "ha" vowel. Voice pitch jumps from 155 to 225 Hz across it.
                return k.Mix(At(a, 0f), At(k.Noise(900f * mouth, 3500f * mouth, 0.01f, 0.02f, 0.04f, 0.1f), 0.15f), At(ha, 0.17f));
        }
    }

    /// <summary>An annoyed "hmph!", "ugh" or a growl: low, falling, rough.</summary>
    private static AudioClip Angry(CueKit k, int variant, float pitch, float mouth)
    {
        switch (variant % 3)
        {
            case 0:
                var hm = k.Voice(new FormantParams
                {
                    Duration = 0.22f,
                    Attack = 0.015f,
                    PitchStart = 135f * pitch,
                    PitchPeak = 140f * pitch,
                    PitchEnd = 100f * pitch,
                    PeakAt = 0.2f,
                    VowelStart = Vowel.M.Scaled(mouth),
                    VowelEnd = Vowel.M.Scaled(mouth),
                    MouthStart = 0.15f,
                    MouthEnd = 0.1f,
                    Jitter = 0.05f,
                    Release = 0.03f,
                });
                // "ph": air pushed out through the lips.
                var puff = k.Noise(500f * mouth, 2200f * mouth, 0.006f, 0.02f, 0.1f, 0.15f);
                // The puff begins 0.03 s before the 0.22 s hum is over, so the lips seem to burst
                // open out of the hum instead of after a pause.
                return k.Mix(At(hm, 0f), At(puff, 0.19f));
            case 1:
                // Falls to 82 Hz, the lowest pitch written in these voices, while breath and
                // jitter keep the tone from sounding sung.
                return k.Voice(new FormantParams
                {
                    Duration = 0.4f,
                    Attack = 0.04f,
                    PitchStart = 115f * pitch,
                    PitchPeak = 120f * pitch,
                    PitchEnd = 82f * pitch,
                    PeakAt = 0.2f,
                    VowelStart = Vowel.U.Toward(Vowel.A, 0.4f).Scaled(mouth),
                    VowelEnd = Vowel.A.Toward(Vowel.U, 0.3f).Scaled(mouth),
                    Breath = 0.3f,
                    Jitter = 0.1f,
                });
            default:
                // The vowel stays the same from start to end, so the character comes from
                // roughness: strong jitter plus vibrato at a rate of 26, far quicker than the 7
                // used for "yay", which blurs into a growl.
                return k.Voice(new FormantParams
                {
                    Duration = 0.42f,
                    Attack = 0.03f,
                    PitchStart = 105f * pitch,
                    PitchPeak = 112f * pitch,
                    PitchEnd = 90f * pitch,
                    PeakAt = 0.3f,
                    VowelStart = Vowel.E.Toward(Vowel.A, 0.5f).Scaled(mouth),
                    VowelEnd = Vowel.E.Toward(Vowel.A, 0.5f).Scaled(mouth),
                    MouthStart = 0.5f,
                    MouthEnd = 0.45f,
                    Breath = 0.2f,
                    Jitter = 0.18f,
                    VibratoDepth = 1.2f,
                    VibratoRate = 26f,
                });
        }
    }

    /// <summary>The shop bell over the door jingling as someone walks in.</summary>
    public static AudioClip CustomerEnter(CueKit k, int variant)
    {
        float[] bells = [2100f, 2400f, 1900f];
        // Needs a variant of zero or more: -1 % 3 is -1 in C#, which is outside the array. The
        // voice switches would send it to their default case.
        float bell = bells[variant % 3];
        var voices = new List<MixVoice>();
        float at = 0f;
        for (int i = 0; i < 5; i++)
        {
            // Strikes alternate between the base note and one about three semitones higher, each
            // slightly detuned. Variant 1 gives roughly 2400, 2856, 2400, 2856, 2400 Hz.
            float f = bell * (i % 2 == 0 ? 1f : 1.19f) * k.Vary(0.01f);
            // Level falls with each strike, from 0.25 to 0.12 at the fifth. The factor would turn
            // negative at i = 8, so a longer jingle needs a gentler step.
            voices.Add(At(k.Bell(f, 0.5f, 0.25f * (1f - 0.13f * i)), at));
            // Uneven gaps keep the jingle from sounding mechanical. They are shorter than the 0.5
            // given to each bell, so the strikes ring over one another.
            at += k.Rng.Range(0.06f, 0.1f);
        }
        return k.Mix(voices);
    }

    /// <summary>A customer leaving: a soft falling two-note door chime.</summary>
    public static AudioClip CustomerLeave(CueKit k, int variant)
    {
        // Each pair is written high note first, which makes the chime fall: four semitones in the
        // first pair, five in the other two.
        string[][] chimes = [["e6", "c6"], ["g6", "d6"], ["d6", "a5"]];
        var pair = chimes[variant % 3];
        // The second bell enters at 0.28 while the first, given 0.6, is still ringing, so the
        // notes blend.
        return k.Mix(
            At(k.Bell(Note(pair[0]), 0.6f, 0.3f), 0f),
            At(k.Bell(Note(pair[1]), 0.8f, 0.3f), 0.28f));
    }

    /// <summary>A wrong pick: a flat double buzz, "eh-eh".</summary>
    public static AudioClip WrongPick(CueKit k, int variant)
    {
        // Attack, sustain and decay add up to 0.124 s, a length that the spacing of the two buzzes
        // below relies on.
        AudioClip Buzz(float hz) => k.Tone(new CueParams
        {
            Wave = Waveform.Square,
            Duty = 0.4f,
            Frequency = hz,
            Attack = 0.004f,
            Sustain = 0.09f,
            Decay = 0.03f,
            LowPass = 1600f,
            Volume = 0.35f,
        });
        // The second buzz starts at 0.15, leaving about 0.026 s of silence so that two buzzes are
        // heard, the second some three semitones lower. The variant is not used; the parameter is
        // there to fit the recipe delegate.
        return k.Mix(At(Buzz(196f), 0f), At(Buzz(165f), 0.15f));
    }
}
