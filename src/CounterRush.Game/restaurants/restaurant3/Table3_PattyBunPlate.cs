using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// A burger plate: usable from its stored plate number on. It takes the bun first, then the patty,
/// then cheese (slot 1) and tomatoes (slot 2) in either order; the upper half of the bun always lies
/// on top, and rises as the burger grows.
/// </summary>
public class Table3_PattyBunPlate : Table3_Plate
{
    /// <summary>Heights of the upper half over the plate's items: on the bare bun, on the patty, on the add-ons.</summary>
    public const float upperBunOnBun = 60f, upperBunOnPatty = 75f, upperBunOnAdOns = 100f;

    public override void upgradeItems()
    {
        if (Prefs.GetInt(GameConstants.unlockTable3PattyBunPlate, 0) >= unlockedNumber) transform.parent?.gameObject.SetActive(true);
        refreshPlate(GameConstants.unlockTable3PattyBunPlate, GameConstants.table3PattyBunPlate);
    }

    public override void placeBunInPlate(GameObject[] buns)
    {
        base.placeBunInPlate(buns);
        liftUpperBun(upperBunOnBun);
        plateManager.playTutorialForTable3();
    }

    public override void placeMainItemInPlate(CookingItem item)
    {
        base.placeMainItemInPlate(item);
        liftUpperBun(upperBunOnPatty);
    }

    public override void adAdOn1(Item item)
    {
        base.adAdOn1(item);
        liftUpperBun(upperBunOnAdOns);
    }

    public override void adAdOn2(Item item)
    {
        base.adAdOn2(item);
        liftUpperBun(upperBunOnAdOns);
    }

    /// <summary>Tomatoes lie over cheese; the upper half is put back on top of them afterwards.</summary>
    public override void scalePlate(Item item)
    {
        if (parentOfItems is not null)
        {
            var tomatoes = new List<Transform>();
            for (var i = 0; i < parentOfItems.childCount; i++)
            {
                var child = parentOfItems.GetChild(i);
                if (child.gameObject.GetComponent<Table3_Tomato>() is not null) tomatoes.Add(child);
            }
            foreach (var tomato in tomatoes) tomato.SetAsLastSibling();
        }
        base.scalePlate(item);
    }

    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table3OctopusPlateToturial, 0) == 1) Tutorial.instance?.offTutorial();
        base.OnTap(tap);
    }

    /// <summary>The upper half of the bun on this plate, or none.</summary>
    public Table3_PattyBun? upperBun
    {
        get
        {
            if (parentOfItems is null) return null;
            for (var i = 0; i < parentOfItems.childCount; i++)
                if (parentOfItems.GetChild(i).gameObject.GetComponent<Table3_PattyBun>() is { isUpperBun: true } upper && !upper.isDestroyed) return upper;
            return null;
        }
    }

    /// <summary>The upper half goes to <paramref name="height"/> over the plate's items and is drawn last.</summary>
    private void liftUpperBun(float height)
    {
        if (upperBun is not { } upper) return;
        upper.transform.localPosition = new Vector3(0f, height, 0f);
        upper.transform.SetAsLastSibling();
    }
}
