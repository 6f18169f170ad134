using CounterRush.Engine.UI;

namespace CounterRush.Engine;

/// <summary>Text resources and sprites by name.</summary>
public static class Resources
{
    private static Services.IResources store => GameHost.RequireCurrent().services.resources;

    public static string? LoadText(string name) => store.LoadText(name);
    public static Sprite? LoadSprite(string name) => store.LoadSprite(name);

    /// <summary>The sprite, or a clear complaint in the log and null when it is missing.</summary>
    public static Sprite? Sprite(string name)
    {
        var s = store.LoadSprite(name);
        if (s is null) Debug.Warn($"Missing picture '{name}'.");
        return s;
    }
}
