namespace Korvane.Battle;

/// <summary>Finds the player of the battle and sets it up from the save data.</summary>
public sealed class PlayerManager : BattleManager
{
    public PlayerActor? MainPlayer { get; private set; }
}
