namespace Korvane.Engine.Platform.Fakes;

/// <summary>Reachability set by the test; on the local network by default.</summary>
public sealed class FakeNetworkReachability : INetworkReachability
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalArea;
}
