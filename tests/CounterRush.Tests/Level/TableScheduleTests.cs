/*
 * Checks the timing of a level on a table whose managers and HUD write their calls to a journal. A
 * test builds a TableRig from a level setup, moves the clock with RunTo to a moment counted from
 * the level's start, and reports departures with Depart. Send times are then read from the journal
 * and compared within one frame. The expected rhythm is a customer at 3, 8, 15 and 24 seconds
 * after the schedule starts, then one per departure while the list lasts. The later tests cover
 * the ways this is cut short, replaced by an introduction or restarted after the warning.
 */
namespace CounterRush.Tests.LevelController;

/// <summary>When customers are sent, when the level ends, and how it goes on after the warning offer.</summary>
public sealed class TableScheduleTests
{
    /// <summary>
    /// Journal name of the call that brings a customer in; its arguments carry the order and a
    /// second value, which is 0 in all the expectations here.
    /// </summary>
    private const string Send = "CustomerManager.sendCustomerWithOrder";
    private const float Frame = TestHost.FrameSeconds;

    /// <summary>
    /// An event can only happen on a frame, so it may be up to one frame late but not early. The
    /// extra 0.001 absorbs floating-point error.
    /// </summary>
    private static void AssertAt(float expected, float actual) =>
        Assert.InRange(actual, expected - 0.001f, expected + Frame + 0.001f);

    private static void AssertTimes(float[] expected, List<float> actual)
    {
        // The counts are compared first, so a missing or extra event fails here and not as an
        // index error in the loop.
        Assert.Equal(expected.Length, actual.Count);
        for (var i = 0; i < expected.Length; i++) AssertAt(expected[i], actual[i]);
    }

    /// <summary>
    /// True once any of the three possible end screens has been asked for, whichever way the level
    /// went.
    /// </summary>
    private static bool Evaluated(TableRig rig) =>
        rig.journal.Count("UI.completeLevel") + rig.journal.Count("UI.showWarningDialogue") + rig.journal.Count("UI.failLevel") > 0;

    [Fact]
    public void Customer_count_level_sends_four_on_schedule_then_one_per_departure_and_evaluates_two_seconds_after_the_sixth_departure()
    {
        using var rig = new TableRig(new LevelSetup { time = 0, coins = 30, customers = LevelSetup.Customers(6) });

        rig.RunTo(30f);
        AssertTimes([3f, 8f, 15f, 24f], rig.TimesOf(Send));

        for (var departure = 1; departure <= 5; departure++)
        {
            // The departures come at 30, 31, 32, 33 and 34 seconds. Five rewards of 6 already
            // reach the target of 30 coins, yet the level must not be evaluated while a customer
            // is still to leave.
            rig.Depart(reward: 6);
            rig.RunTo(30f + departure);
        }
        // Departures 1 and 2 brought customers 5 and 6; the list is then exhausted.
        Assert.Equal(6, rig.journal.Count(Send));
        Assert.Equal(
            ["T1_A1,0", "T1_A2,0", "T1_A3,0", "T1_A4,0", "T1_A5,0", "T1_A1,0"],
            rig.journal.Of(Send).Select(c => c.args));
        Assert.False(Evaluated(rig));

        rig.Depart(reward: 6);
        // The last departure is timed from the level's start, the same base RunTo uses, so the
        // two-second delay can be bracketed at 1.9 and 2.1.
        var lastDeparture = Time.time - rig.startedAt;
        Assert.Equal(6, rig.table.customersInOut);
        rig.RunTo(lastDeparture + 1.9f);
        Assert.False(Evaluated(rig));

        rig.RunTo(lastDeparture + 2.1f);
        AssertAt(lastDeparture + 2f, Assert.Single(rig.TimesOf("UI.completeLevel")));
        Assert.True(rig.table.isGameCompleted);
        Assert.Equal(6, rig.journal.Count(Send));
    }

    [Fact]
    public void Timed_level_whose_customers_are_all_gone_finishes_two_seconds_after_the_last_departure()
    {
        using var rig = new TableRig(new LevelSetup { time = 90, coins = 500, customers = LevelSetup.Customers(3) });

        rig.RunTo(30f);
        AssertTimes([3f, 8f, 15f], rig.TimesOf(Send));
        // The clock starts together with the first customer, not with the scene.
        AssertAt(3f, Assert.Single(rig.TimesOf("UI.runClock")));

        // Three rewards of 10 stay far below 500 coins, so the evaluation ends in the warning and
        // not in completion.
        rig.Depart(reward: 10);
        rig.RunTo(31f);
        rig.Depart(reward: 10);
        rig.RunTo(32f);
        Assert.False(Evaluated(rig));
        rig.Depart(reward: 10);

        rig.RunTo(35f);
        AssertAt(34f, Assert.Single(rig.TimesOf("UI.showWarningDialogue")));
        Assert.Equal(3, rig.journal.Count(Send));
        // The level ended because everyone had left, so the time-out mark must stay clear.
        Assert.False(rig.table.isTimeOut);
    }

    [Fact]
    public void Time_out_sends_the_waiting_customers_off_unpaid_sends_nobody_more_and_evaluates_five_seconds_later()
    {
        using var rig = new TableRig(new LevelSetup { time = 10, coins = 120 });

        rig.RunTo(10f);
        // The test reports the time-out itself at ten seconds, after the sends at 3 and 8 and
        // before the one due at 15.
        rig.table.timeEndOfLevel();
        var timeOut = Time.time - rig.startedAt;

        Assert.True(rig.table.isTimeOut);
        AssertAt(timeOut, Assert.Single(rig.TimesOf("CustomerManager.resetCustomer")));

        rig.RunTo(12f);
        rig.table.sendNextCustomer(); // a customer walking off after the time-out
        // After a time-out a departure is not counted, so it can neither bring a new customer nor
        // trigger the other ending.
        Assert.Equal(0, rig.table.customersInOut);

        rig.RunTo(timeOut + 4.9f);
        Assert.False(Evaluated(rig));
        rig.RunTo(30f);
        AssertAt(timeOut + 5f, Assert.Single(rig.TimesOf("UI.showWarningDialogue")));
        // Only the two customers sent before the clock ran out ever came.
        AssertTimes([3f, 8f], rig.TimesOf(Send));
    }

    [Fact]
    public void Introductory_level_sends_one_customer_at_a_time_and_never_starts_the_schedule_or_the_clock()
    {
        // Setting tutorialLevel to the level's own number makes this the introductory level. It
        // has a 60-second time, so the absence of runClock shows that the introduction holds the
        // clock back.
        using var rig = new TableRig(new LevelSetup { level = 21, sub = 1, time = 60 }, arrange: r => r.table.tutorialLevel = 21);

        rig.RunTo(40f);
        Assert.True(rig.table.isFirstLevelTutorial);
        AssertTimes([3f], rig.TimesOf(Send));

        rig.Depart();
        rig.RunTo(60f);
        rig.Depart();
        rig.RunTo(90f);
        // Each departure, at 40 and at 60 seconds, brings the next customer in at once.
        AssertTimes([3f, 40f, 60f], rig.TimesOf(Send));
        Assert.Equal(0, rig.journal.Count("UI.runClock"));
        Assert.False(rig.table.isFourCustomersSent);
    }

    [Fact]
    public void Station_introduction_sends_one_customer_per_new_station_and_then_starts_the_schedule()
    {
        // Two unlocked stations take the first two of five customers, which leaves three for the
        // schedule.
        var setup = new LevelSetup { unlock = [0, 1], customers = [["T1_C1", "T1_B1"], ["T1_A1"], ["T1_A2"], ["T1_A3"], ["T1_A4"]] };
        using var rig = new TableRig(setup, arrange: r => r.table.unlockItemTutorialLevels = [12]);

        rig.RunTo(20f);
        AssertTimes([3f], rig.TimesOf(Send));
        rig.Depart();
        rig.RunTo(30f);
        AssertTimes([3f, 20f], rig.TimesOf(Send));
        Assert.Equal(0, rig.journal.Count("UI.runClock"));

        // Both new stations have had their customer: the next departure starts the regular schedule.
        rig.Depart();
        Assert.False(rig.table.isUnlockItemTutorial);
        rig.RunTo(60f);
        // The schedule counts from the second departure at 30 seconds: 30 + 3, 30 + 8 and 30 + 15.
        // The list is empty by then, so the slot at 54 sends nobody.
        AssertTimes([3f, 20f, 33f, 38f, 45f], rig.TimesOf(Send));
        AssertAt(33f, Assert.Single(rig.TimesOf("UI.runClock")));
    }

    [Fact]
    public void Extra_time_after_the_warning_restarts_the_customer_list_and_the_schedule()
    {
        using var rig = new TableRig(new LevelSetup { time = 40, coins = 120 });
        rig.RunTo(30f);
        rig.table.timeEndOfLevel();
        rig.RunTo(36f);
        Assert.Single(rig.journal.Of("UI.showWarningDialogue"));
        Assert.True(rig.table.isGameCompleted);

        var before = rig.journal.calls.Count;
        // Only the HUD is called straight away; customers and clock wait for the restarted
        // schedule.
        rig.table.continueWithExtraTime();

        Assert.False(rig.table.isTimeOut);
        Assert.False(rig.table.isGameCompleted);
        Assert.False(rig.table.isAllCustomerGone);
        Assert.Equal((0, 0), (rig.table.customerCounter, rig.table.customersInOut));
        Assert.Equal(["UI.addSecondsTime()"], rig.journal.Since(before));

        rig.RunTo(70f);
        // The first four sends belong to the run before the warning. The new ones start again at
        // the head of the list and follow the same 3, 8, 15 and 24 second steps, counted from 36.
        var resent = rig.journal.Of(Send).Skip(4).ToList();
        Assert.Equal(["T1_A1,0", "T1_A2+T1_C1,0", "T1_A1,0", "T1_B1,0"], resent.Select(c => c.args));
        AssertTimes([39f, 44f, 51f, 60f], resent.Select(c => c.at - rig.startedAt).ToList());
        // Index 1 is the second start of the clock, again together with the first customer.
        AssertAt(39f, rig.TimesOf("UI.runClock")[1]);
    }

    [Fact]
    public void Extra_customers_after_the_warning_bring_the_last_three_again_and_end_when_they_have_left()
    {
        using var rig = new TableRig(new LevelSetup { time = 0, coins = 1000, customers = LevelSetup.Customers(6) });
        rig.RunTo(25f);
        for (var i = 0; i < 6; i++)
        {
            rig.Depart(reward: 1);
            rig.RunTo(26f + i);
        }
        rig.RunTo(40f);
        Assert.Single(rig.journal.Of("UI.showWarningDialogue"));
        // The counter moves on even when the list has run out: four scheduled sends and six
        // departures make 10, though only six customers came.
        Assert.Equal((10, 6), (rig.table.customerCounter, rig.table.customersInOut));

        rig.table.continueWithExtraCustomers();
        // Both counters go back to 3, the list size of 6 less the three extra customers. Sending
        // resumes at index 3, and three more departures bring customersInOut to 6 again.
        Assert.Equal((3, 3), (rig.table.customerCounter, rig.table.customersInOut));
        Assert.Single(rig.journal.Of("UI.decreaseCustomer"));
        Assert.False(rig.table.isGameCompleted);

        rig.RunTo(70f);
        var extra = rig.journal.Of(Send).Skip(6).ToList();
        Assert.Equal(["T1_A4,0", "T1_A5,0", "T1_A1,0"], extra.Select(c => c.args));
        AssertTimes([43f, 48f, 55f], extra.Select(c => c.at - rig.startedAt).ToList());

        rig.Depart(reward: 1);
        rig.Depart(reward: 1);
        rig.RunTo(80f);
        Assert.Single(rig.journal.Of("UI.showWarningDialogue"));
        rig.Depart(reward: 1);
        rig.RunTo(85f);
        // The third extra customer leaves at 80 seconds, so the second warning is due at 82.
        AssertAt(82f, rig.TimesOf("UI.showWarningDialogue")[1]);
        Assert.Equal(9, rig.journal.Count(Send));
    }
}
