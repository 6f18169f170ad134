using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// Receives everything the player throws away. A plate stays on the counter, freed at once, while a
/// copy of it flies into the bin; anything else flies in itself.
/// </summary>
public class Dustbin : Behaviour
{
    public const float flightSeconds = 0.3f;

    public Table table = null!;

    public virtual void trashItem(GameObject item)
    {
        if (item.isDestroyed) return;
        var plate = item.GetComponent<Plate>();
        if (plate is not null)
        {
            var copy = GameObject.Instantiate(item, item.transform.parent);
            copy.transform.position = item.transform.position;
            copy.transform.localScale = System.Numerics.Vector3.One;
            // The copy is only a picture on its way into the bin.
            foreach (var picture in copy.GetComponentsInChildren<Image>(includeInactive: true)) picture.raycastTarget = false;
            var copiedPlate = copy.GetComponent<Plate>();
            if (copiedPlate is not null)
            {
                copiedPlate.isClickable = false;
                copiedPlate.enabled = false;
            }
            plate.onServingAction();
            copy.transform.MoveTo(transform.position, flightSeconds).OnComplete(() => GameObject.Destroy(copy));
            return;
        }

        item.transform.MoveTo(transform.position, flightSeconds).OnComplete(() =>
        {
            if (item.isDestroyed) return;
            var servable = item.GetComponent<OrderServingScript>();
            if (servable is not null) servable.onServingAction();
            else GameObject.Destroy(item);
        });
    }
}
