using CounterRush.Engine;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// A sausage fryer: switched on with the hot dogs at level 44, then usable from its stored fryer
/// number on; level 44 introduces it, so nothing burns there.
/// </summary>
public class Table3_SausagesStove : Table3_Stove
{
    public const int introductionLevel = 44;

    private static readonly Dictionary<int, string> tutorialDishes = new() { [44] = "T3_B1", [55] = "T3_B2" };

    /// <summary>A sausage is done: the hint moves on to the next step of the level's hot dog.</summary>
    public override void playTutorial()
    {
        if (tutorialDishes.GetValueOrDefault(GameEconomy.current.levelNumber) is { } dish) Tutorial.instance?.sendIDForTutorial(dish);
    }

    public override void setTimes()
    {
        var economy = GameEconomy.current;
        setTimesFrom(economy.TIMER_OF_COOKING_TABLE_3_SAUSAGES_FRYER, economy.TIMER_OF_BURNING_TABLE_3_SAUSAGES_FRYER);
    }

    /// <summary>The unlock rule first; the stored fryer number counts only once hot dogs are on the menu.</summary>
    public override void upgradeItems()
    {
        DoActiveItems();
        if (GameEconomy.current.levelNumber < introductionLevel) return;
        if (!refreshLock(GameConstants.unlockTable3SausagesFryer, introductionLevel)) return;
        lockOfStove?.SetActive(false);
        showUnlocked();
    }
}
