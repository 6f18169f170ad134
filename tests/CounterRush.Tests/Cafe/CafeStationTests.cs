using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Restaurants.Restaurant1;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Cafe;

/// <summary>The café's own stations at work in the scene: fruit and matching sauce, plates freed, the oven's batch.</summary>
public sealed class CafeStationTests
{
    private static Table1_ChurrosPlate ChurrosOnPlate(CafeRig cafe)
    {
        var host = cafe.host;
        host.Tap(cafe.Shown<Table1_Churros>().Single(c => c.isClickable).gameObject);
        var stove = cafe.All<Table1_ChurrosStove>().First(s => s.itemOnStove is { isCooked: false, isBurnt: false });
        var item = stove.itemOnStove!;
        Assert.True(host.RunUntil(() => item.isCooked, 30f));
        host.Tap(item.gameObject);
        return cafe.All<Table1_ChurrosPlate>().Single(p => p.isMainItemPlaced && !p.isAdOn1Added);
    }

    /// <summary>A player at level 13 has played its first sub-level, so the tutorial's click lock is behind them.</summary>
    private static void SawTheHintsOfLevel13() => Prefs.SetInt(K.tutorialLevelStatusKey(13), 1);

    private static void Tap<T>(CafeRig cafe) where T : Item => cafe.host.Tap(cafe.Shown<T>().Single(i => i.isClickable).gameObject);

    [Fact]
    public void Sauce_follows_only_its_own_fruit_and_a_served_plate_forgets_its_fruit()
    {
        using var cafe = new CafeRig(13, 2, SawTheHintsOfLevel13);
        var plate = ChurrosOnPlate(cafe);
        Tap<Table1_Strawberries>(cafe);
        Tap<Table1_Sauce_2>(cafe);
        Assert.False(plate.isAdOn2Added); // sauce 2 goes with berries only
        Tap<Table1_Sauce_1>(cafe);
        Assert.Equal("T1_A4", plate.idOfProduct);
        Assert.True(plate.isStrawberriesPlaced);
        Assert.False(plate.isBerriesPlaced);

        // The churros is drawn over fruit and sauce.
        var items = plate.parentOfItems!;
        var last = items.GetChild(items.childCount - 1).gameObject;
        Assert.NotNull(last.GetComponent<Table1_Churros>());

        plate.onServingAction();
        cafe.host.Frame();
        Assert.False(plate.isStrawberriesPlaced);
        var again = ChurrosOnPlate(cafe);
        Assert.Same(plate, again);
        Tap<Table1_Berries>(cafe);
        Tap<Table1_Sauce_2>(cafe);
        Assert.Equal("T1_A5", plate.idOfProduct);
        Assert.True(plate.isBerriesPlaced);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void One_tap_on_the_oven_bakes_a_cupcake_per_step_and_each_lands_in_a_holder(int step, int cupcakes)
    {
        using var cafe = new CafeRig(13, 2, () =>
        {
            SawTheHintsOfLevel13();
            Prefs.SetInt(K.upgradeTable1CupCakeMaker, step);
        });
        var oven = cafe.Shown<Table1_Cupcake_Maker>().Single();
        cafe.host.Tap(oven.gameObject);
        Assert.True(oven.isWorking);
        Assert.True(oven.timer!.activeInHierarchy);
        Assert.True(oven.lighOfOven!.activeInHierarchy);
        Assert.Equal(oven.closeDoor, oven.GetComponent<Image>()!.sprite);
        Assert.True(cafe.host.RunUntil(() => !oven.isWorking, 60f));
        cafe.host.Run(1f);
        var holders = cafe.All<Table1_CupcakeHolder>();
        Assert.Equal(cupcakes, holders.Count(h => h.itemInHolder is not null));
        Assert.All(holders.Where(h => h.itemInHolder is not null), h => Assert.False(h.isLocked));
        Assert.Equal(oven.openDoor, oven.GetComponent<Image>()!.sprite);
    }

    /// <summary>
    /// The coffee corner opens at level 2: before that its machines stand switched off and are never
    /// told to pour (which would only log a routine refused by an inactive object); from level 2 on
    /// the first machine pours at the start by itself.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_coffee_machine_pours_from_the_level_that_opens_its_corner(int level, bool pours)
    {
        using var cafe = new CafeRig(level, 2, () => Prefs.SetInt(K.tutorialLevelStatusKey(level), 1));
        cafe.host.Run(0.5f);

        var first = cafe.All<Table1_Coffee_Maker>().Single(m => m.copiesToMake == 0);
        Assert.Equal(pours, first.gameObject.activeInHierarchy);
        Assert.Equal(pours, first.isWorking);
        Assert.DoesNotContain(cafe.host.log.lines, l => l.Contains("not started", StringComparison.Ordinal));
    }
}
