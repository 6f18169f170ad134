using System.Globalization;
using CounterRush.Engine;

namespace CounterRush.Game.Progress;

/// <summary>
/// Moments of the real-time countdowns that outlive the game (energy, the cupcake maker, the prize
/// wheel) as the store keeps them: local-time milliseconds written as decimal text.
/// </summary>
public static class StoredMoment
{
    /// <summary>The current moment.</summary>
    public static long now => SystemClock.milliseconds;

    public static string text(long milliSeconds) => milliSeconds.ToString(CultureInfo.InvariantCulture);

    public static void write(string key, long milliSeconds) => Prefs.SetString(key, text(milliSeconds));

    /// <summary>
    /// The moment stored under <paramref name="key"/>. One that is missing or not a number reads as
    /// <paramref name="now"/> and is stored so: its countdown goes on from its stored seconds instead of jumping.
    /// </summary>
    public static long read(string key, long now)
    {
        var stored = Prefs.GetString(key, "");
        if (Prefs.HasKey(key) && long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var moment))
            return moment;
        if (Prefs.HasKey(key)) Debug.Warn($"The stored moment '{stored}' under \"{key}\" is not a number; its countdown goes on from now.");
        write(key, now);
        return now;
    }
}
