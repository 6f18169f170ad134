using CounterRush.Engine.Content;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Restaurants.Restaurant4;
using CounterRush.Game.Tutorials;
using CounterRush.Tests.Cafe;
using Xunit.Abstractions;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Breakfast;

/// <summary>
/// The scripted breakfast player, tapping only where a player would, plays single levels of the bar
/// as a player who has come that far without buying an upgrade to a win: eggs and juice, toast, veggie cups, bread from the
/// toaster, the toppings, and a level whose rule forbids burning.
/// </summary>
public sealed class Restaurant4AutoPlayerTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(81, 1)] // the introduction: one customer at a time
    [InlineData(83, 1)] // French toast alone
    [InlineData(88, 2)] // veggie cups among the rest
    [InlineData(93, 1)] // bread from the toaster onto the egg
    [InlineData(102, 2)] // maple syrup; nothing may burn
    [InlineData(111, 3)] // every dish of the bar
    public void Wins_a_level_of_the_bar_through_taps(int level, int sub)
    {
        using var campaign = new Campaign(new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()), new AutoPlaySettings());
        Assert.IsType<Restaurant4AutoPlayer>(Restaurant4Definition.definition.bot!(new Table4(), 0f));
        // A player who has come this far: the levels before are done and the bar's hints were all seen.
        Prefs.SetInt(K.levelNumber, level - 1);
        Prefs.SetInt(K.tutorialLevelStatusKey(level), 1);
        foreach (var step in TutorialSequences.table4.Values.SelectMany(s => s)) Prefs.SetInt(step.flag, 1);
        var r = campaign.Play(level, sub);
        output.WriteLine($"{r.name}: {r.result} {r.targetKind} {r.reached}/{r.target} rule {r.sideRule} angry {r.customersAngry} burnt {r.itemsBurnt} in {r.seconds:F0} s");
        Assert.True(r.won, $"{r.name}: {r.result}, {r.targetKind} {r.reached}/{r.target}");
        if (r.sideRule == Restaurant4AutoPlayer.BurnRule) Assert.Equal(0, r.itemsBurnt);
    }
}
