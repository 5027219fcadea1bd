namespace Korvane.Data;

/// <summary>
/// Does the disk work of every save on one background thread, so a save never stalls a frame.
/// Only the newest waiting snapshot is written: it holds everything the older ones did. The
/// outcome of the last write is kept for the main thread to read; nothing here logs, since the
/// log belongs to the main thread. Waits are measured on the time provider's timestamps, which
/// a step of the wall clock (a time sync, a changed date) does not move.
/// </summary>
public sealed class SaveFileWriter(SaveFileStore store, SaveFileCodec codec, TimeProvider? time = null) : IDisposable
{
    private readonly TimeProvider _time = time ?? TimeProvider.System;

    // A plain object: the waits below need Monitor, which System.Threading.Lock does not offer.
    private readonly object _lock = new();
    private Thread? _thread;
    private SaveSnapshot? _pending;
    private bool _writing;
    private bool _stopping;
    private volatile SaveWriteFailure? _failure;

    /// <summary>Why the last write failed, or none when it succeeded (or nothing was written yet).</summary>
    public SaveWriteFailure? Failure => _failure;

    /// <summary>Queues a snapshot, replacing one that waits; returns at once.</summary>
    public void Submit(SaveSnapshot snapshot)
    {
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            _pending = snapshot;
            if (_thread is null)
            {
                _thread = new Thread(Run) { Name = "save writer", IsBackground = true };
                _thread.Start();
            }
            Monitor.PulseAll(_lock);
        }
    }

    /// <summary>Waits until every submitted snapshot is on disk or has failed; false when the time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var started = _time.GetTimestamp();
        lock (_lock)
        {
            while (_pending is not null || _writing)
            {
                var left = timeout - _time.GetElapsedTime(started);
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }
                Monitor.Wait(_lock, left);
            }
            return true;
        }
    }

    /// <summary>Finishes what was submitted (within <paramref name="timeout"/>) and ends the thread.</summary>
    public bool Close(TimeSpan timeout)
    {
        var finished = WaitUntilIdle(timeout);
        Thread? thread;
        lock (_lock)
        {
            _stopping = true;
            thread = _thread;
            Monitor.PulseAll(_lock);
        }
        if (finished)
        {
            thread?.Join();
        }
        return finished;
    }

    public void Dispose() => Close(TimeSpan.FromSeconds(10));

    private void Run()
    {
        while (Take() is { } snapshot)
        {
            SaveWriteFailure? failure = null;
            try
            {
                store.Write(codec.Encode(snapshot.Json, snapshot.VectorText));
            }
            catch (Exception e)
            {
                failure = SaveWriteFailure.From(e);
            }
            lock (_lock)
            {
                _failure = failure;
                _writing = false;
                Monitor.PulseAll(_lock);
            }
        }
    }

    private SaveSnapshot? Take()
    {
        lock (_lock)
        {
            while (_pending is null && !_stopping)
            {
                Monitor.Wait(_lock);
            }
            if (_pending is not { } snapshot)
            {
                return null;
            }
            _pending = null;
            _writing = true;
            return snapshot;
        }
    }
}
