using CounterRush.Engine.Content;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;
using CounterRush.Tests.LevelController;

namespace CounterRush.Tests.LevelEnd;

/// <summary>A HUD controller that hands out a set number of combo coins and writes down the scenes it is asked to load.</summary>
public sealed class LevelEndUi : UiMAnager
{
    public int comboCoins;
    public readonly List<string> loaded = [];
    public override int getComboCoins() => comboCoins;
    public override void loadScene(string sceneName) => loaded.Add(sceneName);
}

/// <summary>
/// The end screens of a level as the HUD builder makes them, over a level controller that holds the
/// level's values but does not play (it stays asleep), with the economy and ads of a running game.
/// </summary>
public sealed class LevelEndRig : IDisposable
{
    public readonly TestHost host;
    public readonly Table table;
    public readonly LevelEndUi ui;
    public readonly GameObject hut;
    public readonly GameComplete end;

    public LevelEndRig(int level = 12, int subLevelIndex = 2, int coins = 95, int comboCoins = 14, int keys = 1,
        bool adsOnline = false, Action<LevelEndRig>? arrange = null, bool withMap = true)
    {
        host = TestGame.Host(resources: new MemoryResources().SetText("GameData", TableRig.LevelFile(new LevelSetup())));
        if (withMap) host.scenes.Register(GameComplete.mapSceneName, () => new GameObject("Map"));
        host.network.isReachable = adsOnline;

        var asleep = new GameObject("Level");
        asleep.SetActive(false);
        table = asleep.AddComponent<Table>();
        table.levelNumber = level;
        table.subLevelNumber = subLevelIndex;
        table.currentCoins = coins;
        table.targetLKeys = keys;
        table.targetLCoins = 120;

        var canvas = new GameObject("Canvas");
        hut = new GameObject("Hut", canvas.transform);
        hut.transform.localPosition = new System.Numerics.Vector3(0f, 490f, 0f);
        ui = hut.AddComponent<LevelEndUi>();
        ui.table = table;
        ui.hut = hut;
        ui.comboCoins = comboCoins;
        table.uiManager = ui;
        end = LevelEndBuilder.Build(canvas.transform, table);
        arrange?.Invoke(this);
        host.Frame();
    }

    public int Stored(string key) => host.prefs.GetInt(key, 0);

    public GameObject row(int index) => end.combinationOfReward[index]!;

    public void Dispose() => host.Dispose();
}
