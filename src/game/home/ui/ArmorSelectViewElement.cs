using Korvane.Engine;
using Korvane.Engine.UI;
using Korvane.Shell;
using Zel;

namespace Korvane.Home.UI;

/// <summary>One owned armor of the armor list: its name, level, guard, picture and experience, and the button that equips it.</summary>
public sealed class ArmorSelectViewElement : Component
{
    private Text? _titleText;
    private Text? _lvText;
    private Text? _guardText;
    private Text? _buttonText;
    private ArmorImage? _image;
    private UIBasicButton? _button;
    private ZelGauge? _expGauge;
    private int _index;
    private int _type;
    private int _value;

    public Text? TitleText { get => _titleText; internal set => _titleText = value; }

    public Text? LvText { get => _lvText; internal set => _lvText = value; }

    public Text? GuardText { get => _guardText; internal set => _guardText = value; }

    public Text? ButtonText { get => _buttonText; internal set => _buttonText = value; }

    public ArmorImage? Image { get => _image; internal set => _image = value; }

    public UIBasicButton? Button { get => _button; internal set => _button = value; }

    /// <summary>The progress toward the next item level.</summary>
    public ZelGauge? ExpGauge { get => _expGauge; internal set => _expGauge = value; }

    /// <summary>The position of the owned entry in its save-data list; equipping stores it.</summary>
    public int Index { get => _index; set => _index = value; }

    /// <summary>The item's table Id.</summary>
    public int Type { get => _type; set => _type = value; }

    /// <summary>The key the rows are ordered by.</summary>
    public int Value { get => _value; set => _value = value; }
}
