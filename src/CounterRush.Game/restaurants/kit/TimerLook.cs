using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>The ring of a station timer: green while cooking or making, red once the food on a stove is done and burning starts.</summary>
public class TimerLook : Behaviour
{
    public Image? fill;

    public static readonly Color cooking = Palette.good;
    public static readonly Color burning = Palette.bad;

    protected override void LateUpdate()
    {
        if (fill is null) return;
        var stove = transform.parent?.gameObject.GetComponent<Stove>();
        fill.color = stove is { hasDoneCook: true } ? burning : cooking;
    }
}
