namespace Zel;

/// <summary>What <see cref="ZelStateMachine{TContext, TEvent}.Update"/> does with an exception raised by a state's code.</summary>
public enum ZelStateMachineUnhandledExceptionMode
{
    /// <summary>The exception is dropped: not raised again and not logged.</summary>
    ThrowException = 0,

    /// <summary>The handlers of <see cref="ZelStateMachine{TContext, TEvent}.UnhandledException"/> are called with it.</summary>
    CatchException = 1,

    /// <summary>The current state's <c>Error</c> is called with it.</summary>
    CatchStateException = 2,
}
