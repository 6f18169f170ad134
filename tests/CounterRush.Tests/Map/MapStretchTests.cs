using CounterRush.Engine.UI;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;
using CounterRush.Game.Rewards;

namespace CounterRush.Tests.Map;

/// <summary>
/// Each restaurant met past a sign has its stretch of the map: its levels with their keys and scene,
/// its sign after the last level before it, its gifts, its title over the map while it is in view, and
/// a sign that opens into its first level once its keys are held. One row per restaurant.
/// </summary>
public sealed class MapStretchTests
{
    public static TheoryData<int> SignedRestaurants => new(RestaurantRegistry.all.Skip(1).Select(r => r.number));

    /// <summary>The names of the path's stops (levels, signs, the board at the end) from left to right.</summary>
    private static List<string> Stops(MapRig map)
    {
        var strip = map.path.content!.GetChild(2); // the buttons' layer
        return Enumerable.Range(0, strip.childCount).Select(i => strip.GetChild(i).gameObject)
            .Where(o => o.GetComponent<Level>() is not null || o.GetComponent<MSCL>() is not null || o.name == "Coming Up Board")
            .OrderBy(o => o.transform.localPosition.X).Select(o => o.name).ToList();
    }

    private static MSCL Sign(MapRig map, RestaurantDefinition r) =>
        map.root.GetComponentsInChildren<MSCL>(includeInactive: true).Single(s => s.gameObject.name == "World Sign " + r.map.sign!.Value.title);

    [Theory]
    [MemberData(nameof(SignedRestaurants))]
    public void Its_levels_stand_past_its_sign_with_their_keys_gifts_and_scene_under_its_title(int number)
    {
        using var map = new MapRig();
        var r = RestaurantRegistry.byNumber(number)!;
        var before = RestaurantRegistry.byNumber(number - 1)!;
        var levels = map.path.level.Where(l => r.covers(l.levelNumber)).ToList();
        Assert.Equal(Enumerable.Range(r.firstLevel, r.lastLevel - r.firstLevel + 1), levels.Select(l => l.levelNumber));
        Assert.Equal(r.map.requiredKeys, levels.Select(l => l.requiredKeys));
        Assert.All(levels, l => Assert.Equal(r.sceneName, l.sceneName));

        // In path order: the last level before, the sign, its first level, ... its last level, then the next sign or the end.
        var stops = Stops(map);
        var sign = stops.IndexOf("World Sign " + r.map.sign!.Value.title);
        Assert.Equal([$"Level {r.firstLevel - 1}", $"Level {r.firstLevel}"], [stops[sign - 1], stops[sign + 1]]);
        var next = RestaurantRegistry.byNumber(number + 1);
        Assert.Equal(next is null ? "Coming Up Board" : "World Sign " + next.map.sign!.Value.title, stops[stops.IndexOf($"Level {r.lastLevel}") + 1]);

        // The sign asks the keys of the first level behind it and wears the colours of the restaurant it opens.
        var mscl = Sign(map, r);
        Assert.Equal(r.map.requiredKeys[0], mscl.requiredKeys);
        var header = mscl.gameObject.GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.gameObject.name == "Header");
        Assert.Equal(r.upgradeWindow.header, header.sprite?.name);

        // Each key total is at most the keys a player can hold before the level, and never falls, from the restaurant before on.
        var keys = before.map.requiredKeys[^1..].Concat(r.map.requiredKeys).ToArray();
        for (var i = 1; i < keys.Length; i++)
        {
            Assert.InRange(keys[i], keys[i - 1], r.firstLevel - 1 + i - 1);
        }

        // Its gifts hide its own levels and stand over the middle one of them.
        var gifts = map.hub.giftManager!.gift.Where(g => r.map.gifts.Any(m => m.number == g.giftNumber)).ToList();
        Assert.Equal(r.map.gifts.Length, gifts.Count);
        Assert.NotEmpty(gifts);
        foreach (var gift in gifts)
        {
            var (_, needed, first, last) = r.map.gifts.Single(m => m.number == gift.giftNumber);
            Assert.Equal(needed, gift.keysRequired);
            Assert.Equal(Enumerable.Range(first, last - first + 1), gift.levels.Select(l => l.levelNumber));
            Assert.Equal(gift.levelPositions[gift.levels.Length / 2].localPosition.X, gift.transform.localPosition.X, 1);
        }

        // The title and the colour over the backdrop are the restaurant's while its stretch is in view, the one before's up to its sign.
        var mapTitle = map.root.GetComponent<MapTitle>()!;
        map.path.scrollValueBar!.value = map.Level(r.firstLevel).valueOfScroll;
        map.host.Run(2f);
        Assert.Equal(r.title, mapTitle.title!.text);
        Assert.Equal(r.wallColour.WithAlpha(MapTitle.washStrength), mapTitle.wash!.color);
        map.path.scrollValueBar.value = map.Level(r.lastLevel).valueOfScroll;
        map.host.Frame();
        Assert.Equal(r.title, mapTitle.title.text);
        map.path.scrollValueBar.value = map.Level(r.firstLevel - 1).valueOfScroll;
        map.host.Frame();
        Assert.Equal(before.title, mapTitle.title.text);
    }

    [Theory]
    [MemberData(nameof(SignedRestaurants))]
    public void A_gift_of_its_stretch_stays_shut_one_key_short_and_opens_in_place_at_its_keys_while_the_map_stays_at_the_next_level(int number)
    {
        var r = RestaurantRegistry.byNumber(number)!;
        foreach (var (giftNumber, needed, first, _) in r.map.gifts)
        {
            // Played up to the level before the gift, with all the keys but one, then with all of them.
            foreach (var keys in new[] { needed - 1, needed })
            {
                using var map = new MapRig(h =>
                {
                    MapRig.DoneThrough(first - 1, keys)(h);
                    h.prefs.SetInt("isThisGiftWithNmaeOpen" + giftNumber, 0); // its keys have just been earned
                });
                var gift = map.hub.giftManager!.gift.Single(g => g.giftNumber == giftNumber);
                map.host.Run(4f);
                var opened = keys >= needed;
                Assert.Equal(opened ? 1 : 0, map.Stored("isThisGiftWithNmaeOpen" + giftNumber));
                Assert.Equal(!opened, gift.gameObject.activeSelf);
                if (!opened) Assert.Equal($"{keys}/{needed}", gift.keysText!.text);
                for (var i = 0; i < gift.levels.Length; i++)
                {
                    Assert.Equal(opened, gift.levels[i].gameObject.activeSelf);
                    if (opened) Assert.Equal(gift.levelPositions[i].position, gift.levels[i].transform.position);
                }
                // The map shows the next level to play, not the last level the gift let out.
                Assert.Same(map.Level(first), map.path.unlockLevel);
                Assert.Equal(map.Level(first).valueOfScroll, map.path.scrollValueBar!.value, 4);
            }
        }
    }

    [Theory]
    [MemberData(nameof(SignedRestaurants))]
    public void Its_sign_stays_closed_one_key_short_and_with_its_keys_leads_into_its_first_level_in_its_own_scene(int number)
    {
        var r = RestaurantRegistry.byNumber(number)!;
        var needed = r.map.sign!.Value.requiredKeys;
        foreach (var keys in new[] { needed - 1, needed })
        {
            using var map = new MapRig(MapRig.DoneThrough(r.firstLevel - 1, keys));
            var host = map.host;
            var held = keys >= needed;
            var sign = Sign(map, r);
            var first = map.Level(r.firstLevel);
            host.Run(0.5f);
            Assert.Equal(held ? MSCL.openedText : $"{needed} keys", sign.keyText!.text);
            Assert.Same(first, map.path.unlockLevel);
            Assert.Equal(first.valueOfScroll, map.path.scrollValueBar!.value, 4); // the map opens at the sign, on the next level
            Assert.Equal(!held, first.lockObject!.activeSelf);

            host.Tap(sign.gameObject);
            host.Run(0.5f);
            Assert.Equal(held ? MSCL.openedText : $"{keys}/{needed}", sign.keyText.text);

            map.TapLevel(r.firstLevel);
            if (!held)
            {
                Assert.True(map.Showing(map.ui.infoDialogue));
                Assert.StartsWith($"You need {needed} keys to play this level, You've {keys} keys", map.ui.infoDialogueText!.text);
                Assert.False(map.Showing(map.ui.targetScreen));
                continue;
            }
            Assert.True(map.Showing(map.ui.targetScreen));
            Assert.Equal($"LEVEL {r.firstLevel} - 1", map.ui.textForLevelNumber!.text);
            Assert.Equal(r.sceneName, host.prefs.GetString("ActiveSceneName_", ""));
            Assert.Equal(r.number, GameEconomy.current.gpNumber);

            host.Tap(map.ui.targetScreen!.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Play").gameObject);
            var root = $"Restaurant {r.number + 1}";
            Assert.True(host.RunUntil(() => host.roots.Any(o => o.name == root), 20f));
            host.Run(5f);
            var table = host.Find(root).GetComponentInChildren<Table>()!;
            Assert.Equal($"CounterRush.Game.Restaurants.Restaurant{r.number + 1}", table.GetType().Namespace);
            Assert.Equal((r.firstLevel, 0), (table.levelNumber, table.subLevelNumber));
            Assert.True(table.isFirstLevelTutorial);
        }
    }
}
