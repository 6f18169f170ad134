/*
 * Presses the back key on a map built by MapRig, once with a dialog open and once with none. The
 * loading screen and the active scene tell the two outcomes apart: closing a dialog touches
 * neither, while leaving shows the first and then changes the second.
 */
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Tests.Map;

/// <summary>The back key on the level map: it closes the dialog on top, and with none open leads back to the main menu.</summary>
public sealed class MapBackKeyTests
{
    /// <summary>
    /// Names with a slash are object paths under the map root and are tapped; the last two are
    /// opened by their own branches below.
    /// </summary>
    [Theory]
    [InlineData("Top Bar/Settings")]
    [InlineData("Top Bar/Shop")]
    [InlineData("Map/Prize Wheel")]
    [InlineData("Map/Achievements")]
    [InlineData("level 1")]
    [InlineData("upgrade window")]
    public void The_back_key_closes_the_open_dialog_and_stays_on_the_map(string opener)
    {
        using var map = new MapRig();
        var ui = map.ui;
        if (opener == "level 1") map.TapLevel(1);
        else if (opener == "upgrade window")
        {
            ui.openUpgradeWindow();
            map.host.Run(0.5f);
        }
        else
        {
            map.host.Tap(map.root.transform.Find(opener)!.gameObject);
            map.host.Run(0.5f);
        }
        // Single throws unless exactly one of the six shows, so this also proves that the opener
        // worked and opened nothing else.
        var open = new[] { ui.settingsDialogue, ui.shopDialogue, ui.spinWheelDialogue, ui.missionAndAchievmentDialogue, ui.targetScreen, ui.upgradeWindows[0] }
            .Single(map.Showing);

        map.host.Back();
        map.host.Run(1f);

        Assert.False(map.Showing(open));
        Assert.False(map.hub.loadingScreen!.activeSelf);
        Assert.Equal(LevelsUpgradesScene.Name, map.host.scenes.activeScene);
    }

    [Fact]
    public void With_no_dialog_open_the_back_key_loads_the_main_menu_and_a_second_press_while_loading_changes_nothing()
    {
        using var map = new MapRig();
        map.host.Back();
        Assert.True(map.hub.loadingScreen!.activeSelf);
        // The second press lands while the loading screen is up, before the scene has changed.
        map.host.Back();
        map.host.RunUntil(() => map.host.scenes.activeScene == MainMenuScene.Name);
        Assert.Equal(MainMenuScene.Name, map.host.scenes.activeScene);
    }
}
