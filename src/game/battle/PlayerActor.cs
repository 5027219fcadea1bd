namespace Korvane.Battle;

/// <summary>The player's combatant.</summary>
public sealed class PlayerActor : Actor
{
}
