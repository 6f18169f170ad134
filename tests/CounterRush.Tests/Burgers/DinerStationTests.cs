/*
 * Loads the burger diner through DinerRig, works its stations and checks where food lands, which
 * stations are locked and where the tutorial hand points. Equipment steps are stored in the rig's
 * arrange callback, because they must be there before the scene loads. The tests then move the
 * game on with Frame, Run or RunUntil, whose limit in seconds turns a stuck kitchen into a failed
 * assertion. The hint tests share Pointed, which turns the hand's position back into a station.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant3;
using CounterRush.Game.Tutorials;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Burgers;

/// <summary>The diner's stoves, machines and holders through taps, and the hints that walk a new player through its first dishes.</summary>
public sealed class DinerStationTests
{
    [Fact]
    public void Patties_go_to_the_grills_and_sausages_to_the_pans_whichever_is_free()
    {
        using var diner = new DinerRig(56, 2, () =>
        {
            Prefs.SetInt(K.unlockTable3PattyFryer, 1);
            Prefs.SetInt(K.unlockTable3SausagesFryer, 2);
        });
        // Step 1 leaves grills 0 and 1 open and grill 2 locked, so three taps are one more than
        // fit: the third patty must be turned away, not spill into a pan.
        for (var i = 0; i < 3; i++) diner.Tap<Table3_Patty>();
        diner.Tap<Table3_Sausages>();
        diner.host.Frame();

        var grills = diner.All<Table3_PattyStove>();
        var pans = diner.All<Table3_SausagesStove>();
        Assert.Equal(2, grills.Count(g => g.itemOnStove is Table3_Patty)); // the third patty finds no free grill
        Assert.Equal(1, pans.Count(p => p.itemOnStove is Table3_Sausages));
        Assert.DoesNotContain(pans, p => p.itemOnStove is Table3_Patty);
        Assert.True(grills[2].isLocked);
        Assert.True(grills[2].lockOfStove!.activeInHierarchy);
    }

    [Fact]
    public void Pans_stand_padlocked_until_hot_dogs_come_at_level_44_and_the_sausage_never_burns_there()
    {
        // Step 2 is stored so that the padlocks can only come from the level, not from missing
        // equipment. The block disposes this rig before the next one loads, as Prefs and Time are
        // static.
        using (var before = new DinerRig(43, 2, () => Prefs.SetInt(K.unlockTable3SausagesFryer, 2)))
        {
            Assert.All(before.All<Table3_SausagesStove>(), p => Assert.True(p.isLocked && p.lockOfStove!.activeInHierarchy));
            Assert.Empty(before.Shown<Table3_Sausages>());
        }
        using var diner = new DinerRig(44, 2);
        var sausage = diner.Cooked<Table3_Sausages>();
        // Cooked returns as soon as the sausage is done, so these 30 seconds are extra time on the
        // heat.
        diner.host.Run(30f);
        Assert.True(sausage.isCooked);
        Assert.False(sausage.isBurnt);
    }

    [Fact]
    public void Cola_waits_in_the_cola_holders_and_fries_in_the_fries_holders()
    {
        using var diner = new DinerRig(61, 2, () =>
        {
            Prefs.SetInt(K.upgradeTable3ColaMachine, 1);
            Prefs.SetInt(K.upgradeTable3Fryer, 1);
        });
        var fryer = diner.Shown<Table3_Fryer>().Single();
        diner.host.Tap(fryer.gameObject);
        Assert.True(fryer.isWorking);
        Assert.True(diner.host.RunUntil(() => !fryer.isWorking, 30f));
        diner.host.Run(2f);

        var friesHolders = diner.All<Table3_FriesHolder>();
        var colaHolders = diner.All<Table3_JuiceHolder>();
        Assert.Equal(2, friesHolders.Count(h => h.itemInHolder is Table3_Fries)); // the second step fries two a batch
        Assert.Equal(2, colaHolders.Count(h => h.itemInHolder is Table3_Juice)); // two machines pour from the first step
        Assert.DoesNotContain(friesHolders, h => h.itemInHolder is Table3_Juice);
        Assert.DoesNotContain(colaHolders, h => h.itemInHolder is Table3_Fries);
        Assert.True(colaHolders[2].isLocked && colaHolders[2].lockOfHolder!.activeInHierarchy);
        Assert.All(diner.All<Table3_JuiceMachine>(), m => Assert.False(m.lockOfMachine!.activeInHierarchy));
    }

    [Fact]
    public void Served_cola_frees_its_holder_and_the_machine_pours_the_next()
    {
        using var diner = new DinerRig(42, 2);
        var holder = diner.All<Table3_JuiceHolder>()[0];
        Assert.True(diner.host.RunUntil(() => holder.itemInHolder is { isReadyToOffer: true }, 30f));
        var cola = (Table3_Juice)holder.itemInHolder!;
        Assert.Equal("T3_C1", cola.idOfProduct);
        Assert.Equal(GameEconomy.current.PRICE_OF_TABLE_3_COLA_DRINK, cola.priceOfServingItem);
        var machine = (Table3_JuiceMachine)cola.maker!;
        Assert.False(machine.isWorking);

        // Called directly, so no customer is needed. No frame runs before the two checks: the call
        // itself must free the holder and restart the machine, seen idle just above.
        cola.onServingAction();
        Assert.True(holder.isFree);
        Assert.True(machine.isWorking);
    }

    /// <summary>The station the hand points at, or null while no hint shows.</summary>
    private static GameObject? Pointed()
    {
        var tutorial = Tutorial.instance!;
        if (!tutorial.hand!.activeInHierarchy) return null;
        var at = new System.Numerics.Vector2(tutorial.hand.transform.position.X, tutorial.hand.transform.position.Y);
        // The hand points at a station when it is under half a unit from its centre. Single throws
        // when no station or more than one fits, so a stray hand fails the test instead of passing
        // for no hint.
        return tutorial.objectsForTutorial.Single(o => o is not null && System.Numerics.Vector2.Distance(DinerRig.Rect(o).centre, at) < 0.5f);
    }

    [Fact]
    public void A_new_player_is_walked_through_the_first_burger_bun_first_by_taps()
    {
        using var diner = new DinerRig(41, 1, firstPlay: true);
        var host = diner.host;
        var tutorial = Tutorial.instance!;
        var said = new List<string>();
        var end = Time.time + 90f;
        var looked = 0;
        while (diner.table.serveDishes == 0 && Time.time < end)
        {
            host.Frame();
            if (Pointed() is not { } station) continue;
            var words = tutorial.dialogueBar!.activeInHierarchy ? tutorial.textOfCharecter!.text : "";
            // Adds a text only when it differs from the last, so a hint seen for 40 frames gives
            // one entry. A hidden bar under a showing hand would add an empty string and break the
            // expected list.
            if (said.LastOrDefault() != words) said.Add(words);
            // Counts hinted frames across all stations and taps on the 40th, 80th and so on, which
            // also repeats a tap that did nothing.
            if (++looked % 40 == 0) host.Tap(DinerRig.Rect(station).centre);
        }

        Assert.Equal(["Tap the buns", "Put a patty on the grill", "Put the patty in the bun", "Serve the burger"], said);
        // The loop also ends on its 90-second limit; this tells a served burger from a timeout.
        Assert.Equal(1, diner.table.serveDishes);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_diners_drink_hint_shows_only_while_the_fried_chicken_drink_hint_was_never_seen(int chickenDrinkSeen, bool shows)
    {
        using var diner = new DinerRig(42, 2, () => Prefs.SetInt(K.table2DrinkToturial, chickenDrinkSeen));
        Tutorial.instance!.sendIDForTutorial("T3_C1");
        var holder = diner.All<Table3_JuiceHolder>()[0];
        Assert.True(diner.host.RunUntil(() => holder.itemInHolder is { isReadyToOffer: true }, 30f)); // the hint waits for the cup
        diner.host.Frame();
        Assert.Equal(shows, Pointed() == holder.gameObject);
        // Needed for the second case: a hand on another station would also make Pointed differ
        // from the holder.
        Assert.Equal(shows, Tutorial.instance.hand!.activeInHierarchy);
    }

    [Fact]
    public void Fries_coming_into_their_holder_move_the_fries_hint_on()
    {
        using var diner = new DinerRig(60, 1, firstPlay: true);
        Tutorial.instance!.sendIDForTutorial("T3_D1");
        diner.host.Frame();
        var fryer = diner.Shown<Table3_Fryer>().Single();
        Assert.Same(fryer.gameObject, Pointed());

        diner.host.Tap(fryer.gameObject);
        Assert.True(diner.host.RunUntil(() => diner.All<Table3_FriesHolder>()[0].itemInHolder is not null, 30f));
        diner.host.Frame();
        Assert.Same(diner.All<Table3_FriesHolder>()[0].gameObject, Pointed());
        // The default 0 makes a key that was never stored fail here.
        Assert.Equal(1, Prefs.GetInt(K.table3VegiCupClickedToturial, 0));
    }
}
