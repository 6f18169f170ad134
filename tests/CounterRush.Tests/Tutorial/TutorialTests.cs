/*
 * Drives the tutorial's hint overlay through a TutorialRig, which supplies the stations, the hand,
 * the highlight and a host that steps frames. A hint starts in one of three ways: an ID sent to
 * sendIDForTutorial, words and a station number given to typeWordOnDialogueOfCharacter, or an
 * object handed to MoveHandOnPositionAndClick. The ID route also depends on shared state, the
 * restaurant number and the played flags in the stored preferences, so the same ID can give a
 * different result when sent again. Outcomes are read from the shown station, where -1 means none,
 * and from the number of cues played.
 */
using System.Numerics;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;
using CounterRush.Tests.Cafe;
using CounterRush.Tests.Engine;

namespace CounterRush.Tests.Tutorials;

/// <summary>The hint overlay on its own: dish sequences, routing by restaurant, the side-rule hint, the click lock, the hand.</summary>
public sealed class TutorialTests
{
    [Fact]
    public void Each_send_of_a_dish_shows_its_next_step_once_and_then_nothing()
    {
        // The rig's default restaurant is the one that answers T1 IDs. The one ID stands for a
        // chain of four steps, and progress along it lives in the stored flags, so hiding the hint
        // between sends does not start the chain again.
        using var rig = new TutorialRig();
        var shown = new List<int>();
        for (var send = 0; send < 5; send++)
        {
            rig.tutorial.sendIDForTutorial("T1_A2");
            rig.host.Frame();
            shown.Add(rig.shown);
            rig.tutorial.offTutorial(); // the player acts on the station
        }

        // The four steps point at stations 0, 1, 4 and 2 in that order. The fifth send finds no
        // step left, so it shows -1 and the cue count stays at four.
        Assert.Equal([0, 1, 4, 2, -1], shown);
        Assert.Equal(4, rig.cues);
        // The key looked up is the list entry joined in front of table1StrawberryTutorialPlayed,
        // so the steps are recorded under the joined names.
        foreach (var flag in new[] { "table1ChorrusTutorialPlayed", "table1ChorrusStoveTutorialPlayed", "", "table1ChurrosPlateTutorialPlayed" })
            Assert.Equal(1, rig.host.prefs.GetInt(flag + "table1StrawberryTutorialPlayed", 0));
    }

    /// <summary>
    /// A dish ID works in one restaurant: T1 in number 0, T2 in 1, T3 in 2 and T4 in 3, while the
    /// side-rule IDs show something in number 0. A flag that is already set either ends the hint,
    /// as with T3_C1, which points at station 4 until isTable2DrinkTutorialPlayed is set, or lets
    /// the ID pass on to another step, as with T2_A4. Flag names count exactly as spelled: the one
    /// that moves T3_B2 on ends in T2_B2.
    /// </summary>
    [Theory]
    // restaurant number, ID, a flag already set, the station shown (-1: nothing)
    [InlineData(0, "UseForSidetutprial2", null, 8)]
    [InlineData(0, "UseForSidetutprial2", "RunTutorialForSideTarget_2", -1)]
    [InlineData(0, "UseForSidetutprial3", "RunTutorialForSideTarget_2", 8)]
    [InlineData(1, "UseForSidetutprial1", null, -1)]
    [InlineData(2, "UseForSidetutprial2", null, -1)]
    [InlineData(3, "UseForSidetutprial3", null, -1)]
    [InlineData(0, "T2_A2", null, -1)]
    [InlineData(3, "T1_A2", null, -1)]
    [InlineData(1, "T2_D1_CLICK", null, -1)]
    [InlineData(1, "T2_A4", "table2ChiceknTutorialPlayedT2_A4", 1)]
    [InlineData(1, "T2_B1", null, 7)]
    [InlineData(2, "T3_C1", null, 4)]
    [InlineData(2, "T3_C1", "isTable2DrinkTutorialPlayed", -1)]
    [InlineData(2, "T3_B2", "table2HotDogBunTutorialPlayedT2_B2", 6)]
    [InlineData(3, "T4_A2", null, 6)]
    [InlineData(3, "T4_A5", "table4EggToturialPlayed_T4_A5", 7)]
    [InlineData(3, "T4_D1", "table4VegiCupOvenClickedToturialPlayed_", 13)]
    public void An_id_shows_a_step_only_in_its_own_restaurant(int restaurant, string id, string? seen, int station)
    {
        // The flag is handed over as a callback for the rig to run, not written before the rig
        // exists. A null flag leaves the preferences untouched.
        using var rig = new TutorialRig(restaurant, () => { if (seen is not null) Prefs.SetInt(seen, 1); });

        rig.tutorial.sendIDForTutorial(id);
        rig.host.Frame();

        Assert.Equal(station, rig.shown);
        // The cue follows the hint: an ID that shows nothing must also stay silent.
        Assert.Equal(station < 0 ? 0 : 1, rig.cues);
    }

    [Fact]
    public void A_null_id_does_nothing()
    {
        using var rig = new TutorialRig();
        rig.tutorial.sendIDForTutorial(null);
        rig.host.Frame();
        Assert.Equal((-1, 0), (rig.shown, rig.cues));
    }

    [Fact]
    public void An_inactive_tutorial_still_marks_its_step_and_plays_the_cue_but_shows_nothing()
    {
        using var rig = new TutorialRig();
        rig.tutorial.gameObject.SetActive(false);

        rig.tutorial.sendIDForTutorial("T1_C1");
        rig.host.Frame();

        // The flag and the cue come from the send itself and do not depend on the overlay being
        // active. The hint is therefore used up unseen, which the second send below proves.
        Assert.Equal(1, rig.host.prefs.GetInt("isTable1CoffeeTutorialPlayed", 0));
        Assert.Equal(1, rig.cues);
        // Reading activeSelf shows that the hand itself was left off, not merely hidden by the
        // inactive tutorial object.
        Assert.False(rig.hand.activeSelf);
        Assert.False(rig.highlight.activeSelf);

        rig.tutorial.gameObject.SetActive(true);
        rig.tutorial.sendIDForTutorial("T1_C1");
        rig.host.Frame();
        Assert.Equal(-1, rig.shown); // the step counts as shown
    }

    [Fact]
    public void The_click_lock_frees_each_station_as_a_hint_points_at_it_and_restores_the_rest_as_they_were()
    {
        using var rig = new TutorialRig();
        Image Picture(int i) => rig.stations[i].GetComponent<Image>()!;
        Picture(1).raycastTarget = false; // a stove: the food on it takes the taps
        // The probe notes the calls that reach station 4, so the test sees whether a tap arrives
        // and not just how the raycast flag stands.
        var probe = rig.stations[4].AddComponent<Probe>();
        int taps() => probe.calls.Count(c => c == "Tap");

        rig.tutorial.setObjectsClickable(false);
        Assert.All(rig.stations, s => Assert.False(s.GetComponent<Image>()!.raycastTarget));
        rig.host.Tap(rig.stations[4]);
        Assert.Equal(0, taps());

        // Pointing at a station gives it back the raycast setting it had before the lock. Station
        // 4 becomes tappable again, while station 1 had been switched off beforehand and so stays
        // off.
        rig.tutorial.typeWordOnDialogueOfCharacter("", 4);
        rig.tutorial.typeWordOnDialogueOfCharacter("", 1);
        rig.tutorial.offTutorial();
        rig.host.Tap(rig.stations[4]);
        Assert.Equal(1, taps()); // freed, and it stays free after the hint is gone
        Assert.False(Picture(1).raycastTarget);
        Assert.All(rig.stations.Where((_, i) => i is not 1 and not 4), s => Assert.False(s.GetComponent<Image>()!.raycastTarget));

        // Unlocking restores the remembered settings and does not simply switch everything on,
        // which is why station 1 is checked apart from the rest.
        rig.tutorial.setObjectsClickable(true);
        Assert.All(rig.stations.Where((_, i) => i != 1), s => Assert.True(s.GetComponent<Image>()!.raycastTarget));
        Assert.False(Picture(1).raycastTarget);
    }

    [Fact]
    public void The_hand_pulses_over_its_station_follows_it_and_is_out_of_sight_while_the_game_is_paused()
    {
        using var rig = new TutorialRig();
        var station = rig.stations[3];
        rig.tutorial.typeWordOnDialogueOfCharacter("", 3);
        Assert.Equal(3, rig.shown);
        Assert.Equal(1f, rig.hand.transform.localScale.X);
        // The hand lies over the station it points at, so its pictures must let the tap through.
        Assert.All(rig.hand.GetComponentsInChildren<Image>(), i => Assert.False(i.raycastTarget));

        station.transform.localPosition += new Vector3(200f, 50f, 0f); // the station moves
        var scales = new List<float>();
        // Runs for two pulse lengths, up and back down, plus four frames of slack because frames
        // need not land exactly on the turning points.
        for (var t = 0f; t < 2f * Tutorial.pulseSeconds + 4f * TestHost.FrameSeconds; t += TestHost.FrameSeconds)
        {
            rig.host.Frame();
            scales.Add(rig.hand.transform.localScale.X);
        }
        Assert.Equal(Tutorial.pulseScale, scales.Max(), 0.01f);
        // The first half of the samples is skipped because the hand starts at scale 1, so a
        // minimum over the whole list would pass even if the hand never shrank back.
        Assert.Equal(1f, scales.Skip(scales.Count / 2).Min(), 0.01f); // and back
        // At the top of the pulse the hand caught up with its station.
        Assert.Equal(CafeRig.Rect(station).centre, new Vector2(rig.hand.transform.position.X, rig.hand.transform.position.Y));

        // A time scale of 0 is how the game pauses. One frame has to run after each change before
        // the overlay is hidden or back.
        Time.timeScale = 0f;
        rig.host.Frame();
        Assert.False(rig.tutorial.overlay!.activeInHierarchy);
        Time.timeScale = 1f;
        rig.host.Frame();
        Assert.True(rig.hand.activeInHierarchy);

        rig.tutorial.offTutorial();
        Assert.False(rig.hand.activeSelf);
        Assert.False(rig.highlight.activeSelf);
        // The pulse has to be stopped as well as hidden, or it would go on scaling a hand that
        // nobody sees.
        Assert.False(Tweens.IsTweening(rig.hand.transform));
    }

    [Fact]
    public void A_hint_on_an_empty_holder_waits_until_an_item_has_settled_in_it()
    {
        using var rig = new TutorialRig();
        var holder = rig.stations[3].AddComponent<ReadyToServeItemHolder>();
        rig.tutorial.typeWordOnDialogueOfCharacter("", 0);
        rig.tutorial.sendIDForTutorial("T1_C1"); // points at station 3
        rig.host.Frame();
        Assert.Equal(-1, rig.shown); // the earlier hint has made way, the new one waits
        // Both hints have played their cue by now, so the cue sounds when a hint is requested and
        // not when a waiting one finally appears.
        Assert.Equal(2, rig.cues);

        holder.itemInHolder = new GameObject("Coffee", holder.transform).AddComponent<ReadyToServeItems>();
        rig.host.Frame();
        Assert.Equal(3, rig.shown);
    }

    [Fact]
    public void The_boosts_hand_points_without_the_highlight_and_a_missing_object_shows_nothing()
    {
        using var rig = new TutorialRig();
        // This route takes the object itself, not a station number, and lights the hand alone.
        rig.tutorial.MoveHandOnPositionAndClick(rig.stations[5]);
        Assert.True(rig.hand.activeSelf);
        Assert.False(rig.highlight.activeSelf);
        Assert.Equal(0f, rig.hand.transform.localRotation);
        // By the top edge the hand turns round and points up from below, so it stays on the screen.
        var button = new GameObject("Button", rig.stations[0].transform.parent);
        button.transform.localPosition = new Vector3(300f, 500f, 0f);
        button.transform.sizeDelta = new Vector2(80f, 80f);
        rig.tutorial.MoveHandOnPositionAndClick(button);
        Assert.Equal(180f, rig.hand.transform.localRotation);

        // Clears the earlier hint first, so that the two calls below would be to blame if anything
        // came on: one passes null, the other a station number past the end of the list.
        rig.tutorial.offTutorial();
        rig.tutorial.MoveHandOnPositionAndClick(null);
        rig.tutorial.typeWordOnDialogueOfCharacter("Tap on Upgrade Button", TutorialRig.Stations + 3);
        Assert.False(rig.hand.activeSelf);
        Assert.False(rig.highlight.activeSelf);
    }

    [Fact]
    public void A_step_says_its_restaurants_line_and_a_hint_without_words_shows_the_hand_alone()
    {
        using var rig = new TutorialRig();
        var bar = rig.tutorial.dialogueBar!;
        // Answers null while the bar is hidden, so text left over in the label does not count as
        // something said.
        string? Said() => bar.activeInHierarchy ? rig.tutorial.textOfCharecter!.text : null;

        rig.tutorial.sendIDForTutorial("T1_A2"); // the café's churros tray
        Assert.Equal("Tap the churros", Said());
        rig.tutorial.typeWordOnDialogueOfCharacter("Tap on Upgrade Button", 5);
        Assert.Equal((5, "Tap on Upgrade Button"), (rig.shown, Said()));
        rig.tutorial.typeWordOnDialogueOfCharacter("", 6);
        Assert.Equal((6, (string?)null), (rig.shown, Said()));
        rig.tutorial.typeWordOnDialogueOfCharacter("A line", 6);
        rig.tutorial.MoveHandOnPositionAndClick(rig.stations[7]); // a boost's hand: no words of an earlier hint stay behind
        Assert.Null(Said());
        rig.tutorial.typeWordOnDialogueOfCharacter("A line", 6);
        rig.tutorial.offTutorial();
        Assert.Null(Said());

        // A restaurant whose tutorial has no words yet still shows its hand.
        GameEconomy.current.gpNumber = 1;
        // The restaurant is read when the ID is sent: the same rig, moved to restaurant 1, now
        // accepts a T2 ID.
        rig.tutorial.sendIDForTutorial("T2_B1");
        Assert.Equal((7, (string?)null), (rig.shown, Said()));
    }
}
