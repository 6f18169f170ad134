using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;

namespace CounterRush.Tests.Cafe;

/// <summary>The failed screen tells the player why the level was lost.</summary>
public sealed class CafeLevelEndTests
{
    private static void TapNo(CafeRig cafe, GameObject dialog)
    {
        var no = dialog.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "No");
        cafe.host.Tap(no.gameObject);
    }

    [Theory]
    [InlineData(11, 1, true, "Something burned!")] // the rule forbids burning: churros are left on the stove
    [InlineData(4, 2, false, GameComplete.targetNotReachedMessage)] // a timed level left alone until its clock runs out
    public void Declining_the_offer_shows_the_failed_screen_with_the_reason(int level, int sub, bool burn, string message)
    {
        using var cafe = new CafeRig(level, sub);
        var host = cafe.host;
        var ui = cafe.root.GetComponentInChildren<UiMAnager>(includeInactive: true)!;
        var end = cafe.root.GetComponentInChildren<GameComplete>(includeInactive: true)!;
        var offer = burn ? ui.secondChanceDialogue! : ui.warningDialogue!;
        if (burn)
        {
            host.Run(4f);
            host.Tap(cafe.Shown<Table1_Churros>().Single(c => c.isClickable).gameObject);
        }
        Assert.True(host.RunUntil(() => offer.activeInHierarchy && Time.timeScale == 0f, 200f), "the offer never opened");
        TapNo(cafe, offer);
        Assert.True(host.RunUntil(() => end.levelFailDialogue!.activeInHierarchy, 5f));
        Assert.Equal(message, end.levelFailMessage!.text);
        Assert.True(end.levelFailMessage.gameObject.activeInHierarchy);

        // Behind the failed screen the level stands still: nobody's patience runs out any more.
        var manager = cafe.root.GetComponentInChildren<CustomerManager>(includeInactive: true)!;
        var waiting = manager.customerOnTableList.Where(c => c.isWaiting).ToList();
        var before = waiting.Select(c => c.timeOfCustomer).ToList();
        Time.timeScale = 1f;
        host.Run(10f);
        Assert.Equal(before, waiting.Select(c => c.timeOfCustomer).ToList());
    }

    [Fact]
    public void The_No_to_the_second_chance_holds_while_it_pops_away()
    {
        // The level runs on while the answer pops: neither a second burn nor a tap on "Use one" then may
        // reopen the offer or take the chance back.
        using var cafe = new CafeRig(11, 1);
        var host = cafe.host;
        var ui = cafe.root.GetComponentInChildren<UiMAnager>(includeInactive: true)!;
        var end = cafe.root.GetComponentInChildren<GameComplete>(includeInactive: true)!;
        host.Run(4f);
        host.Tap(cafe.Shown<Table1_Churros>().Single(c => c.isClickable).gameObject);
        Assert.True(host.RunUntil(() => ui.secondChanceDialogue!.activeInHierarchy && Time.timeScale == 0f, 60f), "the offer never opened");
        TapNo(cafe, ui.secondChanceDialogue!);
        host.Frame();
        cafe.table.setSideTargetStatus(2);
        // A "Use one" tapped on the offer as it pops away after the No is not a second answer.
        Prefs.SetInt(GameConstants.numberOfSecondChance, 1);
        host.Tap(ui.secondChanceDialogue!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Use").gameObject);
        Assert.True(host.RunUntil(() => end.isFailShown, 10f), "the level never failed");
        Assert.Equal(1, Prefs.GetInt(GameConstants.numberOfSecondChance, 0));
        Assert.False(cafe.table.isSecondChanceAvail);
        Assert.True(end.isSideRuleBroken);
        host.Run(5f);
        Assert.False(ui.secondChanceDialogue!.activeInHierarchy);
        Assert.True(end.levelFailDialogue!.activeInHierarchy);
    }
}

/// <summary>Replay from the failed screen.</summary>
public sealed class CafeReplayTests
{
    [Fact]
    public void Replay_returns_to_the_map_which_reopens_the_target_screen_of_the_same_level()
    {
        using var cafe = new CafeRig(11, 1, () =>
        {
            Prefs.SetInt("TotalEnergyOfTheGame", 5);
            Prefs.SetString("ActiveSceneName_", Restaurant1Scene.Name); // stored by the map when the level was chosen
        });
        var host = cafe.host;
        var ui = cafe.root.GetComponentInChildren<UiMAnager>(includeInactive: true)!;
        var end = cafe.root.GetComponentInChildren<GameComplete>(includeInactive: true)!;
        host.Run(4f);
        host.Tap(cafe.Shown<Table1_Churros>().Single(c => c.isClickable).gameObject);
        Assert.True(host.RunUntil(() => ui.secondChanceDialogue!.activeInHierarchy, 60f));
        host.Tap(ui.secondChanceDialogue!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "No").gameObject);
        Assert.True(host.RunUntil(() => end.levelFailDialogue!.activeInHierarchy, 5f));

        host.Tap(end.levelFailDialogue!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Replay").gameObject);
        Assert.True(host.RunUntil(() => end.isDestroyed, 10f), "the level was not left");
        host.Run(1f);
        var map = host.Find(LevelsUpgradesScene.Name).GetComponent<UpgradesAndLevelUI>()!;
        Assert.True(map.targetScreen!.activeInHierarchy);
        Assert.Equal("LEVEL 11 - 1", map.textForLevelNumber!.text);
        Assert.Equal(Restaurant1Scene.Name, map.sceneNameToLoad);
        Assert.Equal(0, host.prefs.GetInt("shouldTargetScreenOn", 0));
        Assert.Equal(1f, Time.timeScale);
    }
}
