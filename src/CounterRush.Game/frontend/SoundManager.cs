using CounterRush.Engine;
using CounterRush.Engine.Audio;
using CounterRush.Game.Frontend.Audio;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The one place that plays sound: one looping music track at a time and overlapping one-shot cues
/// at the stored volumes. Lives for the whole run; a second instance removes itself.
/// Cue operations take a volume argument for their callers' sake and play at the stored cue volume.
/// </summary>
public class SoundManager : Behaviour
{
    private static SoundManager? _instance;

    /// <summary>The single instance, or null before the game was started; the game's parts read <see cref="current"/>.</summary>
    public static SoundManager? instance => _instance;

    /// <summary>The single instance; reaching it before the game was started through <see cref="GameBoot"/> fails, naming it.</summary>
    public static SoundManager current => _instance ?? throw GameBoot.neverMade(nameof(SoundManager));

    /// <summary>The gameplay track of each restaurant, by restaurant number 0..3.</summary>
    public AudioClip?[] gamePlayMusic = new AudioClip?[4];
    public AudioClip? mainMenuMusic;
    public AudioClip? levelSelectionMusic;

    // Cue clips, from the program's sound bank (loadClips). A cue with several clips picks one at random each time.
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


    // The rest of the cue table: boosts, the wheel, the map and cues kept for later kitchens.
    public AudioClip[] coinsSubtract = [];
    public AudioClip[] clock = [];
    public AudioClip[] customerEnter = [];
    public AudioClip[] customerLeave = [];
    public AudioClip[] itemPlaced = [];
    public AudioClip? toasterComplete;
    public AudioClip? cakeOrPiePlace;
    public AudioClip? mixSalad;
    public AudioClip? machinePress;
    public AudioClip? powerUpActive;
    public AudioClip? orderGoing;
    public AudioClip? itemBurnt;
    public AudioClip? itemPick;
    public AudioClip? levelButtonAppear;
    public AudioClip? juiceMaking;
    public AudioClip? steamer;
    public AudioClip? saucePouring;
    public AudioClip? frying;
    public AudioClip? shakeMaking;
    public AudioClip? iceScraching;
    public AudioClip? spining;
    public AudioClip? spinStoped;
    /// <summary>A tap the counter cannot act on.</summary>
    public AudioClip? tapRefused;

    /// <summary>The stored mute (int, 0): while 1, music is silent and no cue plays; the volumes stay as they are.</summary>
    public const string mutedKey = "Muted";

    /// <summary>All sound is muted: the stored <see cref="mutedKey"/> is 1.</summary>
    public bool isMuted => Prefs.GetInt(mutedKey, 0) == 1;

    /// <summary>Mutes all sound, or brings it back at the stored volumes; stored at once (the M key, the settings' mute).</summary>
    public virtual void toggleMute() => setMuted(!isMuted);

    /// <summary>Stores the mute switch and applies it to the music at once (the track plays on, silent); cues read it when they play.</summary>
    public virtual void setMuted(bool muted)
    {
        Prefs.SetInt(mutedKey, muted ? 1 : 0);
        setMusicVolume();
    }

    /// <summary>The track on the music player, playing or not.</summary>
    public AudioClip? musicTrack { get; private set; }

    /// <summary>
    /// All audio is held (the offline pop-up holds it while it shows): no cue plays and the music is
    /// stopped; a track asked for meanwhile starts when the audio is let go.
    /// </summary>
    public bool isAudioPaused { get; private set; }

    /// <summary>Holds all audio: the music stops and cues stay silent until <see cref="resumeAllAudio"/>.</summary>
    public virtual void pauseAllAudio()
    {
        if (isAudioPaused) return;
        isAudioPaused = true;
        AudioPlayer.StopMusic();
    }

    /// <summary>Lets the audio go again: cues play and the current track starts (if music is on).</summary>
    public virtual void resumeAllAudio()
    {
        if (!isAudioPaused) return;
        isAudioPaused = false;
        playMusic();
    }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref _instance, this)) return;
    }

    protected override void OnDestroy() => SingleInstance.Release(ref _instance, this);

    /// <summary>Takes the music loops and cue clips from the game's synthesized sound bank; the program hands it over once it is made.</summary>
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
        coinsSubtract = [.. bank.Clips(nameof(coinsSubtract))];
        clock = [.. bank.Clips(nameof(clock))];
        customerEnter = [.. bank.Clips(nameof(customerEnter))];
        customerLeave = [.. bank.Clips(nameof(customerLeave))];
        itemPlaced = [.. bank.Clips(nameof(itemPlaced))];
        toasterComplete = bank.Clip(nameof(toasterComplete));
        cakeOrPiePlace = bank.Clip(nameof(cakeOrPiePlace));
        mixSalad = bank.Clip(nameof(mixSalad));
        machinePress = bank.Clip(nameof(machinePress));
        powerUpActive = bank.Clip(nameof(powerUpActive));
        orderGoing = bank.Clip(nameof(orderGoing));
        itemBurnt = bank.Clip(nameof(itemBurnt));
        itemPick = bank.Clip(nameof(itemPick));
        levelButtonAppear = bank.Clip(nameof(levelButtonAppear));
        juiceMaking = bank.Clip(nameof(juiceMaking));
        steamer = bank.Clip(nameof(steamer));
        saucePouring = bank.Clip(nameof(saucePouring));
        frying = bank.Clip(nameof(frying));
        shakeMaking = bank.Clip(nameof(shakeMaking));
        iceScraching = bank.Clip(nameof(iceScraching));
        spining = bank.Clip(nameof(spining));
        spinStoped = bank.Clip(nameof(spinStoped));
        tapRefused = bank.Clip(nameof(tapRefused));
    }

    public virtual void changeTrack(AudioClip? track)
    {
        musicTrack = track;
        playMusic();
    }

    public virtual void playMusic()
    {
        if (isAudioPaused || Prefs.GetInt(GameConstants.musicStatus, 1) != 1) return;
        if (musicTrack is null) return;
        AudioPlayer.PlayMusic(musicTrack, heardMusicVolume);
    }

    public virtual void setMusicVolume() => AudioPlayer.SetMusicVolume(heardMusicVolume);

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

    public virtual void coinsSubtractSound(float volume) => playCue(coinsSubtract);

    public virtual void clockSound(float volume) => playCue(clock);

    public virtual void customerEnterSound(float volume) => playCue(customerEnter);

    public virtual void customerLeaveSound(float volume) => playCue(customerLeave);

    public virtual void itemPlacedSound(float volume) => playCue(itemPlaced);

    public virtual void toasterCompleteSound(float volume) => playCue(toasterComplete);

    public virtual void cakeOrPiePlaceSound(float volume) => playCue(cakeOrPiePlace);

    public virtual void saladMixSound(float volume) => playCue(mixSalad);

    public virtual void machinePressSound(float volume) => playCue(machinePress);

    public virtual void powerUpActiveSound(float volume) => playCue(powerUpActive);

    public virtual void orderGoingSound(float volume) => playCue(orderGoing);

    public virtual void itemBurntSound(float volume) => playCue(itemBurnt);

    public virtual void itemPickSound(float volume) => playCue(itemPick);

    public virtual void levelButtonAppearSound(float volume) => playCue(levelButtonAppear);

    public virtual void juiceMakingSound(float volume) => playCue(juiceMaking);

    public virtual void steamerSound(float volume) => playCue(steamer);

    public virtual void saucePouringSound(float volume) => playCue(saucePouring);

    public virtual void fryingSound(float volume) => playCue(frying);

    public virtual void shakeMakingSound(float volume) => playCue(shakeMaking);

    public virtual void iceScrachingSound(float volume) => playCue(iceScraching);

    public virtual void spiningSound(float volume) => playCue(spining);

    public virtual void spinStopedSound(float volume) => playCue(spinStoped);

    public virtual void tapRefusedSound(float volume) => playCue(tapRefused);

    /// <summary>Kept for callers of the cue player's own switch; cues already follow the stored status.</summary>
    public virtual void playSound() { }

    public virtual void stopSound() { }

    private static float musicVolume => Prefs.GetFloat(GameConstants.musicVolumeStatus, 1f);

    /// <summary>The music volume as heard: the stored one, or none while muted (the track plays on, silent).</summary>
    private float heardMusicVolume => isMuted ? 0f : musicVolume;

    private static float cueVolume => Prefs.GetFloat(GameConstants.soundVolumeStatus, 1f);

    private void playCue(AudioClip? clip)
    {
        if (clip is not null) playCue([clip]);
    }

    private void playCue(AudioClip[] set)
    {
        if (isAudioPaused || !isSoundOn() || isMuted || set.Length == 0) return;
        var clip = set.Length == 1 ? set[0] : set[Rng.Range(0, set.Length)];
        AudioPlayer.PlayCue(clip, cueVolume);
    }
}
