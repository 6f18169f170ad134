/*
 * Checks the synthesized sound bank as data, without playing it: which cue fields exist, how each
 * clip measures, how the music loops join, and what is exported as WAV. The tests read one bank,
 * built with seed 1 by the fixture and shared between them, so none of them may change its clips.
 * Signal properties such as peak, RMS and zero crossings come from AudioMeasure, and their limits
 * stand in for listening. The seed test builds single cues afresh and compares them with the
 * shared bank.
 */
using CounterRush.Game.Frontend.Audio;
using static CounterRush.Tests.Audio.AudioMeasure;

namespace CounterRush.Tests.Audio;

public sealed class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank bank = fixture.Bank;

    // The sound manager's cue clip fields in its order, and which of them hold sets.
    private static readonly (string Field, bool IsSet)[] ExpectedFields =
    [
        ("levelComplete", true), ("levelFail", true), ("popUp", true), ("popDown", true), ("buttons", true),
        ("coinsAdd", true), ("coinsSubtract", true), ("clock", true), ("customerEnter", true),
        ("customerLeave", true), ("sparckles", true), ("coinsCount", false), ("coinsThrough", false),
        ("eggCrackAndFry", false), ("toasterComplete", false), ("maleWaiting", true), ("maleHappy", true),
        ("maleAngry", true), ("femaleWaiting", true), ("femaleHappy", true), ("femaleAngry", true),
        ("itemCook", false), ("cakeOrPiePlace", false), ("upgradeItem", false), ("mixSalad", false),
        ("machinePress", false), ("grilling", false), ("powerUpActive", false), ("orderGoing", false),
        ("orderServe", false), ("comboActive", false), ("itemBurnt", false), ("itemPick", false),
        ("levelButtonAppear", false), ("itemUnlock", true), ("juiceMaking", false), ("itemTap", false),
        ("trash", true), ("wrongPick", false), ("steamer", false), ("pouring", false), ("ovenDoorOpen", false),
        ("ovenDoorClose", false), ("oven", false), ("saucePouring", false), ("itemThrow", false),
        ("itemPlaced", true), ("frying", false), ("boiling", false), ("placePlate", false),
        ("shakeMaking", false), ("fryingComplete", false), ("itemRecieve", false), ("iceScraching", false),
        ("spining", false), ("spinStoped", false), ("tapRefused", false),
    ];

    [Fact]
    public void Holds_every_cue_field_with_two_or_three_takes_for_a_set_and_one_for_a_single()
    {
        // The comparison is ordered, so a cue that is added, removed or moved in the bank fails
        // here until the table above follows it.
        Assert.Equal(ExpectedFields.Select(f => f.Field), bank.CueFields);
        foreach (var (field, isSet) in ExpectedFields)
        {
            Assert.Equal(isSet, bank.IsSet(field));
            int count = bank.Clips(field).Count;
            Assert.True(isSet ? count is 2 or 3 : count == 1, $"{field} has {count} clips");
            // For a set, Clip hands out the first take, the very same object as in the list and
            // not a copy.
            Assert.Same(bank.Clips(field)[0], bank.Clip(field));
        }
        Assert.Throws<KeyNotFoundException>(() => bank.Clips("noSuchCue"));
    }

    [Fact]
    public void Every_cue_is_short_audible_under_minus_one_dbfs_centred_and_silent_at_both_ends()
    {
        // Faults are gathered instead of asserted one by one, so a single run names each clip that
        // breaks a limit.
        var faults = new List<string>();
        foreach (string field in bank.CueFields)
        {
            foreach (var clip in bank.Clips(field))
            {
                var x = clip.samples;
                if (clip.sampleRate != SoundBank.SampleRate)
                    faults.Add($"{clip.name}: {clip.sampleRate} Hz");
                if (x.Any(float.IsNaN) || x.Any(float.IsInfinity))
                    faults.Add($"{clip.name}: not a number");
                if (clip.length < 0.05f || clip.length > 2.05f)
                    faults.Add($"{clip.name}: {clip.length:0.00} s long");
                // -1 dBFS is a gain of 10^(-1/20), about 0.891; the limit of 0.9 leaves a little
                // room for rounding.
                if (Peak(x) > 0.9f)
                    faults.Add($"{clip.name}: peak {Peak(x):0.000}");
                if (Rms(x) < 0.02)
                    faults.Add($"{clip.name}: nearly silent (RMS {Rms(x):0.0000})");
                // A mean away from zero is a constant offset: it is not heard as tone, but it uses
                // up headroom and clicks when the clip starts or stops.
                if (Math.Abs(Mean(x)) > 0.01)
                    faults.Add($"{clip.name}: DC {Mean(x):0.0000}");
                // Playback jumps from silence to the first sample and from the last one back to
                // silence, so both must be close to zero or the cue clicks.
                if (MathF.Abs(x[0]) > 0.01f || MathF.Abs(x[^1]) > 0.01f)
                    faults.Add($"{clip.name}: starts at {x[0]:0.000}, ends at {x[^1]:0.000}");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Music_loops_are_16_to_30_seconds_under_minus_one_dbfs_and_join_without_a_jump()
    {
        string[] names = ["mainMenuMusic", "levelSelectionMusic", "gamePlayMusic0", "gamePlayMusic1", "gamePlayMusic2", "gamePlayMusic3"];
        // Both sides are sorted because only the set of names matters here; the order of the
        // gameplay loops is checked separately below.
        Assert.Equal(names.Order(), bank.Music.Keys.Order());
        Assert.Same(bank.Music["mainMenuMusic"], bank.mainMenuMusic);
        Assert.Same(bank.Music["levelSelectionMusic"], bank.levelSelectionMusic);
        // Skipping the first two names leaves gamePlayMusic0 to 3, so the array must hold the
        // loops in the order of their numbers.
        Assert.Equal(names[2..].Select(n => bank.Music[n]), bank.gamePlayMusic);
        foreach (var clip in bank.Music.Values)
        {
            var x = clip.samples;
            Assert.InRange(clip.length, 16f, 30f);
            Assert.DoesNotContain(x, float.IsNaN);
            Assert.InRange(Peak(x), 0.5f, 0.9f);
            // Played on repeat, last sample to first must be an ordinary step of the waveform.
            var steps = new float[x.Length - 1];
            for (int i = 0; i < steps.Length; i++)
                steps[i] = MathF.Abs(x[i + 1] - x[i]);
            Array.Sort(steps);
            // The 99th percentile of the sorted steps: with 1,000 steps it is the one at index
            // 990. Using it instead of the maximum keeps a single sharp jump inside the loop from
            // excusing an equally sharp one at the seam.
            float typicalLoudStep = steps[(int)(steps.Length * 0.99)];
            Assert.True(MathF.Abs(x[0] - x[^1]) <= typicalLoudStep, $"{clip.name} jumps {MathF.Abs(x[0] - x[^1]):0.000} at the seam");
        }
    }

    [Fact]
    public void A_sizzle_is_hiss_and_a_button_is_a_click_with_body()
    {
        // Noise crosses zero far more often than a sound with a low body, so the crossing rate
        // tells hiss from click. The rate is averaged over the button's takes, and each hiss must
        // exceed five times that.
        double button = bank.Clips("buttons").Average(ZeroCrossingsPerSecond);
        foreach (string hiss in new[] { "frying", "grilling", "steamer" })
            Assert.True(ZeroCrossingsPerSecond(bank.Clip(hiss)) > 5 * button, $"{hiss} is not much noisier than a button click");
    }

    [Fact]
    public void Coins_ring_mostly_above_two_kilohertz()
    {
        foreach (string field in new[] { "coinsAdd", "coinsSubtract", "coinsCount", "coinsThrough" })
        {
            // More than 70 % of each take's energy must lie above 2 kHz; one dull take in a set is
            // enough to fail.
            foreach (var clip in bank.Clips(field))
                Assert.True(EnergyShareAbove(clip, 2000f) > 0.7, $"{clip.name}: only {EnergyShareAbove(clip, 2000f):P0} above 2 kHz");
        }
    }

    [Theory]
    [InlineData("coinsAdd")]
    [InlineData("frying")]
    [InlineData("maleHappy")]
    public void A_seed_always_gives_the_same_clips_and_another_seed_other_clips(string field)
    {
        // Single throws when the catalog has no recipe for the field or has two, so a renamed cue
        // fails here and not in the comparison.
        var recipe = CueCatalog.All.Single(r => r.Field == field);
        // Seed 1 is the fixture's seed. Building one recipe alone must match the clips of the full
        // bank, so a cue's sound may not depend on which cues were built before it.
        var again = SoundBank.BuildCue(recipe, 1);
        var other = SoundBank.BuildCue(recipe, 2);
        for (int i = 0; i < again.Length; i++)
        {
            Assert.Equal(bank.Clips(field)[i].samples, again[i].samples);
            Assert.NotEqual(bank.Clips(field)[i].samples, other[i].samples);
        }
    }

    [Fact]
    public void Exports_every_clip_and_loop_as_a_wav_named_after_its_field()
    {
        string directory = Path.Combine(Path.GetTempPath(), "counter-rush-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var reported = new List<string>();
            var files = SoundExporter.ExportAll(bank, directory, reported.Add);
            int clips = bank.CueFields.Sum(f => bank.Clips(f).Count);
            Assert.Equal(clips + bank.Music.Count, files.Count);
            // The callback must receive the same paths, in the same order, as the returned list.
            Assert.Equal(files, reported);
            Assert.All(files, f => Assert.True(File.Exists(f)));
            var names = files.Select(Path.GetFileName).ToHashSet();
            // A single cue keeps its bare field name, while the takes of a set are numbered from
            // 1, so buttons.wav must not appear. Music files carry the prefix music_.
            Assert.Contains("coinsCount.wav", names);
            Assert.Contains("buttons_1.wav", names);
            Assert.Contains("buttons_3.wav", names);
            Assert.Contains("levelComplete_2.wav", names);
            Assert.DoesNotContain("buttons.wav", names);
            Assert.Contains("music_gamePlayMusic3.wav", names);
            // A WAV file here is a 44-byte header followed by two bytes for each sample.
            Assert.Equal(44 + 2 * bank.Clip("coinsCount").samples.Length, new FileInfo(Path.Combine(directory, "coinsCount.wav")).Length);
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }
}
