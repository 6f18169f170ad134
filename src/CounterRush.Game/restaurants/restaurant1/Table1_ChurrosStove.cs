using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game;

/// <summary>
/// A churros stove: usable from its stored stove number on (its padlock then hidden); the stove
/// picture follows that number; level 1 introduces it, so nothing burns there.
/// </summary>
public class Table1_ChurrosStove : Table1_Stove
{
    public const int introductionLevel = 1;

    public override void setTimes()
    {
        var economy = GameEconomy.instance;
        setTimesFrom(economy?.TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE ?? 0f, economy?.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE ?? 0f);
    }

    /// <summary>Burnt churros look dark: the frying glow stops and the cooked picture darkens.</summary>
    public static readonly Color burntTint = Color.FromHex("#5A3A26");

    public override void foodBurnt()
    {
        if (itemOnStove is null) return;
        CookingItem.setFire(itemOnStove.gameObject, false); // the frying glow would warm the tint back up
        var picture = itemOnStove.cookedPicture;
        if (picture is not null) picture.color = burntTint with { a = picture.color.a };
    }

    public override void upgradeItems()
    {
        if (refreshLock(GameConstants.unlockTable1ChurrosStove, introductionLevel)) lockOfStove?.SetActive(false);
        var n = Prefs.GetInt(GameConstants.unlockTable1ChurrosStove, 0);
        var look = parent?.GetComponent<Image>();
        if (look is not null && UpgradedImages.Length > 0) look.sprite = UpgradedImages[Math.Clamp(n, 0, UpgradedImages.Length - 1)];
    }
}
