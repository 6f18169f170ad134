using System.Numerics;
using CounterRush.Engine.Content;
using CounterRush.Game;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant3;
using CounterRush.Tests.Cafe;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Burgers;

/// <summary>
/// The burger diner loaded as the program loads it: the real level file and the real sprites, the
/// level parameters filled as the level map fills them, then the scene by its name. The level's
/// first play is behind the player (no click lock) unless the test says otherwise.
/// </summary>
public sealed class DinerRig : IDisposable
{
    public readonly TestHost host;
    public readonly Table3 table;
    public readonly GameObject root;

    /// <param name="arrange">Runs before the scene loads: stored progress goes here.</param>
    public DinerRig(int level, int sub, Action? arrange = null, bool firstPlay = false)
    {
        host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        Prefs.SetInt(K.levelNumber, level - 1); // the level before is done, as the map would have it
        if (!firstPlay) Prefs.SetInt(K.tutorialLevelStatusKey(level), 1);
        arrange?.Invoke();
        GameEconomy.current.initializeData(level, sub);
        GameScenes.RegisterAll(host.scenes);
        host.Load(Restaurant3Scene.Name);
        host.Frame(); // the level controller starts the level on the scene's first frame
        root = host.Find("Restaurant 3");
        table = root.GetComponentInChildren<Table3>()!;
    }

    public void Dispose() => host.Dispose();

    public List<T> All<T>() where T : Behaviour => root.GetComponentsInChildren<T>(includeInactive: true).Where(c => !c.isDestroyed).ToList();

    public List<T> Shown<T>() where T : Behaviour => All<T>().Where(c => c.gameObject.activeInHierarchy).ToList();

    /// <summary>The station of a kind on the counter (not a copy of it on a plate or a stove).</summary>
    public T Station<T>() where T : TappingItems => Shown<T>().Single(i => i.isClickable);

    public void Tap<T>() where T : TappingItems => host.Tap(Station<T>().gameObject);

    /// <summary>Taps the raw item of a kind, lets it cook on the stove it went to, and answers it.</summary>
    public CookingItem Cooked<T>() where T : CookingItem
    {
        var before = All<Stove>().Select(s => s.itemOnStove).ToHashSet();
        Tap<T>();
        var item = All<Stove>().Select(s => s.itemOnStove).Single(i => i is not null && !before.Contains(i))!;
        Assert.True(host.RunUntil(() => item.isCooked, 30f), $"{item.name} did not cook");
        return item;
    }

    /// <summary>A burger plate holding a cooked patty in its bun.</summary>
    public Table3_PattyBunPlate BurgerWithPatty()
    {
        Tap<Table3_PattyBun>();
        var plate = All<Table3_PattyBunPlate>().First(p => p.isBunPlaced && !p.isMainItemPlaced);
        host.Tap(Cooked<Table3_Patty>().gameObject);
        Assert.True(plate.isMainItemPlaced);
        return plate;
    }

    /// <summary>The pieces on a plate, in drawing order (back to front).</summary>
    public static List<GameObject> Layers(Plate plate) =>
        Enumerable.Range(0, plate.parentOfItems!.childCount).Select(i => plate.parentOfItems.GetChild(i).gameObject).Where(o => !o.isDestroyed).ToList();

    /// <summary>The object's rectangle on the canvas: centre and size.</summary>
    public static (Vector2 centre, Vector2 size) Rect(GameObject o) => CafeRig.Rect(o);
}
