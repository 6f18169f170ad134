using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// The dish each introductory level of a restaurant walks through, by level number. Whenever the
/// main food is done on a stove or lands on a plate at such a level, the hint moves on to the next
/// step of that dish.
/// </summary>
public sealed class TutorialDishes(IReadOnlyDictionary<int, string> byLevel)
{
    /// <summary>The dish the tutorial walks through at <paramref name="level"/>, or null at other levels.</summary>
    public string? ofLevel(int level) => byLevel.GetValueOrDefault(level);

    /// <summary>The hint moves on to the next step of the current level's dish; nothing at other levels.</summary>
    public void nextStep()
    {
        var dish = ofLevel(GameEconomy.current.levelNumber);
        if (dish is not null) Tutorial.instance?.sendIDForTutorial(dish);
    }
}
