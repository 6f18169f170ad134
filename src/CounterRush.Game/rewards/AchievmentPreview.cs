using System.Collections;
using CounterRush.Engine;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Rewards;

/// <summary>
/// A look at the achievements panel without the level map: a few counters part-way, some tiers ready
/// to claim (they sit on top), one achievement finished (it sits at the bottom). The panel opens at
/// once and scrolls to its end at 2.5 s. The stored counters are put back when the preview closes.
/// </summary>
public static class AchievmentPreview
{
    public const string Name = "achievements-preview";
    public const float ScrollAt = 2.5f;

    /// <summary>Counter value and tiers already claimed, per achievement shown part-way.</summary>
    public static readonly (string name, int counter, int claimed)[] Progress =
    [
        (GameConstants.Done_In_a_Dash, 7, 0),
        (GameConstants.Geaux_Three, 120, 0),
        (GameConstants.World_Class_Chef, 4200, 1),
        (GameConstants.Party_Pizzazz, 2, 0),
        (GameConstants.Customers_Satisfaction, 350, 1),
        (GameConstants.Timer_Goro, 5, 1),
        (GameConstants.Cupcake_Row, 96, 3),
    ];

    public static void Build()
    {
        var (canvas, ui, layer) = SpinWheelPreview.Screen();
        var guard = canvas.AddComponent<PreviewStoreGuard>();
        var names = AchievmentPanelBuilder.Entries.Select(e => e.name).ToArray();
        guard.keepInts([
            .. names, .. names.Select(GameConstants.claimedKey), .. names.Select(GameConstants.readyToClaimKey),
            GameConstants.totalCoins, GameConstants.totalGems,
        ]);
        foreach (var name in names)
        {
            Prefs.SetInt(name, 0);
            Prefs.SetInt(GameConstants.claimedKey(name), 0);
        }
        foreach (var (name, counter, claimed) in Progress)
        {
            Prefs.SetInt(name, counter);
            Prefs.SetInt(GameConstants.claimedKey(name), claimed);
        }

        var panel = AchievmentPanelBuilder.Build(layer, ui);
        var driver = canvas.AddComponent<Driver>();
        driver.ui = ui;
        driver.panel = panel;
    }

    private sealed class Driver : Behaviour
    {
        public UI ui = null!;
        public AchievmentManager panel = null!;

        protected override void Start() => StartCoroutine(run());

        private IEnumerator run()
        {
            ui.showDialogue(panel.gameObject);
            yield return new WaitForSecondsRealtime(ScrollAt);
            panel.GetComponentInChildren<AchievmentScrollView>()?.scrollTo(float.MaxValue);
        }
    }
}
