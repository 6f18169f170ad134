/*
 * Gathers the diner's fixed data and hooks in one static object, from its level range to its map
 * entry and unlock lists. Restaurant3Scene.Build, held here as a delegate, reads the object back
 * when it sets up the room, level controller and unlocks. Table3_Fries takes the restaurant number
 * from it, which is 2 although the sign says 3.
 */
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>The diner: burgers, hot dogs, fries and cola; levels 41-80.</summary>
public static class Restaurant3Definition
{
    /// <summary>
    /// Lists in the layout pair up by index: "Diner Fries" is fourth, so it goes with level 60,
    /// where dish T3_D1 also starts. Build passes its station objects to UnlockByLevel in this same
    /// order, so reorder both together. requiredKeys holds 40 entries, one per level from 41 to 80.
    /// </summary>
    public static readonly RestaurantDefinition definition = new()
    {
        number = 2,
        title = "Burger Diner",
        sceneName = Restaurant3Scene.Name,
        build = Restaurant3Scene.Build,
        firstLevel = 41,
        lastLevel = 80,
        tutorialLevel = 41,
        upgradeWindow = Restaurant3UpgradeWindow.content,
        bot = Restaurant3AutoPlayer.ForPace,
        wallSprite = "wall_burgers",
        wallColour = Palette.wallBurgers,
        tutorialCaptions = Restaurant3TutorialCaptions.captions,
        map = new RestaurantMap
        {
            sign = ("Restaurant 3", 32, "hamburger"),
            // About four fifths of the keys earnable before each level, as in the café.
            requiredKeys = [32, 32, 33, 34, 35, 36, 36, 37, 38, 39, 40, 40, 41, 42, 43, 44, 44, 45, 46, 47, 48, 48, 49, 50, 51, 52, 52, 53, 54, 55, 56, 56, 57, 58, 59, 60, 60, 61, 62, 63],
            gifts = [(5, 36, 46, 48), (6, 41, 53, 55), (7, 48, 62, 64), (8, 56, 72, 74)],
            decor = ["hamburger", "cola", "hot_dog", "french_fries", "cheese", "tomato", "hot_pepper", "cola_machine"],
        },
        layout = new RestaurantLayout
        {
            orderSlots = 3,
            unlockItemsbyLevel = ["Diner Hot Dogs", "Diner Tomatoes", "Diner Hot Sauce", "Diner Fries", "Diner Cheese"],
            unlockItemLevels = [44, 50, 55, 60, 66],
            unlockItemTutorialLevels = [44, 50, 55, 60, 66],
            dishes = ["T3_A1", "T3_C1", "T3_B1", "T3_A2", "T3_B2", "T3_D1", "T3_A3", "T3_A4"],
            dishFirstLevels = [41, 41, 44, 50, 55, 60, 66, 66],
        },
    };
}
