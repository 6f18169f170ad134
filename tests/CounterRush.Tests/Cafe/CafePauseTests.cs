using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;

namespace CounterRush.Tests.Cafe;

/// <summary>
/// A level pauses when the game goes to the background (another window, minimised) as with its pause
/// button: the clock and the customers' patience wait, and the pause dialog greets the player back.
/// The pause key (Space or P) opens and closes the same dialog.
/// </summary>
public sealed class CafePauseTests
{
    private static (CafeRig cafe, UiMAnager ui) Playing()
    {
        var cafe = new CafeRig(4, 2); // a timed level with no tutorial
        var ui = cafe.root.GetComponentInChildren<UiMAnager>(includeInactive: true)!;
        Assert.True(cafe.host.RunUntil(() => ui.pauseButton!.GetComponent<Button>()!.interactable, 30f), "the level clock never started");
        cafe.host.Run(2f);
        return (cafe, ui);
    }

    [Fact]
    public void Going_to_the_background_pauses_the_level_with_its_dialog_and_nothing_runs_while_away()
    {
        var (cafe, ui) = Playing();
        using var _ = cafe;
        var host = cafe.host;
        var clock = cafe.root.GetComponentInChildren<TimerOrCustomer>(includeInactive: true)!.textOfTask!;
        var waiting = cafe.Waiting();
        Assert.NotEmpty(waiting);

        host.SetApplicationPaused(true);
        host.Frame();
        Assert.Equal(0f, Time.timeScale); // at once, not after the dialog's pop
        var clockThen = clock.text;
        var patienceThen = waiting.Select(c => c.timeOfCustomer).ToList();
        host.Run(15f);
        Assert.Equal(clockThen, clock.text);
        Assert.Equal(patienceThen, waiting.Select(c => c.timeOfCustomer).ToList());

        host.SetApplicationPaused(false);
        host.Run(1f);
        Assert.True(ui.pauseDialogue!.activeInHierarchy, "the pause dialog greets the player back");
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(patienceThen, waiting.Select(c => c.timeOfCustomer).ToList());
    }

    [Fact]
    public void Background_before_the_clock_runs_holds_the_level_still_and_gives_it_back()
    {
        using var cafe = new CafeRig(4, 2);
        var host = cafe.host;
        var ui = cafe.root.GetComponentInChildren<UiMAnager>(includeInactive: true)!;
        host.Run(0.5f);
        Assert.False(ui.pauseButton!.GetComponent<Button>()!.interactable);

        host.SetApplicationPaused(true);
        host.Run(10f);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(ui.pauseButton.GetComponent<Button>()!.interactable, "the first customers did not walk in while away");
        host.SetApplicationPaused(false);
        host.Frame();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(ui.pauseDialogue!.activeInHierarchy);
    }

    [Fact]
    public void The_pause_key_opens_the_pause_dialog_and_closes_it_again()
    {
        var (cafe, ui) = Playing();
        using var _ = cafe;
        var host = cafe.host;

        host.PressKey(GameKey.Pause);
        host.Run(1f);
        Assert.True(ui.pauseDialogue!.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);

        host.PressKey(GameKey.Pause);
        host.Run(1f);
        Assert.False(ui.pauseDialogue.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
    }
}
