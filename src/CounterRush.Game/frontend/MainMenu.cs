using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;
using CounterRush.Game.Services;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The main menu's flow: once consent exists the menu music starts after a second and the play
/// button becomes usable three seconds later; play shows the loading screen, whose bar fills in
/// about four seconds while tips rotate, and then loads the level map.
/// </summary>
public class MainMenu : Behaviour
{
    public const string levelMapScene = "Levels Upgrades";
    public const string playClickedEvent = "Play Button Clicked";
    public const float musicDelaySeconds = 1f;
    public const float playDelaySeconds = 3f;
    public const float loadingStep = 0.008f;
    public const float loadingStepSeconds = 0.03f;
    public const float tipSeconds = 2f;

    public MainMenuUI? maineMenuUI;
    public GameObject? loadingScreen;
    /// <summary>Kept for the scene; the flow does not use it.</summary>
    public GameObject? settingDialogue;
    public Button? playButton;
    public Image? fillLoadingImage;
    public Coroutine? tipsRoutine;
    public Text? loadingStatus;

    private bool _started;
    private bool _loading;
    private bool _playWasUsable;

    /// <summary>True from the moment a scene load was asked for until it fails.</summary>
    public bool isLoading => _loading;

    /// <summary>Starts the menu once consent exists (the consent pop-up's accept actions call it); a second call does nothing.</summary>
    public void startTheGame()
    {
        if (_started) return;
        _started = true;
        StartCoroutine(startRoutine());
    }

    private IEnumerator startRoutine()
    {
        yield return new WaitForSeconds(musicDelaySeconds);
        // A clean slate for the menu's tweens. They are finished, not dropped: a dialog closing at
        // this moment still ends hidden, and a folding fan still ends folded.
        Tweens.KillAll(complete: true);
        var sound = SoundManager.current;
        sound.changeTrack(sound.mainMenuMusic);
        yield return new WaitForSeconds(playDelaySeconds);
        Prefs.SetInt(GameConstants.shouldAppOpenShown, 1);
        if (playButton is null) yield break;
        playButton.interactable = true;
        // The button lights up with a short pop, then breathes gently to invite a tap.
        var t = playButton.transform;
        t.ScaleTo(1.15f, 0.15f).SetEase(Ease.OutQuad).OnComplete(() =>
            t.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack).OnComplete(() =>
                t.ScaleTo(1.05f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)));
    }

    /// <summary>Bound to the play button.</summary>
    public void clickOnPlayButton()
    {
        if (_loading || playButton is { interactable: false }) return;
        SoundManager.current.buttonSound(1f);
        AdsManager.current.HideBanner();
        loadScene(levelMapScene);
    }

    /// <summary>Shows the loading screen and loads <paramref name="sceneName"/> behind it.</summary>
    public void loadScene(string sceneName)
    {
        if (_loading) return;
        _loading = true;
        _playWasUsable = playButton is { interactable: true };
        if (playButton is not null) playButton.interactable = false;
        loadingScreen?.SetActive(true);
        tipsRoutine = StartCoroutine(showTips());
        // Analytics only ever records anything once the player has agreed to the privacy policy.
        if (AdConstants.HasAgreedWithPrivacy) Analytics.LogEvent(playClickedEvent, new Dictionary<string, string>());
        StartCoroutine(loadingRoutine(sceneName));
    }

    /// <summary>The percentage the loading screen shows for progress <paramref name="p"/> (0..1).</summary>
    public static string percentText(float p) => $"{(int)MathF.Round(p * 100f, MidpointRounding.AwayFromZero)}%";

    // Real time, so that the loading screen never freezes under a paused game.
    private IEnumerator loadingRoutine(string sceneName)
    {
        AdsManager.current.HideAllBanners();
        for (var p = 0f; p <= 1f; p += loadingStep)
        {
            if (fillLoadingImage is not null) fillLoadingImage.fillAmount = p;
            if (loadingStatus is not null) loadingStatus.text = percentText(p);
            yield return new WaitForSecondsRealtime(loadingStepSeconds);
        }

        AdsManager.current.ShowAppOpen();
        var load = Scenes.LoadSceneAsync(sceneName);
        AdsManager.current.HideBanner();
        yield return new WaitUntil(() => load.isDone);
        if (!load.failed) yield break;

        // No such scene: back to a working menu rather than a loading screen that never ends.
        Debug.Warn($"MainMenu: the scene '{sceneName}' could not be loaded; the menu stays.");
        if (tipsRoutine is not null) StopCoroutine(tipsRoutine);
        tipsRoutine = null;
        loadingScreen?.SetActive(false);
        if (playButton is not null) playButton.interactable = _playWasUsable;
        _loading = false;
    }

    private IEnumerator showTips()
    {
        var ui = maineMenuUI;
        while (ui is not null && ui.Tips.Length > 0 && ui.tipsText is not null)
        {
            ui.tipsText.text = ui.Tips[Rng.Range(0, ui.Tips.Length)];
            yield return new WaitForSecondsRealtime(tipSeconds);
        }
    }
}
