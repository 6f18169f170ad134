using CounterRush.Game.Autoplay;
using ScottPlot;

namespace CounterRush.Desktop;

/// <summary>The difficulty curve at a glance: one bar per sub-level, its margin over the target in percent, green when won.</summary>
public static class MarginChart
{
    public const int Width = 1600, Height = 600;

    public static void Save(string path, IReadOnlyList<SubLevelResult> results, AutoPlaySettings settings)
    {
        var plot = new Plot();
        var font = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Fredoka-Regular.ttf");
        if (File.Exists(font))
        {
            Fonts.AddFontFile("Fredoka", font);
            plot.Font.Set("Fredoka");
        }
        var bars = new List<Bar>();
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        for (var i = 0; i < results.Count; i++)
        {
            var r = results[i];
            bars.Add(new Bar { Position = i, Value = r.marginPercent, FillColor = r.won ? Color.FromHex("#43A047") : Color.FromHex("#E53935"), LineWidth = 0 });
            ticks.AddMajor(i, r.name);
        }
        plot.Add.Bars(bars);
        plot.Add.HorizontalLine(0, 1, Colors.Black);
        plot.Axes.Bottom.TickGenerator = ticks;
        plot.Axes.Bottom.TickLabelStyle.Rotation = -90;
        plot.Axes.Bottom.TickLabelStyle.Alignment = Alignment.MiddleRight;
        plot.Title($"Margin over the target by sub-level ({settings.mode.ToString().ToLowerInvariant()} bot, {results.Count(r => r.won)} of {results.Count} won)");
        plot.YLabel("margin (% of target)");
        plot.SavePng(path, Width, Height);
    }
}
