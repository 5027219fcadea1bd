using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Home.UI;

/// <summary>One training of the training list: its name, the experience it gives and its buy button.</summary>
public sealed class TrainingViewElement : Component
{
    private Text? _titleText;
    private Text? _expText;
    private Text? _buttonText;
    private UIBasicButton? _buyButton;
    private TrainingDef.TrainingType _trainingType;

    public Text? TitleText { get => _titleText; internal set => _titleText = value; }

    public Text? ExpText { get => _expText; internal set => _expText = value; }

    public Text? ButtonText { get => _buttonText; internal set => _buttonText = value; }

    public UIBasicButton? BuyButton { get => _buyButton; internal set => _buyButton = value; }

    public TrainingDef.TrainingType TrainingType { get => _trainingType; set => _trainingType = value; }
}
