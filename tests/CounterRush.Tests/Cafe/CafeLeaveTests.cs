/*
 * Walks out of a running café level through the pause dialog and checks that the map loads, time
 * runs again and the right energy is left. With limited energy, Exit leads to a second dialog
 * whose Leave button ends the level; with unlimited energy, Exit alone must reach the map. Each
 * step waits for its dialog before tapping in it.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Tests.Cafe;

/// <summary>"Leave" in the exit dialog: back to the level map, for one energy unless energy is unlimited.</summary>
public sealed class CafeLeaveTests
{
    /// <summary>
    /// Searches active buttons only, so the dialog must already be open; Single throws if the name
    /// is missing or doubled.
    /// </summary>
    private static void TapButton(CafeRig cafe, GameObject dialog, string name) =>
        cafe.host.Tap(dialog.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name).gameObject);

    [Theory]
    [InlineData(false, 4)] // the exit costs one energy
    [InlineData(true, 5)]  // with unlimited energy it costs nothing
    public void Leave_from_the_pause_dialog_returns_to_the_map(bool unlimited, int energyAfter)
    {
        using var cafe = new CafeRig(4, 2, () =>
        {
            Prefs.SetInt(GameConstants.totalEnergy, 5);
            Prefs.SetInt(GameConstants.firstTimeGiveAssets, 1); // not a first visit: the map's welcome energy was given
            Prefs.SetInt(GameConstants.isInfinityEnergyGained, unlimited ? 1 : 0);
        });
        var host = cafe.host;
        var ui = cafe.root.GetComponentInChildren<UiMAnager>(includeInactive: true)!;
        Assert.True(host.RunUntil(() => ui.pauseButton!.GetComponent<Button>()!.interactable, 30f), "the level clock never started");

        host.Tap(ui.pauseButton!);
        // Time must be stopped here, so that the later check for a time scale of 1 proves that
        // leaving restored it.
        Assert.True(host.RunUntil(() => ui.pauseDialogue!.activeInHierarchy && Time.timeScale == 0f, 5f), "the pause dialog never opened");
        TapButton(cafe, ui.pauseDialogue!, "Exit");
        if (!unlimited)
        {
            Assert.True(host.RunUntil(() => ui.exitDialogue!.activeInHierarchy, 5f), "the exit dialog never opened");
            TapButton(cafe, ui.exitDialogue!, "Leave");
        }

        Assert.True(host.RunUntil(() => host.scenes.activeScene == LevelsUpgradesScene.Name, 20f),
            $"Leave did not reach the map; the scene is '{host.scenes.activeScene}'");
        host.Run(1f);
        // The default -1 keeps a missing key from looking like zero energy.
        Assert.Equal(energyAfter, host.prefs.GetInt(GameConstants.totalEnergy, -1));
        Assert.Equal(1f, Time.timeScale);
        Assert.NotNull(host.Find(LevelsUpgradesScene.Name).GetComponent<UpgradesAndLevelUI>());
    }
}
