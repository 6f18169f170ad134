/*
 * Checks how the diner's burger and hot-dog plates build a dish, by tapping stations in a loaded
 * DinerRig and reading the plate's product id, price and layers. The bun opens a plate, the cooked
 * patty or sausage is accepted only where a bun lies, and add-ons follow, each changing the id.
 * Layers are read from bottom to top, so index 0 is the lower bun. Other tests cover a bun with no
 * plate to go to, orders that must never appear in the level data, and how stored upgrade steps
 * and the level decide which plates are open.
 */
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant3;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Burgers;

/// <summary>The diner's plates through taps: the bun first, then the patty or sausage, then the add-ons, and what each adds.</summary>
public sealed class DinerPlateTests
{
    /// <summary>
    /// The bun on the counter is the clickable one, so what remains are the halves made by taps,
    /// two for each bun.
    /// </summary>
    private static List<Table3_PattyBun> BunHalves(DinerRig diner) => diner.All<Table3_PattyBun>().Where(b => !b.isClickable).ToList();

    [Fact]
    public void A_bun_lands_whole_on_the_free_burger_plate_is_recognised_but_never_served_and_with_no_free_plate_both_halves_go()
    {
        using var diner = new DinerRig(42, 1);
        var plate = diner.Shown<Table3_PattyBunPlate>().Single(); // one burger plate before its first upgrade step

        diner.Tap<Table3_PattyBun>();
        Assert.True(plate.isBunPlaced);
        Assert.Equal("T3_A0", plate.idOfProduct);
        // The order of these names matters, as the comparison goes element by element: the plate,
        // the lower half, then the upper half.
        Assert.Equal([K.table3PattyBunPlate, K.table3PattyBunButtom, K.table3PattyBunUp], plate.orderNames);
        var halves = DinerRig.Layers(plate);
        Assert.Equal(2, halves.Count);
        Assert.False(halves[0].GetComponent<Table3_PattyBun>()!.isUpperBun);
        Assert.True(halves[1].GetComponent<Table3_PattyBun>()!.isUpperBun);
        // The upper half sits at a different height for each filling. This is its height on a bare
        // bun; patties and add-ons have constants of their own.
        Assert.Equal(Table3_PattyBunPlate.upperBunOnBun, halves[1].transform.localPosition.Y);

        // A bun alone is no burger: a tap on the plate offers nothing, whoever waits.
        Assert.True(diner.host.RunUntil(() => diner.table.customerManager.isAnyCustomerWaiting(), 40f));
        diner.host.Tap(plate.gameObject);
        diner.host.Run(0.2f);
        Assert.Equal(0, diner.table.serveDishes);
        Assert.True(plate.isBunPlaced);

        // The only burger plate holds a bun: the next bun finds no plate and both its halves are thrown away.
        var refusals = diner.root.GetComponent<RefusedTap>()?.answered ?? 0;
        diner.Tap<Table3_PattyBun>();
        diner.host.Frame();
        // Two halves are left, those on the plate. Four would mean that the refused bun had stayed
        // in the scene.
        Assert.Equal(2, BunHalves(diner).Count);
        Assert.Equal(refusals + 1, diner.root.GetComponent<RefusedTap>()!.answered);
    }

    [Fact]
    public void No_customer_ever_orders_a_bun_alone()
    {
        using var diner = new DinerRig(41, 1);
        // One loaded diner is enough for all 120 combinations, 40 levels of 3 sub-levels, because
        // only the level data is filled anew for each.
        var economy = GameEconomy.current;
        for (var level = 41; level <= 80; level++)
            for (var sub = 1; sub <= 3; sub++)
            {
                economy.initializeData(level, sub);
                // Each entry of the list is itself a list of dish ids, so they are flattened to
                // search every order at once.
                Assert.DoesNotContain("T3_A0", economy.levelDataList.SelectMany(c => c));
            }
    }

    [Fact]
    public void A_cooked_patty_with_no_bun_on_any_plate_stays_on_its_grill_and_burns_there()
    {
        using var diner = new DinerRig(42, 1);
        var patty = diner.Cooked<Table3_Patty>();
        // The grill is remembered before the tap, since the patty's own link to it is what the tap
        // could change.
        var grill = patty.occupiesStove;
        Assert.IsType<Table3_PattyStove>(grill);

        diner.host.Tap(patty.gameObject);
        Assert.Same(grill, patty.occupiesStove);
        Assert.All(diner.All<Table3_PattyBunPlate>(), p => Assert.False(p.isMainItemPlaced));

        // The refused patty goes on cooking, and even when burnt it still takes up the grill.
        Assert.True(diner.host.RunUntil(() => patty.isBurnt, 30f));
        Assert.Same(patty, grill!.itemOnStove);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Patty_cheese_and_tomatoes_make_the_full_burger_in_either_order_with_the_upper_bun_on_top(bool cheeseFirst)
    {
        using var diner = new DinerRig(67, 2);
        var plate = diner.BurgerWithPatty();
        Assert.Equal("T3_A1", plate.idOfProduct);
        // With only a patty the upper half rests at the patty height. It must move to the add-on
        // height once cheese or tomatoes are in, which is checked again at the end.
        Assert.Equal(Table3_PattyBunPlate.upperBunOnPatty, plate.upperBun!.transform.localPosition.Y);

        if (cheeseFirst) { diner.Tap<Table3_Cheese>(); diner.Tap<Table3_Tomato>(); }
        else { diner.Tap<Table3_Tomato>(); diner.Tap<Table3_Cheese>(); }

        Assert.Equal("T3_A4", plate.idOfProduct);
        // The full stack is lower bun, patty, cheese, tomatoes, upper bun. Counting from the end,
        // the tomatoes are second to last even when they were added before the cheese.
        var layers = DinerRig.Layers(plate);
        Assert.Same(plate.upperBun!.gameObject, layers[^1]);
        Assert.NotNull(layers[^2].GetComponent<Table3_Tomato>()); // tomatoes lie over the cheese
        Assert.NotNull(layers[0].GetComponent<Table3_PattyBun>());
        Assert.Equal(Table3_PattyBunPlate.upperBunOnAdOns, plate.upperBun.transform.localPosition.Y);

        // What the burger pays: the bun stack, the patty and the add-ons; the upper half adds nothing.
        var e = GameEconomy.current;
        Assert.Equal(e.PRICE_OF_TABLE_3_PATTY_BUN + e.PRICE_OF_TABLE_3_PATTY + e.PRICE_OF_TABLE_3_CHEESE + e.PRICE_OF_TABLE_3_TOMATO, plate.priceOfServingItem);
        Assert.Equal(0, plate.upperBun.priceOfItem);
    }

    [Fact]
    public void Each_burger_add_on_takes_its_own_slot_once()
    {
        using var diner = new DinerRig(67, 2);
        var plate = diner.BurgerWithPatty();
        diner.Tap<Table3_Tomato>();
        Assert.Equal("T3_A2", plate.idOfProduct);
        diner.Tap<Table3_Tomato>();
        // A frame passes before the count so that the second tomato's copy is no longer among the
        // plate's layers. The id must stay T3_A2, as the slot was already taken.
        diner.host.Frame();
        Assert.Single(DinerRig.Layers(plate), l => l.GetComponent<Table3_Tomato>() is not null);
        Assert.Equal("T3_A2", plate.idOfProduct);
    }

    [Fact]
    public void A_hot_dog_is_its_bun_with_the_sausage_between_the_halves_then_hot_sauce_and_is_served()
    {
        using var diner = new DinerRig(56, 2);
        diner.Tap<Table3_HotDog>();
        // The bun picks its own plate, so the test looks for whichever one received it.
        var plate = diner.All<Table3_HotDogPlate>().First(p => p.isBunPlaced);
        var sausage = diner.Cooked<Table3_Sausages>();
        Assert.IsType<Table3_SausagesStove>(sausage.occupiesStove);
        diner.host.Tap(sausage.gameObject);
        diner.Tap<Table3_HotSauce>();

        Assert.Equal("T3_B2", plate.idOfProduct);
        var layers = DinerRig.Layers(plate);
        Assert.False(layers[0].GetComponent<Table3_HotDog>()!.isUpperBun);
        // The sausage on the plate is the same object that lay in the pan, moved and not copied.
        Assert.Same(sausage.gameObject, layers[1]);
        Assert.True(layers[2].GetComponent<Table3_HotDog>()!.isUpperBun);
        // Unlike the burger's add-ons, the hot sauce comes after the upper half, so here the bun
        // is not the last layer.
        Assert.NotNull(layers[3].GetComponent<Table3_HotSauce>());
        var e = GameEconomy.current;
        Assert.Equal(e.PRICE_OF_TABLE_3_HOT_DOG_BUN + e.PRICE_OF_TABLE_3_SAUSAGES + e.PRICE_OF_TABLE_3_HOT_SAUCE, plate.priceOfServingItem);
    }

    [Theory]
    [InlineData(43, 0)]
    [InlineData(44, 3)]
    public void Hot_dog_plates_open_from_level_44_only_whatever_is_stored(int level, int open)
    {
        using var diner = new DinerRig(level, 2, () => Prefs.SetInt(K.unlockTable3HotDogPlate, 2));
        var plates = diner.All<Table3_HotDogPlate>();
        // All three plates exist at both levels, as the search includes inactive ones. What level
        // 44 changes is whether they are unlocked and in sight: with 2 stored, none at 43 and
        // three at 44.
        Assert.Equal(3, plates.Count);
        Assert.Equal(open, plates.Count(p => !p.isLocked && p.gameObject.activeInHierarchy));
        Assert.All(plates, p => Assert.Equal(K.table3HotDogPlate, p.nameOfItem));
    }

    /// <summary>
    /// The first plate needs no upgrade, so step 0 opens 1 plate and step 2 opens 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void Burger_plates_open_with_their_upgrade_steps(int step, int open)
    {
        using var diner = new DinerRig(45, 2, () => Prefs.SetInt(K.unlockTable3PattyBunPlate, step));
        Assert.Equal(open, diner.Shown<Table3_PattyBunPlate>().Count(p => !p.isLocked));
        // One bun is tapped for each open plate, and each must find a plate of its own. A plate
        // left empty, or a locked one still in sight, would lack T3_A0 and fail the last check.
        for (var i = 0; i < open; i++) diner.Tap<Table3_PattyBun>();
        Assert.All(diner.Shown<Table3_PattyBunPlate>(), p => Assert.Equal("T3_A0", p.idOfProduct));
    }
}
