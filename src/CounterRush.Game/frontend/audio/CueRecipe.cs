using CounterRush.Engine.Audio;

namespace CounterRush.Game.Frontend.Audio;

/// <summary>
/// How one cue field is made: its name, whether it holds a set of clips (one chosen at random at
/// each play) or a single clip, how many clips, and the recipe that builds clip number n.
/// </summary>
internal sealed record CueRecipe(string Field, bool IsSet, int Count, Func<CueKit, int, AudioClip> Build, float PeakDb = ClipMixer.DefaultPeakDb)
{
    public static CueRecipe Set(string field, Func<CueKit, int, AudioClip> build, int count = 3, float peakDb = ClipMixer.DefaultPeakDb) =>
        new(field, true, count, build, peakDb);

    public static CueRecipe Single(string field, Func<CueKit, int, AudioClip> build, float peakDb = ClipMixer.DefaultPeakDb) =>
        new(field, false, 1, build, peakDb);
}
