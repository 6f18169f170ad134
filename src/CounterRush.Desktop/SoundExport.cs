/*
 * Builds a sound bank from one seed and hands it to the exporter, printing each file name as the
 * exporter reports it. The result is an exit code: 0 on success, 1 when an I/O or access error
 * interrupts the work, with the reason on the error stream.
 */
using System.Diagnostics;
using CounterRush.Engine.Services;
using CounterRush.Game.Frontend.Audio;

namespace CounterRush.Desktop;

/// <summary><c>--export-sounds DIR</c>: every cue and music loop written as a WAV file, without a window.</summary>
public static class SoundExport
{
    public static int Run(LaunchOptions options, ILog log)
    {
        var folder = Path.GetFullPath(options.exportSoundsDir!);
        // Without a given seed the export uses 1, so plain runs all ask for the same bank.
        var seed = options.seed ?? 1;
        var watch = Stopwatch.StartNew();
        Console.WriteLine($"Synthesizing the sound bank (seed {seed})...");
        try
        {
            var bank = SoundBank.Create(seed);
            Console.WriteLine($"Synthesized in {watch.Elapsed.TotalSeconds:0.00} s; writing to {folder}");
            var count = 0;
            var written = SoundExporter.ExportAll(bank, folder, path =>
            {
                count++;
                Console.WriteLine($"  [{count,3}] {Path.GetFileName(path)}");
            });
            Console.WriteLine($"Wrote {written.Count} WAV files to {folder} in {watch.Elapsed.TotalSeconds:0.00} s.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"counter-rush: could not write the sounds to '{folder}': {e.Message}");
            return 1;
        }
    }
}
