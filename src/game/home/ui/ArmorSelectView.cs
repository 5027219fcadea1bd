namespace Korvane.Home.UI;

public sealed class ArmorSelectView : SlideInListView<ArmorSelectViewElement>
{
}
