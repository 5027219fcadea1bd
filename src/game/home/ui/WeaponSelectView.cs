namespace Korvane.Home.UI;

public sealed class WeaponSelectView : SlideInListView<WeaponSelectViewElement>
{
}
