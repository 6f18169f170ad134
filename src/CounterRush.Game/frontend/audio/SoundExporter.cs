using CounterRush.Engine.Audio;

namespace CounterRush.Game.Frontend.Audio;

/// <summary>Writes a whole sound bank out as WAV files, so the sounds can be heard and checked outside the game.</summary>
public static class SoundExporter
{
    /// <summary>
    /// Writes <c>field.wav</c> for each single cue, <c>field_1.wav</c>, <c>field_2.wav</c>... for each
    /// set, and <c>music_name.wav</c> for each loop into <paramref name="directory"/> (created if
    /// missing). Reports each file written to <paramref name="progress"/>; returns the paths.
    /// </summary>
    public static IReadOnlyList<string> ExportAll(SoundBank bank, string directory, Action<string>? progress = null)
    {
        ArgumentNullException.ThrowIfNull(bank);
        ArgumentException.ThrowIfNullOrEmpty(directory);
        Directory.CreateDirectory(directory);
        var written = new List<string>();

        void Write(AudioClip clip, string fileName)
        {
            string path = Path.Combine(directory, fileName);
            WavWriter.Write(clip, path);
            written.Add(path);
            progress?.Invoke(path);
        }

        foreach (string field in bank.CueFields)
        {
            var clips = bank.Clips(field);
            if (!bank.IsSet(field))
            {
                Write(clips[0], field + ".wav");
                continue;
            }
            for (int i = 0; i < clips.Count; i++)
                Write(clips[i], $"{field}_{i + 1}.wav");
        }
        foreach (var (name, clip) in bank.Music)
            Write(clip, $"music_{name}.wav");
        return written;
    }
}
