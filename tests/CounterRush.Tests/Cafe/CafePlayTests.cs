/*
 * Plays café levels through the built scene: each test creates a CafeRig, moves time on with Run,
 * Frame or RunUntil, taps what a player would tap and reads the result off the live components. A
 * dish needs its taps in order: the raw churros, the same item once cooked, the strawberries, then
 * the plate, each relying on the state the last one left. Every RunUntil has a time limit, and
 * running out of it fails the test. The second class opens three sub-levels of each café level and
 * compares the first order with the stations on show.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Levels;
using CounterRush.Game.Restaurants.Kit;
using CounterRush.Game.Restaurants.Restaurant1;

namespace CounterRush.Tests.Cafe;

/// <summary>Levels played in the café through taps and stepped time.</summary>
public sealed class CafePlayTests
{
    [Fact]
    public void A_level_sends_its_first_four_customers_on_the_schedule_with_their_orders_and_patience_shown()
    {
        using var cafe = new CafeRig(5, 1);
        var started = Time.time;
        // Turns a moment on the level's schedule into the time still to run, so that small
        // overruns from whole frames do not add up. After RunTo(2.5f), for example, RunTo(8f) runs
        // about 5.5 seconds, not 8.
        void RunTo(float seconds) => cafe.host.Run(started + seconds - Time.time);

        RunTo(2.5f);
        Assert.DoesNotContain(cafe.All<Customer>(), c => c.isSent);
        RunTo(8f);
        Assert.Single(cafe.Waiting());
        RunTo(30f);
        var waiting = cafe.Waiting();
        Assert.Equal(4, waiting.Count);
        // Four different places for four customers means no two of them share a spot at the
        // counter.
        Assert.Equal(4, waiting.Select(c => c.customerStayPosition).Distinct().Count());
        foreach (var c in waiting)
        {
            Assert.True(c.orderBox!.activeInHierarchy);
            Assert.Equal(c.orderID.Count, c.orders.Count(o => o.activeSelf));
            var pictures = c.orders.Where(o => o.activeSelf)
                .SelectMany(o => o.GetComponentsInChildren<Image>().Where(i => i.gameObject.name.StartsWith("Picture")))
                .ToList();
            // Assert.All passes on an empty list, so the next check would prove nothing without
            // this one.
            Assert.NotEmpty(pictures);
            Assert.All(pictures, p => Assert.NotNull(Resources.LoadSprite(p.sprite!.name)));
            Assert.True(c.patienceBar!.gameObject.activeInHierarchy);
            // Both ends of the bar are excluded: by now each customer's patience must have started
            // to drop, but not run out.
            Assert.InRange(c.patienceBar.fillAmount, 0.01f, 0.999f);
            Assert.True(c.face!.gameObject.activeInHierarchy);
        }
    }

    [Theory]
    [InlineData(1, 1)] // the café's first level: one customer at a time, nothing burns
    [InlineData(2, 3)] // a timed level
    public void A_churros_with_strawberries_is_cooked_plated_and_served_through_taps(int level, int sub)
    {
        // Past level 1 the player has had the tutorial's click lock of the level already.
        using var cafe = new CafeRig(level, sub, level == 1 ? null : () => Prefs.SetInt($"TutorialLevel1Status{level}", 1));
        var host = cafe.host;
        Assert.True(host.RunUntil(() => cafe.Waiting().Count > 0, 15f));
        var customer = cafe.Waiting()[0];
        // The taps below make one T1_A2 and serve one plate, so the order has to be exactly that
        // dish for the customer to be finished with it.
        Assert.Equal(["T1_A2"], customer.orderID);

        var churros = cafe.Shown<Table1_Churros>().Single(c => c.isClickable);
        host.Tap(churros.gameObject);
        // Single fails on none and on two, so this also proves that one tap fills exactly one
        // stove. The item is kept in its own variable because the stove is free again once the
        // item moves to the plate.
        var stove = cafe.All<Table1_ChurrosStove>().Single(s => s.itemOnStove is not null);
        var cooking = stove.itemOnStove!;
        host.Run(0.5f);
        Assert.True(stove.timer!.activeInHierarchy);
        Assert.True(stove.smoke[0]!.activeInHierarchy);
        Assert.True(host.RunUntil(() => cooking.isCooked, 30f));
        var onStove = CafeRig.Rect(cooking.gameObject).size;
        Assert.True(onStove.X >= 96f && onStove.Y >= 96f, $"the churros on its stove is {onStove}");

        host.Tap(cooking.gameObject);
        var plate = cafe.All<Table1_ChurrosPlate>().Single(p => p.isMainItemPlaced);
        host.Tap(cafe.Shown<Table1_Strawberries>().Single().gameObject);
        // The tap on the strawberries names no plate, so the plate's product id is what shows that
        // the topping landed there and completed the ordered dish.
        Assert.Equal("T1_A2", plate.idOfProduct);
        Assert.True(plate.isStrawberriesPlaced);
        Assert.True(stove.isFree);

        // Read before the serving tap, because the payment is checked as a rise and not as a fixed
        // sum.
        var coinsBefore = cafe.table.currentCoins;
        host.Tap(plate.gameObject);
        Assert.True(host.RunUntil(() => cafe.table.serveDishes == 1, 10f));
        Assert.True(cafe.table.currentCoins > coinsBefore);
        // Both flags must clear on serving, or the next dish on this plate would start with the
        // last one's topping.
        Assert.False(plate.isMainItemPlaced);
        Assert.False(plate.isStrawberriesPlaced);
        Assert.True(host.RunUntil(() => !customer.isSent, 10f));
    }

    [Fact]
    public void Serving_every_customer_of_the_first_level_ends_on_the_complete_dialog()
    {
        using var cafe = new CafeRig(1, 1);
        var host = cafe.host;
        var end = cafe.root.GetComponentInChildren<GameComplete>(includeInactive: true)!;
        // Each pass cooks and serves one churros with strawberries and expects serveDishes to
        // equal the pass number, so the loop relies on every customer of this level ordering just
        // that dish. In pass 2 the count must go from 1 to 2 before the third customer is awaited.
        for (var served = 1; served <= cafe.table.totalCustomersOfLevel; served++)
        {
            Assert.True(host.RunUntil(() => cafe.Waiting().Count > 0, 20f), $"customer {served} never came");
            // Churros on a stove or a plate have this same type, so isClickable picks out the one
            // a tap can send to a stove.
            host.Tap(cafe.Shown<Table1_Churros>().Single(c => c.isClickable).gameObject);
            var item = cafe.All<Table1_ChurrosStove>().Single(s => s.itemOnStove is not null).itemOnStove!;
            Assert.True(host.RunUntil(() => item.isCooked, 30f));
            host.Tap(item.gameObject);
            host.Tap(cafe.Shown<Table1_Strawberries>().Single().gameObject);
            host.Tap(cafe.All<Table1_ChurrosPlate>().Single(p => p.isMainItemPlaced).gameObject);
            Assert.True(host.RunUntil(() => cafe.table.serveDishes == served, 10f));
        }
        Assert.True(host.RunUntil(() => end.levelCompleteDialogue!.activeInHierarchy, 20f));
        Assert.False(end.levelFailDialogue!.activeInHierarchy);
        Assert.True(cafe.table.isGameCompleted);
    }

    [Fact]
    public void A_waiting_customer_s_bar_and_face_turn_from_calm_to_impatient_to_the_last_fifth()
    {
        using var cafe = new CafeRig(5, 1);
        var host = cafe.host;
        Assert.True(host.RunUntil(() => cafe.Waiting().Count > 0, 8f));
        var customer = cafe.Waiting()[0];
        var bar = customer.patienceBar!;
        // State and look are read one frame apart: the frame gives the bar and face time to follow
        // the customer's patience.
        host.Frame();
        Assert.Equal(PatienceBarLook.calm, bar.color);
        Assert.Equal("face_happy", customer.face!.sprite!.name);
        Assert.True(host.RunUntil(() => customer.isAngery, 60f));
        host.Frame();
        Assert.Equal(PatienceBarLook.hurry, bar.color);
        Assert.Equal("face_worried", customer.face.sprite!.name);
        var heights = new List<float>();
        // Samples the bar's height over 30 frames. A still bar would give a spread of 0, so a
        // spread above 0.02 shows that it moves.
        for (var i = 0; i < 30; i++) { host.Frame(); heights.Add(bar.transform.localScale.Y); }
        Assert.True(heights.Max() - heights.Min() > 0.02f, "the impatient bar pulses");
        // The last colour depends on how full the bar is, not on isAngery, so the wait watches the
        // fill itself.
        Assert.True(host.RunUntil(() => bar.fillAmount <= PatienceBarLook.lastPart, 60f));
        host.Frame();
        Assert.Equal(PatienceBarLook.bad, bar.color);
    }

    [Fact]
    public void Churros_left_on_the_stove_burn_dark_and_smoke_and_go_to_the_bin_with_a_tap()
    {
        using var cafe = new CafeRig(5, 2);
        var host = cafe.host;
        host.Tap(cafe.Shown<Table1_Churros>().Single(c => c.isClickable).gameObject);
        var stove = cafe.All<Table1_ChurrosStove>().Single(s => s.itemOnStove is not null);
        var item = stove.itemOnStove!;
        Assert.True(host.RunUntil(() => item.isBurnt, 60f));
        host.Run(0.5f); // the look holds while it waits to be thrown away
        // The two smokes exclude each other: index 0 shows while the churros cook, index 1 once
        // they are burnt.
        Assert.True(stove.smoke[1]!.activeInHierarchy);
        Assert.False(stove.smoke[0]!.activeInHierarchy);
        Assert.Equal(Table1_ChurrosStove.burntTint.r, item.cookedPicture!.color.r, 3);

        // The same tap that would plate a cooked churros throws a burnt one away. The stove must
        // come free and its smoke stop, or it could not be used again.
        host.Tap(item.gameObject);
        Assert.True(host.RunUntil(() => item.isDestroyed, 2f));
        Assert.True(stove.isFree);
        Assert.False(stove.smoke[1]!.activeInHierarchy);
    }
}

/// <summary>Every sub-level of the café's levels opens in the scene and sends its first customer.</summary>
public sealed class CafeEveryLevelTests
{
    public static TheoryData<int, int> SubLevels()
    {
        var all = new TheoryData<int, int>();
        // Both ends of the level range are included, with three sub-levels each. A range of levels
        // 1 to 2, for instance, would give six cases, from (1, 1) to (2, 3).
        for (var level = Restaurant1Definition.definition.firstLevel; level <= Restaurant1Definition.definition.lastLevel; level++)
            for (var sub = 1; sub <= 3; sub++) all.Add(level, sub);
        return all;
    }

    [Theory]
    [MemberData(nameof(SubLevels))]
    public void Starts_without_a_complaint_and_a_customer_comes_to_the_counter_with_an_order_the_cafe_can_make(int level, int sub)
    {
        using var cafe = new CafeRig(level, sub);
        Assert.True(cafe.host.RunUntil(() => cafe.Waiting().Count > 0, 8f));
        var customer = cafe.Waiting()[0];
        // Names of the unlockable stations that are really visible in this level; the dish checks
        // below look their needs up here.
        var shown = cafe.table.unlockItemsbyLevel.Where(s => s.activeInHierarchy).Select(s => s.name).ToHashSet();
        foreach (var dish in customer.orderID)
        {
            // Each dish needs only stations the level shows.
            if (dish == "T1_C1") Assert.Contains("Coffee Machine", shown);
            if (dish == "T1_B1") Assert.Contains("Cupcake Oven", shown);
            // The checks are separate so that one dish can need several stations: T1_A5 is tested
            // here for the berries and again below for sauce 2. A dish with no line of its own,
            // such as T1_A2, needs nothing that has to be unlocked.
            if (dish is "T1_A3" or "T1_A5") Assert.Contains("Berries", shown);
            if (dish == "T1_A4") Assert.Contains("Sauce 1", shown);
            if (dish == "T1_A5") Assert.Contains("Sauce 2", shown);
        }
        // Covers everything logged from loading the scene to the first customer's arrival, so an
        // error that did not stop the level still fails the case.
        Assert.DoesNotContain(cafe.host.log.lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }
}
