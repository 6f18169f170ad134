using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Hosting;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;

namespace CounterRush.Game.Autoplay;

/// <summary>
/// The bot's taps away from the counter, chosen from what the screen shows: Play Offline when the
/// game finds no network; on the main menu the privacy policy's Accept, then Play; on the level map
/// the next level to play, the target screen's Upgrade (once a visit, while its recommendation
/// marker shows) or Play, in the upgrade window the recommended items the wallet pays for, each
/// bought with the purchase dialog's Buy, and a boost dialog's free first try (others are closed);
/// over a level its end screens (Next after a win, Replay after a loss, or Skip when told to give a
/// sub-level up), and No to the offers that cost gems or packs. A dialog's buttons are tapped only once
/// it has settled from its pop.
/// </summary>
public sealed class ScreenAutoPlayer
{
    /// <summary>The last level the bot plays on the map (at first the last one of a restaurant that is built); it taps no level after it.</summary>
    public int lastLevel = RestaurantRegistry.all.Where(r => r.isBuilt).Max(r => r.lastLevel);

    /// <summary>When false the bot never opens the upgrade window: a player who buys nothing.</summary>
    public bool buysUpgrades = true;

    /// <summary>
    /// When true the next fail screen is answered with its Skip (the level recorded as done, without
    /// rewards, for a video) instead of Replay; set by a campaign that plays on past a sub-level it cannot win.
    /// </summary>
    public bool skipsFailedLevel;

    /// <summary>Upgrade steps bought so far, as "item name step".</summary>
    public readonly List<string> bought = [];

    private readonly HashSet<(UpgradeItems item, int step)> _tried = [];
    private bool _upgradesLookedAt;
    private int _pagesSeen;

    /// <summary>The tap the screen asks for now, or null when the counter (or nothing) is the bot's business.</summary>
    public (Vector2 point, GameObject target)? Choose(Table? table)
    {
        // Without a network the game asks once whether to play on offline: the bot does.
        if (NoInternetPopup.instance is { isDestroyed: false, isShowing: true, Popup: { } offline }) return Button(offline, "Play Offline");
        if (table is not null) return LevelDialogs(table);
        foreach (var root in GameHost.current?.roots ?? [])
        {
            if (!root.gameObject.activeInHierarchy) continue;
            if (root.gameObject.GetComponent<LevelAndUpgradeManager>() is { isDestroyed: false } hub) return Map(hub);
            if (root.gameObject.GetComponent<MainMenu>() is { isDestroyed: false } menu) return MainMenu(root.gameObject, menu);
        }
        return null;
    }

    // ---- over a level ----

    private (Vector2, GameObject)? LevelDialogs(Table table)
    {
        if (table.uiManager is not UiMAnager ui || ui.loading is { activeInHierarchy: true }) return null;
        if (ui.gameComplete is { } end)
        {
            if (end.isCompleteShown) return end.nextButtons[0] is { activeInHierarchy: true } next ? At(next) : null;
            if (end.isFailShown) return (skipsFailedLevel ? Button(end.levelFailDialogue, "Skip Level") : null) ?? Button(end.levelFailDialogue, "Replay");
        }
        // The shop and the candy purchase open over the other dialogs (an offer's Yes without the gems
        // opens the shop), so they are closed first.
        return Button(ui.shopDialogue, "Close") ?? Button(ui.buyDazllerDialogue, "Close") ?? Button(ui.warningDialogue, "No")
            ?? Button(ui.secondChanceDialogue, "No") ?? Button(ui.rateDialogue, "Not Now") ?? Button(ui.pauseDialogue, "Continue");
    }

    // ---- the main menu: the privacy policy accepted, then Play ----

    private static (Vector2, GameObject)? MainMenu(GameObject root, MainMenu menu)
    {
        if (root.GetComponent<SplashPopup>() is { PolicyPanel: { activeInHierarchy: true } policy }) return Button(policy, "Accept");
        return menu.playButton is { interactable: true, gameObject.activeInHierarchy: true } play ? At(play.gameObject) : null;
    }

    // ---- the level map ----

    private (Vector2, GameObject)? Map(LevelAndUpgradeManager hub)
    {
        if (hub.isLoading || hub.loadingScreen is { activeInHierarchy: true } || hub.ui is not { } ui) return null;
        if (ui.outOfCurrencyDialogue is { activeInHierarchy: true } broke) return Close(broke);
        if (ui.upgradeItemDialogue is { activeInHierarchy: true } purchase)
        {
            var item = ui.upgradeItemForRequest;
            if (item is not null && Affordable(item)) return Button(purchase, "Buy");
            return Close(purchase);
        }
        // A boost's dialog over the target screen: its free first try is taken, anything that costs is closed.
        // While the layer shows, nothing under it is tapped: the bot waits for its dialog to settle.
        if (hub.transform.Find("Boost Dialogs") is { } boosts && boosts.gameObject.activeInHierarchy)
        {
            for (var i = 0; i < boosts.childCount; i++)
                if (boosts.GetChild(i).gameObject is { activeInHierarchy: true } dialog
                    && (Button(dialog, "Get Free") ?? Button(dialog, "OK") ?? Close(dialog)) is { } answer)
                    return answer;
            return null;
        }
        foreach (var window in ui.upgradeWindows)
            if (window is { activeInHierarchy: true }) return UpgradeWindow(window);
        // Out of energy the bot buys none and watches no video for it: it closes the dialogs and waits
        // for the bar to refill (the info dialog's Get Energy covers its OK then).
        if (hub.energyHandler?.energyBuyDialogue is { activeInHierarchy: true } energy) return Close(energy);
        if (ui.getEnergyButton is { activeInHierarchy: true } && ui.infoDialogue is { activeInHierarchy: true } lowEnergy) return Close(lowEnergy);
        foreach (var info in new[] { ui.infoDialogue, ui.noJobAvaiableDialogue, ui.comingUpDialogue, ui.giftInformationDialogue })
            if (info is { activeInHierarchy: true }) return Button(info, "OK") ?? Close(info);
        if (ui.targetScreen is { activeInHierarchy: true } target)
        {
            // The Upgrade button shows from a certain level on; before that there is only Play.
            if (buysUpgrades && !_upgradesLookedAt && hub.isAnyRecomendationAvailabe() && Button(target, "Upgrade") is { } upgrade) return upgrade;
            return Button(target, "Play");
        }
        return NextLevel(hub);
    }

    private (Vector2, GameObject)? UpgradeWindow(GameObject window)
    {
        foreach (var item in window.GetComponentsInChildren<UpgradeItems>())
        {
            if (!Recommended(item) || !Affordable(item) || _tried.Contains((item, item.unlockedNumber))) continue;
            return At(item.gameObject);
        }
        // The next page, once each; then Continue.
        if (_pagesSeen < 4 && Button(window, "Next") is { } next) return next;
        return Button(window, "Continue");
    }

    private static bool Recommended(UpgradeItems item) => item.hintMarker is { activeInHierarchy: true } && item.canBeBought;

    /// <summary>Whether the coins the wallet shows pay the step's price (the bot never pays in gems).</summary>
    private static bool Affordable(UpgradeItems item) => item.priceOfUpgrade <= Prefs.GetInt(GameConstants.totalCoins, 0);

    /// <summary>The first open level of the path with a sub-level left, scrolled into sight first.</summary>
    private (Vector2, GameObject)? NextLevel(LevelAndUpgradeManager hub)
    {
        if (hub.levelManager is not { } path) return null;
        foreach (var level in path.level)
        {
            if (level.levelNumber > lastLevel) return null;
            if (!level.isOpen || level.subLevelNumbers > 3 || !level.gameObject.activeInHierarchy) continue;
            var (point, target) = At(level.gameObject);
            if (Math.Abs(point.X) > 760f)
            {
                // Off the screen: the mouse wheel over the path brings it nearer, one notch at a time
                // and each once the last has eased in (notches in a row add up and would fly past it).
                var now = Time.realtimeSinceStartup;
                if (now < _wheelSettlesAt) return null;
                _wheelSettlesAt = now + WheelSettleSeconds;
                GameHost.current?.Scroll(new Vector2(0f, point.Y), point.X > 0 ? -1f : 1f);
                return null;
            }
            return (point, target);
        }
        return null;
    }

    /// <summary>The chosen tap was made: what the bot remembers of it.</summary>
    public void Tapped(GameObject target)
    {
        switch (target.name)
        {
            case "Upgrade":
                _upgradesLookedAt = true;
                _pagesSeen = 0;
                return;
            case "Play":
                _upgradesLookedAt = false;
                return;
            case "Skip Level":
                skipsFailedLevel = false;
                return;
            case "Next":
                _pagesSeen++;
                return;
            case "Buy" when GameHost.current is not null && _offered is { } item:
                bought.Add($"{item.nameOfItem} {item.unlockedNumber}");
                return;
        }
        if (target.GetComponent<UpgradeItems>() is { } card)
        {
            _tried.Add((card, card.unlockedNumber));
            _offered = card;
        }
    }

    private UpgradeItems? _offered;

    /// <summary>Seconds a wheel notch on the map is given to ease in before the bot looks again.</summary>
    private const float WheelSettleSeconds = 0.3f;
    private float _wheelSettlesAt = float.NegativeInfinity;

    // ---- helpers ----

    /// <summary>The named button of a shown dialog, once the dialog has settled from its pop (a tap during the pop starts it again).</summary>
    private static (Vector2, GameObject)? Button(GameObject? within, string name)
    {
        if (within is not { activeInHierarchy: true } || Math.Abs(within.transform.localScale.X - 1f) > 0.01f) return null;
        foreach (var b in within.GetComponentsInChildren<Button>())
            if (b.gameObject.name == name && b.interactable && b.gameObject.activeInHierarchy) return At(b.gameObject);
        return null;
    }

    private static (Vector2, GameObject)? Close(GameObject dialog) => Button(dialog, "Close");

    private static (Vector2, GameObject) At(GameObject o)
    {
        var t = o.transform;
        return (t.TransformPoint((t.rect.min + t.rect.max) / 2f), o);
    }
}
