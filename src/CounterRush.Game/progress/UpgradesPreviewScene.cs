using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Progress;

/// <summary>
/// A look at the café's upgrade window without the level map, over a plain wall: a player at level
/// 8 with some steps bought. The window opens at once; at 3 s the churros purchase dialog opens, at
/// 6 s the coffee machine's (more than the coins held), at 9 s its out-of-currency offer, and at
/// 12.5 s the window turns to its second page. The
/// progress shown is put back as it was when the scene ends.
/// </summary>
public static class UpgradesPreviewScene
{
    public const string Name = "upgrades-preview";

    private static readonly (string key, int value)[] Demo =
    [
        (GameConstants.levelNumber, 8),
        (GameConstants.totalCoins, 1240),
        (GameConstants.totalGems, 35),
        (GameConstants.unlockTable1ChurrosPlates, 1),
        (GameConstants.unlockTable1ChurrosStove, 2),
        (GameConstants.upgradeTable1CoffeeMachine, 1),
        (GameConstants.upgradeTable1Churros, 0),
        (GameConstants.upgradeClickedToturial, 0),
    ];

    public static void Build()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<PreviewStoreGuard>().keepInts(Demo.Select(d => d.key));
        foreach (var (key, value) in Demo) Prefs.SetInt(key, value);

        canvas.transform.sizeDelta = new Vector2(1920f, 1080f);
        UiKit.Picture("Wall", canvas.transform, Vector2.Zero, UiKit.Screen, "wall_cafe", Palette.wallCafe);

        var screen = new GameObject("Screen", canvas.transform);
        screen.transform.sizeDelta = new Vector2(1920f, 1080f);
        var ui = screen.AddComponent<UpgradesAndLevelUI>();
        var hub = screen.AddComponent<LevelAndUpgradeManager>();
        hub.ui = ui;
        ui.levelAndUpgradeManager = hub;

        var layer = UiKit.Layer("Dialogs", screen.transform, Palette.dimLight);
        UpgradeWindowBuilder.Build(layer.transform, ui, hub);
        BuildInfo(layer.transform, ui);
        layer.SetActive(false);

        var walk = canvas.AddComponent<Walkthrough>();
        walk.ui = ui;
    }

    /// <summary>The small message dialog the map shows for locked items.</summary>
    private static void BuildInfo(Transform layer, UpgradesAndLevelUI ui)
    {
        var size = new Vector2(720f, 420f);
        var d = UiKit.Panel("Info Dialogue", layer, Vector2.Zero, size);
        UiKit.Icon("Lock", d.transform, new Vector2(0f, 80f), 120f, "lock");
        ui.infoDialogueText = UiKit.Label("Text", d.transform, new Vector2(0f, -60f), new Vector2(640f, 80f), "", 40f, Palette.textDark, FontWeight.SemiBold);
        UiKit.CloseButton(d.transform, size, () => ui.clickOnCrossOfDialogues(d.gameObject));
        ui.infoDialogue = d.gameObject;
        d.gameObject.SetActive(false);
    }

    private sealed class Walkthrough : Behaviour
    {
        public UpgradesAndLevelUI ui = null!;

        protected override void Start() => StartCoroutine(walk());

        private System.Collections.IEnumerator walk()
        {
            ui.clickOnUpgradeButton(0);
            yield return new WaitForSecondsRealtime(3f);
            var items = ui.levelAndUpgradeManager!.upgradeItemsManager!.upgradeItems;
            // The café's first item of a kind: its churros among the prices, its coffee machine among the machines.
            UpgradeItems firstOfCafe<TKind>() where TKind : UpgradeKind => items.First(i => i.tableNumber == 0 && i.steps?.kind is TKind);
            ui.clickOnItemForUpgrade(firstOfCafe<PriceUpgradeKind>());
            yield return new WaitForSecondsRealtime(3f);
            ui.clickOnCrossButtonOfUpgradeDialogue();
            yield return new WaitForSecondsRealtime(0.5f);
            ui.clickOnItemForUpgrade(firstOfCafe<MachineUpgradeKind>());
            yield return new WaitForSecondsRealtime(2.5f);
            ui.clickOnBuyUpgradeButton();
            yield return new WaitForSecondsRealtime(3f);
            ui.clickOnCrossButtonOfOutOfCurrencyDialogue();
            yield return new WaitForSecondsRealtime(0.5f);
            ui.clickOnArrowOfUpgrade(1);
        }
    }
}
