/*
 * Checks ZelSimpleStateMachine, which holds optional init, update and exit callbacks for each enum
 * value, along with a current state, a step number and two timers. ChangeState runs the old exit,
 * resets step and timers, then runs the new init; UpdateCurrentState runs only the update
 * callback. The tests register callbacks that write into _calls and compare that list with the
 * expected order. xUnit makes a new instance of the class for each test, so _calls and _state
 * start fresh every time.
 */
using Korvane.Engine;
using Zel.Tests.Utility;

namespace Zel.Tests.StateMachine;

public sealed class ZelSimpleStateMachineTests
{
    public enum EState
    {
        Idle = 0,
        Open = 1,
        Main = 2,
        Close = 3,
    }

    private readonly List<string> _calls = new();
    private readonly ZelSimpleStateMachine<EState> _state = new();

    /// <summary>
    /// Gives a state all three callbacks, each writing "State.Init", "State.Update" or
    /// "State.Exit", so a test can read the order from _calls.
    /// </summary>
    private void RegisterRecording(EState state)
        => _state.RegisterState(
            state,
            () => _calls.Add($"{state}.Init"),
            () => _calls.Add($"{state}.Update"),
            () => _calls.Add($"{state}.Exit"));

    [Fact]
    public void A_new_machine_is_in_state_zero_without_having_run_its_init()
    {
        RegisterRecording(EState.Idle);

        Assert.Equal(EState.Idle, _state.CurrentState);
        Assert.Equal(0, _state.CurrentStep);
        Assert.Equal(0f, _state.StateTimer);
        Assert.Equal(0f, _state.StepTimer);
        // Runs nothing although Idle has an update callback: callbacks take effect when their
        // state is entered, and Idle has not been.
        _state.UpdateCurrentState();
        Assert.Empty(_calls);

        _state.ChangeState(EState.Idle);
        // There is no "Idle.Exit" before it, because the machine had not entered Idle through a
        // change.
        Assert.Equal(new[] { "Idle.Init" }, _calls);
    }

    [Fact]
    public void ChangeState_runs_exit_then_resets_then_init_also_for_the_current_state()
    {
        RegisterRecording(EState.Open);
        // Copies the machine's values from inside init, which shows that the reset comes before
        // init and not after it.
        var seenAtInit = new List<(EState State, int Step, float StateTimer, float StepTimer)>();
        _state.RegisterState(
            EState.Main,
            () => seenAtInit.Add((_state.CurrentState, _state.CurrentStep, _state.StateTimer, _state.StepTimer)),
            null,
            () => _calls.Add("Main.Exit"));
        _state.ChangeState(EState.Main);
        // Moves step and timers off zero, so that the zeros seen at the second init prove a reset.
        _state.NextStep();
        _state.UpdateStateTimer(2f);
        _state.UpdateStepTimer(1f);

        _state.ChangeState(EState.Main);

        Assert.Equal(new[] { "Main.Exit" }, _calls);
        Assert.Equal(new[] { (EState.Main, 0, 0f, 0f), (EState.Main, 0, 0f, 0f) }, seenAtInit);

        _state.ChangeState(EState.Open);
        Assert.Equal(new[] { "Main.Exit", "Main.Exit", "Open.Init" }, _calls);
    }

    [Fact]
    public void A_state_without_callbacks_changes_and_resets_running_only_the_old_exit()
    {
        RegisterRecording(EState.Open);
        _state.ChangeState(EState.Open);
        _state.NextStep();
        _state.UpdateStateTimer(1f);

        _state.ChangeState(EState.Close);
        _state.UpdateCurrentState();

        Assert.Equal(new[] { "Open.Init", "Open.Exit" }, _calls);
        Assert.Equal(EState.Close, _state.CurrentState);
        Assert.Equal(0, _state.CurrentStep);
        Assert.Equal(0f, _state.StateTimer);
    }

    [Fact]
    public void Callbacks_registered_for_the_current_state_wait_until_it_is_entered_again()
    {
        // Entered before the registration, so this stay in Open has no callbacks, not even for its
        // update.
        _state.ChangeState(EState.Open);
        RegisterRecording(EState.Open);

        _state.UpdateCurrentState();
        Assert.Empty(_calls);

        _state.ChangeState(EState.Open);
        _state.UpdateCurrentState();
        Assert.Equal(new[] { "Open.Init", "Open.Update" }, _calls);
    }

    [Fact]
    public void A_later_registration_replaces_the_earlier_one()
    {
        RegisterRecording(EState.Main);
        _state.RegisterState(EState.Main, new ZelSimpleStateMachine<EState>.BaseStateAction(() => _calls.Add("new init"), null, null));

        _state.ChangeState(EState.Main);

        Assert.Equal(new[] { "new init" }, _calls);
    }

    [Fact]
    public void Registering_under_a_high_value_leaves_the_lower_values_without_callbacks()
    {
        // 5 is not a named value. Registering under it must leave 0 to 4 as states that can be
        // entered and simply run nothing.
        _state.RegisterState((EState)5, () => _calls.Add("5.Init"), null, null);

        foreach (var value in new[] { 0, 1, 2, 3, 4, 5 })
        {
            _state.ChangeState((EState)value);
        }

        Assert.Equal(new[] { "5.Init" }, _calls);
    }

    [Fact]
    public void NextState_walks_the_values_and_past_the_last_named_one()
    {
        RegisterRecording(EState.Close);
        _state.ChangeState(EState.Main);

        _state.NextState();
        _state.NextState();

        // From Main, 2, the first step reaches Close, 3, and the second reaches 4, which has no
        // name and no callbacks.
        Assert.Equal((EState)4, _state.CurrentState);
        Assert.Equal(new[] { "Close.Init", "Close.Exit" }, _calls);
    }

    [Fact]
    public void A_callback_that_changes_state_runs_a_nested_change_before_the_outer_one_goes_on()
    {
        _state.RegisterState(EState.Open, () => _calls.Add("Open.Init"), null, () =>
        {
            _calls.Add("Open.Exit");
            _state.ChangeState(EState.Close);
        });
        RegisterRecording(EState.Close);
        RegisterRecording(EState.Main);
        _state.ChangeState(EState.Open);
        // Drops "Open.Init", so the list holds only the calls of the change under test.
        _calls.Clear();

        _state.ChangeState(EState.Main);

        // The nested change into Close completes; the outer change then goes on without leaving Close.
        Assert.Equal(new[] { "Open.Exit", "Close.Init", "Main.Init" }, _calls);
        // The outer change sets its own target after the nested one is done, so Main wins over
        // Close.
        Assert.Equal(EState.Main, _state.CurrentState);
    }

    [Fact]
    public void RemoveStateAction_runs_the_current_exit_once_and_forgets_every_callback()
    {
        RegisterRecording(EState.Open);
        RegisterRecording(EState.Main);
        _state.ChangeState(EState.Open);
        _state.NextStep();

        _state.RemoveStateAction();
        _state.ChangeState(EState.Main);

        // "Open.Exit" comes from RemoveStateAction itself. The change to Main afterwards finds
        // neither an exit nor an init to run.
        Assert.Equal(new[] { "Open.Init", "Open.Exit" }, _calls);
        Assert.Equal(EState.Main, _state.CurrentState);
    }

    [Fact]
    public void RemoveStateAction_keeps_state_step_and_timers()
    {
        _state.ChangeState(EState.Main);
        // The step is set before the timers, because changing it afterwards would put the step
        // timer back to zero.
        _state.ChangeStep(4);
        _state.UpdateStateTimer(1.5f);
        _state.UpdateStepTimer(0.5f);

        _state.RemoveStateAction();

        Assert.Equal((EState.Main, 4, 1.5f, 0.5f), (_state.CurrentState, _state.CurrentStep, _state.StateTimer, _state.StepTimer));
    }

    [Fact]
    public void Steps_reset_only_the_step_timer()
    {
        _state.ChangeState(EState.Main);
        _state.UpdateStateTimer(1f);
        _state.UpdateStepTimer(1f);

        _state.NextStep();
        Assert.Equal((1, 0f, 1f), (_state.CurrentStep, _state.StepTimer, _state.StateTimer));

        _state.UpdateStepTimer(0.5f);
        _state.ChangeStep(7);
        // ChangeStep jumps straight to the given number and clears the 0.5 just added; the state
        // timer keeps its 1.
        Assert.Equal((7, 0f, 1f), (_state.CurrentStep, _state.StepTimer, _state.StateTimer));
    }

    [Fact]
    public void A_timer_reaches_its_target_at_or_above_it()
    {
        _state.ChangeState(EState.Open);

        Assert.False(_state.UpdateStateTimer(0.25f, 0.5f));
        // 0.25 + 0.25 is exactly 0.5 in floating point, so this checks that equality counts as
        // reached.
        Assert.True(_state.UpdateStateTimer(0.25f, 0.5f));
        Assert.Equal(0.5f, _state.StateTimer);

        Assert.False(_state.UpdateStepTimer(0.25f, 0.3f));
        // Here the timer passes its target: 0.25 is below 0.3, then 0.5 is above it.
        Assert.True(_state.UpdateStepTimer(0.25f, 0.3f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.5f, -0.5f)]     // only exactly -1 means the frame time
    [InlineData(-1.0001f, -1.0001f)]
    public void Any_other_add_time_is_added_unchanged(float addTime, float expected)
    {
        bool reached = _state.UpdateStateTimer(addTime);
        _state.UpdateStepTimer(addTime);

        Assert.Equal(expected, _state.StateTimer);
        Assert.Equal(expected, _state.StepTimer);
        // With the target left out the result is that of a target of -1: 0 and -0.5 reach it,
        // -1.0001 does not.
        Assert.Equal(expected >= -1f, reached);
    }

    [Fact]
    public void Resetting_a_timer_sets_it_to_the_given_time()
    {
        _state.UpdateStateTimer(3f);
        _state.UpdateStepTimer(3f);

        _state.ResetStateTimer();
        _state.ResetStepTimer(0.75f);

        Assert.Equal((0f, 0.75f), (_state.StateTimer, _state.StepTimer));
        _state.ResetStateTimer(2f);
        // Adding 0 leaves the timer at the 2 it was reset to, which already meets the target.
        Assert.True(_state.UpdateStateTimer(0f, 2f));
    }

    [Fact]
    public void Registering_under_a_negative_value_is_an_index_error_and_changing_to_it_works()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _state.RegisterState((EState)(-1), null, null, null));

        RegisterRecording(EState.Idle);
        // Only registration refuses a negative value. Changing to it works like changing to a
        // state without callbacks, and Idle, never entered, has no exit to run.
        _state.ChangeState((EState)(-1));

        Assert.Equal((EState)(-1), _state.CurrentState);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_timer_without_arguments_adds_the_scaled_frame_time_of_the_current_frame()
    {
        using var game = TestClock.Boot(o => o.FixedDeltaTime = 0.25f);
        // Each frame now adds 0.25 x 2 = 0.5, so two frames bring both timers to 1.
        Time.TimeScale = 2f;
        var reached = new List<bool>();
        var probe = new GameObject("Probe").AddComponent<FrameActionProbe>();
        // The timers are advanced from a component's update, since the time they add is that of
        // the frame being run.
        probe.OnUpdate = () =>
        {
            reached.Add(_state.UpdateStateTimer());
            _state.UpdateStepTimer(targetTime: 1f);
        };

        game.Step(2);

        // True from the first frame on, because no target was given; the step timer's target does
        // not affect this list.
        Assert.Equal(new[] { true, true }, reached);
        Assert.Equal(1f, _state.StateTimer);
        Assert.Equal(1f, _state.StepTimer);
    }
}
