using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Home.UI;

/// <summary>A row of the job, training, skill or quest list: its title and the button that buys or starts what it stands for.</summary>
public abstract class BuyViewElement : Component
{
    private Text? _titleText;
    private Text? _buttonText;
    private UIBasicButton? _buyButton;

    public Text? TitleText { get => _titleText; internal set => _titleText = value; }

    public Text? ButtonText { get => _buttonText; internal set => _buttonText = value; }

    public UIBasicButton? BuyButton { get => _buyButton; internal set => _buyButton = value; }
}
