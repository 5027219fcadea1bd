using R3;

namespace Korvane.Battle;

/// <summary>Brings each stage's enemies into the field and keeps the player's target.</summary>
public sealed class EnemyManager : BattleManager
{
    private readonly Subject<EnemyActor> _onClickEnemy = new();

    /// <summary>The number of stages of the quest.</summary>
    public int MaxStage { get; private set; }

    /// <summary>The current stage's enemies.</summary>
    public List<EnemyActor> EnemyActors { get; } = [];

    /// <summary>The enemy that the player's single-target commands hit.</summary>
    public EnemyActor? AttackTarget { get; private set; }

    /// <summary>A living enemy that the player tapped.</summary>
    public Observable<EnemyActor> OnClickEnemy => _onClickEnemy;
}
