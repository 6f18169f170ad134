using CounterRush.Game.Autoplay;
using CounterRush.Game.Restaurants.Restaurant2;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Chicken;

/// <summary>The scripted fried-chicken player, tapping only where a player would, on real levels of the restaurant.</summary>
public sealed class Restaurant2AutoPlayerTests
{
    [Theory]
    // level, sub-level, the plate, fryer and juice-machine step bought
    [InlineData(21, 3, 0)] // one plate, one fryer: the chicken must not wait in the oil for a plate
    [InlineData(30, 3, 1)] // nothing may be thrown away
    [InlineData(33, 1, 2)] // every dish, three plates and fryers
    public void Plays_a_level_to_its_end_and_wins_it_keeping_its_side_rule(int level, int sub, int step)
    {
        using var chicken = new ChickenRig(level, sub, () =>
        {
            ChickenRig.SawTheHintsOf(level);
            Prefs.SetInt(K.unlockTable2ChickenPlate, step);
            Prefs.SetInt(K.upgradeTable2ChickenFryer, step);
            Prefs.SetInt(K.upgradeTable2DrinkMachine, step);
        });
        var player = ICounterPlayer.For(chicken.table);
        Assert.IsType<Restaurant2AutoPlayer>(player);
        var taps = 0;
        var ended = chicken.host.RunUntil(() =>
        {
            if (player!.NextTap() is { } tap)
            {
                chicken.host.QueueTap(tap);
                taps++;
            }
            return chicken.table.isGameCompleted;
        }, 400f);

        Assert.True(ended, $"level {level}-{sub} did not end ({chicken.table.serveDishes} dishes served, {taps} taps)");
        Assert.True(chicken.table.isSucceeded, $"level {level}-{sub} was lost");
        Assert.DoesNotContain(chicken.All<Game.Kitchen.CookingItem>(), c => c.isBurnt); // nothing left burning in the oil
        Assert.Null(player!.NextTap()); // nothing left to do once the level is over
    }
}
