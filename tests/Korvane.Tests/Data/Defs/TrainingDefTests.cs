/*
 * Checks the training table as a geometric series: both the price and the experience are
 * multiplied by ten from row to row.
 */
using Korvane.Data;

namespace Korvane.Tests.Data.Defs;

public sealed class TrainingDefTests
{
    [Fact]
    public void Trainings_cost_and_give_ten_times_more_at_each_step()
    {
        Assert.Equal((int)TrainingDef.TrainingType.Max, TrainingDef.Params.Count);
        // These are the values of row 0; by row 7 they have grown to 1,000,000,000 and
        // 100,000,000. The multiplication after a price of 1,000,000,000 would overflow an int,
        // hence long.
        long price = 100, exp = 10;
        foreach (var row in TrainingDef.Params)
        {
            Assert.Equal(price, row.BasePrice);
            Assert.Equal(exp, row.Exp);
            price *= 10;
            exp *= 10;
        }
        Assert.Equal("学びの訓練所", TrainingDef.Params[0].Name);
        Assert.Equal("英雄の訓練所", TrainingDef.Params[7].Name);
    }
}
