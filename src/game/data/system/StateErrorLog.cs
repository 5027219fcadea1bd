using Korvane.Engine;
using Zel;

namespace Korvane.Data;

/// <summary>
/// Puts an exception raised inside a state of one of the game's machines into the log as an
/// error naming the machine and the state. The library's default drops such exceptions without a
/// trace, which hid broken states from the log check of the scripted runs.
/// </summary>
public static class StateErrorLog
{
    /// <summary>
    /// Catches the exceptions of <paramref name="machine"/>'s states and logs them; the machine goes
    /// on as it would have. Until the machine runs, the failing state is <paramref name="startStateName"/>,
    /// since only the start state's entry can fail then.
    /// </summary>
    public static void LogStateErrors<TContext, TEvent>(this ZelStateMachine<TContext, TEvent> machine, string startStateName)
        where TContext : class
        where TEvent : notnull
    {
        ArgumentNullException.ThrowIfNull(machine);
        machine.UnhandledExceptionMode = ZelStateMachineUnhandledExceptionMode.CatchException;
        machine.UnhandledException += exception =>
        {
            Write(typeof(TContext).Name, machine.Running ? machine.CurrentStateName : startStateName, exception);
            return true;
        };
    }

    /// <summary>Runs one step of a machine stepped by hand, logging what it raises instead of letting it go.</summary>
    public static void Guard(string machineName, string stateName, Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Write(machineName, stateName, exception);
        }
    }

    private static void Write(string machineName, string stateName, Exception exception)
        => Log.Error($"[{machineName}] state {stateName} failed: {exception}");
}
