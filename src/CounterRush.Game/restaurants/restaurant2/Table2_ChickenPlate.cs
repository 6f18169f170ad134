/*
 * Adds vegetable tracking, layer order and tutorial steps to the restaurant's plate. adAdOn1 notes
 * which vegetable arrived, scalePlate restacks the food and then moves the hint on through the
 * plate manager, and onServingAction clears the notes so that the next dish starts without them.
 */
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>
/// A chicken plate: usable from its stored plate number on (its picture never changes); remembers
/// which vegetable lies in add-on slot 1 so the matching sauce can follow; lettuce lies under the
/// chicken, tomatoes on top of it.
/// </summary>
public class Table2_ChickenPlate : Table2_Plate
{
    public bool isLettucePlaced;
    public bool isTomatoesPlaced;

    public override void upgradeItems()
    {
        // Activates the parent too, since a child of an inactive parent stays hidden; with a
        // stored number of 1, plates numbered 0 and 1 pass.
        if (Prefs.GetInt(GameConstants.unlockTable2ChickenPlate, 0) >= unlockedNumber) transform.parent?.gameObject.SetActive(true);
        refreshPlate(GameConstants.unlockTable2ChickenPlate, GameConstants.table2ChickenPlate);
    }

    public override void adAdOn1(Item item)
    {
        if (item.nameOfItem == GameConstants.table2Tomatoes) isTomatoesPlaced = true;
        if (item.nameOfItem == GameConstants.table2Lettus) isLettucePlaced = true;
        base.adAdOn1(item);
    }

    public override void scalePlate(Item item)
    {
        if (parentOfItems is not null)
        {
            // Matches are collected first because moving a sibling shifts the child indexes this
            // loop walks. Children without an AdOns have a null key and keep their relative order.
            var lettuce = new List<Transform>();
            var tomatoes = new List<Transform>();
            for (var i = 0; i < parentOfItems.childCount; i++)
            {
                var child = parentOfItems.GetChild(i);
                var key = child.gameObject.GetComponent<AdOns>()?.nameOfItem;
                if (key == GameConstants.table2Lettus) lettuce.Add(child);
                else if (key == GameConstants.table2Tomatoes) tomatoes.Add(child);
            }
            // Later siblings draw over earlier ones, so first means under the chicken and last
            // means on top.
            foreach (var leaf in lettuce) leaf.SetAsFirstSibling();
            foreach (var slices in tomatoes) slices.SetAsLastSibling();
        }
        base.scalePlate(item);
        (plateManager as Table2_PlateManager)?.playTutorialForTable2();
    }

    public override void onServingAction()
    {
        isLettucePlaced = false;
        isTomatoesPlaced = false;
        base.onServingAction();
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table2ChickenToturial + "T2_A2", 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }
}
