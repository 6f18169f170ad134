/*
 * Runs the boosts inside a CafeRig, with the level's own UiMAnager instead of a probe, to see that
 * a chosen boost really changes the customers, stoves, plates or coins. The choice is either in
 * stored progress before the level or tapped on the pause dialog; both ways, stock and choice are
 * used up when the boost starts, and Running reads the effect off the café. Tests store progress
 * in the rig's callback and then run the host for a second or so at a time, because dialogs and
 * icons need time to settle. Pause is the shared way onto the pause dialog.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;
using CounterRush.Game.Tutorials;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Boosting;

/// <summary>Boosts in a real café level: chosen before the level, or on the pause dialog.</summary>
public sealed class CafeBoostTests
{
    /// <summary>
    /// The first sub-level here has no badge of its own. The badge check on the pause dialog relies
    /// on that: it gives one card a list and expects that badge alone.
    /// </summary>
    private const int Level = 12;

    /// <summary>Whether boost <paramref name="powerUp"/> is at work in the café.</summary>
    private static bool Running(CafeRig rig, int powerUp) => powerUp switch
    {
        0 => rig.All<Customer>().All(c => c.noAngryMode),
        1 => rig.All<Stove>().All(s => s.noBurnMode),
        2 => rig.All<Stove>().All(s => s.isInstantCook),
        3 => rig.table.doubleCoinsOn,
        _ => rig.All<Plate>().All(p => p.isAutoServeOn),
    };

    /// <summary>The stored stock of each boost, by power-up number.</summary>
    private static readonly string[] StockKeys =
        ["TotalNumberOFCustomersBoosts", "TotalNumberOFNoBurnBoosts", "TotalNumberOFInstantBoosts", "TotalNumberOFDoubleCoinsBoosts", "TotalNumberOFAutoServeCustomerBoosts"];

    /// <summary>Every boost unlocked, its free try offered, one of <paramref name="owned"/> held.</summary>
    private static void Veteran(int gems = 0, int owned = -1)
    {
        // Boosts unlock by the stored level number, so 20 is stored even though the café plays
        // level 12.
        Prefs.SetInt(GameConstants.levelNumber, 20);
        Prefs.SetInt(GameConstants.totalGems, gems);
        foreach (var k in Boosts.kinds) Prefs.SetInt(k.firstUseKey, 1);
        // The default of -1 stores no stock; otherwise owned is a power-up number and picks the
        // key at that index.
        if (owned >= 0) Prefs.SetInt(StockKeys[owned], 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_boost_chosen_before_the_level_is_taken_and_at_work_from_the_start(int powerUp)
    {
        var kind = Boosts.kinds[powerUp];
        using var rig = new CafeRig(Level, 1, () =>
        {
            Veteran(owned: powerUp);
            // One held and already chosen is the state a target screen leaves behind, so the level
            // has to start the boost without a tap.
            Prefs.SetInt(kind.selectedKey, 1);
        });
        rig.host.Run(1.1f);

        Assert.Equal((0, 0), (kind.stock, rig.host.prefs.GetInt(kind.selectedKey, 0)));
        // Exactly one of the five may run. Running uses All, which is true for an empty list, so a
        // café with no stoves, for example, would fail here whenever another boost is the chosen
        // one.
        Assert.All(Enumerable.Range(0, 5), n => Assert.Equal(n == powerUp, Running(rig, n)));
        var boosts = rig.table.uiManager.boostManager!;
        var icon = boosts.powerUpImages[powerUp]!;
        Assert.True(icon.activeInHierarchy);
        Assert.Equal(boosts.positions[0].position, icon.transform.position);

        // On the pause dialog the running boost shows chosen and takes no taps.
        var ui = (UiMAnager)rig.table.uiManager;
        Pause(rig, ui);
        var card = boosts.boosts[powerUp]!;
        // The card shows the boost as chosen although its stored choice is already back at 0, so
        // the mark cannot be read from that key alone.
        Assert.True(card.transform.GetChild(Boosts.selectedChild).gameObject.activeSelf);
        Assert.False(card.transform.GetChild(Boosts.stockChild).gameObject.activeSelf);
        rig.host.Tap(card.gameObject);
        rig.host.Run(1f);
        Assert.True(ui.pauseDialogue!.activeInHierarchy);
        Assert.Equal(0, rig.host.prefs.GetInt(kind.selectedKey, 0));
    }

    [Fact]
    public void A_boost_chosen_on_the_pause_dialog_starts_when_play_continues()
    {
        var kind = DoubleCoinsBoost.data;
        using var rig = new CafeRig(Level, 1, () => Veteran(owned: kind.powerUpNumber));
        var ui = (UiMAnager)rig.table.uiManager;
        var card = ui.boostManager!.boosts[kind.powerUpNumber]!;
        card.recomendedLevels = [$"{Level}-1"]; // the café's levels are in none of the built-in lists
        Pause(rig, ui);
        Assert.Equal([false, false, false, true, false], ui.boostManager.boosts.Select(b => b!.Recomended!.activeSelf));

        rig.host.Tap(card.gameObject);
        Assert.Equal(1, rig.host.prefs.GetInt(kind.selectedKey, 0));
        Assert.False(rig.table.doubleCoinsOn); // chosen, not yet running

        rig.host.Tap(ui.pauseDialogue!.transform.Find("Continue")!.gameObject);
        rig.host.Run(1.5f);
        Assert.True(rig.table.doubleCoinsOn);
        // Continuing takes the one held and clears the choice, just as a start before the level
        // does.
        Assert.Equal((0, 0), (kind.stock, rig.host.prefs.GetInt(kind.selectedKey, 0)));
        Assert.False(ui.boostManager.boosts[kind.powerUpNumber]!.GetComponent<Button>()!.interactable);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Short_of_gems_on_the_pause_dialog_the_shop_opens_on_its_gem_page_and_returns_to_the_pause()
    {
        using var rig = new CafeRig(Level, 1, () => Veteran(gems: 4));
        var ui = (UiMAnager)rig.table.uiManager;
        var m = ui.boostManager!;
        Pause(rig, ui);

        rig.host.Tap(m.boosts[SaveBurnBoost.data.powerUpNumber]!.gameObject);
        rig.host.Run(1f);
        Assert.False(ui.pauseDialogue!.activeSelf);
        // Save burn costs 30 gems on the dialog, so a player with 4 is 26 short.
        Assert.Equal("Need 26", m.textOfInformation!.text);

        rig.host.Tap(m.buyGemsButton!);
        rig.host.Run(1.5f);
        Assert.True(ui.shopDialogue!.activeInHierarchy);
        Assert.Equal([false, false, true, false], ui.shop!.gemsAndCoins.Select(p => p.activeSelf));
        Assert.Equal(4, rig.host.prefs.GetInt(GameConstants.totalGems, 0));

        // The shop was reached from the pause dialog by way of the buy dialog; closing it must
        // lead back to the pause, or the player would be left in a stopped level.
        ui.clickOnCrossButtonOfShop();
        rig.host.Run(1.5f);
        Assert.True(ui.pauseDialogue.activeInHierarchy);
    }

    [Fact]
    public void The_free_first_try_points_the_hand_on_the_pause_dialog_and_leaves_no_hand_behind_when_play_continues()
    {
        // Veteran is left out, so no free try counts as offered yet, and a single opening of the
        // pause dialog spends all five.
        using var rig = new CafeRig(Level, 1, () => Prefs.SetInt(GameConstants.levelNumber, 20));
        var ui = (UiMAnager)rig.table.uiManager;
        var tutorial = Tutorial.instance!;
        Pause(rig, ui);
        Assert.All(Boosts.kinds, k => Assert.Equal(1, rig.host.prefs.GetInt(k.firstUseKey, 0)));
        // On the first of the five, for when the overlay is in sight.
        Assert.True(tutorial.hand!.activeSelf);
        // Instant cook is the first card although its power-up number is 2, so the row does not
        // follow the numbers. Only X is compared, within half a card's spacing, which is enough to
        // tell this card from its neighbours.
        var first = ui.boostManager!.boosts[InstantCookBoost.data.powerUpNumber]!.transform;
        Assert.Equal(first.TransformPoint((first.rect.min + first.rect.max) / 2f).X, tutorial.hand.transform.position.X, BoostPanelBuilder.CardSpacing / 2f);

        rig.host.Tap(ui.pauseDialogue!.transform.Find("Continue")!.gameObject);
        rig.host.Run(1.5f);
        Assert.False(tutorial.hand.activeInHierarchy);
    }

    private static void Pause(CafeRig rig, UiMAnager ui)
    {
        // Waits until the button takes taps, since an earlier tap would open nothing. If that
        // moment never comes, RunUntil gives false and the test stops here instead of at a later,
        // less telling check.
        Assert.True(rig.host.RunUntil(() => ui.pauseButton!.GetComponent<Button>()!.interactable));
        rig.host.Tap(ui.pauseButton!);
        rig.host.Run(1f);
        Assert.True(ui.pauseDialogue!.activeInHierarchy);
    }
}
