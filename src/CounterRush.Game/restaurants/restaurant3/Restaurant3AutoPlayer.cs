using System.Numerics;
using CounterRush.Engine;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// A scripted player for the diner: it looks at the counter and names the one tap a busy player
/// would make next, as a canvas point on the station's centre. It serves what a waiting customer
/// ordered, moves cooked patties and sausages into buns, bins burnt food, lays out buns for the
/// burgers and hot dogs the customers wait for and grills or fries just as many, tops the plates
/// with the add-ons their customer asked for, fries fries for the orders that want them and throws
/// away a plate nobody can want. It only chooses taps: what a tap does is the game's own business.
/// </summary>
public sealed class Restaurant3AutoPlayer : CounterPlayer<Table3>
{
    /// <summary>Game seconds before the same tray is tapped again: its copy is still on its way, or no plate takes it yet.</summary>
    public const float RetrySeconds = 1f;

    /// <param name="retrySeconds">Game seconds before the same tray is tapped again; never less than <see cref="RetrySeconds"/>.</param>
    public Restaurant3AutoPlayer(Table3 table, float retrySeconds = RetrySeconds)
        : base(table, Restaurant3Definition.definition.number, Math.Max(RetrySeconds, retrySeconds))
    {
    }

    /// <summary>The diner's player for a bot of <paramref name="pace"/> seconds between seeing a tap and making it.</summary>
    public static Restaurant3AutoPlayer ForPace(Table table, float pace) => new((Table3)table, 2.5f * pace);

    public override (Vector2 point, GameObject target)? Choose()
    {
        var plates = _table.plateManager.plates.Where(p => Usable(p) && !p.isLocked).ToList();
        var wanted = WantedDishes().ToList();
        var mayBin = _table.sideTarget != TrashRule;

        // Food on the stoves: burnt to the bin, cooked into a waiting bun of its kind.
        foreach (var stove in _table.stoveManager.stoves)
        {
            if (!Usable(stove) || stove.itemOnStove is not { } item) continue;
            if (item.isBurnt && mayBin) return At(item);
            if (item.isCooked && plates.Any(p => p.hasBun && !p.isMainItemPlaced && p.nameOfItem == PlateOf(item))) return At(item);
        }

        // Finished dishes go to the customers who ordered them.
        foreach (var plate in plates)
            if (plate.isMainItemPlaced && Wanted(plate.idOfProduct)) return At(plate);
        if (WantedFromHolder() is { } ready) return At(ready);

        // Plates: top up what could become a wanted dish, throw away what never can.
        foreach (var plate in plates)
        {
            if (!plate.isMainItemPlaced) continue;
            if (MissingTopping(plate, wanted) is { } missing) return At(missing);
            if (mayBin && !MayBecome(plate, wanted) && plate.idOfProduct.Length > 0) return At(plate);
        }

        // Buns, then patties and sausages, for as many burgers and hot dogs as the customers wait for.
        foreach (var (stack, raw, plateKey) in Kinds())
        {
            var orders = wanted.Count(d => d.Count > 0 && d[0] == plateKey) - plates.Count(p => p.nameOfItem == plateKey && p.isMainItemPlaced);
            if (orders <= 0) continue;
            var buns = plates.Count(p => p.nameOfItem == plateKey && p.hasBun && !p.isMainItemPlaced);
            var cooking = _table.stoveManager.stoves.Count(s => Usable(s) && s.itemOnStove is { isBurnt: false } i && PlateOf(i) == plateKey);
            if (buns < orders && stack is not null && plates.Any(p => p.nameOfItem == plateKey && !p.hasBun && !p.isMainItemPlaced) && !CoolingDown(stack))
                return At(stack);
            var mayCook = _table.sideTarget == BurnRule ? buns : orders;
            if (cooking < mayCook && raw is not null && FreeStoveFor(raw) && !CoolingDown(raw)) return At(raw);
        }

        // Fries for the orders that want them.
        foreach (var maker in _table.makerManager.makers)
        {
            if (maker is not Table3_Fryer fryer || !Usable(fryer) || fryer.isWorking) continue;
            var friesWanted = wanted.Count(d => d.Count == 1 && d[0] == K.table3Fries);
            var friesReady = _table.readyToServeItemHolderManager.readyToServeHolder.Count(h => h.itemInHolder is Table3_Fries);
            if (friesWanted > friesReady) return At(fryer);
        }
        return null;
    }

    private IEnumerable<(Item? stack, CookingItem? raw, string plateKey)> Kinds()
    {
        var items = _table.itemManager.items;
        yield return (items.OfType<Table3_PattyBun>().FirstOrDefault(Usable), items.OfType<Table3_Patty>().FirstOrDefault(Usable),
            K.table3PattyBunPlate);
        yield return (items.OfType<Table3_HotDog>().FirstOrDefault(Usable), items.OfType<Table3_Sausages>().FirstOrDefault(Usable),
            K.table3HotDogPlate);
    }

    private static string PlateOf(CookingItem item) =>
        item is Table3_Sausages ? K.table3HotDogPlate : K.table3PattyBunPlate;

    private bool FreeStoveFor(CookingItem raw) => _table.stoveManager.stoves.Any(s =>
        Usable(s) && s.isFree && !s.isLocked && (raw is Table3_Patty ? s is Table3_PattyStove : s is Table3_SausagesStove));
}
