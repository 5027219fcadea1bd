using Korvane.Engine;

namespace Zel;

/// <summary>
/// A state holder stepped by hand: the current value of an enumeration, a step counter inside the
/// current state and two timers, with optional callbacks run when a state is entered, updated
/// and left. The owner decides what each state does and moves on with <see cref="NextState"/>
/// or <see cref="ChangeState"/>.
/// </summary>
/// <typeparam name="EnumT">The states; their integer values index the registered callbacks.</typeparam>
public sealed class ZelSimpleStateMachine<EnumT>
    where EnumT : struct, Enum
{
    /// <summary>The callbacks of one state, each optional.</summary>
    public sealed class BaseStateAction
    {
        public Action? StateInit;
        public Action? StateUpdate;
        public Action? StateExit;

        public BaseStateAction(Action? init, Action? update, Action? exit)
        {
            StateInit = init;
            StateUpdate = update;
            StateExit = exit;
        }
    }

    // Passed as a timer's addTime to mean "this frame's game time".
    private const float FrameTime = -1f;

    private readonly List<BaseStateAction?> _listStateAction = new();
    private BaseStateAction? _currentStateAction;

    /// <summary>The current state; the value 0 at start, for which no callback has run.</summary>
    public EnumT CurrentState { get; private set; }

    /// <summary>Seconds counted in the current state.</summary>
    public float StateTimer { get; private set; }

    /// <summary>The step counter inside the current state.</summary>
    public int CurrentStep { get; private set; }

    /// <summary>Seconds counted in the current step.</summary>
    public float StepTimer { get; private set; }

    /// <summary>
    /// Registers the callbacks of <paramref name="state"/>, replacing earlier ones. Nothing runs,
    /// and the current state keeps its callbacks until the next <see cref="ChangeState"/>.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A state whose value is negative.</exception>
    public void RegisterState(EnumT state, BaseStateAction stateAction)
    {
        int index = ToInt(state);
        ZelCollectionUtility.Expand(_listStateAction, index);
        _listStateAction[index] = stateAction;
    }

    public void RegisterState(EnumT state, Action? initAction, Action? updateAction, Action? exitAction)
        => RegisterState(state, new BaseStateAction(initAction, updateAction, exitAction));

    /// <summary>Runs the current state's exit callback and forgets every callback; the state, step and timers stay.</summary>
    public void RemoveStateAction()
    {
        LeaveCurrentState();
        _listStateAction.Clear();
    }

    /// <summary>
    /// Leaves the current state (its exit callback), resets the step and timers, and enters
    /// <paramref name="state"/> (its init callback). A change to the current state is a full change.
    /// </summary>
    public void ChangeState(EnumT state)
    {
        LeaveCurrentState();
        StateTimer = 0f;
        CurrentStep = 0;
        StepTimer = 0f;
        CurrentState = state;
        _currentStateAction = ZelCollectionUtility.GetItemSafety(_listStateAction, ToInt(state));
        _currentStateAction?.StateInit?.Invoke();
    }

    /// <summary>Changes to the value one above the current one, named or not.</summary>
    public void NextState() => ChangeState(ToEnum(ToInt(CurrentState) + 1));

    public void UpdateCurrentState() => _currentStateAction?.StateUpdate?.Invoke();

    public void ChangeStep(int step)
    {
        CurrentStep = step;
        StepTimer = 0f;
    }

    public void NextStep() => ChangeStep(CurrentStep + 1);

    public void ResetStateTimer(float time = 0f) => StateTimer = time;

    public void ResetStepTimer(float time = 0f) => StepTimer = time;

    /// <summary>
    /// Adds <paramref name="addTime"/> to <see cref="StateTimer"/> (exactly −1 stands for this frame's
    /// game time) and tells whether the timer has reached <paramref name="targetTime"/>.
    /// </summary>
    public bool UpdateStateTimer(float addTime = FrameTime, float targetTime = -1f)
    {
        StateTimer += ResolveAddTime(addTime);
        return StateTimer >= targetTime;
    }

    /// <summary>
    /// Adds <paramref name="addTime"/> to <see cref="StepTimer"/> (exactly −1 stands for this frame's
    /// game time) and tells whether the timer has reached <paramref name="targetTime"/>.
    /// </summary>
    public bool UpdateStepTimer(float addTime = FrameTime, float targetTime = -1f)
    {
        StepTimer += ResolveAddTime(addTime);
        return StepTimer >= targetTime;
    }

    // The callbacks are forgotten before the exit runs, so an exit that changes state itself
    // starts a nested change instead of running the same exit again without end.
    private void LeaveCurrentState()
    {
        var leaving = _currentStateAction;
        _currentStateAction = null;
        leaving?.StateExit?.Invoke();
    }

    private static float ResolveAddTime(float addTime) => addTime == FrameTime ? Time.DeltaTime : addTime;

    private static int ToInt(EnumT state) => Convert.ToInt32(state, System.Globalization.CultureInfo.InvariantCulture);

    private static EnumT ToEnum(int value) => (EnumT)Enum.ToObject(typeof(EnumT), value);
}
