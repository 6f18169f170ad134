using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// A bread holder beside the toaster: from level 93 on usable from its stored toaster number. A slice
/// from the toaster settles in it and can be tapped there; the holder is free again once the slice
/// lies on an egg plate. Auto-serve does not reach bread.
/// </summary>
public class Table4_Bread_Holder : Table4_ReadyToServeItemHolder
{
    /// <summary>Bread holders come to the counter from this level.</summary>
    public const int firstLevel = 93;
    public const string breadDish = "T4_A2";

    /// <summary>The slice in the holder, or none.</summary>
    public Table4_Bread? itemInHolder1;

    public override bool isHoldingItem => itemInHolder1 is { isDestroyed: false, isClickable: true };

    public override void upgradeHolders()
    {
        if (GameEconomy.current.levelNumber < firstLevel) return;
        if (Prefs.GetInt(GameConstants.upgradeTable4BreadToaster, 0) < unlockNumber) return;
        gameObject.SetActive(true);
        isFree = true;
        isLocked = false;
    }

    /// <summary>The slice travels in (approach point, then its place), settles as the holder's child and can then be tapped.</summary>
    public void placeBreadOnPosition(Table4_Bread bread)
    {
        itemInHolder1 = bread;
        bread.readyToServeItemHolder = this;
        isFree = false;
        bread.isClickable = false;
        bread.transform.SetParent(transform.parent);
        var approach = positionOfItem.Length > 0 ? positionOfItem[0] : transform;
        var place = positionOfItem.Length > 1 ? positionOfItem[1] : transform;
        bread.transform.MoveTo(approach.position, reachingTime).OnComplete(() =>
            bread.transform.MoveTo(place.position, reachingTime).OnComplete(() =>
            {
                if (bread.isDestroyed || itemInHolder1 != bread) return;
                bread.transform.SetParent(transform);
                bread.isClickable = true;
                var picture = bread.GetComponent<Image>();
                if (picture is not null) picture.raycastTarget = true;
                if (GameEconomy.current.levelNumber == firstLevel) Tutorial.instance?.sendIDForTutorial(breadDish);
            }));
    }

    /// <summary>The slice left for a plate: the holder is free again.</summary>
    public void freeBread(Table4_Bread bread)
    {
        if (itemInHolder1 != bread) return;
        itemInHolder1 = null;
        isFree = true;
    }

    /// <summary>Bread is served by the player's tap alone.</summary>
    public override void autoServePowerUpisActive() { }

    public override void serveItemInHolders() { }
}
