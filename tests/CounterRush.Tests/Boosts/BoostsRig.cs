using System.Numerics;
using CounterRush.Engine.Content;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;
using CounterRush.Game.Tutorials;

namespace CounterRush.Tests.Boosting;

/// <summary>A screen controller that writes down what the boost dialogs ask of it.</summary>
public sealed class ScreenProbe : UI
{
    public readonly List<string> calls = [];
    public override void hideTargetScreen() => calls.Add("hideTargetScreen");
    public override void showTargetScreen() => calls.Add("showTargetScreen");
    public override void activePowerUp(int powerUpNumber) => calls.Add($"activePowerUp {powerUpNumber}");
    public override void openShopDialogue(GameObject? lastOpenDialogue) => calls.Add("openShopDialogue");
}

/// <summary>
/// The boost row as a target screen holds it: the five buttons from <see cref="BoostPanelBuilder"/>
/// on a panel, their dialogs on a layer, icon slots, over a probe screen controller. Stored progress
/// goes in before the buttons start.
/// </summary>
public sealed class BoostsRig : IDisposable
{
    private const string TinyData = """[[[], [[{"Time": 0, "Dishes": 1, "Like": 0, "Coins": 0, "Review": 1, "Customer Time": 60, "Side Target Number": 0, "GP_NO": 0, "Unlock Items": [], "Customers": [["T1_A1"]]}]]]]""";

    public readonly TestHost host;
    public readonly GameEconomy economy;
    public readonly ScreenProbe ui;
    public readonly BoostsManager manager;
    public readonly Tutorial tutorial;

    /// <param name="arrange">Runs before the buttons start: stored progress goes here.</param>
    public BoostsRig(Action<BoostsRig>? arrange = null, Vector2[]? slots = null)
    {
        host = TestGame.Host(resources: new MemoryResources().SetText("GameData", TinyData));
        economy = GameEconomy.current;
        SoundManager.current.powerUpActive = new CounterRush.Engine.Audio.AudioClip("powerUpActive", 8000, new float[8]);
        var screen = new GameObject("Screen");
        screen.SetActive(false);
        screen.transform.sizeDelta = new Vector2(1920f, 1080f);
        ui = screen.AddComponent<ScreenProbe>();
        var layer = new GameObject("Dialogs", screen.transform);
        tutorial = new GameObject("Tutorial", screen.transform).AddComponent<Tutorial>();
        tutorial.hand = new GameObject("Hand", tutorial.transform);
        tutorial.hand.SetActive(false);
        manager = BoostPanelBuilder.Build(screen.transform, new Vector2(0f, 300f), ui, layer.transform, slots: slots);
        arrange?.Invoke(this);
        screen.SetActive(true);
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    public Boosts Button(Boosts.Kind kind) => manager.boosts[kind.powerUpNumber]!;

    /// <summary>Taps as the player would and lets the dialogs' pops end.</summary>
    public void Tap(GameObject target)
    {
        host.Tap(target);
        host.Run(1f);
    }

    public void Tap(Boosts.Kind kind) => Tap(Button(kind).gameObject);

    public int Stored(string key) => host.prefs.GetInt(key, 0);

    public void Store(string key, int value) => host.prefs.SetInt(key, value);

    /// <summary>Every boost unlocked and its free first try already offered.</summary>
    public void Veteran(int gems = 0)
    {
        Store(GameConstants.levelNumber, 20);
        Store(GameConstants.totalGems, gems);
        foreach (var k in Boosts.kinds) Store(k.firstUseKey, 1);
    }

    public static int Stock(Boosts.Kind kind) => kind.stock;

    public bool Shown(GameObject? o) => o is not null && o.activeInHierarchy;

    /// <summary>Where the tutorial's hand points, or null when it is hidden.</summary>
    public Vector2? Hand => tutorial.hand!.activeInHierarchy ? new Vector2(tutorial.hand.transform.position.X, tutorial.hand.transform.position.Y) : null;

    public static Vector2 Centre(GameObject o) => o.transform.TransformPoint((o.transform.rect.min + o.transform.rect.max) / 2f);

    public GameObject Child(Boosts.Kind kind, int index) => Button(kind).transform.GetChild(index).gameObject;
}
