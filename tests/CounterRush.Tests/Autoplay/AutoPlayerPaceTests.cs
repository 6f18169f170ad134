/*
 * Plays one level with the bot at several paces, noting the real time of its taps, and checks that
 * no two come closer than the settings allow. A second test makes sure AutoPlayer.Start rejects
 * settings that cannot describe a pace.
 */
using CounterRush.Game.Autoplay;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Autoplay;

/// <summary>The bot's pace is a setting, kept in real time, and it plays a level only through taps.</summary>
public sealed class AutoPlayerPaceTests
{
    [Theory]
    // seconds between taps, reaction delay
    [InlineData(0.35f, 0.2f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.2f, 0.6f)]
    public void Taps_never_come_closer_than_the_interval_or_the_reaction_delay(float interval, float reaction)
    {
        using var cafe = new CafeRig(4, 1, () => Prefs.SetInt("LevelNumber", 3));
        var bot = AutoPlayer.Start(new AutoPlaySettings { tapInterval = interval, reactionDelay = reaction });
        var at = new List<float>();
        var taps = 0;
        cafe.host.RunUntil(() =>
        {
            // This runs while the host advances, so a changed tap count means the bot has tapped
            // since the last look.
            if (bot.taps != taps) at.Add(Time.realtimeSinceStartup);
            taps = bot.taps;
            return cafe.table.isGameCompleted;
        }, 200f);

        Assert.True(cafe.table.isSucceeded, $"level 4-1 was not won: {cafe.table.currentCoins}/{cafe.table.targetLCoins} coins after {at.Count} taps");
        // Pairs each tap time with the next one and takes the smallest gap.
        var closest = at.Zip(at.Skip(1), (a, b) => b - a).Min();
        // The longer setting rules: with 0.2 and 0.6 the gap must be at least 0.6 s, less a
        // millisecond for float rounding.
        Assert.True(closest >= Math.Max(interval, reaction) - 1e-3f, $"two taps {closest:F3} s apart");
    }

    /// <summary>
    /// One bad value in each row: a negative interval, a NaN delay and a zero monkey rate. NaN
    /// compares false with everything, so a plain check for "less than zero" would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0.2f, 20f)]
    [InlineData(0.35f, float.NaN, 20f)]
    [InlineData(0.35f, 0.2f, 0f)]
    public void Settings_that_make_no_pace_are_refused(float interval, float reaction, float monkeyRate)
    {
        using var host = new TestHost();
        var settings = new AutoPlaySettings { tapInterval = interval, reactionDelay = reaction, monkeyTapsPerSecond = monkeyRate };
        Assert.Throws<ArgumentException>(() => AutoPlayer.Start(settings));
    }
}
