namespace Korvane.Home.UI;

public sealed class TrainingView : SlideInListView<TrainingViewElement>
{
}
