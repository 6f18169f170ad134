using CounterRush.Engine;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// An ingredient tray whose food a later level brings shows a padlock while it stands empty; the
/// padlock goes the moment the food is on the counter. Copies of the food taken to the plates leave it be.
/// </summary>
public class Table3_LockedTray : Behaviour
{
    /// <summary>The padlock on the empty tray; a copy of the food has none.</summary>
    [NoCopy] public GameObject? padlock;

    protected override void OnEnable() => padlock?.SetActive(false);

    protected override void OnDisable()
    {
        if (padlock is not null && !padlock.isDestroyed) padlock.SetActive(true);
    }
}
