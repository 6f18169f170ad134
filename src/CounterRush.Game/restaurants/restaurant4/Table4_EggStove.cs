using CounterRush.Engine;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// An egg pan: usable from its stored pan number on (its padlock then hidden); an egg cracks and
/// fries on it; level 81 introduces it, so nothing burns there.
/// </summary>
public class Table4_EggStove : Table4_Stove
{
    public const int introductionLevel = 81;

    /// <summary>The egg dish each introductory level walks through, by level number.</summary>
    private static readonly Dictionary<int, string> tutorialDishes = new() { [81] = "T4_A1", [93] = "T4_A2", [107] = "T4_A3", [111] = "T4_A5" };

    /// <summary>A burnt egg looks dark.</summary>
    public static readonly Color burntTint = Color.FromHex("#4A3A2C");

    public override void getItem(CookingItem item) => fryEgg(item);

    /// <summary>The egg's cooking cycle: the pan is busy at once, then the shared cycle runs.</summary>
    public void fryEgg(CookingItem item)
    {
        isFree = false;
        setTimes();
        cookItem(item);
    }

    public override void setTimes()
    {
        var economy = GameEconomy.current;
        setTimesFrom(economy.TIMER_OF_COOKING_TABLE_4_EGG_PAN, economy.TIMER_OF_BURNING_TABLE_4_EGG_PAN);
        if (!isInstantCook) SoundManager.current.eggCrackAndFrySound(1f);
    }

    public override void upgradeItems()
    {
        if (!refreshLock(GameConstants.unlockTable4EggPan, introductionLevel)) return;
        gameObject.SetActive(true);
        lockOfStove?.SetActive(false);
    }

    /// <summary>An egg has finished frying: the hint moves on to the next step of the level's dish.</summary>
    public override void playTutorial()
    {
        if (tutorialDishes.GetValueOrDefault(GameEconomy.current.levelNumber) is { } dish) Tutorial.instance?.sendIDForTutorial(dish);
    }

    public override void foodBurnt() => darken(burntTint);
}
