/*
 * Drives a KitchenRig through taps, timed runs and direct manager calls, then checks what the
 * plates hold, what the customers were offered and what the table recorded. Most tests start from
 * Instant, so cooking time does not get in the way of plate behaviour; the bun test hangs its own
 * Table3_Plate objects on the same plate manager. rig.customers.wanted decides whether an offer
 * ends in served or is refused, and a refused offer still shows up in offers. Plate state changes
 * at the tap itself, but several checks run a further frame first, so the order of taps, frames
 * and assertions matters.
 */
using System.Numerics;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Restaurants.Restaurant3;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Kitchen;

/// <summary>Plates at the dessert-café counter: assembly and routing, serving, throwing away, auto-serve, locks.</summary>
public sealed class PlatesTests
{
    /// <summary>
    /// The arrange callback goes to the rig's constructor, so it can set lock numbers and stored
    /// values that the plates pick up during set-up. Instant cooking is switched on only
    /// afterwards, so arrange must not count on it. The caller disposes the rig.
    /// </summary>
    private static KitchenRig Instant(Action<KitchenRig>? arrange = null)
    {
        var rig = new KitchenRig(arrange);
        rig.stoveManager.activeInstantCooking();
        return rig;
    }

    /// <summary>
    /// Rows give the moves, then the expected dish ids of plates 1 and 2. In CCBS1 the two churros
    /// fill both plates and the berries land on plate 1, giving T1_A3. The strawberries then skip
    /// plate 1, whose topping slot is taken, and land on plate 2, where sauce 1 follows them to
    /// make T1_A4.
    /// </summary>
    [Theory]
    // moves: C churros onto a plate, S strawberries, B berries, 1 sauce 1, 2 sauce 2
    [InlineData("C", "T1_A1", "")]
    [InlineData("CS1", "T1_A4", "")]
    [InlineData("C1", "T1_A1", "")]                  // sauce 1 refused until strawberries are on the plate
    [InlineData("CB2", "T1_A5", "")]
    [InlineData("CS2", "T1_A2", "")]                 // sauce 2 needs berries
    [InlineData("CCS1", "T1_A4", "T1_A1")]           // the first plate that qualifies takes both
    [InlineData("CCBS1", "T1_A3", "T1_A4")]          // sauce 1 skips the berries plate for the strawberries one
    [InlineData("CCBSS", "T1_A3", "T1_A2")]          // strawberries go to the first free slot 1 only
    [InlineData("S", "", "")]                        // nothing goes on a plate without its churros
    public void Items_go_to_the_first_plate_that_takes_them_and_the_dish_follows_the_contents(string moves, string first, string second)
    {
        using var rig = Instant();
        rig.Play(moves);

        Assert.Equal([first, second], rig.plates.Select(p => p.idOfProduct));
        foreach (var plate in rig.plates)
        {
            // The expected price is rebuilt from the names recorded on the plate, so names and
            // price must agree. The plate's own key falls into the zero arm. For CS1 there are
            // four names, three of them priced, and three children under parentOfItems.
            var expected = plate.orderNames.Sum(key => key switch
            {
                var k when k == K.table1Churros => rig.economy.PRICE_OF_TABLE_1_CHURROS,
                var k when k == K.table1Strawberries => rig.economy.PRICE_OF_TABLE_1_STRAWBERRIES,
                var k when k == K.table1Berries => rig.economy.PRICE_OF_TABLE_1_BERRIES,
                var k when k == K.table1Sauce1 => rig.economy.PRICE_OF_TABLE_1_SAUCE_1,
                var k when k == K.table1Sauce2 => rig.economy.PRICE_OF_TABLE_1_SAUCE_2,
                _ => 0,
            });
            Assert.Equal(expected, plate.priceOfServingItem);
            // the plate's own key, then one entry per item lying on it; refused copies are gone
            Assert.Equal(plate.orderNames.Count == 0 ? 0 : plate.orderNames.Count - 1, plate.parentOfItems!.childCount);
        }
        // An add-on left lying on the counter would be an AdOns child that is not clickable. The
        // add-ons the player taps are clickable and children without AdOns give null, so neither
        // matches the pattern.
        Assert.DoesNotContain(rig.counter.transform.children, c => c.gameObject.GetComponent<AdOns>() is { isClickable: false });
        Assert.All(rig.stoves, s => Assert.True(s.isFree));
    }

    [Fact]
    public void An_addition_lands_on_the_plate_and_bounces_it()
    {
        using var rig = Instant();
        rig.ChurrosToPlate();
        var plate = rig.plates[0];
        // Children follow the order of placement: the churros is child 0 and the strawberries
        // copy, read further down, is child 1.
        var churrosOnPlate = plate.parentOfItems!.GetChild(0).gameObject.GetComponent<CookingItem>()!;
        Assert.Equal("churrosOnPlate0", churrosOnPlate.cookedPicture!.sprite!.name);
        // Food lying on the plate must not catch raycasts, or a tap on it would hit the food
        // instead of the plate beneath.
        Assert.All(churrosOnPlate.gameObject.GetComponentsInChildren<Image>(), i => Assert.False(i.raycastTarget));

        rig.host.Tap(rig.strawberries.gameObject);
        rig.host.Run(0.05f);
        // At 0.05 s the squash is under way, wider than 1.05 and flatter than 0.95. By 0.45 s the
        // scale must be exactly one again, so that repeated additions cannot leave the plate
        // deformed.
        Assert.True(plate.parentOfItems.localScale.X > 1.05f && plate.parentOfItems.localScale.Y < 0.95f);
        rig.host.Run(0.4f);
        Assert.Equal(Vector3.One, plate.parentOfItems.localScale);
        // Only the last three cues count: the churros reaching the plate, the tap on the
        // strawberries and their arrival. Earlier cues belong to the churros' time on the stove.
        Assert.Equal(["placePlateSound", "itemTapSound", "placePlateSound"], rig.sound.cues.Skip(rig.sound.cues.Count - 3).Select(c => c.cue));
        var copy = plate.parentOfItems.GetChild(1).gameObject;
        Assert.Equal("StrawberriesOnPlate", copy.GetComponent<Image>()!.sprite!.name);
        // The on-plate picture is 70 by 30 while the add-on on the counter is 80 by 80, so this
        // shows that the copy takes the size of its new picture.
        Assert.Equal(new Vector2(70, 30), copy.transform.sizeDelta);
    }

    [Fact]
    public void A_served_plate_pays_its_contents_and_is_free_at_once()
    {
        using var rig = Instant();
        rig.customers.wanted.Add("T1_A2");
        rig.host.Tap(rig.plates[0].gameObject); // no churros yet: the tap is ignored
        Assert.Empty(rig.customers.offers);

        rig.Play("CS");
        var plate = rig.plates[0];
        plate.isClickable = false; // a plate that is not clickable only plays its tap animation
        rig.host.Tap(plate.gameObject);
        Assert.Empty(rig.customers.offers);
        plate.isClickable = true;
        rig.host.Tap(plate.gameObject);

        // The offer carries the id and price the plate had before it was emptied. Clearing the
        // plate ahead of the offer would send out a blank dish.
        Assert.Equal([("T1_A2", rig.economy.PRICE_OF_TABLE_1_CHURROS + rig.economy.PRICE_OF_TABLE_1_STRAWBERRIES)], rig.customers.served);
        Assert.Equal("", plate.idOfProduct);
        Assert.Empty(plate.orderNames);
        Assert.Equal(0, plate.priceOfServingItem);
        Assert.False(plate.isMainItemPlaced || plate.isAdOn1Added);
        // Id, names, price and flags are already reset by the tap; the food objects are only
        // required to be gone one frame later.
        rig.host.Frame();
        Assert.Equal(0, plate.parentOfItems!.childCount);

        rig.ChurrosToPlate(); // the freed plate is first in line again
        Assert.Equal("T1_A1", plate.idOfProduct);
    }

    /// <summary>
    /// Nobody wants anything here, so both taps are refused offers that count in doubleTap. At 0.3
    /// s and 0.45 s the second tap still finds the first one counted and the plate is thrown away;
    /// at 0.6 s the count has lapsed and the dish stays.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, true)]
    [InlineData(0.6f, false)]
    public void Two_taps_that_nobody_wants_within_half_a_second_throw_the_plate_away(float apart, bool thrown)
    {
        using var rig = Instant();
        rig.Play("C");
        var plate = rig.plates[0];

        rig.host.Tap(plate.gameObject);
        rig.host.Run(apart - TestHost.FrameSeconds);
        rig.host.Tap(plate.gameObject);

        // The second tap is offered to the customers as well, even when it ends in the bin, so a
        // dish somebody wants is served rather than thrown away.
        Assert.Equal(2, rig.customers.offers.Count);
        Assert.Equal(thrown ? ["Plate 1"] : [], rig.table.trashed);
        Assert.Equal(thrown ? [rig.economy.binStatusNumber] : [], rig.table.ruleEvents.Select(e => e.number));
        Assert.Equal(thrown ? 1 : 0, rig.sound.Count("trashSound"));
        Assert.Equal(thrown ? "" : "T1_A1", plate.idOfProduct);
        // The count must lapse by itself in both outcomes, otherwise a much later single tap would
        // throw a plate away.
        rig.host.Run(0.6f);
        Assert.Equal(0, plate.doubleTap);
    }

    /// <summary>
    /// An addition restarts the waiting time. The strawberries come about 0.3 s after the churros,
    /// so the offer is due about 0.8 s after the churros. Without the restart, plain T1_A1 would be
    /// offered at 0.5 s.
    /// </summary>
    [Fact]
    public void Auto_serve_offers_a_plate_half_a_second_after_its_last_addition()
    {
        using var rig = Instant();
        rig.customers.wanted.Add("T1_A2");
        rig.plateManager.autoServePowerUpisActive();
        rig.plateManager.serveReadyItems(); // nothing on the plates yet: no offer

        rig.ChurrosToPlate();
        var placed = Time.time;
        rig.host.Run(0.3f);
        rig.host.Tap(rig.strawberries.gameObject);
        var added = Time.time;

        // The result of RunUntil is not checked here; if no offer comes within the limit,
        // Assert.Single below fails.
        rig.host.RunUntil(() => rig.customers.offers.Count > 0, 5f);
        var offer = Assert.Single(rig.customers.offers);
        Assert.Equal("T1_A2", offer.id);
        // Timers are noticed only on frame steps, hence the tolerance of one frame early and two
        // late.
        Assert.InRange(offer.at - added, 0.5f - TestHost.FrameSeconds, 0.5f + 2 * TestHost.FrameSeconds);
        Assert.True(offer.at - placed > 0.75f);
        Assert.Single(rig.customers.served);
    }

    /// <summary>
    /// The automatic offer comes about 0.5 s after the churros is placed and is refused, leaving
    /// doubleTap at 1. The manual tap follows at about 0.55 s, well inside the window, and
    /// completes the pair.
    /// </summary>
    [Fact]
    public void Auto_serve_that_nobody_wants_counts_one_tap_toward_throwing_away()
    {
        using var rig = Instant();
        rig.plateManager.autoServePowerUpisActive();
        rig.ChurrosToPlate();
        rig.host.Run(0.55f);

        Assert.Single(rig.customers.offers);
        Assert.Equal(1, rig.plates[0].doubleTap);
        rig.host.Tap(rig.plates[0].gameObject);
        Assert.Equal(["Plate 1"], rig.table.trashed);
    }

    /// <summary>
    /// Three rigs run one after another in their own using blocks, because Prefs and Time are
    /// static and the previous rig should be gone before the next is built. A plate is locked while
    /// the stored number is below its unlockedNumber: 0 against 1 locks it, 1 against 1 opens it.
    /// </summary>
    [Fact]
    public void A_locked_plate_takes_nothing_and_with_every_plate_locked_the_churros_stays_on_its_stove()
    {
        using (var rig = Instant(r => r.plates[0].unlockedNumber = 1))
        {
            Assert.True(rig.plates[0].isLocked);
            rig.Play("CS");
            Assert.Equal(["", "T1_A2"], rig.plates.Select(p => p.idOfProduct));
        }

        using (var rig = Instant(r => { foreach (var p in r.plates) p.unlockedNumber = 1; }))
        {
            // ChurrosToPlate returns the item even though no plate accepts it. The item must then
            // stay cooked on stove 0, because giving up the stove first would leave it with no
            // place.
            var churros = rig.ChurrosToPlate();
            rig.host.Tap(rig.strawberries.gameObject);
            rig.host.Frame();
            Assert.Same(churros, rig.stoves[0].itemOnStove);
            Assert.True(churros.isCooked);
            Assert.Equal(0, rig.plates[1].parentOfItems!.childCount);
            Assert.DoesNotContain(rig.counter.transform.children, c => c.gameObject.GetComponent<AdOns>() is { isClickable: false });
        }

        using (var rig = Instant(r => Prefs.SetInt(K.unlockTable1ChurrosPlates, 1)))
        {
            rig.plates[0].unlockedNumber = 1;
            // Changing unlockedNumber alone does not move the lock; upgradePlates makes the plates
            // compare it with the stored number again and sets their item name.
            rig.plateManager.upgradePlates();
            Assert.All(rig.plates, p => Assert.False(p.isLocked));
            Assert.Equal(K.table1ChurrosPlate, rig.plates[0].nameOfItem);
        }
    }

    [Fact]
    public void A_bun_goes_to_the_first_free_plate_of_its_kind_and_a_plate_with_only_a_bun_is_not_served()
    {
        using var rig = new KitchenRig();
        // Lock and clickability are set by hand, so this plate does not depend on a stored unlock
        // number.
        Table3_Plate BunPlate(string name, string key)
        {
            var plate = new GameObject(name, rig.counter.transform).AddComponent<Table3_Plate>();
            plate.gameObject.AddComponent<Image>();
            plate.plateManager = rig.plateManager;
            plate.isClickable = true;
            plate.isLocked = false;
            plate.nameOfItem = key;
            plate.parentOfItems = new GameObject("Items", plate.transform).transform;
            return plate;
        }
        // A bun is two halves, lower first, and only the lower one has a price, so a plate with a
        // whole bun costs 3.
        GameObject[] Bun(string lower, string upper) => [Half(lower, 3), Half(upper, 0)];
        GameObject Half(string key, int price)
        {
            var half = new GameObject(key, rig.counter.transform);
            half.AddComponent<Image>();
            var item = half.AddComponent<Item>();
            item.nameOfItem = key;
            item.priceOfItem = price;
            return half;
        }
        var hotDog = BunPlate("Hot Dog Plate", K.table3HotDogPlate);
        var burger1 = BunPlate("Burger Plate 1", K.table3PattyBunPlate);
        var burger2 = BunPlate("Burger Plate 2", K.table3PattyBunPlate);
        // The hot dog plate comes first on purpose: a search that took the first free plate
        // without comparing kinds would put the burger bun there.
        rig.plateManager.plates = [hotDog, burger1, burger2];

        rig.plateManager.placeBunInPlate(Bun(K.table3PattyBunButtom, K.table3PattyBunUp));
        rig.plateManager.placeBunInPlate(Bun(K.table3PattyBunButtom, K.table3PattyBunUp));
        var third = Bun(K.table3PattyBunButtom, K.table3PattyBunUp); // every burger plate has its bun
        rig.plateManager.placeBunInPlate(third);
        rig.host.Frame();

        Assert.All(third, half => Assert.True(half.isDestroyed));
        Assert.False(hotDog.isBunPlaced);
        foreach (var plate in new[] { burger1, burger2 })
        {
            // The names start with the plate's own key, followed by lower and upper half, so three
            // names go with two children.
            Assert.Equal([K.table3PattyBunPlate, K.table3PattyBunButtom, K.table3PattyBunUp], plate.orderNames);
            Assert.Equal(("T3_A0", 3, 2), (plate.idOfProduct, plate.priceOfServingItem, plate.parentOfItems!.childCount));
            plate.serveOrder();
        }
        Assert.Empty(rig.customers.offers); // a bun alone is not servable

        // Burger plate 2 still holds its bun, so the next one can only land on plate 1 if
        // doFreePlates really cleared its bun flag.
        burger1.doFreePlates();
        Assert.False(burger1.isBunPlaced);
        rig.plateManager.placeBunInPlate(Bun(K.table3PattyBunButtom, K.table3PattyBunUp));
        Assert.True(burger1.isBunPlaced);
    }
}
