namespace Korvane.Home.UI;

public sealed class QuestSelectViewPresenter : UIPresenter
{
}
