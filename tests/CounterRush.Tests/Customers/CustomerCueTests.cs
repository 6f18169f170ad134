/*
 * Checks which clip each SoundManager cue plays and how loud, by reading the cues recorded by the
 * test host's audio. Sound builds a manager whose clips carry telling names, and each test creates
 * its host before calling it. The cues in the table are invoked by reflection through one shared
 * test; the order pop-up has its own test because it keeps to one take.
 */
using CounterRush.Engine.Audio;
using CounterRush.Game.Frontend;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.CustomerVisits;

/// <summary>The cues customers and serving play: each its own clip, at the stored cue volume whatever the caller passes.</summary>
public class CustomerCueTests
{
    /// <summary>
    /// Eight silent samples are enough, since the tests look at the name and volume and not at the
    /// sound.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 8000, new float[8]);

    /// <summary>
    /// The takes share the name as a prefix, so a test can accept any of them without knowing which
    /// was picked.
    /// </summary>
    private static AudioClip[] Set(string name) => [Clip(name + " 1"), Clip(name + " 2"), Clip(name + " 3")];

    /// <summary>
    /// Pairs a method with its clip's name prefix; nameof makes a renamed cue fail at compile time
    /// instead of in the reflection lookup.
    /// </summary>
    public static TheoryData<string, string> Cues => new()
    {
        { nameof(SoundManager.coinsAddSound), "coinsAdd" },
        { nameof(SoundManager.maleWaitingSound), "maleWaiting" },
        { nameof(SoundManager.maleHappySound), "maleHappy" },
        { nameof(SoundManager.maleAngrySound), "maleAngry" },
        { nameof(SoundManager.femaleWaitingSound), "femaleWaiting" },
        { nameof(SoundManager.femaleHappySound), "femaleHappy" },
        { nameof(SoundManager.femaleAngrySound), "femaleAngry" },
        { nameof(SoundManager.wrongPickSound), "wrongPick" },
        { nameof(SoundManager.itemThrowSound), "itemThrow" },
        { nameof(SoundManager.orderServeSound), "orderServe" },
        { nameof(SoundManager.itemRecieveSound), "itemRecieve" },
    };

    private static SoundManager Sound()
    {
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.popUp = Set("popUp");
        sound.coinsAdd = Set("coinsAdd");
        sound.maleWaiting = Set("maleWaiting");
        sound.maleHappy = Set("maleHappy");
        sound.maleAngry = Set("maleAngry");
        sound.femaleWaiting = Set("femaleWaiting");
        sound.femaleHappy = Set("femaleHappy");
        sound.femaleAngry = Set("femaleAngry");
        sound.wrongPick = Clip("wrongPick");
        sound.itemThrow = Clip("itemThrow");
        sound.orderServe = Clip("orderServe");
        sound.itemRecieve = Clip("itemRecieve");
        return sound;
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void Each_cue_plays_its_own_clip_at_the_stored_volume_and_nothing_with_sound_off(string cue, string clip)
    {
        using var host = new TestHost();
        var sound = Sound();
        Prefs.SetFloat(K.soundVolumeStatus, 0.6f);
        var play = typeof(SoundManager).GetMethod(cue)!;
        // Passes volume 1 against a stored 0.6, so the recorded 0.6 shows that the argument is
        // ignored. Twelve plays give cues with several takes the chance to use more than one.
        for (var i = 0; i < 12; i++) play.Invoke(sound, [1f]);
        Assert.Equal(12, host.audio.cues.Count);
        Assert.All(host.audio.cues, c => Assert.StartsWith(clip, c.clip));
        Assert.All(host.audio.cues, c => Assert.Equal(0.6f, c.volume));

        // With sound off the count must stay at 12.
        Prefs.SetInt(K.soundStatus, 0);
        play.Invoke(sound, [1f]);
        Assert.Equal(12, host.audio.cues.Count);
    }

    [Fact]
    public void Opening_an_order_always_plays_the_first_pop_up_take()
    {
        using var host = new TestHost();
        var sound = Sound();
        for (var i = 0; i < 10; i++) sound.loadOrderSound(0.2f);
        // No volume is stored here, so the cue plays at 1 although 0.2 is passed.
        Assert.All(host.audio.cues, c => Assert.Equal(("popUp 1", 1f), c));
        Assert.Equal(10, host.audio.cues.Count);
    }
}
