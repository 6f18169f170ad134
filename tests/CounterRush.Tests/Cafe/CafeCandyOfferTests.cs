using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;

namespace CounterRush.Tests.Cafe;

/// <summary>The candy offer that opens when the jar is tapped empty.</summary>
public sealed class CafeCandyOfferTests
{
    [Fact]
    public void Closing_the_offer_lets_the_level_and_its_clock_go_on()
    {
        using var cafe = new CafeRig(17, 2, () =>
        {
            Prefs.SetInt(GameConstants.levelNumber, 17);
            Prefs.SetInt(GameConstants.isDefaultCandiesGiven, 1); // the first free candies were given and eaten
            Prefs.SetInt("TotalCandiesOfTheGame", 0);
        });
        var host = cafe.host;
        var ui = cafe.root.GetComponentInChildren<UiMAnager>(includeInactive: true)!;
        var clock = cafe.root.GetComponentInChildren<TimerOrCustomer>(includeInactive: true)!;
        host.Run(6f);
        var before = clock.totalToDecrease;
        host.Tap(cafe.Shown<Candy>().Single().gameObject);
        Assert.True(host.RunUntil(() => Time.timeScale == 0f, 2f), "the offer did not pause the level");
        Assert.True(ui.buyDazllerDialogue!.activeInHierarchy);
        host.Run(3f);
        Assert.Equal(before, clock.totalToDecrease);

        var close = ui.buyDazllerDialogue.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Close");
        host.Tap(close.gameObject);
        Assert.True(host.RunUntil(() => !ui.buyDazllerDialogue.activeInHierarchy, 2f));
        Assert.Equal(1f, Time.timeScale);
        host.Run(5f);
        Assert.InRange(clock.totalToDecrease, before - 6, before - 4);
    }

    /// <summary>
    /// Buy tapped on the offer while it pops closed, short of gems: the offer is on its way out, so
    /// the press does nothing. (It used to open the shop, which the closing offer then hid with their
    /// shared dimmed layer: the level stood paused behind nothing, with no button left to tap.)
    /// </summary>
    [Fact]
    public void A_button_tapped_while_the_offer_closes_does_nothing_and_the_level_goes_on()
    {
        using var cafe = new CafeRig(17, 2, () =>
        {
            Prefs.SetInt(GameConstants.levelNumber, 17);
            Prefs.SetInt(GameConstants.isDefaultCandiesGiven, 1);
            Prefs.SetInt("TotalCandiesOfTheGame", 0);
            Prefs.SetInt(GameConstants.totalGems, 0);
        });
        var host = cafe.host;
        var ui = cafe.root.GetComponentInChildren<UiMAnager>(includeInactive: true)!;
        var clock = cafe.root.GetComponentInChildren<TimerOrCustomer>(includeInactive: true)!;
        host.Run(6f);
        host.Tap(cafe.Shown<Candy>().Single().gameObject);
        Assert.True(host.RunUntil(() => Time.timeScale == 0f, 2f), "the offer did not pause the level");
        var offer = ui.buyDazllerDialogue!;
        Button Named(string name) => offer.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);
        host.Tap(Named("Close").gameObject);
        host.Frame();
        Assert.True(offer.activeInHierarchy, "the offer should still be popping closed");
        host.Tap(Named("Buy").gameObject);
        host.Run(2f);

        Assert.False(offer.activeInHierarchy);
        Assert.False(ui.shopDialogue!.activeSelf, "the shop opened from a closing offer");
        Assert.Equal(1f, Time.timeScale);
        Assert.True(ui.gamePlayUI!.activeSelf, "the top bar with the pause button is gone");
        var before = clock.totalToDecrease;
        host.Run(5f);
        Assert.InRange(clock.totalToDecrease, before - 6, before - 4);

        // Opened again, the offer answers its buttons as before.
        host.Tap(cafe.Shown<Candy>().Single().gameObject);
        Assert.True(host.RunUntil(() => Time.timeScale == 0f, 2f));
        host.Tap(Named("Buy").gameObject);
        Assert.True(host.RunUntil(() => ui.shopDialogue.activeInHierarchy, 2f), "Buy short of gems opens the shop");
    }

    /// <summary>
    /// The level breaks its side rule while the offer pops closed (the clock runs again at once): the
    /// second-chance offer shows and stays, and answers. The closing candy offer used to hide their
    /// shared layer once its pop ended, the second-chance offer with it: the level stood paused
    /// behind nothing.
    /// </summary>
    [Fact]
    public void A_dialog_the_level_opens_while_the_offer_closes_shows_and_answers()
    {
        using var cafe = new CafeRig(17, 2, () =>
        {
            Prefs.SetInt(GameConstants.levelNumber, 17);
            Prefs.SetInt(GameConstants.isDefaultCandiesGiven, 1);
            Prefs.SetInt("TotalCandiesOfTheGame", 0);
        });
        var host = cafe.host;
        var ui = cafe.root.GetComponentInChildren<UiMAnager>(includeInactive: true)!;
        host.Run(6f);
        host.Tap(cafe.Shown<Candy>().Single().gameObject);
        Assert.True(host.RunUntil(() => Time.timeScale == 0f, 2f), "the offer did not pause the level");
        var offer = ui.buyDazllerDialogue!;
        host.Tap(offer.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Close").gameObject);
        Assert.Equal(1f, Time.timeScale);
        ui.showSecondChanceDialogue(0); // what the level does when a customer turns angry under "no angry customer"
        host.Run(2f);

        Assert.False(offer.activeInHierarchy);
        var second = ui.secondChanceDialogue!;
        Assert.True(second.activeInHierarchy, "the second-chance offer is hidden");
        Assert.Equal(0f, Time.timeScale);
        host.Tap(second.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "No").gameObject);
        Assert.True(host.RunUntil(() => ui.gameComplete!.isFailShown, 5f), "No should end the level");
    }
}
