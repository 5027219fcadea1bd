namespace Korvane.Home.UI;

public sealed class WeaponSelectViewPresenter : UIPresenter
{
}
