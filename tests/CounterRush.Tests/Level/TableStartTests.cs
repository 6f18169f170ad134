/*
 * Checks what a starting level sets up from its data and stored preferences, and which managers a
 * boost reaches. The rig's constructor takes the level through its start, so its arrange callback
 * is the place for anything that must exist beforehand. The managers and HUD record their calls,
 * so order can be compared as well as content. The last test follows the ad button's animation
 * over time.
 */
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;

namespace CounterRush.Tests.LevelController;

/// <summary>What the level controller does when the scene starts, and the boosts it switches on.</summary>
public sealed class TableStartTests
{
    [Fact]
    public void Starting_a_level_sets_up_music_pictures_stations_customers_hud_boosts_and_upgrades_in_order()
    {
        // The values differ from one another where they could be confused, and unlock is
        // deliberately out of order. Coins and dishes are both set, so the run also shows that
        // coins win.
        var setup = new LevelSetup { level = 12, sub = 3, time = 90, coins = 120, dishes = 5, sideTarget = 2, customerTime = 30, gp = 2, unlock = [2, 0] };
        using var rig = new TableRig(setup, restaurant: 3);

        // Since(0) takes the journal from its beginning, so an additional, missing or moved call
        // fails the test. Stations are unlocked in the order of the list, 2 before 0, and the
        // upgrades come after everything else.
        Assert.Equal(
        [
            "SoundManager.changeTrack(gameplay2)",
            "OrderImagesHandler.LoadOrderImages()",
            "unlocked(Berries Tray)",
            "unlocked(Coffee Machine)",
            "CustomerManager.setTotalTimeOfCustomer(30)",
            "UI.setTotalTarget(0,120,2)",
            "UI.setTargetIconAndTextForCustomerOrTime(0,90)",
            "UI.activeAnyPowerUpAvailable()",
            "StoveManager.upgradeStoves()",
            "PlateManager.upgradePlates()",
            "HolderManager.upgradeHolders()",
            "MakerManager.upgradeMakers()",
            "CandyManager.upgradeCandies()",
            "ItemManager.upgradeItems()",
        ], rig.journal.Since(0));

        var started = Assert.Single(rig.host.analytics.events);
        Assert.Equal("Started", started.name);
        // The event reports the sub-level counted from 1, while the table's subLevelNumber below
        // counts from 0: 3 in the setup becomes 2.
        Assert.Equal(new Dictionary<string, string> { ["Level"] = "12-3" }, started.parameters);

        Assert.Equal(1, rig.host.prefs.GetInt("UnlockItemWithName_Berries Tray", 0));
        Assert.Equal(1, rig.host.prefs.GetInt("UnlockItemWithName_Coffee Machine", 0));
        // Station 1 is not in the unlock list, so it must stay hidden and leave no stored key at
        // all.
        Assert.False(rig.host.prefs.HasKey("UnlockItemWithName_Cupcake Oven"));
        Assert.Equal([true, false, true], rig.stations.Select(s => s.activeSelf));

        var t = rig.table;
        // The last value, 4, is the length of the setup's default customer list.
        Assert.Equal((12, 2, 90, 5, 0, 120, 30, 2, 2, 4), (t.levelNumber, t.subLevelNumber, t.targetLTime, t.targetLDishes, t.targetLThumbsUp, t.targetLCoins, t.targetLCustomerTime, t.sideTarget, t.gpNumber, t.totalCustomersOfLevel));
        Assert.Equal([2, 0], t.unlockItemNumber);
        Assert.Equal((0, 0), (t.currentTask, t.warningNumber));
    }

    [Theory]
    // coins, dishes, likes, time -> main target kind and total (none when all are 0 or less), HUD counter icon and number
    [InlineData(50, 10, 5, 60, 0, 50, 0, 60)]
    [InlineData(0, 10, 5, 60, 1, 10, 0, 60)]
    [InlineData(-3, 0, 5, 1, 2, 5, 0, 1)]
    [InlineData(0, 7, 0, 0, 1, 7, 1, 4)]
    [InlineData(0, 0, 0, -5, 0, null, 1, 4)]
    public void The_main_target_is_coins_then_dishes_then_likes_and_the_counter_shows_time_or_customers(
        int coins, int dishes, int likes, int time, int task, int? total, int icon, int counted)
    {
        // Zero and negative targets both count as absent. With coins -3 and dishes 0 the choice
        // falls through to 5 likes, which is kind 2.
        using var rig = new TableRig(new LevelSetup { coins = coins, dishes = dishes, like = likes, time = time });

        var counter = $"UI.setTargetIconAndTextForCustomerOrTime({icon},{counted})";
        // The prefix matches both setTotalTarget and setTargetIconAndTextForCustomerOrTime, so the
        // list shows whether a target was announced as well as what the counter got.
        var shown = rig.journal.Since(0).Where(c => c.StartsWith("UI.setT", StringComparison.Ordinal));
        // Without any target only the counter call is expected, and currentTask stays 0. A time of
        // 0 or less makes the counter show the 4 customers with icon 1.
        Assert.Equal(total is null ? [counter] : [$"UI.setTotalTarget({task},{total},0)", counter], shown);
        Assert.Equal((task, icon), (rig.table.currentTask, rig.table.warningNumber));
    }

    [Theory]
    // level, 1-based sub-level, station-introduction levels, lock already applied -> hint objects ignore taps
    [InlineData(21, 1, false, false, true)]
    [InlineData(21, 2, false, false, false)]
    [InlineData(21, 1, false, true, false)]
    [InlineData(12, 2, true, false, true)]
    [InlineData(12, 1, false, false, false)]
    public void Introductory_levels_lock_the_hint_objects_once(int level, int sub, bool introducesStations, bool alreadyApplied, bool locked)
    {
        using var rig = new TableRig(new LevelSetup { level = level, sub = sub }, arrange: r =>
        {
            r.table.tutorialLevel = 21;
            if (introducesStations) r.table.unlockItemTutorialLevels = [12];
            // The stored mark simulates an earlier start of the same level, after which the
            // objects must remain tappable.
            if (alreadyApplied) Prefs.SetInt($"TutorialLevel1Status{level}", 1);
        });

        // Locking means switching raycastTarget off, so the expected value is the inverse of
        // locked.
        Assert.All(rig.tutorial.objectsForTutorial, o => Assert.Equal(!locked, o.GetComponent<Image>()!.raycastTarget));
        // The mark is written together with the lock, which is why the lock happens only once. A
        // level that does not introduce anything leaves it at 0.
        Assert.Equal(locked || alreadyApplied ? 1 : 0, rig.host.prefs.GetInt($"TutorialLevel1Status{level}", 0));
    }

    [Theory]
    [InlineData(1, 0, "CustomerManager.activeHappyCustomerPowerUp")]
    [InlineData(1, 1, "StoveManager.noBurntPowerUp")]
    [InlineData(1, 2, "StoveManager.activeInstantCooking ItemManager.instantCookPowerUp ItemManager.activeInstantCooking MakerManager.activeInstantMaking")]
    [InlineData(1, 3, "")]
    [InlineData(1, 4, "PlateManager.autoServePowerUpisActive HolderManager.autoServePowerUpisActive MakerManager.autoServePowerUpisActive CustomerManager.autoServePowerUpisActive PlateManager.serveReadyItems HolderManager.serveItemsInHolder")]
    [InlineData(2, 4, "PlateManager.autoServePowerUpisActive HolderManager.autoServePowerUpisActive MakerManager.autoServePowerUpisActive CustomerManager.autoServePowerUpisActive MakerManager.serveReadyItems PlateManager.serveReadyItems HolderManager.serveItemsInHolder")]
    [InlineData(3, 4, "PlateManager.autoServePowerUpisActive HolderManager.autoServePowerUpisActive MakerManager.autoServePowerUpisActive CustomerManager.autoServePowerUpisActive MakerManager.serveReadyItems PlateManager.serveReadyItems HolderManager.serveItemsInHolder")]
    [InlineData(4, 4, "PlateManager.autoServePowerUpisActive HolderManager.autoServePowerUpisActive MakerManager.autoServePowerUpisActive CustomerManager.autoServePowerUpisActive MakerManager.serveReadyItems PlateManager.serveReadyItems HolderManager.serveItemsInHolder")]
    [InlineData(1, 5, "")]
    [InlineData(1, -1, "")]
    public void Each_boost_reaches_its_managers_in_order(int restaurant, int boost, string calls)
    {
        using var rig = new TableRig(new LevelSetup(), restaurant);
        // The calls made during the start are skipped, so only those caused by the boost are
        // compared.
        var before = rig.journal.calls.Count;

        rig.table.activePowerUp(boost);

        // The expected names are separated by spaces, and dropping empty entries makes "" mean no
        // calls. For boost 4 the managers are told first and the ready items are served
        // afterwards; restaurant 1 has no serveReadyItems call on its maker manager.
        Assert.Equal(calls.Split(' ', StringSplitOptions.RemoveEmptyEntries), rig.journal.calls.Skip(before).Select(c => c.name));
        // Boost 3 calls no manager because it only sets a flag on the table, which scoring reads
        // later. Numbers outside 0 to 4 do nothing.
        Assert.Equal(boost == 3, rig.table.doubleCoinsOn);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Only_the_breakfast_restaurant_reports_a_filled_glass_to_its_holders(int restaurant, bool reported)
    {
        using var rig = new TableRig(new LevelSetup(), restaurant);
        // The maker manager raises the event, and the restaurant's own table decides whether the
        // holders hear of it.
        rig.table.makerManager.glassFilled();
        Assert.Equal(reported ? 1 : 0, rig.journal.Count("HolderManager.glassFilled"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_ad_button_rests_five_seconds_after_every_ten_unless_ads_are_removed(int adsRemoved, bool rests)
    {
        // Assigned inside the arrange callback, which runs during the rig's construction, so it is
        // set before the first use below.
        SpriteAnimation? button = null;
        using var rig = new TableRig(new LevelSetup(), arrange: r =>
        {
            Prefs.SetInt("isAdsRemoved", adsRemoved);
            button = new GameObject("Ad Button").AddComponent<SpriteAnimation>();
            button.AddClip("Wiggle", [new Sprite("wiggle", 10, 10)]);
            button.Play("Wiggle");
            r.table.AnimationButton = button;
        });

        // The checks bracket the changes: playing until 10 seconds, resting until 15, playing
        // again until 25. With ads removed the animation must still be running at the points where
        // it would otherwise rest.
        rig.RunTo(9.9f);
        Assert.True(button!.isPlaying);
        rig.RunTo(10.1f);
        Assert.Equal(!rests, button.isPlaying);
        rig.RunTo(15.1f);
        Assert.True(button.isPlaying);
        Assert.Equal("Wiggle", button.playingClip);
        rig.RunTo(25.1f);
        Assert.Equal(!rests, button.isPlaying);
    }
}
