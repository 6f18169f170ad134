using System.Numerics;
using CounterRush.Engine;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// A scripted player for the breakfast bar: it looks at the counter and names the one tap a busy
/// player would make next, as a canvas point on the station's centre. It serves what is wanted
/// (plates, veggie cups, the juice waiting at a juicer), moves cooked eggs and toast to a free plate
/// of their kind, tops plates with what a waiting customer asked for (bread from its holder
/// included), puts on the pans only as many eggs and toasts as the orders need, runs the toaster and
/// the veggie-cup oven when their output is wanted and has somewhere to go, and throws away what
/// burnt or a plate nobody can want. It only chooses taps: what a tap does is the game's own business.
/// </summary>
public sealed class Restaurant4AutoPlayer : CounterPlayer<Table4>
{
    /// <summary>Game seconds before the same topping is tapped again: its copy is still on its way, or the plate does not take it yet.</summary>
    public const float AdOnRetrySeconds = 1f;

    /// <param name="retrySeconds">Game seconds before the same topping is tapped again (at least <see cref="AdOnRetrySeconds"/>).</param>
    public Restaurant4AutoPlayer(Table4 table, float retrySeconds = AdOnRetrySeconds)
        : base(table, Restaurant4Definition.definition.number, Math.Max(AdOnRetrySeconds, retrySeconds))
    {
    }

    /// <summary>The bar's player for a bot of <paramref name="pace"/> seconds between seeing a tap and making it.</summary>
    public static Restaurant4AutoPlayer ForPace(Table table, float pace) => new((Table4)table, 2.5f * pace);

    public override (Vector2 point, GameObject target)? Choose()
    {
        var plates = _table.plateManager.plates.Where(p => Usable(p) && !p.isLocked).ToList();
        var mayBin = _table.sideTarget != TrashRule;
        var wanted = WantedDishes().ToList();

        // Serve what is ready and wanted.
        foreach (var plate in plates)
            if (plate.isMainItemPlaced && Wanted(plate.idOfProduct)) return At(plate);
        if (WantedFromHolder() is { } ready) return At(ready);
        foreach (var juicer in Juicers())
            if (juicer.table4_Juice is { isSentToCustomer: false, isItemReady: true } juice && Wanted(juice.idOfProduct)) return At(juicer);

        // The pans: burnt food to the bin, cooked food to a free plate of its kind.
        var cooking = new Dictionary<string, int> { [K.table4Egg] = 0, [K.table4Toast] = 0 };
        var freePan = new Dictionary<string, bool> { [K.table4Egg] = false, [K.table4Toast] = false };
        foreach (var stove in _table.stoveManager.stoves)
        {
            if (!Usable(stove) || stove.isLocked) continue;
            var item = stove.itemOnStove;
            if (item is null)
            {
                if (stove.isFree) freePan[stove.itemKind] = true;
                continue;
            }
            if (item.isBurnt)
            {
                if (mayBin) return At(item);
                continue;
            }
            cooking[stove.itemKind]++;
            if (item.isCooked && plates.Any(p => p.nameOfItem == PlateOf(stove.itemKind) && !p.isMainItemPlaced)) return At(item);
        }

        // Plates: top up what could become a wanted dish, throw away what never can.
        foreach (var plate in plates)
        {
            if (!plate.isMainItemPlaced) continue;
            if (MissingTopping(plate, wanted) is { } missing) return At(missing);
            if (mayBin && !MayBecome(plate, wanted)) return At(plate); // two taps on an unwanted plate bin it
        }

        // Start what the orders still need.
        foreach (var kind in new[] { K.table4Egg, K.table4Toast })
        {
            if (!freePan[kind] || Tray(kind) is not { } tray) continue;
            var needed = wanted.Count(d => d.Contains(kind));
            var made = cooking[kind] + plates.Count(p => p.isMainItemPlaced && p.orderNames.Contains(kind));
            var freePlates = plates.Count(p => p.nameOfItem == PlateOf(kind) && !p.isMainItemPlaced);
            // Where nothing may burn, no more goes on the pans than the free plates can take when it is done.
            if (needed > made && (_table.sideTarget != BurnRule || cooking[kind] < freePlates)) return At(tray);
        }
        if (Toaster() is { isWorking: false } toaster)
        {
            var breads = BreadHolders().Count(h => h.itemInHolder1 is not null);
            var needed = wanted.Count(d => d.Contains(K.table4Bread)) - plates.Count(p => p.orderNames.Contains(K.table4Bread));
            if (needed > breads && BreadHolders().Any(h => h.isFree && !h.isLocked)) return At(toaster);
        }
        if (Oven() is { isWorking: false } oven)
        {
            var holders = _table.readyToServeItemHolderManager.readyToServeHolder.OfType<Table4_PopCornHolder>().Where(h => Usable(h) && !h.isLocked).ToList();
            var cups = holders.Count(h => !h.isFree);
            var needed = wanted.Count(d => d.Contains(K.table4VegiCup));
            if (needed > cups && holders.Any(h => h.isFree)) return At(oven);
        }
        return null;
    }

    private static string PlateOf(string kind) => kind == K.table4Egg ? K.table4EggPlate : K.table4ToastPlate;

    private IEnumerable<Table4_JuiceMachine> Juicers() => _table.makerManager.makers.OfType<Table4_JuiceMachine>().Where(Usable);

    private Table4_Toaster? Toaster() => _table.makerManager.makers.OfType<Table4_Toaster>().FirstOrDefault(Usable);

    private Table4_PopCornMaker? Oven() => _table.makerManager.makers.OfType<Table4_PopCornMaker>().FirstOrDefault(Usable);

    private IEnumerable<Table4_Bread_Holder> BreadHolders() =>
        _table.readyToServeItemHolderManager.readyToServeHolder.OfType<Table4_Bread_Holder>().Where(Usable);

    private Item? Tray(string kind)
    {
        foreach (var item in _table.itemManager.items)
            if (item is CookingItem && item.nameOfItem == kind && Usable(item)) return item;
        return null;
    }

    /// <summary>Bread comes from a slice toasted into its holder; everything else from its add-on tray.</summary>
    protected override Behaviour? Topping(string key)
    {
        if (key != K.table4Bread) return base.Topping(key);
        foreach (var holder in BreadHolders())
            if (holder.itemInHolder1 is { isClickable: true } bread && !CoolingDown(bread)) return bread;
        return null;
    }
}
