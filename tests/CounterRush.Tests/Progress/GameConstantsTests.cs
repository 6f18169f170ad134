/*
 * Pins the strings and tables of GameConstants against literals written out here. Preferences are
 * found by exact string, so a changed letter, space or suffix would leave values saved under the
 * old key unread. One test checks the built keys, one uses reflection to look for fields that
 * share a value, and one checks the lengths, order and identity of the text tables.
 */
using System.Reflection;
using CounterRush.Game.Progress;

namespace CounterRush.Tests.Progress;

public sealed class GameConstantsTests
{
    /// <summary>
    /// Odd spellings, the missing separators and the leading space of the last key are part of the
    /// keys and must stay as they are. For instance, "Berries" gives
    /// "UnlockItemWithName_BerriesParticles".
    /// </summary>
    public static TheoryData<string, string> CompositeKeys => new()
    {
        { GameConstants.keyGotKey(12), "GotKeyOfLevel12" },
        { GameConstants.keyAddedKey(12), "GotKeyOfLevelisAdded of12" },
        { GameConstants.subLevelsKey(12), "LevelNumberSubLevelsOfResturent12" },
        { GameConstants.levelUnlockThroughVideoKey(12), "IsLevelUnlockThroughWV12" },
        { GameConstants.levelUpgradeClickedKey(7), "isThisLEvelUpgradeClicked7" },
        { GameConstants.tutorialLevelStatusKey(21), "TutorialLevel1Status21" },
        { GameConstants.unlockItemKey("Coffee Machine"), "UnlockItemWithName_Coffee Machine" },
        { GameConstants.unlockItemParticlesKey("Berries"), "UnlockItemWithName_BerriesParticles" },
        { GameConstants.giftOpenKey(3), "isThisGiftWithNmaeOpen3" },
        { GameConstants.sideTargetRunKey(2), "RunTutorialForSideTarget_2" },
        { GameConstants.sideTargetTutorialKey(3), "UseForSidetutprial3" },
        { GameConstants.coinsUpgradedKey(GameConstants.upgradeTable4VegiCup), "COINS_UPGRADED_UPGRADE_TABLE_4_VEGI_CUP_" },
        { GameConstants.claimedKey(GameConstants.World_Class_Chef), "Claimed_World Class Chef!!!" },
        { GameConstants.readyToClaimKey(GameConstants.Cupcake_Row), "isReadyToClaim_Cupcake's Row!!!" },
        { GameConstants.table1CupCakeToturial + GameConstants.clickSuffix, "isTable1CupCakeTutorialPlayed_Click" },
        { GameConstants.numberOFDeliveryOfCupCakes, " numberOFDeliveryOfCupCakesOfTheGame" },
    };

    [Theory]
    [MemberData(nameof(CompositeKeys))]
    public void Composite_keys_join_without_separators(string built, string expected) => Assert.Equal(expected, built);

    [Fact]
    public void No_two_catalogue_fields_share_a_key_except_the_shared_drink_tutorial()
    {
        // Groups the public static string fields by value and keeps values held by two or more.
        // Arrays are filtered out by type, and names are sorted because reflection promises no
        // field order.
        var byValue = typeof(GameConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string))
            .GroupBy(f => (string)f.GetValue(null)!)
            .Where(g => g.Count() > 1)
            .ToDictionary(g => g.Key, g => g.Select(f => f.Name).Order().ToArray());

        // Fails on a second shared value as well as on none; a third field with the same value
        // would fail on the names below.
        var shared = Assert.Single(byValue);
        Assert.Equal("isTable2DrinkTutorialPlayed", shared.Key);
        Assert.Equal(["table2DrinkToturial", "table3DrinkToturial"], shared.Value);
    }

    [Fact]
    public void Fixed_texts_are_indexed_as_their_readers_expect()
    {
        Assert.Equal("You have burned something!", GameConstants.secondChanceString[2 - 1]);
        // Indexed by the side target number, where 0 means no rule and so has an empty text; 2
        // gives the burn rule.
        Assert.Equal(["", "No Customer should get ANGRY!", "No Item should BURN!", "Don't DISPOSE any item!"], GameConstants.sideTargetText);
        Assert.Equal((7, 10, 14), (GameConstants.tutorialTable1Text.Length, GameConstants.tutorialTable2Text.Length, GameConstants.tutorialTable4Text.Length));
        Assert.Equal(GameConstants.tutorialTable2Text, GameConstants.tutorialTable3Text);
        // Equal texts in separate arrays, so writing to an element of one leaves the other
        // unchanged.
        Assert.NotSame(GameConstants.tutorialTable2Text, GameConstants.tutorialTable3Text);
        Assert.Equal([1, 21, 41, 81], GameConstants.levelNumberForTutorial);
        Assert.Equal("CheckForRewardedVideo", GameConstants.checkForWatchVideo);
    }
}
