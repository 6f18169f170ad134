namespace CounterRush.Engine;

/// <summary>
/// The engine's clocks. <see cref="time"/> is the scaled game clock: it stands still while
/// <see cref="timeScale"/> is 0, and so does everything that waits on it (routines, tweens,
/// per-frame countdowns that use <see cref="deltaTime"/>). <see cref="realtimeSinceStartup"/> always runs.
/// </summary>
public static class Time
{
    private static Clock clock => GameHost.RequireCurrent().clock;

    /// <summary>Scaled seconds since the last frame (0 while paused by the time scale).</summary>
    public static float deltaTime => (float)clock.deltaTime;
    public static float unscaledDeltaTime => (float)clock.unscaledDeltaTime;
    public static float time => (float)clock.time;
    public static double timeAsDouble => clock.time;
    public static float unscaledTime => (float)clock.realtime;
    public static float realtimeSinceStartup => (float)clock.realtime;
    public static double realtimeSinceStartupAsDouble => clock.realtime;
    public static int frameCount => clock.frame;

    public static float timeScale
    {
        get => clock.timeScale;
        set => clock.timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
}

/// <summary>A host's clocks, advanced once per frame. Doubles so long sessions do not drift.</summary>
internal sealed class Clock
{
    /// <summary>Largest step one frame may take; a stalled window must not jump the game.</summary>
    public const double MaxStep = 0.1;

    public double time;
    public double realtime;
    public double deltaTime;
    public double unscaledDeltaTime;
    public float timeScale = 1f;
    public int frame;

    public void Advance(double unscaledStep)
    {
        if (double.IsNaN(unscaledStep) || unscaledStep < 0) unscaledStep = 0;
        unscaledDeltaTime = Math.Min(unscaledStep, MaxStep);
        deltaTime = unscaledDeltaTime * timeScale;
        time += deltaTime;
        realtime += unscaledStep;
        frame++;
    }
}
