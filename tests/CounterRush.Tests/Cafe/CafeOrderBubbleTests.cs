using CounterRush.Game;

namespace CounterRush.Tests.Cafe;

/// <summary>The dishes a customer asks for sit centred in the order bubble.</summary>
public sealed class CafeOrderBubbleTests
{
    private static List<float> ShownX(Customer c) =>
        c.orders.Where(o => o.activeSelf).Select(o => o.transform.localPosition.X).ToList();

    [Fact]
    public void Orders_of_one_or_two_dishes_are_centred_and_the_dish_left_after_serving_slides_to_the_middle()
    {
        using var cafe = new CafeRig(5, 1);
        cafe.host.Run(30f);
        var waiting = cafe.Waiting();
        Assert.NotEmpty(waiting);
        foreach (var c in waiting)
        {
            var xs = ShownX(c);
            Assert.NotEmpty(xs);
            Assert.Equal(0f, xs.Average(), 1);
            Assert.Equal(xs.Count, xs.Distinct().Count());
        }

        // Serving one dish of a two-dish order leaves the other in the bubble's middle.
        var two = waiting.FirstOrDefault(c => ShownX(c).Count == 2) ?? throw new Xunit.Sdk.XunitException("no two-dish order in the first customers");
        var served = Array.FindIndex(two.orders, o => o.activeSelf);
        two.orders[served].SetActive(false);
        cafe.host.Run(1f);
        Assert.Equal(0f, Assert.Single(ShownX(two)), 1);
    }
}
