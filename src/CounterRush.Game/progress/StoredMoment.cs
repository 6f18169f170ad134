using System.Globalization;
using CounterRush.Engine;

namespace CounterRush.Game.Progress;

/// <summary>
/// Moments and countdowns of the real-time timers that outlive the game (energy, the cupcake maker,
/// the prize wheel) as the store keeps them: moments as local-time milliseconds written as decimal
/// text, countdowns as whole seconds left. A stored value the feature cannot have written (a damaged
/// or edited store) is put back in range with one warning, on the side that gives nothing away.
/// </summary>
public static class StoredMoment
{
    /// <summary>The earliest moment a countdown can have been stored at: 1 January 2000, local time.</summary>
    public static readonly long earliest = new DateTime(2000, 1, 1).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The latest moment the clock can tell.</summary>
    public static readonly long latest = DateTime.MaxValue.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The current moment.</summary>
    public static long now => SystemClock.milliseconds;

    public static string text(long milliSeconds) => milliSeconds.ToString(CultureInfo.InvariantCulture);

    public static void write(string key, long milliSeconds) => Prefs.SetString(key, text(milliSeconds));

    /// <summary>
    /// The moment stored under <paramref name="key"/>. One that is missing, not a number, or outside
    /// the moments a clock can tell (before <see cref="earliest"/> or after <see cref="latest"/>) reads
    /// as <paramref name="now"/> and is stored so: its countdown goes on from its stored seconds
    /// instead of jumping. A moment later than now (a clock set back) is kept: each countdown bounds
    /// what that does to it.
    /// </summary>
    public static long read(string key, long now)
    {
        var stored = Prefs.GetString(key, "");
        if (Prefs.HasKey(key) && long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var moment))
        {
            if (moment >= earliest && moment <= latest) return moment;
            Debug.Warn($"The stored moment {stored} under \"{key}\" is no moment a clock can tell; its countdown goes on from now.");
        }
        else if (Prefs.HasKey(key)) Debug.Warn($"The stored moment '{stored}' under \"{key}\" is not a number; its countdown goes on from now.");
        write(key, now);
        return now;
    }

    /// <summary>
    /// The seconds left of a countdown stored under <paramref name="key"/>, which the feature keeps
    /// between 0 and <paramref name="fullCycleSeconds"/> (one whole cycle: the full bar, a delivery,
    /// a cool-down). A value outside that range cannot be trusted either way: it is neither a wait of
    /// years nor a refill for free, but <paramref name="restartSeconds"/> (at most one cycle), stored
    /// so, with one warning.
    /// </summary>
    public static long countdown(string key, long fullCycleSeconds, long restartSeconds)
    {
        var cycle = Math.Max(0L, fullCycleSeconds);
        long stored = Prefs.GetInt(key, 0);
        if (stored >= 0 && stored <= cycle) return stored;
        var restart = Math.Clamp(restartSeconds, 0L, cycle);
        Debug.Warn(string.Create(CultureInfo.InvariantCulture,
            $"The stored countdown of {stored} s under \"{key}\" is outside 0 to {cycle} s; it starts over at {restart} s."));
        Prefs.SetInt(key, (int)Math.Min(restart, int.MaxValue));
        return restart;
    }
}
