namespace Korvane.Battle.UI;

/// <summary>Holds the stage banner for the turn engine.</summary>
public sealed class StageViewPresenter : BattleUIPresenter
{
    private StageView? _view;

    public StageView? View { get => _view; internal set => _view = value; }
}
