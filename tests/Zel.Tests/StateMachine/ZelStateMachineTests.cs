/*
 * Sets out the behaviour of ZelStateMachine through RecordingMachine, whose states write every
 * Enter, Update and Exit into Calls and then run a hook, if one is set for that call. The usual
 * course is to build the machine, take one Step to enter the start state, send events or throw
 * from hooks, and compare the calls of the following steps. Transitions and the start state must
 * be set before the machine runs; events, pushes and pops need it running. An accepted event is
 * only pending until an update carries out the Exit and Enter.
 */
using static Zel.Tests.StateMachine.RecordingMachine;

namespace Zel.Tests.StateMachine;

public sealed class ZelStateMachineTests
{
    [Fact]
    public void First_update_only_enters_the_start_state_and_the_second_runs_its_update()
    {
        var owner = WithAnyTransitions();

        Assert.False(owner.Machine.Running);
        // Step returns only the calls of its own update, so each such line stands for one frame.
        Assert.Equal(new[] { "StateA.Enter" }, owner.Step());
        Assert.True(owner.Machine.Running);
        Assert.Equal(new[] { "StateA.Update" }, owner.Step());
    }

    [Fact]
    public void An_event_sent_between_frames_changes_state_in_the_next_update_and_updates_in_the_one_after()
    {
        var owner = WithAnyTransitions();
        owner.Step();

        // True means the event was accepted and is pending; no state method has run yet.
        Assert.True(owner.Machine.SendEvent(EState.B));

        Assert.Equal(new[] { "StateA.Exit", "StateB.Enter" }, owner.Step());
        Assert.Equal(new[] { "StateB.Update" }, owner.Step());
        Assert.Equal(EState.B, owner.Machine.LastAcceptedEventID);
    }

    [Fact]
    public void A_chain_of_events_sent_from_enters_runs_to_its_end_in_one_update()
    {
        var owner = WithAnyTransitions();
        owner.Hooks["StateA.Enter"] = () => owner.Machine.SendEvent(EState.B);
        owner.Hooks["StateB.Enter"] = () => owner.Machine.SendEvent(EState.C);

        // One update goes on as long as an Enter leaves a further change pending. No Update runs
        // on the way, and that of StateC waits for the next step.
        Assert.Equal(
            new[] { "StateA.Enter", "StateA.Exit", "StateB.Enter", "StateB.Exit", "StateC.Enter" },
            owner.Step());
        Assert.True(owner.Machine.IsCurrentState<StateC>());
        Assert.Equal(new[] { "StateC.Update" }, owner.Step());
    }

    [Fact]
    public void An_event_sent_from_update_is_carried_out_before_that_update_returns()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        owner.Once("StateA.Update", () => owner.Machine.SendEvent(EState.B));

        // The change waits until the state's Update has returned, then runs in the same machine
        // update.
        Assert.Equal(new[] { "StateA.Update", "StateA.Exit", "StateB.Enter" }, owner.Step());
        Assert.Equal(new[] { "StateB.Update" }, owner.Step());
    }

    [Fact]
    public void A_second_event_while_one_is_pending_is_refused_and_the_first_happens()
    {
        var owner = WithAnyTransitions();
        owner.Step();

        Assert.True(owner.Machine.SendEvent(EState.B));
        Assert.False(owner.Machine.SendEvent(EState.C));

        Assert.Equal(new[] { "StateA.Exit", "StateB.Enter" }, owner.Step());
        // The refused event leaves no trace: the last accepted one is still B.
        Assert.Equal(EState.B, owner.Machine.LastAcceptedEventID);
    }

    [Fact]
    public void With_retransition_a_second_event_replaces_the_first_and_an_unknown_one_drops_it()
    {
        var owner = WithAnyTransitions();
        owner.Machine.AllowRetransition = true;
        owner.Step();

        Assert.True(owner.Machine.SendEvent(EState.B));
        Assert.True(owner.Machine.SendEvent(EState.C));
        // C took the place of B while it was pending, so StateB is never entered.
        Assert.Equal(new[] { "StateA.Exit", "StateC.Enter" }, owner.Step());

        Assert.True(owner.Machine.SendEvent(EState.A));
        // The refusal still has an effect here: it throws away the pending change to A, so the
        // next step only updates StateC.
        Assert.False(owner.Machine.SendEvent(EState.Unknown));
        Assert.Equal(new[] { "StateC.Update" }, owner.Step());
        // Records the last event accepted, even though its change was dropped and StateA was not
        // entered.
        Assert.Equal(EState.A, owner.Machine.LastAcceptedEventID);
    }

    [Fact]
    public void A_state_own_transition_wins_over_the_any_state_transition()
    {
        var owner = new RecordingMachine();
        // Entered before the state's own transition, so StateC does not win by being first. The
        // same event may stand in both tables; only a repeat within one table is refused.
        owner.Machine.AddAnyTransition<StateB>(EState.B);
        owner.Machine.AddTransition<StateA, StateC>(EState.B);
        owner.Machine.SetStartState<StateA>();
        owner.Step();

        Assert.True(owner.Machine.SendEvent(EState.B));
        Assert.Equal(new[] { "StateA.Exit", "StateC.Enter" }, owner.Step());

        // From C only the any-state table has the event.
        Assert.True(owner.Machine.SendEvent(EState.B));
        Assert.Equal(new[] { "StateC.Exit", "StateB.Enter" }, owner.Step());
    }

    [Fact]
    public void An_event_to_the_current_state_exits_and_enters_the_same_instance()
    {
        var made = new List<Type>();
        var owner = new RecordingMachine();
        // The factory returns null, which leaves the creation to the machine; it serves only to
        // note which types are asked for.
        owner.Machine.RegisterStateFactory(type =>
        {
            made.Add(type);
            return null;
        });
        owner.Machine.AddAnyTransition<StateA>(EState.A);
        owner.Machine.SetStartState<StateA>();
        owner.Step();

        Assert.True(owner.Machine.SendEvent(EState.A));
        Assert.Equal(new[] { "StateA.Exit", "StateA.Enter" }, owner.Step());
        // StateA is asked for once, though it is both a transition target and the start state, so
        // leaving and entering it again uses one instance.
        Assert.Equal(new[] { typeof(ZelStateMachine<RecordingMachine, EState>.AnyState), typeof(StateA) }, made);
    }

    [Fact]
    public void A_guarded_event_or_one_without_transition_is_refused_and_nothing_is_pending()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        // The current state answers the guard, and true means the event is refused.
        owner.GuardedEvents.Add(EState.B);

        Assert.False(owner.Machine.SendEvent(EState.B));
        Assert.False(owner.Machine.SendEvent(EState.Unknown));

        Assert.Equal(new[] { "StateA.Update" }, owner.Step());
        // The default is also the value of A, but no event was accepted here; this is the
        // untouched starting value.
        Assert.Equal(default, owner.Machine.LastAcceptedEventID);
    }

    [Fact]
    public void An_exception_in_exit_keeps_the_old_state_and_exit_runs_again_at_the_next_update()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        // Once removes the hook before running it, so the second Exit succeeds.
        owner.Once("StateA.Exit", () => throw new InvalidOperationException("exit failed"));
        owner.Machine.SendEvent(EState.B);

        Assert.Equal(new[] { "StateA.Exit" }, owner.Step());
        Assert.True(owner.Machine.IsCurrentState<StateA>());
        // The failed update still closes properly; were Updating left true, the next step would be
        // refused as nested.
        Assert.False(owner.Machine.Updating);

        // B stayed pending through the failure. StateA therefore sees Exit twice for one change,
        // which a real Exit must be able to bear.
        Assert.Equal(new[] { "StateA.Exit", "StateB.Enter" }, owner.Step());
    }

    [Fact]
    public void An_event_sent_during_exit_raises_inside_exit_and_the_change_is_retried()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        Exception? refusal = null;
        owner.Once("StateA.Exit", () =>
        {
            refusal = Record.Exception(() => owner.Machine.SendEvent(EState.C));
            // Thrown on again so that Exit itself fails, as it would if the state did not catch
            // the refusal.
            throw refusal;
        });
        owner.Machine.SendEvent(EState.B);

        Assert.Equal(new[] { "StateA.Exit" }, owner.Step());
        var error = Assert.IsType<InvalidOperationException>(refusal);
        Assert.Equal("ステートが Exit 処理中のためイベントを受け付けることが出来ません", error.Message);
        Assert.True(owner.Machine.IsCurrentState<StateA>());

        // The retried change is the one to B; the event C sent during Exit was not kept.
        Assert.Equal(new[] { "StateA.Exit", "StateB.Enter" }, owner.Step());
    }

    [Fact]
    public void A_start_state_whose_enter_raises_is_entered_again_until_it_succeeds()
    {
        var owner = WithAnyTransitions();
        // Counts down 2, 1, 0: the first two entries throw and the third goes through.
        int failures = 2;
        owner.Hooks["StateA.Enter"] = () =>
        {
            if (failures-- > 0)
            {
                throw new InvalidOperationException("not yet");
            }
        };

        Assert.Equal(new[] { "StateA.Enter" }, owner.Step());
        Assert.False(owner.Machine.Running);
        // A failed first Enter leaves the machine without a current state, which is why the start
        // state is entered again rather than updated.
        Assert.Equal(string.Empty, owner.Machine.CurrentStateName);
        Assert.Equal(new[] { "StateA.Enter" }, owner.Step());
        Assert.False(owner.Machine.Running);

        Assert.Equal(new[] { "StateA.Enter" }, owner.Step());
        Assert.True(owner.Machine.Running);
        Assert.Equal(new[] { "StateA.Update" }, owner.Step());
    }

    [Fact]
    public void An_exception_in_update_keeps_the_state_and_an_event_it_accepted_stays_pending()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        owner.Once("StateA.Update", () =>
        {
            // Sent before the throw, so the event is already accepted when Update fails.
            owner.Machine.SendEvent(EState.B);
            throw new InvalidOperationException("update failed");
        });

        Assert.Equal(new[] { "StateA.Update" }, owner.Step());
        Assert.True(owner.Machine.IsCurrentState<StateA>());
        // The exception ended the earlier update before the change. It is carried out now, with no
        // further Update of StateA.
        Assert.Equal(new[] { "StateA.Exit", "StateB.Enter" }, owner.Step());
    }

    [Fact]
    public void An_exception_in_a_later_enter_leaves_the_new_state_current_without_entering_it_again()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        owner.Once("StateB.Enter", () => throw new InvalidOperationException("enter failed"));
        owner.Machine.SendEvent(EState.B);

        Assert.Equal(new[] { "StateA.Exit", "StateB.Enter" }, owner.Step());
        // The new state becomes current before its Enter runs. Unlike the start state it is not
        // entered again, so its Update follows an Enter that did not finish.
        Assert.True(owner.Machine.IsCurrentState<StateB>());
        Assert.Equal(new[] { "StateB.Update" }, owner.Step());
    }

    [Fact]
    public void In_the_default_mode_a_state_exception_reaches_neither_the_caller_nor_the_handlers()
    {
        var owner = WithAnyTransitions();
        var handled = new List<Exception>();
        // Subscribed without setting UnhandledExceptionMode, to show that a handler alone changes
        // nothing.
        owner.Machine.UnhandledException += e =>
        {
            handled.Add(e);
            return true;
        };
        owner.Step();
        owner.Once("StateA.Update", () => throw new InvalidOperationException("dropped"));

        owner.Step();

        Assert.Empty(handled);
        // Errors is filled by the Error method of the states, so an empty list means that the
        // state was not asked either.
        Assert.Empty(owner.Errors);
    }

    [Fact]
    public void Catch_exception_mode_calls_every_handler_in_order_of_subscription()
    {
        var owner = WithAnyTransitions();
        owner.Machine.UnhandledExceptionMode = ZelStateMachineUnhandledExceptionMode.CatchException;
        var handled = new List<string>();
        owner.Machine.UnhandledException += e =>
        {
            handled.Add("first:" + e.Message);
            // False here does not keep the second handler from being called.
            return false;
        };
        owner.Machine.UnhandledException += e =>
        {
            handled.Add("second:" + e.Message);
            return true;
        };
        owner.Once("StateA.Enter", () => throw new InvalidOperationException("start failed"));

        owner.Step();

        Assert.Equal(new[] { "first:start failed", "second:start failed" }, handled);
        // In this mode the exception goes to the handlers only, not to the state's Error method.
        Assert.Empty(owner.Errors);
    }

    [Fact]
    public void Catch_exception_mode_without_handlers_goes_on()
    {
        var owner = WithAnyTransitions();
        owner.Machine.UnhandledExceptionMode = ZelStateMachineUnhandledExceptionMode.CatchException;
        owner.Once("StateA.Enter", () => throw new InvalidOperationException("start failed"));

        owner.Step();

        // Enter is repeated because the start had failed; the hook is used up, so the machine now
        // runs.
        Assert.Equal(new[] { "StateA.Enter" }, owner.Step());
        Assert.True(owner.Machine.Running);
    }

    [Fact]
    public void Catch_state_exception_mode_passes_a_running_state_exception_to_that_state_only()
    {
        var owner = WithAnyTransitions();
        owner.Machine.UnhandledExceptionMode = ZelStateMachineUnhandledExceptionMode.CatchStateException;
        owner.Once("StateA.Enter", () => throw new InvalidOperationException("start failed"));

        owner.Step();
        // StateA is not yet current while its first Enter runs, so there is no state to hand the
        // exception to.
        Assert.Empty(owner.Errors);

        owner.Step();
        owner.Machine.SendEvent(EState.B);
        owner.Step();
        owner.Once("StateB.Update", () => throw new InvalidOperationException("update failed"));
        owner.Step();

        // Only the state that is current at the failure is told: StateB, not StateA that ran
        // before it.
        Assert.Equal(new[] { "StateB:update failed" }, owner.Errors);
    }

    [Fact]
    public void Updating_is_true_only_inside_an_update_and_the_caller_thread_is_recorded()
    {
        var owner = WithAnyTransitions();
        var seen = new List<bool>();
        owner.Hooks["StateA.Enter"] = () => seen.Add(owner.Machine.Updating);
        owner.Hooks["StateA.Update"] = () => seen.Add(owner.Machine.Updating);

        owner.Step();
        owner.Step();

        Assert.Equal(new[] { true, true }, seen);
        Assert.False(owner.Machine.Updating);
        // The updates ran on the test's own thread, so the recorded id has to match it.
        Assert.Equal(Environment.CurrentManagedThreadId, owner.Machine.LastUpdateThreadId);
    }

    [Fact]
    public void Update_from_inside_a_state_is_refused_on_the_same_thread()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        Exception? refusal = null;
        // The exception is caught inside the hook, so the outer update goes on and only the nested
        // call is refused.
        owner.Once("StateA.Update", () => refusal = Record.Exception(owner.Machine.Update));

        Assert.Equal(new[] { "StateA.Update" }, owner.Step());

        var error = Assert.IsType<InvalidOperationException>(refusal);
        Assert.Equal("現在のステートマシンは、既に更新処理を実行しています", error.Message);
    }

    [Fact]
    public void Update_from_another_thread_during_an_update_is_refused_naming_both_threads()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        Exception? refusal = null;
        int otherThreadId = 0;
        owner.Once("StateA.Update", () =>
        {
            var thread = new Thread(() =>
            {
                // Read on the new thread itself, as the message must name the id of the refused
                // caller.
                otherThreadId = Environment.CurrentManagedThreadId;
                refusal = Record.Exception(owner.Machine.Update);
            });
            thread.Start();
            // Joining inside the hook holds the outer update open until the other call has been
            // refused. Without it the update could end first and the other thread would be let in.
            thread.Join();
        });

        owner.Step();

        var error = Assert.IsType<InvalidOperationException>(refusal);
        Assert.Equal(
            $"現在のステートマシンは、別のスレッドによって更新処理を実行しています。[UpdaterThread={Environment.CurrentManagedThreadId}, CurrentThread={otherThreadId}]",
            error.Message);
        // The refused call did not replace the id of the thread that was updating.
        Assert.Equal(Environment.CurrentManagedThreadId, owner.Machine.LastUpdateThreadId);
    }

    /// <summary>
    /// Each row holds a label for failures, the call, the exact exception type and the message. The
    /// any-state row uses Unknown, which has no transition yet, so it cannot be refused as a
    /// duplicate.
    /// </summary>
    public static TheoryData<string, Action<RecordingMachine>, Type, string> Refusals => new()
    {
        { "add transition while running", o => o.Machine.AddTransition<StateA, StateB>(EState.B), typeof(InvalidOperationException), "ステートマシンは、既に起動中です" },
        { "add any transition while running", o => o.Machine.AddAnyTransition<StateB>(EState.Unknown), typeof(InvalidOperationException), "ステートマシンは、既に起動中です" },
        { "set start state while running", o => o.Machine.SetStartState<StateB>(), typeof(InvalidOperationException), "ステートマシンは、既に起動中です" },
    };

    /// <summary>
    /// The rows carry delegates, which xUnit cannot serialise, so they are listed when the test
    /// runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals), DisableDiscoveryEnumeration = true)]
    public void Set_up_is_refused_once_the_machine_runs(string because, Action<RecordingMachine> act, Type kind, string message)
    {
        var owner = WithAnyTransitions();
        owner.Step();

        var error = Record.Exception(() => act(owner));

        // Compares the exact class, so a derived exception would fail too. With no exception at
        // all the comparison is false, and the label names the row.
        Assert.True(error?.GetType() == kind, because);
        Assert.Equal(message, error!.Message);
    }

    public static TheoryData<string, Action<RecordingMachine>> CallsBeforeTheStart => new()
    {
        { "SendEvent", o => o.Machine.SendEvent(EState.B) },
        { "IsCurrentState", o => o.Machine.IsCurrentState<StateA>() },
        { "PushState", o => o.Machine.PushState() },
        { "PopState", o => o.Machine.PopState() },
        { "PopAndDirectSetState", o => o.Machine.PopAndDirectSetState() },
    };

    [Theory]
    [MemberData(nameof(CallsBeforeTheStart), DisableDiscoveryEnumeration = true)]
    public void Calls_that_need_a_running_machine_are_refused_before_the_start(string because, Action<RecordingMachine> act)
    {
        // The start state is set, so the missing first update is the only reason for the refusals.
        var owner = WithAnyTransitions();

        var error = Assert.IsType<InvalidOperationException>(Record.Exception(() => act(owner)));

        Assert.True(error.Message == "ステートマシンは、まだ起動していません", because);
    }

    [Fact]
    public void The_first_update_without_a_start_state_is_refused()
    {
        var owner = new RecordingMachine();
        owner.Machine.AddAnyTransition<StateA>(EState.A);

        var error = Assert.Throws<InvalidOperationException>(owner.Machine.Update);

        Assert.Equal("開始ステートが設定されていないため、ステートマシンの起動が出来ません", error.Message);
        // The refusal comes without leaving the machine marked as updating.
        Assert.False(owner.Machine.Updating);
    }

    /// <summary>
    /// The any-state table reports itself under the name "AnyState", as if it were a state class.
    /// </summary>
    [Theory]
    [InlineData(true, "AnyState")]
    [InlineData(false, "StateA")]
    public void A_duplicate_event_in_one_table_is_refused_naming_the_state_and_the_event(bool anyState, string stateName)
    {
        var owner = new RecordingMachine();
        Action add = anyState
            ? () => owner.Machine.AddAnyTransition<StateB>(EState.B)
            : () => owner.Machine.AddTransition<StateA, StateB>(EState.B);
        // The same delegate runs twice: this call sets the transition, and the one below repeats
        // it and is refused.
        add();

        var error = Assert.Throws<ArgumentException>(add);

        Assert.Equal($"ステート'{stateName}'には、既にイベントID'B'の遷移が設定済みです", error.Message);
    }

    [Fact]
    public void Argument_null_refusals_name_the_parameter()
    {
        var owner = new RecordingMachine();

        Assert.Equal("context", Assert.Throws<ArgumentNullException>(() => new ZelStateMachine<RecordingMachine, EState>(null!)).ParamName);
        Assert.Equal("stateFactory", Assert.Throws<ArgumentNullException>(() => owner.Machine.RegisterStateFactory(null!)).ParamName);
        Assert.Equal("stateFactory", Assert.Throws<ArgumentNullException>(() => owner.Machine.UnregisterStateFactory(null!)).ParamName);
    }

    [Fact]
    public void Factories_are_asked_in_order_of_registration_and_the_first_state_given_wins()
    {
        var owner = new RecordingMachine();
        var asked = new List<string>();
        var madeB = new StateB();
        Func<Type, ZelStateMachine<RecordingMachine, EState>.State?> first = type =>
        {
            asked.Add("first:" + type.Name);
            return type == typeof(StateB) ? madeB : null;
        };
        owner.Machine.RegisterStateFactory(first);
        // Registering the same factory again has no effect; otherwise "first:" would appear twice
        // for each type below.
        owner.Machine.RegisterStateFactory(first);
        owner.Machine.RegisterStateFactory(type =>
        {
            asked.Add("second:" + type.Name);
            return null;
        });

        owner.Machine.AddAnyTransition<StateB>(EState.B);
        owner.Machine.SetStartState<StateB>();
        owner.Step();

        // Both factories pass on AnyState, so both are asked. For StateB the first one answers,
        // the second is skipped, and the later start state reuses that instance.
        Assert.Equal(new[] { "first:AnyState", "second:AnyState", "first:StateB" }, asked);
        Assert.Equal(new[] { "StateB.Enter" }, owner.Calls);
        Assert.True(owner.Machine.IsCurrentState<StateB>());

        // The factory's instance is the one the machine runs, and it is wired to this machine.
        owner.Machine.SendEvent(EState.B);
        // The state writes its calls through Context, so a record here shows that the machine
        // connected the instance.
        Assert.Equal(new[] { "StateB.Exit", "StateB.Enter" }, owner.Step());
    }

    [Fact]
    public void An_unregistered_factory_is_no_longer_asked()
    {
        var owner = new RecordingMachine();
        var asked = new List<Type>();
        Func<Type, ZelStateMachine<RecordingMachine, EState>.State?> factory = type =>
        {
            asked.Add(type);
            return null;
        };
        owner.Machine.RegisterStateFactory(factory);
        owner.Machine.UnregisterStateFactory(factory);
        // A second removal finds nothing to remove and raises no error.
        owner.Machine.UnregisterStateFactory(factory);

        owner.Machine.SetStartState<StateA>();

        Assert.Empty(asked);
    }

    [Fact]
    public void A_factory_that_gives_a_state_of_another_class_is_a_cast_error()
    {
        var owner = new RecordingMachine();
        // Gives StateC whatever type is asked for; the mismatch shows as soon as the start state
        // is requested.
        owner.Machine.RegisterStateFactory(_ => new StateC());

        Assert.Throws<InvalidCastException>(() => owner.Machine.SetStartState<StateA>());
    }

    [Fact]
    public void No_state_made_by_factories_or_the_creation_hook_is_refused()
    {
        // No factory is registered and the creation hook returns null, so both ways of getting a
        // state come up empty.
        var machine = new NullCreatingMachine(new RecordingMachine());

        var error = Assert.Throws<InvalidOperationException>(() => machine.SetStartState<StateA>());

        Assert.Equal("ステートクラスのインスタンスの生成に失敗しました", error.Message);
    }

    [Fact]
    public void IsCurrentState_needs_the_exact_class_and_the_name_is_the_bare_class_name()
    {
        var owner = new RecordingMachine();
        // DerivedA inherits from StateA, so a plain type test would also accept StateA;
        // IsCurrentState must not.
        owner.Machine.SetStartState<DerivedA>();
        Assert.Equal(string.Empty, owner.Machine.CurrentStateName);

        owner.Step();

        Assert.True(owner.Machine.IsCurrentState<DerivedA>());
        Assert.False(owner.Machine.IsCurrentState<StateA>());
        Assert.Equal("DerivedA", owner.Machine.CurrentStateName);
    }

    [Fact]
    public void A_later_start_state_before_the_start_replaces_the_earlier_one()
    {
        var owner = WithAnyTransitions();
        owner.Machine.SetStartState<StateC>();

        // StateA, set first by WithAnyTransitions, is never entered.
        Assert.Equal(new[] { "StateC.Enter" }, owner.Step());
    }

    [Fact]
    public void A_popped_state_becomes_pending_and_changes_at_the_next_update()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        // Saves StateA, the current state, without leaving it; the event then moves on to StateB.
        owner.Machine.PushState();
        owner.Machine.SendEvent(EState.B);
        owner.Step();
        Assert.Equal(1, owner.Machine.StackCount);

        Assert.True(owner.Machine.PopState());

        // The saved state leaves the stack at once, although the change itself waits for the
        // update.
        Assert.Equal(0, owner.Machine.StackCount);
        Assert.Equal(new[] { "StateB.Exit", "StateA.Enter" }, owner.Step());
        // With an empty stack a pop returns false and does not throw.
        Assert.False(owner.Machine.PopState());
    }

    [Fact]
    public void A_pop_is_refused_while_a_transition_is_pending_unless_retransition_is_allowed()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        owner.Machine.PushState();
        owner.Machine.SendEvent(EState.B);

        Assert.False(owner.Machine.PopState());
        Assert.Equal(1, owner.Machine.StackCount);

        owner.Machine.AllowRetransition = true;
        Assert.True(owner.Machine.PopState());
        // The popped StateA replaced the pending change to B. As StateA is also current, it is
        // left and entered again.
        Assert.Equal(new[] { "StateA.Exit", "StateA.Enter" }, owner.Step());
    }

    [Fact]
    public void A_guarded_pop_is_refused_and_keeps_the_stack()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        owner.Machine.PushState();
        // The current state is asked for both kinds of pop, and its refusal leaves the saved state
        // in place.
        owner.GuardPops = true;

        Assert.False(owner.Machine.PopState());
        Assert.False(owner.Machine.PopAndDirectSetState());
        Assert.Equal(1, owner.Machine.StackCount);
    }

    [Fact]
    public void A_direct_pop_sets_the_state_at_once_without_exit_or_enter_and_keeps_a_pending_change()
    {
        var owner = WithAnyTransitions();
        owner.Step();
        owner.Machine.PushState();
        owner.Machine.SendEvent(EState.B);
        owner.Step();
        // At this point StateA is saved, StateB is current and the change to C is pending.
        owner.Machine.SendEvent(EState.C);
        owner.Calls.Clear();

        Assert.True(owner.Machine.PopAndDirectSetState());

        Assert.Empty(owner.Calls);
        Assert.True(owner.Machine.IsCurrentState<StateA>());
        // The pending change survived, but it now leaves StateA; StateB is gone without its Exit
        // having run.
        Assert.Equal(new[] { "StateA.Exit", "StateC.Enter" }, owner.Step());
        Assert.False(owner.Machine.PopAndDirectSetState());
    }

    [Fact]
    public void Dropping_and_clearing_discard_saved_states()
    {
        var owner = WithAnyTransitions();
        // Allowed before the start and on an empty stack, where it does nothing.
        owner.Machine.PopAndDropState();
        owner.Step();
        owner.Machine.PushState();
        owner.Machine.PushState();
        // The same state can be saved several times: three pushes, one drop, two left.
        owner.Machine.PushState();

        owner.Machine.PopAndDropState();
        Assert.Equal(2, owner.Machine.StackCount);
        owner.Machine.ClearStack();
        Assert.Equal(0, owner.Machine.StackCount);
        Assert.False(owner.Machine.PopState());
    }

    [Fact]
    public void The_integer_event_form_runs_like_the_generic_one()
    {
        var owner = new IntOwner();
        // The form with one type argument uses int events, so its states derive from the State
        // class of ZelStateMachine<IntOwner, int>.
        var machine = new ZelStateMachine<IntOwner>(owner);
        machine.AddAnyTransition<IntOwner.First>(0);
        machine.AddAnyTransition<IntOwner.Second>(7);
        machine.SetStartState<IntOwner.First>();
        machine.Update();

        Assert.True(machine.SendEvent(7));
        machine.Update();

        Assert.Equal(new[] { "First", "Second" }, owner.Entered);
        Assert.Equal(7, machine.LastAcceptedEventID);
    }

    /// <summary>
    /// A machine whose creation hook makes nothing, which leaves registered factories as the only
    /// source of states.
    /// </summary>
    private sealed class NullCreatingMachine(RecordingMachine context) : ZelStateMachine<RecordingMachine, EState>(context)
    {
        /// <summary>
        /// In an override the class constraint has to be repeated; without it the compiler would
        /// read TState? as a nullable value type.
        /// </summary>
        protected override TState? CreateStateInstance<TState>()
            where TState : class
            => null;
    }

    /// <summary>
    /// A small owner for the int form; its states record only their Enter.
    /// </summary>
    public sealed class IntOwner
    {
        public List<string> Entered { get; } = new();

        public sealed class First : ZelStateMachine<IntOwner, int>.State
        {
            protected override void Enter() => Context.Entered.Add(nameof(First));
        }

        public sealed class Second : ZelStateMachine<IntOwner, int>.State
        {
            protected override void Enter() => Context.Entered.Add(nameof(Second));
        }
    }
}
