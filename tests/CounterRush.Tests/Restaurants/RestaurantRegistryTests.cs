using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;
using CounterRush.Tests.Chicken;

namespace CounterRush.Tests.Restaurants;

public class RestaurantRegistryTests
{
    [Fact]
    public void No_two_restaurants_switch_on_stations_of_the_same_name()
    {
        // The name is the station's stored unlock flag: a shared one would open a later
        // restaurant's station as soon as an earlier restaurant opened its own.
        var names = RestaurantRegistry.all.SelectMany(r => r.layout.unlockItemsbyLevel.Select(n => (r.title, n))).ToList();
        var shared = names.GroupBy(p => p.n).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(", ", g.Select(p => p.title))}");
        Assert.Empty(shared);
    }

    [Fact]
    public void A_player_who_opened_every_cafe_station_meets_the_chicken_counter_with_none_of_its_own_open_yet()
    {
        var cafe = RestaurantRegistry.byNumber(0)!;
        using var chicken = new ChickenRig(21, 1, () =>
        {
            foreach (var name in cafe.layout.unlockItemsbyLevel) Prefs.SetInt(GameConstants.unlockItemKey(name), 1);
        });
        Assert.All(chicken.table.unlockItemsbyLevel, station => Assert.False(station.activeInHierarchy, $"{station.name} shows on level 21"));
    }
}
