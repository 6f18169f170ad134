using CounterRush.Game.Progress;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Energy;

/// <summary>
/// Stored countdowns and moments that the game cannot have written (a damaged or edited store): the
/// energy refill and the cupcake maker wait at most one whole cycle, never give anything for free,
/// and say so once in the log.
/// </summary>
public sealed class StoredCountdownRangeTests
{
    private static long NowMs => SystemClock.Now.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>4 of 5 energy held, the refill running, saved just now with <paramref name="secondsLeft"/> and <paramref name="moment"/> (now when null).</summary>
    private static Action Refilling(int secondsLeft, string? moment = null) => () =>
    {
        Prefs.SetInt(K.firstTimeGiveAssets, 1);
        Prefs.SetInt(K.totalEnergy, 4);
        Prefs.SetInt(K.energyDownStatus, 4);
        Prefs.SetInt(K.isTimerRunningForEnergy, 1);
        Prefs.SetInt(K.isEnergyTimeInMiliSecondsStoreForDifference, 1);
        Prefs.SetInt(K.energyTimeToStore, secondsLeft);
        Prefs.SetString(K.energyTimeInMiliSecondsToStore, moment ?? NowMs.ToString());
        Prefs.SetString(K.energyTimeInMiliSecondsForDifference, moment ?? NowMs.ToString());
    };

    // stored seconds left, stored moment -> countdown shown, whether a warning was due
    [Theory]
    [InlineData(600, null, "Time to Refill: 10:0", false)]
    [InlineData(6000, null, "Time to Refill: 100:0", false)]           // the longest there is: a full bar from empty
    [InlineData(int.MaxValue, null, "Time to Refill: 20:0", true)]     // not 35791393:33: the one missing unit's wait
    [InlineData(6001, null, "Time to Refill: 20:0", true)]
    [InlineData(-500, null, "Time to Refill: 20:0", true)]             // not a refill for free
    [InlineData(int.MinValue, null, "Time to Refill: 20:0", true)]
    [InlineData(600, "-500", "Time to Refill: 10:0", true)]            // a moment before any clock: counted from now
    [InlineData(600, "-9223372036854775808", "Time to Refill: 10:0", true)]
    [InlineData(600, "9223372036854775807", "Time to Refill: 10:0", true)]
    public void A_stored_refill_out_of_range_waits_at_most_one_cycle_and_gives_nothing_away(int secondsLeft, string? moment, string shown, bool warned)
    {
        using var rig = new MapRig().Open(Refilling(secondsLeft, moment));

        Assert.Equal(shown, rig.refillText);
        Assert.Equal(4, MapRig.Stored(K.totalEnergy));
        rig.host.Run(2f);
        Assert.Equal(4, MapRig.Stored(K.totalEnergy));
        Assert.NotEqual(EnergyHandler.noTimerText, rig.refillText);

        // Put back in range once: coming back later warns no more.
        rig.AwayFor(TimeSpan.FromSeconds(30));
        rig.Close();
        rig.Open();
        // One warning per damaged value: the seconds left, or each of the two moments.
        int Warnings(string key) => rig.host.log.lines.Count(l => l.StartsWith("[warn] The stored") && l.Contains($"\"{key}\""));
        Assert.Equal(warned && moment is null ? 1 : 0, Warnings(K.energyTimeToStore));
        Assert.Equal(warned && moment is not null ? 1 : 0, Warnings(K.energyTimeInMiliSecondsToStore));
        Assert.Equal(warned && moment is not null ? 1 : 0, Warnings(K.energyTimeInMiliSecondsForDifference));
        Assert.DoesNotContain(rig.host.log.lines, l => l.Contains("   at "));
    }

    [Fact]
    public void A_damaged_countdown_while_unlimited_energy_runs_waits_for_its_end_and_no_longer()
    {
        using var rig = new MapRig().Open(() =>
        {
            Refilling(int.MaxValue)();
            Prefs.SetInt(K.isInfinityEnergyGained, 1);
            Prefs.SetInt(K.infinityEnergyTimeRunning, 1);
            Prefs.SetInt(K.infinityEnergyStoreForMinutes, 30);
        });

        Assert.Equal("Time to Refill: 30:0", rig.refillText);
    }

    /// <summary>A delivery of the 30-minute maker baking, saved just now with <paramref name="secondsLeft"/> left.</summary>
    private static Action Baking(int secondsLeft, string? moment = null) => () =>
    {
        Prefs.SetInt(K.levelNumber, 11);
        Prefs.SetInt(K.isCupCakeGivenPlayedForCupcakeUse, 1);
        Prefs.SetInt(K.isCupCakeMakerStartMAking, 1);
        Prefs.SetInt(K.isTimerRunningForCupCakeMaker, 1);
        Prefs.SetInt(K.cupCakeMakerTimeToStore, secondsLeft);
        Prefs.SetString(K.cupCakeMakerTimeInMiliSecondsToStore, moment ?? NowMs.ToString());
    };

    [Theory]
    [InlineData(600, null, "0h:10m:0s", false)]
    [InlineData(int.MaxValue, null, "0h:30m:0s", true)]   // not a 596523-hour wait
    [InlineData(1801, null, "0h:30m:0s", true)]
    [InlineData(-500, null, "0h:30m:0s", true)]           // not cupcakes for free
    [InlineData(600, "-500", "0h:10m:0s", true)]
    public void A_stored_delivery_out_of_range_bakes_at_most_one_delivery_and_gives_nothing_away(int secondsLeft, string? moment, string shown, bool warned)
    {
        using var rig = new MapRig().Open(Baking(secondsLeft, moment));

        Assert.Equal(shown, rig.makerText);
        rig.host.Run(2f);
        Assert.False(rig.maker.cupCakeAppear!.activeSelf);
        rig.Close();
        rig.Open();
        Assert.Equal(warned ? 1 : 0, rig.host.log.lines.Count(l => l.StartsWith("[warn] The stored") && (l.Contains($"\"{K.cupCakeMakerTimeToStore}\"") || l.Contains($"\"{K.cupCakeMakerTimeInMiliSecondsToStore}\""))));
    }
}
