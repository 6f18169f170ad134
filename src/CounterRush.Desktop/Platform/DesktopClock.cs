using CounterRush.Engine.Services;

namespace CounterRush.Desktop.Platform;

/// <summary>The machine's local wall clock.</summary>
public sealed class DesktopClock : ISystemClock
{
    public DateTime Now => DateTime.Now;
}
