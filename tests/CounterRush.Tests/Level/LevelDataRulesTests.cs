/*
 * Feeds the game level records that each break one rule of play and checks how the refusal comes
 * out. The table Unplayable pairs each faulty record with the start of its refusal text; one
 * theory plays the rows through GameEconomy, and another test hands the same rows to the Python
 * level tool, so a change of wording has to be made on both sides. Other tests cover the map
 * screen, the warning at load, deep nesting and oversized text. A test that starts a host keeps it
 * in one field, which Dispose releases after the test.
 */
using System.Text.Json.Nodes;
using CounterRush.Engine.Content;
using CounterRush.Game;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Tests.Cafe;
using CounterRush.Tests.Desktop;
using Xunit.Abstractions;
using static CounterRush.Tests.LevelData.LevelDataFixture;

namespace CounterRush.Tests.LevelData;

/// <summary>
/// Level data that reads but cannot be played, loaded as the game loads it: each sub-level that
/// breaks a rule of play is refused when chosen with one line naming it, the key and the value, in
/// the log and on the map, before any energy is spent; the level designer's tool says the same.
/// </summary>
public sealed class LevelDataRulesTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so one field is enough. It stays null in the
    /// tool test, which starts no host; hence the null-conditional call in Dispose.
    /// </summary>
    private TestHost? _host;

    public void Dispose() => _host?.Dispose();

    /// <summary>
    /// 1 &lt;&lt; 20 is 1048576, the character count that the "megabyte dish name" row expects to
    /// read back. Change the two together.
    /// </summary>
    private static readonly string Megabyte = new('x', 1 << 20);

    // A sub-level with the one fault, level 1 sub-level 1 (the record's other values are playable),
    // and the refusal the player and the log get.
    public static TheoryData<string, string, string> Unplayable => new()
    {
        { "negative clock", Record(time: "-5"), "\"Time\" is -5; a timed level runs 1 to 3600 seconds, a customer-list level has 0" },
        { "a day-long clock", Record(time: "86400"), "\"Time\" is 86400; a timed level runs 1 to 3600 seconds" },
        { "no patience", Record(customerTime: "0"), "\"Customer Time\" is 0, expected 1 to 600 seconds of patience" },
        { "negative patience", Record(customerTime: "-30"), "\"Customer Time\" is -30, expected 1 to 600 seconds of patience" },
        { "no customers", Record(customers: "[]"), "\"Customers\" is empty: a level needs at least one customer" },
        { "a customer with no dishes", Record(customers: """[["T1_A1"], []]"""), "\"Customers\"[1] orders 0 dishes, expected 1 to 3 (the order slots of restaurant 1 (Dessert Café))" },
        { "more dishes than order slots", Record(customers: """[["T1_A1", "T1_A2", "T1_B1", "T1_C1"]]"""), "\"Customers\"[0] orders 4 dishes, expected 1 to 3" },
        { "unknown dish", Record(customers: """[["T1_A1"], ["T1_Z9"]]"""), "\"Customers\"[1][0] is \"T1_Z9\", not a dish of restaurant 1 (Dessert Café)" },
        { "a dish of another restaurant", Record(customers: """[["T2_A1"]]"""), "\"Customers\"[0][0] is \"T2_A1\", not a dish of restaurant 1 (Dessert Café)" },
        { "a megabyte dish name", Record(customers: $"[[\"{Megabyte}\"]]"), "\"Customers\"[0][0] is a text of 1048576 characters, longer than the 32 of a dish name" },
        { "100,000 customers", Record(customers: Many(100_000)), "\"Customers\" lists 100000 customers, more than the 100 a level may send" },
        { "a dishes target nobody orders", Record(dishes: "2147483647"), "\"Dishes\" is 2147483647, more than the 1 dish the customers order" },
        { "a coins target no order pays", Record(dishes: "0", coins: "2147483647", customers: """[["T1_A1"], ["T1_A2"]]"""), "\"Coins\" is 2147483647, more than the 200 coins 2 dishes can pay at most" },
        { "more likes than customers", Record(dishes: "0", like: "3", customers: """[["T1_A1"], ["T1_A2"]]"""), "\"Like\" is 3, more than the 2 customers of the level" },
        { "a negative target", Record(like: "-1"), "\"Like\" is -1, expected 0 (not the target) or more" },
        { "no main target", Record(dishes: "0"), "no main target: \"Coins\", \"Dishes\" and \"Like\" are all 0" },
        { "no such restaurant", Record(gp: "7"), "\"GP_NO\" is 7, not a restaurant (0 to 3)" },
        { "no such side rule", Record(side: "4"), "\"Side Target Number\" is 4, expected 0 (none) to 3" },
        { "a key of two", Record(review: "2"), "\"Review\" is 2, expected 1 (the sub-level earns the key) or 0" },
        { "no such station", Record(unlock: "[0, 5]"), "\"Unlock Items\"[1] is 5, not a station of restaurant 1 (Dessert Café) (positions 0 to 4)" },
    };

    /// <summary>
    /// Repeats the same one-dish order: Many(2) gives [["T1_A1"],["T1_A1"]]. The dish is a playable
    /// one, so the number of customers is the sole fault.
    /// </summary>
    private static string Many(int customers) => "[" + string.Join(",", Enumerable.Repeat("[\"T1_A1\"]", customers)) + "]";

    /// <summary>Level 1 with the record on sub-level 1 and playable sub-levels 2 and 3.</summary>
    private static string LevelOne(string record) => Data(Level(record, Record(), Record(review: "1")));

    /// <summary>
    /// Runs once per row of Unplayable. The name serves to identify the row in the output and in
    /// the length failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_sub_level_that_breaks_a_rule_of_play_is_refused_with_one_line_naming_the_key_and_value(string name, string record, string expected)
    {
        // The data loads despite the fault: a broken sub-level costs a warning here, and the
        // exception comes when it is chosen.
        var (host, economy, store) = Start(LevelOne(record));
        _host = host;
        // Taken before the refused call, so the comparison further down shows that a refusal
        // leaves the economy's values as they were, not half filled.
        var previous = (economy.levelNumber, economy.targetTime, economy.totalCustomerOfLevel);

        var refusal = Assert.Throws<LevelDataException>(() => economy.initializeDataForPlay(1, 1));

        // A prefix match, because some rows quote just the beginning of the message; the day-long
        // clock row, for one, stops before the part about customer-list levels.
        Assert.StartsWith($"Level 1, sub-level 1 cannot be played: {expected}", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        // The bound matters most for values that come from the file: the megabyte name has to be
        // reported by its length, since echoing it would far exceed 200 characters.
        Assert.True(refusal.Message.Length < 200, $"{name}: {refusal.Message.Length} characters");
        // One warning when the data loaded, one error when it was chosen; no stack trace anywhere.
        Assert.Single(host.log.lines, l => l.StartsWith("[warn]") && l.Contains("1-1"));
        // The log must hold the exception's text word for word, exactly once, so the player and
        // the log can't drift apart.
        Assert.Single(host.log.lines, l => l == "[error] " + refusal.Message);
        Assert.DoesNotContain(host.log.lines, l => l.Contains("   at ") || l.Contains("Exception"));
        // Nothing was filled or stored, and the sibling sub-levels still play.
        Assert.Equal(previous, (economy.levelNumber, economy.targetTime, economy.totalCustomerOfLevel));
        Assert.Empty(store.writes);
        // Sub-levels are passed counting from 1 but kept counting from 0, so choosing 2 leaves
        // subLevelNumber at 1. It also shows that the earlier refusal doesn't block its siblings.
        economy.initializeDataForPlay(1, 2);
        Assert.Equal(1, economy.subLevelNumber);
    }

    [Fact]
    public void The_map_refuses_a_sub_level_that_cannot_be_played_with_the_line_on_screen_and_spends_nothing()
    {
        var data = Directory.CreateTempSubdirectory("counter-rush-levels-").FullName;
        try
        {
            // Starts from the shipped data and spoils one value, so the rest of the map is built
            // from real levels.
            var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "GameData.json")))!;
            // The indexes go from the outer array to level 1 (level numbers index directly), then
            // sub-level 1 counted from 0, then the single record inside it.
            shipped[0]![1]![0]![0]!["Customer Time"] = 0;
            File.WriteAllText(Path.Combine(data, "GameData.json"), shipped.ToJsonString());
            // The temporary folder supplies the spoiled GameData and the second folder the sprites
            // that the map scene draws.
            var host = _host = TestGame.Host(resources: new FolderResources(data, CafeRig.SpriteFolder()));
            host.prefs.SetInt("firstTimeGiveAssets", 1);
            // A known amount of energy, enough to tell "nothing spent" from "nothing there" when
            // it is read back below.
            host.prefs.SetInt("TotalEnergyOfTheGame", 5);
            GameScenes.RegisterAll(host.scenes);
            host.Load(LevelsUpgradesScene.Name);
            host.Frame();
            var ui = host.Find("Levels Upgrades").GetComponent<UpgradesAndLevelUI>()!;
            var path = host.Find("Levels Upgrades").GetComponent<LevelAndUpgradeManager>()!.levelManager!;

            // Scrolls the path to the first level's own position before the tap, which has to land
            // on its button.
            path.scrollValueBar!.value = path.level[0].valueOfScroll;
            host.Tap(path.level[0].gameObject);
            // Gives the map a second of game time to respond to the tap before the screen is
            // examined.
            host.Run(1f);

            const string line = "Level 1, sub-level 1 cannot be played: \"Customer Time\" is 0, expected 1 to 600 seconds of patience";
            Assert.True(ui.infoDialogue!.activeInHierarchy);
            Assert.Equal(line, ui.infoDialogueText!.text);
            // activeSelf reads the button's own switch. The dialogue around it is showing, so the
            // button itself has to be off: more energy would not make this level playable.
            Assert.False(ui.getEnergyButton!.activeSelf);
            Assert.False(ui.targetScreen!.activeInHierarchy);
            Assert.Equal(5, host.prefs.GetInt("TotalEnergyOfTheGame", 0));
            // The choice must not be stored either, or a later scene could pick up a level that
            // was refused.
            Assert.False(host.prefs.HasKey(GameConstants.selectedLevelNumber));
            Assert.Single(host.log.lines, l => l == "[error] " + line);
            Assert.DoesNotContain(host.log.lines, l => l.Contains("   at "));
            host.Run(3f); // the map goes on
            Assert.Equal(LevelsUpgradesScene.Name, host.scenes.activeScene);
        }
        finally
        {
            // In a finally block so that a failed assertion doesn't leave the folder behind.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void One_warning_at_load_lists_the_sub_levels_that_cannot_be_played()
    {
        // Faults sit in both levels and at different positions, so the expected pairs check the
        // level number as well as the sub-level number.
        var (host, economy, _) = Start(Data(
            Level(Record(customerTime: "0"), Record(), Record(review: "1")),
            Level(Record(), Record(time: "-1"), Record(customers: "[]"))));
        _host = host;

        // Sorted first because the order of the keys is not part of the contract; the pairs
        // compare by level, then by sub-level.
        Assert.Equal([(1, 1), (2, 2), (2, 3)], economy.refusedSubLevels.Keys.Order());
        // Three faults still make a single warning, which carries the count, the list of places
        // and the detail.
        var warning = Assert.Single(host.log.lines, l => l.StartsWith("[warn]"));
        Assert.Contains("has 3 sub-levels that cannot be played (1-1, 2-2, 2-3)", warning);
        Assert.Contains("Level 1, sub-level 1: \"Customer Time\" is 0", warning);
        // No sub-level has been chosen yet, and the error line belongs to choosing one.
        Assert.DoesNotContain(host.log.lines, l => l.StartsWith("[error]"));
    }

    // The reader stops at its depth limit; a file that is valid but deeper says so, and one that is
    // merely broken still says it is not valid JSON.
    [Theory]
    [InlineData(70, true, "the level data \"GameData\" cannot be read: the text is nested deeper than 64 levels")]
    [InlineData(50, false, null)]
    public void Nesting_deeper_than_the_reader_allows_says_so(int depth, bool refused, string? expected)
    {
        // Depth 3 would give [[[]]]. At 70 the brackets alone pass the limit of 64; at 50 there is
        // room left for the arrays and the object that surround them.
        var deep = new string('[', depth) + new string(']', depth);
        // The quotes in the search text matter: "Time" with its opening quote matches that key but
        // not "Customer Time". The accepted case also shows that an extra key does no harm.
        var (host, economy, _) = Start(LevelOne(Record().Replace("\"Time\"", $"\"Notes\": {deep}, \"Time\"")));
        _host = host;

        if (!refused)
        {
            economy.initializeDataForPlay(1, 1);
            Assert.DoesNotContain(host.log.lines, l => l.StartsWith("[error]"));
            return;
        }
        // Counted before a level is chosen, so the one error is the one from loading.
        Assert.Contains(expected!, Assert.Single(host.log.lines, l => l.StartsWith("[error]")));
        Assert.DoesNotContain(host.log.lines, l => l.Contains("not valid JSON"));
        // Choosing a level afterwards gives the same reason, not a vaguer complaint about missing
        // data.
        Assert.Contains(expected!, Assert.Throws<LevelDataException>(() => economy.initializeDataForPlay(1, 1)).Message);
    }

    [Fact]
    public void A_text_larger_than_level_data_may_be_is_refused_whole_without_reading_it()
    {
        // Trailing spaces are legal JSON, so length is the only thing wrong: the padding alone
        // equals the limit and the level text takes it over.
        var (host, economy, _) = Start(LevelOne(Record()) + new string(' ', LevelDataReader.maxTextLength));
        _host = host;

        Assert.Null(economy.orderData);
        Assert.Contains("characters long, more than the 4,000,000 level data may be", Assert.Single(host.log.lines, l => l.StartsWith("[error]")));
    }

    // The level designer's tool holds a file to the same rules and words as the game.
    [Fact]
    public void The_level_designers_check_refuses_the_same_sub_levels_in_the_same_words()
    {
        // Without the tool the test returns early and counts as passed; the SKIPPED line in the
        // output is the sign that nothing was compared.
        var tool = Tool();
        if (tool is null) return;
        var folder = Directory.CreateTempSubdirectory("counter-rush-check-").FullName;
        try
        {
            foreach (var row in Unplayable)
            {
                var (name, record, expected) = ((string)row[0], (string)row[1], (string)row[2]);
                var file = Path.Combine(folder, "GameData.json");
                File.WriteAllText(file, LevelOne(record));
                // The same file name is overwritten for each row, and the tool runs as a separate
                // process each time.
                var run = DesktopProgram.Run(tool.Value.python, [tool.Value.script, "--check-data", file]);
                Assert.False(run.timedOut, name);
                // Exactly 1 is demanded, so a tool that ends with some other code isn't taken for
                // a refusal; stderr goes into the message to show why.
                Assert.True(run.exitCode == 1, $"{name}: exit {run.exitCode}: {run.stderr}");
                // One fault must give one line; a Python traceback would spread over several and
                // fail here.
                var line = Assert.Single(run.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
                // Matched inside the line, since the tool puts text of its own before the colon.
                Assert.Contains($": Level 1, sub-level 1 cannot be played: {expected}", line);
            }
            // The counterpart to the rows above: the shipped data must pass, which a tool that
            // refused everything would not manage.
            var shipped = DesktopProgram.Run(tool.Value.python, [tool.Value.script, "--check-data", Path.Combine(AppContext.BaseDirectory, "data", "GameData.json")]);
            Assert.True(shipped.exitCode == 0, shipped.stderr);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Returns the interpreter and the script path, or null when either the interpreter or the
    /// repository root can't be found.
    /// </summary>
    private (string python, string script)? Tool()
    {
        var python = DesktopProgram.OnPath("python3");
        // Tests run from a build output folder, so the loop climbs parent by parent to the folder
        // holding the solution file; root ends as null if the top of the drive is reached first.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "CounterRush.slnx"))) root = root.Parent;
        if (python is null || root is null)
        {
            // No interpreter here: the game's side of the rules is tested above all the same.
            output.WriteLine("SKIPPED: python3 or the repository's tools/levels is not here.");
            return null;
        }
        return (python, Path.Combine(root.FullName, "tools", "levels", "make_levels.py"));
    }
}
