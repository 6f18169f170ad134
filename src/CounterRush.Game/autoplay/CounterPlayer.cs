using System.Numerics;
using CounterRush.Engine;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Autoplay;

/// <summary>
/// What every restaurant's scripted player shares: it drives one level controller, taps a station
/// on its centre, reads what the waiting customers ordered, tops a plate towards a dish someone
/// wants, and gives a station a moment before it taps the same one again (a topping's copy may
/// still be on its way, or the plate did not take it). Which tap comes next is each restaurant's
/// own <see cref="Choose"/>.
/// </summary>
public abstract class CounterPlayer<TTable> : ICounterPlayer where TTable : Table
{
    /// <summary>The level rule number that forbids burning anything.</summary>
    public const int BurnRule = 2;

    /// <summary>The level rule number that forbids throwing anything away.</summary>
    public const int TrashRule = 3;

    protected readonly TTable _table;
    private readonly int _restaurant;
    private readonly float _retrySeconds;
    private readonly Dictionary<GameObject, float> _lastTap = [];

    /// <param name="table">The level controller this player drives.</param>
    /// <param name="restaurant">The restaurant's number in the level data, whose recipes the orders name.</param>
    /// <param name="retrySeconds">Game seconds before the same station is tapped again where the player waits for it.</param>
    protected CounterPlayer(TTable table, int restaurant, float retrySeconds)
    {
        _table = table;
        _restaurant = restaurant;
        _retrySeconds = retrySeconds;
    }

    /// <summary>The level this player drives.</summary>
    public TTable table => _table;

    Table ICounterPlayer.table => _table;

    /// <summary>Waiting customers who are not paying yet.</summary>
    public int waitingCustomers
    {
        get
        {
            var n = 0;
            foreach (var c in _table.customerManager.customerOnTableList)
                if (c.isWaiting && !c.isPaying) n++;
            return n;
        }
    }

    /// <summary>The canvas point of this frame's tap, or null when nothing useful can be done; the tap is taken as made.</summary>
    public Vector2? NextTap()
    {
        if (Choose() is not { } choice) return null;
        Tapped(choice.target);
        return choice.point;
    }

    /// <summary>
    /// The tap a busy player would make next, as the object and its canvas point, without taking it
    /// as made: a bot that waits before it taps asks again and calls <see cref="Tapped"/> when it does.
    /// </summary>
    public abstract (Vector2 point, GameObject target)? Choose();

    /// <summary>The chosen tap was made: the station waits a moment before it is tapped again where the player asks (<see cref="CoolingDown"/>).</summary>
    public void Tapped(GameObject target) => _lastTap[target] = Time.time;

    /// <summary>Whether a station was tapped too recently to be tapped again.</summary>
    protected bool CoolingDown(Behaviour station) =>
        _lastTap.TryGetValue(station.gameObject, out var at) && Time.time - at < _retrySeconds && Time.time >= at;

    /// <summary>Whether a station is on the counter.</summary>
    protected static bool Usable(Behaviour b) => !b.isDestroyed && b.gameObject.activeInHierarchy;

    /// <summary>A tap on the centre of a station.</summary>
    protected static (Vector2 point, GameObject target) At(Behaviour b)
    {
        var t = b.transform;
        return (t.TransformPoint((t.rect.min + t.rect.max) / 2f), b.gameObject);
    }

    // ---- what the customers want ----

    /// <summary>The customers at the counter who wait for their order and are not paying yet.</summary>
    protected IEnumerable<Customer> Waiting()
    {
        foreach (var c in _table.customerManager.customerOnTableList)
            if (c.isWaiting && !c.isPaying) yield return c;
    }

    /// <summary>The ingredient keys of a dish of this restaurant, or null when it names none (a served order).</summary>
    protected IReadOnlyList<string>? Recipe(string dish) => ProductsGame.current.getIngridientsList(dish, _restaurant);

    /// <summary>The ingredient keys of every dish the waiting customers still want, customer by customer.</summary>
    protected IEnumerable<IReadOnlyList<string>> WantedDishes()
    {
        foreach (var c in Waiting())
            foreach (var id in c.orderID)
                if (Recipe(id) is { } keys) yield return keys;
    }

    /// <summary>Whether a waiting customer ordered this dish.</summary>
    protected bool Wanted(string dish)
    {
        if (string.IsNullOrEmpty(dish)) return false;
        foreach (var c in Waiting())
            if (c.orderID.Contains(dish)) return true;
        return false;
    }

    /// <summary>A ready item in a holder that a waiting customer ordered, if there is one.</summary>
    protected ReadyToServeItems? WantedFromHolder()
    {
        foreach (var holder in _table.readyToServeItemHolderManager.readyToServeHolder)
            if (Usable(holder) && holder.itemInHolder is { isReadyToOffer: true } ready && Wanted(ready.idOfProduct)) return ready;
        return null;
    }

    // ---- plates ----

    /// <summary>Whether everything on a plate so far belongs to the dish.</summary>
    protected static bool Holds(IReadOnlyList<string> dish, List<string> onPlate)
    {
        foreach (var key in onPlate)
            if (!dish.Contains(key)) return false;
        return true;
    }

    /// <summary>Whether the plate can still become one of <paramref name="dishes"/>; a plate that can become none is only good for the bin.</summary>
    protected static bool MayBecome(Plate plate, IEnumerable<IReadOnlyList<string>> dishes)
    {
        foreach (var dish in dishes)
            if (Holds(dish, plate.orderNames)) return true;
        return false;
    }

    /// <summary>
    /// The station to tap for what one of <paramref name="dishes"/> still needs on this plate (the
    /// first such dish and key that the counter has now), or null when there is none.
    /// </summary>
    protected Behaviour? MissingTopping(Plate plate, IEnumerable<IReadOnlyList<string>> dishes)
    {
        foreach (var dish in dishes)
        {
            if (!Holds(dish, plate.orderNames)) continue;
            foreach (var key in dish)
                if (!plate.orderNames.Contains(key) && Topping(key) is { } topping) return topping;
        }
        return null;
    }

    /// <summary>
    /// Where a plate gets the ingredient <paramref name="key"/> now: by default the add-on tray of
    /// that name on the counter, unless it was tapped a moment ago. A restaurant whose plates take
    /// an ingredient from elsewhere says so here.
    /// </summary>
    protected virtual Behaviour? Topping(string key)
    {
        foreach (var item in _table.itemManager.items)
            if (item is AdOns && Usable(item) && item.nameOfItem == key && !CoolingDown(item)) return item;
        return null;
    }
}
