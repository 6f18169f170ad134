using System.Collections;
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// A plate on which a dish is assembled: one main item (the cooked item) and up to three add-ons.
/// Every addition adds the item's key and price, recomputes the dish ID and bounces the plate.
/// </summary>
public class Plate : OrderServingScript
{
    /// <summary>The point the plate returns to when freed.</summary>
    public Transform? originalPosition;

    /// <summary>The point where placed items are put.</summary>
    public Transform? positionOfItems;

    /// <summary>Holds the placed items; bounced when something is added.</summary>
    public Transform? parentOfItems;

    /// <summary>The plate's own ingredient key, set when the plate refreshes.</summary>
    public string nameOfItem = "";

    public bool isAdOn1Added;
    public bool isAdOn2Added;
    public bool isAdOn3Added;
    public bool isMainItemPlaced;

    /// <summary>A locked plate takes nothing.</summary>
    public bool isLocked = true;

    /// <summary>The stored unlock number at which this plate becomes usable.</summary>
    public int unlockedNumber;

    /// <summary>Refreshes lock, key and looks from the stored unlocks.</summary>
    public virtual void upgradeItems() { }

    /// <summary>Whether the plate takes a bun before its main item (the burger and hot-dog plates do).</summary>
    public virtual bool takesBun => false;

    /// <summary>Whether a bun lies on the plate; a plate that takes no bun never has one.</summary>
    public virtual bool hasBun => false;

    /// <summary>Both halves of a bun land on the plate; only a plate that takes a bun is given one.</summary>
    public virtual void placeBunInPlate(GameObject[] buns) { }

    /// <summary>A cooked item leaves its stove and becomes the plate's main item.</summary>
    public virtual void placeMainItemInPlate(CookingItem item) => placeMainItem(item, appendPlateKey: true);

    /// <summary>Adds the item to the dish: its key and price, the new dish ID, the bounce, the auto-serve wait.</summary>
    public virtual void scalePlate(Item item)
    {
        SoundManager.current.placePlateSound(1f);
        orderNames.Add(item.nameOfItem);
        priceOfServingItem += item.priceOfItem;
        findId();
        bounce();
        serveAutoITem();
    }

    public virtual bool canAdOn1Added() => isMainItemPlaced && !isAdOn1Added;

    public virtual bool canAdOn2Added() => isMainItemPlaced && !isAdOn2Added;

    public virtual bool canAdOn3Added() => isMainItemPlaced && !isAdOn3Added;

    public virtual void adAdOn1(Item item)
    {
        isAdOn1Added = true;
        commonThings(item);
    }

    public virtual void adAdOn2(Item item)
    {
        isAdOn2Added = true;
        commonThings(item);
    }

    public virtual void adAdOn3(Item item)
    {
        isAdOn3Added = true;
        commonThings(item);
    }

    /// <summary>An add-on lands on the plate.</summary>
    public virtual void commonThings(Item item)
    {
        SoundManager.current.itemTapSound(1f);
        stopTaps(item.gameObject);
        item.GetComponent<Image>()?.SetNativeSize();
        putOnPlate(item.gameObject);
        scalePlate(item);
    }

    /// <summary>Empties the plate: contents, dish, price and double-tap count are cleared and it takes taps again.</summary>
    public virtual void doFreePlates()
    {
        orderNames.Clear();
        idOfProduct = "";
        isAdOn1Added = isAdOn2Added = isAdOn3Added = false;
        isMainItemPlaced = false;
        // Its last dish has gone (its copy flies on); the plate itself is ready for the next one.
        isSentToCustomer = false;
        isServed = false;
        var picture = GetComponent<Image>();
        if (picture is not null) picture.raycastTarget = true;
        StopCoroutine(doubleTapRoutine);
        doubleTapRoutine = null;
        doubleTap = 0;
        StopCoroutine(autoServeRoutine);
        autoServeRoutine = null;
        priceOfServingItem = 0;
        if (originalPosition is not null) transform.position = originalPosition.position;
        if (parentOfItems is null) return;
        Tweens.Kill(parentOfItems.gameObject);
        parentOfItems.localScale = Vector3.One;
        for (var i = parentOfItems.childCount - 1; i >= 0; i--)
        {
            var child = parentOfItems.GetChild(i).gameObject;
            child.SetActive(false);
            GameObject.Destroy(child);
        }
    }

    /// <summary>With auto-serve on, a shown plate with its main item is offered 0.5 s after its last addition.</summary>
    public virtual void serveAutoITem()
    {
        if (!isAutoServeOn || !gameObject.activeInHierarchy || !isMainItemPlaced) return;
        StopCoroutine(autoServeRoutine);
        autoServeRoutine = StartCoroutine(autoServeAfterWait());
    }

    /// <summary>The auto-serve wait is over: the plate is offered.</summary>
    public virtual void servePlateAuto()
    {
        autoServeRoutine = null;
        serveOrder();
    }

    public override void onServingAction() => doFreePlates();

    public override void autoServePowerUpisActive() => isAutoServeOn = true;

    public void serveReadyItems() => serveAutoITem();

    private IEnumerator autoServeAfterWait()
    {
        yield return new WaitForSeconds(autoServeWaitSeconds);
        servePlateAuto();
    }

    /// <summary>
    /// The main-item steps every restaurant shares: cue, the item leaves its stove, the plate's own key
    /// (unless the restaurant adds it elsewhere), the item and its cooked picture onto the plate showing
    /// the plate picture, then the addition.
    /// </summary>
    protected void placeMainItem(CookingItem item, bool appendPlateKey)
    {
        SoundManager.current.itemTapSound(1f);
        item.doFreeStove();
        if (appendPlateKey) orderNames.Add(nameOfItem);
        isMainItemPlaced = true;
        var picture = item.cookedPicture;
        if (positionOfItems is not null)
        {
            item.transform.position = positionOfItems.position;
            if (picture is not null) picture.transform.position = positionOfItems.position;
        }
        stopTaps(item.gameObject);
        if (picture is not null)
        {
            picture.sprite = item.itemInPlateImage;
            picture.alpha = 1f;
            picture.SetNativeSize();
        }
        if (parentOfItems is not null)
        {
            item.transform.SetParent(parentOfItems);
            item.transform.SetSiblingIndex(1);
        }
        item.transform.localScale = Vector3.One;
        CookingItem.setFire(item.gameObject, false);
        scalePlate(item);
    }

    /// <summary>
    /// The double tap every restaurant's plates share: a second tap within the window throws the plate
    /// away (and reports it); every tap restarts the window.
    /// </summary>
    protected void countTapTowardThrowAway(PlateManager plateManager)
    {
        doubleTap++;
        if (doubleTap > 1)
        {
            SoundManager.current.trashSound(1f);
            var picture = GetComponent<Image>();
            if (picture is not null) picture.raycastTarget = false;
            plateManager.trashItem(gameObject);
            plateManager.itemIsInBin(GameEconomy.current.binStatusNumber);
        }
        StopCoroutine(doubleTapRoutine);
        doubleTapRoutine = null;
        if (!isDestroyed && gameObject.activeInHierarchy) doubleTapRoutine = StartCoroutine(doubleTapWindow());
    }

    private IEnumerator doubleTapWindow()
    {
        yield return new WaitForSeconds(doubleTapWindowSeconds);
        doubleTap = 0;
        doubleTapRoutine = null;
    }

    /// <summary>The item (and everything on it) no longer catches taps; taps on it reach the plate.</summary>
    protected static void stopTaps(GameObject item)
    {
        if (item.GetComponent<TappingItems>() is { } tapping) tapping.isClickable = false;
        foreach (var image in item.GetComponentsInChildren<Image>(includeInactive: true)) image.raycastTarget = false;
    }

    /// <summary>The item goes to the plate's item point and into its container at scale 1.</summary>
    protected void putOnPlate(GameObject item)
    {
        if (positionOfItems is not null) item.transform.position = positionOfItems.position;
        if (parentOfItems is not null) item.transform.SetParent(parentOfItems);
        item.transform.localScale = Vector3.One;
        item.GetComponent<SpriteAnimation>()?.Stop();
    }

    /// <summary>
    /// The refresh every restaurant's plates share: unlocked (and shown) once the number stored under
    /// <paramref name="unlockKey"/> reaches <see cref="unlockedNumber"/>; the plate's key is set.
    /// </summary>
    protected bool refreshPlate(string unlockKey, string plateKey)
    {
        var unlocked = Prefs.GetInt(unlockKey) >= unlockedNumber;
        if (unlocked)
        {
            isLocked = false;
            gameObject.SetActive(true);
        }
        nameOfItem = plateKey;
        return unlocked;
    }

    private void bounce()
    {
        if (parentOfItems is null) return;
        var target = parentOfItems;
        Tweens.Kill(target.gameObject);
        target.localScale = Vector3.One;
        var seq = Tweens.Sequence(target.gameObject);
        seq.Append(target.ScaleTo(new Vector3(1.3f, 0.8f, 1f), 0.1f));
        seq.Append(target.ScaleTo(Vector3.One, 0.1f));
        seq.Append(target.ScaleTo(new Vector3(1f, 1.2f, 1f), 0.05f));
        seq.Append(target.ScaleTo(Vector3.One, 0.05f));
        seq.Append(target.ScaleTo(new Vector3(1f, 1.1f, 1f), 0.02f));
        seq.Append(target.ScaleTo(Vector3.One, 0.02f));
    }
}
