using System.Diagnostics;
using Korvane.Engine.Platform;

namespace Korvane.Desktop;

/// <summary>Reachability from the machine's network links, or none with --offline. Looked up at
/// most once a second, since the game may ask every frame.</summary>
public sealed class DesktopNetwork(bool offline, Func<bool>? hasLink = null) : INetworkReachability
{
    private readonly Func<bool> _hasLink = hasLink ?? NetworkProbe.HasLink;
    private long _checkedAt = long.MinValue;
    private NetworkReachability _last;

    public NetworkReachability Reachability
    {
        get
        {
            if (offline)
            {
                return NetworkReachability.NotReachable;
            }
            var now = Stopwatch.GetTimestamp();
            if (_checkedAt == long.MinValue || Stopwatch.GetElapsedTime(_checkedAt, now) >= TimeSpan.FromSeconds(1))
            {
                _last = _hasLink() ? NetworkReachability.ViaLocalArea : NetworkReachability.NotReachable;
                _checkedAt = now;
            }
            return _last;
        }
    }
}
