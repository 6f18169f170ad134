using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The stoves of the dessert café: a boiling sound as the churros land, and a picture per upgrade step.</summary>
public class Table1_Stove : RestaurantStove
{
    /// <summary>The stove's picture by stored unlock number.</summary>
    public Sprite?[] UpgradedImages = [];

    /// <summary>The object showing the stove's picture.</summary>
    public GameObject? parent;

    protected override void playLandingCue() => SoundManager.current.boilingSound(1f);
}
