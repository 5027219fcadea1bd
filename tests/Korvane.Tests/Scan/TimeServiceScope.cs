using Korvane.Scan.Gacha;

namespace Korvane.Tests.Scan;

/// <summary>Sets the time service's address (and optionally its time limit) until disposed.</summary>
internal sealed class TimeServiceScope : IDisposable
{
    private readonly Uri? _address = TimeServiceSettings.Address;
    private readonly TimeSpan _limit = ServerTimeClient.TimeLimit;

    public TimeServiceScope(Uri? address, TimeSpan? limit = null)
    {
        TimeServiceSettings.Address = address;
        ServerTimeClient.TimeLimit = limit ?? _limit;
    }

    public void Dispose()
    {
        TimeServiceSettings.Address = _address;
        ServerTimeClient.TimeLimit = _limit;
    }
}
