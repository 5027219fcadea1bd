/*
 * Checks that an exception thrown inside a state's callback ends up in the log as an error instead
 * of reaching the caller, and that the machine can go on afterwards. The private Owner builds a
 * two-state machine whose callbacks throw when FailAt names them. Tests set FailAt, drive the
 * machine with Update and SendEvent, and read the captured log. The capture is opened before the
 * first step that can fail. Guard, which does the same for a plain action, is called directly.
 */
using Korvane.Data;
using Korvane.Engine;
using Zel;

namespace Korvane.Tests.Data.System;

public sealed class StateErrorLogTests
{
    /// <summary>
    /// Names the callback that throws. The name is also the exception's message, so the log text
    /// tells which callback failed.
    /// </summary>
    public enum EFailAt
    {
        StartEnter,
        Update,
        Exit,
        NextEnter,
    }

    public enum EState
    {
        Calm,
        Next,
    }

    [Theory]
    [InlineData(EFailAt.StartEnter, "CalmState", false)]   // not running yet: the start state is named
    [InlineData(EFailAt.Update, "CalmState", true)]
    [InlineData(EFailAt.Exit, "CalmState", true)]        // the old state stays current
    [InlineData(EFailAt.NextEnter, "NextState", true)]
    public void A_state_that_throws_is_logged_as_an_error_naming_the_owner_and_the_state(EFailAt failAt, string state, bool running)
    {
        using var capture = Log.Capture();
        var owner = new Owner { FailAt = failAt };
        var machine = owner.Machine;

        machine.Update();
        if (failAt is EFailAt.Exit or EFailAt.NextEnter)
        {
            // Only these two cases need a change of state: it runs Exit of CalmState first and
            // then Enter of NextState, so a throwing Exit stops it before the new state is
            // reached.
            machine.SendEvent(EState.Next);
        }

        machine.Update();

        // A start that failed is tried again by the second update, and fails again.
        var error = capture.Errors.Last();
        Assert.Equal(failAt == EFailAt.StartEnter ? 2 : 1, capture.Errors.Count());
        // For Update the text is "[Owner] state CalmState failed:
        // System.InvalidOperationException: Update". Only the start is compared, so whatever
        // follows the message, such as a stack trace, is left free.
        Assert.StartsWith($"[{nameof(Owner)}] state {state} failed: System.InvalidOperationException: {failAt}", error.Message, StringComparison.Ordinal);
        Assert.Equal(running, machine.Running);
    }

    [Fact]
    public void A_logged_failure_leaves_the_machine_going_on_as_before()
    {
        using var capture = Log.Capture();
        var owner = new Owner { FailAt = EFailAt.StartEnter };
        owner.Machine.Update();

        owner.FailAt = null;
        owner.Machine.Update();

        Assert.True(owner.Machine.IsCurrentState<Owner.CalmState>());
        // One entry that threw and one that went through. Only the first left an error.
        Assert.Equal(2, owner.CalmEnters);
        Assert.Single(capture.Errors);
    }

    [Fact]
    public void A_guarded_step_logs_what_it_raises_and_does_not_raise_it_again()
    {
        using var capture = Log.Capture();
        var ran = new List<string>();

        StateErrorLog.Guard("Boot", "Fine", () => ran.Add("Fine"));
        // Guard has to return normally here, or the exception would end the test before the
        // checks.
        StateErrorLog.Guard("Boot", "Initialize", () => throw new InvalidOperationException("no save folder"));

        Assert.Equal(["Fine"], ran);
        var error = Assert.Single(capture.Errors);
        Assert.StartsWith("[Boot] state Initialize failed: System.InvalidOperationException: no save folder", error.Message, StringComparison.Ordinal);
    }

    private sealed class Owner
    {
        public Owner()
        {
            Machine = new ZelStateMachine<Owner, EState>(this);
            Machine.AddAnyTransition<CalmState>(EState.Calm);
            Machine.AddAnyTransition<NextState>(EState.Next);
            Machine.SetStartState<CalmState>();
            // The name of the start state is handed over because a failure on entering it comes
            // before the machine is running, and the log still has to name CalmState.
            Machine.LogStateErrors(nameof(CalmState));
        }

        public ZelStateMachine<Owner, EState> Machine { get; }

        /// <summary>
        /// Null makes the callbacks run without throwing, since it equals no EFailAt value.
        /// </summary>
        public EFailAt? FailAt { get; set; }

        public int CalmEnters { get; private set; }

        private void FailIf(EFailAt at)
        {
            if (FailAt == at)
            {
                throw new InvalidOperationException(at.ToString());
            }
        }

        public sealed class CalmState : ZelStateMachine<Owner, EState>.State
        {
            protected override void Enter()
            {
                // Counted before the possible throw, so a failed entry counts too. The retry test
                // relies on this for its 2.
                Context.CalmEnters++;
                Context.FailIf(EFailAt.StartEnter);
            }

            protected override void Update() => Context.FailIf(EFailAt.Update);

            protected override void Exit() => Context.FailIf(EFailAt.Exit);
        }

        public sealed class NextState : ZelStateMachine<Owner, EState>.State
        {
            protected override void Enter() => Context.FailIf(EFailAt.NextEnter);
        }
    }
}
