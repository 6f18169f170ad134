/*
 * Tracks one churros plate from unlocking to serving. The stored plate number decides whether its
 * place is shown and which picture it wears; fruit flags are set as add-ons arrive and cleared
 * when the plate is served. Scaling the plate also reorders its contents and moves the tutorial
 * on.
 */
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>
/// A churros plate: usable from its stored plate number on; remembers which fruit lies in add-on
/// slot 1 so the matching sauce can follow; draws the churros over fruit and sauce.
/// </summary>
public class Table1_ChurrosPlate : Table1_Plate
{
    public bool isBerriesPlaced;
    public bool isStrawberriesPlaced;

    public override void upgradeItems()
    {
        var v = Prefs.GetInt(GameConstants.unlockTable1ChurrosPlates, 0);
        // With 1 stored, plates whose unlockedNumber is 0 or 1 appear; the others are left as they
        // were.
        if (v >= unlockedNumber) transform.parent?.gameObject.SetActive(true);
        refreshPlate(GameConstants.unlockTable1ChurrosPlates, GameConstants.table1ChurrosPlate);
        var picture = pick(upgradeSprite, v);
        if (picture is null) return;
        var own = GetComponent<Image>();
        if (own is not null) own.sprite = picture;
        var place = transform.parent?.gameObject.GetComponent<Image>();
        if (place is not null) place.sprite = picture;
    }

    /// <summary>
    /// The flag is raised before the base handles the item, so base code already sees which fruit
    /// it is.
    /// </summary>
    public override void adAdOn1(Item item)
    {
        if (item.nameOfItem == GameConstants.table1Strawberries) isStrawberriesPlaced = true;
        if (item.nameOfItem == GameConstants.table1Berries) isBerriesPlaced = true;
        base.adAdOn1(item);
    }

    public override void scalePlate(Item item)
    {
        if (parentOfItems is not null)
        {
            // Add-ons are collected first because moving a child shifts the indexes this loop
            // walks over.
            var adOns = new List<Transform>();
            for (var i = 0; i < parentOfItems.childCount; i++)
            {
                var child = parentOfItems.GetChild(i);
                if (child.gameObject.GetComponent<AdOns>() is not null) adOns.Add(child);
            }
            // Earlier siblings are drawn underneath. Each move goes to the very front, so churros,
            // fruit, sauce becomes sauce, fruit, churros.
            foreach (var adOn in adOns) adOn.SetAsFirstSibling();
        }
        base.scalePlate(item);
        (plateManager as Table1_PlateManager)?.playTutorialForTable1();
    }

    public override void onServingAction()
    {
        // Without this reset, the next order on this plate would still count the old fruit.
        isBerriesPlaced = false;
        isStrawberriesPlaced = false;
        base.onServingAction();
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table1ChurrosPlateToturial + GameConstants.tabl1StrawberryToturial, 0) == 1)
            Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }

    /// <summary>
    /// Clamps to the nearest picture: with three pictures, index 5 gives the last. An empty array
    /// gives null, and upgradeItems then keeps the current look.
    /// </summary>
    private static Sprite? pick(Sprite?[] pictures, int index) =>
        pictures.Length == 0 ? null : pictures[Math.Clamp(index, 0, pictures.Length - 1)];
}
