using System.Diagnostics;
using System.Globalization;
using CounterRush.Engine;
using CounterRush.Engine.Content;
using CounterRush.Engine.Services;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;

namespace CounterRush.Desktop;

/// <summary>
/// <c>--autoplay --headless</c>: on the headless host, from a fresh store, the bot plays from
/// the level map as a player progresses (from level 1, buying recommended upgrades it can pay for,
/// replaying a lost sub-level, with <c>--play-on</c> skipping one lost three times) up to the last of <c>--levels</c>, or with <c>--no-map</c> is put into each
/// sub-level of <c>--levels</c> in turn with nothing bought; the sub-levels of the chosen levels are reported, with a progress bar on the error stream, the report files and a summary. Every frame
/// of play is held to the <see cref="CounterInvariants"/>. Exit code 0 when the run went through (a
/// random bot is meant to lose), 1 when the game failed on the way or broke a rule of the counter.
/// </summary>
public static class AutoplayRunner
{
    private const int BarWidth = 30;
    /// <summary>Game seconds a random bot may spend on one sub-level (the longest clock is under three minutes).</summary>
    private const float BaselineSeconds = 300f;
    /// <summary>Game seconds a monkey may spend on one sub-level: the longest clock with many offers of extra time or customers taken.</summary>
    private const float MonkeySeconds = 1200f;

    public static int Run(LaunchOptions options, ILog log)
    {
        var programDir = AppContext.BaseDirectory;
        var resources = new FolderResources(Path.Combine(programDir, "data"), Path.Combine(programDir, "assets", "sprites"), log);
        // Headless, the monkey spares the level's pause button, so that it plays every sub-level to its
        // end screen rather than leaving it from the pause dialog.
        var settings = options.autoPlaySettings is { mode: AutoPlayMode.Monkey } monkey ? monkey with { monkeySparesPause = true } : options.autoPlaySettings;
        var invariants = new CounterInvariants();
        var results = new List<SubLevelResult>();
        var total = (options.levelsTo - options.levelsFrom + 1) * 3;
        var clock = Stopwatch.StartNew();
        var bar = !Console.IsErrorRedirected;
        // The campaign plays from a fresh store: in memory, or in a new prefs.db in --data-dir, which
        // then holds where the bot got to. A folder that already holds progress is never played over.
        IPreferenceStore? prefs = null;
        if (options.dataDir is { } dataDir)
        {
            var file = DataFolder.PreferencesFile(DataFolder.Resolve(dataDir));
            if (File.Exists(file))
            {
                Console.Error.WriteLine($"counter-rush: --autoplay --headless plays from a fresh store, and '{file}' already holds progress; give --data-dir an empty folder.");
                return 2;
            }
            prefs = SqlitePreferenceStore.Open(file, log, () => DateTime.Now);
            log.Info($"The campaign keeps its progress in '{file}'.");
        }
        try
        {
            using var campaign = new Campaign(resources, settings, options.seed ?? 1, prefs);
            // A level the data cannot give is refused before anything is played (the command line
            // already refused the levels of restaurants not built yet), in one line.
            if (Unplayable(options) is { } refused)
            {
                Console.Error.WriteLine($"counter-rush: --levels {options.levelsFrom}-{options.levelsTo}: {refused}");
                return 2;
            }
            void Add(SubLevelResult r)
            {
                if (r.level < options.levelsFrom) return;
                results.Add(r);
                Progress(results, total, bar);
            }
            campaign.bot.screens.buysUpgrades = !options.noUpgrades;
            campaign.everyFrame = invariants.Check;
            if (options.walksTheMap) campaign.PlayThroughMap(options.levelsTo, Add, playOn: options.playOn);
            else if (settings.mode == AutoPlayMode.Player)
                // --no-map: each sub-level is opened for the player bot as the map opens it, from a store that
                // holds no upgrades; a sub-level lost as often as the map walk allows is left behind, not the run.
                campaign.PlayEach(options.levelsFrom, options.levelsTo, Add, Campaign.Tries, toEndScreen: true);
            else
                // A random or monkey bot finds no way over the map: each sub-level is opened for it as the
                // map opens it, with the levels before won and their introductions behind it.
                campaign.PlayEach(options.levelsFrom, options.levelsTo, Add, maxSeconds: settings.mode == AutoPlayMode.Monkey ? MonkeySeconds : BaselineSeconds, toEndScreen: settings.mode == AutoPlayMode.Monkey);
        }
        catch (Exception e) when (e is CounterRush.Engine.Hosting.GameFailureException or InvalidOperationException or LevelDataException)
        {
            Console.Error.WriteLine($"\ncounter-rush: the game failed during the autoplay run after {results.Count} sub-levels: {e.Message}");
            return 1;
        }
        clock.Stop();
        if (bar) Console.Error.WriteLine();

        var won = results.Count(r => r.won);
        var skipped = results.Where(r => r.skipped).Select(r => r.name).Distinct().ToList();
        var finished = results.Where(r => r.won).Select(r => (r.level, r.sub)).Distinct().Count() + skipped.Count;
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"autoplay ({settings.mode.ToString().ToLowerInvariant()} bot, {settings.tapInterval:0.##} s between taps{(options.noUpgrades || options.noMap && settings.mode == AutoPlayMode.Player ? ", no upgrades" : "")}{(options.noMap ? ", no map" : "")}{(options.playOn ? ", playing on" : "")}): won {won} of {results.Count} sub-levels of levels {options.levelsFrom}-{options.levelsTo} in {clock.Elapsed.TotalSeconds:0.00} s"));
        // Playing on, the figure that counts is the sub-levels never won: each was lost on every try, then skipped.
        if (options.playOn)
            Console.WriteLine(string.Create(c, $"  never won: {skipped.Count} of {total} sub-levels ({100.0 * skipped.Count / total:0}%), each lost {Campaign.Tries} times and skipped{(skipped.Count > 0 ? ": " + string.Join(", ", skipped) : "")}"));
        if (options.walksTheMap && finished < total)
            Console.WriteLine($"  stopped after {finished} of {total} sub-levels: {(results.Count > 0 && !results[^1].won ? $"{results[^1].name} was lost {Campaign.Tries} times" : "the bot found nothing more to tap")}");
        foreach (var g in RestaurantResults.Of(results))
            Console.WriteLine(string.Create(c, $"  {g.name}, {g.levels}: won {g.won} of {g.played}, margin {g.lowestMargin:+0;-0;0}% to {g.highestMargin:+0;-0;0}% (median {g.medianMargin:+0;-0;0}%)"));
        foreach (var lost in results.Where(r => !r.won))
            Console.WriteLine(string.Create(c, $"  {lost.name}: {lost.result}, {lost.targetKind} {lost.reached}/{lost.target}"));
        Console.WriteLine(invariants.faults.Count == 0
            ? $"counter rules held on every frame of {invariants.subLevels} sub-levels ({invariants.frames} frames): no station held two things, the coins changed only by the levels' payouts, no level stood still without a dialog"
            : $"counter rules broken {invariants.faults.Count} times:");
        foreach (var fault in invariants.faults.Take(20)) Console.WriteLine($"  {fault}");
        if (options.report is { } report)
        {
            var written = CampaignReport.Write(report, results, settings, clock.Elapsed, log);
            Console.WriteLine($"report: {string.Join(", ", written)}");
        }
        return invariants.faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Why the campaign cannot play every sub-level it would meet (from level 1 for the player bot,
    /// which walks the map), without logging: the first sub-level the data refuses, or a level the
    /// data does not reach; null when all can be played.
    /// </summary>
    private static string? Unplayable(LaunchOptions options)
    {
        var economy = GameEconomy.current;
        var from = options.walksTheMap ? 1 : options.levelsFrom;
        for (var level = from; level <= options.levelsTo; level++)
        for (var sub = 1; sub <= 3; sub++)
            if (economy.refusedSubLevels.TryGetValue((level, sub), out var why))
                return new LevelDataException(level, sub, why).Message;
        if (economy.orderData is null) return $"no level can be played: {economy.levelDataLoadError}";
        try
        {
            var count = LevelDataReader.Count(LevelDataReader.At(economy.orderData.Value, 0, "the data"), "the level table");
            return options.levelsTo < count ? null : $"the level data goes up to level {count - 1}";
        }
        catch (InvalidDataException e)
        {
            return $"no level can be played: {e.Message}";
        }
    }

    private static void Progress(List<SubLevelResult> results, int total, bool bar)
    {
        var last = results[^1];
        var done = results.Count;
        var filled = Math.Min(BarWidth, BarWidth * done / total); // a replayed sub-level counts again
        var line = $"[{new string('#', filled)}{new string('.', BarWidth - filled)}] {done,2}/{total} {last.name,-5} {last.result}";
        if (bar) Console.Error.Write("\r" + line.PadRight(BarWidth + 40));
        else Console.Error.WriteLine(line);
    }
}
