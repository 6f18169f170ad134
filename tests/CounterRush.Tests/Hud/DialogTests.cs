/*
 * Plays levels on a HudRig up to their dialogs and checks what each dialog does to the time scale,
 * the HUD, the stored packs and energy, and the count of failures. The four classes cover the
 * offer made when a level falls short, pausing and leaving, the shift that makes room for ads, and
 * input that comes at an awkward moment. Dialogs open and close over time, so most tests call
 * Settle before they look at one. An open dialog holds Time.timeScale at 0, and closing it must
 * bring back 1.
 */
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Tests.LevelController;

namespace CounterRush.Tests.Hud;

public sealed class WarningDialogTests
{
    private static GameObject Warning(HudRig rig) => rig.ui.warningDialogue!;

    /// <summary>A level that falls short of its coins when its clock (or its list of customers) runs out.</summary>
    private static HudRig ShortLevel(bool timed, int packs, int gems = 0) =>
        new(new LevelSetup { level = 12, sub = 2, time = timed ? 10 : 0, coins = 120, customers = LevelSetup.Customers(4) }, rig =>
        {
            // The key for the packs follows the kind of level, because extra time and extra
            // customers are stored apart.
            rig.host.prefs.SetInt(timed ? GameConstants.numberOfExtraVailableTime : GameConstants.numberOfExtraVailableCustomers, packs);
            rig.host.prefs.SetInt(GameConstants.totalGems, gems);
        });

    private static void ReachWarning(HudRig rig)
    {
        // With warningNumber at 1 the end-of-level step is called directly; otherwise the level
        // has to run into its warning by itself, within 40 s.
        if (rig.table.warningNumber == 1) rig.table.commonThingsOnGameComplete();
        Assert.True(rig.host.RunUntil(() => Warning(rig).activeInHierarchy, 40f));
        rig.Settle();
    }

    [Theory]
    [InlineData(true, "Out of Time!", "Want 30 Seconds More?", "extra_time")]
    [InlineData(false, "Out of Customers!", "Want 3 Customers More?", "extra_customers")]
    public void A_shortfall_offers_more_and_pauses_the_level(bool timed, string heading, string text, string icon)
    {
        using var rig = ShortLevel(timed, packs: 2);
        ReachWarning(rig);

        Assert.Equal(heading, rig.ui.warningHeading!.text);
        Assert.Equal(text, rig.ui.warningdialogueText!.text);
        Assert.Equal("2", rig.ui.totalNumberOfAvailableExtraCustomerOrSeconds!.text);
        Assert.Equal(icon, rig.ui.imageOfAlertDialogue!.sprite?.name);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(rig.hud.band.activeSelf);
        // Counts the offers made in this level; once it reaches maxWarningOffers, no further offer
        // comes.
        Assert.Equal(1, rig.ui.warningDialogueCounter);
    }

    [Fact]
    public void Buying_extra_time_takes_a_pack_and_the_clock_goes_on_with_30_more_seconds()
    {
        using var rig = ShortLevel(timed: true, packs: 2);
        ReachWarning(rig);
        rig.Tap("warning.yes");

        Assert.Equal(1f, Time.timeScale);
        Assert.False(Warning(rig).activeInHierarchy);
        Assert.True(rig.hud.band.activeSelf);
        // One of the two packs is spent, and its use is counted under a key of its own.
        Assert.Equal(1, rig.Stored(GameConstants.numberOfExtraVailableTime));
        Assert.Equal(1, rig.Stored(GameConstants.Timer_Goro));
        // The clock stood at 0, so it now holds exactly the 30 new seconds.
        Assert.Equal(30, rig.clock.totalToDecrease);
        Assert.False(rig.table.isGameCompleted);
        Assert.Equal(0, rig.ui.failed);
    }

    [Fact]
    public void Buying_more_customers_takes_a_pack_and_three_more_come()
    {
        using var rig = ShortLevel(timed: false, packs: 1);
        ReachWarning(rig);
        rig.Tap("warning.yes");

        Assert.Equal(0, rig.Stored(GameConstants.numberOfExtraVailableCustomers));
        Assert.Equal(1, rig.Stored(GameConstants.Beaucoup_Customers));
        // The counter had reached 0, so it shows just the three new customers.
        Assert.Equal(3, rig.clock.totalToDecrease);
        Assert.False(rig.table.isGameCompleted);
    }

    [Fact]
    public void Extra_time_with_no_pack_opens_the_shop_and_the_warning_returns_when_it_closes()
    {
        using var rig = ShortLevel(timed: true, packs: 0, gems: 30);
        ReachWarning(rig);
        rig.Tap("warning.yes");

        var shop = rig.ui.shopDialogue!;
        Assert.True(shop.activeInHierarchy);
        Assert.False(Warning(rig).activeSelf);
        Assert.True(rig.hud.shop.gemsAndCoins[UiMAnager.shopPageFromLevel].activeSelf);
        // Going to the shop is not a refusal: the level must still be open when the shop closes.
        Assert.Equal(0, rig.ui.failed);

        rig.Tap("shop.buy5"); // a pack of extra time for 30 gems
        Assert.Equal(0, rig.Stored(GameConstants.totalGems));
        rig.Tap("shop.close");

        Assert.False(shop.activeSelf);
        Assert.True(Warning(rig).activeInHierarchy);
        // The purchase raised the stock from 0 to 3, and the returning warning must show the new
        // number. Accepting then takes one and leaves 2.
        Assert.Equal("3", rig.ui.totalNumberOfAvailableExtraCustomerOrSeconds!.text);
        // The level stays paused when the shop closes, because the warning stands there again.
        Assert.Equal(0f, Time.timeScale);

        rig.Tap("warning.yes");
        Assert.Equal(2, rig.Stored(GameConstants.numberOfExtraVailableTime));
        Assert.Equal(30, rig.clock.totalToDecrease);
    }

    [Fact]
    public void Declining_fails_the_level_and_a_third_shortfall_fails_at_once()
    {
        using var rig = ShortLevel(timed: true, packs: 5);
        ReachWarning(rig);
        rig.Tap("warning.no");
        Assert.Equal(1, rig.ui.failed);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(rig.hud.layer.activeSelf);

        // Sets the counter to its limit instead of playing through the earlier offers. The next
        // shortfall then fails the level without opening the dialog.
        rig.ui.warningDialogueCounter = UiMAnager.maxWarningOffers;
        rig.ui.showWarningDialogue();
        rig.Settle();
        Assert.Equal(2, rig.ui.failed);
        Assert.False(Warning(rig).activeInHierarchy);
        // Neither failure may cost a pack.
        Assert.Equal(5, rig.Stored(GameConstants.numberOfExtraVailableTime));
    }
}

public sealed class PauseAndExitTests
{
    private static HudRig Level(bool registerMap = false, Action<HudRig>? arrange = null) =>
        new(new LevelSetup { level = 12, sub = 2, time = 90 }, arrange, registerMap);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Pause_opens_unless_the_end_is_pending(bool endPending, bool opens)
    {
        using var rig = Level();
        rig.host.Run(4f); // the clock has started with the first customer
        Assert.True(rig.hud.pause.interactable);
        // Sets the pending end by hand; the same tap on the pause button must then open nothing
        // and leave time running.
        rig.table.isAllCustomerGone = endPending;

        rig.host.Tap(rig.hud.pause.gameObject);
        rig.Settle();

        Assert.Equal(opens, rig.ui.pauseDialogue!.activeInHierarchy);
        Assert.Equal(opens ? 0f : 1f, Time.timeScale);
        if (opens) Assert.Equal("LEVEL 12-2", rig.ui.levelNumberOnPauseDialogue!.text);
    }

    [Fact]
    public void Continuing_restarts_the_second_that_was_cut_short()
    {
        using var rig = Level();
        Assert.False(rig.hud.pause.interactable);
        Assert.True(rig.host.RunUntil(() => rig.clock.isTimeRunning));
        // One and a half seconds hold one full step and half of the next, so the pause falls in
        // the middle of a second.
        rig.host.Run(1.5f);
        var shown = rig.clock.totalToDecrease; // half-way through the next second
        rig.host.Tap(rig.hud.pause.gameObject);
        rig.host.Run(5f);
        Assert.Equal(0f, Time.timeScale);

        rig.host.Tap(rig.Button("pause.continue").gameObject);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(rig.host.RunUntil(() => !rig.ui.pauseDialogue!.activeSelf, 1f));
        var resumed = Time.time;
        var left = rig.clock.totalToDecrease;
        // Time runs again from the tap on, while the dialog is still closing, so one step may
        // already have happened.
        Assert.InRange(left, shown - 1, shown);
        Assert.True(rig.host.RunUntil(() => rig.clock.totalToDecrease < left, 3f));
        // Counted from the moment the dialog is gone, the next step takes a whole second. Had the
        // half second before the pause been kept, it would come after about 0.5 s.
        Assert.InRange(Time.time - resumed, 1f - 1.5f * TestHost.FrameSeconds, 1f + 1.5f * TestHost.FrameSeconds);
        Assert.False(rig.ui.pauseDialogue!.activeInHierarchy);
        Assert.True(rig.hud.band.activeSelf);
        Assert.False(rig.ui.isEscapedPressed);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("back")]
    public void The_back_key_pressed_again_closes_the_pause_or_exit_dialog_and_play_goes_on(string openedBy)
    {
        using var rig = Level();
        rig.host.Run(4f);
        if (openedBy == "pause") rig.host.Tap(rig.hud.pause.gameObject);
        else rig.host.Back();
        rig.Settle();
        var open = openedBy == "pause" ? rig.ui.pauseDialogue! : rig.ui.exitDialogue!;
        Assert.True(open.activeInHierarchy);

        rig.host.Back();
        rig.Settle();

        Assert.False(open.activeInHierarchy);
        // Matters most when the pause dialog was open: the second key press must close that one
        // and not put the exit question in its place.
        Assert.False(rig.ui.exitDialogue!.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(rig.ui.isEscapedPressed);
    }

    [Theory]
    [InlineData(false, false, 4)] // nowhere to go yet: the player stays and keeps the energy
    [InlineData(true, false, 3)]
    [InlineData(true, true, 4)] // unlimited energy
    public void Leaving_costs_one_energy_when_there_is_somewhere_to_go(bool mapExists, bool unlimited, int energyAfter)
    {
        using var rig = Level(mapExists, r =>
        {
            r.host.prefs.SetInt(GameConstants.totalEnergy, 4);
            r.host.prefs.SetInt(GameConstants.isInfinityEnergyGained, unlimited ? 1 : 0);
        });
        rig.host.Run(4f);
        rig.host.Tap(rig.hud.pause.gameObject);
        rig.Settle();
        rig.Tap("pause.exit");
        // With unlimited energy there is nothing to lose, so pause.exit leaves at once and no
        // question has to be answered.
        if (!unlimited) rig.Tap("exit.leave");

        Assert.Equal(energyAfter, rig.Stored(GameConstants.totalEnergy));
        // The loading screen shows only if the map scene is registered. Without it the player
        // stays, a log line tells why, and the energy remains at 4.
        Assert.Equal(mapExists, rig.ui.loading!.activeSelf);
        if (!mapExists) Assert.True(rig.host.log.Contains("is not in the game yet"));
    }

    [Fact]
    public void The_back_key_opens_the_exit_dialog_once_and_never_while_the_end_is_pending()
    {
        using var rig = Level();
        rig.host.Run(4f);
        rig.table.isAllCustomerGone = true;
        rig.host.Back();
        rig.Settle();
        Assert.False(rig.ui.exitDialogue!.activeInHierarchy);

        // Only this flag changes between the two key presses, so it alone accounts for the
        // different outcome.
        rig.table.isAllCustomerGone = false;
        rig.host.Back();
        rig.Settle();
        Assert.True(rig.ui.exitDialogue!.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);

        rig.Tap("exit.stay");
        Assert.False(rig.ui.exitDialogue!.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        // After Stay the key has to work again, so closing the dialog must also clear the state
        // that marks it as open.
        rig.host.Back();
        rig.Settle();
        Assert.True(rig.ui.exitDialogue!.activeInHierarchy);
    }
}

public sealed class AdLayoutTests
{
    [Theory]
    [InlineData(true, 0, UiMAnager.adHutX, UiMAnager.adDialogueX)]
    [InlineData(false, 0, 0f, 0f)]
    [InlineData(true, 1, 0f, 0f)] // ads removed
    public void Dialogs_step_aside_for_ads_only_when_ads_show(bool online, int adsRemoved, float hutX, float dialogX)
    {
        using var rig = new HudRig(new LevelSetup { time = 90 }, r =>
        {
            // Ads need both a network and a stored isRemoveAds of 0. If either is missing, the hut
            // and the dialog stay at X = 0.
            r.host.network.isReachable = online;
            r.host.prefs.SetInt(GameConstants.isRemoveAds, adsRemoved);
        });
        rig.ui.callRateDialogue();
        rig.Settle();

        Assert.Equal(hutX, rig.ui.hut!.transform.localPosition.X);
        Assert.Equal(dialogX, rig.ui.rateDialogue!.transform.localPosition.X);
        Assert.True(rig.ui.rateDialogue!.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
    }
}

public sealed class DialogPauseTests
{
    [Fact]
    public void Continuing_before_the_pause_dialog_has_finished_opening_leaves_the_level_running()
    {
        using var rig = new HudRig(new LevelSetup { time = 90 });
        rig.host.Run(4f);
        rig.host.Tap(rig.hud.pause.gameObject);
        // 0.1 s is too short for the dialog to finish opening, so Continue arrives in the middle
        // of it.
        rig.host.Run(0.1f);
        rig.host.Tap(rig.Button("pause.continue").gameObject);
        // Gives the interrupted opening time to finish. If its last step still paused the game or
        // hid the HUD, it would show here.
        rig.host.Run(2f);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(rig.ui.pauseDialogue!.activeInHierarchy);
        Assert.True(rig.hud.band.activeSelf);
    }

    [Theory]
    [InlineData("warning")]
    [InlineData("ended")]
    public void The_back_key_does_nothing_over_the_warning_or_after_the_level_ended(string when)
    {
        using var rig = new HudRig(new LevelSetup { time = 90 });
        rig.host.Run(4f);
        if (when == "warning")
        {
            // Keeps the level open, so that the warning is the only thing holding the back key off
            // in this case.
            rig.table.isGameCompleted = false;
            rig.ui.showWarningDialogue();
            rig.Settle();
        }
        else
        {
            rig.table.isGameCompleted = true;
        }

        rig.host.Back();
        rig.Settle();

        Assert.False(rig.ui.exitDialogue!.activeInHierarchy);
        // The key must not close the warning either: the player has to answer it with yes or no.
        Assert.Equal(when == "warning", rig.ui.warningDialogue!.activeInHierarchy);
    }
}
