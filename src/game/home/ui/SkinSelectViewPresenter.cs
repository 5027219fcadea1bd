namespace Korvane.Home.UI;

public sealed class SkinSelectViewPresenter : UIPresenter
{
}
