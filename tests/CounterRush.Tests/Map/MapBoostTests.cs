using CounterRush.Game;

namespace CounterRush.Tests.Map;

/// <summary>The boost row on the map's target screen: its buy dialog gives way to the target screen and back.</summary>
public sealed class MapBoostTests
{
    [Fact]
    public void A_boost_on_the_target_screen_opens_its_dialog_and_closing_it_brings_the_target_screen_back()
    {
        using var map = new MapRig(h => h.prefs.SetInt("LevelNumber", 2));
        map.TapLevel(2);
        map.host.Run(0.5f);
        var boosts = map.ui.boostManager!;
        Assert.True(map.Showing(boosts.gameObject));

        map.host.Tap(boosts.boosts[2]!.gameObject); // instant cook, unlocked from level 2: its free first try
        map.host.Run(0.6f);
        Assert.True(map.Showing(boosts.bootsDialogue));
        Assert.False(map.Showing(map.ui.targetScreen));

        boosts.clickOnCrossButtonOfBoost();
        map.host.Run(0.6f);
        Assert.False(map.Showing(boosts.bootsDialogue));
        Assert.True(map.Showing(map.ui.targetScreen));
    }
}
