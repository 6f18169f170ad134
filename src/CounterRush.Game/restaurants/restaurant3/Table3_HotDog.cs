using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// The stack of hot-dog buns, on the counter once hot dogs are: a tap puts both halves of a bun
/// onto the first free hot-dog plate, the sausage to go between them. Its looks follow the bun's upgrade.
/// </summary>
public class Table3_HotDog : Item
{
    public ItemManager itemManager = null!;
    /// <summary>Front-half pictures by upgrade number, and the one in use.</summary>
    public Sprite[] itemUpBunImages = [];
    public Sprite? itemUpBunImage;
    /// <summary>True on the front half of a bun.</summary>
    public bool isUpperBun;

    public override void upgradeItems()
    {
        DoActiveItems();
        var n = Prefs.GetInt(GameConstants.upgradedTable3HotDogBun, 0);
        upgradeNumber = n;
        var image = GetComponent<Image>();
        if (pick(itemUpgradeRaw, n) is { } raw && image is not null)
        {
            image.sprite = raw;
            image.SetNativeSize();
        }
        itemInPlateImage = pick(itemUpgradeInPlate, n) ?? itemInPlateImage;
        itemUpBunImage = pick(itemUpBunImages, n) ?? itemUpBunImage;
        priceOfItem = GameEconomy.current.PRICE_OF_TABLE_3_HOT_DOG_BUN;
        nameOfItem = GameConstants.table3HotDogBack;
    }

    public override void setPrice() => priceOfItem = GameEconomy.current.PRICE_OF_TABLE_3_HOT_DOG_BUN;

    public override void OnTap(TapEvent tap)
    {
        if (!isClickable) return;
        Table3_BunHalves.tap(this, itemManager, GameConstants.table3HotDogBack, GameConstants.table3HotDogFront, itemUpBunImage,
            upper => ((Table3_HotDog)upper).isUpperBun = true);
    }
}
