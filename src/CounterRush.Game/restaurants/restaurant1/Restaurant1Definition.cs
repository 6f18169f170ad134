/*
 * Gathers the café's fixed data and its entry points in one shared object; the scene's Build and
 * the auto player's constructor read it back, so both are stored here as delegates and run only
 * when called.
 */
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café: churros with fruit and sauces, coffee and cupcakes; levels 1-20.</summary>
public static class Restaurant1Definition
{
    /// <summary>
    /// Lists pair up by index: "Berries" at index 2 unlocks at level 6, as dish "T1_A3" does. The
    /// unlock order must also match the objects Restaurant1Scene.Build hands to UnlockByLevel, and
    /// requiredKeys holds 20 entries, as many as levels 1 to 20.
    /// </summary>
    public static readonly RestaurantDefinition definition = new()
    {
        number = 0,
        title = "Dessert Café",
        sceneName = Restaurant1Scene.Name,
        build = Restaurant1Scene.Build,
        firstLevel = 1,
        lastLevel = 20,
        tutorialLevel = 1,
        upgradeWindow = Restaurant1UpgradeWindow.content,
        bot = Restaurant1AutoPlayer.ForPace,
        wallSprite = "wall_cafe",
        wallColour = Palette.wallCafe,
        tutorialCaptions = Restaurant1TutorialCaptions.captions,
        map = new RestaurantMap
        {
            requiredKeys = [0, 0, 1, 2, 3, 4, 4, 5, 6, 7, 8, 8, 9, 10, 11, 12, 12, 13, 14, 15],
            gifts = [(1, 8, 11, 13), (2, 12, 17, 19)],
            decor = ["shortcake", "coffee_cup", "doughnut", "croissant", "cupcake", "strawberry", "churros", "blueberries"],
        },
        layout = new RestaurantLayout
        {
            orderSlots = 3,
            unlockItemsbyLevel = ["Coffee Machine", "Cupcake Oven", "Berries", "Sauce 1", "Sauce 2"],
            unlockItemLevels = [2, 3, 6, 9, 13],
            unlockItemTutorialLevels = [2, 3, 6, 9, 13],
            dishes = ["T1_A1", "T1_A2", "T1_A3", "T1_A4", "T1_A5", "T1_B1", "T1_C1"],
            dishFirstLevels = [1, 1, 6, 9, 13, 3, 2],
        },
    };
}
