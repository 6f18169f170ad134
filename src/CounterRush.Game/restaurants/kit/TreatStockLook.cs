using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// A treat on the café counter looks as full as its stock: with none left the candy jar shows the
/// empty jar and a "+" badge (a tap offers more), the cupcake tray shows no cupcakes on it, and
/// neither glows. Copies of the treat thrown to the customers keep the look they were made with.
/// </summary>
public class TreatStockLook : Behaviour
{
    /// <summary>The treat's own picture and its look when the stock is used up.</summary>
    public Image? picture;
    public Sprite? fullSprite;
    public Sprite? emptySprite;
    /// <summary>Shown only while the stock lasts (the glow, the cupcakes on the tray).</summary>
    public GameObject[] withStock = [];
    /// <summary>Shown only when the stock is used up (the "buy more" badge).</summary>
    public GameObject? whenEmpty;

    /// <summary>Whether the look now shows the used-up stock.</summary>
    public bool showsEmpty { get; private set; }

    [NoCopy] private bool _applied;

    /// <summary>The stored stock of the treat this look belongs to.</summary>
    public static int stockOf(CoolCandies treat)
    {
        var economy = GameEconomy.current;
        return treat is Candy ? economy.SET_GET_TOTAL_CANDIES_OF_GAME : economy.SET_GET_TOTAL_CUPCAKE_OF_GAME;
    }

    protected override void LateUpdate()
    {
        // A thrown copy has no live treat on it: it keeps what it was given.
        if (GetComponent<CoolCandies>() is not { enabled: true, isDestroyed: false } treat) return;
        var empty = stockOf(treat) <= 0;
        if (_applied && empty == showsEmpty) return;
        _applied = true;
        showsEmpty = empty;
        if (picture is not null && fullSprite is not null) picture.sprite = empty ? emptySprite ?? fullSprite : fullSprite;
        foreach (var piece in withStock) piece?.SetActive(!empty);
        whenEmpty?.SetActive(empty);
    }
}
