using CounterRush.Engine;

namespace CounterRush.Game.Kitchen;

/// <summary>How burnt food on a stove looks: its frying glow stops and its cooked picture darkens to the restaurant's tint.</summary>
public static class BurntLook
{
    /// <summary>Darkens <paramref name="item"/> to <paramref name="tint"/>, keeping how far its cooked picture has faded in; nothing without an item.</summary>
    public static void show(CookingItem? item, Color tint)
    {
        if (item is null) return;
        CookingItem.setFire(item.gameObject, false); // the frying glow would warm the tint back up
        var picture = item.cookedPicture;
        if (picture is not null) picture.color = tint with { a = picture.color.a };
    }
}
