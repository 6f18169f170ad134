/*
 * Taps the buttons of the end-of-level dialogs and checks which scene they ask for and what they
 * leave in the stored prefs. Each test builds its own LevelEndRig, raises an ending through
 * rig.end, lets host time run where the dialog needs it, then taps. The rig's HUD only records
 * scene names in rig.ui.loaded, so the dialog stays up after a load request and can be tapped
 * again.
 */
namespace CounterRush.Tests.LevelEnd;

public class LevelEndButtonTests
{
    /// <summary>
    /// The buttons ask for the same scene and differ in the flags they store. Home expects 0 for
    /// both, which Stored also returns for a key that was never written.
    /// </summary>
    [Theory]
    [InlineData("Replay", 1, 0)]
    [InlineData("Upgrade", 0, 1)]
    [InlineData("Home", 0, 0)]
    public void The_failed_dialog_buttons_return_to_the_map_with_their_request(string button, int targetScreen, int upgrade)
    {
        using var rig = new LevelEndRig(level: 12, subLevelIndex: 2);
        rig.end.levelFailed();
        rig.host.Run(1f);
        Time.timeScale = 0f; // a dialog left the game paused
        rig.host.Tap(rig.host.FindAll(button).Single());
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(["Levels Upgrades"], rig.ui.loaded);
        Assert.Equal(targetScreen, rig.Stored("shouldTargetScreenOn"));
        Assert.Equal(upgrade, rig.Stored("upgradeClickFromGameplay_"));
        // Only Replay has to say which level to reopen. The sub-level is stored as its zero-based
        // index, so 2 here is the third one.
        if (targetScreen == 1)
        {
            Assert.Equal(12, rig.Stored("selectedLevelNumber"));
            Assert.Equal(2, rig.Stored("selectedSubLevelNumber"));
        }

        rig.host.Tap(rig.host.FindAll(button).Single()); // a second tap while the map loads
        Assert.Single(rig.ui.loaded);
    }

    [Fact]
    public void Without_the_level_map_its_buttons_say_so_and_stay_while_replay_still_restarts_the_level()
    {
        using var rig = new LevelEndRig(level: 12, subLevelIndex: 2, withMap: false);
        rig.end.levelFailed();
        rig.host.Run(1f);
        rig.host.Tap(rig.host.FindAll("Home").Single());
        rig.host.Tap(rig.host.FindAll("Upgrade").Single());
        Assert.Empty(rig.ui.loaded);
        Assert.True(rig.host.log.Contains("is not in the game yet; staying on this screen"));

        // The list was empty until this tap, so the single entry must come from Replay.
        rig.host.Tap(rig.host.FindAll("Replay").Single());
        Assert.Single(rig.ui.loaded);
    }

    [Fact]
    public void Continue_appears_with_the_gems_and_returns_to_the_map()
    {
        using var rig = new LevelEndRig();
        rig.end.levelCompleted();
        // The button is switched on some time after levelCompleted, so the test polls for up to 5
        // seconds instead of tapping at once.
        Assert.True(rig.host.RunUntil(() => rig.end.nextButtons[0]!.activeSelf, 5f));
        rig.host.Tap(rig.end.nextButtons[0]!);
        Assert.Equal(["Levels Upgrades"], rig.ui.loaded);
    }

    /// <summary>
    /// The stored level only moves forward: 11 rises to the skipped 12, while 14 is already past it
    /// and stays.
    /// </summary>
    [Theory]
    [InlineData(11, 12)]
    [InlineData(14, 14)]
    public void Skipping_records_the_level_as_done_without_rewards(int storedLevel, int levelAfter)
    {
        using var rig = new LevelEndRig(level: 12, subLevelIndex: 1, keys: 1, arrange: r =>
        {
            r.host.prefs.SetInt("LevelNumber", storedLevel);
            r.host.prefs.SetInt("IsLevelUnlockThroughWV12", 1);
        });
        rig.end.skipLevel();
        Assert.Equal(levelAfter, rig.Stored("LevelNumber"));
        Assert.Equal(2, rig.Stored("LevelNumberSubLevelsOfResturent12"));
        Assert.Equal(1, rig.Stored("GotKeyOfLevel12"));
        Assert.Equal(0, rig.Stored("IsLevelUnlockThroughWV12"));
        Assert.Equal(0, rig.Stored("TotalGemsOfTheGame"));
        Assert.Equal(0, rig.Stored("TotalCoins"));
        Assert.Empty(rig.host.analytics.events);
        Assert.Empty(rig.host.audio.cues);
        Assert.Equal(["Levels Upgrades"], rig.ui.loaded);
    }

    /// <summary>
    /// With a video, sub-level index 1 is stored as 2. Offline, nothing is stored or loaded, and
    /// one toast appears instead.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_skip_button_skips_only_for_a_watched_video(bool online, int subLevelStored)
    {
        using var rig = new LevelEndRig(level: 12, subLevelIndex: 1, adsOnline: online);
        rig.end.levelFailed();
        rig.host.Run(1f);
        rig.host.Tap(rig.host.FindAll("Skip Level").Single());
        Assert.Equal(subLevelStored, rig.Stored("LevelNumberSubLevelsOfResturent12"));
        Assert.Equal(online ? ["Levels Upgrades"] : [], rig.ui.loaded);
        Assert.Equal(online, rig.host.ads.calls.Contains("ShowRewarded:SkipLevel"));
        Assert.Equal(online ? 0 : 1, rig.host.toast.shown.Count);
    }
}
