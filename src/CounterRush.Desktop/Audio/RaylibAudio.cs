using System.Runtime.InteropServices;
using CounterRush.Engine.Audio;
using CounterRush.Engine.Services;
using Raylib_cs;

namespace CounterRush.Desktop.Audio;

/// <summary>
/// Cues and music through raylib. Each cue clip becomes one sound plus a few aliases sharing its
/// samples, so the same cue can overlap itself; music streams from an in-memory WAV and loops.
/// Without an audio device (or with <c>--mute</c>) everything is accepted and nothing is heard.
/// The device opens after the first frame is shown, so start-up does not wait for it; music asked
/// for before then starts as soon as it is open. Main thread only.
/// </summary>
public sealed unsafe class RaylibAudio(ILog log, bool mute) : IAudioOut, IDisposable
{
    /// <summary>How many copies of one cue may sound at once.</summary>
    public const int VoicesPerCue = 4;
    private const int WavHeaderBytes = 44;

    private sealed class Voices
    {
        public Sound sound;
        public readonly List<Sound> aliases = [];
        public int next;
    }

    private readonly Dictionary<AudioClip, Voices> _cues = new(ReferenceEqualityComparer.Instance);
    private bool _ready;
    private bool _opened;
    private Music _music;
    private bool _musicLoaded;
    private AudioClip? _loadedMusicClip;
    private byte* _musicFile;
    private float _musicVolume = 1f;
    private bool _musicLoop = true;

    public bool isMusicPlaying { get; private set; }
    public AudioClip? currentMusic { get; private set; }
    public bool isSilent => !_ready;

    /// <summary>Opens the audio device (once). With no device the game stays silent and says so once.</summary>
    public void Open()
    {
        if (_opened) return;
        _opened = true;
        if (mute)
        {
            log.Info("Sound is off (--mute).");
            return;
        }
        AlsaQuiet.Apply();
        // A missing device is reported below in one line, not in raylib's words as well.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warn("No audio device could be opened; the game runs silent.");
            return;
        }
        _ready = true;
        if (isMusicPlaying && currentMusic is not null) StartMusic(currentMusic);
    }

    public void PlayCue(AudioClip clip, float volume)
    {
        if (!_ready || clip.samples.Length == 0) return;
        if (!_cues.TryGetValue(clip, out var voices))
        {
            voices = Load(clip);
            _cues[clip] = voices;
        }
        // The first voice that is free, or else the one that started longest ago.
        var total = voices.aliases.Count + 1;
        var pick = -1;
        for (var i = 0; i < total && pick < 0; i++)
        {
            var candidate = (voices.next + i) % total;
            if (!Raylib.IsSoundPlaying(Voice(voices, candidate))) pick = candidate;
        }
        if (pick < 0) pick = voices.next;
        voices.next = (pick + 1) % total;
        var sound = Voice(voices, pick);
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    private static Sound Voice(Voices v, int index) => index == 0 ? v.sound : v.aliases[index - 1];

    private static Voices Load(AudioClip clip)
    {
        var voices = new Voices();
        fixed (float* samples = clip.samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples.Length,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            voices.sound = Raylib.LoadSoundFromWave(wave); // copies the samples into the device's format
        }
        for (var i = 1; i < VoicesPerCue; i++) voices.aliases.Add(Raylib.LoadSoundAlias(voices.sound));
        return voices;
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop = true)
    {
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        _musicLoop = loop;
        var same = ReferenceEquals(clip, currentMusic) && isMusicPlaying;
        currentMusic = clip;
        isMusicPlaying = true;
        if (!_ready) return;
        if (same && _musicLoaded)
        {
            Raylib.SetMusicVolume(_music, _musicVolume);
            return;
        }
        StartMusic(clip);
    }

    private void StartMusic(AudioClip clip)
    {
        if (!ReferenceEquals(clip, _loadedMusicClip))
        {
            UnloadMusic();
            var size = WavHeaderBytes + clip.samples.Length * 2;
            // Raylib reads the stream from this memory for as long as the music lives.
            _musicFile = (byte*)NativeMemory.Alloc((nuint)size);
            using (var file = new UnmanagedMemoryStream(_musicFile, 0, size, FileAccess.Write))
                WavWriter.Write(clip, file);
            fixed (byte* type = ".wav\0"u8)
                _music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, _musicFile, size);
            if (!Raylib.IsMusicValid(_music))
            {
                log.Warn($"Music '{clip.name}' could not be loaded.");
                NativeMemory.Free(_musicFile);
                _musicFile = null;
                return;
            }
            _musicLoaded = true;
            _loadedMusicClip = clip;
        }
        _music.Looping = _musicLoop;
        Raylib.SetMusicVolume(_music, _musicVolume);
        Raylib.PlayMusicStream(_music);
        log.Info($"Music '{clip.name}' ({clip.length:0.0} s{(_musicLoop ? ", looping" : "")}) playing.");
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (_musicLoaded) Raylib.SetMusicVolume(_music, _musicVolume);
    }

    public void StopMusic()
    {
        isMusicPlaying = false;
        if (_musicLoaded) Raylib.StopMusicStream(_music);
    }

    /// <summary>Keeps the music stream fed; call once a frame.</summary>
    public void Update()
    {
        if (!_musicLoaded || !isMusicPlaying) return;
        Raylib.UpdateMusicStream(_music);
        if (!_musicLoop && !Raylib.IsMusicStreamPlaying(_music)) isMusicPlaying = false;
    }

    private void UnloadMusic()
    {
        if (_musicLoaded)
        {
            Raylib.StopMusicStream(_music);
            Raylib.UnloadMusicStream(_music);
            _musicLoaded = false;
            _loadedMusicClip = null;
        }
        if (_musicFile != null)
        {
            NativeMemory.Free(_musicFile);
            _musicFile = null;
        }
    }

    /// <summary>Aliases, then sounds, then music, then the device.</summary>
    public void Dispose()
    {
        foreach (var v in _cues.Values)
            foreach (var alias in v.aliases) Raylib.UnloadSoundAlias(alias);
        foreach (var v in _cues.Values) Raylib.UnloadSound(v.sound);
        _cues.Clear();
        UnloadMusic();
        if (_ready) Raylib.CloseAudioDevice();
        _ready = false;
    }
}
