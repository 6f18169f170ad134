using CounterRush.Engine;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Autoplay;

/// <summary>
/// What must hold on any counter whatever a player taps, looked at every frame while a bot plays:
/// no stove, holder or machine holds two things at once, the stored coins change only by what the
/// level pays out (its coins and combo coins when it is won, twice its coins more for the complete
/// screen's video), and the level stands still only behind a dialog the player can answer. Each
/// broken rule is kept once, with the sub-level and the moment.
/// </summary>
public sealed class CounterInvariants
{
    /// <summary>The broken rules seen so far, in the order they were seen.</summary>
    public readonly List<string> faults = [];

    /// <summary>Sub-levels looked at so far.</summary>
    public int subLevels { get; private set; }

    /// <summary>Frames looked at so far.</summary>
    public long frames { get; private set; }

    private readonly HashSet<string> _seen = [];
    private Table? _table;
    private Stove[] _stoves = [];
    private ReadyToServeItemHolder[] _holders = [];
    private Maker[] _makers = [];
    private int _coins;
    private float? _stillSince;

    /// <summary>Real seconds a level may stand still with no dialog open (a dialog's pop closing as the next opens).</summary>
    public const float StillSeconds = 1f;

    /// <summary>Looks once at the counter of the level in play; call every frame.</summary>
    public void Check(Table table)
    {
        if (table.isDestroyed) return;
        if (table != _table) Begin(table);
        frames++;
        var at = $"{table.levelNumber}-{table.subLevelNumber + 1} at {Time.time:F1} s";
        foreach (var stove in _stoves)
            if (!stove.isDestroyed) Held(stove, "stove", at, o => o.GetComponent<CookingItem>() is { isDestroyed: false } item
                // A burnt item the stove has let go is on its way to the bin while the next one cooks.
                && !(item.isBurnt && stove.itemOnStove != item));
        foreach (var holder in _holders)
            if (!holder.isDestroyed) Held(holder, "holder", at, o => o.GetComponent<ReadyToServeItems>() is { isDestroyed: false } || o.GetComponent<Item>() is { isDestroyed: false });
        foreach (var maker in _makers)
            // The machine's own picture of what it makes (the faint glass of a juicer) is not a thing it holds.
            if (!maker.isDestroyed) Held(maker, "machine", at, o => o.GetComponent<ReadyToServeItems>() is { isDestroyed: false } item && item != maker.readyToServeItem);

        if (Time.timeScale > 0f || table.uiManager is not { isAnyDialogueOpen: false }) _stillSince = null;
        else if ((_stillSince ??= Time.realtimeSinceStartup) < Time.realtimeSinceStartup - StillSeconds)
            Fault($"{at}: the level stands still with no dialog open");

        var stored = Prefs.GetInt(GameConstants.totalCoins, 0);
        if (stored == _coins) return;
        int[] payouts = [table.currentCoins + table.getComboCoins(), 2 * table.currentCoins];
        if (!payouts.Contains(stored - _coins))
            Fault($"{at}: the stored coins went from {_coins} to {stored}; the level pays {string.Join(" or ", payouts.Distinct())}");
        _coins = stored;
    }

    /// <summary>A new level: its stations are found once, and the coins it starts from are read.</summary>
    private void Begin(Table table)
    {
        _table = table;
        _stillSince = null;
        subLevels++;
        var root = table.transform.root.gameObject;
        _stoves = [.. root.GetComponentsInChildren<Stove>(true)];
        _holders = [.. root.GetComponentsInChildren<ReadyToServeItemHolder>(true)];
        _makers = [.. root.GetComponentsInChildren<Maker>(true)];
        _coins = Prefs.GetInt(GameConstants.totalCoins, 0);
    }

    /// <summary>A station's children that are things resting in it; more than one is a fault.</summary>
    private void Held(Behaviour station, string kind, string at, Func<GameObject, bool> isThing)
    {
        var t = station.transform;
        string? first = null;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf || !isThing(child)) continue;
            if (first is null)
            {
                first = child.name;
                continue;
            }
            Fault($"{at}: {kind} '{station.name}' holds {first} and {child.name}");
            return;
        }
    }

    private void Fault(string fault)
    {
        // The same station breaking the same way frame after frame is one fault.
        var key = fault[(fault.IndexOf(':') + 1)..];
        if (_seen.Add(key)) faults.Add(fault);
    }
}
