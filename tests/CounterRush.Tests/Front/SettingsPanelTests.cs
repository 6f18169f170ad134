/*
 * Drives the settings panel by tapping it on a test host, then compares three things: the stored
 * preference, the live state of audio, window or motion, and the sprites the panel shows.
 * MenuWithPanel walks from the main menu through its fan to the open panel, and Tap presses a
 * choice by its path below that panel. The first test also reaches the panel from a map and from a
 * paused level. The last one hands one preference store to two hosts in turn, so the second host
 * knows only what the first one saved.
 */
using System.Numerics;
using CounterRush.Engine.Audio;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Tests.LevelController;
using CounterRush.Tests.Hud;
using CounterRush.Tests.Map;

namespace CounterRush.Tests.Front;

/// <summary>
/// The one settings panel: reached from the main menu's fan, the map's settings button and the
/// pause dialog; every choice stored and applied at once, and again at the next start.
/// </summary>
public sealed class SettingsPanelTests
{
    private const string MenuPanel = "Main Menu/Dialogs/Settings Dialogue";

    /// <summary>The main menu with its settings panel open.</summary>
    private static MenuRig MenuWithPanel(Action<TestHost>? arrange = null)
    {
        var rig = new MenuRig(consentStored: true);
        // Runs before the first tap, so clips and a screen size set by the test are in place when
        // the panel opens.
        arrange?.Invoke(rig.host);
        rig.host.Tap(rig.host.Find("Main Menu/Settings"));
        // Waits out the fan's own time plus 0.05 s, so that Options is tapped once the fan has
        // opened.
        rig.host.Run(MainMenuUI.fanSeconds + 0.05f);
        rig.host.Tap(rig.host.Find("Main Menu/Settings Fan/Options"));
        rig.host.Run(0.5f);
        Assert.True(rig.host.Find(MenuPanel).activeInHierarchy);
        return rig;
    }

    private static void Tap(TestHost host, string choice, int times = 1)
    {
        // Looks the button up again for each tap. A choice is the path below the panel, so
        // "Music/Down" with 3 taps lowers the music by three steps.
        for (var i = 0; i < times; i++) host.Tap(host.Find($"{MenuPanel}/{choice}"));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("map")]
    [InlineData("pause")]
    public void The_panel_opens_on_top_from_the_menu_the_map_and_the_pause_dialog_and_the_back_key_closes_it_only(string place)
    {
        // Each case fills these four, so the checks after the switch are the same for all three
        // places. The rigs are different types, hence the plain IDisposable.
        IDisposable rig;
        TestHost host;
        GameObject panel;
        Action afterBack;
        switch (place)
        {
            case "menu":
            {
                var menu = MenuWithPanel();
                (rig, host, panel) = (menu, menu.host, menu.host.Find(MenuPanel));
                // Only stored here; it runs after the back key at the end and holds what must be
                // true for this place alone.
                afterBack = () =>
                {
                    Assert.False(menu.host.Find("Main Menu/Dialogs").activeSelf);
                    Assert.False(menu.ui.exitDialogue!.activeSelf); // the key closed the panel and asked nothing more
                };
                break;
            }
            case "map":
            {
                var map = new MapRig();
                map.host.Tap(map.root.transform.Find("Top Bar/Settings")!.gameObject);
                map.host.Run(0.5f);
                (rig, host, panel) = (map, map.host, map.ui.settingsDialogue!);
                // If the key press also reached the map below the panel, the active scene would
                // have changed.
                afterBack = () => Assert.Equal("Levels Upgrades", map.host.scenes.activeScene); // not on to the main menu
                break;
            }
            default:
            {
                var level = new HudRig(new LevelSetup { level = 12, sub = 2, time = 90 });
                // The pause button does not react at the very start of a level, so the level plays
                // for 4 s first.
                level.host.Run(4f);
                level.host.Tap(level.hud.pause.gameObject);
                level.Settle();
                level.host.Tap(level.Button("pause.settings").gameObject);
                level.Settle();
                Assert.False(level.ui.pauseDialogue!.activeSelf); // the panel stands in the pause dialog's place
                Assert.Equal(0f, CounterRush.Engine.Time.timeScale);
                (rig, host, panel) = (level, level.host, level.ui.settingsDialogue!);
                afterBack = () =>
                {
                    Assert.True(level.ui.pauseDialogue!.activeInHierarchy); // back to the pause dialog, still paused
                    Assert.Equal(0f, CounterRush.Engine.Time.timeScale);
                };
                break;
            }
        }
        using (rig)
        {
            Assert.True(panel.activeInHierarchy);
            // Full scale means the opening pop has come to rest, so the hit tests below meet the
            // buttons at their final places.
            Assert.Equal(Vector3.One, panel.transform.localScale);
            // On top: a tap on its close button and on its rows reaches them.
            foreach (var piece in new[] { "Close", "Music/Up", "Mute/On", "Reduce Motion/On" })
            {
                var button = panel.transform.Find(piece)!;
                // Takes the button's own origin to the screen and asks what a tap there would hit.
                // Anything lying over the panel would be returned instead.
                Assert.Same(button.gameObject, host.HitTest(button.TransformPoint(Vector2.Zero)));
            }

            host.Back();
            host.Run(1f);
            Assert.False(panel.activeInHierarchy);
            afterBack();
        }
    }

    [Fact]
    public void Volumes_reach_the_players_and_mute_silences_music_and_cues_until_it_is_undone()
    {
        using var rig = MenuWithPanel(h =>
        {
            // The button clip makes each audible tap leave an entry in the cue list, and the track
            // gives the music a name and a volume to check.
            SoundManager.current.buttons = [new AudioClip("button", 8000, new float[8])];
            SoundManager.current.changeTrack(new AudioClip("menu tune", 8000, new float[80]));
        });
        var host = rig.host;
        var panel = host.Find(MenuPanel).GetComponent<SettingsPanel>()!;

        Tap(host, "Music/Down", 3);
        // Three steps of 0.1 down from 1 leave 0.7. The default of -1 makes a missing key fail,
        // and three decimals allow for float rounding.
        Assert.Equal(0.7f, host.prefs.GetFloat("MUSICVOLUMESTATUS_", -1f), 3);
        Assert.Equal(0.7f, host.audio.musicVolume, 3);
        Assert.Equal(0.7f, panel.musicBar!.fillAmount, 3);

        // At volume 0 the speaker shows no waves; a cue plays at the stored volume again once it is raised.
        Tap(host, "Sound/Down", 10);
        Assert.Equal("speaker_off", panel.soundIcon!.sprite!.name);
        Tap(host, "Sound/Up", 5);
        Assert.Equal("speaker_on", panel.soundIcon.sprite!.name);
        // The newest cue belongs to the fifth tap up from 0 and already carries 0.5, not the 0.4
        // before it: the volume changes first, then the cue plays.
        Assert.Equal(0.5f, host.audio.cues[^1].volume, 3);

        Tap(host, "Mute/On");
        Assert.Equal(1, host.prefs.GetInt(SoundManager.mutedKey, 0));
        Assert.Equal(0f, host.audio.musicVolume);
        Assert.Equal("menu tune", host.audio.currentMusic!.name); // the track plays on, silent
        Assert.Equal("speaker_off", panel.soundIcon.sprite!.name);
        Assert.Equal("music_off", panel.musicIcon!.sprite!.name);
        // Drops the cues played so far, so the empty list below speaks only for what happened
        // under the mute.
        host.audio.ClearCues();
        Tap(host, "Sound/Up"); // a volume still changes under the mute, silently
        // Starting a track sets the music volume anew, and that must not bring the sound back
        // while muted.
        SoundManager.current.changeTrack(SoundManager.current.musicTrack);
        Assert.Empty(host.audio.cues);
        Assert.Equal(0f, host.audio.musicVolume);
        // 0.5 plus one step is stored as 0.6, although nothing was heard.
        Assert.Equal(0.6f, host.prefs.GetFloat("SOUNDVOLUMESTATUS_", -1f), 3);

        Tap(host, "Mute/Off");
        Assert.Equal(0, host.prefs.GetInt(SoundManager.mutedKey, 1));
        Assert.Equal(0.7f, host.audio.musicVolume, 3);
        Assert.Equal("music_on", panel.musicIcon.sprite!.name);
        // The list was empty under the mute, so this cue comes from the tap on Mute/Off itself:
        // the mute is lifted before the cue plays.
        Assert.NotEmpty(host.audio.cues);
    }

    [Fact]
    public void Fullscreen_and_the_window_size_reach_the_window_and_sizes_the_screen_cannot_hold_are_not_offered()
    {
        // A screen of exactly 1600 by 900 still holds the 1600×900 choice but not 1920×1080, which
        // puts the limit between the two.
        using var rig = MenuWithPanel(h => h.window.screenSize = (1600, 900));
        var host = rig.host;
        var panel = host.Find(MenuPanel).GetComponent<SettingsPanel>()!;

        Tap(host, "Display/Fullscreen");
        Assert.Equal(["fullscreen on"], host.window.calls);
        Assert.Equal(1, host.prefs.GetInt(GameSettings.fullscreenKey, 0));
        // Green marks the current choice; index 1 is fullscreen and index 0 the window.
        Assert.Equal("button_green", panel.displayChoices[1].sprite!.name);

        Tap(host, "Window Size/1600×900");
        Assert.Equal(["fullscreen on", "size 1600x900"], host.window.calls);
        Assert.Equal((1600, 900), (host.prefs.GetInt(GameSettings.windowWidthKey, 0), host.prefs.GetInt(GameSettings.windowHeightKey, 0)));
        // Picking a size also leaves fullscreen: the stored flag falls to 0 and the green mark
        // moves back to index 0, with no separate call for it in the list.
        Assert.Equal(0, host.prefs.GetInt(GameSettings.fullscreenKey, 1));
        Assert.Equal("button_green", panel.sizeChoices[1].sprite!.name);
        Assert.Equal("button_green", panel.displayChoices[0].sprite!.name);

        var tooBig = host.Find($"{MenuPanel}/Window Size/1920×1080");
        Assert.False(tooBig.GetComponent<Button>()!.interactable);
        // A tap on the disabled size must leave no trace: still two window calls and a stored
        // height of 900.
        host.Tap(tooBig);
        Assert.Equal(2, host.window.calls.Count);
        Assert.Equal(900, host.prefs.GetInt(GameSettings.windowHeightKey, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduce_motion_keeps_pops_small_and_short_and_kicks_and_shakes_still(bool reduced)
    {
        using var rig = MenuWithPanel();
        var host = rig.host;
        Tap(host, reduced ? "Reduce Motion/On" : "Reduce Motion/Off");
        // The default of -1 is neither answer, so Off has to be written to the store as well, not
        // just assumed.
        Assert.Equal(reduced ? 1 : 0, host.prefs.GetInt(GameSettings.reduceMotionKey, -1));
        Assert.Equal(reduced, Motion.reduced);

        // The quit dialog's pop: its largest scale and how long until it rests.
        var quit = rig.ui.exitDialogue!;
        rig.ui.showDialogue(quit);
        var (peak, frames) = (0f, 0);
        // The first frame runs before the tween is looked at, and the cap of 120 frames ends the
        // loop if the pop never rests.
        do
        {
            host.Frame();
            frames++;
            peak = MathF.Max(peak, quit.transform.localScale.X);
        } while (Tweens.IsTweening(quit.transform) && frames < 120);
        // The normal pop must swell to about 1.2, the reduced one to 1.06 at most. The ranges do
        // not meet, so neither case can pass with the other's motion.
        Assert.InRange(peak, reduced ? 1f : 1.19f, reduced ? 1.06f : 1.21f);
        // Time is counted in whole frames, so two and a half of them are allowed on top of the 0.2
        // s or 0.4 s.
        Assert.InRange(frames * TestHost.FrameSeconds, 0f, (reduced ? 0.2f : 0.4f) + 2.5f * TestHost.FrameSeconds);

        // A tapped item's kick and an angry customer's shake.
        var item = new GameObject("Item");
        var kick = item.AddComponent<SpriteAnimation>();
        var figure = new GameObject("Figure").AddComponent<FigureAnimator>();
        host.Frame();
        kick.Play(SpriteAnimation.TapClip);
        figure.Play(FigureAnimator.Angry);
        var (kickPeak, shake) = (0f, 0f);
        for (var i = 0; i < 30; i++)
        {
            host.Frame();
            // Keeps the growth above rest size, so a scale of 1.08 counts as 0.08.
            kickPeak = MathF.Max(kickPeak, item.transform.localScale.X - 1f);
            shake = MathF.Max(shake, MathF.Abs(figure.transform.localPosition.X));
        }
        Assert.InRange(kickPeak, reduced ? 0f : 0.08f, reduced ? 0.04f : 1f);
        // Exact zero is meant: with reduced motion the figure may not leave its place in any of
        // the 30 frames, otherwise it has to move at least once.
        Assert.Equal(reduced, shake == 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stored_settings_come_back_at_the_next_start_unless_the_command_line_chose_the_window(bool commandLine)
    {
        // Outlives the first host, which is disposed before the second one starts.
        var store = new CounterRush.Engine.Services.MemoryPreferenceStore();
        using (var first = new MenuRig(consentStored: true, store))
        {
            first.host.Tap(first.host.Find("Main Menu/Settings"));
            first.host.Run(MainMenuUI.fanSeconds + 0.05f);
            first.host.Tap(first.host.Find("Main Menu/Settings Fan/Options"));
            first.host.Run(0.5f);
            // The size has to come before Fullscreen, because picking a size switches fullscreen
            // off; the other way round, the stored flag would end at 0.
            foreach (var choice in new[] { "Music/Down", "Mute/On", "Reduce Motion/On", "Window Size/1600×900", "Display/Fullscreen" })
                Tap(first.host, choice);
        }

        using var next = TestGame.Host(prefs: store);
        // Must be set before the first frame, which is when the stored window settings are
        // applied. Motion and mute are already in force by then.
        next.window.chosenOnCommandLine = commandLine;
        Assert.True(Motion.reduced); // from the boot on, before any scene
        Assert.True(SoundManager.current.isMuted);
        next.Frame(); // the window stands on the first frame
        // The size is applied first and fullscreen last, so the window ends up fullscreen. With a
        // command-line choice the stored values are left alone.
        string[] applied = commandLine ? [] : ["size 1600x900", "fullscreen on"];
        Assert.Equal(applied, next.window.calls);
        SoundManager.current.changeTrack(new AudioClip("tune", 8000, new float[80]));
        // The mute holds for a track started after the restart, while the volume of 0.9 (one step
        // below 1) waits in the store.
        Assert.Equal(0f, next.audio.musicVolume);
        Assert.Equal(0.9f, next.prefs.GetFloat("MUSICVOLUMESTATUS_", -1f), 3);
    }
}
