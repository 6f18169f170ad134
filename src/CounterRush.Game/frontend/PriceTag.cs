using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The look of a price: while the wallet cannot pay <see cref="price"/> the plate turns grey and the
/// amount shows in the bad colour, so a player sees what is out of reach before tapping it. It reads
/// the wallet every frame it is shown, so the look follows the coins or gems as they change; taps are
/// left to the plate's own button (a tap on an unaffordable price still says why).
/// </summary>
public class PriceTag : Behaviour
{
    /// <summary>The plate that greys out.</summary>
    public Image? plate;
    /// <summary>The amount, in the bad colour while unaffordable.</summary>
    public Text? amount;
    public int price;
    /// <summary>Paid in gems; in coins otherwise.</summary>
    public bool inGems;
    /// <summary>The plate's picture while unaffordable; without one the plate is tinted grey.</summary>
    public Sprite? shortSprite;

    private Sprite? _payableSprite;
    private Color _payablePlate = Color.white;
    private Color _payableAmount = Color.white;
    private bool _captured;
    private bool _shown;

    /// <summary>Whether the wallet pays the price, as last shown.</summary>
    public bool affordable { get; private set; } = true;

    protected override void Awake() => capture();

    protected override void OnEnable() => refresh();

    protected override void Update() => refresh();

    /// <summary>Shows the look for the wallet as it is now.</summary>
    public void refresh()
    {
        capture();
        var economy = GameEconomy.current;
        var held = inGems ? economy.SET_GET_TOTAL_GEMS_OF_GAME : economy.SET_GET_TOTAL_COINS_OF_GAME;
        var can = held >= price;
        if (_shown && can == affordable) return;
        _shown = true;
        affordable = can;
        if (plate is not null)
        {
            if (can)
            {
                plate.sprite = _payableSprite;
                plate.color = _payablePlate;
            }
            else if (shortSprite is not null) plate.sprite = shortSprite;
            else plate.color = Palette.unaffordable;
        }
        if (amount is not null) amount.color = can ? _payableAmount : Palette.bad;
    }

    // The payable look is the one the scene built; it is taken once, before the first change.
    private void capture()
    {
        if (_captured) return;
        _captured = true;
        _payableSprite = plate?.sprite;
        if (plate is not null) _payablePlate = plate.color;
        if (amount is not null) _payableAmount = amount.color;
    }
}
