namespace Korvane.Home.UI;

public sealed class ArmorSelectViewPresenter : UIPresenter
{
}
