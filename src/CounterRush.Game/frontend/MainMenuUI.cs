using System.Collections;
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Game.Services;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The main menu's screen controller: the settings button that fans out a row of small buttons,
/// the dialogs they open and the links out.
/// </summary>
public class MainMenuUI : UI
{
    public const float fanSeconds = 0.3f;
    public const string eventScene = "Event 1";
    public const string tableSixMapScene = "Level Map From Table 6";

    public MainMenu? mainMenu;
    /// <summary>The parent of the fan's buttons; its own position is where they fold back to.</summary>
    public GameObject? settingsButtons;
    /// <summary>Where each child of <see cref="settingsButtons"/> goes when the fan opens, in its local space.</summary>
    public Vector3[] buttonsPosition = [];
    /// <summary>The settings panel the fan's first button opens.</summary>
    public GameObject? settingDialogue;
    public bool toggleSettings;

    /// <summary>
    /// The back key closes what is on top first: the offline pop-up (as "Play Offline"), then the quit
    /// dialog (as "Stay"); with neither open it asks "Leaving already?". An open settings panel closes
    /// itself, and while the next scene loads the key does nothing.
    /// </summary>
    protected override void Update()
    {
        if (!Input.GetBackKeyDown() || exitDialogue is null) return;
        if (NoInternetPopup.instance is { isShowing: true } offline)
        {
            offline.PlayOffline();
            return;
        }
        if (SettingsPanel.isAnyOpen) return; // an open settings panel takes the back key itself
        if (mainMenu?.loadingScreen is { activeInHierarchy: true }) return;
        if (exitDialogue.activeInHierarchy)
        {
            clickOnPlayOn();
            return;
        }
        isEscapPressed = true;
        showDialogue(exitDialogue);
    }

    /// <summary>Bound to the settings button: opens the fan, or folds it when open.</summary>
    public void clickOnSettingsButton()
    {
        SoundManager.current.buttonSound(1f);
        if (toggleSettings)
        {
            moveButtonsBack();
            return;
        }
        if (settingsButtons is null) return;
        toggleSettings = true;
        SoundManager.current.popUpSound(1f);
        var fan = settingsButtons.transform;
        var count = Math.Min(fan.childCount, buttonsPosition.Length);
        for (var i = 0; i < count; i++)
        {
            var child = fan.GetChild(i);
            Tweens.Kill(child);
            child.gameObject.SetActive(true);
            child.LocalMoveTo(buttonsPosition[i], fanSeconds).SetEase(Ease.OutBack);
        }
    }

    /// <summary>Folds the fan: every button moves home and hides when it gets there.</summary>
    public void moveButtonsBack()
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        toggleSettings = false;
        if (settingsButtons is null) return;
        var fan = settingsButtons.transform;
        for (var i = 0; i < fan.childCount; i++)
        {
            var child = fan.GetChild(i);
            Tweens.Kill(child);
            child.LocalMoveTo(Vector3.Zero, fanSeconds).SetEase(Ease.InQuad);
        }
        StartCoroutine(hideFolded());
    }

    private IEnumerator hideFolded()
    {
        yield return new WaitForSeconds(fanSeconds);
        // Opened again meanwhile: the buttons stay.
        if (toggleSettings || settingsButtons is null) yield break;
        var fan = settingsButtons.transform;
        for (var i = 0; i < fan.childCount; i++)
        {
            var child = fan.GetChild(i);
            Tweens.Kill(child, complete: true);
            if (child.gameObject.activeSelf) child.gameObject.SetActive(false);
        }
    }

    /// <summary>Opens a dialog from the fan with the pop, and folds the fan.</summary>
    public void showClickedDialogue(GameObject dialogue)
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        Show(dialogue);
        Pop(dialogue, popScale, popSeconds, 1f, popSeconds, null);
        moveButtonsBack();
    }

    /// <summary>The publisher's page of games, then the fan folds.</summary>
    public void clickOnMoreApp()
    {
        Application.OpenURL(AdConstants.PublisherLink);
        moveButtonsBack();
    }

    /// <summary>A link from the fan (privacy policy, rating), then the fan folds.</summary>
    public void clickOnFanLink(string link)
    {
        clickOnLinkButtons(link);
        moveButtonsBack();
    }

    public override void perFormActionAgainstLoadAssetBundle(int actionNumber)
    {
        switch (actionNumber)
        {
            case 0: mainMenu?.loadScene(eventScene); break;
            case 1: mainMenu?.loadScene(tableSixMapScene); break;
            case 2 or 3: base.perFormActionAgainstLoadAssetBundle(actionNumber); break;
        }
    }
}
