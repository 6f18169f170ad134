using CounterRush.Engine;

namespace CounterRush.Game.Progress;

/// <summary>
/// The trophy stand where the path ends, after the map's last level. Until that level is played it
/// stands quiet, saying which level leads to it; once it is the highest level done the stand lights
/// up, thanks the player, and a tap tells that more restaurants are on their way.
/// </summary>
public class MapEnd : Behaviour
{
    /// <summary>Shown while the last level is still to be played.</summary>
    public GameObject[] waitingLook = [];
    /// <summary>Shown once the last level is done: the glow, the confetti and the thanks.</summary>
    public GameObject[] finishedLook = [];

    public bool isFinished { get; private set; }

    protected override void Start() => draw();

    /// <summary>Draws the stand from the store.</summary>
    public void draw()
    {
        var last = UpgradesAndLevelUI.comingUpLevel;
        isFinished = last > 0 && Prefs.GetInt(GameConstants.levelNumber, 0) >= last;
        foreach (var o in waitingLook) o.SetActive(!isFinished);
        foreach (var o in finishedLook) o.SetActive(isFinished);
    }
}
