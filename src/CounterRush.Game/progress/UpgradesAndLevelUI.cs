using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game;

/// <summary>
/// The level map's screen controller. This file holds the target screen and the map's small
/// dialogs; the upgrade window and the cupcake-maker purchases live in the other parts of the class.
/// </summary>
public partial class UpgradesAndLevelUI : UI
{
    public LevelAndUpgradeManager? levelAndUpgradeManager;
    /// <summary>The restaurant (0..3) of the level shown on the target screen.</summary>
    public int gamePlayNumber;
    public GameObject? targetScreen;
    public GameObject? infoDialogue;
    public Text? infoDialogueText;

    /// <summary>Opens the information dialog with whatever <see cref="infoDialogueText"/> holds.</summary>
    public void showInformationDialogue()
    {
        SoundManager.instance?.popUpSound(1f);
        if (infoDialogue is not null) showDialogue(infoDialogue);
    }
}
