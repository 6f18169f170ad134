using CounterRush.Game.Levels;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Tests.Kitchen;

namespace CounterRush.Tests.Cafe;

/// <summary>
/// The scripted café player, tapping only where a player would: it plays a level to its end and
/// serves every dish, toppings in an order the plates take, coffee, cupcakes and all.
/// </summary>
public sealed class Restaurant1AutoPlayerTests
{
    public static TheoryData<string, string[][]> Levels => new()
    {
        { "churros with and without strawberries, coffee, cupcakes", TestKitchen.defaultCustomers },
        // Sauce 1 only goes on strawberries, so the player must come back to it after topping them.
        { "sauce on strawberries, berries, two dishes at once", [["T1_A4"], ["T1_A3", "T1_C1"], ["T1_A4", "T1_B1"], ["T1_A1"], ["T1_A3"]] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Plays_a_level_to_completion_serving_every_dish(string what, string[][] orders)
    {
        // A coins target no level of this size reaches: the level runs to its last customer.
        using var k = new TestKitchen(orders, customerTime: 120, coinsTarget: 1_000_000);
        var player = new Restaurant1AutoPlayer(k.table);
        var taps = 0;
        var served = 0;
        var seen = new Dictionary<Customer, int>();
        var ended = k.host.RunUntil(() =>
        {
            if (player.NextTap() is { } tap)
            {
                k.host.QueueTap(tap);
                taps++;
            }
            // Dishes served, counted as each order slot turns to served; a figure's next order starts again from 0.
            foreach (var c in k.figures)
            {
                var now = c.orderID.Count(id => id == Customer.orderServed);
                var before = seen.GetValueOrDefault(c);
                if (now > before) served += now - before;
                seen[c] = now;
            }
            return k.table.isGameCompleted;
        }, 240f);

        Assert.True(ended, $"{what}: the level did not end ({served} dishes served, {taps} taps)");
        Assert.Equal(orders.Sum(o => o.Length), served);
        Assert.Equal(orders.Length, k.table.customersInOut);
        Assert.Equal(["UI.showWarningDialogue"], k.journal.calls.Select(c => c.name).Where(n => n is "UI.completeLevel" or "UI.showWarningDialogue" or "UI.failLevel"));
        Assert.Null(player.NextTap()); // nothing left to do once the level is over
    }
}
