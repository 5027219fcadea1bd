namespace Korvane.Home.UI;

public sealed class SkillView : SlideInListView<SkillViewElement>
{
}
