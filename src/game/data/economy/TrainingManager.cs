using Zel;

namespace Korvane.Data;

public static class TrainingManager
{
    private static readonly List<TrainingDef.TrainingParams> t_trainingParams = [.. TrainingDef.Params];

    /// <summary>The training's row, or none outside the eight trainings.</summary>
    public static TrainingDef.TrainingParams? GetTrainingParams(TrainingDef.TrainingType type)
        => ZelCollectionUtility.GetItemSafety(t_trainingParams, (int)type);
}
