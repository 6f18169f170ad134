using System.Text.Json;
using CounterRush.Engine.Services;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Progress;

/// <summary>
/// The level data "GameData" as read, parsed and checked against <see cref="LevelRules"/>, once per
/// run. The economy reads it as it wakes, unless the program read it beforehand, on a worker while
/// the preferences open, and handed it to <see cref="Frontend.GameBoot"/>.
/// Reading writes nothing to the log: the economy reports what it found.
/// </summary>
public sealed class LoadedLevelData
{
    /// <summary>The whole text as loaded; null when there was none.</summary>
    public string? text { get; }

    /// <summary>The parsed data; null when it could not be read.</summary>
    public JsonElement? root { get; }

    /// <summary>Why the data could not be read; null when it was read.</summary>
    public string? loadError { get; }

    /// <summary>The sub-levels that break a rule, with why (empty when the data could not be read).</summary>
    public Dictionary<(int level, int sub), string> refused { get; }

    private LoadedLevelData(string? text, JsonElement? root, string? loadError, Dictionary<(int, int), string> refused)
    {
        this.text = text;
        this.root = root;
        this.loadError = loadError;
        this.refused = refused;
    }

    public static LoadedLevelData Read(IResources resources) => Read(resources.LoadText(GameEconomy.levelDataResource));

    public static LoadedLevelData Read(string? text)
    {
        JsonElement root;
        try
        {
            root = LevelDataReader.Parse(text);
        }
        catch (InvalidDataException e)
        {
            var why = text is null
                ? $"the level data \"{GameEconomy.levelDataResource}\" is missing"
                : $"the level data \"{GameEconomy.levelDataResource}\" cannot be read: {e.Message}";
            return new LoadedLevelData(text, null, why, []);
        }
        return new LoadedLevelData(text, root, null, LevelRules.check(root));
    }
}
