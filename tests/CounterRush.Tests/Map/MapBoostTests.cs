namespace CounterRush.Tests.Map;

/// <summary>
/// The boost row on the map's target screen: its dialogs give way to the target screen and back,
/// and once one closes nothing of theirs is left over the map.
/// </summary>
public sealed class MapBoostTests
{
    public static TheoryData<string, int> Paths => new()
    {
        // Instant cook opens after level 2: its free first try; no burn opens after level 3: its locked note.
        { "free first try taken", 2 },
        { "free first try crossed out", 2 },
        { "locked boost's note", 1 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_boost_dialog_closes_back_onto_a_target_screen_that_takes_taps(string path, int powerUp)
    {
        using var map = new MapRig(h => h.prefs.SetInt("LevelNumber", 2));
        map.TapLevel(2);
        map.host.Run(0.5f);
        var boosts = map.ui.boostManager!;
        var layer = boosts.bootsDialogue!.transform.parent!.gameObject;

        map.host.Tap(boosts.boosts[powerUp]!.gameObject);
        map.host.Run(0.6f);
        var dialog = powerUp == 2 ? boosts.bootsDialogue : boosts.dialogueInformation!;
        Assert.True(map.Showing(dialog));
        Assert.False(map.Showing(map.ui.targetScreen));

        if (path == "free first try taken") map.host.Tap(boosts.getFreeButton!);
        else if (path == "free first try crossed out") boosts.clickOnCrossButtonOfBoost();
        else boosts.clickOnCrossButtn(dialog);
        map.host.Run(0.6f);

        Assert.False(layer.activeSelf);
        Assert.True(map.Showing(map.ui.targetScreen));
        if (path == "free first try taken") Assert.True(boosts.boosts[powerUp]!.isBuy);
        map.TapButton(map.ui.targetScreen!, "Play");
        Assert.True(map.hub.loadingScreen!.activeInHierarchy);
    }
}
