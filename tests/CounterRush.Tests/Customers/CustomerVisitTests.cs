/*
 * Plays whole customer visits against the real customer manager and checks the figures' state and
 * what the rig's idle table wrote down. Each test builds its own CustomersRig, switches on any
 * mode it needs, then calls Send, which returns once the customer waits at the counter. From there
 * it serves items or lets the host run, and patience, flights and walks advance frame by frame.
 * Outcomes are read from rig.table: ruleEvents for a broken rule, reports for a payment as reward,
 * dishes served and an angry flag.
 */
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.CustomerVisits;

/// <summary>One customer's visit: walking in, the order, patience, paying, leaving, treats and pause.</summary>
public class CustomerVisitTests
{
    /// <summary>
    /// One frame at 60 per second, about 0.017 s. It is the slack on either side of an expected
    /// moment, since a change shows up only when a frame has run.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// With a visit time of 30 s, one dish gives 10 s of patience, two give 15 s and three the full
    /// 30 s. Impatience comes at 5, 8 and 15 s, so with 5, 7 and 15 s left: the two-dish case turns
    /// at 8 s, not at 7.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { "T1_A1" }, 5, 10)]
    [InlineData(new[] { "T1_A1", "T1_A2" }, 8, 15)]
    [InlineData(new[] { "T1_A1", "T1_A2", "T1_B1" }, 15, 30)]
    public void Patience_follows_the_order_size_and_an_unserved_customer_leaves_angry(string[] dishes, float impatientAfter, float goneAfter)
    {
        using var rig = new CustomersRig(customerTime: 30);
        var c = rig.Send(dishes);
        // Taken after Send, so the walk to the counter is not part of the measured patience.
        var start = Time.time;
        Assert.All(c.orders.Take(dishes.Length), slot => Assert.True(slot.activeSelf));
        Assert.Equal(CustomersRig.calmBar, c.patienceBar!.sprite);

        // isAngery turns true at impatience, well before the customer gives up; isTimeOut marks
        // the giving up.
        Assert.True(rig.host.RunUntil(() => c.isAngery, 40f));
        Assert.InRange(Time.time - start, impatientAfter - Frame, impatientAfter + Frame);
        Assert.Equal(CustomersRig.impatientBar, c.patienceBar.sprite);
        Assert.Equal(rig.faces[Customer.faceImpatient], c.face!.sprite);

        Assert.True(rig.host.RunUntil(() => rig.table.ruleEvents.Count > 0, 40f));
        Assert.InRange(Time.time - start, goneAfter - Frame, goneAfter + Frame);
        Assert.Equal([rig.economy.customerAngryStatusNumber], rig.table.ruleEvents);
        Assert.True(c.isTimeOut);
        // isSent stays true until the figure has finished walking off, so the report, the freed
        // place and the hidden body are checked only after that.
        Assert.True(rig.host.RunUntil(() => !c.isSent, 5f));
        Assert.Equal([(0, 0, true)], rig.table.reports);
        Assert.Equal(1, rig.table.nextSends);
        Assert.DoesNotContain(rig.places, p => p.isOccupied);
        Assert.False(c.character!.gameObject.activeSelf);
    }

    [Fact]
    public void A_customer_served_in_full_closes_the_order_bubble_while_paying()
    {
        using var rig = new CustomersRig(customerTime: 30);
        var c = rig.Send("T1_A1");
        rig.Serve("T1_A1");
        // Serve has already run 1.1 s for the flight and the served mark; paying is a separate
        // step after them.
        Assert.True(rig.host.RunUntil(() => c.isPaying, 5f));
        rig.host.Run(0.45f); // the bubble's pop away, while the token is still on its way
        Assert.False(c.orderBox!.activeSelf);
        Assert.Empty(rig.table.reports);
    }

    [Fact]
    public void A_customer_whose_patience_runs_out_pays_for_what_it_got_and_walks_off_angry()
    {
        using var rig = new CustomersRig(customerTime: 30);
        var c = rig.Send("T1_A1", "T1_A2");
        // The second dish of the order is served first: a dish is matched by its id, not by its
        // position in the order.
        rig.Serve("T1_A2", price: 14);
        Assert.Equal(14, c.rewardOfItems);
        Assert.True(rig.host.RunUntil(() => rig.table.ruleEvents.Count > 0, 20f));
        rig.host.Run(0.7f); // the token's flight
        // The rule event comes at the time out, the report only when the token lands. It carries
        // the 14 earned, one dish of two, and the angry flag.
        Assert.Equal([(14, 1, true)], rig.table.reports);
        Assert.Equal(c.animationNames[5], c.character!.current);
        Assert.Equal(rig.faces[Customer.faceAngry], c.face!.sprite);
        Assert.Empty(rig.manager.customerOnTableList);
    }

    [Fact]
    public void A_time_out_that_breaks_the_no_angry_rule_sends_everyone_off_unpaid()
    {
        using var rig = new CustomersRig();
        // Makes the table call resetCustomer from within setSideTargetStatus, so the manager
        // clears all customers while the time out is still being reported.
        rig.table.resetOnRuleEvent = true;
        var c = rig.Send("T1_A1", "T1_A2");
        var other = rig.Send("T1_B1", "T1_A2", "T1_A1");
        // Both orders hold T1_A2, so whichever customer takes the dish has 14 earned when the
        // reset comes, and that sum must not be paid.
        rig.Serve("T1_A2", 14);
        Assert.True(rig.host.RunUntil(() => rig.table.ruleEvents.Count > 0, 20f));
        rig.host.Run(3f);
        Assert.Empty(rig.table.reports);
        Assert.Equal(0, rig.sound.Count("coinsAddSound"));
        Assert.False(c.isSent || other.isSent);
        Assert.Empty(rig.manager.customerOnTableList);
    }

    [Fact]
    public void A_dish_still_flying_when_its_customer_gives_up_pays_nothing_and_is_still_put_away()
    {
        using var rig = new CustomersRig();
        var c = rig.Send("T1_A1"); // 10 s
        Assert.True(rig.host.RunUntil(() => c.timeOfCustomer <= 1f, 15f));
        // Leaves about 0.5 s of patience, less than the dish needs to fly, so the customer gives
        // up with the dish in the air.
        rig.host.Run(0.5f);
        var item = rig.Item("T1_A1", 12);
        rig.host.Tap(item.gameObject);
        rig.host.Run(1.5f);
        Assert.Equal([(0, 0, true)], rig.table.reports);
        // The dish is put away exactly once although nobody received it; otherwise it would stay
        // on the counter.
        Assert.Equal(1, item.servingActions);
        Assert.Equal(0, rig.sound.Count("orderServeSound"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_served_customer_on_a_likes_level_brings_a_like_only_when_it_stayed_calm(bool impatientFirst)
    {
        using var rig = new CustomersRig(customerTime: 30);
        // The leading 2 is the task passed to sendCustomerWithOrder, not a count of dishes; the
        // other tests send 0.
        var c = rig.Send(2, "T1_A1", "T1_A2");
        Assert.True(c.targetedImage!.gameObject.activeSelf);
        // A two-dish order turns impatient after 8 s, inside the 10 s limit and before its 15 s
        // run out.
        if (impatientFirst) Assert.True(rig.host.RunUntil(() => c.isAngery, 10f));
        rig.Serve("T1_A1", 12);
        Assert.True(c.isWaiting);
        // Tapped directly, because Serve would run on for 1.1 s and miss the frame in which paying
        // starts, from which the token is timed.
        rig.host.Tap(rig.Item("T1_A2", 15).gameObject);
        Assert.True(rig.host.RunUntil(() => c.isPaying, 2f));
        var paidAt = Time.time;
        // The text is the sum of both prices, 12 + 15. It is set in either case, but shown only
        // for a calm customer.
        Assert.Equal("+27", c.coinsCollectText!.text);
        Assert.Equal(!impatientFirst, c.targetedImage.gameObject.activeSelf);
        Assert.Equal(!impatientFirst, c.coinsCollectText.gameObject.activeSelf);
        Assert.True(rig.host.RunUntil(() => rig.table.reports.Count > 0, 2f));
        Assert.InRange(Time.time - paidAt, 0.6f - Frame, 0.6f + Frame); // the token's two legs to the target bar
        Assert.Equal(c.positionsOfMoveTargetImages[1].position, c.targetedImage.transform.position);
        rig.host.Run(0.5f);
        Assert.False(c.coinsCollectText.gameObject.activeSelf);
        Assert.Equal(c.textPositions[1].position, c.coinsCollectText.transform.position);
        // An impatient customer served in full still pays all 27; only the angry flag differs, and
        // no rule event is raised.
        Assert.Equal([(27, 2, impatientFirst)], rig.table.reports);
        Assert.Equal(impatientFirst ? 0 : 1, Prefs.GetInt(K.First_Rate_Chef, 0));
        Assert.Empty(rig.table.ruleEvents);
        Assert.True(rig.host.RunUntil(() => !c.isSent, 3f));
        Assert.Equal(c.animationNames[impatientFirst ? 5 : 4], c.character!.current);
    }

    [Fact]
    public void A_candy_refills_the_patience_but_keeps_the_customer_impatient_and_a_cupcake_calms_it()
    {
        using var rig = new CustomersRig(customerTime: 30);
        var c = rig.Send("T1_A1"); // 10 s
        Assert.True(rig.host.RunUntil(() => c.isAngery, 10f));
        var candy = new GameObject("Candy", rig.counter.transform);
        rig.manager.giveCandyToCustomers(candy);
        // The candy takes effect after 1 s; the extra frame steps past that moment.
        rig.host.Run(1f + Frame);
        Assert.True(candy.isDestroyed);
        Assert.True(rig.manager.isCandyEffectRemaining);
        Assert.True(rig.candyParticles.activeSelf);
        // The refill goes to the visit's full 30 s, not to the 10 s this one-dish order started
        // with.
        Assert.Equal(30f, c.timeOfCustomer);
        Assert.True(c.isAngery);
        rig.host.Run(29f);
        Assert.Equal(30f, c.timeOfCustomer); // nothing drains during the calm-down
        rig.host.Run(1.1f);
        Assert.False(rig.manager.isCandyEffectRemaining);
        Assert.False(rig.candyParticles.activeSelf);
        rig.host.Run(2f);
        // The calm-down ends about 30 s after the candy lands, so draining has run for roughly 2.1
        // s and some 27.9 s are left.
        Assert.InRange(c.timeOfCustomer, 27f, 28f);
        Assert.True(c.isAngery);

        var cupcake = new GameObject("Cupcake", rig.counter.transform);
        rig.manager.giveCupCakeToCustomer(cupcake, rig.manager.whichCustomerIsWaiting());
        rig.host.Run(1.3f);
        Assert.False(c.isAngery);
        Assert.Equal(30f, c.timeOfCustomer);
        rig.host.Run(1.5f);
        Assert.True(cupcake.isDestroyed);
        rig.Serve("T1_A1", 9);
        Assert.True(rig.host.RunUntil(() => rig.table.reports.Count > 0, 2f));
        // The false shows that the cupcake wiped out the earlier impatience for the report too.
        Assert.Equal([(9, 1, false)], rig.table.reports);
    }

    [Fact]
    public void Pausing_freezes_patience_and_a_flying_dish_and_resuming_continues_them()
    {
        using var rig = new CustomersRig(customerTime: 30);
        var c = rig.Send("T1_A1", "T1_A2", "T1_B1");
        rig.host.Run(3f);
        var left = c.timeOfCustomer;
        var item = rig.Item("T1_A1", 11);
        rig.host.Tap(item.gameObject);
        rig.host.Run(0.3f);
        var at = item.transform.position;
        Time.timeScale = 0f;
        // The host keeps running frames, but with a time scale of 0 none of these 6 s may reach
        // the timer or the flight.
        rig.host.Run(6f);
        Assert.Equal(left, c.timeOfCustomer);
        Assert.Equal(at, item.transform.position);
        Assert.Equal(0, c.rewardOfItems);
        Time.timeScale = 1f;
        rig.host.Run(0.6f);
        Assert.Equal(11, c.rewardOfItems);
        rig.host.Run(2f);
        // Only 0.3 + 0.6 + 2 = 2.9 s ran unfrozen since left was read; a leak from the pause would
        // push the value below left - 3.
        Assert.InRange(c.timeOfCustomer, left - 3f, left - 2f);

        // The controller's pause stops the routines themselves; the bar keeps its scale on resume.
        rig.manager.stopGame();
        rig.host.Run(4f);
        var paused = c.timeOfCustomer;
        Assert.Null(c.timerCoroutineOfCustomer);
        rig.manager.resumeGame();
        // The fill is a share of the full 30 s: with about 24.1 s left it is near 0.80. Measured
        // against the remaining time it would jump back to 1.
        Assert.Equal(paused / 30f, c.patienceBar!.fillAmount, 3);
        Assert.True(rig.host.RunUntil(() => c.isAngery, 30f));
        Assert.InRange(c.timeOfCustomer, 14.5f, 15f); // impatient at half of the visit's 30 s, not of what was left
    }

    [Fact]
    public void At_the_end_of_a_level_every_figure_walks_off_at_once_without_paying()
    {
        using var rig = new CustomersRig();
        var waiting = rig.Send("T1_A1", "T1_A2");
        rig.Serve("T1_A1");
        // Sent through the manager, because the rig's Send would wait until the customer stands at
        // the counter.
        rig.manager.sendCustomerWithOrder(["T1_B1"], 0); // still walking in
        var walking = rig.manager.customerOnTableList[^1];
        rig.host.Run(0.5f);
        rig.manager.resetCustomer();
        // The list and the places are emptied within the call itself, while the figures still need
        // time to walk off.
        Assert.Empty(rig.manager.customerOnTableList);
        Assert.False(waiting.isWaiting);
        Assert.DoesNotContain(rig.places, p => p.isOccupied);
        rig.host.Run(3f);
        Assert.False(waiting.isSent);
        Assert.False(walking.isSent);
        Assert.False(walking.orderBox!.activeSelf);
        Assert.Empty(rig.table.reports);
        Assert.Equal(rig.figures[0].positionsOfCustomer[1].position, walking.transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_figure_back_for_a_new_visit_loses_patience_again_unless_the_happy_boost_is_on(bool happyBoost)
    {
        using var rig = new CustomersRig();
        if (happyBoost) rig.manager.activeHappyCustomerPowerUp();
        // Set on all figures, so the test does not depend on which one the manager picks. Sending
        // must work the flag out anew instead of keeping the old value.
        foreach (var figure in rig.figures) figure.noAngryMode = true; // as the introduction's visits leave them
        var c = rig.Send("T1_A1");
        // Impatience is due after 5 s. With the boost on, RunUntil must use up all 40 s and return
        // false.
        Assert.Equal(!happyBoost, rig.host.RunUntil(() => c.isAngery, 40f));
        Assert.Equal(happyBoost, c.noAngryMode);
    }

    [Fact]
    public void On_the_restaurant_introduction_level_the_bar_stays_full_and_the_dishes_go_to_the_tutorial()
    {
        // The rig's table has tutorialLevel 1, so level 1 is the introduction; the default level
        // 12 is not.
        using var rig = new CustomersRig(level: 1);
        var c = rig.Send("T1_A1", "T1_B1");
        Assert.True(c.noAngryMode);
        Assert.Equal(["T1_A1", "T1_B1"], rig.table.tutorialIds);
        rig.host.Run(40f);
        Assert.True(c.isWaiting);
        Assert.False(c.isAngery);
        Assert.Equal(1f, c.patienceBar!.fillAmount);
        // The pictures in a slot follow the dish's ingredient list in order, one child per key;
        // T1_B1 was ordered second, hence orders[1].
        var keys = ProductsGame.instance!.getIngridientsList("T1_B1", 0)!;
        var slot = c.orders[1].transform;
        for (var j = 0; j < keys.Count; j++)
        {
            Assert.True(slot.GetChild(j).gameObject.activeSelf);
            Assert.Equal(keys[j], slot.GetChild(j).gameObject.GetComponent<IngridientName>()!.ingridientName);
        }
    }

    [Fact]
    public void With_auto_serve_a_customer_asks_for_a_sweep_when_it_starts_waiting()
    {
        using var rig = new CustomersRig();
        // Switched on before Send, since the sweep is asked for at the moment the customer starts
        // waiting.
        rig.manager.autoServePowerUpisActive();
        Assert.All(rig.figures, f => Assert.True(f.isAutoServeOn));
        rig.Send("T1_A1");
        Assert.Equal(1, rig.table.sweeps);
    }
}
