/*
 * Tests the dialog that closes a level: what it stores, how the rewards count up on screen, what
 * the rewarded video adds, and how it behaves when called twice or while paused. A LevelEndRig
 * supplies the dialog, and its arrange callback fills in preferences or sounds beforehand.
 * levelCompleted stores the result at once, while the coins, gems, key and combo rows appear over
 * the following seconds. Most tests therefore check stored values straight after the call and
 * visible ones only after running the host for countUpSeconds.
 */
using CounterRush.Engine.Audio;
using CounterRush.Game.Frontend;

namespace CounterRush.Tests.LevelEnd;

/// <summary>
/// The cases use the dialog directly, without a table, so coins, combo coins and keys are handed to
/// the rig as numbers.
/// </summary>
public class LevelCompleteTests
{
    /// <summary>Pop, twenty ticks, then three rows of two steps each: the count-up's length, with slack.</summary>
    private const float countUpSeconds = 0.2f + 20 * 0.1f + 6 * 0.2f + 0.2f;

    [Fact]
    public void Completing_level_12_3_stores_the_result_and_counts_up_95_coins_5_gems_the_key_and_14_combo_coins()
    {
        using var rig = new LevelEndRig(level: 12, subLevelIndex: 2, coins: 95, comboCoins: 14, keys: 1,
            arrange: r => { r.host.prefs.SetInt("LevelNumber", 11); r.host.prefs.SetInt("TotalGemsOfTheGame", 7); r.host.prefs.SetInt("IsLevelUnlockThroughWV12", 1); });
        rig.end.levelCompleted();

        Assert.Equal(5, rig.end.randomGemsToAdd);
        // 7 stored gems + 5 for the third sub-level = 12, already saved before anything counts up.
        Assert.Equal(12, rig.Stored("TotalGemsOfTheGame"));
        Assert.Equal(12, rig.Stored("LevelNumber"));
        // The stored sub-level counts from 1, so index 2 is saved as 3.
        Assert.Equal(3, rig.Stored("LevelNumberSubLevelsOfResturent12"));
        Assert.Equal(1, rig.Stored("GotKeyOfLevel12"));
        Assert.Equal(0, rig.Stored("IsLevelUnlockThroughWV12"));
        Assert.Equal(1, rig.Stored("ReadyCoinsAndGemsAnimationPlay"));
        Assert.Equal("Level 12 - 3", rig.end.levelText[0]!.text);
        Assert.True(rig.end.levelCompleteDialogue!.activeInHierarchy);
        Assert.All(rig.end.starsParticles, s => Assert.True(s!.activeSelf));
        var completed = Assert.Single(rig.host.analytics.events, e => e.name == "Completed");
        Assert.Equal("12-3", completed.parameters["Level"]);

        // While the coins tick, only numbers below the level's coins show, and no button is offered yet.
        var ticking = new List<int>();
        // Runs frame by frame until the final number appears. The limit of 200 frames keeps a
        // count-up that never gets there from hanging the test.
        while (rig.end.totalCoinsText!.text != "95" && ticking.Count < 200)
        {
            rig.host.Frame();
            ticking.Add(int.Parse(rig.end.totalCoinsText.text));
            Assert.All(rig.end.nextButtons, b => Assert.False(b!.activeSelf));
            // The next row has to wait for the coins to finish, so it is checked only on frames
            // that still show a smaller number.
            if (rig.end.totalCoinsText.text != "95") Assert.False(rig.row(1).activeSelf);
        }
        // The last entry is the final 95 and is left out; every number before it must be lower.
        Assert.All(ticking.SkipLast(1), n => Assert.InRange(n, 0, 94));
        Assert.True(rig.row(1).activeSelf);

        rig.host.Run(countUpSeconds);
        Assert.Equal(["95", "5", "1", "+14"],
            new[] { rig.end.totalCoinsText.text, rig.end.gemsText!.text, rig.end.keyText!.text, rig.end.comboText!.text });
        Assert.All(rig.end.combinationOfReward, r => Assert.True(r!.activeSelf));
        // The rows grow as they pop in, so the scale is compared at the end, to three decimals.
        Assert.All(rig.end.combinationOfReward, r => Assert.Equal(1f, r!.transform.localScale.X, 3));
        Assert.All(rig.end.nextButtons, b => Assert.True(b!.activeSelf));
        Assert.Equal(12, rig.Stored("TotalGemsOfTheGame")); // the count-up adds nothing more
    }

    [Theory]
    [InlineData(0, 0, 2, 12)]
    [InlineData(1, 0, 3, 12)]
    [InlineData(2, 5, 5, 12)]
    [InlineData(0, 15, 2, 15)]
    [InlineData(2, 12, 5, 12)]
    public void Gems_go_by_sub_level_and_the_level_reached_never_goes_back(int subLevelIndex, int storedLevel, int gems, int levelAfter)
    {
        // The preference is written only for a positive storedLevel, so 0 stands for a game
        // without a stored level. A stored 15 must survive completing level 12.
        using var rig = new LevelEndRig(level: 12, subLevelIndex: subLevelIndex, keys: 0,
            arrange: r => { if (storedLevel > 0) r.host.prefs.SetInt("LevelNumber", storedLevel); });
        rig.end.levelCompleted();
        // Indexes 0, 1 and 2 pay 2, 3 and 5 gems; the level already reached has no influence on
        // that.
        Assert.Equal(gems, rig.Stored("TotalGemsOfTheGame"));
        Assert.Equal(levelAfter, rig.Stored("LevelNumber"));
        Assert.Equal(subLevelIndex + 1, rig.Stored("LevelNumberSubLevelsOfResturent12"));
        // With no key collected the stored mark must read 0.
        Assert.Equal(0, rig.Stored("GotKeyOfLevel12"));
    }

    [Fact]
    public void The_video_after_a_95_coin_level_counts_up_to_190_and_pays_once()
    {
        using var rig = new LevelEndRig(coins: 95, arrange: r => r.host.prefs.SetInt("TotalCoins", 500));
        rig.end.levelCompleted();
        rig.host.Run(countUpSeconds);

        rig.end.rewardOnRewardedVideo();
        // 500 + 2 x 95 = 690: the video brings the level's coins to double, and the total is
        // stored before the new count-up has run.
        Assert.Equal(690, rig.Stored("TotalCoins"));
        // The video button goes away once it has paid, and the remaining button moves to its
        // single-button position.
        Assert.False(rig.end.nextButtons[1]!.activeSelf);
        Assert.True(rig.end.nextButtons[0]!.activeSelf);
        Assert.Equal(rig.end.nextButtonPos, rig.end.nextButtons[0]!.transform.localPosition);

        // Only the coins count again, so the wait is the pop, twenty ticks and some slack, without
        // the three reward rows.
        rig.host.Run(0.2f + 20 * 0.1f + 0.2f);
        Assert.Equal("190", rig.end.totalCoinsText!.text);

        rig.end.rewardOnRewardedVideo(); // a second reward event of the same video
        rig.host.Run(3f);
        Assert.Equal(690, rig.Stored("TotalCoins"));
    }

    [Fact]
    public void The_video_button_plays_a_rewarded_video_that_doubles_the_coins()
    {
        using var rig = new LevelEndRig(coins: 40, adsOnline: true);
        rig.end.levelCompleted();
        rig.host.Run(countUpSeconds);
        // A real tap covers the whole path from button through ad to reward: 40 coins become 80.
        rig.host.Tap(rig.end.nextButtons[1]!);
        rig.host.Frame();
        Assert.Contains(rig.host.ads.calls, c => c.StartsWith("ShowRewarded:"));
        Assert.Equal(80, rig.Stored("TotalCoins"));
    }

    [Fact]
    public void A_level_ends_once_whatever_reports_it_again()
    {
        using var rig = new LevelEndRig(arrange: r => r.host.prefs.SetInt("TotalEnergyOfTheGame", 5));
        rig.end.levelCompleted();
        // The first call decides the result. The repeated completion must not pay 5 more gems, and
        // the late failure must neither change the stored energy nor open its dialog.
        rig.end.levelCompleted();
        rig.end.levelFailed();
        Assert.Equal(5, rig.Stored("TotalGemsOfTheGame"));
        Assert.Equal(5, rig.Stored("TotalEnergyOfTheGame"));
        Assert.False(rig.end.levelFailDialogue!.activeInHierarchy);
        Assert.Single(rig.host.analytics.events, e => e.name is "Completed" or "Failed");
    }

    [Theory]
    [InlineData(true, 580f, 520f)]
    [InlineData(false, 0f, 0f)]
    public void The_dialog_makes_room_for_ads_when_they_show(bool online, float hutX, float dialogX)
    {
        // The hut starts at X = 123, which is neither expected value, so the offline case proves
        // that X is set to 0 and not just left alone. Y must keep its 490.
        using var rig = new LevelEndRig(adsOnline: online, arrange: r => r.hut.transform.localPosition = new System.Numerics.Vector3(123f, 490f, 0f));
        rig.end.levelCompleted();
        Assert.Equal(hutX, rig.hut.transform.localPosition.X);
        Assert.Equal(490f, rig.hut.transform.localPosition.Y);
        Assert.Equal(dialogX, rig.end.levelCompleteDialogue!.transform.localPosition.X);
        // The dialog grows to full size in under 0.7 seconds.
        rig.host.Run(0.7f);
        Assert.Equal(1f, rig.end.levelCompleteDialogue.transform.localScale.X, 3);
    }

    /// <summary>
    /// Gives each list one clip, so a cue's name shows which list it came from. It is passed as the
    /// rig's arrange step and needs the sound manager to exist by then.
    /// </summary>
    private static void GiveEndCues(LevelEndRig rig)
    {
        AudioClip Clip(string name) => new(name, 8000, new float[8]);
        var sound = SoundManager.instance!;
        sound.levelComplete = [Clip("levelComplete")];
        sound.levelFail = [Clip("levelFail")];
        sound.itemUnlock = [Clip("itemUnlock")];
        sound.coinsAdd = [Clip("coinsAdd")];
        sound.coinsCount = Clip("coinsCount");
        sound.buttons = [Clip("button")];
    }

    [Fact]
    public void The_count_up_sounds_twenty_ticks_then_the_coins_then_two_unlocks()
    {
        using var rig = new LevelEndRig(arrange: GiveEndCues);
        rig.end.levelCompleted();
        rig.host.Run(countUpSeconds + 0.5f);
        // One opening cue, twenty ticks, one cue for the finished coins and two unlock cues,
        // compared as an ordered list of 24.
        var expected = new[] { "levelComplete" }.Concat(Enumerable.Repeat("coinsCount", 20)).Concat(["coinsAdd", "itemUnlock", "itemUnlock"]);
        Assert.Equal(expected, rig.host.audio.cues.Select(c => c.clip));
    }

    [Fact]
    public void A_failure_plays_its_cue_once_and_nothing_else()
    {
        using var rig = new LevelEndRig(arrange: GiveEndCues);
        rig.end.levelFailed();
        // Three seconds are long enough for count-up ticks to be heard if a failure started them
        // by mistake.
        rig.host.Run(3f);
        Assert.Equal(["levelFail"], rig.host.audio.cues.Select(c => c.clip));
    }

    [Fact]
    public void A_level_that_ends_while_the_game_is_paused_still_counts_up_and_offers_its_buttons()
    {
        using var rig = new LevelEndRig(coins: 95);
        // With a time scale of 0, anything driven by scaled time would stand still, so the dialog
        // and its count-up must run on unscaled time.
        Time.timeScale = 0f;
        rig.end.levelCompleted();
        rig.host.Run(countUpSeconds);
        Assert.Equal("+14", rig.end.comboText!.text);
        Assert.All(rig.end.nextButtons, b => Assert.True(b!.activeSelf));
        Assert.Equal(1f, rig.end.levelCompleteDialogue!.transform.localScale.X, 3);
        rig.host.Tap(rig.end.nextButtons[0]!);
        // Leaving through the button restores the time scale; otherwise the next scene would open
        // frozen.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(["Levels Upgrades"], rig.ui.loaded);
    }
}
