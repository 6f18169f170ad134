using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game;
using CounterRush.Game.Progress;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Map;

/// <summary>
/// The level map loaded as the program loads it, with the real level file and sprites; stored
/// progress is arranged before the scene starts.
/// </summary>
public sealed class MapRig : IDisposable
{
    public readonly TestHost host;

    /// <param name="arrange">Runs before the scene loads, with the host's store.</param>
    public MapRig(Action<TestHost>? arrange = null, int energy = 5)
    {
        host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        host.prefs.SetInt("firstTimeGiveAssets", 1); // the starting stock is the test's to choose
        host.prefs.SetInt("TotalEnergyOfTheGame", energy);
        arrange?.Invoke(host);
        GameScenes.RegisterAll(host.scenes);
        Load();
    }

    /// <summary>(Re)loads the map and runs its first frame.</summary>
    public void Load()
    {
        host.Load(LevelsUpgradesScene.Name);
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The store of a player who has played all three sub-levels of levels 1 to <paramref name="levels"/>
    /// and holds <paramref name="keys"/> keys; the gifts those keys opened were opened on earlier visits.
    /// </summary>
    public static Action<TestHost> DoneThrough(int levels, int keys) => h =>
    {
        h.prefs.SetInt("LevelNumber", levels);
        h.prefs.SetInt("KeyValueOfResturent", keys);
        for (var n = 1; n <= levels; n++) h.prefs.SetInt("LevelNumberSubLevelsOfResturent" + n, 3);
        foreach (var gift in LevelsUpgradesScene.Gifts.Where(g => g.keysRequired <= keys)) h.prefs.SetInt("isThisGiftWithNmaeOpen" + gift.number, 1);
    };

    public GameObject root => host.Find("Levels Upgrades");
    public LevelAndUpgradeManager hub => root.GetComponent<LevelAndUpgradeManager>()!;
    public UpgradesAndLevelUI ui => root.GetComponent<UpgradesAndLevelUI>()!;
    public LevelManager path => hub.levelManager!;
    public Level Level(int n) => path.level[n - 1];
    public int Stored(string key) => host.prefs.GetInt(key, 0);

    public bool Showing(GameObject? dialog) => dialog is not null && dialog.activeInHierarchy;

    /// <summary>Taps the button named <paramref name="name"/> inside <paramref name="within"/> and lets the pop finish.</summary>
    public void TapButton(GameObject within, string name)
    {
        var button = within.GetComponentsInChildren<Button>().First(b => b.gameObject.name == name);
        host.Tap(button.gameObject);
        host.Run(0.5f);
    }

    /// <summary>Taps a level button, scrolling the path to it first as a player would.</summary>
    public void TapLevel(int n)
    {
        var level = Level(n);
        path.scrollValueBar!.value = level.valueOfScroll;
        host.Tap(level.gameObject);
        host.Run(0.5f);
    }
}

/// <summary>A hub whose upgrade answers the test chooses.</summary>
public sealed class StandInHub : LevelAndUpgradeManager
{
    public bool allComplete;
    public bool recommendation;
    public override bool checkIsAllItemsUpgraded() => allComplete;
    public override bool isAnyRecomendationAvailabe() => recommendation;
}
