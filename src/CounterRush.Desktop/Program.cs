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
        var log = new ConsoleLog();
        if (options.exportSoundsDir is not null) return SoundExport.Run(options, log);
        if (options.headless) return AutoplayRunner.Run(options, log);
        return new DesktopGame(options, log).Run();
    }
}
