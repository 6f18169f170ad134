using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Tests.Map;

/// <summary>The target screen filled from the level parameters, and its upgrade button.</summary>
public sealed class MapTargetScreenTests
{
    /// <summary>
    /// Level is the number shown, while sub and key count from 0: sub 2 of level 7 reads "LEVEL 7 -
    /// 3", and key 2 lights the third key.
    /// </summary>
    private static void Fill(GameEconomy e, int level, int sub, int coins, int dishes, int likes, int time, int side, int key)
    {
        (e.levelNumber, e.subLevelNumber, e.targetCoins, e.targetDishes, e.targetThumbsUp, e.targetTime, e.sideTarget, e.keyNumber) =
            (level, sub, coins, dishes, likes, time, side, key);
    }

    /// <summary>
    /// The one non-zero amount among coins, dishes and likes picks the wording and icon 0, 1 or 2.
    /// A side rule follows a comma when there is a time limit and a full stop when there is none.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 250, 0, 0, 120, 2, 2, "LEVEL 7 - 3", "Earn 250 coins in 120 seconds, No Item should BURN!", 0, true)]
    [InlineData(4, 0, 0, 12, 0, 0, 0, 1, "LEVEL 4 - 1", "Serve 12 dishes.", 1, false)]
    [InlineData(11, 0, 48, 0, 0, 0, 2, 1, "LEVEL 11 - 1", "Earn 48 coins. No Item should BURN!", 0, false)]
    [InlineData(5, 0, 0, 8, 0, 60, 0, 1, "LEVEL 5 - 1", "Serve 8 dishes in 60 seconds.", 1, true)]
    [InlineData(12, 1, 0, 0, 9, 90, 1, 0, "LEVEL 12 - 2", "Get 9 thumbs up in 90 seconds, No Customer should get ANGRY!", 2, true)]
    public void The_screen_states_the_level_its_goal_the_clock_and_the_side_rule(int level, int sub, int coins, int dishes, int likes,
        int time, int side, int key, string title, string goal, int icon, bool clock)
    {
        using var map = new MapRig();
        var ui = map.ui;
        Fill(GameEconomy.instance!, level, sub, coins, dishes, likes, time, side, key);
        ui.showTargetScreen();
        map.host.Run(0.5f);

        Assert.True(map.Showing(ui.targetScreen));
        Assert.Equal(title, ui.textForLevelNumber!.text);
        Assert.Equal(goal, ui.notificationText!.text);
        Assert.Same(ui.targetedIcons[icon], ui.targetImage!.sprite);
        Assert.Equal(clock, ui.timer!.activeSelf);
        Assert.Equal(side > 0, ui.sideTarget!.activeSelf);
        // Stars fill up to and including the current sub-level, so sub 1 lights two of three,
        // whereas just the one key at the given index is active.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i <= sub, ui.levelCounterStars[i].transform.GetChild(0).gameObject.activeSelf);
            Assert.Equal(i == key, ui.keysOnLevelTarget[i].activeSelf);
        }

        map.host.Tap(ui.targetScreen!.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Close").gameObject);
        map.host.Run(0.5f);
        Assert.False(ui.targetScreen.activeInHierarchy);
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)] // every item of the restaurant complete
    [InlineData(3, false, true)]
    [InlineData(9, false, true)]
    public void The_upgrade_button_shows_from_level_3_while_items_remain_and_moves_the_play_button_aside(int level, bool allComplete, bool shown)
    {
        using var map = new MapRig();
        var ui = map.ui;
        var standIn = new GameObject("Stand-in Hub").AddComponent<StandInHub>();
        standIn.allComplete = allComplete;
        standIn.recommendation = true;
        standIn.ui = ui;
        ui.levelAndUpgradeManager = standIn;
        // Taken before the screen opens, since showing the upgrade button moves the play button to
        // placeOfPlayButton.
        var playHome = ui.playButton!.transform.position;
        Fill(GameEconomy.instance!, level, 0, 0, 5, 0, 0, 0, 2);
        ui.showTargetScreen();
        map.host.Run(0.5f);

        Assert.Equal(shown, ui.upgradeButton!.activeSelf);
        Assert.Equal(shown, ui.exclaimationAnimationHandler!.animationOfUpgradeButton!.gameObject.activeSelf);
        Assert.Equal(shown ? ui.placeOfPlayButton!.position : playHome, ui.playButton.transform.position);
        // Of these rows this applies to level 3 with items remaining; level 9 is above the limit
        // of 5.
        if (shown && level <= 5) Assert.Equal(1, map.Stored($"isThisLEvelUpgradeClicked{level}"));
    }

    [Fact]
    public void The_upgrade_button_opens_the_cafe_s_upgrade_window_in_place_of_the_target_screen()
    {
        using var map = new MapRig();
        Fill(GameEconomy.instance!, 8, 0, 40, 0, 0, 0, 0, 1);
        map.ui.showTargetScreen();
        map.host.Run(0.5f);
        // Level 8 is past the threshold of 3, so items still to upgrade are the other condition
        // for the button tapped next.
        Assert.False(map.hub.checkIsAllItemsUpgraded());
        map.TapButton(map.ui.targetScreen!, "Upgrade");
        Assert.True(map.Showing(map.ui.upgradeWindows[0]));
        Assert.False(map.ui.targetScreen!.activeSelf);
    }
}
