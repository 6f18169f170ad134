/*
 * Forwards static calls to the current host's SceneManager, so callers need no host reference.
 */
namespace CounterRush.Engine;

/// <summary>The running host's scene manager, for game code.</summary>
public static class Scenes
{
    /// <summary>
    /// Looked up on every use, not cached, so calls follow a change of host.
    /// </summary>
    private static SceneManager manager => GameHost.RequireCurrent().scenes;

    public static SceneLoad LoadScene(string name) => manager.LoadScene(name);
    public static SceneLoad LoadSceneAsync(string name) => manager.LoadSceneAsync(name);
    public static string activeScene => manager.activeScene;
    public static bool Has(string name) => manager.Has(name);
}
