using System.Diagnostics;
using Korvane.Engine.Platform;

namespace Korvane.Desktop;

/// <summary>
/// Reachability from the machine's network links, or none with --offline. The game asks every
/// frame, so the answer is the last lookup's, and a new lookup starts at most once a second on a
/// worker: reading the links costs a quarter of a millisecond each time and over ten the first.
/// Only a question asked before the very first lookup has ended waits for it.
/// </summary>
public sealed class DesktopNetwork : INetworkReachability
{
    private readonly bool _offline;
    private readonly Func<bool> _hasLink;
    private readonly TimeSpan _interval;
    private Task<bool>? _lookup;
    private long _lookupStartedAt;
    private NetworkReachability? _last;

    public DesktopNetwork(bool offline, Func<bool>? hasLink = null, TimeSpan? interval = null)
    {
        _offline = offline;
        _hasLink = hasLink ?? NetworkProbe.HasLink;
        _interval = interval ?? TimeSpan.FromSeconds(1);
        if (!offline)
        {
            StartLookup();
        }
    }

    public NetworkReachability Reachability
    {
        get
        {
            if (_offline)
            {
                return NetworkReachability.NotReachable;
            }
            if (_last is null)
            {
                Task.WaitAny(_lookup!);
            }
            if (_lookup is { IsCompleted: true } done)
            {
                // A lookup that failed could not find a working link.
                _last = done.IsCompletedSuccessfully && done.Result ? NetworkReachability.ViaLocalArea : NetworkReachability.NotReachable;
                _lookup = null;
            }
            if (_lookup is null && Stopwatch.GetElapsedTime(_lookupStartedAt) >= _interval)
            {
                StartLookup();
            }
            return _last!.Value;
        }
    }

    private void StartLookup()
    {
        _lookupStartedAt = Stopwatch.GetTimestamp();
        _lookup = Task.Run(_hasLink);
    }
}
