using CounterRush.Engine;
using CounterRush.Engine.Hosting;
using CounterRush.Engine.Services;

namespace CounterRush.Game;

/// <summary>
/// The bot's run through the café's levels on the headless host, from a fresh store: each sub-level
/// is chosen as the level map chooses it (the level parameters filled, then the restaurant scene
/// loaded), the bot plays it through taps, and what happened is read off the screen and the store.
/// Progress, coins and bought upgrades carry on from one sub-level to the next as a player's do.
/// </summary>
public sealed class Campaign : IDisposable
{
    /// <summary>Game seconds a sub-level may take before it counts as unfinished (the longest level is under three minutes).</summary>
    public const float MaxSeconds = 600f;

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
            _economy = new GameObject("GameEconomy").AddComponent<GameEconomy>();
            bot = AutoPlayer.Start(settings);
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>Runs once per frame while a sub-level plays (tests look at the counter here).</summary>
    public Action<Table1>? everyFrame;

    /// <summary>
    /// Plays level <paramref name="level"/>, sub-level <paramref name="sub"/> (1..3) until it is decided:
    /// won, or a missed target or broken rule (its offer is not taken). With <paramref name="toEndScreen"/>
    /// it goes on through the offers until the complete or fail screen shows, or the level is left.
    /// </summary>
    public SubLevelResult Play(int level, int sub, float maxSeconds = MaxSeconds, bool toEndScreen = false)
    {
        var coinsBefore = Prefs.GetInt(GameConstants.totalCoins, 0);
        _economy.initializeData(level, sub);
        host.Load(Restaurant1Scene.Name);
        host.Frame(); // the level starts on the scene's first frame
        var table = FindTable() ?? throw new InvalidOperationException($"The scene '{Restaurant1Scene.Name}' has no café counter.");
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

        var (kind, target, reached) = table.currentTask switch
        {
            1 => ("dishes", table.targetLDishes, table.serveDishes),
            2 => ("likes", table.targetLThumbsUp, table.thumbsUp),
            _ => ("coins", table.targetLCoins, table.currentCoins),
        };
        return new SubLevelResult
        {
            level = level,
            sub = sub,
            targetKind = kind,
            target = target,
            reached = reached,
            sideRule = table.sideTarget,
            coinsEarned = Prefs.GetInt(GameConstants.totalCoins, 0) - coinsBefore,
            customersAngry = watch.customersAngry,
            itemsBurnt = watch.itemsBurnt,
            result = outcome ?? SubLevelResult.Unfinished,
            seconds = Time.time - start,
        };
    }

    /// <summary>How the level ended, as its screens show it, or null while it goes on.</summary>
    public static string? Outcome(Table1 table)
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
    public static string? EndScreen(Table1 table)
    {
        if (table.isDestroyed) return SubLevelResult.Left;
        if (table.uiManager is not UiMAnager { gameComplete: { } end }) return null;
        if (end.isCompleteShown) return SubLevelResult.Won;
        if (end.isFailShown) return end.isSideRuleBroken ? SubLevelResult.RuleBroken : SubLevelResult.TargetMissed;
        return null;
    }

    private Table1? FindTable()
    {
        foreach (var root in host.roots)
            if (root.gameObject.GetComponentInChildren<Table1>() is { isDestroyed: false } t) return t;
        return null;
    }

    public void Dispose() => host.Dispose();
}
