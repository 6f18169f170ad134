namespace CounterRush.Engine;

/// <summary>The wall clock in local time; <see cref="ticks"/> counts 100-ns steps as the stored moments do.</summary>
public static class SystemClock
{
    public static DateTime Now => GameHost.RequireCurrent().services.clock.Now;
    public static long ticks => Now.Ticks;
    /// <summary>Local-time milliseconds: the form in which moments are stored.</summary>
    public static long milliseconds => Now.Ticks / TimeSpan.TicksPerMillisecond;
}
