using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Home.UI;

/// <summary>One skill of the skill list: its name, cost in MP and description, and its buy button.</summary>
public sealed class SkillViewElement : Component
{
    private Text? _titleText;
    private Text? _commentText;
    private Text? _buttonText;
    private UIBasicButton? _buyButton;
    private SkillDef.SkillType _skillType = SkillDef.SkillType.None;

    public Text? TitleText { get => _titleText; internal set => _titleText = value; }

    public Text? CommentText { get => _commentText; internal set => _commentText = value; }

    public Text? ButtonText { get => _buttonText; internal set => _buttonText = value; }

    public UIBasicButton? BuyButton { get => _buyButton; internal set => _buyButton = value; }

    public SkillDef.SkillType SkillType { get => _skillType; set => _skillType = value; }
}
