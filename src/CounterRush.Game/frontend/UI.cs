using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;

namespace CounterRush.Game;

/// <summary>
/// Common base of the screen controllers: the coin and gem displays, the loading-screen tips and
/// the boost hand-off of the screen.
/// </summary>
public class UI : Behaviour
{
    /// <summary>Coin icons, each bumped when the count is shown; element i goes with <see cref="textForCoins"/>[i].</summary>
    public SpriteAnimation[] coinsForShowOnBar = [];
    public SpriteAnimation[] gemsForShowOnBar = [];
    public Text[] textForCoins = [];
    public Text[] textForGems = [];
    public string[] Tips = [];
    public Text? tipsText;

    /// <summary>Writes the stored coins into every coin display.</summary>
    public virtual void showCoins() =>
        show(coinsForShowOnBar, textForCoins, GameEconomy.instance?.SET_GET_TOTAL_COINS_OF_GAME);

    /// <summary>Writes the stored gems into every gem display.</summary>
    public virtual void showGems() =>
        show(gemsForShowOnBar, textForGems, GameEconomy.instance?.SET_GET_TOTAL_GEMS_OF_GAME);

    /// <summary>Consumes and switches on every boost the player chose for this level.</summary>
    public virtual void activeAnyPowerUpAvailable() =>
        Debug.Warn("UI.activeAnyPowerUpAvailable: the boost buttons are not in the game yet; chosen boosts stay stored for a later level.");

    /// <summary>A boost was switched on; only a level's HUD passes it on.</summary>
    public virtual void activePowerUp(int powerUpNumber) { }

    private static void show(SpriteAnimation[] icons, Text[] texts, int? amount)
    {
        if (amount is null) return;
        foreach (var icon in icons) icon.Play(SpriteAnimation.TapClip);
        foreach (var text in texts) text.text = amount.Value.ToString();
    }
}
