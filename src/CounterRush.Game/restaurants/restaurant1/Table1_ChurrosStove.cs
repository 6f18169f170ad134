using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>
/// A churros stove: usable from its stored stove number on (its padlock then hidden); the stove
/// picture follows that number; level 1 introduces it, so nothing burns there.
/// </summary>
public class Table1_ChurrosStove : Table1_Stove
{
    public const int introductionLevel = 1;

    /// <summary>The churros dish each introductory level walks through, by level number.</summary>
    public static readonly TutorialDishes tutorialDishes = new(new Dictionary<int, string> { [1] = "T1_A2", [6] = "T1_A3", [9] = "T1_A4", [13] = "T1_A5" });

    /// <summary>The churros dish the tutorial walks through at <paramref name="level"/>, or null at other levels.</summary>
    public static string? tutorialDishOfLevel(int level) => tutorialDishes.ofLevel(level);

    /// <summary>A churros has finished cooking: the hint moves on to the next step of the level's dish.</summary>
    public override void playTutorial() => tutorialDishes.nextStep();

    public override void setTimes()
    {
        var economy = GameEconomy.current;
        setTimesFrom(economy.TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE, economy.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE);
    }

    /// <summary>Burnt churros look dark: the frying glow stops and the cooked picture darkens.</summary>
    public static readonly Color burntTint = Color.FromHex("#5A3A26");

    public override void foodBurnt() => BurntLook.show(itemOnStove, burntTint);

    public override void upgradeItems()
    {
        if (refreshLock(GameConstants.unlockTable1ChurrosStove, introductionLevel)) lockOfStove?.SetActive(false);
        var n = Prefs.GetInt(GameConstants.unlockTable1ChurrosStove, 0);
        var look = parent?.GetComponent<Image>();
        if (look is not null && UpgradedImages.Length > 0) look.sprite = UpgradedImages[Math.Clamp(n, 0, UpgradedImages.Length - 1)];
    }
}
