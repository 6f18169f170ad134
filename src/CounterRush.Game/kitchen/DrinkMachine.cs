using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// A drink machine (coffee, juice, cola): from its stored machine number on it pours one drink after
/// another by itself, each as soon as the previous one has been served. While a drink runs the
/// pouring picture shows, alternating its two frames. Each restaurant's machine names its stored
/// number, its pouring time and how large a finished drink leaves the machine.
/// </summary>
public abstract class DrinkMachine : Maker
{
    public const float pouringFrameSeconds = 0.1f;

    /// <summary>The pouring picture shown while a drink runs.</summary>
    public GameObject? poringImages;
    /// <summary>The machine picture.</summary>
    public Image? makerImage;
    /// <summary>The two pouring frames.</summary>
    public Sprite?[] spriteOfPouring = [];
    /// <summary>The running pouring animation.</summary>
    public Coroutine? pouringRoutine;

    /// <summary>The stored machine number this machine follows.</summary>
    protected abstract string machineNumberKey { get; }

    /// <summary>Seconds a drink takes to pour.</summary>
    protected abstract int pouringSeconds { get; }

    /// <summary>The scale a finished drink has as it leaves the machine.</summary>
    protected abstract float drinkScaleAtMachine { get; }

    /// <summary>The machine shows the stored number just read (a padlock below its threshold, say); nothing by default.</summary>
    protected virtual void showMachineNumber(int number) { }

    /// <summary>
    /// The machine has taken its look and may pour: a machine of a corner the restaurant has not
    /// opened yet stands switched off, and pours from the first level whose start finds it on the counter.
    /// </summary>
    protected virtual void startAfterUpgrade()
    {
        if (gameObject.activeInHierarchy) startMaker();
    }

    public override void upgradeItem()
    {
        var number = readMachineNumber(machineNumberKey);
        if (makerImage is not null) makerImage.sprite = pick(upgradeImage, number);
        showMachineNumber(number);
        if (number < copiesToMake) return;
        readyToServeItem.gameObject.SetActive(true);
        readyToServeItem.upgradeItem();
        startAfterUpgrade();
    }

    public override void startMaker()
    {
        if (isWorking || isLocked) return;
        timeToMake = instantMaking ? 0 : pouringSeconds;
        if (!instantMaking) SoundManager.current.pouringSound(1f);
        isWorking = true;
        startPouring();
        runTimer(drinkTimerPopScale);
        runTemplateFill(endOfRun);
    }

    /// <summary>The run holds where it is; the pouring stands still.</summary>
    public override void stopGame()
    {
        pauseRun(true);
        StopCoroutine(pouringRoutine);
        pouringRoutine = null;
    }

    public override void resumeGame()
    {
        pauseRun(false);
        if (isWorking && pouringRoutine is null && poringImages is not null) pouringRoutine = StartCoroutine(pouring(poringImages.GetComponent<Image>()));
    }

    private void endOfRun()
    {
        stopPouring();
        SoundManager.current.fryingCompleteSound(1f);
        makeCopies(1, drinkScaleAtMachine);
        isWorking = false;
        var fill = templateFill;
        if (fill is not null) fill.fillAmount = 0f;
    }

    private void startPouring()
    {
        StopCoroutine(pouringRoutine);
        pouringRoutine = null;
        if (poringImages is null) return;
        poringImages.SetActive(true);
        pouringRoutine = StartCoroutine(pouring(poringImages.GetComponent<Image>()));
    }

    private IEnumerator pouring(Image? picture)
    {
        for (var frame = 0; ; frame ^= 1)
        {
            if (picture is not null && spriteOfPouring.Length > 0) picture.sprite = spriteOfPouring[frame % spriteOfPouring.Length];
            yield return new WaitForSeconds(pouringFrameSeconds);
        }
    }

    private void stopPouring()
    {
        StopCoroutine(pouringRoutine);
        pouringRoutine = null;
        poringImages?.SetActive(false);
    }
}
