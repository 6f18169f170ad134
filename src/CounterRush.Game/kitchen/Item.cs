using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// An ingredient with upgradeable looks: its raw picture and its picture on a plate follow the stored
/// upgrade number.
/// </summary>
public class Item : TappingItems
{
    /// <summary>The stored upgrade number in use.</summary>
    public int upgradeNumber;

    /// <summary>The picture shown once the ingredient lies on a plate.</summary>
    public Sprite? itemInPlateImage;

    /// <summary>Pictures on a plate, by upgrade number.</summary>
    public Sprite[] itemUpgradeInPlate = [];

    /// <summary>Raw pictures, by upgrade number.</summary>
    public Sprite[] itemUpgradeRaw = [];

    /// <summary>Refreshes looks and price from the stored upgrades.</summary>
    public virtual void upgradeItems() { }

    public virtual void activeInstantCooking() { }

    /// <summary>Re-reads the price.</summary>
    public virtual void setPrice() { }

    /// <summary>
    /// The refresh every ingredient does: the upgrade number stored under <paramref name="upgradeKey"/>
    /// chooses the raw picture and the picture on a plate; price and ingredient key are set. A stored
    /// number with no picture of its own keeps the nearest one there is.
    /// </summary>
    protected void refreshFromStore(string upgradeKey, int price, string key)
    {
        upgradeNumber = Prefs.GetInt(upgradeKey);
        var raw = pick(itemUpgradeRaw, upgradeNumber);
        var image = GetComponent<Image>();
        if (raw is not null && image is not null) image.sprite = raw;
        itemInPlateImage = pick(itemUpgradeInPlate, upgradeNumber) ?? itemInPlateImage;
        priceOfItem = price;
        nameOfItem = key;
    }

    /// <summary>The entry for <paramref name="index"/>, clamped into the array; none when it is empty.</summary>
    protected static T? pick<T>(T[] pictures, int index) where T : class =>
        pictures.Length == 0 ? null : pictures[Math.Clamp(index, 0, pictures.Length - 1)];
}
