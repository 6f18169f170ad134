/*
 * Holds one implementation of each platform service for a GameHost, which receives the bundle in
 * its constructor and lets the static facades reach it. Properties are required and init-only, so
 * an object initializer must name them all and none can be swapped later.
 */
using CounterRush.Engine.Services;

namespace CounterRush.Engine.Hosting;

/// <summary>Everything the platform lends the game, bundled for one host.</summary>
public sealed class HostServices
{
    /// <summary>
    /// GameHost disposes this store when it is itself disposed.
    /// </summary>
    public required IPreferenceStore prefs { get; init; }
    public required ISystemClock clock { get; init; }
    public required IRandomSource random { get; init; }
    public required IAudioOut audio { get; init; }
    public required INetworkStatus network { get; init; }
    public required IUrlOpener urls { get; init; }
    public required IToast toast { get; init; }
    public required IAnalyticsSink analytics { get; init; }
    public required IAdNetwork ads { get; init; }
    public required IApplicationInfo application { get; init; }
    public required IWindowSettings window { get; init; }
    public required IResources resources { get; init; }
    public required ILog log { get; init; }
}
