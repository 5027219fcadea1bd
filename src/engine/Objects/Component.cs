using System.Collections;
using System.Reflection;

namespace Korvane.Engine;

/// <summary>
/// Behaviour attached to a game object. Callbacks run only while the object is active in the hierarchy:
/// <see cref="Awake"/> once, the first time it is; <see cref="OnEnable"/>; <see cref="Start"/> before the
/// first <see cref="Update"/>; <see cref="Update"/> and <see cref="LateUpdate"/> every frame; then
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/>. An exception in a callback is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> t_overrides = [];

    private GameObject? _gameObject;
    private List<IDisposable>? _disposables;
    private List<Routine>? _routines;
    private bool _enabled = true;
    private bool _awoken;
    private bool _enabledState;
    private bool _started;
    private bool _startQueued;

    protected Component()
    {
        (HasUpdate, HasLateUpdate) = Overrides(GetType());
    }

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component was not added with AddComponent.");

    public Transform Transform => GameObject.Transform;

    public RectTransform? RectTransform => GameObject.RectTransform;

    public override string Name
    {
        get => _gameObject?.Name ?? GetType().Name;
        set
        {
            if (_gameObject is not null)
            {
                _gameObject.Name = value;
            }
        }
    }

    /// <summary>Turns the component's update and enable state on or off; routines keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || !IsAlive())
            {
                return;
            }
            _enabled = value;
            if (!GameObject.ActiveInHierarchy)
            {
                return;
            }
            if (value)
            {
                if (World.IsDeferring)
                {
                    World.RequestActivation(GameObject);
                    return;
                }
                RunAwake();
                RunEnable();
            }
            else
            {
                RunDisable();
            }
        }
    }

    /// <summary>True while enabled on an object active in the hierarchy, once its enable callback has run.</summary>
    public bool IsActiveAndEnabled => _enabledState && !_destroyed;

    internal bool HasUpdate { get; }

    internal bool HasLateUpdate { get; }

    internal bool IsStarted => _started;

    internal bool IsCreated => _awoken;

    public override bool IsAlive() => !_destroyed && _gameObject is not null && _gameObject.IsAlive();

    public T? GetComponent<T>() where T : class => IsAlive() ? GameObject.GetComponent<T>() : null;

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a routine; its first step runs at once, later steps once a frame after the updates.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new Routine(this, routine);
        if (!IsAlive() || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{Name}' is inactive or destroyed.");
            handle.Finish();
            return handle;
        }
        (_routines ??= []).Add(handle);
        Routines.Add(handle);
        handle.Step();
        return handle;
    }

    /// <summary>Stops a routine started on this component; null or finished is a no-op.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this)
        {
            return;
        }
        routine.Finish();
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }
        var routines = _routines.ToArray();
        _routines.Clear();
        foreach (var routine in routines)
        {
            routine.Finish();
        }
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Another collider began touching a collider of this object.</summary>
    protected virtual void OnCollisionEnter(Collider other)
    {
    }

    /// <summary>Another collider still touches a collider of this object (once a frame).</summary>
    protected virtual void OnCollisionStay(Collider other)
    {
    }

    protected virtual void OnCollisionExit(Collider other)
    {
    }

    /// <summary>Another collider entered a trigger of this object, or this object's collider entered a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Called on every live component when the app is paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    /// <summary>Copies what the field-by-field clone leaves out (readonly collections); called before creation.</summary>
    internal virtual void CopyFromTemplate(Component template)
    {
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    internal void AddDisposable(IDisposable disposable)
    {
        if (!IsAlive())
        {
            disposable.Dispose();
            return;
        }
        (_disposables ??= []).Add(disposable);
    }

    internal void RunAwake()
    {
        if (_awoken || _destroyed)
        {
            return;
        }
        _awoken = true;
        Guard(Awake);
    }

    internal void RunEnable()
    {
        if (_enabledState || !_enabled || !_awoken || _destroyed)
        {
            return;
        }
        _enabledState = true;
        if (!_started && !_startQueued)
        {
            _startQueued = true;
            World.PendingStart.Add(this);
        }
        Guard(OnEnable);
    }

    internal void RunStart()
    {
        _startQueued = false;
        if (_started || !_enabledState || _destroyed)
        {
            return;
        }
        _started = true;
        Guard(Start);
    }

    internal void RunUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal void RunLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal void RunPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal void RunContact(Collider other, ContactPhase phase, bool trigger)
    {
        try
        {
            switch (phase, trigger)
            {
                case (ContactPhase.Enter, false):
                    OnCollisionEnter(other);
                    break;
                case (ContactPhase.Stay, false):
                    OnCollisionStay(other);
                    break;
                case (ContactPhase.Exit, false):
                    OnCollisionExit(other);
                    break;
                case (ContactPhase.Enter, true):
                    OnTriggerEnter(other);
                    break;
                case (ContactPhase.Stay, true):
                    OnTriggerStay(other);
                    break;
                default:
                    OnTriggerExit(other);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal void RunDisable()
    {
        if (!_enabledState)
        {
            return;
        }
        _enabledState = false;
        Guard(OnDisable);
    }

    /// <summary>Destroy callback (only for components that were created), then what was tied to it.</summary>
    internal void RunDestroy()
    {
        _destroyed = true;
        RunDisable();
        StopAllRoutines();
        if (_awoken)
        {
            _awoken = false;
            Guard(OnDestroy);
        }
        if (_disposables is not null)
        {
            var disposables = _disposables.ToArray();
            _disposables = null;
            DisposeAll(disposables);
        }
    }

    /// <summary>Destroys this single component now, leaving its object.</summary>
    internal void DestroyNow()
    {
        RunDestroy();
        _gameObject?.RemoveComponent(this);
    }

    internal static void DisposeAll(IDisposable[] disposables)
    {
        foreach (var disposable in disposables)
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static (bool, bool) Overrides(Type type)
    {
        lock (t_overrides)
        {
            if (!t_overrides.TryGetValue(type, out var found))
            {
                found = (Declares(type, nameof(Update)), Declares(type, nameof(LateUpdate)));
                t_overrides[type] = found;
            }
            return found;
        }
    }

    private static bool Declares(Type type, string method)
        => type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
