/*
 * Runs whole restaurant scenes headlessly and checks fryers and juice machines by what a player
 * would see: sprites, smoke, timers, sound cues and the items they hold. Each test builds its own
 * ChickenRig for a level and sub-level, acts through taps, and moves game time with Run for a
 * fixed wait or RunUntil for a condition with a time limit. Timings are mostly read from the
 * current GameEconomy, so the waits follow the balance values. Stations and customers are looked
 * up in the live scene.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant2;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Chicken;

/// <summary>The fried-chicken place's fryers and juice machines at work in the scene, through taps and stepped time.</summary>
public sealed class ChickenStationTests
{
    [Fact]
    public void On_level_21_chicken_left_in_the_fryer_never_burns()
    {
        using var chicken = new ChickenRig(21, 1);
        var host = chicken.host;
        Assert.True(host.RunUntil(() => chicken.Waiting().Count > 0, 10f));
        chicken.Tap<Table2_Chicken>();
        // Single also proves that one tap put chicken in exactly one fryer.
        var fryer = chicken.All<Table2_ChickenStove>().Single(s => s.itemOnStove is not null);
        var item = fryer.itemOnStove!;
        Assert.True(host.RunUntil(() => item.isCooked, 15f));
        host.Run(60f); // far past any burn time
        Assert.True(item.isCooked);
        Assert.False(item.isBurnt);
        Assert.False(fryer.timer!.activeInHierarchy);
        // The second smoke is the burnt one: the test below sees it replace the first when chicken
        // burns.
        Assert.False(fryer.smoke[1]!.activeInHierarchy);
    }

    [Fact]
    public void Chicken_fries_in_the_lit_fryer_then_burns_dark_and_smoking_and_a_tap_bins_it()
    {
        using var chicken = new ChickenRig(22, 2, () => ChickenRig.SawTheHintsOf(22));
        var host = chicken.host;
        var fryer = chicken.All<Table2_ChickenStove>()[0];
        var look = fryer.GetComponent<Image>()!;
        Assert.Equal(fryer.UpgradedImages[0], look.sprite);

        chicken.Tap<Table2_Chicken>();
        var item = fryer.itemOnStove!;
        Assert.Equal(fryer.UpgradedOnImages[0], look.sprite);
        // Pouring cues land in the same list, so they are filtered out; the equality then demands
        // exactly one grilling cue and no boiling.
        Assert.Equal([nameof(SoundManager.grillingSound)], chicken.cues.Where(c => c != nameof(SoundManager.pouringSound)));
        host.Run(0.5f);
        Assert.True(fryer.smoke[0]!.activeInHierarchy);
        Assert.True(fryer.timer!.activeInHierarchy);

        var economy = GameEconomy.current;
        var cookAndBurn = economy.TIMER_OF_COOKING_TABLE_2_CHICKEN_FRYER + economy.TIMER_OF_BURNING_TABLE_2_CHICKEN_FRYER;
        // The limit is both timers added together plus two seconds of slack, although half a
        // second has already run.
        Assert.True(host.RunUntil(() => item.isBurnt, cookAndBurn + 2f));
        Assert.True(fryer.smoke[1]!.activeInHierarchy);
        Assert.False(fryer.smoke[0]!.activeInHierarchy);
        Assert.Equal(Table2_ChickenStove.burntTint.r, item.cookedPicture!.color.r, 3);

        host.Tap(item.gameObject);
        Assert.True(host.RunUntil(() => item.isDestroyed, 3f));
        Assert.True(fryer.isFree);
        Assert.Equal(fryer.UpgradedImages[0], look.sprite);
        // Serving the chicken would free the fryer as well, so empty plates are what show that it
        // was binned.
        Assert.DoesNotContain(chicken.All<Table2_ChickenPlate>(), p => p.isMainItemPlaced);
    }

    [Fact]
    public void The_juice_machine_pours_into_its_holder_and_pours_the_next_once_the_juice_is_served()
    {
        // The first customer of 32-2 orders one juice.
        using var chicken = new ChickenRig(32, 2);
        var host = chicken.host;
        var machine = chicken.Shown<Table2_JuiceMachine>().Single(m => m.isWorking);
        Assert.True(machine.poringImages!.activeInHierarchy);
        Assert.Contains(nameof(SoundManager.pouringSound), chicken.cues);
        var holder = chicken.All<Table2_JuiceHolder>()[0];
        var seconds = GameEconomy.current.TIMER_OF_TABLE_2_JUICE_MACHINE;
        // Stops half a second short to prove the holder is still empty; the two-second limit that
        // follows lets the juice arrive at most 1.5 seconds late.
        host.Run(seconds - 0.5f);
        Assert.Null(holder.itemInHolder);
        Assert.True(host.RunUntil(() => holder.itemInHolder is not null, 2f));
        var juice = Assert.IsType<Table2_Juice>(holder.itemInHolder);
        Assert.False(machine.isWorking);
        Assert.False(machine.poringImages.activeInHierarchy);
        Assert.Equal("T2_B1", juice.idOfProduct);
        Assert.Same(machine, juice.maker);

        // The count is tested first because indexing an empty queue would throw. The order box
        // must be showing before the tap, since a juice nobody wants stays in its holder.
        Assert.True(host.RunUntil(() => chicken.Waiting().Count > 0 && chicken.Waiting()[0].orderBox!.activeInHierarchy, 10f));
        var customer = chicken.Waiting()[0];
        Assert.Equal(["T2_B1"], customer.orderID);
        host.Tap(juice.gameObject);
        Assert.True(host.RunUntil(() => juice.isDestroyed, 3f));
        Assert.Null(holder.itemInHolder);
        Assert.True(holder.isFree);
        Assert.True(machine.isWorking); // the next juice runs at once
        // Serving overwrites the order's entry with the orderServed marker, so the product id
        // checked above is gone from it.
        Assert.Equal(Customer.orderServed, customer.orderID[0]);
    }

    [Fact]
    public void A_juice_nobody_wants_stays_in_its_holder_and_with_auto_serve_goes_by_itself_when_wanted()
    {
        using var chicken = new ChickenRig(32, 2);
        var host = chicken.host;
        var holder = chicken.All<Table2_JuiceHolder>()[0];
        Assert.True(host.RunUntil(() => holder.itemInHolder is not null, 10f));
        var juice = holder.itemInHolder!;
        host.Tap(juice.gameObject); // nobody is there yet: a juice is never thrown away
        host.Tap(juice.gameObject);
        host.Run(0.5f);
        Assert.False(juice.isDestroyed);
        Assert.Same(juice, holder.itemInHolder);

        // The juice stops being clickable here, so its later disappearance can only come from
        // auto-serve.
        chicken.table.activePowerUp(4);
        Assert.False(juice.isClickable);
        Assert.True(host.RunUntil(() => juice.isDestroyed, 15f)); // the first customer orders a juice
        Assert.Contains(Customer.orderServed, chicken.All<Customer>().SelectMany(c => c.orderID));
    }

    /// <summary>
    /// Step 2 opens three holders but only two machines pour, so pouring counts and holder counts
    /// are checked separately.
    /// </summary>
    public static TheoryData<int, int, int> MachineSteps => new()
    {
        // juice-machine step, the stored seconds a juice takes (the step's own), machines pouring
        { 0, 7, 1 },
        { 1, 5, 2 },
        { 2, 3, 2 },
    };

    [Theory]
    [MemberData(nameof(MachineSteps))]
    public void Each_juice_machine_step_opens_a_holder_and_pours_faster(int step, int seconds, int pouring)
    {
        using var chicken = new ChickenRig(33, 2, () =>
        {
            Prefs.SetInt(K.upgradeTable2DrinkMachine, step);
            GameEconomy.current.TIMER_OF_TABLE_2_JUICE_MACHINE = seconds;
        });
        var host = chicken.host;
        var machines = chicken.All<Table2_JuiceMachine>();
        Assert.Equal(pouring, machines.Count(m => m.isWorking));
        // A machine must work exactly when its lock is hidden, so both directions are checked at
        // once.
        Assert.All(machines, m => Assert.Equal(m.isWorking, !m.lockOfMachine!.activeSelf));
        Assert.All(machines, m => Assert.Equal(m.upgradeImage[step], m.makerImage!.sprite));
        var holders = chicken.All<Table2_JuiceHolder>();
        Assert.Equal(step + 1, holders.Count(h => !h.isLocked && h.gameObject.activeInHierarchy));
        Assert.All(holders.Where(h => h.isLocked), h => Assert.False(h.gameObject.activeInHierarchy));

        host.Run(seconds - 0.5f);
        Assert.All(holders, h => Assert.Null(h.itemInHolder));
        // Ends one second after the first pour is due and before a second could finish: at step 2
        // that is 4 seconds, with the next juice due at about 6. The filled holders therefore
        // equal the pouring machines.
        host.Run(1.5f);
        Assert.Equal(pouring, holders.Count(h => h.itemInHolder is not null));
    }
}
