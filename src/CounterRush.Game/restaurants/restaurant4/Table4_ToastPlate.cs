using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// A French-toast plate: from level 83 on usable from its stored plate number; bananas go in add-on
/// slot 1 and maple syrup in slot 2, and the bananas are drawn on top.
/// </summary>
public class Table4_ToastPlate : Table4_Plate
{
    /// <summary>Toast plates come to the counter above this level, whatever the stored number says.</summary>
    public const int levelBeforeToast = 82;

    public override void upgradeItems()
    {
        if (GameEconomy.current.levelNumber > levelBeforeToast && refreshPlate(GameConstants.unlockTable4FrenchToastPlate, GameConstants.table4ToastPlate))
            transform.parent?.gameObject.SetActive(true);
        nameOfItem = GameConstants.table4ToastPlate;
    }

    public override void adAdOn1(Item item)
    {
        lieFlat(item);
        base.adAdOn1(item);
    }

    public override void adAdOn2(Item item)
    {
        lieFlat(item);
        base.adAdOn2(item);
    }

    public override void scalePlate(Item item)
    {
        if (parentOfItems is not null)
            for (var i = parentOfItems.childCount - 1; i >= 0; i--)
            {
                var child = parentOfItems.GetChild(i);
                if (child.gameObject.GetComponent<Table4_Banana>() is not null) child.SetAsLastSibling();
            }
        base.scalePlate(item);
        (plateManager as Table4_PlateManager)?.playTutorialForTable4(item is CookingItem);
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table4ToastPlateToturial, 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }

    /// <summary>An add-on takes no more taps and shows its picture for a plate, at its natural size.</summary>
    private static void lieFlat(Item item)
    {
        item.isClickable = false;
        var picture = item.GetComponent<Image>();
        if (picture is null) return;
        picture.raycastTarget = false;
        if (item.itemInPlateImage is not null) picture.sprite = item.itemInPlateImage;
        picture.SetNativeSize();
    }
}
