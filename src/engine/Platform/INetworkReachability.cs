namespace Korvane.Engine.Platform;

/// <summary>The current network reachability.</summary>
public interface INetworkReachability
{
    NetworkReachability Reachability { get; }
}
