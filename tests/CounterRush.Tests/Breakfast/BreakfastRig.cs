using CounterRush.Engine.Content;
using CounterRush.Game;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant4;
using CounterRush.Tests.Cafe;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Breakfast;

/// <summary>
/// The breakfast bar loaded as the program loads it: the real level file and the real sprites, the
/// level parameters filled as the level map fills them, then the scene by its name.
/// </summary>
public sealed class BreakfastRig : IDisposable
{
    public readonly TestHost host;
    public readonly Table4 table;
    public readonly GameObject root;

    /// <param name="arrange">Runs before the scene loads: stored progress goes here.</param>
    /// <param name="sawHints">The player has been through the level's hints, so its click lock is behind them.</param>
    public BreakfastRig(int level, int sub, Action? arrange = null, bool sawHints = true)
    {
        host = TestGame.Host<BreakfastSound>(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        // As the map would have it: every level before this one is done.
        Prefs.SetInt(K.levelNumber, level - 1);
        if (sawHints) Prefs.SetInt(K.tutorialLevelStatusKey(level), 1);
        arrange?.Invoke();
        GameEconomy.current.initializeData(level, sub);
        GameScenes.RegisterAll(host.scenes);
        host.Load(Restaurant4Scene.Name);
        host.Frame(); // the level controller starts the level on the scene's first frame
        root = host.Find("Restaurant 4");
        table = root.GetComponentInChildren<Table4>()!;
    }

    public void Dispose() => host.Dispose();

    /// <summary>The bar's own cues, by name, in the order they played.</summary>
    public List<string> cues => ((BreakfastSound)CounterRush.Game.Frontend.SoundManager.current).cues;

    public List<T> All<T>() where T : Behaviour => root.GetComponentsInChildren<T>(includeInactive: true).Where(c => !c.isDestroyed).ToList();

    public List<T> Shown<T>() where T : Behaviour => All<T>().Where(c => c.gameObject.activeInHierarchy).ToList();

    public List<Customer> Waiting() => All<Customer>().Where(c => c.isWaiting).ToList();

    /// <summary>Taps the station of type <typeparamref name="T"/> on the counter (the one that takes taps, not a copy on a pan or plate).</summary>
    public void Tap<T>() where T : Behaviour => host.Tap(Shown<T>().First(IsStation).gameObject);

    private static bool IsStation(Behaviour b) => b switch
    {
        CounterRush.Game.Kitchen.CookingItem c => c.isClickable && c.occupiesStove is null,
        CounterRush.Game.Kitchen.TappingItems t => t.isClickable,
        _ => true,
    };
}
