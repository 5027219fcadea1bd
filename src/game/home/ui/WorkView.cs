namespace Korvane.Home.UI;

public sealed class WorkView : SlideInListView<WorkViewElement>
{
}
