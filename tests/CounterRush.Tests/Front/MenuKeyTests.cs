/*
 * Sends the back, confirm and mute keys to a loaded main menu and checks what each one reaches.
 * Back and confirm act on the pop-up on top: the offline one before the quit dialog, the consent
 * panel or the quit dialog for Enter. Mute goes to SoundManager, which stores the switch and
 * silences music and cues. Half-second runs after a key let dialogs finish opening or closing
 * before their state is read.
 */
using CounterRush.Engine.Audio;
using CounterRush.Game.Frontend;

namespace CounterRush.Tests.Front;

/// <summary>The keys on the main menu: Escape closes what is on top first, Enter presses a dialog's main button, M mutes.</summary>
public sealed class MenuKeyTests
{
    private const string QuitDialog = "Main Menu/Dialogs/Quit Dialogue";

    [Fact]
    public void A_second_back_closes_Leaving_already_and_a_third_asks_again()
    {
        using var rig = new MenuRig(consentStored: true);
        var quit = rig.host.Find(QuitDialog);
        rig.host.Run(0.5f);

        rig.host.Back();
        rig.host.Run(0.5f);
        Assert.True(quit.activeInHierarchy, "the first back opens the quit dialog");
        rig.host.Back();
        rig.host.Run(0.5f);
        Assert.False(quit.activeInHierarchy, "the second back closes it");
        rig.host.Back();
        rig.host.Run(0.5f);
        Assert.True(quit.activeInHierarchy, "a third asks again");
        // Back only opens and closes the dialog; three presses must not end the game.
        Assert.False(rig.host.application.quitRequested);
    }

    [Fact]
    public void With_the_offline_pop_up_up_back_closes_it_and_never_opens_the_quit_dialog_underneath()
    {
        using var rig = new MenuRig(consentStored: true);
        var guard = NoInternetPopup.instance!;
        rig.host.network.isReachable = false;
        // The scene change has to come after the first three seconds, or the offline pop-up would
        // not show.
        rig.host.Run(3.5f);
        rig.host.Load(MainMenuScene.Name); // back to the menu offline: the pop-up covers it
        Assert.True(guard.isShowing);

        rig.host.Back();
        rig.host.Run(0.5f);
        Assert.False(guard.isShowing);
        // One press is used up by the pop-up alone and must not also reach the menu below.
        Assert.False(rig.host.Find(QuitDialog).activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(false, "Accept")] // the consent pop-up: Enter accepts
    [InlineData(true, "Stay")]    // "Leaving already?": Enter keeps the game running
    public void Enter_presses_the_main_button_of_the_dialog_on_top(bool consentStored, string expected)
    {
        using var rig = new MenuRig(consentStored);
        rig.host.Run(0.5f);
        if (consentStored)
        {
            // With consent stored no dialog is open yet, so the back key brings up the quit dialog
            // first.
            rig.host.Back();
            rig.host.Run(0.5f);
        }
        // Checked before the key is pressed, so a wrong choice of button is told apart from a key
        // that does nothing.
        Assert.Equal(expected, KeyShortcuts.mainButton()?.gameObject.name);

        rig.host.PressKey(GameKey.Confirm);
        rig.host.Run(0.8f);
        if (consentStored) Assert.False(rig.host.Find(QuitDialog).activeInHierarchy);
        else Assert.Equal(1, rig.host.prefs.GetInt("HasAgreedWithPrivacy"));
        // Holds for both rows: Enter must never land on Quit.
        Assert.False(rig.host.application.quitRequested);
    }

    [Fact]
    public void M_turns_all_sound_off_and_on_and_the_switch_is_stored()
    {
        using var rig = new MenuRig(consentStored: true);
        var sound = SoundManager.current;
        sound.mainMenuMusic = new AudioClip("menu", 44100, [0f]);
        sound.buttons = [new AudioClip("click", 44100, [0f])];
        // The menu starts its music after one second.
        rig.host.Run(1.2f);
        Assert.True(rig.host.audio.isMusicPlaying);

        rig.host.PressKey(GameKey.Mute);
        rig.host.Frame();
        Assert.True(sound.isMuted);
        Assert.Equal(1, rig.host.prefs.GetInt(SoundManager.mutedKey));
        Assert.Equal(0f, rig.host.audio.musicVolume); // the track plays on, silent
        // Empties the list so that only sounds asked for while muted could appear in it.
        rig.host.audio.ClearCues();
        sound.buttonSound(1f);
        // Starting a track while muted must not bring the volume back up.
        sound.changeTrack(sound.mainMenuMusic);
        Assert.Empty(rig.host.audio.cues);
        Assert.Equal(0f, rig.host.audio.musicVolume);

        rig.host.PressKey(GameKey.Mute);
        rig.host.Frame();
        Assert.False(sound.isMuted);
        Assert.Equal(0, rig.host.prefs.GetInt(SoundManager.mutedKey));
        Assert.True(rig.host.audio.isMusicPlaying);
        Assert.Equal(1f, rig.host.audio.musicVolume);
        // The same call that left no cue while muted leaves exactly one now.
        sound.buttonSound(1f);
        Assert.Single(rig.host.audio.cues);
    }
}
