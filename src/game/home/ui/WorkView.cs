namespace Korvane.Home.UI;

/// <summary>The job list's panel.</summary>
public sealed class WorkView : SlideInListView<WorkViewElement>
{
}
