namespace Korvane.Battle;

/// <summary>An enemy combatant.</summary>
public sealed class EnemyActor : Actor
{
}
