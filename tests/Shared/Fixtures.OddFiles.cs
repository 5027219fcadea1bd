using System.Diagnostics;
using System.Runtime.ExceptionServices;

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
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            // Thrown on a thread of its own, it would end the whole test run.
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(seconds)), "the work did not end");
        failure?.Throw();
        return result;
    }

    /// <summary>
    /// Makes a folder under <paramref name="root"/> whose full path is <paramref name="length"/>
    /// characters long, near the system's limit of 4,096 for a whole path, so a longer name
    /// beside a file in it cannot be made.
    /// </summary>
    public static string DeepFolder(string root, int length)
    {
        const int MaxPart = 200;
        var path = root;
        while (path.Length < length)
        {
            var part = Math.Min(MaxPart, length - path.Length - 1);
            // A last part of no characters cannot be made; the one before it gives way.
            if (part < 1)
            {
                path = path[..^2];
                part = length - path.Length - 1;
            }
            path = Path.Combine(path, new string('d', part));
        }
        Directory.CreateDirectory(path);
        return path;
    }
}
