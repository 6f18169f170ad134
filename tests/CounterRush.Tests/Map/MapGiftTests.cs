/*
 * Checks the gifts that stand on the level path and hide a run of levels until enough keys are
 * held. Progress is written to the store first, then MapRig loads the real map and runs one frame,
 * in which a gift whose keys suffice already begins to open. The tests then move time on with Run
 * and compare the gift's picture, its levels and the stored opened flag. The two tests of an open
 * gift differ by that flag: without it the levels jump out over time, with it they stand in place
 * from the start.
 */
using System.Numerics;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;

namespace CounterRush.Tests.Map;

/// <summary>The gifts on the path: the key counter, the opening with its jumping levels, and a gift opened earlier.</summary>
public sealed class MapGiftTests
{
    /// <summary>
    /// The spelling is part of the stored key and the trailing 1 is the giftNumber, so a tidied
    /// string would read another entry and give 0.
    /// </summary>
    private const string Flag = "isThisGiftWithNmaeOpen1";

    /// <summary>A player who has finished levels 1-10 and holds <paramref name="keys"/> keys.</summary>
    private static MapRig MapAfterLevel10(int keys, bool opened = false, bool keyOfLevel10Pending = false) => new(host =>
    {
        host.prefs.SetInt("LevelNumber", 10);
        for (var n = 1; n <= 10; n++) host.prefs.SetInt("LevelNumberSubLevelsOfResturent" + n, 3);
        host.prefs.SetInt("KeyValueOfResturent", keys);
        if (opened) host.prefs.SetInt(Flag, 1);
        // A key won but not yet added to the total. Drawing the path adds it, so 7 stored keys
        // become 8.
        if (keyOfLevel10Pending) host.prefs.SetInt("GotKeyOfLevel10", 1);
    });

    private static Gift FirstGift(MapRig map) => map.hub.giftManager!.gift.Single(g => g.giftNumber == 1);

    /// <summary>
    /// Compares world positions. The half unit allows for rounding, while a level still jumping out
    /// is farther away than that.
    /// </summary>
    private static bool AtPlace(Gift gift, int i) => Vector3.Distance(gift.levels[i].transform.position, gift.levelPositions[i].position) < 0.5f;

    [Fact]
    public void The_gifts_never_need_more_keys_than_the_levels_they_hide_so_the_path_cannot_show_them_early()
    {
        // If a hidden level needed 7 keys and its gift 8, a player with 7 keys would meet the
        // level's own requirement while the gift is still closed.
        foreach (var (_, keys, first, last) in LevelsUpgradesScene.Gifts)
            foreach (var row in LevelsUpgradesScene.Levels.Where(r => r.level >= first && r.level <= last))
                Assert.True(row.requiredKeys >= keys, $"level {row.level} needs {row.requiredKeys} keys, its gift {keys}");
    }

    [Fact]
    public void Fewer_keys_show_the_count_and_keep_the_levels_hidden_and_a_tap_tells_how_many_are_missing()
    {
        using var map = MapAfterLevel10(keys: 7);
        var gift = FirstGift(map);
        // Two seconds is longer than a whole opening takes (1.8 s in the test below), so a gift
        // that wrongly started would be caught here.
        map.host.Run(2f);

        Assert.True(gift.gameObject.activeInHierarchy);
        Assert.Equal("7/8", gift.keysText!.text);
        Assert.All(gift.levels, l => Assert.False(l.gameObject.activeSelf));
        Assert.Equal(0, map.Stored(Flag));

        // The gift has no scroll value of its own here, so that of level 12, one of the levels
        // around it, brings it into view for the tap.
        map.path.scrollValueBar!.value = map.Level(12).valueOfScroll;
        map.host.Tap(gift.giftImage!.gameObject);
        map.host.Run(0.5f);
        Assert.True(map.Showing(map.ui.giftInformationDialogue));
        // The dialog shows the difference, 8 - 7 = 1, and not the 8 that the gift needs.
        Assert.Equal("1", map.ui.requiredKeysTextForGiftInfo!.text);
        Assert.Equal("YOU HAVE: 7", map.ui.totalKeysForGiftInfol!.text);
    }

    [Theory]
    [InlineData(8, false)] // exactly the keys the gift needs
    [InlineData(7, true)]  // the key of level 10, counted as the path is drawn, makes up the eighth
    public void Reaching_the_requirement_opens_the_gift_once_and_its_levels_jump_out_one_after_another(int keys, bool keyOfLevel10Pending)
    {
        using var map = MapAfterLevel10(keys, keyOfLevel10Pending: keyOfLevel10Pending);
        var gift = FirstGift(map);

        // The flag is written as the opening starts; the box shows open and only the first level is out.
        Assert.Equal(1, map.Stored(Flag));
        Assert.Same(gift.openGiftSprite, gift.giftImage!.sprite);
        Assert.True(gift.levels[0].gameObject.activeSelf);
        Assert.False(AtPlace(gift, 0));
        Assert.False(gift.levels[2].gameObject.activeSelf);

        // The levels come out in turn: after 0.6 s the first has landed while the third is still
        // switched off, and after 1.8 s in all the whole row stands.
        map.host.Run(0.6f);
        Assert.True(AtPlace(gift, 0));
        Assert.False(gift.levels[2].gameObject.activeSelf);

        map.host.Run(1.2f);
        Assert.False(gift.gameObject.activeSelf);
        Assert.True(gift.objectToActiveAfterOff!.activeSelf);
        for (var i = 0; i < gift.levels.Length; i++) Assert.True(AtPlace(gift, i));
        Assert.True(map.path.nextLevelMarker!.gameObject.activeSelf); // the pin stands on level 11 again

        // Level 11, hidden when the map started, now plays.
        map.TapLevel(11);
        Assert.True(map.Showing(map.ui.targetScreen));
        Assert.Equal("LEVEL 11 - 1", map.ui.textForLevelNumber!.text);
    }

    [Fact]
    public void A_gift_opened_earlier_places_its_levels_at_once_without_the_animation()
    {
        using var map = MapAfterLevel10(keys: 9, opened: true);
        var gift = FirstGift(map);

        Assert.False(gift.gameObject.activeSelf);
        Assert.True(gift.objectToActiveAfterOff!.activeSelf);
        for (var i = 0; i < gift.levels.Length; i++)
        {
            Assert.True(gift.levels[i].gameObject.activeSelf);
            Assert.True(AtPlace(gift, i));
        }
        Assert.False(gift.isOpening);
        // The second gift, needing 12, is still closed in front of levels 17-19.
        var second = map.hub.giftManager!.gift.Single(g => g.giftNumber == 2);
        Assert.Equal("9/12", second.keysText!.text);
        Assert.All(second.levels, l => Assert.False(l.gameObject.activeSelf));
    }

    [Fact]
    public void A_gift_without_levels_opens_and_goes_at_once()
    {
        using var map = MapAfterLevel10(keys: 0);
        var empty = new GameObject("Gift 9", map.path.content).AddComponent<Gift>();
        empty.keysRequired = 0;
        empty.giftNumber = 9;
        map.host.Frame();

        // With keysRequired at 0 the gift needs no key. No frame runs between this call and the
        // checks, so the flag and the switching off must both happen inside the call.
        empty.updateGiftStatus(0, 10);
        Assert.Equal(1, map.Stored("isThisGiftWithNmaeOpen9"));
        Assert.False(empty.gameObject.activeSelf);
    }
}
