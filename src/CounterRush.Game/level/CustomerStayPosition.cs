using CounterRush.Engine;

namespace CounterRush.Game.Levels;

/// <summary>
/// One place at the counter where a customer stands while ordering. It has no behaviour of its
/// own: the customer manager hands it out and the customer frees it as it walks off.
/// </summary>
public class CustomerStayPosition : Behaviour
{
    public CustomerManager? customerManager;

    /// <summary>The customer standing here, or none.</summary>
    public Customer? customerHoldingSpace;

    public bool isOccupied;

    /// <summary>Seconds of the walk from the entry point to this place.</summary>
    public float timeToReachPosition = 2f;

    /// <summary>Seconds of the walk from this place to the exit point.</summary>
    public float timeToOutPosition = 2f;
}
