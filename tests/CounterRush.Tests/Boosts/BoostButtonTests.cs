/*
 * Taps the boost cards of a BoostsRig and checks the stored numbers, the dialog parts that show,
 * and the requests to the screen controller, which a ScreenProbe writes down. Stored progress goes
 * in through the rig's callback, because that runs before the buttons start. Choosing and using
 * are separate steps: a tap on an owned boost flips its selected key and leaves the stock alone,
 * while activeAnyPowerUpAvailable takes one from stock and clears the choice. rig.Tap lets a
 * second pass so that dialogs finish their pops; a test that needs two quick taps goes to the host
 * directly.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;

namespace CounterRush.Tests.Boosting;

/// <summary>The boost row of a target screen: choosing, the buy dialog, locks, badges and switching boosts on.</summary>
public sealed class BoostButtonTests
{
    [Fact]
    public void The_first_showing_offers_one_free_which_costs_nothing_adds_one_and_is_chosen()
    {
        var kind = DoubleCoinsBoost.data;
        using var rig = new BoostsRig(r =>
        {
            // Veteran marks the free try of every kind as offered, so the reset to 0 must come
            // after it; this card is then the one with an offer left.
            r.Veteran(gems: 7);
            r.Store(kind.firstUseKey, 0);
        });
        var button = rig.Button(kind);
        Assert.True(button.isFirstTry);
        Assert.Equal(1, rig.Stored(kind.firstUseKey)); // the offer is spent by being shown
        Assert.Equal(BoostsRig.Centre(button.gameObject), rig.Hand);

        // The tap opens the dialog with the free button alone, at price 0, and the hand moves from
        // the card to that button.
        rig.Tap(kind);
        Assert.Equal(BoostsRig.Centre(rig.manager.getFreeButton!), rig.Hand);
        Assert.True(rig.Shown(rig.manager.bootsDialogue));
        Assert.True(rig.Shown(rig.manager.getFreeButton));
        Assert.False(rig.Shown(rig.manager.buyBoostButton));
        Assert.False(rig.Shown(rig.manager.buyGemsButton));
        Assert.Equal(0, rig.manager.boostsReqCoins);

        rig.Tap(rig.manager.getFreeButton!);
        Assert.Null(rig.Hand);
        // The 7 gems are untouched, while stock and choice both end at 1: one tap takes the free
        // boost into stock and chooses it.
        Assert.Equal((7, 1, 1), (rig.Stored(GameConstants.totalGems), BoostsRig.Stock(kind), rig.Stored(kind.selectedKey)));
        Assert.True(button.isBuy);
        Assert.False(button.isFirstTry);
        Assert.True(rig.Child(kind, Boosts.selectedChild).activeSelf);
        Assert.False(rig.Child(kind, Boosts.stockChild).activeSelf);
        Assert.False(rig.Shown(rig.manager.bootsDialogue));
        Assert.Equal(["hideTargetScreen", "showTargetScreen"], rig.ui.calls);
        Assert.Contains(rig.host.audio.cues, c => c.clip == "powerUpActive");
    }

    [Fact]
    public void Tapping_a_chosen_boost_deselects_it_and_the_stock_stays()
    {
        var kind = SaveBurnBoost.data;
        using var rig = new BoostsRig(r =>
        {
            r.Veteran();
            kind.addStock(r.economy, 2);
            r.Store(kind.selectedKey, 1); // chosen on an earlier screen and not played yet
        });
        Assert.True(rig.Button(kind).isBuy);
        Assert.True(rig.Child(kind, Boosts.selectedChild).activeSelf);

        rig.Tap(kind);
        // Only the choice goes back to 0. The two held stay, because stock is taken when a boost
        // is switched on, not when it is chosen.
        Assert.Equal((0, 2), (rig.Stored(kind.selectedKey), BoostsRig.Stock(kind)));
        Assert.False(rig.Button(kind).isBuy);
        Assert.False(rig.Child(kind, Boosts.selectedChild).activeSelf);
        // The selected mark and the stock count take turns: the count is hidden while the boost is
        // chosen and shows again, reading 2, once it is not.
        Assert.True(rig.Child(kind, Boosts.stockChild).activeSelf);
        Assert.Equal("2", rig.Button(kind).textForNumberOfBoosts!.text);

        rig.Tap(kind);
        Assert.Equal((1, 2), (rig.Stored(kind.selectedKey), BoostsRig.Stock(kind)));
        Assert.True(rig.Child(kind, Boosts.selectedChild).activeSelf);
        Assert.Empty(rig.ui.calls); // owned boosts never open a dialog
    }

    // gemsOverPrice: the player holds the dialog's price plus this many gems.
    [Theory]
    [InlineData(0, 0)]   // no angry customer, 35 gems: exactly enough
    [InlineData(2, 10)]  // instant cook, 25 gems: plenty
    [InlineData(3, -1)]  // double coins, 40 gems: one short
    public void The_buy_dialog_sells_one_for_its_price_or_says_how_many_gems_are_missing(int powerUp, int gemsOverPrice)
    {
        var kind = Boosts.kinds[powerUp];
        var price = 0;
        using var rig = new BoostsRig(r =>
        {
            // The price needs the rig's economy, which exists only once the constructor is
            // running, so it is read here and carried out in the outer variable. For double coins,
            // 40 with -1 stores 39 gems.
            price = kind.dialoguePrice(r.economy);
            r.Veteran(gems: price + gemsOverPrice);
        });
        var m = rig.manager;
        rig.Tap(kind);
        Assert.True(rig.Shown(m.bootsDialogue));
        Assert.Equal(price, m.boostsReqCoins);
        Assert.False(rig.Shown(m.getFreeButton));
        // Only a negative difference counts as short: 35 gems for a price of 35 still show the buy
        // button, while 39 for 40 show "Need 1" and the gems button in its place.
        var short_ = gemsOverPrice < 0;
        Assert.Equal(short_ ? $"Need {-gemsOverPrice}" : "", m.textOfInformation!.text);
        Assert.Equal((short_, short_, !short_), (rig.Shown(m.moreGemsRequiredObject), rig.Shown(m.buyGemsButton), rig.Shown(m.buyBoostButton)));
        Assert.Equal(short_ ? 2 : 1, m.okStatus);

        // A second tap while the dialog closes buys nothing more.
        var action = short_ ? m.buyGemsButton! : m.buyBoostButton!;
        // Both taps go to the host with no time between them; rig.Tap would let the dialog close
        // before the second one.
        rig.host.Tap(action);
        rig.host.Tap(action);
        rig.host.Run(1f);

        Assert.False(rig.Shown(m.bootsDialogue));
        if (short_)
        {
            // With gemsOverPrice at -1, price - 1 is the untouched purse. A new row that is short
            // by another amount needs price + gemsOverPrice here.
            Assert.Equal((price - 1, 0, 0), (rig.Stored(GameConstants.totalGems), BoostsRig.Stock(kind), rig.Stored(kind.selectedKey)));
            Assert.Equal(["hideTargetScreen", "openShopDialogue"], rig.ui.calls);
        }
        else
        {
            // What is left is gemsOverPrice itself: 35 gems less one price of 25 leaves 10, so a
            // second charge would show up here.
            Assert.Equal((gemsOverPrice, 1, 1), (rig.Stored(GameConstants.totalGems), BoostsRig.Stock(kind), rig.Stored(kind.selectedKey)));
            Assert.True(rig.Button(kind).isBuy);
            Assert.Equal(["hideTargetScreen", "showTargetScreen"], rig.ui.calls);
        }
    }

    /// <summary>
    /// Veteran is left out on purpose: the stored level of 3 keeps the boost locked, and its
    /// first-use key is unset and reads as 0.
    /// </summary>
    [Fact]
    public void A_locked_boost_tells_when_it_opens_and_changes_nothing()
    {
        var kind = AutoServeCustomerBoost.data;
        using var rig = new BoostsRig(r => r.Store(GameConstants.levelNumber, 3));
        var button = rig.Button(kind);
        Assert.False(button.unlocked);
        Assert.True(button.lockSign!.activeSelf);
        Assert.Equal(0, rig.Stored(kind.firstUseKey)); // its free try waits for the unlock

        rig.Tap(kind);
        var m = rig.manager;
        Assert.True(rig.Shown(m.dialogueInformation));
        // The level in the text comes from the button, so the unlock level may move without
        // breaking this, as long as a stored level of 3 does not reach it.
        Assert.Equal($"Auto Serve opens after level {button.unlockLevelNumber}. Keep cooking!", m.informationOfunlockItem!.text);
        Assert.False(rig.Shown(m.bootsDialogue));
        Assert.Equal((0, 0, 0), (rig.Stored(kind.selectedKey), BoostsRig.Stock(kind), rig.Stored(kind.firstUseKey)));

        rig.Tap(m.dialogueInformation!.transform.Find("OK")!.gameObject);
        Assert.False(rig.Shown(m.dialogueInformation));
        Assert.Equal(["hideTargetScreen", "showTargetScreen"], rig.ui.calls);
    }

    // Badges by power-up number: 0 no angry, 1 save burn, 2 instant cook, 3 double coins, 4 auto serve.
    [Theory]
    [InlineData("37-2", new[] { 0 })]
    [InlineData("37-3", new[] { 0, 1 })]
    [InlineData("57-2", new[] { 0, 3 })]
    [InlineData("80-3", new[] { 0, 1, 2, 3, 4 })]
    [InlineData("12-1", new int[0])]
    [InlineData("37-20", new int[0])]
    public void A_badge_shows_only_for_the_levels_of_its_list(string level, int[] badged)
    {
        using var rig = new BoostsRig(r => r.Veteran());
        // The name is matched as a whole: 37-20 begins with 37-2, which badges power-up 0, yet it
        // must badge nothing.
        rig.manager.showRecomendBoost(level);
        // The kinds run in power-up order, so the expected arrays have to be ascending.
        var shown = Boosts.kinds.Where(k => rig.Button(k).Recomended!.activeSelf).Select(k => k.powerUpNumber);
        Assert.Equal(badged, shown);
    }

    /// <summary>
    /// Three stored choices meet different ends. No angry and double coins each give up one of
    /// their stock (1 to 0, 2 to 1), reach the controller and raise their achievement counter. Auto
    /// serve is chosen with no stock, so it neither runs nor counts, but its choice is cleared like
    /// the others.
    /// </summary>
    [Fact]
    public void Chosen_boosts_are_each_taken_once_and_switched_on_in_power_up_order()
    {
        var (noAngry, doubleCoins, autoServe) = (NoAngryCustomerBoost.data, DoubleCoinsBoost.data, AutoServeCustomerBoost.data);
        using var rig = new BoostsRig(r =>
        {
            r.Veteran();
            doubleCoins.addStock(r.economy, 2);
            noAngry.addStock(r.economy, 1);
            r.Store(autoServe.selectedKey, 1); // chosen once, but none is held any more
        });
        rig.Tap(doubleCoins); // chosen first, switched on second
        rig.Tap(noAngry);

        rig.ui.activeAnyPowerUpAvailable();
        // Long enough for the icons to finish their flight, since their positions are compared
        // with the slots below.
        rig.host.Run(1.1f);

        Assert.Equal(["activePowerUp 0", "activePowerUp 3"], rig.ui.calls);
        Assert.Equal((0, 1, 0), (BoostsRig.Stock(noAngry), BoostsRig.Stock(doubleCoins), BoostsRig.Stock(autoServe)));
        Assert.All(Boosts.kinds, k => Assert.Equal(0, rig.Stored(k.selectedKey)));
        Assert.Equal((1, 1, 0), (rig.Stored(noAngry.achievementCounter), rig.Stored(doubleCoins.achievementCounter), rig.Stored(autoServe.achievementCounter)));
        Assert.False(rig.Button(noAngry).GetComponent<Button>()!.interactable);
        Assert.True(rig.Button(autoServe).GetComponent<Button>()!.interactable);
        var m = rig.manager;
        // Slots are given out in the order the boosts start, not by number: power-up 3 starts
        // second and so lands in slot 1.
        Assert.Equal(m.positions[0].position, m.powerUpImages[0]!.transform.position);
        Assert.Equal(m.positions[1].position, m.powerUpImages[3]!.transform.position);
        Assert.False(m.powerUpImages[4]!.activeSelf);
    }

    /// <summary>
    /// Five boosts start in power-up order over two slots: 0 takes the first, 1 takes the second,
    /// and 2, 3 and 4 find both taken and fall back to the first, so icons sharing a place is the
    /// expected result.
    /// </summary>
    [Fact]
    public void Running_boosts_beyond_the_slots_all_fly_to_the_first_slot()
    {
        using var rig = new BoostsRig(r =>
        {
            r.Veteran();
            foreach (var k in Boosts.kinds)
            {
                k.addStock(r.economy, 1);
                r.Store(k.selectedKey, 1);
            }
        }, slots: [new(-300f, 0f), new(300f, 0f)]);
        rig.ui.activeAnyPowerUpAvailable();
        rig.host.Run(1.1f);

        var m = rig.manager;
        // The slot is found by comparing positions, so the slots must lie apart. An icon that
        // reached neither gives -1 and fails the check.
        var slotOf = m.powerUpImages.Select(icon => Array.FindIndex(m.positions, p => p.position == icon!.transform.position));
        Assert.Equal([0, 1, 0, 0, 0], slotOf);
        Assert.Equal([true, true], m.positionStatus);
    }
}
