using CounterRush.Engine;
using CounterRush.Game.Levels;
using CounterRush.Game.Tutorials;
using Xunit.Abstractions;

namespace CounterRush.Tests.Burgers;

/// <summary>
/// The diner's introductions as the level table gives them: on the first play of each level that
/// brings a dish, the first customer orders that dish alone and the tutorial's hand walks a new
/// player through it, one station after another, until it is served (level 41's first burger is
/// walked through in <see cref="DinerStationTests"/>).
/// </summary>
public sealed class DinerIntroductionLevelTests(ITestOutputHelper output)
{
    public static TheoryData<int, string, string[]> Introductions => new()
    {
        { 44, "T3_B1", ["Tap the hot-dog buns", "Put a sausage in the pan", "Put the sausage in the bun", "Serve the hot dog"] },
        { 50, "T3_A2", ["Tap the buns", "Put a patty on the grill", "Put the patty in the bun", "Add the tomatoes", "Serve the burger"] },
        { 55, "T3_B2", ["Tap the hot-dog buns", "Put a sausage in the pan", "Put the sausage in the bun", "Add the hot sauce", "Serve the hot dog"] },
        { 60, "T3_D1", ["Tap the fryer to fry fries", "Serve the fries"] },
        { 66, "T3_A3", ["Tap the buns", "Put a patty on the grill", "Put the patty in the bun", "Add the cheese", "Serve the burger"] },
    };

    [Theory]
    [MemberData(nameof(Introductions))]
    public void The_first_play_of_a_level_that_brings_a_dish_teaches_it_through_taps(int level, string dish, string[] steps)
    {
        using var diner = new DinerRig(level, 1, firstPlay: true);
        var host = diner.host;
        var tutorial = Tutorial.instance!;
        var said = new List<string>();
        var end = Time.time + 120f;
        var looked = 0;
        List<string>? firstOrder = null;
        while (diner.table.serveDishes == 0 && Time.time < end)
        {
            host.Frame();
            firstOrder ??= diner.Shown<Customer>().FirstOrDefault(c => c.orderID.Count > 0)?.orderID.ToList();
            if (!tutorial.hand!.activeInHierarchy) continue;
            var words = tutorial.dialogueBar!.activeInHierarchy ? tutorial.textOfCharecter!.text : "";
            if (said.LastOrDefault() != words) said.Add(words);
            // Tap where the hand points, once it has been in sight a moment.
            if (++looked % 40 == 0) host.Tap(new System.Numerics.Vector2(tutorial.hand.transform.position.X, tutorial.hand.transform.position.Y));
        }
        output.WriteLine($"{level}: {string.Join(" / ", said)}; first order {string.Join(", ", firstOrder ?? [])}; served {diner.table.serveDishes}");

        Assert.Equal(steps, said);
        Assert.Equal(1, diner.table.serveDishes);
        Assert.Equal([dish], firstOrder);
    }
}
