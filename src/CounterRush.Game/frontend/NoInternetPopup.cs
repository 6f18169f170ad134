using CounterRush.Engine;
using CounterRush.Engine.Hosting;
using CounterRush.Engine.Tweening;
using CounterRush.Game.Services;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The offline guard: it lives across scenes and, whenever a scene starts more than
/// <see cref="graceSeconds"/> after the game did while the device is offline, covers the screen
/// with its pop-up (pausing the game) until Retry finds the network back. Ads are all this game
/// needs the network for, so the player may also choose to play on offline: the guard then stays
/// quiet for the rest of the run. A second one removes itself.
/// </summary>
public class NoInternetPopup : Behaviour
{
    /// <summary>Seconds after start-up during which a scene change never shows the pop-up.</summary>
    public const float graceSeconds = 3f;

    private static NoInternetPopup? _instance;

    public static NoInternetPopup? instance => _instance;

    public GameObject? Popup;
    public bool PauseTimeScale = true;
    public bool MuteAudioListner;

    private SceneManager? _listening;
    private bool _mutedAudio;

    /// <summary>The player chose to play offline; no scene change asks again until the game restarts.</summary>
    public bool isPlayingOffline { get; private set; }

    public bool isShowing => Popup is { activeSelf: true };

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref _instance, this)) return;
    }

    protected override void OnDestroy()
    {
        stopListening();
        // Gone while it showed: the audio it held must not stay held.
        if (_mutedAudio && SoundManager.instance is { } sound)
        {
            _mutedAudio = false;
            sound.resumeAllAudio();
        }
        SingleInstance.Release(ref _instance, this);
    }

    protected override void OnEnable()
    {
        if (_instance != this || _listening is not null) return;
        _listening = GameHost.current?.scenes;
        if (_listening is not null) _listening.sceneLoaded += onActiveSceneChanged;
    }

    protected override void OnDisable() => stopListening();

    private void stopListening()
    {
        if (_listening is not null) _listening.sceneLoaded -= onActiveSceneChanged;
        _listening = null;
    }

    private void onActiveSceneChanged(string scene)
    {
        if (isPlayingOffline || Time.realtimeSinceStartup < graceSeconds || Application.internetReachable) return;
        AdsManager.current.HideAllBanners();
        show();
    }

    private void show()
    {
        if (Popup is null || isShowing) return;
        Popup.SetActive(true);
        if (PauseTimeScale) Time.timeScale = 0f;
        if (MuteAudioListner)
        {
            // All of it: the music and every cue, the pop-up's own buttons included, until it goes.
            SoundManager.current.pauseAllAudio();
            _mutedAudio = true;
        }
        var t = Popup.transform;
        t.localScale = new System.Numerics.Vector3(0.9f, 0.9f, 1f);
        t.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    private void hide()
    {
        if (Popup is null || !isShowing) return;
        Tweens.Kill(Popup.transform);
        Popup.transform.localScale = System.Numerics.Vector3.One;
        Popup.SetActive(false);
        if (PauseTimeScale) Time.timeScale = 1f;
        if (_mutedAudio)
        {
            _mutedAudio = false;
            SoundManager.current.resumeAllAudio();
        }
    }

    /// <summary>Bound to the Retry button: back online, the pop-up goes and the banners return.</summary>
    public void Retry()
    {
        if (!Application.internetReachable)
        {
            // Still offline: a small shake says the tap was heard (the audio is held while the pop-up shows).
            SoundManager.current.buttonSound(1f);
            if (Popup is not null) Popup.transform.PunchScale(0.06f, 0.25f).SetUpdate(true);
            return;
        }
        hide();
        SoundManager.current.buttonSound(1f);
        AdsManager.current.ResumeAllBanners();
    }

    /// <summary>Bound to the Play Offline button: the pop-up goes and stays away for this run; ads stay off.</summary>
    public void PlayOffline()
    {
        isPlayingOffline = true;
        hide();
        SoundManager.current.buttonSound(1f); // heard once the audio is let go

    }
}
