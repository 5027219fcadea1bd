namespace Korvane.Home.UI;

public sealed class QuestSelectView : SlideInListView<QuestSelectViewElement>
{
}
