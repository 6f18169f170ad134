/*
 * Drives the shop and the HUD's other dialogs through button taps in a HudRig, then checks stored
 * preferences, visible pages, time scale, opened addresses and recorded calls. Starting stocks are
 * written to the preferences in the rig's arrange step, before the scene wakes, so the HUD starts
 * with them. Dialogs are opened by direct calls and given time to settle before they are tapped.
 * Tests about quick taps use the host's raw Tap instead of the rig's, since the rig's version
 * waits a second after a tap and would hide the timing.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;
using CounterRush.Tests.LevelController;

namespace CounterRush.Tests.Hud;

/// <summary>
/// Covers buying packs with gems, the hold against repeated taps, the look of price tags and the
/// switching of pages. Its tests share the Level helper, which fixes the level and leaves the gem
/// count as the variable.
/// </summary>
public sealed class ShopTests
{
    /// <summary>
    /// The gems are stored in the arrange callback, which runs while the scene is still inactive,
    /// so no component has read the wallet yet.
    /// </summary>
    private static HudRig Level(int gems) =>
        new(new LevelSetup { level = 3, time = 90 }, r => r.host.prefs.SetInt(GameConstants.totalGems, gems));

    /// <summary>
    /// A row holds the shop's item index, the preference key of its stock and a reader for the pack
    /// size. The size is a function because the economy it reads from exists only after the test
    /// has built its rig.
    /// </summary>
    public static TheoryData<int, string, Func<GameEconomy, int>> Items => new()
    {
        { Shop.instantCounter, GameConstants.numberOfInstantCookBoosts, e => e.instantBoostPack },
        { Shop.noBurntCounter, GameConstants.numberOfNoBurnBoosts, e => e.noBurntBoostPack },
        { Shop.noAngryCounter, GameConstants.numberOfCustomerBoosts, e => e.noAngryBoostPack },
        { Shop.doubleCoinsCounter, GameConstants.numberOfDoubleCoinsBoosts, e => e.doubeleCoinsBoostPack },
        { Shop.extraCustomerCounter, GameConstants.numberOfExtraVailableCustomers, e => e.extraCustomerPack },
        { Shop.extraTimeCounter, GameConstants.numberOfExtraVailableTime, e => e.extraTimePack },
        { Shop.autoServeCounter, GameConstants.numberOfAutoServeCustomerBoosts, e => e.autoServeBoostPack },
        { Shop.secondChanceCounter, GameConstants.numberOfSecondChance, e => e.secondChancePack },
        { Shop.candiesCounter, GameConstants.totalCandies, e => e.extraCandiesPack },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void Exactly_enough_gems_buy_one_pack_and_one_gem_short_shows_the_gem_page(int counter, string stockKey, Func<GameEconomy, int> pack)
    {
        // The price comes from the table the HUD is built with, so the test stays right when
        // prices change.
        var price = HudBuilder.ShopPrices[counter];
        using var rig = Level(gems: price - 1);
        var before = rig.Stored(stockKey);
        // Maps an item to the page that holds its button: extra customers, extra time and second
        // chances are on 3, candies on 1 and the remaining boosts on 0. The page must be showing
        // before its button is tapped.
        var page = counter is Shop.extraCustomerCounter or Shop.extraTimeCounter or Shop.secondChanceCounter ? 3 : counter == Shop.candiesCounter ? 1 : 0;
        rig.ui.openShopDialogue(null);
        rig.Settle();
        rig.hud.shop.clickOnEnableMode(page);

        rig.Tap($"shop.buy{counter}");
        // One gem short, neither the wallet nor the stock may move; the shop turns to its gem page
        // instead.
        Assert.Equal(price - 1, rig.Stored(GameConstants.totalGems));
        Assert.Equal(before, rig.Stored(stockKey));
        Assert.True(rig.hud.shop.gemsAndCoins[Shop.gemsPage].activeSelf);
        Assert.False(rig.hud.shop.gemsAndCoins[page].activeSelf);

        // Adds the missing gem directly in the store. The failed purchase left the gem page
        // showing, so the item's page has to be chosen again before the second tap.
        rig.host.prefs.SetInt(GameConstants.totalGems, price);
        rig.hud.shop.clickOnEnableMode(page);
        rig.Tap($"shop.buy{counter}");
        Assert.Equal(0, rig.Stored(GameConstants.totalGems));
        // The stock is compared with its earlier value plus one pack, so the test does not depend
        // on what a new game starts with.
        Assert.Equal(before + pack(rig.economy), rig.Stored(stockKey));
        Assert.Equal((before + pack(rig.economy)).ToString(), rig.hud.shop.boostersText[counter]!.text);
        Assert.Equal("0", rig.hud.gemsText.text);
    }

    [Theory]
    [InlineData(2, 0.12f)] // a double-click
    [InlineData(3, 0.1f)]  // a triple-click
    [InlineData(6, 0.3f)]  // a burst of taps, each inside the hold the last one renewed
    public void A_burst_of_quick_taps_on_a_pack_buys_one_and_a_tap_after_a_pause_buys_the_next(int taps, float gap)
    {
        var price = HudBuilder.ShopPrices[Shop.instantCounter];
        // Gems for three packs mean that the hold, not an empty wallet, is what stops the extra
        // taps.
        using var rig = Level(gems: 3 * price);
        rig.ui.openShopDialogue(null);
        rig.Settle();
        rig.hud.shop.clickOnEnableMode(0);
        var buy = rig.Button($"shop.buy{Shop.instantCounter}").gameObject;
        var pack = rig.economy.instantBoostPack;

        // Six taps 0.3 seconds apart put 1.5 seconds between the first and the last. They still
        // buy one pack, because a refused tap renews the hold as well.
        for (var i = 0; i < taps; i++)
        {
            rig.host.Tap(buy);
            rig.host.Run(gap);
        }
        // Of three prices two are left, so exactly one tap of the burst was paid for.
        Assert.Equal(2 * price, rig.Stored(GameConstants.totalGems));
        Assert.Equal(pack, rig.Stored(GameConstants.numberOfInstantCookBoosts));

        // The last gap has already run since the final tap, so a full hold on top of it is surely
        // over and the next tap counts.
        rig.host.Run(Shop.buyHoldSeconds);
        rig.host.Tap(buy);
        Assert.Equal(price, rig.Stored(GameConstants.totalGems));
        Assert.Equal(2 * pack, rig.Stored(GameConstants.numberOfInstantCookBoosts));
    }

    [Fact]
    public void Short_of_gems_a_pack_says_so_on_the_gem_page_and_the_rest_of_the_click_starts_no_video()
    {
        using var rig = Level(gems: 5);
        rig.ui.openShopDialogue(null);
        rig.Settle();
        rig.hud.shop.clickOnEnableMode(0);
        var notice = rig.hud.shop.notice!;
        Assert.False(notice.gameObject.activeInHierarchy);

        // A double-click: the first tap turns to the gem page, the second lands where its video button is.
        rig.host.Tap(rig.Button($"shop.buy{Shop.noAngryCounter}").gameObject);
        // The gap is short enough for the second tap to fall within the same burst, though it
        // lands on a different button.
        rig.host.Run(0.1f);
        rig.host.Tap(rig.Button("shop.video").gameObject);

        Assert.True(rig.hud.shop.gemsAndCoins[Shop.gemsPage].activeSelf);
        Assert.True(notice.gameObject.activeInHierarchy);
        Assert.Equal(Shop.notEnoughGemsNotice, notice.text);
        // Ad calls are logged with the placement after a colon, so matching the start rules out a
        // rewarded video for any placement.
        Assert.DoesNotContain(rig.host.ads.calls, c => c.StartsWith("ShowRewarded", StringComparison.Ordinal));
        Assert.Equal(5, rig.Stored(GameConstants.totalGems));

        // With the 0.1 seconds above, this passes the end of the notice; the video button answers
        // again by then.
        rig.host.Run(Shop.noticeSeconds);
        Assert.False(notice.gameObject.activeInHierarchy);
        rig.host.Tap(rig.Button("shop.video").gameObject); // a tap of its own plays the video
        Assert.Contains("ShowRewarded:ShopFreeGems", rig.host.ads.calls);
    }

    [Fact]
    public void Packs_the_gems_cannot_pay_look_greyed_with_a_red_price_and_follow_the_wallet()
    {
        using var rig = Level(gems: 30);
        rig.ui.openShopDialogue(null);
        rig.Settle();
        rig.hud.shop.clickOnEnableMode(0);
        // These look the tag up through its button at the time of the call, so later asserts read
        // the current state.
        PriceTag Tag(int counter) => rig.Button($"shop.buy{counter}").GetComponent<PriceTag>()!;
        Text Price(int counter) => Tag(counter).amount!;
        // Taken while 30 gems cover the price of 25, this is the affordable look that the later
        // checks compare with.
        var green = rig.Button($"shop.buy{Shop.instantCounter}").GetComponent<Image>()!.sprite;

        // 25 and 30 are within 30 gems; 35 and 40 are not.
        Assert.True(Tag(Shop.instantCounter).affordable);
        Assert.True(Tag(Shop.noBurntCounter).affordable);
        Assert.False(Tag(Shop.noAngryCounter).affordable);
        Assert.False(Tag(Shop.doubleCoinsCounter).affordable);
        Assert.Equal(Palette.bad, Price(Shop.doubleCoinsCounter).color);
        Assert.Equal(Color.white, Price(Shop.instantCounter).color);
        Assert.NotSame(green, rig.Button($"shop.buy{Shop.doubleCoinsCounter}").GetComponent<Image>()!.sprite);

        // The purchase takes 25 of the 30 gems, so the item just bought must turn grey too.
        rig.Tap($"shop.buy{Shop.instantCounter}"); // 5 gems left: nothing is affordable now
        Assert.False(Tag(Shop.instantCounter).affordable);
        Assert.Equal(Palette.bad, Price(Shop.instantCounter).color);

        rig.host.prefs.SetInt(GameConstants.totalGems, 40); // gems from elsewhere: every boost pack is within reach again
        // The gems were written straight to the store and not through the shop, so a frame must
        // pass for the tags to notice.
        rig.host.Frame();
        Assert.All([Shop.instantCounter, Shop.noBurntCounter, Shop.noAngryCounter, Shop.doubleCoinsCounter, Shop.autoServeCounter],
            c => Assert.True(Tag(c).affordable));
        Assert.Same(green, rig.Button($"shop.buy{Shop.doubleCoinsCounter}").GetComponent<Image>()!.sprite);
        Assert.Equal(Color.white, Price(Shop.doubleCoinsCounter).color);
    }

    [Fact]
    public void Pages_show_one_at_a_time_with_their_tab_marked()
    {
        using var rig = Level(gems: 0);
        var shop = rig.hud.shop;
        // The dialog is never opened here, which is why the pages are checked by their own
        // activeSelf flag and not by visibility in the hierarchy.
        for (var page = 0; page < shop.gemsAndCoins.Length; page++)
        {
            shop.clickOnEnableMode(page);
            for (var i = 0; i < shop.gemsAndCoins.Length; i++)
            {
                Assert.Equal(i == page, shop.gemsAndCoins[i].activeSelf);
                // Sprite 0 marks the tab of the open page and sprite 1 the others.
                Assert.Same(shop.whiteAndBlackSprites[i == page ? 0 : 1], shop.coinsAndGemsImages[i].sprite);
            }
        }
    }
}

/// <summary>
/// Covers the dialogs outside the shop: candies, second chances, loading, feedback and rating.
/// Several of them lead into the shop or on to another screen, so the tests check where the player
/// ends up as well as what was paid.
/// </summary>
public sealed class OfferTests
{
    /// <summary>
    /// The cases sit around a price of 20 gems: 19 is one short, 20 is just enough and leaves 0,
    /// and 55 leaves 35.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    [InlineData(55, true)]
    public void A_candy_pack_costs_its_gems_or_opens_the_shop_on_its_gem_page(int gems, bool bought)
    {
        using var rig = new HudRig(new LevelSetup { time = 90 }, r =>
        {
            r.host.prefs.SetInt(GameConstants.totalGems, gems);
            r.host.prefs.SetInt(GameConstants.totalCandies, 2);
        });
        rig.table.buyCandies();
        rig.Settle();
        Assert.True(rig.ui.buyDazllerDialogue!.activeInHierarchy);
        // Counted after the dialog has opened, so that refreshes made before the purchase do not
        // blur the single one expected from it.
        var updates = rig.journal.Count("CandyManager.updateCandies");

        rig.Tap("candy.buy");

        Assert.Equal(bought ? gems - HudBuilder.CandyPriceInGems : gems, rig.Stored(GameConstants.totalGems));
        // A pack adds ten candies to the two in stock; a refused purchase leaves the two.
        Assert.Equal(bought ? 12 : 2, rig.Stored(GameConstants.totalCandies));
        Assert.False(rig.ui.buyDazllerDialogue!.activeSelf);
        Assert.Equal(!bought, rig.ui.shopDialogue!.activeInHierarchy);
        if (bought)
        {
            Assert.Equal(updates + 1, rig.journal.Count("CandyManager.updateCandies"));
            Assert.Equal((gems - HudBuilder.CandyPriceInGems).ToString(), rig.hud.gemsText.text);
            Assert.True(rig.hud.band.activeSelf);
            Assert.Equal(1f, Time.timeScale);
        }
        else
        {
            Assert.True(rig.hud.shop.gemsAndCoins[Shop.gemsPage].activeSelf);
            // Closing the shop must bring back the candy dialog that led to it, not drop the
            // player into the level.
            rig.Tap("shop.close");
            Assert.True(rig.ui.buyDazllerDialogue!.activeInHierarchy);
        }
    }

    /// <summary>
    /// The rules are numbered from 1. A stock of 2 or 1 pays from stock, while 0 sends the player
    /// to the shop.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "You have made customer Arngry!", true)]
    [InlineData(2, 1, "You have burned something!", false)]
    [InlineData(3, 0, "You have trashed something!", false)]
    public void A_second_chance_is_used_from_stock_or_bought_in_the_shop(int sideRule, int stock, string message, bool refills)
    {
        using var rig = new HudRig(new LevelSetup { time = 90, sideTarget = sideRule },
            r => r.host.prefs.SetInt(GameConstants.numberOfSecondChance, stock));
        rig.host.Run(4f);
        // The dialog counts its messages from 0, one below the side rule's number.
        rig.ui.showSecondChanceDialogue(sideRule - 1);
        rig.Settle();
        Assert.Equal(message, rig.ui.secondChanceText!.text);
        Assert.Equal(stock.ToString(), rig.ui.totalNumberOfSecondChance!.text);
        Assert.Equal(0f, Time.timeScale);

        rig.Tap("second.yes");

        // With none in stock the count stays at 0 instead of going negative, and no second chance
        // is granted.
        Assert.Equal(Math.Max(0, stock - 1), rig.Stored(GameConstants.numberOfSecondChance));
        Assert.Equal(stock > 0, rig.table.isSecondChanceAvail);
        Assert.Equal(stock == 0, rig.ui.shopDialogue!.activeInHierarchy);
        // The customers' time is refilled once, and that only for the angry-customer rule when a
        // chance was really spent.
        Assert.Equal(refills && stock > 0, rig.journal.Count("CustomerManager.giveFullTimeToAllCustomer") == 1);
    }

    /// <summary>
    /// The counter runs 1, 2, 3 and back to 1; the 0 of a fresh store is left on the first loading
    /// and does not come round again.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    public void Each_loading_moves_the_ads_counter_round_its_cycle(int stored, int next)
    {
        // The map scene must be registered with the host, because this test waits until the load
        // has really switched to it.
        using var rig = new HudRig(new LevelSetup { time = 90 }, r => r.host.prefs.SetInt(GameConstants.adsCounter, stored), registerMap: true);
        rig.ui.loadScene(HudRig.MapScene);
        rig.host.Run(3.5f);
        // After 3.5 seconds the loading screen is still up and the counter untouched. It moves by
        // 4.5 seconds, when the new scene is active.
        Assert.Equal(stored, rig.Stored(GameConstants.adsCounter));
        Assert.EndsWith("%", rig.ui.loadingProgessNumber!.text);
        Assert.Contains(rig.ui.tipsText!.text, HudBuilder.LoadingTips);
        Assert.True(rig.ui.loading!.activeSelf);
        rig.host.Run(1f);
        Assert.Equal(next, rig.Stored(GameConstants.adsCounter));
        Assert.Equal(HudRig.MapScene, Scenes.activeScene);
    }

    /// <summary>
    /// The second product name holds a plus sign, which must become %2B. Form-style encoding would
    /// write spaces as plus signs, and mail programs can show those literally.
    /// </summary>
    [Theory]
    [InlineData("Counter Rush", "Desktop", "Issues%20With%3A%20Counter%20Rush%20Platform%3A%20Desktop")]
    [InlineData("C+R", "Linux x64", "Issues%20With%3A%20C%2BR%20Platform%3A%20Linux%20x64")]
    public void Feedback_mails_escape_spaces_as_percent_20(string product, string platform, string subject)
    {
        using var rig = new HudRig(new LevelSetup { time = 90 });
        rig.host.application.productName = product;
        rig.host.application.platform = platform;
        rig.ui.clickOnDontLikeButton();

        var url = Assert.Single(rig.host.urls.opened);
        Assert.Equal($"mailto:{UI.supportAddress}?subject={subject}&body=Please%20Type%20Your%20Feedback%20Below", url);
        Assert.DoesNotContain("+", url);
        Assert.Equal(1, rig.Stored(GameConstants.callRateDialogue));
    }

    /// <summary>
    /// Both buttons end at the complete screen with time running. Liking also opens the store page
    /// and stores 1, while putting it off leaves the stored value at 0.
    /// </summary>
    [Theory]
    [InlineData("rate.like", true)]
    [InlineData("rate.later", false)]
    public void The_rate_dialog_leads_on_to_the_complete_screen(string button, bool storePage)
    {
        using var rig = new HudRig(new LevelSetup { time = 90 });
        rig.ui.callRateDialogue();
        rig.Settle();
        rig.Tap(button);

        Assert.Equal(1, rig.ui.completed);
        Assert.False(rig.ui.rateDialogue!.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(storePage ? 1 : 0, rig.Stored(GameConstants.callRateDialogue));
        Assert.Equal(storePage, rig.host.urls.opened.Contains(UI.storeLink));
    }
}
