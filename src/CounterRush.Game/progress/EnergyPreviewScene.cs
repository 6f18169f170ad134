/*
 * Builds a small stand-alone map scene in a fixed order. Build first has the store guard note the
 * current values, then SetLook overwrites them, and only then are the canvas, the shared dialog
 * layer, the energy bar and the maker created, so the handlers start from the staged values. The
 * nested Walkthrough then drives the dialogs through the same public methods that the buttons'
 * clicks stand for. The preference store is the state shared by all of these, so a key written
 * during a look belongs in one of the two key lists.
 */
using System.Collections;
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using static CounterRush.Game.Frontend.UiKit;

namespace CounterRush.Game.Progress;

/// <summary>
/// A look at the map's energy bar and cupcake maker without the rest of the map: 3 of 5 energy
/// refilling, the maker baking (1h:5m:30s left). A second in, the energy dialog opens; at three
/// seconds it closes and the maker's bigger-deliveries dialog opens. The stored values the look
/// needs are put back when it closes, so a look never changes a player's game.
/// </summary>
public static class EnergyPreviewScene
{
    public const string Name = "energy-preview";

    /// <summary>
    /// Besides the keys SetLook writes, the list holds keys that EnergyHandler writes by itself
    /// while running, such as energyTimeToStore, which is saved whenever its countdown restarts.
    /// </summary>
    private static readonly string[] IntKeys =
    [
        GameConstants.totalEnergy, GameConstants.totalGems, GameConstants.totalCupCakes, GameConstants.levelNumber,
        GameConstants.deliveryOfCupCakes, GameConstants.numberOFDeliveryOfCupCakes,
        GameConstants.isTimerRunningForEnergy, GameConstants.energyTimeToStore, GameConstants.isEnergyTimeInMiliSecondsStoreForDifference,
        GameConstants.lifeRestoreStatus, GameConstants.energyDownStatus, GameConstants.isInfinityEnergyGained,
        GameConstants.infinityEnergyStoreForMinutes, GameConstants.infinityEnergyTimeRunning, GameConstants.firstTimeGiveAssets,
        GameConstants.isTimerRunningForCupCakeMaker, GameConstants.cupCakeMakerTimeToStore, GameConstants.isCupCakeMakerStartMAking,
        GameConstants.isCupCakeGivenPlayedForCupcakeUse,
    ];

    /// <summary>
    /// Moments in milliseconds are kept as text because they outgrow a 32-bit integer, so they need
    /// a list apart from IntKeys.
    /// </summary>
    private static readonly string[] TextKeys =
    [
        GameConstants.energyTimeInMiliSecondsToStore, GameConstants.energyTimeInMiliSecondsForDifference,
        GameConstants.cupCakeMakerTimeInMiliSecondsToStore,
    ];

    public static void Build()
    {
        // The guard must take the values before SetLook runs; afterwards it would keep the staged
        // ones.
        var keeper = new GameObject("Preview Store Keeper").AddComponent<PreviewStoreGuard>();
        keeper.keepInts(IntKeys);
        keeper.keepTexts(TextKeys);
        SetLook();

        var canvas = new GameObject("Canvas");
        canvas.transform.sizeDelta = new Vector2(1920f, 1080f);
        Box("Map", canvas.transform, Vector2.Zero, Screen, Palette.wallBreakfast, catchesTaps: true);
        Icon("Path", canvas.transform, new Vector2(120f, -40f), 420f, "map").color = Color.white.WithAlpha(0.9f);
        var ui = canvas.AddComponent<UpgradesAndLevelUI>();
        var hub = canvas.AddComponent<LevelAndUpgradeManager>();
        hub.ui = ui;
        ui.levelAndUpgradeManager = hub;

        var mapLayer = new GameObject("Map Layer", canvas.transform);
        var topBar = new GameObject("Top Bar", canvas.transform);
        Box("Band", topBar.transform, new Vector2(0f, 490f), new Vector2(1920f, 110f), Palette.textDark.WithAlpha(0.18f), catchesTaps: true);
        var (_, coins) = CurrencyPill("Coins", topBar.transform, new Vector2(-845f, 486f), "coin", Palette.coinGold);
        var (_, gems) = CurrencyPill("Gems", topBar.transform, new Vector2(-628f, 486f), "gem", Palette.gemBlue);
        ui.textForCoins = [coins];
        ui.textForGems = [gems];

        // The shop, the info dialog and both handlers' dialogs hang on this one layer, which is
        // why it is built before them and hidden once they are complete.
        var layer = Layer("Dialogs", canvas.transform, Palette.dim);
        HudBuilder.BuildShop(layer.transform, ui, new Dictionary<string, Button>());
        var (info, _) = Dialog("Info Dialogue", layer.transform, new Vector2(700f, 420f), "Cupcake Maker");
        ui.infoDialogue = info;
        ui.infoDialogueText = Label("Text", info.transform, new Vector2(0f, -40f), new Vector2(620f, 120f), "", BodyFont, Palette.textDark, FontWeight.SemiBold);
        CloseButton(info.transform, new Vector2(700f, 420f), () => ui.clickOnCrossOfDialogues(info));

        var energy = EnergyBuilder.Build(topBar.transform, new Vector2(-380f, 486f), layer.transform, ui);
        hub.energyHandler = energy;
        var maker = CupCakeMakerBuilder.Build(mapLayer.transform, new Vector2(-760f, -360f), layer.transform, ui, hub);
        layer.SetActive(false);
        // EnergyHandler saves its countdown again when it is disabled, so the guard has to know
        // the handlers whose late writes touch the kept keys.
        keeper.handlers = [energy, maker];
        canvas.AddComponent<Walkthrough>().Set(ui, energy);
    }

    private static void SetLook()
    {
        var now = StoredMoment.text(StoredMoment.now);
        // With this at 0, EnergyHandler.Start would add its first-time gift to the 3 units staged
        // below.
        Prefs.SetInt(GameConstants.firstTimeGiveAssets, 1);
        Prefs.SetInt(GameConstants.totalEnergy, 3);
        // The stopped timer, like a count that differs from the 3 held, makes showEnergy begin a
        // new countdown: at the default settings 20 × (5 − 3) = 40 minutes.
        Prefs.SetInt(GameConstants.energyDownStatus, 5);
        Prefs.SetInt(GameConstants.isTimerRunningForEnergy, 0);
        Prefs.SetInt(GameConstants.isEnergyTimeInMiliSecondsStoreForDifference, 0);
        Prefs.SetInt(GameConstants.isInfinityEnergyGained, 0);
        Prefs.SetInt(GameConstants.infinityEnergyTimeRunning, 0);
        Prefs.SetInt(GameConstants.lifeRestoreStatus, 0);
        Prefs.SetInt(GameConstants.totalGems, 48);
        Prefs.SetInt(GameConstants.levelNumber, 12);
        Prefs.SetInt(GameConstants.totalCupCakes, 42);
        Prefs.SetInt(GameConstants.isCupCakeGivenPlayedForCupcakeUse, 1);
        Prefs.SetInt(GameConstants.isCupCakeMakerStartMAking, 1);
        Prefs.SetInt(GameConstants.numberOFDeliveryOfCupCakes, 4);
        Prefs.SetInt(GameConstants.deliveryOfCupCakes, 17);
        Prefs.SetInt(GameConstants.isTimerRunningForCupCakeMaker, 1);
        Prefs.SetString(GameConstants.cupCakeMakerTimeInMiliSecondsToStore, now);
        // Seconds left: 1 × 3600 + 5 × 60 + 30 = 3930, counted from the moment stored just above.
        Prefs.SetInt(GameConstants.cupCakeMakerTimeToStore, 3930);
    }

    private sealed class Walkthrough : Behaviour
    {
        private UpgradesAndLevelUI _ui = null!;
        private EnergyHandler _energy = null!;

        /// <summary>
        /// Has to be called before Start, which uses both fields without a null check.
        /// </summary>
        public void Set(UpgradesAndLevelUI ui, EnergyHandler energy) => (_ui, _energy) = (ui, energy);

        protected override void Start()
        {
            _ui.showCoins();
            _ui.showGems();
            StartCoroutine(walk());
        }

        /// <summary>
        /// The waits use real time, so they go on even when a dialog stops the game clock.
        /// </summary>
        private IEnumerator walk()
        {
            yield return new WaitForSecondsRealtime(1f);
            _energy.clickOnBuyEnergyDialogue();
            yield return new WaitForSecondsRealtime(2f);
            _energy.clickOnCrossOfDialogues(_energy.energyBuyDialogue!);
            // Closing runs two tweens of nominally 0.2 seconds and then hides the dialog's parent
            // too; 0.6 seconds lets that finish before the next dialog opens on the layer.
            yield return new WaitForSecondsRealtime(0.6f);
            _ui.clickOnUpgradeCupCakeMaker();
        }
    }
}
