namespace Korvane.Home.UI;

/// <summary>The armor list's panel.</summary>
public sealed class ArmorSelectView : SlideInListView<ArmorSelectViewElement>
{
}
