/*
 * Follows churros from the tap on the counter through settling, cooking and burning on a stove,
 * and on to a plate or the bin. Land returns the copy on the stove with its landing time, RunUntil
 * steps the host until isCooked or isBurnt changes, and the difference between the times is
 * compared with the economy's timers. Cooking starts 0.2 s after landing, and burning takes 0.1 s
 * more than its timer. The remaining tests cover stove choice and locks, pausing, upgrade pictures
 * and when a station shows.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Kitchen;

/// <summary>Churros stoves: the stove choice, the cooking cycle and its timers, burning and its exceptions, pause.</summary>
public sealed class StovesTests
{
    private const float Frame = TestHost.FrameSeconds;

    /// <summary>Taps the raw churros; answers the copy that landed and the game time it landed at.</summary>
    private static (CookingItem item, float landed) Land(KitchenRig rig, int stove = 0)
    {
        // The caller names the stove it expects to be chosen; if the copy went elsewhere and that
        // stove is empty, the null check fails.
        rig.host.Tap(rig.churros.gameObject);
        var item = rig.stoves[stove].itemOnStove;
        Assert.NotNull(item);
        // The landing time is that of the latest itemTapSound, since earlier taps in the same rig
        // may have played the cue too.
        return (item, rig.sound.cues.Last(c => c.cue == "itemTapSound").at);
    }

    /// <summary>
    /// Fails the test when the condition is not met within the limit. The returned time is that of
    /// the frame on which the condition was first seen, so it can trail the real moment slightly,
    /// which the callers' ranges allow for.
    /// </summary>
    private static float RunUntil(KitchenRig rig, Func<bool> condition, float limit = 60f)
    {
        Assert.True(rig.host.RunUntil(condition, limit));
        return Time.time;
    }

    /// <summary>
    /// With cook 3 and burn 4 the item is cooked about 3.2 s after landing and burnt about 4.1 s
    /// after that. Both timers must be set before Land, because the stove takes them over when the
    /// item lands.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 2)]
    [InlineData(1, 1)]
    public void An_item_is_cooked_the_cook_time_after_it_settles_and_burnt_the_burn_time_later(int cook, int burn)
    {
        using var rig = new KitchenRig();
        rig.economy.TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE = cook;
        rig.economy.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE = burn;
        // Drops any cues from building the rig, so that the landing's two cues can be compared as
        // the complete list.
        rig.sound.cues.Clear();
        var (item, landed) = Land(rig);
        rig.economy.TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE = 30; // read when the item lands, not later

        var stove = rig.stoves[0];
        Assert.Equal(["itemTapSound", "boilingSound"], rig.sound.cues.Select(c => c.cue));
        Assert.Same(stove, item.occupiesStove);
        Assert.Same(stove.transform, item.transform.parent);
        // The landed item becomes a child of the stove too, so the timer has to be moved behind it
        // to remain the last child.
        Assert.Same(stove.timer!.transform, stove.transform.GetChild(stove.transform.childCount - 1));
        Assert.False(rig.churros.isCooked || rig.churros.isBurnt); // the counter's churros never changes

        // Half a second is past the 0.2 s of settling and still before the shortest cook time in
        // the rows ends, at 1.2 s.
        rig.host.Run(0.5f);
        Assert.True(stove.timer.activeSelf);
        Assert.True(stove.smoke[0]!.activeSelf);
        Assert.Equal("timerCook", stove.timer.GetComponent<Image>()!.sprite!.name);

        var cooked = RunUntil(rig, () => item.isCooked);
        Assert.InRange(cooked - landed, 0.2f + cook - Frame, 0.2f + cook + 2 * Frame);
        Assert.True(stove.hasDoneCook);
        Assert.Equal(1, rig.sound.Count("itemCookSound"));
        // Cooking swaps the pictures by opacity: the cooked picture lies over the raw one and ends
        // fully visible while the raw one is fully transparent.
        Assert.Equal(1f, item.cookedPicture!.alpha, 2);
        Assert.Equal(0f, item.GetComponent<Image>()!.alpha, 2);
        Assert.All(stove.smoke, s => Assert.False(s!.activeSelf)); // cooked: the steam is over, no smoke yet
        // The timer switches to its burn pictures by the frame after the item turns cooked, so
        // they are read one frame later.
        rig.host.Frame();
        Assert.Equal("timerBurn", stove.timer.GetComponent<Image>()!.sprite!.name);
        Assert.Equal("layerBurn", stove.timer.transform.GetChild(1).gameObject.GetComponent<Image>()!.sprite!.name);

        var burnt = RunUntil(rig, () => item.isBurnt);
        Assert.InRange(burnt - cooked, burn + 0.1f - Frame, burn + 0.1f + 2 * Frame);
        // Burnt replaces cooked, so code that asks for isCooked no longer accepts the item.
        Assert.False(item.isCooked);
        Assert.Equal("burnt0", item.cookedPicture.sprite!.name);
        Assert.True(stove.smoke[1]!.activeSelf && !stove.smoke[0]!.activeSelf);
        Assert.False(stove.timer.activeSelf);
        Assert.Equal([rig.economy.burnStatusNumber], rig.table.ruleEvents.Select(e => e.number));
    }

    /// <summary>
    /// The boost counts only if it is on before burning begins; switched on while the burn timer
    /// runs, it does not save the item. Level 1 is the introduction level the churros stove passes
    /// to refreshLock.
    /// </summary>
    [Theory]
    [InlineData("introduction level", true)]
    [InlineData("no-burn boost before cooking", true)]
    [InlineData("no-burn boost while burning", false)]
    [InlineData("none", false)]
    public void Food_does_not_burn_on_the_stove_introduction_level_nor_under_the_no_burn_boost(string exception, bool keepsCooked)
    {
        using var rig = new KitchenRig(level: exception == "introduction level" ? 1 : 12);
        Assert.Equal(exception == "introduction level", rig.stoves[0].isTutorialLevel);
        if (exception == "no-burn boost before cooking") rig.stoveManager.noBurntPowerUp();
        var (item, _) = Land(rig);
        RunUntil(rig, () => item.isCooked);
        rig.host.Frame();
        // One frame after cooking, the burn timer is already running, which is what makes this the
        // late case.
        if (exception == "no-burn boost while burning") rig.stoveManager.noBurntPowerUp();

        rig.host.Frame();
        Assert.Equal(!keepsCooked, rig.stoves[0].timer!.activeSelf);
        // Waiting a second beyond the burn timer covers the extra 0.1 s, so an item that is still
        // cooked here has escaped burning and is not merely late.
        rig.host.Run(rig.economy.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE + 1f);
        Assert.Equal(keepsCooked, item.isCooked);
        Assert.Equal(!keepsCooked, item.isBurnt);
        Assert.Equal(keepsCooked ? 0 : 1, rig.table.ruleEvents.Count);
    }

    /// <summary>
    /// The cook time drops out entirely and only the 0.2 s of settling remains.
    /// </summary>
    [Fact]
    public void Instant_cooking_has_the_item_cooked_as_it_settles()
    {
        using var rig = new KitchenRig();
        rig.stoveManager.activeInstantCooking();
        var (item, landed) = Land(rig);
        var cooked = RunUntil(rig, () => item.isCooked);
        Assert.InRange(cooked - landed, 0.2f - Frame, 0.2f + 2 * Frame);
    }

    [Fact]
    public void The_first_free_unlocked_stove_takes_the_churros_and_with_all_busy_the_tap_does_nothing()
    {
        using var rig = new KitchenRig(r => r.stoves[0].unlockedNumber = 1);
        Assert.True(rig.stoves[0].isLocked);
        Land(rig, stove: 1);
        // Inactive items count and destroyed ones do not, so a copy made and then hidden by the
        // refused tap would still raise the number.
        int Items() => rig.counter.GetComponentsInChildren<CookingItem>(includeInactive: true).Count(i => !i.isDestroyed);
        var onCounter = Items();

        rig.host.Tap(rig.churros.gameObject); // the only unlocked stove is busy
        rig.host.Frame();
        Assert.Equal(onCounter, Items());
        Assert.Equal(1, rig.sound.Count("itemTapSound"));
        // Doing nothing, the tap still answers: the player is told there is no stove for it.
        var refused = rig.churros.transform.root.gameObject.GetComponent<RefusedTap>()!;
        Assert.Equal((1, RefusedTap.noFreeStove), (refused.answered, refused.word!.text));

        // The stored number now reaches the stove's unlockedNumber of 1. upgradeStoves has to run
        // for the stove to notice, after which stove 0 is again first in line.
        Prefs.SetInt(K.unlockTable1ChurrosStove, 1);
        rig.stoveManager.upgradeStoves();
        Land(rig, stove: 0);
        Assert.All(rig.stoves, s => Assert.False(s.isFree));
    }

    [Fact]
    public void A_burnt_item_tapped_goes_to_the_bin_and_frees_its_stove()
    {
        using var rig = new KitchenRig();
        var (item, _) = Land(rig);
        RunUntil(rig, () => item.isBurnt);
        // Burning has already reported its own event; clearing it leaves only the bin's event to
        // be compared.
        rig.table.ruleEvents.Clear();

        rig.host.Tap(item.gameObject);
        rig.host.Tap(item.gameObject); // on its way into the bin: the second tap misses it

        Assert.Equal(1, rig.sound.Count("trashSound"));
        Assert.Equal([rig.economy.binStatusNumber], rig.table.ruleEvents.Select(e => e.number));
        Assert.Equal(["Churros"], rig.table.trashed);
        var stove = rig.stoves[0];
        // The stove is free as soon as the item is tapped, while the item itself lives on until
        // its flight ends. Both sides of the link, itemOnStove and occupiesStove, must be cleared,
        // or the stove would stay tied to an item about to be destroyed.
        Assert.True(stove.isFree && stove.itemOnStove is null && item.occupiesStove is null);
        Assert.All(stove.smoke, s => Assert.False(s!.activeSelf));
        rig.host.Run(Dustbin.flightSeconds + 0.05f); // it flies into the bin
        Assert.True(item.isDestroyed);
        Land(rig); // the first stove takes the next one again
    }

    [Fact]
    public void A_cooked_item_taken_to_a_plate_never_burns()
    {
        using var rig = new KitchenRig();
        var item = rig.ChurrosToPlate();
        // The wait outlasts the whole burn time, so a burn timer left running after the item moved
        // to the plate would show up here.
        rig.host.Run(rig.economy.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE + 1f);

        Assert.False(item.isBurnt);
        Assert.Empty(rig.table.ruleEvents);
        Assert.True(rig.stoves[0].isFree);
        Assert.False(rig.stoves[0].timer!.activeSelf);
        Assert.Same(rig.plates[0].parentOfItems, item.transform.parent);
    }

    /// <summary>
    /// The two ways of pausing differ in the clock. A time scale of 0 stops Time.time itself, so
    /// nothing has to be subtracted. stopGame holds only the stoves while game time goes on, so 20
    /// s are taken off each measurement: cooking then ends about 20.2 s plus the cook time after
    /// landing.
    /// </summary>
    [Theory]
    [InlineData("time scale")]
    [InlineData("stove pause")]
    public void Pausing_freezes_cooking_and_burning_and_resuming_continues_them(string how)
    {
        using var rig = new KitchenRig();
        var cook = rig.economy.TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE;
        var burn = rig.economy.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE;
        var (item, landed) = Land(rig);
        var pausedFor = how == "time scale" ? 0f : 20f; // game time stands still while the time scale is 0
        void Pause(bool on)
        {
            if (how == "time scale") Time.timeScale = on ? 0f : 1f;
            else if (on) rig.stoveManager.stopGame();
            else rig.stoveManager.resumeGame();
        }

        rig.host.Run(1f);
        Pause(true);
        rig.host.Run(20f);
        Assert.False(item.isCooked);
        Pause(false);
        var cooked = RunUntil(rig, () => item.isCooked);
        // One frame more is allowed than in the unpaused test, since pausing and resuming also
        // fall on frame steps.
        Assert.InRange(cooked - landed - pausedFor, 0.2f + cook - Frame, 0.2f + cook + 3 * Frame);

        rig.host.Run(1f);
        Pause(true);
        rig.host.Run(20f);
        Assert.False(item.isBurnt);
        Pause(false);
        var burnt = RunUntil(rig, () => item.isBurnt);
        Assert.InRange(burnt - cooked - pausedFor, burn + 0.1f - Frame, burn + 0.1f + 3 * Frame);
    }

    /// <summary>
    /// There are three cooking sets but only two counter pictures and two plate pictures. Number 2
    /// therefore cooks with set 2 but shows picture 1 on the counter and on the plate, while 5
    /// falls back to set 0 and still shows picture 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(5, 0, 1)] // no set of its own: the first set, the nearest raw picture
    public void The_stored_upgrade_number_chooses_the_pictures_the_copies_cook_with(int upgrade, int set, int rawPicture)
    {
        using var rig = new KitchenRig(r => Prefs.SetInt(K.upgradeTable1Churros, upgrade));
        // Keeps the item cooked, so that its pictures and scale can be read and the tap sends it
        // to a plate rather than to the bin.
        rig.stoveManager.noBurntPowerUp();
        Assert.Equal($"churrosRaw{rawPicture}", rig.churros.GetComponent<Image>()!.sprite!.name);
        var (item, _) = Land(rig);

        Assert.Equal($"raw{set}", item.GetComponent<Image>()!.sprite!.name);
        Assert.Equal($"cooked{set}", item.cookedPicture!.sprite!.name);
        Assert.Equal(0.7f, rig.churros.itemClone!.transform.localScale.X, 2); // until it settles on the stove
        RunUntil(rig, () => item.isCooked);
        // Once settled, the copy has the stove's scaleOfItem of 0.9 instead of the 0.7 it travels
        // with.
        Assert.Equal(0.9f, item.transform.localScale.X, 2);
        rig.host.Tap(item.gameObject);
        Assert.Equal($"churrosOnPlate{rawPicture}", item.cookedPicture.sprite!.name);
        Assert.Equal(rig.economy.PRICE_OF_TABLE_1_CHURROS, rig.plates[0].priceOfServingItem);
    }

    /// <summary>
    /// Any one condition is enough: a stored flag of 1, byDefaultUnlock, or a stored level that has
    /// reached unlockLevelNumber. The last two rows mark the edge, where 5 against 5 shows the
    /// station and 4 does not.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, true)]
    [InlineData(0, true, 0, true)]
    [InlineData(0, false, 5, true)]
    [InlineData(0, false, 4, false)]
    public void A_station_shows_by_its_stored_flag_by_default_or_from_its_unlock_level(int flag, bool byDefault, int storedLevel, bool shown)
    {
        using var rig = new KitchenRig();
        var stove = rig.stoves[1];
        stove.unlockLevelNumber = 5;
        stove.byDefaultUnlock = byDefault;
        stove.unlockParticles = new GameObject("Sparkles", stove.transform);
        stove.unlockParticles.SetActive(false);
        // The flag is stored under the station's object name, so renaming the object would lose
        // its unlock.
        Prefs.SetInt(K.unlockItemKey(stove.name), flag);
        Prefs.SetInt(K.levelNumber, storedLevel);
        rig.sound.cues.Clear();

        // The second call stands for a later visit: the station must stay visible, but the sound
        // must not play again. The stored key ending in Particles records that the unlock has
        // already been celebrated.
        stove.DoActiveItems();
        stove.DoActiveItems();

        Assert.Equal(shown, stove.gameObject.activeSelf);
        Assert.Equal(shown, stove.unlockParticles.activeSelf);
        Assert.Equal(shown ? 1 : 0, rig.sound.Count("upgradeItemSound")); // only the first time it shows
        Assert.Equal(shown ? 1 : 0, Prefs.GetInt(K.unlockItemKey(stove.name) + "Particles"));
    }
}
