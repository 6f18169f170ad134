using CounterRush.Engine.Content;
using CounterRush.Game;
using CounterRush.Tests.Cafe;
using Xunit.Abstractions;

namespace CounterRush.Tests.Autoplay;

/// <summary>The bot's campaign from a fresh store, through taps at a person's pace.</summary>
public sealed class AutoplayCampaignTests(ITestOutputHelper output)
{
    private static FolderResources Resources() => new(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder());

    [Fact]
    public void The_default_bot_wins_every_sub_level_of_the_cafe_in_order()
    {
        using var campaign = new Campaign(Resources(), new AutoPlaySettings());
        var lost = new List<string>();
        for (var level = 1; level <= 20; level++)
            for (var sub = 1; sub <= 3; sub++)
            {
                var r = campaign.Play(level, sub);
                var line = $"{r.name}: {r.result} {r.targetKind} {r.reached}/{r.target} rule {r.sideRule} angry {r.customersAngry} burnt {r.itemsBurnt} coins {r.coinsEarned} in {r.seconds:F0} s";
                output.WriteLine(line);
                if (!r.won) lost.Add(line);
            }
        Assert.True(lost.Count == 0, "lost:\n" + string.Join("\n", lost));
    }
}
