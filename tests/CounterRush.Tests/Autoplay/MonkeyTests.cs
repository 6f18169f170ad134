using CounterRush.Engine.Content;
using CounterRush.Engine.Hosting;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Tests.Cafe;
using Xunit.Abstractions;

namespace CounterRush.Tests.Autoplay;

/// <summary>
/// A monkey taps random points of the whole canvas, 20 a second with random rests, through
/// sub-levels of every restaurant. Whatever it hits, the game must not fail and the counter's rules
/// must hold (<see cref="CounterInvariants"/>: no stove, holder or machine holds two things, the
/// stored coins change only by what the level pays out).
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>Game seconds a sub-level may run: the longest clock with many offers of extra time or customers taken.</summary>
    private const float MaxSeconds = 1200f;

    /// <summary>Game seconds of the brief runs over the other restaurants' sub-levels.</summary>
    private const float BriefSeconds = 120f;

    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 20));

    private static Campaign Monkey(int seed) => new(
        new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()),
        new AutoPlaySettings { mode = AutoPlayMode.Monkey, seed = seed, monkeySparesPause = true }, seed: seed);

    /// <summary>
    /// A player who has won the levels before: stations unlocked by level (the candy jar, the cupcake
    /// tray) are on the counter, and the introductions are behind, since the hand of an introductory
    /// level waits for its station, which random taps seldom find.
    /// </summary>
    private static void Arrive(int level)
    {
        Prefs.SetInt(GameConstants.levelNumber, level - 1);
        Prefs.SetInt(GameConstants.tutorialLevelStatusKey(level), 1);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_monkey_plays_every_sub_level_without_breaking_the_counter_or_the_coins(int level)
    {
        using var campaign = Monkey(level);
        // The introductions are behind this player, so every level runs its clock or its list.
        Prefs.SetInt(GameConstants.tutorialLevelStatusKey(level), 1);
        var rules = new CounterInvariants();
        campaign.everyFrame = rules.Check;
        for (var sub = 1; sub <= 3; sub++)
        {
            var r = campaign.Play(level, sub, MaxSeconds, toEndScreen: true);
            output.WriteLine($"{r.name}: {r.result} after {r.seconds:F0} s, {campaign.bot.taps} taps so far");
            // A customer of a level that introduces a station waits for its dish however long it takes.
            var patient = r.result == SubLevelResult.Unfinished &&
                campaign.bot.table is { } t && t.customerManager.customerOnTableList.Any(c => c.isWaiting && c.noAngryMode);
            Assert.True(r.result != SubLevelResult.Unfinished || patient, $"{r.name} never came to its end screen; open: {string.Join(", ", OpenDialogs())}");
        }
        Assert.True(rules.faults.Count == 0, string.Join("\n", rules.faults.Take(20)));
    }

    /// <summary>Sub-levels of each restaurant: its introductory level, a level of each new station, its last.</summary>
    public static TheoryData<int, int> Sample() => new()
    {
        { 21, 1 }, { 27, 2 }, { 34, 3 }, { 40, 3 },
        { 41, 1 }, { 52, 2 }, { 66, 3 }, { 80, 3 },
        { 81, 1 }, { 93, 2 }, { 107, 3 }, { 120, 3 },
    };

    [Theory]
    [MemberData(nameof(Sample))]
    public void A_monkey_taps_a_while_on_every_restaurants_counter_without_breaking_it(int level, int sub)
    {
        using var campaign = Monkey(level * 3 + sub);
        Arrive(level);
        var rules = new CounterInvariants();
        campaign.everyFrame = rules.Check;
        var onStations = 0;
        campaign.bot.onTap = (point, _) =>
        {
            for (var o = GameHost.current!.HitTest(point); o is not null; o = o.parent)
                if (o.GetComponent<TappingItems>() is not null || o.GetComponent<Stove>() is not null
                    || o.GetComponent<OrderServingScript>() is not null || o.GetComponent<Maker>() is not null)
                {
                    onStations++;
                    return;
                }
        };

        var r = campaign.Play(level, sub, BriefSeconds, toEndScreen: true);
        output.WriteLine($"{r.name}: {r.result} after {r.seconds:F0} s, {campaign.bot.taps} taps, {onStations} on the counter's stations");

        // The level ran (it stands still only behind a dialog the monkey opened, which the rules watch).
        Assert.True(r.result != SubLevelResult.Unfinished || r.seconds >= 30f, $"{r.name} stood still after {r.seconds:F0} s; open: {string.Join(", ", OpenDialogs())}");
        Assert.True(onStations > 20, $"only {onStations} of {campaign.bot.taps} taps reached the counter");
        Assert.True(rules.faults.Count == 0, string.Join("\n", rules.faults.Take(20)));
    }

    private static IEnumerable<string> OpenDialogs() =>
        GameHost.current!.roots.SelectMany(r => r.gameObject.GetComponentsInChildren<CounterRush.Engine.Transform>(false))
            .Where(t => t.name.Contains("Dialog", StringComparison.OrdinalIgnoreCase) && t.gameObject.activeInHierarchy)
            .Select(t => t.path + $" (time scale {Time.timeScale})");
}
