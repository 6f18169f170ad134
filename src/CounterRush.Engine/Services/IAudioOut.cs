using CounterRush.Engine.Audio;

namespace CounterRush.Engine.Services;

/// <summary>One music player (a looping track) and one one-shot cue player whose cues overlap.</summary>
public interface IAudioOut
{
    void PlayCue(AudioClip clip, float volume);
    void PlayMusic(AudioClip clip, float volume, bool loop = true);
    void SetMusicVolume(float volume);
    void StopMusic();
    bool isMusicPlaying { get; }
    AudioClip? currentMusic { get; }
}
