/*
 * Measures how long a running level takes to step and draw, and prints the figures for a person or
 * script to read. Run needs an open window and a host with its scene loaded; it calls Fill to
 * advance the level and get a player for its table, then lets that player tap while frames are
 * drawn and timed. The timings gather in one array per phase, which are sorted only after the last
 * frame for Percentile to read. A missing counter or a window closed early gives exit code 1 and
 * no figures.
 */
using System.Diagnostics;
using System.Globalization;
using CounterRush.Desktop.Platform;
using CounterRush.Desktop.Rendering;
using CounterRush.Engine;
using CounterRush.Engine.Hosting;
using CounterRush.Engine.Rendering;
using CounterRush.Engine.Services;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Levels;
using Raylib_cs;

namespace CounterRush.Desktop;

/// <summary>
/// Frame-time measurement of a busy level on fixed 60 Hz game steps: the level first runs
/// undrawn until four customers wait; then its restaurant's scripted player taps the counter while it is drawn for
/// <see cref="WarmUpFrames"/> frames, then <c>N</c> frames are timed (step, draw and present, no
/// frame cap) and their percentiles printed on the standard output, one line each.
/// </summary>
public sealed class FrameBenchmark
{
    public const int WarmUpFrames = 60;
    /// <summary>
    /// Each frame advances the game by this much however long it took to draw, so 600 timed frames
    /// are 10 seconds of play on a slow or a fast machine.
    /// </summary>
    private const float Step = 1f / 60f;
    /// <summary>Game seconds the level may take, undrawn, to fill the counter before timing starts anyway.</summary>
    private const float MaxFillSeconds = 60f;
    /// <summary>
    /// Used twice: reaching it ends the undrawn fill, and it is the threshold for counting a timed
    /// frame as busy.
    /// </summary>
    public const int BusyCustomers = 4;

    private readonly LaunchOptions _options;
    private readonly ILog _log;

    public FrameBenchmark(LaunchOptions options, ILog log)
    {
        _options = options;
        _log = log;
    }

    public int Run(GameHost host, Renderer renderer, Overlays overlays, LocalAdNetwork ads, int frames)
    {
        var drawList = new DrawList();
        var player = Fill(host, ads);
        if (player is null)
        {
            Console.Error.WriteLine($"counter-rush: the benchmark found no counter it can play in scene '{_options.scene}'.");
            return 1;
        }
        _log.Info($"Benchmark: the counter has {player.waitingCustomers} customers waiting after {Time.time:0.0} s of game time; {WarmUpFrames} warm-up frames, then {frames} timed.");

        var total = new double[frames];
        var update = new double[frames];
        var draw = new double[frames];
        int measured = 0, busyFrames = 0, cookingFrames = 0, makingFrames = 0, collections = 0;
        // Warm-up frames have the indexes -60 to -1 and do the same work as timed ones; they leave
        // the loop body before anything is stored, so index 0 is the first timed frame.
        for (var i = -WarmUpFrames; i < frames; i++)
        {
            if (Raylib.WindowShouldClose()) break;
            // The count is taken here so that collections during the fill and the warm-up are left
            // out of the printed difference.
            if (i == 0) collections = GC.CollectionCount(0);
            var start = Stopwatch.GetTimestamp();
            ads.Update();
            // The player's choice of a tap falls inside the timed step; null means no tap this
            // frame.
            if (player.NextTap() is { } tap) host.QueueTap(tap);
            host.Step(Step);
            var stepped = Stopwatch.GetTimestamp();
            var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            host.BuildDrawList(drawList);
            Raylib.BeginDrawing();
            renderer.Begin(box);
            renderer.Draw(drawList);
            overlays.Draw();
            renderer.End();
            // Presenting happens in this call, so its time belongs to the draw part. A frame cap
            // or a wait for the display would be measured here too, which is why the caller turns
            // both off for a benchmark.
            Raylib.EndDrawing();
            var end = Stopwatch.GetTimestamp();
            if (i < 0) continue;
            total[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            update[i] = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
            draw[i] = Stopwatch.GetElapsedTime(stepped, end).TotalMilliseconds;
            measured++;
            // These looks at the counter come after the end stamp, so their cost is in none of the
            // timings.
            if (player.waitingCustomers >= BusyCustomers) busyFrames++;
            if (Cooking(player.table) > 0) cookingFrames++;
            if (Making(player.table)) makingFrames++;
        }

        // Slots of frames that never ran still hold zero and would pull the percentiles down, so a
        // partial run prints none.
        if (measured < frames)
        {
            Console.Error.WriteLine($"counter-rush: the window closed after {measured} of {frames} timed frames.");
            return 1;
        }
        var c = CultureInfo.InvariantCulture;
        Array.Sort(total);
        Console.WriteLine(string.Create(c, $"benchmark: {frames} frames at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, level {_options.level}-{_options.sub ?? 1}, after {WarmUpFrames} warm-up frames"));
        Console.WriteLine(string.Create(c, $"p50: {Percentile(total, 50):0.00} ms ({Fps(Percentile(total, 50)):0.0} fps)"));
        Console.WriteLine(string.Create(c, $"p90: {Percentile(total, 90):0.00} ms"));
        Console.WriteLine(string.Create(c, $"p99: {Percentile(total, 99):0.00} ms ({Fps(Percentile(total, 99)):0.0} fps)"));
        Console.WriteLine(string.Create(c, $"max: {total[^1]:0.00} ms"));
        // Each array is sorted on its own, which breaks the pairing by frame: the step and draw
        // percentiles need not add up to the total's.
        Array.Sort(update);
        Array.Sort(draw);
        Console.WriteLine(string.Create(c, $"split p50: step {Percentile(update, 50):0.00} ms, draw and present {Percentile(draw, 50):0.00} ms"));
        Console.WriteLine(string.Create(c, $"split p99: step {Percentile(update, 99):0.00} ms, draw and present {Percentile(draw, 99):0.00} ms; {GC.CollectionCount(0) - collections} garbage collections while timed"));
        Console.WriteLine(string.Create(c, $"busy: {BusyCustomers} customers waiting {Share(busyFrames, frames)}, a stove cooking {Share(cookingFrames, frames)}, a machine running {Share(makingFrames, frames)} of the frames"));
        // Only a warning: the timings are already printed and the exit code stays 0.
        if (busyFrames == 0)
            _log.Warn($"The counter never had {BusyCustomers} customers waiting while frames were timed: level {_options.level}-{_options.sub ?? 1} is not a busy level to measure.");
        return 0;
    }

    /// <summary>
    /// Lets the level run undrawn, on fixed steps and without taps, until four customers wait (or a
    /// minute has passed); returns the restaurant's player for the counter found, or null without one.
    /// </summary>
    private static ICounterPlayer? Fill(GameHost host, LocalAdNetwork ads)
    {
        ICounterPlayer? player = null;
        for (var t = 0f; t < MaxFillSeconds; t += Step)
        {
            // The table may appear only after some steps, so the search repeats until it yields a
            // player, which is then kept.
            player ??= FindTable(host) is { } table ? ICounterPlayer.For(table) : null;
            if (player is not null && player.waitingCustomers >= BusyCustomers) break;
            ads.Update();
            host.Step(Step);
        }
        // Covers a table that appeared during the very last step, after the loop's final search.
        return player ?? (FindTable(host) is { } found ? ICounterPlayer.For(found) : null);
    }

    private static Table? FindTable(GameHost host)
    {
        foreach (var root in host.roots)
            if (Find(root) is { } table) return table;
        return null;
    }

    /// <summary>
    /// Depth first, a node before its children, so the first table in tree order wins. The type
    /// name is written in full because Raylib_cs has a Transform as well.
    /// </summary>
    private static Table? Find(CounterRush.Engine.Transform t)
    {
        // The pattern passes over both a missing table and one already destroyed.
        if (t.gameObject.GetComponent<Table>() is { isDestroyed: false } table) return table;
        for (var i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i)) is { } found) return found;
        return null;
    }

    private static int Cooking(Table table)
    {
        var n = 0;
        foreach (var stove in table.stoveManager.stoves)
            if (stove.itemOnStove is not null) n++;
        return n;
    }

    private static bool Making(Table table)
    {
        foreach (var maker in table.makerManager.makers)
            if (maker.isWorking) return true;
        return false;
    }

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    public static double Percentile(double[] sorted, double percent)
    {
        if (sorted.Length == 0) return double.NaN;
        // For 5 values, p50 gives rank 3 (2.5 rounded up) and so index 2. The clamp keeps 0
        // percent, rank 0, on the first value.
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private static double Fps(double ms) => ms > 0 ? 1000.0 / ms : double.PositiveInfinity;

    /// <summary>
    /// The floor of 1 avoids dividing by zero; 1 of 3 gives 33%.
    /// </summary>
    private static string Share(int part, int whole) => $"{100.0 * part / Math.Max(1, whole):0}%";
}
