using CounterRush.Engine.Content;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Tests.Cafe;
using Xunit.Abstractions;

namespace CounterRush.Tests.Autoplay;

/// <summary>
/// A monkey taps random points of the whole canvas, 20 a second with random rests, through every
/// sub-level of a café level until its end screen shows (or a button of the level took it away).
/// Whatever it hits, the game must not fail, no stove or holder may hold two items, and the stored
/// coins may change only by what the level pays out.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>Game seconds a sub-level may run: the longest clock with many offers of extra time or customers taken.</summary>
    private const float MaxSeconds = 1200f;

    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 20));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_monkey_plays_every_sub_level_without_breaking_the_counter_or_the_coins(int level)
    {
        var resources = new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder());
        using var campaign = new Campaign(resources, new AutoPlaySettings { mode = AutoPlayMode.Monkey, seed = level, monkeySparesPause = true }, seed: level);
        // The hand of an introductory level waits for its station, which random taps seldom find: the
        // introductions are behind this player, so every level runs its clock or its list.
        Prefs.SetInt($"TutorialLevel1Status{level}", 1);
        var faults = new List<string>();
        var coins = 0;
        campaign.everyFrame = table =>
        {
            foreach (var stove in table.stoveManager.stoves)
                Count<CookingItem>(stove, "stove", faults);
            foreach (var holder in table.readyToServeItemHolderManager.readyToServeHolder)
                Count<ReadyToServeItems>(holder, "holder", faults);
            var stored = Prefs.GetInt(GameConstants.totalCoins, 0);
            if (stored == coins) return;
            // A completed level pays its coins and combo coins; the complete screen's video pays them twice more.
            int[] payouts = [table.currentCoins + table.getComboCoins(), 2 * table.currentCoins];
            if (!payouts.Contains(stored - coins))
                faults.Add($"{table.levelNumber}-{table.subLevelNumber + 1} at {Time.time:F1} s: stored coins went from {coins} to {stored}; the level pays {string.Join(" or ", payouts)}");
            coins = stored;
        };
        for (var sub = 1; sub <= 3; sub++)
        {
            coins = Prefs.GetInt(GameConstants.totalCoins, 0);
            var r = campaign.Play(level, sub, MaxSeconds, toEndScreen: true);
            output.WriteLine($"{r.name}: {r.result} after {r.seconds:F0} s, {campaign.bot.taps} taps so far");
            // A customer of a level that introduces a station waits for its dish however long it takes.
            var patient = r.result == SubLevelResult.Unfinished && 
                campaign.bot.table is { } t && t.customerManager.customerOnTableList.Any(c => c.isWaiting && c.noAngryMode);
            Assert.True(r.result != SubLevelResult.Unfinished || patient, $"{r.name} never came to its end screen; open: {string.Join(", ", OpenDialogs())}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)));
    }

    private static IEnumerable<string> OpenDialogs() =>
        GameHost.current!.roots.SelectMany(r => r.gameObject.GetComponentsInChildren<CounterRush.Engine.Transform>(false))
            .Where(t => t.name.Contains("Dialog", StringComparison.OrdinalIgnoreCase) && t.gameObject.activeInHierarchy)
            .Select(t => t.path + $" (time scale {Time.timeScale})");

    /// <summary>
    /// Items resting in a station: its children of the item kind, less a burnt one the stove has let go
    /// (on its way to the bin while the next one cooks).
    /// </summary>
    private static void Count<T>(Behaviour station, string kind, List<string> faults) where T : Behaviour
    {
        if (station.isDestroyed) return;
        var t = station.transform;
        var held = new List<string>();
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf || child.GetComponent<T>() is not { isDestroyed: false } item) continue;
            if (item is CookingItem { isBurnt: true } burnt && station is Stove stove && stove.itemOnStove != burnt) continue;
            held.Add(child.name);
        }
        if (held.Count > 1) faults.Add($"{kind} '{station.name}' holds {string.Join(" and ", held)} at {Time.time:F1} s");
    }
}
