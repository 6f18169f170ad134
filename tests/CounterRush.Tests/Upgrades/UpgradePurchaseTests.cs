/*
 * Buys upgrades the way a player does, by tapping an item, then the buttons of the purchase dialog
 * and, when coins run short, those of the gem offer. UpgradeRig sets the stored level, coins and
 * gems before anything is built, and its taps let the dialogs settle before the next step. Results
 * are checked in three places that must agree: the stored step count, the values in GameEconomy
 * and what the item and dialogs display. The last test carries purchases over into a restaurant
 * scene to show that they reach the kitchen.
 */
using CounterRush.Engine.UI;
using CounterRush.Game;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Game.Restaurants.Restaurant2;
using CounterRush.Game.Restaurants.Restaurant4;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Upgrades;

public sealed class UpgradePurchaseTests
{
    [Fact]
    public void Churros_step_1_with_1000_coins_leaves_300_raises_the_price_and_offers_step_2()
    {
        // Level 6 lies past the tutorial's levels, so the usual price of 700 applies: 1000 - 700
        // leaves 300.
        using var rig = new UpgradeRig(levelNumber: 6, coins: 1000);
        rig.Open();
        var churros = rig.Item<Table1_ChurrosUpgrade>();
        rig.Tap(churros);
        Assert.True(rig.purchase.activeInHierarchy);
        Assert.Equal("Churros", rig.ui.nameOfUpgrade!.text);
        Assert.Equal(UpgradesAndLevelUI.affordable, rig.ui.okStatus);
        Assert.Equal("700", rig.ui.textOfInformation[0]!.text);
        Assert.Equal(["6", "8"], rig.ui.textAdvantageOfDialogue.Select(t => t!.text));
        // The quantity part stays off because churros raise a price and not a count. The
        // information part belongs to a shortage of coins, and there is none here.
        Assert.False(rig.ui.quatityInformationPart!.activeSelf);
        Assert.False(rig.ui.dialogueInformationPart!.activeSelf);

        // Taps through the host and not through rig.Tap, which would run a full second after the
        // tap and let the dialog close before the second one.
        rig.host.Tap(rig.purchase.transform.Find("Buy")!.gameObject);
        rig.host.Tap(rig.purchase.transform.Find("Buy")!.gameObject); // a second tap while it closes buys nothing more
        rig.Settle();

        Assert.Equal(300, rig.coins);
        Assert.Equal(8, rig.economy.PRICE_OF_TABLE_1_CHURROS);
        Assert.Equal(1, rig.Stored(K.upgradeTable1Churros));
        Assert.Equal(700, rig.Stored(K.Let_me_Upgrade_You));
        // The item has moved on to step 2: its price is now 1300 coins or 86 gems, and the value
        // it promises goes from 8 to 10.
        Assert.Equal((2, 1300, 86, 8, 10), (churros.unlockedNumber, churros.priceOfUpgrade, churros.requiredGems, churros.advantageFrom, churros.advantageTo));
        Assert.Equal("1300", churros.coinsInfoText!.text);
        Assert.Equal("300", rig.ui.coinsOfUpgradeWindow[0]!.text);
        Assert.False(rig.purchase.activeInHierarchy);
        Assert.True(rig.ui.upgradeWindows[0]!.activeInHierarchy); // the window stays for the next purchase
        Assert.Equal(2, rig.host.audio.cues.Count(c => c.clip == "upgradeItem"));
    }

    /// <summary>Each kind of item, bought twice: what it stores and the values it changes after each step.</summary>
    [Theory]
    [InlineData(nameof(Table1_Churros_StoveUpgrade), 0, K_Stove, nameof(GameEconomy.TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE), "5,4,3", nameof(GameEconomy.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE), "6,9,12")]
    [InlineData(nameof(Table_2_Chicken_Fryer_Upgrade), 20, "UPGRADE_TABLE_2_CHIEKCEN_FRYER_", nameof(GameEconomy.TIMER_OF_COOKING_TABLE_2_CHICKEN_FRYER), "7,5,3", nameof(GameEconomy.TIMER_OF_BURNING_TABLE_2_CHICKEN_FRYER), "8,12,16")]
    [InlineData(nameof(Table_4_VegiCup_Maker_Upgrade), 90, "UPGRADE_TABLE_4_VEGI_CUP_MAKER_", nameof(GameEconomy.TIMER_OF_TABLE_4_VEGI_CUP_MAKER), "8,6,3", null, null)]
    [InlineData(nameof(Table1_Coffe_MachineUpgrade), 6, "UPGRADE_TABLE_1_COFFEE_MACHINE_", nameof(GameEconomy.TIMER_OF_TABLE_1_CHOOFEE_MACHINE), "5,4,3", null, null)]
    [InlineData(nameof(Table1_Coffee_CoinsUpgrade), 6, "COINS_UPGRADED_UPGRADE_TABLE_1_COFFEE_MACHINE_", nameof(GameEconomy.PRICE_OF_TABLE_1_COFFEE), "7,9,11", null, null)]
    [InlineData(nameof(Table_4_Vegi_Cup_Coins_Upgrade), 90, "COINS_UPGRADED_UPGRADE_TABLE_4_VEGI_CUP_", nameof(GameEconomy.PRICE_OF_TABLE_4_VEGI_CUP), "12,16,20", null, null)]
    [InlineData(nameof(Table1_StrawberriesUpgrade), 6, "UPGRADE_TABLE_STRAWBERRIEs_", nameof(GameEconomy.PRICE_OF_TABLE_1_STRAWBERRIES), "3,5,8", null, null)]
    [InlineData(nameof(Table1_Churros_PlatesUpgrade), 6, "UNLOCK_TABLE_1_CHURROS_PLATES_", null, null, null, null)]
    public void Two_steps_store_the_count_and_change_the_values(string className, int levelNumber, string key,
        string? value1, string? expected1, string? value2, string? expected2)
    {
        // 20,000 coins pay for both steps of any row; the dearest pair, the vegi cup maker's,
        // costs 4300 + 5600 = 9900. The selected restaurant stays 0 even where the item belongs to
        // another one.
        using var rig = new UpgradeRig(levelNumber, coins: 20_000, gpNumber: 0);
        rig.Open(rig.Item(className).tableNumber);
        var item = rig.Item(className);
        var kind = item.steps!.kind;
        var seen = new List<(int stored, int from, int to, string v1, string v2)>();
        for (var step = 0; step < 3; step++)
        {
            // Notes the state before buying, so three rounds give the values with 0, 1 and 2 steps
            // bought. The third round only reads.
            seen.Add((rig.Stored(key), item.quantityFrom, item.quantityTo, Read(rig, value1), Read(rig, value2)));
            if (step < 2) rig.Buy(item);
        }
        // Items with a count offer 1 to 2, then 2 to 3, and keep showing 2 to 3 when complete. The
        // others stay at 1 to 1 throughout.
        var counted = kind.hasCount;
        Assert.Equal(
            [
                (0, 1, counted ? 2 : 1, Part(expected1, 0), Part(expected2, 0)),
                (1, counted ? 2 : 1, counted ? 3 : 1, Part(expected1, 1), Part(expected2, 1)),
                (2, counted ? 2 : 1, counted ? 3 : 1, Part(expected1, 2), Part(expected2, 2)),
            ], seen);
        Assert.True(item.isUpgradedComplete);
        // A finished item can no longer be tapped, which is what stops a third purchase.
        Assert.False(item.GetComponent<Button>()!.interactable);
        Assert.True(item.finishUpgradeImage!.enabled);
        Assert.Equal(3, Enumerable.Range(0, 3).Count(i => item.finishUpgradeImage.transform.GetChild(i).gameObject.activeSelf));
    }

    /// <summary>
    /// An attribute argument has to be a constant. Writing the text out also pins the key under
    /// which the stove's steps are stored.
    /// </summary>
    private const string K_Stove = "UNLOCK_TABLE_1_CHURROS_STOVE_";

    /// <summary>
    /// Looks the property up by name so that one test can serve all kinds of items. The rows use
    /// nameof, so a renamed property fails to compile and does not turn up as null here.
    /// </summary>
    private static string Read(UpgradeRig rig, string? property) =>
        property is null ? "" : typeof(GameEconomy).GetProperty(property)!.GetValue(rig.economy)!.ToString()!;

    /// <summary>
    /// Picks the value expected after i steps: from 5,4,3 with i = 1 it takes 4. Null gives the
    /// same text as Read gives for null, so unused columns compare equal.
    /// </summary>
    private static string Part(string? values, int i) => values is null ? "" : values.Split(',')[i];

    /// <summary>
    /// Churros cost 700 coins or 46 gems, and only 500 coins are held. The gem offer takes the 500
    /// coins and the full 46 gems, not gems for the missing 200 alone. With 100 gems 54 are left;
    /// with 45, one too few, nothing is taken and the shop opens.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(45, false)]
    public void Short_of_coins_the_step_costs_all_coins_held_and_its_gem_price_or_opens_the_shop(int gems, bool bought)
    {
        using var rig = new UpgradeRig(levelNumber: 6, coins: 500, gems: gems);
        rig.Open();
        var churros = rig.Item<Table1_ChurrosUpgrade>();
        rig.Tap(churros);
        Assert.Equal(UpgradesAndLevelUI.notAffordable, rig.ui.okStatus);
        Assert.True(rig.ui.dialogueInformationPart!.activeInHierarchy);
        Assert.Equal(["700", "500", "46", "700", "/500", "500", "46"], rig.ui.textOfInformation.Select(t => t!.text));
        Assert.Equal(Color.FromHex("#E53935"), rig.ui.textOfInformation[0]!.color);

        rig.Tap(rig.purchase, "Buy");
        Assert.Equal(500, rig.coins); // the offer, nothing taken yet
        Assert.True(rig.outOfCurrency.activeInHierarchy);
        Assert.False(rig.purchase.activeSelf);
        rig.Tap(rig.outOfCurrency, "Buy With Gems");

        Assert.False(rig.outOfCurrency.activeInHierarchy);
        Assert.Equal(bought ? (0, gems - 46, 1) : (500, gems, 0), (rig.coins, rig.gems, rig.Stored(K.upgradeTable1Churros)));
        Assert.Equal(!bought, rig.ui.shopDialogue!.activeInHierarchy);
        Assert.True(rig.ui.upgradeWindows[0]!.activeInHierarchy);
    }

    [Fact]
    public void The_cross_closes_the_offer_and_takes_nothing()
    {
        using var rig = new UpgradeRig(levelNumber: 6, coins: 1000);
        rig.Open();
        rig.Tap(rig.Item<Table1_ChurrosUpgrade>());
        rig.Tap(rig.purchase, "Close");

        // The check is on the dialog's parent, so hiding the dialog alone is not enough.
        Assert.False(rig.purchase.transform.parent!.gameObject.activeSelf);
        Assert.Equal((1000, 0), (rig.coins, rig.Stored(K.upgradeTable1Churros)));
        rig.ui.clickOnBuyUpgradeButton(); // a late Buy has nothing on offer
        Assert.Equal(1000, rig.coins);
    }

    /// <summary>
    /// In the tutorial's levels one item is priced by the coins held. With 150 coins the plates
    /// cost 130 at level 2, the stove 132 at level 3 and the machines 133 at levels 4 and 5, which
    /// leaves 20, 18 or 17 coins. The gem price follows the lowered coin price: 130 / 15 gives 8.
    /// The plates at level 3 are back at 500, since that level favours the stove.
    /// </summary>
    [Theory]
    [InlineData(nameof(Table1_Churros_PlatesUpgrade), 2, 150, 130, 8)]
    [InlineData(nameof(Table1_Churros_PlatesUpgrade), 3, 150, 500, 33)]
    [InlineData(nameof(Table1_Churros_StoveUpgrade), 3, 150, 132, 8)]
    [InlineData(nameof(Table1_Coffe_MachineUpgrade), 4, 150, 133, 8)]
    [InlineData(nameof(Table1_Cupcake_MakerUpgrade), 5, 150, 133, 8)]
    [InlineData(nameof(Table1_Churros_PlatesUpgrade), 2, 5000, 500, 33)] // never dearer than the usual price
    [InlineData(nameof(Table1_Churros_PlatesUpgrade), 2, 10, 0, 0)] // never below nothing
    public void The_tutorial_prices_the_first_step_to_leave_a_few_coins(string className, int levelNumber, int coins, int price, int gemPrice)
    {
        using var rig = new UpgradeRig(levelNumber, coins);
        rig.Open();
        var item = rig.Item(className);
        Assert.Equal((price, gemPrice), (item.priceOfUpgrade, item.requiredGems));
        Assert.True(item.hintMarker!.activeSelf);
    }

    [Fact]
    public void A_bought_stove_step_shows_in_the_next_cafe_level()
    {
        using var rig = new UpgradeRig(levelNumber: 13, coins: 5000);
        rig.Open();
        rig.Buy(rig.Item<Table1_Churros_StoveUpgrade>());
        rig.Buy(rig.Item<Table1_Churros_PlatesUpgrade>());

        GameScenes.RegisterAll(rig.host.scenes);
        // The level data is set up after the purchases and before the scene loads, so that the
        // restaurant is built with them in place.
        rig.economy.initializeData(13, 1);
        rig.host.Load(Restaurant1Scene.Name);
        rig.host.Frame();
        var cafe = rig.host.Find("Restaurant 1");
        // Inactive objects are searched too, so a locked stove is found and left out by its flag
        // and not by chance. One bought step means two open stoves.
        Assert.Equal(2, cafe.GetComponentsInChildren<Table1_ChurrosStove>(includeInactive: true).Count(s => !s.isLocked));
        Assert.Equal(2, cafe.GetComponentsInChildren<Table1_ChurrosPlate>(includeInactive: true).Count(p => !p.isLocked && p.gameObject.activeInHierarchy));
        // These are the stove's values after one step: cooking drops from 5 to 4 and burning rises
        // from 6 to 9.
        Assert.Equal((4, 9), (rig.economy.TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE, rig.economy.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE));
    }
}
