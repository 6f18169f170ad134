/*
 * Starts the built program as a separate process with autoplay arguments and judges it from
 * outside: exit code, standard output, standard error and the report files. Each test first asks
 * Program for the path and returns early without one, then writes the process output to the test
 * log before asserting, so a failure shows what the program said. Reports go under a temporary
 * folder that is deleted after the test. The bot really plays the levels, so a change to the
 * game's balance can alter the expected results.
 */
using System.Text.Json;
using CounterRush.Tests.Desktop;
using Xunit.Abstractions;

namespace CounterRush.Tests.Autoplay;

/// <summary>
/// The headless campaign from the built program's command line: its mistakes, and a short run with
/// its report. No window opens. Skips itself, saying why, when the program is not built.
/// </summary>
public sealed class AutoplayCommandLineTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xunit creates a new instance of the class for each test case, so no two cases share this
    /// folder and Dispose removes it after each one.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("counter-rush-autoplay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row holds the arguments and a piece of the message expected on standard error. Rows
    /// that begin with "counter-rush:" also pin the program's name in front of the message.
    /// </summary>
    public static TheoryData<string[], string> Mistakes => new()
    {
        { ["--headless"], "--headless goes with --autoplay" },
        { ["--autoplay", "--report", "r"], "--levels, --report, --no-upgrades and --play-on go with --autoplay --headless" },
        { ["--autoplay", "--play-on"], "--levels, --report, --no-upgrades and --play-on go with --autoplay --headless" },
        { ["--autoplay", "--headless", "--bot", "random", "--play-on"], "--play-on is for the player bot" },
        { ["--autoplay", "--no-map"], "--no-map goes with --autoplay --headless" },
        { ["--autoplay", "--headless", "--no-map", "--play-on"], "--play-on goes with the map walk" },
        { ["--bot", "random"], "--bot, --tap-interval and --reaction-delay go with --autoplay" },
        { ["--autoplay", "--bot", "clever"], "--bot is player, random or monkey" },
        { ["--autoplay", "--headless", "--levels", "5-2"], "--levels wants A-B" },
        { ["--autoplay", "--headless", "--levels", "0-3"], "--levels wants A-B" },
        { ["--autoplay", "--tap-interval", "-1"], "--tap-interval wants seconds" },
        { ["--autoplay", "--headless", "--level", "3"], "--headless plays --levels A-B without a window" },
        { ["--autoplay", "--benchmark-frames", "10"], "--autoplay cannot go with --benchmark-frames" },
        { ["--autoplay", "--headless", "--bot", "random", "--levels", "121-121"], "counter-rush: --levels 121-121: level 121 belongs to no restaurant (the levels go from 1 to 120)." },
        // The player bot walks the map from level 1, so every level up to B must be on it: all of them are, and only those past the last restaurant are refused; a random bot is put into each level of its range.
        { ["--autoplay", "--headless", "--levels", "115-125"], "counter-rush: --levels 115-125: level 121 belongs to no restaurant (the levels go from 1 to 120)." },
        { ["--autoplay", "--headless", "--bot", "random", "--levels", "118-125"], "counter-rush: --levels 118-125: level 121 belongs to no restaurant" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_is_answered_with_exit_code_2_and_a_reason(string[] args, string mention)
    {
        // Returning here counts as a pass in the test results; only the log line from Program
        // tells that nothing was run.
        if (Program() is not { } program) return;
        var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, .. args]);
        output.WriteLine(run.stdout + run.stderr);
        Assert.Equal(2, run.exitCode);
        // Only a part of the message is compared, and without regard to case, so the text around
        // it may change freely.
        Assert.Contains(mention, run.stderr, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_headless_run_plays_the_levels_in_order_and_writes_its_report()
    {
        if (Program() is not { } program) return;
        // The folder "out" does not exist yet, so the program has to create it. The path has no
        // extension: the run adds .json, .txt and .png to it.
        var report = Path.Combine(_folder, "out", "campaign");
        var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, "--autoplay", "--headless", "--levels", "1-2", "--report", report]);
        output.WriteLine(run.stdout + run.stderr);
        Assert.Equal(0, run.exitCode);
        // Two levels of three sub-levels each make six. The summary goes to standard output and
        // the progress bar to standard error, so the two are checked separately.
        Assert.Contains("won 6 of 6 sub-levels of levels 1-2", run.stdout);
        Assert.Contains("6/6 2-3", run.stderr); // the progress bar's last step

        using var json = JsonDocument.Parse(File.ReadAllText(report + ".json"));
        // Flattens each entry to text such as "1-1 won", so one comparison covers the order, the
        // results and the absence of extra plays.
        var played = json.RootElement.GetProperty("subLevels").EnumerateArray()
            .Select(s => $"{s.GetProperty("level").GetInt32()}-{s.GetProperty("sub").GetInt32()} {s.GetProperty("result").GetString()}").ToList();
        Assert.Equal(["1-1 won", "1-2 won", "1-3 won", "2-1 won", "2-2 won", "2-3 won"], played);
        var table = File.ReadAllLines(report + ".txt");
        Assert.Contains(table, l => l.StartsWith("level  sub  target", StringComparison.Ordinal));
        // Counts the rows that end in "won", trimming the padding at the end of the line first.
        Assert.Equal(6, table.Count(l => l.TrimEnd().EndsWith("won", StringComparison.Ordinal)));
        var png = PngPixels.Read(report + ".png");
        // A chart with only a background and a few plain lines would have a handful of colours;
        // more than ten shows that something was drawn.
        Assert.True(png.DistinctColours() > 10, "the chart looks blank");

        // The restaurant's summary, on the screen and in the table, and the rules of the counter held.
        Assert.Contains("Restaurant 1, Dessert Café, levels 1-2: won 6 of 6, margin +", run.stdout);
        Assert.Contains("counter rules held on every frame of 6 sub-levels", run.stdout);
        Assert.Contains(table, l => l.StartsWith("Restaurant 1, Dessert Café", StringComparison.Ordinal) && l.Contains(" 1-2 ") && l.Contains(" 6/6 "));
        Assert.Equal(6, json.RootElement.GetProperty("restaurants")[0].GetProperty("won").GetInt32());
    }

    /// <summary>A run over two restaurants reports each on its own: a line in the summary and the table, a panel of the chart.</summary>
    [Fact]
    public void A_run_over_two_restaurants_reports_each_with_its_own_line_and_chart_panel()
    {
        if (Program() is not { } program) return;
        var report = Path.Combine(_folder, "two");
        // Level 20 is the last of the first restaurant and 21 the first of the second, so two
        // levels are enough to cross the border. The random bot is put straight into them, where
        // the player bot would walk the map from level 1.
        var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, "--autoplay", "--headless", "--bot", "random", "--levels", "20-21", "--report", report]);
        output.WriteLine(run.stdout + run.stderr);
        Assert.Equal(0, run.exitCode);
        // The text stops before the number won, because this test is about the layout of the
        // report and not about how well random taps do. Exit code 0 does not depend on that number
        // either.
        Assert.Contains("Restaurant 1, Dessert Café, level 20: won ", run.stdout);
        Assert.Contains("Restaurant 2, Fried Chicken, level 21: won ", run.stdout);

        var table = File.ReadAllLines(report + ".txt");
        Assert.Contains(table, l => l.StartsWith("Restaurant 1, Dessert Café", StringComparison.Ordinal) && l.Contains(" 20-20 "));
        Assert.Contains(table, l => l.StartsWith("Restaurant 2, Fried Chicken", StringComparison.Ordinal) && l.Contains(" 21-21 "));
        using var json = JsonDocument.Parse(File.ReadAllText(report + ".json"));
        Assert.Equal([1, 2], json.RootElement.GetProperty("restaurants").EnumerateArray().Select(r => r.GetProperty("number").GetInt32()));
        // Each restaurant's panel is 380 pixels high, so two of them make 760.
        Assert.Equal(2 * 380, PngPixels.Read(report + ".png").height); // a panel each
    }

    [Fact]
    public void Without_the_map_the_player_bot_plays_only_the_range_from_a_store_without_upgrades_and_goes_on_past_a_loss()
    {
        if (Program() is not { } program) return;
        var report = Path.Combine(_folder, "alone");
        // 95-1 asks for the coins of the bar's first price steps: with nothing bought the bot falls short each time.
        var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, "--autoplay", "--headless", "--no-map", "--levels", "95-95", "--report", report]);
        output.WriteLine(run.stdout + run.stderr);
        Assert.Equal(0, run.exitCode);
        // The summary counts plays, not distinct sub-levels: three lost tries at 95-1 and one win
        // each at 95-2 and 95-3 make 2 of 5.
        Assert.Contains("no upgrades, no map): won 2 of 5 sub-levels of levels 95-95", run.stdout);
        // After its third loss at 95-1 the run must move on to 95-2 instead of ending there.
        Assert.DoesNotContain("stopped after", run.stdout);

        using var json = JsonDocument.Parse(File.ReadAllText(report + ".json"));
        var played = json.RootElement.GetProperty("subLevels").EnumerateArray()
            .Select(s => $"{s.GetProperty("level").GetInt32()}-{s.GetProperty("sub").GetInt32()} {s.GetProperty("result").GetString()}").ToList();
        Assert.Equal(["95-1 target missed", "95-1 target missed", "95-1 target missed", "95-2 won", "95-3 won"], played);
    }

    [Fact]
    public void Without_the_map_the_player_bot_is_put_into_each_sub_level_of_the_range_and_buys_nothing()
    {
        if (Program() is not { } program) return;
        var report = Path.Combine(_folder, "straight");
        var run = DesktopProgram.Run(DesktopProgram.Dotnet(), [program, "--autoplay", "--headless", "--no-map", "--levels", "44-44", "--report", report]);
        output.WriteLine(run.stdout + run.stderr);
        Assert.Equal(0, run.exitCode);
        // No pace is given on the command line, so this also pins the default of 0.35 s between
        // taps. Three wins out of three mean that no sub-level was played twice.
        Assert.Contains("(player bot, 0.35 s between taps, no upgrades, no map): won 3 of 3 sub-levels of levels 44-44", run.stdout);

        using var json = JsonDocument.Parse(File.ReadAllText(report + ".json"));
        // The second number is the length of upgradesBought, which must be zero for each
        // sub-level.
        var played = json.RootElement.GetProperty("subLevels").EnumerateArray()
            .Select(s => $"{s.GetProperty("level").GetInt32()}-{s.GetProperty("sub").GetInt32()} {s.GetProperty("upgradesBought").GetArrayLength()}").ToList();
        Assert.Equal(["44-1 0", "44-2 0", "44-3 0"], played);
    }

    /// <summary>
    /// Gives the path of the built program, or null after logging the reason it was not found.
    /// Callers must check for null before they start anything.
    /// </summary>
    private string? Program()
    {
        var (program, why) = DesktopProgram.Find();
        if (program is null) output.WriteLine($"SKIPPED: {why}.");
        return program;
    }
}
