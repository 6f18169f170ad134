/*
 * Checks the level data in the output's data folder in two ways: raw, through LevelDataReader, and
 * as GameEconomy holds it after initializeData. The registry gives the restaurants and their level
 * ranges, and each restaurant's layout gives the dishes, order slots and stations that the data
 * must agree with. Load fills one shared economy and returns it, so its values must be read before
 * the next Load replaces them. The longer tests collect faults in a list and assert at the end, so
 * one run names all the bad levels it found.
 */
using CounterRush.Engine.Content;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;
using CounterRush.Game.Restaurants.Restaurant1;

namespace CounterRush.Tests.LevelData;

/// <summary>The shipped level data, read as the game reads it, against every rule the game relies on.</summary>
public sealed class LevelDataFileTests : IDisposable
{
    /// <summary>
    /// As a field initializer this runs before the constructor body, so the host exists when the
    /// economy and the catalogue are added as components.
    /// </summary>
    private readonly TestHost _host = new(resources: new FolderResources(
        Path.Combine(AppContext.BaseDirectory, "data"), Path.Combine(AppContext.BaseDirectory, "no sprites")));
    private readonly GameEconomy _economy;
    private readonly ProductsGame _catalogue;

    public LevelDataFileTests()
    {
        _economy = new GameObject("Game Economy").AddComponent<GameEconomy>();
        _catalogue = new GameObject("Products").AddComponent<ProductsGame>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The restaurants whose counters are built: the level data holds their levels, with three sub-levels each.</summary>
    public static TheoryData<int> BuiltRestaurants => [.. RestaurantRegistry.all.Where(r => r.isBuilt).Select(r => r.number)];

    [Fact]
    public void The_level_table_ends_with_the_last_built_restaurant_and_holds_no_sub_level_of_another()
    {
        // Checked first because orderData has no value to read when loading failed.
        Assert.Null(_economy.levelDataLoadError);
        var table = LevelDataReader.At(_economy.orderData!.Value, 0, "the data");
        // The extra entry is the placeholder at position 0, which makes position and level number
        // equal: a last level of 20 would need 21 entries.
        Assert.Equal(RestaurantRegistry.all.Where(r => r.isBuilt).Max(r => r.lastLevel) + 1, LevelDataReader.Count(table, "the level table"));
        // Starts at 1 to pass over the placeholder. The pattern also matches null, so a level that
        // belongs to no restaurant must be an empty list too.
        for (var level = 1; level < LevelDataReader.Count(table, "the level table"); level++)
            if (RestaurantRegistry.forLevel(level) is not { isBuilt: true })
                Assert.Equal(0, LevelDataReader.Count(LevelDataReader.At(table, level, "the level table"), $"level {level}"));
    }

    [Theory]
    [MemberData(nameof(BuiltRestaurants))]
    public void The_level_table_holds_every_level_of_a_built_restaurant_with_three_sub_levels_and_one_key(int number)
    {
        var restaurant = RestaurantRegistry.byNumber(number)!;
        Assert.Null(_economy.levelDataLoadError);
        var table = LevelDataReader.At(_economy.orderData!.Value, 0, "the data");
        Assert.Equal(0, LevelDataReader.Count(LevelDataReader.At(table, 0, "the level table"), "the placeholder"));

        var keys = new List<string>();
        for (var level = restaurant.firstLevel; level <= restaurant.lastLevel; level++)
        {
            Assert.Equal(3, LevelDataReader.Count(LevelDataReader.At(table, level, "the level table"), $"level {level}"));
            // ToList runs the three loads at once and leaves sub-level 3 loaded. The keyNumber
            // compared below is still right, because each load searches the whole level for it.
            var withKey = Enumerable.Range(1, 3).Where(sub => Load(level, sub).targetKeys == 1).ToList();
            // keyNumber counts from 0 while sub-levels count from 1, so a key on sub-level 2 gives
            // [2] here and keyNumber 1.
            if (withKey.Count != 1) keys.Add($"level {level}: key on sub-levels [{string.Join(", ", withKey)}]");
            else Assert.Equal(withKey[0] - 1, _economy.keyNumber);
        }
        Assert.True(keys.Count == 0, string.Join("\n", keys));
    }

    [Theory]
    [MemberData(nameof(BuiltRestaurants))]
    public void Every_sub_level_of_a_built_restaurant_is_playable_as_authored(int number)
    {
        var restaurant = RestaurantRegistry.byNumber(number)!;
        var faults = new List<string>();
        // Gathers dishes over all levels, so the end of the test can also find a dish that is
        // never ordered.
        var ordered = new HashSet<string>();
        for (var level = restaurant.firstLevel; level <= restaurant.lastLevel; level++)
        for (var sub = 1; sub <= 3; sub++)
        {
            var e = Load(level, sub);
            void Fault(string what) => faults.Add($"level {level}, sub-level {sub}: {what}");

            if (e.gpNumber != restaurant.number) Fault($"GP_NO {e.gpNumber}");
            if (e.sideTarget is < 0 or > 3) Fault($"side rule {e.sideTarget}");
            if (e.targetKeys is not (0 or 1)) Fault($"Review {e.targetKeys}");
            if (e.targetCustomerTime <= 0) Fault($"Customer Time {e.targetCustomerTime}");
            // Exactly one of the three goals may be set: coins 0, dishes 8, likes 0 counts 1 and
            // passes, while coins 100 with dishes 8 counts 2 and is a fault.
            var targets = new[] { e.targetCoins, e.targetDishes, e.targetThumbsUp }.Count(t => t > 0);
            if (targets != 1) Fault($"{targets} main targets above 0");

            if (e.levelDataList.Count == 0) Fault("no customer");
            var dishes = 0;
            foreach (var customer in e.levelDataList)
            {
                dishes += customer.Count;
                if (customer.Count < 1 || customer.Count > restaurant.layout.orderSlots) Fault($"an order of {customer.Count} dishes");
                foreach (var dish in customer)
                {
                    ordered.Add(dish);
                    // A negative result means the layout does not know the dish. That is tested
                    // first, so each dish reports only its most basic fault. Messages add 1
                    // because restaurant numbers start at 0.
                    var from = restaurant.layout.firstLevelOfDish(dish);
                    if (from < 0) Fault($"{dish} is not a dish of restaurant {number + 1}");
                    else if (_catalogue.getIngridientsList(dish, e.gpNumber) is null) Fault($"{dish} has no recipe in the catalogue of restaurant {e.gpNumber + 1}");
                    else if (from > level) Fault($"{dish} ordered before level {from}");
                }
            }
            // A target above what the customers bring could not be reached: orders of 2, 1 and 2
            // dishes allow a dish target of at most 5 and a like target of at most 3.
            if (e.targetDishes > dishes) Fault($"dish target {e.targetDishes} of {dishes} dishes");
            if (e.targetThumbsUp > e.levelDataList.Count) Fault($"like target {e.targetThumbsUp} of {e.levelDataList.Count} customers");

            // Each station is on from its own level; positions name stations of the scene's list.
            var expected = Enumerable.Range(0, restaurant.layout.unlockItemsbyLevel.Length)
                .Where(p => restaurant.layout.unlockItemLevels[p] <= level);
            // SequenceEqual compares order as well as content. With unlock levels 1, 4 and 9,
            // level 5 must list exactly [0, 1]; [1, 0] is a fault.
            if (e.unlockItemNumbers.Any(p => p < 0 || p >= restaurant.layout.unlockItemsbyLevel.Length) || !e.unlockItemNumbers.SequenceEqual(expected))
                Fault($"Unlock Items [{string.Join(", ", e.unlockItemNumbers)}]");

            // A level that brings a station teaches it alone first: its first sub-level orders only the new dish.
            if (sub == 1 && restaurant.layout.unlockItemTutorialLevels.Contains(level))
            {
                if (e.levelDataList[0].Count != 1) Fault("the first customer of an introduction orders more than the new dish");
                // Looks at all customers of the sub-level: each dish must have this very level as
                // its first, so a dish from an earlier level is a fault here even though the check
                // above allows it.
                if (e.levelDataList.SelectMany(c => c).Any(d => restaurant.layout.firstLevelOfDish(d) != level))
                    Fault("an introduction also orders older dishes");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Both sides are sorted because the set has no useful order. Equality means that each dish
        // of the layout is ordered somewhere and nothing else is.
        Assert.Equal(restaurant.layout.dishes.Order(), ordered.Order());
        Assert.DoesNotContain(_host.log.lines, l => l.StartsWith("[error]"));
    }

    [Fact]
    public void Every_sub_level_keeps_the_rules_of_play_and_none_is_refused()
    {
        // Read before this test loads anything, so it shows what the economy found by itself while
        // starting. The loop below then loads each sub-level, and a refusal there fails the test
        // by its exception.
        Assert.Empty(_economy.refusedSubLevels);
        Assert.DoesNotContain(_host.log.lines, l => l.Contains("cannot be played") || l.StartsWith("[error]"));
        foreach (var restaurant in RestaurantRegistry.all.Where(r => r.isBuilt))
        for (var level = restaurant.firstLevel; level <= restaurant.lastLevel; level++)
        for (var sub = 1; sub <= 3; sub++)
            _economy.initializeDataForPlay(level, sub);
    }

    [Fact]
    public void The_tutorial_dish_comes_first_and_side_rules_start_in_the_second_half()
    {
        Assert.Equal(["T1_A2"], Load(1, 1).levelDataList[0]);
        var withSideRule = new List<int>();
        for (var level = Restaurant1Definition.definition.firstLevel; level <= Restaurant1Definition.definition.lastLevel; level++)
            if (Enumerable.Range(1, 3).Any(sub => Load(level, sub).sideTarget != 0)) withSideRule.Add(level);

        // The division drops the remainder: for levels 1 to 20 the midpoint is 10, so the earliest
        // side rule may be at 11. Min throws on an empty list, so data without any side rule fails
        // as well.
        Assert.True(withSideRule.Min() > (Restaurant1Definition.definition.firstLevel + Restaurant1Definition.definition.lastLevel) / 2, $"side rules at {withSideRule.Min()}");
        // Each side rule is copied out as a number before the next load, so sharing one economy
        // does no harm. All four values must occur, and no other.
        var rules = Enumerable.Range(Restaurant1Definition.definition.firstLevel, Restaurant1Definition.definition.lastLevel - Restaurant1Definition.definition.firstLevel + 1)
            .SelectMany(level => Enumerable.Range(1, 3).Select(sub => Load(level, sub).sideTarget)).ToHashSet();
        Assert.Equal([0, 1, 2, 3], rules.Order());
    }

    private GameEconomy Load(int level, int sub)
    {
        _economy.initializeData(level, sub);
        return _economy;
    }
}
