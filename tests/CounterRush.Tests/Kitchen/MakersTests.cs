using CounterRush.Engine.UI;
using CounterRush.Game.Restaurants.Restaurant1;

namespace CounterRush.Tests.Kitchen;

/// <summary>
/// The dessert café's coffee machine and cupcake oven with their holders, played through taps and
/// stepped time from the start of a level.
/// </summary>
public sealed class MakersTests
{
    /// <summary>
    /// Steps are given in frames around each deadline, because an event falls on a frame and not on
    /// an exact time.
    /// </summary>
    private const float frame = 1f / 60f;
    /// <summary>
    /// Time for a finished item to settle in its holder, two spans of reachingTime. Waiting for
    /// less can find itemInHolder still null.
    /// </summary>
    private const float trip = 2 * MakersRig.reachingTime;

    /// <summary>
    /// The machine pours unasked when its stored number is at least the threshold: 0 against 0
    /// pours, 0 against 1 does not, 1 against 1 does. The second holder depends on the stored
    /// number alone and opens from 1, whatever the threshold.
    /// </summary>
    [Theory]
    // stored coffee-machine number, machine threshold, pours by itself, second coffee holder usable
    [InlineData(0, 0, true, false)]
    [InlineData(0, 1, false, false)]
    [InlineData(1, 1, true, true)]
    [InlineData(2, 1, true, true)]
    public void A_coffee_machine_pours_by_itself_from_its_stored_number_and_the_coffee_lands_in_a_coffee_holder(int number, int threshold, bool pours, bool secondHolder)
    {
        // The number and threshold must be set in this callback, because the stations read them
        // when the level starts, at the end of the rig's constructor.
        using var rig = new MakersRig(r =>
        {
            Prefs.SetInt("UPGRADE_TABLE_1_COFFEE_MACHINE_", number);
            r.coffeeMachine.copiesToMake = threshold;
        });

        Assert.Equal(pours, rig.coffeeMachine.isWorking);
        Assert.Equal(pours, rig.cues.Contains("pouring"));
        Assert.Equal(number, rig.coffeeMachine.unlockNumber);
        Assert.Equal($"coffee machine {number}", rig.coffeeMachine.makerImage!.sprite!.name);
        Assert.Equal((secondHolder, !secondHolder), (rig.secondCoffeeHolder.gameObject.activeSelf, rig.secondCoffeeHolder.isLocked));

        // Halfway through the 5 second run, so both fill pictures should be near 0.5; the range
        // leaves room for the frame already run by the rig.
        rig.host.Run(2.5f);
        var timer = rig.coffeeMachine.timer!;
        Assert.Equal(pours, timer.activeSelf);
        if (pours)
        {
            Assert.InRange(timer.transform.GetChild(0).gameObject.GetComponent<Image>()!.fillAmount, 0.45f, 0.55f);
            Assert.InRange(rig.coffeeMachine.readyToServeItem.transform.GetChild(0).gameObject.GetComponent<Image>()!.fillAmount, 0.45f, 0.55f);
            Assert.Equal(0.7f, timer.transform.localScale.X, 3);
            Assert.True(rig.coffeeMachine.poringImages!.activeSelf);
        }
        // Stops just short of 5 seconds in total, where no coffee may exist yet; the next three
        // frames cross the deadline.
        rig.host.Run(2.5f - 2 * frame);
        Assert.Empty(rig.Finished<Table1_Coffee>());
        rig.host.Run(3 * frame);
        Assert.Equal(pours ? 1 : 0, rig.Finished<Table1_Coffee>().Count);
        if (!pours) return;

        var coffee = rig.Finished<Table1_Coffee>()[0];
        Assert.False(rig.coffeeMachine.isWorking);
        Assert.False(rig.coffeeMachine.poringImages!.activeSelf);
        // The machine's template is emptied again, ready to fill from zero on the next run.
        Assert.Equal(0f, rig.coffeeMachine.readyToServeItem.transform.GetChild(0).gameObject.GetComponent<Image>()!.fillAmount);
        Assert.Contains("fryingComplete", rig.cues);
        Assert.Equal(("T1_C1", 7), (coffee.idOfProduct, coffee.priceOfServingItem));
        Assert.Equal($"coffee table {number}", coffee.GetComponent<Image>()!.sprite!.name);
        Assert.False(coffee.transform.GetChild(0).gameObject.activeSelf);
        Assert.Same(rig.coffeeHolder, coffee.readyToServeItemHolder);
        // The holder is reserved as soon as the coffee is made, before it arrives, so that another
        // item cannot be sent to the same place.
        Assert.False(rig.coffeeHolder.isFree);

        rig.host.Run(trip + 2 * frame);
        Assert.Same(coffee, rig.coffeeHolder.itemInHolder);
        Assert.Same(rig.coffeeHolder.transform, coffee.transform.parent);
        Assert.Equal(rig.coffeeHolder.positionOfItem[1].position, coffee.transform.position);
        Assert.Equal(1.5f, coffee.transform.localScale.X, 3);
        Assert.True(rig.cupcakeHolders.All(h => h.isFree));
    }

    [Fact]
    public void A_served_coffee_frees_its_holder_and_starts_the_next_one_at_once_while_an_unwanted_one_stays()
    {
        using var rig = new MakersRig();
        rig.host.Run(5f + trip + 0.1f);
        var coffee = rig.coffeeHolder.itemInHolder!;

        // Nobody wants it: tapping it twice quickly offers it twice and it stays.
        rig.host.Tap(coffee.gameObject);
        rig.host.Tap(coffee.gameObject);
        Assert.Equal(["T1_C1", "T1_C1"], rig.customers.offers);
        rig.host.Run(0.6f);
        Assert.Same(coffee, rig.coffeeHolder.itemInHolder);
        Assert.False(coffee.isDestroyed);

        rig.customers.wanted.Add("T1_C1");
        var pours = rig.cues.Count(c => c == "pouring");
        rig.host.Tap(coffee.gameObject);
        rig.host.Tap(coffee.gameObject); // a second tap while it flies offers nothing
        // Two unwanted offers plus one accepted make three. The fourth tap adds none, since the
        // coffee is already on its way to the customer.
        Assert.Equal(3, rig.customers.offers.Count);
        // The holder stays taken during the flight and is released only when the serving action
        // runs on arrival.
        Assert.False(rig.coffeeHolder.isFree);

        rig.host.Run(CounterCustomers.flightSeconds + frame);
        Assert.True(coffee.isDestroyed);
        Assert.True(rig.coffeeHolder.isFree);
        Assert.Null(rig.coffeeHolder.itemInHolder);
        Assert.True(rig.coffeeMachine.isWorking);
        Assert.Equal(pours + 1, rig.cues.Count(c => c == "pouring"));

        rig.host.Run(5f + trip + 0.1f);
        Assert.NotNull(rig.coffeeHolder.itemInHolder);
    }

    /// <summary>
    /// The batch is the stored number plus one, but there are only two cupcake holders: number 2
    /// bakes three, keeps two and destroys the third.
    /// </summary>
    [Theory]
    // stored oven number, cupcakes per run, cupcakes that find a holder
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 3, 2)]
    public void A_tap_bakes_number_plus_one_cupcakes_and_those_without_a_free_cupcake_holder_are_destroyed(int number, int batch, int kept)
    {
        using var rig = new MakersRig(_ => Prefs.SetInt("UPGRADE_TABLE_1_CUPCAKE_MAKER_", number));
        Assert.Equal(batch, rig.oven.copiesToMake);
        Assert.Equal($"cupcake machine {number}", rig.oven.GetComponent<Image>()!.sprite!.name);
        Assert.False(rig.oven.isWorking);

        rig.host.Tap(rig.oven.gameObject);
        Assert.True(rig.oven.isWorking);
        Assert.Equal($"oven closed {number}", rig.oven.GetComponent<Image>()!.sprite!.name);
        Assert.True(rig.oven.lighOfOven!.activeSelf);
        // The prefix filter leaves out the coffee machine's cues, which play in the same scene.
        Assert.Equal(["oven", "ovenDoorClose"], rig.cues.Where(c => c.StartsWith("oven", StringComparison.Ordinal)));

        rig.host.Run(3f);
        rig.host.Tap(rig.oven.gameObject); // a working oven ignores taps
        // With the 3 seconds before, this ends three frames short of 7. Had the tap in the middle
        // restarted the run, the cupcakes would not appear after the next three frames.
        rig.host.Run(4f - 3 * frame);
        Assert.Empty(rig.Finished<Table1_CupCake>());
        rig.host.Run(3 * frame);
        Assert.Equal(kept, rig.Finished<Table1_CupCake>().Count);
        Assert.Equal($"cupcake machine {number}", rig.oven.GetComponent<Image>()!.sprite!.name);
        Assert.False(rig.oven.lighOfOven.activeSelf);

        rig.host.Run(trip + 2 * frame);
        var cupcakes = rig.Finished<Table1_CupCake>();
        Assert.Equal(kept, cupcakes.Count);
        // Sorted by holder name, so the check does not depend on which cupcake went to which
        // holder.
        Assert.Equal(rig.cupcakeHolders.Take(kept), cupcakes.Select(c => (Table1_CupcakeHolder)c.readyToServeItemHolder!).OrderBy(h => h.name));
        Assert.All(cupcakes, c => Assert.Equal(("T1_B1", 6, 1f), (c.idOfProduct, c.priceOfServingItem, c.transform.localScale.X)));
        Assert.All(cupcakes, c => Assert.Equal($"cupcake {number}", c.GetComponent<Image>()!.sprite!.name));
        // The coffee machine may have delivered by now, so the holder can be empty or full, but it
        // must not contain a cupcake.
        Assert.True(rig.coffeeHolder.isFree || rig.coffeeHolder.itemInHolder is Table1_Coffee);
        Assert.Equal(1, rig.cues.Count(c => c == "oven"));

        // A served cupcake frees its holder; the oven waits for its next tap.
        rig.customers.wanted.Add("T1_B1");
        rig.host.Tap(cupcakes[0].gameObject);
        rig.host.Run(CounterCustomers.flightSeconds + frame);
        Assert.True(cupcakes[0].isDestroyed);
        Assert.True(rig.cupcakeHolders[0].isFree);
        Assert.False(rig.oven.isWorking);
    }

    [Fact]
    public void Instant_making_produces_at_once_without_the_run_cues()
    {
        // A threshold of 1 against the stored number 0 keeps the coffee machine idle, leaving the
        // oven as the one machine at work.
        using var rig = new MakersRig(r => r.coffeeMachine.copiesToMake = 1);
        rig.table.activePowerUp(2);
        rig.host.audio.ClearCues();

        rig.host.Tap(rig.oven.gameObject);
        rig.host.Frame();
        Assert.Single(rig.Finished<Table1_CupCake>());
        // Compares whole cue names, so "ovenDoorClose" does not count as "oven"; the door cue
        // still plays although the run is skipped.
        Assert.DoesNotContain("oven", rig.cues);
        Assert.Contains("ovenDoorClose", rig.cues);
        Assert.False(rig.oven.isWorking);
    }

    [Fact]
    public void With_auto_serve_an_arriving_coffee_is_offered_at_once_and_no_longer_answers_taps()
    {
        using var rig = new MakersRig();
        rig.table.activePowerUp(4);
        rig.host.Run(5f + trip + 2 * frame);

        var coffee = rig.coffeeHolder.itemInHolder!;
        Assert.Equal(["T1_C1"], rig.customers.offers);
        // An item served automatically must not be offered a second time by hand, so the tap below
        // leaves the count at one.
        Assert.False(coffee.isClickable);
        rig.host.Tap(coffee.gameObject);
        Assert.Single(rig.customers.offers);

        // Nobody wanted it: it stays until the next offer round, which a waiting customer triggers.
        rig.customers.wanted.Add("T1_C1");
        rig.table.serveReadyItems();
        rig.host.Run(CounterCustomers.flightSeconds + frame);
        Assert.True(coffee.isDestroyed);
        Assert.True(rig.coffeeMachine.isWorking);
    }

    [Fact]
    public void Pausing_freezes_the_runs_and_the_trip_into_the_holder_and_resuming_continues_them()
    {
        using var rig = new MakersRig();
        rig.host.Tap(rig.oven.gameObject);
        // Leaves the coffee 0.1 seconds from done and the oven about 2.1, so the pause catches
        // both runs unfinished.
        rig.host.Run(4.9f);

        Time.timeScale = 0f;
        rig.host.Run(30f);
        Assert.Empty(rig.Finished<Table1_Coffee>());
        Assert.Empty(rig.Finished<Table1_CupCake>());
        Time.timeScale = 1f;

        rig.host.Run(0.1f + 2 * frame);
        var coffee = Assert.Single(rig.Finished<Table1_Coffee>());
        // Only part of the trip, so the second pause catches the coffee between machine and
        // holder.
        rig.host.Run(0.1f);
        Time.timeScale = 0f;
        var stopped = coffee.transform.position;
        rig.host.Run(10f);
        Assert.Equal(stopped, coffee.transform.position);
        Assert.Null(rig.coffeeHolder.itemInHolder);
        Time.timeScale = 1f;

        rig.host.Run(trip);
        Assert.Same(coffee, rig.coffeeHolder.itemInHolder);
        // Unpaused time now passes the oven's 7 seconds: 4.9, 0.1 and 0.1, the trip and these 2,
        // with the 40 paused seconds not counted.
        rig.host.Run(2f);
        Assert.Single(rig.Finished<Table1_CupCake>());
    }

    [Fact]
    public void The_level_stopping_the_game_holds_a_run_where_it_is_until_it_resumes()
    {
        using var rig = new MakersRig();
        rig.host.Run(2f);
        var fill = rig.coffeeMachine.readyToServeItem.transform.GetChild(0).gameObject.GetComponent<Image>()!;
        rig.table.stopGame();
        // Here the level stops the game itself, without the test touching the time scale; the fill
        // must not move during the 10 seconds.
        var held = fill.fillAmount;
        rig.host.Run(10f);
        Assert.Equal(held, fill.fillAmount);
        Assert.Empty(rig.Finished<Table1_Coffee>());

        rig.table.resumeGame();
        // The 2 seconds before the stop count, so 3 more finish the run; a restart from zero would
        // need 5.
        rig.host.Run(3f + 2 * frame);
        Assert.Single(rig.Finished<Table1_Coffee>());
    }
}
