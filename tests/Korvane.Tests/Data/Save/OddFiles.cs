using System.Diagnostics;

namespace Korvane.Tests.Data.Save;

/// <summary>Things that can stand where a file is expected.</summary>
internal static class OddFiles
{
    public static void MakePipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>Runs <paramref name="work"/> on a thread of its own and fails if it does not end in time, as a read of a pipe would not.</summary>
    public static T WithinSeconds<T>(double seconds, Func<T> work)
    {
        T result = default!;
        var thread = new Thread(() => result = work()) { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(seconds)), "the read did not end");
        return result;
    }
}
