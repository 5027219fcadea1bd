namespace Korvane.Home.UI;

public sealed class MoneyViewPresenter : UIPresenter
{
}
