using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>
/// The dessert café's coffee machine: from its stored coffee-machine number on it pours one coffee
/// after another by itself, each as soon as the previous one has been served.
/// </summary>
public class Table1_Coffee_Maker : Maker
{
    public const float pouringFrameSeconds = 0.1f;
    /// <summary>A finished coffee starts this small and grows on its way into its holder.</summary>
    public const float coffeeScaleAtMachine = 0.5f;

    /// <summary>The pouring picture shown while a coffee runs.</summary>
    public GameObject? poringImages;
    /// <summary>The machine picture.</summary>
    public Image? makerImage;
    /// <summary>The two pouring frames.</summary>
    public Sprite?[] spriteOfPouring = [];
    /// <summary>The running pouring animation.</summary>
    public Coroutine? pouringRoutine;

    public override void upgradeItem()
    {
        var number = readMachineNumber(GameConstants.upgradeTable1CoffeeMachine);
        if (makerImage is not null) makerImage.sprite = pick(upgradeImage, number);
        if (number < copiesToMake) return;
        readyToServeItem.gameObject.SetActive(true);
        readyToServeItem.upgradeItem();
        // A machine of a corner the café has not opened yet stands switched off: it takes its look
        // now and pours from the first level whose start finds it on the counter.
        if (gameObject.activeInHierarchy) startMaker();
    }

    public override void startMaker()
    {
        if (isWorking || isLocked) return;
        timeToMake = instantMaking ? 0 : GameEconomy.current.TIMER_OF_TABLE_1_CHOOFEE_MACHINE;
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
        makeCopies(1, coffeeScaleAtMachine);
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
