/*
 * Opens each of the three sub-levels of every level in the restaurant's definition in its own
 * ChickenRig, waits for a customer and checks the order against the unlockable stations on show.
 * Levels 21 to 40 make 60 cases.
 */
using CounterRush.Game.Restaurants.Restaurant2;

namespace CounterRush.Tests.Chicken;

/// <summary>Every sub-level of the fried-chicken place opens in the scene and sends its first customer.</summary>
public sealed class ChickenEveryLevelTests
{
    public static TheoryData<int, int> SubLevels()
    {
        var all = new TheoryData<int, int>();
        for (var level = Restaurant2Definition.definition.firstLevel; level <= Restaurant2Definition.definition.lastLevel; level++)
            for (var sub = 1; sub <= 3; sub++) all.Add(level, sub);
        return all;
    }

    [Theory]
    [MemberData(nameof(SubLevels))]
    public void Starts_without_a_complaint_and_a_customer_comes_with_an_order_the_counter_can_make(int level, int sub)
    {
        using var chicken = new ChickenRig(level, sub);
        Assert.True(chicken.host.RunUntil(() => chicken.Waiting().Count > 0, 8f));
        var customer = chicken.Waiting()[0];
        // Stations the level has not reached are inactive, so their names drop out of this set.
        // Lettuce is not among the unlockable stations and needs no check, while T2_A5 needs both
        // Tomato and Chicken Sauce 2.
        var shown = chicken.table.unlockItemsbyLevel.Where(s => s.activeInHierarchy).Select(s => s.name).ToHashSet();
        foreach (var dish in customer.orderID)
        {
            // Each dish needs only stations the level shows.
            if (dish is "T2_A3" or "T2_A5") Assert.Contains("Tomato", shown);
            if (dish == "T2_A4") Assert.Contains("Chicken Sauce 1", shown);
            if (dish == "T2_A5") Assert.Contains("Chicken Sauce 2", shown);
        }
        Assert.Equal(1, chicken.table.gpNumber);
        Assert.DoesNotContain(chicken.host.log.lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }
}
