using CounterRush.Engine.UI;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// A finished machine item (coffee, cupcake, ...): a servable item whose dish is its single
/// ingredient key. The machine keeps one as a template and copies it for each finished item; a copy
/// travels to a holder and is offered to the customers when tapped there.
/// </summary>
public class ReadyToServeItems : OrderServingScript
{
    /// <summary>The machine the item came from.</summary>
    public Maker? maker;
    public bool isItemReady;
    /// <summary>The holder the item sits in, or none while it is still at or on its way from the machine.</summary>
    public ReadyToServeItemHolder? readyToServeItemHolder;
    /// <summary>Pictures by stored machine number.</summary>
    public Sprite?[] upgradeImages = [];
    public Sprite?[] upgradeTableImages = [];
    /// <summary>The picture of a finished item.</summary>
    public Sprite? servingImage;
    /// <summary>The stored machine number last read.</summary>
    public int unlockNumber;

    // ---- Virtual operations added ----

    /// <summary>Refreshes pictures, dish and price from the stored machine number.</summary>
    public virtual void upgradeItem() { }

    /// <summary>Offers the item when auto-serve is on.</summary>
    public virtual void serveOrderAuto()
    {
        if (isAutoServeOn) serveOrder();
    }

    /// <summary>Auto-serve: the item no longer answers taps and serves itself.</summary>
    public override void autoServePowerUpisActive()
    {
        isClickable = false;
        isAutoServeOn = true;
    }

    public override void resetProductID()
    {
        base.resetProductID();
        isSentToCustomer = true;
    }

    /// <summary>A finished item cannot be thrown away: an unwanted tap is simply ignored.</summary>
    public override void increaseDoubleTapCounter() { }

    // ---- Shared by the machine items ----

    /// <summary>
    /// Whether a tap or auto-serve may offer the item now: only once it sits in its holder (not while it
    /// travels there, so a customer's flight never races the holder's), and not while it flies to a customer.
    /// </summary>
    public bool isReadyToOffer => readyToServeItemHolder is { } holder && holder.itemInHolder == this && !isSentToCustomer && !isDestroyed;

    /// <summary>Sets the dish to <paramref name="key"/> as the restaurant's catalogue names it, and the price.</summary>
    protected void setDish(string key, int gpNumber, int price)
    {
        orderNames = [key];
        var catalogue = ProductsGame.current;
        idOfProduct = gpNumber switch
        {
            1 => catalogue.findIdsOfTable2(orderNames),
            2 => catalogue.findIdsOfTable3(orderNames),
            3 => catalogue.findIdsOfTable4(orderNames),
            _ => catalogue.findIdsOfTable1(orderNames),
        };
        priceOfServingItem = price;
    }

    /// <summary>Leaves the holder the item sat in, so the next item can come.</summary>
    protected void freeHolder()
    {
        var holder = readyToServeItemHolder;
        readyToServeItemHolder = null;
        holder?.freeHolder(this);
    }

    /// <summary>The entry of <paramref name="pictures"/> for a stored number; out of range keeps the last one there is.</summary>
    protected static Sprite? pick(Sprite?[] pictures, int number) =>
        pictures.Length == 0 ? null : pictures[Math.Clamp(number, 0, pictures.Length - 1)];
}
