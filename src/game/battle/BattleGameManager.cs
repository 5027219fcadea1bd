using R3;

namespace Korvane.Battle;

/// <summary>The turn engine of a battle.</summary>
public sealed partial class BattleGameManager : BattleManager
{
    private readonly ReactiveProperty<int> _currentStage = new(0);
    private readonly ReactiveProperty<int> _currentTurn = new(0);
    private readonly Subject<GameResultParam> _onEndGame = new();

    /// <summary>The current stage, counted from 0.</summary>
    public ReadOnlyReactiveProperty<int> CurrentStage => _currentStage;

    /// <summary>Command phases begun so far in this quest, all stages together.</summary>
    public ReadOnlyReactiveProperty<int> CurrentTurn => _currentTurn;

    /// <summary>The one result of the battle, filled in place at its end.</summary>
    public GameResultParam GameResult { get; } = new();

    /// <summary>Publishes <see cref="GameResult"/> once, a second after the battle ends.</summary>
    public Observable<GameResultParam> OnEndGame => _onEndGame;
}
