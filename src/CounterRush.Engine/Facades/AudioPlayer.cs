/*
 * Forwards sound requests to the audio service of the running host, looked up on every call, so
 * using it with no host throws. Volumes are clamped to 0..1 on the way: 1.5 reaches the output as
 * 1, and -0.2 as 0.
 */
using CounterRush.Engine.Audio;

namespace CounterRush.Engine;

/// <summary>The platform's two players: looping music and overlapping one-shot cues.</summary>
public static class AudioPlayer
{
    private static Services.IAudioOut output => GameHost.RequireCurrent().services.audio;

    public static void PlayCue(AudioClip clip, float volume) => output.PlayCue(clip, Math.Clamp(volume, 0f, 1f));
    public static void PlayMusic(AudioClip clip, float volume, bool loop = true) => output.PlayMusic(clip, Math.Clamp(volume, 0f, 1f), loop);
    public static void SetMusicVolume(float volume) => output.SetMusicVolume(Math.Clamp(volume, 0f, 1f));
    public static void StopMusic() => output.StopMusic();
    public static bool isMusicPlaying => output.isMusicPlaying;
    public static AudioClip? currentMusic => output.currentMusic;
}
