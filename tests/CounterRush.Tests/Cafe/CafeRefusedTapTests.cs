using CounterRush.Engine.Audio;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Restaurants.Restaurant1;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Cafe;

/// <summary>A tap on the café's counter that can do nothing yet is answered: a wobble, a soft cue and a word, once per burst of taps.</summary>
public sealed class CafeRefusedTapTests
{
    /// <summary>The counter of level 13 with its hints behind the player: every station is on and free to tap.</summary>
    private static CafeRig Cafe()
    {
        var cafe = new CafeRig(13, 2, () => Prefs.SetInt(K.tutorialLevelStatusKey(13), 1));
        SoundManager.current.tapRefused = new AudioClip("tapRefused", 8000, new float[8]);
        return cafe;
    }

    private static Table1_Churros OnStove(CafeRig cafe)
    {
        cafe.host.Tap(cafe.Shown<Table1_Churros>().Single(c => c.isClickable).gameObject);
        return cafe.All<Table1_ChurrosStove>().First(s => s.itemOnStove is { isBurnt: false }).itemOnStove as Table1_Churros ?? throw new InvalidOperationException("no churros went on a stove");
    }

    /// <summary>What each case taps, after setting the counter up for it; null where the set-up found nothing to tap.</summary>
    private static GameObject Arrange(CafeRig cafe, string refusal)
    {
        switch (refusal)
        {
            case RefusedTap.stillCooking:
                return OnStove(cafe).gameObject;
            case RefusedTap.noFreePlate:
            {
                // The one plate holds a churros already; a second cooked one has nowhere to go.
                var first = OnStove(cafe);
                Assert.True(cafe.host.RunUntil(() => first.isCooked, 30f));
                cafe.host.Tap(first.gameObject);
                var second = OnStove(cafe);
                Assert.True(cafe.host.RunUntil(() => second.isCooked, 30f));
                return second.gameObject;
            }
            case RefusedTap.noPlateReady:
                return cafe.Shown<Table1_Strawberries>().Single(s => s.isClickable).gameObject; // no churros on a plate yet
            case RefusedTap.stillBaking:
            {
                var oven = cafe.Shown<Table1_Cupcake_Maker>().Single();
                cafe.host.Tap(oven.gameObject);
                Assert.True(oven.isWorking);
                return oven.gameObject;
            }
        }
        throw new ArgumentException(refusal);
    }

    [Theory]
    [InlineData(RefusedTap.stillCooking)]
    [InlineData(RefusedTap.noFreePlate)]
    [InlineData(RefusedTap.noPlateReady)]
    [InlineData(RefusedTap.stillBaking)]
    public void A_tap_that_does_nothing_wobbles_the_station_plays_a_soft_no_and_says_why_once_a_burst(string refusal)
    {
        using var cafe = Cafe();
        var tapped = Arrange(cafe, refusal);
        cafe.host.Run(RefusedTap.repeatSeconds);
        var cues = cafe.host.audio.cues.Count(c => c.clip == "tapRefused");

        var at = CafeRig.Rect(tapped).centre; // where a player's finger lands
        for (var i = 0; i < 3; i++) cafe.host.Tap(at); // a quick burst
        var answer = cafe.root.GetComponent<RefusedTap>()!;
        Assert.Equal(1, answer.answered);
        Assert.Equal(cues + 1, cafe.host.audio.cues.Count(c => c.clip == "tapRefused"));
        var word = answer.word!;
        Assert.Equal(refusal, word.text);
        Assert.True(word.gameObject.activeInHierarchy);
        Assert.False(word.raycastTarget);
        // Above the station, not over it.
        Assert.True(CafeRig.Rect(word.gameObject).centre.Y - CafeRig.Rect(word.gameObject).size.Y / 2f >= CafeRig.Rect(tapped).centre.Y + CafeRig.Rect(tapped).size.Y / 2f);

        cafe.host.Frame();
        Assert.NotEqual(0f, tapped.transform.localRotation);
        cafe.host.Run(RefusedTap.wordSeconds + 0.1f);
        Assert.Equal(0f, tapped.transform.localRotation, 3);
        Assert.False(word.gameObject.activeInHierarchy);

        cafe.host.Tap(at); // later, a new tap is answered again
        Assert.Equal(2, answer.answered);
    }

    [Fact]
    public void A_tap_that_works_is_not_answered_as_refused()
    {
        using var cafe = Cafe();
        var churros = OnStove(cafe);
        Assert.True(cafe.host.RunUntil(() => churros.isCooked, 30f));
        cafe.host.Tap(churros.gameObject); // onto the free plate
        cafe.host.Tap(cafe.Shown<Table1_Strawberries>().Single(s => s.isClickable).gameObject);
        Assert.Null(cafe.root.GetComponent<RefusedTap>());
    }
}
