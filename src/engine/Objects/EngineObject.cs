namespace Korvane.Engine;

/// <summary>
/// Base of game objects and components. A destroyed object answers <see cref="IsAlive"/> with false at
/// once; its callbacks and removal happen at the end of the frame, and calls on it do nothing.
/// </summary>
public abstract class EngineObject
{
    internal bool _destroyed;

    /// <summary>The object's name; for a component, its game object's name.</summary>
    public abstract string Name { get; set; }

    /// <summary>False once the object (or, for a component, its game object) has been destroyed.</summary>
    public virtual bool IsAlive() => !_destroyed;

    /// <summary>
    /// Destroys a game object with its children, or a single component. <see cref="IsAlive"/> turns false
    /// at once; disable and destroy callbacks run at the end of the frame. Null or dead is a no-op.
    /// </summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || !obj.IsAlive())
        {
            return;
        }
        switch (obj)
        {
            case GameObject go:
                go.MarkDestroyed();
                break;
            case Component component:
                component._destroyed = true;
                break;
        }
        World.PendingDestroy.Add(obj);
    }

    /// <summary>Keeps the object's root with its whole subtree alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        if (!go.IsAlive())
        {
            return;
        }
        go.Transform.Root.GameObject.MoveToScene(Scenes.KeptSceneName);
    }

    /// <summary>
    /// Clones a game object, or the whole object of a component, at the root or under
    /// <paramref name="parent"/>, keeping its local placement. References inside the template's tree
    /// point into the clone. For a component, returns the clone's component at the same place.
    /// </summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(template);
        return Cloner.Clone(template, parent);
    }

    /// <summary>
    /// Builds now, on any thread, the field copy <see cref="Instantiate"/> compiles for a component
    /// type the first time one is copied.
    /// </summary>
    public static void PrepareInstantiate(Type componentType)
    {
        if (componentType.IsSubclassOf(typeof(Component)) && !componentType.IsAbstract && !componentType.ContainsGenericParameters)
        {
            Cloner.Prepare(componentType);
        }
    }
}
