namespace CounterRush.Engine.Services;

/// <summary>The wall clock as local date and time. Real-time countdowns (energy, cool-downs) read it.</summary>
public interface ISystemClock
{
    DateTime Now { get; }
}
