namespace CounterRush.Engine;

/// <summary>
/// The long-lived single instance: the first object of its kind claims the slot and survives
/// scene loads; any later one (a scene that brings its own copy) removes itself. Releasing on
/// destroy frees the slot, so a fresh host starts without a stale instance.
/// </summary>
public static class SingleInstance
{
    /// <summary>
    /// Claims <paramref name="slot"/> for <paramref name="self"/>. False, with the newcomer's object
    /// destroyed, when another live instance already holds it.
    /// </summary>
    public static bool Claim<T>(ref T? slot, T self) where T : Behaviour
    {
        if (slot is { isDestroyed: false } && !ReferenceEquals(slot, self))
        {
            GameObject.Destroy(self.gameObject);
            return false;
        }
        slot = self;
        GameObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }

    public static void Release<T>(ref T? slot, T self) where T : Behaviour
    {
        if (ReferenceEquals(slot, self)) slot = null;
    }
}
