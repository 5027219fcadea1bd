namespace Korvane.Engine;

/// <summary>Yielded from a routine: resume in the first later frame where the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
