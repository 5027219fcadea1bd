/*
 * Tests the background writer that takes snapshots through Submit and stores the newest one. Most
 * of the control comes from the second constructor argument of SaveFileStore, a delegate that
 * stands in for the final move onto the save path; it runs during a write, so a test can hold it,
 * count it or make it throw. WaitUntilIdle and Close tell when the work is done, after which the
 * tests read Failure and the stored file.
 */
using System.Diagnostics;
using Korvane.Data;
using Korvane.Testing;

namespace Korvane.Tests.Data.Save;

public sealed class SaveFileWriterTests : IDisposable
{
    private const string Key = "writerkey0writerkey1writerkey2wr";
    /// <summary>
    /// An upper limit, not a delay: the waits return as soon as they are signalled, and a stuck
    /// writer fails the test after ten seconds.
    /// </summary>
    private static readonly TimeSpan t_wait = TimeSpan.FromSeconds(10);

    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-writer-").FullName;
    private readonly SaveFileCodec _codec = new(Key);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SavePath => Path.Combine(_folder, "svf.sv");

    /// <summary>
    /// The record is turned into JSON here, before submitting, so the writer never touches a live
    /// SaveData.
    /// </summary>
    private static SaveSnapshot Snapshot(double money, string vectorText = "0123456789abcdef")
    {
        var data = new SaveData();
        data.Money.Value = money;
        return new SaveSnapshot(SaveDataJson.ToJson(data), vectorText);
    }

    /// <summary>
    /// Decodes the file from disk, so it shows what was stored and not what the writer believes.
    /// Call it only when no write is in progress.
    /// </summary>
    private double StoredMoney()
    {
        Assert.True(_codec.TryDecode(File.ReadAllBytes(SavePath), out var json, out var error), error);
        return SaveDataJson.FromJson(json)!.Money.Value;
    }

    [Fact]
    public void Snapshots_that_wait_behind_a_slow_write_give_way_to_the_newest()
    {
        using var release = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        var moves = 0;
        // The first move waits here until release is set. The event stays set afterwards, so the
        // second move passes straight through.
        var store = new SaveFileStore(SavePath, (from, to) =>
        {
            Interlocked.Increment(ref moves);
            started.Set();
            release.Wait(t_wait);
            File.Move(from, to, overwrite: true);
        });
        // Declared after the two events so that it is disposed before them, while its write may
        // still use them.
        using var writer = new SaveFileWriter(store, _codec);

        writer.Submit(Snapshot(1));
        // Without this wait snapshot 1 might still be queued when 2 and 3 arrive and be replaced
        // as well, which would make the count of moves 1.
        Assert.True(started.Wait(t_wait));
        writer.Submit(Snapshot(2));
        writer.Submit(Snapshot(3));
        Assert.False(writer.WaitUntilIdle(TimeSpan.FromMilliseconds(50)));
        release.Set();

        Assert.True(writer.WaitUntilIdle(t_wait));
        // One move for snapshot 1 and one for 3. Snapshot 2 was replaced while it waited and never
        // reached the disk.
        Assert.Equal(2, moves);
        Assert.Equal(3, StoredMoney());
        Assert.Null(writer.Failure);
    }

    /// <summary>
    /// The number given to IOException becomes its HResult. The three IOException rows share a
    /// type, so 28 and 122 must be told from 5 by that number or the message.
    /// </summary>
    public static TheoryData<Exception, string> Failures => new()
    {
        { new IOException("No space left on device", 28), SaveWriteFailure.DiskFullReason },
        { new IOException("Disk quota exceeded", 122), SaveWriteFailure.DiskFullReason },
        { new UnauthorizedAccessException("Access to the path is denied"), SaveWriteFailure.NotAllowedReason },
        { new IOException("Input/output error", 5), SaveWriteFailure.OtherReason },
    };

    [Theory]
    [MemberData(nameof(Failures), DisableDiscoveryEnumeration = true)]
    public void A_failed_write_keeps_the_old_save_byte_for_byte_and_says_why_until_a_write_succeeds(Exception fault, string reason)
    {
        // The delegate reads this variable at each move: null lets the move happen, anything else
        // is thrown in its place. The test changes it only while the writer is idle.
        Exception? injected = null;
        var store = new SaveFileStore(SavePath, (from, to) =>
        {
            if (injected is not null)
            {
                throw injected;
            }
            File.Move(from, to, overwrite: true);
        });
        using var writer = new SaveFileWriter(store, _codec);
        writer.Submit(Snapshot(100));
        Assert.True(writer.WaitUntilIdle(t_wait));
        var old = File.ReadAllBytes(SavePath);

        injected = fault;
        // Both the amount and the vector differ from the first save, so even a partial overwrite
        // would show in the byte comparison.
        writer.Submit(Snapshot(200, "fedcba9876543210"));
        Assert.True(writer.WaitUntilIdle(t_wait));

        Assert.Equal(old, File.ReadAllBytes(SavePath));
        Assert.Equal(new SaveWriteFailure(reason, fault.Message), writer.Failure);

        injected = null;
        writer.Submit(Snapshot(300));
        Assert.True(writer.WaitUntilIdle(t_wait));
        // A failure stays visible only until a later write succeeds; the writer itself keeps
        // working after it.
        Assert.Null(writer.Failure);
        Assert.Equal(300, StoredMoney());
    }

    [Fact]
    public void Closing_writes_what_was_submitted_and_refuses_more()
    {
        var writer = new SaveFileWriter(new SaveFileStore(SavePath), _codec);
        writer.Submit(Snapshot(42));

        // There is no wait before this call, so Close itself has to finish the pending write
        // before it returns true.
        Assert.True(writer.Close(t_wait));

        Assert.Equal(42, StoredMoney());
        Assert.Throws<ObjectDisposedException>(() => writer.Submit(Snapshot(43)));
    }

    // A wait measured on the wall clock ended at once when the clock jumped ahead, and never when it jumped back.
    [Theory]
    [InlineData(3600)]
    [InlineData(-86400)]
    public void A_wait_for_a_hung_write_keeps_its_length_whatever_the_wall_clock_does(int stepSeconds)
    {
        using var release = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        var store = new SaveFileStore(SavePath, (_, _) =>
        {
            started.Set();
            // Longer than the 60 seconds allowed for the join below, so the write cannot finish by
            // itself and end the wait early.
            release.Wait(TimeSpan.FromMinutes(2));
        });
        var writer = new SaveFileWriter(store, _codec, new SteppingWallClock(TimeSpan.FromSeconds(stepSeconds)));
        var wait = TimeSpan.FromSeconds(0.5);
        writer.Submit(Snapshot(1));
        Assert.True(started.Wait(t_wait));

        var waited = Stopwatch.StartNew();
        // Stays null if the wait never returns, which tells that apart from a wait that returned
        // false.
        bool? finished = null;
        // The wait runs on its own thread so that an endless one fails the join instead of hanging
        // the test; as a background thread it cannot keep the process alive.
        var waiting = new Thread(() => finished = writer.WaitUntilIdle(wait)) { IsBackground = true };
        waiting.Start();
        var ended = waiting.Join(TimeSpan.FromSeconds(60));
        waited.Stop();
        // Released before the assertions, so a failing one does not leave the writer's thread
        // held.
        release.Set();

        Assert.True(ended, "the wait did not end");
        Assert.False(finished);
        Assert.True(waited.Elapsed >= wait, $"the wait ended after {waited.Elapsed.TotalSeconds:0.000} s");
        Assert.True(writer.Close(t_wait));
    }
}
