namespace Korvane.Home.UI;

/// <summary>The skin list's panel.</summary>
public sealed class SkinSelectView : SlideInListView<SkinSelectViewElement>
{
}
