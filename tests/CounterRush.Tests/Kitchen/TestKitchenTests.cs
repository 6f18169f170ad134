/*
 * Drives a full kitchen through TestKitchen, whose host advances game time in frames and delivers
 * taps, and checks the outcome on customers, plates, stoves and coins. One test follows a single
 * visit from cooking to payment and departure, another plays a two-customer level to either
 * ending, and the third stops time in the middle of many processes and compares snapshots. Nothing
 * moves between host calls, so values read just after a tap show its immediate effect, while
 * payments, flights and departures need further frames. Time limits are in game seconds and depend
 * on the timers set for each kitchen.
 */
using System.Numerics;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;

namespace CounterRush.Tests.Kitchen;

/// <summary>Whole visits and whole levels at the full dessert-café counter, played through taps and stepped time.</summary>
public class TestKitchenTests
{
    private const float frame = TestHost.FrameSeconds;

    /// <summary>Scheduled sends that have happened <paramref name="elapsed"/> seconds after the level started.</summary>
    private static int ScheduledSends(float elapsed)
    {
        // The lambda adds each wait to this running sum, so the waits become send times in list
        // order. Waits of 0, 5 and 5 would give times 0, 5 and 10, so at 7 seconds the count is 2.
        // A send due exactly at the elapsed time counts.
        var at = 0f;
        return Table.scheduleWaits.Count(w => (at += w) <= elapsed);
    }

    [Fact]
    public void A_customer_served_churros_with_strawberries_and_a_coffee_pays_both_prices_leaves_and_the_next_is_sent()
    {
        using var k = new TestKitchen();
        Assert.True(k.RunUntilWaiting(1, 6f));
        var c = k.waiting[0];
        Assert.Equal(["T1_A2", "T1_C1"], c.orderID);

        var churros = k.PutChurrosOnStove();
        Assert.NotNull(churros);
        Assert.True(k.host.RunUntil(() => churros.isCooked, 10f));
        Assert.False(churros.isBurnt);
        k.host.Tap(churros.gameObject);
        // Assert.Single returns the matching plate and fails if the tap filled none or more than
        // one.
        var plate = Assert.Single(k.plates, p => p.isMainItemPlaced);
        Assert.True(k.stoves.All(s => s.itemOnStove is null));
        k.host.Tap(k.strawberries.gameObject);
        Assert.Equal("T1_A2", plate.idOfProduct);
        // Read while the dish is still on the plate, because serving frees the plate for reuse.
        var dishPrice = plate.priceOfServingItem;
        Assert.Equal(GameEconomy.instance!.PRICE_OF_TABLE_1_CHURROS + GameEconomy.instance.PRICE_OF_TABLE_1_STRAWBERRIES, dishPrice);

        var coinsBefore = k.table.currentCoins;
        k.host.Tap(plate.gameObject);
        // A served entry is overwritten in place, so the list keeps its length and the coffee
        // stays at index 1.
        Assert.Equal([Customer.orderServed, "T1_C1"], c.orderID);
        Assert.False(plate.isMainItemPlaced); // the plate stays, free; a copy flies to the customer

        Assert.True(k.host.RunUntil(() => k.Ready<Table1_Coffee>() is not null, 10f));
        var coffee = k.Ready<Table1_Coffee>()!;
        var holder = coffee.readyToServeItemHolder!;
        Assert.Contains(holder, k.coffeeHolders);
        var coffeePrice = coffee.priceOfServingItem;
        Assert.Equal(GameEconomy.instance.PRICE_OF_TABLE_1_COFFEE, coffeePrice);
        k.host.Tap(coffee.gameObject);
        Assert.Equal([Customer.orderServed, Customer.orderServed], c.orderID);

        // Payment arrives some frames after the last dish. The wait ends at the first change in
        // coins, so the next check also proves that both prices are paid in one sum.
        Assert.True(k.host.RunUntil(() => k.table.currentCoins != coinsBefore, 5f));
        Assert.Equal(coinsBefore + dishPrice + coffeePrice, k.table.currentCoins);
        Assert.Equal((dishPrice + coffeePrice, 2), (c.rewardOfItems, c.dishesServed));
        Assert.DoesNotContain(c, k.waiting);
        Assert.True(coffee.isDestroyed);
        Assert.True(holder.isFree);
        // Leaving is what sends the next customer, on top of the regular schedule.
        Assert.Equal(1, k.table.customersInOut);
        // The counter covers every send, scheduled or caused by a departure. The newest customer
        // therefore has the order at index counter - 1.
        Assert.Equal(ScheduledSends(Time.time - k.startedAt) + 1, k.table.customerCounter);
        var next = k.waiting[^1];
        Assert.NotSame(c, next);
        Assert.Equal(TestKitchen.defaultCustomers[k.table.customerCounter - 1], next.orderID);
        // The customer drops out of the waiting list on paying but stays marked as sent until the
        // walk away is over.
        Assert.True(k.host.RunUntil(() => !c.isSent, 3f));
        Assert.False(c.isFigureShown);
    }

    public static TheoryData<bool, string> LevelEnds => new()
    {
        { true, "UI.completeLevel" },
        { false, "UI.showWarningDialogue" },
    };

    [Theory]
    [MemberData(nameof(LevelEnds))]
    public void A_level_played_to_its_last_customer_reaches_the_final_evaluation(bool serveEveryone, string outcome)
    {
        // With a target of 1 coin, serving coffee reaches the goal and serving nobody leaves 0
        // coins, so the same kitchen yields both endings.
        using var k = new TestKitchen(orders: [["T1_C1"], ["T1_C1"]], customerTime: 30, coinsTarget: 1);
        var economy = GameEconomy.instance!;
        var storedCoins = economy.SET_GET_TOTAL_COINS_OF_GAME;
        var served = 0;
        // The condition doubles as the player: while polling for the end of the level it also taps
        // a ready coffee whenever a customer can take it.
        var ended = k.host.RunUntil(() =>
        {
            if (serveEveryone && k.Ready<Table1_Coffee>() is { } coffee && k.waiting.Any(c => c.isWaiting && !c.isPaying && c.orderID.Contains("T1_C1")))
            {
                k.host.Tap(coffee.gameObject);
                served++;
            }
            return k.table.isGameCompleted;
        }, 60f);

        Assert.True(ended);
        Assert.Equal(serveEveryone ? 2 : 0, served);
        // Customers who leave unserved count here too, so both cases reach 2.
        Assert.Equal(2, k.table.customersInOut);
        Assert.Equal(serveEveryone ? 2 * economy.PRICE_OF_TABLE_1_COFFEE : 0, k.table.currentCoins);
        // Comparing the filtered calls with a one-element list proves that the expected ending was
        // shown once and neither of the other two appeared.
        Assert.Equal([outcome], k.journal.calls.Select(c => c.name).Where(n => n is "UI.completeLevel" or "UI.showWarningDialogue" or "UI.failLevel"));
        Assert.Equal(storedCoins + (serveEveryone ? k.table.currentCoins : 0), economy.SET_GET_TOTAL_COINS_OF_GAME);
        Assert.Empty(k.waiting);
    }

    /// <summary>Everything that moves with game time, read at one moment.</summary>
    private sealed record Moment(
        float patience, float patienceBar, float cooking, float burning, float ovenMaking,
        Vector3 plateCopy, Vector3 plateCopyScale, Vector3 toBin, Vector3 toHolder);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pausing_freezes_patience_cooking_burning_making_and_every_flight_and_resuming_goes_on_from_there(bool pauseCallsReachTheStations)
    {
        // These lengths keep everything unfinished at the pause. The last churros go on at about 9
        // seconds and need 4, so the pause must come before about 13, when the oven is still well
        // short of 30.
        const int cook = 4, burn = 12, coffeeTime = 12, cupcakeTime = 30;
        using var k = new TestKitchen(orders: [["T1_A1"], ["T1_A2", "T1_C1"], ["T1_B1"], ["T1_A1"]], customerTime: 90, arrange: _ =>
        {
            var e = GameEconomy.instance!;
            e.TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE = cook;
            e.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE = burn;
            e.TIMER_OF_TABLE_1_CHOOFEE_MACHINE = coffeeTime;
            e.TIMER_OF_TABLE_1_CUPCAKE_MAKER = cupcakeTime;
        });
        var h = k.host;
        h.Tap(k.oven.gameObject);
        Assert.True(k.oven.isWorking);

        // Two plates of churros: one for the first customer, one nobody wants.
        CookingItem[] onPlates = [k.PutChurrosOnStove()!, k.PutChurrosOnStove()!];
        Assert.True(h.RunUntil(() => onPlates.All(c => c.isCooked), cook + 1f));
        foreach (var c in onPlates) h.Tap(c.gameObject);
        // Every plate is now taken.
        Assert.True(k.plates.All(p => p.isMainItemPlaced));
        // One churros burning at the pause, one still cooking.
        var burning = k.PutChurrosOnStove()!;
        h.RunUntil(() => Time.time - k.startedAt >= 9f, 10f);
        var cooking = k.PutChurrosOnStove()!;
        Assert.True(burning.isCooked && !burning.isBurnt);

        // The coffee leaves the machine for a holder; in the same few frames the plates leave the counter.
        Table1_Coffee? coffee = null;
        Assert.True(h.RunUntil(() => (coffee = k.Finished<Table1_Coffee>().FirstOrDefault()) is not null, coffeeTime));
        Assert.True(k.RunUntilWaiting(2, 1f));
        h.Tap(k.plates[0].gameObject);
        // Fetched straight after the tap, while the copy still exists. The lookup accepts exactly
        // one live, disabled plate whose name starts with that of the source plate.
        var copy = Copy(k, k.plates[0]);
        h.Tap(k.plates[1].gameObject);
        h.Tap(k.plates[1].gameObject); // the second tap throws it away
        var toBin = Copy(k, k.plates[1]);
        Assert.False(k.plates[1].isMainItemPlaced);
        // One frame of movement before the snapshot, so the flights are under way when time stops.
        h.Frame();
        var patient = k.waiting.Single(c => c.orderID.Contains("T1_C1"));

        // Reads the live objects anew on each call, so calling it before and after the pause gives
        // two comparable snapshots.
        Moment Now() => new(
            patient.timeOfCustomer, patient.patienceBar!.fillAmount,
            Fill(cooking.occupiesStove!.timer!), Fill(burning.occupiesStove!.timer!),
            Fill(k.oven.readyToServeItem.gameObject),
            copy.transform.position, copy.transform.localScale, toBin.transform.position, coffee!.transform.position);
        var before = Now();
        Assert.True(before.cooking is > 0f and < 1f, $"cooking at {before.cooking}");
        Assert.True(before.burning is > 0f and < 1f, $"burning at {before.burning}");
        Assert.True(before.ovenMaking is > 0f and < 1f, $"oven at {before.ovenMaking}");
        Assert.False(coffee!.isReadyToOffer); // still on its way to the holder
        Assert.False(toBin.isDestroyed);
        Assert.False(copy.isDestroyed);
        var pausedAt = Time.time;

        // Frames keep running during the pause, but game time stands still. The case without
        // stopGame shows that the zero time scale is enough by itself.
        Time.timeScale = 0f;
        if (pauseCallsReachTheStations) k.table.stopGame();
        h.Run(5f);
        // Records compare by value, so all nine readings must match exactly, with no tolerance.
        Assert.Equal(before, Now());
        Assert.Equal(pausedAt, Time.time);
        Assert.True(patient.isWaiting);
        Assert.True(cooking.occupiesStove!.itemOnStove == cooking && !cooking.isCooked);
        Assert.False(burning.isBurnt);

        Time.timeScale = 1f;
        if (pauseCallsReachTheStations) k.table.resumeGame();
        // Each goes on from where it stood: the short flights end within their own length of game time.
        Assert.True(h.RunUntil(() => toBin.isDestroyed && copy.isDestroyed && coffee.isReadyToOffer, 0.7f + frame));
        // Only the unfilled share of the cooking time may remain: a fill of 0.75 leaves 0.25 * 4 =
        // 1 second, plus two frames of slack. Starting again from zero would take 4 seconds and
        // fail.
        Assert.True(h.RunUntil(() => cooking.isCooked, (1f - before.cooking) * cook + 2 * frame));
        Assert.True(Fill(burning.occupiesStove!.timer!) > before.burning);
        Assert.True(Fill(k.oven.readyToServeItem.gameObject) > before.ovenMaking);
        Assert.True(patient.timeOfCustomer < before.patience);
        // Patience may drop by the game time since the pause plus 1 second at most, so charging
        // the 5 paused seconds on resuming would fail here.
        Assert.True(patient.timeOfCustomer >= before.patience - (Time.time - pausedAt) - 1f);
    }

    /// <summary>The picture of <paramref name="plate"/> that left it, for a customer or the bin.</summary>
    private static GameObject Copy(TestKitchen k, Plate plate) =>
        k.scene.GetComponentsInChildren<Plate>(includeInactive: true).Single(p => p != plate && p.name.StartsWith(plate.name) && !p.isDestroyed && !p.enabled).gameObject;

    /// <summary>The fill of a timer or template: its first child's picture.</summary>
    private static float Fill(GameObject o) => o.transform.GetChild(0).gameObject.GetComponent<Image>()!.fillAmount;
}
