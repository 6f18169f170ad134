/*
 * Opens the map screen in a MapRig with seeded preferences, then works the cupcake maker by taps
 * and simulated time. The builders Unlocked, Baking and Ready return an Action, so their writes
 * happen when Open runs it and the maker starts from that stored state. Each test then compares
 * what the maker shows (timer text, active parts, dialogues) with what it stores, because both
 * have to agree after a tap, a wait or a reopening. A maker goes round a loop: a running timer
 * reaches zero, the delivery appears, collecting it starts the next timer.
 */
using CounterRush.Tests.Energy;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.CupCakeMaker;

/// <summary>The map's cupcake maker: the lock, real-time baking, collecting, and its two gem purchases.</summary>
public sealed class CupCakeMakerTests
{
    /// <summary>Past level 11, the maker's first delivery granted long ago, <paramref name="gems"/> held.</summary>
    private static Action Unlocked(int gems = 0, int cupcakes = 0) => () =>
    {
        // 11 is the lowest stored level at which the maker is open, as the lock test's rows show;
        // with 10 the tests built on this would meet a locked maker.
        Prefs.SetInt(K.levelNumber, 11);
        Prefs.SetInt(K.isCupCakeGivenPlayedForCupcakeUse, 1);
        Prefs.SetInt(K.isCupCakeMakerStartMAking, 1);
        Prefs.SetInt(K.totalGems, gems);
        Prefs.SetInt(K.totalCupCakes, cupcakes);
    };

    /// <summary>A delivery baking, saved <paramref name="savedMinutesAgo"/> minutes ago with <paramref name="secondsLeft"/> left.</summary>
    private static Action Baking(int savedMinutesAgo, int secondsLeft, int gems = 0) => () =>
    {
        // The unlocked state comes first, because a timer alone would leave the maker locked at
        // level 0.
        Unlocked(gems)();
        Prefs.SetInt(K.isTimerRunningForCupCakeMaker, 1);
        Prefs.SetInt(K.cupCakeMakerTimeToStore, secondsLeft);
        // Ticks are 100 ns, so dividing by 10,000 gives milliseconds. The result is too large for
        // an int, hence the string preference; a negative savedMinutesAgo puts the moment in the
        // future.
        var saved = SystemClock.Now.AddMinutes(-savedMinutesAgo).Ticks / 10_000;
        Prefs.SetString(K.cupCakeMakerTimeInMiliSecondsToStore, saved.ToString());
    };

    /// <summary>
    /// An open maker with no timer running shows a finished delivery, so the unlocked state needs
    /// nothing added.
    /// </summary>
    private static Action Ready(int gems = 0, int cupcakes = 0) => Unlocked(gems, cupcakes);

    /// <summary>
    /// The rows sit on both sides of the boundary: 10 is still locked, 11 is open.
    /// </summary>
    [Theory]
    // stored level reached -> locked
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void The_maker_opens_after_level_10_with_ten_cupcakes_and_its_first_delivery(int reached, bool locked)
    {
        using var rig = new MapRig().Open(() => Prefs.SetInt(K.levelNumber, reached));

        // The screen grants its 20 cupcakes in any case; the open maker adds 10 more, once.
        Assert.Equal(locked ? 20 : 30, MapRig.Stored(K.totalCupCakes));
        Assert.Equal((locked ? 20 : 30).ToString(), rig.maker.cupCakeText!.text);
        Assert.Equal(locked, rig.maker.lockIcon!.activeSelf);
        Assert.Equal(!locked, rig.maker.timerPart!.activeSelf);
        Assert.Equal(!locked, rig.maker.upgradeButton!.activeSelf);
        Assert.Equal(locked ? 0 : 1, MapRig.Stored(K.isTimerRunningForCupCakeMaker));

        rig.host.Tap(rig.maker.maker!.gameObject);
        Assert.Equal(locked, rig.ui.infoDialogue!.activeInHierarchy);
        // The stored number is one behind the level named to the player: stored 11 opens the
        // maker, and the message says 12.
        if (locked) Assert.Equal("Unlocks at Level 12!", rig.ui.infoDialogueText!.text);

        // A second opening must not grant the 10 cupcakes again, so an open maker stays at 30 and
        // does not go to 40.
        rig.Close();
        rig.Open();
        Assert.Equal(locked ? 20 : 30, MapRig.Stored(K.totalCupCakes));
    }

    [Fact]
    public void A_90_minute_delivery_starts_at_1h_30m_0s_and_is_ready_5400_seconds_later()
    {
        using var rig = new MapRig().Open(() => Prefs.SetInt(K.levelNumber, 11), makerMinutes: 90);
        // Taken after the map has opened, so the marks below count from the start of the baking
        // and not from the start of the host.
        var start = rig.host.realtime;
        Assert.Equal("1h:30m:0s", rig.makerText);

        (double at, string text)[] expected = [(1, "1h:29m:59s"), (60, "1h:29m:0s"), (61, "1h:28m:59s"), (3600, "0h:30m:0s"), (5399, "0h:0m:1s")];
        // Each mark is an offset from start, not a further wait. The marks cover a minute's turn
        // (60 s shows 29m:0s, 61 s shows 28m:59s), an hour's turn at 3600, and the last second,
        // when the delivery must still be hidden.
        foreach (var (at, text) in expected)
        {
            rig.RunTo(start, at);
            Assert.Equal(text, rig.makerText);
            Assert.False(rig.maker.cupCakeAppear!.activeSelf);
        }
        rig.RunTo(start, 5400);
        Assert.True(rig.maker.cupCakeAppear!.activeSelf);
        Assert.False(rig.maker.timerPart!.activeSelf);
        Assert.Equal(0, MapRig.Stored(K.isTimerRunningForCupCakeMaker));
        // The cue is the latest one played, which ties it to the delivery becoming ready.
        Assert.Equal("sparckleSound", rig.sound.cues[^1]);
    }

    [Theory]
    // saved minutes ago, seconds left then -> shown on opening, ready a second later
    [InlineData(120, 600, "0h:0m:0s", true)]     // closed longer than the wait
    [InlineData(5, 600, "0h:5m:0s", false)]
    [InlineData(-120, 600, "0h:30m:0s", false)]  // clock moved back: never more than one whole delivery
    public void Reopening_the_map_catches_up_with_the_time_away(int savedMinutesAgo, int secondsLeft, string shown, bool readySoon)
    {
        // Time away is taken off the seconds left: 600 - 5 * 60 = 300, shown as 5m. 120 minutes
        // away is more than 600 s, so it stops at zero. A clock moved back would give 600 + 7200 =
        // 7800 s, which is cut to one delivery of 1800 s, or 30m.
        using var rig = new MapRig().Open(Baking(savedMinutesAgo, secondsLeft));

        Assert.Equal(shown, rig.makerText);
        // Even with nothing left the delivery does not appear on opening; the timer has to tick
        // once more.
        Assert.False(rig.maker.cupCakeAppear!.activeSelf);
        // The extra frame makes sure the one-second tick falls inside the run despite frame
        // rounding.
        rig.host.Run(1f + TestHost.FrameSeconds);
        Assert.Equal(readySoon, rig.maker.cupCakeAppear.activeSelf);
    }

    [Theory]
    [InlineData("not a number")]
    [InlineData(null)]
    public void A_saved_moment_that_is_not_a_number_or_missing_counts_as_now(string? stored)
    {
        using var rig = new MapRig().Open(() =>
        {
            // Baking writes a good moment first; the lines below then spoil or delete just that
            // key, so the timer flag and the 600 s stay valid.
            Baking(0, 600)();
            if (stored is null) Prefs.DeleteKey(K.cupCakeMakerTimeInMiliSecondsToStore);
            else Prefs.SetString(K.cupCakeMakerTimeInMiliSecondsToStore, stored);
        });

        // With no usable moment the time away counts as zero and the full 600 s remain.
        Assert.Equal("0h:10m:0s", rig.makerText);
        // Going away and back now takes off 4 minutes, 600 - 240 = 360 s, which shows that the bad
        // value no longer affects the count.
        rig.AwayFor(TimeSpan.FromMinutes(4));
        Assert.Equal("0h:6m:0s", rig.makerText);
    }

    [Fact]
    public void Collecting_a_delivery_of_5_adds_exactly_5_with_five_flying_cupcakes_and_bakes_the_next()
    {
        using var rig = new MapRig().Open(Ready(cupcakes: 7));
        Assert.True(rig.maker.cupCakeAppear!.activeSelf);
        // A delivery already waiting when the map opens is silent; the cue belongs to one that
        // finishes while the map is open.
        Assert.DoesNotContain("sparckleSound", rig.sound.cues);

        rig.host.Tap(rig.maker.cupCakeAppear.transform.Find("Collect")!.gameObject);

        Assert.Equal(12, MapRig.Stored(K.totalCupCakes));
        Assert.Equal("12", rig.maker.cupCakeText!.text);
        // Counts active objects, since a flying cupcake that has landed may still be found while
        // switched off.
        Assert.Equal(5, rig.host.FindAll("Flying Cupcake").Count(c => c.activeSelf));
        Assert.Equal("0h:30m:0s", rig.makerText);
        Assert.Equal(1, MapRig.Stored(K.isTimerRunningForCupCakeMaker));
        rig.host.Run(4f + TestHost.FrameSeconds);
        Assert.DoesNotContain(rig.host.FindAll("Flying Cupcake"), c => c.activeSelf);
    }

    [Fact]
    public void The_delivery_bar_is_full_after_15_upgrades_5_plus_45_is_50()
    {
        // Each upgrade adds 3 cupcakes for 15 gems, so 15 of them raise the delivery from 5 to 50
        // and cost 225 of the 1000 gems.
        using var rig = new MapRig().Open(Unlocked(gems: 1000));
        rig.host.Tap(rig.maker.upgradeButton!);
        var buy = rig.ui.increaseDeliveryOFCupCakeButton!;

        for (var i = 0; i < 15; i++) rig.host.Tap(buy.gameObject);

        Assert.Equal(50, MapRig.Stored(K.deliveryOfCupCakes));
        Assert.Equal(15, MapRig.Stored(K.numberOFDeliveryOfCupCakes));
        Assert.Equal(1000 - 15 * 15, MapRig.Stored(K.totalGems));
        Assert.Equal(1f, rig.ui.fillerOfCupCakeDelivery!.fillAmount);
        Assert.False(buy.interactable);
        Assert.False(rig.maker.upgradeButton!.activeSelf);
        // Calls the handler directly, past the disabled button, to prove that the purchase itself
        // refuses at the limit and takes no gems.
        rig.ui.clickOnIncreaseDeliveryCupCake();
        Assert.Equal(50, MapRig.Stored(K.deliveryOfCupCakes));
        Assert.Equal(1000 - 15 * 15, MapRig.Stored(K.totalGems));
    }

    [Fact]
    public void An_instant_delivery_takes_its_gems_and_the_cupcakes_are_ready_at_once()
    {
        // 1200 s are left, so a delivery that is ready right after the taps can only come from the
        // purchase, which costs 10 of the 25 gems.
        using var rig = new MapRig().Open(Baking(0, 1200, gems: 25));
        rig.host.Tap(rig.maker.timerPart!.transform.Find("Hurry")!.gameObject);
        rig.host.Tap(rig.ui.deliverCupCake!.transform.Find("Buy")!.gameObject);

        Assert.Equal(15, MapRig.Stored(K.totalGems));
        Assert.True(rig.maker.cupCakeAppear!.activeSelf);
        Assert.Equal(0, MapRig.Stored(K.isTimerRunningForCupCakeMaker));
        // The dialogue needs time to close, while the gems and the delivery are already settled
        // above.
        rig.host.Run(1f);
        Assert.False(rig.ui.deliverCupCake.activeSelf);
    }

    /// <summary>
    /// Public because it is the parameter type of a public test method; a less accessible type
    /// would not compile.
    /// </summary>
    public enum Purchase { BiggerDeliveries, InstantDelivery }

    [Theory]
    [InlineData(Purchase.BiggerDeliveries)]
    [InlineData(Purchase.InstantDelivery)]
    public void Short_of_gems_a_purchase_opens_the_shop_on_its_gems_page_and_takes_nothing(Purchase purchase)
    {
        // 3 gems are fewer than either price, 15 for an upgrade or 10 for an instant delivery.
        using var rig = new MapRig().Open(Baking(0, 1200, gems: 3));
        if (purchase == Purchase.BiggerDeliveries)
        {
            rig.host.Tap(rig.maker.upgradeButton!);
            rig.host.Tap(rig.ui.increaseDeliveryOFCupCakeButton!.gameObject);
        }
        else
        {
            rig.host.Tap(rig.maker.timerPart!.transform.Find("Hurry")!.gameObject);
            rig.host.Tap(rig.ui.deliverCupCake!.transform.Find("Buy")!.gameObject);
        }
        // Leaves time for the purchase dialogue to close and the shop to open before both are
        // checked.
        rig.host.Run(1f);

        Assert.True(rig.ui.shopDialogue!.activeInHierarchy);
        Assert.True(rig.shop.gemsAndCoins[2].activeSelf);
        Assert.False(rig.ui.increaseDeliveryCupCake!.activeSelf);
        Assert.False(rig.ui.deliverCupCake!.activeSelf);
        Assert.Equal(3, MapRig.Stored(K.totalGems));
        // The fallback of 5 covers a delivery size that was never stored, so the check holds
        // whether the key is missing or still at its starting value.
        Assert.Equal(5, Prefs.GetInt(K.deliveryOfCupCakes, 5));
        Assert.Equal(1, MapRig.Stored(K.isTimerRunningForCupCakeMaker));
    }
}
