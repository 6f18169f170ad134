using CounterRush.Engine.Content;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Progress;
using CounterRush.Tests.Cafe;
using Xunit.Abstractions;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Burgers;

/// <summary>
/// The diner's scripted player, tapping at a person's pace through the real scene and the real
/// levels, from a store where the levels before are won, their introductions are behind and the
/// equipment a player buys on the way (a second plate, grill and holder from level 50, all three
/// from level 60) is on the counter.
/// </summary>
public sealed class Restaurant3AutoPlayerTests(ITestOutputHelper output)
{
    private static FolderResources Resources() => new(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder());

    private static readonly string[] EquipmentSteps =
        [K.unlockTable3PattyBunPlate, K.unlockTable3HotDogPlate, K.unlockTable3PattyFryer, K.unlockTable3SausagesFryer, K.upgradeTable3ColaMachine, K.upgradeTable3Fryer];

    private static void ArriveAt(int level)
    {
        Prefs.SetInt(K.levelNumber, level - 1);
        Prefs.SetInt(K.tutorialLevelStatusKey(level), 1);
        foreach (var key in EquipmentSteps) Prefs.SetInt(key, level >= 60 ? 2 : level >= 50 ? 1 : 0);
    }

    private List<SubLevelResult> PlayEach(AutoPlaySettings settings, IEnumerable<(int level, int sub)> subLevels)
    {
        using var campaign = new Campaign(Resources(), settings);
        var results = new List<SubLevelResult>();
        foreach (var (level, sub) in subLevels)
        {
            ArriveAt(level);
            var r = campaign.Play(level, sub);
            output.WriteLine($"{r.name}: {r.result} {r.targetKind} {r.reached}/{r.target} rule {r.sideRule} angry {r.customersAngry} burnt {r.itemsBurnt} in {r.seconds:F0} s");
            results.Add(r);
        }
        return results;
    }

    /// <summary>Each new dish's first level, the side rules and the last, hardest levels.</summary>
    private static readonly (int level, int sub)[] Sample =
        [(41, 1), (41, 3), (44, 2), (47, 3), (50, 3), (55, 2), (57, 3), (60, 3), (62, 2), (66, 3), (71, 1), (74, 2), (77, 3), (80, 2), (80, 3)];

    [Fact]
    public void The_default_bot_wins_the_diners_new_dishes_side_rules_and_last_levels()
    {
        var results = PlayEach(new AutoPlaySettings(), Sample);
        Assert.Equal(Sample.Select(s => $"{s.level}-{s.sub} won"), results.Select(r => $"{r.name} {r.result}"));
        Assert.All(results, r => Assert.True(r.reached >= r.target, $"{r.name}: {r.reached}/{r.target}"));
    }

    [Fact]
    public void The_random_tapper_wins_under_a_third_of_them()
    {
        var results = PlayEach(new AutoPlaySettings { mode = AutoPlayMode.Random }, Sample);
        var won = results.Count(r => r.won);
        Assert.True(won * 10 < Sample.Length * 3, $"the random tapper won {won} of {Sample.Length}");
    }
}
