using CounterRush.Engine;
using CounterRush.Engine.Hosting;
using CounterRush.Engine.Services;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Autoplay;

/// <summary>
/// The bot's run through the levels on the headless host, from a fresh store: each sub-level
/// is chosen as the level map chooses it (the level parameters filled, then the restaurant scene
/// loaded), the bot plays it through taps, and what happened is read off the screen and the store.
/// Progress, coins and bought upgrades carry on from one sub-level to the next as a player's do.
/// </summary>
public sealed class Campaign : IDisposable
{
    /// <summary>Game seconds a sub-level may take before it counts as unfinished (the longest level is under three minutes).</summary>
    public const float MaxSeconds = 600f;

    /// <summary>Plays of one sub-level on the map before the campaign gives up on it.</summary>
    public const int Tries = 3;

    public readonly TestHost host;
    public readonly AutoPlayer bot;
    private readonly GameEconomy _economy;

    /// <param name="resources">The level file and sprites, as the program reads them.</param>
    /// <param name="prefs">The store; a fresh one when null.</param>
    public Campaign(IResources resources, AutoPlaySettings settings, int seed = 1, IPreferenceStore? prefs = null)
    {
        host = new TestHost(seed, resources, prefs);
        try
        {
            GameScenes.RegisterAll(host.scenes);
            GameBoot.Start(host);
            _economy = GameEconomy.current;
            bot = AutoPlayer.Start(settings);
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>Runs once per frame while a sub-level plays (tests look at the counter here).</summary>
    public Action<Table>? everyFrame;

    /// <summary>
    /// Plays level <paramref name="level"/>, sub-level <paramref name="sub"/> (1..3) until it is decided:
    /// won, or a missed target or broken rule (its offer is not taken). With <paramref name="toEndScreen"/>
    /// it goes on through the offers until the complete or fail screen shows, or the level is left.
    /// A level of a restaurant whose counter is not built is refused before anything is played.
    /// </summary>
    public SubLevelResult Play(int level, int sub, float maxSeconds = MaxSeconds, bool toEndScreen = false)
    {
        var restaurant = Playable(level);
        var coinsBefore = Prefs.GetInt(GameConstants.totalCoins, 0);
        // A level decided by its offer is left with the offer up and the clock stopped; the map, which
        // the end screens lead back to, never opens a level frozen.
        Time.timeScale = 1f;
        _economy.initializeDataForPlay(level, sub);
        host.Load(restaurant.sceneName);
        host.Frame(); // the level starts on the scene's first frame
        var table = FindTable() ?? throw new InvalidOperationException($"The scene '{restaurant.sceneName}' has no counter.");
        var watch = new LevelObserver(table);
        var start = Time.time;
        string? outcome = null;
        host.RunUntil(() =>
        {
            watch.Observe();
            everyFrame?.Invoke(table);
            outcome = toEndScreen ? EndScreen(table) : Outcome(table);
            return outcome is not null;
        }, maxSeconds);

        return Result(table, watch, outcome ?? SubLevelResult.Unfinished, start, coinsBefore);
    }

    /// <summary>
    /// Plays from the level map as a player progresses: the bot taps the next level on the
    /// map, buys on the target screen's Upgrade the recommended steps it can pay for, taps Play, plays,
    /// and taps the end screen's Next (or Replay after a loss), up to <paramref name="lastLevel"/>.
    /// Stops early when a sub-level is lost <paramref name="tries"/> times or nothing is decided for
    /// <paramref name="stuckSeconds"/> (waiting for energy to refill does not count). Every level up to
    /// the last must be of a restaurant that is built.
    /// With <paramref name="playOn"/> a sub-level lost that many times is skipped instead, from the fail
    /// screen's Skip as a player may, and the run goes on: its last result says <see cref="SubLevelResult.skipped"/>.
    /// </summary>
    public List<SubLevelResult> PlayThroughMap(int lastLevel, Action<SubLevelResult>? onResult = null, int tries = Tries, float stuckSeconds = 900f,
        bool playOn = false)
    {
        for (var level = 1; level <= lastLevel; level++) Playable(level);
        bot.screens.lastLevel = lastLevel;
        host.Load(LevelsUpgradesScene.Name);
        var results = new List<SubLevelResult>();
        var losses = new Dictionary<(int, int), int>();
        Table? table = null;
        LevelObserver? watch = null;
        float start = 0f, lastDecision = Time.realtimeSinceStartup;
        int coinsBefore = 0, boughtBefore = 0;
        var decided = false;
        for (var frame = 0; ; frame++)
        {
            host.Frame();
            if (table is null || table.isDestroyed)
            {
                table = null;
                if (frame % 15 == 0 && FindTable() is { } found)
                {
                    table = found;
                    watch = new LevelObserver(found);
                    start = Time.time;
                    coinsBefore = Prefs.GetInt(GameConstants.totalCoins, 0);
                    decided = false;
                }
                // Done once the last level's third sub-level is recorded (the store keeps the sub-levels completed).
                else if (Prefs.GetInt(GameConstants.levelNumber, 0) >= lastLevel && Prefs.GetInt(GameConstants.subLevelsKey(lastLevel), 1) >= 3) return results;
            }
            if (table is not null && watch is not null && !decided)
            {
                watch.Observe();
                everyFrame?.Invoke(table);
                if (Outcome(table) is { } outcome)
                {
                    decided = true;
                    lastDecision = Time.realtimeSinceStartup;
                    var r = Result(table, watch, outcome, start, coinsBefore) with { upgradesBought = bot.screens.bought.Skip(boughtBefore).ToList() };
                    boughtBefore = bot.screens.bought.Count;
                    var lostEnough = !r.won && (losses[(r.level, r.sub)] = losses.GetValueOrDefault((r.level, r.sub)) + 1) >= tries;
                    if (lostEnough && playOn)
                    {
                        r = r with { skipped = true };
                        bot.screens.skipsFailedLevel = true;
                    }
                    results.Add(r);
                    onResult?.Invoke(r);
                    if (lostEnough && !playOn) return results;
                }
            }
            // Out of energy after its losses the bot waits on the map for the bar to refill, as a player
            // would: that wait (20 minutes a unit) is not being stuck.
            if (_economy.SET_GET_TOTAL_ENERGY_OF_GAME <= 0) lastDecision = Time.realtimeSinceStartup;
            if (Time.realtimeSinceStartup - lastDecision > stuckSeconds) return results;
        }
    }

    /// <summary>
    /// Plays every sub-level of levels <paramref name="firstLevel"/> to <paramref name="lastLevel"/> in
    /// order without the map: each is opened as the map opens it, with the levels before it won and
    /// their introductions and every dish's hints behind, from the store as it stands (nothing is bought on the way). A lost
    /// sub-level is played again up to <paramref name="tries"/> times in all, and the run goes on to
    /// the next one whatever happened, so a loss early on hides none of the levels after it.
    /// </summary>
    public List<SubLevelResult> PlayEach(int firstLevel, int lastLevel, Action<SubLevelResult>? onResult = null, int tries = 1,
        float maxSeconds = MaxSeconds, bool toEndScreen = false)
    {
        if (tries < 1) throw new ArgumentOutOfRangeException(nameof(tries), tries, "A sub-level is played at least once.");
        for (var level = firstLevel; level <= lastLevel; level++) Playable(level);
        var results = new List<SubLevelResult>();
        for (var level = firstLevel; level <= lastLevel; level++)
        for (var sub = 1; sub <= 3; sub++)
        for (var attempt = 1; attempt <= tries; attempt++)
        {
            Prefs.SetInt(GameConstants.levelNumber, Math.Max(Prefs.GetInt(GameConstants.levelNumber, 0), level - 1));
            Prefs.SetInt(GameConstants.tutorialLevelStatusKey(level), 1);
            introductionsSeen();
            var r = Play(level, sub, maxSeconds, toEndScreen);
            results.Add(r);
            onResult?.Invoke(r);
            if (r.won) break;
        }
        return results;
    }

    /// <summary>
    /// Every dish's hints marked as shown, as they are for a player who came over the map: each dish was
    /// walked through at its own level. Otherwise the first order of a dish met later sends its hints
    /// then, and their click lock holds the counter in the middle of a busy level.
    /// </summary>
    private static void introductionsSeen()
    {
        foreach (var restaurant in RestaurantRegistry.all)
            foreach (var steps in TutorialSequences.of(restaurant.number)?.Values ?? [])
                foreach (var step in steps) Prefs.SetInt(step.flag, 1);
    }

    /// <summary>The restaurant <paramref name="level"/> is played in; a level of none, or of one not built yet, is refused.</summary>
    private static RestaurantDefinition Playable(int level)
    {
        var restaurant = RestaurantRegistry.forLevel(level);
        if (restaurant is { isBuilt: true }) return restaurant;
        throw new InvalidOperationException(restaurant is null
            ? $"Level {level} belongs to no restaurant."
            : $"Level {level} is in restaurant {restaurant.number + 1} ({restaurant.title}), whose counter is not built yet.");
    }

    private static SubLevelResult Result(Table table, LevelObserver watch, string outcome, float start, int coinsBefore)
    {
        var (kind, target, reached) = table.currentTask switch
        {
            1 => ("dishes", table.targetLDishes, table.serveDishes),
            2 => ("likes", table.targetLThumbsUp, table.thumbsUp),
            _ => ("coins", table.targetLCoins, table.currentCoins),
        };
        return new SubLevelResult
        {
            level = table.levelNumber,
            sub = table.subLevelNumber + 1,
            targetKind = kind,
            target = target,
            reached = reached,
            sideRule = table.sideTarget,
            coinsEarned = Prefs.GetInt(GameConstants.totalCoins, 0) - coinsBefore,
            customersAngry = watch.customersAngry,
            itemsBurnt = watch.itemsBurnt,
            result = outcome,
            seconds = Time.time - start,
        };
    }

    /// <summary>How the level ended, as its screens show it, or null while it goes on.</summary>
    public static string? Outcome(Table table)
    {
        if (table.isDestroyed) return SubLevelResult.Left;
        if (table.isSucceeded) return SubLevelResult.Won;
        if (table.uiManager is not UiMAnager ui) return null;
        if (ui.secondChanceDialogue is { activeSelf: true }) return SubLevelResult.RuleBroken;
        if (ui.warningDialogue is { activeSelf: true }) return SubLevelResult.TargetMissed;
        if (ui.gameComplete is { isFailShown: true } end) return end.isSideRuleBroken ? SubLevelResult.RuleBroken : SubLevelResult.TargetMissed;
        return null;
    }

    /// <summary>How the level ended once its end screen shows (or the level was left), or null before.</summary>
    public static string? EndScreen(Table table)
    {
        if (table.isDestroyed) return SubLevelResult.Left;
        if (table.uiManager is not UiMAnager { gameComplete: { } end }) return null;
        if (end.isCompleteShown) return SubLevelResult.Won;
        if (end.isFailShown) return end.isSideRuleBroken ? SubLevelResult.RuleBroken : SubLevelResult.TargetMissed;
        return null;
    }

    private Table? FindTable()
    {
        foreach (var root in host.roots)
            if (root.gameObject.GetComponentInChildren<Table>() is { isDestroyed: false } t) return t;
        return null;
    }

    public void Dispose() => host.Dispose();
}
