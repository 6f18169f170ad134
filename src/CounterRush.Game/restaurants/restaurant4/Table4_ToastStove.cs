using CounterRush.Engine;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// A French-toast pan: from level 83 on usable from its stored pan number (its padlock then
/// hidden); the toast sizzles on it; level 83 introduces it, so nothing burns there.
/// </summary>
public class Table4_ToastStove : Table4_Stove
{
    public const int introductionLevel = 83;

    /// <summary>Toast pans come to the counter above this level, whatever the stored number says.</summary>
    public const int levelBeforeToast = 82;

    /// <summary>The toast dish each introductory level walks through, by level number.</summary>
    private static readonly Dictionary<int, string> tutorialDishes = new() { [83] = "T4_B1", [97] = "T4_B2", [102] = "T4_B3" };

    /// <summary>Burnt toast looks charred.</summary>
    public static readonly Color burntTint = Color.FromHex("#3E2A1E");

    public override void setTimes()
    {
        var economy = GameEconomy.current;
        setTimesFrom(economy.TIMER_OF_COOKING_TABLE_4_TOAST_PAN, economy.TIMER_OF_BURNING_TABLE_4_TOAST_PAN);
        if (!isInstantCook) SoundManager.current.grillingSound(1f);
    }

    public override void upgradeItems()
    {
        if (GameEconomy.current.levelNumber <= levelBeforeToast) return;
        if (!refreshLock(GameConstants.unlockTable4FrenchToastPan, introductionLevel)) return;
        gameObject.SetActive(true);
        lockOfStove?.SetActive(false);
    }

    /// <summary>A toast is done: the hint moves on to the next step of the level's dish.</summary>
    public override void playTutorial()
    {
        if (tutorialDishes.GetValueOrDefault(GameEconomy.current.levelNumber) is { } dish) Tutorial.instance?.sendIDForTutorial(dish);
    }

    public override void foodBurnt() => darken(burntTint);
}
