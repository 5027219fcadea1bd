namespace Korvane.Engine;

/// <summary>
/// A node of the scene: a name, a transform, an own active flag and components. It is active in the
/// hierarchy when it and all its parents are active; only then do its components get callbacks.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private List<IDisposable>? _disposables;
    private string _name;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private string _sceneName;
    private int _layer;

    /// <summary>
    /// Creates an active object at the root or under <paramref name="parent"/>. It gets a
    /// <see cref="RectTransform"/> when <paramref name="isUi"/> is set or its parent is a UI object.
    /// </summary>
    public GameObject(string name, Transform? parent = null, bool isUi = false)
    {
        _name = name;
        Transform = isUi || parent is RectTransform ? new RectTransform(this) : new Transform(this);
        var parentAlive = parent is not null && parent.GameObject.IsAlive();
        _sceneName = parentAlive ? parent!.GameObject.SceneName : Scenes.SceneForNewObjects;
        Transform.Attach(parentAlive ? parent : null);
        _activeInHierarchy = !parentAlive || parent!.GameObject.ActiveInHierarchy;
    }

    public override string Name
    {
        get => _name;
        set => _name = value;
    }

    public Transform Transform { get; }

    /// <summary>The transform as a UI rect, or null for a non-UI object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The layer (0..31) ray casts filter on.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy && !_destroyed;

    /// <summary>The scene this object belongs to, "DontDestroyOnLoad" for kept objects.</summary>
    public string SceneName => _sceneName;

    /// <summary>Components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The roots of every loaded scene and of the kept objects, in order.</summary>
    public static IReadOnlyList<GameObject> RootObjects => World.Roots;

    /// <summary>Shows or hides the object; components get enable or disable callbacks when that changes their state.</summary>
    public void SetActive(bool value)
    {
        if (_destroyed || _activeSelf == value)
        {
            return;
        }
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a component; its creation and enable callbacks run now when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        if (_destroyed)
        {
            component._destroyed = true;
            return component;
        }
        Register(component);
        return component;
    }

    internal Component AddComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Register(component);
        return component;
    }

    private void Register(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        World.Components.Add(component);
        if (!ActiveInHierarchy)
        {
            return;
        }
        if (World.IsDeferring)
        {
            World.RequestActivation(this);
            return;
        }
        component.RunAwake();
        if (ActiveInHierarchy)
        {
            component.RunEnable();
        }
    }

    /// <summary>The first live component assignable to <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component._destroyed)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>The first matching component in this object's subtree, depth-first, self first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (_destroyed || (!includeInactive && !ActiveInHierarchy))
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every matching component in this object's subtree, depth-first, self first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The first component of a type on an active object in all loaded scenes, including kept objects, in creation order.</summary>
    public static T? FindFirstObjectOfType<T>() where T : class
    {
        foreach (var component in World.Components)
        {
            if (component is T match && !component._destroyed && component.GameObject.ActiveInHierarchy)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Every component of a type on active objects in all loaded scenes, in creation order.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class
    {
        var result = new List<T>();
        foreach (var component in World.Components)
        {
            if (component is T match && !component._destroyed && component.GameObject.ActiveInHierarchy)
            {
                result.Add(match);
            }
        }
        return result;
    }

    /// <summary>The first active object with this name in all loaded scenes, depth-first from the roots.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var root in World.Roots)
        {
            var found = root.FindActiveInTree(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    internal void AddDisposable(IDisposable disposable)
    {
        if (_destroyed)
        {
            disposable.Dispose();
            return;
        }
        (_disposables ??= []).Add(disposable);
    }

    internal void MoveToScene(string sceneName)
    {
        _sceneName = sceneName;
        foreach (var child in Transform.ChildList)
        {
            child.GameObject.MoveToScene(sceneName);
        }
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == _activeInHierarchy)
        {
            return;
        }
        SetHierarchyFlag(now);
        if (now)
        {
            World.RequestActivation(this);
        }
        else
        {
            DeactivateTree();
        }
    }

    /// <summary>Runs creation and enable callbacks through the active part of the subtree, parents first.</summary>
    internal void ActivateTree()
    {
        if (!ActiveInHierarchy)
        {
            return;
        }
        foreach (var component in _components.ToArray())
        {
            if (!ActiveInHierarchy)
            {
                return;
            }
            component.RunAwake();
            if (ActiveInHierarchy)
            {
                component.RunEnable();
            }
        }
        foreach (var child in Transform.ChildList.ToArray())
        {
            child.GameObject.ActivateTree();
        }
    }

    internal void MarkDestroyed()
    {
        _destroyed = true;
        foreach (var component in _components)
        {
            component._destroyed = true;
        }
        foreach (var child in Transform.ChildList)
        {
            child.GameObject.MarkDestroyed();
        }
    }

    /// <summary>Runs disable and destroy callbacks for the subtree, releases what was tied to it and unlinks it.</summary>
    internal void DestroyNow()
    {
        MarkDestroyed();
        DisableTree();
        DestroyTree();
        Transform.Detach();
    }

    private void DisableTree()
    {
        foreach (var component in _components.ToArray())
        {
            component.RunDisable();
            component.StopAllRoutines();
        }
        foreach (var child in Transform.ChildList.ToArray())
        {
            child.GameObject.DisableTree();
        }
    }

    private void DestroyTree()
    {
        foreach (var component in _components.ToArray())
        {
            component.RunDestroy();
        }
        foreach (var child in Transform.ChildList.ToArray())
        {
            child.GameObject.DestroyTree();
        }
        _components.Clear();
        if (_disposables is not null)
        {
            var disposables = _disposables.ToArray();
            _disposables = null;
            Component.DisposeAll(disposables);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void SetHierarchyFlag(bool value)
    {
        _activeInHierarchy = value;
        foreach (var child in Transform.ChildList)
        {
            var go = child.GameObject;
            var childValue = value && go._activeSelf;
            if (go._activeInHierarchy != childValue)
            {
                go.SetHierarchyFlag(childValue);
            }
        }
    }

    private void DeactivateTree()
    {
        if (_activeInHierarchy)
        {
            return;
        }
        foreach (var component in _components.ToArray())
        {
            component.RunDisable();
            component.StopAllRoutines();
        }
        foreach (var child in Transform.ChildList.ToArray())
        {
            child.GameObject.DeactivateTree();
        }
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (_destroyed || (!includeInactive && !_activeInHierarchy))
        {
            return;
        }
        foreach (var component in _components)
        {
            if (component is T match && !component._destroyed)
            {
                result.Add(match);
            }
        }
        foreach (var child in Transform.ChildList)
        {
            child.GameObject.CollectInChildren(result, includeInactive);
        }
    }

    private GameObject? FindActiveInTree(string name)
    {
        if (!ActiveInHierarchy)
        {
            return null;
        }
        if (_name == name)
        {
            return this;
        }
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.FindActiveInTree(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
