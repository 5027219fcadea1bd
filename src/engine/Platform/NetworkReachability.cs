namespace Korvane.Engine.Platform;

/// <summary>Whether, and how, the network can be reached.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrier,
    ViaLocalArea,
}
