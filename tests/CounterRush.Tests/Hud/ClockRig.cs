using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;

namespace CounterRush.Tests.Hud;

/// <summary>A HUD controller that writes down the clock's time-outs instead of ending a level.</summary>
public sealed class TimeOutUi : UiMAnager
{
    public readonly List<float> timeOuts = [];
    public override void timeEndOfLevel() => timeOuts.Add(Time.time);
}

/// <summary>The HUD's counter, target bar and combo ring as the HUD builder makes them, on a fresh host.</summary>
public sealed class ClockRig : IDisposable
{
    /// <summary>One fixed frame of slack either side of a timed step.</summary>
    public const float slack = 2f * TestHost.FrameSeconds;

    public readonly TestHost host = TestGame.Host();
    public readonly TimeOutUi ui;
    public readonly TimerOrCustomer timer;
    public readonly TargetedScript target;
    public readonly Combo combo;

    public ClockRig(int lamps = 5, float comboTimer = 3f)
    {
        var band = new GameObject("HUD");
        ui = band.AddComponent<TimeOutUi>();
        var hud = HudTargetBuilder.Build(band.transform, ui);
        (timer, target, combo) = (hud.timer, hud.target, hud.combo);
        combo.comboTimer = comboTimer;
        combo.comboCounterImages = Enumerable.Range(0, lamps).Select(i =>
        {
            var lamp = new GameObject($"Lamp {i}", band.transform).AddComponent<Image>();
            lamp.gameObject.SetActive(false);
            return (Image?)lamp;
        }).ToArray();
        host.Frame();
    }

    public string shown => timer.textOfTask!.text;

    public int lampsOn => combo.comboCounterImages.Count(l => l!.gameObject.activeSelf);

    public void Dispose() => host.Dispose();
}
