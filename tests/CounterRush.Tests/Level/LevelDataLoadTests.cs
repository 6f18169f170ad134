/*
 * Tests how GameEconomy.initializeData turns level-data text into the fields of one sub-level, and
 * how it refuses text it cannot use. LevelDataFixture builds the texts; Economy starts a host on
 * one of them and keeps it in _host, where tests read its log and Dispose closes it. Callers pass
 * levels and sub-levels counted from 1, while the economy stores the sub-level counted from 0.
 * Several tests load twice on the same economy, because what a load replaces, keeps or leaves half
 * done is the behaviour under test.
 */
using CounterRush.Engine.Content;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using static CounterRush.Tests.LevelData.LevelDataFixture;

namespace CounterRush.Tests.LevelData;

public sealed class LevelDataLoadTests : IDisposable
{
    /// <summary>
    /// Null until the test starts a host. Dispose closes only the host held here, so a test should
    /// start no more than one.
    /// </summary>
    private TestHost? _host;

    public void Dispose() => _host?.Dispose();

    private (GameEconomy economy, RecordingStore store) Economy(string? text)
    {
        var (host, economy, store) = Start(text);
        _host = host;
        return (economy, store);
    }

    [Fact]
    public void The_record_of_the_asked_sub_level_fills_every_parameter()
    {
        // The three records differ in each target they set, so reading a neighbouring entry would
        // show up as a wrong value.
        var (economy, _) = Economy(Data(Level(
            Record(time: "90", dishes: "4"),
            Record(time: "0", dishes: "0", like: "3", customerTime: "75", review: "1"),
            Record(time: "120", dishes: "0", coins: "150", customerTime: "45", side: "2", gp: "0", unlock: "[3, 0]",
                customers: """[["T1_A1", "T1_B1"], ["T1_C1"]]"""))));

        economy.initializeData(1, 1);
        Assert.Equal((1, 0, 90, 4), (economy.levelNumber, economy.subLevelNumber, economy.targetTime, economy.targetDishes));

        economy.initializeData(1, 3);
        Assert.Equal((1, 2), (economy.levelNumber, economy.subLevelNumber));
        // The second load must also write zeros: targetDishes goes from 4 back to 0. targetKeys is
        // 0 because sub-level 3 has no key, while keyNumber below is 1 because sub-level 2 has it.
        Assert.Equal((120, 0, 0, 150, 0), (economy.targetTime, economy.targetDishes, economy.targetThumbsUp, economy.targetCoins, economy.targetKeys));
        Assert.Equal((45, 2, 0, 1), (economy.targetCustomerTime, economy.sideTarget, economy.gpNumber, economy.keyNumber));
        // The positions keep the order they have in the data; they are not sorted.
        Assert.Equal([3, 0], economy.unlockItemNumbers);
        Assert.Equal([["T1_A1", "T1_B1"], ["T1_C1"]], economy.levelDataList);
        Assert.Equal(2, economy.totalCustomerOfLevel);
    }

    // The last sub-level whose "Review" is 1 gives keyNumber; none leaves what the previous load set.
    [Theory]
    [InlineData("0,1,0", 1)]
    [InlineData("1,0,1", 2)]
    [InlineData("0,0,0", 2)]
    [InlineData("1,0", 0)]
    public void The_key_search_looks_at_every_sub_level_of_the_level(string reviews, int keyNumber)
    {
        // The row "1,0" makes a level of only two sub-levels, so the key search has to go by the
        // real count and not by a fixed three.
        var level2 = reviews.Split(',').Select(r => Record(review: r)).ToArray();
        // Level 1 has its key on sub-level 3, which sets keyNumber to 2 first. That is the value
        // the row "0,0,0" must still show after level 2 is loaded.
        var (economy, _) = Economy(Data(Level(Record(), Record(), Record(review: "1")), Level(level2)));

        economy.initializeData(1, 1);
        Assert.Equal(2, economy.keyNumber);
        economy.initializeData(2, 1);
        Assert.Equal(keyNumber, economy.keyNumber);
    }

    [Fact]
    public void Each_load_refills_the_customer_list_and_gives_a_fresh_unlock_array()
    {
        // The second level has fewer customers on purpose: a list that was not emptied would hold
        // 17 entries instead of 5.
        var (economy, _) = Economy(Data(
            Level(Record(customers: Customers(12), unlock: "[1, 2]"), Record(), Record()),
            Level(Record(customers: Customers(5), unlock: "[]"), Record(), Record())));
        // Taken before the first load, to prove that later loads refill this same list, so code
        // holding a reference to it sees the new level.
        var list = economy.levelDataList;

        economy.initializeData(1, 1);
        // The unlock array works the other way round from the list: this reference must still hold
        // [1, 2] after the second load, so that load has to assign a new array.
        var firstUnlocks = economy.unlockItemNumbers;
        Assert.Equal(12, economy.totalCustomerOfLevel);

        economy.initializeData(2, 1);
        Assert.Same(list, economy.levelDataList);
        Assert.Equal(5, economy.levelDataList.Count);
        Assert.Equal(5, economy.totalCustomerOfLevel);
        Assert.Equal(["D1", "D2", "D3", "D4", "D5"], economy.levelDataList.Select(c => Assert.Single(c)));
        Assert.NotNull(economy.unlockItemNumbers);
        Assert.Empty(economy.unlockItemNumbers);
        Assert.Equal([1, 2], firstUnlocks);
    }

    [Fact]
    public void Containers_on_the_path_may_be_objects_whose_members_count_in_document_order()
    {
        var record = Record(time: "77");
        // Level 1, sub-level 2 is reached by position: "one" is the second member of "levels", "a"
        // the second member of "one", and "y" the first member of "a", which leads to 77. Sorting
        // names would put "b" second and give 5. The extra "z" is not read.
        var text = "{\"levels\": {\"zero\": [], \"one\": {\"b\": {\"x\": " + Record(time: "5") + "}, \"a\": {\"y\": " + record + ", \"z\": 4}}}}";
        var (economy, _) = Economy(text);

        economy.initializeData(1, 2);

        Assert.Equal(77, economy.targetTime);
        Assert.Equal(1, economy.subLevelNumber);
    }

    /// <summary>
    /// Each row has one defect and a fragment of the message it must cause. Positions in messages
    /// count from 0, so sub-level 0 becomes position -1. Insert(4, ",") doubles the comma after the
    /// placeholder, giving "[[[],, [". Key names match by exact case, so "time" does not stand in
    /// for "Time". In the row where the key search meets a broken record, the asked sub-level 1 is
    /// sound, but the load still fails because the search reads "Review" of sub-level 2.
    /// </summary>
    public static TheoryData<string, string?, int, int, string> BrokenData => new()
    {
        // name, text, level, sub-level, what the refusal must say
        { "no text", null, 1, 1, "\"GameData\" is missing" },
        { "empty text", "  \n", 1, 1, "the text is empty" },
        { "invalid JSON", "[[[], [[{\"Time\": 0,", 1, 1, "not valid JSON" },
        { "trailing comma", Data(Level(Record(), Record(), Record())).Insert(4, ","), 1, 1, "not valid JSON" },
        { "root is a number", "7", 1, 1, "the data is the number 7, expected a list" },
        { "level table too short", Data(), 1, 1, "the level table has 1 entry, so there is no position 1" },
        { "level zero is the placeholder", Data(Level(Record(), Record(), Record())), 0, 1, "level 0 has 0 entries, so there is no position 0" },
        { "sub-level list too short", Data(Level(Record(), Record())), 1, 3, "level 1 has 2 entries, so there is no position 2" },
        { "sub-level zero", Data(Level(Record(), Record(), Record())), 1, 0, "there is no position -1" },
        { "empty sub-level entry", "[[[], [[]]]]", 1, 1, "level 1, sub-level 1 has 0 entries" },
        { "record is a list", "[[[], [[[1, 2]]]]]", 1, 1, "is a list, expected a record" },
        { "record is null", "[[[], [[null]]]]", 1, 1, "is null, expected a record" },
        { "missing key", Data(Level(Record(customerTime: null))), 1, 1, "has no \"Customer Time\"" },
        { "key in other case", Data(Level(Record(time: null).Replace("{", "{\"time\": 5, "))), 1, 1, "has no \"Time\"" },
        { "number as text", Data(Level(Record(coins: "\"40\""))), 1, 1, "\"Coins\" of the record of level 1, sub-level 1 is the text \"40\", expected a whole number" },
        { "fraction", Data(Level(Record(time: "12.5"))), 1, 1, "\"Time\" of the record of level 1, sub-level 1 is the number 12.5, expected a whole number" },
        { "exponent", Data(Level(Record(dishes: "1e2"))), 1, 1, "\"Dishes\" of the record of level 1, sub-level 1 is the number 1e2" },
        { "boolean", Data(Level(Record(like: "true"))), 1, 1, "\"Like\" of the record of level 1, sub-level 1 is the value true" },
        { "beyond 32 bits", Data(Level(Record(time: "3000000000"))), 1, 1, "outside the range of whole numbers" },
        { "key search meets a broken record", Data(Level(Record(), Record(review: "null"))), 1, 1, "\"Review\" of the record of level 1, sub-level 2 is null" },
        { "unlocks as an object", Data(Level(Record(unlock: "{\"a\": 1}"))), 1, 1, "\"Unlock Items\" of the record of level 1, sub-level 1 is a record, expected a list in [ ]" },
        { "unlock position as text", Data(Level(Record(unlock: "[1, \"2\"]"))), 1, 1, "\"Unlock Items\"[1] of the record of level 1, sub-level 1 is the text \"2\"" },
        { "customers missing", Data(Level(Record(customers: null))), 1, 1, "has no \"Customers\"" },
        { "customer not a list", Data(Level(Record(customers: "[\"T1_A1\"]"))), 1, 1, "\"Customers\"[0] of the record of level 1, sub-level 1 is the text \"T1_A1\", expected a list" },
        { "dish ID as number", Data(Level(Record(customers: "[[\"T1_A1\"], [\"T1_B1\", 7]]"))), 1, 1, "\"Customers\"[1][1] of the record of level 1, sub-level 1 is the number 7, expected a text" },
    };

    [Theory]
    [MemberData(nameof(BrokenData))]
    public void Broken_level_data_refuses_the_level_with_a_clear_message_and_stores_nothing(string name, string? text, int level, int sub, string expected)
    {
        var (economy, store) = Economy(text);

        var refusal = Assert.Throws<LevelDataException>(() => economy.initializeData(level, sub));

        // Uses Assert.True with a text of its own, so a failure names the row and shows the whole
        // message.
        Assert.True(refusal.Message.Contains(expected, StringComparison.Ordinal), $"{name}: {refusal.Message}");
        Assert.StartsWith($"Level {level}, sub-level {sub} cannot be played: ", refusal.Message);
        // The exception carries the numbers as the caller gave them, counted from 1, even where
        // they are out of range, such as level 0.
        Assert.Equal((level, sub), (refusal.levelNumber, refusal.subLevelNumber));
        Assert.True(_host!.log.Contains(refusal.Message), name);
        // The store has recorded since the host was built, so this covers the start of the economy
        // as well as the refused load.
        Assert.Empty(store.writes);
    }

    [Theory]
    [InlineData(null, "\"GameData\" is missing")]
    [InlineData("", "\"GameData\" cannot be read: the text is empty")]
    [InlineData("{\"levels\": [", "\"GameData\" cannot be read: the text is not valid JSON (line 1")]
    public void Unreadable_level_data_lets_the_game_start_with_one_error_and_refuses_every_level(string? text, string expected)
    {
        var (economy, _) = Economy(text);

        // Taken before any level is asked for, because a refusal writes to the log too and would
        // blur the count of start errors.
        var startErrors = _host!.log.lines.Where(l => l.StartsWith("[error]")).ToList();
        Assert.Contains(expected, Assert.Single(startErrors));
        Assert.Same(economy, GameEconomy.instance);
        Assert.Null(economy.orderData);
        // The raw text is kept even when it cannot be read, and a missing text stays null instead
        // of becoming empty.
        Assert.Equal(text, economy.readerJsonData);

        // Asks twice to show that the load error is lasting: a refusal does not use it up, and
        // each level gives the same reason.
        for (var level = 1; level <= 2; level++)
            Assert.Contains(expected, Assert.Throws<LevelDataException>(() => economy.initializeData(level, 1)).Message);
    }

    // The program reads the level data on a worker before the economy wakes: the economy then reads
    // nothing itself (the resources here hold none) and reports exactly as if it had.
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "\"GameData\" cannot be read: the text is empty")]
    public void Level_data_read_ahead_is_the_economys_own_and_reported_as_it_wakes(bool readable, string? expected)
    {
        var text = readable ? Data(Level(Record(time: "77"), Record(), Record(review: "1"))) : "";
        // Reading bad text must not throw here. The error travels inside the result and comes out
        // only when the economy starts.
        var ahead = LoadedLevelData.Read(text);
        // These resources hold no "GameData", so a matching text below can only have come from the
        // data passed to GameBoot.Start.
        _host = new TestHost(resources: new MemoryResources());

        GameBoot.Start(_host, ahead);

        var economy = GameEconomy.current;
        Assert.Equal(text, economy.readerJsonData);
        var errors = _host.log.lines.Where(l => l.StartsWith("[error]")).ToList();
        if (expected is null)
        {
            Assert.Empty(errors);
            economy.initializeData(1, 1);
            Assert.Equal(77, economy.targetTime);
        }
        else
        {
            Assert.Contains(expected, Assert.Single(errors));
            Assert.Contains(expected, Assert.Throws<LevelDataException>(() => economy.initializeData(1, 1)).Message);
        }
    }

    // A refusal stops at the failing step: parameters of earlier steps hold the new level's values,
    // later ones the previous level's, and the customer list stays empty.
    [Theory]
    [InlineData(2, "Time", 2)]
    [InlineData(2, "Coins", 5)]
    [InlineData(2, "Review", 6)]
    [InlineData(3, "Review", 7)]
    [InlineData(2, "GP_NO", 10)]
    [InlineData(2, "Unlock Items", 11)]
    [InlineData(2, "Customers", 12)]
    public void A_refused_load_keeps_the_fields_of_the_steps_before_the_failure(int brokenSub, string brokenKey, int stepsDone)
    {
        // Each value differs from its counterpart in the target level, so every field shows which
        // load wrote it. The customer counts differ too, 2 against 3.
        var previous = Record(time: "101", dishes: "102", like: "103", coins: "104", review: "1", customerTime: "106",
            side: "1", gp: "0", unlock: "[1]", customers: Customers(2));
        // For the two list keys the bad element comes second, after a good one, so the load fails
        // partway through the list and must not keep what it has already read.
        string Target(string? broken) => Record(time: "201", dishes: "202", like: "203", coins: "204", review: "0",
            customerTime: "206", side: "2", gp: "3", unlock: broken == "Unlock Items" ? "[0, \"x\"]" : "[0, 2]",
            customers: broken == "Customers" ? "[[\"T1_A1\"], [false]]" : Customers(3));
        // Gives the key a text where a number is needed and moves the old value to a name ending
        // in a space, so the JSON stays valid: "Time": 201 becomes "Time": "x", "Time ": 201.
        string Break(string record, string key) => key is "Unlock Items" or "Customers"
            ? record
            : record.Replace($"\"{key}\": ", $"\"{key}\": \"x\", \"{key} \": ");
        // Only one of the two records is broken. With brokenSub 3 the asked record is whole, and
        // the load fails later, when the key search reaches sub-level 3.
        var sub2 = brokenSub == 2 ? Break(Target(brokenKey), brokenKey) : Target(null);
        var sub3 = brokenSub == 3 ? Break(Record(review: "1"), brokenKey) : Record(review: "1");
        var (economy, _) = Economy(Data(Level(previous), Level(Record(), sub2, sub3)));

        economy.initializeData(1, 1);
        // Snapshot copies values and joins the unlock positions into a string, so the second load
        // cannot change this one.
        var before = Snapshot(economy);
        Assert.Throws<LevelDataException>(() => economy.initializeData(2, 2));
        var after = Snapshot(economy);

        // The values a complete load of level 2, sub-level 2 would give, in Snapshot's order. The
        // eighth, keyNumber, is 2 because sub-level 3 has the key.
        object[] fresh = [2, 1, 201, 202, 203, 204, 0, 2, 206, 2, 3, "0,2", 3];
        // stepsDone splits the fields: with 5, fields 0 to 4 must be new and fields 5 to 12 still
        // those of level 1. A broken "Review" gives 6 on the asked record but 7 on sub-level 3,
        // since targetKeys is set before the key search.
        for (var i = 0; i < after.Length; i++)
            Assert.True(Equals(after[i], i < stepsDone ? fresh[i] : before[i]), $"field {i}: {after[i]}");
        // Holds even when the first parameter fails, so the list is emptied before any parameter
        // is read. The total of customers, the last field, still has its old value of 2.
        Assert.Empty(economy.levelDataList);
    }

    /// <summary>
    /// The order is that in which a load sets the fields, and stepsDone is an index into it. A
    /// field added here needs its place in that order, a value in the fresh array and new step
    /// counts for the rows after it.
    /// </summary>
    private static object[] Snapshot(GameEconomy e) =>
    [
        e.levelNumber, e.subLevelNumber, e.targetTime, e.targetDishes, e.targetThumbsUp, e.targetCoins, e.targetKeys,
        e.keyNumber, e.targetCustomerTime, e.sideTarget, e.gpNumber, string.Join(",", e.unlockItemNumbers), e.totalCustomerOfLevel,
    ];
}
