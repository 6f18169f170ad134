using CounterRush.Engine;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>
/// The padlock at the place of an ingredient the levels have not brought yet (tomatoes, the
/// sauces): it shows while the ingredient is hidden and goes the moment the ingredient shows.
/// </summary>
public class Table2_LockedSpot : Behaviour
{
    /// <summary>The padlock on the empty place; a copy of the food sent to a plate has none, so it cannot bring the padlock back when it goes.</summary>
    [NoCopy] public GameObject? padlock;

    protected override void OnEnable() => padlock?.SetActive(false);

    protected override void OnDisable()
    {
        if (padlock is { isDestroyed: false }) padlock.SetActive(true);
    }
}
