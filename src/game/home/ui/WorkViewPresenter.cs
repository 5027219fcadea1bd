namespace Korvane.Home.UI;

public sealed class WorkViewPresenter : UIPresenter
{
}
