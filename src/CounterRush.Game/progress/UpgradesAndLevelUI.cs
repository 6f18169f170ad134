using System.Globalization;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Progress;

/// <summary>
/// The level map's screen controller. This file holds the target screen, the map's small dialogs and
/// the volume controls; the upgrade window and the cupcake-maker purchases live in the other parts of
/// the class.
/// </summary>
public partial class UpgradesAndLevelUI : UI
{
    public const float closeScale = 0.3f;
    public const float achievementPopScale = 1.1f, achievementPopSeconds = 0.3f;
    public const int firstLevelWithUpgrades = 3;
    public const int lastLevelWithUpgradeHint = 5;
    /// <summary>The last level on the map: the board at the path's end answers once it is the highest done.</summary>
    public static int comingUpLevel => LevelsUpgradesScene.Levels is [.., var last] ? last.level : 0;
    public const int keysPerGift = 10;
    public const float volumeStep = SettingsPanel.volumeStep;
    public const string upgradeHint = "Tap on Upgrade Button";

    public LevelAndUpgradeManager? levelAndUpgradeManager;
    /// <summary>The restaurant (0..3) of the level shown on the target screen.</summary>
    public int gamePlayNumber;
    public GameObject? targetScreen;
    public GameObject? infoDialogue;
    public Text? infoDialogueText;

    // ---- target screen ----

    /// <summary>The three sub-level stars; each star's first child is its lit inner picture.</summary>
    public GameObject[] levelCounterStars = [];
    /// <summary>One key marker per sub-level.</summary>
    public GameObject[] keysOnLevelTarget = [];
    public Text? textForLevelNumber;
    public GameObject? sideTarget;
    /// <summary>The side rule's picture, by side-target number (entry 0 unused).</summary>
    public Sprite?[] sideTargetImages = [];
    public Image? targetImage;
    /// <summary>The goal icons: 0 coins, 1 dishes, 2 thumbs up.</summary>
    public Sprite?[] targetedIcons = [];
    public Text? targetText;
    public GameObject? timer;
    public Text? notificationText;
    public GameObject? captionForShowTarget;
    public GameObject? upgradeButton;
    public GameObject? playButton;
    public Transform? placeOfPlayButton;
    /// <summary>The upgrade button's attention marker.</summary>
    public ExclaimationAnimationHandler? exclaimationAnimationHandler;

    // ---- small dialogs ----

    public GameObject? noJobAvaiableDialogue;
    public GameObject? getEnergyButton;
    public GameObject? giftInformationDialogue;
    public Text? requiredKeysTextForGiftInfo;
    public Text? totalKeysForGiftInfol;
    /// <summary>Every text that shows the keys held.</summary>
    public Text[] newEateryText = [];
    public GameObject? comingUpDialogue;
    public GameObject? missionAndAchievmentDialogue;
    public GameObject? spinWheelDialogue;
    public GameObject? settingsDialogue;

    // ---- back key ----

    /// <summary>The map's dialog layers, bottom to top; the back key closes the dialog on top through its "Close" button (the upgrade window's "Continue").</summary>
    public Transform[] backKeyLayers = [];
    /// <summary>While any of these shows (the loading screen, the hint overlay), the back key does nothing.</summary>
    public GameObject?[] backKeyBlockers = [];

    protected override void Update()
    {
        base.Update();
        if (exitDialogue is null && Input.GetBackKeyDown()) clickOnBackKey();
    }

    /// <summary>
    /// The back key on the map: closes the dialog on top as its close button would; with no dialog
    /// open, goes back to the main menu. A dialog on top without a close button keeps the key from
    /// reaching anything under it.
    /// </summary>
    public void clickOnBackKey()
    {
        if (NoInternetPopup.instance is { isShowing: true }) return;
        foreach (var blocker in backKeyBlockers)
            if (blocker is { activeInHierarchy: true }) return;
        Button? top = null;
        var anyOpen = false;
        foreach (var layer in backKeyLayers)
        {
            if (!layer.gameObject.activeInHierarchy) continue;
            anyOpen = true;
            // Children draw over their parent and later siblings over earlier ones, so the last close button found is the topmost.
            foreach (var button in layer.gameObject.GetComponentsInChildren<Button>())
                if (closeButtonNames.Contains(button.gameObject.name) && button.interactable) top = button;
        }
        if (top is not null) top.onClick.Invoke();
        else if (!anyOpen) goToMainMenu();
    }

    /// <summary>The names of the buttons that close a map dialog.</summary>
    public static readonly string[] closeButtonNames = ["Close", "Continue"];

    // ---- volume bars ----

    public Image? sound;
    public Image? music;

    // ---- the selected level, copied from the economy ----

    public int levelNumber;
    public int subLevelNumber;
    public int targetLTime;
    public int targetLDishes;
    public int targetLThumbsUp;
    public int targetLCoins;
    public int sideTargetNumber;
    public string sceneNameToLoad = "";
    public string targetTextForNotification = "";
    public string timerTextForNotification = "";

    // ---- target screen ----

    public override void showTargetScreen()
    {
        commonDataOfTargetScreen();
        if (targetScreen is not null) showDialogue(targetScreen);
    }

    public override void hideTargetScreen()
    {
        var screen = targetScreen;
        if (screen is null) return;
        Pop(screen, popScale, popSeconds, 1f, popSeconds, () => Hide(screen));
    }

    /// <summary>Fills the target screen from the level parameters the economy holds.</summary>
    public void commonDataOfTargetScreen()
    {
        var hub = levelAndUpgradeManager;
        hub?.updateBoosts();
        var economy = GameEconomy.current;
        levelNumber = economy.levelNumber;
        subLevelNumber = economy.subLevelNumber;
        targetLTime = economy.targetTime;
        targetLDishes = economy.targetDishes;
        targetLThumbsUp = economy.targetThumbsUp;
        targetLCoins = economy.targetCoins;
        sideTargetNumber = economy.sideTarget;
        gamePlayNumber = economy.gpNumber;
        var level = levelNumber.ToString(CultureInfo.InvariantCulture);
        var sub = (subLevelNumber + 1).ToString(CultureInfo.InvariantCulture);
        hub?.showRecomendBoost(level + "-" + sub);

        foreach (var star in levelCounterStars)
            if (star.transform.childCount > 0) star.transform.GetChild(0).gameObject.SetActive(false);
        for (var i = 0; i <= subLevelNumber && i < levelCounterStars.Length; i++)
            if (levelCounterStars[i].transform.childCount > 0) levelCounterStars[i].transform.GetChild(0).gameObject.SetActive(true);

        var keyAt = economy.keyNumber;
        for (var i = 0; i < keysOnLevelTarget.Length; i++) keysOnLevelTarget[i].SetActive(i == keyAt);

        if (textForLevelNumber is not null) textForLevelNumber.text = "LEVEL " + level + " - " + sub;

        var rules = GameConstants.sideTargetText;
        if (sideTargetNumber >= 1)
        {
            sideTarget?.SetActive(true);
            if (sideTarget?.GetComponent<Image>() is { } rulePicture && sideTargetNumber < sideTargetImages.Length && sideTargetImages[sideTargetNumber] is { } sprite)
                rulePicture.sprite = sprite;
        }
        else sideTarget?.SetActive(false);
        var ruleText = sideTargetNumber >= 0 && sideTargetNumber < rules.Length ? rules[sideTargetNumber] : "";

        if (targetLCoins > 0) setGoal("Earn " + targetLCoins.ToString(CultureInfo.InvariantCulture) + " coins", 0, targetLCoins);
        else if (targetLDishes > 0) setGoal("Serve " + targetLDishes.ToString(CultureInfo.InvariantCulture) + " dishes", 1, targetLDishes);
        else if (targetLThumbsUp > 0) setGoal("Get " + targetLThumbsUp.ToString(CultureInfo.InvariantCulture) + " thumbs up", 2, targetLThumbsUp);

        if (targetLTime > 0)
        {
            timer?.SetActive(true);
            timerTextForNotification = " in " + targetLTime.ToString(CultureInfo.InvariantCulture) + " seconds" + (ruleText.Length > 0 ? ", " + ruleText : ".");
        }
        else
        {
            timer?.SetActive(false);
            // The rule is a sentence of its own after the goal's full stop.
            timerTextForNotification = ruleText.Length > 0 ? ". " + ruleText : ".";
        }

        var upgradesOffered = levelNumber >= firstLevelWithUpgrades && !(hub?.checkIsAllItemsUpgraded() ?? true);
        if (upgradesOffered)
        {
            var levelKey = GameConstants.levelUpgradeClickedKey(levelNumber);
            if (Prefs.GetInt(GameConstants.upgradeClickedToturial, 0) == 0 ||
                (Prefs.GetInt(levelKey, 0) == 0 && levelNumber <= lastLevelWithUpgradeHint))
            {
                Prefs.SetInt(levelKey, 1);
                Tutorial.instance?.typeWordOnDialogueOfCharacter(upgradeHint, 0);
                keepHandOnUpgradeButton();
            }
            if (playButton is not null && placeOfPlayButton is not null) playButton.transform.position = placeOfPlayButton.position;
            upgradeButton?.SetActive(true);
            exclaimationAnimationHandler?.shouldUpgradeButtonAnimate();
        }
        else upgradeButton?.SetActive(false);

        if (notificationText is not null) notificationText.text = targetTextForNotification + timerTextForNotification;
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
    }

    private void setGoal(string text, int icon, int count)
    {
        targetTextForNotification = text;
        if (targetImage is not null && icon < targetedIcons.Length && targetedIcons[icon] is { } sprite) targetImage.sprite = sprite;
        if (targetText is not null) targetText.text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The target screen's play button: loads the level's scene.</summary>
    public void clickOnPlayButtonOfTargetScreen()
    {
        SoundManager.current.buttonSound(1f);
        levelAndUpgradeManager?.loadScene(sceneNameToLoad);
    }

    /// <summary>Shows or hides the caption that explains the goal.</summary>
    public void clickOnShowTargetContent()
    {
        SoundManager.current.buttonSound(1f);
        captionForShowTarget?.SetActive(!captionForShowTarget.activeSelf);
    }

    /// <summary>Closes a map dialog: a pop, then it shrinks away and hides with its parent.</summary>
    public void clickOnCrossButtonOfDialogue(GameObject dialogue) => clickOnCrossButtonOfDialogue(dialogue, null);

    // ---- small dialogs ----

    public void showNoJobAvailableDialogue()
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        if (noJobAvaiableDialogue is not null) showDialogue(noJobAvaiableDialogue);
    }

    public void clickOnOkbuttonOfFindJob()
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        var dialog = noJobAvaiableDialogue;
        if (dialog is not null) Pop(dialog, popScale, popSeconds, 1f, popSeconds, () => Hide(dialog));
    }

    /// <summary>Explains that more keys are needed for a level (<paramref name="isLevel"/>) or a new world.</summary>
    public void ShowWhyLevelCantOpen(int requiredKeys, bool isLevel)
    {
        var held = Prefs.GetInt(GameConstants.keyValue, 0);
        if (infoDialogueText is not null)
            infoDialogueText.text = "You need " + requiredKeys.ToString(CultureInfo.InvariantCulture)
                + (isLevel ? " keys to play this level, You've " : " keys to open new World, You've ")
                + held.ToString(CultureInfo.InvariantCulture) + " keys, Play the previous levels to find the remaining keys!!!";
        getEnergyButton?.SetActive(false);
        showInformationDialogue();
    }

    /// <summary>
    /// A level whose data cannot be played was chosen: the information dialog says why, in the
    /// line the log has, instead of the target screen.
    /// </summary>
    public void showLevelCantBePlayed(string why)
    {
        if (infoDialogueText is not null) infoDialogueText.text = why;
        getEnergyButton?.SetActive(false);
        showInformationDialogue();
    }

    /// <summary>Opens the information dialog with whatever <see cref="infoDialogueText"/> holds.</summary>
    public void showInformationDialogue()
    {
        SoundManager.current.popUpSound(1f);
        if (infoDialogue is not null) showDialogue(infoDialogue);
    }

    public void showEnergyLowMsg()
    {
        if (infoDialogueText is not null) infoDialogueText.text = "You don't have enough energy to play this level, Get some energy!!!";
        getEnergyButton?.SetActive(true);
        if (infoDialogue is not null) showDialogue(infoDialogue);
    }

    /// <summary>The information dialog's get-energy button: closes the dialog and opens the energy dialog.</summary>
    public void clickOnGetEnergyButton()
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        getEnergyButton?.SetActive(false);
        var dialog = infoDialogue;
        var energy = levelAndUpgradeManager?.energyHandler;
        if (dialog is null)
        {
            energy?.clickOnBuyEnergyDialogue();
            return;
        }
        Pop(dialog, popScale, popSeconds, 1f, popSeconds, () =>
        {
            Hide(dialog);
            energy?.clickOnBuyEnergyDialogue();
        });
    }

    public void giftInformationsShow(int requiredKeys)
    {
        var held = Prefs.GetInt(GameConstants.keyValue, 0);
        if (requiredKeysTextForGiftInfo is not null) requiredKeysTextForGiftInfo.text = (requiredKeys - held).ToString(CultureInfo.InvariantCulture);
        if (totalKeysForGiftInfol is not null) totalKeysForGiftInfol.text = "YOU HAVE: " + held.ToString(CultureInfo.InvariantCulture);
        if (giftInformationDialogue is not null) showDialogue(giftInformationDialogue);
    }

    /// <summary>Writes the keys held into every key display.</summary>
    public void updateKeys()
    {
        var held = Prefs.GetInt(GameConstants.keyValue, 0).ToString(CultureInfo.InvariantCulture);
        foreach (var text in newEateryText) text.text = held;
    }

    public void give10KEys()
    {
        Prefs.SetInt(GameConstants.keyValue, GameEconomy.Sum(Prefs.GetInt(GameConstants.keyValue, 0), keysPerGift));
        updateKeys();
    }

    /// <summary>The map's wheel button: wakes the wheel the first time, then opens its dialog.</summary>
    public void clickOnSpinButton()
    {
        if (spinWheel is not null)
        {
            if (!spinWheel.gameObject.activeSelf) spinWheel.gameObject.SetActive(true);
            spinWheel.openWheelBox();
            return;
        }
        if (spinWheelDialogue is not null) showDialogue(spinWheelDialogue);
    }

    public void clickOnAchievmentButton()
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        var dialog = missionAndAchievmentDialogue;
        if (dialog is null) return;
        Show(dialog);
        Pop(dialog, achievementPopScale, achievementPopSeconds, 1f, achievementPopSeconds, null);
    }

    /// <summary>
    /// The coming-up board at the path's end answers once the last level on the map is done (the map's
    /// last level, whatever restaurants it holds; a store that counts past it is done too).
    /// </summary>
    public void clickOnComingUpBoard()
    {
        if (comingUpLevel <= 0 || Prefs.GetInt(GameConstants.levelNumber, 0) < comingUpLevel) return;
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        if (comingUpDialogue is not null) showDialogue(comingUpDialogue);
    }

    public void goToMainMenu()
    {
        SoundManager.current.buttonSound(1f);
        levelAndUpgradeManager?.loadScene(mainMenuSceneName);
    }

    public void moveToLevelScene(string SceneName)
    {
        SoundManager.current.buttonSound(1f);
        levelAndUpgradeManager?.loadScene(SceneName);
    }

    /// <summary>The main menu's scene name.</summary>
    public const string mainMenuSceneName = "Main Menu";

    public void clickOnSettingsButton()
    {
        refreshVolumeBars();
        if (settingsDialogue is not null) showDialogue(settingsDialogue);
    }

    // ---- volume controls ----

    public void clickOnSoundIncrease()
    {
        SettingsPanel.stepVolume(sound: true, up: true);
        refreshVolumeBars();
    }

    public void clickOnSoundDecrease()
    {
        SettingsPanel.stepVolume(sound: true, up: false);
        refreshVolumeBars();
    }

    public void clickOnMusicIncrease()
    {
        SettingsPanel.stepVolume(sound: false, up: true);
        refreshVolumeBars();
    }

    public void clickOnMusicDecrease()
    {
        SettingsPanel.stepVolume(sound: false, up: false);
        refreshVolumeBars();
    }

    /// <summary>Shows the stored volumes on the two bars.</summary>
    public void refreshVolumeBars()
    {
        var economy = GameEconomy.current;
        if (sound is not null) sound.fillAmount = Math.Clamp(economy.SET_GET_SOUND_VOLUME, 0f, 1f);
        if (music is not null) music.fillAmount = Math.Clamp(economy.SET_GET_MUSIC_VOLUME, 0f, 1f);
    }
}
