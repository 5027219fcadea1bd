using Korvane.Engine;

namespace Zel;

/// <summary>
/// Base of the app-wide manager components. <see cref="Instance"/> finds the first active
/// component of <typeparamref name="T"/> the first time it is asked and remembers it; a copy
/// that wakes while a live one is remembered removes itself.
/// </summary>
public abstract class ZelSingleton<T> : Component where T : ZelSingleton<T>
{
    private static T? _instance;

    /// <summary>The remembered manager, looked up again whenever the remembered one is gone;
    /// none (with a warning) when no active component of the type exists.</summary>
    public static T? Instance
    {
        get
        {
            if (ExistInstance)
            {
                return _instance;
            }

            _instance = GameObject.FindFirstObjectOfType<T>();
            if (_instance is null)
            {
                Log.Warning(typeof(T).FullName + "is nothing");
            }

            return _instance;
        }
    }

    // A manager of an unloaded scene is still referenced here, so aliveness is asked of the
    // engine rather than read from the reference.
    private static bool ExistInstance => _instance is not null && _instance.IsAlive();

    /// <summary>Removes this component (not its object) when another live copy was already looked
    /// up; a waking copy never stores itself, it becomes the instance at the first lookup.</summary>
    protected override void Awake()
    {
        if (ExistInstance && !ReferenceEquals(_instance, this))
        {
            Log.Warning(typeof(T).FullName + "is exist...");
            Destroy(this);
        }
    }
}
