namespace CounterRush.Game;

/// <summary>The stoves of the fried-chicken restaurant: chicken lands with a grilling sound.</summary>
public class Table2_Stove : RestaurantStove
{
    protected override void playLandingCue() => SoundManager.instance?.grillingSound(1f);
}
