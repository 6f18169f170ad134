using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// The diner's fries fryer: a tap fries one batch of stored fryer number + 1 portions; they go to
/// the fries holders, and the fryer waits for the next tap.
/// </summary>
public class Table3_Fryer : Maker
{
    /// <summary>The timer pops this far when a batch starts.</summary>
    public const float fryerTimerPopScale = 1.1f;
    /// <summary>Finished fries leave the fryer at full size.</summary>
    public const float friesScaleAtFryer = 1f;

    /// <summary>The steam over the oil while a batch fries.</summary>
    public GameObject? smoke;
    /// <summary>The fryer's pictures while it fries, by stored fryer number.</summary>
    public Sprite?[] workingImages = [];

    private Image? picture => GetComponent<Image>();

    public override void upgradeItem()
    {
        DoActiveItems();
        var n = readMachineNumber(GameConstants.upgradeTable3Fryer);
        show(pick(upgradeImage, n));
        readyToServeItem.upgradeItem();
        copiesToMake = n + 1;
    }

    public override void OnTap(TapEvent tap)
    {
        if (!isClickable || isLocked) return;
        if (isWorking) RefusedTap.show(gameObject, RefusedTap.stillCooking);
        else startMaker();
    }

    public override void startMaker()
    {
        if (isWorking || isLocked) return;
        if (Prefs.GetInt(GameConstants.table3VegiMakerClickedToturial, 0) == 1) Tutorial.instance?.offTutorial();
        timeToMake = instantMaking ? 0 : GameEconomy.current.TIMER_OF_TABLE_3_FRYER;
        if (!instantMaking) SoundManager.current.boilingSound(1f);
        isWorking = true;
        show(pick(workingImages, unlockNumber));
        smoke?.SetActive(true);
        readyToServeItem.gameObject.SetActive(true);
        runTimer(fryerTimerPopScale, endOfRun);
    }

    public override void stopGame() => pauseRun(true);

    public override void resumeGame() => pauseRun(false);

    private void endOfRun()
    {
        SoundManager.current.fryingCompleteSound(1f);
        makeCopies(copiesToMake, friesScaleAtFryer);
        isWorking = false;
        smoke?.SetActive(false);
        readyToServeItem.gameObject.SetActive(false);
        show(pick(upgradeImage, unlockNumber));
    }

    private void show(Sprite? look)
    {
        var image = picture;
        if (image is not null && look is not null) image.sprite = look;
    }
}
