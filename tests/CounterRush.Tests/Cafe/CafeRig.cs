using System.Numerics;
using CounterRush.Engine.Content;
using CounterRush.Game;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;

namespace CounterRush.Tests.Cafe;

/// <summary>
/// The dessert café loaded as the program loads it: the real level file and the real sprites, the
/// level parameters filled as the level map fills them, then the scene by its name.
/// </summary>
public sealed class CafeRig : IDisposable
{
    public readonly TestHost host;
    public readonly Table1 table;
    public readonly GameObject root;

    /// <param name="arrange">Runs before the scene loads: stored progress goes here.</param>
    public CafeRig(int level, int sub, Action? arrange = null)
    {
        host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), SpriteFolder()));
        arrange?.Invoke();
        GameEconomy.current.initializeData(level, sub);
        GameScenes.RegisterAll(host.scenes);
        host.Load(Restaurant1Scene.Name);
        host.Frame(); // the level controller starts the level on the scene's first frame
        root = host.Find("Restaurant 1");
        table = root.GetComponentInChildren<Table1>()!;
    }

    public void Dispose() => host.Dispose();

    public static string SpriteFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var sprites = Path.Combine(dir.FullName, "assets", "sprites");
            if (Directory.Exists(sprites)) return sprites;
        }
        throw new DirectoryNotFoundException("assets/sprites was not found above the test folder.");
    }

    public List<T> All<T>() where T : Behaviour => root.GetComponentsInChildren<T>(includeInactive: true).Where(c => !c.isDestroyed).ToList();

    public List<T> Shown<T>() where T : Behaviour => All<T>().Where(c => c.gameObject.activeInHierarchy).ToList();

    public List<Customer> Waiting() => All<Customer>().Where(c => c.isWaiting).ToList();

    /// <summary>The object's rectangle on the canvas: centre and size.</summary>
    public static (Vector2 centre, Vector2 size) Rect(GameObject o)
    {
        var t = o.transform;
        var min = t.TransformPoint(t.rect.min);
        var max = t.TransformPoint(t.rect.max);
        return ((min + max) / 2f, Vector2.Abs(max - min));
    }
}
