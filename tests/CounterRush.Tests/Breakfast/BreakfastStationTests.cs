/*
 * Drives the breakfast bar through taps in a fully loaded scene and checks what lands on plates
 * and pans. Each test builds its own BreakfastRig at a chosen level, taps stations, runs the
 * host's clock until a state is reached, then reads product ids, prices, child order or burnt
 * flags. CookedOntoPlate carries the shared path from tray to pan to plate, and later steps work
 * on the plate it returns. Time moves only when the host runs, so each wait has a limit in seconds
 * and a station that never gets there fails the test.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Restaurants.Restaurant4;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Breakfast;

/// <summary>The breakfast bar's plates and pans at work in the scene: what goes where, what each level opens, what never burns.</summary>
public sealed class BreakfastStationTests
{
    /// <summary>Taps the raw item on its tray, lets it cook, taps it onto a plate; answers that plate.</summary>
    internal static Table4_Plate CookedOntoPlate<T>(BreakfastRig bar) where T : Table4_CookingItem
    {
        // The tap on the tray has to come first, since the next step finds the pan by the raw item
        // now lying on it. Asking for an item neither cooked nor burnt passes over a pan still
        // holding an earlier one.
        bar.Tap<T>();
        var pan = bar.All<Table4_Stove>().First(s => s.itemOnStove is T { isCooked: false, isBurnt: false });
        var item = pan.itemOnStove!;
        Assert.True(bar.host.RunUntil(() => item.isCooked, 30f));
        bar.host.Tap(item.gameObject);
        Assert.True(pan.isFree);
        // The plate is matched by the very item that left the pan, not by its type alone, so
        // another plate with the same dish cannot be returned by mistake. Single also fails if the
        // item reached no plate.
        return bar.All<Table4_Plate>().Single(p => p.isMainItemPlaced && p.parentOfItems!.GetComponentInChildren<T>() == item);
    }

    /// <summary>
    /// The columns are level, stored upgrade number and toast plates expected open. Above level 82
    /// the count is the stored number plus one, so 83 with 2 stored gives 3; at level 82 the same 2
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(82, 2, 0)] // toast belongs to the levels above 82, whatever the stored numbers say
    [InlineData(83, 0, 1)]
    [InlineData(83, 2, 3)]
    [InlineData(100, 1, 2)]
    public void Toast_plates_and_pans_open_only_above_level_82_and_by_their_stored_numbers(int level, int stored, int open)
    {
        // The numbers are stored in the arrange step because it runs before the scene loads; the
        // plates and pans then start out with them.
        using var bar = new BreakfastRig(level, 2, () =>
        {
            Prefs.SetInt(K.unlockTable4FrenchToastPlate, stored);
            Prefs.SetInt(K.unlockTable4FrenchToastPan, stored);
        });
        Assert.Equal(open, bar.All<Table4_ToastPlate>().Count(p => !p.isLocked));
        Assert.Equal(open, bar.All<Table4_ToastStove>().Count(s => !s.isLocked));
        Assert.Equal(open, bar.Shown<Table4_ToastPlate>().Count);
        // Every toast pan on the counter shows whether it is open: a padlock on each that is not.
        Assert.All(bar.Shown<Table4_ToastStove>(), s => Assert.Equal(s.isLocked, s.lockOfStove!.activeSelf));
        Assert.Equal(level > 82, bar.Shown<Table4_Toast>().Count == 1);
        // The egg side is there from the first level on.
        Assert.Single(bar.All<Table4_EggPlate>(), p => !p.isLocked);
        // No egg upgrade is stored here, so exactly one egg plate and one egg pan are open at each
        // tested level, 82 included.
        Assert.Single(bar.All<Table4_EggStove>(), s => !s.isLocked);
    }

    [Theory]
    [InlineData(81)]
    [InlineData(88)]
    [InlineData(102)]
    [InlineData(111)]
    public void Each_station_comes_to_the_counter_at_its_level_and_shows_locked_before(int level)
    {
        using var bar = new BreakfastRig(level, 2);
        var layout = Restaurant4Definition.definition.layout;
        // Stations and their opening levels are parallel lists: entry i of one belongs to entry i
        // of the other, so a change to the order of one must be made in both. A station opens on
        // its own level, not the one after, as the comparison is "at least".
        for (var i = 0; i < layout.unlockItemsbyLevel.Length; i++)
        {
            var station = bar.table.unlockItemsbyLevel[i];
            var open = level >= layout.unlockItemLevels[i];
            Assert.True(open == station.activeInHierarchy, $"{station.name} at level {level}");
            var look = station.GetComponent<ComingStationLook>();
            Assert.NotNull(look);
            // The placeholder is the exact opposite of the station: one of the two is in sight at
            // a time.
            Assert.Equal(!open, look.placeholder!.activeInHierarchy);
        }
    }

    [Fact]
    public void An_egg_with_bread_bacon_and_avocado_is_T4_A8_priced_by_its_parts_with_the_bread_under_the_egg()
    {
        using var bar = new BreakfastRig(112, 2);
        var plate = CookedOntoPlate<Table4_Egg>(bar);
        Assert.Equal("T4_A1", plate.idOfProduct);
        // Bacon and avocado go on before the bread, taking the plate from T4_A1 to T4_A7, and the
        // bread then makes it T4_A8.
        bar.Tap<Table4_Bacon>();
        bar.Tap<Table4_Avacado>();
        Assert.Equal("T4_A7", plate.idOfProduct);
        // The bread comes from the toaster, through its holder.
        bar.Tap<Table4_Toaster>();
        var holder = bar.All<Table4_Bread_Holder>()[0];
        // The toaster needs time, so the bread can be tapped only once the holder reports that it
        // has it.
        Assert.True(bar.host.RunUntil(() => holder.isHoldingItem, 30f));
        bar.host.Tap(holder.itemInHolder1!.gameObject);
        Assert.Equal("T4_A8", plate.idOfProduct);
        var economy = CounterRush.Game.Progress.GameEconomy.current;
        Assert.Equal(economy.PRICE_OF_TABLE_4_EGG + economy.PRICE_OF_TABLE_4_BACON + economy.PRICE_OF_TABLE_4_AVACADO + economy.PRICE_OF_TABLE_4_BREAD,
            plate.priceOfServingItem);
        // The bread was added last yet must be the first child, which shows that the plate orders
        // its layers by kind and not by time of arrival.
        Assert.NotNull(plate.parentOfItems!.GetChild(0).gameObject.GetComponent<Table4_Bread>());
    }

    [Fact]
    public void Toast_with_maple_syrup_and_banana_is_T4_B4_with_the_banana_on_top_and_an_egg_plate_takes_no_banana()
    {
        using var bar = new BreakfastRig(104, 2);
        // The egg plate is filled first so that a wrong home for the banana exists throughout the
        // test; it must still read T4_A1 at the end.
        var eggPlate = CookedOntoPlate<Table4_Egg>(bar);
        var plate = CookedOntoPlate<Table4_Toast>(bar);
        Assert.IsType<Table4_ToastPlate>(plate);
        Assert.Equal("T4_B1", plate.idOfProduct);
        // The banana goes on before the syrup on purpose. Were layers simply appended, the syrup
        // would end up as the last child and the check below would fail.
        bar.Tap<Table4_Banana>();
        bar.Tap<Table4_MapleSyrup>();
        Assert.Equal("T4_B4", plate.idOfProduct);
        var items = plate.parentOfItems!;
        Assert.NotNull(items.GetChild(items.childCount - 1).gameObject.GetComponent<Table4_Banana>());
        // A second banana finds no toast plate with its slot free: the copy is gone, the egg plate untouched.
        bar.Tap<Table4_Banana>();
        bar.host.Frame();
        Assert.Equal("T4_A1", eggPlate.idOfProduct);
        // Counting only bananas whose parent is the toast plate's item holder leaves out the
        // clickable one on the counter.
        Assert.Single(bar.All<Table4_Banana>(), b => b.transform.parent == items);
        // The bananas on the counter stay as they are: a copy gone says nothing of their padlock.
        var tray = bar.Shown<Table4_Banana>().Single(b => b.isClickable);
        Assert.False(tray.GetComponent<ComingStationLook>()!.placeholder!.activeInHierarchy);
    }

    [Theory]
    [InlineData(81, false)] // the egg's introduction: nothing burns
    [InlineData(82, true)]
    public void An_egg_left_on_its_pan_burns_except_on_the_level_that_introduces_it(int level, bool burns)
    {
        using var bar = new BreakfastRig(level, 2);
        bar.Tap<Table4_Egg>();
        var pan = bar.All<Table4_EggStove>().First(s => s.itemOnStove is not null);
        var egg = pan.itemOnStove!;
        Assert.True(bar.host.RunUntil(() => egg.isCooked, 30f));
        // The wait starts once the egg is cooked, so these 25 seconds are all overcooking time. At
        // level 82 that is enough to burn it, while at level 81 it must still be unburnt.
        bar.host.Run(25f);
        Assert.Equal(burns, egg.isBurnt);
        Assert.Contains("eggCrackAndFrySound", bar.cues);
    }

    [Theory]
    [InlineData(83, false)]
    [InlineData(84, true)]
    public void Toast_left_on_its_pan_burns_except_on_the_level_that_introduces_it(int level, bool burns)
    {
        using var bar = new BreakfastRig(level, 2);
        bar.Tap<Table4_Toast>();
        // This is the only item put on a toast pan in the test, so the first occupied pan is the
        // right one. The toast is kept in a variable to follow the same object through cooking and
        // burning.
        var toast = bar.All<Table4_ToastStove>().First(s => s.itemOnStove is not null).itemOnStove!;
        Assert.True(bar.host.RunUntil(() => toast.isCooked, 30f));
        bar.host.Run(25f);
        Assert.Equal(burns, toast.isBurnt);
        Assert.Contains("grillingSound", bar.cues);
    }

    [Fact]
    public void A_served_egg_plate_pays_and_frees_the_plate_for_the_next_egg()
    {
        using var bar = new BreakfastRig(81, 2);
        // The order is sent by hand so that someone is sure to want a plain egg, T4_A1, whatever
        // the level's own customers ask for.
        bar.table.customerManager.sendCustomerWithOrder(["T4_A1"], 0);
        var customer = bar.All<CounterRush.Game.Levels.Customer>().First(c => c.orderID.Contains("T4_A1"));
        var plate = CookedOntoPlate<Table4_Egg>(bar);
        // The customer must be waiting before the plate is tapped. The egg can be ready earlier,
        // as a plate keeps its dish.
        Assert.True(bar.host.RunUntil(() => customer.isWaiting, 10f));
        bar.host.Tap(plate.gameObject);
        // The plate is empty straight after the tap, but the reward reaches the customer later, so
        // it is given up to 5 seconds.
        Assert.False(plate.isMainItemPlaced);
        Assert.True(bar.host.RunUntil(() => customer.rewardOfItems > 0, 5f));
        Assert.Equal(CounterRush.Game.Progress.GameEconomy.current.PRICE_OF_TABLE_4_EGG, customer.rewardOfItems);
        // A second egg goes through the whole path again and must come to the same plate object,
        // which a plate left half cleared would not allow.
        Assert.Same(plate, CookedOntoPlate<Table4_Egg>(bar));
    }
}
