using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;
using CounterRush.Game.Services;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Frontend;

/// <summary>
/// Common base of the screen controllers: the coin and gem displays, the pop animation of dialogs,
/// the shop and exit dialogs, the loading-screen tips, feedback and links out.
/// </summary>
public class UI : Behaviour
{
    public const float popScale = 1.2f;
    public const float popSeconds = 0.2f;
    public const int rewardedVideoCoins = 10;
    public const float doOffSeconds = 0.3f;
    public const string mainMenuVideoPurpose = "MainMenucheck";
    /// <summary>Where the game's store page lives.</summary>
    public static string storeLink => AdConstants.StoreLink;
    /// <summary>The address feedback mails go to.</summary>
    public static string supportAddress = AdConstants.SupportAddress;

    public GameObject? exitDialogue;
    public GameObject? shopDialogue;
    /// <summary>The shop's own controller, for selecting its pages.</summary>
    public Shop? shop;
    /// <summary>The message dialog for an unavailable video and its text.</summary>
    public GameObject? dialogue;
    public Text? textToShow;
    /// <summary>The dialog to reopen when the shop closes, or none.</summary>
    public GameObject? lastDialogueOpened;

    /// <summary>Coin icons, each bumped when the count is shown; element i goes with <see cref="textForCoins"/>[i].</summary>
    public SpriteAnimation[] coinsForShowOnBar = [];
    public SpriteAnimation[] gemsForShowOnBar = [];
    public Text[] textForCoins = [];
    public Text[] textForGems = [];
    public string[] Tips = [];
    public Text? tipsText;
    public bool isEscapPressed;

    protected override void Update()
    {
        // An open settings panel takes the back key itself.
        if (Input.GetBackKeyDown() && !isEscapPressed && exitDialogue is not null && !SettingsPanel.isAnyOpen)
        {
            isEscapPressed = true;
            showDialogue(exitDialogue);
        }
    }

    // ---- currency ----

    /// <summary>Writes the stored coins into every coin display.</summary>
    public virtual void showCoins() =>
        show(coinsForShowOnBar, textForCoins, GameEconomy.current.SET_GET_TOTAL_COINS_OF_GAME);

    /// <summary>Writes the stored gems into every gem display.</summary>
    public virtual void showGems() =>
        show(gemsForShowOnBar, textForGems, GameEconomy.current.SET_GET_TOTAL_GEMS_OF_GAME);

    private static void show(SpriteAnimation[] icons, Text[] texts, int amount)
    {
        foreach (var icon in icons) icon.Play(SpriteAnimation.TapClip);
        foreach (var text in texts) text.text = amount.ToString();
    }

    // ---- boosts ----

    /// <summary>The screen's boost buttons and dialogs; set by <see cref="BoostPanelBuilder"/>.</summary>
    public BoostsManager? boostManager;

    /// <summary>The same as <see cref="boostManager"/>.</summary>
    public BoostsManager? boostsManager { get => boostManager; set => boostManager = value; }

    /// <summary>Consumes and switches on every boost the player chose for this level.</summary>
    public virtual void activeAnyPowerUpAvailable()
    {
        if (boostManager is not null) boostManager.activeAnyPowerUpAvailable();
        else Debug.Warn("UI.activeAnyPowerUpAvailable: this screen has no boost buttons; chosen boosts stay stored for a later level.");
    }

    /// <summary>Refreshes the counts on the boost buttons.</summary>
    public virtual void updateBoosterText() => boostManager?.updateBoosterText();

    /// <summary>
    /// A boost was switched on by the boost manager. Only a level's HUD passes it on (to the level
    /// controller); here it ends, since the manager is the caller.
    /// </summary>
    public virtual void activePowerUp(int powerUpNumber) { }

    public virtual void hideTargetScreen() { }

    public virtual void showTargetScreen() { }

    // ---- dialogs ----

    public virtual void clickOnGetFreeCoins()
    {
        GameConstants.checkForWatchVideo = mainMenuVideoPurpose;
        SoundManager.current.buttonSound(1f);
    }

    public virtual void perFormActionAgainstLoadAssetBundle(int actionNumber) { }

    public virtual void clickOnPlayOn()
    {
        isEscapPressed = false;
        if (exitDialogue is not null) clickOnCrossOfDialogues(exitDialogue);
    }

    /// <summary>Opens a dialog with its parent: a short pop to 1.2 and back.</summary>
    public virtual void showDialogue(GameObject dialogue)
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        Show(dialogue);
        Pop(dialogue, popScale, popSeconds, 1f, popSeconds, null);
    }

    /// <summary>Closes a dialog: the pop, then the dialog and its parent are hidden.</summary>
    public virtual void clickOnCrossOfDialogues(GameObject dialogue)
    {
        Tutorial.instance?.offTutorial();
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        Closing(dialogue);
        _closing.Add(dialogue);
        Pop(dialogue, popScale, popSeconds, 1f, popSeconds, () =>
        {
            _closing.Remove(dialogue);
            Hide(dialogue);
        });
    }

    public virtual void clickOnHomeButton()
    {
        var sound = SoundManager.current;
        sound.changeTrack(sound.mainMenuMusic);
        sound.buttonSound(1f);
    }

    /// <summary>Opens the shop, remembering the dialog to come back to when given.</summary>
    public virtual void openShopDialogue(GameObject? lastOpenDialogue)
    {
        if (lastOpenDialogue is not null) lastDialogueOpened = lastOpenDialogue;
        if (shopDialogue is null)
        {
            Debug.Warn("UI.openShopDialogue: this screen has no shop.");
            return;
        }
        showDialogue(shopDialogue);
    }

    /// <summary>Closes the shop and reopens the remembered dialog.</summary>
    public virtual void clickOnCrossButtonOfShop()
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        var back = lastDialogueOpened;
        lastDialogueOpened = null;
        if (shopDialogue is null)
        {
            if (back is not null) showDialogue(back);
            return;
        }
        Closing(shopDialogue);
        Pop(shopDialogue, popScale, popSeconds, 1f, popSeconds, () =>
        {
            Hide(shopDialogue);
            if (back is not null) showDialogue(back);
        });
    }

    // ---- rewards, links, feedback ----

    public void rewardOnRewardedVideo()
    {
        if (GameConstants.checkForWatchVideo != mainMenuVideoPurpose) return;
        GameEconomy.current.SET_GET_TOTAL_COINS_OF_GAME = rewardedVideoCoins;
        SoundManager.current.coinsAddSound(1f);
        showCoins();
    }

    public void clickOnLinkButtons(string link)
    {
        SoundManager.current.buttonSound(1f);
        Application.OpenURL(link);
    }

    public void clickOnQuitButton()
    {
        SoundManager.current.buttonSound(1f);
        Application.Quit();
    }

    public void clickOnShopButton() => openShopDialogue(null);

    public void clickOnPrivacyButton() => SoundManager.current.buttonSound(1f);

    /// <summary>Opens a feedback mail to the support address.</summary>
    public void clickOnDontLikeButton()
    {
        Prefs.SetInt(GameConstants.callRateDialogue, 1);
        Application.OpenURL(feedbackLink());
    }

    public static string feedbackLink()
    {
        var subject = MyEscapeURL("Issues With: " + Application.productName + " Platform: " + Application.platform);
        var body = MyEscapeURL("Please Type Your Feedback Below");
        return "mailto:" + supportAddress + "?subject=" + subject + "&body=" + body;
    }

    /// <summary>Escapes text for a link, spaces as %20.</summary>
    public static string MyEscapeURL(string url) => Application.EscapeURL(url).Replace("+", "%20");

    public void videoAdIsNotAvailable()
    {
        if (dialogue is null) return;
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popDownSound(1f);
        Show(dialogue);
        Pop(dialogue, popScale, popSeconds, 1f, popSeconds, null);
    }

    public void doOffObjects(GameObject button) => StartCoroutine(offAfter(button));

    private static System.Collections.IEnumerator offAfter(GameObject button)
    {
        yield return new WaitForSecondsRealtime(doOffSeconds);
        button.SetActive(false);
    }

    // ---- helpers for the dialogs ----

    /// <summary>Dialogs popping closed with nothing to do but hide (a cross or Close tapped).</summary>
    private static readonly HashSet<GameObject> _closing = [];

    /// <summary>
    /// Shows a dialog and its parent panel, its buttons answering. A dialog of the same panel still
    /// popping closed is hidden at once: its pop's end would hide the panel, and this one with it.
    /// </summary>
    protected static void Show(GameObject dialog)
    {
        _closing.RemoveWhere(d => d.isDestroyed);
        _closing.Remove(dialog); // opened again: the pop of showDialogue replaces the closing one
        foreach (var other in _closing.Where(d => d.transform.parent == dialog.transform.parent).ToList())
        {
            _closing.Remove(other);
            Tweens.Kill(other.transform);
            other.transform.localScale = System.Numerics.Vector3.One;
            other.SetActive(false);
            answers(other, true);
        }
        dialog.transform.parent?.gameObject.SetActive(true);
        dialog.SetActive(true);
        answers(dialog, true);
    }

    /// <summary>Hides a dialog and its parent panel; shown again, its buttons answer.</summary>
    protected static void Hide(GameObject dialog)
    {
        dialog.SetActive(false);
        dialog.transform.parent?.gameObject.SetActive(false);
        answers(dialog, true);
    }

    /// <summary>
    /// A dialog popping closed takes no more presses. A button pressed on its way out would open
    /// another dialog of the same dimmed layer (the candy offer's Buy opens the shop), which the
    /// closing one then hides with the layer: the level would stand paused behind nothing.
    /// </summary>
    protected static void Closing(GameObject dialog) => answers(dialog, false);

    /// <summary>A dialog that has popped closed without being hidden answers its buttons when it opens again.</summary>
    protected static void Closed(GameObject dialog) => answers(dialog, true);

    private static void answers(GameObject dialog, bool yes)
    {
        if (dialog.GetComponent<CanvasGroup>() is { } group) group.interactable = yes;
        else if (!yes) dialog.AddComponent<CanvasGroup>().interactable = false;
    }

    /// <summary>
    /// Scales a dialog to <paramref name="up"/> and then to <paramref name="down"/>, on unscaled time
    /// so that it also plays while the level is paused. A new pop of the same dialog replaces the
    /// running one, whose ending then never runs. Under reduce motion the pop is small and quick.
    /// </summary>
    protected static void Pop(GameObject dialog, float up, float upSeconds, float down, float downSeconds, Action? done)
    {
        var t = dialog.transform;
        Tweens.Kill(t);
        t.ScaleTo(Motion.Pop(up), Motion.Seconds(upSeconds)).SetUpdate(true).OnComplete(() =>
            t.ScaleTo(down, Motion.Seconds(downSeconds)).SetUpdate(true).OnComplete(() => done?.Invoke()));
    }
}
