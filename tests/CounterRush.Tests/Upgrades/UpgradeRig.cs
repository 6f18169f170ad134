using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Upgrades;

/// <summary>
/// The upgrade side of the level map as its scene builds it: the screen controller and hub, one
/// dimmed dialog layer with the shop, a small information dialog and everything
/// <see cref="UpgradeWindowBuilder"/> makes, over the real level data and pictures.
/// </summary>
public sealed class UpgradeRig : IDisposable
{
    public readonly TestHost host;
    public readonly GameEconomy economy;
    public readonly UpgradesAndLevelUI ui;
    public readonly LevelAndUpgradeManager hub;
    public readonly UpgradeItemsManager manager;
    public readonly GameObject layer;
    public readonly GameObject targetScreen;

    /// <param name="arrange">Runs before anything is built: stored progress goes here.</param>
    public UpgradeRig(int levelNumber = 0, int coins = 0, int gems = 0, int gpNumber = 0, Action? arrange = null)
    {
        host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        Prefs.SetInt(GameConstants.levelNumber, levelNumber);
        Prefs.SetInt(GameConstants.totalCoins, coins);
        Prefs.SetInt(GameConstants.totalGems, gems);
        arrange?.Invoke();
        economy = GameEconomy.current;
        economy.gpNumber = gpNumber;
        CounterRush.Tests.Kitchen.KitchenParts.GiveClips(SoundManager.current);

        var screen = new GameObject("Map");
        ui = screen.AddComponent<UpgradesAndLevelUI>();
        hub = screen.AddComponent<LevelAndUpgradeManager>();
        hub.ui = ui;
        ui.levelAndUpgradeManager = hub;
        layer = new GameObject("Dialogs", screen.transform);
        targetScreen = UiKit.Panel("Target Screen", layer.transform, System.Numerics.Vector2.Zero, new(900f, 700f)).gameObject;
        ui.targetScreen = targetScreen;
        HudBuilder.BuildShop(layer.transform, ui, new Dictionary<string, Button>());
        manager = UpgradeWindowBuilder.Build(layer.transform, ui, hub);
        var info = UiKit.Panel("Info Dialogue", layer.transform, System.Numerics.Vector2.Zero, new(700f, 400f)).gameObject;
        ui.infoDialogueText = UiKit.Label("Text", info.transform, System.Numerics.Vector2.Zero, new(600f, 80f), "", 36f, Color.black, FontWeight.Regular);
        ui.infoDialogue = info;
        info.SetActive(false);
        layer.SetActive(false);
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    public T Item<T>() where T : UpgradeItems => manager.upgradeItems.OfType<T>().Single();

    public UpgradeItems Item(string className) => manager.upgradeItems.Single(i => i.GetType().Name == className);

    public int Stored(string key) => host.prefs.GetInt(key, 0);

    public int coins => economy.SET_GET_TOTAL_COINS_OF_GAME;

    public int gems => economy.SET_GET_TOTAL_GEMS_OF_GAME;

    public GameObject purchase => ui.upgradeItemDialogue!;

    public GameObject outOfCurrency => ui.outOfCurrencyDialogue!;

    /// <summary>Opens a restaurant's upgrade window as the upgrade button does and lets it settle.</summary>
    public void Open(int restaurant = 0)
    {
        ui.clickOnUpgradeButton(restaurant);
        Settle();
    }

    /// <summary>Turns the open window to the page holding <paramref name="item"/>, then taps the item.</summary>
    public void Tap(UpgradeItems item)
    {
        var page = item.transform.parent!.parent!.gameObject;
        if (!page.activeInHierarchy) ui.clickOnArrowOfUpgrade(Array.IndexOf(ui.upgradeWindowParts, page));
        host.Tap(item.gameObject);
        Settle();
    }

    /// <summary>Taps a button of a dialog or window by its name.</summary>
    public void Tap(GameObject parent, string button)
    {
        host.Tap(parent.transform.Find(button)!.gameObject);
        Settle();
    }

    /// <summary>Real time enough for every pop of the dialogs to end.</summary>
    public void Settle() => host.Run(1f);

    /// <summary>Buys the step on offer with coins, through the item and the purchase dialog.</summary>
    public void Buy(UpgradeItems item)
    {
        Tap(item);
        Tap(purchase, "Buy");
    }
}
