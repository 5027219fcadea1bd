using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Raylib_cs;

namespace Korvane.Desktop.Tests;

/// <summary>
/// The one thread of the test process that calls raylib, and the one window on it: a GL context
/// is current on one thread only, and raylib cannot open a window again after closing one, so
/// the window stays open until the process ends. Tests hand their raylib work to this thread one
/// at a time; without a window they skip with the reason it could not be made.
/// </summary>
internal static class TestWindow
{
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;

    // A resize goes through the X server; on a busy machine it can take many frames.
    private static readonly TimeSpan t_resizePatience = TimeSpan.FromSeconds(20);
    private static readonly BlockingCollection<Action> t_work = StartThread();
    private static Thread? t_thread;
    private static bool t_tried;
    private static string? t_unavailable;

    /// <summary>Why the window cannot be made, or null when it is open.</summary>
    public static string? Unavailable => OnThread(OpenOnce);

    /// <summary>Skips the test when the window cannot be made: for tests that start the program
    /// in its own process, which also need the display (the open window keeps the X server from
    /// resetting between those processes).</summary>
    public static void RequireDisplay()
    {
        var reason = Unavailable;
        Fixtures.SkipIf(reason is not null, reason);
    }

    /// <summary>Runs <paramref name="body"/> on the raylib thread with the window at the size,
    /// and puts it back to the default size after.</summary>
    public static void Run(Action body, int width = DefaultWidth, int height = DefaultHeight)
        => Run(() =>
        {
            body();
            return true;
        }, width, height);

    public static T Run<T>(Func<T> body, int width = DefaultWidth, int height = DefaultHeight) => OnThread(() =>
    {
        var reason = OpenOnce();
        Fixtures.SkipIf(reason is not null, reason);
        Resize(width, height);
        try
        {
            return body();
        }
        finally
        {
            Resize(DefaultWidth, DefaultHeight);
        }
    });

    /// <summary>Runs raylib calls that need no window (the sound device) on the raylib thread.</summary>
    public static void RunWithoutWindow(Action body) => OnThread(() =>
    {
        body();
        return true;
    });

    /// <summary>Resizes and lets the window see its new size before drawing; on the raylib thread only.</summary>
    public static void Resize(int width, int height)
    {
        if (Thread.CurrentThread != t_thread)
        {
            throw new InvalidOperationException("raylib is called from a thread other than the test window's");
        }
        Raylib.SetWindowSize(width, height);
        var waited = Stopwatch.StartNew();
        while (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
        {
            if (waited.Elapsed > t_resizePatience)
            {
                throw new TimeoutException($"the window stayed {Raylib.GetScreenWidth()} × {Raylib.GetScreenHeight()} for {t_resizePatience.TotalSeconds:0} s after asking for {width} × {height}");
            }
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }

    private static string? OpenOnce()
    {
        if (!t_tried)
        {
            t_tried = true;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            t_unavailable = WindowStartup.Open(new WindowSize(DefaultWidth, DefaultHeight), "test");
        }
        return t_unavailable;
    }

    private static T OnThread<T>(Func<T> work)
    {
        if (Thread.CurrentThread == t_thread)
        {
            return work();
        }
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        t_work.Add(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    private static BlockingCollection<Action> StartThread()
    {
        var work = new BlockingCollection<Action>();
        t_thread = new Thread(() =>
        {
            foreach (var item in work.GetConsumingEnumerable())
            {
                item();
            }
        })
        {
            IsBackground = true,
            Name = "raylib",
        };
        t_thread.Start();
        return work;
    }
}
