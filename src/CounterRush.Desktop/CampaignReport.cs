/*
 * Saves the results of an autoplay campaign as files that share one path stem and differ in
 * extension. Write serializes the figures to JSON, has Table lay out the same results as text,
 * then leaves the picture to MarginChart, so a failed chart costs neither of the others. Both
 * outputs take their restaurant figures from RestaurantResults.Of and list the sub-levels in the
 * order given.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CounterRush.Engine.Services;
using CounterRush.Game.Autoplay;

namespace CounterRush.Desktop;

/// <summary>The autoplay campaign's report: FILE.json (every figure), FILE.txt (a table to read) and FILE.png (margin by sub-level).</summary>
public static class CampaignReport
{
    /// <summary>
    /// Property names go out exactly as the anonymous types in Write spell them, so renaming a
    /// member there changes a key in the file.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = null };

    /// <summary>Writes the three files beside each other; returns their paths. A chart that cannot be drawn is logged and skipped.</summary>
    public static List<string> Write(string file, IReadOnlyList<SubLevelResult> results, AutoPlaySettings settings, TimeSpan took, ILog log)
    {
        // Only a lower-case .json, .txt or .png ending is taken off: out/run.json gives the stem
        // out/run, while run.v2 stays whole and becomes run.v2.json. A bare .json would leave an
        // empty stem, so it is kept.
        var stem = Path.GetFullPath(Path.ChangeExtension(file, null) is { Length: > 0 } s && Path.GetExtension(file) is ".json" or ".txt" or ".png" ? s : file);
        if (Path.GetDirectoryName(stem) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        var written = new List<string>();

        var json = stem + ".json";
        // Restaurant numbers are zero-based in the program and one-based here. The played count at
        // the top takes in skipped results too; percentages and seconds are rounded, the margin
        // itself is not.
        File.WriteAllText(json, JsonSerializer.Serialize(new
        {
            bot = settings.mode.ToString().ToLowerInvariant(),
            settings.tapInterval,
            settings.reactionDelay,
            settings.seed,
            seconds = Math.Round(took.TotalSeconds, 3),
            won = results.Count(r => r.won),
            played = results.Count,
            skipped = results.Count(r => r.skipped),
            restaurants = RestaurantResults.Of(results).Select(g => new
            {
                number = g.restaurant.number + 1, g.restaurant.title, g.firstLevel, g.lastLevel, g.played, g.won,
                lowestMarginPercent = Math.Round(g.lowestMargin, 1), medianMarginPercent = Math.Round(g.medianMargin, 1),
                highestMarginPercent = Math.Round(g.highestMargin, 1), g.customersAngry, g.itemsBurnt, seconds = Math.Round(g.seconds, 1),
            }),
            subLevels = results.Select(r => new
            {
                r.level, r.sub, target = r.targetKind, targetValue = r.target, r.reached, r.margin,
                marginPercent = Math.Round(r.marginPercent, 1), r.sideRule, r.coinsEarned, r.customersAngry, r.itemsBurnt,
                r.result, r.skipped, seconds = Math.Round(r.seconds, 1), r.upgradesBought,
            }),
        }, Json));
        written.Add(json);

        var txt = stem + ".txt";
        File.WriteAllText(txt, Table(results, settings));
        written.Add(txt);

        var png = stem + ".png";
        try
        {
            // The path joins the list only once Save has returned; exceptions outside the filter
            // below go on to the caller.
            MarginChart.Save(png, results, settings);
            written.Add(png);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or IOException)
        {
            log.Warn($"The margin chart could not be drawn ({e.GetBaseException().Message}); the JSON and the table are written.");
        }
        return written;
    }

    public static string Table(IReadOnlyList<SubLevelResult> results, AutoPlaySettings settings)
    {
        var c = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.AppendLine(string.Create(c, $"Autoplay campaign: {settings.mode.ToString().ToLowerInvariant()} bot, {settings.tapInterval:0.##} s between taps, {settings.reactionDelay:0.##} s reaction; won {results.Count(r => r.won)} of {results.Count}."));
        b.AppendLine();
        b.AppendLine("margin: what was reached over the target (a level runs its whole clock or customer list), and as a share of it.");
        b.AppendLine();
        b.AppendLine("restaurant                          levels    won      margin low / median / high  angry  burnt  game time");
        b.AppendLine("----------------------------------  --------  -------  --------------------------  -----  -----  ---------");
        foreach (var g in RestaurantResults.Of(results))
        {
            // The format sections are for positive, negative and zero: 12.4 gives +12%, -3.6 gives
            // -4%, and 0.3, which rounds to zero, a plain 0%. The percent sign stands outside the
            // braces, so nothing is multiplied by 100.
            var margins = string.Create(c, $"{g.lowestMargin:+0;-0;0}% / {g.medianMargin:+0;-0;0}% / {g.highestMargin:+0;-0;0}%");
            // The widths repeat the dashes of the heading; change both together or the columns no
            // longer line up.
            b.AppendLine(string.Create(c, $"{Cut(g.name, 34),-34}  {$"{g.firstLevel}-{g.lastLevel}",-8}  {$"{g.won}/{g.played}",-7}  {margins,-26}  {g.customersAngry,5}  {g.itemsBurnt,5}  {TimeSpan.FromSeconds(g.seconds):h\\:mm\\:ss}"));
        }
        b.AppendLine();
        b.AppendLine("level  sub  target        reached  margin          coins  angry  burnt  result");
        b.AppendLine("-----  ---  ------------  -------  --------------  -----  -----  -----  ------------------");
        foreach (var r in results)
        {
            var target = $"{r.targetKind} {r.target}";
            var margin = string.Create(c, $"{r.margin:+0;-0;0} ({r.marginPercent:+0;-0;0}%)");
            var result = r.result + (r.upgradesBought.Count switch { 0 => "", 1 => " (after 1 upgrade)", var n => $" (after {n} upgrades)" })
                + (r.skipped ? ", skipped" : "");
            b.AppendLine(string.Create(c, $"{r.level,5}  {r.sub,3}  {target,-12}  {r.reached,7}  {margin,-14}  {r.coinsEarned,5}  {r.customersAngry,5}  {r.itemsBurnt,5}  {result}"));
        }
        return b.ToString();
    }

    /// <summary>
    /// Longer text keeps width - 1 characters plus the ellipsis: at 34, a 40-character name becomes
    /// 33 and one, filling the column exactly.
    /// </summary>
    private static string Cut(string text, int width) => text.Length <= width ? text : text[..(width - 1)] + "…";
}
