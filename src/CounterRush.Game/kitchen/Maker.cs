using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// A counter machine that produces finished items on a timer: a drink machine pours by itself, a
/// batch maker starts on a tap. Its template item stays at the machine, shows the filling progress
/// and is copied for every finished item, which goes to a holder through the manager.
/// The machine kinds give the run its meaning; the shared pieces of a run live here.
/// </summary>
public class Maker : Behaviour, ITapHandler
{
    public MakerManager makerManager = null!;
    /// <summary>The template at the machine: child 0 is its fill picture; copied for each finished item.</summary>
    public ReadyToServeItems readyToServeItem = null!;
    /// <summary>The circular timer over the machine: child 0 is its fill picture.</summary>
    public GameObject? timer;
    public GameObject? unlockParticles;
    /// <summary>Machine pictures by stored machine number.</summary>
    public Sprite?[] upgradeImage = [];

    public bool isWorking;
    public bool isClickable;
    public bool isLocked;
    public bool instantMaking;
    public bool byDefaultUnlock;

    /// <summary>A drink machine: the stored number from which it works. A batch maker: items per run.</summary>
    public int copiesToMake;
    /// <summary>The stored machine number last read.</summary>
    public int unlockNumber;
    /// <summary>Seconds of the current run.</summary>
    public int timeToMake;
    public int unlockLevelNumber;

    /// <summary>The timer's scale at the top of its opening pop.</summary>
    public const float drinkTimerPopScale = 0.8f;
    public const float timerRestScale = 0.7f;

    // ---- Virtual operations ----

    public virtual void startMaker() { }

    public virtual void autoServePowerUpisActive() => readyToServeItem.autoServePowerUpisActive();

    public virtual void upgradeItem() { }

    public virtual void stopGame() { }

    public virtual void resumeGame() { }

    public virtual void OnTap(TapEvent tap) { }

    public virtual void DoActiveItems() => StationUnlock.apply(gameObject, byDefaultUnlock, unlockLevelNumber, unlockParticles);

    public virtual void serveReadyItems() { }

    // ---- Pieces of a run shared by the machine kinds ----

    /// <summary>The stored number under <paramref name="key"/>, kept in <see cref="unlockNumber"/>.</summary>
    protected int readMachineNumber(string key)
    {
        unlockNumber = Prefs.GetInt(key, 0);
        return unlockNumber;
    }

    /// <summary>The entry of <paramref name="pictures"/> for a stored number; out of range keeps the last one there is.</summary>
    protected static T? pick<T>(T?[] pictures, int number) where T : class =>
        pictures.Length == 0 ? null : pictures[Math.Clamp(number, 0, pictures.Length - 1)];

    protected Image? timerFill => timer is not null && timer.transform.childCount > 0 ? timer.transform.GetChild(0).gameObject.GetComponent<Image>() : null;

    protected Image? templateFill => readyToServeItem.transform.childCount > 0 ? readyToServeItem.transform.GetChild(0).gameObject.GetComponent<Image>() : null;

    /// <summary>
    /// Shows the timer from an empty fill: it pops to <paramref name="popScale"/> and settles at 0.7
    /// while its fill runs to full over <see cref="timeToMake"/>; then it shrinks and hides, and
    /// <paramref name="closed"/> runs.
    /// </summary>
    protected void runTimer(float popScale, Action? closed = null)
    {
        if (timer is null)
        {
            closed?.Invoke();
            return;
        }
        var fill = timerFill;
        if (fill is not null) fill.fillAmount = 0f;
        timer.SetActive(true);
        var t = timer.transform;
        t.ScaleTo(popScale, 0.2f).OnComplete(() => t.ScaleTo(timerRestScale, 0.2f));
        void close() => t.ScaleTo(timerRestScale, 0.1f).OnComplete(() =>
        {
            timer.SetActive(false);
            closed?.Invoke();
        });
        // A countdown: the fill moves at an even pace.
        if (fill is not null) fill.FillTo(1f, timeToMake).SetEase(Ease.Linear).OnComplete(close);
        else Tweens.DelayedCall(timeToMake, close, timer);
    }

    /// <summary>Fills the template's fill picture from 0 to 1 over <see cref="timeToMake"/>; then <paramref name="filled"/> runs.</summary>
    protected void runTemplateFill(Action filled)
    {
        var fill = templateFill;
        if (fill is null)
        {
            Tweens.DelayedCall(timeToMake, filled, gameObject);
            return;
        }
        fill.fillAmount = 0f;
        fill.FillTo(1f, timeToMake).SetEase(Ease.Linear).OnComplete(filled);
    }

    /// <summary>
    /// Makes <paramref name="count"/> finished copies of the template at its place, under the machine at
    /// <paramref name="scale"/>, each showing the serving picture at natural size with its fill hidden,
    /// and sends each to the holders.
    /// </summary>
    protected void makeCopies(int count, float scale)
    {
        var template = readyToServeItem;
        for (var i = 0; i < count; i++)
        {
            var copy = GameObject.Instantiate(template, transform);
            copy.gameObject.SetActive(true);
            copy.transform.position = template.transform.position;
            copy.transform.localScale = new System.Numerics.Vector3(scale, scale, 1f);
            copy.maker = this;
            copy.readyToServeItemHolder = null;
            copy.isSentToCustomer = false;
            var image = copy.GetComponent<Image>();
            if (image is not null)
            {
                if (template.servingImage is not null) image.sprite = template.servingImage;
                image.SetNativeSize();
                image.raycastTarget = true;
            }
            if (copy.transform.childCount > 0) copy.transform.GetChild(0).gameObject.SetActive(false);
            // An auto-served item is born untappable; the others answer taps.
            copy.isClickable = !copy.isAutoServeOn;
            makerManager.sendReadyToServeItemOnPosition(copy);
        }
    }

    /// <summary>Pauses or resumes the animations of a run: the timer, its fill and the template's fill.</summary>
    protected void pauseRun(bool paused)
    {
        foreach (var target in new object?[] { timer?.transform, timerFill, templateFill, gameObject })
        {
            if (target is null) continue;
            if (paused) Tweens.Pause(target);
            else Tweens.Resume(target);
        }
    }
}
