namespace Korvane.Home.UI;

public sealed class SkillViewPresenter : UIPresenter
{
}
