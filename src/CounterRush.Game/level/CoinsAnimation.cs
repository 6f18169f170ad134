/*
 * Shows a coin pickup and lets one tap collect it, with `isClicked` as the gate between the two:
 * `giveCoins` opens it and `OnTap` closes it, so each drop answers a single tap.
 */
using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Levels;

/// <summary>A decorative coin pickup: it drops in with a sound and is collected by one tap. No counter changes.</summary>
public class CoinsAnimation : Behaviour, ITapHandler
{
    public GameObject? coins;
    public SpriteAnimation? coinAnimation;
    public GameObject? coinsParticles;

    /// <summary>
    /// Starts true so that taps are ignored until `giveCoins` has run.
    /// </summary>
    public bool isClicked = true;

    // Scene values that nothing reads.
    public GameObject? coinsAnimation;
    public int customerReward;
    public int customerNumber;
    public float waitTime;
    public bool isTimeOutCustomer;

    public void giveCoins()
    {
        SoundManager.current.coinsThroughSound(1f);
        coins?.SetActive(true);
        gameObject.SetActive(true);
        coinAnimation?.Play(coinAnimation.playOnStart);
        isClicked = false;
    }

    public void OnTap(TapEvent tap)
    {
        if (isClicked) return;
        // Set before the effects, so a second tap returns early until the next `giveCoins`.
        isClicked = true;
        coins?.SetActive(false);
        coinsParticles?.SetActive(true);
        SoundManager.current.coinsAddSound(1f);
    }

    /// <summary>
    /// Must be run as a coroutine: ten cues, 0.1 seconds apart, last about one second.
    /// </summary>
    public IEnumerator runSoundOfCoins()
    {
        for (var i = 0; i < 10; i++)
        {
            SoundManager.current.coinsAddSound(1f);
            yield return new WaitForSeconds(0.1f);
        }
    }
}
