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
}
