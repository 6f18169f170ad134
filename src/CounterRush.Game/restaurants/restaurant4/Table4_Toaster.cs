using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// The toaster: a tap toasts stored toaster number + 1 slices of bread while it smokes; when they pop
/// up each goes to a bread holder (one that finds none is gone). Its template is the pair of slices
/// that shows in its slots while it works.
/// </summary>
public class Table4_Toaster : Maker
{
    public const string stillToasting = "Still toasting";

    /// <summary>The smoke over the toaster while it works.</summary>
    public GameObject? toasterSmoke;
    /// <summary>The bread template: every slice made is a copy of it.</summary>
    public Table4_Bread table4_Bread = null!;
    /// <summary>The maker manager as the breakfast bar's, which hands bread to the holders.</summary>
    public Table4_MakerManager breadManager = null!;

    public override void upgradeItem()
    {
        DoActiveItems();
        var n = readMachineNumber(GameConstants.upgradeTable4BreadToaster);
        var picture = GetComponent<Image>();
        if (picture is not null && pick(upgradeImage, n) is { } look)
        {
            picture.sprite = look;
            picture.SetNativeSize();
        }
        copiesToMake = n + 1;
        table4_Bread.upgradeItems();
    }

    public override void OnTap(TapEvent tap)
    {
        if (isWorking)
        {
            RefusedTap.show(gameObject, stillToasting);
            return;
        }
        if (!isClickable) return;
        SoundManager.current.itemTapSound(1f);
        startMaker();
    }

    public override void startMaker()
    {
        if (isWorking) return;
        if (Prefs.GetInt(GameConstants.table4ToasterClickToturial, 0) == 1) Tutorial.instance?.offTutorial();
        timeToMake = instantMaking ? 0 : GameEconomy.current.TIMER_OF_TABLE_4_BREAD_TOASTER;
        if (!instantMaking) SoundManager.current.ovenSound(1f);
        isWorking = true;
        toasterSmoke?.SetActive(true);
        readyToServeItem.gameObject.SetActive(true);
        runTimer(drinkTimerPopScale, () => SoundManager.current.toasterCompleteSound(1f));
        Tweens.DelayedCall(timeToMake, endOfRun, gameObject);
    }

    /// <summary>Bread is served by the player's tap alone: auto-serve does not reach the toaster.</summary>
    public override void autoServePowerUpisActive() { }

    public override void stopGame() => pauseRun(true);

    public override void resumeGame() => pauseRun(false);

    private void endOfRun()
    {
        if (isDestroyed) return;
        isWorking = false;
        toasterSmoke?.SetActive(false);
        readyToServeItem.gameObject.SetActive(false);
        for (var i = 0; i < copiesToMake; i++)
        {
            var bread = GameObject.Instantiate(table4_Bread, transform);
            bread.transform.position = table4_Bread.transform.position;
            bread.transform.localScale = System.Numerics.Vector3.One;
            bread.readyToServeItemHolder = null;
            bread.isClickable = false;
            var picture = bread.GetComponent<Image>();
            if (picture is not null)
            {
                picture.SetNativeSize();
                picture.raycastTarget = false;
            }
            bread.gameObject.SetActive(true);
            breadManager.sendBreadOnPosition(bread);
        }
    }
}
