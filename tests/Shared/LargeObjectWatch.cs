using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Korvane.Testing;

/// <summary>
/// Listens to the runtime's allocation events and keeps those of the large object heap (85 KB
/// and more): each such object is big enough to trigger one. The runtime hands its events over
/// late, so <see cref="Collect"/> starts and ends a stretch with a marker allocation and waits for it.
/// Only the objects of the thread that ran the stretch count: a background thread left by an
/// earlier test (a save writer, a finished task) allocates on its own time.
/// </summary>
internal sealed class LargeObjectWatch : EventListener
{
    private const int MarkerSize = 1_234_567;
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const int AllocationTick = 10;
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly ConcurrentQueue<(string Type, long Size, long Thread)> _seen = new();
    private readonly ManualResetEventSlim _markerSeen = new();
    private volatile bool _recording;
    private long _markerThread;

    /// <summary>The large objects allocated from now until the call, by type and size, the markers left out.</summary>
    public IReadOnlyList<(string Type, long Size)> Collect(Action stretch)
    {
        // A marker first as well: what the thread allocated just before the stretch (a file it
        // read, say) may still be on its way and must not count.
        AwaitMarker();
        _seen.Clear();
        _recording = true;
        stretch();
        var stretchThread = AwaitMarker();
        _recording = false;
        return [.. _seen.Where(s => s.Thread == stretchThread).Select(s => (s.Type, s.Size))];
    }

    private long AwaitMarker()
    {
        _markerSeen.Reset();
        GC.KeepAlive(new byte[MarkerSize]);
        if (!_markerSeen.Wait(TimeSpan.FromSeconds(20)))
        {
            throw new TimeoutException("the runtime's allocation events did not arrive");
        }

        return Interlocked.Read(ref _markerThread);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != AllocationTick || e.Payload is null || e.PayloadNames is null)
        {
            return;
        }

        int kind = Convert.ToInt32(e.Payload[e.PayloadNames.IndexOf("AllocationKind")]);
        if (kind != 1)
        {
            return;
        }

        string type = e.Payload[e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        long size = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("ObjectSize")]);
        if (type == "System.Byte[]" && size >= MarkerSize && size < MarkerSize + 64)
        {
            Interlocked.Exchange(ref _markerThread, e.OSThreadId);
            _markerSeen.Set();
            return;
        }

        if (_recording)
        {
            _seen.Enqueue((type, size, e.OSThreadId));
        }
    }
}
