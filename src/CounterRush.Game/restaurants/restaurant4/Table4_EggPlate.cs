using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// An egg plate: usable from its stored plate number; toasted bread goes in add-on slot 1 (leaving
/// its holder free for the next slice) and is drawn under the egg, bacon in slot 2, avocado in slot 3.
/// </summary>
public class Table4_EggPlate : Table4_Plate
{
    public override void upgradeItems()
    {
        if (refreshPlate(GameConstants.unlockTable4EggPlate, GameConstants.table4EggPlate)) transform.parent?.gameObject.SetActive(true);
    }

    public override void adAdOn1(Item item)
    {
        if (item is Table4_Bread bread)
        {
            bread.leaveHolder();
            bread.isClickable = false;
            var picture = bread.GetComponent<Image>();
            if (picture is not null)
            {
                picture.raycastTarget = false;
                if (bread.itemInPlateImage is not null) picture.sprite = bread.itemInPlateImage;
                picture.SetNativeSize();
            }
        }
        base.adAdOn1(item);
    }

    public override void scalePlate(Item item)
    {
        if (parentOfItems is not null)
            for (var i = 0; i < parentOfItems.childCount; i++)
            {
                var child = parentOfItems.GetChild(i);
                if (child.gameObject.GetComponent<Table4_Bread>() is not null) child.SetAsFirstSibling();
            }
        base.scalePlate(item);
        (plateManager as Table4_PlateManager)?.playTutorialForTable4(item is CookingItem);
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table4EggPlateToturial, 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }
}
