namespace Korvane.Home.UI;

/// <summary>The skill list's panel.</summary>
public sealed class SkillView : SlideInListView<SkillViewElement>
{
}
