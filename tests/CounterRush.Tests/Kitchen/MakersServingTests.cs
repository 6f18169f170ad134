/*
 * Serves one coffee through the real customer side, where two waiting customers want the same
 * dish. The coffee is placed in a hand-built holder, tapped twice, and must satisfy only the
 * customer sent first.
 */
using System.Numerics;
using CounterRush.Engine.UI;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Tests.CustomerVisits;

namespace CounterRush.Tests.Kitchen;

/// <summary>A machine item served to the real customer side.</summary>
public sealed class MakersServingTests
{
    [Fact]
    public void A_coffee_goes_to_the_first_customer_who_ordered_it_once_however_often_it_is_tapped_and_frees_its_holder()
    {
        using var rig = new CustomersRig();
        var holder = new GameObject("Coffee Holder", rig.counter.transform).AddComponent<Table1_CoffeeHolder>();
        holder.transform.localPosition = new Vector3(300f, -300f, 0f);
        holder.reachingTime = 0.2f;
        holder.isFree = true;
        holder.positionOfItem = [holder.transform, holder.transform];
        var coffee = new GameObject("Coffee", rig.counter.transform).AddComponent<Table1_Coffee>();
        var picture = coffee.gameObject.AddComponent<Image>();
        picture.sprite = new Sprite("coffee", 80, 80);
        picture.SetNativeSize();
        coffee.table = rig.table;
        coffee.isClickable = true;
        coffee.findId();
        holder.placeItemOnPosition(coffee);
        var first = rig.Send("T1_C1");
        var second = rig.Send("T1_C1");
        // Longer than the holder's 0.2 second reachingTime, so the coffee has settled before it is
        // tapped.
        rig.host.Run(0.5f);
        Assert.Same(coffee, holder.itemInHolder);

        rig.host.Tap(coffee.gameObject);
        // Tapped again with no time run in between, while the first serving is still under way;
        // the second customer's order must stay untouched.
        rig.host.Tap(coffee.gameObject);
        rig.host.Run(1f);

        Assert.True(coffee.isDestroyed);
        Assert.True(holder.isFree);
        Assert.Null(holder.itemInHolder);
        Assert.Equal(["T1_C1"], second.orderID);
        Assert.NotEqual(["T1_C1"], first.orderID);
        // The report comes later than the serving itself, so the test waits for it, up to ten
        // seconds.
        Assert.True(rig.host.RunUntil(() => rig.table.reports.Count == 1, 10f));
        Assert.Equal((7, 1, false), rig.table.reports[0]);
    }
}
