using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>
/// The fried-chicken place's juice machine: from its stored juice-machine number on it pours one
/// juice after another by itself, each as soon as the previous one has been served.
/// </summary>
public class Table2_JuiceMachine : Maker
{
    public const float pouringFrameSeconds = 0.1f;
    /// <summary>A finished juice leaves the machine at full size.</summary>
    public const float juiceScaleAtMachine = 1f;

    /// <summary>The pouring picture shown while a juice runs.</summary>
    public GameObject? poringImages;
    /// <summary>The machine picture.</summary>
    public Image? makerImage;
    /// <summary>The two pouring frames.</summary>
    public Sprite?[] spriteOfPouring = [];
    /// <summary>The running pouring animation.</summary>
    public Coroutine? pouringRoutine;
    /// <summary>The padlock shown while the stored juice-machine number is below this machine's.</summary>
    public GameObject? lockOfMachine;

    public override void upgradeItem()
    {
        var number = readMachineNumber(GameConstants.upgradeTable2DrinkMachine);
        if (makerImage is not null) makerImage.sprite = pick(upgradeImage, number);
        lockOfMachine?.SetActive(number < copiesToMake);
        if (number < copiesToMake) return;
        if (readyToServeItem is Table2_Juice juice) juice.table2_juiceMachine = this;
        readyToServeItem.gameObject.SetActive(true);
        readyToServeItem.upgradeItem();
        startMaker();
    }

    public override void startMaker()
    {
        if (isWorking || isLocked) return;
        timeToMake = instantMaking ? 0 : GameEconomy.current.TIMER_OF_TABLE_2_JUICE_MACHINE;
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
        makeCopies(1, juiceScaleAtMachine);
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
