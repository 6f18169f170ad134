using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// The stoves of the burger and hot-dog restaurant: patties and sausages land with a grilling
/// sound, the fryer glows while food is on it, and burnt food turns dark.
/// </summary>
public class Table3_Stove : RestaurantStove
{
    /// <summary>Burnt patties and sausages look charred.</summary>
    public static readonly Color burntTint = Color.FromHex("#4A3328");

    /// <summary>The fryer's picture while it is free and while food is on it; none keeps the scene's picture.</summary>
    public Sprite? idleImage;
    public Sprite? workingImage;

    protected override void playLandingCue() => SoundManager.current.grillingSound(1f);

    public override void getItem(CookingItem item)
    {
        showPicture(workingImage);
        base.getItem(item);
    }

    public override void doFreeStoves()
    {
        base.doFreeStoves();
        showPicture(idleImage);
    }

    public override void foodBurnt()
    {
        if (itemOnStove is null) return;
        CookingItem.setFire(itemOnStove.gameObject, false); // the frying glow would warm the tint back up
        var picture = itemOnStove.cookedPicture;
        if (picture is not null) picture.color = burntTint with { a = picture.color.a };
    }

    /// <summary>An unlocked fryer shows its idle look and takes the taps its food does not.</summary>
    protected void showUnlocked()
    {
        if (itemOnStove is null) showPicture(idleImage);
    }

    private void showPicture(Sprite? picture)
    {
        var image = GetComponent<Image>();
        if (image is not null && picture is not null) image.sprite = picture;
    }
}
