namespace Korvane.Home.UI;

/// <summary>The weapon list's panel.</summary>
public sealed class WeaponSelectView : SlideInListView<WeaponSelectViewElement>
{
}
