using System.Numerics;
using CounterRush.Engine;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Autoplay;

/// <summary>
/// What every restaurant's scripted player shares: it drives one level controller, taps a station
/// on its centre, counts the customers still waiting, and gives a topping a moment before it taps
/// the same one again (its copy may still be on its way, or the plate did not take it). Which tap
/// comes next is each restaurant's own <see cref="Choose"/>.
/// </summary>
public abstract class CounterPlayer<TTable> : ICounterPlayer where TTable : Table
{
    /// <summary>The level rule number that forbids burning anything.</summary>
    public const int BurnRule = 2;

    /// <summary>The level rule number that forbids throwing anything away.</summary>
    public const int TrashRule = 3;

    protected readonly TTable _table;
    private readonly float _toppingRetrySeconds;
    private readonly Dictionary<Item, float> _lastToppingTap = [];

    /// <param name="toppingRetrySeconds">Game seconds before the same topping is tapped again.</param>
    protected CounterPlayer(TTable table, float toppingRetrySeconds)
    {
        _table = table;
        _toppingRetrySeconds = toppingRetrySeconds;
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

    /// <summary>The chosen tap was made: a topping waits a moment before it is tapped again.</summary>
    public void Tapped(GameObject target)
    {
        if (target.GetComponent<AdOns>() is { } topping) _lastToppingTap[topping] = Time.time;
    }

    /// <summary>Whether a topping was tapped too recently to be tapped again.</summary>
    protected bool CoolingDown(Item item) =>
        _lastToppingTap.TryGetValue(item, out var at) && Time.time - at < _toppingRetrySeconds && Time.time >= at;

    /// <summary>Whether a station is on the counter.</summary>
    protected static bool Usable(Behaviour b) => !b.isDestroyed && b.gameObject.activeInHierarchy;

    /// <summary>A tap on the centre of a station.</summary>
    protected static (Vector2 point, GameObject target) At(Behaviour b)
    {
        var t = b.transform;
        return (t.TransformPoint((t.rect.min + t.rect.max) / 2f), b.gameObject);
    }
}
