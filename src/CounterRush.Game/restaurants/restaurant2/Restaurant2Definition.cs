using CounterRush.Game.Frontend;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken place with fresh juice: chicken with lettuce or tomatoes and a sauce, and juice; levels 21-40.</summary>
public static class Restaurant2Definition
{
    public static readonly RestaurantDefinition definition = new()
    {
        number = 1,
        title = "Fried Chicken",
        sceneName = Restaurant2Scene.Name,
        build = Restaurant2Scene.Build,
        firstLevel = 21,
        lastLevel = 40,
        tutorialLevel = 21,
        upgradeWindow = Restaurant2UpgradeWindow.content,
        wallSprite = "wall_chicken",
        wallColour = Palette.wallChicken,
        map = new RestaurantMap { sign = ("Restaurant 2", 16, "chicken_leg") },
        layout = new RestaurantLayout
        {
            orderSlots = 3,
            unlockItemsbyLevel = ["Tomato", "Sauce 1", "Sauce 2"],
            unlockItemLevels = [24, 28, 32],
            unlockItemTutorialLevels = [24, 28, 32],
            dishes = ["T2_A1", "T2_A2", "T2_B1", "T2_A3", "T2_A4", "T2_A5"],
            dishFirstLevels = [21, 21, 21, 24, 28, 32],
        },
    };
}
