using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Tests.LevelController;

namespace CounterRush.Tests.Hud;

/// <summary>The HUD controller with its level-end screens replaced by counters.</summary>
public sealed class ProbeUi : UiMAnager
{
    public int completed;
    public int failed;
    public override void completeLevel() => completed++;
    public override void failLevel() => failed++;
}

/// <summary>
/// A restaurant scene with the real HUD from <see cref="HudBuilder"/> (its level clock included) over
/// a level controller whose station managers record their calls. The level-end screens are counted,
/// not shown.
/// </summary>
public sealed class HudRig : IDisposable
{
    public const string MapScene = "Levels Upgrades";

    public readonly TestHost host;
    public readonly Journal journal = new();
    public readonly GameEconomy economy;
    public readonly Table table;
    public readonly HudBuilder.Hud hud;
    public readonly ProbeUi ui;
    public readonly TimerOrCustomer clock;

    public HudRig(LevelSetup setup, Action<HudRig>? arrange = null, bool registerMap = false)
    {
        host = TestGame.Host(resources: new MemoryResources().SetText("GameData", TableRig.LevelFile(setup)));
        if (registerMap) host.scenes.Register(MapScene, () => new GameObject("Map"));
        economy = GameEconomy.current;
        economy.initializeData(setup.level, setup.sub);

        var scene = new GameObject("Restaurant");
        scene.SetActive(false);
        var canvas = new GameObject("Canvas", scene.transform);
        canvas.transform.sizeDelta = new System.Numerics.Vector2(1920f, 1080f);
        table = new GameObject("Table", scene.transform).AddComponent<Table1>();
        table.tutorialLevel = 1;
        table.levelSceneName = MapScene;

        RecordingManagers.Wire(table, scene.transform, journal);
        table.dustbin = new GameObject("Dustbin", scene.transform).AddComponent<Dustbin>();
        table.dustbin.table = table;

        hud = HudBuilder.BuildHud<ProbeUi>(canvas.transform, table);
        ui = (ProbeUi)hud.ui;
        clock = ui.timerOrCustomer!;

        arrange?.Invoke(this);
        scene.SetActive(true);
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    public Button Button(string key) => hud.buttons[key];

    /// <summary>Taps a HUD button as the player would, then lets its pop animation end.</summary>
    public void Tap(string key)
    {
        host.Tap(hud.buttons[key].gameObject);
        Settle();
    }

    /// <summary>Real time enough for every pop of the dialogs to end.</summary>
    public void Settle() => host.Run(1f);

    public int Stored(string key) => host.prefs.GetInt(key, 0);
}
