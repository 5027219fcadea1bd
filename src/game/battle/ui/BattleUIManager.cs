namespace Korvane.Battle.UI;

/// <summary>The battle scene's UI root and its presenters.</summary>
public sealed class BattleUIManager : BattleManager
{
}
