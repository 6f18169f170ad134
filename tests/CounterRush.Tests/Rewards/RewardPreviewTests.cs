/*
 * Plays each preview scene over a store filled with known values, moves on to an empty scene, and
 * only then compares the store with what it held before.
 */
using CounterRush.Engine.Content;
using CounterRush.Game;
using CounterRush.Game.Rewards;

namespace CounterRush.Tests.Rewards;

public sealed class RewardPreviewTests
{
    // A look at the wheel (spun, claimed, reopened) or the panel leaves a player's progress as it was.
    [Theory]
    [InlineData(SpinWheelPreview.Name, 17f)]
    [InlineData(AchievmentPreview.Name, 3f)]
    public void A_preview_puts_back_every_stored_value_it_touched(string scene, float seconds)
    {
        using var host = TestGame.Host(resources: new MemoryResources());
        GameScenes.RegisterAll(host.scenes);
        host.scenes.Register("Elsewhere", () => new GameObject("Elsewhere"));
        var before = new (string key, int value)[]
        {
            ("isTimerRunningForSpinWheel", 1), ("spinWheelTimeToStore", 4000), ("TotalCoins", 321), ("TotalGemsOfTheGame", 12),
            ("Geaux Three!!!", 9), ("Claimed_Geaux Three!!!", 0), ("World Class Chef!!!", 77),
        };
        foreach (var (key, value) in before) host.prefs.SetInt(key, value);
        host.prefs.SetString("spinWheelTimeInMiliSecondsToStore", "638000000000000");

        host.Load(scene);
        host.Run(seconds);
        host.Load("Elsewhere");

        // The fallback of -1 matches none of the seeded values, so a deleted key fails even where
        // the seeded value is 0.
        foreach (var (key, value) in before) Assert.Equal(value, host.prefs.GetInt(key, -1));
        Assert.Equal("638000000000000", host.prefs.GetString("spinWheelTimeInMiliSecondsToStore", ""));
        // These two keys were not stored beforehand, so putting things back means removing them; a
        // leftover 0 would fail as well.
        Assert.False(host.prefs.HasKey("Claimed_Done in a DASH!!!"));
        Assert.False(host.prefs.HasKey("NumberOfExtraVailableTimeInSeconds"));
    }
}
