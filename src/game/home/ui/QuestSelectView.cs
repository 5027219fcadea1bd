namespace Korvane.Home.UI;

/// <summary>The quest list's panel.</summary>
public sealed class QuestSelectView : SlideInListView<QuestSelectViewElement>
{
}
