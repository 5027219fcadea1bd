using Korvane.Engine.UI;
using Korvane.Shell;

namespace Korvane.Home.UI;

/// <summary>One owned weapon of the weapon list: its name, level, attack, picture and experience, and the button that equips it.</summary>
public sealed class WeaponSelectViewElement : EquipmentSelectViewElement
{
    private Text? _attackText;
    private WeaponImage? _image;

    public Text? AttackText { get => _attackText; internal set => _attackText = value; }

    public WeaponImage? Image { get => _image; internal set => _image = value; }

    internal override Text? StatText { get => _attackText; set => _attackText = value; }
}
