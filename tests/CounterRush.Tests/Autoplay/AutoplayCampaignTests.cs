using System.Text.Json.Nodes;
using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Tests.Cafe;
using Xunit.Abstractions;

namespace CounterRush.Tests.Autoplay;

/// <summary>The bot's campaign from a fresh store, through taps at a person's pace.</summary>
public sealed class AutoplayCampaignTests(ITestOutputHelper output)
{
    private static FolderResources Resources() => new(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder());

    [Fact]
    public void The_default_bot_wins_every_sub_level_of_the_cafe_at_its_first_try_progressing_through_the_map()
    {
        using var campaign = new Campaign(Resources(), new AutoPlaySettings());
        var lines = new List<string>();
        var results = campaign.PlayThroughMap(20, r => lines.Add(
            $"{r.name}: {r.result} {r.targetKind} {r.reached}/{r.target} rule {r.sideRule} angry {r.customersAngry} burnt {r.itemsBurnt} coins {r.coinsEarned} in {r.seconds:F0} s, upgrades [{string.Join(", ", r.upgradesBought)}]"));
        foreach (var line in lines) output.WriteLine(line);

        var expected = Enumerable.Range(1, 20).SelectMany(l => Enumerable.Range(1, 3).Select(s => $"{l}-{s} won")).ToList();
        Assert.Equal(expected, results.Select(r => $"{r.name} {r.result}").ToList());
        Assert.Contains(results, r => r.upgradesBought.Count > 0); // the recommended steps it could pay for
        Assert.True(Prefs.GetInt(GameConstants.totalCoins, 0) >= 0);
    }

    [Theory]
    [InlineData(false, new[] { "1-1 won", "1-2 target missed", "1-2 target missed", "1-2 target missed" })]
    [InlineData(true, new[] { "1-1 won", "1-2 target missed", "1-2 target missed", "1-2 target missed skipped", "1-3 won" })]
    public void A_sub_level_lost_three_times_ends_the_campaign_unless_it_plays_on_past_it(bool playOn, string[] expected)
    {
        // 1-2 asks for more coins than its four dishes can pay: nobody can win it.
        var data = Directory.CreateTempSubdirectory("counter-rush-data-");
        try
        {
            var levels = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "GameData.json")))!;
            levels[0]![1]![1]![0]!["Coins"] = 400;
            File.WriteAllText(Path.Combine(data.FullName, "GameData.json"), levels.ToJsonString());
            using var campaign = new Campaign(new FolderResources(data.FullName, CafeRig.SpriteFolder()), new AutoPlaySettings());
            var results = campaign.PlayThroughMap(1, playOn: playOn, stuckSeconds: 300f);

            Assert.Equal(expected, results.Select(r => $"{r.name} {r.result}{(r.skipped ? " skipped" : "")}"));
            // Skipped from the fail screen, 1-2 counts as played (without its coins), so the map led on to 1-3.
            Assert.Equal(playOn ? 3 : 1, Prefs.GetInt(GameConstants.subLevelsKey(1), 1));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void Started_on_the_main_menu_the_bot_accepts_the_policy_finds_the_map_wins_1_1_and_goes_on_to_1_2()
    {
        using var host = TestGame.Host(resources: Resources());
        GameScenes.RegisterAll(host.scenes);
        host.Load(MainMenuScene.Name);
        var bot = AutoPlayer.Start(new AutoPlaySettings());
        var levels = new List<string>();
        Assert.True(host.RunUntil(() =>
        {
            if (bot.table is { } t && (levels.Count == 0 || levels[^1] != $"{t.levelNumber}-{t.subLevelNumber + 1}")) levels.Add($"{t.levelNumber}-{t.subLevelNumber + 1}");
            return levels.Count == 2;
        }, 300f), $"levels seen: {string.Join(", ", levels)}; {bot.taps} taps");
        Assert.Equal(1, host.prefs.GetInt(GameConstants.hasAgreedWithPrivacy, 0));
        // 1-1 was won (a lost level is replayed), and the map led on to 1-2.
        Assert.Equal(["1-1", "1-2"], levels);
        Assert.True(host.prefs.GetInt(GameConstants.totalCoins, 0) > 0);
    }

    /// <summary>
    /// The level before is left while a dialog of it still pops open (its pause dialog, which stops
    /// the clock once it stands): the next level starts with its clock running all the same. It used
    /// to stand still from its first frame, the old dialog's pop ending while the new scene loaded.
    /// </summary>
    [Fact]
    public void A_level_opened_while_the_last_ones_dialog_still_pops_runs_its_clock()
    {
        using var campaign = new Campaign(Resources(), new AutoPlaySettings());
        campaign.bot.tapping = false;
        Prefs.SetInt(GameConstants.levelNumber, 4);
        campaign.Play(5, 1, maxSeconds: 8f);
        var host = campaign.host;
        var ui = host.roots.Select(r => r.gameObject.GetComponentInChildren<UiMAnager>()).First(u => u is not null)!;
        // How many frames the pause dialog takes from the tap to stopping the clock.
        host.Tap(ui.pauseButton!);
        var frames = 1;
        for (; Time.timeScale > 0f && frames < 120; frames++) host.Frame();
        Assert.Equal(0f, Time.timeScale);
        host.Tap(ui.pauseDialogue!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Continue").gameObject);
        host.Run(1f);
        Assert.Equal(1f, Time.timeScale);

        // Paused again, the level is left on the frame before the dialog stands.
        host.Tap(ui.pauseButton!);
        for (var i = 2; i < frames; i++) host.Frame();
        Assert.True(ui.pauseDialogue.activeInHierarchy && Time.timeScale > 0f, "the pause dialog should be popping open");

        var next = campaign.Play(5, 2, maxSeconds: 20f);
        Assert.Equal(1f, Time.timeScale);
        Assert.InRange(next.seconds, 19f, 21f);
    }

    [Fact]
    public void Without_the_map_each_sub_level_is_played_in_turn_a_lost_one_again_up_to_its_tries_and_the_run_goes_on_past_it()
    {
        // A slow player who buys nothing: level 60 of the diner is too much for it on some of its sub-levels.
        using var campaign = new Campaign(Resources(), new AutoPlaySettings { tapInterval = 1.5f });
        var reported = new List<SubLevelResult>();
        var results = campaign.PlayEach(60, 60, reported.Add, tries: 2, toEndScreen: true);
        foreach (var r in results) output.WriteLine($"{r.name}: {r.result} {r.targetKind} {r.reached}/{r.target} angry {r.customersAngry} burnt {r.itemsBurnt} in {r.seconds:F0} s");

        Assert.Equal(results, reported);
        Assert.Equal(["60-1", "60-2", "60-3"], results.Select(r => r.name).Distinct());
        foreach (var plays in results.GroupBy(r => r.name).Select(g => g.ToList()))
        {
            // Played again only after a loss, and no more than its tries.
            Assert.InRange(plays.Count, 1, 2);
            Assert.All(plays.SkipLast(1), p => Assert.False(p.won, $"{p.name} was played again after a win"));
            Assert.True(plays[^1].won || plays.Count == 2, $"{plays[^1].name} was left after {plays.Count} loss");
        }
        Assert.Contains(results, r => !r.won);
        Assert.Contains(results, r => r.won);
        // Every play was decided: a replay starts as cleanly as the first play, hints of dishes met earlier behind it.
        Assert.DoesNotContain(results, r => r.result == SubLevelResult.Unfinished);
        Assert.Empty(campaign.bot.screens.bought);
    }

    [Fact]
    public void A_random_tapper_who_opens_the_candy_offer_and_the_shop_closes_them_and_its_timed_levels_run_out()
    {
        // The diner's level 42: the jar, its offer and the shop behind its Buy are among the random taps.
        using var campaign = new Campaign(Resources(), new AutoPlaySettings { mode = AutoPlayMode.Random });
        var results = campaign.PlayEach(42, 42, maxSeconds: 300f);
        foreach (var r in results) output.WriteLine($"{r.name}: {r.result} {r.targetKind} {r.reached}/{r.target} in {r.seconds:F0} s");

        // 42-2 runs a clock of under two minutes and 42-3 a list of eight customers: each ends, with no dialog left standing over it.
        Assert.All(results.Where(r => r.sub > 1), r => Assert.NotEqual(SubLevelResult.Unfinished, r.result));
    }

    [Fact]
    public void The_random_tapper_wins_few_sub_levels()
    {
        // Each sub-level from a store where the levels before are won and their introductions are behind.
        using var campaign = new Campaign(Resources(), new AutoPlaySettings { mode = AutoPlayMode.Random });
        var won = new List<string>();
        for (var level = 1; level <= 20; level++)
        {
            Prefs.SetInt(GameConstants.levelNumber, level - 1);
            Prefs.SetInt(GameConstants.tutorialLevelStatusKey(level), 1);
            for (var sub = 1; sub <= 3; sub++)
                if (campaign.Play(level, sub, maxSeconds: 300f) is { won: true } r) won.Add(r.name);
        }
        output.WriteLine($"won: {string.Join(", ", won)}");
        Assert.True(won.Count < 18, $"the random tapper won {won.Count} of 60: {string.Join(", ", won)}");
    }

    /// <summary>Sub-levels of each restaurant where no customer waits for ever (none introduces a station).</summary>
    public static TheoryData<int, int> RandomSample() => new()
    {
        { 7, 2 }, { 12, 1 }, { 26, 2 }, { 37, 3 }, { 47, 1 }, { 63, 2 }, { 86, 2 }, { 99, 1 }, { 113, 3 },
    };

    /// <summary>
    /// The random tapper in a sub-level of each restaurant, from the store of a player who won the
    /// levels before: whatever its taps open (the candy offer, the shop) is closed again, so the level
    /// goes on running, and the counter's rules hold all the while.
    /// </summary>
    [Theory]
    [MemberData(nameof(RandomSample))]
    public void The_random_tapper_keeps_a_sub_level_of_every_restaurant_running(int level, int sub)
    {
        using var campaign = new Campaign(Resources(), new AutoPlaySettings { mode = AutoPlayMode.Random, seed = level }, seed: level);
        Prefs.SetInt(GameConstants.levelNumber, level - 1);
        Prefs.SetInt(GameConstants.tutorialLevelStatusKey(level), 1);
        var rules = new CounterInvariants();
        campaign.everyFrame = rules.Check;

        var r = campaign.Play(level, sub, maxSeconds: 300f);
        output.WriteLine($"{r.name}: {r.result} {r.targetKind} {r.reached}/{r.target} after {r.seconds:F0} s, {campaign.bot.taps} taps");

        // Decided, or still running at the end (calm customers of a list keep it going): it never stood waiting.
        Assert.True(r.result != SubLevelResult.Unfinished || r.seconds >= 240f, $"{r.name} stood still after {r.seconds:F0} s of play");
        Assert.True(campaign.bot.taps > 50, $"only {campaign.bot.taps} taps");
        Assert.True(rules.faults.Count == 0, string.Join("\n", rules.faults.Take(20)));
    }
}
