namespace Korvane.Home.UI;

public sealed class SkinSelectView : SlideInListView<SkinSelectViewElement>
{
}
