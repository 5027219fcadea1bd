using Korvane.Engine.UI;
using Zel;

namespace Korvane.Home.UI;

/// <summary>A row of the weapon or armor list: besides the name, the item's level, its strength and its experience.</summary>
public abstract class EquipmentSelectViewElement : ItemSelectViewElement
{
    private Text? _lvText;
    private ZelGauge? _expGauge;

    public Text? LvText { get => _lvText; internal set => _lvText = value; }

    /// <summary>The progress toward the next item level.</summary>
    public ZelGauge? ExpGauge { get => _expGauge; internal set => _expGauge = value; }

    /// <summary>The text showing the item's attack or guard.</summary>
    internal abstract Text? StatText { get; set; }
}
