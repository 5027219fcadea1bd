using Korvane.Data;
using Korvane.Engine.UI;

namespace Korvane.Home.UI;

/// <summary>One job of the job list: its name, level, rate and the button that starts or levels it.</summary>
public sealed class WorkViewElement : BuyViewElement
{
    private Text? _lvText;
    private Text? _perSecText;
    private WorkDef.WorkType _workType;

    public Text? LvText { get => _lvText; internal set => _lvText = value; }

    public Text? PerSecText { get => _perSecText; internal set => _perSecText = value; }

    public WorkDef.WorkType WorkType { get => _workType; set => _workType = value; }
}
