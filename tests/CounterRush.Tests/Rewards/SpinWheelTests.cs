using CounterRush.Game.Rewards;

namespace CounterRush.Tests.Rewards;

public sealed class SpinWheelTests
{
    private const string Running = "isTimerRunningForSpinWheel";
    private const string Moment = "spinWheelTimeInMiliSecondsToStore";
    private const string SecondsLeft = "spinWheelTimeToStore";
    private const float Frame = TestHost.FrameSeconds;

    private sealed class Wheel : IDisposable
    {
        public readonly RewardsRig rig;
        public readonly SpinWheel wheel;

        public Wheel(Action<RewardsRig>? arrange = null)
        {
            rig = new RewardsRig();
            arrange?.Invoke(rig);
            wheel = SpinWheelBuilder.Build(rig.layer, rig.ui);
            rig.host.Frame();
        }

        public TestHost host => rig.host;
        public GameObject dialog => wheel.spinWheelDialogue!;
        public string clock => wheel.textForMakerTimer!.text;
        public bool open => dialog.activeInHierarchy;

        /// <summary>Runs until the prize shows (the wheel turns, stops, and the panel pops in).</summary>
        public void RunToPrize() => Assert.True(host.RunUntil(() => wheel.ClaimingPanel!.activeInHierarchy, 20f));

        public void Dispose() => rig.Dispose();
    }

    /// <summary>A cool-down saved with <paramref name="seconds"/> left, <paramref name="agoMs"/> ago (or under an unreadable moment).</summary>
    private static Action<RewardsRig> Saved(int seconds, long? agoMs, string? rawMoment = null) => rig =>
    {
        rig.host.prefs.SetInt(Running, 1);
        rig.host.prefs.SetInt(SecondsLeft, seconds);
        if (agoMs is { } ago) rig.host.prefs.SetString(Moment, (rig.NowMs - ago).ToString());
        else if (rawMoment is not null) rig.host.prefs.SetString(Moment, rawMoment);
    };

    // The clock rebuilt from the store, its next second (a seconds value of 0 gives way to the borrow,
    // so 0h:1m:1 is followed by 0h:0m:59 and the count ends a second early), and when the wheel is
    // ready again. A moment that is not a number, or none, counts as now; a moment in the future (a
    // clock set back) never lengthens the cool-down, nor does a damaged count of seconds.
    [Theory]
    [InlineData(3600, 3_599_500L, null, "0h:0m:1", null, 1f)]
    [InlineData(3601, 0L, null, "1h:0m:1", "0h:59m:59", null)]
    [InlineData(61, 0L, null, "0h:1m:1", "0h:0m:59", 60f)]
    [InlineData(90, null, "soon", "0h:1m:30", "0h:1m:29", null)]
    [InlineData(59, null, null, "0h:0m:59", "0h:0m:58", null)]
    [InlineData(600, -3_600_000L, null, "0h:10m:0", "0h:9m:59", null)]
    [InlineData(999_999, 0L, null, "2h:0m:0", "1h:59m:59", null)]
    public void A_stored_cool_down_counts_down_from_where_it_was_left(int seconds, long? agoMs, string? rawMoment,
        string shown, string? oneSecondLater, float? readyAfter)
    {
        using var w = new Wheel(Saved(seconds, agoMs, rawMoment));
        Assert.Equal(shown, w.clock);
        Assert.False(w.wheel.canSpin);
        Assert.False(w.open);
        Assert.True(w.wheel.gems!.activeSelf);

        if (oneSecondLater is not null)
        {
            w.host.Run(1f);
            Assert.Equal(oneSecondLater, w.clock);
        }
        if (readyAfter is { } after)
        {
            w.host.Run(after - (oneSecondLater is null ? 0f : 1f) - 2 * Frame);
            Assert.False(w.wheel.canSpin);
            w.host.Run(3 * Frame);
            Assert.True(w.wheel.canSpin);
            Assert.True(w.open);
            Assert.Equal(0, w.rig.Stored(Running));
            Assert.False(w.wheel.gems!.activeSelf);
        }
    }

    // A stored cool-down the wheel cannot have written is neither a wait of years nor a free spin:
    // it starts over at one whole cool-down, with one warning; a moment before any clock counts as now.
    [Theory]
    [InlineData(int.MaxValue, 0L, null, "2h:0m:0", true)]
    [InlineData(-500, 0L, null, "2h:0m:0", true)]
    [InlineData(int.MinValue, 0L, null, "2h:0m:0", true)]
    [InlineData(7200, 0L, null, "2h:0m:0", false)]
    [InlineData(600, null, "-500", "0h:10m:0", true)]
    [InlineData(600, null, "-9223372036854775808", "0h:10m:0", true)]
    public void A_stored_cool_down_out_of_range_restarts_once_and_frees_no_spin(int seconds, long? agoMs, string? rawMoment, string shown, bool warned)
    {
        using var w = new Wheel(Saved(seconds, agoMs, rawMoment));

        Assert.Equal(shown, w.clock);
        w.host.Run(2f);
        Assert.False(w.wheel.canSpin);
        Assert.False(w.open);
        w.wheel.calculateTimer(); // the next visit reads what was put back
        Assert.Equal(warned ? 1 : 0, w.host.log.lines.Count(l => l.StartsWith("[warn] The stored")));
        Assert.DoesNotContain(w.host.log.lines, l => l.Contains("   at "));
    }

    [Fact]
    public void Coming_back_after_longer_than_the_cool_down_finds_the_wheel_ready_and_open()
    {
        using var w = new Wheel();
        Assert.True(w.wheel.canSpin);
        Assert.True(w.open); // a fresh game offers its free spin at once

        w.host.Tap(w.wheel.spinButton!.gameObject);
        Assert.Equal(1, w.rig.Stored(Running));
        Assert.Equal(SpinWheelBuilder.CoolDownMinutes * 60, w.rig.Stored(SecondsLeft)); // kept even if the game is killed now
        w.RunToPrize();
        w.host.Tap(w.host.FindAll("Claim")[0]);
        w.host.Run(1f);
        Assert.False(w.open);

        w.host.SetApplicationPaused(true);
        w.host.clock.Advance(TimeSpan.FromMinutes(SpinWheelBuilder.CoolDownMinutes + 1));
        w.host.SetApplicationPaused(false);
        w.host.Frame();
        Assert.True(w.wheel.canSpin);
        Assert.True(w.open);
        Assert.Equal(0, w.rig.Stored(Running));
    }

    [Fact]
    public void A_cool_down_that_ends_during_a_paid_spin_reopens_the_wheel_once_the_prize_is_claimed()
    {
        using var w = new Wheel(rig =>
        {
            Saved(3, 0L)(rig);
            rig.host.prefs.SetInt("TotalGemsOfTheGame", SpinWheelBuilder.SpinPriceInGems);
        });
        w.wheel.openWheelBox();
        w.host.Run(1f);
        w.host.Tap(w.wheel.spinButton!.gameObject);
        w.RunToPrize();
        Assert.True(w.wheel.canSpin); // the cool-down ended while the wheel turned
        Assert.False(w.open);          // but the prize is not pushed aside

        w.host.Tap(w.host.FindAll("Claim")[0]);
        w.host.Run(1f);
        Assert.True(w.open);
        Assert.False(w.wheel.ClaimingPanel!.activeInHierarchy);
        Assert.False(w.wheel.gems!.activeSelf);
        Assert.Equal("Free Spin!", w.wheel.spinCaption!.text);
    }

    [Theory]
    [InlineData(0, 720f)]
    [InlineData(3, 855f)]
    [InlineData(7, 1035f)]
    public void Eight_segments_of_45_degrees_stop_on_the_segment_won_after_two_turns(int segment, float angle)
    {
        using var w = new Wheel();
        Assert.Equal(45f, w.wheel.degreesPerSegment);
        w.wheel.startSpin(segment);
        Assert.False(w.wheel.crossBtn!.interactable);
        w.host.Run(SpinWheel.spinSeconds + 2 * Frame);
        Assert.False(w.wheel.isSpinning);
        Assert.Equal(angle, w.wheel.wheel!.localRotation);
        // The pointer stands over the hub, straight up: the prize picture won is the one under it.
        var hub = w.wheel.wheel.position;
        var top = Enumerable.Range(0, 8).MaxBy(i => w.wheel.wheel.Find($"Prize {i}")!.position.Y - hub.Y);
        Assert.Equal(segment, top);
        Assert.False(w.wheel.ClaimingPanel!.activeInHierarchy);

        w.RunToPrize();
        Assert.Equal("×" + SpinWheelBuilder.Segments[segment].amount, w.wheel.numberOfRewards!.text);
    }

    [Fact]
    public void The_amounts_ride_round_with_their_segments_and_stay_upright_while_spinning_and_stopped()
    {
        using var w = new Wheel();
        var wheel = w.wheel.wheel!;
        Transform Amount(int i) => wheel.Find($"Amount {i}")!;
        w.wheel.startSpin(5);
        var turned = new List<float>();
        for (var t = 0f; t < SpinWheel.spinSeconds + 2 * Frame; t += Frame)
        {
            w.host.Frame();
            turned.Add(wheel.localRotation);
            for (var i = 0; i < 8; i++)
            {
                Assert.Equal(0f, Amount(i).rotation, 2);
                // Still at its own segment, nearer the hub than its picture.
                var hub = new System.Numerics.Vector2(wheel.position.X, wheel.position.Y);
                var amount = new System.Numerics.Vector2(Amount(i).position.X, Amount(i).position.Y) - hub;
                var prize = new System.Numerics.Vector2(wheel.Find($"Prize {i}")!.position.X, wheel.Find($"Prize {i}")!.position.Y) - hub;
                Assert.True(System.Numerics.Vector2.Dot(System.Numerics.Vector2.Normalize(amount), System.Numerics.Vector2.Normalize(prize)) > 0.999f);
                Assert.True(amount.Length() < prize.Length());
            }
        }
        Assert.True(turned.Max() - turned.Min() > 360f); // it did turn
        Assert.False(w.wheel.isSpinning);
    }

    // What claiming grants for each segment, whatever the panel shows.
    [Theory]
    [InlineData(0, "TotalCoins", 20)]
    [InlineData(1, "TotalGemsOfTheGame", 15)]
    [InlineData(2, "TotalNumberOFDoubleCoinsBoosts", 1)]
    [InlineData(3, "TotalNumberOFInstantBoosts", 1)]
    [InlineData(4, "TotalCoins", 100)]
    [InlineData(5, "TotalNumberOFNoBurnBoosts", 2)]
    [InlineData(6, "TotalGemsOfTheGame", 40)]
    [InlineData(7, "NumberOfExtraVailableTimeInSeconds", 2)]
    public void Claiming_grants_the_segments_prize_once_and_resets_the_wheel(int segment, string key, int amount)
    {
        using var w = new Wheel();
        string[] stocks = ["TotalCoins", "TotalGemsOfTheGame", "TotalNumberOFDoubleCoinsBoosts", "TotalNumberOFInstantBoosts",
            "TotalNumberOFNoBurnBoosts", "NumberOfExtraVailableTimeInSeconds"];
        w.wheel.startSpin(segment);
        w.RunToPrize();
        var claim = w.host.FindAll("Claim")[0];
        w.host.Tap(claim);
        w.wheel.AssignItemToUser(); // a second tap during the closing pop pays nothing more

        foreach (var stock in stocks) Assert.Equal(stock == key ? amount : 0, w.rig.Stored(stock));
        Assert.Equal(0f, w.wheel.wheel!.localRotation);
        Assert.True(w.wheel.spinButton!.interactable);
        w.host.Run(1f);
        Assert.False(w.wheel.ClaimingPanel!.activeInHierarchy);
    }

    [Theory]
    [InlineData(SpinWheelBuilder.SpinPriceInGems - 1, false)]
    [InlineData(SpinWheelBuilder.SpinPriceInGems, true)]
    public void A_spin_in_the_cool_down_costs_gems_or_opens_the_shop(int gems, bool spins)
    {
        using var w = new Wheel(rig =>
        {
            Saved(3000, 0L)(rig);
            rig.host.prefs.SetInt("TotalGemsOfTheGame", gems);
        });
        w.wheel.openWheelBox();
        w.host.Run(1f);
        var moment = w.host.prefs.GetString(Moment, "");

        w.host.Tap(w.wheel.spinButton!.gameObject);
        w.host.Run(1f);
        Assert.Equal(spins, w.wheel.isSpinning);
        Assert.Equal(spins ? 0 : gems, w.rig.Stored("TotalGemsOfTheGame"));
        Assert.Equal(moment, w.host.prefs.GetString(Moment, "")); // a paid spin never restarts the cool-down
        Assert.Equal(!spins, w.rig.shop.activeInHierarchy);
        Assert.Equal(spins, w.open);
        if (!spins) Assert.Same(w.dialog, w.rig.ui.lastDialogueOpened);
    }
}
