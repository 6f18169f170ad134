using CounterRush.Engine;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Rewards;

/// <summary>
/// The level map's gifts: reads the keys held and the levels done and brings every gift up to date,
/// in order. The map runs it once the path is drawn, so the keys the path has just counted open
/// their gifts on the same visit.
/// </summary>
public class GiftManager : Behaviour
{
    public LevelAndUpgradeManager? levelAndUpgradeMAnager;
    /// <summary>The map's gifts.</summary>
    public Gift[] gift = [];

    public void updateGiftStatus()
    {
        var keys = Prefs.GetInt(GameConstants.keyValue, 0);
        var levelsDone = Prefs.GetInt(GameConstants.levelNumber, 0);
        foreach (var g in gift) g.updateGiftStatus(keys, levelsDone);
        levelsPlaced();
    }

    public void updateLetterGiftStatus() { }

    /// <summary>
    /// Levels have come out of a gift: the next-level pin may stand on one of them now. While a gift
    /// is still opening the pin waits out of sight, rather than hover over a button in flight.
    /// </summary>
    public void levelsPlaced()
    {
        var path = levelAndUpgradeMAnager?.levelManager;
        if (path is null) return;
        if (gift.Any(g => g.isOpening)) path.nextLevelMarker?.gameObject.SetActive(false);
        else path.markNextLevel();
    }
}
