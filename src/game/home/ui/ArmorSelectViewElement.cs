using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Home.UI;

/// <summary>One owned armor of the armor list: its name, level, guard, picture and experience, and the button that equips it.</summary>
public sealed class ArmorSelectViewElement : EquipmentSelectViewElement
{
    private Text? _guardText;
    private ArmorImage? _image;

    public Text? GuardText { get => _guardText; internal set => _guardText = value; }

    public ArmorImage? Image { get => _image; internal set => _image = value; }

    internal override Text? StatText { get => _guardText; set => _guardText = value; }
}
