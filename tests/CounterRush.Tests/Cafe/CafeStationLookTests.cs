/*
 * Compares what a station shows with the state that decides what a tap does. The first test
 * samples picture opacity while churros cook; the other two set the stock of treats through Prefs
 * before the scene loads, then change it by the economy or by a throw and step a frame before
 * reading the look again.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Kit;
using CounterRush.Game.Restaurants.Restaurant1;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Cafe;

/// <summary>What the café's stations look like agrees with what a tap can do with them.</summary>
public sealed class CafeStationLookTests
{
    [Fact]
    public void Churros_on_a_stove_look_fully_cooked_only_once_a_tap_takes_them()
    {
        using var cafe = new CafeRig(5, 2);
        var host = cafe.host;
        host.Tap(cafe.Shown<Table1_Churros>().Single(c => c.isClickable).gameObject);
        var item = cafe.All<Table1_ChurrosStove>().Single(s => s.itemOnStove is not null).itemOnStove!;
        var cooked = item.cookedPicture!;
        var framesLookingDoneTooEarly = 0;
        // Minus one marks that the halfway point has not been seen. If it never is, the range
        // check below fails.
        var halfway = -1f;
        // The wait's condition doubles as a probe: each call takes a sample before it reports
        // whether cooking is done.
        Assert.True(host.RunUntil(() =>
        {
            if (!item.isCooked && cooked.alpha >= 0.999f) framesLookingDoneTooEarly++;
            // The raw picture fades out as the cooked one fades in. The first time the raw one is
            // at 0.5 or less, the cooked one's opacity is noted once, and it should be near 0.5
            // too.
            if (halfway < 0f && item.GetComponent<Image>()!.alpha <= 0.5f) halfway = cooked.alpha;
            return item.isCooked;
        }, 30f));
        Assert.InRange(framesLookingDoneTooEarly, 0, 1); // one frame of slack
        Assert.InRange(halfway, 0.4f, 0.6f); // the cooked look grows with the cooking, not ahead of it
        host.Frame();
        Assert.Equal(1f, cooked.alpha, 3);

        host.Tap(item.gameObject);
        Assert.Contains(cafe.All<Table1_ChurrosPlate>(), p => p.isMainItemPlaced);
    }

    [Theory]
    [InlineData("candy", 0)]
    [InlineData("candy", 3)]
    [InlineData("cupcakes", 0)]
    [InlineData("cupcakes", 3)]
    public void A_treat_looks_empty_exactly_when_its_stock_is_used_up(string treat, int stock)
    {
        using var cafe = new CafeRig(17, 1, () =>
        {
            Prefs.SetInt(K.levelNumber, 17);
            Prefs.SetInt(K.isDefaultCandiesGiven, 1);
            Prefs.SetInt(K.isTutorialPlayedForCupcakeUse, 1);
            // The treat not under test gets a stock of 5, so an empty look can only come from the
            // one being tested.
            Prefs.SetInt(K.totalCandies, treat == "candy" ? stock : 5);
            Prefs.SetInt(K.totalCupCakes, treat == "cupcakes" ? stock : 5);
        });
        CoolCandies station = treat == "candy" ? cafe.Shown<Candy>().Single() : cafe.Shown<CupCakes>().Single();
        var look = station.GetComponent<TreatStockLook>()!;
        var empty = stock == 0;
        Assert.Equal(empty, look.showsEmpty);
        Assert.Equal(empty, look.withStock.All(o => !o.activeSelf));
        // Only the candy jar has something to show when empty. The pattern gives false for null as
        // well as for an inactive object, so cupcakes pass either way.
        Assert.Equal(treat == "candy" && empty, look.whenEmpty is { activeSelf: true });
        // The jar swaps its own picture when empty, while the cupcakes keep the same tray and only
        // lose what lies on it.
        var expected = treat == "candy" ? (empty ? "candy_jar_empty" : "candy_jar") : "ingredient_tray";
        Assert.Equal(expected, station.GetComponent<Image>()!.sprite!.name);

        // Restocked (bought, delivered), the full look comes back on the next frame, and the other way round.
        var economy = GameEconomy.instance!;
        // Turns each case round: a stock of 0 becomes 2, and a stock of 3 has all 3 taken away.
        if (empty)
        {
            if (treat == "candy") economy.SET_GET_TOTAL_CANDIES_OF_GAME = 2;
            else economy.SET_GET_TOTAL_CUPCAKE_OF_GAME = 2;
        }
        else if (treat == "candy") economy.SUBTRACT_TOTAL_CANDIES_OF_GAME(stock);
        else economy.SUBTRACT_TOTAL_CUPCAKE_OF_GAME(stock);
        cafe.host.Frame();
        Assert.Equal(!empty, look.showsEmpty);
        Assert.Equal(!empty, look.withStock.All(o => !o.activeSelf));
    }

    [Fact]
    public void The_last_candy_thrown_empties_the_jar_but_flies_as_a_candy()
    {
        using var cafe = new CafeRig(17, 1, () =>
        {
            Prefs.SetInt(K.levelNumber, 17);
            Prefs.SetInt(K.isDefaultCandiesGiven, 1);
            Prefs.SetInt(K.totalCandies, 1);
        });
        var host = cafe.host;
        Assert.True(host.RunUntil(() => cafe.Waiting().Count > 0, 30f));
        var jar = cafe.Shown<Candy>().Single();
        host.Tap(jar.gameObject);
        host.Frame();
        Assert.True(jar.GetComponent<TreatStockLook>()!.showsEmpty);
        // A flying candy is a copy that carries the same look component. It is told from the jar
        // by having no enabled CoolCandies, and it must keep the candy picture although the stock
        // it reflects is now 0.
        var thrown = cafe.root.GetComponentsInChildren<TreatStockLook>()
            .Where(l => l.GetComponent<CoolCandies>() is not { enabled: true }).ToList();
        Assert.NotEmpty(thrown);
        foreach (var copy in thrown)
        {
            Assert.Equal("candy", copy.GetComponent<Image>()!.sprite!.name);
            Assert.False(copy.whenEmpty!.activeInHierarchy);
        }
    }
}
