using CounterRush.Engine.Content;
using CounterRush.Game;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant2;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Chicken;

/// <summary>
/// The fried-chicken place loaded as the program loads it: the real level file and the real
/// sprites, the level parameters filled as the level map fills them, then the scene by its name.
/// </summary>
public sealed class ChickenRig : IDisposable
{
    public readonly TestHost host;
    public readonly Table2 table;
    public readonly GameObject root;

    /// <param name="arrange">Runs before the scene loads: stored progress goes here.</param>
    public ChickenRig(int level, int sub, Action? arrange = null)
    {
        host = TestGame.Host<ChickenSound>(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        try
        {
            arrange?.Invoke();
            GameEconomy.current.initializeData(level, sub);
            GameScenes.RegisterAll(host.scenes);
            host.Load(Restaurant2Scene.Name);
            host.Frame(); // the level controller starts the level on the scene's first frame
            root = host.Find("Restaurant 2");
            table = root.GetComponentInChildren<Table2>()!;
        }
        catch
        {
            host.Dispose(); // one host at a time: a rig that fails to start must not hold the next test's
            throw;
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>The cues of the fryers and juice machines played so far.</summary>
    public List<string> cues => ((ChickenSound)SoundManager.current).cues;

    public List<T> All<T>() where T : Behaviour => root.GetComponentsInChildren<T>(includeInactive: true).Where(c => !c.isDestroyed).ToList();

    public List<T> Shown<T>() where T : Behaviour => All<T>().Where(c => c.gameObject.activeInHierarchy).ToList();

    public List<Customer> Waiting() => All<Customer>().Where(c => c.isWaiting).ToList();

    /// <summary>Taps the ingredient station of kind <typeparamref name="T"/> on the counter.</summary>
    public void Tap<T>() where T : Item => host.Tap(Shown<T>().Single(i => i.isClickable).gameObject);

    /// <summary>Fries a chicken and puts it on the first free plate, through taps; answers that plate.</summary>
    public Table2_ChickenPlate ChickenOnPlate()
    {
        Tap<Table2_Chicken>();
        var fryer = All<Table2_ChickenStove>().First(s => s.itemOnStove is { isCooked: false, isBurnt: false });
        var chicken = fryer.itemOnStove!;
        Assert.True(host.RunUntil(() => chicken.isCooked, 30f));
        host.Tap(chicken.gameObject);
        return All<Table2_ChickenPlate>().Single(p => p.isMainItemPlaced && p.orderNames.Count == 2);
    }

    /// <summary>A player past the level's first sub-level has had the tutorial's click lock of the level already.</summary>
    public static void SawTheHintsOf(int level) => Prefs.SetInt(GameConstants.tutorialLevelStatusKey(level), 1);
}
