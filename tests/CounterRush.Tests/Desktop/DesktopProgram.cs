using System.Diagnostics;
using Xunit.Abstractions;

namespace CounterRush.Tests.Desktop;

/// <summary>
/// Finds and starts the built desktop program (it is not referenced by the tests: it is the real
/// executable, started as a player would). Each lookup says why it failed, for the skip message.
/// </summary>
internal static class DesktopProgram
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The program's CounterRush.dll built in the same configuration as the tests, else any build of it.</summary>
    public static (string? path, string why) Find()
    {
        var root = RepositoryRoot();
        if (root is null) return (null, "the repository root (CounterRush.slnx) was not found above the test folder");
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        foreach (var c in (string[])[configuration, configuration == "Release" ? "Debug" : "Release"])
        {
            var dll = Path.Combine(root, "src", "CounterRush.Desktop", "bin", c, "net10.0", "CounterRush.dll");
            if (File.Exists(dll)) return (dll, "");
        }
        return (null, $"the desktop program is not built (run: dotnet build src/CounterRush.Desktop -c {configuration})");
    }

    public static string? OnPath(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, tool);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>The dotnet host running these tests, so the program runs on the same runtime.</summary>
    public static string Dotnet() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public sealed record Result(int exitCode, string stdout, string stderr, bool timedOut);

    /// <summary>
    /// Starts the built program in a virtual 1920x1080 X screen with <paramref name="programArgs"/> and
    /// writes its log to <paramref name="output"/>; null, after one SKIPPED line, where xvfb-run or the
    /// build is missing. A run that did not exit in time or exited with an error fails the test.
    /// </summary>
    public static Result? RunInVirtualScreen(ITestOutputHelper output, IEnumerable<string> programArgs)
    {
        if (OnPath("xvfb-run") is not { } xvfb)
        {
            output.WriteLine("SKIPPED: xvfb-run is not installed (apt-get install xvfb xauth), so no window can open here.");
            return null;
        }
        var (program, why) = Find();
        if (program is null)
        {
            output.WriteLine($"SKIPPED: {why}.");
            return null;
        }
        var run = Run(xvfb, ["-a", "-s", "-screen 0 1920x1080x24", Dotnet(), program, .. programArgs]);
        output.WriteLine(run.stderr);
        Assert.False(run.timedOut, $"the program did not exit within {Patience.TotalSeconds} s");
        Assert.Equal(0, run.exitCode);
        return run;
    }

    /// <summary>
    /// Runs <paramref name="program"/> with <paramref name="args"/>, at most <see cref="Patience"/>; a run that hangs is killed.
    /// <paramref name="environment"/> sets variables for it (null removes one).
    /// </summary>
    public static Result Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new Result(-1, stdout.Result, stderr.Result, timedOut: true);
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result, timedOut: false);
    }

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CounterRush.slnx"))) return dir.FullName;
        return null;
    }
}
