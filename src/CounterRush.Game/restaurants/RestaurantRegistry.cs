using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Game.Restaurants.Restaurant2;
using CounterRush.Game.Restaurants.Restaurant3;
using CounterRush.Game.Restaurants.Restaurant4;

namespace CounterRush.Game.Restaurants;

/// <summary>The four restaurants in the order a player meets them: the one list shared code reads.</summary>
public static class RestaurantRegistry
{
    public static readonly RestaurantDefinition[] all =
    [
        Restaurant1Definition.definition,
        Restaurant2Definition.definition,
        Restaurant3Definition.definition,
        Restaurant4Definition.definition,
    ];

    /// <summary>The restaurant whose levels carry "GP_NO" <paramref name="number"/>, or null.</summary>
    public static RestaurantDefinition? byNumber(int number) => all.FirstOrDefault(r => r.number == number);

    /// <summary>The restaurant that covers <paramref name="level"/>, or null past the last one.</summary>
    public static RestaurantDefinition? forLevel(int level) => all.FirstOrDefault(r => r.covers(level));

    /// <summary>The restaurant played in the scene <paramref name="sceneName"/>, or null.</summary>
    public static RestaurantDefinition? byScene(string sceneName) => all.FirstOrDefault(r => r.sceneName == sceneName);

    /// <summary>The last level any restaurant covers.</summary>
    public static int lastLevel => all.Max(r => r.lastLevel);

    /// <summary>Why <paramref name="level"/> cannot be played: it is of no restaurant, or of one whose counter is not built yet; null when it can.</summary>
    public static string? whyUnplayable(int level) => whyUnplayable(level, all);

    internal static string? whyUnplayable(int level, IReadOnlyList<RestaurantDefinition> restaurants) =>
        restaurants.FirstOrDefault(r => r.covers(level)) switch
        {
            null => $"level {level} belongs to no restaurant (the levels go from 1 to {restaurants.Max(r => r.lastLevel)}).",
            { isBuilt: false } r => $"level {level} is in restaurant {r.number + 1} ({r.title}), whose counter is not built yet.",
            _ => null,
        };
}
