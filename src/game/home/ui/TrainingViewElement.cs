using Korvane.Data;
using Korvane.Engine.UI;

namespace Korvane.Home.UI;

/// <summary>One training of the training list: its name, the experience it gives and its buy button.</summary>
public sealed class TrainingViewElement : BuyViewElement
{
    private Text? _expText;
    private TrainingDef.TrainingType _trainingType;

    public Text? ExpText { get => _expText; internal set => _expText = value; }

    public TrainingDef.TrainingType TrainingType { get => _trainingType; set => _trainingType = value; }
}
