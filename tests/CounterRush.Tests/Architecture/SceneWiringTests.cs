using System.Reflection;
using CounterRush.Engine.Content;
using CounterRush.Game;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Architecture;

/// <summary>
/// Every scene the game registers, built as the program builds it: once it has run a couple of
/// frames, no behaviour in its tree (shown or hidden) still holds null in a field its class promises
/// is never null. Such a field is declared <c>= null!</c> and left for the builder to wire; one the
/// builder forgot fails here by name instead of on the first tap that reaches it.
/// </summary>
public sealed class SceneWiringTests
{
    private static readonly Assembly game = typeof(GameScenes).Assembly;

    public static TheoryData<string> scenes => [.. GameScenes.names];

    [Theory]
    [MemberData(nameof(scenes))]
    public void A_built_scene_leaves_no_wired_field_unset(string scene)
    {
        using var host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        GameScenes.RegisterAll(host.scenes);
        // A restaurant opens as the level map opens it: its first level's parameters filled first.
        if (RestaurantRegistry.byScene(scene) is { } restaurant)
            GameEconomy.current.initializeData(restaurant.firstLevel, 1);
        host.Load(scene);
        host.Frame();
        host.Frame();

        var nullability = new NullabilityInfoContext();
        var unset = new List<string>();
        foreach (var root in host.roots.ToList())
        {
            foreach (var behaviour in root.gameObject.GetComponentsInChildren<Behaviour>(includeInactive: true))
            {
                if (behaviour.isDestroyed) continue;
                foreach (var (name, value) in WiredMembers(behaviour, nullability))
                    if (value is null) unset.Add($"{behaviour.transform.path} [{behaviour.GetType().Name}].{name}");
            }
        }

        Assert.True(unset.Count == 0, $"Scene '{scene}' left {unset.Count} wired field(s) unset:\n  {string.Join("\n  ", unset)}");
    }

    public static TheoryData<string> restaurantScenes => [.. RestaurantRegistry.all.Select(r => r.sceneName)];

    /// <summary>"Leave" on a level's exit dialog takes the player back to the level map, whichever restaurant it is in.</summary>
    [Theory]
    [MemberData(nameof(restaurantScenes))]
    public void Leaving_a_level_of_any_restaurant_goes_back_to_the_map(string scene)
    {
        using var host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        GameScenes.RegisterAll(host.scenes);
        GameEconomy.current.initializeData(RestaurantRegistry.byScene(scene)!.firstLevel, 1);
        host.Load(scene);
        host.Frame();

        var table = host.roots.SelectMany(r => r.gameObject.GetComponentsInChildren<CounterRush.Game.Levels.Table>(includeInactive: true)).Single();
        Assert.Equal(LevelsUpgradesScene.Name, table.levelSceneName);
    }

    /// <summary>
    /// The public fields and settable properties a game behaviour declares as never null, with their
    /// values. Value types are skipped: they cannot be left null.
    /// </summary>
    private static IEnumerable<(string name, object? value)> WiredMembers(Behaviour behaviour, NullabilityInfoContext nullability)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in behaviour.GetType().GetFields(Public))
        {
            if (!IsGameBehaviour(field.DeclaringType) || field.FieldType.IsValueType) continue;
            if (nullability.Create(field).ReadState == NullabilityState.NotNull) yield return (field.Name, field.GetValue(behaviour));
        }
        foreach (var property in behaviour.GetType().GetProperties(Public))
        {
            if (!IsGameBehaviour(property.DeclaringType) || property.SetMethod is not { IsPublic: true } || property.GetMethod is not { IsPublic: true }) continue;
            if (property.GetIndexParameters().Length > 0 || property.PropertyType.IsValueType) continue;
            if (nullability.Create(property).ReadState == NullabilityState.NotNull) yield return (property.Name, property.GetValue(behaviour));
        }
    }

    private static bool IsGameBehaviour(Type? type) => type is not null && type.Assembly == game && type.IsSubclassOf(typeof(Behaviour));
}
