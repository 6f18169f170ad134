/*
 * Follows the energy bar's countdown through real-time frames, through absences and through
 * damaged stored moments. Each test arranges the store, opens a MapRig and compares the refill
 * text with the stored energy. Two clocks matter: RunTo and Run play frames on the open map, while
 * advancing the host's clock moves wall time with no frames, as when the player is away. A missing
 * unit costs 20 minutes, and the handler has to save on leaving and catch up on return.
 */
using CounterRush.Game.Progress;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Energy;

/// <summary>The map's energy bar: the first full bar, the real-time refill, catching up after time away.</summary>
public sealed class EnergyRefillTests
{
    /// <summary>3 of 5 held, the bar last seen full: the map starts a countdown to the full bar.</summary>
    private static void ThreeOfFive()
    {
        Prefs.SetInt(K.firstTimeGiveAssets, 1);
        Prefs.SetInt(K.totalEnergy, 3);
        Prefs.SetInt(K.energyDownStatus, 5);
    }

    [Fact]
    public void The_first_start_fills_the_bar_once_with_the_unlock_chime()
    {
        // With no arrange action the store is untouched, which is what makes this a first start.
        using var rig = new MapRig().Open();

        Assert.Equal(5, MapRig.Stored(K.totalEnergy));
        Assert.Equal(["itemUnlockSound"], rig.sound.cues);
        Assert.Equal(EnergyHandler.noTimerText, rig.refillText);
        rig.host.Tap(rig.energy.plusButton!.gameObject);
        Assert.True(rig.energy.energyBuyDialogue!.activeInHierarchy);
        Assert.Equal("You have full Energy", rig.energy.fullEnergyText!.text);
        Assert.False(rig.energy.buyButtonOfBuyEnergy!.activeSelf);

        // Spent in a level, back on the map: no second grant, and a refill starts instead.
        rig.Close();
        // The store outlives Close, so only the energy needs changing. Three units are missing,
        // and 3 x 20 minutes gives 60:0.
        rig.Open(() => Prefs.SetInt(K.totalEnergy, 2));
        Assert.Equal(2, MapRig.Stored(K.totalEnergy));
        Assert.Equal("Time to Refill: 60:0", rig.refillText);
    }

    [Fact]
    public void A_forty_minute_countdown_credits_units_after_19_01_and_39_01_and_fills_the_bar_after_40_01()
    {
        using var rig = new MapRig().Open(ThreeOfFive);
        // After the first tick, 2401 - t seconds remain at second t. A whole minute is written
        // with 60 seconds: at 61 there are 2340 left, shown as 38:60. A unit arrives when the
        // minutes figure drops to 20 and again when it drops to 0, which is at 1141 and 2341.
        var start = rig.host.realtime;

        (double at, string text, int energy)[] expected =
        [
            (0, "40:0", 3), (1, "39:60", 3), (2, "39:59", 3), (60, "39:1", 3), (61, "38:60", 3),
            (1140, "21:1", 3), (1141, "20:60", 4), (2340, "1:1", 4), (2341, "0:60", 5), (2400, "0:1", 5),
            (2401, "---", 5),
        ];
        // RunTo only moves forward, so the rows must be in rising order of time.
        foreach (var (at, text, energy) in expected)
        {
            rig.RunTo(start, at);
            Assert.Equal("Time to Refill: " + text, rig.refillText);
            Assert.Equal(energy, MapRig.Stored(K.totalEnergy));
        }
        Assert.Equal(0, MapRig.Stored(K.isTimerRunningForEnergy));
        // Compares the whole run's cues, so a repeated or missing sound fails the test too.
        Assert.Equal(["sparckleSound", "sparckleSound", "itemUnlockSound"], rig.sound.cues);
    }

    [Fact]
    public void A_unit_credited_on_the_map_is_not_credited_again_and_a_level_lost_meanwhile_keeps_only_the_minutes_toward_the_next()
    {
        using var rig = new MapRig().Open(ThreeOfFive);
        // 25 of the 40 minutes pass, which is beyond the first credit and leaves 15 minutes.
        rig.RunTo(rig.host.realtime, 1500);
        Assert.Equal(4, MapRig.Stored(K.totalEnergy));

        // No wall time passes here, so this exercises only the save and the catch-up; crediting
        // the same unit twice would show as 5.
        rig.AwayFor(TimeSpan.Zero);
        Assert.Equal(4, MapRig.Stored(K.totalEnergy));
        Assert.Equal("Time to Refill: 15:0", rig.refillText);

        // A level lost: 3 again, one more unit to wait for, less the 5 minutes already run toward it;
        // the next unit still comes 20 minutes after the last one, 15 minutes from now.
        rig.Close();
        rig.Open(() => Prefs.SetInt(K.totalEnergy, 3));
        Assert.Equal("Time to Refill: 35:59", rig.refillText);
        var start = rig.host.realtime;
        (double at, int energy, bool refilling)[] expected = [(898, 3, true), (900, 4, true), (2098, 4, true), (2100, 5, true), (2161, 5, false)];
        // The rows bracket each credit from both sides. At 2100 the bar is already full while the
        // countdown still runs; the text clears only by 2161.
        foreach (var (at, energy, refilling) in expected)
        {
            rig.RunTo(start, at);
            Assert.Equal(energy, MapRig.Stored(K.totalEnergy));
            Assert.Equal(refilling, rig.refillText != EnergyHandler.noTimerText);
        }
    }

    /// <summary>
    /// The ways of leaving the map that must all catch up alike. Public because a public theory
    /// takes it as a parameter.
    /// </summary>
    public enum Away { Paused, Closed, BarHidden }

    [Theory]
    [InlineData(Away.Paused)]
    [InlineData(Away.Closed)]
    [InlineData(Away.BarHidden)]
    public void Coming_back_after_the_whole_countdown_shows_0_0_for_a_second_then_the_full_bar(Away how)
    {
        using var rig = new MapRig().Open(ThreeOfFive);
        // Lets the countdown get under way first, so that there is a running one to save.
        rig.host.Run(5f);
        if (how == Away.Paused) rig.AwayFor(TimeSpan.FromHours(3));
        else if (how == Away.BarHidden)
        {
            // Hides the parent, so the handler goes inactive through its hierarchy while its own
            // flag stays set.
            var bar = rig.energy.transform.parent!.gameObject;
            bar.SetActive(false);
            rig.host.clock.Advance(TimeSpan.FromHours(3));
            bar.SetActive(true);
        }
        else
        {
            rig.Close();
            rig.host.clock.Advance(TimeSpan.FromHours(3));
            // Nothing is arranged this time: the rebuilt map has only what was saved on closing.
            rig.Open();
        }

        // Three hours exceed the 40 minutes, so the remainder stops at zero. The missing units are
        // not credited on return but at the next tick, hence still 3.
        Assert.Equal("Time to Refill: 0:0", rig.refillText);
        Assert.Equal(3, MapRig.Stored(K.totalEnergy));
        // Stops one frame short of the tick; the two frames run afterwards carry it across.
        rig.host.Run(1f - TestHost.FrameSeconds);
        Assert.Equal("Time to Refill: 0:0", rig.refillText);
        rig.host.Run(2 * TestHost.FrameSeconds);
        Assert.Equal(EnergyHandler.noTimerText, rig.refillText);
        Assert.Equal(5, MapRig.Stored(K.totalEnergy));
    }

    [Theory]
    // wall clock moved by (minutes) while away -> countdown shown on return, energy held
    [InlineData(10, "Time to Refill: 29:50", 3)]
    [InlineData(25, "Time to Refill: 14:50", 4)]
    [InlineData(-10, "Time to Refill: 49:50", 3)]     // moved back: the wait grows by the jump...
    [InlineData(-4320, "Time to Refill: 100:0", 3)]   // ...but never beyond the longest countdown there is
    [InlineData(4320, "Time to Refill: 0:0", 3)]      // far forward: full a second later
    public void A_clock_moved_while_away_shortens_or_lengthens_the_countdown_without_harm(int minutes, string shown, int held)
    {
        using var rig = new MapRig().Open(ThreeOfFive);
        rig.RunTo(rig.host.realtime, 10);
        // Ten seconds in, the text reads 39:51 but 39:50 is what the return counts from. Ten
        // minutes away leaves 29:50; 25 minutes leaves 14:50 and passes one credit; the upper
        // limit of 100:0 is five units of 20 minutes.
        Assert.Equal("Time to Refill: 39:51", rig.refillText);

        rig.AwayFor(TimeSpan.FromMinutes(minutes));

        Assert.Equal(shown, rig.refillText);
        Assert.Equal(held, MapRig.Stored(K.totalEnergy));
        rig.host.Run(1f + TestHost.FrameSeconds);
        // Only the 4320 row exceeds 1000; its countdown has run out, so the next tick fills the
        // bar. In the other rows one second changes no energy.
        Assert.Equal(minutes > 1000 ? 5 : held, MapRig.Stored(K.totalEnergy));
    }

    [Theory]
    [InlineData("not a number")]
    [InlineData("")]
    [InlineData(null)]
    public void A_saved_moment_that_is_not_a_number_or_missing_counts_as_now(string? stored)
    {
        using var rig = new MapRig().Open(() =>
        {
            Prefs.SetInt(K.firstTimeGiveAssets, 1);
            Prefs.SetInt(K.totalEnergy, 4);
            Prefs.SetInt(K.energyDownStatus, 4);
            Prefs.SetInt(K.isTimerRunningForEnergy, 1);
            Prefs.SetInt(K.isEnergyTimeInMiliSecondsStoreForDifference, 1);
            Prefs.SetInt(K.energyTimeToStore, 600);
            // Both stored moments get the same bad value, and null stands for a key that is
            // absent.
            foreach (var key in new[] { K.energyTimeInMiliSecondsToStore, K.energyTimeInMiliSecondsForDifference })
                if (stored is null) Prefs.DeleteKey(key);
                else Prefs.SetString(key, stored);
        });

        // Counting from now means no time has elapsed, so all 600 stored seconds remain.
        Assert.Equal("Time to Refill: 10:0", rig.refillText);
        Assert.Equal(4, MapRig.Stored(K.totalEnergy));
        // By now the bad text must have been replaced with a number, so a later start can read it.
        Assert.True(long.TryParse(Prefs.GetString(K.energyTimeInMiliSecondsToStore, ""), out _));
        rig.host.Run(2f);
        Assert.Equal("Time to Refill: 9:59", rig.refillText);
    }
}
