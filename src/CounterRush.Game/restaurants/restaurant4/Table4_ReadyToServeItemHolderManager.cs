using CounterRush.Engine;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// The breakfast bar's holder manager: veggie cups wait in the veggie-cup holders and bread from the
/// toaster in the bread holders, each in the first free usable one in holder order; what finds none
/// is gone. A filled glass needs nothing from the holders.
/// </summary>
public class Table4_ReadyToServeItemHolderManager : ReadyToServeItemHolderManager
{
    public override bool holdsKind(ReadyToServeItemHolder holder, ReadyToServeItems item) => item switch
    {
        Table4_PopCorn => holder is Table4_PopCornHolder,
        _ => base.holdsKind(holder, item),
    };

    /// <summary>Gives the bread to the first free, unlocked bread holder; with none, the bread is destroyed.</summary>
    public virtual void sendBreadOnPosition(Table4_Bread bread)
    {
        foreach (var holder in readyToServeHolder)
        {
            if (holder is not Table4_Bread_Holder breadHolder || !breadHolder.isFree || breadHolder.isLocked) continue;
            breadHolder.placeBreadOnPosition(bread);
            return;
        }
        GameObject.Destroy(bread.gameObject);
    }
}
