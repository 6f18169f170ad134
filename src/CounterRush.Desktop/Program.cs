using CounterRush.Desktop.Platform;

namespace CounterRush.Desktop;

/// <summary>The command line: help, mistakes (exit 2), the sound export, or the game in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = LaunchOptions.Parse(args);
        if (error is not null)
        {
            Console.Error.WriteLine($"counter-rush: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options!.help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        // A folder that cannot hold a store is a mistake of the command line, not a run kept in memory.
        var chosen = options.dataDir is not null
            ? (folder: options.dataDir, source: "--data-dir")
            : (folder: Environment.GetEnvironmentVariable(CounterRush.Engine.Services.DataFolder.EnvironmentVariable), source: CounterRush.Engine.Services.DataFolder.EnvironmentVariable);
        if (options.exportSoundsDir is null && !string.IsNullOrWhiteSpace(chosen.folder)
            && LaunchOptions.CannotHoldProgress(chosen.folder, chosen.source) is { } unusable)
        {
            Console.Error.WriteLine($"counter-rush: {unusable}");
            return 2;
        }
        var log = new ConsoleLog();
        if (options.exportSoundsDir is not null) return SoundExport.Run(options, log);
        if (options.headless) return AutoplayRunner.Run(options, log);
        return new DesktopGame(options, log).Run();
    }
}
