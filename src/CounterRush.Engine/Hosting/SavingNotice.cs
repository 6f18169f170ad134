namespace CounterRush.Engine.Hosting;

/// <summary>
/// Tells the player, over whatever scene is showing, when progress stops reaching the disk (once
/// for each new cause, with the store's own words naming the folder) and once when it is saved
/// again. It never stops play: the store keeps every value for the run meanwhile.
/// </summary>
internal sealed class SavingNotice
{
    public const string SavedAgain = "Progress is saved again";

    private string? _shown;

    /// <summary>Once a frame: the store gets its chance to try the disk again, then the player hears of a change.</summary>
    public void Check(HostServices services)
    {
        services.prefs.RetrySaving();
        string? problem = services.prefs.savingProblem;
        if (problem == _shown)
            return;
        if (problem is not null)
            services.toast.Show(problem, longDuration: true);
        else
            services.toast.Show(SavedAgain, longDuration: false);
        _shown = problem;
    }
}
