namespace Korvane.Home.UI;

public sealed class HomeEffectViewPresenter : UIPresenter
{
}
