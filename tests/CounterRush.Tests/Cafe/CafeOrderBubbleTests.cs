using System.Numerics;
using CounterRush.Engine.UI;
using CounterRush.Game.Levels;
using CounterRush.Game.Restaurants.Kit;

namespace CounterRush.Tests.Cafe;

/// <summary>The dishes a customer asks for sit centred in the order bubble, each clear of the others.</summary>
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

    /// <summary>The canvas rectangle around the shown pictures of a dish slot.</summary>
    private static (Vector2 min, Vector2 max) DishRect(GameObject slot)
    {
        var pictures = slot.GetComponentsInChildren<Image>().Where(i => i.sprite is not null).Select(i => CafeRig.Rect(i.gameObject)).ToList();
        Assert.NotEmpty(pictures);
        return (pictures.Select(p => p.centre - p.size / 2f).Aggregate(Vector2.Min), pictures.Select(p => p.centre + p.size / 2f).Aggregate(Vector2.Max));
    }

    [Fact]
    public void Three_dishes_get_the_wide_bubble_with_room_around_each_and_it_stays_on_the_canvas()
    {
        using var cafe = new CafeRig(17, 1);
        Customer? three = null;
        Assert.True(cafe.host.RunUntil(() => (three = cafe.Waiting().FirstOrDefault(c => ShownX(c).Count == 3)) is not null, 120f),
            "no three-dish order in the first customers of level 17-1");
        cafe.host.Run(1f); // the bubble has popped up and the dishes are in place
        var box = three!.orderBox!;
        var look = box.GetComponent<OrderBoxLook>()!;
        Assert.True(look.isWide);
        var (centre, size) = CafeRig.Rect(box);
        Assert.InRange(centre.X + size.X / 2f, -960f, 960f);
        Assert.InRange(centre.X - size.X / 2f, -960f, 960f);

        var dishes = three.orders.Where(o => o.activeSelf).Select(DishRect).OrderBy(r => r.min.X).ToList();
        for (var i = 0; i < dishes.Count; i++)
        {
            Assert.InRange(dishes[i].min.X, centre.X - size.X / 2f, centre.X + size.X / 2f);
            Assert.InRange(dishes[i].max.X, centre.X - size.X / 2f, centre.X + size.X / 2f);
            if (i > 0) Assert.True(dishes[i].min.X > dishes[i - 1].max.X, $"dish {i + 1} overlaps dish {i} in the bubble");
        }

        // One served, the two left go back to the usual bubble.
        three.orders.First(o => o.activeSelf).SetActive(false);
        cafe.host.Frame();
        Assert.False(look.isWide);
    }
}
