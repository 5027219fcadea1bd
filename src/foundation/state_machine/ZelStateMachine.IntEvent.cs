namespace Zel;

/// <summary>A <see cref="ZelStateMachine{TContext, TEvent}"/> whose events are 32-bit integers.</summary>
public class ZelStateMachine<TContext> : ZelStateMachine<TContext, int>
    where TContext : class
{
    public ZelStateMachine(TContext context)
        : base(context)
    {
    }
}
