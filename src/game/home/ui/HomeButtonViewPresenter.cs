namespace Korvane.Home.UI;

public sealed class HomeButtonViewPresenter : UIPresenter
{
}
