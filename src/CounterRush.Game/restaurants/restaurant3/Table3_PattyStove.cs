using CounterRush.Engine;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// A patty fryer: usable (its padlock then hidden) from its stored fryer number on; level 41
/// introduces it, so nothing burns there.
/// </summary>
public class Table3_PattyStove : Table3_Stove
{
    public const int introductionLevel = 41;

    /// <summary>The burger each introductory level walks through, by level number.</summary>
    private static readonly Dictionary<int, string> tutorialDishes = new() { [41] = "T3_A1", [50] = "T3_A2", [66] = "T3_A3" };

    /// <summary>A patty is done: the hint moves on to the next step of the level's burger.</summary>
    public override void playTutorial()
    {
        if (tutorialDishes.GetValueOrDefault(GameEconomy.current.levelNumber) is { } dish) Tutorial.instance?.sendIDForTutorial(dish);
    }

    public override void setTimes()
    {
        var economy = GameEconomy.current;
        setTimesFrom(economy.TIMER_OF_COOKING_TABLE_3_PATTY_FRYER, economy.TIMER_OF_BURNING_TABLE_3_PATTY_FRYER);
    }

    public override void upgradeItems()
    {
        if (!refreshLock(GameConstants.unlockTable3PattyFryer, introductionLevel)) return;
        gameObject.SetActive(true);
        lockOfStove?.SetActive(false);
        showUnlocked();
    }
}
