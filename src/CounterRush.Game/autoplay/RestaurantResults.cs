using System.Globalization;
using CounterRush.Game.Restaurants;

namespace CounterRush.Game.Autoplay;

/// <summary>
/// How the bot did in one restaurant of a campaign: the sub-levels played there (a replayed one
/// counts again), how many were won, and the spread of the margins over the targets.
/// </summary>
public sealed record RestaurantResults
{
    public required RestaurantDefinition restaurant { get; init; }
    /// <summary>The restaurant's sub-levels in the order they were played.</summary>
    public required IReadOnlyList<SubLevelResult> results { get; init; }

    public int played => results.Count;
    public int won => results.Count(r => r.won);
    public int firstLevel => results.Min(r => r.level);
    public int lastLevel => results.Max(r => r.level);
    public double lowestMargin => results.Min(r => r.marginPercent);
    public double highestMargin => results.Max(r => r.marginPercent);
    /// <summary>The middle margin of the sub-levels played (the mean of the two middle ones for an even count).</summary>
    public double medianMargin
    {
        get
        {
            var sorted = results.Select(r => r.marginPercent).Order().ToArray();
            var mid = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
        }
    }
    public int customersAngry => results.Sum(r => r.customersAngry);
    public int itemsBurnt => results.Sum(r => r.itemsBurnt);
    /// <summary>Game seconds played in the restaurant.</summary>
    public double seconds => results.Sum(r => (double)r.seconds);

    /// <summary>"Restaurant 2, Title", as the report names it.</summary>
    public string name => $"Restaurant {restaurant.number + 1}, {restaurant.title}";

    /// <summary>"levels 21-40", as far as they were played.</summary>
    public string levels => firstLevel == lastLevel
        ? string.Create(CultureInfo.InvariantCulture, $"level {firstLevel}")
        : string.Create(CultureInfo.InvariantCulture, $"levels {firstLevel}-{lastLevel}");

    /// <summary>The results grouped by the restaurant each level belongs to, in the restaurants' order; a level of none is left out.</summary>
    public static List<RestaurantResults> Of(IEnumerable<SubLevelResult> results)
    {
        var all = results.ToList();
        var grouped = new List<RestaurantResults>();
        foreach (var restaurant in RestaurantRegistry.all.OrderBy(r => r.firstLevel))
        {
            var own = all.Where(r => restaurant.covers(r.level)).ToList();
            if (own.Count > 0) grouped.Add(new RestaurantResults { restaurant = restaurant, results = own });
        }
        return grouped;
    }
}
