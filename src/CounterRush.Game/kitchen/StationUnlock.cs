using CounterRush.Engine;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// The unlock rule every kitchen station follows: shown when its stored unlock flag is 1, it is
/// unlocked by default, or the stored level number has reached its unlock level; the first time it is
/// shown its unlock particles appear and the unlock cue plays.
/// </summary>
public static class StationUnlock
{
    /// <summary>Applies the rule to <paramref name="station"/>; answers whether it is shown.</summary>
    public static bool apply(GameObject station, bool byDefaultUnlock, int unlockLevelNumber, GameObject? unlockParticles)
    {
        var name = station.name;
        var unlocked = Prefs.GetInt(GameConstants.unlockItemKey(name)) == 1
            || byDefaultUnlock
            || Prefs.GetInt(GameConstants.levelNumber) >= unlockLevelNumber;
        if (!unlocked)
        {
            station.SetActive(false);
            return false;
        }
        station.SetActive(true);
        var firstTimeKey = GameConstants.unlockItemKey(name) + "Particles";
        if (Prefs.GetInt(firstTimeKey) == 0)
        {
            Prefs.SetInt(firstTimeKey, 1);
            unlockParticles?.SetActive(true);
            SoundManager.current.upgradeItemSound(1f);
        }
        return true;
    }
}
