/*
 * Runs the candy treat, the cupcake treat and the dustbin inside a MakersRig, which each test
 * builds anew and disposes. Flags that decide what happens at the start go in through the rig's
 * callback, while stock and customer answers are set on the finished rig just before a tap. The
 * tests then move time with Run or Frame and read the outcome from preferences, recorded hints,
 * audio cues, the log and the objects in flight. The extensions at the end list an object's live
 * children, so destroyed ones do not count as copies.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;

namespace CounterRush.Tests.Kitchen;

/// <summary>The candy and cupcake treats on the counter, and the dustbin.</summary>
public sealed class TreatsTests
{
    /// <summary>
    /// One step at 60 frames a second. Time checks stop a few frames before or after a limit, so
    /// float rounding cannot decide them.
    /// </summary>
    private const float frame = 1f / 60f;

    [Theory]
    // stored level reached, candies already granted, shown, stock after the start, hint 30 s later
    [InlineData(15, 0, false, 0, false)]
    [InlineData(16, 0, true, 5, true)]
    [InlineData(17, 0, true, 5, false)]
    [InlineData(16, 1, true, 0, false)]
    public void The_candy_appears_from_level_16_with_five_candies_granted_once(int reached, int granted, bool shown, int stock, bool hint)
    {
        // The granted flag has to be stored by the time the candy starts, because it decides
        // whether the stock goes from 0 to 5.
        using var rig = new MakersRig(_ => Prefs.SetInt("isDefaultCandiesGiven", granted), storedLevel: reached);

        Assert.Equal(shown, rig.candy.gameObject.activeSelf);
        Assert.Equal(stock, Prefs.GetInt("TotalCandiesOfTheGame", 0));
        // A shown candy ends with the flag at 1 whether it granted now or earlier. A hidden one
        // must leave the flag alone: at level 15 it stays 0, so the five candies are still due at
        // level 16.
        Assert.Equal(shown ? 1 : granted, Prefs.GetInt("isDefaultCandiesGiven", 0));
        if (shown) Assert.Equal(stock.ToString(), rig.candy.numberText!.text);

        // Brackets the 30 s delay: about 29.97 s without a hint, then three frames more to about
        // 30.02 s, where only the row with level 16 and a new grant has one.
        rig.host.Run(30f - 2 * frame);
        Assert.DoesNotContain(rig.hints.hints, h => h.position == Candy.tutorialObject);
        rig.host.Run(3 * frame);
        Assert.Equal(hint, rig.hints.hints.Any(h => h.position == Candy.tutorialObject));

        // A later level grants nothing more.
        rig.table.UpgradeAllItems();
        Assert.Equal(stock, Prefs.GetInt("TotalCandiesOfTheGame", 0));
    }

    [Theory]
    // stored level reached, first cupcakes granted, shown, stock after the start, hint 25 s later
    [InlineData(0, 0, false, 0, false)]
    [InlineData(1, 0, true, 50, true)]
    [InlineData(5, 0, true, 50, false)]
    [InlineData(1, 1, true, 0, false)]
    public void The_cupcake_treat_appears_from_level_1_with_fifty_cupcakes_granted_once(int reached, int granted, bool shown, int stock, bool hint)
    {
        using var rig = new MakersRig(_ => Prefs.SetInt("IsTutorialPlayedForCupcakeUse", granted), storedLevel: reached);

        Assert.Equal(shown, rig.cupcakeTreat.gameObject.activeSelf);
        Assert.Equal(stock, Prefs.GetInt("TotalCupCakesOfTheGame", 0));
        if (shown) Assert.Equal(stock.ToString(), rig.cupcakeTreat.numberText!.text);

        // The same bracket around 25 s: no hint at about 24.97 s, and the answer is settled at
        // about 25.02 s.
        rig.host.Run(25f - 2 * frame);
        Assert.DoesNotContain(rig.hints.hints, h => h.position == CupCakes.tutorialObject);
        rig.host.Run(3 * frame);
        Assert.Equal(hint, rig.hints.hints.Any(h => h.position == CupCakes.tutorialObject));
    }

    [Theory]
    // candies in stock, a customer waiting -> candy sent, candy offer opened, stock after
    [InlineData(3, true, true, false, 2)]
    [InlineData(0, true, false, true, 0)]
    [InlineData(3, false, false, false, 3)]
    [InlineData(0, false, false, true, 0)]
    public void A_candy_tap_calms_the_waiting_customers_from_the_stock_or_opens_the_offer_when_none_is_left(int candies, bool waiting, bool sent, bool offer, int left)
    {
        // With the flag already 1 the candy shows but grants nothing, so the stock is exactly what
        // the next line writes.
        using var rig = new MakersRig(_ => Prefs.SetInt("isDefaultCandiesGiven", 1), storedLevel: 16);
        Prefs.SetInt("TotalCandiesOfTheGame", candies);
        rig.customers.waitingAnswer = waiting ? 2 : CustomerManager.noCustomer;
        rig.host.audio.ClearCues();
        // Starting the rig may already have switched hints off, so only the increase caused by the
        // tap is compared.
        var offs = rig.hints.offs;

        rig.host.Tap(rig.candy.gameObject);
        rig.host.Frame();

        Assert.Equal(offs + 1, rig.hints.offs);
        Assert.Equal("button", rig.host.audio.cues[0].clip);
        Assert.Equal(left, Prefs.GetInt("TotalCandiesOfTheGame", 0));
        Assert.Equal(sent ? 1 : 0, rig.customers.candiesGiven.Count);
        Assert.Equal(sent, rig.host.audio.cues.Any(c => c.clip == "sparkle"));
        Assert.Equal(sent ? 1 : 0, Prefs.GetInt("Party Pizzazzz!!!", 0));
        // The offer depends on the empty stock alone: with 0 candies it opens even when nobody
        // waits, while 3 candies and nobody waiting leave the stock at 3 and open nothing.
        Assert.Equal(offer, rig.host.log.Contains("UiMAnager.buyCandies"));
        Assert.True(rig.candy.gameObject.activeSelf);
        if (!sent) return;

        Assert.Equal(left.ToString(), rig.candy.numberText!.text);
        var copy = Assert.Single(rig.flying.children());
        // What flies is a stripped copy: it has no Candy component and its first child is hidden,
        // while the treat itself stays active on the counter.
        Assert.Null(copy.GetComponent<Candy>());
        Assert.False(copy.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal("Candy thrown", copy.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(0.6f, copy.transform.localScale.X, 3);
        Assert.Equal(rig.candy.transform.position, copy.transform.position);
    }

    [Theory]
    // cupcakes in stock, waiting customer with the least patience (10 = none) -> given
    [InlineData(4, 2, true)]
    [InlineData(1, 0, true)]
    [InlineData(4, 10, false)]
    [InlineData(0, 2, false)]
    public void A_cupcake_tap_gives_one_to_the_least_patient_waiting_customer(int cupcakes, int customer, bool given)
    {
        using var rig = new MakersRig(_ => Prefs.SetInt("IsTutorialPlayedForCupcakeUse", 1));
        Prefs.SetInt("TotalCupCakesOfTheGame", cupcakes);
        rig.customers.waitingAnswer = customer;
        rig.host.audio.ClearCues();

        rig.host.Tap(rig.cupcakeTreat.gameObject);
        rig.host.Frame();

        Assert.Equal(given ? cupcakes - 1 : cupcakes, Prefs.GetInt("TotalCupCakesOfTheGame", 0));
        Assert.Equal(given ? 1 : 0, Prefs.GetInt("Cupcake's Row!!!", 0));
        Assert.Equal(given, rig.host.audio.cues.Any(c => c.clip == "upgradeItem"));
        // Unlike the candy, an empty cupcake stock opens no offer; the row with 0 cupcakes and
        // customer 2 simply changes nothing.
        Assert.False(rig.host.log.Contains("UiMAnager.buyCandies"));
        if (!given)
        {
            Assert.Empty(rig.customers.cupcakesGiven);
            return;
        }
        // Customer 0 is a real customer, not a missing one: the row with 1 cupcake and customer 0
        // hands over the last cupcake and the label then reads 0.
        Assert.Equal([("Cupcakes", customer)], rig.customers.cupcakesGiven);
        Assert.Equal((cupcakes - 1).ToString(), rig.cupcakeTreat.numberText!.text);
        var copy = Assert.Single(rig.flying.children());
        Assert.Null(copy.GetComponent<CupCakes>());
        Assert.DoesNotContain(copy.transform.children(), c => c.name == "Glow");
        Assert.Equal("Cupcakes thrown", copy.GetComponent<Image>()!.sprite!.name);
    }

    [Fact]
    public void A_plate_tapped_twice_by_nobody_wanted_is_freed_at_once_while_its_copy_flies_into_the_bin()
    {
        using var rig = new MakersRig();
        var plate = rig.plate;
        plate.isMainItemPlaced = true;
        plate.orderNames = ["TABLE1_CHURROS_PLATE", "TABLE1_CHURROS"];
        plate.idOfProduct = "T1_A1";
        plate.priceOfServingItem = 9;
        // The food takes no raycasts, so it cannot catch the taps meant for the plate below it.
        new GameObject("Churros", plate.parentOfItems).AddComponent<Image>().raycastTarget = false;
        plate.transform.localPosition += new System.Numerics.Vector3(0f, 20f, 0f); // still bounced up

        rig.host.Tap(plate.gameObject);
        rig.host.Tap(plate.gameObject);

        // No frame is run between the taps and these checks, so the plate must be emptied and put
        // back by the second tap itself, not when the flight ends.
        Assert.Empty(plate.orderNames);
        Assert.Equal(("", 0, false), (plate.idOfProduct, plate.priceOfServingItem, plate.isMainItemPlaced));
        Assert.Equal(plate.originalPosition!.position, plate.transform.position);
        Assert.Equal(0, plate.parentOfItems!.childCount);
        // The copy carries the plate's own name and parent, so the plate has to be excluded for
        // Single to find exactly one.
        var copy = rig.scene.transform.children().Single(c => c.name == "Churros Plate" && c != plate.gameObject);
        Assert.Equal("Churros", copy.transform.Find("Items/Churros")?.name);

        // Halfway through, the copy must exist and be strictly between the ends of its path. By
        // about 0.33 s in total it is gone, and the plate must outlive it.
        rig.host.Run(0.15f);
        Assert.False(copy.isDestroyed);
        Assert.InRange(copy.transform.position.X, 1f, 699f);
        rig.host.Run(0.15f + 2 * frame);
        Assert.True(copy.isDestroyed);
        Assert.False(plate.isDestroyed);
    }

    [Fact]
    public void A_machine_item_thrown_away_flies_in_itself_and_frees_its_holder_on_arrival()
    {
        using var rig = new MakersRig();
        // Gives the machine time to put a finished item into the holder; without it itemInHolder
        // would not be there to throw.
        rig.host.Run(5.5f);
        var coffee = rig.coffeeHolder.itemInHolder!;

        // No copy is made here. The item itself flies, so its holder stays taken until the item is
        // destroyed, and only then is the machine seen working again.
        rig.table.trashItem(coffee.gameObject);
        rig.host.Run(0.15f);
        Assert.False(coffee.isDestroyed);
        Assert.False(rig.coffeeHolder.isFree);
        rig.host.Run(0.15f + 2 * frame);
        Assert.True(coffee.isDestroyed);
        Assert.True(rig.coffeeHolder.isFree);
        Assert.True(rig.coffeeMachine.isWorking);
    }
}

internal static class TreeExtensions
{
    public static IEnumerable<GameObject> children(this GameObject o) => o.transform.children();

    /// <summary>
    /// The child count is read at the call but the children are fetched during enumeration, so use
    /// the result before the tree changes.
    /// </summary>
    public static IEnumerable<GameObject> children(this Transform t) =>
        Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).gameObject).Where(g => !g.isDestroyed);
}
