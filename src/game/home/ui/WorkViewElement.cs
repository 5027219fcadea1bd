using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Home.UI;

/// <summary>One job of the job list: its name, level, rate and the button that starts or levels it.</summary>
public sealed class WorkViewElement : Component
{
    private Text? _titleText;
    private Text? _lvText;
    private Text? _perSecText;
    private Text? _buttonText;
    private UIBasicButton? _buyButton;
    private WorkDef.WorkType _workType;

    public Text? TitleText { get => _titleText; internal set => _titleText = value; }

    public Text? LvText { get => _lvText; internal set => _lvText = value; }

    public Text? PerSecText { get => _perSecText; internal set => _perSecText = value; }

    public Text? ButtonText { get => _buttonText; internal set => _buttonText = value; }

    public UIBasicButton? BuyButton { get => _buyButton; internal set => _buyButton = value; }

    public WorkDef.WorkType WorkType { get => _workType; set => _workType = value; }
}
