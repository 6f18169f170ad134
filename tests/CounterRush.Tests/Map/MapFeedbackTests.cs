/*
 * Checks the texts and price colours with which the map answers the player. Each test seeds prefs
 * before MapRig builds the map, opens a level's target screen or the shop, and reads the widgets
 * after running host time for the opening to finish. Overlaps is the shared layout check: it
 * compares the rectangles of the texts on screen and returns the clashing pairs, so a failure
 * names them.
 */
using System.Numerics;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;

namespace CounterRush.Tests.Map;

/// <summary>What the map says back: taps on levels out of reach, what each boost does, prices out of reach.</summary>
public sealed class MapFeedbackTests
{
    /// <summary>
    /// The level named is always done + 1, not the one before the tapped level: with 0 done,
    /// tapping 3 still names level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(0, 2, 1)]
    [InlineData(4, 6, 5)]
    public void A_level_beyond_the_next_one_shakes_and_names_the_level_to_play_first(int done, int tapped, int next)
    {
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("LevelNumber", done);
            h.prefs.SetInt(GameConstants.keyValue, 99); // keys are not what holds these levels back
        });
        var button = map.Level(tapped);
        // Read before the tap, since the shake moves the button and the resting place is needed
        // for comparison afterwards.
        var home = button.transform.localPosition;

        map.TapLevel(tapped);

        var note = button.lockedNote!;
        Assert.True(note.gameObject.activeInHierarchy);
        Assert.Equal($"Play level {next} first", note.text);
        Assert.True(note.transform.localPosition.Y > home.Y, "the note stands over the tapped button");
        Assert.False(map.Showing(map.ui.targetScreen));
        Assert.Equal(home, button.transform.localPosition); // back in place after its shake
        map.host.Run(Level.noteSeconds);
        Assert.False(note.gameObject.activeInHierarchy);

        map.TapLevel(next); // the level it names opens as before
        Assert.True(map.Showing(map.ui.targetScreen));
        Assert.False(note.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Every pair of shown texts under <paramref name="root"/> whose rectangles meet (canvas
    /// coordinates), but for texts of one button (a caption and the badge on its corner).
    /// </summary>
    private static List<string> Overlaps(GameObject root)
    {
        // Hidden or empty texts are left out, because they cannot collide with anything the player
        // sees.
        var texts = root.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0).ToList();
        (Vector2 min, Vector2 max) Rect(Text t)
        {
            var s = t.transform.lossyScale;
            // sizeDelta is in local units, so it is scaled first: 200 by 40 at scale 0.5 reaches
            // 50 and 10 from the position, which is taken as the centre.
            var half = new Vector2(t.transform.sizeDelta.X * s.X, t.transform.sizeDelta.Y * s.Y) / 2f;
            var at = new Vector2(t.transform.position.X, t.transform.position.Y);
            return (at - half, at + half);
        }
        var found = new List<string>();
        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
        {
            // The pattern fails on null, so two texts that both lack a button are still compared
            // and not taken for texts of one button.
            if (texts[i].GetComponentInParent<Button>() is { } own && own == texts[j].GetComponentInParent<Button>()) continue;
            var (a0, a1) = Rect(texts[i]);
            var (b0, b1) = Rect(texts[j]);
            // The comparisons are strict, so rectangles that only share an edge do not count:
            // spans 0 to 10 and 10 to 20 pass.
            if (a0.X < b1.X && b0.X < a1.X && a0.Y < b1.Y && b0.Y < a1.Y)
                found.Add($"'{texts[i].text}' and '{texts[j].text}'");
        }
        return found;
    }

    [Fact]
    public void Target_screen_boosts_say_what_they_do_in_readable_lines_that_meet_nothing()
    {
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("LevelNumber", 8);
            h.prefs.SetInt(GameConstants.keyValue, 99);
        });
        map.TapLevel(9);
        map.host.Run(0.5f);
        var screen = map.ui.targetScreen!;
        var boosts = map.ui.boostManager!.boosts;

        foreach (var card in BoostPanelBuilder.Cards)
        {
            // boostNumber counts from one while the card array counts from zero, hence the + 1.
            // Single also fails if two boosts carry the same number.
            var blurb = boosts.Single(b => b!.boostNumber == Array.IndexOf(BoostPanelBuilder.Cards, card) + 1)!.transform.Find("Blurb")!.GetComponent<Text>()!;
            Assert.Equal(card.blurb, blurb.text);
            Assert.True(blurb.fontSize >= UiKit.MinFontSize);
            Assert.True(blurb.gameObject.activeInHierarchy);
        }
        var overlaps = Overlaps(screen);
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    [Fact]
    public void Shop_cards_say_what_they_do_and_no_two_texts_of_a_page_meet()
    {
        using var map = new MapRig();
        map.ui.clickOnShopButton();
        map.host.Run(0.5f);
        var shop = map.ui.shop!;
        for (var page = 0; page < shop.gemsAndCoins.Length; page++)
        {
            shop.clickOnEnableMode(page);
            Assert.Empty(Overlaps(shop.gameObject));
        }
        // The loop ends on the last page, so the first is shown again before its blurbs are read.
        // The comparison below covers their order as well as their words.
        shop.clickOnEnableMode(0);
        var blurbs = shop.gemsAndCoins[0].GetComponentsInChildren<Text>().Where(t => t.gameObject.name == "Blurb").Select(t => t.text);
        Assert.Equal(BoostPanelBuilder.Cards.Select(c => c.blurb), blurbs);
    }

    [Fact]
    public void A_boost_with_none_held_greys_its_plus_while_the_gems_cannot_pay_and_a_free_first_try_never_does()
    {
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("LevelNumber", 8);
            h.prefs.SetInt(GameConstants.keyValue, 99);
            h.prefs.SetInt(GameConstants.totalGems, 0);
            // Setting firstUseKey to 1 marks the free first try as used. Instant cook is left out,
            // so its plus stays affordable with 0 gems.
            foreach (var kind in Boosts.kinds.Where(k => k != InstantCookBoost.data)) h.prefs.SetInt(kind.firstUseKey, 1);
        });
        map.TapLevel(9);
        map.host.Run(0.5f);
        var boosts = map.ui.boostManager!.boosts;
        PriceTag Plus(Boosts.Kind kind) => boosts[kind.powerUpNumber]!.priceTag!;

        Assert.False(Plus(SaveBurnBoost.data).affordable);
        Assert.True(Plus(InstantCookBoost.data).affordable); // its first one is free
        Assert.Equal(Palette.unaffordable, Plus(SaveBurnBoost.data).plate!.color);

        // The balance is set to exactly the price, which shows that an equal amount is enough. The
        // frame that follows lets the tags pick up the new balance.
        map.host.prefs.SetInt(GameConstants.totalGems, SaveBurnBoost.data.dialoguePrice(GameEconomy.current));
        map.host.Frame();
        Assert.True(Plus(SaveBurnBoost.data).affordable);
        Assert.False(Plus(DoubleCoinsBoost.data).affordable); // 40 gems, more than the 30 held
    }

    [Fact]
    public void A_boost_tapped_without_gems_says_so_on_the_way_to_the_gem_page()
    {
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("LevelNumber", 8);
            h.prefs.SetInt(GameConstants.keyValue, 99);
            // With every free try used and no gems stored, the tap has to lead to the price and
            // not to a free boost.
            foreach (var kind in Boosts.kinds) h.prefs.SetInt(kind.firstUseKey, 1);
        });
        map.TapLevel(9);
        map.host.Run(0.5f);
        var boosts = map.ui.boostManager!;
        map.host.Tap(boosts.boosts[SaveBurnBoost.data.powerUpNumber]!.gameObject);
        map.host.Run(0.6f);
        Assert.Equal(BoostsManager.needPrefix + SaveBurnBoost.data.dialoguePrice(GameEconomy.current), boosts.textOfInformation!.text);

        map.host.Tap(boosts.buyGemsButton!);
        map.host.Run(1f);

        var shop = map.ui.shop!;
        // The buy button must land on the gem page itself, with the notice explaining why the
        // player was sent there.
        Assert.True(map.Showing(shop.gemsAndCoins[Shop.gemsPage]));
        Assert.True(shop.notice!.gameObject.activeInHierarchy);
        Assert.Equal(Shop.notEnoughGemsNotice, shop.notice.text);
    }
}
