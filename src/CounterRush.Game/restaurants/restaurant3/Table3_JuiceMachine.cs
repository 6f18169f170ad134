using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// The diner's cola machine: from its stored cola-machine number on it pours one cola after another
/// by itself, each as soon as the previous one has been served. Below that number it stands
/// switched off behind its padlock.
/// </summary>
public class Table3_JuiceMachine : Maker
{
    public const float pouringFrameSeconds = 0.1f;
    /// <summary>A finished cola leaves the machine at full size.</summary>
    public const float colaScaleAtMachine = 1f;

    /// <summary>The pouring picture shown while a cola runs.</summary>
    public GameObject? poringImages;
    /// <summary>The machine picture.</summary>
    public Image? makerImage;
    /// <summary>The two pouring frames.</summary>
    public Sprite?[] spriteOfPouring = [];
    /// <summary>The running pouring animation.</summary>
    public Coroutine? pouringRoutine;
    /// <summary>The padlock shown while the machine waits for its upgrade step.</summary>
    public GameObject? lockOfMachine;

    public override void upgradeItem()
    {
        var number = readMachineNumber(GameConstants.upgradeTable3ColaMachine);
        if (makerImage is not null) makerImage.sprite = pick(upgradeImage, number);
        var works = number >= copiesToMake;
        lockOfMachine?.SetActive(!works);
        if (!works) return;
        readyToServeItem.gameObject.SetActive(true);
        readyToServeItem.upgradeItem();
        if (gameObject.activeInHierarchy) startMaker();
    }

    public override void startMaker()
    {
        if (isWorking || isLocked || !gameObject.activeInHierarchy) return;
        timeToMake = instantMaking ? 0 : GameEconomy.current.TIMER_OF_TABLE_3_COLA_MACHINE;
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
        makeCopies(1, colaScaleAtMachine);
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
