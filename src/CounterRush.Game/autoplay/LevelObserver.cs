using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
namespace CounterRush.Game.Autoplay;

/// <summary>
/// Watches a level frame by frame as a player watches it, and counts what the level's own
/// figures do not keep: customers who turned angry and items that burnt on a stove.
/// </summary>
public sealed class LevelObserver
{
    private readonly Table _table;
    private readonly Dictionary<Customer, (int visit, bool angry)> _customers = [];
    private readonly Dictionary<Stove, (CookingItem? item, bool burnt)> _stoves = [];

    public LevelObserver(Table table) => _table = table;

    public int customersAngry { get; private set; }
    public int itemsBurnt { get; private set; }

    /// <summary>Looks once; call every frame.</summary>
    public void Observe()
    {
        foreach (var c in _table.customerManager.customerOnTableList)
        {
            if (c.isDestroyed) continue;
            var seen = _customers.TryGetValue(c, out var was) && was.visit == c.visitNumber ? was : (c.visitNumber, false);
            if (c.isAngery && !seen.Item2) customersAngry++;
            _customers[c] = (c.visitNumber, seen.Item2 || c.isAngery);
        }
        foreach (var stove in _table.stoveManager.stoves)
        {
            if (stove.isDestroyed) continue;
            var item = stove.itemOnStove;
            var seen = _stoves.TryGetValue(stove, out var was) && was.item == item ? was : (item, false);
            var burnt = item is { isDestroyed: false, isBurnt: true };
            if (burnt && !seen.Item2) itemsBurnt++;
            _stoves[stove] = (item, seen.Item2 || burnt);
        }
    }
}
