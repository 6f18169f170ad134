using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// What both bun stacks do when tapped: the hint goes, two copies of the stack come off it at its
/// place — the lower half keeping the stack's price, the upper half worth nothing — and go to the
/// plates together; the stack plays its tap animation. With no free plate of their kind both halves
/// are thrown away and the player is told why.
/// </summary>
public static class Table3_BunHalves
{
    /// <summary>Makes both halves of <paramref name="stack"/> and hands them on; answers them, lower first.</summary>
    public static GameObject[] tap(Item stack, ItemManager itemManager, string lowerKey, string upperKey, Sprite? upperPicture,
        Action<Item> markUpper)
    {
        Tutorial.instance?.offTutorial();
        var lower = half(stack, stack.itemInPlateImage);
        lower.nameOfItem = lowerKey;
        var upper = half(stack, upperPicture ?? stack.itemInPlateImage);
        upper.nameOfItem = upperKey;
        upper.priceOfItem = 0;
        markUpper(upper);
        GameObject[] halves = [lower.gameObject, upper.gameObject];
        itemManager.placeBunInPlate(halves);
        // Halves no plate took are still beside the stack (and go at the end of the frame).
        if (lower.transform.parent == stack.transform.parent) RefusedTap.show(stack.gameObject, RefusedTap.noFreePlate);
        stack.GetComponent<SpriteAnimation>()?.Play(SpriteAnimation.TapClip);
        return halves;
    }

    /// <summary>A copy of the stack at its place, under its parent at scale 1, showing <paramref name="picture"/> at natural size.</summary>
    private static Item half(Item stack, Sprite? picture)
    {
        var copy = GameObject.Instantiate(stack, stack.transform.parent);
        copy.transform.position = stack.transform.position;
        copy.transform.localScale = System.Numerics.Vector3.One;
        copy.isClickable = false;
        copy.unlockParticles?.SetActive(false);
        copy.GetComponent<SpriteAnimation>()?.Stop();
        var image = copy.GetComponent<Image>() ?? copy.gameObject.AddComponent<Image>();
        image.sprite = picture;
        image.SetNativeSize();
        image.raycastTarget = false;
        return copy;
    }
}
