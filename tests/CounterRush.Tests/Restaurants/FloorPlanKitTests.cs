using CounterRush.Game.Kitchen;
using CounterRush.Game.Restaurants;
using CounterRush.Game.Restaurants.Kit;
using CounterRush.Game.Restaurants.Restaurant1;

namespace CounterRush.Tests.Restaurants;

/// <summary>
/// The kit's hand-over of the stations a restaurant's levels switch on: the level controller gets
/// them in the layout's order (a level's "Unlock Items" are positions in it, and each name is a
/// stored unlock flag), each off until its level, and a layout that names a station the floor plan
/// never built is refused by name while the scene is built, not on the level that would open it.
/// </summary>
public sealed class FloorPlanKitTests
{
    private static RestaurantLayout Layout(params string[] stations) => new()
    {
        orderSlots = 2,
        unlockItemsbyLevel = stations,
        unlockItemLevels = [.. stations.Select((_, i) => 10 + i)],
        unlockItemTutorialLevels = [],
        dishes = [],
        dishFirstLevels = [],
    };

    [Fact]
    public void The_controller_gets_the_stations_in_the_layouts_order_each_off_and_knowing_its_level()
    {
        using var host = TestGame.Host();
        var root = new GameObject("Floor Plan");
        var table = root.AddComponent<Table1>();
        var corner = new GameObject("Coffee Machine", root.transform);
        var berries = new GameObject("Berries", root.transform).AddComponent<Table1_Berries>();
        var sauce = new GameObject("Sauce 1", root.transform).AddComponent<Table1_Sauce_1>();

        // Given in another order than the layout's: the layout's order is the one the levels count in.
        var stations = FloorPlanKit.UnlockByLevel(table, Layout("Sauce 1", "Coffee Machine", "Berries"), corner, berries.gameObject, sauce.gameObject);

        Assert.Equal(["Sauce 1", "Coffee Machine", "Berries"], table.unlockItemsbyLevel.Select(s => s.name));
        Assert.Equal(table.unlockItemsbyLevel, stations);
        Assert.All(stations, s => Assert.False(s.activeSelf, $"{s.name} is on before its level"));
        Assert.Equal(10, sauce.unlockLevelNumber);
        Assert.Equal(12, berries.unlockLevelNumber);
    }

    [Fact]
    public void A_layout_naming_a_station_the_floor_plan_did_not_build_is_refused_by_name()
    {
        using var host = TestGame.Host();
        var root = new GameObject("Floor Plan");
        var table = root.AddComponent<Table1>();
        var berries = new GameObject("Berries", root.transform);

        var refused = Assert.Throws<InvalidOperationException>(() => FloorPlanKit.UnlockByLevel(table, Layout("Berries", "Sauce 9"), berries));

        Assert.Contains("'Sauce 9'", refused.Message);
    }
}
