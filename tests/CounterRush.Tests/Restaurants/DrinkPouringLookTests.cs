using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Tests.Burgers;
using CounterRush.Tests.Chicken;

namespace CounterRush.Tests.Restaurants;

/// <summary>
/// What a player sees of a drink machine at work: an empty glass or cup under the tap, the drink
/// rising in it behind the stream, and the finished drink in its own picture in the holder.
/// </summary>
public sealed class DrinkPouringLookTests
{
    [Theory]
    [InlineData(2, 32, 2, "juice_glass_empty", "juice_glass", "juice_glass")]
    [InlineData(3, 42, 2, "cola_cup_empty", "cola_cup_fill", "cola")]
    public void The_machine_pours_into_an_empty_vessel_that_fills_behind_the_stream_and_the_finished_drink_leaves_in_its_own_picture(
        int restaurant, int level, int sub, string empty, string rising, string finished)
    {
        var (rig, host, root) = Open(restaurant, level, sub);
        using var _ = rig;
        DrinkMachine? machine = null;
        Assert.True(host.RunUntil(() => (machine = root.GetComponentsInChildren<DrinkMachine>().FirstOrDefault(m => m.isWorking)) is not null, 5f));
        var vessel = machine!.readyToServeItem;
        var fill = vessel.transform.GetChild(0).gameObject.GetComponent<Image>()!;
        Assert.Equal(empty, vessel.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(rising, fill.sprite!.name);
        Assert.True(machine.poringImages!.activeInHierarchy);
        Assert.True(machine.poringImages.transform.GetSiblingIndex() > vessel.transform.GetSiblingIndex(), "the stream is drawn behind the glass");

        host.Run(1f);
        var early = fill.fillAmount;
        host.Run(1f);
        Assert.InRange(early, 0.01f, 0.99f);
        Assert.True(fill.fillAmount > early, $"the drink stood at {early} and then {fill.fillAmount}");

        ReadyToServeItemHolder? holder = null;
        Assert.True(host.RunUntil(() => (holder = root.GetComponentsInChildren<ReadyToServeItemHolder>().FirstOrDefault(h => h.itemInHolder?.maker == machine)) is not null, 30f));
        var drink = holder!.itemInHolder!;
        Assert.Equal(finished, drink.GetComponent<Image>()!.sprite!.name);
        Assert.False(drink.transform.GetChild(0).gameObject.activeSelf); // the finished drink carries no rising fill
        Assert.Equal(empty, vessel.GetComponent<Image>()!.sprite!.name); // the next glass waits empty
        if (!machine.isWorking) Assert.Equal(0f, fill.fillAmount);
    }

    private static (IDisposable rig, TestHost host, GameObject root) Open(int restaurant, int level, int sub)
    {
        if (restaurant == 2)
        {
            var chicken = new ChickenRig(level, sub);
            return (chicken, chicken.host, chicken.root);
        }
        var diner = new DinerRig(level, sub);
        return (diner, diner.host, diner.root);
    }
}
