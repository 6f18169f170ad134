using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// An ingredient station the player taps: it knows its ingredient key, the coins it adds to a plate,
/// whether it takes taps now and when it unlocks.
/// </summary>
public class TappingItems : Behaviour, ITapHandler
{
    /// <summary>Coins this ingredient adds to a plate.</summary>
    public int priceOfItem;

    /// <summary>The ingredient key.</summary>
    public string nameOfItem = "";

    public bool isClickable;
    public bool byDefaultUnlock;
    public GameObject? unlockParticles;
    public int unlockLevelNumber;

    /// <summary>Shows or hides the station by the unlock rule shared by every station.</summary>
    public virtual void DoActiveItems() => StationUnlock.apply(gameObject, byDefaultUnlock, unlockLevelNumber, unlockParticles);

    /// <summary>The player tapped the station.</summary>
    public virtual void OnTap(TapEvent tap) { }
}
