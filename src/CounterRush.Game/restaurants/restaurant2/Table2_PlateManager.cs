using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>The fried-chicken place's plate manager: the shared routing, and the hint that follows food onto a plate.</summary>
public class Table2_PlateManager : PlateManager
{
    /// <summary>Something has landed on a chicken plate: the hint moves on to the next step of the level's dish.</summary>
    public virtual void playTutorialForTable2() => Table2_ChickenStove.tutorialDishes.nextStep();
}
