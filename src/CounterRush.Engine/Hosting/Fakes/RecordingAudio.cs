/*
 * Keeps the cues in call order and the latest music state as plain fields, without producing sound
 * or advancing playback. Music therefore stays "playing" until StopMusic, even when it was started
 * with loop false.
 */
using CounterRush.Engine.Audio;
using CounterRush.Engine.Services;

namespace CounterRush.Engine.Hosting.Fakes;

/// <summary>Audio that only remembers: which cues played at what volume, and what music is on.</summary>
public sealed class RecordingAudio : IAudioOut
{
    private readonly List<(string clip, float volume)> _cues = [];

    public IReadOnlyList<(string clip, float volume)> cues => _cues;
    public AudioClip? currentMusic { get; private set; }
    public bool isMusicPlaying { get; private set; }
    public float musicVolume { get; private set; }

    public void PlayCue(AudioClip clip, float volume) => _cues.Add((clip.name, volume));

    public void PlayMusic(AudioClip clip, float volume, bool loop = true)
    {
        currentMusic = clip;
        musicVolume = volume;
        isMusicPlaying = true;
    }

    public void SetMusicVolume(float volume) => musicVolume = volume;
    /// <summary>
    /// Leaves currentMusic and musicVolume as they were, so check isMusicPlaying to learn whether
    /// music is on.
    /// </summary>
    public void StopMusic() => isMusicPlaying = false;
    public void ClearCues() => _cues.Clear();
}
