using System.Numerics;
using CounterRush.Engine;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>
/// A scripted player for the dessert café: it looks at the counter and names the one tap
/// a busy player would make next, as a canvas point on the station's centre (the caller queues it
/// as a pointer tap). It keeps the stoves cooking (where nothing may burn, no more at a time than the free plates can take), moves cooked churros to the plates, tops plates
/// with the add-ons a waiting customer asked for, serves plates, coffees and cupcakes to the
/// customers who ordered them, throws away a plate nobody can want and restarts the oven. It only
/// chooses taps: what a tap does is the game's own business.
/// </summary>
public sealed class Restaurant1AutoPlayer : CounterPlayer<Table1>
{
    /// <summary>Game seconds before the same topping is tapped again: its copy is still on its way, or the plate does not take it yet.</summary>
    public const float AdOnRetrySeconds = 1f;

    /// <param name="adOnRetrySeconds">Game seconds before the same topping is tapped again; a bot slower than
    /// <see cref="AdOnRetrySeconds"/> between taps waits longer, or it would only ever retry the topping a
    /// plate refuses.</param>
    public Restaurant1AutoPlayer(Table1 table, float adOnRetrySeconds = AdOnRetrySeconds)
        : base(table, Restaurant1Definition.definition.number, Math.Max(AdOnRetrySeconds, adOnRetrySeconds))
    {
    }

    /// <summary>
    /// The café's player for a bot of <paramref name="pace"/> seconds between seeing a tap and making
    /// it: a topping is tried again only after two and a half of those, so its copy has landed.
    /// </summary>
    public static Restaurant1AutoPlayer ForPace(Table table, float pace) => new((Table1)table, 2.5f * pace);

    public override (Vector2 point, GameObject target)? Choose()
    {
        var plates = _table.plateManager.plates;
        var freePlates = 0;
        foreach (var plate in plates)
            if (Usable(plate) && !plate.isLocked && !plate.isMainItemPlaced) freePlates++;
        var freePlate = freePlates > 0;

        // Burnt churros go to the bin, unless the level's rule forbids throwing away; cooked ones to a free plate.
        var mayBin = _table.sideTarget != TrashRule;
        var freeStove = false;
        var cooking = 0;
        foreach (var stove in _table.stoveManager.stoves)
        {
            if (!Usable(stove)) continue;
            var item = stove.itemOnStove;
            if (item is null)
            {
                freeStove |= stove.isFree;
                continue;
            }
            if (!item.isBurnt) cooking++;
            if ((item.isBurnt && mayBin) || (item.isCooked && freePlate)) return At(item);
        }

        // Finished dishes go to the customers who ordered them.
        foreach (var plate in plates)
            if (Usable(plate) && plate.isMainItemPlaced && Wanted(plate.idOfProduct)) return At(plate);
        if (WantedFromHolder() is { } ready) return At(ready);

        // Where nothing may burn, no more goes on the stoves than the free plates can take when it is done.
        if (freeStove && (_table.sideTarget != BurnRule || cooking < freePlates) && Tray() is { } churros) return At(churros);
        foreach (var maker in _table.makerManager.makers)
            if (maker is Table1_Cupcake_Maker oven && Usable(oven) && !oven.isWorking) return At(oven);

        // Plates: top up what could become a wanted dish, throw away what never can.
        foreach (var plate in plates)
        {
            if (!Usable(plate) || !plate.isMainItemPlaced) continue;
            if (MissingTopping(plate, WantedDishes()) is { } missing) return At(missing);
            if (mayBin && !MayBecome(plate, WantedDishes())) return At(plate); // two taps on an unwanted plate bin it
        }
        return null;
    }

    private Item? Tray()
    {
        foreach (var item in _table.itemManager.items)
            if (item is CookingItem && Usable(item)) return item;
        return null;
    }
}
