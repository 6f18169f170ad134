using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// The veggie-cup oven: a tap bakes stored oven number + 1 veggie cups behind its glowing door, with
/// a wisp of steam; they go to the veggie-cup holders, and the oven waits for the next tap.
/// </summary>
public class Table4_PopCornMaker : Maker
{
    /// <summary>The steam over the oven while it bakes.</summary>
    public GameObject? smoke;
    /// <summary>The oven light, on while baking.</summary>
    public GameObject? ovenLight;
    /// <summary>The current pictures: [0] closed, [1] working.</summary>
    public Sprite?[] openClose = new Sprite?[2];
    /// <summary>Closed pictures by stored oven number.</summary>
    public Sprite?[] openSprites = [];

    /// <summary>The timer's scale at the top of its opening pop.</summary>
    public const float timerPopScale = 1.1f;

    public override void upgradeItem()
    {
        DoActiveItems();
        var n = readMachineNumber(GameConstants.upgradeTable4VegiCupMaker);
        openClose[0] = pick(openSprites, n);
        openClose[1] = pick(upgradeImage, n);
        show(isWorking ? openClose[1] : openClose[0]);
        readyToServeItem.upgradeItem();
        copiesToMake = n + 1;
    }

    public override void OnTap(TapEvent tap)
    {
        if (!isClickable || isLocked) return;
        if (isWorking) RefusedTap.show(gameObject, RefusedTap.stillBaking);
        else startMaker();
    }

    public override void startMaker()
    {
        if (isWorking || isLocked) return;
        if (Prefs.GetInt(GameConstants.table4VegiCupOvenClickedToturial, 0) == 1) Tutorial.instance?.offTutorial();
        timeToMake = instantMaking ? 0 : GameEconomy.current.TIMER_OF_TABLE_4_VEGI_CUP_MAKER;
        var sound = SoundManager.current;
        if (!instantMaking) sound.ovenSound(1f);
        isWorking = true;
        sound.ovenDoorOpenSound(1f);
        show(openClose[1]);
        ovenLight?.SetActive(true);
        smoke?.SetActive(true);
        readyToServeItem.gameObject.SetActive(true);
        runTimer(timerPopScale, endOfRun);
    }

    public override void stopGame() => pauseRun(true);

    public override void resumeGame() => pauseRun(false);

    private void endOfRun()
    {
        if (isDestroyed) return;
        ovenLight?.SetActive(false);
        SoundManager.current.ovenDoorCloseSound(1f);
        show(openClose[0]);
        makeCopies(copiesToMake, 1f);
        isWorking = false;
        smoke?.SetActive(false);
        readyToServeItem.gameObject.SetActive(false);
    }

    private void show(Sprite? picture)
    {
        var image = GetComponent<Image>();
        if (image is not null && picture is not null) image.sprite = picture;
    }
}
