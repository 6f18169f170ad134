using System.Numerics;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Game.Tutorials;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Tutorials;

/// <summary>The café's hints in the real scene: a new player's first order, and the treats' one-off hints.</summary>
public sealed class CafeTutorialTests
{
    /// <summary>A new player sees the hand settle before tapping (and taps again while it stays).</summary>
    private const float ReactionSeconds = 1f;

    /// <summary>The station the café's hand points at, or null while no hint shows.</summary>
    private static GameObject? Pointed(CafeRig cafe)
    {
        var tutorial = Tutorial.instance!;
        if (!tutorial.hand!.activeInHierarchy) return null;
        var at = new Vector2(tutorial.hand.transform.position.X, tutorial.hand.transform.position.Y);
        return tutorial.objectsForTutorial.Single(o => o is not null && Vector2.Distance(CafeRig.Rect(o).centre, at) < 0.5f);
    }

    /// <summary>A rectangle on the canvas, as its two corners.</summary>
    private static (Vector2 min, Vector2 max) Box(GameObject o)
    {
        var (centre, size) = CafeRig.Rect(o);
        return (centre - size / 2f, centre + size / 2f);
    }

    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    /// <summary>
    /// The pointed station stays in sight: neither the hand's picture nor the line beside it covers any
    /// picture the station shows (its food, its cup), and the line and the highlight are whole on the screen.
    /// </summary>
    private static void AssertInSight(GameObject station)
    {
        var tutorial = Tutorial.instance!;
        var shown = station.GetComponentsInChildren<Image>().Where(i => i.sprite is not null && i.alpha > 0f && i.color.a > 0f).Select(i => Box(i.gameObject)).Append(Box(station));
        var hand = Box(tutorial.handPicture!.gameObject);
        var bar = tutorial.dialogueBar!;
        foreach (var picture in shown)
        {
            Assert.False(Overlap(hand, picture), $"the hand {hand} covers {station.name} {picture}");
            if (bar.activeInHierarchy) Assert.False(Overlap(Box(bar), picture), $"the line {Box(bar)} covers {station.name} {picture}");
        }
        var screen = (min: new Vector2(-960f, -540f), max: new Vector2(960f, 540f));
        foreach (var piece in tutorial.bgForTutorial!.GetComponent<TutorialHighlight>()!.frame.Append(bar.GetComponent<Image>()).Select(i => Box(i!.gameObject)))
            Assert.True(piece.min.X >= screen.min.X && piece.min.Y >= screen.min.Y && piece.max.X <= screen.max.X && piece.max.Y <= screen.max.Y,
                $"{piece} is cut by the screen's edge");
    }

    [Fact]
    public void The_first_order_is_told_in_words_beside_a_hand_that_never_covers_the_station()
    {
        using var cafe = new CafeRig(1, 1);
        var host = cafe.host;
        var tutorial = Tutorial.instance!;
        var said = new List<string>();
        var end = Time.time + 60f;
        var looked = 0;
        while (cafe.table.serveDishes == 0 && Time.time < end)
        {
            host.Frame();
            if (Pointed(cafe) is not { } station) continue;
            AssertInSight(station); // at every size of the pulse
            var words = tutorial.dialogueBar!.activeInHierarchy ? tutorial.textOfCharecter!.text : "";
            if (said.LastOrDefault() != words) said.Add(words);
            if (++looked % 40 == 0) host.Tap(CafeRig.Rect(station).centre);
        }

        Assert.Equal(["Tap the churros", "Now the cooked churros", "Add the strawberries", "Serve the plate"], said);
        Assert.Equal(1, cafe.table.serveDishes);
    }

    [Fact]
    public void A_side_rule_is_said_in_its_own_words_the_first_time_beside_its_icon_in_full_view()
    {
        using var cafe = new CafeRig(11, 1); // nothing may burn
        var tutorial = Tutorial.instance!;
        var icon = tutorial.objectsForTutorial[Tutorial.sideRuleObject]!;
        Assert.Same(icon, Pointed(cafe));
        Assert.True(icon.GetComponent<Image>()!.enabled);
        Assert.Equal("No Item should BURN!", tutorial.textOfCharecter!.text);
        Assert.True(tutorial.dialogueBar!.activeInHierarchy);
        for (var t = 0f; t < 2f * Tutorial.pulseSeconds; t += TestHost.FrameSeconds)
        {
            AssertInSight(icon);
            cafe.host.Frame();
        }
        // The highlight frames the whole icon inside the screen.
        var highlight = tutorial.bgForTutorial!;
        var frame = highlight.GetComponent<TutorialHighlight>()!.window / 2f;
        var (min, max) = Box(icon);
        var centre = new Vector2(highlight.transform.position.X, highlight.transform.position.Y);
        Assert.True(min.X >= centre.X - frame.X && max.X <= centre.X + frame.X && min.Y >= centre.Y - frame.Y && max.Y <= centre.Y + frame.Y);
    }

    [Theory]
    // level (first sub-level, first play), the stations the hand walks the first order through
    [InlineData(1, "Churros", "Churros Stove 1", "Strawberries", "Churros Plate 1")]
    [InlineData(2, "Coffee Holder 1")]
    [InlineData(3, "Cupcake Oven Unit", "Cupcake Holder 1")]
    [InlineData(6, "Churros", "Churros Stove 1", "Berries", "Churros Plate 1")]
    [InlineData(9, "Churros", "Churros Stove 1", "Strawberries", "Sauce 1", "Churros Plate 1")]
    [InlineData(13, "Churros", "Churros Stove 1", "Berries", "Sauce 2", "Churros Plate 1")]
    public void A_player_serves_the_first_order_of_an_introductory_level_by_tapping_where_the_hand_points(int level, params string[] walk)
    {
        using var cafe = new CafeRig(level, 1, () =>
        {
            // The progress of a player arriving here: the levels before are won, with the hints of
            // their dishes and the cupcake treat's first hint behind them.
            Prefs.SetInt("LevelNumber", level - 1);
            if (level == 1) return;
            Prefs.SetInt("IsTutorialPlayedForCupcakeUse", 1);
            foreach (var dish in Restaurant1Definition.definition.layout.dishes.Where(d => Restaurant1Definition.definition.layout.firstLevelOfDish(d) < level && TutorialSequences.table1.ContainsKey(d)))
                foreach (var step in TutorialSequences.table1[dish]) Prefs.SetInt(step.flag, 1);
        });
        var host = cafe.host;
        var tutorial = Tutorial.instance!;
        Assert.Same(cafe.root, tutorial.transform.parent!.gameObject);
        Assert.Equal(cafe.root.transform.childCount - 1, tutorial.transform.GetSiblingIndex()); // over the counter and the HUD
        // The lock: no station of the hints takes taps before a hint points at it.
        Assert.All(tutorial.objectsForTutorial.Where(o => o is not null), o => Assert.False(o.GetComponent<Image>()!.raycastTarget));

        var pointed = new List<string>();
        var end = Time.time + 60f;
        while (cafe.table.serveDishes == 0 && Time.time < end)
        {
            host.Frame();
            if (Pointed(cafe) is not { } station) continue;
            if (pointed.LastOrDefault() != station.name) pointed.Add(station.name);
            // The next station of the walk waits for its hint.
            var next = walk.Skip(pointed.Count).FirstOrDefault();
            if (next is not null) Assert.False(tutorial.objectsForTutorial.Single(o => o?.name == next)!.GetComponent<Image>()!.raycastTarget);
            host.Run(ReactionSeconds);
            host.Tap(new Vector2(tutorial.hand!.transform.position.X, tutorial.hand.transform.position.Y));
        }

        Assert.Equal(walk, pointed);
        Assert.Equal(1, cafe.table.serveDishes);
        // The second customer orders the same dish: the hand has taught it and stays away, and the
        // lock lets go of every station (the stoves and holders, whose food takes the taps, stay so).
        Assert.True(host.RunUntil(() => cafe.Waiting().Count == 1 && cafe.Waiting()[0].orderBox!.activeInHierarchy, 20f));
        host.Run(1f);
        Assert.Null(Pointed(cafe));
        Assert.DoesNotContain(tutorial.objectsForTutorial, o => o is not null && tutorial.isLocked(o));
        Assert.True(tutorial.objectsForTutorial[9]!.GetComponent<Image>()!.raycastTarget); // the cupcake tray, never pointed at
        Assert.False(tutorial.objectsForTutorial[1]!.GetComponent<Image>()!.raycastTarget);
    }

    [Fact]
    public void The_hint_is_out_of_sight_while_the_pause_dialog_is_open_and_back_when_play_goes_on()
    {
        // Level 11 burns nothing: its side-rule hint points at the rule's icon on the HUD as the level starts.
        using var cafe = new CafeRig(11, 1);
        var host = cafe.host;
        var ui = (UiMAnager)cafe.table.uiManager;
        var overlay = Tutorial.instance!.overlay!;
        Assert.Equal("Side Rule", Pointed(cafe)?.name);
        host.Run(4f); // the clock runs: the level can be paused

        host.Tap(ui.pauseButton!);
        host.Frame();
        Assert.False(overlay.activeInHierarchy);
        host.Run(1f);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(overlay.activeInHierarchy);

        host.Tap(ui.pauseDialogue!.transform.Find("Continue")!.gameObject);
        host.Run(1f);
        Assert.True(overlay.activeInHierarchy);
        Assert.Equal("Side Rule", Pointed(cafe)?.name);
    }

    [Theory]
    // stored highest level, level and 1-based sub-level played, the treat pointed at, its delay
    [InlineData(1, 1, 2, "Cupcakes", CupCakes.tutorialDelaySeconds)]
    [InlineData(16, 17, 1, "Candy", Candy.tutorialDelaySeconds)]
    public void A_treat_hint_points_at_its_treat_after_its_delay(int reached, int level, int sub, string treat, float delay)
    {
        using var cafe = new CafeRig(level, sub, () => Prefs.SetInt("LevelNumber", reached));
        var started = Time.time;
        void RunTo(float seconds) => cafe.host.Run(started + seconds - Time.time);

        RunTo(delay - 0.5f);
        Assert.NotEqual(treat, Pointed(cafe)?.name);
        RunTo(delay + 2f * TestHost.FrameSeconds);
        Assert.Equal(treat, Pointed(cafe)?.name);
        Assert.True(Tutorial.instance!.bgForTutorial!.activeInHierarchy);
    }
}
