using System.Diagnostics;

namespace Korvane.Testing;

/// <summary>Things that can stand where a file is expected.</summary>
internal static partial class Fixtures
{
    /// <summary>A named pipe: opening it for reading waits for a writer for ever.</summary>
    public static void MakePipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Runs <paramref name="work"/> on a thread of its own and fails when it does not end in time,
    /// as a read of a pipe would not. A thread, not a task, so the test goes on on the thread that
    /// holds the window's GL context.
    /// </summary>
    public static T WithinSeconds<T>(double seconds, Func<T> work)
    {
        T result = default!;
        var thread = new Thread(() => result = work()) { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(seconds)), "the work did not end");
        return result;
    }
}
