using CounterRush.Game.Kitchen;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Tests.Cafe;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Kitchen;

/// <summary>
/// The café's coffee and cupcakes share one holder manager whose holders stand coffee first: each
/// finished item still lands in a holder of its own kind, played through the real scene.
/// </summary>
public sealed class HolderRoutingTests
{
    [Fact]
    public void Coffee_lands_only_in_coffee_holders_and_cupcakes_only_in_cupcake_holders()
    {
        using var cafe = new CafeRig(13, 2, () =>
        {
            Prefs.SetInt(K.tutorialLevelStatusKey(13), 1);
            Prefs.SetInt(K.upgradeTable1CoffeeMachine, 2);
            Prefs.SetInt(K.upgradeTable1CupCakeMaker, 2);
        });
        var coffeeHolders = cafe.All<Table1_CoffeeHolder>();
        var cupcakeHolders = cafe.All<Table1_CupcakeHolder>();
        Assert.All<ReadyToServeItemHolder>([.. coffeeHolders, .. cupcakeHolders], h => Assert.False(h.isLocked));

        // The machines pour by themselves while the oven bakes its batch of three: both kinds arrive together.
        var oven = cafe.Shown<Table1_Cupcake_Maker>().Single();
        cafe.host.Tap(oven.gameObject);
        Assert.True(cafe.host.RunUntil(() => !oven.isWorking, 60f));
        Assert.True(cafe.host.RunUntil(() => coffeeHolders.Any(h => h.itemInHolder is not null), 60f));
        cafe.host.Run(1f);

        Assert.Equal(3, cupcakeHolders.Count(h => h.itemInHolder is Table1_CupCake));
        Assert.All(cupcakeHolders, h => Assert.IsType<Table1_CupCake>(h.itemInHolder));
        Assert.All(coffeeHolders.Where(h => h.itemInHolder is not null), h => Assert.IsType<Table1_Coffee>(h.itemInHolder));
        Assert.All(cafe.All<ReadyToServeItems>().Where(i => i.readyToServeItemHolder is { } holder),
            i => Assert.Same(i.readyToServeItemHolder!.itemInHolder, i));
    }
}
