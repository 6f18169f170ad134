using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>
/// The dessert café's cupcake oven: a tap bakes one batch of stored oven number + 1 cupcakes behind
/// the closed door; they go to the cupcake holders, and the oven waits for the next tap.
/// </summary>
public class Table1_Cupcake_Maker : Maker
{
    /// <summary>Finished cupcakes start this small and take full size on their way into a holder.</summary>
    public const float cupcakeScaleAtOven = 0.5f;

    /// <summary>The oven light, on while baking.</summary>
    public GameObject? lighOfOven;
    /// <summary>Closed-door pictures by stored oven number.</summary>
    public Sprite?[] doorClose = [];
    /// <summary>The current open-door and closed-door pictures.</summary>
    public Sprite? openDoor;
    public Sprite? closeDoor;

    private Image? door => GetComponent<Image>();

    public override void upgradeItem()
    {
        DoActiveItems();
        var n = readMachineNumber(GameConstants.upgradeTable1CupCakeMaker);
        openDoor = pick(upgradeImage, n);
        closeDoor = pick(doorClose, n);
        showDoor(openDoor);
        copiesToMake = n + 1;
        readyToServeItem.upgradeItem();
    }

    public override void OnTap(TapEvent tap)
    {
        Tutorial.instance?.offTutorial();
        if (isLocked) return;
        // A tap while a batch is in the oven says so (holders that are full now may be free by the
        // time the batch is done, so a bake is never refused for them).
        if (isWorking) RefusedTap.show(gameObject, RefusedTap.stillBaking);
        else startMaker();
    }

    public override void startMaker()
    {
        if (isWorking || isLocked) return;
        timeToMake = instantMaking ? 0 : GameEconomy.current.TIMER_OF_TABLE_1_CUPCAKE_MAKER;
        var sound = SoundManager.current;
        if (!instantMaking) sound.ovenSound(1f);
        isWorking = true;
        showDoor(closeDoor);
        sound.ovenDoorCloseSound(1f);
        lighOfOven?.SetActive(true);
        runTimer(drinkTimerPopScale);
        runTemplateFill(endOfRun);
    }

    public override void stopGame() => pauseRun(true);

    public override void resumeGame() => pauseRun(false);

    private void endOfRun()
    {
        showDoor(openDoor);
        lighOfOven?.SetActive(false);
        var sound = SoundManager.current;
        sound.ovenDoorOpenSound(1f);
        sound.fryingCompleteSound(1f);
        makeCopies(copiesToMake, cupcakeScaleAtOven);
        isWorking = false;
        var fill = templateFill;
        if (fill is not null) fill.fillAmount = 0f;
    }

    private void showDoor(Sprite? picture)
    {
        var image = door;
        if (image is not null && picture is not null) image.sprite = picture;
    }
}
