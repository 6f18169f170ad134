/*
 * Trades one stored cupcake for the refreshing of a single waiting customer. At level start
 * loadCandies lets loadTreat decide visibility, the one-time grant and the hint. A tap asks the
 * treats' manager for a customer number, and that same number goes back with the thrown copy, so
 * the choice is made once per tap.
 */
using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// The cupcake treat: a tap hands a cupcake from the stock to the waiting customer with the least
/// patience left, which refreshes that customer.
/// </summary>
public class CupCakes : CoolCandies
{
    public const int firstGrant = 50;
    public const int tutorialLevel = 1;
    public const float tutorialDelaySeconds = 25f;
    /// <summary>The tutorial object the cupcake hint points at.</summary>
    public const int tutorialObject = 9;
    public const string tutorialCaption = "Give a cupcake to the customer who has waited longest!";

    public override void loadCandies()
    {
        var level = Prefs.GetInt(GameConstants.levelNumber, 0);
        // Level 0 hides the cupcake. Despite its name, the flag also guards the grant of 50: once
        // it is 1, neither the stock nor the hint comes again.
        loadTreat(level > 0, GameConstants.isTutorialPlayedForCupcakeUse, e => e.SET_GET_TOTAL_CUPCAKE_OF_GAME = firstGrant,
            level == tutorialLevel ? cupcakeTutorial() : null);
    }

    public override void updateCandies() => writeStock(GameEconomy.current.SET_GET_TOTAL_CUPCAKE_OF_GAME);

    private static IEnumerator cupcakeTutorial()
    {
        yield return new WaitForSeconds(tutorialDelaySeconds);
        Tutorial.instance?.typeWordOnDialogueOfCharacter(tutorialCaption, tutorialObject);
    }

    public override void OnTap(TapEvent tap)
    {
        Tutorial.instance?.offTutorial();
        var sound = SoundManager.current;
        sound.buttonSound(1f);
        waitingCustomerNumber = coolCandiesManager.whichCustomerIsWaiting();
        var economy = GameEconomy.current;
        // Without a customer or stock the tap ends here, after the button sound and the closed
        // hint, and nothing is spent or counted.
        if (waitingCustomerNumber == CustomerManager.noCustomer || economy.SET_GET_TOTAL_CUPCAKE_OF_GAME <= 0) return;

        sound.upgradeItemSound(1f);
        economy.SUBTRACT_TOTAL_CUPCAKE_OF_GAME(1);
        AchievmentAndMissionHandler.addToCounter(GameConstants.Cupcake_Row, 1);
        updateCandies();
        var copy = makeThrownCopy();
        // The guard is needed because GetChild(0) requires a child; only the copy loses it, so the
        // counter's own cupcake stays whole.
        if (copy.transform.childCount > 0)
        {
            var first = copy.transform.GetChild(0).gameObject;
            first.SetActive(false);
            GameObject.Destroy(first);
        }
        coolCandiesManager.giveCupCakeToCustomer(copy, waitingCustomerNumber);
    }
}
