/*
 * Lists the trainings a player can pay for, each with a price and the experience it gives. A row
 * carries no type of its own: TrainingManager uses the enum's number as the list position, so the
 * enum and the rows must keep the same order. Price and experience both grow tenfold per row, so
 * experience costs 10 G a point throughout, as in 1,000 / 100.
 */
namespace Korvane.Data;

public static class TrainingDef
{
    public enum TrainingType
    {
        Training1 = 0,
        Training2 = 1,
        Training3 = 2,
        Training4 = 3,
        Training5 = 4,
        Training6 = 5,
        Training7 = 6,
        Training8 = 7,
        /// <summary>
        /// Equals the row count, so as a position it lies just past the last row.
        /// </summary>
        Max = 8,
    }

    public sealed class TrainingParams
    {
        public string Name = string.Empty;

        /// <summary>The price in G of one training; the same every time.</summary>
        public long BasePrice;

        /// <summary>The character experience one training gives.</summary>
        public long Exp;
    }

    /// <summary>The eight trainings in <see cref="TrainingType"/> order.</summary>
    public static readonly IReadOnlyList<TrainingParams> Params =
    [
        new() { Name = "学びの訓練所", BasePrice = 100, Exp = 10 },
        new() { Name = "課題の訓練所", BasePrice = 1_000, Exp = 100 },
        new() { Name = "修練の訓練所", BasePrice = 10_000, Exp = 1_000 },
        new() { Name = "闘志の訓練所", BasePrice = 100_000, Exp = 10_000 },
        new() { Name = "挑戦の訓練所", BasePrice = 1_000_000, Exp = 100_000 },
        new() { Name = "勇気の訓練所", BasePrice = 10_000_000, Exp = 1_000_000 },
        new() { Name = "叡智の訓練所", BasePrice = 100_000_000, Exp = 10_000_000 },
        new() { Name = "英雄の訓練所", BasePrice = 1_000_000_000, Exp = 100_000_000 },
    ];
}
