namespace Korvane.Battle;

public sealed partial class EnemyActor
{
    /// <summary>One command an enemy can use, with its weight in the draw.</summary>
    public sealed class CommandParam
    {
        public ECommand Command { get; set; } = ECommand.NormalAttack;

        public int Rate { get; set; } = 1;
    }
}
