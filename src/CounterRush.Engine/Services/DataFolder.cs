namespace CounterRush.Engine.Services;

/// <summary>
/// Where the game keeps the player's files. The first of these that is set wins:
/// the <c>--data-dir</c> command-line value, the <c>COUNTER_RUSH_DATA_DIR</c> environment
/// variable, then <c>CounterRush</c> under the user's local application data folder.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "COUNTER_RUSH_DATA_DIR";
    public const string FolderName = "CounterRush";
    public const string PreferencesFileName = "prefs.db";

    /// <summary>The full path of the data folder. Empty or blank values count as not given.</summary>
    public static string Resolve(string? commandLineValue) =>
        Resolve(
            commandLineValue,
            Environment.GetEnvironmentVariable(EnvironmentVariable),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>The preferences file inside <paramref name="dataFolder"/>.</summary>
    public static string PreferencesFile(string dataFolder) => Path.Combine(dataFolder, PreferencesFileName);

    internal static string Resolve(string? commandLineValue, string? environmentValue, string? localApplicationData)
    {
        if (!string.IsNullOrWhiteSpace(commandLineValue))
            return Path.GetFullPath(commandLineValue);
        if (!string.IsNullOrWhiteSpace(environmentValue))
            return Path.GetFullPath(environmentValue);
        // Without a home folder the system reports no local application data; fall back to the
        // folder the game runs from rather than the working directory, which can be anywhere.
        string root = string.IsNullOrWhiteSpace(localApplicationData) ? AppContext.BaseDirectory : localApplicationData;
        return Path.GetFullPath(Path.Combine(root, FolderName));
    }
}
