using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Restaurants.Restaurant4;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Breakfast;

/// <summary>
/// The breakfast bar's own machines through taps: the toaster and its bread holders, the orange
/// juicers whose juice waits at the machine and their tap area, the veggie-cup oven.
/// </summary>
public sealed class BreakfastMachineTests
{
    private static List<Table4_Bread> Slices(BreakfastRig bar) =>
        bar.All<Table4_Bread>().Where(b => b != bar.All<Table4_Toaster>().Single().table4_Bread).ToList();

    /// <summary>A customer who orders <paramref name="dishes"/>, sent as the level controller sends one, once at the counter.</summary>
    private static Customer Orders(BreakfastRig bar, params string[] dishes)
    {
        bar.table.customerManager.sendCustomerWithOrder([.. dishes], 0);
        var customer = bar.table.customerManager.customerOnTableList[^1];
        Assert.True(bar.host.RunUntil(() => customer.isWaiting, 10f));
        return customer;
    }

    [Fact]
    public void Bread_no_egg_plate_can_take_waits_in_its_holder_and_once_on_a_plate_frees_the_holder_for_the_next_slice()
    {
        using var bar = new BreakfastRig(95, 2);
        var holder = bar.All<Table4_Bread_Holder>()[0];
        bar.Tap<Table4_Toaster>();
        Assert.True(bar.Shown<Table4_Toaster>().Single().toasterSmoke!.activeInHierarchy);
        Assert.True(bar.host.RunUntil(() => holder.isHoldingItem, 30f));
        var bread = holder.itemInHolder1!;

        // No egg on any plate yet: the slice stays where it is and still answers taps.
        bar.host.Tap(bread.gameObject);
        bar.host.Frame();
        Assert.Same(bread, holder.itemInHolder1);
        Assert.Same(holder, bread.readyToServeItemHolder);
        Assert.True(bread.isClickable);
        Assert.True(bread.GetComponent<Image>()!.raycastTarget);
        Assert.False(holder.isFree);

        var plate = BreakfastStationTests.CookedOntoPlate<Table4_Egg>(bar);
        bar.host.Tap(bread.gameObject);
        Assert.Equal("T4_A2", plate.idOfProduct);
        Assert.True(holder.isFree);
        Assert.Null(holder.itemInHolder1);
        Assert.False(bread.GetComponent<Image>()!.raycastTarget);

        // The freed holder takes the next slice.
        bar.Tap<Table4_Toaster>();
        Assert.True(bar.host.RunUntil(() => holder.isHoldingItem, 30f));
        Assert.NotSame(bread, holder.itemInHolder1);
        Assert.Equal(2, bar.cues.Count(c => c == "toasterCompleteSound"));
    }

    [Fact]
    public void With_toaster_step_1_a_run_makes_two_slices_and_with_one_holder_free_the_second_is_gone()
    {
        using var bar = new BreakfastRig(95, 2, () => Prefs.SetInt(K.upgradeTable4BreadToaster, 1));
        var holders = bar.All<Table4_Bread_Holder>();
        Assert.Equal(2, holders.Count(h => !h.isLocked));
        var toaster = bar.Shown<Table4_Toaster>().Single();
        Assert.Equal(2, toaster.copiesToMake);
        bar.Tap<Table4_Toaster>();
        Assert.True(bar.host.RunUntil(() => holders.Count(h => h.isHoldingItem) == 2, 30f));
        Assert.Equal(2, Slices(bar).Count);

        // One slice onto an egg plate: one holder free, then a run of two.
        BreakfastStationTests.CookedOntoPlate<Table4_Egg>(bar);
        bar.host.Tap(holders[0].itemInHolder1!.gameObject);
        Assert.True(holders[0].isFree);
        bar.Tap<Table4_Toaster>();
        Assert.True(bar.host.RunUntil(() => !toaster.isWorking, 30f));
        bar.host.Run(1f);
        Assert.All(holders.Take(2), h => Assert.True(h.isHoldingItem));
        Assert.Equal(3, Slices(bar).Count); // one on the plate, two in the holders; the third slice is gone
    }

    [Theory]
    [InlineData(90, 2, 0)] // bread holders belong to the levels from 93 on, whatever the stored number says
    [InlineData(93, 0, 1)]
    [InlineData(93, 2, 3)]
    public void Bread_holders_open_only_from_level_93_and_by_the_stored_toaster_number(int level, int stored, int open)
    {
        using var bar = new BreakfastRig(level, 2, () => Prefs.SetInt(K.upgradeTable4BreadToaster, stored));
        Assert.Equal(open, bar.All<Table4_Bread_Holder>().Count(h => !h.isLocked && h.isFree));
    }

    [Fact]
    public void Toaster_output_with_no_usable_bread_holder_is_gone()
    {
        using var bar = new BreakfastRig(90, 2, () => Prefs.SetInt(K.upgradeTable4BreadToaster, 2));
        var toaster = bar.All<Table4_Toaster>().Single();
        toaster.startMaker(); // below level 93 the toaster stands off the counter; a run still finds no holder
        Assert.True(bar.host.RunUntil(() => !toaster.isWorking, 30f));
        bar.host.Frame();
        Assert.Empty(Slices(bar));
    }

    [Fact]
    public void The_juice_tap_area_serves_only_the_first_juicer_that_holds_a_juice_and_the_customer_takes_it_off_the_juicer()
    {
        using var bar = new BreakfastRig(85, 1, () => Prefs.SetInt(K.upgradeTable4OrangeJuicer, 1));
        var juicers = bar.Shown<Table4_JuiceMachine>();
        Assert.Equal(2, juicers.Count);
        Assert.True(bar.host.RunUntil(() => juicers.All(j => j.table4_Juice is not null), 30f));
        Assert.Equal(["saucePouringSound", "fryingCompleteSound"], bar.cues.Distinct().Take(2));
        // The juice waits at its juicer: it sits under the machine, in no holder, and takes no taps itself.
        Assert.All(juicers, j =>
        {
            Assert.Same(j.transform, j.table4_Juice!.transform.parent);
            Assert.Null(j.table4_Juice.readyToServeItemHolder);
            Assert.False(j.table4_Juice.GetComponent<Image>()!.raycastTarget);
        });
        Orders(bar, "T4_C1", "T4_C1"); // someone at the counter wants juice
        var tapArea = bar.Shown<Table4_MachineClicker>().Single();
        var first = juicers[0].table4_Juice!;
        var second = juicers[1].table4_Juice!;

        bar.host.Tap(tapArea.gameObject);
        Assert.True(first.isSentToCustomer);
        Assert.Null(juicers[0].table4_Juice); // taken off the juicer the moment a customer took it
        Assert.Same(second, juicers[1].table4_Juice);
        Assert.False(second.isSentToCustomer);

        // The first juicer holds nothing while its glass flies: the next tap serves the second.
        bar.host.Tap(tapArea.gameObject);
        Assert.True(second.isSentToCustomer);
        Assert.Null(juicers[1].table4_Juice);
        // When the glasses arrive they are gone, and each juicer presses the next.
        Assert.True(bar.host.RunUntil(() => first.isDestroyed && second.isDestroyed && juicers.All(j => j.isWorking), 5f));
    }

    [Fact]
    public void A_tap_on_a_juicer_serves_its_own_juice()
    {
        using var bar = new BreakfastRig(85, 1, () => Prefs.SetInt(K.upgradeTable4OrangeJuicer, 1));
        var juicers = bar.Shown<Table4_JuiceMachine>();
        Assert.True(bar.host.RunUntil(() => juicers.All(j => j.table4_Juice is not null), 30f));
        Orders(bar, "T4_C1");
        var second = juicers[1].table4_Juice!;
        bar.host.Tap(juicers[1].gameObject);
        Assert.True(second.isSentToCustomer);
        Assert.NotNull(juicers[0].table4_Juice);
    }

    [Fact]
    public void With_auto_serve_a_pressed_juice_is_offered_at_once_and_one_nobody_wants_waits_at_its_juicer_for_the_next_offer()
    {
        // Level 83's first sub-level orders French toast alone: nobody there wants juice.
        using var bar = new BreakfastRig(83, 1);
        bar.table.activePowerUp(4);
        var juicer = bar.Shown<Table4_JuiceMachine>().Single();
        var thirsty = Orders(bar, "T4_C1");

        // Offered the frame it is pressed.
        Table4_Juice? pressed = null;
        Assert.True(bar.host.RunUntil(() => (pressed = bar.All<Table4_Juice>().FirstOrDefault(j => j.isItemReady)) is not null, 30f));
        Assert.True(pressed!.isSentToCustomer);
        Assert.True(bar.host.RunUntil(() => thirsty.orderID[0] == Customer.orderServed, 5f));

        // The next one finds nobody who wants it: it stays at the juicer.
        Assert.True(bar.host.RunUntil(() => juicer.table4_Juice is not null, 30f));
        var waiting = juicer.table4_Juice!;
        bar.host.Run(5f);
        Assert.Same(waiting, juicer.table4_Juice);
        Assert.False(waiting.isSentToCustomer);

        // A customer who wants it starts waiting: the bar offers its ready things again, and the juice goes.
        var next = Orders(bar, "T4_C1");
        Assert.Equal(Customer.orderServed, next.orderID[0]);
        Assert.True(waiting.isSentToCustomer);
        Assert.True(bar.host.RunUntil(() => waiting.isDestroyed && juicer.isWorking, 5f));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void One_tap_on_the_veggie_cup_oven_bakes_a_cup_per_step_and_each_lands_in_a_holder(int step, int cups)
    {
        using var bar = new BreakfastRig(90, 2, () => Prefs.SetInt(K.upgradeTable4VegiCupMaker, step));
        var oven = bar.Shown<Table4_PopCornMaker>().Single();
        bar.host.Tap(oven.gameObject);
        Assert.True(oven.isWorking);
        Assert.True(oven.ovenLight!.activeInHierarchy);
        Assert.True(oven.smoke!.activeInHierarchy);
        Assert.True(bar.host.RunUntil(() => !oven.isWorking, 30f));
        bar.host.Run(1f);
        var holders = bar.All<Table4_PopCornHolder>();
        Assert.Equal(cups, holders.Count(h => h.itemInHolder is Table4_PopCorn { idOfProduct: "T4_D1" }));
        Assert.False(oven.smoke.activeInHierarchy);
    }
}
