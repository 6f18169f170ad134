/*
 * Gathers the breakfast bar's settings in one static object: level range, scene builder, upgrade
 * window, bot, map and unlock order. Restaurant4Scene.Build reads it back for the room, level
 * controller and unlocks, and the auto player takes its number from it.
 */
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>The breakfast bar: eggs, toast, juice and veggie cups; levels 81-120.</summary>
public static class Restaurant4Definition
{
    /// <summary>
    /// Several arrays pair up by index. requiredKeys has 40 entries for levels 81 to 120. The
    /// unlock names and levels follow the order of the objects Restaurant4Scene passes to
    /// UnlockByLevel, so reordering one side would switch on the wrong station. Each dish matches a
    /// first level: T4_B1, third in dishes, has 83, the level of French Toast.
    /// </summary>
    public static readonly RestaurantDefinition definition = new()
    {
        number = 3,
        title = "Breakfast Bar",
        sceneName = Restaurant4Scene.Name,
        build = Restaurant4Scene.Build,
        firstLevel = 81,
        lastLevel = 120,
        tutorialLevel = 81,
        upgradeWindow = Restaurant4UpgradeWindow.content,
        bot = Restaurant4AutoPlayer.ForPace,
        wallSprite = "wall_breakfast",
        wallColour = Palette.wallBreakfast,
        tutorialCaptions = Restaurant4TutorialCaptions.captions,
        map = new RestaurantMap
        {
            sign = ("Restaurant 4", 64, "fried_egg"),
            // About four fifths of the keys earnable before each level, as in the café.
            requiredKeys = [64, 64, 65, 66, 67, 68, 68, 69, 70, 71, 72, 72, 73, 74, 75, 76, 76, 77, 78, 79, 80, 80, 81, 82, 83, 84, 84, 85, 86, 87, 88, 88, 89, 90, 91, 92, 92, 93, 94, 95],
            gifts = [(9, 68, 86, 88), (10, 75, 95, 97), (11, 82, 104, 106), (12, 89, 113, 115)],
            decor = ["fried_egg", "toast_slice", "orange_juice", "pancakes", "avocado", "bacon", "banana", "veggie_cup"],
        },
        layout = new RestaurantLayout
        {
            orderSlots = 3,
            unlockItemsbyLevel = ["French Toast", "Veggie Cup Oven", "Bread Toaster", "Banana", "Maple Syrup", "Bacon", "Avocado"],
            unlockItemLevels = [83, 88, 93, 97, 102, 107, 111],
            unlockItemTutorialLevels = [83, 88, 93, 97, 102, 107, 111],
            dishes = ["T4_A1", "T4_C1", "T4_B1", "T4_D1", "T4_A2", "T4_B2", "T4_B3", "T4_B4", "T4_A3", "T4_A4", "T4_A5", "T4_A6", "T4_A7", "T4_A8"],
            dishFirstLevels = [81, 81, 83, 88, 93, 97, 102, 102, 107, 107, 111, 111, 111, 111],
        },
    };
}
