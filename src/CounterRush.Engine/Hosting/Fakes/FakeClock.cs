using CounterRush.Engine.Services;

namespace CounterRush.Engine.Hosting.Fakes;

/// <summary>
/// A wall clock that tests move. It follows the host's real time as frames run (so real-time
/// countdowns tick in tests too) and can jump forwards or backwards, as a player's clock may.
/// </summary>
public sealed class FakeClock(DateTime start) : ISystemClock
{
    public FakeClock() : this(new DateTime(2026, 3, 14, 9, 0, 0, DateTimeKind.Local)) { }

    public DateTime Now { get; private set; } = start;

    public void Advance(TimeSpan by) => Now += by;
    public void Set(DateTime moment) => Now = moment;
}
