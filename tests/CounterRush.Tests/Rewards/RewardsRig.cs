using CounterRush.Engine.Content;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Tests.Rewards;

/// <summary>
/// A screen with a plain controller, a dialog layer and a stand-in shop, with the economy and the
/// sound manager, for the prize wheel and the achievements panel to be built on as the map builds them.
/// </summary>
public sealed class RewardsRig : IDisposable
{
    private const string TinyData = """[[[], [[{"Time": 0, "Dishes": 1, "Like": 0, "Coins": 0, "Review": 1, "Customer Time": 60, "Side Target Number": 0, "GP_NO": 0, "Unlock Items": [], "Customers": [["T1_A1"]]}]]]]""";

    public readonly TestHost host;
    public readonly GameEconomy economy;
    public readonly UI ui;
    public readonly Transform layer;
    public readonly GameObject shop;

    public RewardsRig(Action<RewardsRig>? arrange = null)
    {
        host = TestGame.Host(resources: new MemoryResources().SetText("GameData", TinyData));
        arrange?.Invoke(this);
        economy = GameEconomy.current;
        var screen = new GameObject("Screen");
        screen.transform.sizeDelta = new System.Numerics.Vector2(1920f, 1080f);
        ui = screen.AddComponent<UI>();
        var dialogs = new GameObject("Dialogs", screen.transform);
        dialogs.transform.sizeDelta = screen.transform.sizeDelta;
        layer = dialogs.transform;
        shop = new GameObject("Shop Dialogue", layer);
        shop.SetActive(false);
        ui.shopDialogue = shop;
        dialogs.SetActive(false);
    }

    public void Dispose() => host.Dispose();

    public int Stored(string key) => host.prefs.GetInt(key, 0);

    /// <summary>Local-time milliseconds of the host's wall clock, the form moments are stored in.</summary>
    public long NowMs => host.clock.Now.Ticks / TimeSpan.TicksPerMillisecond;
}
