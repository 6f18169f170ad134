/*
 * Spends one stored candy per successful tap to calm the waiting customers. When a level starts,
 * loadCandies hands the level rule, first grant and optional hint to loadTreat, which shows or
 * hides the treat and refreshes its counter. A tap then checks customers and stock, and passes a
 * picture copy to the treats' manager.
 */
using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// The candy treat: from level 16 on, a tap while customers wait calms them all; with no candies
/// left it opens the candy offer.
/// </summary>
public class Candy : CoolCandies
{
    public const int firstLevel = 16;
    public const int firstGrant = 5;
    public const float tutorialDelaySeconds = 30f;
    /// <summary>The tutorial object the candy hint points at.</summary>
    public const int tutorialObject = 14;
    public const string tutorialCaption = "Tap the candy to calm every waiting customer!";

    public override void loadCandies()
    {
        var level = Prefs.GetInt(GameConstants.levelNumber, 0);
        // The grant sets the stock to 5 instead of adding to it. The hint shares the grant's flag,
        // so a first grant at level 17 brings no hint.
        loadTreat(level >= firstLevel, GameConstants.isDefaultCandiesGiven, e => e.SET_GET_TOTAL_CANDIES_OF_GAME = firstGrant,
            level == firstLevel ? candyTutorial() : null);
    }

    public override void updateCandies() => writeStock(GameEconomy.current.SET_GET_TOTAL_CANDIES_OF_GAME);

    private static IEnumerator candyTutorial()
    {
        yield return new WaitForSeconds(tutorialDelaySeconds);
        Tutorial.instance?.typeWordOnDialogueOfCharacter(tutorialCaption, tutorialObject);
    }

    public override void OnTap(TapEvent tap)
    {
        Tutorial.instance?.offTutorial();
        var sound = SoundManager.current;
        sound.buttonSound(1f);
        isCustomerWaiting = coolCandiesManager.isAnyCustomerWaiting();
        var economy = GameEconomy.current;
        var stock = economy.SET_GET_TOTAL_CANDIES_OF_GAME;
        // With stock 3 and nobody waiting, neither branch runs and nothing is spent; with stock 0
        // the offer opens even if nobody waits.
        if (isCustomerWaiting && stock > 0)
        {
            sound.sparckleSound(1f);
            AchievmentAndMissionHandler.addToCounter(GameConstants.Party_Pizzazz, 1);
            economy.SUBTRACT_TOTAL_CANDIES_OF_GAME(1);
            // Must follow the subtraction, because it rereads the stored stock.
            updateCandies();
            var copy = makeThrownCopy();
            if (copy.transform.childCount > 0) copy.transform.GetChild(0).gameObject.SetActive(false);
            coolCandiesManager.giveCandyToCustomers(copy);
        }
        else if (stock <= 0)
        {
            coolCandiesManager.buyCandies();
        }
    }
}
