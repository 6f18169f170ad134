using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// Keeps the churros on a stove from looking done before they are: the cooked picture fades in
/// faster than the raw one fades out, and would cover it fully a second before a tap can take
/// the churros. While they cook, the cooked picture never shows more than the cooking has
/// progressed (the raw picture's fade); the moment they are cooked it shows in full.
/// </summary>
public class CookedLook : Behaviour
{
    /// <summary>Whether the cooked picture is being held below its fade.</summary>
    [NoCopy] private bool _holding;

    protected override void LateUpdate()
    {
        var item = GetComponent<CookingItem>();
        var cooked = item?.cookedPicture;
        if (item is null || cooked is null) return;
        if (item.occupiesStove is null || item.isCooked || item.isBurnt)
        {
            // Its fade was done before the cooking was: now the picture is all it was meant to be.
            if (_holding && item.isCooked) cooked.alpha = 1f;
            _holding = false;
            return;
        }
        var raw = item.GetComponent<Image>();
        if (raw is null) return;
        var progress = 1f - raw.alpha;
        if (cooked.alpha <= progress) return;
        cooked.alpha = progress;
        _holding = true;
    }
}
