using CounterRush.Engine;
using CounterRush.Engine.Audio;
using CounterRush.Game.Frontend.Audio;

namespace CounterRush.Game;

/// <summary>
/// The one place that plays sound: one looping music track at a time and overlapping one-shot cues
/// at the stored volumes. Lives for the whole run; a second instance removes itself.
/// Cue operations take a volume argument for their callers' sake and play at the stored cue volume.
/// </summary>
public class SoundManager : Behaviour
{
    private static SoundManager? _instance;

    public static SoundManager? instance => _instance;

    /// <summary>The gameplay track of each restaurant, by restaurant number 0..3.</summary>
    public AudioClip?[] gamePlayMusic = new AudioClip?[4];
    public AudioClip? mainMenuMusic;
    public AudioClip? levelSelectionMusic;

    // Cue clips, set by the scene. A cue with several clips picks one at random each time.
    public AudioClip[] buttons = [];
    public AudioClip[] sparckles = [];

    // Kitchen station cues.
    public AudioClip? eggCrackAndFry;
    public AudioClip? itemCook;
    public AudioClip? upgradeItem;
    public AudioClip? grilling;
    public AudioClip? itemTap;
    public AudioClip[] trash = [];
    public AudioClip? boiling;
    public AudioClip? placePlate;

    // Machine cues.
    public AudioClip? pouring;
    public AudioClip? ovenDoorOpen;
    public AudioClip? ovenDoorClose;
    public AudioClip? oven;
    public AudioClip? fryingComplete;

    // Customer and serving cues.
    public AudioClip[] popUp = [];
    public AudioClip[] popDown = [];
    public AudioClip[] coinsAdd = [];
    public AudioClip[] maleWaiting = [];
    public AudioClip[] maleHappy = [];
    public AudioClip[] maleAngry = [];
    public AudioClip[] femaleWaiting = [];
    public AudioClip[] femaleHappy = [];
    public AudioClip[] femaleAngry = [];
    public AudioClip? wrongPick;
    public AudioClip? itemThrow;
    public AudioClip? orderServe;
    public AudioClip? itemRecieve;

    // Level clock, combo and level end.
    public AudioClip[] levelComplete = [];
    public AudioClip[] levelFail = [];
    public AudioClip[] itemUnlock = [];
    public AudioClip? coinsCount;
    public AudioClip? coinsThrough;
    public AudioClip? comboActive;

    /// <summary>The track on the music player, playing or not.</summary>
    public AudioClip? musicTrack { get; private set; }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref _instance, this)) return;
    }

    protected override void OnDestroy() => SingleInstance.Release(ref _instance, this);

    /// <summary>Takes the music loops and cue clips from the game's synthesized sound bank.</summary>
    public void loadClips(SoundBank bank)
    {
        gamePlayMusic = [.. bank.gamePlayMusic];
        mainMenuMusic = bank.mainMenuMusic;
        levelSelectionMusic = bank.levelSelectionMusic;
        buttons = [.. bank.Clips(nameof(buttons))];
        sparckles = [.. bank.Clips(nameof(sparckles))];
        eggCrackAndFry = bank.Clip(nameof(eggCrackAndFry));
        itemCook = bank.Clip(nameof(itemCook));
        upgradeItem = bank.Clip(nameof(upgradeItem));
        grilling = bank.Clip(nameof(grilling));
        itemTap = bank.Clip(nameof(itemTap));
        trash = [.. bank.Clips(nameof(trash))];
        boiling = bank.Clip(nameof(boiling));
        placePlate = bank.Clip(nameof(placePlate));
        pouring = bank.Clip(nameof(pouring));
        ovenDoorOpen = bank.Clip(nameof(ovenDoorOpen));
        ovenDoorClose = bank.Clip(nameof(ovenDoorClose));
        oven = bank.Clip(nameof(oven));
        fryingComplete = bank.Clip(nameof(fryingComplete));
        popUp = [.. bank.Clips(nameof(popUp))];
        popDown = [.. bank.Clips(nameof(popDown))];
        coinsAdd = [.. bank.Clips(nameof(coinsAdd))];
        maleWaiting = [.. bank.Clips(nameof(maleWaiting))];
        maleHappy = [.. bank.Clips(nameof(maleHappy))];
        maleAngry = [.. bank.Clips(nameof(maleAngry))];
        femaleWaiting = [.. bank.Clips(nameof(femaleWaiting))];
        femaleHappy = [.. bank.Clips(nameof(femaleHappy))];
        femaleAngry = [.. bank.Clips(nameof(femaleAngry))];
        wrongPick = bank.Clip(nameof(wrongPick));
        itemThrow = bank.Clip(nameof(itemThrow));
        orderServe = bank.Clip(nameof(orderServe));
        itemRecieve = bank.Clip(nameof(itemRecieve));
        levelComplete = [.. bank.Clips(nameof(levelComplete))];
        levelFail = [.. bank.Clips(nameof(levelFail))];
        itemUnlock = [.. bank.Clips(nameof(itemUnlock))];
        coinsCount = bank.Clip(nameof(coinsCount));
        coinsThrough = bank.Clip(nameof(coinsThrough));
        comboActive = bank.Clip(nameof(comboActive));
    }

    public virtual void changeTrack(AudioClip? track)
    {
        musicTrack = track;
        playMusic();
    }

    public virtual void playMusic()
    {
        if (Prefs.GetInt(GameConstants.musicStatus, 1) != 1) return;
        if (musicTrack is null) return;
        AudioPlayer.PlayMusic(musicTrack, musicVolume);
    }

    public virtual void setMusicVolume() => AudioPlayer.SetMusicVolume(musicVolume);

    public virtual void stopMusic() => AudioPlayer.StopMusic();

    public bool isSoundOn() => Prefs.GetInt(GameConstants.soundStatus, 1) == 1;

    public virtual void buttonSound(float volume) => playCue(buttons);

    public virtual void sparckleSound(float volume) => playCue(sparckles);

    public virtual void eggCrackAndFrySound(float volume) => playCue(eggCrackAndFry);

    public virtual void itemCookSound(float volume) => playCue(itemCook);

    public virtual void upgradeItemSound(float volume) => playCue(upgradeItem);

    public virtual void grillingSound(float volume) => playCue(grilling);

    public virtual void itemTapSound(float volume) => playCue(itemTap);

    public virtual void trashSound(float volume) => playCue(trash);

    public virtual void boilingSound(float volume) => playCue(boiling);

    public virtual void placePlateSound(float volume) => playCue(placePlate);

    public virtual void pouringSound(float volume) => playCue(pouring);

    public virtual void ovenDoorOpenSound(float volume) => playCue(ovenDoorOpen);

    public virtual void ovenDoorCloseSound(float volume) => playCue(ovenDoorClose);

    public virtual void ovenSound(float volume) => playCue(oven);

    public virtual void fryingCompleteSound(float volume) => playCue(fryingComplete);

    /// <summary>The order box opens: always the first take of the pop-up set.</summary>
    public virtual void loadOrderSound(float volume) => playCue(popUp.Length > 0 ? popUp[0] : null);

    public virtual void coinsAddSound(float volume) => playCue(coinsAdd);
    public virtual void popUpSound(float volume) => playCue(popUp);
    public virtual void popDownSound(float volume) => playCue(popDown);

    public virtual void maleWaitingSound(float volume) => playCue(maleWaiting);

    public virtual void maleHappySound(float volume) => playCue(maleHappy);

    public virtual void maleAngrySound(float volume) => playCue(maleAngry);

    public virtual void femaleWaitingSound(float volume) => playCue(femaleWaiting);

    public virtual void femaleHappySound(float volume) => playCue(femaleHappy);

    public virtual void femaleAngrySound(float volume) => playCue(femaleAngry);

    public virtual void wrongPickSound(float volume) => playCue(wrongPick);

    public virtual void itemThrowSound(float volume) => playCue(itemThrow);

    public virtual void orderServeSound(float volume) => playCue(orderServe);

    public virtual void itemRecieveSound(float volume) => playCue(itemRecieve);

    public virtual void levelCompleteSound(float volume) => playCue(levelComplete);

    public virtual void levelFailSound(float volume) => playCue(levelFail);

    public virtual void itemUnlockSound(float volume) => playCue(itemUnlock);

    public virtual void coinsCountSound(float volume) => playCue(coinsCount);

    public virtual void coinsThroughSound(float volume) => playCue(coinsThrough);

    public virtual void comboActiveSound(float volume) => playCue(comboActive);

    private static float musicVolume => Prefs.GetFloat(GameConstants.musicVolumeStatus, 1f);

    private static float cueVolume => Prefs.GetFloat(GameConstants.soundVolumeStatus, 1f);

    private void playCue(AudioClip? clip)
    {
        if (clip is not null) playCue([clip]);
    }

    private void playCue(AudioClip[] set)
    {
        if (!isSoundOn() || set.Length == 0) return;
        var clip = set.Length == 1 ? set[0] : set[Rng.Range(0, set.Length)];
        AudioPlayer.PlayCue(clip, cueVolume);
    }
}
