/*
 * Covers the upgrade windows around the purchase itself: locks, recommendation markers, paging,
 * closing and the pictures that machines share with their products. Most tests put a level, coins
 * or step counts into the preferences through UpgradeRig, then either act through the screen or
 * call upgradeAllITemStatus, which makes the items read the preferences again. Questions about a
 * whole restaurant, such as whether all is upgraded, depend on the restaurant selected in
 * GameEconomy. Dialogs close over a stretch of time, so tests that look at them afterwards have to
 * let the host run first.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Game.Restaurants.Restaurant2;
using CounterRush.Game.Restaurants.Restaurant3;
using CounterRush.Game.Restaurants.Restaurant4;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Upgrades;

public sealed class UpgradeWindowTests
{
    /// <summary>
    /// The stored level counts one behind the level shown, so the items that unlock at 21 open with
    /// 20 stored.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void Restaurant_2_items_open_at_level_20_and_say_so_before(int levelNumber, bool open)
    {
        using var rig = new UpgradeRig(levelNumber, coins: 5000, gpNumber: 1);
        rig.Open(1);
        var chicken = rig.Item<Table_2_Chicken_Upgrade>();
        // Leaves out the tomato and the two sauces, which unlock at 24, 28 and 33 and would still
        // be locked in both rows.
        var firstOnes = rig.manager.upgradeItems.Where(i => i.tableNumber == 1 && i.steps!.unlocksAt == 21).ToList();
        Assert.All(firstOnes, i => Assert.Equal(open, i.isUnlocked));
        Assert.All(firstOnes, i => Assert.Equal(!open, i.boxImage!.activeSelf));

        // The same tap leads to the purchase dialog or to the notice about the lock. With 5000
        // coins against a price of 1300, a refusal cannot come from a lack of money.
        rig.Tap(chicken);
        Assert.Equal(open, rig.purchase.activeInHierarchy);
        Assert.Equal(!open, rig.ui.infoDialogue!.activeInHierarchy);
        if (!open) Assert.Equal("Unlocks at Level 21", rig.ui.infoDialogueText!.text);
        Assert.Equal(5000, rig.coins);
    }

    /// <summary>
    /// The marker holds once it is lit: level 9 turns it on, and a refresh at a lower level must
    /// keep it. Buying the step takes it off, because step 2 is not yet recommended at that level.
    /// </summary>
    [Fact]
    public void A_recommendation_marker_stays_on_until_its_step_is_bought()
    {
        using var rig = new UpgradeRig(levelNumber: 9, coins: 2000);
        rig.Open();
        var churros = rig.Item<Table1_ChurrosUpgrade>();
        Assert.True(churros.hintMarker!.activeSelf);

        Prefs.SetInt(K.levelNumber, 6); // a refresh below the level does not take it away
        rig.manager.upgradeAllITemStatus();
        Assert.True(churros.hintMarker.activeSelf);
        Assert.True(churros.isRecommendationAvailable);

        rig.Buy(churros);
        Assert.False(churros.hintMarker.activeSelf);
        Assert.False(churros.isRecommendationAvailable); // step 2 is recommended from level 14
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_stored_step_count_outside_0_to_2_leaves_the_display_and_sells_nothing(int stored)
    {
        // Starts from a valid count of 1, so the item has a known display, step 2 at 1050 coins,
        // to fall back on when the count turns bad.
        using var rig = new UpgradeRig(levelNumber: 6, coins: 5000, arrange: () => Prefs.SetInt(K.upgradeTable1Strawberries, 1));
        rig.Open();
        var strawberries = rig.Item<Table1_StrawberriesUpgrade>();
        Assert.Equal((2, "1050"), (strawberries.unlockedNumber, strawberries.coinsInfoText!.text));

        Prefs.SetInt(K.upgradeTable1Strawberries, stored);
        rig.manager.upgradeAllITemStatus();
        Assert.Equal((2, "1050"), (strawberries.unlockedNumber, strawberries.coinsInfoText.text));

        // Tries both ways to a sale, the tap on the item and a direct call of the Buy handler,
        // with more than enough coins for either.
        rig.Tap(strawberries);
        Assert.False(rig.purchase.activeInHierarchy);
        rig.ui.clickOnBuyUpgradeButton();
        // The odd count is left as it was stored and not corrected, and the price stays at 3, its
        // value before any step.
        Assert.Equal((5000, stored, 3), (rig.coins, rig.Stored(K.upgradeTable1Strawberries), rig.economy.PRICE_OF_TABLE_1_STRAWBERRIES));
    }

    /// <summary>Whether the upgrade button's marker shows: an affordable item of the level's restaurant, or any marker.</summary>
    [Theory]
    [InlineData(1, 0, 0, false)]
    [InlineData(1, 499, 0, false)]
    [InlineData(1, 700, 0, true)] // churros, strawberries or the stove
    [InlineData(2, 0, 0, true)] // the plates recommend themselves from level 2
    [InlineData(1, 5000, 1, false)] // restaurant 2's items are all locked; the café's do not count
    [InlineData(30, 0, 1, true)] // restaurant 2's fryer recommends itself
    public void Any_recommendation(int levelNumber, int coins, int restaurant, bool expected)
    {
        // For restaurant 1 the café's items are stored as finished, so none of them can light the
        // marker. In the café, 499 coins are one short of the plates at 500, the cheapest item
        // open at that level.
        using var rig = new UpgradeRig(levelNumber, coins, gpNumber: restaurant,
            arrange: () => { if (restaurant == 1) foreach (var key in CafeKeys) Prefs.SetInt(key, 2); });
        Assert.Equal(expected, rig.ui.isAnyRecommendationAvailable());
        Assert.Equal(coins, rig.manager.totalCoins);
    }

    /// <summary>
    /// The café's eleven step keys, in an order that matters: a test takes the first ten and leaves
    /// the cupcake maker unfinished. The coin items of coffee and cupcakes have keys derived from
    /// their machines' keys but count their own steps.
    /// </summary>
    private static readonly string[] CafeKeys =
    [
        K.upgradeTable1Churros, K.upgradeTable1Strawberries, K.upgradeTable1Berries, K.upgradeTable1Sauce1, K.upgradeTable1Sauce2,
        K.coinsUpgradedKey(K.upgradeTable1CoffeeMachine), K.coinsUpgradedKey(K.upgradeTable1CupCakeMaker),
        K.unlockTable1ChurrosPlates, K.unlockTable1ChurrosStove, K.upgradeTable1CoffeeMachine, K.upgradeTable1CupCakeMaker,
    ];

    [Theory]
    [InlineData(0, 11, true)]
    [InlineData(0, 10, false)]
    [InlineData(1, 11, false)] // restaurant 2 is still to do
    public void All_items_upgraded_counts_only_the_selected_restaurant(int restaurant, int completeCafeItems, bool expected)
    {
        // One unfinished café item out of eleven is enough for false. In the third row the café is
        // complete, but restaurant 1 is selected and has nothing bought.
        using var rig = new UpgradeRig(levelNumber: 40, gpNumber: restaurant,
            arrange: () => { foreach (var key in CafeKeys.Take(completeCafeItems)) Prefs.SetInt(key, 2); });
        Assert.Equal(expected, rig.manager.checkIsAllItemsUpgraded());
        // The hub has to give the same answer as the manager.
        Assert.Equal(expected, rig.hub.checkIsAllItemsUpgraded());
    }

    [Fact]
    public void The_window_opens_on_its_first_page_turns_pages_and_continue_closes_it()
    {
        using var rig = new UpgradeRig(levelNumber: 3);
        // The layer is switched on first, as it is while a dialog is open, so that finding it off
        // after Continue means something.
        rig.layer.SetActive(true);
        rig.Open();
        var window = rig.ui.upgradeWindows[0]!;
        // The pages are the first children of the window, in page order.
        GameObject Page(int i) => window.transform.GetChild(i).gameObject;
        Assert.False(rig.targetScreen.activeSelf);
        Assert.Equal(1, rig.Stored(K.upgradeClickedToturial));
        Assert.Equal((true, false), (Page(0).activeSelf, Page(1).activeSelf));

        rig.Tap(Page(0), "Next");
        Assert.Equal((false, true), (Page(0).activeSelf, Page(1).activeSelf));
        rig.Tap(window, "Continue");
        Assert.False(window.activeSelf);
        Assert.False(rig.layer.activeSelf);

        rig.Open(2); // a three-page window left on its last page opens on its first next time
        var third = rig.ui.upgradeWindows[2]!;
        // The arrow handler takes an index into one list that holds the pages of all the windows,
        // so the page's place is looked up and not taken as 2. The call goes straight to the last
        // page.
        rig.ui.clickOnArrowOfUpgrade(Array.IndexOf(rig.ui.upgradeWindowParts, third.transform.GetChild(2).gameObject));
        rig.ui.clickOnContineuButton();
        rig.Open(2);
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => third.transform.GetChild(i).gameObject.activeSelf));
        // At level 3 this restaurant is far from open, as its first items unlock at 41, yet its
        // window can still be viewed.
        Assert.All(rig.manager.upgradeItems.Where(i => i.tableNumber == 2), i => Assert.False(i.isUnlocked));

        rig.ui.clickOnUpgradeButton(7); // no such restaurant: a warning, nothing breaks
        Assert.True(rig.host.log.Contains("no upgrade window"));
    }

    [Fact]
    public void Quick_taps_on_the_purchase_dialogs_close_button_close_it_once()
    {
        using var rig = new UpgradeRig(levelNumber: 3, coins: 2000);
        rig.layer.SetActive(true);
        rig.Open();
        rig.Tap(rig.Item<Table1_ChurrosUpgrade>());
        Assert.True(rig.purchase.activeSelf);

        var close = rig.purchase.transform.Find("Close")!.gameObject;
        // Taps at 0, 0.15 and 0.3 seconds, through the host because rig.Tap would wait a second
        // after each. If a tap restarted the 0.4 second pop, the dialog would stay up until 0.7
        // seconds and still be there at the check.
        for (var i = 0; i < 3; i++)
        {
            rig.host.Tap(close);
            rig.host.Run(0.15f);
        }
        rig.host.Run(0.2f); // 0.65 s after the first tap: its 0.4 s pop is over, though the last tap was 0.35 s ago
        Assert.False(rig.purchase.activeSelf);
        Assert.True(rig.ui.upgradeWindows[0]!.activeInHierarchy);

        rig.Tap(rig.Item<Table1_ChurrosUpgrade>()); // and it opens again as usual
        Assert.True(rig.purchase.activeSelf);
    }

    [Fact]
    public void A_machine_hands_its_product_picture_to_the_coin_item_of_the_product()
    {
        using var rig = new UpgradeRig(levelNumber: 6, arrange: () => Prefs.SetInt(K.upgradeTable1CoffeeMachine, 1));
        rig.Open();
        var machine = rig.Item<Table1_Coffe_MachineUpgrade>();
        var coins = rig.Item<Table1_Coffee_CoinsUpgrade>();
        Assert.Same(coins, machine.coffeeCoinsUpgrade);
        // The picture is chosen by the number of steps bought, here 1.
        var cup = machine.upgradedCupsImages[1];
        Assert.NotNull(cup);
        Assert.Same(cup, machine.upgradedCups!.sprite);
        Assert.Same(cup, coins.GetComponent<Image>()!.sprite);
        // The coin item's whole set of pictures is replaced, so its own step count cannot bring
        // back an older one.
        Assert.All(coins.upgradeImages, s => Assert.Same(cup, s));
    }

    /// <summary>Each machine of the four windows, once a step is bought, gives its product picture to its own product's coin item and to no other.</summary>
    [Theory]
    [InlineData(0, nameof(Table1_Coffe_MachineUpgrade), nameof(Table1_Coffee_CoinsUpgrade))]
    [InlineData(0, nameof(Table1_Cupcake_MakerUpgrade), nameof(Table1_Cupcake_CoinsUpgrade))]
    [InlineData(1, nameof(Table_2_Juice_Machine_Upgrade), nameof(Table_2_Juice_Coins_Upgrade))]
    [InlineData(2, nameof(Table_3_Cola_Machine_Upgrade), nameof(Table_3_Cola_Glass_Coins_Upgrade))]
    [InlineData(2, nameof(Table_3_Fryer_Upgrade), nameof(Table_3_Fries_Coins_Upgrade))]
    [InlineData(3, nameof(Table_4_Bread_Toaster_Upgrade), nameof(Table_4_Bread_Upgrade))]
    [InlineData(3, nameof(Table_4_Orange_Juicer_Upgrade), nameof(Table_4_Orange_Juice_Coins_Upgrade))]
    [InlineData(3, nameof(Table_4_VegiCup_Maker_Upgrade), nameof(Table_4_Vegi_Cup_Coins_Upgrade))]
    public void Every_machine_hands_its_product_picture_to_its_own_coin_item(int restaurant, string machineName, string coinsName)
    {
        // Level 120 is above the highest unlock level, 111, so no lock hides an item or its
        // picture.
        using var rig = new UpgradeRig(levelNumber: 120, gpNumber: restaurant);
        var machine = rig.Item(machineName);
        var coins = rig.Item(coinsName);
        Assert.Equal((restaurant, restaurant), (machine.tableNumber, coins.tableNumber));

        // Writes the step under the machine's own key and refreshes all items, so the hand-over is
        // tested without a purchase.
        Prefs.SetInt(machine.steps!.kind.stepKey, 1);
        rig.manager.upgradeAllITemStatus();
        var product = machine.transform.Find("Product")!.gameObject.GetComponent<Image>()!.sprite;
        Assert.NotNull(product);
        Assert.Same(product, coins.GetComponent<Image>()!.sprite);
        Assert.All(coins.upgradeImages, s => Assert.Same(product, s));
        // The machine is among the items checked here too: its own picture must differ from that
        // of its product.
        Assert.All(rig.manager.upgradeItems.Where(i => i != coins), i => Assert.NotSame(product, i.GetComponent<Image>()!.sprite));
    }
}
