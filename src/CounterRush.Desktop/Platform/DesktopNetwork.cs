using System.Net.NetworkInformation;
using CounterRush.Engine.Services;

namespace CounterRush.Desktop.Platform;

/// <summary>Whether any network interface is up. Asked at most every few seconds: the answer reads system files.</summary>
public sealed class DesktopNetwork : INetworkStatus
{
    private const long RecheckMilliseconds = 3000;
    private long _checkedAt = long.MinValue;
    private bool _reachable;

    public bool isReachable
    {
        get
        {
            var now = Environment.TickCount64;
            if (now - _checkedAt < RecheckMilliseconds) return _reachable;
            _checkedAt = now;
            try { _reachable = NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { _reachable = false; }
            return _reachable;
        }
    }
}
