/*
 * Exercises CustomerManager on a CustomersRig: Send brings in a customer with the given dishes,
 * Serve taps a matching item and lets its delivery finish, and the recorded table, sound and item
 * calls show what followed. Served entries are overwritten with Customer.orderServed instead of
 * being removed, so a dish keeps its index within the order. The waiting queries return an index
 * into customerOnTableList, which is in order of arrival. Patience runs on simulated time, so each
 * run of the host also ages the customers.
 */
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.CustomerVisits;

/// <summary>The customer manager: placing customers, routing tapped items, delivery, combos and the waiting queries.</summary>
public class CustomerManagerTests
{
    [Fact]
    public void Customers_take_the_first_free_figures_and_distinct_free_places()
    {
        using var rig = new CustomersRig();
        var sent = Enumerable.Range(0, 4).Select(_ => rig.Send("T1_A1")).ToList();
        Assert.Equal(rig.figures, sent);
        Assert.Equal(4, sent.Select(c => c.customerStayPosition).Distinct().Count());
        // The customer and the place must point at each other, or a place could be handed out
        // twice.
        Assert.All(sent, c => Assert.Same(c, c.customerStayPosition!.customerHoldingSpace));
        Assert.All(sent, c => Assert.Equal(c.customerStayPosition!.transform.position, c.transform.position));
        Assert.Equal(rig.figures, rig.manager.customerOnTableList);
    }

    [Fact]
    public void A_dish_two_customers_ordered_goes_to_the_first_arrival_even_when_the_other_is_more_impatient()
    {
        // Patience grows with the order, 30 s for three dishes and 10 s for one, so the later
        // customer is the more impatient (index 1). The item still goes to index 0, because
        // delivery follows arrival.
        using var rig = new CustomersRig();
        var first = rig.Send("T1_A1", "T1_A2", "T1_B1"); // 30 s
        var second = rig.Send("T1_A1");                  // 10 s
        Assert.Equal(1, rig.manager.whichCustomerIsWaiting());
        var item = rig.Serve("T1_A1", 12);
        Assert.Equal([Customer.orderServed, "T1_A2", "T1_B1"], first.orderID);
        Assert.Equal(["T1_A1"], second.orderID);
        Assert.Equal(12, first.rewardOfItems);
        Assert.Equal(1, first.dishesServed);
        Assert.Equal((1, 1), (item.resets, item.servingActions));
        Assert.True(item.isDestroyed);
        // Cuts away the cues from the customers' arrival and compares the four from the throw
        // onwards, in their order.
        Assert.Equal(["itemThrowSound", "orderServeSound", "itemRecieveSound", "maleHappySound"], rig.sound.cues.Skip(rig.sound.cues.IndexOf("itemThrowSound")).Take(4));
    }

    [Fact]
    public void A_repeated_dish_is_matched_entry_by_entry_and_an_unwanted_item_stays_and_counts_the_tap()
    {
        using var rig = new CustomersRig();
        // The same dish stands at entries 0 and 2; each serving may mark one of them, the earliest
        // still open.
        var c = rig.Send("T1_A1", "T1_A2", "T1_A1");
        rig.Serve("T1_A1");
        Assert.Equal([Customer.orderServed, "T1_A2", "T1_A1"], c.orderID);
        rig.Serve("T1_A1");
        Assert.Equal([Customer.orderServed, "T1_A2", Customer.orderServed], c.orderID);

        // Four ways to be unwanted: a dish whose entries are already served, one nobody ordered,
        // an empty id and garbage.
        foreach (var unwanted in new[] { "T1_A1", "T1_B2", "", ProductsGame.garbage })
        {
            var item = rig.Item(unwanted);
            var at = item.transform.position;
            rig.host.Tap(item.gameObject);
            // Lasts as long as a delivery's flight, so an item sent by mistake would have moved by
            // now.
            rig.host.Run(0.8f);
            Assert.Equal((1, 0, 0), (item.unmatchedTaps, item.resets, item.servingActions));
            Assert.Equal(at, item.transform.position);
            Assert.Equal(unwanted, item.idOfProduct);
        }
        // The two servings earned 20 together; the unwanted items added nothing.
        Assert.Equal(20, c.rewardOfItems);
        Assert.True(c.isWaiting);
    }

    [Fact]
    public void A_served_plate_is_cleared_at_once_while_its_copy_flies_to_the_customer()
    {
        using var rig = new CustomersRig();
        var c = rig.Send("T1_A1", "T1_A2");
        rig.FillPlate("T1_A1", 17);
        var home = rig.plate.transform.position;
        rig.host.Tap(rig.plate.gameObject);
        // Checked before any time passes: the plate has to be usable for the next dish while the
        // old one is still in the air.
        Assert.Equal("", rig.plate.idOfProduct);
        Assert.False(rig.plate.isMainItemPlaced);
        Assert.Equal(0, rig.plate.priceOfServingItem);
        Assert.Equal(home, rig.plate.transform.position);
        Assert.False(rig.plate.isSentToCustomer || rig.plate.isServed); // free for the next dish
        var copy = rig.counter.transform.Find("Plate (served)")!.gameObject;
        // The reward is paid on arrival, not on the tap.
        Assert.Equal(0, c.rewardOfItems);
        // Halfway through the flight the copy has left the plate's position; after the second 0.4
        // s it has landed and is destroyed.
        rig.host.Run(0.4f);
        Assert.NotEqual(home, copy.transform.position);
        rig.host.Run(0.4f);
        Assert.True(copy.isDestroyed);
        Assert.Equal(17, c.rewardOfItems);
        rig.host.Run(0.35f);
        // The served dish's picture stays a moment after the landing before it is hidden.
        Assert.False(c.orders[0].activeSelf);
        Assert.False(rig.plate.isDestroyed);
    }

    [Theory]
    [InlineData(3, K_Geaux, true)]
    [InlineData(4, K_Four, true)]
    [InlineData(5, K_Five, true)]
    [InlineData(0, null, false)]
    [InlineData(6, null, false)]
    public void A_delivery_shows_combos_from_one_to_five_and_counts_three_four_and_five(int combo, string? counter, bool shown)
    {
        using var rig = new CustomersRig();
        var c = rig.Send("T1_A1", "T1_A2");
        // Sets the combo the test table will report for the next delivery.
        rig.table.comboAnswer = combo;
        rig.Serve("T1_A2");
        Assert.Equal(combo, rig.manager.comboCounter);
        // One counter goes up for a combo of 3, 4 or 5 and the other two stay at 0; for 0 and 6
        // the expected counter is null, so none may change.
        foreach (var name in new[] { K_Geaux, K_Four, K_Five })
            Assert.Equal(name == counter ? 1 : 0, Prefs.GetInt(name, 0));
        Assert.Equal(shown, c.coinsText!.gameObject.activeSelf);
        if (shown) Assert.Equal($"+{combo}DISH \n COMBO", c.coinsText.text);
        rig.host.Run(1.5f);
        Assert.False(c.coinsText.gameObject.activeSelf);
    }

    /// <summary>
    /// Preference keys written out as literals, so a changed key, which would lose stored counts,
    /// fails the test.
    /// </summary>
    private const string K_Geaux = "Geaux Three!!!", K_Four = "Four Flavor!!!", K_Five = "Five Fixins!!!";

    [Theory]
    [InlineData("empty")]
    [InlineData("happy boost")]
    [InlineData("candy")]
    [InlineData("stored flag")]
    public void Nobody_counts_as_waiting_in_four_cases(string situation)
    {
        using var rig = new CustomersRig();
        // Two customers are really waiting in the other three cases, so an empty answer comes from
        // the calm and not from an empty counter.
        if (situation != "empty")
        {
            rig.Send("T1_A1");
            rig.Send("T1_A1", "T1_A2");
        }
        switch (situation)
        {
            case "happy boost": rig.manager.activeHappyCustomerPowerUp(); break;
            case "candy":
                rig.manager.giveCandyToCustomers(new GameObject("Candy", rig.counter.transform));
                // The candy calms nobody until it has reached the counter, so the query has to
                // wait for it.
                rig.host.Run(1.1f);
                break;
            case "stored flag": Prefs.SetInt(K.noAngryCustomer, 1); break;
        }
        Assert.Equal(CustomerManager.noCustomer, rig.manager.whichCustomerIsWaiting());
        Assert.False(rig.manager.isAnyCustomerWaiting());
    }

    [Fact]
    public void The_waiting_customer_with_least_patience_is_named_and_a_tie_goes_to_the_later()
    {
        using var rig = new CustomersRig();
        rig.Send("T1_A1", "T1_A2", "T1_B1");
        rig.Send("T1_A1", "T1_A2");
        rig.Send("T1_A1", "T1_A2");
        var list = rig.manager.customerOnTableList;
        Assert.True(rig.manager.isAnyCustomerWaiting());
        Assert.Equal(1, rig.manager.whichCustomerIsWaiting()); // 15 s orders, the earlier one has waited longer
        // Equal patience of 6 s at indexes 1 and 2 names the later one; 5 s at index 1 then wins
        // outright.
        list[1].timeOfCustomer = list[2].timeOfCustomer = 6f;
        Assert.Equal(2, rig.manager.whichCustomerIsWaiting());
        list[1].timeOfCustomer = 5f;
        Assert.Equal(1, rig.manager.whichCustomerIsWaiting());
        // A calmed customer is passed over, even with the least patience left.
        list[1].noAngryMode = true;
        Assert.Equal(2, rig.manager.whichCustomerIsWaiting());
    }

    [Fact]
    public void The_happy_boost_and_the_second_chance_calm_every_waiting_customer()
    {
        using var rig = new CustomersRig();
        var a = rig.Send("T1_A1");
        var b = rig.Send("T1_A2");
        // Both must be angry first, or the calming checked below would prove nothing.
        Assert.True(rig.host.RunUntil(() => a.isAngery && b.isAngery, 10f));
        rig.manager.giveFullTimeToAllCustomer();
        rig.host.Run(0.25f);
        Assert.All(new[] { a, b }, c => Assert.False(c.isAngery));
        // The refill gives 30 s even to customers who came with 10 s. Comparing at 0 decimals
        // absorbs the quarter second that has run since.
        Assert.All(new[] { a, b }, c => Assert.Equal(30f, c.timeOfCustomer, 0));
        rig.manager.activeHappyCustomerPowerUp();
        // Longer than a full 30 s of patience, so without the boost both customers would have run
        // out.
        rig.host.Run(40f);
        // The boost also marks the figures with no customer on them at the moment.
        Assert.All(rig.figures, f => Assert.True(f.noAngryMode));
        Assert.All(new[] { a, b }, c => Assert.True(c.isWaiting && !c.isAngery));
        Assert.Empty(rig.table.ruleEvents);
    }

    [Fact]
    public void A_send_without_a_free_figure_waits_and_comes_in_once_a_figure_has_walked_off()
    {
        using var rig = new CustomersRig();
        var first = rig.Send("T1_A1");
        for (var i = 0; i < 3; i++) rig.Send("T1_A1");
        // A known value, to show that a send held back leaves the table's counter alone.
        rig.table.customerCounter = 5;
        rig.manager.sendCustomerWithOrder(["T1_A2"], 0);
        Assert.Equal(5, rig.table.customerCounter);
        Assert.Equal(4, rig.manager.customerOnTableList.Count);
        Assert.Equal(1, rig.manager.customersWaitingToCome);

        rig.Serve("T1_A1"); // the first customer pays, leaves its place and walks off
        // Four figures are in use, so the held order can come in only after the paid customer has
        // walked off; the long limit allows for that walk.
        Assert.True(rig.host.RunUntil(() => rig.manager.customersWaitingToCome == 0, 20f));
        var late = rig.manager.customerOnTableList[^1];
        Assert.Same(first, late); // it came in on the figure that walked off
        Assert.True(rig.host.RunUntil(() => late.isWaiting, 5f));
        // The reused figure must carry the new order and nothing of the one it served before.
        Assert.Equal(["T1_A2"], late.orderID);
    }
}
