using System.Globalization;

namespace Zel;

/// <summary>
/// An event-driven state machine. Events only choose the next state; the change itself (the old
/// state's <c>Exit</c>, then the new state's <c>Enter</c>) always happens inside <see cref="Update"/>.
/// Each state class has at most one instance per machine, made on first use.
/// </summary>
/// <typeparam name="TContext">The owner's type, handed to every state.</typeparam>
/// <typeparam name="TEvent">The type of event identifiers.</typeparam>
public class ZelStateMachine<TContext, TEvent>
    where TContext : class
    where TEvent : notnull
{
    private enum UpdateState
    {
        Idle = 0,
        Enter = 1,
        Update = 2,
        Exit = 3,
    }

    /// <summary>A state of the machine. Derived classes must be constructible without arguments.</summary>
    public abstract class State
    {
        internal Dictionary<TEvent, State> transitionTable = new();
        internal ZelStateMachine<TContext, TEvent>? stateMachine;

        protected State()
        {
        }

        /// <summary>The machine that owns this state.</summary>
        protected ZelStateMachine<TContext, TEvent> StateMachine
            => stateMachine ?? throw new InvalidOperationException("State is not owned by a machine.");

        /// <summary>The owning machine's context.</summary>
        protected TContext Context => StateMachine.Context;

        protected virtual void Enter()
        {
        }

        protected virtual void Update()
        {
        }

        protected virtual void Exit()
        {
        }

        /// <summary>Called with a state's exception in mode <see cref="ZelStateMachineUnhandledExceptionMode.CatchStateException"/>; the result is ignored.</summary>
        protected virtual bool Error(Exception exception) => false;

        /// <summary>True refuses the event.</summary>
        protected virtual bool GuardEvent(TEvent eventId) => false;

        /// <summary>True refuses a pop of the state stack.</summary>
        protected virtual bool GuardPop() => false;

        // The machine reaches the protected operations through these, so that derived states
        // override them as plain protected members in every assembly.
        internal void InvokeEnter() => Enter();

        internal void InvokeUpdate() => Update();

        internal void InvokeExit() => Exit();

        internal bool InvokeError(Exception exception) => Error(exception);

        internal bool InvokeGuardEvent(TEvent eventId) => GuardEvent(eventId);

        internal bool InvokeGuardPop() => GuardPop();
    }

    /// <summary>The state whose transitions apply in every state.</summary>
    public sealed class AnyState : State
    {
        public AnyState()
        {
        }
    }

    private const string AlreadyRunningMessage = "ステートマシンは、既に起動中です";
    private const string NotRunningMessage = "ステートマシンは、まだ起動していません";

    private UpdateState updateState;
    private readonly List<State> stateList;
    private State? currentState;
    private State? nextState;
    private readonly Stack<State> stateStack;
    private readonly List<Func<Type, State?>> stateFactorySet;

    /// <summary>Called in order of subscription with a state's exception in mode <see cref="ZelStateMachineUnhandledExceptionMode.CatchException"/>.</summary>
    public event Func<Exception, bool>? UnhandledException;

    public ZelStateMachine(TContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        stateList = new List<State>();
        stateStack = new Stack<State>();
        stateFactorySet = new List<Func<Type, State?>>();
        updateState = UpdateState.Idle;
        UnhandledExceptionMode = ZelStateMachineUnhandledExceptionMode.ThrowException;
        AllowRetransition = false;
    }

    /// <summary>The owner, set by the constructor and never changed.</summary>
    public TContext Context { get; }

    /// <summary>Whether an accepted event or pop may replace a transition that is already pending.</summary>
    public bool AllowRetransition { get; set; }

    public ZelStateMachineUnhandledExceptionMode UnhandledExceptionMode { get; set; }

    /// <summary>The thread identifier of the last caller of <see cref="Update"/>.</summary>
    public int LastUpdateThreadId { get; private set; }

    /// <summary>The last event that <see cref="SendEvent"/> accepted.</summary>
    public TEvent? LastAcceptedEventID { get; private set; }

    /// <summary>The machine runs from its first successful start on.</summary>
    public bool Running => currentState != null;

    public bool Updating => Running && updateState != UpdateState.Idle;

    public int StackCount => stateStack.Count;

    /// <summary>The bare class name of the current state, or the empty text when not running.</summary>
    public string CurrentStateName => currentState?.GetType().Name ?? string.Empty;

    public void RegisterStateFactory(Func<Type, State?> stateFactory)
    {
        ArgumentNullException.ThrowIfNull(stateFactory);
        if (!stateFactorySet.Contains(stateFactory))
        {
            stateFactorySet.Add(stateFactory);
        }
    }

    public void UnregisterStateFactory(Func<Type, State?> stateFactory)
    {
        ArgumentNullException.ThrowIfNull(stateFactory);
        stateFactorySet.Remove(stateFactory);
    }

    public void AddTransition<TPrevState, TNextState>(TEvent eventId)
        where TPrevState : State, new()
        where TNextState : State, new()
    {
        if (Running)
        {
            throw new InvalidOperationException(AlreadyRunningMessage);
        }

        var prevState = GetOrCreateState<TPrevState>();
        var nextStateOfEvent = GetOrCreateState<TNextState>();
        if (prevState.transitionTable.ContainsKey(eventId))
        {
            throw new ArgumentException(string.Format(
                CultureInfo.InvariantCulture,
                "ステート'{0}'には、既にイベントID'{1}'の遷移が設定済みです",
                typeof(TPrevState).Name,
                eventId));
        }

        prevState.transitionTable[eventId] = nextStateOfEvent;
    }

    public void AddAnyTransition<TNextState>(TEvent eventId)
        where TNextState : State, new()
        => AddTransition<AnyState, TNextState>(eventId);

    /// <summary>Names the state the first <see cref="Update"/> enters; a later call before the start replaces it.</summary>
    public void SetStartState<TStartState>()
        where TStartState : State, new()
    {
        if (Running)
        {
            throw new InvalidOperationException(AlreadyRunningMessage);
        }

        nextState = GetOrCreateState<TStartState>();
    }

    /// <summary>Whether the current state's class is exactly <typeparamref name="TState"/> (a derived class does not count).</summary>
    public bool IsCurrentState<TState>()
        where TState : State
    {
        var state = IfNotRunningThrowException();
        return state.GetType() == typeof(TState);
    }

    /// <summary>
    /// Chooses the next state for <paramref name="eventId"/>: the current state's own transitions
    /// first, then the any-state transitions. The change is carried out by the next <see cref="Update"/>,
    /// or before the running one returns when sent from a state's <c>Enter</c> or <c>Update</c>.
    /// </summary>
    /// <returns>False when a transition is already pending, the state guards the event, or no transition exists.</returns>
    public virtual bool SendEvent(TEvent eventId)
    {
        var state = IfNotRunningThrowException();
        if (updateState == UpdateState.Exit)
        {
            throw new InvalidOperationException("ステートが Exit 処理中のためイベントを受け付けることが出来ません");
        }

        if (nextState != null && !AllowRetransition)
        {
            return false;
        }

        if (state.InvokeGuardEvent(eventId))
        {
            return false;
        }

        // With retransition allowed, an event without a transition also drops what was pending.
        if (!state.transitionTable.TryGetValue(eventId, out nextState)
            && !GetOrCreateState<AnyState>().transitionTable.TryGetValue(eventId, out nextState))
        {
            return false;
        }

        LastAcceptedEventID = eventId;
        return true;
    }

    /// <summary>
    /// Enters the start state on the first call; afterwards runs the current state's <c>Update</c>,
    /// or, when a transition is pending, carries out the change and any chain of changes sent from
    /// the <c>Enter</c>s, without an <c>Update</c> of either state. A state's exception never leaves
    /// this call; it is handled as <see cref="UnhandledExceptionMode"/> says.
    /// </summary>
    public virtual void Update()
    {
        int callerThreadId = Environment.CurrentManagedThreadId;
        if (updateState != UpdateState.Idle)
        {
            if (callerThreadId == LastUpdateThreadId)
            {
                throw new InvalidOperationException("現在のステートマシンは、既に更新処理を実行しています");
            }

            throw new InvalidOperationException(string.Format(
                CultureInfo.InvariantCulture,
                "現在のステートマシンは、別のスレッドによって更新処理を実行しています。[UpdaterThread={0}, CurrentThread={1}]",
                LastUpdateThreadId,
                callerThreadId));
        }

        LastUpdateThreadId = callerThreadId;
        if (currentState == null)
        {
            if (nextState == null)
            {
                throw new InvalidOperationException("開始ステートが設定されていないため、ステートマシンの起動が出来ません");
            }

            var startState = nextState;
            currentState = startState;
            nextState = null;
            try
            {
                updateState = UpdateState.Enter;
                startState.InvokeEnter();
            }
            catch (Exception exception)
            {
                // A failed start leaves the machine stopped, so the next call enters the same state again.
                nextState = startState;
                currentState = null;
                updateState = UpdateState.Idle;
                DoHandleException(exception);
                return;
            }
        }
        else if (nextState == null)
        {
            if (!TryRun(UpdateState.Update, currentState, static state => state.InvokeUpdate()))
            {
                return;
            }
        }

        while (nextState != null)
        {
            if (!TryRun(UpdateState.Exit, currentState, static state => state.InvokeExit()))
            {
                return;
            }

            currentState = nextState;
            nextState = null;
            if (!TryRun(UpdateState.Enter, currentState, static state => state.InvokeEnter()))
            {
                return;
            }
        }

        updateState = UpdateState.Idle;
    }

    /// <summary>Saves the current state on the stack without leaving it.</summary>
    public void PushState()
    {
        stateStack.Push(IfNotRunningThrowException());
    }

    /// <summary>Makes the top of the stack the pending next state; its change runs at the next <see cref="Update"/>.</summary>
    public virtual bool PopState()
    {
        var state = IfNotRunningThrowException();
        if (stateStack.Count == 0)
        {
            return false;
        }

        if (nextState != null && !AllowRetransition)
        {
            return false;
        }

        if (state.InvokeGuardPop())
        {
            return false;
        }

        nextState = stateStack.Pop();
        return true;
    }

    /// <summary>Makes the top of the stack the current state at once, without <c>Exit</c> or <c>Enter</c>.</summary>
    public virtual bool PopAndDirectSetState()
    {
        var state = IfNotRunningThrowException();
        if (stateStack.Count == 0)
        {
            return false;
        }

        if (state.InvokeGuardPop())
        {
            return false;
        }

        currentState = stateStack.Pop();
        return true;
    }

    public void PopAndDropState()
    {
        if (stateStack.Count > 0)
        {
            stateStack.Pop();
        }
    }

    public void ClearStack()
    {
        stateStack.Clear();
    }

    /// <summary>Makes a state when no registered factory gives one; by default its parameterless constructor.</summary>
    protected virtual TState? CreateStateInstance<TState>()
        where TState : State, new()
        => new TState();

    /// <summary>Raises "not running" when no state is current, and otherwise returns the current state.</summary>
    protected State IfNotRunningThrowException()
        => currentState ?? throw new InvalidOperationException(NotRunningMessage);

    private TState GetOrCreateState<TState>()
        where TState : State, new()
    {
        foreach (var state in stateList)
        {
            if (state.GetType() == typeof(TState))
            {
                return (TState)state;
            }
        }

        var created = CreateStateInstanceCore<TState>()
            ?? throw new InvalidOperationException("ステートクラスのインスタンスの生成に失敗しました");
        stateList.Add(created);
        created.stateMachine = this;
        created.transitionTable = new Dictionary<TEvent, State>();
        return created;
    }

    private TState? CreateStateInstanceCore<TState>()
        where TState : State, new()
    {
        foreach (var factory in stateFactorySet)
        {
            var state = factory(typeof(TState));
            if (state != null)
            {
                return (TState)state;
            }
        }

        return CreateStateInstance<TState>();
    }

    // Runs one step of a state; a failure leaves the machine idle and goes to the exception mode.
    private bool TryRun(UpdateState phase, State state, Action<State> step)
    {
        try
        {
            updateState = phase;
            step(state);
            return true;
        }
        catch (Exception exception)
        {
            updateState = UpdateState.Idle;
            DoHandleException(exception);
            return false;
        }
    }

    private void DoHandleException(Exception exception)
    {
        switch (UnhandledExceptionMode)
        {
            case ZelStateMachineUnhandledExceptionMode.CatchException:
                UnhandledException?.Invoke(exception);
                break;
            case ZelStateMachineUnhandledExceptionMode.CatchStateException:
                currentState?.InvokeError(exception);
                break;
            case ZelStateMachineUnhandledExceptionMode.ThrowException:
            default:
                break;
        }
    }
}
