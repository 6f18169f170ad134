/*
 * Pins the whole upgrade price list as data, one row for each item, and checks the items built by
 * UpgradeRig against it. The table test first reads an item below its unlock level, then raises
 * the stored level and writes 0, 1 and 2 bought steps straight into the preferences, refreshing
 * the item after each write and noting what it offers. No purchase is made, so coins and gems held
 * play no part. The second test covers what a table cannot, an item that is missing from the list
 * or built twice. Adding an item therefore means a new row and new totals.
 */
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Game.Restaurants.Restaurant2;
using CounterRush.Game.Restaurants.Restaurant3;
using CounterRush.Game.Restaurants.Restaurant4;

namespace CounterRush.Tests.Upgrades;

/// <summary>Every item of the four windows: its restaurant, stored key, unlock level and the prices of its two steps.</summary>
public sealed class UpgradeItemTableTests
{
    /// <summary>
    /// Marks an item that has no unlock level. Such an item must be open from the start, and its
    /// unlockLevelNumber is not checked.
    /// </summary>
    private const int Always = 0;

    /// <summary>
    /// After the unlock level come the coin and gem price of step 1, then those of step 2. In these
    /// rows the gem price is the coin price divided by 15 and rounded down: 700 coins give 46 gems
    /// and 1300 give 86. A changed coin price therefore needs its gem price worked out again. The
    /// keys are the names under which players' progress is stored, so they are matched letter for
    /// letter, uneven spelling and capitals included.
    /// </summary>
    [Theory]
    [InlineData(nameof(Table1_ChurrosUpgrade), 0, "UPGRADE_TABLE_1_CHURROS_", Always, 700, 46, 1300, 86)]
    [InlineData(nameof(Table1_StrawberriesUpgrade), 0, "UPGRADE_TABLE_STRAWBERRIEs_", Always, 600, 40, 1050, 70)]
    [InlineData(nameof(Table1_BerriesUpgrade), 0, "UPGRADE_TABLE_1_BERRIEs_", 6, 640, 42, 1080, 72)]
    [InlineData(nameof(Table1_Sauce_1Upgrade), 0, "UPGRADE_TABLE_1_SAUCE_1_", 9, 500, 33, 900, 60)]
    [InlineData(nameof(Table1_Sauce_2Upgrade), 0, "UPGRADE_TABLE_1_SAUCE_2_", 13, 550, 36, 850, 56)]
    [InlineData(nameof(Table1_Coffee_CoinsUpgrade), 0, "COINS_UPGRADED_UPGRADE_TABLE_1_COFFEE_MACHINE_", Always, 750, 50, 1350, 90)]
    [InlineData(nameof(Table1_Cupcake_CoinsUpgrade), 0, "COINS_UPGRADED_UPGRADE_TABLE_1_CUPCAKE_MAKER_", 3, 800, 53, 1450, 96)]
    [InlineData(nameof(Table1_Churros_PlatesUpgrade), 0, "UNLOCK_TABLE_1_CHURROS_PLATES_", Always, 500, 33, 900, 60)]
    [InlineData(nameof(Table1_Churros_StoveUpgrade), 0, "UNLOCK_TABLE_1_CHURROS_STOVE_", Always, 700, 46, 1450, 96)]
    [InlineData(nameof(Table1_Coffe_MachineUpgrade), 0, "UPGRADE_TABLE_1_COFFEE_MACHINE_", Always, 790, 52, 1350, 90)]
    [InlineData(nameof(Table1_Cupcake_MakerUpgrade), 0, "UPGRADE_TABLE_1_CUPCAKE_MAKER_", 3, 820, 54, 1500, 100)]
    [InlineData(nameof(Table_2_Chicken_Upgrade), 1, "UPGRADED_TABLE_2_CHICKEN_", 21, 1300, 86, 2400, 160)]
    [InlineData(nameof(Table_2_Tomato_Upgrade), 1, "UPGRADE_TABLE_2_TOMATO_", 24, 950, 63, 1800, 120)]
    [InlineData(nameof(Table_2_Lettuce_Upgrade), 1, "UPGRADE_TABLE_2_LETTUCE_", 21, 1000, 66, 1900, 126)]
    [InlineData(nameof(Table_2_Sauce_1_Upgrade), 1, "UPGRADE_TABLE_2_HOT_SAUCE_1_", 28, 930, 62, 1750, 116)]
    [InlineData(nameof(Table_2_Sauce_2_Upgrade), 1, "UPGRADED_TABLE_2_SAUCE_2_", 33, 900, 60, 1700, 113)]
    [InlineData(nameof(Table_2_Juice_Coins_Upgrade), 1, "COINS_UPGRADED_UPGRADE_TABLE_2_DRINK_MACHINE_", 21, 1400, 93, 2500, 166)]
    [InlineData(nameof(Table_2_Chicken_Plate_Upgrade), 1, "UNLOCK_TABLE_2_CHICKEN_PLATE_", 21, 700, 46, 1300, 86)]
    [InlineData(nameof(Table_2_Chicken_Fryer_Upgrade), 1, "UPGRADE_TABLE_2_CHIEKCEN_FRYER_", 21, 1350, 90, 2450, 163)]
    [InlineData(nameof(Table_2_Juice_Machine_Upgrade), 1, "UPGRADE_TABLE_2_DRINK_MACHINE_", 21, 1500, 100, 2700, 180)]
    [InlineData(nameof(Table_3_Patty_Upgrade), 2, "UPGRADED_TABLE_3_PATTY_", 41, 3200, 213, 4250, 283)]
    [InlineData(nameof(Table_3_Patty_Bun_Upgrade), 2, "UPGRADE_TABLE_3_PATTY_BUN_", 41, 2700, 180, 3700, 246)]
    [InlineData(nameof(Table_3_Sausages_Upgrade), 2, "UPGRADED_TABLE_3_SAUSAGES_", 44, 3300, 220, 4350, 290)]
    [InlineData(nameof(Table_3_HotDog_Bun_Upgrade), 2, "UPGRADED_TABLE_3_HOT_DOG_BUN_", 44, 2750, 183, 3750, 250)]
    [InlineData(nameof(Table_3_Tomato_Upgrade), 2, "UPGRADE_TABLE_3_TOMATO_", 50, 2600, 173, 3600, 240)]
    [InlineData(nameof(Table_3_Hot_Sauce_Upgrade), 2, "UPGRADE_TABLE_3_HOT_SAUCE_", 55, 2800, 186, 3800, 253)]
    [InlineData(nameof(Table_3_Cheese_Upgrade), 2, "UPGRADE_TABLE_3_CHEESE_", 66, 2650, 176, 3650, 243)]
    [InlineData(nameof(Table_3_Cola_Glass_Coins_Upgrade), 2, "COINS_UPGRADED_UPGRADE_TABLE_3_COLA_MACHINE_", 41, 3250, 216, 4300, 286)]
    [InlineData(nameof(Table_3_Fries_Coins_Upgrade), 2, "COINS_UPGRADED_UPGRADE_TABLE_3_FRYER_", 60, 3350, 223, 4400, 293)]
    [InlineData(nameof(Table_3_PattyBun_Plate_Upgrade), 2, "UNLOCK_TABLE_3_PATTY_BUN_PLATE_", 41, 3000, 200, 4000, 266)]
    [InlineData(nameof(Table_3_HotDogBun_Plate_Upgrade), 2, "UNLOCK_TABLE_3_HOT_DOG_PLATE_", 44, 2950, 196, 3950, 263)]
    [InlineData(nameof(Table_3_Patty_Fryer_Upgrade), 2, "UNLOCK_TABLE_3_PATTY_FRYER_", 41, 3300, 220, 4400, 293)]
    [InlineData(nameof(Table_3_Sausages_Fryer_Upgrade), 2, "UNLOCK_TABLE_3_SAUSAGES_FRYER_", 44, 3300, 220, 4400, 293)]
    [InlineData(nameof(Table_3_Cola_Machine_Upgrade), 2, "UPGRADE_TABLE_3_COLA_MACHINE_", 41, 3400, 226, 4500, 300)]
    [InlineData(nameof(Table_3_Fryer_Upgrade), 2, "UPGRADE_TABLE_3_FRYER_", 60, 3450, 230, 4500, 300)]
    [InlineData(nameof(Table_4_Bread_Upgrade), 3, "UPGRADED_TABLE_4_BREAD_", 93, 3800, 253, 5100, 340)]
    [InlineData(nameof(Table_4_Egg_Upgrade), 3, "UPGRADE_TABLE_4_EGG_", 81, 4000, 266, 5400, 360)]
    [InlineData(nameof(Table_4_French_Toast_Upgrade), 3, "UPGRADE_TABLE_4_FRENCH_TOAST_", 83, 4300, 286, 5400, 360)]
    [InlineData(nameof(Table_4_Banana_Upgrade), 3, "UPGRADE_TABLE_4_BANANA_", 97, 3900, 260, 5000, 333)]
    [InlineData(nameof(Table_4_Maple_Syrup_Upgrade), 3, "UPGRADE_TABLE_4_MAPLE_SYRUP_", 102, 3700, 246, 5000, 333)]
    [InlineData(nameof(Table_4_Bacon_Upgrade), 3, "UPGRADE_TABLE_4_BACON_", 107, 3700, 246, 4800, 320)]
    [InlineData(nameof(Table_4_Avacado_Upgrade), 3, "UPGRADE_TABLE_4_AVACADO_", 111, 3700, 246, 4800, 320)]
    [InlineData(nameof(Table_4_Orange_Juice_Coins_Upgrade), 3, "COINS_UPGRADED_UPGRADE_TABLE_4_ORANGE_JUICER_", 81, 4400, 293, 5500, 366)]
    [InlineData(nameof(Table_4_Vegi_Cup_Coins_Upgrade), 3, "COINS_UPGRADED_UPGRADE_TABLE_4_VEGI_CUP_", 88, 4200, 280, 5500, 366)]
    [InlineData(nameof(Table_4_Egg_Plate_Upgrade), 3, "UNLOCK_TABLE_4_EGG_PLATE_", 81, 3500, 233, 4600, 306)]
    [InlineData(nameof(Table_4_French_Toast_Plate_Upgrade), 3, "UNLOCK_TABLE_4_FRENCH_TOAST_PLATE_", 83, 3800, 253, 4900, 326)]
    [InlineData(nameof(Table_4_Egg_Pan_Upgrade), 3, "UNLOCK_TABLE_4_EGG_PAN_", 81, 4000, 266, 5300, 353)]
    [InlineData(nameof(Table_4_French_Toast_Skillet_Upgrade), 3, "UNLOCK_TABLE_4_FRENCH_TOAST_PAN_", 83, 4100, 273, 5400, 360)]
    [InlineData(nameof(Table_4_Bread_Toaster_Upgrade), 3, "UPGRADE_TABLE_4_BREAD_TOASTER_", 93, 4300, 286, 5600, 373)]
    [InlineData(nameof(Table_4_Orange_Juicer_Upgrade), 3, "UPGRADE_TABLE_4_ORANGE_JUICER_", 81, 4200, 280, 5400, 360)]
    [InlineData(nameof(Table_4_VegiCup_Maker_Upgrade), 3, "UPGRADE_TABLE_4_VEGI_CUP_MAKER_", 88, 4300, 286, 5600, 373)]
    public void Each_item_is_in_its_window_with_its_key_unlock_level_and_prices(string className, int restaurant, string key, int unlocksAt,
        int coins1, int gems1, int coins2, int gems2)
    {
        // One level below the unlock: locked with its level; at it, open. Never the tutorial's levels 2-5.
        var open = Math.Max(unlocksAt - 1, 6);
        // The stored level number is one less than the level shown to the player. An item that
        // unlocks at 24 is thus locked with 22 stored and open with 23. For unlock levels 3 and 6
        // the open level is raised to 6, because the tutorial's levels can change the price of a
        // first step and the plain prices would not match.
        using var rig = new UpgradeRig(levelNumber: unlocksAt > 0 ? unlocksAt - 2 : open);
        var item = rig.Item(className);
        Assert.Equal(restaurant, item.tableNumber);
        // An item sits three levels below its window, with its page in between, so this breaks if
        // the builder adds or drops a layer.
        Assert.Same(rig.ui.upgradeWindows[restaurant], item.transform.parent!.parent!.parent!.gameObject);
        // The item works out its state when asked to, so a refresh has to come before the checks
        // here and after each write to the preferences below.
        item.updateStatusOfUpgrade();
        Assert.Equal(unlocksAt == Always, item.isUnlocked);
        // A locked item must also know the level it waits for, since that number is what the
        // player is told.
        if (unlocksAt > 0) Assert.Equal(unlocksAt, item.unlockLevelNumber);

        Prefs.SetInt(GameConstants.levelNumber, open);
        var offers = new List<(int unlocked, int coins, int gems, bool complete)>();
        // The number of steps bought is 0, 1 or 2, and unlockedNumber runs one ahead of it. For
        // churros the offers are 700 coins and 46 gems, then 1300 and 86. With both steps bought
        // the item is complete and goes on showing the prices of step 2, as there is no third step
        // to price.
        for (var bought = 0; bought <= 2; bought++)
        {
            Prefs.SetInt(key, bought);
            item.updateStatusOfUpgrade();
            Assert.True(item.isUnlocked);
            offers.Add((item.unlockedNumber, item.priceOfUpgrade, item.requiredGems, item.isUpgradedComplete));
        }
        Assert.Equal([(1, coins1, gems1, false), (2, coins2, gems2, false), (3, coins2, gems2, true)], offers);
    }

    /// <summary>
    /// Two counts are needed to show that no item is missing or doubled: 51 different types and 51
    /// entries in all. The last check splits them by restaurant, 11 + 9 + 15 + 16 = 51, which also
    /// catches an item filed under the wrong restaurant number.
    /// </summary>
    [Fact]
    public void The_windows_hold_all_51_items_each_once()
    {
        using var rig = new UpgradeRig();
        Assert.Equal(51, rig.manager.upgradeItems.Select(i => i.GetType()).Distinct().Count());
        Assert.Equal(51, rig.manager.upgradeItems.Length);
        Assert.Equal([11, 9, 15, 16], Enumerable.Range(0, 4).Select(r => rig.manager.upgradeItems.Count(i => i.tableNumber == r)));
    }
}
