namespace Korvane.Battle.UI;

/// <summary>Holds the ready banner for the scene's opening.</summary>
public sealed class ReadyViewPresenter : BattleUIPresenter
{
    private ReadyView? _view;

    public ReadyView? View { get => _view; internal set => _view = value; }
}
