using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Korvane.Testing;

/// <summary>
/// Listens to the runtime's allocation events and keeps those of the large object heap (85 KB
/// and more): each such object is big enough to trigger one. The runtime hands its events over
/// late, so <see cref="Collect"/> ends a stretch with a marker allocation and waits for it.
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

    /// <summary>The large objects allocated from now until the call, by type and size, the marker left out.</summary>
    public IReadOnlyList<(string Type, long Size)> Collect(Action stretch)
    {
        _seen.Clear();
        _markerSeen.Reset();
        _recording = true;
        stretch();
        GC.KeepAlive(new byte[MarkerSize]);
        bool arrived = _markerSeen.Wait(TimeSpan.FromSeconds(20));
        _recording = false;
        if (!arrived)
        {
            throw new TimeoutException("the runtime's allocation events did not arrive");
        }

        var stretchThread = Interlocked.Read(ref _markerThread);
        return [.. _seen.Where(s => s.Thread == stretchThread).Select(s => (s.Type, s.Size))];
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
        if (!_recording || e.EventId != AllocationTick || e.Payload is null || e.PayloadNames is null)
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

        _seen.Enqueue((type, size, e.OSThreadId));
    }
}
