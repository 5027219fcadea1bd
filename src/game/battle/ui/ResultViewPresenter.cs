namespace Korvane.Battle.UI;

/// <summary>Holds the two result views for the scene's result state.</summary>
public sealed class ResultViewPresenter : BattleUIPresenter
{
    private ResultViewWin? _winView;
    private ResultViewLose? _loseView;

    public ResultViewWin? WinView { get => _winView; internal set => _winView = value; }

    public ResultViewLose? LoseView { get => _loseView; internal set => _loseView = value; }
}
