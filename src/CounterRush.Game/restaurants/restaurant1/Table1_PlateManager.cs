using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>The dessert café's plate manager: the shared routing, and the hint that follows food onto a plate.</summary>
public class Table1_PlateManager : PlateManager
{
    /// <summary>Something has landed on a churros plate: the hint moves on to the next step of the level's dish.</summary>
    public virtual void playTutorialForTable1() => Table1_ChurrosStove.tutorialDishes.nextStep();
}
