namespace CounterRush.Engine;

/// <summary>Short messages over the game that go away by themselves.</summary>
public static class Toast
{
    public static void Show(string message, bool longDuration = false) =>
        GameHost.RequireCurrent().services.toast.Show(message, longDuration);
}
