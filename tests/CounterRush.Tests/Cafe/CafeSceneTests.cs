/*
 * Checks how the café scene is put together, reading it right after loading without playing it.
 * One test opens level 13, where every unlockable station shows, and compares counts, shared
 * references, positions and pictures with the restaurant's definition and the canvas zones. The
 * others vary the level or the stored upgrade steps and check which stations appear, unlocked, as
 * a result. Stored steps are written in the rig's arrange callback, because they have to be in
 * place before the scene loads.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Cafe;

/// <summary>The dessert café built headless on the real sprites and level file.</summary>
public sealed class CafeSceneTests
{
    /// <summary>
    /// Height of the object's centre on the canvas. The zone checks use this one point, so an
    /// object's own height does not count.
    /// </summary>
    private static float Y(Behaviour b) => CafeRig.Rect(b.gameObject).centre.Y;

    [Fact]
    public void Builds_every_station_in_its_zone_with_touch_sized_targets_and_real_pictures()
    {
        using var cafe = new CafeRig(13, 1);
        var table = cafe.table;

        // All also returns hidden objects, so these counts cover the stations still locked as well
        // as those in use.
        Assert.Equal(3, cafe.All<Table1_ChurrosPlate>().Count);
        Assert.Equal(3, cafe.All<Table1_ChurrosStove>().Count);
        Assert.Equal(2, cafe.All<Table1_Coffee_Maker>().Count);
        Assert.Single(cafe.All<Table1_Cupcake_Maker>());
        Assert.Equal(3, cafe.All<Table1_CoffeeHolder>().Count);
        Assert.Equal(3, cafe.All<Table1_CupcakeHolder>().Count);
        Assert.True(cafe.All<Customer>().Count >= 5);
        Assert.Contains(cafe.All<Customer>(), c => c.isMan);
        Assert.Contains(cafe.All<Customer>(), c => !c.isMan);
        // Compared as sequences, so the stations must match the definition in order as well as by
        // name.
        Assert.Equal(Restaurant1Definition.definition.layout.unlockItemsbyLevel, table.unlockItemsbyLevel.Select(s => s.name));
        Assert.Equal(Restaurant1Definition.definition.tutorialLevel, table.tutorialLevel);
        Assert.Equal(Restaurant1Definition.definition.layout.unlockItemTutorialLevels, table.unlockItemTutorialLevels);
        Assert.Equal(LevelsUpgradesScene.Name, table.levelSceneName); // "Leave" goes back to the map
        // One HUD: its clock, target bar, combo and level end are the ones the level controller talks to.
        var ui = Assert.IsAssignableFrom<UiMAnager>(table.uiManager);
        // Single proves there is only one of the kind in the scene, and Same proves it is the one
        // the controller holds. A second copy would leave the player watching a display that
        // nothing updates.
        Assert.Same(ui, cafe.All<UiMAnager>().Single());
        Assert.Same(ui.gameComplete, cafe.All<GameComplete>().Single());
        Assert.Same(ui.timerOrCustomer, cafe.All<TimerOrCustomer>().Single());
        Assert.Same(ui.targetedScript, cafe.All<TargetedScript>().Single());
        Assert.Same(ui.combo, cafe.All<Combo>().Single());
        Assert.All(table.unlockItemsbyLevel, s => Assert.True(s.activeInHierarchy, $"{s.name} is hidden at level 13"));

        // Zones of the canvas: customers behind the counter, plates and holders on it, stations in front.
        Assert.All(cafe.All<CustomerStayPosition>(), p =>
        {
            Assert.InRange(p.transform.position.X, -720f, 720f);
            Assert.InRange(p.transform.position.Y, 60f, 440f);
        });
        // The exact count also keeps the position check above from passing on an empty list.
        Assert.Equal(4, cafe.All<CustomerStayPosition>().Count);
        foreach (var onCounter in cafe.All<Plate>().Cast<Behaviour>().Concat(cafe.All<ReadyToServeItemHolder>()))
            Assert.InRange(Y(onCounter), -60f, 60f);
        // The canvas is split by height: customers stand from 60 to 440, the counter runs from -60
        // to 60, and everything worked with in front of it lies from -540 to -60.
        var stations = new List<Behaviour>();
        stations.AddRange(cafe.All<Stove>());
        stations.AddRange(cafe.All<Maker>());
        stations.AddRange(cafe.All<Item>());
        stations.AddRange(cafe.All<CoolCandies>());
        stations.AddRange(cafe.All<Dustbin>());
        foreach (var s in stations) Assert.InRange(Y(s), -540f, -60f);

        // What the player taps is at least 96 canvas pixels each way and shows a real picture.
        var tappable = new List<Behaviour>();
        // Uses Shown and not All, since a player can only tap what is visible.
        tappable.AddRange(cafe.Shown<Item>());
        tappable.AddRange(cafe.Shown<Plate>());
        tappable.AddRange(cafe.Shown<CoolCandies>());
        tappable.Add(cafe.Shown<Table1_Cupcake_Maker>().Single());
        foreach (var t in tappable)
        {
            var size = CafeRig.Rect(t.gameObject).size;
            Assert.True(size.X >= 96f && size.Y >= 96f, $"{t.name} is {size}");
            var picture = t.GetComponent<Image>()!.sprite;
            Assert.NotNull(picture);
            // Looking the sprite up again by name shows that the picture can be loaded from the
            // game's resources.
            Assert.NotNull(Resources.LoadSprite(picture!.name));
        }

        // Everything in the scene fits the canvas.
        foreach (var image in cafe.root.GetComponentsInChildren<Image>().Where(i => i.gameObject.name != "Door" && i.gameObject.name != "Exit"))
        {
            // The image's centre must lie within a canvas of 1920 by 1080 whose origin is in the
            // middle, hence the limits of 960 and 540 either way.
            var (centre, _) = CafeRig.Rect(image.gameObject);
            if (image.GetComponentInParent<Customer>() is not null) continue; // customers walk in from outside
            Assert.InRange(centre.X, -960f, 960f);
            Assert.InRange(centre.Y, -540f, 540f);
        }
    }

    /// <summary>
    /// Each row lists every unlockable station visible at that level. The lists build up, and a
    /// station left out of a row is expected to be hidden.
    /// </summary>
    public static TheoryData<int, string[]> Unlocks => new()
    {
        { 1, [] },
        { 2, ["Coffee Machine"] },
        { 5, ["Coffee Machine", "Cupcake Oven"] },
        { 9, ["Coffee Machine", "Cupcake Oven", "Berries", "Sauce 1"] },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_level_shows_the_stations_it_has_reached_and_hides_the_rest(int level, string[] shown)
    {
        using var cafe = new CafeRig(level, 2);
        // Comparing the two truth values checks both directions at once: a listed station that is
        // hidden fails, and so does an unlisted one that shows.
        foreach (var station in cafe.table.unlockItemsbyLevel)
            Assert.True(station.activeInHierarchy == shown.Contains(station.name), $"level {level}: {station.name} shown {station.activeInHierarchy}");
        // Churros and strawberries are not among the unlockable stations, so they have to be there
        // at every level, even at level 1 with its empty list.
        Assert.True(cafe.root.GetComponentsInChildren<Table1_Churros>().Single().gameObject.activeInHierarchy);
        Assert.True(cafe.root.GetComponentsInChildren<Table1_Strawberries>().Single().gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_upgrade_step_adds_a_plate_a_stove_and_a_holder_of_each_kind(int step)
    {
        // All four upgrades get the same step, so a single number predicts every count below: step
        // 0 gives one of each and step 2 gives three.
        using var cafe = new CafeRig(13, 1, () =>
        {
            Prefs.SetInt(K.unlockTable1ChurrosPlates, step);
            Prefs.SetInt(K.unlockTable1ChurrosStove, step);
            Prefs.SetInt(K.upgradeTable1CoffeeMachine, step);
            Prefs.SetInt(K.upgradeTable1CupCakeMaker, step);
        });
        var plates = cafe.All<Table1_ChurrosPlate>();
        Assert.Equal(step + 1, plates.Count(p => !p.isLocked && p.gameObject.activeInHierarchy));
        Assert.All(plates, p => Assert.Equal(p.upgradeSprite[step], p.GetComponent<Image>()!.sprite)); // locked ones too
        // A stove's upgrade picture sits on its parent object, not on the stove itself.
        Assert.All(cafe.All<Table1_ChurrosStove>(), s => Assert.Equal(s.UpgradedImages[step], s.parent!.GetComponent<Image>()!.sprite));
        Assert.Equal(step + 1, cafe.All<Table1_ChurrosStove>().Count(s => !s.isLocked));
        // The lock picture must agree with the locked state stove by stove, which a matching total
        // alone would not show.
        Assert.All(cafe.All<Table1_ChurrosStove>(), s => Assert.Equal(s.isLocked, s.lockOfStove!.activeSelf));
        Assert.Equal(step + 1, cafe.All<Table1_CoffeeHolder>().Count(h => !h.isLocked && h.gameObject.activeInHierarchy));
        Assert.Equal(step + 1, cafe.All<Table1_CupcakeHolder>().Count(h => !h.isLocked));
        // There are only two coffee machines, so steps 0, 1 and 2 give 1, 2 and 2 working ones,
        // while the holders go on to three.
        Assert.Equal(Math.Min(step + 1, 2), cafe.All<Table1_Coffee_Maker>().Count(m => m.isWorking));
        // The single oven grows by its batch instead: steps 0, 1 and 2 bake 1, 2 and 3 cupcakes.
        Assert.Equal(step + 1, cafe.All<Table1_Cupcake_Maker>().Single().copiesToMake);
    }
}
