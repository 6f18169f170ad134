/*
 * Checks the level's counter on a ClockRig, where time-outs are written to a list instead of
 * ending a level. In clock mode runClock makes the number fall once a second until it reports a
 * time-out; in customer mode subtractCustomer lowers it with each send. Steps are timed by running
 * the host to just before a second is full and then just past it, with ClockRig.slack on either
 * side.
 */
using CounterRush.Game.Levels;

namespace CounterRush.Tests.Hud;

public class ClockTests
{
    [Fact]
    public void A_90_second_clock_counts_down_once_a_second_and_times_out_when_it_shows_0()
    {
        using var rig = new ClockRig();
        rig.timer.setTargetIconAndText(TimerOrCustomer.clockMode, 90);
        Assert.Equal("90", rig.shown);
        Assert.Same(rig.timer.customerOrTimerSprite[0], rig.timer.customerOfTimer!.sprite);

        rig.timer.runClock();
        var start = Time.time;
        rig.host.Run(1f - ClockRig.slack);
        Assert.Equal("90", rig.shown);
        // Goes from 1 s less the slack to 1 s plus the slack, so the step to 89 must fall inside
        // that gap.
        rig.host.Run(2f * ClockRig.slack);
        Assert.Equal("89", rig.shown);
        Assert.True(rig.timer.isTimeRunning);

        Assert.True(rig.host.RunUntil(() => rig.shown == "1", 100f));
        // Showing 1 is not the end yet; the time-out belongs to the step to 0, 90 s after the
        // start.
        Assert.Empty(rig.ui.timeOuts);
        Assert.True(rig.host.RunUntil(() => rig.ui.timeOuts.Count > 0, 2f));
        Assert.Equal("0", rig.shown);
        Assert.InRange(rig.ui.timeOuts[0] - start, 90f - ClockRig.slack, 90f + ClockRig.slack);
        Assert.False(rig.timer.isTimeRunning);

        // Three more seconds prove that an ended clock neither reports again nor goes below 0.
        rig.host.Run(3f);
        Assert.Single(rig.ui.timeOuts);
        Assert.Equal("0", rig.shown);
    }

    [Fact]
    public void The_customer_counter_goes_down_with_each_send_and_ignores_the_clock()
    {
        using var rig = new ClockRig();
        rig.timer.setTargetIconAndText(TimerOrCustomer.customerMode, 8);
        Assert.Equal("8", rig.shown);
        Assert.Same(rig.timer.customerOrTimerSprite[1], rig.timer.customerOfTimer!.sprite);

        rig.timer.runClock(); // customer levels have no clock
        rig.host.Run(3f);
        Assert.Equal("8", rig.shown);
        Assert.False(rig.timer.isTimeRunning);

        var seen = new List<string>();
        for (var sent = 0; sent < 8; sent++)
        {
            rig.timer.subtractCustomer();
            seen.Add(rig.shown);
        }
        Assert.Equal(["7", "6", "5", "4", "3", "2", "1", "0"], seen);
        // Reaching 0 by sends is no time-out; that call belongs to the clock.
        Assert.Empty(rig.ui.timeOuts);
    }

    [Fact]
    public void Sends_do_not_touch_a_running_clock()
    {
        using var rig = new ClockRig();
        rig.timer.setTargetIconAndText(TimerOrCustomer.clockMode, 60);
        rig.timer.subtractCustomer(); // before the clock starts the counter still takes it
        Assert.Equal("59", rig.shown);
        rig.timer.runClock();
        rig.timer.subtractCustomer();
        Assert.Equal("59", rig.shown);
    }

    [Fact]
    public void Pausing_half_way_through_a_second_restarts_that_second_on_continuing()
    {
        using var rig = new ClockRig();
        rig.timer.setTargetIconAndText(TimerOrCustomer.clockMode, 90);
        rig.timer.runClock();
        rig.host.Run(0.5f);

        Time.timeScale = 0f; // the pause dialog
        rig.host.Run(4f);
        Assert.Equal("90", rig.shown);
        Time.timeScale = 1f;
        rig.timer.resumeClockTime();

        // A full second is needed again. Had the half second before the pause counted, 89 would
        // show after 0.5 s.
        rig.host.Run(1f - ClockRig.slack);
        Assert.Equal("90", rig.shown);
        rig.host.Run(2f * ClockRig.slack);
        Assert.Equal("89", rig.shown);
    }

    [Fact]
    public void A_stopped_clock_stays_resumable_and_extra_time_restarts_an_ended_one()
    {
        using var rig = new ClockRig();
        rig.timer.setTargetIconAndText(TimerOrCustomer.clockMode, 3);
        rig.timer.runClock();
        rig.host.Run(1f + ClockRig.slack);
        rig.timer.stopTimer();
        rig.host.Run(5f);
        Assert.Equal("2", rig.shown);
        // stopTimer leaves this flag set, and that is what lets resumeClockTime go on. A time-out
        // clears it, so the later resume does nothing.
        Assert.True(rig.timer.isTimeRunning);

        rig.timer.resumeClockTime();
        Assert.True(rig.host.RunUntil(() => rig.ui.timeOuts.Count > 0, 3f));
        Assert.False(rig.timer.isTimeRunning);
        rig.timer.resumeClockTime(); // an ended clock is not resumed
        rig.host.Run(2f);
        Assert.Equal("0", rig.shown);

        rig.timer.addSecondsTime();
        Assert.Equal("30", rig.shown);
        rig.host.Run(2f);
        Assert.Equal("30", rig.shown); // waits for the next send to start it
        rig.timer.runClock();
        rig.host.Run(1f + ClockRig.slack);
        Assert.Equal("29", rig.shown);
        // Still the one time-out from the first run; the added time has not run out.
        Assert.Single(rig.ui.timeOuts);
    }

    [Fact]
    public void Extra_time_on_a_running_clock_stops_it_until_the_next_start()
    {
        using var rig = new ClockRig();
        rig.timer.setTargetIconAndText(TimerOrCustomer.clockMode, 10);
        rig.timer.runClock();
        rig.host.Run(2f + ClockRig.slack);
        rig.timer.addSecondsTime();
        // Two steps take 10 to 8, and the extra 30 make 38. The clock then stands until runClock
        // is called again.
        Assert.Equal("38", rig.shown);
        rig.host.Run(3f);
        Assert.Equal("38", rig.shown);
    }
}
