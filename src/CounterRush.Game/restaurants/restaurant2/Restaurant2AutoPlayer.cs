using System.Numerics;
using CounterRush.Engine;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>
/// A scripted player for the fried-chicken counter: it looks at the counter and names the one tap a
/// busy player would make next, as a canvas point on the station's centre. Chicken burns soon after
/// it is fried, so it fries only as many pieces as the open chicken orders still need and the plates
/// can take, hurries fried chicken onto a plate, builds each plate towards the order of the customer
/// who has waited longest (vegetable before its sauce), serves plates and juices to whoever ordered
/// them and bins what burnt or what nobody can want. It only chooses taps: what a tap does is the
/// game's own business.
/// </summary>
public sealed class Restaurant2AutoPlayer : CounterPlayer<Table2>
{
    /// <summary>Game seconds before the same topping is tapped again, in case the plate did not take it.</summary>
    public const float ToppingRetrySeconds = 0.5f;

    /// <param name="toppingRetrySeconds">Game seconds before the same topping is tapped again; never less than <see cref="ToppingRetrySeconds"/>.</param>
    public Restaurant2AutoPlayer(Table2 table, float toppingRetrySeconds = ToppingRetrySeconds)
        : base(table, Restaurant2Definition.definition.number, Math.Max(ToppingRetrySeconds, toppingRetrySeconds))
    {
    }

    /// <summary>The player for a bot of <paramref name="pace"/> seconds between seeing a tap and making it.</summary>
    public static Restaurant2AutoPlayer ForPace(Table table, float pace) => new((Table2)table, 1.5f * pace);

    public override (Vector2 point, GameObject target)? Choose()
    {
        if (_table.isGameCompleted) return null;
        var mayBin = _table.sideTarget != TrashRule;
        var plates = _table.plateManager.plates.Where(p => Usable(p) && !p.isLocked).ToList();
        var fryers = _table.stoveManager.stoves.Where(s => Usable(s) && !s.isLocked).ToList();
        var open = OpenDishes();

        // 1. Serve: a finished plate or a juice someone ordered goes first, it frees room and pays.
        foreach (var plate in plates)
            if (plate.isMainItemPlaced && !plate.isSentToCustomer && open.Contains(plate.idOfProduct)) return At(plate);
        foreach (var holder in _table.readyToServeItemHolderManager.readyToServeHolder)
            if (Usable(holder) && holder.itemInHolder is { isReadyToOffer: true, isClickable: true } juice && open.Contains(juice.idOfProduct)) return At(juice);

        // 2. The fryers: burnt chicken to the bin, fried chicken onto a free plate before it burns.
        var freePlates = plates.Count(p => !p.isMainItemPlaced);
        foreach (var fryer in fryers)
        {
            if (fryer.itemOnStove is not { } piece) continue;
            if (piece.isBurnt && mayBin) return At(piece);
            if (piece.isCooked && freePlates > 0) return At(piece);
        }

        // 3. Plates: the topping that brings a plate nearer the dish it is meant for; a plate nobody can want is thrown away.
        var plans = Plan(plates, open);
        foreach (var (plate, dish) in plans)
            if (dish is not null && NextTopping(plate, dish) is { } topping) return At(topping);
        if (mayBin)
            foreach (var (plate, dish) in plans)
                if (dish is null && !open.Any(d => CanBecome(plate, d))) return At(plate); // two taps in a row bin it

        // 4. Fry more chicken only for chicken orders nothing on the counter covers yet, and never more than the plates can take.
        var covered = plates.Count(p => p.isMainItemPlaced) + fryers.Count(f => f.itemOnStove is { isBurnt: false });
        var needed = open.Count(d => d.StartsWith("T2_A", StringComparison.Ordinal));
        var room = freePlates - fryers.Count(f => f.itemOnStove is { isBurnt: false });
        if (_table.sideTarget != BurnRule) room += 1; // a piece may wait a moment in the oil where burning costs nothing more
        if (covered < needed && room > 0 && fryers.Any(f => f.isFree) && RawChicken() is { } chicken) return At(chicken);
        return null;
    }

    // ---- what the customers want ----

    /// <summary>Every dish still to be served, the customers who have waited longest (least patience left) first.</summary>
    private List<string> OpenDishes()
    {
        var dishes = new List<string>();
        foreach (var c in Waiting().OrderBy(c => c.patienceBar?.fillAmount ?? 1f))
            foreach (var id in c.orderID)
                if (id != Customer.orderServed) dishes.Add(id);
        return dishes;
    }

    /// <summary>
    /// Gives each plate with chicken the open dish it can still become (the first in waiting order
    /// that no other plate has claimed), or null when it can become none.
    /// </summary>
    private List<(Plate plate, string? dish)> Plan(List<Plate> plates, List<string> open)
    {
        var unclaimed = new List<string>(open);
        var plans = new List<(Plate, string?)>();
        foreach (var plate in plates.Where(p => p.isMainItemPlaced && !p.isSentToCustomer))
        {
            string? chosen = null;
            foreach (var dish in unclaimed)
            {
                if (!CanBecome(plate, dish)) continue;
                chosen = dish;
                break;
            }
            if (chosen is not null) unclaimed.Remove(chosen);
            plans.Add((plate, chosen));
        }
        return plans;
    }

    private bool CanBecome(Plate plate, string dish) => Recipe(dish) is { } keys && Holds(keys, plate.orderNames);

    /// <summary>The topping the plate needs next for <paramref name="dish"/>, in recipe order (a vegetable before its sauce).</summary>
    private Item? NextTopping(Plate plate, string dish)
    {
        if (Recipe(dish) is not { } keys) return null;
        foreach (var key in keys)
        {
            if (plate.orderNames.Contains(key)) continue;
            foreach (var item in _table.itemManager.items)
                if (item is AdOns && Usable(item) && item.isClickable && item.nameOfItem == key) return CoolingDown(item) ? null : item;
        }
        return null;
    }

    private Item? RawChicken()
    {
        foreach (var item in _table.itemManager.items)
            if (item is CookingItem && Usable(item) && item.isClickable) return item;
        return null;
    }
}
