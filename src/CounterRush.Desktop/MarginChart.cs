using System.Globalization;
using CounterRush.Game.Autoplay;
using ScottPlot;

namespace CounterRush.Desktop;

/// <summary>
/// The difficulty curve at a glance, one panel per restaurant played: a bar per sub-level, its
/// margin over the target in percent, green when won and red when not, the three sub-levels of a
/// level side by side and labelled with the level's number, and the restaurant's median margin as
/// a dashed line. Every panel has the same scale, so the restaurants compare at a glance.
/// </summary>
public static class MarginChart
{
    public const int Width = 1600;
    /// <summary>The height of one restaurant's panel.</summary>
    public const int PanelHeight = 380;

    private static readonly Color WonColour = Color.FromHex("#43A047");
    private static readonly Color LostColour = Color.FromHex("#E53935");
    private static readonly Color MedianColour = Color.FromHex("#1E5AA8");

    /// <summary>The image's height for this many panels.</summary>
    public static int HeightFor(int panels) => PanelHeight * Math.Max(1, panels);

    public static void Save(string path, IReadOnlyList<SubLevelResult> results, AutoPlaySettings settings)
    {
        var font = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Fredoka-Regular.ttf");
        var hasFont = File.Exists(font);
        if (hasFont) Fonts.AddFontFile("Fredoka", font);

        var groups = RestaurantResults.Of(results);
        // A new multiplot holds one plot already: the first panel.
        var multiplot = new Multiplot();
        Plot Panel(int i) => i < multiplot.Count() ? multiplot.GetPlot(i) : multiplot.AddPlot();
        if (groups.Count == 0)
        {
            var empty = Panel(0);
            empty.Title("No sub-level was played");
            if (hasFont) empty.Font.Set("Fredoka");
        }
        // One scale for every panel, the zero line always in sight.
        var low = Math.Min(0.0, results.Count > 0 ? results.Min(r => r.marginPercent) : 0.0);
        var high = Math.Max(10.0, results.Count > 0 ? results.Max(r => r.marginPercent) : 10.0);
        var pad = (high - low) * 0.08;
        var bot = settings.mode.ToString().ToLowerInvariant();
        for (var i = 0; i < groups.Count; i++)
        {
            var plot = Panel(i);
            if (hasFont) plot.Font.Set("Fredoka");
            Draw(plot, groups[i], bot);
            plot.Axes.SetLimitsY(low - pad, high + pad);
        }
        multiplot.SavePng(path, Width, HeightFor(groups.Count));
    }

    private static void Draw(Plot plot, RestaurantResults group, string bot)
    {
        var c = CultureInfo.InvariantCulture;
        var bars = new List<Bar>();
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        // A gap between levels, so the three sub-levels of each stand together.
        double position = 0;
        int? level = null;
        double levelStart = 0;
        var levels = group.results.Select(r => r.level).Distinct().Count();
        // Every level's number while they fit; past 40 levels every other one.
        var labelEvery = levels > 40 ? 2 : 1;
        var labelled = 0;
        void LabelLevel(double end)
        {
            if (level is not { } l) return;
            if (labelled++ % labelEvery == 0) ticks.AddMajor((levelStart + end) / 2.0, l.ToString(c));
        }
        foreach (var r in group.results)
        {
            if (r.level != level)
            {
                if (level is not null)
                {
                    LabelLevel(position - 1);
                    position += 0.6;
                }
                level = r.level;
                levelStart = position;
            }
            bars.Add(new Bar { Position = position, Value = r.marginPercent, FillColor = r.won ? WonColour : LostColour, LineWidth = 0, Size = 0.85 });
            position++;
        }
        LabelLevel(position - 1);
        plot.Add.Bars(bars);
        plot.Add.HorizontalLine(0, 1, Colors.Black);
        var median = plot.Add.HorizontalLine(group.medianMargin, 1.5f, MedianColour, LinePattern.Dashed);
        median.LegendText = string.Create(c, $"median {group.medianMargin:+0;-0;0}%");
        plot.ShowLegend(Alignment.UpperLeft); // the early levels keep the lowest margins
        plot.Axes.Bottom.TickGenerator = ticks;
        plot.Axes.Bottom.Label.Text = "level (its three sub-levels side by side)";
        plot.Axes.SetLimitsX(-1, position);
        plot.YLabel("margin (% of target)");
        plot.Title(string.Create(c, $"{group.name}, {group.levels}: {group.won} of {group.played} won ({bot} bot), margins {group.lowestMargin:+0;-0;0}% to {group.highestMargin:+0;-0;0}%"));
    }
}
