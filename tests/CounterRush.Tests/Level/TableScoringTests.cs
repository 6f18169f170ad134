/*
 * Covers how a level is scored and decided: what a departing customer adds, which end screen
 * follows, when the rate dialog replaces the complete screen, and what a broken side rule leads
 * to. The tests set the table's public state directly, call one of its methods, and compare the
 * journal entries made since a remembered position. The coins, dishes or likes counted for the
 * main target decide between completion and the other outcomes. A rule event first stops the timer
 * and only has its visible result two seconds later, so those tests also move the clock.
 */
namespace CounterRush.Tests.LevelController;

/// <summary>Scoring leaving customers, the final evaluation, the rate-dialog counter and the side rule.</summary>
public sealed class TableScoringTests
{
    /// <summary>
    /// Gives a setup whose main target is of the wanted kind. Coins take precedence over dishes and
    /// likes, so they must be 0 for kinds 1 and 2.
    /// </summary>
    private static LevelSetup TargetOf(int task) => task switch
    {
        1 => new LevelSetup { coins = 0, dishes = 8 },
        2 => new LevelSetup { coins = 0, like = 4 },
        _ => new LevelSetup { coins = 120 },
    };

    [Theory]
    // task, double coins, reward, dishes, angry -> coins, dishes served, likes, target bar
    [InlineData(0, false, 10, 2, false, 10, 0, 0, 10)]
    [InlineData(0, true, 10, 2, false, 20, 0, 0, 20)]
    [InlineData(1, true, 10, 2, false, 20, 2, 0, 2)]
    [InlineData(2, true, 10, 2, false, 20, 0, 1, 1)]
    [InlineData(2, false, 10, 2, true, 10, 0, 0, 0)]
    [InlineData(1, false, 7, 3, true, 7, 3, 0, 3)]
    public void A_leaving_customer_adds_its_coins_and_counts_toward_the_main_target(
        int task, bool doubled, int reward, int dishes, bool angry, int coins, int served, int likes, int bar)
    {
        using var rig = new TableRig(TargetOf(task));
        Assert.Equal(task, rig.table.currentTask);
        // Boost 3 doubles coins: a reward of 10 is booked as 20, and the bar of a coin level shows
        // 20 as well. Dishes and likes are not doubled.
        if (doubled) rig.table.activePowerUp(3);

        rig.table.getAndSetTargetesThing(reward, dishes, angry);

        // Coins are booked for every kind of target, but dishes count only when the target is
        // dishes and likes only when it is likes. An angry customer still adds coins and dishes
        // but no like, as in the last two rows.
        Assert.Equal((coins, served, likes), (rig.table.currentCoins, rig.table.serveDishes, rig.table.thumbsUp));
        Assert.Equal(bar.ToString(), Assert.Single(rig.journal.Of("UI.updateTargetedBar")).args);
    }

    [Theory]
    // count reached, side rule broken -> the screen that follows
    [InlineData(120, false, "UI.completeLevel")]
    [InlineData(150, true, "UI.completeLevel")]
    [InlineData(119, false, "UI.showWarningDialogue")]
    [InlineData(119, true, "UI.failLevel")]
    public void The_evaluation_completes_warns_or_fails_and_then_sends_every_customer_off(int coins, bool ruleBroken, string screen)
    {
        using var rig = new TableRig(new LevelSetup { coins = 120 });
        // Reaching the target exactly is enough, so 120 completes and 119 does not. A broken rule
        // matters only below the target, where it turns the warning into a failure.
        rig.table.currentCoins = coins;
        rig.table.sideTargetStatus = ruleBroken;
        rig.ui.isWarningDialogueClicked = true;
        var before = rig.journal.calls.Count;

        rig.table.commonThingsOnGameComplete();

        // The order is part of the check: the HUD is tidied first, the end screen follows, and the
        // customers are sent off last.
        Assert.Equal(["UI.disableTopUI()", "UI.stopTimer()", $"{screen}()", "CustomerManager.resetCustomer()"], rig.journal.Since(before));
        Assert.True(rig.table.isGameCompleted);
        Assert.False(rig.ui.isWarningDialogueClicked);

        // A second evaluation of the same level only tidies the HUD.
        before = rig.journal.calls.Count;
        rig.table.commonThingsOnGameComplete();
        Assert.Equal(["UI.disableTopUI()", "UI.stopTimer()"], rig.journal.Since(before));
    }

    [Fact]
    public void Completing_adds_the_level_coins_and_the_combo_coins_to_the_stored_coins()
    {
        using var rig = new TableRig(new LevelSetup { coins = 90 }, arrange: r => r.economy.SET_GET_TOTAL_COINS_OF_GAME = 250);
        rig.table.currentCoins = 95;
        rig.ui.comboCoins = 14;

        rig.table.commonThingsOnGameComplete();

        Assert.True(rig.table.isSucceeded);
        // 250 stored + 95 from the level + 14 from combos = 359.
        Assert.Equal(359, rig.economy.SET_GET_TOTAL_COINS_OF_GAME);
    }

    [Theory]
    // stored "DialogueCounter", stored "callRateDialogue" -> R (rate dialog) or C (complete screen) per completion
    [InlineData(0, 0, "CCCCCRCCCCRC")]
    [InlineData(5, 0, "RCCCCRC")]
    [InlineData(0, 1, "CCCCCCCCCCCC")]
    [InlineData(9, 0, "CCCCCCC")]
    public void The_rate_dialog_comes_every_fifth_completion_until_it_was_answered(int counter, int answered, string screens)
    {
        // The preferences are stored in the arrange step so that they are in place before the
        // level starts.
        using var rig = new TableRig(new LevelSetup { coins = 10 }, arrange: _ =>
        {
            Prefs.SetInt("DialogueCounter", counter);
            Prefs.SetInt("callRateDialogue", answered);
        });

        var shown = "";
        foreach (var _ in screens)
        {
            // The completed mark has to be cleared on each round, because a second evaluation of a
            // finished level shows no screen and would not count.
            rig.table.isGameCompleted = false;
            rig.table.currentCoins = 10;
            var rate = rig.journal.Count("UI.callRateDialogue");
            rig.table.commonThingsOnGameComplete();
            // A change in the number of rate-dialog calls, not the total, tells which screen this
            // round produced.
            shown += rig.journal.Count("UI.callRateDialogue") > rate ? "R" : "C";
        }

        Assert.Equal(screens, shown);
        var lastRate = shown.LastIndexOf('R');
        // The dialog appears when the counter stands at exactly 5 and leaves it at 1; other
        // completions add 1. From 0, dialogs come at indexes 5 and 10, and one more completion
        // gives 12 - 10 = 2. From 9 the value 5 is never met, so the counter just grows to 16.
        var expectedCounter = lastRate < 0 ? counter + screens.Length : screens.Length - lastRate;
        Assert.Equal(expectedCounter, rig.host.prefs.GetInt("DialogueCounter", 0));
    }

    [Fact]
    public void A_rule_event_of_another_number_changes_nothing_but_clears_the_broken_mark()
    {
        using var rig = new TableRig(new LevelSetup { sideTarget = 1 });
        rig.RunTo(10f);
        rig.table.sideTargetStatus = true;
        var before = rig.journal.calls.Count;

        rig.table.setSideTargetStatus(2);
        // Four seconds exceed the two-second delay of a rule event, so a wrongly started dialog
        // would show up in the journal.
        rig.RunTo(14f);

        Assert.False(rig.table.sideTargetStatus);
        Assert.DoesNotContain(rig.journal.Since(before), c => c.StartsWith("UI.", StringComparison.Ordinal) || c.Contains("resetCustomer", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_break_of_the_rule_offers_a_second_chance_two_seconds_later()
    {
        using var rig = new TableRig(new LevelSetup { sideTarget = 3 });
        rig.RunTo(10f);
        var before = rig.journal.calls.Count;

        rig.table.setSideTargetStatus(3);
        rig.table.setSideTargetStatus(3); // a second thing thrown away before the dialog is up
        // The second event adds nothing: the timer is stopped once and only one dialog follows.
        Assert.Equal(["UI.stopTimer()"], rig.journal.Since(before));

        rig.RunTo(11.9f);
        Assert.Equal(["UI.stopTimer()"], rig.journal.Since(before));
        rig.RunTo(12.1f);
        // The dialog receives 2 for rule number 3, and the broken mark is clear again once it
        // shows, so play can go on.
        Assert.Equal(["UI.stopTimer()", "UI.disableTopUI()", "UI.showSecondChanceDialogue(2)"], rig.journal.Since(before));
        Assert.False(rig.table.sideTargetStatus);
    }

    [Fact]
    public void Breaking_the_rule_again_after_a_second_chance_fails_two_seconds_later_without_a_warning()
    {
        using var rig = new TableRig(new LevelSetup { sideTarget = 1, time = 0 });
        rig.RunTo(10f);
        // Marks the second chance as already given, so the next break ends the level.
        rig.table.isSecondChanceAvail = true;
        var before = rig.journal.calls.Count;

        // The event arrives through the customer manager here, which covers the path from an angry
        // customer to the table's rule.
        rig.customers.customerIsAngry(1);

        Assert.True(rig.table.sideTargetStatus);
        Assert.Equal(["UI.stopTimer()", "CustomerManager.resetCustomer()"], rig.journal.Since(before));
        rig.table.sendNextCustomer(); // the customers walking off send nobody
        rig.RunTo(11.9f);
        Assert.DoesNotContain("UI.failLevel()", rig.journal.Since(before));

        rig.RunTo(40f);
        Assert.Equal(["UI.stopTimer()", "CustomerManager.resetCustomer()", "UI.disableTopUI()", "UI.failLevel()"], rig.journal.Since(before));
        Assert.Equal(0, rig.table.customersInOut);
        // Only the sends at 3 and 8 seconds happened; the one due at 15 is dropped, although the
        // clock runs on to 40.
        Assert.Equal(2, rig.journal.Count("CustomerManager.sendCustomerWithOrder"));
    }

    [Theory]
    [InlineData("isTimeOut")]
    [InlineData("isAllCustomerGone")]
    [InlineData("isGameCompleted")]
    public void Rule_events_are_ignored_while_the_level_winds_up(string flag)
    {
        using var rig = new TableRig(new LevelSetup { sideTarget = 2 });
        switch (flag)
        {
            case "isTimeOut": rig.table.isTimeOut = true; break;
            case "isAllCustomerGone": rig.table.isAllCustomerGone = true; break;
            default: rig.table.isGameCompleted = true; break;
        }
        rig.table.sideTargetStatus = true;
        var before = rig.journal.calls.Count;

        // An event of another number would normally clear the mark, and one of the level's own
        // number would stop the timer. With the mark still set and the journal empty, both must
        // have been ignored.
        rig.table.setSideTargetStatus(1);
        rig.table.setSideTargetStatus(2);
        rig.RunTo(2.9f); // past the dialog's delay, before the first customer comes

        Assert.True(rig.table.sideTargetStatus);
        Assert.Empty(rig.journal.Since(before));
    }
}
