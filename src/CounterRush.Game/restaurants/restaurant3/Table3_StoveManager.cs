using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// The diner's stove manager: a patty goes to the first free patty fryer, a sausage to the first
/// free sausage fryer; anything else is placed by the shared rule.
/// </summary>
public class Table3_StoveManager : StoveManager
{
    public override void placeItemOnStove(CookingItem item)
    {
        switch (item)
        {
            case Table3_Patty: placeOn<Table3_PattyStove>(item); break;
            case Table3_Sausages: placeOn<Table3_SausagesStove>(item); break;
            default: base.placeItemOnStove(item); break;
        }
    }

    /// <summary>The first free, unlocked fryer of kind <typeparamref name="T"/> takes the item; with none the copy is destroyed.</summary>
    private void placeOn<T>(CookingItem item) where T : Stove
    {
        foreach (var stove in stoves)
        {
            if (stove is not T || !stove.isFree || stove.isLocked) continue;
            SoundManager.current.itemTapSound(1f);
            stove.getItem(item);
            return;
        }
        CounterRush.Engine.GameObject.Destroy(item.gameObject);
    }
}
