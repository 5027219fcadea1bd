/*
 * Checks that one Korvane at a time holds a data folder. DataFolderLock.TryTake returns a holder
 * to dispose, or null with a problem text. Called without a FolderLocking it uses the real system;
 * WithoutFlock instead makes flock fail, which leads to the fallback of one owner file per
 * process, judged against the _running table. The tests cover release, stale owner files, two
 * racing starts, and a lock file name occupied by something else. Each test works in its own
 * temporary folders, deleted in Dispose.
 */
namespace Korvane.Desktop.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private const int NoLocks = 37;
    private const string Boot = "boot-now";

    private readonly string _folder = Directory.CreateTempSubdirectory("korvane-lock-").FullName;
    private readonly string _other = Directory.CreateTempSubdirectory("korvane-lock-").FullName;

    // The process table the fallback looks in: ids that run, and when each started.
    private readonly Dictionary<int, long> _running = new() { [100] = 5000, [200] = 6000, [300] = 7000 };

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_other, recursive: true);
    }

    // A file system without flock, seen by the process with id processId.
    private FolderLocking WithoutFlock(int processId, int errno = NoLocks)
    {
        // The first lambda answers with errno whatever it is given, so flock never succeeds. The
        // owner's start ticks come from the same table StartTicksOf reads, so id 100 is seen as
        // running since 5000. An id missing from _running throws here.
        lock (_running)
        {
            return new(_ => errno, new LockOwner(processId, _running[processId], "here", Boot), StartTicksOf);
        }
    }

    private long? StartTicksOf(int processId)
    {
        lock (_running)
        {
            // Null means no such process runs; a number is compared with the one in an owner file
            // to notice a reused id.
            return _running.TryGetValue(processId, out var ticks) ? ticks : null;
        }
    }

    /// <summary>
    /// The process id is part of the name, so two starts write different files and must look for
    /// each other's.
    /// </summary>
    private string OwnerFile(int processId) => Path.Combine(_folder, OwnerFileLock.Prefix + processId);

    [Fact]
    public void One_holder_per_folder_until_it_lets_go_and_other_folders_are_free()
    {
        var first = DataFolderLock.TryTake(_folder, out _);
        Assert.NotNull(first);

        Assert.Null(DataFolderLock.TryTake(_folder, out var problem));
        Assert.Equal($"the data folder {_folder} is used by another Korvane", problem);
        using (var other = DataFolderLock.TryTake(_other, out _))
        {
            Assert.NotNull(other);
        }

        first.Dispose();
        using var again = DataFolderLock.TryTake(_folder, out _);
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData(37)]   // ENOLCK: a network file system without its lock service
    [InlineData(38)]   // ENOSYS
    [InlineData(95)]   // EOPNOTSUPP
    public void Without_flock_a_file_with_the_process_id_holds_the_folder_until_it_lets_go(int errno)
    {
        var first = DataFolderLock.TryTake(_folder, WithoutFlock(100, errno), out var firstProblem);
        Assert.True(first is not null, firstProblem);
        // The owner file holds machine, boot and start ticks, one per line; the process id is only
        // in the file name.
        Assert.Equal("here\nboot-now\n5000\n", File.ReadAllText(OwnerFile(100)));

        Assert.Null(DataFolderLock.TryTake(_folder, WithoutFlock(200, errno), out var problem));
        Assert.Equal($"the data folder {_folder} is used by another Korvane (process 100)", problem);
        // A refused start must not leave its own owner file, or it would stand in the way of later
        // starts.
        Assert.False(File.Exists(OwnerFile(200)));

        first.Dispose();
        Assert.False(File.Exists(OwnerFile(100)));
        using var second = DataFolderLock.TryTake(_folder, WithoutFlock(200, errno), out _);
        Assert.NotNull(second);
    }

    public enum ELeftBehind
    {
        ProcessEnded,
        IdReused,
        EarlierBoot,
        SameIdInAnEarlierBoot,
        OtherMachine,
        HalfWritten,
    }

    [Theory]
    [InlineData(ELeftBehind.ProcessEnded, true)]
    [InlineData(ELeftBehind.IdReused, true)]
    [InlineData(ELeftBehind.EarlierBoot, true)]
    [InlineData(ELeftBehind.SameIdInAnEarlierBoot, true)]
    [InlineData(ELeftBehind.OtherMachine, false)]    // its process table cannot be seen from here
    [InlineData(ELeftBehind.HalfWritten, false)]     // a start that is writing it now
    public void A_lock_file_left_behind_is_taken_over_only_when_its_process_has_surely_ended(ELeftBehind kind, bool taken)
    {
        // Each row spoils one fact. Id 400 isn't in the table; id 300 runs since 7000, not 1234;
        // the two earlier-boot rows have matching ticks but another boot, the second even under
        // the starter's own id 100. "there" names another machine, and the last text lacks boot
        // and ticks, so nothing can be concluded from it.
        var (processId, text) = kind switch
        {
            ELeftBehind.ProcessEnded => (400, $"here\n{Boot}\n9000\n"),
            ELeftBehind.IdReused => (300, $"here\n{Boot}\n1234\n"),
            ELeftBehind.EarlierBoot => (300, "here\nboot-before\n7000\n"),
            ELeftBehind.SameIdInAnEarlierBoot => (100, "here\nboot-before\n5000\n"),
            ELeftBehind.OtherMachine => (300, $"there\n{Boot}\n7000\n"),
            _ => (300, "here\n"),
        };
        File.WriteAllText(OwnerFile(processId), text);

        using var held = DataFolderLock.TryTake(_folder, WithoutFlock(100), out var problem);

        Assert.Equal(taken, held is not null);
        if (taken)
        {
            Assert.Equal("here\nboot-now\n5000\n", File.ReadAllText(OwnerFile(100)));
            // A stale file of another id must be gone, while one for id 100 has the starter's own
            // file name and so exists again with the new contents.
            Assert.Equal(processId == 100, File.Exists(OwnerFile(processId)));
        }
        else
        {
            Assert.Contains(_folder, problem);
            Assert.Contains(OwnerFile(processId), problem);
            Assert.Equal(text, File.ReadAllText(OwnerFile(processId)));
            Assert.False(File.Exists(OwnerFile(100)));
        }
    }

    // Each round, two starts race for a folder whose holder has ended; whatever the order the
    // system gives their steps, at most one may win.
    [Fact]
    public void Two_starts_racing_for_a_stale_lock_never_both_win()
    {
        for (var round = 0; round < 300; round++)
        {
            // Ticks of 1 against 7000 in the table mark the holder as ended, so both racers find a
            // lock they may take over.
            File.WriteAllText(OwnerFile(300), $"here\n{Boot}\n1\n");
            using var start = new Barrier(2);
            var held = new DataFolderLock?[2];
            // ToList creates the threads once; a lazy sequence would build new, unstarted ones for
            // the Join below.
            var racers = new[] { 100, 200 }.Select((processId, i) => new Thread(() =>
            {
                var locking = WithoutFlock(processId);
                // Both threads meet here, with their locking already built, so the TryTake calls
                // overlap as closely as possible.
                start.SignalAndWait();
                held[i] = DataFolderLock.TryTake(_folder, locking, out _);
            })).ToList();
            racers.ForEach(racer => racer.Start());
            racers.ForEach(racer => Assert.True(racer.Join(TimeSpan.FromSeconds(30))));

            var winners = held.Count(h => h is not null);
            // No winner is allowed too: each start may see the other's file and give way.
            Assert.True(winners <= 1, $"both starts hold the folder in round {round}");
            Array.ForEach(held, h => h?.Dispose());
            // A winner has looked at the stale file and removed it; each start removes its own as it goes.
            var left = Directory.GetFiles(_folder).Where(path => Path.GetFileName(path).StartsWith(OwnerFileLock.Prefix, StringComparison.Ordinal)).ToList();
            Assert.All(left, path => Assert.Equal(OwnerFile(300), path));
            Assert.True(winners == 0 || left.Count == 0, "the winner left the stale file");
        }
    }

    public enum ENotALockFile
    {
        Pipe,
        Folder,
        Link,
    }

    [Theory]
    [InlineData(ENotALockFile.Pipe, "is not a regular file")]
    [InlineData(ENotALockFile.Folder, "is a folder")]
    [InlineData(ENotALockFile.Link, "is a link")]
    public void Something_else_at_the_lock_files_name_refuses_the_start_unopened(ENotALockFile kind, string reason)
    {
        var path = Path.Combine(_folder, DataFolderLock.FileName);
        var target = Path.Combine(_other, "target");
        File.WriteAllText(target, "not the game's");
        switch (kind)
        {
            case ENotALockFile.Pipe:
                Fixtures.MakePipe(path);
                break;
            case ENotALockFile.Folder:
                Directory.CreateDirectory(path);
                break;
            case ENotALockFile.Link:
                File.CreateSymbolicLink(path, target);
                break;
        }

        // Opening a pipe with nobody at the other end can block for good, so the call runs under a
        // ten-second limit. The problem text is returned in the tuple because the out variable
        // lives inside the lambda.
        var held = Fixtures.WithinSeconds(10, () => DataFolderLock.TryTake(_folder, out var problem) is { } taken ? (taken, problem) : (null, problem));

        Assert.Null(held.taken);
        Assert.Equal($"the data folder {_folder} cannot be locked: {path} it {reason}", held.problem);
        // The link's target must keep its text, which shows that nothing was written through the
        // link.
        Assert.Equal("not the game's", File.ReadAllText(target));
    }
}
