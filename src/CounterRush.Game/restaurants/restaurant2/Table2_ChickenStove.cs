using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>
/// A chicken fryer: usable (shown, its padlock hidden) from its stored fryer number on; it shows its
/// lit picture while chicken is in the oil; level 21 introduces it, so nothing burns there.
/// </summary>
public class Table2_ChickenStove : Table2_Stove
{
    public const int introductionLevel = 21;

    /// <summary>The chicken dish each introductory level walks through, by level number.</summary>
    public static readonly TutorialDishes tutorialDishes = new(new Dictionary<int, string> { [21] = "T2_A2", [24] = "T2_A3", [28] = "T2_A4", [32] = "T2_A5" });

    /// <summary>Burnt chicken looks charred: the frying glow stops and the cooked picture darkens.</summary>
    public static readonly Color burntTint = Color.FromHex("#4A2C1A");

    /// <summary>The fryer's pictures by stored fryer number: idle, and lit while frying.</summary>
    public Sprite?[] UpgradedImages = [];
    public Sprite?[] UpgradedOnImages = [];

    /// <summary>The chicken dish the tutorial walks through at <paramref name="level"/>, or null at other levels.</summary>
    public static string? tutorialDishOfLevel(int level) => tutorialDishes.ofLevel(level);

    /// <summary>A chicken has finished frying: the hint moves on to the next step of the level's dish.</summary>
    public override void playTutorial() => tutorialDishes.nextStep();

    public override void setTimes()
    {
        var economy = GameEconomy.current;
        setTimesFrom(economy.TIMER_OF_COOKING_TABLE_2_CHICKEN_FRYER, economy.TIMER_OF_BURNING_TABLE_2_CHICKEN_FRYER);
    }

    public override void getItem(CookingItem item)
    {
        base.getItem(item);
        showLook();
    }

    public override void doFreeStoves()
    {
        base.doFreeStoves();
        showLook();
    }

    public override void foodBurnt() => BurntLook.show(itemOnStove, burntTint);

    public override void upgradeItems()
    {
        if (refreshLock(GameConstants.upgradeTable2ChickenFryer, introductionLevel))
        {
            gameObject.SetActive(true);
            lockOfStove?.SetActive(false);
        }
        showLook();
    }

    /// <summary>The picture for the stored fryer number: lit while something lies in the oil.</summary>
    private void showLook()
    {
        var look = GetComponent<Image>();
        if (look is null) return;
        var n = Prefs.GetInt(GameConstants.upgradeTable2ChickenFryer, 0);
        var pictures = itemOnStove is not null && UpgradedOnImages.Length > 0 ? UpgradedOnImages : UpgradedImages;
        if (pictures.Length > 0 && pictures[Math.Clamp(n, 0, pictures.Length - 1)] is { } picture) look.sprite = picture;
    }
}
