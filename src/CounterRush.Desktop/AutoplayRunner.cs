using System.Diagnostics;
using System.Globalization;
using CounterRush.Engine.Content;
using CounterRush.Engine.Services;
using CounterRush.Game;

namespace CounterRush.Desktop;

/// <summary>
/// <c>--autoplay --headless</c>: the bot plays every sub-level of the chosen levels in order on the
/// headless host, from a fresh store, with a progress bar on the error stream; the report files and
/// a one-line summary follow. Exit code 0 when the run went through (a random bot is meant to lose),
/// 1 when the game failed on the way.
/// </summary>
public static class AutoplayRunner
{
    private const int BarWidth = 30;

    public static int Run(LaunchOptions options, ILog log)
    {
        var programDir = AppContext.BaseDirectory;
        var resources = new FolderResources(Path.Combine(programDir, "data"), Path.Combine(programDir, "assets", "sprites"), log);
        var settings = options.autoPlaySettings;
        var results = new List<SubLevelResult>();
        var total = (options.levelsTo - options.levelsFrom + 1) * 3;
        var clock = Stopwatch.StartNew();
        var bar = !Console.IsErrorRedirected;
        try
        {
            using var campaign = new Campaign(resources, settings, options.seed ?? 1);
            for (var level = options.levelsFrom; level <= options.levelsTo; level++)
                for (var sub = 1; sub <= 3; sub++)
                {
                    SubLevelResult r;
                    try { r = campaign.Play(level, sub); }
                    catch (LevelDataException e)
                    {
                        Console.Error.WriteLine($"\ncounter-rush: {e.Message}");
                        return 2;
                    }
                    results.Add(r);
                    Progress(results, total, bar);
                }
        }
        catch (Exception e) when (e is CounterRush.Engine.Hosting.GameFailureException or InvalidOperationException)
        {
            Console.Error.WriteLine($"\ncounter-rush: the game failed during the autoplay run after {results.Count} sub-levels: {e.Message}");
            return 1;
        }
        clock.Stop();
        if (bar) Console.Error.WriteLine();

        var won = results.Count(r => r.won);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"autoplay ({settings.mode.ToString().ToLowerInvariant()} bot, {settings.tapInterval:0.##} s between taps): won {won} of {results.Count} sub-levels of levels {options.levelsFrom}-{options.levelsTo} in {clock.Elapsed.TotalSeconds:0.00} s"));
        foreach (var lost in results.Where(r => !r.won))
            Console.WriteLine(string.Create(c, $"  {lost.name}: {lost.result}, {lost.targetKind} {lost.reached}/{lost.target}"));
        if (options.report is { } report)
        {
            var written = CampaignReport.Write(report, results, settings, clock.Elapsed, log);
            Console.WriteLine($"report: {string.Join(", ", written)}");
        }
        return 0;
    }

    private static void Progress(List<SubLevelResult> results, int total, bool bar)
    {
        var last = results[^1];
        var done = results.Count;
        var filled = BarWidth * done / total;
        var line = $"[{new string('#', filled)}{new string('.', BarWidth - filled)}] {done,2}/{total} {last.name,-5} {last.result}";
        if (bar) Console.Error.Write("\r" + line.PadRight(BarWidth + 40));
        else Console.Error.WriteLine(line);
    }
}
