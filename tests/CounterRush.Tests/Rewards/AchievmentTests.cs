/*
 * Tests achievement entries at two levels: one entry wired by hand with small round targets, and
 * the whole built panel with its row order, wheel scrolling and claiming by tap. The stored
 * counter and the stored number of claimed tiers are the input, so each test writes them before
 * the entry or panel that reads them is built. Claims are then checked both in what the entry
 * shows and in what the store holds. The last test turns to the object that keeps the counters,
 * which has to add on assignment and survive a scene change.
 */
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;

namespace CounterRush.Tests.Rewards;

public sealed class AchievmentTests
{
    private const string Counter = "Geaux Three!!!";

    /// <summary>One entry with targets 50, 100 and 200 under a bare panel.</summary>
    private sealed class Entry : IDisposable
    {
        public readonly RewardsRig rig = new();
        public readonly Achievment entry;
        public readonly GameObject claim;
        public readonly Sprite[] trophies = [new("in progress", 1, 1), new("reached again", 1, 1), new("done", 1, 1)];

        /// <summary>
        /// The claimed count doubles as the index of the current tier: 0 works towards 50, 1
        /// towards 100 and 2 towards 200. Both values go into the store first because the entry
        /// takes its state from there.
        /// </summary>
        public Entry(int counter, int claimed = 0)
        {
            rig.host.prefs.SetInt(Counter, counter);
            rig.host.prefs.SetInt("Claimed_" + Counter, claimed);
            var panel = new GameObject("Panel").AddComponent<AchievmentManager>();
            var row = new GameObject(Counter, panel.transform);
            entry = row.AddComponent<Achievment>();
            entry.achievmentManager = panel;
            panel.achivemnets = [entry];
            entry.nameOfAch = Counter;
            entry.discriptions = ["Make 50 combos", "Make 100 combos", "Make 200 combos"];
            entry.total = [50f, 100f, 200f];
            entry.gemsReward = [2, 5, 10];
            entry.coinsReward = [50, 150, 400];
            entry.trophies = trophies;
            claim = new GameObject("Claim", row.transform);
            entry.claimButton = claim;
            entry.nameOfAcievment = row.AddComponent<Text>();
            entry.discription = new GameObject("Description", row.transform).AddComponent<Text>();
            entry.statusText = new GameObject("Status", row.transform).AddComponent<Text>();
            entry.gemsAndCoindReward = [new GameObject("Gems", row.transform).AddComponent<Text>(), new GameObject("Coins", row.transform).AddComponent<Text>()];
            entry.filler = new GameObject("Fill", row.transform).AddComponent<Image>();
            entry.trophy = new GameObject("Trophy", row.transform).AddComponent<Image>();
            // Comes last, once the texts, images and reward arrays it works with are wired. The
            // tests using this class run no frames, so they see only what this call and the claims
            // produce.
            entry.updateAchievments();
        }

        public void Dispose() => rig.Dispose();
    }

    [Theory]
    [InlineData(49, false, "49/50")]
    [InlineData(50, true, "50/50")]
    [InlineData(51, true, "51/50")]
    public void A_tier_is_claimable_once_the_counter_reaches_its_target(int counter, bool claimable, string status)
    {
        using var e = new Entry(counter);
        Assert.Equal(claimable, e.entry.isReadyToClaim);
        Assert.Equal(claimable, e.claim.activeSelf);
        Assert.Equal(status, e.entry.statusText!.text);
        Assert.Equal(claimable, e.rig.host.prefs.HasKey("isReadyToClaim_" + Counter)); // written with the tier index, 0
        // The bar stops at full while the text keeps the real count: 49 gives 0.98, and 51 gives
        // 1.02 cut to 1 beside "51/50".
        Assert.Equal(Math.Min(1f, counter / 50f), e.entry.filler!.fillAmount, 3);

        // Called directly, past the hidden button, so at 49 the method itself has to refuse: no
        // tier is counted and nothing is paid.
        e.entry.clickOnClaimButton();
        Assert.Equal(claimable ? 1 : 0, e.rig.Stored("Claimed_" + Counter));
        Assert.Equal(claimable ? 2 : 0, e.rig.Stored("TotalGemsOfTheGame"));
        Assert.Equal(claimable ? 50 : 0, e.rig.Stored("TotalCoins"));
    }

    [Fact]
    public void A_counter_of_120_claims_two_tiers_in_a_row_then_shows_the_third_in_progress()
    {
        // 120 passes the targets 50 and 100 but not 200, so exactly two claims can succeed.
        using var e = new Entry(120);
        e.entry.clickOnClaimButton();
        Assert.True(e.entry.isReadyToClaim);
        Assert.Equal("Make 100 combos", e.entry.discription!.text);
        Assert.Equal(1, e.rig.Stored("isReadyToClaim_" + Counter)); // the second tier's index, ready at once

        e.entry.clickOnClaimButton();
        e.entry.clickOnClaimButton(); // the third tier is not reached: nothing more is paid
        Assert.False(e.entry.isReadyToClaim);
        Assert.False(e.claim.activeSelf);
        Assert.Equal("120/200", e.entry.statusText!.text);
        Assert.Equal("Make 200 combos", e.entry.discription.text);
        // Gems come first and coins second, here the third tier's 10 and 400, shown before they
        // can be claimed.
        Assert.Equal(("10", "400"), (e.entry.gemsAndCoindReward[0]!.text, e.entry.gemsAndCoindReward[1]!.text));
        Assert.Same(e.trophies[0], e.entry.trophy!.sprite);
        Assert.Equal(2, e.rig.Stored("Claimed_" + Counter));
        // After a claim that leads to an unreached tier the key holds -1, unlike an entry that was
        // never claimable, which has no key at all.
        Assert.Equal(-1, e.rig.Stored("isReadyToClaim_" + Counter));
        Assert.Equal(2 + 5, e.rig.Stored("TotalGemsOfTheGame"));
        Assert.Equal(50 + 150, e.rig.Stored("TotalCoins"));
        Assert.Equal(200, e.rig.Stored("World Class Chef!!!")); // the coins count as earned
    }

    [Fact]
    public void The_panel_lists_claimable_entries_first_and_completed_ones_last_and_claims_by_tap()
    {
        using var rig = new RewardsRig();
        // Customers Satisfaction (first in the panel) at its last tier and claimable, Timer Goro claimable,
        // Cupcake's Row done: the claimable ones open on top, the finished one at the end.
        rig.host.prefs.SetInt("Customers Satisfaction", 2000);
        // Two claimed tiers make the third the current one, so a single claim completes this
        // entry.
        rig.host.prefs.SetInt("Claimed_Customers Satisfaction", 2);
        rig.host.prefs.SetInt("Cupcake's Row!!!", 95);
        rig.host.prefs.SetInt("Claimed_Cupcake's Row!!!", 3);
        rig.host.prefs.SetInt("Timer Goro!!!", 1);
        var panel = AchievmentPanelBuilder.Build(rig.layer, rig.ui);
        Assert.Equal(AchievmentPanelBuilder.Entries.Length, panel.achivemnets.Length);

        rig.ui.showDialogue(panel.gameObject);
        rig.host.Run(1f);
        // Rows are read by their place under the shared parent, since that is what sorting
        // changes; the panel's array keeps its own order.
        var list = panel.achivemnets[0].transform.parent!;
        string Row(int i) => list.GetChild(i).name;
        // Among claimable entries the later one in panel order stands higher, so the panel's first
        // entry is only second here.
        Assert.Equal(["Timer Goro!!!", "Customers Satisfaction"], new[] { Row(0), Row(1) });
        Assert.Equal("Cupcake's Row!!!", Row(list.childCount - 1));
        var done = panel.achivemnets.Single(a => a.nameOfAch == "Cupcake's Row!!!");
        Assert.True(done.isCompleted);
        Assert.True(done.completedMark!.activeSelf);
        // The stored counter is 95, but a completed entry shows its target on both sides, unlike
        // "51/50" on an unclaimed tier.
        Assert.Equal("80/80", done.statusText!.text);

        // The list scrolls with the wheel and stops at both ends.
        var view = panel.GetComponentInChildren<AchievmentScrollView>()!;
        var pointer = view.transform.TransformPoint(System.Numerics.Vector2.Zero);
        // The furthest offset is the height of all rows less the height of the visible window.
        var end = list.childCount * AchievmentPanelBuilder.RowPitch - AchievmentPanelBuilder.ListSize.Y;
        // One large step each way overshoots the list, so the offset has to be held at the end and
        // then at 0.
        rig.host.Scroll(pointer, -100f);
        rig.host.Frame();
        Assert.Equal(end, view.offset, 1);
        Assert.Equal(1f, view.scrollbar!.value, 3);
        rig.host.Scroll(pointer, 100f);
        rig.host.Frame();
        Assert.Equal(0f, view.offset);

        var satisfaction = panel.achivemnets[0];
        rig.host.Tap(satisfaction.claimButton!);
        Assert.True(satisfaction.isCompleted);
        Assert.False(satisfaction.claimButton!.activeSelf);
        Assert.True(satisfaction.completedMark!.activeSelf);
        Assert.False(satisfaction.rewardGroup!.activeSelf);
        // Finished entries sink to the bottom in panel order.
        Assert.Equal(["Customers Satisfaction", "Cupcake's Row!!!"], new[] { Row(list.childCount - 2), Row(list.childCount - 1) });
        // Only the last tier's reward is paid; the two tiers stored as claimed add nothing.
        Assert.Equal(10, rig.Stored("TotalGemsOfTheGame"));
        Assert.Equal(400, rig.Stored("TotalCoins"));
        Assert.Equal(3, rig.Stored("Claimed_Customers Satisfaction"));
    }

    [Fact]
    public void The_counters_add_on_assignment_and_their_keeper_outlives_scene_loads()
    {
        using var rig = new RewardsRig();
        // The next scene brings a second keeper of its own, to show which of the two gives way.
        rig.host.scenes.Register("Next", () => new GameObject("Next Scene").AddComponent<AchievmentAndMissionHandler>());
        var handler = AchievmentAndMissionHandler.current; // made at boot
        var counters = typeof(AchievmentAndMissionHandler).GetProperties().Where(p => p.PropertyType == typeof(int) && p.CanWrite).ToArray();
        // The fixed count keeps the loop from passing on an empty or shortened list, and has to
        // change when a counter is added or removed.
        Assert.Equal(29, counters.Length);
        foreach (var counter in counters)
        {
            counter.SetValue(handler, 3);
            // Assigning 3 and then 4 must read back 7; a plain setter would leave 4.
            counter.SetValue(handler, 4);
            Assert.Equal(7, counter.GetValue(handler));
        }
        // The sum must reach the store too, not just the property.
        Assert.Equal(7, rig.Stored("Big Easy Boss!!!"));

        rig.host.Load("Next");
        rig.host.Frame();
        Assert.False(handler.isDestroyed);
        Assert.Same(handler, AchievmentAndMissionHandler.instance);
        Assert.Empty(rig.host.FindAll("Next Scene")); // the scene's own copy removed itself
    }
}
