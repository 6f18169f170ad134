/*
 * Joins a customer manager to a MakersRig, so one coffee can be followed from the machine through
 * its holder to the customer. Tapping it has to serve the order, free the holder and set the
 * machine going again.
 */
using CounterRush.Game.Levels;
using CounterRush.Tests.Kitchen;

namespace CounterRush.Tests.CustomerVisits;

/// <summary>Real customers at a dessert-café counter whose machines fill real holders.</summary>
public class CounterWithMachinesTests
{
    [Fact]
    public void A_coffee_tapped_in_its_holder_flies_to_the_customer_who_ordered_it_frees_the_holder_and_restarts_the_machine()
    {
        // Assigned inside the rig's setup callback, because the manager needs the rig's scene and
        // table; it is null until the constructor has run that callback.
        CustomerManager manager = null!;
        using var rig = new MakersRig(r =>
        {
            manager = new GameObject("Customers", r.scene.transform).AddComponent<CustomerManager>();
            manager.table = r.table;
            r.table.customerManager = manager;
            CustomersRig.Counter(r.scene.transform, manager, []);
        });
        manager.sendCustomerWithOrder(["T1_A1", "T1_C1"], 0);
        var c = manager.customerOnTableList[0];
        // Waits until the machine has stopped behind a full holder; otherwise isWorking further
        // down would not prove a restart.
        Assert.True(rig.host.RunUntil(() => rig.coffeeHolder.itemInHolder is not null && !rig.coffeeMachine.isWorking, 10f));
        var coffee = rig.coffeeHolder.itemInHolder!;
        Assert.True(c.isWaiting);

        rig.host.Tap(coffee.gameObject);
        Assert.True(coffee.isSentToCustomer);
        Assert.Equal(["T1_A1", Customer.orderServed], c.orderID);
        rig.host.Run(0.8f);
        Assert.True(coffee.isDestroyed);
        Assert.Equal((7, 1), (c.rewardOfItems, c.dishesServed));
        Assert.True(rig.coffeeHolder.isFree);
        Assert.True(rig.coffeeMachine.isWorking);
        Assert.True(c.isWaiting); // the churros are still to come
    }
}
