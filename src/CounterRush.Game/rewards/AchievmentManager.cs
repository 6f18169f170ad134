using CounterRush.Engine;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Rewards;

/// <summary>
/// The achievements panel: its entries in panel order. Opening the panel refreshes every entry;
/// claimable entries rise to the top of the list and completed ones sink to the bottom.
/// </summary>
public class AchievmentManager : Behaviour
{
    /// <summary>The level map's hub, whose screen shows the gems and coins.</summary>
    public LevelAndUpgradeManager? levelAnUpgradeManager;
    /// <summary>The entries, in panel order.</summary>
    public Achievment[] achivemnets = [];
    /// <summary>The screen whose gems and coins are refreshed when there is no hub.</summary>
    public UI? ui;

    protected override void OnEnable() => loadAchievments();

    /// <summary>Refreshes every entry.</summary>
    public void loadAchievments()
    {
        foreach (var entry in achivemnets) entry.updateAchievments();
    }

    /// <summary>Moves every claimable entry to the top of the list, in array order.</summary>
    public void pushUpReadyAchiements()
    {
        foreach (var entry in achivemnets)
            if (entry.isReadyToClaim && !entry.isCompleted) entry.transform.SetAsFirstSibling();
    }

    /// <summary>Moves every completed entry to the bottom of the list, in array order.</summary>
    public void pushDownCompletedAchiements()
    {
        foreach (var entry in achivemnets)
            if (entry.isCompleted) entry.transform.SetAsLastSibling();
    }

    /// <summary>Refreshes the screen's gems and coins.</summary>
    public void showReward()
    {
        var screen = (UI?)levelAnUpgradeManager?.ui ?? ui;
        screen?.showGems();
        screen?.showCoins();
    }
}
