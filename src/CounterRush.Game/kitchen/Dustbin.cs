using CounterRush.Engine;
using CounterRush.Engine.Tweening;

namespace CounterRush.Game;

/// <summary>Receives everything the player throws away: the item flies into the bin and is gone.</summary>
public class Dustbin : Behaviour
{
    public const float flightSeconds = 0.3f;

    public Table table = null!;

    public virtual void trashItem(GameObject item)
    {
        if (item.isDestroyed) return;
        item.transform.MoveTo(transform.position, flightSeconds).OnComplete(() =>
        {
            if (!item.isDestroyed) GameObject.Destroy(item);
        });
    }
}
