using Korvane.Data;
using Korvane.Engine.UI;

namespace Korvane.Home.UI;

/// <summary>One skill of the skill list: its name, cost in MP and description, and its buy button.</summary>
public sealed class SkillViewElement : BuyViewElement
{
    private Text? _commentText;
    private SkillDef.SkillType _skillType = SkillDef.SkillType.None;

    public Text? CommentText { get => _commentText; internal set => _commentText = value; }

    public SkillDef.SkillType SkillType { get => _skillType; set => _skillType = value; }
}
