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
        bot = Restaurant2AutoPlayer.ForPace,
        wallSprite = "wall_chicken",
        wallColour = Palette.wallChicken,
        map = new RestaurantMap
        {
            sign = ("Restaurant 2", 16, "chicken_leg"),
            // About four fifths of the keys earnable before each level, as in the café.
            requiredKeys = [16, 16, 17, 18, 19, 20, 20, 21, 22, 23, 24, 24, 25, 26, 27, 28, 28, 29, 30, 31],
            gifts = [(3, 20, 26, 28), (4, 25, 33, 35)],
            decor = ["chicken_leg", "orange_juice", "chicken_bucket", "hot_pepper", "juice_glass", "garlic", "tomato", "lettuce"],
        },
        layout = new RestaurantLayout
        {
            orderSlots = 3,
            unlockItemsbyLevel = ["Tomato", "Chicken Sauce 1", "Chicken Sauce 2"],
            unlockItemLevels = [24, 28, 32],
            unlockItemTutorialLevels = [24, 28, 32],
            dishes = ["T2_A1", "T2_A2", "T2_B1", "T2_A3", "T2_A4", "T2_A5"],
            dishFirstLevels = [21, 21, 21, 24, 28, 32],
        },
    };
}
