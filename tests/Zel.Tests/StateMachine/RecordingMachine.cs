namespace Zel.Tests.StateMachine;

/// <summary>
/// The owner of a test machine: every state call is written into <see cref="Calls"/>, and a test
/// can hang an action on any "State.Call" to send events or throw from inside the machine.
/// </summary>
public sealed class RecordingMachine
{
    public enum EState
    {
        A,
        B,
        C,
        Unknown,
    }

    public RecordingMachine()
    {
        Machine = new ZelStateMachine<RecordingMachine, EState>(this);
    }

    public ZelStateMachine<RecordingMachine, EState> Machine { get; }

    public List<string> Calls { get; } = new();

    public Dictionary<string, Action> Hooks { get; } = new();

    public List<string> Errors { get; } = new();

    public HashSet<EState> GuardedEvents { get; } = new();

    public bool GuardPops { get; set; }

    /// <summary>A machine with one any-state transition per value, to the state named after it, started in A.</summary>
    public static RecordingMachine WithAnyTransitions()
    {
        var owner = new RecordingMachine();
        owner.Machine.AddAnyTransition<StateA>(EState.A);
        owner.Machine.AddAnyTransition<StateB>(EState.B);
        owner.Machine.AddAnyTransition<StateC>(EState.C);
        owner.Machine.SetStartState<StateA>();
        return owner;
    }

    /// <summary>Runs <paramref name="action"/> once, the first time "State.Call" <paramref name="key"/> happens.</summary>
    public void Once(string key, Action action)
    {
        Hooks[key] = () =>
        {
            Hooks.Remove(key);
            action();
        };
    }

    /// <summary>Updates and returns the calls made by that update.</summary>
    public List<string> Step()
    {
        Calls.Clear();
        Machine.Update();
        return new List<string>(Calls);
    }

    public class RecordingState : ZelStateMachine<RecordingMachine, EState>.State
    {
        protected override void Enter() => Record("Enter");

        protected override void Update() => Record("Update");

        protected override void Exit() => Record("Exit");

        protected override bool Error(Exception exception)
        {
            Context.Errors.Add($"{GetType().Name}:{exception.Message}");
            return true;
        }

        protected override bool GuardEvent(EState eventId) => Context.GuardedEvents.Contains(eventId);

        protected override bool GuardPop() => Context.GuardPops;

        private void Record(string call)
        {
            string key = $"{GetType().Name}.{call}";
            Context.Calls.Add(key);
            if (Context.Hooks.TryGetValue(key, out var hook))
            {
                hook();
            }
        }
    }

    public class StateA : RecordingState
    {
    }

    public sealed class DerivedA : StateA
    {
    }

    public sealed class StateB : RecordingState
    {
    }

    public sealed class StateC : RecordingState
    {
    }
}
