/*
 * Checks what the energy dialog offers, what a purchase does to the stored energy and gems, and
 * how a video reward and unlimited energy change the bar. Each test has Holding write a starting
 * store, opens a MapRig on it, acts through taps or a direct handler call, and then compares the
 * widgets and the stored values. The store has to be arranged before the map is built, so Holding
 * returns an action for MapRig.Open to run first.
 */
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Energy;

/// <summary>The energy dialog's offer and purchase, the video's unit and unlimited energy.</summary>
public sealed class EnergyDialogTests
{
    /// <summary>
    /// Nothing is written until the returned action runs. The first-start flag is set so that the
    /// opening grant does not overwrite the chosen energy.
    /// </summary>
    private static Action Holding(int energy, int gems) => () =>
    {
        Prefs.SetInt(K.firstTimeGiveAssets, 1);
        Prefs.SetInt(K.totalEnergy, energy);
        Prefs.SetInt(K.energyDownStatus, 5);
        Prefs.SetInt(K.totalGems, gems);
    };

    [Theory]
    // energy held, gems held -> offer, buy caption
    [InlineData(3, 20, "Get 2 Energies By 14 Gems", "14")]
    [InlineData(4, 20, "Get 1 Energy By 7 Gems", "7")]
    [InlineData(3, 10, "Get 2 Energies By 14 Gems", "Buy")]
    public void The_dialog_offers_the_missing_units_for_seven_gems_each(int held, int gems, string offer, string caption)
    {
        using var rig = new MapRig().Open(Holding(held, gems));
        rig.host.Tap(rig.energy.plusButton!.gameObject);

        Assert.True(rig.energy.energyBuyDialogue!.activeInHierarchy);
        Assert.Equal(offer, rig.energy.fullEnergyText!.text);
        // The caption is the price only when the gems cover it. With 3 of 5 held the price is 2 x
        // 7 = 14, so 20 gems show "14" and 10 gems show "Buy".
        Assert.Equal(caption, rig.energy.energyBuyInfo!.text);
        Assert.True(rig.energy.buyButtonOfBuyEnergy!.activeSelf);
    }

    [Theory]
    // gems held -> energy after, gems after, shop opened on its gems page
    [InlineData(20, 5, 6, false)]
    [InlineData(13, 3, 13, true)]
    public void Buying_fills_the_bar_or_opens_the_shop_when_gems_are_short(int gems, int energyAfter, int gemsAfter, bool shop)
    {
        // Two units are missing, so the price is 14: 20 gems leave 6 and a bar of 5, while 13 gems
        // stay untouched and lead to the shop.
        using var rig = new MapRig().Open(Holding(3, gems));
        rig.host.Tap(rig.energy.plusButton!.gameObject);
        rig.host.Run(1f);
        rig.host.Tap(rig.energy.buyButtonOfBuyEnergy!);
        rig.host.Run(1f);

        Assert.Equal(energyAfter, MapRig.Stored(K.totalEnergy));
        Assert.Equal(gemsAfter, MapRig.Stored(K.totalGems));
        // Reads the dialog's own flag, since the shop is built on the same dialogs layer and may
        // keep that layer active.
        Assert.False(rig.energy.energyBuyDialogue!.activeSelf);
        Assert.Equal(shop, rig.ui.shopDialogue!.activeInHierarchy);
        if (shop) Assert.True(rig.shop.gemsAndCoins[Shop.gemsPage].activeSelf);
        else
        {
            Assert.Equal(EnergyHandler.noTimerText, rig.refillText);
            Assert.Equal(0, MapRig.Stored(K.isTimerRunningForEnergy));
        }
    }

    [Fact]
    public void A_video_gives_one_unit_and_the_countdown_shortens_to_the_units_still_missing()
    {
        using var rig = new MapRig().Open(Holding(3, 0));
        rig.host.Tap(rig.energy.plusButton!.gameObject);

        // Calls the reward handler directly, so no video has to play.
        rig.energy.rewardOnRewardedVideo();

        Assert.Equal(4, MapRig.Stored(K.totalEnergy));
        // One unit is still missing, worth 20 minutes; with two missing the countdown stood at 40.
        Assert.Equal("Time to Refill: 20:0", rig.refillText);
        Assert.Equal("Get 1 Energy By 7 Gems", rig.energy.fullEnergyText!.text);
    }

    [Fact]
    public void Unlimited_energy_for_30_minutes_hides_the_count_and_ends_with_a_full_bar()
    {
        using var rig = new MapRig().Open(() =>
        {
            // The second pair of parentheses runs the action at once; without it the store would
            // stay unarranged.
            Holding(5, 0)();
            Prefs.SetInt(K.isInfinityEnergyGained, 1);
            Prefs.SetInt(K.infinityEnergyStoreForMinutes, 30);
        });
        var start = rig.host.realtime;

        Assert.True(rig.energy.infinityTextObject!.activeSelf);
        Assert.False(rig.energy.textForEnergy!.gameObject.activeSelf);
        Assert.False(rig.energy.plusButton!.interactable);
        // A tap on the disabled button has to leave the dialog shut.
        rig.host.Tap(rig.energy.plusButton.gameObject);
        Assert.False(rig.energy.energyBuyDialogue!.activeInHierarchy);

        // A pause on the way changes nothing: the granted minutes keep counting.
        rig.RunTo(start, 600);
        rig.AwayFor(TimeSpan.Zero);
        rig.RunTo(start, 1800);
        Assert.Equal(1, MapRig.Stored(K.isInfinityEnergyGained));
        // The first tick repeats the full time, so 1800 seconds of countdown still show one second
        // at 1800 and end at 1801.
        Assert.Equal("Time to Refill: 0:1", rig.refillText);

        rig.RunTo(start, 1801);
        Assert.Equal(0, MapRig.Stored(K.isInfinityEnergyGained));
        Assert.Equal(0, MapRig.Stored(K.infinityEnergyTimeRunning));
        Assert.Equal(0, MapRig.Stored(K.infinityEnergyStoreForMinutes));
        Assert.Equal(5, MapRig.Stored(K.totalEnergy));
        Assert.False(rig.energy.infinityTextObject.activeSelf);
        Assert.Equal("5", rig.energy.textForEnergy.text);
        Assert.True(rig.energy.plusButton.interactable);
    }
}
