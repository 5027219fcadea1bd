/*
 * Checks that TrainingManager finds a training's row by its type and answers null for a type
 * outside the table.
 */
using Korvane.Data;

namespace Korvane.Tests.Data.Economy;

public sealed class TrainingManagerTests
{
    /// <summary>
    /// The first and last rows are enough to show that type and row line up.
    /// </summary>
    [Theory]
    [InlineData(TrainingDef.TrainingType.Training1, "学びの訓練所", 100L, 10L)]
    [InlineData(TrainingDef.TrainingType.Training8, "英雄の訓練所", 1_000_000_000L, 100_000_000L)]
    public void Each_training_has_its_row(TrainingDef.TrainingType type, string name, long price, long exp)
    {
        var row = TrainingManager.GetTrainingParams(type);

        Assert.NotNull(row);
        Assert.Equal((name, price, exp), (row.Name, row.BasePrice, row.Exp));
    }

    /// <summary>
    /// Max and -1 are the nearest values on either side of the valid range.
    /// </summary>
    [Theory]
    [InlineData(TrainingDef.TrainingType.Max)]
    [InlineData((TrainingDef.TrainingType)(-1))]
    public void A_value_outside_the_trainings_has_none(TrainingDef.TrainingType type)
        => Assert.Null(TrainingManager.GetTrainingParams(type));
}
