using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Battle.UI;

/// <summary>One row of the battle's skill list: name, comment and the use button with its cost.</summary>
public sealed class SkillSelectViewElememt : Component
{
    private Text? _titleText;
    private Text? _commentText;
    private Text? _buttonText;
    private UIBasicButton? _button;

    public Text? TitleText { get => _titleText; internal set => _titleText = value; }

    public Text? CommentText { get => _commentText; internal set => _commentText = value; }

    public Text? ButtonText { get => _buttonText; internal set => _buttonText = value; }

    public UIBasicButton? Button { get => _button; internal set => _button = value; }

    public SkillDef.SkillType SkillType { get; set; } = SkillDef.SkillType.None;
}
