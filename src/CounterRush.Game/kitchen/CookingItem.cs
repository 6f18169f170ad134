using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// A raw item that must be cooked. The one on the counter never changes; tapping it sends a copy to a
/// stove, where the copy turns cooked and then burnt. A cooked copy goes to a plate when tapped, a burnt
/// one to the dustbin.
/// </summary>
public class CookingItem : Item
{
    /// <summary>The stove the item is on, or none.</summary>
    public Stove? occupiesStove;

    /// <summary>The last copy this item sent to a stove.</summary>
    public CookingItem? itemClone;

    /// <summary>The three cooking pictures: [0] raw, [1] cooked, [2] burnt.</summary>
    public Sprite?[] imagesTransforamtion = new Sprite?[3];

    public Sprite?[] Upgraded0mages = new Sprite?[3];
    public Sprite?[] Upgraded1Images = new Sprite?[3];
    public Sprite?[] upgraded2Images = new Sprite?[3];

    public bool isCooked;
    public bool isBurnt;
    public bool HastutorialRun;
    public int unlockedNumber;

    public virtual void disableTouch() => isClickable = false;

    public virtual void enaableTouch() => isClickable = true;

    /// <summary>The item leaves its stove: the stove is freed and the item's animation stops.</summary>
    public virtual void doFreeStove()
    {
        if (occupiesStove is null) return;
        occupiesStove.doFreeStoves();
        GetComponent<SpriteAnimation>()?.Stop();
        occupiesStove = null;
    }

    /// <summary>The picture that shows the item's cooking state: its first child's image.</summary>
    public Image? cookedPicture => transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<Image>() : null;

    /// <summary>
    /// The raw-item refresh: the stored upgrade number picks the raw picture, the plate picture and the
    /// set of cooking pictures (2 and 1 their own sets, anything else the first).
    /// </summary>
    protected void refreshCookingItem(string upgradeKey, int price, string key)
    {
        refreshFromStore(upgradeKey, price, key);
        var set = upgradeNumber switch { 2 => upgraded2Images, 1 => Upgraded1Images, _ => Upgraded0mages };
        for (var i = 0; i < imagesTransforamtion.Length && i < set.Length; i++) imagesTransforamtion[i] = set[i];
    }

    /// <summary>
    /// The tap every restaurant's raw items share: the raw item sends a copy to a stove, a cooked copy
    /// goes to a plate and a burnt one into the dustbin.
    /// </summary>
    protected void tapCookingItem(ItemManager itemManager)
    {
        if (isClickable && !isCooked && !isBurnt)
        {
            if (!HastutorialRun)
            {
                HastutorialRun = true;
                Tutorial.instance?.offTutorial();
            }
            transform.localScale = System.Numerics.Vector3.One;
            GetComponent<SpriteAnimation>()?.Stop();
            var clone = GameObject.Instantiate(this, transform.parent);
            clone.transform.position = transform.position;
            itemClone = clone;
            clone.isClickable = false;
            clone.unlockParticles?.SetActive(false);
            clone.HastutorialRun = true;
            clone.occupiesStove = null;
            var raw = clone.GetComponent<Image>() ?? clone.gameObject.AddComponent<Image>();
            raw.sprite = imagesTransforamtion[0];
            raw.alpha = 1f;
            var cooked = clone.cookedPicture;
            if (cooked is null)
            {
                var child = new GameObject(name + " Cooked", clone.transform);
                cooked = child.AddComponent<Image>();
                child.transform.SetAsFirstSibling();
            }
            cooked.sprite = imagesTransforamtion[1];
            cooked.alpha = 0f;
            clone.transform.localScale = new System.Numerics.Vector3(0.7f, 0.7f, 1f);
            setFire(clone.gameObject, true);
            setPrice();
            clone.priceOfItem = priceOfItem;
            itemManager.assignMeatToStove(clone);
            if (clone.occupiesStove is null) RefusedTap.show(gameObject, RefusedTap.noFreeStove);
        }
        else if (isCooked)
        {
            Tutorial.instance?.offTutorial();
            itemManager.placeMeatInPlate(this);
            // No plate took it: it stays on its stove, and the player is told why.
            if (occupiesStove is not null && isCooked) RefusedTap.show(gameObject, RefusedTap.noFreePlate);
        }
        else if (isBurnt)
        {
            SoundManager.current.trashSound(1f);
            // On its way into the bin it takes no more taps: it is thrown away once.
            foreach (var picture in gameObject.GetComponentsInChildren<Image>(includeInactive: true)) picture.raycastTarget = false;
            doFreeStove();
            itemManager.itemIsInBin(GameEconomy.current.binStatusNumber);
            itemManager.trashItem(gameObject);
        }
        else if (occupiesStove is not null) RefusedTap.show(gameObject, RefusedTap.stillCooking);
        if (!isDestroyed) GetComponent<SpriteAnimation>()?.Play(SpriteAnimation.TapClip);
    }

    /// <summary>Switches the fire effect of an item and of its children on or off.</summary>
    internal static void setFire(GameObject item, bool on)
    {
        foreach (var fire in item.GetComponentsInChildren<FireFlicker>(includeInactive: true)) fire.enabled = on;
    }
}
