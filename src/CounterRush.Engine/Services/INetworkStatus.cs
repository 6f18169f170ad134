namespace CounterRush.Engine.Services;

public interface INetworkStatus
{
    /// <summary>True when the machine has a network connection the ad and analytics services could use.</summary>
    bool isReachable { get; }
}
