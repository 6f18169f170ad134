using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// Anything the player hands to a customer: a plate on which a dish is assembled, or a finished
/// machine item. Carries the ingredient keys and dish ID of what it holds, its price, and the tap,
/// double-tap and auto-serve behaviour; the subclasses give serving its meaning.
/// </summary>
public class OrderServingScript : Behaviour, ITapHandler
{
    /// <summary>How long a tap that no customer wanted counts toward throwing the item away.</summary>
    public const float doubleTapWindowSeconds = 0.5f;

    /// <summary>How long auto-serve waits after the last addition before offering the item.</summary>
    public const float autoServeWaitSeconds = 0.5f;

    /// <summary>The ingredient keys on the item, in the order they were added.</summary>
    public List<string> orderNames = [];

    /// <summary>The dish ID of the contents, "Garbage" when they match no recipe, "" when empty or just served.</summary>
    public string idOfProduct = "";

    public GameObject? unlockParticles;

    /// <summary>Coins the dish is worth.</summary>
    public int priceOfServingItem;

    /// <summary>A tap serves only when this is true.</summary>
    public bool isClickable;

    public bool byDefaultUnlock;
    public int unlockLevelNumber;

    /// <summary>Set by the auto-serve boost.</summary>
    public bool isAutoServeOn;

    /// <summary>Taps counted while no customer wanted the item.</summary>
    public int doubleTap;

    /// <summary>
    /// A customer has taken the item and it is on its way there: it is not offered again, so one
    /// item never serves two orders.
    /// </summary>
    public bool isSentToCustomer;

    /// <summary>The item reached its customer (for a plate: its copy left the counter).</summary>
    public bool isServed;

    /// <summary>The running window that sets <see cref="doubleTap"/> back to 0.</summary>
    public Coroutine? doubleTapRoutine;

    /// <summary>The running wait before an auto-serve offer.</summary>
    public Coroutine? autoServeRoutine;

    /// <summary>The coins the dish is worth, as the customer side reads them.</summary>
    public int PRICE_OF_SERVING_ITEM
    {
        get => priceOfServingItem;
        set => priceOfServingItem = value;
    }

    /// <summary>Shows or hides the item by the unlock rule shared by every station.</summary>
    public virtual void DoActiveItems() => StationUnlock.apply(gameObject, byDefaultUnlock, unlockLevelNumber, unlockParticles);

    /// <summary>The player tapped the item: it is offered when clickable; it always plays its tap animation.</summary>
    public virtual void OnTap(TapEvent tap)
    {
        if (isClickable) serveOrder();
        if (!isDestroyed) GetComponent<SpriteAnimation>()?.Play(SpriteAnimation.TapClip);
    }

    /// <summary>The item matched an order: it no longer names a dish.</summary>
    public virtual void resetProductID() => idOfProduct = "";

    /// <summary>The item was served (its copy flies to the customer) or thrown away.</summary>
    public virtual void onServingAction() { }

    public virtual void autoServePowerUpisActive() => isAutoServeOn = true;

    /// <summary>Sets <see cref="idOfProduct"/> from the contents.</summary>
    public virtual void findId() { }

    /// <summary>Offers the item to the waiting customers.</summary>
    public virtual void serveOrder() { }

    /// <summary>No waiting customer wanted the item.</summary>
    public virtual void increaseDoubleTapCounter() { }
}
