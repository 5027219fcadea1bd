using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Home.UI;

/// <summary>One owned item of a skin, weapon or armor list: its name, the button that equips it, and the entry it stands for.</summary>
public abstract class ItemSelectViewElement : Component
{
    private Text? _titleText;
    private Text? _buttonText;
    private UIBasicButton? _button;
    private int _index;
    private int _type;
    private int _value;

    public Text? TitleText { get => _titleText; internal set => _titleText = value; }

    public Text? ButtonText { get => _buttonText; internal set => _buttonText = value; }

    public UIBasicButton? Button { get => _button; internal set => _button = value; }

    /// <summary>The position of the owned entry in its save-data list; equipping stores it.</summary>
    public int Index { get => _index; set => _index = value; }

    /// <summary>The item's table Id.</summary>
    public int Type { get => _type; set => _type = value; }

    /// <summary>The key the rows are ordered by.</summary>
    public int Value { get => _value; set => _value = value; }
}
