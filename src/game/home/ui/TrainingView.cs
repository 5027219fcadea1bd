namespace Korvane.Home.UI;

/// <summary>The training list's panel.</summary>
public sealed class TrainingView : SlideInListView<TrainingViewElement>
{
}
