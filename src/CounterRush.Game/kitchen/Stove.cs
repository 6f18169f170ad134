using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// A stove cooks one item at a time: a cook timer turns it cooked, then (unless burning is off) a burn
/// timer turns it burnt. It is free again when its item leaves for a plate or the dustbin.
/// </summary>
public class Stove : Behaviour
{
    /// <summary>The timer's resting scale.</summary>
    public const float timerScale = 0.7f;

    public CookingItem? itemOnStove;

    /// <summary>The circular timer over the stove; child 0 is the fill picture, child 1 a second layer.</summary>
    public GameObject? timer;

    public GameObject? lockOfStove;

    /// <summary>[0] while cooking, [1] once burnt.</summary>
    public GameObject?[] smoke = new GameObject?[2];

    public GameObject? unlockParticles;

    /// <summary>Where the item sits.</summary>
    public Transform? positionOfItem;

    /// <summary>Timer pictures: [0] while cooking, [1] while burning.</summary>
    public Sprite?[] counterImages = new Sprite?[2];
    public Sprite?[] counterChildImages = new Sprite?[2];

    public bool isLocked = true;
    public bool byDefaultUnlock;
    public bool hasDoneCook;
    public bool isFree;
    public bool noBurnMode;
    public bool isInstantCook;
    public bool isTutorialLevel;
    public int unlockLevelNumber;
    public int unlockedNumber;
    public float timeOfStoveForCook;
    public float timeOfStoveForBurn;

    /// <summary>The item's scale while it lies on the stove.</summary>
    public float scaleOfItem = 1f;

    /// <summary>The ingredient key of the raw items this stove cooks; "" takes any raw item.</summary>
    public string itemKind = "";

    /// <summary>A raw item lands on the stove and its cooking cycle starts.</summary>
    public virtual void getItem(CookingItem item) { }

    public virtual void disableSmoke()
    {
        foreach (var s in smoke) s?.SetActive(false);
    }

    /// <summary>Reads this stove's cook and burn seconds.</summary>
    public virtual void setTimes() { }

    /// <summary>Refreshes lock and looks from the stored upgrades.</summary>
    public virtual void upgradeItems() { }

    /// <summary>Pauses the running animations of the item on the stove and of the timer.</summary>
    public virtual void stopGame() => setPaused(true);

    /// <summary>Lets the animations that <see cref="stopGame"/> paused run on.</summary>
    public virtual void resumeGame() => setPaused(false);

    /// <summary>Tutorial hook, run when an item is cooked.</summary>
    public virtual void playTutorial() { }

    public virtual void DoActiveItems() => StationUnlock.apply(gameObject, byDefaultUnlock, unlockLevelNumber, unlockParticles);

    /// <summary>Hook run when the item on the stove burns.</summary>
    public virtual void foodBurnt() { }

    /// <summary>The item left: the stove is free, its timer and smoke hidden, the item's animations stopped.</summary>
    public virtual void doFreeStoves()
    {
        hasDoneCook = false;
        isFree = true;
        if (timer is not null)
        {
            killTweens(timer);
            timer.SetActive(false);
            timer.transform.localScale = new System.Numerics.Vector3(timerScale, timerScale, 1f);
        }
        disableSmoke();
        if (itemOnStove is not null && !itemOnStove.isDestroyed) killTweens(itemOnStove.gameObject);
        itemOnStove = null;
    }

    /// <summary>
    /// The times every stove sets when an item lands: no cooking time under instant cooking, else the
    /// stored cook seconds; the stored burn seconds.
    /// </summary>
    protected void setTimesFrom(float cookSeconds, float burnSeconds)
    {
        timeOfStoveForCook = isInstantCook ? 0f : cookSeconds;
        timeOfStoveForBurn = burnSeconds;
    }

    /// <summary>
    /// The refresh every stove does: unlocked once the number stored under <paramref name="unlockKey"/>
    /// reaches <see cref="unlockedNumber"/>; the tutorial flag follows whether this is the stove's
    /// introduction level.
    /// </summary>
    protected bool refreshLock(string unlockKey, int introductionLevel)
    {
        var unlocked = Prefs.GetInt(unlockKey) >= unlockedNumber;
        if (unlocked)
        {
            isLocked = false;
            isFree = itemOnStove is null; // a refresh never frees a stove under an item
        }
        isTutorialLevel = (GameEconomy.current.levelNumber) == introductionLevel;
        return unlocked;
    }

    /// <summary>Whether this stove takes <paramref name="item"/> now: the right kind, free and unlocked.</summary>
    public bool canTake(CookingItem item) =>
        isFree && !isLocked && (itemKind.Length == 0 || itemKind == item.nameOfItem);

    /// <summary>
    /// The cooking cycle every restaurant's stoves share, after the cook and burn seconds are set and
    /// the landing cue has played: the item lands, the cook timer runs, then the burn timer.
    /// </summary>
    protected void cookItem(CookingItem item)
    {
        isFree = false;
        itemOnStove = item;
        item.occupiesStove = this;
        item.isCooked = false;
        item.isBurnt = false;
        if (positionOfItem is not null) item.transform.position = positionOfItem.position;
        item.transform.SetParent(transform);
        if (timer is not null)
        {
            timer.transform.SetAsLastSibling();
            showTimerPictures(0);
        }
        item.transform.ScaleTo(1.1f, 0.1f).OnComplete(() =>
        {
            if (itemOnStove != item) return;
            setFill(0f);
            item.transform.ScaleTo(scaleOfItem, 0.1f).OnComplete(() => startCooking(item));
        });
    }

    private void startCooking(CookingItem item)
    {
        if (itemOnStove != item) return;
        var cook = Math.Max(0f, timeOfStoveForCook);
        if (timer is not null)
        {
            timer.SetActive(true);
            var fill = fillPicture;
            var seq = Tweens.Sequence(timer);
            seq.Append(timer.transform.ScaleTo(0.8f, 0.2f));
            seq.Append(timer.transform.ScaleTo(timerScale, 0.2f));
            if (fill is not null) seq.Append(fill.FillTo(1f, cook));
        }
        smoke[0]?.SetActive(true);
        smoke[1]?.SetActive(false);
        var cooked = item.cookedPicture;
        cooked?.FadeTo(1f, Math.Max(0f, cook - 1f));
        var raw = item.GetComponent<Image>();
        if (raw is null) { itemCooked(item); return; }
        raw.FadeTo(0f, cook).OnComplete(() => itemCooked(item));
    }

    private void itemCooked(CookingItem item)
    {
        if (itemOnStove != item) return;
        hasDoneCook = true;
        if (timer is not null)
        {
            killTweens(timer);
            timer.SetActive(false);
        }
        playTutorial();
        SoundManager.current.itemCookSound(1f);
        item.isCooked = true;
        // Done food steams no more; only burning brings smoke back.
        smoke[0]?.SetActive(false);
        var animation = item.GetComponent<SpriteAnimation>();
        if (animation is not null && animation.clips.Count > 0) animation.Play(animation.clips[0].name);
        if (isTutorialLevel || noBurnMode) return;
        setFill(0f);
        showTimerPictures(1);
        if (timer is null) { itemBurnt(item); return; }
        timer.SetActive(true);
        var fill = fillPicture;
        if (fill is null) { timerDone(item); return; }
        fill.FillTo(1f, Math.Max(0f, timeOfStoveForBurn)).OnComplete(() => timerDone(item));
    }

    private void timerDone(CookingItem item)
    {
        if (itemOnStove != item || timer is null) return;
        timer.transform.ScaleTo(timerScale, 0.1f).OnComplete(() =>
        {
            timer.SetActive(false);
            itemBurnt(item);
        });
    }

    private void itemBurnt(CookingItem item)
    {
        if (itemOnStove != item || item.isDestroyed) return;
        smoke[1]?.SetActive(true);
        smoke[0]?.SetActive(false);
        var picture = item.cookedPicture;
        if (picture is not null)
        {
            picture.sprite = item.imagesTransforamtion.Length > 2 ? item.imagesTransforamtion[2] : picture.sprite;
            picture.alpha = 1f;
        }
        item.isCooked = false;
        item.isBurnt = true;
        foodBurnt();
        reportBurnt(GameEconomy.current.burnStatusNumber);
    }

    /// <summary>Tells the level controller that food burnt; the restaurant stoves route this to their manager.</summary>
    protected virtual void reportBurnt(int burnStatusNumber) { }

    /// <summary>The timer's pictures: <paramref name="state"/> 0 while cooking, 1 while burning.</summary>
    protected virtual void showTimerPictures(int state)
    {
        if (timer is null) return;
        setSprite(timer.GetComponent<Image>(), counterImages, state);
        if (timer.transform.childCount > 0) setSprite(timer.transform.GetChild(0).gameObject.GetComponent<Image>(), counterChildImages, state);
    }

    protected static void setSprite(Image? image, Sprite?[] pictures, int state)
    {
        if (image is not null && state < pictures.Length && pictures[state] is not null) image.sprite = pictures[state];
    }

    /// <summary>The timer's fill picture (its child 0).</summary>
    protected Image? fillPicture =>
        timer is not null && timer.transform.childCount > 0 ? timer.transform.GetChild(0).gameObject.GetComponent<Image>() : null;

    private void setFill(float amount)
    {
        var fill = fillPicture;
        if (fill is null) return;
        Tweens.Kill(fill);
        fill.fillAmount = amount;
    }

    /// <summary>The object, its picture, its first child and that child's picture: where a stove's animations run.</summary>
    private static IEnumerable<object> animated(GameObject target)
    {
        yield return target;
        yield return target.transform;
        if (target.GetComponent<Image>() is { } image) yield return image;
        if (target.transform.childCount == 0) yield break;
        var child = target.transform.GetChild(0).gameObject;
        yield return child;
        yield return child.transform;
        if (child.GetComponent<Image>() is { } childImage) yield return childImage;
    }

    private static void killTweens(GameObject target)
    {
        foreach (var t in animated(target)) Tweens.Kill(t);
    }

    private void setPaused(bool paused)
    {
        var targets = new List<object>();
        if (itemOnStove is not null && !itemOnStove.isDestroyed) targets.AddRange(animated(itemOnStove.gameObject));
        if (timer is not null) targets.AddRange(animated(timer));
        foreach (var t in targets)
        {
            if (paused) Tweens.Pause(t);
            else Tweens.Resume(t);
        }
    }
}
