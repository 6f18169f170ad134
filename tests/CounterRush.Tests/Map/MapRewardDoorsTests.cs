/*
 * Checks the buttons on the map that open the prize wheel and the achievements, the badges on
 * them, and the hand that points at the upgrade button. The store is arranged before MapRig loads
 * the map, and each test then taps by object name and runs time on until the dialogs have finished
 * moving. The badge cases come from a data table whose rows each hold their own arrangement of the
 * store. Cool-downs are set by moving the stored start time into the past, so no test has to wait
 * for one.
 */
using System.Globalization;
using System.Numerics;
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;
using CounterRush.Game.Tutorials;

namespace CounterRush.Tests.Map;

/// <summary>The map's doors to the prize wheel and the achievements, their badges, and the upgrade hint.</summary>
public sealed class MapRewardDoorsTests
{
    private static GameObject Door(MapRig map, string name) => map.host.Find("Levels Upgrades/Map/" + name);

    private static void TapNamed(MapRig map, GameObject within, string name)
    {
        // Several panels have buttons with the same name, so hidden ones are passed over. First
        // throws when no visible button matches, which fails the test here and not at a later
        // check.
        var button = within.GetComponentsInChildren<Button>().First(b => b.gameObject.name == name && b.gameObject.activeInHierarchy);
        map.host.Tap(button.gameObject);
    }

    [Theory]
    [InlineData("Prize Wheel")]
    [InlineData("Achievements")]
    public void A_door_opens_its_dialog_and_the_dialog_closes_again(string door)
    {
        using var map = new MapRig();
        var dialog = door == "Prize Wheel" ? map.ui.spinWheelDialogue! : map.ui.missionAndAchievmentDialogue!;
        Assert.False(map.Showing(dialog)); // the wheel does not open uninvited

        map.host.Tap(Door(map, door));
        map.host.Run(1f);
        Assert.True(map.Showing(dialog));

        TapNamed(map, dialog, "Close");
        map.host.Run(0.6f);
        Assert.False(map.Showing(dialog));
        // A dialog that was hidden but still blocked the pointer would swallow this tap.
        map.TapLevel(1); // the map takes taps again
        Assert.True(map.Showing(map.ui.targetScreen));
    }

    [Fact]
    public void The_free_spin_closes_the_wheel_through_the_map_and_its_prize_panel_shows_and_claims()
    {
        using var map = new MapRig();
        var wheel = map.ui.spinWheel!;
        map.host.Tap(Door(map, "Prize Wheel"));
        map.host.Run(1f);

        TapNamed(map, map.ui.spinWheelDialogue!, "Spin");
        // Waits out the spin and the pause before the prize panel, plus a second to spare. Using
        // the wheel's own constants keeps the test right when those times change.
        map.host.Run(SpinWheel.spinSeconds + SpinWheel.claimDelaySeconds + 1f);
        Assert.False(map.Showing(map.ui.spinWheelDialogue));
        Assert.True(map.Showing(wheel.ClaimingPanel));

        TapNamed(map, wheel.ClaimingPanel!, "Claim");
        map.host.Run(1.5f);
        Assert.False(map.Showing(wheel.ClaimingPanel));
        Assert.False(map.ui.spinBadge!.activeSelf); // cooling down now
    }

    /// <summary>
    /// Each row holds the badge, the arrangement of the store, and whether the badge should show.
    /// The achievement rows store exactly the first target, so reaching it is enough and passing it
    /// is not needed.
    /// </summary>
    public static TheoryData<string, Action<TestHost>, bool> Badges => new()
    {
        { "spin", _ => { }, true }, // a fresh store: the free spin is ready
        { "spin", h => CoolDown(h, secondsLeft: 3600), false },
        { "spin", h => CoolDown(h, secondsLeft: -5), true }, // the stored cool-down ran out while the game was closed
        { "achievement", _ => { }, false },
        { "achievement", h => h.prefs.SetInt(AchievmentPanelBuilder.Entries[0].name, (int)AchievmentPanelBuilder.Entries[0].targets[0]), true },
        { "achievement", h => {
            h.prefs.SetInt(AchievmentPanelBuilder.Entries[0].name, (int)AchievmentPanelBuilder.Entries[0].targets[0]);
            h.prefs.SetInt(GameConstants.claimedKey(AchievmentPanelBuilder.Entries[0].name), 1); }, false }, // that tier is claimed
    };

    private static void CoolDown(TestHost host, int secondsLeft)
    {
        host.prefs.SetInt(GameConstants.isTimerRunningForSpinWheel, 1);
        host.prefs.SetInt(GameConstants.spinWheelTimeToStore, 7200);
        // Works out when the cool-down of 7200 s must have begun. With 3600 s left it began 3600 s
        // ago; with -5 it began 7205 s ago and ended 5 s before now.
        var stored = SystemClock.milliseconds - (7200 - secondsLeft) * 1000L;
        // The time is kept as text because milliseconds since the epoch do not fit in the store's
        // int. The invariant culture keeps the digits the same on every machine.
        host.prefs.SetString(GameConstants.spinWheelTimeInMiliSecondsToStore, stored.ToString(CultureInfo.InvariantCulture));
    }

    [Theory]
    [MemberData(nameof(Badges))]
    public void A_badge_marks_a_ready_free_spin_or_a_claimable_achievement(string badge, Action<TestHost> arrange, bool shown)
    {
        using var map = new MapRig(arrange);
        map.host.Run(0.2f);
        Assert.Equal(shown, (badge == "spin" ? map.ui.spinBadge : map.ui.achievmentBadge)!.activeSelf);
    }

    [Theory]
    [InlineData(false)] // a fresh store: the boost unlocked at level 2 offers its free first try on this very screen
    [InlineData(true)]
    public void Level_3s_target_screen_points_the_hand_at_the_upgrade_button_until_the_screen_closes(bool boostTriesUsed)
    {
        using var map = new MapRig(host =>
        {
            // Two finished levels and one key are what level 3 needs to be open for the tap.
            host.prefs.SetInt("LevelNumber", 2);
            host.prefs.SetInt("KeyValueOfResturent", 1);
            // Marks each boost's first use as spent, so its free try is not offered. The hand must
            // point at the upgrade button in both cases.
            if (boostTriesUsed) foreach (var kind in Boosts.kinds) host.prefs.SetInt(kind.firstUseKey, 1);
        });
        map.TapLevel(3);
        map.host.Run(0.5f);

        var ui = map.ui;
        var hand = Tutorial.instance!.hand!;
        Assert.True(ui.upgradeButton!.activeInHierarchy);
        Assert.True(hand.activeInHierarchy);
        var t = ui.upgradeButton.transform;
        // The middle of the button in world space, taken from two opposite corners, because the
        // transform's position need not be the middle of its rectangle.
        var centre = (t.TransformPoint(t.rect.min) + t.TransformPoint(t.rect.max)) / 2f;
        Assert.True(Vector2.Distance(centre, new Vector2(hand.transform.position.X, hand.transform.position.Y)) < 2f);
        // The hint is recorded for level 3 as soon as it is shown, before the button has been
        // tapped.
        Assert.Equal(1, map.Stored("isThisLEvelUpgradeClicked3"));

        TapNamed(map, ui.targetScreen!, "Close");
        map.host.Run(0.6f);
        Assert.False(hand.activeInHierarchy);
    }
}
