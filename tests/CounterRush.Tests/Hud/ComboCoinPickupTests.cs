/*
 * Checks a coin pickup built by hand from an image and a CoinsAnimation. giveCoins shows the coins
 * and makes the pickup ready; the next tap hides them, shows the particles and plays two cues, and
 * a second tap adds nothing. The stored coin total must stay at 0.
 */
using CounterRush.Engine.Audio;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;

namespace CounterRush.Tests.Hud;

public class ComboCoinPickupTests
{
    [Fact]
    public void A_dropped_coin_is_collected_by_the_first_tap_only_and_changes_no_counter()
    {
        using var host = TestGame.Host();
        var sound = SoundManager.current;
        sound.coinsAdd = [new AudioClip("coinsAdd", 8000, new float[8])];
        sound.coinsThrough = new AudioClip("coinsThrough", 8000, new float[8]);
        var pickup = new GameObject("Pickup");
        pickup.transform.sizeDelta = new System.Numerics.Vector2(120f, 120f);
        // The pickup has to be a target for taps, or host.Tap would not reach it.
        pickup.AddComponent<Image>().raycastTarget = true;
        var coin = pickup.AddComponent<CoinsAnimation>();
        coin.coins = new GameObject("Coins", pickup.transform);
        coin.coinsParticles = new GameObject("Particles", pickup.transform);
        coin.coinsParticles.SetActive(false);
        host.Frame();

        host.Tap(pickup); // nothing dropped yet
        Assert.Empty(host.audio.cues);

        coin.giveCoins();
        Assert.False(coin.isClicked);
        Assert.True(coin.coins.activeSelf);
        host.Tap(pickup);
        host.Tap(pickup);
        Assert.False(coin.coins.activeSelf);
        Assert.True(coin.coinsParticles.activeSelf);
        // Two taps but one pair of cues, in this order: the second tap found the pickup already
        // clicked.
        Assert.Equal(["coinsThrough", "coinsAdd"], host.audio.cues.Select(c => c.clip));
        Assert.Equal(0, host.prefs.GetInt("TotalCoins", 0));
    }
}
