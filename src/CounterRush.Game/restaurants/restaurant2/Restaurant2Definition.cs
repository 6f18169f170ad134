namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken place with fresh juice; levels 21-40. Its counter is not built yet.</summary>
public static class Restaurant2Definition
{
    public static readonly RestaurantDefinition definition = new()
    {
        number = 1,
        title = "Fried Chicken",
        sceneName = "Restaurant2",
        firstLevel = 21,
        lastLevel = 40,
        tutorialLevel = 21,
        upgradeWindow = Restaurant2UpgradeWindow.content,
        map = new RestaurantMap { sign = ("Restaurant 2", 16, "chicken_leg") },
        layout = new RestaurantLayout
        {
            orderSlots = 3,
            unlockItemsbyLevel = [],
            unlockItemLevels = [],
            unlockItemTutorialLevels = [],
            dishes = ["T2_A1", "T2_A2", "T2_B1", "T2_A3", "T2_A4", "T2_A5"],
            dishFirstLevels = [21, 21, 21, 24, 28, 32],
        },
    };
}
