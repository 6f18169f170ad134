using CounterRush.Engine;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// What a station the bar has not opened yet looks like: its <see cref="placeholder"/> (the station
/// greyed out under a padlock, or a padlock on its empty tray) shows while the station itself is
/// off, and goes the moment the station comes to the counter.
/// </summary>
public class ComingStationLook : Behaviour
{
    /// <summary>
    /// The locked look, drawn apart from the station; shown until the station is first on. A copy of
    /// the station (a topping on its way to a plate) has none: its coming and going says nothing.
    /// </summary>
    [NoCopy] public GameObject? placeholder;

    protected override void OnEnable() => placeholder?.SetActive(false);

    protected override void OnDisable() => placeholder?.SetActive(true);
}
