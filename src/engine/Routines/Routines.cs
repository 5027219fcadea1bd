namespace Korvane.Engine;

/// <summary>Every running routine, in the order they were started; the loop resumes them once a frame.</summary>
internal static class Routines
{
    private static readonly List<Routine> t_running = [];

    public static void Add(Routine routine) => t_running.Add(routine);

    /// <summary>The loop's routine phase: resumes each routine whose wait is over.</summary>
    public static void Resume()
    {
        var count = t_running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = t_running[i];
            if (routine.IsRunning && !routine.WaitsForEndOfFrame && routine.OwnerAlive() && routine.IsReady())
            {
                routine.Step();
            }
        }
        t_running.RemoveAll(r => !r.IsRunning);
    }

    /// <summary>The end-of-frame phase: resumes the routines that waited for it.</summary>
    public static void ResumeAtEndOfFrame()
    {
        var count = t_running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = t_running[i];
            if (routine.WaitsForEndOfFrame && routine.OwnerAlive())
            {
                routine.Step();
            }
        }
    }

    public static void Reset() => t_running.Clear();
}
