using CounterRush.Engine.Audio;

namespace CounterRush.Game.Frontend.Audio;

/// <summary>
/// All of the game's sound, synthesized from a seed: every cue clip field of the sound manager
/// (a set holds three takes, or two for the long jingles) and the music loops. Everything is built
/// in <see cref="Create"/> and never changes afterwards, so a bank can be made on a worker thread
/// and then read from any thread. It touches no engine global. Cues are 44.1 kHz mono, the music
/// 22.05 kHz mono.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Cues play at 44.1 kHz: their clicks and sparkles need the top octave.</summary>
    public const int SampleRate = CueSynth.DefaultSampleRate;

    /// <summary>
    /// Music renders at 22.05 kHz: the loops are long, their instruments sit well under 10 kHz, and
    /// half the rate halves both the start-up synthesis and the memory they hold.
    /// </summary>
    public const int MusicSampleRate = 22050;

    private readonly Dictionary<string, IReadOnlyList<AudioClip>> clips;
    private readonly Dictionary<string, bool> isSet;
    private readonly List<string> fields;
    private readonly Dictionary<string, AudioClip> music;

    private SoundBank(int seed)
    {
        Seed = seed;
        clips = new Dictionary<string, IReadOnlyList<AudioClip>>(StringComparer.Ordinal);
        isSet = new Dictionary<string, bool>(StringComparer.Ordinal);
        fields = [];
        foreach (var recipe in CueCatalog.All)
        {
            clips.Add(recipe.Field, BuildCue(recipe, seed));
            isSet.Add(recipe.Field, recipe.IsSet);
            fields.Add(recipe.Field);
        }

        music = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var song in MusicScores.All())
            music.Add(song.Name, BuildMusic(song, seed));
        mainMenuMusic = music["mainMenuMusic"];
        levelSelectionMusic = music["levelSelectionMusic"];
        gamePlayMusic = [music["gamePlayMusic0"], music["gamePlayMusic1"], music["gamePlayMusic2"], music["gamePlayMusic3"]];
    }

    /// <summary>Synthesizes the whole bank. The same seed always gives the same samples.</summary>
    public static SoundBank Create(int seed = 1) => new(seed);

    public int Seed { get; }

    /// <summary>The cue clip fields, in the order the sound manager lists them.</summary>
    public IEnumerable<string> CueFields => fields;

    /// <summary>True when the field is a set (one of its clips is picked at random at each play).</summary>
    public bool IsSet(string field) => isSet.TryGetValue(field, out bool set) ? set : throw Unknown(field);

    /// <summary>Every clip of a field: one for a single cue, two or three for a set.</summary>
    public IReadOnlyList<AudioClip> Clips(string field) => clips.TryGetValue(field, out var list) ? list : throw Unknown(field);

    /// <summary>The field's first clip (the only one of a single cue).</summary>
    public AudioClip Clip(string field) => Clips(field)[0];

    public AudioClip mainMenuMusic { get; }

    public AudioClip levelSelectionMusic { get; }

    /// <summary>One gameplay loop per restaurant number: 0 dessert café, 1 fried chicken, 2 burgers and hot dogs, 3 breakfast.</summary>
    public IReadOnlyList<AudioClip> gamePlayMusic { get; }

    /// <summary>Every music loop by name: mainMenuMusic, levelSelectionMusic, gamePlayMusic0 .. gamePlayMusic3.</summary>
    public IReadOnlyDictionary<string, AudioClip> Music => music;

    /// <summary>The clips of one cue field as a bank with this seed holds them.</summary>
    internal static AudioClip[] BuildCue(CueRecipe recipe, int seed)
    {
        var takes = new AudioClip[recipe.Count];
        for (int n = 0; n < recipe.Count; n++)
        {
            var kit = new CueKit(ClipSeed(seed, recipe.Field, n), SampleRate);
            string name = recipe.IsSet ? $"{recipe.Field}_{n + 1}" : recipe.Field;
            takes[n] = CueKit.Finish(recipe.Build(kit, n), name, recipe.PeakDb);
        }
        return takes;
    }

    /// <summary>One music loop as a bank with this seed holds it.</summary>
    internal static AudioClip BuildMusic(Song song, int seed) =>
        Sequencer.Render(song, ClipSeed(seed, song.Name, 0), MusicSampleRate);

    /// <summary>
    /// A seed for one clip, mixed from the bank's seed, the field's name and the take number, so
    /// adding a cue never changes how the others sound. (string.GetHashCode differs per process.)
    /// </summary>
    private static int ClipSeed(int seed, string field, int take)
    {
        unchecked
        {
            uint hash = 2166136261u;
            foreach (char c in field)
                hash = (hash ^ c) * 16777619u;
            hash = (hash ^ (uint)take) * 16777619u;
            return (int)(hash ^ ((uint)seed * 0x9E3779B9u));
        }
    }

    private static KeyNotFoundException Unknown(string field) => new($"No cue field named '{field}'.");
}
