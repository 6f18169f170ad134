using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// The stack of burger buns: a tap puts both halves of a bun onto the first free burger plate.
/// The stack's look and the upper half's follow the bun's upgrade; the lower half always looks the same.
/// </summary>
public class Table3_PattyBun : Item
{
    public ItemManager itemManager = null!;
    /// <summary>Upper-half pictures by upgrade number, and the one in use.</summary>
    public Sprite[] itemUpBunImages = [];
    public Sprite? itemUpBunImage;
    /// <summary>True on the upper half of a bun.</summary>
    public bool isUpperBun;

    public override void upgradeItems()
    {
        var n = Prefs.GetInt(GameConstants.upgradeTable3PattyBun, 0);
        upgradeNumber = n;
        var image = GetComponent<Image>();
        if (pick(itemUpgradeRaw, n) is { } raw && image is not null) image.sprite = raw;
        itemInPlateImage = pick(itemUpgradeInPlate, 0) ?? itemInPlateImage;
        itemUpBunImage = pick(itemUpBunImages, n) ?? itemUpBunImage;
        priceOfItem = GameEconomy.current.PRICE_OF_TABLE_3_PATTY_BUN;
        nameOfItem = GameConstants.table3PattyBunButtom;
    }

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_3_PATTY_BUN;

    public override void OnTap(TapEvent tap)
    {
        if (!isClickable) return;
        Table3_BunHalves.tap(this, itemManager, GameConstants.table3PattyBunButtom, GameConstants.table3PattyBunUp, itemUpBunImage,
            upper => ((Table3_PattyBun)upper).isUpperBun = true);
    }
}
