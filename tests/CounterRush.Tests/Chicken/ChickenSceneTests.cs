/*
 * Loads the restaurant through ChickenRig at chosen levels and with chosen upgrades, then reads
 * the built objects back: counts, positions, pictures and locks. The serving test and the end of
 * the fryer test also tap, to fill plates and fryers. Each case builds and disposes its own rig,
 * since one host may exist at a time. Stored progress goes in through the rig's constructor, so
 * that it is in place before the scene loads.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant2;
using CounterRush.Tests.Cafe;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Chicken;

/// <summary>The fried-chicken place built headless on the real sprites and level file.</summary>
public sealed class ChickenSceneTests
{
    private static float Y(Behaviour b) => CafeRig.Rect(b.gameObject).centre.Y;

    [Fact]
    public void Builds_every_station_in_its_zone_with_touch_sized_targets_and_its_own_pictures()
    {
        // Level 33 is past the last unlock, Chicken Sauce 2 being there by level 32, so no station
        // is hidden for want of progress.
        using var chicken = new ChickenRig(33, 1);
        var table = chicken.table;
        var definition = Restaurant2Definition.definition;

        // These counts take in inactive objects too, so there are three plates and three fryers
        // even with no upgrade stored, when only one of each is unlocked.
        Assert.Equal(3, chicken.All<Table2_ChickenPlate>().Count);
        Assert.Equal(3, chicken.All<Table2_ChickenStove>().Count);
        Assert.Equal(2, chicken.All<Table2_JuiceMachine>().Count);
        Assert.Equal(3, chicken.All<Table2_JuiceHolder>().Count);
        Assert.Single(chicken.All<Table2_Chicken>());
        Assert.DoesNotContain(chicken.root.GetComponentsInChildren<Maker>(includeInactive: true), m => m is not Table2_JuiceMachine);
        Assert.Single(chicken.All<Candy>());
        Assert.Single(chicken.All<CupCakes>());
        Assert.Single(chicken.All<Dustbin>());
        Assert.True(chicken.All<Customer>().Count >= 5);
        Assert.Equal(definition.layout.unlockItemsbyLevel, table.unlockItemsbyLevel.Select(s => s.name));
        Assert.Equal(definition.tutorialLevel, table.tutorialLevel);
        Assert.Equal(definition.layout.unlockItemTutorialLevels, table.unlockItemTutorialLevels);
        Assert.Equal(LevelsUpgradesScene.Name, table.levelSceneName); // "Leave" goes back to the map, as in the café
        Assert.Same(chicken.All<UiMAnager>().Single(), table.uiManager);
        Assert.All(table.unlockItemsbyLevel, s => Assert.True(s.activeInHierarchy, $"{s.name} is hidden at level 33"));

        // Its own room: the chicken wall, the awning and the diner counter, not the café's.
        Assert.Equal("wall_chicken", chicken.root.transform.GetChild(0).gameObject.GetComponent<Image>()!.sprite!.name);
        var pictures = chicken.root.GetComponentsInChildren<Image>().Select(i => i.sprite?.name).ToHashSet();
        Assert.Contains("awning_chicken", pictures);
        Assert.Contains("counter_top_chicken", pictures);
        Assert.Contains("counter_front_chicken", pictures);
        Assert.Contains("chicken_bucket", pictures);
        Assert.DoesNotContain("counter_top", pictures);
        Assert.DoesNotContain("wall_cafe", pictures);

        // Zones of the canvas: customers behind the counter, plates and holders on it, stations in front.
        Assert.All(chicken.All<CustomerStayPosition>(), p =>
        {
            Assert.InRange(p.transform.position.X, -720f, 720f);
            Assert.InRange(p.transform.position.Y, 60f, 440f);
        });
        // The counter is the 120-pixel band around y 0; customers stand above it, and the stations
        // lie below it, down to the canvas edge at -540.
        foreach (var onCounter in chicken.All<Plate>().Cast<Behaviour>().Concat(chicken.All<ReadyToServeItemHolder>()))
            Assert.InRange(Y(onCounter), -60f, 60f);
        var stations = new List<Behaviour>();
        stations.AddRange(chicken.All<Stove>());
        stations.AddRange(chicken.All<Maker>());
        stations.AddRange(chicken.All<Item>());
        stations.AddRange(chicken.All<CoolCandies>());
        stations.AddRange(chicken.All<Dustbin>());
        foreach (var s in stations) Assert.InRange(Y(s), -540f, -60f);

        // What the player taps is at least 96 canvas pixels each way and shows a real picture.
        var tappable = new List<Behaviour>();
        tappable.AddRange(chicken.Shown<Item>());
        tappable.AddRange(chicken.Shown<Plate>());
        tappable.AddRange(chicken.Shown<CoolCandies>());
        foreach (var t in tappable)
        {
            var size = CafeRig.Rect(t.gameObject).size;
            Assert.True(size.X >= 96f && size.Y >= 96f, $"{t.name} is {size}");
            var picture = t.GetComponent<Image>()!.sprite;
            Assert.NotNull(picture);
            Assert.NotNull(Resources.LoadSprite(picture!.name));
        }

        // Nothing overlaps another station's tap area, and everything fits the canvas.
        var areas = tappable.Select(t => (t.name, rect: CafeRig.Rect(t.gameObject))).ToList();
        // The name order compares two differently named areas once and keeps an area from meeting
        // itself. Two overlap when twice the distance between their centres is less than their
        // summed sizes minus 1, on both axes, so touching edges pass. Areas 100 wide with centres
        // 100 apart give 200 < 199, which is false and passes; 99 apart give 198 < 199, which
        // fails if the heights overlap as well.
        foreach (var a in areas)
            foreach (var b in areas.Where(b => string.CompareOrdinal(b.name, a.name) > 0))
                Assert.False(Math.Abs(a.rect.centre.X - b.rect.centre.X) * 2 < a.rect.size.X + b.rect.size.X - 1
                    && Math.Abs(a.rect.centre.Y - b.rect.centre.Y) * 2 < a.rect.size.Y + b.rect.size.Y - 1, $"{a.name} overlaps {b.name}");
        foreach (var image in chicken.root.GetComponentsInChildren<Image>().Where(i => i.GetComponentInParent<Customer>() is null))
        {
            var (centre, _) = CafeRig.Rect(image.gameObject);
            Assert.InRange(centre.X, -960f, 960f);
            Assert.InRange(centre.Y, -540f, 540f);
        }
    }

    [Fact]
    public void Toppings_served_on_plates_leave_their_stations_without_a_padlock()
    {
        using var chicken = new ChickenRig(33, 2);
        var plate = chicken.ChickenOnPlate();
        chicken.Tap<Table2_Tomato>();
        chicken.Tap<Table2_Sauce2>();
        // With no upgrade stored there is one unlocked plate, so it has to be emptied here before
        // the next chicken can be put on it.
        plate.onServingAction(); // the plate goes out: the toppings on it are gone
        var second = chicken.ChickenOnPlate();
        // Sauce 1 goes with lettuce only, so this tap on a bare chicken is refused, and its
        // station has to stay in place after that too.
        chicken.Tap<Table2_Sauce1>();
        second.onServingAction();
        chicken.host.Run(1f);
        foreach (var station in chicken.table.unlockItemsbyLevel)
        {
            Assert.True(station.activeInHierarchy, station.name);
            Assert.False(station.GetComponent<Table2_LockedSpot>()!.padlock!.activeInHierarchy, $"{station.name} shows a padlock");
        }
    }

    /// <summary>
    /// Each row names the exact set of unlockable stations on show: none of the three at level 21,
    /// all of them at 32.
    /// </summary>
    public static TheoryData<int, string[]> Unlocks => new()
    {
        { 21, [] },
        { 24, ["Tomato"] },
        { 30, ["Tomato", "Chicken Sauce 1"] },
        { 32, ["Tomato", "Chicken Sauce 1", "Chicken Sauce 2"] },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_level_shows_the_stations_it_has_reached_and_hides_the_rest(int level, string[] shown)
    {
        using var chicken = new ChickenRig(level, 2);
        foreach (var station in chicken.table.unlockItemsbyLevel)
        {
            Assert.True(station.activeInHierarchy == shown.Contains(station.name), $"level {level}: {station.name} shown {station.activeInHierarchy}");
            // Its place shows a padlock while it is still to come.
            Assert.Equal(!station.activeInHierarchy, station.GetComponent<Table2_LockedSpot>()!.padlock!.activeInHierarchy);
        }
        // Chicken, lettuce and juice are not tied to an unlock, so they are there even at level
        // 21, where the unlockable stations are all hidden. Single holds here because nothing is
        // frying yet: a tap on the station adds another Table2_Chicken.
        Assert.True(chicken.All<Table2_Chicken>().Single().gameObject.activeInHierarchy);
        Assert.True(chicken.All<Table2_Lettuce>().Single().gameObject.activeInHierarchy);
        Assert.True(chicken.Shown<Table2_JuiceMachine>().Count == 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_returning_players_plate_and_fryer_steps_show_on_the_counter(int step)
    {
        using var chicken = new ChickenRig(33, 1, () =>
        {
            Prefs.SetInt(K.unlockTable2ChickenPlate, step);
            Prefs.SetInt(K.upgradeTable2ChickenFryer, step);
        });
        var plates = chicken.All<Table2_ChickenPlate>();
        // Step 0 leaves one of the three plates open, step 2 all of them.
        Assert.Equal(step + 1, plates.Count(p => !p.isLocked && p.gameObject.activeInHierarchy));
        Assert.All(plates.Where(p => p.isLocked), p => Assert.False(p.gameObject.activeInHierarchy));
        Assert.All(plates, p => Assert.Equal("plate", p.GetComponent<Image>()!.sprite!.name)); // one look at every step
        var fryers = chicken.All<Table2_ChickenStove>();
        Assert.Equal(step + 1, fryers.Count(s => !s.isLocked));
        // A locked fryer shows its lock, unlike a locked plate, which is hidden outright.
        Assert.All(fryers, s => Assert.Equal(s.isLocked, s.lockOfStove!.activeSelf));
        // The step picks one look for all the fryers, locked ones included.
        Assert.All(fryers, s => Assert.Equal(s.UpgradedImages[step], s.GetComponent<Image>()!.sprite));

        // The chicken goes to the first free unlocked fryer; with every one busy a tap does nothing.
        for (var i = 0; i <= step; i++) chicken.Tap<Table2_Chicken>();
        Assert.Equal(step + 1, fryers.Count(f => f.itemOnStove is not null));
        chicken.Tap<Table2_Chicken>();
        chicken.host.Frame();
        Assert.Equal(step + 1, fryers.Count(f => f.itemOnStove is not null));
        // The station's own chicken is taken off the count: at step 2 there are four in all, three
        // of them in fryers. A refused tap that left a spare chicken behind would make it five.
        Assert.Equal(step + 1, chicken.All<Table2_Chicken>().Count - 1);
    }
}
