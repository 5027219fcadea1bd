namespace Korvane.Engine;

/// <summary>The process-wide registry of live objects and the work queued for the loop's phases.</summary>
internal static class World
{
    public static readonly List<GameObject> Roots = [];
    public static readonly List<Component> Components = [];
    public static readonly List<Component> PendingStart = [];
    public static readonly List<EngineObject> PendingDestroy = [];

    private static readonly List<GameObject> t_deferred = [];
    private static int t_deferDepth;

    public static bool IsDeferring => t_deferDepth > 0;

    /// <summary>Objects and components created from here on wait for <see cref="EndDefer"/> to be created.</summary>
    public static void BeginDefer() => t_deferDepth++;

    /// <summary>Runs the creation and enable callbacks held back since the matching <see cref="BeginDefer"/>.</summary>
    public static void EndDefer()
    {
        t_deferDepth--;
        if (t_deferDepth > 0)
        {
            return;
        }
        while (t_deferred.Count > 0)
        {
            var batch = t_deferred.ToArray();
            t_deferred.Clear();
            foreach (var go in batch)
            {
                go.ActivateTree();
            }
        }
    }

    /// <summary>Activates now, or later when a build is in progress.</summary>
    public static void RequestActivation(GameObject go)
    {
        if (t_deferDepth > 0)
        {
            t_deferred.Add(go);
            return;
        }
        go.ActivateTree();
    }

    public static void Reset()
    {
        Roots.Clear();
        Components.Clear();
        PendingStart.Clear();
        PendingDestroy.Clear();
        t_deferred.Clear();
        t_deferDepth = 0;
    }
}
