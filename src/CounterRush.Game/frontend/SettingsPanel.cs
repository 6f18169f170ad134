using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The settings panel's controller, the same on the main menu, the level map and a level's pause
/// dialog: music and sound volumes, mute, fullscreen or a window, the window's size and reduce
/// motion. Every choice is stored and applied at once; while the panel shows it reads the store each
/// frame, so a change made elsewhere (the mute key, the fullscreen key) shows in it too.
/// </summary>
public class SettingsPanel : Behaviour
{
    public const float volumeStep = 0.1f;
    /// <summary>A volume at or under this is silent: its speaker shows no waves.</summary>
    public const float silentVolume = 0.001f;

    public Image? musicBar;
    public Image? soundBar;
    public Image? musicIcon;
    public Image? soundIcon;
    /// <summary>Each choice row's plates, in the order of their values: off then on, window then fullscreen, the sizes.</summary>
    public Image[] muteChoices = [];
    public Image[] displayChoices = [];
    public Image[] sizeChoices = [];
    public Image[] motionChoices = [];
    /// <summary>Closes the panel; the back key presses it where the screen does not route the key itself.</summary>
    public Button? closeButton;
    public bool closesOnBackKey;

    private static SettingsPanel? _open;

    /// <summary>A settings panel is showing (the screen's back key leaves it to the panel).</summary>
    public static bool isAnyOpen => _open is { isDestroyed: false, gameObject.activeInHierarchy: true };

    protected override void OnEnable()
    {
        _open = this;
        refresh();
    }

    protected override void OnDisable()
    {
        if (_open == this) _open = null;
    }

    protected override void Update()
    {
        if (closesOnBackKey && Input.GetBackKeyDown() && closeButton is { interactable: true } close)
        {
            close.onClick.Invoke();
            return;
        }
        refresh();
    }

    // ---- volumes (the map's volume buttons do the same through UpgradesAndLevelUI) ----

    public void clickOnSoundIncrease() => changeVolume(sound: true, up: true);
    public void clickOnSoundDecrease() => changeVolume(sound: true, up: false);
    public void clickOnMusicIncrease() => changeVolume(sound: false, up: true);
    public void clickOnMusicDecrease() => changeVolume(sound: false, up: false);

    /// <summary>
    /// One step of a volume: up by 0.1 while below 1, down by 0.1 while above 0 (the stored value is
    /// not clamped: single-precision steps end a hair past the ends); the music player hears the new
    /// music volume; the button's cue plays.
    /// </summary>
    public static void stepVolume(bool sound, bool up)
    {
        var economy = GameEconomy.current;
        if (sound)
        {
            if (up && economy.SET_GET_SOUND_VOLUME < 1f) economy.SET_GET_SOUND_VOLUME = volumeStep;
            else if (!up && economy.SET_GET_SOUND_VOLUME > 0f) economy.SUBTRACT_FROM_SOUND_VOLUME(volumeStep);
        }
        else
        {
            if (up && economy.SET_GET_MUSIC_VOLUME < 1f) economy.SET_GET_MUSIC_VOLUME = volumeStep;
            else if (!up && economy.SET_GET_MUSIC_VOLUME > 0f) economy.SUBTRACT_FROM_MUSIC_VOLUME(volumeStep);
            SoundManager.current.setMusicVolume();
        }
        SoundManager.current.buttonSound(1f);
    }

    private void changeVolume(bool sound, bool up)
    {
        stepVolume(sound, up);
        refresh();
    }

    // ---- choices ----

    public void clickOnMute(bool muted)
    {
        var sound = SoundManager.current;
        if (sound.isMuted != muted) sound.toggleMute();
        sound.buttonSound(1f); // heard when the sound comes back, silent when it goes
        refresh();
    }

    public void clickOnFullscreen(bool fullscreen)
    {
        SoundManager.current.buttonSound(1f);
        if (GameSettings.isFullscreen != fullscreen) GameSettings.setFullscreen(fullscreen);
        refresh();
    }

    /// <summary>A window of the offered size number <paramref name="size"/>; a size the screen cannot hold does nothing.</summary>
    public void clickOnWindowSize(int size)
    {
        SoundManager.current.buttonSound(1f);
        if (size >= 0 && size < GameSettings.windowSizes.Length && GameSettings.fits(GameSettings.windowSizes[size])) GameSettings.setWindowSize(size);
        refresh();
    }

    public void clickOnReduceMotion(bool on)
    {
        SoundManager.current.buttonSound(1f);
        GameSettings.setReduceMotion(on);
        refresh();
    }

    // ---- what the panel shows ----

    /// <summary>Shows the stored settings: bar fills, speakers with or without waves, the chosen plate of each row.</summary>
    public void refresh()
    {
        var economy = GameEconomy.current;
        var muted = SoundManager.current.isMuted;
        var music = economy.SET_GET_MUSIC_VOLUME;
        var sound = economy.SET_GET_SOUND_VOLUME;
        if (musicBar is not null) musicBar.fillAmount = Math.Clamp(music, 0f, 1f);
        if (soundBar is not null) soundBar.fillAmount = Math.Clamp(sound, 0f, 1f);
        setIcon(musicIcon, muted || music <= silentVolume ? musicOffSprite : musicOnSprite);
        setIcon(soundIcon, muted || sound <= silentVolume ? soundOffSprite : soundOnSprite);
        choose(muteChoices, muted ? 1 : 0);
        var fullscreen = GameSettings.isFullscreen;
        choose(displayChoices, fullscreen ? 1 : 0);
        var size = Array.IndexOf(GameSettings.windowSizes, GameSettings.windowSize);
        choose(sizeChoices, fullscreen ? -1 : size);
        for (var i = 0; i < sizeChoices.Length && i < GameSettings.windowSizes.Length; i++)
            if (sizeChoices[i].GetComponent<Button>() is { } button) button.interactable = GameSettings.fits(GameSettings.windowSizes[i]);
        choose(motionChoices, GameSettings.reduceMotion ? 1 : 0);
    }

    /// <summary>The speaker and note pictures, with and without waves; set by the builder.</summary>
    public Sprite? soundOnSprite, soundOffSprite, musicOnSprite, musicOffSprite;
    /// <summary>The plate of a chosen value and of the others.</summary>
    public Sprite? chosenSprite, otherSprite;

    private static void setIcon(Image? icon, Sprite? sprite)
    {
        if (icon is not null && sprite is not null && icon.sprite != sprite) icon.sprite = sprite;
    }

    private void choose(Image[] plates, int chosen)
    {
        for (var i = 0; i < plates.Length; i++)
        {
            var plate = plates[i];
            var on = i == chosen;
            if (chosenSprite is not null && otherSprite is not null) plate.sprite = on ? chosenSprite : otherSprite;
            else plate.color = on ? Palette.good : Palette.panelBorder;
        }
    }
}
