using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Levels;

/// <summary>
/// Counts quick consecutive deliveries: each delivery inside the draining ring's window lights one
/// more lamp, lengthens the next window by two seconds and may pay combo coins.
/// </summary>
public class Combo : Behaviour
{
    /// <summary>Seconds each chain step adds to the window.</summary>
    public const float stepSeconds = 2f;
    public const float activeSoundVolume = 0.3f;

    public UiMAnager? uiManager;
    /// <summary>Base length of the combo window, seconds.</summary>
    public float comboTimer = 3f;
    public Image? animateCircle;
    /// <summary>One lamp per chain step.</summary>
    public Image?[] comboCounterImages = [];

    public float timeToIncrease;
    public int comboCounter;
    public int comboCoins;

    private Tween? _drain;

    protected override void Start() => timeToIncrease = comboTimer;

    /// <summary>A delivered item worth <paramref name="coins"/>; answers the chain's bonus step (0 for the first).</summary>
    public int doComboOn(int coins)
    {
        if (timeToIncrease <= 0f) timeToIncrease = comboTimer;
        cancelDrain();
        if (comboCounter < comboCounterImages.Length)
        {
            setLamp(comboCounter, true);
            comboCounter += 1;
            timeToIncrease += stepSeconds;
        }
        var r = comboCounter > 0 ? Rng.Range(0, comboCounter) : 0;
        comboCoins += coins * r;

        SoundManager.current.comboActiveSound(activeSoundVolume);
        if (animateCircle is not null)
        {
            animateCircle.fillAmount = 1f;
            _drain = animateCircle.FillTo(0f, timeToIncrease).SetEase(Ease.Linear).OnComplete(chainOver);
        }
        else _drain = Tweens.DelayedCall(timeToIncrease, chainOver, gameObject);
        return Math.Max(0, comboCounter - 1);
    }

    private void chainOver()
    {
        _drain = null;
        comboCounter = 0;
        timeToIncrease = comboTimer;
        for (var i = 0; i < comboCounterImages.Length; i++) setLamp(i, false);
    }

    private void cancelDrain()
    {
        _drain?.Kill();
        _drain = null;
    }

    private void setLamp(int index, bool on)
    {
        var lamp = comboCounterImages[index];
        if (lamp is not null) lamp.gameObject.SetActive(on);
    }
}
