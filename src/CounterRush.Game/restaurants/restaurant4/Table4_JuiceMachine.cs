using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// An orange juicer: from its stored juicer number on it presses a glass by itself; the glass stays
/// at the juicer until a tap on the juicer (or on the juice tap area) serves it, and the next
/// pressing starts once it has been served.
/// </summary>
public class Table4_JuiceMachine : Maker
{
    public const string stillPressing = "Still pressing";

    /// <summary>The running pressing: the juicer has no pouring animation, so it stays empty.</summary>
    public Coroutine? pouringRoutine;
    /// <summary>The finished juice it holds, or none.</summary>
    public Table4_Juice? table4_Juice;

    /// <summary>Whether the juicer has started pressing since the level began (it starts once it is first on the counter).</summary>
    private bool _started;

    public override void upgradeItem()
    {
        var n = readMachineNumber(GameConstants.upgradeTable4OrangeJuicer);
        var picture = GetComponent<Image>();
        if (picture is not null && pick(upgradeImage, n) is { } look) picture.sprite = look;
        if (n >= copiesToMake)
        {
            isLocked = false;
            gameObject.SetActive(true);
            readyToServeItem.gameObject.SetActive(true);
        }
        readyToServeItem.upgradeItem();
        if (!isLocked && gameObject.activeInHierarchy) firstRun();
    }

    protected override void OnEnable()
    {
        if (!isLocked) firstRun();
    }

    private void firstRun()
    {
        if (_started) return;
        _started = true;
        startMaker();
    }

    public override void startMaker()
    {
        if (isWorking || isLocked || table4_Juice is not null || !gameObject.activeInHierarchy) return;
        timeToMake = instantMaking ? 0 : GameEconomy.current.TIMER_OF_TABLE_4_ORANGE_JUICER;
        if (!instantMaking) SoundManager.current.saucePouringSound(1f);
        isWorking = true;
        runTimer(drinkTimerPopScale);
        runTemplateFill(endOfRun);
    }

    /// <summary>A tap on the juicer serves the juice it holds.</summary>
    public override void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table2DrinkToturial, 0) == 1) Tutorial.instance?.offTutorial();
        if (table4_Juice is { } juice) juice.serveOrder();
        else if (isWorking) RefusedTap.show(gameObject, stillPressing);
    }

    /// <summary>Auto-serve: the juice it holds and every later one offer themselves.</summary>
    public override void autoServePowerUpisActive()
    {
        table4_Juice?.autoServePowerUpisActive();
        base.autoServePowerUpisActive();
    }

    /// <summary>Offers the juice it holds once more, when auto-serve is on.</summary>
    public override void serveReadyItems()
    {
        if (table4_Juice is { isAutoServeOn: true } juice) juice.serveOrder();
    }

    public override void stopGame() => pauseRun(true);

    public override void resumeGame() => pauseRun(false);

    private void endOfRun()
    {
        if (isDestroyed) return;
        SoundManager.current.fryingCompleteSound(1f);
        var template = (Table4_Juice)readyToServeItem;
        var juice = GameObject.Instantiate(template, transform);
        juice.transform.position = template.transform.position;
        juice.transform.localScale = System.Numerics.Vector3.One;
        juice.maker = this;
        juice.table4_JuiceMachine = this;
        juice.readyToServeItemHolder = null;
        juice.isSentToCustomer = false;
        juice.isItemReady = true;
        juice.isClickable = true;
        var glass = juice.GetComponent<Image>();
        if (glass is not null)
        {
            if (template.servingImage is not null) glass.sprite = template.servingImage;
            glass.SetNativeSize();
            glass.alpha = 1f; // the template shows the empty glass faint; a pressed one is full
            glass.raycastTarget = false; // the juicer behind it takes the taps
        }
        if (juice.transform.childCount > 0) juice.transform.GetChild(0).gameObject.SetActive(false);
        juice.gameObject.SetActive(true);
        table4_Juice = juice;
        isWorking = false;
        var fill = templateFill;
        if (fill is not null) fill.fillAmount = 0f;
        if (juice.isAutoServeOn) juice.serveOrder();
    }
}
