using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Levels;

/// <summary>
/// The HUD counter: a countdown clock in a timed level, or the number of customers still to come in a
/// customer-count level. Tells the HUD controller when the clock reaches 0.
/// </summary>
public class TimerOrCustomer : Behaviour
{
    public const int clockMode = 0;
    public const int customerMode = 1;

    public UiMAnager? uiManager;
    public Text? textOfTask;
    public Image? customerOfTimer;
    /// <summary>[0] clock, [1] customers.</summary>
    public Sprite?[] customerOrTimerSprite = [];
    /// <summary>Seconds one extra-time pack adds.</summary>
    public int timeToAdd = 30;

    public int iconNumberActive;
    public int totalToDecrease;
    public bool isTimeRunning;
    public Coroutine? timeCoroutine;

    public void setTargetIconAndText(int iconNumber, int totalTarget)
    {
        totalToDecrease = totalTarget;
        iconNumberActive = iconNumber;
        if (customerOfTimer is not null && iconNumber >= 0 && iconNumber < customerOrTimerSprite.Length)
            customerOfTimer.sprite = customerOrTimerSprite[iconNumber];
        show();
    }

    /// <summary>One customer sent: one fewer to come (never while the clock runs).</summary>
    public void subtractCustomer()
    {
        if (isTimeRunning) return;
        totalToDecrease -= 1;
        show();
    }

    /// <summary>Starts the clock afresh; a running second is begun anew.</summary>
    public void runClock()
    {
        if (iconNumberActive != clockMode) return;
        stopRoutine();
        timeCoroutine = StartCoroutine(clockRoutine());
    }

    /// <summary>Stops the clock; <see cref="isTimeRunning"/> stays set so that it can be resumed.</summary>
    public void stopTimer()
    {
        if (isTimeRunning) stopRoutine();
    }

    public void stopTime() => stopTimer();

    public void resumeClockTime()
    {
        if (isTimeRunning) runClock();
    }

    /// <summary>One extra-time pack: the clock stops and gains <see cref="timeToAdd"/> seconds; the next send starts it again.</summary>
    public void addSecondsTime()
    {
        if (isTimeRunning) stopRoutine();
        totalToDecrease += timeToAdd;
        show();
    }

    public void decreaseCustomer()
    {
        totalToDecrease = 3;
        show();
    }

    private IEnumerator clockRoutine()
    {
        isTimeRunning = true;
        while (true)
        {
            yield return new WaitForSeconds(1f);
            totalToDecrease -= 1;
            show();
            if (totalToDecrease > 0) continue;
            isTimeRunning = false;
            timeCoroutine = null;
            uiManager?.timeEndOfLevel();
            yield break;
        }
    }

    private void stopRoutine()
    {
        if (timeCoroutine is not null) StopCoroutine(timeCoroutine);
        timeCoroutine = null;
    }

    private void show()
    {
        if (textOfTask is not null) textOfTask.text = totalToDecrease.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
