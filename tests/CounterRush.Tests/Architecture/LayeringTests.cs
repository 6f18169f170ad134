using System.Reflection;
using System.Text.RegularExpressions;
using CounterRush.Game;
using NetArchTest.Rules;

namespace CounterRush.Tests.Architecture;

/// <summary>
/// The arrows between the folders point one way: a restaurant uses the shared game code, the game
/// uses the engine, and only the desktop program talks to raylib. A failure names every type (or
/// source line) that points the wrong way and what it reaches.
/// </summary>
public sealed class LayeringTests
{
    private static readonly Assembly engine = typeof(GameHost).Assembly;
    private static readonly Assembly game = typeof(GameScenes).Assembly;

    private const string Restaurants = "CounterRush.Game.Restaurants";
    private const string SharedCode = @"^CounterRush\.Game\.(Kitchen|Levels|Frontend|Progress|Rewards|Tutorials|Services|Autoplay)(\..+)?$";
    private const int RestaurantCount = 4;

    /// <summary>What belongs to one restaurant, and the kit only restaurant builders use; the registry and the definition types in <see cref="Restaurants"/> itself are shared.</summary>
    private static readonly string[] restaurantOwn =
        [.. Enumerable.Range(1, RestaurantCount).Select(n => $"{Restaurants}.Restaurant{n}"), $"{Restaurants}.Kit"];

    [Fact]
    public void Shared_game_code_never_names_a_restaurant_or_the_counter_kit()
    {
        var result = Types.InAssembly(game)
            .That().ResideInNamespaceMatching(SharedCode)
            .ShouldNot().HaveDependencyOnAny(restaurantOwn)
            .GetResult();
        var lines = SourceLinesNaming(SharedCode, _ => $@"\b{Regex.Escape(Restaurants)}\.(Restaurant\d+|Kit)\b");

        AssertNone("shared game code reaches into a restaurant", Offenders(result).Concat(lines));
    }

    [Fact]
    public void A_restaurant_never_names_another_restaurant()
    {
        var offenders = Enumerable.Range(1, RestaurantCount).SelectMany(n => Offenders(Types.InAssembly(game)
            .That().ResideInNamespaceMatching($@"^{Regex.Escape(Restaurants)}\.Restaurant{n}(\..+)?$")
            .ShouldNot().HaveDependencyOnAny([.. Enumerable.Range(1, RestaurantCount).Where(m => m != n).Select(m => $"{Restaurants}.Restaurant{m}")])
            .GetResult()));
        var lines = SourceLinesNaming($@"^{Regex.Escape(Restaurants)}\.Restaurant\d+(\..+)?$",
            ns => $@"\b{Regex.Escape(Restaurants)}\.Restaurant(?!{Regex.Match(ns, @"Restaurant(\d+)").Groups[1].Value}\b)\d+\b");

        AssertNone("a restaurant reaches into another restaurant", offenders.Concat(lines));
    }

    [Fact]
    public void The_engine_never_names_the_game()
    {
        var result = Types.InAssembly(engine).ShouldNot().HaveDependencyOnAny("CounterRush.Game").GetResult();

        AssertNone("the engine reaches into the game", Offenders(result));
    }

    [Fact]
    public void Only_the_desktop_program_talks_to_raylib()
    {
        var result = Types.InAssemblies([engine, game]).ShouldNot().HaveDependencyOnAny("Raylib_cs").GetResult();

        AssertNone("code outside the desktop program uses raylib", Offenders(result));
    }

    private static IEnumerable<string> Offenders(TestResult result)
    {
        // A namespace that moved away would otherwise let the rule pass on nothing.
        Assert.NotEmpty(result.SelectedTypesForTesting);
        return result.FailingTypes.Select(t => $"{t.FullName}{(string.IsNullOrEmpty(t.Explanation) ? "" : $": {t.Explanation}")}");
    }

    /// <summary>
    /// Lines of the game's source, in files whose namespace matches <paramref name="within"/>, that name
    /// a namespace the file must not use (<paramref name="forbidden"/> of the file's namespace). The
    /// compiled code cannot show these all: a constant taken from a restaurant (its scene's name) is
    /// copied into the caller and leaves no reference behind, but its using or qualified name does.
    /// </summary>
    private static IEnumerable<string> SourceLinesNaming(string within, Func<string, string> forbidden)
    {
        var root = GameSourceFolder();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            var lines = File.ReadAllLines(file);
            var ns = lines.Select(l => Regex.Match(l, @"^namespace\s+([\w.]+)")).FirstOrDefault(m => m.Success)?.Groups[1].Value;
            if (ns is null || !Regex.IsMatch(ns, within)) continue;
            var named = new Regex(forbidden(ns));
            for (var i = 0; i < lines.Length; i++)
            {
                var line = lines[i].Trim();
                if (!line.StartsWith("//", StringComparison.Ordinal) && named.IsMatch(line)) yield return $"{relative}:{i + 1}: {line}";
            }
        }
    }

    private static string GameSourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var source = Path.Combine(dir.FullName, "src", "CounterRush.Game");
            if (Directory.Exists(source)) return source;
        }
        throw new DirectoryNotFoundException("src/CounterRush.Game was not found above the test folder.");
    }

    private static void AssertNone(string what, IEnumerable<string> offenders)
    {
        var all = offenders.Distinct().Order(StringComparer.Ordinal).ToList();
        Assert.True(all.Count == 0, $"{what}:\n  {string.Join("\n  ", all)}");
    }
}
