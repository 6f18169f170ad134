/*
 * Checks the combo chain on a ClockRig with five lamps. Each doComboOn lengthens the chain and its
 * time window, lights a lamp, refills the ring and may earn coins; when the window runs out, all
 * of it goes back to the start. The host's running time decides whether a chain lives on, so the
 * pauses between deliveries matter.
 */
namespace CounterRush.Tests.Hud;

public class ComboTests
{
    [Fact]
    public void Deliveries_a_second_apart_build_the_chain_up_to_the_lamps()
    {
        using var rig = new ClockRig(lamps: 5, comboTimer: 3f);
        Assert.Equal(3f, rig.combo.timeToIncrease);

        var steps = new List<int>();
        var windows = new List<float>();
        var lamps = new List<int>();
        for (var delivery = 0; delivery < 6; delivery++)
        {
            steps.Add(rig.combo.doComboOn(10));
            windows.Add(rig.combo.timeToIncrease);
            lamps.Add(rig.lampsOn);
            // One second is shorter than even the first window of 5 s, so the chain never breaks
            // here.
            rig.host.Run(1f);
        }
        Assert.Equal([0, 1, 2, 3, 4, 4], steps);
        // The window starts from 3 s and gains 2 s per delivery: 5, 7, 9, 11, 13. The sixth
        // delivery finds five lamps lit and adds nothing.
        Assert.Equal([5f, 7f, 9f, 11f, 13f, 13f], windows);
        Assert.Equal([1, 2, 3, 4, 5, 5], lamps);
    }

    [Fact]
    public void The_ring_drains_over_the_window_and_then_the_chain_is_over()
    {
        using var rig = new ClockRig(lamps: 5, comboTimer: 3f);
        rig.combo.doComboOn(10);
        rig.host.Run(1f);
        rig.combo.doComboOn(10); // window 7 s from here
        Assert.Equal(1f, rig.combo.animateCircle!.fillAmount);

        rig.host.Run(3.5f);
        // 3.5 s of a 7 s window leaves the ring half full.
        Assert.InRange(rig.combo.animateCircle.fillAmount, 0.45f, 0.55f);
        rig.host.Run(3.5f - ClockRig.slack);
        Assert.Equal(2, rig.combo.comboCounter); // the first window would have ended long ago
        rig.host.Run(2f * ClockRig.slack);
        Assert.Equal(0, rig.combo.comboCounter);
        Assert.Equal(0, rig.lampsOn);
        Assert.Equal(3f, rig.combo.timeToIncrease);

        Assert.Equal(0, rig.combo.doComboOn(10)); // a new chain
        Assert.Equal(5f, rig.combo.timeToIncrease);
    }

    [Fact]
    public void Combo_coins_are_a_random_multiple_below_the_chain_length_and_only_grow()
    {
        using var rig = new ClockRig(lamps: 5, comboTimer: 3f);
        rig.combo.doComboOn(7);
        Assert.Equal(0, rig.combo.comboCoins); // the first delivery earns nothing

        var most = 0;
        for (var chain = 0; chain < 40; chain++)
        {
            var before = rig.combo.comboCoins;
            // No time passes between these deliveries, so the chain cannot lapse and soon stands
            // at five.
            rig.combo.doComboOn(7);
            var earned = rig.combo.comboCoins - before;
            Assert.Equal(0, earned % 7);
            // A chain of three, for example, can earn 0, 7 or 14: the price times 0 up to the
            // chain length less one.
            Assert.InRange(earned, 0, 7 * (rig.combo.comboCounter - 1));
            most = Math.Max(most, earned);
        }
        Assert.Equal(7 * 4, most); // at five lamps the top multiple comes up
    }

    [Fact]
    public void A_paused_game_freezes_the_ring()
    {
        using var rig = new ClockRig(lamps: 5, comboTimer: 3f);
        rig.combo.doComboOn(10);
        Time.timeScale = 0f;
        // 20 s is far beyond the 5 s window, so the chain survives only because scaled time stands
        // still.
        rig.host.Run(20f);
        Time.timeScale = 1f;
        Assert.Equal(1, rig.combo.comboCounter);
        Assert.Equal(1f, rig.combo.animateCircle!.fillAmount);
    }
}
