using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// An ingredient that needs no cooking (fruit, sauce, vegetables): tapping it sends a copy of it
/// straight to the plates.
/// </summary>
public class AdOns : Item
{
    /// <summary>
    /// The add-on refresh: the unlock rule (unless <paramref name="unlockRuleFirst"/> is false), then
    /// the stored upgrade number picks the raw and plate pictures; price and key are set.
    /// </summary>
    protected void refreshAdOn(string upgradeKey, int price, string key, bool unlockRuleFirst = true)
    {
        if (unlockRuleFirst) DoActiveItems();
        refreshFromStore(upgradeKey, price, key);
    }

    /// <summary>
    /// A copy of the ingredient at its place, without unlock particles, showing the plate picture at
    /// natural size. With <paramref name="underIngredient"/> it is parented under the tapped ingredient at
    /// scale 1; otherwise it sits beside it under the same parent.
    /// </summary>
    protected AdOns makePlateCopy(bool underIngredient)
    {
        var copy = GameObject.Instantiate(this, underIngredient ? transform : transform.parent);
        if (underIngredient)
        {
            copy.transform.localPosition = System.Numerics.Vector3.Zero;
            copy.transform.localScale = System.Numerics.Vector3.One;
        }
        else copy.transform.position = transform.position;
        copy.unlockParticles?.SetActive(false);
        copy.GetComponent<SpriteAnimation>()?.Stop();
        var image = copy.GetComponent<Image>() ?? copy.gameObject.AddComponent<Image>();
        image.sprite = itemInPlateImage;
        image.SetNativeSize();
        return copy;
    }

    /// <summary>Restaurants 1 and 4: tap animation first, a copy that ignores taps, the price re-read.</summary>
    protected void tapAnimatedThenCopy(ItemManager itemManager)
    {
        if (!isClickable) return;
        Tutorial.instance?.offTutorial();
        GetComponent<SpriteAnimation>()?.Play(SpriteAnimation.TapClip);
        refuseWithoutPlate(itemManager);
        var copy = makePlateCopy(underIngredient: false);
        copy.isClickable = false;
        var image = copy.GetComponent<Image>();
        if (image is not null) image.raycastTarget = false;
        setPrice();
        copy.priceOfItem = priceOfItem;
        itemManager.placeItemInPlate(copy);
    }

    /// <summary>Restaurants 2 and 3: a copy under the ingredient at scale 1; restaurant 3 animates after sending it.</summary>
    protected void tapCopyUnder(ItemManager itemManager, bool animateAfter)
    {
        if (!isClickable) return;
        Tutorial.instance?.offTutorial();
        refuseWithoutPlate(itemManager);
        var copy = makePlateCopy(underIngredient: true);
        copy.isClickable = false;
        itemManager.placeItemInPlate(copy);
        if (animateAfter) GetComponent<SpriteAnimation>()?.Play(SpriteAnimation.TapClip);
    }

    /// <summary>With no plate ready for this ingredient, the tap is answered as one that did nothing (its copy will find no plate).</summary>
    private void refuseWithoutPlate(ItemManager itemManager)
    {
        if (itemManager.table.plateManager is { } plates && !plates.takesAdOn(this)) RefusedTap.show(gameObject, RefusedTap.noPlateReady);
    }
}
