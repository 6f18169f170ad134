using System.Numerics;
using CounterRush.Engine.UI;
using CounterRush.Game.Restaurants.Restaurant2;
using CounterRush.Game.Tutorials;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Chicken;

/// <summary>The fried-chicken place's hints in the real scene: a new player who has just won level 20 meets its counter.</summary>
public sealed class ChickenTutorialTests
{
    /// <summary>A new player sees the hand settle before tapping.</summary>
    private const float ReactionSeconds = 1f;

    private static GameObject? Pointed()
    {
        var tutorial = Tutorial.instance!;
        if (!tutorial.hand!.activeInHierarchy) return null;
        var at = new Vector2(tutorial.hand.transform.position.X, tutorial.hand.transform.position.Y);
        return tutorial.objectsForTutorial.Single(o => o is not null && Vector2.Distance(CafeRig.Rect(o).centre, at) < 0.5f);
    }

    [Theory]
    // level (first sub-level, first play), dishes served when the walk ends, the stations the hand walks through
    [InlineData(21, 2, "Chicken", "Chicken Fryer 1", "Lettuce", "Chicken Plate 1", "Juice Holder 1")]
    [InlineData(24, 1, "Chicken", "Chicken Fryer 1", "Tomato", "Chicken Plate 1")]
    [InlineData(28, 1, "Chicken", "Chicken Fryer 1", "Lettuce", "Chicken Sauce 1", "Chicken Plate 1")]
    [InlineData(32, 1, "Chicken", "Chicken Fryer 1", "Tomato", "Chicken Sauce 2", "Chicken Plate 1")]
    public void A_player_serves_the_first_orders_of_an_introductory_level_by_tapping_where_the_hand_points(int level, int dishes, params string[] walk)
    {
        using var chicken = new ChickenRig(level, 1, () =>
        {
            // A player arriving here: the levels before are won, with the café's hints and those of
            // this restaurant's earlier dishes behind them.
            Prefs.SetInt("LevelNumber", level - 1);
            Prefs.SetInt("IsTutorialPlayedForCupcakeUse", 1);
            foreach (var steps in TutorialSequences.table1.Values)
                foreach (var step in steps) Prefs.SetInt(step.flag, 1);
            var layout = Restaurant2Definition.definition.layout;
            foreach (var dish in layout.dishes.Where(d => layout.firstLevelOfDish(d) < level && TutorialSequences.table2.ContainsKey(d)))
                foreach (var step in TutorialSequences.table2[dish]) Prefs.SetInt(step.flag, 1);
        });
        var host = chicken.host;
        var tutorial = Tutorial.instance!;
        Assert.Equal(chicken.root.transform.childCount - 1, tutorial.transform.GetSiblingIndex()); // over the counter and the HUD

        var pointed = new List<string>();
        var end = Time.time + 90f;
        while (chicken.table.serveDishes < dishes && Time.time < end)
        {
            host.Frame();
            if (Pointed() is not { } station) continue;
            if (pointed.LastOrDefault() != station.name) pointed.Add(station.name);
            host.Run(ReactionSeconds);
            host.Tap(new Vector2(tutorial.hand!.transform.position.X, tutorial.hand.transform.position.Y));
        }

        Assert.Equal(walk, pointed);
        Assert.Equal(dishes, chicken.table.serveDishes);
        // The next customer orders a dish the hand has taught: it stays away, and the lock lets go of every station.
        Assert.True(host.RunUntil(() => chicken.Waiting().Any(c => c.orderBox!.activeInHierarchy), 30f));
        host.Run(1f);
        Assert.Null(Pointed());
        Assert.DoesNotContain(tutorial.objectsForTutorial, o => o is not null && tutorial.isLocked(o));
    }

    [Fact]
    public void The_juice_holder_tells_the_tutorial_a_juice_came_and_that_shows_nothing()
    {
        using var chicken = new ChickenRig(33, 1);
        var holder = chicken.All<Table2_JuiceHolder>()[0];
        Assert.True(chicken.host.RunUntil(() => holder.itemInHolder is not null, 10f));
        Assert.False(Tutorial.instance!.hand!.activeInHierarchy);
    }
}
