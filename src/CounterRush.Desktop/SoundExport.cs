using CounterRush.Engine.Services;

namespace CounterRush.Desktop;

/// <summary><c>--export-sounds DIR</c>: every cue and music loop written as a WAV file, without a window.</summary>
public static class SoundExport
{
    public static int Run(LaunchOptions options, ILog log)
    {
        Console.Error.WriteLine("counter-rush: this build has no sound bank to export yet.");
        return 1;
    }
}
