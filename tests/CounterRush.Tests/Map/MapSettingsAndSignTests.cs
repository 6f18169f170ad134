/*
 * Drives a built map through MapRig with taps and simulated time, then compares what the player
 * sees with the stored preferences. Start values are written in the callback handed to the rig, so
 * they are in place when the map first shows them. After a tap the tests run the host for a while,
 * because dialogues and the sign's animation need time to settle.
 */
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Tests.Map;

/// <summary>The settings panel's volume bars and the sign of the next restaurant.</summary>
public sealed class MapSettingsAndSignTests
{
    [Theory]
    [InlineData("Sound", "Down", 1f, 0f)]
    [InlineData("Sound", "Up", 0f, 1f)]
    [InlineData("Music", "Down", 1f, 0f)]
    [InlineData("Music", "Up", 0f, 1f)]
    public void Ten_presses_take_a_volume_across_its_range_and_further_presses_change_nothing(string row, string press, float from, float to)
    {
        var key = row == "Sound" ? "SOUNDVOLUMESTATUS_" : "MUSICVOLUMESTATUS_";
        using var map = new MapRig(h => h.prefs.SetFloat(key, from));
        var ui = map.ui;
        map.host.Tap(map.root.transform.Find("Top Bar/Settings")!.gameObject);
        map.host.Run(0.5f);
        Assert.True(map.Showing(ui.settingsDialogue));
        var button = ui.settingsDialogue!.transform.Find($"{row}/{press}")!.gameObject;
        var bar = row == "Sound" ? ui.sound! : ui.music!;
        Assert.Equal(from, bar.fillAmount, 3);

        for (var i = 0; i < 10; i++) map.host.Tap(button);
        // The fallback of -1 lies outside the range, so a volume that was never stored fails at
        // either end.
        var after = map.host.prefs.GetFloat(key, -1f);
        Assert.Equal(to, after, 3);
        Assert.Equal(to, bar.fillAmount, 3);
        // Compared exactly with the value after ten presses: float steps may miss 0 or 1 by a
        // hair, and rounding to three digits would hide a small drift.
        for (var i = 0; i < 3; i++) map.host.Tap(button);
        Assert.Equal(after, map.host.prefs.GetFloat(key, -1f));
        if (row == "Music") Assert.Equal(to, map.host.audio.musicVolume, 3); // the player hears the stored volume
    }

    [Fact]
    public void The_map_plays_the_level_selection_track_when_it_starts()
    {
        var track = new CounterRush.Engine.Audio.AudioClip("levelSelectionMusic", 8000, new float[80]);
        using var map = new MapRig(_ => SoundManager.current.levelSelectionMusic = track);
        Assert.Same(track, map.host.audio.currentMusic);
        Assert.True(map.host.audio.isMusicPlaying);
    }

    [Theory]
    [InlineData(0, 0, "16 keys", "0/16")] // closed: the tap shows the keys held against the keys needed
    [InlineData(19, 12, "16 keys", "12/16")] // many levels done but too few keys: still closed, as the level past it is
    [InlineData(19, 16, "Opend", "Opend")]
    [InlineData(17, 16, "Opend", "Opend")]
    [InlineData(16, 16, "Opend", "Opend")] // the keys arrive exactly: the sign opens with a party
    public void The_world_sign_tells_the_keys_missing_or_that_it_is_open(int levelsDone, int keys, string atStart, string afterTap)
    {
        using var map = new MapRig(h =>
        {
            h.prefs.SetInt("LevelNumber", levelsDone);
            h.prefs.SetInt("KeyValueOfResturent", keys);
        });
        var sign = map.root.GetComponentInChildren<MSCL>(includeInactive: true)!;
        Assert.Equal(16, sign.requiredKeys);
        map.host.Run(0.5f);
        Assert.Equal(atStart, sign.keyText!.text);
        // The party belongs to the row with 16 levels and 16 keys; with 17 or 19 levels done the
        // sign is open without it.
        Assert.Equal(levelsDone == 16 && keys == 16, sign.partyAnimation!.activeSelf);

        map.path.scrollValueBar!.value = map.path.level.Single(l => l.levelNumber == 20).valueOfScroll; // the sign stands right after level 20
        map.host.Frame();
        map.host.Tap(sign.gameObject);
        // The text is hidden while the sign's animation plays and is back half a second later, for
        // example as 12/16. The row with 16 levels done is excused from starting the animation.
        Assert.True(sign.isAnimationPlaying || levelsDone == 16);
        Assert.False(sign.keyText.gameObject.activeSelf && sign.isAnimationPlaying);
        map.host.Run(0.5f);
        Assert.Equal(afterTap, sign.keyText.text);
        Assert.True(sign.keyText.gameObject.activeSelf);
        Assert.False(sign.isAnimationPlaying);
    }
}
