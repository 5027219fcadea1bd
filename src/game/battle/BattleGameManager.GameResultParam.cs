/*
 * Carries a battle's outcome from the turn engine to the result screen.
 */
namespace Korvane.Battle;

public sealed partial class BattleGameManager
{
    /// <summary>How a battle ended.</summary>
    public sealed class GameResultParam
    {
        public bool IsWin { get; set; }

        public int Turn { get; set; }
    }
}
